/*
 * Builds three clock rounds up front, lays them out in turn on one RoundScreen and checks each
 * one's sentence and right answer. The table fixes only the start of a sentence; for the time rule
 * the ending is worked out from the rule itself. A round flagged as moving is checked further:
 * region samples one running clock's block before and after a few frames, and the two strings must
 * differ. These checks assert directly, so the first failure ends the test.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Grid.Model;
using Tavolin.Grid.View;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Displays;
using Tavolin.Rules.Factory;
using Tavolin.Rules.ShapesClocks;
using Tavolin.Worlds;

namespace Tavolin.WindowTests;

/// <summary>
/// A clock-count round, a moving-clock round caught mid-turn and a month-order round made by the
/// factory and laid out in a real window, each saved as a PNG for a person to judge, with the sentence
/// and the round's right answer checked; the running clocks must change the picture between two frames.
/// </summary>
public partial class ClockRuleWindowTests(WindowFixture window, ITestOutputHelper output) : WindowTest(window, output)
{
    /// <summary>
    /// Size comes before the restriction here, while RuleRoundWindow.request takes the restriction
    /// first.
    /// </summary>
    private static GridCreationInfo round(string id, int size, OPERATOR_COMBINATION_ROW_COLUMN_TYPE restriction) =>
        RuleRoundWindow.request(id, restriction, 2, size, WorldGridStylesUtil.getGridStyleInfo_Option10_StandardColors());

    /// <summary>A 16 x 16 lattice of samples over the rectangle, as one string to compare.</summary>
    private static string region(PixelSampler pixels, Rect rect)
    {
        var samples = new System.Text.StringBuilder();
        // Samples sit at the middle of each lattice cell, so none falls on the rectangle's border:
        // across a width of 160 they lie at 5, 15 and so on up to 155.
        for (int y = 0; y < 16; y++)
            for (int x = 0; x < 16; x++)
                samples.Append(pixels.at(new Vector2(rect.x + rect.width * (x + 0.5f) / 16f, rect.y + rect.height * (y + 0.5f) / 16f))).Append(';');
        return samples.ToString();
    }

    [Fact]
    public void a_clock_count_a_moving_clock_and_a_month_order_round_show_their_sentence_and_clocks() => _window.run(w =>
    {
        var screen = RuleRoundWindow.openRoundScreen(w, 20261230);

        var rounds = new (string name, GridCreationInfo info, string sentenceStart, bool moving)[]
        {
            ("time-less-than-3x3", round(RuleIdentifiers.TIME_LESS_THAN_COUNT_MATCH_OPERATOR_COMBINATION_ID, 3, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN), "(SWIPE ROW or COLUMN)|Count of Times which are Less than ", false),
            ("moving-clocks-3x3", round(RuleIdentifiers.MOVING_CLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID, 3, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY), "(SWIPE ROW ONLY)|Count of Clocks which are Running", true),
            ("months-order-3x3", round(RuleIdentifiers.ASC_DESC_MONTHS_MATCH_OPERATOR_COMBINATION_ID, 3, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN), "(SWIPE ROW or COLUMN)|Chronological order of Months", false),
        };
        foreach (var (name, info, sentenceStart, moving) in rounds)
        {
            screen.layOutRound(info);
            Assert.True(w.runUntil(() => screen.ready, 240), $"{name}: the grid did not finish appearing");
            w.frames(45);
            _output.WriteLine($"{name}: {w.save($"tavolin-clock-rule-{name}.png")}");

            var rule = info.operatorCombination!;
            string shown = RuleRoundWindow.shownSentence(screen);
            Assert.StartsWith(sentenceStart, shown);
            // The limit is held in minutes and shown as two-digit hours and minutes: 570 gives 570
            // / 60 = 9 and 570 % 60 = 30, so the sentence must end in "09:30".
            if (rule is TimeLessThanCountMatchOperatorCombination less)
                Assert.EndsWith($"{less.minutesToCompare() / 60:00}:{less.minutesToCompare() % 60:00}", shown);

            RuleRoundWindow.assertRightAnswer(rule, screen, name);

            if (moving)
            {
                // Looks only at the first animation of each cell's first clock, and First throws
                // if none is running, so the round must hold at least one such cell.
                var running = screen.model!.Cast<GridBlockUIContentInfoHolder>()
                    .First(c => ((Tavolin.Grid.Model.Clocks.ClockTimeDisplayGridBlockContentInfo)c.gridBlockContentInfo!).gridBlockContentCreationInfo![0]!.clockAnimations![0] != Tavolin.Grid.Model.Clocks.CLOCK_ANIMATIONS.NONE);
                // The model's row and column numbers index the drawn grid too, which leads from
                // the description to the block on screen.
                var block = screen.grid.info.currentGridBlocks![running.rowNum, running.columnNum];
                // Measured once and used for both samples, so the two strings cover the same
                // screen points.
                var rect = GridBlock.RectTransformToScreenSpace(block.rectTransform);
                var before = region(w.pixels(), rect);
                w.frames(13);
                _output.WriteLine($"{name} later: {w.save($"tavolin-clock-rule-{name}-later.png")}");
                Assert.NotEqual(before, region(w.pixels(), rect));
            }
        }
    });
}
