/*
 * Plays daily challenges and a burst game in a window and checks what they show. Each test first
 * calls open, which builds the host, fixes the random seed and the day, starts the world and opens
 * the game scene. The tests that play go on with startGame and clear, which swipe only when the
 * game is ready and wait through until. The game is reached through static current managers, so
 * nothing here works before open has run.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Text;
using Tavolin.Foundation;
using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Shapes;
using Tavolin.Game;
using Tavolin.Game.Modes;
using Tavolin.Rules.Core;
using Tavolin.Tests.Support;
using Tavolin.Worlds;
using Tavolin.Worlds.DailyChallenges;

namespace Tavolin.WindowTests;

/// <summary>
/// The daily challenges and burst mode in a real window: a challenge's description, a timed challenge
/// holding a wrong swipe with its countdown, and a burst game under way, each saved as a PNG.
/// </summary>
public class DailyChallengeWindowTests(WindowFixture window, ITestOutputHelper output) : WindowTest(window, output)
{
    [Fact]
    public void a_challenges_description_reads_as_bullet_lines_under_its_title() => _window.run(w =>
    {
        // The timed test passes the same mode and challenge number with another day, so the day is
        // what selects the kind of challenge; the type check below guards that choice.
        var scene = open(w, GAME_MODE.DAILY_CHALLENGE_STORY_MODE, new DateTime(2025, 11, 7, 9, 0, 0), DAILY_CHALLENGE_NUMBER.CHALLENGE_1, null);
        var challenge = (BaseDailyChallengeWorld)WorldsManager.currentWorldsManager!.currentWorldInProgress!;
        Assert.IsType<DailyChallengeFiniteGridsHighScore>(challenge);
        // The description card as the objectives screen lays it out: the challenge's title, then its lines.
        var card = new SceneObject("Description Card", scene);
        // Anchors are fractions of the parent: the card spans 0.88 of the scene's width and 0.4 of
        // its height, and the labels' anchors are in turn fractions of the card.
        card.rectTransform.setAnchorsZeroOffsets(new Vector2(0.06f, 0.3f), new Vector2(0.94f, 0.7f));
        var paper = card.addComponent<UIRoundedRect>();
        paper.color = Color.white;
        paper.commonPercentageHeightRadius = 0.06f;
        var title = label(card, new Vector2(0.05f, 0.8f), new Vector2(0.95f, 0.95f), TextAlignment.CENTER, 72f);
        title.text = challenge.getWorldName();
        var body = label(card, new Vector2(0.07f, 0.05f), new Vector2(0.95f, 0.78f), TextAlignment.LEFT, 48f);
        body.enableWordWrapping = true;
        body.text = challenge.getDailyChallengeInfoText()!;
        w.frames(10, FRAME);
        shot(w, "description");
        Assert.Contains("4000", body.text);
        // A lower bound, because word wrapping can add lines to those already in the text.
        Assert.True(body.lineCount >= 5, $"the description should run over its lines, got {body.lineCount}");
    });

    [Fact]
    public void a_timed_challenge_holds_a_wrong_swipe_with_its_countdown() => _window.run(w =>
    {
        open(w, GAME_MODE.DAILY_CHALLENGE_STORY_MODE, new DateTime(2025, 11, 6, 9, 0, 0), DAILY_CHALLENGE_NUMBER.CHALLENGE_1, null);
        var flow = GameManagerDelegatorManager.currentDelegatorManager!;
        var game = Assert.IsType<DailyChallengeFiniteTimeGameManager>(flow.currentDelegate);
        startGame(w, flow, game);
        // Clears at least four grids, then goes on for as long as the current grid has no wrong
        // line to swipe. If the fourth clear leaves such a grid, a fifth is made. The assertion
        // inside clear ends the test if no further grid comes.
        for (int i = 0; i < 4 || wrongLine(flow) is null; i++) clear(w, flow, game);
        var (row, column, direction) = wrongLine(flow)!.Value;
        game.receivedPlayerInput(row, column, direction, false);
        Assert.True(until(w, () => game.isResumeGameInfoShown && flow.pauseInfoGameObject!.activeSelf, 2f), "the countdown should show");
        w.frames(70, FRAME);
        shot(w, "finite-time-countdown");
        Assert.StartsWith("Resuming in", flow.pauseInfoTextGUI!.text);
        // The wrong swipe does not end this challenge: input is accepted again once the countdown
        // has run.
        Assert.True(until(w, () => game.acceptGridButtonsInput, 12f), "the countdown should bring the next grid");
    });

    [Fact]
    public void a_burst_game_runs_on_one_clock_without_a_level_count() => _window.run(w =>
    {
        open(w, GAME_MODE.BURST_MODE, DateTime.UnixEpoch, DAILY_CHALLENGE_NUMBER.CHALLENGE_1, new List<World> { new Round99_World() });
        var flow = GameManagerDelegatorManager.currentDelegatorManager!;
        var game = Assert.IsType<BurstModeGameManager>(flow.currentDelegate);
        startGame(w, flow, game);
        // Each clear returns once the next grid takes input, so three passes leave the game on its
        // fourth grid.
        for (int i = 0; i < 3; i++) clear(w, flow, game);
        w.frames(30, FRAME);
        shot(w, "burst");
        Assert.Equal("", Tavolin.Game.Levels.LevelDelegatorManager.currentDelegatorManager!.levelTextGUI!.text);
    });

    [Fact]
    public void a_missed_score_target_ends_on_a_game_over_that_says_what_was_missed() => _window.run(w =>
    {
        open(w, GAME_MODE.DAILY_CHALLENGE_STORY_MODE, new DateTime(2025, 11, 14, 12, 0, 0), DAILY_CHALLENGE_NUMBER.CHALLENGE_1, null);
        var flow = GameManagerDelegatorManager.currentDelegatorManager!;
        var game = (DefaultGameManager)flow.currentDelegate!;
        startGame(w, flow, game);
        clear(w, flow, game);
        // Loses the second grid at once instead of running frames until its time is spent.
        game.timeUp();
        Assert.True(until(w, () => game.continueOptionScreen is not null || game.gameOverScreen is not null, 8f), "the lost grid should get an offer or end the game");
        w.frames(10, FRAME);
        // The wait above accepts either outcome, so the offer may be missing; it is declined if
        // present, and otherwise the click is skipped.
        game.continueOptionScreen?.userDeclinedButton?.click();
        // Comparing with true makes a missing screen or component count as not yet entered, so the
        // wait carries on instead of failing on null.
        Assert.True(until(w, () => game.gameOverScreen?.getComponent<Tavolin.Screens.GameOver.GameOverScreenAnimation>()?.isAppearAnimationComplete == true, 10f), "the game-over screen should have entered");
        w.frames(10, FRAME);
        shot(w, "score-target-missed-game-over");
        var note = game.gameOverScreen!.getComponent<Tavolin.Screens.GameOver.GameOverScreen>()!.challengeNoteGUI!;
        Assert.True(note.sceneObject.activeInHierarchy);
        Assert.True(note.lineCount == 2, $"the note should read as two lines, got {note.lineCount}");
    });

    /// <summary>
    /// Returns the main game scene, ready for startGame. A null world list leaves the choice of
    /// worlds to startWorld.
    /// </summary>
    private static SceneObject open(GameWindow w, GAME_MODE mode, DateTime day, DAILY_CHALLENGE_NUMBER number, List<World>? worlds)
    {
        var canvas = GameHost.openGame(w.runner);
        // The seed and the clock are set before startWorld, so the world is chosen and its grids
        // are drawn under fixed conditions; set later, they could not affect that choice.
        RandomSource.reseed(20251106);
        TestClock.install(day);
        Settings.currentChallengeNumber = number;
        Assert.True(WorldsManager.startWorld(mode, worlds, null));
        return GameHost.openMainGameScene(canvas);
    }

    /// <summary>
    /// Needs a game opened by open. The start button is clicked only after the ready state is
    /// reached, and the method returns when the first grid takes input.
    /// </summary>
    private static void startGame(GameWindow w, GameManagerDelegatorManager flow, DefaultGameManager game)
    {
        Assert.True(until(w, () => game.getCurrentGameState() == GAME_STATE.GAME_READY_TO_START, 3f));
        flow.startButton!.click();
        Assert.True(until(w, () => game.acceptGridButtonsInput, 10f), "the first grid should become ready");
    }

    private static void clear(GameWindow w, GameManagerDelegatorManager flow, DefaultGameManager game)
    {
        // The answer is read from the current grid's own rule, so it has to be fetched anew for
        // each grid.
        var line = flow.currentGridInfo!.operatorCombination!.gridBlockInfoWrapper!.correctRowColumnInfo!;
        // NO_LINE as the row number means the answer is a column. The unused coordinate is passed
        // as int.MinValue: row 2 goes in as (2, int.MinValue), column 2 as (int.MinValue, 2).
        if (line.correctRowNum != SwipeRowColumnInfoWrapper.NO_LINE) game.receivedPlayerInput(line.correctRowNum, int.MinValue, line.correctSwipeDirection, false);
        else game.receivedPlayerInput(int.MinValue, line.correctColNum, line.correctSwipeDirection, false);
        Assert.True(until(w, () => game.acceptGridButtonsInput, 10f), "the next grid should become ready");
    }

    /// <summary>
    /// Finds a swipe that the rule rejects on the current grid, in the form receivedPlayerInput
    /// takes.
    /// </summary>
    private static (int row, int column, SwipeDirection direction)? wrongLine(GameManagerDelegatorManager flow)
    {
        var grid = flow.currentGridInfo!;
        var rule = grid.operatorCombination!;
        var cells = grid.currentGridBlockInfoObjects!;
        // A direction counts only if the rule has an operator for it and the line fails to match
        // that way. Rows are tried before columns, so if row 0 fails from left to right the result
        // is (0, int.MinValue, LEFT_TO_RIGHT).
        for (int r = 0; r < grid.numRowsInGrid; r++)
            foreach (var d in new[] { SwipeDirection.LEFT_TO_RIGHT, SwipeDirection.RIGHT_TO_LEFT })
                if (DefaultGameManager.operatorFor(rule, d) is not null && !rule.isMatchConditionAchieved(cells, r, int.MinValue, d)) return (r, int.MinValue, d);
        for (int c = 0; c < grid.numColumnsInGrid; c++)
            foreach (var d in new[] { SwipeDirection.TOP_TO_BOTTOM, SwipeDirection.BOTTOM_TO_TOP })
                if (DefaultGameManager.operatorFor(rule, d) is not null && !rule.isMatchConditionAchieved(cells, int.MinValue, c, d)) return (int.MinValue, c, d);
        // Reached when no usable direction fails on any row or column; the caller then needs
        // another grid.
        return null;
    }

    /// <summary>
    /// The size is a ceiling, not a fixed size: auto-sizing may shrink the text down to 10 to fit
    /// the anchored box.
    /// </summary>
    private static Label label(SceneObject parent, Vector2 min, Vector2 max, TextAlignment alignment, float size)
    {
        var o = new SceneObject("Label", parent);
        o.rectTransform.setAnchorsZeroOffsets(min, max);
        var l = o.addComponent<Label>();
        l.fontName = TextUtil.TEXT_FONT_ASSET;
        l.alignment = alignment;
        l.color = ScreenPalette.INK;
        l.enableAutoSizing = true;
        l.fontSizeMin = 10f;
        l.fontSizeMax = size;
        return l;
    }

    private static bool until(GameWindow w, Func<bool> condition, float seconds)
    {
        // The condition is tested before each frame, so one that already holds costs no frames. It
        // is tested once more after the loop, so one that comes true on the last frame still
        // counts.
        for (int i = 0; i < seconds / FRAME && !condition(); i++) w.frames(1, FRAME);
        return condition();
    }

    private void shot(GameWindow w, string name) => _output.WriteLine($"{name}: {w.save($"tavolin-daily-{name}.png")}");
}
