namespace Tavolin.Foundation.Localization.ScreenLocalizers;

/// <summary>
/// The aids' names and descriptions the statistics and shop screens show, by aid type (the values of
/// the game's aid types: time freeze 0, time add 10, two hints 20, two chances 30). They are the
/// same texts the aids and the tutorial help give, each wrapped in the language's font; any other
/// type has none.
/// </summary>
public static class AidTexts
{
    public const int TIME_FREEZE = 0;
    public const int TIME_ADD = 10;
    public const int TWO_HINT = 20;
    public const int TWO_SWIPE = 30;

    /// <summary>The aid's localized name, or null for a type that is no aid.</summary>
    public static string? getPowerUpName(int powerUpType) => nameKey(powerUpType) is { } key ? LocalizationManager.getLocalizedTextWrappedInCorrectFont(key) : null;

    /// <summary>The aid's localized description, or null for a type that is no aid.</summary>
    public static string? getPowerUpDescriptionText(int powerUpType) =>
        descriptionKey(powerUpType) is { } key ? LocalizationManager.getLocalizedTextWrappedInCorrectFont(key) : null;

    public static string? nameKey(int powerUpType) => powerUpType switch
    {
        TIME_FREEZE => "powerup.infiniteTime",
        TIME_ADD => "powerup.bonusTime",
        TWO_HINT => "powerup.hint",
        TWO_SWIPE => "powerup.multiAttempt",
        _ => null,
    };

    public static string? descriptionKey(int powerUpType) => powerUpType switch
    {
        TIME_FREEZE => "tutorial.powerup.infinite",
        TIME_ADD => "tutorial.powerup.bonus",
        TWO_HINT => "tutorial.powerup.hints",
        TWO_SWIPE => "tutorial.powerup.chances",
        _ => null,
    };
}
