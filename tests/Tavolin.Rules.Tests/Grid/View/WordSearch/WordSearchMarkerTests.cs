/*
 * Checks the markers laid over a row or column of a word search grid. The static steps are tested
 * first: getNormalizedStartEndIndex turns the rule's swiped or expected word into block indexes,
 * and getHighlightMinMax turns a span into a 0..1 range of the grid. Whole requests follow, where
 * markRow or markColumn builds a marker under the fixture's markers object and returns the
 * sequence that slides it in. xUnit creates the class anew for each test, so changes to the
 * fixture's containers and sizes do not carry over.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Layout;
using Tavolin.Foundation.Templates;
using Tavolin.Grid.Model.WordSearch;
using Tavolin.Grid.View.Markers;
using Tavolin.Grid.View.WordSearch;
using Tavolin.Rules.Core;

namespace Tavolin.Tests.Grid.View.WordSearch;

public sealed class WordSearchMarkerTests : IDisposable
{
    /// <summary>
    /// Tolerance for an anchor compared directly as a number; ranges compared as text are rounded
    /// instead.
    /// </summary>
    private const float EPS = 1e-4f;
    private readonly WordSearchMarkerFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Rounding to three decimals lets float ranges be compared as text, since 0.8000001 also
    /// prints as 0.8.
    /// </summary>
    private static string pair(Vector2 v) => $"{v.X:0.###}..{v.Y:0.###}";

    /// <summary>
    /// Shows anchors alone. Offsets are left out, so a test that depends on them checks them
    /// separately.
    /// </summary>
    private static string anchors(RectTransform rt) => $"({rt.anchorMin.X:0.###}, {rt.anchorMin.Y:0.###})-({rt.anchorMax.X:0.###}, {rt.anchorMax.Y:0.###})";

    // ---- Sizes ----

    [Fact]
    public void sizes_come_from_the_frame_containers_with_the_left_slot_width()
    {
        var s = f.manager.rowColumnMarkerSizes!;
        Assert.Equal("0.2..0.8", pair(s.rowMarkerGridSizeAnchorMinMaxY));
        Assert.Equal("0.2..0.8", pair(s.columnMarkerGridSizeAnchorMinMaxX));
        Assert.Equal("0.02..0.98", pair(s.leftRowBackgroundFadeFillAnchorMinMaxX));
        Assert.Equal("0.02..0.98", pair(s.rightRowBackgroundFadeFillAnchorMinMaxX));
        // The clip is lopsided: one bound lies just outside the frame, the other a whole frame
        // beyond it. Left and right mirror each other about the middle, as 1 - (-0.06) = 1.06 and
        // 1 - 2 = -1; the top and bottom clips below do the same with 0.04.
        Assert.Equal("-0.06..2", pair(s.leftRowMaskParentContainerAnchorMinMaxX));
        Assert.Equal("-1..1.06", pair(s.rightRowMaskParentContainerAnchorMinMaxX));
        Assert.Equal("0.04..0.96", pair(s.topColumnBackgroundFadeFillAnchorMinMaxY));
        Assert.Equal("0.04..0.96", pair(s.bottomColumnBackgroundFadeFillAnchorMinMaxY));
        Assert.Equal("-1..1.04", pair(s.topColumnMaskParentContainerAnchorMinMaxY));
        Assert.Equal("-0.04..2", pair(s.bottomColumnMaskParentContainerAnchorMinMaxY));
    }

    /// <summary>
    /// Incomplete input must leave a size holder untouched at its zero defaults, while a complete
    /// set-up through the manager makes a new holder instead of editing the old one.
    /// </summary>
    [Fact]
    public void sizes_are_left_alone_when_a_container_is_missing_and_replaced_on_every_setup()
    {
        var sizes = new WordSearchGridRowColumnMarkerSizes();
        f.sizing.bottomOperatorContainer = null;
        sizes.setupCorrectSizes(f.sizing);
        Assert.Equal(Vector2.Zero, sizes.leftRowMaskParentContainerAnchorMinMaxX);
        // Put back before the grid list is emptied, so that the next call is stopped by the empty
        // list alone.
        f.sizing.bottomOperatorContainer = f.bottom;
        f.sizing.innerGridSizedContainers.Clear();
        sizes.setupCorrectSizes(f.sizing);
        Assert.Equal(Vector2.Zero, sizes.rowMarkerGridSizeAnchorMinMaxY);
        sizes.setupCorrectSizes(null);
        Assert.Equal(Vector2.Zero, sizes.rowMarkerGridSizeAnchorMinMaxY);
        // Makes the sizing complete again before the manager sets up its sizes below.
        f.sizing.innerGridSizedContainers.Add(f.grid);

        var before = f.manager.rowColumnMarkerSizes;
        f.leftButton.anchorMax = new Vector2(0.2f, 0.8f);
        f.setUpSizes();
        Assert.NotSame(before, f.manager.rowColumnMarkerSizes);
        // The bound was -0.06 before the button's right anchor was set to 0.2, so the new holder
        // is worked out from the containers as they are now.
        Assert.Equal("-0.08..2", pair(f.manager.rowColumnMarkerSizes!.leftRowMaskParentContainerAnchorMinMaxX));
    }

    // ---- Spans ----

    public static TheoryData<int, int, SwipeDirection, int, string, string> spans => new()
    {
        // rows, columns, direction, start, word, span
        { 1, 5, SwipeDirection.RIGHT_TO_LEFT, 1, "cat", "1..3" },
        { 1, 5, SwipeDirection.LEFT_TO_RIGHT, 1, "cat", "1..3" },
        { 1, 5, SwipeDirection.RIGHT_TO_LEFT, 0, "cats", "1..4" },
        { 4, 1, SwipeDirection.BOTTOM_TO_TOP, 0, "cat", "1..3" },
        { 4, 1, SwipeDirection.TOP_TO_BOTTOM, 0, "cat", "0..2" },
        // A word of one letter is no span.
        { 1, 5, SwipeDirection.LEFT_TO_RIGHT, 2, "a", "-1..-1" },
        // Past the end of the line.
        { 1, 5, SwipeDirection.LEFT_TO_RIGHT, 3, "cat", "-1..-1" },
        { 4, 1, SwipeDirection.BOTTOM_TO_TOP, 2, "cat", "-1..-1" },
        // A column's length bounds a row swipe's span only by the columns.
        { 4, 3, SwipeDirection.LEFT_TO_RIGHT, 0, "cats", "-1..-1" },
        { 4, 3, SwipeDirection.TOP_TO_BOTTOM, 0, "cats", "0..3" },
    };

    /// <summary>
    /// A reversed swipe reads the line from its far end, so its span is mirrored. With 5 columns,
    /// "cats" at 0 covers 0..3 along the swipe, which is 4 - 3 to 4 - 0, or 1..4, in grid order.
    /// The line's length is the column count for a row swipe and the row count for a column swipe,
    /// so in a 4 by 3 grid "cats" fits downwards but not across.
    /// </summary>
    [Theory]
    [MemberData(nameof(spans))]
    public void the_span_of_the_found_word_is_mirrored_back_for_reversed_swipes(int rows, int columns, SwipeDirection direction, int start, string word, string expected)
    {
        // No expected word is set, so the span can come only from the swiped result.
        var rule = new StandInWordSearchRule { finalSwipedResult = WordSearchResults.list(word, CHECK_WORD_STATUS.WORD_MATCHES_CRITERIA, start) };
        var span = WordSearchGridRowColumnMarkerManager.getNormalizedStartEndIndex(new MarkedGrid(rows, columns, rule).info, direction, GRID_ROW_COLUMN_MARKER_TYPE.CORRECT_TYPE);
        Assert.Equal(expected, $"{span.x}..{span.y}");
    }

    /// <summary>
    /// The correct marker has two sources: the swiped word if its status says it matches, otherwise
    /// the expected word. "dog" lies at 2..4 and "cat" at 0..2, so the indexes alone tell which of
    /// them was used.
    /// </summary>
    [Fact]
    public void a_correct_marker_shows_the_found_word_and_falls_back_to_the_expected_word()
    {
        var rule = new StandInWordSearchRule(2, 1);
        rule.expect("dog", 2);
        var grid = new MarkedGrid(1, 5, rule);
        // Nothing has been swiped yet, so the expected word decides: start 2 and three letters end
        // at 2 + 3 - 1 = 4.
        Assert.Equal((2, 4), WordSearchGridRowColumnMarkerManager.getNormalizedStartEndIndex(grid.info, SwipeDirection.LEFT_TO_RIGHT, GRID_ROW_COLUMN_MARKER_TYPE.CORRECT_TYPE));

        rule.finalSwipedResult = WordSearchResults.list("cat", CHECK_WORD_STATUS.WORD_MATCHES_CRITERIA, 0);
        Assert.Equal((0, 2), WordSearchGridRowColumnMarkerManager.getNormalizedStartEndIndex(grid.info, SwipeDirection.LEFT_TO_RIGHT, GRID_ROW_COLUMN_MARKER_TYPE.CORRECT_TYPE));

        // After a wrong swipe (the not-match check found the word) the correct marker shows the expected word.
        rule.finalSwipedResult = WordSearchResults.list("cat", CHECK_WORD_STATUS.WORD_DOES_NOT_MATCH_CRITERIA, 0);
        Assert.Equal((2, 4), WordSearchGridRowColumnMarkerManager.getNormalizedStartEndIndex(grid.info, SwipeDirection.LEFT_TO_RIGHT, GRID_ROW_COLUMN_MARKER_TYPE.CORRECT_TYPE));
        // ... and the incorrect marker the word the swipe held.
        Assert.Equal((0, 2), WordSearchGridRowColumnMarkerManager.getNormalizedStartEndIndex(grid.info, SwipeDirection.LEFT_TO_RIGHT, GRID_ROW_COLUMN_MARKER_TYPE.INCORRECT_TYPE));
    }

    /// <summary>
    /// Each case takes away something the lookup needs, and each must give NO_SPAN instead of an
    /// exception: a kind that has no word, a rule that is no word search, no grid, a result without
    /// a check, and an empty result list.
    /// </summary>
    [Fact]
    public void no_span_for_hints_plain_rules_missing_results_or_checks()
    {
        var rule = new StandInWordSearchRule { finalSwipedResult = WordSearchResults.list("cat", CHECK_WORD_STATUS.WORD_MATCHES_CRITERIA, 0) };
        // With both a swiped and an expected word at hand, the hint kind and the undefined kind 7
        // are refused because of the kind and not for want of a word.
        rule.expect("cat", 0);
        var grid = new MarkedGrid(1, 5, rule);
        Assert.Equal(WordSearchGridRowColumnMarkerManager.NO_SPAN, WordSearchGridRowColumnMarkerManager.getNormalizedStartEndIndex(grid.info, SwipeDirection.LEFT_TO_RIGHT, GRID_ROW_COLUMN_MARKER_TYPE.HINT_TYPE));
        Assert.Equal(WordSearchGridRowColumnMarkerManager.NO_SPAN, WordSearchGridRowColumnMarkerManager.getNormalizedStartEndIndex(grid.info, SwipeDirection.LEFT_TO_RIGHT, (GRID_ROW_COLUMN_MARKER_TYPE)7));
        Assert.Equal(WordSearchGridRowColumnMarkerManager.NO_SPAN, WordSearchGridRowColumnMarkerManager.getNormalizedStartEndIndex(new MarkedGrid(1, 5, new StandInRule()).info, SwipeDirection.LEFT_TO_RIGHT, GRID_ROW_COLUMN_MARKER_TYPE.CORRECT_TYPE));
        Assert.Equal(WordSearchGridRowColumnMarkerManager.NO_SPAN, WordSearchGridRowColumnMarkerManager.getNormalizedStartEndIndex(null, SwipeDirection.LEFT_TO_RIGHT, GRID_ROW_COLUMN_MARKER_TYPE.CORRECT_TYPE));

        // The incorrect kind takes its word from the swiped result, so it is the one to ask when
        // that result has a null check or, further down, no entries.
        var noCheck = new StandInWordSearchRule { finalSwipedResult = new() { new(null, new Tavolin.Grid.Model.WordSearch.WordSearchResultGridBlockContentInfo()) } };
        Assert.Equal(WordSearchGridRowColumnMarkerManager.NO_SPAN, WordSearchGridRowColumnMarkerManager.getNormalizedStartEndIndex(new MarkedGrid(1, 5, noCheck).info, SwipeDirection.LEFT_TO_RIGHT, GRID_ROW_COLUMN_MARKER_TYPE.INCORRECT_TYPE));
        var empty = new StandInWordSearchRule { finalSwipedResult = new() };
        Assert.Equal(WordSearchGridRowColumnMarkerManager.NO_SPAN, WordSearchGridRowColumnMarkerManager.getNormalizedStartEndIndex(new MarkedGrid(1, 5, empty).info, SwipeDirection.LEFT_TO_RIGHT, GRID_ROW_COLUMN_MARKER_TYPE.INCORRECT_TYPE));
    }

    // ---- Highlight ranges ----

    public static TheoryData<int, int, SwipeDirection, int, int, int, string> highlights => new()
    {
        // rows, columns, direction, line, span first, span last, range
        { 1, 5, SwipeDirection.RIGHT_TO_LEFT, 0, 1, 3, "0.2..0.8" },
        { 2, 5, SwipeDirection.LEFT_TO_RIGHT, 1, 0, 1, "0..0.4" },
        // Columns: rows count from the top, anchors from the bottom.
        { 4, 1, SwipeDirection.BOTTOM_TO_TOP, 0, 1, 3, "0..0.75" },
        { 4, 2, SwipeDirection.TOP_TO_BOTTOM, 1, 0, 1, "0.5..1" },
        { 1, 5, SwipeDirection.LEFT_TO_RIGHT, 0, -1, -1, "0..1" },
        { 1, 5, SwipeDirection.LEFT_TO_RIGHT, 0, 2, 2, "0..1" },
    };

    /// <summary>
    /// In a row of n equal blocks a span covers first / n to (last + 1) / n, so 1..3 of 5 is
    /// 0.2..0.8. In a column the range is turned over, because row 0 is at the top: rows 1..3 of 4
    /// give 1 - 4/4 to 1 - 1/4, or 0..0.75. A missing span and a span of a single block both give
    /// the whole line.
    /// </summary>
    [Theory]
    [MemberData(nameof(highlights))]
    public void the_highlight_runs_from_the_first_to_the_last_block_of_the_span(int rows, int columns, SwipeDirection direction, int line, int first, int last, string expected)
    {
        // This overload is handed the span, so the rule needs no word.
        var range = WordSearchGridRowColumnMarkerManager.getHighlightMinMax(new MarkedGrid(rows, columns, new StandInWordSearchRule(2, 1)).info, line, direction, (first, last));
        Assert.Equal(expected, pair(range));
    }

    [Fact]
    public void the_highlight_is_clamped_to_the_grid_and_a_hint_covers_the_whole_line()
    {
        var rule = new StandInWordSearchRule { finalSwipedResult = WordSearchResults.list("cat", CHECK_WORD_STATUS.WORD_MATCHES_CRITERIA, 1) };
        var grid = new MarkedGrid(1, 5, rule);
        // Block 3 ends the span 1..3. Pushing its right anchor to 1.3 would give 0.2..1.3, which
        // has to be cut to 1; it also shows that the range is read from the blocks' anchors and
        // not worked out from the column count.
        grid.block(0, 3).anchorMax = new Vector2(1.3f, 1f);
        Assert.Equal("0.2..1", pair(WordSearchGridRowColumnMarkerManager.getHighlightMinMax(grid.info, 0, SwipeDirection.LEFT_TO_RIGHT, GRID_ROW_COLUMN_MARKER_TYPE.CORRECT_TYPE)));
        // The swiped word is ignored for a hint, which covers the line from end to end.
        Assert.Equal("0..1", pair(WordSearchGridRowColumnMarkerManager.getHighlightMinMax(grid.info, 0, SwipeDirection.LEFT_TO_RIGHT, GRID_ROW_COLUMN_MARKER_TYPE.HINT_TYPE)));
    }

    // ---- Requests ----

    [Fact]
    public void marking_a_row_unmutes_only_the_word_and_slides_a_marker_in_from_the_right()
    {
        var rule = new StandInWordSearchRule { finalSwipedResult = WordSearchResults.list("cat", CHECK_WORD_STATUS.WORD_MATCHES_CRITERIA, 1) };
        var grid = new MarkedGrid(2, 5, rule, f.frame);
        var sequence = f.manager.markRow(grid.info, 1, SwipeDirection.RIGHT_TO_LEFT, 0.2f, f.markers, GRID_ROW_COLUMN_MARKER_TYPE.CORRECT_TYPE);

        Assert.NotNull(sequence);
        // Pairs of row and column, in the order they were unmuted. The swipe is reversed, so start
        // 1 and three letters mirror to 4 - 3 to 4 - 1, again columns 1..3.
        Assert.Equal(new[] { (1, 1), (1, 2), (1, 3) }, grid.unmuted);
        var marker = f.onlyMarker();
        var inner = marker.rowMarkerInnerContainerTransform!;
        // The slide moves the inner container within the clip, so it must be a direct child of the
        // mask.
        Assert.Same(marker.rowMarkerMaskParentContainerTransform, inner.parent);
        // Before playing it waits just outside the clip on the right.
        Assert.Equal(1f, inner.anchorMin.X, EPS);
        // Highlight over columns 1..3 (0.2..0.8 of the grid), widened by the gap.
        Assert.Equal("(0.18, 0)-(0.82, 1)", anchors(marker.highlightRectTransform!));
        // These are the grid's bounds within the frame, which happen to equal the word's range
        // within the grid. The two are separate: another word would move the highlight but not
        // this parent.
        Assert.Equal("(0.2, 0)-(0.8, 1)", $"({marker.highlightParentInnerGridSizedRectTransform!.anchorMin.X:0.###}, 0)-({marker.highlightParentInnerGridSizedRectTransform.anchorMax.X:0.###}, 1)");
    }

    /// <summary>
    /// Both the swiped and the expected word would give rows 1..3, so unmuting all four rows shows
    /// that a hint looks at neither.
    /// </summary>
    [Fact]
    public void a_hint_marker_unmutes_and_highlights_the_whole_line()
    {
        var rule = new StandInWordSearchRule { finalSwipedResult = WordSearchResults.list("cat", CHECK_WORD_STATUS.WORD_MATCHES_CRITERIA, 1) };
        rule.expect("cat", 1);
        var grid = new MarkedGrid(4, 3, rule, f.frame);
        var sequence = f.manager.markColumn(grid.info, 2, SwipeDirection.TOP_TO_BOTTOM, 0.01f, f.markers, GRID_ROW_COLUMN_MARKER_TYPE.HINT_TYPE);
        Assert.NotNull(sequence);
        Assert.Equal(new[] { (0, 2), (1, 2), (2, 2), (3, 2) }, grid.unmuted);
        // The gap widens the range only along the column and may pass the grid's edge: 0..1
        // becomes -0.02..1.02 and is not clamped again.
        Assert.Equal("(0, -0.02)-(1, 1.02)", anchors(f.onlyMarker().highlightRectTransform!));
    }

    [Fact]
    public void after_the_slide_the_marker_lies_over_its_line_across_the_whole_frame()
    {
        var grid = new MarkedGrid(4, 4, new StandInWordSearchRule(2, 1), f.frame);
        var sequence = f.manager.markRow(grid.info, 1, SwipeDirection.LEFT_TO_RIGHT, 0.2f, f.markers, GRID_ROW_COLUMN_MARKER_TYPE.INCORRECT_TYPE)!;
        var inner = f.onlyMarker().rowMarkerInnerContainerTransform!;
        var final = inner.anchorMax;
        // The marker's right edge starts on the clip's left edge, so the whole marker is out of
        // sight until it slides; a swipe from the right starts with its left edge at 1 instead.
        Assert.Equal(0f, inner.anchorMax.X, EPS);

        // Jumps to the end of the slide, so the resting place can be read without moving the
        // clock.
        sequence.complete();

        // Compared as screen rectangles, because the marker's anchors are relative to the larger
        // clip and not to the frame.
        var frame = f.frame.rectTransform.screenRect;
        var placed = inner.screenRect;
        // Row 1 of 4 is 0.5..0.75 of the grid, which spans 0.2..0.8 of the frame: 0.5..0.65 of it.
        Assert.Equal(frame.x, placed.x, 0.5f);
        Assert.Equal(frame.width, placed.width, 0.5f);
        Assert.Equal(frame.y + 0.5f * frame.height, placed.y, 0.5f);
        Assert.Equal(0.15f * frame.height, placed.height, 0.5f);
        // With zero offsets the anchors alone place the marker, so it keeps its share of the clip
        // when that changes size.
        Assert.Equal(Vector2.Zero, inner.offsetMin);
        Assert.Equal(Vector2.Zero, inner.offsetMax);
    }

    [Fact]
    public void the_slide_takes_the_duration_on_the_host_clock()
    {
        var grid = new MarkedGrid(4, 4, new StandInWordSearchRule(2, 1), f.frame);
        var sequence = f.manager.markColumn(grid.info, 0, SwipeDirection.BOTTOM_TO_TOP, 0.5f, f.markers, GRID_ROW_COLUMN_MARKER_TYPE.CORRECT_TYPE)!;
        var inner = f.onlyMarker().rowMarkerInnerContainerTransform!;
        Assert.Equal(0f, inner.anchorMax.Y, EPS);
        Assert.Equal(0.5f, sequence.duration(), 3);
        // A little over the half second, so that frame rounding cannot leave the slide unfinished.
        f.host.advance(0.6f);
        Assert.True(sequence.isComplete(), "the slide did not finish in its duration");
        // The clip runs from -0.04 to 2 of the frame, so a marker resting on the frame's lower
        // edge begins at 0.04 / 2.04, about 0.02 of the clip. Anything above zero therefore shows
        // that it has arrived, as it began below zero.
        Assert.True(inner.anchorMin.Y > 0f, $"the marker did not move in: {anchors(inner)}");
    }

    [Fact]
    public void no_marker_without_sizes_or_a_grid_and_the_caller_falls_back()
    {
        var grid = new MarkedGrid(4, 4, new StandInWordSearchRule(2, 1), f.frame);
        Assert.Null(f.manager.markRow(null, 0, SwipeDirection.LEFT_TO_RIGHT, 0.2f, f.markers, GRID_ROW_COLUMN_MARKER_TYPE.CORRECT_TYPE));
        // Rows count from 0, so 4 is one past the last row of this grid.
        Assert.Null(f.manager.markRow(grid.info, 4, SwipeDirection.LEFT_TO_RIGHT, 0.2f, f.markers, GRID_ROW_COLUMN_MARKER_TYPE.CORRECT_TYPE));
        f.manager.rowColumnMarkerSizes = null;
        Assert.Null(f.manager.markColumn(grid.info, 0, SwipeDirection.TOP_TO_BOTTOM, 0.2f, f.markers, GRID_ROW_COLUMN_MARKER_TYPE.CORRECT_TYPE));
        // A refused request must leave nothing behind as well as return null, or the caller's
        // fallback would be drawn next to a stray marker.
        Assert.Empty(f.markers.getComponentsInChildren<WordSearchGridRowColumnMarkerUI>());
    }

    // ---- The parts of a run, per direction ----

    public static TheoryData<SwipeDirection, string, string, string> parts => new()
    {
        // direction, band, pointer anchors, pointer pivot
        { SwipeDirection.LEFT_TO_RIGHT, "(0.02, 0)-(0.98, 1)", "(0, -0.4)-(0, 1.4)", "0, 0.5" },
        { SwipeDirection.RIGHT_TO_LEFT, "(0.02, 0)-(0.98, 1)", "(1, -0.4)-(1, 1.4)", "1, 0.5" },
        { SwipeDirection.TOP_TO_BOTTOM, "(0, 0.04)-(1, 0.96)", "(-0.4, 1)-(1.4, 1)", "0.5, 1" },
        { SwipeDirection.BOTTOM_TO_TOP, "(0, 0.04)-(1, 0.96)", "(-0.4, 0)-(1.4, 0)", "0.5, 0" },
    };

    /// <summary>
    /// The band runs the length of the frame less a margin at both ends. The pointer is anchored to
    /// the edge where the swipe starts, with its pivot on that same edge so that it grows into the
    /// line, and it overhangs the line by 0.4 of its thickness on either side.
    /// </summary>
    [Theory]
    [MemberData(nameof(parts))]
    public void each_direction_lays_out_band_badge_and_pointer(SwipeDirection direction, string band, string pointer, string pivot)
    {
        var grid = new MarkedGrid(4, 4, new StandInWordSearchRule(2, 1), f.frame);
        bool row = direction is SwipeDirection.LEFT_TO_RIGHT or SwipeDirection.RIGHT_TO_LEFT;
        var sequence = row
            ? f.manager.markRow(grid.info, 2, direction, 0.2f, f.markers, GRID_ROW_COLUMN_MARKER_TYPE.CORRECT_TYPE)
            : f.manager.markColumn(grid.info, 2, direction, 0.2f, f.markers, GRID_ROW_COLUMN_MARKER_TYPE.CORRECT_TYPE);
        Assert.NotNull(sequence);
        var ui = f.onlyMarker();
        Assert.Equal(band, anchors(ui.backgroundFadeFillRectTransform!));
        // The badge sits on the band past the grid's far edge, clear of every letter.
        sequence!.kill(complete: true);
        // Read only after the sequence was killed with completion, which puts the marker in its
        // resting place; before that the badge is still out with the waiting marker.
        var badge = ui.svgImageContainerRectTransform!.screenRect;
        var sizes = f.manager.rowColumnMarkerSizes!;
        var frame = f.frame.rectTransform.screenRect;
        // The sizes are shares of the frame, so an edge is the frame's minimum plus its extent
        // times the share. The column markers' range gives the grid's left and right, the row
        // markers' range its bottom and top.
        float gridLeft = frame.xMin + frame.width * sizes.columnMarkerGridSizeAnchorMinMaxX.X, gridRight = frame.xMin + frame.width * sizes.columnMarkerGridSizeAnchorMinMaxX.Y;
        float gridBottom = frame.yMin + frame.height * sizes.rowMarkerGridSizeAnchorMinMaxY.X, gridTop = frame.yMin + frame.height * sizes.rowMarkerGridSizeAnchorMinMaxY.Y;
        // The far edge is the one the swipe runs towards, and y grows upwards, so a downward swipe
        // needs the badge below the grid. Half a unit of slack absorbs rounding.
        bool clear = direction switch
        {
            SwipeDirection.LEFT_TO_RIGHT => badge.xMin >= gridRight - 0.5f,
            SwipeDirection.RIGHT_TO_LEFT => badge.xMax <= gridLeft + 0.5f,
            SwipeDirection.TOP_TO_BOTTOM => badge.yMax <= gridBottom + 0.5f,
            _ => badge.yMin >= gridTop - 0.5f,
        };
        // The size is checked too, since an empty rectangle could pass the edge test without
        // showing a badge.
        Assert.True(clear && badge.width > 0f && badge.height > 0f, $"{direction}: badge {badge}, grid x {gridLeft}..{gridRight}, y {gridBottom}..{gridTop}");
        var bandRect = ui.backgroundFadeFillRectTransform!.screenRect;
        // Being clear of the grid is not enough: the badge must also lie within the band on all
        // four sides.
        Assert.True(badge.xMin >= bandRect.xMin - 0.5f && badge.xMax <= bandRect.xMax + 0.5f && badge.yMin >= bandRect.yMin - 0.5f && badge.yMax <= bandRect.yMax + 0.5f, $"{direction}: badge {badge} on band {bandRect}");
        Assert.Equal(pointer, anchors(ui.directionPointerRectTransform!));
        Assert.Equal(pivot, $"{ui.directionPointerRectTransform!.pivot.X:0.#}, {ui.directionPointerRectTransform.pivot.Y:0.#}");
        Assert.Equal(Vector2.Zero, ui.directionPointerRectTransform.offsetMin);

        var triangle = ui.pointerTriangleObject!;
        Assert.Equal(direction, triangle.pointRight ? SwipeDirection.LEFT_TO_RIGHT : triangle.pointLeft ? SwipeDirection.RIGHT_TO_LEFT : triangle.pointDown ? SwipeDirection.TOP_TO_BOTTOM : SwipeDirection.BOTTOM_TO_TOP);
        // The chain above stops at the first flag it finds, so this count is what rules out a
        // triangle pointing two ways.
        Assert.Equal(1, new[] { triangle.pointRight, triangle.pointLeft, triangle.pointDown, triangle.pointUp }.Count(b => b));

        var fitter = ui.directionPointerAspectRatioFitter!;
        Assert.Equal(row ? AspectMode.HEIGHT_CONTROLS_WIDTH : AspectMode.WIDTH_CONTROLS_HEIGHT, fitter.aspectMode);
        // The line's thickness is the given side: height in a row, width in a column. The ratio is
        // width to height, so a column needs the inverse for the pointer to be 0.35 of the
        // thickness deep in both cases.
        Assert.Equal(row ? 0.35f : 1f / 0.35f, fitter.aspectRatio, 4);

        // Columns take the template's height-relative corner radius as a width-relative one.
        var highlight = ui.highlightRoundedRect!;
        Assert.Equal(row ? 0f : 0.5f, highlight.commonPercentageWidthRadius, 4);
        Assert.Equal(row ? 0.5f : 0f, highlight.commonPercentageHeightRadius, 4);
        Assert.Equal(row ? 0.5f : 0f, ui.backgroundFadeFillRoundedRect!.commonPercentageHeightRadius, 4);
    }

    /// <summary>
    /// Along the run the clip ends just outside the frame where the marker enters and a whole frame
    /// beyond it where the run ends. Across the run it is -1..2, a full line's thickness to spare
    /// on both sides, so the pointer's overhang of 0.4 stays visible.
    /// </summary>
    [Theory]
    [InlineData(SwipeDirection.LEFT_TO_RIGHT, "x", -0.06f, 2f)]
    [InlineData(SwipeDirection.RIGHT_TO_LEFT, "x", -1f, 1.06f)]
    [InlineData(SwipeDirection.TOP_TO_BOTTOM, "y", -1f, 1.04f)]
    [InlineData(SwipeDirection.BOTTOM_TO_TOP, "y", -0.04f, 2f)]
    public void the_clip_opens_on_the_far_side_and_never_clips_across_the_line(SwipeDirection direction, string along, float min, float max)
    {
        var grid = new MarkedGrid(4, 4, new StandInWordSearchRule(2, 1), f.frame);
        if (along == "x") f.manager.markRow(grid.info, 0, direction, 0.2f, f.markers, GRID_ROW_COLUMN_MARKER_TYPE.CORRECT_TYPE);
        else f.manager.markColumn(grid.info, 0, direction, 0.2f, f.markers, GRID_ROW_COLUMN_MARKER_TYPE.CORRECT_TYPE);
        // The clip is laid out when the marker is built, so the returned sequence need not be
        // played.
        var mask = f.onlyMarker().rowMarkerMaskParentContainerTransform!;
        var expected = along == "x" ? $"({min:0.###}, -1)-({max:0.###}, 2)" : $"(-1, {min:0.###})-(2, {max:0.###})";
        Assert.Equal(expected, anchors(mask));
    }

    // ---- Colours ----

    [Fact]
    public void the_kind_sets_the_colours_and_tints_the_badge_picture()
    {
        // The picture draws exactly one image, which lets the last check pick it out with Single.
        var picture = new VectorImage("tick", 1f, parent => new SceneObject("tick stroke", parent).addComponent<Tavolin.Engine.Graphics.Image>());
        // Set before the request, because the marker takes its picture and colours from the
        // properties when it is made.
        f.manager.incorrectRowColumnMarkerProperties!.markerSVGImage = picture;
        var grid = new MarkedGrid(4, 4, new StandInWordSearchRule(2, 1), f.frame);
        f.manager.markRow(grid.info, 0, SwipeDirection.LEFT_TO_RIGHT, 0.2f, f.markers, GRID_ROW_COLUMN_MARKER_TYPE.INCORRECT_TYPE);
        var ui = f.onlyMarker();
        var p = f.manager.incorrectRowColumnMarkerProperties;
        Assert.Equal(p.directionPointerColor, ui.pointerTriangleObject!.color);
        Assert.Equal(p.backgroundFadeFillRectColor, ui.backgroundFadeFillRoundedRect!.color);
        Assert.Equal(p.highightFillRectColor, ui.highlightRoundedRect!.color);
        Assert.Equal(p.svgImageBackgroundColor, ui.svgImageBackground!.color);
        Assert.Same(picture, ui.svgImageObject!.vectorImage);
        // The tint is looked for on the graphic that the picture drew under the marker, while the
        // vector image itself stays the same object.
        Assert.Equal(p.svgImageColor, ui.svgImageObject.picture!.getComponentsInChildren<Tavolin.Engine.Graphics.Image>().Single().color);
    }

    [Fact]
    public void without_properties_the_template_colours_stay()
    {
        // Built straight from the template and not through the manager, so the colour read next is
        // the template's own.
        var ui = WordSearchGridRowColumnMarkerTemplate.build(f.markers).getComponent<WordSearchGridRowColumnMarkerUI>()!;
        var before = ui.highlightRoundedRect!.color;
        ui.setUIProperties(null);
        Assert.Equal(before, ui.highlightRoundedRect.color);
        Assert.Same(f.manager.hintRowColumnMarkerProperties, f.manager.getPropertiesForMarkerType(GRID_ROW_COLUMN_MARKER_TYPE.HINT_TYPE));
        // A kind without properties gives null, which is the very value setUIProperties was shown
        // above to accept without changing the highlight's colour.
        Assert.Null(f.manager.getPropertiesForMarkerType((GRID_ROW_COLUMN_MARKER_TYPE)9));
    }
}
