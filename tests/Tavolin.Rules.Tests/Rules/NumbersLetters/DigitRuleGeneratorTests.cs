/*
 * Compares number sources that serve digit rules from filed lists with the plain source and with a
 * brute-force count over the whole range. The expected candidates are worked out by walking the
 * numbers, so neither source is its own judge. Further tests cover first and last digits, the
 * independence of the sources handed out for the same digit and range, and the swap of a plain
 * source for a filed one while a rule generates its grid.
 */
using Tavolin.Rules.Core.Numbers;
using Tavolin.Rules.NumbersLetters;
using static Tavolin.Tests.Rules.NumbersLetters.NumberLineOracle;

namespace Tavolin.Tests.Rules.NumbersLetters;

/// <summary>The digit rules' filed sources draw what the plain digit source draws, from the same candidates.</summary>
public sealed class DigitRuleGeneratorTests : IDisposable
{
    private readonly RuleRoundFixture core = new(seed: 2626);

    public void Dispose() => core.Dispose();

    /// <summary>
    /// The row 0, 2, 2 has no candidates, since no two-digit number is written with two zeros, and
    /// so reaches the null case. The row 9, 2, 2 leaves only 99, and 4, 4, 3 leaves 36 numbers: 35
    /// with exactly three fours, and 4444.
    /// </summary>
    public static TheoryData<int, int, int> draws => new()
    {
        // digit, digits of the number, times the digit occurs (3: three or more, −1: at least once)
        { 0, 2, 1 }, { 0, 2, 2 }, { 0, 3, 2 }, { 7, 1, -1 }, { 7, 3, -1 }, { 4, 4, 3 }, { 4, 4, 0 }, { 9, 2, 2 },
    };

    [Theory]
    [MemberData(nameof(draws))]
    public void a_filed_draw_takes_its_candidates_from_the_same_list_as_the_plain_source(int digit, int digits, int times)
    {
        var plain = new DigitContainingNumberGenerator(digit, 0, 10000, 0);
        var filed = DigitRuleGenerators.create(digit, 0, 10000);
        var candidates = new HashSet<int>();
        for (int n = 0; n <= 10000; n++)
        {
            int k = occurrences(digit, n);
            // A negative count means at least one occurrence and three means three or more; 0, 1
            // and 2 are exact.
            if (digitCount(n) == digits && (times < 0 ? k >= 1 : times >= 3 ? k >= 3 : k == times)) candidates.Add(n);
        }
        Assert.Equal(candidates.Count == 0, plain.getDigitContainingNumbersWithNumDigits(1, digits, times) is null);
        var drawn = new HashSet<int>();
        for (int i = 0; i < 300; i++)
        {
            var one = filed.getDigitContainingNumbersWithNumDigits(1, digits, times);
            // With no candidates one null answer settles the case, and returning here also keeps
            // the later request from asking for zero numbers.
            if (candidates.Count == 0) { Assert.Null(one); return; }
            drawn.Add(Assert.Single(one!));
        }
        // The first argument is the allowed superset. The draws must stay inside the candidates
        // but need not reach all of them.
        Assert.Subset(candidates, drawn);
        // Several numbers at once come without repeats while candidates last.
        var many = filed.getDigitContainingNumbersWithNumDigits(Math.Min(5, candidates.Count), digits, times)!;
        Assert.Equal(many.Length, many.Distinct().Count());
    }

    [Fact]
    public void the_first_and_last_digit_files_hold_numbers_of_the_asked_size_beginning_or_ending_with_the_digit()
    {
        var filed = DigitRuleGenerators.create(3, 0, 1000);
        for (int i = 0; i < 100; i++)
        {
            Assert.Equal(3, firstDigit(filed.getFirstDigitContainingNumbersWithNumDigits(1, 3)![0]));
            Assert.NotEqual(3, firstDigit(filed.getNonFirstDigitContainingNumbersWithNumDigits(1, 3)![0]));
            Assert.Equal(3, lastDigit(filed.getLastDigitContainingNumbersWithNumDigits(1, 2)![0]));
            Assert.NotEqual(3, lastDigit(filed.getNonLastDigitContainingNumbersWithNumDigits(1, 3)![0]));
        }
        // The range ends at 1000, so no five-digit number exists and the answer is null, not an
        // empty array.
        Assert.Null(filed.getFirstDigitContainingNumbersWithNumDigits(1, 5));
    }

    [Fact]
    public void each_rule_gets_its_own_copy_so_a_change_to_one_leaves_the_next_alone()
    {
        var first = DigitRuleGenerators.create(6, 0, 1000);
        first.repeatProbability = 90;
        first.maxNumber = 50;
        var second = DigitRuleGenerators.create(6, 0, 1000);
        Assert.Equal((0, 1000, 0), (second.minNumber, second.maxNumber, second.repeatProbability));
        Assert.Equal(3, digitCount(second.getFirstDigitContainingNumbersWithNumDigits(1, 3)![0]));
        // The lowered maximum takes effect on a source already created: nothing up to 50 has three
        // digits, so the draw gives null.
        Assert.Null(first.getFirstDigitContainingNumbersWithNumDigits(1, 3));
    }

    [Fact]
    public void a_worlds_plain_digit_source_is_served_by_a_filed_twin_with_its_digit_range_and_repeats()
    {
        var world = new DigitContainingNumberGenerator(8, 0, 10000, 0);
        var record = new Tavolin.Rules.Core.NumGeneratorOpComboCreationAdditionalInfo { numberGenerator = world };
        var rule = (SpecificDigitCountMatchOperatorCombination)Tavolin.Rules.Factory.OpComboInstanceUtil.instantiateOperatorCombinationUsingId(
            SpecificDigitCountMatchOperatorCombination.DIGIT_COUNT_MATCH_OPERATOR_COMBINATION_ID, 2, 2, Tavolin.Rules.Core.Displays.OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, record)!;
        rule.generateGridBlockInfoObjects(3, 3, core.standardScheme());

        // Read after generation, because the source in use is what the rule settled on for that
        // grid. IsType wants the exact class, so the plain source passed in would not do.
        var served = Assert.IsType<IndexedDigitContainingNumberGenerator>(rule.numberGeneratorInUse);
        Assert.Equal((8, 0, 10000, 0), (served.selectedDigit, served.minNumber, served.maxNumber, served.repeatProbability));
        Assert.Equal(8, rule.selectedDigit);
    }
}
