using Tavolin.Foundation.Localization;
using Tavolin.Grid.Model;

namespace Tavolin.Grid.View;

/// <summary>How a styled text part becomes rich text: each status wraps the text in its markup, then the font, then bold.</summary>
public static class TextPartFormatting
{
    /// <summary>
    /// How far an italic part leans in a block (about 20 degrees): rules count italic characters, so an
    /// italic digit must read as italic at a glance beside an upright one, further than ordinary italic text leans.
    /// </summary>
    public const float ITALIC_SLANT = 0.36f;

    /// <summary>
    /// The part's text in its markup: italic, strike-through, underline, size, alignment, case, then
    /// the font (chosen from the content type and case when the part asks for that, else its own
    /// font, else the plain text font), then bold when asked. Null when the part has no text.
    /// </summary>
    public static string? getFormattedText(this NumberLetterBoxMixCreationGridBlockInfo part, bool isBold)
    {
        ArgumentNullException.ThrowIfNull(part);
        string? text = part.text;
        if (text is null) return null;

        if (part.italicStatus == (int)ITALIC_STATUS.ITALIC) text = TextUtil.getItalicText(text);
        if (part.strikethroughStatus == (int)STRIKETHROUGH_STATUS.STRIKETHROUGH) text = TextUtil.getStrikethroughText(text);
        if (part.underlineStatus == (int)UNDERLINE_STATUS.UNDERLINED) text = TextUtil.getUnderlinedText(text);
        // The wildcard is the smallest integer, so "natural size" never passes this test.
        if (part.sizePercentage >= 0) text = TextUtil.getPercentageSizeText(text, part.sizePercentage);

        text = part.alignmentStatus switch
        {
            (int)ALIGNMENT_STATUS.RIGHT => TextUtil.getRightAlignedText(text),
            (int)ALIGNMENT_STATUS.LEFT => TextUtil.getLeftAlignedText(text),
            (int)ALIGNMENT_STATUS.CENTER => TextUtil.getCenterAlignedText(text),
            _ => text,
        };
        text = part.caseStatus switch
        {
            (int)ALPHABET_CASE_STATUS.LOWERCASE => TextUtil.getLowerCaseText(text),
            (int)ALPHABET_CASE_STATUS.UPPERCASE => TextUtil.getUpperCaseText(text),
            _ => text,
        };

        text = TextUtil.getTextWithFontTag(text, fontOf(part));
        return isBold ? TextUtil.getBoldText(text) : text;
    }

    /// <summary>The font asset a part is shown in.</summary>
    public static string fontOf(NumberLetterBoxMixCreationGridBlockInfo part)
    {
        ArgumentNullException.ThrowIfNull(part);
        if (part.setFontBasedOnContentStatus)
        {
            return part.contentTypeStatus switch
            {
                (int)CONTENT_TYPE_STATUS.ALPHABET_ONLY => part.caseStatus switch
                {
                    (int)ALPHABET_CASE_STATUS.LOWERCASE => TextUtil.LOWERCASE_TEXT_FONT_ASSET,
                    (int)ALPHABET_CASE_STATUS.UPPERCASE => TextUtil.UPPERCASE_TEXT_FONT_ASSET,
                    _ => TextUtil.TEXT_FONT_WITHOUT_ZERO_DESCENDER_ASSET,
                },
                (int)CONTENT_TYPE_STATUS.NUMBER_ONLY => TextUtil.NUMBERS_OPCOMBO_GRIDBLOCK_FONT_ASSET,
                _ => TextUtil.TEXT_FONT_WITHOUT_ZERO_DESCENDER_ASSET,
            };
        }
        return string.IsNullOrEmpty(part.fontToUse) ? TextUtil.TEXT_FONT_WITHOUT_ZERO_DESCENDER_ASSET : part.fontToUse;
    }

    /// <summary>True when the part is drawn in one of the two letter faces (upper-case typewriter, lower-case script).</summary>
    internal static bool usesLetterCaseFont(NumberLetterBoxMixCreationGridBlockInfo part) =>
        part.setFontBasedOnContentStatus
        && part.contentTypeStatus == (int)CONTENT_TYPE_STATUS.ALPHABET_ONLY
        && (part.caseStatus == (int)ALPHABET_CASE_STATUS.UPPERCASE || part.caseStatus == (int)ALPHABET_CASE_STATUS.LOWERCASE);

    internal static bool isSet(int status) => status != NumberLetterBoxMixCreationGridBlockInfo.WILDCARD;
}
