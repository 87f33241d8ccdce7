using Tavolin.Grid.Model;
using RowsOfWords = System.Collections.Generic.List<System.Collections.Generic.List<Tavolin.Grid.Model.NumberLetterBoxMixCreationGridBlockInfo>>;

namespace Tavolin.Rules.Core.Operators.Words;

/// <summary>
/// Per colour style, how many blocks have letters (across all the block's words, in order) that run
/// in the parameter's <see cref="WORDS_ORDER"/>: ace is alphabetical, cab mixed, a lone letter a single word.
/// </summary>
public class BlocksWithOrderedLettersInWordCountOperator : BaseOperator, IOperator
{
    private static readonly Func<RowsOfWords, int, bool> s_blockCounts = lettersHaveOrder;

    public BlocksWithOrderedLettersInWordCountOperator(int chainedIndex) => this.chainedIndex = chainedIndex;

    /// <summary>No results at all without a number parameter at the operator's index.</summary>
    public List<ResultGridBlockInfo> getOperatorResult(GridBlockUIContentInfoHolder[] gridBlockInfoObjects, BaseOperatorCombinationAdditionalInfo[]? additionalInfo, GridBlockUIContentInfoHolder[,]? completeGridBlockInfoObjectsMatrix) =>
        WordOperatorUtil.countBlocksPerStyle(gridBlockInfoObjects, additionalInfo, chainedIndex, s_blockCounts);

    private static bool lettersHaveOrder(RowsOfWords rowsOfWords, int order)
    {
        var letters = new List<string?>();
        for (int w = 0; w < rowsOfWords.Count; w++)
        {
            var word = rowsOfWords[w];
            if (word is null) continue;
            for (int l = 0; l < word.Count; l++)
            {
                if (word[l]?.text is { } text) letters.Add(text);
            }
        }
        return (int)WordsOrderOperator.getOrderOfStrings(letters) == order;
    }
}
