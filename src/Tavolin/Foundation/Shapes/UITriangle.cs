using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;

namespace Tavolin.Foundation.Shapes;

/// <summary>
/// Isosceles triangles that fill the rectangle: each flag draws one whose base is a side of the
/// rectangle and whose tip is the middle of the opposite side. Several flags draw several overlapping
/// triangles (up and down together make an hourglass). The flags are plain fields: owners set them
/// before the shape is drawn or together with a change that rebuilds it. In a window each side fades
/// out over one pixel, so the slanted sides are smooth without multisampling.
/// </summary>
public class UITriangle : UIPrimitiveBase
{
    public bool pointLeft;
    public bool pointRight;
    public bool pointUp = true;
    public bool pointDown;

    protected override ReadOnlySpan<Vector2> uvPattern => uvPatternA;

    protected override void onPopulateMesh(VertexHelper vh)
    {
        vh.clear();
        var r = rectTransform.rect;
        float left = r.xMin, right = r.xMax, bottom = r.yMin, top = r.yMax;
        float midX = (left + right) / 2f, midY = (top + bottom) / 2f;
        // A triangle is a quad whose fourth corner repeats the third.
        float soft = edgeSmoothingWidth();
        if (pointRight) triangle(vh, new(left, top), new(right, midY), new(left, bottom), soft);
        if (pointLeft) triangle(vh, new(left, midY), new(right, top), new(right, bottom), soft);
        if (pointUp) triangle(vh, new(midX, top), new(right, bottom), new(left, bottom), soft);
        if (pointDown) triangle(vh, new(left, top), new(right, top), new(midX, bottom), soft);
    }

    // Its slanted sides are stair-stepped without multisampling, so each side carries a soft edge.
    private void triangle(VertexHelper vh, Vector2 a, Vector2 b, Vector2 c, float soft)
    {
        addQuad(vh, a, b, c, c);
        if (soft <= 0f) return;
        Color32 fill = color;
        addSoftEdge(vh, a, b, c, soft, fill);
        addSoftEdge(vh, b, c, a, soft, fill);
        addSoftEdge(vh, c, a, b, soft, fill);
    }
}
