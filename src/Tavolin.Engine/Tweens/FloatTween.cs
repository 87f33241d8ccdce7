/*
 * Supplies the float arithmetic for its base class and starts either kind of construction with the
 * shared default ease, keeping no state of its own.
 */
namespace Tavolin.Engine.Tweens;

/// <summary>A tween of a float.</summary>
public sealed class FloatTween : ValueTween<float>
{
    internal FloatTween(Func<float>? getter, Action<float> setter, float endValue, float duration, float fixedStart = 0f)
        : base(getter, setter, endValue, duration, Tweens.defaultEase, fixedStart) { }

    internal FloatTween(object subject, Func<object, float> getter, Action<object, float> setter, float endValue, float duration)
        : base(subject, getter, setter, endValue, duration, Tweens.defaultEase) { }

    /// <summary>
    /// Does not clamp t, so a t above 1 goes past b.
    /// </summary>
    private protected override float lerp(float a, float b, float t) => a + (b - a) * t;
    private protected override float add(float a, float b) => a + b;
    /// <summary>
    /// Shifts value by whole changes: value 3, start 1, end 3, times 2 gives 7.
    /// </summary>
    private protected override float addChange(float value, float start, float end, int times) => value + (end - start) * times;
}
