/*
 * Pins the wording of the sentences that ClocksOperatorCombinationsRuleText builds. BUILDERS maps
 * a method name to a call of that method, and the same name is the key into the localisation
 * table, so one dictionary drives both the English golden rows and the other-language test. The
 * golden rows compare the pieces that describe returns, one test compares raw markup in full, and
 * the other-language test strips the tags and compares words. Two smaller theories cover the time
 * and ordinal texts that are set into the sentences.
 */
using Tavolin.Foundation.Localization;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core.Displays;
using Tavolin.Rules.Text;
using Tavolin.Tests.Foundation.Localization.ScreenLocalizers;

using static Tavolin.Tests.Rules.SentencePieces;

namespace Tavolin.Tests.Rules.ShapesClocks;

/// <summary>The clock, time, day and month sentences: every builder in English, the time and ordinal texts, and the localised path.</summary>
public sealed partial class ClockSentenceTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the fixture is set up and
    /// disposed around each one, including the test that switches the shared language.
    /// </summary>
    private readonly LocalizerFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The opening line a builder puts before its sentence, as describe returns it: bare words
    /// without colours, ending in a line break.
    /// </summary>
    private const string EITHER = "(SWIPE ROW or COLUMN)\n";
    private const string ROW_ONLY = "(SWIPE ROW ONLY)\n";
    private const string COLUMN_ONLY = "(SWIPE COLUMN ONLY)\n";

    private static readonly GridStyleInfo STYLE = new();
    private const OPERATOR_COMBINATION_ROW_COLUMN_TYPE BOTH = OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN;
    private const OPERATOR_COMBINATION_ROW_COLUMN_TYPE ROW = OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY;
    private const OPERATOR_COMBINATION_ROW_COLUMN_TYPE COLUMN = OPERATOR_COMBINATION_ROW_COLUMN_TYPE.COLUMN_ONLY;

    /// <summary>Each builder by its key, called with a time of 04:00 or the third month where it takes one.</summary>
    private static readonly Dictionary<string, Func<OPERATOR_COMBINATION_ROW_COLUMN_TYPE, string>> BUILDERS = new()
    {
        ["getClockwiseMovingClocksCountMatchRowColumnTextCondition"] = t => ClocksOperatorCombinationsRuleText.getClockwiseMovingClocksCountMatchRowColumnTextCondition(STYLE, false, t),
        ["getAntiClockwiseMovingClocksCountMatchRowColumnTextCondition"] = t => ClocksOperatorCombinationsRuleText.getAntiClockwiseMovingClocksCountMatchRowColumnTextCondition(STYLE, false, t),
        ["getMovingClocksCountMatchRowColumnTextCondition"] = t => ClocksOperatorCombinationsRuleText.getMovingClocksCountMatchRowColumnTextCondition(STYLE, true, t),
        ["getStoppedClocksCountMatchRowColumnTextCondition"] = t => ClocksOperatorCombinationsRuleText.getStoppedClocksCountMatchRowColumnTextCondition(STYLE, false, t),
        ["getAscDescMonthsMatchRowColumnTextCondition"] = t => ClocksOperatorCombinationsRuleText.getAscDescMonthsMatchRowColumnTextCondition(STYLE, false, true, t),
        ["getAscDescDaysMatchRowColumnTextCondition"] = t => ClocksOperatorCombinationsRuleText.getAscDescDaysMatchRowColumnTextCondition(STYLE, false, false, t),
        ["getAscDescTimeMatchRowColumnTextCondition"] = t => ClocksOperatorCombinationsRuleText.getAscDescTimeMatchRowColumnTextCondition(STYLE, false, true, t),
        ["getTimeAMCountMatchRowColumnTextCondition"] = t => ClocksOperatorCombinationsRuleText.getTimeAMCountMatchRowColumnTextCondition(STYLE, false, t),
        ["getTimePMCountMatchRowColumnTextCondition"] = t => ClocksOperatorCombinationsRuleText.getTimePMCountMatchRowColumnTextCondition(STYLE, false, t),
        ["getTimeInvalidCountMatchRowColumnTextCondition"] = t => ClocksOperatorCombinationsRuleText.getTimeInvalidCountMatchRowColumnTextCondition(STYLE, false, t),
        ["getTimeValidCountMatchRowColumnTextCondition"] = t => ClocksOperatorCombinationsRuleText.getTimeValidCountMatchRowColumnTextCondition(STYLE, false, t),
        ["getFastestMovingClockMatchRowColumnTextCondition"] = t => ClocksOperatorCombinationsRuleText.getFastestMovingClockMatchRowColumnTextCondition(STYLE, false, t),
        ["getSlowestMovingClockMatchRowColumnTextCondition"] = t => ClocksOperatorCombinationsRuleText.getSlowestMovingClockMatchRowColumnTextCondition(STYLE, false, t),
        ["getSpecificMonthMatchRowColumnTextCondition"] = t => ClocksOperatorCombinationsRuleText.getSpecificMonthMatchRowColumnTextCondition(STYLE, 3, false, t),
        ["getTimeLessThanCountMatchRowColumnTextCondition"] = t => ClocksOperatorCombinationsRuleText.getTimeLessThanCountMatchRowColumnTextCondition(STYLE, 240, false, t),
        ["getTimeGreaterThanCountMatchRowColumnTextCondition"] = t => ClocksOperatorCombinationsRuleText.getTimeGreaterThanCountMatchRowColumnTextCondition(STYLE, 240, false, t),
        ["getTimeEqualToCountMatchRowColumnTextCondition"] = t => ClocksOperatorCombinationsRuleText.getTimeEqualToCountMatchRowColumnTextCondition(STYLE, 240, false, t),
    };

    /// <summary>
    /// H marks a highlighted piece and N a plain one; the less-than sentence's full markup below
    /// shows them as the colours #B2473EFF and #2C3746FF. Spaces inside the brackets belong to the
    /// piece and are compared too. The three restrictions are spread over the rows, so a builder is
    /// checked here with one opening line, not with all three.
    /// </summary>
    public static TheoryData<string, OPERATOR_COMBINATION_ROW_COLUMN_TYPE, string> englishSentences => new()
    {
        { "getClockwiseMovingClocksCountMatchRowColumnTextCondition", BOTH, EITHER + "N[Count of ]H[Clocks ]N[Running in ]H[Clockwise Direction ]" },
        { "getAntiClockwiseMovingClocksCountMatchRowColumnTextCondition", ROW, ROW_ONLY + "N[Count of ]H[Clocks ]N[Running in ]H[Anticlockwise Direction ]" },
        { "getMovingClocksCountMatchRowColumnTextCondition", COLUMN, COLUMN_ONLY + "N[Count of ]H[Clocks ]N[which are ]H[Running]" },
        { "getStoppedClocksCountMatchRowColumnTextCondition", BOTH, EITHER + "N[Count of ]H[Clocks ]N[which are ]H[Stopped ]" },
        { "getAscDescMonthsMatchRowColumnTextCondition", BOTH, EITHER + "H[Chronological order ]N[of ]H[Months ]" },
        { "getAscDescDaysMatchRowColumnTextCondition", ROW, ROW_ONLY + "H[Chronological order ]N[of ]H[Days ]" },
        { "getAscDescTimeMatchRowColumnTextCondition", COLUMN, COLUMN_ONLY + "H[Chronological order ]N[of ]H[Time ]" },
        { "getTimeAMCountMatchRowColumnTextCondition", BOTH, EITHER + "N[Count of ]H[Times ]N[which are ]H[Before Midday ]N[(AM) ]" },
        { "getTimePMCountMatchRowColumnTextCondition", BOTH, EITHER + "N[Count of ]H[Times ]N[which are ]H[After Midday ]N[(PM) ]" },
        { "getTimeInvalidCountMatchRowColumnTextCondition", ROW, ROW_ONLY + "N[Count of ]H[Times ]N[which are ]H[Invalid ]" },
        { "getTimeValidCountMatchRowColumnTextCondition", BOTH, EITHER + "N[Count of ]H[Times ]N[which are ]H[Valid ]" },
        { "getFastestMovingClockMatchRowColumnTextCondition", BOTH, EITHER + "N[Contains the ]H[Clock ]N[which is ]H[Running]N[ the ]H[Fastest]" },
        { "getSlowestMovingClockMatchRowColumnTextCondition", COLUMN, COLUMN_ONLY + "N[Contains the ]H[Clock ]N[which is ]H[Running]N[ the ]H[Slowest]" },
        { "getSpecificMonthMatchRowColumnTextCondition", BOTH, EITHER + "N[Contains the ]H[Block ]N[with the ]H[Third]H[ Month ]N[of the Year]" },
        { "getTimeLessThanCountMatchRowColumnTextCondition", BOTH, EITHER + "N[Count of ]H[Times ]N[which are ]H[Less than ]H[04:00]" },
        { "getTimeGreaterThanCountMatchRowColumnTextCondition", ROW, ROW_ONLY + "N[Count of ]H[Times ]N[which are ]H[Greater than ]H[04:00]" },
        { "getTimeEqualToCountMatchRowColumnTextCondition", BOTH, EITHER + "N[Count of ]H[Clocks ]N[showing the ]H[Time ]H[04:00]" },
    };

    [Theory]
    [MemberData(nameof(englishSentences))]
    public void each_builder_reads_its_english_sentence(string key, OPERATOR_COMBINATION_ROW_COLUMN_TYPE type, string expected) =>
        Assert.Equal(expected, describe(BUILDERS[key](type)));

    /// <summary>
    /// Both sides are sorted because the order of the rows does not matter. A builder without a
    /// row, a row without a builder and a key listed twice all make the comparison fail.
    /// </summary>
    [Fact]
    public void every_builder_has_a_golden_sentence() =>
        Assert.Equal(BUILDERS.Keys.Order(), englishSentences.Select(row => row.Data.Item1).Order());

    /// <summary>
    /// The pieces from describe leave out fonts, sizes and nesting, so here one sentence is
    /// compared tag by tag. The style is null, so the builder has to work without one. The line
    /// break after the swipe prefix sits inside the prefix's own font block. The time comes from
    /// getTimeStringForMinutes rather than being spelled out, since its markup has a test of its
    /// own.
    /// </summary>
    [Fact]
    public void the_less_than_sentence_is_the_whole_markup_of_the_frame_with_the_time_tags()
    {
        Assert.Equal(
            "<font=\"Heebo-Regular SDF\"><b>"
            + "<font=\"Heebo-Regular - Zero Descender SDF\"><b><size=100%>"
            + "<#747474FF>(SWIPE </color><#747474FF>ROW</color><#747474FF> or </color><#747474FF>COLUMN</color><#747474FF>)</color>"
            + "</size>\n</b></font>"
            + "<font=\"Heebo-Regular SDF\"><b>"
            + "<smallcaps><#2C3746FF>Count of </color></smallcaps>"
            + "<smallcaps><#B2473EFF>Times </color></smallcaps>"
            + "<smallcaps><#2C3746FF>which are </color></smallcaps>"
            + "<smallcaps><#B2473EFF>Less than </color></smallcaps>"
            + "<smallcaps><#B2473EFF>" + ClocksOperatorCombinationsRuleText.getTimeStringForMinutes(240) + "</color></smallcaps>"
            + "</b></font>",
            ClocksOperatorCombinationsRuleText.getTimeLessThanCountMatchRowColumnTextCondition(null, 240, false, BOTH));
    }

    /// <summary>
    /// Hours are the whole sixties and minutes the rest: 150 gives 2 and 30, so 02:30. 1500 gives
    /// 25:00 because hours are not wrapped at 24, so a time past the end of the day keeps its own
    /// text.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(59, "00:59")]
    [InlineData(150, "02:30")]
    [InlineData(600, "10:00")]
    [InlineData(1500, "25:00")]
    public void a_time_is_two_digit_hours_and_minutes_unreduced_at_the_larger_size_without_breaks(int minutes, string text) =>
        Assert.Equal("<size=130%><nobr>" + TextUtil.getNumericTextWithCorrectFontTag(text) + "</nobr></size>", ClocksOperatorCombinationsRuleText.getTimeStringForMinutes(minutes));

    [Theory]
    [InlineData(1, "First")]
    [InlineData(5, "Fifth")]
    [InlineData(12, "Twelfth")]
    public void a_month_reads_the_english_table_text_of_its_ordinal_key(int month, string key)
    {
        string word = ClocksOperatorCombinationsRuleText.getNumberStringForMonth(month);
        // This comparison covers the font wrapping; the next one strips the tags and checks the
        // bare word against the English table, so the lookup is proved by a separate path.
        Assert.Equal(LocalizationManager.getLocalizedTextWrappedInCorrectFont(key), word);
        Assert.Equal(LocalizerFixture.englishOf(key), TagRegex().Replace(word, ""));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(13)]
    [InlineData(-4)]
    public void a_number_outside_the_months_leaves_an_empty_piece(int month)
    {
        Assert.Equal("", ClocksOperatorCombinationsRuleText.getNumberStringForMonth(month));
        // The ordinal's piece stays in the sentence as an empty H[], so the pieces around it keep
        // their places and building does not fail.
        Assert.Contains("N[with the ]H[]H[ Month ]", describe(ClocksOperatorCombinationsRuleText.getSpecificMonthMatchRowColumnTextCondition(STYLE, month, false, BOTH)));
    }

    [Fact]
    public void in_another_language_each_builder_reads_its_own_key_with_the_time_or_month_in_place()
    {
        // The switch has to come before the loop, because the delegates in BUILDERS build their
        // text only when called.
        LocalizationManager.currentLanguage = new MarkedLanguage();
        foreach (var (key, build) in BUILDERS)
        {
            string body = LocalizerFixture.englishOf(key);
            // The month is matched by its key first, since the {0} test would give a sentence with
            // that placeholder the time instead. Its ordinal is looked up in the same language and
            // so brings a mark of its own, while 04:00 is digits and has none. A sentence without
            // {0} takes an empty text that Replace never uses.
            string replacement = key switch
            {
                "getSpecificMonthMatchRowColumnTextCondition" => MarkedLanguage.MARK + LocalizerFixture.englishOf("Third"),
                _ when body.Contains("{0}") => "04:00",
                _ => "",
            };
            // The opening line and the body are two lookups, so two marks are expected, with a
            // third where the month's ordinal is set in. The builders are called with BOTH because
            // the expected opening is the row-or-column one.
            Assert.Equal(MarkedLanguage.MARK + LocalizerFixture.englishOf("getOpeningTextRowColumnBase") + "\n" + MarkedLanguage.MARK + body.Replace("{0}", replacement),
                TagRegex().Replace(build(BOTH), ""));
        }
    }
}
