/*
 * Opens rounds made by OpComboInstanceUtil on a seeded GameHost and checks the rule's texts, its
 * result blocks, the grid size and the correct line. Each theory row creates a rule from its id,
 * opens it, compares what is shown with the rule's own data, and only then swipes. The expected
 * line is confirmed by the rule before the swipe, so a wrong answer is told apart from a swipe
 * that didn't register.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Tavolin.Grid.Model;
using Tavolin.Grid.View;
using Tavolin.Rules.Core.Displays;
using Tavolin.Rules.Factory;
using Tavolin.Tests.Support;
using Tavolin.Worlds;

namespace Tavolin.Tests.Rules.NumbersLetters;

/// <summary>Factory-made rounds opened on the game's screen: what the rule display shows, and the bot's swipe landing on the right line.</summary>
public sealed partial class NumberRuleScreenTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each theory row, so every row starts with its
    /// own host and the same seed, and Dispose ends it.
    /// </summary>
    private readonly GameHost game = new(seed: 2027);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Matches one markup tag, from an opening bracket to the next closing one, so that
    /// "&lt;b&gt;Odd&lt;/b&gt;" compares as "Odd".
    /// </summary>
    [GeneratedRegex("<[^>]*>")]
    private static partial Regex TagRegex();

    public static TheoryData<string, OPERATOR_COMBINATION_ROW_COLUMN_TYPE, int, string, string> screens => new()
    {
        { "ODD_COUNT_MATCH_OPERATOR_COMBINATION_ID", OPERATOR_COMBINATION_ROW_COLUMN_TYPE.COLUMN_ONLY, 3, "(SWIPE COLUMN ONLY)", "Count of Blocks with Odd Numbers" },
        { "NON_EMPTY_BLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID", OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, 4, "(SWIPE ROW or COLUMN)", "Count of Blocks with Numbers" },
        { "MAX_NUMBER_MATCH_WHOLE_GRID_OPERATOR_COMBINATION_ID", OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY, 3, "(SWIPE ROW ONLY)", "Contains the Block with the Maximum Number in the whole Grid" },
    };

    [Theory]
    [MemberData(nameof(screens))]
    public void a_round_shows_its_opening_sentence_and_results_and_takes_the_bots_swipe(string id, OPERATOR_COMBINATION_ROW_COLUMN_TYPE restriction, int size, string opening, string sentence)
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
        Assert.Equal(sentence, TagRegex().Replace(text.ruleDisplayTextGUI!.text, "").TrimEnd());
        var expected = rule.gridBlockInfoWrapper!.resultGridBlockInfoObjects!;
        var shown = game.screen.ruleDisplay.getComponentsInChildren<GridBlock>().Select(b => b.gridBlockInfo).ToList();
        // Compares the block contents in order, not just their number. The rule whose id starts
        // with MAX_ must show no result blocks, because its sentence alone states the condition.
        Assert.Equal(id.StartsWith("MAX_", StringComparison.Ordinal) ? [] : expected.Cast<GridBlockUIContentInfoHolder?>().ToList(), shown);
        Assert.Equal((size, size), (game.info.currentGridBlocks!.GetLength(0), game.info.currentGridBlocks.GetLength(1)));

        var line = game.correctLine!;
        Assert.True(rule.isMatchConditionAchieved(game.screen.model!, line.correctRowNum, line.correctColNum, line.correctSwipeDirection));
        game.swipeCorrectLine();
        // The swipe gets five steps to be processed; the count must then be exactly 1, so a missed
        // swipe and a doubled one both fail.
        game.host.step(5);
        Assert.Equal(1, game.screen.swipes);
    }
}
