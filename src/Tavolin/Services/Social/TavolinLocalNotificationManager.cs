using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Foundation;
using Tavolin.Statistics;

namespace Tavolin.Services.Social;

/// <summary>
/// The reminders that invite the player back. At every start of the app (in its second frame) it
/// cancels every reminder it scheduled before and, two seconds later, schedules a fresh set: one a day
/// for the next 30 days and one every 30 days for about a year, all at the same hour of the day, with
/// texts from the edition's pool.
/// </summary>
public sealed class TavolinLocalNotificationManager : Component, ITavolinLocalNotification, IReminderPrompt
{
    private static readonly ServiceSlot<TavolinLocalNotificationManager> s_slot = new();

    public static int notificationIdStart { get; set; } = 1000;
    public const int DAILY_REMINDERS = 30;
    public const int MONTHLY_REMINDERS = 12;
    public const int CANCELLED_ID_RANGE = 100;
    public const float SETUP_DELAY_SECONDS = 2f;

    public static readonly string[] GENERIC_MESSAGES =
    {
        "Challenge the grey cells of your brain. Play now!",
        "How high will you go today? Play now!",
        "Some mistakes are too much fun to only make once or twice or thrice. Keep playing!",
        "When nothing goes right, go left! Or maybe swipe up! Or maybe swipe down! Just play the game!",
        "Challenge yourself out of your comfort zone. Play now!",
    };

    // The texts were written for a formatter that reads "%%" as one "%": the player sees one.
    public static readonly string[] MATH_MESSAGES =
    {
        "You have to be ODD to be number ONE! Play Now!",
        "You know what seems ODD? Numbers that aren't divisible by two! Play Now!",
        "Rule of Math: If it seems easy, you're probably doing it wrong! Play Now!",
        "Tavolin is 25% funny and 85% bad at math. Help him. Play Now!",
        "Keep Calm and Do the Math. Play Now!",
    };

    public static readonly string[] WORD_SEARCH_MESSAGES =
    {
        "In 'Success', all depends on the second letter. Start a new game now!",
        "Which odd number becomes even if you take away a letter?",
        "Which four weekdays start with the letter 'T'?",
        "What starts with a 'P' and ends with 'E' and has thousands of letters?",
        "What 5\u2011letter word becomes shorter when you add two letters to it?",
        "What begins with T, ends with T and has T in it?",
        "Why is the letter 'A' like a flower?",
        "Why is the letter 'A' like noon?",
        "Which letter of the alphabet is always waiting?",
        "Which letter of the alphabet is very wet?",
        "Which letter of the alphabet is standing right in front of you?",
        "Which letter of the alphabet is always trying to find reasons?",
    };

    public static readonly string[] FREE_TEXT_MESSAGES = { "Why miss out on anything free? Play the game and claim your free diamonds" };

    static TavolinLocalNotificationManager() => EngineStatics.registerReset(static () => notificationIdStart = 1000);

    public TavolinLocalNotificationManager()
    {
        s_slot.publish(this);
        PermissionPrompts.reminders.publish(this);
    }

    public static TavolinLocalNotificationManager? currentLocalNotificationManager => s_slot.current;

    /// <summary>The reminder service in use; none until the component has started.</summary>
    public ILocalNotification? localNotificationService;

    /// <summary>Made when the component starts, unless a test set one before.</summary>
    public Func<ILocalNotification> createService = static () => new LocalReminderNotifications();

    private List<string>? _messages;
    private List<string>? _messagesFreeText;

    public List<string> messages => _messages ??= buildMessages();
    public List<string> messagesFreeText => _messagesFreeText ??= new List<string>(FREE_TEXT_MESSAGES);

    // Reminders are no part of play: their draws come from the cosmetic source, so a seeded game's
    // grids stay the same whenever the set-up runs.
    private static RandomSource random => RandomSource.cosmetic;

    private static List<string> buildMessages()
    {
        var list = new List<string>(GENERIC_MESSAGES);
        if (ApplicationConstants.isGameNumberSearch()) list.AddRange(MATH_MESSAGES);
        if (ApplicationConstants.isGameWordSearch()) list.AddRange(WORD_SEARCH_MESSAGES);
        return list;
    }

    protected override void start()
    {
        if (ApplicationConstants.isAppTuttiChinaAndroidStore()) return;
        localNotificationService = createService();
        // Cancelling writes the services' file, and waiting for the disk is no part of the opening
        // screen's first frame: it is done in the next one, long before the new set is scheduled.
        startCoroutine(clearLastStartsReminders());
        invoke(setupFutureNotifications, SETUP_DELAY_SECONDS);
    }

    private System.Collections.IEnumerator clearLastStartsReminders()
    {
        yield return null;
        clearApplicationIconBadgeNumber();
        promptForLocalNotificationRegistrationIfStatsAllow();
        cancelAllNotifications();
    }

    protected override void onDestroy()
    {
        PermissionPrompts.reminders.withdraw(this);
        s_slot.withdraw(this);
    }

    public void promptForRemindersOncePlayed() => promptForLocalNotificationRegistrationIfStatsAllow();

    /// <summary>Asks for permission once the player has finished a game.</summary>
    public static void promptForLocalNotificationRegistrationIfStatsAllow()
    {
        if (currentLocalNotificationManager is not { } manager) return;
        if ((StatisticsManager.currentStatisticsManager?.overallStatistics?.totalGamesPlayed ?? 0) > 0) manager.promptForLocalNotificationRegistration();
    }

    public void promptForLocalNotificationRegistration() => localNotificationService?.requestLocalNotificationPermissions();

    public void clearApplicationIconBadgeNumber() => localNotificationService?.setApplicationIconBadgeCount(0);

    public void cancelAllNotifications()
    {
        if (localNotificationService is not { } service) return;
        service.cancelAllNotifications();
        for (int id = notificationIdStart; id < notificationIdStart + CANCELLED_ID_RANGE; id++) service.cancelNotificationById(id.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public string getMessageBody() => messages[random.range(0, messages.Count)];

    public string getMessageBodyForDailyNotifications(int maxGridsCleared) =>
        random.range(0, 101) > 30 ? getMessageBody() : messagesFreeText[random.range(0, messagesFreeText.Count)];

    public void setupFutureNotifications()
    {
        _ = messages;
        if (localNotificationService is not { } service) return;
        int id = notificationIdStart;
        var now = DateClock.now;
        var tomorrow = now.AddDays(1);
        var target = new DateTime(tomorrow.Year, tomorrow.Month, tomorrow.Day, random.range(9, 19), 0, 0, tomorrow.Kind);
        long baseSeconds = (target.Ticks - now.Ticks) / TimeSpan.TicksPerSecond;
        int bestGrids = StatisticsManager.currentStatisticsManager?.overallStatistics?.highestNumGridsCleared ?? 0;
        for (int i = 0; i < DAILY_REMINDERS; i++, id++)
            schedule(service, baseSeconds + i * 86400L, getMessageBodyForDailyNotifications(bestGrids), id);
        int days = random.range(1, 4);
        for (int j = 0; j < MONTHLY_REMINDERS; j++, id++)
            schedule(service, baseSeconds + days * 86400L + j * 2592000L, getMessageBody(), id);
    }

    private static void schedule(ILocalNotification service, long seconds, string body, int id) =>
        service.scheduleNotification(seconds, body, true, id.ToString(System.Globalization.CultureInfo.InvariantCulture), 1, null, null, RepeatInerval.NO_REPEAT);
}
