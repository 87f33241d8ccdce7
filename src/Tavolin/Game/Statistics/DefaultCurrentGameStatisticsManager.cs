/*
 * Updates the record held by CurrentGameStatisticsDelegatorManager as grids are answered, reading
 * the times from the scene's clock. Without a record the calls do nothing.
 */
using Tavolin.Game.Timer;
using Tavolin.Statistics;

namespace Tavolin.Game.Statistics;

/// <summary>Per-grid times: each right answer adds the grid's full time given and the time it took.</summary>
public class DefaultCurrentGameStatisticsManager : BaseManagerStrategy, ICurrentGameStatisticsManager
{
    public CurrentGameStatistics? getCurrentGameStatistics() =>
        CurrentGameStatisticsDelegatorManager.currentDelegatorManager?.currentGameStatistics;

    public virtual void onPlayerInputCorrectResult()
    {
        if (getCurrentGameStatistics() is not { } stats) return;
        stats.numGridsCleared += 1;
        var timer = GameTimerDelegatorManager.currentDelegatorManager;
        if (timer is not null)
        {
            // Must be read before the next layout resets the clock; stopping it keeps both values.
            // With 12 of 30 seconds left, 30 is added to the time given and 18 to the time taken.
            float max = timer.getMaxTime(), left = timer.timeLeft();
            stats.totalTimeGivenToSolveTheGrids += max;
            stats.actualTimeTakenToClearTheGrids += max - left;
        }
        stats.gridClearedSuccessfully();
    }

    public void onPlayerInputIncorrectResult() => getCurrentGameStatistics()?.gridFailedToClear();

    public virtual void onGameOver() => getCurrentGameStatistics()?.gameOver();
}
