using Tavolin.Foundation.Localization;

namespace Tavolin.Rules.Core.Operators;

/// <summary>The product of each style group's numbers; the top side of the standard result-match rule.</summary>
public class MultiplicationOperator : ArithmeticOperator
{
    private readonly string _operatorSymbol = "X";
    private readonly string _panelSymbol;

    public MultiplicationOperator(IOperator? resultOperator, int chainedIndex)
        : base(resultOperator, chainedIndex)
    {
        _panelSymbol = TextUtil.getPercentageSizeText(_operatorSymbol, 25);
    }

    /// <summary>0 for no array, 1 for an empty one; otherwise the product. The parameter is not read.</summary>
    /// <exception cref="OperatorResultOutOfRangeException">The product does not fit in 32 bits.</exception>
    public override int getResult(int[]? numbers, BaseOperatorCombinationAdditionalInfo? additionalInfo)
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
    public override string getOperatorUISymbol() => _panelSymbol;
}
