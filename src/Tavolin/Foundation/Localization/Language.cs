namespace Tavolin.Foundation.Localization;

/// <summary>
/// One language the game can speak: its identifier, the name the language drop-down shows, the font
/// its texts need (if the default fonts lack its script), where its table is, and the device
/// languages that select it at first start.
/// </summary>
public abstract class Language
{
    public const string ENG_US_UK_LANG_ID = nameof(ENG_US_UK_LANG_ID);
    public const string HINDI_LANG_ID = nameof(HINDI_LANG_ID);
    public const string SPANISH_LANG_ID = nameof(SPANISH_LANG_ID);
    public const string FRENCH_LANG_ID = nameof(FRENCH_LANG_ID);
    public const string PORTUGUESE_LANG_ID = nameof(PORTUGUESE_LANG_ID);
    public const string CHINESE_SIMPLIFIED_LANG_ID = nameof(CHINESE_SIMPLIFIED_LANG_ID);

    /// <summary>The language's identifier (one of the constants above).</summary>
    public abstract string getLanguageId();

    /// <summary>The text the language drop-down shows: the language's own name, not a key.</summary>
    public abstract string getLanguageNameLocalizationKey();

    /// <summary>The font asset every text of this language is wrapped in, or null for the default fonts.</summary>
    public virtual string? getDefaultFontToBeUsed() => null;

    /// <summary>The text-resource path of the language's table.</summary>
    public abstract string getLocalizationFilePath();

    /// <summary>The device languages that make this language the first one at first start.</summary>
    public abstract IReadOnlyList<SystemLanguage> getCorrespondingSystemLanguages();

    public override string ToString() => getLanguageId();
}
