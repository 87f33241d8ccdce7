/*
 * Lays out five circle rounds one after another on a single RoundScreen and checks each by its
 * sentence, by sampled pixels and by its right answer. The rounds come from rounds() as delegates,
 * so each is built only when its turn in the loop comes, after the app id is set and the screen is
 * open. For each laid-out grid, probe pairs the described circles with their drawn slots and gives
 * points from squarePoint to one shared ColourExpectation. Its failures are asserted after the
 * loop, so a wrong colour lets later rounds run, while a wrong sentence ends the test at once.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Grid.Model.Shapes;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Displays;
using Tavolin.Rules.Factory;
using Tavolin.Tests.Support;
using Tavolin.Worlds;

namespace Tavolin.WindowTests;

/// <summary>
/// One circle round of each kind made by the factory and laid out in a real window at the default
/// size, saved as a PNG for a person to judge: the sentence, and probes that the circles it speaks of
/// read as what they are (discs solid at the centre, rings open, small circles clearly smaller).
/// </summary>
public partial class CircleRuleWindowTests(WindowFixture window, ITestOutputHelper output) : WindowTest(window, output)
{
    private const int CHANNEL_TOLERANCE = 40;


    /// <summary>
    /// The colour scheme is the same for all the rounds, so they differ only by rule, swipe
    /// restriction, style count and size.
    /// </summary>
    private static GridCreationInfo round(string id, OPERATOR_COMBINATION_ROW_COLUMN_TYPE restriction, int styles, int size) =>
        RuleRoundWindow.request(id, restriction, styles, size, WorldGridStylesUtil.getGridStyleInfo_Option2());

    /// <summary>
    /// The sentence is compared whole, so its part before the bar has to agree with the restriction
    /// in the same entry: ROW_ONLY goes with "(SWIPE ROW ONLY)".
    /// </summary>
    private static IEnumerable<(string name, Func<GridCreationInfo> request, string sentence)> rounds() => new (string, Func<GridCreationInfo>, string)[]
    {
        ("dashed-count-4x4", () => round(RuleIdentifiers.DASHED_CIRCLE_TYPE_COUNT_MATCH_OPERATOR_COMBINATION_ID, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, 2, 4),
            "(SWIPE ROW or COLUMN)|Count of Circles with Dashed Border"),
        ("small-filled-count-2x2", () => round(RuleIdentifiers.SMALL_SIZE_AND_SPECIFIC_CIRCLE_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.COLUMN_ONLY, 2, 2),
            "(SWIPE COLUMN ONLY)|Count of Small + Filled Circles"),
        ("semicircle-count-3x3", () => round(RuleIdentifiers.CIRCLE_FILL_SIZE_EQUAL_COUNT_MATCH_OPERATOR_COMBINATION_ID, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY, 2, 3),
            "(SWIPE ROW ONLY)|Count of Semicircles (half circles)"),
        ("fill-order-4x4", () => round(RuleIdentifiers.CIRCLE_FILL_SIZE_ASC_DESC_ORDER_MATCH_OPERATOR_COMBINATION_ID, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, 1, 4),
            "(SWIPE ROW or COLUMN)|Order based on Fill Areas of Circles"),
        ("pattern-count-3x3", () => round(RuleIdentifiers.OUTER_INNER_CIRCLE_INFO_TYPE_COUNT_MATCH_OPERATOR_COMBINATION_ID, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, 2, 3),
            "(SWIPE ROW or COLUMN)|Count of Pattern where Dashed Border Circle is inside a Solid Border Circle"),
    };

    [Fact]
    public void one_round_of_each_circle_kind_reads_as_its_sentence_says() => _window.run(w =>
    {
        // Shared static state, set before the screen and the rounds are made so that all of them
        // are built under the same app id.
        ApplicationConstants.bundleIdentifier = ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID;
        var screen = RuleRoundWindow.openRoundScreen(w, 20261228);

        var colours = new ColourExpectation(CHANNEL_TOLERANCE);
        foreach (var (name, request, sentence) in rounds())
        {
            // Kept in a variable because the answer check below needs the rule of the very round
            // on screen; a second request() would build another round.
            var info = request();
            screen.layOutRound(info);
            Assert.True(w.runUntil(() => screen.ready, 240), $"{name}: the grid did not finish appearing");
            // The saved picture and the probed pixels are both taken after this extra wait, not at
            // the first ready frame.
            w.frames(45);
            _output.WriteLine($"{name}: {w.save($"tavolin-circle-rule-{name}.png")}");

            Assert.Equal(sentence, RuleRoundWindow.shownSentence(screen));
            probe(name, screen, w.pixels(), colours);

            RuleRoundWindow.assertRightAnswer(info.operatorCombination!, screen, name);
        }
        colours.assertNone();
    });

    /// <summary>
    /// Per slot: a full disc is solid at its centre, a ring or stack of rings is open there; and at
    /// 84 % of a full-size radius a big disc is still solid while a small one (60 %) has ended.
    /// </summary>
    private static void probe(string name, RoundScreen screen, PixelSampler sampler, ColourExpectation colours)
    {
        var blocks = screen.grid.info.currentGridBlocks!;
        for (int r = 0; r < blocks.GetLength(0); r++)
        {
            for (int c = 0; c < blocks.GetLength(1); c++)
            {
                var block = blocks[r, c];
                var style = block.gridBlockInfo!.gridStyle!;
                var items = ((CircularShapeGridBlockContentInfo)block.gridBlockInfo.gridBlockContentInfo!).gridBlockContentCreationInfo!;
                var main = block.contentContainer!.find("main_Parent");
                if (main is null)
                {
                    // Recorded instead of asserted, so the remaining blocks are still probed.
                    colours.failures.Add($"{name} [{r},{c}]: no circles were built");
                    continue;
                }
                // Flattens rows of slots into one list in reading order, so that slot k belongs to
                // items[k]. With rows of two and one children, slot 2 is the only child of the
                // second row.
                var slots = new List<SceneObject>();
                for (int row = 0; row < main.childCount; row++)
                    for (int s = 0; s < main.getChild(row).childCount; s++) slots.Add(main.getChild(row).getChild(s));

                for (int k = 0; k < items.Count && k < slots.Count; k++)
                {
                    var rings = items[k].concentricCirclesShapeInfo!;
                    var ring = rings[0];
                    string where = $"{name} [{r},{c}] item {k}";
                    // A centre is probed only where its colour is certain: background if no member
                    // is filled, text colour for a lone full disc. Stacks with a filled member and
                    // partial discs, whose centre lies on their own edge, get no probe.
                    if (rings.All(x => x.shapeForm != SHAPE_FORM_TYPE.FILLED_ONLY))
                        colours.expect(sampler, where + " ring centre", squarePoint(slots[k], new Vector2(0.5f, 0.5f)), style.backgroundColor);
                    else if (rings.Count == 1 && ring.span == 360)
                    {
                        colours.expect(sampler, where + " disc centre", squarePoint(slots[k], new Vector2(0.5f, 0.5f)), style.textColor);
                        // 0.42 of the square's side is 84 % of its half side. In a square of side
                        // 100 the point lies 42 from the centre: inside a full radius of 50,
                        // outside a 60 % radius of 30. A size from 84 up to 99 would still cover
                        // it and break the expectation below.
                        var edge = squarePoint(slots[k], new Vector2(0.5f + 0.42f, 0.5f));
                        colours.expect(sampler, where + $" at 84% of a full radius, size {ring.percentageSize}", edge, ring.percentageSize >= 100 ? style.textColor : style.backgroundColor);
                    }
                }
            }
        }
    }

    /// <summary>A point of the slot's largest centred square, in canvas units.</summary>
    private static Vector2 squarePoint(SceneObject slot, Vector2 fraction)
    {
        var rect = slot.rectTransform.rect;
        float side = MathF.Min(rect.width, rect.height);
        // The square's lower corner in the slot's own coordinates. A 200 by 100 slot centred on
        // zero has side 100 and corner (-50, -50), so fraction (0.92, 0.5) lands on (42, 0) before
        // the transform.
        var min = rect.center - new Vector2(side / 2f);
        return slot.rectTransform.transformPoint(min + fraction * side);
    }
}
