namespace Tavolin.Engine.Tweens;

/// <summary>
/// The easing curves as plain functions of progress. Every curve maps 0 to 0 and 1 to 1 exactly, so a
/// tween lands on its end value; Back and Elastic leave the 0..1 range in between.
/// </summary>
public static class EaseFunctions
{
    /// <summary>How far Back curves pull past their ends when no overshoot is given.</summary>
    public const float DEFAULT_OVERSHOOT = 1.70158f;
    /// <summary>Elastic amplitude when none is given (values below 1 are taken as 1).</summary>
    public const float DEFAULT_AMPLITUDE = 1f;
    /// <summary>Elastic period of IN and OUT curves when none is given.</summary>
    public const float DEFAULT_PERIOD = 0.3f;
    /// <summary>Elastic period of the IN_OUT curve when none is given.</summary>
    public const float DEFAULT_IN_OUT_PERIOD = 0.45f;

    private const float HALF_PI = MathF.PI / 2f;
    private const float TWO_PI = MathF.PI * 2f;

    /// <summary>The overshoot or amplitude a curve uses when the caller gives none.</summary>
    public static float defaultOvershootOrAmplitude(Ease ease) => ease switch
    {
        Ease.IN_ELASTIC or Ease.OUT_ELASTIC or Ease.IN_OUT_ELASTIC => DEFAULT_AMPLITUDE,
        _ => DEFAULT_OVERSHOOT,
    };

    /// <summary>Samples <paramref name="ease"/> at <paramref name="t"/> (clamped to 0..1) with the textbook parameters.</summary>
    public static float evaluate(Ease ease, float t) => evaluate(ease, t, defaultOvershootOrAmplitude(ease), 0f);

    /// <summary>
    /// Samples <paramref name="ease"/> at <paramref name="t"/> (clamped to 0..1).
    /// <paramref name="overshootOrAmplitude"/> is the overshoot of Back curves or the amplitude of Elastic
    /// curves (below 1 taken as 1); <paramref name="period"/> is the Elastic period, 0 or less for the
    /// default (0.3, or 0.45 for IN_OUT). Other curves ignore both.
    /// </summary>
    public static float evaluate(Ease ease, float t, float overshootOrAmplitude, float period)
    {
        if (!(t > 0f)) return 0f; // NaN lands here too
        if (t >= 1f) return 1f;
        switch (ease)
        {
            case Ease.LINEAR: return t;

            case Ease.IN_SINE: return 1f - MathF.Cos(t * HALF_PI);
            case Ease.OUT_SINE: return MathF.Sin(t * HALF_PI);
            case Ease.IN_OUT_SINE: return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;

            case Ease.IN_QUAD: return t * t;
            case Ease.OUT_QUAD: return 1f - (1f - t) * (1f - t);
            case Ease.IN_OUT_QUAD: return t < 0.5f ? 2f * t * t : 1f - pow2(-2f * t + 2f) / 2f;

            case Ease.IN_CUBIC: return t * t * t;
            case Ease.OUT_CUBIC: return 1f - pow3(1f - t);
            case Ease.IN_OUT_CUBIC: return t < 0.5f ? 4f * t * t * t : 1f - pow3(-2f * t + 2f) / 2f;

            case Ease.IN_QUART: return pow2(t * t);
            case Ease.OUT_QUART: return 1f - pow2(pow2(1f - t));
            case Ease.IN_OUT_QUART: return t < 0.5f ? 8f * pow2(t * t) : 1f - pow2(pow2(-2f * t + 2f)) / 2f;

            case Ease.IN_QUINT: return pow2(t * t) * t;
            case Ease.OUT_QUINT: return 1f - pow5(1f - t);
            case Ease.IN_OUT_QUINT: return t < 0.5f ? 16f * pow5(t) : 1f - pow5(-2f * t + 2f) / 2f;

            case Ease.IN_EXPO: return MathF.Pow(2f, 10f * t - 10f);
            case Ease.OUT_EXPO: return 1f - MathF.Pow(2f, -10f * t);
            case Ease.IN_OUT_EXPO:
                return t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f;

            case Ease.IN_CIRC: return 1f - MathF.Sqrt(1f - t * t);
            case Ease.OUT_CIRC: return MathF.Sqrt(1f - pow2(t - 1f));
            case Ease.IN_OUT_CIRC:
                return t < 0.5f
                    ? (1f - MathF.Sqrt(1f - pow2(2f * t))) / 2f
                    : (MathF.Sqrt(1f - pow2(-2f * t + 2f)) + 1f) / 2f;

            case Ease.IN_BACK:
                {
                    float s = overshootOrAmplitude;
                    return (s + 1f) * t * t * t - s * t * t;
                }
            case Ease.OUT_BACK:
                {
                    float s = overshootOrAmplitude, u = t - 1f;
                    return 1f + (s + 1f) * u * u * u + s * u * u;
                }
            case Ease.IN_OUT_BACK:
                {
                    float s = overshootOrAmplitude * 1.525f;
                    return t < 0.5f
                        ? pow2(2f * t) * ((s + 1f) * 2f * t - s) / 2f
                        : (pow2(2f * t - 2f) * ((s + 1f) * (2f * t - 2f) + s) + 2f) / 2f;
                }

            case Ease.IN_ELASTIC:
                {
                    elastic(overshootOrAmplitude, period, DEFAULT_PERIOD, out float a, out float p, out float s);
                    float u = t - 1f;
                    return -(a * MathF.Pow(2f, 10f * u) * MathF.Sin((u - s) * TWO_PI / p));
                }
            case Ease.OUT_ELASTIC:
                {
                    elastic(overshootOrAmplitude, period, DEFAULT_PERIOD, out float a, out float p, out float s);
                    return a * MathF.Pow(2f, -10f * t) * MathF.Sin((t - s) * TWO_PI / p) + 1f;
                }
            case Ease.IN_OUT_ELASTIC:
                {
                    elastic(overshootOrAmplitude, period, DEFAULT_IN_OUT_PERIOD, out float a, out float p, out float s);
                    float u = 2f * t - 1f;
                    return u < 0f
                        ? -0.5f * a * MathF.Pow(2f, 10f * u) * MathF.Sin((u - s) * TWO_PI / p)
                        : 0.5f * a * MathF.Pow(2f, -10f * u) * MathF.Sin((u - s) * TWO_PI / p) + 1f;
                }

            case Ease.IN_BOUNCE: return 1f - outBounce(1f - t);
            case Ease.OUT_BOUNCE: return outBounce(t);
            case Ease.IN_OUT_BOUNCE:
                return t < 0.5f ? (1f - outBounce(1f - 2f * t)) / 2f : (1f + outBounce(2f * t - 1f)) / 2f;

            default: return t;
        }
    }

    private static float pow2(float x) => x * x;
    private static float pow3(float x) => x * x * x;
    private static float pow5(float x) => x * x * x * x * x;

    // The amplitude scales the swing; the phase shift s keeps the curve passing through 1 at the end.
    private static void elastic(float amplitude, float period, float defaultPeriod, out float a, out float p, out float s)
    {
        p = period > 0f ? period : defaultPeriod;
        if (!(amplitude >= 1f))
        {
            a = 1f;
            s = p / 4f;
        }
        else
        {
            a = amplitude;
            s = p / TWO_PI * MathF.Asin(1f / a);
        }
    }

    private static float outBounce(float t)
    {
        const float n1 = 7.5625f, d1 = 2.75f;
        if (t < 1f / d1) return n1 * t * t;
        if (t < 2f / d1)
        {
            t -= 1.5f / d1;
            return n1 * t * t + 0.75f;
        }
        if (t < 2.5f / d1)
        {
            t -= 2.25f / d1;
            return n1 * t * t + 0.9375f;
        }
        t -= 2.625f / d1;
        return n1 * t * t + 0.984375f;
    }
}
