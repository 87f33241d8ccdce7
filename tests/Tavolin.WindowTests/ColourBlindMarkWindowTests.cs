using System.Numerics;
using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Grid.Model;
using Tavolin.Grid.View;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Displays;
using Tavolin.Rules.Factory;
using Tavolin.Tests.Grid.Model.Shapes;
using Tavolin.Tests.Grid.View;
using Tavolin.Tests.Support;
using Tavolin.Worlds;

namespace Tavolin.WindowTests;

/// <summary>
/// Colour-blind marks on every kind of block, in a real window: each round is drawn three more times
/// at the same moment (with nothing on its blocks, with their content only, with their marks only),
/// and on every block and every result block no pixel of the mark lies on or next to a pixel of the
/// content, so a mark never changes how a shape, a clock or a number reads.
/// </summary>
public class ColourBlindMarkWindowTests(WindowFixture window, ITestOutputHelper output) : WindowTest(window, output)
{
    // A channel this far from the bare block is drawn on; the content's pixels are widened by this
    // many pixels, so a mark that only touches the content fails too.
    private const int DRAWN_CHANNEL_DIFFERENCE = 24;
    private const int TOUCH_PIXELS = 2;

    private static GridCreationInfo rule(string id, int styles, int size, GridStyleInfo scheme) =>
        RuleRoundWindow.request(id, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, styles, size, scheme);

    /// <summary>One round of every kind of block the colour-blind marks appear on, with worded and numbered result blocks.</summary>
    public static IEnumerable<(string name, Func<GridCreationInfo> request)> rounds()
    {
        var standard = WorldGridStylesUtil.getGridStyleInfo_Option10_StandardColors();
        var two = WorldGridStylesUtil.getGridStyleInfo_Option8();
        yield return ("numbers-3x3", GridRounds.arithmetic3x3);
        yield return ("numbers-4x4", GridRounds.arithmetic4x4);
        yield return ("negative-numbers-5x5", () => rule(RuleIdentifiers.NEGATIVE_NUMBER_BLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID, 2, 5, standard));
        yield return ("odd-even-results-4x4", () => rule(RuleIdentifiers.ODD_EVEN_NUMBER_MATCH_OPERATOR_COMBINATION_ID, 2, 4, standard));
        yield return ("days-order-results-4x4", () => rule(RuleIdentifiers.ASC_DESC_DAYS_MATCH_OPERATOR_COMBINATION_ID, 2, 4, standard));
        yield return ("alphabetical-results-3x3", () => rule(RuleIdentifiers.ALPHA_REVERSE_ORDER_WORD_MATCH_OPERATOR_COMBINATION_ID, 2, 3, two));
        yield return ("days-months-2x2", GridRounds.daysAndMonths2x2);
        yield return ("letter-boxes-4x4", GridRounds.letterBoxes4x4);
        yield return ("words-3x3", GridRounds.words3x3);
        yield return ("italic-characters-4x4", () => rule(RuleIdentifiers.NUM_LET_NOT_ITALIC_COMPOSITE_OPERATOR_COMBINATION_ID, 2, 4, standard));
        foreach (var shapes in ShapeRounds.all()) yield return (shapes.name, () => shapes.request);
        yield return ("circle-types-5x5", () => rule(RuleIdentifiers.SMALL_SIZE_AND_SPECIFIC_CIRCLE_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, 2, 5, standard));
        yield return ("polygons-4x4", () => rule(RuleIdentifiers.POLYGON_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, 2, 4, two));
        yield return ("diamonds-4x4", () => rule(RuleIdentifiers.CLOCKWISE_BLINKING_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, 2, 4, standard));
        yield return ("triangles-3x3", ClockShapeRoundWindowTests.triangleRound);
        yield return ("moving-triangles-3x3", ClockShapeRoundWindowTests.animatedRound);
        yield return ("clocks-3x3", ClockShapeRoundWindowTests.clockRound);
        yield return ("clock-times-4x4", () => rule(RuleIdentifiers.TIME_LESS_THAN_COUNT_MATCH_OPERATOR_COMBINATION_ID, 2, 4, standard));
    }

    [Fact]
    public void no_colour_blind_mark_lies_on_or_touches_what_any_kind_of_block_shows() => _window.run(w =>
    {
        var screen = RuleRoundWindow.openRoundScreen(w, 7531);
        var failures = new List<string>();
        Settings.isColorBlindMode = true;
        try
        {
            foreach (var (name, request) in rounds())
            {
                screen.layOutRound(request());
                Assert.True(w.runUntil(() => screen.ready, 300), $"{name}: the grid did not finish appearing");
                // Boxes flip and clock hands sweep for a moment after the blocks land.
                w.frames(90);
                _output.WriteLine($"{name}: {w.save($"tavolin-colour-blind-{name}.png")}");
                var blocks = screen.grid.info.currentGridBlocks!.Cast<GridBlock>()
                    .Concat(screen.ruleDisplay?.getComponentsInChildren<GridBlock>() ?? Array.Empty<GridBlock>()).ToArray();
                Assert.All(blocks, b => Assert.True(b.colorblindModeContainer!.activeSelf, $"{name}: a block without its mark"));
                failures.AddRange(overlaps(w, name, blocks));
            }
        }
        finally
        {
            Settings.isColorBlindMode = false;
        }
        Assert.True(failures.Count == 0, $"{failures.Count} block(s) with a mark on their content:\n" + string.Join("\n", failures));
    });

    // Draws the frame again, unchanged in time, with the blocks' content and marks shown as asked.
    private static PixelSampler drawn(GameWindow w, GridBlock[] blocks, bool content, bool mark)
    {
        foreach (var b in blocks)
        {
            b.contentContainer!.setActive(content);
            b.colorblindModeContainer!.setActive(mark);
        }
        w.frames(1, 0f);
        return w.pixels();
    }

    private static IEnumerable<string> overlaps(GameWindow w, string name, GridBlock[] blocks)
    {
        var bare = drawn(w, blocks, false, false);
        var content = drawn(w, blocks, true, false);
        var marks = drawn(w, blocks, false, true);
        drawn(w, blocks, true, true);
        foreach (var block in blocks)
        {
            var (x0, y0, x1, y1) = bare.box(GridBlock.RectTransformToScreenSpace(block.rectTransform));
            int width = x1 - x0, height = y1 - y0;
            var onContent = new bool[width, height];
            int markPixels = 0, shared = 0;
            for (int y = y0; y < y1; y++)
                for (int x = x0; x < x1; x++)
                    onContent[x - x0, y - y0] = differs(bare, content, x, y);
            for (int y = y0; y < y1; y++)
            {
                for (int x = x0; x < x1; x++)
                {
                    if (!differs(bare, marks, x, y)) continue;
                    markPixels++;
                    if (near(onContent, x - x0, y - y0)) shared++;
                }
            }
            if (markPixels == 0) yield return $"{name} {block.name} {block.gridBlockInfo?.gridBlockContentInfo?.GetType().Name}: no mark drawn";
            else if (shared > 0) yield return $"{name} {block.name} {block.gridBlockInfo?.gridBlockContentInfo?.GetType().Name}: {shared} of {markPixels} mark pixels on or next to the content";
        }
    }

    private static bool near(bool[,] onContent, int x, int y)
    {
        for (int dy = -TOUCH_PIXELS; dy <= TOUCH_PIXELS; dy++)
            for (int dx = -TOUCH_PIXELS; dx <= TOUCH_PIXELS; dx++)
            {
                int px = x + dx, py = y + dy;
                if (px >= 0 && py >= 0 && px < onContent.GetLength(0) && py < onContent.GetLength(1) && onContent[px, py]) return true;
            }
        return false;
    }

    private static bool differs(PixelSampler a, PixelSampler b, int x, int y) =>
        !ColourExpectation.close(a.pixel(x, y), b.pixel(x, y), DRAWN_CHANNEL_DIFFERENCE);
}
