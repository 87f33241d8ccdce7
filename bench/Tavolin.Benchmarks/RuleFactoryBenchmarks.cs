using BenchmarkDotNet.Attributes;
using Tavolin.Engine.Hosting;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Displays;
using Tavolin.Rules.Factory;
using Tavolin.Rules.Text;
using Tavolin.Worlds;

namespace Tavolin.Benchmarks;

/// <summary>
/// A round of a factory-made rule as the game asks for it: the rule made from its identifier, the
/// 4x4 grid generated through the grid request, the sentence built and the correct line judged
/// (target: under 50 µs median per round). The count cases draw from their own sources, the
/// whole-grid ones build their numbers, the result rule from the small-number sources.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class RuleFactoryBenchmarks
{
    public enum CASE
    {
        EVEN_COUNT,
        NEGATIVE_COUNT,
        EMPTY_COUNT,
        GREATER_THAN_COUNT,
        MIN_WHOLE_GRID,
        MIN_MAX_WHOLE_GRID,
        RESULT,
    }

    [ParamsAllValues]
    public CASE rule { get; set; }

    private HeadlessHost _host = null!;
    private GridStyleInfo _scheme = null!;

    [GlobalSetup]
    public void setUp()
    {
        _host = RuleBenchScene.bareScene();
        _scheme = WorldGridStylesUtil.getGridStyleInfo_Option10_StandardColors();
    }

    [GlobalCleanup]
    public void tearDown() => _host.Dispose();

    private OperatorCombination make() => rule switch
    {
        CASE.EVEN_COUNT => OpComboInstanceUtil.instantiateOperatorCombinationUsingId(RuleIdentifiers.EVEN_COUNT_MATCH_OPERATOR_COMBINATION_ID, 2, 2, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, null)!,
        CASE.NEGATIVE_COUNT => OpComboInstanceUtil.instantiateOperatorCombinationUsingId(RuleIdentifiers.NEGATIVE_NUMBER_BLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID, 2, 2, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY, null)!,
        CASE.EMPTY_COUNT => OpComboInstanceUtil.instantiateOperatorCombinationUsingId(RuleIdentifiers.EMPTY_BLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID, 3, 3, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, null)!,
        CASE.GREATER_THAN_COUNT => OpComboInstanceUtil.instantiateOperatorCombinationUsingId(RuleIdentifiers.GREATER_THAN_NUMBER_COUNT_MATCH_OPERATOR_COMBINATION_ID, 2, 2, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.COLUMN_ONLY, null)!,
        CASE.MIN_WHOLE_GRID => OpComboInstanceUtil.instantiateOperatorCombinationUsingId(RuleIdentifiers.MIN_NUMBER_MATCH_WHOLE_GRID_OPERATOR_COMBINATION_ID, 1, 1, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, null)!,
        CASE.MIN_MAX_WHOLE_GRID => OpComboInstanceUtil.instantiateOperatorCombinationUsingId(RuleIdentifiers.MIN_MAX_NUMBER_MATCH_WHOLE_GRID_OPERATOR_COMBINATION_ID, 1, 1, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, null)!,
        _ => OpComboInstanceUtil.getStandardOperatorCombination(3, 3, null, false, false),
    };

    /// <summary>Made, generated, worded and judged: one round as a player meets it.</summary>
    [Benchmark]
    public bool makeGenerateAndJudge4x4Round()
    {
        var made = make();
        var grid = RuleBenchScene.grid(made, 4, 4, _scheme);
        string? sentence = sentenceOf(made);
        var line = made.gridBlockInfoWrapper!.correctRowColumnInfo!;
        return sentence is not null && made.isMatchConditionAchieved(grid, line.correctRowNum, line.correctColNum, line.correctSwipeDirection);
    }

    private static string? sentenceOf(OperatorCombination made) => made switch
    {
        BaseAbstractNumericOperatorCombinationTemplate numeric => numeric.getRuleText(),
        Tavolin.Rules.NumbersLetters.MinNumberMatchWholeGridOperatorCombination whole => whole.getRuleText(),
        Tavolin.Rules.NumbersLetters.ResultMatchOperatorCombination result => result.getRuleText(),
        _ => OperatorCombinationsRuleText.getOpeningText(made.styleInfoInUse, false, true, false, OperatorCombinationsRuleText.getOperatorCombinationType(made)),
    };
}
