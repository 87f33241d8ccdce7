using Tavolin.Rules.Core.Numbers;

namespace Tavolin.Rules.Core.Operators;

/// <summary>How many digits numbers have, one per character of the decimal text (−5 has two); a group's value is the sum.</summary>
public class AllDigitsCountOperator : NumericPropertyOperator
{
    public AllDigitsCountOperator(IOperator? resultOperator, int chainedIndex) : base(resultOperator, chainedIndex) { }

    public override int getResult(int number, BaseOperatorCombinationAdditionalInfo? additionalInfo) =>
        DigitContainingNumberGenerator.getDigitsCountInNumber(number);

    public override int getResult(int[] numbers, BaseOperatorCombinationAdditionalInfo? additionalInfo)
    {
        int sum = 0;
        for (int i = 0; i < numbers.Length; i++) sum += DigitContainingNumberGenerator.getDigitsCountInNumber(numbers[i]);
        return sum;
    }
}
