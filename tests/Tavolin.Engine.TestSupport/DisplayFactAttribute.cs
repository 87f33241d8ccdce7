namespace Tavolin.TestSupport;

/// <summary>
/// The one gate of the tests that open a window. Without a display such a test is skipped, and says
/// so in the results; when the CI variable is set it runs anyway and <see cref="requireDisplay"/>
/// fails it, because the suite there must run under a virtual screen and must not pass unrun.
/// </summary>
internal sealed class DisplayFactAttribute : FactAttribute
{
    public const string SKIP_REASON = "no display: run under xvfb-run -a to render the window tests";

    public DisplayFactAttribute()
    {
        if (!hasDisplay() && !isCi()) Skip = SKIP_REASON;
    }

    public static bool isCi() => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI"));

    /// <summary>On Linux and BSD a display is an X or Wayland server named in the environment; other systems always have one.</summary>
    public static bool hasDisplay() =>
        !OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>Called before a window opens: fails the test when there is no display to open it on.</summary>
    public static void requireDisplay()
    {
        if (!hasDisplay()) Assert.Fail("no display (DISPLAY is unset) although the test was not skipped: run the suite under xvfb-run -a");
    }
}
