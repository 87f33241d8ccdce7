using Tavolin.Grid.Model;

namespace Tavolin.Rules.Core;

/// <summary>
/// Turns the blocks of one line into results, normally one per colour style present on them. The
/// rule holds one operator per swipe direction; operators may chain, each link reading its own entry
/// of the rule's parameter array.
/// </summary>
public interface IOperator
{
    /// <summary>Which entry of the rule's parameter array this operator reads.</summary>
    int chainedIndex { get; set; }

    /// <summary>
    /// The results of <paramref name="gridBlockInfoObjects"/> (the line, or one style group of it,
    /// in swipe order). <paramref name="additionalInfo"/> is the rule's parameter array, which may be
    /// null; <paramref name="completeGridBlockInfoObjectsMatrix"/> is the round's whole grid, for
    /// operators that compare the line with the rest of the grid.
    /// </summary>
    /// <exception cref="OperatorResultOutOfRangeException">An arithmetic result does not fit in 32 bits.</exception>
    List<ResultGridBlockInfo> getOperatorResult(GridBlockUIContentInfoHolder[] gridBlockInfoObjects, BaseOperatorCombinationAdditionalInfo[]? additionalInfo, GridBlockUIContentInfoHolder[,]? completeGridBlockInfoObjectsMatrix);
}
