using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Resources;
using Tavolin.Foundation;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Numbers;
using Tavolin.Rules.Core.Operators;
using Tavolin.Rules.Text;

namespace Tavolin.Rules.NumbersLetters;

/// <summary>
/// The line whose numbers run in the order shown (ascending or descending) in the direction of the
/// swipe; equal neighbours are never in order. The grid is one colour. On more than four cells the
/// correct line holds distinct sorted numbers and every other cell repeats one of them; on four
/// cells or fewer every number differs, so every line is in order one way.
/// </summary>
[RuleLeaf("ASC_DESC_NUMBERS_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "AscDescRowOnlyNumbersMatchOperatorCombination", columnOnly = "AscDescColumnOnlyNumbersMatchOperatorCombination")]
public partial class AscDescNumbersMatchOperatorCombination : NumberGeneratorOperatorCombination
{
    public AscDescNumbersMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching)
    {
        setSameOperatorOnAllSides(makeChain);
        needsAllUniqueBlocksCriteria = true;
    }

    /// <summary>The chain on every side: the order of the numbers themselves.</summary>
    protected virtual IOperator makeChain() => new NumbersOrderOperator(null, 0, false);

    public override OperatorCombinationGridBlockInfoWrapper generateGridBlockInfoObjects(int numRows, int numColumns, GridStyle[] styles) =>
        generateInfoWrapper(numRows, numColumns, styles);

    public virtual OperatorCombinationGridBlockInfoWrapper generateInfoWrapper(int numRows, int numColumns, GridStyle[] styles)
    {
        if (numRows * numColumns > 4) return generateInfoWrapper3x3(numRows, numColumns, styles);
        needsAllUniqueBlocksCriteria = false;
        return generateInfoWrapper2x2(numRows, numColumns, styles);
    }

    /// <summary>Four cells or fewer: distinct numbers 100h + 10t + u + i around one hundreds digit, shuffled; a random line is correct.</summary>
    public virtual OperatorCombinationGridBlockInfoWrapper generateInfoWrapper2x2(int numRows, int numColumns, GridStyle[] styles)
    {
        var style = getGridStyleToUse(styles);
        var random = RandomSource.shared;
        int hundreds = random.range(3, 9);
        int firstTens = random.range(3, 8);
        int[] tensList = random.range(0, 2) == 0 ? [firstTens] : [firstTens, firstTens + 1];
        int units = random.range(3, 6);
        var numbers = new int[numRows * numColumns];
        for (int i = 0; i < numbers.Length; i++)
            numbers[i] = 100 * hundreds + 10 * tensList[random.range(0, tensList.Length)] + units + i;
        return smallGrid(numbers, numRows, numColumns, style);
    }

    /// <summary>The numbers shuffled into a one-colour grid with a random correct line.</summary>
    protected OperatorCombinationGridBlockInfoWrapper smallGrid(int[] numbers, int numRows, int numColumns, GridStyle style)
    {
        NumberRuleGenerators.newShuffleSource().Shuffle(numbers);
        var grid = OperatorCombinationUtil.getGridBlockInfoObjectsMatrixWithNumericContent(numbers, numRows, numColumns, [style]);
        return generateOpComboGridBlockInfoWrapper(grid);
    }

    /// <summary>More than four cells: the sorted line in a drawn row or column, each other cell one of its values.</summary>
    public virtual OperatorCombinationGridBlockInfoWrapper generateInfoWrapper3x3(int numRows, int numColumns, GridStyle[] styles)
    {
        var chosenOperator = chooseOperator(null);
        var style = getGridStyleToUse(styles);
        var random = RandomSource.shared;
        bool isRow = ReferenceEquals(chosenOperator, leftOperator) || ReferenceEquals(chosenOperator, rightOperator);
        int index = random.range(0, isRow ? numRows : numColumns);
        var line = getSelectedMatchConditionNumbers(isRow ? numColumns : numRows, style);

        var grid = new GridBlockUIContentInfoHolder[numRows, numColumns];
        for (int r = 0; r < numRows; r++)
        {
            for (int c = 0; c < numColumns; c++)
            {
                if (isRow ? r == index : c == index)
                {
                    var holder = line[isRow ? c : r];
                    holder.rowNum = r;
                    holder.columnNum = c;
                    grid[r, c] = holder;
                }
                else
                {
                    var pooled = line[random.range(0, line.Length)];
                    grid[r, c] = new GridBlockUIContentInfoHolder(r, c, new NumericIntGridBlockContentInfo(numberOf(pooled)), style);
                }
            }
        }
        var correct = setUpRandomCorrectRowColumnInfo(grid, chosenOperator, isRow ? index : SwipeRowColumnInfoWrapper.NO_LINE, isRow ? SwipeRowColumnInfoWrapper.NO_LINE : index);
        return generateOpComboGridBlockInfoWrapper(grid, correct);
    }

    /// <summary>
    /// The correct line: count distinct numbers, sorted, reversed on a coin. The repeat probability is
    /// set on a copy of the source, which may be the level's and shared with later grids.
    /// </summary>
    public virtual GridBlockUIContentInfoHolder[] getSelectedMatchConditionNumbers(int count, GridStyle style)
    {
        var copy = numberGeneratorInUse!.createShallowCopy();
        copy.repeatProbability = 0;
        return sortedLine(copy.generateRandomNumbers(count), style);
    }

    /// <summary>The values sorted ascending, reversed when a draw from {0, 1} gives 1, as unplaced holders of the style.</summary>
    protected static GridBlockUIContentInfoHolder[] sortedLine(int[] values, GridStyle style)
    {
        Array.Sort(values);
        if (RandomSource.shared.range(0, 2) == 1) Array.Reverse(values);
        var holders = new GridBlockUIContentInfoHolder[values.Length];
        for (int i = 0; i < values.Length; i++)
            holders[i] = new GridBlockUIContentInfoHolder(GridBlockUIContentInfoHolder.NO_POSITION, GridBlockUIContentInfoHolder.NO_POSITION, new NumericIntGridBlockContentInfo(values[i]), style);
        return holders;
    }

    /// <summary>count distinct digits from 1 to 9.</summary>
    protected static int[] distinctDigits(int count)
    {
        var digits = Util.getListOfIndices(9);
        var random = RandomSource.shared;
        var drawn = new int[Math.Min(count, 9)];
        for (int i = 0; i < drawn.Length; i++)
        {
            int at = random.range(0, digits.Count);
            drawn[i] = digits[at] + 1;
            digits.RemoveAt(at);
        }
        return drawn;
    }

    private static int numberOf(GridBlockUIContentInfoHolder holder) => ((NumericIntGridBlockContentInfo)holder.gridBlockContentInfo!).gridContentNumber;

    /// <summary>One style drawn uniformly for the whole grid.</summary>
    public static GridStyle getGridStyleToUse(GridStyle[] styles) => styles[RandomSource.shared.range(0, styles.Length)];

    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) =>
        [BaseOperatorCombinationAdditionalInfo.EMPTY_OBJECT];

    /// <summary>ASCENDING is 0 but an order, not a count: nothing is dropped.</summary>
    public override void setNeedsToRemoveZeroCountResultsMatch() => needsToRemoveZeroCountResultsMatch = false;

    public override PossibleNumberGenerator? getOverrideNumberGeneratorToUse(int numRows, int numColumns) =>
        NumberRuleGenerators.getGeneralNumberGeneratorForCurrentLevel();

    public override PossibleNumberGenerator? getPrefferedNumberGeneratorToUse() =>
        NumberRuleGenerators.getGeneralNumberGeneratorForCurrentLevel();

    public override Type? getMandatoryNumberGeneratorInterface() => typeof(INumberGenerator);

    public override Vector2 getMaxRowColumnLimit() => gridLimit(GridSize.MAX_ROW_COLUMN_COUNT);

    public virtual string getRuleText() =>
        OperatorCombinationsRuleText.getAscDescNumbersMatchRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, needsAllUniqueBlocksCriteria, OperatorCombinationsRuleText.getOperatorCombinationType(this));

    public ObjectTemplate? getRuleDisplayPrefabBasedOnCurrentSelectedMatchConditions() =>
        OperatorCombinationUtil.getGenericRuleDisplayPrefabBasedOnSelectedMatchConditions(gridBlockInfoWrapper?.resultGridBlockInfoObjects);

    public override SceneObject? instantiateRuleDisplayGameObject() =>
        OperatorCombinationUtil.instantiateAscDescRuleDisplayGameObject(getRuleDisplayPrefabBasedOnCurrentSelectedMatchConditions(), gridBlockInfoWrapper?.resultGridBlockInfoObjects, getRuleText());
}

/// <summary>The line whose numbers' first digits run in the order shown.</summary>
[RuleLeaf("FIRST_DIGIT_ASC_DESC_NUMBERS_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "FirstDigitAscDescRowOnlyNumbersMatchOperatorCombination", columnOnly = "FirstDigitAscDescColumnOnlyNumbersMatchOperatorCombination")]
public partial class FirstDigitAscDescNumbersMatchOperatorCombination : AscDescNumbersMatchOperatorCombination
{
    public FirstDigitAscDescNumbersMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching)
    {
        needsAllUniqueBlocksCriteria = true;
    }

    protected override IOperator makeChain() => new FirstDigitOperator(new NumbersOrderOperator(null, 1, false), 0);

    /// <summary>A two- or three-digit number beginning with d.</summary>
    protected virtual int numberWithDigit(int d) =>
        RandomSource.shared.range(2, 4) == 2 ? DigitRuleGenerators.twoDigitNumberStartingWith(d) : 100 * d + RandomSource.shared.range(0, 100);

    /// <summary>Distinct digits sorted (reversed on a coin), each made into a number with that digit.</summary>
    public override GridBlockUIContentInfoHolder[] getSelectedMatchConditionNumbers(int count, GridStyle style)
    {
        var holders = sortedLine(distinctDigits(count), style);
        foreach (var holder in holders)
        {
            var content = (NumericIntGridBlockContentInfo)holder.gridBlockContentInfo!;
            content.gridContentNumber = numberWithDigit(content.gridContentNumber);
        }
        return holders;
    }

    /// <summary>
    /// Four cells or fewer: numbers whose first digits all differ, so each line is strictly in
    /// order one way (the shared fill gives every number the same first digit, and every line would
    /// read as all equal and accept any swipe).
    /// </summary>
    public override OperatorCombinationGridBlockInfoWrapper generateInfoWrapper2x2(int numRows, int numColumns, GridStyle[] styles)
    {
        var style = getGridStyleToUse(styles);
        var digits = distinctDigits(numRows * numColumns);
        var numbers = new int[numRows * numColumns];
        for (int i = 0; i < numbers.Length; i++) numbers[i] = numberWithDigit(digits[i]);
        return smallGrid(numbers, numRows, numColumns, style);
    }

    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) =>
        [BaseOperatorCombinationAdditionalInfo.EMPTY_OBJECT, BaseOperatorCombinationAdditionalInfo.EMPTY_OBJECT];

    public override Vector2 getMaxRowColumnLimit() => gridLimit(GridSize.ROW_COLUMN_COUNT_PLAYER_FRIENDLY);

    public override string getRuleText() =>
        OperatorCombinationsRuleText.getFirstDigitAscDescNumbersMatchRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, needsAllUniqueBlocksCriteria, OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

/// <summary>The line whose numbers' last digits run in the order shown.</summary>
[RuleLeaf("LAST_DIGIT_ASC_DESC_NUMBERS_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "LastDigitAscDescRowOnlyNumbersMatchOperatorCombination", columnOnly = "LastDigitAscDescColumnOnlyNumbersMatchOperatorCombination")]
public partial class LastDigitAscDescNumbersMatchOperatorCombination : AscDescNumbersMatchOperatorCombination
{
    public LastDigitAscDescNumbersMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching)
    {
        needsAllUniqueBlocksCriteria = true;
    }

    protected override IOperator makeChain() => new LastDigitOperator(new NumbersOrderOperator(null, 1, false), 0);

    /// <summary>Distinct digits sorted (reversed on a coin), each made into a two-digit number ending with it.</summary>
    public override GridBlockUIContentInfoHolder[] getSelectedMatchConditionNumbers(int count, GridStyle style)
    {
        var holders = sortedLine(distinctDigits(count), style);
        foreach (var holder in holders)
        {
            var content = (NumericIntGridBlockContentInfo)holder.gridBlockContentInfo!;
            content.gridContentNumber = DigitRuleGenerators.twoDigitNumberEndingWith(content.gridContentNumber);
        }
        return holders;
    }

    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) =>
        [BaseOperatorCombinationAdditionalInfo.EMPTY_OBJECT, BaseOperatorCombinationAdditionalInfo.EMPTY_OBJECT];

    public override Vector2 getMaxRowColumnLimit() => gridLimit(GridSize.ROW_COLUMN_COUNT_PLAYER_FRIENDLY);

    public override string getRuleText() =>
        OperatorCombinationsRuleText.getLastDigitAscDescNumbersMatchRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, needsAllUniqueBlocksCriteria, OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

