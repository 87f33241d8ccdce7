/*
 * Plays rounds of the 100-round world and checks score, level text, diamonds, clock and game state
 * after right answers, wrong answers and timeouts. Tests open a GameSession, wait for the first
 * grid, then swipe lines and advance the host, because answers play an animation before the next
 * grid takes input. Further tests check that input is ignored during that animation and outside
 * the running state. A second class records what the game reports to its analytics while rounds
 * are cleared.
 */
using Tavolin.Economy.Diamonds;
using Tavolin.Foundation.Localization;
using Tavolin.Game;
using Tavolin.Rules.Core;
using static Tavolin.Tests.Support.GameSession;

namespace Tavolin.Tests.Game;

/// <summary>Rounds of the 100-round world played through the main-game scene, as a player sees them.</summary>
public class GameRoundTests
{
    private static string numeric(int n) => TextUtil.getNumericTextWithCorrectFontTag(n);

    /// <summary>
    /// Builds the level text piece by piece, since numbers and the slash are wrapped in different
    /// font tags; a plain "1 / 100" would not match.
    /// </summary>
    private static string levelTextFor(int grid, int total) =>
        numeric(grid) + TextUtil.getTextWithCorrectOriginalWithoutZeroDescenderFontTag(" / ") + numeric(total);

    [Fact]
    public void the_start_tap_lays_out_level_1_with_the_clock_running()
    {
        using var g = new GameSession();
        Assert.Equal(GAME_STATE.GAME_INITIAL_ANIMATION_OR_OBJECTIVE_SCREEN_SHOW, state);
        g.tapStart();
        Assert.Equal(GAME_STATE.GAME_IN_PROGRESS, state);
        Assert.False(flow.startButton!.sceneObject.activeSelf);
        Assert.True(g.waitForGrid(), "the first grid should become ready");
        Assert.Equal(levelTextFor(1, 100), levelText);
        Assert.True(timer.isTimerUpdating, "the clock runs once the grid is ready");
        float max = timer.getMaxTime(), left = timer.timeLeft();
        Assert.True(max >= 1f, $"the grid has its seconds ({max})");
        g.host.advance(0.5f);
        // Half a second of host time must cost half a second of clock; the 0.05 either way allows
        // for whole frames.
        Assert.InRange(timer.timeLeft(), left - 0.55f, left - 0.45f);
        // The label rounds up, so 8.2 seconds left read as 9.
        Assert.Equal(Tavolin.Game.Timer.GameTimer.labelText((int)MathF.Ceiling(timer.timeLeft())), timer.timerText!.text);
        Assert.Equal(numeric(0), scoreText);
    }

    [Fact]
    public void a_bot_clears_round_after_round_with_score_level_text_diamonds_and_clock_as_a_player_sees_them()
    {
        using var g = new GameSession();
        g.startAndWaitForFirstGrid();
        var points = (Tavolin.Game.Score.DefaultScoreManager)Tavolin.Game.Score.ScoreDelegatorManager.currentDelegatorManager!.currentDelegate!;
        for (int round = 1; round <= 12; round++)
        {
            Assert.Equal(levelTextFor(round, 100), levelText);
            float before = points.currentInternalGameScore;
            // Lets some time pass so that the points depend on the clock and are not simply the
            // full value.
            g.host.advance(0.25f);
            g.swipeCorrectLine();
            // The clock stopped at the swipe and keeps its seconds: the grid's points are read from it.
            Assert.Equal(round, stats.numGridsCleared);
            // A grid is worth 100 plus 10 for each round, scaled by the share of time left: round
            // 3 with half its time left gives 130 * 0.5 = 65. The unrounded internal score is
            // compared, so that rounding does not add up over twelve rounds.
            float expected = (100 + 10 * round) * (timer.timeLeft() / timer.getMaxTime());
            Assert.Equal(before + expected, points.currentInternalGameScore, 3);
            Assert.True(expected > 0f, $"round {round} left time on the clock");
            Assert.True(g.waitForGrid(), $"grid {round + 1} should become ready");
            // One grid a level: the next grid is already the next level's.
            Assert.Equal(round + 1, stats.levelNum);
        }
        Assert.Equal(numeric(score), scoreText);
        // Ten grids at 2 diamonds, two at 4.
        Assert.Equal(28, diamonds.currentInGameCurrencyCount);
        // The shown count may trail the real one, so it gets a second to catch up.
        g.host.advance(1f);
        Assert.Equal(numeric(28), diamonds.countTextGUI!.text);
        Assert.Equal(GAME_STATE.GAME_IN_PROGRESS, state);
    }

    [Fact]
    public void a_wrong_swipe_reaches_the_continue_offer_and_declining_it_ends_the_game_once_with_its_diamonds_banked()
    {
        using var g = new GameSession();
        g.startAndWaitForFirstGrid();
        g.clearRound();
        g.clearRound();
        int balance = InGameCurrencyGlobal.currentCurrencyCount;
        g.loseGame();
        Assert.Equal(1, game.continueOfferRequestCount);
        Assert.Equal(GAME_STATE.GAME_OVER, state);
        Assert.Equal(2, stats.numGridsCleared);
        Assert.Equal(1, stats.numGridsFailedToClear);
        // Two cleared grids at 2 diamonds each add 4. The same check after 3 more seconds would
        // catch a second payout.
        Assert.Equal(balance + 4, InGameCurrencyGlobal.currentCurrencyCount);
        g.host.advance(3f);
        Assert.Equal(balance + 4, InGameCurrencyGlobal.currentCurrencyCount);
        Assert.False(timer.isTimerUpdating);
    }

    [Fact]
    public void letting_the_time_run_out_shows_time_up_and_reaches_the_continue_hand_off()
    {
        using var g = new GameSession();
        g.startAndWaitForFirstGrid();
        float left = timer.timeLeft();
        // Goes just past the remaining time, so the clock is at 0 while the time-up card still
        // delays the end. The offer has therefore not been requested yet.
        g.host.advance(left + 0.05f);
        Assert.False(game.acceptGridButtonsInput);
        Assert.False(timer.isTimerUpdating);
        Assert.Equal(0f, timer.timeLeft());
        Assert.Equal(0, game.continueOfferRequestCount);
        Assert.True(g.host.runUntil(() => game.isGameOverDone, 5f), "the game should end after the time-up card");
        Assert.Equal(1, game.continueOfferRequestCount);
        // A timeout ends the game but is not counted as a failed grid, unlike a wrong swipe.
        Assert.Equal(0, stats.numGridsFailedToClear);
        Assert.Equal(0, stats.numGridsCleared);
    }

    [Fact]
    public void a_swipe_during_the_answer_animation_does_nothing()
    {
        using var g = new GameSession();
        g.startAndWaitForFirstGrid();
        g.swipeCorrectLine();
        // The grid is counted before the next one is ready, which leaves a gap in which both extra
        // swipes must be dropped without touching score, diamonds or counts.
        Assert.True(g.host.runUntil(() => stats.numGridsCleared == 1, 1f));
        int scored = score, diamondsWon = diamonds.currentInGameCurrencyCount;
        g.swipeCorrectLine();
        g.swipeWrongLine();
        Assert.Equal(1, stats.numGridsCleared);
        Assert.Equal(0, stats.numGridsFailedToClear);
        Assert.Equal(scored, score);
        Assert.Equal(diamondsWon, diamonds.currentInGameCurrencyCount);
        Assert.True(g.waitForGrid(), "the next grid comes as usual");
        Assert.Equal(0, game.continueOfferRequestCount);
    }

    [Fact]
    public void an_answer_in_the_frame_the_clock_reached_zero_counts_as_a_timeout()
    {
        using var g = new GameSession();
        g.startAndWaitForFirstGrid();
        var line = g.correctLine;
        // The clock has just reached 0 and the game has not yet seen it: the swipe arrives first.
        timer.setProgressValue(0f);
        var direction = line.correctSwipeDirection;
        // The input names either a row or a column, with int.MinValue for the one not used. It
        // goes to the game directly, so no frame passes in which the clock's zero could be noticed
        // first.
        if (line.correctRowNum != SwipeRowColumnInfoWrapper.NO_LINE) game.receivedPlayerInput(line.correctRowNum, int.MinValue, direction, false);
        else game.receivedPlayerInput(int.MinValue, line.correctColNum, direction, false);
        Assert.Equal(0, stats.numGridsCleared);
        Assert.Equal(0, score);
        Assert.True(g.host.runUntil(() => game.isGameOverDone, 5f), "the late answer goes the timeout's way");
    }

    /// <summary>
    /// The state is forced from outside while a grid is ready. The swipe must be ignored without
    /// using up the grid's input, so that the same grid can still be cleared once the state is back
    /// in progress.
    /// </summary>
    [Theory]
    [InlineData(GAME_STATE.GAME_READY_TO_START)]
    [InlineData(GAME_STATE.GAME_PAUSED)]
    [InlineData(GAME_STATE.GAME_SHOWING_NOTIFICATION_NO_PAUSE_REQD)]
    [InlineData(GAME_STATE.GAME_OVER)]
    public void swipes_are_taken_only_while_the_game_is_in_progress(GAME_STATE other)
    {
        using var g = new GameSession();
        g.startAndWaitForFirstGrid();
        game.setCurrentGameState(other);
        g.swipeCorrectLine();
        g.host.advance(0.5f);
        Assert.Equal(0, stats.numGridsCleared);
        Assert.True(game.acceptGridButtonsInput, $"nothing was taken in {other}");
        game.setCurrentGameState(GAME_STATE.GAME_IN_PROGRESS);
        g.clearRound();
        Assert.Equal(1, stats.numGridsCleared);
    }
}

/// <summary>
/// Checks the order and content of the reports a game makes from the start tap on.
/// </summary>
public class GameFlowAnalyticsTests
{
    /// <summary>
    /// Turns each report into one line of text, so a whole run can be compared as a list. The
    /// statistics may be null, in which case the number is left blank.
    /// </summary>
    private sealed class Reports : IGameFlowAnalytics
    {
        public readonly List<string> lines = new();
        public void markStartButtonTapped(Tavolin.Foundation.GAME_MODE gameMode, Tavolin.Foundation.DifficultyLevel difficultyLevel, string? worldId, Tavolin.Foundation.DAILY_CHALLENGE_NUMBER challengeNumber) =>
            lines.Add($"start {gameMode} {worldId}");
        public void markRoundCompleted(Tavolin.Statistics.CurrentGameStatistics? currentGameStatistics) => lines.Add($"round {currentGameStatistics?.numGridsCleared}");
        public void markEndGameAnalytics(Tavolin.Statistics.CurrentGameStatistics? currentGameStatistics) => lines.Add($"end {currentGameStatistics?.numGridsCleared}");
    }

    [Fact]
    public void the_start_tap_and_every_cleared_round_are_reported()
    {
        using var g = new Tavolin.Tests.Support.GameSession();
        var reports = new Reports();
        // Published after the session is built and before the start tap, so that the tap itself is
        // recorded.
        GameFlowAnalytics.analytics.publish(reports);
        g.startAndWaitForFirstGrid();
        g.clearRound();
        g.clearRound();
        // The whole list is compared, so a doubled, missing or early end report would fail the
        // test too.
        Assert.Equal(new[] { $"start STORY_MODE {world.getWorldId()}", "round 1", "round 2" }, reports.lines);
    }
}
