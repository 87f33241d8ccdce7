/*
 * Starts three themed worlds in turn, each by mode and world id, and pictures the first round once
 * input is accepted. Each pass builds its own canvas and scene, reads the static managers after
 * the scene is opened, and destroys both objects at its end so that the next pass works on new
 * ones.
 */
using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Game;
using Tavolin.Tests.Support;
using Tavolin.Worlds;

namespace Tavolin.WindowTests;

/// <summary>Rounds of the burst and infinite modes' themed worlds drawn in a real window, one picture per world.</summary>
public class ThemedWorldWindowTests(WindowFixture window, ITestOutputHelper output) : WindowTest(window, output)
{
    [Fact]
    public void a_round_of_each_of_three_themed_worlds_shows_its_rule_and_grid() => _window.run(w =>
    {
        foreach (var (mode, worldId) in new[] { (GAME_MODE.BURST_MODE, Alphabet_I_World.ALPHABET_I_WORLD_ID), (GAME_MODE.INFINITY_MODE, Circles_World.CIRCLES_WORLD_ID), (GAME_MODE.BURST_MODE, Time_World.TIME_WORLD_ID) })
        {
            var canvas = GameHost.openGame(w.runner);
            // Reseeding inside the loop keeps a world's draws independent of how many the worlds
            // before it used.
            RandomSource.reseed(20261227);
            Assert.True(WorldsManager.startWorld(mode, null, worldId));
            var scene = GameHost.openMainGameScene(canvas);
            var flow = GameManagerDelegatorManager.currentDelegatorManager!;
            var game = (DefaultGameManager)flow.currentDelegate!;
            // Rounding up keeps a wait that is not a whole number of frames from being cut short.
            bool until(Func<bool> condition, float seconds) => w.runUntil(condition, (int)MathF.Ceiling(seconds / FRAME), FRAME);
            Assert.True(until(() => game.getCurrentGameState() == GAME_STATE.GAME_READY_TO_START, 3f));
            flow.startButton!.click();
            Assert.True(until(() => game.acceptGridButtonsInput, 10f), $"{worldId}: the first grid should become ready");
            w.frames(30, FRAME);
            Assert.NotNull(flow.currentGridInfo!.operatorCombination);
            _output.WriteLine($"{worldId}: {w.save($"tavolin-themed-{mode}-{worldId}.png")}");
            scene.destroy();
            canvas.destroy();
            // A frame runs here so that the destruction can take effect before the next game
            // opens.
            w.frames(1, FRAME);
        }
    });
}
