using System.Numerics;
using System.Text;

namespace Tavolin.Engine.Text;

/// <summary>
/// Lays parsed text out into a <see cref="TextLayout"/>: sizes and advances from an
/// <see cref="ITextMeasurer"/>, greedy word wrapping, alignment and auto-size. One engine belongs to one
/// label; its scratch buffers grow to the largest text seen and are reused, so laying out again
/// allocates nothing.
/// </summary>
/// <remarks>
/// Vertical model: a line's ascent and descent are the largest of its characters (size times the
/// face's metrics). Consecutive baselines are the first line's descent plus the next line's ascent
/// (plus the face's line gap) apart, unless a line-height tag in force at the end of the line says
/// otherwise; the label's line spacing is added either way. The text's height runs from the first
/// line's ascent to the last line's descent.
/// </remarks>
public sealed class TextLayoutEngine
{
    private const float FIT_EPSILON = 0.001f;
    private const float AUTO_SIZE_PRECISION = 0.05f;

    private enum Kind : byte
    {
        VISIBLE,
        /// <summary>Space or tab where a line may break; never drawn.</summary>
        BREAK_SPACE,
        /// <summary>No-break space (or a space inside nobr): takes room like a letter, never drawn.</summary>
        FIXED_SPACE,
        /// <summary>Zero-width space: a break opportunity with no width.</summary>
        ZERO_WIDTH_BREAK,
        NEWLINE,
    }

    private struct Entry
    {
        public int codepoint;
        public int run;
        public float emAdvance;
        /// <summary>1, or the small-capitals scale for a lower-case letter shown as a capital.</summary>
        public float shrink;
        public Kind kind;
    }

    private struct RunInfo
    {
        public string font;
        public string? material;
        public FontStyle style;
        public TextRunOptions flags;
        public float ascentEm, descentEm;
        /// <summary>Size = sizeScale * base size + sizeAdd (relative or absolute size tags).</summary>
        public float sizeScale, sizeAdd;
        public float spacingEm, spacingUnits;
        public TextLength indent;
        public TextLength lineHeight;
        public HorizontalTextAlignment? alignment;
        public Color32 tag;
    }

    private struct Line
    {
        public int start, end;
        /// <summary>Entry whose run decides the line height after this line (-1: the last run).</summary>
        public int heightEntry;
        public bool wrapped;
        public float right;
        public float ascent, descent;
        public float baseline;
        public int gaps;
        public HorizontalTextAlignment alignment;
    }

    private Entry[] _entries = new Entry[64];
    private int _entryCount;
    private RunInfo[] _runs = new RunInfo[8];
    private int _runCount;
    private Line[] _lines = new Line[8];
    private int _lineCount;
    private int _wordCount;
    private float _textWidth, _textHeight;
    private FontMetrics _baseMetrics;

    // Tag colours of the last layout's glyphs and bars, so a label colour change only recolours.
    private Color32[] _glyphTags = new Color32[64];
    private Color32[] _decorationTags = new Color32[8];

    /// <summary>
    /// Lays <paramref name="text"/> out into <paramref name="output"/>, replacing what it held. Under
    /// auto-size the size chosen is in <see cref="TextLayout.fontSizeUsed"/>.
    /// </summary>
    public void layout(ParsedText text, in TextLayoutSettings settings, ITextMeasurer measurer, TextLayout output)
    {
        prepare(text, settings, measurer);
        float size = settings.autoSize ? findAutoSize(settings) : sanitizeSize(settings.fontSize);
        breakLines(settings, size, settings.wordWrapping);
        measureLines(settings, size);
        emit(text, settings, size, output);
    }

    /// <summary>
    /// The size the text would occupy at <paramref name="fontSize"/> in the settings' rectangle,
    /// wrapped or not; fills no layout. Content-size fitting and preferred sizes use it.
    /// </summary>
    public Vector2 measure(ParsedText text, in TextLayoutSettings settings, ITextMeasurer measurer, float fontSize, bool wrap)
    {
        prepare(text, settings, measurer);
        float size = sanitizeSize(fontSize);
        breakLines(settings, size, wrap);
        measureLines(settings, size);
        return new Vector2(_textWidth, _textHeight);
    }

    /// <summary>
    /// Recolours the glyphs and bars of the layout this engine last produced for a new label colour,
    /// without laying out again. Call only with the layout last passed to <see cref="layout"/>.
    /// </summary>
    public void applyColor(TextLayout output, Color color, Color outlineColor)
    {
        var glyphs = output.glyphs;
        int n = Math.Min(glyphs.Count, _glyphTags.Length);
        for (int i = 0; i < n; i++)
        {
            var g = glyphs[i];
            g.color = color * (Color)_glyphTags[i];
            glyphs[i] = g;
        }
        var bars = output.decorations;
        int m = Math.Min(bars.Count, _decorationTags.Length);
        for (int i = 0; i < m; i++)
        {
            var d = bars[i];
            d.color = color * (Color)_decorationTags[i];
            bars[i] = d;
        }
        output.outlineColor = outlineColor.withAlpha(outlineColor.a * color.a);
    }

    private static float sanitizeSize(float size) => float.IsFinite(size) && size > 0f ? size : 0f;

    // ---- preparation: everything that does not depend on the size ----

    private void prepare(ParsedText text, in TextLayoutSettings settings, ITextMeasurer measurer)
    {
        string baseFont = string.IsNullOrEmpty(settings.fontName) ? "Default" : settings.fontName;
        _baseMetrics = measurer.metrics(baseFont, settings.fontStyle);
        float labelSpacingEm = settings.characterSpacing * 0.01f;

        var runs = text.runs;
        if (_runs.Length < runs.Length) _runs = new RunInfo[Math.Max(runs.Length, _runs.Length * 2)];
        _runCount = runs.Length;
        var chars = text.chars;
        if (_entries.Length < chars.Length) _entries = new Entry[Math.Max(chars.Length, _entries.Length * 2)];
        _entryCount = 0;
        _wordCount = 0;
        bool inWord = false;

        for (int r = 0; r < runs.Length; r++)
        {
            ref readonly var f = ref runs[r].format;
            ref var info = ref _runs[r];
            info.font = f.fontName ?? baseFont;
            info.material = f.materialName;
            info.style = settings.fontStyle | f.fontStyle;
            info.flags = f.flags;
            var m = measurer.metrics(info.font, info.style);
            info.ascentEm = m.ascent;
            info.descentEm = m.descent;
            (info.sizeScale, info.sizeAdd) = f.size.unit switch
            {
                TextUnit.PERCENT => (f.size.value * 0.01f, 0f),
                TextUnit.EM => (f.size.value, 0f),
                TextUnit.UNITS => (0f, f.size.value),
                _ => (1f, 0f),
            };
            info.spacingEm = labelSpacingEm + (f.characterSpacing.unit == TextUnit.EM ? f.characterSpacing.value : 0f);
            info.spacingUnits = f.characterSpacing.unit == TextUnit.UNITS ? f.characterSpacing.value : 0f;
            info.indent = f.indent;
            info.lineHeight = f.lineHeight;
            info.alignment = f.alignment;
            info.tag = f.color ?? new Color32(255, 255, 255, 255);

            bool noBreak = (f.flags & TextRunOptions.NO_BREAK) != 0;
            int end = runs[r].end;
            for (int i = runs[r].start; i < end; i++)
            {
                int cp = chars[i];
                // A pair split by a tag is absurd markup; join it anyway so no lone surrogate reaches the font.
                if (char.IsHighSurrogate(chars[i]) && i + 1 < chars.Length && char.IsLowSurrogate(chars[i + 1]))
                {
                    cp = char.ConvertToUtf32(chars[i], chars[i + 1]);
                    i++;
                }
                else if (char.IsSurrogate(chars[i])) cp = 0xFFFD;

                Kind kind;
                switch (cp)
                {
                    case '\n': kind = Kind.NEWLINE; break;
                    case '\u200B': kind = Kind.ZERO_WIDTH_BREAK; break;
                    case '\u00A0' or '\u202F' or '\u2007': kind = Kind.FIXED_SPACE; break;
                    default:
                        if (cp < 0x20 && cp != '\t') continue; // other control characters show nothing
                        kind = cp == '\t' || (cp < 0x10000 && char.IsWhiteSpace((char)cp))
                            ? (noBreak ? Kind.FIXED_SPACE : Kind.BREAK_SPACE)
                            : Kind.VISIBLE;
                        break;
                }

                float shrink = 1f;
                if (kind == Kind.VISIBLE && f.textCase != TextCase.NONE && Rune.IsValid(cp))
                {
                    var rune = new Rune(cp);
                    switch (f.textCase)
                    {
                        case TextCase.UPPER: cp = Rune.ToUpperInvariant(rune).Value; break;
                        case TextCase.LOWER: cp = Rune.ToLowerInvariant(rune).Value; break;
                        case TextCase.SMALL_CAPS:
                            if (Rune.IsLower(rune))
                            {
                                cp = Rune.ToUpperInvariant(rune).Value;
                                shrink = TextFormat.SMALL_CAPS_SCALE;
                            }
                            break;
                    }
                }

                if (kind == Kind.VISIBLE)
                {
                    if (!inWord) _wordCount++;
                    inWord = true;
                }
                else inWord = false;

                ref var e = ref _entries[_entryCount++];
                e.codepoint = cp;
                e.run = r;
                e.kind = kind;
                e.shrink = shrink;
                e.emAdvance = kind is Kind.NEWLINE or Kind.ZERO_WIDTH_BREAK ? 0f : measurer.glyphAdvance(info.font, info.style, cp);
            }
        }
    }

    // ---- per-size helpers ----

    private float glyphSize(in Entry e, float size)
    {
        ref readonly var r = ref _runs[e.run];
        return (r.sizeScale * size + r.sizeAdd) * e.shrink;
    }

    private float spacing(in Entry e, float glyphSize)
    {
        ref readonly var r = ref _runs[e.run];
        return r.spacingEm * glyphSize + r.spacingUnits;
    }

    private float indentOf(int run, float width, float size) =>
        run < 0 || run >= _runCount ? 0f : MathF.Max(0f, _runs[run].indent.resolve(width, size));

    // ---- line breaking ----

    private void breakLines(in TextLayoutSettings settings, float size, bool wrap)
    {
        _lineCount = 0;
        int n = _entryCount;
        float width = settings.width;
        int i = 0;
        while (i < n)
        {
            int start = i;
            int prevRun = _entries[start].run;
            float pen = indentOf(prevRun, width, size);
            int lastBreak = -1;
            int end = n, next = n;
            bool wrapped = false, newline = false;

            for (int j = start; j < n; j++)
            {
                ref readonly var e = ref _entries[j];
                if (e.kind == Kind.NEWLINE)
                {
                    end = j;
                    next = j + 1;
                    newline = true;
                    break;
                }
                if (e.run != prevRun)
                {
                    float ind = indentOf(e.run, width, size);
                    if (ind != indentOf(prevRun, width, size)) pen = MathF.Max(pen, ind);
                    prevRun = e.run;
                }
                float gs = glyphSize(e, size);
                float adv = e.emAdvance * gs;
                float sp = spacing(e, gs);
                if (e.kind is Kind.BREAK_SPACE or Kind.ZERO_WIDTH_BREAK)
                {
                    lastBreak = j;
                    pen += adv + sp;
                    continue;
                }
                if (wrap && j > start && pen + adv > width + FIT_EPSILON)
                {
                    wrapped = true;
                    // Back to the last space (the spaces before it end this line unseen, and only letters follow
                    // it); a word longer than the whole line breaks where it overflows.
                    if (lastBreak >= start) { end = lastBreak; next = lastBreak + 1; }
                    else { end = j; next = j; }
                    break;
                }
                pen += adv + sp;
            }

            int heightEntry = newline ? end : Math.Max(start, Math.Min(end, n) - 1);
            addLine(start, end, wrapped, heightEntry);
            i = next;
            if (newline && i == n) addLine(n, n, false, n - 1);
        }
    }

    private void addLine(int start, int end, bool wrapped, int heightEntry)
    {
        if (_lineCount == _lines.Length) Array.Resize(ref _lines, _lines.Length * 2);
        _lines[_lineCount++] = new Line { start = start, end = end, wrapped = wrapped, heightEntry = heightEntry };
    }

    // ---- measuring: widths, vertical metrics and baselines relative to the text's top ----

    private void measureLines(in TextLayoutSettings settings, float size)
    {
        float width = settings.width;
        var defaultAlign = settings.alignment.horizontal();
        _textWidth = 0f;
        _textHeight = 0f;
        if (_lineCount == 0) return;

        for (int k = 0; k < _lineCount; k++)
        {
            ref var line = ref _lines[k];
            int firstRun = line.start < _entryCount ? _entries[line.start].run : _entries[_entryCount - 1].run;
            line.alignment = _runs[firstRun].alignment ?? defaultAlign;
            int prevRun = firstRun;
            float pen = indentOf(firstRun, width, size);
            float right = 0f;
            float asc = 0f, desc = 0f;
            int spaces = 0, gaps = 0;
            bool any = false;
            for (int j = line.start; j < line.end; j++)
            {
                ref readonly var e = ref _entries[j];
                if (e.run != prevRun)
                {
                    float ind = indentOf(e.run, width, size);
                    if (ind != indentOf(prevRun, width, size)) pen = MathF.Max(pen, ind);
                    prevRun = e.run;
                }
                float gs = glyphSize(e, size);
                float adv = e.emAdvance * gs;
                ref readonly var r = ref _runs[e.run];
                asc = MathF.Max(asc, r.ascentEm * gs);
                desc = MathF.Max(desc, r.descentEm * gs);
                any = true;
                if (e.kind == Kind.BREAK_SPACE) spaces++;
                else if (e.kind is Kind.VISIBLE or Kind.FIXED_SPACE)
                {
                    right = pen + adv;
                    gaps = spaces;
                }
                pen += adv + spacing(e, gs);
            }
            if (!any)
            {
                // An empty line is as tall as the line break that made it.
                int at = Math.Clamp(line.heightEntry, 0, _entryCount - 1);
                ref readonly var e = ref _entries[at];
                float gs = glyphSize(e, size);
                asc = _runs[e.run].ascentEm * gs;
                desc = _runs[e.run].descentEm * gs;
            }
            line.right = right;
            line.ascent = asc;
            line.descent = desc;
            line.gaps = gaps;
            _textWidth = MathF.Max(_textWidth, right);
        }

        float extra = settings.lineSpacing * 0.01f * size;
        _lines[0].baseline = -_lines[0].ascent;
        for (int k = 1; k < _lineCount; k++)
        {
            ref readonly var prev = ref _lines[k - 1];
            int hr = _entries[Math.Clamp(prev.heightEntry, 0, _entryCount - 1)].run;
            var lh = _runs[hr].lineHeight;
            float step = lh.isSet
                ? lh.resolve(_baseMetrics.lineHeight * size, size)
                : prev.descent + _lines[k].ascent + _baseMetrics.lineGap * size;
            _lines[k].baseline = prev.baseline - step - extra;
        }
        ref readonly var last = ref _lines[_lineCount - 1];
        _textHeight = MathF.Max(0f, -last.baseline + last.descent);
    }

    private bool fits(in TextLayoutSettings settings, float size)
    {
        breakLines(settings, size, settings.wordWrapping);
        measureLines(settings, size);
        return _textWidth <= settings.width + FIT_EPSILON && _textHeight <= settings.height + FIT_EPSILON;
    }

    /// <summary>Largest size in [min, max] at which the text fits, to within the search precision; min when nothing fits.</summary>
    private float findAutoSize(in TextLayoutSettings settings)
    {
        float min = sanitizeSize(settings.fontSizeMin);
        float max = MathF.Max(min, sanitizeSize(settings.fontSizeMax));
        if (fits(settings, max)) return max;
        float lo = min, hi = max;
        while (hi - lo > AUTO_SIZE_PRECISION)
        {
            float mid = (lo + hi) * 0.5f;
            if (fits(settings, mid)) lo = mid;
            else hi = mid;
        }
        return lo;
    }

    // ---- output ----

    private void emit(ParsedText text, in TextLayoutSettings settings, float size, TextLayout output)
    {
        output.clear();
        output.fontSizeUsed = size;
        output.lineCount = _lineCount;
        output.wordCount = _wordCount;
        output.size = new Vector2(_textWidth, _textHeight);
        output.outlineWidth = settings.outlineWidth;
        output.italicSlant = settings.italicSlant;
        output.outlineColor = settings.outlineColor.withAlpha(settings.outlineColor.a * settings.color.a);
        if (_lineCount == 0) return;

        float width = settings.width, height = settings.height;
        float left = -width * settings.pivot.X;
        float bottom = -height * settings.pivot.Y;
        float top = bottom + height;
        float textTop = settings.alignment.vertical() switch
        {
            VerticalTextAlignment.TOP => top,
            VerticalTextAlignment.MIDDLE => bottom + (height + _textHeight) * 0.5f,
            _ => bottom + _textHeight,
        };

        var color = settings.color;
        int glyphCount = 0;
        var underline = new Bar();
        var strike = new Bar();

        for (int k = 0; k < _lineCount; k++)
        {
            ref readonly var line = ref _lines[k];
            float y = textTop + line.baseline;
            float slack = width - line.right;
            float dx = 0f, gapExtra = 0f;
            switch (line.alignment)
            {
                case HorizontalTextAlignment.CENTER: dx = slack * 0.5f; break;
                case HorizontalTextAlignment.RIGHT: dx = slack; break;
                case HorizontalTextAlignment.JUSTIFIED:
                    if (line.wrapped && line.gaps > 0 && slack > 0f) gapExtra = slack / line.gaps;
                    break;
            }

            int firstRun = line.start < _entryCount ? _entries[line.start].run : -1;
            int prevRun = firstRun;
            float pen = indentOf(firstRun, width, size);
            for (int j = line.start; j < line.end; j++)
            {
                ref readonly var e = ref _entries[j];
                if (e.run != prevRun)
                {
                    float ind = indentOf(e.run, width, size);
                    if (ind != indentOf(prevRun, width, size)) pen = MathF.Max(pen, ind);
                    prevRun = e.run;
                }
                ref readonly var r = ref _runs[e.run];
                float gs = glyphSize(e, size);
                float adv = e.emAdvance * gs;
                float x = left + dx + pen;
                bool drawn = e.kind == Kind.VISIBLE;
                bool solid = drawn || e.kind == Kind.FIXED_SPACE;

                if (solid)
                {
                    underline.extend(this, output, (r.flags & TextRunOptions.UNDERLINE) != 0, false, x, adv, gs, y, r, color);
                    strike.extend(this, output, (r.flags & TextRunOptions.STRIKETHROUGH) != 0, true, x, adv, gs, y, r, color);
                }
                else
                {
                    // Spaces keep an open bar open (it spans the gap once the next letter arrives) unless the run ends it.
                    if ((r.flags & TextRunOptions.UNDERLINE) == 0) underline.close(this, output);
                    if ((r.flags & TextRunOptions.STRIKETHROUGH) == 0) strike.close(this, output);
                }

                if (drawn)
                {
                    output.glyphs.Add(new LaidOutGlyph
                    {
                        codepoint = e.codepoint,
                        position = new Vector2(x, y),
                        size = gs,
                        color = color * (Color)r.tag,
                        fontName = r.font,
                        style = r.style,
                        materialName = r.material,
                    });
                    if (glyphCount == _glyphTags.Length) Array.Resize(ref _glyphTags, _glyphTags.Length * 2);
                    _glyphTags[glyphCount++] = r.tag;
                }
                pen += adv + spacing(e, gs);
                if (e.kind == Kind.BREAK_SPACE) pen += gapExtra;
            }
            underline.close(this, output);
            strike.close(this, output);
        }
        output.characterCount = glyphCount;
    }

    private void addDecoration(TextLayout output, in TextDecoration bar, Color32 tag)
    {
        int i = output.decorations.Count;
        if (i == _decorationTags.Length) Array.Resize(ref _decorationTags, _decorationTags.Length * 2);
        _decorationTags[i] = tag;
        output.decorations.Add(bar);
    }

    /// <summary>An underline or strike-through being gathered along a line.</summary>
    private struct Bar
    {
        private bool _open;
        private bool _strike;
        private float _xMin, _xMax, _size, _ascentEm, _descentEm, _y;
        private Color32 _tag;
        private Color _color;

        public void extend(TextLayoutEngine engine, TextLayout output, bool on, bool strike, float x, float adv, float size,
            float y, in RunInfo run, Color labelColor)
        {
            if (!on)
            {
                close(engine, output);
                return;
            }
            if (_open && _tag != run.tag) close(engine, output);
            if (!_open)
            {
                _open = true;
                _strike = strike;
                _xMin = x;
                _size = 0f;
                _ascentEm = run.ascentEm;
                _descentEm = run.descentEm;
                _y = y;
                _tag = run.tag;
                _color = labelColor;
            }
            _xMax = x + adv;
            _size = MathF.Max(_size, size);
        }

        public void close(TextLayoutEngine engine, TextLayout output)
        {
            if (!_open) return;
            _open = false;
            // Underline halfway down the descender; strike-through at about half the x-height.
            float y = _strike ? _y + _ascentEm * 0.3f * _size : _y - _descentEm * 0.5f * _size;
            engine.addDecoration(output, new TextDecoration
            {
                xMin = _xMin,
                xMax = _xMax,
                y = y,
                thickness = 0.05f * _size,
                color = _color * (Color)_tag,
            }, _tag);
        }
    }
}
