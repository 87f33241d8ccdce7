/*
 * Plays rounds of factory-made rules and checks the finished grids against rules of arithmetic
 * worked out anew in the test. The first half covers the rules that look for the smallest or
 * largest number of the whole grid, the second the rule that shows the result of a calculation
 * along a line. In both, f.play builds the grid and the round's correct line and results are then
 * read from the rule's gridBlockInfoWrapper, so play must come first. Rounds are random, so tests
 * repeat them in loops to meet rows, columns and colour mixes. The helpers make, number, cells and
 * lineOf come from RuleRoundFixture through the static using.
 */
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Displays;
using Tavolin.Rules.Core.Numbers;
using Tavolin.Rules.Core.Operators;
using Tavolin.Rules.Factory;
using Tavolin.Rules.NumbersLetters;
using static Tavolin.Tests.Rules.RuleRoundFixture;

namespace Tavolin.Tests.Rules.NumbersLetters;

/// <summary>Rounds of the whole-grid minimum and maximum rules and of the result rule.</summary>
public sealed class WholeGridAndResultRuleTests : IDisposable
{
    /// <summary>
    /// The fixed seed lets a failing round be played again with the same numbers.
    /// </summary>
    private readonly RuleRoundFixture f = new(seed: 121);

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Scans row by row and returns the first match, so the answer is only unambiguous when the
    /// value occurs once; the whole-grid test checks that its numbers are distinct before relying
    /// on this.
    /// </summary>
    private static (int row, int column) cellOf(GridBlockUIContentInfoHolder[,] grid, int value)
    {
        for (int r = 0; r < grid.GetLength(0); r++)
            for (int c = 0; c < grid.GetLength(1); c++)
                if (number(grid[r, c]) == value) return (r, c);
        throw new InvalidOperationException(value + " is on the grid");
    }

    /// <summary>
    /// Evaluates a single line of the grid, where the caller passes int.MinValue for the axis not
    /// in use. Exactly one result is expected, as these rules use one style, and its number is the
    /// status cast to an int.
    /// </summary>
    private static MIN_MAX_STATUS statusOf(OperatorCombination rule, GridBlockUIContentInfoHolder[,] grid, int row, int column, SwipeDirection direction)
    {
        var results = rule.getResultsSeparatedByStyle(grid, row, column, direction, true);
        return (MIN_MAX_STATUS)((NumericIntGridBlockContentInfo)Assert.Single(results).gridBlockContentInfo!).gridContentNumber;
    }

    public static TheoryData<string, int> wholeGridRounds => new()
    {
        { "MIN_NUMBER_MATCH_WHOLE_GRID_OPERATOR_COMBINATION_ID", 2 },
        { "MIN_NUMBER_MATCH_WHOLE_GRID_OPERATOR_COMBINATION_ID", 4 },
        { "MAX_NUMBER_MATCH_WHOLE_GRID_OPERATOR_COMBINATION_ID", 3 },
        { "MIN_MAX_NUMBER_MATCH_WHOLE_GRID_OPERATOR_COMBINATION_ID", 2 },
        { "MIN_MAX_NUMBER_MATCH_WHOLE_GRID_OPERATOR_COMBINATION_ID", 4 },
    };

    [Theory]
    [MemberData(nameof(wholeGridRounds))]
    public void a_whole_grid_round_places_the_extremes_as_its_rule_asks(string id, int size)
    {
        // Whatever counts the creator asks for, one colour and one result.
        var rule = make(id, styles: 3, resultStyles: 3);
        // A single round shows just one placement and one correct line; thirty give both rows and
        // columns a chance to come up.
        for (int round = 0; round < 30; round++)
        {
            var grid = f.play(rule, size);
            // Distinct numbers guarantee one cell for the minimum and one for the maximum, which
            // the position checks below depend on. The accepted range runs from 300 to 914.
            var numbers = cells(grid).Select(number).ToList();
            Assert.Equal(numbers.Count, numbers.Distinct().Count());
            Assert.All(numbers, n => Assert.InRange(n, 300, 899 + 15));
            Assert.Single(cells(grid).Select(c => c.gridStyle!.styleId).Distinct());

            var min = cellOf(grid, numbers.Min());
            var max = cellOf(grid, numbers.Max());
            var line = rule.gridBlockInfoWrapper!.correctRowColumnInfo!;
            // The unused axis of the correct line is negative, so a row number of 0 or more marks
            // a row.
            bool isRow = line.correctRowNum >= 0;
            var result = Assert.Single(rule.gridBlockInfoWrapper.resultGridBlockInfoObjects!);
            var shown = (MIN_MAX_STATUS)((NumericIntGridBlockContentInfo)result.gridBlockContentInfo!).gridContentNumber;

            if (rule is MinMaxNumberMatchWholeGridOperatorCombination)
            {
                // Both extremes must lie on the correct line but in different cells. If row 1 is
                // correct, min.row and max.row must both be 1, and their columns then differ.
                Assert.Equal(MIN_MAX_STATUS.MIN_MAX_BOTH, shown);
                Assert.NotEqual(min, max);
                Assert.Equal(isRow ? line.correctRowNum : line.correctColNum, isRow ? min.row : min.column);
                Assert.Equal(isRow ? line.correctRowNum : line.correctColNum, isRow ? max.row : max.column);
                // The crossing lines through the two cells hold one extreme each.
                var crossDirection = isRow ? SwipeDirection.TOP_TO_BOTTOM : SwipeDirection.LEFT_TO_RIGHT;
                // For a correct row the crossing line is the column through the extreme's cell, so
                // the row argument becomes int.MinValue; for a correct column the roles are
                // swapped.
                Assert.Equal(MIN_MAX_STATUS.MIN_ONLY, statusOf(rule, grid, isRow ? int.MinValue : min.row, isRow ? min.column : int.MinValue, crossDirection));
                Assert.Equal(MIN_MAX_STATUS.MAX_ONLY, statusOf(rule, grid, isRow ? int.MinValue : max.row, isRow ? max.column : int.MinValue, crossDirection));
            }
            else
            {
                bool isMin = rule is not MaxNumberMatchWholeGridOperatorCombination;
                Assert.Equal(isMin ? MIN_MAX_STATUS.MIN_ONLY : MIN_MAX_STATUS.MAX_ONLY, shown);
                // Sharing neither row nor column keeps the other extreme off both lines through
                // the target cell. Otherwise one of those lines would hold the two extremes at
                // once and its status would not be the plain MIN_ONLY or MAX_ONLY.
                Assert.NotEqual(min.row, max.row);
                Assert.NotEqual(min.column, max.column);
                var target = isMin ? min : max;
                Assert.Equal(isRow ? line.correctRowNum : line.correctColNum, isRow ? target.row : target.column);
                // Both lines through the cell, in every direction, are right for the plain rule.
                foreach (var direction in new[] { SwipeDirection.LEFT_TO_RIGHT, SwipeDirection.RIGHT_TO_LEFT })
                    Assert.True(rule.isMatchConditionAchieved(grid, target.row, int.MinValue, direction));
                foreach (var direction in new[] { SwipeDirection.TOP_TO_BOTTOM, SwipeDirection.BOTTOM_TO_TOP })
                    Assert.True(rule.isMatchConditionAchieved(grid, int.MinValue, target.column, direction));
            }
            Assert.True(rule.isMatchConditionAchieved(grid, line.correctRowNum, line.correctColNum, line.correctSwipeDirection));
        }
    }

    [Fact]
    public void a_2x2_minimum_round_puts_the_extremes_on_a_diagonal_and_the_middle_numbers_beside_them()
    {
        var rule = make("MIN_NUMBER_MATCH_WHOLE_GRID_OPERATOR_COMBINATION_ID");
        for (int round = 0; round < 20; round++)
        {
            var grid = f.play(rule, 2);
            // Sorted upwards, the four numbers have the minimum at index 0 and the maximum at
            // index 3.
            var sorted = cells(grid).Select(number).Order().ToList();
            var min = cellOf(grid, sorted[0]);
            var max = cellOf(grid, sorted[3]);
            // Subtracting from 1 flips both coordinates to the opposite corner, so a minimum at
            // (0, 1) needs its maximum at (1, 0). The two middle numbers can then only fill the
            // remaining corners.
            Assert.Equal((1 - min.row, 1 - min.column), max);
        }
    }

    [Fact]
    public void the_whole_grid_rules_keep_one_style_even_with_a_creation_record()
    {
        // The record asks for 3 and 2 styles and the call itself passes 2 and 2, yet the rule must
        // hold on to 1 and 1.
        var record = new OpComboCreationAdditionalInfo { numGridStylesToUseInGrid = 3, numGridStylesToUseForResultMatching = 2 };
        var rule = OpComboInstanceUtil.instantiateOperatorCombinationUsingId("MAX_NUMBER_MATCH_WHOLE_GRID_OPERATOR_COMBINATION_ID", 2, 2, false, false, record)!;
        Assert.Equal((1, 1), (rule.numGridStylesToUseInGrid, rule.numGridStylesToUseForResultMatching));
        Assert.False(rule.needsToRemoveZeroCountResultsMatch);
    }

    [Fact]
    public void a_restricted_minimum_round_only_offers_its_kind_of_line()
    {
        var rule = make("MIN_NUMBER_MATCH_WHOLE_GRID_OPERATOR_COMBINATION_ID", OPERATOR_COMBINATION_ROW_COLUMN_TYPE.COLUMN_ONLY);
        for (int round = 0; round < 20; round++)
        {
            var grid = f.play(rule, 3);
            var line = rule.gridBlockInfoWrapper!.correctRowColumnInfo!;
            Assert.True(line.correctColNum >= 0 && line.correctRowNum < 0, $"round {round}: {line}");
            var min = cellOf(grid, cells(grid).Select(number).Min());
            // This row does hold the minimum and would be accepted without the restriction, as the
            // test of all directions above shows; it is refused only because rows are not allowed.
            Assert.False(rule.isMatchConditionAchieved(grid, min.row, int.MinValue, SwipeDirection.LEFT_TO_RIGHT));
        }
    }

    // ---- the result rule ----

    [Fact]
    public void operators_of_other_kinds_fall_back_to_plus_minus_and_product()
    {
        // Each side has its own substitute for an operator it cannot use: plus on the left, minus
        // on the right, product on top. The bottom has none and ends up null.
        var rule = OpComboInstanceUtil.getStandardOperatorCombination(new MatchCountOperator(0), new OddEvenCheckOperator(null, 0), new LastDigitOperator(null, 0), new FirstDigitOperator(null, 0), 1, 1, null, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN);
        Assert.IsType<PlusOperator>(rule.leftOperator);
        Assert.IsType<MinusOperator>(rule.rightOperator);
        Assert.IsType<MultiplicationOperator>(rule.topOperator);
        Assert.Null(rule.bottomOperator);
    }

    [Fact]
    public void a_rule_with_only_a_top_product_is_always_a_column_read_downwards()
    {
        // With only the top operator given, the allowance of ROW_OR_COLUMN is narrowed to a single
        // direction, so no round may come out as a row.
        var rule = OpComboInstanceUtil.getStandardOperatorCombination(null, null, new MultiplicationOperator(null, 0), null, 1, 1, null, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN);
        Assert.Equal([false, false, true, false], Enum.GetValues<SwipeDirection>().Select(rule.showOperatorUI));
        for (int round = 0; round < 20; round++)
        {
            var grid = f.play(rule, 3);
            var line = rule.gridBlockInfoWrapper!.correctRowColumnInfo!;
            Assert.Equal(SwipeDirection.TOP_TO_BOTTOM, line.correctSwipeDirection);
            // The product starts from 1, the neutral value, and the order of the cells does not
            // affect it.
            var product = lineOf(grid, line).Aggregate(1, (p, c) => p * number(c));
            Assert.Equal($"BLUE:{product}", Grids.describe(rule.gridBlockInfoWrapper.resultGridBlockInfoObjects));
        }
    }

    [Fact]
    public void with_minus_on_the_right_a_row_gives_its_rightmost_number_less_the_others_per_colour()
    {
        // An operator on the right means the line is read from right to left, so the first cell
        // read is the rightmost one and the others are taken from it.
        var rule = OpComboInstanceUtil.getStandardOperatorCombination(null, new MinusOperator(null, 0), null, null, 2, 2, null, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN);
        bool sawTwoColours = false;
        for (int round = 0; round < 30; round++)
        {
            var grid = f.play(rule, 3);
            var line = rule.gridBlockInfoWrapper!.correctRowColumnInfo!;
            Assert.Equal(SwipeDirection.RIGHT_TO_LEFT, line.correctSwipeDirection);
            // GroupBy keeps the order of first appearance for both the groups and their cells,
            // which matches the order of the shown results. Reading 4 in BLUE, 3 in RED and 1 in
            // BLUE gives BLUE:3, RED:3; a colour with one cell shows that number unchanged.
            var expected = string.Join(", ", lineOf(grid, line).GroupBy(c => c.gridStyle!.styleId)
                .Select(g => $"{g.Key}:{number(g.First()) - g.Skip(1).Sum(number)}"));
            Assert.Equal(expected, Grids.describe(rule.gridBlockInfoWrapper.resultGridBlockInfoObjects));
            // Many lines may have one colour only, so the flag gathers over all rounds and the
            // final assertion makes sure the split by colour was really exercised.
            sawTwoColours |= rule.gridBlockInfoWrapper.resultGridBlockInfoObjects!.Count == 2;
            Assert.True(rule.isMatchConditionAchieved(grid, line.correctRowNum, line.correctColNum, line.correctSwipeDirection));
        }
        Assert.True(sawTwoColours, "a line in two colours shows two results");
    }

    [Theory]
    [InlineData(2, new[] { 1, 2, 3, 4 })]
    [InlineData(3, new[] { 1, 2, 3, 4 })]
    public void a_result_grid_draws_from_small_numbers_by_its_size(int size, int[] allowed)
    {
        var rule = OpComboInstanceUtil.getStandardOperatorCombination(2, 1, null, false, false);
        var maxima = new HashSet<int>();
        for (int round = 0; round < 40; round++)
        {
            // The generator handed to play would give numbers from 50 up, but the cells must stay
            // within the allowed small ones: this rule uses a generator of its own.
            var grid = f.play(rule, size, new GeneralNumberGenerator(50, 60, 0));
            Assert.All(cells(grid), c => Assert.Contains(number(c), allowed));
            // Read after play, because the maximum can differ from round to round. At size 2 it
            // must be 4 each time; at size 3 the values 2, 3 and 4 must all turn up within the
            // forty rounds.
            maxima.Add(((NumberGeneratorOperatorCombination)rule).numberGeneratorInUse!.maxNumber);
        }
        Assert.Equal(size == 2 ? [4] : [2, 3, 4], maxima.Order());
    }

    [Fact]
    public void a_result_rule_is_never_a_zero_count_error_and_keeps_zero_results()
    {
        // With 2 as the only number to draw, a line of two cells gives 2 - 2 = 0 whichever row is
        // played, so the zero result is certain rather than left to luck. The generator comes in
        // through the creation record, and the last assertion confirms that the grid used it.
        var rule = OpComboInstanceUtil.getStandardOperatorCombination(null, new MinusOperator(null, 0), null, null, 1, 1,
            new NumGeneratorOpComboCreationAdditionalInfo { numberGenerator = new PreSelectedNumberGenerator([2], 100) }, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN);
        var grid = f.play(rule, 2);
        Assert.Equal("BLUE:0", Grids.describe(rule.gridBlockInfoWrapper!.resultGridBlockInfoObjects));
        Assert.False(rule.needsToRemoveZeroCountResultsMatch);
        Assert.True(rule.isResultMatchOperatorCombination);
        Assert.All(cells(grid), c => Assert.Equal(2, number(c)));
    }
}
