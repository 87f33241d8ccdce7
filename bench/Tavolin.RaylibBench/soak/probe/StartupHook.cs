/*
 * Samples the garbage collector from inside a running process without holding it up. Initialize
 * reads the environment and starts a background thread, and that thread loops in run until the
 * process ends, appending one row each period. When type sampling is on, TypeSampler receives
 * runtime events between rows and counts them, and run has it write and reset those counts after
 * each row. The counts are shared between the event callbacks and the probe thread, so they are
 * touched only under a lock.
 */
using System.Diagnostics.Tracing;
using System.Globalization;
using System.Runtime;

/// <summary>
/// Writes the collector's figures to the file named by TAVOLIN_SOAK_GC_LOG every TAVOLIN_SOAK_GC_SECONDS
/// (default 60) from a background thread, starting with the collector's settings as the runtime took them.
/// With TAVOLIN_SOAK_ALLOC_TYPES=1 it also writes, beside that file (-types.csv), what each period's
/// allocations were by type: the runtime's allocation samples, one about every 100 kB.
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
        // A missing, unreadable, zero or negative value falls back to 60.
        int seconds = int.TryParse(Environment.GetEnvironmentVariable("TAVOLIN_SOAK_GC_SECONDS"), out var s) && s > 0 ? s : 60;
        var thread = new Thread(() => run(path, seconds)) { IsBackground = true, Name = "soak probe" };
        thread.Start();
    }

    private static void run(string path, int seconds)
    {
        // The loop below has no exit, so rows must reach the file as they are written and not wait
        // for disposal. An existing log is overwritten.
        using var log = new StreamWriter(path, append: false) { AutoFlush = true };
        // The extension is dropped before the suffix is added: soak.csv gives soak-types.csv.
        using var types = Environment.GetEnvironmentVariable("TAVOLIN_SOAK_ALLOC_TYPES") == "1" ? new TypeSampler(Path.ChangeExtension(path, null) + "-types.csv") : null;
        var settings = GC.GetConfigurationVariables().Select(kv => $"{kv.Key}={kv.Value}");
        log.WriteLine($"# server={GCSettings.IsServerGC} latency={GCSettings.LatencyMode} {string.Join(' ', settings)}");
        log.WriteLine("second,total_kb,heap_kb,committed_kb,fragmented_kb,promoted_kb,gen0,gen1,gen2,allocated_kb,pause_ms");
        var started = Environment.TickCount64;
        while (true)
        {
            // These figures describe the latest collection, so heap, committed, fragmented and
            // promoted repeat until another one runs, while total and allocated are read now.
            // Collection counts, allocated bytes and pause time run from process start; subtract
            // neighbouring rows to get one period. The value order must match the header above.
            var info = GC.GetGCMemoryInfo(GCKind.Any);
            log.WriteLine(string.Join(',',
                ((Environment.TickCount64 - started) / 1000).ToString(CultureInfo.InvariantCulture),
                kb(GC.GetTotalMemory(false)), kb(info.HeapSizeBytes), kb(info.TotalCommittedBytes), kb(info.FragmentedBytes),
                kb(info.PromotedBytes), GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2),
                kb(GC.GetTotalAllocatedBytes(false)), GC.GetTotalPauseDuration().TotalMilliseconds.ToString("0", CultureInfo.InvariantCulture)));
            types?.write((Environment.TickCount64 - started) / 1000);
            Thread.Sleep(seconds * 1000);
        }
    }

    private static string kb(long bytes) => (bytes / 1024).ToString(CultureInfo.InvariantCulture);

    /// <summary>The allocation samples since the last line, by type, most first (the first twelve).</summary>
    private sealed class TypeSampler : EventListener
    {
        private readonly StreamWriter _out;
        /// <summary>
        /// Must stay a field initializer: the base constructor can already call
        /// OnEventSourceCreated, and events may arrive before this class's constructor body runs.
        /// </summary>
        private readonly Dictionary<string, int> _counts = new();

        public TypeSampler(string path)
        {
            _out = new StreamWriter(path, append: false) { AutoFlush = true };
            _out.WriteLine("second,samples,type");
        }

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            // Matching the prefix also accepts versioned names such as GCAllocationTick_V4.
            if (e.EventName is null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.Payload is null) return;
            // Names and values share an index; a sample without a type name is counted under "?".
            int i = e.PayloadNames!.IndexOf("TypeName");
            string type = i >= 0 ? e.Payload[i]?.ToString() ?? "?" : "?";
            lock (_counts) _counts[type] = _counts.GetValueOrDefault(type) + 1;
        }

        public void write(long second)
        {
            KeyValuePair<string, int>[] top;
            lock (_counts)
            {
                // Clearing also drops the types below the twelfth, so each period starts from
                // zero. The file is written after the lock is released, so event callbacks do not
                // wait for the disk.
                top = _counts.OrderByDescending(p => p.Value).Take(12).ToArray();
                _counts.Clear();
            }
            // The type is quoted because generic type names can contain commas.
            foreach (var (type, n) in top) _out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{second},{n},\"{type}\""));
        }

        public override void Dispose()
        {
            base.Dispose();
            _out.Dispose();
        }
    }
}
