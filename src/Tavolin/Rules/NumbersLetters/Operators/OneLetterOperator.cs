using Tavolin.Grid.Model;
using RowsOfWords = System.Collections.Generic.List<System.Collections.Generic.List<Tavolin.Grid.Model.NumberLetterBoxMixCreationGridBlockInfo>>;

namespace Tavolin.Rules.Core.Operators.Words;

/// <summary>
/// Reduces every word of each block to one letter record, its first or its last, and hands the
/// reduced blocks to its chained operator, which counts or orders those letters.
/// </summary>
public abstract class OneLetterOperator : BaseOperator, IOperator
{
    private readonly Func<RowsOfWords?, BaseOperatorCombinationAdditionalInfo?, RowsOfWords?> _getResult;

    /// <summary>The operator that judges the letters.</summary>
    public IOperator resultOperator;

    protected OneLetterOperator(IOperator resultOperator, int chainedIndex, bool first)
    {
        string which = first ? "first" : "last";
        this.resultOperator = resultOperator ?? throw new ArgumentNullException(nameof(resultOperator), $"the {which}-letter operator needs an operator to hand the letters to");
        this.chainedIndex = chainedIndex;
        _getResult = (rows, _) => WordOperatorUtil.reduceWordsToOneLetter(rows, first);
    }

    public List<ResultGridBlockInfo> getOperatorResult(GridBlockUIContentInfoHolder[] gridBlockInfoObjects, BaseOperatorCombinationAdditionalInfo[]? additionalInfo, GridBlockUIContentInfoHolder[,]? completeGridBlockInfoObjectsMatrix) =>
        OperatorUtil.getOperatorTextBasedResultForTextBasedDataPassThroughSecondOperator(gridBlockInfoObjects, additionalInfo, _getResult, resultOperator, chainedIndex, completeGridBlockInfoObjectsMatrix);
}
