namespace Tavolin.Grid.View.WordSearch;

/// <summary>The kinds of line marker: the correct line, the wrongly swiped line and a hinted line.</summary>
public enum GRID_ROW_COLUMN_MARKER_TYPE
{
    CORRECT_TYPE = 0,
    INCORRECT_TYPE = 1,
    HINT_TYPE = 2,
}
