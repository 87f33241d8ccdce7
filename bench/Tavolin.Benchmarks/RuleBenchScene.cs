using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Displays;
using Tavolin.Rules.Factory;
using Tavolin.Worlds;

namespace Tavolin.Benchmarks;

/// <summary>The set-up the rule benches share: the scene data a rule reads, and a rule's grid made through the grid request.</summary>
internal static class RuleBenchScene
{
    /// <summary>
    /// A seeded host with a bare scene: a style registry of every identifier (each with its own
    /// colour) and the world colour table, and nothing else the game root makes.
    /// </summary>
    public static HeadlessHost bareScene(int seed = 1)
    {
        var host = new HeadlessHost(seed: seed);
        var scene = new SceneObject("scene data");
        var registry = scene.addComponent<GridStyles>();
        for (int id = 0; id <= (int)GridStyleId.RED_BRIGHT; id++)
            registry.allGridStyles.Add(new GridStyle((GridStyleId)id, Color.white, new Color(id / 38f, 0.4f, 0.6f, 1f)));
        scene.addComponent<WorldGridStylesUtil>();
        return host;
    }

    /// <summary>A rule from its identifier, two colours and two result colours.</summary>
    public static OperatorCombination fromIdentifier(string identifier, OPERATOR_COMBINATION_ROW_COLUMN_TYPE restriction = OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN,
        OpComboCreationAdditionalInfo? record = null) =>
        OpComboInstanceUtil.instantiateOperatorCombinationUsingId(identifier, 2, 2, restriction, record)!;

    /// <summary>One grid of the rule, <paramref name="columns"/> by <paramref name="rows"/>, in the scheme's colours.</summary>
    public static GridBlockUIContentInfoHolder[,] grid(OperatorCombination rule, float columns, float rows, GridStyleInfo scheme) => new GridCreationInfo
    {
        probableGridSize = new Vector2(columns, rows),
        operatorCombination = rule,
        gridStyleInfo = scheme,
    }.getGridBlockInfoObjects(true);

    /// <summary>A new rule from its identifier and one grid of its largest size.</summary>
    public static GridBlockUIContentInfoHolder[,] largestGrid(string identifier, OPERATOR_COMBINATION_ROW_COLUMN_TYPE restriction, GridStyleInfo scheme)
    {
        var rule = fromIdentifier(identifier, restriction);
        var limit = rule.getMaxRowColumnLimit();
        return grid(rule, limit.X, limit.Y, scheme);
    }
}
