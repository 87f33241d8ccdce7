using System.Collections.Concurrent;
using System.Numerics;
using System.Runtime.ExceptionServices;
using Tavolin.Engine;
using Tavolin.Engine.Audio;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Platform;
using Tavolin.Engine.Raylib;
using Tavolin.Engine.Raylib.Text;
using Tavolin.Engine.Text;
using Tavolin.Foundation.Localization;
using Tavolin.TestSupport;

namespace Tavolin.WindowTests;

/// <summary>Every window test shares the one window of <see cref="WindowFixture"/>.</summary>
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class WindowCollection : ICollectionFixture<WindowFixture>
{
    public const string NAME = "window";
}

/// <summary>
/// One real window for all the game's window tests: opened on the first test that runs, on a thread
/// of its own (the graphics context belongs to the thread that opened it), with no frame pacing and
/// one set of fonts. Each test body runs on that thread with the engine's statics reset before and
/// after, on a scene runner of its own over a canvas of the size it asks for.
/// </summary>
public sealed class WindowFixture : IDisposable
{
    /// <summary>The game's reference screen; the window shows it at half size unless TAVOLIN_GRID_WINDOW_SCALE says otherwise.</summary>
    public static readonly Vector2 GAME_CANVAS = Canvas.DEFAULT_REFERENCE_RESOLUTION;

    /// <summary>The shared window's title, by which outside tools find it.</summary>
    public const string WINDOW_TITLE = "Tavolin window tests";

    private readonly BlockingCollection<Action> _work = new();
    private readonly Thread _thread;
    private RaylibPlatform? _platform;

    public WindowFixture()
    {
        _thread = new Thread(() =>
        {
            foreach (var job in _work.GetConsumingEnumerable()) job();
        }, 16 * 1024 * 1024)
        { Name = "window tests", IsBackground = true };
        _thread.Start();
    }

    // Half size fits the CI's virtual screen; TAVOLIN_GRID_WINDOW_SCALE=1 draws at full size on a larger one.
    public static float windowScale() =>
        float.TryParse(Environment.GetEnvironmentVariable("TAVOLIN_GRID_WINDOW_SCALE"), System.Globalization.CultureInfo.InvariantCulture, out var s) && s > 0f ? s : 0.5f;

    /// <summary>Runs the body on the window's thread over a canvas of <paramref name="canvasSize"/> (the game's screen by default).</summary>
    public void run(Action<GameWindow> body, Vector2? canvasSize = null)
    {
        // Every window test comes through here, so this is where one without a display is skipped.
        Needs.display();
        Needs.requireDisplay();
        ExceptionDispatchInfo? failure = null;
        using var done = new ManualResetEventSlim();
        _work.Add(() =>
        {
            try
            {
                EngineStatics.resetAll();
                var platform = _platform ??= openWindow();
                // A fresh atlas for every test, so that no picture depends on what ran before it.
                platform.fonts.resetAtlas();
                body(new GameWindow(new CanvasView(platform, canvasSize ?? GAME_CANVAS), platform));
            }
            catch (Exception e)
            {
                failure = ExceptionDispatchInfo.Capture(e);
            }
            finally
            {
                EngineStatics.resetAll();
                done.Set();
            }
        });
        done.Wait();
        failure?.Throw();
    }

    private static RaylibPlatform openWindow()
    {
        float scale = windowScale();
        var platform = new RaylibPlatform(new RaylibPlatformOptions
        {
            fontRoles = FontRoles.table,
            windowWidth = (int)(GAME_CANVAS.X * scale),
            windowHeight = (int)(GAME_CANVAS.Y * scale),
            canvasSize = GAME_CANVAS,
            title = WINDOW_TITLE,
            targetFrameRate = 0,
            openAudioDevice = false,
            antiAliasing = 4,
            captureFrames = true,
        });
        platform.openWindow();
        return platform;
    }

    public void Dispose()
    {
        _work.Add(() =>
        {
            _platform?.Dispose();
            _platform = null;
        });
        _work.CompleteAdding();
        _thread.Join();
        _work.Dispose();
    }

    /// <summary>
    /// The shared window seen through a canvas of another size, drawing only the frames a test asks
    /// to see: a frame that only carries time forward skips the drawing, which under a virtual screen
    /// costs far more than the frame itself. Everything else is the window's.
    /// </summary>
    internal sealed class CanvasView(RaylibPlatform window, Vector2 canvas) : IPlatform, IRenderer
    {
        /// <summary>Whether the next frames are drawn.</summary>
        public bool drawing = true;

        public IRenderer renderer => this;
        public ITextMeasurer textMeasurer => window.textMeasurer;
        public IAudioBackend audio => window.audio;
        public Vector2 canvasSize => canvas;
        public void pollInput(PlatformInput input) => window.pollInput(input);
        public bool tryGetPixelSize(out int width, out int height) => window.tryGetPixelSize(out width, out height);
        public FramePixels? readLastFrame() => window.readLastFrame();
        public int targetFrameRate { get => window.targetFrameRate; set => window.targetFrameRate = value; }
        public int antiAliasing { get => window.antiAliasing; set => window.antiAliasing = value; }
        public void waitInBackground() => window.waitInBackground();

        // The window outlives the test.
        public void Dispose() { }

        public void beginFrame(Vector2 canvasSize, Color clearColor)
        {
            if (drawing) window.renderer.beginFrame(canvasSize, clearColor);
        }

        public void drawMesh(Mesh mesh, in Matrix3x2 world, Color tint, Texture? texture, Rect? clip)
        {
            if (drawing) window.renderer.drawMesh(mesh, world, tint, texture, clip);
        }

        public void drawText(TextLayout layout, in Matrix3x2 world, Color tint, Rect? clip)
        {
            if (drawing) window.renderer.drawText(layout, world, tint, clip);
        }

        public void endFrame()
        {
            if (drawing) window.renderer.endFrame();
        }
    }
}

/// <summary>
/// One test's use of the shared window: a fresh scene runner, frames, pictures and pixels. Of the
/// frames a call runs only the last is drawn, so pictures and pixels always show the latest state.
/// </summary>
public sealed class GameWindow
{
    private readonly RaylibPlatform _window;
    private readonly WindowFixture.CanvasView _view;

    internal GameWindow(WindowFixture.CanvasView view, RaylibPlatform window)
    {
        platform = view;
        _view = view;
        _window = window;
        runner = new SceneRunner(view);
    }

    public IPlatform platform { get; }
    public SceneRunner runner { get; }

    /// <summary>
    /// The shortest frame this window runs, in seconds of game time (0: none). A frame asked for with
    /// less runs this long, and every frame is drawn, so the window's events are read once per such
    /// frame: what the player does between two frames arrives at once, as on a busy machine.
    /// </summary>
    public float frameFloor { get; private set; }

    /// <summary>Runs every later frame of this test at <paramref name="framesPerSecond"/> at most.</summary>
    public void slowFrames(float framesPerSecond) => frameFloor = 1f / framesPerSecond;

    /// <summary>The shared window's fonts and their glyph atlas.</summary>
    public FontRegistry fonts => _window.fonts;
    public Vector2 canvasSize => platform.canvasSize;

    /// <summary>
    /// Runs <paramref name="frames"/> frames of <paramref name="frameSeconds"/> each; the last one is
    /// drawn. To wait for something, use <see cref="runUntil"/>: frames(1) in a loop draws every frame.
    /// </summary>
    public void frames(int frames, float frameSeconds = 1f / 60f)
    {
        for (int i = 0; i < frames; i++) tick(frameSeconds, i == frames - 1);
    }

    /// <summary>
    /// Runs frames until the condition holds, at most <paramref name="maxFrames"/>; true if it did.
    /// With <paramref name="drawn"/> every frame is drawn, for a picture of the very frame it came true.
    /// </summary>
    public bool runUntil(Func<bool> condition, int maxFrames, float frameSeconds = 1f / 60f, bool drawn = false)
    {
        for (int i = 0; i < maxFrames && !condition(); i++) tick(frameSeconds, drawn);
        return condition();
    }

    private void tick(float seconds, bool draw)
    {
        if (frameFloor > 0f)
        {
            seconds = MathF.Max(seconds, frameFloor);
            draw = true;
        }
        _view.drawing = draw;
        try
        {
            runner.tick(seconds);
        }
        finally
        {
            _view.drawing = true;
        }
    }

    /// <summary>
    /// A tap of the real window at a canvas point, sent through the display server as a player's finger
    /// would be (the pointer moved there, the button pressed and let go at once); the frames that follow
    /// read it.
    /// </summary>
    public void tapWindow(Vector2 canvasPoint) => IconifyingWindowManager.xdotool($"{pointerTo(canvasPoint)} click 1 {ROUND_TRIP}");

    /// <summary>Presses the real window's button at a canvas point and keeps it down until <see cref="releaseWindow"/>.</summary>
    public void pressWindow(Vector2 canvasPoint) => IconifyingWindowManager.xdotool($"{pointerTo(canvasPoint)} mousedown 1 {ROUND_TRIP}");

    public void releaseWindow() => IconifyingWindowManager.xdotool($"mouseup 1 {ROUND_TRIP}");

    /// <summary>A press of a key of the real window through the display server (down and up at once).</summary>
    public void pressWindowKey(string keyName)
    {
        // Over the window, so that the key goes to it.
        pointerOnWindow(new Vector2(4, 4));
        IconifyingWindowManager.xdotool($"key {keyName} {ROUND_TRIP}");
    }

    // A reply from the server comes after it has handled the input sent before, so the window's next
    // frame finds that input already waiting, however slowly the server runs.
    private const string ROUND_TRIP = "getmouselocation";

    private string pointerTo(Vector2 canvasPoint)
    {
        Assert.True(_window.tryGetPixelSize(out int width, out int height), "the window is not open");
        var at = new Tavolin.Engine.Raylib.Display.LetterboxMapping(new Vector2(width, height), WindowFixture.GAME_CANVAS).canvasToWindow(canvasPoint);
        string window = pointerOnWindow(at);
        return string.Create(System.Globalization.CultureInfo.InvariantCulture, $"mousemove --window {window} {(int)MathF.Round(at.X)} {(int)MathF.Round(at.Y)}");
    }

    /// <summary>
    /// Puts the pointer at <paramref name="at"/> on the window, in its pixels, with the window in front and
    /// given the keys, as a player's own window is when they tap it: a window another program opened over
    /// it since (another test starting the game) takes nothing meant for it. Returns the window's id.
    /// </summary>
    private static string pointerOnWindow(Vector2 at)
    {
        string window = IconifyingWindowManager.findWindow(WindowFixture.WINDOW_TITLE);
        string location = IconifyingWindowManager.xdotool(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"windowraise {window} windowfocus --sync {window} mousemove --window {window} {(int)MathF.Round(at.X)} {(int)MathF.Round(at.Y)} getmouselocation --shell"));
        string under = location.Split('\n').FirstOrDefault(l => l.StartsWith("WINDOW=", StringComparison.Ordinal))?["WINDOW=".Length..].Trim() ?? "";
        if (under != window)
        {
            string name = IconifyingWindowManager.tryXdotool($"getwindowname {under}")?.Trim() ?? "?";
            string pid = IconifyingWindowManager.tryXdotool($"getwindowpid {under}")?.Trim() ?? "?";
            Assert.Fail($"the pointer is over window {under} ('{name}', process {pid}), not the test window {window}, even with the test window raised");
        }
        return window;
    }

    /// <summary>Saves the last frame as artifacts/<paramref name="fileName"/> and returns the path.</summary>
    public string save(string fileName)
    {
        string path = TestArtifacts.path(fileName);
        Assert.True(_window.saveScreenshot(path), $"the picture could not be saved to {path}");
        return path;
    }

    /// <summary>The last finished frame, read through the canvas.</summary>
    public PixelSampler pixels()
    {
        var frame = _window.readLastFrame();
        Assert.NotNull(frame);
        return new PixelSampler(frame.rgba, frame.width, frame.height, canvasSize);
    }
}
