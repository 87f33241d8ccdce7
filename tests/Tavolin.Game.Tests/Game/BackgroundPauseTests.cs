/*
 * Sends the headless platform to the background at three moments of a game: mid grid, before the
 * start tap, and on the continue offer. In each test setPaused is followed by a host step or
 * advance, which lets the runner act on the change. The tests then compare state, time scale,
 * pause screen and clocks before and after, and the first two go on playing to show that the game
 * still works.
 */
using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Game;
using static Tavolin.Tests.Support.GameSession;

namespace Tavolin.Tests.Game;

/// <summary>A game whose window goes to the background: paused there, standing still, and resumed by the player.</summary>
public class BackgroundPauseTests
{
    [Theory]
    [InlineData(GAME_MODE.STORY_MODE)]
    [InlineData(GAME_MODE.BURST_MODE)]
    public void going_to_the_background_mid_grid_pauses_the_game_and_nothing_moves_until_the_player_resumes(GAME_MODE mode)
    {
        using var g = new GameSession(seed: 9, mode: mode);
        g.startAndWaitForFirstGrid();
        g.clearRound();
        g.host.advance(0.5f);
        Assert.True(timer.isTimerUpdating);
        // Kept to show after the resume that the same rule comes back rather than a new round.
        string rule = grid.operatorCombination!.getInstanceOperatorCombinationID();

        g.host.platform.setPaused(true);
        g.host.step();
        Assert.True(g.host.runner.isPaused);
        Assert.Equal(GAME_STATE.GAME_PAUSED, state);
        Assert.Equal(0f, Time.timeScale);
        Assert.True(flow.pauseScreen!.activeInHierarchy);
        Assert.False(game.acceptGridButtonsInput);
        // Taken after the pause has settled, so that any later difference would be movement during
        // the stay in the background.
        float clock = Time.time, unscaled = Time.unscaledTime, left = timer.timeLeft();
        string shown = timer.timerText!.text;
        int frames = Time.frameCount;

        // A long stay in the background: no frame of the game runs.
        g.host.advance(120f);
        Assert.Equal(clock, Time.time);
        Assert.Equal(unscaled, Time.unscaledTime);
        Assert.Equal(frames, Time.frameCount);
        Assert.Equal(left, timer.timeLeft());
        Assert.Equal(shown, timer.timerText.text);
        Assert.Equal(GAME_STATE.GAME_PAUSED, state);

        // Back in front: the pause menu waits for the player, time still stopped.
        g.host.platform.setPaused(false);
        g.host.advance(5f);
        Assert.False(g.host.runner.isPaused);
        // Frames run again here, unlike in the background, yet the time left must not change: in
        // front it is the time scale of 0 that holds the game still.
        Assert.True(Time.frameCount > frames);
        Assert.Equal(GAME_STATE.GAME_PAUSED, state);
        Assert.Equal(0f, Time.timeScale);
        Assert.True(flow.pauseScreen.activeInHierarchy);
        Assert.Equal(left, timer.timeLeft());
        // Still the one grid cleared before the pause; the interrupted grid counts neither as
        // cleared nor as lost.
        Assert.Equal(1, stats.numGridsCleared);

        g.tap(flow.resumeGameButton!);
        Assert.Equal(1f, Time.timeScale);
        // Resuming does not reopen input at once: the grid is laid out again first, so the test
        // waits for it before comparing the rule.
        Assert.True(g.waitForGrid());
        Assert.Equal(rule, grid.operatorCombination!.getInstanceOperatorCombinationID());
        // Clearing the returned grid shows that it can really be played and is counted once, from
        // 1 to 2.
        g.clearRound();
        Assert.Equal(2, stats.numGridsCleared);
    }

    [Fact]
    public void going_to_the_background_before_the_start_tap_pauses_and_resuming_waits_for_the_tap_again()
    {
        using var g = new GameSession(seed: 4);
        Assert.True(g.host.runUntil(() => state == GAME_STATE.GAME_READY_TO_START, 10f));
        g.host.platform.setPaused(true);
        g.host.step();
        Assert.Equal(GAME_STATE.GAME_PAUSED, state);
        g.host.platform.setPaused(false);
        g.host.step();
        g.tap(flow.resumeGameButton!);
        // The game returns to the state it was paused in. Going straight to GAME_IN_PROGRESS would
        // start the round without the player's tap.
        Assert.Equal(GAME_STATE.GAME_READY_TO_START, state);
        g.startAndWaitForFirstGrid();
        Assert.Equal(GAME_STATE.GAME_IN_PROGRESS, state);
    }

    [Fact]
    public void going_to_the_background_on_the_continue_offer_leaves_the_offer_as_it_is()
    {
        using var g = new GameSession(seed: 5);
        Tavolin.Services.Ads.AdManager.currentAdManager!.disableAllAds();
        g.startAndWaitForFirstGrid();
        g.clearRound();
        g.swipeWrongLine();
        Assert.NotNull(g.waitForOffer());
        g.host.platform.setPaused(true);
        g.host.step();
        g.host.platform.setPaused(false);
        g.host.step();
        // The offer's state must survive the round trip. If the background pause replaced it, the
        // pause screen would open over the offer and the time scale would drop to 0.
        Assert.Equal(GAME_STATE.GAME_SHOWING_NOTIFICATION_NO_PAUSE_REQD, state);
        Assert.False(flow.pauseScreen!.activeInHierarchy);
        Assert.Equal(1f, Time.timeScale);
    }
}
