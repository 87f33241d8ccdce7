namespace Tavolin.Rules.Core.Operators;

/// <summary>
/// The first number of each style group minus every later one, in swipe order: a row swiped right to
/// left subtracts from its rightmost number. The right side of the standard result-match rule.
/// </summary>
public class MinusOperator : ArithmeticOperator
{
    private readonly string _operatorSymbol = "-";

    public MinusOperator(IOperator? resultOperator, int chainedIndex)
        : base(resultOperator, chainedIndex) { }

    /// <summary>0 without numbers; otherwise first − second − third … The parameter is not read.</summary>
    /// <exception cref="OperatorResultOutOfRangeException">The difference does not fit in 32 bits.</exception>
    public override int getResult(int[]? numbers, BaseOperatorCombinationAdditionalInfo? additionalInfo)
    {
        if (numbers is null || numbers.Length == 0) return 0;
        long difference = numbers[0];
        for (int i = 1; i < numbers.Length; i++) difference -= numbers[i];
        return ArithmeticEvaluation.toResult(difference, nameof(MinusOperator), numbers);
    }

    public override string getOperatorUISymbol() => _operatorSymbol;
}
