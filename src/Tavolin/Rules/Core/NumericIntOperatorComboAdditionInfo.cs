namespace Tavolin.Rules.Core;

/// <summary>A number parameter: the status code to count, the digit, the number to compare, the time in minutes.</summary>
public class NumericIntOperatorComboAdditionInfo : BaseOperatorCombinationAdditionalInfo
{
    public int additionalInfoValue;

    public NumericIntOperatorComboAdditionInfo(int additionalInfoValue) => this.additionalInfoValue = additionalInfoValue;
}
