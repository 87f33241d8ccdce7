namespace Tavolin.Rules.Core.Operators;

/// <summary>How many digits of a group's numbers differ from the rule's digit (100 holds one digit other than 0). Group mode only.</summary>
public class SpecificDigitNotMatchCountOperator : DigitCountOperator
{
    public SpecificDigitNotMatchCountOperator(int chainedIndex)
        : base(chainedIndex, matching: false) { }

    /// <summary>0 without numbers or without a number parameter.</summary>
    public static int getResult(int[] numbers, BaseOperatorCombinationAdditionalInfo? additionalInfo) => count(numbers, additionalInfo, matching: false);
}
