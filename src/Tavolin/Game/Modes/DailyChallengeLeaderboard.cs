using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Foundation;

namespace Tavolin.Game.Modes;

/// <summary>What the daily challenges hand the online leaderboard of the day's challenge.</summary>
public interface IDailyChallengeLeaderboardClient
{
    /// <summary>Posts the score when it beats the player's record of that day and challenge; otherwise nothing.</summary>
    void sendScoreToGlobalLeaderboardIfNecessary(long score, int gridsCleared, DateTime challengeDate, DAILY_CHALLENGE_NUMBER challengeNumber);
}

/// <summary>Where the game finds the online leaderboard client. Reset between tests.</summary>
public static class DailyChallengeLeaderboard
{
    // The online services set their client here at start-up; without one a finished challenge's
    // score is not posted anywhere, and one log line says so.
    public static readonly ServiceSlot<IDailyChallengeLeaderboardClient> client = new();

    public static void sendScoreToGlobalLeaderboardIfNecessary(long score, int gridsCleared, DateTime challengeDate, DAILY_CHALLENGE_NUMBER challengeNumber)
    {
        if (client.current is { } online) online.sendScoreToGlobalLeaderboardIfNecessary(score, gridsCleared, challengeDate, challengeNumber);
        else Log.info($"daily challenge: no online leaderboard, score {score} of {challengeNumber} on {challengeDate:yyyy-MM-dd} not posted");
    }
}
