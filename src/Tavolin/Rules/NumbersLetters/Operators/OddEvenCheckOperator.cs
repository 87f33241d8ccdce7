using Tavolin.Rules.Core.Numbers;

namespace Tavolin.Rules.Core.Operators;

/// <summary>Odd or even by the lowest bit, so −3 is odd: per number ODD or EVEN, per group ODD, EVEN or MIXED_ODD_EVEN.</summary>
public class OddEvenCheckOperator : NumericPropertyOperator
{
    public OddEvenCheckOperator(IOperator? resultOperator, int chainedIndex) : base(resultOperator, chainedIndex) { }

    public override int getResult(int number, BaseOperatorCombinationAdditionalInfo? additionalInfo) =>
        (int)((number & 1) == 1 ? NUMBER_TYPE.ODD : NUMBER_TYPE.EVEN);

    /// <summary>ODD when every number is odd, EVEN when every one is even, MIXED_ODD_EVEN for both kinds or no numbers.</summary>
    public override int getResult(int[] numbers, BaseOperatorCombinationAdditionalInfo? additionalInfo)
    {
        bool odd = false, even = false;
        for (int i = 0; i < numbers.Length; i++)
        {
            if ((numbers[i] & 1) == 1) odd = true;
            else even = true;
        }
        if (odd && !even) return (int)NUMBER_TYPE.ODD;
        if (even && !odd) return (int)NUMBER_TYPE.EVEN;
        return (int)NUMBER_TYPE.MIXED_ODD_EVEN;
    }
}
