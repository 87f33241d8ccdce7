using Tavolin.Engine;
using Tavolin.Engine.Platform;

namespace Tavolin.Foundation.Screenshots;

/// <summary>The running scene's platform as a screen to capture: its window's pixel size and its last finished frame.</summary>
public sealed class PlatformScreenCapture : IScreenCapture
{
    public static readonly PlatformScreenCapture instance = new();

    public bool tryGetScreenSize(out int width, out int height)
    {
        width = height = 0;
        return SceneRunner.current?.platform is { } platform && platform.tryGetPixelSize(out width, out height);
    }

    public FramePixels? captureLastFrame()
    {
        var platform = SceneRunner.current?.platform;
        if (platform is null)
        {
            Log.warning("screenshot: no scene is running");
            return null;
        }
        return platform.readLastFrame();
    }
}
