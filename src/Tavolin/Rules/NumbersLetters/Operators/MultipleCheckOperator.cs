using Tavolin.Grid.Model;

namespace Tavolin.Rules.Core.Operators;

/// <summary>
/// Whether a colour group's numbers are multiples of the rule's number m (truncated remainder 0, so
/// negative multiples count): ALL_MULTIPLES, NO_MULTIPLES or MIXED. Group mode only.
/// </summary>
public class MultipleCheckOperator : BaseOperator, IOperator
{
    private readonly Func<int[], BaseOperatorCombinationAdditionalInfo?, int> _getResult;

    public MultipleCheckOperator(int chainedIndex)
    {
        this.chainedIndex = chainedIndex;
        _getResult = getResult;
    }

    /// <summary>
    /// True when n is a multiple of m. The remainder is taken in 64 bits, so −2147483648 and −1 give
    /// an answer instead of an overflow; only 0 is a multiple of 0.
    /// </summary>
    public static bool isMultiple(int n, int m) => m == 0 ? n == 0 : (long)n % m == 0;

    /// <summary>NO_MULTIPLES for no numbers or no number parameter.</summary>
    public static int getResult(int[] numbers, BaseOperatorCombinationAdditionalInfo? additionalInfo)
    {
        if (additionalInfo is not NumericIntOperatorComboAdditionInfo p || numbers.Length == 0) return (int)NUMBER_MULTIPLE.NO_MULTIPLES;
        bool multiple = false, other = false;
        for (int i = 0; i < numbers.Length; i++)
        {
            if (isMultiple(numbers[i], p.additionalInfoValue)) multiple = true;
            else other = true;
        }
        if (multiple && other) return (int)NUMBER_MULTIPLE.MIXED;
        return (int)(multiple ? NUMBER_MULTIPLE.ALL_MULTIPLES : NUMBER_MULTIPLE.NO_MULTIPLES);
    }

    public List<ResultGridBlockInfo> getOperatorResult(GridBlockUIContentInfoHolder[] gridBlockInfoObjects, BaseOperatorCombinationAdditionalInfo[]? additionalInfo, GridBlockUIContentInfoHolder[,]? completeGridBlockInfoObjectsMatrix) =>
        OperatorUtil.getOperatorResultForNumericData(gridBlockInfoObjects, additionalInfo, _getResult, chainedIndex);
}
