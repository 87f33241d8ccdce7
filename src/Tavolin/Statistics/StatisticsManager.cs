using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Foundation;
using Tavolin.Worlds;

namespace Tavolin.Statistics;

/// <summary>
/// The one owner of the persistent statistics: it loads the record trees of the modes the edition
/// keeps, builds the lifetime figures over them, holds the shop and ad counters, merges each finished
/// game and works out the aids the player holds. A long-lived component that publishes itself when
/// created (it also answers the rounds worlds' question about a mode's best).
/// </summary>
public sealed class StatisticsManager : Component, IGameModeBestsSource
{
    /// <summary>Units of every aid that a new player owns; the player's stock counts from it.</summary>
    public const int DEFAULT_INITIAL_COUNT_GIVEN_TO_PLAYER_AT_START = 2;

    private static readonly ServiceSlot<StatisticsManager> s_slot = new();

    public static StatisticsManager? currentStatisticsManager => s_slot.current;

    /// <summary>One record per mode the edition keeps, in the edition's order.</summary>
    public readonly List<GameModeStatistics> gameModeStatistics = new();

    public OverallStatistics overallStatistics = null!;
    public OverallMainGameStatistics overallMainGameStatistics = null!;

    /// <summary>Never built: the daily-challenge records are gathered but no aggregate is kept over them.</summary>
    public OverallDailyChallengesStatistics? overallDailyChallengesStatistics;

    public ShopStatistics shopStatistics = null!;
    public AnalyticStatistics analyticStatistics = null!;

    protected override void awake()
    {
        s_slot.publish(this);
        var mainRecords = new List<GameModeStatistics>();
        var dailyChallengeRecords = new List<GameModeStatistics>();
        foreach (var mode in getGameModesForEdition())
        {
            var record = GameModeStatistics.retrieveStatistics(mode);
            gameModeStatistics.Add(record);
            (Settings.isGameModeDailyChallenge(mode) ? dailyChallengeRecords : mainRecords).Add(record);
        }
        overallStatistics = new OverallStatistics(mainRecords);
        overallMainGameStatistics = new OverallMainGameStatistics(mainRecords);
        shopStatistics = ShopStatistics.retrieveStatistics();
        analyticStatistics = AnalyticStatistics.retrieveAnalyticStatistics();
        WorldServices.gameModeBests.publish(this);
    }

    protected override void onDestroy()
    {
        s_slot.withdraw(this);
        WorldServices.gameModeBests.withdraw(this);
    }

    /// <summary>The modes whose records the edition keeps; a later edition test that holds replaces an earlier choice.</summary>
    public static List<GAME_MODE> getGameModesForEdition()
    {
        var modes = new List<GAME_MODE>(StatisticsTables.all<GAME_MODE>());
        if (ApplicationConstants.isGameNumberSearch()) modes = new List<GAME_MODE> { GAME_MODE.STAGES_NUM_SEARCH };
        if (ApplicationConstants.isGameWordSearch()) modes = new List<GAME_MODE> { GAME_MODE.STAGES_WORD_SEARCH };
        if (ApplicationConstants.isGameShapeSearch()) modes = new List<GAME_MODE> { GAME_MODE.STAGES_SHAPE_SEARCH };
        if (ApplicationConstants.isGame100Rounds()) modes = new List<GAME_MODE> { GAME_MODE.STORY_MODE, GAME_MODE.ROUNDS_98, GAME_MODE.ROUNDS_99 };
        return modes;
    }

    public ShopStatistics getShopStatistics() => shopStatistics;
    public OverallStatistics getOverAllStatistics() => overallStatistics;
    public OverallMainGameStatistics getOverAllMainGameStatistics() => overallMainGameStatistics;
    public AnalyticStatistics getAnalyticStatistics() => analyticStatistics;

    /// <summary>The mode's record; none when the edition keeps no record for the mode.</summary>
    public GameModeStatistics? getStatisticsForGameMode(GAME_MODE gameMode)
    {
        foreach (var record in gameModeStatistics)
            if (record.gameMode == gameMode) return record;
        return null;
    }

    public DifficultyLevelStatistics? getStatisticsForGameModeAndDifficultyLevel(GAME_MODE gameMode, DifficultyLevel difficultyLevel) =>
        getStatisticsForGameMode(gameMode)?.getStatisticsForDifficultyLevel(difficultyLevel);

    /// <summary>
    /// The merge at game over: the finished game goes into the first record of its mode (which writes
    /// the keys that changed), and its net aid changes go into the shop counters whether or not the
    /// edition keeps a record of the mode.
    /// </summary>
    public void mergeAndSaveCurrentGameStatistics(CurrentGameStatistics game)
    {
        getStatisticsForGameMode(game.currentGameMode)?.mergeAndSaveCurrentGameStatistics(game);
        shopStatistics.markPowerUpsEarnedOrBurnedInGame(game);
    }

    /// <summary>
    /// Once per finished game, after its merge: the track record gets the game's score and its
    /// proficiency, the latter measured against lifetime figures that already hold the game.
    /// </summary>
    public static void addFinishedGameToTrackRecord(CurrentGameStatistics game)
    {
        Trackers.ScoreTracker.addScoreStat(game);
        Trackers.ProficiencyTracker.addProficiencyStat(game);
    }

    /// <summary>
    /// The aids held of each type, worked out from the lifetime counters (nothing else is stored): the
    /// start allowance, plus bought, plus received, plus the net change over all games, never below 0.
    /// </summary>
    public Dictionary<POWERUP_TYPE, int> getPowerUpsAvailableToUse()
    {
        var held = new Dictionary<POWERUP_TYPE, int>();
        foreach (var type in StatisticsTables.all<POWERUP_TYPE>())
        {
            long count = (long)getInitialPowerUpCountToUseForCalculations(type)
                + shopStatistics.powerUpsBoughtWithInGameCurrency.GetValueOrDefault(type)
                + shopStatistics.powerUpsEarnedThroughFreeGiftOrRewardedVideoAdRewards.GetValueOrDefault(type)
                + shopStatistics.powerUpsEarnedOrBurnedInGame.GetValueOrDefault(type);
            held[type] = (int)Math.Clamp(count, 0, int.MaxValue);
        }
        return held;
    }

    public int getNumPowerUpsAvailableToUse(POWERUP_TYPE type) => getPowerUpsAvailableToUse().GetValueOrDefault(type);

    public static int getInitialPowerUpCountToUseForCalculations(POWERUP_TYPE type) => getInitialPowerUpCountGivenToUserOneTimeAtStart(type);

    public static int getInitialPowerUpCountGivenToUserOneTimeAtStart(POWERUP_TYPE type) => DEFAULT_INITIAL_COUNT_GIVEN_TO_PLAYER_AT_START;

    /// <summary>The most grids cleared in one game of the mode (0 without games or without a record of the mode): it doubles the rounds' seconds for new players.</summary>
    public int getHighestNumGridsCleared(GAME_MODE gameMode) => getStatisticsForGameMode(gameMode)?.highestNumGridsCleared ?? 0;
}
