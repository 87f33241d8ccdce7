using Tavolin.Grid.Model;

namespace Tavolin.Rules.Core;

/// <summary>The report on one swipe that the game flow uses to explain a wrong answer.</summary>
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

    /// <summary>Clears the line-kind, one-block and zero-count flags.</summary>
    public void reset()
    {
        isRowSwipedInPlaceOfColumn = false;
        isColumnSwipedInPlaceOfRow = false;
        min1BlockCriteriaMismatch = false;
        isZeroCountError = false;
    }
}
