using System.Numerics;
using Tavolin.Engine;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Numbers;
using Tavolin.Rules.Core.Operators;
using Tavolin.Rules.Text;

namespace Tavolin.Rules.NumbersLetters;

/// <summary>
/// The standard arithmetic round: small numbers in one or more colours, an arithmetic operator per
/// swipe direction, and per colour the result the correct line gives when its numbers are combined
/// in swipe order. Only plus, minus and product operators are kept; without any, plus goes left,
/// minus right and product on top.
/// </summary>
[RuleLeaf("RESULT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "ResultMatchOperatorCombination_RowOnly", columnOnly = "ResultMatchOperatorCombination_ColumnOnly")]
public partial class ResultMatchOperatorCombination : NumberGeneratorOperatorCombination
{
    public ResultMatchOperatorCombination(IOperator? leftOperator, IOperator? rightOperator, IOperator? topOperator, int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching, IOperator? bottomOperator, OpComboCreationAdditionalInfo? creationInfo)
    {
        this.creationInfo = creationInfo;
        this.leftOperator = isCorrectTypeOfOperator(leftOperator) ? leftOperator : null;
        this.rightOperator = isCorrectTypeOfOperator(rightOperator) ? rightOperator : null;
        this.topOperator = isCorrectTypeOfOperator(topOperator) ? topOperator : null;
        this.bottomOperator = isCorrectTypeOfOperator(bottomOperator) ? bottomOperator : null;
        if (this.leftOperator is null && this.rightOperator is null && this.topOperator is null && this.bottomOperator is null)
        {
            this.leftOperator = new PlusOperator(null, 0);
            this.rightOperator = new MinusOperator(null, 0);
            this.topOperator = new MultiplicationOperator(null, 0);
        }
        // The explicit counts win over the record's.
        this.numGridStylesToUseInGrid = numGridStylesToUseInGrid;
        this.numGridStylesToUseForResultMatching = numGridStylesToUseForResultMatching;
    }

    public override bool isResultMatchOperatorCombination => true;

    /// <summary>Plus, minus and product operators, and classes derived from them.</summary>
    public static bool isCorrectTypeOfOperator(IOperator? op) => op is ArithmeticOperator;

    public override bool showOperatorUI(SwipeDirection swipeDirection) => swipeDirection switch
    {
        SwipeDirection.LEFT_TO_RIGHT => leftOperator is not null,
        SwipeDirection.RIGHT_TO_LEFT => rightOperator is not null,
        SwipeDirection.TOP_TO_BOTTOM => topOperator is not null,
        SwipeDirection.BOTTOM_TO_TOP => bottomOperator is not null,
        _ => false,
    };

    public override PossibleNumberGenerator? getOverrideNumberGeneratorToUse(int numRows, int numColumns) =>
        LevelNumberSources.getNumberGeneratorForResultMatching(numRows, numColumns);

    public override PossibleNumberGenerator? getPrefferedNumberGeneratorToUse() =>
        NumberRuleGenerators.getGeneralNumberGeneratorForCurrentLevel();

    public override Type? getMandatoryNumberGeneratorInterface() => typeof(INumberGenerator);

    /// <summary>The results need no parameter; their meaning is in the operators.</summary>
    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) =>
        [BaseOperatorCombinationAdditionalInfo.EMPTY_OBJECT];

    public override void setNeedsToRemoveZeroCountResultsMatch() => needsToRemoveZeroCountResultsMatch = false;

    public override Vector2 getMaxRowColumnLimit() => new(GridSize.MAX_ROW_COLUMN_COUNT, GridSize.MAX_ROW_COLUMN_COUNT);

    public override OperatorCombinationGridBlockInfoWrapper generateGridBlockInfoObjects(int numRows, int numColumns, GridStyle[] styles) =>
        generateOpComboGridBlockInfoWrapper(generateGridBlockInfo(numRows, numColumns, styles));

    /// <summary>The numbers drawn at once from the round's source, row by row, each cell in a style of its own draw.</summary>
    public virtual GridBlockUIContentInfoHolder[,] generateGridBlockInfo(int numRows, int numColumns, GridStyle[] styles)
    {
        var generator = numberGeneratorInUse
            ?? throw new InvalidOperationException($"{GetType().Name}: no number source for a {numRows}x{numColumns} grid");
        return OperatorCombinationUtil.getGridBlockInfoObjectsMatrixWithNumericContent(generator.generateRandomNumbers(numRows * numColumns), numRows, numColumns, styles);
    }

    public virtual string? getRuleText() =>
        OperatorCombinationsRuleText.getResultMatchRuleText(styleInfoInUse, OperatorCombinationsRuleText.getOperatorCombinationType(this));

    public override SceneObject? instantiateRuleDisplayGameObject() =>
        OperatorCombinationUtil.instantiateGenericRuleDisplayGameObject(gridBlockInfoWrapper?.resultGridBlockInfoObjects, getRuleText());
}

