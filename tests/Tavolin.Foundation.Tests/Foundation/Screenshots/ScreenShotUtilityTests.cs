/*
 * Tests how ScreenShotUtility turns a request into PNG bytes on a headless host. setUp starts the
 * host, puts a PictureScreen with a known picture into the static screenCapture and adds the
 * component. A test then asks for a screenshot, calls host.step() to let a frame finish, and
 * decodes what the callback received. Null in place of bytes means that no picture could be made.
 */
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Platform;
using Tavolin.Foundation.Screenshots;

namespace Tavolin.Tests.Foundation.Screenshots;

public class ScreenShotUtilityTests
{
    /// <summary>
    /// The caller owns the returned host and must dispose it, which the tests do through a using
    /// variable.
    /// </summary>
    private static (HeadlessHost host, ScreenShotUtility utility, PictureScreen screen) setUp()
    {
        var host = new HeadlessHost();
        var screen = new PictureScreen();
        ScreenShotUtility.screenCapture = screen;
        var utility = new SceneObject("Screenshots").addComponent<ScreenShotUtility>();
        return (host, utility, screen);
    }

    /// <summary>
    /// Fails on null, then on a wrong signature, then on undecodable content with the reader's
    /// reason, so a failing test tells which stage broke.
    /// </summary>
    private static PngImage decode(byte[]? png)
    {
        Assert.NotNull(png);
        Assert.True(PngReader.hasPngSignature(png), "the callback gets PNG bytes");
        var image = PngReader.tryDecode(png, out var problem);
        Assert.True(image is not null, $"the PNG reads back ({problem})");
        return image!;
    }

    [Fact]
    public void a_screenshot_comes_back_as_png_bytes_after_the_frame_is_drawn()
    {
        var (host, utility, screen) = setUp();
        using var _ = host;
        // This frame, number 1, runs before the request so that the utility can replace its
        // initial size with that of the canvas.
        host.step();
        byte[]? result = null;
        int calls = 0;
        utility.takeScreenshot(png => { result = png; calls++; });
        // The callback must not run inside takeScreenshot, because the next frame has not been
        // drawn yet.
        Assert.Equal(0, calls);
        host.step();
        Assert.Equal(1, calls);
        // Read at the end of the next frame, once that frame had been drawn whole.
        Assert.Equal(2, screen.frameOfLastRead);
        // Two frames complete at the moment of reading means that frame 2 was finished first; a
        // read in mid-frame would count 1.
        Assert.Equal(2, screen.framesDrawnAtLastRead);
        var image = decode(result);
        // The platform cannot tell its pixels, so the canvas size stands in: the whole frame.
        Assert.Equal((1080, 1920), (image.width, image.height));
        Assert.Equal(screen.picture.pixel(500, 700), image.pixel(500, 700));
    }

    [Fact]
    public void before_its_first_frame_the_utility_takes_1024_by_768_from_the_lower_left()
    {
        var (host, utility, screen) = setUp();
        using var _ = host;
        // No step has run, so these are still the component's initial values, and the request
        // below uses them.
        Assert.Equal((1024, 768), (utility.resWidth, utility.resHeight));
        byte[]? result = null;
        utility.takeScreenshot(png => result = png);
        host.step();
        var image = decode(result);
        Assert.Equal((1024, 768), (image.width, image.height));
        // The crop keeps the left edge and the lowest 768 rows, so its row 0 is row 1920 - 768 =
        // 1152 of the picture and its row 767 is row 1919.
        Assert.Equal(screen.picture.pixel(0, 1920 - 768), image.pixel(0, 0));
        Assert.Equal(screen.picture.pixel(1023, 1919), image.pixel(1023, 767));
    }

    [Fact]
    public void the_screen_size_the_platform_reports_becomes_the_stored_size()
    {
        var (host, utility, screen) = setUp();
        using var _ = host;
        screen.picture = PngPictures.pattern(540, 960);
        // With knowsSize set, the screen's own 540 by 960 is stored and not the canvas size. Both
        // fields must be set before the step that reads them.
        screen.knowsSize = true;
        host.step();
        Assert.Equal((540, 960), (utility.resWidth, utility.resHeight));
        byte[]? result = null;
        utility.takeScreenshot(200, 100, png => result = png);
        host.step();
        var image = decode(result);
        Assert.Equal((200, 100), (image.width, image.height));
        // An explicit size is cut from the lower left as well: source rows 860 to 959 become 0 to
        // 99.
        Assert.Equal(screen.picture.pixel(199, 959), image.pixel(199, 99));
    }

    [Fact]
    public void when_the_frame_cannot_be_read_the_callback_gets_nothing()
    {
        var (host, utility, screen) = setUp();
        using var _ = host;
        screen.fails = true;
        // Starting from a non-null array makes the null check meaningful: only a callback that was
        // given null can clear it.
        byte[]? result = new byte[1];
        int calls = 0;
        utility.takeScreenshot(png => { result = png; calls++; });
        host.step();
        Assert.Equal(1, calls);
        Assert.Null(result);
    }

    [Theory]
    [InlineData(0, 10)]
    [InlineData(10, -1)]
    public void a_size_without_pixels_gives_nothing(int width, int height)
    {
        var (host, utility, screen) = setUp();
        using var _ = host;
        using var log = new LogCapture();
        byte[]? result = new byte[1];
        utility.takeScreenshot(width, height, png => result = png);
        host.step();
        Assert.Null(result);
        // The size is refused before the screen is touched, and the refusal is logged once.
        Assert.Equal(0, screen.reads);
        Assert.Equal(1, log.countContaining("is no picture"));
    }

    [Fact]
    public void an_inactive_utility_answers_at_once_with_nothing()
    {
        var (host, utility, _) = setUp();
        using var __ = host;
        utility.sceneObject.setActive(false);
        using var log = new LogCapture();
        int calls = 0;
        byte[]? result = new byte[1];
        utility.takeScreenshot(png => { result = png; calls++; });
        // There is no host.step() here, so the answer has to arrive within the takeScreenshot call
        // itself.
        Assert.Equal(1, calls);
        Assert.Null(result);
    }

    [Fact]
    public void the_headless_platform_has_no_pixels_so_its_screenshot_is_nothing()
    {
        // setUp is left out on purpose: screenCapture is not replaced, so the host's own platform
        // is asked for pixels.
        using var host = new HeadlessHost();
        var utility = new SceneObject("Screenshots").addComponent<ScreenShotUtility>();
        using var log = new LogCapture();
        byte[]? result = new byte[1];
        utility.takeScreenshot(png => result = png);
        host.step();
        Assert.Null(result);
        Assert.Equal(1, log.countContaining("no pixels"));
    }

    [Fact]
    public void the_latest_utility_is_the_singleton()
    {
        var (host, first, _) = setUp();
        using var __ = host;
        Assert.Same(first, ScreenShotUtility.singleton);
        var second = new SceneObject("More Screenshots").addComponent<ScreenShotUtility>();
        Assert.Same(second, ScreenShotUtility.singleton);
        // Destroying the latest utility clears the singleton; it does not fall back to the first
        // one, though that still exists.
        second.sceneObject.destroyImmediate();
        Assert.Null(ScreenShotUtility.singleton);
    }
}
