using Tavolin.Engine;

namespace Tavolin.Game.Worlds;

/// <summary>The world aspect of the main-game scene; holds the container the change-over screen is created under.</summary>
public sealed class WorldDelegatorManager : AspectDelegatorManager<WorldDelegatorManager, IWorldManager>, IWorldManager
{
    public SceneObject? worldChangeOverScreenParentContainer;

    protected override IWorldManager? createStrategy(IManagerFactory factory) => factory.getWorldManager();

    protected override void clearSceneReferences() => worldChangeOverScreenParentContainer = null;

    public bool isWorldChangeRequired() => currentDelegate?.isWorldChangeRequired() ?? false;
    public void startNewWorld() => currentDelegate?.startNewWorld();
    public void onWorldChangeOverScreenClose() => currentDelegate?.onWorldChangeOverScreenClose();
}
