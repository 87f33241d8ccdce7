/*
 * Generates the grid and the wording for a puzzle that counts box characters of one described
 * kind. A template id is the key into two tables: the probability row steers how cell characters
 * are drawn, and the match row gives the pattern to count and to describe. The constructor checks
 * that id first, and the later table lookups rely on the check. Grid generation picks a style and
 * a character count per cell, then draws the characters one at a time; the rule text is built from
 * the same pattern that getMatchInfo returns. The composite group id is kept beside the template
 * id as the rule's outward identifier, and it also decides how many characters a cell of a small
 * grid may hold.
 */
using System.Numerics;
using System.Text;
using Tavolin.Engine;
using Tavolin.Foundation.Localization;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Rules.Text;
using static Tavolin.Rules.Factory.RuleIdentifiers;

namespace Tavolin.Rules.Boxes;

/// <summary>
/// The rule of every number-and-letter box puzzle: count the characters of the described kind along
/// a line. What varies is the template id, which picks how cells are drawn and what is counted; the
/// rule answers to its composite group id, under which it is stored and played.
/// </summary>
[RuleLeaf(rowOnly = "NumberLetterBoxMixCountMatchOperatorCombinationTemplate_RowOnly", columnOnly = "NumberLetterBoxMixCountMatchOperatorCombinationTemplate_ColumnOnly")]
public partial class NumberLetterBoxMixCountMatchOperatorCombinationTemplate : BaseNumberLetterMixCountMatchOperatorCombination
{
    /// <summary>Each composite group with its one template id, in the order the groups are compared.</summary>
    public static readonly IReadOnlyList<(string compositeGroupId, string templateId)> GROUPS = Array.AsReadOnly(new[]
    {
        (NUM_LET_NOT_UNDERLINED_NOT_ITALIC_COMPOSITE_OPERATOR_COMBINATION_ID, NumberLetterBoxMixTemplateIds.NumLet__NotUL__NotIta),
        (NUM_LET_UNDERLINED_NOT_ITALIC_COMPOSITE_OPERATOR_COMBINATION_ID, NumberLetterBoxMixTemplateIds.NumLet__UL__NotIta),
        (NUM_LET_NOT_UNDERLINED_ITALIC_COMPOSITE_OPERATOR_COMBINATION_ID, NumberLetterBoxMixTemplateIds.NumLet__NotUL__Ita),
        (NUM_LET_UNDERLINED_ITALIC_COMPOSITE_OPERATOR_COMBINATION_ID, NumberLetterBoxMixTemplateIds.NumLet__UL__Ita),
        (NUM_LET_NOT_ITALIC_COMPOSITE_OPERATOR_COMBINATION_ID, NumberLetterBoxMixTemplateIds.NumLet__NotIta),
        (NUM_LET_ITALIC_COMPOSITE_OPERATOR_COMBINATION_ID, NumberLetterBoxMixTemplateIds.NumLet__Ita),
        (BOXED_UNBOXED_NUM_LET_UNMIRRORED_NOT_UNDERLINED_COMPOSITE_OPERATOR_COMBINATION_ID, NumberLetterBoxMixTemplateIds.B__NumLet__NotMir__NotUL),
        (BOXED_UNBOXED_NUM_LET_MIRRORED_NOT_UNDERLINED_COMPOSITE_OPERATOR_COMBINATION_ID, NumberLetterBoxMixTemplateIds.B__NumLet__Mir__NotUL),
        (BOXED_UNBOXED_NUM_LET_UNMIRRORED_UNDERLINED_COMPOSITE_OPERATOR_COMBINATION_ID, NumberLetterBoxMixTemplateIds.B__NumLet__NotMir__UL),
        (BOXED_UNBOXED_NUM_LET_MIRRORED_UNDERLINED_COMPOSITE_OPERATOR_COMBINATION_ID, NumberLetterBoxMixTemplateIds.B__NumLet__Mir__UL),
        (BOXED_UNBOXED_NUM_LET_NOT_UNDERLINED_COMPOSITE_OPERATOR_COMBINATION_ID, NumberLetterBoxMixTemplateIds.B__NumLet__NotUL),
        (BOXED_UNBOXED_NUM_LET_UNDERLINED_COMPOSITE_OPERATOR_COMBINATION_ID, NumberLetterBoxMixTemplateIds.B__NumLet__UL),
        (BOXED_UNBOXED_NUM_LET_NOT_INVERTED_COMPOSITE_OPERATOR_COMBINATION_ID, NumberLetterBoxMixTemplateIds.B__NumLet__NotInv),
        (BOXED_UNBOXED_NUM_LET_INVERTED_COMPOSITE_OPERATOR_COMBINATION_ID, NumberLetterBoxMixTemplateIds.B__NumLet__Inv),
        (BOXED_UNBOXED_NUM_LET_UNMIRRORED_COMPOSITE_OPERATOR_COMBINATION_ID, NumberLetterBoxMixTemplateIds.B__NumLet__NotMir),
        (BOXED_UNBOXED_NUM_LET_MIRRORED_COMPOSITE_OPERATOR_COMBINATION_ID, NumberLetterBoxMixTemplateIds.B__NumLet__Mir),
        (BOXED_EMPTY_OPERATOR_COMBINATION_ID, NumberLetterBoxMixTemplateIds.B_Emp),
        (BOXED_UNBOXED_NUM_LET_COMPOSITE_OPERATOR_COMBINATION_ID, NumberLetterBoxMixTemplateIds.B__NumLet),
        (NUM_LET_MIRRORED_COMPOSITE_OPERATOR_COMBINATION_ID, NumberLetterBoxMixTemplateIds.NumLet__Mir),
        (NUM_LET_UNMIRRORED_COMPOSITE_OPERATOR_COMBINATION_ID, NumberLetterBoxMixTemplateIds.NumLet__NotMir),
        (NUM_LET_INVERTED_COMPOSITE_OPERATOR_COMBINATION_ID, NumberLetterBoxMixTemplateIds.NumLet__Inv),
        (NUM_LET_NOT_INVERTED_COMPOSITE_OPERATOR_COMBINATION_ID, NumberLetterBoxMixTemplateIds.NumLet__NotInv),
        (NUM_LET_UNDERLINED_COMPOSITE_OPERATOR_COMBINATION_ID, NumberLetterBoxMixTemplateIds.NumLet__UL),
        (NUM_LET_NOT_UNDERLINED_COMPOSITE_OPERATOR_COMBINATION_ID, NumberLetterBoxMixTemplateIds.NumLet__NotUL),
    });

    // Only the joins are set smaller; the notes on mirrored and upside-down characters explain the
    // rule and are read at the sentence's own size.
    private const int AMPERSAND_SIZE_PERCENTAGE = 70;


    /// <summary>The template id: the key into the probability and match tables.</summary>
    public readonly string operatorCombinationIdInUse;

    /// <summary>The composite group the rule was made for; the rule's identifier.</summary>
    public readonly string compositeGroupIdInUse;

    /// <exception cref="ArgumentException">The template id has no table rows.</exception>
    public NumberLetterBoxMixCountMatchOperatorCombinationTemplate(string compositeGroupIdInUse, string operatorCombinationId, int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching)
    {
        ArgumentNullException.ThrowIfNull(compositeGroupIdInUse);
        // partsOf also gives null for a null id, so a null template id ends in this
        // ArgumentException too. Both tables find their rows through partsOf, so passing here is
        // what lets the later lookups use the null-forgiving operator.
        if (NumberLetterBoxMixParts.partsOf(operatorCombinationId) is null)
            throw new ArgumentException($"box-mix template {operatorCombinationId} has no table rows", nameof(operatorCombinationId));
        // The four directions get separate operator instances that share chained index 0, so they
        // read their pattern from the same slot of the additional info. A different index on one
        // side would make that side look for another pattern.
        leftOperator = new NumberLetterBoxCountOperator(0);
        rightOperator = new NumberLetterBoxCountOperator(0);
        topOperator = new NumberLetterBoxCountOperator(0);
        bottomOperator = new NumberLetterBoxCountOperator(0);
        operatorCombinationIdInUse = operatorCombinationId;
        // Both ids are stored as given; nothing here checks that the pair appears in GROUPS. The
        // template id selects table rows, while the group id is what
        // getInstanceOperatorCombinationID reports.
        this.compositeGroupIdInUse = compositeGroupIdInUse;
        zeroCountErrorCandidate = true;
    }

    /// <summary>The template id of a composite group in a new list; null for any other string.</summary>
    public static List<string>? getOrderedTemplateIdsForCompositeGroupId(string? compositeGroupId)
    {
        for (int i = 0; i < GROUPS.Count; i++)
        {
            // The comparison is ordinal, so case matters. A hit builds a fresh one-element list,
            // which a caller can change without touching GROUPS.
            if (string.Equals(GROUPS[i].compositeGroupId, compositeGroupId, StringComparison.Ordinal)) return [GROUPS[i].templateId];
        }
        // An unknown group gives null and not an empty list, so callers have to test for it before
        // reading an element.
        return null;
    }

    public override string getInstanceOperatorCombinationID() => compositeGroupIdInUse;

    public override Vector2 getMaxRowColumnLimit() =>
        new(GridSize.ROW_COLUMN_COUNT_PLAYER_FRIENDLY, GridSize.ROW_COLUMN_COUNT_PLAYER_FRIENDLY);

    /// <summary>
    /// Characters per cell: one on grids over four cells; on smaller ones the plain boxed and the
    /// empty-box puzzles put one or two in a cell, so that small grids still have something to count.
    /// </summary>
    public virtual int getCreationInfoCountBasedOnNumRowColumns(int rows, int cols)
    {
        // The upper bound is exclusive, as the style draw in generateGridBlockInfoMatrix also
        // needs, so range(1, 2) can only give 1. The test is on the product: 2 by 3 is 6 cells and
        // stops here, while 2 by 2 and 1 by 4 are exactly 4 and go on to the group check.
        if (rows * cols > 4) return RandomSource.shared.range(1, 2);
        // This looks at the composite group id and not the template id. For these two groups
        // range(1, 3) gives 1 or 2 characters; other groups on a small grid get 1.
        if (compositeGroupIdInUse == BOXED_UNBOXED_NUM_LET_COMPOSITE_OPERATOR_COMBINATION_ID || compositeGroupIdInUse == BOXED_EMPTY_OPERATOR_COMBINATION_ID)
            return RandomSource.shared.range(1, 3);
        return 1;
    }

    public override GridBlockUIContentInfoHolder[,] generateGridBlockInfoMatrix(int numRows, int numColumns, GridStyle[] styles)
    {
        ArgumentNullException.ThrowIfNull(styles);
        // Without this check an empty array would only fail later, at the index into styles. It
        // runs before the loops, so an empty array is refused even when the grid has no cells.
        if (styles.Length == 0) throw new ArgumentException("a box-mix grid needs at least one colour style", nameof(styles));
        var grid = new GridBlockUIContentInfoHolder[numRows, numColumns];
        for (int r = 0; r < numRows; r++)
        {
            for (int c = 0; c < numColumns; c++)
            {
                // Style, count and characters are drawn separately for each cell, so a given style
                // may be missing from the grid and neighbouring cells may hold different counts.
                // The order of the draws matters: swapping them gives a different grid for the
                // same sequence of random values.
                var style = styles[RandomSource.shared.range(0, styles.Length)];
                int count = getCreationInfoCountBasedOnNumRowColumns(numRows, numColumns);
                grid[r, c] = new GridBlockUIContentInfoHolder(r, c, new NumberLetterBoxGridBlockContentInfo(getCreationInfoListFor(count, r, c, style)), style);
            }
        }
        return grid;
    }

    /// <summary>One random character of this template; where it sits does not change how it is drawn.</summary>
    public NumberLetterBoxMixCreationGridBlockInfo getCreationInfoFor(int row, int col, GridStyle? style) =>
        getCreationInfoFor(NumberLetterBoxMixOperatorCombinationCreationInfoProbabilitiesHolder.getCreationProbabilityInfo(operatorCombinationIdInUse)!);

    /// <summary>
    /// Works from the given record alone, without the template id. The instance overload looks up a
    /// new probability row for each character and passes it here.
    /// </summary>
    public static NumberLetterBoxMixCreationGridBlockInfo getCreationInfoFor(NumberLetterBoxCreationInfoProbability probability) =>
        getCreationInfoHelper(probability);

    public List<NumberLetterBoxMixCreationGridBlockInfo> getCreationInfoListFor(int creationCount, int row, int col, GridStyle? style)
    {
        // A negative list capacity would throw, so it is raised to 0. With a count of -1 the loop
        // does not run either, and the result is an empty list.
        var list = new List<NumberLetterBoxMixCreationGridBlockInfo>(Math.Max(creationCount, 0));
        // Each character is its own draw, so two characters in one cell can differ in content and
        // in attributes such as mirroring.
        for (int i = 0; i < creationCount; i++) list.Add(getCreationInfoFor(row, col, style));
        return list;
    }

    /// <summary>The template's pattern; outside English, where every character is a digit, letters are counted as digits.</summary>
    public override NumberLetterBoxMixCreationGridBlockInfo getMatchInfo()
    {
        // The table builds a new pattern per call, so the change to contentTypeStatus below stays
        // with this copy. The lookup cannot give null because the constructor refused ids without
        // parts.
        var pattern = NumberLetterBoxMixOperatorCombinationMatchInfoHolder.getMatchInfo(operatorCombinationIdInUse)!;
        // Only the two statuses that admit letters are rewritten; an unset content status stays as
        // it is. A pattern with a "Let" part, for example, goes from ALPHABET_ONLY to NUMBER_ONLY.
        if (!LocalizationManager.isCurrentLanguageEnglish()
            && (pattern.contentTypeStatus == (int)CONTENT_TYPE_STATUS.ALPHABET_ONLY || pattern.contentTypeStatus == (int)CONTENT_TYPE_STATUS.ALPHABET_NUMBER_MIX))
            pattern.contentTypeStatus = (int)CONTENT_TYPE_STATUS.NUMBER_ONLY;
        return pattern;
    }

    /// <summary>
    /// Goes through getMatchInfo and not the table, so the text describes the pattern after the
    /// language adjustment. Nothing is cached, so a language change shows at the next call.
    /// </summary>
    public override string getRuleText() => getRuleTextBasedOnMatchInfo(getMatchInfo());

    /// <summary>The sentence describing the pattern: what is counted, then each set attribute joined by ampersands.</summary>
    public string getRuleTextBasedOnMatchInfo(NumberLetterBoxMixCreationGridBlockInfo matchInfo)
    {
        ArgumentNullException.ThrowIfNull(matchInfo);
        var style = styleInfoInUse;
        bool english = LocalizationManager.isCurrentLanguageEnglish();
        var text = new StringBuilder(OperatorCombinationsRuleText.getOpeningText(style, needsToRemoveZeroCountResultsMatch, true, false, OperatorCombinationsRuleText.getOperatorCombinationType(this)));

        string normal(string s) => OperatorCombinationsRuleText.getNormalRuleFormattedText(s, style);
        string highlighted(string s) => OperatorCombinationsRuleText.getHighlightedRuleFormattedText(s, style);
        // The trailing space separates this piece from the next one. Unlike the two helpers above,
        // it does not apply the rule's style.
        string localized(string key) => LocalizationManager.getLocalizedTextWrappedInCorrectFont(key) + " ";

        // An unset empty status takes this branch too, not only NOT_EMPTY. Only a pattern that
        // asks for empty characters goes to the short sentence at the end.
        if (matchInfo.emptyStatus != (int)EMPTY_STATUS.EMPTY)
        {
            if (english)
            {
                text.Append(normal("Count of "));
                // The fallback covers both the letter-number mix and an unset status, which is
                // what a "NumLet" part leaves behind.
                text.Append(highlighted(matchInfo.contentTypeStatus switch
                {
                    (int)CONTENT_TYPE_STATUS.NUMBER_ONLY => "Numbers ",
                    (int)CONTENT_TYPE_STATUS.ALPHABET_ONLY => "Letters ",
                    _ => "Characters ",
                }));
            }
            else
            {
                // One key serves whatever the content type, in line with getMatchInfo turning
                // letter patterns into digit patterns outside English.
                text.Append(OperatorCombinationsRuleText.getNonEnglishFormattedRuleText(LocalizationManager.getLocalizedTextWrappedInCorrectFont("countNumbers"), style)).Append(' ');
            }

            // The separator carries state through the blocks below: dashes before the first
            // attribute, an ampersand once something has been written. A mirrored pattern without
            // a box status gives "-- Mirrored", while a boxed, mirrored, not underlined one gives
            // "Enclosed in Box & Mirrored (left-right reversed) & Not Underlined".
            string separator = normal("-- ");
            string ampersand = english
                ? TextUtil.getPercentageSizeText(normal("& "), AMPERSAND_SIZE_PERCENTAGE)
                : TextUtil.getPercentageSizeText(OperatorCombinationsRuleText.getNonEnglishFormattedRuleText(LocalizationManager.getLocalizedTextWrappedInCorrectFont("ampersandSeparator"), style), AMPERSAND_SIZE_PERCENTAGE) + " ";

            // Testing for the two named values, here and in the blocks below, keeps an unset
            // status out of the sentence. The box words follow the count directly, without a
            // separator, but they still switch it to the ampersand for the next attribute.
            if (matchInfo.boxedStatus is (int)BOXED_STATUS.BOXED or (int)BOXED_STATUS.UNBOXED)
            {
                bool boxed = matchInfo.boxedStatus == (int)BOXED_STATUS.BOXED;
                if (english) text.Append(highlighted(boxed ? "Enclosed " : "Not Enclosed ")).Append(normal("in ")).Append(highlighted("Box "));
                else text.Append(localized(boxed ? "enclosedBox" : "notEnclosedBox"));
                separator = ampersand;
            }
            if (matchInfo.mirroredXAxisStatus is (int)MIRRORED_X_AXIS_STATUS.MIRRORED or (int)MIRRORED_X_AXIS_STATUS.NOT_MIRRORED)
            {
                bool mirrored = matchInfo.mirroredXAxisStatus == (int)MIRRORED_X_AXIS_STATUS.MIRRORED;
                text.Append(separator);
                if (english)
                {
                    text.Append(highlighted(mirrored ? "Mirrored " : "Not Mirrored "));
                    text.Append(normal(TextUtil.getNoBreakText("(left-right reversed) ")));
                }
                else
                {
                    text.Append(localized(mirrored ? "mirrored" : "notMirrored"));
                }
                separator = ampersand;
            }
            if (matchInfo.invertedYAxisStatus is (int)INVERTED_Y_AXIS_STATUS.RIGHT_SIDE_UP or (int)INVERTED_Y_AXIS_STATUS.UPSIDE_DOWN)
            {
                bool inverted = matchInfo.invertedYAxisStatus == (int)INVERTED_Y_AXIS_STATUS.UPSIDE_DOWN;
                text.Append(separator);
                if (english)
                {
                    text.Append(highlighted(inverted ? "Inverted " : "Right Way Up "));
                    // Only the upside-down case gets a note, and it is highlighted, whereas the
                    // mirrored note is in normal formatting and appears for both mirrored values.
                    if (inverted) text.Append(highlighted(TextUtil.getNoBreakText("(upside down) ")));
                }
                else
                {
                    text.Append(localized(inverted ? "inverted" : "notInverted"));
                }
                separator = ampersand;
            }
            // The "Inv" and "NotInv" parts draw characters with underline probability 100 but
            // leave the pattern's underline status unset, so the underline is neither counted on
            // nor mentioned here unless a "UL" or "NotUL" part sets it.
            if (matchInfo.underlineStatus is (int)UNDERLINE_STATUS.UNDERLINED or (int)UNDERLINE_STATUS.NOT_UNDERLINED)
            {
                bool underlined = matchInfo.underlineStatus == (int)UNDERLINE_STATUS.UNDERLINED;
                text.Append(separator);
                text.Append(english ? highlighted(underlined ? "Underlined " : "Not Underlined ") : localized(underlined ? "underlined" : "notUnderlined"));
                separator = ampersand;
            }
            // Last of the attributes, so the separator is not updated afterwards. An attribute
            // added after this one would need that assignment here as well.
            if (matchInfo.italicStatus is (int)ITALIC_STATUS.ITALIC or (int)ITALIC_STATUS.NON_ITALIC)
            {
                bool italic = matchInfo.italicStatus == (int)ITALIC_STATUS.ITALIC;
                text.Append(separator);
                text.Append(english ? highlighted(italic ? "Italicisized " : "Not Italicisized ") : localized(italic ? "italicisized" : "notItalicisized"));
            }
        }
        else if (matchInfo.boxedStatus == (int)BOXED_STATUS.BOXED)
        {
            // Reached by the B_Emp pattern, which sets both EMPTY and BOXED. A pattern that is
            // empty but not boxed adds nothing, leaving just the opening text.
            if (english) text.Append(normal("Count of ")).Append(highlighted("Empty Rectangle Boxes"));
            else text.Append(OperatorCombinationsRuleText.getNonEnglishFormattedRuleText(LocalizationManager.getLocalizedTextWrappedInCorrectFont("emptyBoxCount"), style));
        }
        // Bold and the font tag are applied once around the finished sentence, opening included,
        // with the font tag outermost.
        return TextUtil.getTextWithCorrectFontTag(TextUtil.getBoldText(text.ToString()));
    }
}

