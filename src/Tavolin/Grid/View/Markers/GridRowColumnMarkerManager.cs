using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Tweens;
using Tavolin.Rules.Core;

namespace Tavolin.Grid.View.Markers;

/// <summary>
/// Builds row and column markers on request: a new marker object per request, laid out from the
/// sizes of the last grid UI size change and coloured by the kind's properties. A row marker slides
/// in from the left for a left-to-right swipe and from the right for anything else; a column marker
/// from the top for top-to-bottom and from below otherwise. Correct and incorrect markers hide the
/// swiped line's swipe button when one exists; hint markers never do.
/// </summary>
public sealed class GridRowColumnMarkerManager : BaseGridRowColumnMarkerManager
{
    private GridRowColumnMarkerSizes? _sizes;

    public GridRowColumnMarkerProperties? correctRowColumnMarkerProperties;
    public GridRowColumnMarkerProperties? incorrectRowColumnMarkerProperties;
    public GridRowColumnMarkerProperties? hintRowColumnMarkerProperties;

    /// <summary>The sizes of the last grid UI size change; null before the first.</summary>
    public GridRowColumnMarkerSizes? rowColumnMarkerSizes => _sizes;

    /// <summary>
    /// Recomputes the sizes from the sizing. Markers already on screen keep the layout they were made
    /// with; later ones follow the new one. When a container is missing the sizes are all zero.
    /// </summary>
    public override void setupCorrectGridSizes(GridUISizing? gridSizing)
    {
        // One record, refilled: the sizing posts its change on every step of a resize, and markers
        // read the values only while they are made.
        _sizes ??= new GridRowColumnMarkerSizes();
        if (!GridFrameAnchors.tryRead(gridSizing, out var frame))
        {
            _sizes = new GridRowColumnMarkerSizes();
            return;
        }
        _sizes.setupCorrectSizes(frame);
    }

    public override Sequence? markRow(GridInfo? currentGridInfo, int row, SwipeDirection swipeDirection, float duration,
        SceneObject? parentContainerMarkerType, GRID_ROW_COLUMN_MARKER_TYPE markerType)
    {
        if (!canMark(currentGridInfo, row, isRow: true, parentContainerMarkerType)) return null;
        int columns = currentGridInfo!.numColumnsInGrid;
        for (int c = 0; c < columns; c++) unmuteBlock(currentGridInfo, row, c);

        var range = getAnchorYMaxMinForRow(currentGridInfo, row);
        var direction = swipeDirection == SwipeDirection.LEFT_TO_RIGHT ? SwipeDirection.LEFT_TO_RIGHT : SwipeDirection.RIGHT_TO_LEFT;
        var sequence = Tweens.sequence();
        var run = direction == SwipeDirection.LEFT_TO_RIGHT
            ? runLeftToRightGridRowMarkerAnimation(markerType, range, duration, parentContainerMarkerType)
            : runRightToLeftGridRowMarkerAnimation(markerType, range, duration, parentContainerMarkerType);
        if (run is not null) sequence.append(run);
        if (markerType != GRID_ROW_COLUMN_MARKER_TYPE.HINT_TYPE) hideSwipeButton(currentGridInfo, row, int.MinValue, direction);
        return sequence;
    }

    public override Sequence? markColumn(GridInfo? currentGridInfo, int col, SwipeDirection swipeDirection, float duration,
        SceneObject? parentContainerMarkerType, GRID_ROW_COLUMN_MARKER_TYPE markerType)
    {
        if (!canMark(currentGridInfo, col, isRow: false, parentContainerMarkerType)) return null;
        int rows = currentGridInfo!.numRowsInGrid;
        for (int r = 0; r < rows; r++) unmuteBlock(currentGridInfo, r, col);

        var range = getAnchorXMaxMinForColumn(currentGridInfo, col);
        var direction = swipeDirection == SwipeDirection.TOP_TO_BOTTOM ? SwipeDirection.TOP_TO_BOTTOM : SwipeDirection.BOTTOM_TO_TOP;
        var sequence = Tweens.sequence();
        var run = direction == SwipeDirection.TOP_TO_BOTTOM
            ? runTopToBottomGridRowMarkerAnimation(markerType, range, duration, parentContainerMarkerType)
            : runBottomToTopGridRowMarkerAnimation(markerType, range, duration, parentContainerMarkerType);
        if (run is not null) sequence.append(run);
        if (markerType != GRID_ROW_COLUMN_MARKER_TYPE.HINT_TYPE) hideSwipeButton(currentGridInfo, int.MinValue, col, direction);
        return sequence;
    }

    public Sequence? runLeftToRightGridRowMarkerAnimation(GRID_ROW_COLUMN_MARKER_TYPE markerType, Vector2 selectedGridBlockRectTransformMinMaxY,
        float duration, SceneObject? parentContainerMarkerType) =>
        makeMarker(parentContainerMarkerType)?.runLeftToRightRowMarkerAnimationForGridBlock(selectedGridBlockRectTransformMinMaxY,
            spaceWidthPercentage, sizesOrZero, getPropertiesForMarkerType(markerType), duration);

    public Sequence? runRightToLeftGridRowMarkerAnimation(GRID_ROW_COLUMN_MARKER_TYPE markerType, Vector2 selectedGridBlockRectTransformMinMaxY,
        float duration, SceneObject? parentContainerMarkerType) =>
        makeMarker(parentContainerMarkerType)?.runRightToLeftRowMarkerAnimationForGridBlock(selectedGridBlockRectTransformMinMaxY,
            spaceWidthPercentage, sizesOrZero, getPropertiesForMarkerType(markerType), duration);

    /// <summary>Serves columns, as its name does not say: the marker comes down from the top.</summary>
    public Sequence? runTopToBottomGridRowMarkerAnimation(GRID_ROW_COLUMN_MARKER_TYPE markerType, Vector2 selectedGridBlockRectTransformMinMaxX,
        float duration, SceneObject? parentContainerMarkerType) =>
        makeMarker(parentContainerMarkerType)?.runTopToBottomColumnMarkerAnimationForGridBlock(selectedGridBlockRectTransformMinMaxX,
            spaceWidthPercentage, sizesOrZero, getPropertiesForMarkerType(markerType), duration);

    /// <summary>Serves columns: the marker comes up from below.</summary>
    public Sequence? runBottomToTopGridRowMarkerAnimation(GRID_ROW_COLUMN_MARKER_TYPE markerType, Vector2 selectedGridBlockRectTransformMinMaxX,
        float duration, SceneObject? parentContainerMarkerType) =>
        makeMarker(parentContainerMarkerType)?.runBottomToTopColumnMarkerAnimationForGridBlock(selectedGridBlockRectTransformMinMaxX,
            spaceWidthPercentage, sizesOrZero, getPropertiesForMarkerType(markerType), duration);

    /// <summary>The properties of the kind; null for a value outside the three kinds.</summary>
    public GridRowColumnMarkerProperties? getPropertiesForMarkerType(GRID_ROW_COLUMN_MARKER_TYPE markerType) => markerType switch
    {
        GRID_ROW_COLUMN_MARKER_TYPE.CORRECT_TYPE => correctRowColumnMarkerProperties,
        GRID_ROW_COLUMN_MARKER_TYPE.INCORRECT_TYPE => incorrectRowColumnMarkerProperties,
        GRID_ROW_COLUMN_MARKER_TYPE.HINT_TYPE => hintRowColumnMarkerProperties,
        _ => null,
    };

    private GridRowColumnMarkerSizes sizesOrZero => _sizes ?? new GridRowColumnMarkerSizes();

    private static GridRowColumnMarkerUI? makeMarker(SceneObject? parent) =>
        instantiateMarker<GridRowColumnMarkerUI>(RowMarkerTemplate.PATH, parent);

    // A marker needs a laid-out line, the sizes of a size change and a parent to live under; without
    // them it would be drawn at the grid's foot or be left behind by the clean-up, so none is made.
    private bool canMark(GridInfo? info, int index, bool isRow, SceneObject? parent)
    {
        string line = isRow ? "row" : "column";
        if (!hasLine(info, index, isRow))
        {
            warnOnce("marker-line", $"no {line} {index} on the board to mark; no marker is shown");
            return false;
        }
        if (_sizes is null)
        {
            warnOnce("marker-sizes", "marker asked for before the first grid UI size change; no marker is shown");
            return false;
        }
        if (!isAlive(parent))
        {
            warnOnce("marker-parent", "marker asked for without a parent container; no marker is shown");
            return false;
        }
        return true;
    }

    private static void hideSwipeButton(GridInfo info, int row, int col, SwipeDirection direction)
    {
        var panels = info.operatorUIContainers;
        if (!isAlive(panels)) return;
        var button = panels.getGridSwipeButton(row, col, direction);
        if (isAlive(button)) button.sceneObject.setActive(false);
    }

    protected override void onDestroy()
    {
        correctRowColumnMarkerProperties = incorrectRowColumnMarkerProperties = hintRowColumnMarkerProperties = null;
        gridLayoutManager = null;
    }
}
