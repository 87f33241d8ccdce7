namespace Tavolin.Rules.Core.Operators;

/// <summary>The leading decimal digit of a number, sign ignored; a group's value is its first number's, −1 without numbers.</summary>
public class FirstDigitOperator : NumericPropertyOperator
{
    public FirstDigitOperator(IOperator? resultOperator, int chainedIndex) : base(resultOperator, chainedIndex) { }

    /// <summary>The leading digit of |num| (0 for 0): −472 gives 4, −2147483648 gives 2.</summary>
    public static int getFirstDigit(int num)
    {
        long n = Math.Abs((long)num);
        while (n > 9) n /= 10;
        return (int)n;
    }

    public override int getResult(int number, BaseOperatorCombinationAdditionalInfo? additionalInfo) => getFirstDigit(number);

    public override int getResult(int[] numbers, BaseOperatorCombinationAdditionalInfo? additionalInfo) =>
        numbers.Length == 0 ? -1 : getFirstDigit(numbers[0]);
}
