using Tavolin.Engine;
using Tavolin.Engine.Storage;
using Tavolin.Foundation;
using Tavolin.Game;
using Tavolin.Game.HighScore;
using Tavolin.Grid.Model.Clocks;
using Tavolin.Rules.Core;
using Tavolin.Screens.GameOver;
using Tavolin.Stages;
using Tavolin.Tests.Support;
using Tavolin.WordSearch;
using Tavolin.Worlds;
using Tavolin.Worlds.StageWorlds;
using static Tavolin.Tests.Support.GameSession;

namespace Tavolin.RaylibBench;

/// <summary>One of the busiest screens a player meets, built on the bench's window and driven there by the bot.</summary>
/// <remarks><see cref="prepare"/> runs before the window's scene runner exists (a headless game resets the engine's statics).</remarks>
internal sealed record BusyScreen(string name, string description, Action<DrivenWindow> build, Action? prepare = null);

/// <summary>
/// The busiest screens of the four editions, each made the way the game makes it: the edition chosen by
/// its application identifier, the game root through <see cref="GameRoot.build"/>, a mode started on the
/// world registry and the main-game scene from its template; then the bot taps start and swipes real
/// finger drags until the wanted moment. Once <see cref="BusyScreen.build"/> returns the screen is on,
/// and every later frame runs the whole frame path of that moment (its animations keep running).
/// </summary>
internal static class BusyScreens
{
    // Long enough for the measured frames of any run: a round on screen must not time out under the bench.
    private const float MEASURED_SECONDS_OF_PLAY = 60f;

    public static readonly BusyScreen[] all =
    [
        new("board", "busy board: 4x4 round, rule display, three hint markers, level-up card", w => BusyBoard.build(w.runner)),
        new("rounds", "rounds edition, clocks world, 3x3 clocks (burst mode): timer, aids, character, rule, hint markers, level-up card", rounds),
        new("number-search", "number-search stage 92, round 4: hint markers, level-up card", w => stage(w, ApplicationConstants.TAVOLIN_NUMBER_SEARCH_APP_ID, GAME_MODE.STAGES_NUM_SEARCH, 91, 4)),
        // The shape table's 15th entry is stage 14A, so stage 57 is entry 58.
        new("shape-search", "shape-search stage 57, round 5: hint markers, level-up card", w => stage(w, ApplicationConstants.TAVOLIN_SHAPE_SEARCH_APP_ID, GAME_MODE.STAGES_SHAPE_SEARCH, 57, 5)),
        new("word-search", "word-search stage 5, round 2: hint markers, level-up card", w => stage(w, ApplicationConstants.TAVOLIN_WORD_SEARCH_APP_ID, GAME_MODE.STAGES_WORD_SEARCH, 4, 2)),
        new("high-score", "rounds edition, a new best: the character dancing over the waving score blocks", highScore, firstGame),
        new("word-chain", "word-search stage lost on a later word: the chain strip and the game-over screen", wordChain),
    ];

    public static BusyScreen? find(string name) => Array.Find(all, s => s.name == name);

    // ---- the screens ----

    private static void rounds(DrivenWindow w)
    {
        open(w, ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID, GAME_MODE.BURST_MODE, Time_World.TIME_WORLD_ID);
        startAndWaitForFirstGrid(w);
        // The world mixes clocks, days and months on grids that grow with its levels; clock rules go up
        // to 3x3. The bot plays on until a round of clocks at that size is up.
        for (int round = 0; !(grid.numRowsInGrid * grid.numColumnsInGrid >= 9 && grid.currentGridBlockInfoObjects![0, 0].gridBlockContentInfo is ClockTimeDisplayGridBlockContentInfo); round++)
        {
            if (round >= 100) throw new InvalidOperationException($"no 3x3 round of clocks within {round} rounds");
            clearRound(w);
        }
        markAndOpenCard(w);
    }

    private static void stage(DrivenWindow w, string edition, GAME_MODE mode, int stagesDone, int round)
    {
        open(w, edition, mode, null, stagesDone);
        require(((BaseStageWorld)world).currentStage == stagesDone, $"the game did not open on stage index {stagesDone}");
        startAndWaitForFirstGrid(w);
        for (int i = 1; i < round; i++) clearRound(w);
        markAndOpenCard(w);
    }

    private static MemoryPreferenceStore? s_firstGameStore;

    /// <summary>A first game sets a best, played headlessly; the store it wrote is the window game's.</summary>
    private static void firstGame()
    {
        ApplicationConstants.bundleIdentifier = ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID;
        s_firstGameStore = new MemoryPreferenceStore();
        using var first = new GameSession(seed: 3, store: s_firstGameStore);
        first.startAndWaitForFirstGrid();
        first.clearRound();
        first.loseGame();
    }

    private static void highScore(DrivenWindow w)
    {
        Preferences.current = s_firstGameStore ?? throw new InvalidOperationException("no first game was played");
        open(w, ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID, GAME_MODE.STORY_MODE, null);
        startAndWaitForFirstGrid(w);
        var high = (DefaultHighScoreManager)HighScoreScreensDelegatorManager.currentDelegatorManager!.currentDelegate!;
        for (int round = 0; !high.isHighScoreScreenDisplayedOnce || high.highScoreScreen is null; round++)
        {
            if (round >= 30) throw new InvalidOperationException("the first game's best was not passed within 30 rounds");
            // The local leaderboard's screen for the same best may come first; it is continued.
            if (high.highScoreScreen is { } leaderboard && !high.isHighScoreScreenDisplayedOnce)
            {
                w.step(2);
                w.tap(leaderboard.getComponent<HighScoreScreenAnimation>()!.continueButton!.rectTransform.screenRect.center);
                require(w.runUntil(() => game.acceptGridButtonsInput, 15f), "play did not go on after the leaderboard's screen");
            }
            int before = stats.numGridsCleared;
            swipeCorrectLine(w);
            w.runUntil(() => stats.numGridsCleared == before + 1 && (game.acceptGridButtonsInput || high.highScoreScreen is not null), 15f);
        }
        // Past the message's pop-in, into the dance, the pulse and the blocks' wave.
        w.step(90);
    }

    private static void wordChain(DrivenWindow w)
    {
        // Stage 5 is the first whose second word is made from the first (its last letter changed).
        open(w, ApplicationConstants.TAVOLIN_WORD_SEARCH_APP_ID, GAME_MODE.STAGES_WORD_SEARCH, null, stagesDone: 4);
        startAndWaitForFirstGrid(w);
        clearRound(w);
        var manager = (Tavolin.Game.Modes.WordSearchStageWorldGameManager)game;
        bool shown() => manager.wordChainDisplay?.sceneObject.activeSelf ?? false;
        // A later word refers to the one found: a swipe on another line loses it, and the game ends.
        swipeOtherLine(w);
        w.runUntil(() => game.isGameOverDone || game.continueOptionScreen is not null, 10f);
        if (game.continueOptionScreen is { } offer)
        {
            w.step(2);
            w.tap(offer.userDeclinedButton!.rectTransform.screenRect.center);
            w.runUntil(() => game.isGameOverDone, 10f);
        }
        require(game.isGameOverDone, "the lost word did not end the game");
        require(shown(), "the chain strip did not show at the game's end");
        // Past the shake and the game-over screen's entrance.
        w.runUntil(() => game.gameOverScreen is not null, 8f);
        w.step(120);
    }

    // ---- the game, as GameSession plays it headlessly ----

    internal static void open(DrivenWindow w, string edition, GAME_MODE mode, string? worldId, int stagesDone = 0)
    {
        // The settings read the edition while the root is built, as in the desktop program.
        ApplicationConstants.bundleIdentifier = edition;
        var canvas = GameHost.openGame(w.runner);
        RandomSource.reseed(20261227);
        if (ApplicationConstants.isGameWordSearch()) require(WordsManager.loadWordListsNow(), "the word lists did not load");
        string stageWorld = mode switch
        {
            GAME_MODE.STAGES_NUM_SEARCH => StageCreationInfoManager.NUMBER_SEARCH_WORLD_ID,
            GAME_MODE.STAGES_SHAPE_SEARCH => StageCreationInfoManager.SHAPE_SEARCH_WORLD_ID,
            _ => StageCreationInfoManager.WORD_SEARCH_WORLD_ID,
        };
        // The stages before the wanted one count as played, so the game opens on it.
        for (int stage = 0; stage < stagesDone; stage++) StageCreationInfoManager.markStageCompleted(stage, null, stageWorld);
        require(WorldsManager.startWorld(mode, null, worldId), $"{mode} did not start");
        GameHost.openMainGameScene(canvas);
        w.step();
    }

    internal static void startAndWaitForFirstGrid(DrivenWindow w)
    {
        require(w.runUntil(() => state == GAME_STATE.GAME_READY_TO_START, 5f), "the game did not become ready to start");
        var button = flow.startButton!;
        require(button.sceneObject.activeInHierarchy, "the start button is not showing");
        w.tap(button.rectTransform.screenRect.center);
        require(w.runUntil(() => game.acceptGridButtonsInput, 15f), "the first grid did not become ready");
    }

    private static SwipeRowColumnInfoWrapper correct => grid.operatorCombination!.gridBlockInfoWrapper!.correctRowColumnInfo!;

    private static void swipeCorrectLine(DrivenWindow w)
    {
        var line = correct;
        swipe(w, line.correctRowNum, line.correctColNum, line.correctSwipeDirection);
    }

    /// <summary>The next row or column after the right one, swiped the right way.</summary>
    internal static void swipeOtherLine(DrivenWindow w)
    {
        var line = correct;
        if (line.correctRowNum != SwipeRowColumnInfoWrapper.NO_LINE) swipe(w, (line.correctRowNum + 1) % grid.numRowsInGrid, SwipeRowColumnInfoWrapper.NO_LINE, line.correctSwipeDirection);
        else swipe(w, SwipeRowColumnInfoWrapper.NO_LINE, (line.correctColNum + 1) % grid.numColumnsInGrid, line.correctSwipeDirection);
    }

    private static void swipe(DrivenWindow w, int row, int column, SwipeDirection direction)
    {
        if (row != SwipeRowColumnInfoWrapper.NO_LINE)
        {
            bool rightward = direction == SwipeDirection.LEFT_TO_RIGHT;
            w.swipe(rowPoint(row, rightward ? 0.05f : 0.95f), rowPoint(row, rightward ? 0.95f : 0.05f));
        }
        else
        {
            bool downward = direction == SwipeDirection.TOP_TO_BOTTOM;
            w.swipe(columnPoint(column, downward ? 0.05f : 0.95f), columnPoint(column, downward ? 0.95f : 0.05f));
        }
    }

    private static void clearRound(DrivenWindow w)
    {
        int before = stats.numGridsCleared;
        swipeCorrectLine(w);
        require(w.runUntil(() => stats.numGridsCleared == before + 1, 2f), $"grid {before + 1} was not cleared by its correct line");
        require(w.runUntil(() => game.acceptGridButtonsInput, 15f), $"grid {before + 2} did not become ready");
    }

    /// <summary>
    /// The hints aid tapped (the right line and a decoy marked), the timer given room for the measured
    /// frames, and the level-up card opened over the round and held there.
    /// </summary>
    private static void markAndOpenCard(DrivenWindow w)
    {
        var hints = flow.twoHintsPowerUp ?? throw new InvalidOperationException("the scene has no hints aid");
        require(hints.powerupButton is { } b && b.sceneObject.activeInHierarchy, "the hints aid is not showing");
        w.tap(hints.powerupButton!.rectTransform.screenRect.center);
        w.step(40);
        require(hints.isPowerUpCurrentlyInUse(), "the hints aid did not mark the lines");
        if (Tavolin.Game.Timer.GameTimerDelegatorManager.currentDelegatorManager?.timer is { } clock && clock.timeLeft() < MEASURED_SECONDS_OF_PLAY)
        {
            clock.setMaxTime(clock.getMaxTime() + MEASURED_SECONDS_OF_PLAY);
            clock.incrementTime(MEASURED_SECONDS_OF_PLAY);
        }
        flow.gridAnimationController!.showLevelUpFlashCard(0.2f, 1e6f);
        // Past the markers' fades and the card's opening.
        w.step(90);
        require(game.acceptGridButtonsInput, "the round ended before it was measured");
    }

    internal static void require(bool condition, string what)
    {
        if (!condition) throw new InvalidOperationException(what);
    }
}
