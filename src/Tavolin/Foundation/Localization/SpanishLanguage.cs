/*
 * Supplies the constant identifier, name, table path and device-language match for one language.
 */
namespace Tavolin.Foundation.Localization;

/// <summary>Spanish. Complete, but not in the supported list.</summary>
public sealed class SpanishLanguage : Language
{
    private static readonly SystemLanguage[] s_systemLanguages = { SystemLanguage.SPANISH };

    public override string getLanguageId() => SPANISH_LANG_ID;
    /// <summary>
    /// The name is written in the language itself, not as a dotted key like "vocab.good".
    /// </summary>
    public override string getLanguageNameLocalizationKey() => "Español";
    public override string getLocalizationFilePath() => "Localizations/es_ES/es_ES";
    public override IReadOnlyList<SystemLanguage> getCorrespondingSystemLanguages() => s_systemLanguages;
}
