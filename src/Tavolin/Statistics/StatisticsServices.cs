using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Foundation;
using Tavolin.Worlds;

namespace Tavolin.Statistics;

/// <summary>The native share sheet: the screenshot, the text and the store link, anchored to the button that asked.</summary>
public interface ISocialShare
{
    void shareOnSocialMedia(RectTransform? anchor, string shareText);
}

/// <summary>The player's standing on the game services' leaderboards, as the news and the high-score screen read it.</summary>
public interface ILeaderboardStanding
{
    /// <summary>Each leaderboard's mode and the player's all-time rank on it (null when unranked), in leaderboard order.</summary>
    IReadOnlyList<(GAME_MODE? mode, int? allTimeRank)> allTimeRanks();

    /// <summary>Whether the score beats the all-time, this week's and today's best of the mode's score leaderboard; null without one.</summary>
    (bool allTime, bool thisWeek, bool today)? scoreBeatsBests(GAME_MODE gameMode, long score);
}

/// <summary>The game services as the end of a game uses them: the finished game's values are posted.</summary>
public interface IGameOverScores
{
    void gameOver(CurrentGameStatistics? currentGameStatistics);
}

/// <summary>Where the statistics find the services other subsystems provide; each owner publishes itself here. Reset between tests.</summary>
public static class StatisticsServices
{
    private static bool s_warnedNoDailyChallenges;

    static StatisticsServices() => EngineStatics.registerReset(resetStatics);

    // The social manager publishes its share sheet here when it is created.
    public static readonly ServiceSlot<ISocialShare> socialShare = new();

    // The leaderboards publish themselves here when they are created; without them there is no standing.
    public static readonly ServiceSlot<ILeaderboardStanding> leaderboards = new();

    // The game services publish themselves here when they are created; without them nothing is posted.
    public static readonly ServiceSlot<IGameOverScores> gameOverScores = new();

    /// <summary>
    /// Without the daily-challenge records no completion has been stored, so the day counts as not yet
    /// completed (logged once). The daily modes cannot start without their schedule, so this is rare.
    /// </summary>
    public static bool isDailyChallengeCompleted(DateTime challengeDate, DAILY_CHALLENGE_NUMBER challengeNumber)
    {
        if (WorldServices.dailyChallengeRecords.current is { } records) return records.isDailyChallengeCompleted(challengeDate, challengeNumber);
        warnNoDailyChallenges();
        return false;
    }

    public static void saveDailyChallengeWorldId(string? worldId)
    {
        if (string.IsNullOrEmpty(worldId)) return;
        if (WorldServices.dailyChallengeRecords.current is { } records) records.saveDailyChallengeWorldId(worldId);
        else warnNoDailyChallenges();
    }

    private static void warnNoDailyChallenges()
    {
        if (s_warnedNoDailyChallenges) return;
        s_warnedNoDailyChallenges = true;
        Log.warning("no daily-challenge records yet: no challenge counts as completed and the daily worlds with statistics are not listed");
    }

    internal static void resetStatics()
    {
        s_warnedNoDailyChallenges = false;
    }
}
