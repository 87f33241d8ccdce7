/*
 * Checks two kinds of rendering savings: capping the segment counts of shapes below a root, and
 * choosing when labels are laid out. Both tests build small scene trees on the fixture's canvas,
 * call PerformanceImprovement and read the components back; the label test also steps the host to
 * reach the next frame.
 */
using Tavolin.Engine;
using Tavolin.Engine.Text;
using Tavolin.Foundation.Shapes;
using Tavolin.Grid.View;

namespace Tavolin.Tests.Grid.View;

public sealed class PerformanceImprovementTests : IDisposable
{
    private readonly ViewFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void segment_counts_above_the_limit_come_down_to_it_and_smaller_ones_stay()
    {
        var root = new SceneObject("shapes", f.screen.canvas);
        var rect = new SceneObject("rect", root).addComponent<UIRoundedRect>();
        rect.commonPerformanceNumSegments = 45;
        rect.leftTopCornerPerformanceNumSegments = 3;
        rect.rightBottomCornerPerformanceNumSegments = 12;
        var hidden = new SceneObject("hidden", root);
        // Its count is not set here, so the expected 5 holds as long as the class starts with 5 or
        // more. Being inactive must not exclude it from the search.
        var inactiveRect = hidden.addComponent<UIRoundedRect>();
        hidden.setActive(false);
        var circle = new SceneObject("circle", root).addComponent<UICircle2>();
        circle.segments = 360;

        PerformanceImprovement.improveRoundedRect(root, 5);
        PerformanceImprovement.improveUICircle2(root, 24);

        // The limit only lowers values: 45 and 12 become 5, while 3 and the untouched zeros stay.
        Assert.Equal((5, 3, 0, 0, 5), (rect.commonPerformanceNumSegments, rect.leftTopCornerPerformanceNumSegments,
            rect.rightTopCornerPerformanceNumSegments, rect.leftBottomCornerPerformanceNumSegments, rect.rightBottomCornerPerformanceNumSegments));
        Assert.Equal(5, inactiveRect.commonPerformanceNumSegments);
        Assert.Equal(24, circle.segments);
        // A null root must be accepted; the test passes by not throwing.
        PerformanceImprovement.improveRoundedRect(null, 5);
    }

    [Fact]
    public void labels_are_laid_out_now_and_again_a_frame_later_for_an_animation_that_starts_hidden()
    {
        var root = new SceneObject("screen", f.screen.canvas);
        var now = new SceneObject("title", root).addComponent<Label>();
        now.text = "now";
        var later = new SceneObject("subtitle", root).addComponent<Label>();
        later.text = "later";
        var elements = PerformanceImprovement.getCanvasElements(root)!;
        Assert.Contains(now, elements);
        Assert.Null(PerformanceImprovement.getCanvasElements((SceneObject?)null));

        int laterBefore = later.layoutCount;
        // The second argument lists elements for the next frame and the third those for now, so
        // swapping the arrays would reverse both counts below.
        PerformanceImprovement.improvePerformanceOfAnimationStartingFromDisableState(null, new Component[] { later }, new Component[] { now });
        Assert.Equal(1, now.layoutCount);
        Assert.Equal(laterBefore, later.layoutCount);
        later.text = "later, changed";
        f.host.step();
        Assert.True(later.layoutCount > laterBefore, "the subtitle was laid out in the next frame");
    }
}
