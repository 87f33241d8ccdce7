using Tavolin.Grid.Model;

namespace Tavolin.Rules.Core.Operators;

/// <summary>
/// What the numeric property operators share: without a result operator they reduce each colour
/// group of the line with their group function (group mode); with one, they map every number with
/// their per-number function and hand the mapped cells to it (chained mode).
/// </summary>
public abstract class NumericPropertyOperator : BaseOperator, IOperator
{
    private readonly Func<int, BaseOperatorCombinationAdditionalInfo?, int> _perNumber;
    private readonly Func<int[], BaseOperatorCombinationAdditionalInfo?, int> _group;

    /// <summary>The operator that reduces the mapped cells, or null for group mode.</summary>
    public IOperator? resultOperator;

    protected NumericPropertyOperator(IOperator? resultOperator, int chainedIndex)
    {
        this.resultOperator = resultOperator;
        this.chainedIndex = chainedIndex;
        _perNumber = getResult;
        _group = getResult;
    }

    public List<ResultGridBlockInfo> getOperatorResult(GridBlockUIContentInfoHolder[] gridBlockInfoObjects, BaseOperatorCombinationAdditionalInfo[]? additionalInfo, GridBlockUIContentInfoHolder[,]? completeGridBlockInfoObjectsMatrix)
    {
        var next = resultOperator;
        if (next is not null)
            return OperatorUtil.getOperatorResultForNumericDataPassThroughSecondOperator(gridBlockInfoObjects, additionalInfo, _perNumber, next, chainedIndex, completeGridBlockInfoObjectsMatrix);
        return OperatorUtil.getOperatorResultForNumericData(gridBlockInfoObjects, additionalInfo, _group, chainedIndex);
    }

    /// <summary>The value one number maps to in chained mode.</summary>
    public abstract int getResult(int number, BaseOperatorCombinationAdditionalInfo? additionalInfo);

    /// <summary>The value of one colour group's numbers, in swipe order, in group mode.</summary>
    public abstract int getResult(int[] numbers, BaseOperatorCombinationAdditionalInfo? additionalInfo);
}
