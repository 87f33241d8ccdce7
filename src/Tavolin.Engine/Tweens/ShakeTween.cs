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

    // Offsets at the end of each shake, the first point being the start (zero) and the last zero again;
    // only the first _pointCount are this shake's (a recycled shake keeps its longer array).
    private Vector3[] _points;
    private int _pointCount;

    // dimensions: 1 for an angle (x only), 2 for a position in the plane, 3 for all axes.
    internal ShakeTween(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength, int dimensions,
        float vibrato, float randomness, bool fadeOut)
        : base(getter, setter, default, duration, Ease.LINEAR, default)
    {
        _points = [];
        shapePath(strength, dimensions, vibrato, randomness, fadeOut);
    }

    internal ShakeTween(object subject, Func<object, Vector3> getter, Action<object, Vector3> setter, float duration, Vector3 strength,
        int dimensions, float vibrato, float randomness, bool fadeOut)
        : base(subject, getter, setter, default, duration, Ease.LINEAR)
    {
        _points = [];
        shapePath(strength, dimensions, vibrato, randomness, fadeOut);
    }

    // Room a pooled blank makes for its path: a second and a half of the default ten shakes a second.
    private const int BLANK_POINTS = 16;

    /// <summary>A blank for the pool, made without drawing from the cosmetic source.</summary>
    internal ShakeTween()
        : base(static () => default, static _ => { }, default, 0f, Ease.LINEAR, default)
    {
        _points = new Vector3[BLANK_POINTS];
    }

    /// <summary>A recycled shake made new: the path is drawn again from the cosmetic source.</summary>
    internal void renew(object subject, Func<object, Vector3> getter, Action<object, Vector3> setter, float duration, Vector3 strength,
        int dimensions, float vibrato, float randomness, bool fadeOut)
    {
        renew(subject, getter, setter, default, duration, Ease.LINEAR);
        shapePath(strength, dimensions, vibrato, randomness, fadeOut);
    }

    internal void renew(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength,
        int dimensions, float vibrato, float randomness, bool fadeOut)
    {
        renew(getter, setter, default, duration, Ease.LINEAR, default);
        shapePath(strength, dimensions, vibrato, randomness, fadeOut);
    }

    private void shapePath(Vector3 strength, int dimensions, float vibrato, float randomness, bool fadeOut)
    {
        if (!(vibrato > 0f)) vibrato = 0f;
        if (!(randomness >= 0f)) randomness = 0f;
        randomness = MathF.Min(randomness, 180f);
        int shakes = Math.Max(2, (int)MathF.Round(vibrato * _duration));
        _pointCount = shakes + 1;
        if (_points.Length < _pointCount) _points = new Vector3[_pointCount];
        else Array.Clear(_points);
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
    public int shakeCount => _pointCount - 1;

    private protected override bool hasEndValue => false;

    private protected override Vector3 evaluate(float fraction, int loop)
    {
        if (fraction <= 0f || fraction >= 1f) return _start;
        float x = fraction * (_pointCount - 1);
        int i = (int)x;
        float f = x - i;
        return _start + _points[i] + (_points[i + 1] - _points[i]) * f;
    }

    private protected override Vector3 lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;
    private protected override Vector3 add(Vector3 a, Vector3 b) => a + b;
    private protected override Vector3 addChange(Vector3 value, Vector3 start, Vector3 end, int times) => value;
}
