using Tavolin.Grid.Model;

namespace Tavolin.Rules.Core.Operators;

/// <summary>
/// Whether the line holds the whole grid's smallest or largest number: one result for the whole line,
/// whatever its colours, styled like the first swiped cell. Empty cells (the number −2147483648,
/// which shows nothing) are neither the grid's minimum nor its maximum, on the line or in the grid.
/// </summary>
public class MinMaxWholeGridOperator : BaseOperator, IOperator
{
    private const int EMPTY = NumericIntGridBlockContentInfo.EMPTY_CELL_NUMBER;

    public MinMaxWholeGridOperator(int chainedIndex)
    {
        this.chainedIndex = chainedIndex;
    }

    public List<ResultGridBlockInfo> getOperatorResult(GridBlockUIContentInfoHolder[] gridBlockInfoObjects, BaseOperatorCombinationAdditionalInfo[]? additionalInfo, GridBlockUIContentInfoHolder[,]? completeGridBlockInfoObjectsMatrix)
    {
        ArgumentNullException.ThrowIfNull(gridBlockInfoObjects);
        var status = getStatusOfNumbers(gridBlockInfoObjects, completeGridBlockInfoObjectsMatrix);
        var style = gridBlockInfoObjects.Length > 0 ? gridBlockInfoObjects[0]?.gridStyle : null;
        return new List<ResultGridBlockInfo>(1) { new ResultGridBlockInfo(style, new NumericIntResultGridBlockContentInfo((int)status)) };
    }

    /// <summary>NONE for no cells, SINGLE_NUMBER for one; otherwise which of the grid's extremes the line's shown numbers hold.</summary>
    public static MIN_MAX_STATUS getStatusOfNumbers(GridBlockUIContentInfoHolder[] cells, GridBlockUIContentInfoHolder[,]? grid)
    {
        if (cells is null || cells.Length == 0) return MIN_MAX_STATUS.NONE;
        if (cells.Length == 1) return MIN_MAX_STATUS.SINGLE_NUMBER;
        int max = getMaxNumberInWholeGrid(grid), min = getMinNumberInWholeGrid(grid);
        bool hasMax = false, hasMin = false;
        for (int i = 0; i < cells.Length; i++)
        {
            if (cells[i]?.gridBlockContentInfo is not NumericIntGridBlockContentInfo numeric || numeric.gridContentNumber == EMPTY) continue;
            if (numeric.gridContentNumber == max) hasMax = true;
            if (numeric.gridContentNumber == min) hasMin = true;
        }
        if (hasMax && hasMin) return MIN_MAX_STATUS.MIN_MAX_BOTH;
        if (hasMax) return MIN_MAX_STATUS.MAX_ONLY;
        if (hasMin) return MIN_MAX_STATUS.MIN_ONLY;
        return MIN_MAX_STATUS.NONE;
    }

    /// <summary>The largest shown number of the grid; −2147483648 without a grid or a shown number.</summary>
    public static int getMaxNumberInWholeGrid(GridBlockUIContentInfoHolder[,]? grid)
    {
        int max = int.MinValue;
        if (grid is null) return max;
        foreach (var cell in grid)
        {
            if (cell?.gridBlockContentInfo is NumericIntGridBlockContentInfo numeric && numeric.gridContentNumber != EMPTY && numeric.gridContentNumber > max)
                max = numeric.gridContentNumber;
        }
        return max;
    }

    /// <summary>The smallest shown number of the grid; 2147483647 without a grid or a shown number.</summary>
    public static int getMinNumberInWholeGrid(GridBlockUIContentInfoHolder[,]? grid)
    {
        int min = int.MaxValue;
        if (grid is null) return min;
        foreach (var cell in grid)
        {
            if (cell?.gridBlockContentInfo is NumericIntGridBlockContentInfo numeric && numeric.gridContentNumber != EMPTY && numeric.gridContentNumber < min)
                min = numeric.gridContentNumber;
        }
        return min;
    }
}
