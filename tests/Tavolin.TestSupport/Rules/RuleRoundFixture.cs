using System.Numerics;
using System.Text.RegularExpressions;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Grid.Model;
using Tavolin.Grid.Model.Clocks;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Displays;
using Tavolin.Rules.Core.Numbers;
using Tavolin.Rules.Factory;
using Tavolin.Worlds;

namespace Tavolin.Tests.Rules;

/// <summary>
/// The one fixture of the rule tests: a seeded host with the game root built on it, for the scene
/// data the rule core reads (the style registry of every block colour and the world colour table),
/// rules made from their identifiers as the game makes them, rounds played on the standard colours,
/// and the reading of a round's grid (its cells, lines and every swipe it offers). The tests of the
/// scene components themselves ask for a bare scene instead: a registry of every identifier (0 to 38,
/// each with its own colours) and the colour table, and nothing else the game root makes.
/// </summary>
internal sealed partial class RuleRoundFixture : IDisposable
{
    public readonly HeadlessHost host;
    public readonly GridStyles registry;
    public readonly WorldGridStylesUtil colourTable;

    public RuleRoundFixture(int seed = 1, bool gameRoot = true)
    {
        if (gameRoot)
        {
            host = GameHost.startGame(seed).host;
            registry = GridStyles.currentGridstyles!;
            colourTable = WorldGridStylesUtil.currentStylesUtil!;
            return;
        }
        host = new HeadlessHost(seed: seed);
        var scene = new SceneObject("scene data");
        registry = scene.addComponent<GridStyles>();
        for (int id = 0; id <= (int)GridStyleId.RED_BRIGHT; id++)
        {
            float t = id / 38f;
            registry.allGridStyles.Add(new GridStyle((GridStyleId)id, new Color(1f - t, t, 0.5f, 1f), new Color(t, 0.25f, 1f - t, 1f)));
        }
        colourTable = scene.addComponent<WorldGridStylesUtil>();
    }

    public GridStyle style(GridStyleId id) => GridStyles.getGridStyleForId(id)!;

    public GridStyle A => style(GridStyleId.BLUE);
    public GridStyle B => style(GridStyleId.RED);
    public GridStyle C => style(GridStyleId.LIGHT_CYAN_BLUE);

    /// <summary>A scheme whose single style is A, pair (A, B) and triple (A, B, C).</summary>
    public GridStyleInfo standardScheme() => WorldGridStylesUtil.getGridStyleInfo_Option10_StandardColors();

    public void Dispose() => host.Dispose();

    /// <summary>The rule of the identifier, made by the factory as the game makes it.</summary>
    public static OperatorCombination make(string id, OPERATOR_COMBINATION_ROW_COLUMN_TYPE restriction = OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, int styles = 2, int resultStyles = 2) =>
        OpComboInstanceUtil.instantiateOperatorCombinationUsingId(id, styles, resultStyles, restriction, null)
        ?? throw new InvalidOperationException(id + " is built");

    /// <summary>The round's request as the game asks for it: a rows x columns grid in the standard colours (or the scheme given).</summary>
    public GridCreationInfo request(OperatorCombination rule, int rows, int columns, PossibleNumberGenerator? levelGenerator = null, GridStyleInfo? scheme = null) => new()
    {
        probableGridSize = new Vector2(rows, columns),
        probableNumberGenerator = levelGenerator,
        operatorCombination = rule,
        gridStyleInfo = scheme ?? standardScheme(),
    };

    /// <summary>One round of the rule on a square grid; the level's generator is none, so the rule's own choice decides.</summary>
    public GridBlockUIContentInfoHolder[,] play(OperatorCombination rule, int size, PossibleNumberGenerator? levelGenerator = null) =>
        play(rule, size, size, levelGenerator);

    public GridBlockUIContentInfoHolder[,] play(OperatorCombination rule, int rows, int columns, PossibleNumberGenerator? levelGenerator = null) =>
        request(rule, rows, columns, levelGenerator).getGridBlockInfoObjects(true);

    /// <summary>A fresh round of the rule generated directly on a seeded rows x columns grid, without a request.</summary>
    public GridBlockUIContentInfoHolder[,] playSeeded(OperatorCombination rule, int seed, int rows, int columns)
    {
        RandomSource.reseed(seed);
        rule.generateGridBlockInfoObjects(rows, columns, standardScheme());
        return rule.gridBlockInfoWrapper!.gridBlockInfoObjects!;
    }

    public static IEnumerable<GridBlockUIContentInfoHolder> cells(GridBlockUIContentInfoHolder[,] grid) => grid.Cast<GridBlockUIContentInfoHolder>();

    public static int number(GridBlockUIContentInfoHolder cell) => ((NumericIntGridBlockContentInfo)cell.gridBlockContentInfo!).gridContentNumber;

    /// <summary>The line's cells in swipe order.</summary>
    public static GridBlockUIContentInfoHolder[] lineOf(GridBlockUIContentInfoHolder[,] grid, SwipeRowColumnInfoWrapper line) =>
        lineOf(grid, line.correctRowNum, line.correctColNum, line.correctSwipeDirection);

    public static GridBlockUIContentInfoHolder[] lineOf(GridBlockUIContentInfoHolder[,] grid, int row, int column, SwipeDirection direction) => direction switch
    {
        SwipeDirection.LEFT_TO_RIGHT => OperatorCombinationUtil.getRowGridBlockInfoObjectsLeftToRight(grid, row),
        SwipeDirection.RIGHT_TO_LEFT => OperatorCombinationUtil.getRowGridBlockInfoObjectsRightToLeft(grid, row),
        SwipeDirection.TOP_TO_BOTTOM => OperatorCombinationUtil.getColumnGridBlockInfoObjectsTopToBottom(grid, column),
        _ => OperatorCombinationUtil.getColumnGridBlockInfoObjectsBottomToTop(grid, column),
    };

    /// <summary>Every swipe the grid offers: each row both ways, each column both ways, with the cells in swipe order.</summary>
    public static IEnumerable<(int row, int column, SwipeDirection direction, GridBlockUIContentInfoHolder[] cells)> allSwipes(GridBlockUIContentInfoHolder[,] grid)
    {
        const int NO = SwipeRowColumnInfoWrapper.NO_LINE;
        for (int r = 0; r < grid.GetLength(0); r++)
        {
            yield return (r, NO, SwipeDirection.LEFT_TO_RIGHT, lineOf(grid, r, NO, SwipeDirection.LEFT_TO_RIGHT));
            yield return (r, NO, SwipeDirection.RIGHT_TO_LEFT, lineOf(grid, r, NO, SwipeDirection.RIGHT_TO_LEFT));
        }
        for (int c = 0; c < grid.GetLength(1); c++)
        {
            yield return (NO, c, SwipeDirection.TOP_TO_BOTTOM, lineOf(grid, NO, c, SwipeDirection.TOP_TO_BOTTOM));
            yield return (NO, c, SwipeDirection.BOTTOM_TO_TOP, lineOf(grid, NO, c, SwipeDirection.BOTTOM_TO_TOP));
        }
    }

    public static ClockTimeInfo clock(GridBlockUIContentInfoHolder cell) =>
        Assert.Single(((ClockTimeDisplayGridBlockContentInfo)cell.gridBlockContentInfo!).gridBlockContentCreationInfo!)!;

    /// <summary>"BLUE:2, RED:1": per colour met along the cells, how many numbers satisfy the test.</summary>
    public static string countsAlong(IEnumerable<GridBlockUIContentInfoHolder> cells, Func<int, bool> counted) =>
        string.Join(", ", cells.GroupBy(c => c.gridStyle!.styleId).Select(g => $"{g.Key}:{g.Count(c => counted(number(c)))}"));

    /// <summary>The expected results without the zero counts the rule drops (all of them when every count is zero).</summary>
    public static string withoutZeros(string counts)
    {
        var parts = counts.Split(", ");
        var nonZero = parts.Where(p => !p.EndsWith(":0", StringComparison.Ordinal)).ToArray();
        return string.Join(", ", nonZero.Length > 0 ? nonZero : parts);
    }

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex TagRegex();

    /// <summary>A shown sentence as a player reads it, without its rich-text tags.</summary>
    public static string plain(string sentence) => TagRegex().Replace(sentence, "");
}

/// <summary>Builds grids and reads results for the rule tests.</summary>
internal static class Grids
{
    /// <summary>A numeric grid; the styles are given per cell.</summary>
    public static GridBlockUIContentInfoHolder[,] numeric(int[,] numbers, GridStyle[,] styles)
    {
        int rows = numbers.GetLength(0), columns = numbers.GetLength(1);
        var grid = new GridBlockUIContentInfoHolder[rows, columns];
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++)
                grid[r, c] = new GridBlockUIContentInfoHolder(GridBlockUIContentInfoHolder.NO_POSITION, GridBlockUIContentInfoHolder.NO_POSITION, new NumericIntGridBlockContentInfo(numbers[r, c]), styles[r, c]);
        return grid;
    }

    /// <summary>A numeric grid in one style.</summary>
    public static GridBlockUIContentInfoHolder[,] numeric(int[,] numbers, GridStyle style)
    {
        var styles = new GridStyle[numbers.GetLength(0), numbers.GetLength(1)];
        for (int r = 0; r < styles.GetLength(0); r++)
            for (int c = 0; c < styles.GetLength(1); c++)
                styles[r, c] = style;
        return numeric(numbers, styles);
    }

    public static GridBlockUIContentInfoHolder block(int number, GridStyle style) =>
        new(-1, -1, new NumericIntGridBlockContentInfo(number), style);

    public static GridBlockUIContentInfoHolder wordBlock(GridStyle style, params string[] words)
    {
        var rows = words.Select(w => w.Select(ch => new NumberLetterBoxMixCreationGridBlockInfo { text = ch.ToString() }).ToList()).ToList();
        return new GridBlockUIContentInfoHolder(-1, -1, new TextBasedNumberLetterBoxGridBlockContentInfo(rows), style);
    }

    /// <summary>"BLUE:10, RED:-3": the results as style and number, in order.</summary>
    public static string describe(IEnumerable<GridBlockUIContentInfoHolder>? results) =>
        results is null ? "none" : string.Join(", ", results.Select(r =>
            $"{r.gridStyle?.styleId.ToString() ?? "no style"}:{(r.gridBlockContentInfo is NumericIntGridBlockContentInfo n ? n.gridContentNumber.ToString() : r.gridBlockContentInfo?.GetType().Name ?? "empty")}"));

    public static string describe(SwipeRowColumnInfoWrapper? line) => line?.ToString() ?? "none";
}
