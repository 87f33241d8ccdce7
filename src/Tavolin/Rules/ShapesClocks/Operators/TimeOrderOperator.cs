using Tavolin.Grid.Model;
using Tavolin.Grid.Model.Clocks;

namespace Tavolin.Rules.Core.Operators.Time;

/// <summary>
/// The order of the times of a line (a <see cref="NUMBERS_ORDER"/> code per colour style), read from each
/// clock cell's first clock in swipe order; equal neighbours break a run. A cell without a first clock
/// counts as 00:00.
/// </summary>
public class TimeOrderOperator : BaseOperator, IOperator
{
    private readonly Func<List<ClockTimeInfo?>?[], BaseOperatorCombinationAdditionalInfo?, int> _groupResult;

    public TimeOrderOperator(int chainedIndex)
    {
        this.chainedIndex = chainedIndex;
        _groupResult = getResult;
    }

    /// <summary>The order code of the group's first clocks; the parameter is not read.</summary>
    public static int getResult(List<ClockTimeInfo?>?[]? cells, BaseOperatorCombinationAdditionalInfo? additionalInfo)
    {
        if (cells is null || cells.Length == 0) return (int)NUMBERS_ORDER.NO_NUMBERS;
        var times = new int[cells.Length];
        for (int i = 0; i < cells.Length; i++)
        {
            var list = cells[i];
            times[i] = list is { Count: > 0 } && list[0] is { } first ? first.totalMinutes : 0;
        }
        return (int)NumbersOrderOperator.getOrderOfNumbers(times, allowEquality: false);
    }

    public List<ResultGridBlockInfo> getOperatorResult(GridBlockUIContentInfoHolder[] gridBlockInfoObjects, BaseOperatorCombinationAdditionalInfo[]? additionalInfo, GridBlockUIContentInfoHolder[,]? completeGridBlockInfoObjectsMatrix) =>
        OperatorUtil.getOperatorResultForClockTimeData(gridBlockInfoObjects, additionalInfo, _groupResult, chainedIndex);
}
