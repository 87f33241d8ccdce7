/*
 * Takes three factory-made word and letter rounds through one window screen and checks what the
 * player would see. The test opens the screen once with a fixed seed, then for each case builds
 * the round, lays it out, waits for the grid, saves an image and compares sentence, result blocks
 * and right answer with the rule held by that same round. Colour misses are gathered across the
 * rounds and asserted only at the end, while the other checks stop the test at once.
 */
using Tavolin.Grid.Model;
using Tavolin.Grid.View;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Displays;
using Tavolin.Rules.Factory;
using Tavolin.Worlds;

namespace Tavolin.WindowTests;

/// <summary>
/// A letter-count round, a word-property round and an order round made by the factory and laid out
/// in a real window as a game shows them, each saved as a PNG for a person to judge, with the
/// sentence, the result blocks' colours and the round's right answer checked.
/// </summary>
public partial class LetterRuleWindowTests(WindowFixture window, ITestOutputHelper output) : WindowTest(window, output)
{
    /// <summary>
    /// Largest difference allowed in each colour channel, ends included: a wanted red of 200
    /// accepts 172 to 228.
    /// </summary>
    private const int CHANNEL_TOLERANCE = 28;


    private static GridCreationInfo round(string id, OPERATOR_COMBINATION_ROW_COLUMN_TYPE restriction, int size, GridStyleInfo scheme) =>
        RuleRoundWindow.request(id, restriction, 2, size, scheme);

    /// <summary>
    /// Each request is a delegate, so its rule is made only when the loop calls it, after the
    /// screen was opened with the seed. In the sentence, "|" parts the swipe instruction from the
    /// rule text.
    /// </summary>
    private static IEnumerable<(string name, Func<GridCreationInfo> request, string sentence)> rounds() => new (string, Func<GridCreationInfo>, string)[]
    {
        ("vowel-count-3x3", () => round(RuleIdentifiers.VOWEL_COUNT_MATCH_OPERATOR_COMBINATION_ID, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, 3, WorldGridStylesUtil.getGridStyleInfo_Option10_StandardColors()),
            "(SWIPE ROW or COLUMN)|Total count of Vowels (a, e, i, o, u)"),
        ("palindrome-count-3x3-column-only", () => round(RuleIdentifiers.PALINDROME_COUNT_MATCH_OPERATOR_COMBINATION_ID, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.COLUMN_ONLY, 3, WorldGridStylesUtil.getGridStyleInfo_Option8()),
            "(SWIPE COLUMN ONLY)|Total count of Palindromes"),
        ("letter-order-3x3", () => round(RuleIdentifiers.ALPHA_REVERSE_ORDER_WORD_MATCH_OPERATOR_COMBINATION_ID, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, 3, WorldGridStylesUtil.getGridStyleInfo_Option10_StandardColors()),
            "(SWIPE ROW or COLUMN)|Order of Letters"),
    };

    [Fact]
    public void a_letter_count_a_word_property_and_an_order_round_show_their_sentence_and_results() => _window.run(w =>
    {
        var screen = RuleRoundWindow.openRoundScreen(w, 20261227);

        var colours = new ColourExpectation(CHANNEL_TOLERANCE);
        foreach (var (name, request, sentence) in rounds())
        {
            var info = request();
            screen.layOutRound(info);
            // Nothing below is valid until the grid is ready; the wait gives up after 240 frames
            // and names the round.
            Assert.True(w.runUntil(() => screen.ready, 240), $"{name}: the grid did not finish appearing");
            w.frames(45);
            _output.WriteLine($"{name}: {w.save($"tavolin-letter-rule-{name}.png")}");

            var rule = info.operatorCombination!;
            Assert.Equal(sentence, RuleRoundWindow.shownSentence(screen));

            var expected = rule.gridBlockInfoWrapper!.resultGridBlockInfoObjects!;
            var shown = screen.ruleDisplay!.getComponentsInChildren<GridBlock>();
            // The counts must agree first, because the callback below pairs shown and expected
            // blocks by index.
            Assert.Equal(expected.Count, shown.Length);
            RuleRoundWindow.expectResultFills(w, name, shown, expected, colours, i => Assert.Same(expected[i], shown[i].gridBlockInfo));
            RuleRoundWindow.assertRightAnswer(rule, screen, name);
        }
        colours.assertNone();
    });
}
