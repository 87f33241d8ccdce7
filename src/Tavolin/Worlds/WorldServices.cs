using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Foundation;

namespace Tavolin.Worlds;

/// <summary>What a world reads of the running game's record.</summary>
public interface ICurrentGameWorldRecord
{
    /// <summary>The level reached in that world in this game; -1 when the game has no record of it.</summary>
    int getLevelNumReachedInWorldWithWorldId(string uniqueWorldIdForStatistics);

    /// <summary>The score of this game so far; a record that keeps none reads 0.</summary>
    long totalScore => 0;
}

/// <summary>What the statistics read and write of the daily-challenge records.</summary>
public interface IDailyChallengeStatistics
{
    /// <summary>True when a completion is stored for that day's challenge of that number.</summary>
    bool isDailyChallengeCompleted(DateTime challengeDate, DAILY_CHALLENGE_NUMBER challengeNumber);

    /// <summary>Adds the world to the stored list of daily-challenge worlds with statistics.</summary>
    void saveDailyChallengeWorldId(string worldId);
}

/// <summary>What the rounds worlds' seconds read of the persistent statistics.</summary>
public interface IGameModeBestsSource
{
    /// <summary>The most grids cleared in one game of the mode; 0 without games.</summary>
    int getHighestNumGridsCleared(GAME_MODE gameMode);
}

/// <summary>What a world reports to analytics.</summary>
public interface IWorldAnalytics
{
    void markWorldCompleted(GAME_MODE gameMode, DifficultyLevel level, string worldId);
    void markDailyChallengeCompleted(DAILY_CHALLENGE_NUMBER challengeNumber);
}

/// <summary>Makes today's daily-challenge world and sets the game mode it is played in.</summary>
public interface IDailyChallengeWorldSource
{
    World? instantiateAndSetGameModeForTodayChallenge(DAILY_CHALLENGE_NUMBER challengeNumber);
}

/// <summary>
/// Where the worlds find the services other subsystems provide (statistics, analytics, the daily
/// challenges); each owner publishes itself here when created. Reset between tests.
/// </summary>
public static class WorldServices
{
    private static bool s_warnedNoBests;

    static WorldServices() => EngineStatics.registerReset(resetStatics);

    // The statistics manager publishes itself here when it is created.
    public static readonly ServiceSlot<IGameModeBestsSource> gameModeBests = new();

    // The game root publishes the analytics facade here; without one the report is dropped.
    public static readonly ServiceSlot<IWorldAnalytics> analytics = new();

    // The daily-challenge schedule publishes itself here.
    public static readonly ServiceSlot<IDailyChallengeWorldSource> dailyChallenges = new();

    // The daily-challenge schedule publishes its completion records here; the statistics read them.
    public static readonly ServiceSlot<IDailyChallengeStatistics> dailyChallengeRecords = new();

    /// <summary>The mode's best grids cleared; 0 (a first game) without a statistics manager, logged once.</summary>
    public static int highestNumGridsCleared(GAME_MODE gameMode)
    {
        if (gameModeBests.current is { } bests) return bests.getHighestNumGridsCleared(gameMode);
        if (!s_warnedNoBests)
        {
            s_warnedNoBests = true;
            Log.warning("no statistics manager yet: every mode counts as never played, so round seconds are not doubled");
        }
        return 0;
    }

    internal static void markWorldCompleted(GAME_MODE gameMode, DifficultyLevel level, string worldId)
    {
        analytics.current?.markWorldCompleted(gameMode, level, worldId);
    }

    internal static void resetStatics()
    {
        s_warnedNoBests = false;
    }
}
