using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Foundation;
using Tavolin.Services.Analytics;

namespace Tavolin.Screens;

/// <summary>An aid-booster icon; the navigator gives it the colour of the screen that opened it.</summary>
public interface IAidBoostMainScreenIcon
{
    Color mainGUIColor { get; set; }
}

/// <summary>The track-record graph screen, whose graph animates once the screen has slid in.</summary>
public interface ITrackRecordGraphScreen
{
    void runGraphScreenAnimation();
}

/// <summary>Named count events and the replay event of the menus.</summary>
public interface IScreenAnalytics
{
    void markCountEvent(string key);
    void markReplayButtonTapped(GAME_MODE mode, DifficultyLevel level, string? startWorldId, DAILY_CHALLENGE_NUMBER challengeNumber);
}

/// <summary>The game-services client as the menus use it: leaderboards, achievements and friend challenges.</summary>
public interface IGameServices
{
    bool isGameServicesEnabled();
    void showGeneralLeaderboardUI();
    void showAchievementsUI();
    void challengeFriendsWithLesserScore(GAME_MODE mode, DifficultyLevel level);
}

/// <summary>The social network as the menus use it: log-in, invitations and challenges.</summary>
public interface ISocialNetwork
{
    bool isLoggedInFB();
    void inviteFriends();
    void challengeFriend(string facebookId, long score, int level);
    void onLoginClick();
}

/// <summary>The cross-promotion screen.</summary>
public interface IMoreAppsScreen
{
    void showMoreAppsScreen(SceneObject? parent);
}

/// <summary>
/// Where the menus find the outside services; each owner publishes itself here when it is created.
/// Without one the action is not taken and says so in one log line. Reset between tests.
/// </summary>
public static class ScreenServices
{
    static ScreenServices() => EngineStatics.registerReset(resetStatics);

    /// <summary>Another analytics port for a test; the analytics facade takes the reports otherwise.</summary>
    public static IScreenAnalytics? analytics { get; set; }

    // The game-services manager publishes itself here when it is created.
    public static IGameServices? gameServices { get; set; }

    // The social network's manager publishes itself here when it is created.
    public static ISocialNetwork? socialNetwork { get; set; }

    // The cross-promotion screen is set here at start-up.
    public static IMoreAppsScreen? moreApps { get; set; }

    public static void markCountEvent(string key) => (analytics ?? AnalyticsReports.shared).markCountEvent(key);

    public static void markReplayButtonTapped(GAME_MODE mode, DifficultyLevel level, string? startWorldId, DAILY_CHALLENGE_NUMBER challengeNumber) =>
        (analytics ?? AnalyticsReports.shared).markReplayButtonTapped(mode, level, startWorldId, challengeNumber);

    internal static void resetStatics()
    {
        analytics = null;
        gameServices = null;
        socialNetwork = null;
        moreApps = null;
    }
}
