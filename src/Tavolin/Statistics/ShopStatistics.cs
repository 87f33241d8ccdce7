using Tavolin.Foundation;
using static Tavolin.Statistics.StatisticsSaveKeys;

namespace Tavolin.Statistics;

/// <summary>
/// The lifetime aid counters the held aids are computed from: bought with diamonds, received as gifts
/// and rewards, and the net change of the player's own stock over all games. Every change is written at once.
/// </summary>
public sealed class ShopStatistics
{
    /// <summary>The net-change entries: the type's name, then this (TIME_FREEZE:POWERUP_EARNED_BURNED_NUM_SUFFIX_TOTAL_STATS).</summary>
    public const string EARNED_OR_BURNED_IN_GAME_KEY_SUFFIX = ":" + POWERUP_EARNED_BURNED_NUM_SUFFIX + "_TOTAL_STATS";

    public readonly Dictionary<POWERUP_TYPE, int> powerUpsBoughtWithInGameCurrency = StatisticsTables.newTable<POWERUP_TYPE>();
    public readonly Dictionary<POWERUP_TYPE, int> powerUpsEarnedThroughFreeGiftOrRewardedVideoAdRewards = StatisticsTables.newTable<POWERUP_TYPE>();

    /// <summary>May be negative: games used more than they earned.</summary>
    public readonly Dictionary<POWERUP_TYPE, int> powerUpsEarnedOrBurnedInGame = StatisticsTables.newTable<POWERUP_TYPE>();

    private static readonly StatisticTable<ShopStatistics> STORED = new(new StatisticRows(StatisticsPreferences.aidCount),
    [
        new StoredCounts<ShopStatistics, POWERUP_TYPE>(NUM_POWERUP_BOUGHT_WITH_IN_GAME_CURRENCY, static r => r.powerUpsBoughtWithInGameCurrency),
        new StoredCounts<ShopStatistics, POWERUP_TYPE>(NUM_POWERUPS_EARNED_THROUGH_FREE_GIFTS_REWARDS, static r => r.powerUpsEarnedThroughFreeGiftOrRewardedVideoAdRewards),
        new StoredCounts<ShopStatistics, POWERUP_TYPE>(EARNED_OR_BURNED_IN_GAME_KEY_SUFFIX, static r => r.powerUpsEarnedOrBurnedInGame),
    ]);

    // Listing each group's suffix writes the whole group.
    private static readonly string[] ALL_GROUPS = { NUM_POWERUP_BOUGHT_WITH_IN_GAME_CURRENCY, NUM_POWERUPS_EARNED_THROUGH_FREE_GIFTS_REWARDS, EARNED_OR_BURNED_IN_GAME_KEY_SUFFIX };

    /// <summary>Every key of the counters: a counter's key is its suffix alone.</summary>
    internal static IReadOnlySet<string> storedSuffixes() => STORED.suffixes(real: false);

    private static string plainKey(string key) => key;

    public static ShopStatistics retrieveStatistics()
    {
        var record = new ShopStatistics();
        STORED.load(record, plainKey);
        return record;
    }

    /// <summary>The player bought aids with diamonds.</summary>
    public void powerUpBoughtWithInGameCurrency(POWERUP_TYPE type, int count)
    {
        powerUpsBoughtWithInGameCurrency[type] += count;
        saveStatistics();
    }

    public void powerUpEarnedThroughGift(POWERUP_TYPE type, int count)
    {
        powerUpsEarnedThroughFreeGiftOrRewardedVideoAdRewards[type] += count;
        saveStatistics();
    }

    /// <summary>An accepted gift of several aids; a missing or empty gift changes and writes nothing.</summary>
    public void powerUpEarnedThroughGift(IReadOnlyDictionary<POWERUP_TYPE, int>? gift)
    {
        if (gift is null || gift.Count == 0) return;
        foreach (var (type, count) in gift) powerUpsEarnedThroughFreeGiftOrRewardedVideoAdRewards[type] = powerUpsEarnedThroughFreeGiftOrRewardedVideoAdRewards.GetValueOrDefault(type) + count;
        saveStatistics();
    }

    /// <summary>Adds a finished game's net change of each aid.</summary>
    public void markPowerUpsEarnedOrBurnedInGame(CurrentGameStatistics game)
    {
        var change = game.powerUpsEarnedOrBurned;
        foreach (var type in StatisticsTables.all<POWERUP_TYPE>()) powerUpsEarnedOrBurnedInGame[type] += change[type];
        saveStatistics();
    }

    /// <summary>Writes all twelve entries and flushes the store.</summary>
    public void saveStatistics()
    {
        STORED.save(this, plainKey, new List<string>(ALL_GROUPS));
        EncryptedPreferences.Save();
    }

    /// <summary>Aids bought with diamonds, all types together.</summary>
    public int totalPowerUpsTradedForInGameCurrency() => StatisticsTables.total(powerUpsBoughtWithInGameCurrency);
}
