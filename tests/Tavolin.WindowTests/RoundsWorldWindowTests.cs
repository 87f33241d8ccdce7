using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Tests.Support;
using Tavolin.Worlds;

namespace Tavolin.WindowTests;

/// <summary>
/// Rounds of the rounds worlds as a game deals them: the registry starts the mode, each round's level
/// record gives its request, and the round is laid out on a game screen and saved as a PNG.
/// </summary>
public class RoundsWorldWindowTests(WindowFixture window, ITestOutputHelper output) : WindowTest(window, output)
{
    [Fact]
    public void rounds_of_the_marathon_and_the_99_rounds_are_laid_out_at_their_table_sizes() => _window.run(w =>
    {
        var root = GameHost.openGame(w.runner);
        w.runner.clearColor = RoundScreen.SCREEN_COLOR;
        RandomSource.reseed(2112);
        var screen = new RoundScreen(root);
        w.frames(1);
        foreach (var (mode, rounds) in new[] { (GAME_MODE.STORY_MODE, new[] { 1, 2, 68 }), (GAME_MODE.ROUNDS_99, new[] { 1, 11 }) })
        {
            Assert.True(WorldsManager.startWorld(mode, null, null));
            foreach (int round in rounds)
            {
                var request = WorldLevelInfo.getWorldLevelInfoForCurrentWorld(round, round - 1).getNextGridCreationInfo()!;
                screen.layOutRound(request);
                Assert.True(w.runUntil(() => screen.ready, 240), $"{mode} round {round}: the grid did not finish appearing");
                w.frames(45);
                var model = screen.model!;
                var blocks = screen.grid.info.currentGridBlocks!;
                Assert.Equal((model.GetLength(0), model.GetLength(1)), (blocks.GetLength(0), blocks.GetLength(1)));
                _output.WriteLine($"{mode} round {round} ({request.operatorCombination!.GetType().Name}, {blocks.GetLength(0)}x{blocks.GetLength(1)}): {w.save($"tavolin-rounds-{mode}-{round}.png")}");
            }
        }
    });
}
