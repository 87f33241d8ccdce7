namespace Tavolin.Foundation.Localization;

/// <summary>
/// Hindi, drawn in its own font. Complete, but not in the supported list; its only device language is
/// the one reported when the platform cannot tell, which never selects a language.
/// </summary>
public sealed class HindiLanguage : Language
{
    public const string FONT_ASSET = "Eczar-Medium SDF";

    /// <summary>The pre-base vowel sign I, which the label renderer draws where it is stored.</summary>
    public const char VOWEL_SIGN_I = '\u093F';

    private static readonly SystemLanguage[] s_systemLanguages = { SystemLanguage.UNKNOWN };

    // The language's name with its vowel sign already in display order.
    private const string DISPLAY_NAME = "\u093F\u0939\u0902\u0926\u0940";

    public override string getLanguageId() => HINDI_LANG_ID;
    public override string getLanguageNameLocalizationKey() => TextUtil.getTextWithFontTag(DISPLAY_NAME, FONT_ASSET);
    public override string? getDefaultFontToBeUsed() => FONT_ASSET;
    public override string getLocalizationFilePath() => "Localizations/hi_IN/hi_IN";
    public override IReadOnlyList<SystemLanguage> getCorrespondingSystemLanguages() => s_systemLanguages;

    /// <summary>
    /// Moves every vowel sign I in front of the character it follows in logical order, word by word
    /// (words split at spaces), since the renderer draws characters in stored order. A vowel sign at
    /// the start of a word stays; null and empty texts come back unchanged.
    /// </summary>
    public static string? changeHindiGlyph(string? text)
    {
        if (string.IsNullOrEmpty(text) || text.IndexOf(VOWEL_SIGN_I) < 0) return text;
        string[] words = text.Split(' ');
        for (int w = 0; w < words.Length; w++)
        {
            string word = words[w];
            if (word.IndexOf(VOWEL_SIGN_I) < 0) continue;
            char[] chars = word.ToCharArray();
            for (int i = 1; i < chars.Length; i++)
            {
                if (chars[i] == VOWEL_SIGN_I) (chars[i - 1], chars[i]) = (chars[i], chars[i - 1]);
            }
            words[w] = new string(chars);
        }
        return string.Join(' ', words);
    }
}
