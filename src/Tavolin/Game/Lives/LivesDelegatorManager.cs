/*
 * Forwards lives calls to the mode's strategy and holds the scene parts it builds with.
 * DefaultLivesManager copies the template into the row and hides the container; without a template
 * or row it adds no icon.
 */
using Tavolin.Engine;
using Tavolin.Engine.Layout;
using Tavolin.Engine.Resources;

namespace Tavolin.Game.Lives;

/// <summary>The lives aspect of the main-game scene; holds the icon template and the row the icons go in.</summary>
public sealed class LivesDelegatorManager : AspectDelegatorManager<LivesDelegatorManager, ILivesManager>, ILivesManager
{
    public ObjectTemplate? lifeIndicatorIconPrefab;
    public HorizontalLayoutGroup? lifeIndicatorIconsParentLayoutGroup;
    public SceneObject? livesContainer;

    protected override ILivesManager? createStrategy(IManagerFactory factory) => factory.getLivesManager();

    protected override void clearSceneReferences()
    {
        lifeIndicatorIconPrefab = null;
        lifeIndicatorIconsParentLayoutGroup = null;
        livesContainer = null;
    }

    public void markLifeUsedUp() => currentDelegate?.markLifeUsedUp();
    public int getNumLivesLeft() => currentDelegate?.getNumLivesLeft() ?? 0;
    /// <summary>
    /// With no strategy there is no spare life, which agrees with the 0 from getNumLivesLeft.
    /// </summary>
    public bool isAnyLifeLeft() => currentDelegate?.isAnyLifeLeft() ?? false;
    public void onStartButtonAnimationComplete() => currentDelegate?.onStartButtonAnimationComplete();
}
