/*
 * Keeps the game-service leaderboards of the running edition and decides which value of a game or
 * of the lifetime statistics belongs to each. LeaderboardsManager publishes itself when
 * constructed, and its awake fills the list for the edition, restores the saved bests and then
 * offers itself to the statistics code. The static lookups go through the current manager and give
 * null when there is none. A Leaderboard holds loaded entries and can save the player's all-time
 * best to preferences under keys built from its service id.
 */
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Foundation;
using Tavolin.Stages;
using Tavolin.Statistics;
using Tavolin.Worlds;

namespace Tavolin.Services.Online;

/// <summary>
/// A new member needs its own case in both value methods of LeaderboardsManager: their default
/// branches differ, one treating an unknown type as stages, the other as grids.
/// </summary>
public enum LEADERBOARD_TYPE
{
    SCORE = 0,
    GRIDS = 1,
    STAGES = 2,
}

/// <summary>A value and rank as last saved for a leaderboard.</summary>
public sealed class GameScore
{
    public long scoreValue;
    public int rank;
}

/// <summary>One entry of a loaded leaderboard: its value, the player's rank and the leaderboard's id.</summary>
public sealed record GameServicesScore(long value, int rank, string leaderboardID, string playerName);

/// <summary>The collection ids, whose values are their own names.</summary>
public static class LeaderboardConstants
{
    /// <summary>
    /// Because nameof supplies the text, renaming one of these constants changes the collection id,
    /// the service id made from it and the preference keys of the saved best.
    /// </summary>
    public const string NUMBER_SEARCH_STAGES_LEADERBOARDS_COLLECTION_ID = nameof(NUMBER_SEARCH_STAGES_LEADERBOARDS_COLLECTION_ID);
    public const string WORD_SEARCH_STAGES_LEADERBOARDS_COLLECTION_ID = nameof(WORD_SEARCH_STAGES_LEADERBOARDS_COLLECTION_ID);
    public const string SHAPE_SEARCH_STAGES_LEADERBOARDS_COLLECTION_ID = nameof(SHAPE_SEARCH_STAGES_LEADERBOARDS_COLLECTION_ID);
    public const string ROUNDS_100_SCORE_LEADERBOARDS_COLLECTION_ID = nameof(ROUNDS_100_SCORE_LEADERBOARDS_COLLECTION_ID);
    public const string ROUNDS_100_NUM_GRIDS_LEADERBOARDS_COLLECTION_ID = nameof(ROUNDS_100_NUM_GRIDS_LEADERBOARDS_COLLECTION_ID);
    public const string ROUNDS_98_SCORE_LEADERBOARDS_COLLECTION_ID = nameof(ROUNDS_98_SCORE_LEADERBOARDS_COLLECTION_ID);
    public const string ROUNDS_98_NUM_GRIDS_LEADERBOARDS_COLLECTION_ID = nameof(ROUNDS_98_NUM_GRIDS_LEADERBOARDS_COLLECTION_ID);
    public const string ROUNDS_99_SCORE_LEADERBOARDS_COLLECTION_ID = nameof(ROUNDS_99_SCORE_LEADERBOARDS_COLLECTION_ID);
    public const string ROUNDS_99_NUM_GRIDS_LEADERBOARDS_COLLECTION_ID = nameof(ROUNDS_99_NUM_GRIDS_LEADERBOARDS_COLLECTION_ID);
}

/// <summary>One game-service leaderboard of a mode and type, with the bests the game services loaded for it.</summary>
public sealed class Leaderboard
{
    /// <summary>
    /// These suffixes are part of the stored keys, so renaming either one leaves earlier saved
    /// values unread.
    /// </summary>
    public const string LAST_STORED_ALL_TIME_HIGH_SCORE_VALUE_KEY = nameof(LAST_STORED_ALL_TIME_HIGH_SCORE_VALUE_KEY);
    public const string LAST_STORED_ALL_TIME_HIGH_SCORE_RANK_KEY = nameof(LAST_STORED_ALL_TIME_HIGH_SCORE_RANK_KEY);

    public GAME_MODE? gameMode;
    public LEADERBOARD_TYPE leaderboardType;
    public string leaderboardId = "";
    public string gameServiceLeaderboardId = "";
    public long currentHighScore = -1;
    /// <summary>
    /// Null until an entry is loaded; the getters below turn that into -1.
    /// </summary>
    public GameServicesScore? localUserAllTimeHighScore, localUserThisWeekHighScore, localUserTodayHighScore;
    public GameServicesScore? overallAllTimeHighScore, overallThisWeekHighScore, overallTodayHighScore;
    public GameScore? lastStoredAllTimeHighScore;

    public Leaderboard(GAME_MODE? gameMode, LEADERBOARD_TYPE leaderboardType, string leaderboardId, string gameServiceLeaderboardId)
    {
        this.gameMode = gameMode;
        this.leaderboardType = leaderboardType;
        this.leaderboardId = leaderboardId;
        this.gameServiceLeaderboardId = gameServiceLeaderboardId;
    }

    public long getLocalUserAllTimeHighScoreValue() => localUserAllTimeHighScore?.value ?? -1;
    public long getLocalUserThisWeekHighScoreValue() => localUserThisWeekHighScore?.value ?? -1;
    public long getLocalUserTodayHighScoreValue() => localUserTodayHighScore?.value ?? -1;
    public long getOverallAllTimeHighScoreValue() => overallAllTimeHighScore?.value ?? -1;
    public long getOverallThisWeekHighScoreValue() => overallThisWeekHighScore?.value ?? -1;
    public long getOverallTodayHighScoreValue() => overallTodayHighScore?.value ?? -1;

    public bool isScoreGreaterThanOverallAllTimeScore(long userScore) => beats(getOverallAllTimeHighScoreValue(), userScore);
    public bool isScoreGreaterThanOverallThisWeekScore(long userScore) => beats(getOverallThisWeekHighScoreValue(), userScore);
    public bool isScoreGreaterThanOverallTodayScore(long userScore) => beats(getOverallTodayHighScoreValue(), userScore);

    /// <summary>
    /// Equalling the best counts as beating it: against 500, a score of 500 passes and 499 does
    /// not. A best of zero or less, including the -1 for an entry that is not loaded, gives false
    /// for every score.
    /// </summary>
    private static bool beats(long best, long score) => best > 0 && score >= best;

    /// <summary>
    /// For the 98-round score board the saved value lies under
    /// "local.ROUNDS_98_SCORE_LEADERBOARDS_COLLECTION_ID_LAST_STORED_ALL_TIME_HIGH_SCORE_VALUE_KEY",
    /// since callers here pass the service id, not the collection id.
    /// </summary>
    public static string getKey(string leaderboardId, string suffix) => leaderboardId + "_" + suffix;

    public void saveLatestScoreValues()
    {
        // With no loaded entry there is nothing to save, and the values stored earlier stay as
        // they are.
        if (localUserAllTimeHighScore is not { } entry) return;
        ServicesPreferences.leaderboardBestValue.set(getKey(gameServiceLeaderboardId, LAST_STORED_ALL_TIME_HIGH_SCORE_VALUE_KEY), entry.value);
        ServicesPreferences.leaderboardBestRank.set(getKey(gameServiceLeaderboardId, LAST_STORED_ALL_TIME_HIGH_SCORE_RANK_KEY), entry.rank);
        EncryptedPreferences.Save();
        // Reads the values back, so lastStoredAllTimeHighScore follows what was just written.
        retrieveLastSavedScoreValues();
    }

    public void retrieveLastSavedScoreValues()
    {
        long value = ServicesPreferences.leaderboardBestValue.get(getKey(gameServiceLeaderboardId, LAST_STORED_ALL_TIME_HIGH_SCORE_VALUE_KEY));
        int rank = ServicesPreferences.leaderboardBestRank.get(getKey(gameServiceLeaderboardId, LAST_STORED_ALL_TIME_HIGH_SCORE_RANK_KEY));
        // A rank of zero or less is taken as nothing saved. The field then keeps what it held,
        // which is null on a new board.
        if (rank > 0) lastStoredAllTimeHighScore = new GameScore { scoreValue = value, rank = rank };
    }
}

/// <summary>The running edition's game-service leaderboards and which value of a game goes to each.</summary>
public sealed class LeaderboardsManager : Component, ILeaderboardStanding
{
    private static readonly ServiceSlot<LeaderboardsManager> s_slot = new();

    /// <summary>
    /// Publishing in the constructor lets the static lookups find the manager before awake has run,
    /// but its list is still empty then and the searches give null.
    /// </summary>
    public LeaderboardsManager() => s_slot.publish(this);

    public static LeaderboardsManager? currentleaderboardsManager => s_slot.current;

    public readonly List<Leaderboard> allLeaderboards = new();

    /// <summary>The id each leaderboard has at the game services; on this machine the local game services use the collection id.</summary>
    public static string gameServiceIdFor(string leaderboardId) => string.IsNullOrEmpty(leaderboardId) ? "" : "local." + leaderboardId;

    /// <summary>
    /// Fills the list for a single edition: six boards for the rounds game, a score and a grids
    /// board for each of three modes, or one stages board for a search game. An edition that
    /// matches none gets a board without a mode, which a lookup by mode cannot match.
    /// </summary>
    protected override void awake()
    {
        if (ApplicationConstants.isGame100Rounds())
        {
            add(GAME_MODE.STORY_MODE, LEADERBOARD_TYPE.SCORE, LeaderboardConstants.ROUNDS_100_SCORE_LEADERBOARDS_COLLECTION_ID);
            add(GAME_MODE.STORY_MODE, LEADERBOARD_TYPE.GRIDS, LeaderboardConstants.ROUNDS_100_NUM_GRIDS_LEADERBOARDS_COLLECTION_ID);
            add(GAME_MODE.ROUNDS_98, LEADERBOARD_TYPE.SCORE, LeaderboardConstants.ROUNDS_98_SCORE_LEADERBOARDS_COLLECTION_ID);
            add(GAME_MODE.ROUNDS_98, LEADERBOARD_TYPE.GRIDS, LeaderboardConstants.ROUNDS_98_NUM_GRIDS_LEADERBOARDS_COLLECTION_ID);
            add(GAME_MODE.ROUNDS_99, LEADERBOARD_TYPE.SCORE, LeaderboardConstants.ROUNDS_99_SCORE_LEADERBOARDS_COLLECTION_ID);
            add(GAME_MODE.ROUNDS_99, LEADERBOARD_TYPE.GRIDS, LeaderboardConstants.ROUNDS_99_NUM_GRIDS_LEADERBOARDS_COLLECTION_ID);
        }
        else if (ApplicationConstants.isGameNumberSearch()) add(GAME_MODE.STAGES_NUM_SEARCH, LEADERBOARD_TYPE.STAGES, LeaderboardConstants.NUMBER_SEARCH_STAGES_LEADERBOARDS_COLLECTION_ID);
        else if (ApplicationConstants.isGameWordSearch()) add(GAME_MODE.STAGES_WORD_SEARCH, LEADERBOARD_TYPE.STAGES, LeaderboardConstants.WORD_SEARCH_STAGES_LEADERBOARDS_COLLECTION_ID);
        else if (ApplicationConstants.isGameShapeSearch()) add(GAME_MODE.STAGES_SHAPE_SEARCH, LEADERBOARD_TYPE.STAGES, LeaderboardConstants.SHAPE_SEARCH_STAGES_LEADERBOARDS_COLLECTION_ID);
        else allLeaderboards.Add(new Leaderboard(null, LEADERBOARD_TYPE.STAGES, "", ""));
        foreach (var board in allLeaderboards) board.retrieveLastSavedScoreValues();
        // Comes last, so that code reached through this slot finds the boards complete and their
        // saved bests restored.
        StatisticsServices.leaderboards.publish(this);
    }

    /// <summary>
    /// Withdraws from both slots that the constructor and awake published to, so that neither keeps
    /// offering a destroyed manager.
    /// </summary>
    protected override void onDestroy()
    {
        StatisticsServices.leaderboards.withdraw(this);
        s_slot.withdraw(this);
    }

    /// <summary>
    /// The rank is null for a board whose all-time entry is not loaded, which keeps it apart from a
    /// real rank.
    /// </summary>
    public IReadOnlyList<(GAME_MODE? mode, int? allTimeRank)> allTimeRanks() =>
        allLeaderboards.ConvertAll(static b => (b.gameMode, b.localUserAllTimeHighScore?.rank));

    /// <summary>
    /// Null means the mode has no score board, as in the search editions, whose boards are of type
    /// STAGES. Three false values mean that a board exists but no loaded best was reached.
    /// </summary>
    public (bool allTime, bool thisWeek, bool today)? scoreBeatsBests(GAME_MODE gameMode, long score) =>
        getLeaderboardForLeaderboardTypeAndGameMode(gameMode, LEADERBOARD_TYPE.SCORE) is { } board
            ? (board.isScoreGreaterThanOverallAllTimeScore(score), board.isScoreGreaterThanOverallThisWeekScore(score), board.isScoreGreaterThanOverallTodayScore(score))
            : null;

    private void add(GAME_MODE mode, LEADERBOARD_TYPE type, string id) => allLeaderboards.Add(new Leaderboard(mode, type, id, gameServiceIdFor(id)));

    public static List<Leaderboard>? getAllLeaderboards() => currentleaderboardsManager?.allLeaderboards;

    /// <summary>
    /// Null covers both a missing manager and a mode and type without a board, so callers need one
    /// check. Of several matching boards the first added would win.
    /// </summary>
    public static Leaderboard? getLeaderboardForLeaderboardTypeAndGameMode(GAME_MODE gameMode, LEADERBOARD_TYPE type)
    {
        if (getAllLeaderboards() is not { } all) return null;
        foreach (var board in all)
            if (board.gameMode == gameMode && board.leaderboardType == type) return board;
        return null;
    }

    /// <summary>
    /// Boards are not divided by difficulty: the level has no effect on the result here or in the
    /// three lookups below, and all difficulties of a mode share a board.
    /// </summary>
    public static Leaderboard? getLeaderboardForLeaderboardTypeAndGameModeAndDifficultyLevel(GAME_MODE gameMode, LEADERBOARD_TYPE type, DifficultyLevel level) =>
        getLeaderboardForLeaderboardTypeAndGameMode(gameMode, type);

    public static Leaderboard? getScoreLeaderboardForGameModeAndDifficultyLevel(GAME_MODE gameMode, DifficultyLevel level) => getLeaderboardForLeaderboardTypeAndGameMode(gameMode, LEADERBOARD_TYPE.SCORE);
    public static Leaderboard? getNumGridsLeaderboardForGameModeAndDifficultyLevel(GAME_MODE gameMode, DifficultyLevel level) => getLeaderboardForLeaderboardTypeAndGameMode(gameMode, LEADERBOARD_TYPE.GRIDS);
    public static Leaderboard? getStagesLeaderboardForGameModeAndDifficultyLevel(GAME_MODE gameMode, DifficultyLevel level) => getLeaderboardForLeaderboardTypeAndGameMode(gameMode, LEADERBOARD_TYPE.STAGES);

    public static Leaderboard? getLeaderboardForLeaderboardId(string id) => getAllLeaderboards()?.Find(b => b.leaderboardId == id);

    /// <summary>
    /// Boards without a service id are skipped, and a null or empty id is answered with null before
    /// the search.
    /// </summary>
    public static Leaderboard? getLeaderboardForGameServicesLeaderboardId(string? id) =>
        string.IsNullOrEmpty(id) ? null : getAllLeaderboards()?.Find(b => !string.IsNullOrEmpty(b.gameServiceLeaderboardId) && b.gameServiceLeaderboardId == id);

    /// <summary>The value of a finished game for a leaderboard type; <see cref="long.MinValue"/> when there is nothing to send.</summary>
    public static long getCurrentGameValueToSendToGameServices(CurrentGameStatistics? statistics, LEADERBOARD_TYPE type)
    {
        if (statistics is null) return long.MinValue;
        switch (type)
        {
            case LEADERBOARD_TYPE.SCORE:
                if (!Settings.isGameModeStagesWorld(statistics.currentGameMode)) return statistics.totalScore;
                // In a stage mode the score is the total kept by StatisticsManager for the mode
                // and difficulty. If the manager or that record is missing, the null falls through
                // to long.MinValue.
                return StatisticsManager.currentStatisticsManager?.getStatisticsForGameModeAndDifficultyLevel(statistics.currentGameMode, statistics.difficultyLevel)?.totalHighestScore ?? long.MinValue;
            case LEADERBOARD_TYPE.GRIDS:
                return statistics.numGridsCleared;
            default:
                // Handles STAGES. The stage number comes from the world the game started in: 12 is
                // sent as 12, while zero or less means no completed stage and gives long.MinValue.
                int stage = StageCreationInfoManager.getLastCompletedStageNumberOfWorldInReadableFormat(statistics.startWorldId);
                return stage > 0 ? stage : long.MinValue;
        }
    }

    /// <summary>The lifetime value of a mode and difficulty for a leaderboard type; <see cref="long.MinValue"/> when there is nothing to send.</summary>
    public static long getCurrentStatisticsValueForLeaderboard(GAME_MODE gameMode, DifficultyLevel difficultyLevel, LEADERBOARD_TYPE type)
    {
        if (StatisticsManager.currentStatisticsManager?.getStatisticsForGameModeAndDifficultyLevel(gameMode, difficultyLevel) is not { } level) return long.MinValue;
        switch (type)
        {
            case LEADERBOARD_TYPE.SCORE:
                // Stage modes use the summed score, as in getCurrentGameValueToSendToGameServices;
                // other modes use the highest score.
                return Settings.isGameModeStagesWorld(gameMode) ? level.totalHighestScore : level.highestScore;
            case LEADERBOARD_TYPE.STAGES:
                var ids = WorldsManager.getAllWorldIdsForGameMode(gameMode);
                // The first world of the mode stands for it in the count below. A mode without
                // worlds, or with an empty first id, has nothing to send.
                if (ids.Count == 0 || string.IsNullOrEmpty(ids[0])) return long.MinValue;
                // Counts stages cleared without skipping, unlike the method above, which takes the
                // number of the last completed stage, so the two can differ for the same world.
                int cleared = StageCreationInfoManager.getTotalStagesClearedWithoutSkipping(ids[0]);
                return cleared > 0 ? cleared : long.MinValue;
            // Handles GRIDS. The value is returned as it stands, so zero is not turned into
            // long.MinValue.
            default:
                return level.highestNumGridsCleared;
        }
    }
}
