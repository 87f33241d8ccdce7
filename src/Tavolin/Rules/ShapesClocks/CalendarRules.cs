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

/// <summary>Weekdays as the day blocks number them; Sunday is never drawn.</summary>
public enum DAYS
{
    MONDAY = 1,
    TUESDAY = 2,
    WEDNESDAY = 3,
    THURSDAY = 4,
    FRIDAY = 5,
    SATURDAY = 6,
    SUNDAY = 7,
}

/// <summary>Months as the month blocks number them.</summary>
public enum MONTHS
{
    JANUARY = 1,
    FEBRUARY = 2,
    MARCH = 3,
    APRIL = 4,
    MAY = 5,
    JUNE = 6,
    JULY = 7,
    AUGUST = 8,
    SEPTEMBER = 9,
    OCTOBER = 10,
    NOVEMBER = 11,
    DECEMBER = 12,
}

/// <summary>What the calendar rules share: one colour and one result, and the chosen line of the chosen-line fill.</summary>
public static class CalendarRuleUtil
{
    /// <summary>The chosen operator's line: (row, column) with the other one none, and its length.</summary>
    public static (int row, int column, int length) chooseLine(OperatorCombination rule, IOperator chosenOperator, int numRows, int numColumns)
    {
        if (ClockRuleUtil.isRowOperator(rule, chosenOperator))
            return (RandomSource.shared.range(0, numRows), int.MinValue, numColumns);
        return (int.MinValue, RandomSource.shared.range(0, numColumns), numRows);
    }

    /// <summary>
    /// Fills the grid row by row: the chosen line's cells take the line's blocks in order, every other
    /// cell a block made by <paramref name="other"/>; all in one style.
    /// </summary>
    public static GridBlockUIContentInfoHolder[,] fillAroundLine(int numRows, int numColumns, (int row, int column, int length) line, BaseGridBlockContentInfo[] lineContents, Func<BaseGridBlockContentInfo> other, GridStyle style)
    {
        var grid = new GridBlockUIContentInfoHolder[numRows, numColumns];
        int next = 0;
        for (int r = 0; r < numRows; r++)
        {
            for (int c = 0; c < numColumns; c++)
            {
                bool onLine = r == line.row || c == line.column;
                grid[r, c] = new GridBlockUIContentInfoHolder(r, c, onLine ? lineContents[next++] : other(), style);
            }
        }
        return grid;
    }

    /// <summary>count distinct values drawn without replacement from lowest..highest.</summary>
    public static int[] distinctValues(int count, int lowest, int highest)
    {
        var pool = new List<int>(highest - lowest + 1);
        for (int v = lowest; v <= highest; v++) pool.Add(v);
        if (count > pool.Count) throw new ArgumentOutOfRangeException(nameof(count), count, $"only {pool.Count} distinct values from {lowest} to {highest}");
        var values = new int[count];
        for (int i = 0; i < count; i++)
        {
            int k = RandomSource.shared.range(0, pool.Count);
            values[i] = pool[k];
            pool.RemoveAt(k);
        }
        return values;
    }

    /// <summary>Sorted ascending, then reversed when a coin in {0, 1} gives 1.</summary>
    public static int[] sortedEitherWay(int[] values)
    {
        Array.Sort(values);
        if (RandomSource.shared.range(0, 2) == 1) Array.Reverse(values);
        return values;
    }

    public static void forceOneColour(OperatorCombination rule)
    {
        rule.numGridStylesToUseInGrid = 1;
        rule.numGridStylesToUseForResultMatching = 1;
    }
}

// ---- chronological times ----

/// <summary>
/// The line whose dial clocks run in time order, one way or the other. The chosen line takes whole
/// hours from one of four sets of three; the other cells repeat the line's clocks. A set holds three
/// times, so a chosen line of more than three blocks cannot be made and is refused.
/// </summary>
[RuleLeaf("ASC_DESC_TIME_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "AscDescTimeMatchOperatorCombination_RowOnly", columnOnly = "AscDescTimeMatchOperatorCombination_ColumnOnly")]
public partial class AscDescTimeMatchOperatorCombination : OperatorCombination
{
    /// <summary>The longest line the time sets can fill.</summary>
    public const int MAX_LINE_LENGTH = 3;

    private static readonly int[][] TIME_SETS = [[180, 360, 540], [120, 360, 600], [60, 300, 480], [180, 420, 600]];

    public AscDescTimeMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(1, 1)
    {
        ClockRuleUtil.setSameOperatorOnAllSides(this, static () => new TimeOrderOperator(0));
        needsAllUniqueBlocksCriteria = true;
        needsToRemoveZeroCountResultsMatch = false;
    }

    public override void setupGridStylesCounts() => CalendarRuleUtil.forceOneColour(this);

    public override void setNeedsToRemoveZeroCountResultsMatch() => needsToRemoveZeroCountResultsMatch = false;

    public virtual CLOCK_STYLE getClockStyleToUse() => CLOCK_STYLE.CLOCK_ONLY;

    public override OperatorCombinationGridBlockInfoWrapper generateGridBlockInfoObjects(int numRows, int numColumns, GridStyle[] styles) =>
        generateInfoWrapper(numRows, numColumns, styles);

    /// <exception cref="ArgumentOutOfRangeException">A line the rule may be asked for is longer than <see cref="MAX_LINE_LENGTH"/>.</exception>
    public virtual OperatorCombinationGridBlockInfoWrapper generateInfoWrapper(int numRows, int numColumns, GridStyle[] styles)
    {
        // Checked before any draw, so the refusal does not depend on which line comes up.
        bool rowsPossible = this is not IColumnMatchOnlyOperatorCombination;
        bool columnsPossible = this is not IRowMatchOnlyOperatorCombination;
        if ((rowsPossible && numColumns > MAX_LINE_LENGTH) || (columnsPossible && numRows > MAX_LINE_LENGTH))
            throw new ArgumentOutOfRangeException(nameof(numRows), $"{GetType().Name} fills lines of at most {MAX_LINE_LENGTH} clocks; a {numRows}x{numColumns} grid was asked for");

        var chosenOperator = chooseOperator(null);
        var style = ClockRuleUtil.drawStyle(styles);
        var line = CalendarRuleUtil.chooseLine(this, chosenOperator, numRows, numColumns);
        var lineClocks = getSelectedMatchConditionNumbers(line.length, style, getClockStyleToUse());
        var contents = new BaseGridBlockContentInfo[line.length];
        for (int i = 0; i < contents.Length; i++) contents[i] = clockContent(lineClocks[i]);

        var grid = CalendarRuleUtil.fillAroundLine(numRows, numColumns, line, contents,
            () => clockContent(lineClocks[RandomSource.shared.range(0, lineClocks.Length)]), style);
        var correct = setUpRandomCorrectRowColumnInfo(grid, chosenOperator, line.row, line.column);
        return generateOpComboGridBlockInfoWrapper(grid, correct);
    }

    /// <summary>The chosen line's clocks: the first <paramref name="count"/> times of a drawn set, in either order.</summary>
    public virtual ClockTimeInfo[] getSelectedMatchConditionNumbers(int count, GridStyle style, CLOCK_STYLE clocksStyle)
    {
        if (count > MAX_LINE_LENGTH) throw new ArgumentOutOfRangeException(nameof(count), count, $"a time set holds {MAX_LINE_LENGTH} times");
        var times = CalendarRuleUtil.sortedEitherWay((int[])TIME_SETS[RandomSource.shared.range(0, TIME_SETS.Length)].Clone());
        var clocks = new ClockTimeInfo[count];
        for (int i = 0; i < count; i++) clocks[i] = new ClockTimeInfo { totalMinutes = times[i], showAsText = ClockRuleUtil.showsAsText(clocksStyle) };
        return clocks;
    }

    // Each cell gets its own clock object: a face owns the tweens of its hands.
    private static ClockTimeDisplayGridBlockContentInfo clockContent(ClockTimeInfo clock) =>
        new([new ClockTimeInfo { totalMinutes = clock.totalMinutes, showAsText = clock.showAsText }]) { maxColumns = 1 };

    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) =>
        [BaseOperatorCombinationAdditionalInfo.EMPTY_OBJECT];

    public override SceneObject? instantiateRuleDisplayGameObject() =>
        OperatorCombinationUtil.instantiateAscDescRuleDisplayGameObject(
            OperatorCombinationUtil.getGenericRuleDisplayPrefabBasedOnSelectedMatchConditions(gridBlockInfoWrapper?.resultGridBlockInfoObjects),
            gridBlockInfoWrapper?.resultGridBlockInfoObjects, getRuleText());

    public override Vector2 getMaxRowColumnLimit() => new(GridSize.ROW_COLUMN_COUNT_PLAYER_FRIENDLY, GridSize.ROW_COLUMN_COUNT_PLAYER_FRIENDLY);

    public virtual string getRuleText() =>
        ClocksOperatorCombinationsRuleText.getAscDescTimeMatchRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, needsAllUniqueBlocksCriteria, OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

// ---- chronological days and months ----

/// <summary>
/// The line whose weekdays run in order, one way or the other. Small grids hold all different days
/// shuffled; larger ones build the chosen line and repeat its days elsewhere.
/// </summary>
[RuleLeaf("ASC_DESC_DAYS_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "AscDescDaysMatchOperatorCombination_RowOnly", columnOnly = "AscDescDaysMatchOperatorCombination_ColumnOnly")]
public partial class AscDescDaysMatchOperatorCombination : OperatorCombination
{
    public AscDescDaysMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(1, 1)
    {
        ClockRuleUtil.setSameOperatorOnAllSides(this, static () => new NumbersOrderOperator(null, 0, false));
        needsAllUniqueBlocksCriteria = true;
        needsToRemoveZeroCountResultsMatch = false;
    }

    /// <summary>Lowest and highest value drawn.</summary>
    protected virtual (int lowest, int highest) valueRange => ((int)DAYS.MONDAY, (int)DAYS.SATURDAY);

    protected virtual BaseGridBlockContentInfo makeContent(int value) => new DayTextGridBlockContentInfo(value);

    public override void setupGridStylesCounts() => CalendarRuleUtil.forceOneColour(this);

    public override void setNeedsToRemoveZeroCountResultsMatch() => needsToRemoveZeroCountResultsMatch = false;

    public static GridStyle getGridStyleToUse(GridStyle[] styles) => ClockRuleUtil.drawStyle(styles);

    public override OperatorCombinationGridBlockInfoWrapper generateGridBlockInfoObjects(int numRows, int numColumns, GridStyle[] styles) =>
        generateInfoWrapper(numRows, numColumns, styles);

    public virtual OperatorCombinationGridBlockInfoWrapper generateInfoWrapper(int numRows, int numColumns, GridStyle[] styles) =>
        numRows * numColumns <= 4 ? generateInfoWrapper2x2(numRows, numColumns, styles) : generateInfoWrapper3x3(numRows, numColumns, styles);

    /// <summary>All different values shuffled over the grid, and a random correct line.</summary>
    public virtual OperatorCombinationGridBlockInfoWrapper generateInfoWrapper2x2(int numRows, int numColumns, GridStyle[] styles)
    {
        needsAllUniqueBlocksCriteria = false;
        var style = getGridStyleToUse(styles);
        var values = CalendarRuleUtil.distinctValues(numRows * numColumns, valueRange.lowest, valueRange.highest);
        RandomSource.shared.createSubSource().shuffle(values);
        var grid = new GridBlockUIContentInfoHolder[numRows, numColumns];
        for (int r = 0; r < numRows; r++)
            for (int c = 0; c < numColumns; c++)
                grid[r, c] = new GridBlockUIContentInfoHolder(r, c, makeContent(values[r * numColumns + c]), style);
        return generateOpComboGridBlockInfoWrapper(grid, setUpRandomCorrectRowColumnInfo(grid));
    }

    /// <summary>The chosen line in order; the other cells repeat its values.</summary>
    public virtual OperatorCombinationGridBlockInfoWrapper generateInfoWrapper3x3(int numRows, int numColumns, GridStyle[] styles)
    {
        var chosenOperator = chooseOperator(null);
        var style = getGridStyleToUse(styles);
        var line = CalendarRuleUtil.chooseLine(this, chosenOperator, numRows, numColumns);
        var values = getSelectedMatchConditionNumbers(line.length, style);
        var contents = new BaseGridBlockContentInfo[values.Length];
        for (int i = 0; i < values.Length; i++) contents[i] = makeContent(values[i]);
        var grid = CalendarRuleUtil.fillAroundLine(numRows, numColumns, line, contents, () => makeContent(values[RandomSource.shared.range(0, values.Length)]), style);
        return generateOpComboGridBlockInfoWrapper(grid, setUpRandomCorrectRowColumnInfo(grid, chosenOperator, line.row, line.column));
    }

    /// <summary>count distinct values, sorted either way.</summary>
    public virtual int[] getSelectedMatchConditionNumbers(int count, GridStyle style) =>
        CalendarRuleUtil.sortedEitherWay(CalendarRuleUtil.distinctValues(count, valueRange.lowest, valueRange.highest));

    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) =>
        [BaseOperatorCombinationAdditionalInfo.EMPTY_OBJECT];

    public override SceneObject? instantiateRuleDisplayGameObject() =>
        OperatorCombinationUtil.instantiateAscDescRuleDisplayGameObject(
            OperatorCombinationUtil.getGenericRuleDisplayPrefabBasedOnSelectedMatchConditions(gridBlockInfoWrapper?.resultGridBlockInfoObjects),
            gridBlockInfoWrapper?.resultGridBlockInfoObjects, getRuleText());

    public override Vector2 getMaxRowColumnLimit() => new(GridSize.MAX_ROW_COLUMN_COUNT, GridSize.MAX_ROW_COLUMN_COUNT);

    public virtual string getRuleText() =>
        ClocksOperatorCombinationsRuleText.getAscDescDaysMatchRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, needsAllUniqueBlocksCriteria, OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

/// <summary>The line whose months run in order, one way or the other.</summary>
[RuleLeaf("ASC_DESC_MONTHS_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "AscDescMonthsMatchOperatorCombination_RowOnly", columnOnly = "AscDescMonthsMatchOperatorCombination_ColumnOnly")]
public partial class AscDescMonthsMatchOperatorCombination : AscDescDaysMatchOperatorCombination
{
    public AscDescMonthsMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    protected override (int lowest, int highest) valueRange => ((int)MONTHS.JANUARY, (int)MONTHS.DECEMBER);

    protected override BaseGridBlockContentInfo makeContent(int value) => new MonthTextGridBlockContentInfo(value);

    public override string getRuleText() =>
        ClocksOperatorCombinationsRuleText.getAscDescMonthsMatchRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, needsAllUniqueBlocksCriteria, OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

// ---- one month ----

/// <summary>
/// The line holding the month named by its ordinal. The month occurs once in the chosen line and
/// nowhere else, so only that line and the one crossing it at the month read EXISTS.
/// </summary>
[RuleLeaf("SPECIFIC_MONTH_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "SpecificMonthMatchOperatorCombination_RowOnly", columnOnly = "SpecificMonthMatchOperatorCombination_ColumnOnly")]
public partial class SpecificMonthMatchOperatorCombination : OperatorCombination
{
    /// <summary>The month to find, drawn with each grid; 0 before the first.</summary>
    public int monthToCompare;

    public SpecificMonthMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(1, 1)
    {
        ClockRuleUtil.setSameOperatorOnAllSides(this, static () => new NumberExistsOperator(null, 0));
        needsToRemoveZeroCountResultsMatch = false;
    }

    public override void setupGridStylesCounts() => CalendarRuleUtil.forceOneColour(this);

    public override void setNeedsToRemoveZeroCountResultsMatch() => needsToRemoveZeroCountResultsMatch = false;

    public static GridStyle getGridStyleToUse(GridStyle[] styles) => ClockRuleUtil.drawStyle(styles);

    public override OperatorCombinationGridBlockInfoWrapper generateGridBlockInfoObjects(int numRows, int numColumns, GridStyle[] styles) =>
        generateInfoWrapper(numRows, numColumns, styles);

    public virtual OperatorCombinationGridBlockInfoWrapper generateInfoWrapper(int numRows, int numColumns, GridStyle[] styles)
    {
        var chosenOperator = chooseOperator(null);
        var style = getGridStyleToUse(styles);
        var line = CalendarRuleUtil.chooseLine(this, chosenOperator, numRows, numColumns);

        var others = new List<int>(11);
        for (int m = (int)MONTHS.JANUARY; m <= (int)MONTHS.DECEMBER; m++) others.Add(m);
        monthToCompare = others[RandomSource.shared.range(0, others.Count)];
        others.Remove(monthToCompare);

        var months = getSelectedMatchConditionNumbers(line.length, style, others);
        var contents = new BaseGridBlockContentInfo[months.Length];
        for (int i = 0; i < months.Length; i++) contents[i] = new MonthTextGridBlockContentInfo(months[i]);
        var grid = CalendarRuleUtil.fillAroundLine(numRows, numColumns, line, contents,
            () => new MonthTextGridBlockContentInfo(others[RandomSource.shared.range(0, others.Count)]), style);
        return generateOpComboGridBlockInfoWrapper(grid, setUpRandomCorrectRowColumnInfo(grid, chosenOperator, line.row, line.column));
    }

    /// <summary>Months of the list with repetition; the month to find takes the first place a coin allows, or the last.</summary>
    public virtual int[] getSelectedMatchConditionNumbers(int count, GridStyle style, List<int> monthsList)
    {
        var months = new int[count];
        bool placed = false;
        for (int i = 0; i < count; i++)
        {
            if (!placed && (Util.getProbabilityBoolValue(50) || i == count - 1))
            {
                months[i] = monthToCompare;
                placed = true;
                continue;
            }
            months[i] = monthsList[RandomSource.shared.range(0, monthsList.Count)];
        }
        return months;
    }

    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) =>
        [new NumericIntOperatorComboAdditionInfo(monthToCompare)];

    public override SceneObject? instantiateRuleDisplayGameObject() =>
        OperatorCombinationUtil.instantiateTextOnlyRuleDisplayGameObject(getRuleText());

    public override Vector2 getMaxRowColumnLimit() => new(GridSize.MAX_ROW_COLUMN_COUNT, GridSize.MAX_ROW_COLUMN_COUNT);

    public virtual string getRuleText() =>
        ClocksOperatorCombinationsRuleText.getSpecificMonthMatchRowColumnTextCondition(styleInfoInUse, monthToCompare, needsToRemoveZeroCountResultsMatch, OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

// ---- row-only and column-only forms ----

