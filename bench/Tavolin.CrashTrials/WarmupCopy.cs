using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Tavolin.CrashTrials;

/// <summary>
/// The copy of the program a first start runs to warm the GL driver's shader cache, when it hangs
/// (its EGL vendor file is a named pipe that nobody writes, as a driver that never returns): killed
/// with the game, or stopped and then left by the killed game, it must end with it, and the game's
/// output, read as `game | cat` reads it, must end too; with the game stopped, the copy ends by its
/// own deadline. A dynamic loader's warning is printed by the game alone, not by the copy too.
/// </summary>
internal static class WarmupCopy
{
    public enum Case
    {
        /// <summary>The game is SIGKILLed while the copy hangs.</summary>
        GAME_KILLED,
        /// <summary>The copy is stopped (SIGSTOP), then the game is SIGKILLed.</summary>
        COPY_STOPPED_GAME_KILLED,
        /// <summary>The game is stopped while the copy hangs: the copy's own deadline ends it.</summary>
        GAME_STOPPED,
    }

    private const string COMMAND = "--warm-gl-shader-cache";
    /// <summary>The copy ends by itself this long after it starts.</summary>
    private const double DEADLINE_SECONDS = 3;
    /// <summary>What the trial gives the copy to end once its parent is gone, and the output to end.</summary>
    private const double END_SECONDS = 1;
    private const string PRELOAD_WARNING = "cannot be preloaded";

    /// <summary>Runs each case <paramref name="runs"/> times and the loader's warning once; the failures.</summary>
    public static List<string> run(TrialSetup setup, string work, int runs)
    {
        var failures = new List<string>();
        foreach (var c in Enum.GetValues<Case>())
        {
            int caught = 0;
            // A run where the game had ended the copy itself before the trial acted proves nothing, and is tried again.
            for (int attempt = 1; caught < runs && attempt <= runs * 3; attempt++)
            {
                var (acted, outcome) = runCase(setup, Path.Combine(work, $"warmup-{c.ToString().ToLowerInvariant()}-{attempt:00}"), c);
                if (!acted) continue;
                caught++;
                Console.WriteLine($"  warm-up copy, {describe(c)}, run {caught}: {outcome ?? "ok"}");
                if (outcome is not null) failures.Add($"warm-up copy, {describe(c)}: {outcome}");
            }
            if (caught < runs) failures.Add($"warm-up copy, {describe(c)}: the hanging copy was caught in {caught} of {runs * 3} starts");
        }
        var warnings = preloadWarnings(setup, Path.Combine(work, "warmup-preload"));
        Console.WriteLine($"  warm-up copy, a dynamic loader's warning: printed {warnings} times");
        if (warnings != 1) failures.Add($"warm-up copy: a dynamic loader's warning is printed {warnings} times, not once");
        return failures;
    }

    private static string describe(Case c) => c switch
    {
        Case.GAME_KILLED => "the game killed",
        Case.COPY_STOPPED_GAME_KILLED => "the copy stopped, then the game killed",
        _ => "the game stopped",
    };

    private static ProcessStartInfo startInfo(TrialSetup setup, string folder, params string[] args)
    {
        Directory.CreateDirectory(folder);
        var start = new ProcessStartInfo(setup.program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in setup.programPrefix.Concat(["--data-dir", Path.Combine(folder, "data"), "--seed", "1"]).Concat(args)) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = setup.display;
        // A first start of this version: the copy is started.
        start.Environment["XDG_CACHE_HOME"] = Path.Combine(folder, "cache");
        return start;
    }

    /// <summary>Whether the trial caught the copy hanging, and what went wrong (null when nothing did).</summary>
    private static (bool acted, string? outcome) runCase(TrialSetup setup, string folder, Case c)
    {
        string pipe = Path.Combine(Directory.CreateDirectory(folder).FullName, "vendor.json");
        if (mkfifo(pipe, 0b110_000_000) != 0) return (true, $"no named pipe could be made at '{pipe}'");
        var start = startInfo(setup, folder, "--frames", "600");
        start.Environment["__EGL_VENDOR_LIBRARY_FILENAMES"] = pipe;
        using var game = Process.Start(start)!;
        // Read to the end as `game | cat` does: the end comes when nobody holds the pipes' other ends.
        var output = Task.Run(() => game.StandardOutput.ReadToEnd());
        var errors = Task.Run(() => game.StandardError.ReadToEnd());
        int copy = 0;
        try
        {
            copy = findHangingCopy(game);
            if (copy == 0) return (false, null);
            var copyStarted = Stopwatch.StartNew();
            switch (c)
            {
                case Case.GAME_KILLED:
                    game.Kill();
                    break;
                case Case.COPY_STOPPED_GAME_KILLED:
                    _ = kill(copy, SIGSTOP);
                    game.Kill();
                    break;
                case Case.GAME_STOPPED:
                    _ = kill(game.Id, SIGSTOP);
                    bool ended = waitGone(copy, DEADLINE_SECONDS + END_SECONDS);
                    double after = copyStarted.Elapsed.TotalSeconds;
                    _ = kill(game.Id, SIGKILL);
                    return (true, ended ? null : $"the copy was still running {after:0.0} s after it started, its game stopped");
            }
            var ended2 = Stopwatch.StartNew();
            if (!waitGone(copy, END_SECONDS)) return (true, $"the copy was still running {END_SECONDS:0} s after its game was killed");
            if (!Task.WaitAll([output, errors], TimeSpan.FromSeconds(END_SECONDS) - ended2.Elapsed))
                return (true, $"the game's output did not end within {END_SECONDS:0} s of its kill (something still holds it)");
            return (true, null);
        }
        finally
        {
            if (!game.HasExited) game.Kill();
            // Left running only when the trial failed: ended here, it holds nothing after the trial.
            if (copy != 0 && Directory.Exists($"/proc/{copy}")) _ = kill(copy, SIGKILL);
            game.WaitForExit();
        }
    }

    /// <summary>The copy's process number once it waits on the pipe (past its own start), or 0 when it never did.</summary>
    private static int findHangingCopy(Process game)
    {
        var waited = Stopwatch.StartNew();
        while (!game.HasExited && waited.Elapsed < TimeSpan.FromSeconds(60))
        {
            foreach (var entry in Directory.EnumerateDirectories("/proc"))
            {
                if (!int.TryParse(Path.GetFileName(entry), NumberStyles.None, CultureInfo.InvariantCulture, out int pid)) continue;
                try
                {
                    var stat = File.ReadAllText($"{entry}/stat");
                    // pid (name) state ppid ...
                    var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
                    if (fields[1] != game.Id.ToString(CultureInfo.InvariantCulture)) continue;
                    if (!File.ReadAllText($"{entry}/cmdline").Split('\0').Contains(COMMAND)) continue;
                    if (File.ReadAllText($"{entry}/wchan") == "wait_for_partner") return pid;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    // Ended meanwhile.
                }
            }
            Thread.Sleep(2);
        }
        return 0;
    }

    private static bool waitGone(int pid, double seconds)
    {
        var waited = Stopwatch.StartNew();
        while (waited.Elapsed.TotalSeconds < seconds)
        {
            if (!Directory.Exists($"/proc/{pid}") || isZombie(pid)) return true;
            Thread.Sleep(10);
        }
        return !Directory.Exists($"/proc/{pid}") || isZombie(pid);
    }

    // A copy that has ended but whose parent is stopped is not reaped yet: it is gone all the same.
    private static bool isZombie(int pid)
    {
        try
        {
            var stat = File.ReadAllText($"/proc/{pid}/stat");
            return stat[(stat.LastIndexOf(')') + 2)..].StartsWith('Z');
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    /// <summary>How many times a first start under a preload the loader cannot find prints the loader's warning.</summary>
    private static int preloadWarnings(TrialSetup setup, string folder)
    {
        var start = startInfo(setup, folder, "--frames", "120");
        start.Environment["LD_PRELOAD"] = Path.Combine(folder, "missing-library.so");
        using var game = Process.Start(start)!;
        var text = new StringBuilder();
        var output = Task.Run(() => game.StandardOutput.ReadToEnd());
        var errors = Task.Run(() => game.StandardError.ReadToEnd());
        if (!game.WaitForExit(180_000)) game.Kill();
        game.WaitForExit();
        Task.WaitAll([output, errors], TimeSpan.FromSeconds(30));
        text.Append(output.IsCompletedSuccessfully ? output.Result : "").Append(errors.IsCompletedSuccessfully ? errors.Result : "");
        File.WriteAllText(Path.Combine(folder, "output.log"), text.ToString());
        return text.ToString().Split('\n').Count(l => l.Contains(PRELOAD_WARNING, StringComparison.Ordinal));
    }

    private const int SIGKILL = 9, SIGSTOP = 19;

    [DllImport("libc")]
    private static extern int kill(int pid, int signal);

    [DllImport("libc")]
    private static extern int mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}
