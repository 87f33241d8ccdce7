namespace Tavolin.Trials;

/// <summary>How a trial game ended.</summary>
internal enum TrialOutcome
{
    /// <summary>The game reached its goal: every round, the day's challenge, the stage, or a burst to its clock.</summary>
    won,
    /// <summary>A lost grid (wrong swipe or time out, the offer declined) ended the game.</summary>
    lost,
    /// <summary>The player left the game with the pause menu's quit or the back key.</summary>
    quit,
    /// <summary>The game did not reach its end within its time limit.</summary>
    stuck,
    /// <summary>The game threw.</summary>
    exception,
}

/// <summary>One trial game as the worker reports it to the parent: one line, tab-separated.</summary>
internal sealed record TrialResult(TrialEdition edition, int number, int seed, TrialOutcome outcome, double simulatedSeconds, double realSeconds,
    int gridsCleared, string detail)
{
    public const string PREFIX = "@game";

    public string toLine() => string.Join('\t', PREFIX, edition, number, seed, outcome, simulatedSeconds.ToString("F1", System.Globalization.CultureInfo.InvariantCulture),
        realSeconds.ToString("F3", System.Globalization.CultureInfo.InvariantCulture), gridsCleared, escape(detail));

    public static TrialResult? parse(string line)
    {
        var parts = line.Split('\t');
        if (parts.Length != 9 || parts[0] != PREFIX) return null;
        if (!TrialEditions.tryParse(parts[1], out var edition) || !Enum.TryParse<TrialOutcome>(parts[4], out var outcome)) return null;
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        return new TrialResult(edition, int.Parse(parts[2], inv), int.Parse(parts[3], inv), outcome, double.Parse(parts[5], inv), double.Parse(parts[6], inv),
            int.Parse(parts[7], inv), unescape(parts[8]));
    }

    public bool failed => outcome is TrialOutcome.stuck or TrialOutcome.exception;

    private static string escape(string text) => text.Replace("\\", "\\\\").Replace("\t", "\\t").Replace("\n", "\\n").Replace("\r", "");

    private static string unescape(string text)
    {
        var b = new System.Text.StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] == '\\' && i + 1 < text.Length)
            {
                char c = text[++i];
                b.Append(c switch { 't' => '\t', 'n' => '\n', _ => c });
            }
            else b.Append(text[i]);
        }
        return b.ToString();
    }
}

/// <summary>A worker's memory sample after a forced full collection.</summary>
internal sealed record HeapSample(int worker, int gamesPlayed, long heapBytes, long workingSetBytes)
{
    public const string PREFIX = "@heap";

    public string toLine() => string.Join('\t', PREFIX, worker, gamesPlayed, heapBytes, workingSetBytes);

    public static HeapSample? parse(string line)
    {
        var parts = line.Split('\t');
        if (parts.Length != 5 || parts[0] != PREFIX) return null;
        return new HeapSample(int.Parse(parts[1]), int.Parse(parts[2]), long.Parse(parts[3]), long.Parse(parts[4]));
    }

    /// <summary>Collects everything that can go and samples the managed heap and the working set.</summary>
    public static HeapSample take(int worker, int gamesPlayed)
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        return new HeapSample(worker, gamesPlayed, GC.GetTotalMemory(false), self.WorkingSet64);
    }
}
