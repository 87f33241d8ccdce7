/*
 * Reads the command line, then takes one of four paths. The parent path builds a plan of games,
 * starts copies of this same program as workers, and gathers their standard output lines into one
 * report. Each worker rebuilds the same plan from the same arguments, plays its own slice of it
 * and writes results, logged errors and memory samples as lines of text. The other two paths run
 * in this process alone: one replays a single game or walk from its own seed, the other plays a
 * series of games on one lasting store. Exit codes carry the verdict, but a worker's code speaks
 * only for the process, since its failed games travel as result lines.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Tavolin.CommandLine;
using Tavolin.Trials;

// The whole game on trial: headless bots play every edition from its opening screen, thousands of
// games over a few worker processes (the game keeps its services in statics, so one game at a time
// per process), and the parent checks that no game threw, none got stuck and memory stayed flat.
return TrialsProgram.run(args);

internal static class TrialsProgram
{
    /// <summary>
    /// Also fixes the range of --index, so worker indexes run from 0 to 3.
    /// </summary>
    public const int MAX_WORKERS = 4;
    public const int HEAP_SAMPLE_EVERY = 1000;

    /// <summary>Samples per worker at least, so a short run compares memory too: every eighth of its games, at most every 1000.</summary>
    public const int MIN_HEAP_SAMPLES = 8;

    /// <summary>
    /// A worker with 2,500 games samples every 312, and one with 8,000 or more every 1000. Below 8
    /// games the division gives 0, which the clamp lifts to 1; the worker uses this value as a
    /// divisor, so it must not be 0.
    /// </summary>
    public static int heapSampleEvery(int gamesOfWorker) => Math.Clamp(gamesOfWorker / MIN_HEAP_SAMPLES, 1, HEAP_SAMPLE_EVERY);

    /// <summary>The managed heap may end this much above its first sample (after a full collection) before the trial fails.</summary>
    public const double HEAP_MARGIN_FACTOR = 1.10;
    /// <summary>
    /// 16 MiB, or 16,777,216 bytes.
    /// </summary>
    public const long HEAP_MARGIN_BYTES = 16L << 20;

    /// <summary>The same for the working set, which also holds the runtime's code and pools.</summary>
    public const double WORKING_SET_MARGIN_FACTOR = 1.15;
    /// <summary>
    /// 64 MiB, or 67,108,864 bytes.
    /// </summary>
    public const long WORKING_SET_MARGIN_BYTES = 64L << 20;

    private const string USAGE = """
        usage: Tavolin.Trials bots [--games N] [--workers K] [--seed S] [--only EDITION[,EDITION...]]
               Tavolin.Trials bots --replay EDITION GAME-NUMBER SEED
               Tavolin.Trials returning-player DIR [--games N] [--seed S]

        bots plays games of every edition (or of those named) over worker processes and reports what failed:
          --games N     games in all (default 10000)
          --workers K   worker processes, 1 to 4 (default 4)
          --seed S      the trial's seed; each game's own seed is made from it (default 1)
          --only ...    play only these editions
          --replay      play one game (or walk) alone, as a failure report names it, and print what happened;
                        with TRIALS_TRACE=1 it also prints each screen change and each tap, swipe and back key
        editions: rounds98 rounds99 rounds100 daily1 daily2 burst infinite numbers shapes words

        returning-player plays N whole games of the rounds edition (default 30) on the store and services
        files in DIR, as a returning player's, for the crash trials to start from.

          --version     show the program's name and version
          --help        show this text

        Exits with 1 when a game fails, 2 on a bad command line.
        """;

    /// <summary>
    /// Options are declared on their commands first, then the line is answered, and only after that
    /// are their values read.
    /// </summary>
    public static int run(string[] args)
    {
        var line = new CommandLineReader(args);
        var bots = new Command("bots");
        // Started by the parent only, one per worker process.
        var work = new Command("worker") { Hidden = true };
        var returning = new Command("returning-player");
        line.command.Add(bots);
        line.command.Add(work);
        line.command.Add(returning);
        var botsPlay = PlayOptions.on(line, bots);
        var replayOf = line.values<(TrialEdition edition, int number, int seed)?>("--replay", 3, "--replay takes an edition, a game number and a seed", readReplay, bots);
        var workPlay = PlayOptions.on(line, work);
        var index = line.value<int?>("--index", v => number("--index", v, 0, MAX_WORKERS - 1), work);
        var folder = line.argument<string?>(returning, "DIR", "returning-player needs a folder", v => (v, null));
        var returningGames = line.value<int?>("--games",
            v => int.TryParse(v, out var g) && g > 0 ? (g, null) : (null, "--games needs a whole number of at least 1"), returning);
        var returningSeed = line.value<int?>("--seed", v => int.TryParse(v, out var s) ? (s, null) : (null, "--seed needs a whole number"), returning);
        // A non-null answer means there is nothing left to run, and its number becomes the exit
        // code.
        if (line.answer(NAME, USAGE, typeof(TrialsProgram).Assembly) is { } answered) return answered;

        if (line.chosen == bots)
        {
            // The parent has no share of the plan, so it gets -1 as its index; the parent's code
            // does not read it.
            if (replayOf.value is not { } one) return TrialsProgram.bots(botsPlay.options(-1));
            // A replay is fully named by its three words, so a count, worker or edition option
            // beside it is refused rather than silently dropped.
            if (botsPlay.any) return CommandLineReader.refuse(NAME, "--replay plays one game alone and takes no other option");
            return replay(one.edition, one.number, one.seed);
        }
        if (line.chosen == work)
            return index.value is { } i ? worker(workPlay.options(i)) : CommandLineReader.refuse(NAME, "a worker needs --index");
        if (line.chosen == returning)
            return returningPlayer(Path.GetFullPath(folder.value!), returningGames.value ?? 30, returningSeed.value ?? 1);
        return CommandLineReader.refuse(NAME, "a command is needed: bots or returning-player");
    }

    private const string NAME = "trials";

    /// <summary>
    /// A null set in only means no choice of editions was made. The workerIndex picks the plan
    /// entries a worker plays.
    /// </summary>
    private sealed record Options(int games, int workers, int seed, IReadOnlySet<TrialEdition>? only, int workerIndex);

    /// <summary>The options of a run of many games, on the parent's command and the worker's alike.</summary>
    private sealed record PlayOptions(ValueOption<int?> games, ValueOption<int?> workers, ValueOption<int?> seed, ValueOption<HashSet<TrialEdition>?> only)
    {
        /// <summary>
        /// Both commands get the same four options with the same ranges, so what startWorker passes
        /// on is read back by the rules that accepted it. A new option here must also be added to
        /// startWorker's arguments, or the workers will run with its default.
        /// </summary>
        public static PlayOptions on(CommandLineReader line, Command command) => new(
            line.value<int?>("--games", v => number("--games", v, 1, 1_000_000), command),
            line.value<int?>("--workers", v => number("--workers", v, 1, MAX_WORKERS), command),
            line.value<int?>("--seed", v => number("--seed", v, int.MinValue, int.MaxValue), command),
            line.value<HashSet<TrialEdition>?>("--only", editions, command));

        public bool any => games.given || workers.given || seed.given || only.given;

        public Options options(int workerIndex) => new(games.value ?? 10_000, workers.value ?? MAX_WORKERS, seed.value ?? 1, only.value, workerIndex);
    }

    /// <summary>
    /// Text that is not a number, one that overflows an int and one outside the range all end in
    /// the same message. The invariant culture matches how startWorker writes the numbers.
    /// </summary>
    private static (int? value, string? error) number(string name, string text, int min, int max) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n >= min && n <= max
            ? (n, null)
            : (null, $"{name} takes a whole number from {min} to {max}, not '{text}'");

    /// <summary>
    /// Blank entries drop out and repeats collapse, so "burst,,words,burst" gives two editions. The
    /// first unknown name rejects the whole list.
    /// </summary>
    private static (HashSet<TrialEdition>? value, string? error) editions(string text)
    {
        var only = new HashSet<TrialEdition>();
        foreach (string name in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (!TrialEditions.tryParse(name, out var e)) return (null, $"no edition is called '{name}'");
            only.Add(e);
        }
        return (only, null);
    }

    /// <summary>
    /// Indexes three words without checking the count, so it depends on the option being declared
    /// with 3. A game number must be 0 or more, while a seed may be negative.
    /// </summary>
    private static ((TrialEdition, int, int)? value, string? error) readReplay(IReadOnlyList<string> words)
    {
        if (!TrialEditions.tryParse(words[0], out var edition)) return (null, $"no edition is called '{words[0]}'");
        if (!int.TryParse(words[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int number) || number < 0) return (null, $"'{words[1]}' is not a game number");
        if (!int.TryParse(words[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out int seed)) return (null, $"'{words[2]}' is not a seed");
        return ((edition, number, seed), null);
    }

    // ---- one game alone ----

    private static int replay(TrialEdition edition, int number, int seed)
    {
        bool failed = false;
        // The seed here is the game's own, as a result carries it, so it goes in unchanged;
        // passing it through TrialGame.seedOf again would play a different game.
        foreach (var result in playOne(edition, number, seed))
        {
            Console.WriteLine($"{edition} game {number} (seed {seed}): {result.outcome} after {result.simulatedSeconds:F1} simulated s, {result.realSeconds:F2} s, {result.gridsCleared} grids");
            Console.WriteLine("  " + result.detail.Replace("\n", "\n  "));
            // Gathers over the results, so one failed stage of a walk gives exit code 1 even when
            // a later stage passes.
            failed |= result.failed;
        }
        foreach (string line in TrialLog.takeNew()) Console.WriteLine("logged error: " + line);
        return failed ? 1 : 0;
    }

    /// <summary>A game, or a walk's stages, each as a result.</summary>
    private static List<TrialResult> playOne(TrialEdition edition, int number, int seed) =>
        TrialEditions.isWalk(edition) ? new TrialWalk(edition, number, seed).play() : [new TrialGame(edition, number, seed).play()];

    // ---- a returning player's data folder ----

    private static int returningPlayer(string folder, int games, int seed)
    {
        Directory.CreateDirectory(folder);
        // One store serves the whole series, so each game starts from the progress the earlier
        // ones left.
        using var store = new Tavolin.Engine.Storage.SqlitePreferenceStore(Path.Combine(folder, Tavolin.Engine.Storage.PreferenceStorePaths.fileName));
        int failed = 0;
        for (int n = 0; n < games; n++)
        {
            // The services keep their files beside the store, as in the desktop program.
            var result = new TrialGame(TrialEdition.rounds100, n, TrialGame.seedOf(seed, TrialEdition.rounds100, n), store).play();
            if (result.failed)
            {
                failed++;
                // An exception's detail holds its whole stack trace, so only the first line is
                // shown.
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

    private static int worker(Options o)
    {
        // The plan is not sent over by the parent. Every process must get the same list in the
        // same order from these arguments, or the slices would overlap or leave games out.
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
                // Counts results, not plan entries, so a worker with walks samples more often than
                // the interval suggests.
                if (++played % every == 0) output.WriteLine(HeapSample.take(o.workerIndex, played).toLine());
            }
            foreach (string line in TrialLog.takeNew()) output.WriteLine(TrialLog.PREFIX + "\t" + edition + "\t" + line);
            output.Flush();
        }
        // Adds a closing sample unless the last result has just produced one. A worker that played
        // nothing writes none.
        if (played % every != 0) output.WriteLine(HeapSample.take(o.workerIndex, played).toLine());
        output.Flush();
        // Failed games do not change this code, so the parent can take any other code as a worker
        // that broke down.
        return 0;
    }

    // ---- the parent ----

    private static int bots(Options o)
    {
        var plan = TrialPlan.games(o.games, o.seed, o.only);
        // No more workers than plan entries, but at least one: 3 entries with 4 workers asked for
        // start 3 processes.
        int workers = Math.Min(o.workers, Math.Max(1, plan.Count));
        int walks = plan.Count(g => TrialEditions.isWalk(g.edition));
        Console.WriteLine($"trials: {plan.Count - walks} games and {walks} walks of {TrialWalk.STAGES_PER_WALK} stages ({plan.Count - walks + walks * TrialWalk.STAGES_PER_WALK} games, a walk's stage counting as one) over {workers} workers, seed {o.seed}");
        foreach (var group in plan.GroupBy(g => g.edition).OrderBy(g => g.Key))
            Console.WriteLine($"  {group.Key,-12} {group.Count(),6}{(TrialEditions.isWalk(group.Key) ? $" walks of {TrialWalk.STAGES_PER_WALK} stages" : " games")}");
        var watch = Stopwatch.StartNew();
        var report = new TrialReport(plan);
        var processes = new List<Process>();
        for (int k = 0; k < workers; k++) processes.Add(startWorker(o, k, workers, report));
        // This overload, without a timeout, also waits until the redirected output has been
        // handled to its end, so the report is complete before it is printed.
        foreach (var p in processes) p.WaitForExit();
        watch.Stop();
        // The exit codes must be read before the processes are disposed, and ToList makes the lazy
        // query run here. The position k equals the worker's index because the processes were
        // added in that order.
        var crashed = processes.Select((p, k) => (p.ExitCode, k)).Where(x => x.ExitCode != 0).ToList();
        foreach (var p in processes) p.Dispose();
        return report.print(watch.Elapsed, crashed.Select(c => $"worker {c.k} exited with code {c.ExitCode}").ToList()) ? 0 : 1;
    }

    private static Process startWorker(Options o, int index, int workers, TrialReport report)
    {
        // Redirecting the streams requires UseShellExecute to be false.
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        string self = Environment.ProcessPath ?? throw new InvalidOperationException("the program's own path is unknown");
        start.FileName = self;
        // Run through the host when started as `dotnet Tavolin.Trials.dll`.
        if (Path.GetFileNameWithoutExtension(self).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
            start.ArgumentList.Add(typeof(TrialsProgram).Assembly.Location);
        // Passes the reduced worker count, not o.workers, because the worker uses it as its stride
        // through the plan; a larger number would leave entries that nobody plays.
        foreach (string a in new[] { "worker", "--games", o.games.ToString(CultureInfo.InvariantCulture), "--workers", workers.ToString(CultureInfo.InvariantCulture),
                     "--seed", o.seed.ToString(CultureInfo.InvariantCulture), "--index", index.ToString(CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(a);
        if (o.only is not null)
        {
            start.ArgumentList.Add("--only");
            // Writes the enum names, which editions reads back in the worker.
            start.ArgumentList.Add(string.Join(',', o.only));
        }
        var process = new Process { StartInfo = start };
        // Handlers are attached before the start so no line is missed. They run on background
        // threads, and several workers' lines can arrive at once, so the report is called
        // concurrently. A null Data marks the end of the stream.
        process.OutputDataReceived += (_, e) => { if (e.Data is { } line) report.take(index, line); };
        process.ErrorDataReceived += (_, e) => { if (e.Data is { } line) report.takeError(index, line); };
        process.Start();
        // Reading can begin only after the start. Both streams are drained as they fill, since a
        // worker would block on a full pipe and the parent would wait for it forever.
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }
}
