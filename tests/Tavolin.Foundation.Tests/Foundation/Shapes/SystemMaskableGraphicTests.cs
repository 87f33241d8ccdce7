/*
 * Covers a graphic that drops a rebuild request unless its size has changed by whole units or
 * forceRedraw is set, as it is on enabling. The first step builds the mesh, so counts start at 1.
 */
using System.Numerics;
using Tavolin.Foundation.Shapes;

namespace Tavolin.Tests.Foundation.Shapes;

public class SystemMaskableGraphicTests : ShapeFixture
{
    /// <summary>
    /// Sizes are compared with the fraction cut off, not rounded: 100.4 to 100.6 stays 100, while
    /// 100.6 to 101.1 goes from 100 to 101.
    /// </summary>
    [Theory]
    [InlineData(100.4f, 50f, 100.6f, 50f, false)]
    [InlineData(100.6f, 50f, 101.1f, 50f, true)]
    [InlineData(100f, 50.2f, 100f, 50.9f, false)]
    [InlineData(100f, 50.9f, 100f, 51f, true)]
    [InlineData(101.2f, 50f, 100.9f, 50f, true)]
    public void only_whole_units_of_size_rebuild(float w0, float h0, float w1, float h1, bool rebuilds)
    {
        var g = shape<SystemMaskableGraphic>(w0, h0);
        host.step();
        int built = g.rebuildCount;
        Assert.Equal(1, built);
        g.rectTransform.sizeDelta = new Vector2(w1, h1);
        host.step();
        Assert.Equal(rebuilds ? built + 1 : built, g.rebuildCount);
    }

    [Fact]
    public void a_skipped_request_refreshes_nothing_even_when_a_setter_asked()
    {
        var g = shape<SystemMaskableGraphic>(100, 100);
        host.step();
        g.color = Tavolin.Engine.Color.red;
        host.step();
        Assert.Equal(1, g.rebuildCount);
        Assert.False(g.checkNeedsRedraw());
    }

    [Fact]
    public void enabling_again_rebuilds_once_at_the_same_size()
    {
        var g = shape<SystemMaskableGraphic>(100, 100);
        host.step();
        g.enabled = false;
        host.step();
        g.enabled = true;
        Assert.True(g.forceRedraw);
        host.step(3);
        Assert.Equal(2, g.rebuildCount);
        Assert.False(g.forceRedraw);
    }

    [Fact]
    public void a_forced_redraw_is_honoured_once()
    {
        var g = shape<SystemMaskableGraphic>(100, 100);
        host.step();
        g.forceRedraw = true;
        // This request passes because of the flag, and the rebuild uses the flag up. The second
        // request is dropped, which leaves the first build plus one forced build.
        g.setVerticesDirty();
        host.step();
        g.setVerticesDirty();
        host.step();
        Assert.Equal(2, g.rebuildCount);
    }
}
