/*
 * Checks what a grid block puts on screen for different kinds of content: rich text, colours,
 * anchors, letter boxes, worded lines and word-search letters. Most tests pass a content object to
 * draw, which pairs it with a fixture style and has ViewFixture build a block, and then read the
 * labels and rectangles under contentContainer. Word-search tests go through wordSearchBlock
 * instead, since their letters need a block from another template. Where a case needs content, its
 * theory data hold a factory, so the object is made inside the test that uses it. Results that
 * depend on layout or tweens are read only after host.step or host.advance has run.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Layout;
using Tavolin.Engine.Text;
using Tavolin.Foundation;
using Tavolin.Foundation.Localization;
using Tavolin.Grid.Model;
using Tavolin.Grid.View;
using Tavolin.Grid.View.LetterBoxes;
using Tavolin.Grid.View.Numbers;
using Tavolin.Grid.View.WordSearch;

namespace Tavolin.Tests.Grid.View;

public sealed class ContentDrawingTests : IDisposable
{
    /// <summary>
    /// Font name expected in the rich text wherever a part picks no face of its own; bare numbers
    /// are expected in Lato instead.
    /// </summary>
    private const string PLAIN = "Heebo-Regular SDF";
    /// <summary>
    /// xUnit makes a new instance of the class for every test case, so a style or canvas changed by
    /// one case does not reach the next.
    /// </summary>
    private readonly ViewFixture f = new();

    public void Dispose()
    {
        // The setting is static and outlives the test instance. Left on, it would move the text of
        // blocks drawn by later tests.
        Settings.isColorBlindMode = false;
        f.Dispose();
    }

    /// <summary>
    /// Wraps the content for row 0, column 0. The style comes from the fixture, so a test can
    /// compare colours with f.style of the same id afterwards.
    /// </summary>
    private GridBlock draw(BaseGridBlockContentInfo content, GridStyleId id = GridStyleId.BLUE) =>
        f.looseBlock(new GridBlockUIContentInfoHolder(0, 0, content, f.style(id)));

    /// <summary>
    /// Takes the first label found below the container, which is enough for content that draws one.
    /// Tests where the count or order of labels matters collect them with getComponentsInChildren.
    /// </summary>
    private static Label label(GridBlock block) => block.contentContainer!.getComponentInChildren<Label>()!;

    /// <summary>
    /// Sets the text and leaves the other statuses at their defaults, so the expected markup shows
    /// only what the content kind adds.
    /// </summary>
    private static NumberLetterBoxMixCreationGridBlockInfo record(string? text) => new() { text = text };

    /// <summary>
    /// int.MinValue stands for an empty cell and gives no markup at all, whereas an out-of-range
    /// day or month keeps its tags around nothing. Days count from 1, so 3 is Wed and 7 is Sun. The
    /// odd/even values are codes, not numbers to be tested for parity: 1 gives Odd, 4 gives Even,
    /// and 2 gives an empty string. A number with its own text shows that text, 07 rather than 7,
    /// and changes from Lato to the plain font.
    /// </summary>
    public static TheoryData<string, Func<BaseGridBlockContentInfo>, string> numericTexts => new()
    {
        { "a number", () => new NumericIntGridBlockContentInfo(7), "<font=\"Lato-Regular SDF\">7</font>" },
        { "a number with its own text", () => new NumericIntGridBlockContentInfo(7, record("07")), $"<font=\"{PLAIN}\">07</font>" },
        { "an empty cell", () => new NumericIntGridBlockContentInfo(int.MinValue), "" },
        { "an empty cell with an empty text", () => new NumericIntGridBlockContentInfo(int.MinValue, record("")), "" },
        { "a day", () => new DayTextGridBlockContentInfo(3), $"<smallcaps><font=\"{PLAIN}\">Wed</font></smallcaps>" },
        { "the last day", () => new DayTextGridBlockContentInfo(7), $"<smallcaps><font=\"{PLAIN}\">Sun</font></smallcaps>" },
        { "no day", () => new DayTextGridBlockContentInfo(8), $"<smallcaps><font=\"{PLAIN}\"></font></smallcaps>" },
        { "a month", () => new MonthTextGridBlockContentInfo(12), $"<smallcaps><font=\"{PLAIN}\">Dec</font></smallcaps>" },
        { "no month", () => new MonthTextGridBlockContentInfo(0), $"<smallcaps><font=\"{PLAIN}\"></font></smallcaps>" },
        { "a result", () => new NumericIntResultGridBlockContentInfo(-12), "<font=\"Lato-Regular SDF\">-12</font>" },
        { "odd", () => new OddEvenResultGridBlockContentInfo(1), $"<b><smallcaps><font=\"{PLAIN}\">Odd</font></smallcaps></b>" },
        { "even", () => new OddEvenResultGridBlockContentInfo(4), $"<b><smallcaps><font=\"{PLAIN}\">Even</font></smallcaps></b>" },
        { "neither odd nor even", () => new OddEvenResultGridBlockContentInfo(2), "" },
        { "descending", () => new AscDescResultGridBlockContentInfo(1), $"<b><smallcaps><font=\"{PLAIN}\">Descending</font></smallcaps></b>" },
        { "alphabetical", () => new AlphaReverseOrderResultGridBlockContentInfo(0), $"<b><uppercase><font=\"{PLAIN}\">Alphabetical</font></uppercase></b>" },
        { "reverse alphabetical", () => new AlphaReverseOrderResultGridBlockContentInfo(1),
            "<b><uppercase><font=\"Heebo-Regular - Zero Descender SDF\"><line-height=80%>Reverse\nAlphabetical</line-height></font></uppercase></b>" },
    };

    [Theory]
    [MemberData(nameof(numericTexts))]
    public void numeric_kinds_show_their_text_in_the_styles_text_colour(string what, Func<BaseGridBlockContentInfo> content, string expected)
    {
        // Yellow is passed here and looked up again below, so the colour check follows the style
        // given to this block rather than draw's default blue.
        var block = draw(content(), GridStyleId.YELLOW);
        var text = label(block);
        // The case name sits on both sides of the comparison only so that a failure message says
        // which row broke.
        Assert.Equal((what, expected), (what, text.text));
        Assert.Equal(f.style(GridStyleId.YELLOW).textColor, text.color);
    }

    /// <summary>
    /// Drawing writes back into the content: the record passed in with an empty text comes out
    /// holding "42" and marked NOT_EMPTY. Code that reuses a record after a draw therefore sees the
    /// filled text.
    /// </summary>
    [Fact]
    public void a_number_fills_its_empty_text_for_good()
    {
        var part = record("");
        var content = new NumericIntGridBlockContentInfo(42, part);
        draw(content);
        Assert.Equal("42", part.text);
        Assert.Equal((int)EMPTY_STATUS.NOT_EMPTY, part.emptyStatus);
        // Arguments are evaluated left to right, so the second draw happens before
        // textContentGridBlock is read. The content must then point at the component of that
        // newest block, not at the one from the first draw.
        Assert.Same(label(draw(content)).sceneObject.getComponentInParent<NumericTextContentGridBlock>(), content.textContentGridBlock());
    }

    /// <summary>
    /// The four numbers are the minimum and maximum anchors as fractions of the parent. Numbers and
    /// months get 70% of the width and 55% of the height, results the full width less 5% at top and
    /// bottom, and the two-line reverse alphabetical text the whole area.
    /// </summary>
    public static TheoryData<Func<BaseGridBlockContentInfo>, float, float, float, float> placements => new()
    {
        { () => new NumericIntGridBlockContentInfo(5), 0.15f, 0.225f, 0.85f, 0.775f },
        { () => new MonthTextGridBlockContentInfo(5), 0.15f, 0.225f, 0.85f, 0.775f },
        { () => new NumericIntResultGridBlockContentInfo(5), 0f, 0.05f, 1f, 0.95f },
        { () => new OddEvenResultGridBlockContentInfo(1), 0f, 0.05f, 1f, 0.95f },
        { () => new AlphaReverseOrderResultGridBlockContentInfo(1), 0f, 0f, 1f, 1f },
    };

    [Theory]
    [MemberData(nameof(placements))]
    public void each_kind_places_its_text_and_colour_blind_mode_keeps_the_templates_place(Func<BaseGridBlockContentInfo> content, float x0, float y0, float x1, float y1)
    {
        // Reads the container's first child, whose anchors are set by the content kind and need no
        // layout step.
        var placed = draw(content()).contentContainer!.getChild(0).rectTransform;
        Assert.Equal((new Vector2(x0, y0), new Vector2(x1, y1)), (placed.anchorMin, placed.anchorMax));

        // Switched on between two draws of the same kind: the first shows the kind's own anchors,
        // the second that the template's anchors are left as they were. Dispose turns the setting
        // off again.
        Settings.isColorBlindMode = true;
        var kept = draw(content()).contentContainer!.getChild(0).rectTransform;
        Assert.Equal((TextContentTemplate.TEXT_CONTENT_ANCHOR_MIN, TextContentTemplate.TEXT_CONTENT_ANCHOR_MAX), (kept.anchorMin, kept.anchorMax));
    }

    /// <summary>
    /// The flag tells whether the label is inset. The numeric result is the counter-example that
    /// keeps the full width.
    /// </summary>
    public static TheoryData<Func<BaseGridBlockContentInfo>, bool> wordedResults => new()
    {
        { () => new OddEvenResultGridBlockContentInfo(4), true },
        { () => new AscDescResultGridBlockContentInfo(0), true },
        { () => new NumericIntResultGridBlockContentInfo(5), false },
    };

    [Theory]
    [MemberData(nameof(wordedResults))]
    public void a_worded_result_keeps_a_margin_at_each_side_of_its_block(Func<BaseGridBlockContentInfo> content, bool margin)
    {
        var text = label(draw(content())).rectTransform;
        // These are the label's own anchors. The placement test reads the container's first child,
        // which spans 0 to 1 for an odd/even result, so the 10% margin on either side lies inside
        // that area.
        Assert.Equal(margin ? (0.1f, 0.9f) : (0f, 1f), (text.anchorMin.X, text.anchorMax.X));
    }

    [Fact]
    public void the_grids_numbers_are_drawn_at_one_size()
    {
        var model = new GridBlockUIContentInfoHolder[1, 3];
        int[] numbers = { 4, 125, 37 };
        // All three columns get a day first, then column 2 is overwritten. The row ends up with
        // days 1 and 2 in blue and 125 in red, so the shared size has to hold across content kinds
        // and styles.
        for (int c = 0; c < 3; c++) model[0, c] = new GridBlockUIContentInfoHolder(0, c, new DayTextGridBlockContentInfo(c + 1), f.style(GridStyleId.BLUE));
        model[0, 2] = new GridBlockUIContentInfoHolder(0, 2, new NumericIntGridBlockContentInfo(numbers[1]), f.style(GridStyleId.RED));
        f.grid.layout.layOutGrid(model, null);
        // Distinct compares the floats exactly, so even a tiny difference in size between two
        // blocks leaves more than one entry and fails the test.
        var sizes = f.grid.info.currentGridBlocks!.Cast<GridBlock>().Select(b => label(b).fontSizeUsed).Distinct().ToArray();
        Assert.Single(sizes);
    }

    // ---- letters in boxes ----

    [Fact]
    public void five_boxes_fill_the_block_in_rows_of_two_two_and_one()
    {
        var parts = Enumerable.Range(0, 5).Select(i => GridRounds.part(((char)('A' + i)).ToString(), boxed: true)).ToList();
        var block = draw(new NumberLetterBoxGridBlockContentInfo(parts));
        // The step runs layout. Before it, the cells' rectangles need not have the widths that are
        // checked below.
        f.host.step();
        var main = block.contentContainer!.find("main_Parent")!;
        Assert.Equal((Vector2.Zero, Vector2.One), (main.rectTransform.anchorMin, main.rectTransform.anchorMax));
        var rows = Enumerable.Range(0, main.childCount).Select(main.getChild).ToArray();
        // Five boxes are dealt out two to a row, which leaves one for the third.
        Assert.Equal(new[] { 2, 2, 1 }, rows.Select(r => r.childCount));
        float width = main.rectTransform.rect.width;
        foreach (var cell in rows.SelectMany(r => Enumerable.Range(0, r.childCount).Select(r.getChild)))
        {
            // The lone box in the last row is measured too, so it must stay at half the width
            // instead of stretching over its row. The preferred width is compared to three
            // decimals, the laid-out width to one.
            Assert.Equal(width / 2f, cell.getComponent<LayoutElement>()!.preferredWidth, 3);
            Assert.Equal(width / 2f, cell.rectTransform.rect.width, 1);
        }
    }

    /// <summary>
    /// Few boxes get a smaller area: one box takes 80% by 70% of the block, two take 90% by 60%,
    /// and three the whole block.
    /// </summary>
    public static TheoryData<int, float, float, float, float> boxAreas => new()
    {
        { 1, 0.1f, 0.15f, 0.9f, 0.85f },
        { 2, 0.05f, 0.2f, 0.95f, 0.8f },
        { 3, 0f, 0f, 1f, 1f },
    };

    [Theory]
    [MemberData(nameof(boxAreas))]
    public void the_box_area_depends_on_the_number_of_boxes(int n, float x0, float y0, float x1, float y1)
    {
        var parts = Enumerable.Range(0, n).Select(_ => GridRounds.part("k", boxed: true)).ToList();
        // Anchors are set while the content is drawn, so they can be read at once, without a host
        // step.
        var main = draw(new NumberLetterBoxGridBlockContentInfo(parts)).contentContainer!.find("main_Parent")!.rectTransform;
        Assert.Equal((new Vector2(x0, y0), new Vector2(x1, y1)), (main.anchorMin, main.anchorMax));
    }

    /// <summary>
    /// Guards against cell widths fixed from the block's size at drawing time. The content is
    /// assigned while the holder is 60 wide and the holder then grows to 300, so widths worked out
    /// too early would be a fifth of what is needed.
    /// </summary>
    [Fact]
    public void boxes_keep_their_cells_even_when_their_block_reaches_its_size_later()
    {
        var holder = new SceneObject("small at first", f.screen.canvas);
        holder.rectTransform.sizeDelta = new Vector2(60f, 60f);
        var block = GridBlockTemplate.build(holder).getComponent<GridBlock>()!;
        block.gridBlockInfo = new GridBlockUIContentInfoHolder(0, 0, new NumberLetterBoxGridBlockContentInfo(new() { GridRounds.part("A", boxed: true), GridRounds.part("B", boxed: true) }), f.style(GridStyleId.RED));
        holder.rectTransform.sizeDelta = new Vector2(300f, 300f);
        // Layout runs only now, after the resize, and must bring the cells to half of the new
        // width.
        f.host.step();
        var main = block.contentContainer!.find("main_Parent")!;
        var row = main.getChild(0);
        Assert.Equal(main.rectTransform.rect.width / 2f, row.getChild(0).rectTransform.rect.width, 1);
    }

    [Fact]
    public void a_mirrored_upside_down_box_shows_upright_until_it_flips_after_the_block_appears()
    {
        var content = new NumberLetterBoxGridBlockContentInfo(new() { GridRounds.part("F", boxed: true, mirrored: true, upsideDown: true) });
        var block = draw(content);
        // This path names the object that flips, the parent of both outline and text, so scaling
        // it turns the two together.
        var cell = block.contentContainer!.find("main_Parent/horizontalLayoutParent/boxTextParentContainer")!.rectTransform;
        var outline = cell.sceneObject.find("boxContainer")!.getComponent<Tavolin.Foundation.Shapes.UIRoundedRect>()!;
        // The box is an outline only: its stroke takes the style's text colour while its fill
        // keeps an alpha of zero.
        Assert.Equal(f.style(GridStyleId.BLUE).textColor, (Color)outline.strokeColor);
        Assert.Equal(0f, outline.color.a);

        // A full second without onAppearOnStage must change nothing, which shows that the flip
        // waits for the call and not merely for time to pass.
        f.host.advance(1f);
        Assert.Equal(Vector3.One, cell.localScale);
        block.onAppearOnStage();
        // The flip starts late: 0.25 seconds after appearing the box is still upright, and by 0.65
        // seconds it has finished. Changing its delay or duration can break either check.
        f.host.advance(0.25f);
        Assert.Equal(Vector3.One, cell.localScale);
        f.host.advance(0.4f);
        // Mirrored and upside down together leave both X and Y negative, while Z stays at 1.
        Assert.Equal(new Vector3(-1f, -1f, 1f), cell.localScale);
    }

    [Fact]
    public void a_destroyed_block_stops_its_boxes_flips()
    {
        var content = new NumberLetterBoxGridBlockContentInfo(new() { GridRounds.part("b", boxed: true, mirrored: true) });
        var block = draw(content);
        // The tween is fetched before the block is destroyed, because afterwards tweensOf returns
        // an empty list and there would be nothing left to ask whether it is active.
        var flip = NumberLetterBoxDrawing.tweensOf(content)[0];
        block.onAppearOnStage();
        block.sceneObject.destroy();
        f.host.step();
        Assert.False(flip.isActive(), "the flip was killed");
        Assert.Empty(NumberLetterBoxDrawing.tweensOf(content));
    }

    // ---- words ----

    public static TheoryData<ALIGNMENT_STATUS?, float, float, float> lineAlignments => new()
    {
        { ALIGNMENT_STATUS.LEFT, 0f, 0.4f, 60f },
        { ALIGNMENT_STATUS.CENTER, 0.3f, 0.7f, 60f },
        { ALIGNMENT_STATUS.RIGHT, 0.6f, 1f, 60f },
        { null, 0f, 1f, 100f },
    };

    /// <summary>
    /// An aligned line gets a strip 40% of the block wide and a size limit of 60, and a centred
    /// strip runs from 0.3 to 0.7. With no alignment the line takes the whole width and may grow to
    /// 100.
    /// </summary>
    [Theory]
    [MemberData(nameof(lineAlignments))]
    public void a_line_takes_the_part_of_the_block_its_last_aligned_part_names(ALIGNMENT_STATUS? alignment, float x0, float x1, float maxSize)
    {
        var word = GridRounds.word("Sun");
        // Only the part at index 1 is given an alignment, so a single part is enough to place the
        // whole line. The null case leaves the word as GridRounds made it.
        if (alignment is { } a) word[1].alignmentStatus = (int)a;
        var block = draw(new TextBasedNumberLetterBoxGridBlockContentInfo(new() { word }));
        var text = label(block);
        Assert.Equal((x0, x1), (text.rectTransform.anchorMin.X, text.rectTransform.anchorMax.X));
        Assert.Equal(maxSize, text.fontSizeMax);
        // Only the opening tags are compared, since the markup after them depends on the parts
        // that GridRounds.word builds.
        Assert.StartsWith("<cspace=0.10em><b>", text.text);
    }

    [Fact]
    public void a_line_in_the_plain_font_is_drawn_smaller_and_empty_lines_are_skipped()
    {
        var plain = new List<NumberLetterBoxMixCreationGridBlockInfo> { new() { text = "ant" } };
        // Three lines go in: one with text, one with no parts, and one whose only part has an
        // empty text. The last two must not leave a label behind, as an extra label would fail the
        // count.
        var block = draw(new TextBasedNumberLetterBoxGridBlockContentInfo(new() { plain, new(), new() { new() { text = "" } } }));
        var labels = block.contentContainer!.getComponentsInChildren<Label>();
        Assert.Single(labels);
        // The limit of 80 compares with 100 for the unaligned word in the test above.
        Assert.Equal(80f, labels[0].fontSizeMax);
        Assert.Equal($"<cspace=0.10em><b><font=\"{PLAIN}\">ant</font></b></cspace>", labels[0].text);
    }

    /// <summary>
    /// Two rows choose their face through setFontBasedOnContentStatus together with the content and
    /// case statuses; the third leaves these unset and falls back to the plain font.
    /// </summary>
    public static TheoryData<string, Func<List<NumberLetterBoxMixCreationGridBlockInfo>>> singleLetters => new()
    {
        { "a lower-case letter in the script face", () => new() { new() { text = "e", contentTypeStatus = (int)CONTENT_TYPE_STATUS.ALPHABET_ONLY, caseStatus = (int)ALPHABET_CASE_STATUS.LOWERCASE, setFontBasedOnContentStatus = true } } },
        { "a capital in the typewriter face", () => new() { new() { text = "N", contentTypeStatus = (int)CONTENT_TYPE_STATUS.ALPHABET_ONLY, caseStatus = (int)ALPHABET_CASE_STATUS.UPPERCASE, setFontBasedOnContentStatus = true } } },
        { "a letter in the plain font", () => new() { new() { text = "a" } } },
    };

    /// <summary>On a block the size of a 3x3 grid's, one letter is drawn big enough to read at a glance.</summary>
    [Theory]
    [MemberData(nameof(singleLetters))]
    public void a_single_letter_fills_a_good_part_of_its_block(string what, Func<List<NumberLetterBoxMixCreationGridBlockInfo>> letter)
    {
        var block = draw(new TextBasedNumberLetterBoxGridBlockContentInfo(new() { letter() }));
        f.host.step();
        var text = label(block);
        float side = block.rectTransform.rect.height;
        // The bound grows with the block, so a block 150 high needs a font size of at least 60.
        // The message reports both numbers, because a face change usually shows up here first as a
        // slightly smaller size.
        Assert.True(text.fontSizeUsed >= 0.4f * side, $"{what}: drawn at {text.fontSizeUsed} on a block {side} high");
    }

    // ---- word search ----

    public static TheoryData<INVERTED_Y_AXIS_STATUS, float, bool> rotations => new()
    {
        { INVERTED_Y_AXIS_STATUS.RIGHT_SIDE_UP, 0f, false },
        { INVERTED_Y_AXIS_STATUS.UPSIDE_DOWN, 180f, true },
        { INVERTED_Y_AXIS_STATUS.ROTATE_90, 90f, true },
        { INVERTED_Y_AXIS_STATUS.ROTATE_270, 270f, true },
    };

    /// <summary>
    /// Letters that are not right side up carry an underline, which tells the reader where the
    /// bottom is: a p turned by 180 degrees looks like a d.
    /// </summary>
    [Theory]
    [MemberData(nameof(rotations))]
    public void a_turned_word_search_letter_is_underlined_in_an_ink_that_reads_on_its_block(INVERTED_Y_AXIS_STATUS rotation, float degrees, bool underlined)
    {
        var letter = new NumberLetterBoxMixCreationGridBlockInfo { text = "p", fontToUse = "LexendDeca-Regular SDF" };
        var block = wordSearchBlock(new WordSearchGridBlockContentInfo(new() { new() { letter } }, (int)rotation));
        var text = block.contentContainer!.getComponent<WordSearchGridBlockContentInfoUI>()!.textGUI!;
        Assert.Equal(degrees, text.rectTransform.localRotation);
        // The underline has to be the outermost tag, because only the start of the text is
        // examined.
        Assert.Equal(underlined, text.text.StartsWith("<u>", StringComparison.Ordinal));
        var bg = f.style(GridStyleId.GREEN).backgroundColor;
        // The ink is measured against the green fill, the style that wordSearchBlock gives its
        // blocks.
        Assert.True(Tavolin.Foundation.Util.contrastRatio(text.color, bg) >= 4.5f, $"letter {text.color} on {bg}: {Tavolin.Foundation.Util.contrastRatio(text.color, bg):F2}:1");
        Assert.Equal((0.15f, 0.85f), (text.rectTransform.anchorMin.Y, text.rectTransform.anchorMax.Y));
    }

    /// <summary>
    /// Reads the palette itself, so a colour added to GridPalette.entries is tested without any
    /// change here.
    /// </summary>
    public static TheoryData<string> palette => new(GridPalette.entries.Select(e => e.background));

    [Theory]
    [MemberData(nameof(palette))]
    public void every_block_fill_gets_a_letter_ink_that_reads_on_it(string fillHex)
    {
        var fill = Util.hexToColor(fillHex);
        var ink = GridPalette.readableShade(fill, 0.7f);
        Assert.True(Tavolin.Foundation.Util.contrastRatio(ink, fill) >= 4.5f, $"{fillHex}: {Tavolin.Foundation.Util.contrastRatio(ink, fill):F2}:1");
        // The shade may change the colour but must keep the fill's alpha, or the letter would be
        // more or less see-through than its block.
        Assert.Equal(fill.a, ink.a);
    }

    /// <summary>
    /// Catches a scale that builds up. If drawing multiplied the current scale instead of setting
    /// it, an 80% letter would shrink to 64% on the second draw and 51.2% on the third.
    /// </summary>
    [Fact]
    public void drawing_a_word_search_letter_again_gives_the_same_letter()
    {
        var letter = new NumberLetterBoxMixCreationGridBlockInfo { text = "W", sizePercentage = 80, fontToUse = "Woodwarrior-Regular SDF" };
        var cell = new GridBlockUIContentInfoHolder(0, 0, new WordSearchGridBlockContentInfo(new() { new() { letter } }, (int)INVERTED_Y_AXIS_STATUS.RIGHT_SIDE_UP), f.style(GridStyleId.GREEN));
        var block = wordSearchBlock(cell.gridBlockContentInfo!);
        var text = block.contentContainer!.getComponent<WordSearchGridBlockContentInfoUI>()!.textGUI!;
        var first = text.rectTransform.localScale;
        // The part's percentage and the scale of the geometric face are multiplied, so both must
        // be applied once.
        Assert.Equal(0.8f * WordSearchLetterDrawing.GEOMETRIC_FACE_SCALE, first.X, 4);
        // Assigning the same holder still counts as a redraw. Done twice, it must leave one label
        // and the first scale.
        block.gridBlockInfo = cell;
        block.gridBlockInfo = cell;
        Assert.Equal(first, text.rectTransform.localScale);
        Assert.Single(block.contentContainer.getComponentsInChildren<Label>());
    }

    [Fact]
    public void the_outlined_face_draws_a_dim_shadow_under_its_front_and_a_face_drawn_later_keeps_none()
    {
        // Builds one upright E in the given face, so the two draws below differ in nothing but the
        // font.
        static WordSearchGridBlockContentInfo letterIn(string face) =>
            new(new() { new() { new NumberLetterBoxMixCreationGridBlockInfo { text = "E", fontToUse = face } } }, (int)INVERTED_Y_AXIS_STATUS.RIGHT_SIDE_UP);
        var block = wordSearchBlock(letterIn(TextUtil.WORD_SEARCH_CONFUSING_2_TRIOPTIC_TEXT_FONT_NAME));
        var fill = f.style(GridStyleId.GREEN).backgroundColor;
        var labels = block.contentContainer!.getComponentsInChildren<Label>();
        Assert.Equal(2, labels.Length);
        // Drawn first, so under the front.
        var (shadow, front) = (labels[0], labels[1]);
        Assert.Equal(front.text, shadow.text);
        // The front needs 3:1 here, less than the 4.5:1 asked of ordinary word-search ink, and the
        // shadow has to stay below whatever the front reaches.
        Assert.True(Util.contrastRatio(front.color, fill) >= 3f, "the front stands off its block");
        Assert.True(Util.contrastRatio(shadow.color, fill) < Util.contrastRatio(front.color, fill), "the shadow is dimmer than the front");
        // Anchor Y grows upwards, so the shadow's smaller Y puts it lower than the front.
        Assert.True(shadow.rectTransform.anchorMin.X > front.rectTransform.anchorMin.X && shadow.rectTransform.anchorMin.Y < front.rectTransform.anchorMin.Y, "the shadow drops right and down");

        block.gridBlockInfo = new GridBlockUIContentInfoHolder(0, 0, letterIn(TextUtil.WORD_SEARCH_UPPERCASE_TEXT_FONT_NAME), f.style(GridStyleId.GREEN));
        // The shadow label from the first draw is kept in a variable, so this checks that the old
        // object was emptied. Otherwise the E would still show behind the new face.
        Assert.Equal("", shadow.text);
    }

    /// <summary>
    /// Both rows ask for the same maze face. P is drawn in the lower-case face instead, while R
    /// stays in the face asked for, so the replacement depends on the letter.
    /// </summary>
    [Theory]
    [InlineData("P", TextUtil.WORD_SEARCH_LOWERCASE_TEXT_FONT_NAME)]
    [InlineData("R", TextUtil.WORD_SEARCH_CONFUSING_1_MAZE_TEXT_FONT_NAME)]
    public void the_looping_hand_writes_its_p_in_the_script_face(string letter, string drawnIn)
    {
        var part = new NumberLetterBoxMixCreationGridBlockInfo { text = letter, fontToUse = TextUtil.WORD_SEARCH_CONFUSING_1_MAZE_TEXT_FONT_NAME };
        var block = wordSearchBlock(new WordSearchGridBlockContentInfo(new() { new() { part } }, (int)INVERTED_Y_AXIS_STATUS.RIGHT_SIDE_UP));
        Assert.Equal($"<font=\"{drawnIn}\">{letter}</font>", block.contentContainer!.getComponent<WordSearchGridBlockContentInfoUI>()!.textGUI!.text);
    }

    /// <summary>
    /// Sizes the holder to 200 by 200 before building, then assigns the content last, which is what
    /// triggers the drawing. The exact type check stops a test from passing on an ordinary block.
    /// The green style matters to callers, since they measure contrast against it.
    /// </summary>
    private GridBlock wordSearchBlock(BaseGridBlockContentInfo content)
    {
        var holder = new SceneObject("holder", f.screen.canvas);
        holder.rectTransform.sizeDelta = new Vector2(200f, 200f);
        var block = WordSearchGridBlockTemplate.build(holder).getComponent<GridBlock>()!;
        Assert.IsType<GridBlock_WordSearch>(block);
        block.gridBlockInfo = new GridBlockUIContentInfoHolder(0, 0, content, f.style(GridStyleId.GREEN));
        return block;
    }

    // ---- text parts ----

    public static TheoryData<string, Action<NumberLetterBoxMixCreationGridBlockInfo>, bool, string> formats => new()
    {
        { "plain", _ => { }, false, $"<font=\"{PLAIN}\">q</font>" },
        { "bold", _ => { }, true, $"<b><font=\"{PLAIN}\">q</font></b>" },
        { "every mark", p =>
            {
                // The expected nesting, from case through align, size, underline and strikethrough
                // to italic, does not follow the order of these assignments; it comes from the
                // formatter.
                p.italicStatus = (int)ITALIC_STATUS.ITALIC;
                p.strikethroughStatus = (int)STRIKETHROUGH_STATUS.STRIKETHROUGH;
                p.underlineStatus = (int)UNDERLINE_STATUS.UNDERLINED;
                p.sizePercentage = 80;
                p.alignmentStatus = (int)ALIGNMENT_STATUS.RIGHT;
                p.caseStatus = (int)ALPHABET_CASE_STATUS.UPPERCASE;
            }, false, $"<font=\"{PLAIN}\"><uppercase><align=\"right\"><size=80%><u><s><i>q</i></s></u></size></align></uppercase></font>" },
        { "lower-case letter face", p => { p.setFontBasedOnContentStatus = true; p.contentTypeStatus = (int)CONTENT_TYPE_STATUS.ALPHABET_ONLY; p.caseStatus = (int)ALPHABET_CASE_STATUS.LOWERCASE; },
            false, "<font=\"DancingScript-Regular SDF\"><lowercase>q</lowercase></font>" },
        { "number face", p => { p.setFontBasedOnContentStatus = true; p.contentTypeStatus = (int)CONTENT_TYPE_STATUS.NUMBER_ONLY; }, false, "<font=\"PTM55FT SDF\">q</font>" },
        { "a letter without a case", p => { p.setFontBasedOnContentStatus = true; p.contentTypeStatus = (int)CONTENT_TYPE_STATUS.ALPHABET_ONLY; }, false, $"<font=\"{PLAIN}\">q</font>" },
        { "its own font", p => p.fontToUse = "Gaegu-Regular SDF", false, "<font=\"Gaegu-Regular SDF\">q</font>" },
        { "size zero is a size", p => p.sizePercentage = 0, false, $"<font=\"{PLAIN}\"><size=0%>q</size></font>" },
    };

    /// <summary>
    /// A font named in fontToUse is used as given. Otherwise the content status picks a face only
    /// when setFontBasedOnContentStatus is set, and letters without a case still fall back to the
    /// plain font. A sizePercentage of 0 writes a size tag, so zero must not be treated as unset.
    /// </summary>
    [Theory]
    [MemberData(nameof(formats))]
    public void a_text_part_becomes_rich_text_from_its_statuses(string what, Action<NumberLetterBoxMixCreationGridBlockInfo> set, bool bold, string expected)
    {
        var part = new NumberLetterBoxMixCreationGridBlockInfo { text = "q" };
        set(part);
        string? got = part.getFormattedText(bold);
        Assert.Equal((what, expected), (what, got));
    }

    /// <summary>
    /// Null and empty differ: a null text gives null even when bold is asked for, while an empty
    /// text still gets its font tags.
    /// </summary>
    [Fact]
    public void a_part_without_text_formats_to_nothing()
    {
        Assert.Null(new NumberLetterBoxMixCreationGridBlockInfo().getFormattedText(true));
        Assert.Equal($"<font=\"{PLAIN}\"></font>", new NumberLetterBoxMixCreationGridBlockInfo { text = "" }.getFormattedText(false));
    }
}
