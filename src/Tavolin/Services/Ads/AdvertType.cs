using Tavolin.Engine.Hosting;
using Tavolin.Statistics;

namespace Tavolin.Services.Ads;

/// <summary>
/// The pacing record of one ad format: how much play must have passed before its first show ever, in
/// this session, and between two full-screen ads. A value of 0 or less switches that rule off.
/// </summary>
public sealed class AdvertType
{
    /// <summary>
    /// The session seconds at which the last interstitial or rewarded video started or finished, shared
    /// by every format; 0 until the first full-screen ad of this process, never saved.
    /// </summary>
    public static double lastTimeDurationInSecondsInCurrentSessionWhenAdShown { get; set; }

    static AdvertType() => EngineStatics.registerReset(static () => lastTimeDurationInSecondsInCurrentSessionWhenAdShown = 0);

    public AD_FORMAT_TYPE adFormat;
    public int minSessionsBeforeShowingAdForFirstTimeEver;
    public int minGamesBeforeShowingAdForFirstTimeEver;
    public int minSecondsBeforeShowingAdForFirstTimeEver;
    public int minGamesBeforeStartShowingAdInGame;
    public int minSecondsBeforeStartShowingAdInGame;
    public int minSecondsDurationInBetweenTwoAdsInGame;

    public AdvertType(AD_FORMAT_TYPE adFormat, int minSessionsBeforeShowingAdForFirstTimeEver, int minGamesBeforeShowingAdForFirstTimeEver,
        int minSecondsBeforeShowingAdForFirstTimeEver, int minGamesBeforeStartShowingAdInGame, int minSecondsBeforeStartShowingAdInGame,
        int minSecondsDurationInBetweenTwoAdsInGame)
    {
        this.adFormat = adFormat;
        this.minSessionsBeforeShowingAdForFirstTimeEver = minSessionsBeforeShowingAdForFirstTimeEver;
        this.minGamesBeforeShowingAdForFirstTimeEver = minGamesBeforeShowingAdForFirstTimeEver;
        this.minSecondsBeforeShowingAdForFirstTimeEver = minSecondsBeforeShowingAdForFirstTimeEver;
        this.minGamesBeforeStartShowingAdInGame = minGamesBeforeStartShowingAdInGame;
        this.minSecondsBeforeStartShowingAdInGame = minSecondsBeforeStartShowingAdInGame;
        this.minSecondsDurationInBetweenTwoAdsInGame = minSecondsDurationInBetweenTwoAdsInGame;
    }

    /// <summary>Whether the session and lifetime play allow this format now; the first failing rule answers.</summary>
    public bool canAdBeDisplayed()
    {
        if (SessionStatistics.currentSessionStatistics is { } session)
        {
            // The count includes the current session, so it must exceed the minimum.
            if (minSessionsBeforeShowingAdForFirstTimeEver > 0 && session.totalNumSessionsTillDateIncludingCurrent <= minSessionsBeforeShowingAdForFirstTimeEver) return false;
            if (minGamesBeforeStartShowingAdInGame > 0 && session.numGamesInCurrentSession < minGamesBeforeStartShowingAdInGame) return false;
            if (minSecondsBeforeStartShowingAdInGame > 0 && session.totalSecondsInCurrentSession < minSecondsBeforeStartShowingAdInGame) return false;
            double stamp = lastTimeDurationInSecondsInCurrentSessionWhenAdShown;
            if (stamp > 0 && minSecondsDurationInBetweenTwoAdsInGame > 0
                && session.totalSecondsInCurrentSession - stamp < minSecondsDurationInBetweenTwoAdsInGame) return false;
        }
        if (StatisticsManager.currentStatisticsManager?.overallStatistics is not { } overall) return true;
        if (minGamesBeforeShowingAdForFirstTimeEver > 0 && overall.totalGamesPlayed < minGamesBeforeShowingAdForFirstTimeEver) return false;
        if (minSecondsBeforeShowingAdForFirstTimeEver > 0 && overall.totalTimePlayed < minSecondsBeforeShowingAdForFirstTimeEver) return false;
        return true;
    }

    /// <summary>Stamps the session time for the gap between full-screen ads; a banner changes nothing.</summary>
    public void markAdAsDisplayed()
    {
        if (adFormat == AD_FORMAT_TYPE.BANNER) return;
        lastTimeDurationInSecondsInCurrentSessionWhenAdShown = SessionStatistics.currentSessionStatistics?.totalSecondsInCurrentSession ?? 0;
    }
}
