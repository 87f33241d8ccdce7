namespace Tavolin.Grid.View.Markers;

/// <summary>The kind of a row or column marker: the line swiped right, the line swiped wrong, a hinted line.</summary>
public enum GRID_ROW_COLUMN_MARKER_TYPE
{
    CORRECT_TYPE = 0,
    INCORRECT_TYPE = 1,
    HINT_TYPE = 2,
}
