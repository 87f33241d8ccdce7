namespace Tavolin.Engine.Text;

[Flags]
public enum TextRunOptions : byte
{
    NONE = 0,
    UNDERLINE = 1,
    STRIKETHROUGH = 2,
    /// <summary>Spaces inside do not offer line breaks.</summary>
    NO_BREAK = 4,
}

/// <summary>Case change applied to the characters of a run when they are laid out.</summary>
public enum TextCase : byte
{
    NONE,
    UPPER,
    LOWER,
    /// <summary>Lower-case letters shown as capitals at <see cref="TextFormat.SMALL_CAPS_SCALE"/> of the size.</summary>
    SMALL_CAPS,
}

/// <summary>
/// Everything the markup says about a stretch of text. Unset members (NONE lengths, null names and
/// colour) leave the label's own value in force.
/// </summary>
public struct TextFormat : IEquatable<TextFormat>
{
    public const float SMALL_CAPS_SCALE = 0.8f;

    /// <summary>Bold and italic from tags; combined with the label's base style.</summary>
    public FontStyle fontStyle;
    public TextRunOptions flags;
    public TextCase textCase;
    /// <summary>PERCENT and EM scale the label's size; UNITS is an absolute size in canvas units.</summary>
    public TextLength size;
    /// <summary>Baseline-to-baseline distance after a line that ends in this run; PERCENT of the font's line height.</summary>
    public TextLength lineHeight;
    /// <summary>Extra advance after each character; EM of the character's size.</summary>
    public TextLength characterSpacing;
    /// <summary>Where lines start; PERCENT of the label's width.</summary>
    public TextLength indent;
    public HorizontalTextAlignment? alignment;
    public string? fontName;
    public string? materialName;
    public Color32? color;

    public readonly bool Equals(TextFormat o) =>
        fontStyle == o.fontStyle && flags == o.flags && textCase == o.textCase && size == o.size
        && lineHeight == o.lineHeight && characterSpacing == o.characterSpacing && indent == o.indent
        && alignment == o.alignment && ReferenceEquals(fontName, o.fontName)
        && ReferenceEquals(materialName, o.materialName) && color == o.color;

    public override readonly bool Equals(object? obj) => obj is TextFormat f && Equals(f);

    public override readonly int GetHashCode() =>
        HashCode.Combine(fontStyle, flags, textCase, size, lineHeight, characterSpacing, indent, HashCode.Combine(alignment, fontName, materialName, color));

    public static bool operator ==(TextFormat a, TextFormat b) => a.Equals(b);
    public static bool operator !=(TextFormat a, TextFormat b) => !a.Equals(b);
}

/// <summary>A stretch of <see cref="ParsedText.chars"/> that shares one format.</summary>
public struct TextRun
{
    public int start;
    public int length;
    public TextFormat format;

    public readonly int end => start + length;
}
