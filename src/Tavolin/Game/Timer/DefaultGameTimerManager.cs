/*
 * Translates game events into calls on the scene's GameTimer, which does the counting. A grid goes
 * through onLayoutGrid, which fills the stopped clock, then onGridReady, which starts it, then a
 * pause on input and a stop on the answer. Stopping keeps the seconds left, so score and
 * statistics can still read them until the next layout. Without a clock the calls do nothing and
 * the readings are 0 or false, except checkTimeLeft, which gives true.
 */
using Tavolin.Economy;

namespace Tavolin.Game.Timer;

/// <summary>A fresh clock for every grid: reset at layout, started when the grid is ready, stopped at every answer.</summary>
public class DefaultGameTimerManager : BaseManagerStrategy, IGameTimerManager
{
    protected static GameTimer? timer => GameTimerDelegatorManager.currentDelegatorManager?.timer;

    public virtual void onGameOver() => timer?.endTimer();

    public virtual void onGridReady() => timer?.startTimer();

    /// <summary>
    /// Can carry on after a wrong answer because endTimer left the remaining seconds in place.
    /// </summary>
    public virtual void onGridWrongAnimationCompleteWithMultipleSwipeAidInProgress() => timer?.resumeTimer();

    public virtual void onLayoutGrid(int timeAllowed)
    {
        if (timer is not { } t) return;
        t.endTimer();
        t.setMaxTime(timeAllowed);
        t.setProgressValue(timeAllowed);
        // Has to come last, since the boost is added to what was just set: 30 seconds with a boost
        // of 5 gives 35 of 35.
        addBoostTimeIfNeeded();
    }

    public virtual void addBoostTimeIfNeeded()
    {
        float boost = BoosterManager.getRelevantQuantityValueFromCurrentUpgradeInUseForBoosterType(BOOSTER_TYPE.TIME_ADD_BOOST);
        // The first test also catches float.MinValue, the mark for no value.
        if (boost <= 0f || timer is not { } t) return;
        t.incrementTime(boost);
        t.boostTime = boost;
    }

    public virtual void onPlayerInputCorrectResult() => timer?.endTimer();

    public virtual void onPlayerInputIncorrectResult() => timer?.endTimer();

    public virtual void onReceivedPlayerInput() => timer?.pauseTimer();

    public virtual void onShowPauseGameMenu() => timer?.endTimer();

    public virtual void onTimeUp() => timer?.endTimer();

    /// <summary>
    /// A quantity of 0 or less makes the timer hide the indicator instead.
    /// </summary>
    public virtual void showTimeAddBoostIndicatorIfNecessary() =>
        timer?.showHideTimeAddBoostIndicator(
            BoosterManager.getRelevantQuantityValueFromCurrentUpgradeInUseForBoosterType(BOOSTER_TYPE.TIME_ADD_BOOST), true);

    public void hideTimeAddBoostHelpTextIndicators() => timer?.hideTimeAddBoostHelpTextIndicators();

    public bool isTimerUpdating() => timer?.isTimerUpdating ?? false;

    /// <summary>False only while a clock runs with no time left.</summary>
    public bool checkTimeLeft() => timer is not { } t || !t.isTimerUpdating || t.timeLeft() > 0f;

    /// <summary>
    /// 0 also stands for no clock, so check it before dividing, as DefaultScoreManager does.
    /// </summary>
    public float getMaxTime() => timer?.getMaxTime() ?? 0f;

    public void endTimer() => timer?.endTimer();

    public void pauseTimer() => timer?.pauseTimer();

    public void resumeTimer() => timer?.resumeTimer();

    public float timeLeft() => timer?.timeLeft() ?? 0f;
}
