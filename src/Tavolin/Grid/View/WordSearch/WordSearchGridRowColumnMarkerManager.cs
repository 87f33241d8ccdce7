using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Tweens;
using Tavolin.Foundation.Templates;
using Tavolin.Grid.Model;
using Tavolin.Grid.Model.WordSearch;
using Tavolin.Grid.View.Markers;
using Tavolin.Rules.Core;

namespace Tavolin.Grid.View.WordSearch;

/// <summary>
/// Builds the markers of word-search grids: over a row or column it highlights only the span of
/// blocks that holds the word (the word the player found, or the word the round expected), and the
/// whole line when no span is known. Each request creates a new marker under the given parent; the
/// board animation controller destroys them when the grid is cleared. A span is (first, last) block
/// index along the line in grid order, (−1, −1) when unknown.
/// </summary>
public class WordSearchGridRowColumnMarkerManager : Component
{
    public static readonly (int x, int y) NO_SPAN = (-1, -1);

    /// <summary>Replaced on every grid size change; null until the first.</summary>
    public WordSearchGridRowColumnMarkerSizes? rowColumnMarkerSizes;

    public WordSearchGridRowColumnMarkerProperties? correctRowColumnMarkerProperties;
    public WordSearchGridRowColumnMarkerProperties? incorrectRowColumnMarkerProperties;
    public WordSearchGridRowColumnMarkerProperties? hintRowColumnMarkerProperties;

    /// <summary>Read for the gap between blocks (<see cref="GridLayout.spaceWidthPercentage"/>); no gap without one.</summary>
    public GridLayout? gridLayoutManager;

    private float spaceWidthPercentage => isAlive(gridLayoutManager) ? gridLayoutManager.spaceWidthPercentage : 0f;

    /// <summary>New sizes from the frame sizing's containers, computed at once; called on every grid size change.</summary>
    public void setupCorrectGridSizes(GridUISizing? gridSizing)
    {
        var sizes = new WordSearchGridRowColumnMarkerSizes();
        sizes.setupCorrectSizes(gridSizing);
        rowColumnMarkerSizes = sizes;
    }

    public WordSearchGridRowColumnMarkerProperties? getPropertiesForMarkerType(GRID_ROW_COLUMN_MARKER_TYPE markerType) => markerType switch
    {
        GRID_ROW_COLUMN_MARKER_TYPE.CORRECT_TYPE => correctRowColumnMarkerProperties,
        GRID_ROW_COLUMN_MARKER_TYPE.INCORRECT_TYPE => incorrectRowColumnMarkerProperties,
        GRID_ROW_COLUMN_MARKER_TYPE.HINT_TYPE => hintRowColumnMarkerProperties,
        _ => null,
    };

    // ---- Requests ----

    /// <summary>
    /// Unmutes the row's blocks inside the word's span (all of them without a span) and returns the
    /// sequence that slides a new marker over the row, from the right for every direction but
    /// left to right. Null when no marker could be made (no grid, no sizes yet, no template); the
    /// caller then falls back to a plain line marker. Word-search markers never hide a swipe button.
    /// </summary>
    public Sequence? markRow(GridInfo? currentGridInfo, int row, SwipeDirection swipeDirection, float duration, SceneObject? parentContainerMarkerType, GRID_ROW_COLUMN_MARKER_TYPE markerType)
    {
        if (currentGridInfo is null || !isInside(row, currentGridInfo.numRowsInGrid)) return refuse($"row {row} cannot be marked without a grid that has it");
        var span = getNormalizedStartEndIndex(currentGridInfo, swipeDirection, markerType);
        for (int i = 0; i < currentGridInfo.numColumnsInGrid; i++)
        {
            if (span.x < 0 || span.y < 0 || (span.x <= i && i <= span.y)) unmute(currentGridInfo, row, i);
        }
        var block = blockRect(currentGridInfo, row, 0);
        if (block is null) return refuse($"row {row} has no first block to measure");
        var crossRange = new Vector2(block.anchorMin.Y, block.anchorMax.Y);
        var highlight = getHighlightMinMax(currentGridInfo, row, swipeDirection, span);
        var run = swipeDirection == SwipeDirection.LEFT_TO_RIGHT
            ? runLeftToRightGridRowMarkerAnimation(markerType, crossRange, highlight, duration, parentContainerMarkerType)
            : runRightToLeftGridRowMarkerAnimation(markerType, crossRange, highlight, duration, parentContainerMarkerType);
        return wrap(run);
    }

    /// <summary>The same for a column, from below for every direction but top to bottom.</summary>
    public Sequence? markColumn(GridInfo? currentGridInfo, int col, SwipeDirection swipeDirection, float duration, SceneObject? parentContainerMarkerType, GRID_ROW_COLUMN_MARKER_TYPE markerType)
    {
        if (currentGridInfo is null || !isInside(col, currentGridInfo.numColumnsInGrid)) return refuse($"column {col} cannot be marked without a grid that has it");
        var span = getNormalizedStartEndIndex(currentGridInfo, swipeDirection, markerType);
        for (int i = 0; i < currentGridInfo.numRowsInGrid; i++)
        {
            if (span.x < 0 || span.y < 0 || (span.x <= i && i <= span.y)) unmute(currentGridInfo, i, col);
        }
        var block = blockRect(currentGridInfo, 0, col);
        if (block is null) return refuse($"column {col} has no top block to measure");
        var crossRange = new Vector2(block.anchorMin.X, block.anchorMax.X);
        var highlight = getHighlightMinMax(currentGridInfo, col, swipeDirection, span);
        var run = swipeDirection == SwipeDirection.TOP_TO_BOTTOM
            ? runTopToBottomGridRowMarkerAnimation(markerType, crossRange, highlight, duration, parentContainerMarkerType)
            : runBottomToTopGridRowMarkerAnimation(markerType, crossRange, highlight, duration, parentContainerMarkerType);
        return wrap(run);
    }

    private static bool isInside(int index, int count) => index >= 0 && index < count;

    /// <summary>The rectangle of block [row, column] (its anchors are fractions of the grid), or null.</summary>
    private static RectTransform? blockRect(GridInfo grid, int row, int column)
    {
        var blocks = grid.currentGridBlocks;
        if (blocks is null || !isInside(row, blocks.GetLength(0)) || !isInside(column, blocks.GetLength(1))) return null;
        var block = blocks[row, column];
        return isAlive(block) ? block.rectTransform : null;
    }

    private static void unmute(GridInfo grid, int row, int column)
    {
        var blocks = grid.currentGridBlocks;
        if (blocks is null || !isInside(row, blocks.GetLength(0)) || !isInside(column, blocks.GetLength(1))) return;
        var block = blocks[row, column];
        if (isAlive(block)) block.showUnmuted(0f);
    }

    private static Sequence? wrap(Sequence? run)
    {
        if (run is null) return null;
        var sequence = Tweens.sequence();
        sequence.append(run);
        return sequence;
    }

    private static Sequence? refuse(string why)
    {
        Log.warning($"word-search marker: {why}");
        return null;
    }

    // ---- The span of the word ----

    /// <summary>
    /// The word's span along the swiped line, mirrored back into grid order for a reversed swipe.
    /// Incorrect markers use the last swipe's result; correct markers use it when it holds an
    /// accepted word, else the round's expected result; hints and everything without a word-search
    /// rule, a result, a matched word of two or more letters or a span inside the grid give (−1, −1).
    /// </summary>
    public static (int x, int y) getNormalizedStartEndIndex(GridInfo? currentGridInfo, SwipeDirection swipeDirection, GRID_ROW_COLUMN_MARKER_TYPE markerType)
    {
        if (currentGridInfo?.operatorCombination is not { } rule || rule is not IWordSearchOperatorCombination wordSearch) return NO_SPAN;
        int a = currentGridInfo.numColumnsInGrid, b = currentGridInfo.numRowsInGrid;
        List<ResultGridBlockInfo>? results = markerType switch
        {
            GRID_ROW_COLUMN_MARKER_TYPE.INCORRECT_TYPE => wordSearch.finalSwipedResult,
            GRID_ROW_COLUMN_MARKER_TYPE.CORRECT_TYPE => holdsAcceptedWord(wordSearch.finalSwipedResult)
                ? wordSearch.finalSwipedResult
                : rule.gridBlockInfoWrapper?.resultGridBlockInfoObjects,
            _ => null,
        };
        if (results is not { Count: > 0 } || results[0]?.gridBlockContentInfo is not WordSearchResultGridBlockContentInfo { resultInfo: { } check }) return NO_SPAN;
        if (check.matchedWordResult is not { } matched) return NO_SPAN;
        int start = matched.startIndexIntoLetters, end = check.endIndexIntoLetters;
        if (start < 0 || end < 0 || start >= end) return NO_SPAN;
        return swipeDirection switch
        {
            SwipeDirection.LEFT_TO_RIGHT when end < a => (start, end),
            SwipeDirection.RIGHT_TO_LEFT when end < a => (a - 1 - end, a - 1 - start),
            SwipeDirection.TOP_TO_BOTTOM when end < b => (start, end),
            SwipeDirection.BOTTOM_TO_TOP when end < b => (b - 1 - end, b - 1 - start),
            _ => NO_SPAN,
        };
    }

    private static bool holdsAcceptedWord(List<ResultGridBlockInfo>? results) =>
        results is { Count: > 0 }
        && results[0]?.gridBlockContentInfo is WordSearchResultGridBlockContentInfo { resultInfo.matchedWordResult.checkStatus: CHECK_WORD_STATUS.WORD_MATCHES_CRITERIA };

    /// <summary>The highlight's (min, max) along the line for the kind's span.</summary>
    public static Vector2 getHighlightMinMax(GridInfo? currentGridInfo, int rowCol, SwipeDirection swipeDirection, GRID_ROW_COLUMN_MARKER_TYPE markerType) =>
        getHighlightMinMax(currentGridInfo, rowCol, swipeDirection, getNormalizedStartEndIndex(currentGridInfo, swipeDirection, markerType));

    /// <summary>
    /// The highlight's (min, max) along the line, as fractions of the grid clamped to 0..1: from the
    /// span's first block to its last (rows left to right; columns bottom to top, since rows count
    /// from the top and anchors from the bottom), or the whole line (0, 1) without a span.
    /// </summary>
    public static Vector2 getHighlightMinMax(GridInfo? currentGridInfo, int rowCol, SwipeDirection swipeDirection, (int x, int y) normalizedStartEndIndex)
    {
        var range = new Vector2(0f, 1f);
        var (x, y) = normalizedStartEndIndex;
        if (currentGridInfo is not null && x >= 0 && y >= 0 && x < y)
        {
            if (swipeDirection is SwipeDirection.LEFT_TO_RIGHT or SwipeDirection.RIGHT_TO_LEFT)
            {
                var first = blockRect(currentGridInfo, rowCol, x);
                var last = blockRect(currentGridInfo, rowCol, y);
                if (first is not null && last is not null) range = new Vector2(first.anchorMin.X, last.anchorMax.X);
            }
            else if (swipeDirection is SwipeDirection.TOP_TO_BOTTOM or SwipeDirection.BOTTOM_TO_TOP)
            {
                var lowest = blockRect(currentGridInfo, y, rowCol);
                var highest = blockRect(currentGridInfo, x, rowCol);
                if (lowest is not null && highest is not null) range = new Vector2(lowest.anchorMin.Y, highest.anchorMax.Y);
            }
        }
        return new Vector2(Math.Clamp(range.X, 0f, 1f), Math.Clamp(range.Y, 0f, 1f));
    }

    // ---- Runs ----

    public Sequence? runLeftToRightGridRowMarkerAnimation(GRID_ROW_COLUMN_MARKER_TYPE markerType, Vector2 selectedGridBlockMinMaxY, Vector2 highlightedPortionMinMaxX, float duration, SceneObject? parent) =>
        createMarker(parent)?.runLeftToRightRowMarkerAnimationForGridBlock(selectedGridBlockMinMaxY, highlightedPortionMinMaxX, spaceWidthPercentage, rowColumnMarkerSizes!, getPropertiesForMarkerType(markerType), duration);

    public Sequence? runRightToLeftGridRowMarkerAnimation(GRID_ROW_COLUMN_MARKER_TYPE markerType, Vector2 selectedGridBlockMinMaxY, Vector2 highlightedPortionMinMaxX, float duration, SceneObject? parent) =>
        createMarker(parent)?.runRightToLeftRowMarkerAnimationForGridBlock(selectedGridBlockMinMaxY, highlightedPortionMinMaxX, spaceWidthPercentage, rowColumnMarkerSizes!, getPropertiesForMarkerType(markerType), duration);

    /// <summary>Serves columns despite its name, as the plain line markers' runs do.</summary>
    public Sequence? runTopToBottomGridRowMarkerAnimation(GRID_ROW_COLUMN_MARKER_TYPE markerType, Vector2 selectedGridBlockMinMaxX, Vector2 highlightedPortionMinMaxY, float duration, SceneObject? parent) =>
        createMarker(parent)?.runTopToBottomColumnMarkerAnimationForGridBlock(selectedGridBlockMinMaxX, highlightedPortionMinMaxY, spaceWidthPercentage, rowColumnMarkerSizes!, getPropertiesForMarkerType(markerType), duration);

    /// <summary>Serves columns despite its name.</summary>
    public Sequence? runBottomToTopGridRowMarkerAnimation(GRID_ROW_COLUMN_MARKER_TYPE markerType, Vector2 selectedGridBlockMinMaxX, Vector2 highlightedPortionMinMaxY, float duration, SceneObject? parent) =>
        createMarker(parent)?.runBottomToTopColumnMarkerAnimationForGridBlock(selectedGridBlockMinMaxX, highlightedPortionMinMaxY, spaceWidthPercentage, rowColumnMarkerSizes!, getPropertiesForMarkerType(markerType), duration);

    // A marker needs the sizes of the current layout and its template; without either there is nothing to slide in.
    private WordSearchGridRowColumnMarkerUI? createMarker(SceneObject? parent)
    {
        if (rowColumnMarkerSizes is null)
        {
            Log.warning("word-search marker requested before the grid sizes were set up");
            return null;
        }
        var marker = PrefabResourcesUtil.loadAndInstantiatePrefabInstance(WordSearchGridRowColumnMarkerTemplate.PATH, parent);
        var ui = marker?.getComponent<WordSearchGridRowColumnMarkerUI>();
        if (ui is null)
        {
            Log.warning($"word-search marker template '{WordSearchGridRowColumnMarkerTemplate.PATH}' built no marker");
            marker?.destroy();
        }
        return ui;
    }
}
