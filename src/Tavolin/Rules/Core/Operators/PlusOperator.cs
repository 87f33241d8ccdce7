using Tavolin.Grid.Model;

namespace Tavolin.Rules.Core.Operators;

/// <summary>The sum of each style group's numbers; the left side of the standard result-match rule.</summary>
public class PlusOperator : BaseOperator, IOperator, IUISymbolOperator
{
    private readonly string _operatorSymbol = "+";
    private readonly Func<int[], BaseOperatorCombinationAdditionalInfo?, int> _getResult;

    /// <summary>The operator that reduces the per-style sums further, or null.</summary>
    public IOperator? resultOperator;

    public PlusOperator(IOperator? resultOperator, int chainedIndex)
    {
        this.resultOperator = resultOperator;
        this.chainedIndex = chainedIndex;
        _getResult = getResult;
    }

    public List<ResultGridBlockInfo> getOperatorResult(GridBlockUIContentInfoHolder[] gridBlockInfoObjects, BaseOperatorCombinationAdditionalInfo[]? additionalInfo, GridBlockUIContentInfoHolder[,]? completeGridBlockInfoObjectsMatrix) =>
        ArithmeticEvaluation.evaluate(gridBlockInfoObjects, additionalInfo, completeGridBlockInfoObjectsMatrix, _getResult, chainedIndex, resultOperator);

    /// <summary>0 without numbers; otherwise the sum. The parameter is not read.</summary>
    /// <exception cref="OperatorResultOutOfRangeException">The sum does not fit in 32 bits.</exception>
    public int getResult(int[]? numbers, BaseOperatorCombinationAdditionalInfo? additionalInfo)
    {
        if (numbers is null || numbers.Length == 0) return 0;
        long sum = 0;
        for (int i = 0; i < numbers.Length; i++) sum += numbers[i];
        return ArithmeticEvaluation.toResult(sum, nameof(PlusOperator), numbers);
    }

    public string getOperatorUISymbol() => _operatorSymbol;
}
