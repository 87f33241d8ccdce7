/*
 * Stands in for the game's screen in tests: a capture returns the stored picture as frame pixels,
 * or null when set to fail, and records when it happened.
 */
using Tavolin.Engine;
using Tavolin.Engine.Platform;
using Tavolin.Foundation.Screenshots;

namespace Tavolin.Tests.Foundation.Screenshots;

/// <summary>A screen that hands out a known picture and remembers when it was read.</summary>
internal sealed class PictureScreen : IScreenCapture
{
    public PngImage picture = PngPictures.pattern(1080, 1920);
    public bool knowsSize;
    public int reads;
    public int frameOfLastRead = -1;
    public int framesDrawnAtLastRead = -1;
    public bool fails;

    public bool tryGetScreenSize(out int width, out int height)
    {
        (width, height) = knowsSize ? (picture.width, picture.height) : (0, 0);
        return knowsSize;
    }

    public FramePixels? captureLastFrame()
    {
        // Counted before the outcome is known, so a failing capture is recorded too; without a
        // current runner on a headless platform this throws.
        reads++;
        frameOfLastRead = Time.frameCount;
        framesDrawnAtLastRead = ((HeadlessPlatform)SceneRunner.current!.platform).headlessRenderer.framesDrawn;
        return fails ? null : PngPictures.frameOf(picture);
    }
}
