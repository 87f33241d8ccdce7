using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Resources;
using Tavolin.Engine.Tweens;
using Tavolin.Foundation;
using Tavolin.Foundation.Audio;
using Tavolin.Foundation.Dialogs;
using Tavolin.Foundation.Templates;
using Tavolin.Grid.View;

namespace Tavolin.ScreenKit;

/// <summary>
/// The one owner of full-screen screens: the stack of menu screens pushed over the opening screen with
/// their slides, the tutorial screen, and the main-game scene it alone creates, replaces and destroys.
/// Screens are templates; their paths are their identifiers. At most one transition is recorded as
/// running, and every new one first completes it.
/// </summary>
public sealed partial class ScreenChangeHandler : Component
{
    // The paths of the screens the navigator opens itself: they sit here, below the screens built
    // under them.
    public const string ABOUT_SCREEN_PREFAB_PATH = "Prefabs/Screens/About Screen";
    public const string TOOLBOX_SCREEN_PREFAB_PATH = "Prefabs/Screens/ToolBox Screen";
    public const string STATISTICS_SCREEN_PREFAB_PATH = "Prefabs/Screens/Statistics Screen";
    public const string ACHIEVEMENTS_SCREEN_PREFAB_PATH = "Prefabs/Screens/Achievements Screen";
    public const string TRACK_RECORD_GRAPH_SCREEN_PREFAB_PATH = "Prefabs/Screens/Graphs Screen";
    public const string CHARACTER_CUSTOMIZATION_SCREEN_PREFAB_PATH = "Prefabs/Screens/Tavolin Customization Screen";
    public const string STORE_MENU_SCREEN_PREFAB_PATH = "Prefabs/Screens/Store/Store Screen - Menu";
    public const string STORE_TRADE_AIDS_SCREEN_PREFAB_PATH = "Prefabs/Screens/Store/Store Screen - Trade Aids";
    public const string FACEBOOK_LEADERBOARD_SCREEN_PREFAB_PATH = "Prefabs/Screens/Facebook/Leaderboard Screen";
    public const string BOOSTER_MAIN_SCREEN_PREFAB_PATH = "Prefabs/Boost/Main Screen/Boosters Main Screen";
    public const string BOOSTER_SCREEN_AIDS_BOOST_MAIN_SCREEN_PREFAB_PATH = "Prefabs/Boost/Boost Screens/Aids/Main Screen/Aid Boosters Main Screen";
    // The main-game scene, which the navigator alone creates.
    public const string MAIN_GAME_SCREEN_PREFAB_PATH = "Prefabs/Screens/Main Game Scene/Main Game Scene";

    public const float SCREEN_MOVE_SECONDS = 0.5f;
    public const float SWIPE_SOUND_AT_SECONDS = 0.25f;
    /// <summary>The loading dialog is drawn for this long before the heavy creation of the main-game scene.</summary>
    public const float MAIN_GAME_SCENE_CREATION_DELAY_SECONDS = 0.05f;

    public static readonly Vector2 SHOWN_MIN = Vector2.Zero, SHOWN_MAX = Vector2.One;
    public static readonly Vector2 RIGHT_MIN = new(1f, 0f), RIGHT_MAX = new(2f, 1f);
    public static readonly Vector2 LEFT_MIN = new(-1f, 0f), LEFT_MAX = new(0f, 1f);
    public static readonly Vector2 ABOVE_MIN = new(0f, 1f), ABOVE_MAX = new(1f, 2f);
    public static readonly Vector2 BELOW_MIN = new(0f, -1f), BELOW_MAX = new(1f, 0f);

    private static readonly ServiceSlot<ScreenChangeHandler> s_slot = new();

    /// <summary>The navigator in use, or null.</summary>
    public static ScreenChangeHandler? screenChangeHandler => s_slot.current;

    public static readonly Ease screenMoveAnimationEasing = Ease.OUT_CIRC;

    /// <summary>The screen stack, bottom first; entry 0 is the opening screen.</summary>
    public readonly List<SceneObject> currentScreens = new();

    public SceneObject? baseScreen;
    public SceneObject? parentCanvas;
    public SceneObject? openingScreenMovingPartsContainer;
    public SceneObject? openingScreenStaticPartsContainer;
    public Component[]? openingScreenMovingPartsContainerCanvasElements;

    /// <summary>True while a first-time tutorial stands in front of a game about to start.</summary>
    public bool isMoveToMainGameSceneFromTutorial;

    private SceneObject? _currentMainGameScene;
    private Sequence? _currentRunningSequence;
    private DialogueBox? _loadingBox;
    private SceneObject? _currentRunningTutorialScene;
    // The screen of a push still sliding in: it joins the stack when the slide ends.
    private SceneObject? _screenBeingPushed;
    // The template path each pushed screen came from, so a second open of the screen on top is ignored.
    private readonly Dictionary<SceneObject, string> _screenPaths = new();

    public SceneObject? currentMainGameScene => isAlive(_currentMainGameScene) ? _currentMainGameScene : null;
    public Sequence? currentRunningSequence => _currentRunningSequence;
    public SceneObject? currentRunningTutorialScene => isAlive(_currentRunningTutorialScene) ? _currentRunningTutorialScene : null;

    /// <summary>The main-game template, read on every use without caching.</summary>
    public static ObjectTemplate? mainGameScenePrefab => PrefabResourcesUtil.loadPrefabInstance(MAIN_GAME_SCREEN_PREFAB_PATH, false);

    protected override void awake()
    {
        s_slot.publish(this);
        if (baseScreen is not null) currentScreens.Add(baseScreen);
    }

    protected override void start() =>
        openingScreenMovingPartsContainerCanvasElements = PerformanceImprovement.getCanvasElements(openingScreenMovingPartsContainer);

    protected override void onDestroy() => s_slot.withdraw(this);

    // ---- the stack ----

    /// <summary>The top screen when the stack holds at least two; the opening screen alone is never the current one.</summary>
    public SceneObject? getCurrentScreen() => currentScreens.Count >= 2 ? currentScreens[^1] : null;

    public SceneObject? getPreviousScreen() => currentScreens.Count == 0 ? null : currentScreens[Math.Max(currentScreens.Count - 2, 0)];

    /// <summary>
    /// Pushes a new screen made from the template: it slides in from the right over the current one
    /// and joins the stack when the slide ends. Returns the new screen; null (logged) without a template.
    /// </summary>
    public SceneObject? moveUpScreen(ObjectTemplate? screenPrefab, bool playSwipeSound, bool allowPerformanceImprovement, SceneObject? parentContainer)
    {
        killCurrentRunningSequence();
        var screen = instantiateScreenGameObject(screenPrefab, parentContainer);
        if (screen is null) return null;
        screen.setActive(true);
        screen.setAsLastSibling();
        var sequence = getScreenMoveForwardAnimation(getCurrentScreen(), screen, SCREEN_MOVE_SECONDS);
        if (playSwipeSound) sequence.insertCallback(SWIPE_SOUND_AT_SECONDS, AudioManager.playSwipeSound);
        if (allowPerformanceImprovement)
        {
            var elements = PerformanceImprovement.getCanvasElements(screen);
            PerformanceImprovement.improvePerformanceOfAnimationStartingFromDisableState(sequence, elements, elements);
        }
        _screenBeingPushed = screen;
        sequence.onComplete(() => newScreenAdded(screen));
        _currentRunningSequence = sequence;
        return screen;
    }

    /// <summary>Pops the top screen: the one below slides back in from the left. With only the opening screen nothing is removed.</summary>
    public Sequence closeCurrentVisibleScreen(bool playSwipeSound, bool isDestroy, bool destroyStaticInstances)
    {
        killCurrentRunningSequence();
        var closing = getCurrentScreen();
        var sequence = getScreenMoveReverseAnimation(getPreviousScreen(), closing, SCREEN_MOVE_SECONDS);
        if (playSwipeSound) sequence.insertCallback(SWIPE_SOUND_AT_SECONDS, AudioManager.playSwipeSound);
        sequence.onComplete(() =>
        {
            if (isDestroy) destroyLastScreen(destroyStaticInstances);
            else deactivateLastScreen();
        });
        PerformanceImprovement.improvePerformanceOfAnimationStartingFromDisableState(sequence, PerformanceImprovement.getCanvasElements(closing), null);
        sequence.onStart(activatePrevScreen);
        _currentRunningSequence = sequence;
        return sequence;
    }

    public static Sequence getScreenMoveForwardAnimation(SceneObject? prevScreen, SceneObject? newScreen, float duration) =>
        getScreenMoveForwardAnimation(prevScreen?.rectTransform, newScreen?.rectTransform, duration);

    /// <summary>A slide, not recorded: the previous screen leaves to the left while the new one comes in from the right.</summary>
    public static Sequence getScreenMoveForwardAnimation(RectTransform? prevScreen, RectTransform? newScreen, float duration) =>
        slide(prevScreen, (SHOWN_MIN, SHOWN_MAX), (LEFT_MIN, LEFT_MAX), newScreen, (RIGHT_MIN, RIGHT_MAX), (SHOWN_MIN, SHOWN_MAX), duration);

    public static Sequence getScreenMoveReverseAnimation(SceneObject? prevScreen, SceneObject? currentScreen, float duration) =>
        getScreenMoveReverseAnimation(prevScreen?.rectTransform, currentScreen?.rectTransform, duration);

    /// <summary>A slide, not recorded: the previous screen comes back from the left while the current one leaves to the right.</summary>
    public static Sequence getScreenMoveReverseAnimation(RectTransform? prevScreen, RectTransform? currentScreen, float duration) =>
        slide(prevScreen, (LEFT_MIN, LEFT_MAX), (SHOWN_MIN, SHOWN_MAX), currentScreen, (SHOWN_MIN, SHOWN_MAX), (RIGHT_MIN, RIGHT_MAX), duration);

    // Two screens set at their start anchors and moved together to their end anchors; an absent one is skipped.
    private static Sequence slide(RectTransform? first, (Vector2 min, Vector2 max) firstFrom, (Vector2 min, Vector2 max) firstTo,
        RectTransform? second, (Vector2 min, Vector2 max) secondFrom, (Vector2 min, Vector2 max) secondTo, float duration)
    {
        var sequence = Tweens.sequence();
        if (first is not null)
        {
            place(first, firstFrom.min, firstFrom.max);
            joinSlide(sequence, first, firstTo.min, firstTo.max, duration, screenMoveAnimationEasing);
        }
        if (second is not null)
        {
            place(second, secondFrom.min, secondFrom.max);
            joinSlide(sequence, second, secondTo.min, secondTo.max, duration, screenMoveAnimationEasing);
        }
        return sequence;
    }

    private static void place(RectTransform rect, Vector2 min, Vector2 max)
    {
        rect.anchorMin = min;
        rect.anchorMax = max;
    }

    private static void joinSlide(Sequence sequence, RectTransform rect, Vector2 min, Vector2 max, float duration, Ease ease)
    {
        sequence.join(rect.doAnchorMax(max, duration).setEase(ease));
        sequence.join(rect.doAnchorMin(min, duration).setEase(ease));
    }

    public void newScreenAdded(SceneObject newScreen)
    {
        if (ReferenceEquals(_screenBeingPushed, newScreen)) _screenBeingPushed = null;
        if (!isAlive(newScreen)) return;
        currentScreens.Add(newScreen);
        deactivateAllScreensExceptTop();
    }

    public void deactivateAllScreensExceptTop()
    {
        for (int i = 0; i < currentScreens.Count - 1; i++) deactivateGameObject(currentScreens[i]);
    }

    public void activatePrevScreen()
    {
        if (currentScreens.Count == 0) return;
        activateGameObject(currentScreens[Math.Max(currentScreens.Count - 2, 0)]);
    }

    public void deactivateLastScreen()
    {
        if (currentScreens.Count > 1)
        {
            var top = currentScreens[^1];
            currentScreens.RemoveAt(currentScreens.Count - 1);
            deactivateGameObject(top);
        }
        PrefabResourcesUtil.unloadAllUnusedAssets();
    }

    public void destroyLastScreen(bool destroyStaticInstances)
    {
        if (currentScreens.Count > 1)
        {
            var top = currentScreens[^1];
            currentScreens.RemoveAt(currentScreens.Count - 1);
            if (destroyStaticInstances) destroyStaticInstancesInGameObject(top);
            destroyGameObject(top);
        }
        PrefabResourcesUtil.unloadAllUnusedAssets();
    }

    /// <summary>Clears the published statics of every component under the object, in tree order, before it goes.</summary>
    public static void destroyStaticInstancesInGameObject(SceneObject? o)
    {
        if (!isAlive(o)) return;
        foreach (var c in o.getComponentsInChildren<IDestroyStaticInstance>(includeInactive: true)) c.DestroyStaticInstance();
    }

    /// <summary>A new copy of the template under the container (the canvas when none), waiting to the right; null, logged, without a template.</summary>
    public SceneObject? instantiateScreenGameObject(ObjectTemplate? screenPrefab, SceneObject? parentContainer)
    {
        if (screenPrefab is null)
        {
            Log.warning("screens: no template to push; nothing is shown");
            return null;
        }
        var screen = PrefabResourcesUtil.instantiatePrefabInstance(screenPrefab, parentContainer ?? parentCanvas);
        if (screen is null) return null;
        _screenPaths[screen] = screenPrefab.path;
        screen.rectTransform.localScale = Vector3.One;
        place(screen.rectTransform, RIGHT_MIN, RIGHT_MAX);
        screen.setActive(true);
        return screen;
    }

    /// <summary>Shows only the given screen: the opening screen's parts and the main-game scene, unless they are it, are hidden.</summary>
    public void hideAllOtherScreens(SceneObject? visibleScreen)
    {
        if (!ReferenceEquals(openingScreenMovingPartsContainer, visibleScreen)) deactivateGameObject(openingScreenMovingPartsContainer);
        if (!ReferenceEquals(openingScreenStaticPartsContainer, visibleScreen)) deactivateGameObject(openingScreenStaticPartsContainer);
        var scene = currentMainGameScene;
        if (scene is not null && !ReferenceEquals(scene, visibleScreen)) deactivateGameObject(scene);
    }

    /// <summary>
    /// Completes and kills the transition recorded as running. It is forgotten first, so a completion
    /// step that starts the next transition records that one and is not completed a second time.
    /// </summary>
    public void killCurrentRunningSequence()
    {
        var running = _currentRunningSequence;
        _currentRunningSequence = null;
        if (running is not null && running.isActive()) running.kill(complete: true);
    }

    // A step that runs at the end of the sequence recorded as running: that sequence is ending by
    // itself, so it is forgotten rather than "killed with completion" from inside its own completion.
    private void forgetIfRunning(Sequence? ending)
    {
        if (ending is not null && ReferenceEquals(_currentRunningSequence, ending)) _currentRunningSequence = null;
    }

    private static void activateGameObject(SceneObject? o)
    {
        if (isAlive(o)) o.setActive(true);
    }

    private static void deactivateGameObject(SceneObject? o)
    {
        if (isAlive(o)) o.setActive(false);
    }

    private void destroyGameObject(SceneObject? o)
    {
        if (o is null) return;
        _screenPaths.Remove(o);
        if (isAlive(o)) o.destroy();
    }

    // ---- menu screens ----

    /// <summary>
    /// Opens the screen of the template path: pushed with the swipe sound. An open of the screen that
    /// is on top, or still sliding in, is ignored, so a second tap opens nothing more. A screen whose
    /// template is missing shows nothing and logs one line.
    /// </summary>
    public SceneObject? openScreen(string path, bool allowPerformanceImprovement)
    {
        if (isShowingOrOpening(path))
        {
            Log.info($"screens: '{path}' is already open; the second request is ignored");
            return null;
        }
        if (!Resources.hasTemplate(path))
        {
            Log.info($"screens: '{path}' has no template; nothing is shown");
            return null;
        }
        return moveUpScreen(PrefabResourcesUtil.loadPrefabInstance(path, false), true, allowPerformanceImprovement, null);
    }

    /// <summary>True when the screen of the path is on top of the stack or being pushed.</summary>
    public bool isShowingOrOpening(string path)
    {
        if (isAlive(_screenBeingPushed) && _screenPaths.TryGetValue(_screenBeingPushed, out var pushing) && pushing == path) return true;
        var top = getCurrentScreen();
        return top is not null && _screenPaths.TryGetValue(top, out var shown) && shown == path;
    }

    /// <summary>The template path the screen was made from; null for the opening screen and unknown objects.</summary>
    public string? pathOfScreen(SceneObject? screen) => screen is not null && _screenPaths.TryGetValue(screen, out var p) ? p : null;

    private Sequence closeMenuScreen() => closeCurrentVisibleScreen(true, true, true);

    public SceneObject? onStatisticsButtonClick() => openScreen(STATISTICS_SCREEN_PREFAB_PATH, false);
    public Sequence onStatisticsScreenCloseButtonClick() => closeMenuScreen();
    public SceneObject? onCharacterCustomizationScreenButtonClick() => openScreen(CHARACTER_CUSTOMIZATION_SCREEN_PREFAB_PATH, false);
    public Sequence onCharacterCustomizationScreenCloseButtonClick() => closeMenuScreen();
    public SceneObject? onToolboxButtonClick() => openScreen(TOOLBOX_SCREEN_PREFAB_PATH, true);
    public Sequence onToolboxScreenCloseButtonClick() => closeMenuScreen();
    public SceneObject? onStoreButtonClick() => openScreen(STORE_MENU_SCREEN_PREFAB_PATH, true);
    public Sequence onStoreScreenCloseButtonClick() => closeMenuScreen();
    public SceneObject? onStoreTradeAidsButtonClick() => openScreen(STORE_TRADE_AIDS_SCREEN_PREFAB_PATH, true);
    public Sequence onStoreTradeAidsScreenCloseButtonClick() => closeMenuScreen();
    public SceneObject? onAboutButtonClick() => openScreen(ABOUT_SCREEN_PREFAB_PATH, true);
    public Sequence onAboutScreenCloseButtonClick() => closeMenuScreen();
    public SceneObject? showFacebookLeaderboardScreen() => openScreen(FACEBOOK_LEADERBOARD_SCREEN_PREFAB_PATH, true);
    public Sequence onFacebookLeaderboardScreenCloseButtonClick() => closeMenuScreen();
    public SceneObject? onBoostersMainScreenButtonClick() => openScreen(BOOSTER_MAIN_SCREEN_PREFAB_PATH, true);
    public Sequence onBoostersMainScreenCloseButtonClick() => closeMenuScreen();
    public SceneObject? onAchievementsButtonClick() => openScreen(ACHIEVEMENTS_SCREEN_PREFAB_PATH, true);
    public Sequence onAchievementsScreenCloseButtonClick() => closeMenuScreen();
    public Sequence onAidBoostersMainScreenCloseButtonClick() => closeMenuScreen();
    public Sequence onTrackRecordGraphScreenCloseButtonClick() => closeMenuScreen();

    /// <summary>Opens the aid-booster screen; its icons draw with the given colour.</summary>
    public SceneObject? onAidBoostersMainScreenButtonClick(Color internalGUIMainColor)
    {
        var screen = openScreen(BOOSTER_SCREEN_AIDS_BOOST_MAIN_SCREEN_PREFAB_PATH, true);
        if (screen is not null)
            foreach (var icon in screen.getComponentsInChildren<IAidBoostMainScreenIcon>(includeInactive: true)) icon.mainGUIColor = internalGUIMainColor;
        return screen;
    }

    /// <summary>Opens the track-record graph; its graph animates once the slide has ended.</summary>
    public SceneObject? onTrackRecordGraphScreenButtonClick()
    {
        var screen = openScreen(TRACK_RECORD_GRAPH_SCREEN_PREFAB_PATH, true);
        if (screen is not null && _currentRunningSequence is { } push && push.isActive())
        {
            var graph = screen.getComponentInChildren<ITrackRecordGraphScreen>(includeInactive: true);
            // At the push's own end, so a later transition that completes the push also starts the graph.
            push.appendCallback(() =>
            {
                if (graph is not null && isAlive(screen)) graph.runGraphScreenAnimation();
            });
        }
        return screen;
    }

    /// <summary>The world-selection screen's back button: that screen is never pushed, so there is nothing to close.</summary>
    public static void onWorlSelectionScreenCloseButtonClick() { }
}
