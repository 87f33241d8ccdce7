namespace Tavolin.Engine.Tweens;

/// <summary>
/// A tween of an angle in degrees. <see cref="RotateMode.FAST"/> turns the shortest way and ends on the
/// angle asked for (350 to 10 passes 360 and lands on 10); <see cref="RotateMode.FAST_BEYOND_360"/>
/// covers the full numeric distance (0 to 720 spins twice).
/// </summary>
public sealed class RotateTween : ValueTween<float>
{
    private RotateMode _mode;
    private float _landing;

    internal RotateTween(Func<float> getter, Action<float> setter, float endDegrees, float duration, RotateMode mode)
        : base(getter, setter, endDegrees, duration, Tweens.defaultEase, 0f)
    {
        _mode = mode;
    }

    internal RotateTween(object subject, Func<object, float> getter, Action<object, float> setter, float endDegrees, float duration, RotateMode mode)
        : base(subject, getter, setter, endDegrees, duration, Tweens.defaultEase)
    {
        _mode = mode;
    }

    /// <summary>Sets the way a recycled rotation turns, after it has been made new.</summary>
    internal void renewMode(RotateMode mode)
    {
        _mode = mode;
        _landing = 0f;
    }

    public RotateMode mode => _mode;

    /// <summary>The signed turn from <paramref name="from"/> to <paramref name="to"/> the short way, in [-180, 180).</summary>
    public static float shortestDelta(float from, float to)
    {
        float d = (to - from) % 360f;
        if (d >= 180f) d -= 360f;
        else if (d < -180f) d += 360f;
        return d;
    }

    private protected override void valuesSettled()
    {
        _landing = _end;
        if (_mode == RotateMode.FAST) _end = _start + shortestDelta(_start, _end);
    }

    private protected override float evaluate(float fraction, int loop)
    {
        // Land on the angle asked for rather than its shortest-way equivalent (370 for 10).
        if (fraction == 1f && (loop == 0 || _loopType != LoopType.INCREMENTAL)) return _landing;
        return base.evaluate(fraction, loop);
    }

    private protected override float lerp(float a, float b, float t) => a + (b - a) * t;
    private protected override float add(float a, float b) => a + b;
    private protected override float addChange(float value, float start, float end, int times) => value + (end - start) * times;
}
