using Tavolin.Engine.Hosting;
using Tavolin.Foundation;

namespace Tavolin.Game;

/// <summary>
/// The pattern every aspect delegator follows: on creation it retires the previous scene's delegator,
/// publishes itself in <see cref="currentDelegatorManager"/> and asks <see cref="ManagerFactoryImpl"/>,
/// for the current <see cref="Settings.currentGameMode"/>, for a fresh strategy, which then hears
/// <see cref="IBaseManager.ManagerAwake"/>. The static keeps the delegator after its scene is
/// destroyed, until the next one is created or <see cref="DestroyStaticInstance"/> runs.
/// </summary>
public abstract class AspectDelegatorManager<TSelf, TStrategy> : BaseDelegatorManager
    where TSelf : AspectDelegatorManager<TSelf, TStrategy>
    where TStrategy : class, IBaseManager
{
    private static TSelf? s_current;

    static AspectDelegatorManager() => EngineStatics.registerReset(static () => s_current = null);

    /// <summary>The live delegator of this aspect, or null before the first scene.</summary>
    public static TSelf? currentDelegatorManager => s_current;

    /// <summary>The strategy of the current game mode; every aspect call is passed on to it.</summary>
    public TStrategy? currentDelegate;

    public override void ManagerAwake()
    {
        DestroyStaticInstance();
        s_current = (TSelf)this;
        currentDelegate = createStrategy(ManagerFactoryImpl.Instance(Settings.currentGameMode));
        onPublished();
        base.ManagerAwake();
    }

    /// <summary>The factory operation of this aspect.</summary>
    protected abstract TStrategy? createStrategy(IManagerFactory factory);

    /// <summary>Work a delegator does between publishing itself and waking its strategy.</summary>
    protected virtual void onPublished() { }

    public override IBaseManager? getDelegate() => currentDelegate;

    public override void DestroyStaticInstance() => retirePrevious(ref s_current);

    protected override void clearReferences()
    {
        currentDelegate = null;
        clearSceneReferences();
    }

    /// <summary>Clears the aspect's scene references of a retired delegator.</summary>
    protected virtual void clearSceneReferences() { }
}
