/*
 * Sets up the main game's opening positions, plays the entrance as one sequence, and hands over to
 * the game when the start button is ready. The start step moves things off screen and marks the
 * component initialized; an entrance requested earlier is remembered and played from update. The
 * entrance takes one of two routes: with an information card the navigator shows that card, and
 * without one the start card is appended here and its callback sets the ready state. The first tap
 * on start then clears the hints and the button away.
 */
using System.Numerics;
using Tavolin.Character.BoardAnimations;
using Tavolin.Character.Face;
using Tavolin.Economy.Indicators;
using Tavolin.Engine;
using Tavolin.Engine.Tweens;
using Tavolin.Foundation;
using Tavolin.Foundation.Templates;
using Tavolin.Game;
using Tavolin.Game.Lives;
using Tavolin.Game.Moustache;
using Tavolin.Game.Score;
using Tavolin.Game.Statistics;
using Tavolin.Game.Timer;
using Tavolin.Grid.View;
using Tavolin.Grid.View.Theme;
using Tavolin.ScreenKit;
using Tavolin.Screens.Records;
using Tavolin.Worlds;

namespace Tavolin.Character.Effects;

/// <summary>
/// Stages the main-game scene: the character, the timer and the aid buttons wait off screen until the
/// navigator asks for the appearance; then the character bounces in and its moustache grows to the
/// length already earned, the aid buttons rise one after another, the tap-to-start card comes up and,
/// once it is up, the game is ready to start.
/// </summary>
public sealed class MainGameSceneAnimation : Component, IMainGameSceneAppearance
{
    public const string MAIN_GAME_SCENE_ANIMATION_COMPLETED_NOTIFICATION = "MAIN_GAME_SCENE_ANIMATION_COMPLETED_NOTIFICATION";
    public const string PAUSE_INFO_SHOWN_COUNT_SAVE_KEY = "PAUSE_INFO_SHOWN_COUNT_SAVE_KEY";
    public const float INFO_CARD_SECONDS = 0.35f;

    public RectTransform? tavolinCharacter, timer;
    public readonly List<RectTransform> powerUpButtons = new();
    public FaceAnimations? faceAnimationsController;
    public SceneObject? pauseInfo, startButton;
    public GridRightOrWrongAnimation? gridAnimationController;
    public MoustacheDrawAnimation? moustacheDrawAnimation;
    public MainGameColorThemeController? currentColorThemeController;

    public SceneObject? _objectivesScreen;
    public bool isInitialized;
    public bool runPowerupAnimationAtStart = true, runGameTimerAnimationAtStart = true;
    public int pauseInfoShownCount;
    public int maxPauseInfoShowCount = 3;
    /// <summary>
    /// A request that came before start had finished, together with its argument; update plays it
    /// once.
    /// </summary>
    public bool animationNeedsToRun, showObjectives;

    protected override void awake() =>
        SynchronousNotificationCenter.registerForNotification(this, NotificationNames.START_BUTTON_TAP_NOTIFICATION, _ => onStartButtonTap());

    protected override void onDestroy() =>
        SynchronousNotificationCenter.deregisterForNotification(this, NotificationNames.START_BUTTON_TAP_NOTIFICATION);

    protected override void start()
    {
        if (isAlive(timer)) timer.anchorMin = new Vector2(1f, timer.anchorMin.Y);
        if (isAlive(timer)) timer.anchorMax = new Vector2(2f, timer.anchorMax.Y);
        // Flattened to zero height, so the bounce in runAppearAnimation stretches the character up
        // to full scale.
        if (isAlive(tavolinCharacter)) tavolinCharacter.localScale = new Vector3(1f, 0f, 1f);
        if (isAlive(startButton)) startButton.setActive(false);
        foreach (var button in powerUpButtons)
        {
            if (!isAlive(button)) continue;
            PerformanceImprovement.improveUICircle2(button.sceneObject, 60);
            // The button's box spans y -3 to -2, which is two parent heights below the bottom
            // edge; the entrance brings it to 0 to 1.
            button.anchorMin = new Vector2(button.anchorMin.X, -3f);
            button.anchorMax = new Vector2(button.anchorMax.X, -2f);
        }
        if (isAlive(pauseInfo))
        {
            pauseInfoShownCount = CharacterPreferences.pauseInfoShownCount.get();
            // The count is raised and saved as the hint is shown. With a maximum of 3, stored
            // counts 0, 1 and 2 show it and become 1, 2 and 3; from then on it is hidden and the
            // field cleared.
            if (pauseInfoShownCount < maxPauseInfoShowCount)
            {
                CharacterPreferences.pauseInfoShownCount.set(++pauseInfoShownCount);
                EncryptedPreferences.Save();
                pauseInfo.setActive(true);
            }
            else
            {
                pauseInfo.setActive(false);
                pauseInfo = null;
            }
        }
        // A running tutorial gets the standard colours; otherwise the world in progress supplies
        // the styles of its first level, and with no such world the controller is handed null.
        if (isAlive(currentColorThemeController))
            currentColorThemeController.setColorThemeWithStyles(ScreenKit.TutorialHosts.running.current is not null
                ? WorldGridStylesUtil.getGridStyleInfo_Option10_StandardColors()
                : WorldsManager.currentWorldsManager?.currentWorldInProgress?.getGridStyleInfoToUse(WorldLevelInfo.MIN_LEVEL_NUM_AT_WORLD_START));
        // Set last, because runAppearAnimation animates from the positions parked above; an
        // entrance begun earlier would have them overwritten.
        isInitialized = true;
    }

    protected override void update()
    {
        if (!isInitialized || !animationNeedsToRun) return;
        // Cleared before the call, so that the entrance is not started again on the next frame.
        animationNeedsToRun = false;
        runAppearAnimation(showObjectives);
    }

    public Sequence? runAppearAnimation(bool showObjectives)
    {
        // A caller that comes too early gets null rather than a sequence, so the completion
        // notification is the signal that covers both cases.
        if (!isInitialized)
        {
            animationNeedsToRun = true;
            this.showObjectives = showObjectives;
            return null;
        }
        // Made first because its presence picks the route: with a card the start button is left to
        // the navigator, without one it is staged at the end of this sequence.
        _objectivesScreen = createInformationCard(showObjectives);
        var navigator = ScreenChangeHandler.screenChangeHandler;

        var s = Tweens.sequence();
        if (isAlive(faceAnimationsController)) s.append(faceAnimationsController.resetToDefault(0.35f, MouthExpressionType.NORMAL_GRIN));
        // A duration of 0 puts the timer in place at once and yields no sequence, so there is
        // nothing to append.
        if (runGameTimerAnimationAtStart) runGameTimerAppearAnimation(0f);
        // The moustache growth is started by the bounce's completion and is not part of this
        // sequence, so its 2 seconds do not hold back the start card or the notification. Without
        // a character, an interval of the same 0.7 seconds keeps the timing of the steps around
        // it.
        if (isAlive(tavolinCharacter)) s.append(tavolinCharacter.doScale(Vector3.One, 0.7f).setEase(Ease.OUT_BOUNCE).onComplete(runMoustacheGrowth));
        else s.appendInterval(0.7f);
        if (_objectivesScreen is not null && navigator is not null) s.join(ScreenChangeHandler.showMainGameInfoScreen(_objectivesScreen, INFO_CARD_SECONDS));
        if (runPowerupAnimationAtStart && powerUpButtons.Count > 0) s.join(runPowerUpButtonsAppearAnimation(1.2f));
        if (_objectivesScreen is null && runStartButtonAnimation(0.3f) is { } startCard) s.append(startCard);
        if (ScoreDelegatorManager.currentDelegatorManager?.runInitialScoreBoostAnimationIfNeeded() is { } boost) s.append(boost);
        if (isAlive(faceAnimationsController)) s.join(faceAnimationsController.resetToDefault(0.7f, MouthExpressionType.NORMAL_GRIN));
        s.onComplete(() => SynchronousNotificationCenter.dispatchNotification(MAIN_GAME_SCENE_ANIMATION_COMPLETED_NOTIFICATION));
        return s;
    }

    /// <summary>
    /// The objectives card, or without objectives the daily challenge's rules card, parked above the
    /// screen; none when there is nothing to show. The navigator drops the card in and, when it is
    /// closed, brings the start button, so without a navigator no card is made and the entrance goes
    /// straight on to the start button.
    /// </summary>
    private SceneObject? createInformationCard(bool withObjectives)
    {
        if (ScreenChangeHandler.screenChangeHandler is null) return null;
        if (withObjectives) return ObjectivesScreen.createObjectivesScreen(sceneObject)?.sceneObject;
        if (WorldsManager.currentWorldsManager?.currentWorldInProgress is not Worlds.DailyChallenges.BaseDailyChallengeWorld challenge) return null;
        string? info = challenge.getDailyChallengeInfoText();
        if (string.IsNullOrEmpty(info)) return null;
        var card = PrefabResourcesUtil.loadAndInstantiatePrefabInstance(AchievementsScreenTemplates.OBJECTIVES_SCREEN_PREFAB_PATH, sceneObject);
        if (card?.getComponent<ObjectivesScreen>() is not { } screen) return null;
        screen.setupDailyChallengeTitle();
        if (isAlive(screen.infoTextGUI)) screen.infoTextGUI.text = info;
        card.rectTransform.setAnchorsZeroOffsets(new Vector2(0f, 1f), new Vector2(1f, 2f));
        return card;
    }

    private void runMoustacheGrowth()
    {
        if (!isAlive(moustacheDrawAnimation)) return;
        var drawer = moustacheDrawAnimation;
        var stats = CurrentGameStatisticsDelegatorManager.currentDelegatorManager?.getCurrentGameStatistics();
        float target = MoustacheLengthDelegatorManager.currentDelegatorManager?.getMoustacheLengthPercentageProgress(stats) ?? 0f;
        // Progress rises evenly from 0 to the earned share over 2 seconds: for a target of 0.6 the
        // drawer gets 0.3 after one second. Without a length manager the target is 0 and no growth
        // shows.
        Tweens.virtualFloat(0f, target, 2f, p => drawer.drawMoustache(p, Time.deltaTime)).setEase(Ease.LINEAR).setTarget(drawer);
    }

    public Sequence? runGameTimerAppearAnimation(float duration)
    {
        if (!isAlive(timer)) return null;
        var min = new Vector2(0f, timer.anchorMin.Y);
        var max = new Vector2(1f, timer.anchorMax.Y);
        if (duration <= 0f)
        {
            timer.anchorMin = min;
            timer.anchorMax = max;
            return null;
        }
        return AnchorBox.move(timer, min, max, duration);
    }

    /// <summary>All start together; button i of n arrives after total × i / n.</summary>
    public Sequence runPowerUpButtonsAppearAnimation(float totalDuration)
    {
        var s = Tweens.sequence();
        int n = powerUpButtons.Count;
        for (int i = 0; i < n; i++)
        {
            var b = powerUpButtons[i];
            if (!isAlive(b)) continue;
            // With three buttons and 1.2 seconds the arrivals are at 0.4, 0.8 and 1.2. A dead
            // button still counts in n and keeps its turn, leaving a gap instead of shifting the
            // others.
            float d = totalDuration * (i + 1) / n;
            s.insert(0f, b.doAnchorMin(new Vector2(b.anchorMin.X, 0f), d).setEase(Ease.OUT_BACK));
            s.insert(0f, b.doAnchorMax(new Vector2(b.anchorMax.X, 1f), d).setEase(Ease.OUT_BACK));
        }
        return s;
    }

    /// <summary>
    /// Gives null without a live start button, and then the ready callback is not scheduled either.
    /// A missing grid controller only drops the card animation; the callback still runs.
    /// </summary>
    public Sequence? runStartButtonAnimation(float duration)
    {
        if (!isAlive(startButton)) return null;
        var card = isAlive(gridAnimationController) ? gridAnimationController.showTapToStartButton(duration) : null;
        var s = Tweens.sequence();
        if (card is not null) s.append(card);
        s.appendCallback(onStartButtonAnimationComplete);
        return s;
    }

    public void onStartButtonAnimationComplete()
    {
        // The state changes before the button is activated, so the game is already ready to start
        // when the button appears. Each manager is optional and skipped when absent.
        GameManagerDelegatorManager.currentDelegatorManager?.setCurrentGameState(GAME_STATE.GAME_READY_TO_START);
        LivesDelegatorManager.currentDelegatorManager?.onStartButtonAnimationComplete();
        ScoreDelegatorManager.currentDelegatorManager?.showMultiplierFactorsBoostGUIIfNeeded();
        GameTimerDelegatorManager.currentDelegatorManager?.showTimeAddBoostIndicatorIfNecessary();
        if (isAlive(startButton)) startButton.setActive(true);
        PermissionPrompts.reminders.current?.promptForRemindersOncePlayed();
    }

    public static void toggleHideStuff(bool hide) { }

    private void onStartButtonTap()
    {
        // Deregistering first makes this a one-time reaction, so a second tap notification does
        // not repeat the hiding. The same call in onDestroy covers a scene that is left before any
        // tap.
        SynchronousNotificationCenter.deregisterForNotification(this, NotificationNames.START_BUTTON_TAP_NOTIFICATION);
        if (isAlive(pauseInfo)) pauseInfo.setActive(false);
        BoosterAnimations.runTopBoosterNotificationHideAnimation(1f);
        ScoreDelegatorManager.currentDelegatorManager?.hideMultiplierFactorsBoostGUIHelpTextIndicators();
        GameTimerDelegatorManager.currentDelegatorManager?.hideTimeAddBoostHelpTextIndicators();
        // The hints above are hidden even when there is no button; only the button's own shutdown
        // depends on it.
        if (!isAlive(startButton)) return;
        if (startButton.getComponent<Engine.Widgets.Button>() is { } button) button.interactable = false;
        startButton.setActive(false);
    }
}
