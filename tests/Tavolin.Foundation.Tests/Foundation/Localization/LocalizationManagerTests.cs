/*
 * Pins down how the localization manager picks a start language, loads its table, answers lookups
 * and announces changes, along with the language classes, the Hindi glyph order and the mapping of
 * device language tags. Most tests build a Scene, write tables into its folder and only then call
 * createManager, because creating the manager selects a language and loads its table at once. The
 * current language, the loaded table and the preferences are reached through statics, so the order
 * of setup matters. Log checks open a LogCapture just before the action whose lines they count.
 */
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Storage;
using Tavolin.Engine.Text;
using Tavolin.Foundation;
using Tavolin.Foundation.Localization;

namespace Tavolin.Tests.Foundation.Localization;

public class LocalizationManagerTests
{
    /// <summary>
    /// Keeps the reported ids in call order with repeats, so a test can check both the sequence and
    /// the number of reports.
    /// </summary>
    private sealed class RecordingAnalytics : ILanguageAnalytics
    {
        public readonly List<string> languages = new();
        public void markLanguageUsed(string languageId) => languages.Add(languageId);
    }

    /// <summary>A fresh host with a notification centre counting language changes, a table folder and recorded analytics.</summary>
    private sealed class Scene : IDisposable
    {
        /// <summary>
        /// Field initialisers run in declaration order before the constructor body, so the host
        /// stands before the table folder and before any scene object is made.
        /// </summary>
        public readonly HeadlessHost host = new();
        public readonly TableFolder tables = new();
        public readonly RecordingAnalytics analytics = new();
        public int languageChanges;

        public Scene()
        {
            new SceneObject("Notification Centre").addComponent<SynchronousNotificationCenter>();
            // Registered before a manager exists, so the post made while the first language is
            // chosen counts: languageChanges is 1 after the first createManager, not 0.
            SynchronousNotificationCenter.registerForNotification(this, NotificationNames.LANGUAGE_CHANGED_NOTIFICATION, _ => languageChanges++);
            LocalizationManager.analytics.publish(analytics);
            // English is only the starting value. A test for another device language must set it
            // after building the Scene and before createManager.
            LocalizationManager.systemLanguage = SystemLanguage.ENGLISH;
        }

        /// <summary>
        /// Adding the component is enough to choose a language and load its table; tests assert
        /// straight after this call without stepping the host. Tables, the stored language and the
        /// device language must therefore be in place before it.
        /// </summary>
        public LocalizationManager createManager() => new SceneObject("Localization").addComponent<LocalizationManager>();

        public void Dispose()
        {
            // The folder goes before the host, the reverse of the order in which they were
            // created.
            tables.Dispose();
            host.Dispose();
        }
    }

    [Fact]
    public void a_full_key_is_the_game_prefix_and_the_short_key()
    {
        Assert.Equal("com.quillory.tavolin.vocab.great", LocalizationManager.getFullLocalizationKey("vocab.great"));
        Assert.Equal("{12}", LocalizationManager.getPlaceholderValueText(12));
    }

    [Fact]
    public void lookups_use_the_full_key_and_replace_placeholders_in_order()
    {
        using var scene = new Scene();
        // Tables are written with short keys here, but the stored entries carry the full prefix,
        // which is why the short key finds them again.
        scene.tables.writeEnglish(("greeting", "{0} and {1}"), ("twice", "{0}-{0}-{1}"), ("plain", "Plain"));
        scene.createManager();

        // The first replacement brings a "{1}" of its own; the next step replaces it too.
        Assert.Equal("ab and b", LocalizationManager.getLocalizedTextForCurrentLanguage("greeting", "a{1}", "b"));
        // One step replaces each occurrence of its placeholder, so a single "x" fills both places
        // of {0}.
        Assert.Equal("x-x-y", LocalizationManager.getLocalizedTextForCurrentLanguage("twice", "x", "y"));
        Assert.Equal("{0}-{0}-{1}", LocalizationManager.getLocalizedTextForCurrentLanguage("twice"));
        // English names no font of its own, so the font-wrapping lookup returns the bare text
        // without a tag.
        Assert.Equal("Plain", LocalizationManager.getLocalizedTextWrappedInCorrectFont("plain"));
        Assert.Equal("Plain", LocalizationManager.getLocalizedText(new EnglishLanguage(), "plain"));
    }

    [Fact]
    public void a_missing_key_gives_the_empty_text_never_the_key()
    {
        using var scene = new Scene();
        // The entry is stored as com.quillory.tavolin.present and answers to the short key alone.
        // Passing the full form, as the last assertion does, puts the prefix on twice and misses.
        scene.tables.writeEnglish(("present", "here"));
        scene.createManager();

        Assert.Equal("", LocalizationManager.getLocalizedTextForCurrentLanguage("absent.key"));
        Assert.Equal("", LocalizationManager.getLocalizedTextWrappedInCorrectFont("absent.key", "x"));
        Assert.Equal("", LocalizationManager.getLocalizedTextForCurrentLanguage(""));
        Assert.Equal("", LocalizationManager.getLocalizedTextForCurrentLanguage(null));
        // The prefix alone is no key.
        Assert.Equal("", LocalizationManager.getLocalizedTextForCurrentLanguage("com.quillory.tavolin.present"));
    }

    [Fact]
    public void a_missing_key_is_said_once_with_its_table_however_often_it_is_looked_up()
    {
        using var scene = new Scene();
        scene.tables.writeEnglish(("present", "here"));
        scene.createManager();
        // Opened after the manager is up, so only lines caused by the lookups in the loop are
        // counted.
        using var log = new LogCapture();

        for (int i = 0; i < 3; i++)
        {
            Assert.Equal("", LocalizationManager.getLocalizedTextForCurrentLanguage("absent.key"));
            Assert.Equal("", LocalizationManager.getLocalizedTextForCurrentLanguage(new string('k', 300)));
            Assert.Equal("here", LocalizationManager.getLocalizedTextForCurrentLanguage("present"));
            // A card handed a finished text probes for a key quietly.
            Assert.Null(LocalizationManager.findLocalizedTextForCurrentLanguage("Nice One!"));
            Assert.Equal("here", LocalizationManager.findLocalizedTextForCurrentLanguage("present"));
        }

        var said = Assert.Single(log.entries, e => e.message.Contains("absent.key", StringComparison.Ordinal));
        Assert.Equal(LogLevel.WARNING, said.level);
        Assert.Contains("'com.quillory.tavolin.absent.key' is missing from the table 'Localizations/en_US/en_US'", said.message);
        // A very long key is reported like a short one: once, and with its 300 characters intact
        // in the message.
        Assert.Equal(1, log.countContaining(new string('k', 300)));
        // Nine lookups miss over the three rounds, yet only two lines appear: one for each of the
        // two keys asked through the getter, none for the three quiet probes.
        Assert.Equal(2, log.entries.Count);
    }

    /// <summary>
    /// Replacement n goes in for {n}, step by step, over the text as the earlier steps left it. So
    /// "{0} {1}" with "{1}" and "z" becomes "{1} {1}" and then "z z", while a "{0}" brought in by
    /// the second step stays. A null replacement counts as the empty text, and a null array leaves
    /// the text as it is.
    /// </summary>
    public static TheoryData<string, string[]?, string> placeholderCases => new()
    {
        { "{0} and {1}", new[] { "a", "b" }, "a and b" },
        { "{0}{0}{1}", new[] { "x", "y" }, "xxy" },
        { "{0} {1} {2}", new[] { "only" }, "only {1} {2}" },      // fewer replacements than placeholders
        { "{0} {1}", new[] { "{1}", "z" }, "z z" },                // replaced again by the later step
        { "{0} {1}", new[] { "z", "{0}" }, "z {0}" },              // an earlier step does not run again
        { "{0}", new string[] { null! }, "" },
        { "no placeholders", new[] { "a" }, "no placeholders" },
        { "{0}", null, "{0}" },
        { "", new[] { "a" }, "" },
    };

    [Theory]
    [MemberData(nameof(placeholderCases))]
    public void placeholders_are_replaced_in_order(string text, string[]? replacements, string expected)
    {
        Assert.Equal(expected, LocalizationManager.replacePlaceholderText(text, replacements));
    }

    [Fact]
    public void first_start_on_a_french_device_chooses_english_and_saves_it()
    {
        using var scene = new Scene();
        scene.tables.writeEnglish(("k", "v"));
        // There is a French language class, but French is not among the supported languages, so
        // the device language finds no match and the default is taken.
        LocalizationManager.systemLanguage = SystemLanguage.FRENCH;

        var manager = scene.createManager();

        Assert.Same(manager, LocalizationManager.currentLocalizationManager);
        Assert.Same(manager, FoundationServices.localizedText.current);
        Assert.Equal(Language.ENG_US_UK_LANG_ID, LocalizationManager.currentLanguage?.getLanguageId());
        Assert.Equal(Language.ENG_US_UK_LANG_ID, Preferences.current.getString(LocalizationManager.LAST_USED_LANGUAGE_SAVE_KEY));
        // Going from no language to the first one is a real change, so it brings one post and one
        // analytics report.
        Assert.Equal(1, scene.languageChanges);
        Assert.Equal(new[] { Language.ENG_US_UK_LANG_ID }, scene.analytics.languages);
        Assert.True(LocalizationManager.isCurrentLanguageEnglish());
    }

    /// <summary>
    /// The first two ids belong to language classes that are not supported; the other two match no
    /// language. The four end in the same fallback, which also overwrites the stored id, so the
    /// next start finds one that can be reached.
    /// </summary>
    [Theory]
    [InlineData(Language.FRENCH_LANG_ID)]
    [InlineData(Language.HINDI_LANG_ID)]
    [InlineData("eng_us_uk_lang_id")] // identifiers compare case-sensitively
    [InlineData("NOT_A_LANGUAGE")]
    public void a_stored_language_that_cannot_be_reached_is_replaced_by_english_and_saved(string storedId)
    {
        using var scene = new Scene();
        scene.tables.writeEnglish(("k", "v"));
        // Must be stored before createManager, which reads it while choosing the start language.
        Preferences.current.setString(LocalizationManager.LAST_USED_LANGUAGE_SAVE_KEY, storedId);

        scene.createManager();

        Assert.Equal(Language.ENG_US_UK_LANG_ID, LocalizationManager.currentLanguage?.getLanguageId());
        Assert.Equal(Language.ENG_US_UK_LANG_ID, Preferences.current.getString(LocalizationManager.LAST_USED_LANGUAGE_SAVE_KEY));
        Assert.Equal("v", LocalizationManager.getLocalizedTextForCurrentLanguage("k"));
    }

    [Fact]
    public void setting_the_language_already_current_posts_nothing()
    {
        using var scene = new Scene();
        scene.tables.writeEnglish(("k", "v"));
        scene.createManager();
        Assert.Equal(1, scene.languageChanges);

        LocalizationManager.currentLanguage = LocalizationManager.currentLanguage;
        // Another object of the same language is no change either.
        LocalizationManager.currentLanguage = new EnglishLanguage();
        // A second manager finds the same language current.
        scene.createManager();

        // Still only the post from the first start. Whether a language counts as changed does not
        // depend on the object reference, so a new EnglishLanguage is no change.
        Assert.Equal(1, scene.languageChanges);
        Assert.Single(scene.analytics.languages);
        // The list is static and shared by both managers; the second start must not leave English
        // in it twice.
        Assert.Single(LocalizationManager.supportedLanguages);
    }

    [Fact]
    public void a_real_change_loads_saves_posts_and_reports_in_that_order()
    {
        using var scene = new Scene();
        scene.tables.writeEnglish(("k", "english"));
        scene.tables.write("Localizations/fr_FR/fr_FR", TableFolder.toJson(("k", "français")));
        scene.createManager();
        var seenAtPost = new List<string>();
        // The listener reads the text and the stored id at the moment of the post. If the change
        // were posted before the table was loaded or the id saved, "english" or the old id would
        // show up here. It is registered after the first start, so it sees the French change
        // alone.
        SynchronousNotificationCenter.registerForNotification(seenAtPost, NotificationNames.LANGUAGE_CHANGED_NOTIFICATION, _ =>
            seenAtPost.Add(LocalizationManager.getLocalizedTextForCurrentLanguage("k") + "|" + Preferences.current.getString(LocalizationManager.LAST_USED_LANGUAGE_SAVE_KEY)));

        // The setter takes a language outside the supported list; only the choice at start-up and
        // by device language is limited to that list.
        LocalizationManager.currentLanguage = new FrenchLanguage();

        Assert.Equal(new[] { "français|" + Language.FRENCH_LANG_ID }, seenAtPost);
        Assert.Equal(new[] { Language.ENG_US_UK_LANG_ID, Language.FRENCH_LANG_ID }, scene.analytics.languages);
        Assert.False(LocalizationManager.isCurrentLanguageEnglish());
    }

    [Fact]
    public void another_language_is_looked_up_in_its_own_table_for_that_call_only()
    {
        using var scene = new Scene();
        scene.tables.writeEnglish(("k", "english"));
        scene.tables.write("Localizations/es_ES/es_ES", TableFolder.toJson(("k", "español")));
        scene.createManager();

        // The Spanish text comes from the Spanish table without Spanish becoming current. The next
        // two assertions prove that neither the lookup nor the shared dictionary, which holds full
        // keys, was switched over.
        Assert.Equal("español", LocalizationManager.getLocalizedText(new SpanishLanguage(), "k"));
        Assert.Equal("english", LocalizationManager.getLocalizedTextForCurrentLanguage("k"));
        Assert.Equal("english", LocalizationManager.localizedTextKeyValues["com.quillory.tavolin.k"]);
    }

    [Fact]
    public void a_missing_table_leaves_an_empty_table_one_log_line_and_a_running_game()
    {
        using var scene = new Scene();
        // Opened before the manager is created, because the line is written while the table loads.
        using var log = new LogCapture();

        scene.createManager();

        // Counted before the lookup further down, since the warning for a missing key names the
        // same table path and could add to the number.
        Assert.Equal(1, log.countContaining("Localizations/en_US/en_US"));
        Assert.Empty(LocalizationManager.localizedTextKeyValues);
        Assert.Equal("", LocalizationManager.getLocalizedTextForCurrentLanguage("vocab.great"));
        Assert.Equal(Language.ENG_US_UK_LANG_ID, LocalizationManager.currentLanguage?.getLanguageId());
        scene.host.step(3);
    }

    /// <summary>
    /// The cases are an object cut off after its first pair, plain text, valid JSON with an array
    /// at the root, and an empty file. The first shows that nothing read before the error is kept:
    /// the pair for k is complete, yet the table ends up empty.
    /// </summary>
    [Theory]
    [InlineData("{ \"com.quillory.tavolin.k\": \"v\", ")]
    [InlineData("not json at all")]
    [InlineData("[\"com.quillory.tavolin.k\"]")]
    [InlineData("")]
    public void a_table_that_is_no_json_object_gives_an_empty_table_and_one_log_line(string content)
    {
        using var scene = new Scene();
        scene.tables.write("Localizations/en_US/en_US", content);
        using var log = new LogCapture();

        scene.createManager();

        Assert.Equal(1, log.countContaining("localization table"));
        Assert.Empty(LocalizationManager.localizedTextKeyValues);
        Assert.Equal("", LocalizationManager.getLocalizedTextForCurrentLanguage("k"));
    }

    /// <summary>
    /// The doubled backslash puts a JSON escape into the file that stands for half a surrogate
    /// pair, which is no valid text by itself. In the first case it sits in a value, so the log can
    /// name the key; in the second it sits in the key, so the log has to describe it instead.
    /// </summary>
    [Theory]
    [InlineData("{ \"a\": \"kept\", \"lone\": \"\\ud83d\", \"b\": \"also kept\" }", "'lone'")]
    [InlineData("{ \"a\": \"kept\", \"\\udc00\": \"x\", \"b\": \"also kept\" }", "a key that is no text either")]
    public void an_entry_with_a_lone_surrogate_escape_costs_that_entry_alone_with_one_line(string json, string named)
    {
        using var tables = new TableFolder();
        tables.write("t", json);
        using var log = new LogCapture();

        // Loads by path without a manager. Keys come back exactly as written, "a" and not the
        // prefixed form, because the prefix belongs to the lookup and not to loading.
        var table = LocalizationManager.loadLocalizedDictionary("t");

        // Sorted first, because a dictionary promises no order for its keys.
        Assert.Equal(["a", "b"], table.Keys.Order(StringComparer.Ordinal));
        Assert.Equal(("kept", "also kept"), (table["a"], table["b"]));
        var line = Assert.Single(log.entries);
        Assert.Contains("1 entry holds a lone surrogate escape", line.message);
        Assert.Contains(named, line.message);
    }

    [Fact]
    public void a_named_pipe_or_an_endless_device_as_the_table_is_not_read_and_said_once()
    {
        using var tables = new TableFolder();
        var pipe = Path.Combine(tables.root, "pipe.json");
        // Opening a pipe for reading blocks until a writer turns up, so a loader that tried it
        // would hang this test instead of failing it. Waiting for the process makes sure the pipe
        // exists before the load.
        using (var mkfifo = System.Diagnostics.Process.Start("/usr/bin/mkfifo", [pipe])!) mkfifo.WaitForExit();
        // The device never reaches an end of file. The link has an ordinary table name, so the
        // loader must judge what the link points to and not the link itself.
        File.CreateSymbolicLink(Path.Combine(tables.root, "zero.json"), "/dev/zero");
        using var log = new LogCapture();

        Assert.Empty(LocalizationManager.loadLocalizedDictionary("pipe"));
        Assert.Empty(LocalizationManager.loadLocalizedDictionary("zero"));
        // Loads the same path a second time to show that the repeat adds no line; the count for
        // zero.json stays at 1.
        Assert.Empty(LocalizationManager.loadLocalizedDictionary("zero"));

        Assert.Equal(1, log.countContaining("pipe.json) is not a regular file"));
        Assert.Equal(1, log.countContaining("zero.json) is not a regular file"));
    }

    [Fact]
    public void a_resource_far_larger_than_any_shipped_is_not_read()
    {
        using var tables = new TableFolder();
        var big = Path.Combine(tables.root, "big.json");
        // SetLength gives the file its size without writing any content, so a file one byte above
        // the limit is quick to make.
        using (var file = new FileStream(big, FileMode.Create)) file.SetLength(Tavolin.Engine.Resources.Resources.MAX_TEXT_BYTES + 1);
        using var log = new LogCapture();

        // A refused resource comes back as null, which a caller can tell from an empty file.
        Assert.Null(Tavolin.Engine.Resources.Resources.loadText("big"));
        Assert.Equal(1, log.countContaining("big.json) is larger than 64 MB"));
    }

    [Fact]
    public void table_values_that_are_not_strings_read_as_their_text()
    {
        using var tables = new TableFolder();
        // The number, the boolean and the array keep their JSON spelling, down to the space in
        // "[1, 2]". A null value becomes the empty text, so the table holds no null for it.
        tables.write("t", "{ \"a\": 12.5, \"b\": true, \"c\": null, \"d\": \"s\", \"e\": [1, 2] }");

        var table = LocalizationManager.loadLocalizedDictionary("t");

        Assert.Equal("12.5", table["a"]);
        Assert.Equal("true", table["b"]);
        Assert.Equal("", table["c"]);
        Assert.Equal("s", table["d"]);
        Assert.Equal("[1, 2]", table["e"]);
    }

    [Fact]
    public void values_that_are_not_texts_are_said_once_with_their_keys_when_the_table_loads()
    {
        using var tables = new TableFolder();
        tables.write("t", "{ \"a\": 12.5, \"c\": null, \"d\": \"s\", \"e\": { \"text\": \"x\" } }");
        using var log = new LogCapture();

        LocalizationManager.loadLocalizedDictionary("t");

        var said = Assert.Single(log.entries);
        Assert.Equal(LogLevel.WARNING, said.level);
        // Of the four entries only the number and the object are counted, which gives the 2. The
        // null under "c" reads as empty text without a warning.
        Assert.Contains("localization table 't': 2 value(s) are not a text ('a', 'e')", said.message);
    }

    [Fact]
    public void before_the_manager_exists_every_lookup_is_empty()
    {
        using var host = new HeadlessHost();
        // The property is static, so this also relies on nothing surviving from a test that ran
        // earlier in the same process.
        Assert.Null(LocalizationManager.currentLanguage);
        Assert.False(LocalizationManager.isCurrentLanguageEnglish());
        Assert.Equal("", LocalizationManager.getLocalizedTextForCurrentLanguage("vocab.great"));
        // With no current language there is no font to add, so the text passes through unchanged
        // instead of turning empty like a failed lookup.
        Assert.Equal("text", LocalizationManager.getTextWrappedInCorrectFont("text"));
    }

    [Fact]
    public void the_settings_and_edition_names_read_through_the_manager()
    {
        // No table is written here, so the expected names come from the English table the
        // resources already hold. Changing the wording there breaks this test.
        using var host = new HeadlessHost();
        LocalizationManager.systemLanguage = SystemLanguage.ENGLISH;
        new SceneObject("Localization").addComponent<LocalizationManager>();

        Assert.Equal("Marathon", Settings.getGameModeNameTextString(GAME_MODE.STORY_MODE));
        Assert.Equal("Kids", Settings.getDifficultyLevelNameForUseinGUITextString(DifficultyLevel.KID_EASY));
        Assert.Equal("Tavolin: 100 Rounds", ApplicationConstants.getLocalizedApplicationName());
    }

    [Fact]
    public void the_application_name_of_no_edition_is_the_empty_keys_text()
    {
        using var scene = new Scene();
        // The empty short key is stored under the bare prefix. A bundle identifier that matches no
        // edition leads to the empty key, so this entry is what the application name falls back
        // to.
        scene.tables.writeEnglish(("", "Prefix Text"), ("gameName.nsl", "Numbers"));
        scene.createManager();
        using var log = new LogCapture();

        ApplicationConstants.bundleIdentifier = "com.quillory.other";
        Assert.Equal("Prefix Text", ApplicationConstants.getLocalizedApplicationName());
        ApplicationConstants.bundleIdentifier = ApplicationConstants.TAVOLIN_NUMBER_SEARCH_APP_ID;
        Assert.Equal("Numbers", ApplicationConstants.getLocalizedApplicationName());
        Assert.Equal("Prefix Text", LocalizationManager.getLocalizedText(new EnglishLanguage(), ""));
        Assert.Empty(log.entries);
    }

    [Fact]
    public void a_table_without_the_empty_key_gives_no_application_name_and_says_nothing()
    {
        using var scene = new Scene();
        scene.tables.writeEnglish(("present", "here"));
        scene.createManager();
        using var log = new LogCapture();

        ApplicationConstants.bundleIdentifier = "com.quillory.other";
        Assert.Equal("", ApplicationConstants.getLocalizedApplicationName());
        // A named key that is missing is logged once, but a miss on the empty key stays silent.
        Assert.Empty(log.entries);
    }

    /// <summary>
    /// Languages without a font give their plain name; Hindi and Chinese wrap theirs in a tag for
    /// their font, and the Hindi name is already in display order with the vowel sign first. Hindi
    /// answers only to UNKNOWN, while the one Chinese class answers to three device languages.
    /// </summary>
    public static TheoryData<Language, string, string, string?, string, SystemLanguage[]> languages => new()
    {
        { new EnglishLanguage(), Language.ENG_US_UK_LANG_ID, "English", null, "Localizations/en_US/en_US", new[] { SystemLanguage.ENGLISH } },
        { new FrenchLanguage(), Language.FRENCH_LANG_ID, "Français", null, "Localizations/fr_FR/fr_FR", new[] { SystemLanguage.FRENCH } },
        { new SpanishLanguage(), Language.SPANISH_LANG_ID, "Español", null, "Localizations/es_ES/es_ES", new[] { SystemLanguage.SPANISH } },
        { new PortugueseLanguage(), Language.PORTUGUESE_LANG_ID, "Português", null, "Localizations/pt_BR/pt_BR", new[] { SystemLanguage.PORTUGUESE } },
        {
            new HindiLanguage(), Language.HINDI_LANG_ID, "<font=\"Eczar-Medium SDF\">\u093F\u0939\u0902\u0926\u0940</font>", "Eczar-Medium SDF",
            "Localizations/hi_IN/hi_IN", new[] { SystemLanguage.UNKNOWN }
        },
        {
            new ChineseSimplifiedLanguage(), Language.CHINESE_SIMPLIFIED_LANG_ID, "<font=\"NotoSansCJKsc-Regular SDF\">中文 (简体)</font>", "NotoSansCJKsc-Regular SDF",
            "Localizations/zh_CN/zh_CN", new[] { SystemLanguage.CHINESE_SIMPLIFIED, SystemLanguage.CHINESE_TRADITIONAL, SystemLanguage.CHINESE }
        },
    };

    [Theory]
    [MemberData(nameof(languages))]
    public void each_language_names_itself_its_font_its_table_and_its_device_languages(
        Language language, string id, string dropDownText, string? font, string path, SystemLanguage[] systemLanguages)
    {
        Assert.Equal(id, language.getLanguageId());
        // Despite the method's name, the result is the finished display text and not a key to look
        // up.
        Assert.Equal(dropDownText, language.getLanguageNameLocalizationKey());
        Assert.Equal(font, language.getDefaultFontToBeUsed());
        Assert.Equal(path, language.getLocalizationFilePath());
        Assert.Equal(systemLanguages, language.getCorrespondingSystemLanguages());
    }

    /// <summary>
    /// A null id means no match. French and Chinese do name these device languages, but only
    /// supported languages are searched; UNKNOWN gives null for the same reason, although Hindi
    /// claims it.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.ENGLISH, Language.ENG_US_UK_LANG_ID)]
    [InlineData(SystemLanguage.FRENCH, null)]
    [InlineData(SystemLanguage.CHINESE_SIMPLIFIED, null)]
    [InlineData(SystemLanguage.UNKNOWN, null)]
    public void only_supported_languages_answer_a_device_language(SystemLanguage device, string? expectedId)
    {
        using var scene = new Scene();
        var manager = scene.createManager();
        Assert.Equal(expectedId, LocalizationManager.getLanguageWithSystemLanguageId(device)?.getLanguageId());
        Assert.Equal(Language.ENG_US_UK_LANG_ID, LocalizationManager.getDefaultLanguageId());
    }

    /// <summary>
    /// U+093F is stored after its consonant but drawn before it, so the method moves it one place
    /// forward: 0939 093F 0902 becomes 093F 0939 0902. A sign at the very start has nothing to pass
    /// and stays. In the fourth case both words with the sign are changed and the spaces keep their
    /// places. Null comes back as null, not as empty text.
    /// </summary>
    [Theory]
    [InlineData("\u0939\u093F\u0902\u0926\u0940", "\u093F\u0939\u0902\u0926\u0940")]          // ha, I, anusvara, da, II
    [InlineData("\u0939\u0902\u0926\u0940", "\u0939\u0902\u0926\u0940")]                      // no vowel sign I
    [InlineData("\u093F\u0939\u0926", "\u093F\u0939\u0926")]                                  // starts with it
    [InlineData("\u0915\u093F \u0916 \u0917\u093F", "\u093F\u0915 \u0916 \u093F\u0917")]      // word by word
    [InlineData("", "")]
    [InlineData(null, null)]
    public void hindi_vowel_sign_i_moves_in_front_of_its_consonant(string? text, string? expected)
    {
        Assert.Equal(expected, HindiLanguage.changeHindiGlyph(text));
    }

    [Fact]
    public void data_of_a_language_with_a_font_carries_that_font_and_title_labels_turn_bold()
    {
        using var scene = new Scene();
        scene.tables.write("Localizations/hi_IN/hi_IN", TableFolder.toJson(("title", "\u0939\u093F")));
        scene.tables.writeEnglish(("title", "Title"));
        scene.createManager();

        // Hindi is asked for while English is current. The data bundles text, font and language
        // id, so a label can show it without a language switch, and the text is already in display
        // order.
        var data = LocalizationManager.getLocalizedDataForLanguage(new HindiLanguage(), "title");
        Assert.Equal("title", data.key);
        Assert.Equal("\u093F\u0939", data.localizedText);
        Assert.Equal(HindiLanguage.FONT_ASSET, data.fontToUse);
        Assert.Equal(Language.HINDI_LANG_ID, data.language);

        var canvas = scene.host.createCanvas();
        var plain = new SceneObject("Plain", canvas).addComponent<Label>();
        var headline = new SceneObject("Headline", canvas).addComponent<Label>();
        // The font name is what marks a label as a title, so it has to be set before the label is
        // filled. The bold tag then goes around the font tag.
        headline.fontName = TextUtil.TEXT_HEADLINE_TITLE_FONT_ASSET;
        LocalizationManager.setupTextGUIWithLocalizedData(plain, data);
        LocalizationManager.setupTextGUIWithLocalizedData(headline, data);

        Assert.Equal("<font=\"Eczar-Medium SDF\">\u093F\u0939</font>", plain.text);
        Assert.Equal("<b><font=\"Eczar-Medium SDF\">\u093F\u0939</font></b>", headline.text);
    }

    [Fact]
    public void without_a_key_the_data_keeps_only_the_language()
    {
        var data = LocalizationManager.getLocalizedDataForLanguage(new ChineseSimplifiedLanguage(), "");
        // Without a key no lookup takes place: key and text stay null, where the text getters
        // would return the empty text. The font and the language id are filled in all the same.
        Assert.Null(data.key);
        Assert.Null(data.localizedText);
        Assert.Equal(ChineseSimplifiedLanguage.FONT_ASSET, data.fontToUse);
        Assert.Equal(Language.CHINESE_SIMPLIFIED_LANG_ID, data.language);
    }

    [Fact]
    public void labels_get_keyed_texts_and_ready_texts_in_the_current_language()
    {
        using var scene = new Scene();
        scene.tables.writeEnglish(("welcome", "Welcome, {0}!"));
        var canvas = scene.host.createCanvas();
        var label = new SceneObject("Label", canvas).addComponent<Label>();

        // No current language yet: nothing happens.
        LocalizationManager.setupTextGUIWithLocalizedTextForCurrentLanguage(label, "welcome", null);
        Assert.Equal("", label.text);

        scene.createManager();
        LocalizationManager.setupTextGUIWithLocalizedTextForCurrentLanguage(label, "welcome", new[] { "Ada" });
        Assert.Equal("Welcome, Ada!", label.text);

        // The form without replacements accepts a finished text: what matches no key is shown as
        // it stands.
        LocalizationManager.setupTextGUIWithLocalizedTextForCurrentLanguage(label, "ready text");
        Assert.Equal("ready text", label.text);

        // A null label is ignored, and a null key leaves the label's last text in place instead of
        // blanking it.
        LocalizationManager.setupTextGUIWithLocalizedTextForCurrentLanguage(null, "welcome", null);
        LocalizationManager.setupTextGUIWithLocalizedText(label, LocalizationManager.currentLanguage, null, null);
        Assert.Equal("ready text", label.text);
    }

    [Fact]
    public void the_debug_dump_writes_one_line_per_entry()
    {
        using var scene = new Scene();
        scene.tables.writeEnglish(("a", "1"), ("b", "2"));
        var manager = scene.createManager();
        using var log = new LogCapture();

        LocalizationManager.debugLogLocalizedDictionary();

        // Compares the whole sequence, so a heading or any other extra line would fail too. The
        // lines show the full keys as stored.
        Assert.Equal(new[] { "com.quillory.tavolin.a : 1", "com.quillory.tavolin.b : 2" }, log.entries.Select(e => e.message));
    }

    /// <summary>
    /// Underscore and hyphen both separate the parts, and an encoding suffix such as ".UTF-8" does
    /// not disturb the match. For Chinese the later parts decide between simplified and
    /// traditional, and a bare "zh" stays undecided. German gives OTHER, while "C", empty and null
    /// give UNKNOWN.
    /// </summary>
    [Theory]
    [InlineData("fr_FR.UTF-8", SystemLanguage.FRENCH)]
    [InlineData("en-GB", SystemLanguage.ENGLISH)]
    [InlineData("pt_BR", SystemLanguage.PORTUGUESE)]
    [InlineData("zh-Hans-CN", SystemLanguage.CHINESE_SIMPLIFIED)]
    [InlineData("zh_TW", SystemLanguage.CHINESE_TRADITIONAL)]
    [InlineData("zh", SystemLanguage.CHINESE)]
    [InlineData("de_DE", SystemLanguage.OTHER)]
    [InlineData("C", SystemLanguage.UNKNOWN)]
    [InlineData("", SystemLanguage.UNKNOWN)]
    [InlineData(null, SystemLanguage.UNKNOWN)]
    public void device_language_tags_map_to_system_languages(string? tag, SystemLanguage expected)
    {
        Assert.Equal(expected, SystemLanguages.fromLanguageTag(tag));
    }
}
