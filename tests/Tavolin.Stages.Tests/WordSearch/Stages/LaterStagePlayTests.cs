/*
 * Lets the session's bot play selected later stages from first grid to completion and compares
 * each grid with the settings of its round. The test marks the preceding stages completed in an
 * in-memory store, then hands that store to a game session, which must start at the wanted stage.
 * Each round checks time, grid size and swipe direction before swiping the correct line. Engine
 * statics are shared by all of this, so they are reset before and after a case.
 */
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Storage;
using Tavolin.Foundation;
using Tavolin.Game;
using Tavolin.Stages;
using Tavolin.WordSearch;
using Tavolin.Worlds.StageWorlds;

namespace Tavolin.Tests.WordSearch.Stages;

/// <summary>Later stages played headless by the bot, round after round, as the word-search edition starts them.</summary>
public class LaterStagePlayTests : IDisposable
{
    public LaterStagePlayTests() => EngineStatics.resetAll();

    public void Dispose() => EngineStatics.resetAll();

    [Theory]
    [InlineData(53)]
    [InlineData(61)]
    [InlineData(80)]
    [InlineData(86)]
    [InlineData(100)]
    [InlineData(125)]
    public void the_bot_clears_every_round_of_the_stage_in_its_time_size_and_directions(int position)
    {
        ApplicationConstants.bundleIdentifier = ApplicationConstants.TAVOLIN_WORD_SEARCH_APP_ID;
        Assert.True(WordsManager.loadWordListsNow(), "the shipped word lists did not load");
        string world = StageCreationInfoManager.WORD_SEARCH_WORLD_ID;
        // The stages before it are cleared, so the edition starts the stage at this position.
        var store = new MemoryPreferenceStore();
        // Made current before any stage is marked, and the same store goes to the session below,
        // so both see the same progress.
        Preferences.current = store;
        StageCreationInfoManager.createStageCreationInfoDictionary();
        // Stage numbers are zero-based: for position 53 this marks 0 to 51, and the session should
        // start at 52.
        for (int number = 0; number < position - 1; number++) StageCreationInfoManager.markStageCompleted(number, null, world);

        using var session = new GameSession(seed: position, mode: GAME_MODE.STAGES_WORD_SEARCH, store: store, bundleId: ApplicationConstants.TAVOLIN_WORD_SEARCH_APP_ID);
        var stage = (BaseStageWorld)GameSession.world;
        Assert.Equal(position - 1, stage.currentStage);
        var rounds = stage.stageCreationInfo!.gridsCreationInfo!;
        session.startAndWaitForFirstGrid();
        for (int round = 1; round <= rounds.Count; round++)
        {
            var rule = Assert.IsAssignableFrom<Tavolin.WordSearch.BaseWordSearchOperatorCombination>(GameSession.grid.operatorCombination);
            var settings = ((WordSearchGridCreationInfo)rounds[round - 1]).link!.creationInfo!;
            var grid = rule.gridBlockInfoWrapper!.gridBlockInfoObjects!;
            var line = session.correctLine;
            string where = $"stage {stage.stageCreationInfo.uniqueId} round {round} ({rule.currentWordToSearch})";
            Assert.Equal(settings.timeInSeconds, rule.getTimeForCurrentGrid(round));
            // Read as number of lines, then cells per line along the swipe. For a vertical swipe
            // the columns are the lines, so the two dimensions swap.
            var lines = Tavolin.Grid.View.Markers.BaseGridRowColumnMarkerUI.isRowDirection(line.correctSwipeDirection)
                ? (grid.GetLength(0), grid.GetLength(1)) : (grid.GetLength(1), grid.GetLength(0));
            // A size mismatch is accepted when the word is longer than the configured line, such
            // as five letters on a line set to four.
            Assert.True(lines == (settings.minMaxPrimaryCorrectSwipeDirectionDimension.x, settings.minMaxSecondaryDimension.x)
                || rule.currentWordToSearch!.Length > settings.minMaxSecondaryDimension.x, $"{where}: {lines} lines, settings {settings.minMaxPrimaryCorrectSwipeDirectionDimension}x{settings.minMaxSecondaryDimension}");
            Assert.Contains(line.correctSwipeDirection, settings.allowedDirections!);
            session.swipeCorrectLine();
            // No grid follows the last round, so waiting there would fail.
            if (round < rounds.Count) Assert.True(session.waitForGrid(), $"{where}: the next round did not come");
        }
        // Waiting for either outcome ends the wait early on a lost game; the next assertion then
        // tells the two apart.
        Assert.True(session.host.runUntil(() => GameSession.state == GAME_STATE.GAME_OVER || stage.isStageCompletedInThisAttempt(), 15f), "the stage did not end");
        Assert.True(stage.isStageCompletedInThisAttempt(), $"stage {stage.stageCreationInfo.uniqueId} was not cleared");
    }
}
