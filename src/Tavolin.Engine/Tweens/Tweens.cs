using System.Numerics;

namespace Tavolin.Engine.Tweens;

/// <summary>
/// The tween system: creates tweens and sequences, runs them once a frame and finds them again by target
/// or id. Tweens play on their own from the update after the frame they were created in.
/// </summary>
/// <remarks>
/// Code inside another <c>Tavolin.Engine.*</c> namespace sees the namespace <c>Tavolin.Engine.Tweens</c>
/// before this class; put <c>using Tavolin.Engine.Tweens;</c> after the namespace line there.
/// </remarks>
public static class Tweens
{
    private static readonly List<Tween> s_tweens = new(64);
    // Killed recyclable tweens, handed out again by the factories below; and those dropped this frame.
    private static readonly Stack<Sequence> s_freeSequences = new();
    private static readonly Stack<FloatTween> s_freeFloats = new();
    private static readonly Stack<Vector2Tween> s_freeVector2s = new();
    private static readonly Stack<Vector3Tween> s_freeVector3s = new();
    private static readonly Stack<RotateTween> s_freeRotations = new();
    private static readonly Stack<ShakeTween> s_freeShakes = new();
    private static readonly Stack<Sequence.Item> s_freeItems = new();
    private static readonly List<Tween> s_dropped = new();
    // What reserve asked each pool to hold: sequences, items, floats, vector2s, vector3s, rotations, shakes.
    private static readonly int[] s_reserved = new int[7];
    private static int s_frame;
    private static bool s_updating;

    /// <summary>The ease value tweens get when created (OUT_QUAD until changed). Sequences, shakes, punches and text tweens use LINEAR.</summary>
    public static Ease defaultEase { get; set; } = Ease.OUT_QUAD;

    /// <summary>
    /// Runs one frame: every playing tween not created this frame advances by
    /// <paramref name="deltaTime"/>, or by <paramref name="unscaledDeltaTime"/> if it ignores the time scale.
    /// Called once per frame by the engine's frame loop; a call from inside a tween callback is ignored.
    /// </summary>
    public static void update(float deltaTime, float unscaledDeltaTime)
    {
        if (s_updating)
        {
            Log.warning("Tweens.update called from inside a tween update; ignored.");
            return;
        }
        if (!(deltaTime > 0f)) deltaTime = 0f;
        if (!(unscaledDeltaTime > 0f)) unscaledDeltaTime = 0f;
        s_updating = true;
        try
        {
            int frame = s_frame;
            int count = s_tweens.Count;
            for (int i = 0; i < count && i < s_tweens.Count; i++)
            {
                Tween t = s_tweens[i];
                if (t.killed || t._parent != null || t._createdFrame == frame || t.paused || t.isComplete()) continue;
                try
                {
                    t.tick(t._ignoreTimeScale ? unscaledDeltaTime : deltaTime);
                }
                catch (Exception e)
                {
                    Log.exception(e, $"A tween on {t.target?.ToString() ?? "no target"} failed and was killed");
                    t.markKilled(quiet: true);
                }
            }
            compact();
        }
        finally
        {
            s_frame++;
            s_updating = false;
        }
    }

    /// <summary>Tweens (and sequences) running on their own right now: not killed, paused or complete.</summary>
    public static int playingCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < s_tweens.Count; i++)
            {
                Tween t = s_tweens[i];
                if (t._parent == null && t.isPlaying()) n++;
            }
            return n;
        }
    }

    /// <summary>
    /// Kills every tween whose target or id equals <paramref name="targetOrId"/>, those inside sequences
    /// included; with <paramref name="complete"/> each top-level one first jumps to its end. Returns how many.
    /// </summary>
    public static int kill(object targetOrId, bool complete = false)
    {
        if (targetOrId == null) return 0;
        int n = 0;
        int count = s_tweens.Count;
        for (int i = 0; i < count && i < s_tweens.Count; i++)
        {
            Tween t = s_tweens[i];
            if (t.killed || t._parent != null) continue;
            if (matches(t, targetOrId))
            {
                t.kill(complete);
                n++;
            }
            else if (t is Sequence s) n += s.killNested(targetOrId);
        }
        return n;
    }

    /// <summary>Kills every tween; with <paramref name="complete"/> each first jumps to its end. Returns how many.</summary>
    public static int killAll(bool complete = false)
    {
        int n = 0;
        int count = s_tweens.Count;
        for (int i = 0; i < count && i < s_tweens.Count; i++)
        {
            Tween t = s_tweens[i];
            if (t.killed || t._parent != null) continue;
            t.kill(complete);
            n++;
        }
        return n;
    }

    /// <summary>Sends every top-level tween with this target or id to its end (see <see cref="Tween.complete"/>). Returns how many.</summary>
    public static int complete(object targetOrId)
    {
        if (targetOrId == null) return 0;
        int n = 0;
        int count = s_tweens.Count;
        for (int i = 0; i < count && i < s_tweens.Count; i++)
        {
            Tween t = s_tweens[i];
            if (t.killed || t._parent != null || t.isComplete() || !matches(t, targetOrId)) continue;
            t.complete();
            n++;
        }
        return n;
    }

    /// <summary>Whether a live, unfinished tween (one inside a sequence included) has this target or id.</summary>
    public static bool isTweening(object targetOrId)
    {
        if (targetOrId == null) return false;
        for (int i = 0; i < s_tweens.Count; i++)
        {
            Tween t = s_tweens[i];
            if (t.killed || t._parent != null || t.isComplete()) continue;
            if (matches(t, targetOrId) || (t is Sequence s && s.holds(targetOrId))) return true;
        }
        return false;
    }

    /// <summary>Kills every tween without callbacks and puts the system back as it starts (the test host calls it between tests).</summary>
    public static void resetStatics()
    {
        for (int i = 0; i < s_tweens.Count; i++) s_tweens[i].markKilled(quiet: true);
        s_tweens.Clear();
        s_dropped.Clear();
        s_freeSequences.Clear();
        s_freeFloats.Clear();
        s_freeVector2s.Clear();
        s_freeVector3s.Clear();
        s_freeRotations.Clear();
        s_freeShakes.Clear();
        s_freeItems.Clear();
        Array.Clear(s_reserved);
        s_frame = 0;
        s_updating = false;
        defaultEase = Ease.OUT_QUAD;
    }

    // --- Value tweens ---

    /// <summary>Tweens a float from its current value (read when the tween starts) to <paramref name="endValue"/>.</summary>
    public static FloatTween to(Func<float> getter, Action<float> setter, float endValue, float duration)
    {
        if (getter == null) throw noGetter();
        if (setter == null) throw noSetter();
        if (!s_freeFloats.TryPop(out var t)) return new(getter, setter, endValue, duration);
        t.renew(getter, setter, endValue, duration, defaultEase, 0f);
        return t;
    }

    /// <summary>
    /// Tweens a float of <paramref name="subject"/>, read and written through accessors that take it:
    /// with static lambdas nothing is captured, so a tween made again and again (and recycled, see
    /// <see cref="TweenSettings.setRecyclable{T}"/>) allocates nothing.
    /// </summary>
    public static FloatTween to(object subject, Func<object, float> getter, Action<object, float> setter, float endValue, float duration)
    {
        if (getter == null) throw noGetter();
        if (setter == null) throw noSetter();
        if (!s_freeFloats.TryPop(out var t)) return new(subject, getter, setter, endValue, duration);
        t.renew(subject, getter, setter, endValue, duration, defaultEase);
        return t;
    }

    /// <summary>Tweens an int, rounding the values in between.</summary>
    public static IntTween to(Func<int> getter, Action<int> setter, int endValue, float duration) =>
        new(getter ?? throw noGetter(), setter ?? throw noSetter(), endValue, duration);

    public static Vector2Tween to(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration)
    {
        if (getter == null) throw noGetter();
        if (setter == null) throw noSetter();
        if (!s_freeVector2s.TryPop(out var t)) return new(getter, setter, endValue, duration);
        t.renew(getter, setter, endValue, duration, defaultEase, default);
        return t;
    }

    /// <summary>Tweens a Vector2 of <paramref name="subject"/> through accessors that take it (see the float form).</summary>
    public static Vector2Tween to(object subject, Func<object, Vector2> getter, Action<object, Vector2> setter, Vector2 endValue, float duration)
    {
        if (getter == null) throw noGetter();
        if (setter == null) throw noSetter();
        if (!s_freeVector2s.TryPop(out var t)) return new(subject, getter, setter, endValue, duration);
        t.renew(subject, getter, setter, endValue, duration, defaultEase);
        return t;
    }

    public static Vector3Tween to(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration)
    {
        if (getter == null) throw noGetter();
        if (setter == null) throw noSetter();
        if (!s_freeVector3s.TryPop(out var t)) return new(getter, setter, endValue, duration);
        t.renew(getter, setter, endValue, duration, defaultEase, default);
        return t;
    }

    /// <summary>Tweens a Vector3 of <paramref name="subject"/> through accessors that take it (see the float form).</summary>
    public static Vector3Tween to(object subject, Func<object, Vector3> getter, Action<object, Vector3> setter, Vector3 endValue, float duration)
    {
        if (getter == null) throw noGetter();
        if (setter == null) throw noSetter();
        if (!s_freeVector3s.TryPop(out var t)) return new(subject, getter, setter, endValue, duration);
        t.renew(subject, getter, setter, endValue, duration, defaultEase);
        return t;
    }

    public static ColorTween to(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        new(getter ?? throw noGetter(), setter ?? throw noSetter(), endValue, duration);

    /// <summary>A tween of no property: <paramref name="onVirtualUpdate"/> receives each value from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static FloatTween virtualFloat(float from, float to, float duration, Action<float> onVirtualUpdate)
    {
        if (onVirtualUpdate == null) throw noSetter();
        if (!s_freeFloats.TryPop(out var t)) return new(null, onVirtualUpdate, to, duration, from);
        t.renew(null, onVirtualUpdate, to, duration, defaultEase, from);
        return t;
    }

    /// <summary>Tweens an angle in degrees the way <paramref name="mode"/> says.</summary>
    public static RotateTween rotate(Func<float> getter, Action<float> setter, float endDegrees, float duration,
        RotateMode mode = RotateMode.FAST)
    {
        if (getter == null) throw noGetter();
        if (setter == null) throw noSetter();
        if (!s_freeRotations.TryPop(out var t)) return new(getter, setter, endDegrees, duration, mode);
        t.renew(getter, setter, endDegrees, duration, defaultEase, 0f);
        t.renewMode(mode);
        return t;
    }

    /// <summary>Tweens an angle of <paramref name="subject"/> through accessors that take it (see the float form of <c>to</c>).</summary>
    public static RotateTween rotate(object subject, Func<object, float> getter, Action<object, float> setter, float endDegrees, float duration,
        RotateMode mode = RotateMode.FAST)
    {
        if (getter == null) throw noGetter();
        if (setter == null) throw noSetter();
        if (!s_freeRotations.TryPop(out var t)) return new(subject, getter, setter, endDegrees, duration, mode);
        t.renew(subject, getter, setter, endDegrees, duration, defaultEase);
        t.renewMode(mode);
        return t;
    }

    /// <summary>Types <paramref name="endValue"/> over the current text (see <see cref="TextTween"/>).</summary>
    public static TextTween toText(Func<string> getter, Action<string> setter, string endValue, float duration,
        bool richText = true, ScrambleMode scrambleMode = ScrambleMode.NONE, string? scrambleChars = null) =>
        new(getter ?? throw noGetter(), setter ?? throw noSetter(), endValue, duration, richText, scrambleMode, scrambleChars);

    // --- Shakes and punches ---

    /// <summary>
    /// Shakes a position in the plane: <paramref name="vibrato"/> shakes a second, up to
    /// <paramref name="strength"/> away per axis, headings straying up to <paramref name="randomness"/>
    /// degrees; ends exactly where it started.
    /// </summary>
    public static ShakeTween shake(Func<Vector2> getter, Action<Vector2> setter, float duration, Vector2 strength,
        float vibrato = 10f, float randomness = 90f, bool fadeOut = true)
    {
        if (getter == null) throw noGetter();
        if (setter == null) throw noSetter();
        return shake(() => { Vector2 v = getter(); return new Vector3(v.X, v.Y, 0f); },
            v => setter(new Vector2(v.X, v.Y)), duration, new Vector3(strength, 0f), 2, vibrato, randomness, fadeOut);
    }

    /// <summary>Shakes a Vector3 (a scale, say) on all three axes.</summary>
    public static ShakeTween shake(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength,
        float vibrato = 10f, float randomness = 90f, bool fadeOut = true) =>
        shake(getter ?? throw noGetter(), setter ?? throw noSetter(), duration, strength, 3, vibrato, randomness, fadeOut);

    /// <summary>Shakes an angle in degrees from side to side.</summary>
    public static ShakeTween shake(Func<float> getter, Action<float> setter, float duration, float strength,
        float vibrato = 10f, float randomness = 90f, bool fadeOut = true)
    {
        if (getter == null) throw noGetter();
        if (setter == null) throw noSetter();
        return shake(() => new Vector3(getter(), 0f, 0f), v => setter(v.X), duration,
            new Vector3(strength, 0f, 0f), 1, vibrato, randomness, fadeOut);
    }

    private static ShakeTween shake(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength, int dimensions,
        float vibrato, float randomness, bool fadeOut)
    {
        if (!s_freeShakes.TryPop(out var t)) return new(getter, setter, duration, strength, dimensions, vibrato, randomness, fadeOut);
        t.renew(getter, setter, duration, strength, dimensions, vibrato, randomness, fadeOut);
        return t;
    }

    /// <summary>
    /// A shake of <paramref name="subject"/> through accessors that take it, in <paramref name="dimensions"/>
    /// axes (1: an angle in x, 2: a position in the plane, 3: all axes); what the extension shakes make.
    /// </summary>
    internal static ShakeTween shake(object subject, Func<object, Vector3> getter, Action<object, Vector3> setter, float duration,
        Vector3 strength, int dimensions, float vibrato, float randomness, bool fadeOut)
    {
        if (!s_freeShakes.TryPop(out var t)) return new(subject, getter, setter, duration, strength, dimensions, vibrato, randomness, fadeOut);
        t.renew(subject, getter, setter, duration, strength, dimensions, vibrato, randomness, fadeOut);
        return t;
    }

    /// <summary>Punches a Vector3 toward <paramref name="punch"/> and springs it back (see <see cref="PunchTween"/>).</summary>
    public static PunchTween punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration,
        float vibrato = 10f, float elasticity = 1f) =>
        new(getter ?? throw noGetter(), setter ?? throw noSetter(), punch, duration, vibrato, elasticity);

    /// <summary>Punches a position in the plane.</summary>
    public static PunchTween punch(Func<Vector2> getter, Action<Vector2> setter, Vector2 punch, float duration,
        float vibrato = 10f, float elasticity = 1f)
    {
        if (getter == null) throw noGetter();
        if (setter == null) throw noSetter();
        return new PunchTween(() => { Vector2 v = getter(); return new Vector3(v.X, v.Y, 0f); },
            v => setter(new Vector2(v.X, v.Y)), new Vector3(punch, 0f), duration, vibrato, elasticity);
    }

    // --- Sequences and calls ---

    /// <summary>An empty sequence, to be filled in the frame it is created.</summary>
    public static Sequence sequence()
    {
        if (!s_freeSequences.TryPop(out var s)) return new();
        s.renew();
        return s;
    }

    /// <summary>Calls <paramref name="callback"/> once, <paramref name="delay"/> seconds from the next update.</summary>
    public static Sequence delayedCall(float delay, Action callback) =>
        sequence().appendInterval(delay).appendCallback(callback);

    // --- Inside the system ---

    /// <summary>Where shakes and scrambled text draw from: the engine's cosmetic source, so the game's own is never touched and a seeded run repeats.</summary>
    internal static RandomSource cosmeticRandom => RandomSource.cosmetic;

    internal static void register(Tween tween)
    {
        tween._createdFrame = s_frame;
        s_tweens.Add(tween);
    }

    internal static bool matches(Tween tween, object targetOrId) =>
        Equals(tween._target, targetOrId) || Equals(tween._id, targetOrId);

    /// <summary>True when the target is an engine object that has been destroyed: its tweens stop quietly.</summary>
    internal static bool isTargetDestroyed(object? target) => target is EngineObject o && !EngineObject.isAlive(o);

    /// <summary>How many tweens the system holds, finished ones awaiting removal included (for tests).</summary>
    internal static int heldCount => s_tweens.Count;

    /// <summary>
    /// Makes ready, up front, room for as many recyclable tweens of each kind as an animation that runs
    /// for ever keeps alive at once (two of its rounds overlap while one hands over to the next), so its
    /// first rounds allocate nothing either: the cost moves to where the animation is set up.
    /// </summary>
    public static void reserve(int sequences, int sequenceItems, int floats, int vector2s, int vector3s, int rotations, int shakes)
    {
        s_reserved[0] = Math.Max(s_reserved[0], sequences);
        s_reserved[1] = Math.Max(s_reserved[1], sequenceItems);
        s_reserved[2] = Math.Max(s_reserved[2], floats);
        s_reserved[3] = Math.Max(s_reserved[3], vector2s);
        s_reserved[4] = Math.Max(s_reserved[4], vector3s);
        s_reserved[5] = Math.Max(s_reserved[5], rotations);
        s_reserved[6] = Math.Max(s_reserved[6], shakes);
        refillReserve();
        // Every top-level tween is listed until the next update, a whole round's content at once.
        s_tweens.EnsureCapacity(s_tweens.Count + sequences + floats + vector2s + vector3s + rotations + shakes);
        s_dropped.EnsureCapacity(sequences * POOL_ROOM);
    }

    /// <summary>
    /// Fills each pool back to what <see cref="reserve"/> asked for. Pooled blanks also go to tweens that
    /// are never recycled (most of the game's one-off animations), so a busy moment drains the reserve and
    /// the endless animations would allocate again in the quiet frames after it; the game calls this in
    /// the busy moment itself. Allocates only what was taken.
    /// </summary>
    public static void refillReserve()
    {
        int listed = s_tweens.Count;
        fill(s_freeSequences, s_reserved[0], static () => new Sequence());
        fill(s_freeFloats, s_reserved[2], static () => new FloatTween(static () => 0f, static _ => { }, 0f, 0f));
        fill(s_freeVector2s, s_reserved[3], static () => new Vector2Tween(static () => default, static _ => { }, default, 0f));
        fill(s_freeVector3s, s_reserved[4], static () => new Vector3Tween(static () => default, static _ => { }, default, 0f));
        fill(s_freeRotations, s_reserved[5], static () => new RotateTween(static () => 0f, static _ => { }, 0f, 0f, RotateMode.FAST));
        fill(s_freeShakes, s_reserved[6], static () => new ShakeTween());
        // The blanks registered themselves when made; they are not tweens that run.
        if (s_tweens.Count > listed) s_tweens.RemoveRange(listed, s_tweens.Count - listed);
        s_freeItems.EnsureCapacity(s_reserved[1] * POOL_ROOM);
        while (s_freeItems.Count < s_reserved[1]) s_freeItems.Push(new Sequence.Item());
    }

    // Tweens made while a pool was dry come back to it too, so a pool may hold more than its reserve;
    // room for twice as many keeps that return from growing the pool in a quiet frame.
    private const int POOL_ROOM = 2;

    private static void fill<T>(Stack<T> pool, int count, Func<T> make) where T : Tween
    {
        pool.EnsureCapacity(count * POOL_ROOM);
        while (pool.Count < count)
        {
            T blank = make();
            blank.markKilled(quiet: true);
            blank.release();
            pool.Push(blank);
        }
    }

    /// <summary>
    /// Puts a killed tween (a sequence with all it held) back for the factories to hand out again.
    /// One stopped by its destroyed target is left to the collector: its owner may be gone without having let go of it.
    /// </summary>
    internal static void recycle(Tween tween)
    {
        if (!tween.killed || isTargetDestroyed(tween._target)) return;
        tween.release();
        switch (tween)
        {
            case Sequence s: s_freeSequences.Push(s); break;
            case FloatTween f: s_freeFloats.Push(f); break;
            case Vector2Tween v: s_freeVector2s.Push(v); break;
            case Vector3Tween v: s_freeVector3s.Push(v); break;
            case RotateTween r: s_freeRotations.Push(r); break;
            case ShakeTween k: s_freeShakes.Push(k); break;
            default: break;
        }
    }

    internal static void recycle(Sequence.Item item) => s_freeItems.Push(item);

    internal static Sequence.Item? freeItem() => s_freeItems.TryPop(out var item) ? item : null;

    // Drops killed tweens and those now driven by a sequence, keeping order; killed recyclable ones are
    // recycled once none of them is still in the list. Allocates nothing.
    private static void compact()
    {
        int w = 0;
        for (int r = 0; r < s_tweens.Count; r++)
        {
            Tween t = s_tweens[r];
            if (t.killed || t._parent != null)
            {
                if (t.killed && t._recyclable && t._parent == null) s_dropped.Add(t);
                continue;
            }
            s_tweens[w++] = t;
        }
        if (w < s_tweens.Count) s_tweens.RemoveRange(w, s_tweens.Count - w);
        for (int i = 0; i < s_dropped.Count; i++) recycle(s_dropped[i]);
        s_dropped.Clear();
    }

    private static ArgumentNullException noGetter() => new("getter", "A tween needs a getter to read its start value.");
    private static ArgumentNullException noSetter() => new("setter", "A tween needs a setter to write its value.");
}
