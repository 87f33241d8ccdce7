using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Foundation;

namespace Tavolin.ScreenKit;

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
    /// <summary>Where the menus report; the game root publishes the analytics facade, without one nothing is reported.</summary>
    public static readonly ServiceSlot<IScreenAnalytics> analytics = new();

    // The game-services manager publishes itself here when it is created.
    public static readonly ServiceSlot<IGameServices> gameServices = new();

    // The social network's manager publishes itself here when it is created.
    public static readonly ServiceSlot<ISocialNetwork> socialNetwork = new();

    // The cross-promotion screen is set here at start-up.
    public static readonly ServiceSlot<IMoreAppsScreen> moreApps = new();

    public static void markCountEvent(string key) => analytics.current?.markCountEvent(key);

    public static void markReplayButtonTapped(GAME_MODE mode, DifficultyLevel level, string? startWorldId, DAILY_CHALLENGE_NUMBER challengeNumber) =>
        analytics.current?.markReplayButtonTapped(mode, level, startWorldId, challengeNumber);
}
