/*
 * Forwards level calls to the mode's strategy, which keeps the number and record itself; this
 * class stores only the label. The label is dropped when the scene's references are cleared.
 */
using Tavolin.Engine.Text;
using Tavolin.Worlds;

namespace Tavolin.Game.Levels;

/// <summary>The level aspect of the main-game scene; holds the level label the game managers fill.</summary>
public sealed class LevelDelegatorManager : AspectDelegatorManager<LevelDelegatorManager, IlevelManager>, IlevelManager
{
    public Label? levelTextGUI;

    protected override IlevelManager? createStrategy(IManagerFactory factory) => factory.getLevelManager();

    protected override void clearSceneReferences() => levelTextGUI = null;

    public WorldLevelInfo? currentLevelInfo() => currentDelegate?.currentLevelInfo();
    public void setCurrentLevelInfo(WorldLevelInfo? info) => currentDelegate?.setCurrentLevelInfo(info);
    public void levelUp() => currentDelegate?.levelUp();
    public bool forceShowGridOnlyOnLevelUp() => currentDelegate?.forceShowGridOnlyOnLevelUp() ?? false;
    /// <summary>
    /// Without a strategy this gives 0, which is below the first level and so cannot be taken for a
    /// real one.
    /// </summary>
    public int getLevelNum() => currentDelegate?.getLevelNum() ?? 0;
    public void setLevelNum(int levelNum) => currentDelegate?.setLevelNum(levelNum);
}
