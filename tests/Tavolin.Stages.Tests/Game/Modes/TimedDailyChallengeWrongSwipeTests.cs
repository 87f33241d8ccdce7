/*
 * Checks what a wrong swipe does in the daily challenges of three December days, chosen by setting
 * the session's clock. Both tests start from thirdGridOn, which clears two grids and leaves the
 * third waiting for input. The timed challenges must hold and go on, while the challenge with a
 * set number of grids must offer to continue.
 */
using Tavolin.Foundation;
using Tavolin.Game;
using Tavolin.Game.Modes;
using Tavolin.Rules.ShapesClocks;
using static Tavolin.Tests.Support.GameSession;

namespace Tavolin.Tests.Game.Modes;

/// <summary>
/// A wrong swipe in a timed daily challenge neither ends the game nor offers to continue it: the right
/// line and a countdown hold the game, then the next grid comes, the cleared count unchanged.
/// </summary>
public class TimedDailyChallengeWrongSwipeTests
{
    /// <summary>
    /// The day picks the challenge through the clock, and the seed is fixed. Two grids are cleared
    /// here, which is why the timed test expects a cleared count of 2 at its end.
    /// </summary>
    private static GameSession thirdGridOn(int day, int seed = 9)
    {
        var g = new GameSession(seed: seed, mode: GAME_MODE.DAILY_CHALLENGE_STORY_MODE, openScene: false, clock: TestClock.at(new DateTime(2026, 12, day, 9, 0, 0)));
        g.host.step();
        g.open();
        g.startAndWaitForFirstGrid();
        g.clearRound();
        g.clearRound();
        return g;
    }

    [Theory]
    [InlineData(26, 3)]
    [InlineData(28, 2)]
    public void a_wrong_swipe_on_an_order_of_rings_grid_holds_the_game_then_brings_the_next_grid(int day, int size)
    {
        using var g = thirdGridOn(day);
        var timed = Assert.IsType<DailyChallengeFiniteTimeGameManager>(game);
        Assert.IsAssignableFrom<ConcentricCirclesCountAscDescOrderMatchOperatorCombination>(grid.operatorCombination);
        Assert.Equal((size, size), (grid.numRowsInGrid, grid.numColumnsInGrid));
        // Kept by reference, so that NotSame can later prove that a new grid replaced the one
        // swiped wrongly.
        var before = grid.currentGridBlockInfoObjects;

        g.swipeWrongLine();
        Assert.True(g.host.runUntil(() => timed.isResumeGameInfoShown, 3f), "no countdown after the wrong swipe");
        Assert.Equal(DailyChallengeFiniteTimeGameManager.HOLD_SECONDS, timed.maxTimeToBeShown);
        Assert.False(game.acceptGridButtonsInput);
        Assert.Equal(GAME_STATE.GAME_IN_PROGRESS, state);
        Assert.Null(game.continueOptionScreen);

        // The wait also stops on a continue offer or a game over, so a wrong outcome is reported
        // by the assertions below instead of by a timeout. The 4 seconds past the hold leave time
        // for the next grid to come.
        Assert.True(g.host.runUntil(() => game.acceptGridButtonsInput || game.continueOptionScreen is not null || game.isGameOverDone,
            DailyChallengeFiniteTimeGameManager.HOLD_SECONDS + 4f), "the game never took input again");
        Assert.Null(game.continueOptionScreen);
        Assert.NotSame(before, grid.currentGridBlockInfoObjects);
        Assert.False(timed.isResumeGameInfoShown);
        Assert.Equal((2, GAME_STATE.GAME_IN_PROGRESS, false), (stats.numGridsCleared, state, game.isGameOverDone));
    }

    [Fact]
    public void a_wrong_swipe_in_a_challenge_of_so_many_grids_offers_to_continue_at_once()
    {
        // The 27th brings a challenge without the timed manager, so the same wrong swipe leads to
        // the offer within 3 seconds.
        using var g = thirdGridOn(27);
        Assert.IsNotType<DailyChallengeFiniteTimeGameManager>(game);
        g.swipeWrongLine();
        Assert.NotNull(g.waitForOffer(3f));
    }
}
