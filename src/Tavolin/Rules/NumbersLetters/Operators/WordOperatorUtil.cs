using Tavolin.Grid.Model;
using RowsOfWords = System.Collections.Generic.List<System.Collections.Generic.List<Tavolin.Grid.Model.NumberLetterBoxMixCreationGridBlockInfo>>;

namespace Tavolin.Rules.Core.Operators.Words;

/// <summary>Shared pieces of the letter and word operators: letter reduction and the per-style block counters' loop.</summary>
internal static class WordOperatorUtil
{
    /// <summary>Each word with at least one record becomes a word of its first (last) record, the same record object.</summary>
    public static RowsOfWords? reduceWordsToOneLetter(RowsOfWords? rowsOfWords, bool first)
    {
        if (rowsOfWords is null) return null;
        var reduced = new RowsOfWords(rowsOfWords.Count);
        for (int i = 0; i < rowsOfWords.Count; i++)
        {
            var word = rowsOfWords[i];
            if (word is null || word.Count == 0) continue;
            reduced.Add(new List<NumberLetterBoxMixCreationGridBlockInfo>(1) { first ? word[0] : word[word.Count - 1] });
        }
        return reduced;
    }

    /// <summary>
    /// The block counters' own loop: per style in order of first appearance, how many of the style's
    /// text blocks pass the test. No results at all without a number parameter at the index.
    /// </summary>
    public static List<ResultGridBlockInfo> countBlocksPerStyle(GridBlockUIContentInfoHolder[] blocks, BaseOperatorCombinationAdditionalInfo[]? additionalInfo, int chainedIndex, Func<RowsOfWords, int, bool> blockCounts)
    {
        ArgumentNullException.ThrowIfNull(blocks);
        if (OperatorUtil.getCurrentOperatorAdditonalInfo(additionalInfo, chainedIndex) is not NumericIntOperatorComboAdditionInfo parameter)
            return new List<ResultGridBlockInfo>();
        var styles = OperatorUtil.getGridStylesUsed(blocks);
        var results = new List<ResultGridBlockInfo>(styles.Count);
        for (int s = 0; s < styles.Count; s++)
        {
            var group = OperatorUtil.getGridBlockInfoObjectsForStyle(blocks, styles[s]);
            if (group.Length == 0) continue;
            int count = 0;
            for (int i = 0; i < group.Length; i++)
            {
                if (group[i].gridBlockContentInfo is TextBasedNumberLetterBoxGridBlockContentInfo { gridBlockContentCreationInfo: { } rows }
                    && blockCounts(rows, parameter.additionalInfoValue))
                    count++;
            }
            results.Add(new ResultGridBlockInfo(styles[s], new NumericIntResultGridBlockContentInfo(count)));
        }
        return results;
    }
}
