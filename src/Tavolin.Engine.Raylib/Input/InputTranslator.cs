using System.Numerics;
using Tavolin.Engine.Platform;
using Tavolin.Engine.Raylib.Display;

namespace Tavolin.Engine.Raylib.Input;

/// <summary>
/// Turns raw window input, frame after frame, into what the engine reads: the left mouse button as one
/// finger in canvas coordinates, keys, focus and pause changes, and the close request. A press that is
/// cut short by losing focus or minimising ends as CANCELED, and the button must be let go before a new
/// press starts. A press begun and let go between two frames (a tap on a slow frame) is a whole tap in
/// the one frame: BEGAN and ENDED at the same place. Such a tap is read from the display server ahead
/// of the window's own state, so the tap that gives an unfocused window its focus comes a frame before
/// the focus does; it is kept that one frame and counts if the focus came with it.
/// </summary>
public sealed class InputTranslator
{
    /// <summary>The one pointer the mouse stands for.</summary>
    public const int MOUSE_POINTER_ID = 0;

    private readonly Vector2 _canvasSize;
    private bool _pressed;
    private bool _waitForRelease;
    private Vector2 _lastCanvasPosition;
    private bool _focused = true;
    private bool _minimized;
    private bool _tapBeforeFocus;
    private Vector2 _tapBeforeFocusAt;

    public InputTranslator(Vector2 canvasSize)
    {
        _canvasSize = canvasSize;
    }

    /// <summary>True while a press is under way (between BEGAN and ENDED or CANCELED).</summary>
    public bool isPressed => _pressed;

    /// <summary>Adds this frame's events to <paramref name="input"/> (cleared by the caller).</summary>
    public void translate(in RawInputFrame frame, PlatformInput input)
    {
        var mapping = new LetterboxMapping(frame.windowSize, _canvasSize);

        if (frame.focused != _focused)
        {
            _focused = frame.focused;
            input.focusChanged = _focused;
        }
        if (frame.minimized != _minimized)
        {
            _minimized = frame.minimized;
            input.pauseChanged = _minimized;
        }
        if (frame.closeRequested) input.quitRequested = true;

        translatePointer(frame, mapping, input);

        if (frame.keysPressed is not null && _focused)
            foreach (var key in frame.keysPressed) input.keysDown.Add(key);
    }

    private void translatePointer(in RawInputFrame frame, in LetterboxMapping mapping, PlatformInput input)
    {
        bool usable = _focused && !_minimized && !mapping.isEmpty;
        bool tapped = frame.leftButtonTappedSinceLastFrame;
        var tapAt = frame.tapPosition;
        if (!tapped && _tapBeforeFocus)
        {
            tapped = true;
            tapAt = _tapBeforeFocusAt;
        }
        _tapBeforeFocus = false;
        if (_pressed && !usable)
        {
            _pressed = false;
            _waitForRelease = frame.leftButtonDown;
            input.pointers.Add(new PointerSample(MOUSE_POINTER_ID, TouchPhase.CANCELED, _lastCanvasPosition));
            return;
        }
        if (!usable)
        {
            // Only this frame's own tap waits for the focus; one already kept a frame is gone.
            _tapBeforeFocus = frame.leftButtonTappedSinceLastFrame && !_focused && !_minimized;
            _tapBeforeFocusAt = frame.tapPosition;
            return;
        }

        if (_waitForRelease)
        {
            if (frame.leftButtonDown) return;
            _waitForRelease = false;
        }

        var position = mapping.windowToCanvas(frame.mousePosition);
        if (!_pressed && !frame.leftButtonDown && tapped)
        {
            var tap = mapping.windowToCanvas(tapAt);
            input.pointers.Add(new PointerSample(MOUSE_POINTER_ID, TouchPhase.BEGAN, tap));
            input.pointers.Add(new PointerSample(MOUSE_POINTER_ID, TouchPhase.ENDED, tap));
            _lastCanvasPosition = tap;
            return;
        }
        if (frame.leftButtonDown)
        {
            if (!_pressed)
            {
                _pressed = true;
                input.pointers.Add(new PointerSample(MOUSE_POINTER_ID, TouchPhase.BEGAN, position));
            }
            else
            {
                var phase = position == _lastCanvasPosition ? TouchPhase.STATIONARY : TouchPhase.MOVED;
                input.pointers.Add(new PointerSample(MOUSE_POINTER_ID, phase, position));
            }
            _lastCanvasPosition = position;
        }
        else if (_pressed)
        {
            _pressed = false;
            input.pointers.Add(new PointerSample(MOUSE_POINTER_ID, TouchPhase.ENDED, position));
            _lastCanvasPosition = position;
        }
    }
}
