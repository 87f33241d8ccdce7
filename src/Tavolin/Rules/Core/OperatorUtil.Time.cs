using Tavolin.Grid.Model;
using Tavolin.Grid.Model.Clocks;
using Tavolin.Grid.Model.Triangles;

namespace Tavolin.Rules.Core;

/// <summary>
/// The engine for clock cells and triangle blocks: the same extraction, reduce per style and
/// pass-through as for numbers, over each cell's clock list or stack list.
/// </summary>
public static partial class OperatorUtil
{
    /// <summary>The clock lists of the clock cells, in block order; other blocks are skipped.</summary>
    public static List<ClockTimeInfo?>?[] extractClockTimeInfoValuesFromGridBlockInfoObjectsWithNumericContent(GridBlockUIContentInfoHolder[] blocks)
    {
        ArgumentNullException.ThrowIfNull(blocks);
        int count = 0;
        for (int i = 0; i < blocks.Length; i++)
        {
            if (blocks[i]?.gridBlockContentInfo is ClockTimeDisplayGridBlockContentInfo) count++;
        }
        if (count == 0) return Array.Empty<List<ClockTimeInfo?>?>();
        var values = new List<ClockTimeInfo?>?[count];
        int k = 0;
        for (int i = 0; i < blocks.Length; i++)
        {
            if (blocks[i]?.gridBlockContentInfo is ClockTimeDisplayGridBlockContentInfo clocks) values[k++] = clocks.gridBlockContentCreationInfo;
        }
        return values;
    }

    /// <summary>One numeric result per style on the blocks, in order of first appearance: the function over that style's clock lists.</summary>
    public static List<ResultGridBlockInfo> getOperatorResultForClockTimeData(GridBlockUIContentInfoHolder[] blocks, BaseOperatorCombinationAdditionalInfo[]? additionalInfo, Func<List<ClockTimeInfo?>?[], BaseOperatorCombinationAdditionalInfo?, int> operatorFunction, int chainedIndex)
    {
        ArgumentNullException.ThrowIfNull(operatorFunction);
        return reducePerStyle(blocks, additionalInfo, chainedIndex, extractClockTimeInfoValuesFromGridBlockInfoObjectsWithNumericContent, operatorFunction);
    }

    /// <summary>
    /// Maps every clock cell to a numeric block holding the function of its clock list (same position and
    /// style) and lets <paramref name="nextOperator"/> reduce the mapped line with the same parameter array.
    /// Blocks of another kind leave a missing entry, which the next operator's grouping skips.
    /// </summary>
    public static List<ResultGridBlockInfo> getOperatorResultForClockTimeDataPassThroughSecondOperator(GridBlockUIContentInfoHolder[] blocks, BaseOperatorCombinationAdditionalInfo[]? additionalInfo, Func<List<ClockTimeInfo?>?, BaseOperatorCombinationAdditionalInfo?, int> operatorFunction, IOperator nextOperator, int chainedIndex, GridBlockUIContentInfoHolder[,]? completeGridBlockInfoObjectsMatrix)
    {
        ArgumentNullException.ThrowIfNull(operatorFunction);
        return passThrough<ClockTimeDisplayGridBlockContentInfo>(blocks, additionalInfo, chainedIndex, (clocks, parameter) => new NumericIntGridBlockContentInfo(operatorFunction(clocks.gridBlockContentCreationInfo, parameter)), nextOperator, completeGridBlockInfoObjectsMatrix);
    }

    // Triangle blocks share this file: they are the other content kind of the same rule family's engine.

    /// <summary>The stack lists of the triangle blocks, in block order; other blocks are skipped.</summary>
    public static List<ConcentricTriangleShapeInfo?>?[] extractConcentricTriangleShapeValuesFromGridBlockInfoObjectsWithNumericContent(GridBlockUIContentInfoHolder[] blocks)
    {
        ArgumentNullException.ThrowIfNull(blocks);
        int count = 0;
        for (int i = 0; i < blocks.Length; i++)
        {
            if (blocks[i]?.gridBlockContentInfo is TriangleShapeGridBlockContentInfo) count++;
        }
        if (count == 0) return Array.Empty<List<ConcentricTriangleShapeInfo?>?>();
        var values = new List<ConcentricTriangleShapeInfo?>?[count];
        int k = 0;
        for (int i = 0; i < blocks.Length; i++)
        {
            if (blocks[i]?.gridBlockContentInfo is TriangleShapeGridBlockContentInfo triangles) values[k++] = triangles.gridBlockContentCreationInfo;
        }
        return values;
    }

    /// <summary>One numeric result per style on the blocks, in order of first appearance: the function over that style's stack lists.</summary>
    public static List<ResultGridBlockInfo> getOperatorResultForTriangleShapeData(GridBlockUIContentInfoHolder[] blocks, BaseOperatorCombinationAdditionalInfo[]? additionalInfo, Func<List<ConcentricTriangleShapeInfo?>?[], BaseOperatorCombinationAdditionalInfo?, int> operatorFunction, int chainedIndex)
    {
        ArgumentNullException.ThrowIfNull(operatorFunction);
        return reducePerStyle(blocks, additionalInfo, chainedIndex, extractConcentricTriangleShapeValuesFromGridBlockInfoObjectsWithNumericContent, operatorFunction);
    }

    /// <summary>The pass-through for triangle blocks: each becomes a numeric block holding its own value.</summary>
    public static List<ResultGridBlockInfo> getOperatorResultForTriangleShapeDataPassThroughSecondOperator(GridBlockUIContentInfoHolder[] blocks, BaseOperatorCombinationAdditionalInfo[]? additionalInfo, Func<List<ConcentricTriangleShapeInfo?>?, BaseOperatorCombinationAdditionalInfo?, int> operatorFunction, IOperator nextOperator, int chainedIndex, GridBlockUIContentInfoHolder[,]? completeGridBlockInfoObjectsMatrix)
    {
        ArgumentNullException.ThrowIfNull(operatorFunction);
        return passThrough<TriangleShapeGridBlockContentInfo>(blocks, additionalInfo, chainedIndex, (triangles, parameter) => new NumericIntGridBlockContentInfo(operatorFunction(triangles.gridBlockContentCreationInfo, parameter)), nextOperator, completeGridBlockInfoObjectsMatrix);
    }
}
