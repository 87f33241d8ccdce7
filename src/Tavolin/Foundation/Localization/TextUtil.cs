using System.Globalization;

namespace Tavolin.Foundation.Localization;

/// <summary>
/// The one place that writes rich-text tags and names the font assets. Every builder returns the text
/// inside its tag; nothing is escaped, so tag characters in the text pass through. Numbers inside tags
/// (sizes, spacing, indents, line heights) are written in the invariant culture, so a device whose
/// decimal mark is a comma still produces tags the label understands.
/// </summary>
public static class TextUtil
{
    // ---- font and material assets ----

    /// <summary>Resource folder of the font assets (no code reads it).</summary>
    public const string RESOURCES_DEFAULT_PATH = "Fonts & Materials/";
    public const string NUMERIC_FONT_ASSET = "Lato-Regular SDF";
    public const string TEXT_FONT_ASSET = "Heebo-Regular SDF";
    public const string TEXT_FONT_WITHOUT_ZERO_DESCENDER_ASSET = "Heebo-Regular SDF";
    public const string TEXT_FONT_WITH_ZERO_DESCENDER_ASSET = "Heebo-Regular - Zero Descender SDF";
    public const string MATERIAL_OUTLINE_COLUMN_TEXT_FONT_WITH_ZERO_DESCENDER_ASSET = "Heebo-Regular - Zero Descender SDF Column Outline Material";
    public const string MATERIAL_OUTLINE_ROW_TEXT_FONT_WITH_ZERO_DESCENDER_ASSET = "Heebo-Regular - Zero Descender SDF Row Outline Material";
    public const string TIME_TEXT_LED_FORMAT_FONT_ASSET = "repet___ SDF";
    public const string UPPERCASE_TEXT_FONT_ASSET = "CutiveMono-Regular SDF";
    public const string LOWERCASE_TEXT_FONT_ASSET = "DancingScript-Regular SDF";
    public const string NUMBERS_OPCOMBO_GRIDBLOCK_FONT_ASSET = "PTM55FT SDF";
    public const string TEXT_HEADLINE_TITLE_FONT_ASSET = "BungeeInline-Regular SDF";
    public const string TEXT_HEADLINE_TITLE_FONT_NAME = "Bungee Inline";
    public const string TEXT_GAME_NAME_TITLE_FONT_ASSET = "Monoton-Regular SDF";
    public const string TEXT_GAME_NAME_TITLE_FONT_NAME = "Monoton";
    public const string SHARE_PROMPT_TEXT_FONT_NAME = "Gaegu-Regular SDF";
    public const string WORD_SEARCH_UPPERCASE_TEXT_FONT_NAME = "LexendDeca-Regular SDF";
    public const string WORD_SEARCH_LOWERCASE_TEXT_FONT_NAME = "DancingScript-Regular SDF";
    public const string WORD_SEARCH_CONFUSING_1_MAZE_TEXT_FONT_NAME = "AbsinthelyricPrintRegular-1Vg4 SDF";
    public const string WORD_SEARCH_CONFUSING_2_TRIOPTIC_TEXT_FONT_NAME = "TriopticalRegular-EdYn SDF";
    public const string WORD_SEARCH_CONFUSING_3_GEOMETRIC_TEXT_FONT_NAME = "Woodwarrior-Regular SDF";
    public const string WORD_SEARCH_CONFUSING_4_FILLED_SHAPES_TEXT_FONT_NAME = "AmsterdamTangram SDF";

    // ---- the short keys of the duration text ----

    public const string HOURS_SHORT_KEY = "hr";
    public const string MINUTES_SHORT_KEY = "min";
    public const string SECONDS_SHORT_KEY = "sec";

    private static readonly CultureInfo s_invariant = CultureInfo.InvariantCulture;

    // ---- fonts ----

    /// <summary>&lt;font="F"&gt;T&lt;/font&gt;</summary>
    public static string getTextWithFontTag(string? text, string? font) => "<font=\"" + font + "\">" + text + "</font>";

    /// <summary>&lt;font="F" material="M"&gt;T&lt;/font&gt;</summary>
    public static string getTextWithFontAndMaterialTag(string? text, string? font, string? material) =>
        "<font=\"" + font + "\" material=\"" + material + "\">" + text + "</font>";

    /// <summary>The font-and-material tag in the zero-descender text font. Note the order: material first.</summary>
    public static string getTextWithZeroDescenderFontAndMaterialTag(string? material, string? text) =>
        getTextWithFontAndMaterialTag(text, TEXT_FONT_WITH_ZERO_DESCENDER_ASSET, material);

    public static string getTextWithCorrectFontTag(string? text) => getTextWithFontTag(text, TEXT_FONT_ASSET);

    public static string getTextWithCorrectOriginalWithoutZeroDescenderFontTag(string? text) =>
        getTextWithFontTag(text, TEXT_FONT_WITHOUT_ZERO_DESCENDER_ASSET);

    public static string getTextWithZeroDescenderFontTag(string? text) => getTextWithFontTag(text, TEXT_FONT_WITH_ZERO_DESCENDER_ASSET);

    public static string getTimeTextWithCorrectFontTag(string? text) => getTextWithFontTag(text, TIME_TEXT_LED_FORMAT_FONT_ASSET);

    // ---- numbers ----

    public static string getNumericTextWithCorrectFontTag(string? text) => getTextWithFontTag(text, NUMERIC_FONT_ASSET);

    /// <summary>The integer in decimal in the numeric font.</summary>
    public static string getNumericTextWithCorrectFontTag(int number) =>
        getNumericTextWithCorrectFontTag(number.ToString(s_invariant));

    /// <summary>The integer with leading zeros up to <paramref name="precision"/> digits (7 and 2 give "07"); a minus sign stays in front of the zeros.</summary>
    public static string getNumericTextWithCorrectFontTag(int number, int precision) =>
        getNumericTextWithCorrectFontTag(padded(number, precision));

    /// <summary>The float with exactly <paramref name="precision"/> decimals, rounded, in the device's number format: it is shown, not parsed.</summary>
    public static string getFloatNumericTextWithCorrectFontTag(float number, int precision) =>
        getNumericTextWithCorrectFontTag(number.ToString("F" + Math.Max(0, precision).ToString(s_invariant), CultureInfo.CurrentCulture));

    // ---- style, case and layout ----

    /// <summary>"&lt;" + the code + "&gt;" + T + "&lt;/color&gt;": the caller passes the whole opening tag's content (a "#" code or a colour name).</summary>
    public static string getTextWithColor(string? text, string? colorHexCode) => "<" + colorHexCode + ">" + text + "</color>";

    public static string getBoldText(string? text) => "<b>" + text + "</b>";
    public static string getItalicText(string? text) => "<i>" + text + "</i>";
    public static string getSmallCapsText(string? text) => "<smallcaps>" + text + "</smallcaps>";
    public static string getUpperCaseText(string? text) => "<uppercase>" + text + "</uppercase>";
    public static string getLowerCaseText(string? text) => "<lowercase>" + text + "</lowercase>";
    public static string getUnderlinedText(string? text) => "<u>" + text + "</u>";
    public static string getStrikethroughText(string? text) => "<s>" + text + "</s>";

    /// <summary>&lt;size=N%&gt;T&lt;/size&gt;</summary>
    public static string getPercentageSizeText(string? text, float percentage) => "<size=" + number(percentage) + "%>" + text + "</size>";

    /// <summary>&lt;indent=N%&gt;T&lt;/indent&gt;</summary>
    public static string getIndentedText(string? text, float indentPercent) => "<indent=" + number(indentPercent) + "%>" + text + "</indent>";

    /// <summary>&lt;line-height=N%&gt;T&lt;/line-height&gt;</summary>
    public static string getTextWithLineHeightPercentage(string? text, float percentage) =>
        "<line-height=" + number(percentage) + "%>" + text + "</line-height>";

    public static string getRightAlignedText(string? text) => "<align=\"right\">" + text + "</align>";
    public static string getCenterAlignedText(string? text) => "<align=\"center\">" + text + "</align>";
    public static string getLeftAlignedText(string? text) => "<align=\"left\">" + text + "</align>";

    public static string getNoBreakText(string? text) => "<nobr>" + text + "</nobr>";

    /// <summary>&lt;cspace=Nem&gt;T&lt;/cspace&gt; with the spacing written with exactly two decimals.</summary>
    public static string getTextWithCharacterSpacing(string? text, float spacingInem) =>
        "<cspace=" + spacingInem.ToString("F2", s_invariant) + "em>" + text + "</cspace>";

    // ---- times ----

    /// <summary>Hours and minutes, each with two digits at least, joined by ":", in the time font.</summary>
    public static string getTimeStringWithCorrectFontTag(int hrs, int mins) =>
        getTimeTextWithCorrectFontTag(padded(hrs, 2) + ":" + padded(mins, 2));

    /// <summary>
    /// A duration for display: hours (when an hour or more), minutes (when the rest is a minute or
    /// more) and seconds, each as a two-digit number followed by its localized unit in small caps in
    /// the text font. In English, 75 reads 01 min : 15 sec, 45 reads 45 sec and 3600 reads 01 hr : 00 sec.
    /// </summary>
    public static string getTimeString(int seconds)
    {
        var text = new System.Text.StringBuilder(256);
        if (seconds >= 3600)
        {
            text.Append(getNumericTextWithCorrectFontTag(seconds / 3600, 2));
            appendUnit(text, HOURS_SHORT_KEY);
        }
        seconds %= 3600;
        if (seconds >= 60)
        {
            text.Append(getNumericTextWithCorrectFontTag(seconds / 60, 2));
            appendUnit(text, MINUTES_SHORT_KEY);
        }
        text.Append(getNumericTextWithCorrectFontTag(seconds % 60, 2));
        text.Append(smallCapsInTextFont(" " + LocalizationManager.getLocalizedTextWrappedInCorrectFont(SECONDS_SHORT_KEY)));
        return text.ToString();
    }

    private static void appendUnit(System.Text.StringBuilder text, string unitKey)
    {
        text.Append(smallCapsInTextFont(" "));
        text.Append(smallCapsInTextFont(LocalizationManager.getLocalizedTextWrappedInCorrectFont(unitKey)));
        text.Append(smallCapsInTextFont(" : "));
    }

    private static string smallCapsInTextFont(string piece) => getTextWithCorrectFontTag(getSmallCapsText(piece));

    private static string padded(int number, int digits)
    {
        string format = "D" + Math.Max(0, digits).ToString(s_invariant);
        // Widened, so the smallest integer has a magnitude to pad.
        long value = number;
        return value < 0 ? "-" + (-value).ToString(format, s_invariant) : value.ToString(format, s_invariant);
    }

    private static string number(float value) => value.ToString(s_invariant);
}
