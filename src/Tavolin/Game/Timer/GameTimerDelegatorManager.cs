namespace Tavolin.Game.Timer;

/// <summary>The timer aspect of the main-game scene; holds the scene's <see cref="GameTimer"/>.</summary>
public sealed class GameTimerDelegatorManager : AspectDelegatorManager<GameTimerDelegatorManager, IGameTimerManager>, IGameTimerManager
{
    public GameTimer? timer;

    protected override IGameTimerManager? createStrategy(IManagerFactory factory) => factory.getGameTimerManager();

    protected override void clearSceneReferences() => timer = null;

    public void onLayoutGrid(int timeAllowed) => currentDelegate?.onLayoutGrid(timeAllowed);
    public void onGridReady() => currentDelegate?.onGridReady();
    public void onReceivedPlayerInput() => currentDelegate?.onReceivedPlayerInput();
    public void onPlayerInputCorrectResult() => currentDelegate?.onPlayerInputCorrectResult();
    public void onPlayerInputIncorrectResult() => currentDelegate?.onPlayerInputIncorrectResult();
    public void onGridWrongAnimationCompleteWithMultipleSwipeAidInProgress() => currentDelegate?.onGridWrongAnimationCompleteWithMultipleSwipeAidInProgress();
    public void onGameOver() => currentDelegate?.onGameOver();
    public void onTimeUp() => currentDelegate?.onTimeUp();
    public bool isTimerUpdating() => currentDelegate?.isTimerUpdating() ?? false;
    public void onShowPauseGameMenu() => currentDelegate?.onShowPauseGameMenu();
    public void showTimeAddBoostIndicatorIfNecessary() => currentDelegate?.showTimeAddBoostIndicatorIfNecessary();
    public void hideTimeAddBoostHelpTextIndicators() => currentDelegate?.hideTimeAddBoostHelpTextIndicators();
    public bool checkTimeLeft() => currentDelegate?.checkTimeLeft() ?? true;
    public float getMaxTime() => currentDelegate?.getMaxTime() ?? 0f;
    public void endTimer() => currentDelegate?.endTimer();
    public void pauseTimer() => currentDelegate?.pauseTimer();
    public void resumeTimer() => currentDelegate?.resumeTimer();
    public float timeLeft() => currentDelegate?.timeLeft() ?? 0f;
}
