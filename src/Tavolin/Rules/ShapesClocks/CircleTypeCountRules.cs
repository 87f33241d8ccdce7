using System.Numerics;
using Tavolin.Engine;
using Tavolin.Grid.Model;
using Tavolin.Grid.Model.Shapes;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Operators.Shapes;
using Tavolin.Rules.Text;

namespace Tavolin.Rules.ShapesClocks;

/// <summary>
/// The count of filled circles in each colour of the line. The grid's circles of each form are fixed
/// by budgets (the counted form gets 35 to 50 percent); where they fall is random, and the correct
/// line is drawn afterwards, so its counts vary from 0 up.
/// </summary>
[RuleLeaf("FILLED_CIRCLE_TYPE_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "FilledCircleTypeCountMatchOperatorCombination_RowOnly", columnOnly = "FilledCircleTypeCountMatchOperatorCombination_ColumnOnly")]
public partial class FilledCircleTypeCountMatchOperatorCombination : MatrixGridOperatorCombination
{
    public FilledCircleTypeCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching)
    {
        setSameOperatorOnAllSides(static () => new CircleTypeCountOperator(null, 0));
        zeroCountErrorCandidate = true;
    }

    /// <summary>The form whose circles the line is judged by.</summary>
    protected virtual SHAPE_FORM_TYPE countedForm => SHAPE_FORM_TYPE.FILLED_ONLY;

    /// <summary>Budgets of the t circles: the counted form first from [⌊0.35t⌋, ⌊0.5t⌋), one other from [0, ⌊0.3t⌋), the third the rest.</summary>
    public virtual CircleFormBudgets getDifferentCounts(int totalCount)
    {
        int filled = CircleRules.drawShare(0.35f, 0.5f, totalCount);
        int bordered = CircleRules.drawShare(0f, 0.3f, totalCount);
        return new CircleFormBudgets(filled, bordered, totalCount - filled - bordered);
    }

    /// <summary>Circles in one block: one or two on grids of up to four blocks, else one.</summary>
    public virtual int getCreationInfoCountBasedOnNumRowColumns(int numRows, int numColumns) =>
        numRows * numColumns <= 4 ? RandomSource.shared.range(1, 3) : RandomSource.shared.range(1, 2);

    /// <summary>The grid: per-block circle counts, then the form budgets, then each block's style and its circles' forms.</summary>
    public override GridBlockUIContentInfoHolder[,] generateGridBlockInfoMatrix(int numRows, int numColumns, GridStyle[] styles)
    {
        var perBlock = CircleRules.drawItemCounts(numRows, numColumns, getCreationInfoCountBasedOnNumRowColumns, out int total);
        var budgets = getDifferentCounts(total);
        return CircleRules.fillGrid(numRows, numColumns, styles, perBlock, () => CircleRules.item(CircleRules.ring(CircleRules.takeForm(ref budgets))));
    }

    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) =>
        [new NumericIntOperatorComboAdditionInfo((int)countedForm)];

    public override Vector2 getMaxRowColumnLimit() => gridLimit(GridSize.MAX_ROW_COLUMN_COUNT);

    public override string getRuleText() =>
        CirclesOperatorCombinationsRuleText.getFilledCircleTypeCountMatchRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

/// <summary>The count of solid-bordered circles in each colour of the line.</summary>
[RuleLeaf("BORDERED_CIRCLE_TYPE_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "BorderedCircleTypeCountMatchOperatorCombination_RowOnly", columnOnly = "BorderedCircleTypeCountMatchOperatorCombination_ColumnOnly")]
public partial class BorderedCircleTypeCountMatchOperatorCombination : FilledCircleTypeCountMatchOperatorCombination
{
    public BorderedCircleTypeCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    protected override SHAPE_FORM_TYPE countedForm => SHAPE_FORM_TYPE.BORDERED_ONLY;

    public override CircleFormBudgets getDifferentCounts(int totalCount)
    {
        int bordered = CircleRules.drawShare(0.35f, 0.5f, totalCount);
        int filled = CircleRules.drawShare(0f, 0.3f, totalCount);
        return new CircleFormBudgets(filled, bordered, totalCount - filled - bordered);
    }

    public override string getRuleText() =>
        CirclesOperatorCombinationsRuleText.getBorderedCircleTypeCountMatchRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

/// <summary>The count of dashed-bordered circles in each colour of the line.</summary>
[RuleLeaf("DASHED_CIRCLE_TYPE_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "DashedCircleTypeCountMatchOperatorCombination_RowOnly", columnOnly = "DashedCircleTypeCountMatchOperatorCombination_ColumnOnly")]
public partial class DashedCircleTypeCountMatchOperatorCombination : FilledCircleTypeCountMatchOperatorCombination
{
    public DashedCircleTypeCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    protected override SHAPE_FORM_TYPE countedForm => SHAPE_FORM_TYPE.DASHED_BORDERED;

    public override CircleFormBudgets getDifferentCounts(int totalCount)
    {
        int dashed = CircleRules.drawShare(0.35f, 0.5f, totalCount);
        int filled = CircleRules.drawShare(0f, 0.3f, totalCount);
        return new CircleFormBudgets(filled, totalCount - filled - dashed, dashed);
    }

    public override string getRuleText() =>
        CirclesOperatorCombinationsRuleText.getDashedCircleTypeCountMatchRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

