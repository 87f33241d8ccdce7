/*
 * Tests words one character record at a time against a single description record, so a word can be
 * judged by a mark on its letters, such as alignment, and not only by its text. getOperatorResult
 * passes the stored getResult delegate and chainedIndex to OperatorUtil, which makes the per-style
 * results from it.
 */
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Words;
using RowsOfWords = System.Collections.Generic.List<System.Collections.Generic.List<Tavolin.Grid.Model.NumberLetterBoxMixCreationGridBlockInfo>>;

namespace Tavolin.Rules.NumbersLetters;

/// <summary>
/// Per colour style, the number of words whose every character fits the parameter's description.
/// A word without characters never counts.
/// </summary>
public class WordBasedNumberLetterBoxCountOperator : BaseOperator, IOperator
{
    private readonly Func<RowsOfWords?[], BaseOperatorCombinationAdditionalInfo?, int> _getResult;

    public WordBasedNumberLetterBoxCountOperator(int chainedIndex)
    {
        this.chainedIndex = chainedIndex;
        _getResult = getResult;
    }

    public List<ResultGridBlockInfo> getOperatorResult(GridBlockUIContentInfoHolder[] gridBlockInfoObjects, BaseOperatorCombinationAdditionalInfo[]? additionalInfo, GridBlockUIContentInfoHolder[,]? completeGridBlockInfoObjectsMatrix) =>
        OperatorUtil.getOperatorNumericResultForTextBasedData(gridBlockInfoObjects, additionalInfo, _getResult, chainedIndex);

    public int getResult(RowsOfWords?[]? blocksRowsOfWords, BaseOperatorCombinationAdditionalInfo? additionalInfo)
    {
        if (blocksRowsOfWords is null) return 0;
        // Both the parameter type and a non-null matchInfoValue are required; anything else gives
        // 0 instead of an exception.
        if (additionalInfo is not NumberLetterBoxOperatorComboAdditionInfo { matchInfoValue: { } match }) return 0;
        int count = 0;
        foreach (var rows in blocksRowsOfWords)
        {
            if (rows is null) continue;
            foreach (var word in rows)
            {
                // An empty word would skip the letter loop with all still true and be counted.
                if (word is null || word.Count == 0) continue;
                bool all = true;
                foreach (var letter in word)
                {
                    // One mismatch settles the word: if the second of three letters differs, the
                    // third is not compared.
                    if (!NumberLetterBoxMixCreationGridBlockInfo.isNumberLetterBoxGridCreationInfoEqual(letter, match)) { all = false; break; }
                }
                if (all) count++;
            }
        }
        return count;
    }
}
