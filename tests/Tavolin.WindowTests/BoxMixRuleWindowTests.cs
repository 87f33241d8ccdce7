/*
 * Takes three box-mix rules through the path a round follows: the factory makes the request, the
 * round screen lays it out, and frames run until the grid has appeared. One window and one round
 * screen serve all three rounds in turn. Each round is saved as a picture before its checks, so a
 * failed check still leaves the picture to look at. The checks compare what the screen shows with
 * the rule object that the request carries.
 */
using Tavolin.Grid.Model;
using Tavolin.Grid.View;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Displays;
using Tavolin.Rules.Factory;
using Tavolin.Worlds;

namespace Tavolin.WindowTests;

/// <summary>
/// Three box-mix rounds made by the factory and laid out in a real window as a game shows them, each
/// saved as a PNG for a person to judge, with the sentence, the shown counts and the right answer checked.
/// </summary>
public partial class BoxMixRuleWindowTests(WindowFixture window, ITestOutputHelper output) : WindowTest(window, output)
{
    private static GridCreationInfo round(string groupId, OPERATOR_COMBINATION_ROW_COLUMN_TYPE restriction, int size, GridStyleInfo scheme) =>
        RuleRoundWindow.request(groupId, restriction, 2, size, scheme);

    /// <summary>
    /// Each request is a function, so the factory makes a round only when the loop reaches it,
    /// after the round screen has been opened. In the sentences, the bar separates the swipe
    /// instruction from the rule's description.
    /// </summary>
    private static IEnumerable<(string name, Func<GridCreationInfo> request, string sentence)> rounds() => new (string, Func<GridCreationInfo>, string)[]
    {
        ("boxed-mirrored-3x3", () => round(RuleIdentifiers.BOXED_UNBOXED_NUM_LET_MIRRORED_COMPOSITE_OPERATOR_COMBINATION_ID, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, 3, WorldGridStylesUtil.getGridStyleInfo_Option10_StandardColors()),
            "(SWIPE ROW or COLUMN)|Count of Characters Enclosed in Box & Mirrored (left-right reversed)"),
        ("underlined-italic-3x3-row-only", () => round(RuleIdentifiers.NUM_LET_UNDERLINED_ITALIC_COMPOSITE_OPERATOR_COMBINATION_ID, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY, 3, WorldGridStylesUtil.getGridStyleInfo_Option8()),
            "(SWIPE ROW ONLY)|Count of Characters -- Underlined & Italicisized"),
        ("empty-boxes-2x2", () => round(RuleIdentifiers.BOXED_EMPTY_OPERATOR_COMBINATION_ID, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.COLUMN_ONLY, 2, WorldGridStylesUtil.getGridStyleInfo_Option10_StandardColors()),
            "(SWIPE COLUMN ONLY)|Count of Empty Rectangle Boxes"),
    };

    [Fact]
    public void three_box_mix_rounds_show_their_sentence_and_counts() => _window.run(w =>
    {
        var screen = RuleRoundWindow.openRoundScreen(w, 20261227);

        foreach (var (name, request, sentence) in rounds())
        {
            var info = request();
            screen.layOutRound(info);
            // Runs one frame at a time and stops as soon as the grid is ready, after 240 frames at
            // the latest.
            for (int i = 0; i < 240 && !screen.ready; i++) w.frames(1);
            Assert.True(screen.ready, $"{name}: the grid did not finish appearing");
            w.frames(45);
            _output.WriteLine($"{name}: {w.save($"tavolin-box-mix-{name}.png")}");

            var rule = info.operatorCombination!;
            Assert.Equal(sentence, RuleRoundWindow.shownSentence(screen));
            var expected = rule.gridBlockInfoWrapper!.resultGridBlockInfoObjects!;
            var shown = screen.ruleDisplay!.getComponentsInChildren<GridBlock>();
            // The counts are compared first, which keeps the index of the next loop inside both
            // lists.
            Assert.Equal(expected.Count, shown.Length);
            // Same object and same order: an equal copy or two swapped results would fail.
            for (int i = 0; i < shown.Length; i++) Assert.Same(expected[i], shown[i].gridBlockInfo);
            Assert.All(screen.model!.Cast<GridBlockUIContentInfoHolder>(), c => Assert.IsType<NumberLetterBoxGridBlockContentInfo>(c.gridBlockContentInfo));
            RuleRoundWindow.assertRightAnswer(rule, screen, name);
        }
    });
}
