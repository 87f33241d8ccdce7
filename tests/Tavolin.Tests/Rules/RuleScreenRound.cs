/*
 * Carries a rule id through the factory, onto the screen and up to one correct swipe, failing at
 * the first step that differs from the caller's expectations. The caller supplies the GameHost and
 * stays its owner, as nothing here disposes it. The round is opened first because the display, the
 * grid and the correct line are read from it.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Tavolin.Grid.Model;
using Tavolin.Grid.View;
using Tavolin.Rules.Core.Displays;
using Tavolin.Rules.Factory;
using Tavolin.Tests.Support;
using Tavolin.Worlds;

namespace Tavolin.Tests.Rules;

/// <summary>
/// A factory-made round opened on the game's screen and checked as a player sees it: the opening
/// line and sentence, the results shown beside it, the grid's size, and the bot's swipe taken.
/// </summary>
internal static partial class RuleScreenRound
{
    [GeneratedRegex("<[^>]*>")]
    private static partial Regex TagRegex();

    public static void playAndCheck(GameHost game, string id, OPERATOR_COMBINATION_ROW_COLUMN_TYPE restriction, int size, string opening, string sentence, bool showsResults = true)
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
        // Only white space at the end is dropped, so line breaks and double spaces inside the
        // sentence must match the expected text exactly.
        Assert.Equal(sentence, TagRegex().Replace(text.ruleDisplayTextGUI!.text, "").TrimEnd());
        var expected = rule.gridBlockInfoWrapper!.resultGridBlockInfoObjects!;
        var shown = game.screen.ruleDisplay.getComponentsInChildren<GridBlock>().Select(b => b.gridBlockInfo).ToList();
        // Lists are compared, so number and order both count: a result shown twice or out of place
        // fails. With showsResults false, the display must hold no blocks at all.
        Assert.Equal(showsResults ? expected.Cast<GridBlockUIContentInfoHolder?>().ToList() : [], shown);
        Assert.Equal((size, size), (game.info.currentGridBlocks!.GetLength(0), game.info.currentGridBlocks.GetLength(1)));

        var line = game.correctLine!;
        Assert.True(rule.isMatchConditionAchieved(game.screen.model!, line.correctRowNum, line.correctColNum, line.correctSwipeDirection));
        game.swipeCorrectLine();
        game.host.step(5);
        // Exactly one swipe must have been counted after the host has stepped; zero would mean the
        // input was ignored.
        Assert.Equal(1, game.screen.swipes);
    }
}
