using Tavolin.Grid.Model;
using Tavolin.Grid.Model.Clocks;

namespace Tavolin.Rules.Core.Operators.Time;

/// <summary>
/// Whether a line holds the grid's fastest or slowest turning clock (a
/// <see cref="CLOCK_ANIMATION_TIME_STATUS"/> code per colour style). Every clock of the grid takes part,
/// turning or not; durations are compared exactly, so clocks that share the extreme all qualify.
/// </summary>
public class ClockAnimationFastestSlowestWholeGridOperator : BaseOperator, IOperator
{
    public ClockAnimationFastestSlowestWholeGridOperator(int chainedIndex)
    {
        this.chainedIndex = chainedIndex;
    }

    /// <summary>The smallest turn duration of all the grid's clocks; the largest float without a grid or a clock.</summary>
    public static float getFastestTimeInWholeGrid(GridBlockUIContentInfoHolder[,]? grid)
    {
        float fastest = float.MaxValue;
        forEachClock(grid, clock => { if (clock.clockAnimationDuration < fastest) fastest = clock.clockAnimationDuration; });
        return fastest;
    }

    /// <summary>The largest turn duration of all the grid's clocks; the lowest float without a grid or a clock.</summary>
    public static float getSlowestTimeInWholeGrid(GridBlockUIContentInfoHolder[,]? grid)
    {
        float slowest = float.MinValue;
        forEachClock(grid, clock => { if (clock.clockAnimationDuration > slowest) slowest = clock.clockAnimationDuration; });
        return slowest;
    }

    private static void forEachClock(GridBlockUIContentInfoHolder[,]? grid, Action<ClockTimeInfo> visit)
    {
        if (grid is null) return;
        int rows = grid.GetLength(0);
        for (int r = 0; r < rows; r++)
        {
            var row = OperatorCombinationUtil.getRowGridBlockInfoObjectsLeftToRight(grid, r);
            for (int c = 0; c < row.Length; c++)
            {
                if (row[c]?.gridBlockContentInfo is not ClockTimeDisplayGridBlockContentInfo cell) continue;
                var clocks = cell.gridBlockContentCreationInfo;
                if (clocks is null) continue;
                for (int k = 0; k < clocks.Count; k++)
                {
                    if (clocks[k] is { } clock) visit(clock);
                }
            }
        }
    }

    public List<ResultGridBlockInfo> getOperatorResult(GridBlockUIContentInfoHolder[] gridBlockInfoObjects, BaseOperatorCombinationAdditionalInfo[]? additionalInfo, GridBlockUIContentInfoHolder[,]? completeGridBlockInfoObjectsMatrix)
    {
        float fastest = getFastestTimeInWholeGrid(completeGridBlockInfoObjectsMatrix);
        float slowest = getSlowestTimeInWholeGrid(completeGridBlockInfoObjectsMatrix);
        return OperatorUtil.getOperatorResultForClockTimeData(gridBlockInfoObjects, additionalInfo, (cells, parameter) => getResult(cells, parameter, fastest, slowest), chainedIndex);
    }

    /// <summary>FASTEST or SLOWEST for the first clock of the group that has the grid's extreme asked for; NONE otherwise.</summary>
    public static int getResult(List<ClockTimeInfo?>?[]? cells, BaseOperatorCombinationAdditionalInfo? additionalInfo, float fastest, float slowest)
    {
        if (cells is null || additionalInfo is not NumericIntOperatorComboAdditionInfo parameter) return (int)CLOCK_ANIMATION_TIME_STATUS.NONE;
        var status = (CLOCK_ANIMATION_TIME_STATUS)parameter.additionalInfoValue;
        for (int i = 0; i < cells.Length; i++)
        {
            var clocks = cells[i];
            if (clocks is null) continue;
            for (int k = 0; k < clocks.Count; k++)
            {
                var clock = clocks[k];
                if (clock is null) continue;
                if (status == CLOCK_ANIMATION_TIME_STATUS.FASTEST && clock.clockAnimationDuration == fastest) return (int)CLOCK_ANIMATION_TIME_STATUS.FASTEST;
                if (status == CLOCK_ANIMATION_TIME_STATUS.SLOWEST && clock.clockAnimationDuration == slowest) return (int)CLOCK_ANIMATION_TIME_STATUS.SLOWEST;
            }
        }
        return (int)CLOCK_ANIMATION_TIME_STATUS.NONE;
    }
}
