using Tavolin.Worlds;

namespace Tavolin.Game.Levels;

/// <summary>The running game's level number and level record.</summary>
public interface IlevelManager : IBaseManager
{
    WorldLevelInfo? currentLevelInfo();
    void setCurrentLevelInfo(WorldLevelInfo? info);
    void levelUp();
    bool forceShowGridOnlyOnLevelUp();
    int getLevelNum();
    void setLevelNum(int levelNum);
}
