using Tavolin.Engine.Text;

namespace Tavolin.Foundation.Localization;

/// <summary>
/// The font assets the game names (<see cref="TextUtil"/>), each mapped to families that suit the role
/// and that a machine is likely to have; the platform is handed <see cref="table"/> and finds the faces.
/// The first family found wins; the game ships the first choices (Resources/Fonts, from the Debian
/// packages named beside each, by tools/fonts/fetch.sh). Families are tried in order, then the glyph
/// fallbacks for characters the chosen face lacks, then the platform's built-in font.
/// </summary>
public static class FontRoles
{
    private static FontCandidate f(string family, FontStyle add = FontStyle.NORMAL) => new(family, add);

    // Plain reading text on every platform: fonts-roboto-unhinted, fonts-open-sans, fonts-dejavu-core.
    private static readonly FontCandidate[] s_plainSans =
        [f("Heebo"), f("Roboto"), f("Open Sans"), f("Noto Sans"), f("Segoe UI"), f("Helvetica Neue"), f("Arial"), f("Liberation Sans"), f("DejaVu Sans")];

    // fonts-league-spartan
    private static readonly FontCandidate[] s_headline =
        [f("Bungee Inline"), f("Bungee"), f("League Spartan", FontStyle.BOLD), f("Bebas Neue"), f("Impact"), f("Arial Black"), f("DejaVu Sans", FontStyle.BOLD)];

    // fonts-train: letters drawn with an outer and an inner line
    private static readonly FontCandidate[] s_gameName =
        [f("Monoton"), f("Train One"), f("Rampart One"), f("Bebas Neue"), f("Impact"), f("DejaVu Sans", FontStyle.BOLD)];

    public static readonly IReadOnlyList<FontRole> all =
    [
        new("Heebo-Regular SDF", "ordinary text", s_plainSans),
        new("Heebo-Regular - Zero Descender SDF", "ordinary text sitting on the line's bottom", s_plainSans, zeroDescender: true),
        // fonts-lato
        new("Lato-Regular SDF", "numbers in texts",
            [f("Lato"), f("Open Sans"), f("Roboto"), f("Segoe UI"), f("Helvetica Neue"), f("Arial"), f("Liberation Sans"), f("DejaVu Sans")]),
        // fonts-dseg: seven-segment digits; letters fall through to the monospaced faces after it.
        new("repet___ SDF", "times in an LED look",
            [f("DSEG7 Classic"), f("DSEG14 Classic"), f("Consolas"), f("Menlo"), f("Liberation Mono"), f("DejaVu Sans Mono")]),
        // fonts-courier-prime (its "Code" cut carries correct style names), fonts-liberation2
        new("CutiveMono-Regular SDF", "upper-case letters, typewriter monospace",
            [f("Cutive Mono"), f("Courier Prime Code"), f("Courier New"), f("Liberation Mono"), f("Nimbus Mono PS"), f("DejaVu Sans Mono")]),
        // fonts-dancingscript
        new("DancingScript-Regular SDF", "lower-case letters, handwritten script",
            [f("Dancing Script"), f("Kaushan Script"), f("Segoe Script"), f("Brush Script MT"), f("Apple Chancery"), f("Z003"), f("DejaVu Serif", FontStyle.ITALIC)]),
        // fonts-paratype
        new("PTM55FT SDF", "numbers in mixed blocks, monospace",
            [f("PT Mono"), f("Consolas"), f("Menlo"), f("Liberation Mono"), f("DejaVu Sans Mono")]),
        new("BungeeInline-Regular SDF", "headline titles, bold display", s_headline),
        // The game also names the headline and game-name faces by family; those names draw the same.
        new("Bungee Inline", "headline titles, bold display", s_headline),
        new("Monoton-Regular SDF", "the game's name", s_gameName),
        new("Monoton", "the game's name", s_gameName),
        // fonts-comic-neue
        new("Gaegu-Regular SDF", "the share prompt, handwritten",
            [f("Gaegu"), f("Comic Neue"), f("Comic Sans MS"), f("Chalkboard SE"), f("Humor Sans"), f("DejaVu Sans")]),
        // fonts-open-sans
        new("LexendDeca-Regular SDF", "word-search letters, wide and clear",
            [f("Lexend Deca"), f("Lexend"), f("Open Sans"), f("Verdana"), f("Noto Sans"), f("DejaVu Sans")]),
        // The four hard word-search faces, each unlike the others: harder than plain letters, yet every
        // capital and small letter tells apart from the rest at the grid's size. fonts-havana
        new("AbsinthelyricPrintRegular-1Vg4 SDF", "hard word-search face: looping hand",
            [f("Absinthelyric Print"), f("Havana"), f("Segoe Script"), f("DejaVu Serif", FontStyle.ITALIC)]),
        // fonts-league-spartan: a solid front; the letter drawing adds the rim and the shadow.
        new("TriopticalRegular-EdYn SDF", "hard word-search face: outlined, shadowed strokes",
            [f("League Spartan", FontStyle.BOLD), f("Impact"), f("DejaVu Sans", FontStyle.BOLD)]),
        // fonts-ferrite-core
        new("Woodwarrior-Regular SDF", "hard word-search face: geometric, square",
            [f("Woodwarrior"), f("Ferrite Core DX"), f("Bebas Neue"), f("Consolas"), f("DejaVu Sans Mono")]),
        // fonts-cherrybomb
        new("AmsterdamTangram SDF", "hard word-search face: dense filled shapes",
            [f("Amsterdam Tangram"), f("Cherry Bomb"), f("Arial Rounded MT Bold"), f("DejaVu Sans", FontStyle.BOLD)]),
        // fonts-lohit-deva
        new("Eczar-Medium SDF", "Hindi texts",
            [f("Eczar"), f("Lohit Devanagari"), f("Noto Sans Devanagari"), f("Nirmala UI"), f("Kohinoor Devanagari"), f("Mangal"), f("DejaVu Sans")]),
        // fonts-droid-fallback
        new("NotoSansCJKsc-Regular SDF", "Chinese texts",
            [f("Noto Sans CJK SC"), f("Source Han Sans SC"), f("WenQuanYi Micro Hei"), f("Droid Sans Fallback"), f("Microsoft YaHei"), f("PingFang SC"), f("DejaVu Sans")]),
    ];

    /// <summary>Faces asked, in order, for a character the chosen face does not have.</summary>
    private static readonly FontCandidate[] s_glyphFallbacks =
        [f("DejaVu Sans"), f("Noto Sans"), f("Segoe UI"), f("Arial"), f("Liberation Sans"), f("Droid Sans Fallback"), f("Noto Sans CJK SC"),
         f("Microsoft YaHei"), f("PingFang SC"), f("Lohit Devanagari"), f("Nirmala UI"), f("Segoe UI Symbol"), f("Arial Unicode MS")];

    /// <summary>The asset used when a label names no font.</summary>

    /// <summary>What the platform is handed: the roles, the plain text faces for names outside them, the glyph fallbacks.</summary>
    public static readonly FontRoleTable table = new(all, TextUtil.TEXT_FONT_ASSET, s_plainSans, s_glyphFallbacks);
}
