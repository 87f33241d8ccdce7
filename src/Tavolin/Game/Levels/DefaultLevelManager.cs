using Tavolin.Game.Statistics;
using Tavolin.Worlds;

namespace Tavolin.Game.Levels;

/// <summary>
/// Levels run 1, 2, ... up to the world's level count and start again at 1; a world without a level
/// count counts on without end. Each level-up builds the next level record from the world.
/// </summary>
public class DefaultLevelManager : BaseManagerStrategy, IlevelManager
{
    private int _levelNum = WorldLevelInfo.MIN_LEVEL_NUM_AT_WORLD_START - 1;
    private WorldLevelInfo? _currentLevelInfo;

    /// <summary>The level number; setting it also writes the game's record.</summary>
    public int levelNum
    {
        get => _levelNum;
        set
        {
            _levelNum = value;
            if (CurrentGameStatisticsDelegatorManager.currentDelegatorManager?.getCurrentGameStatistics() is { } stats) stats.levelNum = value;
        }
    }

    public WorldLevelInfo? currentLevelInfo() => _currentLevelInfo;

    public void setCurrentLevelInfo(WorldLevelInfo? info) => _currentLevelInfo = info;

    public int getLevelNum() => _levelNum;

    public void setLevelNum(int levelNum) => this.levelNum = levelNum;

    public void levelUp()
    {
        setCorrectLevelNum();
        int gridsInWorld = CurrentGameStatisticsDelegatorManager.currentDelegatorManager?.getCurrentGameStatistics()?.getCurrentWorldGridCount() ?? 0;
        _currentLevelInfo = WorldLevelInfo.getWorldLevelInfoForCurrentWorld(_levelNum, gridsInWorld);
    }

    public virtual void setCorrectLevelNum()
    {
        int levels = WorldsManager.currentWorldsManager?.currentWorldInProgress?.getNumLevelsInWorld() ?? 0;
        levelNum = _levelNum <= 0 || (levels > 0 && _levelNum >= levels) ? WorldLevelInfo.MIN_LEVEL_NUM_AT_WORLD_START : _levelNum + 1;
    }

    /// <summary>True at the first level-up of a world: no grid of it played yet in this game.</summary>
    public virtual bool forceShowGridOnlyOnLevelUp() =>
        (CurrentGameStatisticsDelegatorManager.currentDelegatorManager?.getCurrentGameStatistics()?.getCurrentWorldGridCount() ?? 0) <= 0;
}

/// <summary>Burst mode always lets the notification check run at a level-up.</summary>
public class BurstModeLevelManager : DefaultLevelManager
{
    public override bool forceShowGridOnlyOnLevelUp() => false;
}
