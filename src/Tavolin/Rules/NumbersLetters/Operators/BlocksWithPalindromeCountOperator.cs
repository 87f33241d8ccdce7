using Tavolin.Grid.Model;
using RowsOfWords = System.Collections.Generic.List<System.Collections.Generic.List<Tavolin.Grid.Model.NumberLetterBoxMixCreationGridBlockInfo>>;

namespace Tavolin.Rules.Core.Operators.Words;

/// <summary>
/// Per colour style, how many blocks hold a palindrome (parameter IS_A_PALINDROME) or hold words
/// none of which is one (NOT_A_PALINDROME). A block without words never counts; NO_WORD counts nothing.
/// </summary>
public class BlocksWithPalindromeCountOperator : BaseOperator, IOperator
{
    private static readonly Func<RowsOfWords, int, bool> s_blockCounts = blockMatches;

    public BlocksWithPalindromeCountOperator(int chainedIndex) => this.chainedIndex = chainedIndex;

    /// <summary>No results at all without a number parameter at the operator's index.</summary>
    public List<ResultGridBlockInfo> getOperatorResult(GridBlockUIContentInfoHolder[] gridBlockInfoObjects, BaseOperatorCombinationAdditionalInfo[]? additionalInfo, GridBlockUIContentInfoHolder[,]? completeGridBlockInfoObjectsMatrix) =>
        WordOperatorUtil.countBlocksPerStyle(gridBlockInfoObjects, additionalInfo, chainedIndex, s_blockCounts);

    private static bool blockMatches(RowsOfWords rowsOfWords, int status)
    {
        bool anyWord = false;
        for (int w = 0; w < rowsOfWords.Count; w++)
        {
            string? word = OperatorUtil.getWordsFromLetterInfo(rowsOfWords[w]);
            if (string.IsNullOrEmpty(word)) continue;
            anyWord = true;
            if (PalindromeCountOperator.getPalindromeStatusForString(word) == PALINDROME_STATUS.IS_A_PALINDROME)
                return status == (int)PALINDROME_STATUS.IS_A_PALINDROME;
        }
        return anyWord && status == (int)PALINDROME_STATUS.NOT_A_PALINDROME;
    }
}
