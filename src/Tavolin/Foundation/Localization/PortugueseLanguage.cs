/*
 * Describes one language to the code that handles languages, using only constant answers.
 */
namespace Tavolin.Foundation.Localization;

/// <summary>Brazilian Portuguese. Complete, but not in the supported list.</summary>
public sealed class PortugueseLanguage : Language
{
    /// <summary>
    /// SystemLanguages ignores the region for "pt", so "pt-PT" and "pt-BR" both arrive as
    /// PORTUGUESE.
    /// </summary>
    private static readonly SystemLanguage[] s_systemLanguages = { SystemLanguage.PORTUGUESE };

    public override string getLanguageId() => PORTUGUESE_LANG_ID;
    public override string getLanguageNameLocalizationKey() => "Português";
    public override string getLocalizationFilePath() => "Localizations/pt_BR/pt_BR";
    public override IReadOnlyList<SystemLanguage> getCorrespondingSystemLanguages() => s_systemLanguages;
}
