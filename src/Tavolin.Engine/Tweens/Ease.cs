namespace Tavolin.Engine.Tweens;

/// <summary>
/// Easing curves: how a tween's progress (0 to 1 in time) maps to progress in value. IN curves start
/// slowly, OUT curves end slowly, IN_OUT curves do both. Sampled by <see cref="EaseFunctions.evaluate(Ease, float)"/>.
/// </summary>
public enum Ease
{
    LINEAR,
    IN_SINE, OUT_SINE, IN_OUT_SINE,
    IN_QUAD, OUT_QUAD, IN_OUT_QUAD,
    IN_CUBIC, OUT_CUBIC, IN_OUT_CUBIC,
    IN_QUART, OUT_QUART, IN_OUT_QUART,
    IN_QUINT, OUT_QUINT, IN_OUT_QUINT,
    IN_EXPO, OUT_EXPO, IN_OUT_EXPO,
    IN_CIRC, OUT_CIRC, IN_OUT_CIRC,
    /// <summary>Pulls back before moving (overshoot settable, 1.70158 by default).</summary>
    IN_BACK, OUT_BACK, IN_OUT_BACK,
    /// <summary>A decaying spring (amplitude and period settable).</summary>
    IN_ELASTIC, OUT_ELASTIC, IN_OUT_ELASTIC,
    IN_BOUNCE, OUT_BOUNCE, IN_OUT_BOUNCE,
}
