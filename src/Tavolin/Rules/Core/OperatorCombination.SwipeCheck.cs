using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Grid.Model;

namespace Tavolin.Rules.Core;

// The swipe check, its report and the play counters.
public abstract partial class OperatorCombination
{
    /// <summary>Joined to a rule identifier, the plain-store key of its right answers.</summary>
    public const string SUCCESS_COUNT_SAVE_KEY_SUFFIX = "_SUCCESS_COUNT_SAVE_KEY_SUFFIX";

    /// <summary>Joined to a rule identifier, the plain-store key of its wrong answers.</summary>
    public const string FAILURE_COUNT_SAVE_KEY_SUFFIX = "_FAILURE_COUNT_SAVE_KEY_SUFFIX";

    /// <summary>The counts already read or written in this run, by key; a remembered 0 is read from the store again.</summary>
    public static readonly Dictionary<string, int> countDictionaries = new();

    static OperatorCombination() => EngineStatics.registerReset(resetStatics);

    /// <summary>
    /// True for the result-match family (sums, differences, products), whose swipe report never
    /// explains a failure as a zero count. That family overrides it; every other rule keeps false.
    /// </summary>
    public virtual bool isResultMatchOperatorCombination => false;

    /// <summary>
    /// Whether the swiped line satisfies the rule: the operator of the swipe direction runs over the
    /// line as it ran over the correct line at generation, and the swipe is right when every expected
    /// result has an equal among the line's results. The correct line itself is never compared, so any
    /// line with the same results is accepted. <see cref="errorInfo"/> is cleared first and replaced by
    /// a report whenever the direction has an operator; a line kind the rule refuses (a column on a
    /// row-only rule, a row on a column-only one) still gets its report and then answers false. A
    /// swipe with both numbers set is checked as a row swipe.
    /// </summary>
    public virtual bool isMatchConditionAchieved(GridBlockUIContentInfoHolder[,] grid, int swipedRow, int swipedColumn, SwipeDirection swipeDirection)
    {
        errorInfo = null;
        if (swipedRow != SwipeRowColumnInfoWrapper.NO_LINE) return isMatchConditionAchievedForRowSwipe(grid, swipedRow, swipeDirection, separateByStyle);
        if (swipedColumn == SwipeRowColumnInfoWrapper.NO_LINE) return false;
        return isMatchConditionAchievedForColumnSwipe(grid, swipedColumn, swipeDirection, separateByStyle);
    }

    /// <summary>
    /// The row check: false without a report when the row is the no-line value, lies outside the grid
    /// (with a warning) or its direction has no operator; otherwise the report is made and the row's
    /// results are compared, unless the rule is column-only.
    /// </summary>
    public bool isMatchConditionAchievedForRowSwipe(GridBlockUIContentInfoHolder[,] grid, int swipedRow, SwipeDirection swipeDirection, bool separateByStyle)
    {
        if (swipedRow == SwipeRowColumnInfoWrapper.NO_LINE) return false;
        IOperator op;
        if (swipeDirection == SwipeDirection.LEFT_TO_RIGHT && leftOperator is not null) op = leftOperator;
        else if (swipeDirection == SwipeDirection.RIGHT_TO_LEFT && rightOperator is not null) op = rightOperator;
        else return false;
        if (!isLineInGrid(grid, swipedRow, 0, "row")) return false;

        var blocks = swipeDirection == SwipeDirection.LEFT_TO_RIGHT
            ? OperatorCombinationUtil.getRowGridBlockInfoObjectsLeftToRight(grid, swipedRow)
            : OperatorCombinationUtil.getRowGridBlockInfoObjectsRightToLeft(grid, swipedRow);
        return checkSwipedLine(blocks, op, new SwipeRowColumnInfoWrapper(swipedRow, SwipeRowColumnInfoWrapper.NO_LINE, swipeDirection), separateByStyle, isColumnOnly);
    }

    /// <summary>The column check, as the row check with the top and bottom operators; a row-only rule answers false after its report.</summary>
    public bool isMatchConditionAchievedForColumnSwipe(GridBlockUIContentInfoHolder[,] grid, int swipedColumn, SwipeDirection swipeDirection, bool separateByStyle)
    {
        if (swipedColumn == SwipeRowColumnInfoWrapper.NO_LINE) return false;
        IOperator op;
        if (swipeDirection == SwipeDirection.TOP_TO_BOTTOM && topOperator is not null) op = topOperator;
        else if (swipeDirection == SwipeDirection.BOTTOM_TO_TOP && bottomOperator is not null) op = bottomOperator;
        else return false;
        if (!isLineInGrid(grid, swipedColumn, 1, "column")) return false;

        var blocks = swipeDirection == SwipeDirection.TOP_TO_BOTTOM
            ? OperatorCombinationUtil.getColumnGridBlockInfoObjectsTopToBottom(grid, swipedColumn)
            : OperatorCombinationUtil.getColumnGridBlockInfoObjectsBottomToTop(grid, swipedColumn);
        return checkSwipedLine(blocks, op, new SwipeRowColumnInfoWrapper(SwipeRowColumnInfoWrapper.NO_LINE, swipedColumn, swipeDirection), separateByStyle, isRowOnly);
    }

    // A swiped line number comes from the grid view; one outside the grid would index past it.
    private bool isLineInGrid(GridBlockUIContentInfoHolder[,]? grid, int line, int dimension, string kind)
    {
        if (grid is null)
        {
            Log.warning($"{GetType().Name}: a {kind} swipe was checked without a grid; it does not match");
            return false;
        }
        if (line >= 0 && line < grid.GetLength(dimension)) return true;
        Log.warning($"{GetType().Name}: swiped {kind} {line} is outside the {grid.GetLength(0)}x{grid.GetLength(1)} grid; it does not match");
        return false;
    }

    private bool checkSwipedLine(GridBlockUIContentInfoHolder[] blocks, IOperator op, SwipeRowColumnInfoWrapper line, bool separate, bool refusedLineKind)
    {
        List<ResultGridBlockInfo>? swiped = null;
        try
        {
            swiped = getResultsSeparatedByStyle(blocks, op, _operatorCombinationGridBlockInfoWrapper?.gridBlockInfoObjects, line, separate);
        }
        catch (OperatorResultOutOfRangeException e)
        {
            // A line whose result no block can show cannot equal an expected result.
            Log.info($"{GetType().Name}: swiped {line} does not match: {e.Message}");
        }
        createErrorInfo(line.correctRowNum, line.correctColNum, blocks, line.correctSwipeDirection);
        if (refusedLineKind || swiped is null) return false;
        return matchResultWithSwiped(swiped);
    }

    /// <summary>
    /// True when every expected result, in order, has an equal among the swiped results (asked from
    /// the swiped result: same style, and a content the expected one's equality accepts). Extra swiped
    /// results do not matter and one may serve several expected ones; without expected results
    /// nothing matches.
    /// </summary>
    public virtual bool matchResultWithSwiped(List<ResultGridBlockInfo> swipedResultNumbers)
    {
        var expected = _operatorCombinationGridBlockInfoWrapper?.resultGridBlockInfoObjects;
        if (expected is null || expected.Count == 0 || swipedResultNumbers is null) return false;
        for (int e = 0; e < expected.Count; e++)
        {
            bool found = false;
            for (int s = 0; s < swipedResultNumbers.Count && !found; s++)
                found = swipedResultNumbers[s] is { } swiped && swiped.Equals(expected[e]);
            if (!found) return false;
        }
        return true;
    }

    /// <summary>Replaces <see cref="errorInfo"/> with a new report on the swiped line (its blocks copied in swipe order).</summary>
    public void createErrorInfo(int swipedRow, int swipedColumn, GridBlockUIContentInfoHolder[] swipedNumbers, SwipeDirection swipeDirection)
    {
        errorInfo = new ErrorInfo();
        errorInfo.markErrorInfo(this, swipedRow, swipedColumn, swipedNumbers is null ? null : new List<GridBlockUIContentInfoHolder>(swipedNumbers), swipeDirection);
    }

    // ---- Play counters ------------------------------------------------------------------------

    /// <summary>Counts one right (or wrong) answer under the rule's identifier; row-only and column-only forms count under their family's.</summary>
    public void markOperatorResult(bool isSuccess)
    {
        string id = getInstanceOperatorCombinationID();
        string key = isSuccess ? getOperatorResultSuccessKey(id) : getOperatorResultFailureKey(id);
        saveOperatorResultCount(key, getOperatorResultCount(key) + 1);
    }

    public static string getOperatorResultSuccessKey(string comboId) => comboId + SUCCESS_COUNT_SAVE_KEY_SUFFIX;

    public static string getOperatorResultFailureKey(string comboId) => comboId + FAILURE_COUNT_SAVE_KEY_SUFFIX;

    /// <summary>The count under the key: remembered when above 0, otherwise read from the plain store (0 when absent) and remembered.</summary>
    public static int getOperatorResultCount(string key)
    {
        if (countDictionaries.TryGetValue(key, out int remembered) && remembered > 0) return remembered;
        int stored = RulesPreferences.operatorResultCount.get(key);
        countDictionaries[key] = stored;
        return stored;
    }

    /// <summary>Remembers the count and writes it to the plain store.</summary>
    public static void saveOperatorResultCount(string key, int newCount)
    {
        countDictionaries[key] = newCount;
        RulesPreferences.operatorResultCount.set(key, newCount);
    }

    public static int getOperatorResultSuccessCount(string comboId) => getOperatorResultCount(getOperatorResultSuccessKey(comboId));

    public static int getOperatorResultFailureCount(string comboId) => getOperatorResultCount(getOperatorResultFailureKey(comboId));

    /// <summary>Right plus wrong answers: above 0 once the rule was played.</summary>
    public static int getOperatorResultTotalUsageCount(string comboId) => getOperatorResultSuccessCount(comboId) + getOperatorResultFailureCount(comboId);

    internal static void resetStatics() => countDictionaries.Clear();
}
