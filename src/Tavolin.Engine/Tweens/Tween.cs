namespace Tavolin.Engine.Tweens;

/// <summary>
/// What value tweens and sequences share: timing (delay, duration, loops, ease), callbacks and control.
/// Settings are written with the fluent helpers in <see cref="TweenSettings"/>, which return the tween's
/// own type so calls chain.
/// </summary>
/// <remarks>
/// Lifecycle of a tween that is not inside a sequence:
/// <list type="number">
/// <item>Created: it plays on its own, but the frame it was created in does not advance it; the first
/// <see cref="Tweens.update"/> after that frame does.</item>
/// <item>Delay: runs down first (scaled or unscaled time, see <c>setIgnoreTimeScale</c>).</item>
/// <item>Start: start values are read from the getter, then <c>onStart</c> fires (once in its life).</item>
/// <item>Every update: the value is set, <c>onStepComplete</c> fires for each loop finished,
/// <c>onUpdate</c> after the value is set.</item>
/// <item>Complete: <c>onComplete</c> fires; with auto-kill (the default) the tween is then killed,
/// which fires <c>onKill</c>. Without auto-kill it stays, paused at its end, until restarted or killed.</item>
/// </list>
/// A tween inside a sequence follows the sequence's clock only: its own play, pause, restart, complete
/// and time-scale settings do nothing there. A killed tween never fires again; killing from inside one of
/// its own callbacks is safe, and complete, restart or gotoTime asked from inside run once that callback
/// returns.
/// </remarks>
public abstract class Tween
{
    internal enum MoveMode
    {
        /// <summary>Time passing: every callback fires.</summary>
        UPDATE,
        /// <summary>A jump: only start and completion fire.</summary>
        JUMP,
        /// <summary>Putting things back: nothing fires.</summary>
        REWIND,
    }

    // Settings, written through TweenSettings.
    internal float _delay;
    internal int _loops = 1;
    internal LoopType _loopType = LoopType.RESTART;
    internal Ease _ease;
    internal bool _easeParameters;
    internal float _overshootOrAmplitude;
    internal float _period;
    internal bool _ignoreTimeScale;
    internal object? _target;
    internal object? _id;
    internal bool _autoKill = true;
    internal bool _relative;
    internal Action? _onStart, _onUpdate, _onComplete, _onKill, _onStepComplete;

    // The sequence driving this tween, if any, and the update count when it was created.
    internal Sequence? _parent;
    internal int _createdFrame;

    /// <summary>Length of one loop in seconds.</summary>
    private protected float _duration;

    // The playhead is a loop index and a position in that loop, so endless loops keep their precision.
    private int _loop;
    private float _pos;
    // True while the playhead sits before the first instant (fresh, restarted or rewound by a sequence);
    // it only matters for zero-length tweens, whose first instant is already their end.
    private bool _beforeStart = true;
    private float _delayElapsed;
    private bool _delayDone;

    private bool _started, _valuesReady, _rendered, _complete, _killed, _paused;

    // Requests from inside this tween's own callbacks wait until the callback has returned.
    private bool _busy;
    private bool _pendingComplete, _pendingKill, _pendingRestart, _pendingRestartDelay;
    private float _pendingGoto = float.NaN;

    // Set with setRecyclable: once killed and dropped by the system, the object is handed out again.
    internal bool _recyclable;

    private protected Tween(float duration, Ease ease) => begin(duration, ease);

    private void begin(float duration, Ease ease)
    {
        if (!(duration >= 0f))
        {
            Log.warning($"Tween duration {duration} is not a non-negative number; using 0.");
            duration = 0f;
        }
        _duration = duration;
        _ease = ease;
        Tweens.register(this);
    }

    /// <summary>Makes a recycled tween new again, as its constructor leaves a fresh one, and registers it.</summary>
    private protected void reuse(float duration, Ease ease)
    {
        _delay = 0f;
        _loops = 1;
        _loopType = LoopType.RESTART;
        _easeParameters = false;
        _overshootOrAmplitude = 0f;
        _period = 0f;
        _ignoreTimeScale = false;
        _target = null;
        _id = null;
        _autoKill = true;
        _relative = false;
        _onStart = _onUpdate = _onComplete = _onKill = _onStepComplete = null;
        _parent = null;
        _recyclable = false;
        _loop = 0;
        _pos = 0f;
        _beforeStart = true;
        _delayElapsed = 0f;
        _delayDone = false;
        _started = _valuesReady = _rendered = _complete = _killed = _paused = false;
        _busy = false;
        _pendingComplete = _pendingKill = _pendingRestart = _pendingRestartDelay = false;
        _pendingGoto = float.NaN;
        begin(duration, ease);
    }

    /// <summary>Lets go of what a killed tween points at, so a pooled one keeps nothing alive.</summary>
    internal virtual void release()
    {
        _target = null;
        _id = null;
        _parent = null;
    }

    /// <summary>The object this tween animates, used by kill-by-target and the destroyed-target check.</summary>
    public object? target => _target;

    /// <summary>The id given with <c>setId</c>, also matched by <see cref="Tweens.kill"/>.</summary>
    public object? id => _id;

    /// <summary>True while it runs: not killed, not paused, not complete (the delay counts as running).</summary>
    public bool isPlaying()
    {
        if (_killed || _complete) return false;
        return _parent != null ? _parent.isPlaying() : !_paused;
    }

    /// <summary>True until the tween is killed (auto-kill on completion included).</summary>
    public bool isActive() => !_killed;

    /// <summary>True once it has reached its end (and has not been sent back since).</summary>
    public bool isComplete() => _complete;

    /// <summary>True once its delay has run out and its start values have been read.</summary>
    public bool hasStarted() => _started;

    /// <summary>The sequence this tween plays in, or null when it plays on its own.</summary>
    public Sequence? parentSequence => _parent;

    /// <summary>Loops finished so far.</summary>
    public int completedLoops() => _complete ? _loop + 1 : _loop;

    /// <summary>Seconds played, the delay excluded; with <paramref name="includeLoops"/> false, within the current loop only.</summary>
    public float elapsed(bool includeLoops = true) => includeLoops ? _loop * _duration + _pos : _pos;

    /// <summary>Length in seconds without the delay: one loop, or all loops (infinity when endless).</summary>
    public float duration(bool includeLoops = true)
    {
        if (!includeLoops) return _duration;
        int loops = effectiveLoops();
        return loops < 0 ? float.PositiveInfinity : _duration * loops;
    }

    /// <summary>
    /// Stops the tween for good. With <paramref name="complete"/> it first jumps to its end as
    /// <see cref="complete()"/> does. <c>onKill</c> fires once; nothing fires after it.
    /// </summary>
    public void kill(bool complete = false)
    {
        if (_killed) return;
        if (complete && !_complete && _parent == null)
        {
            if (_busy)
            {
                _pendingComplete = true;
                _pendingKill = true;
                return;
            }
            this.complete();
            if (_killed) return;
        }
        markKilled(quiet: false);
    }

    /// <summary>
    /// Jumps to the end, starting the tween first if it has not started, and fires what reaching the end
    /// fires (<c>onComplete</c> once). An endless tween ends at the end of its current loop.
    /// </summary>
    public void complete()
    {
        if (_killed || !controllable(nameof(complete))) return;
        if (_busy)
        {
            _pendingComplete = true;
            return;
        }
        if (_complete) return;
        _busy = true;
        try
        {
            _delayDone = true;
            if (!_started) start(fire: true);
            if (!_killed)
            {
                if (effectiveLoops() < 0) moveTo(_loop, _duration, reachedEnd: true, beforeStart: false, MoveMode.UPDATE);
                else
                {
                    resolve(0, float.PositiveInfinity, out int loop, out float pos, out bool end);
                    moveTo(loop, pos, end, beforeStart: false, MoveMode.UPDATE);
                }
            }
        }
        finally { _busy = false; }
        runPending();
    }

    /// <summary>
    /// Puts the playhead at <paramref name="time"/> seconds (loops included, delay skipped) without
    /// firing update or step callbacks; <c>onStart</c> and <c>onComplete</c> still fire if it starts or
    /// lands on its end. Playing or paused stays as it was.
    /// </summary>
    public void gotoTime(float time)
    {
        if (_killed || !controllable(nameof(gotoTime))) return;
        if (_busy)
        {
            _pendingGoto = time;
            return;
        }
        _busy = true;
        try
        {
            _delayDone = true;
            if (!_started) start(fire: true);
            if (!_killed)
            {
                resolve(0, time, out int loop, out float pos, out bool end);
                moveTo(loop, pos, end, beforeStart: false, MoveMode.JUMP);
            }
        }
        finally { _busy = false; }
        runPending();
    }

    // --- Control used by the fluent helpers ---

    internal void playInternal()
    {
        if (_killed || !controllable("play")) return;
        _paused = false;
    }

    internal void pauseInternal()
    {
        if (_killed || !controllable("pause")) return;
        _paused = true;
    }

    internal void restartInternal(bool includeDelay)
    {
        if (_killed || !controllable("restart")) return;
        if (_busy)
        {
            _pendingRestart = true;
            _pendingRestartDelay = includeDelay;
            return;
        }
        _busy = true;
        try
        {
            if (_rendered) moveTo(0, 0f, reachedEnd: false, beforeStart: true, MoveMode.REWIND);
            _loop = 0;
            _pos = 0f;
            _beforeStart = true;
            _rendered = false;
            _complete = false;
            _paused = false;
            _delayElapsed = 0f;
            _delayDone = !includeDelay;
        }
        finally { _busy = false; }
        runPending();
    }

    internal bool paused => _paused;
    internal bool killed => _killed;
    internal bool started => _started;
    internal bool hasValues => _valuesReady;

    /// <summary>Delay plus every loop: the time this tween takes inside a sequence.</summary>
    internal float span => _delay + duration(includeLoops: true);

    /// <summary>Loops to play; -1 for endless. An endless zero-length tween plays once, or it would never end.</summary>
    internal int effectiveLoops() => _loops < 0 && _duration <= 0f ? 1 : _loops;

    /// <summary>Kills without asking for completion; <paramref name="quiet"/> skips <c>onKill</c> too.</summary>
    internal void markKilled(bool quiet)
    {
        if (_killed) return;
        _killed = true;
        Action? onKill = _onKill;
        _onStart = _onUpdate = _onComplete = _onKill = _onStepComplete = null;
        killChildren(quiet);
        if (!quiet) onKill?.Invoke();
    }

    /// <summary>Advances a top-level tween by one frame's delta; called by <see cref="Tweens.update"/> only.</summary>
    internal void tick(float deltaTime)
    {
        if (_busy) return;
        if (!_delayDone)
        {
            _delayElapsed += deltaTime;
            if (_delayElapsed < _delay) return;
            deltaTime = _delayElapsed - _delay;
            _delayDone = true;
        }
        if (Tweens.isTargetDestroyed(_target))
        {
            markKilled(quiet: true);
            return;
        }
        _busy = true;
        try
        {
            if (!_started) start(fire: true);
            if (!_killed && !_pendingComplete)
            {
                resolve(_loop, _pos + deltaTime, out int loop, out float pos, out bool end);
                moveTo(loop, pos, end, beforeStart: false, MoveMode.UPDATE);
            }
        }
        finally { _busy = false; }
        runPending();
    }

    /// <summary>
    /// Puts a tween nested in a sequence at <paramref name="localTime"/> seconds after its place in the
    /// sequence (its delay included); negative times rewind it to before its start.
    /// </summary>
    internal void driveTo(float localTime, MoveMode mode)
    {
        if (_killed || _busy) return;
        if (Tweens.isTargetDestroyed(_target))
        {
            markKilled(quiet: true);
            return;
        }
        float time = localTime - _delay;
        bool before = !(time >= 0f);
        if (before && !_started) return;
        int loop;
        float pos;
        bool end;
        if (before)
        {
            loop = 0;
            pos = 0f;
            end = false;
        }
        else resolve(0, time, out loop, out pos, out end);
        if (_rendered && loop == _loop && pos == _pos && end == _complete && before == _beforeStart) return;
        _busy = true;
        try
        {
            if (!_started)
            {
                if (mode == MoveMode.REWIND) return;
                start(fire: true);
                if (_killed) return;
            }
            moveTo(loop, pos, end, before, mode);
        }
        finally { _busy = false; }
    }

    // --- What the kinds of tween fill in ---

    /// <summary>Reads start values and settles end values; runs once, when the tween first starts (or at <c>from()</c>).</summary>
    private protected abstract void prepareValues();

    /// <summary>Shows the tween at <paramref name="position"/> seconds into loop <paramref name="loop"/>.</summary>
    private protected abstract void render(int loop, float position, bool beforeStart, MoveMode mode);

    /// <summary>Whether crossing several loops in one step must render each of them (sequences fire callbacks inside).</summary>
    private protected virtual bool rendersEveryLoop => false;

    /// <summary>Lets a sequence kill what it holds.</summary>
    private protected virtual void killChildren(bool quiet) { }

    /// <summary>Turns the tween into a from-tween; false when this kind of tween has no such mode.</summary>
    internal virtual bool makeFrom()
    {
        Log.warning($"{GetType().Name} does not support from(); ignored.");
        return false;
    }

    /// <summary>Whether setRelative means anything for this kind of tween.</summary>
    internal virtual bool supportsRelative => false;

    /// <summary>True once start values are in place, after which from() and setRelative come too late.</summary>
    private protected bool valuesReady => _valuesReady;

    /// <summary>Reads the values now, ahead of the start (used by from()).</summary>
    private protected void prepareValuesNow()
    {
        if (_valuesReady) return;
        _valuesReady = true;
        prepareValues();
    }

    /// <summary>Progress 0..1 in value for a playhead position: yoyo turns it round, then the ease shapes it.</summary>
    private protected float easedFraction(int loop, float position, bool beforeStart)
    {
        float fraction = _duration > 0f ? position / _duration : beforeStart ? 0f : 1f;
        if (_loopType == LoopType.YOYO && (loop & 1) == 1) fraction = 1f - fraction;
        return _easeParameters
            ? EaseFunctions.evaluate(_ease, fraction, _overshootOrAmplitude, _period)
            : EaseFunctions.evaluate(_ease, fraction);
    }

    // --- The playhead ---

    private void start(bool fire)
    {
        _started = true;
        prepareValuesNow();
        if (fire) _onStart?.Invoke();
    }

    /// <summary>Where the playhead lands <paramref name="offset"/> seconds after the start of loop <paramref name="fromLoop"/>.</summary>
    private void resolve(int fromLoop, float offset, out int loop, out float pos, out bool end)
    {
        int loops = effectiveLoops();
        if (!(offset > 0f)) offset = 0f;
        if (_duration <= 0f)
        {
            loop = loops < 0 ? 0 : loops - 1;
            pos = 0f;
            end = true;
            return;
        }
        loop = fromLoop;
        pos = offset;
        if (pos >= _duration)
        {
            double whole = Math.Floor(pos / (double)_duration);
            double next = loop + whole;
            loop = next >= int.MaxValue ? int.MaxValue : (int)next;
            pos = (float)(offset - whole * _duration);
            if (!(pos >= 0f) || pos >= _duration) pos = 0f;
        }
        if (loops >= 0 && (loop > loops - 1 || (loop == loops - 1 && pos >= _duration)))
        {
            loop = loops - 1;
            pos = _duration;
            end = true;
            return;
        }
        end = false;
    }

    private void moveTo(int loop, float pos, bool reachedEnd, bool beforeStart, MoveMode mode)
    {
        bool fire = mode == MoveMode.UPDATE;
        if (fire && loop > _loop)
        {
            // Finish the loop being left, then every loop skipped over, so step callbacks fire once per loop.
            render(_loop, _duration, false, mode);
            if (_killed) return;
            _onStepComplete?.Invoke();
            if (_killed) return;
            if (rendersEveryLoop || _onStepComplete != null)
            {
                for (int k = _loop + 1; k < loop; k++)
                {
                    if (rendersEveryLoop)
                    {
                        render(k, 0f, false, mode);
                        if (_killed) return;
                        render(k, _duration, false, mode);
                        if (_killed) return;
                    }
                    _onStepComplete?.Invoke();
                    if (_killed) return;
                }
            }
        }
        _loop = loop;
        _pos = pos;
        _beforeStart = beforeStart;
        render(loop, pos, beforeStart, mode);
        _rendered = true;
        if (_killed) return;
        if (!reachedEnd) _complete = false;
        if (fire)
        {
            _onUpdate?.Invoke();
            if (_killed) return;
        }
        if (!reachedEnd || _complete) return;
        _complete = true;
        if (mode == MoveMode.REWIND) return;
        if (fire)
        {
            _onStepComplete?.Invoke();
            if (_killed) return;
        }
        _onComplete?.Invoke();
        if (_killed) return;
        if (_autoKill && _parent == null && !_pendingRestart && float.IsNaN(_pendingGoto)) markKilled(quiet: false);
    }

    private void runPending()
    {
        while (!_killed && !_busy)
        {
            if (_pendingRestart)
            {
                _pendingRestart = false;
                restartInternal(_pendingRestartDelay);
            }
            else if (!float.IsNaN(_pendingGoto))
            {
                float time = _pendingGoto;
                _pendingGoto = float.NaN;
                gotoTime(time);
            }
            else if (_pendingComplete)
            {
                bool thenKill = _pendingKill;
                _pendingComplete = _pendingKill = false;
                complete();
                if (thenKill) kill();
            }
            else return;
        }
    }

    private bool controllable(string what)
    {
        if (_parent == null) return true;
        Log.warning($"{what}() on a tween inside a sequence is ignored: the sequence drives it.");
        return false;
    }
}
