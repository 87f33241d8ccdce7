namespace Tavolin.Statistics;

/// <summary>
/// What a level record, a mode record and the lifetime statistics all answer: totals, per-type tables,
/// single-game bests, and the per-game figures derived from them. Everything is computed on each read
/// from the records below, so it always reflects the last merge.
/// </summary>
public abstract class StatisticsAggregate
{
    /// <summary>Games played, each counted once however many worlds it touched.</summary>
    public abstract int totalGamesPlayed { get; }

    public abstract int totalLevelsCleared { get; }
    public abstract long totalScore { get; }
    public abstract float totalMoustacheLength { get; }
    public abstract int totalInGameCurrencyCollected { get; }
    public abstract int totalNumGridsCleared { get; }
    public abstract int totalNumGridsFailedToClear { get; }
    public abstract double totalTimePlayed { get; }
    public abstract double totalTimeGivenToSolveTheGrids { get; }
    public abstract double actualTimeTakenToClearTheGrids { get; }

    /// <summary>A new table on every read; likewise the other per-type tables.</summary>
    public abstract Dictionary<POWERUP_TYPE, int> powerUpsUsed { get; }

    public abstract Dictionary<POWERUP_TYPE, int> powerUpsEarnedOrBurnedInGame { get; }
    public abstract Dictionary<BONUS_TYPE, int> numTimesBonusEarned { get; }
    public abstract Dictionary<BONUS_TYPE, int> totalBonusEarnedFactorCount { get; }

    // Single-game bests.
    public abstract int highestTotalLevelsCountInGame { get; }
    public abstract long highestScore { get; }
    public abstract float highestMoustacheLength { get; }
    public abstract int highestInGameCurrencyCollected { get; }
    public abstract int highestNumGridsCleared { get; }
    public abstract int highestNumGridsFailedToClear { get; }
    public abstract double highestTimePlayed { get; }
    public abstract int highestNumBonusClaimedWithoutMissingAnyBonus { get; }
    public abstract int highestScoreWithoutUsingPowerUp { get; }
    public abstract int highestTotalPowerUpsUsed { get; }
    public abstract IReadOnlyDictionary<POWERUP_TYPE, int> highestPowerUpsCountAtStartOfGame { get; }

    public int totalPowerUpsUsed => StatisticsTables.total(powerUpsUsed);
    public int totalTimesBonusEarned => StatisticsTables.total(numTimesBonusEarned);

    public int averageLevelReachedPerGame => PerGame.average(totalLevelsCleared, totalGamesPlayed);
    public long averageScorePerGame => PerGame.average(totalScore, totalGamesPlayed);
    public float averageMoustacheLengthPerGame => PerGame.average(totalMoustacheLength, totalGamesPlayed);
    public int averageInGameCurrencyCollectedPerGame => PerGame.average(totalInGameCurrencyCollected, totalGamesPlayed);
    public int averageGridsClearedPerGame => PerGame.average(totalNumGridsCleared, totalGamesPlayed);
    public int averageGridsFailedToClearPerGame => PerGame.average(totalNumGridsFailedToClear, totalGamesPlayed);
    public double averageTimePlayedPerGame => PerGame.average(totalTimePlayed, totalGamesPlayed);

    /// <summary>The share of the given time used to clear grids, in percent.</summary>
    public double percentageTimeToClearTheGrid => PerGame.shareOfTimeUsed(actualTimeTakenToClearTheGrids, totalTimeGivenToSolveTheGrids);
}
