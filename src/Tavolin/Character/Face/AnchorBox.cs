using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Tweens;

namespace Tavolin.Character.Face;

/// <summary>The one way the rig moves a part: both corners of its anchor box together.</summary>
public static class AnchorBox
{
    /// <summary>The maximum corner appended, the minimum corner joined, over the same duration.</summary>
    public static Sequence move(RectTransform rect, Vector2 min, Vector2 max, float duration) =>
        Tweens.sequence().append(rect.doAnchorMax(max, duration)).join(rect.doAnchorMin(min, duration));

    /// <summary>Moves the box so its centre lies at the point (clamped to the parent), size unchanged.</summary>
    public static Sequence moveCentre(RectTransform rect, Vector2 normalizedCenter, Vector2 size, float duration)
    {
        var c = Vector2.Clamp(normalizedCenter, Vector2.Zero, Vector2.One);
        var min = c - size / 2f;
        return move(rect, min, min + size, duration);
    }

    /// <summary>Rotation, scale and anchors back to a recorded box at once.</summary>
    public static void restore(RectTransform? rect, Vector4 box)
    {
        if (!EngineObject.isAlive(rect)) return;
        rect.localRotation = 0f;
        rect.localScale = Vector3.One;
        rect.anchorMin = new Vector2(box.X, box.Y);
        rect.anchorMax = new Vector2(box.Z, box.W);
    }

    public static Vector4 record(RectTransform rect) => new(rect.anchorMin.X, rect.anchorMin.Y, rect.anchorMax.X, rect.anchorMax.Y);
}
