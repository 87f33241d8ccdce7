using System.Numerics;
using Tavolin.Engine.Audio;
using Tavolin.Engine.Text;

namespace Tavolin.Engine.Platform;

/// <summary>Phase of a pointer (finger) in one frame.</summary>
public enum TouchPhase { BEGAN, MOVED, STATIONARY, ENDED, CANCELED }

/// <summary>A pointer sample in canvas coordinates (y up).</summary>
public readonly record struct PointerSample(int pointerId, TouchPhase phase, Vector2 position);

/// <summary>Keys the game reacts to. ESCAPE is the phone's back key.</summary>
public enum KeyCode { NONE = 0, ESCAPE, ENTER, SPACE, LEFT, RIGHT, UP, DOWN, F12 }

/// <summary>What the platform reports for one frame: pointers, keys and application state changes.</summary>
public sealed class PlatformInput
{
    public List<PointerSample> pointers { get; } = new();
    public List<KeyCode> keysDown { get; } = new();
    /// <summary>Set when focus changed this frame: true gained, false lost.</summary>
    public bool? focusChanged { get; set; }
    /// <summary>Set when the application was paused (minimised) or resumed this frame.</summary>
    public bool? pauseChanged { get; set; }
    /// <summary>The user asked to close the application.</summary>
    public bool quitRequested { get; set; }

    public void clear()
    {
        pointers.Clear();
        keysDown.Clear();
        focusChanged = null;
        pauseChanged = null;
        quitRequested = false;
    }
}

/// <summary>
/// Everything the engine needs of the machine: a renderer, text measurement, audio, input and the
/// finished frame's pixels. The Raylib backend and the headless backend implement it.
/// </summary>
public interface IPlatform : IDisposable
{
    IRenderer renderer { get; }
    ITextMeasurer textMeasurer { get; }
    IAudioBackend audio { get; }

    /// <summary>Size of the canvas in canvas units (the reference resolution).</summary>
    Vector2 canvasSize { get; }

    /// <summary>Fills <paramref name="input"/> with what happened since the last call.</summary>
    void pollInput(PlatformInput input);

    /// <summary>The window's drawable size in pixels (the size of <see cref="readLastFrame"/>); false without a window.</summary>
    bool tryGetPixelSize(out int width, out int height);

    /// <summary>The last presented frame, or null (with a log line) when none is kept: nothing drawn yet, or no window.</summary>
    FramePixels? readLastFrame();

    /// <summary>
    /// Asks that the frame now being made be kept for <see cref="readLastFrame"/>, for a platform that
    /// does not keep every frame. Call it before the frame is drawn (in an update, say) and read at its end.
    /// </summary>
    void requestFrameCapture() { }

    /// <summary>Asked frame rate; 0 or less means as fast as the display allows.</summary>
    int targetFrameRate { get; set; }

    /// <summary>Multi-sample anti-aliasing count asked for (fixed when a window is created).</summary>
    int antiAliasing { get; set; }

    /// <summary>
    /// Stands in for a frame while the application is in the background, when nothing is drawn: waits a
    /// little and gathers the window's events, so the way back is seen without spinning.
    /// </summary>
    void waitInBackground() { }
}
