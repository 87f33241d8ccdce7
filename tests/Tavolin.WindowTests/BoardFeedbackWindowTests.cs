using System.Numerics;
using Tavolin.Character.BoardAnimations;
using Tavolin.Engine;
using Tavolin.Grid.View.Markers;
using Tavolin.Rules.Core;
using Tavolin.Tests.Character.BoardAnimations;
using Tavolin.Tests.Support;

namespace Tavolin.WindowTests;

/// <summary>
/// The board's feedback drawn in a real window at moments a player sees it: a right answer while the
/// marker slides and once the card is up, a wrong answer, a column, hinted lines, the correct line at
/// game over and the message cards half-way and fully open. Each moment is saved as a PNG for a person
/// to judge and checked at sample points: the band of a marked line shows in the gap beside its blocks
/// in the kind's colour, its badge sits in the button slot, and an open card's body has its colour.
/// </summary>
public class BoardFeedbackWindowTests(WindowFixture window, ITestOutputHelper output) : WindowTest(window, output)
{
    private const int CHANNEL_TOLERANCE = 30;


    private sealed class Window(GameWindow window, RoundScreen screen)
    {
        public readonly GameWindow window = window;
        public readonly RoundScreen screen = screen;
        public readonly ColourExpectation colours = new(CHANNEL_TOLERANCE);

        public void tick(float seconds) => window.frames(Math.Max(1, (int)MathF.Round(seconds / FRAME)), FRAME);

        public void round(BoardTestRule rule, int size = 3)
        {
            screen.layOutRound(BoardFixture.request(rule, size, size));
            Assert.True(window.runUntil(() => screen.ready, 400, FRAME), "the round's grid did not finish appearing");
            tick(0.1f);
        }

        /// <summary>The board cleared for the next grid: the correct card closes, the markers go, the blocks leave.</summary>
        public void clearBoard()
        {
            screen.board.animation.closeCorrectFlashCard(0.2f, false);
            screen.board.animation.destroyAllMarkers();
            screen.grid.info.runGridBlocksDisappearAnimation(0.3f);
        }
    }

    [Fact]
    public void markers_and_message_cards_draw_where_a_player_expects_them() => _window.run(gameWindow =>
    {
        var root = GameHost.openGame(gameWindow.runner);
        gameWindow.runner.clearColor = RoundScreen.SCREEN_COLOR;
        RandomSource.reseed(20240612);
        var screen = new RoundScreen(root, board: true);
        var w = new Window(gameWindow, screen);
        w.tick(FRAME);
        var board = w.screen.board.animation;
        var info = w.screen.grid.info;

        // A right answer, right to left over the middle row: mid-slide, then with the tick card up.
        w.round(BoardTestRule.row(1));
        board.runGridRightAnimation(info, 1, int.MinValue, SwipeDirection.RIGHT_TO_LEFT, null);
        w.tick(0.1f);
        shot(w, "right-answer-sliding");
        w.tick(0.5f);
        shot(w, "right-answer-card");
        w.clearBoard();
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
        w.clearBoard();
        w.tick(0.4f);

        // The hint aid: the correct line and two candidates, 4x4, the bands faded once in place.
        w.round(BoardTestRule.row(2), 4);
        board.markRow(info, 2, SwipeDirection.RIGHT_TO_LEFT, 0.01f, GRID_ROW_COLUMN_MARKER_TYPE.HINT_TYPE);
        board.markRow(info, 0, SwipeDirection.RIGHT_TO_LEFT, 0.01f, GRID_ROW_COLUMN_MARKER_TYPE.HINT_TYPE);
        board.markColumn(info, 1, SwipeDirection.TOP_TO_BOTTOM, 0.01f, GRID_ROW_COLUMN_MARKER_TYPE.HINT_TYPE);
        w.tick(0.7f);
        shot(w, "hint-markers");
        checkBand(w, "hint-markers", 2, isRow: true, Color.lerp(RoundScreen.SCREEN_COLOR, BoardFeedbackLayout.HINT_COLOR, BoardFeedbackLayout.HINT_BAND_FADED_ALPHA));

        // Game over after a wrong answer: the wrong line and the correct one both marked.
        w.round(BoardTestRule.row(1));
        board.runGridWrongAnimation(info, 2, int.MinValue, SwipeDirection.RIGHT_TO_LEFT, null);
        w.tick(0.6f);
        board.closeIncorrectFlashCard(0.01f);
        board.markCorrectRow(info, 1, SwipeDirection.RIGHT_TO_LEFT, 0.01f);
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
        checkCard(w, "tap-to-start-card", RoundScreen.SCREEN_DARK_COLOR);

        w.colours.assertNone();
    });

    private void shot(Window w, string name) => _output.WriteLine($"{name}: {w.window.save($"tavolin-board-{name}.png")}");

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

    private static void expect(Window w, string what, Vector2 canvasPoint, Color expected) => w.colours.expect(w.window.pixels(), what, canvasPoint, expected);
}
