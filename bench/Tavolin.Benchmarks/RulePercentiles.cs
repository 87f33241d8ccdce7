using System.Diagnostics;
using System.Globalization;
using Tavolin.Engine.Hosting;
using Tavolin.Rules.Core.Displays;
using Tavolin.Rules.Factory;
using Tavolin.Tests.Support;
using Tavolin.Worlds;

namespace Tavolin.Benchmarks;

/// <summary>
/// Grid generation of every rule of the identifier table, in each of its line restrictions: the rule
/// made from its identifier and one grid generated at its largest size, timed one at a time; p50, p99
/// and the maximum in microseconds with the bytes allocated per grid, the slowest first (target: p99 under 50 µs per rule).
/// <c>dotnet run -c Release --project bench/Tavolin.Benchmarks -- rule-percentiles [rounds] [IDENTIFIER...]</c>
/// (identifiers limit the run to those rules);
/// exits with 3 when a rule misses the target.
/// </summary>
internal static class RulePercentiles
{
    public const double TARGET_P99_MICROSECONDS = 50;

    public static int printAll(int rounds, IReadOnlyCollection<string> only)
    {
        using var host = new HeadlessHost(seed: 1);
        GameHost.openGame(host.runner);
        var scheme = WorldGridStylesUtil.getGridStyleInfo_Option10_StandardColors();
        var cases = new List<(string identifier, OPERATOR_COMBINATION_ROW_COLUMN_TYPE restriction)>();
        var notMade = new List<string>();
        foreach (var entry in RuleIdentifierTable.allEntries.Where(e => only.Count == 0 || only.Contains(e.identifier)))
            foreach (var restriction in Enum.GetValues<OPERATOR_COMBINATION_ROW_COLUMN_TYPE>())
            {
                try
                {
                    if (RuleBenchScene.fromIdentifier(entry.identifier, restriction) is null) notMade.Add($"{entry.identifier} {restriction}: no rule");
                    else cases.Add((entry.identifier, restriction));
                }
                catch (Exception e) when (e is InvalidOperationException or ArgumentException or NullReferenceException or NotSupportedException)
                {
                    notMade.Add($"{entry.identifier} {restriction}: {e.GetType().Name} {e.Message}");
                }
            }
        var generate = (string id, OPERATOR_COMBINATION_ROW_COLUMN_TYPE r) => RuleBenchScene.largestGrid(id, r, scheme);
        // Untimed passes over every case first, with a pause for the runtime to finish optimising what
        // they ran, so no case is timed while its code is still being compiled (the game itself ships
        // compiled ahead of time).
        for (int pass = 0; pass < 2; pass++)
        {
            foreach (var (id, r) in cases)
                for (int i = 0; i < 100; i++) generate(id, r);
            Thread.Sleep(1000);
        }
        var rows = new List<(string name, double p50, double p99, double max, double bytes)>();
        var times = new double[rounds];
        foreach (var (id, r) in cases)
        {
            for (int i = 0; i < 50; i++) generate(id, r);
            // Bytes allocated per grid do not depend on the machine's load, as the times do.
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 50; i++) generate(id, r);
            double bytes = (GC.GetAllocatedBytesForCurrentThread() - allocated) / 50.0;
            for (int i = 0; i < rounds; i++)
            {
                long start = Stopwatch.GetTimestamp();
                generate(id, r);
                times[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            }
            Array.Sort(times);
            rows.Add(($"{id} {r}", times[rounds / 2], times[Math.Max(0, (int)Math.Ceiling(rounds * 0.99) - 1)], times[^1], bytes));
        }
        string load = File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"grid generation at each rule's largest size, {rounds} rounds per case, {cases.Count} cases; load average {load}"));
        foreach (var row in rows.OrderByDescending(x => x.p99))
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {row.name,-78} p50 {row.p50,8:F2} us  p99 {row.p99,8:F2} us  max {row.max,9:F2} us  {row.bytes,8:F0} B{(row.p99 > TARGET_P99_MICROSECONDS ? "  over the target" : "")}"));
        foreach (var line in notMade) Console.WriteLine($"  not made: {line}");
        int over = rows.Count(x => x.p99 > TARGET_P99_MICROSECONDS);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"worst p99 {rows.Max(x => x.p99):F2} us; {over} of {rows.Count} cases over {TARGET_P99_MICROSECONDS} us"));
        return over == 0 ? 0 : 3;
    }
}
