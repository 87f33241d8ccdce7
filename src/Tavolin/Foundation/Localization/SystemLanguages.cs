namespace Tavolin.Foundation.Localization;

/// <summary>Reads the device's language from a language tag ("fr", "fr_FR.UTF-8", "zh-Hant-TW").</summary>
public static class SystemLanguages
{
    /// <summary>
    /// The language of a tag, by its first subtag; Chinese by its script or region (Hans, CN, SG:
    /// simplified; Hant, TW, HK, MO: traditional; neither: plain Chinese). Empty, "C" and "POSIX"
    /// give <see cref="SystemLanguage.UNKNOWN"/>.
    /// </summary>
    public static SystemLanguage fromLanguageTag(string? tag)
    {
        if (string.IsNullOrWhiteSpace(tag)) return SystemLanguage.UNKNOWN;
        // "fr_FR.UTF-8@euro" and "zh-Hant-TW" both split into their subtags.
        string clean = tag.Split('.', '@')[0];
        string[] parts = clean.Split('-', '_');
        string language = parts[0].ToLowerInvariant();
        switch (language)
        {
            case "" or "c" or "posix" or "iv": return SystemLanguage.UNKNOWN;
            case "en": return SystemLanguage.ENGLISH;
            case "fr": return SystemLanguage.FRENCH;
            case "es": return SystemLanguage.SPANISH;
            case "pt": return SystemLanguage.PORTUGUESE;
            case "hi": return SystemLanguage.HINDI;
            case "zh":
                for (int i = 1; i < parts.Length; i++)
                {
                    switch (parts[i].ToUpperInvariant())
                    {
                        case "HANS" or "CN" or "SG": return SystemLanguage.CHINESE_SIMPLIFIED;
                        case "HANT" or "TW" or "HK" or "MO": return SystemLanguage.CHINESE_TRADITIONAL;
                    }
                }
                return SystemLanguage.CHINESE;
            default: return SystemLanguage.OTHER;
        }
    }

    /// <summary>
    /// The language this machine reports: the user-interface culture when it names one, else the
    /// usual locale variables (LC_ALL, LC_MESSAGES, LANG); <see cref="SystemLanguage.UNKNOWN"/> when
    /// none is set.
    /// </summary>
    public static SystemLanguage fromEnvironment()
    {
        var fromCulture = fromLanguageTag(System.Globalization.CultureInfo.CurrentUICulture.Name);
        if (fromCulture != SystemLanguage.UNKNOWN) return fromCulture;
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var language = fromLanguageTag(Environment.GetEnvironmentVariable(name));
            if (language != SystemLanguage.UNKNOWN) return language;
        }
        return SystemLanguage.UNKNOWN;
    }
}
