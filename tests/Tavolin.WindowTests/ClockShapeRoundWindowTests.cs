/*
 * Draws three hand-made 3 by 3 rounds in turn on one RoundScreen and checks sampled colours, the
 * angle of a sweeping minute hand and the change between two moments. Each round builder fills the
 * callbacks of a StandInRule and picks a cell's entry from a nine-entry table by r * 3 + c, so
 * table and grid size must change together. The builders are internal because
 * ColourBlindMarkWindowTests draws the same rounds. In the test, play returns as soon as the grid
 * is ready, and the frame counts after it choose the moment that is judged.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Tweens;
using Tavolin.Foundation.Shapes;
using Tavolin.Grid.Model;
using Tavolin.Grid.Model.Clocks;
using Tavolin.Grid.Model.Shapes;
using Tavolin.Grid.Model.Triangles;
using Tavolin.Grid.View.Animations;
using Tavolin.Grid.View.Clocks;
using Tavolin.Grid.View.Triangles;
using Tavolin.Rules.Core;
using Tavolin.Tests.Grid.View;
using Tavolin.Tests.Support;
using Tavolin.Worlds;

namespace Tavolin.WindowTests;

/// <summary>
/// A triangle round, a clock round caught while its hands sweep, and a round of moving shapes caught at
/// two moments, drawn on a game screen in a real window and saved as PNGs for a person to judge. The
/// pictures are checked at a few points: triangles in the text colour, dials in the dial colour, and a
/// moving round that looks different a moment later.
/// </summary>
public class ClockShapeRoundWindowTests(WindowFixture window, ITestOutputHelper output) : WindowTest(window, output)
{
    private const int CHANNEL_TOLERANCE = 40;


    /// <summary>
    /// The four directions are independent and overwrite the template's own, so a triangle can
    /// point two ways at once, as the up-and-down cells do.
    /// </summary>
    private static TriangleShapeInfo tri(bool up = false, bool down = false, bool left = false, bool right = false, int size = 100)
    {
        var t = TriangleShapeInfo.getTriangleFilledTemplate();
        (t.pointUp, t.pointDown, t.pointLeft, t.pointRight, t.percentageSize) = (up, down, left, right, size);
        return t;
    }

    /// <summary>
    /// A cell holds a list of stacks, and each stack made in this class has a single triangle;
    /// several arguments would make a concentric one.
    /// </summary>
    private static ConcentricTriangleShapeInfo stack(params TriangleShapeInfo[] t) => new(t.ToList<TriangleShapeInfo?>());

    /// <summary>
    /// Cells in row order. They are functions so that each request gets fresh descriptions and
    /// shares no lists with an earlier round.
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

    internal static GridCreationInfo triangleRound()
    {
        // A cell counts for its number of stacks. The table gives 1, 2, 3 then 1, 4, 1 then 2, 1,
        // 3, so each row adds up to 6, while the columns give 4, 7 and 7.
        var rule = StandInRule.counting(2, c => c is TriangleShapeGridBlockContentInfo t ? t.gridBlockContentCreationInfo!.Count : 0);
        rule.cellContent = (r, c, _) => new TriangleShapeGridBlockContentInfo(TRIANGLE_CELLS[r * 3 + c]());
        // The remainder keeps the index in range for whatever number of styles arrives. Three
        // styles give row 0 the order 0, 2, 1 and row 1 the order 1, 0, 2; with two styles each
        // row has a single style.
        rule.cellStyle = (r, c, styles) => styles[(r + 2 * c) % styles.Length];
        return GridRounds.request(rule, 3, 3, WorldGridStylesUtil.getGridStyleInfo_Option8());
    }

    /// <summary>
    /// Leaving out the animations gives an empty list, not one holding NONE.
    /// </summary>
    private static ClockTimeInfo clock(int h, int m, bool text = false, float sweep = 1f, params CLOCK_ANIMATIONS[] animations) =>
        new() { hour = h, minutes = m, showAsText = text, startUpAnimationTimeDuration = sweep, clockAnimations = animations.ToList() };

    /// <summary>
    /// Entry 1, 15:30, is the clock whose sweep and dial the test reads at block (0, 1), so it has
    /// to keep its place.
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

    internal static GridCreationInfo clockRound()
    {
        // Every cell counts as 0, because this round is used for its drawing and not for an
        // answer.
        var rule = StandInRule.counting(2, _ => 0);
        rule.cellContent = (r, c, _) => new ClockTimeDisplayGridBlockContentInfo(CLOCK_CELLS[r * 3 + c]());
        rule.cellStyle = (r, c, styles) => styles[(r + c) % styles.Length];
        return GridRounds.request(rule, 3, 3, WorldGridStylesUtil.getGridStyleInfo_Option12_StandardColors());
    }

    /// <summary>
    /// One move for each of the nine cells, in row order.
    /// </summary>
    private static readonly ANIMATION_TYPE[] MOVES =
    {
        ANIMATION_TYPE.CLOCKWISE_360, ANIMATION_TYPE.EXPANDING, ANIMATION_TYPE.LEFT_TO_RIGHT_MOVEMENT,
        ANIMATION_TYPE.BLINKING, ANIMATION_TYPE.ANTICLOCKWISE_360, ANIMATION_TYPE.TOP_TO_BOTTOM_MOVEMENT,
        ANIMATION_TYPE.CONTRACTING, ANIMATION_TYPE.BOTTOM_TO_TOP_MOVEMENT, ANIMATION_TYPE.RIGHT_TO_LEFT_MOVEMENT,
    };

    internal static GridCreationInfo animatedRound()
    {
        var rule = StandInRule.counting(2, _ => 0);
        rule.cellContent = (r, c, _) =>
        {
            var t = tri(up: true, size: 70);
            // Only describes the move; nothing runs until the block appears and
            // MovingTriangleContent turns this description into tweens.
            t.shapeAnimations = new() { MOVES[r * 3 + c] };
            return new MovingTriangleContent(new() { stack(t) });
        };
        rule.cellStyle = (r, c, styles) => styles[(r * 3 + c) % styles.Length];
        return GridRounds.request(rule, 3, 3, WorldGridStylesUtil.getGridStyleInfo_Option8());
    }

    [Fact]
    public void triangle_clock_and_moving_rounds_draw_as_a_player_sees_them() => _window.run(w =>
    {
        var root = GameHost.openGame(w.runner);
        w.runner.clearColor = RoundScreen.SCREEN_COLOR;
        // Reseeded before the screen and the rounds are made, so that random choices drawn from
        // this source repeat from run to run.
        RandomSource.reseed(1212);
        var screen = new RoundScreen(root);
        w.frames(1);
        var colours = new ColourExpectation(CHANNEL_TOLERANCE);

        void play(GridCreationInfo request, string name)
        {
            screen.layOutRound(request);
            Assert.True(w.runUntil(() => screen.ready, 240), $"{name}: the grid did not finish appearing");
        }
        // Saves and samples with no frame in between, so the PNG shows the same moment that the
        // checks judge.
        PixelSampler shoot(string name)
        {
            _output.WriteLine($"{name}: {w.save($"tavolin-grid-{name}.png")}");
            return w.pixels();
        }

        play(triangleRound(), "triangles-3x3");
        w.frames(10);
        var sampler = shoot("triangles-3x3");
        var up = screen.block(0, 0).getComponentInChildren<UITriangle>()!.rectTransform.screenRect;
        // An upward triangle is widest at its base, so a fifth of the way up on the middle line is
        // well inside it. The y axis grows upwards here.
        colours.expect(sampler, "upward triangle's lower middle", new Vector2(up.center.X, up.y + up.height * 0.2f), screen.block(0, 0).gridBlockInfo!.gridStyle!.textColor);

        play(clockRound(), "clocks-3x3");
        // Half way through the one-second sweep.
        w.frames(30);
        var sweeping = screen.block(0, 1).getComponentInChildren<ClockTimeDisplayUI>()!;
        float minuteHand = sweeping.minuteHandRectTransform!.localRotation;
        // Clockwise turns are negative. 1260 degrees is three and a half turns, the minute hand's
        // way from 12:00 to 3:30, so a finished sweep fails the second bound. A hand not yet
        // moved, or resting at -180, fails the first.
        Assert.True(minuteHand < -200f && minuteHand > -1260f, $"15:30 is mid-sweep: the minute hand stands at {minuteHand}");
        sampler = shoot("clocks-3x3-mid-sweep");
        var dial = sweeping.clockBackground!.rectTransform.screenRect;
        // The point lies about 0.31 of the width from the centre, inside the dial's radius of 0.5,
        // and slightly above the middle line.
        colours.expect(sampler, "15:30 dial near its left edge", new Vector2(dial.x + dial.width * 0.2f, dial.center.Y + dial.height * 0.06f), ClockTemplate.DIAL_COLOR);

        play(animatedRound(), "moving-3x3");
        w.frames(18);
        var first = shoot("moving-3x3-at-0.3s").rgba;
        // At 60 frames a second the first picture falls at 18 / 60 = 0.3 s and this one at 54 / 60
        // = 0.9 s, as their names say.
        w.frames(36);
        var second = shoot("moving-3x3-at-0.9s").rgba;
        int differing = 0;
        // Four bytes make a pixel, so this visits every 97th pixel and compares its first two
        // channels only.
        for (int i = 0; i < first.Length; i += 4 * 97) if (first[i] != second[i] || first[i + 1] != second[i + 1]) differing++;
        Assert.True(differing > 50, $"the moving round should look different 0.6 s later; {differing} sampled pixels differ");

        colours.assertNone();
    });

    /// <summary>Triangle stacks that start their descriptions' animations once the block has appeared, as the moving-shape blocks do.</summary>
    private sealed class MovingTriangleContent(List<ConcentricTriangleShapeInfo?> stacks) : BaseGridBlockContentInfo
    {
        /// <summary>
        /// Kept so that OnDestroy can stop whatever this block started.
        /// </summary>
        private readonly List<Tween> _tweens = new();
        private readonly TriangleShapeGridBlockContentInfo _triangles = new(stacks);
        private SceneObject? _container;

        public override void addGridBlockContentUIElements(SceneObject parentContentContainer, GridStyle gridStyle)
        {
            // Remembered for onGridBlockAppearOnStage, which searches it for triangles and so must
            // run after this method.
            _container = parentContentContainer;
            TriangleBlockDrawing.draw(_triangles, parentContentContainer, gridStyle);
        }

        public override void onGridBlockAppearOnStage()
        {
            var shapes = _container!.getComponentsInChildren<UITriangle>();
            for (int i = 0; i < shapes.Length; i++)
            {
                // Each drawn triangle gets the description of the first triangle in the first
                // stack. That fits animatedRound, which puts one triangle in a cell; with more,
                // they would all move alike.
                var info = _triangles.gridBlockContentCreationInfo![0]!.concentricTriangleShapeInfo![0]!;
                // The tweens are given the triangle's parent transform, not the triangle's own.
                _tweens.AddRange(ShapeAnimations.getAnimationSequence(info, shapes[i].rectTransform.parent!));
            }
        }

        public override void OnDestroy()
        {
            // Stops the tweens before forgetting them, so none goes on driving a transform of a
            // destroyed block; a second call finds an empty list.
            foreach (var t in _tweens) t.kill();
            _tweens.Clear();
        }
    }
}
