using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Tavolin.Engine.Raylib.Text;

/// <summary>A glyph's distance image and where it sits, in em units relative to the pen on the baseline (y up).</summary>
public sealed class GlyphBitmap
{
    public int width { get; set; }
    public int height { get; set; }
    public byte[] pixels { get; set; } = Array.Empty<byte>();
    public float left { get; set; }
    public float bottom { get; set; }
    public float right { get; set; }
    public float top { get; set; }
    public bool isEmpty => width == 0 || height == 0;
}

/// <summary>
/// One loaded face of a font file, with the style parts it imitates (bold by widening the distance
/// image, italic by slanting the quads). Advances and vertical metrics come from the file's own tables,
/// so layout sees exactly what drawing places; glyph images are rasterised supersampled through Raylib
/// and turned into distance images the first time a glyph is drawn.
/// </summary>
public sealed unsafe class FontFace : IDisposable
{
    /// <summary>Output pixels per em of every face's distance images, so one outline threshold fits all faces.</summary>
    public const float PIXELS_PER_EM = 56f;
    /// <summary>Distance, in output pixels, that the images encode on each side of the outline.</summary>
    public const float SPREAD = 8f;
    public const int PADDING = 9;
    public const int SUPERSAMPLE = 2;
    /// <summary>How much an imitated bold face widens strokes, in em.</summary>
    public const float SYNTHETIC_BOLD_EM = 0.028f;
    public const float SYNTHETIC_ITALIC_SHEAR = 0.2f;

    private readonly byte[] _fileData;
    private GCHandle _pin;
    private readonly int _rasterSize;
    private readonly float _emPerRasterPixel;
    private readonly int _ascentRasterPixels;

    public FontFace(string path, int faceIndex, bool synthesizeBold, bool synthesizeItalic)
        : this(readFile(path), faceIndex, synthesizeBold, synthesizeItalic, $"{path}#{faceIndex}")
    {
    }

    /// <summary>The largest font file read: above the largest collections of faces fonts ship as.</summary>
    public const long MAX_FILE_BYTES = 128L << 20;

    /// <summary>A font file's bytes, read as any outside file is (links followed: font folders are full of them).</summary>
    public static byte[] readFile(string path) =>
        BoundedFile.read(path, MAX_FILE_BYTES, followLinks: true, out var problem)
        ?? throw (problem is null ? new FileNotFoundException("no such file", path) : new IOException(problem));

    /// <summary>The widest and tallest glyph image kept or read back, in em: far beyond any letter or symbol.</summary>
    public const float MAX_GLYPH_EM = 4f;
    /// <summary>The largest side, in pixels, of a glyph image kept or read back.</summary>
    public const int MAX_IMAGE_SIDE = (int)(MAX_GLYPH_EM * PIXELS_PER_EM) + 2 * PADDING;

    /// <summary>
    /// A face of the font in <paramref name="data"/>. An imitated italic may be given
    /// <paramref name="uprightImagesOf"/>, the upright face of the same bytes and weight: slanting is
    /// done when drawing, so the two share one set of images (made, read and kept once).
    /// </summary>
    public FontFace(byte[] data, int faceIndex, bool synthesizeBold, bool synthesizeItalic, string description, FontFace? uprightImagesOf = null)
    {
        font = OpenTypeFont.read(data, faceIndex);
        _fileData = font.standaloneData();
        if (uprightImagesOf is not null)
        {
            if (!synthesizeItalic || uprightImagesOf.synthesizeItalic || uprightImagesOf.synthesizeBold != synthesizeBold || !sharesBytesWith(uprightImagesOf))
                throw new ArgumentException("only an imitated italic shares the images of its upright face, of the same bytes and weight", nameof(uprightImagesOf));
            _bitmaps = uprightImagesOf._bitmaps;
            sharesUprightImages = true;
        }
        else
        {
            _bitmaps = new();
        }
        _pin = GCHandle.Alloc(_fileData, GCHandleType.Pinned);
        this.description = description;
        this.synthesizeBold = synthesizeBold;
        this.synthesizeItalic = synthesizeItalic;
        shear = synthesizeItalic ? SYNTHETIC_ITALIC_SHEAR : 0f;

        // The rasteriser sizes faces by ascent minus descent; pick the size that gives the wanted pixels per em.
        int heightUnits = Math.Max(1, font.ascender - font.descender);
        _rasterSize = Math.Max(8, (int)MathF.Round(SUPERSAMPLE * PIXELS_PER_EM * heightUnits / font.unitsPerEm));
        float scale = _rasterSize / (float)heightUnits;
        _emPerRasterPixel = 1f / (scale * font.unitsPerEm);
        // Mirrors the rasteriser's own rounding of the ascent it adds to each glyph's vertical offset.
        _ascentRasterPixels = (int)(font.ascender * scale);
    }

    public OpenTypeFont font { get; }
    public string description { get; }
    public bool synthesizeBold { get; }
    public bool synthesizeItalic { get; }
    /// <summary>Horizontal slant per unit of height (imitated italic), applied when drawing.</summary>
    public float shear { get; }

    /// <summary>
    /// The slant drawn for an italic glyph of this face when its text asks for <paramref name="italicSlant"/>
    /// (0: the face's own). An imitated italic leans by the asked amount; a cut that is italic by itself
    /// already leans about as far as the usual imitation, so only the rest is added to it.
    /// </summary>
    public float italicShear(float italicSlant)
    {
        if (italicSlant <= 0f) return shear;
        if (synthesizeItalic) return italicSlant;
        return font.isItalic ? MathF.Max(0f, italicSlant - SYNTHETIC_ITALIC_SHEAR) : shear;
    }

    public float ascent => font.ascender / (float)font.unitsPerEm;
    public float descent => -font.descender / (float)font.unitsPerEm;
    public float lineGap => font.lineGap / (float)font.unitsPerEm;

    public bool hasGlyph(int codepoint) => font.hasGlyph(codepoint);

    /// <summary>Advance in em; an imitated bold face is wider by its stroke growth.</summary>
    public float advance(int codepoint)
    {
        float a = font.advanceEm(codepoint);
        return synthesizeBold && a > 0f ? a + SYNTHETIC_BOLD_EM : a;
    }

    private readonly ConcurrentDictionary<int, GlyphBitmap> _bitmaps;
    private int _busy;

    /// <summary>Whether the face draws its upright face's images, slanted; that face reads and keeps them.</summary>
    public bool sharesUprightImages { get; }

    /// <summary>
    /// The glyph's distance image, made on first request and kept. Safe from any thread: the
    /// background warm-up and the frame may both make the same glyph (no lock, so the frame never
    /// queues behind the warm-up); the first one stored wins.
    /// </summary>
    public GlyphBitmap bitmap(int codepoint)
    {
        if (_bitmaps.TryGetValue(codepoint, out var b)) return b;
        Interlocked.Increment(ref _busy);
        try
        {
            b = rasterize(codepoint);
        }
        finally
        {
            Interlocked.Decrement(ref _busy);
        }
        return _bitmaps.GetOrAdd(codepoint, b);
    }

    /// <summary>Takes an image made earlier (the glyph cache's); false when the glyph already has one.</summary>
    public bool adopt(int codepoint, GlyphBitmap bitmap) => _bitmaps.TryAdd(codepoint, bitmap);

    /// <summary>The images made or adopted so far, in code point order.</summary>
    public IReadOnlyList<KeyValuePair<int, GlyphBitmap>> madeBitmaps() => _bitmaps.ToArray().OrderBy(p => p.Key).ToArray();

    private byte[]? _fingerprint;

    /// <summary>
    /// The hash of everything that decides this face's images, which names its glyph cache file. An
    /// imitated italic is not part of it: it slants the quads, not the images.
    /// </summary>
    public byte[] fingerprint => _fingerprint ??= GlyphCache.fingerprint(_fileData,
        FormattableString.Invariant($"{_rasterSize}|{synthesizeBold}|{PIXELS_PER_EM}|{SPREAD}|{PADDING}|{SUPERSAMPLE}|{SYNTHETIC_BOLD_EM}"));

    /// <summary>
    /// Whether an image read back from a file could be this face's own for the glyph: a glyph the face
    /// has, of a size it can make, placed with finite numbers that agree with that size at this face's scale.
    /// </summary>
    public bool couldMake(int codepoint, GlyphBitmap b)
    {
        if (b.width == 0 || b.height == 0)
            return b.width == 0 && b.height == 0 && b.pixels.Length == 0 && b.left == 0f && b.bottom == 0f && b.right == 0f && b.top == 0f;
        if (!font.hasGlyph(codepoint) || b.width > MAX_IMAGE_SIDE || b.height > MAX_IMAGE_SIDE || b.pixels.Length != b.width * b.height) return false;
        foreach (float v in stackalloc[] { b.left, b.bottom, b.right, b.top })
            if (!float.IsFinite(v) || MathF.Abs(v) > MAX_GLYPH_EM + 1f) return false;
        float pixel = SUPERSAMPLE * _emPerRasterPixel;
        return MathF.Abs(b.right - b.left - b.width * pixel) <= 1e-3f && MathF.Abs(b.top - b.bottom - b.height * pixel) <= 1e-3f;
    }

    /// <summary>Whether the face draws from exactly these bytes (a face of a collection keeps a copy of its own).</summary>
    internal bool holds(byte[] bytes) => ReferenceEquals(_fileData, bytes);

    /// <summary>Whether both faces draw from one copy of their file's bytes.</summary>
    internal bool sharesBytesWith(FontFace other) => ReferenceEquals(_fileData, other._fileData);

    /// <summary>True when the glyph's image is already made.</summary>
    public bool hasBitmap(int codepoint) => _bitmaps.ContainsKey(codepoint);

    /// <summary>Rasterises one glyph and makes its distance image. Spaces and empty glyphs give an empty bitmap.</summary>
    public GlyphBitmap rasterize(int codepoint)
    {
        var result = new GlyphBitmap();
        if (disposed || !font.hasGlyph(codepoint)) return result;
        int cp = codepoint;
        GlyphInfo* glyphs = RL.LoadFontData((byte*)_pin.AddrOfPinnedObject(), _fileData.Length, _rasterSize, &cp, 1, FontType.Default);
        if (glyphs == null) return result;
        try
        {
            var g = glyphs[0];
            int w = g.Image.Width, h = g.Image.Height;
            if (g.Image.Data == null || w <= 0 || h <= 0) return result;
            var coverage = new ReadOnlySpan<byte>(g.Image.Data, w * h);
            // Nothing drawn (a space has a blank image as wide as its advance).
            bool any = false;
            foreach (byte b in coverage) if (b >= 128) { any = true; break; }
            if (!any) return result;

            float embolden = synthesizeBold ? SYNTHETIC_BOLD_EM * 0.5f * PIXELS_PER_EM : 0f;
            result.pixels = SdfGenerator.generate(coverage, w, h, SUPERSAMPLE, PADDING, SPREAD, embolden, out int width, out int height);
            result.width = width;
            result.height = height;
            float px = _emPerRasterPixel;
            // Bitmap top-left relative to the pen, y down, in raster pixels; the padding moves it out.
            float x0 = g.OffsetX - PADDING * SUPERSAMPLE;
            float yTop = g.OffsetY - _ascentRasterPixels - PADDING * SUPERSAMPLE;
            result.left = x0 * px;
            result.top = -yTop * px;
            result.right = (x0 + result.width * SUPERSAMPLE) * px;
            result.bottom = -(yTop + result.height * SUPERSAMPLE) * px;
            if (synthesizeBold)
            {
                // Widen to both sides but keep the glyph centred in its wider advance.
                float half = SYNTHETIC_BOLD_EM * 0.5f;
                result.left += half;
                result.right += half;
            }
            return result;
        }
        finally
        {
            RL.UnloadFontData(glyphs, 1);
        }
    }

    public void Dispose()
    {
        disposed = true;
        // The warm-up may be inside the rasteriser with this face's data; let it finish first.
        var wait = new SpinWait();
        while (Volatile.Read(ref _busy) > 0) wait.SpinOnce();
        if (_pin.IsAllocated) _pin.Free();
    }

    /// <summary>Set once the face's file data is released; nothing is rasterised after that.</summary>
    public bool disposed { get => _disposed; private set => _disposed = value; }
    private volatile bool _disposed;
}
