using Tavolin.Foundation;

namespace Tavolin.Statistics;

/// <summary>
/// The lifetime record of one game mode: its level records, one per difficulty played. It only adds
/// up; the level records hold the values and do the writing.
/// </summary>
public sealed class GameModeStatistics : SummedStatistics<DifficultyLevelStatistics, DifficultyLevel>
{
    public GAME_MODE gameMode;
    public List<DifficultyLevelStatistics> difficultyLevelStatistics = new();

    public GameModeStatistics(GAME_MODE gameMode) => this.gameMode = gameMode;

    protected override IReadOnlyList<DifficultyLevelStatistics> parts => difficultyLevelStatistics;

    protected override DifficultyLevel keyOf(DifficultyLevelStatistics part) => part.difficultyLevel;

    /// <summary>
    /// The mode's record read from the store: the DEFAULT level, then each other level with stored
    /// games (ascending), so games played at another difficulty are read back after a restart.
    /// </summary>
    public static GameModeStatistics retrieveStatistics(GAME_MODE gameMode)
    {
        var record = new GameModeStatistics(gameMode);
        record.difficultyLevelStatistics.Add(DifficultyLevelStatistics.retrieveStatistics(gameMode, DifficultyLevel.DEFAULT));
        foreach (var level in StatisticsTables.all<DifficultyLevel>())
            if (level != DifficultyLevel.DEFAULT && DifficultyLevelStatistics.hasStoredGames(gameMode, level))
                record.difficultyLevelStatistics.Add(DifficultyLevelStatistics.retrieveStatistics(gameMode, level));
        return record;
    }

    /// <summary>Merges a finished game of this mode into the record of its difficulty, which is made (from the store) when it is the level's first game in this run.</summary>
    public void mergeAndSaveCurrentGameStatistics(CurrentGameStatistics game)
    {
        if (game.currentGameMode != gameMode) return;
        getDifficultyLevelStatisticsObjectForDifficultyLevel(game.difficultyLevel).mergeAndSaveCurrentGameStatistics(game);
    }

    public DifficultyLevelStatistics? getStatisticsForDifficultyLevel(DifficultyLevel difficultyLevel)
    {
        foreach (var level in difficultyLevelStatistics)
            if (level.difficultyLevel == difficultyLevel) return level;
        return null;
    }

    /// <summary>
    /// The level's record; when there is none, the level's record read from the store, with its mode,
    /// is added. (A record carrying only its level would take no merge, and the games played at that
    /// difficulty would be recorded nowhere.)
    /// </summary>
    public DifficultyLevelStatistics getDifficultyLevelStatisticsObjectForDifficultyLevel(DifficultyLevel difficultyLevel)
    {
        if (getStatisticsForDifficultyLevel(difficultyLevel) is { } found) return found;
        var created = DifficultyLevelStatistics.retrieveStatistics(gameMode, difficultyLevel);
        difficultyLevelStatistics.Add(created);
        return created;
    }

    /// <summary>The sum of the levels' sums of per-world best scores.</summary>
    public long totalHighestScore
    {
        get
        {
            long total = 0;
            foreach (var level in difficultyLevelStatistics) total += level.totalHighestScore;
            return total;
        }
    }

    /// <summary>The level holding the mode's best score; DEFAULT without levels.</summary>
    public DifficultyLevel getDifficultyLevelForHighestScore() => keyOfHighestScore(DifficultyLevel.DEFAULT);

    /// <summary>The level's best score; 0 when the mode has no record for the level (no game there yet).</summary>
    public long getHighestScoreForDifficultyLevel(DifficultyLevel difficultyLevel) =>
        getStatisticsForDifficultyLevel(difficultyLevel)?.highestScore ?? 0;
}
