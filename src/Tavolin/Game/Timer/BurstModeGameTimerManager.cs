/*
 * Runs one clock across all grids by pausing and resuming it where the base class ends and resets
 * it. ManagerStart fills the clock and leaves it paused, onGridReady lets it run, and each answer
 * pauses it and adds or takes seconds. Subclasses change the amounts through the three protected
 * methods.
 */
using Tavolin.Game.Statistics;

namespace Tavolin.Game.Timer;

/// <summary>One clock for the whole game: seconds are won for right answers and lost for wrong ones.</summary>
public class BurstModeGameTimerManager : DefaultGameTimerManager
{
    public const int BURST_MODE_TOTAL_TIME = 60;
    public const int BURST_MODE_CORRECT_ADD_TIME = 3;
    public const int BURST_MODE_INCORRECT_SUBTRACT_TIME = 5;

    protected virtual int maxTimeForGame() => BURST_MODE_TOTAL_TIME;
    protected virtual int secondsForCorrectGrid() => BURST_MODE_CORRECT_ADD_TIME;
    protected virtual int secondsForIncorrectGrid() => BURST_MODE_INCORRECT_SUBTRACT_TIME;

    public override void ManagerStart()
    {
        int max = maxTimeForGame();
        if (timer is { } t)
        {
            t.setMaxTime(max);
            t.setProgressValue(max);
            t.startTimer();
            // startTimer resets the faces and the shake state; the pause then holds the full time
            // until the first onGridReady.
            t.pauseTimer();
        }
        if (CurrentGameStatisticsDelegatorManager.currentDelegatorManager?.getCurrentGameStatistics() is { } stats)
            stats.totalTimeGivenToSolveTheGrids = max;
    }

    /// <summary>
    /// Left empty so that a new grid does not refill the clock.
    /// </summary>
    public override void onLayoutGrid(int timeAllowed) { }

    public override void addBoostTimeIfNeeded()
    {
        // Setting 0 also hides the booster indicator.
        if (timer is { } t) t.boostTime = 0f;
    }

    public override void onGridReady()
    {
        if (timer is not { } t) return;
        // Needed after each answer: killAllShakeSequences blocks the shake, and resumeTimer does
        // not lift that.
        t.enableGridBlockShake();
        t.resumeTimer();
    }

    public override void onPlayerInputCorrectResult()
    {
        int bonus = secondsForCorrectGrid();
        if (timer is { } t)
        {
            t.pauseTimer();
            // Raises the maximum too: 40 of 60 seconds becomes 43 of 63.
            t.incrementTime(bonus);
        }
        // Keeps the time given in step with the clock, since BurstModeCurrentGameStatisticsManager
        // subtracts the seconds left from it at the end.
        if (CurrentGameStatisticsDelegatorManager.currentDelegatorManager?.getCurrentGameStatistics() is { } stats)
            stats.totalTimeGivenToSolveTheGrids += bonus;
        timer?.killAllShakeSequences();
    }

    public override void onPlayerInputIncorrectResult()
    {
        if (timer is not { } t) return;
        t.pauseTimer();
        // Lowers only the seconds left, which stop at 0; the maximum stays.
        t.incrementTime(-secondsForIncorrectGrid());
        t.killAllShakeSequences();
    }

    public override void onShowPauseGameMenu() => timer?.pauseTimer();

    public override void showTimeAddBoostIndicatorIfNecessary() => timer?.hideTimeAddBoostHelpTextIndicators();
}
