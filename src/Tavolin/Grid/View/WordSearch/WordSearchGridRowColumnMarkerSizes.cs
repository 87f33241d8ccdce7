using System.Numerics;
using Tavolin.Engine;

namespace Tavolin.Grid.View.WordSearch;

/// <summary>
/// The anchor ranges of the word-search markers, as fractions of the grid frame (x the minimum, y
/// the maximum of each pair), computed from the frame's operator, button and grid-sized containers.
/// The clip is open on the far side and begins one button slot outside the outer edge of the panel
/// where the swipe starts; the band runs from the outer edge of one panel to that of the other.
/// </summary>
public class WordSearchGridRowColumnMarkerSizes
{
    public Vector2 rowMarkerGridSizeAnchorMinMaxY;
    public Vector2 columnMarkerGridSizeAnchorMinMaxX;
    public Vector2 leftRowBackgroundFadeFillAnchorMinMaxX;
    public Vector2 leftRowMaskParentContainerAnchorMinMaxX;
    public Vector2 rightRowBackgroundFadeFillAnchorMinMaxX;
    public Vector2 rightRowMaskParentContainerAnchorMinMaxX;
    public Vector2 topColumnBackgroundFadeFillAnchorMinMaxY;
    public Vector2 topColumnMaskParentContainerAnchorMinMaxY;
    public Vector2 bottomColumnBackgroundFadeFillAnchorMinMaxY;
    public Vector2 bottomColumnMaskParentContainerAnchorMinMaxY;

    /// <summary>
    /// Fills the ranges from the anchors of the sizing's containers: the left, right, top and bottom
    /// operator containers, the four button containers and the first inner grid-sized container.
    /// Does nothing (the ranges keep their values) without a sizing or when any of them is missing.
    /// w, the width of the left button slot, also serves as the vertical slot size of columns.
    /// </summary>
    public void setupCorrectSizes(GridUISizing? gridSizing)
    {
        if (gridSizing is null) return;
        RectTransform? leftOperatorContainer = gridSizing.leftOperatorContainer, rightOperatorContainer = gridSizing.rightOperatorContainer;
        RectTransform? topOperatorContainer = gridSizing.topOperatorContainer, bottomOperatorContainer = gridSizing.bottomOperatorContainer;
        RectTransform? leftButtonContainer = gridSizing.leftButtonContainer;
        RectTransform? innerGridSizedContainer = gridSizing.innerGridSizedContainers.Count > 0 ? gridSizing.innerGridSizedContainers[0] : null;
        if (!EngineObject.isAlive(leftOperatorContainer) || !EngineObject.isAlive(rightOperatorContainer) || !EngineObject.isAlive(topOperatorContainer) || !EngineObject.isAlive(bottomOperatorContainer)
            || !EngineObject.isAlive(leftButtonContainer) || !EngineObject.isAlive(gridSizing.rightButtonContainer) || !EngineObject.isAlive(gridSizing.topButtonContainer) || !EngineObject.isAlive(gridSizing.bottomButtonContainer)
            || !EngineObject.isAlive(innerGridSizedContainer))
            return;
        Vector2 g0 = innerGridSizedContainer.anchorMin, g1 = innerGridSizedContainer.anchorMax;
        float w = leftButtonContainer.anchorMax.X - leftButtonContainer.anchorMin.X;
        float lMin = leftOperatorContainer.anchorMin.X, rMax = rightOperatorContainer.anchorMax.X;
        float bMin = bottomOperatorContainer.anchorMin.Y, tMax = topOperatorContainer.anchorMax.Y;

        rowMarkerGridSizeAnchorMinMaxY = new Vector2(g0.Y, g1.Y);
        columnMarkerGridSizeAnchorMinMaxX = new Vector2(g0.X, g1.X);
        leftRowBackgroundFadeFillAnchorMinMaxX = new Vector2(lMin, rMax);
        leftRowMaskParentContainerAnchorMinMaxX = new Vector2(lMin - w, 2f);
        rightRowBackgroundFadeFillAnchorMinMaxX = new Vector2(lMin, rMax);
        rightRowMaskParentContainerAnchorMinMaxX = new Vector2(-1f, rMax + w);
        topColumnBackgroundFadeFillAnchorMinMaxY = new Vector2(bMin, tMax);
        topColumnMaskParentContainerAnchorMinMaxY = new Vector2(-1f, tMax + w);
        bottomColumnBackgroundFadeFillAnchorMinMaxY = new Vector2(bMin, tMax);
        bottomColumnMaskParentContainerAnchorMinMaxY = new Vector2(bMin - w, 2f);
    }
}
