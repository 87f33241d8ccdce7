/*
 * Runs the game at five frames a second and sends taps and keys through the window, to check that
 * each press is answered once and by the right screen. openGame brings a seeded game to its start
 * button, and offerAfterALostGrid goes on from there to a continue offer. Waits are given in
 * seconds and turned into slow frames by until. Steps that are not under test, such as answers and
 * lost grids, call the game directly, while the press being tested goes through the window.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation;
using Tavolin.Foundation.Dialogs;
using Tavolin.Game;
using Tavolin.Game.Timer;
using Tavolin.Rules.Core;
using Tavolin.Screens.GameOver;
using Tavolin.Services.Ads;
using Tavolin.Tests.Support;
using Tavolin.Worlds;
using Tavolin.Worlds.DailyChallenges;

namespace Tavolin.WindowTests;

/// <summary>
/// The game in the real window on a busy machine: every frame a fifth of a second long, the player's
/// taps and keys sent through the display server between frames, so that what a player does in one
/// frame reaches the game at once. Every press is answered once, by what is on top.
/// </summary>
public class SlowFrameInputWindowTests(WindowFixture window, ITestOutputHelper output) : WindowTest(window, output)
{
    /// <summary>
    /// One frame lasts 0.2 s, so frame counts in these tests are seconds times five.
    /// </summary>
    private const float SLOW_FPS = 5f;

    /// <summary>
    /// Looked up afresh on each use, so it follows the game opened by the running test. It can be
    /// used only once a game is open.
    /// </summary>
    private static LocalAdService ads => (LocalAdService)AdServiceProvider.currentAdServiceProvider!.adService!;

    /// <summary>
    /// False sends the press and release together, true keeps the button down for three frames in
    /// between.
    /// </summary>
    public static TheoryData<bool> holds => new() { false, true };

    [Theory, MemberData(nameof(holds))]
    public void a_tap_clicks_its_button_once_whether_it_ends_inside_one_frame_or_over_several(bool heldOverFrames) => _window.run(w =>
    {
        w.slowFrames(SLOW_FPS);
        var canvas = new SceneObject("Canvas");
        canvas.addComponent<Canvas>();
        // The canvas fills the window, so the button's anchors below are fractions of it: the
        // button covers the middle 40% of the width and 20% of the height.
        canvas.rectTransform.setAnchorsZeroOffsets(Vector2.Zero, Vector2.One);
        var o = new SceneObject("Button", canvas);
        o.rectTransform.setAnchorsZeroOffsets(new Vector2(0.3f, 0.4f), new Vector2(0.7f, 0.6f));
        o.addComponent<Image>().color = Color.white;
        int clicks = 0;
        o.addComponent<Button>().onClick.addListener(() => clicks++);
        // Frames for the layout to settle before the button's place on the screen is read.
        w.frames(3);
        if (heldOverFrames)
        {
            w.pressWindow(o.rectTransform.screenRect.center);
            w.frames(3);
            w.releaseWindow();
        }
        else w.tapWindow(o.rectTransform.screenRect.center);
        // The display server may take a moment to pass the events on; a second click would come within these frames.
        until(w, () => clicks > 0, 2f);
        // Waiting only for the first click would miss a double one, so four more frames, 0.8 s,
        // are given for a second to arrive.
        w.frames(4);
        Assert.Equal(1, clicks);
    });

    [Fact]
    public void the_first_tap_on_tap_to_start_starts_the_game() => _window.run(w =>
    {
        // openGame returns as soon as the game is ready to start, and no frame is drawn between
        // that and the tap.
        var (flow, game) = openGame(w, 20261227);
        // The very frame the button is there, as a player taps a screen that has just come.
        w.tapWindow(flow.startButton!.rectTransform.screenRect.center);
        Assert.True(until(w, () => game.acceptGridButtonsInput, 20f), "the first tap should have started the game");
    });

    [Fact]
    public void a_continue_video_skipped_a_second_in_gives_no_continue() => _window.run(w =>
    {
        var (flow, game) = openGame(w, 20261227);
        var offer = offerAfterALostGrid(w, flow, game);
        Assert.True(offer.videoAdButton!.interactable, "the offer should have a video");
        w.tapWindow(offer.videoAdButton!.rectTransform.screenRect.center);
        Assert.True(until(w, () => ads.skipButton is not null, 5f), "the video should play");
        // 1.5 s at five frames a second is 7.5, cut to 7 frames: the skip comes about 1.4 s into
        // the video.
        w.frames((int)(1.5f * SLOW_FPS));
        w.tapWindow(ads.skipButton!.rectTransform.screenRect.center);
        // Well before the video's own end.
        Assert.True(until(w, () => ads.showingPlacementId is null, 2f), "the skip button should have ended the video");
        w.frames(2);
        // Looks through every root object, as the message need not be under the game's canvas, and
        // demands exactly one box that is neither destroyed nor answered.
        var box = Assert.Single(w.runner.rootObjects.SelectMany(r => r.getComponentsInChildren<DialogueBox>()), b => !b.isDestroyed && !b.isAnswered);
        Assert.Equal("Video Skipped", box.headingTextGUI!.text);
        // Long after the video would have ended, the offer still waits and no grid came.
        w.frames((int)((ads.rewardedVideoSeconds + 2f) * SLOW_FPS));
        // Waits two seconds longer than a whole video, so a reward still tied to the video's
        // normal end would have shown itself. A 10 s video would give 60 frames.
        shot(w, "video-skipped");
        // The very same offer object must remain, not a new one made after the skip.
        Assert.Same(offer, game.continueOptionScreen);
        Assert.False(game.acceptGridButtonsInput);
        Assert.Equal(GAME_STATE.GAME_SHOWING_NOTIFICATION_NO_PAUSE_REQD, game.getCurrentGameState());
    });

    [Fact]
    public void escape_over_the_interstitial_on_the_game_over_screen_closes_only_the_ad() => _window.run(w =>
    {
        var (flow, game) = openGame(w, 20261227);
        var types = AdManager.currentAdManager!.allAdTypes;
        // The interstitial entries are replaced by a single known one. This needs the opened
        // game's manager and must be done before the offer is declined, which leads to the
        // game-over screen and its ad.
        types.RemoveAll(t => t.adFormat == AD_FORMAT_TYPE.INTERSTITIAL);
        types.Add(new AdvertType(AD_FORMAT_TYPE.INTERSTITIAL, 0, 0, 0, 0, 0, 0));
        offerAfterALostGrid(w, flow, game).userDeclinedButton!.click();
        Assert.True(until(w, () => ads.showingPlacementId == AdServiceProvider.INTERSTITIAL_PLACEMENT_ID, 20f), "no interstitial came after the game-over screen's entrance");
        // Held from before the key press, so the checks below speak of this screen and not of one
        // opened later.
        var screen = game.gameOverScreen!;
        var scene = screen.parent;
        w.frames(2);
        w.pressWindowKey("Escape");
        Assert.True(until(w, () => ads.showingPlacementId is null, 2f), "Escape should have closed the ad");
        // Ten more frames, so that a game-over screen closing late because of the same key press
        // is noticed.
        w.frames((int)(2f * SLOW_FPS));
        shot(w, "escape-over-interstitial");
        // A destroyed object can still be referenced, so the engine is asked whether it is alive
        // before its active state is read.
        Assert.True(EngineObject.isAlive(screen) && screen.activeInHierarchy, "the results went with the ad");
        Assert.True(screen.getComponent<AssignIconButtonEventHandlers>()!.restartButton!.sceneObject.activeInHierarchy);
        // The screen must also still be registered for the back button, or a later Escape would no
        // longer reach it.
        Assert.Contains(screen, AndroidBackButton.backButtonHandlers);
    });

    public static TheoryData<GAME_MODE> clockModes => new() { GAME_MODE.STORY_MODE, GAME_MODE.DAILY_CHALLENGE_STORY_MODE };

    [Theory, MemberData(nameof(clockModes))]
    public void the_clock_shows_the_full_time_until_the_last_block_has_landed(GAME_MODE mode) => _window.run(w =>
    {
        var (flow, game) = openGame(w, 20261227, mode);
        // Makes sure that the installed day really gave the kind of challenge wanted; another kind
        // would test something else unnoticed.
        if (mode != GAME_MODE.STORY_MODE) Assert.IsType<DailyChallengeFiniteGridsHighScore>(WorldsManager.currentWorldsManager!.currentWorldInProgress);
        flow.startButton!.click();
        var timer = GameTimerDelegatorManager.currentDelegatorManager!.timer!;
        for (int grid = 0; grid < 3; grid++)
        {
            Assert.True(until(w, () => game.acceptGridButtonsInput, 30f), $"grid {grid + 1} should become ready");
            // The label shows whole seconds, rounded up: 7.4 s would read as 8.
            int full = (int)MathF.Ceiling(timer.getMaxTime());
            Assert.Equal(GameTimer.labelText(full), timer.timerText!.text);
            // A scale of one on every axis means that a block has finished growing in, so input
            // must not open while any block is still on its way.
            Assert.All(flow.currentGridInfo!.currentGridBlocks!.Cast<Tavolin.Grid.View.GridBlock>(), b => Assert.Equal(Vector3.One, b.rectTransform.localScale));
            w.frames(1);
            // One frame of play may cost 0.2 s and no more: from 20 s, at least 19.8 must be left.
            // The extra thousandth allows for rounding. A clock started while the blocks were
            // still landing would have lost more.
            Assert.True(timer.timeLeft() >= full - 1f / SLOW_FPS - 1e-3f, $"the clock lost {full - timer.timeLeft()} s in the first frame of play");
            // The first two grids are answered to bring the next; the third is only checked.
            if (grid < 2) answerRightLine(w, flow, game);
        }
    });

    private (GameManagerDelegatorManager flow, DefaultGameManager game) openGame(GameWindow w, int seed, GAME_MODE mode = GAME_MODE.STORY_MODE)
    {
        // Slowed before the game opens, so loading and entrances run on long frames too.
        w.slowFrames(SLOW_FPS);
        var canvas = GameHost.openGame(w.runner);
        RandomSource.reseed(seed);
        if (mode != GAME_MODE.STORY_MODE)
        {
            // A day whose challenge gives each grid its own seconds.
            TestClock.install(new DateTime(2025, 11, 7, 9, 0, 0));
            // The day and the challenge number are both set before startWorld, which builds the
            // daily world from them.
            Settings.currentChallengeNumber = DAILY_CHALLENGE_NUMBER.CHALLENGE_1;
        }
        Assert.True(WorldsManager.startWorld(mode, null, null));
        GameHost.openMainGameScene(canvas);
        var flow = GameManagerDelegatorManager.currentDelegatorManager!;
        var game = (DefaultGameManager)flow.currentDelegate!;
        Assert.True(until(w, () => game.getCurrentGameState() == GAME_STATE.GAME_READY_TO_START, 10f), "the game should become ready to start");
        return (flow, game);
    }

    /// <summary>The first grid answered, the second lost to the clock: its continue offer, ready for a tap.</summary>
    private static Tavolin.Screens.Play.ContinueGameOptionScreen offerAfterALostGrid(GameWindow w, GameManagerDelegatorManager flow, DefaultGameManager game)
    {
        flow.startButton!.click();
        Assert.True(until(w, () => game.acceptGridButtonsInput, 20f), "the first grid should become ready");
        answerRightLine(w, flow, game);
        Assert.True(until(w, () => game.acceptGridButtonsInput, 20f), "the second grid should become ready");
        // The loss is caused directly, without waiting for the clock to run down.
        game.timeUp();
        // The offer appears before it can be used, so the wait is for its decline button to take
        // presses. A missing offer or button counts as not ready.
        Assert.True(until(w, () => game.continueOptionScreen?.userDeclinedButton?.interactable == true, 10f), "the lost grid should get an offer");
        w.frames(5);
        return game.continueOptionScreen!;
    }

    private static void answerRightLine(GameWindow w, GameManagerDelegatorManager flow, DefaultGameManager game)
    {
        var line = flow.currentGridInfo!.operatorCombination!.gridBlockInfoWrapper!.correctRowColumnInfo!;
        // NO_LINE as the row number means a column answer, and int.MinValue stands for the axis
        // not swiped.
        if (line.correctRowNum != SwipeRowColumnInfoWrapper.NO_LINE) game.receivedPlayerInput(line.correctRowNum, int.MinValue, line.correctSwipeDirection, false);
        else game.receivedPlayerInput(int.MinValue, line.correctColNum, line.correctSwipeDirection, false);
        // Without this wait, a caller's next check for an accepting grid could be met by the one
        // just answered.
        Assert.True(until(w, () => !game.acceptGridButtonsInput, 5f), "the answer should take the grid away");
    }

    /// <summary>
    /// Rounded up to whole slow frames: 2 s allow 10 frames, and even 0.1 s allows one.
    /// </summary>
    private static bool until(GameWindow w, Func<bool> condition, float seconds) => w.runUntil(condition, (int)MathF.Ceiling(seconds * SLOW_FPS));

    private void shot(GameWindow w, string name) => _output.WriteLine($"{name}: {w.save($"tavolin-slow-frames-{name}.png")}");
}
