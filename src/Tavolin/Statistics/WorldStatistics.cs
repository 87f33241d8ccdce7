/*
 * Stores a world's figures under keys built from mode, world id and difficulty, so those three
 * values decide which entries a record reads and writes. retrieveStatistics checks the game count
 * first, then fills a new record through STORED, the table that ties key suffixes to fields. A
 * finished game enters through mergeAndSaveCurrentGameStatistics, whose ChangedKeys helper updates
 * the fields and notes the touched keys in saveKeys; saveStatistics then writes those through the
 * same table. Averages and the time share are worked out on each read and have no key. A new
 * stored figure needs a field, a STORED row and a merge step with the same suffix.
 */
using Tavolin.Foundation;
using static Tavolin.Statistics.StatisticsSaveKeys;

namespace Tavolin.Statistics;

/// <summary>
/// The lifetime record of one world (one stage in the stage editions) in one mode at one difficulty.
/// It holds the totals the level and mode records add up, and is merged with the world's share of
/// each finished game, writing exactly the keys that changed.
/// </summary>
public sealed class WorldStatistics
{
    /// <summary>
    /// Part of every key together with gameMode and worldId: changing one of the three on a loaded
    /// record sends its next save to other entries and leaves the old ones as they were.
    /// </summary>
    public DifficultyLevel difficultyLevel;
    public GAME_MODE gameMode;

    /// <summary>The world's statistics id.</summary>
    public string worldId;

    public int totalGamesPlayedInvolvingThisWorld;
    /// <summary>
    /// Sum of the level numbers the games brought in: games with levelNum 4 and 6 add 10 here,
    /// while highestLevelReachedInWorld becomes 6.
    /// </summary>
    public int totalLevelsClearedInWorld;
    public int highestLevelReachedInWorld;
    public long totalScoreInWorld;
    public long highestScoreInWorld;
    public float totalMoustacheLengthInWorld;
    public float highestMoustacheLengthInWorld;
    public int totalInGameCurrencyCollectedInWorld;
    public int highestInGameCurrencyCollectedInWorld;
    /// <summary>
    /// The readonly tables keep their instance for the record's life. Loading and merging change
    /// their contents in place, which is why their STORED rows need only a getter.
    /// </summary>
    public readonly Dictionary<POWERUP_TYPE, int> powerUpsUsedCountInWorld = StatisticsTables.newTable<POWERUP_TYPE>();
    public readonly Dictionary<POWERUP_TYPE, int> powerUpsEarnedOrBurnedInGameInWorld = StatisticsTables.newTable<POWERUP_TYPE>();
    /// <summary>
    /// Each type has its own best, so the counts may come from different games. After one game
    /// using 3 of one type and 1 of another, then one using 0 and 5, this table holds 3 and 5,
    /// while the cumulative one holds 0 and 5.
    /// </summary>
    public readonly Dictionary<POWERUP_TYPE, int> highestPowerUpsUsedIndividualCountInWorld = StatisticsTables.newTable<POWERUP_TYPE>();

    /// <summary>The per-type counts of the game that used the most aids in this world.</summary>
    public Dictionary<POWERUP_TYPE, int> highestPowerUpsUsedCumulativeCountInWorld = StatisticsTables.newTable<POWERUP_TYPE>();

    public int totalNumGridsClearedInWorld;
    public int highestNumGridsClearedInWorld;
    public int totalNumGridsFailedToClearInWorld;
    public int highestNumGridsFailedToClearInWorld;
    public double totalTimePlayedInWorld;
    public double highestTimePlayedInWorld;
    public double totalTimeGivenToSolveTheGridsInWorld;
    public double actualTimeTakenToClearTheGridsInWorld;
    /// <summary>
    /// A merge counts at most one completion here, and one in numTimesChallengeCompleted; the two
    /// flags are tested separately, so a game can raise both, either or neither.
    /// </summary>
    public int numTimesWorldCompleted;
    public int numTimesChallengeCompleted;
    public readonly Dictionary<BONUS_TYPE, int> numTimesBonusEarnedInWorld = StatisticsTables.newTable<BONUS_TYPE>();
    public readonly Dictionary<BONUS_TYPE, int> totalBonusEarnedFactorCountInWorld = StatisticsTables.newTable<BONUS_TYPE>();

    /// <summary>The keys the merge in progress changed.</summary>
    public List<string> saveKeys = new();

    // Read in this order; the per-type groups after the plain values.
    private static readonly StatisticTable<WorldStatistics> STORED = new(new StatisticRows(StatisticsPreferences.worldIntValue, StatisticsPreferences.worldFloatValue),
    [
        new StoredInt<WorldStatistics>(TOTAL_NUM_GAMES_PLAYED, static r => r.totalGamesPlayedInvolvingThisWorld, static (r, v) => r.totalGamesPlayedInvolvingThisWorld = v),
        new StoredInt<WorldStatistics>(TOTAL_LEVELS_REACHED_COUNT, static r => r.totalLevelsClearedInWorld, static (r, v) => r.totalLevelsClearedInWorld = v),
        new StoredInt<WorldStatistics>(HIGHEST_LEVEL_REACHED, static r => r.highestLevelReachedInWorld, static (r, v) => r.highestLevelReachedInWorld = v),
        new StoredScore<WorldStatistics>(TOTAL_SCORE, static r => r.totalScoreInWorld, static (r, v) => r.totalScoreInWorld = v),
        new StoredScore<WorldStatistics>(HIGHEST_SCORE, static r => r.highestScoreInWorld, static (r, v) => r.highestScoreInWorld = v),
        new StoredReal<WorldStatistics, float>(TOTAL_MOUSTACHE_LENGTH, static r => r.totalMoustacheLengthInWorld, static (r, v) => r.totalMoustacheLengthInWorld = v),
        new StoredReal<WorldStatistics, float>(HIGHEST_MOUSTACHE_LENGTH, static r => r.highestMoustacheLengthInWorld, static (r, v) => r.highestMoustacheLengthInWorld = v),
        new StoredInt<WorldStatistics>(TOTAL_DIAMONDS_COLLECTED, static r => r.totalInGameCurrencyCollectedInWorld, static (r, v) => r.totalInGameCurrencyCollectedInWorld = v),
        new StoredInt<WorldStatistics>(HIGHEST_DIAMOND_COLLECTED, static r => r.highestInGameCurrencyCollectedInWorld, static (r, v) => r.highestInGameCurrencyCollectedInWorld = v),
        new StoredInt<WorldStatistics>(TOTAL_NUM_GRID_SWIPED_CORRECTLY, static r => r.totalNumGridsClearedInWorld, static (r, v) => r.totalNumGridsClearedInWorld = v),
        new StoredInt<WorldStatistics>(HIGHEST_GRID_SWIPED_CORRECTLY, static r => r.highestNumGridsClearedInWorld, static (r, v) => r.highestNumGridsClearedInWorld = v),
        new StoredInt<WorldStatistics>(TOTAL_NUM_GRID_FAILED_TO_SWIPE_CORRECTLY, static r => r.totalNumGridsFailedToClearInWorld, static (r, v) => r.totalNumGridsFailedToClearInWorld = v),
        new StoredInt<WorldStatistics>(HIGHEST_GRIDS_FAILED_TO_SWIPE_CORRECTLY, static r => r.highestNumGridsFailedToClearInWorld, static (r, v) => r.highestNumGridsFailedToClearInWorld = v),
        new StoredReal<WorldStatistics, double>(TOTAL_TIME_PLAYED, static r => r.totalTimePlayedInWorld, static (r, v) => r.totalTimePlayedInWorld = v),
        new StoredReal<WorldStatistics, double>(HIGHEST_TIME_PLAYED, static r => r.highestTimePlayedInWorld, static (r, v) => r.highestTimePlayedInWorld = v),
        new StoredReal<WorldStatistics, double>(TOTAL_TIME_GIVEN_TO_CLEAR_GRIDS, static r => r.totalTimeGivenToSolveTheGridsInWorld, static (r, v) => r.totalTimeGivenToSolveTheGridsInWorld = v),
        new StoredReal<WorldStatistics, double>(TOTAL_TIME_TAKEN_TO_CLEAR_GRIDS, static r => r.actualTimeTakenToClearTheGridsInWorld, static (r, v) => r.actualTimeTakenToClearTheGridsInWorld = v),
        new StoredInt<WorldStatistics>(NUM_TIMES_WORLD_COMPLETED, static r => r.numTimesWorldCompleted, static (r, v) => r.numTimesWorldCompleted = v),
        new StoredInt<WorldStatistics>(NUM_TIMES_CHALLENGE_COMPLETED, static r => r.numTimesChallengeCompleted, static (r, v) => r.numTimesChallengeCompleted = v),
        new StoredCounts<WorldStatistics, POWERUP_TYPE>(POWERUP_USED_NUM_SUFFIX, static r => r.powerUpsUsedCountInWorld),
        new StoredCounts<WorldStatistics, POWERUP_TYPE>(POWERUP_EARNED_BURNED_NUM_SUFFIX, static r => r.powerUpsEarnedOrBurnedInGameInWorld),
        new StoredCounts<WorldStatistics, POWERUP_TYPE>(HIGHEST_POWERUP_USED_NUM_INDIVIDUAL_COUNT_SUFFIX, static r => r.highestPowerUpsUsedIndividualCountInWorld),
        new StoredCounts<WorldStatistics, POWERUP_TYPE>(HIGHEST_POWERUP_USED_NUM_CUMULATIVE_COUNT_SUFFIX, static r => r.highestPowerUpsUsedCumulativeCountInWorld),
        new StoredCounts<WorldStatistics, BONUS_TYPE>(NUM_TIMES_BONUS_EARNED, static r => r.numTimesBonusEarnedInWorld),
        new StoredCounts<WorldStatistics, BONUS_TYPE>(NUM_TIMES_BONUS_EARNED_FACTOR_COUNT, static r => r.totalBonusEarnedFactorCountInWorld),
    ]);

    /// <summary>The suffixes of the record's float entries (<paramref name="real"/>) or integer entries.</summary>
    internal static IReadOnlySet<string> storedSuffixes(bool real) => STORED.suffixes(real);

    /// <summary>
    /// Reads nothing from the store: the numbers start at 0 and stay so until a load or a merge.
    /// Use retrieveStatistics for a world that may already have figures, since merging into a bare
    /// record would write totals that ignore them.
    /// </summary>
    public WorldStatistics(GAME_MODE gameMode, DifficultyLevel difficultyLevel, string worldId)
    {
        this.gameMode = gameMode;
        this.difficultyLevel = difficultyLevel;
        this.worldId = worldId;
    }

    /// <summary>Mode prefix, prefix, "_", the world's statistics id, "_", the level's name, then the suffix.</summary>
    public static string getKey(GAME_MODE gameMode, string worldId, DifficultyLevel difficultyLevel, string suffix, string prefix = "") =>
        GameModeUtil.getStatisticsKeyPrefixForGameMode(gameMode) + prefix + "_" + worldId + "_" + EnumHelper.getEnumNameAsString(difficultyLevel) + suffix;

    /// <summary>
    /// Loading, change tracking and saving are all handed this one method, so they agree on the key
    /// of a suffix. It leaves getKey's prefix empty.
    /// </summary>
    private string keyOf(string suffix) => getKey(gameMode, worldId, difficultyLevel, suffix);

    /// <summary>
    /// The world's record read from the store. Without a stored game it is none, unless
    /// <paramref name="createIfNotExists"/> asks for a record anyway (of zeros when nothing is stored).
    /// </summary>
    public static WorldStatistics? retrieveStatistics(GAME_MODE gameMode, DifficultyLevel difficultyLevel, string worldId, bool createIfNotExists)
    {
        // One read settles whether the world was played, before a record is built and the whole
        // table loaded.
        int games = StatisticsPreferences.worldIntValue.get(getKey(gameMode, worldId, difficultyLevel, TOTAL_NUM_GAMES_PLAYED));
        // A missing record and one with a count of 0 or less are treated alike: null, unless
        // creation is asked for. With createIfNotExists the load below still runs, so other values
        // stored under these keys are picked up even when the count is 0.
        if (games <= 0 && !createIfNotExists) return null;
        var record = new WorldStatistics(gameMode, difficultyLevel, worldId);
        // Needs the constructor to have run first, because record.keyOf builds the keys from the
        // mode, level and world id it set.
        STORED.load(record, record.keyOf);
        return record;
    }

    /// <summary>Adds the world's share of a finished game and writes the keys that changed; a record of another world changes nothing.</summary>
    public void mergeAndSaveCurrentGameStatistics(CurrentGameWorldStatistics game)
    {
        // Only the world id is compared, by exact characters, so the caller must pick the record
        // of the right mode and difficulty. Past this check nothing recognises a game already
        // merged: passing the same one twice adds it twice.
        if (!string.Equals(game.uniqueWorldIdForStatistics, worldId, StringComparison.Ordinal)) return;
        // Created before the helper, which must hold this very list: saveStatistics later reads
        // the keys from the field, and a list swapped in afterwards would leave it with nothing to
        // write.
        saveKeys = new List<string>();
        var k = new ChangedKeys(saveKeys, keyOf);
        // Counted whatever the game brought, even a score of 0, since the averages divide by it
        // and retrieveStatistics takes a count of 0 as no record.
        k.count(ref totalGamesPlayedInvolvingThisWorld, TOTAL_NUM_GAMES_PLAYED);

        k.addPositive(ref totalLevelsClearedInWorld, game.levelNum, TOTAL_LEVELS_REACHED_COUNT);
        k.addPositive(ref totalScoreInWorld, game.totalScore, TOTAL_SCORE);
        k.addPositive(ref totalInGameCurrencyCollectedInWorld, game.inGameCurrencyCollected, TOTAL_DIAMONDS_COLLECTED);
        k.addPositive(ref totalMoustacheLengthInWorld, game.moustacheLength, TOTAL_MOUSTACHE_LENGTH);
        k.addPositive(ref totalNumGridsClearedInWorld, game.numGridsCleared, TOTAL_NUM_GRID_SWIPED_CORRECTLY);
        k.addPositive(ref totalNumGridsFailedToClearInWorld, game.numGridsFailedToClear, TOTAL_NUM_GRID_FAILED_TO_SWIPE_CORRECTLY);
        k.addPositive(ref totalTimePlayedInWorld, game.totalTimePlayed, TOTAL_TIME_PLAYED);
        k.addPositive(ref totalTimeGivenToSolveTheGridsInWorld, game.totalTimeGivenToSolveTheGrids, TOTAL_TIME_GIVEN_TO_CLEAR_GRIDS);
        k.addPositive(ref actualTimeTakenToClearTheGridsInWorld, game.actualTimeTakenToClearTheGrids, TOTAL_TIME_TAKEN_TO_CLEAR_GRIDS);

        // The bests are offered the same single-game values the totals just took. With a best of
        // 500, a game of 300 raises the total by 300 but leaves the best and its key alone.
        k.takeHigher(ref highestLevelReachedInWorld, game.levelNum, HIGHEST_LEVEL_REACHED);
        k.takeHigher(ref highestScoreInWorld, game.totalScore, HIGHEST_SCORE);
        k.takeHigher(ref highestInGameCurrencyCollectedInWorld, game.inGameCurrencyCollected, HIGHEST_DIAMOND_COLLECTED);
        k.takeHigher(ref highestMoustacheLengthInWorld, game.moustacheLength, HIGHEST_MOUSTACHE_LENGTH);
        k.takeHigher(ref highestNumGridsClearedInWorld, game.numGridsCleared, HIGHEST_GRID_SWIPED_CORRECTLY);
        k.takeHigher(ref highestNumGridsFailedToClearInWorld, game.numGridsFailedToClear, HIGHEST_GRIDS_FAILED_TO_SWIPE_CORRECTLY);
        k.takeHigher(ref highestTimePlayedInWorld, game.totalTimePlayed, HIGHEST_TIME_PLAYED);

        if (game.isWorldCompleted) k.count(ref numTimesWorldCompleted, NUM_TIMES_WORLD_COMPLETED);
        if (game.shouldMarkChallengeCompleted) k.count(ref numTimesChallengeCompleted, NUM_TIMES_CHALLENGE_COMPLETED);

        k.addCounts(powerUpsUsedCountInWorld, game.powerUpsUsed, POWERUP_USED_NUM_SUFFIX);
        k.addCounts(powerUpsEarnedOrBurnedInGameInWorld, game.powerUpsEarnedOrBurned, POWERUP_EARNED_BURNED_NUM_SUFFIX, listNonZero: true);
        k.takeHigherCounts(highestPowerUpsUsedIndividualCountInWorld, game.powerUpsUsed, HIGHEST_POWERUP_USED_NUM_INDIVIDUAL_COUNT_SUFFIX);
        // Strictly more is needed, so a tie keeps the earlier game's table and a game without aids
        // never replaces it. The old total is summed from the table itself, so the test has to
        // come before the assignment.
        if (highestTotalPowerUpsUsedInWorld < StatisticsTables.total(game.powerUpsUsed))
        {
            // Replaced whole rather than raised type by type, so that the counts keep describing a
            // single game.
            highestPowerUpsUsedCumulativeCountInWorld = StatisticsTables.copy(game.powerUpsUsed);
            // The assignment bypasses the helper, so the group has to be listed explicitly or the
            // new table would stay in memory only.
            k.listGroup(HIGHEST_POWERUP_USED_NUM_CUMULATIVE_COUNT_SUFFIX);
        }

        k.addCounts(numTimesBonusEarnedInWorld, game.bonusEarned, NUM_TIMES_BONUS_EARNED);
        k.addCounts(totalBonusEarnedFactorCountInWorld, game.bonusEarnedFactorCount, NUM_TIMES_BONUS_EARNED_FACTOR_COUNT);
        // Must stay last: only keys listed by now are written.
        saveStatistics();
    }

    /// <summary>Writes the listed keys, flushes the store and clears the list; nothing at all when none is listed.</summary>
    public void saveStatistics()
    {
        if (saveKeys.Count == 0) return;
        // Writes the record's current values, not differences, so repeating a save with the same
        // keys stores the same figures.
        STORED.save(this, keyOf, saveKeys);
        EncryptedPreferences.Save();
        // Cleared only after the write and the flush, so an exception in either leaves the keys
        // listed for another saveStatistics call; the next merge starts a new list regardless.
        saveKeys.Clear();
    }

    // ---- derived ----

    /// <summary>The aids used in this world's best game for aids.</summary>
    public int highestTotalPowerUpsUsedInWorld => StatisticsTables.total(highestPowerUpsUsedCumulativeCountInWorld);

    /// <summary>
    /// The averages divide by every game merged into this record, including those that added
    /// nothing to the figure concerned.
    /// </summary>
    public int averageLevelReachedPerGameInWorld => PerGame.average(totalLevelsClearedInWorld, totalGamesPlayedInvolvingThisWorld);
    public long averageScorePerGameInWorld => PerGame.average(totalScoreInWorld, totalGamesPlayedInvolvingThisWorld);
    public float averageMoustacheLengthPerGameInWorld => PerGame.average(totalMoustacheLengthInWorld, totalGamesPlayedInvolvingThisWorld);
    public int averageInGameCurrencyCollectedPerGameInWorld => PerGame.average(totalInGameCurrencyCollectedInWorld, totalGamesPlayedInvolvingThisWorld);
    public int averageGridsClearedPerGameInWorld => PerGame.average(totalNumGridsClearedInWorld, totalGamesPlayedInvolvingThisWorld);
    public int averageGridsFailedToClearPerGameInWorld => PerGame.average(totalNumGridsFailedToClearInWorld, totalGamesPlayedInvolvingThisWorld);
    public double averageTimePlayedPerGameInWorld => PerGame.average(totalTimePlayedInWorld, totalGamesPlayedInvolvingThisWorld);
    /// <summary>
    /// Time taken goes first and time given second; both are lifetime sums, so long games weigh
    /// more than they would in an average of per-game shares.
    /// </summary>
    public double percentageTimeToClearTheGridInWorld => PerGame.shareOfTimeUsed(actualTimeTakenToClearTheGridsInWorld, totalTimeGivenToSolveTheGridsInWorld);
}
