namespace Tavolin.Tests.Foundation.Shapes;

/// <summary>
/// A test that needs a window. Without a display it is skipped on a developer's machine; when the CI
/// variable is set it runs anyway and fails, because the suite there must run under a virtual screen.
/// </summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!hasDisplay() && !isCi()) Skip = "no display: run under xvfb-run -a to render the window tests";
    }

    public static bool isCi() => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI"));

    /// <summary>On Linux a display is an X or Wayland server named in the environment; other systems always have one.</summary>
    public static bool hasDisplay() =>
        !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
