/*
 * Checks the text that rules show the player, both as raw markup and as a simplified form that is
 * easier to compare. Most tests build a rule with played, read its text through sentenceOf, and
 * reduce it with describe, which needs the colours of a default GridStyleInfo to tell normal from
 * highlighted pieces. The localised tests assign the static LocalizationManager.currentLanguage
 * just before reading the sentence, because the text is composed at that moment. The fixture held
 * by the class sets the language up for a test and clears it on disposal, so a language set in one
 * test does not outlast it.
 */
using System.Text.RegularExpressions;
using Tavolin.Foundation.Localization;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Displays;
using Tavolin.Rules.Factory;
using Tavolin.Rules.NumbersLetters;
using Tavolin.Rules.Text;
using Tavolin.Tests.Foundation.Localization.ScreenLocalizers;

namespace Tavolin.Tests.Rules.Text;

/// <summary>The sentences of the count, whole-grid and result rules, in English and through their localisation keys.</summary>
public sealed partial class RuleSentenceTests : IDisposable
{
    /// <summary>
    /// xunit creates a new instance of the class for every test case, so each one starts with its
    /// own fixture and Dispose ends it.
    /// </summary>
    private readonly LocalizerFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The openings as they read once tags are gone. The newline belongs to the opening and
    /// separates it from the rule's own sentence.
    /// </summary>
    private const string ROW_ONLY = "(SWIPE ROW ONLY)\n";
    private const string COLUMN_ONLY = "(SWIPE COLUMN ONLY)\n";
    private const string EITHER = "(SWIPE ROW or COLUMN)\n";

    /// <summary>
    /// Group 1 is the colour with its hash sign, group 2 the text. The lazy group stops at the
    /// first closing pair, so two neighbouring pieces stay two matches. The opening's colours are
    /// not wrapped in smallcaps, so it is never taken for a piece.
    /// </summary>
    [GeneratedRegex(@"<smallcaps><(#[0-9A-F]{8})>(.*?)</color></smallcaps>")]
    private static partial Regex PieceRegex();

    [GeneratedRegex(@"<[^>]*>")]
    private static partial Regex TagRegex();

    /// <summary>The sentence with normal pieces as N[..], highlighted ones as H[..] and every other tag dropped.</summary>
    internal static string describe(string? sentence)
    {
        // A missing sentence fails as an assertion here instead of as an exception inside the
        // regex.
        Assert.NotNull(sentence);
        // Pieces must be marked while their tags still exist, since the colour is all that tells
        // them apart. A smallcaps piece in #2C3746FF with the text "Count of " becomes "N[Count of
        // ]", and #B2473EFF gives H. Any other colour is printed as its own code before the
        // bracket, so a wrong colour shows up in the failure message.
        string marked = PieceRegex().Replace(sentence!, m => (m.Groups[1].Value switch
        {
            OperatorCombinationsRuleText.RULE_DISPLAY_NORMAL_COLOR_HEX_CODE => "N[",
            OperatorCombinationsRuleText.RULE_DISPLAY_HIGHLIGHT_COLOR_HEX_CODE => "H[",
            var other => other + "[",
        }) + m.Groups[2].Value + "]");
        // Drops what is left: the fonts, sizes and colours of the opening, and tags nested inside
        // a piece, such as those around an enlarged number.
        return TagRegex().Replace(marked, "");
    }

    /// <summary>
    /// The scheme handed to grid generation, with a single one-colour style. It is separate from
    /// the default scheme that played puts on the rule.
    /// </summary>
    private static GridStyleInfo scheme() => new()
    {
        oneColorStyles = [new GridStyle(GridStyleId.BLUE, new Tavolin.Engine.Color(0.2f, 0.4f, 0.8f, 1f), new Tavolin.Engine.Color(1f, 1f, 1f, 1f))],
    };

    private static OperatorCombination played(string id, OPERATOR_COMBINATION_ROW_COLUMN_TYPE restriction)
    {
        // Both 1s and the null are the same for every rule here; what varies is the id and the
        // swipe restriction. An id that yields null fails on the next statement.
        var rule = OpComboInstanceUtil.instantiateOperatorCombinationUsingId(id, 1, 1, restriction, null)!;
        // A default scheme carries the normal and highlight colours that describe recognises.
        rule.styleInfoInUse = new GridStyleInfo();
        return rule;
    }

    /// <summary>
    /// The base type is not used to reach getRuleText, so each family is matched by its own class.
    /// A rule outside these three families throws with its type name, and a new family needs an arm
    /// here before it can join the tables.
    /// </summary>
    private static string sentenceOf(OperatorCombination rule) => rule switch
    {
        BaseAbstractNumericOperatorCombinationTemplate numeric => numeric.getRuleText(),
        MinNumberMatchWholeGridOperatorCombination whole => whole.getRuleText(),
        ResultMatchOperatorCombination result => result.getRuleText()!,
        _ => throw new ArgumentException(rule.GetType().Name),
    };

    [Fact]
    public void the_odd_count_sentence_row_only_is_the_whole_markup_of_the_frame()
    {
        var rule = played(OddCountMatchOperatorCombination.ODD_COUNT_MATCH_OPERATOR_COMBINATION_ID, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY);
        // Compared verbatim, so fonts, outline material, colours, trailing blanks and the place of
        // the newline are all fixed. No grid is generated first: this sentence depends on the
        // restriction and the scheme alone.
        Assert.Equal(
            "<font=\"Heebo-Regular SDF\"><b>"
            + "<font=\"Heebo-Regular - Zero Descender SDF\"><b>"
            + "<font=\"Heebo-Regular - Zero Descender SDF\" material=\"Heebo-Regular - Zero Descender SDF Row Outline Material\"><size=100%>"
            + "<#6B6B6BFF>(SWIPE </color><#6B6B6BFF>ROW ONLY</color><#6B6B6BFF>)</color>"
            + "</size></font>\n</b></font>"
            + "<font=\"Heebo-Regular SDF\"><b>"
            + "<smallcaps><#2C3746FF>Count of </color></smallcaps>"
            + "<smallcaps><#B2473EFF>Blocks with Odd Numbers </color></smallcaps>"
            + "</b></font>",
            sentenceOf(rule));
    }

    [Fact]
    public void the_openings_differ_in_colour_and_material()
    {
        // A null scheme is accepted by getOpeningText, as the calls in this test show.
        string column = OperatorCombinationsRuleText.getOpeningText(null, false, true, false, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.COLUMN_ONLY);
        Assert.Contains("material=\"Heebo-Regular - Zero Descender SDF Column Outline Material\"", column);
        Assert.Contains("<#6B6B6BFF>COLUMN ONLY</color>", column);
        string either = OperatorCombinationsRuleText.getOpeningText(null, false, true, false, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN);
        // With both directions allowed no outline material is named, and the joining word has its
        // own grey, #747474FF instead of #6B6B6BFF.
        Assert.DoesNotContain("material", either);
        Assert.Contains("<#747474FF> or </color>", either);
        // The value 7 is cast from outside the cases used elsewhere. It does not throw: the
        // instruction comes out empty and the sentence font is still opened after it.
        Assert.Equal("<font=\"Heebo-Regular - Zero Descender SDF\"><b></b></font><font=\"Heebo-Regular SDF\"><b>",
            OperatorCombinationsRuleText.getOpeningText(null, false, true, false, (OPERATOR_COMBINATION_ROW_COLUMN_TYPE)7));
    }

    /// <summary>
    /// Blanks inside the brackets count: the odd and even rows end in one, the positive and
    /// negative rows do not. Adjacent pieces of one colour are not merged, hence N[Count of Blocks
    /// ]N[with ]. The {c} mark stands for a number known only once the rule has a grid.
    /// </summary>
    public static TheoryData<string, OPERATOR_COMBINATION_ROW_COLUMN_TYPE, string> englishSentences => new()
    {
        { "EVEN_COUNT_MATCH_OPERATOR_COMBINATION_ID", OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, EITHER + "N[Count of ]H[Blocks with Even Numbers ]" },
        { "ODD_COUNT_MATCH_OPERATOR_COMBINATION_ID", OPERATOR_COMBINATION_ROW_COLUMN_TYPE.COLUMN_ONLY, COLUMN_ONLY + "N[Count of ]H[Blocks with Odd Numbers ]" },
        { "POSITIVE_NUMBER_BLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID", OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY, ROW_ONLY + "N[Count of ]H[Blocks with Positive Numbers]" },
        { "NEGATIVE_NUMBER_BLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID", OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, EITHER + "N[Count of ]H[Blocks with Negative Numbers]" },
        { "EMPTY_BLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID", OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, EITHER + "N[Count of ]H[Blocks without Numbers]" },
        { "NON_EMPTY_BLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID", OPERATOR_COMBINATION_ROW_COLUMN_TYPE.COLUMN_ONLY, COLUMN_ONLY + "N[Count of Blocks ]N[with ]H[Numbers ]" },
        { "LESS_THAN_NUMBER_COUNT_MATCH_OPERATOR_COMBINATION_ID", OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, EITHER + "N[Count of ]H[Blocks with Numbers Less than ]H[{c}]" },
        { "GREATER_THAN_NUMBER_COUNT_MATCH_OPERATOR_COMBINATION_ID", OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY, ROW_ONLY + "N[Count of ]H[Blocks with Numbers Greater than ]H[{c}]" },
        { "MIN_NUMBER_MATCH_WHOLE_GRID_OPERATOR_COMBINATION_ID", OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, EITHER + "N[Contains the ]H[Block ]N[with the ]H[Minimum Number ]N[in the ]H[whole Grid]" },
        { "MAX_NUMBER_MATCH_WHOLE_GRID_OPERATOR_COMBINATION_ID", OPERATOR_COMBINATION_ROW_COLUMN_TYPE.COLUMN_ONLY, COLUMN_ONLY + "N[Contains the ]H[Block ]N[with the ]H[Maximum Number ]N[in the ]H[whole Grid]" },
        { "MIN_MAX_NUMBER_MATCH_WHOLE_GRID_OPERATOR_COMBINATION_ID", OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY, ROW_ONLY + "N[Contains the ]H[Blocks ]N[with the ]H[Maximum ]N[as well as the ]H[Minimum Number ]N[in the ]H[whole Grid]" },
    };

    [Theory]
    [MemberData(nameof(englishSentences))]
    public void each_rule_reads_its_english_sentence(string id, OPERATOR_COMBINATION_ROW_COLUMN_TYPE restriction, string expected)
    {
        var rule = played(id, restriction);
        // Generation comes before both the number and the sentence are read, so the two refer to
        // the same grid.
        rule.generateGridBlockInfoObjects(3, 3, scheme());
        // A rule not of this type gets 0, which changes nothing in a row without {c}.
        int compare = rule is LessThanNumberCountMatchOperatorCombination less ? less.numberToCompare : 0;
        Assert.Equal(expected.Replace("{c}", compare.ToString()), describe(sentenceOf(rule)));
    }

    [Theory]
    [InlineData(OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, EITHER)]
    [InlineData(OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY, ROW_ONLY)]
    public void the_result_rule_reads_the_mathematical_result_with_one_blank(OPERATOR_COMBINATION_ROW_COLUMN_TYPE restriction, string opening)
    {
        // This overload takes the restriction itself. The row-only case below swaps in a rule from
        // another overload, whose last two flags true, false give row only; false, true give
        // column only.
        var rule = (ResultMatchOperatorCombination)OpComboInstanceUtil.getStandardOperatorCombination(null, null, null, null, 1, 1, null, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN);
        if (restriction == OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY) rule = (ResultMatchOperatorCombination)OpComboInstanceUtil.getStandardOperatorCombination(1, 1, null, true, false);
        rule.styleInfoInUse = new GridStyleInfo();
        Assert.Equal(opening + "N[The ]H[Mathematical Result ]N[is]", describe(rule.getRuleText()));
    }

    [Fact]
    public void a_scheme_without_colours_of_its_own_takes_the_sentence_colours()
    {
        // The tests that rely on describe depend on these defaults: with other colours the pieces
        // would read as colour codes, not as N or H.
        var scheme = new GridStyleInfo();
        Assert.Equal(OperatorCombinationsRuleText.RULE_DISPLAY_NORMAL_COLOR_HEX_CODE, scheme.ruleDisplayNormalTextColorHexCode);
        Assert.Equal(OperatorCombinationsRuleText.RULE_DISPLAY_HIGHLIGHT_COLOR_HEX_CODE, scheme.ruleDisplayHighlightTextColorHexCode);
    }

    [Fact]
    public void a_numbers_enlarged_form_is_in_the_numeric_font_at_the_larger_size() =>
        Assert.Equal("<smallcaps><#B2473EFF><size=130%><font=\"Lato-Regular SDF\">35</font></size></color></smallcaps>",
            OperatorCombinationsRuleText.getEnlargedNumberText(35, new GridStyleInfo()));

    [Fact]
    public void the_scheme_colours_the_pieces_and_the_flags_change_nothing()
    {
        // Colours unlike the defaults prove that the text takes them from the scheme passed in.
        var scheme = new GridStyleInfo { ruleDisplayNormalTextColorHexCode = "#010203FF", ruleDisplayHighlightTextColorHexCode = "#0A0B0CFF" };
        string text = OperatorCombinationsRuleText.getEmptyBlocksCountMatchRowColumnTextCondition(scheme, false, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY);
        Assert.Contains("<#010203FF>Count of </color>", text);
        Assert.Contains("<#0A0B0CFF>Blocks without Numbers</color>", text);
        // The second argument alone differs from the call above, and the text must stay identical.
        Assert.Equal(text, OperatorCombinationsRuleText.getEmptyBlocksCountMatchRowColumnTextCondition(scheme, true, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY));
        // The second and fourth arguments are flipped together, while the third stays true in both
        // calls.
        Assert.Equal(OperatorCombinationsRuleText.getOpeningText(scheme, false, true, false, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY),
            OperatorCombinationsRuleText.getOpeningText(scheme, true, true, true, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY));
    }

    // ---- the localised path ----

    public static TheoryData<string, string, string> localisedSentences => new()
    {
        { "EVEN_COUNT_MATCH_OPERATOR_COMBINATION_ID", "getOpeningTextRowColumnBase", "getEvenNumbersCountMatchRowColumnTextCondition" },
        { "ODD_COUNT_MATCH_OPERATOR_COMBINATION_ID", "getOpeningTextRowColumnBase", "getOddNumbersCountMatchRowColumnTextCondition" },
        { "POSITIVE_NUMBER_BLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID", "getOpeningTextRowColumnBase", "getPositiveNumberBlocksCountMatchRowColumnTextCondition" },
        { "NEGATIVE_NUMBER_BLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID", "getOpeningTextRowColumnBase", "getNegativeNumberBlocksCountMatchRowColumnTextCondition" },
        { "EMPTY_BLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID", "getOpeningTextRowColumnBase", "getEmptyBlocksCountMatchRowColumnTextCondition" },
        { "NON_EMPTY_BLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID", "getOpeningTextRowColumnBase", "getNonEmptyBlocksCountMatchRowColumnTextCondition" },
        { "LESS_THAN_NUMBER_COUNT_MATCH_OPERATOR_COMBINATION_ID", "getOpeningTextRowColumnBase", "getLessThanNumberCountMatchRowColumnTextCondition" },
        { "GREATER_THAN_NUMBER_COUNT_MATCH_OPERATOR_COMBINATION_ID", "getOpeningTextRowColumnBase", "getGreaterThanNumberCountMatchRowColumnTextCondition" },
        { "MIN_NUMBER_MATCH_WHOLE_GRID_OPERATOR_COMBINATION_ID", "getOpeningTextRowColumnBase", "getMinNumberMatchWholeGridRowColumnTextCondition" },
        { "MAX_NUMBER_MATCH_WHOLE_GRID_OPERATOR_COMBINATION_ID", "getOpeningTextRowColumnBase", "getMaxNumberMatchWholeGridRowColumnTextCondition" },
        { "MIN_MAX_NUMBER_MATCH_WHOLE_GRID_OPERATOR_COMBINATION_ID", "getOpeningTextRowColumnBase", "getMinMaxNumberMatchWholeGridRowColumnTextCondition" },
    };

    [Theory]
    [MemberData(nameof(localisedSentences))]
    public void in_another_language_each_rule_reads_its_key_in_the_highlight_colour(string id, string openingKey, string key)
    {
        var rule = played(id, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN);
        rule.generateGridBlockInfoObjects(3, 3, scheme());
        // Set after the grid is generated and before the sentence is read. The change is static
        // and is undone when the fixture is disposed.
        LocalizationManager.currentLanguage = new MarkedLanguage();
        string sentence = sentenceOf(rule);

        int compare = rule is LessThanNumberCountMatchOperatorCombination less ? less.numberToCompare : 0;
        // Localised texts carry the number as {0}, so the expected body is filled in the same way;
        // texts without it pass through unchanged.
        string body = LocalizerFixture.englishOf(key).Replace("{0}", compare.ToString());
        // The mark appears twice because opening and body are looked up under separate keys and
        // joined by a newline.
        Assert.Equal(MarkedLanguage.MARK + LocalizerFixture.englishOf(openingKey) + "\n" + MarkedLanguage.MARK + body, TagRegex().Replace(sentence, ""));
        // The English sentence mixes two colours, whereas the localised one must contain no
        // normal-coloured piece at all.
        Assert.DoesNotContain(OperatorCombinationsRuleText.RULE_DISPLAY_NORMAL_COLOR_HEX_CODE, sentence);
        Assert.StartsWith("<b><#B2473EFF><font=\"Heebo-Regular - Zero Descender SDF\"><b><#B2473EFF>", sentence);
    }

    [Fact]
    public void the_result_rule_reads_its_own_key_in_another_language()
    {
        // The flags false, true make this a column-only rule, which is why the expected opening is
        // the column one.
        var rule = (ResultMatchOperatorCombination)OpComboInstanceUtil.getStandardOperatorCombination(1, 1, null, false, true);
        LocalizationManager.currentLanguage = new MarkedLanguage();
        Assert.Equal(MarkedLanguage.MARK + "(SWIPE COLUMN ONLY)\n" + MarkedLanguage.MARK + LocalizerFixture.englishOf(OperatorCombinationsRuleText.RESULT_MATCH_SENTENCE_KEY),
            TagRegex().Replace(rule.getRuleText()!, ""));
    }

    [Fact]
    public void with_no_language_set_the_localised_path_is_taken()
    {
        // Disposing early is what clears the language. xunit disposes again after the test, so the
        // fixture has to tolerate a second call.
        f.Dispose();
        Assert.Null(LocalizationManager.currentLanguage);
        string text = OperatorCombinationsRuleText.getOddNumbersCountMatchRowColumnTextCondition(null, false, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY);
        Assert.StartsWith("<b><#B2473EFF>", text);
        // Row only is a case whose English opening names an outline material, so its absence tells
        // the two paths apart.
        Assert.DoesNotContain("material", text);
        Assert.DoesNotContain(OperatorCombinationsRuleText.RULE_DISPLAY_NORMAL_COLOR_HEX_CODE, text);
    }

    [Fact]
    public void the_two_notes_are_in_the_instructions_colour()
    {
        // The first note is compared by its words, including the final newline; the second is
        // compared with its markup, where three separate pieces share one colour.
        Assert.Equal("(MIN 1 BLOCK OF EACH RULE COLOR)\n", TagRegex().Replace(OperatorCombinationsRuleText.getMin1BlockOfEachColorText(null, true), ""));
        Assert.Equal("<size=100%><#747474FF>(ALL </color><#747474FF>UNIQUE</color><#747474FF> BLOCKS)</color></size>", OperatorCombinationsRuleText.getAllUniqueBlocksText(null, false));
    }

    [Fact]
    public void a_rule_with_both_markers_counts_as_column_only() =>
        Assert.Equal(OPERATOR_COMBINATION_ROW_COLUMN_TYPE.COLUMN_ONLY, OperatorCombinationsRuleText.getOperatorCombinationType(new BothMarkers()));

    /// <summary>
    /// Carries both marker interfaces at once, a combination that exposes which one is tested
    /// first: the column marker wins.
    /// </summary>
    private sealed class BothMarkers() : ResultMatchOperatorCombination(null, null, null, 1, 1, null, null), IRowMatchOnlyOperatorCombination, IColumnMatchOnlyOperatorCombination;
}
