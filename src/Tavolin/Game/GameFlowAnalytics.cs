using Tavolin.Engine.Hosting;
using Tavolin.Foundation;
using Tavolin.Services.Analytics;
using Tavolin.Statistics;

namespace Tavolin.Game;

/// <summary>What the game flow reports to analytics.</summary>
public interface IGameFlowAnalytics
{
    void markStartButtonTapped(GAME_MODE gameMode, DifficultyLevel difficultyLevel, string? worldId, DAILY_CHALLENGE_NUMBER challengeNumber);
    void markRoundCompleted(CurrentGameStatistics? currentGameStatistics);
    void markEndGameAnalytics(CurrentGameStatistics? currentGameStatistics);
}

/// <summary>Where the game flow's reports go; the analytics service installs itself in <see cref="analytics"/>.</summary>
public static class GameFlowAnalytics
{
    static GameFlowAnalytics() => EngineStatics.registerReset(static () => analytics = null);

    // The analytics facade takes the reports unless a test installs another here.
    public static IGameFlowAnalytics? analytics { get; set; }

    public static void markStartButtonTapped(GAME_MODE gameMode, DifficultyLevel difficultyLevel, string? worldId, DAILY_CHALLENGE_NUMBER challengeNumber) =>
        (analytics ?? AnalyticsReports.shared).markStartButtonTapped(gameMode, difficultyLevel, worldId, challengeNumber);

    public static void markRoundCompleted(CurrentGameStatistics? currentGameStatistics) =>
        (analytics ?? AnalyticsReports.shared).markRoundCompleted(currentGameStatistics);

    public static void markEndGameAnalytics(CurrentGameStatistics? currentGameStatistics) =>
        (analytics ?? AnalyticsReports.shared).markEndGameAnalytics(currentGameStatistics);
}
