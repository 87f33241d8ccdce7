using Tavolin.Foundation;

namespace Tavolin.Statistics.Trackers;

/// <summary>One finished game's point on the score graph.</summary>
public sealed class ScoreGraphDataPoint(GAME_MODE gameMode, DifficultyLevel difficultyLevel, int score)
{
    public DifficultyLevel difficultyLevel = difficultyLevel;
    public GAME_MODE gameMode = gameMode;
    public int score = score;
}

/// <summary>
/// The score of every finished game, with its mode and difficulty, as three parallel arrays in the
/// plain store (index 0 the oldest game). Nothing is held in memory: each call reads the store.
/// </summary>
public static class ScoreTracker
{
    public const string ALL_SCORE_VALUES_SAVE_KEY = "ALL_SCORE_VALUES_SAVE_KEY";
    public const string ALL_SCORE_DIFFICULTY_LEVELS_SAVE_KEY = "ALL_SCORE_DIFFICULTY_LEVELS_SAVE_KEY";
    public const string ALL_SCORE_GAME_MODES_SAVE_KEY = "ALL_SCORE_GAME_MODES_SAVE_KEY";

    /// <summary>The stored series, oldest first; null when it is missing or its scores and levels disagree in length.</summary>
    public static ScoreGraphDataPoint[]? getAllSavedScores()
    {
        var scores = StatisticsPreferences.scoreSeries.get();
        var levels = StatisticsPreferences.scoreSeriesDifficultyLevels.get();
        var modes = StatisticsPreferences.scoreSeriesGameModes.get();
        if (scores.Length == 0 || levels.Length == 0 || scores.Length != levels.Length) return null;
        var points = new ScoreGraphDataPoint[scores.Length];
        for (int i = 0; i < scores.Length; i++)
        {
            var level = EnumHelper.GetEnumValue(levels[i], DifficultyLevel.DEFAULT);
            var mode = i < modes.Length && !string.IsNullOrEmpty(modes[i]) ? EnumHelper.GetEnumValue(modes[i], GAME_MODE.STORY_MODE) : GAME_MODE.STORY_MODE;
            points[i] = new ScoreGraphDataPoint(mode, level, (int)scores[i]);
        }
        return points;
    }

    /// <summary>The newest points whose level and mode are declared values, at most <paramref name="maxDatapoints"/>, oldest first; null when none.</summary>
    public static ScoreGraphDataPoint[]? getScoreDataPoints(ScoreGraphDataPoint[]? allScores, int maxDatapoints)
    {
        if (allScores is null || allScores.Length == 0) return null;
        var kept = new List<ScoreGraphDataPoint>();
        for (int i = allScores.Length - 1; i >= 0 && kept.Count < maxDatapoints; i--)
        {
            var point = allScores[i];
            if (Enum.IsDefined(point.difficultyLevel) && Enum.IsDefined(point.gameMode)) kept.Add(point);
        }
        if (kept.Count == 0) return null;
        kept.Reverse();
        return kept.ToArray();
    }

    public static ScoreGraphDataPoint[]? getScoreGraphDataPoints(int maxDatapoints) => getScoreDataPoints(getAllSavedScores(), maxDatapoints);

    /// <summary>
    /// Games kept in the series: the graph shows the newest 35, so older ones are dropped rather than
    /// rewritten whole at every game over for ever.
    /// </summary>
    public const int MAX_KEPT_GAMES = 200;

    /// <summary>Appends the finished game (score cut to 32 bits) to the stored series, dropping the oldest beyond <see cref="MAX_KEPT_GAMES"/>.</summary>
    public static void addScoreStat(CurrentGameStatistics stats)
    {
        var point = new ScoreGraphDataPoint(stats.currentGameMode, stats.difficultyLevel, (int)stats.totalScore);
        var all = getAllSavedScores();
        if (all is null || all.Length == 0)
        {
            saveAllScores(new[] { point });
            return;
        }
        var kept = Math.Min(all.Length, MAX_KEPT_GAMES - 1);
        var longer = new ScoreGraphDataPoint[kept + 1];
        Array.Copy(all, all.Length - kept, longer, 0, kept);
        longer[kept] = point;
        saveAllScores(longer);
    }

    public static void saveAllScores(ScoreGraphDataPoint[]? dictionaries)
    {
        if (dictionaries is null || dictionaries.Length == 0) return;
        var scores = new float[dictionaries.Length];
        var levels = new string[dictionaries.Length];
        var modes = new string[dictionaries.Length];
        for (int i = 0; i < dictionaries.Length; i++)
        {
            scores[i] = dictionaries[i].score;
            levels[i] = EnumHelper.getEnumNameAsString(dictionaries[i].difficultyLevel) ?? nameof(DifficultyLevel.DEFAULT);
            modes[i] = EnumHelper.getEnumNameAsString(dictionaries[i].gameMode) ?? nameof(GAME_MODE.STORY_MODE);
        }
        StatisticsPreferences.scoreSeries.set(scores);
        StatisticsPreferences.scoreSeriesDifficultyLevels.set(levels);
        StatisticsPreferences.scoreSeriesGameModes.set(modes);
        EncryptedPreferences.Save();
    }
}
