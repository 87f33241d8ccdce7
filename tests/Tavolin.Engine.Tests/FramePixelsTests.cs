/*
 * Checks which sizes a frame picture refuses and that the headless platform has no picture to
 * give.
 */
using Tavolin.Engine.Platform;

namespace Tavolin.Engine.Tests;

public class FramePixelsTests
{
    /// <summary>
    /// A 2 by 2 frame takes 2 * 2 * 4 = 16 bytes, so 15 and 17 are both refused.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 0)]
    [InlineData(4, -1, 0)]
    [InlineData(2, 2, 15)]
    [InlineData(2, 2, 17)]
    public void a_frame_refuses_sides_and_bytes_that_do_not_make_a_picture(int width, int height, int bytes) =>
        Assert.ThrowsAny<ArgumentException>(() => new FramePixels(width, height, new byte[bytes]));

    [Fact]
    public void the_headless_platform_has_no_window_and_no_pixels()
    {
        using var platform = new HeadlessPlatform();
        Assert.False(platform.tryGetPixelSize(out int width, out int height));
        Assert.Equal((0, 0), (width, height));
        Assert.Null(platform.readLastFrame());
    }
}
