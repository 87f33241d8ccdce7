/*
 * Takes a game to its pauses, losses and endings and checks the screens that open over the board.
 * Each test starts with firstGrid, which seeds the random source, starts a story-mode world and
 * waits until the first grid takes input; answerRightLine then moves on where a later grid is
 * needed. The pause, the offer and the game-over screen are reached through buttons and a lost
 * grid, while others are loaded or called up directly. Waiting goes through until, and tests that
 * sample colours gather them and judge them at the end with assertNone.
 */
using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Foundation.Templates;
using Tavolin.Game;
using Tavolin.Rules.Core;
using Tavolin.ScreenKit;
using Tavolin.Screens.Celebrations;
using Tavolin.Screens.GameOver;
using Tavolin.Screens.Play;
using Tavolin.Tests.Support;
using Tavolin.Worlds;

namespace Tavolin.WindowTests;

/// <summary>
/// The end of a grid and of a game in a real window: the pause menu, the continue offer over a lost
/// grid, the game-over screen after the offer is declined, the high-score, warning, run-completion
/// and world change-over screens, each saved as a PNG and sampled at a paper, ink or accent point.
/// </summary>
public class GameEndWindowTests(WindowFixture window, ITestOutputHelper output) : WindowTest(window, output)
{
    [Fact]
    public void the_pause_menu_the_continue_offer_and_the_game_over_screen_show_over_the_board() => _window.run(w =>
    {
        firstGrid(w, 20261227);
        var colours = new ColourExpectation(30);
        var flow = GameManagerDelegatorManager.currentDelegatorManager!;
        var game = (DefaultGameManager)flow.currentDelegate!;
        // This local function supplies the window and hides the static method of the same name,
        // which is why the static one is called through the class name.
        bool until(Func<bool> condition, float seconds) => GameEndWindowTests.until(w, condition, seconds);
        answerRightLine(w, flow, game);

        flow.pauseButton!.click();
        w.frames(4, FRAME);
        shot(w, "pause-menu");
        // The point is worked out from the card's live rectangle, so it follows the card if the
        // layout moves, but the offset must still land on plain paper.
        colours.expect(w.pixels(), "pause card paper", flow.pauseScreen!.rectTransform.screenRect.center + new System.Numerics.Vector2(0f, 150f), ScreenPalette.PAPER);
        flow.resumeGameButton!.click();
        // Resuming does not give the grid back at once, so the test waits for input to be accepted
        // before it loses the grid.
        Assert.True(until(() => game.acceptGridButtonsInput, 10f), "the grid should come back after the pause");

        // Loses the grid directly, without running frames until its time is spent.
        game.timeUp();
        Assert.True(until(() => game.continueOptionScreen is not null, 8f), "the lost grid should get an offer");
        w.frames(10, FRAME);
        shot(w, "continue-offer");
        var offer = game.continueOptionScreen!;
        colours.expect(w.pixels(), "diamond choice", offer.useCurrencyButtonContainer!.rectTransform.screenRect.center + new System.Numerics.Vector2(0f, 60f), ScreenPalette.SKY_FILL);

        offer.userDeclinedButton!.click();
        // Mid-entrance: the results panel has unfolded and its rows are unfolding one by one.
        Assert.True(until(() => game.gameOverScreen?.getComponent<GameOverCentralContainerAnimation>()?.detailContainer2?.localScale.Y is > 0.3f, 8f), "the results should unfold");
        // Taken as soon as the panel's vertical scale passes 0.3, to catch the entrance part-way.
        // While the screen, the component or the panel is still null, the pattern in the wait is
        // false and the wait goes on.
        shot(w, "game-over-entrance");
        Assert.True(until(() => game.gameOverScreen?.getComponent<GameOverScreenAnimation>()?.isAppearAnimationComplete == true, 8f), "the game-over screen should have entered");
        w.frames(10, FRAME);
        shot(w, "game-over");
        var screen = game.gameOverScreen!.getComponent<GameOverScreenAnimation>()!;
        // An offset of 0.45 of the height from the centre stays 0.05 inside the edge: on a panel
        // 200 high that is 90 from the centre and 10 from the edge. The blue panel is sampled the
        // same way across its width, at 0.47.
        colours.expect(w.pixels(), "red panel", screen.redPanel!.screenRect.center + new System.Numerics.Vector2(0f, screen.redPanel.screenRect.height * 0.45f), ScreenPalette.ACCENT_FILL);
        colours.expect(w.pixels(), "blue panel", screen.bluePanel!.screenRect.center + new System.Numerics.Vector2(screen.bluePanel.screenRect.width * 0.47f, 0f), ScreenPalette.INK);
        colours.assertNone();
    });

    [Fact]
    public void the_high_score_screen_and_the_row_column_warning_show_over_the_board() => _window.run(w =>
    {
        var scene = firstGrid(w, 20261228);
        var colours = new ColourExpectation(30);
        // A score of 1234 has four digits, which is why four digit blocks are expected below.
        Tavolin.Game.Score.ScoreDelegatorManager.currentDelegatorManager!.addToScore(1234f);

        var high = PrefabResourcesUtil.loadAndInstantiatePrefabInstance(HighScoreScreenTemplate.PATH, scene)!;
        var animation = high.getComponent<HighScoreScreenAnimation>()!;
        // The screen is loaded straight onto the scene instead of being reached by play, so the
        // test has to start its set-up itself, after the score is in place.
        animation.setUpScreenForUserHighScore();
        w.frames(40, FRAME);
        shot(w, "high-score");
        Assert.Equal(4, animation.digitBlocks.Count);
        colours.expect(w.pixels(), "message panel", animation.highScoreTextContainer!.screenRect.center + new System.Numerics.Vector2(animation.highScoreTextContainer.screenRect.width * 0.45f, 0f), ScreenPalette.ACCENT_FILL);
        // Removed, with two frames to take effect, so it does not lie over the warning when that
        // is drawn and sampled.
        high.destroy();
        w.frames(2, FRAME);

        var warning = PrefabResourcesUtil.loadAndInstantiatePrefabInstance(RowColumnOnlyGridInfoWarningScreenTemplate.PATH, scene)!;
        w.frames(6, FRAME);
        shot(w, "row-column-warning");
        var ok = warning.getComponent<RowColumnOnlyGridInfoWarningScreen>()!.closeButton!.rectTransform.screenRect;
        colours.expect(w.pixels(), "OK button ink", ok.center + new System.Numerics.Vector2(ok.width * 0.4f, 0f), ScreenPalette.INK);
        colours.assertNone();
    });

    [Fact]
    public void the_back_key_pauses_over_the_row_column_warning_and_its_ok_opens_the_offer_with_the_reason_on_the_card() => _window.run(w =>
    {
        firstGrid(w, 20261230);
        var colours = new ColourExpectation(30);
        var flow = GameManagerDelegatorManager.currentDelegatorManager!;
        var game = (DefaultGameManager)flow.currentDelegate!;
        // Switched off before any grid is answered or lost, so that ads play no part in the steps
        // below.
        Tavolin.Services.Ads.AdManager.currentAdManager!.disableAllAds();
        answerRightLine(w, flow, game);
        // The rule of each grid comes from the seeded game, so grids are answered until one allows
        // only rows or only columns. The limit keeps this from running on for ever: after 40
        // answers in the loop, i is 40 and the assertion fails.
        for (int i = 0; flow.currentGridInfo!.operatorCombination is not (IRowMatchOnlyOperatorCombination or IColumnMatchOnlyOperatorCombination); i++)
        {
            Assert.True(i < 40, "no row-only or column-only grid came");
            answerRightLine(w, flow, game);
        }
        // Swipes along the axis the rule does not allow: column 0 downwards on a row-only grid,
        // row 0 to the right on a column-only one. The coordinate not in use is int.MinValue.
        if (flow.currentGridInfo!.operatorCombination is IRowMatchOnlyOperatorCombination) game.receivedPlayerInput(int.MinValue, 0, SwipeDirection.TOP_TO_BOTTOM, false);
        else game.receivedPlayerInput(0, int.MinValue, SwipeDirection.LEFT_TO_RIGHT, false);
        var scene = flow.parentContainerGameObject!;
        Assert.True(until(w, () => scene.getComponentInChildren<RowColumnOnlyGridInfoWarningScreen>() is not null, 8f), "the warning should open");
        w.frames(6, FRAME);
        var warning = scene.getComponentInChildren<RowColumnOnlyGridInfoWarningScreen>()!;

        // Calls the back key's handler while the warning is still open, so the pause menu has to
        // come up over it.
        Tavolin.Foundation.Dialogs.AndroidBackButton.handleBackButtonPress();
        w.frames(4, FRAME);
        shot(w, "row-column-warning-paused");
        colours.expect(w.pixels(), "pause card paper over the warning", flow.pauseScreen!.rectTransform.screenRect.center + new System.Numerics.Vector2(0f, 150f), ScreenPalette.PAPER);
        flow.resumeGameButton!.click();
        w.frames(2, FRAME);

        // This is the object found before the pause, so the warning must have outlived pausing and
        // resuming for its button to lead on to the offer.
        warning.closeButton!.click();
        Assert.True(until(w, () => game.continueOptionScreen is not null, 8f), "the warning's OK should open the offer");
        w.frames(10, FRAME);
        shot(w, "continue-offer-reason");
        // Asks for activity in the whole hierarchy, so a reason text under a hidden parent fails
        // too.
        Assert.True(game.continueOptionScreen!.reasonTextGUI!.sceneObject.activeInHierarchy);
        colours.assertNone();
    });

    [Fact]
    public void the_run_completion_and_the_world_change_over_screens_show_over_the_board() => _window.run(w =>
    {
        var scene = firstGrid(w, 20261229);
        var colours = new ColourExpectation(30);
        var flow = GameManagerDelegatorManager.currentDelegatorManager!;
        var game = (DefaultGameManager)flow.currentDelegate!;
        // One answered grid gives the completion screen the single completed round checked below.
        answerRightLine(w, flow, game);

        // Called directly, since playing to the end of the run would mean answering all of its
        // grids.
        game.showMarathonCompleteCongratulatoryScreen();
        w.frames(50, FRAME);
        shot(w, "run-completion");
        var completion = game.marathonCompletionCongratulatoryScreen!.getComponent<MarathonCompletionCongratulatoryScreen>()!;
        Assert.Equal(1, completion.completedRounds);
        var block = completion.fullLengthTextContainer!.screenRect;
        // Sampled 0.04 of the width in from the left edge at mid height: 16 in on a block 400
        // wide, close to the edge and away from the middle.
        colours.expect(w.pixels(), "message block", new System.Numerics.Vector2(block.x + block.width * 0.04f, block.center.Y), OpeningScreenLook.current().accent);
        // Cleared away before the next screen opens, so the change-over is pictured and sampled
        // without it on top.
        game.marathonCompletionCongratulatoryScreen.destroy();
        w.frames(2, FRAME);

        Tavolin.Game.Worlds.WorldDelegatorManager.currentDelegatorManager!.startNewWorld();
        w.frames(20, FRAME);
        shot(w, "world-change-over");
        var changeOver = scene.getComponentInChildren<WorldChangeOverScreen>()!;
        // Read after startNewWorld, so it is the colour of the world in progress once the
        // change-over has begun.
        var faded = WorldsManager.currentWorldsManager!.currentWorldInProgress!.getGridStyleInfoToUse(1).fadedRuleDisplayBackgroundColor;
        var ground = changeOver.ruleDisplayFadeBackgroundGraphic[0].rectTransform.screenRect;
        colours.expect(w.pixels(), "faded ground", new System.Numerics.Vector2(ground.x + ground.width * 0.08f, ground.y + ground.height * 0.3f), faded);
        colours.assertNone();
    });

    /// <summary>
    /// The assertions here cover only the arrival of the offer and of the game-over screen; what
    /// the eye reveals is left to the two saved pictures.
    /// </summary>
    [Fact]
    public void the_eye_shows_the_lost_grid_with_its_right_line_on_the_offer_and_after_the_game_is_over() => _window.run(w =>
    {
        firstGrid(w, 20261227);
        var flow = GameManagerDelegatorManager.currentDelegatorManager!;
        var game = (DefaultGameManager)flow.currentDelegate!;
        answerRightLine(w, flow, game);
        game.timeUp();
        Assert.True(until(w, () => game.continueOptionScreen is not null, 8f), "the lost grid should get an offer");
        w.frames(10, FRAME);
        var offer = game.continueOptionScreen!;
        offer.eyeShowButton!.click();
        w.frames(10, FRAME);
        shot(w, "continue-offer-eye");
        // Leaves the grid view before declining, so the offer is back in its normal state when its
        // button is clicked.
        offer.eyeHideButton!.click();
        w.frames(4, FRAME);

        offer.userDeclinedButton!.click();
        Assert.True(until(w, () => game.gameOverScreen?.getComponent<GameOverScreenAnimation>()?.isAppearAnimationComplete == true, 10f), "the game-over screen should have entered");
        w.frames(10, FRAME);
        var screen = game.gameOverScreen!.getComponent<GameOverScreenAnimation>()!;
        // Here the eye is a container with the button somewhere beneath it, unlike the offer's
        // eye, which is clicked directly.
        screen.eyeShowButton!.getComponentInChildren<Tavolin.Engine.Widgets.Button>()!.click();
        w.frames(30, FRAME);
        shot(w, "game-over-eye");
    });

    /// <summary>Swipes the grid's right line and waits for the next grid.</summary>
    private static void answerRightLine(GameWindow w, GameManagerDelegatorManager flow, DefaultGameManager game)
    {
        // Taken from the current grid's rule, so it is valid for one swipe only; the next grid
        // brings its own line.
        var line = flow.currentGridInfo!.operatorCombination!.gridBlockInfoWrapper!.correctRowColumnInfo!;
        // A row number of NO_LINE means the right line is a column. Row 1 is sent as (1,
        // int.MinValue) and column 1 as (int.MinValue, 1).
        if (line.correctRowNum != SwipeRowColumnInfoWrapper.NO_LINE) game.receivedPlayerInput(line.correctRowNum, int.MinValue, line.correctSwipeDirection, false);
        else game.receivedPlayerInput(int.MinValue, line.correctColNum, line.correctSwipeDirection, false);
        Assert.True(until(w, () => game.acceptGridButtonsInput, 10f), "the second grid should become ready");
    }

    private static bool until(GameWindow w, Func<bool> condition, float seconds)
    {
        // Runs one frame at a time and stops as soon as the condition holds, so the seconds are a
        // limit and not a fixed delay. The last test after the loop tells success from running out
        // of time.
        for (int i = 0; i < seconds / FRAME && !condition(); i++) w.frames(1, FRAME);
        return condition();
    }

    /// <summary>A seeded 100-round game on the main-game scene, started and waiting on its first grid.</summary>
    private static SceneObject firstGrid(GameWindow w, int seed)
    {
        var canvas = GameHost.openGame(w.runner);
        // Seeded before the world starts, so a given seed leads to the same draws in each run;
        // tests that search for a kind of grid depend on this.
        RandomSource.reseed(seed);
        Assert.True(WorldsManager.startWorld(GAME_MODE.STORY_MODE, null, null));
        var scene = GameHost.openMainGameScene(canvas);
        var flow = GameManagerDelegatorManager.currentDelegatorManager!;
        var game = (DefaultGameManager)flow.currentDelegate!;
        // The start button is clicked only once the game reports that it is ready, which takes
        // some frames after the scene opens.
        Assert.True(until(w, () => game.getCurrentGameState() == GAME_STATE.GAME_READY_TO_START, 3f));
        flow.startButton!.click();
        Assert.True(until(w, () => game.acceptGridButtonsInput, 10f), "the first grid should become ready");
        // Handed back for tests that load a screen onto the scene or search it for one.
        return scene;
    }

    /// <summary>
    /// The prefix keeps this class's pictures apart from those of the other tests; names must still
    /// differ within the class, or a later picture would take an earlier one's file name.
    /// </summary>
    private void shot(GameWindow w, string name) => _output.WriteLine($"{name}: {w.save($"tavolin-game-end-{name}.png")}");
}
