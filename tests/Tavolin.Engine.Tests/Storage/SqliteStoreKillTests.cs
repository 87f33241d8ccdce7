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
            probe.ErrorDataReceived += (_, e) => { lock (stderr) stderr.AppendLine(e.Data); };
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
            if (line != StoreProbeScript.READY_LINE)
            {
                probe.Kill(entireProcessTree: true);
                await probe.WaitForExitAsync();
                lock (stderr) Assert.Fail($"the probe should print '{StoreProbeScript.READY_LINE}', printed '{line}'; its errors: {stderr}");
            }

            probe.Kill(entireProcessTree: true);
            await probe.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(30));
        }

        // A clean close checkpoints and removes the log; its presence shows the probe really died mid-run.
        Assert.True(File.Exists(folder.dbPath + "-wal"), "the killed probe should leave its write-ahead log behind");

        var expected = new MemoryPreferenceStore();
        StoreProbeScript.writeSaved(expected);
        using var store = new SqlitePreferenceStore(folder.dbPath);
        Assert.False(store.isMemoryOnly, "the file a killed process left must open");
        var checkedKeys = 0;
        foreach (var key in StoreProbeScript.keys())
        {
            Assert.Equal(($"[{key}] present", expected.hasKey(key)), ($"[{key}] present", store.hasKey(key)));
            Assert.Equal(($"[{key}] int", expected.getInt(key, int.MinValue + 1)), ($"[{key}] int", store.getInt(key, int.MinValue + 1)));
            Assert.Equal(($"[{key}] float bits", BitConverter.SingleToInt32Bits(expected.getFloat(key, -7f))), ($"[{key}] float bits", BitConverter.SingleToInt32Bits(store.getFloat(key, -7f))));
            Assert.Equal(($"[{key}] string", expected.getString(key, "<none>")), ($"[{key}] string", store.getString(key, "<none>")));
            checkedKeys++;
        }
        Assert.Equal(StoreProbeScript.KEY_COUNT + 50, checkedKeys);
    }

    private static Process startProbe(string dbPath)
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
        return Process.Start(start) ?? throw new InvalidOperationException("the probe did not start");
    }

    /// <summary>The dotnet host running these tests, so the probe runs on the same runtime.</summary>
    private static string dotnetHost()
    {
        var current = Environment.ProcessPath;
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
        var here = AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar);
        var beside = Path.Combine(here, PROBE_NAME + ".dll");
        if (File.Exists(beside) && File.Exists(Path.Combine(here, PROBE_NAME + ".runtimeconfig.json"))) return beside;

        var tried = new List<string> { beside };
        var framework = Path.GetFileName(here);
        var configuration = Path.GetFileName(Path.GetDirectoryName(here)!);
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
