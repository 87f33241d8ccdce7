namespace Tavolin.Game.Timer;

/// <summary>How a game mode uses the main-game clock; every event comes from the game manager.</summary>
public interface IGameTimerManager : IBaseManager
{
    void onLayoutGrid(int timeAllowed);
    void onGridReady();
    void onReceivedPlayerInput();
    void onPlayerInputCorrectResult();
    void onPlayerInputIncorrectResult();
    void onGridWrongAnimationCompleteWithMultipleSwipeAidInProgress();
    void onGameOver();
    void onTimeUp();
    bool isTimerUpdating();
    void onShowPauseGameMenu();
    void showTimeAddBoostIndicatorIfNecessary();
    void hideTimeAddBoostHelpTextIndicators();
    bool checkTimeLeft();
    float getMaxTime();
    void endTimer();
    void pauseTimer();
    void resumeTimer();
    float timeLeft();
}
