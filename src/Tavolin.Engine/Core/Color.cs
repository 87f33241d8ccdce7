/*
 * Float colour arithmetic, with conversion to and from 8-bit channels and parsing of hex colour
 * text. The operators and lerpUnclamped leave their results unclamped, so a channel may leave 0 to
 * 1 between steps; the range is enforced when a Color becomes a Color32 through fromColor and
 * toByte. The parser works the other way: it gathers bytes, builds a Color32 and lets the implicit
 * operator divide them by 255. Both types are mutable value types, so changing a copy leaves the
 * source as it was.
 */
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Tavolin.Engine;

/// <summary>An RGBA colour with float channels, nominally 0 to 1.</summary>
public struct Color : IEquatable<Color>
{
    public float r, g, b, a;

    public Color(float r, float g, float b, float a = 1f)
    {
        this.r = r; this.g = g; this.b = b; this.a = a;
    }

    public static Color white => new(1f, 1f, 1f, 1f);
    public static Color black => new(0f, 0f, 0f, 1f);
    /// <summary>
    /// Black at zero alpha, so blending from it to white passes through half-transparent grey; to
    /// fade without darkening, start from the target colour's withAlpha(0).
    /// </summary>
    public static Color clear => new(0f, 0f, 0f, 0f);
    public static Color red => new(1f, 0f, 0f, 1f);
    public static Color green => new(0f, 1f, 0f, 1f);
    public static Color blue => new(0f, 0f, 1f, 1f);
    /// <summary>
    /// Green and blue are 235/255 and 4/255, so as bytes this is 255, 235, 4.
    /// </summary>
    public static Color yellow => new(1f, 0.92156863f, 0.015686275f, 1f);
    public static Color gray => new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>The same colour with another alpha.</summary>
    public readonly Color withAlpha(float alpha) => new(r, g, b, alpha);

    public static Color lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return lerpUnclamped(a, b, t);
    }

    /// <summary>
    /// A t outside 0 to 1 extrapolates: from 0.2 to 0.6 at t = 2 a channel reaches 1.0.
    /// </summary>
    public static Color lerpUnclamped(Color a, Color b, float t) =>
        new(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t);

    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);
    /// <summary>
    /// Alpha is scaled too: white times 0.5 is half-transparent grey, not opaque grey.
    /// </summary>
    public static Color operator *(Color x, float f) => new(x.r * f, x.g * f, x.b * f, x.a * f);
    public static Color operator +(Color x, Color y) => new(x.r + y.r, x.g + y.g, x.b + y.b, x.a + y.a);
    public static Color operator -(Color x, Color y) => new(x.r - y.r, x.g - y.g, x.b - y.b, x.a - y.a);
    public static bool operator ==(Color x, Color y) => x.Equals(y);
    public static bool operator !=(Color x, Color y) => !x.Equals(y);

    /// <summary>
    /// Exact comparison with no tolerance, so two colours that round to the same bytes can still be
    /// unequal.
    /// </summary>
    public readonly bool Equals(Color other) => r == other.r && g == other.g && b == other.b && a == other.a;
    public override readonly bool Equals(object? obj) => obj is Color c && Equals(c);
    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);
    public override readonly string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "RGBA({0:F3}, {1:F3}, {2:F3}, {3:F3})", r, g, b, a);

    public static implicit operator Color32(Color c) => Color32.fromColor(c);
    public static implicit operator Color(Color32 c) => new(c.r / 255f, c.g / 255f, c.b / 255f, c.a / 255f);

    /// <summary>Parses "#RGB", "#RGBA", "#RRGGBB" or "#RRGGBBAA" (the '#' optional); false on anything else.</summary>
    public static bool tryParseHtml(ReadOnlySpan<char> text, out Color color)
    {
        // A failed parse leaves white in the result.
        color = white;
        if (text.Length > 0 && text[0] == '#') text = text[1..];
        Span<byte> v = stackalloc byte[4];
        // Three and six digits never write the fourth byte, so those forms come out opaque.
        v[3] = 255;
        switch (text.Length)
        {
            case 3:
            case 4:
                for (int i = 0; i < text.Length; i++)
                {
                    int h = hex(text[i]);
                    if (h < 0) return false;
                    // Times 17 repeats the digit: 'a' is 10, giving 170, the same as "aa".
                    v[i] = (byte)(h * 17);
                }
                break;
            case 6:
            case 8:
                for (int i = 0; i < text.Length / 2; i++)
                {
                    int hi = hex(text[2 * i]), lo = hex(text[2 * i + 1]);
                    if (hi < 0 || lo < 0) return false;
                    v[i] = (byte)(hi * 16 + lo);
                }
                break;
            default:
                return false;
        }
        color = new Color32(v[0], v[1], v[2], v[3]);
        return true;
    }

    private static int hex(char c) => c switch
    {
        >= '0' and <= '9' => c - '0',
        >= 'a' and <= 'f' => c - 'a' + 10,
        >= 'A' and <= 'F' => c - 'A' + 10,
        _ => -1,
    };
}

/// <summary>An RGBA colour with 8-bit channels, as meshes store it.</summary>
public struct Color32 : IEquatable<Color32>
{
    public byte r, g, b, a;

    public Color32(byte r, byte g, byte b, byte a)
    {
        this.r = r; this.g = g; this.b = b; this.a = a;
    }

    /// <summary>The standard float-to-byte conversion: clamp to 0..1, scale by 255, round to nearest.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Color32 fromColor(Color c) => new(toByte(c.r), toByte(c.g), toByte(c.b), toByte(c.a));

    /// <summary>
    /// Exact halves go to the even neighbour, MathF.Round's default: 0.5 becomes 127.5, then 128.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static byte toByte(float f) => (byte)MathF.Round(Math.Clamp(f, 0f, 1f) * 255f);

    public readonly bool Equals(Color32 o) => r == o.r && g == o.g && b == o.b && a == o.a;
    public override readonly bool Equals(object? obj) => obj is Color32 c && Equals(c);
    /// <summary>
    /// Each channel fills its own eight bits, so different colours never share a hash.
    /// </summary>
    public override readonly int GetHashCode() => (r << 24) | (g << 16) | (b << 8) | a;
    public static bool operator ==(Color32 x, Color32 y) => x.Equals(y);
    public static bool operator !=(Color32 x, Color32 y) => !x.Equals(y);
    public override readonly string ToString() => $"RGBA32({r}, {g}, {b}, {a})";
}
