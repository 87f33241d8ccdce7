using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using Raylib_cs;
using Tavolin.Engine.Platform;
using Tavolin.Engine.Raylib.Display;
using Tavolin.Engine.Raylib.Text;
using Tavolin.Engine.Text;
using Mesh = Tavolin.Engine.Graphics.Mesh;
using RColor = Raylib_cs.Color;
using RL = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;
using Texture = Tavolin.Engine.Platform.Texture;

namespace Tavolin.Engine.Raylib.Rendering;

/// <summary>The backend's own record of an uploaded engine texture, kept in <see cref="Texture.backendHandle"/>.</summary>
internal sealed class RaylibTextureHandle
{
    public RaylibTextureHandle(uint id) { this.id = id; }
    public uint id { get; }
}

/// <summary>
/// Draws the canvas with rlgl's state and one vertex buffer: the canvas is the viewport (letterboxed into
/// the framebuffer with a y-up projection), meshes become triangles with their vertex colours times the
/// tint, text becomes quads of distance images, clip rectangles scissor boxes. Draws are gathered in call
/// order and reach the GPU together when the frame ends. After that the frame is copied aside (resolving
/// multisampling) so a screenshot can be read at any time.
/// </summary>
internal sealed unsafe class RaylibRenderer : IRenderer, IDisposable
{
    private const int RL_READ_FRAMEBUFFER = 0x8CA8;
    private const int RL_DRAW_FRAMEBUFFER = 0x8CA9;
    private const int RL_FRAMEBUFFER = 0x8D40;
    private const int RL_COLOR_BUFFER_BIT = 0x4000;
    private const uint GL_TEXTURE_2D = 0x0DE1;
    private const int GL_RGBA = 0x1908;
    private const uint GL_BGRA = 0x80E1;
    private const uint GL_UNSIGNED_BYTE = 0x1401;

    [DllImport("raylib", EntryPoint = "rlBlitFramebuffer", CallingConvention = CallingConvention.Cdecl)]
    private static extern void blitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);

    private readonly FontRegistry _fonts;
    private readonly CanvasShader _shader;
    private readonly FrameBatch _batch;
    private readonly List<uint> _uploaded = new();
    private readonly uint _whiteTexture;
    private RColor _clearColor;
    private LetterboxMapping _mapping;
    private Rect _canvasRect;
    private bool _canvasFillsWindow;
    private bool _inFrame;
    private Scissor _scissor;
    private Rect _scissorRect;
    private uint _captureFbo, _captureTexture;
    private int _captureWidth, _captureHeight;
    private bool _captureValid;
    // The copy's texels are in the window's own order (blue first), so the copy is the very resolve a
    // software GL makes when it presents, with no shader of its own to compile; false where the GL
    // entry points for that are missing and the copy is RGBA.
    private bool _captureBgra;
    private delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> _texImage2D;
    private delegate* unmanaged<uint, int, uint, uint, void*, void> _getTexImage;
    private bool _entryPointsRead;
    private bool _captureFailedLogged;
    private GlyphQuad[] _quads = new GlyphQuad[256];
    // A mesh's vertices in canvas coordinates, for meshes whose triangles share them; sized for the
    // largest such mesh of a busy screen from the start, so no frame of play grows it.
    private CanvasVertex[] _transformed = new CanvasVertex[1 << 14];
    // 0, 1, 2, ...: the indices that move every vertex of a mesh once, in order.
    private int[] _inOrder = Enumerable.Range(0, 1 << 14).ToArray();

    // What each mesh draw of the last frame wrote, and where, in draw order: most of a screen stands
    // still, and its vertices are left in the GPU buffer rather than written again.
    private MeshDraw[] _meshDraws = new MeshDraw[256];
    private int _meshDrawCount;
    // Records in use. Those past the last frame's draws tell of frames before it, whose room it may
    // have filled with something else, and are cleared (which also lets their meshes go).
    private int _meshDrawsFilled;

    private readonly record struct MeshDraw(Mesh? mesh, int version, Matrix3x2 world, Engine.Color tint, int at, int count);

    private struct GlyphQuad
    {
        public uint texture;
        public Vector2 p0, p1, p2, p3;
        public float u0, v0, u1, v1;
        public RColor color;
    }

    public RaylibRenderer(FontRegistry fonts)
    {
        _fonts = fonts;
        _shader = new CanvasShader();
        _batch = new FrameBatch(_shader);
        _whiteTexture = loadWhiteTexture();
    }

    /// <summary>
    /// The texture of untextured meshes: one white texel in the glyph pages' format and sampling, so
    /// shapes and text draw with one variant of the canvas shader, and a software GL compiles one
    /// shader for the first frame rather than one for each. Every sample of it is white whatever
    /// the filter, as with Raylib's own white texture, which stands in should it fail.
    /// </summary>
    private uint loadWhiteTexture()
    {
        byte white = 255;
        uint id = Rlgl.LoadTexture(&white, 1, 1, PixelFormat.UncompressedGrayscale, 1);
        if (id == 0) return Rlgl.GetTextureIdDefault();
        GlyphAtlas.useSampling(id);
        _uploaded.Add(id);
        return id;
    }

    /// <summary>Colour of the bars beside or above and below the canvas.</summary>
    public RColor letterboxColor { get; set; } = new(12, 12, 16, 255);

    /// <summary>Copy each finished frame aside so <see cref="readLastFrame"/> works.</summary>
    public bool captureFrames { get; set; } = true;

    /// <summary>Copy the frame under way aside once, without <see cref="captureFrames"/>, so a run that takes few screenshots does not copy the whole window every frame.</summary>
    public bool captureRequested { get; set; }

    /// <summary>How the canvas sits in the framebuffer this frame.</summary>
    public LetterboxMapping mapping => _mapping;

    /// <summary>The colour the canvas was cleared with this frame: a solid backdrop drawn first becomes the clear.</summary>
    internal Engine.Color frameClearColor => new(_clearColor.R / 255f, _clearColor.G / 255f, _clearColor.B / 255f, _clearColor.A / 255f);

    /// <summary>The frame's gathered draws (valid from the first draw until the next frame begins).</summary>
    internal FrameBatch batch => _batch;

    /// <summary>The canvas shader, for code that draws a gathered frame again.</summary>
    internal CanvasShader shader => _shader;

    /// <summary>Stopwatch timestamp taken when the last frame had been handed to the GPU, before its copy and presenting.</summary>
    internal long submittedTimestamp { get; private set; }

    /// <summary>Vertices of this frame left in the GPU buffer as the last frame wrote them.</summary>
    internal int keptVertices { get; private set; }

    /// <summary>Called when a frame has been handed to the GPU, before its copy and presenting (the bench's instruction counts end there).</summary>
    internal Action? submitted { get; set; }

    public void beginFrame(Vector2 canvasSize, Engine.Color clearColor)
    {
        if (canvasSize.X <= 0f || canvasSize.Y <= 0f) canvasSize = new Vector2(1080f, 1920f);
        RL.BeginDrawing();
        _inFrame = true;
        _mapping = new LetterboxMapping(new Vector2(RL.GetRenderWidth(), RL.GetRenderHeight()), canvasSize);
        _canvasRect = new Rect(0f, 0f, canvasSize.X, canvasSize.Y);
        RL.ClearBackground(letterboxColor);
        Rlgl.DrawRenderBatchActive();
        var vp = _mapping.viewportPixelsYUp();
        _canvasFillsWindow = vp.x == 0 && vp.y == 0 && vp.width == RL.GetRenderWidth() && vp.height == RL.GetRenderHeight();
        // The canvas background is a clear limited to the canvas, so the bars keep their own colour.
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(vp.x, vp.y, vp.width, vp.height);
        _clearColor = toColor(clearColor);
        RL.ClearBackground(_clearColor);
        Rlgl.DisableScissorTest();
        _scissor = Scissor.OFF;
        _batch.beginFrame();
        if (_meshDrawCount < _meshDrawsFilled) Array.Clear(_meshDraws, _meshDrawCount, _meshDrawsFilled - _meshDrawCount);
        _meshDrawsFilled = _meshDrawCount;
        _meshDrawCount = 0;
        keptVertices = 0;
        Rlgl.Viewport(vp.x, vp.y, vp.width, vp.height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, canvasSize.X, 0, canvasSize.Y, -1, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        if (_shader.isValid) Rlgl.SetShader(_shader.shader.Id, _shader.shader.Locs);
        _shader.invalidate();
    }

    public void drawMesh(Mesh mesh, in Matrix3x2 world, Engine.Color tint, Texture? texture, Rect? clip)
    {
        int count = mesh.indexCount;
        if (!_inFrame || count < 3 || tint.a <= 0f) return;
        if (!applyClip(clip)) return;
        if (!mayCover(mesh.localBounds(), world, clip)) return;
        uint tex = texture is null ? _whiteTexture : textureId(texture);
        var positions = mesh.positionSpan;
        var uvs = mesh.uvSpan;
        var colors = mesh.colorSpan;
        var indices = mesh.indexSpan;
        int vertexCount = positions.Length;
        // Every vertex is read through references checked once here: the buffers are as long as the mesh's vertices.
        if (vertexCount == 0 || uvs.Length < vertexCount || colors.Length < vertexCount) return;
        if (tex == _whiteTexture && _batch.frameEmpty && solidColor(colors, tint, out var fill))
        {
            // A screen's backdrop in the clear colour, drawn first, leaves every pixel as the clear made it.
            if (_clearColor.A == 255 && sameColor(fill, _clearColor)) return;
            if (count == 6 && clearedInstead(positions, indices, world, fill)) return;
        }
        count -= count % 3;
        int at = _batch.vertexCount;
        var output = _batch.reserve(count, tex, _scissor, ShaderPass.FILL);
        if (wroteBefore(mesh, world, tint, at, count)) return;
        if (count >= 2 * vertexCount)
        {
            // Rounded shapes and circles use each vertex in several triangles: each is moved into
            // canvas coordinates once, then copied to every corner that uses it.
            if (_transformed.Length < vertexCount)
            {
                _transformed = new CanvasVertex[Math.Max(vertexCount, _transformed.Length * 2)];
                _inOrder = Enumerable.Range(0, _transformed.Length).ToArray();
            }
            var transformed = _transformed.AsSpan(0, vertexCount);
            fillVertices(transformed, _inOrder.AsSpan(0, vertexCount), positions, uvs, colors, world, tint);
            gatherVertices(output, indices[..count], transformed);
            return;
        }
        fillVertices(output, indices[..output.Length], positions, uvs, colors, world, tint);
    }

    /// <summary>
    /// Whether the last frame's draw in this place wrote this mesh, unchanged, with the same transform
    /// and tint at the same place in a buffer that still holds it; the draw is recorded either way.
    /// </summary>
    private bool wroteBefore(Mesh mesh, in Matrix3x2 world, Engine.Color tint, int at, int count)
    {
        int n = _meshDrawCount++;
        if (n == _meshDraws.Length) Array.Resize(ref _meshDraws, n * 2);
        ref readonly var d = ref _meshDraws[n];
        if (_batch.holdsLastFrame && ReferenceEquals(d.mesh, mesh) && d.version == mesh.version && d.at == at && d.count == count
            && d.world == world && d.tint.r == tint.r && d.tint.g == tint.g && d.tint.b == tint.b && d.tint.a == tint.a)
        {
            keptVertices += count;
            return true;
        }
        _meshDraws[n] = new MeshDraw(mesh, mesh.version, world, tint, at, count);
        return false;
    }

    /// <summary>
    /// A solid rectangle drawn first (a screen's backdrop in its own colour) is made a clear in that
    /// colour, and what it leaves of the canvas is filled in the clear colour: filling the window costs
    /// a software renderer every sample of it shaded and blended, a clear next to nothing. Each sample
    /// ends as it would: the edges the fill shares with the rectangle are the rectangle's own, which a
    /// sample on them is on one side of only. Only for a rectangle of most of the canvas, where the
    /// canvas fills the window and nothing clips it: a clear limited to a part of the window is itself a fill.
    /// </summary>
    private bool clearedInstead(ReadOnlySpan<Vector2> positions, ReadOnlySpan<int> indices, in Matrix3x2 world, RColor fill)
    {
        if (!_canvasFillsWindow || _scissor.on || positions.Length != 4 || indices.Length < 6) return false;
        if (!solidRectangle(positions, indices[..6], world, out var box)) return false;
        var canvas = _canvasRect;
        float x0 = MathF.Max(box.xMin, canvas.xMin), x1 = MathF.Min(box.xMax, canvas.xMax);
        float y0 = MathF.Max(box.yMin, canvas.yMin), y1 = MathF.Min(box.yMax, canvas.yMax);
        // Worth it only while the rectangle is most of the canvas: what it leaves is filled instead.
        if (x0 >= x1 || y0 >= y1 || 2f * (x1 - x0) * (y1 - y0) < canvas.width * canvas.height) return false;
        RL.ClearBackground(fill);
        var around = _clearColor;
        _clearColor = fill;
        // The canvas outside the rectangle: below and above it whole, then beside it.
        fillRect(canvas.xMin, canvas.yMin, canvas.xMax, y0, around);
        fillRect(canvas.xMin, y1, canvas.xMax, canvas.yMax, around);
        fillRect(canvas.xMin, y0, x0, y1, around);
        fillRect(x1, y0, canvas.xMax, y1, around);
        return true;
    }

    private void fillRect(float x0, float y0, float x1, float y1, RColor color)
    {
        if (x0 >= x1 || y0 >= y1) return;
        var output = _batch.reserve(6, _whiteTexture, Scissor.OFF, ShaderPass.FILL);
        quadVertices(output, new(x0, y0), new(x1, y0), new(x1, y1), new(x0, y1), 0f, 0f, 0f, 0f, color);
    }

    /// <summary>
    /// Whether the two triangles of <paramref name="indices"/> cover the rectangle <paramref name="box"/>
    /// exactly once: its four corners, moved as <see cref="fillVertices"/> moves them, split along a diagonal.
    /// </summary>
    private static bool solidRectangle(ReadOnlySpan<Vector2> positions, ReadOnlySpan<int> indices, in Matrix3x2 world, out Rect box)
    {
        box = default;
        Span<Vector2> corners = stackalloc Vector2[4];
        for (int i = 0; i < 4; i++) corners[i] = Vector2.Transform(positions[i], world);
        float x0 = MathF.Min(MathF.Min(corners[0].X, corners[1].X), MathF.Min(corners[2].X, corners[3].X));
        float x1 = MathF.Max(MathF.Max(corners[0].X, corners[1].X), MathF.Max(corners[2].X, corners[3].X));
        float y0 = MathF.Min(MathF.Min(corners[0].Y, corners[1].Y), MathF.Min(corners[2].Y, corners[3].Y));
        float y1 = MathF.Max(MathF.Max(corners[0].Y, corners[1].Y), MathF.Max(corners[2].Y, corners[3].Y));
        if (!(x0 < x1 && y0 < y1)) return false;
        // Each corner of the box once: bit 0 for the right side, bit 1 for the top.
        int seen = 0;
        Span<int> cornerOf = stackalloc int[4];
        for (int i = 0; i < 4; i++)
        {
            var c = corners[i];
            if ((c.X != x0 && c.X != x1) || (c.Y != y0 && c.Y != y1)) return false;
            cornerOf[i] = (c.X == x1 ? 1 : 0) | (c.Y == y1 ? 2 : 0);
            seen |= 1 << cornerOf[i];
        }
        if (seen != 0b1111) return false;
        // Each triangle three different corners; the corner one leaves out, the other holds, and the two
        // left out are opposite, so the triangles meet along a diagonal.
        int first = 0, second = 0;
        for (int k = 0; k < 3; k++)
        {
            if ((uint)indices[k] > 3u || (uint)indices[k + 3] > 3u) return false;
            first |= 1 << cornerOf[indices[k]];
            second |= 1 << cornerOf[indices[k + 3]];
        }
        if (System.Numerics.BitOperations.PopCount((uint)first) != 3 || System.Numerics.BitOperations.PopCount((uint)second) != 3) return false;
        int outOfFirst = System.Numerics.BitOperations.TrailingZeroCount(~first & 0b1111);
        int outOfSecond = System.Numerics.BitOperations.TrailingZeroCount(~second & 0b1111);
        if ((outOfFirst ^ outOfSecond) != 0b11) return false;
        box = new Rect(x0, y0, x1 - x0, y1 - y0);
        return true;
    }

    /// <summary>
    /// Whether every vertex colour, tinted as <see cref="fillVertices"/> tints it, is one opaque colour,
    /// <paramref name="fill"/>: solid, the mesh then paints that colour and nothing else.
    /// </summary>
    private static bool solidColor(ReadOnlySpan<Color32> colors, Engine.Color tint, out RColor fill)
    {
        fill = default;
        if (colors.IsEmpty || tint.a < 1f) return false;
        float tr = Math.Clamp(tint.r, 0f, 1f), tg = Math.Clamp(tint.g, 0f, 1f), tb = Math.Clamp(tint.b, 0f, 1f);
        // A full tint leaves each channel as it is, so one formula serves both of the fill's cases.
        fill = tinted(colors[0], tr, tg, tb, 1f);
        if (fill.A != 255) return false;
        foreach (var c in colors)
            if (!sameColor(tinted(c, tr, tg, tb, 1f), fill)) return false;
        return true;
    }

    private static bool sameColor(RColor a, RColor b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;

    /// <summary>Each output vertex copied from the canvas vertex its index names.</summary>
    private static void gatherVertices(Span<CanvasVertex> output, ReadOnlySpan<int> indices, ReadOnlySpan<CanvasVertex> vertices)
    {
        int vertexCount = vertices.Length;
        ref var output0 = ref MemoryMarshal.GetReference(output);
        ref var vertex0 = ref MemoryMarshal.GetReference(vertices);
        for (int k = 0; k < indices.Length; k++)
        {
            int i = indices[k];
            if ((uint)i >= (uint)vertexCount) i = 0;
            Unsafe.Add(ref output0, k) = Unsafe.Add(ref vertex0, i);
        }
    }

    /// <summary>
    /// The mesh's triangles in canvas coordinates, one output vertex per index. Small and free of calls
    /// so the compiler keeps the whole loop inline; every vertex is read through references checked once
    /// by the caller (the buffers are as long as the mesh's vertices).
    /// </summary>
    internal static void fillVertices(Span<CanvasVertex> output, ReadOnlySpan<int> indices, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs,
        ReadOnlySpan<Color32> colors, in Matrix3x2 world, Engine.Color tint)
    {
        Matrix3x2 m = world;
        int vertexCount = positions.Length;
        ref var output0 = ref MemoryMarshal.GetReference(output);
        ref var position0 = ref MemoryMarshal.GetReference(positions);
        ref var uv0 = ref MemoryMarshal.GetReference(uvs);
        ref var color0 = ref MemoryMarshal.GetReference(colors);
        if (tint.r >= 1f && tint.g >= 1f && tint.b >= 1f && tint.a >= 1f)
        {
            // Position and texture coordinate in one register, (x, y, u, v), made (canvas x, canvas y, u, 1 - v)
            // by the steps Vector2.Transform takes (a product, a fused product-sum, a sum), so each position is
            // the very one it makes; texture rows run top to bottom while texture coordinates run bottom to top.
            var byX = Vector128.Create(m.M11, m.M12, 1f, -1f);
            var byY = Vector128.Create(m.M21, m.M22, 0f, 0f);
            var plus = Vector128.Create(m.M31, m.M32, 0f, 1f);
            for (int k = 0; k < indices.Length; k++)
            {
                int i = indices[k];
                if ((uint)i >= (uint)vertexCount) i = 0;
                ref var o = ref Unsafe.Add(ref output0, k);
                var both = Vector128.Create(Unsafe.As<Vector2, double>(ref Unsafe.Add(ref position0, i)),
                    Unsafe.As<Vector2, double>(ref Unsafe.Add(ref uv0, i))).AsSingle();
                var moved = Vector128.Shuffle(both, Vector128.Create(0, 0, 2, 3)) * byX;
                moved = Vector128.MultiplyAddEstimate(Vector128.Shuffle(both, Vector128.Create(1, 1, 3, 3)), byY, moved) + plus;
                Unsafe.WriteUnaligned(ref Unsafe.As<Vector2, byte>(ref o.position), moved);
                // A full tint leaves each channel as it is (c * 1 + 0.5 rounds back to c), and both colours are RGBA bytes.
                o.color = Unsafe.As<Color32, RColor>(ref Unsafe.Add(ref color0, i));
            }
            return;
        }
        float tr = Math.Clamp(tint.r, 0f, 1f), tg = Math.Clamp(tint.g, 0f, 1f), tb = Math.Clamp(tint.b, 0f, 1f), ta = Math.Clamp(tint.a, 0f, 1f);
        for (int k = 0; k < indices.Length; k++)
        {
            int i = indices[k];
            if ((uint)i >= (uint)vertexCount) i = 0;
            ref var o = ref Unsafe.Add(ref output0, k);
            var c = Unsafe.Add(ref color0, i);
            var uv = Unsafe.Add(ref uv0, i);
            o.position = Vector2.Transform(Unsafe.Add(ref position0, i), m);
            o.uv = new Vector2(uv.X, 1f - uv.Y);
            o.color = tinted(c, tr, tg, tb, ta);
        }
    }

    /// <summary>A vertex colour under a tint whose channels are already clamped to 0..1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static RColor tinted(Color32 c, float tr, float tg, float tb, float ta) =>
        new((byte)(c.r * tr + 0.5f), (byte)(c.g * tg + 0.5f), (byte)(c.b * tb + 0.5f), (byte)(c.a * ta + 0.5f));

    public void drawText(TextLayout layout, in Matrix3x2 world, Engine.Color tint, Rect? clip)
    {
        if (!_inFrame || tint.a <= 0f) return;
        if (layout.glyphs.Count == 0 && layout.decorations.Count == 0) return;
        if (!applyClip(clip)) return;
        // Built even when nothing shows, so the glyphs reach the atlas in the order they always did.
        int n = buildGlyphQuads(layout, world, tint, out var box);
        if (!mayCover(layout, n, box, world, clip)) return;

        bool outlined = layout.outlineWidth > 0f && layout.outlineColor.a > 0 && _shader.isValid;
        if (outlined)
        {
            // Distance units: 0.5 spans SPREAD pixels of the image, an em is PIXELS_PER_EM pixels.
            float width = MathF.Min(layout.outlineWidth * FontFace.PIXELS_PER_EM / (2f * FontFace.SPREAD), 0.45f);
            var oc = layout.outlineColor;
            var color = new Vector4(oc.r / 255f * tint.r, oc.g / 255f * tint.g, oc.b / 255f * tint.b, oc.a / 255f);
            emitGlyphQuads(n, new ShaderPass(true, width, color));
        }
        emitGlyphQuads(n, ShaderPass.FILL);

        if (layout.decorations.Count > 0)
        {
            Matrix3x2 m = world;
            var output = _batch.reserve(6 * layout.decorations.Count, _whiteTexture, _scissor, ShaderPass.FILL);
            int k = 0;
            foreach (var d in layout.decorations)
            {
                float half = d.thickness * 0.5f;
                var c = tinted(d.color, tint);
                quadVertices(output.Slice(k, 6), Vector2.Transform(new Vector2(d.xMin, d.y - half), m), Vector2.Transform(new Vector2(d.xMax, d.y - half), m),
                    Vector2.Transform(new Vector2(d.xMax, d.y + half), m), Vector2.Transform(new Vector2(d.xMin, d.y + half), m), 0f, 0f, 1f, 1f, c);
                k += 6;
            }
        }
    }

    /// <summary>
    /// False when no triangle of something with these local bounds can reach a pixel: squashed flat
    /// (a part grown in from nothing, at scale 0, lays every triangle on a line) or wholly outside the
    /// canvas or its clip (a part that slides in from off screen). Such draws are left out; the
    /// opening screen's first frame has some thirty thousand of those triangles.
    /// </summary>
    private bool mayCover(Rect local, in Matrix3x2 world, Rect? clip)
    {
        if (local.width <= 0f || local.height <= 0f || world.M11 * world.M22 - world.M12 * world.M21 == 0f) return false;
        var box = Rect.transformBounds(local, world);
        return reaches(box.xMin, box.yMin, box.xMax, box.yMax, clip);
    }

    /// <summary>The same for a text's quads (<paramref name="box"/> holds them in canvas coordinates) and its decorations.</summary>
    private bool mayCover(TextLayout layout, int quads, in GlyphBox box, in Matrix3x2 world, Rect? clip)
    {
        if (world.M11 * world.M22 - world.M12 * world.M21 == 0f) return false;
        // Underlines and strike-throughs are rare: text that has them is drawn as it is.
        if (layout.decorations.Count > 0) return true;
        return quads > 0 && reaches(box.x0, box.y0, box.x1, box.y1, clip);
    }

    /// <summary>The canvas box around a text's glyph quads, gathered as they are built.</summary>
    private struct GlyphBox
    {
        public float x0, y0, x1, y1;

        public static GlyphBox empty => new() { x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue };

        public void add(in GlyphQuad q)
        {
            x0 = MathF.Min(x0, MathF.Min(MathF.Min(q.p0.X, q.p1.X), MathF.Min(q.p2.X, q.p3.X)));
            y0 = MathF.Min(y0, MathF.Min(MathF.Min(q.p0.Y, q.p1.Y), MathF.Min(q.p2.Y, q.p3.Y)));
            x1 = MathF.Max(x1, MathF.Max(MathF.Max(q.p0.X, q.p1.X), MathF.Max(q.p2.X, q.p3.X)));
            y1 = MathF.Max(y1, MathF.Max(MathF.Max(q.p0.Y, q.p1.Y), MathF.Max(q.p2.Y, q.p3.Y)));
        }
    }

    /// <summary>
    /// Whether the canvas box (x0, y0)–(x1, y1) touches the canvas and the clip. The projection cuts
    /// at the canvas's edges exactly; a clip's scissor box is rounded to whole pixels, so a pixel of
    /// room is left around it.
    /// </summary>
    private bool reaches(float x0, float y0, float x1, float y1, Rect? clip)
    {
        var view = _canvasRect;
        if (clip is { } r)
        {
            float pixel = _mapping.scale > 0f ? 1f / _mapping.scale : 0f;
            view = Rect.intersect(view, new Rect(r.x - pixel, r.y - pixel, r.width + 2f * pixel, r.height + 2f * pixel));
        }
        return x1 >= view.xMin && x0 <= view.xMax && y1 >= view.yMin && y0 <= view.yMax;
    }

    private int buildGlyphQuads(TextLayout layout, in Matrix3x2 world, Engine.Color tint, out GlyphBox box)
    {
        var glyphs = CollectionsMarshal.AsSpan(layout.glyphs);
        if (_quads.Length < glyphs.Length) Array.Resize(ref _quads, Math.Max(glyphs.Length, _quads.Length * 2));
        int n = 0;
        Matrix3x2 m = world;
        box = GlyphBox.empty;
        for (int i = 0; i < glyphs.Length; i++)
        {
            ref readonly var g = ref glyphs[i];
            if (g.size <= 0f) continue;
            var drawn = _fonts.drawnGlyph(g.fontName, g.style, g.codepoint);
            var choice = drawn.choice;
            if (choice.drawCodepoint < 0) continue;
            ref var q = ref _quads[n];
            if (choice.face is null)
            {
                if (!builtinQuad(ref q, g, choice.drawCodepoint, m)) continue;
            }
            else
            {
                var a = drawn.atlas;
                if (!a.drawable) continue;
                float s = g.size;
                float shear = (g.style & FontStyle.ITALIC) != 0 ? choice.face.italicShear(layout.italicSlant) : choice.face.shear;
                float x0 = g.position.X + a.left * s, x1 = g.position.X + a.right * s;
                float y0 = g.position.Y + a.bottom * s, y1 = g.position.Y + a.top * s;
                float sb = shear * a.bottom * s, st = shear * a.top * s;
                q.p0 = Vector2.Transform(new Vector2(x0 + sb, y0), m);
                q.p1 = Vector2.Transform(new Vector2(x1 + sb, y0), m);
                q.p2 = Vector2.Transform(new Vector2(x1 + st, y1), m);
                q.p3 = Vector2.Transform(new Vector2(x0 + st, y1), m);
                // Atlas rows run top to bottom: the glyph's top edge is v0.
                q.u0 = a.u0 + CanvasShader.TEXT_UV_OFFSET;
                q.u1 = a.u1 + CanvasShader.TEXT_UV_OFFSET;
                q.v0 = a.v1;
                q.v1 = a.v0;
                q.texture = a.textureId;
            }
            q.color = tinted(g.color, tint);
            box.add(q);
            n++;
        }
        return n;
    }

    private static bool builtinQuad(ref GlyphQuad q, in LaidOutGlyph g, int codepoint, in Matrix3x2 m)
    {
        var font = RL.GetFontDefault();
        int index = RL.GetGlyphIndex(font, codepoint);
        var rec = font.Recs[index];
        float em = g.size / font.BaseSize;
        float x0 = g.position.X, x1 = x0 + rec.Width * em;
        float y1 = g.position.Y + 0.8f * g.size, y0 = y1 - rec.Height * em;
        q.p0 = Vector2.Transform(new Vector2(x0, y0), m);
        q.p1 = Vector2.Transform(new Vector2(x1, y0), m);
        q.p2 = Vector2.Transform(new Vector2(x1, y1), m);
        q.p3 = Vector2.Transform(new Vector2(x0, y1), m);
        float w = font.Texture.Width, h = font.Texture.Height;
        q.u0 = rec.X / w; q.u1 = (rec.X + rec.Width) / w;
        q.v0 = (rec.Y + rec.Height) / h; q.v1 = rec.Y / h;
        q.texture = font.Texture.Id;
        return rec.Width > 0 && rec.Height > 0;
    }

    private void emitGlyphQuads(int n, in ShaderPass pass)
    {
        int start = 0;
        while (start < n)
        {
            // One run per texture: glyphs of one atlas page in a row share a draw.
            uint texture = _quads[start].texture;
            int end = start + 1;
            while (end < n && _quads[end].texture == texture) end++;
            var output = _batch.reserve(6 * (end - start), texture, _scissor, pass);
            for (int i = start, k = 0; i < end; i++, k += 6)
            {
                ref var q = ref _quads[i];
                quadVertices(output.Slice(k, 6), q.p0, q.p1, q.p2, q.p3, q.u0, q.v0, q.u1, q.v1, q.color);
            }
            start = end;
        }
    }

    /// <summary>
    /// One quad as two triangles sharing its first corner, corners counter-clockwise from the bottom
    /// left: the split rlgl's quad mode makes, so edges fall on the same pixels.
    /// </summary>
    private static void quadVertices(Span<CanvasVertex> output, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float u0, float v0, float u1, float v1, RColor c)
    {
        var a = new CanvasVertex(p0, new Vector2(u0, v0), c);
        var b = new CanvasVertex(p1, new Vector2(u1, v0), c);
        var d = new CanvasVertex(p2, new Vector2(u1, v1), c);
        var e = new CanvasVertex(p3, new Vector2(u0, v1), c);
        output[0] = a; output[1] = b; output[2] = d;
        output[3] = a; output[4] = d; output[5] = e;
    }

    public void endFrame()
    {
        if (!_inFrame) return;
        Rlgl.DrawRenderBatchActive();
        _batch.submit();
        _scissor = Scissor.OFF;
        submittedTimestamp = System.Diagnostics.Stopwatch.GetTimestamp();
        submitted?.Invoke();
        Rlgl.SetShader(Rlgl.GetShaderIdDefault(), Rlgl.GetShaderLocsDefault());
        if (captureFrames || captureRequested) captureFrame();
        captureRequested = false;
        // Leave the viewport as raylib expects it for anything it draws itself.
        Rlgl.Viewport(0, 0, RL.GetRenderWidth(), RL.GetRenderHeight());
        RL.EndDrawing();
        _inFrame = false;
    }

    private void captureFrame()
    {
        int w = RL.GetRenderWidth(), h = RL.GetRenderHeight();
        if (w <= 0 || h <= 0) return;
        if (_captureFbo == 0 || w != _captureWidth || h != _captureHeight)
        {
            releaseCapture();
            // Made with one texel and given its size where its texels are stored blue first: the driver
            // clears each texture it makes, and this way only one of the window's size is made.
            _captureTexture = Rlgl.LoadTexture(null, 1, 1, PixelFormat.UncompressedR8G8B8A8, 1);
            if (_captureTexture != 0) _captureBgra = storeInWindowOrder(_captureTexture, w, h);
            if (_captureTexture != 0 && !_captureBgra)
            {
                Rlgl.UnloadTexture(_captureTexture);
                _captureTexture = Rlgl.LoadTexture(null, w, h, PixelFormat.UncompressedR8G8B8A8, 1);
            }
            _captureFbo = Rlgl.LoadFramebuffer();
            if (_captureTexture == 0 || _captureFbo == 0) { captureFailed("could not create the frame copy"); return; }
            Rlgl.FramebufferAttach(_captureFbo, _captureTexture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
            if (!Rlgl.FramebufferComplete(_captureFbo)) { captureFailed("the frame copy target is incomplete"); return; }
            _captureWidth = w;
            _captureHeight = h;
        }
        Rlgl.BindFramebuffer(RL_READ_FRAMEBUFFER, 0);
        Rlgl.BindFramebuffer(RL_DRAW_FRAMEBUFFER, _captureFbo);
        blitFramebuffer(0, 0, w, h, 0, 0, w, h, RL_COLOR_BUFFER_BIT);
        Rlgl.BindFramebuffer(RL_FRAMEBUFFER, 0);
        _captureValid = true;
    }

    /// <summary>Gives the texture w x h texels stored blue first, as the window's are; false where it cannot and stays RGBA.</summary>
    private bool storeInWindowOrder(uint texture, int w, int h)
    {
        if (!_entryPointsRead)
        {
            _entryPointsRead = true;
            _texImage2D = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)GladEntryPoints.read("glad_glTexImage2D");
            _getTexImage = (delegate* unmanaged<uint, int, uint, uint, void*, void>)GladEntryPoints.read("glad_glGetTexImage");
        }
        if (_texImage2D == null || _getTexImage == null) return false;
        Rlgl.EnableTexture(texture);
        // An unsized format with data given blue first: the GL keeps the texels as given.
        _texImage2D(GL_TEXTURE_2D, 0, GL_RGBA, w, h, 0, GL_BGRA, GL_UNSIGNED_BYTE, null);
        Rlgl.DisableTexture();
        return true;
    }

    private void captureFailed(string why)
    {
        releaseCapture();
        captureFrames = false;
        if (!_captureFailedLogged) Log.error($"render: {why}; screenshots are unavailable");
        _captureFailedLogged = true;
    }

    private void releaseCapture()
    {
        if (_captureFbo != 0) Rlgl.UnloadFramebuffer(_captureFbo);
        if (_captureTexture != 0) Rlgl.UnloadTexture(_captureTexture);
        _captureFbo = _captureTexture = 0;
        _captureWidth = _captureHeight = 0;
        _captureValid = false;
    }

    /// <summary>
    /// The last finished frame as RGBA rows from the top, opaque; null when no frame was kept. Call it
    /// outside a frame.
    /// </summary>
    public byte[]? readLastFrame(out int width, out int height)
    {
        width = _captureWidth;
        height = _captureHeight;
        if (!_captureValid) return null;
        if (_captureBgra) return readBgra(width, height);
        byte* pixels = (byte*)Rlgl.ReadTexturePixels(_captureTexture, width, height, PixelFormat.UncompressedR8G8B8A8);
        if (pixels == null) return null;
        try
        {
            var result = new byte[width * height * 4];
            int stride = width * 4;
            // GL keeps rows bottom to top.
            for (int y = 0; y < height; y++)
                new ReadOnlySpan<byte>(pixels + (height - 1 - y) * stride, stride).CopyTo(result.AsSpan(y * stride));
            for (int i = 3; i < result.Length; i += 4) result[i] = 255;
            return result;
        }
        finally
        {
            RL.MemFree(pixels);
        }
    }

    /// <summary>The copy's texels as opaque RGBA rows from the top, read in the order they are kept and turned in place.</summary>
    private byte[] readBgra(int width, int height)
    {
        // The GL writes every byte.
        var result = GC.AllocateUninitializedArray<byte>(width * height * 4);
        Rlgl.EnableTexture(_captureTexture);
        fixed (byte* p = result) _getTexImage(GL_TEXTURE_2D, 0, GL_BGRA, GL_UNSIGNED_BYTE, p);
        Rlgl.DisableTexture();
        int stride = width * 4;
        // GL keeps rows bottom to top: rows swap in pairs from the outside in, the middle one (odd heights) stays.
        for (int top = 0, bottom = height - 1; top <= bottom; top++, bottom--)
        {
            var a = result.AsSpan(top * stride, stride);
            var b = result.AsSpan(bottom * stride, stride);
            for (int x = 0; x < stride; x += 4)
            {
                byte ab = a[x], ag = a[x + 1], ar = a[x + 2];
                byte bb = b[x], bg = b[x + 1], br = b[x + 2];
                a[x] = br; a[x + 1] = bg; a[x + 2] = bb; a[x + 3] = 255;
                b[x] = ar; b[x + 1] = ag; b[x + 2] = ab; b[x + 3] = 255;
            }
        }
        return result;
    }

    /// <summary>Chooses the scissor box for the next draws; false when the clip leaves nothing to draw.</summary>
    private bool applyClip(Rect? clip)
    {
        if (clip is not { } r)
        {
            _scissor = Scissor.OFF;
            return true;
        }
        if (r.width <= 0f || r.height <= 0f) return false;
        if (_scissor.on && r == _scissorRect) return true;
        var px = _mapping.canvasRectToPixelsYUp(r);
        if (px.width <= 0 || px.height <= 0) return false;
        _scissor = new Scissor(true, px.x, px.y, px.width, px.height);
        _scissorRect = r;
        return true;
    }

    private uint textureId(Texture texture)
    {
        if (texture.backendHandle is RaylibTextureHandle h) return h.id;
        uint id;
        fixed (byte* p = texture.rgba) id = Rlgl.LoadTexture(p, texture.width, texture.height, PixelFormat.UncompressedR8G8B8A8, 1);
        if (id == 0)
        {
            Log.error($"render: could not upload texture '{texture.name}' ({texture.width}x{texture.height}); drawing it untextured");
            id = _whiteTexture;
        }
        else
        {
            Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
            Rlgl.TextureParameters(id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
            _uploaded.Add(id);
        }
        texture.backendHandle = new RaylibTextureHandle(id);
        return id;
    }

    private static RColor toColor(Engine.Color c) => new(toByte(c.r), toByte(c.g), toByte(c.b), toByte(c.a));

    private static RColor tinted(Color32 c, Engine.Color tint) =>
        new(toByte(c.r / 255f * tint.r), toByte(c.g / 255f * tint.g), toByte(c.b / 255f * tint.b), toByte(c.a / 255f * tint.a));

    private static byte toByte(float f) => (byte)(Math.Clamp(f, 0f, 1f) * 255f + 0.5f);

    public void Dispose()
    {
        releaseCapture();
        _batch.Dispose();
        foreach (var id in _uploaded) Rlgl.UnloadTexture(id);
        _uploaded.Clear();
        _shader.Dispose();
    }
}
