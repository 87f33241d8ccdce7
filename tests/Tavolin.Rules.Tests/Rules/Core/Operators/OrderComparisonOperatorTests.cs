/*
 * Checks the operators that compare numbers: order of a run, less or greater than a parameter,
 * multiples of a parameter, and whether a line holds the grid's minimum or maximum. Tests either
 * call an operator's static helper and compare enum values, or run getOperatorResult on cells and
 * compare the text from Grids.describe, where the status appears as its number after the style
 * name. Chained operators are watched through a RecordingOperator placed last, which shows what
 * the previous operator handed on. Parameters travel as an array, and null stands for a rule
 * without any.
 */
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Operators;

namespace Tavolin.Tests.Rules.Core.Operators;

public sealed class OrderComparisonOperatorTests : IDisposable
{
    private const int EMPTY = NumericIntGridBlockContentInfo.EMPTY_CELL_NUMBER;
    private readonly RuleRoundFixture f = new();

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the fixture is built and
    /// disposed once per theory row too.
    /// </summary>
    public void Dispose() => f.Dispose();

    private GridBlockUIContentInfoHolder[] line(params int[] numbers) => numbers.Select(n => Grids.block(n, f.A)).ToArray();

    /// <summary>
    /// Wraps one number as a one-element array, so the operator under test finds it when built with
    /// index 0.
    /// </summary>
    private static BaseOperatorCombinationAdditionalInfo[] parameter(int value) => new BaseOperatorCombinationAdditionalInfo[] { new NumericIntOperatorComboAdditionInfo(value) };

    /// <summary>
    /// With equality allowed, a repeat does not break a run: 9 5 5 is DESCENDING with the flag and
    /// MIXED_ORDER without it. A run of nothing but repeats is ALL_EQUAL under either flag, so that
    /// case has to be settled before the direction is judged. Null and an empty array both count as
    /// NO_NUMBERS.
    /// </summary>
    public static TheoryData<int[]?, bool, NUMBERS_ORDER> orders => new()
    {
        { new[] { 3, 5, 9 }, false, NUMBERS_ORDER.ASCENDING },
        { new[] { 9, 5, 1 }, false, NUMBERS_ORDER.DESCENDING },
        { new[] { 9, 5, 5 }, false, NUMBERS_ORDER.MIXED_ORDER },
        { new[] { 9, 5, 5 }, true, NUMBERS_ORDER.DESCENDING },
        { new[] { 1, 2, 2, 3 }, false, NUMBERS_ORDER.MIXED_ORDER },
        { new[] { 1, 2, 2, 3 }, true, NUMBERS_ORDER.ASCENDING },
        { new[] { 4, 4, 4 }, false, NUMBERS_ORDER.ALL_EQUAL },
        { new[] { 4, 4, 4 }, true, NUMBERS_ORDER.ALL_EQUAL },
        { new[] { 2, 7, 4 }, false, NUMBERS_ORDER.MIXED_ORDER },
        { new[] { 2, 7, 4 }, true, NUMBERS_ORDER.MIXED_ORDER },
        // Two equal numbers are all equal, not a single number.
        { new[] { 6, 6 }, false, NUMBERS_ORDER.ALL_EQUAL },
        { new[] { 6 }, false, NUMBERS_ORDER.SINGLE_NUMBER },
        { new int[0], false, NUMBERS_ORDER.NO_NUMBERS },
        { null, true, NUMBERS_ORDER.NO_NUMBERS },
    };

    [Theory]
    [MemberData(nameof(orders))]
    public void the_order_status_of_a_run_of_numbers(int[]? numbers, bool allowEquality, NUMBERS_ORDER expected)
    {
        Assert.Equal(expected, NumbersOrderOperator.getOrderOfNumbers(numbers, allowEquality));
    }

    [Fact]
    public void the_order_operator_judges_each_colour_and_chains_after_grouping()
    {
        // The styles alternate on purpose: BLUE reads 1, 3, 2 and gives 2 (mixed), RED reads 9, 5
        // and gives 1 (descending). Judged as one line, the five numbers would give a single mixed
        // result.
        var cells = new[] { Grids.block(1, f.A), Grids.block(9, f.B), Grids.block(3, f.A), Grids.block(5, f.B), Grids.block(2, f.A) };
        Assert.Equal("BLUE:2, RED:1", Grids.describe(new NumbersOrderOperator(null, 0, false).getOperatorResult(cells, null, null)));

        var recorder = new RecordingOperator();
        new NumbersOrderOperator(recorder, 0, false).getOperatorResult(cells, null, null);
        Assert.Equal("BLUE:2, RED:1", recorder.last);
        // A grouped result stands for several cells, so what reaches the next operator has no
        // place in the grid and carries -1 for both indices.
        Assert.All(recorder.received[^1], c => Assert.Equal((-1, -1), (c.rowNum, c.columnNum)));

        // Behind a first-digit mapper the order of the first digits is judged: 15, 27, 31 run up.
        var digitsOrder = new FirstDigitOperator(new NumbersOrderOperator(null, 1, false), 0);
        Assert.Equal("BLUE:0", Grids.describe(digitsOrder.getOperatorResult(line(15, 27, 31), null, null)));
        // First digits of 15, 17 and 11 are 1, 1, 1, so the result is 5 (all equal), although the
        // full numbers are in mixed order.
        Assert.Equal("BLUE:5", Grids.describe(digitsOrder.getOperatorResult(line(15, 17, 11), null, null)));
    }

    [Fact]
    public void less_than_greater_than_maps_each_number_against_the_rule_s_number()
    {
        // Against 5, the cells 3, 5 and 8 become 100000 (less), 300000 (equal) and 200000
        // (greater). The mapping is cell by cell, so three cells stay three results in line order.
        var recorder = new RecordingOperator();
        var op = new LessThanGreaterThanOperator(recorder, 0);
        op.getOperatorResult(line(3, 5, 8), parameter(5), null);
        Assert.Equal("BLUE:100000, BLUE:300000, BLUE:200000", recorder.last);
        // Without parameters there is nothing to compare with, and every cell maps to 400000
        // instead of the call failing.
        op.getOperatorResult(line(3, 5, 8), null, null);
        Assert.Equal("BLUE:400000, BLUE:400000, BLUE:400000", recorder.last);

        var counted = new LessThanGreaterThanOperator(new MatchCountOperator(1), 0);
        // Two operators share this array: the comparison uses the 10 at index 0 and the counter
        // the status at index 1. Of 11, 10, 3 and 40, only 11 and 40 are greater than 10, hence a
        // count of 2.
        var parameters = new BaseOperatorCombinationAdditionalInfo[] { new NumericIntOperatorComboAdditionInfo(10), new NumericIntOperatorComboAdditionInfo((int)NUMBER_STATUS.GREATER_THAN) };
        Assert.Equal("BLUE:2", Grids.describe(counted.getOperatorResult(line(11, 10, 3, 40), parameters, null)));

        // The mapper's output only has meaning to a following operator, so a missing one is
        // rejected in the constructor, before any line is evaluated.
        var e = Assert.Throws<InvalidOperationException>(() => new LessThanGreaterThanOperator(null!, 0));
        Assert.Equal("result operator can not be null", e.Message);
    }

    /// <summary>
    /// The edge rows guard the remainder arithmetic. A remainder by 0 throws in C#, yet here 0
    /// counts as a multiple of 0 and 5 does not. int.MinValue % -1 can overflow, yet -1 must accept
    /// every number.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 3, 6, -9 }, NUMBER_MULTIPLE.ALL_MULTIPLES)]
    [InlineData(3, new[] { 3, 4 }, NUMBER_MULTIPLE.MIXED)]
    [InlineData(3, new[] { 4, 5 }, NUMBER_MULTIPLE.NO_MULTIPLES)]
    [InlineData(0, new[] { 0 }, NUMBER_MULTIPLE.ALL_MULTIPLES)]
    [InlineData(0, new[] { 0, 5 }, NUMBER_MULTIPLE.MIXED)]
    [InlineData(-1, new[] { int.MinValue, 7 }, NUMBER_MULTIPLE.ALL_MULTIPLES)]
    public void multiples_of_the_rule_s_number_negative_ones_included(int multiple, int[] numbers, NUMBER_MULTIPLE expected)
    {
        var result = new MultipleCheckOperator(0).getOperatorResult(line(numbers), parameter(multiple), null);
        Assert.Equal($"BLUE:{(int)expected}", Grids.describe(result));
    }

    [Fact]
    public void the_multiple_check_without_its_parameter_or_without_numbers_finds_no_multiples()
    {
        Assert.Equal("BLUE:-1", Grids.describe(new MultipleCheckOperator(0).getOperatorResult(line(3, 6), null, null)));
        // A word cell supplies no number, so even with the parameter present the outcome is -1,
        // not a vacuous ALL_MULTIPLES.
        Assert.Equal("BLUE:-1", Grids.describe(new MultipleCheckOperator(0).getOperatorResult(new[] { Grids.wordBlock(f.A, "six") }, parameter(3), null)));
    }

    // 1 2 3 / 4 5 6 / 7 8 9
    private GridBlockUIContentInfoHolder[,] oneToNine() => Grids.numeric(new[,] { { 1, 2, 3 }, { 4, 5, 6 }, { 7, 8, 9 } }, f.A);

    /// <summary>
    /// The line is compared with the extremes of the whole grid, here 1 and 9, not with its own. A
    /// lone 9 is SINGLE_NUMBER even though it is the maximum, so the length is judged before the
    /// extremes.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 5, 9 }, MIN_MAX_STATUS.MIN_MAX_BOTH)]
    [InlineData(new[] { 2, 5, 9 }, MIN_MAX_STATUS.MAX_ONLY)]
    [InlineData(new[] { 1, 5, 6 }, MIN_MAX_STATUS.MIN_ONLY)]
    [InlineData(new[] { 4, 5, 6 }, MIN_MAX_STATUS.NONE)]
    [InlineData(new[] { 9 }, MIN_MAX_STATUS.SINGLE_NUMBER)]
    [InlineData(new int[0], MIN_MAX_STATUS.NONE)]
    public void the_min_max_status_of_a_line_in_the_whole_grid(int[] numbers, MIN_MAX_STATUS expected)
    {
        Assert.Equal(expected, MinMaxWholeGridOperator.getStatusOfNumbers(line(numbers), oneToNine()));
    }

    [Fact]
    public void the_min_max_operator_gives_one_result_for_the_line_styled_like_its_first_cell()
    {
        // Three styles go in and one result comes out: RED from the first cell, and 2 because the
        // line holds both 9 and 1. Unlike the order operator, this one does not split by style.
        var cells = new[] { Grids.block(9, f.B), Grids.block(5, f.A), Grids.block(1, f.C) };
        Assert.Equal("RED:2", Grids.describe(new MinMaxWholeGridOperator(0).getOperatorResult(cells, null, oneToNine())));

        // The largest number twice: either copy holds the maximum.
        var twoNines = Grids.numeric(new[,] { { 9, 2 }, { 3, 9 } }, f.A);
        Assert.Equal(MIN_MAX_STATUS.MAX_ONLY, MinMaxWholeGridOperator.getStatusOfNumbers(line(9, 3), twoNines));
        Assert.Equal(MIN_MAX_STATUS.MIN_MAX_BOTH, MinMaxWholeGridOperator.getStatusOfNumbers(line(2, 9), twoNines));
    }

    [Fact]
    public void empty_cells_are_neither_the_grid_s_minimum_nor_its_maximum()
    {
        // E 4 9 / 2 5 7 / 3 6 8
        var grid = Grids.numeric(new[,] { { EMPTY, 4, 9 }, { 2, 5, 7 }, { 3, 6, 8 } }, f.A);
        Assert.Equal(2, MinMaxWholeGridOperator.getMinNumberInWholeGrid(grid));
        Assert.Equal(9, MinMaxWholeGridOperator.getMaxNumberInWholeGrid(grid));
        // The grid's extremes are 2 and 9. The first row holds 9 but not 2, and its empty cell
        // must not pass for the minimum, so the status is MAX_ONLY.
        Assert.Equal(MIN_MAX_STATUS.MAX_ONLY, MinMaxWholeGridOperator.getStatusOfNumbers(line(EMPTY, 4, 9), grid));
        Assert.Equal(MIN_MAX_STATUS.MIN_ONLY, MinMaxWholeGridOperator.getStatusOfNumbers(line(EMPTY, 2, 3), grid));
        Assert.Equal(MIN_MAX_STATUS.NONE, MinMaxWholeGridOperator.getStatusOfNumbers(line(3, 6, 8), grid));

        // With no number to find, the searches return int.MaxValue and int.MinValue. The status
        // must still be NONE, so callers of the two searches have to expect these extremes as
        // "nothing found".
        var allEmpty = Grids.numeric(new[,] { { EMPTY, EMPTY }, { EMPTY, EMPTY } }, f.A);
        Assert.Equal(int.MaxValue, MinMaxWholeGridOperator.getMinNumberInWholeGrid(allEmpty));
        Assert.Equal(int.MinValue, MinMaxWholeGridOperator.getMaxNumberInWholeGrid(allEmpty));
        Assert.Equal(MIN_MAX_STATUS.NONE, MinMaxWholeGridOperator.getStatusOfNumbers(line(EMPTY, EMPTY), allEmpty));
        Assert.Equal(int.MaxValue, MinMaxWholeGridOperator.getMinNumberInWholeGrid(null));
    }
}
