using System.Numerics;

namespace Tavolin.Foundation.Shapes;

/// <summary>The geometry the circle shapes share: the width rule and the direction of an angle.</summary>
internal static class CircleGeometry
{
    /// <summary>
    /// A ring width: <paramref name="percentageWidth"/> × radius, else <paramref name="fixedWidth"/> (each
    /// when above 0), else the common fraction × radius, else the common fixed width, not below 0.
    /// </summary>
    public static float strokeWidth(float radius, float fixedWidth, float percentageWidth, float percentageCommon, float fixedCommon)
    {
        if (percentageWidth > 0f) return radius * percentageWidth;
        if (fixedWidth > 0f) return fixedWidth;
        if (percentageCommon > 0f) return radius * percentageCommon;
        return MathF.Max(fixedCommon, 0f);
    }

    /// <summary>
    /// (cos a, sin a) for a in degrees. A circle's point of radius ρ is c − ρ·(cos a, sin a): 0 is left of
    /// the centre, 90 below, 180 right, 270 above. A ring takes both its points at one angle from it.
    /// </summary>
    public static Vector2 direction(float degrees)
    {
        float radians = degrees * 0.017453292f;
        return new Vector2(MathF.Cos(radians), MathF.Sin(radians));
    }
}
