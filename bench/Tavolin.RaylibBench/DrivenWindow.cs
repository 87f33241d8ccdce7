using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Audio;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Platform;
using Tavolin.Engine.Raylib;
using Tavolin.Engine.Text;

namespace Tavolin.RaylibBench;

/// <summary>
/// The bench's window as a player's hand drives it: the Raylib platform with finger samples (canvas
/// coordinates) added to what the window reports, and frames that only carry play forward left
/// undrawn, since under a virtual screen drawing costs far more than the frame. Measured frames are
/// drawn and take no added input, so they run the window's own frame path.
/// </summary>
internal sealed class DrivenWindow : IPlatform, IRenderer
{
    public const float FRAME = 1f / 60f;

    private readonly Queue<PointerSample> _pointers = new();

    public DrivenWindow(RaylibPlatform window)
    {
        this.window = window;
        runner = new SceneRunner(this);
    }

    public RaylibPlatform window { get; }
    public SceneRunner runner { get; }

    /// <summary>Whether the frames run now are drawn.</summary>
    public bool drawing = true;

    public IRenderer renderer => this;
    public ITextMeasurer textMeasurer => window.textMeasurer;
    public IAudioBackend audio => window.audio;
    public Vector2 canvasSize => window.canvasSize;
    public bool tryGetPixelSize(out int width, out int height) => window.tryGetPixelSize(out width, out height);
    public FramePixels? readLastFrame() => window.readLastFrame();
    public int targetFrameRate { get => window.targetFrameRate; set => window.targetFrameRate = value; }
    public int antiAliasing { get => window.antiAliasing; set => window.antiAliasing = value; }
    public void Dispose() => window.Dispose();

    public void pollInput(PlatformInput input)
    {
        window.pollInput(input);
        // One sample a frame, as a finger moving over the screen reports.
        if (_pointers.TryDequeue(out var sample)) input.pointers.Add(sample);
    }

    public void beginFrame(Vector2 size, Color clearColor)
    {
        if (drawing) window.renderer.beginFrame(size, clearColor);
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

    // ---- play ----

    /// <summary>Runs undrawn frames; a callback that failed in them fails the bench.</summary>
    public void step(int frames = 1)
    {
        drawing = false;
        try
        {
            for (int i = 0; i < frames; i++)
            {
                runner.tick(FRAME);
                if (runner.callbackErrorCount > 0)
                    throw new InvalidOperationException("a callback failed during the frame:\n" + string.Join("\n", runner.takeCallbackErrors()));
            }
        }
        finally
        {
            drawing = true;
        }
    }

    /// <summary>Runs undrawn frames until the condition holds; false if it did not within <paramref name="maxSeconds"/>.</summary>
    public bool runUntil(Func<bool> condition, float maxSeconds)
    {
        for (int i = 0; i < maxSeconds / FRAME; i++)
        {
            if (condition()) return true;
            step();
        }
        return condition();
    }

    /// <summary>Drawn frames, for the last state to be on screen (and in the renderer's batch).</summary>
    public void drawn(int frames)
    {
        for (int i = 0; i < frames; i++) runner.tick(FRAME);
    }

    /// <summary>A press at the point in one frame and its release in the next.</summary>
    public void tap(Vector2 point)
    {
        _pointers.Enqueue(new PointerSample(0, TouchPhase.BEGAN, point));
        _pointers.Enqueue(new PointerSample(0, TouchPhase.ENDED, point));
        step(2);
    }

    /// <summary>A quick finger drag (0.15 s, one sample a frame), as a player swipes.</summary>
    public void swipe(Vector2 from, Vector2 to)
    {
        const int moves = 9;
        _pointers.Enqueue(new PointerSample(0, TouchPhase.BEGAN, from));
        for (int i = 1; i <= moves; i++) _pointers.Enqueue(new PointerSample(0, TouchPhase.MOVED, Vector2.Lerp(from, to, i / (float)moves)));
        _pointers.Enqueue(new PointerSample(0, TouchPhase.ENDED, to));
        step(moves + 2);
    }
}
