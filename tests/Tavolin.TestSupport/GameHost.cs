using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Storage;
using Tavolin.Foundation;
using Tavolin.Foundation.Audio;
using Tavolin.Grid.View;
using Tavolin.Grid.View.Markers;
using Tavolin.Rules.Core;

namespace Tavolin.Tests.Support;

/// <summary>
/// The game as tests play it: a seeded headless host with <see cref="GameRoot.build"/> run on it (so
/// the scene data is the game's own) and a round screen on the game's canvas. A round is opened from
/// a request, a line is swiped with a real finger drag over its blocks, and the bot reads the current
/// rule's correct line and swipes it. Swipes are judged by the game manager of a whole game
/// (<see cref="GameSession"/>); this screen only lays rounds out.
/// </summary>
internal sealed class GameHost : IDisposable
{
    public readonly HeadlessHost host;
    public readonly SceneObject root;
    public readonly RoundScreen screen;

    /// <param name="board">Build the board (feedback, rule slide, theme) on the screen.</param>
    public GameHost(int seed = 1, float frameSeconds = 1f / 60f, bool board = false)
    {
        (host, root) = startGame(seed, frameSeconds);
        screen = new RoundScreen(root, board);
        host.step();
    }

    /// <summary>
    /// Builds the game root on any runner (the headless host's or a window's). The music loop stays
    /// off so the sounds a test reads are the game's one-shots.
    /// </summary>
    public static SceneObject openGame(SceneRunner runner)
    {
        var root = GameRoot.build(runner);
        AudioManager.audioManager!.playBackgroundMusicOnStart = false;
        return root;
    }

    /// <summary>
    /// A game as a test starts it: a seeded headless host, then the edition, the preference store, the
    /// resource folder and whatever <paramref name="beforeRoot"/> sets (all of which the root's services
    /// read as they are made), then the game root built on it. Nothing runs a frame yet.
    /// </summary>
    /// <param name="music">Let the music loop start as the program's does; off, the sounds a test reads are the one-shots.</param>
    public static (HeadlessHost host, SceneObject canvas) startGame(int? seed = 1, float frameSeconds = 1f / 60f, string? bundleId = null,
        IPreferenceStore? store = null, string? resources = null, TimeProvider? clock = null, Action? beforeRoot = null, bool music = false)
    {
        var host = new HeadlessHost(frameSeconds, seed, clock: clock);
        if (bundleId is not null) ApplicationConstants.bundleIdentifier = bundleId;
        if (store is not null) Preferences.current = store;
        if (resources is not null) Tavolin.Engine.Resources.Resources.rootDirectory = resources;
        beforeRoot?.Invoke();
        var canvas = GameRoot.build(host.runner);
        if (!music) AudioManager.audioManager!.playBackgroundMusicOnStart = false;
        return (host, canvas);
    }

    /// <summary>The main-game scene from its template, its entrance asked for as the navigator does once the scene is on stage.</summary>
    public static SceneObject openMainGameScene(SceneObject canvas)
    {
        var scene = Tavolin.Foundation.Templates.PrefabResourcesUtil.loadAndInstantiatePrefabInstance(Tavolin.ScreenKit.ScreenChangeHandler.MAIN_GAME_SCREEN_PREFAB_PATH, canvas)!;
        scene.getComponentInChildren<Tavolin.ScreenKit.IMainGameSceneAppearance>(includeInactive: true)?.runAppearAnimation(false);
        return scene;
    }

    public GridInfo info => screen.grid.info;

    /// <summary>Opens the round from the request and runs frames until its grid takes swipes.</summary>
    public void openRound(GridCreationInfo request, float readingSeconds = 0f)
    {
        screen.layOutRound(request, readingSeconds);
        if (!host.runUntil(() => screen.ready, 10f)) throw new InvalidOperationException("the round's grid did not become ready");
    }

    /// <summary>A finger drag along the row, from near one end to near the other in the direction given.</summary>
    public void swipeRow(int row, SwipeDirection direction)
    {
        if (!BaseGridRowColumnMarkerUI.isRowDirection(direction)) throw new ArgumentException($"{direction} does not run along a row", nameof(direction));
        bool rightward = direction == SwipeDirection.LEFT_TO_RIGHT;
        host.swipe(screen.rowPoint(row, rightward ? 0.05f : 0.95f), screen.rowPoint(row, rightward ? 0.95f : 0.05f));
    }

    /// <summary>A finger drag along the column, from near one end to near the other in the direction given.</summary>
    public void swipeColumn(int column, SwipeDirection direction)
    {
        if (BaseGridRowColumnMarkerUI.isRowDirection(direction)) throw new ArgumentException($"{direction} does not run along a column", nameof(direction));
        bool downward = direction == SwipeDirection.TOP_TO_BOTTOM;
        host.swipe(screen.columnPoint(column, downward ? 0.05f : 0.95f), screen.columnPoint(column, downward ? 0.95f : 0.05f));
    }

    /// <summary>The bot's view of the round: the line the current rule takes as correct, or null when it has none.</summary>
    public SwipeRowColumnInfoWrapper? correctLine => info.operatorCombination?.gridBlockInfoWrapper?.correctRowColumnInfo;

    /// <summary>The bot's move: swipes the current rule's correct line.</summary>
    public void swipeCorrectLine()
    {
        var line = correctLine ?? throw new InvalidOperationException("the current rule has no correct line");
        if (line.correctRowNum != SwipeRowColumnInfoWrapper.NO_LINE) swipeRow(line.correctRowNum, line.correctSwipeDirection);
        else swipeColumn(line.correctColNum, line.correctSwipeDirection);
    }

    public void Dispose() => host.Dispose();
}
