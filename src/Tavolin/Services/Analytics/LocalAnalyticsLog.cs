using Tavolin.Engine;
using Tavolin.Foundation.Localization;
using Tavolin.Foundation;
using Tavolin.Foundation.Rating;
using Tavolin.Game;
using Tavolin.Statistics;
using Tavolin.Worlds;

namespace Tavolin.Services.Analytics;

/// <summary>
/// Where the game's analytics reports go while no analytics service is installed: one local log line
/// per report, never the network. The language, the rating prompt, the worlds, the game flow and the menus report through it.
/// </summary>
// STAND-IN(analytics): the analytics facade replaces this and installs itself in the ports.
public sealed class LocalAnalyticsLog : IRatingAnalytics, ILanguageAnalytics, IWorldAnalytics, IGameFlowAnalytics, Screens.IScreenAnalytics
{
    /// <summary>The one instance; it holds no state.</summary>
    public static readonly LocalAnalyticsLog shared = new();

    private LocalAnalyticsLog() { }

    public void markStoreReviewPageVisited() => Log.info("analytics: STORE_REVIEW_PAGE_VISITED");

    public void markIOSSystemReviewPopupShown() => Log.info("analytics: IOS_SYSTEM_REVIEW_POPUP_SHOWN");

    public void markLanguageUsed(string languageId) => Log.info($"analytics: language in use {languageId}");

    public void markWorldCompleted(GAME_MODE gameMode, DifficultyLevel level, string worldId) =>
        Log.info($"analytics: world completed: {worldId} in {gameMode} at {level}");

    public void markStartButtonTapped(GAME_MODE gameMode, DifficultyLevel difficultyLevel, string? worldId, DAILY_CHALLENGE_NUMBER challengeNumber) =>
        Log.info($"analytics: game started: {worldId} in {gameMode} at {difficultyLevel}, {challengeNumber}");

    public void markRoundCompleted(CurrentGameStatistics? currentGameStatistics) =>
        Log.info($"analytics: round completed: {currentGameStatistics?.numGridsCleared ?? 0} grids cleared");

    public void markCountEvent(string key) => Log.info($"analytics: {key}");

    public void markReplayButtonTapped(GAME_MODE mode, DifficultyLevel level, string? startWorldId, DAILY_CHALLENGE_NUMBER challengeNumber) =>
        Log.info($"analytics: replay of {startWorldId} in {mode} at {level}, {challengeNumber}");
}
