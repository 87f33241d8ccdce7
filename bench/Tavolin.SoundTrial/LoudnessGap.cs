using Tavolin.Character.BoardAnimations;
using Tavolin.Engine.Audio;

namespace Tavolin.SoundTrial;

/// <summary>
/// How far the sounds of a round stand over the music, as the sink heard them: the music's loudness
/// while it played before the round (the median of its 400 ms loudnesses, so that an opening sound
/// heard over it does not count) against each sound's loudest 400 ms (momentary): the swipe's
/// whoosh, then the right and the wrong answer.
/// </summary>
internal static class LoudnessGap
{
    private const int RATE = NullSink.RATE;

    /// <summary>Every sound of a round stands at least this far over the music (its quietest, the swipe, by design about 8 dB; the recording wavers by a few tenths).</summary>
    public const double LEAST_GAP_DB = 7.5;

    public static void check((float[] samples, long startsAt) recording, Moments m, Checks checks)
    {
        var (samples, startTicks) = recording;
        double t(long ticks) => (ticks - startTicks) / (double)TimeSpan.TicksPerSecond;
        float[] stretch(double from, double to)
        {
            int a = Math.Clamp((int)(from * RATE), 0, samples.Length), b = Math.Clamp((int)(to * RATE), a, samples.Length);
            return samples.AsSpan(a, b - a).ToArray();
        }

        var musicStretch = stretch(t(m.musicOnFrom), t(m.musicOnTo));
        var whole = Loudness.measure(musicStretch, RATE);
        double music = medianMomentary(musicStretch);
        Console.WriteLine($"loudness: music {music:0.0} LUFS (median momentary; {whole.shortTermLufs:0.0} LUFS short-term, {whole.momentaryLufs:0.0} at its loudest 400 ms, with whatever else sounded)");
        foreach (var (what, at) in new[] { ("right swipe", t(m.rightSwipe)), ("wrong swipe", t(m.wrongSwipe)) })
        {
            // The whoosh sounds as the finger lifts, a frame or two before the moment is taken; the answer a moment later.
            // The sound server keeps about 120 ms queued, so the whoosh reaches the sink that much later: its stretch
            // runs to just before the answer could be heard.
            double answerAt = at + GridRightOrWrongAnimation.ANSWER_SOUND_AT;
            double whoosh = Loudness.measure(stretch(at - 0.15, answerAt), RATE).momentaryLufs;
            double answer = Loudness.measure(stretch(answerAt - 0.05, answerAt + 0.6), RATE).momentaryLufs;
            Console.WriteLine($"loudness: {what}: whoosh {whoosh:0.0} LUFS, answer {answer:0.0} LUFS (momentary)");
            gap($"{what}: the whoosh", whoosh);
            gap($"{what}: the answer", answer);
        }

        void gap(string what, double lufs) =>
            checks.add(lufs - music >= LEAST_GAP_DB,
                $"{what} stands {lufs - music:0.0} dB over the music ({lufs:0.0} against {music:0.0} LUFS; at least {LEAST_GAP_DB:0.0})");
    }

    /// <summary>The median loudness of the 400 ms windows, a tenth of a second apart, over the samples.</summary>
    private static double medianMomentary(float[] samples)
    {
        int window = (int)(Loudness.MOMENTARY_SECONDS * RATE), step = RATE / 10;
        var values = new List<double>();
        for (int a = 0; a + window <= samples.Length; a += step)
            values.Add(Loudness.measure(samples.AsSpan(a, window), RATE).momentaryLufs);
        if (values.Count == 0) return Loudness.SILENCE;
        values.Sort();
        return values[values.Count / 2];
    }
}
