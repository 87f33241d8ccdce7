using System.Globalization;

namespace Tavolin.Engine.Text;

/// <summary>How a markup length is measured.</summary>
public enum TextUnit
{
    /// <summary>Not set: the label's own value applies.</summary>
    NONE,
    /// <summary>Canvas units (a "px" suffix means the same).</summary>
    UNITS,
    /// <summary>Multiples of the point size.</summary>
    EM,
    /// <summary>Hundredths of what the tag is relative to (the label's size, line height or width).</summary>
    PERCENT,
}

/// <summary>A length written in markup, such as "80%", "0.1em" or "12".</summary>
public readonly record struct TextLength(float value, TextUnit unit)
{
    public static readonly TextLength none = new(0f, TextUnit.NONE);

    public bool isSet => unit != TextUnit.NONE;

    /// <summary>
    /// The length in canvas units: <paramref name="percentOf"/> is what 100% means, <paramref name="em"/>
    /// the point size an em stands for. An unset length resolves to <paramref name="fallback"/>.
    /// </summary>
    public float resolve(float percentOf, float em, float fallback = 0f) => unit switch
    {
        TextUnit.UNITS => value,
        TextUnit.EM => value * em,
        TextUnit.PERCENT => value * 0.01f * percentOf,
        _ => fallback,
    };

    /// <summary>
    /// Reads a number with an optional unit suffix ("%", "em", "px" or none) and optional surrounding
    /// quotes. A comma is taken as the decimal separator too, since some number formats write one.
    /// </summary>
    public static bool tryParse(ReadOnlySpan<char> text, out TextLength length)
    {
        length = none;
        text = text.Trim();
        if (text.Length >= 2 && (text[0] == '"' || text[0] == '\'') && text[^1] == text[0]) text = text[1..^1].Trim();

        int n = 0;
        while (n < text.Length && (char.IsAsciiDigit(text[n]) || text[n] is '.' or ',' || (n == 0 && text[n] is '-' or '+'))) n++;
        if (n == 0 || n > 32) return false;

        Span<char> digits = stackalloc char[n];
        text[..n].CopyTo(digits);
        for (int i = 0; i < n; i++)
            if (digits[i] == ',') digits[i] = '.';
        if (!float.TryParse(digits, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) || !float.IsFinite(v)) return false;

        var suffix = text[n..].Trim();
        TextUnit unit;
        if (suffix.IsEmpty || suffix.Equals("px", StringComparison.OrdinalIgnoreCase)) unit = TextUnit.UNITS;
        else if (suffix.SequenceEqual("%")) unit = TextUnit.PERCENT;
        else if (suffix.Equals("em", StringComparison.OrdinalIgnoreCase)) unit = TextUnit.EM;
        else return false;

        length = new TextLength(v, unit);
        return true;
    }
}
