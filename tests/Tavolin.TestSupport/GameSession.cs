using System.Numerics;
using Tavolin.Economy.Diamonds;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Storage;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation;
using Tavolin.Game;
using Tavolin.Game.Levels;
using Tavolin.Game.Score;
using Tavolin.Game.Statistics;
using Tavolin.Game.Timer;
using Tavolin.Grid.View;
using Tavolin.Rules.Core;
using Tavolin.Statistics;
using Tavolin.Worlds;

namespace Tavolin.Tests.Support;

/// <summary>
/// A whole game as a player meets it: a seeded headless host with the game root, a mode started on
/// the world registry, and the main-game scene made from its template. The player taps start and
/// swipes lines with real finger drags; the bot reads the current rule's correct line and swipes it.
/// </summary>
internal sealed class GameSession : IDisposable
{
    public readonly HeadlessHost host;
    public readonly SceneObject canvas;
    public SceneObject scene = null!;

    public GameSession(int seed = 3, GAME_MODE mode = GAME_MODE.STORY_MODE, IPreferenceStore? store = null, bool openScene = true,
        float frameSeconds = 1f / 60f, List<World>? worlds = null, string? bundleId = null, TimeProvider? clock = null)
    {
        // Daily challenges differ from day to day: a game that depends on the day is given its clock.
        (host, canvas) = GameHost.startGame(seed, frameSeconds, bundleId, store, clock: clock);
        require(WorldsManager.startWorld(mode, worlds, null), $"{mode} did not start");
        if (openScene) open();
    }

    public void open()
    {
        scene = GameHost.openMainGameScene(canvas);
        host.step();
    }

    /// <summary>Plays the scene's game with <paramref name="manager"/> in place of the one the factory made.</summary>
    public static void useGameManager(DefaultGameManager manager)
    {
        flow.currentDelegate!.ManagerOnDestroy();
        flow.currentDelegate = manager;
        manager.ManagerAwake();
    }

    public static GameManagerDelegatorManager flow => GameManagerDelegatorManager.currentDelegatorManager!;
    public static DefaultGameManager game => (DefaultGameManager)flow.currentDelegate!;
    public static GAME_STATE state => game.getCurrentGameState();
    public static GameTimer timer => GameTimerDelegatorManager.currentDelegatorManager!.timer!;
    public static CurrentGameStatistics stats => CurrentGameStatisticsDelegatorManager.currentDelegatorManager!.getCurrentGameStatistics()!;
    public static int score => ScoreDelegatorManager.currentDelegatorManager!.currentGameScore();
    public static string scoreText => ScoreDelegatorManager.currentDelegatorManager!.scoreTextGUI!.text;
    public static string levelText => LevelDelegatorManager.currentDelegatorManager!.levelTextGUI!.text;
    public static InGameCurrencyLocal diamonds => flow.gameCurrencyManager!;
    public static GridInfo grid => flow.currentGridInfo!;
    public static World world => WorldsManager.currentWorldsManager!.currentWorldInProgress!;

    /// <summary>Waits for the start card, then taps the start button where a player would.</summary>
    public void tapStart()
    {
        require(host.runUntil(() => state == GAME_STATE.GAME_READY_TO_START, 5f), "the game did not become ready to start");
        var button = flow.startButton!;
        require(button.sceneObject.activeInHierarchy, "the start button is not showing");
        host.tap(button.rectTransform.screenRect.center);
    }

    /// <summary>Runs frames until the grid takes swipes; false when it does not within the time.</summary>
    public bool waitForGrid(float maxSeconds = 15f) => host.runUntil(() => game.acceptGridButtonsInput, maxSeconds);

    public void startAndWaitForFirstGrid()
    {
        tapStart();
        require(waitForGrid(), "the first grid did not become ready");
    }

    public SwipeRowColumnInfoWrapper correctLine => grid.operatorCombination!.gridBlockInfoWrapper!.correctRowColumnInfo!;

    /// <summary>The bot's move: a finger drag along the current rule's correct line.</summary>
    public void swipeCorrectLine()
    {
        var line = correctLine;
        if (line.correctRowNum != SwipeRowColumnInfoWrapper.NO_LINE) swipeRow(line.correctRowNum, line.correctSwipeDirection);
        else swipeColumn(line.correctColNum, line.correctSwipeDirection);
    }

    /// <summary>A line the rule does not take: another row or column swiped the correct way, or the correct line swiped against its direction when nothing else is wrong.</summary>
    public void swipeWrongLine()
    {
        var wrong = findWrongLine() ?? throw new InvalidOperationException($"every line of this grid is right ({grid.operatorCombination!.GetType().Name})");
        if (wrong.row != SwipeRowColumnInfoWrapper.NO_LINE) swipeRow(wrong.row, wrong.direction);
        else swipeColumn(wrong.column, wrong.direction);
    }

    /// <summary>
    /// Whether the round has a line the rule does not take. A count round whose grid holds nothing
    /// counted anywhere takes every line, as the shown 0 says.
    /// </summary>
    public bool hasWrongLine => findWrongLine() is not null;

    internal static (int row, int column, SwipeDirection direction)? findWrongLine()
    {
        var rule = grid.operatorCombination!;
        var cells = grid.currentGridBlockInfoObjects!;
        int rows = grid.numRowsInGrid, columns = grid.numColumnsInGrid;
        foreach (var direction in new[] { SwipeDirection.LEFT_TO_RIGHT, SwipeDirection.RIGHT_TO_LEFT })
            for (int r = 0; r < rows; r++)
                if (DefaultGameManager.operatorFor(rule, direction) is not null && !rule.isMatchConditionAchieved(cells, r, SwipeRowColumnInfoWrapper.NO_LINE, direction)) return (r, SwipeRowColumnInfoWrapper.NO_LINE, direction);
        foreach (var direction in new[] { SwipeDirection.TOP_TO_BOTTOM, SwipeDirection.BOTTOM_TO_TOP })
            for (int c = 0; c < columns; c++)
                if (DefaultGameManager.operatorFor(rule, direction) is not null && !rule.isMatchConditionAchieved(cells, SwipeRowColumnInfoWrapper.NO_LINE, c, direction)) return (SwipeRowColumnInfoWrapper.NO_LINE, c, direction);
        return null;
    }


    public void swipeRow(int row, SwipeDirection direction) => swipeRow(host, row, direction);

    public void swipeColumn(int column, SwipeDirection direction) => swipeColumn(host, column, direction);

    /// <summary>A finger drag along a row of the current grid, on any host that plays a game.</summary>
    public static void swipeRow(HeadlessHost host, int row, SwipeDirection direction)
    {
        bool rightward = direction == SwipeDirection.LEFT_TO_RIGHT;
        host.swipe(rowPoint(row, rightward ? 0.05f : 0.95f), rowPoint(row, rightward ? 0.95f : 0.05f));
    }

    public static void swipeColumn(HeadlessHost host, int column, SwipeDirection direction)
    {
        bool downward = direction == SwipeDirection.TOP_TO_BOTTOM;
        host.swipe(columnPoint(column, downward ? 0.05f : 0.95f), columnPoint(column, downward ? 0.95f : 0.05f));
    }

    public static Vector2 rowPoint(int row, float along)
    {
        var first = grid.currentGridBlocks![row, 0].worldCoordinates;
        var last = grid.currentGridBlocks![row, grid.numColumnsInGrid - 1].worldCoordinates;
        return new Vector2(first.x + (last.xMax - first.x) * along, first.center.Y);
    }

    public static Vector2 columnPoint(int column, float down)
    {
        var first = grid.currentGridBlocks![0, column].worldCoordinates;
        var last = grid.currentGridBlocks![grid.numRowsInGrid - 1, column].worldCoordinates;
        return new Vector2(first.center.X, first.yMax - (first.yMax - last.y) * down);
    }

    /// <summary>Clears the current grid with the bot and waits for the next grid (or the game's end).</summary>
    public void clearRound()
    {
        int before = stats.numGridsCleared;
        swipeCorrectLine();
        require(host.runUntil(() => stats.numGridsCleared == before + 1, 2f), $"grid {before + 1} was not cleared by its correct line");
        host.runUntil(() => game.acceptGridButtonsInput || state == GAME_STATE.GAME_OVER, 15f);
    }

    /// <summary>A finger tap on a button's centre.</summary>
    public void tap(Button button) => host.tap(button.rectTransform.screenRect.center);

    /// <summary>The continue offer on screen, waited for after a lost grid; null when the game ends without one.</summary>
    public Tavolin.Screens.Play.ContinueGameOptionScreen? waitForOffer(float maxSeconds = 5f)
    {
        host.runUntil(() => game.continueOptionScreen is not null || game.isGameOverDone || warning is not null, maxSeconds);
        if (warning is { closeButton: { } ok })
        {
            // The row/column warning comes first; its OK goes on with the lost grid.
            host.step();
            tap(ok);
            host.runUntil(() => game.continueOptionScreen is not null || game.isGameOverDone, maxSeconds);
        }
        return game.continueOptionScreen;
    }

    /// <summary>The row/column warning while it shows.</summary>
    public Tavolin.Screens.Play.RowColumnOnlyGridInfoWarningScreen? warning => scene.getComponentInChildren<Tavolin.Screens.Play.RowColumnOnlyGridInfoWarningScreen>();

    /// <summary>A wrong swipe that ends the game: any continue offer is declined by its button.</summary>
    public void loseGame()
    {
        swipeWrongLine();
        if (waitForOffer() is { } offer) tap(offer.userDeclinedButton!);
        require(host.runUntil(() => game.isGameOverDone, 5f), "the lost grid did not end the game");
    }

    private static void require(bool condition, string what)
    {
        if (!condition) throw new InvalidOperationException(what);
    }

    public void Dispose() => host.Dispose();
}
