using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Resources;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Numbers;
using Tavolin.Rules.Core.Operators;
using Tavolin.Rules.Text;

namespace Tavolin.Rules.NumbersLetters;

/// <summary>
/// The line that holds, for every colour shown, a block of that colour with the number shown. The
/// grid is drawn at random; the targets are read off a random line, one block per colour.
/// </summary>
[RuleLeaf("NUMBER_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "NumberMatchRowOnlyOperatorCombination", columnOnly = "NumberMatchColumnOnlyOperatorCombination")]
public partial class NumberMatchOperatorCombination : NumberGeneratorOperatorCombination
{
    /// <summary>The number each colour of the correct line must show; replaced at every generation.</summary>
    public Dictionary<GridStyle, int> numbersToMatchInfo;

    public NumberMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching)
    {
        numbersToMatchInfo = new Dictionary<GridStyle, int>();
        setSameOperatorOnAllSides(static () => new NumberExistsOperator(null, 0));
    }

    public override OperatorCombinationGridBlockInfoWrapper generateGridBlockInfoObjects(int numRows, int numColumns, GridStyle[] styles)
    {
        var grid = OperatorCombinationUtil.getGridBlockInfoObjectsMatrixWithNumericContent(generateNumbers(numRows, numColumns), numRows, numColumns, styles);
        var line = setUpRandomCorrectRowColumnInfo(grid);
        setUpResultsBasedOnSelectedRowColumn(grid, line);
        return generateOpComboGridBlockInfoWrapper(grid, line);
    }

    /// <summary>
    /// Every cell's number, without repeats until the source runs out. The repeat probability is set
    /// on a copy of the source: the source may be the level's, shared by later grids that want repeats.
    /// </summary>
    public virtual int[] generateNumbers(int numRows, int numColumns)
    {
        var copy = numberGeneratorInUse!.createShallowCopy();
        copy.repeatProbability = 0;
        return copy.generateRandomNumbers(numRows * numColumns);
    }

    /// <summary>New targets: per colour of the line (row from the left, column from the top), the number of one of its blocks drawn uniformly.</summary>
    public void setUpResultsBasedOnSelectedRowColumn(GridBlockUIContentInfoHolder[,] gridBlockInfoObjects, SwipeRowColumnInfoWrapper correctRowColumnInfo)
    {
        var blocks = correctRowColumnInfo.correctRowNum != SwipeRowColumnInfoWrapper.NO_LINE
            ? OperatorCombinationUtil.getRowGridBlockInfoObjectsLeftToRight(gridBlockInfoObjects, correctRowColumnInfo.correctRowNum)
            : OperatorCombinationUtil.getColumnGridBlockInfoObjectsTopToBottom(gridBlockInfoObjects, correctRowColumnInfo.correctColNum);
        numbersToMatchInfo = new Dictionary<GridStyle, int>();
        foreach (var style in OperatorCombinationUtil.getGridStylesUsed(blocks))
        {
            var ofStyle = OperatorCombinationUtil.getGridBlockInfoObjectsForStyle(blocks, style);
            var chosen = ofStyle[RandomSource.shared.range(0, ofStyle.Length)];
            numbersToMatchInfo[style] = ((NumericIntGridBlockContentInfo)chosen.gridBlockContentInfo!).gridContentNumber;
        }
    }

    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line)
    {
        if (selected.Length > 0 && selected[0].gridStyle is { } style && numbersToMatchInfo.TryGetValue(style, out int target))
            return [new NumericIntOperatorComboAdditionInfo(target)];
        return [BaseOperatorCombinationAdditionalInfo.EMPTY_OBJECT];
    }

    /// <summary>EXISTS is never a zero count: nothing is dropped.</summary>
    public override void setNeedsToRemoveZeroCountResultsMatch() => needsToRemoveZeroCountResultsMatch = false;

    /// <summary>
    /// The worlds and stages always bring a source; a request that brings none gets the general
    /// source of the current level, so the grid is still full of numbers.
    /// </summary>
    public override PossibleNumberGenerator? getPrefferedNumberGeneratorToUse() =>
        NumberRuleGenerators.getGeneralNumberGeneratorForCurrentLevel();

    public override Type? getMandatoryNumberGeneratorInterface() => typeof(INumberGenerator);

    public override Vector2 getMaxRowColumnLimit() => gridLimit(GridSize.MAX_ROW_COLUMN_COUNT);

    public virtual string getRuleText() =>
        OperatorCombinationsRuleText.getNumberMatchRowColumnTextCondition(styleInfoInUse, OperatorCombinationsRuleText.getOperatorCombinationType(this));

    public ObjectTemplate? getRuleDisplayPrefabBasedOnCurrentSelectedMatchConditions() =>
        OperatorCombinationUtil.getGenericRuleDisplayPrefabBasedOnSelectedMatchConditions(gridBlockInfoWrapper?.resultGridBlockInfoObjects);

    public override SceneObject? instantiateRuleDisplayGameObject()
    {
        var display = OperatorCombinationUtil.instantiateRuleDisplayGameObject(getRuleDisplayPrefabBasedOnCurrentSelectedMatchConditions());
        attachResultGridBlocksToRuleDisplayObject(display);
        OperatorCombinationUtil.attachRuleText(display, getRuleText());
        return display;
    }

    /// <summary>Result block i shows the target of expected result i's colour (an empty block when the colour has none).</summary>
    public void attachResultGridBlocksToRuleDisplayObject(SceneObject? ruleDisplayObject) =>
        attachResultGridBlocksToRuleDisplayObject(ruleDisplayObject, gridBlockInfoWrapper?.resultGridBlockInfoObjects);

    public void attachResultGridBlocksToRuleDisplayObject(SceneObject? ruleDisplayObject, List<ResultGridBlockInfo>? ruleGridBlocks)
    {
        var shown = new List<ResultGridBlockInfo>();
        foreach (var result in ruleGridBlocks ?? [])
        {
            int target = result.gridStyle is { } style && numbersToMatchInfo.TryGetValue(style, out int t) ? t : int.MinValue;
            shown.Add(new ResultGridBlockInfo(result.gridStyle, new NumericIntResultGridBlockContentInfo(target)));
        }
        OperatorCombinationUtil.attachGridBlockInfoToUI(ruleDisplayObject, shown);
    }
}

