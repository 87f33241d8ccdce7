/*
 * Declares the stored values of the economy in one place, each with its key, its default and its
 * format. A single value is a StoredPreference; a group of like values is a
 * StoredPreferenceFamily, which gets a test that tells whether a key belongs to it. The key texts
 * come from constants and enum names of the classes that use the values, so those classes build
 * the same keys when they read and write. Static fields are set in the order written, so the name
 * and key sets must stay above the families that use them.
 */
using System.Collections.Frozen;
using Tavolin.Economy.Diamonds;
using Tavolin.Economy.Indicators;
using Tavolin.Foundation;

namespace Tavolin.Economy;

/// <summary>Every value the economy keeps in the store: the diamonds, the gifts, the daily reward, the boosters.</summary>
public static class EconomyPreferences
{
    /// <summary>
    /// The enum names are the keys themselves, compared by exact case, so renaming a source would
    /// leave its saved total behind.
    /// </summary>
    private static readonly FrozenSet<string> s_sourceNames = Enum.GetNames<CURRENCY_EARN_AND_USE_SOURCES>().ToFrozenSet(StringComparer.Ordinal);
    private static readonly string[] s_boosterNames = Enum.GetNames<BOOSTER_TYPE>();
    /// <summary>
    /// Built from s_boosterNames, which therefore has to be declared first.
    /// </summary>
    private static readonly FrozenSet<string> s_helpTextKeys =
        s_boosterNames.Select(n => n + MultiplierFactorBoostGUIIndicator.HELP_TEXT_SHOWN_COUNT_SAVE_KEY_SUFFIX).ToFrozenSet(StringComparer.Ordinal);
    /// <summary>
    /// Holds the keys for places 0 to numDatesToSave - 1; a higher place is no member of the
    /// family.
    /// </summary>
    private static readonly FrozenSet<string> s_dailyRewardDateKeys =
        Enumerable.Range(0, DailyDiamondRewardManager.numDatesToSave).Select(DailyDiamondRewardManager.getIndexedKey).ToFrozenSet(StringComparer.Ordinal);

    public static readonly StoredPreference<int> currencyCount = new(InGameCurrencyGlobal.IN_GAME_CURRENCY_COUNT_SAVE_KEY, 0, PreferenceFormats.INT);

    /// <summary>Diamonds earned or spent per source, under the source's name.</summary>
    public static readonly StoredPreferenceFamily<int> currencyTotalOfSource =
        new("<CURRENCY_EARN_AND_USE_SOURCES name>", 0, PreferenceFormats.INT, s_sourceNames.Contains);

    /// <summary>
    /// Stays false until InGameCurrencyGlobal has paid the starting diamonds, and is what stops a
    /// second payment.
    /// </summary>
    public static readonly StoredPreference<bool> startupDiamondsGiven =
        new(InGameCurrencyGlobal.DIAMONDS_COUNT_PROVIDED_TO_PLAYERS_AT_STARTUP_SAVE_KEY, false, PreferenceFormats.BOOL);

    public static readonly StoredPreference<int> lastVideoOfferValue =
        new(RewardedVideoInGameCurrencyOffer.LAST_REWARDED_VIDEO_OFFER_ACCEPTED_CURRENCY_OFFER_VALUE_SAVE_KEY, 0, PreferenceFormats.INT);

    /// <summary>
    /// DateTime.MaxValue is the default and so stands for no date stored; check for it before doing
    /// arithmetic with the value.
    /// </summary>
    public static readonly StoredPreference<DateTime> lastVideoOfferDate =
        new(RewardedVideoInGameCurrencyOffer.LAST_REWARDED_VIDEO_OFFER_ACCEPTED_DATE_SAVE_KEY, DateTime.MaxValue, PreferenceFormats.DATE);

    /// <summary>Seconds of play when the last offer was accepted; -1 when none was.</summary>
    public static readonly StoredPreference<float> lastVideoOfferGameTime =
        new(RewardedVideoInGameCurrencyOffer.LAST_REWARDED_VIDEO_OFFER_ACCEPTED_TIME_SPENT_IN_GAME_SAVE_KEY, -1f, PreferenceFormats.FLOAT);

    // A gift's records are kept under its gift type's name, "_", then the record's key.
    public static readonly StoredPreferenceFamily<float> giftTimePlayedWhenLastOffered = giftFamily(FreeGift.TIME_PLAYED_GIFT_LAST_OFFERED_SAVE_KEY, 0f, PreferenceFormats.FLOAT);
    public static readonly StoredPreferenceFamily<int> giftGridsWhenLastOffered = giftFamily(FreeGift.NUM_GRIDS_GIFT_LAST_OFFERED_SAVE_KEY, 0, PreferenceFormats.INT);
    public static readonly StoredPreferenceFamily<int> giftGamesWhenLastOffered = giftFamily(FreeGift.NUM_GAMES_GIFT_LAST_OFFERED_SAVE_KEY, 0, PreferenceFormats.INT);
    /// <summary>
    /// The thresholds default to 0, so a gift without records is not held back by games, grids or
    /// play time.
    /// </summary>
    public static readonly StoredPreferenceFamily<float> giftMinTimeBeforeNextOffer = giftFamily(FreeGift.MIN_TIME_GIFT_NEXT_OFFERED_SAVE_KEY, 0f, PreferenceFormats.FLOAT);
    public static readonly StoredPreferenceFamily<int> giftMinGridsBeforeNextOffer = giftFamily(FreeGift.MIN_NUM_GRIDS_GIFT_NEXT_OFFERED_SAVE_KEY, 0, PreferenceFormats.INT);
    public static readonly StoredPreferenceFamily<int> giftMinGamesBeforeNextOffer = giftFamily(FreeGift.MIN_NUM_GAMES_NEXT_OFFERED_SAVE_KEY, 0, PreferenceFormats.INT);
    public static readonly StoredPreferenceFamily<float> giftMinIntervalBeforeNextOffer = giftFamily(FreeGift.MIN_TIME_INTERVAL_NEXT_OFFERED_SAVE_KEY, 0f, PreferenceFormats.FLOAT);

    /// <summary>The last offer's date, one key for every gift type (it always was).</summary>
    public static readonly StoredPreference<DateTime> giftLastOfferedDate =
        new(FreeGift.DATE_TIME_GIFT_LAST_OFFERED_SAVE_KEY, DateTime.MaxValue, PreferenceFormats.DATE);

    /// <summary>The daily reward's last dates, newest first, under "DAILY_REWARD_SAVE_KEY_" and the place.</summary>
    public static readonly StoredPreferenceFamily<DateTime> dailyRewardDate =
        new(DailyDiamondRewardManager.DATES_SAVE_KEY + "_<0.." + (DailyDiamondRewardManager.numDatesToSave - 1) + ">", DateTime.MaxValue,
            PreferenceFormats.DATE, s_dailyRewardDateKeys.Contains);

    /// <summary>The step of the last daily reward given; -1 before the first.</summary>
    public static readonly StoredPreference<int> dailyRewardLastIndex = new(DailyDiamondRewardManager.LAST_GIVEN_REWARD_INDEX_SAVE_KEY, -1, PreferenceFormats.INT);

    /// <summary>A booster rung's unlock record: its unlocked value, or nothing.</summary>
    public static readonly StoredPreferenceFamily<string> upgradeUnlockRecord =
        new("<BOOSTER_TYPE name>_<upgrade id>_" + BaseBooster.UPGRADE_UNLOCKED_SAVE_KEY_SUFFIX, "", PreferenceFormats.STRING, isUpgradeKey);

    /// <summary>
    /// Names PreferenceRoad.PLAIN explicitly, while the other entries leave the road to the
    /// constructor's default.
    /// </summary>
    public static readonly StoredPreferenceFamily<int> boosterHelpTextShownCount =
        new("<BOOSTER_TYPE name>" + MultiplierFactorBoostGUIIndicator.HELP_TEXT_SHOWN_COUNT_SAVE_KEY_SUFFIX, 0, PreferenceFormats.INT,
            s_helpTextKeys.Contains, PreferenceRoad.PLAIN);

    /// <summary>
    /// Allows one key for each gift type, such as "REWARDED_VIDEO_VIEW_OFFER_" and the suffix. The
    /// key method of FreeGift joins the same parts, and the two must stay in step. The text in
    /// angle brackets only describes the pattern; the set decides.
    /// </summary>
    private static StoredPreferenceFamily<T> giftFamily<T>(string suffix, T defaultValue, PreferenceFormat<T> format)
    {
        var keys = Enum.GetNames<GIFT_TYPE>().Select(n => n + "_" + suffix).ToFrozenSet(StringComparer.Ordinal);
        return new StoredPreferenceFamily<T>("<GIFT_TYPE name>_" + suffix, defaultValue, format, keys.Contains);
    }

    /// <summary>
    /// Accepts a booster name, "_", an upgrade identifier and the unlock ending. The identifier is
    /// not looked up in a ladder; it only has to be there. For TIME_ADD_BOOST, 14 characters long,
    /// the key must be longer than 14 + 1 + the ending, so a key with nothing between the two
    /// underscores is refused, as is one where a single underscore would have to serve both parts.
    /// </summary>
    private static bool isUpgradeKey(string key)
    {
        string end = "_" + BaseBooster.UPGRADE_UNLOCKED_SAVE_KEY_SUFFIX;
        if (!key.EndsWith(end, StringComparison.Ordinal)) return false;
        // One fitting name is enough, so the order of the names does not matter.
        foreach (var booster in s_boosterNames)
            if (key.Length > booster.Length + 1 + end.Length && key.StartsWith(booster + "_", StringComparison.Ordinal)) return true;
        return false;
    }
}
