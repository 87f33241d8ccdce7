using System.Globalization;
using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Foundation.Localization;

namespace Tavolin.Statistics.Achievements;

/// <summary>Whether an achievement's stored completion has been read.</summary>
public enum ACHIEVEMENT_STATUS
{
    ACHIEVEMENT_STATUS_NOT_FETCHED_FROM_PLAYER_PREFS = 0,
    ACHIEVEMENT_NOT_COMPLETED = 1,
    ACHIEVEMENT_COMPLETED = 2,
}

/// <summary>The four display lanes: each achievement type carries exactly one of these markers.</summary>
public interface IFirstLaneAchievement { }
public interface ISecondLaneAchievement { }
public interface IThirdLaneAchievement { }
public interface IFourthLaneAchievement { }

/// <summary>An achievement that shows a count such as 37 / 100 beside its bar.</summary>
public interface IProgressDisplayAchievement
{
    int getCurrentProgressCount();
    int getValueToHit();
    string getFormattedProgressDisplayString();
}

/// <summary>An achievement that looks at each finished game before its completion is tested.</summary>
public interface IProcessStatisticsBeforeEvaluationAchievement
{
    void doProcessStatistics(CurrentGameStatistics? currentGameStats);
}

/// <summary>A run in progress is reported to the game service as no progress.</summary>
public interface IDifferentDisplayProgressAndOnlineProgress { }

/// <summary>
/// A goal with a target. The type decides the lane, the progress (0 to 100) from the finished game and
/// the lifetime statistics, the text and the target. Completion is stored once under the identifier and
/// never cleared: only wiping the whole store undoes it.
/// </summary>
public abstract class Achievement
{
    public const string SCORE_REACHED_IN_ONE_GAME_ACHIEVEMENT_TYPE = "SCORE_REACHED_IN_ONE_GAME_ACHIEVEMENT_TYPE";
    public const string SCORE_MIN_X_WITHOUT_AIDS_IN_ONE_GAME_ACHIEVEMENT_TYPE = "SCORE_MIN_X_WITHOUT_AIDS_IN_ONE_GAME_ACHIEVEMENT_TYPE";
    public const string CURRENCY_COLLECTED_IN_ONE_GAME_ACHIEVEMENT_TYPE = "CURRENCY_COLLECTED_IN_ONE_GAME_ACHIEVEMENT_TYPE";
    public const string AIDS_USED_IN_ONE_GAME_ACHIEVEMENT_TYPE = "AIDS_USED_IN_ONE_GAME_ACHIEVEMENT_TYPE";
    public const string COLLECT_X_BONUS_WITHOUT_BREAK_IN_ONE_GAME_ACHIEVEMENT_TYPE = "COLLECT_X_BONUS_WITHOUT_BREAK_IN_ONE_GAME_ACHIEVEMENT_TYPE";
    public const string START_GAME_WITH_MAX_ALLOWED_AIDS_ACHIEVEMENT_TYPE = "START_GAME_WITH_MAX_ALLOWED_AIDS_ACHIEVEMENT_TYPE";
    public const string MOUSTACHE_LENGTH_IN_ONE_GAME_ACHIEVEMENT_TYPE = "MOUSTACHE_LENGTH_IN_ONE_GAME_ACHIEVEMENT_TYPE";
    public const string FULL_MOUSTACHE_LENGTH_IN_ONE_GAME_ACHIEVEMENT_TYPE = "FULL_MOUSTACHE_LENGTH_IN_ONE_GAME_ACHIEVEMENT_TYPE";
    public const string LEVEL_REACHED_IN_ONE_GAME_ACHIEVEMENT_TYPE = "LEVEL_REACHED_IN_ONE_GAME_ACHIEVEMENT_TYPE";
    public const string CURRENCY_COLLECTED_OVERALL_LIFETIME_ACHIEVEMENT_TYPE = "CURRENCY_COLLECTED_OVERALL_LIFETIME_ACHIEVEMENT_TYPE";
    public const string GRIDS_CLEARED_OVERALL_LIFETIME_ACHIEVEMENT_TYPE = "GRIDS_CLEARED_OVERALL_LIFETIME_ACHIEVEMENT_TYPE";
    public const string TRADE_DIAMONDS_FOR_AIDS_OVERALL_LIFETIME_ACHIEVEMENT_TYPE = "TRADE_DIAMONDS_FOR_AIDS_OVERALL_LIFETIME_ACHIEVEMENT_TYPE";
    public const string AIDS_USED_OVERALL_LIFETIME_ACHIEVEMENT_TYPE = "AIDS_USED_OVERALL_LIFETIME_ACHIEVEMENT_TYPE";
    public const string BONUS_CLAIMED_OVERALL_LIFETIME_ACHIEVEMENT_TYPE = "BONUS_CLAIMED_OVERALL_LIFETIME_ACHIEVEMENT_TYPE";
    public const string PARTICULAR_BONUS_CLAIMED_OVERALL_LIFETIME_ACHIEVEMENT_TYPE = "PARTICULAR_BONUS_CLAIMED_OVERALL_LIFETIME_ACHIEVEMENT_TYPE";
    public const string MOUSTACHE_LENGTH_OVERALL_LIFETIME_ACHIEVEMENT_TYPE = "MOUSTACHE_LENGTH_OVERALL_LIFETIME_ACHIEVEMENT_TYPE";
    public const string FINISH_X_GAMES_WITH_MIN_Y_SCORE_ACHIEVEMENT_TYPE = "FINISH_X_GAMES_WITH_MIN_Y_SCORE_ACHIEVEMENT_TYPE";
    public const string FINISH_X_CONSECUTIVE_GAMES_WITH_MIN_Y_SCORE_ACHIEVEMENT_TYPE = "FINISH_X_CONSECUTIVE_GAMES_WITH_MIN_Y_SCORE_ACHIEVEMENT_TYPE";
    public const string FINISH_X_GAMES_WITH_MIN_Y_SCORE_WITHOUT_AIDS_ACHIEVEMENT_TYPE = "FINISH_X_GAMES_WITH_MIN_Y_SCORE_WITHOUT_AIDS_ACHIEVEMENT_TYPE";
    public const string FINISH_X_CONSECUTIVE_GAMES_WITH_MIN_Y_SCORE_WITHOUT_AIDS_ACHIEVEMENT_TYPE = "FINISH_X_CONSECUTIVE_GAMES_WITH_MIN_Y_SCORE_WITHOUT_AIDS_ACHIEVEMENT_TYPE";
    public const string FINISH_X_GAMES_WITH_MIN_Y_BONUS_CLAIMED_ACHIEVEMENT_TYPE = "FINISH_X_GAMES_WITH_MIN_Y_BONUS_CLAIMED_ACHIEVEMENT_TYPE";
    public const string FINISH_X_CONSECUTIVE_GAMES_WITH_MIN_Y_BONUS_CLAIMED_ACHIEVEMENT_TYPE = "FINISH_X_CONSECUTIVE_GAMES_WITH_MIN_Y_BONUS_CLAIMED_ACHIEVEMENT_TYPE";
    public const string FINISH_X_GAMES_WITH_MIN_Y_MOUSTACHE_LENGTH_ACHIEVEMENT_TYPE = "FINISH_X_GAMES_WITH_MIN_Y_MOUSTACHE_LENGTH_ACHIEVEMENT_TYPE";
    public const string FINISH_X_CONSECUTIVE_GAMES_WITH_MIN_Y_MOUSTACHE_LENGTH_ACHIEVEMENT_TYPE = "FINISH_X_CONSECUTIVE_GAMES_WITH_MIN_Y_MOUSTACHE_LENGTH_ACHIEVEMENT_TYPE";

    public const string COMPLETION_DATE_KEY_SUFFIX = "_COMPLETION_DATE";

    public int overallAchievementRank;
    public int achievementLaneRank;
    public int achievementTypeInternalRank;
    public string achievmentId = "";
    public string gamecenterId = "";
    public string playStoreId = "";
    public ACHIEVEMENT_STATUS achievementStatus = ACHIEVEMENT_STATUS.ACHIEVEMENT_STATUS_NOT_FETCHED_FROM_PLAYER_PREFS;

    public abstract string getAchievementType();

    /// <summary>0 to 100; <paramref name="currentGameStats"/> is null when asked outside a game over (objectives, the list).</summary>
    public abstract float getProgressPercentage(CurrentGameStatistics? currentGameStats);

    public abstract string getAchievementText();

    public abstract int getValueToReach();

    /// <summary>Stores the completion, flushes it, and stamps the day it happened.</summary>
    public virtual void markAchievementAsCompleted()
    {
        StatisticsPreferences.achievementCompleted.set(achievmentId, true);
        EncryptedPreferences.Save();
        achievementStatus = ACHIEVEMENT_STATUS.ACHIEVEMENT_COMPLETED;
        StatisticsPreferences.achievementCompletionDate.set(achievmentId + COMPLETION_DATE_KEY_SUFFIX, DateClock.now);
    }

    /// <summary>Reads the stored completion once per object; later calls answer from the cache.</summary>
    public bool isAchievementMarkedAsCompletePreviously()
    {
        if (achievementStatus == ACHIEVEMENT_STATUS.ACHIEVEMENT_STATUS_NOT_FETCHED_FROM_PLAYER_PREFS)
            achievementStatus = StatisticsPreferences.achievementCompleted.get(achievmentId) ? ACHIEVEMENT_STATUS.ACHIEVEMENT_COMPLETED : ACHIEVEMENT_STATUS.ACHIEVEMENT_NOT_COMPLETED;
        return achievementStatus == ACHIEVEMENT_STATUS.ACHIEVEMENT_COMPLETED;
    }

    /// <summary>The progress at which a list ticks an achievement.</summary>
    public const float COMPLETE_PERCENTAGE = 100f;

    /// <summary>
    /// Whether a list of achievements shows this one ticked: its progress (measured against the game
    /// when one is given) has reached 100. Every list that counts or ticks achievements asks this.
    /// </summary>
    public bool isShownComplete(CurrentGameStatistics? currentGameStats) => getProgressPercentage(currentGameStats) >= COMPLETE_PERCENTAGE;

    /// <summary>Only a finished game completes an achievement, whatever the lifetime figures say.</summary>
    public bool isAchievementCompletedNow(CurrentGameStatistics? currentGameStats) =>
        currentGameStats is not null && getProgressPercentage(currentGameStats) >= 100f;

    public float getProgressPercentageToSendToOnlineGameService(CurrentGameStatistics? currentGameStats)
    {
        float progress = getProgressPercentage(currentGameStats);
        return this is IDifferentDisplayProgressAndOnlineProgress && progress < 100f ? 0f : progress;
    }

    /// <summary>"count / target", as 37 / 100.</summary>
    public static string getFormattedProgressDisplayString(IProgressDisplayAchievement achievement) =>
        achievement.getCurrentProgressCount().ToString(CultureInfo.InvariantCulture) + " / " + achievement.getValueToHit().ToString(CultureInfo.InvariantCulture);

    // ---- what the types share ----

    /// <summary>The lifetime figures; the finished game is already merged into them at game over.</summary>
    protected static OverallStatistics? lifetime => StatisticsManager.currentStatisticsManager?.overallStatistics;

    protected static string number(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Centimetres shown in metres: 500 as 5, 25 as 0.25.</summary>
    protected static string metres(float centimetres) => (centimetres / 100f).ToString(CultureInfo.InvariantCulture);

    /// <summary>The metre unit as the achievements' sentences write it.</summary>
    protected static string lowerCaseMetre => TextUtil.getLowerCaseText("m");

    protected static string localized(string shortKey, params string[] replacements) =>
        LocalizationManager.getLocalizedTextWrappedInCorrectFont(shortKey, replacements);

    /// <summary>count / target × 100, held within 0 and 100.</summary>
    protected static float clampedShare(double count, double target) =>
        target <= 0 ? 100f : (float)Math.Clamp(count / target * 100.0, 0.0, 100.0);

    /// <summary>A new entry of a catalogue builder; the game-service id is set only for the registered ones.</summary>
    protected static T entry<T>(T achievement, int tier, string id, int laneRank, bool registered) where T : Achievement
    {
        achievement.achievementTypeInternalRank = tier;
        achievement.achievmentId = id;
        achievement.gamecenterId = id;
        achievement.overallAchievementRank = 0;
        achievement.achievementLaneRank = laneRank;
        achievement.playStoreId = registered ? playStoreIdFor(laneRank) : "";
        return achievement;
    }

    // Lane ranks are unique across the catalogue, so they make distinct 18-character service ids.
    private static string playStoreIdFor(int laneRank) => "CgkItavolin" + laneRank.ToString("D7", CultureInfo.InvariantCulture);

    public override string ToString() => achievmentId;
}
