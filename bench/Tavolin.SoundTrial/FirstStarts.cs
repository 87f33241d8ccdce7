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

    /// <summary>
    /// The moment the rounds may miss, staged: a start tidies the folder while another copy (this trial,
    /// running) has a clip half-written there, and a copy that has ended left one. The running copy's
    /// file must stay; the ended one's goes.
    /// </summary>
    private static void staged(string program, string work, Checks checks)
    {
        string folder = Path.Combine(work, "first-start-beside-a-writer"), sounds = Path.Combine(folder, "cache", "tavolin", "sounds");
        Directory.CreateDirectory(sounds);
        using var ended = Process.Start(new ProcessStartInfo("true") { UseShellExecute = false })!;
        ended.WaitForExit();
        string part(int pid) => Path.Combine(sounds, $"{new string('c', 64)}.wav.{pid}.{Path.GetRandomFileName()}.part");
        string writing = part(Environment.ProcessId), left = part(ended.Id);
        File.WriteAllBytes(writing, new byte[4096]);
        File.WriteAllBytes(left, new byte[4096]);
        var (process, _) = firstStart(program, Path.Combine(folder, "data"), Path.Combine(folder, "cache"));
        using var running = process;
        waitFor(process);
        bool made = Directory.GetFiles(sounds, "*.wav").Length == Tavolin.Foundation.Audio.SoundRecipes.all.Count;
        checks.add(process.ExitCode == 0 && made && File.Exists(writing) && !File.Exists(left),
            $"first starts at once: a start beside another copy's clip in the making {(File.Exists(writing) ? "leaves it" : "removes it")}, and {(File.Exists(left) ? "leaves" : "removes")} one an ended copy left (code {process.ExitCode}, {(made ? "every clip made" : "clips missing")})");
    }

    /// <summary>The real program's start on <paramref name="cache"/>, running a few seconds of frames; what it writes goes to the builder.</summary>
    private static (Process process, StringBuilder output) firstStart(string program, string data, string cache)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "--data-dir", data, "--seed", "1", "--frames", "300" }) start.ArgumentList.Add(a);
        start.Environment["XDG_CACHE_HOME"] = cache;
        var output = new StringBuilder();
        var process = Process.Start(start)!;
        Processes.capture(process, output);
        return (process, output);
    }

    private static void waitFor(Process process)
    {
        if (!process.WaitForExit(300_000)) Processes.stop(process);
        process.WaitForExit();
    }

    public static void check(string work, Checks checks)
    {
        var program = SilentStart.findProgram();
        if (program is null)
        {
            checks.add(false, "first starts at once: the desktop program is not built (dotnet build src/Tavolin.Desktop)");
            return;
        }
        staged(program, work, checks);
        int warned = 0, failed = 0, incomplete = 0;
        var said = new List<string>();
        for (int round = 0; round < ROUNDS; round++)
        {
            string folder = Path.Combine(work, $"first-starts-{round}"), cache = Path.Combine(folder, "cache");
            var starts = new List<(Process process, StringBuilder output)>();
            for (int i = 0; i < AT_ONCE; i++)
            {
                starts.Add(firstStart(program, Path.Combine(folder, $"data-{i}"), cache));
            }
            foreach (var (process, output) in starts)
            {
                waitFor(process);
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
        // (On a quiet disk the writes are quick, and these rounds rarely meet the moment; the staged start above always does.)
        checks.add(failed == 0, $"first starts at once: {total - failed} of {total} starts, {AT_ONCE} at a time on one cache, ended with code 0");
        checks.add(warned == 0, $"first starts at once: {warned} of {total} starts said they {CANNOT_KEEP}{(said.Count > 0 ? $" (\"{said[0]}\")" : "")}");
        checks.add(incomplete == 0, $"first starts at once: the cache holds every clip and nothing half-written after {ROUNDS - incomplete} of {ROUNDS} rounds");
    }
}
