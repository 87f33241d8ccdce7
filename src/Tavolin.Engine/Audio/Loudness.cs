namespace Tavolin.Engine.Audio;

/// <summary>
/// How loud a mono clip is to the ear: K-weighted loudness (the broadcast loudness weighting, a
/// high-shelf boost over ~1.7 kHz and a high-pass below ~38 Hz) in LUFS, over the loudest 400 ms
/// (momentary) and the loudest 3 s (short-term), plus the sample peak in dBFS. A playing volume is
/// an amplitude factor, so it adds 20·log10(volume) to every figure.
/// </summary>
public readonly record struct Loudness(double momentaryLufs, double shortTermLufs, double peakDbfs)
{
    public const double MOMENTARY_SECONDS = 0.4;
    public const double SHORT_TERM_SECONDS = 3.0;

    /// <summary>Below any real sound: what silence measures.</summary>
    public const double SILENCE = -120.0;

    /// <summary>The figures of the samples played at the volume.</summary>
    public static Loudness measure(ReadOnlySpan<float> samples, int sampleRate, float volume = 1f)
    {
        var weighted = kWeighted(samples, sampleRate);
        double gain = 20.0 * Math.Log10(Math.Max(volume, 1e-6f));
        double peak = 0.0;
        foreach (float v in samples) peak = Math.Max(peak, Math.Abs(v));
        return new Loudness(
            loudest(weighted, (int)(MOMENTARY_SECONDS * sampleRate)) + gain,
            loudest(weighted, (int)(SHORT_TERM_SECONDS * sampleRate)) + gain,
            (peak > 0 ? 20.0 * Math.Log10(peak) : SILENCE) + gain);
    }

    /// <summary>The root mean square of the samples in dBFS (full-scale sine: -3 dB).</summary>
    public static double rmsDbfs(ReadOnlySpan<float> samples)
    {
        if (samples.Length == 0) return SILENCE;
        double sum = 0.0;
        foreach (float v in samples) sum += (double)v * v;
        return toDb(sum / samples.Length, 0.0);
    }

    private static double toDb(double meanSquare, double offset) => meanSquare > 1e-12 ? offset + 10.0 * Math.Log10(meanSquare) : SILENCE;

    /// <summary>The loudest window of the squared weighted samples; a clip shorter than the window is measured as if followed by silence.</summary>
    private static double loudest(double[] squared, int window)
    {
        window = Math.Max(window, 1);
        double sum = 0.0, best = 0.0;
        for (int i = 0; i < squared.Length; i++)
        {
            sum += squared[i];
            if (i >= window) sum -= squared[i - window];
            best = Math.Max(best, sum);
        }
        return toDb(best / window, -0.691);
    }

    /// <summary>The squares of the K-weighted samples: the two filters designed for the clip's own rate.</summary>
    private static double[] kWeighted(ReadOnlySpan<float> samples, int rate)
    {
        var shelf = Biquad.highShelf(rate, 1681.9744509555319, 3.99984385397, 0.7071752369554193);
        var highPass = Biquad.highPass(rate, 38.13547087613982, 0.5003270373253953);
        var squared = new double[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            double y = highPass.step(shelf.step(samples[i]));
            squared[i] = y * y;
        }
        return squared;
    }

    private struct Biquad
    {
        private double b0, b1, b2, a1, a2, x1, x2, y1, y2;

        public double step(double x)
        {
            double y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
            (x2, x1, y2, y1) = (x1, x, y1, y);
            return y;
        }

        private static Biquad normalised(double b0, double b1, double b2, double a0, double a1, double a2) =>
            new() { b0 = b0 / a0, b1 = b1 / a0, b2 = b2 / a0, a1 = a1 / a0, a2 = a2 / a0 };

        // The bilinear designs whose coefficients at 48 kHz are the weighting's published ones.
        public static Biquad highShelf(int rate, double frequency, double gainDb, double q)
        {
            double k = Math.Tan(Math.PI * frequency / rate), vh = Math.Pow(10.0, gainDb / 20.0), vb = Math.Pow(vh, 0.4996667741545416);
            return normalised(vh + vb * k / q + k * k, 2.0 * (k * k - vh), vh - vb * k / q + k * k, 1.0 + k / q + k * k, 2.0 * (k * k - 1.0), 1.0 - k / q + k * k);
        }

        public static Biquad highPass(int rate, double frequency, double q)
        {
            double k = Math.Tan(Math.PI * frequency / rate);
            double d = 1.0 + k / q + k * k;
            return normalised(d, -2.0 * d, d, d, 2.0 * (k * k - 1.0), 1.0 - k / q + k * k);
        }
    }
}
