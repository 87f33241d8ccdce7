namespace Tavolin.Foundation.Localization;

/// <summary>
/// What localization reports to analytics: each language change, by identifier. The analytics facade
/// implements it; until one is installed in <see cref="LocalizationManager.analytics"/> the changes go
/// to the analytics facade (<see cref="Services.Analytics.AnalyticsReports"/>).
/// </summary>
public interface ILanguageAnalytics
{
    /// <summary>Counts one use of the language; fire and forget.</summary>
    void markLanguageUsed(string languageId);
}
