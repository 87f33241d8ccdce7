using Tavolin.Grid.Model;
using Tavolin.Grid.Model.Shapes;

namespace Tavolin.Rules.Core;

/// <summary>
/// The engine for circle blocks (circles and regular polygons) and rectangle blocks: the same
/// extraction, reduce per style and pass-through as for numbers, over each block's item list.
/// </summary>
public static partial class OperatorUtil
{
    /// <summary>The item lists of the circle blocks, in block order; other blocks are skipped (a circle block without items gives null).</summary>
    public static List<ConcentricCircularShapeInfo>?[] extractConcentricCircularShapeValuesFromGridBlockInfoObjectsWithNumericContent(GridBlockUIContentInfoHolder[] blocks)
    {
        ArgumentNullException.ThrowIfNull(blocks);
        int count = 0;
        for (int i = 0; i < blocks.Length; i++)
        {
            if (blocks[i]?.gridBlockContentInfo is CircularShapeGridBlockContentInfo) count++;
        }
        if (count == 0) return Array.Empty<List<ConcentricCircularShapeInfo>?>();
        var values = new List<ConcentricCircularShapeInfo>?[count];
        int k = 0;
        for (int i = 0; i < blocks.Length; i++)
        {
            if (blocks[i]?.gridBlockContentInfo is CircularShapeGridBlockContentInfo circles) values[k++] = circles.gridBlockContentCreationInfo;
        }
        return values;
    }

    /// <summary>The item lists of the rectangle blocks, in block order; other blocks are skipped.</summary>
    public static List<ConcentricRectangularShapeInfo>?[] extractConcentricRcetangularShapeValuesFromGridBlockInfoObjectsWithNumericContent(GridBlockUIContentInfoHolder[] blocks)
    {
        ArgumentNullException.ThrowIfNull(blocks);
        int count = 0;
        for (int i = 0; i < blocks.Length; i++)
        {
            if (blocks[i]?.gridBlockContentInfo is RectangularShapeGridBlockContentInfo) count++;
        }
        if (count == 0) return Array.Empty<List<ConcentricRectangularShapeInfo>?>();
        var values = new List<ConcentricRectangularShapeInfo>?[count];
        int k = 0;
        for (int i = 0; i < blocks.Length; i++)
        {
            if (blocks[i]?.gridBlockContentInfo is RectangularShapeGridBlockContentInfo rects) values[k++] = rects.gridBlockContentCreationInfo;
        }
        return values;
    }

    /// <summary>One numeric result per style on the blocks, in order of first appearance: the function over that style's circle item lists.</summary>
    public static List<ResultGridBlockInfo> getOperatorResultForCircularShapeData(GridBlockUIContentInfoHolder[] blocks, BaseOperatorCombinationAdditionalInfo[]? additionalInfo, Func<List<ConcentricCircularShapeInfo>?[], BaseOperatorCombinationAdditionalInfo?, int> operatorFunction, int chainedIndex)
    {
        ArgumentNullException.ThrowIfNull(operatorFunction);
        return reducePerStyle(blocks, additionalInfo, chainedIndex, extractConcentricCircularShapeValuesFromGridBlockInfoObjectsWithNumericContent, operatorFunction);
    }

    /// <summary>The same over the rectangle item lists.</summary>
    public static List<ResultGridBlockInfo> getOperatorResultForRectangleShapeData(GridBlockUIContentInfoHolder[] blocks, BaseOperatorCombinationAdditionalInfo[]? additionalInfo, Func<List<ConcentricRectangularShapeInfo>?[], BaseOperatorCombinationAdditionalInfo?, int> operatorFunction, int chainedIndex)
    {
        ArgumentNullException.ThrowIfNull(operatorFunction);
        return reducePerStyle(blocks, additionalInfo, chainedIndex, extractConcentricRcetangularShapeValuesFromGridBlockInfoObjectsWithNumericContent, operatorFunction);
    }

    /// <summary>
    /// Maps every circle block to a numeric block holding the function of its item list (same position
    /// and style) and lets <paramref name="nextOperator"/> reduce the mapped line with the same parameter
    /// array. Blocks of another kind leave a missing entry, which the next operator's grouping skips.
    /// </summary>
    public static List<ResultGridBlockInfo> getOperatorResultForCirculatShapeDataPassThroughSecondOperator(GridBlockUIContentInfoHolder[] blocks, BaseOperatorCombinationAdditionalInfo[]? additionalInfo, Func<List<ConcentricCircularShapeInfo>?, BaseOperatorCombinationAdditionalInfo?, int> operatorFunction, IOperator nextOperator, int chainedIndex, GridBlockUIContentInfoHolder[,]? completeGridBlockInfoObjectsMatrix)
    {
        ArgumentNullException.ThrowIfNull(operatorFunction);
        return passThrough<CircularShapeGridBlockContentInfo>(blocks, additionalInfo, chainedIndex, (circles, parameter) => new NumericIntGridBlockContentInfo(operatorFunction(circles.gridBlockContentCreationInfo, parameter)), nextOperator, completeGridBlockInfoObjectsMatrix);
    }

    /// <summary>The same from rectangle blocks.</summary>
    public static List<ResultGridBlockInfo> getOperatorResultForRectangleShapeDataPassThroughSecondOperator(GridBlockUIContentInfoHolder[] blocks, BaseOperatorCombinationAdditionalInfo[]? additionalInfo, Func<List<ConcentricRectangularShapeInfo>?, BaseOperatorCombinationAdditionalInfo?, int> operatorFunction, IOperator nextOperator, int chainedIndex, GridBlockUIContentInfoHolder[,]? completeGridBlockInfoObjectsMatrix)
    {
        ArgumentNullException.ThrowIfNull(operatorFunction);
        return passThrough<RectangularShapeGridBlockContentInfo>(blocks, additionalInfo, chainedIndex, (rects, parameter) => new NumericIntGridBlockContentInfo(operatorFunction(rects.gridBlockContentCreationInfo, parameter)), nextOperator, completeGridBlockInfoObjectsMatrix);
    }
}
