using Tavolin.Grid.Model;
using Tavolin.Rules.Core.Numbers;

namespace Tavolin.Rules.Core.Operators;

/// <summary>How many digits of a group's numbers equal, or differ from, the rule's digit. Group mode only.</summary>
public abstract class DigitCountOperator : BaseOperator, IOperator
{
    private readonly Func<int[], BaseOperatorCombinationAdditionalInfo?, int> _getResult;

    protected DigitCountOperator(int chainedIndex, bool matching)
    {
        this.chainedIndex = chainedIndex;
        _getResult = (numbers, info) => count(numbers, info, matching);
    }

    public List<ResultGridBlockInfo> getOperatorResult(GridBlockUIContentInfoHolder[] gridBlockInfoObjects, BaseOperatorCombinationAdditionalInfo[]? additionalInfo, GridBlockUIContentInfoHolder[,]? completeGridBlockInfoObjectsMatrix) =>
        OperatorUtil.getOperatorResultForNumericData(gridBlockInfoObjects, additionalInfo, _getResult, chainedIndex);

    /// <summary>The digits equal to the rule's digit, or the others; 0 without a number parameter.</summary>
    protected static int count(int[] numbers, BaseOperatorCombinationAdditionalInfo? additionalInfo, bool matching)
    {
        if (additionalInfo is not NumericIntOperatorComboAdditionInfo p) return 0;
        int count = 0;
        for (int i = 0; i < numbers.Length; i++)
        {
            int same = DigitContainingNumberGenerator.getCountOfDigitsInNumber(p.additionalInfoValue, numbers[i]);
            count += matching ? same : DigitContainingNumberGenerator.getDigitsCountInNumber(numbers[i]) - same;
        }
        return count;
    }
}
