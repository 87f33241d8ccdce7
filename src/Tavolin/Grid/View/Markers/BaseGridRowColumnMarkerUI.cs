using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Tweens;
using Tavolin.Rules.Core;

namespace Tavolin.Grid.View.Markers;

/// <summary>
/// What the marker objects share. A marker has three nested containers: one stretched over the grid
/// across the line (<see cref="rowMarkerGridSizedContainerTransform"/>), a clipping one along it
/// (<see cref="rowMarkerMaskParentContainerTransform"/>) and the moving one that holds the drawn parts
/// (<see cref="rowMarkerInnerContainerTransform"/>). A run lays the parts out at their final place,
/// moves the inner container under the clip keeping its place on screen, parks it just outside the
/// clip on the side the swipe starts and slides it back in, so the marker comes out from behind the
/// operator panel. Everything is placed by anchors only.
/// </summary>
public abstract class BaseGridRowColumnMarkerUI : Component
{
    public RectTransform? rowMarkerGridSizedContainerTransform;
    public RectTransform? rowMarkerMaskParentContainerTransform;
    public RectTransform? rowMarkerInnerContainerTransform;

    /// <summary>The clip never cuts across the line: it reaches a whole grid beyond it on each side.</summary>
    public static readonly Vector2 MASK_ACROSS_LINE = new(-1f, 2f);

    public static bool isRowDirection(SwipeDirection direction) =>
        direction is SwipeDirection.LEFT_TO_RIGHT or SwipeDirection.RIGHT_TO_LEFT;

    /// <summary>Sets the rectangle's x anchors to (min, max) and keeps its y anchors.</summary>
    public static void setAnchorsX(RectTransform? rect, Vector2 minMax)
    {
        if (!isAlive(rect)) return;
        rect.anchorMin = rect.anchorMin with { X = minMax.X };
        rect.anchorMax = rect.anchorMax with { X = minMax.Y };
    }

    /// <summary>Sets the rectangle's y anchors to (min, max) and keeps its x anchors.</summary>
    public static void setAnchorsY(RectTransform? rect, Vector2 minMax)
    {
        if (!isAlive(rect)) return;
        rect.anchorMin = rect.anchorMin with { Y = minMax.X };
        rect.anchorMax = rect.anchorMax with { Y = minMax.Y };
    }

    /// <summary>Sets the anchors across the line: y for a row, x for a column.</summary>
    public static void setAnchorsAcross(RectTransform? rect, bool isRow, Vector2 minMax)
    {
        if (isRow) setAnchorsY(rect, minMax);
        else setAnchorsX(rect, minMax);
    }

    /// <summary>Sets the anchors along the line: x for a row, y for a column.</summary>
    public static void setAnchorsAlong(RectTransform? rect, bool isRow, Vector2 minMax)
    {
        if (isRow) setAnchorsX(rect, minMax);
        else setAnchorsY(rect, minMax);
    }

    /// <summary>Steps 1 and 2 of a run: the grid-sized container across the line, the clip along it.</summary>
    protected void placeContainers(bool isRow, Vector2 gridAcross, Vector2 maskAlong)
    {
        setAnchorsAcross(rowMarkerGridSizedContainerTransform, isRow, gridAcross);
        setAnchorsAlong(rowMarkerMaskParentContainerTransform, isRow, maskAlong);
        setAnchorsAcross(rowMarkerMaskParentContainerTransform, isRow, MASK_ACROSS_LINE);
    }

    /// <summary>
    /// Moves the inner container under the clip keeping its rectangle on screen, with that rectangle
    /// held in its anchors (zero offsets). Its anchors are then its final place inside the clip.
    /// </summary>
    protected void moveInnerContainerUnderMask()
    {
        var inner = rowMarkerInnerContainerTransform;
        var mask = rowMarkerMaskParentContainerTransform;
        if (!isAlive(inner) || !isAlive(mask)) return;
        Span<Vector2> corners = stackalloc Vector2[4];
        inner.getWorldCorners(corners);
        inner.setParent(mask, worldPositionStays: false);

        var frame = mask.rect;
        var size = frame.size;
        Vector2 lo = new(float.PositiveInfinity), hi = new(float.NegativeInfinity);
        for (int i = 0; i < 4; i++)
        {
            var p = mask.inverseTransformPoint(corners[i]);
            lo = Vector2.Min(lo, p);
            hi = Vector2.Max(hi, p);
        }
        var min = inner.anchorMin;
        var max = inner.anchorMax;
        // An axis along which the clip has no size cannot hold the place in anchors; it keeps its own.
        if (size.X != 0f && float.IsFinite(lo.X))
        {
            min.X = (lo.X - frame.xMin) / size.X;
            max.X = (hi.X - frame.xMin) / size.X;
        }
        if (size.Y != 0f && float.IsFinite(lo.Y))
        {
            min.Y = (lo.Y - frame.yMin) / size.Y;
            max.Y = (hi.Y - frame.yMin) / size.Y;
        }
        inner.setAnchorsZeroOffsets(min, max);
    }

    /// <summary>
    /// Parks the inner container just outside the clip on the start side of the run, keeping its
    /// size, and returns the sequence that brings both its anchors back to their final values
    /// together over <paramref name="duration"/>. Rows come in from the left for
    /// <see cref="SwipeDirection.LEFT_TO_RIGHT"/> and from the right otherwise; columns from the top
    /// for <see cref="SwipeDirection.TOP_TO_BOTTOM"/> and from the bottom otherwise.
    /// </summary>
    protected Sequence slideInnerContainerIn(bool isRow, SwipeDirection direction, float duration, Ease ease)
    {
        var sequence = Tweens.sequence();
        var inner = rowMarkerInnerContainerTransform;
        if (!isAlive(inner)) return sequence;
        Vector2 finalMin = inner.anchorMin, finalMax = inner.anchorMax;
        Vector2 startMin = finalMin, startMax = finalMax;
        if (isRow)
        {
            float width = finalMax.X - finalMin.X;
            if (direction == SwipeDirection.LEFT_TO_RIGHT) { startMin.X = -width; startMax.X = 0f; }
            else { startMin.X = 1f; startMax.X = 1f + width; }
        }
        else
        {
            float height = finalMax.Y - finalMin.Y;
            if (direction == SwipeDirection.TOP_TO_BOTTOM) { startMin.Y = 1f; startMax.Y = 1f + height; }
            else { startMin.Y = -height; startMax.Y = 0f; }
        }
        inner.anchorMin = startMin;
        inner.anchorMax = startMax;
        sequence.append(inner.doAnchorMax(finalMax, duration).setEase(ease));
        sequence.join(inner.doAnchorMin(finalMin, duration).setEase(ease));
        return sequence;
    }
}
