using Tavolin.Grid.Model;
using Tavolin.Rules.Core.Words;
using RowsOfWords = System.Collections.Generic.List<System.Collections.Generic.List<Tavolin.Grid.Model.NumberLetterBoxMixCreationGridBlockInfo>>;

namespace Tavolin.Rules.Core.Operators.Words;

/// <summary>Per colour style, how many words equal one of the parameter's words (each occurrence counted).</summary>
public class WordsMatchCountOperator : BaseOperator, IOperator
{
    private readonly Func<RowsOfWords?[], BaseOperatorCombinationAdditionalInfo?, int> _getResult;

    public WordsMatchCountOperator(int chainedIndex)
    {
        this.chainedIndex = chainedIndex;
        _getResult = getResult;
    }

    public List<ResultGridBlockInfo> getOperatorResult(GridBlockUIContentInfoHolder[] gridBlockInfoObjects, BaseOperatorCombinationAdditionalInfo[]? additionalInfo, GridBlockUIContentInfoHolder[,]? completeGridBlockInfoObjectsMatrix) =>
        OperatorUtil.getOperatorNumericResultForTextBasedData(gridBlockInfoObjects, additionalInfo, _getResult, chainedIndex);

    /// <summary>
    /// Exact, case-sensitive matches; 0 when either side has no words or the parameter is not a
    /// words parameter. A block line without letters is no word and matches nothing.
    /// </summary>
    public static int getResult(RowsOfWords?[]? blocksRowsOfWords, BaseOperatorCombinationAdditionalInfo? additionalInfo)
    {
        if (additionalInfo is not TextBasedNumberLetterBoxOperatorComboAdditionInfo parameter) return 0;
        var words = OperatorUtil.getWordsFromArrayofRowsOfWords(blocksRowsOfWords);
        var matchWords = OperatorUtil.getWordsFromRowsOfWords(parameter.matchInfoValue);
        if (words is null || words.Count == 0 || matchWords is null || matchWords.Count == 0) return 0;
        int count = 0;
        for (int i = 0; i < words.Count; i++)
        {
            if (words[i] is { } word && contains(matchWords, word)) count++;
        }
        return count;
    }

    private static bool contains(List<string?> words, string word)
    {
        for (int i = 0; i < words.Count; i++)
        {
            if (string.Equals(words[i], word, StringComparison.Ordinal)) return true;
        }
        return false;
    }
}
