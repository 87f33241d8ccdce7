/*
 * Connects the main-game scene to the game manager strategy for the current mode. Scene start adds
 * button listeners and the back-key handler, and publication adds the grid-tap registration. A tap
 * notification is unpacked into a line number and direction, then leaves through the same swipe
 * methods that other callers use. The IGameManager calls go to currentDelegate and do nothing
 * while there is none, so callers need no null check. Quitting, ending the game and clearing the
 * scene give up the back key.
 */
using Tavolin.Character.BoardAnimations;
using Tavolin.Economy.Diamonds;
using Tavolin.Engine;
using Tavolin.Engine.Text;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation;
using Tavolin.Foundation.Dialogs;
using Tavolin.Game.Aids;
using Tavolin.Grid.View;
using Tavolin.Grid.View.Theme;
using Tavolin.Rules.Core;

namespace Tavolin.Game;

/// <summary>
/// The game-flow aspect of the main-game scene: it holds the scene objects the game manager works
/// with, wires the scene's buttons on the first frame, turns grid-button taps into swipes and pauses
/// the game on the back key.
/// </summary>
public sealed class GameManagerDelegatorManager
    : AspectDelegatorManager<GameManagerDelegatorManager, IGameManager>, IGameManager, IAndroidBackButtonHandler
{
    /// <summary>
    /// The scene objects from here down are nullable and are filled from outside: this class only
    /// attaches listeners to the buttons and sets some of the others to null. Readers must allow
    /// for null both before the scene is set up and after it is cleared.
    /// </summary>
    public SceneObject? parentContainerGameObject;
    public GridInfo? currentGridInfo;
    public GridLayout? gridLayoutManager;
    public SceneObject? pauseScreen;
    /// <summary>The pause menu's line that says resuming deals a new grid with less time; shown only when it will.</summary>
    public SceneObject? pauseNewGridNote;
    /// <summary>The same line's place when the new grid keeps its full time (after a mid-game tutorial).</summary>
    public SceneObject? pauseNewGridFullTimeNote;
    public GridRightOrWrongAnimation? gridAnimationController;
    public InGameCurrencyLocal? gameCurrencyManager;
    public RectTransform? mainGameSceneTavolinParentContainer;
    public RectTransform? tavolinCharacterTransform;
    public Tavolin.Character.Face.TavolinCharacterOverallAnimationController? tavolinCharacterAnimationController;
    public TouchInput? touchInput;
    public SceneObject? recordingButtonsContainer;
    public RectTransform? specialCasesHelptextContainerRectTransform;
    public SceneObject? errorDescriptionContainerGameObject;
    public Label? errorDescriptionTextGUI;
    public SceneObject? useLifeMenuContainerGameObject;
    public Label? livesLeftTextGUI;
    public SceneObject? gameGridContainerGameObject;
    public Button? resumeGameButton, endGameButton, useLifeButton, useLifeEndGameButton, pauseButton, startButton;
    public SceneObject? pauseInfoGameObject;
    public Label? pauseInfoTextGUI;
    public RuleDisplayAnimation? ruleDisplayAnimationController;
    public MainGameColorThemeController? currentColorThemeController;
    public TimeFreezePowerUp? timeFreezePowerUp;
    public TimeAddPowerUp? timeAddPowerUp;
    public TwoHintsPowerUp? twoHintsPowerUp;
    public TwoChancesPowerUp? twoChancesPowerUp;
    public Screens.Celebrations.MoustacheLengthMilestoneNotification? moustacheLengthMilestoneNotification;

    /// <summary>
    /// Kept in a field so that a second publication registers the same delegate instance instead of
    /// allocating another.
    /// </summary>
    private Action<Notification>? _onGridButtonTap;

    /// <summary>
    /// The factory may return null, in which case the forwarding methods below have nothing to
    /// call.
    /// </summary>
    protected override IGameManager? createStrategy(IManagerFactory factory) => factory.getGameManager();

    protected override void onPublished()
    {
        _onGridButtonTap ??= onGridButtonTap;
        SynchronousNotificationCenter.registerForNotification(this, NotificationNames.GRID_BUTTON_TAP_NOTIFICATION, _onGridButtonTap);
    }

    /// <summary>
    /// Undoes the registrations as well as the references, because a handler left behind would keep
    /// receiving taps and back presses for a scene that is gone.
    /// </summary>
    protected override void clearSceneReferences()
    {
        SynchronousNotificationCenter.deregisterForNotification(this, NotificationNames.GRID_BUTTON_TAP_NOTIFICATION);
        AndroidBackButton.deregisterGameObjectForBackButtonHandling(sceneObject);
        currentGridInfo = null;
        gridLayoutManager = null;
        pauseScreen = null;
        gridAnimationController = null;
        gameCurrencyManager = null;
        mainGameSceneTavolinParentContainer = null;
        tavolinCharacterTransform = null;
        tavolinCharacterAnimationController = null;
    }

    public override void ManagerStart()
    {
        // Listeners are this object's own methods, not the strategy's, so currentDelegate is
        // looked up at each click and a strategy replaced later still gets the clicks. It also
        // lets quit and end release the back key after the strategy has run. A button the scene
        // lacks is skipped.
        base.ManagerStart();
        AndroidBackButton.registerGameObjectForBackButtonHandling(sceneObject);
        startButton?.onClick.addListener(onStartButtonClick);
        pauseButton?.onClick.addListener(onPauseButtonClick);
        resumeGameButton?.onClick.addListener(onResumeButtonClick);
        endGameButton?.onClick.addListener(onQuitButtonClick);
        useLifeButton?.onClick.addListener(OnContinueGameUsingLifeButtonClick);
        useLifeEndGameButton?.onClick.addListener(onEndGameButtonClick);
    }

    public override void ManagerOnDestroy()
    {
        // Taps are cut off before the base class tears down, so none arrives during that step.
        SynchronousNotificationCenter.deregisterForNotification(this, NotificationNames.GRID_BUTTON_TAP_NOTIFICATION);
        base.ManagerOnDestroy();
    }

    /// <summary>A swipe button's tap, as a swipe of its line with the tap sound; a malformed payload is ignored.</summary>
    public void onGridButtonTap(Notification? n)
    {
        if (n?.data is null) return;
        if (!n.tryGetData(NotificationPayloadKeys.GRID_BUTTON_TAP_SWIPE_DIRECTION_KEY, out SwipeDirection direction)) return;
        // A missing number becomes -1 and is dropped by the next check together with negative
        // ones. For example, LEFT_TO_RIGHT with number 2 calls leftToRightSwipe(2, true), while
        // the same direction without a number does nothing. Numbers count from 0, and no upper
        // bound is checked here, so the strategy receives a too-large one as it is.
        if (!n.tryGetData(NotificationPayloadKeys.GRID_BUTTON_TAP_ROW_COLUMN_NUM_KEY, out int number)) number = -1;
        if (number < 0) return;
        // A direction outside these four falls through without a swipe.
        switch (direction)
        {
            case SwipeDirection.LEFT_TO_RIGHT: leftToRightSwipe(number, true); break;
            case SwipeDirection.RIGHT_TO_LEFT: rightToLeftSwipe(number, true); break;
            case SwipeDirection.TOP_TO_BOTTOM: topToBottomSwipe(number, true); break;
            case SwipeDirection.BOTTOM_TO_TOP: bottomToTopSwipe(number, true); break;
        }
    }

    /// <summary>
    /// Takes the same path as the pause button, so the strategy's rules on when pausing is allowed
    /// hold for both.
    /// </summary>
    public void handleAndroidBackButtonPress() => onPauseButtonClick();

    /// <summary>
    /// False keeps the handler registered after a press, so the back key goes on working through
    /// repeated pauses until it is deregistered explicitly.
    /// </summary>
    public bool removeHandlerAfterBackButtonHandled() => false;

    public void leftToRightSwipe(int rowNum, bool playTapSound) => currentDelegate?.leftToRightSwipe(rowNum, playTapSound);
    public void rightToLeftSwipe(int rowNum, bool playTapSound) => currentDelegate?.rightToLeftSwipe(rowNum, playTapSound);
    public void topToBottomSwipe(int colNum, bool playTapSound) => currentDelegate?.topToBottomSwipe(colNum, playTapSound);
    public void bottomToTopSwipe(int colNum, bool playTapSound) => currentDelegate?.bottomToTopSwipe(colNum, playTapSound);
    /// <summary>
    /// Without a strategy the answer is the state before play, so callers never mistake a missing
    /// game for one in progress.
    /// </summary>
    public GAME_STATE getCurrentGameState() => currentDelegate?.getCurrentGameState() ?? GAME_STATE.GAME_INITIAL_ANIMATION_OR_OBJECTIVE_SCREEN_SHOW;
    public void setCurrentGameState(GAME_STATE state) => currentDelegate?.setCurrentGameState(state);
    public void onExtraNotificationScreenClose() => currentDelegate?.onExtraNotificationScreenClose();
    public void onCompletedAchievementsScreenClose() => currentDelegate?.onCompletedAchievementsScreenClose();
    public void onFullLengthMoustacheMilestoneScreenClose() => currentDelegate?.onFullLengthMoustacheMilestoneScreenClose();
    public void onMarathonCompleteCongratulatoryScreenClose() => currentDelegate?.onMarathonCompleteCongratulatoryScreenClose();
    public void onRowColumnOnlyGridInfoWarningScreenClose() => currentDelegate?.onRowColumnOnlyGridInfoWarningScreenClose();
    public void onUserUsedRewardedVideoOption() => currentDelegate?.onUserUsedRewardedVideoOption();
    public void onUserDeclinedToContinueGame() => currentDelegate?.onUserDeclinedToContinueGame();
    public void onUserUsedCurrencyOptionToContinueGame() => currentDelegate?.onUserUsedCurrencyOptionToContinueGame();
    public void onPauseButtonClick() => currentDelegate?.onPauseButtonClick();
    public void onResumeButtonClick() => currentDelegate?.onResumeButtonClick();

    public void onQuitButtonClick()
    {
        // The strategy goes first, while the handler is still registered; afterwards a back press
        // can no longer ask to pause the game that was quit.
        currentDelegate?.onQuitButtonClick();
        AndroidBackButton.deregisterGameObjectForBackButtonHandling(sceneObject);
    }

    public void OnContinueGameUsingLifeButtonClick() => currentDelegate?.OnContinueGameUsingLifeButtonClick();

    public void onEndGameButtonClick()
    {
        // Releases the back key in the same order as onQuitButtonClick, for the end button of the
        // use-life menu.
        currentDelegate?.onEndGameButtonClick();
        AndroidBackButton.deregisterGameObjectForBackButtonHandling(sceneObject);
    }

    public void onStartButtonClick() => currentDelegate?.onStartButtonClick();
}
