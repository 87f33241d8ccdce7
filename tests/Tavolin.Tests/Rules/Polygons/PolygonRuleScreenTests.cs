/*
 * Builds a round from a rule id through the rule factory, opens it in a seeded game and reads back
 * what the display and the grid hold. The single theory takes its cases from `screens`, which
 * gives both the settings to build with and the texts to expect. Order matters: the round must be
 * open before its display, grid or correct line can be read, and the swipe comes last because it
 * answers the round.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Tavolin.Grid.Model;
using Tavolin.Grid.Model.Shapes;
using Tavolin.Grid.View;
using Tavolin.Rules.Core.Displays;
using Tavolin.Rules.Factory;
using Tavolin.Tests.Support;
using Tavolin.Worlds;

namespace Tavolin.Tests.Rules.Polygons;

/// <summary>Factory-made polygon and animated rounds opened on the game's screen: the rule display, and the bot's swipe taken.</summary>
public sealed partial class PolygonRuleScreenTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each theory row, so each row plays in its own
    /// host from the same seed, and Dispose closes it afterwards.
    /// </summary>
    private readonly GameHost game = new(seed: 2029);

    public void Dispose() => game.Dispose();

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex TagRegex();

    /// <summary>
    /// The restriction and the opening line go in pairs: ROW_ONLY must read "(SWIPE ROW ONLY)",
    /// while ROW_OR_COLUMN must name both. The number is the side of the square grid.
    /// </summary>
    public static TheoryData<string, OPERATOR_COMBINATION_ROW_COLUMN_TYPE, int, string, string> screens => new()
    {
        { "NUM_EDGES_ASC_DESC_ORDER_MATCH_OPERATOR_COMBINATION_ID", OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, 3, "(SWIPE ROW or COLUMN)", "Order of Shapes based on Count of Edges" },
        { "SHARP_CORNERS_TOTAL_COUNT_MATCH_OPERATOR_COMBINATION_ID", OPERATOR_COMBINATION_ROW_COLUMN_TYPE.COLUMN_ONLY, 3, "(SWIPE COLUMN ONLY)", "Total count of Sharp Corners (not rounded) in all Squares" },
        { "OUTER_INNER_POLYGON_TYPE_INFO_PATTERN_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID", OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, 3, "(SWIPE ROW or COLUMN)", "Total count of Patterns matching the Pattern on the right side" },
        { "TOP_TO_BOTTOM_MOVE_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID", OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY, 2, "(SWIPE ROW ONLY)", "Count of Dots moving from Top Edge to Bottom Edge" },
    };

    [Theory]
    [MemberData(nameof(screens))]
    public void a_round_shows_its_sentence_and_results_and_takes_the_bots_swipe(string id, OPERATOR_COMBINATION_ROW_COLUMN_TYPE restriction, int size, string opening, string sentence)
    {
        var rule = OpComboInstanceUtil.instantiateOperatorCombinationUsingId(id, 2, 2, restriction, null)!;
        game.openRound(new GridCreationInfo
        {
            operatorCombination = rule,
            probableGridSize = new Vector2(size, size),
            gridStyleInfo = WorldGridStylesUtil.getGridStyleInfo_Option8(),
        });

        var text = game.screen.ruleDisplay!.getComponent<RuleDisplayTextContainer>()!;
        Assert.Equal(opening, TagRegex().Replace(text.topInstructionsTextGUI!.text, ""));
        // Line breaks and repeated spaces count as one space, so the expected sentence holds
        // however the label is broken into lines.
        Assert.Equal(sentence, Regex.Replace(TagRegex().Replace(text.ruleDisplayTextGUI!.text, "").Trim(), @"\s+", " "));
        var shown = game.screen.ruleDisplay.getComponentsInChildren<GridBlock>().Select(b => b.gridBlockInfo).ToList();
        // Assert.Subset takes the superset first: each result of the rule must be on display,
        // while further displayed blocks are allowed. The sets also ignore order and repeats.
        Assert.Subset(shown.ToHashSet(), rule.gridBlockInfoWrapper!.resultGridBlockInfoObjects!.Cast<GridBlockUIContentInfoHolder?>().ToHashSet());
        // This rule's display must also hold a pattern block, and one that does not run its appear
        // animation.
        if (id.StartsWith("OUTER_INNER", StringComparison.Ordinal))
            Assert.Contains(shown, b => b?.gridBlockContentInfo is OuterInnerPolygonShapePatternGridBlockContentInfo { runAppearAnimation: false });
        Assert.Equal((size, size), (game.info.currentGridBlocks!.GetLength(0), game.info.currentGridBlocks.GetLength(1)));

        var line = game.correctLine!;
        // Asking the rule about its own correct line before the swipe separates a wrong rule from
        // a swipe that was not taken.
        Assert.True(rule.isMatchConditionAchieved(game.screen.model!, line.correctRowNum, line.correctColNum, line.correctSwipeDirection));
        game.swipeCorrectLine();
        game.host.step(5);
        Assert.Equal(1, game.screen.swipes);
    }
}
