/*
 * Runs the store in a separate probe process, kills that process and checks the file it leaves.
 * startProbe launches it with what dotnetHost and probeAssembly find, and each test picks the
 * moment of the kill, by reading the probe's output or by waiting a random while. The probe must
 * have exited before the database is opened here, so WaitForExitAsync stands between the kill and
 * the checks. The first two tests compare the file with what was saved or reported; the third
 * opens a store whose recovery may have been cut short.
 */
using System.Diagnostics;
using Tavolin.Engine.Storage;

namespace Tavolin.Engine.Tests.Storage;

/// <summary>A process killed right after save() returns keeps everything saved, and nothing it had not saved.</summary>
public class SqliteStoreKillTests
{
    private const string PROBE_NAME = "Tavolin.Engine.StoreProbe";

    [Fact]
    public async Task every_saved_value_survives_a_kill_after_save()
    {
        using var folder = new TempFolder();
        using (var probe = startProbe(folder.dbPath))
        {
            var stderr = new System.Text.StringBuilder();
            // The handler runs on another thread while the test may be reading the text, so both
            // sides take the lock.
            probe.ErrorDataReceived += (_, e) => { lock (stderr) stderr.AppendLine(e.Data); };
            // Without a reader, a full error pipe would block the probe and the test would see
            // only a timeout.
            probe.BeginErrorReadLine();

            string? line;
            try
            {
                line = await probe.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(60));
            }
            catch (TimeoutException)
            {
                line = "nothing in 60 s";
            }
            // A probe that exits early gives a null line, which fails here just as a timeout or a
            // wrong line does.
            if (line != StoreProbeScript.READY_LINE)
            {
                // Disposing a Process does not end it, so a failing test has to kill the probe
                // itself. The wait comes before the lock because await is not allowed inside one.
                probe.Kill(entireProcessTree: true);
                await probe.WaitForExitAsync();
                lock (stderr) Assert.Fail($"the probe should print '{StoreProbeScript.READY_LINE}', printed '{line}'; its errors: {stderr}");
            }

            probe.Kill(entireProcessTree: true);
            await probe.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(30));
        }

        // A clean close checkpoints and removes the log; its presence shows the probe really died mid-run.
        Assert.True(File.Exists(folder.dbPath + "-wal"), "the killed probe should leave its write-ahead log behind");

        // This must come after the look for the log: opening the database and closing it again can
        // checkpoint the log and remove it.
        assertIntact(folder.dbPath);
        // The same script fills a memory store, which then serves as the reference, so the
        // expected values are not written out a second time.
        var expected = new MemoryPreferenceStore();
        StoreProbeScript.writeSaved(expected);
        using var store = new SqlitePreferenceStore(folder.dbPath);
        Assert.False(store.isMemoryOnly, "the file a killed process left must open");
        Assert.Null(store.movedAsidePath);
        var checkedKeys = 0;
        foreach (var key in StoreProbeScript.keys())
        {
            // The label in each pair makes a failure name the key and the kind of value. Presence
            // is compared both ways, so a key that should be absent fails too.
            Assert.Equal(($"[{key}] present", expected.hasKey(key)), ($"[{key}] present", store.hasKey(key)));
            Assert.Equal(($"[{key}] int", expected.getInt(key, int.MinValue + 1)), ($"[{key}] int", store.getInt(key, int.MinValue + 1)));
            // Compared as bits because -0f equals 0f as a float, and NaNs with different payloads
            // count as equal.
            Assert.Equal(($"[{key}] float bits", BitConverter.SingleToInt32Bits(expected.getFloat(key, -7f))), ($"[{key}] float bits", BitConverter.SingleToInt32Bits(store.getFloat(key, -7f))));
            Assert.Equal(($"[{key}] string", expected.getString(key, "<none>")), ($"[{key}] string", store.getString(key, "<none>")));
            checkedKeys++;
        }
        // The loop would pass on a shortened key list; the count rules that out.
        Assert.Equal(StoreProbeScript.KEY_COUNT + 50, checkedKeys);
    }

    [Fact]
    public async Task kills_in_the_middle_of_saving_lose_no_reported_save_and_leave_a_sound_file()
    {
        // One folder serves all five kills, so each later probe starts on the file the previous
        // kill left.
        using var folder = new TempFolder();
        // Each kill lands after a different number of reported saves, the probe saving on.
        foreach (var rounds in new[] { 1, 7, 30, 3, 60 })
        {
            var lastReported = -1;
            using (var probe = startProbe(folder.dbPath, "--loop"))
            {
                var stderr = new System.Text.StringBuilder();
                probe.ErrorDataReceived += (_, e) => { lock (stderr) stderr.AppendLine(e.Data); };
                probe.BeginErrorReadLine();
                try
                {
                    for (var seen = 0; seen < rounds; seen++)
                    {
                        var line = await probe.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(60));
                        if (line == null || !line.StartsWith("saved round ", StringComparison.Ordinal))
                            lock (stderr) Assert.Fail($"the probe should report its saves, printed '{line}'; its errors: {stderr}");
                        lastReported = int.Parse(line["saved round ".Length..]);
                    }
                }
                finally
                {
                    // In a finally block so that a failed assertion or a timeout does not leave a
                    // probe saving for ever.
                    probe.Kill(entireProcessTree: true);
                    await probe.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(30));
                }
                // The probe saved on while the lines were read: the last it printed counts.
                var rest = await probe.StandardOutput.ReadToEndAsync().WaitAsync(TimeSpan.FromSeconds(30));
                // Lines printed between the last read and the kill are still in the pipe. If 7
                // lines were read and the probe printed 3 more, the last of those 3 sets
                // lastReported.
                foreach (var line in rest.Split('\n', StringSplitOptions.RemoveEmptyEntries))
                    if (line.StartsWith("saved round ", StringComparison.Ordinal) && int.TryParse(line["saved round ".Length..], out var printed))
                        lastReported = printed;
            }

            assertIntact(folder.dbPath);
            using var store = new SqlitePreferenceStore(folder.dbPath);
            Assert.False(store.isMemoryOnly, "the file a killed process left must open");
            Assert.Null(store.movedAsidePath);
            // The save under way at the kill may have gone through before its line was printed.
            var round = store.getInt(StoreProbeScript.ROUND_KEY, -1);
            // With round 41 as the last one printed, the file may hold 41 or 42. Finding 40 would
            // mean a reported save was lost.
            Assert.InRange(round, lastReported, lastReported + 1);
            // All keys of a round must carry that same round's value; a save applied only in part
            // would mix two rounds.
            for (var i = 0; i < StoreProbeScript.ROUND_KEYS; i++)
                Assert.Equal(StoreProbeScript.roundValue(round, i), store.getString($"round key {i}", "<none>"));
        }
    }

    [Fact]
    public async Task kills_while_a_damaged_store_is_recovered_lose_no_entry_read_from_it()
    {
        // The fixed seed repeats the delays from run to run, though the stage a kill hits still
        // depends on the machine's speed.
        var random = new Random(57);
        var kills = 0;
        var stages = new SortedDictionary<string, int>(StringComparer.Ordinal);
        // TAVOLIN_RECOVERY_KILLS runs more, for a long trial.
        var runs = int.TryParse(Environment.GetEnvironmentVariable("TAVOLIN_RECOVERY_KILLS"), out var asked) && asked > 0 ? asked : 20;
        for (var run = 0; run < runs; run++)
        {
            // Each run gets its own damaged file, as an opening that completes the recovery leaves
            // nothing to interrupt.
            using var folder = new TempFolder();
            SqliteStoreSalvageTests.writeDamaged(folder.dbPath);
            using (var probe = startProbe(folder.dbPath))
            {
                // Spread over the probe's start, where the recovery runs.
                await Task.Delay(random.Next(50, 150));
                if (!probe.HasExited)
                {
                    probe.Kill(entireProcessTree: true);
                    kills++;
                }
                await probe.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(30));
            }
            // The stage is read from the file names before the store is opened below, since that
            // opening may carry the recovery on and change them. A .salvage file without
            // .corrupt-1 means the new store was still being built; .corrupt-1 with the database
            // in place and no .salvage means the recovery was over.
            var moved = File.Exists(folder.dbPath + ".corrupt-1");
            var stage = File.Exists(folder.dbPath + ".salvage") ? (moved ? "moved, new store not in place" : "building the new store")
                : moved ? (File.Exists(folder.dbPath) ? "recovered" : "moved, new store not in place")
                : "not begun";
            stages[stage] = stages.GetValueOrDefault(stage) + 1;
            // Whatever stage the kill left, this opening must end with all the salvaged entries.
            using var store = new SqlitePreferenceStore(folder.dbPath);
            Assert.False(store.isMemoryOnly);
            SqliteStoreSalvageTests.assertAllSalvaged(store);
        }
        // A probe that exits by itself tests no interruption, so at least half must have been
        // killed: 10 of the default 20.
        Assert.True(kills >= runs / 2, $"only {kills} of {runs} probes were killed before they were ready");
        Console.WriteLine($"recovery kills: {kills} of {runs} starts killed, every entry kept; left at: {string.Join(", ", stages.Select(p => $"{p.Key} {p.Value}"))}");
    }

    /// <summary>
    /// SQLite answers a sound file with the single row "ok"; otherwise the first row is a finding,
    /// which then shows in the failure.
    /// </summary>
    private static void assertIntact(string path)
    {
        using var connection = RawDatabase.open(path);
        Assert.Equal("ok", RawDatabase.scalar(connection, "PRAGMA integrity_check"));
    }

    /// <summary>
    /// Builds "dotnet probe.dll dbPath options". The caller owns the process and has to kill it.
    /// The streams can be redirected only with UseShellExecute off.
    /// </summary>
    private static Process startProbe(string dbPath, params string[] options)
    {
        var start = new ProcessStartInfo(dotnetHost())
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(probeAssembly());
        start.ArgumentList.Add(dbPath);
        foreach (var option in options) start.ArgumentList.Add(option);
        return Process.Start(start) ?? throw new InvalidOperationException("the probe did not start");
    }

    /// <summary>The dotnet host running these tests, so the probe runs on the same runtime.</summary>
    private static string dotnetHost()
    {
        var current = Environment.ProcessPath;
        // The tests may run inside a host executable of another name, which could not start the
        // probe's dll. Then the SDK's variable is used, and last the dotnet found on the PATH.
        if (current != null && Path.GetFileNameWithoutExtension(current) == "dotnet") return current;
        var fromSdk = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        return string.IsNullOrEmpty(fromSdk) ? "dotnet" : fromSdk;
    }

    /// <summary>
    /// The probe is built with the tests (a project reference that copies nothing) into its own
    /// bin folder: tests/Tavolin.Engine.StoreProbe/bin/&lt;configuration&gt;/&lt;framework&gt;/, matching
    /// the tests' own bin/&lt;configuration&gt;/&lt;framework&gt;/. A copy beside the tests wins.
    /// </summary>
    private static string probeAssembly()
    {
        // With a trailing separator, GetFileName would return an empty string and the framework
        // name below would be lost.
        var here = AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar);
        var beside = Path.Combine(here, PROBE_NAME + ".dll");
        // dotnet needs the runtimeconfig.json to start the dll as a program, so a dll copied alone
        // does not count.
        if (File.Exists(beside) && File.Exists(Path.Combine(here, PROBE_NAME + ".runtimeconfig.json"))) return beside;

        var tried = new List<string> { beside };
        // For a folder ending in bin/Debug/fw this gives "fw" and "Debug", which the probe's own
        // bin folder must match.
        var framework = Path.GetFileName(here);
        var configuration = Path.GetFileName(Path.GetDirectoryName(here)!);
        // Climbs from the tests' output folder until a parent holds a folder with the probe's
        // name, or until the root, where GetDirectoryName returns null. A project folder without
        // the built dll is noted for the error and the climb goes on.
        for (var folder = Path.GetDirectoryName(here); folder != null; folder = Path.GetDirectoryName(folder))
        {
            var project = Path.Combine(folder, PROBE_NAME);
            if (!Directory.Exists(project)) continue;
            var candidate = Path.Combine(project, "bin", configuration, framework, PROBE_NAME + ".dll");
            if (File.Exists(candidate)) return candidate;
            tried.Add(candidate);
        }
        throw new FileNotFoundException($"The store probe was not built; looked at: {string.Join(", ", tried)}. Build the solution (dotnet build) first.");
    }
}
