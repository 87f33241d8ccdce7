/*
 * Walks a tutorial to two chosen phases and checks one pixel colour in each. show holds the common
 * path: it sets the edition, runs any setUp, opens the game and the opening screen, starts the
 * tutorial and moves its script forward, first to the grid phase and then to the aids phase, where
 * aidBubble takes over. One ColourExpectation goes through both halves, and its verdict comes only
 * at the end of aidBubble.
 */
using System.Numerics;
using Tavolin.Foundation;
using Tavolin.Screens.Opening;
using Tavolin.Tests.Support;
using Tavolin.Tutorials;
using Tavolin.Tutorials.NumberSearch;
using Tavolin.Tutorials.ShapeSearch;
using Tavolin.Tutorials.WordSearch;
using Tavolin.WordSearch;

namespace Tavolin.WindowTests;

/// <summary>
/// The stage editions' tutorials drawn in a real window in their own editions, at the
/// moments a player stops at: a grid with its help line under the board, and an aid's help bubble in
/// the aids phase. Each is saved as a PNG and checked where its panel and bubble sit.
/// </summary>
public class StageTutorialWindowTests(WindowFixture window, ITestOutputHelper output) : WindowTest(window, output)
{
    [Fact]
    public void the_number_search_column_only_match_grid_and_an_aid_bubble_are_drawn() =>
        show(ApplicationConstants.TAVOLIN_NUMBER_SEARCH_APP_ID, "number-search", () => new TutorialNumberSearchGameManager_3x3_2C_NumMatch(), gridPhase: 3, aidsPhase: 6);

    [Fact]
    public void the_shape_search_ring_grid_and_an_aid_bubble_are_drawn() =>
        show(ApplicationConstants.TAVOLIN_SHAPE_SEARCH_APP_ID, "shape-search", () => new TutorialShapeSearchGameManager_I(), gridPhase: 3, aidsPhase: 8);

    [Fact]
    public void the_word_search_right_to_left_grid_and_an_aid_bubble_are_drawn() =>
        show(ApplicationConstants.TAVOLIN_WORD_SEARCH_APP_ID, "word-search", () => new TutorialWordSearchGridGameManager(), gridPhase: 3, aidsPhase: 6,
            setUp: () => Assert.True(WordsManager.loadWordListsNow(), "the word lists should load"));

    private void aidBubble(GameWindow w, TutorialDelegatorGameManager host, string edition, ColourExpectation colours)
    {
        host.helpTextGUIManager!.showHintHelpTextGUI();
        w.frames(20, FRAME);
        shot(w, edition, "aid-help-bubble");
        Assert.True(host.helpTextGUIManager.hintAidHelpTextGUI!.isBoxShown);
        var box = host.helpTextGUIManager.hintAidHelpTextGUI.helpTextContainerRectTransform!.screenRect;
        // The sample lies 12 units inside the left edge at mid-height, where the bubble's fill is
        // expected.
        colours.expect(w.pixels(), "aid bubble", new Vector2(box.x + 12f, box.center.Y), ScreenPalette.BUBBLE);
        // This covers the panel's colour too, since show recorded it in the same object.
        colours.assertNone();
    }

    private void show(string bundleId, string edition, Func<TutorialNonMathGridGameManager> make, int gridPhase, int aidsPhase, Action? setUp = null) => _window.run(w =>
    {
        ApplicationConstants.bundleIdentifier = bundleId;
        setUp?.Invoke();
        var canvas = GameHost.openGame(w.runner);
        var navigator = OpeningScene.open(canvas);
        w.frames(40, FRAME);
        // The tutorial is made here and not in the test, so its constructor runs after the edition
        // is set and the opening screen exists.
        navigator.onTutorialShowButtonClick(make());
        // A missing sequence counts as finished, because null is not equal to true. A missing
        // script does not count as PHASE_1, so the wait goes on, up to 300 frames.
        Assert.True(w.runUntil(() => TutorialDelegatorGameManager.currentDelegatorManager?.script?.currentPhase == TUTORIAL_PHASES.PHASE_1 &&
            navigator.currentRunningSequence?.isActive() != true, 300, FRAME), "the tutorial did not open");
        var host = TutorialDelegatorGameManager.currentDelegatorManager!;
        var script = host.script!;
        var colours = new ColourExpectation(30);

        // Moves forward only and stops when the phase's enum value is at least to - 1: for to = 3,
        // at value 2. A target already reached moves nothing but still gets its 150 frames, so
        // gridPhase must not lie beyond aidsPhase.
        void phase(int to)
        {
            while ((int)script.currentPhase + 1 < to) script.moveToNextPhase(null);
            w.frames(150, FRAME);
        }

        phase(gridPhase);
        shot(w, edition, "grid-with-help-line");
        var panel = host.ruleDisplayAnimationController!.getCurrentInstantiatedRuleDisplayObject()!.rectTransform.screenRect;
        colours.expect(w.pixels(), "grid's panel", new Vector2(panel.x + 10f, panel.center.Y), ScreenPalette.INK);
        Assert.True(host.swipeOrUseGridButtonHelpTextContainer!.activeInHierarchy, "the help line shows under the board");
        Assert.False(string.IsNullOrWhiteSpace(host.swipeOrUseGridButtonHelpTextGUI!.text));

        phase(aidsPhase);
        w.frames(90, FRAME);
        aidBubble(w, host, edition, colours);
    });

    private void shot(GameWindow w, string edition, string moment) => _output.WriteLine($"{edition} {moment}: {w.save($"tavolin-{edition}-tutorial-{moment}.png")}");
}
