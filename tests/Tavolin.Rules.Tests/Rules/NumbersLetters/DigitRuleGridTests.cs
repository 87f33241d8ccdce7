/*
 * Plays digit rules on 3x3 grids and reads the numbers back to check how many are of the counted
 * kind, how long they are and whether they repeat. The share test makes a new rule each round, so
 * that the rule's own choices vary, and collects the counts seen. The persistence test does the
 * reverse, keeping two rules over several grids to show that their parameters stay put. Parameters
 * are read only after a grid has been played.
 */
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Displays;
using Tavolin.Rules.Factory;
using Tavolin.Rules.NumbersLetters;
using static Tavolin.Tests.Rules.NumbersLetters.NumberLineOracle;
using static Tavolin.Tests.Rules.RuleRoundFixture;

namespace Tavolin.Tests.Rules.NumbersLetters;

/// <summary>What the digit rules put on a 3x3 grid: the shares of the counted kind and the shape of the numbers.</summary>
public sealed class DigitRuleGridTests : IDisposable
{
    private readonly RuleRoundFixture core = new(seed: 262);

    public void Dispose() => core.Dispose();

    private int[] play(OperatorCombination rule) =>
        cells(core.play(rule, 3)).Select(number).ToArray();

    /// <summary>Whether one number is of the rule's counted kind: a count of one for a colour holding it alone.</summary>
    private static Func<int, bool> counted(OperatorCombination rule) => n => meets(rule, null!, [n], 1);

    /// <summary>
    /// The two limits are shares of nine cells: 4 to 5 is as near to half as nine allows, and 3 to
    /// 6 leaves at least three cells for each kind. They also set how many different counts the
    /// test must see.
    /// </summary>
    public static TheoryData<string, int, int, int, bool> grids => new()
    {
        // identifier, fewest and most of the counted kind, digits of every number, numbers all different
        { "FIRST_DIGIT_EVEN_COUNT_MATCH_OPERATOR_COMBINATION_ID", 4, 5, 2, false },
        { "FIRST_DIGIT_ODD_COUNT_MATCH_OPERATOR_COMBINATION_ID", 4, 5, 2, false },
        { "FIRST_DIGIT_EXISTS_COUNT_MATCH_OPERATOR_COMBINATION_ID", 3, 6, 3, true },
        { "FIRST_DIGIT_NOT_EXISTS_COUNT_MATCH_OPERATOR_COMBINATION_ID", 3, 6, 3, true },
        { "LAST_DIGIT_EXISTS_COUNT_MATCH_OPERATOR_COMBINATION_ID", 3, 6, 3, true },
        { "LAST_DIGIT_NOT_EXISTS_COUNT_MATCH_OPERATOR_COMBINATION_ID", 3, 6, 3, true },
        { "FIRST_DIGIT_GREATER_THAN_COUNT_MATCH_OPERATOR_COMBINATION_ID", 4, 5, 2, false },
        { "FIRST_DIGIT_LESS_THAN_COUNT_MATCH_OPERATOR_COMBINATION_ID", 4, 5, 2, false },
        { "LAST_DIGIT_GREATER_THAN_COUNT_MATCH_OPERATOR_COMBINATION_ID", 4, 5, 2, false },
        { "LAST_DIGIT_LESS_THAN_COUNT_MATCH_OPERATOR_COMBINATION_ID", 4, 5, 2, false },
    };

    [Theory]
    [MemberData(nameof(grids))]
    public void a_3x3_grid_holds_the_counted_kinds_share_in_numbers_of_one_size(string id, int fewest, int most, int digits, bool distinct)
    {
        var seen = new HashSet<int>();
        for (int round = 0; round < 60; round++)
        {
            // Made anew in each round, since a rule kept over several grids would hold on to its
            // compare digit.
            var rule = OpComboInstanceUtil.instantiateOperatorCombinationUsingId(id, 2, 2, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, null)!;
            var numbers = play(rule);
            string shown = string.Join(",", numbers);
            // The oracle judges each number as if it stood alone in its colour, so this is the
            // count over the whole grid, whatever colours the cells have.
            int count = numbers.Count(counted(rule));
            seen.Add(count);
            Assert.InRange(count, fewest, most);
            Assert.All(numbers, n => Assert.Equal(digits, digitCount(n)));
            if (distinct) Assert.Equal(9, numbers.Distinct().Count());
            if (rule is FirstDigitGreaterThanNumberCountMatchOperatorCombination c)
            {
                // No number has the compare digit where the rule looks, and no last digit is 0.
                bool lastDigitRule = rule is LastDigitGreaterThanNumberCountMatchOperatorCombination;
                // The digit looked at depends on the rule: 47 shows 4 to a first-digit rule and 7
                // to a last-digit one. A number equal to the compare digit there would be neither
                // greater nor less.
                Assert.DoesNotContain(numbers, n => (lastDigitRule ? lastDigit(n) : firstDigit(n)) == c.numberToCompare);
                if (lastDigitRule) Assert.DoesNotContain(numbers, n => lastDigit(n) == 0);
            }
            // Zero cannot begin a number of several digits, so the selected digit starts at 1.
            if (rule is FirstDigitExistsCountMatchOperatorCombination e) Assert.InRange(e.selectedDigit, 1, 9);
        }
        // The counts were held within the limits above, so this many different ones means that
        // each was seen: for 3 to 6, that is 3, 4, 5 and 6. Fewer rounds would make it likelier
        // that a rare share is missed.
        Assert.Equal(most - fewest + 1, seen.Count);
    }

    [Fact]
    public void the_compare_digit_and_the_digit_count_stay_with_the_rule_across_grids()
    {
        var compare = (FirstDigitLessThanNumberCountMatchOperatorCombination)OpComboInstanceUtil.instantiateOperatorCombinationUsingId("FIRST_DIGIT_LESS_THAN_COUNT_MATCH_OPERATOR_COMBINATION_ID", 2, 2, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, null)!;
        var count = (DigitsCountOfNumberCountMatchOperatorCombination)OpComboInstanceUtil.instantiateOperatorCombinationUsingId("DIGITS_COUNT_NUMBER_COUNT_MATCH_OPERATOR_COMBINATION_ID", 2, 2, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, null)!;
        // The first grids are played before the parameters are read, so the values compared below
        // are those of rules already in play.
        play(compare);
        play(count);
        int c = compare.numberToCompare, n = count.numDigitsOfNumbersToMatch;
        Assert.InRange(c, 3, 7);
        Assert.InRange(n, 1, 3);
        for (int round = 0; round < 10; round++)
        {
            play(compare);
            play(count);
            Assert.Equal((c, n), (compare.numberToCompare, count.numDigitsOfNumbersToMatch));
            // The digit must stand between markup brackets as an element's whole content, so a 5
            // inside a longer text would not count.
            Assert.Contains($">{c}<", compare.getRuleText());
        }
    }

    [Fact]
    public void the_digit_count_rules_one_digit_blocks_show_the_selected_digit()
    {
        for (int round = 0; round < 40; round++)
        {
            var rule = (TotalDigitsCountMatchOperatorCombination)OpComboInstanceUtil.instantiateOperatorCombinationUsingId("TOTAL_DIGITS_COUNT_MATCH_OPERATOR_COMBINATION_ID", 2, 2, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, null)!;
            var numbers = play(rule);
            // The digit is taken from the source the rule actually used, which is why this follows
            // the play.
            int digit = ((Tavolin.Rules.Core.Numbers.DigitContainingNumberGenerator)rule.numberGeneratorInUse!).selectedDigit;
            // Holds for numbers of any length, while the next check narrows it for one-digit
            // numbers: with 7 selected, 17 and 70 may appear, but the only single digit is 7.
            Assert.All(numbers, x => Assert.True(occurrences(digit, x) >= 1, $"{x} holds {digit}"));
            Assert.All(numbers.Where(x => digitCount(x) == 1), x => Assert.Equal(digit, x));
        }
    }
}
