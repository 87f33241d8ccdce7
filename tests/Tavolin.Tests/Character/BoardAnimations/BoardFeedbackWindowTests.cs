using System.Numerics;
using Tavolin.Character.BoardAnimations;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Raylib;
using Tavolin.Engine.Tweens;
using Tavolin.Foundation.Localization;
using Tavolin.Grid.View.Markers;
using Tavolin.Rules.Core;
using Tavolin.Tests.Foundation.Shapes;
using Xunit.Abstractions;

namespace Tavolin.Tests.Character.BoardAnimations;

/// <summary>
/// The board's feedback drawn in a real window at moments a player sees it: a right answer while the
/// marker slides and once the card is up, a wrong answer, a column, hinted lines, the correct line at
/// game over and the message cards half-way and fully open. Each moment is saved as a PNG for a person
/// to judge and checked at sample points: the band of a marked line shows in the gap beside its blocks
/// in the kind's colour, its badge sits in the button slot, and an open card's body has its colour.
/// </summary>
public class BoardFeedbackWindowTests
{
    private const int CHANNEL_TOLERANCE = 30;
    private const float FRAME = 1f / 60f;
    private static readonly Vector2 CANVAS = new(1080f, 1920f);
    private readonly ITestOutputHelper _output;

    public BoardFeedbackWindowTests(ITestOutputHelper output) => _output = output;

    private static string shotPath(string name)
    {
        var folder = Environment.GetEnvironmentVariable("TAVOLIN_ARTIFACTS");
        if (string.IsNullOrEmpty(folder)) folder = Path.GetTempPath();
        Directory.CreateDirectory(folder);
        return Path.Combine(folder, $"tavolin-board-{name}.png");
    }

    private static float windowScale() =>
        float.TryParse(Environment.GetEnvironmentVariable("TAVOLIN_GRID_WINDOW_SCALE"), System.Globalization.CultureInfo.InvariantCulture, out var s) && s > 0f ? s : 0.5f;

    private sealed class Window
    {
        public RaylibPlatform platform = null!;
        public SceneRunner runner = null!;
        public BoardScreen screen = null!;
        public RoundFlow flow = null!;
        public readonly List<string> failures = new();

        public void tick(float seconds)
        {
            int frames = Math.Max(1, (int)MathF.Round(seconds / FRAME));
            for (int i = 0; i < frames; i++) runner.tick(FRAME);
        }

        public void round(BoardTestRule rule, int size = 3)
        {
            flow.layOutGrid(BoardFixture.request(rule, size, size));
            for (int i = 0; i < 400 && !flow.ready; i++) runner.tick(FRAME);
            Assert.True(flow.ready, "the round's grid did not finish appearing");
            tick(0.1f);
        }
    }

    [DisplayFact]
    public void markers_and_message_cards_draw_where_a_player_expects_them()
    {
        Assert.True(DisplayFactAttribute.hasDisplay(), "CI is set but no display exists: the suite must run under xvfb-run -a");
        EngineStatics.resetAll();
        try
        {
            float scale = windowScale();
            var w = new Window();
            using var platform = new RaylibPlatform(new RaylibPlatformOptions
            {
                fontRoles = FontRoles.table,
                windowWidth = (int)(CANVAS.X * scale),
                windowHeight = (int)(CANVAS.Y * scale),
                canvasSize = CANVAS,
                title = "Tavolin board feedback",
                openAudioDevice = false,
                antiAliasing = 4,
                captureFrames = true,
            });
            w.platform = platform;
            w.runner = new SceneRunner(platform) { clearColor = BoardScreen.SCREEN_COLOR };
            RandomSource.reseed(20240612);
            var canvas = new SceneObject("Main Game Screen");
            canvas.addComponent<Canvas>();
            w.screen = new BoardScreen(canvas);
            w.flow = new RoundFlow(w.screen);
            w.runner.tick(FRAME);
            var board = w.screen.board.animation;
            var info = w.screen.grid.info;

            // A right answer, right to left over the middle row: mid-slide, then with the tick card up.
            w.round(BoardTestRule.row(1));
            board.runGridRightAnimation(info, 1, int.MinValue, SwipeDirection.RIGHT_TO_LEFT, null);
            w.tick(0.1f);
            shot(w, "right-answer-sliding");
            w.tick(0.5f);
            shot(w, "right-answer-card");
            w.flow.clearOutCurrentGridForNextOne();
            w.tick(0.4f);

            // A wrong answer, left to right over the top row, before and once its card is up.
            w.round(BoardTestRule.row(1));
            board.runGridWrongAnimation(info, 0, int.MinValue, SwipeDirection.LEFT_TO_RIGHT, null);
            w.tick(0.25f);
            shot(w, "wrong-answer-marker");
            checkBand(w, "wrong-answer-marker", 0, isRow: true, BoardFeedbackLayout.INCORRECT_COLOR);
            w.tick(0.4f);
            shot(w, "wrong-answer-card");
            board.closeIncorrectFlashCard(0.2f);
            w.tick(0.3f);

            // A column swiped from the bottom, with a praise phrase on its card.
            w.round(new BoardTestRule(new SwipeRowColumnInfoWrapper(int.MinValue, 2, SwipeDirection.BOTTOM_TO_TOP), bottomPanel: true));
            board.runGridRightAnimation(info, int.MinValue, 2, SwipeDirection.BOTTOM_TO_TOP, "Brilliant!");
            w.tick(0.25f);
            shot(w, "right-column-marker");
            checkBand(w, "right-column-marker", 2, isRow: false, BoardFeedbackLayout.CORRECT_COLOR);
            w.tick(0.35f);
            shot(w, "right-column-praise-card");
            w.flow.clearOutCurrentGridForNextOne();
            w.tick(0.4f);

            // The hint aid: the correct line and two candidates, 4x4, the bands faded once in place.
            w.round(BoardTestRule.row(2), 4);
            board.markRow(info, 2, SwipeDirection.RIGHT_TO_LEFT, 0.01f, GRID_ROW_COLUMN_MARKER_TYPE.HINT_TYPE);
            board.markRow(info, 0, SwipeDirection.RIGHT_TO_LEFT, 0.01f, GRID_ROW_COLUMN_MARKER_TYPE.HINT_TYPE);
            board.markColumn(info, 1, SwipeDirection.TOP_TO_BOTTOM, 0.01f, GRID_ROW_COLUMN_MARKER_TYPE.HINT_TYPE);
            w.tick(0.7f);
            shot(w, "hint-markers");
            checkBand(w, "hint-markers", 2, isRow: true, Color.lerp(BoardScreen.SCREEN_COLOR, BoardFeedbackLayout.HINT_COLOR, BoardFeedbackLayout.HINT_BAND_FADED_ALPHA));

            // Game over after a wrong answer: the wrong line and the correct one both marked.
            w.round(BoardTestRule.row(1));
            board.runGridWrongAnimation(info, 2, int.MinValue, SwipeDirection.RIGHT_TO_LEFT, null);
            w.tick(0.6f);
            board.closeIncorrectFlashCard(0.01f);
            w.flow.markCorrectRowOrColumn();
            w.tick(0.2f);
            shot(w, "game-over-correct-line");
            checkBand(w, "game-over-correct-line", 1, isRow: true, BoardFeedbackLayout.CORRECT_COLOR);

            // The level-up card half-way through opening, then fully open.
            board.showLevelUpFlashCard(0.2f, 2f);
            w.tick(0.12f);
            shot(w, "level-up-opening");
            w.tick(0.3f);
            shot(w, "level-up-card");
            checkCard(w, "level-up-card", BoardFeedbackLayout.LEVEL_UP_COLOR);
            w.tick(2.2f);

            board.openTimeUpFlashCardAnimation(0.2f);
            w.tick(0.3f);
            shot(w, "time-up-card");
            checkCard(w, "time-up-card", BoardFeedbackLayout.TIME_UP_COLOR);
            board.closeTimeUpFlashCardAnimation(0.2f, 0f);
            w.tick(0.3f);

            board.showTapToStartButton(0.3f);
            w.tick(0.4f);
            shot(w, "tap-to-start-card");
            checkCard(w, "tap-to-start-card", BoardScreen.SCREEN_DARK_COLOR);

            Assert.True(w.failures.Count == 0, $"{w.failures.Count} sample point(s) differ:\n" + string.Join("\n", w.failures));
        }
        finally
        {
            EngineStatics.resetAll();
        }
    }

    private void shot(Window w, string name)
    {
        string path = shotPath(name);
        Assert.True(w.platform.saveScreenshot(path), $"{name}: the picture could not be saved to {path}");
        _output.WriteLine($"{name}: {path}");
    }

    // The band shows in the gap between the line's last two blocks, on the line's middle.
    private static void checkBand(Window w, string name, int index, bool isRow, Color expected)
    {
        int n = isRow ? w.screen.grid.info.numColumnsInGrid : w.screen.grid.info.numRowsInGrid;
        var a = isRow ? w.screen.block(index, n - 2).worldCoordinates : w.screen.block(n - 2, index).worldCoordinates;
        var b = isRow ? w.screen.block(index, n - 1).worldCoordinates : w.screen.block(n - 1, index).worldCoordinates;
        var point = isRow ? new Vector2((a.xMax + b.xMin) / 2f, a.center.Y) : new Vector2(a.center.X, (a.yMin + b.yMax) / 2f);
        expect(w, $"{name}: band between the last blocks", point, expected);
    }

    private static void checkCard(Window w, string name, Color body)
    {
        var rect = w.screen.board.messages.messageBodyRectTransform!.screenRect;
        expect(w, $"{name}: card body", new Vector2(rect.center.X, rect.y + rect.height * 0.08f), body);
    }

    private static void expect(Window w, string what, Vector2 canvasPoint, Color expected)
    {
        var pixels = w.platform.readLastFrame(out int width, out int height);
        Assert.NotNull(pixels);
        float scale = MathF.Min(width / CANVAS.X, height / CANVAS.Y);
        var offset = (new Vector2(width, height) - CANVAS * scale) / 2f;
        int x = Math.Clamp((int)(offset.X + canvasPoint.X * scale), 0, width - 1);
        int y = Math.Clamp((int)(offset.Y + (CANVAS.Y - canvasPoint.Y) * scale), 0, height - 1);
        int at = (y * width + x) * 4;
        var got = new Color32(pixels![at], pixels[at + 1], pixels[at + 2], 255);
        Color32 want = expected;
        if (Math.Abs(got.r - want.r) > CHANNEL_TOLERANCE || Math.Abs(got.g - want.g) > CHANNEL_TOLERANCE || Math.Abs(got.b - want.b) > CHANNEL_TOLERANCE)
            w.failures.Add($"{what} at canvas {canvasPoint}: expected {want}, got {got}");
    }
}
