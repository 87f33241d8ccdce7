using Tavolin.Engine;
using Tavolin.Grid.Model;
using Tavolin.Grid.Model.Shapes;
using Tavolin.Grid.Model.Triangles;
using Tavolin.Rules.Core;
using Tavolin.Rules.ShapesClocks;

namespace Tavolin.Tutorials.Grids;

/// <summary>
/// What the scripted tutorial grids share. A scripted grid keeps its rule (operators, results, match
/// check, sentence) and fixes only the random parts: the style counts, the cells, each cell's colour
/// and the correct line. Cells are written row by row; style letters 'a' and 'b' are the first and
/// second style of the grid's style array.
/// </summary>
public static class ScriptedGrids
{
    public const int EMPTY = int.MinValue;

    private static readonly int[] RING_SIZES = [100, 65, 30];

    /// <summary>Raises the grid's size error before any cell is built.</summary>
    public static void checkCells(int rows, int columns, int expected, string message)
    {
        if (rows * columns != expected) throw new InvalidOperationException(message);
    }

    /// <summary>The style of a letter: 'a' the first, 'b' the second (the first again when the array holds one).</summary>
    public static GridStyle style(GridStyle[] styles, char letter) =>
        letter == 'b' && styles.Length > 1 ? styles[1] : styles[0];

    public static GridStyle checkerboard(GridStyle[] styles, int row, int column) => style(styles, (row + column) % 2 == 0 ? 'a' : 'b');

    public static GridStyle drawStyle(GridStyle[] styles) => styles[RandomSource.shared.range(0, styles.Length)];

    /// <summary>A cell of concentric rings: one ring per count, sizes 100, 65 and 30 in a drawn order.</summary>
    public static GridBlockUIContentInfoHolder rings(int row, int column, int count, GridStyle gridStyle)
    {
        var left = new List<int>(RING_SIZES[..Math.Clamp(count, 0, RING_SIZES.Length)]);
        var stack = new List<CircularShapeInfo>(left.Count);
        while (left.Count > 0)
        {
            int index = RandomSource.shared.range(0, left.Count);
            var ring = CircularShapeInfo.getBorderedCircleTemplate();
            ring.percentageSize = left[index];
            stack.Add(ring);
            left.RemoveAt(index);
        }
        return CircleRules.block(row, column, [new ConcentricCircularShapeInfo(stack)], gridStyle);
    }

    /// <summary>A cell of one filled triangle at 60 %, pointing up or down.</summary>
    public static GridBlockUIContentInfoHolder triangle(int row, int column, bool up, GridStyle gridStyle)
    {
        var shape = TriangleShapeInfo.getTriangleFilledTemplate();
        shape.percentageSize = 60;
        if (up) shape.pointUp = true;
        else shape.pointDown = true;
        return new GridBlockUIContentInfoHolder(row, column, new TriangleShapeGridBlockContentInfo([new ConcentricTriangleShapeInfo([shape])]), gridStyle);
    }

    /// <summary>A cell of one circle of a template's kind at its own size.</summary>
    public static GridBlockUIContentInfoHolder circle(int row, int column, CircularShapeInfo shape, GridStyle gridStyle) =>
        CircleRules.block(row, column, [new ConcentricCircularShapeInfo([shape])], gridStyle);

    public static GridBlockUIContentInfoHolder number(int row, int column, int value, GridStyle gridStyle) =>
        new(row, column, new NumericIntGridBlockContentInfo(value, null), gridStyle);

    /// <summary>A grid of number cells, row by row, each cell's style from the pattern.</summary>
    public static GridBlockUIContentInfoHolder[,] numbers(int[] values, int rows, int columns, Func<int, int, GridStyle> styleOf)
    {
        var grid = new GridBlockUIContentInfoHolder[rows, columns];
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++)
                grid[r, c] = number(r, c, values[r * columns + c], styleOf(r, c));
        return grid;
    }

    /// <summary>A style pattern given as one letter per cell, row by row.</summary>
    public static Func<int, int, GridStyle> letters(GridStyle[] styles, string pattern, int columns) =>
        (r, c) => style(styles, pattern[r * columns + c]);

    /// <summary>The round of a fixed grid: the designated operator's line, its results, and the grid.</summary>
    public static OperatorCombinationGridBlockInfoWrapper round(OperatorCombination rule, GridBlockUIContentInfoHolder[,] grid, IOperator? designated, int row, int column) =>
        rule.generateOpComboGridBlockInfoWrapper(grid, rule.setUpRandomCorrectRowColumnInfo(grid, designated, row, column, null));

    /// <summary>The scheme that writes a rule sentence in white on the tutorial's panel.</summary>
    public static GridStyleInfo whiteText() => new()
    {
        ruleDisplayNormalTextColorHexCode = "#FFFFFFFF",
        ruleDisplayHighlightTextColorHexCode = "#FFFFFFFF",
    };
}
