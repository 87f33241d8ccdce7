/*
 * Gives LocalizationManager the identifier, table path, device languages and font it needs to
 * select Chinese and draw its texts.
 */
namespace Tavolin.Foundation.Localization;

/// <summary>Simplified Chinese, drawn in its own font. Complete, but not in the supported list.</summary>
public sealed class ChineseSimplifiedLanguage : Language
{
    /// <summary>
    /// Must equal the asset name in FontRoles, which maps it to font families.
    /// </summary>
    public const string FONT_ASSET = "NotoSansCJKsc-Regular SDF";

    private static readonly SystemLanguage[] s_systemLanguages =
        { SystemLanguage.CHINESE_SIMPLIFIED, SystemLanguage.CHINESE_TRADITIONAL, SystemLanguage.CHINESE };

    public override string getLanguageId() => CHINESE_SIMPLIFIED_LANG_ID;
    /// <summary>
    /// Tagged here because the drop-down shows the name as is, whatever language is current.
    /// </summary>
    public override string getLanguageNameLocalizationKey() => TextUtil.getTextWithFontTag("中文 (简体)", FONT_ASSET);
    public override string? getDefaultFontToBeUsed() => FONT_ASSET;
    public override string getLocalizationFilePath() => "Localizations/zh_CN/zh_CN";
    public override IReadOnlyList<SystemLanguage> getCorrespondingSystemLanguages() => s_systemLanguages;
}
