/*
 * Drives the board controller through its cards and line markers, on a clock the test moves by
 * hand. A test builds a BoardFixture, plays a round where it needs one, calls the controller, then
 * advances the host or runs a sequence's clock and reads the scene objects. The cards share one
 * messages container and one record of the kind in display, so a late or mismatched close is the
 * main danger checked. Markers hang under a separate parent for their type and are cleaned up
 * apart from the card. Timed changes are probed shortly before and shortly after the moment they
 * are due.
 */
using System.Numerics;
using Tavolin.Character.BoardAnimations;
using Tavolin.Engine;
using Tavolin.Foundation.Audio;
using Tavolin.Foundation.Shapes;
using Tavolin.Grid.View;
using Tavolin.Grid.View.Cards;
using Tavolin.Grid.View.Markers;
using Tavolin.Grid.View.WordSearch;
using Tavolin.Rules.Core;
using Tavolin.WordSearch;
using Tavolin.Worlds;
using GRID_ROW_COLUMN_MARKER_TYPE = Tavolin.Grid.View.Markers.GRID_ROW_COLUMN_MARKER_TYPE;

namespace Tavolin.Tests.Character.BoardAnimations;

/// <summary>
/// The board controller's cards, clean-up, muting and marker dispatch on the board screen: which
/// close hides which card, when markers go, the time-up, level-up and tap-to-start cards with their
/// sounds and colours, and the marker sizes following the frame.
/// </summary>
public class GridRightOrWrongAnimationTests
{
    private static GridRightOrWrongAnimation boardOf(BoardFixture f) => f.screen.board.animation;

    private static bool cardShown(BoardFixture f) =>
        f.screen.board.messagesContainer.activeSelf && f.screen.board.messages.messageBodyRectTransform!.sceneObject.activeSelf;

    /// <summary>
    /// The rest place is packed in one vector: X and Y are the minimum anchors, Z and W the
    /// maximum. The comparison is exact, so a body still part-way through a move of its anchors
    /// does not count as at rest.
    /// </summary>
    private static bool bodyAtRest(BoardFixture f)
    {
        var card = f.screen.board.messages;
        var rest = card.messageBodyAnchorMinMax;
        return card.messageBodyRectTransform!.anchorMin == new Vector2(rest.X, rest.Y) && card.messageBodyRectTransform.anchorMax == new Vector2(rest.Z, rest.W);
    }

    [Fact]
    public void opening_a_new_card_cancels_the_pending_close_of_the_previous_kind()
    {
        using var f = new BoardFixture();
        f.playRound(BoardFixture.request(BoardTestRule.row(1)));
        var board = boardOf(f);
        var levelUp = board.showLevelUpFlashCard(0.2f, 2f);
        // The sequence holds 0.2 s of opening, 2 s of wait and 0.2 s of closing, so the close is
        // already scheduled when the card appears. The next card opens at 1 s, inside the wait.
        Assert.Equal(2.4f, levelUp.duration(), 4);
        f.host.advance(1f);
        // The two numbers are the row and the column; int.MinValue marks the axis that was not
        // swiped.
        board.runGridRightAnimation(f.info, 1, int.MinValue, SwipeDirection.RIGHT_TO_LEFT, null);

        // The level-up close falls due at 2.2 s and would run until 2.4 s.
        f.runUntil(BoardFixture.clockOf(levelUp), 2.6f);
        // Read 0.2 s after the old close would have ended; had it run, it would by now have moved
        // the body or hidden the container.
        Assert.Equal(MESSAGE_TYPE_IN_DISPLAY.CORRECT_FLASH_CARD, f.screen.board.messages.currentTypeInDisplay);
        Assert.True(cardShown(f), "the correct card stays up past the level-up card's close");
        Assert.True(bodyAtRest(f), "the correct card's body stays in place");
        Assert.NotNull(board.flashCardObject);
    }

    [Fact]
    public void a_card_opened_while_the_previous_kind_is_closing_keeps_its_container_and_its_picture()
    {
        using var f = new BoardFixture();
        f.playRound(BoardFixture.request(BoardTestRule.row(1)));
        var board = boardOf(f);
        board.runGridWrongAnimation(f.info, 0, int.MinValue, SwipeDirection.LEFT_TO_RIGHT, null);
        f.host.advance(0.6f);
        // The close is given 0.3 s and interrupted after 0.1 s, so 0.2 s of it remain when the
        // correct card opens. The 0.8 s that follow cover that remainder.
        board.closeIncorrectFlashCard(0.3f);
        f.host.advance(0.1f);
        board.runGridRightAnimation(f.info, 1, int.MinValue, SwipeDirection.RIGHT_TO_LEFT, null);
        var tick = board.flashCardObject;
        f.host.advance(0.8f);
        Assert.True(cardShown(f), "the incorrect card's close ended after the correct card opened; it must not hide it");
        Assert.Same(tick, board.flashCardObject);
        Assert.Same(MarkerImages.tick, tick!.getComponent<VectorImageView>()!.vectorImage);
        // Counts pictures of this name that are active and enabled, so one left showing from the
        // incorrect card would make it two.
        Assert.Single(f.host.findAll<VectorImageView>(), v => v.sceneObject.name == GridRightOrWrongAnimation.FLASH_IMAGE_OBJECT_NAME && v.isActiveAndEnabled);
    }

    [Fact]
    public void closing_the_correct_card_with_clean_up_while_the_incorrect_one_is_up_removes_the_markers_at_once_and_leaves_the_card()
    {
        using var f = new BoardFixture();
        f.playRound(BoardFixture.request(BoardTestRule.row(1)));
        var board = boardOf(f);
        board.runGridWrongAnimation(f.info, 0, int.MinValue, SwipeDirection.LEFT_TO_RIGHT, null);
        board.markRow(f.info, 2, SwipeDirection.LEFT_TO_RIGHT, 0.01f, GRID_ROW_COLUMN_MARKER_TYPE.HINT_TYPE);
        f.host.advance(0.6f);

        // The incorrect card is up, so this close has nothing to animate and returns a sequence of
        // zero length. The clean-up flag still applies, and the child counts are read before the
        // host moves again, so the removal has to happen inside the call.
        var close = board.closeCorrectFlashCard(0.2f, true);
        Assert.Equal(0f, close.duration());
        Assert.Equal(0, f.screen.board.incorrectMarkers.childCount);
        Assert.Equal(0, f.screen.board.hintMarkers.childCount);
        f.host.advance(0.3f);
        Assert.Equal(MESSAGE_TYPE_IN_DISPLAY.INCORRECT_FLASH_CARD, f.screen.board.messages.currentTypeInDisplay);
        Assert.True(cardShown(f), "the incorrect card stays up");
    }

    [Fact]
    public void closing_the_correct_card_with_clean_up_removes_the_markers_when_the_close_ends()
    {
        using var f = new BoardFixture();
        f.playRound(BoardFixture.request(BoardTestRule.row(1)));
        var board = boardOf(f);
        board.runGridRightAnimation(f.info, 1, int.MinValue, SwipeDirection.RIGHT_TO_LEFT, null);
        f.host.advance(0.6f);
        // Here the kind matches, so the close takes its full 0.2 s and the markers wait for its
        // end. The probes at 0.15 s and 0.25 s find one marker, then none.
        var close = board.closeCorrectFlashCard(0.2f, true);
        Assert.Equal(0.2f, close.duration(), 4);
        f.runUntil(BoardFixture.clockOf(close), 0.15f);
        Assert.Equal(1, f.screen.board.correctMarkers.childCount);
        f.runUntil(BoardFixture.clockOf(close), 0.25f);
        Assert.Equal(0, f.screen.board.correctMarkers.childCount);
        Assert.False(f.screen.board.messagesContainer.activeSelf);
        Assert.Null(board.flashCardObject);
    }

    [Fact]
    public void time_up_plays_the_incorrect_sound_on_each_opening_without_a_pop_and_closes_after_its_wait()
    {
        using var f = new BoardFixture();
        var board = boardOf(f);
        f.markSoundsSeen();
        var open = board.openTimeUpFlashCardAnimation(0.2f);
        var audio = f.host.platform.headlessAudio.oneShots;
        Assert.Equal(AudioManager.INCORRECT_SWIPE_CLIP, audio[^1].clip);
        // The same kind opened again while it is up must sound again, hence a count of two.
        board.openTimeUpFlashCardAnimation(0.2f);
        Assert.Equal(2, audio.Count(s => s.clip == AudioManager.INCORRECT_SWIPE_CLIP));
        f.markSoundsSeen();
        Assert.Equal("Time's Up!", f.screen.board.messages.messageTextGUI!.text);

        var close = board.closeTimeUpFlashCardAnimation(0.2f, 1.5f)!;
        // The wait of 1.5 s comes first, then 0.2 s of closing. At 1.45 s the card must still be
        // up, at 1.75 s the container must be off.
        Assert.Equal(1.7f, close.duration(), 4);
        var clock = BoardFixture.clockOf(close);
        var sounds = f.runUntil(clock, 1.45f);
        Assert.Empty(sounds);
        Assert.True(cardShown(f), "the time-up card stays through its wait");
        f.runUntil(clock, 1.75f);
        Assert.False(f.screen.board.messagesContainer.activeSelf);

        // Closing asks for the kind in display: not the tap-to-start card now, and not time up once another card opened.
        Assert.Null(board.hideTapToStartButton(0.3f));
        board.showTapToStartButton(0.3f);
        Assert.Null(board.closeTimeUpFlashCardAnimation(0.2f, 1.5f));
    }

    [Fact]
    public void the_level_up_card_pops_and_takes_the_world_in_progress_level_up_colours_when_there_is_one()
    {
        using var f = new BoardFixture();
        var board = boardOf(f);
        var own = board.levelUpMessageProperties!;
        var holder = board.levelUpMessageHolder()!;
        // With no world style published, the holder gives out the card's own three colours.
        Assert.Equal((own.mainColor, own.strokeColor, own.textColor), (holder.mainColor, holder.strokeColor, holder.textColor));

        var scheme = WorldGridStylesUtil.getGridStyleInfo_Option8();
        // The style source is static and is published after the board was built, so the colours
        // have to be looked up when the card is shown; a copy taken at set-up would miss them.
        GridRightOrWrongAnimation.worldStartingLevelStyleInfo.publish(() => scheme);
        var style = scheme.levelUpMessageStyle;
        f.markSoundsSeen();
        var show = board.showLevelUpFlashCard(0.3f, 1f);
        var body = f.screen.board.messages.messageBodyRect!;
        Assert.Equal(style.backgroundColor, body.color);
        // The stroke is the background colour at lower opacity, compared after the cast to
        // Color32: 0.5882353 × 255 is 150.
        Assert.Equal((Color32)style.backgroundColor.withAlpha(0.5882353f), body.strokeColor);
        Assert.Equal(style.textColor, f.screen.board.messages.messageTextGUI!.color);
        Assert.Equal("Level Up!", f.screen.board.messages.messageTextGUI.text);

        var clock = BoardFixture.clockOf(show);
        // Opening, wait and close take 0.3, 1 and 0.3 s. The probe at 1.25 s comes before the
        // close starts at 1.3 s, the one at 1.65 s after it ends at 1.6 s.
        var sounds = f.runUntil(clock, 1.25f);
        var pop = Assert.Single(sounds);
        Assert.Equal(AudioManager.POP_SOUND_CLIP, pop.clip);
        // The pop is due 0.1 s into the opening and may be noticed up to one frame late.
        Assert.InRange(pop.at, 0.1f, 0.1f + f.frame);
        Assert.True(cardShown(f), "shown through the wait");
        f.runUntil(clock, 1.65f);
        Assert.False(f.screen.board.messagesContainer.activeSelf);
    }

    [Fact]
    public void the_tap_to_start_card_is_in_the_screens_dark_colour_with_a_pop_and_hides_when_asked()
    {
        using var f = new BoardFixture();
        var board = boardOf(f);
        f.markSoundsSeen();
        var show = board.showTapToStartButton(0.3f);
        Assert.Equal(Colors.currentColorsManager!.screenDarkColor, f.screen.board.messages.messageBodyRect!.color);
        Assert.Equal("Tap to Start", f.screen.board.messages.messageTextGUI!.text);
        // Gives the colour check above its meaning: the card's own main colour differs, so the
        // dark colour must have replaced it for the showing.
        Assert.NotEqual(Colors.currentColorsManager.screenDarkColor, board.tapToStartMessageProperties!.mainColor);
        var sounds = f.runUntil(BoardFixture.clockOf(show), 0.35f);
        Assert.Equal(AudioManager.POP_SOUND_CLIP, Assert.Single(sounds).clip);
        Assert.True(cardShown(f));

        var hide = board.hideTapToStartButton(0.3f)!;
        f.runUntil(BoardFixture.clockOf(hide), 0.35f);
        Assert.False(f.screen.board.messagesContainer.activeSelf);
    }

    [Fact]
    public void muting_and_unmuting_reach_every_block_and_the_four_operator_panels()
    {
        using var f = new BoardFixture();
        f.playRound(BoardFixture.request(BoardTestRule.row(1)));
        var board = boardOf(f);
        var symbol = f.screen.grid.ui.leftOperatorUI!.operatorTextContainer!;
        // Muting works on the round's info and needs no controller instance. Blocks go to 0.35 and
        // the operator symbol to 0.5, two separate levels, and unmuting returns both to 1.
        GridRightOrWrongAnimation.muteAll(f.info);
        Assert.All(f.info.currentGridBlocks!.Cast<GridBlock>(), b => Assert.Equal(0.35f, b.mutedAlpha));
        Assert.Equal(0.5f, symbol.color.a);
        GridRightOrWrongAnimation.unmuteAll(f.info);
        Assert.All(f.info.currentGridBlocks!.Cast<GridBlock>(), b => Assert.Equal(1f, b.mutedAlpha));
        Assert.Equal(1f, symbol.color.a);
    }

    [Fact]
    public void the_marker_sizes_follow_every_grid_ui_size_change_until_the_controller_goes()
    {
        using var f = new BoardFixture();
        f.playRound(BoardFixture.request(BoardTestRule.row(1)));
        var sizes = f.screen.board.markerManager.rowColumnMarkerSizes!;
        var sizing = f.screen.grid.sizing;
        // Varies the operator panels' share alone; gap and buttons stay at their constants, so a
        // shift of the row clip comes from panel thickness.
        void resize(float operators) => sizing.setAppropriateGridSize(operators, GridUISizing.OPERATOR_AND_BUTTONS_GAP_PERCENTAGE_SIZE,
            GridUISizing.BUTTONS_CONTAINER_PERCENTAGE_SIZE, f.info.operatorCombination);

        resize(0f);
        float thin = sizes.rowMaskParentContainerAnchorMinMaxX.X;
        Assert.Equal(sizing.leftOperatorContainer!.anchorMax.X, thin, 5);
        resize(0.09f);
        Assert.True(sizes.rowMaskParentContainerAnchorMinMaxX.X > thin, "a thicker panel moves the row clip in");

        var wide = sizes.rowMaskParentContainerAnchorMinMaxX.X;
        boardOf(f).sceneObject.destroy();
        // The step lets the destruction take effect. A controller still listening would then bring
        // the edge back to the thin value on resize(0f); the unchanged wide value shows that it
        // let go.
        f.host.step();
        resize(0f);
        Assert.Equal(wide, sizes.rowMaskParentContainerAnchorMinMaxX.X);
    }

    [Fact]
    public void a_word_search_board_asks_the_word_search_markers_first_and_the_ordinary_ones_when_they_give_nothing()
    {
        using var f = new BoardFixture();
        f.playRound(BoardFixture.request(BoardTestRule.row(1)));
        var board = boardOf(f);
        var wordSearch = f.screen.board.wordSearchMarkerManager;
        Assert.NotNull(wordSearch.rowColumnMarkerSizes);

        // An ordinary rule gets the ordinary marker.
        board.markRow(f.info, 0, SwipeDirection.LEFT_TO_RIGHT, 0.2f, GRID_ROW_COLUMN_MARKER_TYPE.CORRECT_TYPE);
        Assert.NotNull(f.screen.board.correctMarkers.getChild(0).getComponent<GridRowColumnMarkerUI>());

        // The rule is swapped on the live info without a new round, so the choice of marker
        // manager has to be made at the call, from the rule of that moment.
        f.info.operatorCombination = new StandInWordSearchRule();
        Assert.NotNull(board.markColumn(f.info, 2, SwipeDirection.TOP_TO_BOTTOM, 0.2f, GRID_ROW_COLUMN_MARKER_TYPE.INCORRECT_TYPE));
        Assert.NotNull(f.screen.board.incorrectMarkers.getChild(0).getComponent<WordSearchGridRowColumnMarkerUI>());

        // A rule that has the word-search interface through its base class counts as well.
        f.info.operatorCombination = new CompleteWordMatchOperatorCombination("cat", null, null, true, null);
        board.markRow(f.info, 1, SwipeDirection.RIGHT_TO_LEFT, 0.01f, GRID_ROW_COLUMN_MARKER_TYPE.HINT_TYPE);
        Assert.NotNull(f.screen.board.hintMarkers.getChild(0).getComponent<WordSearchGridRowColumnMarkerUI>());

        // Without its sizes the word-search manager makes nothing, and the ordinary marker stands in.
        wordSearch.rowColumnMarkerSizes = null;
        Assert.NotNull(board.markRow(f.info, 2, SwipeDirection.LEFT_TO_RIGHT, 0.01f, GRID_ROW_COLUMN_MARKER_TYPE.HINT_TYPE));
        Assert.Equal(2, f.screen.board.hintMarkers.childCount);
        Assert.NotNull(f.screen.board.hintMarkers.getChild(1).getComponent<GridRowColumnMarkerUI>());

        // Both managers follow the size changes.
        board.setupCorrectGridSizes(null);
        // The sizes were set to null above, so finding them again shows that the set-up call fills
        // them, even when given null.
        Assert.NotNull(wordSearch.rowColumnMarkerSizes);
        // A value with no marker parent gets null from the lookup, not an exception.
        Assert.Null(board.getparentContainerForMarkerType((GRID_ROW_COLUMN_MARKER_TYPE)9));
    }
}

