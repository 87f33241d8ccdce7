/*
 * Plays answers on a headless board and checks what the player would see and hear at each moment.
 * A test lays out a round, then either swipes, so that the round flow judges the line, or starts
 * an animation directly. It then runs the host frame by frame, sampling scales and the message
 * card on each frame, while the fixture collects the sounds. Times count from the start of the
 * answer's sequence, and since a change is seen only on a frame, the expected ranges allow a few
 * frames.
 */
using System.Numerics;
using Tavolin.Character.BoardAnimations;
using Tavolin.Engine;
using Tavolin.Engine.Tweens;
using Tavolin.Foundation.Audio;
using Tavolin.Grid.View;
using Tavolin.Grid.View.Cards;
using Tavolin.Grid.View.Markers;
using Tavolin.Rules.Core;

namespace Tavolin.Tests.Character.BoardAnimations;

/// <summary>
/// The right and wrong answers played through a laid-out grid and real finger swipes, in the round
/// loop's order: what mutes, what pops and in which order, when the sounds play, when the card opens
/// and when it closes, and what is left on the board for the next layout to clear.
/// </summary>
public class AnswerSequenceTests
{
    /// <summary>
    /// Seconds from the start of the answer to its sound, the same for right and wrong answers and
    /// with or without blocks on the board.
    /// </summary>
    private const float SOUND_AT = 0.325f;

    private static float scaleX(GridBlock block) => block.rectTransform.localScale.X;

    [Fact]
    public void a_right_swipe_right_to_left_on_a_row_of_three_pops_its_blocks_in_swipe_order_then_sounds_then_opens_the_card()
    {
        using var f = new BoardFixture();
        f.playRound(BoardFixture.request(BoardTestRule.row(1)));
        f.game.swipeRow(1, SwipeDirection.RIGHT_TO_LEFT);
        Assert.True(f.flow.lastAnswerRight, "the swipe over row 1 from right to left is the round's correct line");
        Assert.Contains(f.host.platform.headlessAudio.oneShots, s => s.clip == AudioManager.SWIPE_SOUND_CLIP);
        // The swipe's own sound has already played; marking it as seen keeps it out of the list
        // collected below, which must hold the answer's sound alone.
        f.markSoundsSeen();

        var answer = f.flow.answer!;
        var clock = BoardFixture.clockOf(answer);
        // NaN stands for "not seen yet", so each start is recorded once, on the first frame that
        // shows it.
        var growthStart = new float[] { float.NaN, float.NaN, float.NaN };
        float cardOpenedAt = float.NaN, lastPopAt = float.NaN;
        var messages = f.screen.board.messagesContainer;
        var sounds = f.runUntil(clock, 0.6f, () =>
        {
            for (int c = 0; c < 3; c++)
            {
                float s = scaleX(f.screen.block(1, c));
                // The small margin above 1 keeps rounding in the scale from counting as growth.
                if (float.IsNaN(growthStart[c]) && s > 1.0005f) growthStart[c] = clock();
                // Overwritten on each frame while any block is off its normal size, so it ends as
                // the last frame that still showed a pop.
                if (s != 1f) lastPopAt = clock();
            }
            if (float.IsNaN(cardOpenedAt) && messages.activeSelf) cardOpenedAt = clock();
        });

        // d = 0.2 / 3 · 0.5: column 2 grows from 0, column 1 from d, column 0 from 3d; all done at 9d = 0.3 s.
        float d = 0.2f / 3f * 0.5f, tolerance = 2f * f.frame;
        // In numbers d is about 0.033 s, so the columns start at 0, 0.033 and 0.1 s. The tolerance
        // lies only above the start, as a frame can show a growth only after it has begun.
        Assert.InRange(growthStart[2], 0f, tolerance);
        Assert.InRange(growthStart[1], d, d + tolerance);
        Assert.InRange(growthStart[0], 3f * d, 3f * d + tolerance);
        // Here the tolerance lies below the end: at 0.3 s the blocks are back at scale 1, so the
        // last moving frame comes just before.
        Assert.InRange(lastPopAt, 0.3f - tolerance, 0.3f);
        for (int c = 0; c < 3; c++) Assert.Equal(1f, scaleX(f.screen.block(1, c)));

        // The marker slides for 0.2 s and the cascade ends at 0.3 s: the card opens once both are done.
        Assert.InRange(cardOpenedAt, 0.3f, 0.3f + tolerance);
        Assert.Equal(MESSAGE_TYPE_IN_DISPLAY.CORRECT_FLASH_CARD, f.screen.board.messages.currentTypeInDisplay);

        // Fails on a second sound as well as on none, so the answer's clip must play exactly once.
        var played = Assert.Single(sounds);
        Assert.Equal(AudioManager.CORRECT_SWIPE_CLIP, played.clip);
        Assert.Equal(0.9f, played.volume);
        Assert.InRange(played.at, SOUND_AT, SOUND_AT + f.frame);

        // 0.3 s cascade, then 0.25 s for the card.
        Assert.Equal(0.55f, answer.duration(), 3);
        // The marker outlives the animation; clearing it is the job of the next layout.
        Assert.Equal(1, f.screen.board.correctMarkers.childCount);
    }

    [Fact]
    public void a_wrong_swipe_mutes_the_board_but_its_line_shows_the_incorrect_marker_and_card_and_closes_the_card_on_time()
    {
        using var f = new BoardFixture();
        f.playRound(BoardFixture.request(BoardTestRule.row(1)));
        f.game.swipeRow(0, SwipeDirection.RIGHT_TO_LEFT);
        Assert.False(f.flow.lastAnswerRight, "row 0 is not the round's correct line");
        f.markSoundsSeen();

        // Muting is set by the time the swipe returns, before any frame runs: the swiped row keeps
        // full strength and the other six blocks drop to 0.35.
        for (int r = 0; r < 3; r++)
            for (int c = 0; c < 3; c++)
                Assert.Equal(r == 0 ? 1f : 0.35f, f.screen.block(r, c).mutedAlpha);
        Assert.Equal(1, f.screen.board.incorrectMarkers.childCount);
        Assert.Equal(0, f.screen.board.correctMarkers.childCount);

        var answer = f.flow.answer!;
        var clock = BoardFixture.clockOf(answer);
        var messages = f.screen.board.messagesContainer;
        float openedAt = float.NaN, closedAt = float.NaN;
        var sounds = f.runUntil(clock, 1.4f, () =>
        {
            if (float.IsNaN(openedAt) && messages.activeSelf) openedAt = clock();
            // The container also counts as inactive before the card opens, so a close is recorded
            // only after an opening has been seen.
            if (!float.IsNaN(openedAt) && float.IsNaN(closedAt) && !messages.activeSelf) closedAt = clock();
        });

        float tolerance = 2f * f.frame;
        Assert.InRange(openedAt, 0.3f, 0.3f + tolerance);
        var played = Assert.Single(sounds);
        Assert.Equal(AudioManager.INCORRECT_SWIPE_CLIP, played.clip);
        Assert.InRange(played.at, SOUND_AT, SOUND_AT + f.frame);
        // The card is up by 0.55 s; 0.5 s later it closes over 0.2 s.
        Assert.InRange(closedAt, 1.25f, 1.25f + tolerance);
        Assert.Null(f.screen.board.animation.flashCardObject);

        // The marker stays on the board until the next grid is laid out.
        Assert.Equal(1, f.screen.board.incorrectMarkers.childCount);
        // Laying out another round clears the marker and lifts the muting, so nothing of the wrong
        // answer carries over.
        f.playRound(BoardFixture.request(BoardTestRule.row(2)));
        Assert.Equal(0, f.screen.board.incorrectMarkers.childCount);
        foreach (var block in f.screen.grid.info.currentGridBlocks!) Assert.Equal(1f, block.mutedAlpha);
    }

    [Fact]
    public void the_incorrect_card_shows_the_cross_picture_and_a_card_with_a_message_shows_its_text_instead()
    {
        using var f = new BoardFixture();
        f.playRound(BoardFixture.request(BoardTestRule.row(1)));
        var board = f.screen.board.animation;
        var label = f.screen.board.messages.messageTextGUI!;

        // int.MinValue is the wildcard: with row 0 given and the column left open, the animation
        // marks row 0. No message is given, so the card takes the picture.
        board.runGridWrongAnimation(f.flow.info, 0, int.MinValue, SwipeDirection.LEFT_TO_RIGHT, null);
        var picture = board.flashCardObject;
        Assert.NotNull(picture);
        Assert.Equal(GridRightOrWrongAnimation.FLASH_IMAGE_OBJECT_NAME, picture!.name);
        Assert.Same(label.sceneObject, picture.parent);
        Assert.Same(MarkerImages.cross, picture.getComponent<VectorImageView>()!.vectorImage);
        Assert.Equal("", label.text);
        // 0.6 s is past the 0.55 s that cascade and card need, so the second card replaces one
        // that is fully open.
        f.host.advance(0.6f);

        // The message is a text key, not the words themselves: the label must show its
        // translation.
        board.runGridWrongAnimation(f.flow.info, 0, int.MinValue, SwipeDirection.LEFT_TO_RIGHT, "vocab.tryAgain");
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

        // The phrase must be set before the swipe, because the flow passes it to the card while it
        // handles the answer. The label is checked without running a frame.
        f.flow.praise = "Brilliant!";
        f.game.swipeRow(1, SwipeDirection.RIGHT_TO_LEFT);
        Assert.True(f.flow.lastAnswerRight);
        Assert.Equal("Brilliant!", label.text);
        Assert.Null(board.flashCardObject);

        // Started directly, over the praise card still on the board, to show that the tick comes
        // back when no phrase is given.
        board.runGridRightAnimation(f.flow.info, 1, int.MinValue, SwipeDirection.RIGHT_TO_LEFT, "");
        Assert.Same(MarkerImages.tick, board.flashCardObject!.getComponent<VectorImageView>()!.vectorImage);
    }

    /// <summary>
    /// Each case gives row, column and swipe direction, then whether a row is expected and its
    /// index. In the second case the direction is horizontal, yet column 0 is marked.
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

    /// <summary>
    /// The marked line is read from the blocks, as the only ones left unmuted, and then from where
    /// the marker sits.
    /// </summary>
    [Theory]
    [MemberData(nameof(lineChoices))]
    public void the_answer_marks_the_row_unless_the_row_is_the_wildcard_then_the_column(int row, int col, SwipeDirection direction, bool expectRow, int expectIndex)
    {
        using var f = new BoardFixture();
        f.playRound(BoardFixture.request(BoardTestRule.row(1)));
        f.screen.board.animation.runGridRightAnimation(f.flow.info, row, col, direction, null);
        for (int r = 0; r < 3; r++)
            for (int c = 0; c < 3; c++)
            {
                bool onLine = expectRow ? r == expectIndex : c == expectIndex;
                Assert.True((onLine ? 1f : 0.35f) == f.screen.block(r, c).mutedAlpha,
                    $"row {row}, column {col}: block [{r},{c}] should be {(onLine ? "unmuted" : "muted")}");
            }
        var marker = f.screen.board.correctMarkers.getChild(0).getComponent<GridRowColumnMarkerUI>()!;
        // The marker's grid-sized container must start where the grid area does on the axis across
        // the line: Y for a row, X for a column. Otherwise the band would lie beside its blocks.
        var across = expectRow ? marker.rowMarkerGridSizedContainerTransform!.anchorMin.Y : marker.rowMarkerGridSizedContainerTransform!.anchorMin.X;
        var grid = f.screen.grid.gridArea.rectTransform;
        Assert.Equal(expectRow ? grid.anchorMin.Y : grid.anchorMin.X, across, 4);
    }

    /// <summary>
    /// With d = 0.1 / n the cascade ends after n(n + 3) / 2 steps of d: 5d = 0.25 s for two blocks,
    /// 9d = 0.3 s for three, 14d = 0.35 s for four. Longer lines thus take only 0.05 s more for
    /// each block.
    /// </summary>
    [Theory]
    [InlineData(2, 0.25f)]
    [InlineData(3, 0.3f)]
    [InlineData(4, 0.35f)]
    public void the_pop_cascade_of_a_line_of_n_ends_at_five_hundredths_of_n_plus_three(int n, float end)
    {
        using var f = new BoardFixture();
        f.playRound(BoardFixture.request(BoardTestRule.row(0), n, n));
        // The cascade is only built and measured, never run, so the check depends on no frame
        // length.
        var cascade = GridRightOrWrongAnimation.popCascade(f.flow.info, 0, isRow: true, SwipeDirection.LEFT_TO_RIGHT);
        Assert.Equal(end, cascade.duration(), 4);
    }

    [Fact]
    public void a_board_without_blocks_gives_no_marker_and_no_cascade_but_still_the_card_and_the_sound()
    {
        using var f = new BoardFixture();
        // No round is played first, so the grid info has no blocks to mark or pop.
        var board = f.screen.board.animation;
        var answer = board.runGridRightAnimation(f.flow.info, 0, int.MinValue, SwipeDirection.LEFT_TO_RIGHT, null);
        Assert.Equal(0, f.screen.board.correctMarkers.childCount);
        // No marker, no cascade: the card opens at once and lasts 0.25 s; the sound still comes at 0.325 s.
        Assert.Equal(SOUND_AT, answer.duration(), 4);
        f.markSoundsSeen();
        var sounds = f.runUntil(BoardFixture.clockOf(answer), 0.4f);
        Assert.Equal(AudioManager.CORRECT_SWIPE_CLIP, Assert.Single(sounds).clip);
        Assert.Equal(MESSAGE_TYPE_IN_DISPLAY.CORRECT_FLASH_CARD, f.screen.board.messages.currentTypeInDisplay);
    }

    [Fact]
    public void the_next_layout_closes_an_incorrect_card_still_up_and_clears_the_markers_while_the_colours_change_over_a_second()
    {
        using var f = new BoardFixture(frameSeconds: 1f / 60f);
        f.playRound(BoardFixture.request(BoardTestRule.row(1)));
        var board = f.screen.board.animation;
        board.runGridWrongAnimation(f.flow.info, 0, int.MinValue, SwipeDirection.LEFT_TO_RIGHT, null);
        // Past the 0.55 s of cascade and card, so the incorrect card is fully up when the next
        // layout begins.
        f.host.advance(0.6f);
        Assert.True(f.screen.board.messagesContainer.activeSelf);

        var next = Tavolin.Worlds.WorldGridStylesUtil.getGridStyleInfo_Option8();
        var layout = f.flow.layOutGrid(BoardFixture.request(BoardTestRule.row(2), 4, 4, next));
        // The rule slides for 0.5 s joined with the 1 s colour change; the grid is laid out after both.
        Assert.Equal(1f, layout.duration(), 4);
        // Half-way through the colour change the old marker must still be there and the header not
        // yet in its new colour, which shows that clearing waits for the transition.
        f.runUntil(BoardFixture.clockOf(layout), 0.5f);
        Assert.Equal(1, f.screen.board.incorrectMarkers.childCount);
        Assert.NotEqual(next.primaryStyle.backgroundColor, f.screen.header.color);
        f.runUntil(BoardFixture.clockOf(layout), 1.1f);
        Assert.Equal(next.primaryStyle.backgroundColor, f.screen.header.color);
        Assert.Equal(0, f.screen.board.incorrectMarkers.childCount);
        // Four rows instead of three prove that the new grid, not the old one, is in place.
        Assert.Equal(4, f.flow.info.numRowsInGrid);
        f.host.advance(0.1f);
        Assert.False(f.screen.board.messagesContainer.activeSelf);
        Assert.True(f.host.runUntil(() => f.flow.ready, 2f), "the new grid takes input once its blocks have appeared");
    }

    /// <summary>
    /// Moves one sequence to chosen times instead of running frames, so each value can be compared
    /// with the easing function exactly rather than within a frame.
    /// </summary>
    [Fact]
    public void the_marker_slides_with_out_back_and_the_blocks_pop_with_out_bounce()
    {
        using var f = new BoardFixture();
        f.playRound(BoardFixture.request(BoardTestRule.row(1)));
        var answer = f.screen.board.animation.runGridRightAnimation(f.flow.info, 1, int.MinValue, SwipeDirection.LEFT_TO_RIGHT, null);
        var inner = f.screen.board.correctMarkers.getChild(0).getComponent<GridRowColumnMarkerUI>()!.rowMarkerInnerContainerTransform!;
        // Read before the sequence moves, this is the slide's starting anchor; the end is read at
        // 0.2 s, when the slide is over. The times visited afterwards lie earlier, so the sequence
        // is also taken backwards.
        float startMax = inner.anchorMax.X;
        answer.gotoTime(0.2f);
        float finalMax = inner.anchorMax.X;

        // Left to right, so column 0 pops first: it grows over d = 0.2 / 3 · 0.5 from 0.
        float d = 0.2f / 3f * 0.5f;
        answer.gotoTime(d * 0.5f);
        // A pop adds 0.2 to the scale, up to 1.2; at d / 2 the first block is half-way through its
        // growth.
        Assert.Equal(1f + 0.2f * EaseFunctions.evaluate(Ease.OUT_BOUNCE, 0.5f), f.screen.block(1, 0).rectTransform.localScale.X, 4);
        answer.gotoTime(0.1f);
        // 0.1 s is half of the 0.2 s slide, hence the easing at 0.5 between the two anchors read
        // above.
        Assert.Equal(startMax + (finalMax - startMax) * EaseFunctions.evaluate(Ease.OUT_BACK, 0.5f), inner.anchorMax.X, 4);
        // Column 2 grows over 3d from 3d: a third of the way in.
        answer.gotoTime(4f * d);
        Assert.Equal(1f + 0.2f * EaseFunctions.evaluate(Ease.OUT_BOUNCE, 1f / 3f), f.screen.block(1, 2).rectTransform.localScale.X, 4);
        // The pop scales the block in its plane and leaves depth alone.
        Assert.Equal(1f, f.screen.block(1, 2).rectTransform.localScale.Z);
    }

    [Fact]
    public void when_time_is_up_the_card_opens_with_the_incorrect_sound_and_closes_a_second_and_a_half_later()
    {
        using var f = new BoardFixture();
        f.playRound(BoardFixture.request(BoardTestRule.row(1)));
        // Taken just before the call, because this test has no answer sequence to read a clock
        // from; unscaled time serves as the clock instead.
        float start = Time.unscaledTime;
        f.flow.timeUp();
        Assert.False(f.flow.acceptGridButtonsInput);
        // The sound starts within the call itself, with no delay as after a swipe. It is then
        // marked as seen, so the empty list below proves that nothing more plays while the card
        // opens and closes.
        Assert.Equal(AudioManager.INCORRECT_SWIPE_CLIP, f.host.platform.headlessAudio.oneShots[^1].clip);
        f.markSoundsSeen();

        float shownAt = float.NaN, hiddenAt = float.NaN;
        var messages = f.screen.board.messagesContainer;
        var sounds = f.runUntil(() => Time.unscaledTime - start, 2f, () =>
        {
            float now = Time.unscaledTime - start;
            if (float.IsNaN(shownAt) && messages.activeSelf) shownAt = now;
            if (!float.IsNaN(shownAt) && float.IsNaN(hiddenAt) && !messages.activeSelf) hiddenAt = now;
        });
        Assert.Empty(sounds);
        Assert.Equal("Time's Up!", f.screen.board.messages.messageTextGUI!.text);
        // Opened over 0.2 s at once; its close starts 1.5 s after the call and lasts 0.2 s.
        Assert.InRange(shownAt, 0f, 3f * f.frame);
        // 1.5 s until the close begins plus 0.2 s for closing gives 1.7 s, well inside the 2 s
        // that are run.
        Assert.InRange(hiddenAt, 1.7f, 1.7f + 3f * f.frame);
    }
}
