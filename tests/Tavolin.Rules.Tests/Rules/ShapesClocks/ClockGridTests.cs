/*
 * Plays seeded rounds of the time, day and month rules and checks the values drawn in the blocks
 * against limits that must hold in each grid. Most tests loop over rounds, which makes a rule by
 * its identifier, plays it through the fixture and hands back rule and grid together; the helpers
 * clock, number and cells then read the blocks. Some tests also gather values over the whole loop,
 * to show that a rare case does occur or that a share is about right. Times are compared as
 * minutes since midnight, so 180 is three o'clock.
 */
using Tavolin.Grid.Model;
using Tavolin.Grid.Model.Clocks;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Displays;
using Tavolin.Rules.ShapesClocks;
using static Tavolin.Tests.Rules.RuleRoundFixture;

namespace Tavolin.Tests.Rules.ShapesClocks;

/// <summary>What the clock, day and month grids show, read from the blocks over many seeded rounds.</summary>
public sealed class ClockGridTests : IDisposable
{
    private readonly RuleRoundFixture f = new(seed: 30);

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Plays square grids with seeds 1 to count, so a failure repeats with the same seed. It is an
    /// iterator: a round is played only when the loop asks for it, with a fresh rule each time. T
    /// may be a type shared by several identifiers, as for the less-than and greater-than times; an
    /// identifier whose rule is not a T fails at the cast.
    /// </summary>
    private IEnumerable<(T rule, GridBlockUIContentInfoHolder[,] grid)> rounds<T>(string id, int size, int count = 200) where T : OperatorCombination
    {
        for (int seed = 1; seed <= count; seed++)
        {
            var rule = (T)make(id);
            yield return (rule, f.playSeeded(rule, seed, size, size));
        }
    }

    [Theory]
    [InlineData("TIME_LESS_THAN_COUNT_MATCH_OPERATOR_COMBINATION_ID")]
    [InlineData("TIME_GREATER_THAN_COUNT_MATCH_OPERATOR_COMBINATION_ID")]
    public void compared_times_keep_a_half_hour_gap_and_are_written(string id)
    {
        foreach (var (rule, grid) in rounds<TimeLessThanCountMatchOperatorCombination>(id, 3))
        {
            int t = rule.minutesToCompare();
            // The limits leave room on both sides: at 120 the earliest clock is 0, and at 600
            // there is still 630 to 720 for the later ones.
            Assert.InRange(t, 120, 600);
            Assert.Equal(0, t % 5);
            foreach (var c in cells(grid).Select(clock))
            {
                Assert.True(c.showAsText);
                Assert.Equal(0, c.totalMinutes % 5);
                int d = c.totalMinutes - t;
                // An earlier clock lies 30 to 120 minutes before t, a later one at least 30 after
                // it and no later than 720. For t = 300 that allows 180 to 270 and 330 to 720, so
                // no clock shows t itself.
                Assert.True(d is >= -120 and <= -30 || d >= 30 && c.totalMinutes <= 720, $"{c.totalMinutes} against {t}");
            }
        }
    }

    /// <summary>
    /// The side the identifier names is the smaller one. In a grid of 9, less-than has 3 or 4
    /// earlier clocks; greater-than has 5 or 6, which leaves 4 or 3 later ones. In a grid of 4 the
    /// split is 1 to 3.
    /// </summary>
    [Theory]
    [InlineData("TIME_LESS_THAN_COUNT_MATCH_OPERATOR_COMBINATION_ID", 2, new[] { 1 })]
    [InlineData("TIME_LESS_THAN_COUNT_MATCH_OPERATOR_COMBINATION_ID", 3, new[] { 3, 4 })]
    [InlineData("TIME_GREATER_THAN_COUNT_MATCH_OPERATOR_COMBINATION_ID", 2, new[] { 3 })]
    [InlineData("TIME_GREATER_THAN_COUNT_MATCH_OPERATOR_COMBINATION_ID", 3, new[] { 5, 6 })]
    public void the_split_puts_a_share_of_the_clocks_before_the_compared_time(string id, int size, int[] earlierCounts)
    {
        foreach (var (rule, grid) in rounds<TimeLessThanCountMatchOperatorCombination>(id, size))
            Assert.Contains(cells(grid).Count(c => clock(c).totalMinutes < rule.minutesToCompare()), earlierCounts);
    }

    [Fact]
    public void equal_time_dials_show_whole_hours_and_the_named_one_at_least_its_quota()
    {
        var seenOtherAtT = false;
        foreach (var (rule, grid) in rounds<TimeEqualToCountMatchOperatorCombination>("TIME_EQUAL_TO_COUNT_MATCH_OPERATOR_COMBINATION_ID", 3))
        {
            int t = rule.minutesToCompare();
            Assert.Contains(t, new[] { 180, 360, 540 });
            var clocks = cells(grid).Select(clock).ToList();
            Assert.All(clocks, c => Assert.False(c.showAsText));
            Assert.All(clocks, c => Assert.True(c.minutes == 0 && c.hour is >= 1 and <= 11));
            int atT = clocks.Count(c => c.totalMinutes == t);
            Assert.True(atT >= 3, $"{atT} clocks at {t}");
            // Three of the nine clocks are the least allowed. One round with more than five is
            // enough to show that the other clocks may land on t too, so the flag is collected
            // over all rounds and checked after the loop.
            seenOtherAtT |= atT > 5;
        }
        Assert.True(seenOtherAtT, "a clock drawn as different sometimes shows the named time too");
    }

    [Fact]
    public void am_pm_times_are_written_without_hours_0_or_12()
    {
        var hours = new HashSet<int>();
        foreach (var (_, grid) in rounds<TimeAMCountMatchOperatorCombination>("TIME_PM_COUNT_MATCH_OPERATOR_COMBINATION_ID", 3, 100))
        {
            foreach (var c in cells(grid).Select(clock))
            {
                Assert.True(c.showAsText);
                Assert.InRange(c.minutes, 0, 55);
                Assert.Equal(0, c.minutes % 5);
                hours.Add(c.hour);
            }
        }
        // The second range is 13 to 23. Equality works both ways: hours 0 and 12 must never
        // appear, and each of the 22 others must turn up at least once among the 900 clocks.
        Assert.Equal(Enumerable.Range(1, 11).Concat(Enumerable.Range(13, 11)).ToHashSet(), hours);
    }

    [Fact]
    public void valid_invalid_grids_show_one_hour_with_fixed_minutes_and_no_count_up()
    {
        foreach (var (_, grid) in rounds<TimeValidCountMatchOperatorCombination>("TIME_INVALID_COUNT_MATCH_OPERATOR_COMBINATION_ID", 3, 100))
        {
            Assert.Single(cells(grid).Select(c => clock(c).hour).Distinct());
            Assert.All(cells(grid), c => Assert.False(((ClockTimeDisplayGridBlockContentInfo)c.gridBlockContentInfo!).allowAppearAnimation));
            // 70, 80 and 90 are minutes no real clock has, while 0 and 30 are. The hour is the
            // same across the grid, so only the minutes tell a valid time from an invalid one.
            Assert.All(cells(grid).Select(clock), c => Assert.Contains(c.minutes, new[] { 0, 30, 70, 80, 90 }));
        }
    }

    [Theory]
    [InlineData("MOVING_CLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID", 4)]
    [InlineData("CLOCKWISE_MOVING_CLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID", 2)]
    public void running_clocks_start_at_midnight_and_stopped_ones_show_a_morning_time(string id, int size)
    {
        foreach (var (_, grid) in rounds<MovingClocksCountMatchOperatorCombination>(id, size, 100))
        {
            foreach (var c in cells(grid).Select(clock))
            {
                Assert.False(c.showAsText);
                // A stopped clock also has one entry, NONE, rather than an empty list, so the
                // branch below can rely on it.
                var animation = Assert.Single(c.clockAnimations!);
                if (animation == CLOCK_ANIMATIONS.NONE)
                {
                    Assert.InRange(c.hour, 1, 11);
                    Assert.Equal(0f, c.clockAnimationDuration);
                }
                else
                {
                    Assert.Equal(0, c.totalMinutes);
                    Assert.InRange(c.clockAnimationDuration, 0.5f, 2f);
                }
            }
        }
    }

    /// <summary>
    /// The value is a duration, so the fastest clock has the smallest one, 0.5 against 1.5 to 3,
    /// and the slowing one the largest, 3.5 against 0.5 to 1. The extreme lies outside the range of
    /// the others, which lets the test find it by exact comparison.
    /// </summary>
    [Theory]
    [InlineData("FASTEST_MOVING_CLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID", 0.5f, 1.5f, 3f)]
    [InlineData("SLOWING_MOVING_CLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID", 3.5f, 0.5f, 1f)]
    public void one_clock_alone_sits_at_the_extreme_and_only_its_row_and_column_hold_it(string id, float selected, float low, float high)
    {
        foreach (var (rule, grid) in rounds<FastestMovingClockMatchOperatorCombination>(id, 3, 100))
        {
            var extreme = Assert.Single(cells(grid), c => clock(c).clockAnimationDuration == selected);
            Assert.All(cells(grid).Where(c => c != extreme).Select(clock), c => Assert.InRange(c.clockAnimationDuration, low, high));
            Assert.Single(rule.gridBlockInfoWrapper!.resultGridBlockInfoObjects!);
            foreach (var swipe in allSwipes(grid))
            {
                bool through = swipe.cells.Contains(extreme);
                // Compared both ways: a swipe through the extreme clock must be accepted and one
                // that misses it refused.
                Assert.Equal(through, rule.isMatchConditionAchieved(grid, swipe.row, swipe.column, swipe.direction));
            }
        }
    }

    [Fact]
    public void time_order_lines_take_whole_hours_from_the_sets_and_the_grid_repeats_them()
    {
        // In hours: 3, 6, 9; 2, 6, 10; 1, 5, 8; and 3, 7, 10. The times of a grid must all fit
        // into one set, so nine clocks share at most three times and some repeat.
        int[][] sets = [[180, 360, 540], [120, 360, 600], [60, 300, 480], [180, 420, 600]];
        foreach (var (_, grid) in rounds<AscDescTimeMatchOperatorCombination>("ASC_DESC_TIME_MATCH_OPERATOR_COMBINATION_ID", 3))
        {
            var times = cells(grid).Select(c => clock(c).totalMinutes).Distinct().ToList();
            Assert.Contains(sets, s => times.All(s.Contains));
            Assert.All(cells(grid).Select(clock), c => Assert.False(c.showAsText));
        }
    }

    /// <summary>
    /// What counts is the length of the lines the rule may use: a row of a 3 by 4 grid and a column
    /// of a 4 by 3 grid both hold four clocks, but a set offers only three times.
    /// </summary>
    [Theory]
    [InlineData(4, 4, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN)]
    [InlineData(3, 4, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY)]
    [InlineData(4, 3, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.COLUMN_ONLY)]
    public void a_time_order_line_of_four_clocks_is_refused_with_a_clear_error(int rows, int columns, OPERATOR_COMBINATION_ROW_COLUMN_TYPE restriction)
    {
        var rule = make("ASC_DESC_TIME_MATCH_OPERATOR_COMBINATION_ID", restriction);
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => f.playSeeded(rule, 5, rows, columns));
        // The message is checked too, so that an out-of-range error from elsewhere does not pass
        // for this one.
        Assert.Contains("at most 3", error.Message);
    }

    /// <summary>
    /// The same shapes with the restriction swapped: the four-clock lines now run in the direction
    /// that may not be swiped, so the round is playable.
    /// </summary>
    [Theory]
    [InlineData(4, 3, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY)]
    [InlineData(3, 4, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.COLUMN_ONLY)]
    public void a_restricted_time_order_rule_takes_a_grid_whose_lines_of_its_kind_are_short(int rows, int columns, OPERATOR_COMBINATION_ROW_COLUMN_TYPE restriction)
    {
        var rule = make("ASC_DESC_TIME_MATCH_OPERATOR_COMBINATION_ID", restriction);
        var grid = f.playSeeded(rule, 5, rows, columns);
        var line = rule.gridBlockInfoWrapper!.correctRowColumnInfo!;
        Assert.True(rule.isMatchConditionAchieved(grid, line.correctRowNum, line.correctColNum, line.correctSwipeDirection));
    }

    [Theory]
    [InlineData("ASC_DESC_DAYS_MATCH_OPERATOR_COMBINATION_ID", 2, 1, 6)]
    [InlineData("ASC_DESC_DAYS_MATCH_OPERATOR_COMBINATION_ID", 4, 1, 6)]
    [InlineData("ASC_DESC_MONTHS_MATCH_OPERATOR_COMBINATION_ID", 2, 1, 12)]
    [InlineData("ASC_DESC_MONTHS_MATCH_OPERATOR_COMBINATION_ID", 3, 1, 12)]
    public void day_and_month_grids_stay_in_their_range_and_small_ones_are_all_different(string id, int size, int lowest, int highest)
    {
        foreach (var (rule, grid) in rounds<AscDescDaysMatchOperatorCombination>(id, size, 100))
        {
            var values = cells(grid).Select(number).ToList();
            Assert.All(values, v => Assert.InRange(v, lowest, highest));
            // The upper limit doubles as the switch between kinds: 6 means days, 12 months.
            Assert.All(cells(grid), c => Assert.IsType(highest == 6 ? typeof(DayTextGridBlockContentInfo) : typeof(MonthTextGridBlockContentInfo), c.gridBlockContentInfo));
            Assert.Single(cells(grid).Select(c => c.gridStyle).Distinct());
            // Only the 2 by 2 grid must be free of repeats. In the 4 by 4 day grid, 16 blocks
            // share six values, so repeats cannot be avoided.
            if (size == 2) Assert.Equal(4, values.Distinct().Count());
            Assert.Equal(size > 2, rule.needsAllUniqueBlocksCriteria);
        }
    }

    [Fact]
    public void the_month_to_find_is_once_in_the_correct_line_and_nowhere_else()
    {
        int atFirst = 0, total = 0;
        foreach (var (rule, grid) in rounds<SpecificMonthMatchOperatorCombination>("SPECIFIC_MONTH_MATCH_OPERATOR_COMBINATION_ID", 4, 300))
        {
            // Fails on no match as well as on two, so the month is in the grid exactly once.
            var found = Assert.Single(cells(grid), c => number(c) == rule.monthToCompare);
            var line = rule.gridBlockInfoWrapper!.correctRowColumnInfo!;
            // NO_LINE in the row number means that the correct line is a column, so the column
            // numbers are compared instead.
            bool onLine = line.correctRowNum != SwipeRowColumnInfoWrapper.NO_LINE ? found.rowNum == line.correctRowNum : found.columnNum == line.correctColNum;
            Assert.True(onLine);
            // The place along the line is the other coordinate: the column within a row, the row
            // within a column.
            int position = line.correctRowNum != SwipeRowColumnInfoWrapper.NO_LINE ? found.columnNum : found.rowNum;
            if (position == 0) atFirst++;
            total++;
        }
        // Even placing over four positions would give about 0.25. The bounds ask for roughly half,
        // 120 to 186 of the 300 rounds, so the month is expected to favour the first place.
        Assert.InRange(atFirst / (double)total, 0.4, 0.62);
    }
}
