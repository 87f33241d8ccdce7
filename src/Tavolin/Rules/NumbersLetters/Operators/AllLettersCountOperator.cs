using Tavolin.Grid.Model;
using RowsOfWords = System.Collections.Generic.List<System.Collections.Generic.List<Tavolin.Grid.Model.NumberLetterBoxMixCreationGridBlockInfo>>;

namespace Tavolin.Rules.Core.Operators.Words;

/// <summary>
/// The number of characters in the letter texts: per colour style without a result operator, per
/// block for the chained operator with one (the letter counts whose order a rule judges).
/// </summary>
public class AllLettersCountOperator : BaseOperator, IOperator
{
    private readonly Func<RowsOfWords?[], BaseOperatorCombinationAdditionalInfo?, int> _perStyle;
    private readonly Func<RowsOfWords?, BaseOperatorCombinationAdditionalInfo?, int> _perBlock;

    /// <summary>The operator that reduces the per-block counts, or null for a count per style.</summary>
    public IOperator? resultOperator;

    public AllLettersCountOperator(IOperator? resultOperator, int chainedIndex)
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

    /// <summary>The characters of one style's blocks; the parameter is not read.</summary>
    public static int getResult(RowsOfWords?[]? blocksRowsOfWords, BaseOperatorCombinationAdditionalInfo? additionalInfo)
    {
        if (blocksRowsOfWords is null) return 0;
        int sum = 0;
        for (int i = 0; i < blocksRowsOfWords.Length; i++) sum += getResult(blocksRowsOfWords[i], additionalInfo);
        return sum;
    }

    /// <summary>The characters of one block's words; the parameter is not read.</summary>
    public static int getResult(RowsOfWords? rowsOfWords, BaseOperatorCombinationAdditionalInfo? additionalInfo)
    {
        if (rowsOfWords is null) return 0;
        int sum = 0;
        for (int w = 0; w < rowsOfWords.Count; w++)
        {
            var word = rowsOfWords[w];
            if (word is null) continue;
            for (int l = 0; l < word.Count; l++) sum += word[l]?.text?.Length ?? 0;
        }
        return sum;
    }
}
