using System.Numerics;

namespace Tavolin.Engine.Text;

/// <summary>One glyph placed by label layout, in the label's local frame (y up, origin at the pivot).</summary>
public struct LaidOutGlyph
{
    /// <summary>The code point drawn (case changes already applied).</summary>
    public int codepoint;
    /// <summary>Left end of the glyph's baseline.</summary>
    public Vector2 position;
    /// <summary>Point size in canvas units.</summary>
    public float size;
    public Color32 color;
    public string fontName;
    public FontStyle style;
    /// <summary>Material named by the font tag that set this glyph's font, or null for the font's own.</summary>
    public string? materialName;
}

/// <summary>An underline or strike-through bar, in the label's local frame.</summary>
public struct TextDecoration
{
    public float xMin, xMax;
    /// <summary>Centre line of the bar.</summary>
    public float y;
    public float thickness;
    public Color32 color;
}

/// <summary>
/// The result of laying out a label: glyphs, decoration bars and counts. Owned by the label and reused
/// between layouts, so holding on to it across frames sees later layouts.
/// </summary>
public sealed class TextLayout
{
    public List<LaidOutGlyph> glyphs { get; } = new();
    public List<TextDecoration> decorations { get; } = new();

    /// <summary>Visible characters laid out (spaces and line breaks excluded).</summary>
    public int characterCount { get; set; }
    /// <summary>Words laid out (runs of visible characters).</summary>
    public int wordCount { get; set; }
    public int lineCount { get; set; }
    /// <summary>The point size layout settled on (differs from the label's size under auto-size).</summary>
    public float fontSizeUsed { get; set; }
    /// <summary>Width and height the laid-out text occupies.</summary>
    public Vector2 size { get; set; }
    /// <summary>Outline thickness as a fraction of the glyph size (0: none); drawn by the backend.</summary>
    public float outlineWidth { get; set; }
    public Color32 outlineColor { get; set; }
    /// <summary>Lean of italic glyphs per unit of height (0: each face's own); drawn by the backend.</summary>
    public float italicSlant { get; set; }

    public void clear()
    {
        glyphs.Clear();
        decorations.Clear();
        characterCount = wordCount = lineCount = 0;
        fontSizeUsed = 0f;
        size = Vector2.Zero;
        outlineWidth = 0f;
        outlineColor = default;
        italicSlant = 0f;
    }
}
