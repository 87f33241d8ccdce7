using Tavolin.Engine.Text;
using Tavolin.Engine.Tweens;
using Tavolin.Game;
using Tavolin.Game.Score;
using Tavolin.Game.Timer;

namespace Tavolin.Tutorials;

/// <summary>
/// The tutorial screen's own timer aspect. Its strategy does nothing: the script drives the screen's
/// timer bar itself, and a mode's strategy would end a game when that bar reaches 0.
/// </summary>
public sealed class TutorialGameTimerDelegatorManager : AspectDelegatorManager<TutorialGameTimerDelegatorManager, IGameTimerManager>, IGameTimerManager
{
    public GameTimer? timer;

    protected override IGameTimerManager? createStrategy(IManagerFactory factory) => new TutorialGameTimerManager();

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

/// <summary>A timer strategy that keeps no time and never ends anything.</summary>
public sealed class TutorialGameTimerManager : BaseManagerStrategy, IGameTimerManager
{
    public void onLayoutGrid(int timeAllowed) { }
    public void onGridReady() { }
    public void onReceivedPlayerInput() { }
    public void onPlayerInputCorrectResult() { }
    public void onPlayerInputIncorrectResult() { }
    public void onGridWrongAnimationCompleteWithMultipleSwipeAidInProgress() { }
    public void onGameOver() { }
    public void onTimeUp() { }
    public bool isTimerUpdating() => false;
    public void onShowPauseGameMenu() { }
    public void showTimeAddBoostIndicatorIfNecessary() { }
    public void hideTimeAddBoostHelpTextIndicators() { }
    public bool checkTimeLeft() => true;
    public float getMaxTime() => 0f;
    public void endTimer() { }
    public void pauseTimer() { }
    public void resumeTimer() { }
    public float timeLeft() => 0f;
}

/// <summary>The tutorial screen's score aspect: nothing scores in a tutorial.</summary>
public sealed class TutorialDelegatorScoreManager : AspectDelegatorManager<TutorialDelegatorScoreManager, IScoreManager>, IScoreManager
{
    public Label? scoreTextGUI;

    protected override IScoreManager? createStrategy(IManagerFactory factory) => new TutorialScoreManager();

    protected override void clearSceneReferences() => scoreTextGUI = null;

    public int currentGameScore() => currentDelegate?.currentGameScore() ?? 0;
    public bool isHighScoreAchievedInGame() => currentDelegate?.isHighScoreAchievedInGame() ?? false;
    public Sequence? runInitialScoreBoostAnimationIfNeeded() => currentDelegate?.runInitialScoreBoostAnimationIfNeeded();
    public void showMultiplierFactorsBoostGUIIfNeeded() => currentDelegate?.showMultiplierFactorsBoostGUIIfNeeded();
    public void hideMultiplierFactorsBoostGUIHelpTextIndicators() => currentDelegate?.hideMultiplierFactorsBoostGUIHelpTextIndicators();
    public void gridCleared() => currentDelegate?.gridCleared();
    public void addToScore(float additionalScore) => currentDelegate?.addToScore(additionalScore);
}

/// <summary>The score strategy of a tutorial: always 0, never a high score.</summary>
public sealed class TutorialScoreManager : BaseManagerStrategy, IScoreManager
{
    public int currentGameScore() => 0;
    public bool isHighScoreAchievedInGame() => false;
    public Sequence? runInitialScoreBoostAnimationIfNeeded() => null;
    public void showMultiplierFactorsBoostGUIIfNeeded() { }
    public void hideMultiplierFactorsBoostGUIHelpTextIndicators() { }
    public void gridCleared() { }
    public void addToScore(float additionalScore) { }
}
