/*
 * Assembles complete grid requests for view tests out of a StandInRule, a grid size and a colour
 * scheme. Apart from the arithmetic rounds, each method creates a counting rule and then attaches
 * delegates to it: one makes a cell's content, one makes the rule display, and the days and months
 * round also chooses cell styles. Those delegates run when the rule is used, not when the request
 * is made. The content delegates draw on part and word for letters, and the display delegates use
 * sentence for the rule text.
 */
using System.Numerics;
using System.Text;
using Tavolin.Foundation.Localization;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Displays;
using Tavolin.Worlds;
using static Tavolin.Grid.Model.NumberLetterBoxMixCreationGridBlockInfo;

namespace Tavolin.Tests.Grid.View;

/// <summary>
/// Real rounds for the view tests, each a grid request with its rule, size and colour scheme: the
/// arithmetic result round, letters in boxes with every variant, words, days and months, and a 4x4
/// number round. Rule sentences follow the rule texts' own frame (opening line, then normal and
/// highlighted pieces in small caps).
/// </summary>
internal static class GridRounds
{
    /// <summary>
    /// Rows go into X and columns into Y of the size vector. The rounds here are all square, so
    /// swapping the two would go unnoticed until someone adds one that is not. The rule may still
    /// be incomplete at this point: ShapeRounds attaches its cell contents after calling this.
    /// </summary>
    public static GridCreationInfo request(OperatorCombination rule, int rows, int columns, GridStyleInfo scheme) => new()
    {
        operatorCombination = rule,
        probableGridSize = new Vector2(rows, columns),
        gridStyleInfo = scheme,
    };

    /// <summary>The standard result round: 3x3 numbers in three colours, sum, difference and product around the grid.</summary>
    public static GridCreationInfo arithmetic3x3() =>
        request(StandInRule.arithmetic(3), 3, 3, WorldGridStylesUtil.getGridStyleInfo_Option10_StandardColors());

    /// <summary>A 4x4 number round in two colours with the same three operators.</summary>
    public static GridCreationInfo arithmetic4x4() =>
        request(StandInRule.arithmetic(2), 4, 4, WorldGridStylesUtil.getGridStyleInfo_Option8());

    /// <summary>Letters and numbers in boxes, 4x4, in the letter-box world's three colours, counting mirrored parts.</summary>
    public static GridCreationInfo letterBoxes4x4()
    {
        // Counts the mirrored parts within one cell, so the cell with K and a mirrored d gives 1.
        // Content of another type counts as 0.
        var rule = StandInRule.counting(3, content => content is NumberLetterBoxGridBlockContentInfo boxes
            ? boxes.gridBlockContentCreationInfo!.Count(p => p.mirroredXAxisStatus == (int)MIRRORED_X_AXIS_STATUS.MIRRORED)
            : 0);
        // Reading order over sixteen cells: row 2, column 3 gives index 11, the italic S. The 4
        // must match the column count of the request below. The closing parentheses run the
        // factory, so each call builds a new list of parts.
        rule.cellContent = (r, c, _) => new NumberLetterBoxGridBlockContentInfo(LETTER_BOX_CELLS[(r * 4 + c) % LETTER_BOX_CELLS.Length]());
        // Takes the rule as an argument because its results and the style in use are read only
        // when the display is built; the style must be set by then.
        rule.display = self => OperatorCombinationUtil.instantiateGenericRuleDisplayGameObject(self.results,
            sentence(self.styleInfoInUse!, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, (false, "Count of "), (true, "Mirrored Boxes ")));
        return request(rule, 4, 4, WorldGridStylesUtil.getGridStyleInfo_Option9());
    }

    /// <summary>Words in a 3x3 grid in alphabet I's colours, counting words that begin with a vowel.</summary>
    public static GridCreationInfo words3x3()
    {
        // One inner array per cell in reading order, and one string per line of text, so the cell
        // with "Sun" and "Sea" shows two lines.
        string[][] cells =
        {
            new[] { "CAT" }, new[] { "echo" }, new[] { "Sun", "Sea" },
            new[] { "owl" }, new[] { "MOON" }, new[] { "Ink" },
            new[] { "tree", "ant" }, new[] { "Ape" }, new[] { "DOG" },
        };
        // Looks at the first letter of each line, so "tree" over "ant" gives 1 and "Sun" over
        // "Sea" gives 0. Both cases are listed because the search is case-sensitive. A line needs
        // at least one part with text, otherwise the indexing throws.
        var rule = StandInRule.counting(2, content => content is TextBasedNumberLetterBoxGridBlockContentInfo text
            ? text.gridBlockContentCreationInfo!.Count(line => "aeiouAEIOU".Contains(line[0].text![0]))
            : 0);
        rule.separateByStyle = true;
        // Splits the words into parts anew on every call, so separate calls do not share part
        // lists.
        rule.cellContent = (r, c, _) => new TextBasedNumberLetterBoxGridBlockContentInfo(cells[r * 3 + c].Select(word).ToList());
        rule.display = self => OperatorCombinationUtil.instantiateGenericRuleDisplayGameObject(self.results,
            sentence(self.styleInfoInUse!, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY, (false, "Count of "), (true, "Words "), (false, "starting with a "), (true, "Vowel")));
        return request(rule, 3, 3, WorldGridStylesUtil.getGridStyleInfo_Option6());
    }

    /// <summary>A 2x2 round of days above months, in the time world's colours; its first row is in order.</summary>
    public static GridCreationInfo daysAndMonths2x2()
    {
        // The counter is a constant 0 because this round is about order, which the operator
        // assigned below judges.
        var rule = StandInRule.counting(2, _ => 0);
        var ascending = new OrderOperator();
        rule.leftOperator = ascending;
        rule.rightOperator = ascending;
        // With no operator above or below, only the row sides carry one, in keeping with the
        // ROW_ONLY sentence.
        rule.topOperator = null;
        rule.bottomOperator = null;
        rule.separateByStyle = false;
        // Names row 0 and no column. Read left to right that row holds 1 and 4, which ascend,
        // while row 1 holds 11 and 3, which do not. Changing the numbers below means checking this
        // line again.
        rule.correctLine = new SwipeRowColumnInfoWrapper(0, SwipeRowColumnInfoWrapper.NO_LINE, SwipeDirection.LEFT_TO_RIGHT);
        int[,] numbers = { { 1, 4 }, { 11, 3 } };
        // The top row turns its numbers into days and the bottom row into months.
        rule.cellContent = (r, c, _) => r == 0 ? new DayTextGridBlockContentInfo(numbers[r, c]) : new MonthTextGridBlockContentInfo(numbers[r, c]);
        // Neighbours get different styles: with two styles, (0,0) and (1,1) share one and (0,1)
        // and (1,0) share the other.
        rule.cellStyle = (r, c, styles) => styles[(r + c) % styles.Length];
        // The prefab is chosen by the number of results, so the results must be present before the
        // display is requested.
        rule.display = self => OperatorCombinationUtil.instantiateAscDescRuleDisplayGameObject(
            OperatorCombinationUtil.getLongTextRuleDisplayPrefabBasedOnSelectedMatchConditions(self.results!.Count), self.results,
            sentence(self.styleInfoInUse!, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY, (true, "Order "), (false, "of "), (true, "Days "), (false, "and "), (true, "Months")));
        return request(rule, 2, 2, WorldGridStylesUtil.getGridStyleInfo_Option12_StandardColors());
    }

    // Sixteen cells of letters and numbers in boxes, every variant among them.
    private static readonly Func<List<NumberLetterBoxMixCreationGridBlockInfo>>[] LETTER_BOX_CELLS =
    {
        () => new() { part("A", boxed: true) },
        () => new() { part("b", boxed: true, mirrored: true) },
        () => new() { part("7", boxed: true), part("Q", boxed: true, upsideDown: true) },
        () => new() { part("R", boxed: false, mirrored: true) },
        () => new() { part("e", italic: true) },
        () => new() { part("K", boxed: true, underline: true), part("d", boxed: true, mirrored: true) },
        () => new() { part("3", strike: true) },
        () => new() { part("F", boxed: true, upsideDown: true, mirrored: true) },
        () => new() { part("g", boxed: true), part("H", boxed: true), part("5", boxed: true) },
        () => new() { part("M", boxed: true, mirrored: true) },
        () => new() { part("n", boxed: false, underline: true), part("2", boxed: false) },
        () => new() { part("S", boxed: true, italic: true) },
        () => new() { part("J", boxed: true), part("w", boxed: true, mirrored: true), part("8", boxed: true), part("Z", boxed: true) },
        () => new() { part("9", boxed: true, upsideDown: true) },
        () => new() { part("L", strike: true, boxed: true) },
        () => new() { part("y", boxed: true, mirrored: true) },
    };

    /// <summary>
    /// Turns plain flags into the status values of one letter or number part. Whether it counts as
    /// a number, and which case it has, is read from the first character alone, so the text must
    /// not be null or empty.
    /// </summary>
    public static NumberLetterBoxMixCreationGridBlockInfo part(string text, bool boxed = false, bool mirrored = false, bool upsideDown = false,
        bool italic = false, bool underline = false, bool strike = false)
    {
        bool number = char.IsDigit(text[0]);
        // Digits have no case, so their case status is the wildcard: "7" becomes number-only with
        // any case, "b" becomes alphabet-only and lowercase.
        var p = new NumberLetterBoxMixCreationGridBlockInfo
        {
            boxedStatus = (int)(boxed ? BOXED_STATUS.BOXED : BOXED_STATUS.UNBOXED),
            mirroredXAxisStatus = (int)(mirrored ? MIRRORED_X_AXIS_STATUS.MIRRORED : MIRRORED_X_AXIS_STATUS.NOT_MIRRORED),
            invertedYAxisStatus = (int)(upsideDown ? INVERTED_Y_AXIS_STATUS.UPSIDE_DOWN : INVERTED_Y_AXIS_STATUS.RIGHT_SIDE_UP),
            italicStatus = (int)(italic ? ITALIC_STATUS.ITALIC : ITALIC_STATUS.NON_ITALIC),
            underlineStatus = (int)(underline ? UNDERLINE_STATUS.UNDERLINED : UNDERLINE_STATUS.NOT_UNDERLINED),
            strikethroughStatus = (int)(strike ? STRIKETHROUGH_STATUS.STRIKETHROUGH : STRIKETHROUGH_STATUS.NO_STRIKETHROUGH),
            contentTypeStatus = (int)(number ? CONTENT_TYPE_STATUS.NUMBER_ONLY : CONTENT_TYPE_STATUS.ALPHABET_ONLY),
            caseStatus = number ? WILDCARD : (int)(char.IsUpper(text[0]) ? ALPHABET_CASE_STATUS.UPPERCASE : ALPHABET_CASE_STATUS.LOWERCASE),
            setFontBasedOnContentStatus = true,
        };
        p.text = text;
        return p;
    }

    /// <summary>A word as a line of one-letter parts in the letter faces.</summary>
    public static List<NumberLetterBoxMixCreationGridBlockInfo> word(string text) => text.Select(ch => part(ch.ToString())).ToList();

    /// <summary>A rule sentence as the rule texts build it in English.</summary>
    public static string sentence(GridStyleInfo scheme, OPERATOR_COMBINATION_ROW_COLUMN_TYPE type, params (bool highlight, string text)[] pieces)
    {
        // The darker grey belongs to the row-only and column-only openings, the lighter one to the
        // opening that allows both.
        const string grey = "#747474FF", darkGrey = "#6B6B6BFF";
        // Any type other than the two named gets "(SWIPE ROW or COLUMN)", without the outline
        // material the single-direction openings carry.
        string opening = type switch
        {
            OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY => TextUtil.getTextWithZeroDescenderFontAndMaterialTag(TextUtil.MATERIAL_OUTLINE_ROW_TEXT_FONT_WITH_ZERO_DESCENDER_ASSET,
                TextUtil.getPercentageSizeText(TextUtil.getTextWithColor("(SWIPE ", darkGrey) + TextUtil.getTextWithColor("ROW ONLY", darkGrey) + TextUtil.getTextWithColor(")", darkGrey), 100f)),
            OPERATOR_COMBINATION_ROW_COLUMN_TYPE.COLUMN_ONLY => TextUtil.getTextWithZeroDescenderFontAndMaterialTag(TextUtil.MATERIAL_OUTLINE_COLUMN_TEXT_FONT_WITH_ZERO_DESCENDER_ASSET,
                TextUtil.getPercentageSizeText(TextUtil.getTextWithColor("(SWIPE ", darkGrey) + TextUtil.getTextWithColor("COLUMN ONLY", darkGrey) + TextUtil.getTextWithColor(")", darkGrey), 100f)),
            _ => TextUtil.getPercentageSizeText(TextUtil.getTextWithColor("(SWIPE ", grey) + TextUtil.getTextWithColor("ROW", grey) + TextUtil.getTextWithColor(" or ", grey)
                + TextUtil.getTextWithColor("COLUMN", grey) + TextUtil.getTextWithColor(")", grey), 100f),
        };
        var sb = new StringBuilder();
        // The line break is part of the opening, so the rule text that follows starts on its own
        // line.
        sb.Append(TextUtil.getTextWithZeroDescenderFontTag(TextUtil.getBoldText(opening + "\n")));
        sb.Append("<font=\"").Append(TextUtil.TEXT_FONT_ASSET).Append("\"><b>");
        // Pieces are joined with nothing between them, so callers put the spaces into the text, as
        // in "Count of ".
        foreach (var (highlight, text) in pieces)
        {
            // Colours come from the scheme passed in; the rounds above pass the rule's style in
            // use, so the sentence matches the grid it describes.
            string colour = highlight ? scheme.ruleDisplayHighlightTextColorHexCode : scheme.ruleDisplayNormalTextColorHexCode;
            sb.Append(TextUtil.getSmallCapsText(TextUtil.getTextWithColor(text, colour)));
        }
        // The outer bold and font tags enclose the opening line and the pieces together.
        return TextUtil.getTextWithCorrectFontTag(TextUtil.getBoldText(sb.ToString()));
    }
}

