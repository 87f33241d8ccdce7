using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using Tavolin.Engine.Hosting;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Displays;
using Tavolin.Rules.Factory;
using Tavolin.Tests.Support;
using Tavolin.Worlds;

namespace Tavolin.Benchmarks;

/// <summary>
/// One round of each letter and word rule, made by the factory, at the largest grid its limit
/// allows, through the grid request as the game flow asks for it (words, grid, correct line,
/// expected results, zero handling). The target is a 99th percentile under 50 µs per rule.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[Config(typeof(PercentileConfig))]
public class LetterRuleBenchmarks
{
    // Percentiles over the measured iterations. For single cold rounds run with
    // --invocationCount 1 --unrollFactor 1 --iterationCount 400.
    private sealed class PercentileConfig : ManualConfig
    {
        public PercentileConfig() => AddColumn(StatisticColumn.P95, new P99Column(), StatisticColumn.Max);
    }

    private sealed class P99Column : IColumn
    {
        public string Id => "P99";
        public string ColumnName => "P99";
        public bool AlwaysShow => true;
        public ColumnCategory Category => ColumnCategory.Statistics;
        public int PriorityInCategory => 0;
        public bool IsNumeric => true;
        public UnitType UnitType => UnitType.Time;
        public string Legend => "99th percentile of the measured iterations";
        public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
        public bool IsAvailable(Summary summary) => true;
        public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, SummaryStyle.Default);
        public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) =>
            summary[benchmarkCase]?.ResultStatistics is { } statistics ? $"{statistics.Percentiles.Percentile(99) / 1000.0:F2} us" : "-";
    }

    public static IEnumerable<string> identifiers() => RuleIdentifierTable.entriesOf(RULE_FAMILY.ALPHABET).Select(e => e.identifier);

    [ParamsSource(nameof(identifiers))]
    public string rule { get; set; } = "";

    private HeadlessHost _host = null!;
    private GridCreationInfo _request = null!;

    [GlobalSetup]
    public void setUp()
    {
        _host = new HeadlessHost(seed: 1);
        GameHost.openGame(_host.runner);
        var made = OpComboInstanceUtil.instantiateOperatorCombinationUsingId(rule, 2, 2, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, null)!;
        int size = (int)made.getMaxRowColumnLimit().X;
        _request = new GridCreationInfo
        {
            probableGridSize = new Vector2(size, size),
            operatorCombination = made,
            gridStyleInfo = WorldGridStylesUtil.getGridStyleInfo_Option10_StandardColors(),
        };
        _request.getGridBlockInfoObjects(true);
    }

    [Benchmark]
    public GridBlockUIContentInfoHolder[,] generateRound() => _request.getGridBlockInfoObjects(true);

    [GlobalCleanup]
    public void tearDown() => _host.Dispose();
}
