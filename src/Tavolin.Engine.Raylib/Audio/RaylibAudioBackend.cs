using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Tavolin.Engine.Audio;
using RL = Raylib_cs.Raylib;

namespace Tavolin.Engine.Raylib.Audio;

/// <summary>
/// Sound through Raylib's audio device. Each effect clip is a sound with a few aliases, so the same
/// effect can overlap itself, each play at its own volume; music and loops are streams over an
/// in-memory WAV copy of the clip, refilled on a thread of their own, so neither a slow frame nor a
/// busy machine lets them run dry. Without a device every call is accepted and nothing sounds (logged
/// once); the playing state is still kept, so callers see music as playing after they start it. A
/// device that stops taking sound (its server went away) is said once and the game goes on silent;
/// closing the device is given 0.3 s, then left to the process's end. Music is faded in and out
/// (<see cref="MusicFade"/>) rather than cut where it pauses, resumes and stops.
/// </summary>
internal sealed unsafe partial class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private const int VOICES_PER_CLIP = 4;
    /// <summary>
    /// Frames in each half of a stream's buffer: about 190 ms at 44.1 kHz, so the refill may be late
    /// by that much before anything is heard. Volume, pause and stop act in the mixer, not here, so
    /// they stay immediate.
    /// </summary>
    private const int STREAM_HALF_FRAMES = 8192;
    private const int REFILL_INTERVAL_MILLISECONDS = 15;
    /// <summary>
    /// Sound queued at the server: enough to hold on a machine loaded several times over, at the cost
    /// of effects sounding about that much after their cause.
    /// </summary>
    private const int SERVER_LATENCY_MILLISECONDS = 120;
    private const int CLOSE_WAIT_MILLISECONDS = 300;
    /// <summary>How often a silent game looks for a sound server: a restarted one is heard within seconds.</summary>
    private const int LOOK_INTERVAL_MILLISECONDS = 1000;
    private const int LOOK_INTERVAL_LIMIT_MILLISECONDS = 30_000;
    /// <summary>How long a lost device is given to close before the game stays silent for good.</summary>
    private const int LOST_CLOSE_LIMIT_MILLISECONDS = 3000;
    /// <summary>The quit waits this long at most for the music's fade: the mixer's next turn, plus room for a busy machine.</summary>
    private const int FADE_WAIT_MILLISECONDS = 80;
    /// <summary>Past the latency asked for: the server's queue may run a little longer.</summary>
    private const int QUEUE_MARGIN_MILLISECONDS = 40;

    private sealed class ClipEntry
    {
        public required AudioClip clip;
        public Sound sound;
        public Sound[]? voices;
        public int nextVoice;
        public byte* wav;
        public int wavLength;
    }

    private sealed class Stream
    {
        public required string clipName;
        public Music music;
        public bool valid;
        public bool playing;
        public bool paused;
        public float volume;
        /// <summary>Asked for while its clip was still being made; opened when the clip arrives.</summary>
        public bool deferred;
        /// <summary>The fade it goes through (<see cref="MusicFade"/>), or -1.</summary>
        public int fade = -1;
        /// <summary>Faded out to be paused, or to be stopped and closed; the refill does it once silent.</summary>
        public bool pauseWhenSilent, stopWhenSilent, stopped;
    }

    private readonly HashSet<string> _pending = new(StringComparer.Ordinal);
    private Task<List<AudioClip>>? _pendingClips;

    private readonly Dictionary<string, ClipEntry> _clips = new(StringComparer.Ordinal);
    private readonly Dictionary<int, Stream> _loops = new();
    private readonly List<int> _loopHandles = new();
    private Stream? _music;
    private int _nextHandle = 1;
    private bool _silentLogged;

    // The streams the refill thread keeps full, under _streamLock. Once the device is lost the lock is
    // no longer taken: the refill may be stuck in the device library.
    private readonly object _streamLock = new();
    private readonly List<Stream> _live = new();
    /// <summary>The lost device's streams, closed with it.</summary>
    private readonly List<Music> _lostStreams = new();
    /// <summary>Music asked to stop, still fading out; closed once the refill has stopped it.</summary>
    private readonly List<Stream> _fadingOut = new();
    private Thread? _refill;
    private volatile bool _stopRefill;
    private bool _deviceLost;
    private bool _disposed;

    // Looking for a sound server while silent (lost, or none at the start), to open the device again.
    private readonly bool _lookForServer;
    private long _nextLook;
    private int _lookInterval = LOOK_INTERVAL_MILLISECONDS;
    /// <summary>The lost device's close, on a worker; set once it has closed.</summary>
    private ManualResetEventSlim? _lostClosed;
    private long _lostCloseLimit;
    private bool _gaveUp;
    /// <summary>Where the music was when the device was lost: it goes on from there.</summary>
    private float _musicAt;
    /// <summary>The device library's own threads, started with the device.</summary>
    private List<int> _deviceThreads = [];
    private long _nextWake;

    // The device's thread reports each mix here; one device per process.
    private static DeviceWatch? s_watch;

    public RaylibAudioBackend(bool openDevice = true)
    {
        if (!openDevice) return;
        // Only on Linux can a server be told from none without asking the device library.
        _lookForServer = OperatingSystem.IsLinux();
        _nextLook = Environment.TickCount64 + LOOK_INTERVAL_MILLISECONDS;
        this.openDevice();
    }

    /// <summary>Opens the device when there is somewhere to send sound; false (said once) when not.</summary>
    private bool openDevice()
    {
        // Without a card or a server that answers, the device library only fills the terminal with
        // complaints before failing, so it is not asked at all.
        var output = OperatingSystem.IsLinux() ? SoundServerProbe.find() : SoundServerProbe.Output.FOUND;
        if (output != SoundServerProbe.Output.FOUND)
        {
            logSilent(output == SoundServerProbe.Output.SERVER_GONE
                ? "the sound server does not answer (its socket is left from one that stopped)"
                : "this machine has no sound card or sound server");
            return false;
        }
        SoundServerProbe.askForLatency(SERVER_LATENCY_MILLISECONDS);
        var before = OperatingSystem.IsLinux() ? nativeThreads() : [];
        RL.InitAudioDevice();
        isDeviceReady = RL.IsAudioDeviceReady();
        if (OperatingSystem.IsLinux()) _deviceThreads = nativeThreads().Except(before).ToList();
        if (!isDeviceReady)
        {
            logSilent("no audio device could be opened");
            return false;
        }
        RL.SetAudioStreamBufferSizeDefault(STREAM_HALF_FRAMES);
        s_watch = new DeviceWatch(Environment.TickCount64);
        RL.AttachAudioMixedProcessor(&onMixed);
        _stopRefill = false;
        _refill = new Thread(refillLoop) { IsBackground = true, Name = "audio refill" };
        _refill.Start();
        return true;
    }

    /// <summary>
    /// While silent, looks for a sound server now and then (a restarted one, or one started after the
    /// game): once one answers, a lost device is closed on a worker, then the device is opened again,
    /// the clips loaded into it and the music and loops started where they were.
    /// </summary>
    private void lookForServer()
    {
        long now = Environment.TickCount64;
        if (_lostClosed is { } closed)
        {
            if (!closed.IsSet)
            {
                wakeDeviceThreads(now);
                if (now < _lostCloseLimit) return;
                _gaveUp = true;
                Log.warning("audio: the lost sound device could not be closed; the game stays silent for this run");
                return;
            }
            _lostClosed = null;
            _deviceLost = false;
            // The server answered a moment ago: opened at once.
            _nextLook = now;
        }
        if (now < _nextLook) return;
        _nextLook = now + _lookInterval;
        if (SoundServerProbe.find() != SoundServerProbe.Output.FOUND) return;
        if (_deviceLost)
        {
            closeLostDevice();
            return;
        }
        if (!openDevice())
        {
            // A server that answers but gives no device: asked less and less often.
            _lookInterval = Math.Min(_lookInterval * 2, LOOK_INTERVAL_LIMIT_MILLISECONDS);
            return;
        }
        _lookInterval = LOOK_INTERVAL_MILLISECONDS;
        _silentLogged = false;
        foreach (var e in _clips.Values) loadSound(e);
        if (_music is { playing: true } music) reopen(music, _musicAt);
        foreach (var h in _loopHandles)
            if (_loops[h].playing) reopen(_loops[h]);
        Log.info("audio: a sound server answers again; the sound is back");
    }

    /// <summary>
    /// Closes the lost device on a worker, its sounds and streams first: the device library may still
    /// wait on the dead connection, so the frames never wait for it. Nothing here touches the device
    /// meanwhile: it is not ready, and every stream is already taken as invalid.
    /// </summary>
    private void closeLostDevice()
    {
        var sounds = new List<Sound>();
        var aliases = new List<Sound>();
        foreach (var e in _clips.Values)
        {
            // An alias shares its sound's samples: unloaded as an alias, before the sound.
            if (e.voices is not null)
                for (int i = 1; i < e.voices.Length; i++) aliases.Add(e.voices[i]);
            sounds.Add(e.sound);
            e.voices = null;
            e.sound = default;
        }
        var streams = _lostStreams.ToList();
        _lostStreams.Clear();
        var refill = _refill;
        var closed = new ManualResetEventSlim();
        _lostClosed = closed;
        _lostCloseLimit = Environment.TickCount64 + LOST_CLOSE_LIMIT_MILLISECONDS;
        new Thread(() =>
        {
            // A refill stuck in the device library would meet what is closed here.
            if (refill is not null && !refill.Join(LOST_CLOSE_LIMIT_MILLISECONDS)) return;
            // Stopped, not unloaded: freeing what the dead device's thread may still touch breaks
            // the heap, and what is left (a few megabytes) goes with the process.
            foreach (var music in streams) RL.StopMusicStream(music);
            foreach (var alias in aliases) RL.StopSound(alias);
            foreach (var sound in sounds)
                if (RL.IsSoundValid(sound)) RL.StopSound(sound);
            RL.DetachAudioMixedProcessor(&onMixed);
            RL.CloseAudioDevice();
            closed.Set();
        })
        { IsBackground = true, Name = "audio close lost" }.Start();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void onMixed(void* frames, uint count) => s_watch?.mixed(Environment.TickCount64);

    private void refillLoop()
    {
        while (!_stopRefill)
        {
            lock (_streamLock)
            {
                foreach (var s in _live)
                {
                    if (_stopRefill) break;
                    if (s.stopped) continue;
                    // A fade's end is the moment to pause or stop: cut earlier, the wave would click.
                    if ((s.pauseWhenSilent || s.stopWhenSilent) && MusicFade.isSilent(s.fade))
                    {
                        if (s.stopWhenSilent)
                        {
                            RL.StopMusicStream(s.music);
                            s.stopped = true;
                            continue;
                        }
                        RL.PauseMusicStream(s.music);
                        s.pauseWhenSilent = false;
                    }
                    if (!s.paused || s.pauseWhenSilent) RL.UpdateMusicStream(s.music);
                }
            }
            Thread.Sleep(REFILL_INTERVAL_MILLISECONDS);
        }
    }

    public bool isDeviceReady { get; private set; }

    public void registerClip(AudioClip clip)
    {
        if (_clips.TryGetValue(clip.name, out var old)) release(old);
        var entry = new ClipEntry { clip = clip };
        _clips[clip.name] = entry;
        loadSound(entry);
    }

    private void loadSound(ClipEntry entry)
    {
        var clip = entry.clip;
        if (!isDeviceReady || clip.samples.Length == 0) return;
        fixed (float* data = clip.samples)
        {
            var wave = new Wave { SampleCount = (uint)clip.samples.Length, SampleRate = (uint)clip.sampleRate, SampleSize = 32, Channels = 1, Data = data };
            entry.sound = RL.LoadSoundFromWave(wave);
        }
        if (!RL.IsSoundValid(entry.sound)) Log.warning($"audio: clip '{clip.name}' could not be loaded; it will not sound");
    }

    public bool hasClip(string name) => _clips.ContainsKey(name) || _pending.Contains(name);

    /// <summary>
    /// Clips still being made elsewhere (at start-up, on a worker). Their names count as known at once;
    /// music and loops asked for meanwhile start when the clips arrive, effects asked for meanwhile are
    /// dropped. The clips are registered on the frame's thread by <see cref="update"/>.
    /// </summary>
    public void registerClipsWhenReady(IEnumerable<string> names, Task<List<AudioClip>> clips)
    {
        foreach (var n in names) _pending.Add(n);
        _pendingClips = clips;
    }

    private void receivePendingClips()
    {
        var task = _pendingClips!;
        _pendingClips = null;
        _pending.Clear();
        if (!task.IsCompletedSuccessfully)
        {
            Log.error($"audio: the sounds could not be made ({task.Exception?.GetBaseException().Message}); the game runs without them");
            return;
        }
        foreach (var clip in task.Result) registerClip(clip);
        if (_music is { deferred: true }) reopen(_music);
        foreach (var h in _loopHandles)
            if (_loops[h].deferred) reopen(_loops[h]);
    }

    private void reopen(Stream s, float startAt = 0f)
    {
        var fresh = openStream(s.clipName, s.volume, isMusic: ReferenceEquals(s, _music), startAt);
        s.music = fresh.music;
        s.valid = fresh.valid;
        s.deferred = fresh.deferred;
        s.fade = fresh.fade;
        // A fade under way on the device it had is over.
        s.pauseWhenSilent = s.stopWhenSilent = s.stopped = false;
        // The refill keeps the stream the callers hold, so a later close takes it out.
        if (s.valid)
            lock (_streamLock)
            {
                _live.Remove(fresh);
                _live.Add(s);
            }
        if (s.valid && s.paused) pauseNow(s);
        if (!s.valid && !s.deferred && !_clips.ContainsKey(s.clipName)) s.playing = false;
    }

    public void playOneShot(string clipName, float volume)
    {
        if (!isDeviceReady || !_clips.TryGetValue(clipName, out var e) || !RL.IsSoundValid(e.sound)) return;
        if (e.voices is null)
        {
            e.voices = new Sound[VOICES_PER_CLIP];
            e.voices[0] = e.sound;
            for (int i = 1; i < VOICES_PER_CLIP; i++) e.voices[i] = RL.LoadSoundAlias(e.sound);
        }
        // A free voice if there is one, else the one started longest ago.
        int pick = -1;
        for (int i = 0; i < e.voices.Length; i++)
        {
            int k = (e.nextVoice + i) % e.voices.Length;
            if (!RL.IsSoundPlaying(e.voices[k])) { pick = k; break; }
        }
        if (pick < 0) pick = e.nextVoice;
        e.nextVoice = (pick + 1) % e.voices.Length;
        RL.SetSoundVolume(e.voices[pick], Math.Clamp(volume, 0f, 1f));
        RL.PlaySound(e.voices[pick]);
    }

    public void playMusic(string clipName, float volume)
    {
        if (_music is not null && _music.clipName == clipName && _music.playing && !_music.paused)
        {
            setMusicVolume(volume);
            return;
        }
        stopMusic();
        if (!hasClip(clipName)) return;
        _music = openStream(clipName, volume, isMusic: true);
    }

    public void pauseMusic()
    {
        if (_music is null || !_music.playing) return;
        _music.paused = true;
        if (!_music.valid) return;
        if (!MusicFade.fadeOut(_music.fade))
        {
            RL.PauseMusicStream(_music.music);
            return;
        }
        lock (_streamLock) _music.pauseWhenSilent = true;
    }

    private static void pauseNow(Stream s)
    {
        MusicFade.silence(s.fade);
        RL.PauseMusicStream(s.music);
    }

    public void resumeMusic()
    {
        if (_music is null || !_music.playing || !_music.paused) return;
        _music.paused = false;
        if (!_music.valid) return;
        bool stillFading;
        lock (_streamLock)
        {
            stillFading = _music.pauseWhenSilent;
            _music.pauseWhenSilent = false;
        }
        // From where the fade has come to, back up: the wave starts from silence, not at full height.
        if (!stillFading) RL.ResumeMusicStream(_music.music);
        MusicFade.fadeIn(_music.fade);
    }

    public void stopMusic()
    {
        if (_music is null) return;
        var music = _music;
        _music = null;
        // Faded out first when it is heard; closed by update once the refill has stopped it.
        if (music.valid && !_deviceLost && !music.paused && MusicFade.fadeOut(music.fade))
        {
            music.playing = false;
            lock (_streamLock) music.stopWhenSilent = true;
            _fadingOut.Add(music);
            return;
        }
        closeStream(music);
    }

    public bool isMusicPlaying => _music is { playing: true, paused: false };

    public void setMusicVolume(float volume)
    {
        if (_music is null) return;
        _music.volume = Math.Clamp(volume, 0f, 1f);
        if (_music.valid) RL.SetMusicVolume(_music.music, _music.volume);
    }

    public int playLoop(string clipName, float volume)
    {
        if (!hasClip(clipName)) return 0;
        int handle = _nextHandle++;
        _loops[handle] = openStream(clipName, volume);
        _loopHandles.Add(handle);
        return handle;
    }

    public void setLoopVolume(int handle, float volume)
    {
        if (!_loops.TryGetValue(handle, out var s)) return;
        s.volume = Math.Clamp(volume, 0f, 1f);
        if (s.valid) RL.SetMusicVolume(s.music, s.volume);
    }

    public void stopLoop(int handle)
    {
        if (!_loops.Remove(handle, out var s)) return;
        _loopHandles.Remove(handle);
        closeStream(s);
    }

    public bool isLoopPlaying(int handle) => _loops.TryGetValue(handle, out var s) && s.playing;

    /// <summary>Takes the clips made meanwhile and looks after the device; call once a frame.</summary>
    public void update()
    {
        if (_pendingClips is { IsCompleted: true }) receivePendingClips();
        closeFadedOut(all: false);
        if (isDeviceReady && s_watch is { } watch && watch.isLost(Environment.TickCount64)) deviceLost();
        if (!isDeviceReady && _lookForServer && !_gaveUp && !_disposed) lookForServer();
    }

    /// <summary>
    /// The device stopped mixing: nothing more is asked of it, not even to close, since its library
    /// waits on the dead connection. What it holds is left to the process's end.
    /// </summary>
    private void deviceLost()
    {
        _deviceLost = true;
        _stopRefill = true;
        isDeviceReady = false;
        _musicAt = _music is { valid: true } music ? RL.GetMusicTimePlayed(music.music) : 0f;
        foreach (var s in _loops.Values.Concat(_fadingOut).Append(_music))
        {
            if (s is not { valid: true }) continue;
            // Closed with the device if a server comes back.
            _lostStreams.Add(s.music);
            MusicFade.release(s.fade);
            s.fade = -1;
            s.valid = false;
        }
        _fadingOut.Clear();
        // A server restarted in the seconds the loss took to notice is used at once.
        _nextLook = Environment.TickCount64;
        logSilent("the sound device stopped taking sound (has the sound server gone away?)");
    }

    private Stream openStream(string clipName, float volume, bool isMusic = false, float startAt = 0f)
    {
        var stream = new Stream { clipName = clipName, playing = true, volume = Math.Clamp(volume, 0f, 1f) };
        if (!_clips.TryGetValue(clipName, out var e))
        {
            stream.deferred = true;
            return stream;
        }
        if (!isDeviceReady) return stream;
        if (e.wav == null) encodeWav(e);
        if (e.wav == null) return stream;
        sbyte* type = stackalloc sbyte[] { (sbyte)'.', (sbyte)'w', (sbyte)'a', (sbyte)'v', 0 };
        stream.music = RL.LoadMusicStreamFromMemory(type, e.wav, e.wavLength);
        stream.valid = RL.IsMusicValid(stream.music);
        if (!stream.valid)
        {
            Log.warning($"audio: clip '{clipName}' could not be streamed; it will not sound");
            return stream;
        }
        stream.music.Looping = true;
        RL.SetMusicVolume(stream.music, Math.Clamp(volume, 0f, 1f));
        if (startAt > 0f) RL.SeekMusicStream(stream.music, startAt % Math.Max(RL.GetMusicTimeLength(stream.music), 0.001f));
        // Music only: it is what pauses, resumes and stops while heard.
        if (isMusic) attachFade(stream);
        // Filled before it plays, so its first moments are not silence while the refill comes round;
        // under the refill's lock, as the library refills every stream through one scratch buffer.
        lock (_streamLock)
        {
            RL.UpdateMusicStream(stream.music);
            RL.PlayMusicStream(stream.music);
            _live.Add(stream);
        }
        return stream;
    }

    private void closeStream(Stream s)
    {
        if (s.valid && !_deviceLost)
        {
            lock (_streamLock) _live.Remove(s);
            RL.StopMusicStream(s.music);
            if (s.fade >= 0) RL.DetachAudioStreamProcessor(s.music.Stream, MusicFade.processor(s.fade));
            RL.UnloadMusicStream(s.music);
        }
        MusicFade.release(s.fade);
        s.fade = -1;
        s.valid = false;
        s.playing = false;
    }

    private void attachFade(Stream s)
    {
        // Two fades: the music, and the one before it still fading out; a third cuts the oldest short.
        s.fade = MusicFade.take();
        if (s.fade < 0)
        {
            closeFadedOut(all: true);
            s.fade = MusicFade.take();
        }
        if (s.fade >= 0) RL.AttachAudioStreamProcessor(s.music.Stream, MusicFade.processor(s.fade));
    }

    /// <summary>Closes the music that has faded out and been stopped (or all that is fading, at once).</summary>
    private void closeFadedOut(bool all)
    {
        for (int i = _fadingOut.Count - 1; i >= 0; i--)
        {
            var s = _fadingOut[i];
            bool stopped;
            lock (_streamLock) stopped = s.stopped;
            if (!stopped && !all) continue;
            _fadingOut.RemoveAt(i);
            closeStream(s);
        }
    }

    /// <summary>16-bit PCM WAV in unmanaged memory: the stream decoder reads it in place for as long as the stream lives.</summary>
    private static void encodeWav(ClipEntry e)
    {
        var wav = WavEncoder.encode(e.clip.samples, e.clip.sampleRate);
        e.wav = (byte*)NativeMemory.Alloc((nuint)wav.Length);
        wav.CopyTo(new Span<byte>(e.wav, wav.Length));
        e.wavLength = wav.Length;
    }

    private void release(ClipEntry e)
    {
        // Streams read the clip's memory; stop the ones that use it first.
        if (_music is not null && _music.clipName == e.clip.name) stopMusic();
        closeFadedOut(all: true);
        foreach (int h in _loopHandles.ToArray())
            if (_loops[h].clipName == e.clip.name) stopLoop(h);
        // A lost device may still hold them; they are left to the process's end.
        if (_deviceLost) return;
        if (e.voices is not null && isDeviceReady)
            for (int i = 1; i < e.voices.Length; i++) RL.UnloadSoundAlias(e.voices[i]);
        if (isDeviceReady && RL.IsSoundValid(e.sound)) RL.UnloadSound(e.sound);
        if (e.wav != null) NativeMemory.Free(e.wav);
        e.wav = null;
        e.voices = null;
    }

    /// <summary>
    /// The threads of this process the runtime did not name: the device library's among them. The
    /// runtime's own and the game's are named.
    /// </summary>
    private static HashSet<int> nativeThreads()
    {
        var found = new HashSet<int>();
        try
        {
            string name = File.ReadAllText("/proc/self/comm").Trim();
            foreach (var task in Directory.EnumerateDirectories("/proc/self/task"))
                if (int.TryParse(Path.GetFileName(task), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int id)
                    && File.ReadAllText(Path.Combine(task, "comm")).Trim() == name)
                    found.Add(id);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Then the close is only waited for.
        }
        return found;
    }

    /// <summary>
    /// The lost device's thread waits on its dead connection with no time limit, and the close waits
    /// for that thread: a signal whose handler does nothing harmful (the runtime's child check) ends
    /// the wait, and the thread then sees that it is to stop.
    /// </summary>
    private void wakeDeviceThreads(long now)
    {
        if (now < _nextWake) return;
        _nextWake = now + WAKE_INTERVAL_MILLISECONDS;
        int self = Environment.ProcessId;
        foreach (int thread in _deviceThreads)
        {
            try
            {
                _ = tgkill(self, thread, SIGCHLD);
            }
            catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
            {
                return;
            }
        }
    }

    private const int SIGCHLD = 17, WAKE_INTERVAL_MILLISECONDS = 50;

    [LibraryImport("libc", EntryPoint = "tgkill")]
    private static partial int tgkill(int process, int thread, int signal);

    private void logSilent(string why)
    {
        if (_silentLogged) return;
        _silentLogged = true;
        Log.warning($"audio: {why}; the game runs silent");
    }

    /// <summary>
    /// Fades the music out, then closes the device on a worker and waits for it 0.3 s at most: a device whose server
    /// went away in the last moment (before the watch noticed) would otherwise hold the quit forever.
    /// </summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (_deviceLost || !isDeviceReady)
        {
            closeEverything();
            return;
        }
        fadeOutBeforeClose();
        _stopRefill = true;
        // Not disposed: an abandoned closer may still set it.
        var closed = new ManualResetEventSlim();
        var closer = new Thread(() =>
        {
            _refill?.Join();
            closeEverything();
            RL.DetachAudioMixedProcessor(&onMixed);
            RL.CloseAudioDevice();
            isDeviceReady = false;
            closed.Set();
        })
        { IsBackground = true, Name = "audio close" };
        closer.Start();
        if (!closed.Wait(CLOSE_WAIT_MILLISECONDS))
            Log.warning("audio: the sound device did not close in time (has the sound server gone away?); the game ends without waiting for it");
    }

    /// <summary>The music heard at the quit fades out rather than being cut; a device that stopped mixing is not waited for long.</summary>
    private void fadeOutBeforeClose()
    {
        // The game may have stopped it just before (its quit does): then it is already fading.
        if (_music is { valid: true, paused: false } music && MusicFade.fadeOut(music.fade)) _fadingOut.Add(music);
        if (_fadingOut.Count == 0) return;
        long until = Environment.TickCount64 + FADE_WAIT_MILLISECONDS;
        while (_fadingOut.Exists(s => !MusicFade.isSilent(s.fade)) && Environment.TickCount64 < until) Thread.Sleep(2);
        // A mixer that has stopped (the server went away in the quit's moment) has nothing queued worth the wait.
        if (_fadingOut.Exists(s => !MusicFade.isSilent(s.fade))) return;
        // Closing the device drops what the server still has queued, the fade among it: it is let play out.
        Thread.Sleep(SERVER_LATENCY_MILLISECONDS + QUEUE_MARGIN_MILLISECONDS);
    }

    private void closeEverything()
    {
        closeFadedOut(all: true);
        if (_music is not null) closeStream(_music);
        _music = null;
        foreach (int h in _loopHandles.ToArray()) stopLoop(h);
        foreach (var e in _clips.Values) release(e);
        _clips.Clear();
    }
}
