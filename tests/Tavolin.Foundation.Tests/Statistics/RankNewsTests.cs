/*
 * Checks RankNews and the news ticker against the leaderboards of a played game. The news needs
 * two steps in order, a finished game and then a refresh of the ranks; without a leaderboards
 * manager the queries answer null.
 */
using Tavolin.Services.Online;
using Tavolin.Statistics.News;

namespace Tavolin.Tests.Statistics;

/// <summary>The rank news reads the game services' leaderboards as a finished game leaves them.</summary>
public sealed class RankNewsTests
{
    [Fact]
    public void a_finished_game_at_the_top_of_its_leaderboard_makes_the_news_once_the_ranks_are_loaded()
    {
        using var g = new GameSession(seed: 4);
        g.startAndWaitForFirstGrid();
        g.clearRound();
        g.clearRound();
        g.loseGame();
        // Before the ranks are loaded there is nothing to tell.
        Assert.Null(RankNews.getTopOfLeaderboardText());

        GameServicesManager.currentGameServicesManager!.refreshAllLocalUserAndOverallHighScoresForAllLeaderboards(null);

        Assert.NotNull(RankNews.getTopOfLeaderboardText());
        // The range starts at 2, so a game at rank 1 falls outside it: the list is empty, not
        // null.
        Assert.Empty(RankNews.getDifficultyLevelsForRankRange(2, 100)!);
        // Ten reads in a row must each carry the news.
        for (int i = 0; i < 10; i++) Assert.Contains("Your score is at the top of the leaderboard!", NewsTickerManager.getTickerText());
    }

    [Fact]
    public void without_the_game_services_there_is_no_rank_news()
    {
        using var g = new GameSession(seed: 4, openScene: false);
        var manager = LeaderboardsManager.currentleaderboardsManager!;
        // Destroyed at once, so the queries below already find no manager.
        Tavolin.Engine.EngineObject.destroyImmediate(manager);
        Assert.Null(RankNews.getTopOfLeaderboardText());
        Assert.Null(RankNews.getTop10RankText());
        Assert.Null(RankNews.getDifficultyLevelsForRankRange(11, 100));
    }
}
