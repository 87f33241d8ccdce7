using System.Globalization;
using Tavolin.Engine;
using Tavolin.Foundation;

namespace Tavolin.Services.Social;

/// <summary>The reminder channel; registered with the local service on first use.</summary>
public sealed record NotificationChannel(string id, string name, string description, int importance, bool canBypassDnd,
    bool canShowBadge, bool enableLights, bool enableVibration, int lockScreenVisibility);

/// <summary>
/// The desktop's reminder service: reminders are recorded in the local services database (identifier,
/// fire time, title and text) in place of the phone's notification tray, so they can be listed and
/// cancelled; nothing is shown by the operating system. Sending again with a used identifier replaces
/// that reminder.
/// </summary>
public sealed class LocalReminderNotifications : ILocalNotification
{
    public const string SMALL_ICON = "notify_icon_small";
    public const string LARGE_ICON = "notify_icon_big";

    private static readonly string s_table =
        "CREATE TABLE IF NOT EXISTS reminders (id INTEGER PRIMARY KEY, fire_time TEXT NOT NULL, title TEXT NOT NULL, body TEXT NOT NULL, channel TEXT NOT NULL)";

    private NotificationChannel? _channel;

    public LocalReminderNotifications() => LocalServicesDatabase.ensureSchema(s_table);

    public bool isChannelRegistered => _channel is not null;

    public NotificationChannel GetNotificationChannel() =>
        _channel ??= new NotificationChannel("channel_id", "Game Notifications", "Occasional Game Reminder Notifications.",
            importance: 3, canBypassDnd: false, canShowBadge: true, enableLights: false, enableVibration: false, lockScreenVisibility: 1);

    /// <summary>Removes every reminder; with none recorded the file is not written (deleting every row of an empty table still rewrites it).</summary>
    public void cancelAllNotifications()
    {
        using var any = LocalServicesDatabase.command("SELECT EXISTS (SELECT 1 FROM reminders)");
        if (Convert.ToInt64(any.ExecuteScalar(), CultureInfo.InvariantCulture) == 0) return;
        LocalServicesDatabase.execute("DELETE FROM reminders");
    }

    public void cancelNotificationById(string notificationId)
    {
        if (int.TryParse(notificationId, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id))
            LocalServicesDatabase.execute("DELETE FROM reminders WHERE id = $id", ("$id", id));
    }

    public void requestLocalNotificationPermissions() { }

    public void scheduleNotification(long timeFromNow, string notificationMessageBody, bool playSound, string notificationId, int badgeCountToShow,
        IDictionary<string, string>? additonalData, string? soundFileName, RepeatInerval repeatIntervalTime)
    {
        if (!int.TryParse(notificationId, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id))
        {
            Log.warning($"reminders: '{notificationId}' is not a reminder identifier; nothing scheduled");
            return;
        }
        SendNotification(id, timeFromNow, ApplicationConstants.getLocalizedApplicationName(), notificationMessageBody);
    }

    public void setApplicationIconBadgeCount(int count)
    {
        if (count == 0) cancelAllNotifications();
    }

    public void SendNotification(int id, long delaySeconds, string title, string message)
    {
        var channel = GetNotificationChannel();
        var fire = DateClock.localNow.AddSeconds(delaySeconds);
        LocalServicesDatabase.execute(
            "INSERT INTO reminders (id, fire_time, title, body, channel) VALUES ($id, $fire, $title, $body, $channel) " +
            "ON CONFLICT (id) DO UPDATE SET fire_time = excluded.fire_time, title = excluded.title, body = excluded.body, channel = excluded.channel",
            ("$id", id), ("$fire", fire.ToString("O", CultureInfo.InvariantCulture)), ("$title", title), ("$body", message), ("$channel", channel.id));
    }

    /// <summary>Every recorded reminder, earliest first.</summary>
    public static List<ScheduledReminder> scheduledReminders()
    {
        LocalServicesDatabase.ensureSchema(s_table);
        var list = new List<ScheduledReminder>();
        using var c = LocalServicesDatabase.command("SELECT id, fire_time, title, body FROM reminders ORDER BY fire_time, id");
        using var r = c.ExecuteReader();
        while (r.Read())
            list.Add(new ScheduledReminder(r.GetInt32(0), DateClock.toLocal(DateTimeOffset.Parse(r.GetString(1), CultureInfo.InvariantCulture)),
                r.GetString(2), r.GetString(3)));
        return list;
    }
}
