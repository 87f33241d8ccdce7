/*
 * Builds rules through the factory, plays them on small grids and checks which numbers come out
 * and which number source the rule ended up using. A test goes from make to play and then looks at
 * the rule: its source, selected digit and correct line are read after play, once the grid exists.
 * A source can reach the rule inside the creation record or as the level's generator, and there
 * are tests for both ways. Where chance matters, a test repeats over many rounds with a new rule
 * each time.
 */
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Displays;
using Tavolin.Rules.Core.Numbers;
using Tavolin.Rules.Core.Operators;
using Tavolin.Rules.Factory;
using Tavolin.Rules.NumbersLetters;
using Tavolin.Tests.Foundation;
using static Tavolin.Tests.Rules.NumbersLetters.NumberLineOracle;
using static Tavolin.Tests.Rules.RuleRoundFixture;

namespace Tavolin.Tests.Rules.NumbersLetters;

/// <summary>The grids the number rules could not make, or made wrongly, and what they make now.</summary>
public sealed class NumberRuleFaultTests : IDisposable
{
    private readonly RuleRoundFixture core = new(seed: 2604);

    public void Dispose() => core.Dispose();

    /// <summary>
    /// The cast ties the identifier to the class the test expects: another rule class throws here.
    /// A null from the factory passes both the cast and the null-forgiving mark, and fails only at
    /// first use.
    /// </summary>
    private T make<T>(string id, OPERATOR_COMBINATION_ROW_COLUMN_TYPE restriction = OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, OpComboCreationAdditionalInfo? record = null) where T : OperatorCombination =>
        (T)OpComboInstanceUtil.instantiateOperatorCombinationUsingId(id, 2, 2, restriction, record)!;

    private GridBlockUIContentInfoHolder[,] play(OperatorCombination rule, int rows, int columns, PossibleNumberGenerator? levelGenerator = null) =>
        core.play(rule, rows, columns, levelGenerator);

    /// <summary>
    /// Enumerating a two-dimensional array goes row by row, so the numbers come out flat and
    /// without their positions; use lineOf where order along a swipe matters.
    /// </summary>
    private static int[] numbers(GridBlockUIContentInfoHolder[,] grid) => grid.Cast<GridBlockUIContentInfoHolder>().Select(number).ToArray();

    [Theory]
    [InlineData(2, 2)]
    [InlineData(2, 3)]
    [InlineData(3, 3)]
    public void the_specific_digit_rule_draws_from_its_own_source_over_0_to_10000_and_shows_four_base_numbers(int rows, int columns)
    {
        for (int round = 0; round < 40; round++)
        {
            var rule = make<SpecificDigitCountMatchOperatorCombination>(SpecificDigitCountMatchOperatorCombination.DIGIT_COUNT_MATCH_OPERATOR_COMBINATION_ID);
            var grid = play(rule, rows, columns);
            var source = Assert.IsAssignableFrom<DigitContainingNumberGenerator>(rule.numberGeneratorInUse);
            Assert.Equal((0, 10000), (source.minNumber, source.maxNumber));
            var shown = numbers(grid);
            Assert.DoesNotContain(int.MinValue, shown);
            Assert.True(shown.Distinct().Count() <= SpecificDigitCountMatchOperatorCombination.BASE_NUMBER_COUNT, $"{string.Join(",", shown)} copies four base numbers");
            // The source's range also holds one-digit numbers and the five-digit 10000, so this
            // checks that the rule narrows the draw to 10 through 9999.
            Assert.All(shown, n => Assert.InRange(digitCount(n), 2, 4));
        }
    }

    [Fact]
    public void a_digit_source_without_the_sizes_asked_for_gives_way_to_the_rules_own_with_one_log_line()
    {
        // Only four-digit numbers: no two- or three-digit base number can be drawn from it.
        var narrow = new DigitContainingNumberGenerator(5, 1000, 9999, 0);
        var record = new NumGeneratorOpComboCreationAdditionalInfo { numberGenerator = narrow };
        // Capture starts before the rule is made, so the message is counted whether it is logged
        // at creation or while the grid is filled.
        using var log = new LogCapture();
        var rule = make<SpecificDigitCountMatchOperatorCombination>(SpecificDigitCountMatchOperatorCombination.DIGIT_COUNT_MATCH_OPERATOR_COMBINATION_ID, record: record);
        var grid = play(rule, 3, 3);

        Assert.DoesNotContain(int.MinValue, numbers(grid));
        Assert.NotSame(narrow, rule.numberGeneratorInUse);
        Assert.Equal(1, log.countContaining("the rule's own digit source is used"));
        // The replacement source may bring a different digit, so the sentence must name the digit
        // the rule holds now, not the one from the record.
        Assert.Contains(rule.selectedDigit.ToString(), rule.getRuleText());
    }

    [Fact]
    public void an_existence_rule_handed_a_source_whose_digit_starts_no_three_digit_number_uses_its_own()
    {
        // Digit 0 begins no three-digit number.
        var record = new NumGeneratorOpComboCreationAdditionalInfo { numberGenerator = new DigitContainingNumberGenerator(0, 0, 1000, 0) };
        using var log = new LogCapture();
        var rule = make<FirstDigitExistsCountMatchOperatorCombination>(FirstDigitExistsCountMatchOperatorCombination.FIRST_DIGIT_EXISTS_COUNT_MATCH_OPERATOR_COMBINATION_ID, record: record);
        var grid = play(rule, 3, 3);

        Assert.All(numbers(grid), n => Assert.Equal(3, digitCount(n)));
        Assert.InRange(rule.selectedDigit, 1, 9);
        Assert.Equal(1, log.countContaining("the rule's own digit source is used"));
    }

    [Theory]
    [InlineData(OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN)]
    [InlineData(OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY)]
    public void a_small_first_digit_order_grid_has_distinct_first_digits_and_each_line_reads_in_order_one_way(OPERATOR_COMBINATION_ROW_COLUMN_TYPE restriction)
    {
        for (int round = 0; round < 40; round++)
        {
            var rule = make<FirstDigitAscDescNumbersMatchOperatorCombination>(FirstDigitAscDescNumbersMatchOperatorCombination.FIRST_DIGIT_ASC_DESC_NUMBERS_MATCH_OPERATOR_COMBINATION_ID, restriction);
            var grid = play(rule, 2, 2);
            var firstDigits = numbers(grid).Select(firstDigit).ToArray();
            // Four cells with four different first digits leave no ties, so each line of two rises
            // one way and falls the other. A row of 31 and 52 reads 3, 5 from the left and 5, 3
            // from the right.
            Assert.Equal(4, firstDigits.Distinct().Count());

            // The one result block carries the wanted order as its enum value, not a number from
            // the grid.
            var expected = Assert.Single(rule.gridBlockInfoWrapper!.resultGridBlockInfoObjects!);
            Assert.InRange(((NumericIntGridBlockContentInfo)expected.gridBlockContentInfo!).gridContentNumber, (int)NUMBERS_ORDER.ASCENDING, (int)NUMBERS_ORDER.DESCENDING);
            // A 2x2 grid has two rows and two columns. With either allowed, four lines give four
            // accepted swipes; with rows only, the two rows give two and column swipes must be
            // refused.
            int accepted = allSwipes(grid).Count(s => rule.isMatchConditionAchieved(grid, s.row, s.column, s.direction));
            // Each allowed line is accepted in exactly one of its two directions.
            Assert.Equal(restriction == OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY ? 2 : 4, accepted);
        }
    }

    [Fact]
    public void the_number_match_rule_without_any_source_fills_the_grid_from_the_levels_general_source()
    {
        var rule = make<NumberMatchOperatorCombination>(NumberMatchOperatorCombination.NUMBER_MATCH_OPERATOR_COMBINATION_ID);
        var grid = play(rule, 4, 4, levelGenerator: null);

        Assert.IsType<GeneralNumberGenerator>(rule.numberGeneratorInUse);
        Assert.All(numbers(grid), n => Assert.InRange(n, 1, 5));
        // Each colour's target must sit on the correct line in a block of that same colour; the
        // number or the colour alone is not enough.
        foreach (var (style, target) in rule.numbersToMatchInfo)
            Assert.Contains(lineOf(grid, rule.gridBlockInfoWrapper!.correctRowColumnInfo!.correctRowNum, rule.gridBlockInfoWrapper.correctRowColumnInfo.correctColNum, rule.gridBlockInfoWrapper.correctRowColumnInfo.correctSwipeDirection),
                c => Equals(c.gridStyle, style) && number(c) == target);
    }

    [Fact]
    public void the_number_match_rule_draws_without_repeats_from_a_copy_and_leaves_the_levels_source_as_it_was()
    {
        var level = new GeneralNumberGenerator(1, 99, 50);
        var rule = make<NumberMatchOperatorCombination>(NumberMatchOperatorCombination.NUMBER_MATCH_OPERATOR_COMBINATION_ID);
        var grid = play(rule, 4, 4, level);

        Assert.Equal(16, numbers(grid).Distinct().Count());
        // A level's source can serve other rules, so the rule may change the repeat setting on its
        // copy alone; a write to this object would show here.
        Assert.Equal(50, level.repeatProbability);
    }

    [Fact]
    public void the_order_rule_draws_its_line_from_a_copy_and_leaves_the_records_source_as_it_was()
    {
        // One source is handed to twenty rules in turn, so a change made to it in one round would
        // carry into the next and show in the final check.
        var shared = new GeneralNumberGenerator(1, 6, 80);
        var record = new NumGeneratorOpComboCreationAdditionalInfo { numberGenerator = shared };
        for (int round = 0; round < 20; round++)
        {
            var rule = make<AscDescNumbersMatchOperatorCombination>(AscDescNumbersMatchOperatorCombination.ASC_DESC_NUMBERS_MATCH_OPERATOR_COMBINATION_ID, record: record);
            var grid = play(rule, 3, 3);
            var correct = rule.gridBlockInfoWrapper!.correctRowColumnInfo!;
            var line = lineOf(grid, correct.correctRowNum, correct.correctColNum, correct.correctSwipeDirection).Select(number).ToArray();
            Assert.Equal(3, line.Distinct().Count());
            Assert.All(numbers(grid), n => Assert.Contains(n, line));
        }
        Assert.Equal(80, shared.repeatProbability);
    }

    [Fact]
    public void a_levels_odd_even_source_fitted_to_a_number_match_rule_asks_for_both_kinds()
    {
        var rule = make<NumberMatchOperatorCombination>(NumberMatchOperatorCombination.NUMBER_MATCH_OPERATOR_COMBINATION_ID);
        var source = new OddEvenNumberGenerator(1, 10, 10, NUMBER_TYPE.ODD);
        // fitToRule changes the passed source in place and must run before play, which is handed
        // the same object.
        Tavolin.Worlds.NumberGeneratorGridCreationCombinationsDecider.fitToRule(3, rule, source);
        Assert.Equal(NUMBER_TYPE.MIXED_ODD_EVEN, source.oddEvenNumberTypePreffered);

        var grid = play(rule, 4, 4, source);
        Assert.Contains(numbers(grid), n => n % 2 == 0);
        // Comparing the remainder with 1 works because the range starts at 1; a negative odd
        // number would give -1.
        Assert.Contains(numbers(grid), n => n % 2 == 1);
    }
}
