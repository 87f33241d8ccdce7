namespace Tavolin.Engine.Audio;

/// <summary>Mono PCM samples, -1 to 1, that the engine hands to a backend under a name.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, $"clip '{name}'");
        this.name = name; this.samples = samples; this.sampleRate = sampleRate;
    }

    public string name { get; }
    public float[] samples { get; }
    public int sampleRate { get; }
    public float length => samples.Length / (float)sampleRate;
}

/// <summary>
/// Sound output. Effects are one-shots that may overlap; music is one looping stream; loops are
/// long-running sounds whose volume can change while they play (the clock tick).
/// A backend without an audio device accepts every call and stays silent.
/// </summary>
public interface IAudioBackend
{
    void registerClip(AudioClip clip);
    bool hasClip(string name);

    void playOneShot(string clipName, float volume);

    void playMusic(string clipName, float volume);
    void pauseMusic();
    void resumeMusic();
    void stopMusic();
    bool isMusicPlaying { get; }
    void setMusicVolume(float volume);

    /// <summary>Starts a looping sound and returns its handle (0 when the clip is unknown).</summary>
    int playLoop(string clipName, float volume);
    void setLoopVolume(int handle, float volume);
    void stopLoop(int handle);
    bool isLoopPlaying(int handle);
}
