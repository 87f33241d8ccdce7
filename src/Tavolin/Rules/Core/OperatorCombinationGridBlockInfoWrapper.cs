using Tavolin.Grid.Model;

namespace Tavolin.Rules.Core;

/// <summary>
/// A generated round: the grid, its correct line and its expected results. Building one writes every
/// cell's position from its indices. The results list is shared, not copied: the rule trims it in
/// place and the rule display shows the very same result objects.
/// </summary>
public sealed class OperatorCombinationGridBlockInfoWrapper
{
    private readonly GridBlockUIContentInfoHolder[,]? _gridBlockInfoObjects;
    private readonly SwipeRowColumnInfoWrapper? _correctRowColumnInfo;
    private readonly List<ResultGridBlockInfo>? _resultGridBlockInfoObjects;

    public OperatorCombinationGridBlockInfoWrapper(GridBlockUIContentInfoHolder[,]? gridBlockInfoObjects, List<ResultGridBlockInfo>? resultGridBlockInfoObjects, SwipeRowColumnInfoWrapper? correctRowColumnInfo)
    {
        _gridBlockInfoObjects = gridBlockInfoObjects;
        _resultGridBlockInfoObjects = resultGridBlockInfoObjects;
        _correctRowColumnInfo = correctRowColumnInfo;
        syncRowColumnNumbers();
    }

    /// <summary>The grid, [rows, columns]; may be null in a preset that carries none.</summary>
    public GridBlockUIContentInfoHolder[,]? gridBlockInfoObjects => _gridBlockInfoObjects;

    public SwipeRowColumnInfoWrapper? correctRowColumnInfo => _correctRowColumnInfo;

    /// <summary>The expected results, one per colour style, in the order the styles appear along the correct swipe.</summary>
    public List<ResultGridBlockInfo>? resultGridBlockInfoObjects => _resultGridBlockInfoObjects;

    private void syncRowColumnNumbers()
    {
        var grid = _gridBlockInfoObjects;
        if (grid is null || grid.GetLength(1) < 1) return;
        for (int r = 0; r < grid.GetLength(0); r++)
        {
            for (int c = 0; c < grid.GetLength(1); c++)
            {
                var cell = grid[r, c];
                if (cell is null) continue;
                cell.rowNum = r;
                cell.columnNum = c;
            }
        }
    }
}
