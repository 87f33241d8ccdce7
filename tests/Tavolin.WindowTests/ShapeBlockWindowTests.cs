using System.Numerics;
using Tavolin.Engine;
using Tavolin.Tests.Grid.Model.Shapes;
using Tavolin.Tests.Support;

namespace Tavolin.WindowTests;

/// <summary>
/// Shape rounds laid out in real grids in a real window, one after another as a game shows them, each
/// saved as a PNG for a person to judge once every shape has swept in, and checked at probe points:
/// discs, ring bands, holes, cut-outs and cut-off corners show the block's text or background colour.
/// </summary>
public class ShapeBlockWindowTests(WindowFixture window, ITestOutputHelper output) : WindowTest(window, output)
{
    private const int CHANNEL_TOLERANCE = 28;


    [Fact]
    public void shape_rounds_draw_every_kind_of_shape_block_in_real_grids() => _window.run(w =>
    {
        var root = GameHost.openGame(w.runner);
        w.runner.clearColor = RoundScreen.SCREEN_COLOR;
        RandomSource.reseed(20240612);
        var screen = new RoundScreen(root);
        w.frames(1);

        var colours = new ColourExpectation(CHANNEL_TOLERANCE);
        bool first = true;
        foreach (var round in ShapeRounds.all())
        {
            screen.layOutRound(round.request);
            // The first round is pictured the moment it becomes ready.
            Assert.True(w.runUntil(() => screen.ready, 240, drawn: first), $"{round.name}: the grid did not finish appearing");
            if (first)
            {
                // The last blocks are still sweeping in as the grid becomes ready.
                save(w, "circles-sweeping-in");
                first = false;
            }
            // The longest appear tween is a rectangle's: 0.25 s of growth, 0.25 s of rounding.
            w.frames(45);

            save(w, round.name);
            checkRound(round, screen, w.pixels(), colours);
        }
        colours.assertNone("probe(s)");
    });

    private void save(GameWindow w, string name) => _output.WriteLine($"{name}: {w.save($"tavolin-shapes-{name}.png")}");

    private static void checkRound(ShapeRound round, RoundScreen screen, PixelSampler sampler, ColourExpectation colours)
    {
        var blocks = screen.grid.info.currentGridBlocks!;
        for (int r = 0; r < blocks.GetLength(0); r++)
        {
            for (int c = 0; c < blocks.GetLength(1); c++)
            {
                var block = blocks[r, c];
                var style = block.gridBlockInfo!.gridStyle!;
                var main = block.contentContainer!.find("main_Parent");
                if (main is null)
                {
                    colours.failures.Add($"{round.name} [{r},{c}]: no shapes were built");
                    continue;
                }
                var slots = new List<SceneObject>();
                for (int row = 0; row < main.childCount; row++)
                    for (int s = 0; s < main.getChild(row).childCount; s++) slots.Add(main.getChild(row).getChild(s));

                foreach (var probe in round.cellAt(r, c).probes)
                {
                    var point = squarePoint(slots[probe.item], probe.at);
                    var want = probe.colour == ProbeColour.TEXT ? style.textColor : style.backgroundColor;
                    colours.expect(sampler, $"{round.name} [{r},{c}] item {probe.item} {probe.what}", point, want);
                }
            }
        }
    }

    /// <summary>A point of the slot's largest centred square, in canvas units.</summary>
    private static Vector2 squarePoint(SceneObject slot, Vector2 fraction)
    {
        var rect = slot.rectTransform.rect;
        float side = MathF.Min(rect.width, rect.height);
        var min = rect.center - new Vector2(side / 2f);
        return slot.rectTransform.transformPoint(min + fraction * side);
    }
}
