namespace Tavolin.Engine.Tweens;

/// <summary>A tween of a colour, channel by channel (alpha included), unclamped so overshooting eases show.</summary>
public sealed class ColorTween : ValueTween<Color>
{
    internal ColorTween(Func<Color> getter, Action<Color> setter, Color endValue, float duration)
        : base(getter, setter, endValue, duration, Tweens.defaultEase, default) { }

    private protected override Color lerp(Color a, Color b, float t) => Color.lerpUnclamped(a, b, t);
    private protected override Color add(Color a, Color b) => a + b;
    private protected override Color addChange(Color value, Color start, Color end, int times) => value + (end - start) * times;
}
