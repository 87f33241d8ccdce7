using Tavolin.Grid.Model;

namespace Tavolin.Rules.Core;

/// <summary>
/// The report on one swipe that the game flow uses to explain a wrong answer. The swipe check makes
/// a new one for every swipe whose direction has an operator, right or wrong.
/// </summary>
public class ErrorInfo
{
    /// <summary>A row was swiped although the rule is column-only.</summary>
    public bool isRowSwipedInPlaceOfColumn;

    /// <summary>A column was swiped although the rule is row-only.</summary>
    public bool isColumnSwipedInPlaceOfRow;

    /// <summary>An expected result's style has no block on the swiped line (checked while zero results are expected).</summary>
    public bool min1BlockCriteriaMismatch;

    /// <summary>The rule requires all blocks of the line to differ.</summary>
    public bool allBlocksUniqueCriteriaRequired;

    /// <summary>Read by the game flow; nothing sets it.</summary>
    public bool isOperatorsSwapped;

    /// <summary>A counting rule expects a zero count.</summary>
    public bool isZeroCountError;

    public int swipedRow = SwipeRowColumnInfoWrapper.NO_LINE;
    public int swipedColumn = SwipeRowColumnInfoWrapper.NO_LINE;

    /// <summary>The swiped line's cells in swipe order.</summary>
    public List<GridBlockUIContentInfoHolder>? swipedResultNumbers;

    /// <summary>
    /// Fills the report for a swipe on <paramref name="opCombo"/>'s current round: the line, the
    /// line kind the rule refuses, a style of an expected zero missing from the line, the distinct-blocks
    /// requirement, and whether a counting rule expects a zero count. The direction is not used.
    /// </summary>
    public void markErrorInfo(OperatorCombination opCombo, int swipedRow, int swipedColumn, List<GridBlockUIContentInfoHolder>? swipedResultNumbers, SwipeDirection swipeDirection)
    {
        ArgumentNullException.ThrowIfNull(opCombo);
        reset();
        this.swipedRow = swipedRow;
        this.swipedColumn = swipedColumn;
        this.swipedResultNumbers = swipedResultNumbers;

        if (opCombo is IRowMatchOnlyOperatorCombination && swipedColumn != SwipeRowColumnInfoWrapper.NO_LINE) isColumnSwipedInPlaceOfRow = true;
        if (opCombo is IColumnMatchOnlyOperatorCombination && swipedRow != SwipeRowColumnInfoWrapper.NO_LINE) isRowSwipedInPlaceOfColumn = true;

        var expected = opCombo.gridBlockInfoWrapper?.resultGridBlockInfoObjects;
        if (opCombo.needsToRemoveZeroCountResultsMatch && swipedLineLacksAnExpectedStyle(opCombo)) min1BlockCriteriaMismatch = true;

        if (opCombo.needsAllUniqueBlocksCriteria) allBlocksUniqueCriteriaRequired = true;

        if (expected is not null && !opCombo.isResultMatchOperatorCombination && opCombo.zeroCountErrorCandidate)
        {
            for (int i = 0; i < expected.Count; i++)
            {
                if (!OperatorCombination.isNumericZero(expected[i])) continue;
                isZeroCountError = true;
                break;
            }
        }
    }

    /// <summary>True when an expected result's colour style has no block on the swiped line (whatever the rule's zero-count setting).</summary>
    public bool swipedLineLacksAnExpectedStyle(OperatorCombination opCombo)
    {
        var expected = opCombo.gridBlockInfoWrapper?.resultGridBlockInfoObjects;
        if (swipedResultNumbers is not { } swiped || expected is null) return false;
        for (int i = 0; i < expected.Count; i++)
            if (expected[i] is not null && !carriesStyle(swiped, expected[i].gridStyle)) return true;
        return false;
    }

    private static bool carriesStyle(List<GridBlockUIContentInfoHolder> blocks, GridStyle? style)
    {
        for (int i = 0; i < blocks.Count; i++)
        {
            var own = blocks[i]?.gridStyle;
            if (own is null ? style is null : own.Equals(style)) return true;
        }
        return false;
    }

    /// <summary>The explanation to show: the first flag set, in the order of <see cref="ERROR_INFO_TYPE"/>; NONE when none is.</summary>
    public ERROR_INFO_TYPE getErrorInfoType()
    {
        if (isRowSwipedInPlaceOfColumn) return ERROR_INFO_TYPE.ROW_SWIPED_IN_PLACE_OF_COLUMN;
        if (isColumnSwipedInPlaceOfRow) return ERROR_INFO_TYPE.COLUMNS_SWIPED_IN_PLACE_OF_ROW;
        if (min1BlockCriteriaMismatch) return ERROR_INFO_TYPE.MIN_1_BLOCK_CRITERIA_MISMATCH;
        if (allBlocksUniqueCriteriaRequired) return ERROR_INFO_TYPE.ALL_BLOCKS_UNIQUE_CRITERIA_REQD;
        if (isOperatorsSwapped) return ERROR_INFO_TYPE.OPERATOR_SWAPPED;
        if (isZeroCountError) return ERROR_INFO_TYPE.ZERO_COUNT_ERROR;
        return ERROR_INFO_TYPE.NONE;
    }

    /// <summary>Clears the line-kind, one-block and zero-count flags.</summary>
    public void reset()
    {
        isRowSwipedInPlaceOfColumn = false;
        isColumnSwipedInPlaceOfRow = false;
        min1BlockCriteriaMismatch = false;
        isZeroCountError = false;
    }
}
