namespace Tavolin.Grid.Model;

/// <summary>
/// One cell of a grid model: its position, what it shows and its colours. A grid is a
/// <c>GridBlockUIContentInfoHolder[rows, columns]</c> indexed [row, column], row 0 at the top and
/// column 0 on the left; in a generated grid a cell's position equals its indices. Contents and
/// styles are shared by reference.
/// </summary>
public class GridBlockUIContentInfoHolder
{
    /// <summary>The position of a candidate cell that a rule builds outside any grid.</summary>
    public const int NO_POSITION = int.MinValue;

    public int rowNum;
    public int columnNum;
    public BaseGridBlockContentInfo? gridBlockContentInfo;
    public GridStyle? gridStyle;

    public GridBlockUIContentInfoHolder(int rowNum, int columnNum, BaseGridBlockContentInfo? gridBlockContentInfo, GridStyle? gridStyle)
    {
        this.rowNum = rowNum;
        this.columnNum = columnNum;
        this.gridBlockContentInfo = gridBlockContentInfo;
        this.gridStyle = gridStyle;
    }

    public override string ToString() => $"Cell({rowNum}, {columnNum}, {gridBlockContentInfo}, {gridStyle})";
}
