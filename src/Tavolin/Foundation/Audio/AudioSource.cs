using Tavolin.Engine;
using Tavolin.Engine.Audio;

namespace Tavolin.Foundation.Audio;

/// <summary>
/// A place sounds play from, on the running platform's audio. A source either feeds the music stream
/// (<see cref="isMusic"/>: one looping track that can pause) or plays effects: one-shots that overlap,
/// and one loop of its own clip at a time (the clock tick) whose volume follows <see cref="volume"/>
/// while it plays. Destroying the source stops what it started. Without a scene runner every call is silent.
/// </summary>
public sealed class AudioSource : Component
{
    private float _volume = 1f;
    private int _loopHandle;
    private bool _musicStarted;

    /// <summary>The source's own clip, by name; what <see cref="play"/> plays.</summary>
    public string? clip;

    /// <summary>Whether <see cref="play"/> repeats the clip until stopped.</summary>
    public bool loop;

    /// <summary>The source feeds the platform's music stream (scene data: the background music source).</summary>
    public bool isMusic;

    private static IAudioBackend? backend => SceneRunner.current?.platform.audio;

    /// <summary>Volume from 0 to 1 (clamped); one-shots are scaled by it, and a playing loop or track follows it at once.</summary>
    public float volume
    {
        get => _volume;
        set
        {
            _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            var audio = backend;
            if (audio is null) return;
            if (_loopHandle != 0) audio.setLoopVolume(_loopHandle, _volume);
            if (_musicStarted) audio.setMusicVolume(_volume);
        }
    }

    /// <summary>True while the source's loop, or its music track, plays; a paused track is not playing. One-shots are not tracked.</summary>
    public bool isPlaying
    {
        get
        {
            var audio = backend;
            if (audio is null) return false;
            if (isMusic) return _musicStarted && audio.isMusicPlaying;
            return _loopHandle != 0 && audio.isLoopPlaying(_loopHandle);
        }
    }

    /// <summary>
    /// Starts the source's clip from its beginning: as the music track, as a loop, or once. Whatever
    /// the source's own loop was playing stops first. Nothing happens without a clip.
    /// </summary>
    public void play()
    {
        var audio = backend;
        if (audio is null || string.IsNullOrEmpty(clip)) return;
        stopLoop(audio);
        if (isMusic)
        {
            audio.playMusic(clip, _volume);
            _musicStarted = true;
        }
        else if (loop)
        {
            _loopHandle = audio.playLoop(clip, _volume);
        }
        else
        {
            audio.playOneShot(clip, _volume);
        }
    }

    /// <summary>Plays a clip once over whatever the source plays, at <paramref name="volumeScale"/> times the source's volume.</summary>
    public void playOneShot(string? oneShotClip, float volumeScale)
    {
        var audio = backend;
        if (audio is null || string.IsNullOrEmpty(oneShotClip)) return;
        audio.playOneShot(oneShotClip, Math.Clamp(volumeScale, 0f, 1f) * _volume);
    }

    /// <summary>Pauses the music track; a loop cannot pause, so it stops.</summary>
    public void pause()
    {
        var audio = backend;
        if (audio is null) return;
        if (_musicStarted) audio.pauseMusic();
        stopLoop(audio);
    }

    /// <summary>Stops the track or the loop this source started.</summary>
    public void stop()
    {
        var audio = backend;
        if (audio is null) return;
        if (_musicStarted)
        {
            audio.stopMusic();
            _musicStarted = false;
        }
        stopLoop(audio);
    }

    protected override void onDestroy() => stop();

    private void stopLoop(IAudioBackend audio)
    {
        if (_loopHandle == 0) return;
        audio.stopLoop(_loopHandle);
        _loopHandle = 0;
    }
}
