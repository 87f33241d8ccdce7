using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using Tavolin.Engine.Hosting;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Displays;
using Tavolin.Worlds;

namespace Tavolin.Benchmarks;

/// <summary>
/// One grid of a digit, parity-line, multiple, number-match or order rule as the game asks for it:
/// the rule made from its identifier and its largest grid (3x3 or 4x4) generated through the grid
/// request with the rule's own source (target: p99 under 50 µs per rule). The digit rules' sorted
/// sources are made once per digit and range, so the first grid of each pays for its sorting; the
/// measured rounds are those that follow.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[Config(typeof(PercentilesConfig))]
public class DigitAndOrderRuleBenchmarks
{
    internal sealed class PercentilesConfig : ManualConfig
    {
        public PercentilesConfig() => AddColumn(StatisticColumn.P95, new P99MicrosecondsColumn("99th percentile of the rounds, microseconds", 10), StatisticColumn.Max);
    }

    [Params(
        "FIRST_DIGIT_EVEN_COUNT_MATCH_OPERATOR_COMBINATION_ID",
        "FIRST_DIGIT_EXISTS_COUNT_MATCH_OPERATOR_COMBINATION_ID",
        "LAST_DIGIT_NOT_EXISTS_COUNT_MATCH_OPERATOR_COMBINATION_ID",
        "FIRST_DIGIT_GREATER_THAN_COUNT_MATCH_OPERATOR_COMBINATION_ID",
        "LAST_DIGIT_LESS_THAN_COUNT_MATCH_OPERATOR_COMBINATION_ID",
        "DIGITS_COUNT_NUMBER_COUNT_MATCH_OPERATOR_COMBINATION_ID",
        "TOTAL_DIGITS_COUNT_MATCH_OPERATOR_COMBINATION_ID",
        "DIGIT_COUNT_MATCH_OPERATOR_COMBINATION_ID",
        "ODD_EVEN_NUMBER_MATCH_OPERATOR_COMBINATION_ID",
        "MULTIPLES_NUMBER_MATCH_OPERATOR_COMBINATION_ID",
        "NON_MULTIPLES_NUMBER_MATCH_OPERATOR_COMBINATION_ID",
        "NUMBER_MATCH_OPERATOR_COMBINATION_ID",
        "ASC_DESC_NUMBERS_MATCH_OPERATOR_COMBINATION_ID",
        "FIRST_DIGIT_ASC_DESC_NUMBERS_MATCH_OPERATOR_COMBINATION_ID",
        "LAST_DIGIT_ASC_DESC_NUMBERS_MATCH_OPERATOR_COMBINATION_ID")]
    public string identifier { get; set; } = "";

    [Params(OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.COLUMN_ONLY)]
    public OPERATOR_COMBINATION_ROW_COLUMN_TYPE restriction { get; set; }

    private HeadlessHost _host = null!;
    private GridStyleInfo _scheme = null!;

    [GlobalSetup]
    public void setUp()
    {
        _host = RuleBenchScene.bareScene();
        _scheme = WorldGridStylesUtil.getGridStyleInfo_Option10_StandardColors();
        // Sort the digit sources of every digit once, as a game does over its first rounds.
        for (int i = 0; i < 200; i++) generate();
    }

    [GlobalCleanup]
    public void tearDown() => _host.Dispose();

    /// <summary>A new rule from its identifier and one grid of its largest size, two colours.</summary>
    [Benchmark]
    public GridBlockUIContentInfoHolder[,] generate()
        => RuleBenchScene.largestGrid(identifier, restriction, _scheme);
}

/// <summary>
/// The digit rules' grids with the source the rounds worlds hand them in the creation record: a
/// plain digit source over 0..10000, a copy per round as the worlds give it.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class DigitRuleWorldSourceBenchmarks
{
    [Params(
        "DIGIT_COUNT_MATCH_OPERATOR_COMBINATION_ID",
        "DIGITS_COUNT_NUMBER_COUNT_MATCH_OPERATOR_COMBINATION_ID",
        "TOTAL_DIGITS_COUNT_MATCH_OPERATOR_COMBINATION_ID")]
    public string identifier { get; set; } = "";

    private HeadlessHost _host = null!;
    private GridStyleInfo _scheme = null!;
    private readonly Tavolin.Rules.Core.Numbers.DigitContainingNumberGenerator[] _worldSources = new Tavolin.Rules.Core.Numbers.DigitContainingNumberGenerator[10];
    private int _round;

    [GlobalSetup]
    public void setUp()
    {
        _host = RuleBenchScene.bareScene();
        _scheme = WorldGridStylesUtil.getGridStyleInfo_Option10_StandardColors();
        for (int d = 0; d < 10; d++) _worldSources[d] = new Tavolin.Rules.Core.Numbers.DigitContainingNumberGenerator(d, 0, 10000, 0);
        for (int i = 0; i < 100; i++) generate();
    }

    [GlobalCleanup]
    public void tearDown() => _host.Dispose();

    [Benchmark]
    public GridBlockUIContentInfoHolder[,] generate()
    {
        var record = new NumGeneratorOpComboCreationAdditionalInfo { numberGenerator = _worldSources[_round++ % 10].createShallowCopy() };
        return RuleBenchScene.grid(RuleBenchScene.fromIdentifier(identifier, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, record), 3, 3, _scheme);
    }
}
