/*
 * Pins the wording and markup of the circle sentences in two ways: English is compared piece by
 * piece, and a marking language then shows which texts went through a localization key. Sentences
 * come either from the static builders, reached by name through build, or from rule objects asked
 * for getRuleText. Theory tables supply the cases, describe turns markup into N[..] and H[..]
 * pieces, and TagRegex strips it for the localized comparisons. The current language is shared
 * static state, so each test that needs both readings finishes its English checks before
 * switching.
 */
using Tavolin.Foundation.Localization;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core.Displays;
using Tavolin.Rules.ShapesClocks;
using Tavolin.Rules.Text;
using Tavolin.Tests.Foundation.Localization.ScreenLocalizers;

using static Tavolin.Tests.Rules.SentencePieces;

namespace Tavolin.Tests.Rules.ShapesClocks;

/// <summary>The circle sentences word for word, piece by piece, in English and through their keys.</summary>
public sealed partial class CircleRuleSentenceTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so each case gets its own fixture, disposed
    /// when that case ends. The tests here reach the fixture's helpers statically and hold this
    /// instance only for its lifetime.
    /// </summary>
    private readonly LocalizerFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The opening stands on a line of its own, so the line break belongs to the expected text.
    /// These three are plain strings: inside this class ROW_ONLY means the wording, not the enum
    /// member of the same name.
    /// </summary>
    private const string ROW_ONLY = "(SWIPE ROW ONLY)\n";
    private const string COLUMN_ONLY = "(SWIPE COLUMN ONLY)\n";
    private const string EITHER = "(SWIPE ROW or COLUMN)\n";
    /// <summary>
    /// Short names for the enum values, to keep the tables readable. A row must pair the matching
    /// two, ROW with ROW_ONLY, COLUMN with COLUMN_ONLY and ANY with EITHER, or the opening will not
    /// agree with the restriction.
    /// </summary>
    private const OPERATOR_COMBINATION_ROW_COLUMN_TYPE ROW = OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY;
    private const OPERATOR_COMBINATION_ROW_COLUMN_TYPE COLUMN = OPERATOR_COMBINATION_ROW_COLUMN_TYPE.COLUMN_ONLY;
    private const OPERATOR_COMBINATION_ROW_COLUMN_TYPE ANY = OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN;

    /// <summary>The sentence with normal pieces as N[..], highlighted ones as H[..] and every other tag dropped.</summary>
    private static string describe(string sentence) => SentencePieces.describe(sentence, withoutTags);

    /// <summary>
    /// One style serves both the builders and the hand-made rules. Nothing here changes it, so two
    /// builds of a sentence can differ only through the arguments a test varies.
    /// </summary>
    private static readonly GridStyleInfo SCHEME = new();

    /// <summary>Every builder by its key, called with the given fill percentage where it takes one.</summary>
    private static string build(string builder, int percentage, bool flag, OPERATOR_COMBINATION_ROW_COLUMN_TYPE type) => builder switch
    {
        nameof(CirclesOperatorCombinationsRuleText.getFilledCircleTypeCountMatchRowColumnTextCondition) => CirclesOperatorCombinationsRuleText.getFilledCircleTypeCountMatchRowColumnTextCondition(SCHEME, flag, type),
        nameof(CirclesOperatorCombinationsRuleText.getBorderedCircleTypeCountMatchRowColumnTextCondition) => CirclesOperatorCombinationsRuleText.getBorderedCircleTypeCountMatchRowColumnTextCondition(SCHEME, flag, type),
        nameof(CirclesOperatorCombinationsRuleText.getDashedCircleTypeCountMatchRowColumnTextCondition) => CirclesOperatorCombinationsRuleText.getDashedCircleTypeCountMatchRowColumnTextCondition(SCHEME, flag, type),
        nameof(CirclesOperatorCombinationsRuleText.getCirclesFillSizeAscDescOrderMatchRowColumnTextCondition) => CirclesOperatorCombinationsRuleText.getCirclesFillSizeAscDescOrderMatchRowColumnTextCondition(SCHEME, flag, !flag, type),
        nameof(CirclesOperatorCombinationsRuleText.getCirclesSizeAscDescOrderMatchRowColumnTextCondition) => CirclesOperatorCombinationsRuleText.getCirclesSizeAscDescOrderMatchRowColumnTextCondition(SCHEME, flag, !flag, type),
        nameof(CirclesOperatorCombinationsRuleText.getConcentricCirclesCountMatchRowColumnTextCondition) => CirclesOperatorCombinationsRuleText.getConcentricCirclesCountMatchRowColumnTextCondition(SCHEME, flag, type),
        nameof(CirclesOperatorCombinationsRuleText.getConcentricCirclesCountAscDescOrderMatchRowColumnTextCondition) => CirclesOperatorCombinationsRuleText.getConcentricCirclesCountAscDescOrderMatchRowColumnTextCondition(SCHEME, flag, !flag, type),
        nameof(CirclesOperatorCombinationsRuleText.getCircleFillSizeEqualCountMatchRowColumnTextCondition) => CirclesOperatorCombinationsRuleText.getCircleFillSizeEqualCountMatchRowColumnTextCondition(SCHEME, percentage, flag, type),
        nameof(CirclesOperatorCombinationsRuleText.getCircleFillSizeGreaterThanCountMatchRowColumnTextCondition) => CirclesOperatorCombinationsRuleText.getCircleFillSizeGreaterThanCountMatchRowColumnTextCondition(SCHEME, percentage, flag, type),
        nameof(CirclesOperatorCombinationsRuleText.getCircleFillSizeLessThanCountMatchRowColumnTextCondition) => CirclesOperatorCombinationsRuleText.getCircleFillSizeLessThanCountMatchRowColumnTextCondition(SCHEME, percentage, flag, type),
        _ => throw new ArgumentException(builder),
    };

    /// <summary>
    /// Columns are builder, percentage, restriction and expected pieces. Builders that take no
    /// percentage get 0, which build drops. 75, 50 and 25 have wordings of their own in the equal
    /// builder, while greater and less name only 75 and 50 and give 25 the plain form; 40 and 60
    /// stand for the unnamed values. Trailing spaces count: "H[Circles ]" and "H[Circles]" are
    /// different results. A builder name that build does not list throws ArgumentException.
    /// </summary>
    public static TheoryData<string, int, OPERATOR_COMBINATION_ROW_COLUMN_TYPE, string> english => new()
    {
        { "getFilledCircleTypeCountMatchRowColumnTextCondition", 0, ANY, EITHER + "N[Count of ]H[Filled Circles ]" },
        { "getBorderedCircleTypeCountMatchRowColumnTextCondition", 0, ROW, ROW_ONLY + "N[Count of ]H[Circles]N[ with ]H[Solid Border ]" },
        { "getDashedCircleTypeCountMatchRowColumnTextCondition", 0, COLUMN, COLUMN_ONLY + "N[Count of ]H[Circles]N[ with ]H[Dashed Border ]" },
        { "getCirclesFillSizeAscDescOrderMatchRowColumnTextCondition", 0, ANY, EITHER + "H[Order ]N[based on ]H[Fill Areas ]N[of ]H[Circles ]" },
        { "getCirclesSizeAscDescOrderMatchRowColumnTextCondition", 0, ROW, ROW_ONLY + "H[Order ]N[based on ]H[Size ]N[of ]H[Circles]" },
        { "getConcentricCirclesCountMatchRowColumnTextCondition", 0, COLUMN, COLUMN_ONLY + "N[Count of ]H[Circles ]" },
        { "getConcentricCirclesCountAscDescOrderMatchRowColumnTextCondition", 0, ANY, EITHER + "H[Order ]N[of ]H[Blocks ]N[based on ]H[Count of Circles ]N[in them ]" },
        { "getCircleFillSizeEqualCountMatchRowColumnTextCondition", 75, ANY, EITHER + "N[Count of ]H[3 Quarters Filled Circles ]N[(]N[75]N[% Filled Circles) ]" },
        { "getCircleFillSizeEqualCountMatchRowColumnTextCondition", 50, ROW, ROW_ONLY + "N[Count of ]H[Semicircles ]N[(half circles) ]" },
        { "getCircleFillSizeEqualCountMatchRowColumnTextCondition", 25, ANY, EITHER + "N[Count of ]H[Quarter Filled Circles ]N[(]N[25]N[% Filled Circles) ]" },
        { "getCircleFillSizeEqualCountMatchRowColumnTextCondition", 40, COLUMN, COLUMN_ONLY + "N[Count of ]H[Circles ]N[which are ]H[40]H[% Filled ]" },
        { "getCircleFillSizeGreaterThanCountMatchRowColumnTextCondition", 75, ANY, EITHER + "N[Count of ]H[Circles ]N[which are ]H[Greater than ]H[75]H[% Filled ]H[(3 quarters) ]" },
        { "getCircleFillSizeGreaterThanCountMatchRowColumnTextCondition", 50, ROW, ROW_ONLY + "N[Count of ]H[Circles ]N[which are ]H[Greater than ]H[50]H[% Filled (half-filled) ]" },
        { "getCircleFillSizeGreaterThanCountMatchRowColumnTextCondition", 25, ANY, EITHER + "N[Count of ]H[Circles ]N[which are ]H[Greater than ]H[25]H[% Filled ]" },
        { "getCircleFillSizeLessThanCountMatchRowColumnTextCondition", 75, COLUMN, COLUMN_ONLY + "N[Count of ]H[Circles ]N[which are ]H[Less than ]H[75]H[% Filled ]H[(3 quarters) ]" },
        { "getCircleFillSizeLessThanCountMatchRowColumnTextCondition", 50, ANY, EITHER + "N[Count of ]H[Circles ]N[which are ]H[Less than ]H[50]H[% Filled (half-filled) ]" },
        { "getCircleFillSizeLessThanCountMatchRowColumnTextCondition", 60, ANY, EITHER + "N[Count of ]H[Circles ]N[which are ]H[Less than ]H[60]H[% Filled ]" },
    };

    [Theory]
    [MemberData(nameof(english))]
    public void each_builder_reads_its_english_pieces_and_the_flags_change_nothing(string builder, int percentage, OPERATOR_COMBINATION_ROW_COLUMN_TYPE type, string expected)
    {
        // The flag starts as false, which the three order builders receive as the pair false, true
        // because build passes them the flag and its opposite.
        string sentence = build(builder, percentage, false, type);
        Assert.Equal(expected, describe(sentence));
        // Compares the raw markup, not just the pieces, so the flag may not alter a tag either.
        // For the order builders this swaps the pair to true, false; equal flags are not tried.
        Assert.Equal(sentence, build(builder, percentage, true, type));
        // Checked on the raw sentence because describe drops the font tags and would hide a
        // missing wrapper.
        Assert.StartsWith("<font=\"Heebo-Regular SDF\"><b><font=\"Heebo-Regular - Zero Descender SDF\"><b>", sentence);
        Assert.EndsWith("</b></font>", sentence);
    }

    [Fact]
    public void the_parenthesis_of_the_exact_sentences_stays_on_one_line_with_a_plain_number()
    {
        // 75 has a named wording, so its number is only a remark in parentheses. One nobr must
        // enclose all three pieces, bracket, number and "% Filled Circles)", or the line could
        // break between them.
        string three = build(nameof(CirclesOperatorCombinationsRuleText.getCircleFillSizeEqualCountMatchRowColumnTextCondition), 75, false, ANY);
        Assert.Contains("<nobr><smallcaps><#2C3746FF>(</color></smallcaps><smallcaps><#2C3746FF><font=\"Lato-Regular SDF\">75</font></color></smallcaps><smallcaps><#2C3746FF>% Filled Circles) </color></smallcaps></nobr>", three);
        // The number keeps its own font but not the enlarged size, which belongs to sentences
        // where the percentage is the condition itself. The whole sentence is searched, so no
        // other piece may be enlarged either.
        Assert.DoesNotContain("size=130%", three);
        string semi = build(nameof(CirclesOperatorCombinationsRuleText.getCircleFillSizeEqualCountMatchRowColumnTextCondition), 50, false, ANY);
        // Here the note is a single piece, so nobr sits inside the colour tag; in the 75 sentence
        // it has to stand outside, around several pieces.
        Assert.Contains("<smallcaps><#2C3746FF><nobr>(half circles) </nobr></color></smallcaps>", semi);
    }

    [Fact]
    public void the_compared_sentences_enlarge_the_percentage_and_keep_their_notes_on_one_line()
    {
        // At 50 the note shares a piece with "% Filled ", and nobr covers only "(half-filled) ".
        // The line may still break before the note, but not within it.
        string greater = build(nameof(CirclesOperatorCombinationsRuleText.getCircleFillSizeGreaterThanCountMatchRowColumnTextCondition), 50, false, ANY);
        Assert.Contains("<smallcaps><#B2473EFF><size=130%><font=\"Lato-Regular SDF\">50</font></size></color></smallcaps>", greater);
        Assert.Contains("<smallcaps><#B2473EFF>% Filled <nobr>(half-filled) </nobr></color></smallcaps>", greater);
        // At 75 the note is a highlighted piece of its own, so nobr wraps the piece from outside,
        // unlike the 50 wording above.
        string less = build(nameof(CirclesOperatorCombinationsRuleText.getCircleFillSizeLessThanCountMatchRowColumnTextCondition), 75, false, ANY);
        Assert.Contains("<nobr><smallcaps><#B2473EFF>(3 quarters) </color></smallcaps></nobr>", less);
        // The equal builder has no name for 10, so the number itself carries the condition and is
        // enlarged as in the compared sentences.
        string other = build(nameof(CirclesOperatorCombinationsRuleText.getCircleFillSizeEqualCountMatchRowColumnTextCondition), 10, false, ANY);
        Assert.Contains("<size=130%><font=\"Lato-Regular SDF\">10</font></size>", other);
    }

    /// <summary>
    /// The key is the builder's name, plus a suffix where the percentage picks the wording:
    /// .3quarters for 75, .semi for 50, .quarter for 25 and .other for the rest. Only the equal
    /// builder has .quarter, so 25 under greater or less goes to .other with "25" filled in. A last
    /// column of null claims that the text holds no placeholder.
    /// </summary>
    public static TheoryData<string, int, string, string?> keys => new()
    {
        // builder, percentage, key, "{0}" (null: no replacement)
        { "getFilledCircleTypeCountMatchRowColumnTextCondition", 0, "getFilledCircleTypeCountMatchRowColumnTextCondition", null },
        { "getBorderedCircleTypeCountMatchRowColumnTextCondition", 0, "getBorderedCircleTypeCountMatchRowColumnTextCondition", null },
        { "getDashedCircleTypeCountMatchRowColumnTextCondition", 0, "getDashedCircleTypeCountMatchRowColumnTextCondition", null },
        { "getCirclesFillSizeAscDescOrderMatchRowColumnTextCondition", 0, "getCirclesFillSizeAscDescOrderMatchRowColumnTextCondition", null },
        { "getCirclesSizeAscDescOrderMatchRowColumnTextCondition", 0, "getCirclesSizeAscDescOrderMatchRowColumnTextCondition", null },
        { "getConcentricCirclesCountMatchRowColumnTextCondition", 0, "getConcentricCirclesCountMatchRowColumnTextCondition", null },
        { "getConcentricCirclesCountAscDescOrderMatchRowColumnTextCondition", 0, "getConcentricCirclesCountAscDescOrderMatchRowColumnTextCondition", null },
        { "getCircleFillSizeEqualCountMatchRowColumnTextCondition", 75, "getCircleFillSizeEqualCountMatchRowColumnTextCondition.3quarters", null },
        { "getCircleFillSizeEqualCountMatchRowColumnTextCondition", 50, "getCircleFillSizeEqualCountMatchRowColumnTextCondition.semi", null },
        { "getCircleFillSizeEqualCountMatchRowColumnTextCondition", 25, "getCircleFillSizeEqualCountMatchRowColumnTextCondition.quarter", null },
        { "getCircleFillSizeEqualCountMatchRowColumnTextCondition", 30, "getCircleFillSizeEqualCountMatchRowColumnTextCondition.other", "30" },
        { "getCircleFillSizeGreaterThanCountMatchRowColumnTextCondition", 75, "getCircleFillSizeGreaterThanCountMatchRowColumnTextCondition.3quarters", null },
        { "getCircleFillSizeGreaterThanCountMatchRowColumnTextCondition", 50, "getCircleFillSizeGreaterThanCountMatchRowColumnTextCondition.semi", null },
        { "getCircleFillSizeGreaterThanCountMatchRowColumnTextCondition", 25, "getCircleFillSizeGreaterThanCountMatchRowColumnTextCondition.other", "25" },
        { "getCircleFillSizeLessThanCountMatchRowColumnTextCondition", 75, "getCircleFillSizeLessThanCountMatchRowColumnTextCondition.3quarters", null },
        { "getCircleFillSizeLessThanCountMatchRowColumnTextCondition", 50, "getCircleFillSizeLessThanCountMatchRowColumnTextCondition.semi", null },
        { "getCircleFillSizeLessThanCountMatchRowColumnTextCondition", 25, "getCircleFillSizeLessThanCountMatchRowColumnTextCondition.other", "25" },
    };

    [Theory]
    [MemberData(nameof(keys))]
    public void in_another_language_each_builder_reads_its_key_with_its_suffix(string builder, int percentage, string key, string? replacement)
    {
        // Must be set before build, which reads the language while it puts the sentence together.
        // The marking language puts MARK before each text it looks up, so wording that skipped the
        // lookup would show up without one.
        LocalizationManager.currentLanguage = new MarkedLanguage();
        string sentence = build(builder, percentage, false, COLUMN);
        string body = LocalizerFixture.englishOf(key);
        // Checks the table against the English text first: a row gives a replacement exactly when
        // the text has "{0}". Without this, a forgotten placeholder would vanish in the Replace
        // below and the row would still look right.
        Assert.Equal(replacement is not null, body.Contains("{0}", StringComparison.Ordinal));
        // Two marks are expected because the opening and the body are separate lookups. For the
        // .other key with 30, the body is the English text with "{0}" turned into 30. Tags are
        // stripped first, since only the words are compared here.
        Assert.Equal(MarkedLanguage.MARK + "(SWIPE COLUMN ONLY)\n" + MarkedLanguage.MARK + body.Replace("{0}", replacement ?? ""), TagRegex().Replace(sentence, ""));
        // The number is put in with its markup, so it stays enlarged in a translated sentence as
        // well.
        if (replacement is not null) Assert.Contains($"<size=130%><font=\"Lato-Regular SDF\">{replacement}</font></size>", sentence);
        // A translated body is not cut into normal and highlighted pieces as the English one is,
        // so the normal colour should not occur anywhere in it.
        Assert.DoesNotContain(OperatorCombinationsRuleText.RULE_DISPLAY_NORMAL_COLOR_HEX_CODE, sentence);
    }

    // ---- the sentences the rules build themselves ----

    public static TheoryData<Func<CircleTypeInfoMatchCountMatchOperatorCombination>, string, string> sizeSentences => new()
    {
        { () => new SmallSizeCircleTypeInfoCountMatchOperatorCombination(1, 1), "N[Count of ]H[Small ]H[Circles]", "Small Circles" },
        { () => new BigSizeCircleTypeInfoCountMatchOperatorCombination_RowOnly(1, 1), "N[Count of ]H[Big ]H[Circles]", "Big Circles" },
        { () => new SmallSizeAndFilledCircleTypeInfoCountMatchOperatorCombination(1, 1), "N[Count of ]H[Small ]N[+ ]H[Filled Circles]", "Small + Filled Circles" },
        { () => new SmallSizeAndBorderedCircleTypeInfoCountMatchOperatorCombination(1, 1), "N[Count of ]H[Small ]N[+ ]H[Solid Border Circles]", "Small + Solid Border Circles" },
        { () => new SmallSizeAndDashedCircleTypeInfoCountMatchOperatorCombination(1, 1), "N[Count of ]H[Small ]N[+ ]H[Dashed Border Circles]", "Small + Dashed Border Circles" },
        { () => new BigSizeAndFilledCircleTypeInfoCountMatchOperatorCombination(1, 1), "N[Count of ]H[Big ]N[+ ]H[Filled Circles]", "Big + Filled Circles" },
        { () => new BigSizeAndBorderedCircleTypeInfoCountMatchOperatorCombination_ColumnOnly(1, 1), "N[Count of ]H[Big ]N[+ ]H[Solid Border Circles]", "Big + Solid Border Circles" },
        { () => new BigSizeAndDashedCircleTypeInfoCountMatchOperatorCombination(1, 1), "N[Count of ]H[Big ]N[+ ]H[Dashed Border Circles]", "Big + Dashed Border Circles" },
        { () => new BigSizeCircleTypeInfoCountMatchDashedCirclesOnlyOperatorCombination(1, 1), "N[Count of ]H[Big ]H[Circles]", "Big Circles" },
    };

    [Theory]
    [MemberData(nameof(sizeSentences))]
    public void a_size_rule_reads_its_pattern_in_english_and_through_the_generic_count_key(Func<CircleTypeInfoMatchCountMatchOperatorCombination> make, string pieces, string phrase)
    {
        var rule = make();
        // The rule is constructed directly and never played, so no round has given it a style; the
        // test sets one before asking for the text.
        rule.styleInfoInUse = SCHEME;
        // The first line is taken from the rule's own text, because the table mixes restrictions
        // and does not list the openings. Split removes the line break, so it is added back. This
        // test therefore proves the pieces after the opening, not the opening's wording.
        string opening = describe(rule.getRuleText()).Split('\n')[0] + "\n";
        Assert.Equal(opening + pieces, describe(rule.getRuleText()));

        // The opening was captured in English above and is reused below with a mark in front, so
        // the switch must not move up. The same rule object is asked again, which also shows that
        // its text follows the current language.
        LocalizationManager.currentLanguage = new MarkedLanguage();
        // Each word group is looked up separately and gets its own mark, while the plus sign gets
        // none. "Small + Solid Border Circles" thus becomes MARK Small, a bare plus, MARK Solid
        // Border, MARK Circles, without the extra spaces shown here.
        string marked = phrase.Replace("Small", MarkedLanguage.MARK + "Small").Replace("Big", MarkedLanguage.MARK + "Big")
            .Replace("Filled", MarkedLanguage.MARK + "Filled").Replace("Solid Border", MarkedLanguage.MARK + "Solid Border")
            .Replace("Dashed Border", MarkedLanguage.MARK + "Dashed Border").Replace("Circles", MarkedLanguage.MARK + "Circles");
        // The size rules have no key of their own: the marked phrase fills "{0}" of a shared count
        // template, which is itself a lookup and so brings one more mark.
        string expected = MarkedLanguage.MARK + opening + MarkedLanguage.MARK + LocalizerFixture.englishOf("countTemplate.generic").Replace("{0}", marked);
        Assert.Equal(expected, TagRegex().Replace(rule.getRuleText(), ""));
    }

    /// <summary>
    /// Columns are the rule, its opening, the inner ring and the outer ring. The class names put
    /// the outer ring first: Bordered_Dashed expects a dashed circle inside a solid one, and
    /// Dashed_Bordered the reverse. The trailing space of each ring is part of its highlighted
    /// piece.
    /// </summary>
    public static TheoryData<Func<OuterInnerCircleInfoTypeCountMatchOperatorCombination>, string, string, string> patternSentences => new()
    {
        { () => new Bordered_Dashed_OuterInnerCircleInfoTypeCountMatchOperatorCombination(1, 1), EITHER, "Dashed Border Circle ", "Solid Border Circle " },
        { () => new Dashed_Bordered_OuterInnerCircleInfoTypeCountMatchOperatorCombination_RowOnly(1, 1), ROW_ONLY, "Solid Border Circle ", "Dashed Border Circle " },
        { () => new Difficult_Bordered_Bordered_OuterInnerCircleInfoTypeCountMatchOperatorCombination(1, 1), EITHER, "Solid Border Circle ", "Solid Border Circle " },
        { () => new Difficult_Dashed_Dashed_OuterInnerCircleInfoTypeCountMatchOperatorCombination_ColumnOnly(1, 1), COLUMN_ONLY, "Dashed Border Circle ", "Dashed Border Circle " },
    };

    [Theory]
    [MemberData(nameof(patternSentences))]
    public void a_pattern_rule_names_the_inner_ring_inside_the_outer_one(Func<OuterInnerCircleInfoTypeCountMatchOperatorCombination> make, string opening, string inner, string outer)
    {
        var rule = make();
        rule.styleInfoInUse = SCHEME;
        // The inner ring comes first in the sentence although it comes second in the class name,
        // so swapping the two would fail on the first two rows; the last two have equal rings and
        // cannot tell.
        Assert.Equal(opening + $"N[Count of ]H[Pattern]N[ where ]H[{inner}]N[is inside a ]H[{outer}]", describe(rule.getRuleText()));

        LocalizationManager.currentLanguage = new MarkedLanguage();
        // Border kind and "Circle" are separate lookups. "Dashed Border Circle " loses its last
        // word and both spaces around it, then is joined again as a marked "Dashed Border", one
        // space and a marked "Circle", with no trailing space.
        string localized(string words) => MarkedLanguage.MARK + words.Replace(" Circle ", "") + " " + MarkedLanguage.MARK + "Circle";
        // The key is the base class name, shared by the four pattern rules; {0} takes the inner
        // ring and {1} the outer one.
        string body = LocalizerFixture.englishOf("OuterInnerCircleInfoTypeCountMatchOperatorCombination").Replace("{0}", localized(inner)).Replace("{1}", localized(outer));
        Assert.Equal(MarkedLanguage.MARK + opening + MarkedLanguage.MARK + body, TagRegex().Replace(rule.getRuleText(), ""));
    }
}
