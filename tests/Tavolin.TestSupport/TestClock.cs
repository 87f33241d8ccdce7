using Microsoft.Extensions.Time.Testing;
using Tavolin.Engine;

namespace Tavolin.Tests.Support;

/// <summary>
/// Clocks a test sets: a fake time provider whose local time is the given wall time in the given zone
/// (universal time unless a test says otherwise), so no test depends on the machine's day or zone.
/// A fake clock only moves forward; a test that turns the clock back installs a new one.
/// </summary>
internal static class TestClock
{
    /// <summary>
    /// A zone a whole number of hours from universal time, without summer time: +14 is as far east as
    /// clocks go (the Line Islands, where a day begins first), -11 and -12 as far west. Made here rather
    /// than looked up, so the tests need no zone database.
    /// </summary>
    public static TimeZoneInfo zone(int hours)
    {
        if (hours == 0) return TimeZoneInfo.Utc;
        string name = "UTC" + hours.ToString("+0;-0", System.Globalization.CultureInfo.InvariantCulture);
        return TimeZoneInfo.CreateCustomTimeZone(name, TimeSpan.FromHours(hours), name, name);
    }

    /// <summary>A clock reading <paramref name="localTime"/> in <paramref name="zone"/> (universal time when null).</summary>
    public static FakeTimeProvider at(DateTime localTime, TimeZoneInfo? zone = null)
    {
        zone ??= TimeZoneInfo.Utc;
        var clock = new FakeTimeProvider(utcOf(localTime, zone));
        clock.SetLocalTimeZone(zone);
        return clock;
    }

    /// <summary>A clock at the local time, installed as the game's date clock.</summary>
    public static FakeTimeProvider install(DateTime localTime, TimeZoneInfo? zone = null)
    {
        var clock = at(localTime, zone);
        DateClock.current = clock;
        return clock;
    }

    /// <summary>Moves the clock forward to the local wall time in its own zone.</summary>
    public static void setLocalNow(this FakeTimeProvider clock, DateTime localTime) => clock.SetUtcNow(utcOf(localTime, clock.LocalTimeZone));

    public static void advanceDays(this FakeTimeProvider clock, double days) => clock.Advance(TimeSpan.FromDays(days));

    /// <summary>The clock's local wall time.</summary>
    public static DateTime localNow(this TimeProvider clock) => clock.GetLocalNow().DateTime;

    private static DateTimeOffset utcOf(DateTime localTime, TimeZoneInfo zone)
    {
        var wall = DateTime.SpecifyKind(localTime, DateTimeKind.Unspecified);
        return new DateTimeOffset(wall, zone.GetUtcOffset(wall)).ToUniversalTime();
    }
}
