namespace Tavolin.Engine;

/// <summary>
/// Where the game reads the date and the time of day (daily challenges and rewards, reminders,
/// prompts): the host's <see cref="TimeProvider"/>, the machine's clock unless a test or a tool
/// installs another. Local time is the provider's, in its <see cref="TimeProvider.LocalTimeZone"/>,
/// so a day turns at that zone's midnight. Resetting the engine's statics restores the machine's
/// clock. Frame time is not this: it comes from <see cref="Time"/>.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("ApiDesign", "RS0030", Justification = "The clock's one home: the machine's clock is read here and nowhere else")]
public static class DateClock
{
    private static TimeProvider s_current = TimeProvider.System;

    /// <exception cref="ArgumentNullException">Set to null.</exception>
    public static TimeProvider current
    {
        get => s_current;
        set => s_current = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>
    /// The local date and time of <see cref="current"/>. Its kind is unspecified: it is wall time in the
    /// provider's zone, which need not be the machine's, so never convert it with the machine's zone.
    /// </summary>
    public static DateTime now => s_current.GetLocalNow().DateTime;

    /// <summary>The current instant with the provider's local offset (for stored times that carry their offset).</summary>
    public static DateTimeOffset localNow => s_current.GetLocalNow();

    /// <summary>An instant as wall time in the provider's zone.</summary>
    public static DateTime toLocal(DateTimeOffset instant) => TimeZoneInfo.ConvertTime(instant, s_current.LocalTimeZone).DateTime;

    /// <summary>
    /// The machine's own clock, for times the file system stamps (how long a cache file has gone
    /// unread); the dates the game shows never come from it.
    /// </summary>
    internal static TimeProvider machine => TimeProvider.System;

    internal static void resetStatics() => s_current = TimeProvider.System;
}
