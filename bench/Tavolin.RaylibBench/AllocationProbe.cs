using System.Diagnostics.Tracing;
using System.Globalization;

namespace Tavolin.RaylibBench;

/// <summary>
/// Where a screen's steady frames allocate: the runtime's allocation samples (one about every 100 kB)
/// over many frames, counted by type. <c>-- alloc-probe NAME [frames]</c>.
/// </summary>
internal static class AllocationProbe
{
    public static int run(BusyScreen screen, int frames)
    {
        using var window = BoardBench.open(screen);
        screen.build(window);
        window.drawn(60);
        using var listener = new Listener();
        // Made before counting starts, at its full size: the list's own bytes would count as the screen's.
        var perFrame = new List<long>(frames);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            long at = GC.GetAllocatedBytesForCurrentThread();
            window.drawn(1);
            perFrame.Add(GC.GetAllocatedBytesForCurrentThread() - at);
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{bytes / (double)frames:F1} bytes a frame over {frames} frames; samples by type:"));
        // Which frames allocate, and how much: a steady cost shows in every frame, a cycle in a few.
        Console.WriteLine("frames that allocated (index: bytes): " + string.Join(", ", perFrame.Select((b, i) => (b, i)).Where(p => p.b > 0).Take(80).Select(p => $"{p.i}:{p.b}")));
        // Each active object switched off in turn (three levels deep): whose absence takes the steady cost away.
        long measure()
        {
            long at = GC.GetAllocatedBytesForCurrentThread();
            window.drawn(120);
            return GC.GetAllocatedBytesForCurrentThread() - at;
        }
        long baseline = measure();
        Console.WriteLine($"baseline over 120 frames: {baseline}");
        void probe(Tavolin.Engine.SceneObject o, int depth, string path)
        {
            for (int i = 0; i < o.childCount; i++)
            {
                var c = o.getChild(i);
                if (!c.activeSelf) continue;
                c.setActive(false);
                long without = measure();
                c.setActive(true);
                window.drawn(10);
                if (without < baseline * 0.8) Console.WriteLine($"  {path}/{c.name}: {without} without it");
                if (without < baseline * 0.8 && depth < 4)
                {
                    var parts = new List<Tavolin.Engine.Component>();
                    c.getComponents(parts);
                    foreach (var part in parts)
                    {
                        if (!part.enabled) continue;
                        part.enabled = false;
                        long off = measure();
                        part.enabled = true;
                        window.drawn(10);
                        if (off < baseline * 0.95) Console.WriteLine($"    {part.GetType().Name} off: {off}");
                    }
                    probe(c, depth + 1, path + "/" + c.name);
                }
            }
        }
        foreach (var root in window.runner.rootObjects.ToList()) probe(root, 0, root.name);
        foreach (var (type, count) in listener.counts.OrderByDescending(p => p.Value)) Console.WriteLine($"  {count,6}  {type}");
        return 0;
    }

    private sealed class Listener : EventListener
    {
        public readonly Dictionary<string, int> counts = new();

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (e.EventName is null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.Payload is null) return;
            int i = e.PayloadNames!.IndexOf("TypeName");
            string type = i >= 0 ? e.Payload[i]?.ToString() ?? "?" : "?";
            lock (counts) counts[type] = counts.GetValueOrDefault(type) + 1;
        }
    }
}
