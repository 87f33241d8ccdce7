using Tavolin.Engine;

namespace Tavolin.Trials;

/// <summary>
/// Where the game's log goes during a trial: errors are counted and the first of each kind kept for
/// the summary; the rest is dropped, so thousands of games do not flood the output.
/// </summary>
internal static class TrialLog
{
    public const string PREFIX = "@log";
    private static readonly HashSet<string> s_seen = new(StringComparer.Ordinal);
    private static readonly List<string> s_pending = new();

    public static void record(LogLevel level, string message)
    {
        if (level != LogLevel.ERROR) return;
        // Figures vary from game to game; the kind of message is its text without them.
        string kind = new string(message.Take(160).Select(c => char.IsDigit(c) ? '#' : c).ToArray());
        lock (s_pending)
        {
            if (s_seen.Add(kind)) s_pending.Add(message.Replace('\n', ' ').Replace('\t', ' '));
        }
    }

    /// <summary>The error lines seen for the first time since the last call.</summary>
    public static List<string> takeNew()
    {
        lock (s_pending)
        {
            var lines = new List<string>(s_pending);
            s_pending.Clear();
            return lines;
        }
    }
}
