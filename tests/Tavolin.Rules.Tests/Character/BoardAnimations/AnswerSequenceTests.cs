/*
 * Checks what the board shows and plays when an answer is right or wrong, by calling the board
 * animation directly on a BoardFixture. A test usually lays out a grid with playRound, calls
 * runGridRightAnimation or runGridWrongAnimation, and reads the card, markers and blocks from the
 * screen. Timing is tested by seeking the returned sequence with gotoTime or by letting the
 * fixture's clock run. The int.MinValue passed for a row or column means that this axis is not the
 * one answered.
 */
using Tavolin.Character.BoardAnimations;
using Tavolin.Engine.Tweens;
using Tavolin.Foundation.Audio;
using Tavolin.Grid.View;
using Tavolin.Grid.View.Cards;
using Tavolin.Grid.View.Markers;
using Tavolin.Rules.Core;

namespace Tavolin.Tests.Character.BoardAnimations;

/// <summary>
/// The board's answer calls on a laid-out grid: the cards and their pictures or texts, which line a
/// call marks, the pop cascade's length and eases, and a board without blocks. The answers as the game
/// manager plays them, swiped and timed, are in the game's board-flow tests.
/// </summary>
public class AnswerSequenceTests
{
    /// <summary>
    /// Seconds from the start of the answer to its sound. Without blocks nothing else lasts longer,
    /// so it is also the length of the whole sequence there.
    /// </summary>
    private const float SOUND_AT = 0.325f;

    private static float scaleX(GridBlock block) => block.rectTransform.localScale.X;

    [Fact]
    public void the_incorrect_card_shows_the_cross_picture_and_a_card_with_a_message_shows_its_text_instead()
    {
        using var f = new BoardFixture();
        f.playRound(BoardFixture.request(BoardTestRule.row(1)));
        var board = f.screen.board.animation;
        var label = f.screen.board.messages.messageTextGUI!;

        // Without a message the card is a picture, hung under the label's own object, while the
        // label's text stays empty.
        board.runGridWrongAnimation(f.info, 0, int.MinValue, SwipeDirection.LEFT_TO_RIGHT, null);
        var picture = board.flashCardObject;
        Assert.NotNull(picture);
        Assert.Equal(GridRightOrWrongAnimation.FLASH_IMAGE_OBJECT_NAME, picture!.name);
        Assert.Same(label.sceneObject, picture.parent);
        Assert.Same(MarkerImages.cross, picture.getComponent<VectorImageView>()!.vectorImage);
        Assert.Equal("", label.text);
        f.host.advance(0.6f);

        // The message is given as a vocabulary key and shown as its text, "Try Again!". The
        // picture of the first call must be gone by then, both from the board's field and from the
        // scene.
        board.runGridWrongAnimation(f.info, 0, int.MinValue, SwipeDirection.LEFT_TO_RIGHT, "vocab.tryAgain");
        f.host.step();
        Assert.Null(board.flashCardObject);
        Assert.Null(f.host.findObject(GridRightOrWrongAnimation.FLASH_IMAGE_OBJECT_NAME));
        Assert.Equal("Try Again!", label.text);
    }

    [Fact]
    public void the_right_card_shows_a_praise_phrase_as_it_is_or_the_tick_without_one()
    {
        using var f = new BoardFixture();
        f.playRound(BoardFixture.request(BoardTestRule.row(1)));
        var board = f.screen.board.animation;
        var label = f.screen.board.messages.messageTextGUI!;

        // A praise phrase is shown unchanged, unlike the key passed to the wrong-answer call. The
        // second call replaces it with the tick.
        board.runGridRightAnimation(f.info, 1, int.MinValue, SwipeDirection.RIGHT_TO_LEFT, "Brilliant!");
        Assert.Equal("Brilliant!", label.text);
        Assert.Null(board.flashCardObject);

        board.runGridRightAnimation(f.info, 1, int.MinValue, SwipeDirection.RIGHT_TO_LEFT, "");
        Assert.Same(MarkerImages.tick, board.flashCardObject!.getComponent<VectorImageView>()!.vectorImage);
    }

    /// <summary>
    /// Columns are row, column, swipe direction, whether a row is expected to be marked, and its
    /// index. Directions that disagree with the line are included, so choosing the line by swipe
    /// direction would fail.
    /// </summary>
    public static TheoryData<int, int, SwipeDirection, bool, int> lineChoices => new()
    {
        // The column form when the row is the wildcard, whatever the swipe direction says.
        { int.MinValue, 2, SwipeDirection.TOP_TO_BOTTOM, false, 2 },
        { int.MinValue, 0, SwipeDirection.LEFT_TO_RIGHT, false, 0 },
        // A row given wins over any column.
        { 0, 2, SwipeDirection.LEFT_TO_RIGHT, true, 0 },
        { 2, int.MinValue, SwipeDirection.BOTTOM_TO_TOP, true, 2 },
    };

    [Theory]
    [MemberData(nameof(lineChoices))]
    public void the_answer_marks_the_row_unless_the_row_is_the_wildcard_then_the_column(int row, int col, SwipeDirection direction, bool expectRow, int expectIndex)
    {
        using var f = new BoardFixture();
        f.playRound(BoardFixture.request(BoardTestRule.row(1)));
        f.screen.board.animation.runGridRightAnimation(f.info, row, col, direction, null);
        for (int r = 0; r < 3; r++)
            for (int c = 0; c < 3; c++)
            {
                // With the row as wildcard and column 2, blocks [0,2], [1,2] and [2,2] must have
                // alpha 1 and the other six 0.35. All nine are checked, so a line too many is
                // caught as well as a wrong one.
                bool onLine = expectRow ? r == expectIndex : c == expectIndex;
                Assert.True((onLine ? 1f : 0.35f) == f.screen.block(r, c).mutedAlpha,
                    $"row {row}, column {col}: block [{r},{c}] should be {(onLine ? "unmuted" : "muted")}");
            }
        var marker = f.screen.board.correctMarkers.getChild(0).getComponent<GridRowColumnMarkerUI>()!;
        // Y is compared for a row and X for a column, the axis across the line. The expected value
        // is the grid's own edge whatever the index, so this checks that the container is laid
        // over the grid, not which line was chosen.
        var across = expectRow ? marker.rowMarkerGridSizedContainerTransform!.anchorMin.Y : marker.rowMarkerGridSizedContainerTransform!.anchorMin.X;
        var grid = f.screen.grid.gridArea.rectTransform;
        Assert.Equal(expectRow ? grid.anchorMin.Y : grid.anchorMin.X, across, 4);
    }

    /// <summary>
    /// The length is 0.05 · (n + 3) seconds: 0.05 · 5 = 0.25 for two blocks, 0.3 for three and 0.35
    /// for four. One more block therefore adds 0.05 s.
    /// </summary>
    [Theory]
    [InlineData(2, 0.25f)]
    [InlineData(3, 0.3f)]
    [InlineData(4, 0.35f)]
    public void the_pop_cascade_of_a_line_of_n_ends_at_five_hundredths_of_n_plus_three(int n, float end)
    {
        using var f = new BoardFixture();
        f.playRound(BoardFixture.request(BoardTestRule.row(0), n, n));
        // The cascade is built on its own, because the full answer also holds the marker, card and
        // sound, which would hide its length.
        var cascade = GridRightOrWrongAnimation.popCascade(f.info, 0, isRow: true, SwipeDirection.LEFT_TO_RIGHT);
        Assert.Equal(end, cascade.duration(), 4);
    }

    [Fact]
    public void a_board_without_blocks_gives_no_marker_and_no_cascade_but_still_the_card_and_the_sound()
    {
        // No round is played, so the grid has no blocks to mark or pop.
        using var f = new BoardFixture();
        var board = f.screen.board.animation;
        var answer = board.runGridRightAnimation(f.info, 0, int.MinValue, SwipeDirection.LEFT_TO_RIGHT, null);
        Assert.Equal(0, f.screen.board.correctMarkers.childCount);
        // No marker, no cascade: the card opens at once and lasts 0.25 s; the sound still comes at 0.325 s.
        Assert.Equal(SOUND_AT, answer.duration(), 4);
        // Earlier sounds are set aside first, so the single sound found is the answer's. The 0.4 s
        // limit leaves room for it at 0.325 s.
        f.markSoundsSeen();
        var sounds = f.runUntil(BoardFixture.clockOf(answer), 0.4f);
        Assert.Equal(AudioManager.CORRECT_SWIPE_CLIP, Assert.Single(sounds).clip);
        Assert.Equal(MESSAGE_TYPE_IN_DISPLAY.CORRECT_FLASH_CARD, f.screen.board.messages.currentTypeInDisplay);
    }

    [Fact]
    public void the_marker_slides_with_out_back_and_the_blocks_pop_with_out_bounce()
    {
        using var f = new BoardFixture();
        f.playRound(BoardFixture.request(BoardTestRule.row(1)));
        var answer = f.screen.board.animation.runGridRightAnimation(f.info, 1, int.MinValue, SwipeDirection.LEFT_TO_RIGHT, null);
        var inner = f.screen.board.correctMarkers.getChild(0).getComponent<GridRowColumnMarkerUI>()!.rowMarkerInnerContainerTransform!;
        // The start is read before the sequence moves and the end at 0.2 s, when the slide is
        // over; the eased position is later computed between these two. The seeks that follow go
        // back in time, so the sequence must give the right values in either direction.
        float startMax = inner.anchorMax.X;
        answer.gotoTime(0.2f);
        float finalMax = inner.anchorMax.X;

        // Left to right, so column 0 pops first: it grows over d = 0.2 / 3 · 0.5 from 0.
        float d = 0.2f / 3f * 0.5f;
        // Here d is about 0.033 s, so half of it is progress 0.5 for column 0. The scale grows
        // from 1 towards 1.2, hence the factor 0.2 on the eased value.
        answer.gotoTime(d * 0.5f);
        Assert.Equal(1f + 0.2f * EaseFunctions.evaluate(Ease.OUT_BOUNCE, 0.5f), f.screen.block(1, 0).rectTransform.localScale.X, 4);
        // Halfway through the 0.2 s slide. OUT_BACK overshoots its end before settling, so a
        // linear or plain ease-out slide would give another position.
        answer.gotoTime(0.1f);
        Assert.Equal(startMax + (finalMax - startMax) * EaseFunctions.evaluate(Ease.OUT_BACK, 0.5f), inner.anchorMax.X, 4);
        // Column 2 grows over 3d from 3d: a third of the way in.
        answer.gotoTime(4f * d);
        // At 4d the block has grown for 4d - 3d = d out of 3d, which is progress 1/3. Its growth
        // ends at 6d = 0.2 s, together with the marker's slide.
        Assert.Equal(1f + 0.2f * EaseFunctions.evaluate(Ease.OUT_BOUNCE, 1f / 3f), f.screen.block(1, 2).rectTransform.localScale.X, 4);
        // The pop leaves the depth scale at 1.
        Assert.Equal(1f, f.screen.block(1, 2).rectTransform.localScale.Z);
    }
}
