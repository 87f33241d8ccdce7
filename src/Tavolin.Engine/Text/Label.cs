using System.Numerics;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Platform;

namespace Tavolin.Engine.Text;

/// <summary>
/// A rich-text label. Setters only record what changed; the text is parsed again only when it (or
/// <see cref="richText"/>) changed, and laid out at most once before the next draw, when the frame
/// rebuilds the graphic, or earlier when something reads <see cref="layout"/> or the counts. A change
/// of <see cref="Graphic.color"/> alone recolours the glyphs without laying out again. The label has
/// no mesh of its own: it hands its <see cref="TextLayout"/> to the renderer.
/// </summary>
public class Label : MaskableGraphic
{
    private string _text = string.Empty;
    private string _fontName = "Default";
    private float _fontSize = 36f;
    private bool _autoSize;
    private float _fontSizeMin = 18f;
    private float _fontSizeMax = 72f;
    private TextAlignment _alignment = TextAlignment.TOP_LEFT;
    private bool _wordWrapping = true;
    private bool _richText = true;
    private float _characterSpacing;
    private float _lineSpacing;
    private float _outlineWidth;
    private float _italicSlant;
    private Color _outlineColor = Color.black;
    private FontStyle _fontStyle = FontStyle.NORMAL;

    private readonly RichTextParser _parser = new();
    private readonly ParsedText _parsed = new();
    private readonly TextLayoutEngine _engine = new();
    private readonly TextLayout _layout = new();

    private bool _parseDirty = true;
    private bool _layoutDirty = true;
    private bool _preferredDirty = true;
    // What the current layout was made for, to notice changes no setter of ours reports.
    private Vector2 _laidOutSize = new(float.NaN);
    private Vector2 _laidOutPivot = new(float.NaN);
    private int _laidOutMeasurer = -1;
    private Color _laidOutColor;
    private Color _laidOutOutline;
    private float _preferredForWidth = float.NaN;
    private int _preferredMeasurer = -1;
    private float _preferredWidth, _preferredHeight;

    /// <summary>Times the label was laid out (diagnostics and tests).</summary>
    public int layoutCount { get; private set; }

    /// <summary>Times the label's text was parsed (diagnostics and tests).</summary>
    public int parseCount { get; private set; }

    /// <summary>The text, with markup when <see cref="richText"/> is on. Null is taken as empty.</summary>
    public string text
    {
        get => _text;
        set
        {
            value ??= string.Empty;
            if (string.Equals(_text, value, StringComparison.Ordinal)) return;
            _text = value;
            _parseDirty = true;
            markLayoutDirty();
        }
    }

    /// <summary>Font asset name for text outside font tags; null or empty means "Default".</summary>
    public string fontName
    {
        get => _fontName;
        set
        {
            value = string.IsNullOrEmpty(value) ? "Default" : value;
            if (_fontName == value) return;
            _fontName = value;
            markLayoutDirty();
        }
    }

    /// <summary>Point size in canvas units when not auto-sizing. Negative or non-finite values are refused with a log line.</summary>
    public float fontSize
    {
        get => _fontSize;
        set => setSize(ref _fontSize, value, nameof(fontSize));
    }

    /// <summary>Shrink or grow the text to the largest size in [<see cref="fontSizeMin"/>, <see cref="fontSizeMax"/>] that fits.</summary>
    public bool enableAutoSizing
    {
        get => _autoSize;
        set => setFlag(ref _autoSize, value);
    }

    public float fontSizeMin
    {
        get => _fontSizeMin;
        set => setSize(ref _fontSizeMin, value, nameof(fontSizeMin));
    }

    public float fontSizeMax
    {
        get => _fontSizeMax;
        set => setSize(ref _fontSizeMax, value, nameof(fontSizeMax));
    }

    public TextAlignment alignment
    {
        get => _alignment;
        set
        {
            if (_alignment == value) return;
            _alignment = value;
            markLayoutDirty();
        }
    }

    public bool enableWordWrapping
    {
        get => _wordWrapping;
        set => setFlag(ref _wordWrapping, value);
    }

    /// <summary>Read markup tags; off shows every character as written.</summary>
    public bool richText
    {
        get => _richText;
        set
        {
            if (_richText == value) return;
            _richText = value;
            _parseDirty = true;
            markLayoutDirty();
        }
    }

    /// <summary>Extra advance after each character, in hundredths of an em.</summary>
    public float characterSpacing
    {
        get => _characterSpacing;
        set => setFloat(ref _characterSpacing, value);
    }

    /// <summary>Extra distance between lines, in hundredths of an em; negative tightens.</summary>
    public float lineSpacing
    {
        get => _lineSpacing;
        set => setFloat(ref _lineSpacing, value);
    }

    /// <summary>Outline thickness as a fraction of the glyph size; 0 draws none.</summary>
    public float outlineWidth
    {
        get => _outlineWidth;
        set => setFloat(ref _outlineWidth, value);
    }

    /// <summary>
    /// How far italic glyphs lean, in horizontal units per unit of height; 0 leaves each face's own
    /// lean. A label whose italic must stand out from upright text beside it asks for more.
    /// </summary>
    public float italicSlant
    {
        get => _italicSlant;
        set => setFloat(ref _italicSlant, value);
    }

    public Color outlineColor
    {
        get => _outlineColor;
        set
        {
            if (_outlineColor == value) return;
            _outlineColor = value;
            // Only a recolour: the layout notices the difference.
            setVerticesDirty();
        }
    }

    /// <summary>Base face style; bold and italic tags add to it.</summary>
    public FontStyle fontStyle
    {
        get => _fontStyle;
        set
        {
            if (_fontStyle == value) return;
            _fontStyle = value;
            markLayoutDirty();
        }
    }

    /// <summary>The laid-out text, brought up to date first. The same object is reused by later layouts.</summary>
    public TextLayout layout
    {
        get
        {
            ensureLayout();
            return _layout;
        }
    }

    public int characterCount => layout.characterCount;
    public int wordCount => layout.wordCount;
    public int lineCount => layout.lineCount;

    /// <summary>The size the text was laid out at: <see cref="fontSize"/>, or the auto-size result.</summary>
    public float fontSizeUsed => layout.fontSizeUsed;

    /// <summary>Width of the text on one line per paragraph (no wrapping), at the font size (the maximum under auto-size).</summary>
    public float preferredWidth
    {
        get
        {
            ensurePreferred();
            return _preferredWidth;
        }
    }

    /// <summary>Height of the text wrapped to the current width (when wrapping), at the same size as <see cref="preferredWidth"/>.</summary>
    public float preferredHeight
    {
        get
        {
            ensurePreferred();
            return _preferredHeight;
        }
    }

    /// <summary>Lays out now when out of date, so counts and sizes can be read in the same frame as a change.</summary>
    public void forceMeshUpdate()
    {
        forceRebuild();
        ensureLayout();
    }

    protected internal override void rebuild()
    {
        ensureLayout();
        base.rebuild();
    }

    protected override void onPopulateMesh(VertexHelper vh) => vh.clear();

    protected internal override void draw(IRenderer renderer, in Matrix3x2 world, Color tint, Rect? clip)
    {
        var l = layout;
        if (l.glyphs.Count == 0 && l.decorations.Count == 0) return;
        renderer.drawText(l, world, tint, clip);
    }

    private void markLayoutDirty()
    {
        _layoutDirty = true;
        _preferredDirty = true;
        setVerticesDirty();
    }

    private void ensureParsed()
    {
        if (!_parseDirty) return;
        _parseDirty = false;
        _parser.parse(_text, _richText, _parsed);
        parseCount++;
        _layoutDirty = true;
        _preferredDirty = true;
    }

    private void ensureLayout()
    {
        ensureParsed();
        var rt = rectTransform;
        var size = rt.rect.size;
        var pivot = rt.pivot;
        int measurerVersion = TextServices.measurerVersion;
        if (_layoutDirty || Layout.LayoutSize.changed(_laidOutSize, size) || pivot != _laidOutPivot || measurerVersion != _laidOutMeasurer)
        {
            var settings = makeSettings(size, pivot);
            _engine.layout(_parsed, settings, TextServices.measurer, _layout);
            layoutCount++;
            _layoutDirty = false;
            _laidOutSize = size;
            _laidOutPivot = pivot;
            _laidOutMeasurer = measurerVersion;
            _laidOutColor = color;
            _laidOutOutline = _outlineColor;
        }
        else if (color != _laidOutColor || _outlineColor != _laidOutOutline)
        {
            _engine.applyColor(_layout, color, _outlineColor);
            _laidOutColor = color;
            _laidOutOutline = _outlineColor;
        }
    }

    private void ensurePreferred()
    {
        ensureParsed();
        var rt = rectTransform;
        var size = rt.rect.size;
        int measurerVersion = TextServices.measurerVersion;
        if (!_preferredDirty && size.X == _preferredForWidth && measurerVersion == _preferredMeasurer) return;
        var settings = makeSettings(size, rt.pivot);
        float at = _autoSize ? MathF.Max(_fontSizeMin, _fontSizeMax) : _fontSize;
        var measurer = TextServices.measurer;
        _preferredWidth = _engine.measure(_parsed, settings, measurer, at, wrap: false).X;
        _preferredHeight = _engine.measure(_parsed, settings, measurer, at, _wordWrapping).Y;
        _preferredDirty = false;
        _preferredForWidth = size.X;
        _preferredMeasurer = measurerVersion;
    }

    private TextLayoutSettings makeSettings(Vector2 size, Vector2 pivot) => new()
    {
        width = size.X,
        height = size.Y,
        pivot = pivot,
        fontName = _fontName,
        fontSize = _fontSize,
        fontStyle = _fontStyle,
        alignment = _alignment,
        wordWrapping = _wordWrapping,
        characterSpacing = _characterSpacing,
        lineSpacing = _lineSpacing,
        autoSize = _autoSize,
        fontSizeMin = _fontSizeMin,
        fontSizeMax = _fontSizeMax,
        color = color,
        outlineWidth = _outlineWidth,
        outlineColor = _outlineColor,
        italicSlant = _italicSlant,
    };

    private void setFlag(ref bool field, bool value)
    {
        if (field == value) return;
        field = value;
        markLayoutDirty();
    }

    private void setFloat(ref float field, float value)
    {
        if (field == value) return;
        if (!float.IsFinite(value))
        {
            Log.warning($"label '{name}': ignored a non-finite value ({value})");
            return;
        }
        field = value;
        markLayoutDirty();
    }

    private void setSize(ref float field, float value, string what)
    {
        if (field == value) return;
        if (!float.IsFinite(value) || value < 0f)
        {
            Log.warning($"label '{name}': {what} {value} is not a size; kept {field}");
            return;
        }
        field = value;
        markLayoutDirty();
    }
}
