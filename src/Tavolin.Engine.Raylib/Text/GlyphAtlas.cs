using Raylib_cs;
using Rlgl = Raylib_cs.Rlgl;

namespace Tavolin.Engine.Raylib.Text;

/// <summary>Where a glyph's image lives in the atlas and where its quad goes (em, relative to the pen).</summary>
public struct AtlasGlyph
{
    public bool drawable;
    public uint textureId;
    public float u0, v0, u1, v1;
    public float left, bottom, right, top;
}

/// <summary>
/// One-channel texture pages that collect the distance images of every face as glyphs are first
/// drawn. Pages are added when one fills up; nothing is ever evicted (a game's glyph set is small).
/// </summary>
public sealed unsafe class GlyphAtlas : IDisposable
{
    public const int PAGE_SIZE = 1024;

    private readonly List<(uint textureId, ShelfPacker packer)> _pages = new();

    public int pageCount => _pages.Count;

    /// <summary>Uploads a glyph's image into a page; an empty bitmap gives a glyph that draws nothing.</summary>
    public AtlasGlyph add(GlyphBitmap bitmap)
    {
        var glyph = new AtlasGlyph { left = bitmap.left, bottom = bitmap.bottom, right = bitmap.right, top = bitmap.top };
        if (bitmap.isEmpty) return glyph;
        if (bitmap.width > PAGE_SIZE || bitmap.height > PAGE_SIZE) return glyph;
        int x = 0, y = 0, page = -1;
        for (int i = _pages.Count - 1; i >= 0 && page < 0; i--)
            if (_pages[i].packer.tryPlace(bitmap.width, bitmap.height, out x, out y)) page = i;
        if (page < 0)
        {
            page = addPage();
            if (page < 0 || !_pages[page].packer.tryPlace(bitmap.width, bitmap.height, out x, out y)) return glyph;
        }
        uint id = _pages[page].textureId;
        fixed (byte* p = bitmap.pixels)
            Rlgl.UpdateTexture(id, x, y, bitmap.width, bitmap.height, PixelFormat.UncompressedGrayscale, p);
        glyph.drawable = true;
        glyph.textureId = id;
        glyph.u0 = x / (float)PAGE_SIZE;
        glyph.u1 = (x + bitmap.width) / (float)PAGE_SIZE;
        glyph.v0 = y / (float)PAGE_SIZE;
        glyph.v1 = (y + bitmap.height) / (float)PAGE_SIZE;
        return glyph;
    }

    private int addPage()
    {
        var zero = new byte[PAGE_SIZE * PAGE_SIZE];
        uint id;
        fixed (byte* p = zero) id = Rlgl.LoadTexture(p, PAGE_SIZE, PAGE_SIZE, PixelFormat.UncompressedGrayscale, 1);
        if (id == 0)
        {
            Log.error("text: could not create a glyph atlas page; further new glyphs will not draw");
            return -1;
        }
        useSampling(id);
        _pages.Add((id, new ShelfPacker(PAGE_SIZE, PAGE_SIZE, 1)));
        return _pages.Count - 1;
    }

    /// <summary>Gives the texture the pages' sampling: linear, clamped at the edges.</summary>
    internal static void useSampling(uint id)
    {
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
    }

    public void Dispose()
    {
        foreach (var (id, _) in _pages) Rlgl.UnloadTexture(id);
        _pages.Clear();
    }
}
