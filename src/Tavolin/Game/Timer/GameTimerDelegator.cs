/*
 * Forwards each timer call to the strategy in currentDelegate, so callers need not know which one
 * is in use. With no strategy, the commands do nothing and the queries answer with fixed
 * fallbacks. Subclasses supply the strategy through createStrategy, while the scene's timer is
 * held here, apart from it.
 */
namespace Tavolin.Game.Timer;

/// <summary>
/// A timer aspect that holds a scene's <see cref="GameTimer"/> and passes every timer call on to its
/// strategy; the main-game scene and the tutorial screen differ only in the strategy they make.
/// </summary>
public abstract class GameTimerDelegator<TSelf> : AspectDelegatorManager<TSelf, IGameTimerManager>, IGameTimerManager
    where TSelf : GameTimerDelegator<TSelf>
{
    public GameTimer? timer;

    /// <summary>
    /// Drops only the reference; the timer itself is not stopped or destroyed here.
    /// </summary>
    protected override void clearSceneReferences() => timer = null;

    public void onLayoutGrid(int timeAllowed) => currentDelegate?.onLayoutGrid(timeAllowed);
    public void onGridReady() => currentDelegate?.onGridReady();
    public void onReceivedPlayerInput() => currentDelegate?.onReceivedPlayerInput();
    public void onPlayerInputCorrectResult() => currentDelegate?.onPlayerInputCorrectResult();
    public void onPlayerInputIncorrectResult() => currentDelegate?.onPlayerInputIncorrectResult();
    public void onGridWrongAnimationCompleteWithMultipleSwipeAidInProgress() => currentDelegate?.onGridWrongAnimationCompleteWithMultipleSwipeAidInProgress();
    public void onGameOver() => currentDelegate?.onGameOver();
    public void onTimeUp() => currentDelegate?.onTimeUp();
    /// <summary>
    /// A missing strategy reads as a clock that is not running.
    /// </summary>
    public bool isTimerUpdating() => currentDelegate?.isTimerUpdating() ?? false;
    public void onShowPauseGameMenu() => currentDelegate?.onShowPauseGameMenu();
    public void showTimeAddBoostIndicatorIfNecessary() => currentDelegate?.showTimeAddBoostIndicatorIfNecessary();
    public void hideTimeAddBoostHelpTextIndicators() => currentDelegate?.hideTimeAddBoostHelpTextIndicators();
    /// <summary>
    /// With no strategy this answers true although timeLeft answers 0, so neither result can be
    /// worked out from the other.
    /// </summary>
    public bool checkTimeLeft() => currentDelegate?.checkTimeLeft() ?? true;
    public float getMaxTime() => currentDelegate?.getMaxTime() ?? 0f;
    public void endTimer() => currentDelegate?.endTimer();
    public void pauseTimer() => currentDelegate?.pauseTimer();
    public void resumeTimer() => currentDelegate?.resumeTimer();
    public float timeLeft() => currentDelegate?.timeLeft() ?? 0f;
}
