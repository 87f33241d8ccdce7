using Tavolin.Character.BoardAnimations;
using Tavolin.Engine;
using Tavolin.Engine.Tweens;
using Tavolin.Foundation;
using Tavolin.Game.Lives;
using Tavolin.Game.Score;
using Tavolin.Game.Timer;

namespace Tavolin.Game.Scene;

/// <summary>
/// The main-game scene's start: the tap-to-start card rises over the grid, then the game is ready to
/// start and the start button takes the tap; the tap hides the button.
/// </summary>
// STAND-IN(scene animations): the character's entrance and the scene's appearance come with the
// character issue; this shows only the start card and hands over as its end does.
public sealed class MainGameSceneEntrance : Component
{
    public const float START_CARD_SECONDS = 0.3f;

    public SceneObject? startButton;
    public GridRightOrWrongAnimation? board;

    protected override void awake() =>
        SynchronousNotificationCenter.registerForNotification(this, DefaultGameManager.START_BUTTON_TAP_NOTIFICATION, _ => onStartButtonTap());

    protected override void onDestroy() =>
        SynchronousNotificationCenter.deregisterForNotification(this, DefaultGameManager.START_BUTTON_TAP_NOTIFICATION);

    protected override void start()
    {
        var card = board is not null && isAlive(board) ? board.showTapToStartButton(START_CARD_SECONDS) : null;
        if (card is null) onStartButtonAnimationComplete();
        else card.onComplete(onStartButtonAnimationComplete);
    }

    private void onStartButtonTap()
    {
        if (startButton is not null && isAlive(startButton)) startButton.setActive(false);
        ScoreDelegatorManager.currentDelegatorManager?.hideMultiplierFactorsBoostGUIHelpTextIndicators();
        GameTimerDelegatorManager.currentDelegatorManager?.hideTimeAddBoostHelpTextIndicators();
    }

    public void onStartButtonAnimationComplete()
    {
        GameManagerDelegatorManager.currentDelegatorManager?.setCurrentGameState(GAME_STATE.GAME_READY_TO_START);
        LivesDelegatorManager.currentDelegatorManager?.onStartButtonAnimationComplete();
        ScoreDelegatorManager.currentDelegatorManager?.showMultiplierFactorsBoostGUIIfNeeded();
        GameTimerDelegatorManager.currentDelegatorManager?.showTimeAddBoostIndicatorIfNecessary();
        if (startButton is not null && isAlive(startButton)) startButton.setActive(true);
    }
}
