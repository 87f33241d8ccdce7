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
}
