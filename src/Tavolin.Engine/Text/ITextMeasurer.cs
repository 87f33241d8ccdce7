namespace Tavolin.Engine.Text;

/// <summary>Face variants a label can ask of a font.</summary>
[Flags]
public enum FontStyle
{
    NORMAL = 0,
    BOLD = 1,
    ITALIC = 2,
}

/// <summary>Vertical metrics of a face, in em units (multiply by the point size).</summary>
public readonly record struct FontMetrics(float ascent, float descent, float lineGap)
{
    /// <summary>Distance between baselines of consecutive lines, in em units.</summary>
    public float lineHeight => ascent + descent + lineGap;
}

/// <summary>
/// Glyph measurement that the backend supplies. Label layout runs on it, so what the backend draws
/// is exactly what layout measured. Results must not depend on anything but the arguments.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>Horizontal advance of one code point at size 1, in em units.</summary>
    float glyphAdvance(string fontName, FontStyle style, int codepoint);

    /// <summary>Vertical metrics of the face used for the font name and style.</summary>
    FontMetrics metrics(string fontName, FontStyle style);
}

/// <summary>
/// Fixed metrics for headless runs: every glyph is 0.5 em wide, a space 0.25 em, bold adds 0.05 em,
/// ascent 0.8, descent 0.2. Deterministic on every machine, so layout can be asserted in tests.
/// </summary>
public sealed class FixedTextMeasurer : ITextMeasurer
{
    public static readonly FixedTextMeasurer instance = new();

    public float glyphAdvance(string fontName, FontStyle style, int codepoint)
    {
        float w = codepoint switch
        {
            ' ' => 0.25f,
            '\t' => 1f,
            '\u200B' => 0f,
            _ => 0.5f,
        };
        if ((style & FontStyle.BOLD) != 0 && w > 0f) w += 0.05f;
        return w;
    }

    public FontMetrics metrics(string fontName, FontStyle style) => new(0.8f, 0.2f, 0f);
}
