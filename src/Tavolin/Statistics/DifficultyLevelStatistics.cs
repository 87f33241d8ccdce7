using System.Numerics;
using Tavolin.Foundation;
using Tavolin.Stages;
using Tavolin.Worlds;
using static Tavolin.Statistics.StatisticsSaveKeys;

namespace Tavolin.Statistics;

/// <summary>
/// The lifetime record of one mode at one difficulty: its world records, which hold the totals, and
/// the bests of whole games (a game may span worlds). It counts its games itself, once per game, and
/// its games played and per-game figures use that count.
/// </summary>
public sealed class DifficultyLevelStatistics : StatisticsAggregate
{
    public DifficultyLevel difficultyLevel;
    public GAME_MODE gameMode;

    /// <summary>World records in load order, then in order of first merge.</summary>
    public List<WorldStatistics> worldStatistics = new();

    public int totalGamesPlayedWhichMayInvolveMultipleWorlds;
    private int _highestTotalLevelsCountInGame;
    private long _highestScore;
    private float _highestMoustacheLength;
    private int _highestInGameCurrencyCollected;
    public readonly Dictionary<POWERUP_TYPE, int> highestPowerUpsUsedIndividualCount = StatisticsTables.newTable<POWERUP_TYPE>();

    /// <summary>The per-type counts of the game that used the most aids.</summary>
    public Dictionary<POWERUP_TYPE, int> highestPowerUpsUsedCumulativeCount = StatisticsTables.newTable<POWERUP_TYPE>();

    private int _highestTotalPowerUpsUsed;
    private int _highestNumGridsCleared;
    private int _highestNumGridsFailedToClear;
    private double _highestTimePlayed;
    private int _highestNumBonusClaimedWithoutMissingAnyBonus;
    private int _highestScoreWithoutUsingPowerUp;
    private readonly Dictionary<POWERUP_TYPE, int> _highestPowerUpsCountAtStartOfGame = StatisticsTables.newTable<POWERUP_TYPE>();

    /// <summary>The keys the merge in progress changed.</summary>
    public List<string> saveKeys = new();

    private static readonly StatisticTable<DifficultyLevelStatistics> STORED = new(new StatisticRows(StatisticsPreferences.levelIntValue, StatisticsPreferences.levelFloatValue),
    [
        new StoredInt<DifficultyLevelStatistics>(TOTAL_NUM_GAMES_PLAYED, static r => r.totalGamesPlayedWhichMayInvolveMultipleWorlds, static (r, v) => r.totalGamesPlayedWhichMayInvolveMultipleWorlds = v),
        new StoredInt<DifficultyLevelStatistics>(HIGHEST_TOTAL_LEVELS_COUNT_IN_GAME, static r => r._highestTotalLevelsCountInGame, static (r, v) => r._highestTotalLevelsCountInGame = v),
        new StoredScore<DifficultyLevelStatistics>(HIGHEST_SCORE, static r => r._highestScore, static (r, v) => r._highestScore = v),
        new StoredInt<DifficultyLevelStatistics>(HIGHEST_DIAMOND_COLLECTED, static r => r._highestInGameCurrencyCollected, static (r, v) => r._highestInGameCurrencyCollected = v),
        new StoredReal<DifficultyLevelStatistics, float>(HIGHEST_MOUSTACHE_LENGTH, static r => r._highestMoustacheLength, static (r, v) => r._highestMoustacheLength = v),
        new StoredInt<DifficultyLevelStatistics>(HIGHEST_GRID_SWIPED_CORRECTLY, static r => r._highestNumGridsCleared, static (r, v) => r._highestNumGridsCleared = v),
        new StoredInt<DifficultyLevelStatistics>(HIGHEST_GRIDS_FAILED_TO_SWIPE_CORRECTLY, static r => r._highestNumGridsFailedToClear, static (r, v) => r._highestNumGridsFailedToClear = v),
        new StoredReal<DifficultyLevelStatistics, double>(HIGHEST_TIME_PLAYED, static r => r._highestTimePlayed, static (r, v) => r._highestTimePlayed = v),
        new StoredInt<DifficultyLevelStatistics>(HIGHEST_NUM_BONUS_CLAIMED_IN_GAME_WITHOUT_MISSING_ANY_BONUS, static r => r._highestNumBonusClaimedWithoutMissingAnyBonus, static (r, v) => r._highestNumBonusClaimedWithoutMissingAnyBonus = v),
        new StoredInt<DifficultyLevelStatistics>(HIGHEST_SCORE_IN_GAME_WITHOUT_USING_ANY_AID, static r => r._highestScoreWithoutUsingPowerUp, static (r, v) => r._highestScoreWithoutUsingPowerUp = v),
        new StoredInt<DifficultyLevelStatistics>(HIGHEST_TOTAL_POWERUPS_USED_NUM_SUFFIX, static r => r._highestTotalPowerUpsUsed, static (r, v) => r._highestTotalPowerUpsUsed = v),
        new StoredCounts<DifficultyLevelStatistics, POWERUP_TYPE>(HIGHEST_POWERUP_USED_NUM_INDIVIDUAL_COUNT_SUFFIX, static r => r.highestPowerUpsUsedIndividualCount),
        new StoredCounts<DifficultyLevelStatistics, POWERUP_TYPE>(HIGHEST_POWERUP_USED_NUM_CUMULATIVE_COUNT_SUFFIX, static r => r.highestPowerUpsUsedCumulativeCount),
        new StoredCounts<DifficultyLevelStatistics, POWERUP_TYPE>(HIGHEST_COUNT_OF_AID_GAME_STARTED_WITH_SUFFIX, static r => r._highestPowerUpsCountAtStartOfGame),
    ]);

    /// <summary>The suffixes of the record's float entries (<paramref name="real"/>) or integer entries.</summary>
    internal static IReadOnlySet<string> storedSuffixes(bool real) => STORED.suffixes(real);

    public DifficultyLevelStatistics(GAME_MODE gameMode, DifficultyLevel difficultyLevel)
    {
        this.gameMode = gameMode;
        this.difficultyLevel = difficultyLevel;
    }

    /// <summary>Mode prefix, prefix, "_", the level's name, "_", suffix.</summary>
    public static string getKey(GAME_MODE gameMode, DifficultyLevel difficultyLevel, string suffix, string prefix = "") =>
        GameModeUtil.getStatisticsKeyPrefixForGameMode(gameMode) + prefix + "_" + EnumHelper.getEnumNameAsString(difficultyLevel) + "_" + suffix;

    private string keyOf(string suffix) => getKey(gameMode, difficultyLevel, suffix);

    /// <summary>True when the store holds at least one game of the mode at the level.</summary>
    public static bool hasStoredGames(GAME_MODE gameMode, DifficultyLevel difficultyLevel) =>
        StatisticsPreferences.levelIntValue.get(getKey(gameMode, difficultyLevel, TOTAL_NUM_GAMES_PLAYED)) > 0;

    /// <summary>The level record with the world records that have stored games, read from the store.</summary>
    public static DifficultyLevelStatistics retrieveStatistics(GAME_MODE gameMode, DifficultyLevel difficultyLevel)
    {
        var record = new DifficultyLevelStatistics(gameMode, difficultyLevel);
        foreach (string worldId in worldIdsWithStatistics(gameMode))
            if (WorldStatistics.retrieveStatistics(gameMode, difficultyLevel, worldId, false) is { } world) record.worldStatistics.Add(world);
        STORED.load(record, record.keyOf);
        return record;
    }

    /// <summary>The statistics ids a mode's worlds are stored under: none for the daily challenges (their worlds change daily), every stage for a stage mode.</summary>
    private static List<string> worldIdsWithStatistics(GAME_MODE gameMode)
    {
        if (Settings.isGameModeDailyChallenge(gameMode)) return new List<string>();
        var ids = WorldsManager.getAllWorldIdsForGameMode(gameMode);
        if (!Settings.isGameModeStagesWorld(gameMode) || ids.Count == 0) return ids;
        var stages = new List<string>();
        foreach (string worldId in ids)
            stages.AddRange(StageCreationInfoManager.getStagesUniqueNames(worldId, StageCreationInfoManager.getNumberOfStagesInWorld(worldId) - 1));
        return stages;
    }

    /// <summary>The world record for the id; when none is held, one read from the store (zeros when nothing is stored) is added.</summary>
    public WorldStatistics getWorldStatisticsObjectForId(string worldId)
    {
        worldStatistics ??= new List<WorldStatistics>();
        foreach (var world in worldStatistics)
            if (string.Equals(world.worldId, worldId, StringComparison.Ordinal)) return world;
        var created = WorldStatistics.retrieveStatistics(gameMode, difficultyLevel, worldId, true)!;
        worldStatistics.Add(created);
        return created;
    }

    /// <summary>
    /// Merges a finished game of this mode and level: each of its worlds into that world's record,
    /// then the game into the level's own counter and bests, writing the keys that changed. A game of
    /// another mode or level changes nothing.
    /// </summary>
    public void mergeAndSaveCurrentGameStatistics(CurrentGameStatistics game)
    {
        if (game.difficultyLevel != difficultyLevel || game.currentGameMode != gameMode) return;
        saveKeys = new List<string>();
        foreach (var gameWorld in game.worldStatistics)
        {
            // Values written while no world was in progress belong to no world.
            if (string.IsNullOrEmpty(gameWorld.uniqueWorldIdForStatistics)) continue;
            var world = getWorldStatisticsObjectForId(gameWorld.uniqueWorldIdForStatistics);
            if (Settings.isGameModeDailyChallenge(gameMode)) StatisticsServices.saveDailyChallengeWorldId(gameWorld.uniqueWorldIdForStatistics);
            world.mergeAndSaveCurrentGameStatistics(gameWorld);
        }

        var k = new ChangedKeys(saveKeys, keyOf);
        k.count(ref totalGamesPlayedWhichMayInvolveMultipleWorlds, TOTAL_NUM_GAMES_PLAYED);
        k.takeHigher(ref _highestTotalLevelsCountInGame, game.totalLevelsCountInGame, HIGHEST_TOTAL_LEVELS_COUNT_IN_GAME);
        k.takeHigher(ref _highestScore, game.totalScore, HIGHEST_SCORE);
        k.takeHigher(ref _highestInGameCurrencyCollected, game.inGameCurrencyCollected, HIGHEST_DIAMOND_COLLECTED);
        k.takeHigher(ref _highestMoustacheLength, game.moustacheLength, HIGHEST_MOUSTACHE_LENGTH);
        k.takeHigher(ref _highestNumGridsCleared, game.numGridsCleared, HIGHEST_GRID_SWIPED_CORRECTLY);
        k.takeHigher(ref _highestNumGridsFailedToClear, game.numGridsFailedToClear, HIGHEST_GRIDS_FAILED_TO_SWIPE_CORRECTLY);
        k.takeHigher(ref _highestTimePlayed, game.totalTimePlayed, HIGHEST_TIME_PLAYED);
        k.takeHigher(ref _highestNumBonusClaimedWithoutMissingAnyBonus, game.highestNumBonusClaimedWithoutMissingAnyBonus(), HIGHEST_NUM_BONUS_CLAIMED_IN_GAME_WITHOUT_MISSING_ANY_BONUS);
        k.takeHigher(ref _highestScoreWithoutUsingPowerUp, game.highestScoreWithoutUsingPowerUp(), HIGHEST_SCORE_IN_GAME_WITHOUT_USING_ANY_AID);

        var used = game.powerUpsUsed;
        k.takeHigherCounts(highestPowerUpsUsedIndividualCount, used, HIGHEST_POWERUP_USED_NUM_INDIVIDUAL_COUNT_SUFFIX);
        k.takeHigherCounts(_highestPowerUpsCountAtStartOfGame, game.powerUpsCountAtStartOfGame, HIGHEST_COUNT_OF_AID_GAME_STARTED_WITH_SUFFIX);
        int aidsInGame = StatisticsTables.total(used);
        if (_highestTotalPowerUpsUsed < aidsInGame)
        {
            highestPowerUpsUsedCumulativeCount = used;
            k.listGroup(HIGHEST_POWERUP_USED_NUM_CUMULATIVE_COUNT_SUFFIX);
            _highestTotalPowerUpsUsed = aidsInGame;
            k.list(HIGHEST_TOTAL_POWERUPS_USED_NUM_SUFFIX);
        }
        saveStatistics();
    }

    /// <summary>Writes the listed keys, flushes the store and clears the list; nothing at all when none is listed.</summary>
    public void saveStatistics()
    {
        if (saveKeys.Count == 0) return;
        STORED.save(this, keyOf, saveKeys);
        EncryptedPreferences.Save();
        saveKeys.Clear();
    }

    // ---- derived: totals from the worlds, games and bests of its own ----

    public override int totalGamesPlayed => totalGamesPlayedWhichMayInvolveMultipleWorlds;
    public override int totalLevelsCleared => sum(static w => w.totalLevelsClearedInWorld);
    public override long totalScore => sum(static w => w.totalScoreInWorld);

    /// <summary>The sum of the worlds' best scores.</summary>
    public long totalHighestScore => sum(static w => w.highestScoreInWorld);

    public override float totalMoustacheLength => sum(static w => w.totalMoustacheLengthInWorld);
    public override int totalInGameCurrencyCollected => sum(static w => w.totalInGameCurrencyCollectedInWorld);
    public override int totalNumGridsCleared => sum(static w => w.totalNumGridsClearedInWorld);
    public override int totalNumGridsFailedToClear => sum(static w => w.totalNumGridsFailedToClearInWorld);
    public override double totalTimePlayed => sum(static w => w.totalTimePlayedInWorld);
    public override double totalTimeGivenToSolveTheGrids => sum(static w => w.totalTimeGivenToSolveTheGridsInWorld);
    public override double actualTimeTakenToClearTheGrids => sum(static w => w.actualTimeTakenToClearTheGridsInWorld);
    public override Dictionary<POWERUP_TYPE, int> powerUpsUsed => StatisticsTables.sum(worlds, static w => w.powerUpsUsedCountInWorld);
    public override Dictionary<POWERUP_TYPE, int> powerUpsEarnedOrBurnedInGame => StatisticsTables.sum(worlds, static w => w.powerUpsEarnedOrBurnedInGameInWorld);
    public override Dictionary<BONUS_TYPE, int> numTimesBonusEarned => StatisticsTables.sum(worlds, static w => w.numTimesBonusEarnedInWorld);
    public override Dictionary<BONUS_TYPE, int> totalBonusEarnedFactorCount => StatisticsTables.sum(worlds, static w => w.totalBonusEarnedFactorCountInWorld);

    public override int highestTotalLevelsCountInGame => _highestTotalLevelsCountInGame;
    public override long highestScore => _highestScore;
    public override float highestMoustacheLength => _highestMoustacheLength;
    public override int highestInGameCurrencyCollected => _highestInGameCurrencyCollected;
    public override int highestNumGridsCleared => _highestNumGridsCleared;
    public override int highestNumGridsFailedToClear => _highestNumGridsFailedToClear;
    public override double highestTimePlayed => _highestTimePlayed;
    public override int highestNumBonusClaimedWithoutMissingAnyBonus => _highestNumBonusClaimedWithoutMissingAnyBonus;
    public override int highestScoreWithoutUsingPowerUp => _highestScoreWithoutUsingPowerUp;
    public override int highestTotalPowerUpsUsed => _highestTotalPowerUpsUsed;
    public override IReadOnlyDictionary<POWERUP_TYPE, int> highestPowerUpsCountAtStartOfGame => _highestPowerUpsCountAtStartOfGame;

    private List<WorldStatistics> worlds => worldStatistics ??= new List<WorldStatistics>();

    private T sum<T>(Func<WorldStatistics, T> value) where T : INumber<T>
    {
        T total = T.Zero;
        foreach (var world in worlds) total += value(world);
        return total;
    }
}
