namespace Tavolin.SoundTrial;

/// <summary>
/// The music's edges: where it stops (the window minimised, the switch turned off, the quit) it must
/// fade to silence rather than be cut at full height, and where it comes back (the window restored)
/// rise from silence. A cut wave is heard as a click. Each edge is found in the recording after its
/// moment (the server's latency puts it a little later), then the last (or first) 2 ms of sound are
/// held against the music's level just before (or after) the fade: a cut keeps nearly the whole
/// level there, a fade of 10 to 20 ms keeps little of it.
/// </summary>
internal static class Clicks
{
    private const int RATE = NullSink.RATE;
    private const float SILENT = 1f / 2048;
    /// <summary>How much of the music's level the 2 ms at the edge may hold: a cut holds most of it, a 15 ms fade about a tenth.</summary>
    private const double MOST_AT_THE_EDGE = 0.35;

    public static void check((float[] samples, long startsAt) recording, Moments m, Checks checks)
    {
        var (samples, startTicks) = recording;
        int at(long ticks) => (int)((ticks - startTicks) / (double)TimeSpan.TicksPerSecond * RATE);
        edge("the window minimised", samples, at(m.minimisedAt), falling: true, checks);
        edge("the window restored", samples, at(m.restoredAt), falling: false, checks);
        edge("the music switched off", samples, at(m.switchedOffAt), falling: true, checks);
        edge("the window closed", samples, at(m.quitAt), falling: true, checks);
    }

    private static void edge(string what, float[] samples, int moment, bool falling, Checks checks)
    {
        // The edge: the first change between sound and 60 ms of silence within a second after the moment.
        int quietRun = RATE * 60 / 1000, edgeMs = RATE * 2 / 1000, levelFrom = RATE * 40 / 1000, levelTo = RATE * 25 / 1000;
        int end = Math.Min(samples.Length - quietRun, moment + RATE);
        int found = -1;
        for (int i = Math.Max(moment - RATE / 10, levelFrom); i < end && found < 0; i++)
        {
            bool loudHere = MathF.Abs(samples[i]) > SILENT;
            if (falling && loudHere && quiet(samples, i + 1, quietRun)) found = i + 1;
            if (!falling && !loudHere && quiet(samples, i - quietRun, quietRun) && MathF.Abs(samples[i + 1]) > SILENT) found = i + 1;
        }
        if (found < 0)
        {
            checks.add(false, $"no click, {what}: no edge between the music and silence was found in the second after it");
            return;
        }
        // The music's level: away from the fade, 25 to 40 ms before the end (or after the start).
        float level = falling ? peak(samples, found - levelFrom, levelFrom - levelTo) : peak(samples, found + levelTo, levelFrom - levelTo);
        float atEdge = falling ? peak(samples, found - edgeMs, edgeMs) : peak(samples, found, edgeMs);
        double share = level > 0 ? atEdge / level : 1;
        checks.add(level > 8 * SILENT && share <= MOST_AT_THE_EDGE,
            $"no click, {what}: the 2 ms at the edge hold {100 * share:0}% of the music's level ({20 * Math.Log10(Math.Max(level, 1e-9)):0.0} dBFS), at most {100 * MOST_AT_THE_EDGE:0}%");
    }

    private static bool quiet(float[] samples, int from, int count)
    {
        if (from < 0 || from + count > samples.Length) return false;
        for (int i = from; i < from + count; i++)
            if (MathF.Abs(samples[i]) > SILENT) return false;
        return true;
    }

    private static float peak(float[] samples, int from, int count)
    {
        float max = 0f;
        for (int i = Math.Max(0, from); i < Math.Min(samples.Length, from + count); i++) max = MathF.Max(max, MathF.Abs(samples[i]));
        return max;
    }
}
