/*
 * Declares what a platform game-services client must do and what the rest of the game may ask, and
 * gives clients a common base. A concrete client supplies the sign-in, report, show and load
 * steps, and the base puts one sign-in gate in front of them. While the gate is closed, reports
 * are dropped, views give way to a login message, and loads answer at once with empty results, so
 * a caller that chains loads still gets its callback. The gate opens through
 * authenticateLocalPlayer, whose answer is kept in isGameServicesAvailable.
 */
using Tavolin.Foundation;
using Tavolin.Foundation.Dialogs;
using Tavolin.Foundation.Localization;
using Tavolin.Statistics;

namespace Tavolin.Services.Online;

/// <summary>A time scope of a leaderboard load.</summary>
public enum LeaderboardTimeScope { TODAY, WEEK, ALL_TIME }

/// <summary>What a score load returns: the best entries (or none) and the local player's own (or none).</summary>
public delegate void HighScoresCallback(List<GameServicesScore>? scores, GameServicesScore? localUserScore);

/// <summary>The platform's game-services client.</summary>
public interface IGameServices
{
    bool isGameServicesEnabled();
    void authenticateLocalPlayer(Action<bool> onAuthenticationCallback);
    /// <summary>
    /// A null identifier asks for the leaderboards in general, which is how
    /// showGeneralLeaderboardUI uses it.
    /// </summary>
    void showLeaderboard(string? leaderboardIdentifier);
    void showAchievements();
    void reportHighScoreToGameServices(string? leaderboardIdentifier, long highScore);
    void reportAchievementToGameServices(string? achievementID, float percentComplete, bool showsCompletionBanner);
    void challengeFriendsWithLesserScore(string? leaderboardIdentifier, int highScore, string? challengeMessage);
    /// <summary>
    /// The bool passed to the callback tells whether the player has a score. BaseGameServices sends
    /// a filler number with false, so the number counts only with true.
    /// </summary>
    void fetchLocalUserAllTimeHighScoreFromGameServices(string? leaderboardIdentifier, Action<long, bool> highScoreCallback);
    void fetchAllTimeBestScoreFromGameServices(string? leaderboardIdentifier, HighScoresCallback highScoreRetrievedCallback);
    void fetchTodayBestScoreFromGameServices(string? leaderboardIdentifier, HighScoresCallback highScoreRetrievedCallback);
    void fetchWeekBestScoreFromGameServices(string? leaderboardIdentifier, HighScoresCallback highScoreRetrievedCallback);
    string? getLocalUserName();
}

/// <summary>What the rest of the game asks of the game services.</summary>
public interface ITavolinGameServices
{
    void gameOver(CurrentGameStatistics? currentGameStatistics);
    void showCurrentGameHighScoreLeaderboardUI();
    void showGeneralLeaderboardUI();
    void showAchievementsUI();
    void challengeFriendsWithLesserScore();
    void challengeFriendsWithLesserScore(GAME_MODE gameMode, DifficultyLevel level);
    void challengeFriends(GAME_MODE gameMode, DifficultyLevel level, LEADERBOARD_TYPE leaderboardType);
    void reportAchievementToGameServices(string? achievementID, float percentComplete, bool showsCompletionBanner);
    void authenticateLocalPlayer(Action<bool> onAuthenticationCallback);
    void fetchCurrentHighScoresInGameServices();
    bool isGameServicesEnabled();
    string? getLocalUserName();
    void refreshAllLocalUserAndOverallHighScoresForAllLeaderboards(Action? onCompletion);
    void refreshAllOverallHighScoresForLeaderboard(string leaderboardID, Action? onCompletion);
}

/// <summary>The client over the platform's social interface: sign-in, reports and loads, each skipped while not signed in.</summary>
public abstract class BaseGameServices : IGameServices
{
    /// <summary>
    /// The last sign-in answer, written by processAuthentication. It is only half of the gate:
    /// isGameServicesEnabled also asks the platform itself.
    /// </summary>
    public bool isGameServicesAvailable;

    /// <summary>The platform's sign-in of its local user; the answer may come later.</summary>
    protected abstract void authenticatePlatformUser(Action<bool> onResult);
    protected abstract bool isPlatformUserAuthenticated { get; }
    protected abstract string? platformUserName { get; }
    protected abstract void reportScore(string leaderboardIdentifier, long value);
    protected abstract void reportProgress(string achievementID, float percentComplete);
    protected abstract void showPlatformLeaderboards(string? leaderboardIdentifier);
    protected abstract void showPlatformAchievements();
    /// <summary>
    /// The base calls this only while signed in and with a non-empty identifier. An implementation
    /// has to call back even when it found nothing, because TavolinGameServices starts its next
    /// load from inside the callback and would stop there.
    /// </summary>
    protected abstract void loadScores(string leaderboardIdentifier, LeaderboardTimeScope scope, HighScoresCallback callback);

    public void authenticateLocalPlayer(Action<bool> onAuthenticationCallback) =>
        authenticatePlatformUser(ok =>
        {
            // The answer is stored before the caller hears of it: the callback may at once start
            // loads, and these would be skipped if isGameServicesAvailable were still false.
            processAuthentication(ok);
            onAuthenticationCallback(ok);
        });

    protected void processAuthentication(bool ok) => isGameServicesAvailable = ok;

    /// <summary>
    /// Both halves are needed: a sign-in that succeeded earlier does not count once the platform
    /// reports its user as no longer authenticated.
    /// </summary>
    public bool isGameServicesEnabled() => isGameServicesAvailable && isPlatformUserAuthenticated;

    public string? getLocalUserName() => isGameServicesEnabled() ? platformUserName : null;

    public void reportHighScoreToGameServices(string? leaderboardIdentifier, long highScore)
    {
        if (isGameServicesEnabled() && !string.IsNullOrEmpty(leaderboardIdentifier)) reportScore(leaderboardIdentifier, highScore);
    }

    /// <summary>
    /// showsCompletionBanner has no effect here; it is passed so that an override can use it.
    /// </summary>
    public virtual void reportAchievementToGameServices(string? achievementID, float percentComplete, bool showsCompletionBanner)
    {
        if (isGameServicesEnabled() && !string.IsNullOrEmpty(achievementID)) reportProgress(achievementID, percentComplete);
    }

    public void showAchievements()
    {
        if (isGameServicesEnabled()) showPlatformAchievements();
        else notifyPlayerAchievementsUINotShown();
    }

    /// <summary>
    /// Only the sign-in is checked, not the identifier: null goes through to the platform, unlike
    /// in the reports and loads, where an empty identifier ends the call.
    /// </summary>
    public virtual void showLeaderboard(string? leaderboardIdentifier)
    {
        if (!isGameServicesEnabled()) notifyPlayerLeaderboardsUINotShown();
        else showPlatformLeaderboards(leaderboardIdentifier);
    }

    public virtual void fetchLocalUserAllTimeHighScoreFromGameServices(string? leaderboardIdentifier, Action<long, bool> highScoreCallback)
    {
        // The callback runs before this method returns when the load is skipped, so callers must
        // be ready for an immediate answer as well as a later one.
        if (string.IsNullOrEmpty(leaderboardIdentifier) || !isGameServicesEnabled())
        {
            highScoreCallback(-1, false);
            return;
        }
        // Three answers are possible: a local entry of 1200 gives (1200, true), a load without a
        // local entry gives (0, false), and a skipped load gives (-1, false).
        loadScores(leaderboardIdentifier, LeaderboardTimeScope.ALL_TIME, (_, local) => highScoreCallback(local?.value ?? 0, local is not null));
    }

    public virtual void fetchBestScoreFromGameServices(string? leaderboardIdentifier, LeaderboardTimeScope scope, HighScoresCallback callback)
    {
        if (string.IsNullOrEmpty(leaderboardIdentifier) || !isGameServicesEnabled())
        {
            callback(null, null);
            return;
        }
        // An empty list is turned into null, so callers have one form of "no entries" to test. The
        // local entry is passed on either way: the player may have a score even when no best
        // entries came back.
        loadScores(leaderboardIdentifier, scope, (scores, local) => callback(scores is { Count: > 0 } ? scores : null, local));
    }

    public void fetchAllTimeBestScoreFromGameServices(string? leaderboardIdentifier, HighScoresCallback highScoreRetrievedCallback) => fetchBestScoreFromGameServices(leaderboardIdentifier, LeaderboardTimeScope.ALL_TIME, highScoreRetrievedCallback);
    public void fetchTodayBestScoreFromGameServices(string? leaderboardIdentifier, HighScoresCallback highScoreRetrievedCallback) => fetchBestScoreFromGameServices(leaderboardIdentifier, LeaderboardTimeScope.TODAY, highScoreRetrievedCallback);
    public void fetchWeekBestScoreFromGameServices(string? leaderboardIdentifier, HighScoresCallback highScoreRetrievedCallback) => fetchBestScoreFromGameServices(leaderboardIdentifier, LeaderboardTimeScope.WEEK, highScoreRetrievedCallback);

    public static void notifyPlayerAchievementsUINotShown() => showLoginError();
    public static void notifyPlayerLeaderboardsUINotShown() => showLoginError();

    /// <summary>
    /// Without a current dialog manager nothing is shown, and the texts are not looked up either.
    /// </summary>
    private static void showLoginError() =>
        DialogManager.currentDialogManager?.showMessageBox(LocalizationManager.getLocalizedTextWrappedInCorrectFont("sorry"),
            LocalizationManager.getLocalizedTextWrappedInCorrectFont("gameservices.loginError", LocalizationManager.getLocalizedTextForCurrentLanguage("gameservices.googlePlayGames")), null);

    /// <summary>
    /// The base puts no sign-in check before this one, so that is left to the implementation. The
    /// score is an int here although reports take a long; TavolinGameServices clamps its value
    /// before the call.
    /// </summary>
    public abstract void challengeFriendsWithLesserScore(string? leaderboardIdentifier, int highScore, string? challengeMessage);
}
