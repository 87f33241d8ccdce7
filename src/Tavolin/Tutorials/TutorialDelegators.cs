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
public sealed class TutorialGameTimerDelegatorManager : GameTimerDelegator<TutorialGameTimerDelegatorManager>
{
    protected override IGameTimerManager? createStrategy(IManagerFactory factory) => new TutorialGameTimerManager();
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
public sealed class TutorialDelegatorScoreManager : ScoreDelegator<TutorialDelegatorScoreManager>
{
    public Label? scoreTextGUI;

    protected override IScoreManager? createStrategy(IManagerFactory factory) => new TutorialScoreManager();

    protected override void clearSceneReferences() => scoreTextGUI = null;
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
