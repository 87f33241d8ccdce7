using System.Numerics;
using System.Runtime.ExceptionServices;
using Raylib_cs;
using Tavolin.Engine.Audio;
using Tavolin.Engine.Platform;
using Tavolin.Engine.Raylib.Audio;
using Tavolin.Engine.Raylib.Input;
using Tavolin.Engine.Raylib.Rendering;
using Tavolin.Engine.Raylib.Text;
using Tavolin.Engine.Text;
using RL = Raylib_cs.Raylib;

namespace Tavolin.Engine.Raylib;

/// <summary>How the desktop window starts.</summary>
public sealed class RaylibPlatformOptions
{
    public int windowWidth { get; set; } = 540;
    public int windowHeight { get; set; } = 960;
    public string title { get; set; } = "Tavolin";
    /// <summary>The canvas's reference resolution.</summary>
    public Vector2 canvasSize { get; set; } = new(1080f, 1920f);
    public int targetFrameRate { get; set; } = 60;
    /// <summary>Samples asked for; any count above 0 gives the window's multisampling (Raylib offers 4).</summary>
    public int antiAliasing { get; set; } = 4;
    public bool openAudioDevice { get; set; } = true;
    /// <summary>The game's font assets and the faces that suit them; without it every font name is read as a family name.</summary>
    public FontRoleTable? fontRoles { get; set; }
    /// <summary>Copy every finished frame aside so screenshots can be taken after it (costs one blit a frame).</summary>
    public bool captureFrames { get; set; } = true;
    /// <summary>Where the clips are kept once made; null makes them at every start.</summary>
    public string? soundCacheFolder { get; set; }
    /// <summary>Where the faces' glyph images are kept once made; null makes them at every start.</summary>
    public string? glyphCacheFolder { get; set; }
    /// <summary>Where the lists of faces (fontconfig's, the shipped ones') are kept between starts; null makes them at every start.</summary>
    public string? fontListCacheFolder { get; set; }
    /// <summary>Where X11 may keep its compiled compose table (see <see cref="ComposeCache"/>); null reads it whole at every start.</summary>
    public string? composeCacheFolder { get; set; }
    /// <summary>
    /// This program, started again to compile the first frame's shaders while the window opens (see
    /// <see cref="Rendering.ShaderWarmup"/>); null compiles them at the first frame.
    /// </summary>
    public string? shaderWarmupProgram { get; set; }
    /// <summary>Where the warm-up keeps its stamps; null runs none.</summary>
    public string? shaderWarmupFolder { get; set; }
}

/// <summary>
/// The desktop platform: a resizable portrait window whose canvas is scaled uniformly and letterboxed,
/// drawing through rlgl, text with system fonts as distance-field atlases, the mouse as one finger and
/// Raylib's audio device. The window opens on the first frame drawn (or <see cref="openWindow()"/>), so
/// the frame rate and anti-aliasing the game chooses before its first frame are the window's own.
/// </summary>
public sealed class RaylibPlatform : IPlatform
{
    private readonly RaylibPlatformOptions _options;
    private readonly FontRegistry _fonts;
    private readonly RaylibAudioBackend _audio;
    private readonly InputTranslator _translator;
    private readonly IInputSource? _inputOverride;
    private IInputSource? _input;
    private RawInputFrame _frame;
    private RaylibRenderer? _renderer;
    private readonly LazyRenderer _lazyRenderer;
    private int _targetFrameRate;
    private int _antiAliasing;
    // What the open window draws with: Raylib's only multisampling is 4 samples.
    private int _windowSamples;
    private bool _captureFrames;
    private bool _windowOpen;
    private bool _disposed;
    private bool _framePresented;
    private Task<List<AudioClip>>? _soundsToMake;

    public RaylibPlatform(RaylibPlatformOptions? options = null, IInputSource? inputSource = null, FontRegistry? fonts = null)
    {
        _options = options ?? new RaylibPlatformOptions();
        // First: setting the C library's environment is only safe before the workers below start.
        if (_options.composeCacheFolder is { } compose) ComposeCache.use(compose);
        NativeHeap.keepFreedMemory();
        _targetFrameRate = _options.targetFrameRate;
        _antiAliasing = _options.antiAliasing;
        _captureFrames = _options.captureFrames;
        var listCache = _options.fontListCacheFolder is { } list ? new FontListCache(list) : null;
        var shippedCache = _options.fontListCacheFolder is { } same ? new FontListCache(same, FontListCache.SHIPPED_LIST) : null;
        _fonts = fonts ?? new FontRegistry(_options.fontRoles, () => FontCatalog.discover(listCache, shippedCache),
            _options.glyphCacheFolder is { } glyphs ? new GlyphCache(glyphs, GlyphCache.shippedFolderBeside(AppContext.BaseDirectory)) : null);
        _audio = new RaylibAudioBackend(_options.openAudioDevice);
        _translator = new InputTranslator(_options.canvasSize);
        _inputOverride = inputSource;
        _lazyRenderer = new LazyRenderer(this);
    }

    public IRenderer renderer => _lazyRenderer;
    public ITextMeasurer textMeasurer => _fonts;
    public IAudioBackend audio => _audio;
    public FontRegistry fonts => _fonts;
    public Vector2 canvasSize => _options.canvasSize;
    public bool isWindowOpen => _windowOpen;

    /// <summary>Seconds the last frame took (0 before the window opens).</summary>
    public float lastFrameSeconds => _windowOpen ? RL.GetFrameTime() : 0f;

    /// <summary>Stopwatch timestamp taken when the last frame had been handed to the GPU, before its copy and presenting (0 before the first).</summary>
    internal long lastFrameSubmittedTimestamp => _renderer?.submittedTimestamp ?? 0;

    /// <summary>The window renderer once the window is open.</summary>
    internal RaylibRenderer? windowRenderer => _renderer;

    /// <summary>True once the window's close button was pressed.</summary>
    public bool quitRequested { get; private set; }

    public int targetFrameRate
    {
        get => _targetFrameRate;
        set
        {
            _targetFrameRate = value;
            if (_windowOpen) RL.SetTargetFPS(Math.Max(value, 0));
        }
    }

    /// <summary>Keeps the frame being made (or the next one, outside a frame) for <see cref="readLastFrame()"/>.</summary>
    public void requestFrameCapture()
    {
        if (_renderer is not null) _renderer.captureRequested = true;
    }

    /// <summary>Copy each finished frame aside so screenshots can be taken (from the next frame on when switched).</summary>
    public bool captureFrames
    {
        get => _captureFrames;
        set
        {
            _captureFrames = value;
            if (_renderer is not null) _renderer.captureFrames = value;
        }
    }

    /// <summary>
    /// The samples asked for. Raylib opens a window with 4 samples or none, fixed while it is open, so a
    /// window opened with any count above 0 draws with 4 (battery saving's 2 too) until the program ends.
    /// </summary>
    public int antiAliasing
    {
        get => _antiAliasing;
        set
        {
            if (_windowOpen && value != _antiAliasing && value != _windowSamples)
                Log.info($"window: anti-aliasing {value} asked; the open window keeps the {_windowSamples} samples it opened with (Raylib opens a window with 4 or none)");
            _antiAliasing = value;
        }
    }

    /// <summary>
    /// Synthesises the recipes' clips on a worker once the first frame has been shown (no clip sounds
    /// in it, and the reading would compete with the window's start) and registers them when they are
    /// ready, within the next frames; their names are known to the audio backend at once. With a sound
    /// cache folder they are read from it after the first start.
    /// </summary>
    public void registerSounds(IReadOnlyList<SoundRecipe> recipes)
    {
        ArgumentNullException.ThrowIfNull(recipes);
        var cache = _options.soundCacheFolder is { } folder ? new SoundCache(folder) : null;
        var task = new Task<List<AudioClip>>(() =>
        {
            var clips = recipes.Select(r => cache is not null ? cache.renderOrLoad(r) : SoundSynthesizer.render(r)).ToList();
            cache?.forgetAllBut(recipes);
            return clips;
        });
        _audio.registerClipsWhenReady(recipes.Select(r => r.name), task);
        _soundsToMake = task;
        if (_framePresented) startMakingSounds();
    }

    private void startMakingSounds()
    {
        _soundsToMake?.Start(TaskScheduler.Default);
        _soundsToMake = null;
    }

    private const string NO_WINDOW = "the window could not be opened (is there a display?)";

    /// <summary>Opens the window now if it is not open yet.</summary>
    public void openWindow() => openWindow(null);

    /// <summary>
    /// Opens the window now if it is not open yet. Opening it takes a while, so meanwhile, on a worker,
    /// the labels under <paramref name="warmLabelsUnder"/> are laid out and the distance images of
    /// the glyphs they show are made: the first frame then only uploads them. Nothing else may touch
    /// those objects until this returns.
    /// </summary>
    public void openWindow(IReadOnlyList<SceneObject>? warmLabelsUnder) =>
        openWindowWhileBuilding(warmLabelsUnder is { Count: > 0 } roots ? () => roots : null);

    /// <summary>
    /// Opens the window now if it is not open yet, and meanwhile, on a worker, runs
    /// <paramref name="build"/> (the scene the first frame shows, which needs no window) and lays out
    /// the labels under the roots it returns, making the distance images of the glyphs they show.
    /// Until this returns the platform has no window for the build to see (no pixel size, no frame
    /// rate set on it), exactly as before the window opens, and nothing else may touch what the build
    /// touches. A failure of the build is thrown here, with the window closed again.
    /// </summary>
    public void openWindowWhileBuilding(Func<IReadOnlyList<SceneObject>>? build)
    {
        if (_windowOpen || _disposed) return;
        // Raylib would otherwise sit inside its own calls while the window is minimised and return only
        // once it is back, so the game would never learn that it went: the scene runner stops the
        // game in the background itself, and this platform waits between its frames there.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.AlwaysRunWindow;
        // Read before the build starts: what the game chooses while it builds is kept as the frames
        // after the first ask, which the open window draws with 4 samples or none as ever.
        int samples = _antiAliasing;
        if (samples > 0) flags |= ConfigFlags.Msaa4xHint;
        // The window library does not stop when it cannot open its display: it crashes setting up drawing.
        // The trial connection is held until the window's own is open.
        using var displayHeld = Display.DisplayCheck.reach() ?? throw new InvalidOperationException(NO_WINDOW);
        using var warmup = Rendering.ShaderWarmup.start(_options.shaderWarmupFolder, _options.shaderWarmupProgram, samples > 0 ? 4 : 0);
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(flags);
        // A thread of its own: the first use of the thread pool starts more threads than this one job needs.
        var work = build is null ? null
            : Task.Factory.StartNew(() => warmGlyphs(build()), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        RL.InitWindow(_options.windowWidth, _options.windowHeight, _options.title);
        bool ready = RL.IsWindowReady();
        // The canvas shader compiles while the scene is still being built; the renderer touches no font.
        var renderer = ready ? new RaylibRenderer(_fonts) : null;
        Exception? failure = null;
        try
        {
            work?.Wait();
        }
        catch (AggregateException e)
        {
            failure = e.InnerException ?? e;
        }
        if (failure is not null)
        {
            renderer?.Dispose();
            if (ready) RL.CloseWindow();
            ExceptionDispatchInfo.Throw(failure);
        }
        if (!ready) throw new InvalidOperationException(NO_WINDOW);
        warmup?.awaitBeforeFirstFrame();
        _windowOpen = true;
        _windowSamples = samples > 0 ? 4 : 0;
        // Escape is the game's back key, not a way out.
        RL.SetExitKey(KeyboardKey.Null);
        RL.SetWindowMinSize(180, 320);
        fitToMonitor();
        RL.SetTargetFPS(Math.Max(_targetFrameRate, 0));
        // What the build asked of the frames meanwhile holds from the first one.
        _renderer = renderer!;
        _renderer.captureFrames = _captureFrames;
        _input = _inputOverride ?? new RaylibInputSource();
    }

    private void warmGlyphs(IReadOnlyList<SceneObject> roots)
    {
        try
        {
            warmGlyphsOf(roots);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.exception(e, "text: warming the first screen's glyphs");
        }
    }

    private void warmGlyphsOf(IReadOnlyList<SceneObject> roots)
    {
        var labels = new List<Label>();
        foreach (var root in roots) root.getComponentsInChildren(labels);
        foreach (var label in labels)
        {
            var glyphs = label.layout.glyphs;
            for (int i = 0; i < glyphs.Count; i++)
            {
                var g = glyphs[i];
                var choice = _fonts.choose(g.fontName, g.style, g.codepoint);
                if (choice.face is not null && choice.drawCodepoint >= 0) choice.face.bitmap(choice.drawCodepoint);
            }
        }
    }

    private void fitToMonitor()
    {
        int monitor = RL.GetCurrentMonitor();
        int mh = RL.GetMonitorHeight(monitor), mw = RL.GetMonitorWidth(monitor);
        int w = _options.windowWidth, h = _options.windowHeight;
        // Leave room for a task bar and the title bar; only shrink, never grow.
        if (mh <= 0 || mw <= 0 || (h <= mh - 64 && w <= mw)) return;
        float s = MathF.Min((mh - 64) / (float)h, mw / (float)w);
        RL.SetWindowSize(Math.Max(180, (int)(w * s)), Math.Max(320, (int)(h * s)));
    }

    public void pollInput(PlatformInput input)
    {
        if (_framePresented) startMakingSounds();
        _audio.update();
        if (!_windowOpen || _input is null) return;
        _input.read(ref _frame);
        _translator.translate(_frame, input);
        if (input.quitRequested) quitRequested = true;
    }

    /// <summary>How long a frame in the background waits before it looks at the window's events again.</summary>
    public const double BACKGROUND_WAIT_SECONDS = 0.05;

    /// <summary>Nothing is drawn in the background, so the events that a drawn frame would gather are gathered here.</summary>
    public void waitInBackground()
    {
        if (!_windowOpen) return;
        RL.WaitTime(BACKGROUND_WAIT_SECONDS);
        RL.PollInputEvents();
    }

    /// <summary>Writes the last finished frame as a PNG; false (with a log line) when there is none or it cannot be written.</summary>
    public bool saveScreenshot(string path)
    {
        var frame = readLastFrame();
        if (frame is null)
        {
            Log.error($"screenshot: '{path}' not written");
            return false;
        }
        return PngWriter.tryWrite(path, frame);
    }

    public bool tryGetPixelSize(out int width, out int height)
    {
        if (!_windowOpen)
        {
            width = height = 0;
            return false;
        }
        width = RL.GetRenderWidth();
        height = RL.GetRenderHeight();
        return width > 0 && height > 0;
    }

    public FramePixels? readLastFrame()
    {
        if (_renderer is null)
        {
            Log.error("screenshot: no frame was drawn yet");
            return null;
        }
        var pixels = _renderer.readLastFrame(out int w, out int h);
        if (pixels is null)
        {
            Log.error("screenshot: no finished frame is kept");
            return null;
        }
        return new FramePixels(w, h, pixels);
    }

    /// <summary>The last finished frame as opaque RGBA rows from the top, or null.</summary>
    public byte[]? readLastFrame(out int width, out int height)
    {
        width = height = 0;
        return _renderer?.readLastFrame(out width, out height);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _audio.Dispose();
        // A start that ends before the window opened (no display, a failed build) may find the look
        // through the installed fonts still writing its cache file: it is let finish, not cut off.
        if (!_windowOpen) _ = _fonts.catalog;
        if (_windowOpen)
        {
            _fonts.Dispose();
            _renderer?.Dispose();
            RL.CloseWindow();
            _windowOpen = false;
        }
    }

    /// <summary>Opens the window when the first frame begins, then hands everything to the real renderer.</summary>
    private sealed class LazyRenderer : IRenderer
    {
        private readonly RaylibPlatform _platform;
        public LazyRenderer(RaylibPlatform platform) { _platform = platform; }

        public void beginFrame(Vector2 canvasSize, Color clearColor)
        {
            if (!_platform._windowOpen) _platform.openWindow();
            _platform._renderer?.beginFrame(canvasSize, clearColor);
        }

        public void drawMesh(Graphics.Mesh mesh, in Matrix3x2 world, Color tint, Texture? texture, Rect? clip) =>
            _platform._renderer?.drawMesh(mesh, world, tint, texture, clip);

        public void drawText(TextLayout layout, in Matrix3x2 world, Color tint, Rect? clip) =>
            _platform._renderer?.drawText(layout, world, tint, clip);

        public void endFrame()
        {
            if (_platform._renderer is null) return;
            _platform._renderer.endFrame();
            _platform._framePresented = true;
        }
    }
}
