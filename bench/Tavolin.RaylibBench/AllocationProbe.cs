using System.Diagnostics.Tracing;
using System.Globalization;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Text;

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
        var rebuiltThere = new List<string>();
        var graphics = new List<Graphic>();
        var labels = new List<Label>();
        var counts = new Dictionary<object, int>(ReferenceEqualityComparer.Instance);
        long bytes = 0;
        // Induced collections mark where the counted frames begin and end for a trace of the run.
        GC.Collect();
        for (int i = 0; i < frames; i++)
        {
            // What each frame rebuilds, counted outside the frame's own span: an allocating frame names them.
            counted(window, graphics, labels, counts);
            long at = GC.GetAllocatedBytesForCurrentThread();
            window.drawn(1);
            long spent = GC.GetAllocatedBytesForCurrentThread() - at;
            bytes += spent;
            perFrame.Add(spent);
            if (spent > 0 && rebuiltThere.Count < 20) rebuiltThere.Add($"  frame {i}: " + changed(graphics, labels, counts));
        }
        GC.Collect();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{bytes / (double)frames:F1} bytes a frame over {frames} frames; samples by type:"));
        // Which frames allocate, and how much: a steady cost shows in every frame, a cycle in a few.
        Console.WriteLine("frames that allocated (index: bytes): " + string.Join(", ", perFrame.Select((b, i) => (b, i)).Where(p => p.b > 0).Take(80).Select(p => $"{p.i}:{p.b}")));
        Console.WriteLine("meshes rebuilt and labels laid out in those frames:");
        foreach (var line in rebuiltThere) Console.WriteLine(line);
        // The runtime hands its events over on a thread of its own, a moment later.
        Thread.Sleep(2000);
        Console.WriteLine("objects made over those frames, by type:");
        lock (listener.objects)
            foreach (var (type, count) in listener.objects.OrderByDescending(p => p.Value).Take(30)) Console.WriteLine($"  {count,6}  {type}");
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

    private static void counted(DrivenWindow window, List<Graphic> graphics, List<Label> labels, Dictionary<object, int> counts)
    {
        graphics.Clear();
        labels.Clear();
        foreach (var root in window.runner.rootObjects)
        {
            var gs = new List<Graphic>();
            var ls = new List<Label>();
            root.getComponentsInChildren(gs, includeInactive: true);
            root.getComponentsInChildren(ls, includeInactive: true);
            graphics.AddRange(gs);
            labels.AddRange(ls);
        }
        counts.Clear();
        foreach (var g in graphics) counts[g] = g.rebuildCount;
        foreach (var g in graphics) counts[g.mesh] = g.mesh.vertexCount;
        foreach (var l in labels) counts[l] = l.layoutCount;
    }

    private static string changed(List<Graphic> graphics, List<Label> labels, Dictionary<object, int> counts)
    {
        var names = new List<string>();
        foreach (var g in graphics)
            if (g is not Label && g.rebuildCount != counts[g]) names.Add($"{g.GetType().Name} {RebuildProbe.path(g.sceneObject)} ({counts[g.mesh]} to {g.mesh.vertexCount} vertices)");
        foreach (var l in labels)
            if (l.layoutCount != counts[l]) names.Add($"label {RebuildProbe.path(l.sceneObject)}");
        return names.Count == 0 ? "nothing rebuilt" : string.Join("; ", names);
    }

    private sealed class Listener : EventListener
    {
        public readonly Dictionary<string, int> counts = new();
        public readonly Dictionary<string, int> objects = new();

        private static string typeName(ulong methodTable)
        {
            try { return Type.GetTypeFromHandle(RuntimeTypeHandle.FromIntPtr((nint)methodTable))?.FullName ?? "?"; }
            catch (ArgumentException) { return "?"; }
        }

        protected override void OnEventSourceCreated(EventSource source)
        {
            // The allocation tick (0x1), and every object's allocation (0x200000 | 0x2000000), named by its type below.
            if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x2200001);
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (e.EventName is null || e.Payload is null) return;
            if (e.EventName.StartsWith("GCSampledObjectAllocation", StringComparison.Ordinal))
            {
                int t = e.PayloadNames!.IndexOf("TypeID");
                string name = t >= 0 && e.Payload[t] is { } id ? typeName(Convert.ToUInt64(id, CultureInfo.InvariantCulture)) : "?";
                lock (objects) objects[name] = objects.GetValueOrDefault(name) + 1;
                return;
            }
            if (!e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal)) return;
            int i = e.PayloadNames!.IndexOf("TypeName");
            string type = i >= 0 ? e.Payload[i]?.ToString() ?? "?" : "?";
            lock (counts) counts[type] = counts.GetValueOrDefault(type) + 1;
        }
    }
}
