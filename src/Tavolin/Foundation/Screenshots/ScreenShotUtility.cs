using System.Collections;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Platform;

namespace Tavolin.Foundation.Screenshots;

/// <summary>
/// Screenshots for sharing, as PNG bytes. A scene component; the latest one created is
/// <see cref="singleton"/>. A screenshot is taken after the frame it was asked in has been drawn
/// whole: a rectangle of the screen from its lower-left corner, <see cref="resWidth"/> by
/// <see cref="resHeight"/> pixels unless given (1024 by 768 until the utility's first frame, then the
/// screen's size), clamped to the screen, encoded as 8-bit RGB PNG.
/// </summary>
public sealed class ScreenShotUtility : Component
{
    public const int DEFAULT_WIDTH = 1024;
    public const int DEFAULT_HEIGHT = 768;

    private static readonly ServiceSlot<ScreenShotUtility> s_slot = new();
    private static IScreenCapture s_capture = PlatformScreenCapture.instance;

    static ScreenShotUtility() => EngineStatics.registerReset(resetStatics);

    public ScreenShotUtility() => s_slot.publish(this);

    public static ScreenShotUtility? singleton => s_slot.current;

    /// <summary>Where the frames come from; the running platform unless a test or the program installs another.</summary>
    public static IScreenCapture screenCapture
    {
        get => s_capture;
        set => s_capture = value ?? throw new ArgumentNullException(nameof(value));
    }

    public int resWidth = DEFAULT_WIDTH;
    public int resHeight = DEFAULT_HEIGHT;

    protected override void start()
    {
        if (s_capture.tryGetScreenSize(out int width, out int height) && width > 0 && height > 0)
        {
            resWidth = width;
            resHeight = height;
            return;
        }
        // The platform cannot tell its pixels: the canvas size, which the capture clamps to the frame.
        var canvas = SceneRunner.current?.canvasSize;
        if (canvas is { } size && size.X >= 1f && size.Y >= 1f)
        {
            resWidth = (int)MathF.Round(size.X);
            resHeight = (int)MathF.Round(size.Y);
        }
    }

    protected override void onDestroy()
    {
        s_slot.withdraw(this);
    }

    /// <summary>The screen at the stored size, after this frame; the callback gets the PNG bytes, or null when reading or encoding failed.</summary>
    public void takeScreenshot(Action<byte[]?> callback) => takeScreenshot(resWidth, resHeight, callback);

    /// <summary>The lower-left <paramref name="width"/> by <paramref name="height"/> pixels of the screen, after this frame.</summary>
    public void takeScreenshot(int width, int height, Action<byte[]?> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (!isActiveAndEnabled || SceneRunner.current is null)
        {
            Log.warning("screenshot: the screenshot utility is not running; no screenshot taken");
            callback(null);
            return;
        }
        startCoroutine(captureAfterFrame(width, height, callback));
    }

    /// <summary>
    /// The last finished frame's lower-left <paramref name="width"/> by <paramref name="height"/>
    /// pixels as PNG bytes, now. The engine has no cameras or off-screen targets, so this reads the
    /// frame the screen shows rather than drawing one; null when there is none.
    /// </summary>
    public static byte[]? screenshot(int width, int height) => readScreen(width, height);

    private static IEnumerator captureAfterFrame(int width, int height, Action<byte[]?> callback)
    {
        // The window keeps only frames asked for: this one, read once it is drawn.
        SceneRunner.current?.platform.requestFrameCapture();
        yield return WaitForEndOfFrame.instance;
        callback(readScreen(width, height));
    }

    private static byte[]? readScreen(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            Log.warning($"screenshot: {width} x {height} pixels is no picture");
            return null;
        }
        var frame = s_capture.captureLastFrame();
        if (frame is null) return null;
        return PngImage.fromFrame(frame).cropFromLowerLeft(width, height).encode();
    }

    internal static void resetStatics()
    {
        s_capture = PlatformScreenCapture.instance;
    }
}
