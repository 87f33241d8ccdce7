/*
 * Checks three kinds of counters by their raw keys and by reading them back. The shop and ad
 * counters write on each call, while the flat record and the shop's net aid change are written
 * when a finished game is merged. The static retrieve methods build a new record from
 * EncryptedPreferences, so comparing against them shows what was stored and not what the live
 * object remembers.
 */
using Tavolin.Economy;
using Tavolin.Foundation;
using Tavolin.Statistics;
using static Tavolin.Statistics.StatisticsSaveKeys;
using static Tavolin.Tests.Statistics.RecordsFixture;
using FlatStatistics = Tavolin.Statistics.Statistics;

namespace Tavolin.Tests.Statistics;

/// <summary>The shop and ad-outcome counters and the flat per-level record.</summary>
public sealed class ShopAndAdCounterTests : IDisposable
{
    private readonly RecordsFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void bought_and_given_aids_are_written_at_once_and_read_back()
    {
        var shop = manager.shopStatistics;
        shop.powerUpBoughtWithInGameCurrency(POWERUP_TYPE.TIME_FREEZE, 2);
        shop.powerUpBoughtWithInGameCurrency(POWERUP_TYPE.TIME_FREEZE, 2);
        shop.powerUpEarnedThroughGift(POWERUP_TYPE.TWO_SWIPE, 1);
        shop.powerUpEarnedThroughGift(new Dictionary<POWERUP_TYPE, int> { [POWERUP_TYPE.TWO_SWIPE] = 2, [POWERUP_TYPE.TIME_ADD] = 3 });
        // Two purchases of 2 add up to 4 under a key made of the type and the constant, with no
        // separator.
        Assert.Equal(4, EncryptedPreferences.GetInt("TIME_FREEZE" + NUM_POWERUP_BOUGHT_WITH_IN_GAME_CURRENCY));
        // Single gifts and gift tables share one counter: 1 + 2 = 3 for the two swipe.
        Assert.Equal((3, 3), (EncryptedPreferences.GetInt("TWO_SWIPE" + NUM_POWERUPS_EARNED_THROUGH_FREE_GIFTS_REWARDS), EncryptedPreferences.GetInt("TIME_ADD" + NUM_POWERUPS_EARNED_THROUGH_FREE_GIFTS_REWARDS)));
        // Gifts are left out: 4 bought, not 10 received.
        Assert.Equal(4, shop.totalPowerUpsTradedForInGameCurrency());
        var read = ShopStatistics.retrieveStatistics();
        // A type that was never touched reads as 0, so its table entry exists without a stored
        // key.
        Assert.Equal((4, 3, 0), (read.powerUpsBoughtWithInGameCurrency[POWERUP_TYPE.TIME_FREEZE], read.powerUpsEarnedThroughFreeGiftOrRewardedVideoAdRewards[POWERUP_TYPE.TIME_ADD], read.powerUpsEarnedOrBurnedInGame[POWERUP_TYPE.TWO_HINT]));
    }

    [Fact]
    public void an_empty_or_missing_gift_writes_nothing()
    {
        var shop = manager.shopStatistics;
        // Null and an empty table both count as no gift and must not throw.
        shop.powerUpEarnedThroughGift(null);
        shop.powerUpEarnedThroughGift(new Dictionary<POWERUP_TYPE, int>());
        Assert.False(EncryptedPreferences.HasKey("TIME_FREEZE" + NUM_POWERUPS_EARNED_THROUGH_FREE_GIFTS_REWARDS));
    }

    [Fact]
    public void each_game_adds_its_net_aid_change_even_when_it_is_0()
    {
        string key = "TIME_FREEZE" + ShopStatistics.EARNED_OR_BURNED_IN_GAME_KEY_SUFFIX;
        var game = f.newGame();
        game.setUserEarnedOrBurnedPowerUpCountInStatistics(POWERUP_TYPE.TIME_FREEZE, -1);
        merge(game);
        Assert.Equal(-1, EncryptedPreferences.GetInt(key));
        // Removing the key makes the next write visible. The record in memory still holds -1, so a
        // game with a net change of 0 writes -1 + 0 back; had the merge skipped it, GetInt would
        // return 0.
        EncryptedPreferences.DeleteKey(key);
        merge(f.newGame());
        Assert.Equal(-1, EncryptedPreferences.GetInt(key));
    }

    [Fact]
    public void ad_and_gift_outcomes_are_counted_per_outcome_and_written_at_once()
    {
        var ads = manager.analyticStatistics;
        ads.markInterstitialVideoResult(AdShowResult.SHOW_FAILED);
        ads.markInterstitialVideoResult(AdShowResult.SHOW_FAILED);
        ads.markRewardedVideoResult(AdShowResult.INCENTIVIZED_RESULT_COMPLETE);
        ads.markBannerAdResult(AdShowResult.BANNER_ERROR);
        ads.giftOfferAccepted(GIFT_TYPE.REWARDED_VIDEO_VIEW_OFFER);
        ads.giftOfferDeclined(GIFT_TYPE.FREE_SMALL_TOKEN_OF_APPRECIATION);
        // These keys put an underscore between the outcome and the constant, unlike the shop's.
        Assert.Equal(2, EncryptedPreferences.GetInt("SHOW_FAILED_" + INTERSTITIAL_VIDEO_SHOW_RESULT_COUNT_SUFFIX));
        Assert.Equal((2, 0), (ads.getInterstitialVideoCount(AdShowResult.SHOW_FAILED), ads.getInterstitialVideoCount(AdShowResult.SHOW_SUCCESS)));
        var read = AnalyticStatistics.retrieveAnalyticStatistics();
        Assert.Equal((1, 1), (read.rewardedVideoCount[AdShowResult.INCENTIVIZED_RESULT_COMPLETE], read.bannerAdCount[AdShowResult.BANNER_ERROR]));
        // Accepted and declined offers are counted apart for each gift type, so accepting one
        // leaves its declined count at 0.
        Assert.Equal((1, 0, 1), (read.getGiftTypeAcceptedCount(GIFT_TYPE.REWARDED_VIDEO_VIEW_OFFER), read.getGiftTypeDeclinedCount(GIFT_TYPE.REWARDED_VIDEO_VIEW_OFFER), read.getGiftTypeDeclinedCount(GIFT_TYPE.FREE_SMALL_TOKEN_OF_APPRECIATION)));
    }

    [Fact]
    public void the_flat_record_takes_only_games_of_its_level_and_reads_back_what_it_wrote()
    {
        var game = f.newGame();
        game.levelNum = 4;
        game.totalScore = 250;
        game.numGridsCleared = 12;
        game.markPowerUpUsed(POWERUP_TYPE.TWO_HINT);
        // Ended without the manager's merge, so the flat records below receive the game from
        // direct calls.
        game.gameOver();
        var kidEasy = FlatStatistics.retrieveStatistics(DifficultyLevel.KID_EASY);
        kidEasy.mergeAndSaveCurrentGameStatistics(game);
        // The game was played at DEFAULT, so the KID_EASY record ignores it.
        Assert.Equal(0, kidEasy.totalGamesPlayed);

        var flat = FlatStatistics.retrieveStatistics(DifficultyLevel.DEFAULT);
        flat.mergeAndSaveCurrentGameStatistics(game);
        // The same game is merged a second time to stand for two equal games, as the record does
        // not notice the repeat.
        flat.mergeAndSaveCurrentGameStatistics(game);
        Assert.Equal(500, EncryptedPreferences.GetInt("DEFAULT" + TOTAL_SCORE));
        var read = FlatStatistics.retrieveStatistics(DifficultyLevel.DEFAULT);
        // Sums double, 4 + 4 levels and 12 + 12 grids, while the bests stay at 4 and 250.
        Assert.Equal((2, 8, 4, 500L, 250L, 24), (read.totalGamesPlayed, read.totalLevelsCleared, read.highestLevelReached, read.totalScore, read.highestScore, read.totalNumGridsCleared));
        // The best counts aids in a single game, 1, whereas the use per type adds up to 2.
        Assert.Equal((250L, 12, 1, 2), (read.averageScorePerGame, read.averageGridsClearedPerGame, read.highestTotalPowerUpsUsed, read.powerUpsUsed[POWERUP_TYPE.TWO_HINT]));
        // No time was played, and a total left at 0 gets no key.
        Assert.False(EncryptedPreferences.HasKey("DEFAULT" + TOTAL_TIME_PLAYED));
    }
}
