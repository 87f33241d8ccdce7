using System.Diagnostics;
using System.Globalization;
using Tavolin.Trials;

// The whole game on trial: headless bots play every edition from its opening screen, thousands of
// games over a few worker processes (the game keeps its services in statics, so one game at a time
// per process), and the parent checks that no game threw, none got stuck and memory stayed flat.
return TrialsProgram.run(args);

internal static class TrialsProgram
{
    public const int MAX_WORKERS = 4;
    public const int HEAP_SAMPLE_EVERY = 1000;

    /// <summary>Samples per worker at least, so a short run compares memory too: every eighth of its games, at most every 1000.</summary>
    public const int MIN_HEAP_SAMPLES = 8;

    public static int heapSampleEvery(int gamesOfWorker) => Math.Clamp(gamesOfWorker / MIN_HEAP_SAMPLES, 1, HEAP_SAMPLE_EVERY);

    /// <summary>The managed heap may end this much above its first sample (after a full collection) before the trial fails.</summary>
    public const double HEAP_MARGIN_FACTOR = 1.10;
    public const long HEAP_MARGIN_BYTES = 16L << 20;

    /// <summary>The same for the working set, which also holds the runtime's code and pools.</summary>
    public const double WORKING_SET_MARGIN_FACTOR = 1.15;
    public const long WORKING_SET_MARGIN_BYTES = 64L << 20;

    private const string USAGE = """
        usage: Tavolin.Trials bots [--games N] [--workers K] [--seed S] [--only EDITION[,EDITION...]]
               Tavolin.Trials bots --replay EDITION GAME-NUMBER SEED
          --games N     games in all (default 10000)
          --workers K   worker processes, 1 to 4 (default 4)
          --seed S      the trial's seed; each game's own seed is made from it (default 1)
          --only ...    play only these editions
               Tavolin.Trials returning-player DIR [--games N] [--seed S]
          --replay      play one game (or walk) alone, as a failure report names it, and print what happened;
                        with TRIALS_TRACE=1 it also prints each screen change and each tap, swipe and back key
        editions: rounds98 rounds99 rounds100 daily1 daily2 burst infinite numbers shapes words
        returning-player plays N whole games of the rounds edition (default 30) on the store and services
        files in DIR, as a returning player's, for the crash trials to start from.
        """;

    public static int run(string[] args)
    {
        if (args.Length == 0 || args[0] is "--help" or "-h") return usage(args.Length == 0 ? 2 : 0);
        try
        {
            return args[0] switch
            {
                "bots" => bots(args.AsSpan(1).ToArray()),
                "worker" => worker(args.AsSpan(1).ToArray()),
                "returning-player" => returningPlayer(args.AsSpan(1).ToArray()),
                _ => usage(2, $"unknown command '{args[0]}'"),
            };
        }
        catch (UsageException e)
        {
            return usage(2, e.Message);
        }
    }

    private static int usage(int code, string? message = null)
    {
        if (message is not null) Console.Error.WriteLine("trials: " + message);
        (code == 0 ? Console.Out : Console.Error).WriteLine(USAGE);
        return code;
    }

    private sealed class UsageException(string message) : Exception(message);

    private sealed record Options(int games, int workers, int seed, IReadOnlySet<TrialEdition>? only, int workerIndex);

    private static Options parse(string[] args, bool forWorker)
    {
        int games = 10_000, workers = MAX_WORKERS, seed = 1, index = -1;
        HashSet<TrialEdition>? only = null;
        for (int i = 0; i < args.Length; i++)
        {
            string value(string name) => i + 1 < args.Length ? args[++i] : throw new UsageException($"{name} needs a value");
            int number(string name, int min, int max)
            {
                string text = value(name);
                if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) || n < min || n > max)
                    throw new UsageException($"{name} takes a whole number from {min} to {max}, not '{text}'");
                return n;
            }
            switch (args[i])
            {
                case "--games": games = number("--games", 1, 1_000_000); break;
                case "--workers": workers = number("--workers", 1, MAX_WORKERS); break;
                case "--seed": seed = number("--seed", int.MinValue, int.MaxValue); break;
                case "--index" when forWorker: index = number("--index", 0, MAX_WORKERS - 1); break;
                case "--only":
                    only = new HashSet<TrialEdition>();
                    foreach (string name in value("--only").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
                        only.Add(TrialEditions.tryParse(name, out var e) ? e : throw new UsageException($"no edition is called '{name}'"));
                    break;
                default: throw new UsageException($"unknown option '{args[i]}'");
            }
        }
        return new Options(games, workers, seed, only, index);
    }

    // ---- one game alone ----

    private static int replay(string[] args)
    {
        if (args.Length != 4) throw new UsageException("--replay takes an edition, a game number and a seed");
        if (!TrialEditions.tryParse(args[1], out var edition)) throw new UsageException($"no edition is called '{args[1]}'");
        if (!int.TryParse(args[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out int number) || number < 0) throw new UsageException($"'{args[2]}' is not a game number");
        if (!int.TryParse(args[3], NumberStyles.Integer, CultureInfo.InvariantCulture, out int seed)) throw new UsageException($"'{args[3]}' is not a seed");
        bool failed = false;
        foreach (var result in playOne(edition, number, seed))
        {
            Console.WriteLine($"{edition} game {number} (seed {seed}): {result.outcome} after {result.simulatedSeconds:F1} simulated s, {result.realSeconds:F2} s, {result.gridsCleared} grids");
            Console.WriteLine("  " + result.detail.Replace("\n", "\n  "));
            failed |= result.failed;
        }
        foreach (string line in TrialLog.takeNew()) Console.WriteLine("logged error: " + line);
        return failed ? 1 : 0;
    }

    /// <summary>A game, or a walk's stages, each as a result.</summary>
    private static List<TrialResult> playOne(TrialEdition edition, int number, int seed) =>
        TrialEditions.isWalk(edition) ? new TrialWalk(edition, number, seed).play() : [new TrialGame(edition, number, seed).play()];

    // ---- a returning player's data folder ----

    private static int returningPlayer(string[] args)
    {
        if (args.Length == 0) throw new UsageException("returning-player needs a folder");
        var folder = Path.GetFullPath(args[0]);
        int games = 30, seed = 1;
        for (int i = 1; i < args.Length; i++)
        {
            string value() => i + 1 < args.Length ? args[++i] : throw new UsageException($"{args[i]} needs a value");
            switch (args[i])
            {
                case "--games": games = int.TryParse(value(), out var g) && g > 0 ? g : throw new UsageException("--games needs a whole number of at least 1"); break;
                case "--seed": seed = int.TryParse(value(), out var s) ? s : throw new UsageException("--seed needs a whole number"); break;
                default: throw new UsageException($"unknown option '{args[i]}'");
            }
        }
        Directory.CreateDirectory(folder);
        using var store = new Tavolin.Engine.Storage.SqlitePreferenceStore(Path.Combine(folder, Tavolin.Engine.Storage.PreferenceStorePaths.fileName));
        int failed = 0;
        for (int n = 0; n < games; n++)
        {
            // The services keep their files beside the store, as in the desktop program.
            var result = new TrialGame(TrialEdition.rounds100, n, TrialGame.seedOf(seed, TrialEdition.rounds100, n), store).play();
            if (result.failed)
            {
                failed++;
                Console.WriteLine($"trials: returning player's game {n}: {result.outcome}: {result.detail.Split('\n')[0]}");
            }
            store.save();
        }
        Tavolin.Services.LocalServicesDatabase.close();
        Console.WriteLine($"trials: a returning player's store in {folder}: {games} games played, {failed} failed, {store.getString("ALL_SCORE_VALUES_SAVE_KEY").Length} characters of track record");
        // A game the bot could not finish still leaves the store as a player would; only none finished fails.
        return failed < games ? 0 : 1;
    }

    // ---- a worker: its share of the plan, one game at a time ----

    private static int worker(string[] args)
    {
        var o = parse(args, forWorker: true);
        if (o.workerIndex < 0) throw new UsageException("a worker needs --index");
        var plan = TrialPlan.games(o.games, o.seed, o.only);
        int played = 0;
        var output = Console.Out;
        // Games, or walks' stages: a walk gives several results, so the share is counted in plan entries.
        int every = heapSampleEvery((plan.Count - o.workerIndex + o.workers - 1) / o.workers);
        for (int i = o.workerIndex; i < plan.Count; i += o.workers)
        {
            var (edition, number) = plan[i];
            foreach (var result in playOne(edition, number, TrialGame.seedOf(o.seed, edition, number)))
            {
                output.WriteLine(result.toLine());
                if (++played % every == 0) output.WriteLine(HeapSample.take(o.workerIndex, played).toLine());
            }
            foreach (string line in TrialLog.takeNew()) output.WriteLine(TrialLog.PREFIX + "\t" + edition + "\t" + line);
            output.Flush();
        }
        if (played % every != 0) output.WriteLine(HeapSample.take(o.workerIndex, played).toLine());
        output.Flush();
        return 0;
    }

    // ---- the parent ----

    private static int bots(string[] args)
    {
        if (args.Length > 0 && args[0] == "--replay") return replay(args);
        var o = parse(args, forWorker: false);
        var plan = TrialPlan.games(o.games, o.seed, o.only);
        int workers = Math.Min(o.workers, Math.Max(1, plan.Count));
        int walks = plan.Count(g => TrialEditions.isWalk(g.edition));
        Console.WriteLine($"trials: {plan.Count - walks} games and {walks} walks of {TrialWalk.STAGES_PER_WALK} stages ({plan.Count - walks + walks * TrialWalk.STAGES_PER_WALK} games, a walk's stage counting as one) over {workers} workers, seed {o.seed}");
        foreach (var group in plan.GroupBy(g => g.edition).OrderBy(g => g.Key))
            Console.WriteLine($"  {group.Key,-12} {group.Count(),6}{(TrialEditions.isWalk(group.Key) ? $" walks of {TrialWalk.STAGES_PER_WALK} stages" : " games")}");
        var watch = Stopwatch.StartNew();
        var report = new TrialReport(plan);
        var processes = new List<Process>();
        for (int k = 0; k < workers; k++) processes.Add(startWorker(o, k, workers, report));
        foreach (var p in processes) p.WaitForExit();
        watch.Stop();
        var crashed = processes.Select((p, k) => (p.ExitCode, k)).Where(x => x.ExitCode != 0).ToList();
        foreach (var p in processes) p.Dispose();
        return report.print(watch.Elapsed, crashed.Select(c => $"worker {c.k} exited with code {c.ExitCode}").ToList()) ? 0 : 1;
    }

    private static Process startWorker(Options o, int index, int workers, TrialReport report)
    {
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        string self = Environment.ProcessPath ?? throw new InvalidOperationException("the program's own path is unknown");
        start.FileName = self;
        // Run through the host when started as `dotnet Tavolin.Trials.dll`.
        if (Path.GetFileNameWithoutExtension(self).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
            start.ArgumentList.Add(typeof(TrialsProgram).Assembly.Location);
        foreach (string a in new[] { "worker", "--games", o.games.ToString(CultureInfo.InvariantCulture), "--workers", workers.ToString(CultureInfo.InvariantCulture),
                     "--seed", o.seed.ToString(CultureInfo.InvariantCulture), "--index", index.ToString(CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(a);
        if (o.only is not null)
        {
            start.ArgumentList.Add("--only");
            start.ArgumentList.Add(string.Join(',', o.only));
        }
        var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) => { if (e.Data is { } line) report.take(index, line); };
        process.ErrorDataReceived += (_, e) => { if (e.Data is { } line) report.takeError(index, line); };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }
}
