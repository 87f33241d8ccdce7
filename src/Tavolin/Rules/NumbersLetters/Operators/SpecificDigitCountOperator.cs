using Tavolin.Grid.Model;
using Tavolin.Rules.Core.Numbers;

namespace Tavolin.Rules.Core.Operators;

/// <summary>How many digits of a group's numbers equal the rule's digit (303 holds 3 twice, 100 holds 0 twice). Group mode only.</summary>
public class SpecificDigitCountOperator : BaseOperator, IOperator
{
    private readonly Func<int[], BaseOperatorCombinationAdditionalInfo?, int> _getResult;

    public SpecificDigitCountOperator(int chainedIndex)
    {
        this.chainedIndex = chainedIndex;
        _getResult = getResult;
    }

    public List<ResultGridBlockInfo> getOperatorResult(GridBlockUIContentInfoHolder[] gridBlockInfoObjects, BaseOperatorCombinationAdditionalInfo[]? additionalInfo, GridBlockUIContentInfoHolder[,]? completeGridBlockInfoObjectsMatrix) =>
        OperatorUtil.getOperatorResultForNumericData(gridBlockInfoObjects, additionalInfo, _getResult, chainedIndex);

    /// <summary>0 without numbers or without a number parameter.</summary>
    public static int getResult(int[] numbers, BaseOperatorCombinationAdditionalInfo? additionalInfo)
    {
        if (additionalInfo is not NumericIntOperatorComboAdditionInfo p) return 0;
        int count = 0;
        for (int i = 0; i < numbers.Length; i++) count += DigitContainingNumberGenerator.getCountOfDigitsInNumber(p.additionalInfoValue, numbers[i]);
        return count;
    }
}
