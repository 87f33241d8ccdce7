namespace Tavolin.Game;

/// <summary>
/// The life-cycle operations every game-aspect delegator and every strategy behind it answers; the
/// delegator calls each from the engine callback of the same meaning and passes it on to its strategy.
/// </summary>
public interface IBaseManager
{
    void ManagerAwake();
    void ManagerStart();
    void ManagerUpdate();
    void ManagerOnDisable();
    void ManagerOnEnable();
    void ManagerOnDestroy();
    void ManagerOnApplicationPause(bool pauseStatus);
}

/// <summary>
/// A strategy that needs none of the life-cycle calls; the aspects' default strategies derive from it
/// and override only the calls they use.
/// </summary>
public abstract class BaseManagerStrategy : IBaseManager
{
    public virtual void ManagerAwake() { }
    public virtual void ManagerStart() { }
    public virtual void ManagerUpdate() { }
    public virtual void ManagerOnDisable() { }
    public virtual void ManagerOnEnable() { }
    public virtual void ManagerOnDestroy() { }
    public virtual void ManagerOnApplicationPause(bool pauseStatus) { }
}
