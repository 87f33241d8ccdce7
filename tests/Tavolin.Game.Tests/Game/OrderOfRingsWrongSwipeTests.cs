/*
 * Clears grids until one with an order-of-rings rule comes up, swipes a wrong line on it and
 * expects the continue offer within four seconds.
 */
using Tavolin.Foundation;
using Tavolin.Rules.ShapesClocks;
using static Tavolin.Tests.Support.GameSession;

namespace Tavolin.Tests.Game;

/// <summary>In the rounds games a wrong swipe on an order-of-rings grid offers to continue at once.</summary>
public class OrderOfRingsWrongSwipeTests
{
    [Theory]
    [InlineData(GAME_MODE.ROUNDS_98, 2)]
    [InlineData(GAME_MODE.STORY_MODE, 3)]
    public void a_wrong_swipe_on_an_order_of_rings_grid_offers_to_continue(GAME_MODE mode, int seed)
    {
        using var g = new GameSession(seed: seed, mode: mode);
        g.startAndWaitForFirstGrid();
        // Gives up after 40 cleared grids; the type assertion below then fails, so the swipe is
        // never tried on another kind of grid.
        for (int round = 0; round < 40 && grid.operatorCombination is not ConcentricCirclesCountAscDescOrderMatchOperatorCombination; round++) g.clearRound();
        Assert.IsAssignableFrom<ConcentricCirclesCountAscDescOrderMatchOperatorCombination>(grid.operatorCombination);
        int cleared = stats.numGridsCleared;

        g.swipeWrongLine();
        Assert.NotNull(g.waitForOffer(4f));
        // The wrong swipe must not count as a cleared grid.
        Assert.Equal(cleared, stats.numGridsCleared);
    }
}
