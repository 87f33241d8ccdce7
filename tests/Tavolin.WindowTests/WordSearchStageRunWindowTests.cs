/*
 * Drives the word-search app from its opening screen through one whole stage and into the next, in
 * a single test. Static progress and session data are written first, since the play button starts
 * the stage that this progress leads to. Each round is then won by handing the game the answer
 * held in its own grid info, and the later screens are left by clicking their buttons. Between
 * actions the test waits, up to a limit, for the state or screen that the next action needs.
 */
using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Game;
using Tavolin.Rules.Core;
using Tavolin.Screens.Celebrations;
using Tavolin.Screens.GameOver;
using Tavolin.Screens.Opening;
using Tavolin.Stages;
using Tavolin.Tests.Support;
using Tavolin.WordSearch;

namespace Tavolin.WindowTests;

/// <summary>A later word-search stage played to its end in a real window, then on through its completion and game-over screens into the next stage.</summary>
public class WordSearchStageRunWindowTests(WindowFixture window, ITestOutputHelper output) : WindowTest(window, output)
{
    /// <summary>
    /// Zero-based place of the stage in the world's order, not the number in its id: marking places
    /// 0 to 59 completed leaves place 60 next, whose id is _40_40_40.
    /// </summary>
    private const int STAGE_40_PLACE = 60;


    [Fact]
    public void stage_40_ends_on_its_completion_screen_and_its_next_stage_button_brings_stage_41() => _window.run(w =>
    {
        ApplicationConstants.bundleIdentifier = ApplicationConstants.TAVOLIN_WORD_SEARCH_APP_ID;
        Assert.True(WordsManager.loadWordListsNow(), "the shipped word lists did not load");
        var canvas = GameHost.openGame(w.runner);
        RandomSource.reseed(4440);
        string worldId = StageCreationInfoManager.WORD_SEARCH_WORLD_ID;
        StageCreationInfoManager.createStageCreationInfoDictionary();
        for (int s = 0; s < STAGE_40_PLACE; s++) StageCreationInfoManager.markStageCompleted(s, null, worldId);
        StageSession.markTutorialsSeen();
        var navigator = OpeningScene.open(canvas);
        w.frames((int)(StageSession.OPENING_SECONDS / FRAME));
        navigator.baseScreen!.getComponentInChildren<PlayButtonManager>(includeInactive: true)!.rounds100GameButton!.playButton!.click();
        Assert.True(w.runUntil(() => GameManagerDelegatorManager.currentDelegatorManager?.currentDelegate is DefaultGameManager g && g.getCurrentGameState() == GAME_STATE.GAME_READY_TO_START, 600));
        Assert.Equal("_40_40_40", StageSession.world.stageCreationInfo!.uniqueId);

        var flow = GameSession.flow;
        var game = StageSession.game;
        flow.startButton!.click();
        int rounds = StageSession.world.stageCreationInfo!.gridsCreationInfo!.Count;
        for (int round = 1; round <= rounds; round++)
        {
            Assert.True(w.runUntil(() => game.acceptGridButtonsInput, 900), $"round {round} should become ready");
            // Read anew each round, once input is accepted, because the answer belongs to the
            // current grid. It is a row or a column: NO_LINE as the row means a column, and the
            // unused side goes in as int.MinValue, so row 2 is sent as (2, int.MinValue).
            var line = flow.currentGridInfo!.operatorCombination!.gridBlockInfoWrapper!.correctRowColumnInfo!;
            if (line.correctRowNum != SwipeRowColumnInfoWrapper.NO_LINE) game.receivedPlayerInput(line.correctRowNum, int.MinValue, line.correctSwipeDirection, false);
            else game.receivedPlayerInput(int.MinValue, line.correctColNum, line.correctSwipeDirection, false);
        }
        Assert.True(w.runUntil(() => game.stageCompletionScreen is not null, 900), "the completion screen should come");
        w.frames(60);
        _output.WriteLine(w.save("tavolin-word-search-stage-40-completed.png"));

        game.stageCompletionScreen!.getComponentInChildren<BaseStageCompletionScreen>(true)!.continueButton!.click();
        Assert.True(w.runUntil(() => game.gameOverScreen?.getComponent<GameOverScreenAnimation>() is { isAppearAnimationComplete: true }, 600), "the game-over screen should come");
        w.frames(10);
        _output.WriteLine(w.save("tavolin-word-search-stage-40-game-over.png"));

        // Kept before the click so the wait can tell the new scene from this one by reference; the
        // state alone doesn't say which scene it belongs to.
        var old = navigator.currentMainGameScene;
        game.gameOverScreen!.getComponent<AssignIconButtonEventHandlers>()!.restartButton!.click();
        Assert.True(w.runUntil(() => navigator.currentMainGameScene is { } s && !ReferenceEquals(s, old) && GameSession.state == GAME_STATE.GAME_READY_TO_START, 600), "the next stage should come");
        w.frames(30);
        Assert.Equal("_41_41_41", StageSession.world.stageCreationInfo!.uniqueId);
        _output.WriteLine(w.save("tavolin-word-search-stage-41-start.png"));
    });
}
