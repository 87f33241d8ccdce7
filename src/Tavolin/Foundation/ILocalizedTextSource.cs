namespace Tavolin.Foundation;

/// <summary>
/// What the settings and the edition names need of localization. The localization manager implements
/// it and publishes itself in <see cref="FoundationServices.localizedText"/> when it is created.
/// </summary>
public interface ILocalizedTextSource
{
    /// <summary>The current language's text of a short key, "{0}", "{1}" ... replaced in order; the empty text for a missing key.</summary>
    string getLocalizedTextForCurrentLanguage(string shortKey, string[]? replacements = null);

    /// <summary>The same, wrapped in the current language's font tag when the language names a font.</summary>
    string getLocalizedTextWrappedInCorrectFont(string shortKey, string[]? replacements = null);
}
