using System.Numerics;
using Tavolin.Engine.Platform;

namespace Tavolin.Engine.Input;

/// <summary>One pointer sample of this frame, in canvas coordinates (y up).</summary>
public readonly record struct Touch(int fingerId, TouchPhase phase, Vector2 position, Vector2 deltaPosition);

/// <summary>
/// Raw input of the current frame: the pointer samples the platform reported (in the order it reported
/// them; a mouse is finger 0) and the keys pressed. ESCAPE is the phone's back key.
/// </summary>
public static class Input
{
    private static readonly List<Touch> s_touches = new();
    private static readonly List<KeyCode> s_keysDown = new();
    private static readonly Dictionary<int, Vector2> s_lastPositions = new();
    private static Vector2 s_pointerPosition;
    private static bool s_pointerHeld;

    public static int touchCount => s_touches.Count;

    public static Touch getTouch(int index)
    {
        if ((uint)index >= (uint)s_touches.Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"{s_touches.Count} touches this frame");
        return s_touches[index];
    }

    /// <summary>The touches of this frame; valid until the next frame.</summary>
    public static IReadOnlyList<Touch> touches => s_touches;

    /// <summary>True in the frame the key went down.</summary>
    public static bool getKeyDown(KeyCode key) => s_keysDown.Contains(key);

    /// <summary>The last known pointer position.</summary>
    public static Vector2 pointerPosition => s_pointerPosition;

    /// <summary>True while a pointer is down.</summary>
    public static bool isPointerHeld => s_pointerHeld;

    internal static void beginFrame(PlatformInput input)
    {
        s_touches.Clear();
        s_keysDown.Clear();
        s_keysDown.AddRange(input.keysDown);
        var samples = input.pointers;
        for (int i = 0; i < samples.Count; i++)
        {
            var s = samples[i];
            var delta = s_lastPositions.TryGetValue(s.pointerId, out var last) && s.phase != TouchPhase.BEGAN ? s.position - last : Vector2.Zero;
            s_touches.Add(new Touch(s.pointerId, s.phase, s.position, delta));
            s_pointerPosition = s.position;
            if (s.phase is TouchPhase.ENDED or TouchPhase.CANCELED)
            {
                s_lastPositions.Remove(s.pointerId);
                s_pointerHeld = s_lastPositions.Count > 0;
            }
            else
            {
                s_lastPositions[s.pointerId] = s.position;
                s_pointerHeld = true;
            }
        }
    }

    internal static void resetStatics()
    {
        s_touches.Clear();
        s_keysDown.Clear();
        s_lastPositions.Clear();
        s_pointerPosition = Vector2.Zero;
        s_pointerHeld = false;
    }
}
