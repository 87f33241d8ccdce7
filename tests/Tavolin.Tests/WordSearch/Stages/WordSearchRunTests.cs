using System.Diagnostics;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Storage;
using Tavolin.Foundation;
using Tavolin.Stages;
using Tavolin.Tests.Support;
using Xunit.Abstractions;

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

        Assert.Equal(Enumerable.Range(0, stages), played.Select(p => p.number));
        foreach (var play in played)
        {
            Assert.True(play.cleared, $"stage {play.number + 1} ({play.id}) was not cleared: {play.roundsPlayed} of {play.rounds} rounds");
            Assert.Equal(play.rounds, play.roundsPlayed);
        }
        Assert.Equal(stages - 1, StageCreationInfoManager.getLastCompletedStageNumberInWorld(WORLD));
        for (int number = 0; number < catalogue; number++)
            Assert.Equal(number < stages, StageCreationInfoManager.isStageCleared(number, WORLD));

        // Through the last completion screen: the next stage's start card, or home after the catalogue's end.
        session.goOnToNextStage();
        if (stages < catalogue)
        {
            Assert.Equal(stages, StageSession.world.currentStage);
            session.tapCardStart();
            Assert.True(session.host.runUntil(() => GameSession.game.acceptGridButtonsInput, 20f), "the next stage's first round should come");
        }
        else Assert.Null(session.navigator.currentMainGameScene);
    }
}
