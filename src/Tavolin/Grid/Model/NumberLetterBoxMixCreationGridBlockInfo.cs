namespace Tavolin.Grid.Model;

/// <summary>
/// A styled text part: a letter, a word part or a number with how it is shown. The same record
/// describes a shown part and, with wildcard statuses, a pattern that shown parts are matched
/// against. Every status holds a value of the enumeration its name gives, or <see cref="WILDCARD"/>.
/// </summary>
public class NumberLetterBoxMixCreationGridBlockInfo
{
    /// <summary>An unset status (matches anything) or a natural size.</summary>
    public const int WILDCARD = int.MinValue;

    private string? _text;

    /// <summary><see cref="BOXED_STATUS"/>.</summary>
    public int boxedStatus = WILDCARD;

    /// <summary><see cref="INVERTED_Y_AXIS_STATUS"/>.</summary>
    public int invertedYAxisStatus = WILDCARD;

    /// <summary><see cref="MIRRORED_X_AXIS_STATUS"/>.</summary>
    public int mirroredXAxisStatus = WILDCARD;

    /// <summary><see cref="ITALIC_STATUS"/>.</summary>
    public int italicStatus = WILDCARD;

    /// <summary><see cref="ALIGNMENT_STATUS"/>.</summary>
    public int alignmentStatus = WILDCARD;

    /// <summary><see cref="STRIKETHROUGH_STATUS"/>.</summary>
    public int strikethroughStatus = WILDCARD;

    /// <summary><see cref="UNDERLINE_STATUS"/>.</summary>
    public int underlineStatus = WILDCARD;

    /// <summary>Text size in percent; the wildcard is the natural size.</summary>
    public int sizePercentage = WILDCARD;

    /// <summary><see cref="EMPTY_STATUS"/>.</summary>
    public int emptyStatus = WILDCARD;

    /// <summary><see cref="CONTENT_TYPE_STATUS"/>.</summary>
    public int contentTypeStatus = WILDCARD;

    /// <summary><see cref="ALPHABET_CASE_STATUS"/>.</summary>
    public int caseStatus = WILDCARD;

    /// <summary><see cref="ALPHABET_LETTER_TYPE_STATUS"/>.</summary>
    public int letterTypeStatus = WILDCARD;

    /// <summary>Choose the font from the content type and case rather than <see cref="fontToUse"/>.</summary>
    public bool setFontBasedOnContentStatus;

    /// <summary>Font asset name to use otherwise; may be null.</summary>
    public string? fontToUse;

    /// <summary>The characters shown. Setting it updates the statuses that depend on emptiness.</summary>
    public string? text
    {
        get => _text;
        set
        {
            _text = value;
            setStatusBasedOnText();
        }
    }

    /// <summary>
    /// An empty text makes the part empty and unsets every status that describes shown characters
    /// (boxing and underline describe the box and stay); a non-empty text only marks it not empty.
    /// </summary>
    public void setStatusBasedOnText()
    {
        if (string.IsNullOrEmpty(_text))
        {
            strikethroughStatus = WILDCARD;
            sizePercentage = WILDCARD;
            letterTypeStatus = WILDCARD;
            invertedYAxisStatus = WILDCARD;
            mirroredXAxisStatus = WILDCARD;
            italicStatus = WILDCARD;
            alignmentStatus = WILDCARD;
            contentTypeStatus = WILDCARD;
            caseStatus = WILDCARD;
            emptyStatus = (int)EMPTY_STATUS.EMPTY;
        }
        else
        {
            emptyStatus = (int)EMPTY_STATUS.NOT_EMPTY;
        }
    }

    /// <summary>
    /// Does the shown part <paramref name="testInfo"/> match the pattern <paramref name="matchInfo"/>?
    /// Every status of the pattern must be the wildcard or equal; then the pattern's empty status
    /// decides: EMPTY wants an empty text, NOT_EMPTY a non-empty one, anything else accepts both.
    /// The texts themselves are never compared.
    /// </summary>
    public static bool isNumberLetterBoxGridCreationInfoEqual(NumberLetterBoxMixCreationGridBlockInfo? testInfo, NumberLetterBoxMixCreationGridBlockInfo? matchInfo)
    {
        if (testInfo is null || matchInfo is null) return false;
        if (!statusTest(matchInfo.boxedStatus, testInfo.boxedStatus)) return false;
        if (!statusTest(matchInfo.invertedYAxisStatus, testInfo.invertedYAxisStatus)) return false;
        if (!statusTest(matchInfo.mirroredXAxisStatus, testInfo.mirroredXAxisStatus)) return false;
        if (!statusTest(matchInfo.italicStatus, testInfo.italicStatus)) return false;
        if (!statusTest(matchInfo.alignmentStatus, testInfo.alignmentStatus)) return false;
        if (!statusTest(matchInfo.underlineStatus, testInfo.underlineStatus)) return false;
        if (!statusTest(matchInfo.strikethroughStatus, testInfo.strikethroughStatus)) return false;
        if (!statusTest(matchInfo.sizePercentage, testInfo.sizePercentage)) return false;
        if (!statusTest(matchInfo.contentTypeStatus, testInfo.contentTypeStatus)) return false;
        if (!statusTest(matchInfo.letterTypeStatus, testInfo.letterTypeStatus)) return false;
        if (!statusTest(matchInfo.caseStatus, testInfo.caseStatus)) return false;
        return matchInfo.emptyStatus switch
        {
            (int)EMPTY_STATUS.EMPTY => string.IsNullOrEmpty(testInfo.text),
            (int)EMPTY_STATUS.NOT_EMPTY => !string.IsNullOrEmpty(testInfo.text),
            _ => true,
        };
    }

    /// <summary>The pattern's value is the wildcard or equals the shown part's value.</summary>
    public static bool statusTest(int matchInfoStatusValue, int testInfoStatusValue) =>
        matchInfoStatusValue == WILDCARD || matchInfoStatusValue == testInfoStatusValue;

    public override string ToString() => $"TextPart(\"{_text}\")";
}
