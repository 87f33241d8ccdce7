/*
 * Tests the operators that count clocks by time, half of the day, validity or animation, the one
 * that orders cells by time, and the one that compares animation durations with a whole grid.
 * Small builders make clocks, put them in cells and wrap the number an operator reads at its
 * index; single then takes the one expected number out of the result. Tests that need styles open
 * their own RuleRoundFixture with using, so it is disposed at the end of the method. Times are
 * compared as hour * 60 + minutes, also when the hour is impossible.
 */
using Tavolin.Grid.Model;
using Tavolin.Grid.Model.Clocks;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Operators;
using Tavolin.Rules.Core.Operators.Time;

namespace Tavolin.Tests.Rules.Core.Operators.Time;

public class TimeOperatorTests
{
    /// <summary>
    /// Without animations the list is null and not empty, so a plain clock also covers the null
    /// case.
    /// </summary>
    private static ClockTimeInfo clock(int hour, int minutes, float duration = 1f, params CLOCK_ANIMATIONS[] animations) =>
        new() { hour = hour, minutes = minutes, clockAnimationDuration = duration, clockAnimations = animations.Length == 0 ? null : animations.ToList() };

    /// <summary>
    /// Cells share the position 0, 0, because these tests tell them apart by order and style; null
    /// clocks may be passed.
    /// </summary>
    private static GridBlockUIContentInfoHolder cell(GridStyle style, params ClockTimeInfo?[] clocks) =>
        new(0, 0, new ClockTimeDisplayGridBlockContentInfo(clocks.ToList()), style);

    private static BaseOperatorCombinationAdditionalInfo[] parameter(int value) => new BaseOperatorCombinationAdditionalInfo[] { new NumericIntOperatorComboAdditionInfo(value) };

    private static GridBlockUIContentInfoHolder[] line(GridStyle style, params (int h, int m)[] times) =>
        times.Select(t => cell(style, clock(t.h, t.m))).ToArray();

    /// <summary>
    /// The count is checked before the index is used, so a missing or extra style fails with the
    /// described results and not with an index error.
    /// </summary>
    private static int single(List<ResultGridBlockInfo> results, string what)
    {
        Assert.True(results.Count == 1, $"{what}: one result expected, got {Grids.describe(results)}");
        return ((NumericIntGridBlockContentInfo)results[0].gridBlockContentInfo!).gridContentNumber;
    }

    /// <summary>
    /// In minutes the clocks are 150, 240 and 180. Below 150 and above 240 give 0, so both
    /// comparisons are strict, and 241 lets in all three.
    /// </summary>
    public static TheoryData<string, int, int> countsOverExampleLine => new()
    {
        // Clocks 02:30, 04:00, 03:00 with T = 180.
        { "less", 180, 1 },
        { "greater", 180, 1 },
        { "equal", 180, 1 },
        { "less", 150, 0 },
        { "greater", 240, 0 },
        { "less", 241, 3 },
    };

    [Theory]
    [MemberData(nameof(countsOverExampleLine))]
    public void time_comparisons_count_the_example_line(string kind, int t, int expected)
    {
        using var f = new RuleRoundFixture();
        IOperator op = kind switch
        {
            "less" => new TimeLessThanCountOperator(null, 0),
            "greater" => new TimeGreaterThanCountOperator(null, 0),
            _ => new TimeEqualToCountOperator(null, 0),
        };
        var blocks = line(f.A, (2, 30), (4, 0), (3, 0));
        Assert.Equal(expected, single(op.getOperatorResult(blocks, parameter(t), null), $"{kind} than {t}"));
    }

    /// <summary>
    /// Two clocks in one cell have 120 and 150 minutes, both below 180. 25:10 is not rejected but
    /// taken as 25 * 60 + 10 = 1510, which exceeds the 1439 of 23:59.
    /// </summary>
    [Fact]
    public void a_cell_with_two_clocks_adds_both_and_an_impossible_time_counts_by_its_minutes()
    {
        using var f = new RuleRoundFixture();
        var blocks = new[] { cell(f.A, clock(2, 0), clock(2, 30)), cell(f.A, clock(25, 10)) };
        Assert.Equal(2, single(new TimeLessThanCountOperator(null, 0).getOperatorResult(blocks, parameter(180), null), "less than 03:00"));
        Assert.Equal(1, single(new TimeGreaterThanCountOperator(null, 0).getOperatorResult(blocks, parameter(23 * 60 + 59), null), "25:10 later than 23:59"));
    }

    [Theory]
    [InlineData((int)TIME_AM_PM.AM, 3)]
    [InlineData((int)TIME_AM_PM.PM, 0)]
    public void am_pm_counts_the_example_line(int half, int expected)
    {
        using var f = new RuleRoundFixture();
        var blocks = line(f.A, (2, 30), (4, 0), (3, 0));
        Assert.Equal(expected, single(new Time_AM_PM_CountOperator(null, 0).getOperatorResult(blocks, parameter(half), null), $"half {half}"));
    }

    /// <summary>
    /// 25:10 is the one invalid time, yet the half of the day ignores validity: hours 13 and 25
    /// both count as PM, giving 2. Status 7 is neither valid nor invalid and gives 0.
    /// </summary>
    [Fact]
    public void impossible_times_count_as_invalid_and_by_their_hour_for_am_pm()
    {
        using var f = new RuleRoundFixture();
        var blocks = line(f.A, (9, 0), (13, 15), (25, 10));
        Assert.Equal(1, single(new TimeValidInvalidCountOperator(null, 0).getOperatorResult(blocks, parameter((int)TIME_VALIDATION_STATUS.INVALID), null), "invalid"));
        Assert.Equal(2, single(new TimeValidInvalidCountOperator(null, 0).getOperatorResult(blocks, parameter((int)TIME_VALIDATION_STATUS.VALID), null), "valid"));
        Assert.Equal(0, single(new TimeValidInvalidCountOperator(null, 0).getOperatorResult(blocks, parameter(7), null), "unknown status"));
        Assert.Equal(2, single(new Time_AM_PM_CountOperator(null, 0).getOperatorResult(blocks, parameter((int)TIME_AM_PM.PM), null), "pm"));
    }

    [Theory]
    [InlineData(CLOCK_ANIMATION_STATUS.ROTATING_CLOCKWISE, 2)]
    [InlineData(CLOCK_ANIMATION_STATUS.ROTATING_ANTI_CLOCKWISE, 2)]
    [InlineData(CLOCK_ANIMATION_STATUS.ROTATING_CLOCKWISE_OR_ANTICLOCKWISE, 3)]
    [InlineData(CLOCK_ANIMATION_STATUS.NONE, 2)]
    [InlineData((CLOCK_ANIMATION_STATUS)9, 0)]
    public void turning_clocks_are_counted_by_kind(CLOCK_ANIMATION_STATUS status, int expected)
    {
        using var f = new RuleRoundFixture();
        // The second clock turns both ways: it counts for each direction, giving 2 and 2, but once
        // for the combined status, giving 3. NONE takes the fourth clock's null list as well as
        // the explicit NONE of the fifth.
        var blocks = new[]
        {
            cell(f.A, clock(1, 0, 1f, CLOCK_ANIMATIONS.ROTATING_INFINITE_CLOCKWISE)),
            cell(f.A, clock(1, 0, 1f, CLOCK_ANIMATIONS.ROTATING_INFINITE_ANTI_CLOCKWISE, CLOCK_ANIMATIONS.ROTATING_INFINITE_CLOCKWISE)),
            cell(f.A, clock(1, 0, 1f, CLOCK_ANIMATIONS.ROTATING_INFINITE_ANTI_CLOCKWISE)),
            cell(f.A, clock(1, 0)),
            cell(f.A, clock(1, 0, 1f, CLOCK_ANIMATIONS.NONE)),
        };
        Assert.Equal(expected, single(new TimeClockTypeAnimationCountOperator(null, 0).getOperatorResult(blocks, parameter((int)status), null), status.ToString()));
    }

    [Fact]
    public void counts_are_per_style_and_missing_parameters_count_nothing()
    {
        using var f = new RuleRoundFixture();
        // Against 150 minutes style A has 60 below, 300 above and a null clock that is skipped,
        // giving 1. Style B has 120 and 90, giving 2, although its cells are not adjacent.
        var blocks = new[] { cell(f.A, clock(1, 0)), cell(f.B, clock(2, 0)), cell(f.A, clock(5, 0), null), cell(f.B, clock(1, 30)) };
        var results = new TimeLessThanCountOperator(null, 0).getOperatorResult(blocks, parameter(150), null);
        Assert.Equal($"{f.A.styleId}:1, {f.B.styleId}:2", Grids.describe(results));
        // Index 3 is past the end of the one-entry array, and the empty object used further down
        // holds no number; either way both styles stay listed with 0.
        var none = new TimeLessThanCountOperator(null, 3).getOperatorResult(blocks, parameter(150), null);
        Assert.Equal($"{f.A.styleId}:0, {f.B.styleId}:0", Grids.describe(none));
        var wrongKind = new TimeLessThanCountOperator(null, 0).getOperatorResult(blocks, new[] { BaseOperatorCombinationAdditionalInfo.EMPTY_OBJECT }, null);
        Assert.Equal($"{f.A.styleId}:0, {f.B.styleId}:0", Grids.describe(wrongKind));
    }

    [Fact]
    public void with_a_result_operator_each_cell_passes_its_own_count_on()
    {
        using var f = new RuleRoundFixture();
        var blocks = new[] { cell(f.A, clock(1, 0), clock(2, 0)), cell(f.A, clock(9, 0)), cell(f.A, clock(0, 30)) };
        // Per-cell counts below 03:00 are 2, 0, 1: not in order.
        var order = new NumbersOrderOperator(null, 0, allowEquality: false);
        // Adding the cells up first would hand on a single 3 and give SINGLE_NUMBER, so
        // MIXED_ORDER shows that they arrive separately.
        var result = new TimeLessThanCountOperator(order, 0).getOperatorResult(blocks, parameter(180), null);
        Assert.Equal((int)NUMBERS_ORDER.MIXED_ORDER, single(result, "order of per-cell counts"));
    }

    /// <summary>
    /// 25:10 ranks as 1510 minutes, above 02:00 with 120. An equal pair followed by a larger time
    /// is MIXED_ORDER, because a repeated time breaks an ascent.
    /// </summary>
    public static TheoryData<(int h, int m)[], NUMBERS_ORDER> orders => new()
    {
        { new[] { (2, 30), (4, 0), (3, 0) }, NUMBERS_ORDER.MIXED_ORDER },
        { new[] { (1, 0), (1, 0) }, NUMBERS_ORDER.ALL_EQUAL },
        { new[] { (1, 0) }, NUMBERS_ORDER.SINGLE_NUMBER },
        { new[] { (1, 0), (2, 0), (25, 10) }, NUMBERS_ORDER.ASCENDING },
        { new[] { (9, 0), (2, 0), (1, 59) }, NUMBERS_ORDER.DESCENDING },
        { new[] { (1, 0), (1, 0), (2, 0) }, NUMBERS_ORDER.MIXED_ORDER },
    };

    [Theory]
    [MemberData(nameof(orders))]
    public void time_order_reads_each_cells_first_clock((int h, int m)[] times, NUMBERS_ORDER expected)
    {
        using var f = new RuleRoundFixture();
        var result = new TimeOrderOperator(0).getOperatorResult(line(f.A, times), null, null);
        Assert.Equal((int)expected, single(result, string.Join(" ", times)));
    }

    [Fact]
    public void time_order_takes_a_cell_without_clocks_as_midnight_and_no_clock_cells_as_no_numbers()
    {
        using var f = new RuleRoundFixture();
        // The null clock list reads as 0 minutes, so the order is 60, 0 and descends; skipping the
        // cell would give SINGLE_NUMBER. NO_NUMBERS needs an input without a single cell.
        var blocks = new[] { cell(f.A, clock(1, 0)), new GridBlockUIContentInfoHolder(0, 0, new ClockTimeDisplayGridBlockContentInfo(null), f.A) };
        Assert.Equal((int)NUMBERS_ORDER.DESCENDING, single(new TimeOrderOperator(0).getOperatorResult(blocks, null, null), "01:00 then an empty cell"));
        Assert.Equal((int)NUMBERS_ORDER.NO_NUMBERS, TimeOrderOperator.getResult(Array.Empty<List<ClockTimeInfo?>?>(), null));
    }

    /// <summary>
    /// One row whose cells differ in duration alone. Tests take the judged cell out of this array,
    /// so line and grid share the same holder.
    /// </summary>
    private static GridBlockUIContentInfoHolder[,] durationGrid(GridStyle style, params float[] durations)
    {
        var grid = new GridBlockUIContentInfoHolder[1, durations.Length];
        for (int c = 0; c < durations.Length; c++) grid[0, c] = cell(style, clock(1, 0, durations[c]));
        return grid;
    }

    /// <summary>
    /// The line holds one cell, which would be both fastest and slowest if compared with itself.
    /// NONE for column 1 shows that its duration of 1 is measured against the grid's 0.5 and 2; the
    /// shortest duration is the fastest.
    /// </summary>
    [Theory]
    [InlineData(0, CLOCK_ANIMATION_TIME_STATUS.FASTEST, CLOCK_ANIMATION_TIME_STATUS.FASTEST)]
    [InlineData(0, CLOCK_ANIMATION_TIME_STATUS.SLOWEST, CLOCK_ANIMATION_TIME_STATUS.NONE)]
    [InlineData(1, CLOCK_ANIMATION_TIME_STATUS.FASTEST, CLOCK_ANIMATION_TIME_STATUS.NONE)]
    [InlineData(1, CLOCK_ANIMATION_TIME_STATUS.SLOWEST, CLOCK_ANIMATION_TIME_STATUS.NONE)]
    [InlineData(3, CLOCK_ANIMATION_TIME_STATUS.SLOWEST, CLOCK_ANIMATION_TIME_STATUS.SLOWEST)]
    public void fastest_and_slowest_compare_with_the_whole_grid(int column, CLOCK_ANIMATION_TIME_STATUS asked, CLOCK_ANIMATION_TIME_STATUS expected)
    {
        using var f = new RuleRoundFixture();
        var grid = durationGrid(f.A, 0.5f, 1f, 1f, 2f);
        var lineOfOne = new[] { grid[0, column] };
        var result = new ClockAnimationFastestSlowestWholeGridOperator(0).getOperatorResult(lineOfOne, parameter((int)asked), grid);
        Assert.Equal((int)expected, single(result, $"column {column} asked {asked}"));
    }

    [Fact]
    public void shared_extremes_qualify_every_holder_and_a_grid_of_one_duration_is_both()
    {
        using var f = new RuleRoundFixture();
        var op = new ClockAnimationFastestSlowestWholeGridOperator(0);
        // The value 0 asks for fastest and 1 for slowest. The later 0.5 still qualifies, so
        // equalling the extreme is enough. When both durations are 1, minimum and maximum coincide
        // and the parameter picks the answer.
        var shared = durationGrid(f.A, 0.5f, 2f, 0.5f);
        Assert.Equal((int)CLOCK_ANIMATION_TIME_STATUS.FASTEST, single(op.getOperatorResult(new[] { shared[0, 2] }, parameter(0), shared), "second 0.5 s clock"));
        var same = durationGrid(f.A, 1f, 1f);
        Assert.Equal((int)CLOCK_ANIMATION_TIME_STATUS.FASTEST, single(op.getOperatorResult(new[] { same[0, 1] }, parameter(0), same), "fastest"));
        Assert.Equal((int)CLOCK_ANIMATION_TIME_STATUS.SLOWEST, single(op.getOperatorResult(new[] { same[0, 1] }, parameter(1), same), "slowest"));
        // The cell is both extremes here, but without a parameter nothing was asked, so the result
        // is NONE.
        Assert.Equal((int)CLOCK_ANIMATION_TIME_STATUS.NONE, single(op.getOperatorResult(new[] { same[0, 1] }, null, same), "no parameter"));
    }

    /// <summary>
    /// With no duration to compare, the fastest time is the largest finite float and the slowest is
    /// float.MinValue, which is the most negative float and not the smallest positive one. Neither
    /// a null grid nor one of 0 by 0 may raise an exception.
    /// </summary>
    [Fact]
    public void without_a_grid_the_extremes_are_the_float_limits()
    {
        Assert.Equal(float.MaxValue, ClockAnimationFastestSlowestWholeGridOperator.getFastestTimeInWholeGrid(null));
        Assert.Equal(float.MinValue, ClockAnimationFastestSlowestWholeGridOperator.getSlowestTimeInWholeGrid(new GridBlockUIContentInfoHolder[0, 0]));
    }
}
