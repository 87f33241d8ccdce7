using Tavolin.Engine;
using Tavolin.Engine.Graphics;

namespace Tavolin.Foundation.Shapes;

/// <summary>
/// Paints graphics and rounded-rectangle strokes of a screen with the registry's dark or contrast
/// colour before the screen's first frame. Lists may be missing and may hold missing entries; both are
/// passed over.
/// </summary>
public class ContrastColorTheme : Component
{
    /// <summary>Graphics coloured with <see cref="Colors.screenDarkColor"/>.</summary>
    public List<Graphic?>? darkColorGraphics;

    /// <summary>Graphics coloured with <see cref="Colors.screenContrastColor"/>.</summary>
    public List<Graphic?>? contrastColorGraphics;

    /// <summary>Rounded rectangles whose stroke becomes the dark colour.</summary>
    public List<UIRoundedRect?>? darkColorStrokeRoundedRect;

    /// <summary>Rounded rectangles whose stroke becomes the contrast colour.</summary>
    public List<UIRoundedRect?>? contrastColorStrokeRoundedRect;

    protected override void start() => applyColors();

    public void applyColors()
    {
        var registry = Colors.currentColorsManager;
        if (registry is null)
        {
            // Without a registry no entry can be coloured; each is skipped, and the screen keeps its own colours.
            if (hasEntries()) Log.warning($"ContrastColorTheme '{name}': no colour registry exists; colours left as they are");
            return;
        }
        applyGraphics(darkColorGraphics, registry.screenDarkColor);
        applyGraphics(contrastColorGraphics, registry.screenContrastColor);
        applyStrokes(darkColorStrokeRoundedRect, registry.screenDarkColor);
        applyStrokes(contrastColorStrokeRoundedRect, registry.screenContrastColor);
    }

    private static void applyGraphics(List<Graphic?>? graphics, Color color)
    {
        if (graphics is null) return;
        for (int i = 0; i < graphics.Count; i++)
        {
            var g = graphics[i];
            if (g is not null && !g.isDestroyed) g.color = color;
        }
    }

    private static void applyStrokes(List<UIRoundedRect?>? rects, Color color)
    {
        if (rects is null) return;
        Color32 stroke = color;
        for (int i = 0; i < rects.Count; i++)
        {
            var r = rects[i];
            if (r is not null && !r.isDestroyed) r.strokeColor = stroke;
        }
    }

    private bool hasEntries() =>
        darkColorGraphics is { Count: > 0 } || contrastColorGraphics is { Count: > 0 }
        || darkColorStrokeRoundedRect is { Count: > 0 } || contrastColorStrokeRoundedRect is { Count: > 0 };
}
