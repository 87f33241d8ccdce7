/*
 * Decides which leaderboards and values go to the platform client and copies the scores it returns
 * into the Leaderboard objects. GameServicesManager is the entry point: on awake it builds a
 * TavolinGameServices over a new client, and its public calls are forwarded there. Loads run as a
 * chain in which each callback starts the next step, so they work whether the client answers at
 * once or later. Two id lists carry the progress of these chains between calls. The manager
 * publishes itself to its service slots and withdraws from them when destroyed.
 */
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Foundation;
using Tavolin.Statistics;

namespace Tavolin.Services.Online;

/// <summary>The game services over one platform client: it knows the leaderboards and what each game reports to them.</summary>
public sealed class TavolinGameServices : ITavolinGameServices
{
    /// <summary>
    /// May be null: actions then do nothing, sign-in answers false, and refreshes still reach their
    /// completion.
    /// </summary>
    public readonly IGameServices? gameServices;
    /// <summary>
    /// Ids already asked for by fetchCurrentHighScoresInGameServices. Nothing in this class clears
    /// the list, so a later call skips them, even those whose load brought no score.
    /// </summary>
    public readonly List<string> fetchedLeaderboards = new();
    /// <summary>
    /// Ids handled in the running refresh pass. It is emptied when the pass ends, so that the next
    /// refresh loads every board again.
    /// </summary>
    public readonly List<string> refreshedLeaderboards = new();

    public TavolinGameServices(IGameServices? gameServices) => this.gameServices = gameServices;

    /// <summary>
    /// The order matters in showCurrentGameHighScoreLeaderboardUI, which opens the first type that
    /// has a board: SCORE comes before GRIDS, and GRIDS before STAGES.
    /// </summary>
    private static readonly LEADERBOARD_TYPE[] s_types = { LEADERBOARD_TYPE.SCORE, LEADERBOARD_TYPE.GRIDS, LEADERBOARD_TYPE.STAGES };

    /// <summary>The leaderboards in scan order: modes, then difficulties, then types; those without a game-service id skipped.</summary>
    private static IEnumerable<Leaderboard> scan()
    {
        // The difficulty does not enter the lookup, so a mode's board is yielded once for each
        // difficulty. Callers therefore need their id lists to handle a board only once.
        foreach (var mode in Enum.GetValues<GAME_MODE>())
            foreach (var _ in Enum.GetValues<DifficultyLevel>())
                foreach (var type in s_types)
                    if (LeaderboardsManager.getLeaderboardForLeaderboardTypeAndGameMode(mode, type) is { gameServiceLeaderboardId.Length: > 0 } board)
                        yield return board;
    }

    public void gameOver(CurrentGameStatistics? currentGameStatistics)
    {
        if (currentGameStatistics is null) return;
        foreach (var type in s_types)
        {
            if (LeaderboardsManager.getLeaderboardForLeaderboardTypeAndGameMode(currentGameStatistics.currentGameMode, type) is not { gameServiceLeaderboardId.Length: > 0 } board) continue;
            long value = LeaderboardsManager.getCurrentGameValueToSendToGameServices(currentGameStatistics, type);
            // long.MinValue marks "no value to send". It has to be filtered out here, or it would
            // be reported as a real score.
            if (value != long.MinValue) gameServices?.reportHighScoreToGameServices(board.gameServiceLeaderboardId, value);
        }
    }

    public void showGeneralLeaderboardUI() => gameServices?.showLeaderboard(null);

    public void showCurrentGameHighScoreLeaderboardUI()
    {
        foreach (var type in s_types)
            if (LeaderboardsManager.getLeaderboardForLeaderboardTypeAndGameMode(Settings.currentGameMode, type) is { } board)
            {
                // The id is not checked here, so a board without one still ends the search; the
                // general view below is for a mode with no board at all.
                gameServices?.showLeaderboard(board.gameServiceLeaderboardId);
                return;
            }
        showGeneralLeaderboardUI();
    }

    public void showAchievementsUI() => gameServices?.showAchievements();

    public void reportAchievementToGameServices(string? achievementID, float percentComplete, bool showsCompletionBanner) =>
        gameServices?.reportAchievementToGameServices(achievementID, percentComplete, showsCompletionBanner);

    public void authenticateLocalPlayer(Action<bool> onAuthenticationCallback)
    {
        if (gameServices is null) onAuthenticationCallback(false);
        else gameServices.authenticateLocalPlayer(onAuthenticationCallback);
    }

    public bool isGameServicesEnabled() => gameServices?.isGameServicesEnabled() ?? false;

    public string? getLocalUserName() => gameServices?.getLocalUserName();

    public static void reportHighScoresToOnlineGameServiceIfNecessary() { }

    /// <summary>
    /// One pass serves both kinds of score, since each load returns the overall entries together
    /// with the player's own.
    /// </summary>
    public void refreshAllLocalUserAndOverallHighScoresForAllLeaderboards(Action? onCompletion) => refreshAllOverallHighScoresForAllLeaderboards(onCompletion);

    /// <summary>One leaderboard after another, never two at once, then the completion.</summary>
    public void refreshAllOverallHighScoresForAllLeaderboards(Action? onCompletion)
    {
        // Each call handles the first board not yet in the list and leaves the rest to the
        // callback. With boards A and B, the first call loads A, the second skips A and loads B,
        // and the third finds nothing left, clears the list and completes.
        foreach (var board in scan())
        {
            if (refreshedLeaderboards.Contains(board.gameServiceLeaderboardId)) continue;
            // The id is listed before the load starts: a client that answers at once re-enters
            // this method inside the next call, and an unlisted board would be loaded again
            // without end.
            refreshedLeaderboards.Add(board.gameServiceLeaderboardId);
            refreshAllOverallHighScoresForLeaderboard(board.gameServiceLeaderboardId, () => refreshAllOverallHighScoresForAllLeaderboards(onCompletion));
            return;
        }
        refreshedLeaderboards.Clear();
        onCompletion?.Invoke();
    }

    public void refreshAllOverallHighScoresForLeaderboard(string leaderboardID, Action? onCompletion)
    {
        if (gameServices is not { } client)
        {
            onCompletion?.Invoke();
            return;
        }
        // The three spans load strictly in turn, all-time, today, then week, and the completion
        // runs after the last. A load that brings nothing does not break the chain, because store
        // ignores it and the next load starts anyway.
        client.fetchAllTimeBestScoreFromGameServices(leaderboardID, (scores, local) =>
        {
            // Each part is written only when present, so a load without an overall or local entry
            // leaves the earlier score in place. The lambda's arguments are the board, the overall
            // best and the local entry.
            store(scores, local, static (b, o, l) => { if (o is not null) b.overallAllTimeHighScore = o; if (l is not null) b.localUserAllTimeHighScore = l; });
            client.fetchTodayBestScoreFromGameServices(leaderboardID, (todayScores, todayLocal) =>
            {
                store(todayScores, todayLocal, static (b, o, l) => { if (o is not null) b.overallTodayHighScore = o; if (l is not null) b.localUserTodayHighScore = l; });
                client.fetchWeekBestScoreFromGameServices(leaderboardID, (weekScores, weekLocal) =>
                {
                    store(weekScores, weekLocal, static (b, o, l) => { if (o is not null) b.overallThisWeekHighScore = o; if (l is not null) b.localUserThisWeekHighScore = l; });
                    onCompletion?.Invoke();
                });
            });
        });
    }

    private static void store(List<GameServicesScore>? scores, GameServicesScore? local, Action<Leaderboard, GameServicesScore?, GameServicesScore?> into)
    {
        // The target board is found through the id carried by the entry itself: the first of the
        // list, or the player's own when the list is empty. With neither, or with an id no
        // leaderboard has, nothing is stored. The first entry of the list is taken as the overall
        // best.
        var first = scores is { Count: > 0 } ? scores[0] : local;
        if (first is null || LeaderboardsManager.getLeaderboardForGameServicesLeaderboardId(first.leaderboardID) is not { } board) return;
        into(board, scores is { Count: > 0 } ? scores[0] : null, local);
    }

    /// <summary>Each leaderboard's own all-time score, fetched once per run of the app.</summary>
    public void fetchCurrentHighScoresInGameServices()
    {
        foreach (var board in scan())
        {
            if (fetchedLeaderboards.Contains(board.gameServiceLeaderboardId)) continue;
            // Listed before the load for the same reason as in the refresh pass. Without a client
            // the loop goes on and lists every board, so it ends without a load.
            fetchedLeaderboards.Add(board.gameServiceLeaderboardId);
            if (gameServices is null) continue;
            gameServices.fetchLocalUserAllTimeHighScoreFromGameServices(board.gameServiceLeaderboardId, (value, ok) =>
            {
                // Only a real entry is written, so the 0 or -1 that comes with false never
                // replaces currentHighScore. The next board is tried in either case.
                if (ok) board.currentHighScore = value;
                fetchCurrentHighScoresInGameServices();
            });
            return;
        }
    }

    /// <summary>
    /// Picks the challenge from the player's statistics: the first key of the overall result gives
    /// the mode, and the first key of that mode's own result gives the difficulty. It ends quietly
    /// if either result is empty.
    /// </summary>
    public void challengeFriendsWithLesserScore()
    {
        if (gameServices is null || StatisticsManager.currentStatisticsManager is not { } stats) return;
        var overall = stats.overallStatistics.getHighestScoreOverall();
        if (overall.Count == 0) return;
        var mode = overall.Keys.First();
        var perLevel = stats.getStatisticsForGameMode(mode)?.getHighestScoreOverall();
        if (perLevel is null || perLevel.Count == 0) return;
        challengeFriendsWithLesserScore(mode, perLevel.Keys.First());
    }

    /// <summary>
    /// Stages-world modes are compared by stages, the others by score.
    /// </summary>
    public void challengeFriendsWithLesserScore(GAME_MODE gameMode, DifficultyLevel level) =>
        challengeFriends(gameMode, level, Settings.isGameModeStagesWorld(gameMode) ? LEADERBOARD_TYPE.STAGES : LEADERBOARD_TYPE.SCORE);

    public void challengeFriends(GAME_MODE gameMode, DifficultyLevel level, LEADERBOARD_TYPE leaderboardType)
    {
        if (LeaderboardsManager.getLeaderboardForLeaderboardTypeAndGameMode(gameMode, leaderboardType) is not { gameServiceLeaderboardId.Length: > 0 } board) return;
        long value = LeaderboardsManager.getCurrentStatisticsValueForLeaderboard(gameMode, level, leaderboardType);
        if (value == long.MinValue) return;
        // The client takes an int, so larger values are held at its limit: 3,000,000,000 becomes
        // 2,147,483,647, where a plain unchecked cast would wrap to a negative number.
        gameServices?.challengeFriendsWithLesserScore(board.gameServiceLeaderboardId, (int)Math.Clamp(value, int.MinValue, int.MaxValue), null);
    }
}

/// <summary>
/// What the rest of the game calls for the game services. At start it signs the player in and, once
/// signed in, refreshes every leaderboard's bests and then the own all-time scores.
/// </summary>
public sealed class GameServicesManager : Component, ITavolinGameServices, ScreenKit.IGameServices, IGameOverScores
{
    private static readonly ServiceSlot<GameServicesManager> s_slot = new();

    public const string LOCAL_USER_AUTHENTICATION_COMPLETE_NOTIFICATION = nameof(LOCAL_USER_AUTHENTICATION_COMPLETE_NOTIFICATION);
    public const string LOCAL_USER_AND_OVERALL_HIGH_SCORES_REFRESH_COMPLETE_NOTIFICATION = nameof(LOCAL_USER_AND_OVERALL_HIGH_SCORES_REFRESH_COMPLETE_NOTIFICATION);

    /// <summary>
    /// Null before awake, and it stays null in the edition that awake leaves early. The forwarding
    /// calls below then do nothing or answer false or null.
    /// </summary>
    public ITavolinGameServices? delegateGameServices;

    /// <summary>The platform client made when the manager is created; tests may replace it before.</summary>
    public static Func<IGameServices> createClient { get; set; } = static () => new LocalGameServices();

    /// <summary>
    /// Puts the default client factory back on an engine reset, so a replacement does not carry
    /// over.
    /// </summary>
    static GameServicesManager() => EngineStatics.registerReset(static () => createClient = static () => new LocalGameServices());

    /// <summary>
    /// Published on construction, so currentGameServicesManager can be found before awake has run.
    /// </summary>
    public GameServicesManager() => s_slot.publish(this);

    public static GameServicesManager? currentGameServicesManager => s_slot.current;

    protected override void awake()
    {
        // Both slots are filled before the edition check, so screens and statistics find the
        // manager even where it has no game services behind it.
        ScreenKit.ScreenServices.gameServices.publish(this);
        StatisticsServices.gameOverScores.publish(this);
        if (ApplicationConstants.isAppTuttiChinaAndroidStore()) return;
        // The factory is read here once, so a replacement has to be set before this point.
        delegateGameServices = new TavolinGameServices(createClient());
        authenticateLocalPlayer(ok =>
        {
            if (ok)
                refreshAllLocalUserAndOverallHighScoresForAllLeaderboards(() =>
                {
                    // With a client that answers at once, the whole refresh runs inside the
                    // sign-in callback, and this notification goes out before the authentication
                    // one below. Listeners must not rely on their order.
                    SynchronousNotificationCenter.dispatchNotification(LOCAL_USER_AND_OVERALL_HIGH_SCORES_REFRESH_COMPLETE_NOTIFICATION);
                    fetchCurrentHighScoresInGameServices();
                });
            // Sent after a failed sign-in too: it says that the attempt ended, and
            // isGameServicesEnabled tells how.
            SynchronousNotificationCenter.dispatchNotification(LOCAL_USER_AUTHENTICATION_COMPLETE_NOTIFICATION);
        });
    }

    protected override void onDestroy()
    {
        StatisticsServices.gameOverScores.withdraw(this);
        ScreenKit.ScreenServices.gameServices.withdraw(this);
        s_slot.withdraw(this);
    }

    /// <summary>
    /// The store's id is used unchanged as the achievement id.
    /// </summary>
    public static string? getGameServicesAchievementId(string? playStoreId) => playStoreId;

    public void gameOver(CurrentGameStatistics? currentGameStatistics) => delegateGameServices?.gameOver(currentGameStatistics);
    public void showCurrentGameHighScoreLeaderboardUI() => delegateGameServices?.showCurrentGameHighScoreLeaderboardUI();
    public void showGeneralLeaderboardUI() => delegateGameServices?.showGeneralLeaderboardUI();
    public void showAchievementsUI() => delegateGameServices?.showAchievementsUI();
    public void challengeFriendsWithLesserScore() => delegateGameServices?.challengeFriendsWithLesserScore();
    public void challengeFriendsWithLesserScore(GAME_MODE gameMode, DifficultyLevel level) => delegateGameServices?.challengeFriendsWithLesserScore(gameMode, level);
    public void challengeFriends(GAME_MODE gameMode, DifficultyLevel level, LEADERBOARD_TYPE leaderboardType) => delegateGameServices?.challengeFriends(gameMode, level, leaderboardType);
    public void reportAchievementToGameServices(string? achievementID, float percentComplete, bool showsCompletionBanner) =>
        delegateGameServices?.reportAchievementToGameServices(achievementID, percentComplete, showsCompletionBanner);

    public void authenticateLocalPlayer(Action<bool> onAuthenticationCallback)
    {
        // A missing delegate still answers, with false, so the caller's sign-in step always comes
        // to an end here.
        if (delegateGameServices is null) onAuthenticationCallback(false);
        else delegateGameServices.authenticateLocalPlayer(onAuthenticationCallback);
    }

    public void fetchCurrentHighScoresInGameServices() => delegateGameServices?.fetchCurrentHighScoresInGameServices();
    public bool isGameServicesEnabled() => delegateGameServices?.isGameServicesEnabled() ?? false;
    public string? getLocalUserName() => delegateGameServices?.getLocalUserName();
    /// <summary>
    /// Unlike the sign-in, this does not run onCompletion when there is no delegate, so callers
    /// cannot count on it in that case.
    /// </summary>
    public void refreshAllLocalUserAndOverallHighScoresForAllLeaderboards(Action? onCompletion) => delegateGameServices?.refreshAllLocalUserAndOverallHighScoresForAllLeaderboards(onCompletion);
    public void refreshAllOverallHighScoresForLeaderboard(string leaderboardID, Action? onCompletion) => delegateGameServices?.refreshAllOverallHighScoresForLeaderboard(leaderboardID, onCompletion);
}
