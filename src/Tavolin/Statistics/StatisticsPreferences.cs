using Tavolin.Foundation;
using Tavolin.Statistics.Achievements;
using Tavolin.Statistics.Trackers;

namespace Tavolin.Statistics;

/// <summary>
/// Every value the statistics keep in the store. A record's values live under keys made from the
/// record (mode, world, difficulty) and the value's suffix; each kind of record has one row for its
/// integer entries and one for its float entries, and knows its suffixes from its own value table.
/// </summary>
public static class StatisticsPreferences
{
    // Which keys are whose: read by the rows below, so set first.

    private static readonly string[] s_modePrefixes = StatisticsTables.all<GAME_MODE>().Select(m => GameModeUtil.getStatisticsKeyPrefixForGameMode(m) + "_").ToArray();

    private static readonly string[] s_levelNames = StatisticsTables.all<DifficultyLevel>().Select(l => EnumHelper.getEnumNameAsString(l)!).ToArray();

    private static readonly Lazy<(HashSet<string> ints, HashSet<string> reals)> s_levelKeys = new(() =>
        (levelKeys(DifficultyLevelStatistics.storedSuffixes(real: false)), levelKeys(DifficultyLevelStatistics.storedSuffixes(real: true))));

    private static readonly Lazy<(HashSet<string> ints, HashSet<string> reals)> s_difficultyKeys = new(() =>
        (difficultyKeys(Statistics.storedSuffixes(real: false)), difficultyKeys(Statistics.storedSuffixes(real: true))));

    // Every achievement the game defines, registered or not.
    private static readonly Lazy<(HashSet<string> ids, HashSet<string> levelReachedIds, HashSet<string> valueKeys)> s_achievements = new(() =>
    {
        var ids = new HashSet<string>(StringComparer.Ordinal);
        var levelReachedIds = new HashSet<string>(StringComparer.Ordinal);
        var valueKeys = new HashSet<string>(StringComparer.Ordinal);
        foreach (var build in AchievementManager.REGISTERED_TYPES.Concat(AchievementManager.UNREGISTERED_TYPES))
            foreach (var achievement in build())
            {
                ids.Add(achievement.achievmentId);
                if (achievement is LevelReachedInGameAchievement) levelReachedIds.Add(achievement.achievmentId);
                if (achievement is ProcessStatisticsBeforeEvaluationAchievement keeper) valueKeys.Add(keeper.getSaveKey());
            }
        return (ids, levelReachedIds, valueKeys);
    });

    // ---- the lifetime records ----

    /// <summary>A world's (in the stage editions a stage's) record in a mode at a difficulty.</summary>
    public static readonly StoredPreferenceFamily<int> worldIntValue = new(
        "<mode prefix>_<world id>_<difficulty><suffix>", 0, PreferenceFormats.INT, static key => isWorldKey(key, WorldStatistics.storedSuffixes(real: false)));

    public static readonly StoredPreferenceFamily<float> worldFloatValue = new(
        "<mode prefix>_<world id>_<difficulty><suffix>", 0f, PreferenceFormats.FLOAT, static key => isWorldKey(key, WorldStatistics.storedSuffixes(real: true)));

    /// <summary>A mode's record at a difficulty: its games and the bests of whole games.</summary>
    public static readonly StoredPreferenceFamily<int> levelIntValue = new(
        "<mode prefix>_<difficulty>_<suffix>", 0, PreferenceFormats.INT, static key => s_levelKeys.Value.ints.Contains(key));

    public static readonly StoredPreferenceFamily<float> levelFloatValue = new(
        "<mode prefix>_<difficulty>_<suffix>", 0f, PreferenceFormats.FLOAT, static key => s_levelKeys.Value.reals.Contains(key));

    /// <summary>The flat record of a difficulty, keyed by the level's name alone (DEFAULTTOTAL_SCORE).</summary>
    public static readonly StoredPreferenceFamily<int> difficultyIntValue = new(
        "<difficulty><suffix>", 0, PreferenceFormats.INT, static key => s_difficultyKeys.Value.ints.Contains(key));

    public static readonly StoredPreferenceFamily<float> difficultyFloatValue = new(
        "<difficulty><suffix>", 0f, PreferenceFormats.FLOAT, static key => s_difficultyKeys.Value.reals.Contains(key));

    /// <summary>The aid counters: bought, received as gifts, and the net change over all games, per aid.</summary>
    public static readonly StoredPreferenceFamily<int> aidCount = new(
        "<aid><counter>", 0, PreferenceFormats.INT, static key => ShopStatistics.storedSuffixes().Contains(key));

    /// <summary>How ad requests and gift offers turned out, per outcome.</summary>
    public static readonly StoredPreferenceFamily<int> outcomeCount = new(
        "<outcome>_<counter>", 0, PreferenceFormats.INT, static key => AnalyticStatistics.storedSuffixes().Contains(key));

    /// <summary>Sessions so far.</summary>
    public static readonly StoredPreference<int> sessionCount = new(StatisticsSaveKeys.TOTAL_NUM_SESSIONS, 0, PreferenceFormats.INT);

    // ---- the graphs' series (plain store, index 0 the oldest game) ----

    public static readonly StoredPreference<float[]> scoreSeries = new(ScoreTracker.ALL_SCORE_VALUES_SAVE_KEY, [], PreferenceFormats.FLOAT_ARRAY, PreferenceRoad.PLAIN);

    public static readonly StoredPreference<string[]> scoreSeriesDifficultyLevels = new(ScoreTracker.ALL_SCORE_DIFFICULTY_LEVELS_SAVE_KEY, [], PreferenceFormats.STRING_ARRAY, PreferenceRoad.PLAIN);

    public static readonly StoredPreference<string[]> scoreSeriesGameModes = new(ScoreTracker.ALL_SCORE_GAME_MODES_SAVE_KEY, [], PreferenceFormats.STRING_ARRAY, PreferenceRoad.PLAIN);

    public static readonly StoredPreference<float[]> proficiencySeries = new(ProficiencyTracker.ALL_PROFICIENCIES_SAVE_KEY, [], PreferenceFormats.FLOAT_ARRAY, PreferenceRoad.PLAIN);

    // ---- the achievements, under the catalogue's identifiers ----

    /// <summary>Stored once, as the integer 1, when the achievement is completed.</summary>
    public static readonly StoredPreferenceFamily<bool> achievementCompleted = new(
        "<achievement id>", false, PreferenceFormats.BOOL, static key => s_achievements.Value.ids.Contains(key));

    public static readonly StoredPreferenceFamily<DateTime> achievementCompletionDate = new(
        "<achievement id>" + Achievement.COMPLETION_DATE_KEY_SUFFIX, DateTime.MaxValue, PreferenceFormats.DATE,
        static key => isKeyOf(key, s_achievements.Value.ids, Achievement.COMPLETION_DATE_KEY_SUFFIX));

    /// <summary>The difficulty a level-reached achievement was completed at, by its name.</summary>
    public static readonly StoredPreferenceFamily<string> achievementDifficultyLevel = new(
        "<level-reached achievement id>" + LevelReachedInGameAchievement.DIFFICULTY_LEVEL_KEY_SUFFIX, "", PreferenceFormats.STRING,
        static key => isKeyOf(key, s_achievements.Value.levelReachedIds, LevelReachedInGameAchievement.DIFFICULTY_LEVEL_KEY_SUFFIX));

    /// <summary>An X-games achievement's kept per-game values, enciphered.</summary>
    public static readonly StoredPreferenceFamily<float[]> achievementGameValues = new(
        "<achievement id>_<achievement type>", [], PreferenceFormats.FLOAT_ARRAY, static key => s_achievements.Value.valueKeys.Contains(key));

    // ---- key shapes ----

    /// <summary>Mode prefix and "_", any world id, then "_", a difficulty's name and one of the suffixes.</summary>
    private static bool isWorldKey(string key, IReadOnlySet<string> suffixes)
    {
        foreach (string suffix in suffixes)
        {
            if (!key.EndsWith(suffix, StringComparison.Ordinal)) continue;
            var head = key.AsSpan(0, key.Length - suffix.Length);
            foreach (string level in s_levelNames)
            {
                if (!head.EndsWith(level, StringComparison.Ordinal) || head.Length <= level.Length || head[^(level.Length + 1)] != '_') continue;
                var front = head[..^(level.Length + 1)];
                foreach (string mode in s_modePrefixes)
                    if (front.StartsWith(mode, StringComparison.Ordinal)) return true;
            }
        }
        return false;
    }

    private static HashSet<string> levelKeys(IReadOnlySet<string> suffixes)
    {
        var keys = new HashSet<string>(StringComparer.Ordinal);
        foreach (var mode in StatisticsTables.all<GAME_MODE>())
            foreach (var level in StatisticsTables.all<DifficultyLevel>())
                foreach (string suffix in suffixes) keys.Add(DifficultyLevelStatistics.getKey(mode, level, suffix));
        return keys;
    }

    private static HashSet<string> difficultyKeys(IReadOnlySet<string> suffixes)
    {
        var keys = new HashSet<string>(StringComparer.Ordinal);
        foreach (var level in StatisticsTables.all<DifficultyLevel>())
            foreach (string suffix in suffixes) keys.Add(Statistics.getKey(level, suffix));
        return keys;
    }

    private static bool isKeyOf(string key, HashSet<string> ids, string suffix) =>
        key.EndsWith(suffix, StringComparison.Ordinal) && ids.Contains(key[..^suffix.Length]);
}
