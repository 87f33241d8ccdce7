using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using Tavolin.Engine.Hosting;
using Tavolin.Grid.Model;
using Tavolin.Rules.Boxes;
using Tavolin.Tests.Support;
using Tavolin.Worlds;

namespace Tavolin.Benchmarks;

/// <summary>
/// One 3x3 round of a box-mix puzzle per template id through the grid request, as the game flow asks
/// for it: the cells and their characters, the correct line, the expected counts and the zero
/// handling. Run with one invocation per iteration so the percentile columns are per grid:
/// <c>--filter '*BoxMix*' --invocationCount 1 --unrollFactor 1 --iterationCount 200</c>.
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
            ?? NumberLetterBoxMixCountMatchOperatorCombinationTemplate.BOXED_UNBOXED_NUM_LET_COMPOSITE_OPERATOR_COMBINATION_ID;
    }

    [GlobalCleanup]
    public void tearDown() => _host.Dispose();

    [Benchmark]
    public GridBlockUIContentInfoHolder[,] generateRound() => new GridCreationInfo
    {
        probableGridSize = new Vector2(3, 3),
        operatorCombination = new NumberLetterBoxMixCountMatchOperatorCombinationTemplate(_group, templateId, 2, 2),
        gridStyleInfo = _scheme,
    }.getGridBlockInfoObjects(true);
}
