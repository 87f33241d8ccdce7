/*
 * Gives LocalizationManager the identifier, table path and device language of English; the
 * inherited null font leaves its texts untagged.
 */
namespace Tavolin.Foundation.Localization;

/// <summary>English, the one language the game ships a table for.</summary>
public sealed class EnglishLanguage : Language
{
    private static readonly SystemLanguage[] s_systemLanguages = { SystemLanguage.ENGLISH };

    /// <summary>
    /// setupCurrentLanguage falls back to this identifier while no language is current.
    /// </summary>
    public override string getLanguageId() => ENG_US_UK_LANG_ID;
    public override string getLanguageNameLocalizationKey() => "English";
    public override string getLocalizationFilePath() => "Localizations/en_US/en_US";
    public override IReadOnlyList<SystemLanguage> getCorrespondingSystemLanguages() => s_systemLanguages;
}
