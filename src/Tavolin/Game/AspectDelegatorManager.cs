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
    private static readonly ServiceSlot<TSelf> s_slot = new();

    /// <summary>The delegator of this aspect published last (its scene may be gone), or null before the first scene.</summary>
    public static TSelf? currentDelegatorManager => s_slot.published;

    /// <summary>The strategy of the current game mode; every aspect call is passed on to it.</summary>
    public TStrategy? currentDelegate;

    public override void ManagerAwake()
    {
        DestroyStaticInstance();
        s_slot.publish((TSelf)this);
        currentDelegate = createStrategy(ManagerFactoryImpl.Instance(Settings.currentGameMode));
        onPublished();
        base.ManagerAwake();
    }

    /// <summary>The factory operation of this aspect.</summary>
    protected abstract TStrategy? createStrategy(IManagerFactory factory);

    /// <summary>Work a delegator does between publishing itself and waking its strategy.</summary>
    protected virtual void onPublished() { }

    public override IBaseManager? getDelegate() => currentDelegate;

    public override void DestroyStaticInstance()
    {
        if (s_slot.published is not { } previous) return;
        // Retired while still published: its strategy reaches its own scene through the static.
        retire(previous);
        s_slot.withdraw(previous);
    }

    protected override void clearReferences()
    {
        currentDelegate = null;
        clearSceneReferences();
    }

    /// <summary>Clears the aspect's scene references of a retired delegator.</summary>
    protected virtual void clearSceneReferences() { }
}
