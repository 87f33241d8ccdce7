using Tavolin.Grid.Model;
using RowsOfWords = System.Collections.Generic.List<System.Collections.Generic.List<Tavolin.Grid.Model.NumberLetterBoxMixCreationGridBlockInfo>>;

namespace Tavolin.Rules.Core.Operators.Words;

/// <summary>Per colour style, how many words have the parameter's <see cref="PALINDROME_STATUS"/>.</summary>
public class PalindromeCountOperator : BaseOperator, IOperator
{
    private readonly Func<RowsOfWords?[], BaseOperatorCombinationAdditionalInfo?, int> _getResult;

    public PalindromeCountOperator(int chainedIndex)
    {
        this.chainedIndex = chainedIndex;
        _getResult = getResult;
    }

    public List<ResultGridBlockInfo> getOperatorResult(GridBlockUIContentInfoHolder[] gridBlockInfoObjects, BaseOperatorCombinationAdditionalInfo[]? additionalInfo, GridBlockUIContentInfoHolder[,]? completeGridBlockInfoObjectsMatrix) =>
        OperatorUtil.getOperatorNumericResultForTextBasedData(gridBlockInfoObjects, additionalInfo, _getResult, chainedIndex);

    /// <summary>The words of the style's blocks whose status equals the parameter; 0 without a number parameter.</summary>
    public static int getResult(RowsOfWords?[]? blocksRowsOfWords, BaseOperatorCombinationAdditionalInfo? additionalInfo)
    {
        if (additionalInfo is not NumericIntOperatorComboAdditionInfo parameter) return 0;
        var words = OperatorUtil.getWordsFromArrayofRowsOfWords(blocksRowsOfWords);
        if (words is null) return 0;
        int count = 0;
        for (int i = 0; i < words.Count; i++)
        {
            if ((int)getPalindromeStatusForString(words[i]) == parameter.additionalInfoValue) count++;
        }
        return count;
    }

    /// <summary>The text with its characters in reverse order.</summary>
    public static string Reverse(string s)
    {
        ArgumentNullException.ThrowIfNull(s);
        var chars = s.ToCharArray();
        Array.Reverse(chars);
        return new string(chars);
    }

    /// <summary>NO_WORD for a null or empty text; IS_A_PALINDROME when it reads the same backwards ignoring case (Bob is one).</summary>
    public static PALINDROME_STATUS getPalindromeStatusForString(string? s)
    {
        if (string.IsNullOrEmpty(s)) return PALINDROME_STATUS.NO_WORD;
        return string.Equals(s, Reverse(s), StringComparison.OrdinalIgnoreCase)
            ? PALINDROME_STATUS.IS_A_PALINDROME
            : PALINDROME_STATUS.NOT_A_PALINDROME;
    }
}
