using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Tests.Support;
using Tavolin.Worlds;

namespace Tavolin.Tests.Rules;

/// <summary>
/// A seeded host with the game root built on it, for the scene data the rule core reads: the style
/// registry of every block colour and the world colour table. The tests of those components
/// themselves ask for a bare scene instead: a registry of every identifier (0 to 38, each with its
/// own colours) and the colour table, and nothing else the game root makes.
/// </summary>
internal sealed class RuleCoreFixture : IDisposable
{
    public readonly HeadlessHost host;
    public readonly GridStyles registry;
    public readonly WorldGridStylesUtil colourTable;

    public RuleCoreFixture(int seed = 1, bool gameRoot = true)
    {
        host = new HeadlessHost(seed: seed);
        if (gameRoot)
        {
            GameHost.openGame(host.runner);
            registry = GridStyles.currentGridstyles!;
            colourTable = WorldGridStylesUtil.currentStylesUtil!;
            return;
        }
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
