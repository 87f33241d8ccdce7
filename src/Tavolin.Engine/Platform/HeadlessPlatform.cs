using System.Numerics;
using System.Text;
using Tavolin.Engine.Audio;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Text;

namespace Tavolin.Engine.Platform;

/// <summary>One thing the headless renderer was asked to draw.</summary>
public struct DrawRecord
{
    public bool isText;
    /// <summary>Canvas-space bounds of the mesh or text.</summary>
    public Rect bounds;
    public Color tint;
    public Rect? clip;
    public int vertexCount;
    public string? textureName;
    /// <summary>The drawn characters, when the renderer captures text.</summary>
    public string? text;
    /// <summary>The mesh or text layout drawn and where; valid until the next frame rebuilds them (for checks of what a frame shows).</summary>
    public Mesh? mesh;
    public TextLayout? layout;
    public Matrix3x2 world;
}

/// <summary>A renderer without a window: it records what would have been drawn this frame.</summary>
public sealed class HeadlessRenderer : IRenderer
{
    private readonly List<DrawRecord> _frame = new(256);
    private readonly StringBuilder _sb = new();

    /// <summary>Whether text draws record their characters (allocates; benchmarks turn it off).</summary>
    public bool captureText { get; set; } = true;

    /// <summary>Draws of the last completed frame.</summary>
    public IReadOnlyList<DrawRecord> lastFrame => _frame;

    public int framesDrawn { get; private set; }

    /// <summary>The colour the last frame was cleared to: what shows where nothing is drawn.</summary>
    public Color clearColor { get; private set; }

    public void beginFrame(Vector2 canvasSize, Color clearColor)
    {
        _frame.Clear();
        this.clearColor = clearColor;
    }

    public void drawMesh(Mesh mesh, in Matrix3x2 world, Color tint, Texture? texture, Rect? clip)
    {
        _frame.Add(new DrawRecord
        {
            bounds = Rect.transformBounds(mesh.localBounds(), world),
            tint = tint,
            clip = clip,
            vertexCount = mesh.vertexCount,
            textureName = texture?.name,
            mesh = mesh,
            world = world,
        });
    }

    public void drawText(TextLayout layout, in Matrix3x2 world, Color tint, Rect? clip)
    {
        string? text = null;
        var glyphs = layout.glyphs;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        if (captureText) _sb.Clear();
        for (int i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            x0 = MathF.Min(x0, g.position.X);
            y0 = MathF.Min(y0, g.position.Y - g.size * 0.2f);
            x1 = MathF.Max(x1, g.position.X + g.size * 0.5f);
            y1 = MathF.Max(y1, g.position.Y + g.size * 0.8f);
            if (captureText) appendCodepoint(_sb, g.codepoint);
        }
        if (captureText) text = _sb.ToString();
        _frame.Add(new DrawRecord
        {
            isText = true,
            bounds = glyphs.Count == 0 ? default : Rect.transformBounds(Rect.fromMinMax(x0, y0, x1, y1), world),
            tint = tint,
            clip = clip,
            vertexCount = glyphs.Count * 4,
            text = text,
            layout = layout,
            world = world,
        });
    }

    public void endFrame() => framesDrawn++;

    // Appends the character without a string per glyph.
    private static void appendCodepoint(StringBuilder sb, int codepoint)
    {
        if (codepoint < 0x10000)
        {
            sb.Append((char)codepoint);
            return;
        }
        Span<char> pair = stackalloc char[2];
        int written = new Rune(codepoint).EncodeToUtf16(pair);
        sb.Append(pair[..written]);
    }
}

/// <summary>Silent audio that remembers what it was asked to play.</summary>
public sealed class HeadlessAudio : IAudioBackend
{
    private readonly HashSet<string> _clips = new();
    private readonly Dictionary<int, (string clip, float volume)> _loops = new();
    private int _nextLoop = 1;

    /// <summary>Every one-shot played, in order, with its volume.</summary>
    public List<(string clip, float volume)> oneShots { get; } = new();

    public string? musicClip { get; private set; }
    public float musicVolume { get; private set; }

    public void registerClip(AudioClip clip) => _clips.Add(clip.name);
    public bool hasClip(string name) => _clips.Contains(name);
    public void playOneShot(string clipName, float volume) => oneShots.Add((clipName, volume));

    public void playMusic(string clipName, float volume)
    {
        musicClip = clipName;
        musicVolume = volume;
        isMusicPlaying = true;
    }

    public void pauseMusic() => isMusicPlaying = false;
    public void resumeMusic() => isMusicPlaying = musicClip is not null;

    public void stopMusic()
    {
        isMusicPlaying = false;
        musicClip = null;
    }

    public bool isMusicPlaying { get; private set; }
    public void setMusicVolume(float volume) => musicVolume = volume;

    public int playLoop(string clipName, float volume)
    {
        int h = _nextLoop++;
        _loops[h] = (clipName, volume);
        return h;
    }

    public void setLoopVolume(int handle, float volume)
    {
        if (_loops.TryGetValue(handle, out var l)) _loops[handle] = (l.clip, volume);
    }

    public void stopLoop(int handle) => _loops.Remove(handle);
    public bool isLoopPlaying(int handle) => _loops.ContainsKey(handle);

    public float loopVolume(int handle) => _loops.TryGetValue(handle, out var l) ? l.volume : 0f;
}

/// <summary>
/// A platform without a window: fixed text metrics, silent audio, a recording renderer and input that
/// tests queue. The canvas is the reference resolution.
/// </summary>
public sealed class HeadlessPlatform : IPlatform
{
    private readonly Queue<PointerSample> _pointers = new();
    private readonly Queue<KeyCode> _keys = new();
    private bool? _focus;
    private bool? _pause;
    private bool _quit;
    private readonly HashSet<int> _held = new();

    public HeadlessPlatform(Vector2? canvasSize = null)
    {
        this.canvasSize = canvasSize ?? Canvas.DEFAULT_REFERENCE_RESOLUTION;
    }

    public HeadlessRenderer headlessRenderer { get; } = new();
    public IRenderer renderer => headlessRenderer;
    public ITextMeasurer textMeasurer => FixedTextMeasurer.instance;
    public HeadlessAudio headlessAudio { get; } = new();
    public IAudioBackend audio => headlessAudio;
    public Vector2 canvasSize { get; }
    public int targetFrameRate { get; set; } = 60;
    public int antiAliasing { get; set; }

    /// <summary>Pointer samples that the next frames deliver, one per pointer per frame.</summary>
    public void enqueuePointer(PointerSample sample) => _pointers.Enqueue(sample);

    public void enqueueKey(KeyCode key) => _keys.Enqueue(key);
    public void setFocus(bool focused) => _focus = focused;
    public void setPaused(bool paused) => _pause = paused;
    public void requestQuit() => _quit = true;

    /// <summary>Samples still waiting to be delivered.</summary>
    public int pendingPointerSamples => _pointers.Count;

    public void pollInput(PlatformInput input)
    {
        // One sample per pointer per frame, as a real device reports it.
        _held.Clear();
        while (_pointers.Count > 0 && _held.Add(_pointers.Peek().pointerId)) input.pointers.Add(_pointers.Dequeue());
        while (_keys.Count > 0) input.keysDown.Add(_keys.Dequeue());
        input.focusChanged = _focus;
        input.pauseChanged = _pause;
        input.quitRequested = _quit;
        _focus = _pause = null;
        _quit = false;
    }

    /// <summary>False: there is no window.</summary>
    public bool tryGetPixelSize(out int width, out int height)
    {
        width = height = 0;
        return false;
    }

    /// <summary>Null: nothing is drawn into pixels here.</summary>
    public FramePixels? readLastFrame()
    {
        Log.warning("headless platform: no pixels are drawn, so there is no frame to read");
        return null;
    }

    public void Dispose() { }
}
