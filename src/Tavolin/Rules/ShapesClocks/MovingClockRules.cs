/*
 * Builds grids of dial clocks and supplies two groups of rules for them. The counting rules draw
 * each clock's animation independently from a weighted list, so no number of running clocks is
 * guaranteed; a derived rule changes the counted status, the list or the text. The fastest and
 * slowest rules instead plant one clock with a loop time outside the range of all others and set
 * up the correct line from its row and column. Thus generateGridBlockInfoMatrix returns a bare
 * grid, while generateGridBlockInfoObjects returns the grid together with its line. Both groups
 * send what to judge by through getOperatorCombinationAdditionalInfo.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Grid.Model;
using Tavolin.Grid.Model.Clocks;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Operators.Time;
using Tavolin.Rules.Text;

namespace Tavolin.Rules.ShapesClocks;

/// <summary>
/// The count of dial clocks per colour whose hands are running, either way. Each clock runs clockwise
/// or anticlockwise or stands still, drawn from the rule's list of animations.
/// </summary>
[RuleLeaf("MOVING_CLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "MovingClocksCountMatchOperatorCombination_RowOnly", columnOnly = "MovingClocksCountMatchOperatorCombination_ColumnOnly")]
public partial class MovingClocksCountMatchOperatorCombination : MatrixGridOperatorCombination
{
    /// <summary>
    /// Four entries drawn with equal chance: a quarter run clockwise, a quarter anticlockwise and
    /// half stand still, so moving and stopped clocks are equally likely. The stopped rule uses it
    /// too, and so do the clockwise and anticlockwise rules on grids of more than four blocks, so a
    /// change here shifts all of them.
    /// </summary>
    private static readonly CLOCK_ANIMATIONS[] HALF_STOPPED =
        [CLOCK_ANIMATIONS.ROTATING_INFINITE_CLOCKWISE, CLOCK_ANIMATIONS.ROTATING_INFINITE_ANTI_CLOCKWISE, CLOCK_ANIMATIONS.NONE, CLOCK_ANIMATIONS.NONE];

    public MovingClocksCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching)
    {
        // The operator is given no status; that goes out in the additional info, which lets the
        // derived counting rules keep this constructor's operator.
        ClockRuleUtil.setSameOperatorOnAllSides(this, static () => new TimeClockTypeAnimationCountOperator(null, 0));
        zeroCountErrorCandidate = true;
    }

    /// <summary>
    /// A different enum from the one stored in the clocks: a clock here is given a single
    /// animation, while this status can cover both directions at once.
    /// </summary>
    protected virtual CLOCK_ANIMATION_STATUS countedStatus => CLOCK_ANIMATION_STATUS.ROTATING_CLOCKWISE_OR_ANTICLOCKWISE;

    /// <summary>The animations a clock draws from uniformly; a value listed twice weighs twice.</summary>
    public virtual IReadOnlyList<CLOCK_ANIMATIONS> getPossibleClockAnimations(int numRows, int numColumns) => HALF_STOPPED;

    /// <summary>
    /// The integer bound is exclusive, so this is always 1. The generator still loops over the
    /// count, so an override may return more.
    /// </summary>
    public virtual int getCreationInfoCountBasedOnNumRowColumns(int numRows, int numColumns) => RandomSource.shared.range(1, 2);

    /// <summary>One dial per block: a running clock starts at 00:00; a stopped one shows a time from 01:00 to 11:55.</summary>
    public override GridBlockUIContentInfoHolder[,] generateGridBlockInfoMatrix(int numRows, int numColumns, GridStyle[] styles)
    {
        var gridStyle = ClockRuleUtil.drawStyle(styles);
        // With at most four blocks all clocks share gridStyle, so a line's count falls in one
        // colour; a 3 by 3 grid has 9 blocks and draws a style for each.
        bool ownStyles = numRows * numColumns > 4;
        var animations = getPossibleClockAnimations(numRows, numColumns);
        var grid = new GridBlockUIContentInfoHolder[numRows, numColumns];
        for (int r = 0; r < numRows; r++)
        {
            for (int c = 0; c < numColumns; c++)
            {
                var style = ownStyles ? ClockRuleUtil.drawStyle(styles) : gridStyle;
                int count = getCreationInfoCountBasedOnNumRowColumns(numRows, numColumns);
                var clocks = new List<ClockTimeInfo?>(count);
                for (int k = 0; k < count; k++)
                {
                    // The draw is a position in the list, so the list must not be empty. Each
                    // clock is drawn on its own, so a grid can turn out with none running.
                    var animation = animations[RandomSource.shared.range(0, animations.Count)];
                    var clock = new ClockTimeInfo
                    {
                        showAsText = false,
                        clockAnimations = [animation],
                        clockAnimationDuration = RandomSource.shared.range(0.5f, 2f),
                    };
                    if (animation == CLOCK_ANIMATIONS.NONE)
                    {
                        // Minutes are multiples of five up to 55, and the exclusive 12 keeps the
                        // hour at 1 to 11, so a stopped clock never shows the 00:00 at which
                        // running ones start.
                        clock.minutes = ClockRuleUtil.multipleOfFiveIn(0, 58);
                        clock.hour = RandomSource.shared.range(1, 12);
                        // Clears the loop time that the initializer gave every clock, as a
                        // standing one has no loop.
                        clock.clockAnimationDuration = 0;
                    }
                    clocks.Add(clock);
                }
                grid[r, c] = new GridBlockUIContentInfoHolder(r, c, new ClockTimeDisplayGridBlockContentInfo(clocks) { maxColumns = 1 }, style);
            }
        }
        return grid;
    }

    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) =>
        [new NumericIntOperatorComboAdditionInfo((int)countedStatus)];

    public override Vector2 getMaxRowColumnLimit() => new(GridSize.MAX_ROW_COLUMN_COUNT, GridSize.MAX_ROW_COLUMN_COUNT);

    public override string getRuleText() =>
        ClocksOperatorCombinationsRuleText.getMovingClocksCountMatchRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

/// <summary>The count of dial clocks per colour whose hands stand still.</summary>
[RuleLeaf("STOPPED_CLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "StoppedClocksCountMatchOperatorCombination_RowOnly", columnOnly = "StoppedClocksCountMatchOperatorCombination_ColumnOnly")]
public partial class StoppedClocksCountMatchOperatorCombination : MovingClocksCountMatchOperatorCombination
{
    public StoppedClocksCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    /// <summary>
    /// The grid is generated just as for the moving rule; only the judged status and the text
    /// change, and half the list's entries are NONE.
    /// </summary>
    protected override CLOCK_ANIMATION_STATUS countedStatus => CLOCK_ANIMATION_STATUS.NONE;

    public override string getRuleText() =>
        ClocksOperatorCombinationsRuleText.getStoppedClocksCountMatchRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

/// <summary>The count of dial clocks per colour running clockwise; on small grids running clocks are more likely.</summary>
[RuleLeaf("CLOCKWISE_MOVING_CLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "ClockwiseMovingClocksCountMatchOperatorCombination_RowOnly", columnOnly = "ClockwiseMovingClocksCountMatchOperatorCombination_ColumnOnly")]
public partial class ClockwiseMovingClocksCountMatchOperatorCombination : MovingClocksCountMatchOperatorCombination
{
    /// <summary>
    /// Five entries: two clockwise, two anticlockwise, one still. Either direction has a chance of
    /// 40 percent instead of 25, so four clocks hold 1.6 clockwise ones on average instead of 1.
    /// </summary>
    private static readonly CLOCK_ANIMATIONS[] MOSTLY_RUNNING =
    [
        CLOCK_ANIMATIONS.ROTATING_INFINITE_CLOCKWISE, CLOCK_ANIMATIONS.ROTATING_INFINITE_ANTI_CLOCKWISE, CLOCK_ANIMATIONS.NONE,
        CLOCK_ANIMATIONS.ROTATING_INFINITE_CLOCKWISE, CLOCK_ANIMATIONS.ROTATING_INFINITE_ANTI_CLOCKWISE,
    ];

    public ClockwiseMovingClocksCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    protected override CLOCK_ANIMATION_STATUS countedStatus => CLOCK_ANIMATION_STATUS.ROTATING_CLOCKWISE;

    public override IReadOnlyList<CLOCK_ANIMATIONS> getPossibleClockAnimations(int numRows, int numColumns) =>
        numRows * numColumns > 4 ? base.getPossibleClockAnimations(numRows, numColumns) : MOSTLY_RUNNING;

    public override Vector2 getMaxRowColumnLimit() => new(GridSize.MIN_ROW_COLUMN_COUNT, GridSize.MIN_ROW_COLUMN_COUNT);

    public override string getRuleText() =>
        ClocksOperatorCombinationsRuleText.getClockwiseMovingClocksCountMatchRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

/// <summary>The count of dial clocks per colour running anticlockwise.</summary>
[RuleLeaf("ANTI_CLOCKWISE_MOVING_CLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "AntiClockwiseMovingClocksCountMatchOperatorCombination_RowOnly", columnOnly = "AntiClockwiseMovingClocksCountMatchOperatorCombination_ColumnOnly")]
public partial class AntiClockwiseMovingClocksCountMatchOperatorCombination : ClockwiseMovingClocksCountMatchOperatorCombination
{
    public AntiClockwiseMovingClocksCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    /// <summary>
    /// Both lists weigh the two directions equally, so the anticlockwise rule can keep the
    /// inherited grid and change just the status and the text.
    /// </summary>
    protected override CLOCK_ANIMATION_STATUS countedStatus => CLOCK_ANIMATION_STATUS.ROTATING_ANTI_CLOCKWISE;

    public override string getRuleText() =>
        ClocksOperatorCombinationsRuleText.getAntiClockwiseMovingClocksCountMatchRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

/// <summary>
/// The line holding the grid's fastest clock. Every clock runs clockwise; one chosen clock runs its loop
/// in 0.5 s, all others take 1.5 to 3 s, so only the row and the column through it hold the fastest.
/// </summary>
[RuleLeaf("FASTEST_MOVING_CLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "FastestMovingClockMatchOperatorCombination_RowOnly", columnOnly = "FastestMovingClockMatchOperatorCombination_ColumnOnly")]
public partial class FastestMovingClockMatchOperatorCombination : OperatorCombination
{
    /// <summary>One colour, one result, whatever the creator asks.</summary>
    public FastestMovingClockMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(1, 1)
    {
        ClockRuleUtil.setSameOperatorOnAllSides(this, static () => new ClockAnimationFastestSlowestWholeGridOperator(0));
        needsToRemoveZeroCountResultsMatch = false;
    }

    /// <summary>
    /// Has to agree with getMinMaxAndSelectedTimes: FASTEST holds only while the selected time lies
    /// below the minimum of the others.
    /// </summary>
    protected virtual CLOCK_ANIMATION_TIME_STATUS extreme => CLOCK_ANIMATION_TIME_STATUS.FASTEST;

    public override void setupGridStylesCounts()
    {
        // Repeats the 1 and 1 of the constructor, so running this setup cannot bring other numbers
        // in.
        numGridStylesToUseInGrid = 1;
        numGridStylesToUseForResultMatching = 1;
    }

    // The expected FASTEST is 0 but is no count: it must never be dropped as a zero.
    public override void setNeedsToRemoveZeroCountResultsMatch() => needsToRemoveZeroCountResultsMatch = false;

    /// <summary>(minimum, maximum, selected) loop durations in seconds.</summary>
    public virtual Vector3 getMinMaxAndSelectedTimes() => new(1.5f, 3f, 0.5f);

    public virtual int getCreationInfoCountBasedOnNumRowColumns(int numRows, int numColumns) => RandomSource.shared.range(1, 2);

    public override OperatorCombinationGridBlockInfoWrapper generateGridBlockInfoObjects(int numRows, int numColumns, GridStyle[] styles)
    {
        // Counts are drawn for the whole grid first, because the chosen clock's position has to be
        // picked within its block's count before any clock is built.
        var counts = new int[numRows, numColumns];
        for (int r = 0; r < numRows; r++)
            for (int c = 0; c < numColumns; c++)
                counts[r, c] = getCreationInfoCountBasedOnNumRowColumns(numRows, numColumns);
        int selectedRow = RandomSource.shared.range(0, numRows);
        int selectedColumn = RandomSource.shared.range(0, numColumns);
        // Needs a count of at least 1 in the chosen block; with the count of 1 drawn here the
        // position is 0.
        int selectedClock = RandomSource.shared.range(0, counts[selectedRow, selectedColumn]);
        var times = getMinMaxAndSelectedTimes();

        var grid = new GridBlockUIContentInfoHolder[numRows, numColumns];
        for (int r = 0; r < numRows; r++)
        {
            for (int c = 0; c < numColumns; c++)
            {
                var style = ClockRuleUtil.drawStyle(styles);
                var clocks = new List<ClockTimeInfo?>(counts[r, c]);
                for (int k = 0; k < counts[r, c]; k++)
                {
                    // True for exactly one clock of the grid, as row, column and position must all
                    // match. It gets times.Z; the others draw between times.X and times.Y, so at
                    // 0.5 s against 1.5 s or more it is at least three times as fast.
                    bool selected = r == selectedRow && c == selectedColumn && k == selectedClock;
                    clocks.Add(new ClockTimeInfo
                    {
                        showAsText = false,
                        clockAnimations = [CLOCK_ANIMATIONS.ROTATING_INFINITE_CLOCKWISE],
                        clockAnimationDuration = selected ? times.Z : RandomSource.shared.range(times.X, times.Y),
                    });
                }
                grid[r, c] = new GridBlockUIContentInfoHolder(r, c, new ClockTimeDisplayGridBlockContentInfo(clocks) { maxColumns = 1 }, style);
            }
        }

        // The answer follows from how the grid was built: the row and column of the chosen clock
        // are passed on, with no search for the extreme here. The grid must be filled before this
        // call, which receives it.
        var line = setUpRandomCorrectRowColumnInfo(grid, null, selectedRow, selectedColumn);
        return generateOpComboGridBlockInfoWrapper(grid, line);
    }

    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) =>
        [new NumericIntOperatorComboAdditionInfo((int)extreme)];

    /// <summary>
    /// Shows the rule as text alone; getRuleText is virtual, so the slowest rule gets its own
    /// wording here without overriding this.
    /// </summary>
    public override SceneObject? instantiateRuleDisplayGameObject() =>
        OperatorCombinationUtil.instantiateTextOnlyRuleDisplayGameObject(getRuleText());

    public override Vector2 getMaxRowColumnLimit() => new(GridSize.ROW_COLUMN_COUNT_PLAYER_FRIENDLY, GridSize.ROW_COLUMN_COUNT_PLAYER_FRIENDLY);

    public virtual string getRuleText() =>
        ClocksOperatorCombinationsRuleText.getFastestMovingClockMatchRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

/// <summary>The line holding the grid's slowest clock: one loop of 3.5 s among loops of 0.5 to 1 s.</summary>
[RuleLeaf("SLOWING_MOVING_CLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "SlowestMovingClockMatchOperatorCombination_RowOnly", columnOnly = "SlowestMovingClockMatchOperatorCombination_ColumnOnly")]
public partial class SlowestMovingClockMatchOperatorCombination : FastestMovingClockMatchOperatorCombination
{
    public SlowestMovingClockMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    /// <summary>
    /// Overridden together with the times below; changing one alone would ask for an extreme that
    /// the planted clock does not have.
    /// </summary>
    protected override CLOCK_ANIMATION_TIME_STATUS extreme => CLOCK_ANIMATION_TIME_STATUS.SLOWEST;

    /// <summary>
    /// The others loop in 0.5 to 1 s, so the selected 3.5 s lies above their maximum and is the
    /// only slowest, at least 3.5 times as long.
    /// </summary>
    public override Vector3 getMinMaxAndSelectedTimes() => new(0.5f, 1f, 3.5f);

    public override string getRuleText() =>
        ClocksOperatorCombinationsRuleText.getSlowestMovingClockMatchRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

// ---- row-only and column-only forms ----

