using BenchmarkDotNet.Attributes;
using Tavolin.Engine.Hosting;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core.Displays;
using Tavolin.Worlds;

namespace Tavolin.Benchmarks;

/// <summary>
/// The same grid generation as <see cref="DigitAndOrderRuleBenchmarks"/>, limited to the rules whose
/// single-call p99 was once over 50 µs (the multiples and non-multiples rules, last-digit order,
/// first-digit existence and total digits), so they can be measured one call at a time on their own:
/// <c>--filter '*SlowDigitAndOrderRule*' --invocationCount 1 --unrollFactor 1</c>.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[Config(typeof(DigitAndOrderRuleBenchmarks.PercentilesConfig))]
public class SlowDigitAndOrderRuleBenchmarks
{
    [Params(
        "MULTIPLES_NUMBER_MATCH_OPERATOR_COMBINATION_ID",
        "NON_MULTIPLES_NUMBER_MATCH_OPERATOR_COMBINATION_ID",
        "LAST_DIGIT_ASC_DESC_NUMBERS_MATCH_OPERATOR_COMBINATION_ID",
        "FIRST_DIGIT_EXISTS_COUNT_MATCH_OPERATOR_COMBINATION_ID",
        "TOTAL_DIGITS_COUNT_MATCH_OPERATOR_COMBINATION_ID")]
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
        for (int i = 0; i < 200; i++) generate();
    }

    [GlobalCleanup]
    public void tearDown() => _host.Dispose();

    /// <summary>A new rule from its identifier and one grid of its largest size, two colours.</summary>
    [Benchmark]
    public GridBlockUIContentInfoHolder[,] generate()
        => RuleBenchScene.largestGrid(identifier, restriction, _scheme);
}
