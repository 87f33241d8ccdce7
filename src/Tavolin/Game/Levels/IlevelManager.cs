/*
 * Sets out how the level advances and how its number and record are read or replaced.
 */
using Tavolin.Worlds;

namespace Tavolin.Game.Levels;

/// <summary>The running game's level number and level record.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1715", Justification = "The game's own name for the level aspect")]
[System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE1006", Justification = "The game's own name for the level aspect")]
public interface IlevelManager : IBaseManager
{
    WorldLevelInfo? currentLevelInfo();
    void setCurrentLevelInfo(WorldLevelInfo? info);
    /// <summary>
    /// DefaultLevelManager moves the number first and builds the record from it, so read
    /// currentLevelInfo after this call.
    /// </summary>
    void levelUp();
    bool forceShowGridOnlyOnLevelUp();
    int getLevelNum();
    void setLevelNum(int levelNum);
}
