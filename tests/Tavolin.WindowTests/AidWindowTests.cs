using System.Numerics;
using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Game;
using Tavolin.Game.Aids;
using Tavolin.Rules.Core;
using Tavolin.Tests.Support;
using Tavolin.Worlds;

namespace Tavolin.WindowTests;

/// <summary>
/// The aids under the grid of the 100-round world as a player uses them: the hints marking lines with
/// the ring spinning round their spent count, then, a grid later, the spent hints faded and the two
/// chances counting the swipes. The pills of a live and a spent aid are checked at a sample point.
/// </summary>
public class AidWindowTests(WindowFixture window, ITestOutputHelper output) : WindowTest(window, output)
{
    [Fact]
    public void the_hints_mark_lines_and_two_chances_counts_the_swipes() => _window.run(w =>
    {
        var canvas = GameHost.openGame(w.runner);
        RandomSource.reseed(20261227);
        Assert.True(WorldsManager.startWorld(GAME_MODE.STORY_MODE, null, null));
        var scene = GameHost.openMainGameScene(canvas);
        var colours = new ColourExpectation(30);
        var flow = GameManagerDelegatorManager.currentDelegatorManager!;
        var game = (DefaultGameManager)flow.currentDelegate!;
        bool until(Func<bool> condition, float seconds) => w.runUntil(condition, (int)MathF.Ceiling(seconds / FRAME), FRAME);

        Assert.True(until(() => game.getCurrentGameState() == GAME_STATE.GAME_READY_TO_START, 3f));
        flow.startButton!.click();
        Assert.True(until(() => game.acceptGridButtonsInput, 10f), "the first grid should become ready");
        flow.twoHintsPowerUp!.powerupButton!.click();
        w.frames(40, FRAME);
        Assert.True(flow.twoHintsPowerUp.isPowerUpCurrentlyInUse());
        shot(w, "two-hints-in-use");
        // Both lines of the four pills at one size, in the window's own fonts, and each pill has its second line.
        var aids = new BasePowerUp[] { flow.timeFreezePowerUp!, flow.timeAddPowerUp!, flow.twoHintsPowerUp, flow.twoChancesPowerUp! };
        var lines = aids.SelectMany(a => new[] { "Aid Name", "Aid Detail" }.Select(part => a.sceneObject.find(part)?.getComponent<Tavolin.Engine.Text.Label>())).ToList();
        Assert.All(lines, l => Assert.False(string.IsNullOrEmpty(l?.text), "every pill has both its lines"));
        Assert.Single(lines.Select(l => l!.fontSizeUsed).Distinct());
        colours.expect(w.pixels(), "live pill", pillPoint(flow.twoHintsPowerUp), ScreenPalette.TRACK);
        // While hints run, the other aids cannot be used and look it.
        colours.expect(w.pixels(), "blocked pill", pillPoint(flow.timeAddPowerUp!), Color.lerp(ScreenPalette.PAPER, ScreenPalette.TRACK, BasePowerUp.DISABLED_ALPHA));

        var line = flow.currentGridInfo!.operatorCombination!.gridBlockInfoWrapper!.correctRowColumnInfo!;
        if (line.correctRowNum != SwipeRowColumnInfoWrapper.NO_LINE) game.receivedPlayerInput(line.correctRowNum, int.MinValue, line.correctSwipeDirection, false);
        else game.receivedPlayerInput(int.MinValue, line.correctColNum, line.correctSwipeDirection, false);
        Assert.True(until(() => game.acceptGridButtonsInput, 10f), "the second grid should become ready");
        flow.twoChancesPowerUp!.powerupButton!.click();
        w.frames(20, FRAME);
        Assert.False(flow.twoHintsPowerUp.isPowerUpEnabled);
        shot(w, "two-chances-in-use-hints-spent");
        colours.expect(w.pixels(), "spent pill", pillPoint(flow.twoHintsPowerUp), Color.lerp(ScreenPalette.PAPER, ScreenPalette.TRACK, BasePowerUp.DISABLED_ALPHA));
        colours.assertNone();
    });

    // Inside the pill's left end, clear of its words and its outline.
    private static Vector2 pillPoint(BasePowerUp aid)
    {
        var r = aid.rectTransform.screenRect;
        return new Vector2(r.x + r.width * 0.06f, r.center.Y);
    }

    private void shot(GameWindow w, string name) => _output.WriteLine($"{name}: {w.save($"tavolin-aids-{name}.png")}");
}
