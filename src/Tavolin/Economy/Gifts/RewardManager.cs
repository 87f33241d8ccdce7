using Tavolin.Economy.Diamonds;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Statistics;

namespace Tavolin.Economy;

/// <summary>
/// The gifts: the rewarded-video gift, then the small token. The feature is switched off: the two entry
/// points play would ask always answer none, so no gift is offered, recorded or shown.
/// </summary>
public sealed class RewardManager : Component
{
    private static readonly ServiceSlot<RewardManager> s_slot = new();

    public static RewardManager? currentRewardManager => s_slot.current;

    public readonly List<FreeGift> giftTypes = new() { new RewardedVideoAdViewGiftOffer(), new FreeGift() };

    protected override void awake() => s_slot.publish(this);

    protected override void onDestroy() => s_slot.withdraw(this);

    /// <summary>Switched off: always none.</summary>
    public static RewardContents? getRewardContentsIfAny() => null;

    /// <summary>Switched off: always none, and nothing is shown.</summary>
    public static SceneObject? showGiftRewardScreenIfPossible(SceneObject? parent) => null;

    public FreeGift? getGiftTypeForTypeId(GIFT_TYPE type) => giftTypes.Find(g => g.giftType == type);

    /// <summary>The first pack of that id among the gifts that may be offered now, marked with its gift's type.</summary>
    public RewardContents? getRewardContentsForPackId(REWARD_CONTENT_PACK_ID id)
    {
        foreach (var gift in giftTypes)
        {
            if (!gift.shouldGiftBeOffered()) continue;
            if (gift.getRewardContentsForPackId(id) is not { } pack) continue;
            pack.giftType = gift.giftType;
            return pack;
        }
        return null;
    }

    public void markGiftWasOfferedWithContents(RewardContents? contents)
    {
        if (contents is not null) getGiftTypeForTypeId(contents.giftType)?.markGiftWasOffered();
    }

    public void onAcceptOfferButtonClick(RewardContents? contents)
    {
        if (contents is not null) getGiftTypeForTypeId(contents.giftType)?.onAcceptOfferButtonClick();
    }

    /// <summary>Pays the pack: its diamonds into the balance and its aids into the gift record, and counts the acceptance.</summary>
    public static void markGiftWasAccepted(RewardContents? contents)
    {
        if (contents is null) return;
        var source = contents.giftType == GIFT_TYPE.REWARDED_VIDEO_VIEW_OFFER ? CURRENCY_EARN_AND_USE_SOURCES.EARN_FREE_GIFT_REWARDED_VIDEO_VIEW : CURRENCY_EARN_AND_USE_SOURCES.EARN_FREE_GIFT;
        if (contents.diamondsCurrencyCount > 0) InGameCurrencyGlobal.addToCurrency(contents.diamondsCurrencyCount, source);
        var statistics = StatisticsManager.currentStatisticsManager;
        if (statistics is null)
        {
            Log.warning("gifts: no statistics; the gift's aids and its acceptance are not recorded");
            return;
        }
        statistics.getShopStatistics().powerUpEarnedThroughGift(contents.powerupCounts);
        statistics.getAnalyticStatistics().giftOfferAccepted(contents.giftType);
    }

    public static void markGiftWasDeclined(RewardContents? contents)
    {
        if (contents is not null) StatisticsManager.currentStatisticsManager?.getAnalyticStatistics().giftOfferDeclined(contents.giftType);
    }
}
