/*
 * Checks the ticker in two layers: the news classes, which each return a text or null when they
 * have nothing to tell, and NewsTickerManager, which composes them into one line. The helpers
 * prepare what the news reads, namely merged games, leaderboard ranks and the diamond count. These
 * live in static managers, so they must be set before a text is asked for.
 */
using Tavolin.Economy.Diamonds;
using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Services.Online;
using Tavolin.Statistics.News;

namespace Tavolin.Tests.Statistics;

/// <summary>The ticker's news items and composed line; its strip stays shut.</summary>
public sealed class NewsTickerTests : IDisposable
{
    private readonly RecordsFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>The game services' leaderboards as loaded with the player's all-time ranks, none where a rank is null.</summary>
    private static void boards(params int?[] ranks)
    {
        // The list belongs to the current manager, so it is emptied first and each call replaces
        // the boards of an earlier one.
        var all = LeaderboardsManager.currentleaderboardsManager!.allLeaderboards;
        all.Clear();
        foreach (var rank in ranks)
            all.Add(new Leaderboard(GAME_MODE.STORY_MODE, LEADERBOARD_TYPE.SCORE, "board", "local.board")
            {
                localUserAllTimeHighScore = rank is { } r ? new GameServicesScore(100, r, "local.board", "me") : null,
            });
    }

    private void played(int games, int grids)
    {
        for (int i = 0; i < games; i++)
        {
            var game = f.newGame();
            // The first game carries all the grids and the others none, so the lifetime totals are
            // exactly the given games and grids.
            game.numGridsCleared = i == 0 ? grids : 0;
            RecordsFixture.merge(game);
        }
    }

    [Fact]
    public void a_new_player_gets_no_line()
    {
        // One diamond is just too few for news, as two already make an item. The many attempts
        // guard against a line that appears only now and then.
        InGameCurrencyGlobal.currentCurrencyCount = 1;
        for (int i = 0; i < 50; i++) Assert.Null(NewsTickerManager.getTickerText());
    }

    /// <summary>
    /// 149 grids round down to 100 and 74 games to 50, while 24 games are below the first step and
    /// give null.
    /// </summary>
    [Theory]
    [InlineData(149, 24, "100+ grids", null)]
    [InlineData(150, 74, "150+ grids", "50+ games")]
    public void counts_are_rounded_down_to_their_steps(int grids, int games, string gridsText, string? gamesText)
    {
        played(games, grids);
        Assert.Contains(gridsText, StatsNews.getGridsCompletedText());
        if (gamesText is null) Assert.Null(StatsNews.getGamesCompletedText());
        else Assert.Contains(gamesText, StatsNews.getGamesCompletedText());
    }

    /// <summary>
    /// The bands do not overlap: rank 1 is left out of the top 10 item and rank 10 out of the top
    /// 100 item.
    /// </summary>
    [Theory]
    [InlineData(1, true, false, false)]
    [InlineData(10, false, true, false)]
    [InlineData(100, false, false, true)]
    [InlineData(101, false, false, false)]
    public void a_rank_gives_only_its_own_item(int rank, bool top, bool top10, bool top100)
    {
        // The board without a rank comes first, so it must be passed over to find the ranked one.
        boards(null, rank);
        Assert.Equal((top, top10, top100), (RankNews.getTopOfLeaderboardText() is not null, RankNews.getTop10RankText() is not null, RankNews.getTop100RankText() is not null));
    }

    [Fact]
    public void two_diamonds_make_news()
    {
        InGameCurrencyGlobal.currentCurrencyCount = 2;
        Assert.Equal("You have 2 Diamonds in the bank. Keep playing to earn more diamonds and make good use of them.", DiamondCountNews.getDiamondCountText());
    }

    [Fact]
    public void a_line_opens_with_a_greeting_and_never_repeats_a_joke()
    {
        played(30, 400);
        InGameCurrencyGlobal.currentCurrencyCount = 50;
        boards(1);
        for (int i = 0; i < 40; i++)
        {
            var line = NewsTickerManager.getTickerText()!;
            Assert.Contains(GibberishNews.getAllGreetings(), g => line.Contains(g));
            var jokes = GibberishNews.getAllFakeNewsList().Where(j => line.Contains(j)).ToList();
            Assert.InRange(jokes.Count, 0, 3);
            // Equal first and last positions mean the joke occurs once in the line.
            foreach (var j in jokes) Assert.Equal(line.IndexOf(j, StringComparison.Ordinal), line.LastIndexOf(j, StringComparison.Ordinal));
            // The top of the leaderboard always makes the news.
            Assert.Contains("at the top of the leaderboard", line);
        }
    }

    [Fact]
    public void the_strip_is_never_shown_however_many_attempts_are_made()
    {
        played(30, 400);
        var o = new SceneObject("Ticker");
        var strip = new SceneObject("Strip", o);
        var ticker = o.addComponent<NewsTickerManager>();
        ticker.newsTickerObject = strip;
        ticker.newsTickerContainerRectTransform = strip.rectTransform;
        // The host runs for 30 seconds so the ticker has time to compose. The text is kept in
        // lastComposedText even though the strip stays inactive.
        f.worlds.core.host.advance(30f);
        Assert.False(strip.activeSelf);
        Assert.False(ticker.isTickerRunning);
        Assert.NotNull(ticker.lastComposedText);
    }

    [Fact]
    public void the_proficiency_news_compares_the_last_two_grouped_points()
    {
        // Three values of 40 followed by 70 must read as a rise from 40 to 70.
        Tavolin.Statistics.Trackers.ProficiencyTracker.saveAllProficiencies(new[] { 40f, 40f, 40f, 70f });
        Assert.Equal("Your Proficiency Level has increased from 40% to 70%. Well done!", ProficiencyNews.getIncreasedOrDecreasedProficiencyText());
        Assert.Equal("Your current Proficiency Level stands at : 70%.", ProficiencyNews.getCurrentProficiencyText());
    }
}
