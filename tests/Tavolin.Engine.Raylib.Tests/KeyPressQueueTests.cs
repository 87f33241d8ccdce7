/*
 * Checks that key presses queued by the window reach keysDown once and in order, with unknown keys
 * left out. A test scripts keys with press, then calls frame, which reads one RawInputFrame
 * through RaylibInputSource and has InputTranslator turn it into a PlatformInput. The same window,
 * source and translator are kept through a test, so a press that leaked into the next frame would
 * show.
 */
using System.Numerics;
using Raylib_cs;
using Tavolin.Engine.Platform;
using Tavolin.Engine.Raylib.Input;

namespace Tavolin.Engine.Raylib.Tests;

/// <summary>A window whose key-press queue is scripted frame by frame; the key is already up again when read.</summary>
internal sealed class ScriptedWindowQueries : IWindowInputQueries
{
    private readonly Queue<KeyboardKey> _pressQueue = new();

    public void press(params KeyboardKey[] keys) { foreach (var k in keys) _pressQueue.Enqueue(k); }

    public Vector2 mousePosition() => Vector2.Zero;
    public bool leftButtonDown() => false;
    public bool leftButtonTappedSinceLastFrame(bool heldNow, out Vector2 at)
    {
        at = default;
        return false;
    }
    public Vector2 windowSize() => new(540f, 960f);
    public bool focused() => true;
    public bool minimized() => false;
    public bool closeRequested() => false;
    /// <summary>
    /// Null marks the end of the queue, as Raylib's own call does, so a caller can drain a frame's
    /// presses by reading until it appears.
    /// </summary>
    public KeyboardKey nextKeyPressed() => _pressQueue.Count > 0 ? _pressQueue.Dequeue() : KeyboardKey.Null;
}

public class KeyPressQueueTests
{
    /// <summary>Reads one frame through the source and the translator, as the platform does.</summary>
    private static List<KeyCode> frame(RaylibInputSource source, InputTranslator translator)
    {
        var raw = new RawInputFrame();
        source.read(ref raw);
        var input = new PlatformInput();
        translator.translate(raw, input);
        return input.keysDown.ToList();
    }

    [Fact]
    public void a_press_and_release_inside_one_frame_reaches_the_game_once()
    {
        var window = new ScriptedWindowQueries();
        var source = new RaylibInputSource(window);
        var translator = new InputTranslator(new Vector2(1080f, 1920f));
        // An empty frame goes first, so the press meets a source and translator that have already
        // run.
        frame(source, translator);

        window.press(KeyboardKey.Escape);
        Assert.Equal(new[] { KeyCode.ESCAPE }, frame(source, translator));
        // The first read took the key off the queue, so nothing is left to repeat.
        Assert.Empty(frame(source, translator));
    }

    [Fact]
    public void several_presses_in_one_frame_arrive_in_order_and_keys_the_game_does_not_know_are_dropped()
    {
        var window = new ScriptedWindowQueries();
        var source = new RaylibInputSource(window);
        var translator = new InputTranslator(new Vector2(1080f, 1920f));
        frame(source, translator);

        window.press(KeyboardKey.Left, KeyboardKey.A, KeyboardKey.Escape, KeyboardKey.Left, KeyboardKey.Enter);
        // Five presses give four codes: A is dropped without ending the read, and the second Left
        // is kept, not merged with the first.
        Assert.Equal(new[] { KeyCode.LEFT, KeyCode.ESCAPE, KeyCode.LEFT, KeyCode.ENTER }, frame(source, translator));
    }
}
