using System.Text.Json;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Text;

namespace Tavolin.Foundation.Localization;

/// <summary>
/// Every text the player reads, by short key ("difficulty.easy", "vocab.great", "sec"), in the current
/// language. A scene component whose state is static: when created it publishes itself in
/// <see cref="currentLocalizationManager"/> and <see cref="FoundationServices.localizedText"/>, builds the
/// supported languages (English only) and makes the stored language, else the device's, current. A
/// real change of language loads its table, saves its identifier, posts
/// <see cref="NotificationNames.LANGUAGE_CHANGED_NOTIFICATION"/> and reports the language to analytics.
/// A key that is missing, or any key while no table is loaded, gives the empty text, never the key.
/// </summary>
public sealed class LocalizationManager : Component, ILocalizedTextSource
{
    /// <summary>What every full key of a table starts with; the short key follows it.</summary>
    public const string LOCALIZATION_KEY_PREFIX = "com.quillory.tavolin.";

    /// <summary>Plain string entry holding the identifier of the last language used.</summary>
    public const string LAST_USED_LANGUAGE_SAVE_KEY = nameof(LAST_USED_LANGUAGE_SAVE_KEY);

    // Short keys up to this length are joined to the prefix on the stack, so lookups allocate nothing.
    private const int STACK_KEY_LENGTH = 256;

    private static readonly Dictionary<string, string> s_emptyTable = new(StringComparer.Ordinal);
    private static readonly string[] s_placeholders = { "{0}", "{1}", "{2}", "{3}", "{4}", "{5}", "{6}", "{7}", "{8}", "{9}" };

    private static readonly ServiceSlot<LocalizationManager> s_slot = new();
    private static readonly List<Language> s_supportedLanguages = new();
    private static Language? s_currentLanguage;
    private static Dictionary<string, string> s_table = s_emptyTable;
    private static SystemLanguage? s_systemLanguage;
    // Full keys found missing from a loaded table, each said once a run.
    private static readonly HashSet<string> s_missingKeys = new(StringComparer.Ordinal);

    static LocalizationManager() => EngineStatics.registerReset(resetStatics);

    /// <summary>The manager in use (the most recently created), or null.</summary>
    public static LocalizationManager? currentLocalizationManager => s_slot.current;

    /// <summary>The languages the player can choose; filled when the manager is created.</summary>
    public static IReadOnlyList<Language> supportedLanguages => s_supportedLanguages;

    /// <summary>The current language's table: full key to text. Empty before a language is current or when its table failed to load.</summary>
    public static IReadOnlyDictionary<string, string> localizedTextKeyValues => s_table;

    /// <summary>Receives each language change; without one nothing is reported.</summary>
    public static readonly ServiceSlot<ILanguageAnalytics> analytics = new();

    /// <summary>The device's language, read from the environment unless set (tests and the desktop program set it).</summary>
    public static SystemLanguage systemLanguage
    {
        get => s_systemLanguage ??= SystemLanguages.fromEnvironment();
        set => s_systemLanguage = value;
    }

    /// <summary>
    /// The current language, null until the manager has set one. Setting the language that is already
    /// current (the same object, or one with the same identifier) does nothing; setting another one
    /// makes it current, loads its table, saves its identifier, posts the change and reports it.
    /// Null is refused (logged) and changes nothing.
    /// </summary>
    public static Language? currentLanguage
    {
        get => s_currentLanguage;
        set
        {
            if (value is null)
            {
                Log.warning("localization: the current language cannot be set to none; it stays " + (s_currentLanguage?.getLanguageId() ?? "unset"));
                return;
            }
            if (ReferenceEquals(value, s_currentLanguage)) return;
            // Another object of the same language is no change: nothing to reload, nothing to tell.
            if (s_currentLanguage is not null && s_currentLanguage.getLanguageId() == value.getLanguageId()) return;

            s_currentLanguage = value;
            s_table = loadTableOf(value);
            FoundationPreferences.lastUsedLanguage.set(value.getLanguageId());
            EncryptedPreferences.Save();
            SynchronousNotificationCenter.dispatchNotification(NotificationNames.LANGUAGE_CHANGED_NOTIFICATION);
            reportLanguageUsed(value.getLanguageId());
        }
    }

    // ---- lifecycle ----

    protected override void awake()
    {
        s_slot.publish(this);
        FoundationServices.localizedText.publish(this);
        // Built once: a second manager reuses the same language objects, so it sees the current one as current.
        if (s_supportedLanguages.Count == 0) s_supportedLanguages.Add(new EnglishLanguage());

        string languageId = FoundationPreferences.lastUsedLanguage.get();
        if (string.IsNullOrEmpty(languageId))
        {
            languageId = getDefaultLanguageId();
            var bySystem = getLanguageWithSystemLanguageId(systemLanguage);
            if (bySystem is not null) languageId = bySystem.getLanguageId();
        }
        setupCurrentLanguage(languageId);
    }

    protected override void onDestroy()
    {
        s_slot.withdraw(this);
    }

    /// <summary>
    /// Makes the supported language with the identifier current. With no such language, English
    /// becomes current when none is yet; when one already is, it stays and its identifier replaces the
    /// stored one, so the next start agrees with what is shown.
    /// </summary>
    public static void setupCurrentLanguage(string languageId)
    {
        var language = getLanguageWithId(languageId);
        if (language is not null)
        {
            currentLanguage = language;
            return;
        }
        if (s_currentLanguage is null)
        {
            currentLanguage = getLanguageWithId(Language.ENG_US_UK_LANG_ID);
            return;
        }
        Log.info($"localization: language '{languageId}' is not offered; '{s_currentLanguage.getLanguageId()}' stays current");
        FoundationPreferences.lastUsedLanguage.set(s_currentLanguage.getLanguageId());
        EncryptedPreferences.Save();
    }

    /// <summary>The language a fresh install starts in before the device's language is consulted.</summary>
    public static string getDefaultLanguageId() =>
        ApplicationConstants.isAppTuttiChinaAndroidStore() ? Language.CHINESE_SIMPLIFIED_LANG_ID : Language.ENG_US_UK_LANG_ID;

    /// <summary>The first supported language that the device language selects; null for none and for <see cref="SystemLanguage.UNKNOWN"/>.</summary>
    public static Language? getLanguageWithSystemLanguageId(SystemLanguage deviceLanguage)
    {
        if (deviceLanguage == SystemLanguage.UNKNOWN) return null;
        foreach (var language in s_supportedLanguages)
        {
            var systemLanguages = language.getCorrespondingSystemLanguages();
            for (int i = 0; i < systemLanguages.Count; i++)
            {
                if (systemLanguages[i] == deviceLanguage) return language;
            }
        }
        return null;
    }

    /// <summary>The first supported language with the identifier (ordinal, case-sensitive), or null.</summary>
    public static Language? getLanguageWithId(string? languageId)
    {
        foreach (var language in s_supportedLanguages)
        {
            if (string.Equals(language.getLanguageId(), languageId, StringComparison.Ordinal)) return language;
        }
        return null;
    }

    /// <summary>Writes the current table to the log, one line per entry: full key, " : ", text.</summary>
    public static void debugLogLocalizedDictionary()
    {
        foreach (var entry in s_table) Log.info(entry.Key + " : " + entry.Value);
    }

    // ---- lookups ----

    public static IReadOnlyList<Language> getSupportedLanguages() => s_supportedLanguages;

    /// <summary>"com.quillory.tavolin." followed by the short key.</summary>
    public static string getFullLocalizationKey(string shortKey) => LOCALIZATION_KEY_PREFIX + shortKey;

    /// <summary>
    /// The text of the key in <paramref name="language"/> with "{0}", "{1}" ... replaced in order: from
    /// the current table, or, for a language other than the current one, from that language's table
    /// loaded for this call only. A missing key gives the empty text. A null language means the current one.
    /// </summary>
    public static string getLocalizedText(Language? language, string? shortKey, params string[]? replacements)
    {
        if (shortKey is null) return "";
        var table = language is null || isCurrent(language) ? s_table : loadTableOf(language);
        return lookUpShortKey(table, shortKey, out var text) ? replacePlaceholderText(text, replacements) : "";
    }

    /// <summary>
    /// The text of the key in the current language, or null when the table has no such key; for
    /// callers handed either a key or a finished text, so a text that is no key is not reported missing.
    /// </summary>
    public static string? findLocalizedTextForCurrentLanguage(string? shortKey) =>
        !string.IsNullOrEmpty(shortKey) && lookUp(s_table, shortKey, out var text, reportMissing: false) ? text : null;

    /// <summary>The text of the key in the current language, placeholders replaced; the empty text when missing.</summary>
    public static string getLocalizedTextForCurrentLanguage(string? shortKey, params string[]? replacements)
    {
        if (shortKey is null) return "";
        return lookUpShortKey(s_table, shortKey, out var text) ? replacePlaceholderText(text, replacements) : "";
    }

    // The empty key is looked up too (the prefix alone, which a table may give a text); it is no key a
    // caller names by mistake, so its absence is not reported.
    private static bool lookUpShortKey(Dictionary<string, string> table, string shortKey, out string text) =>
        lookUp(table, shortKey, out text, reportMissing: shortKey.Length > 0);

    /// <summary>
    /// Replaces, for i = 0, 1, ... in order, every "{i}" with the i-th replacement (a null one as the
    /// empty text). Because the steps run in order, a replacement that itself holds "{1}" is replaced
    /// again by the next step. A null list or an empty text comes back unchanged; placeholders beyond
    /// the list stay as they are.
    /// </summary>
    public static string replacePlaceholderText(string text, params string[]? replacements)
    {
        if (replacements is null || string.IsNullOrEmpty(text)) return text;
        for (int i = 0; i < replacements.Length; i++)
        {
            text = text.Replace(getPlaceholderValueText(i), replacements[i] ?? "", StringComparison.Ordinal);
        }
        return text;
    }

    /// <summary>"{" + the index in decimal + "}".</summary>
    public static string getPlaceholderValueText(int index) =>
        (uint)index < (uint)s_placeholders.Length ? s_placeholders[index] : "{" + index.ToString(System.Globalization.CultureInfo.InvariantCulture) + "}";

    /// <summary>The looked-up text of the key in the language with its context; key and text stay null when no key is given.</summary>
    public static LocalizedData getLocalizedDataForLanguage(Language? language, string? shortKey, params string[]? replacements)
    {
        var data = new LocalizedData
        {
            fontToUse = language?.getDefaultFontToBeUsed(),
            language = language?.getLanguageId(),
        };
        if (!string.IsNullOrEmpty(shortKey))
        {
            data.key = shortKey;
            data.localizedText = getLocalizedText(language, shortKey, replacements);
        }
        return data;
    }

    public static LocalizedData getLocalizedDataForCurrentLanguage(string? shortKey, params string[]? replacements) =>
        getLocalizedDataForLanguage(s_currentLanguage, shortKey, replacements);

    /// <summary>The current language's text of the key, inside the language's font tag when it names a font. Most code uses this.</summary>
    public static string getLocalizedTextWrappedInCorrectFont(string? shortKey, params string[]? replacements) =>
        getTextWrappedInCorrectFont(getLocalizedTextForCurrentLanguage(shortKey, replacements));

    /// <summary>An already localized text inside the current language's font tag, when the current language names a font; else unchanged.</summary>
    public static string getTextWrappedInCorrectFont(string localizedText)
    {
        string? font = s_currentLanguage?.getDefaultFontToBeUsed();
        return string.IsNullOrEmpty(font) ? localizedText : TextUtil.getTextWithFontTag(localizedText, font);
    }

    /// <summary>True when a language is current and it is English.</summary>
    public static bool isCurrentLanguageEnglish() =>
        s_currentLanguage is not null && s_currentLanguage.getLanguageId() == Language.ENG_US_UK_LANG_ID;

    // ---- labels ----

    /// <summary>
    /// Sets the label to the key's text in the current language, in its font. Pass the replacements,
    /// or null, explicitly: with two arguments the call means the ready-text form below. Does nothing
    /// without a label, a key or a current language.
    /// </summary>
    public static void setupTextGUIWithLocalizedTextForCurrentLanguage(Label? textGUI, string? shortKey, string[]? replacements) =>
        setupTextGUIWithLocalizedText(textGUI, s_currentLanguage, shortKey, replacements);

    /// <summary>Sets the label to a text that is already localized, in the current language's font.</summary>
    public static void setupTextGUIWithLocalizedTextForCurrentLanguage(Label? textGUI, string? localizedText)
    {
        if (!isAlive(textGUI)) return;
        setupTextGUIWithLocalizedData(textGUI, new LocalizedData
        {
            localizedText = localizedText,
            fontToUse = s_currentLanguage?.getDefaultFontToBeUsed(),
            language = s_currentLanguage?.getLanguageId(),
        });
    }

    /// <summary>Sets the label to the key's text in the language, in its font; nothing without a label, a language or a key.</summary>
    public static void setupTextGUIWithLocalizedText(Label? textGUI, Language? language, string? shortKey, string[]? replacements)
    {
        if (!isAlive(textGUI) || language is null || string.IsNullOrEmpty(shortKey)) return;
        setupTextGUIWithLocalizedData(textGUI, getLocalizedDataForLanguage(language, shortKey, replacements));
    }

    /// <summary>
    /// Shows the data's text on the label: wrapped in the data's font when it names one, and then also
    /// bold when the label is set in the headline or the game-name title font, which have no glyphs of
    /// their own for such a language.
    /// </summary>
    public static void setupTextGUIWithLocalizedData(Label? textGUI, LocalizedData? data)
    {
        if (!isAlive(textGUI) || data is null) return;
        string text = data.localizedText ?? "";
        if (!string.IsNullOrEmpty(data.fontToUse))
        {
            text = TextUtil.getTextWithFontTag(text, data.fontToUse);
            if (isTitleFont(textGUI.fontName)) text = TextUtil.getBoldText(text);
        }
        textGUI.text = text;
    }

    // Labels name their font by asset; the family names are accepted too.
    private static bool isTitleFont(string fontName) =>
        fontName == TextUtil.TEXT_HEADLINE_TITLE_FONT_NAME || fontName == TextUtil.TEXT_HEADLINE_TITLE_FONT_ASSET
        || fontName == TextUtil.TEXT_GAME_NAME_TITLE_FONT_NAME || fontName == TextUtil.TEXT_GAME_NAME_TITLE_FONT_ASSET;

    // ---- tables ----

    /// <summary>
    /// Loads the table at the resource path: a JSON object from full key to value, each value in its
    /// text form (strings as they are, other values as their JSON text, null as the empty text). A
    /// missing resource or malformed JSON gives an empty table and one log line, so every lookup then
    /// gives the empty text and the game goes on.
    /// </summary>
    public static Dictionary<string, string> loadLocalizedDictionary(string path)
    {
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        if (!Engine.Resources.Resources.hasText(path))
        {
            Log.error($"localization table '{path}' is missing: its texts read as empty");
            return table;
        }
        // A read failure is logged by the resource loader itself.
        string? json = Engine.Resources.Resources.loadText(path);
        if (json is null) return table;
        try
        {
            using var document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.error($"localization table '{path}' is not a JSON object ({document.RootElement.ValueKind}): its texts read as empty");
                return table;
            }
            var notTexts = new List<string>();
            var unreadable = new List<string>();
            foreach (var member in document.RootElement.EnumerateObject())
            {
                try
                {
                    table[member.Name] = member.Value.ValueKind switch
                    {
                        JsonValueKind.String => member.Value.GetString() ?? "",
                        JsonValueKind.Null => "",
                        _ => member.Value.GetRawText(),
                    };
                }
                catch (InvalidOperationException)
                {
                    // Valid JSON that is no text: an escaped lone surrogate ("\ud83d") in the name or value.
                    // Only that entry is lost; its key then reads as missing.
                    unreadable.Add(keyForLog(member));
                    continue;
                }
                if (member.Value.ValueKind is not (JsonValueKind.String or JsonValueKind.Null)) notTexts.Add(member.Name);
            }
            if (notTexts.Count > 0)
                Log.warning($"localization table '{path}': {notTexts.Count} value(s) are not a text ('{string.Join("', '", notTexts.Take(5))}'{(notTexts.Count > 5 ? ", ..." : "")}); their JSON text is shown");
            if (unreadable.Count > 0)
                Log.warning($"localization table '{path}': {unreadable.Count} entr{(unreadable.Count == 1 ? "y holds" : "ies hold")} a lone surrogate escape and cannot be read as text ({string.Join(", ", unreadable.Take(5))}{(unreadable.Count > 5 ? ", ..." : "")}); {(unreadable.Count == 1 ? "it is" : "they are")} left out");
        }
        catch (JsonException e)
        {
            table.Clear();
            Log.error($"localization table '{path}' is not valid JSON ({e.Message}): its texts read as empty");
        }
        return table;
    }

    private static string keyForLog(JsonProperty member)
    {
        try
        {
            return "'" + member.Name + "'";
        }
        catch (InvalidOperationException)
        {
            return "a key that is no text either";
        }
    }

    private static Dictionary<string, string> loadTableOf(Language language)
    {
        var table = loadLocalizedDictionary(language.getLocalizationFilePath());
        if (language.getLanguageId() == Language.HINDI_LANG_ID)
        {
            foreach (var key in table.Keys.ToArray()) table[key] = HindiLanguage.changeHindiGlyph(table[key]) ?? "";
        }
        return table;
    }

    private static bool isCurrent(Language language) =>
        s_currentLanguage is not null && s_currentLanguage.getLanguageId() == language.getLanguageId();

    private static bool lookUp(Dictionary<string, string> table, string shortKey, out string text, bool reportMissing = true)
    {
        if (table.Count == 0)
        {
            text = "";
            return false;
        }
        // Only the current table's misses are said: another language's table is loaded for one call.
        reportMissing &= ReferenceEquals(table, s_table);
        int length = LOCALIZATION_KEY_PREFIX.Length + shortKey.Length;
        if (length > STACK_KEY_LENGTH)
        {
            var longKey = getFullLocalizationKey(shortKey);
            if (table.TryGetValue(longKey, out text!)) return true;
            if (reportMissing) reportMissingKey(longKey);
            return false;
        }
        Span<char> fullKey = stackalloc char[length];
        LOCALIZATION_KEY_PREFIX.AsSpan().CopyTo(fullKey);
        shortKey.AsSpan().CopyTo(fullKey[LOCALIZATION_KEY_PREFIX.Length..]);
        if (table.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(fullKey, out text!)) return true;
        if (reportMissing && !s_missingKeys.GetAlternateLookup<ReadOnlySpan<char>>().Contains(fullKey)) reportMissingKey(new string(fullKey));
        return false;
    }

    // A damaged or outdated table shows as blank labels; the log says which key, once.
    private static void reportMissingKey(string fullKey)
    {
        if (!s_missingKeys.Add(fullKey)) return;
        Log.warning($"localization: '{fullKey}' is missing from the table '{s_currentLanguage?.getLocalizationFilePath() ?? "(none)"}'; it reads as empty");
    }

    private static void reportLanguageUsed(string languageId)
    {
        analytics.current?.markLanguageUsed(languageId);
    }

    // ---- the seam the settings and edition names read through ----

    string ILocalizedTextSource.getLocalizedTextForCurrentLanguage(string shortKey, string[]? replacements) =>
        getLocalizedTextForCurrentLanguage(shortKey, replacements);

    string ILocalizedTextSource.getLocalizedTextWrappedInCorrectFont(string shortKey, string[]? replacements) =>
        getLocalizedTextWrappedInCorrectFont(shortKey, replacements);

    internal static void resetStatics()
    {
        s_supportedLanguages.Clear();
        s_currentLanguage = null;
        s_table = s_emptyTable;
        s_missingKeys.Clear();
        s_systemLanguage = null;
    }
}
