using System.Numerics;
using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Worlds;

namespace Tavolin.Statistics;

/// <summary>
/// The record of the game in progress, a component of the main-game scene (one per game). It keeps
/// one <see cref="CurrentGameWorldStatistics"/> per world visited, so a game that crosses worlds can be
/// split between the worlds' persistent records: every game total reads as the sum over the worlds,
/// and writing a game total stores the current world's share. It stores nothing itself; the
/// statistics manager merges it at game over.
/// </summary>
public class CurrentGameStatistics : Component, ICurrentGameWorldRecord
{
    /// <summary>The id the record files values under when no world is in progress.</summary>
    public const string NO_WORLD_ID = "";

    /// <summary>The world id (not the statistics id) of the world in progress when the game started.</summary>
    public string? startWorldId;

    public DifficultyLevel difficultyLevel = Settings.currentDifficultyLevel;
    public GAME_MODE currentGameMode = Settings.currentGameMode;

    /// <summary>One record per world visited, in order of first use.</summary>
    public readonly List<CurrentGameWorldStatistics> worldStatistics = new();

    public readonly Dictionary<POWERUP_TYPE, int> powerUpsCountAtStartOfGame = new();

    /// <summary>Closed runs of grids cleared in a row without an aid.</summary>
    public readonly List<int> gridsClearedConsecutivelyWithoutUsingPowerUp = new();

    /// <summary>Times the continue offer was shown in this game; the game flow counts them.</summary>
    public int numTimesContinueGameOptionShownToPlayer;

    public int gridsClearedConsecutivelyWithoutUsingPowerUpCurrentCount;
    public readonly List<int> scoreChainsWithoutUsingPowerUp = new();
    public int lastScoreChainBeginValueWithoutUsingPowerUp;
    public int currentChainScoreWithoutUsingPowerUp;

    /// <summary>An aid was used since the last score change.</summary>
    public bool powerUpUsedInCurrentGrid;

    public readonly List<int> bonusClaimedCountChainsWithoutMissingAnyBonus = new();
    public int currentBonusClaimedCountChainWithoutMissingAnyBonus;
    public bool isNewWorldUnlockedInGameSession;

    private bool _warnedNoWorld;

    protected override void start()
    {
        difficultyLevel = Settings.currentDifficultyLevel;
        currentGameMode = Settings.currentGameMode;
        gridsClearedConsecutivelyWithoutUsingPowerUpCurrentCount = 0;
        SessionStatistics.markNewGameStarted();
        startWorldId = WorldsManager.currentWorldsManager?.currentWorldInProgress?.getWorldId();
        SynchronousNotificationCenter.registerForNotification(this, NotificationNames.NEW_WORLD_UNLOCKED_NOTIFICATION, onNewWorldUnlocked);
    }

    protected override void onDestroy() => SynchronousNotificationCenter.deregisterForNotification(this, NotificationNames.NEW_WORLD_UNLOCKED_NOTIFICATION);

    private void onNewWorldUnlocked(Notification _) => isNewWorldUnlockedInGameSession = true;

    // ---- world records ----

    public CurrentGameWorldStatistics? getWorldStatisticsObjectForId(string? uniqueWorldIdForStatistics)
    {
        foreach (var world in worldStatistics)
            if (string.Equals(world.uniqueWorldIdForStatistics, uniqueWorldIdForStatistics, StringComparison.Ordinal)) return world;
        return null;
    }

    public CurrentGameWorldStatistics getWorldStatisticsObjectOrCreateNewForId(string uniqueWorldIdForStatistics)
    {
        if (getWorldStatisticsObjectForId(uniqueWorldIdForStatistics) is { } found) return found;
        var created = new CurrentGameWorldStatistics(uniqueWorldIdForStatistics);
        worldStatistics.Add(created);
        return created;
    }

    public CurrentGameWorldStatistics getWorldStatisticsObjectForCurrentWorld() => getWorldStatisticsObjectOrCreateNewForId(currentWorldStatisticsId());

    /// <summary>The level reached in that world in this game; -1 when the game has no record of it (none is made).</summary>
    public int getLevelNumReachedInWorldWithWorldId(string uniqueWorldIdForStatistics) =>
        getWorldStatisticsObjectForId(uniqueWorldIdForStatistics)?.levelNum ?? -1;

    /// <summary>Grids cleared in the current world.</summary>
    public int getCurrentWorldGridCount() => getWorldStatisticsObjectForCurrentWorld().numGridsCleared;

    private string currentWorldStatisticsId()
    {
        if (WorldsManager.currentWorldsManager?.currentWorldInProgress is { } world) return world.getUniqueWorldIdForStatistics();
        if (!_warnedNoWorld)
        {
            _warnedNoWorld = true;
            Log.warning("the game record is written with no world in progress: those values belong to no world and are merged into no world record");
        }
        return NO_WORLD_ID;
    }

    // ---- game totals ----

    public long totalScore
    {
        get => sum(static w => w.totalScore);
        set => writeShare(value, static w => w.totalScore, static (w, v) => w.totalScore = v);
    }

    /// <summary>The level reached in the current world (not a sum); written unchanged into it.</summary>
    public int levelNum
    {
        get => getWorldStatisticsObjectForCurrentWorld().levelNum;
        set => getWorldStatisticsObjectForCurrentWorld().levelNum = value;
    }

    public int totalLevelsCountInGame => sum(static w => w.levelNum);

    /// <summary>Centimetres grown in this game.</summary>
    public float moustacheLength
    {
        get => sum(static w => w.moustacheLength);
        set => writeShare(value, static w => w.moustacheLength, static (w, v) => w.moustacheLength = v);
    }

    public int inGameCurrencyCollected
    {
        get => sum(static w => w.inGameCurrencyCollected);
        set => writeShare(value, static w => w.inGameCurrencyCollected, static (w, v) => w.inGameCurrencyCollected = v);
    }

    public int numGridsCleared
    {
        get => sum(static w => w.numGridsCleared);
        set => writeShare(value, static w => w.numGridsCleared, static (w, v) => w.numGridsCleared = v);
    }

    public int numGridsFailedToClear
    {
        get => sum(static w => w.numGridsFailedToClear);
        set => writeShare(value, static w => w.numGridsFailedToClear, static (w, v) => w.numGridsFailedToClear = v);
    }

    public double totalTimePlayed
    {
        get => sum(static w => w.totalTimePlayed);
        set => writeShare(value, static w => w.totalTimePlayed, static (w, v) => w.totalTimePlayed = v);
    }

    public double totalTimeGivenToSolveTheGrids
    {
        get => sum(static w => w.totalTimeGivenToSolveTheGrids);
        set => writeShare(value, static w => w.totalTimeGivenToSolveTheGrids, static (w, v) => w.totalTimeGivenToSolveTheGrids = v);
    }

    public double actualTimeTakenToClearTheGrids
    {
        get => sum(static w => w.actualTimeTakenToClearTheGrids);
        set => writeShare(value, static w => w.actualTimeTakenToClearTheGrids, static (w, v) => w.actualTimeTakenToClearTheGrids = v);
    }

    private T sum<T>(Func<CurrentGameWorldStatistics, T> field) where T : INumber<T>
    {
        T total = T.Zero;
        foreach (var world in worldStatistics) total += field(world);
        return total;
    }

    /// <summary>
    /// Stores the current world's share of a game total: the total less what the other worlds hold,
    /// never below 0. While totals only grow the worlds partition the total exactly.
    /// </summary>
    private void writeShare<T>(T total, Func<CurrentGameWorldStatistics, T> field, Action<CurrentGameWorldStatistics, T> store) where T : INumber<T>
    {
        var current = getWorldStatisticsObjectForCurrentWorld();
        T others = T.Zero;
        foreach (var world in worldStatistics)
            if (!ReferenceEquals(world, current)) others += field(world);
        T share = total - others;
        store(current, share > T.Zero ? share : T.Zero);
    }

    // ---- aids and bonuses ----

    public Dictionary<POWERUP_TYPE, int> powerUpsUsed => StatisticsTables.sum(worldStatistics, static w => w.powerUpsUsed);
    public Dictionary<POWERUP_TYPE, int> powerUpsEarnedOrBurned => StatisticsTables.sum(worldStatistics, static w => w.powerUpsEarnedOrBurned);
    public Dictionary<BONUS_TYPE, int> bonusEarned => StatisticsTables.sum(worldStatistics, static w => w.bonusEarned);
    public Dictionary<BONUS_TYPE, int> bonusEarnedFactorCount => StatisticsTables.sum(worldStatistics, static w => w.bonusEarnedFactorCount);
    public Dictionary<BONUS_TYPE, int> bonusMissed => StatisticsTables.sum(worldStatistics, static w => w.bonusMissed);

    public int getPowerUpsEarnedOrBurned(POWERUP_TYPE type) => powerUpsEarnedOrBurned[type];

    /// <summary>
    /// The game's net change of the player's own stock of the aid, split like a game total but with no
    /// floor: the current world gets the count less the other worlds' entries. Called for every aid just
    /// before the merge.
    /// </summary>
    public void setUserEarnedOrBurnedPowerUpCountInStatistics(POWERUP_TYPE type, int count)
    {
        var current = getWorldStatisticsObjectForCurrentWorld();
        int others = 0;
        foreach (var world in worldStatistics)
            if (!ReferenceEquals(world, current)) others += world.powerUpsEarnedOrBurned.GetValueOrDefault(type);
        current.powerUpsEarnedOrBurned[type] = count - others;
    }

    public bool isPowerUpUsedInGame() => totalPowerUpsUsedInGame() > 0;

    public bool isBonusMissedInGame() => totalBonusMissedInGame() > 0;

    public int totalPowerUpsUsedInGame() => StatisticsTables.total(powerUpsUsed);

    public int totalBonusEarnedInGame() => StatisticsTables.total(bonusEarned);

    public int totalBonusMissedInGame() => StatisticsTables.total(bonusMissed);

    /// <summary>The player used an aid: counted in the current world, and it closes the run of grids without aids.</summary>
    public void markPowerUpUsed(POWERUP_TYPE type)
    {
        getWorldStatisticsObjectForCurrentWorld().markPowerUpUsed(type);
        addAndClearGridsClearedConsecutivelyWithoutUsingAids();
        powerUpUsedInCurrentGrid = true;
    }

    public void markPowerUpAvailableCountAtStartOfGame(POWERUP_TYPE type, int count) => powerUpsCountAtStartOfGame[type] = count;

    public void markBonusUsed(BONUS_TYPE type, int factorCount)
    {
        getWorldStatisticsObjectForCurrentWorld().markBonusUsed(type, factorCount);
        currentBonusClaimedCountChainWithoutMissingAnyBonus += 1;
    }

    public void markBonusMissed(BONUS_TYPE type)
    {
        getWorldStatisticsObjectForCurrentWorld().markBonusMissed(type);
        bonusClaimedCountChainsWithoutMissingAnyBonus.Add(currentBonusClaimedCountChainWithoutMissingAnyBonus);
        currentBonusClaimedCountChainWithoutMissingAnyBonus = 0;
    }

    // ---- grid results, chains and bests ----

    /// <summary>Adds the grid to the open run without aids; the caller writes <see cref="numGridsCleared"/> itself.</summary>
    public void gridClearedSuccessfully() => gridsClearedConsecutivelyWithoutUsingPowerUpCurrentCount += 1;

    public void gridFailedToClear()
    {
        numGridsFailedToClear = numGridsFailedToClear + 1;
        addAndClearGridsClearedConsecutivelyWithoutUsingAids();
    }

    public void addAndClearGridsClearedConsecutivelyWithoutUsingAids()
    {
        if (gridsClearedConsecutivelyWithoutUsingPowerUpCurrentCount > 0)
            gridsClearedConsecutivelyWithoutUsingPowerUp.Add(gridsClearedConsecutivelyWithoutUsingPowerUpCurrentCount);
        gridsClearedConsecutivelyWithoutUsingPowerUpCurrentCount = 0;
    }

    /// <summary>
    /// Keeps the score chains without aids, given the game's score after a cleared grid. The points of a
    /// grid during which an aid was used belong to no chain: that grid closes the chain and the next
    /// one begins at its score.
    /// </summary>
    public void markScoreChanged(int currentScore)
    {
        if (powerUpUsedInCurrentGrid)
        {
            powerUpUsedInCurrentGrid = false;
            lastScoreChainBeginValueWithoutUsingPowerUp = currentScore;
            scoreChainsWithoutUsingPowerUp.Add(currentChainScoreWithoutUsingPowerUp);
            return;
        }
        currentChainScoreWithoutUsingPowerUp = currentScore - lastScoreChainBeginValueWithoutUsingPowerUp;
    }

    /// <summary>Closes the open chains and run; called once at game over, before the merge.</summary>
    public void gameOver()
    {
        scoreChainsWithoutUsingPowerUp.Add(currentChainScoreWithoutUsingPowerUp);
        bonusClaimedCountChainsWithoutMissingAnyBonus.Add(currentBonusClaimedCountChainWithoutMissingAnyBonus);
        addAndClearGridsClearedConsecutivelyWithoutUsingAids();
    }

    public int highestScoreWithoutUsingPowerUp() => largest(scoreChainsWithoutUsingPowerUp);

    public int highestNumBonusClaimedWithoutMissingAnyBonus() => largest(bonusClaimedCountChainsWithoutMissingAnyBonus);

    public int highestNumGridsClearedWithoutUsingPowerUp() => largest(gridsClearedConsecutivelyWithoutUsingPowerUp);

    private static int largest(List<int> values)
    {
        int best = 0;
        foreach (int v in values) best = Math.Max(best, v);
        return best;
    }

    // ---- completion ----

    public void markCurrentWorldCompleted() => getWorldStatisticsObjectForCurrentWorld().isWorldCompleted = true;

    /// <summary>Marks the day's challenge completed by this game, unless a completion is already stored for it.</summary>
    public void markCurrentChallengeCompleted(DateTime challengeDate)
    {
        if (StatisticsServices.isDailyChallengeCompleted(challengeDate, Settings.currentChallengeNumber)) return;
        getWorldStatisticsObjectForCurrentWorld().shouldMarkChallengeCompleted = true;
    }

    // ---- diagnostics ----

    public void logAllDetails()
    {
        Log.info("****************** Current Game Statistics Log Start *******************");
        var current = getWorldStatisticsObjectForCurrentWorld();
        CurrentGameWorldStatistics.logValues(totalScore, current.levelNum, moustacheLength, inGameCurrencyCollected, numGridsCleared,
            numGridsFailedToClear, totalTimePlayed, totalTimeGivenToSolveTheGrids, actualTimeTakenToClearTheGrids);
        CurrentGameWorldStatistics.logLine(nameof(totalLevelsCountInGame), totalLevelsCountInGame);
        CurrentGameWorldStatistics.logLine(nameof(isPowerUpUsedInGame), isPowerUpUsedInGame());
        CurrentGameWorldStatistics.logLine(nameof(isBonusMissedInGame), isBonusMissedInGame());
        CurrentGameWorldStatistics.logLine(nameof(totalBonusEarnedInGame), totalBonusEarnedInGame());
        CurrentGameWorldStatistics.logLine(nameof(totalBonusMissedInGame), totalBonusMissedInGame());
        CurrentGameWorldStatistics.logLine(nameof(totalPowerUpsUsedInGame), totalPowerUpsUsedInGame());
        CurrentGameWorldStatistics.logTypes(powerUpsUsed, powerUpsEarnedOrBurned, powerUpsCountAtStartOfGame, bonusEarned, bonusEarnedFactorCount, bonusMissed);
        foreach (var world in worldStatistics) world.logAllDetails();
        Log.info("****************** Current Game Statistics Log End *******************");
    }
}
