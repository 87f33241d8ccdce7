/*
 * Drives whole screens in the real window, saves pictures of them and probes a few pixels for
 * expected colours. The clock test starts a story game, freezes the timer and answers a grid to
 * see the frost go. The two tutorial tests open a script through openTutorial, which hands back
 * the delegator manager that hosts it, and then step through its phases. The wardrobe test runs
 * once for each edition. Where an edition is chosen, it is set before the game opens, and the
 * picture names passed to shot must differ, or two moments would share a file name.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Game;
using Tavolin.Game.Timer;
using Tavolin.Screens.Opening;
using Tavolin.Tests.Support;
using Tavolin.Tutorials;
using Tavolin.Tutorials.ShapeSearch;
using Tavolin.Worlds;

namespace Tavolin.WindowTests;

/// <summary>
/// Screens a player reads between and around the rounds, drawn in the real window and saved as PNGs:
/// a clock a time freeze holds, and a shape-search instruction that follows a grid.
/// </summary>
public class ScreensLookWindowTests(WindowFixture window, ITestOutputHelper output) : WindowTest(window, output)
{
    [Fact]
    public void a_frozen_clock_shows_its_frost_and_the_next_grid_its_own_colour() => _window.run(w =>
    {
        var canvas = GameHost.openGame(w.runner);
        // Seeded before the world starts, so that the random draws for its grids begin from the
        // same point in each run.
        RandomSource.reseed(20261229);
        Assert.True(WorldsManager.startWorld(GAME_MODE.STORY_MODE, null, null));
        GameHost.openMainGameScene(canvas);
        var flow = GameManagerDelegatorManager.currentDelegatorManager!;
        var game = (DefaultGameManager)flow.currentDelegate!;
        // Turns seconds into a frame limit, rounded up so that a part of a frame still counts. The
        // wait ends as soon as the condition holds, so the seconds are a ceiling and not a delay.
        bool until(Func<bool> condition, float seconds) => w.runUntil(condition, (int)MathF.Ceiling(seconds / FRAME), FRAME);
        Assert.True(until(() => game.getCurrentGameState() == GAME_STATE.GAME_READY_TO_START, 3f));
        flow.startButton!.click();
        Assert.True(until(() => game.acceptGridButtonsInput, 10f), "the first grid should become ready");
        w.frames(30, FRAME);
        var timer = canvas.getComponentInChildren<GameTimer>()!;
        // Measured once and used for the three fill probes below, which relies on the bar staying
        // where it is from the first grid to the second. Each probe sits a fifth of the way along
        // at mid-height: a bar at x 100 and 300 wide is read at x 160.
        var bar = timer.rectTransform.screenRect;
        var colours = new ColourExpectation(30);
        // The control reading: without it, a fill that had the frost colour from the start would
        // pass the frozen check below.
        Assert.False(ColourExpectation.close(w.pixels().at(new Vector2(bar.x + bar.width * 0.2f, bar.center.Y)), ScreenPalette.FROST, 30), "a running clock looks frozen");

        flow.timeFreezePowerUp!.powerupButton!.click();
        // Gives the frost time to finish appearing before the picture and the probes.
        w.frames(90, FRAME);
        shot(w, "frozen-clock");
        Assert.True(timer.isFrozen);
        colours.expect(w.pixels(), "frozen fill", new Vector2(bar.x + bar.width * 0.2f, bar.center.Y), ScreenPalette.FROST);
        var badge = timer.frozenLook!.find("Frost Badge")!.rectTransform.screenRect;
        // Read off the badge's centre, a fifth of the way in from the left and a quarter of the
        // height below the middle, to meet the plain disc and not what is drawn on it.
        colours.expect(w.pixels(), "frost badge's disc", new Vector2(badge.x + badge.width * 0.2f, badge.center.Y + badge.height * 0.25f), ScreenPalette.SKY_FILL);

        // The right answer is either a row or a column. NO_LINE in the row number means a column,
        // and the axis that is not swiped is passed as int.MinValue.
        var line = flow.currentGridInfo!.operatorCombination!.gridBlockInfoWrapper!.correctRowColumnInfo!;
        if (line.correctRowNum != Tavolin.Rules.Core.SwipeRowColumnInfoWrapper.NO_LINE) game.receivedPlayerInput(line.correctRowNum, int.MinValue, line.correctSwipeDirection, false);
        else game.receivedPlayerInput(int.MinValue, line.correctColNum, line.correctSwipeDirection, false);
        Assert.True(until(() => game.acceptGridButtonsInput, 10f), "the second grid should become ready");
        w.frames(30, FRAME);
        shot(w, "next-grid-clock");
        Assert.False(timer.isFrozen);
        // The next grid's fill is its world's colour again, not the frost.
        var nextFill = w.pixels().at(new Vector2(bar.x + bar.width * 0.2f, bar.center.Y));
        Assert.False(ColourExpectation.close(nextFill, ScreenPalette.FROST, 30), $"the next grid's fill is still frost ({nextFill})");
        // Mismatches found by expect are gathered and fail the test only here, so a wrong frozen
        // fill is reported after the second grid has been checked too.
        colours.assertNone();
    });

    [Fact]
    public void a_shape_search_instruction_after_a_grid_stands_on_a_clear_board() => _window.run(w =>
    {
        var host = openTutorial(w, ApplicationConstants.TAVOLIN_SHAPE_SEARCH_APP_ID, new TutorialShapeSearchGameManager_II());
        var script = host.script!;
        bool gridSeen = false, instructionSeen = false;
        // Each pass handles one phase, and the guard stops a script that never reaches the wanted
        // instruction after 20 of them. The flag checked after the loop then fails the test.
        for (int guard = 0; guard < 20 && !instructionSeen; guard++)
        {
            // Kept from the start of the pass, so the wait at the end can tell that the script has
            // really moved on.
            var phase = script.currentPhase;
            // A phase asks for one of two things: a swipe on a grid, or a press on an
            // instruction's button that has stopped moving. The message adds one to the phase's
            // value to count from one.
            Assert.True(w.runUntil(() => script.acceptGridButtonsInput || TutorialPlayerPanelSettled(host), 300, FRAME), $"phase {(int)phase + 1} asked for nothing");
            w.frames(6, FRAME);
            if (script.acceptGridButtonsInput)
            {
                // Only the first grid is pictured, as gridSeen is set after its answer.
                if (!gridSeen) shot(w, "shape-search-grid-help-line");
                var line = host.currentGridInfo!.operatorCombination!.gridBlockInfoWrapper!.correctRowColumnInfo!;
                script.receivedPlayerInput(line.correctRowNum, line.correctColNum, line.correctSwipeDirection, false);
                gridSeen = true;
            }
            else
            {
                if (gridSeen)
                {
                    // The instruction that follows a grid, as soon as it has slid in.
                    shot(w, "shape-search-instruction-after-a-grid");
                    // Checked at the moment the instruction settles, with no further frames, so a
                    // card that is cleared away late is caught.
                    Assert.False(host.gridAnimationController!.messagesContainer!.activeInHierarchy, "the last grid's card still shows under the instruction");
                    instructionSeen = true;
                    break;
                }
                // An instruction that comes before the first grid is not the one under test, so it
                // is passed over without pressing its button.
                script.moveToNextPhase(null);
            }
            Assert.True(w.runUntil(() => script.currentPhase != phase, 300, FRAME), $"phase {(int)phase + 1} did not move on");
        }
        Assert.True(instructionSeen, "no instruction followed a grid");
    });

    [Fact]
    public void the_end_panel_after_a_mid_game_tutorial_keeps_its_words_clear_of_its_button() => _window.run(w =>
    {
        var host = openTutorial(w, ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID, new Tutorial98Rounds_II());
        var script = host.script!;
        while ((int)script.currentPhase + 1 < script.phaseCount) script.moveToNextPhase(null);
        // The loop above ends on the last phase: with 6 phases it stops at value 5, as 5 + 1 is no
        // longer below 6. These frames let the end panel come in and settle.
        w.frames(150, FRAME);
        shot(w, "end-panel-back-to-your-game");
        var panel = host.ruleDisplayAnimationController!.getCurrentInstantiatedRuleDisplayObject()!.getComponentInChildren<TutorialRuleDisplay>()!;
        var button = panel.ruleDisplayButton!.rectTransform.screenRect;
        // A column of the panel just before the button holds no ink of the words: only the panel's own colour.
        var pixels = w.pixels();
        // A fortieth of the panel's width to the left of the button: 10 units for a panel 400
        // wide. Words running up to the button would cross this column.
        float x = button.x - 0.025f * panel.rectTransform.screenRect.width;
        var colours = new ColourExpectation(40);
        // Steps of 4 units are close enough to meet a line of text: a button 60 high gets 16
        // probes, both ends included.
        for (float y = button.y; y <= button.yMax; y += 4f) colours.expect(pixels, $"left of the button at {y:0}", new Vector2(x, y), ScreenPalette.INK);
        colours.assertNone();
    });

    public static TheoryData<string> editions => new()
    {
        ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID,
        ApplicationConstants.TAVOLIN_NUMBER_SEARCH_APP_ID,
        ApplicationConstants.TAVOLIN_SHAPE_SEARCH_APP_ID,
        ApplicationConstants.TAVOLIN_WORD_SEARCH_APP_ID,
    };

    [Theory]
    [MemberData(nameof(editions))]
    public void the_wardrobe_in_each_edition(string edition) => _window.run(w =>
    {
        // Must come before openGame, so that the game opens as this edition.
        ApplicationConstants.bundleIdentifier = edition;
        var canvas = GameHost.openGame(w.runner);
        OpeningScene.open(canvas);
        w.frames(300, FRAME);
        Tavolin.ScreenKit.CommonButtonHandlers.onCharacterCustomizationScreenButtonClick();
        w.frames(150, FRAME);
        // The last dotted part of the identifier goes into the file name, as "one.two.three" gives
        // "three", which keeps the editions' pictures apart.
        shot(w, "wardrobe-confetti-" + edition.Split('.')[^1]);
        // The first picture is taken early to catch the confetti; 200 frames later the same page
        // is pictured again.
        w.frames(200, FRAME);
        shot(w, "wardrobe-" + edition.Split('.')[^1]);
        var ui = canvas.getComponentInChildren<Tavolin.Character.Outfits.CharacterCustomizationScreenUI>()!;
        ui.onNextButtonTap();
        w.frames(40, FRAME);
        shot(w, "wardrobe-page-2-" + edition.Split('.')[^1]);
    });

    /// <summary>The edition's opening screen, then the tutorial over it, at its first phase.</summary>
    private static TutorialDelegatorGameManager openTutorial(GameWindow w, string edition, TutorialNonMathGridGameManager script)
    {
        ApplicationConstants.bundleIdentifier = edition;
        var navigator = OpeningScene.open(GameHost.openGame(w.runner));
        w.frames(40, FRAME);
        navigator.onTutorialShowButtonClick(script);
        // Opened means both that the script is at its first phase and that the navigator's
        // transition is over. A missing manager or script keeps the wait going, while a missing
        // sequence counts as finished.
        Assert.True(w.runUntil(() => TutorialDelegatorGameManager.currentDelegatorManager?.script?.currentPhase == TUTORIAL_PHASES.PHASE_1 &&
            navigator.currentRunningSequence?.isActive() != true, 300, FRAME), "the tutorial did not open");
        return TutorialDelegatorGameManager.currentDelegatorManager!;
    }

    // The instruction's next button has come to rest in the rule area.
    private static bool TutorialPlayerPanelSettled(TutorialDelegatorGameManager host)
    {
        var display = host.ruleDisplayAnimationController;
        var panel = display?.getCurrentInstantiatedRuleDisplayObject()?.getComponentInChildren<TutorialRuleDisplay>();
        // While the display, its panel or the button is missing or hidden, nothing has settled
        // yet, so callers simply keep waiting.
        if (display is null || panel?.ruleDisplayButton is not { } button || !button.sceneObject.activeInHierarchy) return false;
        var area = display.rectTransform.screenRect;
        var at = button.rectTransform.screenRect.center;
        // Both halves are needed: a button still waiting outside the area may have no tween, and
        // one sliding through the area is inside it before it has stopped.
        return at.X >= area.x && at.X <= area.xMax && at.Y >= area.y && at.Y <= area.yMax && !Tavolin.Engine.Tweens.Tweens.isTweening(button.rectTransform);
    }

    private void shot(GameWindow w, string moment) => _output.WriteLine($"{moment}: {w.save($"tavolin-screens-{moment}.png")}");
}
