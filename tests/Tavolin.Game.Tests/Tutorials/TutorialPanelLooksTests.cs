/*
 * Measures the text of the stage tutorials as it is drawn, taking ink rectangles and letter sizes
 * from DrawnText. `open` starts a tutorial through the navigator and skips ahead to a phase, then
 * `shownPanel` and `wordAnswer` find the labels to measure. Two tests compare a worded answer or a
 * rule's own display with its panel and sentence. The last one sends in a refused swipe and
 * measures its reason several times while the phase stands still.
 */
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Text;
using Tavolin.Foundation;
using Tavolin.Grid.View;
using Tavolin.Rules.Core;
using Tavolin.Tests.Screens;
using Tavolin.Tutorials;
using Tavolin.Tutorials.NumberSearch;
using Tavolin.Tutorials.ShapeSearch;

namespace Tavolin.Tests.Tutorials;

/// <summary>
/// The stage tutorials' panels as drawn: a rule's own display keeps its swipe tag and sentence inside
/// the panel behind it, worded answers read at least at the size of the panel's sentence, and a refused
/// swipe's reason reads at the help line's size for as long as the grid waits for the next swipe.
/// </summary>
public class TutorialPanelLooksTests
{
    private const string NUMBERS = ApplicationConstants.TAVOLIN_NUMBER_SEARCH_APP_ID;
    private const string SHAPES = ApplicationConstants.TAVOLIN_SHAPE_SEARCH_APP_ID;

    /// <summary>
    /// Callers take null to mean that the label is not drawn, and fail with a message of their own.
    /// </summary>
    private static (Rect ink, float size)? drawn(HeadlessHost host, Label label) => DrawnText.of(host, label);

    /// <summary>
    /// Opens the tutorial and brings it to `phase`, counted from 1, without playing the phases
    /// between.
    /// </summary>
    private static TutorialDelegatorGameManager open(OpeningScreenHost g, TutorialNonMathGridGameManager tutorial, int phase)
    {
        g.navigator.onTutorialShowButtonClick(tutorial);
        // Phase 1 alone is not enough: the navigator's screen change must be over too. A missing
        // sequence counts as over.
        Assert.True(g.host.runUntil(() => TutorialDelegatorGameManager.currentDelegatorManager?.script?.currentPhase == TUTORIAL_PHASES.PHASE_1
            && g.navigator.currentRunningSequence?.isActive() != true, 8f), "the tutorial did not open");
        // currentPhase counts from 0, so for phase 4 the loop below moves on at 0, 1 and 2 and
        // stops at 3, which is PHASE_4. For phase 1 it does nothing.
        var host = TutorialDelegatorGameManager.currentDelegatorManager!;
        while ((int)host.script!.currentPhase + 1 < phase) host.script.moveToNextPhase(null);
        // Time for the panel to come in, so that the measurements are not taken halfway.
        g.host.advance(2.5f);
        return host;
    }

    private static SceneObject shownPanel(TutorialDelegatorGameManager host) => host.ruleDisplayAnimationController!.getCurrentInstantiatedRuleDisplayObject()!;

    /// <summary>
    /// Finds the one block whose label holds a letter; blocks without a label or with only digits
    /// are passed over. Single throws when no block or more than one fits, so call it only for a
    /// panel with one worded answer.
    /// </summary>
    private static Label wordAnswer(SceneObject panel) =>
        panel.getComponentsInChildren<GridBlock>().Select(b => b.getComponentInChildren<Label>()).Single(l => l is not null && l.text.Any(char.IsLetter))!;

    /// <summary>
    /// Description for the messages, edition, phase counted from 1, and whether the panel has a
    /// worded answer to measure.
    /// </summary>
    public static TheoryData<string, string, int, bool> OWN_DISPLAYS => new()
    {
        // The 4x4 row-only grid of the third number-search tutorial.
        { "number search 3, phase 5", NUMBERS, 5, false },
        // The circle-count order grid of the order tutorial, with its worded answer.
        { "shape search order, phase 7", SHAPES, 7, true },
    };

    [Theory, MemberData(nameof(OWN_DISPLAYS))]
    public void a_rules_own_display_keeps_its_swipe_tag_and_sentence_inside_its_panel(string what, string edition, int phase, bool worded)
    {
        using var g = new OpeningScreenHost(edition, beforeOpening: OpeningScreenHost.seenTheTutorials);
        // The edition decides the tutorial: number search opens the NumMatch one and any other
        // edition the shape-search one, so a row for a further tutorial needs a change here.
        var host = open(g, edition == NUMBERS ? new TutorialNumberSearchGameManager_3x3_2C_NumMatch() : new TutorialShapeSearchGameManager_IV(), phase);
        var display = shownPanel(host);
        var panel = display.find("Panel")!.rectTransform.screenRect;
        var layout = display.getComponent<RuleDisplayLayout>()!;
        var tag = layout.instructionLabel!;
        var sentence = layout.ruleLabel!;

        // The tag's words stand whole in their box: the box is as tall as their line.
        Assert.True(tag.preferredHeight <= tag.rectTransform.rect.height + 0.5f, $"{what}: the tag's line is {tag.preferredHeight:0} tall in a box of {tag.rectTransform.rect.height:0}");
        // The ink must stay 12 units clear of the left and right sides but may touch the top and
        // bottom: in a panel from x 0 to 300 it has to lie between 12 and 288.
        foreach (var (name, label) in new[] { ("tag", tag), ("sentence", sentence) })
        {
            var (ink, _) = drawn(g.host, label) ?? throw new InvalidOperationException($"{what}: the {name} is not drawn");
            Assert.True(ink.xMin >= panel.xMin + 12f && ink.xMax <= panel.xMax - 12f && ink.yMin >= panel.yMin && ink.yMax <= panel.yMax,
                $"{what}: the {name}'s ink {ink} keeps inside the panel {panel}, clear of its sides");
        }
        // Without a worded answer there is nothing more to compare, and wordAnswer would throw.
        if (!worded) return;
        // Cannot be null here, as the loop above has already found the sentence drawn.
        var (_, sentenceSize) = drawn(g.host, sentence)!.Value;
        var (_, wordSize) = drawn(g.host, wordAnswer(display)) ?? throw new InvalidOperationException($"{what}: the answer is not drawn");
        Assert.True(wordSize >= sentenceSize, $"{what}: the answer's letters at {wordSize:0.0} against the sentence's {sentenceSize:0.0}");
    }

    [Fact]
    public void the_order_tutorials_worded_answer_reads_at_least_at_its_sentences_size()
    {
        using var g = new OpeningScreenHost(SHAPES, beforeOpening: OpeningScreenHost.seenTheTutorials);
        var host = open(g, new TutorialShapeSearchGameManager_IV(), 5);
        // In phase 5 the texts come from a TutorialRuleDisplay, not from the RuleDisplayLayout
        // read in the test above.
        var panel = shownPanel(host).getComponentInChildren<TutorialRuleDisplay>()!;
        var (_, sentenceSize) = drawn(g.host, panel.ruleTextGUI!)!.Value;
        var (_, wordSize) = drawn(g.host, wordAnswer(panel.sceneObject)) ?? throw new InvalidOperationException("the answer is not drawn");
        Assert.True(wordSize >= sentenceSize, $"the answer's letters at {wordSize:0.0} against the sentence's {sentenceSize:0.0}");
    }

    [Fact]
    public void a_refused_swipes_reason_reads_at_the_help_lines_size_until_the_next_swipe()
    {
        using var g = new OpeningScreenHost(SHAPES, beforeOpening: OpeningScreenHost.seenTheTutorials);
        var host = open(g, new TutorialShapeSearchGameManager_II(), 4);
        var script = host.script!;
        // The grid must be taking swipes before one is sent in below.
        Assert.True(g.host.runUntil(() => script.acceptGridButtonsInput, 5f));
        var help = host.swipeOrUseGridButtonHelpTextGUI!;
        // Measured before the swipe, to have the size that the reason is held against.
        var (_, helpSize) = drawn(g.host, help) ?? throw new InvalidOperationException("the help line is not drawn");

        // A row the two-colour count refuses with a reason.
        var info = host.currentGridInfo!;
        // Being wrong is not enough: a row whose rule gives no reason is passed over, as there
        // would be no text to look for. The first fit ends both loops, the inner by break and the
        // outer by its condition.
        var rule = info.operatorCombination!;
        (int row, SwipeDirection direction, string reason)? refused = null;
        for (int r = 0; r < info.currentGridBlockInfoObjects!.GetLength(0) && refused is null; r++)
            foreach (var d in new[] { SwipeDirection.LEFT_TO_RIGHT, SwipeDirection.RIGHT_TO_LEFT })
                if (!rule.isMatchConditionAchieved(info.currentGridBlockInfoObjects, r, SwipeRowColumnInfoWrapper.NO_LINE, d) && TutorialNonMathGridGameManager.wrongAnswerReason(rule) is { } why)
                {
                    refused = (r, d, why);
                    break;
                }
        Assert.True(refused is not null, "the grid has a row refused with a reason");
        // Goes straight to the script, with no finger drag, so the test does not depend on where
        // the grid's blocks lie.
        script.receivedPlayerInput(refused!.Value.row, int.MinValue, refused.Value.direction, false);
        // Tags are dropped from both the reason and the labels, so the words match however they
        // are styled: "<b>No</b>" becomes "No".
        string plain(string rich) => System.Text.RegularExpressions.Regex.Replace(rich, "<[^>]*>", "");
        string reasonText = plain(refused.Value.reason);

        // The steps add up, so the reason is looked for 0.6, 3 and 6 seconds after the swipe.
        foreach (float after in new[] { 0.6f, 2.4f, 3f })
        {
            g.host.advance(after);
            var reasonLabel = g.host.findAll<Label>(includeInactive: false).FirstOrDefault(l => plain(l.text).Contains(reasonText));
            Assert.True(reasonLabel is not null, $"the reason is shown {after} s on");
            var (_, size) = drawn(g.host, reasonLabel!) ?? throw new InvalidOperationException("the reason is not drawn");
            // A tenth smaller is still accepted: against a help line at 40 the reason must reach
            // 36.
            Assert.True(size >= 0.9f * helpSize, $"the reason's letters at {size:0.0} against the help line's {helpSize:0.0}");
            Assert.Equal(TUTORIAL_PHASES.PHASE_4, script.currentPhase);
        }
    }
}
