using Tavolin.Grid.Model;

namespace Tavolin.Rules.Core.Operators;

/// <summary>
/// Whether a colour group's numbers run up or down in swipe order. With a result operator, the
/// per-group codes become cells (one per group) that the result operator reduces, so chaining happens
/// after grouping. Rules put it alone, or behind a mapper (first digits, letter counts, sizes), so
/// that the order of the mapped values is judged.
/// </summary>
public class NumbersOrderOperator : BaseOperator, IOperator
{
    private readonly Func<int[], BaseOperatorCombinationAdditionalInfo?, int> _getResult;

    /// <summary>The operator that reduces the per-group codes, or null.</summary>
    public IOperator? resultOperator;

    /// <summary>Whether neighbours may be equal in an ascending or descending run.</summary>
    public bool allowEquality;

    public NumbersOrderOperator(IOperator? resultOperator, int chainedIndex, bool allowEquality)
    {
        this.resultOperator = resultOperator;
        this.chainedIndex = chainedIndex;
        this.allowEquality = allowEquality;
        _getResult = getResult;
    }

    /// <summary>
    /// NO_NUMBERS for none, SINGLE_NUMBER for one, ALL_EQUAL when all are equal (whatever
    /// <paramref name="allowEquality"/> says), else ASCENDING, DESCENDING or MIXED_ORDER; with
    /// <paramref name="allowEquality"/> equal neighbours do not break a run. The one order test of
    /// numbers, digits, times and circle sizes.
    /// </summary>
    public static NUMBERS_ORDER getOrderOfNumbers(int[]? numbers, bool allowEquality)
    {
        if (numbers is null || numbers.Length == 0) return NUMBERS_ORDER.NO_NUMBERS;
        if (numbers.Length == 1) return NUMBERS_ORDER.SINGLE_NUMBER;
        bool ascending = true, descending = true, allEqual = true;
        for (int i = 0; i + 1 < numbers.Length; i++)
        {
            int a = numbers[i], b = numbers[i + 1];
            if (a != b) allEqual = false;
            if (allowEquality ? a > b : a >= b) ascending = false;
            if (allowEquality ? a < b : a <= b) descending = false;
        }
        if (allEqual) return NUMBERS_ORDER.ALL_EQUAL;
        if (descending && !ascending) return NUMBERS_ORDER.DESCENDING;
        if (ascending) return NUMBERS_ORDER.ASCENDING;
        return NUMBERS_ORDER.MIXED_ORDER;
    }

    /// <summary>The order code of one group; the parameter is not read.</summary>
    public int getResult(int[] numbers, BaseOperatorCombinationAdditionalInfo? additionalInfo) => (int)getOrderOfNumbers(numbers, allowEquality);

    public List<ResultGridBlockInfo> getOperatorResult(GridBlockUIContentInfoHolder[] gridBlockInfoObjects, BaseOperatorCombinationAdditionalInfo[]? additionalInfo, GridBlockUIContentInfoHolder[,]? completeGridBlockInfoObjectsMatrix)
    {
        var results = OperatorUtil.getOperatorResultForNumericData(gridBlockInfoObjects, additionalInfo, _getResult, chainedIndex);
        var next = resultOperator;
        if (next is null) return results;
        return next.getOperatorResult(OperatorUtil.convertNumericIntResultIntoGridBlockInfo(results), additionalInfo, completeGridBlockInfoObjectsMatrix);
    }
}
