using System.Numerics;
using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Numbers;
using Tavolin.Rules.Core.Operators;
using Tavolin.Rules.Text;

namespace Tavolin.Rules.NumbersLetters;

/// <summary>
/// The line that holds the smallest number of the whole grid. The grid is a run of distinct
/// three-digit numbers in one colour; the minimum and the maximum sit on chosen cells in different
/// rows and columns, and the correct line goes through the minimum. The display shows only the sentence.
/// </summary>
[RuleLeaf("MIN_NUMBER_MATCH_WHOLE_GRID_OPERATOR_COMBINATION_ID", rowOnly = "MinRowOnlyNumberMatchWholeGridOperatorCombination", columnOnly = "MinColumnOnlyNumberMatchWholeGridOperatorCombination")]
public partial class MinNumberMatchWholeGridOperatorCombination : NumberGeneratorOperatorCombination
{
    /// <summary>Marks a missing row or column in a position.</summary>
    protected const float NO_LINE = int.MinValue;

    /// <summary>The style counts are not the creator's to choose: one colour, one result.</summary>
    public MinNumberMatchWholeGridOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(1, 1)
    {
        setSameOperatorOnAllSides(static () => new MinMaxWholeGridOperator(0));
        needsToRemoveZeroCountResultsMatch = false;
    }

    public override void setupGridStylesCounts()
    {
        numGridStylesToUseInGrid = 1;
        numGridStylesToUseForResultMatching = 1;
    }

    public override OperatorCombinationGridBlockInfoWrapper generateGridBlockInfoObjects(int numRows, int numColumns, GridStyle[] styles) =>
        generateInfoWrapper(numRows, numColumns, styles);

    /// <summary>The grid: distinct sorted numbers, the extremes placed by the rule, the rest shuffled around them.</summary>
    public virtual OperatorCombinationGridBlockInfoWrapper generateInfoWrapper(int numRows, int numColumns, GridStyle[] styles)
    {
        var chosenOperator = chooseOperator(null);
        var random = RandomSource.shared;

        int hundreds = random.range(3, 9);
        int firstTens = random.range(3, 8);
        int[] tensList = random.range(0, 2) == 0 ? [firstTens] : [firstTens, firstTens + 1];
        int units = random.range(3, 6);
        int n = numRows * numColumns;
        var numbers = new int[n];
        var used = new HashSet<int>();
        for (int i = 0; i < n; i++)
        {
            numbers[i] = 100 * hundreds + 10 * tensList[random.range(0, tensList.Length)] + units + i;
            // From the eleventh block on, the lower tens can meet a number already made ten steps
            // earlier with the upper tens; the upper tens is then always free, and the grid keeps one
            // minimum and one maximum.
            if (!used.Add(numbers[i]))
            {
                numbers[i] = 100 * hundreds + 10 * tensList[^1] + units + i;
                used.Add(numbers[i]);
            }
        }
        Array.Sort(numbers);
        int minimum = numbers[0];
        int maximum = numbers[n - 1];

        var positions = getMinMaxRowColumnIndices(numRows, numColumns, chosenOperator);
        var selected = getSelectedRowColumn(positions, chosenOperator);

        var middle = new int[Math.Max(0, n - 2)];
        Array.Copy(numbers, 1, middle, 0, middle.Length);
        NumberRuleGenerators.newShuffleSource().Shuffle(middle);

        var grid = new GridBlockUIContentInfoHolder[numRows, numColumns];
        int next = 0;
        for (int r = 0; r < numRows; r++)
        {
            for (int c = 0; c < numColumns; c++)
            {
                var style = styles[random.range(0, styles.Length)];
                int value = r == (int)positions.X && c == (int)positions.Y ? minimum
                    : r == (int)positions.Z && c == (int)positions.W ? maximum
                    : middle[next++];
                grid[r, c] = new GridBlockUIContentInfoHolder(r, c, new NumericIntGridBlockContentInfo(value, null), style);
            }
        }

        var line = setUpRandomCorrectRowColumnInfo(grid, chosenOperator, (int)selected.X, (int)selected.Y);
        return generateOpComboGridBlockInfoWrapper(grid, line);
    }

    /// <summary>A random row other than the occupied cell's row and a random column other than its column.</summary>
    public static Vector2 getFreeRowColumnIndex(int numRows, int numCols, Vector2 occupiedIndex) =>
        new(drawOther(numRows, (int)occupiedIndex.X), drawOther(numCols, (int)occupiedIndex.Y));

    private static int drawOther(int count, int taken)
    {
        var candidates = Util.getListOfIndices(count);
        candidates.Remove(taken);
        return candidates[RandomSource.shared.range(0, candidates.Count)];
    }

    public static Vector2 getMaxRowColumnIndex(int numRows, int numCols, Vector2 otherIndex) => getFreeRowColumnIndex(numRows, numCols, otherIndex);

    public static Vector2 getMinRowColumnIndex(int numRows, int numCols, Vector2 otherIndex) => getFreeRowColumnIndex(numRows, numCols, otherIndex);

    /// <summary>(minimum row, minimum column, maximum row, maximum column): minimum at any cell A, maximum at B in another row and column.</summary>
    public virtual Vector4 getMinMaxRowColumnIndices(int numRows, int numCols, IOperator chosenOperator)
    {
        var a = getFreeRowColumnIndex(numRows, numCols, new Vector2(-30, -30));
        var b = getFreeRowColumnIndex(numRows, numCols, a);
        return new Vector4(a.X, a.Y, b.X, b.Y);
    }

    /// <summary>The row (for a row operator) or column (for a column operator) through the minimum.</summary>
    public virtual Vector2 getSelectedRowColumn(Vector4 positions, IOperator chosenOperator) => lineThrough(positions.X, positions.Y, chosenOperator);

    protected Vector2 lineThrough(float row, float column, IOperator chosenOperator)
    {
        bool isRowOperator = ReferenceEquals(chosenOperator, leftOperator) || ReferenceEquals(chosenOperator, rightOperator);
        return isRowOperator ? new Vector2(row, NO_LINE) : new Vector2(NO_LINE, column);
    }

    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) =>
        [BaseOperatorCombinationAdditionalInfo.EMPTY_OBJECT];

    public override void setNeedsToRemoveZeroCountResultsMatch() => needsToRemoveZeroCountResultsMatch = false;

    public override Type? getMandatoryNumberGeneratorInterface() => typeof(INumberGenerator);

    public override Vector2 getMaxRowColumnLimit() => gridLimit(GridSize.MAX_ROW_COLUMN_COUNT);

    public virtual string getRuleText() =>
        OperatorCombinationsRuleText.getMinNumberMatchWholeGridRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, OperatorCombinationsRuleText.getOperatorCombinationType(this));

    public override SceneObject? instantiateRuleDisplayGameObject() =>
        OperatorCombinationUtil.instantiateTextOnlyRuleDisplayGameObject(getRuleText());
}

/// <summary>The line that holds the largest number of the whole grid.</summary>
[RuleLeaf("MAX_NUMBER_MATCH_WHOLE_GRID_OPERATOR_COMBINATION_ID", rowOnly = "MaxRowOnlyNumberMatchWholeGridOperatorCombination", columnOnly = "MaxColumnOnlyNumberMatchWholeGridOperatorCombination")]
public partial class MaxNumberMatchWholeGridOperatorCombination : MinNumberMatchWholeGridOperatorCombination
{
    public MaxNumberMatchWholeGridOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    /// <summary>Maximum at any cell A, minimum at B in another row and column.</summary>
    public override Vector4 getMinMaxRowColumnIndices(int numRows, int numCols, IOperator chosenOperator)
    {
        var a = getFreeRowColumnIndex(numRows, numCols, new Vector2(-30, -30));
        var b = getFreeRowColumnIndex(numRows, numCols, a);
        return new Vector4(b.X, b.Y, a.X, a.Y);
    }

    /// <summary>The line through the maximum.</summary>
    public override Vector2 getSelectedRowColumn(Vector4 positions, IOperator chosenOperator) => lineThrough(positions.Z, positions.W, chosenOperator);

    public override string getRuleText() =>
        OperatorCombinationsRuleText.getMaxNumberMatchWholeGridRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

/// <summary>The line that holds both the smallest and the largest number of the whole grid.</summary>
[RuleLeaf("MIN_MAX_NUMBER_MATCH_WHOLE_GRID_OPERATOR_COMBINATION_ID", rowOnly = "MinMaxRowOnlyNumberMatchWholeGridOperatorCombination", columnOnly = "MinMaxColumnOnlyNumberMatchWholeGridOperatorCombination")]
public partial class MinMaxNumberMatchWholeGridOperatorCombination : MinNumberMatchWholeGridOperatorCombination
{
    public MinMaxNumberMatchWholeGridOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    /// <summary>Minimum at B; maximum in B's row (row operator) or column (column operator), at A's column or row.</summary>
    public override Vector4 getMinMaxRowColumnIndices(int numRows, int numCols, IOperator chosenOperator)
    {
        var a = getFreeRowColumnIndex(numRows, numCols, new Vector2(-30, -30));
        var b = getFreeRowColumnIndex(numRows, numCols, a);
        bool isRowOperator = ReferenceEquals(chosenOperator, leftOperator) || ReferenceEquals(chosenOperator, rightOperator);
        return isRowOperator ? new Vector4(b.X, b.Y, b.X, a.Y) : new Vector4(b.X, b.Y, a.X, b.Y);
    }

    public override string getRuleText() =>
        OperatorCombinationsRuleText.getMinMaxNumberMatchWholeGridRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

