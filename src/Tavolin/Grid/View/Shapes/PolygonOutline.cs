using System.Numerics;
using Tavolin.Foundation.Shapes;
using Tavolin.Grid.Model.Shapes;

namespace Tavolin.Grid.View.Shapes;

/// <summary>
/// Makes a polygon drawn as a few-segment circle look like the other shapes of its grid: its outline
/// as thick across each edge as a ring's (a ring's width is measured along the radius, which across
/// a triangle's edge is only half as thick), and the polygon centred on its square by what it draws,
/// not by the circle it is cut from (a triangle's corners reach further out on one side).
/// </summary>
public static class PolygonOutline
{
    /// <summary>Shapes with more segments than this are round enough to leave as they are.</summary>
    public const int MAX_POLYGON_SEGMENTS = 12;

    /// <summary>Evens the outline and centres the polygon; rotation is the turn the shape's square is drawn at.</summary>
    public static void fit(UICircle2 circle, ShapeInfo shape, float rotationDegrees)
    {
        ArgumentNullException.ThrowIfNull(circle);
        ArgumentNullException.ThrowIfNull(shape);
        int n = circle.segments;
        if (n < 3 || n > MAX_POLYGON_SEGMENTS) return;
        float step = (float)(circle.endAngle - circle.startAngle) / n;
        if (!circle.fill) evenOutline(circle, step);
        // A turning shape spins about its square's centre, so it is left round that centre.
        if (shape.shapeAnimations is not { Count: > 0 }) circle.normalizedCenter -= drawnCentreOffset(circle.startAngle, step, n, rotationDegrees);
    }

    /// <summary>The factor that turns a width across an edge into the width along the radius, for edges of <paramref name="stepDegrees"/>.</summary>
    public static float radialWidthFactor(float stepDegrees)
    {
        float half = MathF.Abs(stepDegrees) * 0.5f * MathF.PI / 180f;
        return half >= MathF.PI / 2f - 0.01f ? 1f : 1f / MathF.Cos(half);
    }

    private static void evenOutline(UICircle2 circle, float step)
    {
        float k = radialWidthFactor(step);
        circle.percentageBorderStrokeWidthCommon *= k;
        circle.fixedBorderStrokeWidthCommon *= k;
        circle.percentageStartAngleBorderStrokeWidth *= k;
        circle.startAngleBorderStrokeWidth *= k;
        circle.percentageEndAngleBorderStrokeWidth *= k;
        circle.endAngleBorderStrokeWidth *= k;
        circle.percentageMidwayBorderStrokeWidth *= k;
        circle.midwayBorderStrokeWidth *= k;
    }

    /// <summary>
    /// How far the middle of the corners' bounding box lies from the circle's centre, in fractions of
    /// the (square) shape, in the shape's own unturned frame.
    /// </summary>
    public static Vector2 drawnCentreOffset(int startAngle, float step, int segments, float rotationDegrees)
    {
        float turn = rotationDegrees * MathF.PI / 180f;
        float cos = MathF.Cos(turn), sin = MathF.Sin(turn);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i <= segments; i++)
        {
            // A corner of the circle's mesh: centre − radius·(cos a, sin a), radius half the square.
            float a = (startAngle + step * i) * MathF.PI / 180f;
            var p = -0.5f * new Vector2(MathF.Cos(a), MathF.Sin(a));
            var turned = new Vector2(p.X * cos - p.Y * sin, p.X * sin + p.Y * cos);
            min = Vector2.Min(min, turned);
            max = Vector2.Max(max, turned);
        }
        var offset = (min + max) / 2f;
        // Back into the unturned frame, where the normalized centre lives.
        return new Vector2(offset.X * cos + offset.Y * sin, -offset.X * sin + offset.Y * cos);
    }
}
