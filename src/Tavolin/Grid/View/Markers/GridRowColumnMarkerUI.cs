using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Tweens;
using Tavolin.Foundation.Shapes;
using Tavolin.Rules.Core;

namespace Tavolin.Grid.View.Markers;

/// <summary>
/// One row or column marker: a rounded bar over the whole line, a pointer at the end where the swipe
/// starts and a round badge with the kind's picture in the button slot there. The template is laid
/// out for a row swiped left to right; a right-to-left row mirrors the bar, and a column turns it a
/// quarter (its corner radii and stroke are carried over to the width). Each run lays the marker out
/// and returns the sequence that slides it in over the line.
/// </summary>
public sealed class GridRowColumnMarkerUI : BaseGridRowColumnMarkerUI
{
    /// <summary>How long the bar's fill takes to fade to the kind's fade alpha after the slide.</summary>
    public const float FILL_FADE_DURATION = 0.5f;

    public RectTransform? svgImageContainerTransform;
    public RectTransform? boundaryRectTransform;
    public RectTransform? pointerTriangleRectTransform;
    public UITriangle? pointerTriangleObject;
    public UIRoundedRect? boundaryRectObject;
    public UICircle2? svgImageBackground;
    public VectorImageView? svgImageObject;

    public Sequence runLeftToRightRowMarkerAnimationForGridBlock(Vector2 selectedGridBlockRectTransformMinMaxY, float spaceWidthPercentage,
        GridRowColumnMarkerSizes markerSizes, GridRowColumnMarkerProperties? properties, float duration) =>
        run(SwipeDirection.LEFT_TO_RIGHT, selectedGridBlockRectTransformMinMaxY, spaceWidthPercentage, markerSizes, properties, duration);

    public Sequence runRightToLeftRowMarkerAnimationForGridBlock(Vector2 selectedGridBlockRectTransformMinMaxY, float spaceWidthPercentage,
        GridRowColumnMarkerSizes markerSizes, GridRowColumnMarkerProperties? properties, float duration) =>
        run(SwipeDirection.RIGHT_TO_LEFT, selectedGridBlockRectTransformMinMaxY, spaceWidthPercentage, markerSizes, properties, duration);

    public Sequence runTopToBottomColumnMarkerAnimationForGridBlock(Vector2 selectedGridBlockRectTransformMinMaxX, float spaceWidthPercentage,
        GridRowColumnMarkerSizes markerSizes, GridRowColumnMarkerProperties? properties, float duration) =>
        run(SwipeDirection.TOP_TO_BOTTOM, selectedGridBlockRectTransformMinMaxX, spaceWidthPercentage, markerSizes, properties, duration);

    public Sequence runBottomToTopColumnMarkerAnimationForGridBlock(Vector2 selectedGridBlockRectTransformMinMaxX, float spaceWidthPercentage,
        GridRowColumnMarkerSizes markerSizes, GridRowColumnMarkerProperties? properties, float duration) =>
        run(SwipeDirection.BOTTOM_TO_TOP, selectedGridBlockRectTransformMinMaxX, spaceWidthPercentage, markerSizes, properties, duration);

    /// <summary>
    /// Colours the parts from the kind's properties: pointer, bar fill, bar stroke (in 8-bit channels),
    /// badge circle, badge picture. Nothing without properties.
    /// </summary>
    public void setUIProperties(GridRowColumnMarkerProperties? properties)
    {
        if (!isAlive(properties)) return;
        var p = properties;
        if (isAlive(pointerTriangleObject)) pointerTriangleObject.color = p.trianglePointerColor;
        if (isAlive(boundaryRectObject))
        {
            boundaryRectObject.color = p.boundaryRectFillColor;
            boundaryRectObject.strokeColor = p.boundaryRectBorderColor;
        }
        if (isAlive(svgImageBackground)) svgImageBackground.color = p.svgImageBackgroundColor;
        if (isAlive(svgImageObject)) svgImageObject.vectorImage = p.markerSVGImage;
    }

    private Sequence run(SwipeDirection direction, Vector2 blockRange, float s, GridRowColumnMarkerSizes sizes,
        GridRowColumnMarkerProperties? properties, float duration)
    {
        ArgumentNullException.ThrowIfNull(sizes);
        bool isRow = isRowDirection(direction);
        placeContainers(isRow,
            isRow ? sizes.rowMarkerGridSizeAnchorMinMaxY : sizes.columnMarkerGridSizeAnchorMinMaxX,
            isRow ? sizes.rowMaskParentContainerAnchorMinMaxX : sizes.columnMaskParentContainerAnchorMinMaxY);
        setAnchorsAcross(rowMarkerInnerContainerTransform, isRow, new Vector2(blockRange.X - s / 2f, blockRange.Y + s / 2f));
        setUIProperties(properties);
        layOutParts(direction, sizes);
        moveInnerContainerUnderMask();

        var sequence = slideInnerContainerIn(isRow, direction, duration, Ease.OUT_BACK);
        if (isAlive(properties) && properties.boundaryRectFillColorFadeAlpha >= 0f && isAlive(boundaryRectObject))
            sequence.append(boundaryRectObject.doFade(properties.boundaryRectFillColorFadeAlpha, FILL_FADE_DURATION));
        return sequence;
    }

    private void layOutParts(SwipeDirection direction, GridRowColumnMarkerSizes sizes)
    {
        var whole = new Vector2(0f, 1f);
        switch (direction)
        {
            case SwipeDirection.LEFT_TO_RIGHT:
                setAnchorsX(boundaryRectTransform, sizes.leftRowBoundaryRectMarkerAnchorMinMaxX);
                setAnchorsX(pointerTriangleRectTransform, sizes.leftRowPointerTriangleMarkerAnchorMinMaxX);
                setAnchorsX(svgImageContainerTransform, sizes.leftRowSVGImageMarkerEndPositionAnchorMinMaxX);
                if (isAlive(boundaryRectTransform)) boundaryRectTransform.localScale = Vector3.One;
                break;
            case SwipeDirection.RIGHT_TO_LEFT:
                setAnchorsX(boundaryRectTransform, sizes.rightRowBoundaryRectMarkerAnchorMinMaxX);
                setAnchorsX(pointerTriangleRectTransform, sizes.rightRowPointerTriangleMarkerAnchorMinMaxX);
                setAnchorsX(svgImageContainerTransform, sizes.rightRowSVGImageMarkerEndPositionAnchorMinMaxX);
                if (isAlive(boundaryRectTransform)) boundaryRectTransform.localScale = new Vector3(-1f, 1f, 1f);
                break;
            case SwipeDirection.TOP_TO_BOTTOM:
            case SwipeDirection.BOTTOM_TO_TOP:
                bool top = direction == SwipeDirection.TOP_TO_BOTTOM;
                setAnchorsX(boundaryRectTransform, whole);
                setAnchorsY(boundaryRectTransform, top ? sizes.topColumnBoundaryRectMarkerAnchorMinMaxY : sizes.bottomColumnBoundaryRectMarkerAnchorMinMaxY);
                setAnchorsX(pointerTriangleRectTransform, whole);
                setAnchorsY(pointerTriangleRectTransform, top ? sizes.topColumnPointerTriangleMarkerAnchorMinMaxY : sizes.bottomColumnPointerTriangleMarkerAnchorMinMaxY);
                if (isAlive(svgImageContainerTransform))
                {
                    // Across a column the badge takes the place it has across a row.
                    var badge = svgImageContainerTransform;
                    setAnchorsX(badge, new Vector2(badge.anchorMin.Y, badge.anchorMax.Y));
                    setAnchorsY(badge, top ? sizes.topColumnSVGImageMarkerEndPositionAnchorMinMaxY : sizes.bottomColumnSVGImageMarkerEndPositionAnchorMinMaxY);
                }
                turnBarCorners(clockwise: top);
                break;
        }
        setPointer(direction);
    }

    private void setPointer(SwipeDirection direction)
    {
        if (!isAlive(pointerTriangleObject)) return;
        var pointer = pointerTriangleObject;
        pointer.pointRight = direction == SwipeDirection.LEFT_TO_RIGHT;
        pointer.pointLeft = direction == SwipeDirection.RIGHT_TO_LEFT;
        pointer.pointDown = direction == SwipeDirection.TOP_TO_BOTTOM;
        pointer.pointUp = direction == SwipeDirection.BOTTOM_TO_TOP;
        // The flags are plain fields; the shape is told to draw itself again.
        pointer.setVerticesDirty();
    }

    /// <summary>
    /// Turns the bar's rounded corners a quarter for a column: each new corner takes the segment count
    /// of the old corner that turns into it and, as a width-relative radius, that corner's
    /// height-relative radius; the common radius and the stroke move from height to width the same
    /// way. Every height-relative value is 0 afterwards.
    /// </summary>
    public void turnBarCorners(bool clockwise)
    {
        if (!isAlive(boundaryRectObject)) return;
        var bar = boundaryRectObject;
        int sLT = bar.leftTopCornerPerformanceNumSegments, sRT = bar.rightTopCornerPerformanceNumSegments;
        int sLB = bar.leftBottomCornerPerformanceNumSegments, sRB = bar.rightBottomCornerPerformanceNumSegments;
        float rLT = bar.leftTopCornerPercentageHeightRadius, rRT = bar.rightTopCornerPercentageHeightRadius;
        float rLB = bar.leftBottomCornerPercentageHeightRadius, rRB = bar.rightBottomCornerPercentageHeightRadius;
        float common = bar.commonPercentageHeightRadius, stroke = bar.strokeWidthPercentageHeightRadius;

        if (clockwise)
        {
            corner(bar, Corner.LEFT_TOP, sLB, rLB);
            corner(bar, Corner.RIGHT_TOP, sLT, rLT);
            corner(bar, Corner.LEFT_BOTTOM, sRB, rRB);
            corner(bar, Corner.RIGHT_BOTTOM, sRT, rRT);
        }
        else
        {
            corner(bar, Corner.LEFT_TOP, sRT, rRT);
            corner(bar, Corner.RIGHT_TOP, sRB, rRB);
            corner(bar, Corner.LEFT_BOTTOM, sLT, rLT);
            corner(bar, Corner.RIGHT_BOTTOM, sLB, rLB);
        }
        bar.leftTopCornerPercentageHeightRadius = 0f;
        bar.rightTopCornerPercentageHeightRadius = 0f;
        bar.leftBottomCornerPercentageHeightRadius = 0f;
        bar.rightBottomCornerPercentageHeightRadius = 0f;
        bar.commonPercentageHeightRadius = 0f;
        bar.strokeWidthPercentageHeightRadius = 0f;
        bar.commonPercentageWidthRadius = common;
        bar.strokeWidthPercentageWidthRadius = stroke;
    }

    private enum Corner { LEFT_TOP, RIGHT_TOP, LEFT_BOTTOM, RIGHT_BOTTOM }

    private static void corner(UIRoundedRect bar, Corner which, int segments, float widthRadius)
    {
        switch (which)
        {
            case Corner.LEFT_TOP:
                bar.leftTopCornerPerformanceNumSegments = segments;
                bar.leftTopCornerPercentageWidthRadius = widthRadius;
                break;
            case Corner.RIGHT_TOP:
                bar.rightTopCornerPerformanceNumSegments = segments;
                bar.rightTopCornerPercentageWidthRadius = widthRadius;
                break;
            case Corner.LEFT_BOTTOM:
                bar.leftBottomCornerPerformanceNumSegments = segments;
                bar.leftBottomCornerPercentageWidthRadius = widthRadius;
                break;
            default:
                bar.rightBottomCornerPerformanceNumSegments = segments;
                bar.rightBottomCornerPercentageWidthRadius = widthRadius;
                break;
        }
    }

    protected override void onDestroy()
    {
        svgImageContainerTransform = boundaryRectTransform = pointerTriangleRectTransform = null;
        rowMarkerGridSizedContainerTransform = rowMarkerMaskParentContainerTransform = rowMarkerInnerContainerTransform = null;
        pointerTriangleObject = null;
        boundaryRectObject = null;
        svgImageBackground = null;
        svgImageObject = null;
    }
}
