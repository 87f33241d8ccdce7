namespace Tavolin.Engine.Tweens;

/// <summary>
/// A tween of one value reached through a getter and a setter. The start value is read from the getter
/// when the tween starts (after its delay); every update hands the setter the value for that moment.
/// </summary>
public abstract class ValueTween<T> : Tween
{
    private Func<T>? _getter;
    private Action<T>? _setter;
    // Or accessors that take the object as an argument, so making the tween captures nothing.
    private Func<object, T>? _getterOf;
    private Action<object, T>? _setterOf;
    private object? _subject;
    private T _given = default!;
    private T _fixedStart = default!;
    private bool _isFrom;

    /// <summary>The value at the start; read from the getter when the tween starts.</summary>
    private protected T _start = default!;
    /// <summary>The value at the end, settled when the tween starts.</summary>
    private protected T _end = default!;

    // A null getter makes a virtual tween, starting at fixedStart.
    private protected ValueTween(Func<T>? getter, Action<T> setter, T endValue, float duration, Ease ease, T fixedStart)
        : base(duration, ease)
    {
        bind(getter, setter ?? throw new ArgumentNullException(nameof(setter), "A tween needs a setter to write its value."), endValue, fixedStart);
    }

    private protected ValueTween(object subject, Func<object, T> getter, Action<object, T> setter, T endValue, float duration, Ease ease)
        : base(duration, ease)
    {
        bind(subject, getter, setter, endValue);
    }

    private protected void bind(Func<T>? getter, Action<T> setter, T endValue, T fixedStart)
    {
        _getter = getter;
        _setter = setter;
        _getterOf = null;
        _setterOf = null;
        _subject = null;
        _given = endValue;
        _fixedStart = fixedStart;
        _isFrom = false;
        _start = _end = default!;
    }

    private protected void bind(object subject, Func<object, T> getter, Action<object, T> setter, T endValue)
    {
        _getter = null;
        _setter = null;
        _getterOf = getter;
        _setterOf = setter;
        _subject = subject;
        _given = endValue;
        _fixedStart = default!;
        _isFrom = false;
        _start = _end = default!;
    }

    /// <summary>A recycled tween made new, as the closure constructor makes it.</summary>
    internal void renew(Func<T>? getter, Action<T> setter, T endValue, float duration, Ease ease, T fixedStart)
    {
        reuse(duration, ease);
        bind(getter, setter, endValue, fixedStart);
    }

    /// <summary>A recycled tween made new, as the subject constructor makes it.</summary>
    internal void renew(object subject, Func<object, T> getter, Action<object, T> setter, T endValue, float duration, Ease ease)
    {
        reuse(duration, ease);
        bind(subject, getter, setter, endValue);
    }

    internal override void release()
    {
        base.release();
        _getter = null;
        _setter = null;
        _getterOf = null;
        _setterOf = null;
        _subject = null;
    }

    /// <summary>The start value (meaningful once the tween has started).</summary>
    public T startValue => _start;

    /// <summary>The end value (meaningful once the tween has started).</summary>
    public T endValue => _end;

    /// <summary>Whether this is a from-tween.</summary>
    public bool isFrom => _isFrom;

    /// <summary>The value the tween would set at progress <paramref name="fraction"/> (eased) in loop <paramref name="loop"/>.</summary>
    private protected virtual T evaluate(float fraction, int loop)
    {
        T value = fraction == 0f ? _start : fraction == 1f ? _end : lerp(_start, _end, fraction);
        if (loop > 0 && _loopType == LoopType.INCREMENTAL) value = addChange(value, _start, _end, loop);
        return value;
    }

    private protected abstract T lerp(T a, T b, float t);
    private protected abstract T add(T a, T b);
    /// <summary><paramref name="value"/> plus <paramref name="times"/> times the change from <paramref name="start"/> to <paramref name="end"/>.</summary>
    private protected abstract T addChange(T value, T start, T end, int times);

    /// <summary>Called once start and end are in place, for kinds that adjust them.</summary>
    private protected virtual void valuesSettled() { }

    /// <summary>Whether this kind supports from() and setRelative.</summary>
    private protected virtual bool hasEndValue => true;

    private protected override void prepareValues()
    {
        T current = _getterOf != null ? _getterOf(_subject!) : _getter != null ? _getter() : _fixedStart;
        if (!hasEndValue)
        {
            _start = _end = current;
        }
        else if (_isFrom)
        {
            _start = _relative ? add(current, _given) : _given;
            _end = current;
        }
        else
        {
            _start = current;
            _end = _relative ? add(current, _given) : _given;
        }
        valuesSettled();
    }

    private protected override void render(int loop, float position, bool beforeStart, MoveMode mode) =>
        set(evaluate(easedFraction(loop, position, beforeStart), loop));

    /// <summary>Hands a value to the setter.</summary>
    private protected void set(T value)
    {
        if (_setterOf != null) _setterOf(_subject!, value);
        else _setter!(value);
    }

    internal override bool supportsRelative => hasEndValue;

    internal override bool makeFrom()
    {
        if (!hasEndValue) return base.makeFrom();
        if (valuesReady)
        {
            Log.warning("from() after the tween has read its values is ignored.");
            return false;
        }
        // The from value shows at once, so nothing flashes the end value during the delay.
        _isFrom = true;
        prepareValuesNow();
        if (!Tweens.isTargetDestroyed(_target)) set(_start);
        return true;
    }
}
