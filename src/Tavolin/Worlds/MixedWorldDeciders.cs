using System.Numerics;
using Tavolin.Engine;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;

namespace Tavolin.Worlds;

/// <summary>
/// The endless mixed world's decider: every grid is borrowed from a world before it in the mode's
/// list, chosen uniformly, with neither discovery condition applied.
/// </summary>
public class EndlessMixed_WorldGridCreationCombinationsDecider : BasicWorldGridCreationCombinationsDecider
{
    public EndlessMixed_WorldGridCreationCombinationsDecider(string worldId) : base(worldId)
    {
    }

    public override bool isPreviousWorldOperatorCombinationNeeded(int currentLevelNum, int currentGridNumberInLevel, int overallGridNumberInWorld) => true;

    public override GridCreationInfo? getGridCreationInfoFromPreviousWorld(int currentLevelNum, int gridNumberInLevel, GridSize gridSizeBounds, GridStyleInfo styleInfo, int totalGridCountInWorldTillDate)
    {
        var previous = getPreviousWorldsList();
        if (previous.Count == 0) return null;
        var chosen = previous[RandomSource.shared.range(0, previous.Count)];
        return MixedWorlds.borrow(chosen, currentLevelNum, gridNumberInLevel, gridSizeBounds, totalGridCountInWorldTillDate, ignoreMinLevelAfterDiscovery: true);
    }

    public override OperatorCombination getOperatorCombination(int currentLevelNum, int gridNumberInLevel, Vector2 gridSize, GridStyleInfo styleInfo, int totalGridCountInWorldTillDate,
        int maxColorStylesToUse, int maxResultColorStyles, bool useOnlyDiscoveredIfNoUndiscoveredExists, bool ignoreMinLevelAfterDiscovery) =>
        MixedWorlds.noOwnRule(worldId, currentLevelNum, maxColorStylesToUse, maxResultColorStyles);
}

/// <summary>
/// The numbers-only mixed world's decider: every grid comes from the basic world, or, from level 2
/// on, a share of a level's grids from the first or second numbers world (the second more often as
/// the level grows); only the minimum use level applies to the borrowed rule.
/// </summary>
public class NumbersOnlyMixed_WorldGridCreationCombinationsDecider : BasicWorldGridCreationCombinationsDecider
{
    public Dictionary<int, string[]>? levelGridsWorldIds;

    public NumbersOnlyMixed_WorldGridCreationCombinationsDecider(string worldId) : base(worldId)
    {
    }

    public override bool isPreviousWorldOperatorCombinationNeeded(int currentLevelNum, int currentGridNumberInLevel, int overallGridNumberInWorld) => true;

    /// <summary>Which world each grid of the level comes from.</summary>
    public virtual void configureWorldIdsForGridsInLevel(int levelNum)
    {
        var self = WorldsManager.getInstantiatedWorldForId(NumbersOnlyMixed_World.NUMBERS_ONLY_MIXED_WORLD_ID);
        int n = Math.Max(0, self?.numGridsInLevelDecider.getNumGridsInLevel(levelNum) ?? 0);
        var ids = new string[n];
        Array.Fill(ids, BasicWorld.BASIC_WORLD_ID);
        if (levelNum > 1)
        {
            var random = RandomSource.shared;
            int k = random.range(1, 3);
            int count = (int)(n * 0.2f * k);
            var pool = Enumerable.Range(0, n).ToList();
            for (int c = 0; c < count && pool.Count > 0; c++)
            {
                int at = random.range(0, pool.Count);
                int index = pool[at];
                pool.RemoveAt(at);
                int r = random.range(0, 100);
                ids[index] = r > Math.Max(108 - 4 * levelNum, 75) ? Numbers_II_World.NUMBERS_II_WORLD_ID : Numbers_I_World.NUMBERS_I_WORLD_ID;
            }
        }
        (levelGridsWorldIds ??= new Dictionary<int, string[]>())[levelNum] = ids;
    }

    public override GridCreationInfo? getGridCreationInfoFromPreviousWorld(int currentLevelNum, int gridNumberInLevel, GridSize gridSizeBounds, GridStyleInfo styleInfo, int totalGridCountInWorldTillDate)
    {
        if (levelGridsWorldIds is null || !levelGridsWorldIds.ContainsKey(currentLevelNum)) configureWorldIdsForGridsInLevel(currentLevelNum);
        var ids = levelGridsWorldIds![currentLevelNum];
        string id = BasicWorld.BASIC_WORLD_ID;
        if (gridNumberInLevel >= 1 && gridNumberInLevel <= ids.Length && ids[gridNumberInLevel - 1] is Numbers_I_World.NUMBERS_I_WORLD_ID or Numbers_II_World.NUMBERS_II_WORLD_ID)
            id = ids[gridNumberInLevel - 1];
        if (WorldsManager.getInstantiatedWorldForId(id) is not { } world) return null;
        return MixedWorlds.borrow(world, currentLevelNum, gridNumberInLevel, gridSizeBounds, totalGridCountInWorldTillDate, ignoreMinLevelAfterDiscovery: false);
    }

    public override OperatorCombination getOperatorCombination(int currentLevelNum, int gridNumberInLevel, Vector2 gridSize, GridStyleInfo styleInfo, int totalGridCountInWorldTillDate,
        int maxColorStylesToUse, int maxResultColorStyles, bool useOnlyDiscoveredIfNoUndiscoveredExists, bool ignoreMinLevelAfterDiscovery) =>
        MixedWorlds.noOwnRule(worldId, currentLevelNum, maxColorStylesToUse, maxResultColorStyles);
}

/// <summary>What the two mixed worlds share: borrowing a grid, their missing own rule, their colours.</summary>
public static class MixedWorlds
{
    /// <summary>A grid from the world's own decider in the world's own colours; none when that world is not themed.</summary>
    public static GridCreationInfo? borrow(World? world, int currentLevelNum, int gridNumberInLevel, GridSize gridSizeBounds, int totalGridCountInWorldTillDate, bool ignoreMinLevelAfterDiscovery)
    {
        if (world is null) return null;
        if (world.worldGridCreationCombinationsDecider() is not WorldGridCreationCombinationsDecider_OLD_UNUSED decider)
        {
            Log.error($"{world} has no themed decider; a mixed world cannot borrow its grid");
            return null;
        }
        return decider.getGridCreationInfo(currentLevelNum, gridNumberInLevel, gridSizeBounds, world.getGridStyleInfoToUse(currentLevelNum),
            totalGridCountInWorldTillDate, false, ignoreMinLevelAfterDiscovery);
    }

    /// <summary>
    /// A mixed world has no rules of its own; a mode that gives it nothing to borrow from is told in
    /// the log, and the grid gets the standard rule rather than no rule at all.
    /// </summary>
    public static OperatorCombination noOwnRule(string worldId, int currentLevelNum, int maxColorStylesToUse, int maxResultColorStyles)
    {
        Log.error($"{worldId} has no rules of its own and found no earlier themed world to borrow from; the grid gets the standard rule");
        return AbstractWorldGridCreationCombinationsDecider.getStandardOperatorCombination(currentLevelNum, maxColorStylesToUse, maxResultColorStyles, null);
    }

    /// <summary>
    /// The colours of the mode's first listed world at its first level; the standard colours when
    /// the mode lists none, it is not made, or it is a mixed world itself (which would ask back).
    /// </summary>
    public static GridStyleInfo ofFirstWorldOfMode(World mixedWorld)
    {
        var first = WorldsManager.getInstantiatedWorldForId(WorldsManager.getWorldIdWithRankIndex(0));
        if (first is null || first is EndlessMixed_World or NumbersOnlyMixed_World) return WorldGridStyleSchemes.getGridStyleInfoForWorld(null);
        return first.getGridStyleInfoToUse(WorldLevelInfo.MIN_LEVEL_NUM_AT_WORLD_START);
    }
}
