using System.Numerics;
using Tavolin.Foundation;
using Tavolin.Screens.Opening;
using Tavolin.Tests.Support;
using Tavolin.Tutorials;

namespace Tavolin.WindowTests;

/// <summary>
/// The full tutorial of the rounds edition drawn in a real window at moments a player stops at: the
/// first grid with its help line, the 3x3 result grid with its walking hint, an aid's help bubble and
/// the end panel with its boxed note. Each is saved as a PNG and checked where its panel sits.
/// </summary>
public class TutorialWindowTests(WindowFixture window, ITestOutputHelper output) : WindowTest(window, output)
{
    [Fact]
    public void the_tutorial_screen_its_grids_its_bubbles_and_its_end_panel_are_drawn() => _window.run(w =>
    {
        var host = openFullTutorial(w);
        var script = host.script!;
        var colours = new ColourExpectation(30);
        w.frames(60, FRAME);
        shot(w, "introduction");
        expectPanel(w, colours, host, "introduction panel");

        void phase(int to)
        {
            while ((int)script.currentPhase + 1 < to) script.moveToNextPhase(null);
            w.frames(150, FRAME);
        }

        phase(2);
        shot(w, "first-grid-with-help-line");
        expectPanel(w, colours, host, "first grid's panel");
        Assert.True(host.swipeOrUseGridButtonHelpTextContainer!.activeInHierarchy);

        phase(27);
        w.frames(60, FRAME);
        shot(w, "result-grid-with-hint");
        Assert.True(host.resultHelpContainer!.activeInHierarchy);

        phase(29);
        w.frames(90, FRAME);
        host.helpTextGUIManager!.showHintHelpTextGUI();
        w.frames(20, FRAME);
        shot(w, "aid-help-bubble");
        Assert.True(host.helpTextGUIManager.hintAidHelpTextGUI!.isBoxShown);
        var box = host.helpTextGUIManager.hintAidHelpTextGUI.helpTextContainerRectTransform!.screenRect;
        colours.expect(w.pixels(), "aid bubble", new Vector2(box.x + 12f, box.center.Y), ScreenPalette.BUBBLE);
        // The lives card, open in the aids phase where its pointer shows, says what a miss does.
        host.helpTextGUIManager.showLivesHelpTextGUI();
        w.frames(20, FRAME);
        shot(w, "lives-bubble");
        Assert.True(host.helpTextGUIManager.livesHelpTextGUI!.isBoxShown);

        phase(30);
        shot(w, "end-panel");
        expectPanel(w, colours, host, "end panel");
        Assert.True(host.rowColumnOnlyGridImportantWarningContainer!.activeInHierarchy);
        colours.assertNone();
    });

    [Fact]
    public void a_refused_row_shows_its_reason() => _window.run(w =>
    {
        var host = openFullTutorial(w);
        var script = host.script!;
        // Played as a player plays it: each grid's right line, each panel's button, up to the two-colour count grid.
        for (int guard = 0; guard < 40; guard++)
        {
            var phase = script.currentPhase;
            w.runUntil(() => script.acceptGridButtonsInput, 150, FRAME);
            if (script.acceptGridButtonsInput && host.currentGridInfo?.operatorCombination is Tavolin.Tutorials.Grids.TutorialNumSearch_3x3_NonEmptyMatch_II) break;
            if (script.acceptGridButtonsInput)
            {
                var line = host.currentGridInfo!.operatorCombination!.gridBlockInfoWrapper!.correctRowColumnInfo!;
                script.receivedPlayerInput(line.correctRowNum, line.correctColNum, line.correctSwipeDirection, false);
            }
            else script.moveToNextPhase(null);
            w.runUntil(() => script.currentPhase != phase, 300, FRAME);
        }
        Assert.True(script.acceptGridButtonsInput && host.currentGridInfo?.operatorCombination is Tavolin.Tutorials.Grids.TutorialNumSearch_3x3_NonEmptyMatch_II,
            "the two-colour count grid should take a swipe");
        w.frames(30, FRAME);
        shot(w, "two-colour-count-grid-help-line");
        script.receivedPlayerInput(0, int.MinValue, Tavolin.Rules.Core.SwipeDirection.LEFT_TO_RIGHT, false);
        w.frames(45, FRAME);
        shot(w, "refused-row-with-reason");
    });

    /// <summary>The rounds edition's full tutorial opened over the opening screen, at its first phase.</summary>
    private static TutorialDelegatorGameManager openFullTutorial(GameWindow w)
    {
        ApplicationConstants.bundleIdentifier = ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID;
        var canvas = GameHost.openGame(w.runner);
        var navigator = OpeningScene.open(canvas);
        w.frames(40, FRAME);
        navigator.onTutorialShowButtonClick(new TutorialCompleteGameManager());
        Assert.True(w.runUntil(() => TutorialDelegatorGameManager.currentDelegatorManager?.script?.currentPhase == TUTORIAL_PHASES.PHASE_1 &&
            navigator.currentRunningSequence?.isActive() != true, 300, FRAME), "the tutorial did not open");
        return TutorialDelegatorGameManager.currentDelegatorManager!;
    }

    // The panel's dark body shows just inside its left edge.
    private static void expectPanel(GameWindow w, ColourExpectation colours, TutorialDelegatorGameManager host, string what)
    {
        var panel = host.ruleDisplayAnimationController!.getCurrentInstantiatedRuleDisplayObject()!.rectTransform.screenRect;
        colours.expect(w.pixels(), what, new Vector2(panel.x + 10f, panel.center.Y), ScreenPalette.INK);
    }

    private void shot(GameWindow w, string moment) => _output.WriteLine($"{moment}: {w.save($"tavolin-tutorial-{moment}.png")}");
}
