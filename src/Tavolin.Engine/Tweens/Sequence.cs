namespace Tavolin.Engine.Tweens;

/// <summary>
/// A timeline of tweens, intervals and callbacks, played as one tween. Build it before it starts
/// (the frame it is created in); its length is what its content needs. A tween added here stops running
/// on its own and follows the sequence's clock, its delay placing it later on the timeline.
/// </summary>
/// <remarks>
/// Sequences default to <see cref="Ease.LINEAR"/>, whatever <see cref="Tweens.defaultEase"/> says, because
/// an ease on a sequence bends the timing of everything in it. Callbacks fire when the playhead passes
/// their position (on yoyo loops in both directions), at most once per pass. A restart loop puts every
/// tween in the sequence back to its start before playing again. INCREMENTAL loops play as RESTART.
/// </remarks>
public sealed class Sequence : Tween
{
    internal sealed class Item
    {
        public float start, end;
        public Tween? tween;
        public Action? callback;
        // A callback that takes its object, so placing it captures nothing.
        public Action<object?>? stateCallback;
        public object? state;
        public int order;
        public int firedPass = -1;

        public void fire()
        {
            if (callback != null) callback();
            else stateCallback!(state);
        }
    }

    // Room for the longest timelines the game builds, so a recycled sequence does not grow its list.
    private readonly List<Item> _items = new(16);
    private float _lastTweenStart;
    private int _renderedLoop = -1;
    private int _pass;
    private float _previous = float.NegativeInfinity;

    internal Sequence() : base(0f, Ease.LINEAR) { }

    /// <summary>A recycled sequence made empty and new.</summary>
    internal void renew()
    {
        reuse(0f, Ease.LINEAR);
        _lastTweenStart = 0f;
        _renderedLoop = -1;
        _pass = 0;
        _previous = float.NegativeInfinity;
    }

    /// <summary>Recycles what it held, its items included.</summary>
    internal override void release()
    {
        for (int i = 0; i < _items.Count; i++)
        {
            Item item = _items[i];
            if (item.tween != null) Tweens.recycle(item.tween);
            item.tween = null;
            item.callback = null;
            item.stateCallback = null;
            item.state = null;
            Tweens.recycle(item);
        }
        _items.Clear();
        base.release();
    }

    private Item newItem(float start, float end)
    {
        Item item = Tweens.freeItem() ?? new Item();
        item.start = start;
        item.end = end;
        item.order = _items.Count;
        item.firedPass = -1;
        _items.Add(item);
        return item;
    }

    /// <summary>Adds <paramref name="tween"/> at the current end of the sequence.</summary>
    public Sequence append(Tween tween) => place(tween, _duration, nameof(append));

    /// <summary>Adds <paramref name="tween"/> to start together with the tween appended, joined, inserted or prepended last.</summary>
    public Sequence join(Tween tween) => place(tween, _lastTweenStart, nameof(join));

    /// <summary>Adds <paramref name="tween"/> at <paramref name="atPosition"/> seconds, overlapping whatever is there.</summary>
    public Sequence insert(float atPosition, Tween tween) => place(tween, position(atPosition, nameof(insert)), nameof(insert));

    /// <summary>Adds <paramref name="tween"/> at the start, moving everything else later by its length.</summary>
    public Sequence prepend(Tween tween)
    {
        if (!accepts(tween, nameof(prepend))) return this;
        shift(tween.span);
        return place(tween, 0f, nameof(prepend));
    }

    /// <summary>Adds <paramref name="interval"/> seconds of nothing at the end.</summary>
    public Sequence appendInterval(float interval)
    {
        if (!editable(nameof(appendInterval)) || !validInterval(interval, nameof(appendInterval))) return this;
        _duration += interval;
        return this;
    }

    /// <summary>Adds <paramref name="interval"/> seconds of nothing at the start, moving everything later.</summary>
    public Sequence prependInterval(float interval)
    {
        if (!editable(nameof(prependInterval)) || !validInterval(interval, nameof(prependInterval))) return this;
        shift(interval);
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> when the playhead reaches the current end.</summary>
    public Sequence appendCallback(Action callback) => placeCallback(_duration, callback, nameof(appendCallback));

    /// <summary>
    /// Calls <paramref name="callback"/> with <paramref name="state"/> when the playhead reaches the current end;
    /// a static lambda here captures nothing, so building the sequence again and again allocates nothing.
    /// </summary>
    public Sequence appendCallback(Action<object?> callback, object? state)
    {
        if (!editable(nameof(appendCallback))) return this;
        if (callback == null)
        {
            Log.error("Sequence.appendCallback: null callback ignored.");
            return this;
        }
        Item item = newItem(_duration, _duration);
        item.stateCallback = callback;
        item.state = state;
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> when the playhead reaches <paramref name="atPosition"/> seconds.</summary>
    public Sequence insertCallback(float atPosition, Action callback) =>
        placeCallback(position(atPosition, nameof(insertCallback)), callback, nameof(insertCallback));

    /// <summary>Calls <paramref name="callback"/> when the tween appended or joined last starts.</summary>
    public Sequence joinCallback(Action callback) => placeCallback(_lastTweenStart, callback, nameof(joinCallback));

    private protected override bool rendersEveryLoop => true;

    private protected override void prepareValues()
    {
        // Sort by start (insertion order breaks ties) once the content is final; insertion sort allocates nothing.
        for (int i = 1; i < _items.Count; i++)
        {
            Item item = _items[i];
            int j = i - 1;
            while (j >= 0 && (_items[j].start > item.start || (_items[j].start == item.start && _items[j].order > item.order)))
            {
                _items[j + 1] = _items[j];
                j--;
            }
            _items[j + 1] = item;
        }
    }

    private protected override void render(int loop, float position, bool beforeStart, MoveMode mode)
    {
        if (beforeStart)
        {
            rewind();
            return;
        }
        float at = _duration * easedFraction(loop, position, beforeStart: false);
        if (loop != _renderedLoop)
        {
            // A yoyo turn carries on from where the last loop ended; anything else starts from the top.
            bool turn = _renderedLoop >= 0 && _loopType == LoopType.YOYO && loop == _renderedLoop + 1;
            if (!turn && _renderedLoop >= 0) rewind();
            _renderedLoop = loop;
            _pass++;
        }
        bool fire = mode == MoveMode.UPDATE;
        if (at >= _previous)
        {
            for (int i = 0; i < _items.Count; i++)
            {
                Item item = _items[i];
                if (item.tween != null) item.tween.driveTo(localTime(item, at), mode);
                else if (fire && item.start > _previous && item.start <= at && item.firedPass != _pass)
                {
                    item.firedPass = _pass;
                    item.fire();
                }
                if (killed) return;
            }
        }
        else
        {
            for (int i = _items.Count - 1; i >= 0; i--)
            {
                Item item = _items[i];
                if (item.tween != null) item.tween.driveTo(localTime(item, at), mode);
                else if (fire && item.start >= at && item.start < _previous && item.firedPass != _pass)
                {
                    item.firedPass = _pass;
                    item.fire();
                }
                if (killed) return;
            }
        }
        _previous = at;
    }

    private protected override void killChildren(bool quiet)
    {
        for (int i = 0; i < _items.Count; i++) _items[i].tween?.markKilled(quiet);
    }

    /// <summary>Kills nested tweens whose target or id matches; returns how many.</summary>
    internal int killNested(object targetOrId)
    {
        int count = 0;
        for (int i = 0; i < _items.Count; i++)
        {
            Tween? t = _items[i].tween;
            if (t == null || t.killed) continue;
            if (Tweens.matches(t, targetOrId))
            {
                t.kill();
                count++;
            }
            else if (t is Sequence s) count += s.killNested(targetOrId);
        }
        return count;
    }

    /// <summary>Whether a live nested tween has this target or id.</summary>
    internal bool holds(object targetOrId)
    {
        for (int i = 0; i < _items.Count; i++)
        {
            Tween? t = _items[i].tween;
            if (t == null || t.killed) continue;
            if (Tweens.matches(t, targetOrId) || (t is Sequence s && s.holds(targetOrId))) return true;
        }
        return false;
    }

    // Seconds into the item for a playhead time; at or past its end it is simply finished, which keeps
    // float rounding from leaving a tween a hair short of its end when the sequence ends.
    private static float localTime(Item item, float at) => at >= item.end ? float.PositiveInfinity : at - item.start;

    private void rewind()
    {
        for (int i = _items.Count - 1; i >= 0; i--) _items[i].tween?.driveTo(float.NegativeInfinity, MoveMode.REWIND);
        _previous = float.NegativeInfinity;
        _renderedLoop = -1;
        _pass++;
    }

    private Sequence place(Tween tween, float at, string what)
    {
        if (!accepts(tween, what)) return this;
        if (tween._loops < 0)
        {
            Log.warning($"Sequence.{what}: an endless tween would never let the sequence end; it plays once.");
            tween._loops = 1;
        }
        tween._parent = this;
        float end = at + tween.span;
        newItem(at, end).tween = tween;
        if (end > _duration) _duration = end;
        _lastTweenStart = at;
        return this;
    }

    private Sequence placeCallback(float at, Action callback, string what)
    {
        if (!editable(what)) return this;
        if (callback == null)
        {
            Log.error($"Sequence.{what}: null callback ignored.");
            return this;
        }
        newItem(at, at).callback = callback;
        if (at > _duration) _duration = at;
        return this;
    }

    private void shift(float by)
    {
        for (int i = 0; i < _items.Count; i++)
        {
            _items[i].start += by;
            _items[i].end += by;
        }
        _duration += by;
        _lastTweenStart += by;
    }

    private bool accepts(Tween tween, string what)
    {
        if (!editable(what)) return false;
        if (tween == null)
        {
            Log.error($"Sequence.{what}: null tween ignored.");
            return false;
        }
        if (tween.killed)
        {
            Log.warning($"Sequence.{what}: a killed tween is ignored.");
            return false;
        }
        if (tween._parent != null)
        {
            Log.error($"Sequence.{what}: the tween is already in a sequence; ignored.");
            return false;
        }
        if (tween.started)
        {
            Log.error($"Sequence.{what}: the tween is already running on its own; ignored.");
            return false;
        }
        for (Tween? s = this; s != null; s = s._parent)
        {
            if (ReferenceEquals(s, tween))
            {
                Log.error($"Sequence.{what}: a sequence cannot hold itself; ignored.");
                return false;
            }
        }
        return true;
    }

    private bool editable(string what)
    {
        if (killed || started)
        {
            Log.error($"Sequence.{what}: the sequence has already {(killed ? "been killed" : "started")}; build it in the frame it is created.");
            return false;
        }
        return true;
    }

    private static bool validInterval(float interval, string what)
    {
        if (interval >= 0f) return true;
        Log.warning($"Sequence.{what}: interval {interval} is not a non-negative number; ignored.");
        return false;
    }

    private static float position(float at, string what)
    {
        if (at >= 0f) return at;
        Log.warning($"Sequence.{what}: position {at} is before the start; using 0.");
        return 0f;
    }
}
