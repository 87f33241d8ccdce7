using Tavolin.Grid.Model;
using RowsOfWords = System.Collections.Generic.List<System.Collections.Generic.List<Tavolin.Grid.Model.NumberLetterBoxMixCreationGridBlockInfo>>;

namespace Tavolin.Rules.Core.Operators.Words;

/// <summary>
/// A count over the letter texts of blocks: per colour style without a result operator, per block
/// for the chained operator with one. What counts in one text is the leaf's.
/// </summary>
public abstract class LetterTextCountOperator : BaseOperator, IOperator
{
    private readonly Func<RowsOfWords?[], BaseOperatorCombinationAdditionalInfo?, int> _perStyle;
    private readonly Func<RowsOfWords?, BaseOperatorCombinationAdditionalInfo?, int> _perBlock;

    /// <summary>The operator that reduces the per-block counts, or null for a count per style.</summary>
    public IOperator? resultOperator;

    protected LetterTextCountOperator(IOperator? resultOperator, int chainedIndex)
    {
        this.resultOperator = resultOperator;
        this.chainedIndex = chainedIndex;
        _perStyle = countStyle;
        _perBlock = countBlock;
    }

    public List<ResultGridBlockInfo> getOperatorResult(GridBlockUIContentInfoHolder[] gridBlockInfoObjects, BaseOperatorCombinationAdditionalInfo[]? additionalInfo, GridBlockUIContentInfoHolder[,]? completeGridBlockInfoObjectsMatrix)
    {
        var next = resultOperator;
        if (next is not null)
            return OperatorUtil.getOperatorNumericResultForTextBasedDataPassThroughSecondOperator(gridBlockInfoObjects, additionalInfo, _perBlock, next, chainedIndex, completeGridBlockInfoObjectsMatrix);
        return OperatorUtil.getOperatorNumericResultForTextBasedData(gridBlockInfoObjects, additionalInfo, _perStyle, chainedIndex);
    }

    /// <summary>The count in one letter text; <paramref name="text"/> is never null.</summary>
    protected abstract int countIn(string text, BaseOperatorCombinationAdditionalInfo? additionalInfo);

    /// <summary>The count over one style's blocks.</summary>
    public int countStyle(RowsOfWords?[]? blocksRowsOfWords, BaseOperatorCombinationAdditionalInfo? additionalInfo)
    {
        if (blocksRowsOfWords is null) return 0;
        int sum = 0;
        for (int i = 0; i < blocksRowsOfWords.Length; i++) sum += countBlock(blocksRowsOfWords[i], additionalInfo);
        return sum;
    }

    /// <summary>The count over one block's words.</summary>
    public int countBlock(RowsOfWords? rowsOfWords, BaseOperatorCombinationAdditionalInfo? additionalInfo)
    {
        if (rowsOfWords is null) return 0;
        int sum = 0;
        for (int w = 0; w < rowsOfWords.Count; w++)
        {
            var word = rowsOfWords[w];
            if (word is null) continue;
            for (int l = 0; l < word.Count; l++)
            {
                if (word[l]?.text is { } text) sum += countIn(text, additionalInfo);
            }
        }
        return sum;
    }
}
