/*
 * Owns the running game's record and forwards outcomes to the strategy the factory supplies.
 * Reading the record goes through the strategy, and DefaultCurrentGameStatisticsManager in turn
 * reads the field held here.
 */
using Tavolin.Statistics;

namespace Tavolin.Game.Statistics;

/// <summary>The current-game statistics aspect of the main-game scene; holds the scene's record.</summary>
public sealed class CurrentGameStatisticsDelegatorManager
    : AspectDelegatorManager<CurrentGameStatisticsDelegatorManager, ICurrentGameStatisticsManager>, ICurrentGameStatisticsManager
{
    public CurrentGameStatistics? currentGameStatistics;

    protected override ICurrentGameStatisticsManager? createStrategy(IManagerFactory factory) => factory.getCurrentGameStatisticsManager();

    protected override void clearSceneReferences() => currentGameStatistics = null;

    /// <summary>
    /// Gives null while there is no strategy, even if the field is set.
    /// </summary>
    public CurrentGameStatistics? getCurrentGameStatistics() => currentDelegate?.getCurrentGameStatistics();
    public void onPlayerInputCorrectResult() => currentDelegate?.onPlayerInputCorrectResult();
    public void onPlayerInputIncorrectResult() => currentDelegate?.onPlayerInputIncorrectResult();
    public void onGameOver() => currentDelegate?.onGameOver();
}
