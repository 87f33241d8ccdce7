using Tavolin.Engine.Text;

namespace Tavolin.Engine.Raylib.Text;

/// <summary>A family to try for a font asset, with style parts the asset always wants (a display face drawn bold).</summary>
public readonly record struct FontCandidate(string family, FontStyle addStyle = FontStyle.NORMAL);

/// <summary>
/// What a font asset name stands for: the families to try in order, and whether its vertical metrics
/// drop the descender (the "Zero Descender" assets sit the text on the bottom of the line box).
/// </summary>
public sealed record FontRole(string assetName, string purpose, IReadOnlyList<FontCandidate> candidates, bool zeroDescender = false);

/// <summary>
/// The font assets the game names, each mapped to families that suit the role and that a machine is
/// likely to have. The first installed family wins; the Debian packages that carry the first choices
/// are listed beside each (see the README). Families are tried in order, then <see cref="GLYPH_FALLBACKS"/>
/// for characters the chosen face lacks, then the built-in bitmap font.
/// </summary>
public static class FontRoles
{
    private static FontCandidate f(string family, FontStyle add = FontStyle.NORMAL) => new(family, add);

    // Plain reading text on every platform: fonts-roboto-unhinted, fonts-open-sans, fonts-dejavu-core.
    private static readonly FontCandidate[] s_plainSans =
        [f("Heebo"), f("Roboto"), f("Open Sans"), f("Noto Sans"), f("Segoe UI"), f("Helvetica Neue"), f("Arial"), f("Liberation Sans"), f("DejaVu Sans")];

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
        // fonts-league-spartan
        new("BungeeInline-Regular SDF", "headline titles, bold display",
            [f("Bungee Inline"), f("Bungee"), f("League Spartan", FontStyle.BOLD), f("Bebas Neue"), f("Impact"), f("Arial Black"), f("DejaVu Sans", FontStyle.BOLD)]),
        // fonts-train: letters drawn with an outer and an inner line
        new("Monoton-Regular SDF", "the game's name",
            [f("Monoton"), f("Train One"), f("Rampart One"), f("Bebas Neue"), f("Impact"), f("DejaVu Sans", FontStyle.BOLD)]),
        // fonts-comic-neue
        new("Gaegu-Regular SDF", "the share prompt, handwritten",
            [f("Gaegu"), f("Comic Neue"), f("Comic Sans MS"), f("Chalkboard SE"), f("Humor Sans"), f("DejaVu Sans")]),
        // fonts-open-sans
        new("LexendDeca-Regular SDF", "word-search letters, wide and clear",
            [f("Lexend Deca"), f("Lexend"), f("Open Sans"), f("Verdana"), f("Noto Sans"), f("DejaVu Sans")]),
        // The four hard-to-read word-search faces, each unlike the others. fonts-joscelyn
        new("AbsinthelyricPrintRegular-1Vg4 SDF", "hard word-search face: looping old hand",
            [f("Absinthelyric Print"), f("Joscelyn"), f("Blankenburg_UNZ1A"), f("Z003"), f("Segoe Script"), f("DejaVu Serif", FontStyle.ITALIC)]),
        // fonts-rampart
        new("TriopticalRegular-EdYn SDF", "hard word-search face: outlined, shadowed strokes",
            [f("Trioptical"), f("Rampart One"), f("Train One"), f("Impact"), f("DejaVu Sans Mono", FontStyle.BOLD)]),
        // fonts-ferrite-core
        new("Woodwarrior-Regular SDF", "hard word-search face: geometric, square",
            [f("Woodwarrior"), f("Ferrite Core DX"), f("Bebas Neue"), f("Consolas"), f("DejaVu Sans Mono")]),
        // fonts-blankenburg
        new("AmsterdamTangram SDF", "hard word-search face: dense filled shapes",
            [f("Amsterdam Tangram"), f("Blankenburg_UNZ1A"), f("Joscelyn"), f("Old English Text MT"), f("DejaVu Serif", FontStyle.BOLD)]),
        // fonts-lohit-deva
        new("Eczar-Medium SDF", "Hindi texts",
            [f("Eczar"), f("Lohit Devanagari"), f("Noto Sans Devanagari"), f("Nirmala UI"), f("Kohinoor Devanagari"), f("Mangal"), f("DejaVu Sans")]),
        // fonts-droid-fallback
        new("NotoSansCJKsc-Regular SDF", "Chinese texts",
            [f("Noto Sans CJK SC"), f("Source Han Sans SC"), f("WenQuanYi Micro Hei"), f("Droid Sans Fallback"), f("Microsoft YaHei"), f("PingFang SC"), f("DejaVu Sans")]),
    ];

    /// <summary>Faces asked, in order, for a character the chosen face does not have.</summary>
    public static readonly IReadOnlyList<FontCandidate> GLYPH_FALLBACKS =
        [f("DejaVu Sans"), f("Noto Sans"), f("Segoe UI"), f("Arial"), f("Liberation Sans"), f("Droid Sans Fallback"), f("Noto Sans CJK SC"),
         f("Microsoft YaHei"), f("PingFang SC"), f("Lohit Devanagari"), f("Nirmala UI"), f("Segoe UI Symbol"), f("Arial Unicode MS")];

    /// <summary>The asset used when a label names no font.</summary>
    public const string DEFAULT_ASSET = "Heebo-Regular SDF";

    /// <summary>The name a label carries when the game set no font.</summary>
    public const string DEFAULT_LABEL_FONT = "Default";

    private static readonly Dictionary<string, FontRole> s_byName = all.ToDictionary(r => r.assetName, StringComparer.Ordinal);

    /// <summary>The role of an asset name; null for a name the game does not define.</summary>
    public static FontRole? find(string assetName) => s_byName.GetValueOrDefault(assetName);

    /// <summary>
    /// A role for a name outside the table: the name read as a family ("Open Sans", or
    /// "DancingScript-Regular SDF" read as "Dancing Script"), then the plain text faces.
    /// </summary>
    public static FontRole guess(string assetName)
    {
        string family = assetName;
        if (family.EndsWith(" SDF", StringComparison.Ordinal)) family = family[..^4];
        int dash = family.IndexOf('-');
        if (dash > 0) family = family[..dash];
        var spaced = new System.Text.StringBuilder();
        for (int i = 0; i < family.Length; i++)
        {
            if (i > 0 && char.IsUpper(family[i]) && char.IsLower(family[i - 1])) spaced.Append(' ');
            spaced.Append(family[i]);
        }
        var candidates = new List<FontCandidate> { f(spaced.ToString().Trim()) };
        if (!string.Equals(candidates[0].family, family, StringComparison.Ordinal)) candidates.Add(f(family));
        candidates.AddRange(s_plainSans);
        return new FontRole(assetName, "unknown asset, read as a family name", candidates);
    }
}
