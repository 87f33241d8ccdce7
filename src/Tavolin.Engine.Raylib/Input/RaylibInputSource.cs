using Tavolin.Engine.Platform;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Tavolin.Engine.Raylib.Input;

/// <summary>Reads the mouse, the keys the game knows and the window state from the open Raylib window.</summary>
internal sealed class RaylibInputSource : IInputSource
{
    private static readonly (KeyboardKey key, KeyCode code)[] s_keys =
    {
        (KeyboardKey.Escape, KeyCode.ESCAPE),
        (KeyboardKey.Enter, KeyCode.ENTER),
        (KeyboardKey.Space, KeyCode.SPACE),
        (KeyboardKey.Left, KeyCode.LEFT),
        (KeyboardKey.Right, KeyCode.RIGHT),
        (KeyboardKey.Up, KeyCode.UP),
        (KeyboardKey.Down, KeyCode.DOWN),
        (KeyboardKey.F12, KeyCode.F12),
    };

    private readonly List<KeyCode> _keys = new();

    public void read(ref RawInputFrame frame)
    {
        frame.mousePosition = RL.GetMousePosition();
        frame.leftButtonDown = RL.IsMouseButtonDown(MouseButton.Left);
        frame.windowSize = new System.Numerics.Vector2(RL.GetScreenWidth(), RL.GetScreenHeight());
        frame.focused = RL.IsWindowFocused();
        frame.minimized = RL.IsWindowMinimized();
        frame.closeRequested = RL.WindowShouldClose();
        _keys.Clear();
        foreach (var (key, code) in s_keys)
            if (RL.IsKeyPressed(key)) _keys.Add(code);
        frame.keysPressed = _keys;
    }
}
