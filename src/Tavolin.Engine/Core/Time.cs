namespace Tavolin.Engine;

/// <summary>
/// Frame time as the host's clock drives it. Nothing here reads the wall clock: the desktop loop
/// feeds real frame durations, the headless host feeds a fixed step.
/// </summary>
public static class Time
{
    private static float s_timeScale = 1f;

    /// <summary>Seconds of the current frame, scaled by <see cref="timeScale"/>.</summary>
    public static float deltaTime { get; private set; }

    /// <summary>Seconds of the current frame, ignoring <see cref="timeScale"/>.</summary>
    public static float unscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the start, as of this frame (this frame's delta included).</summary>
    public static float time { get; private set; }

    /// <summary>Unscaled seconds since the start, as of this frame.</summary>
    public static float unscaledTime { get; private set; }

    /// <summary>Unscaled seconds since the start; the same as <see cref="unscaledTime"/> on this clock.</summary>
    public static float realtimeSinceStartup => unscaledTime;

    /// <summary>Frames begun since the start; the first frame is 1.</summary>
    public static int frameCount { get; private set; }

    /// <summary>How fast scaled time runs; 0 pauses it. Negative values are taken as 0.</summary>
    public static float timeScale
    {
        get => s_timeScale;
        set => s_timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>Begins a frame that lasted <paramref name="unscaledSeconds"/>.</summary>
    internal static void beginFrame(float unscaledSeconds)
    {
        if (unscaledSeconds < 0f || float.IsNaN(unscaledSeconds)) unscaledSeconds = 0f;
        unscaledDeltaTime = unscaledSeconds;
        deltaTime = unscaledSeconds * s_timeScale;
        time += deltaTime;
        unscaledTime += unscaledSeconds;
        frameCount++;
    }

    internal static void resetStatics()
    {
        s_timeScale = 1f;
        deltaTime = unscaledDeltaTime = time = unscaledTime = 0f;
        frameCount = 0;
    }
}
