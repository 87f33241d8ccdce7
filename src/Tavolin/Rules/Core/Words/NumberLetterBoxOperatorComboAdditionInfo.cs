using Tavolin.Grid.Model;

namespace Tavolin.Rules.Core.Words;

/// <summary>
/// A letter or box pattern with a number: the letter to count and whether it must exist, or the box
/// description to count. Operators that only want the number read it as a plain number parameter.
/// </summary>
public class NumberLetterBoxOperatorComboAdditionInfo : NumericIntOperatorComboAdditionInfo
{
    public NumberLetterBoxMixCreationGridBlockInfo? matchInfoValue;

    public NumberLetterBoxOperatorComboAdditionInfo(NumberLetterBoxMixCreationGridBlockInfo? matchInfoValue, int additionalNumericInfo)
        : base(additionalNumericInfo)
    {
        this.matchInfoValue = matchInfoValue;
    }
}
