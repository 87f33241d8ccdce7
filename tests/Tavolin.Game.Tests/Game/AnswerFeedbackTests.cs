/*
 * Plays real rounds through a GameSession and times the feedback after a right swipe, a wrong
 * swipe and a time-up. A test starts a session, triggers the answer and passes a clock to run,
 * which steps the host frame by frame, collects the sounds and calls back so that the test can
 * note when the message container opens or closes. The noted times are then compared with windows
 * a few frames wide.
 */
using Tavolin.Engine;
using Tavolin.Foundation.Audio;
using Tavolin.Grid.View.Cards;
using static Tavolin.Tests.Support.GameSession;

namespace Tavolin.Tests.Game;

/// <summary>
/// The board's feedback as the game manager drives it in a real round: the answer's marker, pops,
/// sound and card, the wrong card's close before the continue hand-off, and the time-up card, timed
/// from the answer at a fine frame.
/// </summary>
public class AnswerFeedbackTests
{
    /// <summary>
    /// About 4.2 ms. The callbacks see a change only after a step, so a time can be read no finer
    /// than this, and the windows below are counted in these frames.
    /// </summary>
    private const float FRAME = 1f / 240f;

    private static GameSession start()
    {
        var g = new GameSession(frameSeconds: FRAME);
        g.startAndWaitForFirstGrid();
        return g;
    }

    private static List<(string clip, float at)> run(GameSession g, Func<float> clock, float seconds, Action? onFrame = null)
    {
        var shots = g.host.platform.headlessAudio.oneShots;
        // Starts at the present count, so sounds played before the call stay out of the result.
        int seen = shots.Count;
        var heard = new List<(string, float)>();
        // The guard ends the loop if the clock stands still: 0.6 s allows about (0.6 + 1) · 240 =
        // 384 frames, one second more than the clock needs.
        for (int guard = (int)((seconds + 1f) / FRAME); clock() < seconds && guard-- > 0;)
        {
            g.host.step();
            for (; seen < shots.Count; seen++) heard.Add((shots[seen].clip, clock()));
            onFrame?.Invoke();
        }
        return heard;
    }

    private static Func<float> since(float start) => () => Time.unscaledTime - start;

    [Fact]
    public void a_right_swipe_pops_its_line_sounds_at_0_325_s_opens_the_card_at_0_3_s_and_the_next_round_follows()
    {
        using var g = start();
        g.swipeCorrectLine();
        float swipedAt = Time.unscaledTime;
        var answer = game.answerSequence!;
        Assert.Equal(0.55f, answer.duration(), 3);
        var board = flow.gridAnimationController!;
        float cardAt = float.NaN;
        var messages = board.messagesContainer!;
        var heard = run(g, since(swipedAt), 0.6f, () =>
        {
            // NaN stands for "not seen yet": the first frame with the container active sets the
            // time and later frames leave it alone.
            if (float.IsNaN(cardAt) && messages.activeSelf) cardAt = Time.unscaledTime - swipedAt;
        });
        Assert.Equal(MESSAGE_TYPE_IN_DISPLAY.CORRECT_FLASH_CARD, board.messageAnimationController!.currentTypeInDisplay);
        Assert.InRange(cardAt, 0.3f - FRAME, 0.3f + 3f * FRAME);
        var (clip, at) = Assert.Single(heard, h => h.clip == AudioManager.CORRECT_SWIPE_CLIP);
        Assert.InRange(at, 0.325f - FRAME, 0.325f + 2f * FRAME);
        Assert.True(g.waitForGrid(), "the next round follows the answer");
        Assert.Equal(2, stats.levelNum);
    }

    [Fact]
    public void a_wrong_swipe_closes_its_card_at_1_25_s_and_then_hands_off_to_the_continue_offer()
    {
        using var g = start();
        g.swipeWrongLine();
        float swipedAt = Time.unscaledTime;
        var board = flow.gridAnimationController!;
        float openedAt = float.NaN, closedAt = float.NaN;
        var messages = board.messagesContainer!;
        var heard = run(g, since(swipedAt), 1.4f, () =>
        {
            float now = Time.unscaledTime - swipedAt;
            if (float.IsNaN(openedAt) && messages.activeSelf) openedAt = now;
            // The container is inactive before the card opens too, so a close counts only once an
            // opening has been noted.
            if (!float.IsNaN(openedAt) && float.IsNaN(closedAt) && !messages.activeSelf) closedAt = now;
        });
        Assert.InRange(openedAt, 0.3f - FRAME, 0.3f + 3f * FRAME);
        Assert.Contains(heard, h => h.clip == AudioManager.INCORRECT_SWIPE_CLIP);
        Assert.InRange(closedAt, 1.25f - FRAME, 1.25f + 3f * FRAME);
        Assert.Equal(1, game.continueOfferRequestCount);
    }

    [Fact]
    public void time_up_opens_its_card_with_the_incorrect_sound_and_hands_off_as_the_card_closes_1_7_s_later()
    {
        using var g = start();
        var board = flow.gridAnimationController!;
        var messages = board.messagesContainer!;
        float started = float.NaN, shownAt = float.NaN, hiddenAt = float.NaN;
        // Stops 0.05 s short of the time-up, so that the moment itself falls inside the observed
        // frames of run.
        g.host.advance(timer.timeLeft() - 0.05f);
        // The clock reads 0 until the callback notices that the timer has stopped, so the 2 s
        // count from there. The guard's 3 s of frames cover the 0.05 s wait as well.
        var heard = run(g, () => float.IsNaN(started) ? 0f : Time.unscaledTime - started, 2f, () =>
        {
            if (float.IsNaN(started) && !timer.isTimerUpdating) started = Time.unscaledTime;
            if (float.IsNaN(started)) return;
            float now = Time.unscaledTime - started;
            if (float.IsNaN(shownAt) && messages.activeSelf) shownAt = now;
            if (!float.IsNaN(shownAt) && float.IsNaN(hiddenAt) && !messages.activeSelf) hiddenAt = now;
        });
        Assert.Equal("Time's Up!", board.messageAnimationController!.messageTextGUI!.text);
        Assert.Contains(heard, h => h.clip == AudioManager.INCORRECT_SWIPE_CLIP);
        Assert.InRange(shownAt, 0f, 3f * FRAME);
        Assert.InRange(hiddenAt, 1.7f - FRAME, 1.7f + 3f * FRAME);
        Assert.Equal(1, game.continueOfferRequestCount);
    }
}
