using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Grid.Model;
using static Tavolin.Grid.Model.GridStyleId;

namespace Tavolin.Grid.View;

/// <summary>
/// The colours of every block style, written down once. Each style is a fill and the colour of what
/// is drawn on it; every text colour reads at least 4.5:1 against its fill (WCAG AA for body text).
/// Within each world's three-colour set the fills differ in hue and in lightness (one dark, one mid,
/// one light, where the set allows), so they are told apart at a glance, also by players who see
/// red and green alike. The placeholder styles of preset grids are not scene colours and are not here.
/// </summary>
public static class GridPalette
{
    /// <summary>One style's colours as "RRGGBB" texts.</summary>
    public readonly record struct Entry(GridStyleId id, string background, string text);

    private const string WHITE = "FFFFFF";

    public static readonly IReadOnlyList<Entry> entries = new Entry[]
    {
        // The standard set: royal blue, brick red and sky cyan.
        new(BLUE, "2F66D8", WHITE),
        new(RED, "C9382F", WHITE),
        new(GREEN, "1F7F4C", WHITE),
        new(ORANGE, "F08C2A", "3A1E00"),
        new(VIOLET, "7447CF", WHITE),
        new(BROWN, "7A4E2D", WHITE),
        new(YELLOW, "F5C53A", "3B2A00"),
        new(LIGHT_CYAN_BLUE, "86D3EA", "0E3447"),
        new(DARK_FAWN, "C49C6C", "2E1F0E"),
        new(DULL_BLUSH_PINK, "D9A8A6", "4A2323"),
        new(HIGH_SCORE_BACKGROUND_BLOCK, ScreenPalette.INK_HEX, "FFD36B"),
        // Alphabet II: deep ocean, amber, rose.
        new(TRIAD_1_COLOR1_1, "1D6B8F", WHITE),
        new(TRIAD_1_COLOR1_2, "F3B23A", "3A2600"),
        new(TRIAD_1_COLOR1_3, "C83B5C", WHITE),
        // Circles: plum, tangerine, lagoon.
        new(TRIAD_2_COLOR1_1, "5B2F86", WHITE),
        new(TRIAD_2_COLOR1_2, "F39033", "3A1C00"),
        new(TRIAD_2_COLOR1_3, "48B8C8", "083338"),
        // Basic: navy, mint, raspberry.
        new(TRIAD_3_COLOR1_1, "264C9E", WHITE),
        new(TRIAD_3_COLOR1_2, "7FD8B4", "0B3A2A"),
        new(TRIAD_3_COLOR1_3, "C13A5C", WHITE),
        // Forest, lemon, indigo.
        new(TRIAD_4_COLOR1_1, "2D7A38", WHITE),
        new(TRIAD_4_COLOR1_2, "EED64F", "3A3000"),
        new(TRIAD_4_COLOR1_3, "4A3DA6", WHITE),
        // Shapes: crimson, deep teal, gold.
        new(TRIAD_5_COLOR1_1, "B53838", WHITE),
        new(TRIAD_5_COLOR1_2, "145E66", WHITE),
        new(TRIAD_5_COLOR1_3, "F2C54E", "3A2B00"),
        // Alphabet I: sienna, sage, slate blue.
        new(TRIAD_6_COLOR1_1, "AE4F27", WHITE),
        new(TRIAD_6_COLOR1_2, "A9CB8C", "1F3312"),
        new(TRIAD_6_COLOR1_3, "3C5A80", WHITE),
        // Moving: cerise, cobalt, lime.
        new(TRIAD_7_COLOR1_1, "C8336F", WHITE),
        new(TRIAD_7_COLOR1_2, "2D4FA3", WHITE),
        new(TRIAD_7_COLOR1_3, "B9D94C", "2B3600"),
        // Numbers I: charcoal blue, sand, terracotta.
        new(TRIAD_8_COLOR1_1, "34495E", WHITE),
        new(TRIAD_8_COLOR1_2, "E9C47C", "3A2A0C"),
        new(TRIAD_8_COLOR1_3, "C2502F", WHITE),
        // Number and letter boxes: turquoise, burgundy, orange.
        new(TRIAD_9_COLOR1_1, "5CC9C0", "0A3533"),
        new(TRIAD_9_COLOR1_2, "7A2742", WHITE),
        new(TRIAD_9_COLOR1_3, "EC8B3A", "3A1D00"),
        new(RED_BRIGHT, "D62C26", WHITE),
    };

    // ---- The board's own ink and fills, beside the block styles ----

    /// <summary>The board's dark slate: swipe buttons, operator badges, the clock's rim and hands, text on unstyled cells.</summary>
    public static readonly Color INK = ScreenPalette.INK;

    /// <summary>The warm cream of the cards' text and of the feedback pictures.</summary>
    public static readonly Color CREAM = new(0.972549f, 0.9490196f, 0.91764706f, 1f);

    /// <summary>The fill of a cell without a style.</summary>
    public static readonly Color UNSTYLED_FILL = Util.hexToColor("E3DDD3");

    /// <summary>The backdrop that dims the board behind a message card (the card kinds set its alpha).</summary>
    public static readonly Color CARD_BACKDROP = Util.hexToColor("1E2530");

    /// <summary>The clock face's dial and the cap over its hands.</summary>
    public static readonly Color CLOCK_DIAL = Util.hexToColor("F7F4EC"), CLOCK_CAP = Util.hexToColor("D9534A");

    /// <summary>The feedback cards and markers: a fill and the darker shade of its underline and outline.</summary>
    public static readonly Color CORRECT = Util.hexToColor("3FA66B"), CORRECT_DARK = Util.hexToColor("2B7A4D");
    public static readonly Color INCORRECT = Util.hexToColor("D2534A"), INCORRECT_DARK = Util.hexToColor("9E3831");
    public static readonly Color HINT = Util.hexToColor("E9A23B"), HINT_DARK = Util.hexToColor("B8781C");
    public static readonly Color TIME_UP = Util.hexToColor("E07A3F"), TIME_UP_DARK = Util.hexToColor("A9552A");
    public static readonly Color LEVEL_UP = Util.hexToColor("3C6FB6"), LEVEL_UP_DARK = Util.hexToColor("274C80");

    /// <summary>The underline of the tap-to-start card: the cream, faint.</summary>
    public static readonly Color TAP_TO_START_UNDERLINE = Util.hexToColor("F8F2EA").withAlpha(0.35f);

    /// <summary>What a cell without a style is drawn in: dark slate on a light neutral fill.</summary>
    public static readonly GridStyle unstyled = new(GridStyleId.TEMP_PLACEHOLDER_STYLE_1, INK, UNSTYLED_FILL);

    /// <summary>A new style of the entry.</summary>
    public static GridStyle createStyle(Entry entry) =>
        new(entry.id, Util.hexToColor(entry.text), Util.hexToColor(entry.background));

    /// <summary>Adds one style per colour to the registry (its list is the scene's; a colour already there is left as it is).</summary>
    public static void fill(GridStyles registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        var list = registry.allGridStyles;
        foreach (var entry in entries)
        {
            bool present = false;
            for (int i = 0; i < list.Count && !present; i++) present = list[i] is not null && list[i].styleId == entry.id;
            if (!present) list.Add(createStyle(entry));
        }
    }

    /// <summary>
    /// Ink in the fill's own hue that reads on it: the fill times <paramref name="shade"/> where that
    /// already reaches <paramref name="minContrast"/>, else the least deeper shade that does, and on a fill
    /// too dark for any shade the least light tint of it that does (white at worst). A shade of a fill
    /// never reaches 2.3:1 against it, so a plain darker shade alone cannot be read.
    /// </summary>
    public static Color readableShade(Color fill, float shade, float minContrast = 4.5f) =>
        readableAgainst(new Color(fill.r * shade, fill.g * shade, fill.b * shade, fill.a), fill.withAlpha(1f), minContrast);

    /// <summary>
    /// <paramref name="ink"/> where it reaches <paramref name="minContrast"/> against the opaque
    /// <paramref name="backdrop"/>; else the least deeper shade of it that does, and where even black
    /// would not, the least light tint of it that does (white at worst). The alpha is kept.
    /// </summary>
    public static Color readableAgainst(Color ink, Color backdrop, float minContrast)
    {
        var back = backdrop.withAlpha(1f);
        Color shaded(float f) => new(ink.r * f, ink.g * f, ink.b * f, ink.a);
        Color tinted(float t) => Color.lerp(ink.withAlpha(1f), Color.white, t).withAlpha(ink.a);
        if (Util.contrastRatio(ink, back) >= minContrast) return ink;
        bool darkWorks = Util.contrastRatio(Color.black, back) >= minContrast;
        float lo = 0f, hi = 1f; // the answer lies between a factor that fails and one that reads
        for (int i = 0; i < 20; i++)
        {
            float mid = (lo + hi) / 2f;
            bool reads = Util.contrastRatio(darkWorks ? shaded(1f - mid) : tinted(mid), back) >= minContrast;
            if (reads) hi = mid; else lo = mid;
        }
        return darkWorks ? shaded(1f - hi) : tinted(hi);
    }

    /// <summary>A registry component on the object, filled with the palette.</summary>
    public static GridStyles createRegistry(SceneObject sceneObject)
    {
        ArgumentNullException.ThrowIfNull(sceneObject);
        var registry = sceneObject.addComponent<GridStyles>();
        fill(registry);
        return registry;
    }
}
