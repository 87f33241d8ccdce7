using System.Numerics;
using Tavolin.Grid.Model;
using Tavolin.Grid.View;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Displays;
using Tavolin.Worlds;

namespace Tavolin.Tests.Rules;

/// <summary>
/// A factory-made round opened on the game's screen and checked as a player sees it: the opening
/// line and sentence, the results shown beside it, the grid's size, and the bot's swipe taken.
/// </summary>
internal static class RuleScreenRound
{
    /// <summary>The rule made from its identifier (two colours, two result colours) and its round opened on the screen.</summary>
    public static OperatorCombination open(GameHost game, string id, OPERATOR_COMBINATION_ROW_COLUMN_TYPE restriction, int size, GridStyleInfo scheme)
    {
        var rule = RuleRoundFixture.make(id, restriction);
        game.openRound(new GridCreationInfo
        {
            operatorCombination = rule,
            probableGridSize = new Vector2(size, size),
            gridStyleInfo = scheme,
        });
        return rule;
    }

    private static RuleDisplayTextContainer text(GameHost game) => game.screen.ruleDisplay!.getComponent<RuleDisplayTextContainer>()!;

    /// <summary>The opening line as shown, without its tags.</summary>
    public static string shownOpening(GameHost game) => RuleRoundFixture.plain(text(game).topInstructionsTextGUI!.text);

    /// <summary>The sentence as shown, without its tags (and trailing spaces, where asked).</summary>
    public static string shownSentence(GameHost game, bool trimEnd = true)
    {
        string sentence = RuleRoundFixture.plain(text(game).ruleDisplayTextGUI!.text);
        return trimEnd ? sentence.TrimEnd() : sentence;
    }

    /// <summary>The blocks shown beside the sentence.</summary>
    public static List<GridBlockUIContentInfoHolder?> shownResults(GameHost game) =>
        game.screen.ruleDisplay!.getComponentsInChildren<GridBlock>().Select(b => b.gridBlockInfo).ToList();

    /// <summary>The bot swipes the round's right line and the screen counts it.</summary>
    public static void takeBotsSwipe(GameHost game)
    {
        game.swipeCorrectLine();
        game.host.step(5);
        Assert.Equal(1, game.screen.swipes);
    }

    /// <summary>The right line the game holds is one the rule accepts on the shown grid.</summary>
    public static void assertCorrectLineAccepted(GameHost game, OperatorCombination rule)
    {
        var line = game.correctLine!;
        Assert.True(rule.isMatchConditionAchieved(game.screen.model!, line.correctRowNum, line.correctColNum, line.correctSwipeDirection));
    }

    public static void playAndCheck(GameHost game, string id, OPERATOR_COMBINATION_ROW_COLUMN_TYPE restriction, int size, string opening, string sentence, bool showsResults = true)
    {
        var rule = open(game, id, restriction, size, WorldGridStylesUtil.getGridStyleInfo_Option8());

        Assert.Equal(opening, shownOpening(game));
        Assert.Equal(sentence, shownSentence(game));
        var expected = rule.gridBlockInfoWrapper!.resultGridBlockInfoObjects!;
        Assert.Equal(showsResults ? expected.Cast<GridBlockUIContentInfoHolder?>().ToList() : [], shownResults(game));
        Assert.Equal((size, size), (game.info.currentGridBlocks!.GetLength(0), game.info.currentGridBlocks.GetLength(1)));

        assertCorrectLineAccepted(game, rule);
        takeBotsSwipe(game);
    }
}
