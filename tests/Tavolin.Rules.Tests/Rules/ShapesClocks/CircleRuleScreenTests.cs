/*
 * Opens rounds on the game's screen and compares what is drawn there with what the rule object
 * holds. Each theory row names a rule, a swipe restriction, a grid size and the wording to expect;
 * RuleScreenRound.open starts the round and returns the rule. The test then reads the opening, the
 * sentence, the results and the blocks back through the game, and takes the bot's swipe last,
 * after the untouched round has been checked.
 */
using Tavolin.Grid.Model;
using Tavolin.Grid.Model.Shapes;
using Tavolin.Grid.View;
using Tavolin.Rules.Core.Displays;
using Tavolin.Worlds;

namespace Tavolin.Tests.Rules.ShapesClocks;

/// <summary>Factory-made circle rounds opened on the game's screen: the sentence and results the player reads, circle blocks on the grid, and the bot's swipe taken.</summary>
public sealed partial class CircleRuleScreenTests : IDisposable
{
    private readonly GameHost game = new(seed: 2028);

    public void Dispose() => game.Dispose();

    public static TheoryData<string, OPERATOR_COMBINATION_ROW_COLUMN_TYPE, int, string, string> screens => new()
    {
        { "FILLED_CIRCLE_TYPE_COUNT_MATCH_OPERATOR_COMBINATION_ID", OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY, 4, "(SWIPE ROW ONLY)", "Count of Filled Circles" },
        { "BIG_SIZE_CIRCLE_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID", OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, 2, "(SWIPE ROW or COLUMN)", "Count of Big Circles" },
        { "CIRCLE_FILL_SIZE_LESS_THAN_COUNT_MATCH_OPERATOR_COMBINATION_ID", OPERATOR_COMBINATION_ROW_COLUMN_TYPE.COLUMN_ONLY, 3, "(SWIPE COLUMN ONLY)", "Count of Circles which are Less than {p}% Filled" },
        { "CONCENTRIC_CIRCLES_COUNT_ASC_DESC_ORDER_MATCH_OPERATOR_COMBINATION_ID", OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, 3, "(SWIPE ROW or COLUMN)", "Order of Blocks based on Count of Circles in them" },
        { "DIFFICULT_OUTER_INNER_CIRCLE_INFO_TYPE_COUNT_MATCH_OPERATOR_COMBINATION_ID", OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, 3, "(SWIPE ROW or COLUMN)", "Count of Pattern where" },
    };

    [Theory]
    [MemberData(nameof(screens))]
    public void a_circle_round_shows_its_sentence_and_results_and_takes_the_bots_swipe(string id, OPERATOR_COMBINATION_ROW_COLUMN_TYPE restriction, int size, string opening, string sentence)
    {
        var rule = RuleScreenRound.open(game, id, restriction, size, WorldGridStylesUtil.getGridStyleInfo_Option2());

        Assert.Equal(opening, RuleScreenRound.shownOpening(game));
        // Only the fill sentence holds {p}, so 0 does no harm for the other rows. The less-than
        // round is read through the greater-than type too; with 40 the expected text becomes "Less
        // than 40% Filled".
        int p = rule is Tavolin.Rules.ShapesClocks.CircleFillSizeGreaterThanMatchOperatorCombination fill ? fill.percentageSizeForComparison : 0;
        Assert.StartsWith(sentence.Replace("{p}", p.ToString()), RuleScreenRound.shownSentence(game, trimEnd: false));

        // The rule's own results are the expectation here, so this checks that they reach the
        // screen, not that they are right.
        var expected = rule.gridBlockInfoWrapper!.resultGridBlockInfoObjects!;
        var shown = RuleScreenRound.shownResults(game);
        // Must come before the order branch: Assert.All passes on an empty list, so only this
        // count would notice missing results.
        Assert.Equal(expected.Count, shown.Count);
        // Orders show their expected order as a label, counts as the result itself.
        if (rule.needsAllUniqueBlocksCriteria) Assert.All(shown, s => Assert.IsType<AscDescResultGridBlockContentInfo>(s!.gridBlockContentInfo));
        else Assert.Equal(expected.Cast<GridBlockUIContentInfoHolder?>().ToList(), shown);
        Assert.All(game.info.currentGridBlocks!.Cast<GridBlock>(), b => Assert.IsType<CircularShapeGridBlockContentInfo>(b.gridBlockInfo!.gridBlockContentInfo));

        RuleScreenRound.takeBotsSwipe(game);
    }
}
