using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Numbers;
using Tavolin.Rules.Core.Operators;
using Tavolin.Rules.NumbersLetters;
using Tavolin.Rules.Text;
using static Tavolin.Tutorials.Grids.ScriptedGrids;

namespace Tavolin.Tutorials.Grids;

// The number-search tutorials' own grids: arithmetic results on 2x2 and 3x3 boards, counts of empty,
// non-empty and positive blocks, and number match on 3x3 and 4x4 boards. Underscores in the
// summaries are empty blocks; a and b the first and second style of the grid's styles.

/// <summary>The parts of a fixed line that several rule families share.</summary>
public static class FixedLine
{
    /// <summary>The operator the line is read with: left for a row read from the left, right from the right, top or bottom for a column.</summary>
    public static IOperator? designated(OperatorCombination rule, SwipeDirection side) => side switch
    {
        SwipeDirection.LEFT_TO_RIGHT => rule.leftOperator,
        SwipeDirection.RIGHT_TO_LEFT => rule.rightOperator,
        SwipeDirection.TOP_TO_BOTTOM => rule.topOperator,
        _ => rule.bottomOperator,
    };

    public static bool isRow(SwipeDirection side) => side is SwipeDirection.LEFT_TO_RIGHT or SwipeDirection.RIGHT_TO_LEFT;

    /// <summary>The correct line of a fixed grid, read with the operator of its direction.</summary>
    public static SwipeRowColumnInfoWrapper line(OperatorCombination rule, GridBlockUIContentInfoHolder[,] grid, SwipeDirection side, int index) =>
        rule.setUpRandomCorrectRowColumnInfo(grid, designated(rule, side), isRow(side) ? index : SwipeRowColumnInfoWrapper.NO_LINE, isRow(side) ? SwipeRowColumnInfoWrapper.NO_LINE : index, null);

    /// <summary>The round of a fixed grid: its line and the results of that line.</summary>
    public static OperatorCombinationGridBlockInfoWrapper round(OperatorCombination rule, GridBlockUIContentInfoHolder[,] grid, SwipeDirection side, int index) =>
        rule.generateOpComboGridBlockInfoWrapper(grid, line(rule, grid, side, index));

    /// <summary>The cells of a fixed grid; a pattern of one letter per cell, or null for one style drawn per cell.</summary>
    public static GridBlockUIContentInfoHolder[,] cells(int[] values, int rows, int columns, GridStyle[] styles, string? pattern) =>
        numbers(values, rows, columns, pattern is null ? (_, _) => drawStyle(styles) : letters(styles, pattern, columns));

    public static string checkerboard(int rows, int columns)
    {
        var letters = new char[rows * columns];
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++)
                letters[r * columns + c] = (r + c) % 2 == 0 ? 'a' : 'b';
        return new string(letters);
    }

    public static readonly string CHECKERBOARD_3x3 = checkerboard(3, 3);
    public static readonly string CHECKERBOARD_4x4 = checkerboard(4, 4);
}

// ---- result grids ----

/// <summary>
/// A number-search result grid: its own three operators, its own counts in the grid and for
/// matching, fixed numbers in a style pattern and a fixed line.
/// </summary>
public abstract class NumberSearchResultGrid : ScriptedResultGrid
{
    private readonly int _inGrid, _forMatching;

    protected NumberSearchResultGrid(IOperator left, IOperator right, IOperator top, int inGrid, int forMatching)
        : base(left, right, top, inGrid, forMatching, null)
    {
        _inGrid = inGrid;
        _forMatching = forMatching;
        setupGridStylesCounts();
    }

    /// <summary>One letter per cell, or null for one style drawn per cell.</summary>
    protected virtual string? pattern => null;
    protected abstract (SwipeDirection side, int index) fixedLine { get; }
    /// <summary>The number of cells the grid holds when it checks its size, else null.</summary>
    protected virtual int? checkedCount => null;

    protected override (SwipeDirection side, int index)? line => fixedLine;

    public override void setupGridStylesCounts()
    {
        numGridStylesToUseInGrid = _inGrid;
        numGridStylesToUseForResultMatching = _forMatching;
    }

    protected override GridStyle styleAt(GridStyle[] styles, int row, int column) =>
        pattern is { } p ? style(styles, p[row * (int)Math.Sqrt(p.Length) + column]) : drawStyle(styles);

    public override int[] getNumbers(int count)
    {
        if (checkedCount is { } n && count != n) throw new InvalidOperationException(Tutorial_3x3_ResultMatchOperatorCombination_II.SIZE_ERROR);
        return base.getNumbers(count);
    }

    protected static IOperator plus => new PlusOperator(null, 0);
    protected static IOperator minus => new MinusOperator(null, 0);
    protected static IOperator times => new MultiplicationOperator(null, 0);
}

/// <summary>1 2 / 3 4 in one style, + / - / x; column 1 top to bottom: 8.</summary>
public class TutorialNumSearch_2x2_ResultMatch_I : NumberSearchResultGrid
{
    public TutorialNumSearch_2x2_ResultMatch_I() : base(plus, minus, times, 1, 1) { }
    protected override int[] fixedNumbers => [1, 2, 3, 4];
    protected override (SwipeDirection side, int index) fixedLine => (SwipeDirection.TOP_TO_BOTTOM, 1);
}

/// <summary>1 2 / 3 4 in one style, + / - / x; row 1 left to right: 7.</summary>
public class TutorialNumSearch_2x2_ResultMatch_II : NumberSearchResultGrid
{
    public TutorialNumSearch_2x2_ResultMatch_II() : base(plus, minus, times, 1, 1) { }
    protected override int[] fixedNumbers => [1, 2, 3, 4];
    protected override (SwipeDirection side, int index) fixedLine => (SwipeDirection.LEFT_TO_RIGHT, 1);
}

/// <summary>2 2 / 1 3 in one style, plus on every side; column 0 top to bottom: 3.</summary>
public class TutorialNumSearch_2x2_ResultMatch_III : NumberSearchResultGrid
{
    public TutorialNumSearch_2x2_ResultMatch_III() : base(plus, plus, plus, 1, 1) { }
    protected override int[] fixedNumbers => [2, 2, 1, 3];
    protected override (SwipeDirection side, int index) fixedLine => (SwipeDirection.TOP_TO_BOTTOM, 0);
}

/// <summary>3 1 / 2 1 in one style, times on every side; row 1 left to right: 2.</summary>
public class TutorialNumSearch_2x2_ResultMatch_IV : NumberSearchResultGrid
{
    public TutorialNumSearch_2x2_ResultMatch_IV() : base(times, times, times, 1, 1) { }
    protected override int[] fixedNumbers => [3, 1, 2, 1];
    protected override (SwipeDirection side, int index) fixedLine => (SwipeDirection.LEFT_TO_RIGHT, 1);
}

/// <summary>4 4 / 3 1 in one style, minus on every side; row 1 left to right: 2.</summary>
public class TutorialNumSearch_2x2_ResultMatch_V : NumberSearchResultGrid
{
    public TutorialNumSearch_2x2_ResultMatch_V() : base(minus, minus, minus, 1, 1) { }
    protected override int[] fixedNumbers => [4, 4, 3, 1];
    protected override (SwipeDirection side, int index) fixedLine => (SwipeDirection.LEFT_TO_RIGHT, 1);
}

/// <summary>1 4 / 4 1 in one style, minus on every side, columns only; column 1 top to bottom: 3. Its own sentence is white.</summary>
public class TutorialNumSearch_2x2_ResultMatch_VI : ResultMatchOperatorCombination_ColumnOnly
{
    public TutorialNumSearch_2x2_ResultMatch_VI()
        : base(new MinusOperator(null, 0), new MinusOperator(null, 0), new MinusOperator(null, 0), 1, 1, null, null) => setupGridStylesCounts();

    public override void setupGridStylesCounts() => numGridStylesToUseInGrid = numGridStylesToUseForResultMatching = 1;
    public override PossibleNumberGenerator? getOverrideNumberGeneratorToUse(int numRows, int numColumns) => null;
    public override PossibleNumberGenerator? getPrefferedNumberGeneratorToUse() => null;

    public virtual int[] getNumbers(int count) => [1, 4, 4, 1];

    public override GridBlockUIContentInfoHolder[,] generateGridBlockInfo(int numRows, int numColumns, GridStyle[] styles) =>
        FixedLine.cells(getNumbers(numRows * numColumns), numRows, numColumns, styles, null);

    public override OperatorCombinationGridBlockInfoWrapper generateGridBlockInfoObjects(int numRows, int numColumns, GridStyle[] styles) =>
        FixedLine.round(this, generateGridBlockInfo(numRows, numColumns, styles), SwipeDirection.TOP_TO_BOTTOM, 1);

    public override string? getRuleText() =>
        OperatorCombinationsRuleText.getResultMatchRuleText(whiteText(), OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

/// <summary>1 2 3 / 1 2 3 / 1 2 3 in one style, + / - / x; column 0 top to bottom: 1.</summary>
public class TutorialNumSearch_3x3_ResultMatch_I : NumberSearchResultGrid
{
    public TutorialNumSearch_3x3_ResultMatch_I() : base(plus, minus, times, 1, 1) { }
    protected override int[] fixedNumbers => [1, 2, 3, 1, 2, 3, 1, 2, 3];
    protected override (SwipeDirection side, int index) fixedLine => (SwipeDirection.TOP_TO_BOTTOM, 0);
}

/// <summary>3a 3b 3a / 1b 3a 1b / 3a 3b 3a (checkerboard), 2 / 1; row 1 left to right: 2 in b, the a entry cut.</summary>
public class TutorialNumSearch_3x3_ResultMatch_II : NumberSearchResultGrid
{
    public TutorialNumSearch_3x3_ResultMatch_II() : base(plus, minus, times, 2, 1) { }
    protected override int[] fixedNumbers => [3, 3, 3, 1, 3, 1, 3, 3, 3];
    protected override string? pattern => FixedLine.CHECKERBOARD_3x3;
    protected override int? checkedCount => 9;
    protected override (SwipeDirection side, int index) fixedLine => (SwipeDirection.LEFT_TO_RIGHT, 1);
}

/// <summary>1a 1a 1b / 1b 1b 1a / 3a 3a 3b, 2 / 2; row 2 left to right: 6 in a, 3 in b.</summary>
public class TutorialNumSearch_3x3_ResultMatch_III : NumberSearchResultGrid
{
    public TutorialNumSearch_3x3_ResultMatch_III() : base(plus, minus, times, 2, 2) { }
    protected override int[] fixedNumbers => [1, 1, 1, 1, 1, 1, 3, 3, 3];
    protected override string? pattern => "aabbbaaab";
    protected override int? checkedCount => 9;
    protected override (SwipeDirection side, int index) fixedLine => (SwipeDirection.LEFT_TO_RIGHT, 2);
}

/// <summary>1a x6 / 1b 2b 3b, 2 / 2; row 2 right to left: 3 - 2 - 1 = 0 in b.</summary>
public class TutorialNumSearch_3x3_ResultMatch_IV : NumberSearchResultGrid
{
    public TutorialNumSearch_3x3_ResultMatch_IV() : base(plus, minus, times, 2, 2) { }
    protected override int[] fixedNumbers => [1, 1, 1, 1, 1, 1, 1, 2, 3];
    protected override string? pattern => "aaaaaabbb";
    protected override int? checkedCount => 9;
    protected override (SwipeDirection side, int index) fixedLine => (SwipeDirection.RIGHT_TO_LEFT, 2);
}

// ---- count grids ----

/// <summary>_a _a _a / _a _b _a / 1a _b 1a, 2 / 1; column 1 top to bottom: 1 empty block in a, the b entry cut.</summary>
public class TutorialNumSearch_3x3_EmptyMatch_I : ScriptedEmptyCountGrid
{
    public TutorialNumSearch_3x3_EmptyMatch_I() : base(2, 1) { }
    protected override int fixedStyleCount => 2;
    protected override int[] fixedNumbers => of(e, e, e, e, e, e, 1, e, 1);
    protected override (int row, int column) line => (SwipeRowColumnInfoWrapper.NO_LINE, 1);
    protected override GridStyle styleAt(GridStyle[] styles, int row, int column) => style(styles, "aaaabaaba"[row * 3 + column]);

    public override void setupGridStylesCounts()
    {
        numGridStylesToUseInGrid = 2;
        numGridStylesToUseForResultMatching = 1;
    }
}

/// <summary>_ _ 5 / _ _ _ / 6 7 _ in one style; row 2 left to right: 2 non-empty blocks.</summary>
public class TutorialNumSearch_3x3_NonEmptyMatch_I : ScriptedNonEmptyCountGrid
{
    protected override int[] fixedNumbers => [_, _, 5, _, _, _, 6, 7, _];
    protected override string styleLetters => "aaaaaaaaa";
    protected override int correctRow => 2;
    public override void setupGridStylesCounts() => numGridStylesToUseInGrid = numGridStylesToUseForResultMatching = 1;
}

/// <summary>-3a -3a -3a / -3a 3a -3a / -3a -3b -3a, 2 / 2; column 1 top to bottom: 1 positive in a, 0 in b (kept).</summary>
public class TutorialNumSearch_3x3_PositiveNumMatch_I : PositiveNumberBlocksCountMatchOperatorCombination
{
    public TutorialNumSearch_3x3_PositiveNumMatch_I() : base(2, 2) => setupGridStylesCounts();

    public override void setupGridStylesCounts() => numGridStylesToUseInGrid = numGridStylesToUseForResultMatching = 2;
    public override void setNeedsToRemoveZeroCountResultsMatch() => needsToRemoveZeroCountResultsMatch = false;
    public override int[] generateNumbers(int numRows, int numColumns) => [-3, -3, -3, -3, 3, -3, -3, -3, -3];
    public override PossibleNumberGenerator? getPrefferedNumberGeneratorToUse() => null;
    public override PossibleNumberGenerator? getOverrideNumberGeneratorToUse(int numRows, int numColumns) => null;
    public override Type? getMandatoryNumberGeneratorInterface() => null;

    public static GridBlockUIContentInfoHolder[,] getGridBlockInfoObjectsMatrixWithNumericContent(int[] values, int numRows, int numColumns, GridStyle[] styles) =>
        FixedLine.cells(values, numRows, numColumns, styles, "aaaaaaaba");

    public override OperatorCombinationGridBlockInfoWrapper generateGridBlockInfoObjects(int numRows, int numColumns, GridStyle[] styles) =>
        FixedLine.round(this, getGridBlockInfoObjectsMatrixWithNumericContent(generateNumbers(numRows, numColumns), numRows, numColumns, styles), SwipeDirection.TOP_TO_BOTTOM, 1);
}

// ---- number-match grids ----

/// <summary>The fixed-grid parts of every scripted number-match grid: counts 2 / 2, fixed cells, a fixed line, targets drawn on it.</summary>
public static class FixedNumberMatch
{
    public static void setCounts(OperatorCombination rule) => rule.numGridStylesToUseInGrid = rule.numGridStylesToUseForResultMatching = 2;

    public static OperatorCombinationGridBlockInfoWrapper round(NumberMatchOperatorCombination rule, GridBlockUIContentInfoHolder[,] grid, SwipeDirection side, int index)
    {
        var correct = FixedLine.line(rule, grid, side, index);
        rule.setUpResultsBasedOnSelectedRowColumn(grid, correct);
        return rule.generateOpComboGridBlockInfoWrapper(grid, correct);
    }
}

/// <summary>11a 12b 21a / 12a 22b 11b / 21b 12a 22a; column 0 top to bottom: a 11 or 12, b 21.</summary>
public class TutorialNumSearch_3x3_NumberMatch_I : NumberMatchOperatorCombination
{
    public TutorialNumSearch_3x3_NumberMatch_I() : base(2, 2) => setupGridStylesCounts();

    protected virtual int[] fixedNumbers => [11, 12, 21, 12, 22, 11, 21, 12, 22];
    protected virtual string pattern => "abaabbbaa";
    protected virtual (SwipeDirection side, int index) fixedLine => (SwipeDirection.TOP_TO_BOTTOM, 0);

    public override void setupGridStylesCounts() => FixedNumberMatch.setCounts(this);
    public override void setNeedsToRemoveZeroCountResultsMatch() => needsToRemoveZeroCountResultsMatch = false;
    public override int[] generateNumbers(int numRows, int numColumns) => (int[])fixedNumbers.Clone();
    public override PossibleNumberGenerator? getPrefferedNumberGeneratorToUse() => null;
    public override Type? getMandatoryNumberGeneratorInterface() => null;

    public GridBlockUIContentInfoHolder[,] getGridBlockInfoObjectsMatrixWithNumericContent(int[] values, int numRows, int numColumns, GridStyle[] styles) =>
        FixedLine.cells(values, numRows, numColumns, styles, pattern);

    public override OperatorCombinationGridBlockInfoWrapper generateGridBlockInfoObjects(int numRows, int numColumns, GridStyle[] styles)
    {
        var (side, index) = fixedLine;
        return FixedNumberMatch.round(this, getGridBlockInfoObjectsMatrixWithNumericContent(generateNumbers(numRows, numColumns), numRows, numColumns, styles), side, index);
    }
}

/// <summary>22a 11b 21a 12b / 21b 22a 11b 12a / 11a 12b 22a 21b / 22b 11a 12b 21a (checkerboard); row 3 left to right: b 22 or 12, a 11 or 21.</summary>
public class TutorialNumSearch_4x4_NumberMatch_II : TutorialNumSearch_3x3_NumberMatch_I
{
    protected override int[] fixedNumbers => [22, 11, 21, 12, 21, 22, 11, 12, 11, 12, 22, 21, 22, 11, 12, 21];
    protected override string pattern => FixedLine.CHECKERBOARD_4x4;
    protected override (SwipeDirection side, int index) fixedLine => (SwipeDirection.LEFT_TO_RIGHT, 3);
}

/// <summary>11a 12b 21b 22a / 22b 11b 11b 21b / 22b 11b 11b 12b / 22b 22b 22b 11a, columns only; column 3 top to bottom: a 22 or 11, b 21 or 12.</summary>
public class TutorialNumSearch_4x4_NumberMatch_III : NumberMatchColumnOnlyOperatorCombination
{
    public TutorialNumSearch_4x4_NumberMatch_III() : base(2, 2) => setupGridStylesCounts();

    protected virtual int[] fixedNumbers => [11, 12, 21, 22, 22, 11, 11, 21, 22, 11, 11, 12, 22, 22, 22, 11];
    protected virtual string pattern => "abbabbbbbbbbbbba";
    protected virtual int correctColumn => 3;

    public override void setupGridStylesCounts() => FixedNumberMatch.setCounts(this);
    public override void setNeedsToRemoveZeroCountResultsMatch() => needsToRemoveZeroCountResultsMatch = false;
    public override int[] generateNumbers(int numRows, int numColumns) => (int[])fixedNumbers.Clone();
    public override PossibleNumberGenerator? getPrefferedNumberGeneratorToUse() => null;
    public override Type? getMandatoryNumberGeneratorInterface() => null;

    public GridBlockUIContentInfoHolder[,] getGridBlockInfoObjectsMatrixWithNumericContent(int[] values, int numRows, int numColumns, GridStyle[] styles) =>
        FixedLine.cells(values, numRows, numColumns, styles, pattern);

    public override OperatorCombinationGridBlockInfoWrapper generateGridBlockInfoObjects(int numRows, int numColumns, GridStyle[] styles) =>
        FixedNumberMatch.round(this, getGridBlockInfoObjectsMatrixWithNumericContent(generateNumbers(numRows, numColumns), numRows, numColumns, styles), SwipeDirection.TOP_TO_BOTTOM, correctColumn);
}

/// <summary>21b 12b 11b 21b / 21b 12b 11a 12b / 11b 11a 22a 11b / 12b 21b 11b 12b, rows only; row 2 left to right: b 11, a 11 or 22. Its own sentence is white.</summary>
public class TutorialNumSearch_4x4_NumberMatch_IV : NumberMatchRowOnlyOperatorCombination
{
    private static readonly int[] NUMBERS = [21, 12, 11, 21, 21, 12, 11, 12, 11, 11, 22, 11, 12, 21, 11, 12];
    private const string PATTERN = "bbbbbbabbaabbbbb";

    public TutorialNumSearch_4x4_NumberMatch_IV() : base(2, 2) => setupGridStylesCounts();

    public override void setupGridStylesCounts() => FixedNumberMatch.setCounts(this);
    public override void setNeedsToRemoveZeroCountResultsMatch() => needsToRemoveZeroCountResultsMatch = false;
    public override int[] generateNumbers(int numRows, int numColumns) => (int[])NUMBERS.Clone();
    public override PossibleNumberGenerator? getPrefferedNumberGeneratorToUse() => null;
    public override Type? getMandatoryNumberGeneratorInterface() => null;

    public static GridBlockUIContentInfoHolder[,] getGridBlockInfoObjectsMatrixWithNumericContent(int[] values, int numRows, int numColumns, GridStyle[] styles) =>
        FixedLine.cells(values, numRows, numColumns, styles, PATTERN);

    public override OperatorCombinationGridBlockInfoWrapper generateGridBlockInfoObjects(int numRows, int numColumns, GridStyle[] styles) =>
        FixedNumberMatch.round(this, getGridBlockInfoObjectsMatrixWithNumericContent(generateNumbers(numRows, numColumns), numRows, numColumns, styles), SwipeDirection.LEFT_TO_RIGHT, 2);

    public override string getRuleText() =>
        OperatorCombinationsRuleText.getNumberMatchRowColumnTextCondition(whiteText(), OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

/// <summary>11b 22a 12a / 22a 22a 22a / 22a 22a 11b, columns only; column 2 top to bottom: b 11, a 12 or 22.</summary>
public class Tutorial_3x3_NumberMatch_I : TutorialNumSearch_4x4_NumberMatch_III
{
    protected override int[] fixedNumbers => [11, 22, 12, 22, 22, 22, 22, 22, 11];
    protected override string pattern => "baaaaaaab";
    protected override int correctColumn => 2;
}
