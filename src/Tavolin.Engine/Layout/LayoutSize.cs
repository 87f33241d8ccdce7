using System.Numerics;

namespace Tavolin.Engine.Layout;

/// <summary>When a rectangle's size has changed enough to make its mesh or its text's layout again.</summary>
public static class LayoutSize
{
    /// <summary>
    /// Canvas units below which a size change is rounding, not movement: an object moved by tweening
    /// both anchor edges by the same amount comes out a few ulps taller or shorter, and a thousandth
    /// of a canvas unit is far below a pixel at any window size.
    /// </summary>
    public const float TOLERANCE = 1e-3f;

    public static bool changed(Vector2 from, Vector2 to) => MathF.Abs(from.X - to.X) > TOLERANCE || MathF.Abs(from.Y - to.Y) > TOLERANCE;
}
