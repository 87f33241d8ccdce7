using System.Numerics;

namespace Tavolin.Engine.Graphics;

/// <summary>One vertex as mesh fills write it. Fields other than position, colour and uv0 keep their defaults.</summary>
public struct UIVertex
{
    public Vector3 position;
    public Vector3 normal;
    public Vector4 tangent;
    public Color32 color;
    public Vector4 uv0;
    public Vector4 uv1;

    /// <summary>The default vertex: origin, normal facing the viewer, white, zero texture coordinates.</summary>
    public static UIVertex simpleVert => new()
    {
        position = Vector3.Zero,
        normal = new Vector3(0f, 0f, -1f),
        tangent = new Vector4(1f, 0f, 0f, -1f),
        color = new Color32(255, 255, 255, 255),
        uv0 = Vector4.Zero,
        uv1 = Vector4.Zero,
    };
}

/// <summary>
/// A graphic's cached geometry: triangles over vertices in the graphic's local frame. Buffers grow and
/// are reused, so rebuilding a mesh of the same size allocates nothing.
/// </summary>
public sealed class Mesh
{
    // Empty until the first fill, which takes its exact size: most meshes keep that size for good.
    internal Vector2[] positions = [];
    internal Vector2[] uvs = [];
    internal Color32[] colors = [];
    internal int[] indices = [];

    public int vertexCount { get; internal set; }
    public int indexCount { get; internal set; }

    /// <summary>Counts the times the mesh was filled; backends may use it to refresh their own copy.</summary>
    public int version { get; internal set; }

    public ReadOnlySpan<Vector2> positionSpan => positions.AsSpan(0, vertexCount);
    public ReadOnlySpan<Vector2> uvSpan => uvs.AsSpan(0, vertexCount);
    public ReadOnlySpan<Color32> colorSpan => colors.AsSpan(0, vertexCount);
    public ReadOnlySpan<int> indexSpan => indices.AsSpan(0, indexCount);

    // Bounds of the fill they were taken from: a mesh drawn unchanged frame after frame is not walked again.
    private Rect _bounds;
    private int _boundsVersion = -1;

    /// <summary>Bounds of the vertices in the local frame; zero when empty.</summary>
    public Rect localBounds()
    {
        if (_boundsVersion != version)
        {
            _bounds = measureBounds();
            _boundsVersion = version;
        }
        return _bounds;
    }

    private Rect measureBounds()
    {
        if (vertexCount == 0) return default;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (int i = 0; i < vertexCount; i++)
        {
            var p = positions[i];
            if (p.X < x0) x0 = p.X;
            if (p.Y < y0) y0 = p.Y;
            if (p.X > x1) x1 = p.X;
            if (p.Y > y1) y1 = p.Y;
        }
        return Rect.fromMinMax(x0, y0, x1, y1);
    }

    public void clear()
    {
        vertexCount = 0;
        indexCount = 0;
        version++;
    }

    /// <summary>
    /// Grows the buffers now to hold at least this many vertices and indices, keeping what they hold:
    /// a shape whose fill varies (a part shown later, a size that adds edges) pays for its largest fill once, up front.
    /// </summary>
    public void reserve(int vertices, int indices)
    {
        if (positions.Length < vertices)
        {
            int n = VertexHelper.grow(positions.Length, vertices);
            positions = VertexHelper.regrown(positions, n);
            uvs = VertexHelper.regrown(uvs, n);
            colors = VertexHelper.regrown(colors, n);
        }
        if (this.indices.Length < indices) this.indices = VertexHelper.regrown(this.indices, VertexHelper.grow(this.indices.Length, indices));
    }
}

/// <summary>
/// The builder a graphic fills when its mesh is out of date: clear it, then add vertices, triangles or
/// quads. The frame copies the result into the graphic's cached <see cref="Mesh"/>.
/// </summary>
public sealed class VertexHelper
{
    private Vector2[] _positions = new Vector2[64];
    private Vector2[] _uvs = new Vector2[64];
    private Color32[] _colors = new Color32[64];
    private int[] _indices = new int[96];
    private int _vertexCount;
    private int _indexCount;

    public int currentVertCount => _vertexCount;
    public int currentIndexCount => _indexCount;

    public void clear()
    {
        _vertexCount = 0;
        _indexCount = 0;
    }

    public void addVert(Vector3 position, Color32 color, Vector4 uv0)
    {
        ensureVertices(_vertexCount + 1);
        _positions[_vertexCount] = new Vector2(position.X, position.Y);
        _uvs[_vertexCount] = new Vector2(uv0.X, uv0.Y);
        _colors[_vertexCount] = color;
        _vertexCount++;
    }

    public void addVert(Vector2 position, Color32 color, Vector2 uv0) =>
        addVert(new Vector3(position, 0f), color, new Vector4(uv0, 0f, 0f));

    public void addVert(in UIVertex v) => addVert(v.position, v.color, v.uv0);

    public void addTriangle(int i0, int i1, int i2)
    {
        ensureIndices(_indexCount + 3);
        _indices[_indexCount++] = i0;
        _indices[_indexCount++] = i1;
        _indices[_indexCount++] = i2;
    }

    /// <summary>Adds four vertices and the two triangles (0,1,2) and (2,3,0) over them.</summary>
    public void addUIVertexQuad(ReadOnlySpan<UIVertex> quad)
    {
        if (quad.Length < 4) throw new ArgumentException($"a quad needs 4 vertices, got {quad.Length}", nameof(quad));
        int start = _vertexCount;
        for (int i = 0; i < 4; i++) addVert(quad[i]);
        addTriangle(start, start + 1, start + 2);
        addTriangle(start + 2, start + 3, start);
    }

    /// <summary>Adds a quad from positions, texture coordinates and one colour.</summary>
    public void addQuad(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3,
        Vector2 uv0, Vector2 uv1, Vector2 uv2, Vector2 uv3, Color32 color)
    {
        int start = _vertexCount;
        addVert(p0, color, uv0);
        addVert(p1, color, uv1);
        addVert(p2, color, uv2);
        addVert(p3, color, uv3);
        addTriangle(start, start + 1, start + 2);
        addTriangle(start + 2, start + 3, start);
    }

    /// <summary>Reads back one vertex (tests and effects that post-process a mesh).</summary>
    public UIVertex getVertex(int index)
    {
        if ((uint)index >= (uint)_vertexCount) throw new ArgumentOutOfRangeException(nameof(index), index, $"vertex count is {_vertexCount}");
        var v = UIVertex.simpleVert;
        v.position = new Vector3(_positions[index], 0f);
        v.uv0 = new Vector4(_uvs[index], 0f, 0f);
        v.color = _colors[index];
        return v;
    }

    public void setVertex(int index, in UIVertex v)
    {
        if ((uint)index >= (uint)_vertexCount) throw new ArgumentOutOfRangeException(nameof(index), index, $"vertex count is {_vertexCount}");
        _positions[index] = new Vector2(v.position.X, v.position.Y);
        _uvs[index] = new Vector2(v.uv0.X, v.uv0.Y);
        _colors[index] = v.color;
    }

    /// <summary>Copies the built geometry into <paramref name="mesh"/>, growing its buffers only when needed.</summary>
    public void fillMesh(Mesh mesh)
    {
        if (mesh.positions.Length < _vertexCount)
        {
            int n = mesh.positions.Length == 0 ? _vertexCount : grow(mesh.positions.Length, _vertexCount);
            mesh.positions = new Vector2[n];
            mesh.uvs = new Vector2[n];
            mesh.colors = new Color32[n];
        }
        if (mesh.indices.Length < _indexCount) mesh.indices = new int[mesh.indices.Length == 0 ? _indexCount : grow(mesh.indices.Length, _indexCount)];
        Array.Copy(_positions, mesh.positions, _vertexCount);
        Array.Copy(_uvs, mesh.uvs, _vertexCount);
        Array.Copy(_colors, mesh.colors, _vertexCount);
        Array.Copy(_indices, mesh.indices, _indexCount);
        mesh.vertexCount = _vertexCount;
        mesh.indexCount = _indexCount;
        mesh.version++;
    }

    private void ensureVertices(int n)
    {
        if (n <= _positions.Length) return;
        int size = grow(_positions.Length, n);
        Array.Resize(ref _positions, size);
        Array.Resize(ref _uvs, size);
        Array.Resize(ref _colors, size);
    }

    private void ensureIndices(int n)
    {
        if (n > _indices.Length) Array.Resize(ref _indices, grow(_indices.Length, n));
    }

    /// <summary>
    /// A longer copy of <paramref name="buffer"/> whose room past the old length is left unwritten: only
    /// counted parts are ever read, and memory room reserved up front and never filled is then never touched.
    /// </summary>
    internal static T[] regrown<T>(T[] buffer, int length) where T : unmanaged
    {
        var longer = GC.AllocateUninitializedArray<T>(length);
        buffer.AsSpan().CopyTo(longer);
        return longer;
    }

    internal static int grow(int current, int needed)
    {
        int size = Math.Max(current, 16);
        while (size < needed) size *= 2;
        return size;
    }
}
