/*
 * Builds grids of outlined squares, polygon outlines and filled triangles, and supplies the rules
 * that judge a line by how many shapes or corners of one kind each colour has. Generation keeps
 * one order: drawShapeCounts settles the shapes per block and their total, getDifferentCounts
 * splits that total into a budget per kind, and fillGrid builds the blocks while takeKind picks
 * each shape's kind from the budgets. The three base rules hold this path; the derived ones change
 * the counted kind, the split, the operator or the text. That kind leaves through
 * getOperatorCombinationAdditionalInfo and must agree with the text.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Grid.Model;
using Tavolin.Grid.Model.Shapes;
using Tavolin.Grid.Model.Triangles;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Operators.Shapes;
using Tavolin.Rules.Text;

namespace Tavolin.Rules.ShapesClocks;

/// <summary>
/// The count of outlined squares with rounded corners in each colour of the line. A square is rounded
/// at all four corners or at none; the rounded budget is 40 to 60 percent of the grid's squares.
/// Small grids hold one or two squares per block.
/// </summary>
[RuleLeaf("ROUNDED_CORNERS_CONTAINING_SHAPES_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "RoundedCornersContainingShapesCountMatchOperatorCombination_RowOnly", columnOnly = "RoundedCornersContainingShapesCountMatchOperatorCombination_ColumnOnly")]
public partial class RoundedCornersContainingShapesCountMatchOperatorCombination : MatrixGridOperatorCombination
{
    public RoundedCornersContainingShapesCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching)
    {
        // The operator is not told which corner kind to count; the kind goes out as a number from
        // getOperatorCombinationAdditionalInfo, so the sharp rule can keep this operator and
        // override countedCornerType.
        setSameOperatorOnAllSides(static () => new RoundedRectCornerTypeShapeCountOperator(null, 0));
    }

    /// <summary>The corner kind the line is judged by.</summary>
    protected virtual ROUNDED_RECT_CORNER_TYPE countedCornerType => ROUNDED_RECT_CORNER_TYPE.ROUNDED;

    /// <summary>(rounded, sharp) of n squares: rounded from [⌊0.4n⌋, ⌊0.6n⌋), sharp the rest.</summary>
    public virtual (int rounded, int sharp) getDifferentCounts(int totalCount)
    {
        // The upper bound is exclusive. For 10 squares the shares are 4 and 6, so 4 or 5 come out
        // rounded and 6 or 5 sharp; for 4 squares they are 1 and 2, so exactly one is rounded.
        int rounded = PolygonRules.draw(PolygonRules.share(0.4, totalCount), PolygonRules.share(0.6, totalCount));
        return (rounded, totalCount - rounded);
    }

    /// <summary>
    /// Up to four blocks, the exclusive bound of 3 gives 1 or 2, so a 2 by 2 grid holds 4 to 8
    /// squares. Larger grids get exactly one per block, which makes 9 on a 3 by 3 grid.
    /// </summary>
    public virtual int getCreationInfoCountBasedOnNumRowColumns(int numRows, int numColumns) =>
        numRows * numColumns <= 4 ? RandomSource.shared.range(1, 3) : 1;

    public override GridBlockUIContentInfoHolder[,] generateGridBlockInfoMatrix(int numRows, int numColumns, GridStyle[] styles)
    {
        // The total has to be known before the budgets are drawn, because on small grids it
        // varies. The count method is virtual, so an override in a derived rule is the one called.
        var perBlock = PolygonRules.drawShapeCounts(numRows, numColumns, getCreationInfoCountBasedOnNumRowColumns, out int total);
        var (rounded, sharp) = getDifferentCounts(total);
        // takeKind returns a position in this array, which is compared with the enum's number
        // below, so the order rounded, sharp must match the values of ROUNDED_RECT_CORNER_TYPE.
        // The callback captures the one array, so the budgets span the whole grid and not a single
        // block.
        int[] budgets = [rounded, sharp];
        return PolygonRules.fillGrid(numRows, numColumns, styles, perBlock, (r, c, count, style) =>
        {
            var items = new List<ConcentricRectangularShapeInfo>(count);
            for (int i = 0; i < count; i++)
            {
                var square = RectangleShapeInfo.getBorderedWithoutFillRectangleTemplate();
                // Four edges make all four corners round; a square that takes the sharp kind keeps
                // the template's corners. The total rules depend on this for their four corners
                // per square.
                if (PolygonRules.takeKind(budgets) == (int)ROUNDED_RECT_CORNER_TYPE.ROUNDED) square.setRoundedCornersWithMinimumRoundedEdges(4);
                if (count == 2) square.percentageSize = 90;
                // Each square is the sole ring of its own concentric item, so two squares in a
                // block are separate shapes and neither is nested in the other.
                items.Add(new ConcentricRectangularShapeInfo([square]));
            }
            return new GridBlockUIContentInfoHolder(r, c, new RectangularShapeGridBlockContentInfo(items), style);
        });
    }

    /// <summary>
    /// The single number says which corner kind to count. It is read through the virtual property,
    /// so derived rules change it without overriding this method.
    /// </summary>
    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) =>
        [new NumericIntOperatorComboAdditionInfo((int)countedCornerType)];

    public override Vector2 getMaxRowColumnLimit() => gridLimit(GridSize.ROW_COLUMN_COUNT_PLAYER_FRIENDLY);

    public override string getRuleText() =>
        ShapesOperatorCombinationsRuleText.getRoundedCornersContainingShapesCountMatchRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

/// <summary>The count of squares without a rounded corner; the sharp squares get the drawn budget.</summary>
[RuleLeaf("SHARP_CORNERS_CONTAINING_SHAPES_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "SharpCornersContainingShapesCountMatchOperatorCombination_RowOnly", columnOnly = "SharpCornersContainingShapesCountMatchOperatorCombination_ColumnOnly")]
public partial class SharpCornersContainingShapesCountMatchOperatorCombination : RoundedCornersContainingShapesCountMatchOperatorCombination
{
    public SharpCornersContainingShapesCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    protected override ROUNDED_RECT_CORNER_TYPE countedCornerType => ROUNDED_RECT_CORNER_TYPE.SHARP;

    public override (int rounded, int sharp) getDifferentCounts(int totalCount)
    {
        // The tuple is matched by position: the base's first value, the drawn share, lands in
        // drawn. For 10 squares a base result of (4, 6) is returned as (6, 4), so 4 squares are
        // sharp and 6 rounded.
        var (drawn, rest) = base.getDifferentCounts(totalCount);
        return (rest, drawn);
    }

    /// <summary>
    /// Needs its own text: without this override the line would be judged by sharp corners while
    /// the player reads the rounded rule.
    /// </summary>
    public override string getRuleText() =>
        ShapesOperatorCombinationsRuleText.getSharpCornersContainingShapesCountMatchRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

/// <summary>The total of rounded corners in each colour of the line: four per rounded square.</summary>
[RuleLeaf("ROUNDED_CORNERS_TOTAL_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "RoundedCornersTotalCountMatchOperatorCombination_RowOnly", columnOnly = "RoundedCornersTotalCountMatchOperatorCombination_ColumnOnly")]
public partial class RoundedCornersTotalCountMatchOperatorCombination : RoundedCornersContainingShapesCountMatchOperatorCombination
{
    public RoundedCornersTotalCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching)
    {
        // Runs after the base constructor has already set the operator that counts squares, so
        // this call has to stay in the body to put the corner-counting one in its place. Only the
        // operator and the text differ: the grid and the corner kind are inherited.
        setSameOperatorOnAllSides(static () => new RoundedRectCornerTypeCountOperator(null, 0));
    }

    public override string getRuleText() =>
        ShapesOperatorCombinationsRuleText.getRoundedCornersTotalCountMatchRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

/// <summary>The total of sharp corners in each colour of the line; the grid is the rounded total's.</summary>
[RuleLeaf("SHARP_CORNERS_TOTAL_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "SharpCornersTotalCountMatchOperatorCombination_RowOnly", columnOnly = "SharpCornersTotalCountMatchOperatorCombination_ColumnOnly")]
public partial class SharpCornersTotalCountMatchOperatorCombination : RoundedCornersTotalCountMatchOperatorCombination
{
    public SharpCornersTotalCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    /// <summary>
    /// getDifferentCounts is not swapped here, so the rounded squares still get the drawn share:
    /// with 10 squares, 4 rounded leave 6 sharp ones, which makes 24 sharp corners in the whole
    /// grid.
    /// </summary>
    protected override ROUNDED_RECT_CORNER_TYPE countedCornerType => ROUNDED_RECT_CORNER_TYPE.SHARP;

    public override string getRuleText() =>
        ShapesOperatorCombinationsRuleText.getSharpCornersTotalCountMatchRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

/// <summary>
/// The count of closed polygon outlines in each colour of the line. Open outlines leave a gap of 31
/// to 120 degrees; every outline is turned at random, so gaps point anywhere.
/// </summary>
[RuleLeaf("CLOSED_SHAPE_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "ClosedShapeCountMatchOperatorCombination_RowOnly", columnOnly = "ClosedShapeCountMatchOperatorCombination_ColumnOnly")]
public partial class ClosedShapeCountMatchOperatorCombination : MatrixGridOperatorCombination
{
    public ClosedShapeCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching)
    {
        // The kind to count follows as a number in the additional info. The open rule's
        // constructor adds nothing, so it runs with this operator and the flag below.
        setSameOperatorOnAllSides(static () => new PolygonClosedUnclosedCountOperator(null, 0));
        zeroCountErrorCandidate = true;
    }

    /// <summary>
    /// Used for judging only; the generator works from the budgets. A rule for the other kind also
    /// overrides getDifferentCounts if its kind is to get the drawn share.
    /// </summary>
    protected virtual POLYGON_CLOSURE_STATUS countedClosure => POLYGON_CLOSURE_STATUS.CLOSED;

    /// <summary>(closed, open) of n outlines: closed from [⌊0.5n⌋, ⌊0.6n⌋), open the rest.</summary>
    public virtual (int closed, int open) getDifferentCounts(int totalCount)
    {
        // For 20 outlines the shares are 10 and 12, so 10 or 11 are closed and 10 or 9 open. For
        // 16 they are 8 and 9, which leaves 8 closed as the only choice.
        int closed = PolygonRules.draw(PolygonRules.share(0.5, totalCount), PolygonRules.share(0.6, totalCount));
        return (closed, totalCount - closed);
    }

    public virtual int getCreationInfoCountBasedOnNumRowColumns(int numRows, int numColumns) =>
        numRows * numColumns <= 4 ? RandomSource.shared.range(1, 3) : 1;

    public override GridBlockUIContentInfoHolder[,] generateGridBlockInfoMatrix(int numRows, int numColumns, GridStyle[] styles)
    {
        var perBlock = PolygonRules.drawShapeCounts(numRows, numColumns, getCreationInfoCountBasedOnNumRowColumns, out int total);
        var (closed, open) = getDifferentCounts(total);
        // Position is kind here too: closed first, open second, in step with the numbers of
        // POLYGON_CLOSURE_STATUS that takeKind's result is compared with.
        int[] budgets = [closed, open];
        return PolygonRules.fillGrid(numRows, numColumns, styles, perBlock, (r, c, count, style) =>
        {
            var polygons = new List<CircularShapeInfo>(count);
            for (int i = 0; i < count; i++)
            {
                // Gives 3, 4, 5 or 6. The number is drawn before the closure is taken and without
                // regard to it, so the kind of polygon gives no hint of whether the outline is
                // closed.
                var polygon = PolygonShapeInfo.getBorderedPolygonShapeTemplate(RandomSource.shared.range(3, 7));
                if (PolygonRules.takeKind(budgets) == (int)POLYGON_CLOSURE_STATUS.CLOSED)
                {
                    polygon.startAngle = 0;
                    polygon.endAngle = 360;
                }
                else
                {
                    // Whole degrees from 240 to 329; the gap is 360 minus the arc. Raising the
                    // upper bound narrows the smallest gap and makes an open outline harder to
                    // tell from a closed one.
                    int arc = RandomSource.shared.range(240, 330);
                    // The bound of 361 minus the arc is exclusive, so the start is at most 360
                    // minus the arc and the end never passes 360. An arc of 300 starts between 0
                    // and 60 and ends between 300 and 360.
                    polygon.startAngle = RandomSource.shared.range(0, 361 - arc);
                    polygon.endAngle = polygon.startAngle + arc;
                }
                polygon.zRotationInDegrees = RandomSource.shared.range(0, 300);
                polygons.Add(polygon);
            }
            return PolygonRules.polygonBlock(r, c, polygons, style);
        });
    }

    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) =>
        [new NumericIntOperatorComboAdditionInfo((int)countedClosure)];

    public override Vector2 getMaxRowColumnLimit() => gridLimit(GridSize.MAX_ROW_COLUMN_COUNT);

    public override string getRuleText() =>
        ShapesOperatorCombinationsRuleText.getClosedShapeCountMatchRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

/// <summary>The count of open outlines; the open ones get the drawn budget.</summary>
[RuleLeaf("OPEN_SHAPE_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "OpenShapeCountMatchOperatorCombination_RowOnly", columnOnly = "OpenShapeCountMatchOperatorCombination_ColumnOnly")]
public partial class OpenShapeCountMatchOperatorCombination : ClosedShapeCountMatchOperatorCombination
{
    public OpenShapeCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    protected override POLYGON_CLOSURE_STATUS countedClosure => POLYGON_CLOSURE_STATUS.OPEN;

    public override (int closed, int open) getDifferentCounts(int totalCount)
    {
        // With 20 outlines, a base result of (11, 9) becomes (9, 11): 9 closed, 11 open. Without
        // the swap the open outlines would get the remainder instead of the drawn share.
        var (drawn, rest) = base.getDifferentCounts(totalCount);
        return (rest, drawn);
    }

    public override string getRuleText() =>
        ShapesOperatorCombinationsRuleText.getOpenShapeCountMatchRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

/// <summary>
/// The count of triangles pointing up in each colour of the line. One filled triangle per block; the
/// grid shows only up and down (or, for the sideways rules, left and right), and the counted
/// direction gets d = max(1, [⌊0.1n⌋, ⌊0.5n⌋]) of the n triangles.
/// </summary>
[RuleLeaf("TRIANGLE_POINT_UP_DIRECTION_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "TrianglePointUpCountMatchOperatorCombination_RowOnly", columnOnly = "TrianglePointUpCountMatchOperatorCombination_ColumnOnly")]
public partial class TrianglePointUpCountMatchOperatorCombination : MatrixGridOperatorCombination
{
    public TrianglePointUpCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching)
    {
        setSameOperatorOnAllSides(static () => new TrianglePointDirectionCountOperator(null, 0));
        zeroCountErrorCandidate = true;
    }

    /// <summary>The direction the line is judged by.</summary>
    public virtual TRIANGLE_POINT_DIRECTION countedDirection => TRIANGLE_POINT_DIRECTION.UP;

    /// <summary>The one other direction the grid shows.</summary>
    public TRIANGLE_POINT_DIRECTION oppositeDirection => countedDirection switch
    {
        TRIANGLE_POINT_DIRECTION.UP => TRIANGLE_POINT_DIRECTION.DOWN,
        TRIANGLE_POINT_DIRECTION.DOWN => TRIANGLE_POINT_DIRECTION.UP,
        TRIANGLE_POINT_DIRECTION.LEFT => TRIANGLE_POINT_DIRECTION.RIGHT,
        _ => TRIANGLE_POINT_DIRECTION.LEFT,
    };

    /// <summary>Budgets per direction (up, down, left, right): d for the counted one, the rest for its opposite.</summary>
    public virtual int[] getDifferentCounts(int totalCount)
    {
        // Adding 1 makes the upper share reachable: 16 triangles give shares 1 and 8, so d runs
        // from 1 to 8. With 4 triangles the shares are 0 and 2, and a drawn 0 is raised to 1, so
        // the grid holds at least one triangle of the counted direction.
        int d = Math.Max(1, PolygonRules.draw(PolygonRules.share(0.1, totalCount), PolygonRules.share(0.5, totalCount) + 1));
        // One slot per direction, indexed by the enum's number, so the values must stay within 0
        // to 3. The two directions off the axis keep a budget of 0. For the up rule with 16
        // triangles and d = 5 the array is 5, 11, 0, 0.
        var budgets = new int[4];
        budgets[(int)countedDirection] = d;
        budgets[(int)oppositeDirection] = totalCount - d;
        return budgets;
    }

    /// <summary>
    /// One triangle per block at any size, so the total is rows times columns, and a 3 by 3 grid
    /// gives 9.
    /// </summary>
    public virtual int getCreationInfoCountBasedOnNumRowColumns(int numRows, int numColumns) => 1;

    public override GridBlockUIContentInfoHolder[,] generateGridBlockInfoMatrix(int numRows, int numColumns, GridStyle[] styles)
    {
        var perBlock = PolygonRules.drawShapeCounts(numRows, numColumns, getCreationInfoCountBasedOnNumRowColumns, out int total);
        var budgets = getDifferentCounts(total);
        return PolygonRules.fillGrid(numRows, numColumns, styles, perBlock, (r, c, count, style) =>
        {
            var items = new List<ConcentricTriangleShapeInfo?>(count);
            for (int i = 0; i < count; i++)
            {
                var triangle = TriangleShapeInfo.getTriangleFilledTemplate();
                triangle.percentageSize = 60;
                // The budget position is cast straight back to a direction. One flag is set per
                // triangle, and the default arm stands for RIGHT, the remaining value.
                switch ((TRIANGLE_POINT_DIRECTION)PolygonRules.takeKind(budgets))
                {
                    case TRIANGLE_POINT_DIRECTION.UP: triangle.pointUp = true; break;
                    case TRIANGLE_POINT_DIRECTION.DOWN: triangle.pointDown = true; break;
                    case TRIANGLE_POINT_DIRECTION.LEFT: triangle.pointLeft = true; break;
                    default: triangle.pointRight = true; break;
                }
                items.Add(new ConcentricTriangleShapeInfo([triangle]));
            }
            return new GridBlockUIContentInfoHolder(r, c, new TriangleShapeGridBlockContentInfo(items), style);
        });
    }

    /// <summary>
    /// Sends the same direction that received d in the budgets, so the line is judged by the
    /// direction the grid is sure to budget for.
    /// </summary>
    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) =>
        [new NumericIntOperatorComboAdditionInfo((int)countedDirection)];

    public override Vector2 getMaxRowColumnLimit() => gridLimit(GridSize.MAX_ROW_COLUMN_COUNT);

    public override string getRuleText() =>
        ShapesOperatorCombinationsRuleText.getTrianglePointUpCountMatchRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

[RuleLeaf("TRIANGLE_POINT_DOWN_DIRECTION_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "TrianglePointDownCountMatchOperatorCombination_RowOnly", columnOnly = "TrianglePointDownCountMatchOperatorCombination_ColumnOnly")]
public partial class TrianglePointDownCountMatchOperatorCombination : TrianglePointUpCountMatchOperatorCombination
{
    public TrianglePointDownCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    /// <summary>
    /// This one override moves everything but the text: the opposite becomes UP, the budgets swap
    /// places and the additional info carries DOWN.
    /// </summary>
    public override TRIANGLE_POINT_DIRECTION countedDirection => TRIANGLE_POINT_DIRECTION.DOWN;

    public override string getRuleText() =>
        ShapesOperatorCombinationsRuleText.getTrianglePointDownCountMatchRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

[RuleLeaf("TRIANGLE_POINT_LEFT_DIRECTION_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "TrianglePointLeftCountMatchOperatorCombination_RowOnly", columnOnly = "TrianglePointLeftCountMatchOperatorCombination_ColumnOnly")]
public partial class TrianglePointLeftCountMatchOperatorCombination : TrianglePointUpCountMatchOperatorCombination
{
    public TrianglePointLeftCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    /// <summary>
    /// Switches the grid to the sideways pair: d triangles point left, the rest right, and the up
    /// and down budgets stay 0.
    /// </summary>
    public override TRIANGLE_POINT_DIRECTION countedDirection => TRIANGLE_POINT_DIRECTION.LEFT;

    public override string getRuleText() =>
        ShapesOperatorCombinationsRuleText.getTrianglePointLeftCountMatchRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

[RuleLeaf("TRIANGLE_POINT_RIGHT_DIRECTION_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "TrianglePointRightCountMatchOperatorCombination_RowOnly", columnOnly = "TrianglePointRightCountMatchOperatorCombination_ColumnOnly")]
public partial class TrianglePointRightCountMatchOperatorCombination : TrianglePointUpCountMatchOperatorCombination
{
    public TrianglePointRightCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    /// <summary>
    /// RIGHT has no arm of its own in oppositeDirection; it falls to the default, which gives LEFT.
    /// </summary>
    public override TRIANGLE_POINT_DIRECTION countedDirection => TRIANGLE_POINT_DIRECTION.RIGHT;

    public override string getRuleText() =>
        ShapesOperatorCombinationsRuleText.getTrianglePointRightCountMatchRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

