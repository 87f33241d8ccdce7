/*
 * Using the aid reads the right line from currentGridInfo, marks it, then draws further lines at
 * random as decoys until the hint count is reached. Each mark goes two ways: to rowColumnMarker
 * for display, and into _marked, which muteNonHintedGridSwipeButtons reads to decide which buttons
 * stay lit. currentGridInfo must therefore describe the grid in play before doPowerUpStuff runs,
 * and the muting must follow the last mark. resetPowerUpProgressState drops the record and the
 * marker objects, so one grid's hints don't carry into the next.
 */
using Tavolin.Character.BoardAnimations;
using Tavolin.Economy;
using Tavolin.Engine;
using Tavolin.Engine.Text;
using Tavolin.Foundation;
using Tavolin.Game.Timer;
using Tavolin.Grid.View;
using Tavolin.Grid.View.Markers;
using Tavolin.Rules.Core;
using Tavolin.Statistics;

namespace Tavolin.Game.Aids;

/// <summary>
/// Marks the grid's right line among decoys with hint markers, in no telling order, and puts a
/// second on the clock. With the default count the right line and one decoy are marked.
/// </summary>
public sealed class TwoHintsPowerUp : BasePowerUp
{
    /// <summary>Lines marked when the booster gives no positive count.</summary>
    public const int DEFAULT_NUM_HINTS = 2;

    public GridRightOrWrongAnimation? rowColumnMarker;
    public GridInfo? currentGridInfo;
    public SceneObject? markerColumnParent;
    public SceneObject? markerRowParent;
    public GameTimer? timer;
    public Label? numHintsTextGUI;

    /// <summary>
    /// An index alone is ambiguous, as row 1 and column 1 share it; the direction key tells them
    /// apart.
    /// </summary>
    private readonly Dictionary<SwipeDirection, List<int>> _marked = new();
    /// <summary>
    /// Lines still free to become decoys; refilled on each use and shortened by each draw.
    /// </summary>
    private readonly List<int> _rowCandidates = new(), _columnCandidates = new();

    /// <summary>The lines marked in this grid, by direction.</summary>
    public IReadOnlyDictionary<SwipeDirection, List<int>> markedLines => _marked;

    public override POWERUP_TYPE getPowerUpType() => POWERUP_TYPE.TWO_HINT;

    public override int getMaxUseCountInOneGame() => getEffectiveMaxUseCountInOneGame(BOOSTER_TYPE.INCREASE_LIMIT_OF_HINT_AID_BOOST);

    public override int getMinStartCountInOneGame() => getEffectiveSystemGivenPowerupsCountInOneGame(BOOSTER_TYPE.FREE_UNITS_OF_HINT_AID_PER_GAME_BOOST);

    public override bool isPowerUpAvailableInGameMode(GAME_MODE gameMode) => true;

    public static int getNumHints() => getNumHints(boosterQuantity(BOOSTER_TYPE.REDUCE_HINT_OPTIONS_IN_HINT_AID_BOOST));

    /// <summary>The quantity's count of lines; 0 or less (no upgrade in use included) counts as 2.</summary>
    public static int getNumHints(float relevantQuantity) => relevantQuantity <= 0f ? DEFAULT_NUM_HINTS : (int)relevantQuantity;

    /// <summary>
    /// A missing upgrade becomes quantity 0, which the float overload turns into 2 lines.
    /// </summary>
    public static int getNumHints(Upgrade? upgrade) => getNumHints(upgrade?.relevantQuantity ?? 0f);

    public override void init()
    {
        base.init();
        setNumHintText();
    }

    protected override void doPowerUpStuff()
    {
        _marked.Clear();
        var info = currentGridInfo;
        var answer = info?.operatorCombination?.gridBlockInfoWrapper?.correctRowColumnInfo;
        // Without a grid or a known answer the use ends here: nothing is marked or muted, and no
        // second is added.
        if (info is null || answer is null) return;
        int rightRow = answer.correctRowNum, rightColumn = answer.correctColNum;

        _rowCandidates.Clear();
        // The right row is left out so that no decoy repeats it: with 4 rows and right row 2 the
        // candidates are 0, 1 and 3. A negative right row excludes none.
        for (int r = 0; r < info.numRowsInGrid; r++) if (r != rightRow) _rowCandidates.Add(r);
        _columnCandidates.Clear();
        for (int c = 0; c < info.numColumnsInGrid; c++) if (c != rightColumn) _columnCandidates.Add(c);

        markRowOrColum(rightRow, rightColumn, answer.correctSwipeDirection, _marked, MARKER_SECONDS);
        var random = RandomSource.shared;
        // Starts at 1 because the right line already counts as one hint, so a count of 3 draws 2
        // decoys.
        for (int i = 1; i < getNumHints(); i++)
        {
            // Values run from 0 to 100, so a row is favoured by 51 to 50. When the preferred kind
            // has run out the other is used, and with both lists empty the pass marks nothing.
            int r = random.range(0, 101);
            if (r <= 50 && _rowCandidates.Count > 0) markRowDecoy(random);
            else if (_columnCandidates.Count > 0) markColumnDecoy(random);
            else if (_rowCandidates.Count > 0) markRowDecoy(random);
        }
        muteNonHintedGridSwipeButtons();
        if (isAlive(timer)) timer.incrementTime(1f);
    }

    private void markRowDecoy(RandomSource random)
    {
        int at = random.range(0, _rowCandidates.Count);
        int row = _rowCandidates[at];
        // Taking the row out keeps it from being drawn again, even in the opposite direction.
        _rowCandidates.RemoveAt(at);
        var direction = random.range(0, 2) == 0 ? SwipeDirection.LEFT_TO_RIGHT : SwipeDirection.RIGHT_TO_LEFT;
        markRow(row, direction, _marked, MARKER_SECONDS);
    }

    private void markColumnDecoy(RandomSource random)
    {
        int at = random.range(0, _columnCandidates.Count);
        int column = _columnCandidates[at];
        _columnCandidates.RemoveAt(at);
        // Column decoys only run downwards, whereas row decoys take either direction by an even
        // draw.
        markColumn(column, SwipeDirection.TOP_TO_BOTTOM, _marked, MARKER_SECONDS);
    }

    /// <summary>A row when the row number is a line, else a column when that is; nothing otherwise.</summary>
    public void markRowOrColum(int rowNum, int colNum, SwipeDirection direction, Dictionary<SwipeDirection, List<int>> marked, float duration)
    {
        if (rowNum >= 0) markRow(rowNum, direction, marked, duration);
        else if (colNum >= 0) markColumn(colNum, direction, marked, duration);
    }

    public void markRow(int rowNum, SwipeDirection direction, Dictionary<SwipeDirection, List<int>> marked, float duration)
    {
        if (isAlive(rowColumnMarker)) rowColumnMarker.markRow(currentGridInfo, rowNum, direction, duration, GRID_ROW_COLUMN_MARKER_TYPE.HINT_TYPE);
        // Recorded even without a live marker, so the swipe buttons can still be muted to match.
        addToDictionary(marked, direction, rowNum);
    }

    public void markColumn(int colNum, SwipeDirection direction, Dictionary<SwipeDirection, List<int>> marked, float duration)
    {
        if (isAlive(rowColumnMarker)) rowColumnMarker.markColumn(currentGridInfo, colNum, direction, duration, GRID_ROW_COLUMN_MARKER_TYPE.HINT_TYPE);
        addToDictionary(marked, direction, colNum);
    }

    public static void addToDictionary(Dictionary<SwipeDirection, List<int>> marked, SwipeDirection direction, int index)
    {
        if (!marked.TryGetValue(direction, out var list)) marked[direction] = list = new List<int>();
        list.Add(index);
    }

    /// <summary>Dims every swipe button but those of the marked lines; a finger-swipe grid has none, so nothing shows.</summary>
    public void muteNonHintedGridSwipeButtons()
    {
        var ui = currentGridInfo?.operatorUIContainers;
        if (!isAlive(ui)) return;
        // Muting comes first because the loop below only lifts it again for the marked lines; a
        // line without a button is skipped.
        ui.muteAllGridSwipeButtons();
        foreach (var direction in Enum.GetValues<SwipeDirection>())
        {
            if (!_marked.TryGetValue(direction, out var lines)) continue;
            foreach (int line in lines) ui.getGridSwipeButton(line, direction)?.unmuteGraphic();
        }
    }

    public override void resetPowerUpProgressState()
    {
        base.resetPowerUpProgressState();
        _marked.Clear();
        if (isAlive(markerColumnParent)) Util.destroyAllChildren(markerColumnParent.rectTransform);
        // Both fields may hold the same object; the reference check keeps its children from being
        // destroyed twice.
        if (isAlive(markerRowParent) && !ReferenceEquals(markerRowParent, markerColumnParent)) Util.destroyAllChildren(markerRowParent.rectTransform);
    }

    /// <summary>"2 Hints": how many lines a use marks.</summary>
    public void setNumHintText()
    {
        if (isAlive(numHintsTextGUI)) numHintsTextGUI.text = countAndWord(getNumHints(), "powerup.hint");
    }
}
