/*
 * Covers the text parts of a grid cell: how a shown part is matched against a pattern, and what
 * assigning a text does to the part's other statuses. Statuses are plain integers that hold either
 * an enum value or WILDCARD, and a wildcard in the pattern accepts anything. Assigning text is
 * more than storing it: it sets emptyStatus, and an empty text also unsets statuses that describe
 * visible characters. Statuses meant to survive an empty text must therefore be assigned after it.
 */
using Tavolin.Grid.Model;

namespace Tavolin.Tests.Grid.Model;

public class TextPartTests
{
    private const int WILDCARD = NumberLetterBoxMixCreationGridBlockInfo.WILDCARD;

    /// <summary>
    /// Initialisers run in the order written, so text comes first: an empty text assigned last
    /// would wipe the case and mirror statuses again.
    /// </summary>
    private static NumberLetterBoxMixCreationGridBlockInfo shown(string? text) => new()
    {
        text = text,
        boxedStatus = (int)BOXED_STATUS.BOXED,
        caseStatus = (int)ALPHABET_CASE_STATUS.UPPERCASE,
        mirroredXAxisStatus = (int)MIRRORED_X_AXIS_STATUS.MIRRORED,
    };

    /// <summary>
    /// Even a part whose text is null matches, because a new pattern has nothing set that could
    /// disagree.
    /// </summary>
    [Theory]
    [InlineData("A", true)]
    [InlineData("", true)]
    [InlineData(null, true)]
    public void a_pattern_of_wildcards_matches_every_part(string? text, bool expected)
    {
        var part = new NumberLetterBoxMixCreationGridBlockInfo { text = text };
        Assert.Equal(expected, NumberLetterBoxMixCreationGridBlockInfo.isNumberLetterBoxGridCreationInfoEqual(part, new NumberLetterBoxMixCreationGridBlockInfo()));
    }

    /// <summary>
    /// The part's status is never set directly; it follows from the text, "" giving EMPTY and "A"
    /// giving NOT_EMPTY. The pattern sets the status itself and leaves its own text null.
    /// </summary>
    [Theory]
    [InlineData(EMPTY_STATUS.EMPTY, "", true)]
    [InlineData(EMPTY_STATUS.EMPTY, "A", false)]
    [InlineData(EMPTY_STATUS.NOT_EMPTY, "A", true)]
    [InlineData(EMPTY_STATUS.NOT_EMPTY, "", false)]
    public void the_patterns_empty_status_decides_on_the_parts_text(EMPTY_STATUS status, string text, bool expected)
    {
        var pattern = new NumberLetterBoxMixCreationGridBlockInfo { emptyStatus = (int)status };
        var part = new NumberLetterBoxMixCreationGridBlockInfo { text = text };
        Assert.Equal(expected, NumberLetterBoxMixCreationGridBlockInfo.isNumberLetterBoxGridCreationInfoEqual(part, pattern));
    }

    [Fact]
    public void every_set_status_of_a_pattern_must_agree_and_texts_are_never_compared()
    {
        // Giving the pattern the text "Z" also sets its emptyStatus to NOT_EMPTY. It thus asks for
        // a part that has some text, though not for that letter.
        var pattern = new NumberLetterBoxMixCreationGridBlockInfo { text = "Z", boxedStatus = (int)BOXED_STATUS.BOXED, caseStatus = (int)ALPHABET_CASE_STATUS.UPPERCASE };
        Assert.True(NumberLetterBoxMixCreationGridBlockInfo.isNumberLetterBoxGridCreationInfoEqual(shown("A"), pattern), "statuses agree; the texts differ");
        // One disagreeing status is enough to reject the part, although boxing and case still
        // agree.
        pattern.mirroredXAxisStatus = (int)MIRRORED_X_AXIS_STATUS.NOT_MIRRORED;
        Assert.False(NumberLetterBoxMixCreationGridBlockInfo.isNumberLetterBoxGridCreationInfoEqual(shown("A"), pattern), "mirror status differs");
        Assert.False(NumberLetterBoxMixCreationGridBlockInfo.isNumberLetterBoxGridCreationInfoEqual(null, pattern), "no part");
        Assert.False(NumberLetterBoxMixCreationGridBlockInfo.isNumberLetterBoxGridCreationInfoEqual(shown("A"), null), "no pattern");
    }

    [Fact]
    public void an_empty_text_unsets_the_statuses_of_shown_characters_but_keeps_boxing_and_underline()
    {
        var part = new NumberLetterBoxMixCreationGridBlockInfo
        {
            boxedStatus = (int)BOXED_STATUS.UNBOXED,
            underlineStatus = (int)UNDERLINE_STATUS.UNDERLINED,
            strikethroughStatus = (int)STRIKETHROUGH_STATUS.STRIKETHROUGH,
            sizePercentage = 80,
            letterTypeStatus = (int)ALPHABET_LETTER_TYPE_STATUS.VOWEL,
            invertedYAxisStatus = (int)INVERTED_Y_AXIS_STATUS.UPSIDE_DOWN,
            mirroredXAxisStatus = (int)MIRRORED_X_AXIS_STATUS.MIRRORED,
            italicStatus = (int)ITALIC_STATUS.ITALIC,
            alignmentStatus = (int)ALIGNMENT_STATUS.LEFT,
            contentTypeStatus = (int)CONTENT_TYPE_STATUS.ALPHABET_ONLY,
            caseStatus = (int)ALPHABET_CASE_STATUS.LOWERCASE,
        };

        // The assignment under test. It comes after the statuses are set, since its effect is to
        // reset nine of them.
        part.text = "";

        Assert.Equal(
            new[] { WILDCARD, WILDCARD, WILDCARD, WILDCARD, WILDCARD, WILDCARD, WILDCARD, WILDCARD, WILDCARD },
            new[] { part.strikethroughStatus, part.sizePercentage, part.letterTypeStatus, part.invertedYAxisStatus, part.mirroredXAxisStatus, part.italicStatus, part.alignmentStatus, part.contentTypeStatus, part.caseStatus });
        Assert.Equal((int)EMPTY_STATUS.EMPTY, part.emptyStatus);
        Assert.Equal((int)BOXED_STATUS.UNBOXED, part.boxedStatus);
        Assert.Equal((int)UNDERLINE_STATUS.UNDERLINED, part.underlineStatus);

        // A later text brings back NOT_EMPTY but not the lost statuses: LOWERCASE was wiped by the
        // empty text and stays a wildcard until someone sets it again.
        part.text = "e";
        Assert.Equal((int)EMPTY_STATUS.NOT_EMPTY, part.emptyStatus);
        Assert.Equal(WILDCARD, part.caseStatus);
    }

    [Fact]
    public void a_new_part_is_all_wildcards_with_no_text_and_no_font()
    {
        var part = new NumberLetterBoxMixCreationGridBlockInfo();
        Assert.Null(part.text);
        Assert.Null(part.fontToUse);
        Assert.False(part.setFontBasedOnContentStatus);
        // A text that was never assigned leaves the status open, whereas assigning "" would make
        // it EMPTY. A null text and an empty one are therefore different states.
        Assert.Equal(WILDCARD, part.emptyStatus);
        Assert.Equal(WILDCARD, part.boxedStatus);
    }

    [Fact]
    public void letter_and_word_contents_start_with_their_layout_values()
    {
        var boxes = new NumberLetterBoxGridBlockContentInfo(new List<NumberLetterBoxMixCreationGridBlockInfo>());
        Assert.Equal((2, 0.05f, 3f), (boxes.maxColumns, boxes.strokeWidthPercentage, boxes.spacing));
        var lines = new TextBasedNumberLetterBoxGridBlockContentInfo();
        Assert.Equal((0.1f, 3f), (lines.characterSpacing, lines.spacing));
        Assert.Null(lines.gridBlockContentCreationInfo);
        // The word search content accepts null as its first argument here and keeps the rotation
        // as the integer value of the enum.
        Assert.Equal((int)INVERTED_Y_AXIS_STATUS.ROTATE_270, new WordSearchGridBlockContentInfo(null, (int)INVERTED_Y_AXIS_STATUS.ROTATE_270).rotationStatus);
        Assert.Equal(NumericIntGridBlockContentInfo.EMPTY_CELL_NUMBER, int.MinValue);
    }
}
