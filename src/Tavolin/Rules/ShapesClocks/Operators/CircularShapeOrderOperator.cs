using Tavolin.Grid.Model;
using Tavolin.Grid.Model.Shapes;

namespace Tavolin.Rules.Core.Operators.Shapes;

/// <summary>
/// The order operators over circle blocks: per colour group, one value per block (read from the first
/// ring of its first item, 0 when it has none) in swipe order, classified by
/// <see cref="NumbersOrderOperator.getOrderOfNumbers"/> with equality not allowed. The result carries the
/// <see cref="NUMBERS_ORDER"/> value. No parameter, no result operator.
/// </summary>
public abstract class CircularShapeOrderOperator : BaseOperator, IOperator
{
    private readonly Func<List<ConcentricCircularShapeInfo>?[], BaseOperatorCombinationAdditionalInfo?, int> _groupResult;

    protected CircularShapeOrderOperator(int chainedIndex)
    {
        this.chainedIndex = chainedIndex;
        _groupResult = getResult;
    }

    /// <summary>The value of a block's first ring.</summary>
    protected abstract int valueOf(CircularShapeInfo ring);

    /// <summary>The order code of one colour group's blocks.</summary>
    public int getResult(List<ConcentricCircularShapeInfo>?[]? circularShapeInfo, BaseOperatorCombinationAdditionalInfo? additionalInfo)
    {
        if (circularShapeInfo is null || circularShapeInfo.Length == 0) return (int)NUMBERS_ORDER.NO_NUMBERS;
        var values = new int[circularShapeInfo.Length];
        for (int i = 0; i < values.Length; i++)
        {
            var items = circularShapeInfo[i];
            var rings = items is { Count: > 0 } ? items[0]?.concentricCirclesShapeInfo : null;
            var ring = rings is { Count: > 0 } ? rings[0] : null;
            values[i] = ring is null ? 0 : valueOf(ring);
        }
        return (int)NumbersOrderOperator.getOrderOfNumbers(values, false);
    }

    public List<ResultGridBlockInfo> getOperatorResult(GridBlockUIContentInfoHolder[] gridBlockInfoObjects, BaseOperatorCombinationAdditionalInfo[]? additionalInfo, GridBlockUIContentInfoHolder[,]? completeGridBlockInfoObjectsMatrix) =>
        OperatorUtil.getOperatorResultForCircularShapeData(gridBlockInfoObjects, additionalInfo, _groupResult, chainedIndex);
}
