using System.Numerics;
using System.Text.RegularExpressions;
using Tavolin.Engine;
using Tavolin.Grid.Model;
using Tavolin.Grid.View;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Displays;
using Tavolin.Rules.Factory;
using Tavolin.Tests.Support;

namespace Tavolin.WindowTests;

/// <summary>
/// The set-up and checks the rule rounds' window tests share: a round request from a rule's
/// identifier, the round screen of an opened game, the sentence as the player reads it, the result
/// blocks' fills and the round's right answer.
/// </summary>
internal static partial class RuleRoundWindow
{
    [GeneratedRegex("<[^>]*>")]
    public static partial Regex TagRegex();

    /// <summary>A round of the rule named by its identifier, <paramref name="styles"/> colours and as many result colours.</summary>
    public static GridCreationInfo request(string id, OPERATOR_COMBINATION_ROW_COLUMN_TYPE restriction, int styles, int size, GridStyleInfo scheme) =>
        request(OpComboInstanceUtil.instantiateOperatorCombinationUsingId(id, styles, styles, restriction, null), size, scheme);

    /// <summary>A square round of the rule in the scheme's colours.</summary>
    public static GridCreationInfo request(OperatorCombination? rule, int size, GridStyleInfo scheme) => new()
    {
        operatorCombination = rule,
        probableGridSize = new Vector2(size, size),
        gridStyleInfo = scheme,
    };

    /// <summary>The game opened in the window on the round screen, random draws reseeded, one frame drawn.</summary>
    public static RoundScreen openRoundScreen(GameWindow w, int seed)
    {
        var root = GameHost.openGame(w.runner);
        w.runner.clearColor = RoundScreen.SCREEN_COLOR;
        RandomSource.reseed(seed);
        var screen = new RoundScreen(root);
        w.frames(1);
        return screen;
    }

    /// <summary>The rule display's text without its tags.</summary>
    public static RuleDisplayTextContainer shownText(RoundScreen screen) => screen.ruleDisplay!.getComponent<RuleDisplayTextContainer>()!;

    /// <summary>The opening line and the sentence as the player reads them, joined by a bar.</summary>
    public static string shownSentence(RoundScreen screen)
    {
        var text = shownText(screen);
        return TagRegex().Replace(text.topInstructionsTextGUI!.text, "") + "|" + TagRegex().Replace(text.ruleDisplayTextGUI!.text, "").TrimEnd();
    }

    /// <summary>Each result block beside the sentence filled, near its top edge, with its colour's background.</summary>
    public static void expectResultFills(GameWindow w, string name, GridBlock[] shown, IReadOnlyList<GridBlockUIContentInfoHolder> expected, ColourExpectation colours,
        Action<int> eachResult)
    {
        var sampler = w.pixels();
        for (int i = 0; i < shown.Length; i++)
        {
            eachResult(i);
            var rect = GridBlock.RectTransformToScreenSpace(shown[i].rectTransform);
            colours.expect(sampler, $"{name} result {i} fill", new Vector2(rect.center.X, rect.y + rect.height * 0.022f), expected[i].gridStyle!.backgroundColor);
        }
    }

    /// <summary>The shown round's own right line is accepted.</summary>
    public static void assertRightAnswer(OperatorCombination rule, RoundScreen screen, string name)
    {
        var line = rule.gridBlockInfoWrapper!.correctRowColumnInfo!;
        Assert.True(rule.isMatchConditionAchieved(screen.model!, line.correctRowNum, line.correctColNum, line.correctSwipeDirection), $"{name}: the shown round has its right answer");
    }
}
