/*
 * Checks how the text layout engine breaks, aligns, sizes, colours and counts rich text. Most
 * tests build settings with one helper, pass markup through another that parses it and lays it out
 * with a fixed measurer, then compare glyph positions, sizes or counts with hand-computed numbers.
 * The y axis points up, so lower lines have smaller y, and a glyph's position is its left edge on
 * the baseline. Spaces and line breaks yield no glyph, so glyph indices count drawn characters
 * only. The last tests keep one engine and one layout across calls, to check measuring,
 * recolouring and reuse without allocation.
 */
using System.Numerics;
using System.Text;
using Tavolin.Engine.Text;

namespace Tavolin.Engine.Tests.Text;

/// <summary>
/// Layout with the fixed measurer: a glyph is 0.5 em wide, a space 0.25 em, ascent 0.8, descent 0.2.
/// At size 10 a letter is 5 units, a space 2.5, and lines are 10 apart.
/// </summary>
public class TextLayoutEngineTests
{
    /// <summary>
    /// Slack for comparing computed floats; far below the 5-unit letter and 10-unit line, so it
    /// cannot hide a misplaced glyph or line.
    /// </summary>
    private const float EPS = 1e-3f;

    /// <summary>
    /// Starts from the library defaults and overrides only what the tests depend on. A test needing
    /// another pivot, spacing or auto size changes the returned value before laying out.
    /// </summary>
    private static TextLayoutSettings settings(float width = 100f, float height = 100f, float size = 10f,
        TextAlignment alignment = TextAlignment.TOP_LEFT, bool wrap = true)
    {
        var s = TextLayoutSettings.defaults;
        s.width = width;
        s.height = height;
        s.fontSize = size;
        s.alignment = alignment;
        s.wordWrapping = wrap;
        // Bottom-left pivot: the rectangle spans 0..width and 0..height, so expected positions read directly.
        s.pivot = Vector2.Zero;
        return s;
    }

    /// <summary>
    /// Uses a new engine and a new layout per call, so nothing carries over between two calls in
    /// one test. Tests about reuse create their own engine instead.
    /// </summary>
    private static TextLayout lay(string markup, in TextLayoutSettings s)
    {
        var layout = new TextLayout();
        new TextLayoutEngine().layout(RichTextParserTests.parse(markup), s, FixedTextMeasurer.instance, layout);
        return layout;
    }

    /// <summary>The drawn glyphs grouped by baseline, top line first, lines joined by '|'.</summary>
    private static string lines(TextLayout layout)
    {
        // A line is recognised only by a change of baseline between neighbouring glyphs. Empty
        // lines leave no trace here, so "a\n\nb" reads "a|b" although it has three lines; that is
        // why the breaking cases carry a separate line count.
        var sb = new StringBuilder();
        float? y = null;
        foreach (var g in layout.glyphs)
        {
            // The pattern fails while y is null, so the first glyph gets no separator in front of
            // it.
            if (y is float prev && MathF.Abs(prev - g.position.Y) > EPS) sb.Append('|');
            y = g.position.Y;
            // Codepoints above U+FFFF need two UTF-16 units, which a plain cast to char would cut.
            sb.Append(char.ConvertFromUtf32(g.codepoint));
        }
        return sb.ToString();
    }

    /// <summary>
    /// The index skips spaces and line breaks: in "aaaa   bbbb" the first b is index 4.
    /// </summary>
    private static LaidOutGlyph glyph(TextLayout layout, int index) => layout.glyphs[index];

    /// <summary>
    /// At width 40 a line holds eight letters. "aaaa bbb" takes 20 + 2.5 + 15 = 37.5 and stays
    /// whole, while one more letter makes 42.5 and wraps. In the no-break rows the span "bb cc"
    /// moves down as a unit, since 22.5 + 22.5 = 45. The long no-break span is cut after seven
    /// letters, because they and one space fill 37.5. The no-break space also takes 2.5 but offers
    /// no break, whereas U+200B takes no width and does offer one.
    /// </summary>
    public static TheoryData<string, float, bool, string, int> breakingCases => new()
    {
        // text, width, wrap, lines, line count
        { "aaaa bbb", 40f, true, "aaaabbb", 1 },
        { "aaaa bbbb", 40f, true, "aaaa|bbbb", 2 },
        { "aaaa bbbb", 40f, false, "aaaabbbb", 1 },
        // a word longer than the line breaks where it overflows; exactly full still fits
        { "aaaaaaaaaaaa", 40f, true, "aaaaaaaa|aaaa", 2 },
        { "aa aaaaaaaaaaaa", 40f, true, "aa|aaaaaaaa|aaaa", 3 },
        // several spaces at a break vanish instead of starting the next line
        { "aaaa     bbbb", 40f, true, "aaaa|bbbb", 2 },
        { "a\nb", 100f, true, "a|b", 2 },
        { "a<br>b", 100f, true, "a|b", 2 },
        { "a\n\nb", 100f, true, "a|b", 3 },
        { "a\n", 100f, true, "a", 2 },
        { "aaaa bb cc", 40f, true, "aaaabb|cc", 2 },
        { "aaaa <nobr>bb cc</nobr>", 40f, true, "aaaa|bbcc", 2 },
        // a no-break span longer than a line still breaks, like a long word
        { "<nobr>aaaa aaaa aaaa</nobr>", 40f, true, "aaaaaaa|aaaaa", 2 },
        { "x\u00A0yyyyyyy", 40f, true, "xyyyyyy|y", 2 },
        { "aaaaaaa\u200Bbbbb", 40f, true, "aaaaaaa|bbbb", 2 },
    };

    [Theory]
    [MemberData(nameof(breakingCases))]
    public void breaks_lines_at_spaces_and_line_breaks(string text, float width, bool wrap, string expected, int lineCount)
    {
        // Height stays at 100, and text that needs more lines is not cut in these cases.
        var layout = lay(text, settings(width: width, wrap: wrap));
        Assert.Equal(expected, lines(layout));
        // Catches blank and trailing empty lines, which the glyph string cannot show.
        Assert.Equal(lineCount, layout.lineCount);
    }

    [Fact]
    public void wrapped_lines_start_at_the_left_edge_one_line_height_lower()
    {
        // the spaces at the break belong to no line, so the second line does not start with them
        var layout = lay("aaaa   bbbb", settings(width: 40f, height: 100f));
        // Index 4 is the first b, as the three spaces have no glyphs.
        var a = glyph(layout, 0);
        var b = glyph(layout, 4);
        Assert.Equal(new Vector2(0f, 92f), a.position); // top 100 minus ascent 8
        Assert.Equal(new Vector2(0f, 82f), b.position);
        Assert.Equal(new Vector2(5f, 82f), glyph(layout, 5).position);
        // The width is 20, not 27.5: the spaces at the break do not count towards the first line.
        Assert.Equal(new Vector2(20f, 20f), layout.size);
    }

    /// <summary>
    /// The baseline lies 8 below the top of the 10-unit text block. At the top that gives 25 - 8 =
    /// 17. Centred, the block spans -5..5, so 5 - 8 = -3. At the bottom its top is at -15, so -15 -
    /// 8 = -23. Horizontally the right edge gives 50 - 10 = 40 and the centre -10 / 2 = -5.
    /// </summary>
    public static TheoryData<TextAlignment, float, float> alignmentCases => new()
    {
        // "ab" is 10 wide and 10 tall in a 100 x 50 rectangle centred on the pivot (x -50..50, y -25..25)
        { TextAlignment.TOP_LEFT, -50f, 17f },
        { TextAlignment.TOP, -5f, 17f },
        { TextAlignment.TOP_RIGHT, 40f, 17f },
        { TextAlignment.LEFT, -50f, -3f },
        { TextAlignment.CENTER, -5f, -3f },
        { TextAlignment.RIGHT, 40f, -3f },
        { TextAlignment.BOTTOM_LEFT, -50f, -23f },
        { TextAlignment.BOTTOM, -5f, -23f },
        { TextAlignment.BOTTOM_RIGHT, 40f, -23f },
    };

    [Theory]
    [MemberData(nameof(alignmentCases))]
    public void places_the_text_by_alignment_around_the_pivot(TextAlignment alignment, float x, float y)
    {
        var s = settings(width: 100f, height: 50f, alignment: alignment);
        // Must replace the bottom-left pivot from the helper, or the rectangle would span 0..100
        // and 0..50 and the expected values would all shift.
        s.pivot = new Vector2(0.5f, 0.5f);
        var first = glyph(lay("ab", s), 0);
        Assert.Equal(x, first.position.X, 3);
        Assert.Equal(y, first.position.Y, 3);
    }

    [Fact]
    public void an_off_centre_pivot_moves_the_rectangle_not_the_text_inside_it()
    {
        var s = settings(width: 100f, height: 50f);
        // With this pivot the rectangle spans x -25..75 and y -50..0, so top-left text starts at
        // -25 with its baseline at 0 - 8 = -8.
        s.pivot = new Vector2(0.25f, 1f);
        var first = glyph(lay("ab", s), 0);
        Assert.Equal(new Vector2(-25f, -8f), first.position);
    }

    [Fact]
    public void justified_lines_reach_both_edges_except_the_last()
    {
        // "aaa bbb" is 32.5 wide and adding " ccc" would make 50, so the first line has 40 - 32.5
        // = 7.5 to spare. It has a single gap, which takes all of it: 15 + 2.5 + 7.5 = 25.
        var layout = lay("aaa bbb ccc", settings(width: 40f, alignment: TextAlignment.JUSTIFIED));
        Assert.Equal("aaabbb|ccc", lines(layout));
        Assert.Equal(25f, glyph(layout, 3).position.X, 3); // 'b' moved right by the whole 7.5 of slack
        // Adding the letter's own width of 5 gives its right edge, which must touch the
        // rectangle's edge.
        Assert.Equal(40f, glyph(layout, 5).position.X + 5f, 3);
        Assert.Equal(0f, glyph(layout, 6).position.X, 3);
        // The last line keeps its natural spacing: the second c directly follows the first.
        Assert.Equal(5f, glyph(layout, 7).position.X, 3);
    }

    [Fact]
    public void align_tag_overrides_the_label_alignment_for_its_lines()
    {
        // The right-aligned letter starts at 100 - 5 = 95 and the centred one at (100 - 5) / 2 =
        // 47.5. The centre tag is never closed and holds to the end of the text.
        var layout = lay("l\n<align=right>r</align>\n<align=center>c", settings(width: 100f));
        Assert.Equal(0f, glyph(layout, 0).position.X, 3);
        Assert.Equal(95f, glyph(layout, 1).position.X, 3);
        Assert.Equal(47.5f, glyph(layout, 2).position.X, 3);
    }

    [Fact]
    public void indent_applies_to_every_line_it_covers_and_hangs_after_a_bullet()
    {
        // 30% of 30 is 9: the bullet sits at 0, the text and its wrapped line start at 9.
        var layout = lay("*<indent=30%>ab cd</indent>\ne", settings(width: 30f));
        // "ab" ends at 9 + 10 = 19, and " cd" would reach 31.5, past the width of 30, so it wraps
        // inside the indented span.
        Assert.Equal("*ab|cd|e", lines(layout));
        Assert.Equal(0f, glyph(layout, 0).position.X, 3);
        // The bullet is 5 wide, yet the text starts at 9: the indent is a position measured from
        // the left edge, not an extra gap after the bullet.
        Assert.Equal(9f, glyph(layout, 1).position.X, 3);
        Assert.Equal(9f, glyph(layout, 3).position.X, 3);
        // The closing tag ends the indent, so the next line is back at the edge.
        Assert.Equal(0f, glyph(layout, 5).position.X, 3);
    }

    [Fact]
    public void character_spacing_from_the_label_and_from_tags_adds_after_each_character()
    {
        var s = settings();
        s.characterSpacing = 10f; // a tenth of an em: 1 unit at size 10
        var layout = lay("ab<cspace=0.2em>cd</cspace><cspace=3>ef", s);
        // Tag spacing adds to the label's 1 unit. a and b advance 5 + 1 = 6, c and d advance 5 + 1
        // + 2 = 8 with 0.2em, and e advances 5 + 1 + 3 = 9 with plain units.
        float[] expected = { 0f, 6f, 12f, 20f, 28f, 37f };
        for (int i = 0; i < expected.Length; i++)
            Assert.Equal(expected[i], glyph(layout, i).position.X, 3);
    }

    [Fact]
    public void line_height_tag_and_line_spacing_set_the_distance_between_baselines()
    {
        var s = settings();
        // The first baseline is 92, so the expected values are 92 minus the line distance: 10 by
        // default, 8 at 80%, and 5 when given in units.
        Assert.Equal(82f, glyph(lay("a\nb", s), 1).position.Y, 3);
        Assert.Equal(84f, glyph(lay("<line-height=80%>a\nb", s), 1).position.Y, 3);
        Assert.Equal(87f, glyph(lay("<line-height=5>a\nb", s), 1).position.Y, 3);
        // Set only after the tag checks, which share these settings and expect no extra spacing.
        s.lineSpacing = -20f; // two units tighter at size 10
        Assert.Equal(84f, glyph(lay("a\nb", s), 1).position.Y, 3);
    }

    [Fact]
    public void sizes_follow_size_tags_and_the_line_grows_with_its_largest_glyph()
    {
        var layout = lay("<size=50%>a</size><size=30>b</size><size=2em>c</size>d", settings(size: 10f));
        Assert.Equal(new[] { 5f, 30f, 20f, 10f }, layout.glyphs.Select(g => g.size));
        // Advances are half of each glyph's own size: 2.5, 15 and 10. The 2em size is relative to
        // the label's 10, hence 20.
        Assert.Equal(new[] { 0f, 2.5f, 17.5f, 27.5f }, layout.glyphs.Select(g => g.position.X));
        Assert.Equal(100f - 24f, glyph(layout, 0).position.Y, 3); // baseline under the 30-unit glyph's ascent
    }

    /// <summary>
    /// Small caps draw a lowercase letter as a capital at 0.8 of the size, while capitals and
    /// digits keep the full size. In the nested case, closing the small caps returns to the
    /// surrounding uppercase, so the last letter is a full-size capital.
    /// </summary>
    public static TheoryData<string, string, float[]> caseCases => new()
    {
        { "<uppercase>abc</uppercase>d", "ABCd", new[] { 10f, 10f, 10f, 10f } },
        { "<lowercase>ABC</lowercase>D", "abcD", new[] { 10f, 10f, 10f, 10f } },
        { "<smallcaps>Ab1</smallcaps>", "AB1", new[] { 10f, 8f, 10f } },
        { "<uppercase>a<smallcaps>b</smallcaps>c</uppercase>", "ABC", new[] { 10f, 8f, 10f } },
    };

    [Theory]
    [MemberData(nameof(caseCases))]
    public void case_tags_change_the_letters_drawn(string markup, string drawn, float[] sizes)
    {
        var layout = lay(markup, settings(size: 10f));
        // This compares a single unbroken string although sizes differ, so it also shows that
        // small caps share the baseline of their neighbours.
        Assert.Equal(drawn, lines(layout));
        Assert.Equal(sizes, layout.glyphs.Select(g => g.size));
    }

    [Fact]
    public void glyph_colour_is_label_colour_times_tag_colour()
    {
        var s = settings();
        s.color = new Color(1f, 1f, 1f, 0.5f);
        var layout = lay("<#FF000080>r</color>w", s);
        // Alpha multiplies too: 128/255 from the tag times 0.5 from the label is 64/255. The
        // untagged letter keeps the label's 0.5, which rounds to 128.
        Assert.Equal(new Color32(255, 0, 0, 64), glyph(layout, 0).color);
        Assert.Equal(new Color32(255, 255, 255, 128), glyph(layout, 1).color);
    }

    [Fact]
    public void glyphs_carry_font_style_and_material_from_tags_over_the_label_defaults()
    {
        var s = settings();
        s.fontName = "Base";
        s.fontStyle = FontStyle.ITALIC;
        var layout = lay("a<b><font=\"Num\" material=\"Glow\">1</font>2</b>3", s);
        var a = glyph(layout, 0);
        var one = glyph(layout, 1);
        var two = glyph(layout, 2);
        // The casts give the null members a type, so that both tuples compare as the same tuple
        // type.
        Assert.Equal(("Base", FontStyle.ITALIC, (string?)null), (a.fontName, a.style, a.materialName));
        Assert.Equal(("Num", FontStyle.ITALIC | FontStyle.BOLD, (string?)"Glow"), (one.fontName, one.style, one.materialName));
        // Closing the font tag brings back the label font and no material, while the bold tag
        // around it still applies.
        Assert.Equal(("Base", FontStyle.ITALIC | FontStyle.BOLD, (string?)null), (two.fontName, two.style, two.materialName));
        // The fixed measurer makes bold glyphs 0.05 em wider.
        Assert.Equal(new[] { 0f, 5f, 10.5f, 16f }, layout.glyphs.Select(g => g.position.X));
    }

    [Fact]
    public void underline_and_strike_through_span_their_text_without_trailing_spaces()
    {
        // Positions run ab 0..10, cd 12.5..22.5, ef 25..35 and gh 37.5..47.5. The underline tag
        // also covers the space after cd, but the bar stops at 22.5.
        var layout = lay("<u>ab cd </u>ef <s>gh</s>", settings());
        Assert.Equal(2, layout.decorations.Count);
        var u = layout.decorations[0];
        Assert.Equal((0f, 22.5f), (u.xMin, u.xMax));
        Assert.Equal(92f - 1f, u.y, 3); // halfway down the 2-unit descender
        var s = layout.decorations[1];
        Assert.Equal((37.5f, 47.5f), (s.xMin, s.xMax));
        Assert.Equal(92f + 2.4f, s.y, 3);
        Assert.True(u.thickness > 0f, "bars have a thickness");
    }

    [Fact]
    public void underline_splits_at_line_breaks_and_colour_changes()
    {
        var layout = lay("<u>aaaa bbbb<#FF0000>cc</color></u>", settings(width: 40f));
        // One bar for "aaaa" on the first line, then one for "bbbb" and one for "cc" on the
        // second, where only the colour differs.
        Assert.Equal(3, layout.decorations.Count);
        Assert.Equal(new Color32(255, 0, 0, 255), layout.decorations[2].color);
        Assert.Equal(layout.decorations[1].y, layout.decorations[2].y);
        Assert.NotEqual(layout.decorations[0].y, layout.decorations[1].y);
    }

    /// <summary>
    /// Whitespace is not a character here, and tags neither count nor split a word. A no-break
    /// space separates two words even though a line cannot break there. A final line break opens
    /// one more, empty line, so "one\n\ntwo\n" has four. Text made only of tags counts as empty,
    /// with no lines, unlike text made only of spaces.
    /// </summary>
    public static TheoryData<string, int, int, int> countCases => new()
    {
        // text, characters, words, lines
        { "", 0, 0, 0 },
        { "   ", 0, 0, 1 },
        { "Hello brave  world\nagain", 20, 4, 2 },
        { "<b>he</b>llo", 5, 1, 1 },
        { "a\u00A0b", 2, 2, 1 },
        { "one\n\ntwo\n", 6, 2, 4 },
        { "<b>", 0, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(countCases))]
    public void counts_characters_words_and_lines(string text, int characters, int words, int lineCount)
    {
        var layout = lay(text, settings());
        Assert.Equal((characters, words, lineCount), (layout.characterCount, layout.wordCount, layout.lineCount));
    }

    [Fact]
    public void occupied_size_is_the_widest_line_and_the_full_height()
    {
        var layout = lay("aaa\nb\nccccc", settings());
        // The width comes from "ccccc", 5 x 5 = 25, and the height from three lines of 10.
        Assert.Equal(new Vector2(25f, 30f), layout.size);
        Assert.Equal(10f, layout.fontSizeUsed);
    }

    public static TheoryData<string, float, float, float, float, float> autoSizeCases => new()
    {
        // text, width, height, min, max, largest fitting size
        // one line is 4.25 em wide; two lines would need twice the height, so the width decides
        { "aaaa bbbb", 40f, 10f, 1f, 50f, 40f / 4.25f },
        // three lines of 1 em each
        { "a\nb\nc", 1000f, 30f, 5f, 100f, 10f },
        // fits at the maximum: the maximum, exactly
        { "ab", 1000f, 1000f, 5f, 60f, 60f },
        // fits nowhere: the minimum
        { "aaaaaaaaaa", 10f, 1f, 4f, 60f, 4f },
    };

    [Theory]
    [MemberData(nameof(autoSizeCases))]
    public void auto_size_picks_the_largest_size_that_fits(string text, float width, float height, float min, float max, float best)
    {
        // The size of 999 is deliberately out of range for these cases: a result near the expected
        // one shows that auto size ignores it.
        var s = settings(width: width, height: height, size: 999f);
        s.autoSize = true;
        s.fontSizeMin = min;
        s.fontSizeMax = max;
        var layout = lay(text, s);
        float used = layout.fontSizeUsed;
        // The result may lie up to 0.05 below the exact best size but not above it, beyond
        // rounding slack, since a larger size would overflow.
        Assert.True(used <= best + EPS && used >= best - 0.05f - EPS, $"'{text}': used {used}, best {best}");
        Assert.Equal(used, layout.glyphs[0].size);
        // Skipped when the minimum is expected, because the text then overflows anyway: ten
        // letters at size 4 are 20 wide in a width of 10.
        if (best > min)
            Assert.True(layout.size.X <= width + EPS && layout.size.Y <= height + EPS, $"'{text}' fits: {layout.size}");
    }

    [Fact]
    public void auto_size_treats_a_maximum_below_the_minimum_as_the_minimum()
    {
        var s = settings();
        s.autoSize = true;
        s.fontSizeMin = 20f;
        s.fontSizeMax = 10f;
        Assert.Equal(20f, lay("a", s).fontSizeUsed);
    }

    [Fact]
    public void measure_reports_unwrapped_and_wrapped_sizes()
    {
        var engine = new TextLayoutEngine();
        var parsed = RichTextParserTests.parse("aaaa bbbb");
        var s = settings(width: 40f);
        // The wrap argument decides, not the settings, which have word wrapping on in both calls.
        Assert.Equal(new Vector2(42.5f, 10f), engine.measure(parsed, s, FixedTextMeasurer.instance, 10f, wrap: false));
        Assert.Equal(new Vector2(20f, 20f), engine.measure(parsed, s, FixedTextMeasurer.instance, 10f, wrap: true));
    }

    [Fact]
    public void apply_color_recolours_like_a_fresh_layout()
    {
        var engine = new TextLayoutEngine();
        var parsed = RichTextParserTests.parse("<#00FF0080>g</color>w <u>u</u>");
        var s = settings();
        var layout = new TextLayout();
        engine.layout(parsed, s, FixedTextMeasurer.instance, layout);

        var red = new Color(1f, 0.2f, 0.2f, 0.6f);
        // Takes only the layout and the new colours, not the parsed text, so the tag colours must
        // be recoverable from the layout: the green letter has to become its tag colour times the
        // new label colour.
        engine.applyColor(layout, red, Color.blue);
        s.color = red;
        s.outlineColor = Color.blue;
        // Laid out from the start with the new colours, as the reference for the recoloured
        // layout.
        var fresh = lay("<#00FF0080>g</color>w <u>u</u>", s);

        Assert.Equal(fresh.glyphs.Select(g => g.color), layout.glyphs.Select(g => g.color));
        Assert.Equal(fresh.decorations[0].color, layout.decorations[0].color);
        Assert.Equal(fresh.outlineColor, layout.outlineColor);
    }

    [Fact]
    public void laying_out_unchanged_text_again_allocates_nothing()
    {
        var engine = new TextLayoutEngine();
        var parsed = RichTextParserTests.parse(
            "<line-height=80%><b>Count of</b> <#B2473EFF><size=130%>35</size></color> <u>blocks</u> in a row\nand more text to wrap");
        var layout = new TextLayout();
        var plain = settings(width: 120f);
        var auto = plain;
        auto.autoSize = true;
        auto.fontSizeMin = 5f;
        auto.fontSizeMax = 40f;
        // These calls let the engine and layout grow their buffers for both kinds of settings
        // before anything is counted.
        engine.layout(parsed, plain, FixedTextMeasurer.instance, layout);
        engine.layout(parsed, auto, FixedTextMeasurer.instance, layout);
        engine.measure(parsed, plain, FixedTextMeasurer.instance, 10f, wrap: false);

        // A local function that is only called directly and never turned into a delegate, so its
        // captured variables need no heap object that would spoil the count.
        void relayout()
        {
            for (int i = 0; i < 100; i++)
            {
                // Alternates fixed and automatic size, so the same buffers must serve layouts of
                // different shape.
                engine.layout(parsed, (i & 1) == 0 ? plain : auto, FixedTextMeasurer.instance, layout);
                engine.measure(parsed, plain, FixedTextMeasurer.instance, 10f, wrap: false);
                engine.applyColor(layout, Color.gray, Color.black);
            }
        }
        relayout(); // the same work once first, so the JIT's tier-up is not measured

        // Counts this thread only, so allocations by tests running in parallel do not disturb the
        // result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        relayout();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0L, allocated);
        // Guards against passing because nothing was laid out at all.
        Assert.True(layout.glyphs.Count > 0, "laid out something");
    }
}
