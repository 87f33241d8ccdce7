using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Foundation;
using Tavolin.Statistics;

namespace Tavolin.Game;

/// <summary>What the game flow reports to analytics.</summary>
public interface IGameFlowAnalytics
{
    void markStartButtonTapped(GAME_MODE gameMode, DifficultyLevel difficultyLevel, string? worldId, DAILY_CHALLENGE_NUMBER challengeNumber);
    void markRoundCompleted(CurrentGameStatistics? currentGameStatistics);
}

/// <summary>Where the game flow's reports go; the analytics service installs itself in <see cref="analytics"/>.</summary>
public static class GameFlowAnalytics
{
    static GameFlowAnalytics() => EngineStatics.registerReset(static () => analytics = null);

    // STAND-IN(analytics): until the analytics facade installs itself here, each report is one local log line.
    public static IGameFlowAnalytics? analytics { get; set; }

    public static void markStartButtonTapped(GAME_MODE gameMode, DifficultyLevel difficultyLevel, string? worldId, DAILY_CHALLENGE_NUMBER challengeNumber)
    {
        if (analytics is { } a) a.markStartButtonTapped(gameMode, difficultyLevel, worldId, challengeNumber);
        else Log.info($"analytics: game started ({gameMode}, {difficultyLevel}, {worldId}, {challengeNumber})");
    }

    public static void markRoundCompleted(CurrentGameStatistics? currentGameStatistics)
    {
        if (analytics is { } a) a.markRoundCompleted(currentGameStatistics);
        else Log.info($"analytics: round completed ({currentGameStatistics?.numGridsCleared ?? 0} grids)");
    }
}
