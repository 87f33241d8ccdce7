using System.Numerics;

namespace Tavolin.Engine.Tweens;

/// <summary>
/// Punches a value toward a direction and lets it spring back: it swings out along <c>punch</c> and back
/// past the start (scaled by <c>elasticity</c>, 0 to 1), <c>vibrato</c> times a second, the swing dying
/// away linearly so it ends exactly at the start value. Defaults to <see cref="Ease.LINEAR"/>; from()
/// and setRelative do not apply.
/// </summary>
public sealed class PunchTween : ValueTween<Vector3>
{
    private readonly Vector3 _punch;
    private readonly int _swings;
    private readonly float _elasticity;

    internal PunchTween(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, float vibrato, float elasticity)
        : base(getter, setter, default, duration, Ease.LINEAR, default)
    {
        _punch = punch;
        _swings = Math.Max(1, (int)MathF.Round((vibrato > 0f ? vibrato : 0f) * _duration));
        _elasticity = Math.Clamp(float.IsNaN(elasticity) ? 1f : elasticity, 0f, 1f);
    }

    private protected override bool hasEndValue => false;

    private protected override Vector3 evaluate(float fraction, int loop)
    {
        if (fraction <= 0f || fraction >= 1f) return _start;
        float wave = MathF.Sin(2f * MathF.PI * _swings * fraction);
        if (wave < 0f) wave *= _elasticity;
        return _start + _punch * ((1f - fraction) * wave);
    }

    private protected override Vector3 lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;
    private protected override Vector3 add(Vector3 a, Vector3 b) => a + b;
    private protected override Vector3 addChange(Vector3 value, Vector3 start, Vector3 end, int times) => value;
}
