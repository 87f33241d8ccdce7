/*
 * Checks that screen localizers fill their labels on the first host step and rewrite them when the
 * language changes. The theories run once per type in LOCALIZER_TYPES; expectedRows reads a type's
 * public static tables by reflection to work out which label should hold which text, and the tests
 * compare that with the live labels. A typical test creates a LocalizerFixture, adds a localizer,
 * steps the host, and only then reads labels or assigns LocalizationManager.currentLanguage. That
 * language is static state shared by the tests, so each fixture is held in a using declaration.
 * The later facts pin composed texts, unset labels, the single-label localizer and the aid text
 * keys.
 */
using System.Reflection;
using Tavolin.Economy;
using Tavolin.Engine;
using Tavolin.Engine.Text;
using Tavolin.Foundation;
using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Localization.ScreenLocalizers;
using Tavolin.Game.Scene;
using Tavolin.Screens.GameOver;
using Tavolin.Screens.Play;
using Tavolin.Screens.Records;
using Tavolin.Screens.Toolbox;
using Tavolin.Screens.WorldSelection;
using Tavolin.Services.Social;
using Tavolin.Tutorials;

namespace Tavolin.Tests.Foundation.Localization.ScreenLocalizers;

public class ScreenLocalizerTests
{
    /// <summary>Every localizer of the game's screens that reads its labels from tables.</summary>
    private static readonly Type[] LOCALIZER_TYPES =
    {
        typeof(AidBoostersMainScreenLocalizer),
        typeof(BoostersMainScreenLocalizer),
        typeof(ContinueGameOptionScreenLocalizer),
        typeof(GameOverScreenLocalizer),
        typeof(GraphScreenLocalizer),
        typeof(LeaderboardScreenLocalizer),
        typeof(MainGameSceneLocalizer),
        typeof(StatisticsScreenLocalizer),
        typeof(StoreMenuScreenLocalizer),
        typeof(StoreTradeAidsScreenLocalizer),
        typeof(ToolboxScreenLocalizer),
        typeof(TutorialLocalizer),
        typeof(WorldSelectionScreenLocalizer),
    };

    /// <summary>
    /// Yields one theory case per entry of LOCALIZER_TYPES, so a type added to that array joins the
    /// three theories below as well as the table check that loops over the array itself.
    /// </summary>
    public static TheoryData<Type> TABLE_LOCALIZERS => new(LOCALIZER_TYPES);

    /// <summary>
    /// Returns null when the type declares no public static field of that name, which callers read
    /// as "this localizer has no table of that kind". A property, a non-public field or an
    /// inherited static field is not found either.
    /// </summary>
    private static object? table(Type type, string name) => type.GetField(name, BindingFlags.Public | BindingFlags.Static)?.GetValue(null);

    /// <summary>What each table row of the localizer should show: the labels of the row and the text.</summary>
    private static List<(string field, Label label, string text)> expectedRows(BaseScreenLocalizer localizer, Func<string, string> textOf)
    {
        // A list row contributes one entry per label, so the same field name can appear several
        // times in the result.
        var rows = new List<(string, Label, string)>();
        var type = localizer.GetType();
        // The rows are read through dynamic, so a renamed field, label, labels or shortKey member
        // compiles and fails only when a test runs. The localizer is passed as dynamic too, so
        // that the row's label function receives it as its run-time type and not as
        // BaseScreenLocalizer.
        dynamic? keyed = table(type, "KEYED_LABELS");
        if (keyed is not null)
            foreach (var row in keyed) rows.Add((row.field, (Label)row.label((dynamic)localizer), textOf(row.shortKey)));
        // Rows of this table put an opening line-height tag before the localized text and never
        // close it, so the expected text is the tag followed directly by the text.
        dynamic? lineHeight = table(type, "LINE_HEIGHT_LABELS");
        if (lineHeight is not null)
            foreach (var row in lineHeight) rows.Add((row.field, (Label)row.label((dynamic)localizer), "<line-height=80%>" + textOf(row.shortKey)));
        // One key serves a whole array here: a row with three labels expands to three expected
        // entries that share the field name and the text.
        dynamic? lists = table(type, "KEYED_LABEL_LISTS");
        if (lists is not null)
            foreach (var row in lists)
                foreach (Label label in (Label[])row.labels((dynamic)localizer)) rows.Add((row.field, label, textOf(row.shortKey)));
        return rows;
    }

    /// <summary>
    /// Compares twice: the labels that have a table row against their exact text, then each label
    /// field against blankness, which also reaches labels composed from several texts and therefore
    /// without a row.
    /// </summary>
    [Theory]
    [MemberData(nameof(TABLE_LOCALIZERS))]
    public void every_label_of_the_screen_shows_its_text_before_the_first_frame(Type type)
    {
        using var f = new LocalizerFixture();
        var localizer = f.screenWith(type);
        // Labels must be empty before the step; otherwise text already present could pass for text
        // the localizer wrote.
        Assert.All(LocalizerFixture.labelsOf(localizer), l => Assert.Equal("", l.label.text));
        f.host.step();

        var rows = expectedRows(localizer, LocalizerFixture.english);
        // Without this check a localizer whose tables were not found would pass, because the loop
        // below would have nothing to compare.
        Assert.NotEmpty(rows);
        // The type and field name stand on both sides of the comparison, so only the text can
        // differ and a failure message still says which label was wrong.
        foreach (var (field, label, text) in rows) Assert.Equal(($"{type.Name}.{field}", text), ($"{type.Name}.{field}", label.text));
        // Composed labels too: nothing is left empty.
        foreach (var (field, label) in LocalizerFixture.labelsOf(localizer))
            Assert.False(string.IsNullOrWhiteSpace(label.text), $"{type.Name}.{field} is filled");
    }

    /// <summary>
    /// Takes the label texts before and after a language switch with no host step in between, so a
    /// localizer that waited for the next frame to refresh would fail.
    /// </summary>
    [Theory]
    [MemberData(nameof(TABLE_LOCALIZERS))]
    public void a_language_change_rewrites_the_open_screen_at_once(Type type)
    {
        using var f = new LocalizerFixture();
        var localizer = f.screenWith(type);
        f.host.step();
        // The strings are copied out now because the same label objects are overwritten in place
        // by the switch below.
        var before = LocalizerFixture.labelsOf(localizer).Select(l => l.label.text).ToList();

        // The assignment itself triggers the rewrite. The expected row texts replace the first
        // character of the current-language text with MARK, so the localized part of a label has
        // to begin with the mark.
        LocalizationManager.currentLanguage = new MarkedLanguage();
        // No frame in between: the notification rewrote the labels.
        foreach (var (field, label, text) in expectedRows(localizer, key => MarkedLanguage.MARK + LocalizationManager.getLocalizedTextForCurrentLanguage(key)[1..]))
            Assert.Equal(($"{type.Name}.{field}", text), ($"{type.Name}.{field}", label.text));
        // The labels are fetched again in the same order as for the earlier snapshot; the loop
        // pairs both lists by index.
        var after = LocalizerFixture.labelsOf(localizer);
        for (int i = 0; i < after.Count; i++)
        {
            // Searches for the mark anywhere in the text, since line-height rows and composed
            // labels have markup in front of the localized part.
            Assert.True(after[i].label.text.Contains(MarkedLanguage.MARK, StringComparison.Ordinal), $"{type.Name}.{after[i].field} follows the language: '{after[i].label.text}'");
            Assert.NotEqual(before[i], after[i].label.text);
        }
    }

    /// <summary>
    /// Looks up the keys a localizer reports in the English table. Short keys are first expanded by
    /// getFullLocalizationKey, because the table is indexed by the full, prefixed key.
    /// </summary>
    [Theory]
    [MemberData(nameof(TABLE_LOCALIZERS))]
    public void every_key_a_localizer_reads_has_an_english_text(Type type)
    {
        using var f = new LocalizerFixture();
        var localizer = f.screenWith(type);
        Assert.NotEmpty(localizer.localizationKeys);
        // The missing keys are collected instead of asserted one at a time, so a single failure
        // lists them all.
        var missing = localizer.localizationKeys.Where(k => !LocalizationManager.localizedTextKeyValues.ContainsKey(LocalizationManager.getFullLocalizationKey(k))).ToList();
        Assert.True(missing.Count == 0, $"{type.Name} reads keys the English table lacks: {string.Join(", ", missing)}");
        // Equal counts before and after Distinct mean that no key is reported twice.
        Assert.Equal(localizer.localizationKeys.Count, localizer.localizationKeys.Distinct().Count());
    }

    /// <summary>
    /// Works on the types alone, without a fixture or a live localizer: it compares the field names
    /// used in the tables with the label fields found by reflection.
    /// </summary>
    [Fact]
    public void every_label_field_of_every_localizer_is_filled_by_a_table_row_or_a_composed_text()
    {
        // The generic test above checks the rows; this one checks that no field was forgotten by both.
        foreach (var type in LOCALIZER_TYPES)
        {
            var fields = LocalizerFixture.labelFields(type).Select(f => f.Name).ToHashSet();
            var inTables = new HashSet<string>();
            // These are the same three table names that expectedRows reads. A further kind of
            // table has to be added in both places, or its rows go unchecked.
            foreach (var name in new[] { "KEYED_LABELS", "LINE_HEIGHT_LABELS", "KEYED_LABEL_LISTS" })
            {
                dynamic? rows = table(type, name);
                if (rows is null) continue;
                // The set spans all three tables, and Add returns false for a name already in it,
                // so a field listed in both KEYED_LABELS and LINE_HEIGHT_LABELS fails just like
                // one listed twice in a single table.
                foreach (var row in rows) Assert.True(inTables.Add((string)row.field), $"{type.Name}.{row.field} is in two rows");
            }
            // Only a subset is required: a composed label has no row and passes here, while the
            // blank-text check of the first theory covers it.
            Assert.True(inTables.IsSubsetOf(fields), $"{type.Name}: every row names a field");
        }
    }

    [Fact]
    public void a_destroyed_screen_no_longer_hears_language_changes()
    {
        using var f = new LocalizerFixture();
        var localizer = f.screenWith<ToolboxScreenLocalizer>();
        f.host.step();
        var centre = SynchronousNotificationCenter.defaultNotificationCenter!;
        // The baseline is taken after the step, when the localizer is already listening, so its
        // removal shows as exactly one observer fewer.
        int listeners = centre.getObserverCount(NotificationNames.LANGUAGE_CHANGED_NOTIFICATION);
        // The label is kept in a local so its text can still be read once the screen is gone.
        var title = localizer.titleTextGUI!;
        localizer.sceneObject.destroy();
        // The removal is checked only after a further step, which gives the requested destruction
        // a frame to take effect.
        f.host.step();
        Assert.Equal(listeners - 1, centre.getObserverCount(NotificationNames.LANGUAGE_CHANGED_NOTIFICATION));
        LocalizationManager.currentLanguage = new MarkedLanguage();
        // The text written by the first step is still there, so the switch to the marked language
        // did not reach the destroyed screen.
        Assert.Equal("Options", title.text);
    }

    [Fact]
    public void the_continue_title_always_ends_with_a_question_mark()
    {
        using var f = new LocalizerFixture();
        var localizer = f.screenWith<ContinueGameOptionScreenLocalizer>();
        f.host.step();
        Assert.Equal(LocalizerFixture.english("continueGameOption.title") + "?", localizer.titleTextGUI!.text);
        // With a font the localized part is wrapped in a font tag, and the question mark is
        // expected after the closing tag: it is appended to the finished text and is not part of
        // what gets wrapped.
        LocalizationManager.currentLanguage = new MarkedLanguage(font: "Marked Font SDF");
        Assert.Equal("<font=\"Marked Font SDF\">" + MarkedLanguage.MARK + "Continue</font>?", localizer.titleTextGUI.text);
    }

    [Fact]
    public void a_statistics_aid_label_reads_the_name_a_spaced_hyphen_and_what_is_counted()
    {
        using var f = new LocalizerFixture();
        var localizer = f.screenWith<StatisticsScreenLocalizer>();
        f.host.step();
        // One label is pinned as a literal, so that the hyphen and its spaces are fixed
        // independently of the table; the others are assembled from their two keys.
        Assert.Equal("Time Freeze - Times Used", localizer.infiniteTimeAidUsedLabelTextGUI!.text);
        Assert.Equal(LocalizerFixture.english("powerup.multiAttempt") + " - " + LocalizerFixture.english("statistics.label.aidUsed"), localizer.doubleChanceAidUsedLabelTextGUI!.text);
        Assert.Equal(LocalizerFixture.english("powerup.hint") + " - " + LocalizerFixture.english("statistics.label.bonusReceived"), localizer.hintBonusClaimedLabelTextGUI!.text);
        Assert.Equal(LocalizerFixture.english("statistics.label.diamondsBonus") + " - " + LocalizerFixture.english("statistics.label.bonusReceived"), localizer.inGameCurrencyAddBonusClaimedLabelTextGUI!.text);

        // In a language with a font each piece is wrapped, and the whole once more as a finished text.
        LocalizationManager.currentLanguage = new MarkedLanguage(font: "F");
        string piece(string key) => "<font=\"F\">" + MarkedLanguage.MARK + LocalizerFixture.englishOf(key) + "</font>";
        // Three wrappers are expected: one around each piece and one around the joined text. The
        // separator lies only inside the outer one, unlike the question mark of the continue
        // title, which stays outside its wrapper.
        Assert.Equal("<font=\"F\">" + piece("powerup.infiniteTime") + " - " + piece("statistics.label.aidUsed") + "</font>", localizer.infiniteTimeAidUsedLabelTextGUI.text);
    }

    [Fact]
    public void the_tutorial_help_texts_are_composed_with_their_markup()
    {
        using var f = new LocalizerFixture();
        var localizer = f.screenWith<TutorialLocalizer>();
        f.host.step();
        // The first line is bold at 80% line height, the 70% tag then governs the blank line, and
        // the second line returns to 80% at 90% size. The last two tags stay open to the end of
        // the text.
        Assert.Equal("<b><line-height=80%>" + LocalizerFixture.english("tutorial.livesHelp.line1") + "<line-height=70%></b>\n\n<line-height=80%><size=90%>" + LocalizerFixture.english("tutorial.livesHelp.line2"),
            localizer.livesHelpTextGUI!.text);
        Assert.Equal("<b><line-height=80%>" + LocalizerFixture.english("tutorial.diamondsHelp.line1"), localizer.diamondsHelpTextGUI!.text);
    }

    [Fact]
    public void the_trade_aids_explanations_share_the_smallest_size_any_of_them_needs()
    {
        using var f = new LocalizerFixture();
        var localizer = f.screenWith<StoreTradeAidsScreenLocalizer>();
        var explanations = new[] { localizer.infiniteTimeExplanationTextGUI!, localizer.bonusTimeExplanationTextGUI!, localizer.hintTextGUI!, localizer.multiAttemptTextGUI! };
        // The smallest size stands second, so taking the first or the last label's size would not
        // give the expected 30.
        float[] sizes = { 40f, 30f, 50f, 44f };
        for (int i = 0; i < explanations.Length; i++)
        {
            explanations[i].fontSize = sizes[i];
            explanations[i].enableAutoSizing = true;
            // Equal minimum and maximum leave auto-sizing a single possible result per label: 40,
            // 30, 50 and 44. The shared size must then be 30, whatever the texts measure.
            explanations[i].fontSizeMin = sizes[i];
            explanations[i].fontSizeMax = sizes[i];
        }
        f.host.step();
        // Cuts the line-height prefix off by its length to compare the bare text; the prefix
        // itself is not compared here.
        Assert.Equal(LocalizerFixture.english("tutorial.powerup.infinite"), explanations[0].text["<line-height=80%>".Length..]);
        Assert.All(explanations, l =>
        {
            Assert.Equal(30f, l.fontSize);
            Assert.False(l.enableAutoSizing, "auto-sizing is off after the sync");
        });
    }

    /// <summary>
    /// Sets fields to null on three localizers in one host, all before the first step, and then
    /// tells the cases apart by the field names in the log.
    /// </summary>
    [Fact]
    public void an_unset_count_list_is_skipped_quietly_and_other_unset_labels_are_named_in_the_log()
    {
        using var f = new LocalizerFixture();
        var trade = f.screenWith<StoreTradeAidsScreenLocalizer>();
        trade.currentCountLabels = null;
        var gameOver = f.screenWith<GameOverScreenLocalizer>();
        gameOver.bestTextGUIs = null;
        var cont = f.screenWith<ContinueGameOptionScreenLocalizer>();
        cont.titleTextGUI = null;
        cont.orTextGUI = null;
        // Capturing starts after the screens are built, so the counts cover only what the step
        // logs.
        using var log = new LogCapture();
        f.host.step();

        Assert.Equal(0, log.countContaining("currentCountLabels"));
        Assert.Equal(1, log.countContaining("bestTextGUIs is not set"));
        Assert.Equal(1, log.countContaining("titleTextGUI is not set"));
        // An unset keyed label is skipped by the localization without a word.
        Assert.Equal(0, log.countContaining("orTextGUI"));
        // The remaining labels of the same localizers must still be filled: an unset field does
        // not stop the rest of the localization.
        Assert.Equal(LocalizerFixture.english("current"), gameOver.currentTextGUIs![1]!.text);
        Assert.Equal(LocalizerFixture.english("continueGameOption.watchVideoAd"), cont.watchVideoAdTextGUI!.text);
    }

    /// <summary>
    /// A null expectation means the label exists but is not assigned to the localizer. A null or
    /// empty key leaves the label's earlier text in place instead of blanking it.
    /// </summary>
    [Theory]
    [InlineData(true, "aboutInfo", null, "About")]
    [InlineData(true, null, null, "unchanged")]
    [InlineData(true, "", null, "unchanged")]
    [InlineData(false, "aboutInfo", null, null)]
    public void the_single_label_localizer_needs_both_a_label_and_a_key(bool withLabel, string? key, string[]? replacements, string? expected)
    {
        using var f = new LocalizerFixture();
        var screen = new SceneObject("Single", f.canvas);
        var localizer = screen.addComponent<SingleTextGUILocalizer>();
        var label = new SceneObject("Label", screen).addComponent<Label>();
        label.text = "unchanged";
        if (withLabel) localizer.textGUI = label;
        localizer.localizationKey = key;
        localizer.replacements = replacements;
        f.host.step();
        Assert.Equal(expected ?? "unchanged", label.text);
        if (expected == "About") Assert.Equal(LocalizerFixture.english("aboutInfo"), label.text);
    }

    [Fact]
    public void the_single_label_localizer_fills_the_placeholders()
    {
        using var f = new LocalizerFixture();
        // Takes the first English text that contains {0}, so the test is tied to no particular
        // key; First throws if the table has no such text.
        var key = LocalizationManager.localizedTextKeyValues.First(e => e.Value.Contains("{0}", StringComparison.Ordinal));
        // The localizer takes short keys, so the common prefix is cut off the table's full key.
        string shortKey = key.Key[LocalizationManager.LOCALIZATION_KEY_PREFIX.Length..];
        var screen = new SceneObject("Single", f.canvas);
        var localizer = screen.addComponent<SingleTextGUILocalizer>();
        localizer.textGUI = new SceneObject("Label", screen).addComponent<Label>();
        localizer.localizationKey = shortKey;
        localizer.replacements = new[] { "42", "43", "44" };
        f.host.step();
        Assert.Equal(LocalizationManager.replacePlaceholderText(key.Value, "42", "43", "44"), localizer.textGUI.text);
        // The expected value above comes from replacePlaceholderText itself, so this line
        // separately proves that a replacement took place.
        Assert.DoesNotContain("{0}", localizer.textGUI.text);
        Assert.Equal(new[] { shortKey }, localizer.localizationKeys);
    }

    /// <summary>
    /// Type 5 covers a number without texts: both key lookups and both text lookups are expected to
    /// return null.
    /// </summary>
    [Theory]
    [InlineData(AidTexts.TIME_FREEZE, "powerup.infiniteTime", "tutorial.powerup.infinite")]
    [InlineData(AidTexts.TIME_ADD, "powerup.bonusTime", "tutorial.powerup.bonus")]
    [InlineData(AidTexts.TWO_HINT, "powerup.hint", "tutorial.powerup.hints")]
    [InlineData(AidTexts.TWO_SWIPE, "powerup.multiAttempt", "tutorial.powerup.chances")]
    [InlineData(5, null, null)]
    public void the_aid_texts_follow_the_aid_types(int type, string? nameKey, string? descriptionKey)
    {
        using var f = new LocalizerFixture();
        Assert.Equal(nameKey, AidTexts.nameKey(type));
        Assert.Equal(descriptionKey, AidTexts.descriptionKey(type));
        Assert.Equal(nameKey is null ? null : LocalizerFixture.english(nameKey), AidTexts.getPowerUpName(type));
        Assert.Equal(descriptionKey is null ? null : LocalizerFixture.english(descriptionKey), AidTexts.getPowerUpDescriptionText(type));
    }
}
