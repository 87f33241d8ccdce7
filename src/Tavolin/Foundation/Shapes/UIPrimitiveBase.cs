using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;

namespace Tavolin.Foundation.Shapes;

/// <summary>
/// Base of the vector shapes: a maskable graphic that fills its mesh with quads computed from its
/// rectangle and parameters. Positions are in the local frame (origin at the pivot, y up). A quad is
/// four corners in a fixed order; a triangle repeats its third corner. Every build starts from an empty
/// builder and computes everything again; the quad and vertex buffers are reused, so a build allocates
/// nothing.
/// </summary>
public abstract class UIPrimitiveBase : MaskableGraphic
{
    /// <summary>Texture coordinates (0,0), (0,1), (1,1), (1,0): rectangles, curve bands, triangles, borders.</summary>
    protected static ReadOnlySpan<Vector2> uvPatternA => s_patternA;

    /// <summary>Texture coordinates (0,1), (1,1), (1,0), (0,0): circles, dashed circles, spirals.</summary>
    protected static ReadOnlySpan<Vector2> uvPatternB => s_patternB;

    private static readonly Vector2[] s_patternA = { new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f) };
    private static readonly Vector2[] s_patternB = { new(0f, 1f), new(1f, 1f), new(1f, 0f), new(0f, 0f) };

    /// <summary>Degrees to radians, the factor every shape uses.</summary>
    protected const float DEG_TO_RAD = 0.017453292f;

    private readonly UIVertex[] _vbo = new UIVertex[4];

    /// <summary>The texture-coordinate pattern of this shape's quads.</summary>
    protected abstract ReadOnlySpan<Vector2> uvPattern { get; }

    /// <summary>The four vertices of one quad in the graphic's colour. The span is reused by the next call.</summary>
    protected ReadOnlySpan<UIVertex> SetVbo(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Vector2> uvs) =>
        SetVbo(vertices, uvs, color);

    /// <summary>The four vertices of one quad in <paramref name="color"/>. The span is reused by the next call.</summary>
    protected ReadOnlySpan<UIVertex> SetVbo(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Vector2> uvs, Color32 color)
    {
        for (int i = 0; i < 4; i++)
        {
            var v = UIVertex.simpleVert;
            v.position = new Vector3(vertices[i], 0f);
            v.color = color;
            v.uv0 = new Vector4(uvs[i], 0f, 0f);
            _vbo[i] = v;
        }
        return _vbo;
    }

    /// <summary>Appends one quad in the graphic's colour with this shape's texture pattern.</summary>
    protected void addQuad(VertexHelper vh, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3) =>
        addQuad(vh, p0, p1, p2, p3, color);

    /// <summary>
    /// Appends one quad in <paramref name="color"/> with this shape's texture pattern: the vertices
    /// <see cref="SetVbo(ReadOnlySpan{Vector2}, ReadOnlySpan{Vector2}, Color32)"/> describes, written
    /// straight into the builder (copying whole vertices costs several times more on big meshes).
    /// </summary>
    protected void addQuad(VertexHelper vh, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Color32 color)
    {
        var uv = uvPattern;
        vh.addQuad(p0, p1, p2, p3, uv[0], uv[1], uv[2], uv[3], color);
    }

    /// <summary>
    /// The width, in canvas units, of one window pixel: the soft edge a shape draws beyond its
    /// outline so it is smooth whether or not the window multisamples. 0 without a window (nothing
    /// is drawn into pixels then, and the mesh stays the bare shape).
    /// </summary>
    protected static float edgeSmoothingWidth() => windowPixelWidth();

    /// <summary>The width, in canvas units, of one window pixel; 0 without a window.</summary>
    internal static float windowPixelWidth()
    {
        var platform = SceneRunner.current?.platform;
        if (platform is null || !platform.tryGetPixelSize(out int width, out int height) || width <= 0 || height <= 0) return 0f;
        var canvas = platform.canvasSize;
        if (canvas.X <= 0f || canvas.Y <= 0f) return 0f;
        // The canvas's scale only: blocks grow in from nothing and their shapes are not rebuilt as
        // they grow, so a width taken at that moment would blur them once full size.
        float pixelsPerUnit = MathF.Min(width / canvas.X, height / canvas.Y);
        return pixelsPerUnit > 0f ? 1f / pixelsPerUnit : 0f;
    }

    /// <summary>
    /// Appends the soft edge along the side p–q of a filled shape: a band <paramref name="width"/>
    /// wide on the side away from <paramref name="inside"/>, fading from the colour to transparent.
    /// </summary>
    protected void addSoftEdge(VertexHelper vh, Vector2 p, Vector2 q, Vector2 inside, float width, Color32 color)
    {
        var along = q - p;
        if (width <= 0f || along.LengthSquared() < 1e-12f) return;
        var normal = Vector2.Normalize(new Vector2(-along.Y, along.X));
        if (Vector2.Dot(normal, inside - p) > 0f) normal = -normal;
        var clear = new Color32(color.r, color.g, color.b, 0);
        var uv = uvPattern;
        int start = vh.currentVertCount;
        vh.addVert(p, color, uv[0]);
        vh.addVert(q, color, uv[1]);
        vh.addVert(q + normal * width, clear, uv[2]);
        vh.addVert(p + normal * width, clear, uv[3]);
        vh.addTriangle(start, start + 1, start + 2);
        vh.addTriangle(start + 2, start + 3, start);
    }

    /// <summary>The point ((ncx − px)·W, (ncy − py)·H): a normalized centre in the local frame.</summary>
    protected Vector2 localPointOfNormalized(Vector2 normalized)
    {
        var r = rectTransform.rect;
        var pivot = rectTransform.pivot;
        return new Vector2((normalized.X - pivot.X) * r.width, (normalized.Y - pivot.Y) * r.height);
    }

    // ---- "on change" setters: store a different value and ask for new vertices and material ----

    protected bool setOnChange(ref float field, float value)
    {
        if (field.Equals(value)) return false;
        field = value;
        setAllDirty();
        return true;
    }

    protected bool setOnChange(ref int field, int value)
    {
        if (field == value) return false;
        field = value;
        setAllDirty();
        return true;
    }

    protected bool setOnChange(ref bool field, bool value)
    {
        if (field == value) return false;
        field = value;
        setAllDirty();
        return true;
    }

    /// <summary>Points closer than 1e-5 count as the same point.</summary>
    protected bool setOnChange(ref Vector2 field, Vector2 value)
    {
        if ((field - value).LengthSquared() < 9.9999994e-11f) return false;
        field = value;
        setAllDirty();
        return true;
    }

    protected bool setOnChange<T>(ref T? field, T? value) where T : class
    {
        if (ReferenceEquals(field, value)) return false;
        field = value;
        setAllDirty();
        return true;
    }
}
