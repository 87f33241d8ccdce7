using Tavolin.Engine;
using Tavolin.Foundation.Templates;
using Tavolin.Screens.Celebrations;

namespace Tavolin.Game.Worlds;

/// <summary>World changes are off: a level end always goes on in the same world. The change-over screen is kept for when they are on.</summary>
public class DefaultWorldManager : BaseManagerStrategy, IWorldManager
{
    private SceneObject? _currentWorldChangeOverScreen;

    public bool isWorldChangeRequired() => false;

    public void startNewWorld()
    {
        var parent = WorldDelegatorManager.currentDelegatorManager?.worldChangeOverScreenParentContainer;
        _currentWorldChangeOverScreen = PrefabResourcesUtil.loadAndInstantiatePrefabInstance(RunCompletionScreenTemplates.WORLD_CHANGE_OVER_SCREEN_PREFAB, parent);
        GameManagerDelegatorManager.currentDelegatorManager?.setCurrentGameState(GAME_STATE.GAME_SHOWING_NOTIFICATION_NO_PAUSE_REQD);
    }

    public void onWorldChangeOverScreenClose()
    {
        if (EngineObject.isAlive(_currentWorldChangeOverScreen)) _currentWorldChangeOverScreen!.destroy();
        _currentWorldChangeOverScreen = null;
        PrefabResourcesUtil.unloadAllUnusedAssets();
        GameManagerDelegatorManager.currentDelegatorManager?.onExtraNotificationScreenClose();
    }
}

/// <summary>Burst modes never change worlds and show no change-over screen.</summary>
public class BurstModeWorldManager : BaseManagerStrategy, IWorldManager
{
    public bool isWorldChangeRequired() => false;
    public void startNewWorld() { }
    public void onWorldChangeOverScreenClose() => GameManagerDelegatorManager.currentDelegatorManager?.onExtraNotificationScreenClose();
}

/// <summary>The infinite mode never changes worlds and shows no change-over screen.</summary>
public class InfiniteModeWorldManager : BaseManagerStrategy, IWorldManager
{
    public bool isWorldChangeRequired() => false;
    public void startNewWorld() { }
    public void onWorldChangeOverScreenClose() => GameManagerDelegatorManager.currentDelegatorManager?.onExtraNotificationScreenClose();
}
