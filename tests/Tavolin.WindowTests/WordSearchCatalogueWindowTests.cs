/*
 * Plays word-search stages in the shared window up to a chosen round, then checks that the round's
 * rule searches for the word its stage data links to it and that letters stand out from their
 * blocks. Both tests only pick (position, round) pairs and hand them to showRound, which runs its
 * body on the window's thread. That body opens the game, unlocks the stage, plays the earlier
 * rounds correctly, and saves a picture before measuring contrast.
 */
using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Game;
using Tavolin.Rules.Core;
using Tavolin.Stages;
using Tavolin.Tests.Support;
using Tavolin.TestSupport;
using Tavolin.WordSearch;
using Tavolin.WordSearch.Stages;
using Tavolin.Worlds;
using Tavolin.Worlds.StageWorlds;

namespace Tavolin.WindowTests;

/// <summary>Rounds of word-search stages with different grids (turned, extra blocks, 5x5) in a real window.</summary>
public class WordSearchCatalogueWindowTests(WindowFixture window, ITestOutputHelper output) : WindowTest(window, output)
{
    [Fact]
    public void rounds_of_three_word_search_stages_show_their_letter_grids_and_rules()
    {
        Needs.display();
        // (play position, round): WS_Stage_10 turned a quarter, WS_Stage_24 with blank extra blocks, WS_Stage_28 on 5x5.
        foreach (var (position, round) in new[] { (11, 2), (31, 2), (39, 3) })
            showRound(position, round);
    }

    [Fact]
    public void the_first_stages_draw_their_letters_in_an_ink_that_reads_on_each_block()
    {
        Needs.display();
        // Stage 2 (capitals) and stage 4 (the lower-case script face).
        foreach (var position in new[] { 2, 4 })
            showRound(position, 1);
    }

    /// <summary>
    /// Both arguments count from 1, while the game's stage and grid indexes count from 0.
    /// </summary>
    private void showRound(int position, int round) => _window.run(w =>
    {
        var canvas = GameHost.openGame(w.runner);
        Assert.True(WordsManager.loadWordListsNow(), "the shipped word lists did not load");
        // Seeded per position, so each stage draws its own repeatable random sequence.
        RandomSource.reseed(5000 + position);
        string worldId = StageCreationInfoManager.WORD_SEARCH_WORLD_ID;
        StageCreationInfoManager.setStageKindsForWorld(worldId, WordSearchStageCatalogue.playOrder());
        // Starting the world leads to the first stage not completed: position 11 marks stages 0 to
        // 9, so currentStage must be 10.
        for (int s = 0; s < position - 1; s++) StageCreationInfoManager.markStageCompleted(s, null, worldId);
        Assert.True(WorldsManager.startWorld(GAME_MODE.STAGES_WORD_SEARCH, null, null));
        var stage = (BaseStageWorld)WorldsManager.currentWorldsManager!.currentWorldInProgress!;
        Assert.Equal(position - 1, stage.currentStage);
        GameHost.openMainGameScene(canvas);
        var flow = GameManagerDelegatorManager.currentDelegatorManager!;
        var game = (DefaultGameManager)flow.currentDelegate!;
        Assert.True(until(w, () => game.getCurrentGameState() == GAME_STATE.GAME_READY_TO_START, 3f));
        flow.startButton!.click();
        Assert.True(until(w, () => game.acceptGridButtonsInput, 15f), "the first round should become ready");
        // Round 1 skips this loop; round 3 answers two grids first.
        for (int i = 1; i < round; i++)
        {
            // The right line is either a row or a column. NO_LINE in the row means it is a column,
            // and int.MinValue is passed for the axis not swiped.
            var line = flow.currentGridInfo!.operatorCombination!.gridBlockInfoWrapper!.correctRowColumnInfo!;
            if (line.correctRowNum != SwipeRowColumnInfoWrapper.NO_LINE) game.receivedPlayerInput(line.correctRowNum, int.MinValue, line.correctSwipeDirection, false);
            else game.receivedPlayerInput(int.MinValue, line.correctColNum, line.correctSwipeDirection, false);
            Assert.True(until(w, () => game.acceptGridButtonsInput, 15f), $"round {i + 1} should become ready");
        }
        var link = ((WordSearchGridCreationInfo)stage.stageCreationInfo!.gridsCreationInfo![round - 1]).link!;
        var rule = (BaseWordSearchOperatorCombination)flow.currentGridInfo!.operatorCombination!;
        Assert.Equal(link.wordToSearch, rule.currentWordToSearch);
        // Only the last of these frames is drawn, and it is the one saved below.
        w.frames(20, FRAME);
        _output.WriteLine($"{stage.stageCreationInfo.uniqueId} round {round}: {link.logValues()}: {w.save($"tavolin-word-search-stage-{position}-round-{round}.png")}");
        foreach (var block in flow.currentGridInfo!.currentGridBlocks!)
        {
            var letter = block.contentContainer!.getComponent<Tavolin.Grid.View.WordSearch.WordSearchGridBlockContentInfoUI>()?.textGUI;
            // Blocks without a letter have no ink to measure.
            if (letter is null || letter.text.Length == 0) continue;
            var fill = block.gridBlockInfo!.gridStyle!.backgroundColor;
            float contrast = Tavolin.Foundation.Util.contrastRatio(letter.color, fill);
            // 4.5:1 is the WCAG AA minimum for normal-size text.
            Assert.True(contrast >= 4.5f, $"stage at {position}: '{letter.text}' reads {contrast:F2}:1 on its block");
        }
    });

    private static bool until(GameWindow w, Func<bool> condition, float seconds)
    {
        // The limit is game time, not clock time: 3 seconds is about 180 frames. Each frame is
        // drawn, since frames(1) draws its last.
        for (int i = 0; i < seconds / FRAME && !condition(); i++) w.frames(1, FRAME);
        return condition();
    }
}
