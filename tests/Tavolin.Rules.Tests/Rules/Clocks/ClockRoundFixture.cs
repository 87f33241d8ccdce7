/*
 * Builds rules by id through the factory, plays them on grids made from a given seed, and reads
 * the resulting cells back as clocks or numbers. A test makes a rule with make, passes it to play,
 * and then walks the returned grid by cell or by swipe. The wrapped core fixture supplies the
 * colour scheme and lives until Dispose.
 */
using Tavolin.Engine;
using Tavolin.Grid.Model;
using Tavolin.Grid.Model.Clocks;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Displays;
using Tavolin.Rules.Factory;

namespace Tavolin.Tests.Rules.Clocks;

/// <summary>Clock, day and month rules made by the factory and played on seeded grids with the standard colours.</summary>
internal sealed class ClockRoundFixture : IDisposable
{
    public readonly RuleCoreFixture core;

    /// <summary>
    /// This seed goes to the core fixture only; play reseeds with its own.
    /// </summary>
    public ClockRoundFixture(int seed = 30) => core = new RuleCoreFixture(seed);

    public void Dispose() => core.Dispose();

    /// <summary>
    /// Throws with the id in the message when the factory returns null, so a test fails at the
    /// unknown id and not later on a null rule.
    /// </summary>
    public static OperatorCombination make(string id, OPERATOR_COMBINATION_ROW_COLUMN_TYPE restriction = OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, int styles = 2, int resultStyles = 2) =>
        OpComboInstanceUtil.instantiateOperatorCombinationUsingId(id, styles, resultStyles, restriction, null)
        ?? throw new InvalidOperationException(id + " is built");

    /// <summary>A fresh rule of the identifier played on a seeded rows x columns grid.</summary>
    public GridBlockUIContentInfoHolder[,] play(OperatorCombination rule, int seed, int rows, int columns)
    {
        // Reseeding must come directly before generation, so that earlier draws have no influence
        // on the grid.
        RandomSource.reseed(seed);
        rule.generateGridBlockInfoObjects(rows, columns, core.standardScheme());
        return rule.gridBlockInfoWrapper!.gridBlockInfoObjects!;
    }

    /// <summary>
    /// Walks row by row, with the column changing fastest.
    /// </summary>
    public static IEnumerable<GridBlockUIContentInfoHolder> cells(GridBlockUIContentInfoHolder[,] grid) => grid.Cast<GridBlockUIContentInfoHolder>();

    /// <summary>
    /// Requires a clock cell that holds exactly one time; other content fails the cast, and none or
    /// several times fail the assertion.
    /// </summary>
    public static ClockTimeInfo clock(GridBlockUIContentInfoHolder cell) =>
        Assert.Single(((ClockTimeDisplayGridBlockContentInfo)cell.gridBlockContentInfo!).gridBlockContentCreationInfo!)!;

    public static int number(GridBlockUIContentInfoHolder cell) => ((NumericIntGridBlockContentInfo)cell.gridBlockContentInfo!).gridContentNumber;

    /// <summary>Every line of the grid in both directions: (row, column, direction, cells in swipe order).</summary>
    public static IEnumerable<(int row, int column, SwipeDirection direction, GridBlockUIContentInfoHolder[] cells)> allSwipes(GridBlockUIContentInfoHolder[,] grid)
    {
        // A 2 x 3 grid yields 4 row swipes and then 6 column swipes. The index that does not apply
        // is NO_LINE, so a tuple can be handed on as a swipe position.
        for (int r = 0; r < grid.GetLength(0); r++)
        {
            yield return (r, SwipeRowColumnInfoWrapper.NO_LINE, SwipeDirection.LEFT_TO_RIGHT, OperatorCombinationUtil.getRowGridBlockInfoObjectsLeftToRight(grid, r));
            yield return (r, SwipeRowColumnInfoWrapper.NO_LINE, SwipeDirection.RIGHT_TO_LEFT, OperatorCombinationUtil.getRowGridBlockInfoObjectsRightToLeft(grid, r));
        }
        for (int c = 0; c < grid.GetLength(1); c++)
        {
            yield return (SwipeRowColumnInfoWrapper.NO_LINE, c, SwipeDirection.TOP_TO_BOTTOM, OperatorCombinationUtil.getColumnGridBlockInfoObjectsTopToBottom(grid, c));
            yield return (SwipeRowColumnInfoWrapper.NO_LINE, c, SwipeDirection.BOTTOM_TO_TOP, OperatorCombinationUtil.getColumnGridBlockInfoObjectsBottomToTop(grid, c));
        }
    }
}
