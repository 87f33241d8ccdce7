/*
 * Plays a complete 100-round game with one fixed seed and checks how it ends. Each round is
 * cleared through GameSession while the expected diamonds are added up beside it. The end then
 * comes in two steps: the congratulations screen appears while the game is still open, and tapping
 * its OK brings the game over that banks the diamonds. Only after that are the statistics, the
 * completed world and the balance read.
 */
using Tavolin.Economy.Diamonds;
using Tavolin.Game;
using Tavolin.Worlds;
using static Tavolin.Tests.Support.GameSession;

namespace Tavolin.Tests.Game;

/// <summary>The 100-round world played from the start tap through its congratulations to its end by the bot.</summary>
public class WholeGameTests
{
    [Fact]
    public void the_bot_clears_all_100_rounds_and_the_completed_world_ends_the_game_once()
    {
        using var g = new GameSession(seed: 11);
        int startBalance = InGameCurrencyGlobal.currentCurrencyCount;
        g.startAndWaitForFirstGrid();
        int expectedDiamonds = 0;
        for (int round = 1; round <= 100; round++)
        {
            // Checked before each round, so a game that ends early fails at the round where it
            // happened.
            Assert.Equal(GAME_STATE.GAME_IN_PROGRESS, state);
            g.clearRound();
            expectedDiamonds += DefaultGameManager.getDiamondsForGridsCleared(round);
        }
        // The completed world is congratulated first; its OK ends the game.
        Assert.True(g.host.runUntil(() => game.marathonCompletionCongratulatoryScreen is not null, 5f), "the completed world should be congratulated");
        Assert.False(game.isGameOverDone);
        var congratulations = game.marathonCompletionCongratulatoryScreen!.getComponent<Tavolin.Screens.Celebrations.MarathonCompletionCongratulatoryScreen>()!;
        Assert.Equal(100, congratulations.completedRounds);
        g.host.step();
        g.tap(congratulations.okButton!);
        Assert.True(g.host.runUntil(() => game.isGameOverDone, 5f), "the completed world should end the game");
        Assert.Equal(100, stats.numGridsCleared);
        Assert.Equal(100, stats.levelNum);
        Assert.True(stats.getWorldStatisticsObjectForCurrentWorld().isWorldCompleted);
        Assert.True(game.markWorldCompleted);
        Assert.True(World.isWorldCompletedAtleastOnce(world.getWorldId()));
        Assert.Equal(0, game.continueOfferRequestCount);
        // Ties the rewards to fixed numbers: ten rates for ten rounds each, 10 * 107 = 1070.
        // Without it, a changed reward would alter the expected sum and the game's count alike and
        // go unnoticed.
        Assert.Equal(10 * (2 + 4 + 5 + 6 + 8 + 10 + 12 + 15 + 20 + 25), expectedDiamonds);
        Assert.Equal(expectedDiamonds, diamonds.currentInGameCurrencyCount);
        // Compared with the balance from before the game, which shows that the diamonds were
        // banked exactly once.
        Assert.Equal(startBalance + expectedDiamonds, InGameCurrencyGlobal.currentCurrencyCount);
        Assert.Equal(expectedDiamonds, InGameCurrencyGlobal.earnAndUseStatistics![CURRENCY_EARN_AND_USE_SOURCES.EARN_IN_GAME]);
        Assert.True(stats.totalScore > 0);
        // A full world grows the whole moustache.
        Assert.Equal(500f, stats.moustacheLength);
    }
}
