using Tavolin.Grid.Model;

namespace Tavolin.Rules.Core;

/// <summary>Class-level helpers of the rules: the line readers and the style grouping that rules and operators share.</summary>
public static partial class OperatorCombinationUtil
{
    /// <summary>The row's cells, column 0 first.</summary>
    public static GridBlockUIContentInfoHolder[] getRowGridBlockInfoObjectsLeftToRight(GridBlockUIContentInfoHolder[,] grid, int rowNum)
    {
        ArgumentNullException.ThrowIfNull(grid);
        int columns = grid.GetLength(1);
        var line = new GridBlockUIContentInfoHolder[columns];
        for (int c = 0; c < columns; c++) line[c] = grid[rowNum, c];
        return line;
    }

    /// <summary>The row's cells, last column first.</summary>
    public static GridBlockUIContentInfoHolder[] getRowGridBlockInfoObjectsRightToLeft(GridBlockUIContentInfoHolder[,] grid, int rowNum)
    {
        ArgumentNullException.ThrowIfNull(grid);
        int columns = grid.GetLength(1);
        var line = new GridBlockUIContentInfoHolder[columns];
        for (int c = 0; c < columns; c++) line[c] = grid[rowNum, columns - 1 - c];
        return line;
    }

    /// <summary>The column's cells, row 0 first.</summary>
    public static GridBlockUIContentInfoHolder[] getColumnGridBlockInfoObjectsTopToBottom(GridBlockUIContentInfoHolder[,] grid, int colNum)
    {
        ArgumentNullException.ThrowIfNull(grid);
        int rows = grid.GetLength(0);
        var line = new GridBlockUIContentInfoHolder[rows];
        for (int r = 0; r < rows; r++) line[r] = grid[r, colNum];
        return line;
    }

    /// <summary>The column's cells, last row first.</summary>
    public static GridBlockUIContentInfoHolder[] getColumnGridBlockInfoObjectsBottomToTop(GridBlockUIContentInfoHolder[,] grid, int colNum)
    {
        ArgumentNullException.ThrowIfNull(grid);
        int rows = grid.GetLength(0);
        var line = new GridBlockUIContentInfoHolder[rows];
        for (int r = 0; r < rows; r++) line[r] = grid[rows - 1 - r, colNum];
        return line;
    }

    /// <summary>The distinct styles of the blocks in order of first appearance.</summary>
    public static List<GridStyle> getGridStylesUsed(GridBlockUIContentInfoHolder[] blocks) => OperatorUtil.getGridStylesUsed(blocks);

    /// <summary>The blocks whose style equals <paramref name="style"/>, in order; every block when the style is null.</summary>
    public static GridBlockUIContentInfoHolder[] getGridBlockInfoObjectsForStyle(GridBlockUIContentInfoHolder[] blocks, GridStyle? style)
    {
        ArgumentNullException.ThrowIfNull(blocks);
        return style is null ? (GridBlockUIContentInfoHolder[])blocks.Clone() : OperatorUtil.getGridBlockInfoObjectsForStyle(blocks, style);
    }

    /// <summary>
    /// A numRows × numColumns grid of numeric blocks holding the numbers row by row from the top,
    /// each row from the left, each block in a style drawn uniformly from <paramref name="styles"/>
    /// (independently of the numbers, so a grid meant for two styles may come out with one).
    /// </summary>
    /// <exception cref="ArgumentException">Fewer numbers than cells, or no style to draw from.</exception>
    public static GridBlockUIContentInfoHolder[,] getGridBlockInfoObjectsMatrixWithNumericContent(int[] numbers, int numRows, int numColumns, GridStyle[] styles)
    {
        ArgumentNullException.ThrowIfNull(numbers);
        ArgumentNullException.ThrowIfNull(styles);
        int rows = Math.Max(0, numRows), columns = Math.Max(0, numColumns);
        var grid = new GridBlockUIContentInfoHolder[rows, columns];
        if (rows == 0 || columns == 0) return grid;
        if (numbers.Length < rows * columns)
            throw new ArgumentException($"a {rows}x{columns} numeric grid needs {rows * columns} numbers, got {numbers.Length}", nameof(numbers));
        if (styles.Length == 0) throw new ArgumentException($"a {rows}x{columns} numeric grid needs at least one style to draw from", nameof(styles));
        var random = Tavolin.Engine.RandomSource.shared;
        for (int r = 0; r < rows; r++)
        {
            for (int c = 0; c < columns; c++)
            {
                var style = styles[random.range(0, styles.Length)];
                grid[r, c] = new GridBlockUIContentInfoHolder(r, c, new NumericIntGridBlockContentInfo(numbers[r * columns + c]), style);
            }
        }
        return grid;
    }
}
