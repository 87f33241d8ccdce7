using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Tweens;
using Tavolin.Foundation;
using Tavolin.Foundation.Audio;
using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Rating;
using Tavolin.Foundation.Templates;
using Tavolin.Game.Continue;
using Tavolin.Game.Moustache;
using Tavolin.Game.Statistics;
using Tavolin.Game.Timer;
using Tavolin.Rules.Core;
using Tavolin.ScreenKit;
using Tavolin.Screens.GameOver;
using Tavolin.Screens.Play;
using Tavolin.Statistics;

namespace Tavolin.Game;

// Where a lost grid hands over to the continue offer, a game pauses, and a game ends.
public partial class DefaultGameManager
{
    public const float GAME_OVER_SHAKE_SECONDS = 0.3f;
    public const float CONTINUE_DELAY_SECONDS = 1f;
    /// <summary>The wait of the lost grid's clear-out before the same rule comes back.</summary>
    public const float CONTINUE_CLEAR_DELAY_SECONDS = 0.5f;

    /// <summary>Fewer grids than these in this game, or in all games, defer the rating prompt.</summary>
    public const int RATE_PROMPT_MIN_GRIDS_IN_GAME = 8, RATE_PROMPT_MIN_GRIDS_OVERALL = 25;

    protected Action? onGameOverShakeSequenceCompleteCallback;
    private ContinueGameOptionScreen? _continueOptionScreen;
    private SceneObject? _gameOverScreen;
    private SceneObject? _completedObjectivesScreen;
    private bool _answerBeingResolved;

    /// <summary>How many times a lost grid reached the continue hand-off in this game.</summary>
    public int continueOfferRequestCount { get; private set; }

    /// <summary>The continue offer while it shows.</summary>
    public ContinueGameOptionScreen? continueOptionScreen => EngineObject.isAlive(_continueOptionScreen) ? _continueOptionScreen : null;

    /// <summary>The game-over screen once the game has ended.</summary>
    public SceneObject? gameOverScreen => EngineObject.isAlive(_gameOverScreen) ? _gameOverScreen : null;

    /// <summary>The game is paused and its menu shows.</summary>
    public bool isGamePaused => _gamePaused;

    // ---- the continue offer ----

    /// <summary>The continue hand-off of a lost grid: true when the offer has taken over.</summary>
    public virtual bool checkIfGameCanBeContinued(Sequence? existingSequence, Action? onGameOverShakeSequenceCompleteCallback)
    {
        continueOfferRequestCount++;
        var manager = ContinueGameOptionManager.currentContinueGameOptionManager;
        if (manager is null) return false;
        var option = ContinueGameOptionManager.getContinueGameOptions(currentGameStatistics, canCurrentInGameCurrencyBeUsedForOtherPurposes() ? gameCurrencyManager : null);
        if (!ContinueGameOptionManager.canContinueGameOptionBeShown(option)) return false;
        setCurrentGameState(GAME_STATE.GAME_SHOWING_NOTIFICATION_NO_PAUSE_REQD);
        this.onGameOverShakeSequenceCompleteCallback = onGameOverShakeSequenceCompleteCallback;
        if (existingSequence is not null) Tweens.sequence().append(existingSequence).onComplete(() => showContinueGameOptionScreen(option));
        else showContinueGameOptionScreen(option);
        return true;
    }

    public virtual void showContinueGameOptionScreen(CONTINUE_GAME_OPTIONS option)
    {
        var stats = currentGameStatistics;
        var o = PrefabResourcesUtil.loadAndInstantiatePrefabInstance(ContinueGameOptionScreenTemplate.PATH, parentContainerGameObject);
        _continueOptionScreen = o?.getComponent<ContinueGameOptionScreen>();
        if (o is not null)
        {
            o.setActive(true);
            o.rectTransform.setAnchorsZeroOffsets(Vector2.Zero, Vector2.One);
        }
        _continueOptionScreen?.setUpScreenElements(option, stats);
        if (stats is not null) stats.numTimesContinueGameOptionShownToPlayer++;
        if (currentGridInfo?.currentGridBlocks is not null) markCorrectRowOrColumn(false);
        // The reason goes on the offer's card, where it reads at the size of the offer's own lines,
        // instead of the strip over the aids that the offer's veil dims.
        if (showErrorDescriptionIfNeeded(true) != ERROR_INFO_TYPE.NONE && _continueOptionScreen is { reasonTextGUI: not null } offer)
        {
            offer.showReason(scene?.errorDescriptionTextGUI?.text);
            hideErrorDescriptionGUI();
        }
        if (scene?.tavolinCharacterAnimationController is { } face && EngineObject.isAlive(face)) face.runCharacterAnimationsForContinueGameOptionsScreen();
        ContinueGameOptionManager.currentContinueGameOptionManager?.markContinueGameOptionScreenShownToUser(stats, _continueOptionScreen?.isVideoAdOptionEnabled ?? false);
    }

    /// <summary>The video choice: a rewarded video plays, and once it has been watched to its end the offer closes and the same grid comes back.</summary>
    public virtual void onUserUsedRewardedVideoOption()
    {
        if (RewardedVideos.source.current is not { } videos)
        {
            Log.warning("game: a rewarded video was asked for, but there is no ad manager; the offer stays open");
            return;
        }
        videos.showRewardedVideo(AdPlacements.AD_PLACEMENT_POSITION_ON_CONTINUE_GAME_OPTION_REWARDED_VIDEO, onFinishedViewingRewardedVideoToContinueGame);
    }

    /// <summary>The video was watched: the offer closes, then the same game goes on.</summary>
    public virtual void onFinishedViewingRewardedVideoToContinueGame() =>
        whenDone(closeContinueGameOptionScreen(), continueSameGameAfterUsingContinueGameOption);

    /// <summary>The diamond choice: the shown price is paid, the offer closes and the same grid comes back.</summary>
    public virtual void onUserUsedCurrencyOptionToContinueGame()
    {
        var screen = continueOptionScreen;
        // Without an offer there is no price to pay: refusing keeps a continue from ever being free.
        if (screen is null)
        {
            Log.warning("game: the diamond continue was asked for without an offer on screen; refused");
            return;
        }
        ContinueGameOptionManager.useInGameCurrencyOptionToContinueGame(screen.currencyAmountToContinueGame,
            canCurrentInGameCurrencyBeUsedForOtherPurposes() ? gameCurrencyManager : null);
        var closing = closeContinueGameOptionScreen();
        whenDone(closing, continueSameGameAfterUsingContinueGameOption);
    }

    /// <summary>The decline: the offer closes, then the shake ends the game.</summary>
    public virtual void onUserDeclinedToContinueGame()
    {
        var callback = onGameOverShakeSequenceCompleteCallback ?? (() => gameOver(true));
        whenDone(closeContinueGameOptionScreen(), () =>
        {
            destroyContinueGameOptionsScreen();
            runGameOverShakeSequence(callback);
            onGameOverShakeSequenceCompleteCallback = null;
        });
    }

    /// <summary>Pushes the offer above the view.</summary>
    public Sequence? closeContinueGameOptionScreen()
    {
        var screen = continueOptionScreen;
        if (screen is null) return null;
        var rt = screen.sceneObject.rectTransform;
        return Tweens.sequence()
            .append(rt.doAnchorMax(new Vector2(1f, 2f), 0.01f).setEase(Ease.OUT_BOUNCE))
            .join(rt.doAnchorMin(new Vector2(0f, 1f), 0.01f).setEase(Ease.OUT_BOUNCE));
    }

    public void destroyContinueGameOptionsScreen()
    {
        var o = continueOptionScreen?.sceneObject;
        destroyScreen(ref o);
        _continueOptionScreen = null;
    }

    /// <summary>
    /// The same rule again with new blocks and its full time, 1.5 s after the offer has closed. The lost
    /// grid goes at once, its markers with its blocks as after a right answer, so no half-muted grid
    /// without its markers stands in the wait.
    /// </summary>
    public virtual void continueSameGameAfterUsingContinueGameOption()
    {
        destroyContinueGameOptionsScreen();
        onGameOverShakeSequenceCompleteCallback = null;
        var request = _currentGridCreationInfoInUse;
        if (request is null)
        {
            Tweens.sequence().appendInterval(CONTINUE_DELAY_SECONDS).appendCallback(() => createNextGrid(true, 0f));
            return;
        }
        clearOutCurrentGridForNextOne(0f, true);
        Tweens.sequence().appendInterval(CONTINUE_DELAY_SECONDS + CONTINUE_CLEAR_DELAY_SECONDS).appendCallback(() => layOutGrid(request, true, false));
    }

    // ---- the end of a game ----

    /// <summary>The scene rocks and the buzzer sounds, then <paramref name="onCompleteCallback"/> runs; nothing in a game already over.</summary>
    public virtual Sequence? runGameOverShakeSequence(Action? onCompleteCallback)
    {
        if (getCurrentGameState() == GAME_STATE.GAME_OVER) return null;
        setCurrentGameState(GAME_STATE.GAME_OVER);
        acceptGridButtonsInput = false;
        Aids.BasePowerUp.allowPowerUpUsage = false;
        var sequence = Tweens.sequence();
        if (parentContainerGameObject is { } root && EngineObject.isAlive(root))
            sequence.append(root.rectTransform.doShakeRotation(GAME_OVER_SHAKE_SECONDS, 10f, 40f, 70f, true));
        else sequence.appendInterval(GAME_OVER_SHAKE_SECONDS);
        sequence.insertCallback(0.1f, AudioManager.playGameOverErrorBuzzerSound);
        if (onCompleteCallback is not null) sequence.onComplete(onCompleteCallback);
        return sequence;
    }

    /// <summary>Ends the game once: play stops, the record closes and is merged, the diamonds are banked and the game-over screen shows.</summary>
    public virtual void gameOver(bool markCorrectRowColumn)
    {
        // A second end (a pause that raced the answer, a quit after the shake) must not bank or merge again.
        if (isGameOverDone) return;
        isGameOverDone = true;
        setCurrentGameState(GAME_STATE.GAME_OVER);
        acceptGridButtonsInput = false;
        Aids.BasePowerUp.allowPowerUpUsage = false;
        _currentGridCreationInfoInUse = null;
        // A game ended from the pause box over the row/column warning leaves no warning behind.
        if (_rowColumnOnlyGridInfoWarningScreen is not null) destroyScreen(ref _rowColumnOnlyGridInfoWarningScreen);
        MoustacheLengthDelegatorManager.currentDelegatorManager?.updateProgress(currentGameStatistics, 1.5f, true);
        CurrentGameStatisticsDelegatorManager.currentDelegatorManager?.onGameOver();
        setStatsOnAllPowerUps();
        resetAllPowerUps();
        GameTimerDelegatorManager.currentDelegatorManager?.onGameOver();
        updateCurrencyManager();
        mergeCurrentGameStatistics();
        if (markCorrectRowColumn && currentGridInfo?.currentGridBlocks is not null) markCorrectRowOrColumn(true);
        if (scene?.tavolinCharacterAnimationController is { } face && EngineObject.isAlive(face)) face.startGameOverCharacterAnimation();
        StatisticsServices.gameOverScores.current?.gameOver(currentGameStatistics);
        markCompletedAchievements();
        showGameOverScreen(markCorrectRowColumn);
        GameFlowAnalytics.markEndGameAnalytics(currentGameStatistics);
    }

    /// <summary>The finished game goes into the persistent records; the game-over screen reads them afterwards.</summary>
    protected virtual void mergeCurrentGameStatistics()
    {
        if (currentGameStatistics is not { } record || StatisticsManager.currentStatisticsManager is not { } statistics) return;
        statistics.mergeAndSaveCurrentGameStatistics(record);
        StatisticsManager.addFinishedGameToTrackRecord(record);
    }

    /// <summary>The merged game completes what it reached; the game-over screen follows either way.</summary>
    protected virtual void markCompletedAchievements() =>
        Tavolin.Statistics.Achievements.AchievementManager.currentAchievementManager?.markAndReturnCompletedAchievementsAfterCurrentGameRun(currentGameStatistics, true);

    /// <summary>The game's end has run (it runs once per game).</summary>
    public bool isGameOverDone { get; private set; }

    /// <summary>Moves the game's diamonds into the balance.</summary>
    public virtual void updateCurrencyManager() => gameCurrencyManager?.gameOver();

    /// <summary>The game-over screen over the scene, filled from the finished game.</summary>
    public virtual void showGameOverScreen(bool showErrorDesc)
    {
        showRateAppPopup();
        var screen = PrefabResourcesUtil.loadAndInstantiatePrefabInstance(GameOverScreenTemplate.PATH, parentContainerGameObject);
        _gameOverScreen = screen;
        if (screen is not null)
        {
            screen.setActive(true);
            var stats = currentGameStatistics;
            if (screen.getComponent<GameOverScreen>() is { } results)
            {
                results.currentGameStatistics = stats;
                results.gameCurrencyManager = gameCurrencyManager;
            }
            if (screen.getComponent<AssignIconButtonEventHandlers>() is { } icons) icons.currentGameStatistics = stats;
            if (screen.getComponent<GameOverScreenAnimation>() is { } animation)
            {
                animation.tavolinCharacterTransform = scene?.tavolinCharacterTransform;
                animation.mainGameSceneTavolinParentContainer = scene?.mainGameSceneTavolinParentContainer;
                animation.currentGameStatistics = stats;
                animation.runAppearAnimation();
            }
        }
        if (scene?.recordingButtonsContainer is { } recording && screen is not null && EngineObject.isAlive(recording))
            recording.rectTransform.setParent(screen.rectTransform, false);
        showErrorDescriptionIfNeeded(showErrorDesc);
        // The markers stay: the eye shows the lost grid with its right line, as on the continue offer.
        gridAnimationController?.closeCorrectFlashCard(0.01f, false);
        gridAnimationController?.closeIncorrectFlashCard(0.01f);
    }

    /// <summary>The rating prompt is told of the game; a short game, or a short history, defers it.</summary>
    public virtual void showRateAppPopup()
    {
        int inGame = currentGameStatistics?.numGridsCleared ?? 0;
        int overall = StatisticsManager.currentStatisticsManager?.getOverAllStatistics().totalNumGridsCleared ?? 0;
        iRate.sharedInstance?.logEvent(inGame < RATE_PROMPT_MIN_GRIDS_IN_GAME || overall < RATE_PROMPT_MIN_GRIDS_OVERALL);
    }

    /// <summary>Marks the grid's correct line and lights its swipe button.</summary>
    public virtual void markCorrectRowOrColumn(bool isGameOver)
    {
        var info = currentGridInfo;
        var line = info?.operatorCombination?.gridBlockInfoWrapper?.correctRowColumnInfo;
        if (info is null || line is null || gridAnimationController is not { } board) return;
        if (line.correctRowNum != int.MinValue) board.markCorrectRow(info, line.correctRowNum, line.correctSwipeDirection, 0.01f);
        if (line.correctColNum != int.MinValue) board.markCorrectColumn(info, line.correctColNum, line.correctSwipeDirection, 0.01f);
        info.operatorUIContainers?.unmuteSwipeButtonGraphic(line.correctSwipeDirection, line.correctRowNum, line.correctColNum);
    }

    /// <summary>Shows why the swipe was wrong, the first reason the rule recorded; answers which one.</summary>
    public virtual ERROR_INFO_TYPE showErrorDescriptionIfNeeded(bool doShow)
    {
        var error = currentGridInfo?.operatorCombination?.errorInfo;
        if (!doShow || error is null) return ERROR_INFO_TYPE.NONE;
        var (type, key) = errorDescriptionOf(error);
        if (type == ERROR_INFO_TYPE.NONE) return type;
        scene?.errorDescriptionContainerGameObject?.setActive(true);
        if (scene?.errorDescriptionTextGUI is { } label) label.text = "<line-height=80%>" + LocalizationManager.getLocalizedTextWrappedInCorrectFont(key);
        if (type <= ERROR_INFO_TYPE.ALL_BLOCKS_UNIQUE_CRITERIA_REQD) ruleDisplayAnimationController?.runInstructionTextHighlightAnimation(0.075f, 1f);
        return type;
    }

    /// <summary>The first set flag of a wrong swipe's record and its explanation's key.</summary>
    public static (ERROR_INFO_TYPE type, string key) errorDescriptionOf(ErrorInfo error)
    {
        if (error.isRowSwipedInPlaceOfColumn) return (ERROR_INFO_TYPE.ROW_SWIPED_IN_PLACE_OF_COLUMN, "errorDescription.swipeColumn");
        if (error.isColumnSwipedInPlaceOfRow) return (ERROR_INFO_TYPE.COLUMNS_SWIPED_IN_PLACE_OF_ROW, "errorDescription.swipeRow");
        if (error.min1BlockCriteriaMismatch) return (ERROR_INFO_TYPE.MIN_1_BLOCK_CRITERIA_MISMATCH, "errorDescription.minimum1Block");
        if (error.allBlocksUniqueCriteriaRequired) return (ERROR_INFO_TYPE.ALL_BLOCKS_UNIQUE_CRITERIA_REQD, "errorDescription.allUnique");
        if (error.isOperatorsSwapped) return (ERROR_INFO_TYPE.OPERATOR_SWAPPED, "errorDescription.operatorSwap");
        if (error.isZeroCountError) return (ERROR_INFO_TYPE.ZERO_COUNT_ERROR, "errorDescription.zeroError");
        return (ERROR_INFO_TYPE.NONE, "");
    }

    // ---- pause, resume, quit ----

    public virtual void onPauseButtonClick()
    {
        AudioManager.playButtonTap();
        showPauseGameMenu(true, false);
    }

    public virtual void onResumeButtonClick()
    {
        AudioManager.playButtonTap();
        resumeGame();
    }

    public virtual void onQuitButtonClick()
    {
        AudioManager.playButtonTap();
        quitGame();
    }

    /// <summary>
    /// The window going to the background pauses as the pause button does, without its tap; coming back
    /// leaves the pause menu open, so the player resumes when ready.
    /// </summary>
    public override void ManagerOnApplicationPause(bool pauseStatus)
    {
        if (pauseStatus) showPauseGameMenu(true, false);
    }

    /// <summary>
    /// Pauses a game that is ready or running. A grid in play or being laid out is taken out of play and
    /// comes back with fresh blocks on resume; a grid whose answer is already being judged is left to
    /// its answer, so the answer's own continuation (next grid, offer or game over) is the only one.
    /// </summary>
    public virtual void showPauseGameMenu(bool stopTime, bool forceNewGridOnResume)
    {
        var state = getCurrentGameState();
        if (state != GAME_STATE.GAME_IN_PROGRESS && state != GAME_STATE.GAME_READY_TO_START) return;
        bool gridInPlay = GameTimerDelegatorManager.currentDelegatorManager?.isTimerUpdating() == true || _currentGridCreationInfoInUse is not null;
        if ((state == GAME_STATE.GAME_IN_PROGRESS || forceNewGridOnResume) && (forceNewGridOnResume || (gridInPlay && !_answerBeingResolved)))
        {
            _currentGridLayoutSequence?.kill(false);
            ruleDisplayAnimationController?.clearContainers();
            GameTimerDelegatorManager.currentDelegatorManager?.onShowPauseGameMenu();
            acceptGridButtonsInput = false;
            Aids.BasePowerUp.allowPowerUpUsage = false;
            gameNeedsANewGridOnResume = true;
        }
        _gamePaused = true;
        previousGameStateBeforePausing = state;
        showPauseNewGridNote();
        // Over every card the game has open (the row/column warning, met while the game is still in play).
        scene?.pauseScreen?.setAsLastSibling();
        scene?.pauseScreen?.setActive(true);
        setCurrentGameState(GAME_STATE.GAME_PAUSED);
        if (stopTime) Time.timeScale = 0f;
    }

    /// <summary>The pause box's line on what Resume deals: shown only when it deals a new grid, with the time that grid will have.</summary>
    private void showPauseNewGridNote()
    {
        // After a mid-game tutorial the grid keeps its full time; after any other pause it is shortened.
        scene?.pauseNewGridNote?.setActive(resumeDealsANewGrid && !isBeginningAfterTutorial);
        scene?.pauseNewGridFullTimeNote?.setActive(resumeDealsANewGrid && isBeginningAfterTutorial);
    }

    /// <summary>Whether resuming now lays the grid taken out of play out again, with new blocks (its time shortened unless a mid-game tutorial paused it).</summary>
    public bool resumeDealsANewGrid => _gamePaused && _stepOwedOnResume is null && gameNeedsANewGridOnResume && previousGameStateBeforePausing == GAME_STATE.GAME_IN_PROGRESS;

    /// <summary>Back to the game; a grid taken out of play comes back with the same rule, new blocks and shortened time.</summary>
    public virtual void resumeGame()
    {
        if (!_gamePaused) return;
        _gamePaused = false;
        scene?.pauseScreen?.setActive(false);
        Time.timeScale = 1f;
        if (_stepOwedOnResume is { } owed)
        {
            _stepOwedOnResume = null;
            setCurrentGameState(previousGameStateBeforePausing);
            owed();
            return;
        }
        if (previousGameStateBeforePausing == GAME_STATE.GAME_IN_PROGRESS && gameNeedsANewGridOnResume)
        {
            _currentGridLayoutSequence?.kill(false);
            var request = _currentGridCreationInfoInUse ?? Levels.LevelDelegatorManager.currentDelegatorManager?.currentLevelInfo()?.retrieveLastGridCreationInfoAgain();
            gameNeedsANewGridOnResume = false;
            setCurrentGameState(previousGameStateBeforePausing);
            if (request is not null) layOutGrid(request, true, true);
            else createNextGrid(true, 0f);
            return;
        }
        setCurrentGameState(previousGameStateBeforePausing);
    }

    /// <summary>Before the first grid the player goes home; afterwards the game ends and its screen shows.</summary>
    public virtual void quitGame()
    {
        Time.timeScale = 1f;
        _gamePaused = false;
        _stepOwedOnResume = null;
        scene?.pauseScreen?.setActive(false);
        if (previousGameStateBeforePausing is GAME_STATE.GAME_INITIAL_ANIMATION_OR_OBJECTIVE_SCREEN_SHOW or GAME_STATE.GAME_READY_TO_START)
        {
            ScreenChangeHandler.screenChangeHandler?.showHomeFromGameOver(true);
            InterstitialAdverts.show(AdPlacements.AD_PLACEMENT_POSITION_ON_HOME_BUTTON_TAP_FROM_GAME_OVER_SCREEN);
            return;
        }
        gameOver(true);
    }

    public virtual void onCompletedAchievementsScreenClose()
    {
        destroyScreen(ref _completedObjectivesScreen);
        showGameOverScreen(true);
    }
}
