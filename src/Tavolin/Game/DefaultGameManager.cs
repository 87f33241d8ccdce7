using Tavolin.Character.BoardAnimations;
using Tavolin.Economy.Diamonds;
using Tavolin.Engine;
using Tavolin.Engine.Tweens;
using Tavolin.Foundation;
using Tavolin.Foundation.Audio;
using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Templates;
using Tavolin.Game.Bonus;
using Tavolin.Game.HighScore;
using Tavolin.Game.Levels;
using Tavolin.Game.Moustache;
using Tavolin.Game.Statistics;
using Tavolin.Game.Timer;
using Tavolin.Game.Worlds;
using Tavolin.Grid.Model;
using Tavolin.Grid.View;
using Tavolin.Grid.View.Theme;
using Tavolin.Rules.Core;
using Tavolin.Screens.Celebrations;
using Tavolin.Statistics;
using Tavolin.Worlds;

namespace Tavolin.Game;

/// <summary>
/// The game flow of the rounds modes and the base of every mode's game manager: the game states, the
/// start tap and the round loop (ask the level for the next grid request, clear the old grid, show the
/// rule sentence and the colours, lay the grid out, wait the reading time, let the blocks appear and
/// start the clock), the swipes and their answers. It reaches the scene through
/// the game-flow delegator's currentDelegatorManager and the other aspects through
/// their delegators. Every step a mode changes is a virtual hook.
/// </summary>
public partial class DefaultGameManager : BaseManagerStrategy, IGameManager
{
    public const float START_BUTTON_HIDE_SECONDS = 0.3f;
    public const float RULE_DISPLAY_SECONDS = 0.5f;
    public const float COLOR_THEME_SECONDS = 1f;
    public const float BLOCKS_APPEAR_SECONDS = 0.5f;
    public const float BLOCKS_DISAPPEAR_SECONDS = 0.7f;
    public const float CARD_CLOSE_SECONDS = 0.2f;
    public const int RULE_DISPLAY_CORNER_SEGMENTS = 5;

    /// <summary>Reading speed of a rule sentence, in counted characters per second.</summary>
    public const float READING_CHARACTERS_PER_SECOND = 17f;

    /// <summary>Shortest and longest wait for reading a sentence, in seconds.</summary>
    public const float MIN_READING_SECONDS = 0.5f, MAX_READING_SECONDS = 4f;

    /// <summary>Each play of a rule takes 1/24 of the reading time above one second off, down to one second.</summary>
    public const int READING_TIME_PLAYS_TO_MIN = 24;

    private GAME_STATE _currentGameState = GAME_STATE.GAME_INITIAL_ANIMATION_OR_OBJECTIVE_SCREEN_SHOW;
    protected bool _gamePaused;

    // The next step of an answer (the next grid, the offer, the game's end) that fell due under the pause menu; resume takes it.
    private Action? _stepOwedOnResume;
    private float _currencyMultiplierFactor;
    public bool markWorldCompleted;
    protected GridCreationInfo? _currentGridCreationInfoInUse;
    public bool isBeginningAfterTutorial;
    public bool isFullLengthMoustacheMilestoneScreenDisplayedOnce;
    private SceneObject? _fullLengthMoustacheMilestoneScreen;
    private SceneObject? _marathonCompletionCongratulatoryScreen;
    protected Sequence? _currentGridLayoutSequence;
    public int pauseUsed;
    private bool _acceptGridButtonsInput;
    private SceneObject? _rowColumnOnlyGridInfoWarningScreen;
    public GAME_STATE previousGameStateBeforePausing;
    public bool gameNeedsANewGridOnResume;

    private readonly Action<SwipeGesture> _swipeGestureDetected;
    private readonly Action _onGridReady;

    public DefaultGameManager()
    {
        _swipeGestureDetected = swipeGestureDetected;
        _onGridReady = onGridReady;
    }

    // ---- scene references, read from the game-flow delegator ----

    protected static GameManagerDelegatorManager? scene => GameManagerDelegatorManager.currentDelegatorManager;
    protected static SceneObject? parentContainerGameObject => scene?.parentContainerGameObject;
    protected static GridInfo? currentGridInfo => scene?.currentGridInfo;
    protected static GridLayout? gridLayoutManager => scene?.gridLayoutManager;
    protected static GridRightOrWrongAnimation? gridAnimationController => scene?.gridAnimationController;
    protected static InGameCurrencyLocal? gameCurrencyManager => scene?.gameCurrencyManager;
    protected static TouchInput? touchInput => scene?.touchInput;
    protected static RuleDisplayAnimation? ruleDisplayAnimationController => scene?.ruleDisplayAnimationController;
    protected static MainGameColorThemeController? currentColorThemeController => scene?.currentColorThemeController;
    protected static CurrentGameStatistics? currentGameStatistics =>
        CurrentGameStatisticsDelegatorManager.currentDelegatorManager?.getCurrentGameStatistics();
    protected static World? currentWorldInProgress => WorldsManager.currentWorldsManager?.currentWorldInProgress;

    /// <summary>The request of the grid being played; null after a right answer.</summary>
    public GridCreationInfo? currentGridCreationInfoInUse => _currentGridCreationInfoInUse;

    /// <summary>The running layout: the sentence and colours, then the blocks' appearance.</summary>
    public Sequence? currentGridLayoutSequence => _currentGridLayoutSequence;

    /// <summary>Swipes are accepted; the scene's swipe detector is switched with it.</summary>
    public bool acceptGridButtonsInput
    {
        get => _acceptGridButtonsInput;
        set
        {
            _acceptGridButtonsInput = value;
            if (touchInput is { } input && EngineObject.isAlive(input)) input.allowSwipeGestureDetection = value;
        }
    }

    /// <summary>The diamond booster's multiplier for this game, truncated; 1 without one. Read once.</summary>
    public float currencyMultiplierFactor
    {
        get
        {
            if (_currencyMultiplierFactor <= 0f)
            {
                float q = Economy.BoosterManager.getRelevantQuantityValueFromCurrentUpgradeInUseForBoosterType(Economy.BOOSTER_TYPE.DIAMONDS_MULTIPLIER);
                if (q != float.MinValue) _currencyMultiplierFactor = MathF.Truncate(q);
                if (_currencyMultiplierFactor <= 0f) _currencyMultiplierFactor = 1f;
            }
            return _currencyMultiplierFactor;
        }
    }

    // ---- life cycle ----

    public override void ManagerAwake()
    {
        if (touchInput is { } input) input.onSwipe.Add(_swipeGestureDetected);
    }

    public override void ManagerStart() => onSceneFirstFrame();

    public override void ManagerUpdate() => onSceneFrame();

    public override void ManagerOnDestroy()
    {
        if (touchInput is { } input) input.onSwipe.Remove(_swipeGestureDetected);
        _currentGridLayoutSequence = null;
        _fullLengthMoustacheMilestoneScreen = null;
        _marathonCompletionCongratulatoryScreen = null;
        _rowColumnOnlyGridInfoWarningScreen = null;
        onGameOverShakeSequenceCompleteCallback = null;
        SynchronousNotificationCenter.deregisterForNotification(this, DefaultBonusManager.BONUS_HELP_TEXT_DISMISSED_NOTIFICATION);
    }

    protected virtual void onSceneFirstFrame()
    {
        if (scene?.specialCasesHelptextContainerRectTransform is { } help && EngineObject.isAlive(help)) help.sceneObject.destroy();
        scene?.errorDescriptionContainerGameObject?.setActive(false);
        scene?.useLifeMenuContainerGameObject?.setActive(false);
        Aids.BasePowerUp.allowPowerUpUsage = false;
    }

    protected virtual void onSceneFrame()
    {
        if (_currentGameState == GAME_STATE.GAME_IN_PROGRESS && currentGameStatistics is { } stats) stats.totalTimePlayed += Time.deltaTime;
        if (!checkTimeLeft()) timeUp();
    }

    /// <summary>True unless the clock is running with no time left.</summary>
    public static bool checkTimeLeft() => GameTimerDelegatorManager.currentDelegatorManager?.checkTimeLeft() ?? true;

    // ---- states ----

    public GAME_STATE getCurrentGameState() => _currentGameState;

    public void setCurrentGameState(GAME_STATE state) => _currentGameState = state;

    // ---- the start tap ----

    public virtual void onStartButtonClick()
    {
        if (_currentGameState != GAME_STATE.GAME_READY_TO_START) return;
        AudioManager.playButtonTap(0.75f);
        startGame();
        GameFlowAnalytics.markStartButtonTapped(Settings.currentGameMode, Settings.currentDifficultyLevel,
            currentWorldInProgress?.getWorldId(), Settings.currentChallengeNumber);
        SynchronousNotificationCenter.dispatchNotification(NotificationNames.START_BUTTON_TAP_NOTIFICATION);
    }

    protected virtual void startGame()
    {
        var sequence = Tweens.sequence();
        var hide = gridAnimationController?.hideTapToStartButton(START_BUTTON_HIDE_SECONDS);
        if (hide is not null) sequence.append(hide);
        else sequence.appendInterval(START_BUTTON_HIDE_SECONDS);
        sequence.appendCallback(() => createNextGrid(true, 0f));
        setCurrentGameState(GAME_STATE.GAME_IN_PROGRESS);
    }

    // ---- the round loop ----

    public virtual void onExtraNotificationScreenClose()
    {
        setCurrentGameState(GAME_STATE.GAME_IN_PROGRESS);
        createNextGrid(true, 0f);
    }

    /// <summary>
    /// The round step: at a level's end the world's completion, the notification screens and the next
    /// level; otherwise the next request of the level, laid out once the old grid is cleared.
    /// </summary>
    public virtual void createNextGrid(bool forceShowGridOnly, float flashCardAnimationDelayTime)
    {
        if (_currentGameState == GAME_STATE.GAME_OVER) return;
        if (_gamePaused)
        {
            _stepOwedOnResume = () => createNextGrid(forceShowGridOnly, flashCardAnimationDelayTime);
            return;
        }
        var levels = LevelDelegatorManager.currentDelegatorManager;
        var levelInfo = levels?.currentLevelInfo();
        bool levelFinished = levelInfo is null || levelInfo.isLevelUp();
        var world = currentWorldInProgress;

        if (levelFinished && isCurrentWorldComplete() && !markWorldCompleted)
        {
            // Marked once per game, with its screen: later level ends of a complete world mark nothing again.
            markWorldCompleted = true;
            currentGameStatistics?.markCurrentWorldCompleted();
            // Flagged before the world counts the day's completion, which the flag checks.
            if (world is Tavolin.Worlds.DailyChallenges.BaseDailyChallengeWorld challenge) currentGameStatistics?.markCurrentChallengeCompleted(challenge.challengeDate);
            world?.markWorldAsCompletedAtleastOnce();
            showMarathonCompleteCongratulatoryScreen();
            return;
        }
        // The score-target challenge ends once its grids are played, target reached or not.
        if (levelFinished && world is Tavolin.Worlds.DailyChallenges.DailyChallengeFiniteGridsHighScore && World.isWorldCompletedBasedOnNumberOfLevels(world, currentGameStatistics))
        {
            gameOver(false);
            return;
        }

        if (!forceShowGridOnly)
        {
            if (showHighScreenNotificationScreens()) return;
            if (showMoustacheMilestoneNotificationScreens() && !isFullLengthMoustacheMilestoneScreenDisplayedOnce && isFullLengthMoustacheMilestoneReached())
            {
                MoustacheLengthDelegatorManager.currentDelegatorManager?.updateProgress(currentGameStatistics, 1.5f, true);
                showFullLengthMoustacheMilestoneScreen();
                return;
            }
            if (showMoustacheMilestoneNotificationScreens() && scene?.moustacheLengthMilestoneNotification is { } milestones && EngineObject.isAlive(milestones)
                && milestones.isNewMilestoneReached() && milestones.runMoustacheLengthMilestoneReachedAnimationIfNeeded(currentGameStatistics) is { } banner)
            {
                setCurrentGameState(GAME_STATE.GAME_SHOWING_NOTIFICATION_NO_PAUSE_REQD);
                banner.onComplete(() => createNextGrid(true, 0f));
                return;
            }
        }

        if (levelFinished)
        {
            if (WorldDelegatorManager.currentDelegatorManager?.isWorldChangeRequired() != true)
            {
                startNewLevel(!forceShowGridOnly);
                return;
            }
            world?.markWorldAsCompletedAtleastOnce();
            WorldsManager.setNextWorldForCurrentGameMode();
            setStatsOnAllPowerUps();
            levels?.setCurrentLevelInfo(null);
            levels?.setLevelNum(WorldLevelInfo.MIN_LEVEL_NUM_AT_WORLD_START - 1);
            clearOutCurrentGridForNextOne(flashCardAnimationDelayTime, false)
                .onComplete(() => WorldDelegatorManager.currentDelegatorManager?.startNewWorld());
            return;
        }

        setCurrentGameState(GAME_STATE.GAME_IN_PROGRESS);
        var request = levelInfo!.getNextGridCreationInfo();
        if (request is null)
        {
            Log.error($"level {levelInfo.currentLevelNum} of {world} has no grid request left although its level is not over");
            return;
        }
        clearOutCurrentGridForNextOne(flashCardAnimationDelayTime, false).onComplete(() => layOutNextGrid(request));
    }

    // The clear-out runs on unscaled time, so it can end under the pause menu: the grid then waits for resume.
    private void layOutNextGrid(GridCreationInfo request)
    {
        if (_currentGameState == GAME_STATE.GAME_OVER) return;
        if (_gamePaused)
        {
            _stepOwedOnResume = () => layOutNextGrid(request);
            return;
        }
        if (!showMidGameTutorialIfNecessary()) layOutGrid(request, false, false);
    }

    /// <summary>The full-length milestone: the whole progress made and the moustache grown to its full length.</summary>
    public virtual bool isFullLengthMoustacheMilestoneReached()
    {
        var moustache = MoustacheLengthDelegatorManager.currentDelegatorManager;
        return moustache is not null && moustache.isFullMoustacheGrowthComplete(currentGameStatistics) &&
               moustache.getCurrentMoustacheLengthInCentiMetre() >= Stages.StageCreationInfo.MAX_MOUSTACHE_LENGTH;
    }

    public virtual void startNewLevel(bool showLevelUpFlashCard)
    {
        var levels = LevelDelegatorManager.currentDelegatorManager;
        levels?.levelUp();
        bool forceShowGridOnly = levels?.forceShowGridOnlyOnLevelUp() ?? false;
        if (!shouldShowLevelUpFlashCard(showLevelUpFlashCard))
        {
            createNextGrid(forceShowGridOnly, 0f);
            return;
        }
        var sequence = clearOutCurrentGridForNextOne(0f, false);
        if (gridAnimationController?.showLevelUpFlashCard(0.2f, 2f) is { } card) sequence.append(card);
        sequence.onComplete(() => createNextGrid(forceShowGridOnly, 0f));
    }

    /// <summary>Closes the right-answer card and starts the blocks' disappearance; the next layout does not wait for it.</summary>
    public Sequence clearOutCurrentGridForNextOne(float flashCardClosePauseDelay, bool clearImmediately)
    {
        var grid = currentGridInfo;
        bool gridExists = grid is not null && EngineObject.isAlive(grid) && grid.currentGridBlocks is not null;
        float atPosition = 0f;
        if (gridExists && !clearImmediately && (currentGameStatistics?.numGridsCleared ?? 0) > 0) atPosition = getPauseDelayTimeBeforeNextGrid();

        var sequence = Tweens.sequence();
        if (flashCardClosePauseDelay > 0f) sequence.appendInterval(flashCardClosePauseDelay);
        if (gridAnimationController?.closeCorrectFlashCard(CARD_CLOSE_SECONDS, atPosition <= 0f) is { } close) sequence.append(close);
        if (!gridExists) return sequence;
        var blocks = Tweens.sequence();
        if (atPosition > 0f) blocks.appendInterval(atPosition);
        blocks.appendCallback(() =>
        {
            gridAnimationController?.destroyAllMarkers();
            currentGridInfo?.runGridBlocksDisappearAnimation(BLOCKS_DISAPPEAR_SECONDS);
        });
        sequence.append(blocks);
        return sequence;
    }

    /// <summary>The 98-round mode's mid-game tutorials; answers true when one has started.</summary>
    public virtual bool showMidGameTutorialIfNecessary()
    {
        isBeginningAfterTutorial = false;
        if (!ApplicationConstants.isGame100Rounds() || Settings.currentGameMode != GAME_MODE.ROUNDS_98) return false;
        int level = LevelDelegatorManager.currentDelegatorManager?.getLevelNum() ?? 0;
        if (ScreenKit.TutorialTable.midGameTutorials.current?.Invoke(level) is not { } tutorial) return false;
        var navigator = ScreenKit.ScreenChangeHandler.screenChangeHandler;
        if (navigator is null) return false;
        // The game waits paused under the tutorial, with its clock kept: the grid comes back with its full time.
        isBeginningAfterTutorial = true;
        showPauseGameMenu(false, true);
        navigator.onTutorialShowButtonClick(tutorial);
        return true;
    }

    /// <summary>Lays one grid out behind its rule sentence; the resume and continue paths call it directly.</summary>
    public virtual void layOutGrid(GridCreationInfo gridCreationInfo, bool forceGenerateGridBlocks, bool startingFromPause)
    {
        setCurrentGameState(GAME_STATE.GAME_IN_PROGRESS);
        _currentGridCreationInfoInUse = gridCreationInfo;
        _answerBeingResolved = false;
        var rule = gridCreationInfo.operatorCombination
            ?? throw new InvalidOperationException("a grid request without a rule cannot be laid out");
        if (currentGridInfo is { } info) info.operatorCombination = rule;
        var blocks = gridCreationInfo.getGridBlockInfoObjects(forceGenerateGridBlocks);

        resetAllPowerUps();
        BonusDelegatorManager.currentDelegatorManager?.removeCurrentBonus();

        var world = currentWorldInProgress ?? throw new InvalidOperationException($"no world is in progress for {Settings.currentGameMode}: a grid needs its seconds");
        int level = LevelDelegatorManager.currentDelegatorManager?.getLevelNum() ?? 0;
        int timeAllowed = world.gameTime.getTimeForCurrentGrid(level, rule, getTotalGridsInWorldTillDate() + 1,
            gridCreationInfo.probableGridSize, Settings.currentDifficultyLevel);
        timeAllowed = shortenedTimeAllowed(timeAllowed, startingFromPause);
        GameTimerDelegatorManager.currentDelegatorManager?.onLayoutGrid(timeAllowed);

        var sequence = Tweens.sequence();
        sequence.insertCallback(0f, setLevelText);
        var display = rule.instantiateRuleDisplayGameObject();
        PerformanceImprovement.improveRoundedRect(display, RULE_DISPLAY_CORNER_SEGMENTS);
        if (ruleDisplayAnimationController is { } rules)
            sequence.append(rules.runAnimation(display, RULE_DISPLAY_SECONDS, true, rule.syncRuleTextFontSizes, rule));
        if (currentColorThemeController is { } theme)
            sequence.join(theme.setColorThemeWithStyles(gridCreationInfo.gridStyleInfo, COLOR_THEME_SECONDS));
        sequence.appendCallback(() => layoutGridAfterGridSizeChangesAndRuleDisplay(blocks));
        _currentGridLayoutSequence = sequence;
    }

    /// <summary>
    /// The seconds of a grid laid out again: the first after a pause gets half its time, the second a
    /// quarter, the third a sixth, never less than 1 s; a grid after a mid-game tutorial keeps its time.
    /// </summary>
    protected int shortenedTimeAllowed(int timeAllowed, bool startingFromPause)
    {
        if (isBeginningAfterTutorial)
        {
            isBeginningAfterTutorial = false;
            return timeAllowed;
        }
        if (!startingFromPause) return timeAllowed;
        pauseUsed = Math.Max(pauseUsed + 1, 1);
        return Math.Max(timeAllowed / (2 * pauseUsed), 1);
    }

    protected virtual void layoutGridAfterGridSizeChangesAndRuleDisplay(GridBlockUIContentInfoHolder[,] blocks)
    {
        if (_gamePaused || _currentGameState == GAME_STATE.GAME_OVER) return;
        hideErrorDescriptionGUI();
        var board = gridAnimationController;
        board?.closeIncorrectFlashCard(0.01f);
        board?.destroyAllMarkers();
        var info = currentGridInfo;
        var rule = info?.operatorCombination;
        gridLayoutManager?.layOutGrid(blocks, rule?.getGridBlockPrefab());
        if (info is null) return;
        info.setOperatorUIContainerProperties();
        if (board is not null) GridRightOrWrongAnimation.unmuteAll(info);
        float reading = getReadingTimeBasedOnNumberOfCharacters(ruleDisplayAnimationController?.getCurrentInstantiatedRuleDisplayObject());
        _currentGridLayoutSequence = info.runGridBlocksAppearAnimation(BLOCKS_APPEAR_SECONDS, true).setDelay(reading).onComplete(_onGridReady);
        // The round's change of board took pooled tweens for good: they are made again in this busy
        // frame, so the character's idle loop finds them in the quiet frames of play.
        Tweens.refillReserve();
    }

    /// <summary>
    /// Seconds to read the sentence shown: 0.5 for a short one; a long one up to 4, less each time the
    /// rule has been played, never below 1.
    /// </summary>
    public virtual float getReadingTimeBasedOnNumberOfCharacters(SceneObject? ruleDisplayObject)
    {
        var label = ruleDisplayObject?.getComponentInChildren<RuleDisplayTextContainer>(true)?.ruleDisplayTextGUI;
        if (label is null || !EngineObject.isAlive(label)) return MIN_READING_SECONDS;
        string? id = currentGridInfo?.operatorCombination?.getInstanceOperatorCombinationID();
        int uses = string.IsNullOrEmpty(id) ? 0 : OperatorCombination.getOperatorResultTotalUsageCount(id);
        label.forceMeshUpdate();
        return readingTime(label.characterCount, label.wordCount, uses);
    }

    /// <summary>The reading time of a sentence of that many characters and words, for a rule played that often.</summary>
    public static float readingTime(int characters, int words, int uses)
    {
        float x = (characters - words + 1) / READING_CHARACTERS_PER_SECOND;
        if (x <= 1f) return MIN_READING_SECONDS;
        // Plays beyond the 24th take nothing more off: with 25 the time would fall below 1 s, and go negative for long sentences.
        return MathF.Min(MAX_READING_SECONDS, x - (x - 1f) / READING_TIME_PLAYS_TO_MIN * Math.Min(uses, READING_TIME_PLAYS_TO_MIN));
    }

    protected virtual void onGridReady()
    {
        if (_gamePaused || _currentGameState != GAME_STATE.GAME_IN_PROGRESS) return;
        acceptGridButtonsInput = true;
        currentGridInfo?.fixGridBlocksScale();
        GameTimerDelegatorManager.currentDelegatorManager?.onGridReady();
        Aids.BasePowerUp.allowPowerUpUsage = true;
    }

    /// <summary>"n / N": the grid now played and the world's grid count; an endless world (N = 0) shows "n" alone.</summary>
    public virtual void setLevelText()
    {
        var label = LevelDelegatorManager.currentDelegatorManager?.levelTextGUI;
        if (label is null || !EngineObject.isAlive(label)) return;
        int total = currentWorldInProgress?.getTotalNumberOfGridsInWorld() ?? 0;
        string played = TextUtil.getNumericTextWithCorrectFontTag(getTotalGridsInWorldTillDate() + 1);
        label.text = total <= 0
            ? played
            : played + TextUtil.getTextWithCorrectOriginalWithoutZeroDescenderFontTag(" / ") + TextUtil.getNumericTextWithCorrectFontTag(total);
    }

    public static int getTotalGridsInWorldTillDate() => currentGameStatistics?.getCurrentWorldGridCount() ?? 0;

    // ---- hooks of the modes ----

    public virtual bool shouldShowLevelUpFlashCard(bool showLevelUpFlashCard) => false;

    public virtual bool isCurrentWorldComplete() => WorldsManager.isCurrentWorldComplete(currentGameStatistics);

    public virtual bool showMoustacheMilestoneNotificationScreens() => false;

    public virtual bool showHighScreenNotificationScreens() =>
        HighScoreScreensDelegatorManager.currentDelegatorManager?.showHighScoreScreenIfNeeded() ?? false;

    public virtual float getPauseDelayTimeBeforeNextGrid() => 0f;

    public virtual bool canCurrentInGameCurrencyBeUsedForOtherPurposes() => true;

    public virtual void attemptToPostScoreOnFacebook() { }

    public virtual void hideErrorDescriptionGUI() => scene?.errorDescriptionContainerGameObject?.setActive(false);

    // ---- notification screens ----

    protected virtual void showFullLengthMoustacheMilestoneScreen()
    {
        isFullLengthMoustacheMilestoneScreenDisplayedOnce = true;
        _fullLengthMoustacheMilestoneScreen = PrefabResourcesUtil.loadAndInstantiatePrefabInstance(
            MoustacheMilestoneTemplates.FULL_LENGTH_MOUSTACHE_MILESTONE_SCREEN_PREFAB_PATH, parentContainerGameObject);
        setCurrentGameState(GAME_STATE.GAME_SHOWING_NOTIFICATION_NO_PAUSE_REQD);
        // A screen that could not be made would never close: go on at once.
        if (_fullLengthMoustacheMilestoneScreen is null) onFullLengthMoustacheMilestoneScreenClose();
    }

    public virtual void onFullLengthMoustacheMilestoneScreenClose()
    {
        destroyScreen(ref _fullLengthMoustacheMilestoneScreen);
        setCurrentGameState(GAME_STATE.GAME_IN_PROGRESS);
        createNextGrid(true, 0f);
    }

    public virtual void showMarathonCompleteCongratulatoryScreen()
    {
        _marathonCompletionCongratulatoryScreen = PrefabResourcesUtil.loadAndInstantiatePrefabInstance(
            RunCompletionScreenTemplates.MARATHON_COMPLETION_CONGRATULATORY_SCREEN_PREFAB_PATH, parentContainerGameObject);
        setCurrentGameState(GAME_STATE.GAME_SHOWING_NOTIFICATION_NO_PAUSE_REQD);
        if (_marathonCompletionCongratulatoryScreen is null)
        {
            // A screen that could not be made would never close: its ending comes at once.
            onMarathonCompleteCongratulatoryScreenClose();
            return;
        }
        setupMarathonCongratulatoryScreen(_marathonCompletionCongratulatoryScreen);
    }

    /// <summary>Fills the world-complete screen with the grids of the world cleared in this game.</summary>
    public virtual void setupMarathonCongratulatoryScreen(SceneObject screen) =>
        screen.getComponent<Screens.Celebrations.MarathonCompletionCongratulatoryScreen>()?.setCompletedMessage(getTotalGridsInWorldTillDate());

    public virtual void onMarathonCompleteCongratulatoryScreenClose()
    {
        destroyScreen(ref _marathonCompletionCongratulatoryScreen);
        gameOver(false);
    }

    /// <summary>The world-complete screen while it shows.</summary>
    public SceneObject? marathonCompletionCongratulatoryScreen => EngineObject.isAlive(_marathonCompletionCongratulatoryScreen) ? _marathonCompletionCongratulatoryScreen : null;

    protected static void destroyScreen(ref SceneObject? screen)
    {
        if (EngineObject.isAlive(screen)) screen!.destroy();
        screen = null;
        PrefabResourcesUtil.unloadAllUnusedAssets();
    }

    /// <summary>The bonus help text was dismissed: the grid shows again and its blocks appear. Nothing registers it while the bonuses are off.</summary>
    public virtual void onBonusHelpTextDismissed(Notification? notification)
    {
        scene?.gameGridContainerGameObject?.setActive(true);
        SynchronousNotificationCenter.deregisterForNotification(this, DefaultBonusManager.BONUS_HELP_TEXT_DISMISSED_NOTIFICATION);
        currentGridInfo?.runGridBlocksAppearAnimation(BLOCKS_APPEAR_SECONDS, true).onComplete(_onGridReady);
        Tweens.refillReserve();
    }
}
