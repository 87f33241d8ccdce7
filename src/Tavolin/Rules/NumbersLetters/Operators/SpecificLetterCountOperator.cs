using Tavolin.Grid.Model;
using Tavolin.Rules.Core.Words;
using RowsOfWords = System.Collections.Generic.List<System.Collections.Generic.List<Tavolin.Grid.Model.NumberLetterBoxMixCreationGridBlockInfo>>;

namespace Tavolin.Rules.Core.Operators.Words;

/// <summary>
/// Counts a letter in the letter texts (EXISTS), or every other character (NOT_EXISTS). Without a
/// result operator it gives one count per colour style; with one, a count per block for the chained
/// operator, so that behind a first- or last-letter operator it counts, per block, the first (last)
/// letters that are or are not the rule's letter.
/// </summary>
public class SpecificLetterCountOperator : BaseOperator, IOperator
{
    private readonly Func<RowsOfWords?[], BaseOperatorCombinationAdditionalInfo?, int> _perStyle;
    private readonly Func<RowsOfWords?, BaseOperatorCombinationAdditionalInfo?, int> _perBlock;

    /// <summary>The operator that reduces the per-block counts, or null for a count per style.</summary>
    public IOperator? resultOperator;

    public SpecificLetterCountOperator(IOperator? resultOperator, int chainedIndex)
    {
        this.resultOperator = resultOperator;
        this.chainedIndex = chainedIndex;
        _perStyle = getResult;
        _perBlock = getResult;
    }

    public List<ResultGridBlockInfo> getOperatorResult(GridBlockUIContentInfoHolder[] gridBlockInfoObjects, BaseOperatorCombinationAdditionalInfo[]? additionalInfo, GridBlockUIContentInfoHolder[,]? completeGridBlockInfoObjectsMatrix)
    {
        var next = resultOperator;
        if (next is not null)
            return OperatorUtil.getOperatorNumericResultForTextBasedDataPassThroughSecondOperator(gridBlockInfoObjects, additionalInfo, _perBlock, next, chainedIndex, completeGridBlockInfoObjectsMatrix);
        return OperatorUtil.getOperatorNumericResultForTextBasedData(gridBlockInfoObjects, additionalInfo, _perStyle, chainedIndex);
    }

    /// <summary>The count over one style's blocks; 0 without a letter parameter.</summary>
    public static int getResult(RowsOfWords?[]? blocksRowsOfWords, BaseOperatorCombinationAdditionalInfo? additionalInfo)
    {
        if (blocksRowsOfWords is null) return 0;
        int sum = 0;
        for (int i = 0; i < blocksRowsOfWords.Length; i++) sum += getResult(blocksRowsOfWords[i], additionalInfo);
        return sum;
    }

    /// <summary>The count over one block's words; 0 without a letter parameter.</summary>
    public static int getResult(RowsOfWords? rowsOfWords, BaseOperatorCombinationAdditionalInfo? additionalInfo)
    {
        if (rowsOfWords is null) return 0;
        if (additionalInfo is not NumberLetterBoxOperatorComboAdditionInfo { matchInfoValue: { } match } parameter) return 0;
        string? letter = match.text;
        int mode = parameter.additionalInfoValue;
        int sum = 0;
        for (int w = 0; w < rowsOfWords.Count; w++)
        {
            var word = rowsOfWords[w];
            if (word is null) continue;
            for (int l = 0; l < word.Count; l++)
            {
                string? text = word[l]?.text;
                if (text is null) continue;
                int found = findOccurancesOfStringWithinString(text, letter);
                sum += mode switch
                {
                    (int)LETTER_EXIST_STATUS.EXISTS => found,
                    (int)LETTER_EXIST_STATUS.NOT_EXISTS => text.Length - found,
                    _ => 0,
                };
            }
        }
        return sum;
    }

    /// <summary>
    /// Non-overlapping, case-sensitive occurrences of <paramref name="letter"/> in
    /// <paramref name="text"/>; 0 when either is null or empty.
    /// </summary>
    public static int findOccurancesOfStringWithinString(string? text, string? letter)
    {
        if (string.IsNullOrEmpty(text) || string.IsNullOrEmpty(letter)) return 0;
        int count = 0, position = 0;
        while (true)
        {
            int found = text.IndexOf(letter, position, StringComparison.Ordinal);
            if (found < 0) return count;
            count++;
            position = found + letter.Length;
        }
    }
}
