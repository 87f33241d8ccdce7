/*
 * Supplies the Vector2 arithmetic behind ValueTween: blending two values, adding them, and
 * shifting a value by whole multiples of the start-to-end change.
 */
using System.Numerics;

namespace Tavolin.Engine.Tweens;

/// <summary>A tween of a Vector2, component by component.</summary>
public sealed class Vector2Tween : ValueTween<Vector2>
{
    internal Vector2Tween(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration)
        : base(getter, setter, endValue, duration, Tweens.defaultEase, default) { }

    internal Vector2Tween(object subject, Func<object, Vector2> getter, Action<object, Vector2> setter, Vector2 endValue, float duration)
        : base(subject, getter, setter, endValue, duration, Tweens.defaultEase) { }

    /// <summary>
    /// t is not clamped here, so a t outside 0 to 1 extrapolates beyond a or b.
    /// </summary>
    private protected override Vector2 lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * t;
    private protected override Vector2 add(Vector2 a, Vector2 b) => a + b;
    /// <summary>
    /// With start (1, 0), end (4, 0) and times 2, (2, 0) becomes (8, 0).
    /// </summary>
    private protected override Vector2 addChange(Vector2 value, Vector2 start, Vector2 end, int times) => value + (end - start) * times;
}
