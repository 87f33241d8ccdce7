namespace Tavolin.Services.Social;

/// <summary>The repeat interval of a reminder; the game always asks for none.</summary>
public enum RepeatInerval
{
    NO_REPEAT = 0,
    REPEAT_HOUR = 5,
    REPEAT_DAY = 10,
    REPEAT_WEEK = 15,
    REPEAT_MONTH = 20,
}

/// <summary>The platform's reminder service as the game uses it.</summary>
public interface ILocalNotification
{
    void cancelAllNotifications();
    void cancelNotificationById(string notificationId);
    void requestLocalNotificationPermissions();
    void scheduleNotification(long timeFromNow, string notificationMessageBody, bool playSound, string notificationId, int badgeCountToShow,
        IDictionary<string, string>? additonalData, string? soundFileName, RepeatInerval repeatIntervalTime);
    void setApplicationIconBadgeCount(int count);
}

/// <summary>What the reminder manager offers the rest of the game.</summary>
public interface ITavolinLocalNotification
{
    void promptForLocalNotificationRegistration();
    void setupFutureNotifications();
    void clearApplicationIconBadgeNumber();
}

/// <summary>One reminder as the local service keeps it.</summary>
public readonly record struct ScheduledReminder(int id, DateTime fireTime, string title, string body);
