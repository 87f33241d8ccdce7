using System.Numerics;
using Tavolin.Engine.Graphics;

namespace Tavolin.Foundation.Shapes;

/// <summary>
/// Isosceles triangles that fill the rectangle: each flag draws one whose base is a side of the
/// rectangle and whose tip is the middle of the opposite side. Several flags draw several overlapping
/// triangles (up and down together make an hourglass). The flags are plain fields: owners set them
/// before the shape is drawn or together with a change that rebuilds it.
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
        if (pointRight) addQuad(vh, new(left, top), new(right, midY), new(left, bottom), new(left, bottom));
        if (pointLeft) addQuad(vh, new(left, midY), new(right, top), new(right, bottom), new(right, bottom));
        if (pointUp) addQuad(vh, new(midX, top), new(right, bottom), new(left, bottom), new(left, bottom));
        if (pointDown) addQuad(vh, new(left, top), new(right, top), new(midX, bottom), new(midX, bottom));
    }
}
