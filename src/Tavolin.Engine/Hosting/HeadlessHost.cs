using System.Numerics;
using Tavolin.Engine.Platform;

namespace Tavolin.Engine.Hosting;

/// <summary>
/// Runs a scene without a window at a fixed frame time, for tests and tools: step frames, advance
/// time, tap and drag in canvas coordinates, find components. Creating a host resets every engine
/// static, so each test starts clean; a callback that throws during a step fails that step. Dates
/// come from the clock given (the machine's when none is), installed in <see cref="DateClock"/>.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public HeadlessHost(float frameSeconds = 1f / 60f, int? seed = null, Vector2? canvasSize = null, TimeProvider? clock = null)
    {
        if (frameSeconds <= 0f) throw new ArgumentOutOfRangeException(nameof(frameSeconds), frameSeconds, "frame time must be positive");
        EngineStatics.resetAll();
        frameTime = frameSeconds;
        platform = new HeadlessPlatform(canvasSize);
        runner = new SceneRunner(platform);
        if (seed is int s) RandomSource.reseed(s);
        if (clock is not null) DateClock.current = clock;
    }

    public HeadlessPlatform platform { get; }
    public SceneRunner runner { get; }
    public float frameTime { get; }

    /// <summary>Throw from <see cref="step"/> when a callback failed during it (on by default).</summary>
    public bool throwOnCallbackError { get; set; } = true;

    /// <summary>What the renderer was asked to draw in the last frame.</summary>
    public IReadOnlyList<DrawRecord> lastFrame => platform.headlessRenderer.lastFrame;

    /// <summary>A root object with a canvas covering the screen.</summary>
    public SceneObject createCanvas(string name = "Canvas")
    {
        // New roots join the current runner, which another host may have become since.
        runner.makeCurrent();
        var o = new SceneObject(name);
        o.addComponent<Canvas>();
        return o;
    }

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            runner.tick(frameTime);
            if (throwOnCallbackError && runner.callbackErrorCount > 0)
                throw new InvalidOperationException("a callback failed during the frame:\n" + string.Join("\n", runner.takeCallbackErrors()));
        }
    }

    /// <summary>Runs as many frames as cover <paramref name="seconds"/> of unscaled time (at least one).</summary>
    public void advance(float seconds) => step(Math.Max(1, (int)MathF.Ceiling(seconds / frameTime - 1e-4f)));

    /// <summary>Runs frames until the condition holds; false if it did not within <paramref name="maxSeconds"/>.</summary>
    public bool runUntil(Func<bool> condition, float maxSeconds = 30f)
    {
        int frames = (int)MathF.Ceiling(maxSeconds / frameTime);
        for (int i = 0; i < frames; i++)
        {
            if (condition()) return true;
            step();
        }
        return condition();
    }

    /// <summary>A press at the point in one frame and its release in the next.</summary>
    public void tap(Vector2 point, int pointerId = 0)
    {
        platform.enqueuePointer(new PointerSample(pointerId, TouchPhase.BEGAN, point));
        step();
        platform.enqueuePointer(new PointerSample(pointerId, TouchPhase.ENDED, point));
        step();
    }

    /// <summary>
    /// A finger down at <paramref name="from"/>, moved evenly to <paramref name="to"/> over
    /// <paramref name="seconds"/>, and lifted there: one sample per frame.
    /// </summary>
    public void drag(Vector2 from, Vector2 to, float seconds, int pointerId = 0)
    {
        int moves = Math.Max(1, (int)MathF.Round(seconds / frameTime));
        platform.enqueuePointer(new PointerSample(pointerId, TouchPhase.BEGAN, from));
        step();
        for (int i = 1; i <= moves; i++)
        {
            platform.enqueuePointer(new PointerSample(pointerId, TouchPhase.MOVED, Vector2.Lerp(from, to, i / (float)moves)));
            step();
        }
        platform.enqueuePointer(new PointerSample(pointerId, TouchPhase.ENDED, to));
        step();
    }

    /// <summary>A quick drag (0.15 s), as a player swipes.</summary>
    public void swipe(Vector2 from, Vector2 to) => drag(from, to, 0.15f);

    /// <summary>Presses a key in the next frame (ESCAPE is the back key).</summary>
    public void pressKey(KeyCode key)
    {
        platform.enqueueKey(key);
        step();
    }

    /// <summary>The first component of type T in tree order over all roots (inactive ones too), or null.</summary>
    public T? find<T>() where T : class
    {
        foreach (var root in runner.rootObjects)
        {
            var c = root.getComponentInChildren<T>(includeInactive: true);
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>Every component of type T in tree order over all roots.</summary>
    public List<T> findAll<T>(bool includeInactive = true) where T : class
    {
        var list = new List<T>();
        foreach (var root in runner.rootObjects) root.getComponentsInChildren(list, includeInactive);
        return list;
    }

    /// <summary>The first object with the name, in tree order, or null.</summary>
    public SceneObject? findObject(string name)
    {
        foreach (var root in runner.rootObjects)
        {
            var found = findIn(root, name);
            if (found is not null) return found;
        }
        return null;
    }

    private static SceneObject? findIn(SceneObject o, string name)
    {
        if (o.name == name && !o.isDestroyed) return o;
        for (int i = 0; i < o.childCount; i++)
        {
            var f = findIn(o.getChild(i), name);
            if (f is not null) return f;
        }
        return null;
    }

    public void Dispose() => EngineStatics.resetAll();
}
