/*
 * Gives the subsystems that report events one object to hold, where the analytics facade itself is
 * reached through static calls that cannot stand behind an interface. It implements seven narrow
 * report interfaces at once, so a caller sees only the calls its own port declares. Control passes
 * straight through: a method hands its arguments on unchanged and returns when the facade does.
 */
using Tavolin.Foundation;
using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Rating;
using Tavolin.Game;
using Tavolin.Statistics;
using Tavolin.Worlds;

namespace Tavolin.Services.Analytics;

/// <summary>
/// The analytics facade as the other subsystems' report ports see it (the language, the rating prompt,
/// the worlds, the game flow and the menus): each call is the facade's operation of the same name.
/// </summary>
public sealed class AnalyticsReports : IRatingAnalytics, ILanguageAnalytics, IWorldAnalytics, IGameFlowAnalytics, ScreenKit.IScreenAnalytics,
    Character.Outfits.ICharacterAnalytics, Economy.IShopAnalytics
{
    /// <summary>
    /// One instance can serve every port because the class has no instance fields; the private
    /// constructor keeps others from being made outside it.
    /// </summary>
    public static readonly AnalyticsReports shared = new();

    private AnalyticsReports() { }

    public void markStoreReviewPageVisited() => Analytics.markStoreReviewPageVisited();
    public void markIOSSystemReviewPopupShown() => Analytics.markIOSSystemReviewPopupShown();
    public void markLanguageUsed(string languageId) => Analytics.markLanguageUsed(languageId);
    public void markWorldCompleted(GAME_MODE gameMode, DifficultyLevel level, string worldId) => Analytics.markWorldCompleted(gameMode, level, worldId);

    /// <summary>
    /// A null worldId is passed on as it is, so what a start without a world means is settled in
    /// the facade.
    /// </summary>
    public void markStartButtonTapped(GAME_MODE gameMode, DifficultyLevel difficultyLevel, string? worldId, DAILY_CHALLENGE_NUMBER challengeNumber) =>
        Analytics.markStartButtonTapped(gameMode, difficultyLevel, worldId, challengeNumber);

    /// <summary>
    /// Null statistics are accepted and forwarded here too, without a check.
    /// </summary>
    public void markRoundCompleted(CurrentGameStatistics? currentGameStatistics) => Analytics.markRoundCompleted(currentGameStatistics);
    public void markEndGameAnalytics(CurrentGameStatistics? currentGameStatistics) => Analytics.markEndGameAnalytics(currentGameStatistics);
    public void markCountEvent(string key) => Analytics.markCountEvent(key);
    public void markDailyChallengeCompleted(DAILY_CHALLENGE_NUMBER challengeNumber) => Analytics.markDailyChallengeCompleted(challengeNumber);
    public void markAidBoughtInShopUsingDiamonds(POWERUP_TYPE aidBought, int count) => Analytics.markAidBoughtInShopUsingDiamonds(aidBought, count);

    public void markReplayButtonTapped(GAME_MODE mode, DifficultyLevel level, string? startWorldId, DAILY_CHALLENGE_NUMBER challengeNumber) =>
        Analytics.markReplayButtonTapped(mode, level, startWorldId, challengeNumber);
}
