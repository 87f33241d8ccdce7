/*
 * Plays word-search stages with a scripted bot in a StageSession and checks the results against
 * the progress kept by StageCreationInfoManager. One test wins stage after stage, one loses the
 * second round and replays, and one cuts the waiting time short to see the run stop with an error.
 * Each test opens its own session with a fixed seed and a store in memory. The static engine state
 * is reset before and after each test.
 */
using System.Diagnostics;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Storage;
using Tavolin.Foundation;
using Tavolin.Stages;

namespace Tavolin.Tests.WordSearch.Stages;

/// <summary>
/// The word-search catalogue played by the bot from the opening screen, stage after stage, through
/// each stage-completion screen and the game-over screen's next-stage button into the next stage.
/// The suite plays the first stages; TAVOLIN_LONG_TRIALS=1 plays the whole catalogue.
/// </summary>
public class WordSearchRunTests : IDisposable
{
    private const int STAGES_IN_SUITE = 3;
    private const string WORLD = StageCreationInfoManager.WORD_SEARCH_WORLD_ID;
    private readonly ITestOutputHelper _output;

    public WordSearchRunTests(ITestOutputHelper output)
    {
        _output = output;
        EngineStatics.resetAll();
    }

    public void Dispose() => EngineStatics.resetAll();

    /// <summary>
    /// Only the exact value 1 selects the long run; an unset variable or another value keeps the
    /// short one.
    /// </summary>
    private static bool longRun => Environment.GetEnvironmentVariable("TAVOLIN_LONG_TRIALS") == "1";

    [Fact]
    public void the_bot_clears_the_catalogue_stage_after_stage_through_the_completion_screens()
    {
        var store = new MemoryPreferenceStore();
        using var session = new StageSession(ApplicationConstants.TAVOLIN_WORD_SEARCH_APP_ID, seed: 44, store: store);
        int catalogue = StageCreationInfoManager.getNumberOfStagesInWorld(WORLD);
        Assert.Equal(125, catalogue);
        int stages = longRun ? catalogue : STAGES_IN_SUITE;

        var clock = Stopwatch.StartNew();
        var played = session.playStages(stages);
        _output.WriteLine($"{played.Count} stages, {played.Sum(p => p.roundsPlayed)} rounds in {clock.Elapsed.TotalSeconds:0.0} s");

        // Compares the whole sequence, so a skipped, repeated or missing stage fails: three stages
        // must give 0, 1, 2.
        Assert.Equal(Enumerable.Range(0, stages), played.Select(p => p.number));
        foreach (var play in played)
        {
            Assert.True(play.cleared, $"stage {play.number + 1} ({play.id}) was not cleared: {play.roundsPlayed} of {play.rounds} rounds");
            Assert.Equal(play.rounds, play.roundsPlayed);
        }
        // Stage numbers start at 0, so after three cleared stages the last completed one is number
        // 2.
        Assert.Equal(stages - 1, StageCreationInfoManager.getLastCompletedStageNumberInWorld(WORLD));
        // Goes through the whole catalogue and not just the played part, so a stage wrongly marked
        // as cleared beyond the run is caught too.
        for (int number = 0; number < catalogue; number++)
            Assert.Equal(number < stages, StageCreationInfoManager.isStageCleared(number, WORLD));

        // Through the last completion screen: the next stage's start card, or home after the catalogue's end.
        session.goOnToNextStage();
        if (stages < catalogue)
        {
            // The count of played stages is also the number of the next one: after 0, 1 and 2 the
            // world must stand on 3.
            Assert.Equal(stages, StageSession.world.currentStage);
            session.tapCardStart();
            Assert.True(session.host.runUntil(() => GameSession.game.acceptGridButtonsInput, 20f), "the next stage's first round should come");
        }
        else Assert.Null(session.navigator.currentMainGameScene);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void a_stage_lost_on_its_second_round_ends_uncleared_and_its_replay_button_plays_it_again(bool late)
    {
        var move = late ? StageMove.late : StageMove.wrong;
        using var session = new StageSession(ApplicationConstants.TAVOLIN_WORD_SEARCH_APP_ID, seed: 46, store: new MemoryPreferenceStore());
        // The losing move is made only in round 2 and only while no play has been recorded. Once
        // the lost play is in the session's list the condition is false, so the replay gets right
        // moves throughout.
        session.moves = (stage, round) => session.played.Count == 0 && round == 2 ? move : StageMove.right;
        // Two stages are asked for but a single play comes back, because a loss ends the run.
        var lost = Assert.Single(session.playStages(2));
        // Stage 0 with one round played: the first was won, and the lost second round does not
        // count.
        Assert.Equal((0, 1, false), (lost.number, lost.roundsPlayed, lost.cleared));
        Assert.False(StageCreationInfoManager.isStageCleared(0, WORLD));

        // After a loss the same call leads back to the stage just lost, which is why the next play
        // is number 0 again.
        session.goOnToNextStage();
        var again = session.playStage();
        Assert.Equal((0, again.rounds, true), (again.number, again.roundsPlayed, again.cleared));
        Assert.True(StageCreationInfoManager.isStageCleared(0, WORLD));
    }

    [Fact]
    public void a_screen_that_does_not_come_in_its_time_stops_the_run_naming_the_stage_and_round()
    {
        using var session = new StageSession(ApplicationConstants.TAVOLIN_WORD_SEARCH_APP_ID, seed: 47, store: new MemoryPreferenceStore());
        session.tapStartButton();
        // The wait for the start card happens before the limit is lowered; otherwise the run could
        // stop at the card and not at the grid.
        Assert.True(session.host.runUntil(() => GameSession.state == Tavolin.Game.GAME_STATE.GAME_READY_TO_START, 5f));
        // The start card is there; the first grid takes longer than this to lay out.
        session.screenSeconds = 0.05f;
        var stuck = Assert.Throws<InvalidOperationException>(() => session.playStage());
        // Only the start of the message is compared, up to the point where the time would follow.
        Assert.StartsWith("stage _1_1_1 round 1: the round's grid did not come within", stuck.Message);
    }
}
