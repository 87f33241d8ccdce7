using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using Tavolin.Engine.Hosting;
using Tavolin.Grid.Model;
using Tavolin.Rules.Boxes;
using Tavolin.Rules.Factory;
using Tavolin.Tests.Support;
using Tavolin.Worlds;

namespace Tavolin.Benchmarks;

/// <summary>
/// One 3x3 round of a box-mix puzzle per template id through the grid request, as the game flow asks
/// for it: the cells and their characters, the correct line, the expected counts and the zero
/// handling: <c>--filter '*BoxMix*' --job short</c>. Iteration statistics are means over many
/// rounds; the per-round percentiles come from <see cref="printRoundPercentiles"/>
/// (<c>dotnet run -c Release -- box-mix-percentiles</c>).
/// </summary>
[MemoryDiagnoser]
[Config(typeof(PercentileConfig))]
public class BoxMixRuleBenchmarks
{
    private sealed class PercentileConfig : ManualConfig
    {
        public PercentileConfig() => AddColumn(StatisticColumn.P95, StatisticColumn.P100);
    }

    public static IEnumerable<string> templateIds => NumberLetterBoxMixTemplateIds.ALL;

    [ParamsSource(nameof(templateIds))]
    public string templateId { get; set; } = NumberLetterBoxMixTemplateIds.B__NumLet;

    private HeadlessHost _host = null!;
    private GridStyleInfo _scheme = null!;
    private string _group = null!;

    [GlobalSetup]
    public void setUp()
    {
        _host = new HeadlessHost(seed: 1);
        GameHost.openGame(_host.runner);
        _scheme = WorldGridStylesUtil.getGridStyleInfo_Option10_StandardColors();
        _group = NumberLetterBoxMixCountMatchOperatorCombinationTemplate.GROUPS.FirstOrDefault(g => g.templateId == templateId).compositeGroupId
            ?? RuleIdentifiers.BOXED_UNBOXED_NUM_LET_COMPOSITE_OPERATOR_COMBINATION_ID;
    }

    /// <summary>
    /// Times single rounds of every template (after a warm-up pass over all of them) and prints p50, p99 and the maximum
    /// in microseconds, one line per template, and the worst p99 last.
    /// </summary>
    public static void printRoundPercentiles(int rounds = 2000)
    {
        var bench = new BoxMixRuleBenchmarks();
        double worst = 0;
        string worstId = "";
        var times = new double[rounds];
        // One untimed pass over every template first, so that the first templates are not timed while the code is still being compiled.
        foreach (var id in templateIds)
        {
            bench.templateId = id;
            bench.setUp();
            for (int i = 0; i < 500; i++) bench.generateRound();
            bench.tearDown();
        }
        foreach (var id in templateIds)
        {
            bench.templateId = id;
            bench.setUp();
            for (int i = 0; i < 200; i++) bench.generateRound();
            for (int i = 0; i < rounds; i++)
            {
                long start = System.Diagnostics.Stopwatch.GetTimestamp();
                bench.generateRound();
                times[i] = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            }
            bench.tearDown();
            Array.Sort(times);
            double p99 = times[(int)(rounds * 0.99) - 1];
            Console.WriteLine($"{id,-28} p50 {times[rounds / 2],7:F2} us  p99 {p99,7:F2} us  max {times[^1],8:F2} us");
            if (p99 > worst) (worst, worstId) = (p99, id);
        }
        Console.WriteLine($"worst p99: {worstId} {worst:F2} us");
    }

    [GlobalCleanup]
    public void tearDown() => _host.Dispose();

    [Benchmark]
    public GridBlockUIContentInfoHolder[,] generateRound() =>
        RuleBenchScene.grid(new NumberLetterBoxMixCountMatchOperatorCombinationTemplate(_group, templateId, 2, 2), 3, 3, _scheme);
}
