using Tavolin.Grid.Model;
using RowsOfWords = System.Collections.Generic.List<System.Collections.Generic.List<Tavolin.Grid.Model.NumberLetterBoxMixCreationGridBlockInfo>>;

namespace Tavolin.Rules.Core.Operators.Words;

/// <summary>
/// Reduces every word of each block to its last letter record and hands the reduced blocks to its
/// chained operator.
/// </summary>
public class LastLetterOperator : BaseOperator, IOperator
{
    private readonly Func<RowsOfWords?, BaseOperatorCombinationAdditionalInfo?, RowsOfWords?> _getResult;

    /// <summary>The operator that judges the last letters.</summary>
    public IOperator resultOperator;

    public LastLetterOperator(IOperator resultOperator, int chainedIndex)
    {
        this.resultOperator = resultOperator ?? throw new ArgumentNullException(nameof(resultOperator), "the last-letter operator needs an operator to hand the letters to");
        this.chainedIndex = chainedIndex;
        _getResult = getResult;
    }

    public List<ResultGridBlockInfo> getOperatorResult(GridBlockUIContentInfoHolder[] gridBlockInfoObjects, BaseOperatorCombinationAdditionalInfo[]? additionalInfo, GridBlockUIContentInfoHolder[,]? completeGridBlockInfoObjectsMatrix) =>
        OperatorUtil.getOperatorTextBasedResultForTextBasedDataPassThroughSecondOperator(gridBlockInfoObjects, additionalInfo, _getResult, resultOperator, chainedIndex, completeGridBlockInfoObjectsMatrix);

    /// <summary>A one-letter word of each word's last record, in order; words without records are dropped. The parameter is not read.</summary>
    public static RowsOfWords? getResult(RowsOfWords? rowsOfWords, BaseOperatorCombinationAdditionalInfo? additionalInfo) =>
        WordOperatorUtil.reduceWordsToOneLetter(rowsOfWords, first: false);
}
