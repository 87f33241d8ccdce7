/*
 * Pins the exact rich-text markup that TextUtil produces. Most checks compare plain strings and
 * need no running host; the duration cases do, because their unit words come from the
 * localization, so they create a host and a LocalizationManager first. One test swaps the current
 * culture to separate numbers inside tags, which keep a decimal point, from numbers shown to the
 * player, which follow the device. The helpers n and u build the expected duration texts from the
 * same two wrappers that the builder cases spell out in full.
 */
using System.Globalization;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Foundation.Localization;

namespace Tavolin.Tests.Foundation.Localization;

public class TextUtilTests
{
    /// <summary>
    /// Each case holds a function, so the builder runs inside the test and an exception fails only
    /// that case. Padding counts digits without the sign: 5 to two places gives 05, -7 gives -07,
    /// and 123 is not cut. The smallest int is included because it has no positive counterpart in
    /// its type. Decimals are rounded, 2.346 to 2.3 and -0.126 to -0.13. Null text gives an empty
    /// pair of tags, and the zero-descender builder with a material takes the material before the
    /// text.
    /// </summary>
    public static TheoryData<string, Func<string>, string> builders => new()
    {
        { "font", () => TextUtil.getTextWithFontTag("T", "F"), "<font=\"F\">T</font>" },
        { "font and material", () => TextUtil.getTextWithFontAndMaterialTag("T", "F", "M"), "<font=\"F\" material=\"M\">T</font>" },
        {
            "zero descender with material, material first", () => TextUtil.getTextWithZeroDescenderFontAndMaterialTag("M", "T"),
            "<font=\"Heebo-Regular - Zero Descender SDF\" material=\"M\">T</font>"
        },
        { "text font", () => TextUtil.getTextWithCorrectFontTag("T"), "<font=\"Heebo-Regular SDF\">T</font>" },
        { "text font, second name", () => TextUtil.getTextWithCorrectOriginalWithoutZeroDescenderFontTag("T"), "<font=\"Heebo-Regular SDF\">T</font>" },
        { "zero descender", () => TextUtil.getTextWithZeroDescenderFontTag("T"), "<font=\"Heebo-Regular - Zero Descender SDF\">T</font>" },
        { "time font", () => TextUtil.getTimeTextWithCorrectFontTag("T"), "<font=\"repet___ SDF\">T</font>" },
        { "numeric text", () => TextUtil.getNumericTextWithCorrectFontTag("12a"), "<font=\"Lato-Regular SDF\">12a</font>" },
        { "numeric int", () => TextUtil.getNumericTextWithCorrectFontTag(-35), "<font=\"Lato-Regular SDF\">-35</font>" },
        { "padded 5 to 2", () => TextUtil.getNumericTextWithCorrectFontTag(5, 2), "<font=\"Lato-Regular SDF\">05</font>" },
        { "padded 123 to 2", () => TextUtil.getNumericTextWithCorrectFontTag(123, 2), "<font=\"Lato-Regular SDF\">123</font>" },
        { "padded -7 to 2", () => TextUtil.getNumericTextWithCorrectFontTag(-7, 2), "<font=\"Lato-Regular SDF\">-07</font>" },
        { "padded smallest int", () => TextUtil.getNumericTextWithCorrectFontTag(int.MinValue, 2), "<font=\"Lato-Regular SDF\">-2147483648</font>" },
        { "float, 2 decimals", () => TextUtil.getFloatNumericTextWithCorrectFontTag(1.5f, 2), "<font=\"Lato-Regular SDF\">1.50</font>" },
        { "float rounds", () => TextUtil.getFloatNumericTextWithCorrectFontTag(2.346f, 1), "<font=\"Lato-Regular SDF\">2.3</font>" },
        { "colour code", () => TextUtil.getTextWithColor("T", "#B2473EFF"), "<#B2473EFF>T</color>" },
        { "colour name", () => TextUtil.getTextWithColor("T", "color=red"), "<color=red>T</color>" },
        { "bold", () => TextUtil.getBoldText("T"), "<b>T</b>" },
        { "italic", () => TextUtil.getItalicText("T"), "<i>T</i>" },
        { "small caps", () => TextUtil.getSmallCapsText("T"), "<smallcaps>T</smallcaps>" },
        { "upper case", () => TextUtil.getUpperCaseText("T"), "<uppercase>T</uppercase>" },
        { "lower case", () => TextUtil.getLowerCaseText("T"), "<lowercase>T</lowercase>" },
        { "underline", () => TextUtil.getUnderlinedText("T"), "<u>T</u>" },
        { "strikethrough", () => TextUtil.getStrikethroughText("T"), "<s>T</s>" },
        { "size", () => TextUtil.getPercentageSizeText("T", 130), "<size=130%>T</size>" },
        { "fractional size", () => TextUtil.getPercentageSizeText("T", 70.5f), "<size=70.5%>T</size>" },
        { "indent", () => TextUtil.getIndentedText("T", 10), "<indent=10%>T</indent>" },
        { "line height", () => TextUtil.getTextWithLineHeightPercentage("T", 80), "<line-height=80%>T</line-height>" },
        { "right", () => TextUtil.getRightAlignedText("T"), "<align=\"right\">T</align>" },
        { "centre", () => TextUtil.getCenterAlignedText("T"), "<align=\"center\">T</align>" },
        { "left", () => TextUtil.getLeftAlignedText("T"), "<align=\"left\">T</align>" },
        { "no break", () => TextUtil.getNoBreakText("T"), "<nobr>T</nobr>" },
        { "character spacing", () => TextUtil.getTextWithCharacterSpacing("T", 0.5f), "<cspace=0.50em>T</cspace>" },
        { "negative spacing", () => TextUtil.getTextWithCharacterSpacing("T", -0.126f), "<cspace=-0.13em>T</cspace>" },
        { "clock time", () => TextUtil.getTimeStringWithCorrectFontTag(9, 5), "<font=\"repet___ SDF\">09:05</font>" },
        { "tags pass through", () => TextUtil.getBoldText("<i>x</i>"), "<b><i>x</i></b>" },
        { "null text", () => TextUtil.getBoldText(null), "<b></b>" },
    };

    [Theory]
    [MemberData(nameof(builders))]
    public void each_builder_writes_its_exact_markup(string builder, Func<string> build, string expected)
    {
        // The builder's name is in the case's display name.
        _ = builder;
        // The comparison is on the whole string, so attribute order, quotes and closing tags all
        // count.
        Assert.Equal(expected, build());
    }

    /// <summary>
    /// A decimal comma inside a tag would change the markup, so 70.5 must stay "70.5%" there, while
    /// the displayed 1.5 becomes "1,50".
    /// </summary>
    [Fact]
    public void numbers_inside_tags_stay_invariant_on_a_comma_device_while_shown_numbers_follow_it()
    {
        var saved = CultureInfo.CurrentCulture;
        // InvariantCulture is read-only; its clone can be changed, and only the decimal separator
        // then differs from the invariant format.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        CultureInfo.CurrentCulture = comma;
        try
        {
            Assert.Equal("<cspace=0.50em>T</cspace>", TextUtil.getTextWithCharacterSpacing("T", 0.5f));
            Assert.Equal("<size=70.5%>T</size>", TextUtil.getPercentageSizeText("T", 70.5f));
            Assert.Equal("<indent=12.5%>T</indent>", TextUtil.getIndentedText("T", 12.5f));
            Assert.Equal("<line-height=85.5%>T</line-height>", TextUtil.getTextWithLineHeightPercentage("T", 85.5f));
            // A shown number is the device's to format.
            Assert.Equal("<font=\"Lato-Regular SDF\">1,50</font>", TextUtil.getFloatNumericTextWithCorrectFontTag(1.5f, 2));
        }
        finally
        {
            // Restored in a finally block, so a failed assertion does not leave the comma culture
            // active for whatever runs next.
            CultureInfo.CurrentCulture = saved;
        }
    }

    // Pieces of the duration text: a two-digit number, then units in small caps in the text font.
    private static string n(string digits) => "<font=\"Lato-Regular SDF\">" + digits + "</font>";
    /// <summary>
    /// The small-caps tag sits inside the font tag, and each unit or separator is wrapped on its
    /// own, so " " and "min" are two separate pieces.
    /// </summary>
    private static string u(string piece) => "<font=\"Heebo-Regular SDF\"><smallcaps>" + piece + "</smallcaps></font>";

    /// <summary>
    /// Seconds are always written, while hours and minutes appear only when they are not zero. 75
    /// splits into 1 minute and 15 seconds; 3661 into 1 hour, 1 minute and 1 second; 3600 has no
    /// minutes, so the hour is followed directly by 00 seconds. Each number has at least two
    /// digits.
    /// </summary>
    public static TheoryData<int, string> durations => new()
    {
        { 0, n("00") + u(" sec") },
        { 45, n("45") + u(" sec") },
        { 75, n("01") + u(" ") + u("min") + u(" : ") + n("15") + u(" sec") },
        { 3600, n("01") + u(" ") + u("hr") + u(" : ") + n("00") + u(" sec") },
        { 3661, n("01") + u(" ") + u("hr") + u(" : ") + n("01") + u(" ") + u("min") + u(" : ") + n("01") + u(" sec") },
        { 36000, n("10") + u(" ") + u("hr") + u(" : ") + n("00") + u(" sec") },
    };

    [Theory]
    [MemberData(nameof(durations))]
    public void durations_read_in_hours_minutes_and_seconds(int seconds, string expected)
    {
        // The host has to exist before a scene object is created, and disposing it ends the scene
        // again after each case.
        using var host = new HeadlessHost();
        // The device language is set before the manager is added, so that it starts in English and
        // the units read hr, min and sec.
        LocalizationManager.systemLanguage = SystemLanguage.ENGLISH;
        new SceneObject("Localization").addComponent<LocalizationManager>();

        Assert.Equal(expected, TextUtil.getTimeString(seconds));
    }

    /// <summary>
    /// These names are plain strings that the compiler cannot check against the assets, so a change
    /// to one shows up here first.
    /// </summary>
    [Fact]
    public void font_asset_names_are_the_label_renderer_names()
    {
        Assert.Equal("Fonts & Materials/", TextUtil.RESOURCES_DEFAULT_PATH);
        Assert.Equal("Heebo-Regular - Zero Descender SDF Row Outline Material", TextUtil.MATERIAL_OUTLINE_ROW_TEXT_FONT_WITH_ZERO_DESCENDER_ASSET);
        Assert.Equal("Heebo-Regular - Zero Descender SDF Column Outline Material", TextUtil.MATERIAL_OUTLINE_COLUMN_TEXT_FONT_WITH_ZERO_DESCENDER_ASSET);
        Assert.Equal("Bungee Inline", TextUtil.TEXT_HEADLINE_TITLE_FONT_NAME);
        Assert.Equal("AmsterdamTangram SDF", TextUtil.WORD_SEARCH_CONFUSING_4_FILLED_SHAPES_TEXT_FONT_NAME);
    }
}
