/*
 * Plays chosen rounds of the two search editions as a player would reach them and pictures each
 * grid. For each case showRound opens a fresh game, marks the earlier stages completed so that the
 * world starts at the wanted one, and answers the rounds before the wanted one correctly. The grid
 * on screen is then compared with the stage's own record. The catalogue must be installed before
 * stages are marked, and both must be done before the world starts.
 */
using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Game;
using Tavolin.Rules.Core;
using Tavolin.Stages;
using Tavolin.Tests.Support;
using Tavolin.TestSupport;
using Tavolin.Worlds;
using Tavolin.Worlds.StageWorlds;

namespace Tavolin.WindowTests;

/// <summary>Rounds of early, middle and late stages of the number-search and shape-search editions in a real window.</summary>
public class SearchStageWindowTests(WindowFixture window, ITestOutputHelper output) : WindowTest(window, output)
{
    [Fact]
    public void rounds_of_early_middle_and_late_search_stages_show_their_grids_and_rules()
    {
        Needs.display();
        // Stage and round are the labels a player sees, counted from one; showRound turns them
        // into indexes.
        foreach (var (mode, stage, round) in new[]
        {
            (GAME_MODE.STAGES_NUM_SEARCH, 3, 2), (GAME_MODE.STAGES_NUM_SEARCH, 41, 6), (GAME_MODE.STAGES_NUM_SEARCH, 92, 4),
            (GAME_MODE.STAGES_SHAPE_SEARCH, 1, 1), (GAME_MODE.STAGES_SHAPE_SEARCH, 29, 3), (GAME_MODE.STAGES_SHAPE_SEARCH, 57, 5),
        })
            showRound(mode, stage, round);
    }

    private void showRound(GAME_MODE mode, int stageIndexPlusOne, int round) => _window.run(w =>
    {
        var canvas = GameHost.openGame(w.runner);
        // Each stage has its own fixed seed, such as 4041 for stage 41, so its grids can be drawn
        // again alike.
        RandomSource.reseed(4000 + stageIndexPlusOne);
        bool numbers = mode == GAME_MODE.STAGES_NUM_SEARCH;
        string worldId = numbers ? StageCreationInfoManager.NUMBER_SEARCH_WORLD_ID : StageCreationInfoManager.SHAPE_SEARCH_WORLD_ID;
        var catalogue = numbers ? NumberSearchCatalogue.stages : ShapeSearchCatalogue.stages;
        StageCreationInfoManager.setStageKindsForWorld(worldId, catalogue);
        // The shape table's 15th entry is stage 14A, so label n from 15 on is entry n + 1.
        int index = numbers || stageIndexPlusOne < 15 ? stageIndexPlusOne - 1 : stageIndexPlusOne;
        // The world opens at the first stage not yet completed. Number stage 41 has index 40, so 0
        // to 39 are marked; shape stage 29 lies past the extra entry and has index 29, so 0 to 28
        // are marked.
        for (int s = 0; s < index; s++) StageCreationInfoManager.markStageCompleted(s, null, worldId);
        Assert.True(WorldsManager.startWorld(mode, null, null));
        var stage = (BaseStageWorld)WorldsManager.currentWorldsManager!.currentWorldInProgress!;
        // Guards the set-up: a wrong index would otherwise picture another stage under this one's
        // name.
        Assert.Equal(index, stage.currentStage);
        GameHost.openMainGameScene(canvas);
        var flow = GameManagerDelegatorManager.currentDelegatorManager!;
        var game = (DefaultGameManager)flow.currentDelegate!;
        Assert.True(until(w, () => game.getCurrentGameState() == GAME_STATE.GAME_READY_TO_START, 3f));
        flow.startButton!.click();
        Assert.True(until(w, () => game.acceptGridButtonsInput, 15f), "the first round should become ready");
        // Answers one round fewer than the number asked for: five answers lead to round 6, and
        // round 1 needs none.
        for (int i = 1; i < round; i++)
        {
            var line = flow.currentGridInfo!.operatorCombination!.gridBlockInfoWrapper!.correctRowColumnInfo!;
            // A row number of NO_LINE means that the answer is a column; the unused axis is passed
            // as int.MinValue.
            if (line.correctRowNum != SwipeRowColumnInfoWrapper.NO_LINE) game.receivedPlayerInput(line.correctRowNum, int.MinValue, line.correctSwipeDirection, false);
            else game.receivedPlayerInput(int.MinValue, line.correctColNum, line.correctSwipeDirection, false);
            Assert.True(until(w, () => game.acceptGridButtonsInput, 15f), $"round {i + 1} should become ready");
        }
        // Rounds count from one and the records from zero.
        var record = (SearchGridCreationInfo)stage.stageCreationInfo!.gridsCreationInfo![round - 1];
        var grid = flow.currentGridInfo!;
        // The x of each range is its lower end, so the grid is expected at the record's smallest
        // row and column counts.
        Assert.Equal((record.creationInfo!.minMaxNumRows.x, record.creationInfo.minMaxNumColumns.x), (grid.numRowsInGrid, grid.numColumnsInGrid));
        w.frames(20, FRAME);
        _output.WriteLine($"{record}: {w.save($"tavolin-{(numbers ? "number" : "shape")}-search-stage-{stageIndexPlusOne}-round-{round}.png")}");
    });

    /// <summary>
    /// Tests the condition before each frame and once more after the last, so a condition met by
    /// the final frame still counts. It is called many times and must change nothing.
    /// </summary>
    private static bool until(GameWindow w, Func<bool> condition, float seconds)
    {
        for (int i = 0; i < seconds / FRAME && !condition(); i++) w.frames(1, FRAME);
        return condition();
    }
}
