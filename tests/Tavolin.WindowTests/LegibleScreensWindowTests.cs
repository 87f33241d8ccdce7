using Tavolin.Character.Outfits;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation;
using Tavolin.Game;
using Tavolin.Game.Modes;
using Tavolin.Rules.Core;
using Tavolin.ScreenKit;
using Tavolin.Screens.Celebrations;
using Tavolin.Screens.GameOver;
using Tavolin.Screens.Opening;
using Tavolin.Tests.Support;
using Tavolin.Tutorials;
using Tavolin.Tutorials.NumberSearch;
using Tavolin.Tutorials.ShapeSearch;
using Tavolin.Worlds;

namespace Tavolin.WindowTests;

/// <summary>
/// Pictures of the screens whose panels and texts were mended for reading: the tutorial steps that
/// show a rule's own display and each tutorial's longest sentence, the stage opening with its
/// start button on the way in and at rest, the Boosters button's rocket, and the wardrobe's looks.
/// </summary>
public class LegibleScreensWindowTests(WindowFixture window, ITestOutputHelper output) : WindowTest(window, output)
{
    [Fact]
    public void the_rounds_tutorial_steps_with_the_rules_own_display_are_drawn() =>
        rulesOwnDisplays(ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID, nameof(TutorialCompleteGameManager));

    [Fact]
    public void the_number_search_tutorial_steps_with_the_rules_own_display_are_drawn() =>
        rulesOwnDisplays(ApplicationConstants.TAVOLIN_NUMBER_SEARCH_APP_ID, nameof(TutorialNumSearchGameManager_Complete));

    [Fact]
    public void the_shape_search_tutorial_steps_with_the_rules_own_display_are_drawn() =>
        rulesOwnDisplays(ApplicationConstants.TAVOLIN_SHAPE_SEARCH_APP_ID, nameof(TutorialShapeSearchGameManager_Complete));

    /// <summary>Every step that shows the rule's own display has the dark panel behind it.</summary>
    private void rulesOwnDisplays(string edition, string tutorial) => _window.run(w =>
    {
        var host = openTutorial(w, edition, tutorial switch
        {
            nameof(TutorialNumSearchGameManager_Complete) => new TutorialNumSearchGameManager_Complete(),
            nameof(TutorialShapeSearchGameManager_Complete) => new TutorialShapeSearchGameManager_Complete(),
            _ => new TutorialCompleteGameManager(),
        });
        var script = host.script!;
        var colours = new ColourExpectation(30);
        int ownDisplays = 0, longest = -1, longestLength = 0;
        for (int phase = 1; phase <= script.phaseCount; phase++)
        {
            w.frames(150, FRAME);
            var display = host.ruleDisplayAnimationController!.getCurrentInstantiatedRuleDisplayObject();
            if (display?.find("Panel") is { } backdrop)
            {
                ownDisplays++;
                shot(w, $"{tutorial}-phase-{phase}-rule-own-display");
                var panel = backdrop.rectTransform.screenRect;
                colours.expect(w.pixels(), $"phase {phase}'s panel", new System.Numerics.Vector2(panel.x + 12f, panel.center.Y), ScreenPalette.INK);
            }
            int length = display?.getComponentInChildren<TutorialRuleDisplay>(includeInactive: true)?.ruleTextGUI?.text.Length ?? 0;
            if (length > longestLength) (longest, longestLength) = (phase, length);
            if (phase < script.phaseCount) script.moveToNextPhase(null);
        }
        _output.WriteLine($"{ownDisplays} steps show the rule's own display; the longest sentence is in phase {longest}");
        Assert.True(ownDisplays > 0, "no step showed the rule's own display");
        colours.assertNone();
    });

    [Fact]
    public void the_longest_sentence_of_the_shape_search_order_tutorial_is_drawn() => _window.run(w =>
    {
        var script = openTutorial(w, ApplicationConstants.TAVOLIN_SHAPE_SEARCH_APP_ID, new TutorialShapeSearchGameManager_IV()).script!;
        for (int phase = 1; phase <= script.phaseCount; phase++)
        {
            w.frames(150, FRAME);
            shot(w, $"shape-search-order-tutorial-phase-{phase}");
            if (phase < script.phaseCount) script.moveToNextPhase(null);
        }
    });

    /// <summary>The stage edition's start lane on its way in (behind the title band) and at rest, and the Boosters button's rocket.</summary>
    [Fact]
    public void the_stage_opening_draws_its_start_lane_behind_the_title_and_the_boosters_rocket() => _window.run(w =>
    {
        ApplicationConstants.bundleIdentifier = ApplicationConstants.TAVOLIN_NUMBER_SEARCH_APP_ID;
        var canvas = GameHost.openGame(w.runner);
        var navigator = OpeningScene.open(canvas);
        var lanes = navigator.baseScreen!.getComponentInChildren<PlayButtonManager>(includeInactive: true)!;
        var lane = lanes.rounds100GameButton!.rectTransform;
        var band = navigator.baseScreen!.find("Opening Moving Parts/Title Band")!.rectTransform;
        Assert.True(w.runUntil(() => lane.screenRect.overlaps(band.screenRect), 600, FRAME, drawn: true), "the start lane never passed the title band");
        shot(w, "stage-opening-start-lane-dropping");
        // Where the lane crosses the band, the band is drawn.
        var crossing = System.Numerics.Vector2.Clamp(band.screenRect.center, lane.screenRect.min, lane.screenRect.max);
        var colours = new ColourExpectation(30);
        colours.expect(w.pixels(), "title band over the dropping lane", new System.Numerics.Vector2(band.screenRect.x + 20f, crossing.Y), OpeningScreenLook.current().accent);
        colours.assertNone();
        w.frames(300, FRAME);
        shot(w, "stage-opening-at-rest");
    });

    /// <summary>The wardrobe's first looks, white ones among them, on their tinted stage.</summary>
    [Fact]
    public void the_wardrobe_shows_its_looks_on_a_tinted_stage() => _window.run(w =>
    {
        ApplicationConstants.bundleIdentifier = ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID;
        var canvas = GameHost.openGame(w.runner);
        var navigator = OpeningScene.open(canvas);
        w.frames(300, FRAME);
        var open = navigator.baseScreen!.find("Opening Moving Parts/Character Customization Button")!.getComponent<Button>()!;
        open.onClick.invoke();
        w.frames(200, FRAME);
        var ui = canvas.getComponentInChildren<CharacterCustomizationScreenUI>()!;
        for (int look = 0; look < WARDROBE_LOOKS; look++)
        {
            shot(w, $"wardrobe-look-{look + 1}");
            if (!ui.isNextCharacterAvailable) break;
            ui.onNextButtonTap();
            w.frames(90, FRAME);
        }
        var stage = ui.centralPreviewCustomizedCharacter!.sceneObject.parent!.rectTransform.screenRect;
        var colours = new ColourExpectation(30);
        colours.expect(w.pixels(), "preview stage", new System.Numerics.Vector2(stage.x + 8f, stage.center.Y), ScreenPalette.OUTFIT_BACKDROP);
        colours.assertNone();
    });

    private const int WARDROBE_LOOKS = 4;

    /// <summary>A 98-round game's game over, whose title panel has no mode name: its lines close up, and nothing of the board shows through.</summary>
    [Fact]
    public void a_98_round_game_over_closes_up_its_title_panel() => _window.run(w =>
    {
        ApplicationConstants.bundleIdentifier = ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID;
        var canvas = GameHost.openGame(w.runner);
        Assert.True(WorldsManager.startWorld(GAME_MODE.ROUNDS_98, null, null));
        var (flow, game) = startGame(w, canvas);
        game.timeUp();
        Assert.True(w.runUntil(() => game.continueOptionScreen is not null || game.gameOverScreen is not null, 600, FRAME), "the lost grid brought nothing");
        game.continueOptionScreen?.userDeclinedButton!.click();
        Assert.True(w.runUntil(() => game.gameOverScreen?.getComponent<GameOverScreenAnimation>()?.isAppearAnimationComplete == true, 900, FRAME), "no game over");
        w.frames(10, FRAME);
        shot(w, "98-rounds-game-over");
        var red = game.gameOverScreen!.getComponent<GameOverScreenAnimation>()!.redPanel!.screenRect;
        var colours = new ColourExpectation(30);
        // Left of the blue panel, where the board's aid buttons were, the page is plain paper.
        colours.expect(w.pixels(), "paper under the results", new System.Numerics.Vector2(12f, red.y - 40f), ScreenPalette.PAPER);
        colours.assertNone();
    });

    /// <summary>The first number-search stage cleared, its diamonds doubled by the video: the completion screen stays opaque.</summary>
    [Fact]
    public void the_stage_completion_after_the_doubled_diamonds_covers_the_board() => _window.run(w =>
    {
        ApplicationConstants.bundleIdentifier = ApplicationConstants.TAVOLIN_NUMBER_SEARCH_APP_ID;
        var canvas = GameHost.openGame(w.runner);
        Assert.True(WorldsManager.startWorld(GAME_MODE.STAGES_NUM_SEARCH, null, null));
        var (flow, game) = startGame(w, canvas);
        var manager = (BaseStageWorldGameManager)game;
        while (manager.stageCompletionScreen is null)
        {
            Assert.True(w.runUntil(() => game.acceptGridButtonsInput || manager.stageCompletionScreen is not null, 900, FRAME), "the next round did not come");
            if (manager.stageCompletionScreen is not null) break;
            var line = flow.currentGridInfo!.operatorCombination!.gridBlockInfoWrapper!.correctRowColumnInfo!;
            if (line.correctRowNum != SwipeRowColumnInfoWrapper.NO_LINE) game.receivedPlayerInput(line.correctRowNum, int.MinValue, line.correctSwipeDirection, false);
            else game.receivedPlayerInput(int.MinValue, line.correctColNum, line.correctSwipeDirection, false);
            w.frames(30, FRAME);
        }
        var completion = manager.stageCompletionScreen!.getComponent<BaseStageCompletionScreen>()!;
        w.frames(150, FRAME);
        completion.videoAdButton!.click();
        // The stand-in video plays its seconds, then the diamonds double.
        w.frames(12 * 60, FRAME);
        // The reward's message box is answered, as a player does, before the screen is looked at.
        foreach (var root in w.runner.rootObjects.ToList())
            foreach (var box in root.getComponentsInChildren<Tavolin.Foundation.Dialogs.DialogueBox>())
                (box.button1 ?? box.button2)?.click();
        w.frames(60, FRAME);
        shot(w, "stage-completion-after-doubled-diamonds");
        var colours = new ColourExpectation(30);
        colours.expect(w.pixels(), "veil at the screen's edge", new System.Numerics.Vector2(12f, w.canvasSize.Y * 0.5f), StageCompletionScreenTemplates.VEIL_COLOR);
        colours.assertNone();
    });

    // The scene of the started world, its start card tapped, up to its first round.
    private static (GameManagerDelegatorManager flow, DefaultGameManager game) startGame(GameWindow w, Tavolin.Engine.SceneObject canvas)
    {
        GameHost.openMainGameScene(canvas);
        var flow = GameManagerDelegatorManager.currentDelegatorManager!;
        var game = (DefaultGameManager)flow.currentDelegate!;
        Assert.True(w.runUntil(() => game.getCurrentGameState() == GAME_STATE.GAME_READY_TO_START, 300, FRAME), "the game did not become ready");
        flow.startButton!.click();
        Assert.True(w.runUntil(() => game.acceptGridButtonsInput, 900, FRAME), "the first round did not come");
        return (flow, game);
    }

    // The edition's opening screen, then the tutorial shown from it, up to its first phase.
    private static TutorialDelegatorGameManager openTutorial(GameWindow w, string edition, TutorialNonMathGridGameManager tutorial)
    {
        ApplicationConstants.bundleIdentifier = edition;
        var navigator = OpeningScene.open(GameHost.openGame(w.runner));
        w.frames(40, FRAME);
        navigator.onTutorialShowButtonClick(tutorial);
        Assert.True(w.runUntil(() => TutorialDelegatorGameManager.currentDelegatorManager?.script?.currentPhase == TUTORIAL_PHASES.PHASE_1 &&
            navigator.currentRunningSequence?.isActive() != true, 300, FRAME), "the tutorial did not open");
        return TutorialDelegatorGameManager.currentDelegatorManager!;
    }

    private void shot(GameWindow w, string moment) => _output.WriteLine($"{moment}: {w.save($"tavolin-legible-{moment}.png")}");
}
