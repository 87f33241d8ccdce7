using Tavolin.Rules.Core.Numbers;

namespace Tavolin.Rules.Core.Operators;

/// <summary>Sign of the numbers, 0 counting as positive: per number POSITIVE or NEGATIVE, per group also MIXED_POSITIVE_NEGATIVE.</summary>
public class PositiveNegativeCheckOperator : NumericPropertyOperator
{
    public PositiveNegativeCheckOperator(IOperator? resultOperator, int chainedIndex) : base(resultOperator, chainedIndex) { }

    public override int getResult(int number, BaseOperatorCombinationAdditionalInfo? additionalInfo) =>
        (int)(number < 0 ? NUMBER_TYPE.NEGATIVE : NUMBER_TYPE.POSITIVE);

    /// <summary>POSITIVE when none is below 0, NEGATIVE when all are, MIXED_POSITIVE_NEGATIVE for both or no numbers.</summary>
    public override int getResult(int[] numbers, BaseOperatorCombinationAdditionalInfo? additionalInfo)
    {
        bool negative = false, positive = false;
        for (int i = 0; i < numbers.Length; i++)
        {
            if (numbers[i] < 0) negative = true;
            else positive = true;
        }
        if (positive && !negative) return (int)NUMBER_TYPE.POSITIVE;
        if (negative && !positive) return (int)NUMBER_TYPE.NEGATIVE;
        return (int)NUMBER_TYPE.MIXED_POSITIVE_NEGATIVE;
    }
}
