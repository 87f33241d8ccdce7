namespace Tavolin.Rules.Core.Operators;

/// <summary>The last decimal digit of a number, sign ignored; a group's value is its first number's, −1 without numbers.</summary>
public class LastDigitOperator : NumericPropertyOperator
{
    public LastDigitOperator(IOperator? resultOperator, int chainedIndex) : base(resultOperator, chainedIndex) { }

    /// <summary>|num| mod 10: −472 gives 2.</summary>
    public static int getLastDigit(int num) => (int)(Math.Abs((long)num) % 10);

    public override int getResult(int number, BaseOperatorCombinationAdditionalInfo? additionalInfo) => getLastDigit(number);

    public override int getResult(int[] numbers, BaseOperatorCombinationAdditionalInfo? additionalInfo) =>
        numbers.Length == 0 ? -1 : getLastDigit(numbers[0]);
}
