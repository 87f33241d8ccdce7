using Tavolin.Foundation;
using Tavolin.Foundation.Localization;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Displays;

namespace Tavolin.Rules.Text;

/// <summary>
/// The rule sentences shown above the grid. A sentence is one rich-text string: an opening line that
/// says which swipes are allowed, a newline, then the rule's pieces, normal pieces in the scheme's
/// normal colour and highlighted pieces in its highlight colour, all in small capitals and bold. In a
/// language other than English a builder returns the localised sentence of its own name instead.
/// The family classes derive from this one only to group their builders; nothing makes an instance.
/// </summary>
public partial class OperatorCombinationsRuleText
{
    public const string RULE_DISPLAY_NORMAL_COLOR_HEX_CODE = "#" + ScreenPalette.INK_HEX + "FF";
    public const string RULE_DISPLAY_HIGHLIGHT_COLOR_HEX_CODE = "#B2473EFF";
    // The instruction greys are deepened from 8A8A8A and 787878, which did not reach 4.5:1 on the
    // instruction line's white box; the row-only and column-only grey stays the darker of the two.
    public const string RULE_DISPLAY_INSTRUCTIONS_NORMAL_COLOR_HEX_CODE = "#747474FF";
    public const string RULE_DISPLAY_INSTRUCTIONS_ROW_ONLY_COLOR_HEX_CODE = "#6B6B6BFF";
    public const string RULE_DISPLAY_INSTRUCTIONS_COLUMN_ONLY_COLOR_HEX_CODE = "#6B6B6BFF";

    /// <summary>Size, in percent, of the opening line and of the two notes.</summary>
    public const int percentageFontSize = 100;

    /// <summary>Size, in percent, of the numbers, letters and times inside sentences.</summary>
    public const int importantTextLargerPercentageFontSize = 130;

    private const string NEW_LINE = "\n";

    protected OperatorCombinationsRuleText()
    {
    }

    // ---- row/column type ----

    /// <summary>Column-only when the rule carries the column-only marker (tested first), row-only for the row-only marker, else either.</summary>
    public static OPERATOR_COMBINATION_ROW_COLUMN_TYPE getOperatorCombinationType(OperatorCombination? combination)
    {
        if (combination is IColumnMatchOnlyOperatorCombination) return OPERATOR_COMBINATION_ROW_COLUMN_TYPE.COLUMN_ONLY;
        if (combination is IRowMatchOnlyOperatorCombination) return OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY;
        return OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN;
    }

    // ---- opening lines ----

    /// <summary>"(SWIPE ROW ONLY)" in the row-only colour and the row outline material; the localised line elsewhere.</summary>
    public static string getOpeningTextRowOnlyBase(GridStyleInfo? styleInfo, bool addNewLineCharacterAtEnd) =>
        openingLine(nameof(getOpeningTextRowOnlyBase), addNewLineCharacterAtEnd, () =>
            TextUtil.getTextWithZeroDescenderFontAndMaterialTag(TextUtil.MATERIAL_OUTLINE_ROW_TEXT_FONT_WITH_ZERO_DESCENDER_ASSET,
                TextUtil.getPercentageSizeText(
                    TextUtil.getTextWithColor("(SWIPE ", RULE_DISPLAY_INSTRUCTIONS_ROW_ONLY_COLOR_HEX_CODE)
                    + TextUtil.getTextWithColor("ROW ONLY", RULE_DISPLAY_INSTRUCTIONS_ROW_ONLY_COLOR_HEX_CODE)
                    + TextUtil.getTextWithColor(")", RULE_DISPLAY_INSTRUCTIONS_ROW_ONLY_COLOR_HEX_CODE), percentageFontSize)));

    /// <summary>"(SWIPE COLUMN ONLY)" in the column-only colour and the column outline material; the localised line elsewhere.</summary>
    public static string getOpeningTextColumnOnlyBase(GridStyleInfo? styleInfo, bool addNewLineCharacterAtEnd) =>
        openingLine(nameof(getOpeningTextColumnOnlyBase), addNewLineCharacterAtEnd, () =>
            TextUtil.getTextWithZeroDescenderFontAndMaterialTag(TextUtil.MATERIAL_OUTLINE_COLUMN_TEXT_FONT_WITH_ZERO_DESCENDER_ASSET,
                TextUtil.getPercentageSizeText(
                    TextUtil.getTextWithColor("(SWIPE ", RULE_DISPLAY_INSTRUCTIONS_COLUMN_ONLY_COLOR_HEX_CODE)
                    + TextUtil.getTextWithColor("COLUMN ONLY", RULE_DISPLAY_INSTRUCTIONS_COLUMN_ONLY_COLOR_HEX_CODE)
                    + TextUtil.getTextWithColor(")", RULE_DISPLAY_INSTRUCTIONS_COLUMN_ONLY_COLOR_HEX_CODE), percentageFontSize)));

    /// <summary>"(SWIPE ROW or COLUMN)" in the instructions colour, no material; the localised line elsewhere.</summary>
    public static string getOpeningTextRowColumnBase(GridStyleInfo? styleInfo, bool addNewLineCharacterAtEnd) =>
        openingLine(nameof(getOpeningTextRowColumnBase), addNewLineCharacterAtEnd, () =>
            TextUtil.getPercentageSizeText(
                TextUtil.getTextWithColor("(SWIPE ", RULE_DISPLAY_INSTRUCTIONS_NORMAL_COLOR_HEX_CODE)
                + TextUtil.getTextWithColor("ROW", RULE_DISPLAY_INSTRUCTIONS_NORMAL_COLOR_HEX_CODE)
                + TextUtil.getTextWithColor(" or ", RULE_DISPLAY_INSTRUCTIONS_NORMAL_COLOR_HEX_CODE)
                + TextUtil.getTextWithColor("COLUMN", RULE_DISPLAY_INSTRUCTIONS_NORMAL_COLOR_HEX_CODE)
                + TextUtil.getTextWithColor(")", RULE_DISPLAY_INSTRUCTIONS_NORMAL_COLOR_HEX_CODE), percentageFontSize));

    private static string openingLine(string shortKey, bool addNewLineCharacterAtEnd, Func<string> english)
    {
        string line = LocalizationManager.isCurrentLanguageEnglish()
            ? english()
            : TextUtil.getPercentageSizeText(LocalizationManager.getLocalizedTextWrappedInCorrectFont(shortKey), percentageFontSize);
        return addNewLineCharacterAtEnd ? line + NEW_LINE : line;
    }

    /// <summary>
    /// The bold opening line for the type. In English the plain text font and bold are left open
    /// after it, so the rest of the sentence continues in them; elsewhere it is in the highlight colour.
    /// The two flags change nothing. A type outside the three gives an empty line.
    /// </summary>
    public static string getOpeningText(GridStyleInfo? styleInfo, bool addMin1BlockText, bool addNewLineCharacterAtEnd, bool addUniqueBlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType)
    {
        string line = combinationType switch
        {
            OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY => getOpeningTextRowOnlyBase(styleInfo, addNewLineCharacterAtEnd),
            OPERATOR_COMBINATION_ROW_COLUMN_TYPE.COLUMN_ONLY => getOpeningTextColumnOnlyBase(styleInfo, addNewLineCharacterAtEnd),
            OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN => getOpeningTextRowColumnBase(styleInfo, addNewLineCharacterAtEnd),
            _ => "",
        };
        if (LocalizationManager.isCurrentLanguageEnglish())
            return TextUtil.getTextWithZeroDescenderFontTag(TextUtil.getBoldText(line)) + "<font=\"" + TextUtil.TEXT_FONT_ASSET + "\"><b>";
        return TextUtil.getTextWithZeroDescenderFontTag(TextUtil.getBoldText(getNonEnglishFormattedRuleText(line, styleInfo)));
    }

    // ---- pieces ----

    /// <summary>A normal piece: the scheme's normal colour, in small capitals.</summary>
    public static string getNormalRuleFormattedText(string? text, GridStyleInfo? styleInfo) =>
        TextUtil.getSmallCapsText(TextUtil.getTextWithColor(text, normalColor(styleInfo)));

    /// <summary>A highlighted piece: the scheme's highlight colour, in small capitals.</summary>
    public static string getHighlightedRuleFormattedText(string? text, GridStyleInfo? styleInfo) =>
        TextUtil.getSmallCapsText(TextUtil.getTextWithColor(text, highlightColor(styleInfo)));

    /// <summary>A number in the numeric font at the larger size, highlighted.</summary>
    public static string getEnlargedNumberText(int value, GridStyleInfo? styleInfo) =>
        getHighlightedRuleFormattedText(TextUtil.getPercentageSizeText(TextUtil.getNumericTextWithCorrectFontTag(value), importantTextLargerPercentageFontSize), styleInfo);

    /// <summary>The text in the scheme's highlight colour, nothing else.</summary>
    public static string getNonEnglishFormattedRuleText(string? text, GridStyleInfo? styleInfo) =>
        TextUtil.getTextWithColor(text, highlightColor(styleInfo));

    private static string normalColor(GridStyleInfo? styleInfo) => styleInfo?.ruleDisplayNormalTextColorHexCode ?? RULE_DISPLAY_NORMAL_COLOR_HEX_CODE;

    private static string highlightColor(GridStyleInfo? styleInfo) => styleInfo?.ruleDisplayHighlightTextColorHexCode ?? RULE_DISPLAY_HIGHLIGHT_COLOR_HEX_CODE;

    // ---- whole sentences ----

    /// <summary>The English frame: the opening line with a newline, the pieces, all bold in the plain text font.</summary>
    public static string getEnglishRuleText(GridStyleInfo? styleInfo, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType, params string[] pieces) =>
        TextUtil.getTextWithCorrectFontTag(TextUtil.getBoldText(getOpeningText(styleInfo, false, true, false, combinationType) + string.Concat(pieces)));

    /// <summary>
    /// The sentence in a language other than English: the opening (highlighted again, bold) and the
    /// localised text of the key with its replacements (highlighted, bold). The two flags change nothing.
    /// </summary>
    public static string getNonEnglishFormattedRuleTextForKey(string shortKey, string[]? replacements, GridStyleInfo? styleInfo, bool addMin1BlockText, bool addNewLineCharacterAtEnd, bool addUniqueBlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType)
    {
        string opening = TextUtil.getBoldText(getNonEnglishFormattedRuleText(getOpeningText(styleInfo, false, addNewLineCharacterAtEnd, false, combinationType), styleInfo));
        string body = TextUtil.getBoldText(getNonEnglishFormattedRuleText(LocalizationManager.getLocalizedTextWrappedInCorrectFont(shortKey, replacements), styleInfo));
        return opening + body;
    }

    /// <summary>A builder's sentence: the English pieces, or the localised text of the builder's key.</summary>
    protected static string sentence(string shortKey, string[]? replacements, GridStyleInfo? styleInfo, bool addMin1BlockText, bool addUniqueBlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType, Func<string[]> englishPieces) =>
        LocalizationManager.isCurrentLanguageEnglish()
            ? getEnglishRuleText(styleInfo, combinationType, englishPieces())
            : getNonEnglishFormattedRuleTextForKey(shortKey, replacements, styleInfo, addMin1BlockText, true, addUniqueBlockText, combinationType);

    // ---- the two notes no sentence includes ----

    /// <summary>"(MIN 1 BLOCK OF EACH RULE COLOR)" in the instructions colour.</summary>
    public static string getMin1BlockOfEachColorText(GridStyleInfo? styleInfo, bool addNewLineCharacterAtEnd) =>
        note(nameof(getMin1BlockOfEachColorText), addNewLineCharacterAtEnd, "(", "MIN 1 BLOCK ", "OF EACH RULE COLOR", ")");

    /// <summary>"(ALL UNIQUE BLOCKS)" in the instructions colour.</summary>
    public static string getAllUniqueBlocksText(GridStyleInfo? styleInfo, bool addNewLineCharacterAtEnd) =>
        note(nameof(getAllUniqueBlocksText), addNewLineCharacterAtEnd, "(ALL ", "UNIQUE", " BLOCKS)");

    private static string note(string shortKey, bool addNewLineCharacterAtEnd, params string[] englishParts)
    {
        string text;
        if (LocalizationManager.isCurrentLanguageEnglish())
        {
            text = "";
            foreach (var part in englishParts) text += TextUtil.getTextWithColor(part, RULE_DISPLAY_INSTRUCTIONS_NORMAL_COLOR_HEX_CODE);
        }
        else
        {
            text = LocalizationManager.getLocalizedTextWrappedInCorrectFont(shortKey);
        }
        text = TextUtil.getPercentageSizeText(text, percentageFontSize);
        return addNewLineCharacterAtEnd ? text + NEW_LINE : text;
    }
}
