namespace Tavolin.TestSupport;

/// <summary>
/// What some tests need of the machine, checked at the start of the test. A test that opens a window
/// needs a display; one that mounts a small file system (to fill a disk or make it read-only for real)
/// needs root. Without it the test is skipped at run time and says why in the results; when the CI
/// variable is set it runs anyway (and fails), because the build machines must not pass a test unrun.
/// </summary>
internal static class Needs
{
    public const string NO_DISPLAY = "no display: run under xvfb-run -a to render the window tests";
    public const string NO_ROOT = "needs root: it mounts a small tmpfs to fill a disk or make it read-only";

    /// <summary>Skips the test unless there is a display to open a window on (or CI is set).</summary>
    public static void display() => Assert.SkipUnless(hasDisplay() || isCi(), NO_DISPLAY);

    /// <summary>Skips the test unless it may mount a file system (or CI is set).</summary>
    public static void root() => Assert.SkipUnless(canMount(), NO_ROOT);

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

    internal static bool canMount() => Environment.IsPrivilegedProcess || isCi();
}
