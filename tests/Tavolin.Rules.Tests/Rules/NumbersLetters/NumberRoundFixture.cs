using System.Numerics;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Displays;
using Tavolin.Rules.Core.Numbers;
using Tavolin.Rules.Factory;

namespace Tavolin.Tests.Rules.NumbersLetters;

/// <summary>Rounds of a rule made by the factory and asked for as the game asks: through a grid request with the standard colours.</summary>
internal sealed class NumberRoundFixture : IDisposable
{
    public readonly RuleCoreFixture core;

    public NumberRoundFixture(int seed) => core = new RuleCoreFixture(seed);

    public void Dispose() => core.Dispose();

    public OperatorCombination make(string id, OPERATOR_COMBINATION_ROW_COLUMN_TYPE restriction = OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, int styles = 2, int resultStyles = 2) =>
        OpComboInstanceUtil.instantiateOperatorCombinationUsingId(id, styles, resultStyles, restriction, null)
        ?? throw new InvalidOperationException(id + " is built");

    /// <summary>One round of the rule on a square grid; the level's generator is none, so the rule's own choice decides.</summary>
    public GridBlockUIContentInfoHolder[,] play(OperatorCombination rule, int size, PossibleNumberGenerator? levelGenerator = null) =>
        new GridCreationInfo
        {
            probableGridSize = new Vector2(size, size),
            probableNumberGenerator = levelGenerator,
            operatorCombination = rule,
            gridStyleInfo = core.standardScheme(),
        }.getGridBlockInfoObjects(true);

    public static int number(GridBlockUIContentInfoHolder cell) => ((NumericIntGridBlockContentInfo)cell.gridBlockContentInfo!).gridContentNumber;

    public static IEnumerable<GridBlockUIContentInfoHolder> cells(GridBlockUIContentInfoHolder[,] grid) => grid.Cast<GridBlockUIContentInfoHolder>();

    /// <summary>The line's cells in swipe order.</summary>
    public static GridBlockUIContentInfoHolder[] lineOf(GridBlockUIContentInfoHolder[,] grid, SwipeRowColumnInfoWrapper line) => line.correctSwipeDirection switch
    {
        SwipeDirection.LEFT_TO_RIGHT => OperatorCombinationUtil.getRowGridBlockInfoObjectsLeftToRight(grid, line.correctRowNum),
        SwipeDirection.RIGHT_TO_LEFT => OperatorCombinationUtil.getRowGridBlockInfoObjectsRightToLeft(grid, line.correctRowNum),
        SwipeDirection.TOP_TO_BOTTOM => OperatorCombinationUtil.getColumnGridBlockInfoObjectsTopToBottom(grid, line.correctColNum),
        _ => OperatorCombinationUtil.getColumnGridBlockInfoObjectsBottomToTop(grid, line.correctColNum),
    };

    /// <summary>"BLUE:2, RED:1": per colour met along the cells, how many satisfy the test.</summary>
    public static string countsAlong(IEnumerable<GridBlockUIContentInfoHolder> cells, Func<int, bool> counted) =>
        string.Join(", ", cells.GroupBy(c => c.gridStyle!.styleId).Select(g => $"{g.Key}:{g.Count(c => counted(number(c)))}"));

    /// <summary>The expected results without the zero counts the rule drops (all of them when every count is zero).</summary>
    public static string withoutZeros(string counts)
    {
        var parts = counts.Split(", ");
        var nonZero = parts.Where(p => !p.EndsWith(":0", StringComparison.Ordinal)).ToArray();
        return string.Join(", ", nonZero.Length > 0 ? nonZero : parts);
    }
}
