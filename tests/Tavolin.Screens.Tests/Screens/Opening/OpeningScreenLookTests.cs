/*
 * Watches the opening screen of the rounds edition as a new player meets it, with no tutorials
 * marked as seen. One test steps frame by frame through the idle animation and compares screen
 * rectangles, so a single bad frame fails it. The other opens the lane help panel and sends
 * back-key presses to see which of them the panel takes.
 */
using Tavolin.Engine;
using Tavolin.Foundation;

namespace Tavolin.Tests.Screens.Opening;

/// <summary>What a new player sees on the opening screen of the rounds edition, over its first minute.</summary>
public sealed class OpeningScreenLookTests
{
    [Fact]
    public void the_hat_stays_on_the_head_and_clear_of_the_title_band_through_its_shakes()
    {
        using var o = new OpeningScreenHost(ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID, advanceSeconds: 2.5f);
        var root = o.navigator.baseScreen!;
        var band = root.find("Opening Moving Parts/Title Band")!.rectTransform;
        // Inactive objects are included, so a hidden hat is still found here and reported by the
        // check inside the loop, with its frame number.
        var parts = root.getComponentsInChildren<RectTransform>(true);
        var hat = parts.First(r => r.sceneObject.name == "Hat");
        var head = parts.First(r => r.sceneObject.name == "Egghead Complete");
        float highest = float.MinValue, lowestOnHead = float.MaxValue;
        // A minute holds several of the idle loop's hat shakes.
        for (int frame = 0; frame < 60 * 60; frame++)
        {
            o.host.step();
            // Screen y grows upwards: yMax is the hat's top and yMin its brim.
            var h = hat.screenRect;
            Assert.True(hat.sceneObject.activeInHierarchy, $"the hat is hidden at frame {frame}");
            highest = MathF.Max(highest, h.yMax);
            // The overlap of hat and head. With the head's top at 500 and the hat's bottom at 480
            // it is 20; at zero or below the hat would float. The smallest value is kept for the
            // printed line.
            lowestOnHead = MathF.Min(lowestOnHead, head.screenRect.yMax - h.yMin);
            Assert.True(h.yMax < band.screenRect.yMin, $"at frame {frame} the hat's top {h.yMax} reaches the title band at {band.screenRect.yMin}");
            Assert.True(h.yMin < head.screenRect.yMax, $"at frame {frame} the hat floats at {h.yMin}, above the head's top {head.screenRect.yMax}");
        }
        Console.WriteLine($"hat top at most {highest}, band from {band.screenRect.yMin}; hat sits into the head by at least {lowestOnHead}");
    }

    [Fact]
    public void the_back_key_closes_the_lane_help_panel_and_then_leaves_the_opening_screen_as_it_is()
    {
        using var o = new OpeningScreenHost(ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID);
        var lanes = o.lanes;
        o.tap(lanes.rounds98GameButton!.helpButton!);
        o.host.step();
        Assert.True(lanes.helpTextScreenGO!.activeSelf);
        o.pressBack();
        Assert.False(lanes.helpTextScreenGO.activeSelf);
        // Shown again, it closes again: the panel is on the back-key stack only while it is up.
        o.tap(lanes.rounds98GameButton.helpButton!);
        o.host.step();
        o.pressBack();
        Assert.False(lanes.helpTextScreenGO.activeSelf);
        // The panel is already closed, so this press finds nothing to close; the screen must stay
        // up and no game may start.
        o.pressBack();
        Assert.True(o.navigator.baseScreen!.activeInHierarchy);
        Assert.Null(o.mainGameScene);
    }
}
