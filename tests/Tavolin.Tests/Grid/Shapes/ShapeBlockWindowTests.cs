/*
 * Drives one GridScreen in one window through the rounds of ShapeRounds.all() and compares drawn
 * pixels with the colours that each cell's probes name. The test lays a round out, ticks frames
 * until the screen is ready, lets the tweens end, saves the picture and hands the frame to
 * checkRound. There squarePoint turns a probe into a canvas point, and expect reads that point
 * through Sampler and records a mismatch. Wrong colours collect in one list that is asserted empty
 * after the last round, while a grid that doesn't get ready or a picture that can't be saved stops
 * the test at once.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Raylib;
using Tavolin.Foundation.Localization;
using Tavolin.Grid.View;
using Tavolin.Tests.Foundation.Shapes;
using Tavolin.Tests.Grid.View;
using Xunit.Abstractions;

namespace Tavolin.Tests.Grid.Shapes;

/// <summary>
/// Shape rounds laid out in real grids in a real window, one after another as a game shows them, each
/// saved as a PNG for a person to judge once every shape has swept in, and checked at probe points:
/// discs, ring bands, holes, cut-outs and cut-off corners show the block's text or background colour.
/// </summary>
public class ShapeBlockWindowTests
{
    /// <summary>
    /// Largest difference accepted in each of red, green and blue on the 0 to 255 scale: a wanted
    /// 200 passes from 172 to 228.
    /// </summary>
    private const int CHANNEL_TOLERANCE = 28;
    private static readonly Vector2 CANVAS = new(1080f, 1920f);
    private readonly ITestOutputHelper _output;

    public ShapeBlockWindowTests(ITestOutputHelper output) => _output = output;

    private static string shotPath(string name) => TestArtifacts.path($"tavolin-shapes-{name}.png");

    // Half size fits the CI's virtual screen; TAVOLIN_GRID_WINDOW_SCALE=1 draws at full size on a larger one.
    private static float windowScale() =>
        float.TryParse(Environment.GetEnvironmentVariable("TAVOLIN_GRID_WINDOW_SCALE"), System.Globalization.CultureInfo.InvariantCulture, out var s) && s > 0f ? s : 0.5f;

    [DisplayFact]
    public void shape_rounds_draw_every_kind_of_shape_block_in_real_grids()
    {
        Assert.True(DisplayFactAttribute.hasDisplay(), "CI is set but no display exists: the suite must run under xvfb-run -a");
        EngineStatics.resetAll();
        try
        {
            float scale = windowScale();
            using var platform = new RaylibPlatform(new RaylibPlatformOptions
            {
                fontRoles = FontRoles.table,
                windowWidth = (int)(CANVAS.X * scale),
                windowHeight = (int)(CANVAS.Y * scale),
                canvasSize = CANVAS,
                title = "Tavolin shape blocks",
                openAudioDevice = false,
                antiAliasing = 4,
                captureFrames = true,
            });
            var runner = new SceneRunner(platform) { clearColor = GridScreen.SCREEN_COLOR };
            // Seeded after the reset and before the first round is laid out, so the random draws
            // repeat from run to run.
            RandomSource.reseed(20240612);
            var canvas = new SceneObject("Main Game Screen");
            canvas.addComponent<Canvas>();
            var screen = new GridScreen(canvas);
            runner.tick(1f / 60f);

            var failures = new List<string>();
            bool first = true;
            foreach (var round in ShapeRounds.all())
            {
                screen.layOutRound(round.request);
                // Waits at most 240 frames, 4 s of game time; the 0.3 s resize and the 0.5 s
                // pop-in need about 48 of them. layOutRound clears ready before it returns, so the
                // previous round's true can't end the wait early.
                for (int i = 0; i < 240 && !screen.ready; i++) runner.tick(1f / 60f);
                Assert.True(screen.ready, $"{round.name}: the grid did not finish appearing");
                if (first)
                {
                    // The last blocks are still sweeping in as the grid becomes ready.
                    save(platform, "circles-sweeping-in");
                    first = false;
                }
                // The longest appear tween is a rectangle's: 0.25 s of growth, 0.25 s of rounding.
                for (int i = 0; i < 45; i++) runner.tick(1f / 60f);

                // No tick comes between saving and reading back, so the PNG and the probes show
                // the same frame.
                save(platform, round.name);
                var pixels = platform.readLastFrame(out int width, out int height);
                Assert.NotNull(pixels);
                checkRound(round, screen, new Sampler(pixels!, width, height), failures);
            }
            Assert.True(failures.Count == 0, $"{failures.Count} probe(s) differ:\n" + string.Join("\n", failures));
        }
        finally
        {
            EngineStatics.resetAll();
        }
    }

    private void save(RaylibPlatform platform, string name)
    {
        string path = shotPath(name);
        Assert.True(platform.saveScreenshot(path), $"{name}: the picture could not be saved to {path}");
        _output.WriteLine($"{name}: {path}");
    }

    /// <summary>
    /// Needs the round to be the one on screen and ready: the probes come from the round, but the
    /// blocks, their styles and their positions are read from the screen.
    /// </summary>
    private static void checkRound(ShapeRound round, GridScreen screen, Sampler sampler, List<string> failures)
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
                    // Recorded instead of asserted, so the remaining cells are still probed.
                    failures.Add($"{round.name} [{r},{c}]: no shapes were built");
                    continue;
                }
                // probe.item counts slots across the whole block, so the rows are flattened in
                // child order: with rows of 2 and 1 slots, item 2 is the second row's only slot.
                // An item past the end makes the list indexer throw.
                var slots = new List<SceneObject>();
                for (int row = 0; row < main.childCount; row++)
                    for (int s = 0; s < main.getChild(row).childCount; s++) slots.Add(main.getChild(row).getChild(s));

                foreach (var probe in round.cellAt(r, c).probes)
                {
                    var point = squarePoint(slots[probe.item], probe.at);
                    var want = probe.colour == ProbeColour.TEXT ? style.textColor : style.backgroundColor;
                    expect(failures, sampler, $"{round.name} [{r},{c}] item {probe.item} {probe.what}", point, want);
                }
            }
        }
    }

    /// <summary>A point of the slot's largest centred square, in canvas units.</summary>
    private static Vector2 squarePoint(SceneObject slot, Vector2 fraction)
    {
        // A 200 by 120 slot centred on its origin gives side 120 and min (-60, -60), so the
        // fraction (0.25, 0.5) is the local point (-30, 0) before the transform to canvas units.
        var rect = slot.rectTransform.rect;
        float side = MathF.Min(rect.width, rect.height);
        var min = rect.center - new Vector2(side / 2f);
        return slot.rectTransform.transformPoint(min + fraction * side);
    }

    private static void expect(List<string> failures, Sampler sampler, string what, Vector2 canvasPoint, Color expected)
    {
        var got = sampler.at(canvasPoint);
        // Converted first so both colours are compared in bytes; alpha is left out, as Sampler
        // reports a fixed 255.
        Color32 want = expected;
        if (Math.Abs(got.r - want.r) > CHANNEL_TOLERANCE || Math.Abs(got.g - want.g) > CHANNEL_TOLERANCE || Math.Abs(got.b - want.b) > CHANNEL_TOLERANCE)
            failures.Add($"{what} at canvas {canvasPoint}: expected {want}, got {got}");
    }

    private sealed class Sampler(byte[] pixels, int width, int height)
    {
        public Color32 at(Vector2 canvasPoint)
        {
            // Fits the whole canvas into the frame and centres it: a 600 by 960 frame gives scale
            // 0.5 and 30 spare pixels on the left and right.
            float scale = MathF.Min(width / CANVAS.X, height / CANVAS.Y);
            var offset = (new Vector2(width, height) - CANVAS * scale) / 2f;
            int x = Math.Clamp((int)(offset.X + canvasPoint.X * scale), 0, width - 1);
            // Canvas Y grows upwards but pixel rows count down from the top, hence the flip: Y 480
            // at scale 0.5 is row 720. Clamping keeps points on or past the edge inside the array.
            int y = Math.Clamp((int)(offset.Y + (CANVAS.Y - canvasPoint.Y) * scale), 0, height - 1);
            int at = (y * width + x) * 4;
            return new Color32(pixels[at], pixels[at + 1], pixels[at + 2], 255);
        }
    }
}
