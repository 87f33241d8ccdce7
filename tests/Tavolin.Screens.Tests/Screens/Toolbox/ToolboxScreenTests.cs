/*
 * Tests the options screen, here called the toolbox: its switches, difficulty toggles, help card,
 * language change and entry buttons. Most tests drive it through a ToolboxHost with taps on named
 * parts, then compare the shown state, the live setting and the stored value. A restart is
 * imitated by disposing one host and building another on the same store folder, so the order of
 * the using blocks matters. The last test leaves the toolbox out and runs the button sizer alone
 * on a headless host.
 */
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Platform;
using Tavolin.Engine.Storage;
using Tavolin.Engine.Text;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation;
using Tavolin.Foundation.Audio;
using Tavolin.Foundation.Localization;
using Tavolin.Screens.Menus;
using Tavolin.Screens.Toolbox;
using Tavolin.Tests.Foundation.Localization.ScreenLocalizers;
using Tavolin.Tests.Statistics;

namespace Tavolin.Tests.Screens.Toolbox;

public sealed class ToolboxScreenTests : IDisposable
{
    private readonly StoreFolder _folder = new();

    // The same file opened anew, as a restart of the program opens it.
    private SqlitePreferenceStore store() => _folder.open();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Pairs each row's path in the toolbox with the preference key its switch writes; the helper
    /// below must know each key listed here.
    /// </summary>
    public static TheoryData<string, string> switches => new()
    {
        { "Settings Panel/Music Row", Settings.ALLOW_BACKGROUND_MUSIC_SETTING_KEY },
        { "Settings Panel/Sound Effects Row", Settings.ALLOW_SOUND_EFFECTS_SETTING_KEY },
        { "Settings Panel/Color Blind Row", Settings.COLOR_BLIND_MODE_SETTING_KEY },
        { "Settings Panel/Battery Row", Settings.CONSERVE_BATTERY_SETTING_KEY },
    };

    /// <summary>
    /// Reads the live setting behind a key. A key without a case throws, so a row added to the
    /// table cannot pass unnoticed without one here.
    /// </summary>
    private static bool setting(string key) => key switch
    {
        Settings.ALLOW_BACKGROUND_MUSIC_SETTING_KEY => Settings.allowBackgroundMusic,
        Settings.ALLOW_SOUND_EFFECTS_SETTING_KEY => Settings.allowSoundEffects,
        Settings.COLOR_BLIND_MODE_SETTING_KEY => Settings.isColorBlindMode,
        Settings.CONSERVE_BATTERY_SETTING_KEY => Settings.doConserveBattery,
        _ => throw new ArgumentOutOfRangeException(nameof(key)),
    };

    /// <summary>
    /// Besides returning the state, checks that exactly one of the two pictures is active and that
    /// it agrees with the button.
    /// </summary>
    private static bool shownOn(ToolboxHost g, string row)
    {
        var sw = g.part(row + "/Switch").getComponent<OnOffButton>()!;
        Assert.Equal(sw.isSelected, sw.onState!.activeSelf);
        Assert.Equal(!sw.isSelected, sw.offState!.activeSelf);
        return sw.isSelected;
    }

    [Theory]
    [MemberData(nameof(switches))]
    public void a_switch_tapped_twice_is_stored_each_time_and_read_back_after_a_restart(string row, string key)
    {
        bool initial;
        using (var g = new ToolboxHost(store()))
        {
            g.openToolbox();
            // The starting value is read, not assumed, so the test holds for switches that default
            // to on as well as to off.
            initial = setting(key);
            Assert.Equal(initial, shownOn(g, row));
            g.tap(g.part(row + "/Switch"));
            Assert.Equal(!initial, setting(key));
            Assert.Equal(!initial, shownOn(g, row));
            // The old value is passed as the default, so a setting that was never stored would
            // return it and fail here.
            Assert.Equal(!initial, PlayerPrefsX.GetBool(key, initial));
        }
        using (var g = new ToolboxHost(store()))
        {
            // Checked before the toolbox opens: the setting must be loaded at the start and not by
            // the screen.
            Assert.Equal(!initial, setting(key));
            g.openToolbox();
            Assert.Equal(!initial, shownOn(g, row));
            g.tap(g.part(row + "/Switch"));
        }
        using (var g = new ToolboxHost(store()))
        {
            Assert.Equal(initial, setting(key));
        }
    }

    [Fact]
    public void sound_effects_off_silences_the_taps_and_on_again_plays_one()
    {
        using var g = new ToolboxHost(store());
        g.openToolbox();
        // Discards whatever opening the toolbox played, so that just the taps below are counted.
        g.audio.oneShots.Clear();
        // Even this tap must be silent: the setting changes before the tap sound would be played.
        // Switching on again below is the mirror case, where that same tap is heard once.
        g.tap(g.part("Settings Panel/Sound Effects Row/Switch"));
        g.tap(g.part("Difficulty Panel/Difficulty Toggle 2"));
        g.tap(g.part("Settings Panel/Music Row/Switch"));
        Assert.Empty(g.audio.oneShots);

        g.tap(g.part("Settings Panel/Sound Effects Row/Switch"));
        Assert.Equal(new[] { AudioManager.BUTTON_TAP_CLIP }, g.audio.oneShots.Select(s => s.clip));
    }

    [Fact]
    public void music_and_battery_saving_are_applied_the_moment_they_are_switched()
    {
        using var g = new ToolboxHost(store());
        g.openToolbox();
        Assert.Equal(60, g.host.platform.targetFrameRate);
        g.tap(g.part("Settings Panel/Battery Row/Switch"));
        // The target drops from 60 to 30 frames a second with no restart or closing of the screen
        // in between.
        Assert.Equal(30, g.host.platform.targetFrameRate);
        g.tap(g.part("Settings Panel/Battery Row/Switch"));
        Assert.Equal(60, g.host.platform.targetFrameRate);

        g.tap(g.part("Settings Panel/Music Row/Switch"));
        Assert.False(g.audio.isMusicPlaying);
        g.tap(g.part("Settings Panel/Music Row/Switch"));
        Assert.True(g.audio.isMusicPlaying);
    }

    [Fact]
    public void battery_saving_stored_on_gives_the_lower_frame_rate_at_the_next_start()
    {
        using (var g = new ToolboxHost(store()))
        {
            g.openToolbox();
            g.tap(g.part("Settings Panel/Battery Row/Switch"));
        }
        using var again = new ToolboxHost(store());
        // The toolbox is not opened in this second run, so the rate must come from the stored
        // setting during the start.
        Assert.Equal(30, again.host.platform.targetFrameRate);
    }

    [Theory]
    [InlineData(DifficultyLevel.KID_EASY, 0)]
    [InlineData(DifficultyLevel.DEFAULT, 1)]
    [InlineData(DifficultyLevel.MEDIUM, 2)]
    [InlineData(DifficultyLevel.HARD, 3)]
    public void opening_and_closing_the_difficulty_selector_changes_nothing_and_a_tap_saves_its_level(DifficultyLevel stored, int toggle)
    {
        using (var g = new ToolboxHost(store()))
        {
            // Set after the host is built, since the host brings the store this value is written
            // to.
            Settings.currentDifficultyLevel = stored;
            g.openToolbox();
            // Three frames let the toggles set themselves up; selecting the stored one must not
            // count as a tap and save another level.
            g.host.step(3);
            Assert.Equal(stored, Settings.currentDifficultyLevel);
            // The level is stored as the enum's name, so renaming a member would orphan values
            // already saved.
            Assert.Equal(EnumHelper.getEnumNameAsString(stored), Preferences.current.getString(Settings.DIFFICULTY_LEVEL_SETTING_KEY, ""));
            Assert.Equal(new[] { 0, 1, 2, 3 }.Select(i => i == toggle), selected(g));
            g.tap(g.part("Title Band/Back Button"));
            g.host.advance(1f);
            Assert.Null(g.navigator.getCurrentScreen());
        }
        using (var g = new ToolboxHost(store()))
        {
            Assert.Equal(stored, Settings.currentDifficultyLevel);
            g.openToolbox();
            // Picks the next toggle and wraps round: for HARD, toggle 3, it is (3 + 1) % 4 = 0,
            // and the last block then expects KID_EASY.
            int other = (toggle + 1) % 4;
            g.tap(g.part("Difficulty Panel/Difficulty Toggle " + other));
            Assert.Equal(new[] { 0, 1, 2, 3 }.Select(i => i == other), selected(g));
        }
        using (var g = new ToolboxHost(store()))
            Assert.Equal(new[] { DifficultyLevel.KID_EASY, DifficultyLevel.DEFAULT, DifficultyLevel.MEDIUM, DifficultyLevel.HARD }[(toggle + 1) % 4], Settings.currentDifficultyLevel);
    }

    /// <summary>
    /// Selected states in toggle order, 0 to 3. The list is filled at once, so it keeps the state
    /// of this moment even if a later tap changes it.
    /// </summary>
    private static IEnumerable<bool> selected(ToolboxHost g) =>
        Enumerable.Range(0, 4).Select(i => g.part("Difficulty Panel/Difficulty Toggle " + i).getComponent<DifficultyLevelToggleButton>()!.isSelected).ToList();

    private static string[] toggleTexts(ToolboxHost g) =>
        Enumerable.Range(0, 4).Select(i => g.part("Difficulty Panel/Difficulty Toggle " + i).getComponent<DifficultyLevelToggleButton>()!.buttonText!.text).ToArray();

    [Fact]
    public void each_difficulty_toggle_is_named_after_its_own_level_and_the_help_explains_the_modes()
    {
        using var g = new ToolboxHost(store());
        g.openToolbox();
        // The label follows the level and not its enum name: DEFAULT is shown as "Easy".
        Assert.Equal(new[] { "Kids", "Easy", "Medium", "Hard" }, toggleTexts(g));

        g.tap(g.part("Difficulty Panel/Help Button"));
        g.host.step();
        // Searched for in the whole host, because the navigator still reports the toolbox as its
        // current screen.
        var help = g.host.find<GameModeExplanationScreen>()!;
        Assert.Equal("Difficulty", help.titleGUI!.text);
        Assert.StartsWith("<line-height=80%>The difficulty you pick applies to Marathon Mode and Infinity Mode.\n\n", help.explanationTextGUI!.text);
        // It lies over the toolbox, off the navigator's stack; its close button closes it.
        var toolbox = g.navigator.getCurrentScreen();
        g.tap(help.closeButton!.sceneObject);
        g.host.step();
        Assert.False(EngineObject.isAlive(help));
        Assert.Same(toolbox, g.navigator.getCurrentScreen());
    }

    [Fact]
    public void the_back_key_closes_the_difficulty_help_and_leaves_the_toolbox_under_it_open()
    {
        using var g = new ToolboxHost(store());
        g.openToolbox();
        var toolbox = g.navigator.getCurrentScreen();
        g.tap(g.part("Difficulty Panel/Help Button"));
        g.host.step();
        var help = g.host.find<GameModeExplanationScreen>()!;
        // One press must close just the topmost layer; if it reached the toolbox too, both would
        // go at once.
        g.host.pressKey(KeyCode.ESCAPE);
        g.host.advance(1f);
        Assert.False(EngineObject.isAlive(help));
        Assert.Same(toolbox, g.navigator.getCurrentScreen());
        Assert.True(toolbox!.activeInHierarchy);

        // The next press is the toolbox's own again.
        g.host.pressKey(KeyCode.ESCAPE);
        g.host.advance(1f);
        Assert.NotSame(toolbox, g.navigator.getCurrentScreen());
    }

    [Fact]
    public void a_language_change_switches_the_open_toolbox_texts_and_hides_the_about_entry()
    {
        // The marked tables have to be on disk before the host is built, since it receives their
        // folder as its resource root.
        string resources = markedResources();
        using var g = new ToolboxHost(store(), resources: resources);
        var toolbox = g.openToolbox();
        var localizer = toolbox.getComponent<ToolboxScreenLocalizer>()!;
        var about = g.part("Entries Panel/About Button Cell");
        Assert.True(about.activeSelf);
        Assert.Equal("Options", localizer.titleTextGUI!.text);
        Assert.Equal("English", g.part("Language Panel/Language Dropdown").getComponent<Dropdown>()!.captionText!.text);

        // No frame is stepped after this assignment, so the texts and the About entry must change
        // within the setter call itself.
        LocalizationManager.currentLanguage = new MarkedLanguage();

        Assert.Equal(MarkedLanguage.MARK + "Options", localizer.titleTextGUI.text);
        Assert.Equal(MarkedLanguage.MARK + "Music", localizer.musicTextGUI!.text);
        Assert.All(localizer.onButtonsTextGUI!, l => Assert.Equal(MarkedLanguage.MARK + "On", l!.text));
        Assert.Equal(new[] { "Kids", "Easy", "Medium", "Hard" }.Select(t => MarkedLanguage.MARK + t), toggleTexts(g));
        Assert.False(about.activeSelf);

        LocalizationManager.currentLanguage = LocalizationManager.supportedLanguages[0];
        Assert.True(about.activeSelf);
        Assert.Equal("Options", localizer.titleTextGUI.text);
    }

    // The game's texts beside a marked copy of them, under a resource root of their own.
    private string markedResources()
    {
        // Kept next to the test's database, so parallel tests do not share tables.
        string root = Path.Combine(Path.GetDirectoryName(_folder.dbPath)!, "resources");
        LocalizerFixture.writeTables(root);
        return root;
    }

    [Fact]
    public void the_word_search_edition_has_no_colour_blind_row()
    {
        using var g = new ToolboxHost(store(), ApplicationConstants.TAVOLIN_WORD_SEARCH_APP_ID);
        g.openToolbox();
        Assert.False(g.part("Settings Panel/Color Blind Row").activeSelf);
        Assert.True(g.part("Settings Panel/Music Row").activeSelf);
        // The rows left close up over the panel: each starts where the one above ends, the last at the panel's foot.
        var rows = new[] { "Music Row", "Sound Effects Row", "Battery Row" }.Select(r => g.part("Settings Panel/" + r).rectTransform).ToArray();
        // Anchors grow upwards, so a row's top (anchorMax) must equal the bottom (anchorMin) of
        // the row before it; a gap left by the hidden row would show here.
        for (int i = 1; i < rows.Length; i++) Assert.Equal(rows[i - 1].anchorMin.Y, rows[i].anchorMax.Y, 3);
        Assert.Equal(0.03f, rows[^1].anchorMin.Y, 3);
    }

    [Fact]
    public void the_entries_fit_their_labels_the_challenge_never_shows_and_about_opens_and_closes()
    {
        using var g = new ToolboxHost(store());
        var toolbox = g.openToolbox();
        Assert.False(g.part("Entries Panel/Challenge Button Cell").activeSelf);
        // Just the active sizers are taken, because the hidden challenge entry is not laid out for
        // display.
        var sizers = toolbox.getComponentsInChildren<ToolboxButtonSizer>(includeInactive: false);
        Assert.NotEmpty(sizers);
        Assert.All(sizers, s =>
        {
            Assert.True(s.isResizingComplete);
            float right = s.buttonTransform!.anchorMax.X;
            // The right anchor is the button's width as a share of its cell: above 1 it would
            // stick out, near 0 it would have collapsed.
            Assert.InRange(right, 0.05f, 1f);
            // The label, with its margins, fits inside the button to the next hundredth.
            Assert.True(s.textMesh!.preferredWidth <= s.labelContainerRectTransform!.rect.width + 1f, s.sceneObject.name);
        });

        g.tap(g.part("Entries Panel/About Button Cell/About Button"));
        g.host.advance(1f);
        var about = g.navigator.getCurrentScreen()!.getComponent<AboutScreen>()!;
        Assert.Contains("<b>Credits</b>", about.textMeshProUGUI!.text);
        g.host.pressKey(KeyCode.ESCAPE);
        g.host.advance(1f);
        // The first press closes About and uncovers the very same toolbox instance; the second
        // closes that and leaves the navigator empty.
        Assert.Same(toolbox, g.navigator.getCurrentScreen());
        g.host.pressKey(KeyCode.ESCAPE);
        g.host.advance(1f);
        Assert.Null(g.navigator.getCurrentScreen());
    }

    [Fact]
    public void a_label_not_laid_out_leaves_its_button_as_it_is()
    {
        using var host = new HeadlessHost();
        var canvas = host.createCanvas();
        var button = new SceneObject("Button", canvas);
        // The button fills the canvas, so its right anchor is directly its share of the canvas
        // width, which the last check relies on.
        button.rectTransform.setAnchorsZeroOffsets(System.Numerics.Vector2.Zero, System.Numerics.Vector2.One);
        var text = new SceneObject("Text", button);
        // The text keeps a tenth of the button free on each side; together they are the 0.2 in the
        // formula at the end.
        text.rectTransform.setAnchorsZeroOffsets(new System.Numerics.Vector2(0.1f, 0f), new System.Numerics.Vector2(0.9f, 1f));
        var label = text.addComponent<Label>();
        var sizer = button.addComponent<ToolboxButtonSizer>();
        sizer.labelContainerRectTransform = text.rectTransform;
        sizer.textMesh = label;
        sizer.buttonTransform = button.rectTransform;
        host.step(3);
        // With no text there is no width to fit, so the sizer has to keep waiting and leave the
        // button at full width, however many frames pass.
        Assert.False(sizer.isResizingComplete);
        Assert.Equal(1f, button.rectTransform.anchorMax.X);

        label.text = "Tutorial";
        host.step(2);
        Assert.True(sizer.isResizingComplete);
        float p = canvas.rectTransform.rect.width;
        // Label width plus margins, as a share of the parent, rounded up to the next hundredth so
        // the text cannot be cut. On a canvas 1000 wide, a label of 153 gives (153 + 200) / 1000 =
        // 0.353, so the anchor becomes 0.36.
        Assert.Equal(MathF.Ceiling((label.preferredWidth + 0.2f * p) / p * 100f) / 100f, button.rectTransform.anchorMax.X, 3);
    }
}
