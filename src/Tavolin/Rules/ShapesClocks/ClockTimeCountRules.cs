using System.Numerics;
using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Grid.Model;
using Tavolin.Grid.Model.Clocks;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Operators;
using Tavolin.Rules.Core.Operators.Time;
using Tavolin.Rules.Text;

namespace Tavolin.Rules.ShapesClocks;

// ---- compared times ----

/// <summary>
/// The count of clocks per colour whose time is earlier than a time named in the sentence. The grid's
/// clocks are split into earlier and later ones around that time, with a gap of 30 minutes on each side.
/// </summary>
[RuleLeaf("TIME_LESS_THAN_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "TimeLessThanCountMatchOperatorCombination_RowOnly", columnOnly = "TimeLessThanCountMatchOperatorCombination_ColumnOnly")]
public partial class TimeLessThanCountMatchOperatorCombination : MatrixGridOperatorCombination
{
    /// <summary>The compared time in minutes after midnight; 0 until first asked.</summary>
    protected int _minutesToCompare;

    private bool _minutesDrawn;

    public TimeLessThanCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) =>
        ClockRuleUtil.setSameOperatorOnAllSides(this, makeOperator);

    protected virtual IOperator makeOperator() => new TimeLessThanCountOperator(null, 0);

    /// <summary>The compared time, drawn once for the life of the rule.</summary>
    public int minutesToCompare()
    {
        if (!_minutesDrawn)
        {
            _minutesToCompare = drawMinutesToCompare();
            _minutesDrawn = true;
        }
        return _minutesToCompare;
    }

    /// <summary>A multiple of 5 from 02:00 to 10:00.</summary>
    protected virtual int drawMinutesToCompare() => ClockRuleUtil.multipleOfFiveIn(120, 600);

    /// <summary>(earlier, later, equal): the earlier clocks take c in [⌊0.4n⌋, ⌊0.6n⌋).</summary>
    public virtual Vector3 getDifferentCounts(int totalCount)
    {
        int c = drawShare(totalCount);
        return new Vector3(c, totalCount - c, 0);
    }

    /// <summary>c uniform in [⌊0.4n⌋, ⌊0.6n⌋); ⌊0.4n⌋ when the range is empty.</summary>
    protected static int drawShare(int totalCount)
    {
        int lower = (int)(totalCount * 0.4);
        int upper = (int)(totalCount * 0.6);
        return upper <= lower ? lower : RandomSource.shared.range(lower, upper);
    }

    public virtual CLOCK_STYLE getClockStyleToUse() => CLOCK_STYLE.TEXT_ONLY;

    /// <summary>A time from 120 to 30 minutes before the compared one, rounded down to 5.</summary>
    public virtual int getTimeInMinutesLessThanMinutesToCompare()
    {
        int a = Math.Max(0, minutesToCompare() - 30);
        return ClockRuleUtil.multipleOfFiveIn(Math.Max(0, a - 90), a);
    }

    /// <summary>A time from 30 minutes after the compared one to the end of the twelve-hour dial, rounded down to 5.</summary>
    public virtual int getTimeInMinutesGreaterThanMinutesToCompare()
    {
        int lo = Math.Min(719, minutesToCompare() + 30);
        return ClockRuleUtil.multipleOfFiveIn(lo, Math.Max(719, lo + 90));
    }

    /// <summary>One clock per block.</summary>
    public virtual int getCreationInfoCountBasedOnNumRowColumns(int numRows, int numColumns) => RandomSource.shared.range(1, 2);

    /// <summary>The grid: each clock takes a status whose quota is left (later, earlier, equal) and a time of that status.</summary>
    public override GridBlockUIContentInfoHolder[,] generateGridBlockInfoMatrix(int numRows, int numColumns, GridStyle[] styles)
    {
        var clockCounts = new int[numRows, numColumns];
        int total = 0;
        for (int r = 0; r < numRows; r++)
            for (int c = 0; c < numColumns; c++)
                total += clockCounts[r, c] = getCreationInfoCountBasedOnNumRowColumns(numRows, numColumns);

        var quotas = getDifferentCounts(total);
        int earlier = (int)quotas.X, later = (int)quotas.Y, equal = (int)quotas.Z;
        var clockStyle = getClockStyleToUse();
        var gridStyle = ClockRuleUtil.drawStyle(styles);
        bool ownStyles = numRows * numColumns > 4;
        Span<int> statuses = stackalloc int[3];

        var grid = new GridBlockUIContentInfoHolder[numRows, numColumns];
        for (int r = 0; r < numRows; r++)
        {
            for (int c = 0; c < numColumns; c++)
            {
                var style = ownStyles ? ClockRuleUtil.drawStyle(styles) : gridStyle;
                var clocks = new List<ClockTimeInfo?>(clockCounts[r, c]);
                for (int k = 0; k < clockCounts[r, c]; k++)
                {
                    var clock = new ClockTimeInfo { showAsText = ClockRuleUtil.showsAsText(clockStyle) };
                    int n = 0;
                    if (later > 0) statuses[n++] = (int)NUMBER_STATUS.GREATER_THAN;
                    if (earlier > 0) statuses[n++] = (int)NUMBER_STATUS.LESS_THAN;
                    if (equal > 0) statuses[n++] = (int)NUMBER_STATUS.EQUAL_TO;
                    int status = n == 0 ? (int)NUMBER_STATUS.GREATER_THAN : statuses[RandomSource.shared.range(0, n)];
                    switch ((NUMBER_STATUS)status)
                    {
                        case NUMBER_STATUS.LESS_THAN:
                            clock.totalMinutes = getTimeInMinutesLessThanMinutesToCompare();
                            earlier--;
                            break;
                        case NUMBER_STATUS.EQUAL_TO:
                            clock.totalMinutes = minutesToCompare();
                            equal--;
                            break;
                        default:
                            clock.totalMinutes = getTimeInMinutesGreaterThanMinutesToCompare();
                            later--;
                            break;
                    }
                    clocks.Add(clock);
                }
                grid[r, c] = new GridBlockUIContentInfoHolder(r, c, new ClockTimeDisplayGridBlockContentInfo(clocks) { maxColumns = 1 }, style);
            }
        }
        return grid;
    }

    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) =>
        [new NumericIntOperatorComboAdditionInfo(minutesToCompare())];

    public override Vector2 getMaxRowColumnLimit() => new(GridSize.ROW_COLUMN_COUNT_PLAYER_FRIENDLY, GridSize.ROW_COLUMN_COUNT_PLAYER_FRIENDLY);

    public override string getRuleText() =>
        ClocksOperatorCombinationsRuleText.getTimeLessThanCountMatchRowColumnTextCondition(styleInfoInUse, minutesToCompare(), needsToRemoveZeroCountResultsMatch, OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

/// <summary>The count of clocks per colour whose time is later than the named time.</summary>
[RuleLeaf("TIME_GREATER_THAN_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "TimeGreaterThanCountMatchOperatorCombination_RowOnly", columnOnly = "TimeGreaterThanCountMatchOperatorCombination_ColumnOnly")]
public partial class TimeGreaterThanCountMatchOperatorCombination : TimeLessThanCountMatchOperatorCombination
{
    public TimeGreaterThanCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    protected override IOperator makeOperator() => new TimeGreaterThanCountOperator(null, 0);

    /// <summary>(earlier, later, equal): the later clocks take the drawn share.</summary>
    public override Vector3 getDifferentCounts(int totalCount)
    {
        int c = drawShare(totalCount);
        return new Vector3(totalCount - c, c, 0);
    }

    public override string getRuleText() =>
        ClocksOperatorCombinationsRuleText.getTimeGreaterThanCountMatchRowColumnTextCondition(styleInfoInUse, minutesToCompare(), needsToRemoveZeroCountResultsMatch, OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

/// <summary>
/// The count of dial clocks per colour showing the named whole hour (03:00, 06:00 or 09:00). The other
/// clocks show whole hours too, so one drawn as different may still show the named time.
/// </summary>
[RuleLeaf("TIME_EQUAL_TO_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "TimeEqualToCountMatchOperatorCombination_RowOnly", columnOnly = "TimeEqualToCountMatchOperatorCombination_ColumnOnly")]
public partial class TimeEqualToCountMatchOperatorCombination : TimeLessThanCountMatchOperatorCombination
{
    private static readonly int[] COMPARED_TIMES = [180, 360, 540];

    public TimeEqualToCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    protected override IOperator makeOperator() => new TimeEqualToCountOperator(null, 0);

    protected override int drawMinutesToCompare() => COMPARED_TIMES[RandomSource.shared.range(0, COMPARED_TIMES.Length)];

    /// <summary>(earlier, later, equal): d in [⌊0.4n⌋, ⌊0.6n⌋] at the time, e in [0, ⌊0.25n⌋) later, the rest earlier.</summary>
    public override Vector3 getDifferentCounts(int totalCount)
    {
        int e = (int)(totalCount * 0.25) <= 0 ? 0 : RandomSource.shared.range(0, (int)(totalCount * 0.25));
        int d = RandomSource.shared.range((int)(totalCount * 0.4), (int)(totalCount * 0.6) + 1);
        return new Vector3(totalCount - d - e, e, d);
    }

    public override CLOCK_STYLE getClockStyleToUse() => CLOCK_STYLE.CLOCK_ONLY;

    /// <summary>A whole hour from 01:00 to 11:00.</summary>
    public override int getTimeInMinutesLessThanMinutesToCompare() => 60 * RandomSource.shared.range(1, 12);

    /// <summary>A whole hour from 01:00 to 11:00.</summary>
    public override int getTimeInMinutesGreaterThanMinutesToCompare() => 60 * RandomSource.shared.range(1, 12);

    public override string getRuleText() =>
        ClocksOperatorCombinationsRuleText.getTimeEqualToCountMatchRowColumnTextCondition(styleInfoInUse, minutesToCompare(), needsToRemoveZeroCountResultsMatch, OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

// ---- morning and afternoon ----

/// <summary>The count of written times per colour before midday; hours 00 and 12 never occur.</summary>
[RuleLeaf("TIME_AM_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "TimeAMCountMatchOperatorCombination_RowOnly", columnOnly = "TimeAMCountMatchOperatorCombination_ColumnOnly")]
public partial class TimeAMCountMatchOperatorCombination : MatrixGridOperatorCombination
{
    public TimeAMCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) =>
        ClockRuleUtil.setSameOperatorOnAllSides(this, static () => new Time_AM_PM_CountOperator(null, 0));

    /// <summary>The half of the day counted.</summary>
    protected virtual TIME_AM_PM countedStatus => TIME_AM_PM.AM;

    public virtual int getCreationInfoCountBasedOnNumRowColumns(int numRows, int numColumns) => RandomSource.shared.range(1, 2);

    /// <summary>Each block its own style and one written clock: a morning hour 1..11 a little more often than an afternoon one 13..23.</summary>
    public override GridBlockUIContentInfoHolder[,] generateGridBlockInfoMatrix(int numRows, int numColumns, GridStyle[] styles)
    {
        var grid = new GridBlockUIContentInfoHolder[numRows, numColumns];
        for (int r = 0; r < numRows; r++)
        {
            for (int c = 0; c < numColumns; c++)
            {
                var style = ClockRuleUtil.drawStyle(styles);
                int count = getCreationInfoCountBasedOnNumRowColumns(numRows, numColumns);
                var clocks = new List<ClockTimeInfo?>(count);
                for (int k = 0; k < count; k++)
                {
                    int minutes = ClockRuleUtil.multipleOfFiveIn(0, 58);
                    int hour = Util.getProbabilityBoolValue(50) ? RandomSource.shared.range(1, 12) : RandomSource.shared.range(13, 24);
                    clocks.Add(new ClockTimeInfo { hour = hour, minutes = minutes, showAsText = true });
                }
                grid[r, c] = new GridBlockUIContentInfoHolder(r, c, new ClockTimeDisplayGridBlockContentInfo(clocks) { maxColumns = 1 }, style);
            }
        }
        return grid;
    }

    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) =>
        [new NumericIntOperatorComboAdditionInfo((int)countedStatus)];

    public override Vector2 getMaxRowColumnLimit() => new(GridSize.ROW_COLUMN_COUNT_PLAYER_FRIENDLY, GridSize.ROW_COLUMN_COUNT_PLAYER_FRIENDLY);

    public override string getRuleText() =>
        ClocksOperatorCombinationsRuleText.getTimeAMCountMatchRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

/// <summary>The count of written times per colour after midday.</summary>
[RuleLeaf("TIME_PM_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "TimePMCountMatchOperatorCombination_RowOnly", columnOnly = "TimePMCountMatchOperatorCombination_ColumnOnly")]
public partial class TimePMCountMatchOperatorCombination : TimeAMCountMatchOperatorCombination
{
    public TimePMCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    protected override TIME_AM_PM countedStatus => TIME_AM_PM.PM;

    public override string getRuleText() =>
        ClocksOperatorCombinationsRuleText.getTimePMCountMatchRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

// ---- valid and invalid ----

/// <summary>
/// The count of written times per colour that are real times. Every clock of the grid shows one hour;
/// the minutes are 00 or 30 on a valid clock and 70, 80 or 90 on an invalid one.
/// </summary>
[RuleLeaf("TIME_VALID_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "TimeValidCountMatchOperatorCombination_RowOnly", columnOnly = "TimeValidCountMatchOperatorCombination_ColumnOnly")]
public partial class TimeValidCountMatchOperatorCombination : MatrixGridOperatorCombination
{
    private static readonly int[] VALID_MINUTES = [0, 30];
    private static readonly int[] INVALID_MINUTES = [70, 80, 90];

    public TimeValidCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) =>
        ClockRuleUtil.setSameOperatorOnAllSides(this, static () => new TimeValidInvalidCountOperator(null, 0));

    protected virtual TIME_VALIDATION_STATUS countedStatus => TIME_VALIDATION_STATUS.VALID;

    public virtual int getCreationInfoCountBasedOnNumRowColumns(int numRows, int numColumns) => 1;

    public override GridBlockUIContentInfoHolder[,] generateGridBlockInfoMatrix(int numRows, int numColumns, GridStyle[] styles)
    {
        int hour = RandomSource.shared.range(1, 12);
        var grid = new GridBlockUIContentInfoHolder[numRows, numColumns];
        for (int r = 0; r < numRows; r++)
        {
            for (int c = 0; c < numColumns; c++)
            {
                var style = ClockRuleUtil.drawStyle(styles);
                int count = getCreationInfoCountBasedOnNumRowColumns(numRows, numColumns);
                var clocks = new List<ClockTimeInfo?>(count);
                for (int k = 0; k < count; k++)
                {
                    var pool = Util.getProbabilityBoolValue(50) ? VALID_MINUTES : INVALID_MINUTES;
                    clocks.Add(new ClockTimeInfo { hour = hour, minutes = pool[RandomSource.shared.range(0, pool.Length)], showAsText = true });
                }
                // Counting up to an impossible time would pass through real ones; show it as stored.
                grid[r, c] = new GridBlockUIContentInfoHolder(r, c, new ClockTimeDisplayGridBlockContentInfo(clocks) { maxColumns = 1, allowAppearAnimation = false }, style);
            }
        }
        return grid;
    }

    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) =>
        [new NumericIntOperatorComboAdditionInfo((int)countedStatus)];

    public override Vector2 getMaxRowColumnLimit() => new(GridSize.ROW_COLUMN_COUNT_PLAYER_FRIENDLY, GridSize.ROW_COLUMN_COUNT_PLAYER_FRIENDLY);

    public override string getRuleText() =>
        ClocksOperatorCombinationsRuleText.getTimeValidCountMatchRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

/// <summary>The count of written times per colour that cannot be real times.</summary>
[RuleLeaf("TIME_INVALID_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "TimeInvalidCountMatchOperatorCombination_RowOnly", columnOnly = "TimeInvalidCountMatchOperatorCombination_ColumnOnly")]
public partial class TimeInvalidCountMatchOperatorCombination : TimeValidCountMatchOperatorCombination
{
    public TimeInvalidCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    protected override TIME_VALIDATION_STATUS countedStatus => TIME_VALIDATION_STATUS.INVALID;

    public override string getRuleText() =>
        ClocksOperatorCombinationsRuleText.getTimeInvalidCountMatchRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

// ---- row-only and column-only forms ----

