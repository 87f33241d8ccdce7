using Tavolin.Economy;
using Tavolin.Economy.Diamonds;
using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Foundation.Templates;
using Tavolin.Statistics;

namespace Tavolin.Tests.Economy;

/// <summary>The switched-off gifts: their entry points answer none, their rules and screen work when reached directly.</summary>
public class GiftTests
{
    /// <summary>
    /// The video counts as watched in full the moment it is shown: the callback runs before
    /// showRewardedVideo returns.
    /// </summary>
    private sealed class ReadyVideo : IRewardedVideoSource
    {
        public bool ready = true;
        public bool isRewardedVideoReady() => ready;
        public bool showRewardedVideo(string? placement, Action onCompletelyViewed)
        {
            onCompletelyViewed();
            return true;
        }
    }

    /// <summary>
    /// Adding the component to a fresh scene object brings a manager to life; the screen test needs
    /// no more than that and drops the result.
    /// </summary>
    private static RewardManager manager() => new SceneObject("Rewards").addComponent<RewardManager>();

    [Fact]
    public void the_entry_points_answer_none_whatever_the_statistics_and_nothing_is_recorded()
    {
        using var f = new EconomyFixture(openingScreen: false);
        // With a video ready and fresh thresholds both gift types would qualify, as the next test
        // shows, so the nulls below come from the entry points and not from the rules.
        RewardedVideos.source.publish(new ReadyVideo());
        var rewards = manager();
        Assert.Null(RewardManager.getRewardContentsIfAny());
        Assert.Null(RewardManager.showGiftRewardScreenIfPossible(f.canvas));
        // No offer date was stored, so asking did not count as offering.
        Assert.False(Tavolin.Foundation.EncryptedPreferences.HasKey(FreeGift.DATE_TIME_GIFT_LAST_OFFERED_SAVE_KEY));
    }

    [Fact]
    public void with_fresh_thresholds_the_token_qualifies_at_once_and_the_video_gift_only_while_a_video_is_ready()
    {
        using var f = new EconomyFixture(openingScreen: false);
        var rewards = manager();
        var token = rewards.getGiftTypeForTypeId(GIFT_TYPE.FREE_SMALL_TOKEN_OF_APPRECIATION)!;
        var video = rewards.getGiftTypeForTypeId(GIFT_TYPE.REWARDED_VIDEO_VIEW_OFFER)!;
        Assert.True(token.shouldGiftBeOffered());
        // The same object is asked before and after the publish: the answer depends on the video
        // source at the time of the call, not on its state when the gift was made.
        Assert.False(video.shouldGiftBeOffered());
        RewardedVideos.source.publish(new ReadyVideo());
        Assert.True(video.shouldGiftBeOffered());
        Assert.Equal(GIFT_TYPE.REWARDED_VIDEO_VIEW_OFFER, rewards.getRewardContentsForPackId(REWARD_CONTENT_PACK_ID.REWARDED_VIDEO_VIEW_OFFER_LEVEL1_25_DIAMONDS)!.giftType);

        token.markGiftWasOffered();
        // Marking an offer sets new thresholds that are not fixed numbers, so only their ranges
        // are checked: for example 4 or 5 games, and 60 to 89 grids.
        Assert.InRange(token.minNumGamesBeforeGiftIsNextOffered, 4, 5);
        Assert.InRange(token.minNumGridsBeforeGiftIsNextOffered, 60, 89);
        Assert.InRange(token.minTimePlayedInGameBeforeGiftIsNextOffered, 400f, 600f);
        Assert.False(token.shouldGiftBeOffered(), "a new offer waits for the next games");
    }

    /// <summary>
    /// The cases sit on the edges. A first number of 70 still gives diamonds and 71 does not. Past
    /// that the second number decides: 25 is the last for infinite time, 26 gives bonus time, 75 is
    /// the last for hints and 76 gives the two chances aid.
    /// </summary>
    [Theory]
    [InlineData(70, 10, REWARD_CONTENT_PACK_ID.FREE_GIFT_3_DIAMONDS)]
    [InlineData(71, 25, REWARD_CONTENT_PACK_ID.FREE_GIFT_1_INFINITE_TIME_POWERUP)]
    [InlineData(71, 26, REWARD_CONTENT_PACK_ID.FREE_GIFT_1_BONUS_TIME_POWERUP)]
    [InlineData(71, 75, REWARD_CONTENT_PACK_ID.FREE_GIFT_1_TWO_HINTS_TIME_POWERUP)]
    [InlineData(100, 76, REWARD_CONTENT_PACK_ID.FREE_GIFT_1_TWO_CHANCES_TIME_POWERUP)]
    public void the_token_keeps_its_diamonds_up_to_a_draw_of_70_then_picks_an_aid(int r, int s, REWARD_CONTENT_PACK_ID pack)
    {
        using var f = new EconomyFixture(openingScreen: false);
        Assert.Equal(pack, new FreeGift().pickPack(r, s));
    }

    [Fact]
    public void every_pack_holds_what_its_name_says()
    {
        using var f = new EconomyFixture(openingScreen: false);
        var packs = new FreeGift().rewardContentPacks.Concat(new RewardedVideoAdViewGiftOffer().rewardContentPacks).ToList();
        // Both lists joined must match the enum one for one and in value order, so a missing,
        // doubled or misplaced pack fails here.
        Assert.Equal(Enum.GetValues<REWARD_CONTENT_PACK_ID>(), packs.Select(p => p.rewardContentPackId));
        foreach (var pack in packs)
        {
            var name = pack.rewardContentPackId.ToString();
            if (name.EndsWith("DIAMONDS", StringComparison.Ordinal))
            {
                Assert.Equal(REWARD_CONTENT_TYPE.DIAMONDS_ONLY, pack.rewardContentType);
                // The underscores on both sides make the number match whole: a count of 3 is found
                // in FREE_GIFT_3_DIAMONDS but would not be in a name with 30.
                Assert.Contains("_" + pack.diamondsCurrencyCount + "_", name);
                Assert.Equal(0, pack.numDifferentPowerUpsToBeGivenInReward);
            }
            else
            {
                Assert.Equal(REWARD_CONTENT_TYPE.POWERUPS_ONLY, pack.rewardContentType);
                // FREE_GIFT_1_TWO_HINTS_TIME_POWERUP contains "_1_" and so holds one kind. In
                // REWARDED_VIDEO_VIEW_OFFER_LEVEL1_3_POWERUP_TYPE1 the 1 follows a letter, so that
                // name falls through to "_3_POWERUP" and three kinds. A name with neither must
                // hold four.
                int kinds = name.Contains("_1_", StringComparison.Ordinal) ? 1 : name.Contains("_3_POWERUP", StringComparison.Ordinal) ? 3 : 4;
                Assert.Equal(kinds, pack.numDifferentPowerUpsToBeGivenInReward);
            }
        }
    }

    [Fact]
    public void an_accepted_video_gift_pays_its_diamonds_under_the_video_gift_source_and_its_aids_into_the_gift_record()
    {
        using var f = new EconomyFixture(openingScreen: false);
        var rewards = manager();
        var video = (RewardedVideoAdViewGiftOffer)rewards.getGiftTypeForTypeId(GIFT_TYPE.REWARDED_VIDEO_VIEW_OFFER)!;
        RewardManager.markGiftWasAccepted(video.getRewardContentsForPackId(REWARD_CONTENT_PACK_ID.REWARDED_VIDEO_VIEW_OFFER_LEVEL1_25_DIAMONDS));
        // 100 at the start plus the pack's 25; the next line checks that the same 25 are booked
        // under the video gift's own source.
        Assert.Equal(125, InGameCurrencyGlobal.currentCurrencyCount);
        Assert.Equal(25, EconomyFixture.total(CURRENCY_EARN_AND_USE_SOURCES.EARN_FREE_GIFT_REWARDED_VIDEO_VIEW));
        // Read just before the aids are paid, because the player already owns some hints; only the
        // rise of 2 belongs to this pack.
        int hints = StatisticsManager.currentStatisticsManager!.getNumPowerUpsAvailableToUse(POWERUP_TYPE.TWO_HINT);
        RewardManager.markGiftWasAccepted(video.getRewardContentsForPackId(REWARD_CONTENT_PACK_ID.REWARDED_VIDEO_VIEW_OFFER_LEVEL2_3_POWERUP_TYPE4));
        Assert.Equal(hints + 2, StatisticsManager.currentStatisticsManager.getNumPowerUpsAvailableToUse(POWERUP_TYPE.TWO_HINT));
        // The diamond pack and the aid pack were both accepted, and both count for the one gift
        // type.
        Assert.Equal(2, StatisticsManager.currentStatisticsManager.getAnalyticStatistics().getGiftTypeAcceptedCount(GIFT_TYPE.REWARDED_VIDEO_VIEW_OFFER));
        // For the video gift too, a first number of 71 lands on an aid pack and not on diamonds.
        Assert.Equal(REWARD_CONTENT_PACK_ID.REWARDED_VIDEO_VIEW_OFFER_LEVEL1_3_POWERUP_TYPE1, video.pickPack(71, 0));
    }

    [Fact]
    public void the_gift_screen_shows_pack_30_as_one_hint_and_accepting_it_pays_the_hint_and_closes()
    {
        using var f = new EconomyFixture(openingScreen: false);
        manager();
        var screen = PrefabResourcesUtil.loadAndInstantiatePrefabInstance(GiftScreenTemplates.FREE_GIFT_SMALL_TOKEN_SCREEN_PREFAB_PATH, f.canvas)!.getComponent<GiftScreen>()!;
        bool closed = false;
        Tavolin.Foundation.SynchronousNotificationCenter.registerForNotification(this, NotificationNames.GIFT_REWARD_OFFER_SCREEN_CLOSE_NOTIFICATION, _ => closed = true);
        // Time for the screen to open and settle before its contents and tiles are read.
        f.host.advance(1.2f);
        Assert.Equal(REWARD_CONTENT_PACK_ID.FREE_GIFT_1_TWO_HINTS_TIME_POWERUP, screen.rewardContents!.rewardContentPackId);
        var (box, tiles) = screen.rewardContainers[0];
        Assert.True(box.activeSelf);
        // The pack's name speaks of two hints, but it is one aid of the two-hint kind: the tile
        // shows 1 and accepting it adds 1 to the stock.
        Assert.Equal("1", tiles[0].countTextGUI!.text);
        Assert.Equal("Hints", tiles[0].descriptionTextGUI!.text);
        int hints = StatisticsManager.currentStatisticsManager!.getNumPowerUpsAvailableToUse(POWERUP_TYPE.TWO_HINT);
        f.tap(screen.acceptButton!);
        Assert.Equal(hints + 1, StatisticsManager.currentStatisticsManager.getNumPowerUpsAvailableToUse(POWERUP_TYPE.TWO_HINT));
        // The notice shows as soon as the tap is handled, while the close is announced only within
        // the following seconds.
        Assert.True(screen.claimedNotice!.activeSelf);
        f.host.advance(3.5f);
        Assert.True(closed);
    }
}
