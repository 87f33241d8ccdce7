namespace Tavolin.Foundation.Localization;

/// <summary>
/// What localization reports to analytics: each language change, by identifier. The analytics facade
/// implements it and the game root publishes it in <see cref="LocalizationManager.analytics"/>; without
/// one the changes are not reported.
/// </summary>
public interface ILanguageAnalytics
{
    /// <summary>Counts one use of the language; fire and forget.</summary>
    void markLanguageUsed(string languageId);
}
