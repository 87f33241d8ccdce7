/*
 * Decides when a gift may be offered again and which reward pack it shows, with a base class for
 * the small gift and a subclass for the rewarded-video one. A gift compares the player's totals
 * with those recorded at the last offer, and each difference must reach a randomly drawn
 * threshold. When an offer is made, markGiftWasOffered records the totals, draws new thresholds
 * and saves both; the two retreive methods read them back and have to be called by the owner,
 * since the constructor loads nothing. The subclass changes limits, packs and pick rules through
 * overrides, while the recording stays in the base class.
 */
using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Statistics;
using static Tavolin.Economy.REWARD_CONTENT_PACK_ID;
using static Tavolin.Statistics.POWERUP_TYPE;

namespace Tavolin.Economy;

/// <summary>
/// The small free token (3 diamonds or one aid), and the base of the rewarded-video gift: whether it may
/// be offered again after the play since its last offer, which pack it shows, and the offer records.
/// </summary>
public class FreeGift
{
    /// <summary>
    /// These constants use nameof, so the name is also the saved key text: renaming one loses the
    /// records stored under it.
    /// </summary>
    public const string TIME_PLAYED_GIFT_LAST_OFFERED_SAVE_KEY = nameof(TIME_PLAYED_GIFT_LAST_OFFERED_SAVE_KEY);
    public const string NUM_GRIDS_GIFT_LAST_OFFERED_SAVE_KEY = nameof(NUM_GRIDS_GIFT_LAST_OFFERED_SAVE_KEY);
    public const string NUM_GAMES_GIFT_LAST_OFFERED_SAVE_KEY = nameof(NUM_GAMES_GIFT_LAST_OFFERED_SAVE_KEY);
    public const string MIN_TIME_GIFT_NEXT_OFFERED_SAVE_KEY = nameof(MIN_TIME_GIFT_NEXT_OFFERED_SAVE_KEY);
    public const string MIN_NUM_GRIDS_GIFT_NEXT_OFFERED_SAVE_KEY = nameof(MIN_NUM_GRIDS_GIFT_NEXT_OFFERED_SAVE_KEY);
    public const string MIN_NUM_GAMES_NEXT_OFFERED_SAVE_KEY = nameof(MIN_NUM_GAMES_NEXT_OFFERED_SAVE_KEY);
    public const string MIN_TIME_INTERVAL_NEXT_OFFERED_SAVE_KEY = nameof(MIN_TIME_INTERVAL_NEXT_OFFERED_SAVE_KEY);
    public const string DATE_TIME_GIFT_LAST_OFFERED_SAVE_KEY = nameof(DATE_TIME_GIFT_LAST_OFFERED_SAVE_KEY);

    public GIFT_TYPE giftType;
    /// <summary>
    /// The player's totals at the last offer; shouldGiftBeOffered looks at the growth since then
    /// and not at the totals themselves.
    /// </summary>
    public double timePlayedWhenGiftWasLastOffered;
    public int numGridsWhenGiftWasLastOffered;
    public int numGamesWhenGiftWasLastOffered;
    /// <summary>
    /// MaxValue means not yet offered and is tested before any subtraction.
    /// </summary>
    public DateTime dateTimeWhenGiftWasLastOffered = DateTime.MaxValue;
    /// <summary>
    /// The thresholds are 0, and so hold nothing back, until they are drawn by markGiftWasOffered
    /// or read from the store.
    /// </summary>
    public float minTimePlayedInGameBeforeGiftIsNextOffered;
    public int minNumGridsBeforeGiftIsNextOffered;
    public int minNumGamesBeforeGiftIsNextOffered;
    public float minTimeIntervalBetweenOffersBeforeGiftIsNextOffered;
    public List<RewardContents> rewardContentPacks;

    public FreeGift() : this(GIFT_TYPE.FREE_SMALL_TOKEN_OF_APPRECIATION) { }

    protected FreeGift(GIFT_TYPE giftType)
    {
        // The type must be set before the packs are made, because each pack carries it. The call
        // below is virtual and runs a subclass's override before that subclass's constructor body,
        // so an override must not rely on anything set there.
        this.giftType = giftType;
        rewardContentPacks = createAllRewardContentPacks();
    }

    /// <summary>
    /// These pairs are the limits for the random draws in markGiftWasOffered. A subclass that
    /// changes one of a pair has to keep the minimum at or below the maximum.
    /// </summary>
    public virtual int getMinGamesForGift() => 4;
    public virtual int getMaxGamesForGift() => 6;
    public virtual int getMinNumGridsSolvedForGift() => 60;
    public virtual int getMaxNumGridsSolvedForGift() => 90;
    public virtual float getMinTimePlayedInGameForGift() => 400f;
    public virtual float getMaxTimePlayedInGameForGift() => 600f;
    /// <summary>
    /// With both limits at 0 this gift has no real waiting time by the clock; games, grids and play
    /// time alone hold it back.
    /// </summary>
    public virtual float getMinTimeIntervalInSecondsBetweenOffers() => 0f;
    public virtual float getMaxTimeIntervalInSecondsBetweenOffers() => 0f;

    /// <summary>True when enough games, grids, play time and clock time have passed since the last offer.</summary>
    public virtual bool shouldGiftBeOffered()
    {
        var overall = StatisticsManager.currentStatisticsManager?.overallStatistics;
        // Without statistics nothing can be compared, so no gift is offered.
        if (overall is null) return false;
        // All conditions must hold together. With the last offer at 10 games and a threshold of 5,
        // the gift is refused up to 14 games and passes this test from 15.
        if (overall.totalGamesPlayed - numGamesWhenGiftWasLastOffered < minNumGamesBeforeGiftIsNextOffered) return false;
        if (overall.totalNumGridsCleared - numGridsWhenGiftWasLastOffered < minNumGridsBeforeGiftIsNextOffered) return false;
        if (overall.totalTimePlayed - timePlayedWhenGiftWasLastOffered < minTimePlayedInGameBeforeGiftIsNextOffered) return false;
        // Never offered: no interval to wait out.
        if (dateTimeWhenGiftWasLastOffered == DateTime.MaxValue) return true;
        // Whole seconds are compared, so 43199.9 seconds do not yet meet a threshold of 43200. If
        // the clock was set back, the difference is negative and the gift waits even with a
        // threshold of 0.
        return Math.Floor((DateClock.now - dateTimeWhenGiftWasLastOffered).TotalSeconds) >= minTimeIntervalBetweenOffersBeforeGiftIsNextOffered;
    }

    /// <summary>Posts the accepted notification at once; the rewarded-video gift waits for a watched video.</summary>
    public virtual void onAcceptOfferButtonClick() => SynchronousNotificationCenter.dispatchNotification(NotificationNames.GIFT_REWARD_OFFER_ACCEPTED_BY_USER_NOTIFICATION);

    /// <summary>
    /// Every identifier that pickPack can return needs a pack here, or the lookup finds nothing to
    /// show. A subclass that overrides one of the two methods has to override the other as well.
    /// </summary>
    public virtual List<RewardContents> createAllRewardContentPacks()
    {
        var g = giftType;
        return new List<RewardContents>
        {
            RewardContents.diamonds(g, FREE_GIFT_3_DIAMONDS, 3),
            RewardContents.aids(g, FREE_GIFT_1_INFINITE_TIME_POWERUP, (TIME_FREEZE, 1)),
            RewardContents.aids(g, FREE_GIFT_1_BONUS_TIME_POWERUP, (TIME_ADD, 1)),
            RewardContents.aids(g, FREE_GIFT_1_TWO_HINTS_TIME_POWERUP, (TWO_HINT, 1)),
            RewardContents.aids(g, FREE_GIFT_1_TWO_CHANCES_TIME_POWERUP, (TWO_SWIPE, 1)),
        };
    }

    /// <summary>The pack to show: the diamonds unless the first draw is above 70, then an aid by the second draw.</summary>
    public virtual RewardContents? getRewardContentsToDisplayOffer() => getRewardContentsForPackId(pickPack(draw(), draw()));

    /// <summary>
    /// Takes the draws as arguments, so the choice can be followed by hand: r = 70 gives the
    /// diamonds whatever s is, while r = 71 with s = 25 gives the first aid and with s = 26 the
    /// second. The tests run in rising order, so each needs only its upper limit.
    /// </summary>
    public virtual REWARD_CONTENT_PACK_ID pickPack(int r, int s)
    {
        if (r <= 70) return FREE_GIFT_3_DIAMONDS;
        if (s < 26) return FREE_GIFT_1_INFINITE_TIME_POWERUP;
        if (s <= 50) return FREE_GIFT_1_BONUS_TIME_POWERUP;
        if (s <= 75) return FREE_GIFT_1_TWO_HINTS_TIME_POWERUP;
        return FREE_GIFT_1_TWO_CHANCES_TIME_POWERUP;
    }

    protected static int draw() => RandomSource.shared.range(0, 101);

    /// <summary>
    /// Takes the first pack with this identifier; the nullable result allows for one that this
    /// gift's list does not hold.
    /// </summary>
    public RewardContents? getRewardContentsForPackId(REWARD_CONTENT_PACK_ID id) => rewardContentPacks.Find(p => p.rewardContentPackId == id);

    /// <summary>
    /// Puts the gift type in front, so the small gift and the video gift keep separate records
    /// under the same suffix. The result must be a key that giftFamily in EconomyPreferences
    /// allows.
    /// </summary>
    private string key(string suffix) => EnumHelper.getEnumNameAsString(giftType) + "_" + suffix;

    /// <summary>Records the offer (the totals now and the date), then draws and records the next thresholds.</summary>
    public void markGiftWasOffered()
    {
        var overall = StatisticsManager.currentStatisticsManager?.overallStatistics;
        // Without statistics the totals are recorded as 0, so everything played before will later
        // count as progress towards the next offer.
        timePlayedWhenGiftWasLastOffered = overall?.totalTimePlayed ?? 0.0;
        numGridsWhenGiftWasLastOffered = overall?.totalNumGridsCleared ?? 0;
        numGamesWhenGiftWasLastOffered = overall?.totalGamesPlayed ?? 0;
        dateTimeWhenGiftWasLastOffered = DateClock.now;
        // The total is a double in memory but is stored as a float, which holds about seven
        // digits, so a long play time can come back slightly rounded.
        EconomyPreferences.giftTimePlayedWhenLastOffered.set(key(TIME_PLAYED_GIFT_LAST_OFFERED_SAVE_KEY), (float)timePlayedWhenGiftWasLastOffered);
        EconomyPreferences.giftGridsWhenLastOffered.set(key(NUM_GRIDS_GIFT_LAST_OFFERED_SAVE_KEY), numGridsWhenGiftWasLastOffered);
        EconomyPreferences.giftGamesWhenLastOffered.set(key(NUM_GAMES_GIFT_LAST_OFFERED_SAVE_KEY), numGamesWhenGiftWasLastOffered);
        // Unlike the other records this one is stored without the gift type, so an offer of either
        // gift overwrites it.
        EconomyPreferences.giftLastOfferedDate.set(dateTimeWhenGiftWasLastOffered);
        // The offer is saved before new thresholds are drawn; the second save below adds those.
        EncryptedPreferences.Save();
        var random = RandomSource.shared;
        // The limits come from virtual methods, so this one routine serves both gifts. Time and
        // interval are drawn as floats, games and grids as whole numbers.
        minTimePlayedInGameBeforeGiftIsNextOffered = random.range(getMinTimePlayedInGameForGift(), getMaxTimePlayedInGameForGift());
        minTimeIntervalBetweenOffersBeforeGiftIsNextOffered = random.range(getMinTimeIntervalInSecondsBetweenOffers(), getMaxTimeIntervalInSecondsBetweenOffers());
        minNumGamesBeforeGiftIsNextOffered = random.range(getMinGamesForGift(), getMaxGamesForGift());
        minNumGridsBeforeGiftIsNextOffered = random.range(getMinNumGridsSolvedForGift(), getMaxNumGridsSolvedForGift());
        EconomyPreferences.giftMinTimeBeforeNextOffer.set(key(MIN_TIME_GIFT_NEXT_OFFERED_SAVE_KEY), minTimePlayedInGameBeforeGiftIsNextOffered);
        EconomyPreferences.giftMinGridsBeforeNextOffer.set(key(MIN_NUM_GRIDS_GIFT_NEXT_OFFERED_SAVE_KEY), minNumGridsBeforeGiftIsNextOffered);
        EconomyPreferences.giftMinGamesBeforeNextOffer.set(key(MIN_NUM_GAMES_NEXT_OFFERED_SAVE_KEY), minNumGamesBeforeGiftIsNextOffered);
        EconomyPreferences.giftMinIntervalBeforeNextOffer.set(key(MIN_TIME_INTERVAL_NEXT_OFFERED_SAVE_KEY), minTimeIntervalBetweenOffersBeforeGiftIsNextOffered);
        EncryptedPreferences.Save();
    }

    /// <summary>
    /// Call this and retreiveSavedNextOfferValues before shouldGiftBeOffered on a new object;
    /// otherwise the gift is judged as if it had not been offered before.
    /// </summary>
    public void retreiveSavedLastOfferValues()
    {
        timePlayedWhenGiftWasLastOffered = EconomyPreferences.giftTimePlayedWhenLastOffered.get(key(TIME_PLAYED_GIFT_LAST_OFFERED_SAVE_KEY));
        numGridsWhenGiftWasLastOffered = EconomyPreferences.giftGridsWhenLastOffered.get(key(NUM_GRIDS_GIFT_LAST_OFFERED_SAVE_KEY));
        numGamesWhenGiftWasLastOffered = EconomyPreferences.giftGamesWhenLastOffered.get(key(NUM_GAMES_GIFT_LAST_OFFERED_SAVE_KEY));
        // The date is shared, so after loading, the waiting time counts from the last recorded
        // offer of any gift type, while the totals above belong to this type.
        dateTimeWhenGiftWasLastOffered = EconomyPreferences.giftLastOfferedDate.get();
    }

    public void retreiveSavedNextOfferValues()
    {
        // A record that was not saved gives 0, and that threshold then lets the gift through.
        minTimePlayedInGameBeforeGiftIsNextOffered = EconomyPreferences.giftMinTimeBeforeNextOffer.get(key(MIN_TIME_GIFT_NEXT_OFFERED_SAVE_KEY));
        minNumGridsBeforeGiftIsNextOffered = EconomyPreferences.giftMinGridsBeforeNextOffer.get(key(MIN_NUM_GRIDS_GIFT_NEXT_OFFERED_SAVE_KEY));
        minNumGamesBeforeGiftIsNextOffered = EconomyPreferences.giftMinGamesBeforeNextOffer.get(key(MIN_NUM_GAMES_NEXT_OFFERED_SAVE_KEY));
        minTimeIntervalBetweenOffersBeforeGiftIsNextOffered = EconomyPreferences.giftMinIntervalBeforeNextOffer.get(key(MIN_TIME_INTERVAL_NEXT_OFFERED_SAVE_KEY));
    }

    public virtual string getRewardScreenPrefabPath() => GiftScreenTemplates.FREE_GIFT_SMALL_TOKEN_SCREEN_PREFAB_PATH;
}

/// <summary>The bigger present unlocked by watching a rewarded video; its packs grow with the gifts accepted before.</summary>
public sealed class RewardedVideoAdViewGiftOffer : FreeGift
{
    /// <summary>
    /// The base constructor already calls the pack method overridden below, so the list is complete
    /// when this body starts.
    /// </summary>
    public RewardedVideoAdViewGiftOffer() : base(GIFT_TYPE.REWARDED_VIDEO_VIEW_OFFER) { }

    public override int getMinGamesForGift() => 18;
    public override int getMaxGamesForGift() => 22;
    public override int getMinNumGridsSolvedForGift() => 150;
    public override int getMaxNumGridsSolvedForGift() => 200;
    public override float getMinTimePlayedInGameForGift() => 1000f;
    public override float getMaxTimePlayedInGameForGift() => 1200f;
    /// <summary>
    /// In seconds: the waiting time is drawn between 12 hours (43200) and 15 hours (54000).
    /// </summary>
    public override float getMinTimeIntervalInSecondsBetweenOffers() => 43200f;
    public override float getMaxTimeIntervalInSecondsBetweenOffers() => 54000f;

    /// <summary>
    /// The video is asked about only after the play and time tests have passed, because &amp;&amp;
    /// stops at the first false.
    /// </summary>
    public override bool shouldGiftBeOffered() => base.shouldGiftBeOffered() && RewardedVideos.isReady();

    /// <summary>Asks for a rewarded video; the accepted notification comes only when it was watched to the end.</summary>
    public override void onAcceptOfferButtonClick() => RewardedVideos.show(null, base.onAcceptOfferButtonClick);

    /// <summary>
    /// Four levels, each with one diamond pack (25, 50, 75, 100) and several aid packs. The aids in
    /// a pack add up to 3 on level 1, 4 to 6 on level 2, 6 or 7 on level 3, and 8 or 9 on level 4.
    /// Level 2 has five aid packs and the others four, which is why pickPack divides its second
    /// draw differently there.
    /// </summary>
    public override List<RewardContents> createAllRewardContentPacks()
    {
        var g = giftType;
        return new List<RewardContents>
        {
            RewardContents.diamonds(g, REWARDED_VIDEO_VIEW_OFFER_LEVEL1_25_DIAMONDS, 25),
            RewardContents.aids(g, REWARDED_VIDEO_VIEW_OFFER_LEVEL1_3_POWERUP_TYPE1, (TIME_FREEZE, 1), (TIME_ADD, 1), (TWO_HINT, 1)),
            RewardContents.aids(g, REWARDED_VIDEO_VIEW_OFFER_LEVEL1_3_POWERUP_TYPE2, (TIME_FREEZE, 1), (TIME_ADD, 1), (TWO_SWIPE, 1)),
            RewardContents.aids(g, REWARDED_VIDEO_VIEW_OFFER_LEVEL1_3_POWERUP_TYPE3, (TIME_FREEZE, 1), (TWO_HINT, 1), (TWO_SWIPE, 1)),
            RewardContents.aids(g, REWARDED_VIDEO_VIEW_OFFER_LEVEL1_3_POWERUP_TYPE4, (TWO_HINT, 1), (TIME_ADD, 1), (TWO_SWIPE, 1)),
            RewardContents.diamonds(g, REWARDED_VIDEO_VIEW_OFFER_LEVEL2_50_DIAMONDS, 50),
            RewardContents.aids(g, REWARDED_VIDEO_VIEW_OFFER_LEVEL2_4_POWERUP, (TIME_FREEZE, 1), (TIME_ADD, 1), (TWO_HINT, 1), (TWO_SWIPE, 1)),
            RewardContents.aids(g, REWARDED_VIDEO_VIEW_OFFER_LEVEL2_3_POWERUP_TYPE1, (TIME_FREEZE, 1), (TIME_ADD, 2), (TWO_SWIPE, 2)),
            RewardContents.aids(g, REWARDED_VIDEO_VIEW_OFFER_LEVEL2_3_POWERUP_TYPE2, (TIME_FREEZE, 1), (TWO_HINT, 2), (TWO_SWIPE, 2)),
            RewardContents.aids(g, REWARDED_VIDEO_VIEW_OFFER_LEVEL2_3_POWERUP_TYPE3, (TIME_FREEZE, 1), (TIME_ADD, 2), (TWO_SWIPE, 2)),
            RewardContents.aids(g, REWARDED_VIDEO_VIEW_OFFER_LEVEL2_3_POWERUP_TYPE4, (TWO_HINT, 2), (TIME_ADD, 2), (TWO_SWIPE, 2)),
            RewardContents.diamonds(g, REWARDED_VIDEO_VIEW_OFFER_LEVEL3_75_DIAMONDS, 75),
            RewardContents.aids(g, REWARDED_VIDEO_VIEW_OFFER_LEVEL3_4_POWERUP_TYPE1, (TIME_FREEZE, 2), (TIME_ADD, 2), (TWO_HINT, 1), (TWO_SWIPE, 1)),
            RewardContents.aids(g, REWARDED_VIDEO_VIEW_OFFER_LEVEL3_4_POWERUP_TYPE2, (TIME_FREEZE, 2), (TIME_ADD, 1), (TWO_HINT, 2), (TWO_SWIPE, 1)),
            RewardContents.aids(g, REWARDED_VIDEO_VIEW_OFFER_LEVEL3_4_POWERUP_TYPE3, (TIME_FREEZE, 2), (TIME_ADD, 1), (TWO_HINT, 1), (TWO_SWIPE, 2)),
            RewardContents.aids(g, REWARDED_VIDEO_VIEW_OFFER_LEVEL3_4_POWERUP_TYPE4, (TIME_FREEZE, 1), (TIME_ADD, 2), (TWO_HINT, 2), (TWO_SWIPE, 2)),
            RewardContents.diamonds(g, REWARDED_VIDEO_VIEW_OFFER_LEVEL4_100_DIAMONDS, 100),
            RewardContents.aids(g, REWARDED_VIDEO_VIEW_OFFER_LEVEL4_4_POWERUP_TYPE1, (TIME_FREEZE, 2), (TIME_ADD, 2), (TWO_HINT, 2), (TWO_SWIPE, 2)),
            RewardContents.aids(g, REWARDED_VIDEO_VIEW_OFFER_LEVEL4_4_POWERUP_TYPE2, (TIME_FREEZE, 2), (TIME_ADD, 3), (TWO_HINT, 2), (TWO_SWIPE, 2)),
            RewardContents.aids(g, REWARDED_VIDEO_VIEW_OFFER_LEVEL4_4_POWERUP_TYPE3, (TIME_FREEZE, 2), (TIME_ADD, 2), (TWO_HINT, 3), (TWO_SWIPE, 2)),
            RewardContents.aids(g, REWARDED_VIDEO_VIEW_OFFER_LEVEL4_4_POWERUP_TYPE4, (TIME_FREEZE, 2), (TIME_ADD, 2), (TWO_HINT, 2), (TWO_SWIPE, 3)),
        };
    }

    /// <summary>By the gifts of this kind accepted so far: below 6, below 16, up to 30, then above.</summary>
    public override REWARD_CONTENT_PACK_ID pickPack(int r, int s)
    {
        // Without statistics the count is 0, which gives level 1.
        int accepted = StatisticsManager.currentStatisticsManager?.getAnalyticStatistics().getGiftTypeAcceptedCount(giftType) ?? 0;
        // The limits are tested in rising order, so each block also means that the earlier ones
        // did not apply: 5 accepted gifts give level 1 and 6 give level 2.
        if (accepted < 6)
        {
            if (r <= 70) return REWARDED_VIDEO_VIEW_OFFER_LEVEL1_25_DIAMONDS;
            return s < 26 ? REWARDED_VIDEO_VIEW_OFFER_LEVEL1_3_POWERUP_TYPE1 : s <= 50 ? REWARDED_VIDEO_VIEW_OFFER_LEVEL1_3_POWERUP_TYPE2
                : s <= 75 ? REWARDED_VIDEO_VIEW_OFFER_LEVEL1_3_POWERUP_TYPE3 : REWARDED_VIDEO_VIEW_OFFER_LEVEL1_3_POWERUP_TYPE4;
        }
        if (accepted < 16)
        {
            if (r <= 70) return REWARDED_VIDEO_VIEW_OFFER_LEVEL2_50_DIAMONDS;
            // Five aid packs share the second draw in steps of 20: s = 20 still gives type 1, s =
            // 21 gives type 2, and anything above 80 gives the pack with all four aids.
            return s <= 20 ? REWARDED_VIDEO_VIEW_OFFER_LEVEL2_3_POWERUP_TYPE1 : s <= 40 ? REWARDED_VIDEO_VIEW_OFFER_LEVEL2_3_POWERUP_TYPE2
                : s <= 60 ? REWARDED_VIDEO_VIEW_OFFER_LEVEL2_3_POWERUP_TYPE3 : s <= 80 ? REWARDED_VIDEO_VIEW_OFFER_LEVEL2_3_POWERUP_TYPE4 : REWARDED_VIDEO_VIEW_OFFER_LEVEL2_4_POWERUP;
        }
        // This limit is included, unlike the two before: 16 to 30 accepted gifts give level 3, and
        // the 31st moves the player to level 4.
        if (accepted <= 30)
        {
            if (r <= 70) return REWARDED_VIDEO_VIEW_OFFER_LEVEL3_75_DIAMONDS;
            return s < 26 ? REWARDED_VIDEO_VIEW_OFFER_LEVEL3_4_POWERUP_TYPE1 : s <= 50 ? REWARDED_VIDEO_VIEW_OFFER_LEVEL3_4_POWERUP_TYPE2
                : s <= 75 ? REWARDED_VIDEO_VIEW_OFFER_LEVEL3_4_POWERUP_TYPE3 : REWARDED_VIDEO_VIEW_OFFER_LEVEL3_4_POWERUP_TYPE4;
        }
        // No upper limit follows, so level 4 applies however many gifts are accepted.
        if (r <= 70) return REWARDED_VIDEO_VIEW_OFFER_LEVEL4_100_DIAMONDS;
        return s < 26 ? REWARDED_VIDEO_VIEW_OFFER_LEVEL4_4_POWERUP_TYPE1 : s <= 50 ? REWARDED_VIDEO_VIEW_OFFER_LEVEL4_4_POWERUP_TYPE2
            : s <= 75 ? REWARDED_VIDEO_VIEW_OFFER_LEVEL4_4_POWERUP_TYPE3 : REWARDED_VIDEO_VIEW_OFFER_LEVEL4_4_POWERUP_TYPE4;
    }

    public override string getRewardScreenPrefabPath() => GiftScreenTemplates.REWARDED_VIDEO_AD_VIEW_GIFT_OFFER_SCREEN_PREFAB_PATH;
}
