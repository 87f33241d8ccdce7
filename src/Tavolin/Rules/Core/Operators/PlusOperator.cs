namespace Tavolin.Rules.Core.Operators;

/// <summary>The sum of each style group's numbers; the left side of the standard result-match rule.</summary>
public class PlusOperator : ArithmeticOperator
{
    private readonly string _operatorSymbol = "+";

    public PlusOperator(IOperator? resultOperator, int chainedIndex)
        : base(resultOperator, chainedIndex) { }

    /// <summary>0 without numbers; otherwise the sum. The parameter is not read.</summary>
    /// <exception cref="OperatorResultOutOfRangeException">The sum does not fit in 32 bits.</exception>
    public override int getResult(int[]? numbers, BaseOperatorCombinationAdditionalInfo? additionalInfo)
    {
        if (numbers is null || numbers.Length == 0) return 0;
        long sum = 0;
        for (int i = 0; i < numbers.Length; i++) sum += numbers[i];
        return ArithmeticEvaluation.toResult(sum, nameof(PlusOperator), numbers);
    }

    public override string getOperatorUISymbol() => _operatorSymbol;
}
