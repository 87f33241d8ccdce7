using Tavolin.Foundation;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;

namespace Tavolin.Worlds;

/// <summary>
/// One level of a world: its size range, colour set and the grid requests of every grid of the level,
/// decided when the record is made and handed out one by one in play order. Only
/// <see cref="currentIndex"/> changes afterwards.
/// </summary>
public class WorldLevelInfo
{
    /// <summary>The first level of every world.</summary>
    public const int MIN_LEVEL_NUM_AT_WORLD_START = 1;

    public World world = null!;
    public int _currentLevelNum;
    public GridSize gridSizeBounds = null!;
    public int _numMatchCasesInCurrentLevel = 10;
    public List<GridCreationInfo> gridCreationInfo = new();
    public GridStyleInfo gridStylesAvailable = null!;
    public int currentIndex;

    public int currentLevelNum => _currentLevelNum;
    public int numMatchCasesInCurrentLevel => _numMatchCasesInCurrentLevel;

    /// <summary>The record of that level of the world in progress.</summary>
    /// <exception cref="InvalidOperationException">No world is in progress (the registry refuses modes without one).</exception>
    public static WorldLevelInfo getWorldLevelInfoForCurrentWorld(int currentLevelNum, int totalGridsInWorldTillDate)
    {
        var world = WorldsManager.currentWorldsManager?.currentWorldInProgress
            ?? throw new InvalidOperationException($"no world is in progress for {Settings.currentGameMode}: a level record needs one");
        return getWorldLevelInfoForWorld(world, currentLevelNum, totalGridsInWorldTillDate);
    }

    /// <summary>A new filled record: size range, grid count and colour set from the world, then every grid request from its rule decider.</summary>
    /// <exception cref="InvalidOperationException">A negative level number.</exception>
    public static WorldLevelInfo getWorldLevelInfoForWorld(World world, int currentLevelNum, int totalGridsInWorldTillDate)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (currentLevelNum < 0) throw new InvalidOperationException("level num can't be less than 0");
        var record = new WorldLevelInfo { world = world, _currentLevelNum = currentLevelNum };
        record.gridSizeBounds = world.gridSizeDecider.decideGridSize(currentLevelNum, world.getNumLevelsInWorld(), Settings.currentDifficultyLevel);
        record._numMatchCasesInCurrentLevel = world.numGridsInLevelDecider.getNumGridsInLevel(currentLevelNum);
        record.gridStylesAvailable = world.getGridStyleInfoToUse(currentLevelNum);
        record.gridCreationInfo = world.worldGridCreationCombinationsDecider().getGridsCreationInfo(currentLevelNum,
            record._numMatchCasesInCurrentLevel, record.gridSizeBounds, record.gridStylesAvailable, totalGridsInWorldTillDate);
        return record;
    }

    /// <summary>True once every grid of the level has been handed out.</summary>
    public bool isLevelUp() => currentIndex >= _numMatchCasesInCurrentLevel;

    /// <summary>The next request, or null (and nothing changes) when none is left.</summary>
    public GridCreationInfo? getNextGridCreationInfo()
    {
        if (currentIndex >= gridCreationInfo.Count) return null;
        return gridCreationInfo[currentIndex++];
    }

    /// <summary>The request handed out last, again (the first one before any hand-out); null for a record without requests.</summary>
    public GridCreationInfo? retrieveLastGridCreationInfoAgain()
    {
        if (gridCreationInfo.Count == 0) return null;
        int i = Math.Clamp(currentIndex - 1, 0, gridCreationInfo.Count - 1);
        currentIndex = i + 1;
        return gridCreationInfo[i];
    }
}
