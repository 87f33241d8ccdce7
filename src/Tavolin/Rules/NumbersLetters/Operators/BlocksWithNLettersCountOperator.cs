using Tavolin.Grid.Model;
using RowsOfWords = System.Collections.Generic.List<System.Collections.Generic.List<Tavolin.Grid.Model.NumberLetterBoxMixCreationGridBlockInfo>>;

namespace Tavolin.Rules.Core.Operators.Words;

/// <summary>Per colour style, how many blocks hold at least one word of exactly N characters (N is the number parameter).</summary>
public class BlocksWithNLettersCountOperator : BaseOperator, IOperator
{
    private static readonly Func<RowsOfWords, int, bool> s_blockCounts = blockHoldsWordOfLength;

    public BlocksWithNLettersCountOperator(int chainedIndex) => this.chainedIndex = chainedIndex;

    /// <summary>No results at all without a number parameter at the operator's index.</summary>
    public List<ResultGridBlockInfo> getOperatorResult(GridBlockUIContentInfoHolder[] gridBlockInfoObjects, BaseOperatorCombinationAdditionalInfo[]? additionalInfo, GridBlockUIContentInfoHolder[,]? completeGridBlockInfoObjectsMatrix) =>
        WordOperatorUtil.countBlocksPerStyle(gridBlockInfoObjects, additionalInfo, chainedIndex, s_blockCounts);

    private static bool blockHoldsWordOfLength(RowsOfWords rowsOfWords, int length)
    {
        for (int w = 0; w < rowsOfWords.Count; w++)
        {
            if (OperatorUtil.getWordsFromLetterInfo(rowsOfWords[w]) is { } word && word.Length == length) return true;
        }
        return false;
    }
}
