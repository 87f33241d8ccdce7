using Tavolin.Engine.Text;
using RL = Raylib_cs.Raylib;

namespace Tavolin.Engine.Raylib.Text;

/// <summary>
/// Maps the font asset names of the role table it is handed to faces on the machine and measures text with them. The same
/// choice (face, code point drawn, advance) serves measurement and drawing, so layout and pixels agree.
/// A name resolves on first use: its role's families in order, then the general fallbacks, then the
/// built-in bitmap font; each step down is logged once, nothing throws.
/// </summary>
public sealed class FontRegistry : ITextMeasurer, IDisposable
{
    /// <summary>A face of a chain, or the built-in bitmap font when <see cref="face"/> is null.</summary>
    public readonly struct GlyphChoice
    {
        public GlyphChoice(FontFace? face, int drawCodepoint, float advance)
        {
            this.face = face; this.drawCodepoint = drawCodepoint; this.advance = advance;
        }
        public readonly FontFace? face;
        /// <summary>The code point actually drawn (a replacement mark for characters no face has; -1 draws nothing).</summary>
        public readonly int drawCodepoint;
        public readonly float advance;
    }

    /// <summary>What drawing a code point takes: the choice and, for a face's glyph, its place in the atlas.</summary>
    public readonly struct DrawnGlyph
    {
        public DrawnGlyph(GlyphChoice choice, AtlasGlyph atlas)
        {
            this.choice = choice; this.atlas = atlas;
        }
        public readonly GlyphChoice choice;
        /// <summary>Empty for the built-in font and for code points that draw nothing.</summary>
        public readonly AtlasGlyph atlas;
    }

    private sealed class Chain
    {
        public required string assetName;
        public required FontStyle style;
        public required FontRole role;
        public FontFace? primary;
        public readonly List<FontFace> fallbacks = new();
        public bool fallbacksResolved;
        public FontMetrics metrics;
        // Room for a script's letters, digits and signs from the start: a digit first shown by a timer
        // minutes into play would otherwise grow the tables in that frame.
        public readonly Dictionary<int, GlyphChoice> choices = new(GLYPHS_PER_CHAIN);
        // Drawing looks a glyph up once, by code point alone, every frame.
        public readonly Dictionary<int, DrawnGlyph> drawn = new(GLYPHS_PER_CHAIN);
    }

    private readonly Task<FontCatalog> _catalogTask;
    private readonly FontRoleTable _roles;
    private readonly GlyphCache? _glyphCache;
    private FontCatalog? _catalog;
    private readonly Dictionary<(string, FontStyle), Chain> _chains = new();
    private readonly Dictionary<string, FontFace?> _faces = new(StringComparer.Ordinal);
    // A font file's bytes, read once for all the faces made from it (its own and the styles imitated
    // from it); kept only where a face holds the same bytes, so a collection's whole file is not.
    private readonly Dictionary<string, byte[]> _fileBytes = new(StringComparer.Ordinal);
    private const int GLYPHS_PER_CHAIN = 128;
    private readonly Dictionary<(FontFace, int), AtlasGlyph> _atlasGlyphs = new(4 * GLYPHS_PER_CHAIN);
    private readonly HashSet<string> _loggedAssets = new(StringComparer.Ordinal);
    private GlyphAtlas? _atlas;
    private Chain? _lastChain;
    private string? _lastName;
    private FontStyle _lastStyle;

    /// <param name="roles">What each asset name stands for; without a table every name is read as a family name.</param>
    /// <param name="catalogFactory">Finds the installed faces; called once, on a worker, at construction (tests pass a fixed list).</param>
    /// <param name="glyphCache">Where the faces' glyph images are kept between starts; null makes them at every start.</param>
    public FontRegistry(FontRoleTable? roles = null, Func<FontCatalog>? catalogFactory = null, GlyphCache? glyphCache = null)
    {
        _roles = roles ?? FontRoleTable.empty;
        _glyphCache = glyphCache;
        // Looking through the machine's fonts takes a while; it runs while the window opens, on a
        // thread of its own (the thread pool's first use starts more threads than one job needs).
        _catalogTask = Task.Factory.StartNew(catalogFactory ?? FontCatalog.discover, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    public FontCatalog catalog => _catalog ??= waitForCatalog();

    private FontCatalog waitForCatalog()
    {
        try
        {
            return _catalogTask.GetAwaiter().GetResult();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.exception(e, "text: the installed fonts could not be listed; only the built-in font is available");
            return new FontCatalog(Array.Empty<FaceEntry>());
        }
    }

    public float glyphAdvance(string fontName, FontStyle style, int codepoint) => choose(fontName, style, codepoint).advance;

    public FontMetrics metrics(string fontName, FontStyle style) => chain(fontName, style).metrics;

    /// <summary>The face of the asset used for ordinary glyphs; null when only the built-in font is left.</summary>
    public FontFace? primaryFace(string fontName, FontStyle style) => chain(fontName, style).primary;

    /// <summary>Which face draws a code point for an asset and style, and how far it advances.</summary>
    public GlyphChoice choose(string fontName, FontStyle style, int codepoint)
    {
        var c = chain(fontName, style);
        if (c.choices.TryGetValue(codepoint, out var choice)) return choice;
        choice = decide(c, codepoint);
        c.choices[codepoint] = choice;
        return choice;
    }

    /// <summary>
    /// The choice for a code point and, where a face draws it, its place in the atlas (rasterised and
    /// uploaded on first use, so it needs the window).
    /// </summary>
    public DrawnGlyph drawnGlyph(string fontName, FontStyle style, int codepoint)
    {
        var c = chain(fontName, style);
        if (c.drawn.TryGetValue(codepoint, out var d)) return d;
        var choice = choose(fontName, style, codepoint);
        var atlas = choice.face is not null && choice.drawCodepoint >= 0 ? atlasGlyph(choice.face, choice.drawCodepoint) : default;
        d = new DrawnGlyph(choice, atlas);
        c.drawn[codepoint] = d;
        return d;
    }

    /// <summary>The glyph's place in the atlas, rasterising and uploading it on first use (needs the window).</summary>
    public AtlasGlyph atlasGlyph(FontFace face, int codepoint)
    {
        if (_atlasGlyphs.TryGetValue((face, codepoint), out var g)) return g;
        _atlas ??= new GlyphAtlas();
        GlyphBitmap bitmap;
        try
        {
            bitmap = face.bitmap(codepoint);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.exception(e, $"text: rasterising U+{codepoint:X4} of {face.description}");
            bitmap = new GlyphBitmap();
        }
        g = _atlas.add(bitmap);
        _atlasGlyphs[(face, codepoint)] = g;
        return g;
    }

    private Chain chain(string? fontName, FontStyle style)
    {
        fontName ??= "";
        if (ReferenceEquals(fontName, _lastName) && style == _lastStyle && _lastChain is not null) return _lastChain;
        if (!_chains.TryGetValue((fontName, style), out var c))
        {
            c = build(fontName, style);
            _chains[(fontName, style)] = c;
        }
        _lastName = fontName;
        _lastStyle = style;
        _lastChain = c;
        return c;
    }

    private Chain build(string fontName, FontStyle style)
    {
        var role = _roles.roleFor(fontName);
        var c = new Chain { assetName = fontName, style = style, role = role };
        foreach (var candidate in role.candidates)
        {
            c.primary = load(candidate, style);
            if (c.primary is not null) break;
        }
        if (c.primary is not null)
        {
            var p = c.primary;
            c.metrics = new FontMetrics(p.ascent, role.zeroDescender ? 0f : p.descent, p.lineGap);
            GlyphWarmup.enqueue(p, _glyphCache);
            if (_loggedAssets.Add(fontName))
                Log.info($"text: font '{fontName}' ({role.purpose}) drawn with {string.Join("/", p.font.familyNames.Take(1))} {p.font.subfamilyName}" +
                         (p.synthesizeBold || p.synthesizeItalic ? " (imitated style)" : ""));
        }
        else
        {
            c.metrics = new FontMetrics(0.8f, role.zeroDescender ? 0f : 0.2f, 0f);
            if (_loggedAssets.Add(fontName))
                Log.warning($"text: no installed face fits font '{fontName}' ({role.purpose}); using the built-in bitmap font");
        }
        return c;
    }

    private static string faceKey(string path, int index, bool bold, bool italic) => $"{path}#{index}#{bold}#{italic}";

    private FontFace? load(FontCandidate candidate, FontStyle style)
    {
        var wanted = style | candidate.addStyle;
        var match = catalog.find(candidate.family, (wanted & FontStyle.BOLD) != 0, (wanted & FontStyle.ITALIC) != 0);
        if (match is not { } m) return null;
        string key = faceKey(m.face.path, m.face.index, m.synthesizeBold, m.synthesizeItalic);
        if (_faces.TryGetValue(key, out var cached)) return cached;
        FontFace? face = null;
        try
        {
            if (!_fileBytes.TryGetValue(m.face.path, out var bytes)) bytes = FontFace.readFile(m.face.path);
            // An imitated italic slants the images of the upright face already made from the same bytes.
            var upright = m.synthesizeItalic ? _faces.GetValueOrDefault(faceKey(m.face.path, m.face.index, m.synthesizeBold, italic: false)) : null;
            if (upright is not null && !upright.holds(bytes)) upright = null;
            face = new FontFace(bytes, m.face.index, m.synthesizeBold, m.synthesizeItalic, $"{m.face.path}#{m.face.index}", upright);
            if (face.holds(bytes)) _fileBytes[m.face.path] = bytes;
            if (!face.sharesUprightImages) _glyphCache?.load(face);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.warning($"text: cannot read font file {m.face.path}: {e.Message}; trying the next face");
        }
        _faces[key] = face;
        return face;
    }

    private GlyphChoice decide(Chain c, int codepoint)
    {
        if (codepoint < 0x20 || codepoint is 0x7F or 0x200B or 0xFEFF) return new GlyphChoice(c.primary, -1, 0f);
        if (c.primary is null) return builtin(codepoint);
        if (c.primary.hasGlyph(codepoint)) return new GlyphChoice(c.primary, codepoint, c.primary.advance(codepoint));
        if (!c.fallbacksResolved) resolveFallbacks(c);
        foreach (var f in c.fallbacks)
            if (f.hasGlyph(codepoint)) return new GlyphChoice(f, codepoint, f.advance(codepoint));
        foreach (int mark in stackalloc[] { 0xFFFD, '?' })
            if (c.primary.hasGlyph(mark)) return new GlyphChoice(c.primary, mark, c.primary.advance(mark));
        return new GlyphChoice(c.primary, -1, 0.5f);
    }

    private void resolveFallbacks(Chain c)
    {
        c.fallbacksResolved = true;
        bool afterPrimary = false;
        foreach (var candidate in c.role.candidates)
        {
            var face = load(candidate, c.style);
            if (face is null) continue;
            if (face == c.primary) { afterPrimary = true; continue; }
            if (afterPrimary && !c.fallbacks.Contains(face)) c.fallbacks.Add(face);
        }
        foreach (var candidate in _roles.glyphFallbacks)
        {
            var face = load(candidate, c.style);
            if (face is not null && face != c.primary && !c.fallbacks.Contains(face)) c.fallbacks.Add(face);
        }
    }

    /// <summary>Built-in font: 10-pixel glyphs; em = its base size.</summary>
    private static GlyphChoice builtin(int codepoint)
    {
        if (!RL.IsWindowReady()) return new GlyphChoice(null, codepoint, 0.5f);
        var font = RL.GetFontDefault();
        int index = RL.GetGlyphIndex(font, codepoint);
        unsafe
        {
            var g = font.Glyphs[index];
            float advance = g.AdvanceX > 0 ? g.AdvanceX : font.Recs[index].Width;
            return new GlyphChoice(null, codepoint, (advance + 1f) / font.BaseSize);
        }
    }

    /// <summary>
    /// Empties the atlas: glyphs are placed anew in the order they are next drawn, as in a window that
    /// has just opened (the window tests start every test so, whatever ran before).
    /// </summary>
    public void resetAtlas()
    {
        _atlas?.Dispose();
        _atlas = null;
        _atlasGlyphs.Clear();
        foreach (var c in _chains.Values) c.drawn.Clear();
    }

    public void Dispose()
    {
        // Glyphs first drawn after the warm-up (other scripts, symbols) are kept for the next start too.
        if (_glyphCache is not null)
        {
            foreach (var f in _faces.Values)
                if (f is not null && !f.sharesUprightImages) _glyphCache.save(f);
            _glyphCache.forgetUnused();
        }
        resetAtlas();
        foreach (var f in _faces.Values) f?.Dispose();
        _faces.Clear();
        _fileBytes.Clear();
        _chains.Clear();
        _lastChain = null;
        _lastName = null;
    }
}
