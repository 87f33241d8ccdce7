using Tavolin.Engine;

namespace Tavolin.Foundation;

/// <summary>
/// The colours of everything around the board, written down once: the screens, the scene's bands,
/// the character, the boosters and the online panels. A colour shared by several pieces has one name
/// here, for what it is; the board's block styles and feedback colours are in the grid's palette.
/// </summary>
public static class ScreenPalette
{
    /// <summary>The ink as "RRGGBB", for the places that carry colours as text (rule sentences, block styles).</summary>
    public const string INK_HEX = "2C3746";

    // ---- The rounds edition's paper and ink, and what is drawn on them ----

    /// <summary>The dark slate of text, icons, outlines, the tutorial's panels and the character's hat.</summary>
    public static readonly Color INK = Util.hexToColor(INK_HEX);

    /// <summary>The warm paper of the screens and the scene, and of text on dark or coloured panels.</summary>
    public static readonly Color PAPER = Util.hexToColor("F4EFE7");

    /// <summary>The screens' dark colour: the start-up world's blocks and the tap-to-start card.</summary>
    public static readonly Color NIGHT = Util.hexToColor("263040");

    /// <summary>The orange of buttons, badges, the selected tab and the burst line.</summary>
    public static readonly Color ACCENT = Util.hexToColor("E8743B");

    /// <summary>The sky blue of diamonds, the character's coat, the world icons' sky and the second rank.</summary>
    public static readonly Color SKY = Util.hexToColor("3FA3C9");

    /// <summary>Deeper shades of the accent and the sky for panels and buttons that carry paper-coloured text, which does not read on the bright ones.</summary>
    public static readonly Color ACCENT_FILL = Util.hexToColor("AD4E26"), SKY_FILL = Util.hexToColor("25739A");

    /// <summary>The gold of the booster rings, the opening screen's completion, the world icons' sun and the rocket's flame.</summary>
    public static readonly Color GOLD = Util.hexToColor("F2B53A");

    /// <summary>The ice blue of a timer bar a time freeze holds.</summary>
    public static readonly Color FROST = Util.hexToColor("9BD6EC");

    /// <summary>The greige of the timer's track and the aid pills.</summary>
    public static readonly Color TRACK = Util.hexToColor("DDD5C9");

    /// <summary>The game's life hearts, and the tutorial's slightly lighter life discs.</summary>
    public static readonly Color LIFE = Util.hexToColor("D2534A"), TUTORIAL_LIFE = Util.hexToColor("D9534F");

    /// <summary>The tutorial's speech bubbles.</summary>
    public static readonly Color BUBBLE = Util.hexToColor("FFF8E6");

    /// <summary>The diamond of the economy's screens and counters.</summary>
    public static readonly Color DIAMOND = Util.hexToColor("3FB7D9");

    // ---- The character ----

    public static readonly Color SKIN = Util.hexToColor("F2C9A0"), SKIN_SHADE = Util.hexToColor("E3B184");
    public static readonly Color MOUSTACHE = Util.hexToColor("3B2A20");
    public static readonly Color HAT_BAND = Util.hexToColor("E8574B");
    public static readonly Color MOUTH = Util.hexToColor("8C2F39");

    /// <summary>The cool grey behind the figure on the outfit screen.</summary>
    public static readonly Color OUTFIT_BACKDROP = Util.hexToColor("B4C1D1");

    // ---- The editions' looks other than the rounds': accent, paper and ink ----

    public static readonly Color NUMBER_SEARCH_ACCENT = Util.hexToColor("276C9E"), NUMBER_SEARCH_PAPER = Util.hexToColor("EEF2F5"), NUMBER_SEARCH_INK = Util.hexToColor("22364A");
    public static readonly Color SHAPE_SEARCH_ACCENT = Util.hexToColor("2E7650"), SHAPE_SEARCH_PAPER = Util.hexToColor("EEF4EC"), SHAPE_SEARCH_INK = Util.hexToColor("243B2F");

    /// <summary>The word-search edition's violet, also the continue booster's.</summary>
    public static readonly Color VIOLET = Util.hexToColor("8A4FB0");
    public static readonly Color WORD_SEARCH_PAPER = Util.hexToColor("F3EEF5"), WORD_SEARCH_INK = Util.hexToColor("35264A");

    // ---- World selection ----

    /// <summary>The pale green of the world selection's display.</summary>
    public static readonly Color DISPLAY = Util.hexToColor("C9D8B6");

    /// <summary>The world selection's title text of the shapes, the number-and-letter boxes and the second numbers world.</summary>
    public static readonly Color SHAPES_TITLE = Util.hexToColor("A2E9AAFF"), BOXES_TITLE = Util.hexToColor("EBE1C2FF"), NUMBERS_II_TITLE = Util.hexToColor("FFFCB7FF");

    // ---- The track record's lines ----

    public static readonly Color STORY_LINE = Util.hexToColor("2F7FB8"), INFINITY_LINE = Util.hexToColor("3E9A6A");

    // ---- The boosters' screens, one colour per booster (the continue booster is the violet) ----

    public static readonly Color BOOSTER_LIVES = Util.hexToColor("C34A47"), BOOSTER_SCORE = Util.hexToColor("B45A2E"), BOOSTER_DIAMONDS = Util.hexToColor("1B789B");
    public static readonly Color BOOSTER_TIME = Util.hexToColor("2A72A5"), BOOSTER_AIDS = Util.hexToColor("2E7D54");

    // ---- Leaderboards ----

    /// <summary>The light fill of a leaderboard row and a cross-promotion panel.</summary>
    public static readonly Color ROW = Util.hexToColor("E9E1D4");

    /// <summary>The local player's row.</summary>
    public static readonly Color LOCAL_PLAYER_ROW = Util.hexToColor("F6D7B0");

    /// <summary>The first and third ranks (the second is the sky).</summary>
    public static readonly Color FIRST_RANK = Util.hexToColor("D9A93A"), THIRD_RANK = Util.hexToColor("7BAE5A");
}
