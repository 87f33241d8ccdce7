/*
 * Draws three kinds of round in one real window, one after another on the same screen, and samples
 * the frames. Each round starts as a creation request whose rule fills the cells from a table; the
 * local helpers then lay it out, tick until it is ready and save a picture. The sampler turns
 * canvas points into pixels for the colour checks, while the moving round is judged by comparing
 * two frames. Colour mismatches are collected and asserted at the end, so the later pictures are
 * still saved when an early sample differs.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Raylib;
using Tavolin.Engine.Tweens;
using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Shapes;
using Tavolin.Grid.Model;
using Tavolin.Grid.Model.Clocks;
using Tavolin.Grid.Model.Shapes;
using Tavolin.Grid.Model.Triangles;
using Tavolin.Grid.View.Animations;
using Tavolin.Grid.View.Clocks;
using Tavolin.Grid.View.Triangles;
using Tavolin.Tests.Foundation.Shapes;
using Tavolin.Tests.Grid.View;
using Tavolin.Worlds;
using Xunit.Abstractions;

namespace Tavolin.Tests.Grid.Clocks;

/// <summary>
/// A triangle round, a clock round caught while its hands sweep, and a round of moving shapes caught at
/// two moments, drawn on a game screen in a real window and saved as PNGs for a person to judge. The
/// pictures are checked at a few points: triangles in the text colour, dials in the dial colour, and a
/// moving round that looks different a moment later.
/// </summary>
public class ClockShapeRoundWindowTests
{
    private static readonly Vector2 CANVAS = new(1080f, 1920f);
    /// <summary>
    /// Allowed difference per colour channel, out of 255.
    /// </summary>
    private const int CHANNEL_TOLERANCE = 40;
    private readonly ITestOutputHelper _output;

    public ClockShapeRoundWindowTests(ITestOutputHelper output) => _output = output;

    private static string shotPath(string name) => TestArtifacts.path($"tavolin-grid-{name}.png");

    /// <summary>
    /// Starts from the filled template and overwrites its four directions and its size, leaving the
    /// template's other settings as they come.
    /// </summary>
    private static TriangleShapeInfo tri(bool up = false, bool down = false, bool left = false, bool right = false, int size = 100)
    {
        var t = TriangleShapeInfo.getTriangleFilledTemplate();
        (t.pointUp, t.pointDown, t.pointLeft, t.pointRight, t.percentageSize) = (up, down, left, right, size);
        return t;
    }

    private static ConcentricTriangleShapeInfo stack(params TriangleShapeInfo[] t) => new(t.ToList<TriangleShapeInfo?>());

    /// <summary>
    /// Nine cells in row order, read as r * 3 + c: row 1, column 2 is entry 5. Each entry is a
    /// function, so every call builds new descriptions and no round shares them with another.
    /// </summary>
    private static readonly Func<List<ConcentricTriangleShapeInfo?>>[] TRIANGLE_CELLS =
    {
        () => new() { stack(tri(up: true)) },
        () => new() { stack(tri(left: true)), stack(tri(up: true, down: true)) },
        () => new() { stack(tri(right: true)), stack(tri(down: true)), stack(tri(up: true)) },
        () => new() { stack(tri(up: true, down: true)) },
        () => new() { stack(tri(down: true)), stack(tri(left: true)), stack(tri(right: true)), stack(tri(up: true)) },
        () => new() { stack(tri(left: true, right: true)) },
        () => new() { stack(tri(up: true)), stack(tri(up: true)) },
        () => new() { stack(tri(right: true, size: 60)) },
        () => new() { stack(tri(down: true)), stack(tri(left: true)), stack(tri(up: true, down: true)) },
    };

    private static GridCreationInfo triangleRound()
    {
        // The counting function gives the number of stacks in a triangle cell and 0 for other
        // content.
        var rule = ViewTestRule.counting(2, c => c is TriangleShapeGridBlockContentInfo t ? t.gridBlockContentCreationInfo!.Count : 0);
        rule.cellContent = (r, c, _) => new TriangleShapeGridBlockContentInfo(TRIANGLE_CELLS[r * 3 + c]());
        // The remainder keeps the index inside the style array however many styles the option has.
        // Row 0 asks for 0, 2, 4 and row 1 for 1, 3, 5 before wrapping.
        rule.cellStyle = (r, c, styles) => styles[(r + 2 * c) % styles.Length];
        return GridRounds.request(rule, 3, 3, WorldGridStylesUtil.getGridStyleInfo_Option8());
    }

    /// <summary>
    /// The sweep lasts one second unless given, and the mid-sweep picture counts on that: changing
    /// the default means changing the number of ticks before it. A single animation passed by name
    /// becomes a one-element list, and none gives an empty list.
    /// </summary>
    private static ClockTimeInfo clock(int h, int m, bool text = false, float sweep = 1f, params CLOCK_ANIMATIONS[] animations) =>
        new() { hour = h, minutes = m, showAsText = text, startUpAnimationTimeDuration = sweep, clockAnimations = animations.ToList() };

    /// <summary>
    /// Same row order as the triangle cells. Entry 1, the 15:30 clock, is the one the window test
    /// measures at row 0, column 1, so moving it breaks that check.
    /// </summary>
    private static readonly Func<List<ClockTimeInfo?>>[] CLOCK_CELLS =
    {
        () => new() { clock(3, 0) },
        () => new() { clock(15, 30) },
        () => new() { clock(9, 45, text: true) },
        () => new() { clock(7, 10), clock(11, 55) },
        () => new() { clock(12, 0) },
        () => new() { clock(6, 20, text: true), clock(18, 5, text: true) },
        () => new() { clock(1, 5, animations: CLOCK_ANIMATIONS.ROTATING_INFINITE_CLOCKWISE) },
        () => new() { clock(22, 40) },
        () => new() { clock(4, 30), clock(5, 0), clock(8, 15) },
    };

    private static GridCreationInfo clockRound()
    {
        // The pictures need no answer from the clocks, so each cell counts as 0.
        var rule = ViewTestRule.counting(2, _ => 0);
        rule.cellContent = (r, c, _) => new ClockTimeDisplayGridBlockContentInfo(CLOCK_CELLS[r * 3 + c]());
        rule.cellStyle = (r, c, styles) => styles[(r + c) % styles.Length];
        return GridRounds.request(rule, 3, 3, WorldGridStylesUtil.getGridStyleInfo_Option12_StandardColors());
    }

    /// <summary>
    /// One move for each cell in row order, so the round shows nine different animations side by
    /// side.
    /// </summary>
    private static readonly ANIMATION_TYPE[] MOVES =
    {
        ANIMATION_TYPE.CLOCKWISE_360, ANIMATION_TYPE.EXPANDING, ANIMATION_TYPE.LEFT_TO_RIGHT_MOVEMENT,
        ANIMATION_TYPE.BLINKING, ANIMATION_TYPE.ANTICLOCKWISE_360, ANIMATION_TYPE.TOP_TO_BOTTOM_MOVEMENT,
        ANIMATION_TYPE.CONTRACTING, ANIMATION_TYPE.BOTTOM_TO_TOP_MOVEMENT, ANIMATION_TYPE.RIGHT_TO_LEFT_MOVEMENT,
    };

    private static GridCreationInfo animatedRound()
    {
        var rule = ViewTestRule.counting(2, _ => 0);
        rule.cellContent = (r, c, _) =>
        {
            var t = tri(up: true, size: 70);
            // The triangle was created for this cell a line earlier, so setting its move touches
            // no other cell.
            t.shapeAnimations = new() { MOVES[r * 3 + c] };
            return new MovingTriangleContent(new() { stack(t) });
        };
        rule.cellStyle = (r, c, styles) => styles[(r * 3 + c) % styles.Length];
        return GridRounds.request(rule, 3, 3, WorldGridStylesUtil.getGridStyleInfo_Option8());
    }

    [DisplayFact]
    public void triangle_clock_and_moving_rounds_draw_as_a_player_sees_them()
    {
        Assert.True(DisplayFactAttribute.hasDisplay(), "CI is set but no display exists: the suite must run under xvfb-run -a");
        // Clears static engine state left by earlier tests; the finally block does the same for
        // later ones, once the platform has been disposed.
        EngineStatics.resetAll();
        try
        {
            using var platform = new RaylibPlatform(new RaylibPlatformOptions
            {
                fontRoles = FontRoles.table,
                windowWidth = (int)(CANVAS.X * 0.5f),
                windowHeight = (int)(CANVAS.Y * 0.5f),
                canvasSize = CANVAS,
                title = "Tavolin clocks",
                openAudioDevice = false,
                antiAliasing = 4,
                captureFrames = true,
            });
            var runner = new SceneRunner(platform) { clearColor = GridScreen.SCREEN_COLOR };
            // A fixed seed makes the random choices drawn from this source repeat from run to run.
            RandomSource.reseed(1212);
            var canvas = new SceneObject("Main Game Screen");
            canvas.addComponent<Canvas>();
            var screen = new GridScreen(canvas);
            ClockTemplates.registerAll();
            runner.tick(1f / 60f);
            var failures = new List<string>();

            // Ticks until the grid reports that it is ready, for at most 240 frames or four
            // seconds, so a grid that never finishes fails with a message rather than hanging.
            void play(GridCreationInfo request, string name)
            {
                screen.layOutRound(request);
                for (int i = 0; i < 240 && !screen.ready; i++) runner.tick(1f / 60f);
                Assert.True(screen.ready, $"{name}: the grid did not finish appearing");
            }
            // Saves and reads back without a tick in between, so the returned bytes belong to the
            // frame that was just saved.
            byte[] shoot(string name)
            {
                string path = shotPath(name);
                Assert.True(platform.saveScreenshot(path), $"{name}: the picture could not be saved to {path}");
                _output.WriteLine($"{name}: {path}");
                return platform.readLastFrame(out _, out _)!;
            }

            play(triangleRound(), "triangles-3x3");
            for (int i = 0; i < 10; i++) runner.tick(1f / 60f);
            var pixels = shoot("triangles-3x3");
            // The helper discards the frame size, so it is read here once and used again for the
            // clock sampler, as the window keeps its size.
            platform.readLastFrame(out int width, out int height);
            var sampler = new Sampler(pixels, width, height);
            var up = screen.block(0, 0).getComponentInChildren<UITriangle>()!.rectTransform.screenRect;
            // Y grows upwards, so a fifth of the height lies near the base of an upward triangle,
            // where it is wide and the centre is well inside.
            expect(failures, sampler, "upward triangle's lower middle", new Vector2(up.center.X, up.y + up.height * 0.2f), screen.block(0, 0).gridBlockInfo!.gridStyle!.textColor);

            play(clockRound(), "clocks-3x3");
            // Half way through the one-second sweep.
            for (int i = 0; i < 30; i++) runner.tick(1f / 60f);
            var sweeping = screen.block(0, 1).getComponentInChildren<ClockTimeDisplayUI>()!;
            float minuteHand = sweeping.minuteHandRectTransform!.localRotation;
            // A hand resting at 0 or at 180 degrees either way falls outside this range, so a
            // sweep that has not begun, or a hand simply set to half past, fails.
            Assert.True(minuteHand < -200f && minuteHand > -1260f, $"15:30 is mid-sweep: the minute hand stands at {minuteHand}");
            pixels = shoot("clocks-3x3-mid-sweep");
            sampler = new Sampler(pixels, width, height);
            var dial = sweeping.clockBackground!.rectTransform.screenRect;
            // The point lies a fifth of the way across the dial and slightly above its middle.
            expect(failures, sampler, "15:30 dial near its left edge", new Vector2(dial.x + dial.width * 0.2f, dial.center.Y + dial.height * 0.06f), ClockTemplates.DIAL_COLOR);

            play(animatedRound(), "moving-3x3");
            // 18 ticks make 0.3 s, and the 36 before the second picture bring it to 0.9 s.
            for (int i = 0; i < 18; i++) runner.tick(1f / 60f);
            var first = shoot("moving-3x3-at-0.3s");
            for (int i = 0; i < 36; i++) runner.tick(1f / 60f);
            var second = shoot("moving-3x3-at-0.9s");
            int differing = 0;
            // Steps 388 bytes, which is every 97th pixel at four bytes each, and compares red and
            // green only. A 540 by 960 frame gives about 5,345 samples, so more than 50 differing
            // is roughly one in a hundred.
            for (int i = 0; i < first.Length; i += 4 * 97) if (first[i] != second[i] || first[i + 1] != second[i + 1]) differing++;
            Assert.True(differing > 50, $"the moving round should look different 0.6 s later; {differing} sampled pixels differ");

            Assert.True(failures.Count == 0, $"{failures.Count} sample point(s) differ:\n" + string.Join("\n", failures));
        }
        finally
        {
            EngineStatics.resetAll();
        }
    }

    /// <summary>
    /// Adds a message to the list instead of asserting, so one wrong colour does not end the run.
    /// </summary>
    private static void expect(List<string> failures, Sampler sampler, string what, Vector2 canvasPoint, Color expected)
    {
        var got = sampler.at(canvasPoint);
        Color32 want = expected;
        if (Math.Abs(got.r - want.r) > CHANNEL_TOLERANCE || Math.Abs(got.g - want.g) > CHANNEL_TOLERANCE || Math.Abs(got.b - want.b) > CHANNEL_TOLERANCE)
            failures.Add($"{what} at canvas {canvasPoint}: expected {want}, got {got}");
    }

    private sealed class Sampler(byte[] pixels, int width, int height)
    {
        /// <summary>
        /// Fits the canvas into the frame, centres it and flips Y, because pixel rows run
        /// downwards. In a 540 by 960 frame the scale is 0.5, so canvas point (540, 480) becomes
        /// column 270, row 720. Clamping keeps edge points inside the array, and alpha is fixed at
        /// 255 because it is not compared.
        /// </summary>
        public Color32 at(Vector2 canvasPoint)
        {
            float scale = MathF.Min(width / CANVAS.X, height / CANVAS.Y);
            var offset = (new Vector2(width, height) - CANVAS * scale) / 2f;
            int x = Math.Clamp((int)(offset.X + canvasPoint.X * scale), 0, width - 1);
            int y = Math.Clamp((int)(offset.Y + (CANVAS.Y - canvasPoint.Y) * scale), 0, height - 1);
            int at = (y * width + x) * 4;
            return new Color32(pixels[at], pixels[at + 1], pixels[at + 2], 255);
        }
    }

    /// <summary>Triangle stacks that start their descriptions' animations once the block has appeared, as the moving-shape blocks do.</summary>
    private sealed class MovingTriangleContent(List<ConcentricTriangleShapeInfo?> stacks) : BaseGridBlockContentInfo
    {
        /// <summary>
        /// Holds the tweens this cell started, so that they can be stopped when it is destroyed.
        /// </summary>
        private readonly List<Tween> _tweens = new();
        private readonly TriangleShapeGridBlockContentInfo _triangles = new(stacks);
        private SceneObject? _container;

        public override void addGridBlockContentUIElements(SceneObject parentContentContainer, GridStyle gridStyle)
        {
            // Kept because the appear callback receives no container; the content must be added
            // before that callback runs.
            _container = parentContentContainer;
            TriangleBlockDrawing.draw(_triangles, parentContentContainer, gridStyle);
        }

        public override void onGridBlockAppearOnStage()
        {
            var shapes = _container!.getComponentsInChildren<UITriangle>();
            for (int i = 0; i < shapes.Length; i++)
            {
                // Each shape is given the first triangle of the first stack as its description,
                // which matches the single triangle that animatedRound puts in a cell.
                var info = _triangles.gridBlockContentCreationInfo![0]!.concentricTriangleShapeInfo![0]!;
                // The tweens act on the shape's parent rather than on the triangle itself.
                _tweens.AddRange(ShapeAnimations.getAnimationSequence(info, shapes[i].rectTransform.parent!));
            }
        }

        public override void OnDestroy()
        {
            // Stops the tweens along with the cell, so none goes on moving a destroyed object;
            // clearing the list makes a second call harmless.
            foreach (var t in _tweens) t.kill();
            _tweens.Clear();
        }
    }
}
