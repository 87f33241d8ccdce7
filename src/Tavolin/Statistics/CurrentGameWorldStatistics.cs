/*
 * Collects the tallies of one world while a game runs and can write them to the log. The plain
 * totals are public fields that code outside the class sets directly, while the mark methods add
 * to the per-type tables for aids used and bonuses earned or missed. The yes/no and total queries
 * are worked out from those tables on each call. At game over, DifficultyLevelStatistics passes
 * the object to the matching world record to be merged. The static log helpers take plain values
 * and tables instead of an instance, so they can also print figures held elsewhere.
 */
using System.Globalization;
using Tavolin.Engine;
using Tavolin.Foundation;

namespace Tavolin.Statistics;

/// <summary>
/// The part of the running game played in one world (one stage in the stage editions), keyed by the
/// world's statistics id. The game record's totals are the sums of these; at game over each one is
/// merged into its world's persistent record.
/// </summary>
public sealed class CurrentGameWorldStatistics
{
    /// <summary>
    /// Selects the world record this object is merged into. DifficultyLevelStatistics skips an
    /// entry whose id is null or empty, so its figures reach no world record.
    /// </summary>
    public string uniqueWorldIdForStatistics;
    public long totalScore;
    public int levelNum;

    /// <summary>Centimetres grown in this world.</summary>
    public float moustacheLength;

    public int inGameCurrencyCollected;
    /// <summary>
    /// Starts empty and gains a type on its first use, so a missing key means zero. Read it with
    /// GetValueOrDefault, because the indexer throws for a type not yet used.
    /// </summary>
    public readonly Dictionary<POWERUP_TYPE, int> powerUpsUsed = new();

    /// <summary>Net aids the player's own stock gained (positive) or spent (negative) here.</summary>
    public readonly Dictionary<POWERUP_TYPE, int> powerUpsEarnedOrBurned = new();

    public int numGridsCleared;

    /// <summary>Wrong swipes and timeouts.</summary>
    public int numGridsFailedToClear;

    public double totalTimePlayed;
    public double totalTimeGivenToSolveTheGrids;
    public double actualTimeTakenToClearTheGrids;
    public readonly Dictionary<BONUS_TYPE, int> bonusEarned = new();
    /// <summary>
    /// Sum of the factors passed with each earned bonus, raised together with bonusEarned so that
    /// both tables hold the same types.
    /// </summary>
    public readonly Dictionary<BONUS_TYPE, int> bonusEarnedFactorCount = new();
    public readonly Dictionary<BONUS_TYPE, int> bonusMissed = new();
    public bool isWorldCompleted;

    /// <summary>This game completed the day's challenge for the first time.</summary>
    public bool shouldMarkChallengeCompleted;

    public CurrentGameWorldStatistics(string uniqueWorldIdForStatistics) => this.uniqueWorldIdForStatistics = uniqueWorldIdForStatistics;

    public void markPowerUpUsed(POWERUP_TYPE type) => powerUpsUsed[type] = powerUpsUsed.GetValueOrDefault(type) + 1;

    /// <summary>
    /// Counts one bonus and adds its factor separately. For example, calls with factors 3 and 2 for
    /// one type leave bonusEarned at 2 and bonusEarnedFactorCount at 5.
    /// </summary>
    public void markBonusUsed(BONUS_TYPE type, int factorCount)
    {
        bonusEarned[type] = bonusEarned.GetValueOrDefault(type) + 1;
        bonusEarnedFactorCount[type] = bonusEarnedFactorCount.GetValueOrDefault(type) + factorCount;
    }

    public void markBonusMissed(BONUS_TYPE type) => bonusMissed[type] = bonusMissed.GetValueOrDefault(type) + 1;

    /// <summary>
    /// Derived from the counts, so there is no separate flag to keep in step with markPowerUpUsed.
    /// </summary>
    public bool isPowerUpUsedInWorld() => totalPowerUpsUsedInWorld() > 0;

    public bool isBonusMissedInWorld() => totalBonusMissedInWorld() > 0;

    public int totalPowerUpsUsedInWorld() => StatisticsTables.total(powerUpsUsed);

    public int totalBonusEarnedInWorld() => StatisticsTables.total(bonusEarned);

    public int totalBonusMissedInWorld() => StatisticsTables.total(bonusMissed);

    /// <summary>Writes the record to the log, one value a line.</summary>
    public void logAllDetails()
    {
        Log.info("****************** World Statistics Log Start *******************");
        Log.info("worldId : " + uniqueWorldIdForStatistics);
        // The arguments are positional and several neighbours share a type, so swapping two of
        // them still compiles but logs values under the wrong labels.
        logValues(totalScore, levelNum, moustacheLength, inGameCurrencyCollected, numGridsCleared, numGridsFailedToClear,
            totalTimePlayed, totalTimeGivenToSolveTheGrids, actualTimeTakenToClearTheGrids);
        logLine(nameof(isPowerUpUsedInWorld), isPowerUpUsedInWorld());
        logLine(nameof(isBonusMissedInWorld), isBonusMissedInWorld());
        logLine(nameof(totalBonusEarnedInWorld), totalBonusEarnedInWorld());
        logLine(nameof(totalBonusMissedInWorld), totalBonusMissedInWorld());
        logLine(nameof(totalPowerUpsUsedInWorld), totalPowerUpsUsedInWorld());
        // Null stands for the counts at the start of the game, which are not kept per world;
        // logTypes then leaves those lines out.
        logTypes(powerUpsUsed, powerUpsEarnedOrBurned, null, bonusEarned, bonusEarnedFactorCount, bonusMissed);
        Log.info("****************** World Statistics Log End *******************");
    }

    internal static void logValues(long totalScore, int levelNum, float moustacheLength, int inGameCurrencyCollected,
        int numGridsCleared, int numGridsFailedToClear, double totalTimePlayed, double timeGiven, double timeTaken)
    {
        logLine(nameof(totalScore), totalScore);
        logLine(nameof(levelNum), levelNum);
        logLine(nameof(moustacheLength), moustacheLength);
        logLine(nameof(inGameCurrencyCollected), inGameCurrencyCollected);
        logLine(nameof(numGridsCleared), numGridsCleared);
        logLine(nameof(numGridsFailedToClear), numGridsFailedToClear);
        logLine(nameof(totalTimePlayed), totalTimePlayed);
        // The label comes from the field's name, not the parameter's; nameof needs no instance, so
        // this works in a static method.
        logLine(nameof(totalTimeGivenToSolveTheGrids), timeGiven);
        logLine(nameof(actualTimeTakenToClearTheGrids), timeTaken);
    }

    internal static void logTypes(IReadOnlyDictionary<POWERUP_TYPE, int> used, IReadOnlyDictionary<POWERUP_TYPE, int> earnedOrBurned,
        IReadOnlyDictionary<POWERUP_TYPE, int>? atStart, IReadOnlyDictionary<BONUS_TYPE, int> earned,
        IReadOnlyDictionary<BONUS_TYPE, int> factors, IReadOnlyDictionary<BONUS_TYPE, int> missed)
    {
        // Walks the types instead of the table's keys, so a type with no entry is still logged, as
        // 0.
        foreach (var type in StatisticsTables.all<POWERUP_TYPE>())
        {
            string name = EnumHelper.getEnumNameAsString(type) ?? "";
            logLine("powerUpsUsed " + name, used.GetValueOrDefault(type));
            logLine("powerUpsEarnedOrBurned " + name, earnedOrBurned.GetValueOrDefault(type));
            if (atStart is not null) logLine("powerUpsCountAtStartOfGame " + name, atStart.GetValueOrDefault(type));
        }
        foreach (var type in StatisticsTables.all<BONUS_TYPE>())
        {
            string name = EnumHelper.getEnumNameAsString(type) ?? "";
            logLine("bonusEarned " + name, earned.GetValueOrDefault(type));
            logLine("bonusEarnedFactorCount " + name, factors.GetValueOrDefault(type));
            logLine("bonusMissed " + name, missed.GetValueOrDefault(type));
        }
    }

    /// <summary>
    /// The invariant culture keeps the log the same on every device: 1.5 is written "1.5" even
    /// where the local decimal sign is a comma.
    /// </summary>
    internal static void logLine(string name, IFormattable value) => Log.info(name + " : " + value.ToString(null, CultureInfo.InvariantCulture));

    /// <summary>
    /// Needed as its own overload because bool does not implement IFormattable.
    /// </summary>
    internal static void logLine(string name, bool value) => Log.info(name + " : " + value);
}
