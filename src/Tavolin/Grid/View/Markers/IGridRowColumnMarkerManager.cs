using Tavolin.Engine;
using Tavolin.Engine.Tweens;
using Tavolin.Rules.Core;

namespace Tavolin.Grid.View.Markers;

/// <summary>
/// What the board animation controller asks of a marker manager: the ordinary one of whole lines and
/// the word-search one that marks a word's letters implement it alike.
/// </summary>
public interface IGridRowColumnMarkerManager
{
    /// <summary>Rebuilds the marker sizes from the frame sizing; called on every grid UI size change.</summary>
    void setupCorrectGridSizes(GridUISizing? gridSizing);

    /// <summary>
    /// Creates a marker of the kind under <paramref name="parentContainerMarkerType"/> over the row and
    /// returns its sliding sequence (already playing), or null when it has nothing to show.
    /// </summary>
    Sequence? markRow(GridInfo? currentGridInfo, int row, SwipeDirection swipeDirection, float duration,
        SceneObject? parentContainerMarkerType, GRID_ROW_COLUMN_MARKER_TYPE markerType);

    /// <summary>The same for a column.</summary>
    Sequence? markColumn(GridInfo? currentGridInfo, int col, SwipeDirection swipeDirection, float duration,
        SceneObject? parentContainerMarkerType, GRID_ROW_COLUMN_MARKER_TYPE markerType);
}
