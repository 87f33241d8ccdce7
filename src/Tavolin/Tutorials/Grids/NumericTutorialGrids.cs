using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Numbers;
using Tavolin.Rules.NumbersLetters;
using static Tavolin.Tutorials.Grids.ScriptedGrids;

namespace Tavolin.Tutorials.Grids;

// The scripted grids of number cells: empty and non-empty counts, the result rule and number order.
// Underscores in the summaries are empty blocks (int.MinValue).

/// <summary>What the scripted count grids share: fixed numbers, a fixed style pattern and a fixed line.</summary>
public abstract class ScriptedEmptyCountGrid : EmptyBlocksCountMatchOperatorCombination
{
    private const int _ = EMPTY;
    protected ScriptedEmptyCountGrid(int a, int b) : base(a, b) => setupGridStylesCounts();

    protected abstract int fixedStyleCount { get; }
    protected abstract int[] fixedNumbers { get; }
    protected abstract (int row, int column) line { get; }
    protected virtual GridStyle styleAt(GridStyle[] styles, int row, int column) => drawStyle(styles);

    public override void setupGridStylesCounts() => numGridStylesToUseInGrid = numGridStylesToUseForResultMatching = fixedStyleCount;
    public override void setNeedsToRemoveZeroCountResultsMatch() => needsToRemoveZeroCountResultsMatch = false;
    public override int[] generateNumbers(int numRows, int numColumns) => (int[])fixedNumbers.Clone();
    public override Type? getMandatoryNumberGeneratorInterface() => null;
    public override PossibleNumberGenerator? getOverrideNumberGeneratorToUse(int numRows, int numColumns) => null;

    public override OperatorCombinationGridBlockInfoWrapper generateGridBlockInfoObjects(int numRows, int numColumns, GridStyle[] styles)
    {
        var grid = numbers(generateNumbers(numRows, numColumns), numRows, numColumns, (r, c) => styleAt(styles, r, c));
        var (row, column) = line;
        return round(this, grid, row != SwipeRowColumnInfoWrapper.NO_LINE ? leftOperator : topOperator, row, column);
    }

    protected static int[] of(params int[] values) => values;
    protected static int e => _;
}

/// <summary>1 2 / _ _, random styles of one; row 1 left to right.</summary>
public class Tutorial_2x2_EmptyBlocksCountMatchOperatorCombination : ScriptedEmptyCountGrid
{
    public Tutorial_2x2_EmptyBlocksCountMatchOperatorCombination(int a, int b) : base(a, b) { }
    protected override int fixedStyleCount => 1;
    protected override int[] fixedNumbers => of(1, 2, e, e);
    protected override (int row, int column) line => (1, SwipeRowColumnInfoWrapper.NO_LINE);
}

/// <summary>3 _ 1 / 2 1 3 / _ 2 _; row 2 left to right.</summary>
public class Tutorial_3x3_EmptyBlocksCountMatchOperatorCombination : ScriptedEmptyCountGrid
{
    public Tutorial_3x3_EmptyBlocksCountMatchOperatorCombination(int a, int b) : base(a, b) { }
    protected override int fixedStyleCount => 1;
    protected override int[] fixedNumbers => of(3, e, 1, 2, 1, 3, e, 2, e);
    protected override (int row, int column) line => (2, SwipeRowColumnInfoWrapper.NO_LINE);
}

/// <summary>2a 3b _a / 1b 1a _b / 3a _b 1a (checkerboard); column 2 top to bottom.</summary>
public class Tutorial_3x3_EmptyBlocksCountMatchOperatorCombination_II : ScriptedEmptyCountGrid
{
    public Tutorial_3x3_EmptyBlocksCountMatchOperatorCombination_II(int a, int b) : base(a, b) { }
    protected override int fixedStyleCount => 2;
    protected override int[] fixedNumbers => of(2, 3, e, 1, 1, e, 3, e, 1);
    protected override (int row, int column) line => (SwipeRowColumnInfoWrapper.NO_LINE, 2);
    protected override GridStyle styleAt(GridStyle[] styles, int row, int column) => checkerboard(styles, row, column);
}

/// <summary>1a _b 2a / _b _a _b / 3a 2b 1a (checkerboard); row 1 left to right.</summary>
public class Tutorial_3x3_EmptyBlocksCountMatchOperatorCombination_III : ScriptedEmptyCountGrid
{
    public Tutorial_3x3_EmptyBlocksCountMatchOperatorCombination_III(int a, int b) : base(a, b) { }
    protected override int fixedStyleCount => 2;
    protected override int[] fixedNumbers => of(1, e, 2, e, e, e, 3, 2, 1);
    protected override (int row, int column) line => (1, SwipeRowColumnInfoWrapper.NO_LINE);
    protected override GridStyle styleAt(GridStyle[] styles, int row, int column) => checkerboard(styles, row, column);
}

/// <summary>What the scripted non-empty count grids share: two styles, fixed numbers and letters, a fixed row.</summary>
public abstract class ScriptedNonEmptyCountGrid : NonEmptyBlocksCountMatchOperatorCombination
{
    protected const int _ = EMPTY;
    protected ScriptedNonEmptyCountGrid() : base(2, 2) => setupGridStylesCounts();

    protected abstract int[] fixedNumbers { get; }
    protected abstract string styleLetters { get; }
    protected abstract int correctRow { get; }
    protected virtual bool dropsZeroCounts => false;

    public override void setupGridStylesCounts() => numGridStylesToUseInGrid = numGridStylesToUseForResultMatching = 2;
    public override void setNeedsToRemoveZeroCountResultsMatch() => needsToRemoveZeroCountResultsMatch = dropsZeroCounts;
    public override int[] generateNumbers(int numRows, int numColumns) => (int[])fixedNumbers.Clone();
    public override PossibleNumberGenerator? getPrefferedNumberGeneratorToUse() => null;
    public override PossibleNumberGenerator? getOverrideNumberGeneratorToUse(int numRows, int numColumns) => null;
    public override Type? getMandatoryNumberGeneratorInterface() => null;

    public GridBlockUIContentInfoHolder[,] getGridBlockInfoObjectsMatrixWithNumericContent(int[] values, int numRows, int numColumns, GridStyle[] styles) =>
        numbers(values, numRows, numColumns, letters(styles, styleLetters, numColumns));

    public override OperatorCombinationGridBlockInfoWrapper generateGridBlockInfoObjects(int numRows, int numColumns, GridStyle[] styles) =>
        round(this, getGridBlockInfoObjectsMatrixWithNumericContent(generateNumbers(numRows, numColumns), numRows, numColumns, styles),
            leftOperator, correctRow, SwipeRowColumnInfoWrapper.NO_LINE);
}

/// <summary>_a _a _a / _a 7a _a / 7b 7b 7a; row 2 left to right.</summary>
public class Tutorial_3x3_NonEmptyCountMatch_I : ScriptedNonEmptyCountGrid
{
    protected override int[] fixedNumbers => [_, _, _, _, 7, _, 7, 7, 7];
    protected override string styleLetters => "aaaaaabba";
    protected override int correctRow => 2;
}

/// <summary>1a _b _b / 1b _a _a / 1a _a 1b; row 0 left to right.</summary>
public class Tutorial_3x3_NonEmptyCountMatch_II : ScriptedNonEmptyCountGrid
{
    protected override int[] fixedNumbers => [1, _, _, 1, _, _, 1, _, 1];
    protected override string styleLetters => "abbbaaaab";
    protected override int correctRow => 0;
}

/// <summary>4a _b _b / 4a 4a 4a / 4a 4a 4a; row 0 left to right. The zero count of b is dropped, so only a's count is asked.</summary>
public class Tutorial_3x3_NonEmptyCountMatch_III : ScriptedNonEmptyCountGrid
{
    protected override int[] fixedNumbers => [4, _, _, 4, 4, 4, 4, 4, 4];
    protected override string styleLetters => "abbaaaaaa";
    protected override int correctRow => 0;
    protected override bool dropsZeroCounts => true;
}

/// <summary>1a 1a _a / 1a 1a _b / 1a 1a 1a; row 1 left to right; the b count of 0 stays asked.</summary>
public class TutorialNumSearch_3x3_NonEmptyMatch_II : ScriptedNonEmptyCountGrid
{
    protected override int[] fixedNumbers => [1, 1, _, 1, 1, _, 1, 1, 1];
    protected override string styleLetters => "aaaaabaaa";
    protected override int correctRow => 1;
}

/// <summary>
/// What the scripted result grids share: the script's operators, fixed numbers in a style pattern and
/// a fixed line. A grid whose count comes from the script keeps the script's counts.
/// </summary>
public abstract class ScriptedResultGrid : ResultMatchOperatorCombination
{
    protected ScriptedResultGrid(IOperator? left, IOperator? right, IOperator? top, int inGrid, int forMatching, IOperator? bottom)
        : base(left, right, top, inGrid, forMatching, bottom, null)
    {
        if (fixedStyleCount is { } n) numGridStylesToUseInGrid = numGridStylesToUseForResultMatching = n;
    }

    /// <summary>The grid's own style count; null keeps the script's.</summary>
    protected virtual int? fixedStyleCount => null;
    protected abstract int[] fixedNumbers { get; }
    protected virtual GridStyle styleAt(GridStyle[] styles, int row, int column) => drawStyle(styles);

    /// <summary>The designated side and its row or column; null lets the rule draw a line as in play.</summary>
    protected virtual (SwipeDirection side, int index)? line => null;

    public override void setupGridStylesCounts()
    {
        if (fixedStyleCount is { } n) numGridStylesToUseInGrid = numGridStylesToUseForResultMatching = n;
        else base.setupGridStylesCounts();
    }

    public override PossibleNumberGenerator? getOverrideNumberGeneratorToUse(int numRows, int numColumns) => null;
    public override PossibleNumberGenerator? getPrefferedNumberGeneratorToUse() => null;

    public virtual int[] getNumbers(int count) => (int[])fixedNumbers.Clone();

    public override GridBlockUIContentInfoHolder[,] generateGridBlockInfo(int numRows, int numColumns, GridStyle[] styles) =>
        numbers(getNumbers(numRows * numColumns), numRows, numColumns, (r, c) => styleAt(styles, r, c));

    public override OperatorCombinationGridBlockInfoWrapper generateGridBlockInfoObjects(int numRows, int numColumns, GridStyle[] styles)
    {
        var grid = generateGridBlockInfo(numRows, numColumns, styles);
        if (line is not { } l) return generateOpComboGridBlockInfoWrapper(grid);
        bool isRow = l.side is SwipeDirection.LEFT_TO_RIGHT or SwipeDirection.RIGHT_TO_LEFT;
        var op = l.side switch
        {
            SwipeDirection.LEFT_TO_RIGHT => leftOperator,
            SwipeDirection.RIGHT_TO_LEFT => rightOperator,
            SwipeDirection.TOP_TO_BOTTOM => topOperator,
            _ => bottomOperator,
        };
        return round(this, grid, op, isRow ? l.index : SwipeRowColumnInfoWrapper.NO_LINE, isRow ? SwipeRowColumnInfoWrapper.NO_LINE : l.index);
    }
}

/// <summary>2 3 / 1 2 at the script's counts; row 1 left to right.</summary>
public class Tutorial_2x2_ResultMatchOperatorCombination : ScriptedResultGrid
{
    public Tutorial_2x2_ResultMatchOperatorCombination(IOperator? l, IOperator? r, IOperator? t, int a, int b, IOperator? bottom) : base(l, r, t, a, b, bottom) { }
    protected override int[] fixedNumbers => [2, 3, 1, 2];
    protected override (SwipeDirection side, int index)? line => (SwipeDirection.LEFT_TO_RIGHT, 1);
}

/// <summary>1 2 / 4 3 in one style; row 0 left to right.</summary>
public class Tutorial_2x2_ResultMatchOperatorCombination_I : ScriptedResultGrid
{
    public Tutorial_2x2_ResultMatchOperatorCombination_I(IOperator? l, IOperator? r, IOperator? t, int a, int b, IOperator? bottom) : base(l, r, t, a, b, bottom) { }
    protected override int? fixedStyleCount => 1;
    protected override int[] fixedNumbers => [1, 2, 4, 3];
    protected override (SwipeDirection side, int index)? line => (SwipeDirection.LEFT_TO_RIGHT, 0);
}

/// <summary>As I; row 0 right to left.</summary>
public class Tutorial_2x2_ResultMatchOperatorCombination_II : Tutorial_2x2_ResultMatchOperatorCombination_I
{
    public Tutorial_2x2_ResultMatchOperatorCombination_II(IOperator? l, IOperator? r, IOperator? t, int a, int b, IOperator? bottom) : base(l, r, t, a, b, bottom) { }
    protected override (SwipeDirection side, int index)? line => (SwipeDirection.RIGHT_TO_LEFT, 0);
}

/// <summary>As I; column 0 top to bottom.</summary>
public class Tutorial_2x2_ResultMatchOperatorCombination_III : Tutorial_2x2_ResultMatchOperatorCombination_I
{
    public Tutorial_2x2_ResultMatchOperatorCombination_III(IOperator? l, IOperator? r, IOperator? t, int a, int b, IOperator? bottom) : base(l, r, t, a, b, bottom) { }
    protected override (SwipeDirection side, int index)? line => (SwipeDirection.TOP_TO_BOTTOM, 0);
}

/// <summary>4 1 / 3 2 in one style; row 0 right to left.</summary>
public class Tutorial_2x2_ResultMatchOperatorCombination_IV : ScriptedResultGrid
{
    public Tutorial_2x2_ResultMatchOperatorCombination_IV(IOperator? l, IOperator? r, IOperator? t, int a, int b, IOperator? bottom) : base(l, r, t, a, b, bottom) { }
    protected override int? fixedStyleCount => 1;
    protected override int[] fixedNumbers => [4, 1, 3, 2];
    protected override (SwipeDirection side, int index)? line => (SwipeDirection.RIGHT_TO_LEFT, 0);
}

/// <summary>1a 2b / 3b 4a (checkerboard); row 0 left to right.</summary>
public class Tutorial_2x2_ResultMatchOperatorCombination_V : ScriptedResultGrid
{
    public Tutorial_2x2_ResultMatchOperatorCombination_V(IOperator? l, IOperator? r, IOperator? t, int a, int b, IOperator? bottom) : base(l, r, t, a, b, bottom) { }
    protected override int? fixedStyleCount => 2;
    protected override int[] fixedNumbers => [1, 2, 3, 4];
    protected override GridStyle styleAt(GridStyle[] styles, int row, int column) => checkerboard(styles, row, column);
    protected override (SwipeDirection side, int index)? line => (SwipeDirection.LEFT_TO_RIGHT, 0);
}

/// <summary>3 1 / 2 1 at the script's counts; the rule draws the correct line.</summary>
public class Tutorial_2x2_Sample_ResultMatchOperatorCombination : ScriptedResultGrid
{
    public Tutorial_2x2_Sample_ResultMatchOperatorCombination(IOperator? l, IOperator? r, IOperator? t, int a, int b, IOperator? bottom) : base(l, r, t, a, b, bottom) { }
    protected override int[] fixedNumbers => [3, 1, 2, 1];
}

/// <summary>1b 1a 1b / 3a 2a 1a / 1b 1a 1b ((row + column + 1) mod 2, the centre a); row 1 right to left.</summary>
public class Tutorial_3x3_ResultMatchOperatorCombination_II : ScriptedResultGrid
{
    public const string SIZE_ERROR = "Tutorial 3x3 grid count does not match!";

    public Tutorial_3x3_ResultMatchOperatorCombination_II(IOperator? l, IOperator? r, IOperator? t, int a, int b, IOperator? bottom) : base(l, r, t, a, b, bottom) { }
    protected override int[] fixedNumbers => [1, 1, 1, 3, 2, 1, 1, 1, 1];
    protected virtual int expectedCount => 9;
    protected virtual string sizeError => SIZE_ERROR;

    protected override GridStyle styleAt(GridStyle[] styles, int row, int column) =>
        row == 1 && column == 1 ? style(styles, 'a') : style(styles, (row + column + 1) % 2 == 0 ? 'a' : 'b');

    protected override (SwipeDirection side, int index)? line => (SwipeDirection.RIGHT_TO_LEFT, 1);

    public override int[] getNumbers(int count)
    {
        if (count != expectedCount) throw new InvalidOperationException(sizeError);
        return base.getNumbers(count);
    }
}

/// <summary>1a 1b 1a / 1b 1a 1b / 3a 1b 1a (checkerboard); row 2 left to right.</summary>
public class Tutorial_3x3_ResultMatchOperatorCombination_I : Tutorial_3x3_ResultMatchOperatorCombination_II
{
    public Tutorial_3x3_ResultMatchOperatorCombination_I(IOperator? l, IOperator? r, IOperator? t, int a, int b, IOperator? bottom) : base(l, r, t, a, b, bottom) { }
    protected override int[] fixedNumbers => [1, 1, 1, 1, 1, 1, 3, 1, 1];
    protected override GridStyle styleAt(GridStyle[] styles, int row, int column) => checkerboard(styles, row, column);
    protected override (SwipeDirection side, int index)? line => (SwipeDirection.LEFT_TO_RIGHT, 2);

    // Replaces the numbers without the size check of the grid it derives from.
    public override int[] getNumbers(int count) => (int[])fixedNumbers.Clone();
}

/// <summary>1 4 3 / 2 1 1 / 3 2 1 at the script's counts; the rule draws the correct line.</summary>
public class Tutorial_3x3_Sample_ResultMatchOperatorCombination : ScriptedResultGrid
{
    public Tutorial_3x3_Sample_ResultMatchOperatorCombination(IOperator? l, IOperator? r, IOperator? t, int a, int b, IOperator? bottom) : base(l, r, t, a, b, bottom) { }
    protected override int[] fixedNumbers => [1, 4, 3, 2, 1, 1, 3, 2, 1];

    public override int[] getNumbers(int count)
    {
        if (count != 9) throw new InvalidOperationException(Tutorial_3x3_ResultMatchOperatorCombination_II.SIZE_ERROR);
        return base.getNumbers(count);
    }
}

/// <summary>1a 1b 1a 1b / 2b 2a 2b 2a / 0a 0b 1a 1b / 4b 1a 1b 4a (checkerboard); row 3 right to left.</summary>
public class Tutorial_4x4_ResultMatchOperatorCombination : Tutorial_3x3_ResultMatchOperatorCombination_II
{
    public Tutorial_4x4_ResultMatchOperatorCombination(IOperator? l, IOperator? r, IOperator? t, int a, int b, IOperator? bottom) : base(l, r, t, a, b, bottom) { }
    protected override int[] fixedNumbers => [1, 1, 1, 1, 2, 2, 2, 2, 0, 0, 1, 1, 4, 1, 1, 4];
    protected override int expectedCount => 16;
    protected override string sizeError => "Tutorial 4x4 grid count does not match!";
    protected override GridStyle styleAt(GridStyle[] styles, int row, int column) => checkerboard(styles, row, column);
    protected override (SwipeDirection side, int index)? line => (SwipeDirection.RIGHT_TO_LEFT, 3);
}

/// <summary>1 2 3 / 1 1 1 / 1 1 1 in one drawn style; row 0 left to right.</summary>
public class Tutorial_3x3_AscDescNumbersMatch_I : AscDescNumbersMatchOperatorCombination
{
    public Tutorial_3x3_AscDescNumbersMatch_I() : base(1, 1)
    {
        numGridStylesToUseInGrid = numGridStylesToUseForResultMatching = 1;
        needsAllUniqueBlocksCriteria = true;
    }

    protected virtual int[] fixedNumbers => [1, 2, 3, 1, 1, 1, 1, 1, 1];
    protected virtual (SwipeDirection side, int index) line => (SwipeDirection.LEFT_TO_RIGHT, 0);

    public override void setupGridStylesCounts() => numGridStylesToUseInGrid = numGridStylesToUseForResultMatching = 1;
    public override PossibleNumberGenerator? getOverrideNumberGeneratorToUse(int numRows, int numColumns) => null;
    public override PossibleNumberGenerator? getPrefferedNumberGeneratorToUse() => null;

    public override OperatorCombinationGridBlockInfoWrapper generateInfoWrapper(int numRows, int numColumns, GridStyle[] styles) =>
        generateInfoWrapper3x3(numRows, numColumns, styles);

    public override OperatorCombinationGridBlockInfoWrapper generateInfoWrapper3x3(int numRows, int numColumns, GridStyle[] styles)
    {
        var one = drawStyle(styles);
        var grid = numbers(fixedNumbers, numRows, numColumns, (_, _) => one);
        var (side, index) = line;
        bool isRow = side is SwipeDirection.LEFT_TO_RIGHT or SwipeDirection.RIGHT_TO_LEFT;
        var op = side switch
        {
            SwipeDirection.LEFT_TO_RIGHT => leftOperator,
            SwipeDirection.RIGHT_TO_LEFT => rightOperator,
            SwipeDirection.TOP_TO_BOTTOM => topOperator,
            _ => bottomOperator,
        };
        return round(this, grid, op, isRow ? index : SwipeRowColumnInfoWrapper.NO_LINE, isRow ? SwipeRowColumnInfoWrapper.NO_LINE : index);
    }
}

/// <summary>4 4 6 / 4 4 5 / 4 4 4; column 2 bottom to top (it reads 4, 5, 6).</summary>
public class Tutorial_3x3_AscDescNumbersMatch_II : Tutorial_3x3_AscDescNumbersMatch_I
{
    protected override int[] fixedNumbers => [4, 4, 6, 4, 4, 5, 4, 4, 4];
    protected override (SwipeDirection side, int index) line => (SwipeDirection.BOTTOM_TO_TOP, 2);
}
