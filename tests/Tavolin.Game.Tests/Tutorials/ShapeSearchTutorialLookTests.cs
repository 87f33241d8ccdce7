/*
 * Plays shape-search tutorials from first phase to last on a hosted screen and looks at each phase
 * before acting on it. A phase asks either for a swipe on a grid or for a tap on a panel button;
 * the help line is checked on the first kind, and a leftover message card on the second. The
 * checks must come before the swipe or tap, because that input moves the script on and changes
 * what is on screen.
 */
using Tavolin.Foundation;
using Tavolin.Tests.Screens;
using Tavolin.Tutorials;
using Tavolin.Tutorials.ShapeSearch;

namespace Tavolin.Tests.Tutorials;

/// <summary>The shape-search tutorials as a player reads them: each help line true of what its grid shows, each instruction on a clear board.</summary>
public class ShapeSearchTutorialLookTests
{
    public static TheoryData<string> scripts => new()
    {
        nameof(TutorialShapeSearchGameManager_I),
        nameof(TutorialShapeSearchGameManager_II),
        nameof(TutorialShapeSearchGameManager_IV),
        nameof(TutorialShapeSearchGameManager_Complete),
    };

    /// <summary>
    /// Any name without its own arm falls through to the complete tutorial, so a name added to
    /// scripts needs an arm here too, or it would replay that one.
    /// </summary>
    private static TutorialNonMathGridGameManager script(string name) => name switch
    {
        nameof(TutorialShapeSearchGameManager_I) => new TutorialShapeSearchGameManager_I(),
        nameof(TutorialShapeSearchGameManager_II) => new TutorialShapeSearchGameManager_II(),
        nameof(TutorialShapeSearchGameManager_IV) => new TutorialShapeSearchGameManager_IV(),
        _ => new TutorialShapeSearchGameManager_Complete(),
    };

    [Theory]
    [MemberData(nameof(scripts))]
    public void no_help_line_speaks_of_counts_the_rule_does_not_show_and_no_instruction_comes_over_the_last_grids_card(string name)
    {
        using var g = new OpeningScreenHost(ApplicationConstants.TAVOLIN_SHAPE_SEARCH_APP_ID, beforeOpening: OpeningScreenHost.seenTheTutorials);
        var player = new TutorialPlayer(g);
        g.navigator.onTutorialShowButtonClick(script(name));
        Assert.True(player.waitForFirstPhase(), "the tutorial did not open");
        var s = TutorialPlayer.script;
        var host = TutorialPlayer.screenHost!;
        // Faults are collected instead of asserted on the spot, so one run reports every bad phase
        // of a script together.
        var faults = new List<string>();
        bool grids = false;
        // The guard caps the walk at 60 phases, so a script that never ends cannot hang the test.
        for (int guard = 0; guard < 60 && !s.hasEnded; guard++)
        {
            Assert.True(player.waitForGridOrButton(out bool grid), $"phase {s.currentPhase + 1} asked for nothing");
            var phase = s.currentPhase;
            if (grid)
            {
                var help = host.swipeOrUseGridButtonHelpTextGUI;
                // A rule in its own game display (no tutorial panel) shows its counts as the game does.
                bool countsShown = TutorialPlayer.panel?.getGridBlockInRuleDisplay().Any(b => b.sceneObject.activeInHierarchy) ?? true;
                if (help is not null && help.sceneObject.activeInHierarchy && !countsShown && help.text.Contains("shown", StringComparison.OrdinalIgnoreCase))
                    faults.Add($"phase {(int)phase + 1}: the help line \"{help.text}\" speaks of counts the rule does not show");
                player.swipeCorrectLine();
                grids = true;
            }
            else
            {
                // The card of the grid before ("Excellent!") and its veil are gone by the time the instruction has come.
                if (grids && host.gridAnimationController?.messagesContainer is { activeInHierarchy: true })
                    faults.Add($"phase {(int)phase + 1}: the instruction shows over the last grid's card");
                player.tapPanelButton();
            }
            // Waits for the change of phase before looping. Otherwise the next turn could look at
            // the same phase again; the last phase is left through hasEnded.
            Assert.True(g.host.runUntil(() => s.hasEnded || s.currentPhase != phase, 5f), $"phase {(int)phase + 1} did not move on");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
