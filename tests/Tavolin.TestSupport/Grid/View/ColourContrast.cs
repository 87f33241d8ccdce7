using Tavolin.Engine;

namespace Tavolin.Tests.Grid.View;

/// <summary>The contrast of ink against its fill, measured as the accessibility guidelines do.</summary>
internal static class ColourContrast
{
    internal static double linear(double c) => c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);

    internal static double luminance(Color c) => 0.2126 * linear(c.r) + 0.7152 * linear(c.g) + 0.0722 * linear(c.b);

    internal static double contrast(Color a, Color b)
    {
        double la = luminance(a), lb = luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }
}
