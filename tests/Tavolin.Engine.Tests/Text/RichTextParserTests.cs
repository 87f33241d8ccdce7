/*
 * Tests RichTextParser by turning its output into short strings. parse runs a new parser on a
 * markup text, and describe writes the resulting runs as text with a format list, using
 * formatTokens and length, so that a whole result compares as one string. The theories feed tables
 * of markup through these helpers: one for tags that are understood, one for input that has to
 * stay as written. The last two tests keep one parser and one ParsedText over several calls, to
 * check that no state is carried over and that no memory is allocated.
 */
using System.Globalization;
using System.Text;
using Tavolin.Engine.Text;

namespace Tavolin.Engine.Tests.Text;

public class RichTextParserTests
{
    internal static ParsedText parse(string text, bool richText = true)
    {
        var parsed = new ParsedText();
        new RichTextParser().parse(text, richText, parsed);
        return parsed;
    }

    /// <summary>Runs as "text{format}" joined by '|', the format listing only what tags set.</summary>
    internal static string describe(ParsedText parsed)
    {
        // Runs are written as they come, without merging, so the expected strings also fix where
        // the parser splits: neighbours of equal format have to arrive as one run.
        var sb = new StringBuilder();
        var chars = parsed.chars;
        foreach (var run in parsed.runs)
        {
            if (sb.Length > 0) sb.Append('|');
            // A line break is written as a backslash and an n, which keeps expected strings on one
            // line.
            sb.Append(chars.Slice(run.start, run.length).ToString().Replace("\n", "\\n"));
            var tokens = formatTokens(run.format);
            if (tokens.Count > 0) sb.Append('{').Append(string.Join(",", tokens)).Append('}');
        }
        return sb.ToString();
    }

    private static List<string> formatTokens(in TextFormat f)
    {
        // The order here is fixed and does not follow the markup: "<i>a<b>b" gives "b,i" for its
        // second run. A new token needs a place that leaves the existing expectations valid.
        var t = new List<string>();
        if ((f.fontStyle & FontStyle.BOLD) != 0) t.Add("b");
        if ((f.fontStyle & FontStyle.ITALIC) != 0) t.Add("i");
        if ((f.flags & TextRunOptions.UNDERLINE) != 0) t.Add("u");
        if ((f.flags & TextRunOptions.STRIKETHROUGH) != 0) t.Add("s");
        if ((f.flags & TextRunOptions.NO_BREAK) != 0) t.Add("nobr");
        if (f.textCase != TextCase.NONE) t.Add(f.textCase.ToString().ToLowerInvariant());
        if (f.size.isSet) t.Add("size=" + length(f.size));
        if (f.lineHeight.isSet) t.Add("lh=" + length(f.lineHeight));
        if (f.characterSpacing.isSet) t.Add("cs=" + length(f.characterSpacing));
        if (f.indent.isSet) t.Add("ind=" + length(f.indent));
        if (f.alignment is { } a) t.Add("align=" + a.ToString().ToLowerInvariant());
        if (f.fontName is not null) t.Add("font=" + f.fontName);
        if (f.materialName is not null) t.Add("mat=" + f.materialName);
        // Alpha is always written, so the six-digit <#FF0000> shows as #FF0000FF.
        if (f.color is { } c) t.Add($"#{c.r:X2}{c.g:X2}{c.b:X2}{c.a:X2}");
        return t;
    }

    /// <summary>
    /// The switch binds tighter than the plus, so it picks only the suffix. Percentages are held as
    /// written (80, not 0.8), and "0.10em" comes out as "0.1em". The invariant culture keeps the
    /// decimal point the same on every machine.
    /// </summary>
    private static string length(TextLength l) => l.value.ToString(CultureInfo.InvariantCulture) + l.unit switch
    {
        TextUnit.PERCENT => "%",
        TextUnit.EM => "em",
        _ => "u",
    };

    /// <summary>
    /// Each row is markup, then the text describe gives for it. A length without a unit and one in
    /// px both show as "u", and a decimal comma reads like a point. Tags left open last to the end
    /// of the text.
    /// </summary>
    public static TheoryData<string, string> nestingCases => new()
    {
        { "plain", "plain" },
        { "<b>bold</b> text", "bold{b}| text" },
        { "<b><i>both</i> b</b>", "both{b,i}| b{b}" },
        // closing italic leaves bold open even though the tags cross
        { "<i>a<b>b</i>c", "a{i}|b{b,i}|c{b}" },
        { "<b>unclosed", "unclosed{b}" },
        { "a<i>b<u>c", "a|b{i}|c{i,u}" },
        // a nested tag of the same kind keeps it on until the outer one closes
        { "<b>a<b>b</b>c</b>d", "abc{b}|d" },
        { "</b>stray closer", "stray closer" },
        { "<B>upper-case names</B>", "upper-case names{b}" },
        { "<u>u</u><s>s</s>", "u{u}|s{s}" },
        { "<nobr>a b</nobr> c", "a b{nobr}| c" },
        { "<smallcaps>x<uppercase>y</uppercase>z</smallcaps>", "x{small_caps}|y{upper}|z{small_caps}" },
        // closing a case tag removes its own opening, not the latest one
        { "<uppercase>x<lowercase>y</uppercase>z</lowercase>w", "x{upper}|yz{lower}|w" },
        { "<size=80%>x</size>y", "x{size=80%}|y" },
        { "<size=20>x", "x{size=20u}" },
        { "<size=12px>x", "x{size=12u}" },
        { "<size=1.5em>x", "x{size=1.5em}" },
        { "<size=\"130%\">x", "x{size=130%}" },
        { "<size=50%>a<size=10>b</size>c</size>d", "a{size=50%}|b{size=10u}|c{size=50%}|d" },
        { "<line-height=80%>x</line-height>", "x{lh=80%}" },
        { "<cspace=0.10em>x", "x{cs=0.1em}" },
        { "<cspace=0,25em>x", "x{cs=0.25em}" },
        { "<cspace=3>x", "x{cs=3u}" },
        { "*<indent=10%>x</indent>", "*|x{ind=10%}" },
        { "<align=\"right\">r</align>l", "r{align=right}|l" },
        { "<align=center>c<align=left>l</align>c", "c{align=center}|l{align=left}|c{align=center}" },
        { "<align=justified>j", "j{align=justified}" },
        { "<font=\"Heebo-Regular SDF\">f</font>n", "f{font=Heebo-Regular SDF}|n" },
        { "<font=\"F\" material=\"M\">f</font>", "f{font=F,mat=M}" },
        { "<font=\"A\">a<font=\"B\">b</font>a2</font>", "a{font=A}|b{font=B}|a2{font=A}" },
        { "<#FF0000>r", "r{#FF0000FF}" },
        { "<#2C3746FF>c</color>", "c{#2C3746FF}" },
        { "<color=#00FF0080>g", "g{#00FF0080}" },
        { "<color=\"red\">r", "r{#FF0000FF}" },
        { "<color=blue>b", "b{#0000FFFF}" },
        { "<color=Orange>o", "o{#FF8000FF}" },
        { "a<br>b<br/>c", "a\\nb\\nc" },
        { "a\r\nb\rc", "a\\nb\\nc" },
        { "<noparse><b>literal</b></noparse><b>b", "<b>literal</b>|b{b}" },
    };

    [Theory]
    [MemberData(nameof(nestingCases))]
    public void parses_tags_into_runs(string markup, string expected) =>
        Assert.Equal(expected, describe(parse(markup)));

    /// <summary>
    /// Input that looks like markup but is refused: unknown names, values that are no valid length,
    /// colour or alignment, signs, a percentage where cspace takes none, a value on &lt;b&gt;, an
    /// extra attribute, and brackets that form no tag. A refused tag stays in the text and sets no
    /// format.
    /// </summary>
    public static TheoryData<string> literalCases => new()
    {
        "<wave>x</wave>",
        "<size=big>x",
        "<size=-5>x",
        "<size=+2>x",
        "<color=chartreuse>x",
        "<#GG0000>x",
        "<align=sideways>x",
        "<cspace=10%>x",
        "<b=1>x",
        "<size=50% extra=1>x",
        "1 < 2 and 3 > 2",
        "<>",
        "<b",
        "a <b <i>c",
    };

    [Theory]
    [MemberData(nameof(literalCases))]
    public void keeps_what_is_not_a_known_tag_literally(string markup)
    {
        var parsed = parse(markup);
        // The last case has one real tag at the end; everything else must come through untouched.
        string expected = markup == "a <b <i>c" ? "a <b c" : markup;
        // ToString gives the characters without formats. In the special case "<b " is cut off by
        // the next '<' and stays, while <i> is taken as a tag and disappears.
        Assert.Equal(expected, parsed.ToString());
    }

    [Fact]
    public void plain_mode_shows_tags_as_written()
    {
        var parsed = parse("<b>x</b>\r\ny", richText: false);
        // Line endings are still normalised when tags are not read: "\r\n" becomes "\n".
        Assert.Equal("<b>x</b>\ny", parsed.ToString());
        Assert.Equal(1, parsed.runCount);
    }

    [Fact]
    public void colour_stack_returns_to_the_enclosing_colour()
    {
        // Each closer goes back one colour: green, blue, red, then none. The fourth has nothing
        // left to close and is dropped without splitting the run, hence "nn".
        var parsed = parse("<#FF0000>r<color=blue>b<color=green>g</color>b</color>r</color>n</color>n");
        Assert.Equal("r{#FF0000FF}|b{#0000FFFF}|g{#00FF00FF}|b{#0000FFFF}|r{#FF0000FF}|nn", describe(parsed));
    }

    [Fact]
    public void reparsing_replaces_the_previous_text_and_state()
    {
        var parser = new RichTextParser();
        var parsed = new ParsedText();
        // Bold and red are left open on purpose; neither may reach the next text parsed with the
        // same objects.
        parser.parse("<b><#FF0000>first", true, parsed);
        parser.parse("second", true, parsed);
        Assert.Equal("second", describe(parsed));
    }

    [Fact]
    public void changing_a_text_with_the_same_fonts_parses_without_allocating()
    {
        var parser = new RichTextParser();
        var parsed = new ParsedText();
        // The two texts differ in one digit and name the same font and material, so the test says
        // nothing about a name met for the first time.
        string a = "<font=\"Lato\" material=\"Outline\"><b>12</b></font> points <size=80%>left</size>";
        string b = "<font=\"Lato\" material=\"Outline\"><b>13</b></font> points <size=80%>left</size>";
        parser.parse(a, true, parsed);
        parser.parse(b, true, parsed);

        for (int i = 0; i < 200; i++) parser.parse((i & 1) == 0 ? a : b, true, parsed); // warm-up, JIT tier-up included

        long before = GC.GetAllocatedBytesForCurrentThread();
        // Alternating means each call gets another text than the one before. The warm-up ended on
        // b, so this loop starts with a real change too.
        for (int i = 0; i < 200; i++) parser.parse((i & 1) == 0 ? a : b, true, parsed);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0L, allocated);
        // The last pass, i = 199, is odd and parses b, hence "13". This shows that the measured
        // calls did the full work.
        Assert.Equal("13{b,font=Lato,mat=Outline}| points |left{size=80%}", describe(parsed));
    }
}
