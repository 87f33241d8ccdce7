using System.Numerics;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Input;
using Tavolin.Engine.Layout;
using Tavolin.Engine.Platform;
using Tavolin.Engine.Text;

namespace Tavolin.Engine;

/// <summary>
/// Owns the scene's roots and runs one frame at a time on a platform. A frame, in order:
/// time → platform input (pointer handlers, keys, pause and focus) → start of new components →
/// updates → due delayed calls → routines → tweens → late updates → end-of-frame destruction →
/// layout controllers → rebuild of out-of-date meshes and drawing in tree order → end-of-frame routines.
/// Tree changes made during a callback take effect at the next phase boundary: new components get their
/// first update in the next frame, destroyed ones go after late updates.
/// </summary>
public sealed class SceneRunner
{
    private static SceneRunner? s_current;
    private static int s_structureVersion = 1;

    internal readonly List<SceneObject> roots = new();
    internal readonly Scheduler scheduler = new();
    private readonly List<Component> _flat = new(256);
    // The flat list's layout controllers, in the same order: the frame's layout pass walks only these.
    private readonly List<Component> _layoutControllers = new();
    // The flat list's components whose kind has an update (a late update) of its own, in the same
    // order: most have neither, and a busy screen has thousands.
    private readonly List<Component> _updating = new(256);
    private readonly List<Component> _lateUpdating = new(64);
    private int _flatVersion;
    private readonly List<Component> _startQueue = new();
    private readonly List<EngineObject> _destroyQueue = new();
    private readonly List<SceneObject> _detached = new();
    private readonly HashSet<SceneObject> _parentsToCompact = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<SceneRunner> _rootListsToCompact = new(ReferenceEqualityComparer.Instance);
    private readonly PlatformInput _input = new();
    private readonly EventSystem _eventSystem;
    private readonly List<SceneObject> _sortedRoots = new();
    private readonly List<string> _callbackErrors = new();

    public SceneRunner(IPlatform platform)
    {
        this.platform = platform ?? throw new ArgumentNullException(nameof(platform));
        _eventSystem = new EventSystem(this);
        s_current = this;
        TextServices.measurer = platform.textMeasurer;
        RectTransform.markLayoutChanged();
    }

    /// <summary>The runner that new root objects join; the most recently created one.</summary>
    public static SceneRunner? current => s_current;

    /// <summary>Makes this the runner that new root objects join.</summary>
    internal void makeCurrent() => s_current = this;

    internal static SceneRunner require() =>
        s_current ?? throw new InvalidOperationException("no scene runner exists: create one before scheduling calls or routines");

    public IPlatform platform { get; }

    /// <summary>The canvas size in canvas units (the reference resolution).</summary>
    public Vector2 canvasSize => platform.canvasSize;

    /// <summary>Colour behind everything.</summary>
    public Color clearColor { get; set; } = Color.black;

    /// <summary>Set when the platform or the game asked to quit.</summary>
    public bool quitRequested { get; set; }

    /// <summary>True while the application is paused (minimised); frames then run nothing of the game.</summary>
    public bool isPaused { get; private set; }

    public bool hasFocus { get; private set; } = true;

    public EventSystem eventSystem => _eventSystem;

    /// <summary>Root objects in draw order.</summary>
    public IReadOnlyList<SceneObject> rootObjects => roots;

    /// <summary>Failures raised by callbacks since the last <see cref="takeCallbackErrors"/> (logged as they happen).</summary>
    public int callbackErrorCount => _callbackErrors.Count;

    /// <summary>Returns and clears the recorded callback failures.</summary>
    public List<string> takeCallbackErrors()
    {
        var copy = new List<string>(_callbackErrors);
        _callbackErrors.Clear();
        return copy;
    }

    /// <summary>Runs one frame that lasted <paramref name="unscaledDeltaSeconds"/>.</summary>
    public void tick(float unscaledDeltaSeconds)
    {
        s_current = this;
        // The game does not run in the background: while minimised a frame only reads the window's
        // events, so the clock, the tweens and the timers stand still until the window is back.
        bool wasInBackground = isPaused;
        if (!wasInBackground) Time.beginFrame(unscaledDeltaSeconds);

        _input.clear();
        platform.pollInput(_input);
        handleApplicationEvents();
        if (wasInBackground)
        {
            if (isPaused)
            {
                platform.waitInBackground();
                return;
            }
            Time.beginFrame(unscaledDeltaSeconds);
        }
        Input.Input.beginFrame(_input);
        // A press cut short by minimising still ends, before the game stops.
        _eventSystem.process(_input.pointers);
        if (isPaused)
        {
            platform.waitInBackground();
            return;
        }

        runStarts();
        refreshFlat();
        runUpdates(_updating, late: false);

        scheduler.runInvokes();
        scheduler.runCoroutines(false);
        Tweens.Tweens.update(Time.deltaTime, Time.unscaledDeltaTime);

        refreshFlat();
        runUpdates(_lateUpdating, late: true);

        processDestroyQueue();
        runLayoutGroups(null);
        draw();
        scheduler.runCoroutines(true);
    }

    // ---- roots and structure ----

    internal void addRoot(SceneObject o)
    {
        if (!ReferenceEquals(o._rootOf, this))
        {
            o._rootOf?.removeRoot(o);
            o._rootOf = this;
            roots.Add(o);
        }
        structureChanged();
    }

    internal void removeRoot(SceneObject o)
    {
        if (!ReferenceEquals(o._rootOf, this)) return;
        o._rootOf = null;
        if (roots.Remove(o)) structureChanged();
    }

    internal static void structureChanged() => s_structureVersion++;

    internal void queueStart(Component c)
    {
        c._startQueued = true;
        _startQueue.Add(c);
    }

    internal void queueDestroy(EngineObject o) => _destroyQueue.Add(o);

    private void runStarts()
    {
        // Starts may add components whose start also runs now, before any update of this frame.
        for (int i = 0; i < _startQueue.Count; i++)
        {
            var c = _startQueue[i];
            c._startQueued = false;
            if (c.isDestroyed || c._started) continue;
            if (!c.isActiveAndEnabled) continue; // queued again when enabled
            c._started = true;
            safeCall(c, static x => x.start(), "start");
        }
        _startQueue.Clear();
    }

    private void refreshFlat()
    {
        if (_flatVersion == s_structureVersion) return;
        _flat.Clear();
        for (int i = 0; i < roots.Count; i++) collect(roots[i]);
        _layoutControllers.Clear();
        _updating.Clear();
        _lateUpdating.Clear();
        for (int i = 0; i < _flat.Count; i++)
        {
            var c = _flat[i];
            if (c is ILayoutController) _layoutControllers.Add(c);
            var own = UpdateMethods.of(c);
            if ((own & UpdateMethods.UPDATE) != 0) _updating.Add(c);
            if ((own & UpdateMethods.LATE_UPDATE) != 0) _lateUpdating.Add(c);
        }
        _flatVersion = s_structureVersion;
    }

    /// <summary>
    /// Every started, active component's update (or late update), in tree order. One protected region
    /// serves the whole walk, so a frame of a few hundred components makes direct calls; a failure is
    /// reported and the walk goes on with the next component.
    /// </summary>
    private static void runUpdates(List<Component> components, bool late)
    {
        int i = 0;
        while (i < components.Count)
        {
            try
            {
                for (; i < components.Count; i++)
                {
                    var c = components[i];
                    if (!c._started || !c.isActiveAndEnabled) continue;
                    if (late) c.lateUpdate();
                    else c.update();
                }
            }
            catch (Exception e)
            {
                reportException(e, $"{(late ? "lateUpdate" : "update")} of {components[i]}");
                i++;
            }
        }
    }

    private void collect(SceneObject o)
    {
        _flat.AddRange(o._components);
        for (int i = 0; i < o._children.Count; i++) collect(o._children[i]);
    }

    private void processDestroyQueue()
    {
        // Destruction in onDestroy may queue more; those go in the same pass.
        for (int i = 0; i < _destroyQueue.Count; i++)
        {
            switch (_destroyQueue[i])
            {
                case SceneObject so:
                    if (so.destroyNow(detach: false))
                    {
                        so._detachPending = true;
                        _detached.Add(so);
                    }
                    break;
                case Component c: c.destroyImmediate(); break;
            }
        }
        _destroyQueue.Clear();
        if (_detached.Count > 0) detachDestroyed();
    }

    /// <summary>
    /// Drops the objects the end-of-frame pass destroyed from their parents' and the roots' lists, one
    /// sweep per list, so destroying many children of one parent costs their number, not its square.
    /// </summary>
    private void detachDestroyed()
    {
        for (int i = 0; i < _detached.Count; i++)
        {
            var o = _detached[i];
            // A parent destroyed in the same pass keeps its list, as a destroyed tree does.
            if (o._parent is { } p) { if (!p.isDestroyed) _parentsToCompact.Add(p); }
            else if (o._rootOf is { } owner) _rootListsToCompact.Add(owner);
        }
        foreach (var p in _parentsToCompact) p._children.RemoveAll(static c => c._detachPending);
        _parentsToCompact.Clear();
        // Roots may sit in another runner's list.
        foreach (var r in _rootListsToCompact) r.roots.RemoveAll(static c => c._detachPending && c._parent is null);
        _rootListsToCompact.Clear();
        for (int i = 0; i < _detached.Count; i++)
        {
            var o = _detached[i];
            o._detachPending = false;
            if (o._parent is null || !o._parent.isDestroyed) o._parent = null;
            if (o._parent is null) o._rootOf = null;
        }
        _detached.Clear();
        structureChanged();
    }

    private void handleApplicationEvents()
    {
        if (_input.quitRequested) quitRequested = true;
        if (_input.pauseChanged is bool paused && paused != isPaused)
        {
            isPaused = paused;
            broadcast(paused ? static c => c.onApplicationPause(true) : static c => c.onApplicationPause(false), "onApplicationPause");
            holdMusicInBackground(paused);
        }
        if (_input.focusChanged is bool focused && focused != hasFocus)
        {
            hasFocus = focused;
            broadcast(focused ? static c => c.onApplicationFocus(true) : static c => c.onApplicationFocus(false), "onApplicationFocus");
        }
    }

    private bool _musicHeldInBackground;

    /// <summary>Music that plays when the window goes to the background pauses there and goes on when it is back.</summary>
    private void holdMusicInBackground(bool paused)
    {
        var audio = platform.audio;
        if (paused)
        {
            _musicHeldInBackground = audio.isMusicPlaying;
            if (_musicHeldInBackground) audio.pauseMusic();
        }
        else if (_musicHeldInBackground)
        {
            _musicHeldInBackground = false;
            audio.resumeMusic();
        }
    }

    /// <summary>Tells every active component that the application quits.</summary>
    public void notifyQuit() => broadcast(static c => c.onApplicationQuit(), "onApplicationQuit");

    private void broadcast(Action<Component> call, string what)
    {
        refreshFlat();
        for (int i = 0; i < _flat.Count; i++)
        {
            var c = _flat[i];
            if (c.isActiveAndEnabled) safeCall(c, call, what);
        }
    }

    // ---- layout ----

    /// <summary>Runs every active layout controller in tree order.</summary>
    internal void runLayoutGroups(RectTransform? _)
    {
        refreshFlat();
        var controllers = _layoutControllers;
        for (int i = 0; i < controllers.Count; i++)
        {
            var c = controllers[i];
            if (c.isActiveAndEnabled) safeCall(c, static x => ((ILayoutController)x).setLayout(), "setLayout");
        }
    }

    // ---- drawing ----

    private void draw()
    {
        var renderer = platform.renderer;
        renderer.beginFrame(canvasSize, clearColor);
        sortRoots();
        for (int i = 0; i < _sortedRoots.Count; i++) drawObject(renderer, _sortedRoots[i], 1f, null);
        renderer.endFrame();
    }

    /// <summary>Roots in draw order: stable, so roots keep their order unless canvases ask for another.</summary>
    private void sortRoots()
    {
        _sortedRoots.Clear();
        _sortedRoots.AddRange(roots);
        for (int i = 1; i < _sortedRoots.Count; i++)
        {
            var x = _sortedRoots[i];
            int key = sortKey(x);
            int j = i - 1;
            while (j >= 0 && sortKey(_sortedRoots[j]) > key) { _sortedRoots[j + 1] = _sortedRoots[j]; j--; }
            _sortedRoots[j + 1] = x;
        }
    }

    private static int sortKey(SceneObject o) => o.getComponent<Canvas>()?.sortingOrder ?? 0;

    private static void drawObject(IRenderer renderer, SceneObject o, float alpha, Rect? clip)
    {
        if (!o.activeInHierarchy || o._destroyQueued) return;
        var comps = o._components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is CanvasGroup g && g.enabled)
            {
                alpha = g.ignoreParentGroups ? g.alpha : alpha * g.alpha;
            }
            else if (c is RectMask m && m.enabled)
            {
                var r = m.canvasRect;
                clip = clip is Rect outer ? Rect.intersect(outer, r) : r;
            }
        }
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i]._asGraphic is not { } graphic || !graphic.enabled || graphic.isDestroyed) continue;
            if (graphic.needsRebuild) safeCall(graphic, static x => ((Graphic)x).rebuildIfNeeded(), "rebuild");
            var tint = graphic.tintColor;
            tint.a *= alpha;
            if (tint.a <= 0f) continue;
            Rect? graphicClip = graphic._unmasked ? null : clip;
            if (graphicClip is Rect gc && (gc.width <= 0f || gc.height <= 0f)) continue;
            var world = graphic.rectTransform.worldMatrix;
            graphic.draw(renderer, world, tint, graphicClip);
        }
        for (int i = 0; i < o._children.Count; i++) drawObject(renderer, o._children[i], alpha, clip);
    }

    // ---- raycasts ----

    /// <summary>The topmost graphic under a canvas point that accepts rays, or null.</summary>
    public Graphic? raycast(Vector2 canvasPoint)
    {
        Graphic? hit = null;
        // Later roots and later siblings draw on top, so search from the end.
        sortRoots();
        for (int i = _sortedRoots.Count - 1; i >= 0 && hit is null; i--) hit = raycastObject(_sortedRoots[i], canvasPoint, true);
        return hit;
    }

    private static Graphic? raycastObject(SceneObject o, Vector2 p, bool blocks)
    {
        if (!o.activeInHierarchy || o._destroyQueued) return null;
        var comps = o._components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is CanvasGroup g && g.enabled)
            {
                if (g.ignoreParentGroups) blocks = g.blocksRaycasts;
                else blocks &= g.blocksRaycasts;
            }
            else if (c is RectMask m && m.enabled && !m.canvasRect.contains(p)) return null;
        }
        for (int i = o._children.Count - 1; i >= 0; i--)
        {
            var h = raycastObject(o._children[i], p, blocks);
            if (h is not null) return h;
        }
        if (!blocks) return null;
        for (int i = comps.Count - 1; i >= 0; i--)
        {
            if (comps[i]._asGraphic is { } graphic && graphic.enabled && graphic.raycastTarget && !graphic.isDestroyed && graphic.raycast(p))
                return graphic;
        }
        return null;
    }

    // ---- failures ----

    internal static void safeCall(Component c, Action<Component> call, string what)
    {
        try
        {
            call(c);
        }
        catch (Exception e)
        {
            reportException(e, $"{what} of {c}");
        }
    }

    internal static void safeCall(Action action, string what)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            reportException(e, what);
        }
    }

    internal static void reportException(Exception e, string context)
    {
        Log.exception(e, context);
        var r = s_current;
        if (r is not null && r._callbackErrors.Count < 100) r._callbackErrors.Add($"{context}: {e.GetType().Name}: {e.Message}");
    }

    /// <summary>Forgets the current runner and everything it ran (the test host calls it between tests).</summary>
    internal static void resetStatics()
    {
        if (s_current is not null)
        {
            s_current.scheduler.clear();
            foreach (var root in s_current.roots) root._rootOf = null;
            s_current.roots.Clear();
        }
        s_current = null;
        s_structureVersion++;
    }
}
