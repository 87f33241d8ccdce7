using Tavolin.Grid.Model;
using Tavolin.Grid.Model.Clocks;

namespace Tavolin.Rules.Core.Operators.Time;

/// <summary>
/// The counting operators of clock cells. A leaf says which clock counts for a parameter value; every
/// clock of a cell counts at most once, missing clocks are skipped, and a parameter entry that is
/// missing or not a number counts nothing. Without a result operator: one count per colour style of
/// the line; with one, every clock cell becomes a number holding its own count and the result operator
/// judges those.
/// </summary>
public abstract class ClockTimeCountOperator : BaseOperator, IOperator
{
    public IOperator? resultOperator;

    private readonly Func<List<ClockTimeInfo?>?, BaseOperatorCombinationAdditionalInfo?, int> _cellResult;
    private readonly Func<List<ClockTimeInfo?>?[], BaseOperatorCombinationAdditionalInfo?, int> _groupResult;

    protected ClockTimeCountOperator(IOperator? resultOperator, int chainedIndex)
    {
        this.resultOperator = resultOperator;
        this.chainedIndex = chainedIndex;
        _cellResult = getResult;
        _groupResult = getResult;
    }

    /// <summary>Whether <paramref name="clock"/> counts for the parameter value <paramref name="value"/>.</summary>
    protected abstract bool countsClock(ClockTimeInfo clock, int value);

    /// <summary>The clocks of one cell that count.</summary>
    public int getResult(List<ClockTimeInfo?>? clocks, BaseOperatorCombinationAdditionalInfo? additionalInfo)
    {
        if (clocks is null || additionalInfo is not NumericIntOperatorComboAdditionInfo parameter) return 0;
        int value = parameter.additionalInfoValue;
        int count = 0;
        for (int i = 0; i < clocks.Count; i++)
        {
            var clock = clocks[i];
            if (clock is not null && countsClock(clock, value)) count++;
        }
        return count;
    }

    /// <summary>The sum of the cell count over the group's cells; 0 for none.</summary>
    public int getResult(List<ClockTimeInfo?>?[]? cells, BaseOperatorCombinationAdditionalInfo? additionalInfo)
    {
        if (cells is null) return 0;
        int sum = 0;
        for (int i = 0; i < cells.Length; i++) sum += getResult(cells[i], additionalInfo);
        return sum;
    }

    public List<ResultGridBlockInfo> getOperatorResult(GridBlockUIContentInfoHolder[] gridBlockInfoObjects, BaseOperatorCombinationAdditionalInfo[]? additionalInfo, GridBlockUIContentInfoHolder[,]? completeGridBlockInfoObjectsMatrix)
    {
        var next = resultOperator;
        if (next is null) return OperatorUtil.getOperatorResultForClockTimeData(gridBlockInfoObjects, additionalInfo, _groupResult, chainedIndex);
        return OperatorUtil.getOperatorResultForClockTimeDataPassThroughSecondOperator(gridBlockInfoObjects, additionalInfo, _cellResult, next, chainedIndex, completeGridBlockInfoObjectsMatrix);
    }
}
