/*
 * Supplies the Vector3 arithmetic behind ValueTween: blending two values, adding them, and
 * shifting a value by whole multiples of the start-to-end change.
 */
using System.Numerics;

namespace Tavolin.Engine.Tweens;

/// <summary>A tween of a Vector3, component by component.</summary>
public sealed class Vector3Tween : ValueTween<Vector3>
{
    internal Vector3Tween(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration)
        : base(getter, setter, endValue, duration, Tweens.defaultEase, default) { }

    internal Vector3Tween(object subject, Func<object, Vector3> getter, Action<object, Vector3> setter, Vector3 endValue, float duration)
        : base(subject, getter, setter, endValue, duration, Tweens.defaultEase) { }

    /// <summary>
    /// At t = 0 this gives a; t is not clamped, so larger values run past b.
    /// </summary>
    private protected override Vector3 lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;
    private protected override Vector3 add(Vector3 a, Vector3 b) => a + b;
    /// <summary>
    /// With start (0, 1, 0), end (0, 3, 0) and times 3, (0, 2, 0) becomes (0, 8, 0).
    /// </summary>
    private protected override Vector3 addChange(Vector3 value, Vector3 start, Vector3 end, int times) => value + (end - start) * times;
}
