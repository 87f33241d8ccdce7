namespace Tavolin.Rules.Core.Operators;

/// <summary>How many digits of a group's numbers equal the rule's digit (303 holds 3 twice, 100 holds 0 twice). Group mode only.</summary>
public class SpecificDigitCountOperator : DigitCountOperator
{
    public SpecificDigitCountOperator(int chainedIndex)
        : base(chainedIndex, matching: true) { }

    /// <summary>0 without numbers or without a number parameter.</summary>
    public static int getResult(int[] numbers, BaseOperatorCombinationAdditionalInfo? additionalInfo) => count(numbers, additionalInfo, matching: true);
}
