/*
 * Checks the markers that slide over a row or column of a played 3 x 3 grid. A test lays out a
 * round, marks a line through the marker manager, looks at the new marker before any frame has run
 * or after the slide has ended, and compares it with rectangles worked out from the frame, the
 * grid area and the blocks. Markers hang under one parent object per marker kind, and the newest
 * is the last child, which is how the helpers find it. The remaining tests cover side effects on
 * blocks and swipe buttons, size changes and refused requests.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Tweens;
using Tavolin.Grid.View;
using Tavolin.Grid.View.Markers;
using Tavolin.Rules.Core;
using Tavolin.Tests.Character.BoardAnimations;

namespace Tavolin.Tests.Grid.View.Markers;

/// <summary>
/// Markers over a laid-out 3x3 grid: where each part ends on screen for each direction, the side it
/// slides in from, the bar's mirror and turn, the pointer, the fade, the unmuting of the line and
/// the swipe buttons it hides.
/// </summary>
public class GridRowColumnMarkerManagerTests
{
    /// <summary>
    /// Allowed difference for each edge of a rectangle, in screen units, so rounding in the anchor
    /// arithmetic does not fail a test.
    /// </summary>
    private const float EPS = 0.5f;

    /// <summary>
    /// Plays the round to its end state before returning, so the blocks are in place and the
    /// manager has sizes to work with. The caller owns the fixture and must dispose of it.
    /// </summary>
    private static BoardFixture laidOut(BoardTestRule? rule = null)
    {
        var f = new BoardFixture(frameSeconds: 1f / 60f);
        f.playRound(BoardFixture.request(rule ?? BoardTestRule.row(1)));
        return f;
    }

    private static GridRowColumnMarkerManager manager(BoardFixture f) => f.screen.board.markerManager;

    private static SceneObject parentOf(BoardFixture f, GRID_ROW_COLUMN_MARKER_TYPE kind) => f.screen.board.animation.getparentContainerForMarkerType(kind)!;

    /// <summary>
    /// Children are added at the end, so this is the marker made last for that kind. Call it after
    /// marking, since an empty parent has no last child.
    /// </summary>
    private static GridRowColumnMarkerUI lastMarker(SceneObject parent) => parent.getChild(parent.childCount - 1).getComponent<GridRowColumnMarkerUI>()!;

    /// <summary>
    /// Picks the parent that belongs to the kind and insists on a sequence, so callers need no null
    /// check. With the default slide of 0.2 s, advancing the host by 0.3 s is enough to finish it.
    /// </summary>
    private static Sequence mark(BoardFixture f, bool isRow, int index, SwipeDirection direction, GRID_ROW_COLUMN_MARKER_TYPE kind = GRID_ROW_COLUMN_MARKER_TYPE.CORRECT_TYPE, float duration = 0.2f)
    {
        var parent = parentOf(f, kind);
        var sequence = isRow
            ? manager(f).markRow(f.info, index, direction, duration, parent, kind)
            : manager(f).markColumn(f.info, index, direction, duration, parent, kind);
        Assert.NotNull(sequence);
        return sequence!;
    }

    private static void nearRect(Rect expected, Rect actual, string what) =>
        Assert.True(MathF.Abs(expected.xMin - actual.xMin) < EPS && MathF.Abs(expected.xMax - actual.xMax) < EPS
                    && MathF.Abs(expected.yMin - actual.yMin) < EPS && MathF.Abs(expected.yMax - actual.yMax) < EPS,
            $"{what}: expected {expected}, got {actual}");

    /// <summary>
    /// Covers the eight pairings of line and direction, including those where the direction does
    /// not fit the line and has to be mapped to a run along it.
    /// </summary>
    public static TheoryData<bool, SwipeDirection, SwipeDirection> directions => new()
    {
        // line, direction asked for, run it becomes
        { true, SwipeDirection.LEFT_TO_RIGHT, SwipeDirection.LEFT_TO_RIGHT },
        { true, SwipeDirection.RIGHT_TO_LEFT, SwipeDirection.RIGHT_TO_LEFT },
        // A row with a column direction counts as right to left, a column with a row direction as bottom to top.
        { true, SwipeDirection.TOP_TO_BOTTOM, SwipeDirection.RIGHT_TO_LEFT },
        { true, SwipeDirection.BOTTOM_TO_TOP, SwipeDirection.RIGHT_TO_LEFT },
        { false, SwipeDirection.TOP_TO_BOTTOM, SwipeDirection.TOP_TO_BOTTOM },
        { false, SwipeDirection.BOTTOM_TO_TOP, SwipeDirection.BOTTOM_TO_TOP },
        { false, SwipeDirection.LEFT_TO_RIGHT, SwipeDirection.BOTTOM_TO_TOP },
        { false, SwipeDirection.RIGHT_TO_LEFT, SwipeDirection.BOTTOM_TO_TOP },
    };

    [Theory]
    [MemberData(nameof(directions))]
    public void a_marker_starts_outside_its_clip_on_the_start_side_and_ends_with_its_bar_over_the_line(bool isRow, SwipeDirection asked, SwipeDirection run)
    {
        // int.MinValue stands for "no column", so the rule's answer is row 1. The bottom panel is
        // switched on because half of the column cases run from the bottom side.
        using var f = laidOut(new BoardTestRule(new SwipeRowColumnInfoWrapper(1, int.MinValue, SwipeDirection.LEFT_TO_RIGHT), bottomPanel: true));
        mark(f, isRow, 1, asked);
        // Read before any frame has run, so the anchors still show where the slide begins.
        var marker = lastMarker(parentOf(f, GRID_ROW_COLUMN_MARKER_TYPE.CORRECT_TYPE));
        var inner = marker.rowMarkerInnerContainerTransform!;
        Assert.Same(marker.rowMarkerMaskParentContainerTransform!.sceneObject, inner.sceneObject.parent);
        string what = $"{(isRow ? "row" : "column")} asked {asked}";
        // The anchors are relative to the clipping parent, where 0 to 1 is the visible range. A
        // right edge at exactly 0 or a left edge at exactly 1 puts the content just outside, so
        // nothing shows until the slide moves it in.
        switch (run)
        {
            case SwipeDirection.LEFT_TO_RIGHT: Assert.True(inner.anchorMax.X == 0f, $"{what}: should start just left of the clip, max x {inner.anchorMax.X}"); break;
            case SwipeDirection.RIGHT_TO_LEFT: Assert.True(inner.anchorMin.X == 1f, $"{what}: should start just right of the clip, min x {inner.anchorMin.X}"); break;
            case SwipeDirection.TOP_TO_BOTTOM: Assert.True(inner.anchorMin.Y == 1f, $"{what}: should start just above the clip, min y {inner.anchorMin.Y}"); break;
            default: Assert.True(inner.anchorMax.Y == 0f, $"{what}: should start just below the clip, max y {inner.anchorMax.Y}"); break;
        }

        f.host.advance(0.3f);
        var sizes = manager(f).rowColumnMarkerSizes!;
        var frame = f.screen.grid.frame.rectTransform.screenRect;
        var area = f.screen.grid.gridArea.rectTransform.screenRect;
        // Blocks are separated by this gap, and the bar takes half of it on either side. A block
        // from 0.375 to 0.625 with a gap of 0.04 would get a bar from 0.355 to 0.645.
        float s = f.screen.grid.layout.spaceWidthPercentage;
        var block = f.screen.block(1, 1).rectTransform;
        Rect expected;
        if (isRow)
        {
            // Two coordinate systems meet here. The extent along the line is a fraction of the
            // whole frame, since the bar reaches out to the button strip, while the extent across
            // it is a fraction of the grid area, where the block anchors live.
            var along = run == SwipeDirection.LEFT_TO_RIGHT ? sizes.leftRowBoundaryRectMarkerAnchorMinMaxX : sizes.rightRowBoundaryRectMarkerAnchorMinMaxX;
            expected = Rect.fromMinMax(frame.x + frame.width * along.X, area.y + area.height * (block.anchorMin.Y - s / 2f),
                frame.x + frame.width * along.Y, area.y + area.height * (block.anchorMax.Y + s / 2f));
        }
        else
        {
            // The pair is a minimum and a maximum along y, so its X component is the lower edge
            // and its Y component the upper edge.
            var along = run == SwipeDirection.TOP_TO_BOTTOM ? sizes.topColumnBoundaryRectMarkerAnchorMinMaxY : sizes.bottomColumnBoundaryRectMarkerAnchorMinMaxY;
            expected = Rect.fromMinMax(area.x + area.width * (block.anchorMin.X - s / 2f), frame.y + frame.height * along.X,
                area.x + area.width * (block.anchorMax.X + s / 2f), frame.y + frame.height * along.Y);
        }
        nearRect(expected, marker.boundaryRectTransform!.screenRect, $"{what}: the bar");

        var pointer = marker.pointerTriangleObject!;
        // Exactly one pointer flag may be set, the one for the run, so flags left over from the
        // template would fail here.
        Assert.Equal((run == SwipeDirection.LEFT_TO_RIGHT, run == SwipeDirection.RIGHT_TO_LEFT, run == SwipeDirection.TOP_TO_BOTTOM, run == SwipeDirection.BOTTOM_TO_TOP),
            (pointer.pointRight, pointer.pointLeft, pointer.pointDown, pointer.pointUp));
        // Only a right-to-left bar is mirrored by a negative x scale. Columns keep the scale of 1,
        // because their corners are turned instead.
        Assert.Equal(run == SwipeDirection.RIGHT_TO_LEFT ? -1f : 1f, marker.boundaryRectTransform.localScale.X);
    }

    [Fact]
    public void the_badge_sits_centred_in_the_start_sides_button_slot()
    {
        using var f = laidOut();
        mark(f, true, 0, SwipeDirection.RIGHT_TO_LEFT);
        mark(f, false, 2, SwipeDirection.TOP_TO_BOTTOM);
        f.host.advance(0.3f);
        // Both markers are of the same kind and share this parent; child 0 is the row marked first
        // and child 1 the column.
        var parent = parentOf(f, GRID_ROW_COLUMN_MARKER_TYPE.CORRECT_TYPE);
        var rowBadge = parent.getChild(0).getComponent<GridRowColumnMarkerUI>()!.svgImageContainerTransform!.screenRect;
        var columnBadge = parent.getChild(1).getComponent<GridRowColumnMarkerUI>()!.svgImageContainerTransform!.screenRect;
        var right = f.screen.grid.sizing.rightOperatorContainer!.screenRect;
        var top = f.screen.grid.sizing.topOperatorContainer!.screenRect;
        var slotW = f.screen.grid.sizing.leftButtonContainer!.screenRect.width;
        var slotH = f.screen.grid.sizing.topButtonContainer!.screenRect.height;
        // The expected centre lies half a strip inwards from the panel's inner edge. A right panel
        // starting at x = 900 with a strip 80 wide would give 860.
        Assert.Equal(right.xMin - slotW / 2f, rowBadge.center.X, 1);
        // The badge takes nine tenths of the strip's thickness, measured across the strip: its
        // width for a row and its height for a column.
        Assert.Equal(0.9f * slotW, rowBadge.width, 1);
        Assert.Equal(top.yMin - slotH / 2f, columnBadge.center.Y, 1);
        Assert.Equal(0.9f * slotH, columnBadge.height, 1);
        // Along the strip the badge follows the marked line, here the middle of column 2.
        Assert.Equal(f.screen.block(0, 2).worldCoordinates.center.X, columnBadge.center.X, 1);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void a_column_turns_the_bars_corners_and_stroke_from_height_to_width(bool topToBottom)
    {
        using var f = laidOut(new BoardTestRule(new SwipeRowColumnInfoWrapper(1, int.MinValue, SwipeDirection.LEFT_TO_RIGHT), bottomPanel: true));
        mark(f, false, 0, topToBottom ? SwipeDirection.TOP_TO_BOTTOM : SwipeDirection.BOTTOM_TO_TOP);
        var bar = lastMarker(parentOf(f, GRID_ROW_COLUMN_MARKER_TYPE.CORRECT_TYPE)).boundaryRectObject!;
        // The two ends of the bar have different radii, so the corner values reveal which way it
        // was turned. Top to bottom matches a clockwise turn, which carries the left end to the
        // top.
        float start = RowMarkerTemplate.BAR_START_RADIUS, end = RowMarkerTemplate.BAR_END_RADIUS;
        // The template's start end is its left; turned, it is the top for top to bottom and the bottom otherwise.
        var (lt, rt, lb, rb) = topToBottom ? (start, start, end, end) : (end, end, start, start);
        Assert.Equal((lt, rt, lb, rb), (bar.leftTopCornerPercentageWidthRadius, bar.rightTopCornerPercentageWidthRadius,
            bar.leftBottomCornerPercentageWidthRadius, bar.rightBottomCornerPercentageWidthRadius));
        // The radii move to the width-based fields, and the height-based ones must be cleared, or
        // both sets would describe the same corners.
        Assert.Equal((0f, 0f, 0f, 0f, 0f, 0f), (bar.leftTopCornerPercentageHeightRadius, bar.rightTopCornerPercentageHeightRadius,
            bar.leftBottomCornerPercentageHeightRadius, bar.rightBottomCornerPercentageHeightRadius, bar.commonPercentageHeightRadius, bar.strokeWidthPercentageHeightRadius));
        Assert.Equal(RowMarkerTemplate.BAR_END_RADIUS, bar.commonPercentageWidthRadius);
        Assert.Equal(RowMarkerTemplate.BAR_STROKE, bar.strokeWidthPercentageWidthRadius);
    }

    [Fact]
    public void the_corner_turns_take_segments_and_radii_from_the_corner_that_turns_into_each()
    {
        using var f = laidOut();
        // Built straight from the template and never marked, so nothing but the two turns in this
        // test changes the corners.
        var marker = RowMarkerTemplate.build(f.screen.canvas).getComponent<GridRowColumnMarkerUI>()!;
        var bar = marker.boundaryRectObject!;
        // Four different values let each corner be traced to its origin. The radii are set in the
        // height fields and read back from the width fields, so the turn and the change of unit
        // are checked together.
        void setUp()
        {
            (bar.leftTopCornerPerformanceNumSegments, bar.rightTopCornerPerformanceNumSegments, bar.leftBottomCornerPerformanceNumSegments, bar.rightBottomCornerPerformanceNumSegments) = (1, 2, 3, 4);
            (bar.leftTopCornerPercentageHeightRadius, bar.rightTopCornerPercentageHeightRadius, bar.leftBottomCornerPercentageHeightRadius, bar.rightBottomCornerPercentageHeightRadius) = (0.1f, 0.2f, 0.3f, 0.4f);
        }
        (int, int, int, int) segments() => (bar.leftTopCornerPerformanceNumSegments, bar.rightTopCornerPerformanceNumSegments, bar.leftBottomCornerPerformanceNumSegments, bar.rightBottomCornerPerformanceNumSegments);
        (float, float, float, float) radii() => (bar.leftTopCornerPercentageWidthRadius, bar.rightTopCornerPercentageWidthRadius, bar.leftBottomCornerPercentageWidthRadius, bar.rightBottomCornerPercentageWidthRadius);

        setUp();
        marker.turnBarCorners(clockwise: true);
        // Clockwise: left top from old left bottom, right top from old left top, left bottom from old right bottom, right bottom from old right top.
        Assert.Equal((3, 1, 4, 2), segments());
        Assert.Equal((0.3f, 0.1f, 0.4f, 0.2f), radii());

        // The first turn has moved the values and changed their fields, so the starting state is
        // restored before the opposite turn.
        setUp();
        marker.turnBarCorners(clockwise: false);
        // Counter-clockwise: from old right top, right bottom, left top, left bottom.
        Assert.Equal((2, 4, 1, 3), segments());
        Assert.Equal((0.2f, 0.4f, 0.1f, 0.3f), radii());
    }

    /// <summary>
    /// A negative alpha switches the fade off, while 0 is a real target that makes the bar
    /// invisible. That border is why both -1 and 0 are listed.
    /// </summary>
    public static TheoryData<GRID_ROW_COLUMN_MARKER_TYPE, float, float> fades => new()
    {
        // kind, the kind's fade alpha (-1: none), the bar's alpha at the end
        { GRID_ROW_COLUMN_MARKER_TYPE.CORRECT_TYPE, -1f, Tavolin.Character.BoardAnimations.BoardFeedbackLayout.BAND_ALPHA },
        { GRID_ROW_COLUMN_MARKER_TYPE.HINT_TYPE, 0f, 0f },
        { GRID_ROW_COLUMN_MARKER_TYPE.INCORRECT_TYPE, 0.3f, 0.3f },
    };

    [Theory]
    [MemberData(nameof(fades))]
    public void a_fade_alpha_of_zero_or_more_fades_the_bar_for_half_a_second_after_the_slide(GRID_ROW_COLUMN_MARKER_TYPE kind, float fadeAlpha, float endAlpha)
    {
        using var f = laidOut();
        // Set before the marker is made, because the sequence returned by the marking call already
        // includes the fade.
        manager(f).getPropertiesForMarkerType(kind)!.boundaryRectFillColorFadeAlpha = fadeAlpha;
        var sequence = mark(f, true, 0, SwipeDirection.LEFT_TO_RIGHT, kind);
        // The slide takes 0.2 s, and a fade adds 0.5 s after it, which gives 0.7 s.
        Assert.Equal(fadeAlpha >= 0f ? 0.7f : 0.2f, sequence.duration(), 4);
        var bar = lastMarker(parentOf(f, kind)).boundaryRectObject!;
        // 0.8 s is enough for the longer case too, so the alpha read next is the final one.
        f.host.advance(0.8f);
        Assert.Equal(endAlpha, bar.color.a, 3);
    }

    [Fact]
    public void marking_a_line_unmutes_its_blocks_and_leaves_the_others_as_they_are()
    {
        using var f = laidOut();
        // Muting everything first makes the unmuting visible: blocks outside the marked column
        // must stay at 0.35 while those in it return to 1.
        Tavolin.Character.BoardAnimations.GridRightOrWrongAnimation.muteAll(f.info);
        mark(f, false, 1, SwipeDirection.TOP_TO_BOTTOM);
        for (int r = 0; r < 3; r++)
            for (int c = 0; c < 3; c++)
                Assert.Equal(($"block [{r},{c}] after marking column 1", c == 1 ? 1f : 0.35f), ($"block [{r},{c}] after marking column 1", f.screen.block(r, c).mutedAlpha));
    }

    [Fact]
    public void only_a_rows_first_block_and_a_columns_top_block_give_the_lines_range()
    {
        // A block in the middle of the line is shifted on purpose. It belongs to row 1 and to
        // column 2, so it would change either result if it were taken into account.
        using var f = laidOut();
        // Blocks elsewhere in the line do not count.
        var stray = f.screen.block(1, 2).rectTransform;
        stray.anchorMin += new Vector2(0f, 0.05f);
        stray.anchorMax += new Vector2(0.05f, 0.05f);
        var first = f.screen.block(1, 0).rectTransform;
        var top = f.screen.block(0, 2).rectTransform;
        // In the returned pair X is the smaller anchor and Y the larger one, although the method's
        // name puts the maximum first.
        Assert.Equal(new Vector2(first.anchorMin.Y, first.anchorMax.Y), GridRowColumnMarkerManager.getAnchorYMaxMinForRow(f.info, 1));
        Assert.Equal(new Vector2(top.anchorMin.X, top.anchorMax.X), GridRowColumnMarkerManager.getAnchorXMaxMinForColumn(f.info, 2));
    }

    public static TheoryData<GRID_ROW_COLUMN_MARKER_TYPE, bool, SwipeDirection> buttonCases => new()
    {
        { GRID_ROW_COLUMN_MARKER_TYPE.HINT_TYPE, true, SwipeDirection.LEFT_TO_RIGHT },
        { GRID_ROW_COLUMN_MARKER_TYPE.HINT_TYPE, true, SwipeDirection.RIGHT_TO_LEFT },
        { GRID_ROW_COLUMN_MARKER_TYPE.HINT_TYPE, false, SwipeDirection.TOP_TO_BOTTOM },
        { GRID_ROW_COLUMN_MARKER_TYPE.HINT_TYPE, false, SwipeDirection.BOTTOM_TO_TOP },
        { GRID_ROW_COLUMN_MARKER_TYPE.CORRECT_TYPE, true, SwipeDirection.LEFT_TO_RIGHT },
        { GRID_ROW_COLUMN_MARKER_TYPE.CORRECT_TYPE, false, SwipeDirection.BOTTOM_TO_TOP },
        { GRID_ROW_COLUMN_MARKER_TYPE.INCORRECT_TYPE, true, SwipeDirection.RIGHT_TO_LEFT },
        { GRID_ROW_COLUMN_MARKER_TYPE.INCORRECT_TYPE, false, SwipeDirection.TOP_TO_BOTTOM },
    };

    [Theory]
    [MemberData(nameof(buttonCases))]
    public void hint_markers_never_hide_a_swipe_button_and_the_others_hide_the_swiped_lines(GRID_ROW_COLUMN_MARKER_TYPE kind, bool isRow, SwipeDirection direction)
    {
        using var f = laidOut(new BoardTestRule(new SwipeRowColumnInfoWrapper(1, int.MinValue, SwipeDirection.LEFT_TO_RIGHT), bottomPanel: true));
        var blocks = f.info.currentGridBlocks!;
        var buttons = f.screen.grid.swipeButtons;
        // The swipe buttons are laid out here for all four sides, so the check below has a button
        // at both ends of each row and column.
        buttons.layoutLeftButtons(blocks);
        buttons.layoutRightButtons(blocks);
        buttons.layoutTopButtons(blocks);
        buttons.layoutBottomButtons(blocks);
        var ui = f.screen.grid.ui;
        var all = new[] { ui.leftOperatorUI, ui.rightOperatorUI, ui.topOperatorUI, ui.bottomOperatorUI }.SelectMany(p => p!.operatorSwipeButtons!).ToList();
        // Three buttons on each of four sides. The count makes sure that the loop below really
        // sees the full set.
        Assert.Equal(12, all.Count);

        mark(f, isRow, 1, direction, kind);
        // The index that does not apply is passed as int.MinValue. Row 1 swiped left to right, for
        // example, is looked up as (1, int.MinValue).
        var swiped = ui.getGridSwipeButton(isRow ? 1 : int.MinValue, isRow ? int.MinValue : 1, direction)!;
        foreach (var button in all)
        {
            // Compared by reference, so only the button at the swiped end may vanish. The button
            // at the other end of the same line stays, and a hint hides none.
            bool hidden = kind != GRID_ROW_COLUMN_MARKER_TYPE.HINT_TYPE && ReferenceEquals(button, swiped);
            Assert.True(button.sceneObject.activeSelf != hidden,
                $"{kind} {direction}: button row {button.row} column {button.column} should be {(hidden ? "hidden" : "shown")}");
        }
    }

    [Fact]
    public void markers_made_after_a_size_change_follow_it_and_earlier_ones_keep_their_place()
    {
        using var f = laidOut();
        mark(f, true, 0, SwipeDirection.LEFT_TO_RIGHT);
        f.host.advance(0.3f);
        var earlier = lastMarker(parentOf(f, GRID_ROW_COLUMN_MARKER_TYPE.CORRECT_TYPE)).boundaryRectTransform!;
        var before = earlier.anchorMin;

        // Going to the minimum operator thickness changes the proportions of the frame, and with
        // them the place where a row's bar begins.
        f.screen.grid.sizing.setAppropriateGridSize(GridUISizing.OPERATOR_CONTAINER_MIN_PERCENTAGE_SIZE, GridUISizing.OPERATOR_AND_BUTTONS_GAP_PERCENTAGE_SIZE,
            GridUISizing.BUTTONS_CONTAINER_PERCENTAGE_SIZE, f.info.operatorCombination);
        // Read straight after the resize with no frame in between, so the manager's sizes have to
        // be up to date as soon as the sizing call returns.
        var newStart = manager(f).rowColumnMarkerSizes!.leftRowBoundaryRectMarkerAnchorMinMaxX.X;
        // Guards the test itself: if the resize did not move the start, the two checks that follow
        // could not tell old markers from new ones.
        Assert.NotEqual(before.X, newStart);
        Assert.Equal(before, earlier.anchorMin);

        mark(f, true, 0, SwipeDirection.LEFT_TO_RIGHT);
        // The bar has its final anchors from the moment it is made, because the slide moves the
        // container around it. No frames are needed before reading it.
        Assert.Equal(newStart, lastMarker(parentOf(f, GRID_ROW_COLUMN_MARKER_TYPE.CORRECT_TYPE)).boundaryRectTransform!.anchorMin.X);
    }

    [Fact]
    public void a_line_the_grid_does_not_hold_or_a_missing_parent_gives_no_marker()
    {
        using var f = laidOut();
        var m = manager(f);
        var parent = parentOf(f, GRID_ROW_COLUMN_MARKER_TYPE.CORRECT_TYPE);
        // Valid lines are 0 to 2, so index 3 is one past the end and -1 one before the start. Both
        // give null instead of throwing.
        Assert.Null(m.markRow(f.info, 3, SwipeDirection.LEFT_TO_RIGHT, 0.2f, parent, GRID_ROW_COLUMN_MARKER_TYPE.CORRECT_TYPE));
        Assert.Null(m.markColumn(f.info, -1, SwipeDirection.TOP_TO_BOTTOM, 0.2f, parent, GRID_ROW_COLUMN_MARKER_TYPE.CORRECT_TYPE));
        Assert.Null(m.markRow(f.info, 0, SwipeDirection.LEFT_TO_RIGHT, 0.2f, null, GRID_ROW_COLUMN_MARKER_TYPE.CORRECT_TYPE));
        // A refused request must leave nothing behind, so no half-built marker may hang under the
        // parent.
        Assert.Equal(0, parent.childCount);
        // A value that is not a defined marker kind has no properties, and the lookup answers with
        // null.
        Assert.Null(m.getPropertiesForMarkerType((GRID_ROW_COLUMN_MARKER_TYPE)7));
    }
}
