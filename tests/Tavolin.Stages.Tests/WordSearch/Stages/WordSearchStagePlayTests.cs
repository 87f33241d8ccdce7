/*
 * Plays a three-round stage through its screens on a test host, then checks that its completion
 * was recorded. The word lists are waited for before the lane button is tapped, and each round is
 * cleared only once its grid is ready. The outcome is then read from three sides: the world
 * object, the stage manager and the stored preferences.
 */
using Tavolin.Foundation;
using Tavolin.Game.Modes;
using Tavolin.Stages;
using Tavolin.Tests.Screens;
using Tavolin.WordSearch;

namespace Tavolin.Tests.WordSearch.Stages;

/// <summary>The word-search edition played from its opening screen by a bot that swipes each round's correct line.</summary>
public class WordSearchStagePlayTests
{
    private const string WORLD = StageCreationInfoManager.WORD_SEARCH_WORLD_ID;

    [Fact]
    public void the_first_stage_is_played_from_the_opening_screen_to_its_completion_and_stored_under_its_id()
    {
        using var g = new OpeningScreenHost(ApplicationConstants.TAVOLIN_WORD_SEARCH_APP_ID, seed: 8, beforeOpening: OpeningScreenHost.seenTheTutorials);
        // The remaining lists load on worker threads, in real time: wait by the clock, not by frames.
        StageSession.waitForWordLists(g.host);
        g.tapLane(g.lanes.rounds100GameButton);
        Assert.True(g.waitForMainGame(), "the word-search stage should slide in");
        var world = Assert.IsType<Word_Search_World>(GameSession.world);
        Assert.Equal(0, world.currentStage);
        Assert.Equal("_1_1_1", world.stageCreationInfo!.uniqueId);
        var manager = Assert.IsType<WordSearchStageWorldGameManager>(GameSession.game);

        g.tapStart();
        var found = new List<string>();
        for (int round = 1; round <= 3; round++)
        {
            Assert.True(g.waitForGrid(), $"round {round} should become ready");
            var rule = Assert.IsAssignableFrom<BaseWordSearchOperatorCombination>(GameSession.grid.operatorCombination);
            // Rounds count from 1 and the array from 0, so round 1 expects 60, round 2 expects 45
            // and round 3 expects 30.
            Assert.Equal(new[] { 60, 45, 30 }[round - 1], rule.getTimeForCurrentGrid(round));
            // Taken before the round is cleared, while the rule still belongs to this round's
            // grid.
            found.Add(rule.currentWordToSearch!);
            g.clearRound();
        }
        // Waiting for either outcome ends the wait early if the game finishes without a completion
        // screen; the next assertion then fails.
        Assert.True(g.host.runUntil(() => manager.stageCompletionScreen is not null || manager.isGameOverDone, 10f), "the cleared stage should end its game");
        Assert.NotNull(manager.stageCompletionScreen);
        var decider = Assert.IsType<Word_Search_WorldGridCreationCombinationsDecider>(world.worldGridCreationCombinationsDecider());
        Assert.Equal(["cat", "fat", "hat"], decider.previouslyPlayedWords);
        Assert.Equal(["cat", "fat", "hat"], found);

        Assert.True(world.isStageCompleted);
        // Stage numbers count from 0: finishing stage 0 makes it the last completed one and 1 the
        // next to start.
        Assert.Equal(0, StageCreationInfoManager.getLastCompletedStageNumberInWorld(WORLD));
        Assert.True(StageCreationInfoManager.isStageCleared(0, WORLD));
        Assert.True(PlayerPrefsX.GetBool("_1_1_1_STAGE_COMPLETED"));
        Assert.True(PlayerPrefsX.GetBool(WORLD + ":_1_1_1_STAGE_COMPLETED"));
        Assert.Equal(1, StageCreationInfoManager.getCurrentStageNumberToStartInWorld(WORLD));
    }
}
