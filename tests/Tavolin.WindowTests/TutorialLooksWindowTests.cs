using Tavolin.Foundation;
using Tavolin.Rules.Core;
using Tavolin.Screens.Opening;
using Tavolin.Tests.Support;
using Tavolin.Tutorials;
using Tavolin.Tutorials.NumberSearch;
using Tavolin.Tutorials.ShapeSearch;

namespace Tavolin.WindowTests;

/// <summary>
/// The stage tutorials' panels and cards in a real window where their words are longest: the shape
/// search's refused swipe with its reason, every grid of the third number-search tutorial, and the
/// order grids of the ascending and descending tutorial. Saved as PNGs to be looked at.
/// </summary>
public class TutorialLooksWindowTests(WindowFixture window, ITestOutputHelper output) : WindowTest(window, output)
{
    [Fact]
    public void the_shape_search_refused_swipe_shows_its_reason_on_the_card() => _window.run(w =>
    {
        // The two-colour count grid of the second shape-search tutorial refuses a row with a reason.
        var (host, script) = open(w, ApplicationConstants.TAVOLIN_SHAPE_SEARCH_APP_ID, new TutorialShapeSearchGameManager_II());
        phase(w, script, 4);
        var wrong = wrongLine(host);
        Assert.True(wrong is not null, "the grid has a row refused with a reason");
        script.receivedPlayerInput(wrong!.Value.row, wrong.Value.column, wrong.Value.direction, false);
        w.frames(30, FRAME);
        shot(w, "shape-search", "refused-swipe-reason");
        // Long after the card has closed, the reason still stands under the board.
        w.frames(180, FRAME);
        shot(w, "shape-search", "refused-swipe-reason-later");
        Assert.Contains("<b>", host.swipeOrUseGridButtonHelpTextGUI!.text);
    });

    public static TheoryData<string, int[]> PANELS => new()
    {
        // Every grid of the third number-search tutorial, the row-only one in the rule's own display last.
        { "number-search-3", [1, 2, 3, 5] },
        // The order tutorial's worded answer box and its circle-count rule in its own display.
        { "shape-search-order", [3, 5, 6, 7] },
    };

    [Theory, MemberData(nameof(PANELS))]
    public void the_stage_tutorial_panels_are_drawn(string tutorial, int[] phases) => _window.run(w =>
    {
        var (_, script) = tutorial == "number-search-3"
            ? open(w, ApplicationConstants.TAVOLIN_NUMBER_SEARCH_APP_ID, new TutorialNumberSearchGameManager_3x3_2C_NumMatch())
            : open(w, ApplicationConstants.TAVOLIN_SHAPE_SEARCH_APP_ID, new TutorialShapeSearchGameManager_IV());
        foreach (int at in phases)
        {
            phase(w, script, at);
            shot(w, tutorial, $"phase-{at}");
        }
    });

    private static (TutorialDelegatorGameManager host, TutorialNonMathGridGameManager script) open(GameWindow w, string bundleId, TutorialNonMathGridGameManager tutorial)
    {
        ApplicationConstants.bundleIdentifier = bundleId;
        var canvas = GameHost.openGame(w.runner);
        var navigator = OpeningScene.open(canvas);
        w.frames(40, FRAME);
        navigator.onTutorialShowButtonClick(tutorial);
        Assert.True(w.runUntil(() => TutorialDelegatorGameManager.currentDelegatorManager?.script?.currentPhase == TUTORIAL_PHASES.PHASE_1 &&
            navigator.currentRunningSequence?.isActive() != true, 300, FRAME), "the tutorial did not open");
        var host = TutorialDelegatorGameManager.currentDelegatorManager!;
        return (host, host.script!);
    }

    private static void phase(GameWindow w, TutorialNonMathGridGameManager script, int to)
    {
        while ((int)script.currentPhase + 1 < to) script.moveToNextPhase(null);
        w.frames(150, FRAME);
    }

    private static (int row, int column, SwipeDirection direction)? wrongLine(TutorialDelegatorGameManager host)
    {
        var info = host.currentGridInfo!;
        var rule = info.operatorCombination!;
        var cells = info.currentGridBlockInfoObjects!;
        for (int r = 0; r < cells.GetLength(0); r++)
            foreach (var d in new[] { SwipeDirection.LEFT_TO_RIGHT, SwipeDirection.RIGHT_TO_LEFT })
                if (!rule.isMatchConditionAchieved(cells, r, SwipeRowColumnInfoWrapper.NO_LINE, d) && TutorialNonMathGridGameManager.wrongAnswerReason(rule) is not null) return (r, int.MinValue, d);
        return null;
    }

    private void shot(GameWindow w, string tutorial, string moment) => _output.WriteLine($"{tutorial} {moment}: {w.save($"tavolin-{tutorial}-tutorial-{moment}.png")}");
}
