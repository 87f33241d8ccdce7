using Tavolin.Economy.Diamonds;
using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Statistics;

namespace Tavolin.Economy;

/// <summary>
/// Diamonds for a rewarded video: 25, 30 ... 50 per accepted offer, then 25 again, with at least 30
/// seconds (of play or of clock time) between two accepted offers.
/// </summary>
public static class RewardedVideoInGameCurrencyOffer
{
    public const int MIN_OFFER_VALUE = 25;
    public const int MAX_OFFER_VALUE = 50;
    public const int INCREMENT_FACTOR = 5;
    public const double MIN_SECONDS_BETWEEN_OFFERS = 30.0;

    public const string LAST_REWARDED_VIDEO_OFFER_ACCEPTED_CURRENCY_OFFER_VALUE_SAVE_KEY = nameof(LAST_REWARDED_VIDEO_OFFER_ACCEPTED_CURRENCY_OFFER_VALUE_SAVE_KEY);
    public const string LAST_REWARDED_VIDEO_OFFER_ACCEPTED_DATE_SAVE_KEY = nameof(LAST_REWARDED_VIDEO_OFFER_ACCEPTED_DATE_SAVE_KEY);
    public const string LAST_REWARDED_VIDEO_OFFER_ACCEPTED_TIME_SPENT_IN_GAME_SAVE_KEY = nameof(LAST_REWARDED_VIDEO_OFFER_ACCEPTED_TIME_SPENT_IN_GAME_SAVE_KEY);

    public static int lastAcceptedOfferValue => EconomyPreferences.lastVideoOfferValue.get();
    public static DateTime lastAcceptedOfferDate => EconomyPreferences.lastVideoOfferDate.get();
    public static float lastAcceptedOfferGameTime => EconomyPreferences.lastVideoOfferGameTime.get();

    /// <summary>The next offer's diamonds.</summary>
    public static int currentOfferValueToBeShown
    {
        get
        {
            int last = lastAcceptedOfferValue;
            if (last < MIN_OFFER_VALUE) return MIN_OFFER_VALUE;
            int next = last + INCREMENT_FACTOR;
            return next > MAX_OFFER_VALUE ? MIN_OFFER_VALUE : next;
        }
    }

    private static double totalTimePlayed => StatisticsManager.currentStatisticsManager?.overallStatistics?.totalTimePlayed ?? 0.0;

    public static bool isRewardedVideoInGameCurrencyOfferEnabled() => RewardedVideos.isReady() && secondsUntilNextOffer() <= 0.0;

    /// <summary>
    /// Seconds left before the next offer opens: it opens 30 s of play or 30 clock seconds after the
    /// last accepted one, whichever comes first; 0 when it is open (or none was accepted yet).
    /// </summary>
    public static double secondsUntilNextOffer()
    {
        float storedPlay = lastAcceptedOfferGameTime;
        var storedDate = lastAcceptedOfferDate;
        if (storedPlay < 0f || storedDate == DateTime.MaxValue || lastAcceptedOfferValue < MIN_OFFER_VALUE) return 0.0;
        double played = totalTimePlayed - storedPlay;
        double clock = (DateClock.now.Ticks - storedDate.Ticks) / 10_000_000.0;
        return Math.Max(0.0, MIN_SECONDS_BETWEEN_OFFERS - Math.Max(played, clock));
    }

    /// <summary>Pays an accepted offer and records it; the payment and the record are saved together.</summary>
    public static void rewardedVideoOfferCompleted(int offerValue)
    {
        if (offerValue < 0) return;
        EconomyPreferences.lastVideoOfferValue.set(offerValue);
        EconomyPreferences.lastVideoOfferDate.set(DateClock.now);
        EconomyPreferences.lastVideoOfferGameTime.set((float)totalTimePlayed);
        InGameCurrencyGlobal.addToCurrency(offerValue, CURRENCY_EARN_AND_USE_SOURCES.EARN_REWARDED_VIDEO_IN_GAME_CURRENCY_OFFER);
    }
}
