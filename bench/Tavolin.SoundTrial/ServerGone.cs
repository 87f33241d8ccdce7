using System.Diagnostics;
using System.Text;

namespace Tavolin.SoundTrial;

/// <summary>
/// The real program playing on a server that goes away mid-run (a restart of it, a logout, a user
/// switch), then asked to end: it must quit as fast as a run whose server stayed, with every save
/// written, and say once that it went silent.
/// </summary>
internal static class ServerGone
{
    private const string SILENT = "the game runs silent";

    private sealed record Run(bool exited, int code, double quitSeconds, string? lastSaved, bool everyCommitSaved, int silentLines, double? afterSaveSeconds);

    public static void check(string pulseaudio, string parec, string work, Checks checks)
    {
        var program = SilentStart.findProgram();
        if (program is null)
        {
            checks.add(false, "server gone: the desktop program is not built (dotnet build src/Tavolin.Desktop)");
            return;
        }
        var stayed = run(pulseaudio, parec, program, Path.Combine(work, "server-stays"), goneFor: null);
        if (stayed is null)
        {
            checks.add(false, "server gone: the null sink did not start");
            return;
        }
        checks.add(stayed.exited && stayed.code == 0, $"server gone: with the server there, the run quits {stayed.quitSeconds:0.00} s after it is asked (code {stayed.code})");
        // Long after the server went (the game has noticed), and just before the quit (it has not yet).
        foreach (double goneFor in new[] { 5.0, 0.2 })
        {
            var gone = run(pulseaudio, parec, program, Path.Combine(work, $"server-gone-{goneFor:0.0}s"), goneFor);
            if (gone is null) continue;
            string when = $"{goneFor:0.0} s after the server went";
            checks.add(gone.exited && gone.code == 0 && gone.quitSeconds <= stayed.quitSeconds + 1,
                gone.exited ? $"server gone: a quit {when} takes {gone.quitSeconds:0.00} s (code {gone.code}), within a second of the run without it"
                    : $"server gone: a quit {when} never ends (ended by force after {gone.quitSeconds:0} s)");
            checks.add(gone.everyCommitSaved && gone.lastSaved is not null && gone.lastSaved == stayed.lastSaved,
                $"server gone: the store is saved as in the run without it (last save '{gone.lastSaved}', without it '{stayed.lastSaved}')");
            if (goneFor > WATCH_LIMIT_SECONDS)
                checks.add(gone.silentLines == 1, $"server gone: the game says once that it goes on silent ({gone.silentLines} times)");
        }
        // Killed as the quit begins: the save comes first, the rest (the device's close) may not hold the quit.
        var killed = run(pulseaudio, parec, program, Path.Combine(work, "server-killed-at-quit"), goneFor: null, killAtQuit: true);
        if (killed is null) return;
        checks.add(killed.exited && killed.code == 0 && killed.afterSaveSeconds is <= QUIT_AFTER_SAVE_SECONDS,
            killed.exited ? $"server killed at the quit: the save is written, then the quit ends {killed.afterSaveSeconds:0.00} s later (at most {QUIT_AFTER_SAVE_SECONDS:0} s; {killed.quitSeconds:0.00} s in all, code {killed.code})"
                : $"server killed at the quit: the quit never ends (ended by force after {killed.quitSeconds:0} s)");
        checks.add(killed.everyCommitSaved && killed.lastSaved == stayed.lastSaved,
            $"server killed at the quit: the store is saved as in the run without it (last save '{killed.lastSaved}', without it '{stayed.lastSaved}')");
    }

    private const double QUIT_AFTER_SAVE_SECONDS = 1;

    /// <summary>Longer than the game waits before it takes a quiet device as gone.</summary>
    private const double WATCH_LIMIT_SECONDS = 3.5;

    private static Run? run(string pulseaudio, string parec, string program, string work, double? goneFor, bool killAtQuit = false)
    {
        Directory.CreateDirectory(work);
        using var sink = NullSink.start(pulseaudio, parec, work);
        if (sink is null) return null;
        string saves = Path.Combine(work, "saves.log");
        var log = new StringBuilder();
        using var game = sink.startProgram(program, ["--data-dir", Path.Combine(work, "data"), "--save-log", saves, "--seed", "1"], work, log);
        // The store opens first; a moment later the window runs its frames with the music on.
        var waited = Stopwatch.StartNew();
        while (!(File.Exists(saves) && File.ReadAllText(saves).Contains("open ", StringComparison.Ordinal)) && !game.HasExited && waited.Elapsed.TotalSeconds < 60)
            Thread.Sleep(100);
        Thread.Sleep(6000);
        if (goneFor is { } seconds)
        {
            sink.stopServer();
            Thread.Sleep(TimeSpan.FromSeconds(seconds));
        }
        int savedBefore = savedCount(saves);
        var quit = Stopwatch.StartNew();
        NullSink.terminate(game);
        if (killAtQuit) sink.killServer();
        double? savedAt = null;
        while (!game.HasExited && quit.Elapsed.TotalSeconds < 20)
        {
            if (savedAt is null && savedCount(saves) > savedBefore) savedAt = quit.Elapsed.TotalSeconds;
            Thread.Sleep(5);
        }
        bool exited = game.WaitForExit(0);
        double quitSeconds = quit.Elapsed.TotalSeconds;
        // A save written in the last moment is found once the program is gone.
        if (savedAt is null && savedCount(saves) > savedBefore) savedAt = quitSeconds;
        if (!exited) Processes.stop(game);
        game.WaitForExit();
        string text;
        lock (log) text = log.ToString();
        File.WriteAllText(Path.Combine(work, "game.log"), text);

        var lines = File.Exists(saves) ? File.ReadAllLines(saves) : [];
        int commits = lines.Count(l => l.StartsWith("commit ", StringComparison.Ordinal));
        var savedLines = lines.Where(l => l.StartsWith("saved ", StringComparison.Ordinal)).ToList();
        // "saved N keys K sha256 …": the content's digest holds times, so the count of saves and keys is compared.
        string? last = savedLines.Count > 0 ? string.Join(' ', savedLines[^1].Split(' ').Take(4)) : null;
        int silent = text.Split('\n').Count(l => l.Contains(SILENT, StringComparison.Ordinal));
        // With nothing left to save at the quit, the whole quit counts.
        return new Run(exited, exited ? game.ExitCode : -1, quitSeconds, last, commits == savedLines.Count, silent, quitSeconds - (savedAt ?? 0));
    }

    private static int savedCount(string saves)
    {
        try
        {
            return File.Exists(saves) ? File.ReadAllLines(saves).Count(l => l.StartsWith("saved ", StringComparison.Ordinal)) : 0;
        }
        catch (IOException)
        {
            return 0;
        }
    }
}
