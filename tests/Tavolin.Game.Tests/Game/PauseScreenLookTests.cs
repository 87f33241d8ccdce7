using Tavolin.Game.Aids;
using Tavolin.Tests.Support;
using Xunit;
using static Tavolin.Tests.Support.GameSession;

namespace Tavolin.Tests.Game;

public sealed class PauseScreenLookTests
{
    [Fact]
    public void the_pause_veil_covers_the_aid_row_so_a_tap_there_reaches_no_aid()
    {
        using var g = new GameSession(seed: 4);
        g.startAndWaitForFirstGrid();
        g.tap(flow.pauseButton!);
        g.host.step();
        Assert.True(flow.pauseScreen!.activeInHierarchy);
        foreach (var aid in new BasePowerUp?[] { flow.timeFreezePowerUp, flow.timeAddPowerUp, flow.twoHintsPowerUp, flow.twoChancesPowerUp })
        {
            var button = aid!.sceneObject.getComponentInChildren<Tavolin.Engine.Widgets.Button>()!;
            int clicks = 0;
            button.onClick.addListener(() => clicks++);
            g.host.tap(button.rectTransform.screenRect.center);
            Assert.Equal(0, clicks);
        }
    }
}
