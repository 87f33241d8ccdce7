/*
 * Generates grids of outlined polygons for the rules about edge counts, and supplies the operator,
 * parameter and wording each rule is checked and shown with. The comparison rules share one path:
 * the constructor picks the operator, getDifferentCounts splits the polygons around K, and
 * generateGridBlockInfoMatrix spends that split over the blocks. K is the state that ties them
 * together, since the grid, the operator parameter and the rule text must use the same value. The
 * total rule draws its edge counts freely, while the order rule picks a line first and builds the
 * grid around it. The block-count classes change only the wording of their base.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Grid.Model;
using Tavolin.Grid.Model.Shapes;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Operators;
using Tavolin.Rules.Core.Operators.Shapes;
using Tavolin.Rules.NumbersLetters;
using Tavolin.Rules.Text;

namespace Tavolin.Rules.ShapesClocks;

/// <summary>How many polygons of a count grid have fewer than K, more than K and exactly K edges.</summary>
public readonly record struct EdgeCountBudgets(int less, int greater, int equal)
{
    /// <summary>
    /// Both shown ways of splitting give the remainder to another kind, so this equals the polygon
    /// count that was passed in: 4 fewer, 5 more and 0 equal come from 9 polygons.
    /// </summary>
    public int total => less + greater + equal;
}

/// <summary>
/// The count of polygons with fewer than K edges in each colour of the line. Every block holds one
/// outlined polygon; budgets fix how many of each kind the grid holds, their places are random and
/// the correct line is drawn afterwards. K is drawn once per rule, at its first use.
/// </summary>
[RuleLeaf("NUM_EDGES_LESS_THAN_SHAPE_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "NumEdgesLessThanShapeCountMatchOperatorCombination_RowOnly", columnOnly = "NumEdgesLessThanShapeCountMatchOperatorCombination_ColumnOnly")]
public partial class NumEdgesLessThanShapeCountMatchOperatorCombination : MatrixGridOperatorCombination
{
    /// <summary>
    /// Holds K once it is drawn. Any value below minNumEdges, such as the initial 0, means that it
    /// is not drawn yet, so a subclass that assigns a valid K here switches off the lazy draw.
    /// </summary>
    protected int _numEdgesForCompare;
    /// <summary>
    /// Highest edge count a generated polygon can have. It is also the exclusive upper end of the
    /// lazy draw of K, which leaves at least one edge count above K.
    /// </summary>
    public int maxNumEdges = 7;
    /// <summary>
    /// Lowest edge count a generated polygon can have, and the threshold that tells a drawn K from
    /// an undrawn one.
    /// </summary>
    public int minNumEdges = 3;

    public NumEdgesLessThanShapeCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching)
    {
        // The operator has no result operator behind it, so it gives one count per colour and
        // needs just the one parameter, K, from getOperatorCombinationAdditionalInfo.
        setSameOperatorOnAllSides(static () => new PolygonEdgeLessThanShapeCountOperator(null, 0));
    }

    /// <summary>K: drawn in [min + 1, max) the first time it is read, so 4, 5 or 6, then the same for the rule's life.</summary>
    public int numEdgesForCompare
    {
        // The grid, the parameter and the text all read K through this getter, so they agree
        // whichever of them asks first.
        get
        {
            // Starting at min + 1 keeps a kind with fewer edges possible, and stopping before max
            // keeps one with more. K = 4 leaves 3 below and 5 to 7 above; K = 6 leaves 3 to 5
            // below and only 7 above.
            if (_numEdgesForCompare < minNumEdges) _numEdgesForCompare = RandomSource.shared.range(minNumEdges + 1, maxNumEdges);
            return _numEdgesForCompare;
        }
    }

    /// <summary>(fewer, more, equal) of n polygons: fewer than K from [⌊0.5n⌋, ⌊0.65n⌋), more the rest.</summary>
    public virtual EdgeCountBudgets getDifferentCounts(int totalCount)
    {
        // For 16 polygons the bounds are 8 and 10, so 8 or 9 have fewer than K edges and the other
        // 8 or 7 have more. For 9 the bounds are 4 and 5, which gives 4 fewer and 5 more.
        int less = PolygonRules.draw(PolygonRules.share(0.5, totalCount), PolygonRules.share(0.65, totalCount));
        // The zero means that no polygon is planned with exactly K edges, so every one lies
        // clearly on one side of the comparison.
        return new EdgeCountBudgets(less, totalCount - less, 0);
    }

    /// <summary>Polygons per block: one.</summary>
    public virtual int getCreationInfoCountBasedOnNumRowColumns(int numRows, int numColumns) => 1;

    /// <summary>
    /// Subclasses reuse this method unchanged and steer it through getDifferentCounts, the edge
    /// limits and K.
    /// </summary>
    public override GridBlockUIContentInfoHolder[,] generateGridBlockInfoMatrix(int numRows, int numColumns, GridStyle[] styles)
    {
        // The shapes per block come first because the budgets are shares of their total, which is
        // handed back through the out parameter.
        var perBlock = PolygonRules.drawShapeCounts(numRows, numColumns, getCreationInfoCountBasedOnNumRowColumns, out int total);
        var b = getDifferentCounts(total);
        int k = numEdgesForCompare;
        // The positions are the kinds that the switch below tests: 0 fewer, 1 more, 2 equal.
        // Changing this order means changing the switch as well. The one array is captured by the
        // callback, so the budgets apply to the whole grid and not to a single block.
        int[] budgets = [b.less, b.greater, b.equal];
        return PolygonRules.fillGrid(numRows, numColumns, styles, perBlock, (r, c, count, style) =>
        {
            var polygons = new List<CircularShapeInfo>(count);
            for (int i = 0; i < count; i++)
            {
                // The upper ends are exclusive. With limits 3 and 7 and K = 5, kind 0 gives 3 or 4
                // edges, kind 1 gives 6 or 7, and the remaining kind gives 5. A kind whose range
                // would be empty needs a budget of 0, which the equal-to rule sees to at both ends
                // of its range.
                int edges = PolygonRules.takeKind(budgets) switch
                {
                    0 => RandomSource.shared.range(minNumEdges, k),
                    1 => RandomSource.shared.range(k + 1, maxNumEdges + 1),
                    _ => k,
                };
                polygons.Add(PolygonShapeInfo.getBorderedPolygonShapeTemplate(edges));
            }
            return PolygonRules.polygonBlock(r, c, polygons, style);
        });
    }

    /// <summary>
    /// The line and the grid have no influence here: the parameter is the K that the polygons were
    /// generated around.
    /// </summary>
    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) =>
        [new NumericIntOperatorComboAdditionInfo(numEdgesForCompare)];

    public override Vector2 getMaxRowColumnLimit() => gridLimit(GridSize.ROW_COLUMN_COUNT_PLAYER_FRIENDLY);

    /// <summary>
    /// Reading K here draws it if nothing has done so yet; a grid generated later then uses the
    /// number the text has named.
    /// </summary>
    public override string getRuleText() =>
        ShapesOperatorCombinationsRuleText.getNumEdgesLessThanShapeCountMatchRowColumnTextCondition(styleInfoInUse, numEdgesForCompare, needsToRemoveZeroCountResultsMatch, OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

/// <summary>The same count in the block wording: each block holds one polygon, so the numbers agree.</summary>
[RuleLeaf("NUM_EDGES_LESS_THAN_BLOCK_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "NumEdgesLessThanBlockCountMatchOperatorCombination_RowOnly", columnOnly = "NumEdgesLessThanBlockCountMatchOperatorCombination_ColumnOnly")]
public partial class NumEdgesLessThanBlockCountMatchOperatorCombination : NumEdgesLessThanShapeCountMatchOperatorCombination
{
    /// <summary>
    /// The operator and the grid come from the base class. The block wording holds only while
    /// getCreationInfoCountBasedOnNumRowColumns stays at 1, because the operator counts polygons
    /// and not blocks.
    /// </summary>
    public NumEdgesLessThanBlockCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    public override string getRuleText() =>
        ShapesOperatorCombinationsRuleText.getNumEdgesLessThanBlockCountMatchRowColumnTextCondition(styleInfoInUse, numEdgesForCompare, needsToRemoveZeroCountResultsMatch, OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

/// <summary>The count of polygons with more than K edges in each colour of the line.</summary>
[RuleLeaf("NUM_EDGES_GREATER_THAN_SHAPE_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "NumEdgesGreaterThanShapeCountMatchOperatorCombination_RowOnly", columnOnly = "NumEdgesGreaterThanShapeCountMatchOperatorCombination_ColumnOnly")]
public partial class NumEdgesGreaterThanShapeCountMatchOperatorCombination : NumEdgesLessThanShapeCountMatchOperatorCombination
{
    public NumEdgesGreaterThanShapeCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching)
    {
        // This body runs after the base constructor has set the fewer-than operator, so the
        // more-than operator is the one set last.
        setSameOperatorOnAllSides(static () => new PolygonEdgeGreaterThanShapeCountOperator(null, 0));
    }

    /// <summary>More than K from [⌊0.5n⌋, ⌊0.65n⌋), fewer the rest.</summary>
    public override EdgeCountBudgets getDifferentCounts(int totalCount)
    {
        // The mirror of the base split: the larger-edged kind is drawn and the other takes the
        // remainder. 16 polygons give 8 or 9 with more than K edges and 8 or 7 with fewer.
        int greater = PolygonRules.draw(PolygonRules.share(0.5, totalCount), PolygonRules.share(0.65, totalCount));
        return new EdgeCountBudgets(totalCount - greater, greater, 0);
    }

    public override string getRuleText() =>
        ShapesOperatorCombinationsRuleText.getNumEdgesGreaterThanShapeCountMatchRowColumnTextCondition(styleInfoInUse, numEdgesForCompare, needsToRemoveZeroCountResultsMatch, OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

[RuleLeaf("NUM_EDGES_GREATER_THAN_BLOCK_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "NumEdgesGreaterThanBlockCountMatchOperatorCombination_RowOnly", columnOnly = "NumEdgesGreaterThanBlockCountMatchOperatorCombination_ColumnOnly")]
public partial class NumEdgesGreaterThanBlockCountMatchOperatorCombination : NumEdgesGreaterThanShapeCountMatchOperatorCombination
{
    /// <summary>
    /// Nothing but the rule text differs from the base class; one polygon per block makes the
    /// number of polygons equal the number of blocks.
    /// </summary>
    public NumEdgesGreaterThanBlockCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    public override string getRuleText() =>
        ShapesOperatorCombinationsRuleText.getNumEdgesGreaterThanBlockCountMatchRowColumnTextCondition(styleInfoInUse, numEdgesForCompare, needsToRemoveZeroCountResultsMatch, OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

/// <summary>The count of polygons with exactly K edges; K is 3 to 6, drawn when the rule is made.</summary>
[RuleLeaf("NUM_EDGES_EQUAL_TO_SHAPE_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "NumEdgesEqualToShapeCountMatchOperatorCombination_RowOnly", columnOnly = "NumEdgesEqualToShapeCountMatchOperatorCombination_ColumnOnly")]
public partial class NumEdgesEqualToShapeCountMatchOperatorCombination : NumEdgesLessThanShapeCountMatchOperatorCombination
{
    public NumEdgesEqualToShapeCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching)
    {
        // Replaces the operator chosen in the base constructor, so that polygons with exactly K
        // edges are the ones counted.
        setSameOperatorOnAllSides(static () => new PolygonEdgeEqualToShapeCountOperator(null, 0));
        // Lowers the top edge count from 7 to 6, so polygons here have 3 to 6 edges and K can
        // reach either end of that range.
        maxNumEdges = 6;
        // The upper end 7 is exclusive and is maxNumEdges + 1, so change the two together. As the
        // result is at least minNumEdges, the getter finds K already set and does not draw again.
        _numEdgesForCompare = RandomSource.shared.range(minNumEdges, 7);
    }

    /// <summary>
    /// Exactly K from [⌈0.3n⌉, ⌈0.6n⌉); of the rest r, ⌈0.5r⌉ more and the others fewer, except that at
    /// K = 3 all r have more edges and at K = 6 all r have fewer.
    /// </summary>
    public override EdgeCountBudgets getDifferentCounts(int totalCount)
    {
        // For 9 polygons the bounds are 3 and 6, so 3, 4 or 5 of them get exactly K edges.
        int equal = PolygonRules.draw(PolygonRules.shareUp(0.3, totalCount), PolygonRules.shareUp(0.6, totalCount));
        int rest = totalCount - equal;
        int k = numEdgesForCompare;
        // At K = 3 no polygon can have fewer edges: the range for that kind would run from 3 up to
        // but not including 3. The whole remainder therefore goes to the other side.
        if (k <= minNumEdges) return new EdgeCountBudgets(0, rest, equal);
        // At K = 6 the range above K is the empty one, from 7 up to but not including 7, so the
        // remainder goes below K.
        if (k >= maxNumEdges) return new EdgeCountBudgets(rest, 0, equal);
        // An odd remainder favours the polygons with more edges: with 9 polygons and 4 equal, the
        // rest is 5, which splits into 3 more and 2 fewer.
        int greater = PolygonRules.shareUp(0.5, rest);
        return new EdgeCountBudgets(rest - greater, greater, equal);
    }

    public override string getRuleText() =>
        ShapesOperatorCombinationsRuleText.getNumEdgesEqualToShapeCountMatchRowColumnTextCondition(styleInfoInUse, numEdgesForCompare, needsToRemoveZeroCountResultsMatch, OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

[RuleLeaf("NUM_EDGES_EQUAL_TO_BLOCK_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "NumEdgesEqualToBlockCountMatchOperatorCombination_RowOnly", columnOnly = "NumEdgesEqualToBlockCountMatchOperatorCombination_ColumnOnly")]
public partial class NumEdgesEqualToBlockCountMatchOperatorCombination : NumEdgesEqualToShapeCountMatchOperatorCombination
{
    /// <summary>
    /// Keeps the early draw of K, the operator and the split of the base class; only the sentence
    /// shown to the player speaks of blocks.
    /// </summary>
    public NumEdgesEqualToBlockCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    public override string getRuleText() =>
        ShapesOperatorCombinationsRuleText.getNumEdgesEqualToBlockCountMatchRowColumnTextCondition(styleInfoInUse, numEdgesForCompare, needsToRemoveZeroCountResultsMatch, OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

/// <summary>
/// The total of edges in each colour of the line. Small grids show one colour and 3 to 5 edges;
/// grids of five blocks or more mix two colours and show only triangles and diamonds.
/// </summary>
[RuleLeaf("NUM_EDGES_TOTAL_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "NumEdgesTotalCountMatchOperatorCombination_RowOnly", columnOnly = "NumEdgesTotalCountMatchOperatorCombination_ColumnOnly")]
public partial class NumEdgesTotalCountMatchOperatorCombination : MatrixGridOperatorCombination
{
    /// <summary>
    /// The first argument is not passed on: the base class is given two grid styles whatever the
    /// caller asks for.
    /// </summary>
    public NumEdgesTotalCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(2, numGridStylesToUseForResultMatching)
    {
        // The edge operator works out one sum per block and the chained PlusOperator adds those
        // up, so blocks with 3, 4 and 3 edges give 10.
        setSameOperatorOnAllSides(static () => new PolygonEdgeCountOperator(new PlusOperator(null, 1), 0));
    }

    public override void setupGridStylesCounts()
    {
        base.setupGridStylesCounts();
        // Set after the base call so that the 2 stands whatever the base method put there.
        numGridStylesToUseInGrid = 2;
    }

    /// <summary>Polygons per block: one.</summary>
    public virtual int getCreationInfoCountBasedOnNumRowColumns(int numRows, int numColumns) => 1;

    public override GridBlockUIContentInfoHolder[,] generateGridBlockInfoMatrix(int numRows, int numColumns, GridStyle[] styles)
    {
        var gridStyle = PolygonRules.drawStyle(styles);
        // The limit is on the number of blocks, so 2x2 is small with 4 and 2x3 is already large
        // with 6.
        bool large = numRows * numColumns >= 5;
        var grid = new GridBlockUIContentInfoHolder[numRows, numColumns];
        for (int r = 0; r < numRows; r++)
        {
            for (int c = 0; c < numColumns; c++)
            {
                // A small grid repeats the one style drawn before the loops. A large grid draws a
                // style for each block, so the spread of colours is left to chance.
                var style = large ? PolygonRules.drawStyle(styles) : gridStyle;
                int count = getCreationInfoCountBasedOnNumRowColumns(numRows, numColumns);
                var polygons = new List<CircularShapeInfo>(count);
                // The upper end is exclusive: a large grid draws 3 or 4 edges, a small one 3, 4 or
                // 5.
                for (int i = 0; i < count; i++)
                    polygons.Add(PolygonShapeInfo.getBorderedPolygonShapeTemplate(RandomSource.shared.range(3, large ? 5 : 6)));
                grid[r, c] = PolygonRules.polygonBlock(r, c, polygons, style);
            }
        }
        return grid;
    }

    /// <summary>
    /// Two entries go with the two chained operators, at indexes 0 and 1. They are empty because
    /// this rule has no number to compare with.
    /// </summary>
    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) =>
        [BaseOperatorCombinationAdditionalInfo.EMPTY_OBJECT, BaseOperatorCombinationAdditionalInfo.EMPTY_OBJECT];

    public override Vector2 getMaxRowColumnLimit() => gridLimit(GridSize.ROW_COLUMN_COUNT_PLAYER_FRIENDLY);

    public override string getRuleText() =>
        ShapesOperatorCombinationsRuleText.getNumEdgesTotalCountMatchRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

/// <summary>
/// The line whose edge counts rise or fall in the swipe direction, in one colour. A 2x2 grid holds 3
/// to 6 edges once each, so every line is ordered; larger grids lay 3, 4, 6 (or more) along the
/// chosen line and draw the other blocks from the same counts.
/// </summary>
[RuleLeaf("NUM_EDGES_ASC_DESC_ORDER_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "NumEdgesAscDescOrderMatchOperatorCombination_RowOnly", columnOnly = "NumEdgesAscDescOrderMatchOperatorCombination_ColumnOnly")]
public partial class NumEdgesAscDescOrderMatchOperatorCombination : OperatorCombination
{
    /// <summary>
    /// Four different values, one for each block of a 2x2 grid, so no two blocks there tie.
    /// </summary>
    private static readonly int[] SMALL_GRID_EDGES = [3, 4, 5, 6];
    /// <summary>
    /// Must stay in ascending order without repeats, because the position in this list decides the
    /// place along the chosen line. Its length is also the longest line the rule can build.
    /// </summary>
    private static readonly int[] LARGE_GRID_EDGES = [3, 4, 6, 8, 10];

    /// <summary>
    /// Both arguments are ignored in favour of one style in the grid and one for matching.
    /// </summary>
    public NumEdgesAscDescOrderMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(1, 1)
    {
        // The edge count of each block is passed on to the order operator, which turns the
        // sequence into an order code.
        setSameOperatorOnAllSides(static () => new PolygonEdgeCountOperator(new NumbersOrderOperator(null, 1, false), 0));
        needsAllUniqueBlocksCriteria = true;
    }

    /// <summary>
    /// The base method is not called; both counts are fixed at 1, in line with the constructor.
    /// </summary>
    public override void setupGridStylesCounts()
    {
        numGridStylesToUseInGrid = 1;
        numGridStylesToUseForResultMatching = 1;
    }

    // ASCENDING is 0, which is an order and no empty count.
    public override void setNeedsToRemoveZeroCountResultsMatch() => needsToRemoveZeroCountResultsMatch = false;

    /// <summary>The lowest edge count of the grids.</summary>
    public virtual int getStartNumEdgesCount(int blocksCount) => 3;

    public override OperatorCombinationGridBlockInfoWrapper generateGridBlockInfoObjects(int numRows, int numColumns, GridStyle[] styles) =>
        generateInfoWrapper(numRows, numColumns, styles);

    public virtual OperatorCombinationGridBlockInfoWrapper generateInfoWrapper(int numRows, int numColumns, GridStyle[] styles)
    {
        if (numRows * numColumns > 4)
        {
            // Set on both branches, since the same rule object can generate grids of different
            // sizes and getRuleText passes this flag on to the wording.
            needsAllUniqueBlocksCriteria = true;
            return generateInfoWrapper3x3(numRows, numColumns, styles);
        }
        // A 2x2 grid has no repeated edge count, so its lines need no demand for unique blocks.
        needsAllUniqueBlocksCriteria = false;
        return generateInfoWrapper2x2(numRows, numColumns, styles);
    }

    /// <summary>3, 4, 5 and 6 edges shuffled over the blocks, one colour; any allowed line is correct.</summary>
    public virtual OperatorCombinationGridBlockInfoWrapper generateInfoWrapper2x2(int numRows, int numColumns, GridStyle[] styles)
    {
        // The array is static and shared by all instances, so a copy is shuffled and the original
        // keeps its order.
        var edges = (int[])SMALL_GRID_EDGES.Clone();
        NumberRuleGenerators.newShuffleSource().Shuffle(edges);
        var style = PolygonRules.drawStyle(styles);
        var grid = new GridBlockUIContentInfoHolder[numRows, numColumns];
        // Blocks are numbered row by row, so in a 2x2 grid row 1, column 0 takes entry 2. This
        // path gets at most four blocks, so the index stays within the four entries and no count
        // repeats.
        for (int r = 0; r < numRows; r++)
            for (int c = 0; c < numColumns; c++)
                grid[r, c] = edgeBlock(r, c, edges[(r * numColumns + c) % edges.Length], style);
        // No line is passed in, because any two different counts either rise or fall and each line
        // of a 2x2 grid therefore qualifies.
        return generateOpComboGridBlockInfoWrapper(grid, setUpRandomCorrectRowColumnInfo(grid));
    }

    /// <summary>The chosen line rises or falls through the edge list; every other block takes an entry of the line's length.</summary>
    public virtual OperatorCombinationGridBlockInfoWrapper generateInfoWrapper3x3(int numRows, int numColumns, GridStyle[] styles)
    {
        // The operator is chosen before the grid is filled, because its direction decides whether
        // a row or a column must be put in order.
        var chosen = chooseOperator(null);
        var style = PolygonRules.drawStyle(styles);
        bool isRow = PolygonRules.isRowOperator(this, chosen);
        // Besides being the number of blocks on the line, this limits how much of the edge list is
        // used: a length of 3 uses only 3, 4 and 6.
        int length = isRow ? numColumns : numRows;
        // Checked before any indexing. A line of 5 uses the whole list, while one of 6 would read
        // past its end and is refused.
        if (length > LARGE_GRID_EDGES.Length)
            throw new ArgumentOutOfRangeException(nameof(numRows), length, $"the edge order rule has edge counts for lines of up to {LARGE_GRID_EDGES.Length} blocks");
        // Picks which row or column carries the order, so the range runs over the number of lines
        // and not over their length.
        int line = RandomSource.shared.range(0, isRow ? numRows : numColumns);
        bool rising = Util.getProbabilityBoolValue(50);
        var grid = new GridBlockUIContentInfoHolder[numRows, numColumns];
        for (int r = 0; r < numRows; r++)
        {
            for (int c = 0; c < numColumns; c++)
            {
                bool onLine = isRow ? r == line : c == line;
                int position = isRow ? c : r;
                // On the chosen line each entry is used once: three blocks read 3, 4, 6 when
                // rising, and 6, 4, 3 when falling, where position 0 takes index 2. Blocks off the
                // line draw independently from the same first entries, so counts can repeat there.
                int edges = onLine
                    ? LARGE_GRID_EDGES[rising ? position : length - 1 - position]
                    : LARGE_GRID_EDGES[RandomSource.shared.range(0, length)];
                grid[r, c] = edgeBlock(r, c, edges, style);
            }
        }
        // The same operator and line used for the layout are handed on, with NO_LINE for the other
        // direction, so that the correct answer is the line just built and not a fresh random one.
        var correct = setUpRandomCorrectRowColumnInfo(grid, chosen, isRow ? line : SwipeRowColumnInfoWrapper.NO_LINE, isRow ? SwipeRowColumnInfoWrapper.NO_LINE : line);
        return generateOpComboGridBlockInfoWrapper(grid, correct);
    }

    private static GridBlockUIContentInfoHolder edgeBlock(int r, int c, int edges, GridStyle style) =>
        PolygonRules.polygonBlock(r, c, [PolygonShapeInfo.getBorderedPolygonShapeTemplate(edges)], style);

    /// <summary>
    /// Neither operator of the chain gets a number: the order is read from the edge counts alone,
    /// so both entries are empty.
    /// </summary>
    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) =>
        [BaseOperatorCombinationAdditionalInfo.EMPTY_OBJECT, BaseOperatorCombinationAdditionalInfo.EMPTY_OBJECT];

    /// <summary>
    /// The display is chosen from the result blocks of the current grid. Before a grid exists,
    /// results is null and is passed on as such.
    /// </summary>
    public override SceneObject? instantiateRuleDisplayGameObject()
    {
        var results = gridBlockInfoWrapper?.resultGridBlockInfoObjects;
        return OperatorCombinationUtil.instantiateAscDescRuleDisplayGameObject(OperatorCombinationUtil.getGenericRuleDisplayPrefabBasedOnSelectedMatchConditions(results), results, getRuleText());
    }

    public override Vector2 getMaxRowColumnLimit() => gridLimit(GridSize.ROW_COLUMN_COUNT_PLAYER_FRIENDLY);

    /// <summary>
    /// The uniqueness flag has the value left by the latest grid generation, or true from the
    /// constructor before that, so the wording can differ between small and large grids.
    /// </summary>
    public virtual string getRuleText() =>
        ShapesOperatorCombinationsRuleText.getNumEdgesAscDescOrderMatchRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, needsAllUniqueBlocksCriteria, OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

