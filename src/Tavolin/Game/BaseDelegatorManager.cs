using Tavolin.Engine;
using Tavolin.Foundation;

namespace Tavolin.Game;

/// <summary>
/// Base of the main-game scene's aspect delegators. A delegator owns its aspect's scene references and
/// no behaviour: the engine's callbacks reach the seven <see cref="IBaseManager"/> operations (creation
/// → <see cref="ManagerAwake"/>, first frame → <see cref="ManagerStart"/>, every frame →
/// <see cref="ManagerUpdate"/>, disable, enable, destruction, application pause) and each is passed on
/// to the strategy that <see cref="getDelegate"/> returns, when there is one.
/// </summary>
public abstract class BaseDelegatorManager : Component, IBaseManager, IDestroyStaticInstance
{
    protected override void awake() => ManagerAwake();
    protected override void start() => ManagerStart();
    protected override void update() => ManagerUpdate();
    protected override void onDisable() => ManagerOnDisable();
    protected override void onEnable() => ManagerOnEnable();
    protected override void onDestroy() => ManagerOnDestroy();
    protected override void onApplicationPause(bool paused) => ManagerOnApplicationPause(paused);

    public virtual void ManagerAwake() => getDelegate()?.ManagerAwake();
    public virtual void ManagerOnDestroy() => getDelegate()?.ManagerOnDestroy();
    public virtual void ManagerOnDisable() => getDelegate()?.ManagerOnDisable();
    public virtual void ManagerOnEnable() => getDelegate()?.ManagerOnEnable();
    public virtual void ManagerStart() => getDelegate()?.ManagerStart();
    public virtual void ManagerUpdate() => getDelegate()?.ManagerUpdate();
    public virtual void ManagerOnApplicationPause(bool pauseStatus) => getDelegate()?.ManagerOnApplicationPause(pauseStatus);

    /// <summary>The aspect's strategy, or null when none was made (an unknown game mode).</summary>
    public abstract IBaseManager? getDelegate();

    /// <summary>Clears the static through which this delegator published itself.</summary>
    public abstract void DestroyStaticInstance();

    /// <summary>
    /// The first step of every delegator's creation, after its static is cleared: a previous scene's
    /// delegator that is still alive is destroyed as far as its strategy goes and forgets its references.
    /// </summary>
    protected static void retire(BaseDelegatorManager previous)
    {
        if (!isAlive(previous)) return;
        previous.ManagerOnDestroy();
        previous.clearReferences();
    }

    /// <summary>Forgets the scene references and the strategy (a retired delegator must not reach the new scene).</summary>
    protected abstract void clearReferences();
}
