namespace Tavolin.Engine.Raylib.Display;

/// <summary>
/// Whether there is a window system to ask before the window is asked for: without one, the window
/// library goes on to set up drawing anyway and crashes, so the game must not ask.
/// </summary>
internal static class DisplayCheck
{
    /// <summary>False when this is a Unix desktop session with neither an X11 nor a Wayland display named.</summary>
    /// <remarks>
    /// Only the names are looked at: opening a trial connection first made the window's own connection
    /// fail now and then, so a display that is named but cannot be reached is still the library's to find.
    /// </remarks>
    public static bool windowSystemNamed()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        return !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
    }
}
