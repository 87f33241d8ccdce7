/*
 * Turns shape rules into fixed tutorial rounds by overriding the steps where a rule would fill its
 * own grid and choose its own line. The style counts are set during construction; a generate call
 * then fills the cells in row order and hands the finished grid to round with an operator, a row
 * and a column. round has the rule set up that line on the grid and wraps the two together. The
 * count rules do this in generateGridBlockInfoObjects with a separate matrix method, while the
 * order rule does it all in generateInfoWrapper. Most variants reuse a parent's flow and change
 * only its virtual properties, so cells, size, style count and line must be kept in step.
 */
using Tavolin.Grid.Model;
using Tavolin.Grid.Model.Shapes;
using Tavolin.Rules.Core;
using Tavolin.Rules.ShapesClocks;
using Tavolin.Rules.Text;
using static Tavolin.Tutorials.Grids.ScriptedGrids;

namespace Tavolin.Tutorials.Grids;

// The scripted shape grids: concentric-circle counts, up-pointing triangle counts, filled-circle
// counts and the concentric-circle order. Each fixes its style count, cells and correct line; the
// rule's results, match check and sentence stay as they are.

/// <summary>Ring counts 2 1 / 2 1 in one style; column 0 top to bottom.</summary>
public class Tutorial_2x2_ConcentricCirclesCountMatchOperatorCombination_I : ConcentricCirclesCountMatchOperatorCombination
{
    public const string SIZE_ERROR = "Tutorial 2x2 concentric circle grid count does not match!";
    /// <summary>
    /// Read while the base constructor is still running, through setupGridStylesCounts, so an
    /// override must return a value that doesn't depend on state set in its own constructor.
    /// </summary>
    protected virtual int fixedStyleCount => 1;

    /// <summary>
    /// The arguments reach the base rule but don't last: setupGridStylesCounts overwrites both
    /// members straight afterwards. Passing 3 and 2 still leaves 1 and 1 here, or 2 and 2 in a
    /// subclass whose fixedStyleCount is 2. The assignment sits in a method because the parameters
    /// hide the members of the same name here.
    /// </summary>
    public Tutorial_2x2_ConcentricCirclesCountMatchOperatorCombination_I(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) => setupGridStylesCounts();

    public override void setupGridStylesCounts() => numGridStylesToUseInGrid = numGridStylesToUseForResultMatching = fixedStyleCount;

    public override void setNeedsToRemoveZeroCountResultsMatch() => needsToRemoveZeroCountResultsMatch = false;

    /// <summary>
    /// Row-major list, read at row * columns + column, so it needs one entry for each of the four
    /// cells. rings clamps a count to 0 through 3, so a larger number would still draw three rings.
    /// </summary>
    protected virtual int[] ringCounts => [2, 1, 2, 1];

    /// <summary>
    /// Draws again for each cell, so a uniform grid relies on the array holding a single style.
    /// Subclasses with two styles replace this with a pattern that depends on position.
    /// </summary>
    protected virtual GridStyle styleAt(GridStyle[] styles, int row, int column) => drawStyle(styles);

    public override GridBlockUIContentInfoHolder[,] generateGridBlockInfoMatrix(int numRows, int numColumns, GridStyle[] styles)
    {
        // Only the product of rows and columns is compared. Passing it keeps the index below
        // within 0 to 3, the range of ringCounts.
        checkCells(numRows, numColumns, 4, SIZE_ERROR);
        var grid = new GridBlockUIContentInfoHolder[numRows, numColumns];
        // With two columns, cell (1, 0) reads index 2 and gets 2 rings, so column 0 holds 2 and 2.
        // The count is fixed, but the stacking order of the ring sizes is drawn anew for each
        // cell.
        for (int r = 0; r < numRows; r++)
            for (int c = 0; c < numColumns; c++)
                grid[r, c] = rings(r, c, ringCounts[r * numColumns + c], styleAt(styles, r, c));
        return grid;
    }

    /// <summary>
    /// The operator and the coordinates must agree: a column line uses topOperator with the row set
    /// to NO_LINE, and a row line uses leftOperator with the column set to NO_LINE.
    /// </summary>
    protected virtual (IOperator? op, int row, int column) correctLine => (topOperator, SwipeRowColumnInfoWrapper.NO_LINE, 0);

    public override OperatorCombinationGridBlockInfoWrapper generateGridBlockInfoObjects(int numRows, int numColumns, GridStyle[] styles)
    {
        var (op, row, column) = correctLine;
        // The grid has to be complete before round is called, because the rule sets up the correct
        // line from its cells.
        return round(this, generateGridBlockInfoMatrix(numRows, numColumns, styles), op, row, column);
    }
}

/// <summary>2a 1b / 2b 1a; column 0 top to bottom.</summary>
public class Tutorial_2x2_ConcentricCirclesCountMatchOperatorCombination_II : Tutorial_2x2_ConcentricCirclesCountMatchOperatorCombination_I
{
    public Tutorial_2x2_ConcentricCirclesCountMatchOperatorCombination_II(int a, int b) : base(a, b) { }
    protected override int fixedStyleCount => 2;
    /// <summary>
    /// Cells whose row and column add up to an even number take the first style. With the inherited
    /// counts, column 0 becomes two rings in the first style above two rings in the second.
    /// </summary>
    protected override GridStyle styleAt(GridStyle[] styles, int row, int column) => checkerboard(styles, row, column);
}

/// <summary>2a 2b / 1b 1a; row 0 left to right.</summary>
public class Tutorial_2x2_ConcentricCirclesCountMatchOperatorCombination_III : Tutorial_2x2_ConcentricCirclesCountMatchOperatorCombination_I
{
    public Tutorial_2x2_ConcentricCirclesCountMatchOperatorCombination_III(int a, int b) : base(a, b) { }
    protected override int fixedStyleCount => 2;
    /// <summary>
    /// Moves the equal counts from a column to a row: indexes 0 and 1 form row 0, now 2 and 2.
    /// correctLine has to change with it.
    /// </summary>
    protected override int[] ringCounts => [2, 2, 1, 1];
    protected override GridStyle styleAt(GridStyle[] styles, int row, int column) => checkerboard(styles, row, column);
    protected override (IOperator? op, int row, int column) correctLine => (leftOperator, 0, SwipeRowColumnInfoWrapper.NO_LINE);
}

/// <summary>Ring counts 2 2 1 / 1 1 1 / 1 2 2 in one style; row 1 left to right; the sentence in white.</summary>
public class Tutorial_3x3_ConcentricCirclesCountMatchOperatorCombination_I : ConcentricCirclesCountMatchOperatorCombination
{
    /// <summary>
    /// Row 1 is indexes 3 to 5, which gives 1, 1, 1 for the designated line.
    /// </summary>
    private static readonly int[] COUNTS = [2, 2, 1, 1, 1, 1, 1, 2, 2];

    public Tutorial_3x3_ConcentricCirclesCountMatchOperatorCombination_I() : base(1, 1) { }

    public override void setupGridStylesCounts() => numGridStylesToUseInGrid = numGridStylesToUseForResultMatching = 1;

    public override void setNeedsToRemoveZeroCountResultsMatch() => needsToRemoveZeroCountResultsMatch = false;

    public override GridBlockUIContentInfoHolder[,] generateGridBlockInfoMatrix(int numRows, int numColumns, GridStyle[] styles)
    {
        // Drawn once before the loops so that the whole grid shares one style, even if the array
        // holds several.
        var one = drawStyle(styles);
        var grid = new GridBlockUIContentInfoHolder[numRows, numColumns];
        // There is no size check here; the remainder keeps the index in range by repeating the
        // list. In a grid four columns wide, cell (2, 1) has index 9, wraps to 0 and gets 2 rings.
        for (int r = 0; r < numRows; r++)
            for (int c = 0; c < numColumns; c++)
                grid[r, c] = rings(r, c, COUNTS[(r * numColumns + c) % COUNTS.Length], one);
        return grid;
    }

    public override OperatorCombinationGridBlockInfoWrapper generateGridBlockInfoObjects(int numRows, int numColumns, GridStyle[] styles) =>
        round(this, generateGridBlockInfoMatrix(numRows, numColumns, styles), leftOperator, 1, SwipeRowColumnInfoWrapper.NO_LINE);

    /// <summary>
    /// Replaces the rule's own sentence call so that the white scheme can be passed in; the
    /// operator type is still worked out from this instance.
    /// </summary>
    public override string getRuleText() =>
        CirclesOperatorCombinationsRuleText.getConcentricCirclesCountMatchRowColumnTextCondition(whiteText(), false, OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

/// <summary>What the scripted triangle grids share: fixed cells ('U' or 'D' with a style letter) and a fixed line.</summary>
public static class TriangleScript
{
    /// <summary>Cells like "Db Da / Ua Ub": a direction letter, then a style letter or '*' for the grid's one drawn style.</summary>
    public static GridBlockUIContentInfoHolder[,] build(int rows, int columns, GridStyle[] styles, string[] cells, bool oneDrawnStyle)
    {
        // Drawn even when the cells name their own styles, so an empty style array fails here in
        // both modes.
        var one = drawStyle(styles);
        var grid = new GridBlockUIContentInfoHolder[rows, columns];
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++)
            {
                string cell = cells[(r * columns + c) % cells.Length];
                // The length test comes before cell[1] is read, so a lone "D" or "U" falls back to
                // the drawn style instead of indexing past its end. Otherwise 'b' picks the second
                // style and any other letter the first.
                var gridStyle = oneDrawnStyle || cell.Length < 2 ? one : style(styles, cell[1]);
                // Only 'U' points up; any other first letter gives a triangle pointing down.
                grid[r, c] = triangle(r, c, cell[0] == 'U', gridStyle);
            }
        return grid;
    }

    /// <summary>
    /// Chooses only the wording, not the check itself: 4 gives the 2x2 text and any other count the
    /// 3x3 text.
    /// </summary>
    public static string sizeError(int cells) => cells == 4
        ? "Tutorial 2x2 triangle grid count does not match!"
        : "Tutorial 3x3 triangle grid count does not match!";
}

/// <summary>Db Da / Ua Ub; row 1 left to right.</summary>
public class Tutorial_2x2_TrianglePointUpCountMatchOperatorCombination : TrianglePointUpCountMatchOperatorCombination
{
    protected virtual int fixedStyleCount => 2;
    protected virtual int cellCount => 4;
    /// <summary>
    /// Row 1 has one upward triangle in each style, while row 0 has none. The number of entries
    /// must equal cellCount.
    /// </summary>
    protected virtual string[] cells => ["Db", "Da", "Ua", "Ub"];
    protected virtual bool oneDrawnStyle => false;
    /// <summary>
    /// Set one coordinate and leave the other at NO_LINE; the operator is derived from this pair.
    /// </summary>
    protected virtual (int row, int column) line => (1, SwipeRowColumnInfoWrapper.NO_LINE);

    /// <summary>
    /// As in the circle grids, the passed counts are replaced by fixedStyleCount, which is read
    /// from the subclass during construction.
    /// </summary>
    public Tutorial_2x2_TrianglePointUpCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) => setupGridStylesCounts();

    public override void setupGridStylesCounts() => numGridStylesToUseInGrid = numGridStylesToUseForResultMatching = fixedStyleCount;

    public override void setNeedsToRemoveZeroCountResultsMatch() => needsToRemoveZeroCountResultsMatch = false;

    public override GridBlockUIContentInfoHolder[,] generateGridBlockInfoMatrix(int numRows, int numColumns, GridStyle[] styles)
    {
        // This check must stay ahead of build, which wraps its index and would fill a grid of the
        // wrong size with repeated cells instead of failing.
        checkCells(numRows, numColumns, cellCount, TriangleScript.sizeError(cellCount));
        return TriangleScript.build(numRows, numColumns, styles, cells, oneDrawnStyle);
    }

    public override OperatorCombinationGridBlockInfoWrapper generateGridBlockInfoObjects(int numRows, int numColumns, GridStyle[] styles)
    {
        var (row, column) = line;
        // The row decides: (1, NO_LINE) gives leftOperator and (NO_LINE, 2) gives topOperator. If
        // both were set, the row would win.
        var op = row != SwipeRowColumnInfoWrapper.NO_LINE ? leftOperator : topOperator;
        return round(this, generateGridBlockInfoMatrix(numRows, numColumns, styles), op, row, column);
    }
}

/// <summary>D D / U U in one style; row 1 left to right.</summary>
public class Tutorial_2x2_TrianglePointUpCountMatchOperatorCombination_I : Tutorial_2x2_TrianglePointUpCountMatchOperatorCombination
{
    public Tutorial_2x2_TrianglePointUpCountMatchOperatorCombination_I() : base(1, 1) { }
    protected override int fixedStyleCount => 1;
    /// <summary>
    /// Single letters carry no style, so these cells take the drawn one.
    /// </summary>
    protected override string[] cells => ["D", "D", "U", "U"];
    protected override bool oneDrawnStyle => true;
}

/// <summary>Da Db Da / Ua Da Ub / Db Db Da; row 1 left to right.</summary>
public class Tutorial_3x3_TrianglePointUpCountMatchOperatorCombination : Tutorial_2x2_TrianglePointUpCountMatchOperatorCombination
{
    public Tutorial_3x3_TrianglePointUpCountMatchOperatorCombination(int a, int b) : base(a, b) { }
    /// <summary>
    /// Changes together with cells, since it is both the expected size and the choice of error
    /// text. The line is inherited, so row 1 (indexes 3 to 5: Ua, Da, Ub) is the designated one,
    /// with one upward triangle per style.
    /// </summary>
    protected override int cellCount => 9;
    protected override string[] cells => ["Da", "Db", "Da", "Ua", "Da", "Ub", "Db", "Db", "Da"];
}

/// <summary>D D D / D D U / D D U in one style; column 2 top to bottom.</summary>
public class Tutorial_3x3_TrianglePointUpCountMatchOperatorCombination_I : Tutorial_2x2_TrianglePointUpCountMatchOperatorCombination
{
    public Tutorial_3x3_TrianglePointUpCountMatchOperatorCombination_I() : base(1, 1) { }
    protected override int fixedStyleCount => 1;
    protected override int cellCount => 9;
    /// <summary>
    /// Column 2 is indexes 2, 5 and 8: D, U, U, so two point up, while columns 0 and 1 have none.
    /// </summary>
    protected override string[] cells => ["D", "D", "D", "D", "D", "U", "D", "D", "U"];
    protected override bool oneDrawnStyle => true;
    protected override (int row, int column) line => (SwipeRowColumnInfoWrapper.NO_LINE, 2);
}

/// <summary>The row-only rule: Da Da Ub / Ub Ub Da / Da Da Ub; row 1 left to right; the sentence in white.</summary>
public class Tutorial_3x3_TrianglePointUpCountMatchOperatorCombination_II : TrianglePointUpCountMatchOperatorCombination_RowOnly
{
    /// <summary>
    /// Row 1 is indexes 3 to 5: Ub, Ub, Da, which is two upward triangles in the second style and
    /// none in the first.
    /// </summary>
    private static readonly string[] CELLS = ["Da", "Da", "Ub", "Ub", "Ub", "Da", "Da", "Da", "Ub"];

    /// <summary>
    /// Passes the final counts directly, so no call to setupGridStylesCounts is needed after the
    /// base constructor.
    /// </summary>
    public Tutorial_3x3_TrianglePointUpCountMatchOperatorCombination_II() : base(2, 2) { }

    public override void setupGridStylesCounts() => numGridStylesToUseInGrid = numGridStylesToUseForResultMatching = 2;

    public override void setNeedsToRemoveZeroCountResultsMatch() => needsToRemoveZeroCountResultsMatch = false;

    public override GridBlockUIContentInfoHolder[,] generateGridBlockInfoMatrix(int numRows, int numColumns, GridStyle[] styles)
    {
        checkCells(numRows, numColumns, 9, TriangleScript.sizeError(9));
        return TriangleScript.build(numRows, numColumns, styles, CELLS, false);
    }

    public override OperatorCombinationGridBlockInfoWrapper generateGridBlockInfoObjects(int numRows, int numColumns, GridStyle[] styles) =>
        round(this, generateGridBlockInfoMatrix(numRows, numColumns, styles), leftOperator, 1, SwipeRowColumnInfoWrapper.NO_LINE);

    public override string getRuleText() =>
        ShapesOperatorCombinationsRuleText.getTrianglePointUpCountMatchRowColumnTextCondition(whiteText(), false, OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

/// <summary>filled a, bordered b, dashed a / dashed a, bordered a, dashed b / filled b, bordered b, bordered a; column 0 top to bottom.</summary>
public class Tutorial_3x3_FilledCircleTypeCountMatchOperatorCombination : FilledCircleTypeCountMatchOperatorCombination
{
    public const string SIZE_ERROR = "Tutorial 3x3  filled circle grid count does not match!";
    /// <summary>
    /// The first letter picks the circle kind and the second the style. Column 0 is indexes 0, 3
    /// and 6: Fa, Da, Fb, so it holds two filled circles, one per style, and one dashed.
    /// </summary>
    private static readonly string[] CELLS = ["Fa", "Bb", "Da", "Da", "Ba", "Db", "Fb", "Bb", "Ba"];

    public Tutorial_3x3_FilledCircleTypeCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) => setupGridStylesCounts();

    public override void setupGridStylesCounts() => numGridStylesToUseInGrid = numGridStylesToUseForResultMatching = 2;

    public override void setNeedsToRemoveZeroCountResultsMatch() => needsToRemoveZeroCountResultsMatch = false;

    public override GridBlockUIContentInfoHolder[,] generateGridBlockInfoMatrix(int numRows, int numColumns, GridStyle[] styles)
    {
        // The lookup below doesn't wrap, so this check is also what keeps the index within the
        // nine entries.
        checkCells(numRows, numColumns, 9, SIZE_ERROR);
        var grid = new GridBlockUIContentInfoHolder[numRows, numColumns];
        for (int r = 0; r < numRows; r++)
            for (int c = 0; c < numColumns; c++)
            {
                string cell = CELLS[r * numColumns + c];
                // Any letter other than 'F' or 'B' falls through to dashed, so a mistyped kind
                // would not raise an error.
                var shape = cell[0] switch
                {
                    'F' => CircularShapeInfo.getFilledCircleTemplate(),
                    'B' => CircularShapeInfo.getBorderedCircleTemplate(),
                    _ => CircularShapeInfo.getDashedCircleTemplate(),
                };
                grid[r, c] = circle(r, c, shape, style(styles, cell[1]));
            }
        return grid;
    }

    public override OperatorCombinationGridBlockInfoWrapper generateGridBlockInfoObjects(int numRows, int numColumns, GridStyle[] styles) =>
        round(this, generateGridBlockInfoMatrix(numRows, numColumns, styles), topOperator, SwipeRowColumnInfoWrapper.NO_LINE, 0);
}

/// <summary>Ring counts 1 1 1 / 1 2 3 / 1 1 1 in one style; row 1 right to left.</summary>
public class Tutorial_3x3_ConcentricCirclesCountAscDescMatch_I : ConcentricCirclesCountAscDescOrderMatchOperatorCombination
{
    /// <summary>
    /// The body runs after the base constructor, so these values replace whatever it left in the
    /// members. The subclass declares no constructor and gets the same settings through this one.
    /// </summary>
    public Tutorial_3x3_ConcentricCirclesCountAscDescMatch_I() : base(1, 1)
    {
        numGridStylesToUseInGrid = numGridStylesToUseForResultMatching = 1;
        needsAllUniqueBlocksCriteria = true;
    }

    /// <summary>
    /// Row 1 is indexes 3 to 5: 1, 2, 3. Read right to left, as the designated line is, it runs 3,
    /// 2, 1.
    /// </summary>
    protected virtual int[] ringCounts => [1, 1, 1, 1, 2, 3, 1, 1, 1];

    protected virtual (IOperator? op, int row, int column) correctLine => (rightOperator, 1, SwipeRowColumnInfoWrapper.NO_LINE);

    public override void setupGridStylesCounts() => numGridStylesToUseInGrid = numGridStylesToUseForResultMatching = 1;

    /// <summary>
    /// Builds the grid and the round in one step, so a subclass changes the board through
    /// ringCounts and correctLine, not through a matrix method.
    /// </summary>
    public override OperatorCombinationGridBlockInfoWrapper generateInfoWrapper(int numRows, int numColumns, GridStyle[] styles)
    {
        var one = drawStyle(styles);
        // Held in a local because the property creates a new array on each read.
        var counts = ringCounts;
        var grid = new GridBlockUIContentInfoHolder[numRows, numColumns];
        // The remainder repeats the counts on a larger grid; at nine cells it changes nothing and
        // each entry is used once.
        for (int r = 0; r < numRows; r++)
            for (int c = 0; c < numColumns; c++)
                grid[r, c] = rings(r, c, counts[(r * numColumns + c) % counts.Length], one);
        var (op, row, column) = correctLine;
        return round(this, grid, op, row, column);
    }
}

/// <summary>Ring counts 1 3 2 / 1 2 1 / 2 1 1; column 1 top to bottom; the sentence in white.</summary>
public class Tutorial_3x3_ConcentricCirclesCountAscDescMatch_II : Tutorial_3x3_ConcentricCirclesCountAscDescMatch_I
{
    /// <summary>
    /// Column 1 is indexes 1, 4 and 7: 3, 2, 1, a falling order from top to bottom. Moving these
    /// entries means changing correctLine too.
    /// </summary>
    protected override int[] ringCounts => [1, 3, 2, 1, 2, 1, 2, 1, 1];

    protected override (IOperator? op, int row, int column) correctLine => (topOperator, SwipeRowColumnInfoWrapper.NO_LINE, 1);

    public override OperatorCombinationGridBlockInfoWrapper generateInfoWrapper(int numRows, int numColumns, GridStyle[] styles) =>
        base.generateInfoWrapper(numRows, numColumns, styles);

    public override string getRuleText() =>
        CirclesOperatorCombinationsRuleText.getConcentricCirclesCountAscDescOrderMatchRowColumnTextCondition(whiteText(), false, false, OperatorCombinationsRuleText.getOperatorCombinationType(this));
}
