using Tavolin.Engine;
using Tavolin.Engine.Hosting;

namespace Tavolin.Foundation.Audio;

/// <summary>
/// The background music and the game's short sound effects, as the player's two sound settings allow
/// (<see cref="Settings.allowBackgroundMusic"/>, <see cref="Settings.allowSoundEffects"/>). A scene
/// component: when created it publishes itself in <see cref="audioManager"/> and
/// <see cref="FoundationServices.backgroundMusic"/>; every operation is static and uses it, and does
/// nothing without it. Its sources and clip names are scene data (<see cref="create"/> builds the
/// usual set-up); a missing source or clip makes a call do nothing.
/// </summary>
public sealed class AudioManager : Component, IBackgroundMusicControl
{
    // The clip names; SoundRecipes has the recipe the platform synthesises each from.
    public const string BACKGROUND_MUSIC_CLIP = "backgroundMusic";
    public const string BUTTON_TAP_CLIP = "buttonTap";
    public const string POP_SOUND_CLIP = "pop";
    public const string SWIPE_SOUND_CLIP = "swipe";
    public const string NEW_RULE_DISPLAY_ALERT_CLIP = "newRuleDisplayAlert";
    public const string CORRECT_SWIPE_CLIP = "correctSwipe";
    public const string INCORRECT_SWIPE_CLIP = "incorrectSwipe";
    public const string CLOCK_TICK_CLIP = "clockTick";
    public const string GAME_OVER_ERROR_BUZZER_CLIP = "gameOverErrorBuzzer";
    public const string GAME_OVER_SCREEN_SWISH_CLIP = "gameOverScreenSwish";
    public const string SOFT_CLICK_CLIP = "softClick";
    public const string BONUS_CLAIMED_POSITIVE_CLIP = "bonusClaimedPositive";
    public const string POWER_UP_AID_USED_CLIP = "powerUpAidUsed";
    public const string ERROR_CLIP = "error";
    public const string BONUS_UNCLAIMED_TRASH_BIN_DROP_CLIP = "bonusUnclaimedTrashBinDrop";
    public const string DIAMOND_DING_CLIP = "diamondDing";
    public const string FIREWORK_BURST_CLIP = "fireworkBurst";
    public const string HAPPY_SUCCESS_CLIP = "happySuccess";
    public const string HAPPY_SUCCESS_SHORT_CLIP = "happySuccessShort";

    // The volumes the game plays the effects at; the recipes are balanced for them.
    public const float BUTTON_TAP_VOLUME = 0.5f;
    public const float POP_VOLUME = 0.5f;
    public const float SWIPE_VOLUME = 0.75f;
    public const float NEW_RULE_ALERT_VOLUME = 0.6f;
    public const float CORRECT_SWIPE_VOLUME = 0.9f;
    public const float INCORRECT_SWIPE_VOLUME = 0.9f;
    public const float GAME_OVER_BUZZER_VOLUME = 0.6f;
    public const float GAME_OVER_SWISH_VOLUME = 1f;
    public const float SOFT_CLICK_VOLUME = 1f;
    public const float BONUS_CLAIMED_VOLUME = 0.8f;
    public const float AID_USED_VOLUME = 0.8f;
    public const float ERROR_VOLUME = 0.5f;
    public const float BONUS_UNCLAIMED_VOLUME = 0.3f;
    public const float DIAMOND_DING_VOLUME = 0.5f;
    public const float FIREWORK_VOLUME = 1f;
    public const float HAPPY_SUCCESS_VOLUME = 0.5f;

    /// <summary>Every clip name the manager plays, the music first.</summary>
    public static IReadOnlyList<string> clipNames { get; } = new[]
    {
        BACKGROUND_MUSIC_CLIP, BUTTON_TAP_CLIP, POP_SOUND_CLIP, SWIPE_SOUND_CLIP, NEW_RULE_DISPLAY_ALERT_CLIP,
        CORRECT_SWIPE_CLIP, INCORRECT_SWIPE_CLIP, CLOCK_TICK_CLIP, GAME_OVER_ERROR_BUZZER_CLIP,
        GAME_OVER_SCREEN_SWISH_CLIP, SOFT_CLICK_CLIP, BONUS_CLAIMED_POSITIVE_CLIP, POWER_UP_AID_USED_CLIP,
        ERROR_CLIP, BONUS_UNCLAIMED_TRASH_BIN_DROP_CLIP, DIAMOND_DING_CLIP, FIREWORK_BURST_CLIP,
        HAPPY_SUCCESS_CLIP, HAPPY_SUCCESS_SHORT_CLIP,
    };

    private static readonly ServiceSlot<AudioManager> s_slot = new();

    /// <summary>The manager in use (the most recently created), or null.</summary>
    public static AudioManager? audioManager => s_slot.current;

    // ---- scene data ----

    public AudioSource? backgroundMusicAudioSource;
    public string? backgroundMusicAudioClip = BACKGROUND_MUSIC_CLIP;
    public AudioSource? defaultSoundEffectSource;

    /// <summary>Start the music before the first frame, when the settings allow it (the music source's play-on-start).</summary>
    public bool playBackgroundMusicOnStart = true;

    public string? buttonTapClip = BUTTON_TAP_CLIP;
    public string? popSoundClip = POP_SOUND_CLIP;
    public string? swipeSoundClip = SWIPE_SOUND_CLIP;
    public string? newRuleDisplayAlertClip = NEW_RULE_DISPLAY_ALERT_CLIP;
    public string? correctSwipeClip = CORRECT_SWIPE_CLIP;
    public string? incorrectSwipeClip = INCORRECT_SWIPE_CLIP;
    public string? clockTickClip = CLOCK_TICK_CLIP;
    public string? gameOverErrorBuzzerClip = GAME_OVER_ERROR_BUZZER_CLIP;
    public string? gameOverScreenSwishClip = GAME_OVER_SCREEN_SWISH_CLIP;
    public string? softClickClip = SOFT_CLICK_CLIP;
    public string? bonusClaimedPositiveClip = BONUS_CLAIMED_POSITIVE_CLIP;
    public string? powerUpAidUsedClip = POWER_UP_AID_USED_CLIP;
    public string? errorClip = ERROR_CLIP;
    public string? bonusUnclaimedTrashBinDropClip = BONUS_UNCLAIMED_TRASH_BIN_DROP_CLIP;
    public string? diamondDingClip = DIAMOND_DING_CLIP;
    public string? fireworkBurstClip = FIREWORK_BURST_CLIP;
    public string? happySuccessClip = HAPPY_SUCCESS_CLIP;
    public string? happySuccessShortClip2 = HAPPY_SUCCESS_SHORT_CLIP;

    /// <summary>
    /// The usual set-up: an object "Audio Manager" under the parent with a music source
    /// ("Background Music") and an effects source ("Sound Effects"), and the manager using them.
    /// </summary>
    public static AudioManager create(SceneObject? parent)
    {
        var root = new SceneObject("Audio Manager", parent);
        var music = new SceneObject("Background Music", root).addComponent<AudioSource>();
        music.isMusic = true;
        music.loop = true;
        var effects = new SceneObject("Sound Effects", root).addComponent<AudioSource>();
        var manager = root.addComponent<AudioManager>();
        manager.backgroundMusicAudioSource = music;
        manager.defaultSoundEffectSource = effects;
        return manager;
    }

    protected override void awake()
    {
        s_slot.publish(this);
        FoundationServices.backgroundMusic.publish(this);
    }

    protected override void start()
    {
        if (playBackgroundMusicOnStart) playBackgroundMusic();
    }

    protected override void onDestroy()
    {
        s_slot.withdraw(this);
        FoundationServices.backgroundMusic.withdraw(this);
    }

    // ---- music ----

    /// <summary>
    /// Starts the looping music when music is allowed, clip and source exist and the source is not
    /// already playing. While it plays nothing changes; a paused source counts as not playing, so the
    /// track starts again.
    /// </summary>
    public static void playBackgroundMusic()
    {
        var m = audioManager;
        if (m is null || !Settings.allowBackgroundMusic) return;
        var source = m.backgroundMusicAudioSource;
        if (!isAlive(source) || string.IsNullOrEmpty(m.backgroundMusicAudioClip) || source.isPlaying) return;
        source.clip = m.backgroundMusicAudioClip;
        source.loop = true;
        guarded(source, "background music");
    }

    /// <summary>Pauses the music, whatever the setting.</summary>
    public static void pauseBackgroundMusic()
    {
        var source = audioManager?.backgroundMusicAudioSource;
        if (isAlive(source)) source.pause();
    }

    /// <summary>Stops the music.</summary>
    public static void stopBackgroundMusic()
    {
        var source = audioManager?.backgroundMusicAudioSource;
        if (isAlive(source)) source.stop();
    }

    // ---- the three ways an effect plays ----

    /// <summary>Plays the clip once on the source at the volume, over what the source already plays; nothing when effects are off or source or clip is missing.</summary>
    public static void playSoundEffect(AudioSource? source, string? clip, float volume)
    {
        if (!Settings.allowSoundEffects || !isAlive(source) || string.IsNullOrEmpty(clip)) return;
        try
        {
            source.playOneShot(clip, volume);
        }
        catch (Exception e)
        {
            logFailure(clip, e);
        }
    }

    /// <summary>Plays the clip once on the default effects source.</summary>
    public static void playSoundEffect(string? clip, float volume) =>
        playSoundEffect(audioManager?.defaultSoundEffectSource, clip, volume);

    /// <summary>Plays the source's own clip from its start, once, at the volume (the source's volume is set, looping off).</summary>
    public static void playSoundEffect(AudioSource? source, float volume)
    {
        if (!Settings.allowSoundEffects || !isAlive(source) || string.IsNullOrEmpty(source.clip)) return;
        source.volume = volume;
        source.loop = false;
        guarded(source, source.clip);
    }

    // ---- the named effects ----

    public static void playButtonTap() => playButtonTap(BUTTON_TAP_VOLUME);
    public static void playButtonTap(float volume) => playSoundEffect(audioManager?.buttonTapClip, volume);

    public static void playPopSound() => playPopSound(POP_VOLUME);
    public static void playPopSound(float volume) => playSoundEffect(audioManager?.popSoundClip, volume);
    public static void playPopSound(AudioSource? source) => playPopSound(source, POP_VOLUME);
    public static void playPopSound(AudioSource? source, float volume) => playSoundEffect(source, audioManager?.popSoundClip, volume);

    public static void playSwipeSound() => playSoundEffect(audioManager?.swipeSoundClip, SWIPE_VOLUME);
    public static void playSwipeSound(AudioSource? source) => playSoundEffect(source, audioManager?.swipeSoundClip, SWIPE_VOLUME);

    public static void playNewRuleDisplayedAlertSound(AudioSource? source, float volume) =>
        playSoundEffect(source, audioManager?.newRuleDisplayAlertClip, volume);

    public static void playCorrectSwipeSound() => playSoundEffect(audioManager?.correctSwipeClip, CORRECT_SWIPE_VOLUME);
    public static void playIncorrectSwipeSound() => playSoundEffect(audioManager?.incorrectSwipeClip, INCORRECT_SWIPE_VOLUME);
    public static void playGameOverErrorBuzzerSound() => playSoundEffect(audioManager?.gameOverErrorBuzzerClip, GAME_OVER_BUZZER_VOLUME);
    public static void playGameOverScreenSwishSound() => playSoundEffect(audioManager?.gameOverScreenSwishClip, GAME_OVER_SWISH_VOLUME);
    public static void playSoftClickSound() => playSoundEffect(audioManager?.softClickClip, SOFT_CLICK_VOLUME);

    public static void playBonusClaimedPositiveSound(AudioSource? source, float volume) =>
        playSoundEffect(source, audioManager?.bonusClaimedPositiveClip, volume);

    public static void playBonusClaimedPositiveSound(float volume) => playSoundEffect(audioManager?.bonusClaimedPositiveClip, volume);

    public static void playPowerUpAidUsedSound(AudioSource? source, float volume) =>
        playSoundEffect(source, audioManager?.powerUpAidUsedClip, volume);

    public static void playErrorSound() => playSoundEffect(audioManager?.errorClip, ERROR_VOLUME);

    public static void playBonusUnclaimedTrashBinDropSound(AudioSource? source, float volume) =>
        playSoundEffect(source, audioManager?.bonusUnclaimedTrashBinDropClip, volume);

    public static void playDiamondDingSound() => playSoundEffect(audioManager?.diamondDingClip, DIAMOND_DING_VOLUME);
    public static void playFireworkBurstSound(AudioSource? source) => playSoundEffect(source, audioManager?.fireworkBurstClip, FIREWORK_VOLUME);
    public static void playHappySuccessSound() => playSoundEffect(audioManager?.happySuccessClip, HAPPY_SUCCESS_VOLUME);
    public static void playHappySuccessShortSound() => playSoundEffect(audioManager?.happySuccessShortClip2, HAPPY_SUCCESS_VOLUME);

    /// <summary>
    /// Loops the tick on the source from <paramref name="startVolume"/>, when effects are allowed and
    /// source and tick clip exist; the caller fades or stops that source itself. Turning effects off
    /// later does not stop a tick already playing.
    /// </summary>
    public static void playClockTickingSound(AudioSource? source, float startVolume)
    {
        var m = audioManager;
        if (m is null || !Settings.allowSoundEffects || !isAlive(source) || string.IsNullOrEmpty(m.clockTickClip)) return;
        source.clip = m.clockTickClip;
        source.volume = startVolume;
        source.loop = true;
        guarded(source, m.clockTickClip);
    }

    // A sound that fails must never break the game; it is logged, not shown. The source is passed
    // rather than its play method so the ticking clock, asked every frame, makes no delegate.
    private static void guarded(AudioSource source, string? what)
    {
        try
        {
            source.play();
        }
        catch (Exception e)
        {
            logFailure(what, e);
        }
    }

    private static void logFailure(string? what, Exception e) => Log.warning($"sound '{what}' could not play: {e.Message}");

    void IBackgroundMusicControl.playBackgroundMusic() => playBackgroundMusic();

    void IBackgroundMusicControl.pauseBackgroundMusic() => pauseBackgroundMusic();

}
