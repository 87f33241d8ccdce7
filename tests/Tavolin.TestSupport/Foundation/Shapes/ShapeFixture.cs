using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Hosting;

namespace Tavolin.Tests.Foundation.Shapes;

/// <summary>A headless host with a canvas, and helpers to place a shape and read its quads back.</summary>
public abstract class ShapeFixture : IDisposable
{
    protected readonly HeadlessHost host = new(seed: 8);
    protected readonly SceneObject canvas;

    protected ShapeFixture()
    {
        canvas = host.createCanvas();
    }

    public void Dispose() => host.Dispose();

    /// <summary>A shape of the given size, centred in the canvas, with the given pivot.</summary>
    protected T shape<T>(float width, float height, Vector2? pivot = null) where T : Graphic, new()
    {
        var o = new SceneObject(typeof(T).Name, canvas);
        o.rectTransform.sizeDelta = new Vector2(width, height);
        o.rectTransform.pivot = pivot ?? new Vector2(0.5f, 0.5f);
        return o.addComponent<T>();
    }

    /// <summary>Builds the mesh now and returns its quads (four corners each, in emission order).</summary>
    protected static Quad[] quads(Graphic g)
    {
        g.setVerticesDirty();
        g.forceRebuild();
        return quadsOf(g.mesh);
    }

    protected static Quad[] quadsOf(Mesh mesh)
    {
        var p = mesh.positionSpan;
        var c = mesh.colorSpan;
        var uv = mesh.uvSpan;
        Assert.True(p.Length % 4 == 0, $"a shape emits whole quads, got {p.Length} vertices");
        var result = new Quad[p.Length / 4];
        for (int i = 0; i < result.Length; i++)
            result[i] = new Quad(p[4 * i], p[4 * i + 1], p[4 * i + 2], p[4 * i + 3], c[4 * i], uv[4 * i], uv[4 * i + 1], uv[4 * i + 2], uv[4 * i + 3]);
        return result;
    }

    protected static void near(Vector2 expected, Vector2 actual, float tolerance, string what) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"{what}: expected {expected}, got {actual}");

    protected static void near(float expected, float actual, float tolerance, string what) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"{what}: expected {expected}, got {actual}");
}

public readonly record struct Quad(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Color32 color, Vector2 uv0, Vector2 uv1, Vector2 uv2, Vector2 uv3)
{
    public Vector2 this[int i] => i switch { 0 => p0, 1 => p1, 2 => p2, _ => p3 };

    /// <summary>Area of the quad as two triangles (0,1,2) and (2,3,0), as the mesh draws it.</summary>
    public float area => MathF.Abs(cross(p0, p1, p2)) / 2f + MathF.Abs(cross(p2, p3, p0)) / 2f;

    private static float cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
}
