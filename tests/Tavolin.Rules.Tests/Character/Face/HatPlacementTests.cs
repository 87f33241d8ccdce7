using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Tests.Screens;
using Tavolin.Tutorials;

namespace Tavolin.Tests.Character.Face;

/// <summary>The character's hat stands out above its box; on the game's screens it must stay clear of the timer bar above it.</summary>
public sealed class HatPlacementTests
{
    [Fact]
    public void on_the_main_game_scene_the_hat_stays_under_the_timer_bar()
    {
        using var s = new GameSession();
        s.tapStart();
        s.host.advance(3f);
        assertHatUnderTimerBar(s.scene);
    }

    [Fact]
    public void on_the_tutorial_screen_the_hat_stays_under_the_timer_bar()
    {
        using var o = new OpeningScreenHost(ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID);
        // A new player's first game starts with its tutorial.
        o.tapLane(o.lanes.rounds98GameButton);
        Assert.True(o.host.runUntil(() => o.host.find<TutorialDelegatorGameManager>() is { } t && t.sceneObject.activeInHierarchy, 5f), "the tutorial did not open");
        o.host.advance(3f);
        // The timer shows from the aids phase on; shown now, it takes its place at the next layout.
        var tutorial = o.host.find<TutorialDelegatorGameManager>()!;
        tutorial.gameTimerContainer!.setActive(true);
        o.host.step();
        assertHatUnderTimerBar(tutorial.sceneObject);
    }

    private static void assertHatUnderTimerBar(SceneObject screen)
    {
        var hat = screen.getComponentsInChildren<RectTransform>(true).First(r => r.sceneObject.name == "Hat").sceneObject;
        var slider = screen.getComponentsInChildren<RectTransform>(true).First(r => r.sceneObject.name == "Timer Slider");
        // The timer's holder spans the screen's width at rest; one that slides in from the side is measured where it comes to rest.
        var bar = slider.screenRect;
        bar.x -= slider.parent!.screenRect.xMin - screen.rectTransform.screenRect.xMin;
        var h = hat.rectTransform.screenRect;
        Assert.True(h.xMax > bar.xMin && h.xMin < bar.xMax, $"the hat {h} is not under the timer bar {bar} at all: the check would prove nothing");
        Assert.True(h.yMax < bar.yMin, $"the hat's top {h.yMax} reaches the timer bar's bottom {bar.yMin}");
    }
}
