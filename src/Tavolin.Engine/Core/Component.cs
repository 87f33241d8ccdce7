using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Tavolin.Engine;

/// <summary>
/// A behaviour attached to a <see cref="SceneObject"/>. The frame calls, in this order:
/// <list type="bullet">
/// <item><see cref="awake"/> once, when the component is added to an active object, or when its object first becomes active;</item>
/// <item><see cref="onEnable"/> whenever the component becomes enabled and its object active in the hierarchy;</item>
/// <item><see cref="start"/> once, before its first <see cref="update"/> (at the start of the next frame's updates);</item>
/// <item><see cref="update"/> and <see cref="lateUpdate"/> every frame while enabled and active;</item>
/// <item><see cref="onDisable"/> when it stops being enabled and active (also before destruction);</item>
/// <item><see cref="onDestroy"/> once, when it or its object is destroyed, if <see cref="awake"/> ran.</item>
/// </list>
/// Objects added during a callback get their first update in the next frame; objects destroyed
/// with <see cref="destroy()"/> go at the end of the frame, after late updates.
/// </summary>
[DynamicallyAccessedMembers(UpdateMethods.LOOKED_UP)]
public abstract class Component : EngineObject
{
    private bool _enabled = true;
    internal bool _awoken;
    internal bool _started;
    internal bool _enabledState;
    internal bool _startQueued;
    internal bool _destroyQueued;
    // Which of update and late update its kind has of its own (UpdateMethods); -1 until first asked.
    internal int _ownUpdates = -1;
    // Itself when it is a graphic: the frame's draw walk asks every component, and a field read costs
    // less than a type test that climbs the kind's ancestry.
    internal Graphics.Graphic? _asGraphic;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject sceneObject { get; internal set; } = null!;

    /// <summary>The object's rectangle transform.</summary>
    public RectTransform rectTransform => sceneObject.rectTransform;

    /// <summary>The same as <see cref="rectTransform"/>.</summary>
    public RectTransform transform => sceneObject.rectTransform;

    /// <summary>The object's name.</summary>
    public string name
    {
        get => sceneObject.name;
        set => sceneObject.name = value;
    }

    /// <summary>An enabled component gets updates while its object is active in the hierarchy.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            refreshEnabledState();
        }
    }

    /// <summary>Enabled, not destroyed, and its object active in the hierarchy.</summary>
    public bool isActiveAndEnabled => _enabled && !isDestroyed && !_destroyQueued && sceneObject.activeInHierarchy;

    protected internal virtual void awake() { }
    protected internal virtual void onEnable() { }
    protected internal virtual void start() { }
    protected internal virtual void update() { }
    protected internal virtual void lateUpdate() { }
    protected internal virtual void onDisable() { }
    protected internal virtual void onDestroy() { }

    /// <summary>Called on every active component when the application is paused (true) or resumed (false).</summary>
    protected internal virtual void onApplicationPause(bool paused) { }

    /// <summary>Called on every active component when the application gains (true) or loses (false) focus.</summary>
    protected internal virtual void onApplicationFocus(bool focused) { }

    /// <summary>Called on every active component when the application is about to quit.</summary>
    protected internal virtual void onApplicationQuit() { }

    public T? getComponent<T>() where T : class => sceneObject.getComponent<T>();
    public bool tryGetComponent<T>(out T component) where T : class => sceneObject.tryGetComponent(out component);
    public T? getComponentInChildren<T>(bool includeInactive = false) where T : class => sceneObject.getComponentInChildren<T>(includeInactive);
    public T[] getComponentsInChildren<T>(bool includeInactive = false) where T : class => sceneObject.getComponentsInChildren<T>(includeInactive);
    public T? getComponentInParent<T>() where T : class => sceneObject.getComponentInParent<T>();
    public T addComponent<T>() where T : Component, new() => sceneObject.addComponent<T>();

    /// <summary>Calls <paramref name="action"/> once after <paramref name="delaySeconds"/> of scaled time.</summary>
    public void invoke(Action action, float delaySeconds) => SceneRunner.require().scheduler.addInvoke(this, action, delaySeconds, -1f);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delaySeconds"/>, then every <paramref name="repeatRate"/> seconds.</summary>
    public void invokeRepeating(Action action, float delaySeconds, float repeatRate)
    {
        if (repeatRate <= 0f) throw new ArgumentOutOfRangeException(nameof(repeatRate), repeatRate, "a repeating call needs a positive rate");
        SceneRunner.require().scheduler.addInvoke(this, action, delaySeconds, repeatRate);
    }

    /// <summary>Cancels every pending delayed or repeating call of this component.</summary>
    public void cancelInvoke() => SceneRunner.current?.scheduler.cancelInvokes(this, null);

    /// <summary>Cancels the pending calls of <paramref name="action"/> on this component.</summary>
    public void cancelInvoke(Action action) => SceneRunner.current?.scheduler.cancelInvokes(this, action);

    /// <summary>True while this component has a pending delayed or repeating call.</summary>
    public bool isInvoking() => SceneRunner.current?.scheduler.hasInvokes(this, null) ?? false;

    public bool isInvoking(Action action) => SceneRunner.current?.scheduler.hasInvokes(this, action) ?? false;

    /// <summary>
    /// Runs a routine until its first yield now, then resumes it each frame as its yields ask
    /// (null: next frame; <see cref="WaitForSeconds"/>, <see cref="WaitForSecondsRealtime"/>,
    /// <see cref="WaitForEndOfFrame"/>, <see cref="WaitUntil"/>, <see cref="WaitWhile"/>, another
    /// routine or <see cref="Coroutine"/>: until it ends). Stops when the object is deactivated or destroyed.
    /// </summary>
    public Coroutine startCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        return SceneRunner.require().scheduler.startCoroutine(this, routine);
    }

    /// <summary>
    /// Starts <paramref name="routine"/> on <paramref name="finished"/>, a handle of this component whose
    /// routine has ended or been stopped, so a routine started over and over allocates no handle; any
    /// other handle (null, still running, another component's) gets a new one, as <see cref="startCoroutine"/>.
    /// </summary>
    public Coroutine restartCoroutine(Coroutine? finished, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var scheduler = SceneRunner.require().scheduler;
        return finished is { isDone: true } && ReferenceEquals(finished.owner, this)
            ? scheduler.restartCoroutine(finished, routine)
            : scheduler.startCoroutine(this, routine);
    }

    public static void stopCoroutine(Coroutine? coroutine)
    {
        if (coroutine is not null && SceneRunner.current is not null) Scheduler.stopCoroutine(coroutine);
    }

    public void stopAllCoroutines() => SceneRunner.current?.scheduler.stopCoroutines(this);

    /// <summary>Destroys this component at the end of the frame.</summary>
    public void destroy()
    {
        if (this is RectTransform) throw new InvalidOperationException($"the rectangle transform of '{name}' cannot be removed");
        if (isDestroyed || _destroyQueued) return;
        _destroyQueued = true;
        var runner = SceneRunner.current;
        if (runner is null) destroyImmediate();
        else runner.queueDestroy(this);
    }

    /// <summary>Destroys this component now.</summary>
    public void destroyImmediate()
    {
        if (this is RectTransform) throw new InvalidOperationException($"the rectangle transform of '{name}' cannot be removed");
        if (isDestroyed) return;
        tearDown();
        sceneObject.removeComponent(this);
    }

    /// <summary>Disables and destroys the component without detaching it from its object.</summary>
    internal void tearDown()
    {
        if (isDestroyed) return;
        _destroyQueued = true;
        if (_enabledState)
        {
            _enabledState = false;
            SceneRunner.safeCall(this, static c => c.onDisable(), "onDisable");
        }
        if (_awoken) SceneRunner.safeCall(this, static c => c.onDestroy(), "onDestroy");
        isDestroyed = true;
        var runner = SceneRunner.current;
        if (runner is not null)
        {
            runner.scheduler.cancelInvokes(this, null);
            runner.scheduler.stopCoroutines(this);
        }
    }

    /// <summary>Brings awake/onEnable/onDisable in line with the enabled flag and the object's activity.</summary>
    internal void refreshEnabledState()
    {
        if (isDestroyed || _destroyQueued) return;
        bool active = sceneObject.activeInHierarchy;
        if (active && !_awoken)
        {
            _awoken = true;
            SceneRunner.safeCall(this, static c => c.awake(), "awake");
            if (isDestroyed || _destroyQueued) return;
        }
        bool shouldBeEnabled = _enabled && active;
        if (shouldBeEnabled && !_enabledState)
        {
            _enabledState = true;
            SceneRunner.safeCall(this, static c => c.onEnable(), "onEnable");
            if (!_started && !_startQueued) SceneRunner.current?.queueStart(this);
        }
        else if (!shouldBeEnabled && _enabledState)
        {
            _enabledState = false;
            SceneRunner.safeCall(this, static c => c.onDisable(), "onDisable");
        }
    }

    public override string ToString() => $"{GetType().Name} on '{(sceneObject is null ? "?" : sceneObject.name)}'";
}
