using Tavolin.Engine;
using Tavolin.Foundation;

namespace Tavolin.ScreenKit;

/// <summary>An edition's face on the opening screen: its name line and its colours.</summary>
public sealed record OpeningScreenLook(string editionNameKey, Color accent, Color background, Color lane)
{
    /// <summary>A deeper shade of the accent: white text reads on it, and it reads as text on white.</summary>
    public Color deepAccent => (accent * DEEP_ACCENT_SHADE).withAlpha(1f);

    public const float DEEP_ACCENT_SHADE = 0.78f;

    /// <summary>The running edition's look; the rounds edition's without a known edition.</summary>
    public static OpeningScreenLook current()
    {
        if (ApplicationConstants.isGameNumberSearch()) return NUMBER_SEARCH;
        if (ApplicationConstants.isGameShapeSearch()) return SHAPE_SEARCH;
        if (ApplicationConstants.isGameWordSearch()) return WORD_SEARCH;
        return ROUNDS;
    }

    // The board's paper and ink; each edition has its own accent for the title band and the main lane,
    // deep enough that the title's small white sub-title words read on it.
    public static readonly OpeningScreenLook ROUNDS = new("tv100.title", ScreenPalette.ACCENT, ScreenPalette.PAPER, ScreenPalette.INK);
    public static readonly OpeningScreenLook NUMBER_SEARCH = new("tvNS.title", ScreenPalette.NUMBER_SEARCH_ACCENT, ScreenPalette.NUMBER_SEARCH_PAPER, ScreenPalette.NUMBER_SEARCH_INK);
    public static readonly OpeningScreenLook SHAPE_SEARCH = new("tvSS.title", ScreenPalette.SHAPE_SEARCH_ACCENT, ScreenPalette.SHAPE_SEARCH_PAPER, ScreenPalette.SHAPE_SEARCH_INK);
    public static readonly OpeningScreenLook WORD_SEARCH = new("tvWS.title", ScreenPalette.VIOLET, ScreenPalette.WORD_SEARCH_PAPER, ScreenPalette.WORD_SEARCH_INK);
}
