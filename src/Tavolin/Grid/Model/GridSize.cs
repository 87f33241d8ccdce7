using System.Numerics;
using Tavolin.Engine;
using Tavolin.Foundation;

namespace Tavolin.Grid.Model;

/// <summary>A range of grid sizes; bounds are inclusive.</summary>
public class GridSize
{
    /// <summary>The largest rows or columns a grid of the game has.</summary>
    public const int MAX_ROW_COLUMN_COUNT = 4;
    /// <summary>The smallest rows or columns a grid of the game has.</summary>
    public const int MIN_ROW_COLUMN_COUNT = 2;
    /// <summary>The rows or columns of a grid a new player reads most easily.</summary>
    public const int ROW_COLUMN_COUNT_PLAYER_FRIENDLY = 3;

    public int maxRows;
    public int minRows;
    public int maxColumns;
    public int minColumns;

    public GridSize(int maxRows, int minRows, int maxColumns, int minColumns)
    {
        this.maxRows = maxRows;
        this.minRows = minRows;
        this.maxColumns = maxColumns;
        this.minColumns = minColumns;
    }

    /// <summary>
    /// A size drawn from the range (x = rows, y = columns). It is always square: when the two draws
    /// differ, a required square is drawn again across the overlap of the bounds, and otherwise a coin
    /// picks the larger or the smaller draw. Callers that want other shapes change one side afterwards.
    /// </summary>
    public Vector2 getNumRowsColumns(bool isSquareGridReqd)
    {
        var random = RandomSource.shared;
        int rows = random.range(minRows, maxRows + 1);
        int columns = random.range(minColumns, maxColumns + 1);
        if (rows == columns) return new Vector2(rows, rows);
        if (isSquareGridReqd)
        {
            if (maxRows >= minColumns)
            {
                int n = random.range(Math.Min(maxRows, minColumns), Math.Max(maxRows, minColumns) + 1);
                return new Vector2(n, n);
            }
            if (maxColumns >= minRows)
            {
                int n = random.range(Math.Min(maxColumns, minRows), Math.Max(maxColumns, minRows) + 1);
                return new Vector2(n, n);
            }
        }
        int side = Util.getProbabilityBoolValue(50) ? Math.Max(rows, columns) : Math.Min(rows, columns);
        return new Vector2(side, side);
    }

    public override string ToString() => $"GridSize(rows {minRows}..{maxRows}, columns {minColumns}..{maxColumns})";
}
