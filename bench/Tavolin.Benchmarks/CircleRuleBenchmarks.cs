using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using Tavolin.Engine.Hosting;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Rules.Factory;
using Tavolin.Tests.Support;
using Tavolin.Worlds;

namespace Tavolin.Benchmarks;

/// <summary>
/// One round of each circle identifier as the game asks for it: the rule made by the factory and its
/// grid generated at the largest size it plays (4x4, or 3x3 for the fill, ring-count and pattern
/// rules) through the grid request, correct line and expected results included (target: p99 under
/// 50 µs). The percentile columns are over the iterations, each the mean of many rounds; run with
/// TAVOLIN_SINGLE_ROUNDS=1 (<see cref="SINGLE_ROUND_JOB"/>) for the percentiles of single rounds.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(PercentilesConfig))]
public class CircleRuleBenchmarks
{
    /// <summary>Set TAVOLIN_SINGLE_ROUNDS=1 to time one round per iteration: cold caches and the harness included.</summary>
    public const string SINGLE_ROUND_JOB = "TAVOLIN_SINGLE_ROUNDS";

    private sealed class PercentilesConfig : ManualConfig
    {
        public PercentilesConfig()
        {
            AddColumn(StatisticColumn.Median, StatisticColumn.P95, new P99MicrosecondsColumn("99th percentile of single rounds, microseconds"), StatisticColumn.Max);
            if (Environment.GetEnvironmentVariable(SINGLE_ROUND_JOB) == "1")
                AddJob(Job.Default.WithStrategy(RunStrategy.Monitoring).WithLaunchCount(1).WithWarmupCount(200).WithIterationCount(2000).WithInvocationCount(1).WithUnrollFactor(1));
        }
    }

    public static IEnumerable<string> identifiers() => RuleIdentifierTable.entriesOf(RULE_FAMILY.CIRCLE).Select(e => e.identifier);

    [ParamsSource(nameof(identifiers))]
    public string identifier { get; set; } = "";

    private HeadlessHost _host = null!;
    private GridStyleInfo _scheme = null!;
    private int _size;

    [GlobalSetup]
    public void setUp()
    {
        _host = new HeadlessHost(seed: 1);
        GameHost.openGame(_host.runner);
        _scheme = WorldGridStylesUtil.getGridStyleInfo_Option2();
        _size = (int)make().getMaxRowColumnLimit().X;
    }

    [GlobalCleanup]
    public void tearDown() => _host.Dispose();

    private OperatorCombination make() => RuleBenchScene.fromIdentifier(identifier);

    [Benchmark]
    public GridBlockUIContentInfoHolder[,] makeAndGenerateRound() => RuleBenchScene.grid(make(), _size, _size, _scheme);
}
