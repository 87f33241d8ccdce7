using Tavolin.Grid.Model;
using Tavolin.Grid.Model.Shapes;

namespace Tavolin.Rules.Core.Operators.Shapes;

/// <summary>
/// The base of the operators over circle blocks (circles and regular polygons). A leaf gives the value of
/// one block from its item list; a colour group's value is the sum over its blocks. Without a result
/// operator the engine makes one result per colour group; with one, each block's value becomes a number
/// that the result operator reduces. The operator keeps no state between evaluations.
/// <para>
/// Missing lists, items, ring lists and rings are skipped; a missing or wrongly typed parameter counts
/// nothing. Every block of a line evaluated through a result operator must hold circle content: another
/// kind leaves an empty entry, which the result operator's grouping skips.
/// </para>
/// </summary>
public abstract class CircularShapeOperator : BaseOperator, IOperator
{
    private readonly Func<List<ConcentricCircularShapeInfo>?[], BaseOperatorCombinationAdditionalInfo?, int> _groupResult;
    private readonly Func<List<ConcentricCircularShapeInfo>?, BaseOperatorCombinationAdditionalInfo?, int> _blockResult;

    /// <summary>The operator that reduces the per-block values, or null.</summary>
    public IOperator? resultOperator;

    protected CircularShapeOperator(IOperator? resultOperator, int chainedIndex)
    {
        this.resultOperator = resultOperator;
        this.chainedIndex = chainedIndex;
        _groupResult = getResult;
        _blockResult = getResult;
    }

    /// <summary>The value of one colour group: 0 for a missing or empty array, else the sum of its blocks' values.</summary>
    public int getResult(List<ConcentricCircularShapeInfo>?[]? circularShapeInfo, BaseOperatorCombinationAdditionalInfo? additionalInfo)
    {
        if (circularShapeInfo is null || circularShapeInfo.Length == 0) return 0;
        int sum = 0;
        for (int i = 0; i < circularShapeInfo.Length; i++) sum += getResult(circularShapeInfo[i], additionalInfo);
        return sum;
    }

    /// <summary>The value of one block from its items.</summary>
    public abstract int getResult(List<ConcentricCircularShapeInfo>? circularShapeInfo, BaseOperatorCombinationAdditionalInfo? additionalInfo);

    public List<ResultGridBlockInfo> getOperatorResult(GridBlockUIContentInfoHolder[] gridBlockInfoObjects, BaseOperatorCombinationAdditionalInfo[]? additionalInfo, GridBlockUIContentInfoHolder[,]? completeGridBlockInfoObjectsMatrix)
    {
        var next = resultOperator;
        if (next is null) return OperatorUtil.getOperatorResultForCircularShapeData(gridBlockInfoObjects, additionalInfo, _groupResult, chainedIndex);
        return OperatorUtil.getOperatorResultForCirculatShapeDataPassThroughSecondOperator(gridBlockInfoObjects, additionalInfo, _blockResult, next, chainedIndex, completeGridBlockInfoObjectsMatrix);
    }

    /// <summary>The first present ring of the first item that has one, or null.</summary>
    protected static CircularShapeInfo? firstPresentRing(List<ConcentricCircularShapeInfo>? items)
    {
        if (items is null) return null;
        for (int i = 0; i < items.Count; i++)
        {
            var rings = items[i]?.concentricCirclesShapeInfo;
            if (rings is null) continue;
            for (int k = 0; k < rings.Count; k++)
            {
                if (rings[k] is { } ring) return ring;
            }
        }
        return null;
    }
}
