/*
 * Replays scripted RawInputFrame values through InputTranslator and checks the pointers, keys,
 * focus, pause and quit signals that come out. A test builds its frames, mostly with mouse or
 * tapped, passes them to replay and reads the result by index, so inputs[i] is what frame i
 * produced. Order matters: a held button, a lost focus or a waiting tap in one frame decides what
 * a later frame gives. Pointer positions come out in the 1080 by 1920 canvas with y up, so the
 * tests convert to and from window points with LetterboxMapping.
 */
using System.Numerics;
using Tavolin.Engine.Platform;
using Tavolin.Engine.Raylib.Display;
using Tavolin.Engine.Raylib.Input;

namespace Tavolin.Engine.Raylib.Tests;

/// <summary>Recorded window input, replayed frame by frame in place of the Raylib window.</summary>
internal sealed class RecordedInputSource : IInputSource
{
    private readonly Queue<RawInputFrame> _frames = new();
    /// <summary>
    /// Starts focused at 540 by 960 with an empty key list, so a read before the first add still
    /// gives a usable frame.
    /// </summary>
    private RawInputFrame _last = new() { focused = true, windowSize = new Vector2(540f, 960f), keysPressed = new List<KeyCode>() };

    public void add(RawInputFrame frame)
    {
        // Frames from mouse and tapped carry no key list; the empty one put in here spares later
        // readers a null.
        frame.keysPressed ??= new List<KeyCode>();
        _frames.Enqueue(frame);
    }

    public void read(ref RawInputFrame frame)
    {
        // When the queue is empty the last frame repeats with its mouse and window state, but with
        // a new empty key list, so a key press is not delivered a second time.
        if (_frames.Count > 0) _last = _frames.Dequeue();
        else _last.keysPressed = new List<KeyCode>();
        frame = _last;
    }
}

public class InputTranslatorTests
{
    private static readonly Vector2 CANVAS = new(1080f, 1920f);

    private static RawInputFrame mouse(Vector2 windowSize, Vector2 at, bool down, bool focused = true, bool minimized = false) =>
        new() { windowSize = windowSize, mousePosition = at, leftButtonDown = down, focused = focused, minimized = minimized };

    /// <summary>Runs recorded frames through the source and translator as the platform does, one PlatformInput per frame.</summary>
    private static List<PlatformInput> replay(IEnumerable<RawInputFrame> frames)
    {
        // The frames are enumerated once, to queue and count them together. The loop then reads
        // exactly that many, so the source never falls back to repeating its last frame.
        var source = new RecordedInputSource();
        int count = 0;
        foreach (var f in frames) { source.add(f); count++; }
        // One translator serves the whole sequence, because it must remember the previous frames:
        // a new one for each frame could not tell MOVED or ENDED from a first press.
        var translator = new InputTranslator(CANVAS);
        var result = new List<PlatformInput>();
        var raw = new RawInputFrame();
        for (int i = 0; i < count; i++)
        {
            // A new object for each frame keeps the results apart; a shared one would leave the
            // list showing the last frame at every index.
            var input = new PlatformInput();
            source.read(ref raw);
            translator.translate(raw, input);
            result.Add(input);
        }
        return result;
    }

    /// <summary>
    /// The three shapes cover the cases of the fit: 540x960 is the canvas at scale 0.5 with no
    /// bars, 800x600 has bars of 231.25 left and right, and 1080x2400 has bars of 240 above and
    /// below.
    /// </summary>
    public static TheoryData<float, float> windowSizes => new() { { 540f, 960f }, { 800f, 600f }, { 1080f, 2400f } };

    [Theory, MemberData(nameof(windowSizes))]
    public void a_drag_arrives_as_began_moved_stationary_ended_at_the_same_canvas_points_at_any_window_size(float w, float h)
    {
        var size = new Vector2(w, h);
        var map = new LetterboxMapping(size, CANVAS);
        var from = new Vector2(200f, 300f);
        var to = new Vector2(900f, 1500f);
        // Halfway is (550, 900) on the canvas.
        var mid = (from + to) * 0.5f;
        // Hover, press, move, hold still, move, release on the spot, idle: the repeated mid gives
        // STATIONARY, and the release at an unchanged point must still give ENDED.
        var frames = new[]
        {
            mouse(size, map.canvasToWindow(from), false),
            mouse(size, map.canvasToWindow(from), true),
            mouse(size, map.canvasToWindow(mid), true),
            mouse(size, map.canvasToWindow(mid), true),
            mouse(size, map.canvasToWindow(to), true),
            mouse(size, map.canvasToWindow(to), false),
            mouse(size, map.canvasToWindow(to), false),
        };
        var inputs = replay(frames);
        // Single throws if a frame holds two pointers, so this line also checks that the mouse
        // gives at most one per frame here.
        var phases = inputs.Select(i => i.pointers.Count == 0 ? "-" : i.pointers.Single().phase.ToString()).ToList();
        Assert.Equal(new[] { "-", "BEGAN", "MOVED", "STATIONARY", "MOVED", "ENDED", "-" }, phases);
        // Five points for seven frames, since the first and last give no pointer. SelectMany keeps
        // frame order, so index i matches in both lists.
        var expected = new[] { from, mid, mid, to, to };
        var got = inputs.SelectMany(i => i.pointers).Select(p => p.position).ToList();
        for (int i = 0; i < expected.Length; i++)
        {
            // The points went from canvas to window and back in floats, so they are compared
            // within 0.01 and not exactly.
            Assert.True(Vector2.Distance(expected[i], got[i]) < 0.01f, $"window {w}x{h}, sample {i}: expected {expected[i]}, got {got[i]}");
        }
        Assert.All(inputs.SelectMany(i => i.pointers), p => Assert.Equal(InputTranslator.MOUSE_POINTER_ID, p.pointerId));
    }

    [Fact]
    public void losing_focus_mid_drag_cancels_it_and_the_button_must_be_released_before_a_new_press()
    {
        var size = new Vector2(540f, 960f);
        var inputs = replay(new[]
        {
            mouse(size, new Vector2(100f, 100f), true),
            mouse(size, new Vector2(120f, 100f), true, focused: false),
            mouse(size, new Vector2(130f, 100f), true, focused: true),   // still held from before: ignored
            mouse(size, new Vector2(130f, 100f), false),
            mouse(size, new Vector2(140f, 100f), true),
        });
        Assert.Equal(TouchPhase.BEGAN, inputs[0].pointers.Single().phase);
        Assert.Equal(TouchPhase.CANCELED, inputs[1].pointers.Single().phase);
        // The value is the new focus state: false on the frame that loses it, true on the frame
        // that regains it.
        Assert.Equal(false, inputs[1].focusChanged);
        Assert.Empty(inputs[2].pointers);
        Assert.Equal(true, inputs[2].focusChanged);
        // This release gives no ENDED because the press was already cancelled, but it is what lets
        // the next press count.
        Assert.Empty(inputs[3].pointers);
        Assert.Equal(TouchPhase.BEGAN, inputs[4].pointers.Single().phase);
    }

    [Fact]
    public void minimising_pauses_and_cancels_restoring_resumes()
    {
        var size = new Vector2(540f, 960f);
        // The minimised frame has a zero window size, where the letterbox has no canvas area, and
        // the cancel must still come through.
        var inputs = replay(new[]
        {
            mouse(size, new Vector2(100f, 100f), true),
            mouse(Vector2.Zero, new Vector2(100f, 100f), false, minimized: true),
            mouse(size, new Vector2(100f, 100f), false),
        });
        Assert.Equal(TouchPhase.CANCELED, inputs[1].pointers.Single().phase);
        Assert.Equal(true, inputs[1].pauseChanged);
        Assert.Equal(false, inputs[2].pauseChanged);
        // Null means no change in that frame, which differs from false, the value given when the
        // window is restored.
        Assert.Null(inputs[0].pauseChanged);
    }

    [Fact]
    public void the_close_button_asks_to_quit_and_keys_come_through_only_with_focus()
    {
        var size = new Vector2(540f, 960f);
        var inputs = replay(new[]
        {
            new RawInputFrame { windowSize = size, focused = true, keysPressed = new List<KeyCode> { KeyCode.ESCAPE } },
            new RawInputFrame { windowSize = size, focused = false, keysPressed = new List<KeyCode> { KeyCode.ENTER } },
            new RawInputFrame { windowSize = size, focused = false, closeRequested = true },
        });
        // The same kind of key press passes in the focused first frame and is dropped in the
        // unfocused second one.
        Assert.Equal(new[] { KeyCode.ESCAPE }, inputs[0].keysDown);
        Assert.Empty(inputs[1].keysDown);
        Assert.False(inputs[1].quitRequested);
        // The third frame has no focus either, so the quit request must not go through the check
        // that holds back keys.
        Assert.True(inputs[2].quitRequested, "the close button must reach the engine as a quit request");
    }

    /// <summary>
    /// The tap's position is given apart from the mouse position, so a test can make the two
    /// disagree. With down left false, only the flag tells of the press.
    /// </summary>
    private static RawInputFrame tapped(Vector2 windowSize, Vector2 mouseAt, Vector2 tapAt, bool down = false) =>
        mouse(windowSize, mouseAt, down) with { leftButtonTappedSinceLastFrame = true, tapPosition = tapAt };

    [Fact]
    public void a_tap_begun_and_let_go_between_two_frames_is_a_whole_tap_where_it_was_and_a_press_already_seen_is_not_tapped_again()
    {
        var size = new Vector2(540f, 960f);
        var map = new LetterboxMapping(size, CANVAS);
        var inputs = replay(new[]
        {
            // The pointer the window library knows lags behind: the tap is where the server saw it.
            tapped(size, new Vector2(4f, 4f), map.canvasToWindow(new Vector2(540f, 960f))),
            mouse(size, new Vector2(300f, 500f), false),
            // A press the button's state showed is ended by its release; a tap told with it changes nothing.
            mouse(size, new Vector2(300f, 500f), true),
            tapped(size, new Vector2(300f, 500f), new Vector2(300f, 500f)),
            // A tap while the button is held again is the held press's.
            tapped(size, new Vector2(310f, 500f), new Vector2(310f, 500f), down: true),
        });
        Assert.Equal(new[] { TouchPhase.BEGAN, TouchPhase.ENDED }, inputs[0].pointers.Select(p => p.phase));
        // The tap point is (270, 480) in the window and (540, 960) on the canvas. Had the mouse
        // position (4, 4) been used, the tap would land at (8, 1912).
        Assert.All(inputs[0].pointers, p => Assert.True(Vector2.Distance(new Vector2(540f, 960f), p.position) < 0.01f, $"the tap landed at {p.position}"));
        Assert.Empty(inputs[1].pointers);
        Assert.Equal(TouchPhase.BEGAN, inputs[2].pointers.Single().phase);
        // Single is the real check here and on the next line: a flagged tap must not add a BEGAN
        // and ENDED pair beside the button's own phase.
        Assert.Equal(TouchPhase.ENDED, inputs[3].pointers.Single().phase);
        Assert.Equal(TouchPhase.BEGAN, inputs[4].pointers.Single().phase);
    }

    [Fact]
    public void the_tap_that_focuses_the_window_counts_once_the_focus_comes_a_frame_later_and_only_then()
    {
        var size = new Vector2(540f, 960f);
        var at = new Vector2(270f, 480f);
        // At scale 0.5 the window's middle (270, 480) is (540, 960) on the canvas.
        var centre = new LetterboxMapping(size, CANVAS).windowToCanvas(at);
        // The server's tap is read before the window has heard of its focus.
        var focusedNext = replay(new[]
        {
            tapped(size, at, at) with { focused = false },
            mouse(size, at, false),
            mouse(size, at, false),
        });
        // The tap from unfocused frame 0 is held back and delivered whole in frame 1, the first
        // with focus.
        Assert.Equal(new[] { TouchPhase.BEGAN, TouchPhase.ENDED }, focusedNext[1].pointers.Select(p => p.phase));
        Assert.All(focusedNext[1].pointers, p => Assert.True(Vector2.Distance(centre, p.position) < 0.01f, $"the tap landed at {p.position}"));
        Assert.Empty(focusedNext[0].pointers);
        // Once delivered, the tap is spent.
        Assert.Empty(focusedNext[2].pointers);
        // A window that stays without focus a frame longer never gets it.
        var focusedLater = replay(new[]
        {
            tapped(size, at, at) with { focused = false },
            mouse(size, at, false, focused: false),
            mouse(size, at, false),
        });
        // The tap waits for one frame only: frame 1 is still unfocused, so frame 2 gets nothing
        // although it has focus.
        Assert.All(focusedLater, i => Assert.Empty(i.pointers));
    }
}
