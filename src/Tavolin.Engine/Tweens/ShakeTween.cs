using System.Numerics;

namespace Tavolin.Engine.Tweens;

/// <summary>
/// Shakes a value around where it was when the shake started and ends exactly there. The path is a
/// chain of random offsets fixed when the shake is created (drawn from the cosmetic random source), one
/// per shake, each heading roughly opposite to the one before; <c>randomness</c> (degrees) is how far a
/// heading may stray from straight opposite. With fade-out the offsets shrink to nothing toward the end.
/// Defaults to <see cref="Ease.LINEAR"/>; from() and setRelative do not apply.
/// </summary>
public sealed class ShakeTween : ValueTween<Vector3>
{
    private const float DEG_TO_RAD = MathF.PI / 180f;

    // Offsets at the end of each shake, the first point being the start (zero) and the last zero again.
    private readonly Vector3[] _points;

    // dimensions: 1 for an angle (x only), 2 for a position in the plane, 3 for all axes.
    internal ShakeTween(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength, int dimensions,
        float vibrato, float randomness, bool fadeOut)
        : base(getter, setter, default, duration, Ease.LINEAR, default)
    {
        if (!(vibrato > 0f)) vibrato = 0f;
        if (!(randomness >= 0f)) randomness = 0f;
        randomness = MathF.Min(randomness, 180f);
        int shakes = Math.Max(2, (int)MathF.Round(vibrato * _duration));
        _points = new Vector3[shakes + 1];
        RandomSource random = Tweens.cosmeticRandom;
        float heading = random.value * 360f;
        float sign = random.range(0, 2) == 0 ? 1f : -1f;
        float zSign = random.range(0, 2) == 0 ? 1f : -1f;
        for (int k = 1; k < shakes; k++)
        {
            float magnitude = fadeOut ? (shakes - k) / (float)shakes : 1f;
            float stray = (random.value * 2f - 1f) * randomness;
            Vector3 offset;
            if (dimensions == 1)
            {
                // Alternating sides; straying from straight back shortens the swing (to nothing only at 180).
                offset = new Vector3(sign * MathF.Cos(stray * 0.5f * DEG_TO_RAD), 0f, 0f);
                sign = -sign;
            }
            else
            {
                if (k > 1) heading += 180f + stray;
                float z = 0f;
                if (dimensions == 3)
                {
                    z = zSign * (0.5f + 0.5f * random.value);
                    zSign = -zSign;
                }
                offset = new Vector3(MathF.Cos(heading * DEG_TO_RAD), MathF.Sin(heading * DEG_TO_RAD), z);
            }
            _points[k] = offset * strength * magnitude;
        }
    }

    /// <summary>How many shakes the path holds.</summary>
    public int shakeCount => _points.Length - 1;

    private protected override bool hasEndValue => false;

    private protected override Vector3 evaluate(float fraction, int loop)
    {
        if (fraction <= 0f || fraction >= 1f) return _start;
        float x = fraction * (_points.Length - 1);
        int i = (int)x;
        float f = x - i;
        return _start + _points[i] + (_points[i + 1] - _points[i]) * f;
    }

    private protected override Vector3 lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;
    private protected override Vector3 add(Vector3 a, Vector3 b) => a + b;
    private protected override Vector3 addChange(Vector3 value, Vector3 start, Vector3 end, int times) => value;
}
