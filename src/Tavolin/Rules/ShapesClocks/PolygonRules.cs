using Tavolin.Engine;
using Tavolin.Grid.Model;
using Tavolin.Grid.Model.Shapes;
using Tavolin.Rules.Core;

namespace Tavolin.Rules.ShapesClocks;

/// <summary>
/// What the polygon, square and triangle count rules share: budget draws over the grid's shape
/// count, the pick of a kind whose budget is not spent, and the polygon block.
/// </summary>
public static class PolygonRules
{
    /// <summary>⌊fraction × total⌋.</summary>
    public static int share(double fraction, int total) => (int)(fraction * total);

    /// <summary>⌈fraction × total⌉.</summary>
    public static int shareUp(double fraction, int total) => (int)Math.Ceiling(fraction * total);

    /// <summary>A uniform draw in [low, high); an empty range gives its start.</summary>
    public static int draw(int low, int high) => RandomSource.shared.range(low, high);

    /// <summary>
    /// A uniform pick among the kinds (indices into <paramref name="budgets"/>) whose budget is above
    /// 0, in index order; the picked budget drops by one. The budgets add up to the shapes still to
    /// place, so a spent set means the grid asked for more shapes than it counted.
    /// </summary>
    public static int takeKind(Span<int> budgets)
    {
        Span<int> open = stackalloc int[budgets.Length];
        int count = 0;
        for (int i = 0; i < budgets.Length; i++)
        {
            if (budgets[i] > 0) open[count++] = i;
        }
        if (count == 0) throw new InvalidOperationException($"every budget of the {budgets.Length} kinds is spent while shapes remain");
        int kind = open[RandomSource.shared.range(0, count)];
        budgets[kind]--;
        return kind;
    }

    public static GridStyle drawStyle(GridStyle[] styles)
    {
        if (styles.Length == 0) throw new ArgumentException("a shape grid needs at least one style to draw from", nameof(styles));
        return styles[RandomSource.shared.range(0, styles.Length)];
    }

    /// <summary>A polygon block: one item per polygon.</summary>
    public static GridBlockUIContentInfoHolder polygonBlock(int row, int column, List<CircularShapeInfo> polygons, GridStyle style)
    {
        var items = new List<ConcentricCircularShapeInfo>(polygons.Count);
        foreach (var polygon in polygons) items.Add(new ConcentricCircularShapeInfo([polygon]));
        return new GridBlockUIContentInfoHolder(row, column, new CircularShapeGridBlockContentInfo(items), style);
    }

    /// <summary>Each block's shape count in row-major order, drawn once per block; the sum is the grid's total.</summary>
    public static int[] drawShapeCounts(int numRows, int numColumns, Func<int, int, int> countOf, out int total)
    {
        var perBlock = new int[numRows * numColumns];
        total = 0;
        for (int i = 0; i < perBlock.Length; i++) total += perBlock[i] = countOf(numRows, numColumns);
        return perBlock;
    }

    /// <summary>A grid filled row by row: each block draws its style, then makes its shapes with <paramref name="makeBlock"/>.</summary>
    public static GridBlockUIContentInfoHolder[,] fillGrid(int numRows, int numColumns, GridStyle[] styles, int[] perBlock, Func<int, int, int, GridStyle, GridBlockUIContentInfoHolder> makeBlock)
    {
        var grid = new GridBlockUIContentInfoHolder[numRows, numColumns];
        for (int r = 0; r < numRows; r++)
        {
            for (int c = 0; c < numColumns; c++)
            {
                var style = drawStyle(styles);
                grid[r, c] = makeBlock(r, c, perBlock[r * numColumns + c], style);
            }
        }
        return grid;
    }

    /// <summary>Whether the operator is the rule's left or right one, that is, reads a row.</summary>
    public static bool isRowOperator(OperatorCombination rule, IOperator chosen) =>
        ReferenceEquals(chosen, rule.leftOperator) || ReferenceEquals(chosen, rule.rightOperator);
}
