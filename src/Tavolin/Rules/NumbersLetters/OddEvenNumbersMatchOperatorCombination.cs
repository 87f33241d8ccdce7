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
/// The line in which, for every colour shown, that colour's numbers are all odd or all even as
/// shown. The correct line is built first to a plan giving each colour a parity; the rest of the
/// grid is a mix of odd and even numbers.
/// </summary>
[RuleLeaf("ODD_EVEN_NUMBER_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "OddEvenRowOnlyNumbersMatchOperatorCombination", columnOnly = "OddEvenColumnOnlyNumbersMatchOperatorCombination")]
public partial class OddEvenNumbersMatchOperatorCombination : NumberGeneratorOperatorCombination
{
    public OddEvenNumbersMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching)
    {
        setSameOperatorOnAllSides(static () => new OddEvenCheckOperator(null, 0));
    }

    public override OperatorCombinationGridBlockInfoWrapper generateGridBlockInfoObjects(int numRows, int numColumns, GridStyle[] styles) =>
        generateInfoWrapper(numRows, numColumns, styles);

    /// <summary>The plain grid: the planned line in a random row or column, mixed numbers elsewhere.</summary>
    public virtual OperatorCombinationGridBlockInfoWrapper generateInfoWrapper(int numRows, int numColumns, GridStyle[] styles)
    {
        var chosenOperator = chooseOperator(null);
        bool isRow = ReferenceEquals(chosenOperator, leftOperator) || ReferenceEquals(chosenOperator, rightOperator);
        return fillAroundLine(numRows, numColumns, styles, chosenOperator, isRow);
    }

    /// <summary>The plan's line in a drawn row (or column) and the generator's odd/even mix in every other cell.</summary>
    protected OperatorCombinationGridBlockInfoWrapper fillAroundLine(int numRows, int numColumns, GridStyle[] styles, IOperator chosenOperator, bool isRow)
    {
        var random = RandomSource.shared;
        int index = random.range(0, isRow ? numRows : numColumns);
        int length = isRow ? numColumns : numRows;
        var plan = getSelectedMatchConditionStyleDictionary(length, styles);
        var line = getSelectedMatchConditionNumbers(length, plan);
        var others = ((IOddEvenNumberGenerator)numberGeneratorInUse!).generateRandomOddEvenNumbers(numRows * numColumns - length);

        var grid = new GridBlockUIContentInfoHolder[numRows, numColumns];
        int nextOther = 0;
        for (int r = 0; r < numRows; r++)
        {
            for (int c = 0; c < numColumns; c++)
            {
                bool onLine = isRow ? r == index : c == index;
                grid[r, c] = onLine
                    ? placed(line[isRow ? c : r], r, c)
                    : new GridBlockUIContentInfoHolder(r, c, new NumericIntGridBlockContentInfo(others[nextOther++]), styles[random.range(0, styles.Length)]);
            }
        }
        var correct = setUpRandomCorrectRowColumnInfo(grid, chosenOperator, isRow ? index : SwipeRowColumnInfoWrapper.NO_LINE, isRow ? SwipeRowColumnInfoWrapper.NO_LINE : index);
        return generateOpComboGridBlockInfoWrapper(grid, correct);
    }

    /// <summary>
    /// The restricted forms' near-miss grid (three times in four): the correct line along the allowed
    /// direction, perhaps a parallel decoy of opposite parities, perhaps k cross lines that meet the
    /// plan but lie in the refused direction, and single mixed numbers in what is left.
    /// </summary>
    protected OperatorCombinationGridBlockInfoWrapper generateNearMissInfoWrapper(int numRows, int numColumns, GridStyle[] styles, bool alongRows)
    {
        var chosenOperator = chooseOperator(null);
        if (!Util.getProbabilityBoolValue(75)) return fillAroundLine(numRows, numColumns, styles, chosenOperator, alongRows);

        var random = RandomSource.shared;
        // Lines of the allowed direction, and the length of each.
        int lineCount = alongRows ? numRows : numColumns;
        int lineLength = alongRows ? numColumns : numRows;
        int index = random.range(0, lineCount);
        var plan = getSelectedMatchConditionStyleDictionary(lineLength, styles);
        var line = getSelectedMatchConditionNumbers(lineLength, plan);

        bool crossLinesDrawn = Util.getProbabilityBoolValue(50);
        int crossLines = crossLinesDrawn ? random.range(1, lineLength) : 0;
        int decoyIndex = SwipeRowColumnInfoWrapper.NO_LINE;
        GridBlockUIContentInfoHolder[]? decoy = null;
        if (lineCount > 1 && (!crossLinesDrawn || Util.getProbabilityBoolValue(50)))
        {
            var others = Util.getListOfIndices(lineCount);
            others.Remove(index);
            decoyIndex = others[random.range(0, others.Count)];
            decoy = getOppositeMatchConditionNumbers(lineLength, plan);
        }

        var grid = new GridBlockUIContentInfoHolder[numRows, numColumns];
        for (int r = 0; r < numRows; r++)
            for (int c = 0; c < numColumns; c++)
                grid[r, c] = new GridBlockUIContentInfoHolder(r, c, new NumericIntGridBlockContentInfo(int.MinValue), styles[random.range(0, styles.Length)]);

        // (position along a line, line) to the cell, for rows or for columns.
        GridBlockUIContentInfoHolder cell(int position, int lineIndex) => alongRows ? grid[lineIndex, position] : grid[position, lineIndex];
        for (int i = 0; i < lineLength; i++)
        {
            copyInto(cell(i, index), line[i]);
            if (decoy is not null) copyInto(cell(i, decoyIndex), decoy[i]);
        }

        var mix = (IOddEvenNumberGenerator)numberGeneratorInUse!;
        for (int position = 0; position < lineLength; position++)
        {
            var cross = crossLines > 0 ? getSelectedMatchConditionNumbers(lineCount, plan) : null;
            if (crossLines > 0) crossLines--;
            for (int lineIndex = 0; lineIndex < lineCount; lineIndex++)
            {
                var target = cell(position, lineIndex);
                if (!isUnfilled(target)) continue;
                if (cross is not null) copyInto(target, cross[lineIndex]);
                else ((NumericIntGridBlockContentInfo)target.gridBlockContentInfo!).gridContentNumber = mix.generateRandomOddEvenNumbers(1)[0];
            }
        }

        var correct = setUpRandomCorrectRowColumnInfo(grid, chosenOperator, alongRows ? index : SwipeRowColumnInfoWrapper.NO_LINE, alongRows ? SwipeRowColumnInfoWrapper.NO_LINE : index);
        return generateOpComboGridBlockInfoWrapper(grid, correct);
    }

    private static bool isUnfilled(GridBlockUIContentInfoHolder cell) =>
        cell.gridBlockContentInfo is NumericIntGridBlockContentInfo { gridContentNumber: int.MinValue };

    private static void copyInto(GridBlockUIContentInfoHolder cell, GridBlockUIContentInfoHolder holder)
    {
        ((NumericIntGridBlockContentInfo)cell.gridBlockContentInfo!).gridContentNumber = ((NumericIntGridBlockContentInfo)holder.gridBlockContentInfo!).gridContentNumber;
        cell.gridStyle = holder.gridStyle;
    }

    private static GridBlockUIContentInfoHolder placed(GridBlockUIContentInfoHolder holder, int row, int column)
    {
        holder.rowNum = row;
        holder.columnNum = column;
        return holder;
    }

    /// <summary>Count draws of a style and a parity coin; a style keeps the parity it first got.</summary>
    public virtual Dictionary<GridStyle, NUMBER_TYPE> getSelectedMatchConditionStyleDictionary(int count, GridStyle[] styles)
    {
        var plan = new Dictionary<GridStyle, NUMBER_TYPE>();
        var random = RandomSource.shared;
        for (int i = 0; i < count; i++)
        {
            var style = styles[random.range(0, styles.Length)];
            var parity = Util.getProbabilityBoolValue(50) ? NUMBER_TYPE.ODD : NUMBER_TYPE.EVEN;
            plan.TryAdd(style, parity);
        }
        return plan;
    }

    /// <summary>Count holders, each in a colour of the plan with a number of that colour's parity.</summary>
    public virtual GridBlockUIContentInfoHolder[] getSelectedMatchConditionNumbers(int count, Dictionary<GridStyle, NUMBER_TYPE> styleDictionary) =>
        planned(count, styleDictionary, opposite: false);

    /// <summary>Count holders, each in a colour of the plan with a number of the other parity.</summary>
    public virtual GridBlockUIContentInfoHolder[] getOppositeMatchConditionNumbers(int count, Dictionary<GridStyle, NUMBER_TYPE> styleDictionary) =>
        planned(count, styleDictionary, opposite: true);

    private GridBlockUIContentInfoHolder[] planned(int count, Dictionary<GridStyle, NUMBER_TYPE> plan, bool opposite)
    {
        var keys = plan.Keys.ToArray();
        var source = (IOddEvenNumberGenerator)numberGeneratorInUse!;
        var random = RandomSource.shared;
        var holders = new GridBlockUIContentInfoHolder[count];
        for (int i = 0; i < count; i++)
        {
            var style = keys[random.range(0, keys.Length)];
            bool even = (plan[style] == NUMBER_TYPE.EVEN) != opposite;
            int number = even ? source.generateRandomEvenNumber() : source.generateRandomOddNumber();
            holders[i] = new GridBlockUIContentInfoHolder(GridBlockUIContentInfoHolder.NO_POSITION, GridBlockUIContentInfoHolder.NO_POSITION, new NumericIntGridBlockContentInfo(number), style);
        }
        return holders;
    }

    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) =>
        [BaseOperatorCombinationAdditionalInfo.EMPTY_OBJECT];

    /// <summary>An expected result is a parity, never a count: nothing is dropped.</summary>
    public override void setNeedsToRemoveZeroCountResultsMatch() => needsToRemoveZeroCountResultsMatch = false;

    public override PossibleNumberGenerator? getPrefferedNumberGeneratorToUse() => NumberRuleGenerators.getOddEvenNumberGeneratorForCurrentLevel();

    public override Type? getMandatoryNumberGeneratorInterface() => typeof(IOddEvenNumberGenerator);

    public override Vector2 getMaxRowColumnLimit() => gridLimit(GridSize.MAX_ROW_COLUMN_COUNT);

    public virtual string getRuleText() =>
        OperatorCombinationsRuleText.getOddEvenNumberMatchRowColumnTextCondition(styleInfoInUse, OperatorCombinationsRuleText.getOperatorCombinationType(this));

    /// <summary>The one-, two- or three-style display by the number of expected results.</summary>
    public ObjectTemplate? getRuleDisplayPrefabBasedOnCurrentSelectedMatchConditions() =>
        OperatorCombinationUtil.getGenericRuleDisplayPrefabBasedOnSelectedMatchConditions(gridBlockInfoWrapper?.resultGridBlockInfoObjects);

    public override SceneObject? instantiateRuleDisplayGameObject() =>
        OperatorCombinationUtil.instantiateOddEvenRuleDisplayGameObject(getRuleDisplayPrefabBasedOnCurrentSelectedMatchConditions(), gridBlockInfoWrapper?.resultGridBlockInfoObjects, getRuleText());
}

public class OddEvenRowOnlyNumbersMatchOperatorCombination : OddEvenNumbersMatchOperatorCombination, IRowMatchOnlyOperatorCombination
{
    public OddEvenRowOnlyNumbersMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    public override OperatorCombinationGridBlockInfoWrapper generateInfoWrapper(int numRows, int numColumns, GridStyle[] styles) =>
        generateNearMissInfoWrapper(numRows, numColumns, styles, alongRows: true);
}

public class OddEvenColumnOnlyNumbersMatchOperatorCombination : OddEvenNumbersMatchOperatorCombination, IColumnMatchOnlyOperatorCombination
{
    public OddEvenColumnOnlyNumbersMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    public override OperatorCombinationGridBlockInfoWrapper generateInfoWrapper(int numRows, int numColumns, GridStyle[] styles) =>
        generateNearMissInfoWrapper(numRows, numColumns, styles, alongRows: false);
}
