using Tavolin.Character.BoardAnimations;
using Tavolin.Character.Face;
using Tavolin.Engine;
using Tavolin.Engine.Text;
using Tavolin.Engine.Tweens;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation;
using Tavolin.Foundation.Audio;
using Tavolin.Foundation.Dialogs;
using Tavolin.Game;
using Tavolin.Game.Timer;
using Tavolin.Grid.Model;
using Tavolin.Grid.View;
using Tavolin.Rules.Core;
using Tavolin.ScreenKit;
using Tavolin.Worlds;

namespace Tavolin.Tutorials;

/// <summary>
/// The base of every tutorial script: numbered phases, each an explanation with a next button or a
/// scripted grid the player solves by swiping (a right swipe moves on, a wrong one lets the player
/// try the same grid again), ending in a panel whose button closes the tutorial. A script holds no
/// screen reference of its own: every one is read from the live host. Used for one showing only.
/// </summary>
public partial class TutorialNonMathGridGameManager : ITutorialScript
{
    public const float RULE_TEXT_MAX_FONT_SIZE = 27f;
    public const float HELP_TEXT_MAX_FONT_SIZE = 26f;

    public const float CARD_CLOSE_SECONDS = 0.2f;
    public const float BLOCKS_DISAPPEAR_SECONDS = 0.7f;
    public const float BLOCKS_APPEAR_SECONDS = 0.5f;
    public const float RULE_DISPLAY_SECONDS = 0.5f;
    public const int RULE_DISPLAY_CORNER_SEGMENTS = 5;
    public const float WRONG_CARD_CLOSE_AFTER = 1f;
    public const float TAP_SOUND_VOLUME = 0.7f;

    /// <summary>Every sequence the script or a step started; ending the tutorial stops them all.</summary>
    public List<Sequence> anyRunningSequences = new();
    public TUTORIAL_PHASES currentPhase = TUTORIAL_PHASES.PHASE_1;
    public GridStyleInfo? gridStyleInfoToUse;
    public bool isTutorialCompletelyViewed;
    public SceneObject? colorBlindInfoScreen;

    private bool _acceptGridButtonsInput;
    private bool _phase1Started;
    private bool _ended;
    private bool _registered;
    private bool? _aidsAllowedBefore;
    private readonly Action<SwipeGesture> _swipeGestureDetected;

    public TutorialNonMathGridGameManager() => _swipeGestureDetected = swipeGestureDetected;

    /// <summary>True once the tutorial has ended; a second end does nothing.</summary>
    public bool hasEnded => _ended;

    /// <summary>Whether a swipe is taken; the screen's finger input follows it.</summary>
    public bool acceptGridButtonsInput
    {
        get => _acceptGridButtonsInput;
        set
        {
            _acceptGridButtonsInput = value;
            if (touchInput is { } input && EngineObject.isAlive(input)) input.allowSwipeGestureDetection = value;
        }
    }

    // ---- the screen, read from the live host ----

    private static TutorialDelegatorGameManager? host => TutorialDelegatorGameManager.currentDelegatorManager;
    public static GridInfo? currentGridInfo => host?.currentGridInfo;
    public static GridLayout? gridLayoutManager => host?.gridLayoutManager;
    public static GameTimer? timer => host?.timer;
    public static GridRightOrWrongAnimation? gridAnimationController => host?.gridAnimationController;
    public static TavolinCharacterOverallAnimationController? tavolinCharacterAnimationController => host?.tavolinCharacterAnimationController;
    public static TouchInput? touchInput => host?.touchInput;
    public static TutorialSceneEntrance? sceneAnimationController => host?.sceneAnimationController;
    public static SceneObject? swipeOrUseGridButtonHelpTextContainer => host?.swipeOrUseGridButtonHelpTextContainer;
    public static Label? swipeOrUseGridButtonHelpTextGUI => host?.swipeOrUseGridButtonHelpTextGUI;
    public static TutorialHelpTextGUIManager? helpTextGUIManager => host?.helpTextGUIManager;
    public static SceneObject? livesContainer => host?.livesContainer;
    public static SceneObject? currencyContainer => host?.currencyContainer;
    public static SceneObject? boosterShopItemsContainer => host?.boosterShopItemsContainer;
    public static SceneObject? gridContainer => host?.gridContainer;
    public static SceneObject? gameTimerContainer => host?.gameTimerContainer;
    public static Button? quitTutorialButton => host?.quitTutorialButton;
    public static SceneObject? quitTutorialButtonGO => host?.quitTutorialButtonGO;
    public static SceneObject? resultHelpContainer => host?.resultHelpContainer;
    public static SceneObject? rowColumnOnlyGridImportantWarningContainer => host?.rowColumnOnlyGridImportantWarningContainer;
    public static Label? rowColumnOnlyGridImportantWarningContainerTextGUI => host?.rowColumnOnlyGridImportantWarningContainerTextGUI;
    public static RuleDisplayAnimation? ruleDisplayAnimationController => host?.ruleDisplayAnimationController;

    // ---- the script's own table ----

    /// <summary>The step of each phase, phase 1 first; the last entry is the end panel.</summary>
    protected virtual Action[] phaseSteps() =>
    [
        startTavolinIntroduction,
        () => { promptForTrackingAuthorization(); startConcentricCirclesCountMatchGrid_I(); },
        startColorBlindModeInfo,
        () => { destroyColorBlindInfoScreen(); startConcentricCirclesCountMatchGrid_II(); },
        startConcentricCirclesCountMatchGrid_III,
        startSwipeInfo,
        startTrianglePointUpCountMatch,
        start_GameTheme_ExplainText,
        start_3x3_NonEmptyCountMatch_I_GameFormat,
        start_3x3_NonEmptyMatchOperatorCombination_II,
        start_3x3_NonEmptyMatchOperatorCombination_IV_1_of_2_colors,
        start_RowOnly_ColumnOnly_ExplainText,
        start_3x3_TrianglePointUpCountMatchGrid_I_GameFormat,
        start_Asc_Desc_ExplainText_I,
        start_Asc_Desc_ExplainText_II,
        start_3x3_NumberOrderGrid_I,
        start_Asc_Desc_ExplainText_III,
        start_3x3_NumberOrderGrid_II,
        start_3x3_CountofCirclesOrderGrid_I,
        start_3x3_CountofCirclesOrderGrid_II_GameFormat,
        () => startPowerupsExplainPhase(null),
        () => startEndTutorialPhase(null, P + localized("tutorial.roundChallenge.ruletext.line1")),
    ];

    /// <summary>How many phases the script has.</summary>
    public int phaseCount => phaseSteps().Length;

    /// <summary>The tracking-permission prompt: this platform has none, so nothing is asked.</summary>
    protected static void promptForTrackingAuthorization() { }

    // ---- life ----

    /// <summary>Run by the host before its first frame; a script that adds to it runs this first.</summary>
    public virtual void setUp()
    {
        var h = host;
        AndroidBackButton.registerGameObjectForBackButtonHandling(h?.sceneObject);
        disableQuitTutorialButton();
        touchInput?.onSwipe.Add(_swipeGestureDetected);
        SynchronousNotificationCenter.registerForNotification(this, NotificationNames.MAIN_GAME_SCENE_ANIMATION_COMPLETED_NOTIFICATION, onMainGameSceneAnimationComplete);
        SynchronousNotificationCenter.registerForNotification(this, NotificationNames.GRID_BUTTON_TAP_NOTIFICATION, onGridButtonTap);
        SynchronousNotificationCenter.registerForNotification(this, NotificationNames.END_TUTORIAL_NOTIFICATION, n => endTutorial(n));
        isTutorialCompletelyViewed = false;
        currencyContainer?.setActive(false);
        swipeOrUseGridButtonHelpTextContainer?.setActive(false);
        gridStyleInfoToUse = WorldGridStylesUtil.getGridStyleInfo_Option10_StandardColors();
        SynchronousNotificationCenter.registerForNotification(this, NotificationNames.MOVE_TO_NEXT_PHASE_NOTIFICATION, n => moveToNextPhase(n));
        quitTutorialButton?.onClick.addListener(onEndTutorialButtonTap);
        resultHelpContainer?.setActive(false);
        rowColumnOnlyGridImportantWarningContainer?.setActive(false);
        _aidsAllowedBefore ??= Game.Aids.BasePowerUp.allowPowerUpUsage;
        _registered = true;
    }

    /// <summary>Run by the host when the screen goes: every registration is dropped and the aids are given back.</summary>
    public virtual void tearDown()
    {
        if (_registered)
        {
            SynchronousNotificationCenter.deregisterForNotification(this, NotificationNames.MOVE_TO_NEXT_PHASE_NOTIFICATION);
            SynchronousNotificationCenter.deregisterForNotification(this, NotificationNames.END_TUTORIAL_NOTIFICATION);
            SynchronousNotificationCenter.deregisterForNotification(this, NotificationNames.GRID_BUTTON_TAP_NOTIFICATION);
            SynchronousNotificationCenter.deregisterForNotification(this, NotificationNames.MAIN_GAME_SCENE_ANIMATION_COMPLETED_NOTIFICATION);
            _registered = false;
        }
        touchInput?.onSwipe.Remove(_swipeGestureDetected);
        AndroidBackButton.deregisterGameObjectForBackButtonHandling(host?.sceneObject);
        restoreAids();
    }

    // The aids go back to what they were before the tutorial, once.
    private void restoreAids()
    {
        if (_aidsAllowedBefore is not { } before) return;
        _aidsAllowedBefore = null;
        Game.Aids.BasePowerUp.allowPowerUpUsage = before;
    }

    public void onMainGameSceneAnimationComplete(Notification? notification)
    {
        if (_phase1Started || _ended) return;
        _phase1Started = true;
        startPhase1();
        enableQuitTutorialButton();
    }

    public virtual void startPhase1() => phaseSteps()[0]();

    /// <summary>One phase on: the step of the phase after the current one; nothing in the last phase.</summary>
    public virtual void moveToNextPhase(Notification? notification)
    {
        if (_ended) return;
        restoreHelpLine();
        var steps = phaseSteps();
        int next = (int)currentPhase + 1;
        if (next >= steps.Length) return;
        currentPhase = (TUTORIAL_PHASES)next;
        if (next == steps.Length - 1) isTutorialCompletelyViewed = true;
        steps[next]();
    }

    // ---- grids ----

    public void createNextGrid(GridCreationInfo gridCreationInfo, Sequence? ruleDisplaySequence, bool allowGridbuttonsInput, float flashCardAnimationDelayTime)
    {
        var clearing = clearOutCurrentGridForNextOne(flashCardAnimationDelayTime);
        if (clearing is null) layOutGrid(gridCreationInfo, ruleDisplaySequence, allowGridbuttonsInput);
        else afterTween(clearing, () => layOutGrid(gridCreationInfo, ruleDisplaySequence, allowGridbuttonsInput));
    }

    public Sequence? clearOutCurrentGridForNextOne(float delay)
    {
        var board = gridAnimationController;
        board?.destroyAllMarkers();
        Sequence? sequence = null;
        if (board?.closeCorrectFlashCard(CARD_CLOSE_SECONDS, true) is { } close)
        {
            sequence = Tweens.sequence();
            sequence.insert(delay, close);
        }
        if (currentGridInfo?.runGridBlocksDisappearAnimation(BLOCKS_DISAPPEAR_SECONDS) is { } disappear)
        {
            sequence ??= Tweens.sequence();
            sequence.append(disappear);
        }
        return sequence is null ? null : record(sequence);
    }

    public void layOutGrid(GridCreationInfo gridCreationInfo, Sequence? ruleDisplaySequence, bool allowGridbuttonsInput)
    {
        if (_ended) return;
        var rule = gridCreationInfo.operatorCombination
            ?? throw new InvalidOperationException("a tutorial grid request without a rule cannot be laid out");
        if (currentGridInfo is { } info) info.operatorCombination = rule;
        var model = gridCreationInfo.getGridBlockInfoObjects(false);
        gridAnimationController?.closeIncorrectFlashCard(0.01f);
        var display = ruleDisplaySequence ?? runRuleDisplayAnimation();
        afterTween(display, () => layoutGridAfterGridSizeChangesAndRuleDisplay(model, allowGridbuttonsInput));
    }

    /// <summary>The board rule's own display slid in above the board, as in play.</summary>
    public Sequence? runRuleDisplayAnimation()
    {
        var rule = currentGridInfo?.operatorCombination;
        var display = rule?.instantiateRuleDisplayGameObject();
        PerformanceImprovement.improveRoundedRect(display, RULE_DISPLAY_CORNER_SEGMENTS);
        if (ruleDisplayAnimationController is not { } rules) return null;
        return record(rules.runAnimation(display, RULE_DISPLAY_SECONDS, true, rule?.syncRuleTextFontSizes ?? false, rule));
    }

    public Sequence? layoutGridAfterGridSizeChangesAndRuleDisplay(GridBlockUIContentInfoHolder[,] model, bool allowGridbuttonsInput)
    {
        if (_ended) return null;
        var info = currentGridInfo;
        gridLayoutManager?.layOutGrid(model, info?.operatorCombination?.getGridBlockPrefab());
        info?.setOperatorUIContainerProperties();
        if (gridAnimationController is not null) GridRightOrWrongAnimation.unmuteAll(info);
        return getGridBlocksAppearAnimationSequence(allowGridbuttonsInput);
    }

    public Sequence getGridBlocksAppearAnimationSequence(bool allowGridbuttonsInput)
    {
        var appear = currentGridInfo?.runGridBlocksAppearAnimation(BLOCKS_APPEAR_SECONDS, true) ?? Tweens.sequence();
        record(appear);
        return afterTween(appear, () => onGridReady(allowGridbuttonsInput));
    }

    /// <summary>The blocks have appeared: swipes are taken when the phase allows them; aids never are.</summary>
    public virtual void onGridReady(bool allowGridbuttonsInput)
    {
        if (_ended) return;
        currentGridInfo?.fixGridBlocksScale();
        acceptGridButtonsInput = allowGridbuttonsInput;
        if (!allowGridbuttonsInput) currentGridInfo?.operatorUIContainers?.muteAllGridSwipeButtons();
        Game.Aids.BasePowerUp.allowPowerUpUsage = false;
    }

    // ---- swipes ----

    public void leftToRightSwipe(int rowNum, bool playTapSound) => receivedPlayerInput(rowNum, int.MinValue, SwipeDirection.LEFT_TO_RIGHT, playTapSound);
    public void rightToLeftSwipe(int rowNum, bool playTapSound) => receivedPlayerInput(rowNum, int.MinValue, SwipeDirection.RIGHT_TO_LEFT, playTapSound);
    public void topToBottomSwipe(int colNum, bool playTapSound) => receivedPlayerInput(int.MinValue, colNum, SwipeDirection.TOP_TO_BOTTOM, playTapSound);
    public void bottomToTopSwipe(int colNum, bool playTapSound) => receivedPlayerInput(int.MinValue, colNum, SwipeDirection.BOTTOM_TO_TOP, playTapSound);

    public void swipeGestureDetected(SwipeGesture gesture)
    {
        if (!acceptGridButtonsInput) return;
        if (DefaultGameManager.lineForSwipe(currentGridInfo, gesture) is not { } line) return;
        AudioManager.playSwipeSound();
        receivedPlayerInput(line.row, line.column, gesture.swipeDirection, false);
    }

    public void onGridButtonTap(Notification notification)
    {
        if (!notification.tryGetData(NotificationPayloadKeys.GRID_BUTTON_TAP_SWIPE_DIRECTION_KEY, out SwipeDirection direction)) return;
        if (!notification.tryGetData(NotificationPayloadKeys.GRID_BUTTON_TAP_ROW_COLUMN_NUM_KEY, out int number)) number = -1;
        if (number < 0) return;
        if (DefaultGameManager.isRowDirection(direction)) receivedPlayerInput(number, int.MinValue, direction, true);
        else receivedPlayerInput(int.MinValue, number, direction, true);
    }

    /// <summary>Judges a swipe by the board rule's own check: a right one moves on, a wrong one keeps the grid.</summary>
    public void receivedPlayerInput(int rowNum, int colNum, SwipeDirection swipeDirection, bool playTapSound)
    {
        if (!acceptGridButtonsInput || _ended) return;
        if (playTapSound) AudioManager.playButtonTap(TAP_SOUND_VOLUME);
        acceptGridButtonsInput = false;
        restoreHelpLine();
        Game.Aids.BasePowerUp.allowPowerUpUsage = false;
        var info = currentGridInfo;
        var rule = info?.operatorCombination;
        var cells = info?.currentGridBlockInfoObjects;
        var board = gridAnimationController;
        if (rule is not null && cells is not null && rule.isMatchConditionAchieved(cells, rowNum, colNum, swipeDirection))
        {
            rule.markOperatorResult(true);
            var right = board?.runGridRightAnimation(info, rowNum, colNum, swipeDirection, "vocab.excellent") ?? Tweens.sequence();
            afterTween(right, () => moveToNextPhase(null));
            return;
        }
        // The card says try again; the reason the main game would show for this swipe, when the rule
        // knows one, takes the help line under the board until the next swipe, where it reads at size.
        var wrong = board?.runGridWrongAnimation(info, rowNum, colNum, swipeDirection, wrongAnswerMessage(rule)) ?? Tweens.sequence();
        if (wrongAnswerReason(rule) is { } reason) showReasonOnHelpLine(reason);
        // The incorrect card closes a second after the wrong answer has shown.
        var sequence = afterTween(wrong, static () => { }).appendInterval(WRONG_CARD_CLOSE_AFTER)
            .appendCallback(() => gridAnimationController?.closeIncorrectFlashCard(CARD_CLOSE_SECONDS)).appendInterval(CARD_CLOSE_SECONDS);
        record(sequence);
        onUserWrongAnswer(sequence);
    }

    /// <summary>The wrong answer's card: "Try Again!".</summary>
    public static string wrongAnswerMessage(OperatorCombination? rule) =>
        Foundation.Localization.LocalizationManager.getLocalizedTextWrappedInCorrectFont("vocab.tryAgain");

    /// <summary>The reason of the rule's error record, as the main game explains it, or null when it has none.</summary>
    public static string? wrongAnswerReason(OperatorCombination? rule)
    {
        if (rule?.errorInfo is not { } error) return null;
        var (type, key) = DefaultGameManager.errorDescriptionOf(error);
        // Scripted grids keep their zero counts asked, so the record does not flag a line without a block
        // of a rule colour; that is still the reason such a line is refused.
        if (type is ERROR_INFO_TYPE.NONE or ERROR_INFO_TYPE.ZERO_COUNT_ERROR && error.swipedLineLacksAnExpectedStyle(rule))
            (type, key) = (ERROR_INFO_TYPE.MIN_1_BLOCK_CRITERIA_MISMATCH, "errorDescription.minimum1Block");
        if (type == ERROR_INFO_TYPE.NONE) return null;
        return Foundation.Localization.LocalizationManager.getLocalizedTextWrappedInCorrectFont(key);
    }

    // The help line as it was before a reason took it: shown or not, and its text.
    private (bool shown, string text)? _helpLineBeforeReason;

    /// <summary>The help line under the board shows the reason of the refused swipe, in bold, until the next swipe.</summary>
    public void showReasonOnHelpLine(string reason)
    {
        var line = swipeOrUseGridButtonHelpTextContainer;
        var label = swipeOrUseGridButtonHelpTextGUI;
        if (!EngineObject.isAlive(line) || !EngineObject.isAlive(label)) return;
        _helpLineBeforeReason ??= (line.activeSelf, label.text);
        line.setActive(true);
        label.text = P + "<b>" + reason + "</b>";
    }

    /// <summary>The help line goes back to what it said before a reason took it.</summary>
    public void restoreHelpLine()
    {
        if (_helpLineBeforeReason is not { } before) return;
        _helpLineBeforeReason = null;
        var line = swipeOrUseGridButtonHelpTextContainer;
        var label = swipeOrUseGridButtonHelpTextGUI;
        if (EngineObject.isAlive(label)) label.text = before.text;
        if (EngineObject.isAlive(line)) line.setActive(before.shown);
    }

    /// <summary>After a wrong answer the same grid stays, and takes swipes again once its feedback is over.</summary>
    public virtual void onUserWrongAnswer(Sequence? sequence)
    {
        void again()
        {
            if (_ended) return;
            gridAnimationController?.destroyAllMarkers();
            if (gridAnimationController is not null) GridRightOrWrongAnimation.unmuteAll(currentGridInfo);
            acceptGridButtonsInput = true;
        }
        if (sequence is null) again();
        else afterTween(sequence, again);
    }

    // ---- ending ----

    public void onEndTutorialButtonTap()
    {
        if (_ended) return;
        AudioManager.playButtonTap();
        endTutorial(null);
    }

    /// <summary>Ends the tutorial once: every sequence stops, the view and the event are recorded and the navigator closes the screen.</summary>
    public void endTutorial(Notification? notification)
    {
        if (_ended) return;
        _ended = true;
        acceptGridButtonsInput = false;
        killAllSequence();
        markTutorialViewed();
        markEndTutorialAnalytics();
        AndroidBackButton.deregisterGameObjectForBackButtonHandling(host?.sceneObject);
        restoreAids();
        if (ScreenChangeHandler.screenChangeHandler is { } navigator) navigator.onTutorialCloseButtonClick();
        else Log.warning("tutorials: no screen navigator; the tutorial screen stays");
    }

    public void killAllSequence()
    {
        var running = anyRunningSequences;
        anyRunningSequences = new List<Sequence>();
        foreach (var sequence in running) sequence.kill(false);
    }

    public static void enableQuitTutorialButton()
    {
        if (quitTutorialButton is { } quit && EngineObject.isAlive(quit)) quit.interactable = true;
    }

    public static void disableQuitTutorialButton()
    {
        if (quitTutorialButton is { } quit && EngineObject.isAlive(quit)) quit.interactable = false;
    }

    public static void hideQuitTutorialButton() => quitTutorialButtonGO?.setActive(false);

    public static void setupRuleTextMaxFontsize(Label? label) => capFontSize(label, RULE_TEXT_MAX_FONT_SIZE);

    public static void setupHelpTextMaxFontsize(Label? label) => capFontSize(label, HELP_TEXT_MAX_FONT_SIZE);

    /// <summary>A label's largest auto-size font, in the tutorial's text points.</summary>
    public static void capFontSize(Label? label, float points)
    {
        if (label is null || !EngineObject.isAlive(label)) return;
        label.fontSizeMax = points * TutorialSceneTemplate.TEXT_POINT_SCALE;
        label.forceMeshUpdate();
    }

    public static bool checkTimeLeft() => true;

    /// <summary>
    /// A recorded sequence that runs <paramref name="then"/> when the tween ends: at once for none or a
    /// finished one, after it for one not yet playing, after its time left for one already playing (a
    /// playing tween cannot join another sequence).
    /// </summary>
    public Sequence afterTween(Tween? tween, Action then)
    {
        var wait = Tweens.sequence();
        if (tween is null || !tween.isActive() || tween.isComplete()) wait.appendCallback(then);
        else if (!tween.hasStarted() && tween.parentSequence is null) wait.append(tween).appendCallback(then);
        else wait.appendInterval(MathF.Max(0f, tween.duration() - tween.elapsed())).appendCallback(then);
        return record(wait);
    }

    /// <summary>Records a sequence so that ending the tutorial can stop it; returns it.</summary>
    public T record<T>(T sequence) where T : Tween
    {
        if (sequence is Sequence s) anyRunningSequences.Add(s);
        return sequence;
    }

    // ---- views and events ----

    /// <summary>This tutorial's view counter and end events.</summary>
    protected virtual TutorialKeys keys => TutorialKeys.NON_MATH_GRID;

    // Only a finished showing counts here; the tutorials that count a quit one as well say so.
    public virtual void markTutorialViewed()
    {
        if (isTutorialCompletelyViewed) keys.countView();
    }

    public void markEndTutorialAnalytics() => ScreenServices.markCountEvent(keys.endEvent(isTutorialCompletelyViewed));

    public static bool shouldNonMathTutorialBeShown() =>
        !TutorialCompleteGameManager.isMainTutorialViewedAtleastOnce() && TutorialKeys.NON_MATH_GRID.unseen;
}
