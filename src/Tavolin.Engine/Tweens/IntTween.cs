namespace Tavolin.Engine.Tweens;

/// <summary>A tween of an int: values in between are rounded to the nearest whole number (halves away from zero).</summary>
public sealed class IntTween : ValueTween<int>
{
    internal IntTween(Func<int> getter, Action<int> setter, int endValue, float duration)
        : base(getter, setter, endValue, duration, Tweens.defaultEase, 0) { }

    private protected override int lerp(int a, int b, float t)
    {
        double v = a + ((double)b - a) * t;
        return (int)Math.Clamp(Math.Round(v, MidpointRounding.AwayFromZero), int.MinValue, int.MaxValue);
    }

    private protected override int add(int a, int b) => unchecked(a + b);
    private protected override int addChange(int value, int start, int end, int times) => unchecked(value + (end - start) * times);
}
