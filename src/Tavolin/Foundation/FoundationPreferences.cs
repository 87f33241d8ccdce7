using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Rating;

namespace Tavolin.Foundation;

/// <summary>Every value the foundation keeps in the preference store: the player's settings, the rating prompt's counts and the language.</summary>
public static class FoundationPreferences
{
    // ---- settings ----

    public static readonly StoredPreference<bool> allowBackgroundMusic = new(Settings.ALLOW_BACKGROUND_MUSIC_SETTING_KEY, true, PreferenceFormats.BOOL);
    public static readonly StoredPreference<bool> allowSoundEffects = new(Settings.ALLOW_SOUND_EFFECTS_SETTING_KEY, true, PreferenceFormats.BOOL);
    public static readonly StoredPreference<bool> colorBlindMode = new(Settings.COLOR_BLIND_MODE_SETTING_KEY, false, PreferenceFormats.BOOL);
    public static readonly StoredPreference<bool> conserveBattery = new(Settings.CONSERVE_BATTERY_SETTING_KEY, false, PreferenceFormats.BOOL);

    /// <summary>The difficulty level's name; empty (never chosen) reads as the default level.</summary>
    public static readonly StoredPreference<string> difficultyLevel = new(Settings.DIFFICULTY_LEVEL_SETTING_KEY, "", PreferenceFormats.STRING, PreferenceRoad.PLAIN);

    // ---- rating prompt ----

    /// <summary>The application version the player went to rate; empty when none.</summary>
    public static readonly StoredPreference<string> ratedVersion = new(iRate.RATED_VERSION_KEY, "", PreferenceFormats.STRING, PreferenceRoad.PLAIN);

    /// <summary>The application version the player declined to rate; empty when none.</summary>
    public static readonly StoredPreference<string> declinedVersion = new(iRate.DECLINED_VERSION_KEY, "", PreferenceFormats.STRING, PreferenceRoad.PLAIN);

    public static readonly StoredPreference<string> lastVersionUsed = new(iRate.LAST_VERSION_USED_KEY, "", PreferenceFormats.STRING, PreferenceRoad.PLAIN);
    public static readonly StoredPreference<int> ratingSessionsCount = new(iRate.USE_COUNT_KEY, 0, PreferenceFormats.INT, PreferenceRoad.PLAIN);
    public static readonly StoredPreference<int> ratingEventCount = new(iRate.EVENT_COUNT_KEY, 0, PreferenceFormats.INT, PreferenceRoad.PLAIN);

    /// <summary>First use of the current counting period; <see cref="DateTime.MaxValue"/> (never) when absent.</summary>
    public static readonly StoredPreference<DateTime> ratingFirstUsed = new(iRate.FIRST_USED_KEY, DateTime.MaxValue, PreferenceFormats.DATE);

    /// <summary>The last prompt or remind later; <see cref="DateTime.MaxValue"/> (never) when absent.</summary>
    public static readonly StoredPreference<DateTime> ratingLastReminded = new(iRate.LAST_REMINDED_KEY, DateTime.MaxValue, PreferenceFormats.DATE);

    // ---- language ----

    /// <summary>The identifier of the language last shown; empty until one was.</summary>
    public static readonly StoredPreference<string> lastUsedLanguage = new(LocalizationManager.LAST_USED_LANGUAGE_SAVE_KEY, "", PreferenceFormats.STRING, PreferenceRoad.PLAIN);
}
