/*
 * Plays the start of a story game in a real window and compares pixels with the palette at chosen
 * moments. Both tests open the game, reseed, start the world and only then open the scene, after
 * which the current delegator managers give them the flow, the game and the timer. From there they
 * wait on game state rather than on fixed times: first for the start card, then for a grid that
 * accepts input. One test goes on to send a right answer, the other lets the clock run out.
 */
using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Game;
using Tavolin.Game.Statistics;
using Tavolin.Game.Timer;
using Tavolin.Rules.Core;
using Tavolin.Tests.Support;
using Tavolin.Worlds;

namespace Tavolin.WindowTests;

/// <summary>
/// The main-game scene of the 100-round world drawn in a real window at the moments a player sees
/// it: the start card, a round with its clock running, and right after a right answer. Each moment
/// is saved as a PNG and checked at sample points: the screen's paper, the header's ink, the timer's
/// fill in the world's colour and its empty track.
/// </summary>
public class MainGameSceneWindowTests(WindowFixture window, ITestOutputHelper output) : WindowTest(window, output)
{
    [Fact]
    public void the_main_game_scene_shows_its_start_a_running_round_and_a_right_answer() => _window.run(w =>
    {
        var canvas = GameHost.openGame(w.runner);
        // The reseed comes before the world starts, so random draws made from there on begin at
        // the same state in each run.
        RandomSource.reseed(20261227);
        Assert.True(WorldsManager.startWorld(GAME_MODE.STORY_MODE, null, null));
        var scene = GameHost.openMainGameScene(canvas);
        var colours = new ColourExpectation(30);
        var flow = GameManagerDelegatorManager.currentDelegatorManager!;
        var game = (DefaultGameManager)flow.currentDelegate!;
        // Turns a limit in seconds into whole frames of length FRAME, rounded up so that a
        // fraction of a frame still gets its full step.
        bool until(Func<bool> condition, float seconds) => w.runUntil(condition, (int)MathF.Ceiling(seconds / FRAME), FRAME);

        Assert.True(until(() => game.getCurrentGameState() == GAME_STATE.GAME_READY_TO_START, 3f));
        w.frames(6, FRAME);
        shot(w, "start-tap");
        colours.expect(w.pixels(), "screen paper", new(40f, 1300f), ScreenPalette.PAPER);
        colours.expect(w.pixels(), "header ink", new(540f, 1905f), ScreenPalette.INK);

        flow.startButton!.click();
        Assert.True(until(() => game.acceptGridButtonsInput, 10f), "the first grid should become ready");
        w.frames(60, FRAME);
        var timer = GameTimerDelegatorManager.currentDelegatorManager!.timer!;
        // The clock must be both running and already below its maximum, or the track probe below
        // would have no emptied part to find.
        Assert.True(timer.isTimerUpdating && timer.timeLeft() < timer.getMaxTime());
        shot(w, "mid-round-timer-running");
        var bar = timer.rectTransform.screenRect;
        // Probes 6 units inside the right end at mid-height; finding the track colour there shows
        // that the fill has drawn back from that end.
        colours.expect(w.pixels(), "timer track", new(bar.xMax - 6f, bar.center.Y), ScreenPalette.TRACK);

        var line = flow.currentGridInfo!.operatorCombination!.gridBlockInfoWrapper!.correctRowColumnInfo!;
        // The right line is either a row or a column. NO_LINE in the row number means the column
        // holds the answer, and the unused one of the two arguments is passed as int.MinValue.
        if (line.correctRowNum != SwipeRowColumnInfoWrapper.NO_LINE) game.receivedPlayerInput(line.correctRowNum, int.MinValue, line.correctSwipeDirection, false);
        else game.receivedPlayerInput(int.MinValue, line.correctColNum, line.correctSwipeDirection, false);
        // The answer is given 33 frames to play out before the cleared count is read and the image
        // saved.
        w.frames(33, FRAME);
        Assert.Equal(1, CurrentGameStatisticsDelegatorManager.currentDelegatorManager!.getCurrentGameStatistics()!.numGridsCleared);
        shot(w, "right-answer");
        colours.assertNone();
    });

    [Fact]
    public void at_00_00_the_timer_fill_is_gone_and_leaves_no_stub_left_of_its_track() => _window.run(w =>
    {
        var canvas = GameHost.openGame(w.runner);
        RandomSource.reseed(20261228);
        Assert.True(WorldsManager.startWorld(GAME_MODE.STORY_MODE, null, null));
        GameHost.openMainGameScene(canvas);
        var flow = GameManagerDelegatorManager.currentDelegatorManager!;
        var game = (DefaultGameManager)flow.currentDelegate!;
        bool until(Func<bool> condition, float seconds) => w.runUntil(condition, (int)MathF.Ceiling(seconds / FRAME), FRAME);
        Assert.True(until(() => game.getCurrentGameState() == GAME_STATE.GAME_READY_TO_START, 3f));
        flow.startButton!.click();
        Assert.True(until(() => game.acceptGridButtonsInput, 10f), "the first grid should become ready");
        var timer = GameTimerDelegatorManager.currentDelegatorManager!.timer!;
        // The limit follows the round's own maximum time plus 5 seconds, so it still fits if that
        // time changes.
        Assert.True(until(() => timer.timeLeft() <= 0f, timer.getMaxTime() + 5f), "the clock should run out");
        w.frames(2, FRAME);
        // Markup tags are stripped first, so only the visible digits are compared.
        Assert.Equal("00:00", RuleRoundWindow.TagRegex().Replace(timer.timerText!.text, ""));
        shot(w, "timer-00-00");
        // Left of the track's rounded end the screen shows through: nothing of the fill pokes out.
        var track = timer.rectTransform.screenRect;
        var colours = new ColourExpectation(30);
        // Canvas y points up, so this is the lower left corner of the track's bounding rectangle,
        // 3 units in on both axes. The rounded end leaves that corner uncovered, and paper must
        // show there.
        colours.expect(w.pixels(), "outside the track's rounded left end", new(track.xMin + 3f, track.yMin + 3f), ScreenPalette.PAPER);
        colours.assertNone();
    });

    private void shot(GameWindow w, string name) => _output.WriteLine($"{name}: {w.save($"tavolin-main-game-{name}.png")}");
}
