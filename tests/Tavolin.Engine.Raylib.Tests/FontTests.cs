/*
 * Checks the way from a font file to the width of a character: OpenTypeFont reads one face,
 * FontCatalog lists faces and finds the nearest cut of a family, and FontRegistry uses the role
 * table to choose a face for an asset name, a style and a character. Many tests hand over a
 * catalog written out here or read from DejaVu alone, so that the machine's other fonts cannot
 * change the result. Others read the shipped faces, which must lie beside the test program, and
 * one compares a registry that sees the machine's fonts with one that does not.
 */
using Tavolin.Engine.Raylib.Text;
using Tavolin.Engine.Text;
using Tavolin.Foundation.Localization;

namespace Tavolin.Engine.Raylib.Tests;

/// <summary>Font reading and choosing. DejaVu Sans is the one face CI always installs.</summary>
public class FontTests
{
    /// <summary>
    /// The place where the Debian and Ubuntu package puts the face; where it is missing, the tests
    /// that read it fail and are not skipped.
    /// </summary>
    private const string DEJAVU = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    private static byte[] dejaVu()
    {
        Assert.True(File.Exists(DEJAVU), $"{DEJAVU} is missing: install fonts-dejavu-core");
        return File.ReadAllBytes(DEJAVU);
    }

    [Fact]
    public void a_face_file_gives_its_names_metrics_character_map_and_advances()
    {
        var font = OpenTypeFont.read(dejaVu());
        Assert.Equal("DejaVu Sans", font.familyNames[0]);
        // The metrics test further down divides by this same 2048 to turn font units into ems.
        Assert.Equal(2048, font.unitsPerEm);
        Assert.Equal(400, font.weight);
        Assert.False(font.isItalic);
        // The descender keeps its sign, below the baseline, which is why the registry's positive
        // descent is compared with its negative.
        Assert.True(font.ascender > 0 && font.descender < 0, $"ascender {font.ascender}, descender {font.descender}");
        Assert.True(font.hasGlyph('A'));
        Assert.True(font.hasGlyph(0x20AC), "the euro sign is in the face");
        Assert.False(font.hasGlyph(0x4E2D), "a CJK character is not");
        // Monospaced digits: every digit advances the same; 'i' is narrower than 'W'.
        var digits = Enumerable.Range('0', 10).Select(font.advanceEm).Distinct().ToList();
        // Distinct compares the floats exactly, so the ten advances must be equal and not merely
        // close.
        Assert.Single(digits);
        Assert.True(font.advanceEm('i') < font.advanceEm('W'));
        // A character without a glyph gives zero at this level; the replacement mark and its width
        // come in only with FontRegistry.choose.
        Assert.Equal(0f, font.advanceEm(0x4E2D));
    }

    [Fact]
    public void a_summary_read_from_a_few_tables_matches_the_whole_file()
    {
        // The catalog chooses by the summary and the text is drawn with the whole font, so a
        // family or weight that differed between the two would make `find` pick a face for what it
        // is not.
        var summary = FontCatalog.readFaceSummaries(DEJAVU);
        var whole = OpenTypeFont.read(dejaVu());
        var face = Assert.Single(summary);
        Assert.Equal(whole.familyNames, face.families);
        Assert.Equal(whole.weight, face.weight);
        Assert.Equal(whole.isItalic, face.italic);
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14 })]
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 9, 0, 0, 0, 0, 0, 0 })] // claims nine tables, has none
    public void data_that_is_not_a_font_is_refused_with_a_reason(byte[] data)
    {
        // Data that ends too early must give this one exception and not an index error from
        // reading past the end; the third case is just the 12-byte header, with nothing where its
        // tables should follow.
        var e = Assert.Throws<InvalidDataException>(() => OpenTypeFont.read(data));
        Assert.False(string.IsNullOrWhiteSpace(e.Message));
    }

    [Fact]
    public void fontconfig_lines_parse_into_faces_with_weights_on_the_open_type_scale()
    {
        string output =
            "/f/Lato-Regular.ttf\t0\tLato\tRegular\t80\t0\n" +
            "/f/Lato-Bold.ttf\t0\tLato\tBold\t200\t0\n" +
            "/f/Lato-Italic.ttf\t0\tLato\tItalic\t80\t100\n" +
            "/f/Lato-Black.ttf\t0\tLato,Lato Black\tBlack,Regular\t210\t0\n" +
            "garbage line\n" +
            "/f/Var.ttf\t0\tVar\tRegular\t[40 210]\t0\n";
        var faces = FontCatalog.parseFcList(output).ToList();
        // Six lines give five faces: the one without tabs is passed over and does not stop the
        // reading of the line after it.
        Assert.Equal(5, faces.Count);
        // fontconfig counts weights on a scale of its own: 80 becomes 400, 200 becomes 700 and 210
        // becomes 900. The variable face gives a range, [40 210], and is listed under its lower
        // end, 40, which is 200.
        Assert.Equal(new[] { 400, 700, 400, 900, 200 }, faces.Select(f => f.weight));
        Assert.True(faces[2].italic);
        // The family field is split at its commas, so the face can be found under either name.
        Assert.Equal(new[] { "Lato", "Lato Black" }, faces[3].families);
    }

    /// <summary>
    /// The gaps are what the cases below need: Lato has no bold italic, Dancing Script has a single
    /// cut, and Some Mono lists its medium before its regular, so that taking the first entry of a
    /// family would give the wrong face.
    /// </summary>
    private static FontCatalog sampleCatalog() => new(new[]
    {
        new FaceEntry("/f/Lato-Regular.ttf", 0, new[] { "Lato" }, 400, false, "Regular"),
        new FaceEntry("/f/Lato-Bold.ttf", 0, new[] { "Lato" }, 700, false, "Bold"),
        new FaceEntry("/f/Lato-Italic.ttf", 0, new[] { "Lato" }, 400, true, "Italic"),
        new FaceEntry("/f/Script.ttf", 0, new[] { "Dancing Script" }, 400, false, "Regular"),
        new FaceEntry("/f/Mono-Medium.ttf", 0, new[] { "Some Mono" }, 500, false, "Medium"),
        new FaceEntry("/f/Mono-Regular.ttf", 0, new[] { "Some Mono" }, 400, false, "Regular"),
    });

    [Theory]
    [InlineData("Lato", false, false, "/f/Lato-Regular.ttf", false, false)]
    [InlineData("lato", true, false, "/f/Lato-Bold.ttf", false, false)]
    [InlineData("Lato", false, true, "/f/Lato-Italic.ttf", false, false)]
    [InlineData("Lato", true, true, "/f/Lato-Italic.ttf", true, false)]          // no bold italic cut: bold is imitated
    [InlineData("DancingScript", true, false, "/f/Script.ttf", true, false)]     // spaces ignored; no bold cut
    [InlineData("Dancing Script", false, true, "/f/Script.ttf", false, true)]
    [InlineData("Some Mono", false, false, "/f/Mono-Regular.ttf", false, false)]
    public void the_nearest_cut_of_a_family_is_chosen_and_missing_style_parts_are_imitated(
        string family, bool bold, bool italic, string path, bool fakeBold, bool fakeItalic)
    {
        // When no cut has both styles, the slant wins over the weight: bold italic Lato could
        // start from Lato-Bold or Lato-Italic, and the italic is taken with its bold imitated.
        var m = sampleCatalog().find(family, bold, italic);
        Assert.NotNull(m);
        Assert.Equal(path, m.Value.face.path);
        Assert.Equal(fakeBold, m.Value.synthesizeBold);
        Assert.Equal(fakeItalic, m.Value.synthesizeItalic);
    }

    [Theory]
    [InlineData("Lato", false, "/game/Lato-Regular.ttf", false)]
    [InlineData("Lato", true, "/game/Lato-Regular.ttf", true)]                  // the machine's bold cut is not mixed in
    [InlineData("Some Mono", false, "/f/Mono-Regular.ttf", false)]              // a family the game does not ship
    public void a_family_the_game_ships_is_matched_among_its_shipped_faces_alone(string family, bool bold, string path, bool fakeBold)
    {
        // The second list holds the shipped faces. Were the two simply joined, bold Lato would
        // give /f/Lato-Bold.ttf with nothing imitated, and the game would look different from one
        // machine to the next.
        var catalog = new FontCatalog(sampleCatalog().entries, [new FaceEntry("/game/Lato-Regular.ttf", 0, ["Lato"], 400, false, "Regular")]);
        var m = catalog.find(family, bold, italic: false);
        Assert.NotNull(m);
        Assert.Equal(path, m.Value.face.path);
        Assert.Equal(fakeBold, m.Value.synthesizeBold);
    }

    /// <summary>
    /// Takes the first shipped folder alone, and needs the list to have at least one.
    /// </summary>
    private static readonly string s_shippedFonts = FontCatalog.shippedFontFolders(AppContext.BaseDirectory)[0];

    public static TheoryData<string, FontStyle> gameFontStyles()
    {
        var data = new TheoryData<string, FontStyle>();
        // Bold is tried as well because an installed bold cut could otherwise take the place of a
        // shipped regular; 17 names in two styles make 34 cases.
        foreach (var asset in gameFonts) foreach (var style in new[] { FontStyle.NORMAL, FontStyle.BOLD }) data.Add(asset, style);
        return data;
    }

    [Theory, MemberData(nameof(gameFontStyles))]
    public void every_game_font_is_drawn_with_the_games_own_face_whatever_the_machine_has(string asset, FontStyle style)
    {
        Assert.True(Directory.Exists(s_shippedFonts), $"{s_shippedFonts} is missing: the game's faces are copied beside the program");
        using var machine = new FontRegistry(FontRoles.table, FontCatalog.discover);
        // The empty first list leaves this registry without any installed font, so its choice is
        // the one to expect on a bare machine.
        using var bare = new FontRegistry(FontRoles.table, () => new FontCatalog([], FontCatalog.readFaceSummariesIn([s_shippedFonts])));
        var withMachine = machine.primaryFace(asset, style)!.description;
        // A face's description begins with its path here, which tells a shipped face from an
        // installed one of the same family.
        Assert.StartsWith(s_shippedFonts, withMachine, StringComparison.Ordinal);
        Assert.Equal(bare.primaryFace(asset, style)!.description, withMachine);
    }

    [Fact]
    public void a_family_that_is_not_installed_is_not_matched_by_a_similar_name()
    {
        // Spaces and case are set aside, but the rest of the name must match whole: a longer name
        // than Lato is refused, and so is the beginning of Dancing Script.
        Assert.Null(sampleCatalog().find("Lato Black", false, false));
        Assert.Null(sampleCatalog().find("Dancing", false, false));
    }

    /// <summary>Every font asset name the game's texts use.</summary>
    public static TheoryData<string> gameFonts => new()
    {
        "Lato-Regular SDF", "Heebo-Regular SDF", "Heebo-Regular - Zero Descender SDF", "repet___ SDF", "CutiveMono-Regular SDF",
        "DancingScript-Regular SDF", "PTM55FT SDF", "BungeeInline-Regular SDF", "Monoton-Regular SDF", "Gaegu-Regular SDF",
        "LexendDeca-Regular SDF", "AbsinthelyricPrintRegular-1Vg4 SDF", "TriopticalRegular-EdYn SDF", "Woodwarrior-Regular SDF",
        "AmsterdamTangram SDF", "Eczar-Medium SDF", "NotoSansCJKsc-Regular SDF",
    };

    [Theory, MemberData(nameof(gameFonts))]
    public void every_game_font_has_a_role_that_ends_in_a_face_every_machine_with_the_ci_fonts_has(string asset)
    {
        var role = FontRoles.table.find(asset);
        Assert.NotNull(role);
        // DejaVu has to be among the candidates because it is the one family the test machines are
        // sure to have; without it a role could end with no face there.
        Assert.Contains(role.candidates, c => c.family.StartsWith("DejaVu", StringComparison.Ordinal));
        // With only DejaVu installed, the asset still resolves to a real face and measures text.
        var registry = new FontRegistry(FontRoles.table, () => new FontCatalog(FontCatalog.readFaceSummaries(DEJAVU)
            .Concat(FontCatalog.readFaceSummaries("/usr/share/fonts/truetype/dejavu/DejaVuSansMono.ttf"))
            .Concat(FontCatalog.readFaceSummaries("/usr/share/fonts/truetype/dejavu/DejaVuSerif.ttf"))));
        Assert.NotNull(registry.primaryFace(asset, FontStyle.NORMAL));
        // Advances are in ems. The bound is loose because the role may end in the sans, mono or
        // serif face; it only rules out a missing width.
        Assert.True(registry.glyphAdvance(asset, FontStyle.NORMAL, 'M') > 0.3f);
    }

    [Fact]
    public void the_four_hard_word_search_fonts_start_from_different_faces()
    {
        // Compares the second candidate of each role, so a role with fewer than two would throw
        // here.
        var firsts = new[] { "AbsinthelyricPrintRegular-1Vg4 SDF", "TriopticalRegular-EdYn SDF", "Woodwarrior-Regular SDF", "AmsterdamTangram SDF" }
            .Select(a => FontRoles.table.find(a)!.candidates[1].family).ToList();
        Assert.Equal(4, firsts.Distinct().Count());
    }

    [Theory]
    [InlineData("AbsinthelyricPrintRegular-1Vg4 SDF")]
    [InlineData("TriopticalRegular-EdYn SDF")]
    [InlineData("Woodwarrior-Regular SDF")]
    [InlineData("AmsterdamTangram SDF")]
    public void a_hard_word_search_face_draws_every_letter_itself(string asset)
    {
        // A letter borrowed from a fallback face would stand out in the grid and give the word away.
        using var shipped = new FontRegistry(FontRoles.table, () => new FontCatalog([], FontCatalog.readFaceSummariesIn([s_shippedFonts])));
        var face = shipped.primaryFace(asset, FontStyle.NORMAL);
        Assert.NotNull(face);
        // A letter counts as borrowed when it comes from another FontFace object, or when another
        // codepoint is drawn in its place; the second check catches a replacement mark taken from
        // the very same face. `is var g` names the result so that both checks use one call.
        var borrowed = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz"
            .Where(c => shipped.choose(asset, FontStyle.NORMAL, c) is var g && (!ReferenceEquals(g.face, face) || g.drawCodepoint != c)).ToList();
        // Checked by count so that the failure can name the letters the face lacks.
        Assert.True(borrowed.Count == 0, $"{face.description} lacks {string.Concat(borrowed)}");
    }

    /// <summary>
    /// With one upright regular face to choose from, bold and italic can only be imitated and a CJK
    /// character has no glyph. The caller disposes the registry.
    /// </summary>
    private static FontRegistry dejaVuOnly() => new(FontRoles.table, () => new FontCatalog(FontCatalog.readFaceSummaries(DEJAVU)));

    [Fact]
    public void measuring_and_drawing_use_the_same_face_and_advance()
    {
        using var registry = dejaVuOnly();
        var whole = OpenTypeFont.read(dejaVu());
        // Each char widens to a codepoint, which holds for this text because it has no surrogate
        // pairs.
        foreach (int cp in "Tavolin 0123")
        {
            var choice = registry.choose("Heebo-Regular SDF", FontStyle.NORMAL, cp);
            // Compared exactly, since even a small difference between the measured and the drawn
            // advance would add up along a line; the value read from the file itself needs only
            // five decimals.
            Assert.Equal(choice.advance, registry.glyphAdvance("Heebo-Regular SDF", FontStyle.NORMAL, cp));
            Assert.Equal(whole.advanceEm(cp), choice.advance, 5);
            Assert.Equal(cp, choice.drawCodepoint);
        }
        var m = registry.metrics("Heebo-Regular SDF", FontStyle.NORMAL);
        // Registry metrics are in ems, so font units are divided by the face's units per em; the
        // minus sign below turns the negative descender into a positive descent.
        Assert.Equal(whole.ascender / 2048f, m.ascent, 5);
        Assert.Equal(-whole.descender / 2048f, m.descent, 5);
    }

    [Fact]
    public void imitated_bold_is_wider_and_the_zero_descender_asset_drops_only_the_descent()
    {
        using var registry = dejaVuOnly();
        float plain = registry.glyphAdvance("Heebo-Regular SDF", FontStyle.NORMAL, 'a');
        float bold = registry.glyphAdvance("Heebo-Regular SDF", FontStyle.BOLD, 'a');
        // The imitation adds a fixed part of an em to the plain advance, so layout must measure
        // the bold style itself and cannot reuse the plain width.
        Assert.Equal(plain + FontFace.SYNTHETIC_BOLD_EM, bold, 5);
        var normal = registry.metrics("Heebo-Regular SDF", FontStyle.NORMAL);
        var zero = registry.metrics("Heebo-Regular - Zero Descender SDF", FontStyle.NORMAL);
        // Both assets end in the same DejaVu face here, so the missing descent comes from the
        // asset's role and not from the font.
        Assert.Equal(0f, zero.descent);
        Assert.Equal(normal.ascent, zero.ascent);
        var italic = registry.primaryFace("Heebo-Regular SDF", FontStyle.ITALIC)!;
        Assert.True(italic.shear > 0f, "italic without an italic cut is slanted");
        // Both imitations are faces of their own, made from the bytes the plain face read.
        var face = registry.primaryFace("Heebo-Regular SDF", FontStyle.NORMAL)!;
        Assert.NotSame(face, italic);
        Assert.True(italic.sharesBytesWith(face) && registry.primaryFace("Heebo-Regular SDF", FontStyle.BOLD)!.sharesBytesWith(face), "the file was read once for its styles");
        // The slant is the quads': the italic draws the upright's very images, kept in its file.
        Assert.True(italic.sharesUprightImages);
        // The same object, not just equal pixels: an image made through one face serves the other
        // too.
        Assert.Same(face.bitmap('a'), italic.bitmap('a'));
        Assert.Equal(face.fingerprint, italic.fingerprint);
        // Sharing images needs the very bytes the upright face was made from; the same file read
        // into a second array is refused.
        Assert.Throws<ArgumentException>(() => new FontFace(File.ReadAllBytes(DEJAVU), 0, false, true, "another copy", uprightImagesOf: face));
    }

    [Fact]
    public void characters_no_face_has_become_a_replacement_mark_and_controls_draw_nothing()
    {
        using var registry = dejaVuOnly();
        var cjk = registry.choose("Heebo-Regular SDF", FontStyle.NORMAL, 0x4E2D);
        // The first test shows that the face lacks this character. The mark has a width, so layout
        // leaves room for it and the gap in the text can be seen.
        Assert.Equal(0xFFFD, cjk.drawCodepoint);
        Assert.True(cjk.advance > 0f);
        var tab = registry.choose("Heebo-Regular SDF", FontStyle.NORMAL, '\n');
        // A line feed is a control character: -1 means nothing is drawn, not even the replacement
        // mark, and the zero advance keeps it from widening the line.
        Assert.Equal(-1, tab.drawCodepoint);
        Assert.Equal(0f, tab.advance);
    }

    [Fact]
    public void an_unknown_asset_is_read_as_a_family_name_and_otherwise_falls_back_to_plain_text()
    {
        using var registry = dejaVuOnly();
        // The name has no role of its own and no space between its words; the catalog ignores
        // spaces, so it still reaches the installed family.
        Assert.Equal("DejaVu Sans", registry.primaryFace("DejaVuSans-Regular SDF", FontStyle.NORMAL)!.font.familyNames[0]);
        Assert.NotNull(registry.primaryFace("NoSuchFont-Regular SDF", FontStyle.NORMAL));
        Assert.NotNull(registry.primaryFace("Default", FontStyle.NORMAL));
        // The guess leaves off the ending `-Regular SDF` and parts the words at the capital
        // letter.
        Assert.Equal("Dancing Script", FontRoles.table.guess("DancingScript-Regular SDF").candidates[0].family);
    }

    [Fact]
    public void with_no_fonts_at_all_measuring_still_works()
    {
        using var registry = new FontRegistry(FontRoles.table, () => new FontCatalog(Array.Empty<FaceEntry>()));
        Assert.Null(registry.primaryFace("Heebo-Regular SDF", FontStyle.NORMAL));
        // Without a face the registry still has to give a width and a line height above zero, or
        // text would be laid out with no size at all.
        Assert.True(registry.glyphAdvance("Heebo-Regular SDF", FontStyle.NORMAL, 'A') > 0f);
        Assert.True(registry.metrics("Heebo-Regular SDF", FontStyle.NORMAL).lineHeight > 0f);
    }
}
