using System.Globalization;
using System.Reflection;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Foundation.Dialogs;
using Tavolin.Foundation.Localization;

namespace Tavolin.Foundation.Rating;

/// <summary>
/// Decides when to ask the player to rate the game, shows the three-button prompt (rate, remind
/// later, no thanks) and remembers the answer per application version. It counts sessions (starts
/// of the game) and events (games finished, logged by the game managers) and waits for enough days,
/// sessions and events before the first prompt, and for the reminder period after remind later or a
/// prompt. A decline is final for every later version. Dates come from <see cref="DateClock"/>. One
/// component lives in the scene; the latest one created is <see cref="sharedInstance"/>.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE1006", Justification = "The game's own name for the rating prompt")]
public sealed class iRate : Component
{
    public const string GAME_OBJECT_NAME = "iRateGameObject";
    public const int SECONDS_IN_A_DAY = 86400;
    public const long TICKS_PER_SECOND = 10_000_000L;

    // Plain store.
    public const string RATED_VERSION_KEY = "iRateRatedVersionChecked";
    public const string DECLINED_VERSION_KEY = "iRateDeclinedVersion";
    public const string LAST_VERSION_USED_KEY = "iRateLastVersionUsed";
    public const string USE_COUNT_KEY = "iRateUseCount";
    public const string EVENT_COUNT_KEY = "iRateEventCount";
    // Encrypted dates.
    public const string FIRST_USED_KEY = "iRateFirstUsed";
    public const string LAST_REMINDED_KEY = "iRateLastReminded";

    private static readonly ServiceSlot<iRate> s_slot = new();
    private static string? s_applicationVersion;

    static iRate() => EngineStatics.registerReset(resetStatics);

    public iRate() => s_slot.publish(this);

    /// <summary>The component in use, or null.</summary>
    public static iRate? sharedInstance => s_slot.current;

    /// <summary>
    /// The application's version text, which the answers are remembered by. Unless the program sets
    /// it, the game assembly's informational version without its build metadata ("1.0.0").
    /// </summary>
    public static string applicationVersion
    {
        get => s_applicationVersion ??= assemblyVersion();
        set => s_applicationVersion = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Receives the visits to the store page and the other platform's review pop-ups; without one nothing is reported.</summary>
    public static readonly ServiceSlot<IRatingAnalytics> analytics = new();

    // ---- settings (the scene may change them) ----

    /// <summary>Sessions needed before a prompt; 0 or less: no session condition.</summary>
    public int sessionsUntilPrompt = 10;

    /// <summary>Events needed before a prompt; 0 or less: no event condition.</summary>
    public int eventsUntilPrompt = 10;

    /// <summary>Days since first use needed before a prompt; 0 or less: no day condition.</summary>
    public float daysUntilPrompt = 10f;

    /// <summary>Days to wait after remind later (or a prompt) before the next prompt.</summary>
    public float remindPeriod = 2f;

    /// <summary>Ask again in a new version after the player rated an earlier one.</summary>
    public bool promptForNewVersionIfUserRated;

    /// <summary>Check the conditions at every start.</summary>
    public bool promptAtLaunch = true;

    /// <summary>Always prompt (to try the prompt out).</summary>
    public bool previewMode;

    // ---- queries ----

    public static bool ratedThisVersion => FoundationPreferences.ratedVersion.get() == applicationVersion;
    public static bool ratedAnyVersion => !string.IsNullOrEmpty(FoundationPreferences.ratedVersion.get());
    public static bool declinedThisVersion => FoundationPreferences.declinedVersion.get() == applicationVersion;
    public static bool declinedAnyVersion => !string.IsNullOrEmpty(FoundationPreferences.declinedVersion.get());

    /// <summary>First use of the current counting period; <see cref="DateTime.MaxValue"/> when never.</summary>
    public static DateTime firstUsed => FoundationPreferences.ratingFirstUsed.get();

    /// <summary>The last prompt or remind later; <see cref="DateTime.MaxValue"/> when never.</summary>
    public static DateTime lastReminded => FoundationPreferences.ratingLastReminded.get();

    public static int sessionsCount => FoundationPreferences.ratingSessionsCount.get();
    public static int eventCount => FoundationPreferences.ratingEventCount.get();

    // ---- lifecycle ----

    protected override void start()
    {
        name = GAME_OBJECT_NAME;
        var now = DateClock.now;
        string lastVersion = FoundationPreferences.lastVersionUsed.get();
        var first = firstUsed;
        bool noFirstUse = first == DateTime.MaxValue;
        if (string.IsNullOrEmpty(lastVersion) || noFirstUse || lastVersion != applicationVersion)
        {
            FoundationPreferences.lastVersionUsed.set(applicationVersion);
            if (noFirstUse || ratedAnyVersion)
            {
                FoundationPreferences.ratingFirstUsed.set(now);
                FoundationPreferences.ratingSessionsCount.set(0);
                FoundationPreferences.ratingEventCount.set(0);
                FoundationPreferences.ratingLastReminded.delete();
            }
            else if ((now - first).Ticks > daysToTicks(daysUntilPrompt - 1f))
            {
                // A player of an earlier version waits one more day in the new one. Never into the future.
                int wholeDays = Math.Max(0, (int)(daysUntilPrompt - 1f));
                FoundationPreferences.ratingFirstUsed.set(now - TimeSpan.FromDays(wholeDays));
            }
        }
        incrementSessionsCount();
        if (promptAtLaunch) promptIfAllCriteriaMet();
    }

    protected override void onDestroy()
    {
        s_slot.withdraw(this);
    }

    // ---- counting ----

    /// <summary>One more event (a finished game); unless <paramref name="deferPrompt"/>, the prompt follows when its time has come.</summary>
    public void logEvent(bool deferPrompt)
    {
        incrementEventCount();
        if (!deferPrompt) promptIfAllCriteriaMet();
    }

    public static void incrementSessionsCount() => save(FoundationPreferences.ratingSessionsCount, sessionsCount + 1);

    public static void incrementEventCount() => save(FoundationPreferences.ratingEventCount, eventCount + 1);

    /// <summary>Sessions and events back to 0; the last reminder is now.</summary>
    public static void resetCounts()
    {
        FoundationPreferences.ratingSessionsCount.set(0);
        FoundationPreferences.ratingEventCount.set(0);
        FoundationPreferences.ratingLastReminded.set(DateClock.now);
        EncryptedPreferences.Save();
    }

    // ---- the prompt ----

    /// <summary>When <see cref="shouldPromptForRating"/> holds, shows the prompt and starts counting again.</summary>
    public void promptIfAllCriteriaMet()
    {
        if (!shouldPromptForRating()) return;
        promptForRating();
        resetCounts();
    }

    /// <summary>
    /// The game's dialog box with the localized "rateApp" over "iRate.message": rate (which also
    /// opens the store's rating page), no thanks (<see cref="declineThisVersion"/>) and remind later.
    /// </summary>
    public static void promptForRating()
    {
        var dialogs = InGameCustomDialog.currentCustomDialogManager;
        if (dialogs is null)
        {
            Log.warning("rating prompt: there is no in-game dialog to show it in");
            return;
        }
        dialogs.showRateUsMessage(
            LocalizationManager.getLocalizedTextWrappedInCorrectFont("rateApp"),
            LocalizationManager.getLocalizedTextWrappedInCorrectFont("iRate.message"),
            rate, declineThisVersion, remindLater);
    }

    /// <summary>The conditions, in order; the first that decides gives the answer.</summary>
    public bool shouldPromptForRating()
    {
        if (ApplicationConstants.isAppTuttiChinaAndroidStore() || !ApplicationConstants.canApplicationBeRated()) return false;
        if (previewMode) return true;
        if (ratedThisVersion) return false;
        if (ratedAnyVersion && !promptForNewVersionIfUserRated) return false;
        if (declinedAnyVersion) return false;
        var now = DateClock.now;
        if (daysUntilPrompt > 0f && (now - firstUsed).Ticks < daysToTicks(daysUntilPrompt)) return false;
        if (sessionsUntilPrompt > 0 && sessionsCount < sessionsUntilPrompt) return false;
        if (eventsUntilPrompt > 0 && eventCount < eventsUntilPrompt) return false;
        var reminded = lastReminded;
        return reminded == DateTime.MaxValue || (now - reminded).Ticks >= daysToTicks(remindPeriod);
    }

    // ---- answers ----

    /// <summary>The player went to rate: this version counts as rated.</summary>
    public static void rate()
    {
        save(FoundationPreferences.ratedVersion, applicationVersion);
        analytics.current?.markStoreReviewPageVisited();
    }

    /// <summary>No thanks: this version counts as declined, which ends the prompts for good.</summary>
    public static void declineThisVersion() => save(FoundationPreferences.declinedVersion, applicationVersion);

    /// <summary>Remind later: the reminder period starts now.</summary>
    public static void remindLater()
    {
        FoundationPreferences.ratingLastReminded.set(DateClock.now);
        EncryptedPreferences.Save();
    }

    /// <summary>Opens the store's rating page (the settings screen's button); going there counts as rating.</summary>
    public static void redirectToStoreRatingPage()
    {
        var manager = DialogManager.currentDialogManager;
        if (manager is null)
        {
            Log.warning("rating: no dialog manager exists; the store page was not opened");
            return;
        }
        manager.redirectToStoreRatingPage(rate);
    }

    /// <summary>
    /// The other platform's native side telling that its own review pop-up showed: "1" reports it and
    /// starts counting again, 2 or more only start counting again, 0 or less do nothing. Text that is
    /// not a 16-bit whole number counts as 0 (logged).
    /// </summary>
    public static void isIOSRatePopupShown(string? flagText)
    {
        if (!short.TryParse(flagText, NumberStyles.Integer, CultureInfo.InvariantCulture, out short flag))
        {
            Log.warning($"rating: review pop-up flag '{flagText}' is not a number; ignored");
            flag = 0;
        }
        if (flag == 1)
        {
            analytics.current?.markIOSSystemReviewPopupShown();
            resetCounts();
        }
        else if (flag >= 2)
        {
            resetCounts();
        }
    }

    // ---- helpers ----

    /// <summary>Days as ticks of 100 ns, saturating instead of overflowing for absurd settings.</summary>
    public static long daysToTicks(float days)
    {
        double ticks = (double)days * SECONDS_IN_A_DAY * TICKS_PER_SECOND;
        if (ticks >= long.MaxValue) return long.MaxValue;
        if (ticks <= long.MinValue) return long.MinValue;
        return (long)ticks;
    }

    private static void save<T>(StoredPreference<T> row, T value)
    {
        row.set(value);
        EncryptedPreferences.Save();
    }

    private static string assemblyVersion()
    {
        string? version = typeof(iRate).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (string.IsNullOrEmpty(version)) return typeof(iRate).Assembly.GetName().Version?.ToString() ?? "1.0";
        int metadata = version.IndexOf('+');
        return metadata >= 0 ? version[..metadata] : version;
    }

    internal static void resetStatics()
    {
        s_applicationVersion = null;
    }
}
