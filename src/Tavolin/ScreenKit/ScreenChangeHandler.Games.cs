using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Resources;
using Tavolin.Engine.Tweens;
using Tavolin.Foundation;
using Tavolin.Foundation.Audio;
using Tavolin.Foundation.Dialogs;
using Tavolin.Foundation.Templates;
using Tavolin.Grid.View;
using Tavolin.Worlds;
using Tavolin.Worlds.StageWorlds;

namespace Tavolin.ScreenKit;

// The road into every game, home from it, the restart, the tutorial screen and the information
// screens dropped over a game.
public sealed partial class ScreenChangeHandler
{
    public const float INFO_SCREEN_START_BUTTON_SECONDS = 0.3f;

    // From a play tap until the main-game scene exists: a second tap must not start a second game.
    private bool _gameEntryPending;

    /// <summary>True from a play tap until the game is left: a game is starting, showing its first tutorial, or running.</summary>
    public bool isGameEntryUnderway =>
        _gameEntryPending || currentMainGameScene is not null || (isMoveToMainGameSceneFromTutorial && currentRunningTutorialScene is not null);

    /// <summary>
    /// A play button: completes the running transition and starts the game of the mode. A tap while a
    /// game is already starting or running is ignored, so a double tap starts one game.
    /// </summary>
    public void onPlayButtonClick(GAME_MODE gameMode, string? startWorldId, List<World>? instantiatedWorlds, bool playSwipeSound)
    {
        if (isGameEntryUnderway)
        {
            Log.info($"screens: a game is already starting; the tap on {gameMode} is ignored");
            return;
        }
        killCurrentRunningSequence();
        showMainGameSceneOrTutorialScene(gameMode, instantiatedWorlds, startWorldId, null);
    }

    /// <summary>
    /// Starts the mode's world, then shows its first-time tutorial when one is due for the mode and
    /// stage, else the main-game scene. False, with nothing shown, when the mode cannot start.
    /// </summary>
    public bool showMainGameSceneOrTutorialScene(GAME_MODE gameMode, List<World>? instantiatedWorlds, string? startWorldId, SceneObject? previousScreen)
    {
        if (!WorldsManager.startWorld(gameMode, instantiatedWorlds, startWorldId))
        {
            Log.warning($"screens: {gameMode} could not start; the screen stays as it is");
            return false;
        }
        int stage = WorldsManager.currentWorldsManager?.currentWorldInProgress is BaseStageWorld stageWorld ? stageWorld.currentStage : -1;
        var row = TutorialTable.dueRow(gameMode, stage);
        if (row is not null)
        {
            if (Resources.hasTemplate(TUTORIAL_SCREEN_PREFAB_PATH))
            {
                isMoveToMainGameSceneFromTutorial = true;
                onTutorialShowButtonClick(TutorialTable.createScript(row));
                return true;
            }
            Log.warning($"screens: the {row.script} tutorial is due but the tutorial screen has no template; the game starts without it");
        }
        isMoveToMainGameSceneFromTutorial = false;
        continueToMainGameScene(previousScreen ?? baseScreen);
        return true;
    }

    /// <summary>The main-game scene's entrance from the previous screen, recorded as running; the scene appears on stage when it ends.</summary>
    public void continueToMainGameScene(SceneObject? previousScreen)
    {
        var wrapper = Tweens.sequence();
        var entry = showMainGameScene(previousScreen?.rectTransform, () =>
        {
            forgetIfRunning(wrapper);
            finishMainGameSceneAppearOnStage();
        }, true);
        wrapper.append(entry);
        _currentRunningSequence = wrapper;
    }

    /// <summary>
    /// The loading dialog at once; 0.05 s later, once it is drawn, the main-game scene is made and slides
    /// in from the right while the previous screen leaves to the left. The action runs once, when the
    /// 0.05 s have passed or the sequence is completed early.
    /// </summary>
    public Sequence showMainGameScene(RectTransform? previousScreenTransform, Action? actionAfterCompletion, bool playSwipeSound)
    {
        killCurrentRunningSequence();
        _gameEntryPending = true;
        var sequence = Tweens.sequence();
        sequence.appendCallback(showLoadingBox);
        sequence.appendInterval(MAIN_GAME_SCENE_CREATION_DELAY_SECONDS);
        sequence.appendCallback(() => createMainGameScene(previousScreenTransform, playSwipeSound));
        sequence.onComplete(once(actionAfterCompletion));
        _currentRunningSequence = sequence;
        return sequence;
    }

    private void showLoadingBox()
    {
        destroyLoadingBox();
        _loadingBox = InGameCustomDialog.currentCustomDialogManager?.showLoadingDialogBox();
    }

    private void createMainGameScene(RectTransform? previousScreenTransform, bool playSwipeSound)
    {
        _gameEntryPending = false;
        var scene = PrefabResourcesUtil.instantiatePrefabInstance(mainGameScenePrefab, parentCanvas);
        if (scene is null)
        {
            Log.error("screens: the main-game scene could not be made; the game does not start");
            destroyLoadingBox();
            return;
        }
        _currentMainGameScene = scene;
        scene.rectTransform.localScale = Vector3.One;
        place(scene.rectTransform, RIGHT_MIN, RIGHT_MAX);
        // The scene's own entry slide, beside the recorded one: later transitions do not cut it short.
        var slide = Tweens.sequence();
        if (isAlive(previousScreenTransform))
        {
            slide.join(previousScreenTransform.doAnchorMax(new Vector2(0f, 1f), SCREEN_MOVE_SECONDS));
            slide.join(previousScreenTransform.doAnchorMin(new Vector2(-1f, 0f), SCREEN_MOVE_SECONDS));
        }
        slide.join(scene.rectTransform.doAnchorMax(SHOWN_MAX, SCREEN_MOVE_SECONDS));
        slide.join(scene.rectTransform.doAnchorMin(SHOWN_MIN, SCREEN_MOVE_SECONDS));
        if (playSwipeSound) slide.insertCallback(SWIPE_SOUND_AT_SECONDS, AudioManager.playSwipeSound);
        slide.setEase(Ease.OUT_BOUNCE);
        slide.onStart(destroyLoadingBox);
    }

    /// <summary>
    /// The scene is on stage: the opening screen's parts go, unused resources are released, and the
    /// scene's entrance runs, recorded as running. Without a scene (it could not be made) the opening
    /// screen stays.
    /// </summary>
    public void finishMainGameSceneAppearOnStage()
    {
        var scene = currentMainGameScene;
        if (scene is null) return;
        hideAllOtherScreens(scene);
        PrefabResourcesUtil.unloadAllUnusedAssets();
        killCurrentRunningSequence();
        _currentRunningSequence = scene.getComponentInChildren<IMainGameSceneAppearance>(includeInactive: true)?.runAppearAnimation(false);
    }

    public void destroyLoadingBox()
    {
        var box = _loadingBox;
        _loadingBox = null;
        if (isAlive(box)) box.destroyDialogueBox();
    }

    /// <summary>The replay and next-stage button: the new game's scene slides in over the old one, which goes 0.5 s later.</summary>
    public void startNewGameFromGameOverScene(GAME_MODE gameMode, List<World>? instantiatedWorlds, string? startWorldId)
    {
        if (_gameEntryPending)
        {
            Log.info("screens: a new game is already starting; the second request is ignored");
            return;
        }
        var old = currentMainGameScene;
        // A game that cannot start keeps the finished one on screen rather than leaving nothing.
        if (!showMainGameSceneOrTutorialScene(gameMode, instantiatedWorlds, startWorldId, old)) return;
        Tweens.sequence().appendInterval(SCREEN_MOVE_SECONDS).appendCallback(() =>
        {
            if (ReferenceEquals(_currentMainGameScene, old)) _currentMainGameScene = null;
            destroyGameObject(old);
        });
        PerformanceImprovement.improvePerformanceOfAnimationStartingFromDisableState(_currentRunningSequence, PerformanceImprovement.getCanvasElements(old), null);
    }

    /// <summary>Home from a game: the opening screen slides back in from the left, and the main-game scene goes with its statics.</summary>
    public Sequence showHomeFromGameOver(bool playSwipeSound)
    {
        killCurrentRunningSequence();
        activatePrevScreen();
        activateGameObject(openingScreenMovingPartsContainer);
        activateGameObject(openingScreenStaticPartsContainer);
        var scene = currentMainGameScene;
        var sequence = getScreenMoveReverseAnimation(getPreviousScreen(), scene, SCREEN_MOVE_SECONDS);
        if (playSwipeSound) sequence.insertCallback(SWIPE_SOUND_AT_SECONDS, AudioManager.playSwipeSound);
        var staticParts = PerformanceImprovement.getCanvasElements(openingScreenStaticPartsContainer);
        PerformanceImprovement.improvePerformanceOfAnimationStartingFromDisableState(sequence,
            concat(openingScreenMovingPartsContainerCanvasElements, staticParts, PerformanceImprovement.getCanvasElements(scene)),
            concat(openingScreenMovingPartsContainerCanvasElements, staticParts));
        sequence.onComplete(() =>
        {
            destroyStaticInstancesInGameObject(scene);
            destroyGameObject(scene);
            if (ReferenceEquals(_currentMainGameScene, scene)) _currentMainGameScene = null;
            PrefabResourcesUtil.unloadAllUnusedAssets();
            PrefabResourcesUtil.clearCache(null);
        });
        _currentRunningSequence = sequence;
        return sequence;
    }

    // ---- the tutorial screen ----

    /// <summary>The tutorial screen's path: the navigator opens it, below the tutorials that build it.</summary>
    public const string TUTORIAL_SCREEN_PREFAB_PATH = "Prefabs/Screens/Tutorial Scene/Tutorial Scene";

    /// <summary>Pushes the tutorial screen running the script; its entrance follows the push. Null (logged) when the screen has no template.</summary>
    public SceneObject? onTutorialShowButtonClick(ITutorialScript? gameManager)
    {
        var screen = openScreen(TUTORIAL_SCREEN_PREFAB_PATH, true);
        if (screen is null)
        {
            // A tutorial that cannot be shown must not hold up the game it stands in front of.
            if (isMoveToMainGameSceneFromTutorial)
            {
                isMoveToMainGameSceneFromTutorial = false;
                continueToMainGameScene(baseScreen);
            }
            return null;
        }
        _currentRunningTutorialScene = screen;
        var host = screen.getComponentInChildren<ITutorialHost>(includeInactive: true);
        if (host is not null) host.currentGameManager = gameManager;
        if (_currentRunningSequence is { } push)
        {
            var wrapper = Tweens.sequence().append(push);
            _currentRunningSequence = wrapper;
            wrapper.onComplete(once(() =>
            {
                forgetIfRunning(wrapper);
                killCurrentRunningSequence();
                if (isAlive(screen)) _currentRunningSequence = screen.getComponentInChildren<IMainGameSceneAppearance>(includeInactive: true)?.runAppearAnimation(false);
            }));
        }
        return screen;
    }

    /// <summary>
    /// The tutorial ended. In front of a game: the game's scene slides in over the tutorial, which goes
    /// the moment the scene is made. Otherwise (from the toolbox or mid-game) the tutorial is popped.
    /// </summary>
    public void onTutorialCloseButtonClick()
    {
        if (isMoveToMainGameSceneFromTutorial)
        {
            killCurrentRunningSequence();
            var tutorial = currentRunningTutorialScene;
            destroyStaticInstancesInGameObject(tutorial);
            continueToMainGameScene(tutorial);
            var wrapper = Tweens.sequence();
            if (_currentRunningSequence is { } entry) wrapper.append(entry);
            _currentRunningSequence = wrapper;
            wrapper.onComplete(once(() =>
            {
                forgetIfRunning(wrapper);
                if (!isAlive(tutorial)) return;
                destroyStaticInstancesInGameObject(tutorial);
                currentScreens.Remove(tutorial);
                destroyGameObject(tutorial);
                if (ReferenceEquals(_currentRunningTutorialScene, tutorial)) _currentRunningTutorialScene = null;
            }));
        }
        else closeCurrentVisibleScreen(true, true, true);
        isMoveToMainGameSceneFromTutorial = false;
    }

    // ---- information screens over a game ----

    /// <summary>Drops the information screen in from above over the duration; not recorded.</summary>
    public static Sequence showMainGameInfoScreen(SceneObject screen, float duration)
    {
        var rect = screen.rectTransform;
        place(rect, ABOVE_MIN, ABOVE_MAX);
        var sequence = Tweens.sequence();
        sequence.join(rect.doAnchorMax(SHOWN_MAX, duration).setEase(Ease.LINEAR));
        sequence.join(rect.doAnchorMin(SHOWN_MIN, duration).setEase(Ease.LINEAR));
        return sequence;
    }

    /// <summary>Drops the information screen out below; when it is gone the start button shows.</summary>
    public Sequence closeMainGameInfoScreen(SceneObject screen, float duration)
    {
        var rect = screen.rectTransform;
        var sequence = Tweens.sequence();
        sequence.join(rect.doAnchorMax(BELOW_MAX, duration).setEase(Ease.IN_BOUNCE));
        sequence.join(rect.doAnchorMin(BELOW_MIN, duration).setEase(Ease.IN_BOUNCE));
        sequence.onComplete(() => onInfoScreenClosed(screen));
        return sequence;
    }

    public void onInfoScreenClosed(SceneObject? objectivesScreen)
    {
        if (isAlive(objectivesScreen)) objectivesScreen.destroy();
        currentMainGameScene?.getComponentInChildren<IMainGameSceneAppearance>(includeInactive: true)?.runStartButtonAnimation(INFO_SCREEN_START_BUTTON_SECONDS);
        PrefabResourcesUtil.unloadAllUnusedAssets();
    }

    // A completion that may be reached twice (its sequence completed from inside its own end) runs once.
    private static Action once(Action? action)
    {
        bool done = false;
        return () =>
        {
            if (done) return;
            done = true;
            action?.Invoke();
        };
    }

    private static Component[]? concat(params Component[]?[] parts)
    {
        int n = 0;
        foreach (var p in parts) n += p?.Length ?? 0;
        if (n == 0) return null;
        var all = new Component[n];
        int at = 0;
        foreach (var p in parts)
        {
            if (p is null) continue;
            p.CopyTo(all, at);
            at += p.Length;
        }
        return all;
    }
}
