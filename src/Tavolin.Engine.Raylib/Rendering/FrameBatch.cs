using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using Rlgl = Raylib_cs.Rlgl;

namespace Tavolin.Engine.Raylib.Rendering;

/// <summary>One vertex as the canvas shader reads it: canvas position, texture coordinates, RGBA bytes.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
internal struct CanvasVertex
{
    public Vector2 position;
    public Vector2 uv;
    public RColor color;

    public const int POSITION_OFFSET = 0, UV_OFFSET = 8, COLOR_OFFSET = 16;

    public CanvasVertex(Vector2 position, Vector2 uv, RColor color)
    {
        this.position = position;
        this.uv = uv;
        this.color = color;
    }
}

/// <summary>The shader state a run of triangles is drawn with: plain fill, or the outline pass of distance text.</summary>
internal readonly record struct ShaderPass(bool outline, float width, Vector4 color)
{
    public static readonly ShaderPass FILL = new(false, 0f, default);
}

/// <summary>A scissor box in framebuffer pixels, y up; <see cref="on"/> false draws unclipped.</summary>
internal readonly record struct Scissor(bool on, int x, int y, int width, int height)
{
    public static readonly Scissor OFF = new(false, 0, 0, 0, 0);
}

/// <summary>Consecutive triangles that share a texture, a scissor box and a shader pass: one GPU draw.</summary>
internal struct DrawRange
{
    public int first;
    public int count;
    public uint texture;
    public Scissor scissor;
    public ShaderPass pass;
}

/// <summary>
/// A frame's triangles in call order, handed to the GPU at the end of the frame and drawn as one call
/// per run of shared state. Nothing goes through rlgl's vertex-at-a-time path, and a clip change costs
/// a draw call, not a flush of everything before it. From the second frame on the triangles are
/// written straight into the mapped GPU buffer, so a frame is not written once here and copied again
/// by the upload; where the buffer cannot be mapped (or <see cref="keepVertices"/> asks to read them
/// back) they are gathered in memory of the batch's own and uploaded in one call. Once the GPU has drawn
/// a frame, the next maps the buffer with that frame kept (<see cref="holdsLastFrame"/>), so what stands
/// still need not be written again.
/// </summary>
internal sealed unsafe class FrameBatch : IDisposable
{
    private const int GL_FLOAT = 0x1406;
    private const int GL_UNSIGNED_BYTE = 0x1401;
    // Room for most screens (the new-best celebration draws about 69,000 vertices a frame); a dialog
    // over a round of smooth circles draws more, and the buffers grow to it once.
    private const int INITIAL_VERTICES = 1 << 17;
    /// <summary>Buffers grow in whole steps of this many vertices (320 KB).</summary>
    internal const int GROWTH_STEP = 1 << 14;
    private const int INITIAL_RANGES = 256;
    private const uint GL_ARRAY_BUFFER = 0x8892;
    private const uint GL_MAP_WRITE_BIT = 0x0002;
    // The previous frame's contents are not needed: a driver may hand out fresh memory instead of
    // waiting for the GPU to finish drawing them.
    private const uint GL_MAP_INVALIDATE_BUFFER_BIT = 0x0008;
    private const uint GL_SYNC_GPU_COMMANDS_COMPLETE = 0x9117;
    private const uint GL_ALREADY_SIGNALED = 0x911A, GL_CONDITION_SATISFIED = 0x911C;

    [DllImport("raylib", EntryPoint = "rlDrawVertexArray", CallingConvention = CallingConvention.Cdecl)]
    private static extern void drawVertexArray(int offset, int count);

    private readonly CanvasShader _shader;
    // Only the part a frame writes is read, so the room it has not reached yet is left untouched.
    private CanvasVertex[] _vertices = GC.AllocateUninitializedArray<CanvasVertex>(INITIAL_VERTICES);
    private DrawRange[] _ranges = new DrawRange[INITIAL_RANGES];
    private int _vertexCount;
    private int _rangeCount;
    private uint _vao, _vbo;
    private int _gpuCapacity;
    private bool _gpuFailed;
    // GL entry points rlgl does not wrap, read from the pointers raylib's GL loader exports; null where
    // the library does not export them, and the frame is uploaded instead.
    private delegate* unmanaged<uint, nint, nint, uint, void*> _mapBufferRange;
    private delegate* unmanaged<uint, byte> _unmapBuffer;
    private delegate* unmanaged<uint, uint, nint> _fenceSync;
    private delegate* unmanaged<nint, uint, ulong, uint> _clientWaitSync;
    private delegate* unmanaged<nint, void> _deleteSync;
    private bool _entryPointsRead;
    private CanvasVertex* _mapped;
    // Vertices of this frame already drawn because the frame outgrew the mapped buffer.
    private int _flushedVertices;
    // Whether the last frame went whole into the mapped buffer and the GPU kept it.
    private bool _lastFrameKept;
    // Whether this frame's mapping still holds the last frame.
    private bool _holdsLastFrame;
    // Signalled when the GPU has drawn the last frame from the buffer: only then is it mapped with
    // its contents kept, which would otherwise wait for the GPU.
    private nint _drawn;

    public FrameBatch(CanvasShader shader)
    {
        _shader = shader;
    }

    public int vertexCount => _vertexCount;

    /// <summary>
    /// Whether the room this frame writes to still holds what the last frame wrote there: a draw that
    /// would write the same vertices at the same place may leave them.
    /// </summary>
    public bool holdsLastFrame => _holdsLastFrame;

    /// <summary>Whether this frame has drawn nothing yet: no vertices gathered, none drawn early.</summary>
    public bool frameEmpty => _vertexCount == 0 && _flushedVertices == 0;
    public int rangeCount => _rangeCount;

    /// <summary>
    /// Gather each frame's vertices in memory the batch can read back (<see cref="vertices"/>) rather
    /// than in the mapped GPU buffer, which may only be written. Read when a frame begins.
    /// </summary>
    public bool keepVertices { get; set; }

    /// <summary>This frame's vertices so far, in draw order; only while <see cref="keepVertices"/> is set.</summary>
    public ReadOnlySpan<CanvasVertex> vertices => _mapped == null && _flushedVertices == 0
        ? _vertices.AsSpan(0, _vertexCount)
        : throw new InvalidOperationException("the frame's vertices went to the GPU buffer; set keepVertices before the frame to read them");

    /// <summary>This frame's runs so far, in draw order.</summary>
    public ReadOnlySpan<DrawRange> ranges => _ranges.AsSpan(0, _rangeCount);

    /// <summary>Starts a frame: no triangles yet, and the GPU buffer mapped for them where it can be.</summary>
    public void beginFrame()
    {
        if (_mapped != null)
        {
            unmap();
            _lastFrameKept = false;
        }
        clear();
        _flushedVertices = 0;
        // The fence is spent whether or not the last frame is kept.
        bool kept = lastFrameDrawn() && _lastFrameKept;
        _lastFrameKept = false;
        _holdsLastFrame = false;
        if (keepVertices || _vao == 0 || _gpuFailed) return;
        if (!_entryPointsRead) readEntryPoints();
        if (_mapBufferRange == null || _unmapBuffer == null) return;
        Rlgl.EnableVertexBuffer(_vbo);
        _mapped = (CanvasVertex*)_mapBufferRange(GL_ARRAY_BUFFER, 0, (nint)_gpuCapacity * sizeof(CanvasVertex),
            kept ? GL_MAP_WRITE_BIT : GL_MAP_WRITE_BIT | GL_MAP_INVALIDATE_BUFFER_BIT);
        Rlgl.DisableVertexBuffer();
        _holdsLastFrame = kept && _mapped != null;
        if (_mapped != null) return;
        // Not mappable here: every frame is uploaded from now on.
        _mapBufferRange = null;
        Log.warning("render: the vertex buffer cannot be mapped; frames are uploaded instead");
    }

    /// <summary>Whether the GPU has finished drawing the last frame from the buffer; the fence is spent either way.</summary>
    private bool lastFrameDrawn()
    {
        if (_drawn == 0) return false;
        uint state = _clientWaitSync(_drawn, 0, 0);
        _deleteSync(_drawn);
        _drawn = 0;
        return state is GL_ALREADY_SIGNALED or GL_CONDITION_SATISFIED;
    }

    private void clear()
    {
        _vertexCount = 0;
        _rangeCount = 0;
    }

    private void readEntryPoints()
    {
        _entryPointsRead = true;
        nint map = GladEntryPoints.read("glad_glMapBufferRange"), unmap = GladEntryPoints.read("glad_glUnmapBuffer");
        if (map == 0 || unmap == 0) return;
        _mapBufferRange = (delegate* unmanaged<uint, nint, nint, uint, void*>)map;
        _unmapBuffer = (delegate* unmanaged<uint, byte>)unmap;
        nint fence = GladEntryPoints.read("glad_glFenceSync"), wait = GladEntryPoints.read("glad_glClientWaitSync"), delete = GladEntryPoints.read("glad_glDeleteSync");
        if (fence == 0 || wait == 0 || delete == 0) return;
        _fenceSync = (delegate* unmanaged<uint, uint, nint>)fence;
        _clientWaitSync = (delegate* unmanaged<nint, uint, ulong, uint>)wait;
        _deleteSync = (delegate* unmanaged<nint, void>)delete;
    }

    /// <summary>Ends writing to the mapped buffer; false when the GPU lost its contents meanwhile (they are then undefined).</summary>
    private bool unmap()
    {
        Rlgl.EnableVertexBuffer(_vbo);
        bool kept = _unmapBuffer(GL_ARRAY_BUFFER) != 0;
        Rlgl.DisableVertexBuffer();
        _mapped = null;
        return kept;
    }

    /// <summary>
    /// Room for <paramref name="count"/> more vertices drawn with this state, continuing the last run
    /// when its state is the same; the caller fills the whole span.
    /// </summary>
    public Span<CanvasVertex> reserve(int count, uint texture, in Scissor scissor, in ShaderPass pass)
    {
        int needed = _vertexCount + count;
        if (_mapped != null && needed > _gpuCapacity)
        {
            flushMapped();
            needed = count;
        }
        if (_mapped == null && needed > _vertices.Length) Array.Resize(ref _vertices, capacityFor(needed));
        ref var last = ref lastRange();
        if (_rangeCount == 0 || last.texture != texture || last.scissor != scissor || last.pass != pass)
        {
            if (_rangeCount == _ranges.Length) Array.Resize(ref _ranges, _ranges.Length * 2);
            _ranges[_rangeCount++] = new DrawRange { first = _vertexCount, count = count, texture = texture, scissor = scissor, pass = pass };
        }
        else
        {
            last.count += count;
        }
        var span = _mapped != null ? new Span<CanvasVertex>(_mapped + _vertexCount, count) : _vertices.AsSpan(_vertexCount, count);
        _vertexCount = needed;
        return span;
    }

    /// <summary>
    /// The frame outgrew the mapped buffer: what it holds is drawn now, in order, and the rest of the
    /// frame is gathered in memory and uploaded at its end, when the buffer grows for the next frame.
    /// </summary>
    private void flushMapped()
    {
        _holdsLastFrame = false;
        if (unmap()) draw(_ranges.AsSpan(0, _rangeCount));
        _flushedVertices += _vertexCount;
        clear();
    }

    private ref DrawRange lastRange() => ref _ranges[Math.Max(_rangeCount - 1, 0)];

    /// <summary>
    /// Room for <paramref name="needed"/> vertices and an eighth more, in whole steps. Screens full of
    /// smooth circles draw a few hundred thousand vertices a frame; doubling for those would keep
    /// megabytes that no frame fills, twice over (here and in the GPU's copy), for the rest of the run.
    /// </summary>
    internal static int capacityFor(int needed)
    {
        long wanted = needed + (long)needed / 8;
        long stepped = (wanted + GROWTH_STEP - 1) / GROWTH_STEP * GROWTH_STEP;
        return (int)Math.Min(stepped, Array.MaxLength);
    }

    /// <summary>
    /// Hands the frame's vertices to the GPU and draws every run in order with the canvas shader and the
    /// current projection, then leaves the scissor test off. Call it once, at the end of the frame.
    /// </summary>
    public void submit()
    {
        if (_mapped == null)
        {
            int frame = _flushedVertices + _vertexCount;
            // A frame that outgrew the mapped buffer grows it, with room to spare, for the next one.
            if (frame > _gpuCapacity && _flushedVertices > 0 && _vao != 0) ensureGpuBuffer(frame, capacityFor(frame));
            submit(_vertices.AsSpan(0, _vertexCount), _ranges.AsSpan(0, _rangeCount));
            return;
        }
        // Unmapped with its contents lost (the display changed under the frame), the frame is not drawn.
        bool kept = unmap();
        if (kept && _vertexCount > 0) draw(_ranges.AsSpan(0, _rangeCount));
        // A whole frame in the buffer may stay there for the next, where a fence can tell when it is drawn.
        _lastFrameKept = kept && _fenceSync != null;
        if (!_lastFrameKept) return;
        if (_drawn != 0) _deleteSync(_drawn);
        _drawn = _fenceSync(GL_SYNC_GPU_COMMANDS_COMPLETE, 0);
    }

    /// <summary>Uploads <paramref name="vertices"/> and draws <paramref name="ranges"/> of them in order.</summary>
    public void submit(ReadOnlySpan<CanvasVertex> vertices, ReadOnlySpan<DrawRange> ranges)
    {
        if (vertices.Length == 0 || ranges.Length == 0 || !ensureGpuBuffer(vertices.Length, capacityFor(vertices.Length))) return;
        // What the buffer held is written over.
        _lastFrameKept = false;
        fixed (CanvasVertex* p = vertices) Rlgl.UpdateVertexBuffer(_vbo, p, vertices.Length * sizeof(CanvasVertex), 0);
        draw(ranges);
    }

    /// <summary>Draws <paramref name="ranges"/> of the GPU buffer in order.</summary>
    private void draw(ReadOnlySpan<DrawRange> ranges)
    {
        if (ranges.Length == 0) return;

        uint shaderId = _shader.isValid ? _shader.shader.Id : Rlgl.GetShaderIdDefault();
        int* locs = _shader.isValid ? _shader.shader.Locs : Rlgl.GetShaderLocsDefault();
        Rlgl.EnableShader(shaderId);
        var mvp = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        Rlgl.SetUniformMatrix(locs[(int)ShaderLocationIndex.MatrixMvp], mvp);
        var white = Vector4.One;
        Rlgl.SetUniform(locs[(int)ShaderLocationIndex.ColorDiffuse], &white, (int)ShaderUniformDataType.Vec4, 1);
        int slot = 0;
        Rlgl.SetUniform(locs[(int)ShaderLocationIndex.MapAlbedo], &slot, (int)ShaderUniformDataType.Int, 1);
        Rlgl.EnableVertexArray(_vao);
        Rlgl.ActiveTextureSlot(0);

        uint texture = uint.MaxValue;
        var scissor = Scissor.OFF;
        Rlgl.DisableScissorTest();
        for (int i = 0; i < ranges.Length; i++)
        {
            ref readonly var r = ref ranges[i];
            if (r.scissor != scissor)
            {
                if (!r.scissor.on) Rlgl.DisableScissorTest();
                else
                {
                    if (!scissor.on) Rlgl.EnableScissorTest();
                    Rlgl.Scissor(r.scissor.x, r.scissor.y, r.scissor.width, r.scissor.height);
                }
                scissor = r.scissor;
            }
            if (r.texture != texture) { Rlgl.EnableTexture(r.texture); texture = r.texture; }
            _shader.apply(r.pass);
            drawVertexArray(r.first, r.count);
        }

        Rlgl.DisableScissorTest();
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    /// <summary>
    /// A GPU buffer for at least <paramref name="vertices"/>; a new one is made <paramref name="capacity"/>
    /// long, with room to spare for the frame it is made for. The driver clears a new buffer whole, so
    /// one is not made larger than that: a busier frame later grows it.
    /// </summary>
    private bool ensureGpuBuffer(int vertices, int capacity)
    {
        if (_gpuFailed) return false;
        if (_vao != 0 && vertices <= _gpuCapacity) return true;
        capacity = Math.Max(vertices, capacity);
        releaseGpu();
        _vao = Rlgl.LoadVertexArray();
        if (_vao == 0)
        {
            _gpuFailed = true;
            Log.error("render: no vertex array objects on this GPU; nothing can be drawn");
            return false;
        }
        Rlgl.EnableVertexArray(_vao);
        _vbo = Rlgl.LoadVertexBuffer(null, capacity * sizeof(CanvasVertex), true);
        int* locs = _shader.isValid ? _shader.shader.Locs : Rlgl.GetShaderLocsDefault();
        attribute(locs[(int)ShaderLocationIndex.VertexPosition], 2, GL_FLOAT, false, CanvasVertex.POSITION_OFFSET);
        attribute(locs[(int)ShaderLocationIndex.VertexTexcoord01], 2, GL_FLOAT, false, CanvasVertex.UV_OFFSET);
        attribute(locs[(int)ShaderLocationIndex.VertexColor], 4, GL_UNSIGNED_BYTE, true, CanvasVertex.COLOR_OFFSET);
        Rlgl.DisableVertexArray();
        _gpuCapacity = capacity;
        return true;
    }

    private static void attribute(int location, int components, int type, bool normalized, int offset)
    {
        if (location < 0) return;
        Rlgl.SetVertexAttribute((uint)location, components, type, normalized, sizeof(CanvasVertex), offset);
        Rlgl.EnableVertexAttribute((uint)location);
    }

    private void releaseGpu()
    {
        if (_mapped != null) unmap();
        if (_drawn != 0) _deleteSync(_drawn);
        _drawn = 0;
        // A buffer made anew holds nothing of any frame.
        _lastFrameKept = _holdsLastFrame = false;
        if (_vbo != 0) Rlgl.UnloadVertexBuffer(_vbo);
        if (_vao != 0) Rlgl.UnloadVertexArray(_vao);
        _vbo = _vao = 0;
        _gpuCapacity = 0;
    }

    public void Dispose() => releaseGpu();
}
