using System.Globalization;
using System.Runtime;

/// <summary>
/// Writes the collector's figures to the file named by TAVOLIN_SOAK_GC_LOG every TAVOLIN_SOAK_GC_SECONDS
/// (default 60) from a background thread, starting with the collector's settings as the runtime took them.
/// </summary>
/// <remarks>The runtime looks for this exact name, outside any namespace.</remarks>
#pragma warning disable CA1050 // the runtime's startup-hook contract wants no namespace
internal static class StartupHook
#pragma warning restore CA1050
{
    public static void Initialize()
    {
        var path = Environment.GetEnvironmentVariable("TAVOLIN_SOAK_GC_LOG");
        if (string.IsNullOrEmpty(path)) return;
        int seconds = int.TryParse(Environment.GetEnvironmentVariable("TAVOLIN_SOAK_GC_SECONDS"), out var s) && s > 0 ? s : 60;
        var thread = new Thread(() => run(path, seconds)) { IsBackground = true, Name = "soak probe" };
        thread.Start();
    }

    private static void run(string path, int seconds)
    {
        using var log = new StreamWriter(path, append: false) { AutoFlush = true };
        var settings = GC.GetConfigurationVariables().Select(kv => $"{kv.Key}={kv.Value}");
        log.WriteLine($"# server={GCSettings.IsServerGC} latency={GCSettings.LatencyMode} {string.Join(' ', settings)}");
        log.WriteLine("second,total_kb,heap_kb,committed_kb,fragmented_kb,promoted_kb,gen0,gen1,gen2,allocated_kb,pause_ms");
        var started = Environment.TickCount64;
        while (true)
        {
            var info = GC.GetGCMemoryInfo(GCKind.Any);
            log.WriteLine(string.Join(',',
                ((Environment.TickCount64 - started) / 1000).ToString(CultureInfo.InvariantCulture),
                kb(GC.GetTotalMemory(false)), kb(info.HeapSizeBytes), kb(info.TotalCommittedBytes), kb(info.FragmentedBytes),
                kb(info.PromotedBytes), GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2),
                kb(GC.GetTotalAllocatedBytes(false)), GC.GetTotalPauseDuration().TotalMilliseconds.ToString("0", CultureInfo.InvariantCulture)));
            Thread.Sleep(seconds * 1000);
        }
    }

    private static string kb(long bytes) => (bytes / 1024).ToString(CultureInfo.InvariantCulture);
}
