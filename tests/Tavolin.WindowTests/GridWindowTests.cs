using System.Numerics;
using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Grid.View;
using Tavolin.Rules.Core;
using Tavolin.Tests.Grid.View;
using Tavolin.Tests.Support;

namespace Tavolin.WindowTests;

/// <summary>
/// Real rounds laid out on a game screen in a real window, one after another as a game would show
/// them, each saved as a PNG for a person to judge, and checked at sample points: every block's
/// fill, the gaps between blocks, the operator panels' rails and the rule display's result blocks
/// are where the layout says, in the colours the styles give.
/// </summary>
public class GridWindowTests(WindowFixture window, ITestOutputHelper output) : WindowTest(window, output)
{
    private const int CHANNEL_TOLERANCE = 28;


    public static IEnumerable<(string name, Func<GridCreationInfo> request, bool colourBlind)> rounds() => new (string, Func<GridCreationInfo>, bool)[]
    {
        ("numbers-3x3-arithmetic", GridRounds.arithmetic3x3, false),
        ("numbers-3x3-colour-blind", GridRounds.arithmetic3x3, true),
        ("letter-boxes-4x4", GridRounds.letterBoxes4x4, false),
        ("words-3x3", GridRounds.words3x3, false),
        ("days-months-2x2", GridRounds.daysAndMonths2x2, false),
        ("numbers-4x4", GridRounds.arithmetic4x4, false),
    };

    [Fact]
    public void real_rounds_draw_their_blocks_panels_and_results_where_the_layout_puts_them() => _window.run(w =>
    {
        var root = GameHost.openGame(w.runner);
        w.runner.clearColor = RoundScreen.SCREEN_COLOR;
        RandomSource.reseed(20240611);
        var screen = new RoundScreen(root);
        w.frames(1);

        var colours = new ColourExpectation(CHANNEL_TOLERANCE);
        foreach (var (name, request, colourBlind) in rounds())
        {
            Settings.isColorBlindMode = colourBlind;
            screen.layOutRound(request());
            Assert.True(w.runUntil(() => screen.ready, 240), $"{name}: the grid did not finish appearing");
            // The boxes flip into place 0.3 s after the blocks appear.
            w.frames(45);

            _output.WriteLine($"{name}: {w.save($"tavolin-grid-{name}.png")}");
            checkRound(name, screen, w.pixels(), colours);
        }
        Settings.isColorBlindMode = false;
        colours.assertNone();
    });

    private static void checkRound(string name, RoundScreen screen, PixelSampler sampler, ColourExpectation colours)
    {
        var blocks = screen.grid.info.currentGridBlocks!;
        int rows = blocks.GetLength(0), columns = blocks.GetLength(1);
        for (int r = 0; r < rows; r++)
        {
            for (int c = 0; c < columns; c++)
            {
                var block = blocks[r, c];
                var rect = block.worldCoordinates;
                var fill = block.gridBlockInfo!.gridStyle!.backgroundColor;
                // Just inside the tile's bottom edge, below the content's inset: only the fill is there.
                colours.expect(sampler, $"{name} block [{r},{c}] fill", new Vector2(rect.center.X, rect.y + rect.height * 0.022f), fill);
                if (c < columns - 1)
                {
                    var right = blocks[r, c + 1].worldCoordinates;
                    colours.expect(sampler, $"{name} gap right of [{r},{c}]", new Vector2((rect.xMax + right.xMin) / 2f, rect.center.Y), RoundScreen.SCREEN_COLOR);
                }
            }
        }

        var ui = screen.grid.ui;
        foreach (var panel in new[] { ui.leftOperatorUI, ui.rightOperatorUI, ui.topOperatorUI, ui.bottomOperatorUI })
        {
            if (panel is null || !panel.sceneObject.activeInHierarchy) continue;
            var rect = panel.rectTransform.screenRect;
            bool vertical = rect.height > rect.width;
            float radius = MathF.Min(rect.width, rect.height) / 2f;
            // Inside the badge, below its symbol; beyond it along the side, the screen.
            colours.expect(sampler, $"{name} {panel.name} badge", new Vector2(rect.center.X, rect.center.Y - radius * 0.82f), GridFrame.PANEL_BADGE_COLOR);
            colours.expect(sampler, $"{name} {panel.name} beside the badge", vertical
                ? new Vector2(rect.center.X, rect.center.Y - radius * 1.6f)
                : new Vector2(rect.center.X - radius * 1.6f, rect.center.Y), RoundScreen.SCREEN_COLOR);
        }

        var results = screen.ruleDisplay!.getComponentsInChildren<GridBlock>();
        foreach (var result in results)
        {
            if (result.gridBlockInfo?.gridStyle is not { } style) continue;
            var rect = GridBlock.RectTransformToScreenSpace(result.rectTransform);
            colours.expect(sampler, $"{name} result {result.name} fill", new Vector2(rect.center.X, rect.y + rect.height * 0.022f), style.backgroundColor);
        }
    }
}
