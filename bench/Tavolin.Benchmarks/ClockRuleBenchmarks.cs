/*
 * Times making a rule and generating its grid, once per identifier listed in the rule table's time
 * family. For each identifier the setup opens a headless game, picks the colour scheme and reads
 * the grid size from a throwaway rule; each measured round then starts from a new rule. The nested
 * configuration adds percentile columns to the results, including one that prints in microseconds.
 */
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Reports;
using Tavolin.Engine.Hosting;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Rules.Factory;
using Tavolin.Tests.Support;
using Tavolin.Worlds;

namespace Tavolin.Benchmarks;

/// <summary>
/// One round of each clock, day and month rule at its largest grid: the factory makes the rule, the
/// rule fills its grid, picks the correct line and computes what the display shows. The target is a
/// p99 under 50 µs per rule.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(PercentileConfig))]
public class ClockRuleBenchmarks
{
    private sealed class PercentileConfig : ManualConfig
    {
        public PercentileConfig() => AddColumn(StatisticColumn.P95, StatisticColumn.P100, new PercentileColumn(99));
    }

    /// <summary>
    /// BenchmarkDotNet's statistics cover iterations, each normally a mean over many invocations,
    /// so this percentile describes those means and not single rounds.
    /// </summary>
    private sealed class PercentileColumn(int percentile) : IColumn
    {
        public string Id => $"P{percentile}";
        public string ColumnName => $"P{percentile}";
        public bool AlwaysShow => true;
        public ColumnCategory Category => ColumnCategory.Statistics;
        public int PriorityInCategory => percentile;
        public bool IsNumeric => true;
        public UnitType UnitType => UnitType.Time;
        public string Legend => $"Percentile {percentile}";
        public bool IsAvailable(BenchmarkDotNet.Reports.Summary summary) => true;
        public bool IsDefault(BenchmarkDotNet.Reports.Summary summary, BenchmarkDotNet.Running.BenchmarkCase benchmarkCase) => false;
        public string GetValue(BenchmarkDotNet.Reports.Summary summary, BenchmarkDotNet.Running.BenchmarkCase benchmarkCase) =>
            GetValue(summary, benchmarkCase, SummaryStyle.Default);
        /// <summary>
        /// The statistics are in nanoseconds, so 48250 becomes "48.25 us". The style is ignored,
        /// which keeps the unit fixed, and a case without results shows "NA".
        /// </summary>
        public string GetValue(BenchmarkDotNet.Reports.Summary summary, BenchmarkDotNet.Running.BenchmarkCase benchmarkCase, SummaryStyle style)
        {
            var statistics = summary[benchmarkCase]?.ResultStatistics;
            if (statistics is null) return "NA";
            double ns = statistics.Percentiles.Percentile(percentile);
            return (ns / 1000.0).ToString("0.00", System.Globalization.CultureInfo.InvariantCulture) + " us";
        }
    }

    public static IEnumerable<string> identifiers() => RuleIdentifierTable.entriesOf(RULE_FAMILY.TIME).Select(e => e.identifier);

    [ParamsSource(nameof(identifiers))]
    public string identifier { get; set; } = "";

    private HeadlessHost _host = null!;
    private GridStyleInfo _scheme = null!;
    private int _size;

    /// <summary>
    /// Runs after the identifier is assigned, which make() depends on. The limit's X serves as both
    /// row and column count.
    /// </summary>
    [GlobalSetup]
    public void setUp()
    {
        _host = new HeadlessHost(seed: 1);
        GameHost.openGame(_host.runner);
        _scheme = WorldGridStylesUtil.getGridStyleInfo_Option10_StandardColors();
        _size = (int)make().getMaxRowColumnLimit().X;
    }

    [GlobalCleanup]
    public void tearDown() => _host.Dispose();

    private OperatorCombination make() => RuleBenchScene.fromIdentifier(identifier);

    /// <summary>
    /// Making the rule inside the timed method counts the factory's cost and keeps state held by
    /// one rule object out of the next round.
    /// </summary>
    [Benchmark]
    public OperatorCombinationGridBlockInfoWrapper? round()
    {
        var rule = make();
        rule.generateGridBlockInfoObjects(_size, _size, _scheme);
        return rule.gridBlockInfoWrapper;
    }
}
