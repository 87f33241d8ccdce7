using System.Numerics;
using Tavolin.Engine.Platform;

namespace Tavolin.Engine.Raylib.Input;

/// <summary>The raw state of the window's input for one frame, before any mapping to the canvas.</summary>
public struct RawInputFrame
{
    /// <summary>Mouse position in window coordinates (pixels, y down from the top-left corner).</summary>
    public Vector2 mousePosition;
    public bool leftButtonDown;
    /// <summary>
    /// A whole press of the left button, down and up again, came since the last frame without the
    /// button's state ever showing it: on a slow frame a quick tap fits between two reads.
    /// </summary>
    public bool leftButtonTappedSinceLastFrame;
    /// <summary>Where that tap was, in window coordinates like <see cref="mousePosition"/>.</summary>
    public Vector2 tapPosition;
    /// <summary>Window size in the mouse's coordinates.</summary>
    public Vector2 windowSize;
    public bool focused;
    public bool minimized;
    public bool closeRequested;
    /// <summary>Keys pressed this frame, in the order they came; owned by the source and reused.</summary>
    public List<KeyCode> keysPressed;
}

/// <summary>
/// Where the platform reads raw input each frame. The Raylib window is one source; tests feed recorded
/// frames through the same translation.
/// </summary>
public interface IInputSource
{
    /// <summary>Fills <paramref name="frame"/> with the state as of now.</summary>
    void read(ref RawInputFrame frame);
}
