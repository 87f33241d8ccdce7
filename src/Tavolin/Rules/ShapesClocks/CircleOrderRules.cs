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

/// <summary>
/// What the circle order rules share. They play in one colour with one expected order; they choose
/// the correct line and its direction first and lay strictly ordered values along it, the other
/// blocks taking values of the same list. An order result of 0 (ascending) is no zero count, so no
/// result is ever dropped.
/// </summary>
public static class CircleOrderRules
{
    /// <summary>One colour, one result, and every block of the line must differ.</summary>
    public static void setupOrderRule(OperatorCombination rule)
    {
        rule.numGridStylesToUseInGrid = 1;
        rule.numGridStylesToUseForResultMatching = 1;
        rule.needsAllUniqueBlocksCriteria = true;
    }

    public static SceneObject? instantiateDisplay(OperatorCombination rule, string ruleText)
    {
        var results = rule.gridBlockInfoWrapper?.resultGridBlockInfoObjects;
        return OperatorCombinationUtil.instantiateAscDescRuleDisplayGameObject(OperatorCombinationUtil.getGenericRuleDisplayPrefabBasedOnSelectedMatchConditions(results), results, ruleText);
    }

    /// <summary>The correct line chosen up front: its operator, row or column, its length and the way its values run.</summary>
    public readonly record struct PlannedLine(IOperator chosen, int row, int column, int length, bool ascendingInArrayOrder)
    {
        /// <summary>Position along the line of a cell on it, or −1 for a cell off it.</summary>
        public int positionOf(int r, int c) =>
            row != SwipeRowColumnInfoWrapper.NO_LINE ? (r == row ? c : -1) : (c == column ? r : -1);

        /// <summary>The index into the value list of the cell at a position: as listed, or reversed.</summary>
        public int valueIndex(int position) => ascendingInArrayOrder ? position : length - 1 - position;
    }

    /// <summary>Steps 1 and 2 of a chosen-line grid: operator, one style, the line, then the layout coin (drawn by the caller after the list).</summary>
    public static (PlannedLine line, GridStyle style) planLine(OperatorCombination rule, int numRows, int numColumns, GridStyle[] styles)
    {
        var chosen = rule.chooseOperator(null);
        var style = CircleRules.drawStyle(styles);
        int row = SwipeRowColumnInfoWrapper.NO_LINE, column = SwipeRowColumnInfoWrapper.NO_LINE, length;
        if (CircleRules.isRowOperator(rule, chosen))
        {
            row = RandomSource.shared.range(0, numRows);
            length = numColumns;
        }
        else
        {
            column = RandomSource.shared.range(0, numColumns);
            length = numRows;
        }
        return (new PlannedLine(chosen, row, column, length, false), style);
    }

    /// <summary>The planned line as a correct line and the round over the grid with its expected order.</summary>
    public static OperatorCombinationGridBlockInfoWrapper wrap(OperatorCombination rule, GridBlockUIContentInfoHolder[,] grid, PlannedLine line) =>
        rule.generateOpComboGridBlockInfoWrapper(grid, rule.setUpRandomCorrectRowColumnInfo(grid, line.chosen, line.row, line.column));

    /// <summary>
    /// A grid whose planned line takes the list's entries in order (or reversed) and whose other cells
    /// take uniformly drawn entries; <paramref name="make"/> turns an entry into a block's item.
    /// </summary>
    public static GridBlockUIContentInfoHolder[,] layOut<T>(int numRows, int numColumns, PlannedLine line, IReadOnlyList<T> entries, GridStyle style, Func<T, ConcentricCircularShapeInfo> make)
    {
        var grid = new GridBlockUIContentInfoHolder[numRows, numColumns];
        for (int r = 0; r < numRows; r++)
        {
            for (int c = 0; c < numColumns; c++)
            {
                int position = line.positionOf(r, c);
                var entry = position >= 0 ? entries[line.valueIndex(position)] : entries[RandomSource.shared.range(0, entries.Count)];
                grid[r, c] = CircleRules.block(r, c, [make(entry)], style);
            }
        }
        return grid;
    }

    /// <summary>Values laid out row by row, one block each, in the given order.</summary>
    public static GridBlockUIContentInfoHolder[,] layOutInOrder<T>(int numRows, int numColumns, IReadOnlyList<T> values, GridStyle style, Func<T, ConcentricCircularShapeInfo> make)
    {
        var grid = new GridBlockUIContentInfoHolder[numRows, numColumns];
        for (int r = 0; r < numRows; r++)
            for (int c = 0; c < numColumns; c++)
                grid[r, c] = CircleRules.block(r, c, [make(values[r * numColumns + c])], style);
        return grid;
    }

    /// <exception cref="ArgumentOutOfRangeException">A line length the order rules have no values for.</exception>
    public static Exception noValuesFor(int blocksCount) =>
        new ArgumentOutOfRangeException(nameof(blocksCount), blocksCount, "the circle order rules have values for lines of 2 to 5 blocks only");
}

/// <summary>Blocks ordered by how much of their circle is filled.</summary>
[RuleLeaf("CIRCLE_FILL_SIZE_ASC_DESC_ORDER_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "CirclesFillSizeAscDescOrderMatchOperatorCombination_RowOnly", columnOnly = "CirclesFillSizeAscDescOrderMatchOperatorCombination_ColumnOnly")]
public partial class CirclesFillSizeAscDescOrderMatchOperatorCombination : OperatorCombination
{
    /// <summary>The fills of a three-block line, one set drawn per grid.</summary>
    public readonly List<List<(int start, int end)>> allowedAngularRanges = [];

    public CirclesFillSizeAscDescOrderMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching)
    {
        setSameOperatorOnAllSides(static () => new CircleFillSizeOperator(new NumbersOrderOperator(null, 1, false), 0));
        CircleOrderRules.setupOrderRule(this);
        foreach (var ends in new[] { new[] { 45, 135, 270 }, [90, 180, 270], [90, 180, 360], [90, 270, 360], [45, 180, 360] })
            allowedAngularRanges.Add([.. ends.Select(e => (0, e))]);
    }

    public override void setupGridStylesCounts() => CircleOrderRules.setupOrderRule(this);

    public override void setNeedsToRemoveZeroCountResultsMatch() => needsToRemoveZeroCountResultsMatch = false;

    public override OperatorCombinationGridBlockInfoWrapper generateGridBlockInfoObjects(int numRows, int numColumns, GridStyle[] styles) =>
        generateInfoWrapper(numRows, numColumns, styles);

    public virtual OperatorCombinationGridBlockInfoWrapper generateInfoWrapper(int numRows, int numColumns, GridStyle[] styles)
    {
        if (numRows * numColumns > 4) return generateInfoWrapper3x3(numRows, numColumns, styles);
        // Every two-block line of such a grid is strictly ordered one way, so no line can tie.
        needsAllUniqueBlocksCriteria = false;
        return generateInfoWrapper2x2(numRows, numColumns, styles);
    }

    /// <summary>N fills 20 degrees apart from a random start, shuffled over the grid.</summary>
    public virtual OperatorCombinationGridBlockInfoWrapper generateInfoWrapper2x2(int numRows, int numColumns, GridStyle[] styles)
    {
        var style = CircleRules.drawStyle(styles);
        int count = numRows * numColumns;
        int v = RandomSource.shared.range(5, 21);
        var arcs = new (int start, int end)[count];
        for (int k = 0; k < count; k++) arcs[k] = (0, 10 * v + 20 * k);
        RandomSource.shared.createSubSource().Shuffle(arcs);
        return generateOpComboGridBlockInfoWrapper(CircleOrderRules.layOutInOrder(numRows, numColumns, arcs, style, arc => CircleRules.item(getCircularShape(arc))));
    }

    public virtual OperatorCombinationGridBlockInfoWrapper generateInfoWrapper3x3(int numRows, int numColumns, GridStyle[] styles)
    {
        var (line, style) = CircleOrderRules.planLine(this, numRows, numColumns, styles);
        var entries = getAngularDivisionRange(line.length);
        line = line with { ascendingInArrayOrder = Util.getProbabilityBoolValue(50) };
        // A three-block line takes the set's arcs; other lengths draw a fresh fill within each entry's range.
        var grid = CircleOrderRules.layOut(numRows, numColumns, line, entries, style,
            entry => CircleRules.item(getCircularShape(line.length == 3 ? entry : getStartEndAngle(entry, true))));
        return CircleOrderRules.wrap(this, grid, line);
    }

    /// <summary>A filled circle showing the arc.</summary>
    public virtual CircularShapeInfo getCircularShape((int start, int end) arc)
    {
        var ring = CircularShapeInfo.getFilledCircleTemplate();
        ring.startAngle = arc.start;
        ring.endAngle = arc.end;
        return ring;
    }

    /// <summary>An arc whose fill is drawn from a division range (a, b): 20a to 20b degrees, capped at a full turn.</summary>
    public virtual (int start, int end) getStartEndAngle((int a, int b) divisionRange, bool startAtZero)
    {
        int division = getAngularDivision();
        int fill = RandomSource.shared.range(Math.Min(division * divisionRange.a, 360), Math.Min(division * divisionRange.b, 360) + 1);
        if (startAtZero) return (0, fill);
        int start = RandomSource.shared.range(0, 361 - fill);
        return (start, start + fill);
    }

    public virtual int getAngularDivision() => 20;

    /// <summary>For three blocks one of the five arc sets; for 2, 4 and 5 the division ranges, each far from the next.</summary>
    public virtual List<(int, int)> getAngularDivisionRange(int blocksCount) => blocksCount switch
    {
        3 => allowedAngularRanges[RandomSource.shared.range(0, allowedAngularRanges.Count)],
        2 => [(6, 8), (10, 12)],
        4 => [(2, 4), (6, 8), (10, 12), (14, 16)],
        5 => [(1, 3), (5, 7), (9, 11), (13, 15), (17, 18)],
        _ => throw CircleOrderRules.noValuesFor(blocksCount),
    };

    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) =>
        [BaseOperatorCombinationAdditionalInfo.EMPTY_OBJECT, BaseOperatorCombinationAdditionalInfo.EMPTY_OBJECT];

    public override SceneObject? instantiateRuleDisplayGameObject() => CircleOrderRules.instantiateDisplay(this, getRuleText());

    public override Vector2 getMaxRowColumnLimit() => gridLimit(GridSize.MAX_ROW_COLUMN_COUNT);

    public virtual string getRuleText() =>
        CirclesOperatorCombinationsRuleText.getCirclesFillSizeAscDescOrderMatchRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, needsAllUniqueBlocksCriteria, OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

/// <summary>Blocks ordered by the size of their circle.</summary>
[RuleLeaf("CIRCLE_SIZE_ASC_DESC_ORDER_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "CirclesSizeAscDescOrderMatchOperatorCombination_RowOnly", columnOnly = "CirclesSizeAscDescOrderMatchOperatorCombination_ColumnOnly")]
public partial class CirclesSizeAscDescOrderMatchOperatorCombination : OperatorCombination
{
    public CirclesSizeAscDescOrderMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching)
    {
        setSameOperatorOnAllSides(static () => new CircleSizesOrderOperator(0));
        CircleOrderRules.setupOrderRule(this);
    }

    public override void setupGridStylesCounts() => CircleOrderRules.setupOrderRule(this);

    public override void setNeedsToRemoveZeroCountResultsMatch() => needsToRemoveZeroCountResultsMatch = false;

    public override OperatorCombinationGridBlockInfoWrapper generateGridBlockInfoObjects(int numRows, int numColumns, GridStyle[] styles) =>
        generateInfoWrapper(numRows, numColumns, styles);

    public virtual OperatorCombinationGridBlockInfoWrapper generateInfoWrapper(int numRows, int numColumns, GridStyle[] styles)
    {
        if (numRows * numColumns > 4) return generateInfoWrapper3x3(numRows, numColumns, styles);
        needsAllUniqueBlocksCriteria = false;
        return generateInfoWrapper2x2(numRows, numColumns, styles);
    }

    /// <summary>N different sizes shuffled over the grid.</summary>
    public virtual OperatorCombinationGridBlockInfoWrapper generateInfoWrapper2x2(int numRows, int numColumns, GridStyle[] styles)
    {
        var style = CircleRules.drawStyle(styles);
        var sizes = getProbableSizePercentages(numRows * numColumns);
        RandomSource.shared.createSubSource().Shuffle(sizes);
        return generateOpComboGridBlockInfoWrapper(CircleOrderRules.layOutInOrder(numRows, numColumns, sizes, style, sized));
    }

    public virtual OperatorCombinationGridBlockInfoWrapper generateInfoWrapper3x3(int numRows, int numColumns, GridStyle[] styles)
    {
        var (line, style) = CircleOrderRules.planLine(this, numRows, numColumns, styles);
        var sizes = getProbableSizePercentages(line.length);
        line = line with { ascendingInArrayOrder = Util.getProbabilityBoolValue(50) };
        return CircleOrderRules.wrap(this, CircleOrderRules.layOut(numRows, numColumns, line, sizes, style, sized), line);
    }

    private ConcentricCircularShapeInfo sized(int percentageSize)
    {
        var ring = getCircularShape();
        ring.percentageSize = percentageSize;
        return CircleRules.item(ring);
    }

    /// <summary>The ring of a block: a filled circle.</summary>
    public virtual CircularShapeInfo getCircularShape() => CircularShapeInfo.getFilledCircleTemplate();

    /// <summary>Sizes for a line or small grid of n blocks, largest first.</summary>
    public static int[] getProbableSizePercentages(int blocksCount) => blocksCount switch
    {
        2 => [100, 50],
        3 => [100, 75, 50],
        4 => [100, 89, 78, 67],
        5 => [100, 80, 60, 40, 20],
        _ => throw CircleOrderRules.noValuesFor(blocksCount),
    };

    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) =>
        [BaseOperatorCombinationAdditionalInfo.EMPTY_OBJECT];

    public override SceneObject? instantiateRuleDisplayGameObject() => CircleOrderRules.instantiateDisplay(this, getRuleText());

    public override Vector2 getMaxRowColumnLimit() => gridLimit(GridSize.MAX_ROW_COLUMN_COUNT);

    public virtual string getRuleText() =>
        CirclesOperatorCombinationsRuleText.getCirclesSizeAscDescOrderMatchRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, needsAllUniqueBlocksCriteria, OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

/// <summary>Blocks ordered by circle size, the circles filled or solid-bordered at random: only the size decides.</summary>
[RuleLeaf("DIFFERENT_TYPE_CIRCLE_SIZE_ASC_DESC_ORDER_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "DifferentTypeCirclesSizeAscDescOrderMatchOperatorCombination_RowOnly", columnOnly = "DifferentTypeCirclesSizeAscDescOrderMatchOperatorCombination_ColumnOnly")]
public partial class DifferentTypeCirclesSizeAscDescOrderMatchOperatorCombination : CirclesSizeAscDescOrderMatchOperatorCombination
{
    public DifferentTypeCirclesSizeAscDescOrderMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    public override CircularShapeInfo getCircularShape() =>
        Util.getProbabilityBoolValue(50) ? CircularShapeInfo.getBorderedCircleTemplate() : CircularShapeInfo.getFilledCircleTemplate();
}

/// <summary>Blocks ordered by how many concentric rings they hold.</summary>
[RuleLeaf("CONCENTRIC_CIRCLES_COUNT_ASC_DESC_ORDER_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "ConcentricCirclesCountAscDescOrderMatchOperatorCombination_RowOnly", columnOnly = "ConcentricCirclesCountAscDescOrderMatchOperatorCombination_ColumnOnly")]
public partial class ConcentricCirclesCountAscDescOrderMatchOperatorCombination : OperatorCombination
{
    public ConcentricCirclesCountAscDescOrderMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching)
    {
        setSameOperatorOnAllSides(static () => new CircleTypeCountOperator(new NumbersOrderOperator(null, 1, false), 0));
        CircleOrderRules.setupOrderRule(this);
    }

    public override void setupGridStylesCounts() => CircleOrderRules.setupOrderRule(this);

    public override void setNeedsToRemoveZeroCountResultsMatch() => needsToRemoveZeroCountResultsMatch = false;

    public override OperatorCombinationGridBlockInfoWrapper generateGridBlockInfoObjects(int numRows, int numColumns, GridStyle[] styles) =>
        generateInfoWrapper(numRows, numColumns, styles);

    /// <summary>
    /// The correct line counts up (or down) from its start count one ring per block; every other block
    /// draws its count. Ring sizes come from the line's size list without repeats.
    /// </summary>
    public virtual OperatorCombinationGridBlockInfoWrapper generateInfoWrapper(int numRows, int numColumns, GridStyle[] styles)
    {
        var (line, style) = CircleOrderRules.planLine(this, numRows, numColumns, styles);
        int n = line.length;
        var sizes = getProbableSizePercentages(n);
        int start = getStartCircleCount(n);
        bool small = numRows * numColumns <= 4;
        int minimum = small ? 2 : 1;
        line = line with { ascendingInArrayOrder = Util.getProbabilityBoolValue(50) };
        bool inListOrder = ApplicationConstants.isGame100Rounds();

        var grid = new GridBlockUIContentInfoHolder[numRows, numColumns];
        for (int r = 0; r < numRows; r++)
        {
            for (int c = 0; c < numColumns; c++)
            {
                int position = line.positionOf(r, c);
                int rings = position >= 0
                    ? start + line.valueIndex(position)
                    : RandomSource.shared.range(minimum, small ? sizes.Length : sizes.Length + 1);
                grid[r, c] = CircleRules.block(r, c, [stack(rings, sizes, inListOrder)], style);
            }
        }
        return CircleOrderRules.wrap(this, grid, line);
    }

    private static ConcentricCircularShapeInfo stack(int rings, int[] sizes, bool inListOrder)
    {
        var left = new List<int>(sizes);
        var stack = new List<CircularShapeInfo>(rings);
        for (int k = 0; k < rings && left.Count > 0; k++)
        {
            int index = inListOrder ? 0 : RandomSource.shared.range(0, left.Count);
            stack.Add(CircleRules.ring(SHAPE_FORM_TYPE.BORDERED_ONLY, left[index]));
            left.RemoveAt(index);
        }
        return new ConcentricCircularShapeInfo(stack);
    }

    /// <summary>Ring count the correct line starts from: 2 on a two-block line, else 1.</summary>
    public virtual int getStartCircleCount(int blocksCount) => blocksCount == 2 ? RandomSource.shared.range(2, 3) : 1;

    /// <summary>Ring sizes for a line of n blocks.</summary>
    public static int[] getProbableSizePercentages(int blocksCount) => blocksCount switch
    {
        3 => [30, 65, 100],
        5 => [100, 80, 60, 40, 20],
        2 or 4 => [100, 75, 50, 25],
        _ => throw CircleOrderRules.noValuesFor(blocksCount),
    };

    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) =>
        [new NumericIntOperatorComboAdditionInfo((int)SHAPE_FORM_TYPE.BORDERED_ONLY), BaseOperatorCombinationAdditionalInfo.EMPTY_OBJECT];

    public override SceneObject? instantiateRuleDisplayGameObject() => CircleOrderRules.instantiateDisplay(this, getRuleText());

    public override Vector2 getMaxRowColumnLimit() => gridLimit(GridSize.MAX_ROW_COLUMN_COUNT);

    public virtual string getRuleText() =>
        CirclesOperatorCombinationsRuleText.getConcentricCirclesCountAscDescOrderMatchRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, needsAllUniqueBlocksCriteria, OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

