namespace Tavolin.Engine;

/// <summary>
/// The one injectable clock for dates. It reads the machine's clock unless a test (or a tool)
/// installs another; resetting the engine's statics restores the machine's clock.
/// </summary>
public static class DateClock
{
    private static IClock s_current = SystemClock.instance;

    /// <exception cref="ArgumentNullException">Set to null.</exception>
    public static IClock current
    {
        get => s_current;
        set => s_current = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The current local date and time of <see cref="current"/>.</summary>
    public static DateTime now => s_current.now;

    internal static void resetStatics() => s_current = SystemClock.instance;
}
