/*
 * Takes a count round, a whole-grid round and a result round through one seeded window screen and
 * checks each against the rule it was built from. Unlike a request by identifier, each case first
 * makes its operator combination through the factory utility and then wraps it in a grid request
 * of a given size and style. The loop lays the round out, waits for it, saves an image and checks
 * sentence, result blocks and right answer; colour misses wait for the final assertion.
 */
using Tavolin.Grid.Model;
using Tavolin.Grid.View;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Displays;
using Tavolin.Rules.Factory;
using Tavolin.Rules.NumbersLetters;
using Tavolin.Worlds;

namespace Tavolin.WindowTests;

/// <summary>
/// A count round, a whole-grid round and a result round made by the factory and laid out in a real
/// window as a game shows them, each saved as a PNG for a person to judge, with the sentence, the
/// result blocks' colours and the round's right answer checked.
/// </summary>
public partial class NumberRuleWindowTests(WindowFixture window, ITestOutputHelper output) : WindowTest(window, output)
{
    /// <summary>
    /// Allowed difference per colour channel, ends included: a wanted value of 100 passes from 72
    /// to 128.
    /// </summary>
    private const int CHANNEL_TOLERANCE = 28;


    private static GridCreationInfo round(OperatorCombination? rule, int size, GridStyleInfo scheme) => RuleRoundWindow.request(rule, size, scheme);

    /// <summary>
    /// The rule is made inside the delegate, so nothing is drawn from the factory until the loop
    /// reaches that case. The text before "|" is the swipe instruction and must match the
    /// restriction passed in the same entry.
    /// </summary>
    private static IEnumerable<(string name, Func<GridCreationInfo> request, string sentence)> rounds() => new (string, Func<GridCreationInfo>, string)[]
    {
        ("even-count-3x3-row-only", () => round(OpComboInstanceUtil.instantiateOperatorCombinationUsingId(RuleIdentifiers.EVEN_COUNT_MATCH_OPERATOR_COMBINATION_ID, 2, 2, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY, null), 3, WorldGridStylesUtil.getGridStyleInfo_Option8()),
            "(SWIPE ROW ONLY)|Count of Blocks with Even Numbers"),
        ("min-max-whole-grid-4x4", () => round(OpComboInstanceUtil.instantiateOperatorCombinationUsingId(RuleIdentifiers.MIN_MAX_NUMBER_MATCH_WHOLE_GRID_OPERATOR_COMBINATION_ID, 3, 3, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, null), 4, WorldGridStylesUtil.getGridStyleInfo_Option10_StandardColors()),
            "(SWIPE ROW or COLUMN)|Contains the Blocks with the Maximum as well as the Minimum Number in the whole Grid"),
        ("result-3x3", () => round(OpComboInstanceUtil.getStandardOperatorCombination(3, 3, null, false, false), 3, WorldGridStylesUtil.getGridStyleInfo_Option10_StandardColors()),
            "(SWIPE ROW or COLUMN)|The Mathematical Result is"),
    };

    [Fact]
    public void a_count_a_whole_grid_and_a_result_round_show_their_sentence_and_results() => _window.run(w =>
    {
        var screen = RuleRoundWindow.openRoundScreen(w, 20261227);

        var colours = new ColourExpectation(CHANNEL_TOLERANCE);
        foreach (var (name, request, sentence) in rounds())
        {
            var info = request();
            screen.layOutRound(info);
            // Runs at most 240 frames and stops as soon as the grid is ready; the 45 frames after
            // it let the picture settle before the save.
            Assert.True(w.runUntil(() => screen.ready, 240), $"{name}: the grid did not finish appearing");
            w.frames(45);
            _output.WriteLine($"{name}: {w.save($"tavolin-number-rule-{name}.png")}");

            var rule = info.operatorCombination!;
            Assert.Equal(sentence, RuleRoundWindow.shownSentence(screen));

            var expected = rule.gridBlockInfoWrapper!.resultGridBlockInfoObjects!;
            // For a whole-grid rule this array must be empty even though the rule may hold result
            // blocks, so its length can differ from that of the expected list.
            var shown = screen.ruleDisplay!.getComponentsInChildren<GridBlock>();
            // The whole-grid rules show their sentence alone.
            Assert.Equal(rule is MinNumberMatchWholeGridOperatorCombination ? 0 : expected.Count, shown.Length);
            RuleRoundWindow.expectResultFills(w, name, shown, expected, colours, i => Assert.Same(expected[i], shown[i].gridBlockInfo));
            RuleRoundWindow.assertRightAnswer(rule, screen, name);
        }
        // Reports the colour misses of all three rounds together.
        colours.assertNone();
    });
}
