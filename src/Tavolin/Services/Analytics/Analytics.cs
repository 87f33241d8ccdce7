/*
 * Turns moments of play, shop purchases, screen visits and taps into named usage events. Most mark
 * methods build a name from mode, level, world or stage pieces and end in markCountEvent, which
 * checks whether each service is available and shortens names for the second one. Stage games also
 * go through sendLevelStartAnalytics and sendLevelEndAnalytics, which carry a level name and
 * number instead of a count. The only state is the two service slots, and a report made while a
 * slot is empty is dropped, not queued. markRoundCompleted stands apart, as it posts a
 * notification inside the game.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Tavolin.Engine.Hosting;
using Tavolin.Foundation;
using Tavolin.Services.Online;
using Tavolin.Statistics;
using Tavolin.Worlds;
using Tavolin.Worlds.StageWorlds;

namespace Tavolin.Services.Analytics;

/// <summary>
/// The one facade through which the game reports usage. Every report goes to both analytics services:
/// the first takes custom events with a table of values, the second takes events with at most one
/// integer parameter and shorter names. The facade owns the event names; callers pass the pieces.
/// </summary>
public static class Analytics
{
    /// <summary>
    /// Does two jobs: the parameter name when a caller gives none, and the tail of the per-aid
    /// parameter name in markAidBoughtInShopUsingDiamonds.
    /// </summary>
    public const string COUNT_ANALYTICS_KEY = "COUNT";
    public const string LANGUAGE_CHANGED_KEY = "LANGUAGE_CHANGED_KEY";
    /// <summary>
    /// Joins only the language event's two pieces; the other composed keys use SEPARATOR, and
    /// unlike that one this passes through toFirebaseName unchanged.
    /// </summary>
    public const string DIVIDER = "___";
    public const int FIREBASE_MAX_KEY_LENGTH = 39;
    public const string STORE_REVIEW_PAGE_VISITED_ANALYTICS_KEY = "STORE_REVIEW_PAGE_VISITED";
    public const string IOS_SYSTEM_REVIEW_POPUP_SHOWN_ANALYTICS_KEY = "IOS_SYSTEM_REVIEW_POPUP_SHOWN";
    public const string SOCIAL_SHARE_ATTEMPTED_ANALYTICS_KEY = "SOCIAL_SHARE_ATTEMPTED";
    public const string OTHER_APP_LINK_VISITED_ANALYTICS_KEY = "OTHER_APP_LINK_VISITED";
    public const string IN_APP_PURCHASE_STORE_VISITED_ANALYTICS_KEY = "IN_APP_PURCHASE_STORE_VISITED";
    public const string TOTAL_GAMES_PLAYED_ANALYTICS_KEY = "TOTAL_GAMES";
    public const string TOTAL_GAMES_COMPLETED_SUCCESSFULLY_ANALYTICS_KEY = "TOTAL_GAMES_COMPLETED";
    public const string AIDS_BOUGHT_IN_SHOP_USING_IN_GAME_CURRENCY_ANALYTICS_KEY = "AIDS_TRADED_FOR_DIAMONDS";
    /// <summary>
    /// Used both as a parameter of the level end event and as a key in the round notification's
    /// table, so a change of its value reaches listeners inside the game too.
    /// </summary>
    public const string NUM_GRIDS_ANALYTICS_PARAMETER_KEY = "NUM_GRIDS";
    public const string GAME_MODE_ANALYTICS_PARAMETER_KEY = "GAME_MODE";
    public const string STATISTICS_SCREEN_VISITED_ANALYTICS_KEY = "STATS_SCREEN_VISIT";
    public const string CHARACTER_CUSTOMIZATION_SCREEN_VISITED_ANALYTICS_KEY = "CHAR_CUSTOM_SCREEN_VISIT";
    public const string LEADERBOARD_SCREEN_VISITED_ANALYTICS_KEY = "LEADERBOARD_SCREEN_VISIT";
    public const string GAME_SERVICES_LEADERBOARD_VISITED_ANALYTICS_KEY = "GAME_SERVICES_LEADERBOARD_VISIT";
    public const string GAME_SERVICES_ACHIEVEMENT_VISITED_ANALYTICS_KEY = "GAME_SERVICES_ACHIEVEMENT_VISIT";
    public const string TRADE_AIDS_SCREEN_VISITED_ANALYTICS_KEY = "TRADE_AIDS_SCREEN_VISIT";
    public const string CHALLENGE_FRIENDS_GAMECENTER_TAP_ANALYTICS_KEY = "CHALLENGE_FRIENDS_TAP";
    public const string CUSTOMIZATION_ASSET_UNLOCKED_ANALYTICS_KEY = "CUSTOM_ASSET_UNLOCK";
    /// <summary>
    /// Names a notification, not an analytics event; listeners must register under this same text.
    /// </summary>
    public const string ROUND_COMPLETED_NOTIFICATION_KEY = "ROUND_COMPLETED_NOTIFICATION_KEY";
    public const string NUM_GRIDS_IN_ONE_GAME_ANALYTICS_KEY = "NUM_GRIDS_IN_ONE_GAME";
    public const string TAP_ON_START_BUTTON_ANALYTICS_KEY = "TAP_ON_START_BUTTON";
    public const string TAP_ON_REPLAY_BUTTON_ANALYTICS_KEY = "TAP_ON_REPLAY_BUTTON";
    public const string MAIN_TUTORIAL_COMPLETELY_VIEWED_ANALYTICS_KEY = "FULL_TUT_COMP_VIEW";
    public const string MAIN_TUTORIAL_PARTIALLY_VIEWED_ANALYTICS_KEY = "FULL_TUT_PART_VIEW";
    public const string WORLD_COMPLETED_ANALYTICS_KEY = "WORLD_COMPLETED";
    public const string PERFORMANCE_GRAPH_SCREEN_VISITED_ANALYTICS_KEY = "PERF_GRAPH_SCREEN_VISITED";
    public const string ACHIEVEMENTS_SCREEN_VISITED_ANALYTICS_KEY = "ACHIEVEMENTS_SCREEN_VISITED";
    public const string BOOSTERS_SCREEN_VISITED_ANALYTICS_KEY = "BOOSTERS_SCREEN_VISITED";
    public const string FB_INVITE_FRIENDS_TAP_ANALYTICS_KEY = "FB_INVITE_FRIENDS_TAP";
    public const string FB_LOGIN_CONNECT_TAP_ANALYTICS_KEY = "FB_LOGIN_CONNECT_TAP";
    public const string FB_SYNC_SCORES_PUBLISH_PERMISSION_TAP_ANALYTICS_KEY = "FB_SYNC_SCORES_PUBLISH_PERMISSION_TAP";
    public const string FB_PUBLISH_PERMISSIONS_YES_TAP_ANALYTICS_KEY = "FB_PUBLISH_PERMISSIONS_YES_TAP";
    public const string FB_PUBLISH_PERMISSIONS_NO_TAP_ANALYTICS_KEY = "FB_PUBLISH_PERMISSIONS_NO_TAP";
    public const string FB_CHALLENGE_FRIENDS_TAP_ANALYTICS_KEY = "FB_CHALLENGE_FRIENDS_TAP";
    public const string DAILY_CHALLENGE_1_STARTED_ANALYTICS_KEY = "DC_1_DAILY_CHALLENGE_STARTED";
    public const string DAILY_CHALLENGE_2_STARTED_ANALYTICS_KEY = "DC_2_DAILY_CHALLENGE_STARTED";
    public const string DAILY_CHALLENGE_1_COMPLETED_ANALYTICS_KEY = "DC_1_DAILY_CHALLENGE_COMPLETED";
    public const string DAILY_CHALLENGE_2_COMPLETED_ANALYTICS_KEY = "DC_2_DAILY_CHALLENGE_COMPLETED";
    public const string NORMAL_MAIN_GAME_STARTED_ANALYTICS_KEY = "NORMAL_MAIN_GAME_STARTED";
    public const string NUM_DIAMONDS_IN_ONE_GAME_ANALYTICS_KEY = "NUM_DIAMONDS_IN_ONE_GAME";
    public const string AIDS_USED_IN_ONE_GAME_ANALYTICS_KEY = "AIDS_USED_IN_ONE_GAME";
    public const string BOOSTER_UPGRADED_ANALYTICS_KEY = "BOOSTER_UPGRADED";

    private const string SEPARATOR = ":";
    /// <summary>
    /// Must stay even, because each hashed byte gives two digits and the byte count is half of
    /// this: 6 digits take 3 bytes, while 5 would take 2 bytes and yield only 4 digits.
    /// </summary>
    private const int NAME_HASH_DIGITS = 6;

    /// <summary>The first service: the game root publishes the local log, a test may publish another; without one its reports are dropped.</summary>
    public static readonly ServiceSlot<IServicesAnalyticsService> servicesAnalytics = new();

    /// <summary>The second service, published the same way.</summary>
    public static readonly ServiceSlot<IFirebaseAnalyticsService> firebaseAnalytics = new();

    // ---- availability ----

    public static bool isServicesAnalyticsAvailable() => !ApplicationConstants.isBuildForPC();

    /// <summary>
    /// Both availability checks are false in a PC build, so there the count, level and screen
    /// reports send nothing, even with services published in the slots.
    /// </summary>
    public static bool isFirebaseAnalyticsAvailable() => FirebaseManager.isFirebaseAvailable() && !ApplicationConstants.isBuildForPC();

    // ---- count events ----

    public static void markCountEvent(string? key) => markCountEvent(key, null, 1);

    /// <summary>
    /// One count event to both services. A count above 1 always travels with a parameter: without a
    /// name it is called "COUNT", so no table ever holds a key of null.
    /// </summary>
    public static void markCountEvent(string? key, string? parameterName, int count)
    {
        // An event without a name is dropped here, so callers may pass a null or empty key.
        if (string.IsNullOrEmpty(key)) return;
        // Bare means the event's name alone says it happened once. A count of 3 without a name
        // travels as COUNT = 3, and a count of 1 with a name still carries that name. A count of 0
        // or less is not rejected here, so callers with a computed count check it first.
        bool bare = count <= 1 && string.IsNullOrEmpty(parameterName);
        string parameter = string.IsNullOrEmpty(parameterName) ? COUNT_ANALYTICS_KEY : parameterName;
        if (isServicesAnalyticsAvailable())
            servicesAnalytics.current?.customEvent(key, bare ? null : new Dictionary<string, object>(StringComparer.Ordinal) { [parameter] = count });
        if (isFirebaseAnalyticsAvailable())
        {
            // Only the second service gets the converted name; the first receives the key with its
            // ":" intact, so one event can appear under two spellings.
            var name = toFirebaseName(key);
            firebaseAnalytics.current?.logEvent(name, bare ? Array.Empty<AnalyticsParameter>() : new[] { AnalyticsParameter.of(toFirebaseName(parameter), count) });
        }
    }

    /// <summary>
    /// The second service's form of a name: every ":" becomes "_", and a name longer than 39
    /// characters keeps its first 32, a "_" and six hexadecimal digits of a hash of the whole name, so
    /// two long names that share a beginning stay two events.
    /// </summary>
    public static string toFirebaseName(string name)
    {
        // Replacing comes before measuring and hashing, so the hash covers the replaced text:
        // "A:B" and "A_B" end as the same name.
        string replaced = name.Replace(SEPARATOR, "_", StringComparison.Ordinal);
        if (replaced.Length <= FIREBASE_MAX_KEY_LENGTH) return replaced;
        // The hash must not vary between runs or devices, or one event would split into many
        // names; string.GetHashCode is randomised per process and would not do here.
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(replaced));
        string digits = Convert.ToHexString(hash, 0, NAME_HASH_DIGITS / 2);
        // 39 - 6 - 1 keeps 32 characters, and with the "_" and six digits the result is exactly 39
        // long. The cut removes the end of the name, where the composed keys hold their event
        // suffix, so the digits are what tells such events apart.
        return replaced[..(FIREBASE_MAX_KEY_LENGTH - NAME_HASH_DIGITS - 1)] + "_" + digits;
    }

    /// <summary>
    /// The language id is part of the event name, not a parameter, so each language counts as its
    /// own event: "en" gives "en___LANGUAGE_CHANGED_KEY".
    /// </summary>
    public static void markLanguageUsed(string languageId) => markCountEvent(languageId + DIVIDER + LANGUAGE_CHANGED_KEY);

    public static void markIOSSystemReviewPopupShown() => markCountEvent(IOS_SYSTEM_REVIEW_POPUP_SHOWN_ANALYTICS_KEY);
    public static void markStoreReviewPageVisited() => markCountEvent(STORE_REVIEW_PAGE_VISITED_ANALYTICS_KEY);
    public static void markSocialShareAttempted() => markCountEvent(SOCIAL_SHARE_ATTEMPTED_ANALYTICS_KEY);
    public static void markOtherAppLinkVisited() => markCountEvent(OTHER_APP_LINK_VISITED_ANALYTICS_KEY);
    public static void markInAppPurchaseStoreScreenVisited() => markCountEvent(IN_APP_PURCHASE_STORE_VISITED_ANALYTICS_KEY);

    // ---- names ----

    public static string getAnalyticsKey(GAME_MODE gameMode, DifficultyLevel level, string suffix, string? prefix = null)
    {
        // Gives "mode:level:suffix", or "prefix:mode:level:suffix" when a prefix is passed; the
        // names come from the enum members, so renaming a member renames its events.
        string body = EnumHelper.getEnumNameAsString(gameMode) + SEPARATOR + EnumHelper.getEnumNameAsString(level) + SEPARATOR + suffix;
        return string.IsNullOrEmpty(prefix) ? body : prefix + SEPARATOR + body;
    }

    /// <summary>
    /// Pads with zeros but never cuts: with four digits, 7 gives "0007" and 12345 stays "12345".
    /// The invariant culture keeps the text the same on every device.
    /// </summary>
    public static string getIndexedString(int index, int numDigits) => index.ToString("D" + numDigits, CultureInfo.InvariantCulture);

    /// <summary>The stage editions' level name: the mode's name ("WSL" for word search), "_S" and the stage in four digits.</summary>
    public static string getStageNameForAnalytics(GAME_MODE gameMode, int stageNumber)
    {
        // A mode without an enum name yields an empty string, so the result then starts at "_S";
        // stage 12 of word search gives "WSL_S0012".
        string mode = gameMode == GAME_MODE.STAGES_WORD_SEARCH ? "WSL" : EnumHelper.getEnumNameAsString(gameMode) ?? "";
        return mode + "_S" + getIndexedString(stageNumber, 4);
    }

    // ---- games ----

    public static void markStartButtonTapped(GAME_MODE gameMode, DifficultyLevel level, string? startWorldId, DAILY_CHALLENGE_NUMBER challengeNumber)
    {
        // Counted in every edition and mode, before the branches below add their more detailed
        // events.
        markCountEvent(TOTAL_GAMES_PLAYED_ANALYTICS_KEY);
        if (Settings.isGameModeStagesWorld(gameMode) && WorldsManager.currentWorldsManager?.currentWorldInProgress is BaseStageWorld stage)
        {
            // currentStage counts from 0 while reports count from 1. The shift also matters
            // further on, where a level number of 0 is treated as missing and left out.
            int n = stage.currentStage + 1;
            sendLevelStartAnalytics(getStageNameForAnalytics(gameMode, n), n);
        }
        if (ApplicationConstants.isGame100Rounds())
        {
            // This edition adds three events to the total: the tap by mode and level, the games
            // per starting world, and the normal or daily challenge start.
            markCountEvent(getAnalyticsKey(gameMode, level, TAP_ON_START_BUTTON_ANALYTICS_KEY));
            markCountEvent(startWorldId + SEPARATOR + TOTAL_GAMES_PLAYED_ANALYTICS_KEY);
            markGameStarted(gameMode, challengeNumber);
        }
    }

    public static void markReplayButtonTapped(GAME_MODE gameMode, DifficultyLevel level, string? startWorldId, DAILY_CHALLENGE_NUMBER challengeNumber)
    {
        // Outside the 100 rounds edition a replay is reported just like a start, including the
        // stage's level start. The return keeps TOTAL_GAMES from being counted twice for one tap.
        if (!ApplicationConstants.isGame100Rounds())
        {
            markStartButtonTapped(gameMode, level, startWorldId, challengeNumber);
            return;
        }
        markCountEvent(TOTAL_GAMES_PLAYED_ANALYTICS_KEY);
        // Differs from a start by this key, so replays can be told from first starts while both
        // still add to the total and the per-world count.
        markCountEvent(getAnalyticsKey(gameMode, level, TAP_ON_REPLAY_BUTTON_ANALYTICS_KEY));
        markCountEvent(startWorldId + SEPARATOR + TOTAL_GAMES_PLAYED_ANALYTICS_KEY);
        markGameStarted(gameMode, challengeNumber);
    }

    public static void markGameStarted(GAME_MODE gameMode, DAILY_CHALLENGE_NUMBER challengeNumber)
    {
        // The challenge number matters only in a daily challenge mode, and there any value other
        // than CHALLENGE_2 counts as the first challenge.
        if (!Settings.isGameModeDailyChallenge(gameMode)) markCountEvent(NORMAL_MAIN_GAME_STARTED_ANALYTICS_KEY);
        else markCountEvent(challengeNumber == DAILY_CHALLENGE_NUMBER.CHALLENGE_2 ? DAILY_CHALLENGE_2_STARTED_ANALYTICS_KEY : DAILY_CHALLENGE_1_STARTED_ANALYTICS_KEY);
    }

    public static void markEndGameAnalytics(CurrentGameStatistics? stats)
    {
        if (stats is null) return;
        var gameMode = stats.currentGameMode;
        if (Settings.isGameModeStagesWorld(gameMode) && WorldsManager.currentWorldsManager?.currentWorldInProgress is BaseStageWorld stage)
        {
            // Must give the same number as markStartButtonTapped did for this game, or start and
            // end will not pair up; so call this while currentStage still points at the stage just
            // played.
            int n = stage.currentStage + 1;
            sendLevelEndAnalytics(getStageNameForAnalytics(gameMode, n), n, stage.isStageCompleted,
                new Dictionary<string, int>(StringComparer.Ordinal) { [NUM_GRIDS_ANALYTICS_PARAMETER_KEY] = stats.getCurrentWorldGridCount() });
            // A failed stage sends its level end but no completed count, so this total can be set
            // against TOTAL_GAMES.
            if (stage.isStageCompleted) markCountEvent(TOTAL_GAMES_COMPLETED_SUCCESSFULLY_ANALYTICS_KEY);
        }
        // Uses the grids cleared in the whole game, whereas the level end above takes the current
        // world's grid count.
        if (ApplicationConstants.isGame100Rounds()) markNumGridsPlayedInCurrentGame(gameMode, stats.difficultyLevel, stats.numGridsCleared);
    }

    public static void markNumGridsPlayedInCurrentGame(GAME_MODE gameMode, DifficultyLevel level, int count)
    {
        // Without this check a game with no cleared grid would be sent as an event with COUNT = 0,
        // since markCountEvent lets zero through.
        if (count <= 0) return;
        // Naming the parameter makes a single grid travel as COUNT = 1; with null it would go out
        // bare, without its value.
        markCountEvent(getAnalyticsKey(gameMode, level, NUM_GRIDS_IN_ONE_GAME_ANALYTICS_KEY), COUNT_ANALYTICS_KEY, count);
    }

    /// <summary>Posts the round notification with the mode and the grids cleared so far; nothing goes to the services.</summary>
    public static void markRoundCompleted(CurrentGameStatistics? stats)
    {
        if (stats is null) return;
        // The mode goes into the table as the enum value itself, not its name, so a listener has
        // to cast it back to GAME_MODE.
        SynchronousNotificationCenter.dispatchNotification(ROUND_COMPLETED_NOTIFICATION_KEY, new Dictionary<string, object>(StringComparer.Ordinal)
        {
            [GAME_MODE_ANALYTICS_PARAMETER_KEY] = stats.currentGameMode,
            [NUM_GRIDS_ANALYTICS_PARAMETER_KEY] = stats.numGridsCleared,
        });
    }

    /// <summary>
    /// The fixed parts take 18 characters, so once mode, level and world id exceed 21 together the
    /// second service gets the hashed form.
    /// </summary>
    public static void markWorldCompleted(GAME_MODE gameMode, DifficultyLevel level, string worldId) =>
        markCountEvent(EnumHelper.getEnumNameAsString(gameMode) + SEPARATOR + EnumHelper.getEnumNameAsString(level) + SEPARATOR + worldId + SEPARATOR + WORLD_COMPLETED_ANALYTICS_KEY);

    public static void markAidBoughtInShopUsingDiamonds(POWERUP_TYPE aidBought, int count)
    {
        if (count <= 0) return;
        // The aid sits in the parameter name, so all purchases share one event: three of an aid
        // named X give "X:COUNT" = 3, and "X_COUNT" for the second service.
        markCountEvent(AIDS_BOUGHT_IN_SHOP_USING_IN_GAME_CURRENCY_ANALYTICS_KEY, EnumHelper.getEnumNameAsString(aidBought) + SEPARATOR + COUNT_ANALYTICS_KEY, count);
    }

    public static void markDailyChallengeCompleted(DAILY_CHALLENGE_NUMBER challengeNumber) =>
        markCountEvent(challengeNumber == DAILY_CHALLENGE_NUMBER.CHALLENGE_2 ? DAILY_CHALLENGE_2_COMPLETED_ANALYTICS_KEY : DAILY_CHALLENGE_1_COMPLETED_ANALYTICS_KEY);

    public static void setScreenNameForAnalytics(string? screenName)
    {
        // Only the second service has a screen report here; the name goes out as given, without
        // toFirebaseName.
        if (string.IsNullOrEmpty(screenName) || !isFirebaseAnalyticsAvailable()) return;
        firebaseAnalytics.current?.setCurrentScreen(screenName, screenName);
    }

    // ---- level events ----

    public static void sendLevelStartAnalytics(string? levelName, int levelNumber)
    {
        if (isFirebaseAnalyticsAvailable())
        {
            var parameters = levelParameters(levelName, levelNumber);
            // With neither a usable name nor a positive number there is no level to speak of, so
            // nothing is sent.
            if (parameters.Count > 0) firebaseAnalytics.current?.logEvent(IFirebaseAnalyticsService.LEVEL_START_EVENT, parameters);
        }
        // The var pattern always matches and serves only to unpack the pair inside the condition;
        // the test after it applies the same rule as the parameter count above.
        if (isServicesAnalyticsAvailable() && levelPieces(levelName, levelNumber) is var (name, number) && (name is not null || number is not null))
            servicesAnalytics.current?.levelStart(name, number);
    }

    public static void sendLevelEndAnalytics(string? levelName, int levelNumber, bool isComplete, IReadOnlyDictionary<string, int>? additionalIntInfo)
    {
        if (isFirebaseAnalyticsAvailable())
        {
            var parameters = levelParameters(levelName, levelNumber);
            // Checked before the outcome is added, because afterwards the list could never be
            // empty and an end without a level would be sent.
            if (parameters.Count > 0)
            {
                // The outcome is a text parameter of one event here, while the first service
                // learns it from which of two methods is called.
                parameters.Add(AnalyticsParameter.of(IFirebaseAnalyticsService.SUCCESS_PARAMETER, isComplete ? "True" : "False"));
                // These keys skip toFirebaseName, so callers must pass names that already suit the
                // second service, as NUM_GRIDS does.
                if (additionalIntInfo is not null)
                    foreach (var (key, value) in additionalIntInfo) parameters.Add(AnalyticsParameter.of(key, value));
                firebaseAnalytics.current?.logEvent(IFirebaseAnalyticsService.LEVEL_END_EVENT, parameters);
            }
        }
        if (!isServicesAnalyticsAvailable()) return;
        // Stays an empty table, not null, when there is no extra information.
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        if (additionalIntInfo is not null)
            foreach (var (key, value) in additionalIntInfo) values[key] = value;
        var (n, num) = levelPieces(levelName, levelNumber);
        if (n is null && num is null) return;
        if (isComplete) servicesAnalytics.current?.levelComplete(n, num, values);
        else servicesAnalytics.current?.levelFail(n, num, values);
    }

    private static List<AnalyticsParameter> levelParameters(string? levelName, int levelNumber)
    {
        // Room for name, number, outcome and the one extra value markEndGameAnalytics sends; a
        // longer table only makes the list grow.
        var list = new List<AnalyticsParameter>(4);
        if (!string.IsNullOrEmpty(levelName)) list.Add(AnalyticsParameter.of(IFirebaseAnalyticsService.LEVEL_NAME_PARAMETER, levelName));
        if (levelNumber > 0) list.Add(AnalyticsParameter.of(IFirebaseAnalyticsService.LEVEL_NUMBER_PARAMETER, levelNumber));
        return list;
    }

    /// <summary>
    /// Shares the rule of levelParameters, an empty name or a number below 1 counting as missing,
    /// but marks the gap with null; change both together or the services will disagree.
    /// </summary>
    private static (string? name, int? number) levelPieces(string? levelName, int levelNumber) =>
        (string.IsNullOrEmpty(levelName) ? null : levelName, levelNumber > 0 ? levelNumber : null);
}
