using Tavolin.Engine;
using Tavolin.Grid.Model;
using Tavolin.Grid.Model.Shapes;
using Tavolin.Rules.Core;

namespace Tavolin.Rules.ShapesClocks;

/// <summary>How many circles of each form a count grid holds in all.</summary>
public record struct CircleFormBudgets(int filled, int bordered, int dashed)
{
    public readonly int total => filled + bordered + dashed;
}

/// <summary>
/// What the circle rules share: budget draws, the per-form circle picking of the count grids and the
/// block and line helpers. Budgets are fractions of the grid's circle count, truncated in single
/// precision as the grids have always been made.
/// </summary>
public static class CircleRules
{
    /// <summary>Ring sizes of the outermost, middle and inner position of a stack.</summary>
    public static readonly int[] STACK_SIZES = [100, 75, 50];

    /// <summary>⌊fraction × total⌋ in single precision.</summary>
    public static int share(float fraction, int total) => (int)(fraction * total);

    /// <summary>A uniform draw in [⌊low × t⌋, ⌊high × t⌋); an empty range gives its start.</summary>
    public static int drawShare(float low, float high, int total) =>
        RandomSource.shared.range(share(low, total), share(high, total));

    /// <summary>
    /// A uniform draw among the forms whose budget is not spent, in the order filled, bordered, dashed;
    /// the chosen budget drops by one. A spent budget set gives dashed, which no count grid reaches.
    /// </summary>
    public static SHAPE_FORM_TYPE takeForm(ref CircleFormBudgets budgets)
    {
        Span<SHAPE_FORM_TYPE> open = stackalloc SHAPE_FORM_TYPE[3];
        int count = 0;
        if (budgets.filled > 0) open[count++] = SHAPE_FORM_TYPE.FILLED_ONLY;
        if (budgets.bordered > 0) open[count++] = SHAPE_FORM_TYPE.BORDERED_ONLY;
        if (budgets.dashed > 0) open[count++] = SHAPE_FORM_TYPE.DASHED_BORDERED;
        if (count == 0) return SHAPE_FORM_TYPE.DASHED_BORDERED;
        var form = open[RandomSource.shared.range(0, count)];
        switch (form)
        {
            case SHAPE_FORM_TYPE.FILLED_ONLY: budgets.filled--; break;
            case SHAPE_FORM_TYPE.BORDERED_ONLY: budgets.bordered--; break;
            default: budgets.dashed--; break;
        }
        return form;
    }

    /// <summary>The template ring of a drawn form; forms without one draw as a filled circle.</summary>
    public static CircularShapeInfo ring(SHAPE_FORM_TYPE form, int percentageSize = 100)
    {
        var ring = CircularShapeInfo.getCircularShapeInfoTemplateForShapeForm(form) ?? CircularShapeInfo.getFilledCircleTemplate();
        ring.percentageSize = percentageSize;
        return ring;
    }

    /// <summary>An item of the given rings, drawn concentrically in list order.</summary>
    public static ConcentricCircularShapeInfo item(params CircularShapeInfo[] rings) => new([.. rings]);

    /// <summary>A circle block of its items.</summary>
    public static GridBlockUIContentInfoHolder block(int row, int column, List<ConcentricCircularShapeInfo> items, GridStyle style) =>
        new(row, column, new CircularShapeGridBlockContentInfo(items), style);

    public static GridStyle drawStyle(GridStyle[] styles)
    {
        if (styles.Length == 0) throw new ArgumentException("a circle grid needs at least one style to draw from", nameof(styles));
        return styles[RandomSource.shared.range(0, styles.Length)];
    }

    /// <summary>A pattern description: a form's template accepting any size and any arc.</summary>
    public static CircularShapeInfo anySizeAnyArc(SHAPE_FORM_TYPE form)
    {
        var pattern = CircularShapeInfo.getCircularShapeInfoTemplateForShapeForm(form) ?? new CircularShapeInfo { shapeForm = form };
        pattern.percentageSize = ShapeInfo.INTEGER_WILDCARD;
        pattern.startAngle = ShapeInfo.INTEGER_WILDCARD;
        pattern.endAngle = ShapeInfo.INTEGER_WILDCARD;
        return pattern;
    }

    /// <summary>Each block's item count in row-major order, drawn once per block; the sum is the grid's total.</summary>
    public static int[] drawItemCounts(int numRows, int numColumns, Func<int, int, int> countOf, out int total)
    {
        var perBlock = new int[numRows * numColumns];
        total = 0;
        for (int i = 0; i < perBlock.Length; i++) total += perBlock[i] = countOf(numRows, numColumns);
        return perBlock;
    }

    /// <summary>A grid filled row by row: each block draws its style, then takes its count of items from <paramref name="nextItem"/>.</summary>
    public static GridBlockUIContentInfoHolder[,] fillGrid(int numRows, int numColumns, GridStyle[] styles, int[] perBlock, Func<ConcentricCircularShapeInfo> nextItem)
    {
        var grid = new GridBlockUIContentInfoHolder[numRows, numColumns];
        for (int r = 0; r < numRows; r++)
        {
            for (int c = 0; c < numColumns; c++)
            {
                var style = drawStyle(styles);
                int count = perBlock[r * numColumns + c];
                var items = new List<ConcentricCircularShapeInfo>(count);
                for (int k = 0; k < count; k++) items.Add(nextItem());
                grid[r, c] = block(r, c, items, style);
            }
        }
        return grid;
    }

    /// <summary>Whether the operator is the rule's left or right one, that is, reads a row.</summary>
    public static bool isRowOperator(OperatorCombination rule, IOperator chosen) =>
        ReferenceEquals(chosen, rule.leftOperator) || ReferenceEquals(chosen, rule.rightOperator);
}
