/*
 * Opens rounds of factory-made rules in a GameHost and checks what the screen shows and that a
 * swipe is taken. The theory passes its rows to RuleScreenRound.playAndCheck, while the pattern
 * test opens its own round and looks at the blocks in the rule display. It reads the display first
 * and swipes last.
 */
using System.Numerics;
using Tavolin.Grid.Model;
using Tavolin.Grid.Model.Shapes;
using Tavolin.Grid.View;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Displays;
using Tavolin.Rules.Factory;
using Tavolin.Worlds;

namespace Tavolin.Tests.Rules.ShapesClocks;

/// <summary>Factory-made polygon and animated rounds opened on the game's screen: the rule display, and the bot's swipe taken.</summary>
public sealed class PolygonRuleScreenTests : IDisposable
{
    private readonly GameHost game = new(seed: 2029);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The restriction in a row has to agree with its opening text, as ROW_ONLY does with "(SWIPE
    /// ROW ONLY)". The number is the grid size.
    /// </summary>
    public static TheoryData<string, OPERATOR_COMBINATION_ROW_COLUMN_TYPE, int, string, string> screens => new()
    {
        { "NUM_EDGES_ASC_DESC_ORDER_MATCH_OPERATOR_COMBINATION_ID", OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, 3, "(SWIPE ROW or COLUMN)", "Order of Shapes based on Count of Edges" },
        { "SHARP_CORNERS_TOTAL_COUNT_MATCH_OPERATOR_COMBINATION_ID", OPERATOR_COMBINATION_ROW_COLUMN_TYPE.COLUMN_ONLY, 3, "(SWIPE COLUMN ONLY)", "Total count of Sharp Corners (not rounded) in all Squares" },
        { "TOP_TO_BOTTOM_MOVE_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID", OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY, 2, "(SWIPE ROW ONLY)", "Count of Dots moving from Top Edge to Bottom Edge" },
    };

    [Theory]
    [MemberData(nameof(screens))]
    public void a_round_shows_its_sentence_and_results_and_takes_the_bots_swipe(string id, OPERATOR_COMBINATION_ROW_COLUMN_TYPE restriction, int size, string opening, string sentence) =>
        RuleScreenRound.playAndCheck(game, id, restriction, size, opening, sentence);

    [Fact]
    public void a_pattern_round_shows_the_still_pattern_beside_its_counts()
    {
        var rule = OpComboInstanceUtil.instantiateOperatorCombinationUsingId(RuleIdentifiers.OUTER_INNER_POLYGON_TYPE_INFO_PATTERN_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, 2, 2, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, null)!;
        game.openRound(new GridCreationInfo
        {
            operatorCombination = rule,
            probableGridSize = new Vector2(3, 3),
            gridStyleInfo = WorldGridStylesUtil.getGridStyleInfo_Option8(),
        });

        var text = game.screen.ruleDisplay!.getComponent<RuleDisplayTextContainer>()!;
        // Tags and trailing blanks are removed so that only the words are compared.
        Assert.Equal("Total count of Patterns matching the Pattern on the right side", SentencePieces.withoutTags(text.ruleDisplayTextGUI!.text).TrimEnd());
        var shown = game.screen.ruleDisplay.getComponentsInChildren<GridBlock>().Select(b => b.gridBlockInfo).ToList();
        // Assert.Subset takes the larger set first: each result block must be on display, while
        // the display may hold further blocks, such as the pattern.
        Assert.Subset(shown.ToHashSet(), rule.gridBlockInfoWrapper!.resultGridBlockInfoObjects!.Cast<GridBlockUIContentInfoHolder?>().ToHashSet());
        Assert.Contains(shown, b => b?.gridBlockContentInfo is OuterInnerPolygonShapePatternGridBlockContentInfo { runAppearAnimation: false });

        // The host is stepped on after the swipe before the counter is read, and exactly one swipe
        // must have been registered.
        game.swipeCorrectLine();
        game.host.step(5);
        Assert.Equal(1, game.screen.swipes);
    }
}
