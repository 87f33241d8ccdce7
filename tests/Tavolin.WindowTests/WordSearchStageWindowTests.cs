/*
 * Plays a three-round word stage in a real window, once won to its end and once lost after the
 * first round. Both tests open the game, reseed the random source and call open, which swaps the
 * world's stages for ChainStage, starts the world and waits until round one takes input. They then
 * send the right line or a neighbouring one and let frames pass before looking at the result. The
 * managers are reached through statics, so open has to run before a test reads them.
 */
using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Game;
using Tavolin.Game.Modes;
using Tavolin.Rules.Core;
using Tavolin.Screens.Celebrations;
using Tavolin.Stages;
using Tavolin.Tests.Support;
using Tavolin.WordSearch;
using Tavolin.Worlds;

namespace Tavolin.WindowTests;

/// <summary>A word-search stage in a real window: a round with its rule, a right swipe's marker, the chain strip at a game over and the stage-completion screen.</summary>
public class WordSearchStageWindowTests(WindowFixture window, ITestOutputHelper output) : WindowTest(window, output)
{
    /// <summary>
    /// A short stage whose chain starts at cat. The three generator entries are used in order: a
    /// letter changed, then the same letters, then a letter changed again. The test that wins the
    /// stage counts to 3 and reads word index 2, so a different chain length needs changes there
    /// too.
    /// </summary>
    private sealed class ChainStage : BaseWordSearchStage
    {
        public override string getUniqueID() => "_window_ws_1";

        public override StageCreationInfo? getStageCreationInfo()
        {
            // The inherited fields have to be set before the base call that builds the record; the
            // grids are changed afterwards, on the finished record.
            startWord = "cat";
            chainLength = 3;
            useSpecificWordFindOptionForStartWord = true;
            generatorInfoListUsage = GENERATOR_INFO_LIST_USAGE.USE_IN_ORDER;
            generatorinfoToUse = new()
            {
                new() { findOption = FIND_WORD_OPTIONS.ONE_LETTER_CHANGED_OF_PREVIOUS_WORD },
                new() { findOption = FIND_WORD_OPTIONS.SAME_LETTERS_IN_PREVIOUS_WORD },
                new() { findOption = FIND_WORD_OPTIONS.ONE_LETTER_CHANGED_OF_PREVIOUS_WORD },
            };
            var record = base.getStageCreationInfo();
            foreach (var round in record!.gridsCreationInfo!.Cast<WordSearchGridCreationInfo>())
                round.link!.creationInfo = getCreationAdditionalInfoSquareGrid(60, 5, null, null, null);
            return record;
        }
    }

    private static (GameManagerDelegatorManager flow, DefaultGameManager game) open(GameWindow w, SceneObject canvas)
    {
        ApplicationConstants.bundleIdentifier = ApplicationConstants.TAVOLIN_WORD_SEARCH_APP_ID;
        Assert.True(WordsManager.loadWordListsNow());
        // Has to come before startWorld, so that the world starts with this stage. The factory
        // makes a new ChainStage at each call.
        StageCreationInfoManager.setStageKindsForWorld(StageCreationInfoManager.WORD_SEARCH_WORLD_ID, new Func<IStage>[] { () => new ChainStage() });
        Assert.True(WorldsManager.startWorld(GAME_MODE.STAGES_WORD_SEARCH, null, null));
        GameHost.openMainGameScene(canvas);
        var flow = GameManagerDelegatorManager.currentDelegatorManager!;
        var game = (DefaultGameManager)flow.currentDelegate!;
        Assert.IsType<WordSearchStageWorldGameManager>(game);
        Assert.True(until(w, () => game.getCurrentGameState() == GAME_STATE.GAME_READY_TO_START, 3f));
        flow.startButton!.click();
        Assert.True(until(w, () => game.acceptGridButtonsInput, 15f), "the first round should become ready");
        return (flow, game);
    }

    /// <summary>
    /// The answer for the grid now in play. Ask for it again after each round, since a line kept
    /// from an earlier grid says nothing about the next.
    /// </summary>
    private static SwipeRowColumnInfoWrapper correct(GameManagerDelegatorManager flow) => flow.currentGridInfo!.operatorCombination!.gridBlockInfoWrapper!.correctRowColumnInfo!;

    private static void swipe(DefaultGameManager game, SwipeRowColumnInfoWrapper line, int row, int column, SwipeDirection d) => game.receivedPlayerInput(row, column, d, false);

    [Fact]
    public void a_stage_shows_its_round_the_right_swipe_marker_and_the_completion_screen_with_the_chain() => _window.run(w =>
    {
        var canvas = GameHost.openGame(w.runner);
        RandomSource.reseed(4141);
        var (flow, game) = open(w, canvas);
        w.frames(20, FRAME);
        _output.WriteLine(w.save("tavolin-word-search-round-1.png"));

        var decider = (Word_Search_WorldGridCreationCombinationsDecider)WorldsManager.currentWorldsManager!.currentWorldInProgress!.worldGridCreationCombinationsDecider();
        for (int round = 1; round <= 3; round++)
        {
            var line = correct(flow);
            swipe(game, line, line.correctRowNum, line.correctColNum, line.correctSwipeDirection);
            // Checked with no frame in between: the right swipe adds its word to the list during
            // the call itself.
            Assert.Equal(round, decider.previouslyPlayedWords.Count);
            if (round == 1)
            {
                w.frames(25, FRAME);
                _output.WriteLine(w.save("tavolin-word-search-right-swipe-marker.png"));
            }
            if (round < 3) Assert.True(until(w, () => game.acceptGridButtonsInput, 15f), $"round {round + 1} should become ready");
        }
        var screen = (StageCompletionScreen?)null;
        // The condition also stores the screen it finds, for the checks below.
        Assert.True(until(w, () => (screen = canvas.getComponentInChildren<StageCompletionScreen>()) is not null, 10f), "the stage-completion screen should show");
        w.frames(60, FRAME);
        Assert.Equal(decider.previouslyPlayedWords[0].ToUpperInvariant(), screen!.firstWordTextGUI!.text);
        Assert.Equal(decider.previouslyPlayedWords[2].ToUpperInvariant(), screen.lastWordTextGUI!.text);
        _output.WriteLine($"{string.Join(",", decider.previouslyPlayedWords)}: {w.save("tavolin-word-search-stage-completion.png")}");
    });

    [Fact]
    public void a_game_over_on_an_earlier_word_shows_the_chain_strip() => _window.run(w =>
    {
        var canvas = GameHost.openGame(w.runner);
        RandomSource.reseed(4242);
        var (flow, game) = open(w, canvas);
        var line = correct(flow);
        swipe(game, line, line.correctRowNum, line.correctColNum, line.correctSwipeDirection);
        Assert.True(until(w, () => game.acceptGridButtonsInput, 15f));
        // Round 2 refers to the word just found; lose it with a swipe on another line until the game is over.
        var manager = (WordSearchStageWorldGameManager)game;
        // At most six wrong swipes, fewer if the strip shows sooner. The outcome of the wait
        // inside is ignored: a timeout just leads to the next try, and the assertion after the
        // loop decides.
        for (int tries = 0; tries < 6 && !(manager.wordChainDisplay?.sceneObject.activeSelf ?? false); tries++)
        {
            var right = correct(flow);
            // The line after the right one, wrapping at the edge: in a grid of 5 rows, right row 4
            // gives (4 + 1) % 5 = 0. A side that has no line becomes int.MinValue.
            int other = right.correctRowNum != SwipeRowColumnInfoWrapper.NO_LINE ? (right.correctRowNum + 1) % flow.currentGridInfo!.numRowsInGrid : int.MinValue;
            int otherColumn = right.correctColNum != SwipeRowColumnInfoWrapper.NO_LINE ? (right.correctColNum + 1) % flow.currentGridInfo!.numColumnsInGrid : int.MinValue;
            swipe(game, right, other, otherColumn, right.correctSwipeDirection);
            until(w, () => (manager.wordChainDisplay?.sceneObject.activeSelf ?? false) || game.acceptGridButtonsInput, 8f);
            if (game.getCurrentGameState() == GAME_STATE.GAME_SHOWING_NOTIFICATION_NO_PAUSE_REQD) break;
        }
        Assert.True(manager.wordChainDisplay?.sceneObject.activeSelf, "the chain strip should show at the game over");
        // The picture is of the results as the player reads them, once their panels have come in.
        Assert.True(until(w, () => game.gameOverScreen?.getComponent<Tavolin.Screens.GameOver.GameOverScreenAnimation>() is { isAppearAnimationComplete: true }, 10f), "the results should come in");
        w.frames(3, FRAME);
        _output.WriteLine($"strip shown: {manager.wordChainDisplay?.sceneObject.activeSelf}: {w.save("tavolin-word-search-game-over-chain.png")}");
    });

    /// <summary>
    /// Draws frames until the condition holds or the seconds are used up, checking before each
    /// frame and once more at the end. The condition can therefore run again after it was true, so
    /// it must bear repeating. With 0 seconds no frame is drawn and the present value is returned.
    /// </summary>
    private static bool until(GameWindow w, Func<bool> condition, float seconds)
    {
        for (int i = 0; i < seconds / FRAME && !condition(); i++) w.frames(1, FRAME);
        return condition();
    }
}
