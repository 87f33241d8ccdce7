/*
 * Places the moments noted during the round on the recording's own timeline and judges the samples
 * found there, adding each verdict to the shared list of checks. Music on and music off are judged
 * by level alone. The two answers are judged by level and by pitch, with power measuring how
 * strongly each sound's notes are present. The recording must be finished first, since positions
 * are worked out from its start time.
 */
using Tavolin.Engine.Audio;

namespace Tavolin.SoundTrial;

/// <summary>What the sink heard, held against what the game played when.</summary>
internal static class Recording
{
    private const int RATE = NullSink.RATE;

    // The notes of the right-answer chime and of the wrong-answer sound, as the recipes play them.
    private static readonly float[] s_rightNotes = [SoundRecipe.note(72), SoundRecipe.note(76), SoundRecipe.note(79)];
    private static readonly float[] s_wrongNotes = [SoundRecipe.note(52), SoundRecipe.note(48)];

    public static void check((float[] samples, long startsAt) recording, Moments m, Checks checks)
    {
        var (samples, startTicks) = recording;
        double t(long ticks) => (ticks - startTicks) / (double)TimeSpan.TicksPerSecond;
        double seconds = samples.Length / (double)RATE;
        checks.add(seconds > t(m.wrongSwipe), $"the recording covers the round ({seconds:0.0} s)");
        // Clamping turns a stretch outside the recording into a shorter or empty one instead of an
        // exception, and b never falls below a.
        ReadOnlySpan<float> stretch(double from, double to)
        {
            int a = Math.Clamp((int)(from * RATE), 0, samples.Length), b = Math.Clamp((int)(to * RATE), a, samples.Length);
            return samples.AsSpan(a, b - a);
        }

        double musicOn = Loudness.rmsDbfs(stretch(t(m.musicOnFrom), t(m.musicOnTo)));
        checks.add(t(m.musicOnFrom) > 0, $"the recording starts before the music is listened for ({t(m.musicOnFrom):0.0} s in)");
        checks.add(musicOn > -40, $"music on: the sink hears it ({musicOn:0.0} dBFS RMS)");
        var off = stretch(t(m.musicOffFrom), t(m.musicOffTo));
        double musicOff = Loudness.rmsDbfs(off);
        // A cut-off recording would also measure as silence, so at least 90% of the stretch must
        // exist: 1.8 s of a 2 s one.
        bool recorded = off.Length >= 0.9 * (t(m.musicOffTo) - t(m.musicOffFrom)) * RATE;
        checks.add(m.musicStopped && recorded && musicOff < -70, $"music off: the sink hears nothing ({musicOff:0.0} dBFS RMS over {off.Length / (double)RATE:0.0} s)");

        answer("right swipe", t(m.rightSwipe), right: true);
        answer("wrong swipe", t(m.wrongSwipe), right: false);

        float peak = 0f;
        foreach (float v in samples) peak = MathF.Max(peak, MathF.Abs(v));
        double peakDb = peak > 0 ? 20 * Math.Log10(peak) : Loudness.SILENCE;
        checks.add(peakDb < -0.5, $"nothing clips: the loudest sample is {peakDb:0.0} dBFS");

        void answer(string what, double at, bool right)
        {
            // The answer sounds a moment after the finger lifts; the swipe's own whoosh comes first.
            double soundAt = at + Tavolin.Character.BoardAnimations.GridRightOrWrongAnimation.ANSWER_SOUND_AT;
            var before = stretch(at - 0.5, at - 0.1);
            // Copied to an array because a lambda cannot capture a span.
            var after = stretch(soundAt - 0.05, soundAt + 0.45).ToArray();
            double quiet = Loudness.rmsDbfs(before), heard = Loudness.rmsDbfs(after);
            double rightPower = s_rightNotes.Sum(f => power(after, f)), wrongPower = s_wrongNotes.Sum(f => power(after, f));
            // Four times the power is about 6 dB, so a faint trace of the other sound's notes does
            // not fail the check.
            bool itsOwn = right ? rightPower > 4 * wrongPower : wrongPower > 4 * rightPower;
            checks.add(heard > -45 && heard > quiet + 10 && itsOwn,
                $"{what}: its sound comes with the swipe ({heard:0.0} dBFS RMS after, {quiet:0.0} before; chime notes {10 * Math.Log10(rightPower + 1e-12):0.0} dB, low notes {10 * Math.Log10(wrongPower + 1e-12):0.0} dB)");
        }
    }

    /// <summary>The strength of one frequency in the stretch (Goertzel), per sample.</summary>
    private static double power(ReadOnlySpan<float> x, double frequency)
    {
        double w = 2 * Math.PI * frequency / RATE, c = 2 * Math.Cos(w), s1 = 0, s2 = 0;
        foreach (float v in x)
        {
            double s0 = v + c * s1 - s2;
            s2 = s1;
            s1 = s0;
        }
        double p = s1 * s1 + s2 * s2 - c * s1 * s2;
        // Dividing by the length squared makes stretches of different lengths comparable: a steady
        // sine of amplitude 0.5 at this frequency gives about 0.0625. An empty stretch gives 0.
        return x.Length > 0 ? p / ((double)x.Length * x.Length) : 0;
    }
}
