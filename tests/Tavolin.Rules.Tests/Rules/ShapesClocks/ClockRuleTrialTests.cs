/*
 * Runs the TIME family's rules in three swipe restrictions over many seeded grids and judges their
 * answers by a separate reading of the blocks. For a trial the test makes a fresh rule, plays a
 * grid, checks the shown line, then puts the swipes from allSwipes to the rule. An accepted swipe
 * goes to describes, which picks a check by rule class and hands order rules to inShownOrder and
 * count rules to countedClock. The check runs one way: a swipe the rule refuses is passed over
 * without asking describes.
 */
using System.Globalization;
using Tavolin.Grid.Model;
using Tavolin.Grid.Model.Clocks;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Displays;
using Tavolin.Rules.Core.Operators;
using Tavolin.Rules.Factory;
using Tavolin.Rules.ShapesClocks;
using static Tavolin.Tests.Rules.RuleRoundFixture;

namespace Tavolin.Tests.Rules.ShapesClocks;

/// <summary>
/// Every clock, day and month identifier in each restriction, on seeded grids of every size up to its
/// limit: the shown line is accepted, and every swipe the rule accepts is one the sentence describes,
/// judged from what the blocks show. 1,000 grids per case; CLOCK_RULE_TRIALS sets another number
/// (a quick look or a longer trial).
/// </summary>
public sealed class ClockRuleTrialTests : IDisposable
{
    private readonly RuleRoundFixture f = new(seed: 30);

    public void Dispose() => f.Dispose();

    /// <summary>
    /// An unset, unreadable, zero or negative setting falls back to 1000. With 17 rules in three
    /// restrictions that makes 51 cases and 51,000 grids.
    /// </summary>
    private static int trials =>
        int.TryParse(Environment.GetEnvironmentVariable("CLOCK_RULE_TRIALS"), NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n > 0 ? n : 1000;

    public static readonly string[] IDENTIFIERS = RuleIdentifierTable.entriesOf(RULE_FAMILY.TIME).Select(e => e.identifier).ToArray();

    public static TheoryData<string, OPERATOR_COMBINATION_ROW_COLUMN_TYPE> cases()
    {
        var data = new TheoryData<string, OPERATOR_COMBINATION_ROW_COLUMN_TYPE>();
        foreach (var id in IDENTIFIERS)
            foreach (var restriction in new[] { OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.COLUMN_ONLY })
                data.Add(id, restriction);
        return data;
    }

    [Fact]
    public void the_family_holds_all_seventeen_rules()
    {
        Assert.Equal(17, IDENTIFIERS.Length);
    }

    [Theory]
    [MemberData(nameof(cases))]
    public void every_grid_has_its_shown_line_and_every_accepted_swipe_is_what_the_sentence_says(string id, OPERATOR_COMBINATION_ROW_COLUMN_TYPE restriction)
    {
        int limit = (int)make(id, restriction).getMaxRowColumnLimit().X;
        for (int trial = 0; trial < trials; trial++)
        {
            // Sizes cycle from 2 to the limit: with a limit of 4, trials 0 to 3 give 2, 3, 4 and
            // 2. The limit must be at least 2, and fewer than limit - 1 trials leave the larger
            // sizes out.
            int size = 2 + trial % (limit - 1);
            var rule = make(id, restriction);
            // The seed follows from the trial number, 3007 for trial 3, so the case, trial and
            // size printed in a failure are enough to play the same grid again.
            var grid = f.playSeeded(rule, 1000 * trial + 7, size, size);
            var wrapper = rule.gridBlockInfoWrapper!;
            var shown = wrapper.resultGridBlockInfoObjects!;
            var line = wrapper.correctRowColumnInfo!;
            string where = $"{id} {restriction} trial {trial} {size}x{size}";

            Assert.NotEmpty(shown);
            Assert.True(rule.isMatchConditionAchieved(grid, line.correctRowNum, line.correctColNum, line.correctSwipeDirection), $"{where}: the shown line {line} is accepted");
            int accepted = 0;
            foreach (var swipe in allSwipes(grid))
            {
                bool isRow = swipe.row != SwipeRowColumnInfoWrapper.NO_LINE;
                bool allowed = restriction switch
                {
                    OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY => isRow,
                    OPERATOR_COMBINATION_ROW_COLUMN_TYPE.COLUMN_ONLY => !isRow,
                    _ => true,
                };
                if (!rule.isMatchConditionAchieved(grid, swipe.row, swipe.column, swipe.direction)) continue;
                accepted++;
                Assert.True(allowed, $"{where}: a {(isRow ? "row" : "column")} is accepted");
                Assert.True(describes(rule, grid, shown, swipe.cells), $"{where}: accepted {swipe.direction} {swipe.row}/{swipe.column} is not what the sentence says");
            }
            // The shown line was accepted above, so a zero here means that allSwipes did not offer
            // it.
            Assert.True(accepted >= 1, where);
        }
    }

    /// <summary>Whether the line, read in swipe order, is what the rule's sentence and display ask for.</summary>
    private static bool describes(OperatorCombination rule, GridBlockUIContentInfoHolder[,] grid, List<ResultGridBlockInfo> shown, GridBlockUIContentInfoHolder[] line)
    {
        switch (rule)
        {
            case FastestMovingClockMatchOperatorCombination extreme:
                {
                    var durations = cells(grid).Select(c => clock(c).clockAnimationDuration).ToList();
                    // A longer animation means a slower clock, so with durations 2, 4 and 8 the
                    // slowest target is 8 and the fastest 2. Exact float comparison works because
                    // the target is one of the compared values; on a tie any of the tied clocks
                    // will do.
                    float target = extreme is SlowestMovingClockMatchOperatorCombination ? durations.Max() : durations.Min();
                    return line.Any(c => clock(c).clockAnimationDuration == target);
                }
            case SpecificMonthMatchOperatorCombination month:
                return line.Any(c => c.gridBlockContentInfo is MonthTextGridBlockContentInfo && number(c) == month.monthToCompare);
            case AscDescTimeMatchOperatorCombination:
                return inShownOrder(shown, line.Select(c => clock(c).totalMinutes).ToArray());
            case AscDescDaysMatchOperatorCombination:
                return inShownOrder(shown, line.Select(number).ToArray());
            default:
                {
                    var counted = countedClock(rule);
                    foreach (var result in shown)
                    {
                        var ofStyle = line.Where(c => c.gridStyle == result.gridStyle).ToList();
                        // A style missing from the line fails even when its shown count is 0; zero
                        // is met only by blocks of that style of which none are counted.
                        if (ofStyle.Count == 0) return false;
                        if (ofStyle.Count(c => counted(clock(c))) != ((NumericIntGridBlockContentInfo)result.gridBlockContentInfo!).gridContentNumber) return false;
                    }
                    return true;
                }
        }
    }

    /// <summary>
    /// Neighbours are compared in pairs: 3, 5, 9 gives (3, 5) and (5, 9) and is rising, while 3, 5,
    /// 5 is neither rising nor falling. A single value has no pairs and would count as both, which
    /// grids of size 2 and up do not produce.
    /// </summary>
    private static bool inShownOrder(List<ResultGridBlockInfo> shown, int[] values)
    {
        var order = (NUMBERS_ORDER)((NumericIntGridBlockContentInfo)Assert.Single(shown).gridBlockContentInfo!).gridContentNumber;
        bool rising = values.Zip(values.Skip(1)).All(p => p.First < p.Second);
        bool falling = values.Zip(values.Skip(1)).All(p => p.First > p.Second);
        return order switch
        {
            NUMBERS_ORDER.ASCENDING => rising,
            NUMBERS_ORDER.DESCENDING => falling,
            _ => false,
        };
    }

    /// <summary>The clocks each count rule's sentence counts, from what the clock shows.</summary>
    private static Func<ClockTimeInfo, bool> countedClock(OperatorCombination rule)
    {
        // Comparing with true turns a null animation list into false, so a clock without a list
        // counts as stopped.
        static bool runs(ClockTimeInfo c, CLOCK_ANIMATIONS a) => c.clockAnimations?.Contains(a) == true;
        // Arms are tried from the top, so a rule class that derives from another has to stand
        // above it. Times are compared as raw minutes without wrapping: 10:75 is 675, and 25:00 is
        // invalid to one rule and after midday to another. A class with no arm throws instead of
        // being judged by the wrong test.
        return rule switch
        {
            TimeEqualToCountMatchOperatorCombination eq => c => c.hour * 60 + c.minutes == eq.minutesToCompare(),
            TimeGreaterThanCountMatchOperatorCombination gt => c => c.hour * 60 + c.minutes > gt.minutesToCompare(),
            TimeLessThanCountMatchOperatorCombination lt => c => c.hour * 60 + c.minutes < lt.minutesToCompare(),
            TimePMCountMatchOperatorCombination => c => c.hour >= 12,
            TimeAMCountMatchOperatorCombination => c => c.hour < 12,
            TimeInvalidCountMatchOperatorCombination => c => c.minutes >= 60 || c.hour >= 24,
            TimeValidCountMatchOperatorCombination => c => c.minutes < 60 && c.hour < 24,
            StoppedClocksCountMatchOperatorCombination => c => !runs(c, CLOCK_ANIMATIONS.ROTATING_INFINITE_CLOCKWISE) && !runs(c, CLOCK_ANIMATIONS.ROTATING_INFINITE_ANTI_CLOCKWISE),
            AntiClockwiseMovingClocksCountMatchOperatorCombination => c => runs(c, CLOCK_ANIMATIONS.ROTATING_INFINITE_ANTI_CLOCKWISE),
            ClockwiseMovingClocksCountMatchOperatorCombination => c => runs(c, CLOCK_ANIMATIONS.ROTATING_INFINITE_CLOCKWISE),
            MovingClocksCountMatchOperatorCombination => c => runs(c, CLOCK_ANIMATIONS.ROTATING_INFINITE_CLOCKWISE) || runs(c, CLOCK_ANIMATIONS.ROTATING_INFINITE_ANTI_CLOCKWISE),
            _ => throw new ArgumentException(rule.GetType().Name),
        };
    }
}
