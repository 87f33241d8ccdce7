namespace Tavolin.Foundation.Localization;

/// <summary>French. Complete, but not in the supported list: only a stored identifier can name it.</summary>
public sealed class FrenchLanguage : Language
{
    private static readonly SystemLanguage[] s_systemLanguages = { SystemLanguage.FRENCH };

    public override string getLanguageId() => FRENCH_LANG_ID;
    public override string getLanguageNameLocalizationKey() => "Français";
    public override string getLocalizationFilePath() => "Localizations/fr_FR/fr_FR";
    public override IReadOnlyList<SystemLanguage> getCorrespondingSystemLanguages() => s_systemLanguages;
}
