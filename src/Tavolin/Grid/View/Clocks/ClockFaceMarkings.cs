using System.Numerics;
using Tavolin.Engine.Graphics;
using Tavolin.Foundation.Shapes;

namespace Tavolin.Grid.View.Clocks;

/// <summary>
/// The twelve hour marks of a clock face, drawn inside the rectangle's inscribed circle: long marks at
/// 12, 3, 6 and 9 so the face reads at a glance even when small, short ones between.
/// </summary>
public class ClockFaceMarkings : UIPrimitiveBase
{
    /// <summary>Length of a long mark as a fraction of the radius.</summary>
    public float majorLength = 0.2f;

    /// <summary>Length of a short mark as a fraction of the radius.</summary>
    public float minorLength = 0.11f;

    /// <summary>Width of a mark as a fraction of the radius.</summary>
    public float markWidth = 0.06f;

    protected override ReadOnlySpan<Vector2> uvPattern => uvPatternA;

    protected override void onPopulateMesh(VertexHelper vh)
    {
        vh.clear();
        var r = rectTransform.rect;
        float radius = MathF.Min(r.width, r.height) * 0.5f;
        if (!(radius > 0f)) return;
        var centre = new Vector2(r.xMin + r.width * 0.5f, r.yMin + r.height * 0.5f);
        float half = markWidth * radius * 0.5f;
        for (int i = 0; i < 12; i++)
        {
            float angle = i * 30f * DEG_TO_RAD;
            var dir = new Vector2(MathF.Sin(angle), MathF.Cos(angle));
            var side = new Vector2(dir.Y, -dir.X) * half;
            float length = (i % 3 == 0 ? majorLength : minorLength) * radius;
            var outer = centre + dir * radius;
            var inner = centre + dir * (radius - length);
            addQuad(vh, outer - side, outer + side, inner + side, inner - side);
        }
    }
}
