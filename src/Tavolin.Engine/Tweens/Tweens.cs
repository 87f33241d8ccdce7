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
        s_frame = 0;
        s_updating = false;
        defaultEase = Ease.OUT_QUAD;
    }

    // --- Value tweens ---

    /// <summary>Tweens a float from its current value (read when the tween starts) to <paramref name="endValue"/>.</summary>
    public static FloatTween to(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        new(getter ?? throw noGetter(), setter ?? throw noSetter(), endValue, duration);

    /// <summary>Tweens an int, rounding the values in between.</summary>
    public static IntTween to(Func<int> getter, Action<int> setter, int endValue, float duration) =>
        new(getter ?? throw noGetter(), setter ?? throw noSetter(), endValue, duration);

    public static Vector2Tween to(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        new(getter ?? throw noGetter(), setter ?? throw noSetter(), endValue, duration);

    public static Vector3Tween to(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        new(getter ?? throw noGetter(), setter ?? throw noSetter(), endValue, duration);

    public static ColorTween to(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        new(getter ?? throw noGetter(), setter ?? throw noSetter(), endValue, duration);

    /// <summary>A tween of no property: <paramref name="onVirtualUpdate"/> receives each value from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static FloatTween virtualFloat(float from, float to, float duration, Action<float> onVirtualUpdate) =>
        new(null, onVirtualUpdate ?? throw noSetter(), to, duration, from);

    /// <summary>Tweens an angle in degrees the way <paramref name="mode"/> says.</summary>
    public static RotateTween rotate(Func<float> getter, Action<float> setter, float endDegrees, float duration,
        RotateMode mode = RotateMode.FAST) =>
        new(getter ?? throw noGetter(), setter ?? throw noSetter(), endDegrees, duration, mode);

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
        return new ShakeTween(() => { Vector2 v = getter(); return new Vector3(v.X, v.Y, 0f); },
            v => setter(new Vector2(v.X, v.Y)), duration, new Vector3(strength, 0f), 2, vibrato, randomness, fadeOut);
    }

    /// <summary>Shakes a Vector3 (a scale, say) on all three axes.</summary>
    public static ShakeTween shake(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength,
        float vibrato = 10f, float randomness = 90f, bool fadeOut = true) =>
        new(getter ?? throw noGetter(), setter ?? throw noSetter(), duration, strength, 3, vibrato, randomness, fadeOut);

    /// <summary>Shakes an angle in degrees from side to side.</summary>
    public static ShakeTween shake(Func<float> getter, Action<float> setter, float duration, float strength,
        float vibrato = 10f, float randomness = 90f, bool fadeOut = true)
    {
        if (getter == null) throw noGetter();
        if (setter == null) throw noSetter();
        return new ShakeTween(() => new Vector3(getter(), 0f, 0f), v => setter(v.X), duration,
            new Vector3(strength, 0f, 0f), 1, vibrato, randomness, fadeOut);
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
    public static Sequence sequence() => new();

    /// <summary>Calls <paramref name="callback"/> once, <paramref name="delay"/> seconds from the next update.</summary>
    public static Sequence delayedCall(float delay, Action callback) =>
        new Sequence().appendInterval(delay).appendCallback(callback);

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

    // Drops killed tweens and those now driven by a sequence, keeping order; allocates nothing.
    private static void compact()
    {
        int w = 0;
        for (int r = 0; r < s_tweens.Count; r++)
        {
            Tween t = s_tweens[r];
            if (t.killed || t._parent != null) continue;
            s_tweens[w++] = t;
        }
        if (w < s_tweens.Count) s_tweens.RemoveRange(w, s_tweens.Count - w);
    }

    private static ArgumentNullException noGetter() => new("getter", "A tween needs a getter to read its start value.");
    private static ArgumentNullException noSetter() => new("setter", "A tween needs a setter to write its value.");
}
