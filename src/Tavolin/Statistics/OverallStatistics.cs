using Tavolin.Foundation;

namespace Tavolin.Statistics;

/// <summary>
/// The player's lifetime figures across the main-game modes, computed on every query from the mode
/// records (the manager's own list, updated in place by each merge). Also keeps the achievements'
/// value store: per save key, the per-game values of the games that reached an achievement's minimum.
/// </summary>
public class OverallStatistics : SummedStatistics<GameModeStatistics, GAME_MODE>
{
    /// <summary>The records aggregated over: the very list given, not a copy.</summary>
    public readonly List<GameModeStatistics> gameModeStatistics;

    public readonly Dictionary<string, List<float>> achievementValuesStore = new(StringComparer.Ordinal);

    public OverallStatistics(List<GameModeStatistics> gameModeStatistics) => this.gameModeStatistics = gameModeStatistics;

    protected override IReadOnlyList<GameModeStatistics> parts => gameModeStatistics;

    protected override GAME_MODE keyOf(GameModeStatistics part) => part.gameMode;

    /// <summary>The mode's best score; 0 when no record of the mode is held.</summary>
    public long getHighestScoreForGameMode(GAME_MODE gameMode)
    {
        foreach (var mode in gameModeStatistics)
            if (mode.gameMode == gameMode) return mode.highestScore;
        return 0;
    }

    /// <summary>The mode holding the best score; the marathon without records.</summary>
    public GAME_MODE getGameModeForHighestScore() => keyOfHighestScore(GAME_MODE.STORY_MODE);

    // ---- achievement value store ----

    /// <summary>Loads the values stored under the key, replacing any list held for it; an absent or empty array gives an empty list.</summary>
    public void retrieveAchievementValueStore(string? saveKey)
    {
        if (saveKey is null) return;
        achievementValuesStore[saveKey] = new List<float>(StatisticsPreferences.achievementGameValues.get(saveKey));
    }

    /// <summary>
    /// The values held for the key: a new empty list for a null key or an empty store, and null when
    /// the store holds other keys but not this one (callers count null as no values).
    /// </summary>
    public List<float>? getAchievementValues(string? saveKey)
    {
        if (saveKey is null || achievementValuesStore.Count == 0) return new List<float>();
        return achievementValuesStore.GetValueOrDefault(saveKey);
    }

    /// <summary>
    /// Keeps a game's value that reached the minimum: appended while the list holds fewer than
    /// <paramref name="maxNumberOfValuesToKeep"/>, and the list written back whenever it is not empty.
    /// </summary>
    public void saveGreaterThanAchievementMinReqdValue(int minReqdValue, int currentValue, int maxNumberOfValuesToKeep, string? saveKey)
    {
        if (currentValue < minReqdValue || saveKey is null) return;
        var values = achievementValuesStore.GetValueOrDefault(saveKey) ?? new List<float>();
        if (values.Count < maxNumberOfValuesToKeep) values.Add(currentValue);
        if (values.Count > 0) StatisticsPreferences.achievementGameValues.set(saveKey, values.ToArray());
    }

    /// <summary>Deletes the stored values; the list held in memory stays until the key is retrieved again.</summary>
    public static void clearSavedValues(string? saveKey)
    {
        if (saveKey is not null) StatisticsPreferences.achievementGameValues.delete(saveKey);
    }
}

/// <summary>The same figures over the same mode records as the manager's lifetime statistics; nothing reads it yet.</summary>
public sealed class OverallMainGameStatistics(List<GameModeStatistics> gameModeStatistics) : OverallStatistics(gameModeStatistics);

/// <summary>The same figures over daily-challenge mode records; the manager builds none.</summary>
public sealed class OverallDailyChallengesStatistics(List<GameModeStatistics> gameModeStatistics) : OverallStatistics(gameModeStatistics);
