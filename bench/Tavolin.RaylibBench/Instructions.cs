using System.Diagnostics;
using System.Globalization;

namespace Tavolin.RaylibBench;

/// <summary>
/// Instructions per frame of each busy screen's engine and twin, counted by callgrind over the same
/// span the CPU times cover (a frame's start to its hand-over to the GPU, main thread only): a count
/// that other programs' load does not move, where the machine's own counters are not available. Each
/// side runs in a fresh child under callgrind (some fifty times slower than native), the children
/// side by side. Needs valgrind and gcc (for the marking library, <c>instructions/span-mark.c</c>).
/// </summary>
internal static class Instructions
{
    public static int run(int frames, BusyScreen[] screens, Func<string[], int, string, IReadOnlyDictionary<string, string>, double[]?> runChild)
    {
        string folder = Path.Combine(Path.GetTempPath(), $"tavolin-bench-instructions-{Environment.ProcessId}");
        Directory.CreateDirectory(folder);
        try
        {
            string library = Path.Combine(folder, "libspanmark.so");
            string source = Path.Combine(AppContext.BaseDirectory, "instructions", "span-mark.c");
            if (!compile(source, library)) return 1;
            Console.WriteLine($"instructions per frame before presenting (callgrind, main thread), {frames} frames after the warm-up; load average at the start {Program.loadAverage()}");
            // Every child counts on one core; they run side by side, on half the machine at most.
            var jobs = screens.SelectMany(screen => new[] { (screen, side: "screen-twin"), (screen, side: "screen-engine") }).ToArray();
            var counts = jobs.AsParallel().AsOrdered().WithDegreeOfParallelism(Math.Clamp(Environment.ProcessorCount / 2, 1, jobs.Length)).Select(job =>
            {
                string output = Path.Combine(folder, $"{job.screen.name}.{job.side}.out");
                // Every method compiled fully optimised at once, as the published game ships: under
                // callgrind the runtime's later recompiling of hot methods would come too late for the counted frames.
                var environment = new Dictionary<string, string> { [SpanMark.LIBRARY_VARIABLE] = library, ["DOTNET_TieredCompilation"] = "0" };
                return runChild([job.side, job.screen.name], frames, output, environment) is null ? double.NaN : totalInstructions(output) / frames;
            }).ToArray();
            for (int i = 0; i < screens.Length; i++)
            {
                double twin = counts[2 * i], engine = counts[2 * i + 1];
                if (double.IsNaN(twin) || double.IsNaN(engine)) { Console.Error.WriteLine($"bench: instructions of {screens[i].name} failed"); return 1; }
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"  {screens[i].name,-14} twin {twin / 1e6,8:F2} M   engine {engine / 1e6,8:F2} M   ratio {engine / twin:F2} (target <= 1.08)"));
            }
            Console.WriteLine($"load average at the end {Program.loadAverage()}");
            return 0;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static bool compile(string source, string library)
    {
        var start = new ProcessStartInfo("gcc") { UseShellExecute = false, RedirectStandardError = true };
        foreach (var a in new[] { "-O2", "-shared", "-fPIC", "-o", library, source }) start.ArgumentList.Add(a);
        try
        {
            using var gcc = Process.Start(start)!;
            string errors = gcc.StandardError.ReadToEnd();
            gcc.WaitForExit();
            if (gcc.ExitCode == 0) return true;
            Console.Error.WriteLine($"bench: the marking library did not compile (it needs valgrind's headers):\n{errors}");
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            Console.Error.WriteLine($"bench: gcc is needed for the instruction counts: {e.Message}");
        }
        return false;
    }

    // The "totals:" line of callgrind's output: every instruction counted while counting was on.
    private static double totalInstructions(string output)
    {
        foreach (var line in File.ReadLines(output))
            if (line.StartsWith("totals:", StringComparison.Ordinal)) return double.Parse(line[7..].Trim(), CultureInfo.InvariantCulture);
        return double.NaN;
    }
}
