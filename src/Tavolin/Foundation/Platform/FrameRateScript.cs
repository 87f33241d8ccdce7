using Tavolin.Engine;

namespace Tavolin.Foundation.Platform;

/// <summary>
/// When created, asks the platform for 60 frames a second. (The game is also meant to stop while in
/// the background; the desktop platform has no switch for that yet, so the frame loop decides.)
/// </summary>
public sealed class FrameRateScript : Component
{
    public const int TARGET_FRAME_RATE = 60;

    public FrameRateScript()
    {
        var platform = SceneRunner.current?.platform;
        if (platform is not null) platform.targetFrameRate = TARGET_FRAME_RATE;
    }
}
