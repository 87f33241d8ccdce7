/*
 * Checks how GridRowColumnMarkerSizes turns the anchors of a GridUISizing into the ranges that row
 * and column markers use. Each test builds a Frame, lets sizes() run setupCorrectSizes on a new
 * record, and compares pairs that hold the lower anchor in X and the upper one in Y. The cases
 * cover a complete frame, the four combinations of shown and hidden column panels, and a frame
 * without its left button strip. The last case also goes through GridRowColumnMarkerManager, which
 * keeps its sizes between calls. The expected numbers are worked out from Frame's anchors, so the
 * two must change together.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Grid.View;
using Tavolin.Grid.View.Markers;

namespace Tavolin.Tests.Grid.View.Markers;

/// <summary>
/// The marker sizes from a frame whose containers sit at chosen anchors: the left button slot is
/// 0.12 wide, the top one 0.1 tall and the bottom one 0.06, so every width and height the table uses
/// can be told apart in the results.
/// </summary>
public class GridRowColumnMarkerSizesTests
{
    /// <summary>
    /// Owns the headless host, so the tests hold it in a using declaration, which disposes the host
    /// even when an assertion throws.
    /// </summary>
    private sealed class Frame : IDisposable
    {
        public readonly HeadlessHost host = new(seed: 1);
        public readonly GridUISizing sizing;

        public Frame(bool topActive = true, bool bottomActive = true)
        {
            // All boxes hang under this one root, so their anchors are fractions of the same area
            // and can be subtracted from one another, as in 0.21 - 0.09 = 0.12 for the left slot.
            var root = host.createCanvas();
            sizing = root.addComponent<GridUISizing>();
            sizing.leftOperatorContainer = box(root, "L", new(0f, 0.1f), new(0.08f, 0.9f));
            sizing.rightOperatorContainer = box(root, "R", new(0.92f, 0.1f), new(1f, 0.9f));
            sizing.topOperatorContainer = box(root, "T", new(0.2f, 0.92f), new(0.8f, 1f));
            sizing.bottomOperatorContainer = box(root, "B", new(0.2f, 0f), new(0.8f, 0.08f));
            sizing.leftButtonContainer = box(root, "LB", new(0.09f, 0.2f), new(0.21f, 0.78f));
            sizing.rightButtonContainer = box(root, "RB", new(0.79f, 0.2f), new(0.91f, 0.78f));
            sizing.topButtonContainer = box(root, "TB", new(0.2f, 0.8f), new(0.8f, 0.9f));
            sizing.bottomButtonContainer = box(root, "BB", new(0.2f, 0.1f), new(0.8f, 0.16f));
            // The grid box shares its edges with the strips: Y runs from 0.2 to 0.78 like the side
            // strips, X from 0.2 to 0.8 like the top and bottom ones.
            sizing.innerGridSizedContainers.Add(box(root, "G", new(0.2f, 0.2f), new(0.8f, 0.78f)));
            // Only the operator panels are switched off. The button strips stay active with their
            // anchors intact, so the hidden cases turn on the state of the panel alone.
            sizing.topOperatorContainer.sceneObject.setActive(topActive);
            sizing.bottomOperatorContainer.sceneObject.setActive(bottomActive);
        }

        private static RectTransform box(SceneObject root, string name, Vector2 min, Vector2 max)
        {
            var rect = new SceneObject(name, root).rectTransform;
            rect.anchorMin = min;
            rect.anchorMax = max;
            return rect;
        }

        /// <summary>
        /// Reads the sizing at the moment of the call into a new record, so call it again after
        /// changing a container.
        /// </summary>
        public GridRowColumnMarkerSizes sizes()
        {
            var sizes = new GridRowColumnMarkerSizes();
            sizes.setupCorrectSizes(sizing);
            return sizes;
        }

        public void Dispose() => host.Dispose();
    }

    /// <summary>
    /// Both components must match within 0.00001, because the divisions by 3 and 4.5 do not come
    /// out exactly in floats. A NaN fails too, since comparing with it gives false.
    /// </summary>
    private static void near(Vector2 expected, Vector2 actual, string field)
    {
        Assert.True(MathF.Abs(expected.X - actual.X) < 1e-5f && MathF.Abs(expected.Y - actual.Y) < 1e-5f,
            $"{field}: expected {expected}, got {actual}");
    }

    /// <summary>
    /// Three proportions explain the numbers. A pointer is two thirds of its slot: 0.08 + 2 * 0.12
    /// / 3 = 0.16. A badge is nine tenths of it with a margin of one twentieth: 0.08 + 0.006 =
    /// 0.086, up to 0.194. A boundary bar starts at the panel's inner edge, crosses the grid and
    /// ends 1/4.5 of a slot beyond it: 0.8 + 0.0267 = 0.8267. The right and top markers mirror this
    /// from 0.92.
    /// </summary>
    [Fact]
    public void every_pair_follows_the_frame_with_both_column_panels_shown()
    {
        using var frame = new Frame();
        var s = frame.sizes();
        // w = 0.12 (left slot), h = 0.1 (top slot).
        near(new(0.2f, 0.78f), s.rowMarkerGridSizeAnchorMinMaxY, nameof(s.rowMarkerGridSizeAnchorMinMaxY));
        near(new(0.2f, 0.8f), s.columnMarkerGridSizeAnchorMinMaxX, nameof(s.columnMarkerGridSizeAnchorMinMaxX));
        // Both clips span the gap between facing operator panels, from the inner edge at 0.08 to
        // the one at 0.92.
        near(new(0.08f, 0.92f), s.rowMaskParentContainerAnchorMinMaxX, nameof(s.rowMaskParentContainerAnchorMinMaxX));
        near(new(0.08f, 0.92f), s.columnMaskParentContainerAnchorMinMaxY, nameof(s.columnMaskParentContainerAnchorMinMaxY));
        near(new(0.08f, 0.16f), s.leftRowPointerTriangleMarkerAnchorMinMaxX, nameof(s.leftRowPointerTriangleMarkerAnchorMinMaxX));
        near(new(0.08f, 0.8f + 0.12f / 4.5f), s.leftRowBoundaryRectMarkerAnchorMinMaxX, nameof(s.leftRowBoundaryRectMarkerAnchorMinMaxX));
        near(new(0.086f, 0.194f), s.leftRowSVGImageMarkerEndPositionAnchorMinMaxX, nameof(s.leftRowSVGImageMarkerEndPositionAnchorMinMaxX));
        near(new(0.84f, 0.92f), s.rightRowPointerTriangleMarkerAnchorMinMaxX, nameof(s.rightRowPointerTriangleMarkerAnchorMinMaxX));
        near(new(0.2f - 0.12f / 4.5f, 0.92f), s.rightRowBoundaryRectMarkerAnchorMinMaxX, nameof(s.rightRowBoundaryRectMarkerAnchorMinMaxX));
        near(new(0.806f, 0.914f), s.rightRowSVGImageMarkerEndPositionAnchorMinMaxX, nameof(s.rightRowSVGImageMarkerEndPositionAnchorMinMaxX));
        near(new(0.92f - 0.2f / 3f, 0.92f), s.topColumnPointerTriangleMarkerAnchorMinMaxY, nameof(s.topColumnPointerTriangleMarkerAnchorMinMaxY));
        near(new(0.2f - 0.1f / 4.5f, 0.92f), s.topColumnBoundaryRectMarkerAnchorMinMaxY, nameof(s.topColumnBoundaryRectMarkerAnchorMinMaxY));
        near(new(0.825f, 0.915f), s.topColumnSVGImageMarkerEndPositionAnchorMinMaxY, nameof(s.topColumnSVGImageMarkerEndPositionAnchorMinMaxY));
        near(new(0.08f, 0.08f + 0.2f / 3f), s.bottomColumnPointerTriangleMarkerAnchorMinMaxY, nameof(s.bottomColumnPointerTriangleMarkerAnchorMinMaxY));
        near(new(0.08f, 0.78f + 0.1f / 4.5f), s.bottomColumnBoundaryRectMarkerAnchorMinMaxY, nameof(s.bottomColumnBoundaryRectMarkerAnchorMinMaxY));
        near(new(0.085f, 0.175f), s.bottomColumnSVGImageMarkerEndPositionAnchorMinMaxY, nameof(s.bottomColumnSVGImageMarkerEndPositionAnchorMinMaxY));
    }

    /// <summary>
    /// The open ends, -1 and 2, lie outside the 0 to 1 anchor range, so nothing within the frame is
    /// cut off on that side. Hiding both panels does not open both ends: the clip is 0.08 to 0.92
    /// again, so the two sides cannot be decided independently.
    /// </summary>
    public static TheoryData<bool, bool, float, float, float> columnPanels => new()
    {
        // top shown, bottom shown, h, column clip min, column clip max
        { true, true, 0.1f, 0.08f, 0.92f },
        // Bottom hidden: the clip is open downwards; h still from the top slot.
        { true, false, 0.1f, -1f, 0.92f },
        // Top hidden: open upwards; h from the bottom slot.
        { false, true, 0.06f, 0.08f, 2f },
        // Neither: the left slot's width stands in for h.
        { false, false, 0.12f, 0.08f, 0.92f },
    };

    [Theory]
    [MemberData(nameof(columnPanels))]
    public void the_column_slot_height_and_clip_follow_which_column_panels_are_shown(bool top, bool bottom, float h, float clipMin, float clipMax)
    {
        using var frame = new Frame(top, bottom);
        var s = frame.sizes();
        // Lengths are compared rather than positions, which isolates h: with only the bottom panel
        // shown, h = 0.06 makes the pointer 0.04 and the badge 0.054 long.
        var pointer = s.topColumnPointerTriangleMarkerAnchorMinMaxY;
        Assert.True(MathF.Abs(pointer.Y - pointer.X - 2f * h / 3f) < 1e-5f, $"top {top}, bottom {bottom}: pointer {pointer} should be 2h/3 with h = {h}");
        var badge = s.bottomColumnSVGImageMarkerEndPositionAnchorMinMaxY;
        Assert.True(MathF.Abs(badge.Y - badge.X - 0.9f * h) < 1e-5f, $"top {top}, bottom {bottom}: badge {badge} should be 0.9h with h = {h}");
        near(new(clipMin, clipMax), s.columnMaskParentContainerAnchorMinMaxY, $"column clip with top {top}, bottom {bottom}");
    }

    [Fact]
    public void a_missing_container_gives_sizes_of_zeros()
    {
        using var frame = new Frame();
        var manager = frame.host.createCanvas("Manager").addComponent<GridRowColumnMarkerManager>();
        manager.setupCorrectGridSizes(frame.sizing);
        // Seeing real values first matters: the zeros expected from the same manager below then
        // show that the second call replaced them.
        near(new(0.08f, 0.92f), manager.rowColumnMarkerSizes!.rowMaskParentContainerAnchorMinMaxX, "the manager's sizes from the whole frame");

        var strip = frame.sizing.leftButtonContainer;
        // One missing strip empties more than the left markers: the row clip, whose values match
        // the operator panels' edges, is expected to be zero as well.
        frame.sizing.leftButtonContainer = null;
        var s = frame.sizes();
        near(Vector2.Zero, s.leftRowBoundaryRectMarkerAnchorMinMaxX, "left bar without a left button strip");
        near(Vector2.Zero, s.rowMarkerGridSizeAnchorMinMaxY, "row grid range without a left button strip");
        // The manager's sizes are rebuilt on each change: a frame it cannot read gives a record of zeros.
        manager.setupCorrectGridSizes(frame.sizing);
        near(Vector2.Zero, manager.rowColumnMarkerSizes!.rowMaskParentContainerAnchorMinMaxX, "the manager's sizes without a left button strip");
        frame.sizing.leftButtonContainer = strip;
    }
}
