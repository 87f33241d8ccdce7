/*
 * Drives whole rounds whose rule, size and colours the test chooses, and checks what the board
 * shows and when. BoardRoundsGameManager lays out queued requests before it falls back to the
 * world's rounds. Board puts that manager into a session, fills the queue, starts the game and
 * keeps a reading position in the list of played sounds. A test then swipes, takes the running
 * answer or layout sequence from the game, and steps frames against a clock, usually that
 * sequence's own, while a callback records changes.
 */
using Tavolin.Character.BoardAnimations;
using Tavolin.Engine;
using Tavolin.Engine.Tweens;
using Tavolin.Foundation.Audio;
using Tavolin.Game;
using Tavolin.Grid.Model;
using Tavolin.Grid.View;
using Tavolin.Grid.View.Cards;
using Tavolin.Rules.Core;
using Tavolin.Tests.Character.BoardAnimations;
using Tavolin.Tests.Grid.View;
using Tavolin.Worlds;
using static Tavolin.Tests.Support.GameSession;

namespace Tavolin.Tests.Game;

/// <summary>
/// The board's feedback as the game manager drives it in a whole game on the main-game scene: fixed
/// board rounds are laid out by the manager's round step, swiped with real finger drags and judged,
/// and what the board shows (cascade, sounds, cards, markers, colours) is timed on a fine frame.
/// </summary>
public class BoardFlowTests
{
    private const float FRAME = 1f / 240f;
    /// <summary>
    /// The answer's sound is expected 0.025 s after the point at which the card may open at the
    /// earliest, 0.3 s.
    /// </summary>
    private const float SOUND_AT = 0.325f;

    /// <summary>The rounds game manager with its round step taking the queued board rounds first, then the world's.</summary>
    private sealed class BoardRoundsGameManager : DefaultGameManager
    {
        /// <summary>
        /// Taken from the front, one request per new round, so the order in which a test lists its
        /// rounds is the order of play.
        /// </summary>
        public readonly Queue<GridCreationInfo> rounds = new();

        public override void createNextGrid(bool forceShowGridOnly, float flashCardAnimationDelayTime)
        {
            // With the queue empty, the game paused or the game over, the base step decides. In
            // the last two cases nothing is dequeued, so a waiting round is not lost to a call
            // that should lay out no grid.
            if (rounds.Count == 0 || _gamePaused || getCurrentGameState() == GAME_STATE.GAME_OVER)
            {
                base.createNextGrid(forceShowGridOnly, flashCardAnimationDelayTime);
                return;
            }
            // The request leaves the queue before the old grid is cleared, and is laid out when
            // that clearing completes. Laying it out sooner would put the new grid on a board that
            // still carries the old answer's card and markers.
            var request = rounds.Dequeue();
            setCurrentGameState(GAME_STATE.GAME_IN_PROGRESS);
            clearOutCurrentGridForNextOne(flashCardAnimationDelayTime, false).onComplete(() => layOutGrid(request, false, false));
        }
    }

    private sealed class Board : IDisposable
    {
        public readonly GameSession g;
        public readonly BoardRoundsGameManager manager = new();
        /// <summary>
        /// Index of the first sound not yet reported. runUntil and markSoundsSeen both move it
        /// forward, so a sound is handed out at most once.
        /// </summary>
        private int _soundsSeen;

        /// <param name="rounds">The board rounds, made once the game root (and its colour styles) exists.</param>
        public Board(int seed, params Func<GridCreationInfo>[] rounds)
        {
            // The order matters: the session creates the game root, the manager replaces the
            // default one, the round factories then run with the colour styles in place, and the
            // game starts last so that the first grid already comes from the queue.
            g = new GameSession(seed: seed, frameSeconds: FRAME);
            useGameManager(manager);
            foreach (var r in rounds) manager.rounds.Enqueue(r());
            g.startAndWaitForFirstGrid();
            // Drops the sounds of the start, so a test's first runUntil reports just what
            // followed.
            markSoundsSeen();
        }

        public GridRightOrWrongAnimation board => flow.gridAnimationController!;
        public GridMessagesAnimation messages => board.messageAnimationController!;
        public SceneObject messagesContainer => board.messagesContainer!;
        /// <summary>
        /// Markers are counted as children of their container, so 0 means that the board has been
        /// cleared of them.
        /// </summary>
        public int correctMarkers => board.correctMarkerParentContainer!.childCount;
        public int incorrectMarkers => board.incorrectMarkerParentContainer!.childCount;
        public GridBlock block(int row, int column) => grid.currentGridBlocks![row, column];

        public void markSoundsSeen() => _soundsSeen = g.host.platform.headlessAudio.oneShots.Count;

        /// <summary>Runs frames until the clock passes <paramref name="seconds"/>; returns the new sounds stamped with the clock.</summary>
        public List<(string clip, float volume, float at)> runUntil(Func<float> clock, float seconds, Action? onFrame = null)
        {
            var sounds = new List<(string, float, float)>();
            var shots = g.host.platform.headlessAudio.oneShots;
            // Bounds the loop in case the clock stops, as a sequence's clock may once it is over:
            // 0.6 s allows about 384 frames.
            int guard = (int)MathF.Ceiling((seconds + 1f) / FRAME);
            while (clock() < seconds && guard-- > 0)
            {
                g.host.step();
                // Stamped after the step, so a sound carries the time at the end of the frame in
                // which it was played, up to one frame late.
                for (; _soundsSeen < shots.Count; _soundsSeen++) sounds.Add((shots[_soundsSeen].clip, shots[_soundsSeen].volume, clock()));
                onFrame?.Invoke();
            }
            return sounds;
        }

        /// <summary>Clears the grid in play with the bot and waits for the next one.</summary>
        public void clearRound() => g.clearRound();

        public void Dispose() => g.Dispose();
    }

    /// <summary>
    /// Returns a factory rather than a request, because the styles exist only after Board has built
    /// its session. Without a scheme, null is passed on as the style.
    /// </summary>
    private static Func<GridCreationInfo> round(BoardTestRule rule, int size = 3, Func<GridStyleInfo>? scheme = null) =>
        () => BoardFixture.request(rule, size, size, scheme?.Invoke());

    [Fact]
    public void a_right_swipe_right_to_left_on_a_row_of_three_pops_its_blocks_in_swipe_order_then_sounds_then_opens_the_card()
    {
        using var b = new Board(5, round(BoardTestRule.row(1)));
        b.g.swipeRow(1, SwipeDirection.RIGHT_TO_LEFT);
        // The count rises with the swipe itself, before any of the animation timed below has run.
        Assert.Equal(1, stats.numGridsCleared);
        Assert.Contains(b.g.host.platform.headlessAudio.oneShots, s => s.clip == AudioManager.SWIPE_SOUND_CLIP);
        // The swipe sound has just been checked; skipping it leaves the answer's sounds for the
        // run below.
        b.markSoundsSeen();

        var answer = game.answerSequence!;
        var clock = BoardFixture.clockOf(answer);
        var growthStart = new[] { float.NaN, float.NaN, float.NaN };
        float cardOpenedAt = float.NaN, lastPopAt = float.NaN;
        var settled = new bool[3];
        var sounds = b.runUntil(clock, 0.6f, () =>
        {
            for (int c = 0; c < 3; c++)
            {
                float s = b.block(1, c).rectTransform.localScale.X;
                // A scale must pass 1.0005 to count as growth, so rounding around 1 does not set a
                // start time.
                if (float.IsNaN(growthStart[c]) && s > 1.0005f) growthStart[c] = clock();
                if (s != 1f) lastPopAt = clock();
                // Overwritten on each frame between 0.32 and 0.5 s, so the last sample decides:
                // the blocks must be back at scale 1 once the cascade is over.
                if (clock() is > 0.32f and < 0.5f) settled[c] = s == 1f;
            }
            if (float.IsNaN(cardOpenedAt) && b.messagesContainer.activeSelf) cardOpenedAt = clock();
        });

        // d = 0.2 / 3 · 0.5: column 2 grows from 0, column 1 from d, column 0 from 3d; all done at 9d = 0.3 s.
        float d = 0.2f / 3f * 0.5f, tolerance = 2f * FRAME;
        // With d = 0.0333 s, growth should start at 0 s in column 2, at 0.033 s in column 1 and at
        // 0.1 s in column 0. The tolerance of two frames, about 0.008 s, is smaller than these
        // gaps, so a wrong order cannot pass.
        Assert.InRange(growthStart[2], 0f, tolerance);
        Assert.InRange(growthStart[1], d, d + tolerance);
        Assert.InRange(growthStart[0], 3f * d, 3f * d + tolerance);
        Assert.InRange(lastPopAt, 0.3f - tolerance, 0.3f);
        Assert.All(settled, Assert.True);

        // The marker slides for 0.2 s and the cascade ends at 0.3 s: the card opens once both are done.
        Assert.InRange(cardOpenedAt, 0.3f, 0.3f + tolerance);
        Assert.Equal(MESSAGE_TYPE_IN_DISPLAY.CORRECT_FLASH_CARD, b.messages.currentTypeInDisplay);
        var played = Assert.Single(sounds, s => s.clip == AudioManager.CORRECT_SWIPE_CLIP);
        Assert.Equal(0.9f, played.volume);
        Assert.InRange(played.at, SOUND_AT, SOUND_AT + FRAME);
        Assert.DoesNotContain(sounds, s => s.clip == AudioManager.INCORRECT_SWIPE_CLIP);

        // 0.3 s cascade, then 0.25 s for the card; the marker stays while the card is up.
        Assert.Equal(0.55f, answer.duration(), 3);
        // The run stopped at 0.6 s, past the end of the 0.55 s sequence, and the marker is still
        // there.
        Assert.Equal(1, b.correctMarkers);
    }

    [Fact]
    public void a_wrong_swipe_mutes_the_board_but_its_line_and_closes_its_card_on_time_and_its_marker_stays_until_the_grid_is_laid_out_again()
    {
        // The first round is cleared before the mistake, so the count must stay at 1 through the
        // wrong swipe. The second has its correct line in row 1, which makes a swipe over row 0
        // wrong.
        using var b = new Board(5, round(BoardTestRule.row(2)), round(BoardTestRule.row(1)));
        b.clearRound();
        Assert.True(b.g.waitForGrid());
        b.markSoundsSeen();
        b.g.swipeRow(0, SwipeDirection.RIGHT_TO_LEFT);
        Assert.Equal(1, stats.numGridsCleared);

        // Only the swiped row 0 keeps its full alpha. The correct row is muted like the rest, and
        // at this point there is no marker for it.
        for (int r = 0; r < 3; r++)
            for (int c = 0; c < 3; c++)
                Assert.Equal(r == 0 ? 1f : 0.35f, b.block(r, c).mutedAlpha);
        Assert.Equal(1, b.incorrectMarkers);
        Assert.Equal(0, b.correctMarkers);

        var answer = game.answerSequence!;
        var clock = BoardFixture.clockOf(answer);
        float openedAt = float.NaN, closedAt = float.NaN;
        var sounds = b.runUntil(clock, 1.4f, () =>
        {
            if (float.IsNaN(openedAt) && b.messagesContainer.activeSelf) openedAt = clock();
            if (!float.IsNaN(openedAt) && float.IsNaN(closedAt) && !b.messagesContainer.activeSelf) closedAt = clock();
        });

        float tolerance = 2f * FRAME;
        Assert.InRange(openedAt, 0.3f, 0.3f + tolerance);
        var played = Assert.Single(sounds, s => s.clip == AudioManager.INCORRECT_SWIPE_CLIP);
        Assert.InRange(played.at, SOUND_AT, SOUND_AT + FRAME);
        // The card is up by 0.55 s; 0.5 s later it closes over 0.2 s.
        Assert.InRange(closedAt, 1.25f, 1.25f + tolerance);
        // Closing also lets go of the card object, beyond hiding its container.
        Assert.Null(b.board.flashCardObject);

        // Under the continue offer the wrong line keeps its marker, beside the correct line's.
        var offer = b.g.waitForOffer();
        Assert.NotNull(offer);
        Assert.Equal(1, b.incorrectMarkers);
        Assert.Equal(1, b.correctMarkers);
        // Taking the offer brings the lost round back. That layout has to undo both markers and
        // the muting, or the player would see the old answer on a fresh grid.
        b.g.tap(offer.useCurrencyButton!);
        Assert.True(b.g.waitForGrid(), "the same round should come back");
        Assert.Equal(0, b.incorrectMarkers);
        Assert.Equal(0, b.correctMarkers);
        foreach (var block in grid.currentGridBlocks!) Assert.Equal(1f, block.mutedAlpha);
    }

    [Fact]
    public void after_a_right_answer_the_next_rule_slides_in_with_the_colours_changing_over_a_second_then_the_grid_is_laid_out_on_a_clear_board()
    {
        // Set by the scheme factory while Board is being constructed, and therefore filled in by
        // the time the colours are compared.
        GridStyleInfo? next = null;
        using var b = new Board(5, round(BoardTestRule.row(1)), round(BoardTestRule.row(2), 4, () => next = WorldGridStylesUtil.getGridStyleInfo_Option8()));
        var header = flow.currentColorThemeController!.firstStylePrimaryColorGraphics[0];
        b.g.swipeRow(1, SwipeDirection.RIGHT_TO_LEFT);
        // A duration of exactly 1 s tells the colour-changing layout apart from other sequences
        // the property may hold, and the check for completion makes sure that it is still running
        // when its clock is taken.
        Assert.True(b.g.host.runUntil(() => game.currentGridLayoutSequence?.duration() == 1f && !game.currentGridLayoutSequence.isComplete(), 3f),
            "the next round's layout should start once the right answer has played");
        var layout = game.currentGridLayoutSequence!;
        // The rule slides for 0.5 s joined with the 1 s colour change; the grid is laid out after both.
        b.runUntil(BoardFixture.clockOf(layout), 0.5f);
        // Halfway through the second the header must not have reached the new colour yet; a jump
        // instead of a fade would fail here.
        Assert.NotEqual(next!.primaryStyle.backgroundColor, header.color);
        b.runUntil(BoardFixture.clockOf(layout), 1.1f);
        Assert.Equal(next.primaryStyle.backgroundColor, header.color);
        Assert.Equal(0, b.correctMarkers);
        Assert.Equal(4, grid.numRowsInGrid);
        Assert.False(b.messagesContainer.activeSelf);
        Assert.True(b.g.waitForGrid(3f), "the new grid takes input once its blocks have appeared");
    }

    [Fact]
    public void laying_a_grid_out_again_closes_an_incorrect_card_still_up_and_clears_the_markers_while_the_colours_change_over_a_second()
    {
        using var b = new Board(5, round(BoardTestRule.row(1)));
        // Runs the board's animation directly, past the manager. No answer sequence is then
        // running in the game that could close the card, so the close seen later must come from
        // the layout.
        b.board.runGridWrongAnimation(grid, 0, SwipeRowColumnInfoWrapper.NO_LINE, SwipeDirection.LEFT_TO_RIGHT, null);
        // The card is fully open by about 0.55 s, so at 0.6 s there is one to close.
        b.g.host.advance(0.6f);
        Assert.True(b.messagesContainer.activeSelf);

        var next = WorldGridStylesUtil.getGridStyleInfo_Option8();
        var header = flow.currentColorThemeController!.firstStylePrimaryColorGraphics[0];
        // The entry the resume and the continue lay a grid out again through.
        game.layOutGrid(round(BoardTestRule.row(2), 4, () => next)(), false, false);
        var layout = game.currentGridLayoutSequence!;
        Assert.Equal(1f, layout.duration(), 4);
        b.runUntil(BoardFixture.clockOf(layout), 0.5f);
        // Half a second in, the old marker is still up; it goes when the grid is replaced at the
        // end of the layout, not at its start.
        Assert.Equal(1, b.incorrectMarkers);
        Assert.NotEqual(next.primaryStyle.backgroundColor, header.color);
        b.runUntil(BoardFixture.clockOf(layout), 1.1f);
        Assert.Equal(next.primaryStyle.backgroundColor, header.color);
        Assert.Equal(0, b.incorrectMarkers);
        Assert.Equal(4, grid.numRowsInGrid);
        b.g.host.advance(0.1f);
        Assert.False(b.messagesContainer.activeSelf);
        // The property is read anew on each frame instead of through layout, because a later
        // sequence can take its place once the colours are done.
        Assert.True(b.g.host.runUntil(() => game.currentGridLayoutSequence is { } appear && appear.isComplete(), 4f), "the new grid's blocks should appear");
        Assert.True(timer.isTimerUpdating);
    }

    [Fact]
    public void when_the_clock_runs_out_the_card_opens_with_the_incorrect_sound_and_closes_a_second_and_a_half_later()
    {
        using var b = new Board(5, round(BoardTestRule.row(2)), round(BoardTestRule.row(1)));
        b.clearRound();
        Assert.True(b.g.waitForGrid());
        // Leaves half a frame on the clock, so the next step uses it up and the start time below
        // is at most a frame or so late.
        timer.setProgressValue(FRAME / 2f);
        Assert.True(b.g.host.runUntil(() => !game.acceptGridButtonsInput, 0.1f), "the clock should run out");
        float start = Time.unscaledTime;
        // The sound comes with the time-up itself, so it is already the last one in the list.
        // Marking it as seen afterwards lets the run below prove that it is not played a second
        // time.
        Assert.Equal(AudioManager.INCORRECT_SWIPE_CLIP, b.g.host.platform.headlessAudio.oneShots[^1].clip);
        b.markSoundsSeen();

        float shownAt = float.NaN, hiddenAt = float.NaN;
        var sounds = b.runUntil(() => Time.unscaledTime - start, 2f, () =>
        {
            float now = Time.unscaledTime - start;
            if (float.IsNaN(shownAt) && b.messagesContainer.activeSelf) shownAt = now;
            if (!float.IsNaN(shownAt) && float.IsNaN(hiddenAt) && !b.messagesContainer.activeSelf) hiddenAt = now;
        });
        Assert.DoesNotContain(sounds, s => s.clip is AudioManager.INCORRECT_SWIPE_CLIP or AudioManager.CORRECT_SWIPE_CLIP);
        Assert.Equal("Time's Up!", b.messages.messageTextGUI!.text);
        // Opened over 0.2 s at once; its close starts 1.5 s after the time ran out and lasts 0.2 s.
        Assert.InRange(shownAt, 0f, 3f * FRAME);
        // 1.5 s until the close starts plus 0.2 s of closing gives 1.7 s, with up to three frames
        // for seeing it.
        Assert.InRange(hiddenAt, 1.7f, 1.7f + 3f * FRAME);
        Assert.NotNull(b.g.waitForOffer());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void the_bot_swipes_the_correct_line_of_seeded_rounds_and_each_is_judged_right(int seed)
    {
        // Passed three times, so each of the three rounds gets a request of its own, made from the
        // same arithmetic rule and standard colours.
        static GridCreationInfo arithmetic() => GridRounds.request(StandInRule.arithmetic(1), 3, 3, WorldGridStylesUtil.getGridStyleInfo_Option10_StandardColors());
        using var b = new Board(seed, arithmetic, arithmetic, arithmetic);
        for (int round = 0; round < 3; round++)
        {
            // Read before the swipe, while the line still belongs to the grid in play.
            string line = b.g.correctLine.ToString();
            b.g.swipeCorrectLine();
            // Round and line are equal on both sides by construction; they are there so that a
            // failure names the seed's round and the swiped line. The real check is the count: 1
            // after round 0, 2 after round 1, 3 after round 2.
            Assert.Equal((round, line, round + 1), (round, line, stats.numGridsCleared));
            Assert.True(b.g.host.runUntil(() => game.acceptGridButtonsInput, 15f), $"round {round + 2} should become ready");
        }
    }

    [Fact]
    public void a_finger_swipe_over_another_line_is_judged_wrong_and_input_waits()
    {
        using var b = new Board(5, round(BoardTestRule.row(1)));
        b.g.swipeRow(0, SwipeDirection.RIGHT_TO_LEFT);
        var answer = game.answerSequence;
        Assert.NotNull(answer);
        Assert.Equal(0, stats.numGridsCleared);

        // The second swipe follows the correct line, so if input were still open it would raise
        // the count and start another answer. The same sequence object and a count of 0 show that
        // it was ignored.
        b.g.swipeCorrectLine();
        Assert.Same(answer, game.answerSequence);
        Assert.False(game.acceptGridButtonsInput);
        Assert.Equal(0, stats.numGridsCleared);
    }

    [Theory]
    [InlineData(SwipeDirection.BOTTOM_TO_TOP, 1)]
    // Down the same column is the product side: 3 × 6 × 9, not the sum.
    [InlineData(SwipeDirection.TOP_TO_BOTTOM, 0)]
    public void a_column_is_swiped_in_the_direction_asked(SwipeDirection direction, int cleared)
    {
        // The rule names no row, just column 2 from bottom to top. The same column swiped
        // downwards is thus a different answer, and the direction alone separates the two cases.
        var rule = new BoardTestRule(new SwipeRowColumnInfoWrapper(SwipeRowColumnInfoWrapper.NO_LINE, 2, SwipeDirection.BOTTOM_TO_TOP), bottomPanel: true);
        using var b = new Board(5, round(rule));
        b.g.swipeColumn(2, direction);
        // Both directions must start an answer: the downward swipe is judged and found wrong, not
        // passed over, so the count of 0 cannot come from a swipe that never arrived.
        Assert.NotNull(game.answerSequence);
        Assert.Equal(cleared, stats.numGridsCleared);
    }
}
