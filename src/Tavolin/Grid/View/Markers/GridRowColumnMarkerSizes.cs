using System.Numerics;

namespace Tavolin.Grid.View.Markers;

/// <summary>
/// Where the parts of a row or column marker go, as (min, max) pairs of fractions of the grid frame
/// (X the minimum, Y the maximum), computed from the frame sizing. A row marker's bar runs from the
/// inner edge of the operator panel where the swipe starts to w/4.5 past the far edge of the grid
/// (w: the left button slot's width); its pointer fills the first two thirds of the start side's
/// slot and its badge, 0.9 of the slot wide, sits centred in it. Column markers do the same
/// vertically with the height h of the top (else bottom) slot, or w when neither panel shows; a
/// column's bar ends at the frame's edge at the latest.
/// </summary>
public sealed class GridRowColumnMarkerSizes
{
    /// <summary>The badge is this fraction of its slot, centred: its margin is (1 − 0.9)/2 of the slot.</summary>
    public const float BADGE_SLOT_FRACTION = 0.9f;

    public Vector2 rowMarkerGridSizeAnchorMinMaxY;
    public Vector2 columnMarkerGridSizeAnchorMinMaxX;
    public Vector2 rowMaskParentContainerAnchorMinMaxX;
    public Vector2 columnMaskParentContainerAnchorMinMaxY;
    public Vector2 leftRowPointerTriangleMarkerAnchorMinMaxX;
    public Vector2 leftRowBoundaryRectMarkerAnchorMinMaxX;
    public Vector2 leftRowSVGImageMarkerEndPositionAnchorMinMaxX;
    public Vector2 rightRowPointerTriangleMarkerAnchorMinMaxX;
    public Vector2 rightRowBoundaryRectMarkerAnchorMinMaxX;
    public Vector2 rightRowSVGImageMarkerEndPositionAnchorMinMaxX;
    public Vector2 topColumnPointerTriangleMarkerAnchorMinMaxY;
    public Vector2 topColumnBoundaryRectMarkerAnchorMinMaxY;
    public Vector2 topColumnSVGImageMarkerEndPositionAnchorMinMaxY;
    public Vector2 bottomColumnPointerTriangleMarkerAnchorMinMaxY;
    public Vector2 bottomColumnBoundaryRectMarkerAnchorMinMaxY;
    public Vector2 bottomColumnSVGImageMarkerEndPositionAnchorMinMaxY;

    /// <summary>Fills every pair from the sizing's containers; does nothing (the values stay) when a container is missing.</summary>
    public void setupCorrectSizes(GridUISizing? gridSizing)
    {
        if (!GridFrameAnchors.tryRead(gridSizing, out var frame)) return;
        setupCorrectSizes(frame);
    }

    /// <summary>Fills every pair from the frame's anchors.</summary>
    public void setupCorrectSizes(in GridFrameAnchors frame)
    {
        FrameBox L = frame.left, R = frame.right, T = frame.top, B = frame.bottom, G = frame.grid;
        float w = frame.leftButtons.max.X - frame.leftButtons.min.X;
        float h = T.active ? frame.topButtons.max.Y - frame.topButtons.min.Y
            : B.active ? frame.bottomButtons.max.Y - frame.bottomButtons.min.Y
            : w;
        // The badge is centred in its slot: a margin of (slot − 0.9 slot)/2 on each side.
        float badgeW = BADGE_SLOT_FRACTION * w, marginW = (w - badgeW) * 0.5f;
        float badgeH = BADGE_SLOT_FRACTION * h, marginH = (h - badgeH) * 0.5f;

        rowMarkerGridSizeAnchorMinMaxY = new(G.min.Y, G.max.Y);
        columnMarkerGridSizeAnchorMinMaxX = new(G.min.X, G.max.X);
        rowMaskParentContainerAnchorMinMaxX = new(L.max.X, R.min.X);
        columnMaskParentContainerAnchorMinMaxY = new(
            !B.active && T.active ? -1f : B.max.Y,
            !T.active && B.active ? 2f : T.min.Y);

        leftRowPointerTriangleMarkerAnchorMinMaxX = new(L.max.X, L.max.X + (w - w / 3f));
        leftRowBoundaryRectMarkerAnchorMinMaxX = new(L.max.X, G.max.X + w / 4.5f);
        leftRowSVGImageMarkerEndPositionAnchorMinMaxX = new(L.max.X + marginW, L.max.X + marginW + badgeW);

        rightRowPointerTriangleMarkerAnchorMinMaxX = new(R.min.X - (w - w / 3f), R.min.X);
        rightRowBoundaryRectMarkerAnchorMinMaxX = new(G.min.X - w / 4.5f, R.min.X);
        rightRowSVGImageMarkerEndPositionAnchorMinMaxX = new(R.min.X - marginW - badgeW, R.min.X - marginW);

        topColumnPointerTriangleMarkerAnchorMinMaxY = new(T.min.Y - (h - h / 3f), T.min.Y);
        // A bar's far end stops at the frame's edge: past it lies what surrounds the board (a rule
        // panel), which the dimmed board behind a result card does not cover.
        topColumnBoundaryRectMarkerAnchorMinMaxY = new(MathF.Max(0f, G.min.Y - h / 4.5f), T.min.Y);
        topColumnSVGImageMarkerEndPositionAnchorMinMaxY = new(T.min.Y - marginH - badgeH, T.min.Y - marginH);

        bottomColumnPointerTriangleMarkerAnchorMinMaxY = new(B.max.Y, B.max.Y + (h - h / 3f));
        bottomColumnBoundaryRectMarkerAnchorMinMaxY = new(B.max.Y, MathF.Min(1f, G.max.Y + h / 4.5f));
        bottomColumnSVGImageMarkerEndPositionAnchorMinMaxY = new(B.max.Y + marginH, B.max.Y + marginH + badgeH);
    }
}
