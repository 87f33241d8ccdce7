using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Platform;
using Tavolin.Engine.Resources;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation.Dialogs;
using Tavolin.Game;
using Tavolin.ScreenKit;
using Tavolin.Screens.Opening;

namespace Tavolin.Tests.Screens;

/// <summary>
/// The game as a new player opens it: the edition chosen, the game root and the opening screen with
/// its navigator on a seeded headless host. Taps go where a player's finger would.
/// </summary>
internal sealed class OpeningScreenHost : IDisposable
{
    public readonly HeadlessHost host;
    public readonly SceneObject canvas;
    public readonly ScreenChangeHandler navigator;

    public OpeningScreenHost(string bundleId, int seed = 5, Action? beforeOpening = null, float advanceSeconds = 4.5f, float frameSeconds = 1f / 60f)
    {
        (host, canvas) = GameHost.startGame(seed, frameSeconds, bundleId: bundleId);
        beforeOpening?.Invoke();
        navigator = OpeningScene.open(canvas);
        // The character takes its hat (1.85 s), the title types in, the icons pop in (1.25 s), then the lanes drop in (0.5 s).
        if (advanceSeconds > 0f) host.advance(advanceSeconds);
    }

    /// <summary>A player who has seen the full tutorial and every stage tutorial (the word-search one too): every rounds lane is open and no first-time tutorial stands before a game.</summary>
    public static void seenTheTutorials()
    {
        Tavolin.Engine.Storage.Preferences.current.setInt(TutorialTable.NEW_TUTORIAL_VIEW_COUNT_KEY, 1);
        Tavolin.Tests.Tutorials.StageTutorialsSeen.seenTheStageTutorials();
        Tavolin.Engine.Storage.Preferences.current.setInt(TutorialTable.WORD_SEARCH_TUTORIAL_VIEW_COUNT_KEY, 1);
    }

    public PlayButtonManager lanes => navigator.baseScreen!.getComponentInChildren<PlayButtonManager>(includeInactive: true)!;

    public SceneObject? mainGameScene => navigator.currentMainGameScene;

    public void tap(Button button) => host.tap(button.rectTransform.screenRect.center);

    public void tapLane(PlayGroupButton? lane) => tap(lane?.playButton ?? throw new InvalidOperationException("the edition has no such lane"));

    public Button menuButton(string name) => navigator.baseScreen!.find("Opening Static Parts/Menu/" + name)!.getComponent<Button>()!;

    /// <summary>Runs frames until the main-game scene has slid in.</summary>
    public bool waitForMainGame() => host.runUntil(() => mainGameScene is { } s && s.rectTransform.anchorMin.X == 0f && navigator.currentRunningSequence?.isActive() != true, 3f);

    public int dialogsShowing => host.findAll<DialogueBox>(includeInactive: false).Count;

    public void pressBack()
    {
        host.pressKey(KeyCode.ESCAPE);
        host.step();
    }

    /// <summary>A plain menu screen: a full page whose back key closes it through the common handlers.</summary>
    public static void registerMenuScreen(string path, Action<CommonButtonHandlers> close) =>
        Resources.registerTemplate(path, parent =>
        {
            var screen = new SceneObject("Menu Screen " + path, parent);
            screen.rectTransform.stretchToParent();
            screen.addComponent<Tavolin.Engine.Graphics.Image>();
            screen.addComponent<BackClosesScreen>().close = close;
            return screen;
        });

    // ---- playing the game that started, as GameSession's player does ----

    public void tapStart()
    {
        if (!host.runUntil(() => GameSession.state == GAME_STATE.GAME_READY_TO_START, 5f)) throw new InvalidOperationException("the game did not become ready to start");
        host.tap(GameSession.flow.startButton!.rectTransform.screenRect.center);
    }

    public bool waitForGrid() => host.runUntil(() => GameSession.game.acceptGridButtonsInput, 15f);

    public void clearRound()
    {
        int before = GameSession.stats.numGridsCleared;
        var line = GameSession.grid.operatorCombination!.gridBlockInfoWrapper!.correctRowColumnInfo!;
        if (line.correctRowNum != int.MinValue)
        {
            bool right = line.correctSwipeDirection == Tavolin.Rules.Core.SwipeDirection.LEFT_TO_RIGHT;
            host.swipe(GameSession.rowPoint(line.correctRowNum, right ? 0.05f : 0.95f), GameSession.rowPoint(line.correctRowNum, right ? 0.95f : 0.05f));
        }
        else
        {
            bool down = line.correctSwipeDirection == Tavolin.Rules.Core.SwipeDirection.TOP_TO_BOTTOM;
            host.swipe(GameSession.columnPoint(line.correctColNum, down ? 0.05f : 0.95f), GameSession.columnPoint(line.correctColNum, down ? 0.95f : 0.05f));
        }
        if (!host.runUntil(() => GameSession.stats.numGridsCleared == before + 1, 2f)) throw new InvalidOperationException("the round was not cleared by its correct line");
    }

    public void Dispose() => host.Dispose();
}

/// <summary>A test screen's back-key handler: it registers itself and closes its screen like a close button.</summary>
internal sealed class BackClosesScreen : Component, IAndroidBackButtonHandler
{
    public Action<CommonButtonHandlers>? close;

    protected override void start() => AndroidBackButton.registerGameObjectForBackButtonHandling(sceneObject);

    public void handleAndroidBackButtonPress() => close?.Invoke(CommonButtonHandlers.commonButtonHandler!);

    public bool removeHandlerAfterBackButtonHandled() => true;
}
