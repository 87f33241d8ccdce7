using System.Runtime.InteropServices;

namespace Tavolin.Engine.Raylib.Display;

/// <summary>
/// Whether the window system can be reached before the window is asked for: when it cannot, the
/// window library goes on to set up drawing without one and crashes, so the game must not ask.
/// </summary>
internal static partial class DisplayCheck
{
    /// <summary>False only when this is an X11 desktop whose display (DISPLAY) cannot be opened.</summary>
    public static bool windowSystemReachable()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        // A Wayland desktop is left to the window library, which may reach it without X11.
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return true;
        // Read here rather than by X11, so the runtime's own environment (a test's) is the one asked.
        string? name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name)) return false;
        try
        {
            nint display = XOpenDisplay(name);
            if (display == 0) return false;
            // Closing only ends this trial connection; the window opens its own.
            _ = XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without X11's library the window library cannot use it either; it says what it lacks itself.
            return true;
        }
    }

    [LibraryImport("libX11.so.6", EntryPoint = "XOpenDisplay", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    private static partial int XCloseDisplay(nint display);
}
