namespace Tavolin.Engine.Tweens;

/// <summary>
/// The fluent setters and controls of every tween. Each returns the tween it was called on, typed as
/// itself, so <c>rect.doAnchorMin(target, 0.5f).setEase(Ease.OUT_BACK).setDelay(0.2f)</c> chains.
/// Callback setters replace the callback set before; null clears it.
/// </summary>
public static class TweenSettings
{
    /// <summary>Sets the curve, with its textbook parameters.</summary>
    public static T setEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween._ease = ease;
        tween._easeParameters = false;
        return tween;
    }

    /// <summary>
    /// Sets the curve with the overshoot of Back curves or the amplitude of Elastic ones, and the
    /// Elastic period (0 or less for the default). See <see cref="EaseFunctions.evaluate(Ease, float, float, float)"/>.
    /// </summary>
    public static T setEase<T>(this T tween, Ease ease, float overshootOrAmplitude, float period = 0f) where T : Tween
    {
        tween._ease = ease;
        tween._easeParameters = true;
        tween._overshootOrAmplitude = overshootOrAmplitude;
        tween._period = period;
        return tween;
    }

    /// <summary>Waits <paramref name="delay"/> seconds before starting. Set it before the tween starts or joins a sequence.</summary>
    public static T setDelay<T>(this T tween, float delay) where T : Tween
    {
        if (!timingEditable(tween, nameof(setDelay))) return tween;
        if (!(delay >= 0f))
        {
            Log.warning($"setDelay: {delay} is not a non-negative number; using 0.");
            delay = 0f;
        }
        tween._delay = delay;
        return tween;
    }

    /// <summary>
    /// Plays <paramref name="loops"/> times (-1 or any negative: endless; 0 counts as 1), each loop
    /// following <paramref name="loopType"/>. Set it before the tween joins a sequence.
    /// </summary>
    public static T setLoops<T>(this T tween, int loops, LoopType loopType = LoopType.RESTART) where T : Tween
    {
        if (tween._parent != null)
        {
            Log.warning("setLoops on a tween inside a sequence is ignored: its place on the timeline is fixed.");
            return tween;
        }
        tween._loops = loops < 0 ? -1 : Math.Max(1, loops);
        tween._loopType = loopType;
        return tween;
    }

    /// <summary>Runs on unscaled time, so a time scale of 0 does not stop it (pause menus, transitions).</summary>
    public static T setIgnoreTimeScale<T>(this T tween, bool ignoreTimeScale = true) where T : Tween
    {
        tween._ignoreTimeScale = ignoreTimeScale;
        return tween;
    }

    /// <summary>Names the object animated: kill-by-target finds the tween by it, and a destroyed engine object stops it.</summary>
    public static T setTarget<T>(this T tween, object? target) where T : Tween
    {
        tween._target = target;
        return tween;
    }

    /// <summary>Tags the tween so <see cref="Tweens.kill"/> and friends can find it by this id.</summary>
    public static T setId<T>(this T tween, object? id) where T : Tween
    {
        tween._id = id;
        return tween;
    }

    /// <summary>Whether reaching the end kills the tween (true by default). Without it, the tween stays to be restarted.</summary>
    public static T setAutoKill<T>(this T tween, bool autoKill = true) where T : Tween
    {
        tween._autoKill = autoKill;
        return tween;
    }

    /// <summary>
    /// Lets the system make a later tween out of this one once it has been killed (its completion's
    /// auto-kill included), so tweens made over and over cost no memory. A sequence takes what it holds
    /// with it. Only for a tween nothing keeps or calls after it is killed: a kept reference would then
    /// steer an unrelated tween.
    /// </summary>
    public static T setRecyclable<T>(this T tween, bool recyclable = true) where T : Tween
    {
        if (tween._parent != null)
        {
            Log.warning("setRecyclable on a tween inside a sequence is ignored: it is recycled with its sequence.");
            return tween;
        }
        tween._recyclable = recyclable;
        return tween;
    }

    /// <summary>Takes the end value as a change added to the start value. Call it before <see cref="from{T}"/>.</summary>
    public static T setRelative<T>(this T tween, bool relative = true) where T : Tween
    {
        if (!tween.supportsRelative)
        {
            Log.warning($"setRelative: {tween.GetType().Name} has no end value to make relative; ignored.");
            return tween;
        }
        if (tween.started || tween.hasValues)
        {
            Log.warning("setRelative after the tween has read its values is ignored.");
            return tween;
        }
        tween._relative = relative;
        return tween;
    }

    /// <summary>
    /// Plays backwards from the end value to the current value. The current value is read now and the
    /// end value is set at once, so nothing shows the current value during the delay.
    /// </summary>
    public static T from<T>(this T tween) where T : Tween
    {
        tween.makeFrom();
        return tween;
    }

    /// <summary>Fires once, when the tween starts (after its delay, with start values just read).</summary>
    public static T onStart<T>(this T tween, Action? callback) where T : Tween
    {
        if (!tween.killed) tween._onStart = callback;
        return tween;
    }

    /// <summary>Fires on every update the tween runs, after its value is set.</summary>
    public static T onUpdate<T>(this T tween, Action? callback) where T : Tween
    {
        if (!tween.killed) tween._onUpdate = callback;
        return tween;
    }

    /// <summary>Fires each time a loop ends, the last one included.</summary>
    public static T onStepComplete<T>(this T tween, Action? callback) where T : Tween
    {
        if (!tween.killed) tween._onStepComplete = callback;
        return tween;
    }

    /// <summary>Fires when the tween reaches its end.</summary>
    public static T onComplete<T>(this T tween, Action? callback) where T : Tween
    {
        if (!tween.killed) tween._onComplete = callback;
        return tween;
    }

    /// <summary>Fires once, when the tween is killed (auto-kill included). Not fired when a destroyed target stops it.</summary>
    public static T onKill<T>(this T tween, Action? callback) where T : Tween
    {
        if (!tween.killed) tween._onKill = callback;
        return tween;
    }

    /// <summary>Resumes a paused tween. A complete tween stays complete (see <see cref="restart{T}"/>).</summary>
    public static T play<T>(this T tween) where T : Tween
    {
        tween.playInternal();
        return tween;
    }

    /// <summary>Stops the tween where it is until <see cref="play{T}"/>.</summary>
    public static T pause<T>(this T tween) where T : Tween
    {
        tween.pauseInternal();
        return tween;
    }

    /// <summary>Pauses a playing tween, plays a paused one.</summary>
    public static T togglePause<T>(this T tween) where T : Tween
    {
        if (tween.paused) tween.playInternal();
        else tween.pauseInternal();
        return tween;
    }

    /// <summary>
    /// Puts the tween back to its start values and plays it again (its delay first, unless
    /// <paramref name="includeDelay"/> is false). Start values are not read again and onStart does not
    /// fire again. A killed tween stays killed.
    /// </summary>
    public static T restart<T>(this T tween, bool includeDelay = true) where T : Tween
    {
        tween.restartInternal(includeDelay);
        return tween;
    }

    private static bool timingEditable(Tween tween, string what)
    {
        if (tween._parent != null)
        {
            Log.warning($"{what} on a tween inside a sequence is ignored: its place on the timeline is fixed.");
            return false;
        }
        if (tween.started)
        {
            Log.warning($"{what} after the tween has started is ignored.");
            return false;
        }
        return true;
    }
}
