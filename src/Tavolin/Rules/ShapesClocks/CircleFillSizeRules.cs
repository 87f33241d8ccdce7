using System.Numerics;
using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Grid.Model;
using Tavolin.Grid.Model.Shapes;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Operators;
using Tavolin.Rules.Core.Operators.Shapes;
using Tavolin.Rules.Text;

namespace Tavolin.Rules.ShapesClocks;

/// <summary>What the fill-size rules share: the target angle of a percentage and the fill draws around it.</summary>
public static class CircleFillSizes
{
    /// <summary>⌊p / 100 × 360⌋ in single precision, capped to a circle: 90 for 25, 180 for 50, 270 for 75.</summary>
    public static int angleOf(int percentage)
    {
        float fraction = percentage / 100f;
        float degrees = fraction * 360f;
        return Math.Clamp((int)degrees, 0, 360);
    }

    /// <summary>
    /// An arc whose fill is drawn uniformly from the closed range of angles between p + k1 and p + k2
    /// percent; from 0 with <paramref name="startAtZero"/>, else from a random start that keeps it in
    /// one turn.
    /// </summary>
    public static (int start, int end) arcBetween(int percentage, int lowOffset, int highOffset, bool startAtZero)
    {
        int low = angleOf(percentage + lowOffset), high = angleOf(percentage + highOffset);
        int fill = RandomSource.shared.range(low, high + 1);
        if (startAtZero) return (0, fill);
        int start = RandomSource.shared.range(0, 361 - fill);
        return (start, start + fill);
    }

    /// <summary>The percentage a fill rule keeps for its life: drawn from the choices on first use.</summary>
    public static int drawPercentage(int[] choices) => choices[RandomSource.shared.range(0, choices.Length)];

    /// <summary>A one-ring item of a filled circle showing the arc.</summary>
    public static ConcentricCircularShapeInfo filledArc((int start, int end) arc)
    {
        var ring = CircularShapeInfo.getFilledCircleTemplate();
        ring.startAngle = arc.start;
        ring.endAngle = arc.end;
        return CircleRules.item(ring);
    }
}

/// <summary>
/// The count of circles filled exactly 25 or 50 percent (only 50 in the rounds edition). About half
/// of the circles show the exact fill; the others are clearly more or clearly less filled.
/// </summary>
[RuleLeaf("CIRCLE_FILL_SIZE_EQUAL_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "CircleFillSizeEqualCountMatchOperatorCombination_RowOnly", columnOnly = "CircleFillSizeEqualCountMatchOperatorCombination_ColumnOnly")]
public partial class CircleFillSizeEqualCountMatchOperatorCombination : MatrixGridOperatorCombination
{
    private int _percentageSizeForComparison;

    public CircleFillSizeEqualCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching)
    {
        setSameOperatorOnAllSides(static () => new CircleFillSizeEqualToOperator(null, 0));
        zeroCountErrorCandidate = true;
    }

    /// <summary>The percentage compared with, drawn on first read and kept, so grid, display and sentence agree.</summary>
    public int percentageSizeForComparison
    {
        get
        {
            if (_percentageSizeForComparison <= 0) _percentageSizeForComparison = CircleFillSizes.drawPercentage(ApplicationConstants.isGame100Rounds() ? [50] : [25, 50]);
            return _percentageSizeForComparison;
        }
    }

    /// <summary>(exact, other): the exact fill gets [⌊0.4t⌋, ⌊0.6t⌋).</summary>
    public virtual (int exact, int other) getDifferentCounts(int totalCount)
    {
        int exact = CircleRules.drawShare(0.4f, 0.6f, totalCount);
        return (exact, totalCount - exact);
    }

    /// <summary>A fill 20 to 35 percent above or below the percentage.</summary>
    public virtual (int start, int end) getStartEndAngle(bool isGreaterReqd, bool startAtZero) =>
        isGreaterReqd
            ? CircleFillSizes.arcBetween(percentageSizeForComparison, 20, 35, startAtZero)
            : CircleFillSizes.arcBetween(percentageSizeForComparison, -35, -20, startAtZero);

    public virtual int getCreationInfoCountBasedOnNumRowColumns(int numRows, int numColumns) =>
        numRows * numColumns <= 4 ? RandomSource.shared.range(1, 3) : RandomSource.shared.range(1, 2);

    public override GridBlockUIContentInfoHolder[,] generateGridBlockInfoMatrix(int numRows, int numColumns, GridStyle[] styles)
    {
        var perBlock = CircleRules.drawItemCounts(numRows, numColumns, getCreationInfoCountBasedOnNumRowColumns, out int total);
        var (exact, other) = getDifferentCounts(total);
        int target = CircleFillSizes.angleOf(percentageSizeForComparison);
        return CircleRules.fillGrid(numRows, numColumns, styles, perBlock, () =>
        {
            if (exact > 0 && (other <= 0 || RandomSource.shared.range(0, 2) == 0))
            {
                exact--;
                return CircleFillSizes.filledArc((0, target));
            }
            // With both budgets spent (never in a whole grid) the circle is another fill all the same.
            if (other > 0) other--;
            return CircleFillSizes.filledArc(getStartEndAngle(Util.getProbabilityBoolValue(50), true));
        });
    }

    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) =>
        [new NumericIntOperatorComboAdditionInfo(CircleFillSizes.angleOf(percentageSizeForComparison))];

    public override Vector2 getMaxRowColumnLimit() => gridLimit(GridSize.ROW_COLUMN_COUNT_PLAYER_FRIENDLY);

    public override string getRuleText() =>
        CirclesOperatorCombinationsRuleText.getCircleFillSizeEqualCountMatchRowColumnTextCondition(styleInfoInUse, percentageSizeForComparison, needsToRemoveZeroCountResultsMatch, OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

/// <summary>
/// The count of circles filled more than 50 or 75 percent. One circle per block; a little more than
/// half of them are more filled than the percentage, the rest less, none exactly at it.
/// </summary>
[RuleLeaf("CIRCLE_FILL_SIZE_GREATER_THAN_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "CircleFillSizeGreaterThanMatchOperatorCombination_RowOnly", columnOnly = "CircleFillSizeGreaterThanMatchOperatorCombination_ColumnOnly")]
public partial class CircleFillSizeGreaterThanMatchOperatorCombination : MatrixGridOperatorCombination
{
    private int _percentageSizeForComparison;

    public CircleFillSizeGreaterThanMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching)
    {
        setSameOperatorOnAllSides(static () => new CircleFillSizeGreaterThanOperator(null, 0));
    }

    /// <summary>50 or 75, drawn on first read and kept.</summary>
    public int percentageSizeForComparison
    {
        get
        {
            if (_percentageSizeForComparison <= 0) _percentageSizeForComparison = CircleFillSizes.drawPercentage([50, 75]);
            return _percentageSizeForComparison;
        }
    }

    /// <summary>(greater, less): the greater fills get [⌊0.5t⌋, ⌊0.6t⌋).</summary>
    public virtual (int greater, int less) getDifferentCounts(int totalCount)
    {
        int greater = CircleRules.drawShare(0.5f, 0.6f, totalCount);
        return (greater, totalCount - greater);
    }

    /// <summary>A fill 10 to 30 percent above or below the percentage.</summary>
    public virtual (int start, int end) getStartEndAngle(bool isGreaterReqd, bool startAtZero) =>
        isGreaterReqd
            ? CircleFillSizes.arcBetween(percentageSizeForComparison, 10, 30, startAtZero)
            : CircleFillSizes.arcBetween(percentageSizeForComparison, -30, -10, startAtZero);

    public virtual int getCreationInfoCountBasedOnNumRowColumns(int numRows, int numColumns) => RandomSource.shared.range(1, 2);

    public override GridBlockUIContentInfoHolder[,] generateGridBlockInfoMatrix(int numRows, int numColumns, GridStyle[] styles)
    {
        var perBlock = CircleRules.drawItemCounts(numRows, numColumns, getCreationInfoCountBasedOnNumRowColumns, out int total);
        var (greater, less) = getDifferentCounts(total);
        return CircleRules.fillGrid(numRows, numColumns, styles, perBlock, () =>
            CircleFillSizes.filledArc(getStartEndAngle(chooseStatus(ref greater, ref less) == NUMBER_STATUS.GREATER_THAN, true)));
    }

    /// <summary>Uniform among the kinds whose budget is left, greater listed first; greater when both are spent.</summary>
    private static NUMBER_STATUS chooseStatus(ref int greater, ref int less)
    {
        bool g = greater > 0, l = less > 0;
        NUMBER_STATUS status;
        if (g && l) status = RandomSource.shared.range(0, 2) == 0 ? NUMBER_STATUS.GREATER_THAN : NUMBER_STATUS.LESS_THAN;
        else status = l ? NUMBER_STATUS.LESS_THAN : NUMBER_STATUS.GREATER_THAN;

        if (status == NUMBER_STATUS.LESS_THAN) less--;
        else if (g) greater--;
        return status;
    }

    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) =>
        [new NumericIntOperatorComboAdditionInfo(CircleFillSizes.angleOf(percentageSizeForComparison))];

    public override Vector2 getMaxRowColumnLimit() => gridLimit(GridSize.ROW_COLUMN_COUNT_PLAYER_FRIENDLY);

    public override string getRuleText() =>
        CirclesOperatorCombinationsRuleText.getCircleFillSizeGreaterThanCountMatchRowColumnTextCondition(styleInfoInUse, percentageSizeForComparison, needsToRemoveZeroCountResultsMatch, OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

/// <summary>The count of circles filled less than 50 or 75 percent; the less-filled circles get the larger share.</summary>
[RuleLeaf("CIRCLE_FILL_SIZE_LESS_THAN_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "CircleFillSizeLessThanMatchOperatorCombination_RowOnly", columnOnly = "CircleFillSizeLessThanMatchOperatorCombination_ColumnOnly")]
public partial class CircleFillSizeLessThanMatchOperatorCombination : CircleFillSizeGreaterThanMatchOperatorCombination
{
    public CircleFillSizeLessThanMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching)
    {
        setSameOperatorOnAllSides(static () => new CircleFillSizeLessThanOperator(null, 0));
    }

    /// <summary>(greater, less): the less fills get [⌊0.5t⌋, ⌊0.6t⌋), the greater ones the rest.</summary>
    public override (int greater, int less) getDifferentCounts(int totalCount)
    {
        int less = CircleRules.drawShare(0.5f, 0.6f, totalCount);
        return (totalCount - less, less);
    }

    public override string getRuleText() =>
        CirclesOperatorCombinationsRuleText.getCircleFillSizeLessThanCountMatchRowColumnTextCondition(styleInfoInUse, percentageSizeForComparison, needsToRemoveZeroCountResultsMatch, OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

