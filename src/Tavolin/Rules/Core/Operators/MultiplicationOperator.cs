using Tavolin.Foundation.Localization;
using Tavolin.Grid.Model;

namespace Tavolin.Rules.Core.Operators;

/// <summary>The product of each style group's numbers; the top side of the standard result-match rule.</summary>
public class MultiplicationOperator : BaseOperator, IOperator, IUISymbolOperator
{
    private readonly string _operatorSymbol = "X";
    private readonly string _panelSymbol;
    private readonly Func<int[], BaseOperatorCombinationAdditionalInfo?, int> _getResult;

    /// <summary>The operator that reduces the per-style products further, or null.</summary>
    public IOperator? resultOperator;

    public MultiplicationOperator(IOperator? resultOperator, int chainedIndex)
    {
        this.resultOperator = resultOperator;
        this.chainedIndex = chainedIndex;
        _getResult = getResult;
        _panelSymbol = TextUtil.getPercentageSizeText(_operatorSymbol, 25);
    }

    public List<ResultGridBlockInfo> getOperatorResult(GridBlockUIContentInfoHolder[] gridBlockInfoObjects, BaseOperatorCombinationAdditionalInfo[]? additionalInfo, GridBlockUIContentInfoHolder[,]? completeGridBlockInfoObjectsMatrix) =>
        ArithmeticEvaluation.evaluate(gridBlockInfoObjects, additionalInfo, completeGridBlockInfoObjectsMatrix, _getResult, chainedIndex, resultOperator);

    /// <summary>0 for no array, 1 for an empty one; otherwise the product. The parameter is not read.</summary>
    /// <exception cref="OperatorResultOutOfRangeException">The product does not fit in 32 bits.</exception>
    public int getResult(int[]? numbers, BaseOperatorCombinationAdditionalInfo? additionalInfo)
    {
        if (numbers is null) return 0;
        if (numbers.Length == 0) return 1;
        // A zero anywhere makes the product 0, however large the other factors.
        for (int i = 0; i < numbers.Length; i++)
        {
            if (numbers[i] == 0) return 0;
        }
        // Without zeros the magnitude never shrinks, so the first step past the range decides.
        long product = 1;
        for (int i = 0; i < numbers.Length; i++)
        {
            product *= numbers[i];
            if (product < int.MinValue || product > int.MaxValue) break;
        }
        return ArithmeticEvaluation.toResult(product, nameof(MultiplicationOperator), numbers);
    }

    /// <summary>The letter X at 25 % of the panel's text size.</summary>
    public string getOperatorUISymbol() => _panelSymbol;
}
