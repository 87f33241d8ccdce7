using System.Diagnostics;
using System.Globalization;
using System.Text;
using Tavolin.CommandLine;

namespace Tavolin.CrashTrials;

/// <summary>
/// The crash-safety trials: the real desktop program, on one data folder carried from run to run
/// as a player's progress is, killed with SIGKILL at random moments of play; after each kill the
/// preference store and the services database must pass SQLite's integrity check, nothing may have
/// been moved aside as damaged, and the store must hold what the program's save log reported.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var (options, error) = TrialOptions.parse(args);
        if (options == null) return CommandLineReader.refuse("crash trials", error!);
        if (options.showHelp)
        {
            Console.WriteLine(TrialOptions.USAGE);
            return 0;
        }
        if (options.showVersion)
        {
            Console.WriteLine(CommandLineReader.versionLine(typeof(Program).Assembly));
            return 0;
        }

        var xdotool = Tools.find("xdotool");
        if (xdotool == null)
        {
            Console.Error.WriteLine("crash trials: xdotool is needed to play the window (apt-get install xdotool)");
            return 2;
        }
        var (program, prefix, programProblem) = findProgram(options.program);
        if (program == null)
        {
            Console.Error.WriteLine($"crash trials: {programProblem}");
            return 2;
        }

        using var display = VirtualDisplay.start(options.useDisplay, out var displayProblem);
        if (display == null)
        {
            Console.Error.WriteLine($"crash trials: {displayProblem}");
            return 2;
        }
        // Ctrl+C must not leave the program or the display behind.
        Console.CancelKeyPress += (_, _) =>
        {
            try
            {
                CrashRun.running?.Kill();
            }
            catch (InvalidOperationException)
            {
                // It had ended.
            }
            display.Dispose();
        };

        var work = Path.GetFullPath(options.workFolder ?? Path.Combine(Path.GetTempPath(), "tavolin-crash-trials",
            $"{options.seed}-{DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}"));
        var setup = new TrialSetup(program, prefix, Path.Combine(work, "data"), Path.Combine(work, "logs"), Path.Combine(work, "scratch"), xdotool, display.name,
            options.shots ? Path.Combine(work, "shots") : null);
        if (setup.shotsFolder != null) Directory.CreateDirectory(setup.shotsFolder);
        Directory.CreateDirectory(setup.dataFolder);
        Directory.CreateDirectory(setup.logFolder);

        Console.WriteLine($"crash trials: {options.runs} kills in play, {options.lockRuns} with the store locked and {options.freshRuns} in a new player's first start, seed {options.seed}");
        Console.WriteLine($"  program {string.Join(' ', prefix.Prepend(program))}");
        Console.WriteLine($"  display {display.name}, work folder {work}");

        var random = new Random(options.seed);
        var results = new List<RunResult>();
        var before = StoreCheck.empty;
        if (options.returningGames > 0)
        {
            if (returningPlayer(setup, options) is { } problem)
            {
                Console.Error.WriteLine($"crash trials: {problem}");
                return 2;
            }
            var seeded = StoreCheck.check(setup.dataFolder, StoreCheck.PREFERENCES, setup.scratchFolder, readTable: true);
            before = seeded.table ?? StoreCheck.empty;
            Console.WriteLine($"  a returning player's store of {before.keys} entries, from {options.returningGames} whole games");
        }
        var times = new StartupTimes();
        var wall = Stopwatch.StartNew();
        for (var i = 1; i <= options.runs + options.lockRuns; i++)
        {
            var locked = i > options.runs;
            var number = locked ? i - options.runs : i;
            if (locked && !File.Exists(Path.Combine(setup.dataFolder, StoreCheck.PREFERENCES)))
            {
                Console.WriteLine("  no store was made yet, so there is none to lock: the locked runs are skipped");
                break;
            }
            // A locked run either keeps the lock to the kill, or lets it go and is killed on the first delayed save written.
            var plan = locked ? (random.NextDouble() < 0.5 ? KillPlan.PLAY : KillPlan.AFTER_SAVE) : pickPlan(random);
            var result = new CrashRun(setup, random).execute(number, plan, locked ? RunKind.LOCKED : RunKind.PLAY, before, times);
            results.Add(result);
            if (result.after is { } after) before = after;
            print(result);
        }

        var final = results.Count > 0 ? FinalStart.run(setup, before) : null;

        // A new player's first start, killed while the store and the services file are being made.
        for (var number = 1; number <= options.freshRuns; number++)
        {
            var folder = Path.Combine(work, $"fresh-{number:000}");
            var fresh = setup with { dataFolder = Path.Combine(folder, "data"), logFolder = Path.Combine(folder, "logs") };
            Directory.CreateDirectory(fresh.dataFolder);
            Directory.CreateDirectory(fresh.logFolder);
            var result = new CrashRun(fresh, random).execute(number, KillPlan.STARTUP, RunKind.FRESH, StoreCheck.empty, times);
            result.restart = FinalStart.run(fresh, result.after ?? StoreCheck.empty);
            result.failures.AddRange(result.restart.failures.Select(f => $"the start after it: {f}"));
            results.Add(result);
            print(result);
        }
        // The first start's shader warm-up copy, hanging, against the game's end.
        var warmupFailures = options.warmupRuns > 0 ? WarmupCopy.run(setup, work, options.warmupRuns) : [];
        wall.Stop();
        var report = Report.write(options, setup, results, final, wall.Elapsed, work, warmupFailures);
        Console.WriteLine();
        Console.WriteLine(report);
        var failed = results.Sum(r => r.failures.Count) + (final?.failures.Count ?? 0) + warmupFailures.Count;
        return failed == 0 ? 0 : 1;
    }

    private static KillPlan pickPlan(Random random)
    {
        var roll = random.NextDouble();
        return roll < 0.15 ? KillPlan.STARTUP : roll < 0.55 ? KillPlan.PLAY : roll < 0.80 ? KillPlan.AFTER_SAVE : KillPlan.DURING_SAVE;
    }

    private static void print(RunResult result)
    {
        Console.WriteLine(describe(result));
        foreach (var failure in result.failures) Console.WriteLine($"      FAIL {failure}");
    }

    private static string describe(RunResult r)
    {
        var b = new StringBuilder();
        b.Append(CultureInfo.InvariantCulture, $"  {r.label} {r.number,3}: killed {r.moment} at {r.killedAtMs} ms");
        if (r.windowAtMs is { } shown) b.Append(CultureInfo.InvariantCulture, $" (window at {shown} ms)");
        b.Append(CultureInfo.InvariantCulture, $", {r.actions} actions, {r.saves} saves reported");
        if (r.locked) b.Append(r.lockReleased ? ", lock let go in play" : ", lock held throughout");
        b.Append(CultureInfo.InvariantCulture, $"; prefs {r.prefsIntegrity}, services {r.servicesIntegrity}; store = {r.match}");
        if (r.restart is { } restart) b.Append(CultureInfo.InvariantCulture, $"; started again: exit code {restart.exitCode}, {restart.saves} saves");
        b.Append(r.failures.Count == 0 ? "  ok" : "  FAILED");
        return b.ToString();
    }

    /// <summary>The program to kill and the arguments that come before its own (a .dll runs through dotnet).</summary>
    private static (string? program, IReadOnlyList<string> prefix, string? problem) findProgram(string? given)
    {
        if (given != null)
        {
            var full = Path.GetFullPath(given);
            if (!File.Exists(full)) return (null, [], $"--program '{given}' does not exist");
            return full.EndsWith(".dll", StringComparison.OrdinalIgnoreCase) ? ("dotnet", [full], null) : (full, [], null);
        }
        var root = repositoryRoot();
        if (root == null) return (null, [], "the repository was not found above the trials' folder; give --program PATH");
#if DEBUG
        string[] configurations = ["Debug", "Release"];
#else
        string[] configurations = ["Release", "Debug"];
#endif
        foreach (var configuration in configurations)
        {
            var candidate = Path.Combine(root, "src", "Tavolin.Desktop", "bin", configuration, "net10.0", "Tavolin.Desktop");
            if (File.Exists(candidate)) return (candidate, [], null);
        }
        return (null, [], "the desktop program is not built (dotnet build src/Tavolin.Desktop); or give --program PATH");
    }

    /// <summary>Has the bot trials' headless player play whole games on the data folder; null when done, else why not.</summary>
    private static string? returningPlayer(TrialSetup setup, TrialOptions options)
    {
        var root = repositoryRoot();
        if (root == null) return "the repository was not found above the trials' folder, so no returning player's store; give --returning-games 0";
        var trials = new[] { "Release", "Debug" }.Select(c => Path.Combine(root, "bench", "Tavolin.Trials", "bin", c, "net10.0", "Tavolin.Trials.dll")).FirstOrDefault(File.Exists);
        if (trials == null) return "bench/Tavolin.Trials is not built, so no returning player's store (dotnet build bench/Tavolin.Trials); or give --returning-games 0";
        var (code, output) = Tools.run("dotnet", [trials, "returning-player", setup.dataFolder, "--games", options.returningGames.ToString(CultureInfo.InvariantCulture), "--seed", options.seed.ToString(CultureInfo.InvariantCulture)],
            null, 600_000);
        Console.Write(string.Join("", output.Split('\n').Where(l => l.StartsWith("trials:", StringComparison.Ordinal)).Select(l => "  " + l + "\n")));
        return code == 0 ? null : $"the returning player's games failed (exit {code})";
    }

    private static string? repositoryRoot()
    {
        for (var folder = AppContext.BaseDirectory; folder != null; folder = Path.GetDirectoryName(folder.TrimEnd(Path.DirectorySeparatorChar)))
            if (File.Exists(Path.Combine(folder, "Tavolin.sln"))) return folder;
        return null;
    }
}
