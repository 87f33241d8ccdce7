using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Layout;
using Tavolin.Engine.Tweens;
using Tavolin.Foundation;
using Tavolin.Foundation.Shapes;
using Tavolin.Rules.Core;

namespace Tavolin.Grid.View.WordSearch;

/// <summary>
/// One word-search marker on screen: a band across the whole line, a rounded highlight over the
/// word's blocks, a pointer at the highlight's start edge and a badge. A run lays the marker out
/// for a direction and returns the sequence that slides it in from the start side through its clip.
/// All positions are anchors; the template's offsets are left alone except where folded in.
/// </summary>
public class WordSearchGridRowColumnMarkerUI : Component
{
    public RectTransform? rowMarkerGridSizedContainerTransform;
    public RectTransform? rowMarkerMaskParentContainerTransform;
    public RectTransform? rowMarkerInnerContainerTransform;
    public RectTransform? backgroundFadeFillRectTransform;
    public RectTransform? highlightRectTransform;
    public RectTransform? highlightParentInnerGridSizedRectTransform;
    public RectTransform? directionPointerRectTransform;
    public RectTransform? svgImageContainerRectTransform;

    public UITriangle? pointerTriangleObject;
    public UIRoundedRect? backgroundFadeFillRoundedRect;
    public UIRoundedRect? highlightRoundedRect;
    public WordSearchMarkerBadgeImage? svgImageObject;
    public UICircle2? svgImageBackground;
    public AspectRatioFitter? directionPointerAspectRatioFitter;

    /// <summary>The badge's extent across the line, as a fraction of the line's thickness.</summary>
    public float imageSize = 0.5f;

    public Ease easing = Ease.OUT_BACK;

    /// <summary>The pointer's extent across the line, from below to above the line's thickness.</summary>
    public float directionPointerMin = -0.4f;
    public float directionPointerMax = 1.4f;

    /// <summary>The pointer's extent along the line over its extent across it.</summary>
    public float aspectRatioValue = 0.35f;

    /// <summary>What the badge keeps clear on the side away from the start edge.</summary>
    public float imageCenterAdjustmentMargin = 0.2f;

    public Sequence runLeftToRightRowMarkerAnimationForGridBlock(Vector2 selectedGridBlockRectTransformMinMaxY, Vector2 highlightedPortionMinMaxX, float spaceWidthPercentage, WordSearchGridRowColumnMarkerSizes markerSizes, WordSearchGridRowColumnMarkerProperties? properties, float duration) =>
        run(SwipeDirection.LEFT_TO_RIGHT, selectedGridBlockRectTransformMinMaxY, highlightedPortionMinMaxX, spaceWidthPercentage, markerSizes, properties, duration);

    public Sequence runRightToLeftRowMarkerAnimationForGridBlock(Vector2 selectedGridBlockRectTransformMinMaxY, Vector2 highlightedPortionMinMaxX, float spaceWidthPercentage, WordSearchGridRowColumnMarkerSizes markerSizes, WordSearchGridRowColumnMarkerProperties? properties, float duration) =>
        run(SwipeDirection.RIGHT_TO_LEFT, selectedGridBlockRectTransformMinMaxY, highlightedPortionMinMaxX, spaceWidthPercentage, markerSizes, properties, duration);

    public Sequence runTopToBottomColumnMarkerAnimationForGridBlock(Vector2 selectedGridBlockRectTransformMinMaxX, Vector2 highlightedPortionMinMaxY, float spaceWidthPercentage, WordSearchGridRowColumnMarkerSizes markerSizes, WordSearchGridRowColumnMarkerProperties? properties, float duration) =>
        run(SwipeDirection.TOP_TO_BOTTOM, selectedGridBlockRectTransformMinMaxX, highlightedPortionMinMaxY, spaceWidthPercentage, markerSizes, properties, duration);

    public Sequence runBottomToTopColumnMarkerAnimationForGridBlock(Vector2 selectedGridBlockRectTransformMinMaxX, Vector2 highlightedPortionMinMaxY, float spaceWidthPercentage, WordSearchGridRowColumnMarkerSizes markerSizes, WordSearchGridRowColumnMarkerProperties? properties, float duration) =>
        run(SwipeDirection.BOTTOM_TO_TOP, selectedGridBlockRectTransformMinMaxX, highlightedPortionMinMaxY, spaceWidthPercentage, markerSizes, properties, duration);

    /// <summary>Colours and picture of the kind; nothing without properties.</summary>
    public void setUIProperties(WordSearchGridRowColumnMarkerProperties? properties)
    {
        if (properties is null) return;
        if (pointerTriangleObject is not null) pointerTriangleObject.color = properties.directionPointerColor;
        if (backgroundFadeFillRoundedRect is not null) backgroundFadeFillRoundedRect.color = properties.backgroundFadeFillRectColor;
        if (highlightRoundedRect is not null) highlightRoundedRect.color = properties.highightFillRectColor;
        if (svgImageBackground is not null) svgImageBackground.color = properties.svgImageBackgroundColor;
        if (svgImageObject is not null)
        {
            svgImageObject.vectorImage = properties.markerSVGImage;
            svgImageObject.color = properties.svgImageColor;
        }
    }

    private Sequence run(SwipeDirection direction, Vector2 lineCrossRange, Vector2 highlightRange, float s, WordSearchGridRowColumnMarkerSizes sizes, WordSearchGridRowColumnMarkerProperties? properties, float duration)
    {
        ArgumentNullException.ThrowIfNull(sizes);
        var gridSized = require(rowMarkerGridSizedContainerTransform, nameof(rowMarkerGridSizedContainerTransform));
        var mask = require(rowMarkerMaskParentContainerTransform, nameof(rowMarkerMaskParentContainerTransform));
        var inner = require(rowMarkerInnerContainerTransform, nameof(rowMarkerInnerContainerTransform));
        var band = require(backgroundFadeFillRectTransform, nameof(backgroundFadeFillRectTransform));
        var highlight = require(highlightRectTransform, nameof(highlightRectTransform));
        var highlightParent = require(highlightParentInnerGridSizedRectTransform, nameof(highlightParentInnerGridSizedRectTransform));
        var pointer = require(directionPointerRectTransform, nameof(directionPointerRectTransform));
        var badge = require(svgImageContainerRectTransform, nameof(svgImageContainerRectTransform));

        bool row = direction is SwipeDirection.LEFT_TO_RIGHT or SwipeDirection.RIGHT_TO_LEFT;
        float k = imageSize, m = imageCenterAdjustmentMargin, side = (1f - k) / 2f;

        // 1-4: the containers. Rows lay out x along the line and y across it; columns the other way.
        if (row)
        {
            setY(gridSized, sizes.rowMarkerGridSizeAnchorMinMaxY);
            var maskRange = direction == SwipeDirection.LEFT_TO_RIGHT ? sizes.leftRowMaskParentContainerAnchorMinMaxX : sizes.rightRowMaskParentContainerAnchorMinMaxX;
            setAnchors(mask, maskRange.X, -1f, maskRange.Y, 2f);
            setY(inner, lineCrossRange);
            setX(highlightParent, sizes.columnMarkerGridSizeAnchorMinMaxX);
        }
        else
        {
            setX(gridSized, sizes.columnMarkerGridSizeAnchorMinMaxX);
            var maskRange = direction == SwipeDirection.TOP_TO_BOTTOM ? sizes.topColumnMaskParentContainerAnchorMinMaxY : sizes.bottomColumnMaskParentContainerAnchorMinMaxY;
            setAnchors(mask, -1f, maskRange.X, 2f, maskRange.Y);
            setX(inner, lineCrossRange);
            setY(highlightParent, sizes.rowMarkerGridSizeAnchorMinMaxY);
        }

        // 5: colours and picture.
        setUIProperties(properties);

        // 6: the parts.
        switch (direction)
        {
            case SwipeDirection.LEFT_TO_RIGHT:
                setAnchors(band, sizes.leftRowBackgroundFadeFillAnchorMinMaxX.X, 0f, sizes.leftRowBackgroundFadeFillAnchorMinMaxX.Y, 1f);
                setAnchors(badge, 0f, side, 1f - m, 1f - side);
                setAnchors(pointer, 0f, directionPointerMin, 0f, directionPointerMax);
                break;
            case SwipeDirection.TOP_TO_BOTTOM:
                setAnchors(band, 0f, sizes.topColumnBackgroundFadeFillAnchorMinMaxY.X, 1f, sizes.topColumnBackgroundFadeFillAnchorMinMaxY.Y);
                setAnchors(badge, side, m, 1f - side, 1f);
                setAnchors(pointer, directionPointerMin, 1f, directionPointerMax, 1f);
                break;
            case SwipeDirection.BOTTOM_TO_TOP:
                setAnchors(band, 0f, sizes.bottomColumnBackgroundFadeFillAnchorMinMaxY.X, 1f, sizes.bottomColumnBackgroundFadeFillAnchorMinMaxY.Y);
                setAnchors(badge, side, 0f, 1f - side, 1f - m);
                setAnchors(pointer, directionPointerMin, 0f, directionPointerMax, 0f);
                break;
            default:
                setAnchors(band, sizes.rightRowBackgroundFadeFillAnchorMinMaxX.X, 0f, sizes.rightRowBackgroundFadeFillAnchorMinMaxX.Y, 1f);
                setAnchors(badge, m, side, 1f, 1f - side);
                setAnchors(pointer, 1f, directionPointerMin, 1f, directionPointerMax);
                break;
        }
        placeBadgeOutsideGrid(badge, direction, sizes, side);
        if (row) setAnchors(highlight, highlightRange.X - s, 0f, highlightRange.Y + s, 1f);
        else setAnchors(highlight, 0f, highlightRange.X - s, 1f, highlightRange.Y + s);

        pointer.pivot = direction switch
        {
            SwipeDirection.LEFT_TO_RIGHT => new Vector2(0f, 0.5f),
            SwipeDirection.TOP_TO_BOTTOM => new Vector2(0.5f, 1f),
            SwipeDirection.BOTTOM_TO_TOP => new Vector2(0.5f, 0f),
            _ => new Vector2(1f, 0.5f),
        };
        pointer.offsetMin = Vector2.Zero;
        pointer.offsetMax = Vector2.Zero;
        if (directionPointerAspectRatioFitter is not null)
        {
            directionPointerAspectRatioFitter.aspectMode = row ? AspectMode.HEIGHT_CONTROLS_WIDTH : AspectMode.WIDTH_CONTROLS_HEIGHT;
            directionPointerAspectRatioFitter.aspectRatio = row ? aspectRatioValue : 1f / aspectRatioValue;
        }
        if (pointerTriangleObject is not null)
        {
            pointerTriangleObject.pointRight = direction == SwipeDirection.LEFT_TO_RIGHT;
            pointerTriangleObject.pointDown = direction == SwipeDirection.TOP_TO_BOTTOM;
            pointerTriangleObject.pointUp = direction == SwipeDirection.BOTTOM_TO_TOP;
            pointerTriangleObject.pointLeft = direction == SwipeDirection.RIGHT_TO_LEFT;
            pointerTriangleObject.setVerticesDirty();
        }
        if (!row)
        {
            // The template is laid out for rows: a column's bars take the height-relative corner
            // radius as a width-relative one.
            turnCorners(backgroundFadeFillRoundedRect);
            turnCorners(highlightRoundedRect);
        }

        // 7: under the clip, keeping its place, anchors only.
        moveKeepingPlace(inner, mask);
        Vector2 finalMin = inner.anchorMin, finalMax = inner.anchorMax;

        // 8: just outside the clip on the start side, then back in.
        Vector2 startMin = finalMin, startMax = finalMax;
        float width = finalMax.X - finalMin.X, height = finalMax.Y - finalMin.Y;
        switch (direction)
        {
            case SwipeDirection.LEFT_TO_RIGHT: startMin.X = -width; startMax.X = 0f; break;
            case SwipeDirection.TOP_TO_BOTTOM: startMin.Y = 1f; startMax.Y = 1f + height; break;
            case SwipeDirection.BOTTOM_TO_TOP: startMin.Y = -height; startMax.Y = 0f; break;
            default: startMin.X = 1f; startMax.X = 1f + width; break;
        }
        inner.anchorMin = startMin;
        inner.anchorMax = startMax;

        var sequence = Tweens.sequence();
        sequence.append(inner.doAnchorMax(finalMax, duration).setEase(easing));
        sequence.join(inner.doAnchorMin(finalMin, duration).setEase(easing));
        return sequence;
    }

    /// <summary>
    /// Puts the badge in the band's stretch beyond the grid's far edge (the far panel's slot), across
    /// the middle <paramref name="side"/>..1−side of the line; a band not laid out yet keeps the
    /// placement set above.
    /// </summary>
    private static void placeBadgeOutsideGrid(RectTransform badge, SwipeDirection direction, WordSearchGridRowColumnMarkerSizes sizes, float side)
    {
        bool row = direction is SwipeDirection.LEFT_TO_RIGHT or SwipeDirection.RIGHT_TO_LEFT;
        Vector2 bandRange = direction switch
        {
            SwipeDirection.LEFT_TO_RIGHT => sizes.leftRowBackgroundFadeFillAnchorMinMaxX,
            SwipeDirection.RIGHT_TO_LEFT => sizes.rightRowBackgroundFadeFillAnchorMinMaxX,
            SwipeDirection.TOP_TO_BOTTOM => sizes.topColumnBackgroundFadeFillAnchorMinMaxY,
            _ => sizes.bottomColumnBackgroundFadeFillAnchorMinMaxY,
        };
        Vector2 gridRange = row ? sizes.columnMarkerGridSizeAnchorMinMaxX : sizes.rowMarkerGridSizeAnchorMinMaxY;
        float length = bandRange.Y - bandRange.X;
        if (length <= 0f || gridRange.Y <= gridRange.X) return;
        float gridStart = Math.Clamp((gridRange.X - bandRange.X) / length, 0f, 1f);
        float gridEnd = Math.Clamp((gridRange.Y - bandRange.X) / length, 0f, 1f);
        // The far end: past the right edge for a rightward swipe, the bottom for a downward one.
        var (from, to) = direction switch
        {
            SwipeDirection.LEFT_TO_RIGHT or SwipeDirection.BOTTOM_TO_TOP => (gridEnd, 1f),
            _ => (0f, gridStart),
        };
        if (to - from <= 0f) return;
        if (row) setAnchors(badge, from, side, to, 1f - side);
        else setAnchors(badge, side, from, 1f - side, to);
    }

    private static void turnCorners(UIRoundedRect? shape)
    {
        if (shape is null) return;
        shape.commonPercentageWidthRadius = shape.commonPercentageHeightRadius;
        shape.commonPercentageHeightRadius = 0f;
    }

    /// <summary>
    /// Re-parents <paramref name="rect"/> under <paramref name="newParent"/> so that its corners stay
    /// where they are on screen, expressed as anchors with zero offsets.
    /// </summary>
    private static void moveKeepingPlace(RectTransform rect, RectTransform newParent)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.getWorldCorners(corners);
        Vector2 bottomLeft = newParent.inverseTransformPoint(corners[0]);
        Vector2 topRight = newParent.inverseTransformPoint(corners[2]);
        var area = newParent.rect;
        if (area.width == 0f || area.height == 0f || !float.IsFinite(bottomLeft.X) || !float.IsFinite(topRight.X))
        {
            // A clip without size (grid not laid out yet): keep the pivot's place and fold what can be folded.
            rect.setParent(newParent, worldPositionStays: true);
            Util.anchorsToCorners(rect);
            return;
        }
        rect.setParent(newParent, worldPositionStays: false);
        rect.setAnchorsZeroOffsets(
            new Vector2((bottomLeft.X - area.x) / area.width, (bottomLeft.Y - area.y) / area.height),
            new Vector2((topRight.X - area.x) / area.width, (topRight.Y - area.y) / area.height));
    }

    private RectTransform require(RectTransform? part, string name) =>
        EngineObject.isAlive(part) ? part : throw new InvalidOperationException($"word-search marker '{sceneObject.name}' has no {name}");

    private static void setAnchors(RectTransform rect, float minX, float minY, float maxX, float maxY)
    {
        rect.anchorMin = new Vector2(minX, minY);
        rect.anchorMax = new Vector2(maxX, maxY);
    }

    private static void setX(RectTransform rect, Vector2 range)
    {
        rect.anchorMin = new Vector2(range.X, rect.anchorMin.Y);
        rect.anchorMax = new Vector2(range.Y, rect.anchorMax.Y);
    }

    private static void setY(RectTransform rect, Vector2 range)
    {
        rect.anchorMin = new Vector2(rect.anchorMin.X, range.X);
        rect.anchorMax = new Vector2(rect.anchorMax.X, range.Y);
    }
}
