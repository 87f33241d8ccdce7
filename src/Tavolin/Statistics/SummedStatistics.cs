using System.Numerics;

namespace Tavolin.Statistics;

/// <summary>
/// An aggregate over records of the level below it (a mode over its levels, the lifetime figures over
/// the modes): totals and tables are sums over the parts, and each single-game best is the best part's,
/// reported with the key of the part that holds it.
/// </summary>
public abstract class SummedStatistics<TPart, TKey> : StatisticsAggregate
    where TPart : StatisticsAggregate
    where TKey : notnull
{
    /// <summary>The parts, in the order that decides ties (the earlier part wins).</summary>
    protected abstract IReadOnlyList<TPart> parts { get; }

    protected abstract TKey keyOf(TPart part);

    public override int totalGamesPlayed => sum(static p => p.totalGamesPlayed);
    public override int totalLevelsCleared => sum(static p => p.totalLevelsCleared);
    public override long totalScore => sum(static p => p.totalScore);
    public override float totalMoustacheLength => sum(static p => p.totalMoustacheLength);
    public override int totalInGameCurrencyCollected => sum(static p => p.totalInGameCurrencyCollected);
    public override int totalNumGridsCleared => sum(static p => p.totalNumGridsCleared);
    public override int totalNumGridsFailedToClear => sum(static p => p.totalNumGridsFailedToClear);
    public override double totalTimePlayed => sum(static p => p.totalTimePlayed);
    public override double totalTimeGivenToSolveTheGrids => sum(static p => p.totalTimeGivenToSolveTheGrids);
    public override double actualTimeTakenToClearTheGrids => sum(static p => p.actualTimeTakenToClearTheGrids);

    public override Dictionary<POWERUP_TYPE, int> powerUpsUsed => StatisticsTables.sum(parts, static p => p.powerUpsUsed);
    public override Dictionary<POWERUP_TYPE, int> powerUpsEarnedOrBurnedInGame => StatisticsTables.sum(parts, static p => p.powerUpsEarnedOrBurnedInGame);
    public override Dictionary<BONUS_TYPE, int> numTimesBonusEarned => StatisticsTables.sum(parts, static p => p.numTimesBonusEarned);
    public override Dictionary<BONUS_TYPE, int> totalBonusEarnedFactorCount => StatisticsTables.sum(parts, static p => p.totalBonusEarnedFactorCount);

    /// <summary>Per type, the most aids any part's games started with, from 0.</summary>
    public override IReadOnlyDictionary<POWERUP_TYPE, int> highestPowerUpsCountAtStartOfGame => StatisticsTables.max(parts, static p => p.highestPowerUpsCountAtStartOfGame);

    /// <summary>The most aids used in one game of any part, from 0.</summary>
    public override int highestTotalPowerUpsUsed
    {
        get
        {
            int best = 0;
            foreach (var part in parts) best = Math.Max(best, part.highestTotalPowerUpsUsed);
            return best;
        }
    }

    // Each best with the part holding it: at most one entry, empty only without parts.
    public Dictionary<TKey, int> getHighestTotalLevelsCountOverall() => best(static p => p.highestTotalLevelsCountInGame);
    public Dictionary<TKey, long> getHighestScoreOverall() => best(static p => p.highestScore);
    public Dictionary<TKey, float> getHighestMoustacheLengthOverall() => best(static p => p.highestMoustacheLength);
    public Dictionary<TKey, int> getHighestInGameCurrencyCollectedOverall() => best(static p => p.highestInGameCurrencyCollected);
    public Dictionary<TKey, int> getHighestNumGridsClearedOverall() => best(static p => p.highestNumGridsCleared);
    public Dictionary<TKey, int> getHighestNumGridsFailedToClearOverall() => best(static p => p.highestNumGridsFailedToClear);
    public Dictionary<TKey, double> getHighestTimePlayedOverall() => best(static p => p.highestTimePlayed);
    public Dictionary<TKey, int> highestNumBonusClaimedWithoutMissingAnyBonusOverall() => best(static p => p.highestNumBonusClaimedWithoutMissingAnyBonus);
    public Dictionary<TKey, int> highestScoreWithoutUsingPowerUpOverall() => best(static p => p.highestScoreWithoutUsingPowerUp);

    public override int highestTotalLevelsCountInGame => valueOf(getHighestTotalLevelsCountOverall());
    public override long highestScore => valueOf(getHighestScoreOverall());
    public override float highestMoustacheLength => valueOf(getHighestMoustacheLengthOverall());
    public override int highestInGameCurrencyCollected => valueOf(getHighestInGameCurrencyCollectedOverall());
    public override int highestNumGridsCleared => valueOf(getHighestNumGridsClearedOverall());
    public override int highestNumGridsFailedToClear => valueOf(getHighestNumGridsFailedToClearOverall());
    public override double highestTimePlayed => valueOf(getHighestTimePlayedOverall());
    public override int highestNumBonusClaimedWithoutMissingAnyBonus => valueOf(highestNumBonusClaimedWithoutMissingAnyBonusOverall());
    public override int highestScoreWithoutUsingPowerUp => valueOf(highestScoreWithoutUsingPowerUpOverall());

    /// <summary>The key of the part holding the best score, or <paramref name="none"/> without parts.</summary>
    protected TKey keyOfHighestScore(TKey none)
    {
        foreach (var key in getHighestScoreOverall().Keys) return key;
        return none;
    }

    private T sum<T>(Func<TPart, T> value) where T : INumber<T>
    {
        T total = T.Zero;
        // By index: a foreach over the list's interface would box its enumerator on every sum.
        var list = parts;
        for (int i = 0; i < list.Count; i++) total += value(list[i]);
        return total;
    }

    /// <summary>
    /// Walks the parts in order, keeping the first that is strictly above every earlier one, starting
    /// below any value: the first part always enters, ties go to the earlier part, and a not-a-number
    /// never replaces.
    /// </summary>
    private Dictionary<TKey, T> best<T>(Func<TPart, T> value) where T : INumber<T>, IMinMaxValue<T>
    {
        var result = new Dictionary<TKey, T>(1);
        T running = T.MinValue;
        foreach (var part in parts)
        {
            T v = value(part);
            if (!(v > running)) continue;
            result = new Dictionary<TKey, T>(1) { [keyOf(part)] = v };
            running = v;
        }
        return result;
    }

    private static T valueOf<T>(Dictionary<TKey, T> entry) where T : INumber<T>
    {
        foreach (var v in entry.Values) return v;
        return T.Zero;
    }
}
