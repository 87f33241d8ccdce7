/*
 * Shows number, letter and word rounds on one GridScreen and checks that tiles, gaps, panel badges
 * and result blocks have their expected colours at points computed from the live layout. The test
 * takes each entry of rounds(), sets colour-blind mode, builds and lays out the request, ticks
 * until the grid has settled, then saves and reads the frame. checkRound derives the sample points
 * from the blocks' and panels' own rectangles, and expect compares each with the pixel that
 * Sampler finds. Mismatches from all rounds are gathered and reported together at the end.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Raylib;
using Tavolin.Foundation.Localization;
using Tavolin.Foundation;
using Tavolin.Grid.Model;
using Tavolin.Grid.View;
using Tavolin.Tests.Foundation.Shapes;
using Xunit.Abstractions;

namespace Tavolin.Tests.Grid.View;

/// <summary>
/// Real rounds laid out on a game screen in a real window, one after another as a game would show
/// them, each saved as a PNG for a person to judge, and checked at sample points: every block's
/// fill, the gaps between blocks, the operator panels' rails and the rule display's result blocks
/// are where the layout says, in the colours the styles give.
/// </summary>
public class GridWindowTests
{
    /// <summary>
    /// Allowed distance per colour channel, in byte steps: 28 off still passes, 29 fails. It leaves
    /// room for small differences in drawing, but two colours closer than this can't be told apart.
    /// </summary>
    private const int CHANNEL_TOLERANCE = 28;
    private static readonly Vector2 CANVAS = new(1080f, 1920f);
    private readonly ITestOutputHelper _output;

    public GridWindowTests(ITestOutputHelper output) => _output = output;

    private static string shotPath(string name) => TestArtifacts.path($"tavolin-grid-{name}.png");

    // Half size fits the CI's virtual screen; TAVOLIN_GRID_WINDOW_SCALE=1 draws at full size on a larger one.
    private static float windowScale() =>
        float.TryParse(Environment.GetEnvironmentVariable("TAVOLIN_GRID_WINDOW_SCALE"), System.Globalization.CultureInfo.InvariantCulture, out var s) && s > 0f ? s : 0.5f;

    /// <summary>
    /// Requests are functions, not finished objects, so each round is made only when its turn
    /// comes, after the seed and its colour-blind setting are in place. The first two entries share
    /// one maker and differ in that setting alone.
    /// </summary>
    public static IEnumerable<(string name, Func<GridCreationInfo> request, bool colourBlind)> rounds() => new (string, Func<GridCreationInfo>, bool)[]
    {
        ("numbers-3x3-arithmetic", GridRounds.arithmetic3x3, false),
        ("numbers-3x3-colour-blind", GridRounds.arithmetic3x3, true),
        ("letter-boxes-4x4", GridRounds.letterBoxes4x4, false),
        ("words-3x3", GridRounds.words3x3, false),
        ("days-months-2x2", GridRounds.daysAndMonths2x2, false),
        ("numbers-4x4", GridRounds.arithmetic4x4, false),
    };

    [DisplayFact]
    public void real_rounds_draw_their_blocks_panels_and_results_where_the_layout_puts_them()
    {
        // Fails with a readable reason before a window is opened when there is no display to open
        // it on.
        Assert.True(DisplayFactAttribute.hasDisplay(), "CI is set but no display exists: the suite must run under xvfb-run -a");
        EngineStatics.resetAll();
        try
        {
            float scale = windowScale();
            // Being declared inside the try block, the platform is disposed before the finally
            // block resets the engine's static state.
            using var platform = new RaylibPlatform(new RaylibPlatformOptions
            {
                fontRoles = FontRoles.table,
                windowWidth = (int)(CANVAS.X * scale),
                windowHeight = (int)(CANVAS.Y * scale),
                canvasSize = CANVAS,
                title = "Tavolin grid",
                openAudioDevice = false,
                antiAliasing = 4,
                captureFrames = true,
            });
            var runner = new SceneRunner(platform) { clearColor = GridScreen.SCREEN_COLOR };
            // The rounds draw from this seed one after another, so adding, removing or reordering
            // entries can change the content of the later ones.
            RandomSource.reseed(20240611);
            var canvas = new SceneObject("Main Game Screen");
            canvas.addComponent<Canvas>();
            var screen = new GridScreen(canvas);
            runner.tick(1f / 60f);

            var failures = new List<string>();
            foreach (var (name, request, colourBlind) in rounds())
            {
                // Must come before request() and stay set through the ticks below, because the
                // blocks are created in a callback of the layout sequence and not inside
                // layOutRound itself.
                Settings.isColorBlindMode = colourBlind;
                screen.layOutRound(request());
                // Gives up after 240 frames (4 s). The wait can't pass on the round before, since
                // layOutRound sets ready to false at once and only the end of the appear animation
                // sets it again.
                for (int i = 0; i < 240 && !screen.ready; i++) runner.tick(1f / 60f);
                Assert.True(screen.ready, $"{name}: the grid did not finish appearing");
                // The boxes flip into place 0.3 s after the blocks appear.
                for (int i = 0; i < 45; i++) runner.tick(1f / 60f);

                string path = shotPath(name);
                Assert.True(platform.saveScreenshot(path), $"{name}: the picture could not be saved to {path}");
                _output.WriteLine($"{name}: {path}");
                // Read straight after the screenshot with no tick between, so a reported point can
                // be looked up in the saved picture.
                var pixels = platform.readLastFrame(out int width, out int height);
                Assert.NotNull(pixels);
                var sampler = new Sampler(pixels!, width, height);
                checkRound(name, screen, sampler, failures);
            }
            // Switched off ahead of the assertion, so wrong sample points don't leave the mode on.
            Settings.isColorBlindMode = false;
            Assert.True(failures.Count == 0, $"{failures.Count} sample point(s) differ:\n" + string.Join("\n", failures));
        }
        finally
        {
            EngineStatics.resetAll();
        }
    }

    private static void checkRound(string name, GridScreen screen, Sampler sampler, List<string> failures)
    {
        var blocks = screen.grid.info.currentGridBlocks!;
        int rows = blocks.GetLength(0), columns = blocks.GetLength(1);
        for (int r = 0; r < rows; r++)
        {
            for (int c = 0; c < columns; c++)
            {
                var block = blocks[r, c];
                // Taken from the block as laid out, in the canvas units that Sampler expects, with
                // y as the bottom edge. In a tile 200 units high the fill is sampled 4.4 units
                // above that edge.
                var rect = block.worldCoordinates;
                var fill = block.gridBlockInfo!.gridStyle!.backgroundColor;
                // Just inside the tile's bottom edge, below the content's inset: only the fill is there.
                expect(failures, sampler, $"{name} block [{r},{c}] fill", new Vector2(rect.center.X, rect.y + rect.height * 0.022f), fill);
                // The last column has no neighbour to the right. The sample lies midway between
                // the facing edges: with edges at 300 and 320 it is at 310, where the screen
                // colour must show through.
                if (c < columns - 1)
                {
                    var right = blocks[r, c + 1].worldCoordinates;
                    expect(failures, sampler, $"{name} gap right of [{r},{c}]", new Vector2((rect.xMax + right.xMin) / 2f, rect.center.Y), GridScreen.SCREEN_COLOR);
                }
            }
        }

        var ui = screen.grid.ui;
        foreach (var panel in new[] { ui.leftOperatorUI, ui.rightOperatorUI, ui.topOperatorUI, ui.bottomOperatorUI })
        {
            // A round shows panels only for some directions, or for none, so absent and inactive
            // ones are passed over without a failure.
            if (panel is null || !panel.sceneObject.activeInHierarchy) continue;
            var rect = panel.rectTransform.screenRect;
            bool vertical = rect.height > rect.width;
            // Half the shorter side serves as the badge's radius. In a panel of 100 by 400 it is
            // 50, so the badge is sampled 41 units below the centre and the screen 80 units below.
            // A wide panel takes its second sample 80 units to the left instead.
            float radius = MathF.Min(rect.width, rect.height) / 2f;
            // Inside the badge, below its symbol; beyond it along the side, the screen.
            expect(failures, sampler, $"{name} {panel.name} badge", new Vector2(rect.center.X, rect.center.Y - radius * 0.82f), GridFrame.PANEL_BADGE_COLOR);
            expect(failures, sampler, $"{name} {panel.name} beside the badge", vertical
                ? new Vector2(rect.center.X, rect.center.Y - radius * 1.6f)
                : new Vector2(rect.center.X - radius * 1.6f, rect.center.Y), GridScreen.SCREEN_COLOR);
        }

        var results = screen.ruleDisplay!.getComponentsInChildren<GridBlock>();
        foreach (var result in results)
        {
            // Blocks in the rule display that carry no style have no expected colour, so they are
            // skipped.
            if (result.gridBlockInfo?.gridStyle is not { } style) continue;
            var rect = GridBlock.RectTransformToScreenSpace(result.rectTransform);
            expect(failures, sampler, $"{name} result {result.name} fill", new Vector2(rect.center.X, rect.y + rect.height * 0.022f), style.backgroundColor);
        }
    }

    private static void expect(List<string> failures, Sampler sampler, string what, Vector2 canvasPoint, Color expected)
    {
        // Looks up one pixel, without averaging its neighbours, so sample points must keep clear
        // of edges and text.
        var got = sampler.at(canvasPoint);
        Color32 want = expected;
        if (Math.Abs(got.r - want.r) > CHANNEL_TOLERANCE || Math.Abs(got.g - want.g) > CHANNEL_TOLERANCE || Math.Abs(got.b - want.b) > CHANNEL_TOLERANCE)
            failures.Add($"{what} at canvas {canvasPoint}: expected {want}, got {got}");
    }

    private sealed class Sampler(byte[] pixels, int width, int height)
    {
        public Color32 at(Vector2 canvasPoint)
        {
            // The smaller ratio keeps the canvas proportions if the frame has another shape, and
            // the offset skips the bars that this leaves on two sides.
            float scale = MathF.Min(width / CANVAS.X, height / CANVAS.Y);
            var offset = (new Vector2(width, height) - CANVAS * scale) / 2f;
            int x = Math.Clamp((int)(offset.X + canvasPoint.X * scale), 0, width - 1);
            int y = Math.Clamp((int)(offset.Y + (CANVAS.Y - canvasPoint.Y) * scale), 0, height - 1);
            // Four bytes per pixel, rows from the top: in a frame 540 wide, x 270 in row 720
            // starts at byte (720 * 540 + 270) * 4 = 1556280. The fourth byte is ignored.
            int at = (y * width + x) * 4;
            return new Color32(pixels[at], pixels[at + 1], pixels[at + 2], 255);
        }
    }
}
