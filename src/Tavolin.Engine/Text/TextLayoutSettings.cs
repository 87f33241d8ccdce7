using System.Numerics;

namespace Tavolin.Engine.Text;

/// <summary>What a label hands to <see cref="TextLayoutEngine"/> besides its parsed text.</summary>
public struct TextLayoutSettings
{
    /// <summary>The label's rectangle size in canvas units.</summary>
    public float width, height;
    /// <summary>The pivot of the rectangle (0..1); glyph positions are relative to it.</summary>
    public Vector2 pivot;
    /// <summary>Font asset name used where no font tag says otherwise.</summary>
    public string fontName;
    /// <summary>Point size in canvas units (ignored when <see cref="autoSize"/> is on).</summary>
    public float fontSize;
    public FontStyle fontStyle;
    public TextAlignment alignment;
    public bool wordWrapping;
    /// <summary>Extra advance after each character, in hundredths of an em.</summary>
    public float characterSpacing;
    /// <summary>Extra distance between lines, in hundredths of an em (negative tightens).</summary>
    public float lineSpacing;
    /// <summary>Pick the largest size in [<see cref="fontSizeMin"/>, <see cref="fontSizeMax"/>] at which the text fits.</summary>
    public bool autoSize;
    public float fontSizeMin, fontSizeMax;
    /// <summary>Multiplies every tag colour; glyphs without a colour tag take it as it is.</summary>
    public Color color;
    /// <summary>Outline thickness as a fraction of the glyph size; passed through to the backend.</summary>
    public float outlineWidth;
    /// <summary>Outline colour; its alpha is multiplied by <see cref="color"/>'s so fading a label fades its outline.</summary>
    public Color outlineColor;
    /// <summary>Lean of italic glyphs per unit of height (0: each face's own); passed through to the backend.</summary>
    public float italicSlant;

    /// <summary>A 100 by 100 centred rectangle, the default font at 36, top-left, wrapping, white.</summary>
    public static TextLayoutSettings defaults => new()
    {
        width = 100f,
        height = 100f,
        pivot = new Vector2(0.5f, 0.5f),
        fontName = "Default",
        fontSize = 36f,
        fontStyle = FontStyle.NORMAL,
        alignment = TextAlignment.TOP_LEFT,
        wordWrapping = true,
        fontSizeMin = 18f,
        fontSizeMax = 72f,
        color = Color.white,
        outlineColor = Color.black,
    };
}
