/*
 * Keeps one difficulty level's lifetime totals, single-game bests and per-type tables, and moves
 * them between memory and the preference stores. Retrieval builds an empty record and fills it
 * through a static table that pairs each key suffix with a field. Merging a finished game adds to
 * the totals, raises the bests and collects the keys to write in a list, which the save step then
 * consumes. Loading, change tracking and saving all build keys through the same method, so they
 * agree on the names. Averages and percentages are not stored but computed from the totals on each
 * read.
 */
using Tavolin.Foundation;
using static Tavolin.Statistics.StatisticsSaveKeys;

namespace Tavolin.Statistics;

/// <summary>
/// A flat lifetime record of one difficulty level with its own merge: the world record's totals and
/// bests in one level, keyed by the level's name alone (DEFAULTTOTAL_SCORE). The statistics manager
/// neither loads nor merges it.
/// </summary>
public sealed class Statistics
{
    /// <summary>
    /// Both the filter for merged games and the first part of each stored key. Changing it on a
    /// loaded record would send later saves to another level's entries.
    /// </summary>
    public DifficultyLevel difficultyLevel;
    public int totalGamesPlayed;
    /// <summary>
    /// Sums the level number each game reached, so it is not a count of distinct levels: games that
    /// reached levels 3 and 5 contribute 8, and the average level is then 4.
    /// </summary>
    public int totalLevelsCleared;
    public long totalScore;
    public float totalMoustacheLength;
    public int totalInGameCurrencyCollected;
    public int totalNumGridsCleared;
    public double totalTimePlayed;
    /// <summary>
    /// Denominator of the time percentage; the time actually taken, in the next field, is the
    /// numerator.
    /// </summary>
    public double totalTimeGivenToSolveTheGrids;
    public double actualTimeTakenToClearTheGrids;
    public int highestLevelReached;
    public long highestScore;
    public float highestMoustacheLength;
    public int highestInGameCurrencyCollected;
    public int highestNumGridsCleared;
    public double highestTimePlayed;
    public int highestNumBonusClaimedWithoutMissingAnyBonus;
    public int highestScoreWithoutUsingPowerUp;
    public readonly Dictionary<POWERUP_TYPE, int> powerUpsUsed = StatisticsTables.newTable<POWERUP_TYPE>();
    public readonly Dictionary<POWERUP_TYPE, int> powerUpsEarnedOrBurnedInGame = StatisticsTables.newTable<POWERUP_TYPE>();
    /// <summary>
    /// Best count of each aid taken separately, so the entries may come from different games. If
    /// one game used 3 TIME_ADD and another 2 TWO_HINT, this table holds both the 3 and the 2.
    /// </summary>
    public readonly Dictionary<POWERUP_TYPE, int> highestPowerUpsUsedIndividualCount = StatisticsTables.newTable<POWERUP_TYPE>();
    /// <summary>
    /// The aid counts of one single game, the one with the largest sum over all types. It is not
    /// readonly because a new best replaces the whole table.
    /// </summary>
    public Dictionary<POWERUP_TYPE, int> highestPowerUpsUsedCumulativeCount = StatisticsTables.newTable<POWERUP_TYPE>();
    public readonly Dictionary<POWERUP_TYPE, int> highestPowerUpsCountAtStartOfGame = StatisticsTables.newTable<POWERUP_TYPE>();
    public readonly Dictionary<BONUS_TYPE, int> numTimesBonusEarned = StatisticsTables.newTable<BONUS_TYPE>();
    public readonly Dictionary<BONUS_TYPE, int> totalBonusEarnedFactorCount = StatisticsTables.newTable<BONUS_TYPE>();
    /// <summary>
    /// Pending keys: filled during a merge, read by the save and emptied afterwards.
    /// </summary>
    public List<string> saveKeys = new();

    /// <summary>
    /// One table serves the records of all levels: the accessors receive the record as an argument,
    /// and the level enters only through the key function passed to load and save. A new persistent
    /// figure needs an entry here as well as a field, and the merge must list it under the same
    /// suffix, otherwise the change would not reach its entry.
    /// </summary>
    private static readonly StatisticTable<Statistics> STORED = new(new StatisticRows(StatisticsPreferences.difficultyIntValue, StatisticsPreferences.difficultyFloatValue),
    [
        new StoredInt<Statistics>(TOTAL_NUM_GAMES_PLAYED, static r => r.totalGamesPlayed, static (r, v) => r.totalGamesPlayed = v),
        new StoredInt<Statistics>(TOTAL_LEVELS_REACHED_COUNT, static r => r.totalLevelsCleared, static (r, v) => r.totalLevelsCleared = v),
        new StoredScore<Statistics>(TOTAL_SCORE, static r => r.totalScore, static (r, v) => r.totalScore = v),
        new StoredReal<Statistics, float>(TOTAL_MOUSTACHE_LENGTH, static r => r.totalMoustacheLength, static (r, v) => r.totalMoustacheLength = v),
        new StoredInt<Statistics>(TOTAL_DIAMONDS_COLLECTED, static r => r.totalInGameCurrencyCollected, static (r, v) => r.totalInGameCurrencyCollected = v),
        new StoredInt<Statistics>(TOTAL_NUM_GRID_SWIPED_CORRECTLY, static r => r.totalNumGridsCleared, static (r, v) => r.totalNumGridsCleared = v),
        new StoredReal<Statistics, double>(TOTAL_TIME_PLAYED, static r => r.totalTimePlayed, static (r, v) => r.totalTimePlayed = v),
        new StoredReal<Statistics, double>(TOTAL_TIME_GIVEN_TO_CLEAR_GRIDS, static r => r.totalTimeGivenToSolveTheGrids, static (r, v) => r.totalTimeGivenToSolveTheGrids = v),
        new StoredReal<Statistics, double>(TOTAL_TIME_TAKEN_TO_CLEAR_GRIDS, static r => r.actualTimeTakenToClearTheGrids, static (r, v) => r.actualTimeTakenToClearTheGrids = v),
        new StoredInt<Statistics>(HIGHEST_LEVEL_REACHED, static r => r.highestLevelReached, static (r, v) => r.highestLevelReached = v),
        new StoredScore<Statistics>(HIGHEST_SCORE, static r => r.highestScore, static (r, v) => r.highestScore = v),
        new StoredReal<Statistics, float>(HIGHEST_MOUSTACHE_LENGTH, static r => r.highestMoustacheLength, static (r, v) => r.highestMoustacheLength = v),
        new StoredInt<Statistics>(HIGHEST_DIAMOND_COLLECTED, static r => r.highestInGameCurrencyCollected, static (r, v) => r.highestInGameCurrencyCollected = v),
        new StoredInt<Statistics>(HIGHEST_GRID_SWIPED_CORRECTLY, static r => r.highestNumGridsCleared, static (r, v) => r.highestNumGridsCleared = v),
        new StoredReal<Statistics, double>(HIGHEST_TIME_PLAYED, static r => r.highestTimePlayed, static (r, v) => r.highestTimePlayed = v),
        new StoredInt<Statistics>(HIGHEST_NUM_BONUS_CLAIMED_IN_GAME_WITHOUT_MISSING_ANY_BONUS, static r => r.highestNumBonusClaimedWithoutMissingAnyBonus, static (r, v) => r.highestNumBonusClaimedWithoutMissingAnyBonus = v),
        new StoredInt<Statistics>(HIGHEST_SCORE_IN_GAME_WITHOUT_USING_ANY_AID, static r => r.highestScoreWithoutUsingPowerUp, static (r, v) => r.highestScoreWithoutUsingPowerUp = v),
        new StoredCounts<Statistics, POWERUP_TYPE>(POWERUP_USED_NUM_SUFFIX, static r => r.powerUpsUsed),
        new StoredCounts<Statistics, POWERUP_TYPE>(POWERUP_EARNED_BURNED_NUM_SUFFIX, static r => r.powerUpsEarnedOrBurnedInGame),
        new StoredCounts<Statistics, POWERUP_TYPE>(HIGHEST_POWERUP_USED_NUM_INDIVIDUAL_COUNT_SUFFIX, static r => r.highestPowerUpsUsedIndividualCount),
        new StoredCounts<Statistics, POWERUP_TYPE>(HIGHEST_POWERUP_USED_NUM_CUMULATIVE_COUNT_SUFFIX, static r => r.highestPowerUpsUsedCumulativeCount),
        new StoredCounts<Statistics, POWERUP_TYPE>(HIGHEST_COUNT_OF_AID_GAME_STARTED_WITH_SUFFIX, static r => r.highestPowerUpsCountAtStartOfGame),
        new StoredCounts<Statistics, BONUS_TYPE>(NUM_TIMES_BONUS_EARNED, static r => r.numTimesBonusEarned),
        new StoredCounts<Statistics, BONUS_TYPE>(NUM_TIMES_BONUS_EARNED_FACTOR_COUNT, static r => r.totalBonusEarnedFactorCount),
    ]);

    /// <summary>The suffixes of the record's float entries (<paramref name="real"/>) or integer entries.</summary>
    internal static IReadOnlySet<string> storedSuffixes(bool real) => STORED.suffixes(real);

    /// <summary>
    /// Sets only the level; the figures start at zero and the store is not read. Use the retrieval
    /// method to get the saved values.
    /// </summary>
    public Statistics(DifficultyLevel difficultyLevel) => this.difficultyLevel = difficultyLevel;

    /// <summary>The prefix, the level's name and the suffix, with no separator.</summary>
    public static string getKey(DifficultyLevel difficultyLevel, string suffix, string prefix = "") =>
        prefix + EnumHelper.getEnumNameAsString(difficultyLevel) + suffix;

    /// <summary>
    /// Passed as a delegate to the load, the save and the change tracker, so a key listed during a
    /// merge has the same form as the one that is loaded later.
    /// </summary>
    private string keyOf(string suffix) => getKey(difficultyLevel, suffix);

    public static Statistics retrieveStatistics(DifficultyLevel difficultyLevel)
    {
        // The level has to be set before loading, because the key function reads it from the
        // record.
        var record = new Statistics(difficultyLevel);
        STORED.load(record, record.keyOf);
        return record;
    }

    /// <summary>Adds a finished game played at this level and writes the keys that changed; a game at another level changes nothing.</summary>
    public void mergeAndSaveCurrentGameStatistics(CurrentGameStatistics game)
    {
        // Checked before the key list is replaced, so a game from another level leaves pending
        // keys untouched too.
        if (game.difficultyLevel != difficultyLevel) return;
        saveKeys = new List<string>();
        // The tracker receives this very list, so the list must be created first and not be
        // swapped before the save; otherwise the save would look at a list without the collected
        // keys.
        var k = new ChangedKeys(saveKeys, keyOf);
        // Divisor of all the per-game averages, so it has to advance once for each merged game,
        // together with the totals below.
        k.count(ref totalGamesPlayed, TOTAL_NUM_GAMES_PLAYED);

        // The level is the one reached in the world in progress.
        int levelNum = game.levelNum;
        long score = game.totalScore;
        int diamonds = game.inGameCurrencyCollected;
        float moustache = game.moustacheLength;
        int gridsCleared = game.numGridsCleared;
        double timePlayed = game.totalTimePlayed;
        // The same level number feeds this running sum and, further down, the highest level
        // reached.
        k.addPositive(ref totalLevelsCleared, levelNum, TOTAL_LEVELS_REACHED_COUNT);
        k.addPositive(ref totalScore, score, TOTAL_SCORE);
        k.addPositive(ref totalInGameCurrencyCollected, diamonds, TOTAL_DIAMONDS_COLLECTED);
        k.addPositive(ref totalMoustacheLength, moustache, TOTAL_MOUSTACHE_LENGTH);
        k.addPositive(ref totalNumGridsCleared, gridsCleared, TOTAL_NUM_GRID_SWIPED_CORRECTLY);
        k.addPositive(ref totalTimePlayed, timePlayed, TOTAL_TIME_PLAYED);
        k.addPositive(ref totalTimeGivenToSolveTheGrids, game.totalTimeGivenToSolveTheGrids, TOTAL_TIME_GIVEN_TO_CLEAR_GRIDS);
        k.addPositive(ref actualTimeTakenToClearTheGrids, game.actualTimeTakenToClearTheGrids, TOTAL_TIME_TAKEN_TO_CLEAR_GRIDS);

        k.takeHigher(ref highestLevelReached, levelNum, HIGHEST_LEVEL_REACHED);
        k.takeHigher(ref highestScore, score, HIGHEST_SCORE);
        k.takeHigher(ref highestInGameCurrencyCollected, diamonds, HIGHEST_DIAMOND_COLLECTED);
        k.takeHigher(ref highestMoustacheLength, moustache, HIGHEST_MOUSTACHE_LENGTH);
        k.takeHigher(ref highestNumGridsCleared, gridsCleared, HIGHEST_GRID_SWIPED_CORRECTLY);
        k.takeHigher(ref highestTimePlayed, timePlayed, HIGHEST_TIME_PLAYED);
        // This best and the next one come from methods of the game rather than from its plain
        // totals, and have no matching lifetime total in this record.
        k.takeHigher(ref highestNumBonusClaimedWithoutMissingAnyBonus, game.highestNumBonusClaimedWithoutMissingAnyBonus(), HIGHEST_NUM_BONUS_CLAIMED_IN_GAME_WITHOUT_MISSING_ANY_BONUS);
        k.takeHigher(ref highestScoreWithoutUsingPowerUp, game.highestScoreWithoutUsingPowerUp(), HIGHEST_SCORE_IN_GAME_WITHOUT_USING_ANY_AID);

        // Read once, then used for the lifetime counts, the per-type bests and the best combined
        // use, so all three work from the same table.
        var used = game.powerUpsUsed;
        k.addCounts(powerUpsUsed, used, POWERUP_USED_NUM_SUFFIX);
        // A net change can be negative when a game used more aids than it earned, for example -2.
        // The extra argument asks for non-zero changes to be listed, so that a decrease is written
        // as well as an increase.
        k.addCounts(powerUpsEarnedOrBurnedInGame, game.powerUpsEarnedOrBurned, POWERUP_EARNED_BURNED_NUM_SUFFIX, listNonZero: true);
        k.takeHigherCounts(highestPowerUpsUsedIndividualCount, used, HIGHEST_POWERUP_USED_NUM_INDIVIDUAL_COUNT_SUFFIX);
        k.takeHigherCounts(highestPowerUpsCountAtStartOfGame, game.powerUpsCountAtStartOfGame, HIGHEST_COUNT_OF_AID_GAME_STARTED_WITH_SUFFIX);
        // Compares sums over all types, and strictly, so a tie keeps the earlier game. With a held
        // table of 2 and 1 (sum 3), a game using 3 aids changes nothing, while one using 4 of a
        // single type replaces it.
        if (highestTotalPowerUpsUsed < StatisticsTables.total(used))
        {
            highestPowerUpsUsedCumulativeCount = used;
            // The whole group is listed because a replacement can also lower single types. In the
            // example of 2 and 1 replaced by 4 of one type, the other type falls to 0; if that
            // were not written, a reload would mix counts from two games.
            k.listGroup(HIGHEST_POWERUP_USED_NUM_CUMULATIVE_COUNT_SUFFIX);
        }

        k.addCounts(numTimesBonusEarned, game.bonusEarned, NUM_TIMES_BONUS_EARNED);
        k.addCounts(totalBonusEarnedFactorCount, game.bonusEarnedFactorCount, NUM_TIMES_BONUS_EARNED_FACTOR_COUNT);
        // Comes last, since the save writes only the keys collected by the steps above.
        saveStatistics();
    }

    /// <summary>Writes the listed keys, flushes the store and clears the list; nothing at all when none is listed.</summary>
    public void saveStatistics()
    {
        if (saveKeys.Count == 0) return;
        STORED.save(this, keyOf, saveKeys);
        EncryptedPreferences.Save();
        // Emptied in place after the write, so calling this again without a new merge returns at
        // the check at the top.
        saveKeys.Clear();
    }

    /// <summary>
    /// Integer division drops the fraction: a level sum of 17 over 5 games gives 3. Before the
    /// first game the result is 0 instead of a division by zero.
    /// </summary>
    public int averageLevelReachedPerGame => PerGame.average(totalLevelsCleared, totalGamesPlayed);
    public long averageScorePerGame => PerGame.average(totalScore, totalGamesPlayed);
    /// <summary>
    /// Computed in floating point, so unlike the integer averages it keeps its fraction.
    /// </summary>
    public float averageMoustacheLengthPerGame => PerGame.average(totalMoustacheLength, totalGamesPlayed);
    public int averageInGameCurrencyCollectedPerGame => PerGame.average(totalInGameCurrencyCollected, totalGamesPlayed);
    public int averageGridsClearedPerGame => PerGame.average(totalNumGridsCleared, totalGamesPlayed);
    public double averageTimePlayedPerGame => PerGame.average(totalTimePlayed, totalGamesPlayed);
    /// <summary>
    /// Divides the summed times rather than averaging each game's percentage, so games with more
    /// time given weigh more. Taking 45 of 60 gives 75; taking more than was given is capped at
    /// 100, and no time given yields 0.
    /// </summary>
    public double percentageTimeToClearTheGrid => PerGame.shareOfTimeUsed(actualTimeTakenToClearTheGrids, totalTimeGivenToSolveTheGrids);

    /// <summary>The aids used in the best game for aids.</summary>
    public int highestTotalPowerUpsUsed => StatisticsTables.total(highestPowerUpsUsedCumulativeCount);
}
