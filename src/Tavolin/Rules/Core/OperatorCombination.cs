using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Resources;
using Tavolin.Foundation;
using Tavolin.Grid.Model;

namespace Tavolin.Rules.Core;

/// <summary>
/// The rule of one round and the base of every rule. A rule holds up to four operators, one per swipe
/// direction (left: a row swiped left to right, right: right to left, top: a column swiped top to
/// bottom, bottom: bottom to top). Generating a round fills the grid (or takes a preset), picks one
/// correct line and keeps what that line's operator computes for it as the expected results, one per
/// colour style in the order the styles appear along the swipe.
/// <para>
/// A concrete family supplies its operators and style counts (constructor), its identifier (a
/// <see cref="RuleLeafAttribute"/> on the leaf class), its grid filling, its parameter array, its rule
/// display and its size limit. Row-only and column-only forms add the marker interfaces
/// <see cref="IRowMatchOnlyOperatorCombination"/> or <see cref="IColumnMatchOnlyOperatorCombination"/>
/// and share their family's identifier.
/// </para>
/// </summary>
public abstract partial class OperatorCombination
{
    /// <summary>How many grids generation tries before it gives up on results that do not fit in 32 bits.</summary>
    public const int MAX_GENERATION_ATTEMPTS = 10;

    /// <summary>Operator of a column swiped TOP_TO_BOTTOM; null: that direction never matches.</summary>
    public IOperator? topOperator;

    /// <summary>Operator of a column swiped BOTTOM_TO_TOP.</summary>
    public IOperator? bottomOperator;

    /// <summary>Operator of a row swiped LEFT_TO_RIGHT.</summary>
    public IOperator? leftOperator;

    /// <summary>Operator of a row swiped RIGHT_TO_LEFT.</summary>
    public IOperator? rightOperator;

    /// <summary>How many colour styles the grid uses (2 or 3; anything else gives one).</summary>
    public int numGridStylesToUseInGrid;

    /// <summary>At most this many expected results remain, those of the styles met first along the swipe.</summary>
    public int numGridStylesToUseForResultMatching;

    private OpComboCreationAdditionalInfo? _creationInfo;

    /// <summary>An identifier set on this rule object in place of its class's; empty or null: the class's.</summary>
    public string? operatorCombinationId;

    private OperatorCombinationGridBlockInfoWrapper? _operatorCombinationGridBlockInfoWrapper;

    /// <summary>Set by counting rules: a failed swipe may be explained as a zero-count error.</summary>
    public bool zeroCountErrorCandidate;

    /// <summary>Some expected result is a numeric zero.</summary>
    public bool needsToRemoveZeroCountResultsMatch;

    /// <summary>Set by rules whose line must hold distinct blocks.</summary>
    public bool needsAllUniqueBlocksCriteria;

    /// <summary>Make the font sizes of the rule display's texts agree when it is shown.</summary>
    public bool syncRuleTextFontSizes = true;

    /// <summary>Run the operator once per colour-style group of a line (true) or once over the whole line.</summary>
    public bool separateByStyle = true;

    /// <summary>Report on the last swipe.</summary>
    public ErrorInfo? errorInfo;

    /// <summary>The colour scheme of the current round, kept at generation.</summary>
    public GridStyleInfo? styleInfoInUse;

    protected OperatorCombination()
    {
    }

    /// <summary>The two style counts the factories pass in.</summary>
    protected OperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
    {
        this.numGridStylesToUseInGrid = numGridStylesToUseInGrid;
        this.numGridStylesToUseForResultMatching = numGridStylesToUseForResultMatching;
    }

    /// <summary>The creation overrides; assigning a record applies its style counts.</summary>
    public OpComboCreationAdditionalInfo? creationInfo
    {
        get => _creationInfo;
        set
        {
            _creationInfo = value;
            setupGridStylesCounts();
        }
    }

    /// <summary>
    /// The generated round. Assigning a new wrapper trims its results to
    /// <see cref="numGridStylesToUseForResultMatching"/> and recomputes the zero flag; assigning the
    /// same wrapper again does nothing.
    /// </summary>
    public OperatorCombinationGridBlockInfoWrapper? gridBlockInfoWrapper
    {
        get => _operatorCombinationGridBlockInfoWrapper;
        set
        {
            if (ReferenceEquals(value, _operatorCombinationGridBlockInfoWrapper)) return;
            _operatorCombinationGridBlockInfoWrapper = value;
            if (value is not null) normalizeMatchConditionsResultObjects(value.resultGridBlockInfoObjects);
            setNeedsToRemoveZeroCountResultsMatch();
        }
    }

    private bool isRowOnly => this is IRowMatchOnlyOperatorCombination;
    private bool isColumnOnly => this is IColumnMatchOnlyOperatorCombination;

    /// <summary>
    /// Puts a new chain from <paramref name="makeChain"/> on every side: one object per side, so the
    /// side that holds the chosen object tells the correct direction.
    /// </summary>
    protected void setSameOperatorOnAllSides(Func<IOperator> makeChain)
    {
        leftOperator = makeChain();
        rightOperator = makeChain();
        topOperator = makeChain();
        bottomOperator = makeChain();
    }

    /// <summary>The same size limit for rows and columns.</summary>
    protected static Vector2 gridLimit(int limit) => new(limit, limit);

    // ---- Virtual operations -------------------------------------------------------------------

    /// <summary>Copies the creation record's style counts that are above 0.</summary>
    public virtual void setupGridStylesCounts()
    {
        var info = _creationInfo;
        if (info is null) return;
        if (info.numGridStylesToUseInGrid > 0) numGridStylesToUseInGrid = info.numGridStylesToUseInGrid;
        if (info.numGridStylesToUseForResultMatching > 0) numGridStylesToUseForResultMatching = info.numGridStylesToUseForResultMatching;
    }

    /// <summary>
    /// The rule's identifier: the one set on this rule object, else the one its leaf class declares
    /// (written by the build from the leaf's <see cref="RuleLeafAttribute"/>).
    /// </summary>
    public virtual string getInstanceOperatorCombinationID()
    {
        if (string.IsNullOrEmpty(operatorCombinationId)) operatorCombinationId = declaredOperatorCombinationID;
        return operatorCombinationId;
    }

    /// <summary>The identifier of the nearest leaf class; empty on a class no leaf is above.</summary>
    protected virtual string declaredOperatorCombinationID => "";

    /// <summary>The flag is set when an expected result is a numeric zero, cleared otherwise.</summary>
    public virtual void setNeedsToRemoveZeroCountResultsMatch()
    {
        needsToRemoveZeroCountResultsMatch = false;
        var results = _operatorCombinationGridBlockInfoWrapper?.resultGridBlockInfoObjects;
        if (results is null) return;
        for (int i = 0; i < results.Count; i++)
        {
            if (isNumericZero(results[i]))
            {
                needsToRemoveZeroCountResultsMatch = true;
                return;
            }
        }
    }

    /// <summary>
    /// Drops numeric zeros from the expected results. When every expected result is zero, another
    /// line is sought (a coin picks row or column first each time; a row-only rule never moves to a
    /// column, a column-only rule never to a row); when no other line gives a non-zero result, the
    /// round keeps its zero results and the flag stays set.
    /// </summary>
    public virtual void removeZeroCountResultMatch()
    {
        setNeedsToRemoveZeroCountResultsMatch();
        var wrapper = _operatorCombinationGridBlockInfoWrapper;
        if (!needsToRemoveZeroCountResultsMatch || wrapper?.resultGridBlockInfoObjects is not { } results) return;

        var reduced = removeZeroCounts(results);
        if (reduced.Count == results.Count) return;
        if (reduced.Count > 0)
        {
            gridBlockInfoWrapper = new OperatorCombinationGridBlockInfoWrapper(wrapper.gridBlockInfoObjects, reduced, wrapper.correctRowColumnInfo);
            return;
        }

        var grid = wrapper.gridBlockInfoObjects;
        if (grid is null) return;
        var candidateRows = isColumnOnly ? new List<int>() : Util.getListOfIndices(grid.GetLength(0));
        var candidateColumns = isRowOnly ? new List<int>() : Util.getListOfIndices(grid.GetLength(1));
        if (wrapper.correctRowColumnInfo is { } current)
        {
            candidateRows.Remove(current.correctRowNum);
            candidateColumns.Remove(current.correctColNum);
        }

        var random = RandomSource.shared;
        while (true)
        {
            bool preferRow = Util.getProbabilityBoolValue(50);
            if (candidateRows.Count == 0 && candidateColumns.Count == 0) return;
            bool takeRow = preferRow ? candidateRows.Count > 0 : candidateColumns.Count == 0;
            var candidates = takeRow ? candidateRows : candidateColumns;
            int index = random.range(0, candidates.Count);
            int lineNumber = candidates[index];
            candidates.RemoveAt(index);

            int row = takeRow ? lineNumber : SwipeRowColumnInfoWrapper.NO_LINE;
            int column = takeRow ? SwipeRowColumnInfoWrapper.NO_LINE : lineNumber;
            var direction = takeRow ? SwipeDirection.LEFT_TO_RIGHT : SwipeDirection.TOP_TO_BOTTOM;
            List<ResultGridBlockInfo> lineResults;
            try
            {
                lineResults = getResultsSeparatedByStyle(grid, row, column, direction, true);
            }
            catch (OperatorResultOutOfRangeException)
            {
                // A line whose results cannot be shown is no candidate.
                continue;
            }
            var nonZero = removeZeroCounts(lineResults);
            if (nonZero.Count == 0) continue;
            gridBlockInfoWrapper = new OperatorCombinationGridBlockInfoWrapper(grid, nonZero, new SwipeRowColumnInfoWrapper(row, column, direction));
            return;
        }
    }

    /// <summary>The block template of the grid; null: the grid layout's default block.</summary>
    public virtual ObjectTemplate? getGridBlockPrefab() => null;

    /// <summary>Whether the operator side panel of that direction shows; none by default.</summary>
    public virtual bool showOperatorUI(SwipeDirection swipeDirection) => false;

    /// <summary>
    /// Generates the round for a requested size and colour scheme: the creation record may change the
    /// size; the scheme gives the styles; a preset round is taken when the record carries one,
    /// otherwise the family fills the grid. A grid whose correct line's results do not fit in 32 bits
    /// is made again, up to <see cref="MAX_GENERATION_ATTEMPTS"/> times. Then zero results are dealt
    /// with and fonts handed out.
    /// </summary>
    /// <exception cref="InvalidOperationException">The rule keeps no expected result, or no grid with results in range could be made.</exception>
    public virtual void generateGridBlockInfoObjects(int numRows, int numColumns, GridStyleInfo stylingInfo)
    {
        ArgumentNullException.ThrowIfNull(stylingInfo);
        if (numGridStylesToUseForResultMatching < 1)
            throw new InvalidOperationException($"{GetType().Name} keeps {numGridStylesToUseForResultMatching} expected results; a round needs at least 1");

        if (_operatorCombinationGridBlockInfoWrapper is not null) gridBlockInfoWrapper = null;
        numRows = getCreationInfoNumRows(numRows);
        numColumns = getCreationInfoNumColumns(numColumns);
        styleInfoInUse = stylingInfo;
        var styles = stylingInfo.getGridStylesToUse(numGridStylesToUseInGrid);

        // Only a fresh grid or a fresh line can help; a preset with its own line gives the same results every time.
        bool canRetry = creationInfo?.gridBlockInfoWrapper is not { gridBlockInfoObjects: not null, correctRowColumnInfo.hasLine: true };
        for (int attempt = 1; ; attempt++)
        {
            try
            {
                setupGridBlockInfoWrapperFromCreationInfo(styles);
                if (_operatorCombinationGridBlockInfoWrapper is null)
                    gridBlockInfoWrapper = generateGridBlockInfoObjects(numRows, numColumns, styles);
                break;
            }
            catch (OperatorResultOutOfRangeException e)
            {
                gridBlockInfoWrapper = null;
                if (!canRetry || attempt >= MAX_GENERATION_ATTEMPTS)
                    throw new InvalidOperationException($"{GetType().Name} could not make a {numRows}x{numColumns} round whose results fit in 32 bits after {attempt} attempt(s): {e.Message}", e);
                Log.warning($"{GetType().Name}: {e.Message}; making the grid again");
            }
        }

        removeZeroCountResultMatch();
        setupAdditionalPropertiesForNumericContentFromCreationInfo(_operatorCombinationGridBlockInfoWrapper);
    }

    /// <summary>The family's own grid filling for the given size and styles, with its correct line and results.</summary>
    public abstract OperatorCombinationGridBlockInfoWrapper generateGridBlockInfoObjects(int numRows, int numColumns, GridStyle[] styles);

    /// <summary>
    /// A uniformly drawn operator among the eligible ones, in the order left, right, top, bottom: row
    /// operators unless the rule is column-only, column operators unless it is row-only, and only those
    /// whose direction is allowed when <paramref name="allowedDirections"/> is given and not empty.
    /// </summary>
    /// <exception cref="InvalidOperationException">No operator is eligible.</exception>
    public virtual IOperator chooseOperator(List<SwipeDirection>? allowedDirections)
    {
        IOperator? c0 = null, c1 = null, c2 = null, c3 = null;
        int count = 0;
        void add(IOperator? op, bool eligible, SwipeDirection direction)
        {
            if (op is null || !eligible || !isAllowed(allowedDirections, direction)) return;
            switch (count++)
            {
                case 0: c0 = op; break;
                case 1: c1 = op; break;
                case 2: c2 = op; break;
                default: c3 = op; break;
            }
        }
        add(leftOperator, !isColumnOnly, SwipeDirection.LEFT_TO_RIGHT);
        add(rightOperator, !isColumnOnly, SwipeDirection.RIGHT_TO_LEFT);
        add(topOperator, !isRowOnly, SwipeDirection.TOP_TO_BOTTOM);
        add(bottomOperator, !isRowOnly, SwipeDirection.BOTTOM_TO_TOP);
        if (count == 0)
            throw new InvalidOperationException($"{GetType().Name} has no operator for a correct line (allowed: {(allowedDirections is { Count: > 0 } ? string.Join(", ", allowedDirections) : "any")})");
        return RandomSource.shared.range(0, count) switch
        {
            0 => c0!,
            1 => c1!,
            2 => c2!,
            _ => c3!,
        };
    }

    private static bool isAllowed(List<SwipeDirection>? allowedDirections, SwipeDirection direction) =>
        allowedDirections is null || allowedDirections.Count == 0 || allowedDirections.Contains(direction);

    /// <summary>The direction of the side holding this very operator object; anything else, the top operator included, is TOP_TO_BOTTOM.</summary>
    public virtual SwipeDirection getCorrectSwipeDirection(IOperator? chosenOperator)
    {
        if (leftOperator is not null && ReferenceEquals(chosenOperator, leftOperator)) return SwipeDirection.LEFT_TO_RIGHT;
        if (rightOperator is not null && ReferenceEquals(chosenOperator, rightOperator)) return SwipeDirection.RIGHT_TO_LEFT;
        if (bottomOperator is not null && ReferenceEquals(chosenOperator, bottomOperator)) return SwipeDirection.BOTTOM_TO_TOP;
        return SwipeDirection.TOP_TO_BOTTOM;
    }

    /// <summary>The parameter array handed to the operators for a group of selected blocks of a line, indexed by chained index.</summary>
    public abstract BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line);

    /// <summary>Builds the rule display for the current round.</summary>
    public abstract SceneObject? instantiateRuleDisplayGameObject();

    /// <summary>The largest grid the rule plays on (x = rows, y = columns); the world's decider clamps to it.</summary>
    public abstract Vector2 getMaxRowColumnLimit();

    // ---- Generation steps ---------------------------------------------------------------------

    /// <summary>
    /// The number of rows to generate: a preset grid's row count, else the request when the record has
    /// no row range or the request lies within it, else a uniform draw within the range.
    /// </summary>
    public int getCreationInfoNumRows(int numRows)
    {
        var info = _creationInfo;
        if (info is null) return numRows;
        if (info.gridBlockInfoWrapper?.gridBlockInfoObjects is { } preset) return preset.GetLength(0);
        return withinRange(numRows, info.minMaxNumRows);
    }

    /// <summary>The number of columns to generate, as <see cref="getCreationInfoNumRows"/>.</summary>
    public int getCreationInfoNumColumns(int numColumns)
    {
        var info = _creationInfo;
        if (info is null) return numColumns;
        if (info.gridBlockInfoWrapper?.gridBlockInfoObjects is { } preset) return preset.GetLength(1);
        return withinRange(numColumns, info.minMaxNumColumns);
    }

    private static int withinRange(int requested, (int x, int y) range)
    {
        if (range == (0, 0)) return requested;
        if (requested < range.x || requested > range.y) return RandomSource.shared.range(range.x, range.y + 1);
        return requested;
    }

    /// <summary>
    /// Takes the creation record's preset round, if it has a grid: its placeholder styles become the
    /// round's styles, and a missing correct line or missing results are made now.
    /// </summary>
    /// <exception cref="InvalidOperationException">The preset uses a placeholder beyond the styles in use.</exception>
    public void setupGridBlockInfoWrapperFromCreationInfo(GridStyle[] styles)
    {
        var preset = _creationInfo?.gridBlockInfoWrapper;
        if (preset?.gridBlockInfoObjects is not { } grid) return;
        gridBlockInfoWrapper = preset;

        for (int r = 0; r < grid.GetLength(0); r++)
        {
            for (int c = 0; c < grid.GetLength(1); c++)
            {
                var cell = grid[r, c];
                if (cell?.gridStyle is null) continue;
                if (cell.gridStyle.Equals(GridStyle.TEMP_PLACEHOLDER_STYLE_1)) cell.gridStyle = placeholderStyle(styles, 0, r, c);
                if (cell.gridStyle.Equals(GridStyle.TEMP_PLACEHOLDER_STYLE_2)) cell.gridStyle = placeholderStyle(styles, 1, r, c);
                if (cell.gridStyle.Equals(GridStyle.TEMP_PLACEHOLDER_STYLE_3)) cell.gridStyle = placeholderStyle(styles, 2, r, c);
            }
        }

        var line = preset.correctRowColumnInfo;
        if (line is null || !line.hasLine) gridBlockInfoWrapper = generateOpComboGridBlockInfoWrapper(grid);
        else if (preset.resultGridBlockInfoObjects is not { Count: > 0 }) gridBlockInfoWrapper = generateOpComboGridBlockInfoWrapper(grid, line);
    }

    private GridStyle placeholderStyle(GridStyle[] styles, int index, int row, int column)
    {
        if (index < styles.Length) return styles[index];
        throw new InvalidOperationException($"{GetType().Name}: the preset cell ({row}, {column}) uses placeholder style {index + 1}, but the round has {styles.Length} style(s)");
    }

    /// <summary>
    /// With fonts in the creation record, every numeric cell, row by row, draws one of them; the font
    /// goes into the cell's text record (made when missing) only where no font was chosen yet.
    /// </summary>
    public void setupAdditionalPropertiesForNumericContentFromCreationInfo(OperatorCombinationGridBlockInfoWrapper? wrapper)
    {
        var fonts = _creationInfo?.fontsToUse;
        if (fonts is null || fonts.Count == 0 || wrapper?.gridBlockInfoObjects is not { } grid) return;
        for (int r = 0; r < grid.GetLength(0); r++)
        {
            for (int c = 0; c < grid.GetLength(1); c++)
            {
                if (grid[r, c]?.gridBlockContentInfo is not NumericIntGridBlockContentInfo numeric) continue;
                string font = fonts[RandomSource.shared.range(0, fonts.Count)];
                numeric.additionalUIInfo ??= new NumberLetterBoxMixCreationGridBlockInfo();
                if (string.IsNullOrEmpty(numeric.additionalUIInfo.fontToUse)) numeric.additionalUIInfo.fontToUse = font;
            }
        }
    }

    /// <summary>A round over the grid with a random correct line among all eligible operators, and its results.</summary>
    public OperatorCombinationGridBlockInfoWrapper generateOpComboGridBlockInfoWrapper(GridBlockUIContentInfoHolder[,] grid)
    {
        var line = setUpRandomCorrectRowColumnInfo(grid, null, SwipeRowColumnInfoWrapper.NO_LINE, SwipeRowColumnInfoWrapper.NO_LINE, null);
        return generateOpComboGridBlockInfoWrapper(grid, line);
    }

    /// <summary>A round over the grid with the given correct line and the results its operator computes.</summary>
    public OperatorCombinationGridBlockInfoWrapper generateOpComboGridBlockInfoWrapper(GridBlockUIContentInfoHolder[,] grid, SwipeRowColumnInfoWrapper correctLine)
    {
        ArgumentNullException.ThrowIfNull(correctLine);
        var results = getResultsSeparatedByStyle(grid, correctLine);
        return new OperatorCombinationGridBlockInfoWrapper(grid, results, correctLine);
    }

    /// <summary>
    /// A correct line: the operator (drawn when not given) decides row or column; a given row or
    /// column number stays, a missing one is drawn; the direction is the operator's.
    /// </summary>
    public SwipeRowColumnInfoWrapper setUpRandomCorrectRowColumnInfo(int numRows, int numColumns, IOperator? chosenOperator = null, int rowNum = SwipeRowColumnInfoWrapper.NO_LINE, int colNum = SwipeRowColumnInfoWrapper.NO_LINE, List<SwipeDirection>? allowedDirections = null)
    {
        chosenOperator ??= chooseOperator(allowedDirections);
        bool isRow = (leftOperator is not null && ReferenceEquals(chosenOperator, leftOperator))
            || (rightOperator is not null && ReferenceEquals(chosenOperator, rightOperator));
        if (isRow)
        {
            if (rowNum == SwipeRowColumnInfoWrapper.NO_LINE) rowNum = RandomSource.shared.range(0, numRows);
            colNum = SwipeRowColumnInfoWrapper.NO_LINE;
        }
        else
        {
            if (colNum == SwipeRowColumnInfoWrapper.NO_LINE) colNum = RandomSource.shared.range(0, numColumns);
            rowNum = SwipeRowColumnInfoWrapper.NO_LINE;
        }
        return new SwipeRowColumnInfoWrapper(rowNum, colNum, getCorrectSwipeDirection(chosenOperator));
    }

    /// <summary>The same over a grid's own row and column counts.</summary>
    public SwipeRowColumnInfoWrapper setUpRandomCorrectRowColumnInfo(GridBlockUIContentInfoHolder[,] grid, IOperator? chosenOperator = null, int rowNum = SwipeRowColumnInfoWrapper.NO_LINE, int colNum = SwipeRowColumnInfoWrapper.NO_LINE, List<SwipeDirection>? allowedDirections = null)
    {
        ArgumentNullException.ThrowIfNull(grid);
        return setUpRandomCorrectRowColumnInfo(grid.GetLength(0), grid.GetLength(1), chosenOperator, rowNum, colNum, allowedDirections);
    }

    /// <summary>The results of the line with the rule's own separation setting.</summary>
    public List<ResultGridBlockInfo> getResultsSeparatedByStyle(GridBlockUIContentInfoHolder[,] grid, SwipeRowColumnInfoWrapper line)
    {
        ArgumentNullException.ThrowIfNull(line);
        return getResultsSeparatedByStyle(grid, line.correctRowNum, line.correctColNum, line.correctSwipeDirection, separateByStyle);
    }

    /// <summary>
    /// The results of a line read in its direction with that direction's operator; an empty list when
    /// the direction has no operator or the numbers name no line of its kind.
    /// </summary>
    public List<ResultGridBlockInfo> getResultsSeparatedByStyle(GridBlockUIContentInfoHolder[,] grid, int rowNum, int colNum, SwipeDirection swipeDirection, bool separateByStyle)
    {
        ArgumentNullException.ThrowIfNull(grid);
        GridBlockUIContentInfoHolder[] blocks;
        IOperator op;
        if (swipeDirection == SwipeDirection.LEFT_TO_RIGHT && rowNum >= 0 && leftOperator is not null)
        {
            blocks = OperatorCombinationUtil.getRowGridBlockInfoObjectsLeftToRight(grid, rowNum);
            op = leftOperator;
        }
        else if (swipeDirection == SwipeDirection.RIGHT_TO_LEFT && rowNum >= 0 && rightOperator is not null)
        {
            blocks = OperatorCombinationUtil.getRowGridBlockInfoObjectsRightToLeft(grid, rowNum);
            op = rightOperator;
        }
        else if (swipeDirection == SwipeDirection.TOP_TO_BOTTOM && colNum >= 0 && topOperator is not null)
        {
            blocks = OperatorCombinationUtil.getColumnGridBlockInfoObjectsTopToBottom(grid, colNum);
            op = topOperator;
        }
        else if (swipeDirection == SwipeDirection.BOTTOM_TO_TOP && colNum >= 0 && bottomOperator is not null)
        {
            blocks = OperatorCombinationUtil.getColumnGridBlockInfoObjectsBottomToTop(grid, colNum);
            op = bottomOperator;
        }
        else
        {
            return new List<ResultGridBlockInfo>();
        }
        return getResultsSeparatedByStyle(blocks, op, grid, new SwipeRowColumnInfoWrapper(rowNum, colNum, swipeDirection), separateByStyle);
    }

    /// <summary>
    /// The operator's results over a line's blocks: once over the whole line, or once per style group
    /// in the order the styles first appear (the parameters are asked anew for every group).
    /// </summary>
    public List<ResultGridBlockInfo> getResultsSeparatedByStyle(GridBlockUIContentInfoHolder[] lineBlocks, IOperator gridOperator, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line, bool separateByStyle)
    {
        ArgumentNullException.ThrowIfNull(lineBlocks);
        ArgumentNullException.ThrowIfNull(gridOperator);
        if (!separateByStyle)
        {
            if (lineBlocks.Length == 0) return new List<ResultGridBlockInfo>();
            return gridOperator.getOperatorResult(lineBlocks, getOperatorCombinationAdditionalInfo(lineBlocks, grid, line), grid);
        }
        var styles = OperatorCombinationUtil.getGridStylesUsed(lineBlocks);
        var results = new List<ResultGridBlockInfo>(styles.Count);
        for (int s = 0; s < styles.Count; s++)
        {
            var group = OperatorCombinationUtil.getGridBlockInfoObjectsForStyle(lineBlocks, styles[s]);
            if (group.Length == 0) continue;
            results.AddRange(gridOperator.getOperatorResult(group, getOperatorCombinationAdditionalInfo(group, grid, line), grid));
        }
        return results;
    }

    /// <summary>Keeps the first <see cref="numGridStylesToUseForResultMatching"/> results, removing the rest in place.</summary>
    public void normalizeMatchConditionsResultObjects(List<ResultGridBlockInfo>? resultObjects)
    {
        if (resultObjects is null) return;
        int keep = Math.Max(0, numGridStylesToUseForResultMatching);
        if (resultObjects.Count > keep) resultObjects.RemoveRange(keep, resultObjects.Count - keep);
    }

    /// <summary>A copy without the numeric zeros, order kept; a missing or empty list comes back as it is.</summary>
    [return: NotNullIfNotNull(nameof(resultObjects))]
    public static List<ResultGridBlockInfo>? removeZeroCounts(List<ResultGridBlockInfo>? resultObjects)
    {
        if (resultObjects is null || resultObjects.Count == 0) return resultObjects;
        var kept = new List<ResultGridBlockInfo>(resultObjects.Count);
        for (int i = 0; i < resultObjects.Count; i++)
        {
            if (!isNumericZero(resultObjects[i])) kept.Add(resultObjects[i]);
        }
        return kept;
    }

    /// <summary>A result holding a number of the numeric family equal to 0.</summary>
    public static bool isNumericZero(GridBlockUIContentInfoHolder? result) =>
        result?.gridBlockContentInfo is NumericIntGridBlockContentInfo { gridContentNumber: 0 };
}
