using Tavolin.Engine;
using Tavolin.Engine.Hosting;

namespace Tavolin.Foundation;

/// <summary>
/// The player's choices (difficulty, music, sound effects, colour-blind mode, battery saving) and the
/// mode of the game in progress. A scene component whose state is static: when created it publishes
/// itself in <see cref="currentSettings"/> and loads the stored choices; before its first frame it
/// applies the battery choice to the frame rate and anti-aliasing. Each setter stores and saves the
/// new value first, then applies it.
/// </summary>
public sealed class Settings : Component
{
    public const string COLOR_BLIND_MODE_SETTING_KEY = nameof(COLOR_BLIND_MODE_SETTING_KEY);
    public const string ALLOW_BACKGROUND_MUSIC_SETTING_KEY = nameof(ALLOW_BACKGROUND_MUSIC_SETTING_KEY);
    public const string ALLOW_SOUND_EFFECTS_SETTING_KEY = nameof(ALLOW_SOUND_EFFECTS_SETTING_KEY);
    public const string CONSERVE_BATTERY_SETTING_KEY = nameof(CONSERVE_BATTERY_SETTING_KEY);
    public const string DIFFICULTY_LEVEL_SETTING_KEY = nameof(DIFFICULTY_LEVEL_SETTING_KEY);

    private static readonly ServiceSlot<Settings> s_slot = new();
    private static DifficultyLevel _currentDifficultyLevel = DifficultyLevel.DEFAULT;
    private static bool _isColorBlindMode;
    private static bool _allowBackgroundMusic = true;
    private static bool _allowSoundEffects = true;
    private static bool _doConserveBattery;

    static Settings() => EngineStatics.registerReset(resetStatics);

    /// <summary>The settings component in use (the most recently created).</summary>
    public static Settings? currentSettings => s_slot.current;

    /// <summary>The main user-interface canvas (scene data).</summary>
    public Canvas? mainCanvas;

    /// <summary>The mode of the game being started; set by the game flow and world selection. Not stored.</summary>
    public static GAME_MODE currentGameMode { get; set; } = GAME_MODE.STORY_MODE;

    /// <summary>The daily challenge being played; set when one is chosen. Not stored.</summary>
    public static DAILY_CHALLENGE_NUMBER currentChallengeNumber { get; set; } = DAILY_CHALLENGE_NUMBER.CHALLENGE_1;

    /// <summary>Stored by name in the plain store under <see cref="DIFFICULTY_LEVEL_SETTING_KEY"/>.</summary>
    public static DifficultyLevel currentDifficultyLevel
    {
        get => _currentDifficultyLevel;
        set
        {
            _currentDifficultyLevel = value;
            saveDifficultyLevelSetting();
        }
    }

    public static bool isColorBlindMode
    {
        get => _isColorBlindMode;
        set
        {
            _isColorBlindMode = value;
            saveColorBlindSetting();
        }
    }

    /// <summary>Setting it stores the value, then starts or pauses the music accordingly.</summary>
    public static bool allowBackgroundMusic
    {
        get => _allowBackgroundMusic;
        set
        {
            // Store first: the toggle reads the setting, and must see the new value.
            _allowBackgroundMusic = value;
            saveAllowBackgroundMusicSetting();
            toggleBackgroundMusic();
        }
    }

    public static bool allowSoundEffects
    {
        get => _allowSoundEffects;
        set
        {
            _allowSoundEffects = value;
            saveAllowSoundEffectsSetting();
        }
    }

    /// <summary>Setting it stores the value, then applies the medium (on) or the high (off) quality preset.</summary>
    public static bool doConserveBattery
    {
        get => _doConserveBattery;
        set
        {
            _doConserveBattery = value;
            saveConserveBatterySetting();
            toggleConserveBattery();
        }
    }

    // ---- lifecycle ----

    protected override void awake()
    {
        s_slot.publish(this);
        loadSettings();
    }

    protected override void onDestroy() => s_slot.withdraw(this);

    protected override void start()
    {
        if (!ApplicationConstants.isBuildForPC()) toggleConserveBattery();
    }

    /// <summary>Loads the stored choices in the order the game always has: music, sound, colour-blind mode, battery, difficulty.</summary>
    private static void loadSettings()
    {
        _allowBackgroundMusic = FoundationPreferences.allowBackgroundMusic.get();
        _allowSoundEffects = FoundationPreferences.allowSoundEffects.get();
        // Through the setter, so the value is written back at once.
        isColorBlindMode = FoundationPreferences.colorBlindMode.get();
        _doConserveBattery = FoundationPreferences.conserveBattery.get();
        string storedLevel = FoundationPreferences.difficultyLevel.get();
        _currentDifficultyLevel = EnumHelper.GetEnumValue(storedLevel, DifficultyLevel.DEFAULT);
        // Word search has no colour-blind variant: off in memory, the stored choice kept.
        if (ApplicationConstants.isGameWordSearch()) _isColorBlindMode = false;
    }

    // ---- saving ----

    public static void saveColorBlindSetting() => saveFlag(FoundationPreferences.colorBlindMode, _isColorBlindMode);
    public static void saveAllowBackgroundMusicSetting() => saveFlag(FoundationPreferences.allowBackgroundMusic, _allowBackgroundMusic);
    public static void saveAllowSoundEffectsSetting() => saveFlag(FoundationPreferences.allowSoundEffects, _allowSoundEffects);
    public static void saveConserveBatterySetting() => saveFlag(FoundationPreferences.conserveBattery, _doConserveBattery);

    public static void saveDifficultyLevelSetting()
    {
        FoundationPreferences.difficultyLevel.set(EnumHelper.getEnumNameAsString(_currentDifficultyLevel) ?? "");
        EncryptedPreferences.Save();
    }

    private static void saveFlag(StoredPreference<bool> row, bool value)
    {
        if (row.set(value)) EncryptedPreferences.Save();
    }

    // ---- applying ----

    /// <summary>Music allowed: the sound manager plays it; not allowed: pauses it. Nothing without a sound manager.</summary>
    public static void toggleBackgroundMusic()
    {
        var music = FoundationServices.backgroundMusic.current;
        if (music is null) return;
        if (_allowBackgroundMusic) music.playBackgroundMusic();
        else music.pauseBackgroundMusic();
    }

    /// <summary>Battery saving on: the medium preset; off: the high preset.</summary>
    public static void toggleConserveBattery()
    {
        if (_doConserveBattery) useMediumQualitySettings();
        else useHighQualitySettings();
    }

    public static void useLowQualitySettings()
    {
        applyQuality(30, 0);
        setupMainCanvasForScreenSpaceOverlay();
    }

    public static void useMediumQualitySettings()
    {
        applyQuality(30, 2);
        setupMainCanvasForScreenSpace();
    }

    public static void useHighQualitySettings()
    {
        applyQuality(60, 4);
        setupMainCanvasForScreenSpace();
    }

    public static void useHighestQualitySettings()
    {
        applyQuality(60, 8);
        setupMainCanvasForScreenSpace();
    }

    /// <summary>Chooses the preset from the platform's anti-aliasing count (0, 2, 4, 8); any other count changes nothing.</summary>
    public static void applyCorrectQualitySettings()
    {
        var platform = SceneRunner.current?.platform;
        if (platform is null) return;
        switch (platform.antiAliasing)
        {
            case 0: useLowQualitySettings(); break;
            case 2: useMediumQualitySettings(); break;
            case 4: useHighQualitySettings(); break;
            case 8: useHighestQualitySettings(); break;
        }
    }

    /// <summary>Camera-space rendering when the application uses it (it does not); otherwise the overlay set-up.</summary>
    public static void setupMainCanvasForScreenSpace()
    {
        if (ApplicationConstants.isApplicationUsingScreenSpaceCamera()) return; // no build renders the canvas through a camera
        setupMainCanvasForScreenSpaceOverlay();
    }

    /// <summary>The engine draws every canvas as a screen overlay, so there is nothing to switch.</summary>
    public static void setupMainCanvasForScreenSpaceOverlay() { }

    private static void applyQuality(int frameRate, int antiAliasingSamples)
    {
        var platform = SceneRunner.current?.platform;
        if (platform is null) return;
        platform.targetFrameRate = frameRate;
        platform.antiAliasing = antiAliasingSamples;
    }

    // ---- modes and names ----

    public static bool isCurrentGameModeDailyChallenge() => isGameModeDailyChallenge(currentGameMode);

    /// <summary>The mode's name contains "DAILY_CHALLENGE"; false for a value without a name.</summary>
    public static bool isGameModeDailyChallenge(GAME_MODE gameMode) =>
        EnumHelper.getEnumNameAsString(gameMode)?.Contains("DAILY_CHALLENGE", StringComparison.Ordinal) ?? false;

    /// <summary>The mode's name contains "STAGES"; false for a value without a name.</summary>
    public static bool isGameModeStagesWorld(GAME_MODE gameMode) =>
        EnumHelper.getEnumNameAsString(gameMode)?.Contains("STAGES", StringComparison.Ordinal) ?? false;

    /// <summary>The mode's localized name in the language's font; null for the 98- and 99-round and the stage modes.</summary>
    public static string? getGameModeNameTextString(GAME_MODE gameMode)
    {
        string? key = gameMode switch
        {
            GAME_MODE.STORY_MODE => "mode.marathon",
            GAME_MODE.BURST_MODE => "mode.burst",
            GAME_MODE.INFINITY_MODE => "mode.infinity",
            GAME_MODE.DAILY_CHALLENGE_STORY_MODE or GAME_MODE.DAILY_CHALLENGE_BURST_MODE => "dailyChallenge",
            _ => null,
        };
        return key is null ? null : FoundationServices.textWrappedInCorrectFont(key);
    }

    /// <summary>The level's localized name for the interface; null for a value that is no level.</summary>
    public static string? getDifficultyLevelNameForUseinGUITextString(DifficultyLevel level)
    {
        string? key = level switch
        {
            DifficultyLevel.KID_EASY => "difficulty.kids",
            DifficultyLevel.DEFAULT => "difficulty.easy",
            DifficultyLevel.MEDIUM => "difficulty.medium",
            DifficultyLevel.HARD => "difficulty.hard",
            _ => null,
        };
        return key is null ? null : FoundationServices.textWrappedInCorrectFont(key);
    }

    /// <summary>The empty text for every level (no screen shows a second name).</summary>
    public static string getDifficultyLevelNameTextString(DifficultyLevel level) => "";

    internal static void resetStatics()
    {
        _currentDifficultyLevel = DifficultyLevel.DEFAULT;
        _isColorBlindMode = false;
        _allowBackgroundMusic = true;
        _allowSoundEffects = true;
        _doConserveBattery = false;
        currentGameMode = GAME_MODE.STORY_MODE;
        currentChallengeNumber = DAILY_CHALLENGE_NUMBER.CHALLENGE_1;
    }
}
