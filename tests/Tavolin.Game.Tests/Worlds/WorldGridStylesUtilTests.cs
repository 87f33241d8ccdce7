/*
 * Checks the colour schemes that WorldGridStylesUtil builds for the themes. Before each test the
 * constructor paints the scene's colour table with distinct colours, so the text colours found in
 * a scheme reveal which table fields it read. The theories build a scheme by name through
 * WorldSchemes.build and compare it with a table row, using themeColour and colourOf to turn the
 * row's words into colours. The remaining tests cover the fallback to a primary style, the neutral
 * start-up scheme and what happens when the colour table or the screen's dark colour is absent.
 */
using System.Reflection;
using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Foundation.Shapes;
using Tavolin.Grid.Model;
using Tavolin.Tests.Foundation;
using Tavolin.Tests.Rules;
using Tavolin.Worlds;
using static Tavolin.Grid.Model.GridStyleId;

namespace Tavolin.Tests.Worlds;

public sealed class WorldGridStylesUtilTests : IDisposable
{
    /// <summary>
    /// Holds the colour table and the style registry that the schemes read. xUnit gives each test
    /// its own instance, so a test may repaint the table or destroy it without spoiling the others.
    /// </summary>
    private readonly RuleRoundFixture f = new(gameRoot: false);

    public WorldGridStylesUtilTests()
    {
        // Every rule-text colour of the table gets its own value, so a scheme shows which pair it read.
        var fields = colourFields();
        // The 22 fields give i from 0 to 21, so i / 25 stays below 1. Neighbours differ by 0.04,
        // about 10 steps of 255, and so remain distinct once written as hex. Field 5, for example,
        // becomes (0.2, 0.8, 0.5).
        for (int i = 0; i < fields.Length; i++) fields[i].SetValue(f.colourTable, new Color(i / 25f, 1f - i / 25f, 0.5f, 1f));
    }

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Picks the fields by type, so a new public Color field is painted without a change here.
    /// Reflection promises no order, which does no harm because the colours need to be distinct and
    /// nothing more.
    /// </summary>
    private static FieldInfo[] colourFields() =>
        typeof(WorldGridStylesUtil).GetFields(BindingFlags.Public | BindingFlags.Instance).Where(x => x.FieldType == typeof(Color)).ToArray();

    /// <summary>
    /// Builds the field name from its parts: "time" and "Normal" give timeWorldRuleNormalTextColor.
    /// A theme name that matches no field ends in a null reference, not in a failed comparison.
    /// </summary>
    private Color themeColour(string theme, string kind) =>
        (Color)typeof(WorldGridStylesUtil).GetField($"{theme}WorldRule{kind}TextColor")!.GetValue(f.colourTable)!;

    /// <summary>
    /// Turns a set into one string such as "BLUE RED", so that a comparison covers the order of the
    /// styles as well as their ids.
    /// </summary>
    private static string names(IEnumerable<GridStyle> styles) => string.Join(" ", styles.Select(s => s.styleId));

    /// <summary>
    /// The order inside a set is part of the expectation and differs between themes: Option6 lists
    /// its third triad colour before its second, Option7 its first before its second. Option10 and
    /// Option13 agree in timer, background and message styles and differ in their colour sets and
    /// theme colours.
    /// </summary>
    public static TheoryData<string, string, GridStyleId, string, string, GridStyleId, string, GridStyleId, GridStyleId> themeTable => new()
    {
        // builder, theme colours, one, two, three, timer, faded background (0-255), start message, level-up message
        { "Option1", "alphabetII", TRIAD_1_COLOR1_2, "TRIAD_1_COLOR1_2 TRIAD_1_COLOR1_3", "TRIAD_1_COLOR1_1 TRIAD_1_COLOR1_2 TRIAD_1_COLOR1_3", TRIAD_1_COLOR1_1, "54 55 65", TRIAD_1_COLOR1_1, TRIAD_1_COLOR1_3 },
        { "Option2", "circle", TRIAD_2_COLOR1_2, "TRIAD_2_COLOR1_2 TRIAD_2_COLOR1_3", "TRIAD_2_COLOR1_1 TRIAD_2_COLOR1_2 TRIAD_2_COLOR1_3", TRIAD_2_COLOR1_3, "255 238 200", TRIAD_2_COLOR1_2, TRIAD_2_COLOR1_3 },
        { "Option5", "shapes", TRIAD_5_COLOR1_2, "TRIAD_5_COLOR1_2 TRIAD_5_COLOR1_3", "TRIAD_5_COLOR1_1 TRIAD_5_COLOR1_2 TRIAD_5_COLOR1_3", TRIAD_5_COLOR1_3, "253 233 193", TRIAD_5_COLOR1_3, TRIAD_5_COLOR1_2 },
        { "Option6", "alphabetI", TRIAD_6_COLOR1_3, "TRIAD_6_COLOR1_3 TRIAD_6_COLOR1_2", "TRIAD_6_COLOR1_1 TRIAD_6_COLOR1_2 TRIAD_6_COLOR1_3", TRIAD_6_COLOR1_2, "80 65 61", TRIAD_6_COLOR1_3, TRIAD_6_COLOR1_2 },
        { "Option7", "moving", TRIAD_7_COLOR1_2, "TRIAD_7_COLOR1_1 TRIAD_7_COLOR1_2", "TRIAD_7_COLOR1_1 TRIAD_7_COLOR1_2 TRIAD_7_COLOR1_3", TRIAD_7_COLOR1_1, "255 230 234", TRIAD_7_COLOR1_2, TRIAD_7_COLOR1_1 },
        { "Option8", "numbersI", TRIAD_8_COLOR1_2, "TRIAD_8_COLOR1_2 TRIAD_8_COLOR1_1", "TRIAD_8_COLOR1_1 TRIAD_8_COLOR1_2 TRIAD_8_COLOR1_3", TRIAD_8_COLOR1_1, "200 197 187", TRIAD_8_COLOR1_2, TRIAD_8_COLOR1_1 },
        { "Option9", "numLetBox", TRIAD_9_COLOR1_3, "TRIAD_9_COLOR1_3 TRIAD_9_COLOR1_2", "TRIAD_9_COLOR1_1 TRIAD_9_COLOR1_2 TRIAD_9_COLOR1_3", TRIAD_9_COLOR1_1, "59 68 75", TRIAD_9_COLOR1_2, TRIAD_9_COLOR1_1 },
        { "Option10", "baseResultOpCombo", BLUE, "BLUE RED", "BLUE RED LIGHT_CYAN_BLUE", BLUE, "175 75 72", LIGHT_CYAN_BLUE, BLUE },
        { "Option11", "numbersII", LIGHT_CYAN_BLUE, "LIGHT_CYAN_BLUE YELLOW", "RED YELLOW LIGHT_CYAN_BLUE", RED, "175 75 72", YELLOW, LIGHT_CYAN_BLUE },
        { "Option12", "time", VIOLET, "VIOLET RED_BRIGHT", "RED_BRIGHT VIOLET DARK_FAWN", VIOLET, "225 213 198", DARK_FAWN, VIOLET },
        { "Option13", "base", TRIAD_3_COLOR1_1, "TRIAD_3_COLOR1_1 TRIAD_3_COLOR1_2", "TRIAD_3_COLOR1_1 TRIAD_3_COLOR1_2 TRIAD_3_COLOR1_3", BLUE, "175 75 72", LIGHT_CYAN_BLUE, BLUE },
    };

    [Theory]
    [MemberData(nameof(themeTable))]
    public void each_theme_scheme_holds_its_styles_and_roles(string builder, string theme, GridStyleId one, string two, string three, GridStyleId timer, string faded, GridStyleId start, GridStyleId levelUp)
    {
        var s = WorldSchemes.build(builder);

        Assert.Equal(one.ToString(), names(s.oneColorStyles));
        // One set per size is expected, so the comparison of the first set below covers the whole
        // list.
        Assert.Single(s.twoColorStyles);
        Assert.Equal(two, names(s.twoColorStyles[0]));
        Assert.Single(s.threeColorStyles);
        Assert.Equal(three, names(s.threeColorStyles[0]));
        Assert.Equal((timer, start, levelUp), (s.timerTextGridStyle.styleId, s.startGameButtonMessageStyle.styleId, s.levelUpMessageStyle.styleId));
        var rgb = faded.Split(' ').Select(int.Parse).ToArray();
        // The table gives the channels as 0 to 255 and Color takes 0 to 1, so "255 238 200"
        // becomes (1, 0.933, 0.784) with full alpha.
        Assert.Equal(new Color(rgb[0] / 255f, rgb[1] / 255f, rgb[2] / 255f, 1f), s.fadedRuleDisplayBackgroundColor);
        // Since the constructor gave the fields distinct colours, reading another theme's field,
        // or swapping normal and highlight, fails here.
        Assert.Equal(Util.colorToHex(themeColour(theme, "Normal")), s.ruleDisplayNormalTextColorHexCode);
        Assert.Equal(Util.colorToHex(themeColour(theme, "Highlight")), s.ruleDisplayHighlightTextColorHexCode);
        // The sets share the registry's own style objects.
        Assert.Same(GridStyles.getGridStyleForId(one), s.oneColorStyles[0]);
    }

    /// <summary>
    /// Each colour is written as a source that colourOf resolves: a registered style, a hex value
    /// or a field of the colour table. Option1 has no row because its scheme falls back to the
    /// primary style, which has a test of its own.
    /// </summary>
    public static TheoryData<string, string, string> titleTable => new()
    {
        // builder, title background, title text
        { "Option2", "style TRIAD_2_COLOR1_3", "style TRIAD_2_COLOR1_2" },
        { "Option5", "style TRIAD_5_COLOR1_2", "hex A2E9AAFF" },
        { "Option6", "rule alphabetI Normal", "rule alphabetI Highlight" },
        { "Option7", "rule moving Normal", "rule moving Highlight" },
        { "Option8", "style TRIAD_8_COLOR1_1", "style TRIAD_8_COLOR1_2" },
        { "Option9", "style TRIAD_9_COLOR1_2", "hex EBE1C2FF" },
        { "Option10", "style BLUE", "style LIGHT_CYAN_BLUE" },
        { "Option11", "style LIGHT_CYAN_BLUE", "hex FFFCB7FF" },
        { "Option12", "rule time Normal", "rule time Highlight" },
        { "Option13", "style BLUE", "style LIGHT_CYAN_BLUE" },
    };

    /// <summary>
    /// Resolves a source from titleTable by its first word. "style BLUE" gives that style's
    /// background colour, even where the title uses it for text; "hex A2E9AAFF" is read as red,
    /// green, blue and alpha; "rule moving Normal" goes on to themeColour.
    /// </summary>
    private Color colourOf(string source)
    {
        var parts = source.Split(' ');
        return parts[0] switch
        {
            "style" => GridStyles.getGridStyleForId(Enum.Parse<GridStyleId>(parts[1]))!.backgroundColor,
            "hex" => Util.hexToColor(parts[1]),
            _ => themeColour(parts[1], parts[2]),
        };
    }

    [Theory]
    [MemberData(nameof(titleTable))]
    public void world_title_styles_are_new_styles_in_the_listed_colours(string builder, string background, string text)
    {
        var title = WorldSchemes.build(builder).worldSelectionScreenTitleStyle;
        Assert.Equal(colourOf(background), title.backgroundColor);
        Assert.Equal(colourOf(text), title.textColor);
        // The title styles carry the id BLUE whatever their colours, so the id cannot be used to
        // tell one title from another or to look its colours up.
        Assert.Equal(BLUE, title.styleId);
        // Compares by reference, because a title shares its id with a registered style. Building
        // one must not add it to the registry.
        Assert.DoesNotContain(f.registry.allGridStyles, s => ReferenceEquals(s, title));
    }

    /// <summary>
    /// Looks at the backing field first to show that nothing was set, then at the property, which
    /// answers with the primary style instead of null.
    /// </summary>
    [Fact]
    public void the_alphabet_ii_scheme_has_no_title_style_of_its_own()
    {
        var s = WorldGridStylesUtil.getGridStyleInfo_Option1();
        Assert.Null(s._worldSelectionScreenTitleStyle);
        Assert.Same(s.primaryStyle, s.worldSelectionScreenTitleStyle);
        Assert.Equal(TRIAD_1_COLOR1_2, s.primaryStyle.styleId);
    }

    [Fact]
    public void only_the_circle_scheme_sets_its_primary_and_secondary_styles()
    {
        var circle = WorldGridStylesUtil.getGridStyleInfo_Option2();
        // Circle reverses its two-colour set, which runs from the second triad colour to the
        // third. Shapes sets nothing and gets its primary and secondary from that set in its own
        // order.
        Assert.Equal((TRIAD_2_COLOR1_3, TRIAD_2_COLOR1_2), (circle.primaryStyle.styleId, circle.secondaryStyle.styleId));
        var shapes = WorldGridStylesUtil.getGridStyleInfo_Option5();
        Assert.Null(shapes._primaryStyle);
        Assert.Equal((TRIAD_5_COLOR1_2, TRIAD_5_COLOR1_3), (shapes.primaryStyle.styleId, shapes.secondaryStyle.styleId));
    }

    [Fact]
    public void a_pure_red_rule_colour_is_written_as_ff0000ff()
    {
        // The table is changed after the fixture is ready and before the scheme is built, so this
        // also shows that the fields are read at build time.
        f.colourTable.timeWorldRuleNormalTextColor = new Color(1f, 0f, 0f, 1f);
        Assert.Equal("#FF0000FF", WorldGridStylesUtil.getGridStyleInfo_Option12_StandardColors().ruleDisplayNormalTextColorHexCode);
    }

    [Fact]
    public void the_start_up_scheme_uses_one_neutral_style_everywhere()
    {
        var dark = new Color(0.1f, 0.12f, 0.2f, 1f);
        // The component has to exist before the scheme is asked for, as it is the source of the
        // neutral background. No reference is kept, because the scheme finds it by itself.
        new SceneObject("colours").addComponent<Colors>().screenDarkColor = dark;

        var s = WorldGridStylesUtil.getGridStyleInfo_World_StartUp();

        // Assert.Single returns the one element, and the checks below compare against that very
        // object.
        var neutral = Assert.Single(s.oneColorStyles);
        Assert.Equal((dark, Color.white), (neutral.backgroundColor, neutral.textColor));
        Assert.All(s.twoColorStyles[0], x => Assert.Same(neutral, x));
        // The length needs its own check, because Assert.All passes on an empty set.
        Assert.Equal(2, s.twoColorStyles[0].Length);
        Assert.All(s.threeColorStyles[0], x => Assert.Same(neutral, x));
        Assert.Equal(3, s.threeColorStyles[0].Length);
        Assert.Same(neutral, s.timerTextGridStyle);
        // This is the standard rule colour and not a table entry: the painted fields have a blue
        // of 0.5, about 7F in hex, while this one has 46.
        Assert.Equal("#2C3746FF", s.ruleDisplayNormalTextColorHexCode);
    }

    /// <summary>
    /// Nothing here creates a Colors component. Unlike a missing colour table, which has standard
    /// colours to fall back on, this stops with an exception that names the cause.
    /// </summary>
    [Fact]
    public void the_start_up_scheme_needs_the_screens_dark_colour()
    {
        var e = Assert.Throws<InvalidOperationException>(() => WorldGridStylesUtil.getGridStyleInfo_World_StartUp());
        Assert.Equal("the start-up colour scheme needs the screen's dark colour, but no colour registry has been created", e.Message);
    }

    [Fact]
    public void without_the_colour_table_the_schemes_use_the_standard_rule_colours_with_one_log_line()
    {
        f.colourTable.destroyImmediate();
        // Capturing starts after the table is gone and before the first scheme is built, so it
        // sees the first report.
        using var log = new LogCapture();
        var first = WorldGridStylesUtil.getGridStyleInfo_Option6();
        var second = WorldGridStylesUtil.getGridStyleInfo_Option9();
        Assert.Equal(("#2C3746FF", "#B2473EFF"), (first.ruleDisplayNormalTextColorHexCode, first.ruleDisplayHighlightTextColorHexCode));
        Assert.Equal("#2C3746FF", second.ruleDisplayNormalTextColorHexCode);
        // Two schemes were built without the table, yet the message appears once, so it is not
        // repeated for later schemes.
        Assert.Equal(1, log.countContaining("no WorldGridStylesUtil in the scene"));
    }

    [Fact]
    public void the_colour_table_has_its_twenty_two_rule_colours()
    {
        // Eleven theme names, as listed in themeTable, with a normal and a highlight colour each
        // make 22.
        Assert.Equal(22, colourFields().Length);
        Assert.Same(f.colourTable, WorldGridStylesUtil.currentStylesUtil);
    }
}
