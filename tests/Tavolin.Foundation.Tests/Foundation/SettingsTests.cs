/*
 * Pins down how Settings loads, stores and applies the player's choices, which are kept in static
 * members and backed by preferences. A test opens a HeadlessHost, writes any stored values it
 * needs, and only then calls createSettings, since the component loads them; several tests also
 * step one frame before checking. Results are read from the statics, from host.platform and from
 * the preference store. Quality presets, mode checks and localized names are static and need a
 * host but no component. The last test checks that static values do not carry over from one host
 * to the next.
 */
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Storage;
using Tavolin.Foundation;

namespace Tavolin.Tests.Foundation;

public class SettingsTests
{
    /// <summary>
    /// Needs a live host, and preferences must be written beforehand: the difficulty tests read the
    /// loaded value right after this call, without a step.
    /// </summary>
    private static Settings createSettings() => new SceneObject("Settings").addComponent<Settings>();

    /// <summary>
    /// Names must match in case, so "hard" falls back to DEFAULT. Digits are taken as the enum's
    /// number: "40" is HARD, while "45" belongs to no level and also gives DEFAULT.
    /// </summary>
    [Theory]
    [InlineData("HARD", DifficultyLevel.HARD)]
    [InlineData("MEDIUM", DifficultyLevel.MEDIUM)]
    [InlineData("hard", DifficultyLevel.DEFAULT)]
    [InlineData("", DifficultyLevel.DEFAULT)]
    [InlineData(null, DifficultyLevel.DEFAULT)] // never stored
    [InlineData("40", DifficultyLevel.HARD)]
    [InlineData("45", DifficultyLevel.DEFAULT)]
    public void the_stored_difficulty_name_loads_back(string? stored, DifficultyLevel expected)
    {
        using var host = new HeadlessHost();
        // Null leaves the key absent, which is a different case from storing an empty string,
        // though both must load as DEFAULT.
        if (stored is not null) Preferences.current.setString(Settings.DIFFICULTY_LEVEL_SETTING_KEY, stored);
        var settings = createSettings();
        Assert.Same(settings, Settings.currentSettings);
        Assert.Equal(expected, Settings.currentDifficultyLevel);
    }

    [Fact]
    public void a_fresh_install_loads_the_defaults_and_runs_at_60_frames_with_4_samples()
    {
        using var host = new HeadlessHost();
        // Zero is not a rate that Settings applies, so the 60 found below must have been set by
        // it.
        host.platform.targetFrameRate = 0;
        createSettings();
        host.step();

        Assert.True(Settings.allowBackgroundMusic, "music on");
        Assert.True(Settings.allowSoundEffects, "effects on");
        Assert.False(Settings.isColorBlindMode, "colour-blind off");
        Assert.False(Settings.doConserveBattery, "battery saving off");
        // With battery saving off, the platform gets the same pair as the high preset, 60 frames
        // and 4 samples.
        Assert.Equal(60, host.platform.targetFrameRate);
        Assert.Equal(4, host.platform.antiAliasing);
        // Colour-blind mode is loaded through its setter, so it is written at once; the others are not.
        Assert.True(EncryptedPreferences.HasKey(Settings.COLOR_BLIND_MODE_SETTING_KEY), "colour-blind mode written back");
        Assert.False(EncryptedPreferences.HasKey(Settings.ALLOW_BACKGROUND_MUSIC_SETTING_KEY), "music not written");
    }

    [Fact]
    public void stored_choices_load_as_stored()
    {
        using var host = new HeadlessHost();
        PlayerPrefsX.SetBool(Settings.ALLOW_BACKGROUND_MUSIC_SETTING_KEY, false);
        PlayerPrefsX.SetBool(Settings.ALLOW_SOUND_EFFECTS_SETTING_KEY, false);
        PlayerPrefsX.SetBool(Settings.COLOR_BLIND_MODE_SETTING_KEY, true);
        PlayerPrefsX.SetBool(Settings.CONSERVE_BATTERY_SETTING_KEY, true);
        // The player is published before Settings exists, so a call made during loading would be
        // recorded.
        var music = new RecordingMusic();
        FoundationServices.backgroundMusic.publish(music);

        createSettings();
        host.step();

        Assert.False(Settings.allowBackgroundMusic, "music off");
        Assert.False(Settings.allowSoundEffects, "effects off");
        Assert.True(Settings.isColorBlindMode, "colour-blind on");
        Assert.True(Settings.doConserveBattery, "battery saving on");
        // Battery saving loaded as on must reach the platform too, with the same 30 frames and 2
        // samples as the medium preset.
        Assert.Equal(30, host.platform.targetFrameRate);
        Assert.Equal(2, host.platform.antiAliasing);
        // Loading "music off" must not act on the player, whereas assigning allowBackgroundMusic =
        // false later does pause it.
        Assert.Empty(music.calls);
    }

    [Theory]
    [InlineData(ApplicationConstants.TAVOLIN_WORD_SEARCH_APP_ID, false)]
    [InlineData(ApplicationConstants.TAVOLIN_NUMBER_SEARCH_APP_ID, true)]
    [InlineData(ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID, true)]
    public void word_search_forces_colour_blind_mode_off_in_memory_only(string bundleId, bool expectedMode)
    {
        using var host = new HeadlessHost();
        // The app id must be in place before the component loads, because it decides whether the
        // stored colour-blind choice takes effect.
        ApplicationConstants.bundleIdentifier = bundleId;
        PlayerPrefsX.SetBool(Settings.COLOR_BLIND_MODE_SETTING_KEY, true);

        createSettings();
        host.step();

        Assert.Equal(expectedMode, Settings.isColorBlindMode);
        // Even where the static reads false, the preference must still hold true, so the override
        // may not be written back to the store.
        Assert.True(PlayerPrefsX.GetBool(Settings.COLOR_BLIND_MODE_SETTING_KEY), "the stored choice is kept");
    }

    [Fact]
    public void setting_battery_saving_applies_the_new_value_and_stores_it()
    {
        using var host = new HeadlessHost();
        createSettings();
        host.step();

        // The default is off, so this is a real change; switching back afterwards shows that both
        // directions reach the platform at once, without another step.
        Settings.doConserveBattery = true;
        Assert.Equal(30, host.platform.targetFrameRate);
        Assert.Equal(2, host.platform.antiAliasing);
        Assert.True(PlayerPrefsX.GetBool(Settings.CONSERVE_BATTERY_SETTING_KEY), "stored on");

        Settings.doConserveBattery = false;
        Assert.Equal(60, host.platform.targetFrameRate);
        Assert.Equal(4, host.platform.antiAliasing);
        // True is passed as the fallback, so a missing key would fail here; false can come only
        // from a stored value.
        Assert.False(PlayerPrefsX.GetBool(Settings.CONSERVE_BATTERY_SETTING_KEY, true), "stored off");
    }

    [Fact]
    public void setting_music_toggles_the_player_with_the_new_value()
    {
        using var host = new HeadlessHost();
        var music = new RecordingMusic();
        FoundationServices.backgroundMusic.publish(music);
        createSettings();

        Settings.allowBackgroundMusic = false;
        Settings.allowBackgroundMusic = true;

        // Both the order and the flag count: "allowed" already shows the new value at each call,
        // so the setting has to change before the player is told.
        Assert.Equal(new[] { "pause (allowed=False)", "play (allowed=True)" }, music.calls);
        Assert.True(PlayerPrefsX.GetBool(Settings.ALLOW_BACKGROUND_MUSIC_SETTING_KEY), "stored on");
    }

    [Fact]
    public void setters_store_each_choice_and_save_the_store()
    {
        using var host = new HeadlessHost();
        // The cast relies on the headless host keeping its preferences in memory; it gives access
        // to saveCount.
        var store = (MemoryPreferenceStore)Preferences.current;
        createSettings();
        // Taken after createSettings, because loading writes colour-blind mode back and must not
        // be counted among the setters' saves.
        int saves = store.saveCount;

        Settings.allowSoundEffects = false;
        Settings.isColorBlindMode = true;
        Settings.currentDifficultyLevel = DifficultyLevel.MEDIUM;

        Assert.False(PlayerPrefsX.GetBool(Settings.ALLOW_SOUND_EFFECTS_SETTING_KEY, true), "effects stored off");
        Assert.True(PlayerPrefsX.GetBool(Settings.COLOR_BLIND_MODE_SETTING_KEY), "colour-blind stored on");
        // The difficulty is stored by name, the form that the loading test reads back; "<missing>"
        // would show up if nothing had been written.
        Assert.Equal("MEDIUM", store.getString(Settings.DIFFICULTY_LEVEL_SETTING_KEY, "<missing>"));
        // One save for each of the three assignments: a count of 5 before them must be 8 after.
        Assert.Equal(saves + 3, store.saveCount);
    }

    [Theory]
    [InlineData("low", 30, 0)]
    [InlineData("medium", 30, 2)]
    [InlineData("high", 60, 4)]
    [InlineData("highest", 60, 8)]
    public void quality_presets_set_frame_rate_and_anti_aliasing(string preset, int frameRate, int samples)
    {
        using var host = new HeadlessHost();
        // The presets are plain static methods, so no Settings component is created. The last arm
        // serves "highest".
        Action apply = preset switch
        {
            "low" => Settings.useLowQualitySettings,
            "medium" => Settings.useMediumQualitySettings,
            "high" => Settings.useHighQualitySettings,
            _ => Settings.useHighestQualitySettings,
        };
        apply();
        Assert.Equal(frameRate, host.platform.targetFrameRate);
        Assert.Equal(samples, host.platform.antiAliasing);
    }

    /// <summary>
    /// The current sample count chooses the preset: 0 picks low, 2 medium and 8 highest. The count
    /// itself must come out unchanged.
    /// </summary>
    [Theory]
    [InlineData(0, 30)]
    [InlineData(2, 30)]
    [InlineData(8, 60)]
    [InlineData(3, 45)] // not a preset's count: nothing changes
    public void the_matching_preset_follows_the_current_anti_aliasing(int samples, int expectedFrameRate)
    {
        using var host = new HeadlessHost();
        host.platform.antiAliasing = samples;
        // No preset uses 45 frames, so any other rate afterwards proves that a preset was applied,
        // and 45 proves that none was.
        host.platform.targetFrameRate = 45;
        Settings.applyCorrectQualitySettings();
        Assert.Equal(expectedFrameRate, host.platform.targetFrameRate);
        Assert.Equal(samples, host.platform.antiAliasing);
    }

    /// <summary>
    /// No mode here is both a daily challenge and a stage, and several are neither. The cast 45 has
    /// no enum name and must answer false twice instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(GAME_MODE.STORY_MODE, false, false)]
    [InlineData(GAME_MODE.BURST_MODE, false, false)]
    [InlineData(GAME_MODE.INFINITY_MODE, false, false)]
    [InlineData(GAME_MODE.DAILY_CHALLENGE_STORY_MODE, true, false)]
    [InlineData(GAME_MODE.DAILY_CHALLENGE_BURST_MODE, true, false)]
    [InlineData(GAME_MODE.ROUNDS_98, false, false)]
    [InlineData(GAME_MODE.ROUNDS_99, false, false)]
    [InlineData(GAME_MODE.STAGES_WORD_SEARCH, false, true)]
    [InlineData(GAME_MODE.STAGES_NUM_SEARCH, false, true)]
    [InlineData(GAME_MODE.STAGES_SHAPE_SEARCH, false, true)]
    [InlineData((GAME_MODE)45, false, false)]
    public void modes_are_daily_challenges_or_stages_by_their_names(GAME_MODE mode, bool daily, bool stages)
    {
        using var host = new HeadlessHost();
        Assert.Equal(daily, Settings.isGameModeDailyChallenge(mode));
        Assert.Equal(stages, Settings.isGameModeStagesWorld(mode));
        // The version without a parameter reads this static, so it has to agree with the one that
        // was given the mode.
        Settings.currentGameMode = mode;
        Assert.Equal(daily, Settings.isCurrentGameModeDailyChallenge());
    }

    /// <summary>
    /// The expected strings show the text key inside the font marker, so both the lookup and the
    /// font step are checked. STORY_MODE uses the key mode.marathon, the two daily challenges share
    /// one key, and modes without a name give null, not an empty string.
    /// </summary>
    [Theory]
    [InlineData(GAME_MODE.STORY_MODE, "font(mode.marathon)")]
    [InlineData(GAME_MODE.BURST_MODE, "font(mode.burst)")]
    [InlineData(GAME_MODE.INFINITY_MODE, "font(mode.infinity)")]
    [InlineData(GAME_MODE.DAILY_CHALLENGE_STORY_MODE, "font(dailyChallenge)")]
    [InlineData(GAME_MODE.DAILY_CHALLENGE_BURST_MODE, "font(dailyChallenge)")]
    [InlineData(GAME_MODE.ROUNDS_98, null)]
    [InlineData(GAME_MODE.ROUNDS_99, null)]
    [InlineData(GAME_MODE.STAGES_WORD_SEARCH, null)]
    [InlineData(GAME_MODE.STAGES_NUM_SEARCH, null)]
    [InlineData(GAME_MODE.STAGES_SHAPE_SEARCH, null)]
    public void mode_names_are_localized_in_the_language_font(GAME_MODE mode, string? expected)
    {
        using var host = new HeadlessHost();
        // Must be published before the name is asked for; without a localization the result would
        // be empty.
        FoundationServices.localizedText.publish(new MarkedTexts());
        Assert.Equal(expected, Settings.getGameModeNameTextString(mode));
    }

    /// <summary>
    /// DEFAULT is shown to players as "easy", and a number outside the enum gives null.
    /// </summary>
    [Theory]
    [InlineData(DifficultyLevel.KID_EASY, "font(difficulty.kids)")]
    [InlineData(DifficultyLevel.DEFAULT, "font(difficulty.easy)")]
    [InlineData(DifficultyLevel.MEDIUM, "font(difficulty.medium)")]
    [InlineData(DifficultyLevel.HARD, "font(difficulty.hard)")]
    [InlineData((DifficultyLevel)11, null)]
    public void difficulty_names_for_the_interface(DifficultyLevel level, string? expected)
    {
        using var host = new HeadlessHost();
        FoundationServices.localizedText.publish(new MarkedTexts());
        Assert.Equal(expected, Settings.getDifficultyLevelNameForUseinGUITextString(level));
        // The other name method gives an empty string for the same levels, even for the undefined
        // 11 where the interface name is null.
        Assert.Equal("", Settings.getDifficultyLevelNameTextString(level));
    }

    [Fact]
    public void without_a_localization_names_read_empty_with_one_log_line()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        Assert.Equal("", Settings.getGameModeNameTextString(GAME_MODE.BURST_MODE));
        Assert.Equal("", Settings.getDifficultyLevelNameForUseinGUITextString(DifficultyLevel.HARD));
        // Two lookups fail but only one line is logged, so the second must stay silent.
        Assert.Single(log.entries);
    }

    [Fact]
    public void the_statics_return_to_their_defaults_between_hosts()
    {
        // The block ends the first host before the second starts, so the reset is seen across a
        // full change of host.
        using (var first = new HeadlessHost())
        {
            createSettings();
            // The values set here differ from the defaults checked below, so a static that kept
            // its old value would be noticed.
            Settings.currentGameMode = GAME_MODE.ROUNDS_99;
            Settings.currentChallengeNumber = DAILY_CHALLENGE_NUMBER.CHALLENGE_2;
            Settings.currentDifficultyLevel = DifficultyLevel.HARD;
            Settings.allowSoundEffects = false;
        }
        using var second = new HeadlessHost();
        // No Settings component is added to the second host, so the defaults below cannot have
        // been loaded by one; they must come from the reset.
        Assert.Null(Settings.currentSettings);
        Assert.Equal(GAME_MODE.STORY_MODE, Settings.currentGameMode);
        Assert.Equal(DAILY_CHALLENGE_NUMBER.CHALLENGE_1, Settings.currentChallengeNumber);
        Assert.Equal(DifficultyLevel.DEFAULT, Settings.currentDifficultyLevel);
        Assert.True(Settings.allowSoundEffects, "effects back on");
    }
}
