using Tavolin.Grid.Model;

namespace Tavolin.Rules.Core.Operators;

/// <summary>
/// The counting end of most chains: per colour style, how many of the numbers equal the parameter
/// (a classifier in front of it has turned each block into a status code).
/// </summary>
public class MatchCountOperator : BaseOperator, IOperator
{
    private readonly Func<int[], BaseOperatorCombinationAdditionalInfo?, int> _getResult;

    public MatchCountOperator(int chainedIndex)
    {
        this.chainedIndex = chainedIndex;
        _getResult = getResult;
    }

    public List<ResultGridBlockInfo> getOperatorResult(GridBlockUIContentInfoHolder[] gridBlockInfoObjects, BaseOperatorCombinationAdditionalInfo[]? additionalInfo, GridBlockUIContentInfoHolder[,]? completeGridBlockInfoObjectsMatrix) =>
        OperatorUtil.getOperatorResultForNumericData(gridBlockInfoObjects, additionalInfo, _getResult, chainedIndex);

    /// <summary>How many numbers equal the parameter's value; 0 without numbers or without a number parameter.</summary>
    public static int getResult(int[]? numbers, BaseOperatorCombinationAdditionalInfo? additionalInfo)
    {
        if (additionalInfo is not NumericIntOperatorComboAdditionInfo parameter || numbers is null) return 0;
        int count = 0;
        for (int i = 0; i < numbers.Length; i++)
        {
            if (numbers[i] == parameter.additionalInfoValue) count++;
        }
        return count;
    }
}
