/*
 * Tests Label through a headless host: a test sets properties, lets _host.step() run frames or
 * asks for a result directly, then reads the layout, the drawn frame or the label's work counters.
 * The constructor gives each test a label of font size 10 in a rectangle 40 wide and 100 high, and
 * the expected numbers follow from that. The text measurer and the log sink are static, so Dispose
 * puts both back before it closes the host.
 */
using System.Numerics;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Text;

namespace Tavolin.Engine.Tests.Text;

/// <summary>Labels in a headless scene; the fixed measurer makes a letter half the size wide.</summary>
[Collection("Engine")]
public sealed class LabelTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Label _label;

    public LabelTests()
    {
        // At size 10 a letter is 5 wide. A space is 2.5, as the preferred width of 42.5 for "aaaa
        // bbbb" shows (8 * 5 + 2.5).
        TextServices.measurer = FixedTextMeasurer.instance;
        var canvas = _host.createCanvas();
        var o = new SceneObject("label", canvas);
        o.rectTransform.sizeDelta = new Vector2(40f, 100f);
        _label = o.addComponent<Label>();
        _label.fontSize = 10f;
    }

    public void Dispose()
    {
        // Needed after the test that installs WideMeasurer, which would otherwise change the
        // widths in later tests.
        TextServices.measurer = FixedTextMeasurer.instance;
        Log.setSink(null);
        _host.Dispose();
    }

    [Fact]
    public void defaults_match_a_fresh_label()
    {
        var fresh = new SceneObject("fresh").addComponent<Label>();
        Assert.Equal(("Default", 36f, true, true, TextAlignment.TOP_LEFT, ""),
            (fresh.fontName, fresh.fontSize, fresh.enableWordWrapping, fresh.richText, fresh.alignment, fresh.text));
    }

    [Fact]
    public void many_setters_lay_out_once_before_the_next_draw()
    {
        _label.text = "first";
        _host.step();
        // The counters run from the label's creation, so the tests compare against a value noted
        // after the first frame.
        int layouts = _label.layoutCount;
        int parses = _label.parseCount;

        _label.text = "second text";
        _label.fontSize = 12f;
        _label.alignment = TextAlignment.CENTER;
        _label.characterSpacing = 5f;
        _label.enableWordWrapping = false;
        // Setters only mark the label as changed; the count has not moved until a frame runs.
        Assert.Equal(layouts, _label.layoutCount);
        // Three frames for one batch of changes: the later two must find nothing to do. Only the
        // text setter calls for a new parse.
        _host.step(3);

        Assert.Equal(layouts + 1, _label.layoutCount);
        Assert.Equal(parses + 1, _label.parseCount);
    }

    [Fact]
    public void setters_that_change_nothing_do_nothing()
    {
        _label.text = "same";
        _host.step();
        int layouts = _label.layoutCount;
        int rebuilds = _label.rebuildCount;

        // Each value is the one already held: size 10 from the constructor, the rest from the
        // defaults or the lines above.
        _label.text = "same";
        _label.fontSize = 10f;
        _label.fontName = "Default";
        _label.enableWordWrapping = true;
        _label.color = _label.color;
        _host.step(2);

        Assert.Equal(layouts, _label.layoutCount);
        Assert.Equal(rebuilds, _label.rebuildCount);
    }

    [Fact]
    public void a_colour_change_recolours_without_laying_out_again()
    {
        _label.text = "a<#00FF00>b";
        _host.step();
        int layouts = _label.layoutCount;

        _label.color = new Color(1f, 0f, 0f, 1f);
        _host.step();

        Assert.Equal(layouts, _label.layoutCount);
        Assert.Equal(new Color32(255, 0, 0, 255), _label.layout.glyphs[0].color);
        // The label's colour multiplies the tag's: green (0, 255, 0) times red (255, 0, 0) leaves
        // black, while the untagged 'a' turns plain red.
        Assert.Equal(new Color32(0, 0, 0, 255), _label.layout.glyphs[1].color);
    }

    [Fact]
    public void draws_its_layout_through_the_renderer()
    {
        _label.text = "<b>Hi</b> there";
        _label.tintColor = new Color(1f, 1f, 1f, 0.5f);
        _host.step();

        var drawn = _host.lastFrame.Where(r => r.isText).ToList();
        Assert.Single(drawn);
        // One text draw covers both the bold and the normal run, and the space adds no character
        // to it.
        Assert.Equal("Hithere", drawn[0].text);
        Assert.Equal(0.5f, drawn[0].tint.a);
    }

    [Fact]
    public void an_empty_label_draws_nothing()
    {
        _label.text = "";
        _host.step();
        Assert.DoesNotContain(_host.lastFrame, r => r.isText);
    }

    [Fact]
    public void force_mesh_update_gives_counts_in_the_same_frame()
    {
        _label.text = "one two\nthree";
        _label.forceMeshUpdate();
        // Spaces and the line break are not counted: 3 + 3 + 5 = 11. "one two" is 32.5 wide and
        // fits in 40, so only the written break makes a second line.
        Assert.Equal((11, 3, 2), (_label.characterCount, _label.wordCount, _label.lineCount));

        int layouts = _label.layoutCount;
        _host.step();
        // The forced layout counts for the coming frame too, which must not repeat it.
        Assert.Equal(layouts, _label.layoutCount);
    }

    [Fact]
    public void resizing_the_rectangle_lays_out_again()
    {
        _label.text = "aaaa bbbb";
        _host.step();
        Assert.Equal(2, _label.lineCount);

        // The text is 42.5 wide, so it wraps at 40 and fits on one line at 50.
        _label.rectTransform.sizeDelta = new Vector2(50f, 100f);
        _host.step();
        Assert.Equal(1, _label.lineCount);
    }

    [Fact]
    public void replacing_the_measurer_lays_out_again()
    {
        _label.text = "ab";
        _host.step();
        int layouts = _label.layoutCount;

        TextServices.measurer = new WideMeasurer();
        _host.step();

        Assert.Equal(layouts + 1, _label.layoutCount);
        // A letter is now as wide as the font size, so the second glyph starts 10 after the first
        // instead of 5.
        Assert.Equal(10f, _label.layout.glyphs[1].position.X - _label.layout.glyphs[0].position.X, 3);
    }

    [Fact]
    public void auto_size_reports_the_size_used()
    {
        _label.text = "aaaa bbbb";
        _label.enableAutoSizing = true;
        _label.fontSizeMin = 1f;
        _label.fontSizeMax = 50f;
        _label.rectTransform.sizeDelta = new Vector2(40f, 10f);
        // No frame is run: reading the property has to bring the layout up to date by itself.
        float used = _label.fontSizeUsed;
        // On one line the text is 4.25 times the size wide, so a width of 40 allows 40 / 4.25,
        // about 9.41, which also fits the height of 10. Two lines would fit only up to size 5. The
        // search may end slightly below the limit.
        Assert.InRange(used, 40f / 4.25f - 0.05f, 40f / 4.25f + 1e-3f);

        _label.enableAutoSizing = false;
        Assert.Equal(10f, _label.fontSizeUsed);
    }

    [Fact]
    public void preferred_size_is_unwrapped_width_and_wrapped_height()
    {
        _label.text = "aaaa bbbb";
        // The height is that of two lines of 10, since the text wraps in the rectangle; the width
        // ignores the wrapping. At size 20 each word is exactly 40 wide and still fits, giving two
        // lines of 20.
        Assert.Equal((42.5f, 20f), (_label.preferredWidth, _label.preferredHeight));
        _label.fontSize = 20f;
        Assert.Equal((85f, 40f), (_label.preferredWidth, _label.preferredHeight));
    }

    [Fact]
    public void outline_settings_reach_the_layout()
    {
        _label.text = "a";
        _label.outlineWidth = 0.2f;
        _label.outlineColor = new Color(0f, 0f, 1f, 1f);
        _label.color = new Color(1f, 1f, 1f, 0.5f);
        var l = _label.layout;
        Assert.Equal(0.2f, l.outlineWidth);
        // The label's alpha fades the outline as well: 1 * 0.5 * 255 = 127.5, rounded to 128.
        Assert.Equal(new Color32(0, 0, 255, 128), l.outlineColor);
    }

    [Fact]
    public void a_size_that_is_not_a_size_is_refused_with_one_log_line()
    {
        var lines = new List<string>();
        Log.setSink((_, m) => lines.Add(m));
        _label.fontSize = -3f;
        _label.fontSizeMax = float.NaN;
        Assert.Equal(10f, _label.fontSize);
        // A refused value leaves the old one in place, here the default maximum, as the
        // constructor sets none.
        Assert.Equal(72f, _label.fontSizeMax);
        Assert.Equal(2, lines.Count);
        Assert.Contains("fontSize", lines[0]);
    }

    [Fact]
    public void laying_out_again_with_unchanged_text_allocates_nothing()
    {
        _label.text = "<line-height=80%><b>Count of</b> <#B2473EFF><size=130%>35</size></color> blocks";
        _label.enableAutoSizing = true;
        _label.fontSizeMin = 5f;
        _label.fontSizeMax = 30f;
        _label.forceMeshUpdate();
        _label.alignment = TextAlignment.CENTER;
        _label.forceMeshUpdate();
        _ = _label.preferredWidth;

        for (int i = 0; i < 100; i++) // the same work once first, so the JIT's tier-up is not measured
        {
            // Alternating values make every pass a real change, since a setter given the value it
            // holds does nothing. The loop ends on CENTER and gray, so the measured one also
            // starts with a change.
            _label.alignment = (i & 1) == 0 ? TextAlignment.TOP_LEFT : TextAlignment.CENTER;
            _label.color = (i & 1) == 0 ? Color.white : Color.gray;
            _label.forceMeshUpdate();
            _ = _label.wordCount + _label.preferredWidth;
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            _label.alignment = (i & 1) == 0 ? TextAlignment.TOP_LEFT : TextAlignment.CENTER;
            _label.color = (i & 1) == 0 ? Color.white : Color.gray;
            _label.forceMeshUpdate();
            _ = _label.wordCount + _label.preferredWidth;
        }
        // Taken before the assertions, so that what they allocate is not counted.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0L, allocated);
        // The text was set once; alignment, colour, auto-sizing and forced updates all reuse that
        // parse.
        Assert.Equal(1, _label.parseCount);
    }

    private sealed class WideMeasurer : ITextMeasurer
    {
        public float glyphAdvance(string fontName, FontStyle style, int codepoint) => 1f;
        public FontMetrics metrics(string fontName, FontStyle style) => new(0.8f, 0.2f, 0f);
    }
}
