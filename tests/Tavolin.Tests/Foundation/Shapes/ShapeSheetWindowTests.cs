/*
 * Renders the shape sheet through the real window platform and compares chosen pixels of the last
 * frame with the colours the sheet expects. The sheet supplies both the drawing and its probes;
 * the test ticks the scene, saves the picture, reads the frame back and maps each probe from
 * canvas units to a pixel. Mismatches are gathered and reported together, after the picture has
 * been saved, so a failing run still leaves something to look at.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Raylib;
using Tavolin.Foundation.Localization;
using Xunit.Abstractions;

namespace Tavolin.Tests.Foundation.Shapes;

/// <summary>
/// The shape sheet drawn in a real window at one canvas unit a pixel, saved as a PNG for a person to
/// look at, and checked pixel by pixel at the sheet's probes.
/// </summary>
public class ShapeSheetWindowTests
{
    /// <summary>
    /// Largest difference allowed in each of red, green and blue, out of 255: 200 against 224
    /// passes, 200 against 225 fails.
    /// </summary>
    private const int CHANNEL_TOLERANCE = 24;
    private readonly ITestOutputHelper _output;

    public ShapeSheetWindowTests(ITestOutputHelper output)
    {
        _output = output;
    }

    private static string sheetPath() => TestArtifacts.path("shape-sheet.png");

    [DisplayFact]
    public void the_shape_sheet_renders_every_shape_where_its_probes_expect()
    {
        // On CI the attribute does not skip the test, so a missing display is reported here before
        // a window is opened.
        Assert.True(DisplayFactAttribute.hasDisplay(), "CI is set but no display exists: the suite must run under xvfb-run -a");

        // Engine state is static, so it is reset before the test and again in the finally block,
        // which runs after the platform has been disposed.
        EngineStatics.resetAll();
        try
        {
            using var platform = new RaylibPlatform(new RaylibPlatformOptions
            {
                fontRoles = FontRoles.table,
                windowWidth = (int)ShapeSheet.CANVAS_SIZE.X,
                windowHeight = (int)ShapeSheet.CANVAS_SIZE.Y,
                canvasSize = ShapeSheet.CANVAS_SIZE,
                title = "Tavolin shape sheet",
                openAudioDevice = false,
                antiAliasing = 4,
                captureFrames = true,
            });
            var runner = new SceneRunner(platform) { clearColor = ShapeSheet.BACKGROUND };
            var canvas = new SceneObject("sheet");
            canvas.addComponent<Canvas>();
            var sheet = ShapeSheet.build(canvas);
            for (int i = 0; i < 40; i++) runner.tick(1f / 60f);
            // Added only after the 40 settling ticks, about 0.67 s; one more tick then draws the
            // frame that is read.
            sheet.addMoustacheProbes();
            runner.tick(1f / 60f);

            string path = sheetPath();
            Assert.True(platform.saveScreenshot(path), $"the sheet could not be saved to {path}");
            _output.WriteLine($"shape sheet: {path}");

            var pixels = platform.readLastFrame(out int width, out int height);
            Assert.NotNull(pixels);
            // The sheet is fitted whole into the frame and centred, so a frame of another size or
            // shape still maps correctly.
            float scale = MathF.Min(width / ShapeSheet.CANVAS_SIZE.X, height / ShapeSheet.CANVAS_SIZE.Y);
            var offset = (new Vector2(width, height) - ShapeSheet.CANVAS_SIZE * scale) / 2f;
            Color32 background = ShapeSheet.BACKGROUND;

            var failures = new List<string>();
            foreach (var probe in sheet.probes)
            {
                int x = (int)(offset.X + probe.point.X * scale);
                // Canvas Y grows upwards and pixel rows grow downwards, hence the flip. Nothing is
                // clamped, so probes must lie inside the canvas.
                int y = (int)(offset.Y + (ShapeSheet.CANVAS_SIZE.Y - probe.point.Y) * scale);
                int at = (y * width + x) * 4;
                var got = new Color32(pixels![at], pixels[at + 1], pixels[at + 2], 255);
                // A probe without an expected colour asserts that the background shows there.
                var want = probe.expected ?? background;
                if (!close(got, want))
                    failures.Add($"{probe.what} at canvas {probe.point} (pixel {x}, {y}): expected {want}, got {got}");
            }
            Assert.True(failures.Count == 0, $"{failures.Count} of {sheet.probes.Count} probes differ (sheet: {path}):\n" + string.Join("\n", failures));
        }
        finally
        {
            EngineStatics.resetAll();
        }
    }

    private static bool close(Color32 a, Color32 b) =>
        Math.Abs(a.r - b.r) <= CHANNEL_TOLERANCE && Math.Abs(a.g - b.g) <= CHANNEL_TOLERANCE && Math.Abs(a.b - b.b) <= CHANNEL_TOLERANCE;
}
