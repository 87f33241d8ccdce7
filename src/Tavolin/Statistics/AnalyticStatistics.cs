/*
 * Counts the results of rewarded, interstitial and banner ads and of accepted and declined gift
 * offers, and keeps the counts between sessions. retrieveAnalyticStatistics builds a record and
 * fills its five tables through STORED. Each mark or gift method then goes through increment,
 * which updates the table in memory and saves the new number at once. Loading and saving must
 * agree on the keys, which STORED and getKey each build from the same constants.
 */
using Tavolin.Economy;
using Tavolin.Foundation;
using static Tavolin.Statistics.StatisticsSaveKeys;

namespace Tavolin.Statistics;

/// <summary>
/// How ad requests and gift offers turned out, counted per outcome. Each count is written and flushed
/// as it changes, under the outcome's name, "_" and the counter's constant.
/// </summary>
public sealed class AnalyticStatistics
{
    public readonly Dictionary<AdShowResult, int> rewardedVideoCount = StatisticsTables.newTable<AdShowResult>();
    public readonly Dictionary<AdShowResult, int> interstitialVideoCount = StatisticsTables.newTable<AdShowResult>();
    public readonly Dictionary<AdShowResult, int> bannerAdCount = StatisticsTables.newTable<AdShowResult>();
    public readonly Dictionary<GIFT_TYPE, int> giftOfferAcceptedCount = StatisticsTables.newTable<GIFT_TYPE>();
    public readonly Dictionary<GIFT_TYPE, int> giftOfferDeclinedCount = StatisticsTables.newTable<GIFT_TYPE>();

    /// <summary>
    /// Pairs each key suffix with the table it fills. The suffix here must equal the "_" and
    /// constant that increment passes through getKey, or saved counts would not be found on
    /// loading. The table is shared by all records, so its lambdas take the record as an argument.
    /// </summary>
    private static readonly StatisticTable<AnalyticStatistics> STORED = new(new StatisticRows(StatisticsPreferences.outcomeCount),
    [
        new StoredCounts<AnalyticStatistics, AdShowResult>("_" + REWARDED_VIDEO_SHOW_RESULT_COUNT_SUFFIX, static r => r.rewardedVideoCount),
        new StoredCounts<AnalyticStatistics, AdShowResult>("_" + INTERSTITIAL_VIDEO_SHOW_RESULT_COUNT_SUFFIX, static r => r.interstitialVideoCount),
        new StoredCounts<AnalyticStatistics, AdShowResult>("_" + BANNER_AD_SHOW_RESULT_COUNT_SUFFIX, static r => r.bannerAdCount),
        new StoredCounts<AnalyticStatistics, GIFT_TYPE>("_" + GIFT_TYPE_OFFER_ACCEPTED_COUNT_SUFFIX, static r => r.giftOfferAcceptedCount),
        new StoredCounts<AnalyticStatistics, GIFT_TYPE>("_" + GIFT_TYPE_OFFER_DECLINED_COUNT_SUFFIX, static r => r.giftOfferDeclinedCount),
    ]);

    /// <summary>Every key of the counts: a count's key is its suffix alone.</summary>
    internal static IReadOnlySet<string> storedSuffixes() => STORED.suffixes(real: false);

    /// <summary>The value's name, "_" and the constant (SHOW_SUCCESS_REWARDED_VIDEO_SHOW_RESULT_COUNT_SUFFIX).</summary>
    public static string getKey<T>(T value, string constant) where T : struct, Enum => perType(value, "_" + constant);

    public static AnalyticStatistics retrieveAnalyticStatistics()
    {
        var record = new AnalyticStatistics();
        // Keys are used unchanged because getKey puts nothing in front of the outcome's name.
        STORED.load(record, static key => key);
        return record;
    }

    public void markRewardedVideoResult(AdShowResult result) => increment(rewardedVideoCount, result, REWARDED_VIDEO_SHOW_RESULT_COUNT_SUFFIX);

    public void markInterstitialVideoResult(AdShowResult result) => increment(interstitialVideoCount, result, INTERSTITIAL_VIDEO_SHOW_RESULT_COUNT_SUFFIX);

    public void markBannerAdResult(AdShowResult result) => increment(bannerAdCount, result, BANNER_AD_SHOW_RESULT_COUNT_SUFFIX);

    public void giftOfferAccepted(GIFT_TYPE gift) => increment(giftOfferAcceptedCount, gift, GIFT_TYPE_OFFER_ACCEPTED_COUNT_SUFFIX);

    public void giftOfferDeclined(GIFT_TYPE gift) => increment(giftOfferDeclinedCount, gift, GIFT_TYPE_OFFER_DECLINED_COUNT_SUFFIX);

    /// <summary>
    /// An outcome with no entry reads as 0 and is not added to the table.
    /// </summary>
    public int getInterstitialVideoCount(AdShowResult result) => interstitialVideoCount.GetValueOrDefault(result);

    public int getGiftTypeAcceptedCount(GIFT_TYPE gift) => giftOfferAcceptedCount.GetValueOrDefault(gift);

    public int getGiftTypeDeclinedCount(GIFT_TYPE gift) => giftOfferDeclinedCount.GetValueOrDefault(gift);

    private static void increment<T>(Dictionary<T, int> counts, T value, string constant) where T : struct, Enum
    {
        // A missing entry starts from 0, so the first result stores 1.
        counts[value] = counts.GetValueOrDefault(value) + 1;
        // Writes the whole new count, not the difference, so the record must have been loaded
        // first or the count would restart from 1.
        StatisticsPreferences.outcomeCount.set(getKey(value, constant), counts[value]);
        EncryptedPreferences.Save();
    }
}
