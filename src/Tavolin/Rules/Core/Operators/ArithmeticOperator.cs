using Tavolin.Grid.Model;

namespace Tavolin.Rules.Core.Operators;

/// <summary>
/// What the sum, the difference and the product share: each reduces a style group's numbers to one
/// result, which an optional chained operator may reduce further, and shows its symbol on the panel.
/// </summary>
public abstract class ArithmeticOperator : BaseOperator, IOperator, IUISymbolOperator
{
    private readonly Func<int[], BaseOperatorCombinationAdditionalInfo?, int> _getResult;

    /// <summary>The operator that reduces the per-style results further, or null.</summary>
    public IOperator? resultOperator;

    protected ArithmeticOperator(IOperator? resultOperator, int chainedIndex)
    {
        this.resultOperator = resultOperator;
        this.chainedIndex = chainedIndex;
        _getResult = getResult;
    }

    public List<ResultGridBlockInfo> getOperatorResult(GridBlockUIContentInfoHolder[] gridBlockInfoObjects, BaseOperatorCombinationAdditionalInfo[]? additionalInfo, GridBlockUIContentInfoHolder[,]? completeGridBlockInfoObjectsMatrix) =>
        ArithmeticEvaluation.evaluate(gridBlockInfoObjects, additionalInfo, completeGridBlockInfoObjectsMatrix, _getResult, chainedIndex, resultOperator);

    /// <summary>The one result of a group's numbers, in swipe order.</summary>
    /// <exception cref="OperatorResultOutOfRangeException">The result does not fit in 32 bits.</exception>
    public abstract int getResult(int[]? numbers, BaseOperatorCombinationAdditionalInfo? additionalInfo);

    public abstract string getOperatorUISymbol();
}
