using Tavolin.Engine.Hosting;
using Tavolin.Foundation;
using Tavolin.Statistics;

namespace Tavolin.Game;

/// <summary>What the game flow reports to analytics.</summary>
public interface IGameFlowAnalytics
{
    void markStartButtonTapped(GAME_MODE gameMode, DifficultyLevel difficultyLevel, string? worldId, DAILY_CHALLENGE_NUMBER challengeNumber);
    void markRoundCompleted(CurrentGameStatistics? currentGameStatistics);
    void markEndGameAnalytics(CurrentGameStatistics? currentGameStatistics);
}

/// <summary>Where the game flow's reports go; the game root publishes the analytics facade in <see cref="analytics"/>.</summary>
public static class GameFlowAnalytics
{
    // Without a published one the reports are dropped.
    public static readonly ServiceSlot<IGameFlowAnalytics> analytics = new();

    public static void markStartButtonTapped(GAME_MODE gameMode, DifficultyLevel difficultyLevel, string? worldId, DAILY_CHALLENGE_NUMBER challengeNumber) =>
        analytics.current?.markStartButtonTapped(gameMode, difficultyLevel, worldId, challengeNumber);

    public static void markRoundCompleted(CurrentGameStatistics? currentGameStatistics) =>
        analytics.current?.markRoundCompleted(currentGameStatistics);

    public static void markEndGameAnalytics(CurrentGameStatistics? currentGameStatistics) =>
        analytics.current?.markEndGameAnalytics(currentGameStatistics);
}
