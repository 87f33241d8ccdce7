/*
 * Lays out one round for each of six rule families on the same screen and checks what is drawn
 * against the rule object behind it. The factory makes the rules in rounds, and the test feeds
 * them one by one to the screen, waits for the grid and saves a picture. It then compares the
 * sentence with sentenceOf and each result block with shownValue, and leaves the fills and the
 * right answer to the shared RuleRoundWindow helpers.
 */
using Tavolin.Grid.Model;
using Tavolin.Grid.View;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Displays;
using Tavolin.Rules.Core.Numbers;
using Tavolin.Rules.Factory;
using Tavolin.Rules.NumbersLetters;
using Tavolin.Worlds;

namespace Tavolin.WindowTests;

/// <summary>
/// One round of each family of the digit, parity-line, multiple, number-match and order rules, made
/// by the factory and laid out in a real window as a game shows them, saved as PNGs for a person to
/// judge; the sentence, the shown values, the result colours and the right answer are checked.
/// </summary>
public partial class DigitAndOrderRuleWindowTests(WindowFixture window, ITestOutputHelper output) : WindowTest(window, output)
{
    /// <summary>
    /// How far a sampled colour may stray from the expected one; a larger value would let similar
    /// colours pass for one another.
    /// </summary>
    private const int CHANNEL_TOLERANCE = 28;


    /// <summary>
    /// The styles count is passed to the factory twice, while the size and scheme are only carried
    /// along for the layout request. The null-forgiving mark does no check, so an id that yields no
    /// rule fails only where the rule is used.
    /// </summary>
    private static (string name, OperatorCombination rule, int size, GridStyleInfo scheme) round(string name, string id, OPERATOR_COMBINATION_ROW_COLUMN_TYPE restriction, int styles, int size, GridStyleInfo scheme) =>
        (name, OpComboInstanceUtil.instantiateOperatorCombinationUsingId(id, styles, styles, restriction, null)!, size, scheme);

    /// <summary>
    /// A family added here also needs a case in sentenceOf, whose default throws, and one in
    /// shownValue unless its blocks show the integer held by the result itself.
    /// </summary>
    private static IEnumerable<(string name, OperatorCombination rule, int size, GridStyleInfo scheme)> rounds() =>
    [
        round("first-digit-exists-3x3", RuleIdentifiers.FIRST_DIGIT_EXISTS_COUNT_MATCH_OPERATOR_COMBINATION_ID, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, 2, 3, WorldGridStylesUtil.getGridStyleInfo_Option10_StandardColors()),
        round("specific-digit-3x3-column-only", RuleIdentifiers.DIGIT_COUNT_MATCH_OPERATOR_COMBINATION_ID, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.COLUMN_ONLY, 2, 3, WorldGridStylesUtil.getGridStyleInfo_Option8()),
        round("odd-even-line-4x4-row-only", RuleIdentifiers.ODD_EVEN_NUMBER_MATCH_OPERATOR_COMBINATION_ID, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY, 2, 4, WorldGridStylesUtil.getGridStyleInfo_Option10_StandardColors()),
        round("multiples-3x3", RuleIdentifiers.MULTIPLES_NUMBER_MATCH_OPERATOR_COMBINATION_ID, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, 2, 3, WorldGridStylesUtil.getGridStyleInfo_Option10_StandardColors()),
        round("number-match-4x4", RuleIdentifiers.NUMBER_MATCH_OPERATOR_COMBINATION_ID, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, 3, 4, WorldGridStylesUtil.getGridStyleInfo_Option10_StandardColors()),
        round("first-digit-order-3x3", RuleIdentifiers.FIRST_DIGIT_ASC_DESC_NUMBERS_MATCH_OPERATOR_COMBINATION_ID, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, 2, 3, WorldGridStylesUtil.getGridStyleInfo_Option10_StandardColors()),
    ];

    /// <summary>The sentence after the opening line, with the rule's own number where it has one.</summary>
    private static string sentenceOf(OperatorCombination rule) => rule switch
    {
        FirstDigitExistsCountMatchOperatorCombination r => $"Count of Numbers with First Digit as {r.selectedDigit}",
        SpecificDigitCountMatchOperatorCombination r => $"Count of Digit {r.selectedDigit} in all Numbers",
        OddEvenNumbersMatchOperatorCombination => "Numbers are all",
        MultiplesNumberMatchOperatorCombination => "Numbers are all Multiples of",
        NumberMatchOperatorCombination => "Contains Blocks with the Below Specific Numbers",
        FirstDigitAscDescNumbersMatchOperatorCombination => "Order of First Digits of Numbers",
        _ => throw new ArgumentException(rule.GetType().Name),
    };

    /// <summary>The number each result block shows: m for the multiples, the colour's target for the number match, else the result itself.</summary>
    private static int shownValue(OperatorCombination rule, ResultGridBlockInfo expected) => rule switch
    {
        MultiplesNumberMatchOperatorCombination m => ((IMultipleNumberGenerator)m.numberGeneratorInUse!).getMultipleNumber(),
        NumberMatchOperatorCombination n => n.numbersToMatchInfo[expected.gridStyle!],
        _ => ((NumericIntGridBlockContentInfo)expected.gridBlockContentInfo!).gridContentNumber,
    };

    [Fact]
    public void a_round_of_each_family_shows_its_sentence_values_and_colours() => _window.run(w =>
    {
        var screen = RuleRoundWindow.openRoundScreen(w, 20261226);

        var colours = new ColourExpectation(CHANNEL_TOLERANCE);
        foreach (var (name, rule, size, scheme) in rounds())
        {
            screen.layOutRound(RuleRoundWindow.request(rule, size, scheme));
            // The grid appears over later frames, so the sentence and blocks are read only after
            // the screen reports ready and 45 more frames have run.
            Assert.True(w.runUntil(() => screen.ready, 240), $"{name}: the grid did not finish appearing");
            w.frames(45);
            _output.WriteLine($"{name}: {w.save($"tavolin-number-rule-{name}.png")}");

            // The label's text carries tags, which are stripped before comparing; only the words
            // and the rule's own number count.
            Assert.Equal(sentenceOf(rule), RuleRoundWindow.TagRegex().Replace(RuleRoundWindow.shownText(screen).ruleDisplayTextGUI!.text, "").Trim());

            var expected = rule.gridBlockInfoWrapper!.resultGridBlockInfoObjects!;
            // Searching under the rule display keeps the blocks of the playing grid out of the
            // count.
            var shown = screen.ruleDisplay!.getComponentsInChildren<GridBlock>();
            // Expected and shown blocks are paired by index below, so unequal counts would leave
            // blocks unchecked or run past the end.
            Assert.Equal(expected.Count, shown.Length);
            RuleRoundWindow.expectResultFills(w, name, shown, expected, colours, i =>
            {
                Assert.Equal(expected[i].gridStyle, shown[i].gridBlockInfo!.gridStyle);
                // The expected number depends on the rule: if a multiples rule uses 3, each of its
                // result blocks must show 3, whatever its own content holds.
                Assert.Equal(shownValue(rule, expected[i]), ((NumericIntGridBlockContentInfo)shown[i].gridBlockInfo!.gridBlockContentInfo!).gridContentNumber);
            });
            RuleRoundWindow.assertRightAnswer(rule, screen, name);
        }
        // Colour mismatches are gathered over all the rounds and judged only here, so a wrong fill
        // in one round does not keep the later rounds from being drawn. A wrong sentence or value
        // stops the test at once.
        colours.assertNone();
    });
}
