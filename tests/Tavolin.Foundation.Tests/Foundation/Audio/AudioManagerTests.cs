/*
 * Drives AudioManager's static calls and reads the outcome from the headless audio platform, which
 * records one-shots, loops and the music clip. Most tests build a host, create a manager in it,
 * make a call and then compare the recorded clip and volume. One table of named effects serves two
 * theories, one with effects on and one with them off. The manager and the settings are reached
 * statically, and tests switch settings off without restoring them, so they rely on each test
 * starting with sound effects and music allowed.
 */
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Platform;
using Tavolin.Foundation;
using Tavolin.Foundation.Audio;

namespace Tavolin.Tests.Foundation.Audio;

public class AudioManagerTests
{
    /// <summary>
    /// Creates the manager and runs one frame. The start flag is set before that step, so it is
    /// already in place when the first frame runs. The host must exist first, and the caller keeps
    /// ownership of it.
    /// </summary>
    private static AudioManager createManager(HeadlessHost host, bool playMusicOnStart = false)
    {
        var manager = AudioManager.create(null);
        manager.playBackgroundMusicOnStart = playMusicOnStart;
        host.step();
        return manager;
    }

    /// <summary>
    /// Gives the recording side of the platform, where tests see what was really played and not
    /// just what the manager was asked for.
    /// </summary>
    private static HeadlessAudio audioOf(HeadlessHost host) => host.platform.headlessAudio;

    /// <summary>
    /// A source on its own scene object, separate from the manager's default one, for the overloads
    /// that take a source.
    /// </summary>
    private static AudioSource extraSource() => new SceneObject("Source").addComponent<AudioSource>();

    /// <summary>
    /// Columns are the effect's label, the call, the expected clip and the expected volume. The
    /// calls are delegates, so extraSource() runs when the test plays the effect, inside that
    /// test's host, and not while the table is built. Overloads without a volume have their default
    /// pinned here: a plain button tap must come out at 0.5, while the overload given 0.75 must
    /// come out at 0.75.
    /// </summary>
    public static TheoryData<string, Action, string, float> namedEffects => new()
    {
        { "button tap", AudioManager.playButtonTap, "buttonTap", 0.5f },
        { "button tap, given volume", () => AudioManager.playButtonTap(0.75f), "buttonTap", 0.75f },
        { "pop", AudioManager.playPopSound, "pop", 0.5f },
        { "pop, given volume", () => AudioManager.playPopSound(0.2f), "pop", 0.2f },
        { "pop on a source", () => AudioManager.playPopSound(extraSource()), "pop", 0.5f },
        { "pop on a source, given volume", () => AudioManager.playPopSound(extraSource(), 0.3f), "pop", 0.3f },
        { "swipe", AudioManager.playSwipeSound, "swipe", 0.75f },
        { "swipe on a source", () => AudioManager.playSwipeSound(extraSource()), "swipe", 0.75f },
        { "new rule alert", () => AudioManager.playNewRuleDisplayedAlertSound(extraSource(), 0.4f), "newRuleDisplayAlert", 0.4f },
        { "correct swipe", AudioManager.playCorrectSwipeSound, "correctSwipe", 0.9f },
        { "incorrect swipe", AudioManager.playIncorrectSwipeSound, "incorrectSwipe", 0.9f },
        { "game-over buzzer", AudioManager.playGameOverErrorBuzzerSound, "gameOverErrorBuzzer", 0.6f },
        { "game-over swish", AudioManager.playGameOverScreenSwishSound, "gameOverScreenSwish", 1f },
        { "soft click", AudioManager.playSoftClickSound, "softClick", 1f },
        { "bonus claimed on a source", () => AudioManager.playBonusClaimedPositiveSound(extraSource(), 0.8f), "bonusClaimedPositive", 0.8f },
        { "bonus claimed", () => AudioManager.playBonusClaimedPositiveSound(0.7f), "bonusClaimedPositive", 0.7f },
        { "aid used", () => AudioManager.playPowerUpAidUsedSound(extraSource(), 0.6f), "powerUpAidUsed", 0.6f },
        { "error", AudioManager.playErrorSound, "error", 0.5f },
        { "bonus into the bin", () => AudioManager.playBonusUnclaimedTrashBinDropSound(extraSource(), 0.3f), "bonusUnclaimedTrashBinDrop", 0.3f },
        { "diamond ding", AudioManager.playDiamondDingSound, "diamondDing", 0.5f },
        { "firework burst", () => AudioManager.playFireworkBurstSound(extraSource()), "fireworkBurst", 1f },
        { "happy success", AudioManager.playHappySuccessSound, "happySuccess", 0.5f },
        { "short happy success", AudioManager.playHappySuccessShortSound, "happySuccessShort", 0.5f },
    };

    [Theory]
    [MemberData(nameof(namedEffects))]
    public void each_named_effect_plays_its_clip_once_at_its_volume(string effect, Action play, string clip, float volume)
    {
        using var host = new HeadlessHost();
        createManager(host);

        // The whole list of one-shots is compared below, so an effect that played twice, or played
        // a second clip as well, would fail too.
        play();

        // The effect's name rides along, so a failure says which effect it was.
        Assert.Equal(new[] { (effect, clip, volume) }, audioOf(host).oneShots.Select(s => (effect, s.clip, s.volume)));
    }

    [Theory]
    [MemberData(nameof(namedEffects))]
    public void no_effect_plays_while_effects_are_off(string effect, Action play, string clip, float volume)
    {
        using var host = new HeadlessHost();
        createManager(host);
        // Switched off after the manager exists, so the manager has to respect a setting that
        // changes during its life.
        Settings.allowSoundEffects = false;

        play();

        Assert.DoesNotContain((clip, volume), audioOf(host).oneShots);
        // Stricter than the line above: it rejects a one-shot of any clip or volume, and its
        // message names the effect and the clip that slipped through.
        Assert.Equal(Array.Empty<string>(), audioOf(host).oneShots.Select(s => $"{effect} played {s.clip}"));
    }

    [Fact]
    public void the_clock_tick_loops_at_its_volume_and_follows_fades_until_stopped()
    {
        using var host = new HeadlessHost();
        createManager(host);
        var source = extraSource();

        // The tick runs as a loop on the caller's source, not as a one-shot. That is why the
        // source reports the clip and the one-shot list is still empty at the end.
        AudioManager.playClockTickingSound(source, 0.4f);
        Assert.True(source.isPlaying, "the tick loops");
        Assert.Equal("clockTick", source.clip);

        source.volume = 0.1f;
        // Switching effects off does not stop a tick already playing.
        Settings.allowSoundEffects = false;
        // The effects setting is consulted when a tick is requested. Ending a running tick is left
        // to the owner of the source, as the next step shows.
        Assert.True(source.isPlaying, "still ticking");

        source.stop();
        Assert.False(source.isPlaying, "stopped by its owner");
        Assert.Empty(audioOf(host).oneShots);
    }

    [Fact]
    public void asking_for_the_tick_every_frame_of_the_last_seconds_allocates_nothing()
    {
        using var host = new HeadlessHost();
        createManager(host);
        var source = extraSource();
        // The first request starts the loop before measuring begins, so the cost of starting is
        // left out of the count.
        AudioManager.playClockTickingSound(source, 0.1f);

        // This counter covers the current thread alone, so work on other threads cannot disturb
        // the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The volume climbs from 0.1 to about 0.399 over the 300 calls, so each repeat brings a
        // changed volume and must still allocate nothing.
        for (int frame = 0; frame < 300; frame++) AudioManager.playClockTickingSound(source, 0.1f + frame * 0.001f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(source.isPlaying, "still ticking");
    }

    [Fact]
    public void a_tick_follows_the_volume_of_its_source()
    {
        using var host = new HeadlessHost();
        createManager(host);
        var audio = audioOf(host);
        int handle = audio.playLoop("probe", 1f); // handles count up, so the tick gets the next one
        audio.stopLoop(handle);
        var source = extraSource();

        AudioManager.playClockTickingSound(source, 0.4f);
        // The probe's handle plus one belongs to the tick, provided no other loop starts in
        // between. The volume is read from the platform, which proves that a change on the source
        // reaches the playing loop.
        Assert.Equal(0.4f, audio.loopVolume(handle + 1));
        source.volume = 0.15f;
        Assert.Equal(0.15f, audio.loopVolume(handle + 1));

        // Destroyed at once, with no frame stepped, so the loop must end as part of the
        // destruction itself.
        source.sceneObject.destroyImmediate();
        Assert.False(audio.isLoopPlaying(handle + 1), "a destroyed source stops its loop");
    }

    [Fact]
    public void the_clock_tick_is_not_started_while_effects_are_off()
    {
        using var host = new HeadlessHost();
        createManager(host);
        Settings.allowSoundEffects = false;
        var source = extraSource();

        AudioManager.playClockTickingSound(source, 0.4f);

        Assert.False(source.isPlaying, "no tick");
        // The refused call must also leave the source untouched, so no clip is assigned to it.
        Assert.Null(source.clip);
    }

    [Fact]
    public void music_loops_when_allowed_and_a_second_call_changes_nothing()
    {
        using var host = new HeadlessHost();
        var manager = createManager(host);
        var audio = audioOf(host);

        AudioManager.playBackgroundMusic();
        Assert.Equal("backgroundMusic", audio.musicClip);
        Assert.True(audio.isMusicPlaying, "music plays");
        Assert.True(manager.backgroundMusicAudioSource!.loop, "music loops");

        audio.setMusicVolume(0.25f); // a change the manager must not undo by starting again
        AudioManager.playBackgroundMusic();
        // A restart would have put the volume back to the source's own, as the paused-music test
        // below shows with 1. Finding 0.25 proves that the second call left the playing music
        // alone.
        Assert.Equal(0.25f, audio.musicVolume);
    }

    [Fact]
    public void paused_music_counts_as_not_playing_and_starts_again()
    {
        using var host = new HeadlessHost();
        var manager = createManager(host);
        var audio = audioOf(host);
        AudioManager.playBackgroundMusic();

        AudioManager.pauseBackgroundMusic();
        // A paused source reports that it is not playing, so the next play request is not taken
        // for a repeat and does start the music.
        Assert.False(manager.backgroundMusicAudioSource!.isPlaying, "paused");

        // A marker value: if the next call merely resumed without setting up again, 0.25 would
        // remain.
        audio.setMusicVolume(0.25f);
        AudioManager.playBackgroundMusic();
        Assert.True(audio.isMusicPlaying, "playing again");
        Assert.Equal(1f, audio.musicVolume); // set up afresh from the source

        AudioManager.stopBackgroundMusic();
        Assert.False(audio.isMusicPlaying, "stopped");
        Assert.Null(audio.musicClip);
    }

    [Fact]
    public void with_music_off_nothing_starts_and_switching_it_on_starts_it()
    {
        using var host = new HeadlessHost();
        createManager(host);
        var audio = audioOf(host);
        Settings.allowBackgroundMusic = false;

        AudioManager.playBackgroundMusic();
        Assert.Null(audio.musicClip);

        // No play call follows this assignment, so the change of setting must itself reach the
        // manager and start the music.
        Settings.allowBackgroundMusic = true;
        Assert.Equal("backgroundMusic", audio.musicClip);
        Assert.True(audio.isMusicPlaying, "the setting started the music");

        Settings.allowBackgroundMusic = false;
        Assert.False(audio.isMusicPlaying, "the setting paused it");
    }

    [Fact]
    public void music_starts_before_the_first_frame_when_allowed_and_effects_leave_it_alone()
    {
        using var host = new HeadlessHost();
        // The helper has already stepped one frame, so the music must be running by the time it
        // returns.
        var manager = createManager(host, playMusicOnStart: true);
        var audio = audioOf(host);

        Assert.Same(manager, AudioManager.audioManager);
        // The manager is also published as the background music service, and both routes must lead
        // to the same instance.
        Assert.Same(manager, FoundationServices.backgroundMusic.current);
        Assert.True(audio.isMusicPlaying, "music on start");

        Settings.allowSoundEffects = false;
        Assert.True(audio.isMusicPlaying, "effects off leaves music on");
    }

    [Fact]
    public void a_missing_clip_or_source_makes_the_call_do_nothing()
    {
        using var host = new HeadlessHost();
        var manager = createManager(host);
        var audio = audioOf(host);

        // Each call from here on lacks one thing it needs, and the three assertions at the end
        // cover them all together. Removed parts stay removed unless restored, so the order of
        // these lines matters.
        manager.buttonTapClip = null;
        AudioManager.playButtonTap();
        // With the default source gone, effects that take no source of their own have nowhere to
        // play.
        manager.defaultSoundEffectSource = null;
        AudioManager.playErrorSound();
        AudioManager.playPopSound(null, 0.5f);
        AudioManager.playSoundEffect(extraSource(), 0.5f); // a source without a clip of its own
        manager.clockTickClip = "";
        var source = extraSource();
        AudioManager.playClockTickingSound(source, 0.5f);
        manager.backgroundMusicAudioClip = null;
        AudioManager.playBackgroundMusic();
        // The clip is put back so that the missing source is the one reason left for the next call
        // to do nothing.
        manager.backgroundMusicAudioClip = AudioManager.BACKGROUND_MUSIC_CLIP;
        manager.backgroundMusicAudioSource = null;
        AudioManager.playBackgroundMusic();
        // Pausing must tolerate the missing source as well.
        AudioManager.pauseBackgroundMusic();

        Assert.Empty(audio.oneShots);
        Assert.False(source.isPlaying, "no tick");
        Assert.Null(audio.musicClip);
    }

    [Fact]
    public void without_a_manager_every_call_is_silent()
    {
        // No manager is created here, so the static calls must cope with having none. A manager
        // left over from an earlier test would break the assertions.
        using var host = new HeadlessHost();
        AudioManager.playButtonTap();
        AudioManager.playBackgroundMusic();
        AudioManager.playClockTickingSound(extraSource(), 1f);
        Assert.Empty(audioOf(host).oneShots);
        Assert.Null(audioOf(host).musicClip);
    }

    [Fact]
    public void a_source_plays_its_own_clip_once_from_the_start()
    {
        using var host = new HeadlessHost();
        createManager(host);
        var source = extraSource();
        source.clip = "custom";
        // Set to true so the test can see playSoundEffect turn it off; a looping source would not
        // play its clip just once.
        source.loop = true;

        // The volume passed in is stored on the source and used for the shot, so 0.35 appears in
        // both places and is not multiplied twice.
        AudioManager.playSoundEffect(source, 0.35f);

        Assert.Equal(new[] { ("custom", 0.35f) }, audioOf(host).oneShots);
        Assert.False(source.loop, "looping is turned off");
        Assert.Equal(0.35f, source.volume);
    }

    [Fact]
    public void one_shots_are_scaled_by_the_source_volume()
    {
        using var host = new HeadlessHost();
        var manager = createManager(host);
        // The effect's 0.9 times the source's 0.5 gives 0.45. Halving a float is exact, so plain
        // equality is enough.
        manager.defaultSoundEffectSource!.volume = 0.5f;

        AudioManager.playCorrectSwipeSound();

        Assert.Equal(new[] { ("correctSwipe", 0.45f) }, audioOf(host).oneShots);
    }
}
