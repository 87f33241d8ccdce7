using Tavolin.Engine.Platform;

namespace Tavolin.Foundation.Screenshots;

/// <summary>What the screenshot service needs of the platform: the screen's size and the last finished frame.</summary>
public interface IScreenCapture
{
    /// <summary>The screen's size in pixels; false when the platform cannot tell.</summary>
    bool tryGetScreenSize(out int width, out int height);

    /// <summary>The last finished frame, or null (logged) when there is none.</summary>
    FramePixels? captureLastFrame();
}
