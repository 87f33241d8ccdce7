using Tavolin.Grid.Model;

namespace Tavolin.Rules.Core.Operators;

/// <summary>
/// Maps every number to how it compares with the rule's number (LESS_THAN, GREATER_THAN, EQUAL_TO, or
/// STATUS_UNKNOWN without a number parameter) and hands the mapped cells to its result operator,
/// typically a <see cref="MatchCountOperator"/> that counts one status. Always chained.
/// </summary>
public class LessThanGreaterThanOperator : BaseOperator, IOperator
{
    private readonly Func<int, BaseOperatorCombinationAdditionalInfo?, int> _getResult;

    /// <summary>The operator that reduces the mapped cells.</summary>
    public IOperator resultOperator;

    /// <exception cref="InvalidOperationException">"result operator can not be null".</exception>
    public LessThanGreaterThanOperator(IOperator resultOperator, int chainedIndex)
    {
        this.resultOperator = resultOperator ?? throw new InvalidOperationException("result operator can not be null");
        this.chainedIndex = chainedIndex;
        _getResult = getResult;
    }

    public static int getResult(int number, BaseOperatorCombinationAdditionalInfo? additionalInfo)
    {
        if (additionalInfo is not NumericIntOperatorComboAdditionInfo p) return (int)NUMBER_STATUS.STATUS_UNKNOWN;
        if (number > p.additionalInfoValue) return (int)NUMBER_STATUS.GREATER_THAN;
        if (number < p.additionalInfoValue) return (int)NUMBER_STATUS.LESS_THAN;
        return (int)NUMBER_STATUS.EQUAL_TO;
    }

    public List<ResultGridBlockInfo> getOperatorResult(GridBlockUIContentInfoHolder[] gridBlockInfoObjects, BaseOperatorCombinationAdditionalInfo[]? additionalInfo, GridBlockUIContentInfoHolder[,]? completeGridBlockInfoObjectsMatrix) =>
        OperatorUtil.getOperatorResultForNumericDataPassThroughSecondOperator(gridBlockInfoObjects, additionalInfo, _getResult, resultOperator, chainedIndex, completeGridBlockInfoObjectsMatrix);
}
