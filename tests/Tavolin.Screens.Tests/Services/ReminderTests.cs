/*
 * Checks the local reminders that an app start schedules, and the screen-recording buttons when no
 * recorder exists. The start helper builds a session, sets the edition and clock, and runs the
 * host past the delay after which reminders are written. It then returns the stored records, and
 * the tests check their ids, times and texts. Other tests call the reminder service directly to
 * see what cancelling does to the database.
 */
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Hosting;
using Tavolin.Foundation;
using Tavolin.Services.Social;

namespace Tavolin.Tests.Services;

/// <summary>The reminders an app start leaves behind, read back from the local reminder records.</summary>
public sealed class ReminderTests
{
    private static List<ScheduledReminder> startTheAppAt(DateTime now, string bundleId = ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID) =>
        startTheAppAt(now, bundleId, out _);

    /// <summary>
    /// A start of the app at the local time (in universal time unless a zone is given); the reminders it
    /// left after its set-up, their times local to that zone, and the title they carry.
    /// </summary>
    private static List<ScheduledReminder> startTheAppAt(DateTime now, string bundleId, out string title, TimeZoneInfo? zone = null)
    {
        // The edition and the clock are set after the session is built but before the host
        // advances, so the start-up code sees both.
        using var g = new GameSession(openScene: false);
        ApplicationConstants.bundleIdentifier = bundleId;
        TestClock.install(now, zone);
        // Nothing may be scheduled after 1 second, while at 2.5 seconds in total the whole set
        // must be there; advancing less would return an empty list.
        g.host.advance(1f);
        Assert.Empty(LocalReminderNotifications.scheduledReminders());
        g.host.advance(1.5f);
        title = ApplicationConstants.getLocalizedApplicationName();
        return LocalReminderNotifications.scheduledReminders();
    }

    [Theory]
    [InlineData(23, 59, 0)]
    [InlineData(0, 1, 0)]
    [InlineData(12, 30, 0)]
    // Far east and far west, just after and just before local midnight: tomorrow is the local one.
    [InlineData(0, 30, 14)]
    [InlineData(23, 30, 14)]
    [InlineData(0, 30, -11)]
    [InlineData(23, 30, -11)]
    [InlineData(23, 30, -12)]
    public void a_start_schedules_thirty_daily_and_twelve_monthly_reminders_from_tomorrow_at_one_hour(int hour, int minute, int zoneHours)
    {
        // The date stays the same and only the hour and zone vary: 0:01 and 23:59 on 14 March must
        // both give a first reminder on 15 March.
        var now = new DateTime(2026, 3, 14, hour, minute, 0);
        var reminders = startTheAppAt(now, ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID, out string title, TestClock.zone(zoneHours));
        Assert.Equal(42, reminders.Count);
        // Ids run from 1000 to 1041 without gaps: the 30 daily reminders take 1000 to 1029 and the
        // 12 monthly ones 1030 to 1041.
        Assert.Equal(Enumerable.Range(1000, 42), reminders.Select(r => r.id).Order());
        var daily = reminders.Where(r => r.id < 1030).OrderBy(r => r.id).ToList();
        var monthly = reminders.Where(r => r.id >= 1030).OrderBy(r => r.id).ToList();
        var first = daily[0].fireTime;
        Assert.Equal(now.Date.AddDays(1), first.Date);
        // The hour may be anything from 9 to 18, so it is read from the first reminder and the
        // other times are checked against it.
        Assert.InRange(first.Hour, 9, 18);
        Assert.Equal((0, 0), (first.Minute, first.Second));
        for (int i = 0; i < 30; i++) Assert.Equal(first.AddDays(i), daily[i].fireTime);
        // Monthly reminders start one to three days after the first daily one and then follow in
        // steps of 30 days, not calendar months. With a first reminder on 15 March and an offset
        // of 2, they fall on 17 March, 16 April and so on.
        double offset = (monthly[0].fireTime - first).TotalDays;
        Assert.InRange(offset, 1, 3);
        for (int j = 0; j < 12; j++) Assert.Equal(first.AddDays(offset + 30 * j), monthly[j].fireTime);
        Assert.NotEqual("", title);
        Assert.All(reminders, r => Assert.Equal(title, r.title));
    }

    [Theory]
    [InlineData(ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID, 5)]
    [InlineData(ApplicationConstants.TAVOLIN_SHAPE_SEARCH_APP_ID, 5)]
    [InlineData(ApplicationConstants.TAVOLIN_NUMBER_SEARCH_APP_ID, 10)]
    [InlineData(ApplicationConstants.TAVOLIN_WORD_SEARCH_APP_ID, 17)]
    public void each_edition_draws_its_texts_from_its_own_pool(string bundleId, int poolSize)
    {
        var reminders = startTheAppAt(new DateTime(2026, 5, 2, 10, 0, 0), bundleId);
        var manager = new SceneObject("Probe").addComponent<TavolinLocalNotificationManager>();
        // The session used for the start has been disposed by now, so the edition is set again
        // before the probe's messages are read.
        ApplicationConstants.bundleIdentifier = bundleId;
        Assert.Equal(poolSize, manager.messages.Count);
        // Daily reminders may also use the free-text messages; monthly ones are held to the
        // edition's own pool by the last check.
        var allowed = manager.messages.Concat(TavolinLocalNotificationManager.FREE_TEXT_MESSAGES).ToHashSet();
        Assert.All(reminders, r => Assert.Contains(r.body, allowed));
        Assert.All(reminders.Where(r => r.id >= 1030), r => Assert.Contains(r.body, manager.messages));
    }

    [Fact]
    public void the_percent_signs_of_the_math_texts_read_as_one()
    {
        // These texts are shown as they are, without passing through a formatter, so a doubled
        // percent sign would reach the player.
        Assert.Contains("Tavolin is 25% funny and 85% bad at math. Help him. Play Now!", TavolinLocalNotificationManager.MATH_MESSAGES);
        Assert.DoesNotContain(TavolinLocalNotificationManager.MATH_MESSAGES, m => m.Contains("%%", StringComparison.Ordinal));
    }

    [Fact]
    public void the_next_start_replaces_every_reminder_of_the_last()
    {
        using var folder = new TemporaryDataFolder();
        // Reminders left by an earlier start, and one outside the game's range that nothing else wrote.
        var service = new LocalReminderNotifications();
        service.SendNotification(1005, 60, "old", "old text");
        service.SendNotification(1099, 60, "old", "old text");
        using var g = new GameSession(openScene: false);
        // Points the services back at the folder holding the two old reminders, so that this start
        // finds them.
        Tavolin.Services.ServicesDataFolder.overridePath = folder.path;
        TestClock.install(new DateTime(2026, 1, 1, 8, 0, 0));
        g.host.advance(2.5f);
        var reminders = LocalReminderNotifications.scheduledReminders();
        // The new set reuses id 1005 but not 1099, so a count of exactly 42 shows that the old
        // reminders were cancelled and not merely overwritten.
        Assert.Equal(42, reminders.Count);
        Assert.DoesNotContain(reminders, r => r.body == "old text");
    }

    [Fact]
    public void cancelling_with_nothing_recorded_leaves_the_file_unwritten()
    {
        using var folder = new TemporaryDataFolder();
        var service = new LocalReminderNotifications();
        // Opened, with its tables made, before the file is watched.
        Assert.Empty(LocalReminderNotifications.scheduledReminders());
        // SQLite's data_version changes on a connection only when a different connection commits,
        // so the file has to be watched from a second one.
        using var other = new Microsoft.Data.Sqlite.SqliteConnection("Data Source=" + Path.Combine(folder.path, Tavolin.Services.LocalServicesDatabase.FILE_NAME));
        other.Open();
        long version() { using var c = other.CreateCommand(); c.CommandText = "PRAGMA data_version"; return (long)c.ExecuteScalar()!; }
        long before = version();
        service.cancelAllNotifications();
        service.setApplicationIconBadgeCount(0);
        Assert.Equal(before, version());

        // The counterpart: with a reminder recorded, the same cancel call empties the table and
        // the version moves, which proves that the watch above can detect a write.
        service.SendNotification(1001, 60, "title", "text");
        service.cancelAllNotifications();
        Assert.Empty(LocalReminderNotifications.scheduledReminders());
        Assert.NotEqual(before, version());
    }
}

/// <summary>Without a screen recorder both recording buttons stay hidden and nothing answers.</summary>
public sealed class ScreenRecordingTests
{
    [Fact]
    public void without_a_recorder_the_buttons_stay_hidden_and_taps_and_stops_do_nothing()
    {
        using var host = new HeadlessHost();
        var scene = new SceneObject("Recording");
        var record = new SceneObject("Record", scene);
        var show = new SceneObject("Show", scene);
        var icon = record.addComponent<Image>();
        var recording = scene.addComponent<GameScreenRecording>();
        recording.recordButtonContainer = record;
        recording.showVideoButtonContainer = show;
        recording.recordButtonIconGraphic = icon;
        // The first step lets the component set up its buttons; both containers start active and
        // must be hidden after it.
        host.step();
        Assert.False(record.activeSelf);
        Assert.False(show.activeSelf);
        Assert.False(recording.IsScreenRecordingAvailable());
        Assert.False(recording.IsAnyRecordingAvailableToView());
        recording.StopRecording();
        GameScreenRecording.recordButtonTapped();
        // Even a message that recording is enabled must not reveal the button while no recorder is
        // available.
        recording.RecorderEnabled("");
        Assert.False(record.activeSelf);
        // The start and stop messages only recolour the icon, and they do so without a recorder.
        recording.RecordingStarted("");
        Assert.Equal(GameScreenRecording.RECORDING_COLOR, icon.color);
        recording.RecordingStopped("");
        Assert.Equal(GameScreenRecording.NOT_RECORDING_COLOR, icon.color);
    }
}
