/*
 * Brings a story game to its start card and checks that the pause hint is active and drawn where
 * the layout puts it. The probe points come from the live rectangles of the arrow head and the
 * button, so they follow a layout change.
 */
using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Game;
using Tavolin.Game.Scene;
using Tavolin.Tests.Support;
using Tavolin.Worlds;

namespace Tavolin.WindowTests;

/// <summary>The start card of a player's first game in a real window, with the ring and arrow at the pause button.</summary>
public class PauseHintWindowTests(WindowFixture window, ITestOutputHelper output) : WindowTest(window, output)
{
    [Fact]
    public void the_first_games_start_card_points_at_the_pause_button() => _window.run(w =>
    {
        var canvas = GameHost.openGame(w.runner);
        RandomSource.reseed(20261228);
        Assert.True(WorldsManager.startWorld(GAME_MODE.STORY_MODE, null, null));
        GameHost.openMainGameScene(canvas);
        var flow = GameManagerDelegatorManager.currentDelegatorManager!;
        var game = (DefaultGameManager)flow.currentDelegate!;
        Assert.True(w.runUntil(() => game.getCurrentGameState() == GAME_STATE.GAME_READY_TO_START, 180, FRAME));
        w.frames(6, FRAME);
        _output.WriteLine($"start card: {w.save("tavolin-main-game-pause-hint.png")}");

        // The hint is looked up by name under the pause button, so renaming either scene object
        // breaks this test.
        var hint = flow.pauseButton!.sceneObject.find("Pause Hint")!;
        Assert.True(hint.activeInHierarchy);
        var colours = new ColourExpectation(30);
        colours.expect(w.pixels(), "arrow head", hint.find("Pause Hint Arrow Head")!.rectTransform.screenRect.center, MainGameSceneTemplate.PAUSE_HINT_COLOR);
        var button = flow.pauseButton.rectTransform.screenRect;
        // Probes left of the centre: on a button 100 wide the point lies 35 from the middle and 15
        // inside the left edge.
        colours.expect(w.pixels(), "pause button", new System.Numerics.Vector2(button.center.X - button.width * 0.35f, button.center.Y), ScreenPalette.TRACK);
        colours.assertNone();
    });
}
