/*
 * Exercises how an arithmetic rule treats results of zero: dropping them from a line that has
 * other results, or moving the round to another line when nothing else is left. Most tests put a
 * hand-made grid and a correct line into a rule through holdRound, call
 * removeZeroCountResultMatch, then read the line, results and flag back from the rule. In these
 * grids rows read left to right add and columns read top to bottom multiply, so one grid can be
 * zero one way and not the other. The retry draws from the shared random source, so tests reseed
 * it and loop over many seeds.
 */
using Tavolin.Engine;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;

namespace Tavolin.Tests.Rules.Core;

public sealed class ZeroCountRetryTests : IDisposable
{
    /// <summary>
    /// Fills the coordinate a line does not use: a row line carries it as its column, a column line
    /// as its row.
    /// </summary>
    private const int NO_LINE = SwipeRowColumnInfoWrapper.NO_LINE;
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each one gets its own fixture
    /// built from seed 9 and disposed afterwards.
    /// </summary>
    private readonly RuleRoundFixture f = new(seed: 9);

    public void Dispose() => f.Dispose();

    /// <summary>Gives the rule a round over the grid with the given correct line and that line's own results.</summary>
    private static void holdRound(OperatorCombination rule, GridBlockUIContentInfoHolder[,] grid, SwipeRowColumnInfoWrapper line) =>
        rule.gridBlockInfoWrapper = new OperatorCombinationGridBlockInfoWrapper(grid, rule.getResultsSeparatedByStyle(grid, line), line);

    [Fact]
    public void a_zero_beside_another_result_is_dropped_and_the_line_stays()
    {
        var rule = new ArithmeticRule(2, 2);
        // Row 0: A holds 5, B holds 2 and -2, whose sum is 0.
        var grid = Grids.numeric(new[,] { { 5, 2, -2 }, { 1, 1, 1 } }, new[,] { { f.A, f.B, f.B }, { f.A, f.A, f.A } });
        var line = new SwipeRowColumnInfoWrapper(0, NO_LINE, SwipeDirection.LEFT_TO_RIGHT);
        // The wrapper carries the grid and line but null results, so the rule has to work the
        // results out itself during generation.
        rule.creationInfo = new OpComboCreationAdditionalInfo { gridBlockInfoWrapper = new OperatorCombinationGridBlockInfoWrapper(grid, null, line) };

        rule.generateGridBlockInfoObjects(2, 3, f.standardScheme());

        // Style A keeps its 5 while style B, 2 + -2 = 0, has gone from the results.
        Assert.Equal("BLUE:5", Grids.describe(rule.gridBlockInfoWrapper!.resultGridBlockInfoObjects));
        // One non-zero result is enough to keep the round, so the very same line object must still
        // be there.
        Assert.Same(line, rule.gridBlockInfoWrapper.correctRowColumnInfo);
        Assert.False(rule.needsToRemoveZeroCountResultsMatch, "no zero remains, so the flag must be clear");
    }

    [Fact]
    public void when_every_result_is_zero_a_coin_chooses_a_row_or_a_column_first()
    {
        // The correct column 0 multiplies to 0; both rows sum to non-zero and column 1 multiplies to 3,
        // so the first coin alone decides whether the round moves to a row or to column 1.
        var grid = Grids.numeric(new[,] { { 0, 1 }, { 2, 3 } }, f.A);
        var column0 = new SwipeRowColumnInfoWrapper(NO_LINE, 0, SwipeDirection.TOP_TO_BOTTOM);
        int rows = 0, columns = 0;
        for (int seed = 1; seed <= 40; seed++)
        {
            // The rule is built and given its round before the reseed, so nothing drawn during
            // setup can shift the coin.
            var rule = new ArithmeticRule(1, 1);
            holdRound(rule, grid, column0);
            Assert.True(rule.needsToRemoveZeroCountResultsMatch, "the round starts with a zero result");

            RandomSource.reseed(seed);
            // Predicts the rule's first draw by making the same draw from a separate source with
            // the same seed. This holds only while the coin is the first number the retry takes
            // and uses this range and threshold; an extra draw before it would break the
            // prediction.
            bool coin = new RandomSource((ulong)(uint)seed).range(0, 101) <= 50;
            rule.removeZeroCountResultMatch();

            var line = rule.gridBlockInfoWrapper!.correctRowColumnInfo!;
            string results = Grids.describe(rule.gridBlockInfoWrapper.resultGridBlockInfoObjects);
            if (coin)
            {
                rows++;
                Assert.True(line.correctRowNum is 0 or 1 && line.correctSwipeDirection == SwipeDirection.LEFT_TO_RIGHT, $"seed {seed}: coin true but the round moved to {line}");
                // Either row may be picked, as both are non-zero: row 0 gives 0 + 1 = 1 and row 1
                // gives 2 + 3 = 5.
                Assert.Equal(line.correctRowNum == 0 ? "BLUE:1" : "BLUE:5", results);
            }
            else
            {
                columns++;
                // Column 0 is the zero line being left, so column 1, with 1 * 3 = 3, is the single
                // column the retry can reach.
                Assert.Equal("column 1 TOP_TO_BOTTOM", Grids.describe(line));
                Assert.Equal("BLUE:3", results);
            }
            Assert.False(rule.needsToRemoveZeroCountResultsMatch, $"seed {seed}: the new line has no zero");
        }
        // Without this check the loop could pass having tried one branch only.
        Assert.True(rows > 0 && columns > 0, $"40 seeds should reach both branches (rows {rows}, columns {columns})");
    }

    [Fact]
    public void when_every_line_is_zero_the_round_keeps_its_zero_results_and_the_flag()
    {
        var rule = new ArithmeticRule(1, 1);
        // A new int array is all zeros, so each sum and product is 0 and the retry has nowhere to
        // go.
        var grid = Grids.numeric(new int[3, 3], f.A);
        var line = new SwipeRowColumnInfoWrapper(1, NO_LINE, SwipeDirection.RIGHT_TO_LEFT);
        holdRound(rule, grid, line);

        rule.removeZeroCountResultMatch();

        // With no better line found, the round must be left whole: the same line object and its
        // zero result, not a half-applied candidate.
        Assert.Same(line, rule.gridBlockInfoWrapper!.correctRowColumnInfo);
        Assert.Equal("BLUE:0", Grids.describe(rule.gridBlockInfoWrapper.resultGridBlockInfoObjects));
        Assert.True(rule.needsToRemoveZeroCountResultsMatch, "the kept zero must leave the flag set");
    }

    [Fact]
    public void a_row_only_rule_never_moves_to_a_column_even_when_only_columns_are_non_zero()
    {
        // Rows sum to 0; columns multiply to 2 and 2.
        var grid = Grids.numeric(new[,] { { 1, -1 }, { 2, -2 } }, f.A);
        // Row 0 gives 1 + -1 = 0 and row 1 gives 2 + -2 = 0, while the columns give 1 * 2 = 2 and
        // -1 * -2 = 2.
        var row0 = new SwipeRowColumnInfoWrapper(0, NO_LINE, SwipeDirection.LEFT_TO_RIGHT);
        for (int seed = 1; seed <= 20; seed++)
        {
            RandomSource.reseed(seed);
            var rowOnly = new ArithmeticRuleRowOnly(1, 1);
            holdRound(rowOnly, grid, row0);
            rowOnly.removeZeroCountResultMatch();
            Assert.Equal("row 0 LEFT_TO_RIGHT", Grids.describe(rowOnly.gridBlockInfoWrapper!.correctRowColumnInfo));
            Assert.Equal("BLUE:0", Grids.describe(rowOnly.gridBlockInfoWrapper.resultGridBlockInfoObjects));

            // The same grid under a plain rule does move, to a column.
            var plain = new ArithmeticRule(1, 1);
            holdRound(plain, grid, row0);
            plain.removeZeroCountResultMatch();
            // The plain rule ends on a column whichever way its coin falls, because a row-first
            // attempt finds only zeros and must go on to the columns.
            Assert.Equal(SwipeDirection.TOP_TO_BOTTOM, plain.gridBlockInfoWrapper!.correctRowColumnInfo!.correctSwipeDirection);
            Assert.Equal("BLUE:2", Grids.describe(plain.gridBlockInfoWrapper.resultGridBlockInfoObjects));
        }
    }

    [Fact]
    public void a_column_only_rule_never_moves_to_a_row_even_when_only_rows_are_non_zero()
    {
        // Columns multiply to 0; row 1 sums to 3.
        var grid = Grids.numeric(new[,] { { 0, 0 }, { 1, 2 } }, f.A);
        // Column 0 gives 0 * 1 and column 1 gives 0 * 2, so row 1 is the tempting non-zero line.
        // Repeating over seeds covers both coin results, neither of which may lift the column
        // restriction.
        for (int seed = 1; seed <= 20; seed++)
        {
            RandomSource.reseed(seed);
            var columnOnly = new ArithmeticRuleColumnOnly(1, 1);
            holdRound(columnOnly, grid, new SwipeRowColumnInfoWrapper(NO_LINE, 0, SwipeDirection.TOP_TO_BOTTOM));
            columnOnly.removeZeroCountResultMatch();
            Assert.Equal("column 0 TOP_TO_BOTTOM", Grids.describe(columnOnly.gridBlockInfoWrapper!.correctRowColumnInfo));
            Assert.True(columnOnly.needsToRemoveZeroCountResultsMatch, $"seed {seed}: the zero round stays flagged");
        }
    }

    [Fact]
    public void rows_of_a_rule_whose_only_row_operator_is_on_the_right_are_passed_over()
    {
        var rule = new ArithmeticRule(1, 1);
        // With the left operator present, row 1 would give 1 + 2 = 3 and be a valid target;
        // removing it leaves only zero columns, so the round has to stay.
        rule.leftOperator = null;
        // Rows would sum to 0 and 3 if read; the retry reads rows left to right, where there is no operator.
        var grid = Grids.numeric(new[,] { { 0, 0 }, { 1, 2 } }, f.A);
        var column0 = new SwipeRowColumnInfoWrapper(NO_LINE, 0, SwipeDirection.TOP_TO_BOTTOM);
        for (int seed = 1; seed <= 20; seed++)
        {
            RandomSource.reseed(seed);
            // The rule is reused across seeds, so its round is set again each time to start from
            // column 0.
            holdRound(rule, grid, column0);
            rule.removeZeroCountResultMatch();
            Assert.Same(column0, rule.gridBlockInfoWrapper!.correctRowColumnInfo);
            Assert.Equal("BLUE:0", Grids.describe(rule.gridBlockInfoWrapper.resultGridBlockInfoObjects));
        }
    }

    [Fact]
    public void a_line_whose_results_overflow_is_no_candidate_in_the_retry()
    {
        // Unchecked addition would wrap int.MaxValue + int.MaxValue to -2, which is non-zero and
        // would look like a good row. Staying on column 0 shows that the overflowing row is
        // rejected, not wrapped.
        var rule = new ArithmeticRule(1, 1);
        // Column 0 multiplies to 0; row 1 would overflow its sum; column 1 multiplies to 0 as well.
        var grid = Grids.numeric(new[,] { { 0, 0 }, { int.MaxValue, int.MaxValue } }, f.A);
        var column0 = new SwipeRowColumnInfoWrapper(NO_LINE, 0, SwipeDirection.TOP_TO_BOTTOM);
        for (int seed = 1; seed <= 20; seed++)
        {
            RandomSource.reseed(seed);
            holdRound(rule, grid, column0);
            rule.removeZeroCountResultMatch();
            Assert.Same(column0, rule.gridBlockInfoWrapper!.correctRowColumnInfo);
        }
    }

    [Fact]
    public void the_zero_count_helpers_drop_only_numeric_zeros()
    {
        var word = new ResultGridBlockInfo(f.C, new TextBasedNumberLetterBoxGridBlockContentInfo());
        var list = new List<ResultGridBlockInfo>
        {
            new(f.A, new NumericIntResultGridBlockContentInfo(0)),
            word,
            new(f.B, new DayTextGridBlockContentInfo(4)),
            new(f.C, new OddEvenResultGridBlockContentInfo(0)),
        };
        var kept = OperatorCombination.removeZeroCounts(list);
        // The leading numeric zero is gone and the word result, which has no number to compare,
        // moves up to index 0. The input still has four entries, so the helper builds a new list
        // and leaves the caller's alone.
        Assert.Equal(2, kept.Count);
        Assert.Same(word, kept[0]);
        Assert.Equal(4, list.Count);

        var empty = new List<ResultGridBlockInfo>();
        // Empty and null inputs come straight back, so callers may pass a round without results.
        Assert.Same(empty, OperatorCombination.removeZeroCounts(empty));
        Assert.Null(OperatorCombination.removeZeroCounts(null));
    }
}
