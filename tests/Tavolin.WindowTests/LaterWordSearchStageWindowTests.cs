/*
 * Plays the word-search stage edition in a real window up to a chosen round of a chosen stage,
 * checks the grid's size against the stage's own settings and saves a picture. Both tests only
 * pick a label, a play position and a round, then hand them to showRound, which starts the game
 * afresh in its own window run. Earlier rounds are won by swiping the answer that the current grid
 * itself carries, so a round can be reached only through the ones before it. The letters' looks
 * are judged from the saved PNG, as no pixel is sampled here.
 */
using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Game;
using Tavolin.Rules.Core;
using Tavolin.Stages;
using Tavolin.Tests.Support;
using Tavolin.TestSupport;
using Tavolin.WordSearch;
using Tavolin.Worlds;
using Tavolin.Worlds.StageWorlds;

namespace Tavolin.WindowTests;

/// <summary>Rounds of late word-search stages (the fast block, the letter-of-the-previous-word block, the last stage) in a real window.</summary>
public class LaterWordSearchStageWindowTests(WindowFixture window, ITestOutputHelper output) : WindowTest(window, output)
{
    [Fact]
    public void rounds_of_stages_40_66_and_91_show_their_letter_grids_and_rules()
    {
        // A label is not a play position: the stage labelled 40 is played 61st, so both are given
        // and showRound checks that they agree.
        Needs.display();
        // (stage label, play position, round)
        foreach (var (label, position, round) in new[] { ("40", 61, 3), ("66", 100, 5), ("91", 125, 21) })
            showRound(label, position, round);
    }

    [Theory]
    [InlineData("75")] // the dense filled face
    [InlineData("78")] // the square geometric face
    [InlineData("81")] // the outlined, shadowed face
    [InlineData("84")] // the looping hand
    public void the_hard_face_stages_show_their_letters_inside_their_blocks_at_5x5(string label)
    {
        Needs.display();
        ApplicationConstants.bundleIdentifier = ApplicationConstants.TAVOLIN_WORD_SEARCH_APP_ID;
        StageCreationInfoManager.createStageCreationInfoDictionary();
        // The position is looked up by the stage's unique id, with the label repeated three times,
        // as in "_75_75_75"; First throws if no stage has it.
        string worldId = StageCreationInfoManager.WORD_SEARCH_WORLD_ID;
        int index = Enumerable.Range(0, StageCreationInfoManager.getNumberOfStagesInWorld(worldId))
            .First(n => StageCreationInfoManager.getStageCreationInfoUniqueIDForStageNumber(worldId, n) == $"_{label}_{label}_{label}");
        showRound(label, index + 1, 1);
    }

    private void showRound(string label, int position, int round) => _window.run(w =>
    {
        ApplicationConstants.bundleIdentifier = ApplicationConstants.TAVOLIN_WORD_SEARCH_APP_ID;
        Assert.True(WordsManager.loadWordListsNow(), "the shipped word lists did not load");
        var canvas = GameHost.openGame(w.runner);
        RandomSource.reseed(4400 + position);
        string worldId = StageCreationInfoManager.WORD_SEARCH_WORLD_ID;
        StageCreationInfoManager.createStageCreationInfoDictionary();
        // Stage numbers count from 0 and position from 1: for position 61, stages 0 to 59 are
        // marked completed, leaving number 60 as the next to play. The id check below fails if
        // another stage opens.
        for (int s = 0; s < position - 1; s++) StageCreationInfoManager.markStageCompleted(s, null, worldId);
        Assert.True(WorldsManager.startWorld(GAME_MODE.STAGES_WORD_SEARCH, null, null));
        var stage = (BaseStageWorld)WorldsManager.currentWorldsManager!.currentWorldInProgress!;
        Assert.Equal($"_{label}_{label}_{label}", stage.stageCreationInfo!.uniqueId);
        GameHost.openMainGameScene(canvas);
        var flow = GameManagerDelegatorManager.currentDelegatorManager!;
        var game = (DefaultGameManager)flow.currentDelegate!;
        Assert.True(until(w, () => game.getCurrentGameState() == GAME_STATE.GAME_READY_TO_START, 3f));
        flow.startButton!.click();
        Assert.True(until(w, () => game.acceptGridButtonsInput, 15f), "the first round should become ready");
        // Round 1 needs no swipe and round 21 needs twenty; the wanted round itself stays
        // unanswered for the picture.
        for (int i = 1; i < round; i++)
        {
            var line = flow.currentGridInfo!.operatorCombination!.gridBlockInfoWrapper!.correctRowColumnInfo!;
            // The answer is a row or a column, and int.MinValue fills the axis not swiped.
            if (line.correctRowNum != SwipeRowColumnInfoWrapper.NO_LINE) game.receivedPlayerInput(line.correctRowNum, int.MinValue, line.correctSwipeDirection, false);
            else game.receivedPlayerInput(int.MinValue, line.correctColNum, line.correctSwipeDirection, false);
            Assert.True(until(w, () => game.acceptGridButtonsInput, 15f), $"round {i + 1} should become ready");
        }
        var settings = ((WordSearchGridCreationInfo)stage.stageCreationInfo.gridsCreationInfo![round - 1]).link!.creationInfo!;
        var grid = flow.currentGridInfo!;
        int side = settings.minMaxSecondaryDimension.x;
        Assert.Equal((side, side), (grid.numRowsInGrid, grid.numColumnsInGrid));
        w.frames(20, FRAME);
        _output.WriteLine($"stage {label} round {round}: {w.save($"tavolin-word-search-stage-{label}-round-{round}.png")}");
    });

    private static bool until(GameWindow w, Func<bool> condition, float seconds)
    {
        // Five frames a step: only the last is drawn, so twenty rounds in a row stay quick.
        for (int i = 0; i < seconds / FRAME / 5 && !condition(); i++) w.frames(5, FRAME);
        // Asked once more, since the last step's frames may have met the condition.
        return condition();
    }
}
