using System.Numerics;
using System.Text.RegularExpressions;
using Tavolin.Engine;
using Tavolin.Grid.Model;
using Tavolin.Grid.View;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Displays;
using Tavolin.Rules.Factory;
using Tavolin.Tests.Support;
using Tavolin.TestSupport;
using Tavolin.Worlds;
using Xunit.Abstractions;

namespace Tavolin.WindowTests;

/// <summary>
/// A letter-count round, a word-property round and an order round made by the factory and laid out
/// in a real window as a game shows them, each saved as a PNG for a person to judge, with the
/// sentence, the result blocks' colours and the round's right answer checked.
/// </summary>
[Collection(WindowCollection.NAME)]
public partial class LetterRuleWindowTests
{
    private const int CHANNEL_TOLERANCE = 28;
    private readonly WindowFixture _window;
    private readonly ITestOutputHelper _output;

    public LetterRuleWindowTests(WindowFixture window, ITestOutputHelper output) => (_window, _output) = (window, output);

    private static GridCreationInfo round(string id, OPERATOR_COMBINATION_ROW_COLUMN_TYPE restriction, int size, GridStyleInfo scheme) => new()
    {
        operatorCombination = OpComboInstanceUtil.instantiateOperatorCombinationUsingId(id, 2, 2, restriction, null),
        probableGridSize = new Vector2(size, size),
        gridStyleInfo = scheme,
    };

    private static IEnumerable<(string name, Func<GridCreationInfo> request, string sentence)> rounds() => new (string, Func<GridCreationInfo>, string)[]
    {
        ("vowel-count-3x3", () => round(RuleIdentifiers.VOWEL_COUNT_MATCH_OPERATOR_COMBINATION_ID, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, 3, WorldGridStylesUtil.getGridStyleInfo_Option10_StandardColors()),
            "(SWIPE ROW or COLUMN)|Total count of Vowels (a, e, i, o, u)"),
        ("palindrome-count-3x3-column-only", () => round(RuleIdentifiers.PALINDROME_COUNT_MATCH_OPERATOR_COMBINATION_ID, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.COLUMN_ONLY, 3, WorldGridStylesUtil.getGridStyleInfo_Option8()),
            "(SWIPE COLUMN ONLY)|Total count of Palindromes"),
        ("letter-order-3x3", () => round(RuleIdentifiers.ALPHA_REVERSE_ORDER_WORD_MATCH_OPERATOR_COMBINATION_ID, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, 3, WorldGridStylesUtil.getGridStyleInfo_Option10_StandardColors()),
            "(SWIPE ROW or COLUMN)|Order of Letters"),
    };

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex TagRegex();

    [DisplayFact]
    public void a_letter_count_a_word_property_and_an_order_round_show_their_sentence_and_results() => _window.run(w =>
    {
        var root = GameHost.openGame(w.runner);
        w.runner.clearColor = RoundScreen.SCREEN_COLOR;
        RandomSource.reseed(20261227);
        var screen = new RoundScreen(root);
        w.frames(1);

        var colours = new ColourExpectation(CHANNEL_TOLERANCE);
        foreach (var (name, request, sentence) in rounds())
        {
            var info = request();
            screen.layOutRound(info);
            for (int i = 0; i < 240 && !screen.ready; i++) w.frames(1);
            Assert.True(screen.ready, $"{name}: the grid did not finish appearing");
            w.frames(45);
            _output.WriteLine($"{name}: {w.save($"tavolin-letter-rule-{name}.png")}");

            var rule = info.operatorCombination!;
            var text = screen.ruleDisplay!.getComponent<RuleDisplayTextContainer>()!;
            Assert.Equal(sentence, TagRegex().Replace(text.topInstructionsTextGUI!.text, "") + "|" + TagRegex().Replace(text.ruleDisplayTextGUI!.text, "").TrimEnd());

            var expected = rule.gridBlockInfoWrapper!.resultGridBlockInfoObjects!;
            var shown = screen.ruleDisplay.getComponentsInChildren<GridBlock>();
            Assert.Equal(expected.Count, shown.Length);
            var sampler = w.pixels();
            for (int i = 0; i < shown.Length; i++)
            {
                Assert.Same(expected[i], shown[i].gridBlockInfo);
                var rect = GridBlock.RectTransformToScreenSpace(shown[i].rectTransform);
                colours.expect(sampler, $"{name} result {i} fill", new Vector2(rect.center.X, rect.y + rect.height * 0.022f), expected[i].gridStyle!.backgroundColor);
            }
            var line = rule.gridBlockInfoWrapper.correctRowColumnInfo!;
            Assert.True(rule.isMatchConditionAchieved(screen.model!, line.correctRowNum, line.correctColNum, line.correctSwipeDirection), $"{name}: the shown round has its right answer");
        }
        colours.assertNone();
    });
}
