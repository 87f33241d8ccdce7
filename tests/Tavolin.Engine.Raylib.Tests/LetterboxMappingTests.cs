using System.Numerics;
using Tavolin.Engine.Raylib.Display;

namespace Tavolin.Engine.Raylib.Tests;

public class LetterboxMappingTests
{
    private static readonly Vector2 CANVAS = new(1080f, 1920f);

    public static TheoryData<float, float, float, float, float> fits => new()
    {
        // window w, h → scale, left bar, top bar
        { 540f, 960f, 0.5f, 0f, 0f },
        { 1080f, 1920f, 1f, 0f, 0f },
        { 800f, 600f, 0.3125f, 231.25f, 0f },   // landscape: bars left and right
        { 540f, 1200f, 0.5f, 0f, 120f },        // taller than the canvas: bars above and below
        { 1000f, 960f, 0.5f, 230f, 0f },
        { 270f, 480f, 0.25f, 0f, 0f },
    };

    [Theory, MemberData(nameof(fits))]
    public void canvas_fits_the_window_uniformly_and_centred(float w, float h, float scale, float left, float top)
    {
        var m = new LetterboxMapping(new Vector2(w, h), CANVAS);
        Assert.Equal(scale, m.scale, 4);
        Assert.Equal(left, m.offset.X, 3);
        Assert.Equal(top, m.offset.Y, 3);
        // The bars on opposite sides are equal, and the canvas area stays inside the window.
        var area = m.canvasAreaInWindow;
        Assert.Equal(w - area.xMax, area.xMin, 3);
        Assert.Equal(h - area.yMax, area.yMin, 3);
    }

    public static TheoryData<float, float, float, float, float, float> points => new()
    {
        // window size, window point (y down) → canvas point (y up)
        { 540f, 960f, 0f, 960f, 0f, 0f },
        { 540f, 960f, 540f, 0f, 1080f, 1920f },
        { 540f, 960f, 270f, 480f, 540f, 960f },
        { 800f, 600f, 231.25f, 600f, 0f, 0f },
        { 800f, 600f, 400f, 300f, 540f, 960f },
        { 800f, 600f, 568.75f, 0f, 1080f, 1920f },
        { 540f, 1200f, 0f, 120f, 0f, 1920f },
        { 540f, 1200f, 135f, 1080f, 270f, 0f },
    };

    [Theory, MemberData(nameof(points))]
    public void window_points_map_to_canvas_points_and_back(float w, float h, float wx, float wy, float cx, float cy)
    {
        var m = new LetterboxMapping(new Vector2(w, h), CANVAS);
        var canvas = m.windowToCanvas(new Vector2(wx, wy));
        Assert.Equal(cx, canvas.X, 2);
        Assert.Equal(cy, canvas.Y, 2);
        var back = m.canvasToWindow(canvas);
        Assert.Equal(wx, back.X, 2);
        Assert.Equal(wy, back.Y, 2);
    }

    [Theory]
    [InlineData(800f, 600f, 100f, 300f, false)]  // on the left bar
    [InlineData(800f, 600f, 700f, 300f, false)]  // on the right bar
    [InlineData(800f, 600f, 400f, 300f, true)]
    [InlineData(540f, 1200f, 270f, 60f, false)]  // on the top bar
    [InlineData(540f, 1200f, 270f, 1150f, false)]
    public void points_on_the_bars_are_off_the_canvas(float w, float h, float wx, float wy, bool onCanvas)
    {
        var m = new LetterboxMapping(new Vector2(w, h), CANVAS);
        Assert.Equal(onCanvas, m.isOnCanvas(new Vector2(wx, wy)));
    }

    [Fact]
    public void scissor_boxes_are_framebuffer_pixels_counted_from_the_bottom_including_the_bottom_bar()
    {
        // 540 x 1200: 120-pixel bars above and below; canvas scale 0.5.
        var m = new LetterboxMapping(new Vector2(540f, 1200f), CANVAS);
        var box = m.canvasRectToPixelsYUp(new Rect(100f, 200f, 400f, 300f));
        Assert.Equal((50, 220, 200, 150), box);
        Assert.Equal((0, 120, 540, 960), m.viewportPixelsYUp());
        // A rectangle reaching off the canvas is cut at the window's edge, never negative.
        Assert.Equal((0, 0, 50, 170), m.canvasRectToPixelsYUp(new Rect(-2000f, -2000f, 2100f, 2100f)));
    }

    [Fact]
    public void a_zero_sized_window_maps_nothing_and_does_not_divide_by_zero()
    {
        var m = new LetterboxMapping(Vector2.Zero, CANVAS);
        Assert.True(m.isEmpty, "a minimised window has no canvas area");
        Assert.Equal(Vector2.Zero, m.windowToCanvas(new Vector2(10f, 10f)));
        Assert.False(m.isOnCanvas(new Vector2(0f, 0f)));
    }
}
