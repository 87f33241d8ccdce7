using System.Diagnostics;
using System.Globalization;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Tavolin.CrashTrials;

/// <summary>When a run means to kill the program.</summary>
internal enum KillPlan
{
    /// <summary>At a random moment from the start, most often before the window shows.</summary>
    STARTUP,

    /// <summary>At a random moment of play.</summary>
    PLAY,

    /// <summary>As soon as the save log shows a save committed.</summary>
    AFTER_SAVE,

    /// <summary>As soon as the save log shows a save about to commit.</summary>
    DURING_SAVE,
}

/// <summary>Which series a run belongs to.</summary>
internal enum RunKind
{
    /// <summary>On the data folder carried from run to run.</summary>
    PLAY,

    /// <summary>On the same folder, with another connection holding the store's write lock at the start.</summary>
    LOCKED,

    /// <summary>A new player's first start on an empty folder, killed while the store is being made; then started again.</summary>
    FRESH,
}

/// <summary>What one run did and found.</summary>
internal sealed class RunResult
{
    public required int number { get; init; }
    public required RunKind kind { get; init; }
    public bool locked => kind == RunKind.LOCKED;
    public string label => kind switch { RunKind.LOCKED => "lock", RunKind.FRESH => "fresh", _ => "run" };
    /// <summary>For a fresh run, the start after its kill.</summary>
    public FinalResult? restart { get; set; }
    public required KillPlan plan { get; init; }
    /// <summary>Where the kill landed: "start-up", "play", "after a save", "during a save", "waiting on the lock", or how the program ended by itself.</summary>
    public string moment { get; set; } = "";
    public long killedAtMs { get; set; }
    public long? windowAtMs { get; set; }
    /// <summary>When the save log first showed the store open (polled, so a few milliseconds late).</summary>
    public long? storeOpenAtMs { get; set; }
    public bool storeOpened { get; set; }
    public int saves { get; set; }
    public int commits { get; set; }
    public int actions { get; set; }
    public bool lockReleased { get; set; }
    public int delayWarnings { get; set; }
    /// <summary>Which accepted state the store held: "the last reported save", "the save under way", "unchanged".</summary>
    public string match { get; set; } = "";
    public string prefsIntegrity { get; set; } = "";
    public string servicesIntegrity { get; set; } = "";
    public TableState? after { get; set; }
    public List<string> failures { get; } = [];
}

/// <summary>
/// One run: start the program on the carried data folder, play it at random, kill it with SIGKILL
/// at the planned moment, then check what it left. The store is accepted when it holds exactly the
/// last save the log reported as committed, or the save the log reported as about to commit after
/// it (the kill came between its commit and the "saved" line), or, when no save was reported in
/// the run, what it held before the run. Anything else lost or invented a save.
/// </summary>
internal sealed class CrashRun
{
    /// <summary>The program of the run under way, for the Ctrl+C handler.</summary>
    public static volatile Process? running;

    private readonly TrialSetup _setup;
    private readonly Random _random;
    private readonly object _killGate = new();
    private Process? _process;
    private Stopwatch _clock = new();
    private string? _killMoment;
    private long _killedAt;
    private volatile bool _windowSeen;
    private volatile bool _lockHeld;

    public CrashRun(TrialSetup setup, Random random)
    {
        _setup = setup;
        _random = random;
    }

    public RunResult execute(int number, KillPlan plan, RunKind kind, TableState before, StartupTimes times)
    {
        var locked = kind == RunKind.LOCKED;
        var result = new RunResult { number = number, plan = plan, kind = kind };
        var name = $"{result.label}-{number:000}";
        var logPath = Path.Combine(_setup.logFolder, name + ".log");
        var errors = new StringBuilder();
        var player = new WindowPlayer(_setup.xdotool, _setup.display, _random);

        // A plan's moments are drawn before the start, so a seed repeats the same plan.
        // A new player's store is made in the first few hundred milliseconds, well before the
        // window: those kills are spread over the start up to a little after the store opens.
        var startupKillMs = (long)(_random.NextDouble() * (kind == RunKind.FRESH ? times.storeOpenMs * 1.3 : times.windowMs * 1.2));
        var playMs = _random.Next(500, 25_000);
        var armFromStart = _random.NextDouble() < 0.4;
        var armAfterMs = _random.Next(0, 8000);
        var savesToWait = _random.Next(1, 4);
        // With the lock let go, the kill waits for the first of the delayed saves to be written.
        var releaseLock = locked && plan == KillPlan.AFTER_SAVE;
        var releaseAfterMs = _random.Next(1000, 10_000);
        var gameSeed = _random.Next();

        SqliteConnection? holder = locked ? holdWriteLock() : null;
        _lockHeld = holder != null;
        try
        {
            var start = new ProcessStartInfo(_setup.program)
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                RedirectStandardInput = true,
            };
            foreach (var arg in _setup.programPrefix) start.ArgumentList.Add(arg);
            foreach (var arg in new[] { "--data-dir", _setup.dataFolder, "--save-log", logPath, "--seed", gameSeed.ToString(CultureInfo.InvariantCulture) })
                start.ArgumentList.Add(arg);
            start.Environment["DISPLAY"] = _setup.display;
            _clock = Stopwatch.StartNew();
            _process = Process.Start(start)!;
            running = _process;
            var openWatch = new Thread(() =>
            {
                while (!_process.HasExited)
                {
                    if (occurrences(logPath, "\nopen ") > 0)
                    {
                        result.storeOpenAtMs = _clock.ElapsedMilliseconds;
                        return;
                    }
                    Thread.Sleep(2);
                }
            })
            { IsBackground = true };
            openWatch.Start();
            _process.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (errors) errors.AppendLine(e.Data); };
            _process.OutputDataReceived += (_, _) => { };
            _process.BeginErrorReadLine();
            _process.BeginOutputReadLine();

            Thread? killer = null;
            if (plan == KillPlan.STARTUP)
                killer = startKiller(() => waitUntil(startupKillMs), () => _windowSeen ? "play" : "start-up");
            if (plan is KillPlan.AFTER_SAVE or KillPlan.DURING_SAVE && armFromStart)
                killer = startSaveKiller(logPath, plan, savesToWait);

            string? window = null;
            long windowAt = 0;
            var deadline = 60_000L;
            while (!_process.HasExited)
            {
                if (window == null)
                {
                    window = player.findWindow(_process.Id);
                    if (window == null)
                    {
                        if (_clock.ElapsedMilliseconds > 30_000) kill("start-up (no window in 30 s)");
                        Thread.Sleep(30);
                        continue;
                    }
                    windowAt = _clock.ElapsedMilliseconds;
                    result.windowAtMs = windowAt;
                    _windowSeen = true;
                    if (plan == KillPlan.PLAY)
                        killer = startKiller(() => waitUntil(windowAt + playMs), () => shotThenMoment(window, number, "play"));
                    if (releaseLock)
                    {
                        startKiller(() => waitUntil(windowAt + releaseAfterMs), null, () => release(ref holder, result));
                        killer = startSaveKiller(logPath, plan, 1, windowAt + releaseAfterMs);
                        deadline = windowAt + releaseAfterMs + SAVE_WAIT_MS;
                    }
                    else if (plan is KillPlan.AFTER_SAVE or KillPlan.DURING_SAVE && !armFromStart)
                    {
                        killer = startSaveKiller(logPath, plan, savesToWait, windowAt + armAfterMs);
                        deadline = windowAt + armAfterMs + SAVE_WAIT_MS;
                    }
                    else
                    {
                        deadline = windowAt + (plan == KillPlan.PLAY ? playMs + 10_000 : SAVE_WAIT_MS);
                    }
                }
                // No save came in time: the kill lands in play after all.
                if (_clock.ElapsedMilliseconds > deadline) kill(lockMoment("play (no save came)"));
                player.act(window);
                result.actions++;
            }
            _process.WaitForExit();
            killer?.Join(5000);
            player.release();

            lock (_killGate)
            {
                if (_killMoment == null)
                {
                    result.moment = $"ended by itself (exit code {_process.ExitCode})";
                    result.failures.Add($"the program ended by itself with exit code {_process.ExitCode} before the kill");
                }
                else
                {
                    result.moment = _killMoment;
                }
                result.killedAtMs = _killMoment == null ? _clock.ElapsedMilliseconds : _killedAt;
            }
            openWatch.Join(5000);
            if (result.windowAtMs is { } shown && result.moment != "start-up") times.windowMs = (times.windowMs * 3 + shown) / 4;
            if (result.storeOpenAtMs is { } opened) times.storeOpenMs = (times.storeOpenMs * 3 + opened) / 4;

            check(result, logPath, before, errors);
            File.WriteAllText(Path.Combine(_setup.logFolder, name + ".err"), errors.ToString());
            return result;
        }
        finally
        {
            if (_process is { HasExited: false }) _process.Kill();
            _process?.WaitForExit();
            _process?.Dispose();
            lock (_killGate) release(ref holder, null);
        }
    }

    // How long a kill planned on a save waits for one before it lands in play anyway.
    private const int SAVE_WAIT_MS = 25_000;

    private string lockMoment(string otherwise) => _lockHeld ? "waiting on the lock" : otherwise;

    /// <summary>With --shots, the window as the kill finds it (the kill comes the moment after); then where the kill landed.</summary>
    private string shotThenMoment(string window, int number, string moment)
    {
        if (_setup.shotsFolder != null && Tools.find("import") is { } import)
            Tools.run(import, ["-window", window, Path.Combine(_setup.shotsFolder, $"run-{number:000}.png")], _setup.display, 5000);
        return lockMoment(moment);
    }

    private void check(RunResult result, string logPath, TableState before, StringBuilder errors)
    {
        var moved = StoreCheck.movedAside(_setup.dataFolder);
        if (moved.Count > 0) result.failures.Add($"a store was judged damaged and moved aside: {string.Join(", ", moved)}");

        var prefs = StoreCheck.check(_setup.dataFolder, StoreCheck.PREFERENCES, Path.Combine(_setup.scratchFolder, "prefs"), readTable: true);
        var services = StoreCheck.check(_setup.dataFolder, StoreCheck.SERVICES, Path.Combine(_setup.scratchFolder, "services"), readTable: false);
        result.prefsIntegrity = prefs.integrity;
        result.servicesIntegrity = services.integrity;
        if (!prefs.sound) result.failures.Add($"{StoreCheck.PREFERENCES} fails the integrity check: {prefs.integrity}");
        if (!services.sound) result.failures.Add($"{StoreCheck.SERVICES} fails the integrity check: {services.integrity}");

        var log = SaveLogFile.read(logPath, out _);
        result.storeOpened = log.opened;
        result.saves = log.savesReported;
        result.commits = log.commitsReported;
        if (log.memoryOnly) result.failures.Add("the store opened on no file (memory only) after the kill before");
        if (log.unreadable > 0) result.failures.Add($"the save log has {log.unreadable} unreadable lines");

        result.after = prefs.table;
        if (prefs.table is { } found)
        {
            var reported = log.lastSaved?.state ?? before;
            var underWay = log.underWay.ToList();
            if (found == reported) result.match = log.lastSaved == null ? "unchanged" : "the last reported save";
            else if (underWay.Any(l => l.state == found)) result.match = "the save under way";
            else
            {
                result.match = "none";
                var was = log.lastSaved is { } last ? $"save {last.sequence} reported {last.state}" : $"no save was reported and it held {before} before";
                result.failures.Add($"the store holds {found}, but {was}{(underWay.Count > 0 ? $" (under way: {string.Join(", ", underWay.Select(l => l.state))})" : "")}");
            }
        }

        string text;
        lock (errors) text = errors.ToString();
        foreach (var line in text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (result.locked && line.Contains("is locked by another program; saving is delayed", StringComparison.Ordinal))
            {
                result.delayWarnings++;
                continue;
            }
            if (result.locked && line.Contains("works again", StringComparison.Ordinal)) continue;
            if (line.Contains("Preferences:", StringComparison.Ordinal) || line.Contains("save log:", StringComparison.Ordinal)
                || line.Contains("services:", StringComparison.Ordinal) || line.Contains("Unhandled", StringComparison.Ordinal)
                || line.StartsWith("[error]", StringComparison.Ordinal))
                result.failures.Add($"the program said: {line}");
        }
    }

    /// <summary>Another connection's write lock on the store, as another copy of the game would hold it.</summary>
    private SqliteConnection? holdWriteLock()
    {
        var path = Path.Combine(_setup.dataFolder, StoreCheck.PREFERENCES);
        if (!File.Exists(path)) return null;
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "BEGIN IMMEDIATE";
        command.ExecuteNonQuery();
        return connection;
    }

    private void release(ref SqliteConnection? holder, RunResult? result)
    {
        lock (_killGate)
        {
            if (holder == null) return;
            using (var command = holder.CreateCommand())
            {
                command.CommandText = "ROLLBACK";
                command.ExecuteNonQuery();
            }
            holder.Dispose();
            holder = null;
            _lockHeld = false;
            if (result != null) result.lockReleased = _killMoment == null;
        }
    }

    private Thread startKiller(Func<bool> wait, Func<string>? moment, Action? instead = null)
    {
        var thread = new Thread(() =>
        {
            if (!wait()) return;
            if (instead != null) instead();
            else kill(moment!());
        })
        { IsBackground = true };
        thread.Start();
        return thread;
    }

    /// <summary>Watches the save log from <paramref name="armAtMs"/> on and kills on the <paramref name="count"/>-th new line of the planned kind.</summary>
    private Thread startSaveKiller(string logPath, KillPlan plan, int count, long armAtMs = 0)
    {
        var wanted = plan == KillPlan.AFTER_SAVE ? "\nsaved " : "\ncommit ";
        return startKiller(() =>
        {
            if (!waitUntil(armAtMs)) return false;
            var seenAtArming = occurrences(logPath, wanted);
            while (!_process!.HasExited)
            {
                if (occurrences(logPath, wanted) >= seenAtArming + count) return true;
                Thread.Sleep(1);
            }
            return false;
        }, () => lockMoment((plan == KillPlan.AFTER_SAVE ? "after a save" : "during a save") + (_windowSeen ? "" : ", in start-up")));
    }

    private static int occurrences(string path, string text)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            using var reader = new StreamReader(stream);
            var content = "\n" + reader.ReadToEnd();
            var n = 0;
            for (var at = content.IndexOf(text, StringComparison.Ordinal); at >= 0; at = content.IndexOf(text, at + 1, StringComparison.Ordinal)) n++;
            return n;
        }
        catch (FileNotFoundException)
        {
            return 0;
        }
    }

    /// <summary>Sleeps until <paramref name="atMs"/> of the run; false when the program ended first.</summary>
    private bool waitUntil(long atMs)
    {
        while (_clock.ElapsedMilliseconds < atMs)
        {
            if (_process!.HasExited) return false;
            Thread.Sleep((int)Math.Clamp(atMs - _clock.ElapsedMilliseconds, 1, 20));
        }
        return !_process!.HasExited;
    }

    private void kill(string moment)
    {
        lock (_killGate)
        {
            if (_killMoment != null || _process!.HasExited) return;
            // On Unix this is SIGKILL: no handler, no flush, no quit save.
            _process.Kill();
            _killMoment = moment;
            _killedAt = _clock.ElapsedMilliseconds;
        }
    }
}

/// <summary>How long the program takes to open its store and to show its window, as the runs so far found.</summary>
internal sealed class StartupTimes
{
    public long windowMs = 2500;
    public long storeOpenMs = 400;
}

/// <summary>Everything the runs share.</summary>
internal sealed record TrialSetup(string program, IReadOnlyList<string> programPrefix, string dataFolder, string logFolder, string scratchFolder,
    string xdotool, string display, string? shotsFolder);
