using Tavolin.Grid.Model;

namespace Tavolin.Rules.Core.Words;

/// <summary>Words to match, as rows of words (each word a list of letter records).</summary>
public class TextBasedNumberLetterBoxOperatorComboAdditionInfo : BaseOperatorCombinationAdditionalInfo
{
    public List<List<NumberLetterBoxMixCreationGridBlockInfo>>? matchInfoValue;

    public TextBasedNumberLetterBoxOperatorComboAdditionInfo(List<List<NumberLetterBoxMixCreationGridBlockInfo>>? matchInfoValue)
    {
        this.matchInfoValue = matchInfoValue;
    }
}
