using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;

namespace Tavolin.Foundation.Shapes;

/// <summary>
/// A rectangular frame of four bars of equal thickness that do not overlap, in the graphic's colour.
/// Setting <see cref="borderStrokeWidth"/> does not ask for a new mesh: the frame's container sets it
/// before the first frame, and a resize rebuilds anyway.
/// </summary>
public class BorderDrawScript : MaskableGraphic
{
    // Texture pattern A.
    private static readonly Vector2 s_uv0 = new(0f, 0f), s_uv1 = new(0f, 1f), s_uv2 = new(1f, 1f), s_uv3 = new(1f, 0f);

    private float _borderStrokeWidth;

    /// <summary>Thickness of the bars in layout units.</summary>
    public float borderStrokeWidth
    {
        get => _borderStrokeWidth;
        set => _borderStrokeWidth = value;
    }

    protected override void onPopulateMesh(VertexHelper vh)
    {
        vh.clear();
        var r = rectTransform.rect;
        float s = _borderStrokeWidth;
        if (r.width <= 0f || r.height <= 0f || s <= 0f) return;
        float left = r.xMin, right = r.xMax, bottom = r.yMin, top = r.yMax;
        Color32 c = color;
        vh.addQuad(new(left, top), new(right, top), new(right, top - s), new(left, top - s), s_uv0, s_uv1, s_uv2, s_uv3, c);
        vh.addQuad(new(right - s, top - s), new(right, top - s), new(right, bottom), new(right - s, bottom), s_uv0, s_uv1, s_uv2, s_uv3, c);
        vh.addQuad(new(left, bottom + s), new(right - s, bottom + s), new(right - s, bottom), new(left, bottom), s_uv0, s_uv1, s_uv2, s_uv3, c);
        vh.addQuad(new(left, top - s), new(left + s, top - s), new(left + s, bottom + s), new(left, bottom + s), s_uv0, s_uv1, s_uv2, s_uv3, c);
    }
}
