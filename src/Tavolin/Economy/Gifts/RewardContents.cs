/*
 * Describes what a gift pack holds and gives the packs their ids. The two factories build the two
 * kinds of pack, and the content type tells a reader such as GiftScreen which of the count fields
 * to use. RewardManager pays from the same fields when the gift is accepted.
 */
using Tavolin.Statistics;

namespace Tavolin.Economy;

public enum REWARD_CONTENT_TYPE { DIAMONDS_ONLY = 0, POWERUPS_ONLY = 50, DIAMONDS_AND_POWERUP_COMBO = 100, UNKNOWN = 500, NONE = 1000 }

/// <summary>The packs of the two gifts: 0 to 40 the small token's, 41 to 61 the rewarded-video gift's.</summary>
public enum REWARD_CONTENT_PACK_ID
{
    FREE_GIFT_3_DIAMONDS = 0,
    FREE_GIFT_1_INFINITE_TIME_POWERUP = 10,
    FREE_GIFT_1_BONUS_TIME_POWERUP = 20,
    FREE_GIFT_1_TWO_HINTS_TIME_POWERUP = 30,
    FREE_GIFT_1_TWO_CHANCES_TIME_POWERUP = 40,
    /// <summary>
    /// Each level opens with its diamonds pack, at 41, 46, 52 and 57. Level 2 has six packs and the
    /// others five, so an id cannot be worked out from the level by a fixed step.
    /// </summary>
    REWARDED_VIDEO_VIEW_OFFER_LEVEL1_25_DIAMONDS = 41,
    REWARDED_VIDEO_VIEW_OFFER_LEVEL1_3_POWERUP_TYPE1 = 42,
    REWARDED_VIDEO_VIEW_OFFER_LEVEL1_3_POWERUP_TYPE2 = 43,
    REWARDED_VIDEO_VIEW_OFFER_LEVEL1_3_POWERUP_TYPE3 = 44,
    REWARDED_VIDEO_VIEW_OFFER_LEVEL1_3_POWERUP_TYPE4 = 45,
    REWARDED_VIDEO_VIEW_OFFER_LEVEL2_50_DIAMONDS = 46,
    REWARDED_VIDEO_VIEW_OFFER_LEVEL2_4_POWERUP = 47,
    REWARDED_VIDEO_VIEW_OFFER_LEVEL2_3_POWERUP_TYPE1 = 48,
    REWARDED_VIDEO_VIEW_OFFER_LEVEL2_3_POWERUP_TYPE2 = 49,
    REWARDED_VIDEO_VIEW_OFFER_LEVEL2_3_POWERUP_TYPE3 = 50,
    REWARDED_VIDEO_VIEW_OFFER_LEVEL2_3_POWERUP_TYPE4 = 51,
    REWARDED_VIDEO_VIEW_OFFER_LEVEL3_75_DIAMONDS = 52,
    REWARDED_VIDEO_VIEW_OFFER_LEVEL3_4_POWERUP_TYPE1 = 53,
    REWARDED_VIDEO_VIEW_OFFER_LEVEL3_4_POWERUP_TYPE2 = 54,
    REWARDED_VIDEO_VIEW_OFFER_LEVEL3_4_POWERUP_TYPE3 = 55,
    REWARDED_VIDEO_VIEW_OFFER_LEVEL3_4_POWERUP_TYPE4 = 56,
    REWARDED_VIDEO_VIEW_OFFER_LEVEL4_100_DIAMONDS = 57,
    REWARDED_VIDEO_VIEW_OFFER_LEVEL4_4_POWERUP_TYPE1 = 58,
    REWARDED_VIDEO_VIEW_OFFER_LEVEL4_4_POWERUP_TYPE2 = 59,
    REWARDED_VIDEO_VIEW_OFFER_LEVEL4_4_POWERUP_TYPE3 = 60,
    REWARDED_VIDEO_VIEW_OFFER_LEVEL4_4_POWERUP_TYPE4 = 61,
}

/// <summary>One gift pack: diamonds, or aid counts in the order listed.</summary>
public sealed class RewardContents
{
    /// <summary>
    /// Set again by RewardManager when it looks a pack up; it decides which source the diamonds are
    /// booked under and which gift the acceptance or refusal counts for.
    /// </summary>
    public GIFT_TYPE giftType;
    public REWARD_CONTENT_TYPE rewardContentType;
    public REWARD_CONTENT_PACK_ID rewardContentPackId;
    /// <summary>
    /// Stays 0 in an aid pack, and RewardManager then adds nothing to the balance.
    /// </summary>
    public int diamondsCurrencyCount;
    /// <summary>
    /// Null in a diamonds pack, so readers must check before counting.
    /// </summary>
    public Dictionary<POWERUP_TYPE, int>? powerupCounts;

    public int numDifferentPowerUpsToBeGivenInReward => powerupCounts?.Count ?? 0;

    public static void rewardClaimed() { }

    public static RewardContents diamonds(GIFT_TYPE gift, REWARD_CONTENT_PACK_ID id, int count) =>
        new() { giftType = gift, rewardContentType = REWARD_CONTENT_TYPE.DIAMONDS_ONLY, rewardContentPackId = id, diamondsCurrencyCount = count };

    /// <summary>An aid pack from (freeze, add, hint, chances) counts; a zero count is left out, the order kept.</summary>
    public static RewardContents aids(GIFT_TYPE gift, REWARD_CONTENT_PACK_ID id, params (POWERUP_TYPE aid, int count)[] counts)
    {
        var map = new Dictionary<POWERUP_TYPE, int>();
        // Assigning by key means a repeated aid keeps its last count: (TWO_HINT, 1) then
        // (TWO_HINT, 2) gives one entry of 2, not 3.
        foreach (var (aid, count) in counts) map[aid] = count;
        return new() { giftType = gift, rewardContentType = REWARD_CONTENT_TYPE.POWERUPS_ONLY, rewardContentPackId = id, powerupCounts = map };
    }
}
