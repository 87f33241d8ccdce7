/*
 * Builds one quad in the graphic's colour, mapped to a chosen part of an optional texture. Setters
 * store a changed value and mark the graphic dirty; the inherited rebuild later runs
 * onPopulateMesh, which reads them all at once. Drawing then takes the cached mesh together with
 * mainTexture.
 */
using System.Numerics;
using Tavolin.Engine.Platform;

namespace Tavolin.Engine.Graphics;

/// <summary>A solid or textured rectangle.</summary>
public class Image : MaskableGraphic
{
    private Texture? _texture;
    private Rect _uvRect = new(0f, 0f, 1f, 1f);
    private bool _preserveAspect;

    public Texture? texture
    {
        get => _texture;
        set
        {
            // Compared by reference, so assigning the same texture object again causes no rebuild.
            if (ReferenceEquals(_texture, value)) return;
            _texture = value;
            setAllDirty();
        }
    }

    public override Texture? mainTexture => _texture;

    /// <summary>The part of the texture shown, in texture fractions.</summary>
    public Rect uvRect
    {
        get => _uvRect;
        set
        {
            if (_uvRect == value) return;
            _uvRect = value;
            setVerticesDirty();
        }
    }

    /// <summary>Fit the texture's aspect ratio inside the rectangle instead of stretching it.</summary>
    public bool preserveAspect
    {
        get => _preserveAspect;
        set
        {
            if (_preserveAspect == value) return;
            _preserveAspect = value;
            setVerticesDirty();
        }
    }

    protected override void onPopulateMesh(VertexHelper vh)
    {
        vh.clear();
        var r = rectTransform.rect;
        // Without a texture there is no ratio to keep, and an empty rectangle would divide by zero
        // below.
        if (_preserveAspect && _texture is not null && r.width > 0f && r.height > 0f)
        {
            // Ratio of the shown part only: a 200x100 texture with uvRect width 0.5 and height 1
            // gives 1.
            float texAspect = _texture.width * _uvRect.width / (_texture.height * _uvRect.height);
            float rectAspect = r.width / r.height;
            if (texAspect > rectAspect)
            {
                float h = r.width / texAspect;
                // The pivot shares out the spare height: ratio 2 in a 100x100 rectangle gives h
                // 50, moved up 25 at pivot 0.5.
                r = new Rect(r.x, r.y + (r.height - h) * rectTransform.pivot.Y, r.width, h);
            }
            else
            {
                float w = r.height * texAspect;
                r = new Rect(r.x + (r.width - w) * rectTransform.pivot.X, r.y, w, r.height);
            }
        }
        Color32 c = color;
        var uv = _uvRect;
        vh.addQuad(new Vector2(r.xMin, r.yMin), new Vector2(r.xMin, r.yMax), new Vector2(r.xMax, r.yMax), new Vector2(r.xMax, r.yMin),
            new Vector2(uv.xMin, uv.yMin), new Vector2(uv.xMin, uv.yMax), new Vector2(uv.xMax, uv.yMax), new Vector2(uv.xMax, uv.yMin), c);
    }
}
