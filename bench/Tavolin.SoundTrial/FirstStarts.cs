using System.Diagnostics;
using System.Text;

namespace Tavolin.SoundTrial;

/// <summary>
/// First starts at once on one cache folder, as a player who opens the game twice, or two editions,
/// at its first start: each makes the clips and writes them there while the others do, and tidies the
/// folder after. None may remove another's file in the making, nor warn of a clip it could not keep;
/// at the end the folder holds every clip and nothing half-written.
/// </summary>
internal static class FirstStarts
{
    private const int AT_ONCE = 6, ROUNDS = 3;
    private const string CANNOT_KEEP = "cannot keep the clips";

    public static void check(string work, Checks checks)
    {
        var program = SilentStart.findProgram();
        if (program is null)
        {
            checks.add(false, "first starts at once: the desktop program is not built (dotnet build src/Tavolin.Desktop)");
            return;
        }
        int warned = 0, failed = 0, incomplete = 0;
        var said = new List<string>();
        for (int round = 0; round < ROUNDS; round++)
        {
            string folder = Path.Combine(work, $"first-starts-{round}"), cache = Path.Combine(folder, "cache");
            var starts = new List<(Process process, StringBuilder output)>();
            for (int i = 0; i < AT_ONCE; i++)
            {
                var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
                foreach (var a in new[] { "--data-dir", Path.Combine(folder, $"data-{i}"), "--seed", "1", "--frames", "300" }) start.ArgumentList.Add(a);
                start.Environment["XDG_CACHE_HOME"] = cache;
                var output = new StringBuilder();
                var process = Process.Start(start)!;
                Processes.capture(process, output);
                starts.Add((process, output));
            }
            foreach (var (process, output) in starts)
            {
                if (!process.WaitForExit(300_000)) Processes.stop(process);
                process.WaitForExit();
                if (process.ExitCode != 0) failed++;
                string text;
                lock (output) text = output.ToString();
                var lines = text.Split('\n').Where(l => l.Contains(CANNOT_KEEP, StringComparison.Ordinal)).ToList();
                if (lines.Count > 0) warned++;
                said.AddRange(lines.Select(l => l.Trim()));
                process.Dispose();
            }
            // The clips are the same for every start: each one's name, and nothing half-written beside them.
            string sounds = Path.Combine(cache, "tavolin", "sounds");
            var files = Directory.Exists(sounds) ? Directory.GetFiles(sounds).Select(Path.GetFileName).ToList() : [];
            if (files.Count(f => f!.EndsWith(".wav", StringComparison.Ordinal)) != Tavolin.Foundation.Audio.SoundRecipes.all.Count
                || files.Any(f => f!.EndsWith(".part", StringComparison.Ordinal)))
                incomplete++;
        }
        int total = AT_ONCE * ROUNDS;
        checks.add(failed == 0, $"first starts at once: {total - failed} of {total} starts, {AT_ONCE} at a time on one cache, ended with code 0");
        checks.add(warned == 0, $"first starts at once: {warned} of {total} starts said they {CANNOT_KEEP}{(said.Count > 0 ? $" (\"{said[0]}\")" : "")}");
        checks.add(incomplete == 0, $"first starts at once: the cache holds every clip and nothing half-written after {ROUNDS - incomplete} of {ROUNDS} rounds");
    }
}
