using System.Numerics;
using Raylib_cs;
using Tavolin.Engine.Platform;
using RL = Raylib_cs.Raylib;

namespace Tavolin.Engine.Raylib.Input;

/// <summary>The few window queries the input source makes, so tests can script them without a window.</summary>
internal interface IWindowInputQueries
{
    Vector2 mousePosition();
    bool leftButtonDown();
    /// <summary>
    /// Whether a whole press of the left button, down and up again, came since the last frame while the
    /// button's state never showed it, and where (window coordinates).
    /// </summary>
    bool leftButtonTappedSinceLastFrame(bool heldNow, out Vector2 at);
    Vector2 windowSize();
    bool focused();
    bool minimized();
    bool closeRequested();
    /// <summary>The next key from the backend's press queue, or <see cref="KeyboardKey.Null"/> once it is empty.</summary>
    KeyboardKey nextKeyPressed();
}

/// <summary>The open Raylib window's answers.</summary>
internal sealed class RaylibWindowQueries : IWindowInputQueries
{
    public Vector2 mousePosition() => RL.GetMousePosition();
    public bool leftButtonDown() => RL.IsMouseButtonDown(MouseButton.Left);
    // The button's state is read once a frame, so a press let go before the next read leaves no state
    // behind: the display server's own button events tell such a tap.
    private X11ButtonTaps? _taps;
    private bool _tapsOpened;

    public bool leftButtonTappedSinceLastFrame(bool heldNow, out Vector2 at)
    {
        at = default;
        if (!_tapsOpened)
        {
            _tapsOpened = true;
            _taps = X11ButtonTaps.open();
        }
        if (_taps is null) return false;
        var window = RL.GetWindowPosition();
        return _taps.tappedSinceLastRead(heldNow, new Rect(window.X, window.Y, RL.GetScreenWidth(), RL.GetScreenHeight()), out at);
    }
    public Vector2 windowSize() => new(RL.GetScreenWidth(), RL.GetScreenHeight());
    public bool focused() => RL.IsWindowFocused();
    public bool minimized() => RL.IsWindowMinimized();
    public bool closeRequested() => RL.WindowShouldClose();
    public KeyboardKey nextKeyPressed() => (KeyboardKey)RL.GetKeyPressed();
}

/// <summary>Reads the mouse, the keys the game knows and the window state from the open Raylib window.</summary>
internal sealed class RaylibInputSource : IInputSource
{
    /// <summary>The backend's press queue holds at most this many keys per frame; more than that is a runaway.</summary>
    private const int MAX_KEYS_PER_FRAME = 16;

    private readonly IWindowInputQueries _window;
    private readonly List<KeyCode> _keys = new();

    public RaylibInputSource() : this(new RaylibWindowQueries()) { }

    internal RaylibInputSource(IWindowInputQueries window) => _window = window;

    public void read(ref RawInputFrame frame)
    {
        frame.mousePosition = _window.mousePosition();
        frame.leftButtonDown = _window.leftButtonDown();
        frame.leftButtonTappedSinceLastFrame = _window.leftButtonTappedSinceLastFrame(frame.leftButtonDown, out frame.tapPosition);
        frame.windowSize = _window.windowSize();
        frame.focused = _window.focused();
        frame.minimized = _window.minimized();
        frame.closeRequested = _window.closeRequested();
        _keys.Clear();
        // The press queue keeps every press since the last frame, even one released within it, which
        // polling the key state would miss.
        for (int i = 0; i < MAX_KEYS_PER_FRAME; i++)
        {
            var key = _window.nextKeyPressed();
            if (key == KeyboardKey.Null) break;
            var code = toCode(key);
            if (code != KeyCode.NONE) _keys.Add(code);
        }
        frame.keysPressed = _keys;
    }

    internal static KeyCode toCode(KeyboardKey key) => key switch
    {
        KeyboardKey.Escape => KeyCode.ESCAPE,
        KeyboardKey.Enter => KeyCode.ENTER,
        KeyboardKey.Space => KeyCode.SPACE,
        KeyboardKey.Left => KeyCode.LEFT,
        KeyboardKey.Right => KeyCode.RIGHT,
        KeyboardKey.Up => KeyCode.UP,
        KeyboardKey.Down => KeyCode.DOWN,
        KeyboardKey.F12 => KeyCode.F12,
        _ => KeyCode.NONE,
    };
}
