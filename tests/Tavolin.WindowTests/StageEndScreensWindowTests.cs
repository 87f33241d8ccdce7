/*
 * Plays three catalogue stages to their end by answering from the game's own solution, so no
 * answers are stored here. openStage puts the static edition, the stage progress and the current
 * world in place, opens the scene and returns once the first round takes swipes. The tests then
 * read the right line with correct, send it with swipe and wait with until before reading the
 * next, because the current grid changes from round to round. clearToGameOver runs that loop for
 * the two cleared stages; the lost stage breaks it with a wrong line in round three.
 */
using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Game;
using Tavolin.Game.Modes;
using Tavolin.Rules.Core;
using Tavolin.Screens.Celebrations;
using Tavolin.Screens.GameOver;
using Tavolin.Stages;
using Tavolin.Tests.Support;
using Tavolin.WordSearch;
using Tavolin.Worlds;
using Tavolin.Worlds.StageWorlds;

namespace Tavolin.WindowTests;

/// <summary>
/// The end of real catalogue stages in a window, as a player reaches them: a word-search stage lost on
/// a word that follows from the one before (the chain strip), the last word-search stage cleared (its
/// found words, then a game over whose button goes home), and a cleared number-search stage (a game
/// over that offers the next stage).
/// </summary>
public class StageEndScreensWindowTests(WindowFixture window, ITestOutputHelper output) : WindowTest(window, output)
{
    [Fact]
    public void a_word_search_stage_lost_on_its_third_word_ends_with_the_chain_strip_under_the_results() => _window.run(w =>
    {
        var (flow, game, _) = openStage(w, ApplicationConstants.TAVOLIN_WORD_SEARCH_APP_ID, GAME_MODE.STAGES_WORD_SEARCH, StageCreationInfoManager.WORD_SEARCH_WORLD_ID, 61);
        for (int round = 1; round <= 2; round++)
        {
            swipe(game, correct(flow));
            Assert.True(until(w, () => game.acceptGridButtonsInput, 15f), $"round {round + 1} should become ready");
        }
        var right = correct(flow);
        // NO_LINE in the row means the answer is a column. The wrong swipe keeps that axis and
        // takes the next line, wrapping by the count: with 4 rows, row 3 becomes (3 + 1) % 4 = 0.
        // The axis needs at least two lines, or this would be the right line again.
        bool row = right.correctRowNum != SwipeRowColumnInfoWrapper.NO_LINE;
        // Another line in the right direction: a wrong answer.
        game.receivedPlayerInput(row ? (right.correctRowNum + 1) % flow.currentGridInfo!.numRowsInGrid : int.MinValue,
            row ? int.MinValue : (right.correctColNum + 1) % flow.currentGridInfo!.numColumnsInGrid, right.correctSwipeDirection, false);
        // The result is not asserted because either screen may come first; the offer is declined
        // if there is one, and the game-over wait after it decides.
        until(w, () => game.continueOptionScreen is not null || game.gameOverScreen is not null, 8f);
        game.continueOptionScreen?.userDeclinedButton?.click();
        Assert.True(until(w, () => game.gameOverScreen is not null, 8f), "the lost stage should end the game");
        // A condition that is never true turns until into a plain wait, here six seconds of frames
        // before the picture.
        until(w, () => false, 6f);
        save(w, "word-search-stage-61-game-over");
        game.gameOverScreen!.getComponent<GameOverScreenAnimation>()!.showGameSceneFromGameOverScene();
        until(w, () => false, 1.5f);
        save(w, "word-search-stage-61-game-over-board");
    });

    [Fact]
    public void the_last_word_search_stage_cleared_shows_its_found_words_then_a_game_over_that_goes_home() => _window.run(w =>
    {
        var (flow, game, stage) = openStage(w, ApplicationConstants.TAVOLIN_WORD_SEARCH_APP_ID, GAME_MODE.STAGES_WORD_SEARCH, StageCreationInfoManager.WORD_SEARCH_WORLD_ID, 125);
        clearToGameOver(w, flow, game, stage, "word-search-stage-125-completion");
        var icons = game.gameOverScreen!.getComponent<AssignIconButtonEventHandlers>()!;
        Assert.Equal(Foundation.Localization.LocalizationManager.getLocalizedTextWrappedInCorrectFont("gameOver.home"), icons.replayButtonTextGUI!.text);
        save(w, "word-search-stage-125-game-over");
    });

    [Fact]
    public void a_cleared_number_search_stage_ends_with_a_game_over_that_offers_the_next_stage() => _window.run(w =>
    {
        var (flow, game, stage) = openStage(w, ApplicationConstants.TAVOLIN_NUMBER_SEARCH_APP_ID, GAME_MODE.STAGES_NUM_SEARCH, StageCreationInfoManager.NUMBER_SEARCH_WORLD_ID, 50);
        clearToGameOver(w, flow, game, stage, "number-search-stage-50-completion");
        var icons = game.gameOverScreen!.getComponent<AssignIconButtonEventHandlers>()!;
        Assert.Equal(Foundation.Localization.LocalizationManager.getLocalizedTextWrappedInCorrectFont("gameOver.nextStage"), icons.replayButtonTextGUI!.text);
        save(w, "number-search-stage-50-game-over");
    });

    /// <summary>The edition's real stage at <paramref name="position"/> (one-based), the stages before it cleared, started and ready.</summary>
    private static (GameManagerDelegatorManager flow, DefaultGameManager game, BaseStageWorld stage) openStage(GameWindow w, string edition, GAME_MODE mode, string worldId, int position)
    {
        ApplicationConstants.bundleIdentifier = edition;
        if (mode == GAME_MODE.STAGES_WORD_SEARCH) Assert.True(WordsManager.loadWordListsNow(), "the shipped word lists did not load");
        var canvas = GameHost.openGame(w.runner);
        // Seeding by position, 4661 for stage 61, comes before the stage is built so that its
        // random draws repeat from run to run.
        RandomSource.reseed(4600 + position);
        StageCreationInfoManager.createStageCreationInfoDictionary();
        // Stage indexes are zero-based while position is one-based: position 61 completes stages 0
        // to 59, and the started world must then stand at stage 60.
        for (int s = 0; s < position - 1; s++) StageCreationInfoManager.markStageCompleted(s, null, worldId);
        Assert.True(WorldsManager.startWorld(mode, null, null));
        var stage = (BaseStageWorld)WorldsManager.currentWorldsManager!.currentWorldInProgress!;
        Assert.Equal(position - 1, stage.currentStage);
        GameHost.openMainGameScene(canvas);
        var flow = GameManagerDelegatorManager.currentDelegatorManager!;
        var game = (DefaultGameManager)flow.currentDelegate!;
        Assert.True(until(w, () => game.getCurrentGameState() == GAME_STATE.GAME_READY_TO_START, 3f));
        flow.startButton!.click();
        Assert.True(until(w, () => game.acceptGridButtonsInput, 15f), "the first round should become ready");
        return (flow, game, stage);
    }

    /// <summary>Every round cleared; the completion screen pictured as <paramref name="completion"/>; Continue; the game-over screen settled.</summary>
    private void clearToGameOver(GameWindow w, GameManagerDelegatorManager flow, DefaultGameManager game, BaseStageWorld stage, string completion)
    {
        int rounds = stage.stageCreationInfo!.gridsCreationInfo!.Count;
        // The last round is left out of the loop because no further round becomes ready after it:
        // with 5 grids, four swipes are followed by this wait and the fifth by the wait for the
        // completion screen.
        for (int round = 1; round < rounds; round++)
        {
            swipe(game, correct(flow));
            Assert.True(until(w, () => game.acceptGridButtonsInput, 15f), $"round {round + 1} should become ready");
        }
        swipe(game, correct(flow));
        var manager = (BaseStageWorldGameManager)game;
        Assert.True(until(w, () => manager.stageCompletionScreen is not null, 8f), "the cleared stage should show its completion screen");
        until(w, () => false, 2.5f);
        save(w, completion);
        manager.stageCompletionScreen!.getComponent<BaseStageCompletionScreen>()!.continueButton!.click();
        Assert.True(until(w, () => game.gameOverScreen is not null, 8f), "Continue should end the game");
        until(w, () => false, 6f);
    }

    /// <summary>
    /// Must be read afresh for each round. A null anywhere along the chain throws, so call it only
    /// while a round has its grid and rule.
    /// </summary>
    private static SwipeRowColumnInfoWrapper correct(GameManagerDelegatorManager flow) => flow.currentGridInfo!.operatorCombination!.gridBlockInfoWrapper!.correctRowColumnInfo!;

    /// <summary>
    /// Exactly one of row and column carries a line number; int.MinValue fills the other, and
    /// NO_LINE in the row decides which.
    /// </summary>
    private static void swipe(DefaultGameManager game, SwipeRowColumnInfoWrapper line)
    {
        if (line.correctRowNum != SwipeRowColumnInfoWrapper.NO_LINE) game.receivedPlayerInput(line.correctRowNum, int.MinValue, line.correctSwipeDirection, false);
        else game.receivedPlayerInput(int.MinValue, line.correctColNum, line.correctSwipeDirection, false);
    }

    private void save(GameWindow w, string name) => _output.WriteLine($"{name}: {w.save($"tavolin-{name}.png")}");

    /// <summary>
    /// Steps the window until the condition holds or the time runs out. It is tested before each
    /// five-frame step, so one that already holds costs no frames; at 60 frames a second, 15
    /// seconds would allow 180 steps.
    /// </summary>
    private static bool until(GameWindow w, Func<bool> condition, float seconds)
    {
        // Five frames a step: only the last is drawn, so long stages stay quick.
        for (int i = 0; i < seconds / FRAME / 5 && !condition(); i++) w.frames(5, FRAME);
        // Asked once more because the last step may have made it true just as the time ran out.
        return condition();
    }
}
