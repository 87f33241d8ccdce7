using Tavolin.Grid.Model;
using RowsOfWords = System.Collections.Generic.List<System.Collections.Generic.List<Tavolin.Grid.Model.NumberLetterBoxMixCreationGridBlockInfo>>;

namespace Tavolin.Rules.Core.Operators.Words;

/// <summary>
/// Per colour style, the <see cref="WORDS_ORDER"/> of the style's words in swipe order. With a result
/// operator the per-style codes become cells (one per style) that it reduces.
/// </summary>
public class WordsOrderOperator : BaseOperator, IOperator
{
    private readonly Func<RowsOfWords?[], BaseOperatorCombinationAdditionalInfo?, int> _getResult;

    /// <summary>The operator that reduces the per-style codes, or null.</summary>
    public IOperator? resultOperator;

    public WordsOrderOperator(IOperator? resultOperator, int chainedIndex)
    {
        this.resultOperator = resultOperator;
        this.chainedIndex = chainedIndex;
        _getResult = getResult;
    }

    public List<ResultGridBlockInfo> getOperatorResult(GridBlockUIContentInfoHolder[] gridBlockInfoObjects, BaseOperatorCombinationAdditionalInfo[]? additionalInfo, GridBlockUIContentInfoHolder[,]? completeGridBlockInfoObjectsMatrix)
    {
        var results = OperatorUtil.getOperatorNumericResultForTextBasedData(gridBlockInfoObjects, additionalInfo, _getResult, chainedIndex);
        var next = resultOperator;
        if (next is null) return results;
        return next.getOperatorResult(OperatorUtil.convertNumericIntResultIntoGridBlockInfo(results), additionalInfo, completeGridBlockInfoObjectsMatrix);
    }

    /// <summary>The order code of one style's words; the parameter is not read.</summary>
    public static int getResult(RowsOfWords?[]? blocksRowsOfWords, BaseOperatorCombinationAdditionalInfo? additionalInfo) =>
        (int)getOrderOfStrings(OperatorUtil.getWordsFromArrayofRowsOfWords(blocksRowsOfWords));

    /// <summary>
    /// NO_WORDS for none, SINGLE_WORD for one, ALL_EQUAL when every neighbour pair is equal, else
    /// ALPHABETICAL_ORDER when every pair rises strictly, REVERSE_ALPHABETICAL_ORDER when every pair
    /// falls strictly, MIXED_ORDER otherwise (an equal pair in a rising list makes it mixed).
    /// Comparison ignores case (ordinal over upper-cased characters, which is alphabetical for
    /// letters and does not change with the machine's language).
    /// </summary>
    public static WORDS_ORDER getOrderOfStrings(IReadOnlyList<string?>? strings)
    {
        if (strings is null || strings.Count == 0) return WORDS_ORDER.NO_WORDS;
        if (strings.Count == 1) return WORDS_ORDER.SINGLE_WORD;
        bool ascending = true, descending = true, allEqual = true;
        for (int i = 0; i + 1 < strings.Count; i++)
        {
            int c = string.Compare(strings[i], strings[i + 1], StringComparison.OrdinalIgnoreCase);
            if (c != 0) allEqual = false;
            if (c >= 0) ascending = false;
            if (c <= 0) descending = false;
        }
        if (allEqual) return WORDS_ORDER.ALL_EQUAL;
        if (descending && !ascending) return WORDS_ORDER.REVERSE_ALPHABETICAL_ORDER;
        if (ascending) return WORDS_ORDER.ALPHABETICAL_ORDER;
        return WORDS_ORDER.MIXED_ORDER;
    }
}
