/*
 * Builds the sentences that tell a player what a clock, time, weekday or month rule asks for. Each
 * condition builder hands the inherited sentence method its own name as the key, an optional
 * replacement, flags for extra text and a lambda that yields the English wording as styled pieces.
 * Because the pieces sit in a lambda, they are built only when sentence invokes it. Private
 * helpers supply the wording that several builders share and the highlighted time or month. The
 * class keeps no changing state, so the builders can be called in any order.
 */
using System.Globalization;
using Tavolin.Foundation.Localization;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core.Displays;

namespace Tavolin.Rules.Text;

/// <summary>
/// The sentences of the clock, time, weekday and month rules. Each key is the builder's own name; the
/// compared time and the ordinal month are passed as the one replacement of the localised sentence.
/// </summary>
public class ClocksOperatorCombinationsRuleText : OperatorCombinationsRuleText
{
    /// <summary>
    /// Indexed by month minus one, so month 3 reads index 2, "Third"; the order must stay first to
    /// twelfth. The strings are also the keys given to LocalizationManager, so rewording one
    /// changes the lookup and not just the English text.
    /// </summary>
    private static readonly string[] MONTH_ORDINAL_KEYS =
        ["First", "Second", "Third", "Fourth", "Fifth", "Sixth", "Seventh", "Eighth", "Ninth", "Tenth", "Eleventh", "Twelfth"];

    /// <summary>
    /// The members are static, so no instance is needed to use them. Protected keeps outside code
    /// from creating one while leaving the class open to derivation.
    /// </summary>
    protected ClocksOperatorCombinationsRuleText()
    {
    }

    // ---- formatting ----

    /// <summary>Two-digit hours ":" two-digit minutes, unreduced and without AM or PM: 150 reads 02:30.</summary>
    public static string getTimeStringForMinutes(int totalMinutes)
    {
        // Integer division drops the odd minutes: 605 / 60 gives 10. Nothing wraps at the end of a
        // day, so 1500 gives 25 hours.
        int hours = totalMinutes / 60;
        // The remainder is what the division dropped: 605 % 60 is 5, which the two-digit format
        // turns into 05, for 10:05.
        int minutes = totalMinutes % 60;
        // The invariant culture keeps the text independent of the regional settings of the device.
        string text = hours.ToString("00", CultureInfo.InvariantCulture) + ":" + minutes.ToString("00", CultureInfo.InvariantCulture);
        // The wrappers nest from the inside out: numeric font, then no-break, then the larger
        // size. The result is display text to embed in a sentence, not a bare time to parse or
        // compare.
        return TextUtil.getPercentageSizeText(TextUtil.getNoBreakText(TextUtil.getNumericTextWithCorrectFontTag(text)), importantTextLargerPercentageFontSize);
    }

    /// <summary>The localised ordinal of a month number 1..12 (looked up in English too); empty for any other number.</summary>
    public static string getNumberStringForMonth(int number) =>
        number is >= 1 and <= 12 ? LocalizationManager.getLocalizedTextWrappedInCorrectFont(MONTH_ORDINAL_KEYS[number - 1]) : "";

    /// <summary>
    /// Called twice by each builder that takes a time, once for the replacement of the localised
    /// sentence and once inside the English pieces. Sharing the helper keeps the time looking the
    /// same in both.
    /// </summary>
    private static string highlightedTime(int totalMinutes, GridStyleInfo? styleInfo) =>
        getHighlightedRuleFormattedText(getTimeStringForMinutes(totalMinutes), styleInfo);

    /// <summary>
    /// Serves the month builder in the same two places. A month outside 1 to 12 is not rejected
    /// here: its ordinal is empty and the sentence is still built around it.
    /// </summary>
    private static string highlightedMonth(int month, GridStyleInfo? styleInfo) =>
        getHighlightedRuleFormattedText(getNumberStringForMonth(month), styleInfo);

    // ---- moving clocks ----

    public static string getClockwiseMovingClocksCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        sentence(nameof(getClockwiseMovingClocksCountMatchRowColumnTextCondition), null, styleInfo, addMin1BlockText, false, combinationType, () =>
        [
            getNormalRuleFormattedText("Count of ", styleInfo),
            getHighlightedRuleFormattedText("Clocks ", styleInfo),
            getNormalRuleFormattedText("Running in ", styleInfo),
            getHighlightedRuleFormattedText("Clockwise Direction ", styleInfo),
        ]);

    /// <summary>
    /// The key comes from nameof, so renaming this method also changes the key of its sentence.
    /// Null means there is no value to insert, and false turns off the unique-block text, which
    /// this builder does not offer to its caller.
    /// </summary>
    public static string getAntiClockwiseMovingClocksCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        sentence(nameof(getAntiClockwiseMovingClocksCountMatchRowColumnTextCondition), null, styleInfo, addMin1BlockText, false, combinationType, () =>
        [
            getNormalRuleFormattedText("Count of ", styleInfo),
            getHighlightedRuleFormattedText("Clocks ", styleInfo),
            getNormalRuleFormattedText("Running in ", styleInfo),
            getHighlightedRuleFormattedText("Anticlockwise Direction ", styleInfo),
        ]);

    /// <summary>
    /// Names no direction, unlike the two builders above, so the wording covers clocks running
    /// either way.
    /// </summary>
    public static string getMovingClocksCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        sentence(nameof(getMovingClocksCountMatchRowColumnTextCondition), null, styleInfo, addMin1BlockText, false, combinationType, () =>
        [
            getNormalRuleFormattedText("Count of ", styleInfo),
            getHighlightedRuleFormattedText("Clocks ", styleInfo),
            getNormalRuleFormattedText("which are ", styleInfo),
            getHighlightedRuleFormattedText("Running", styleInfo),
        ]);

    /// <summary>
    /// The counterpart of the running-clocks sentence: the English differs only in its last piece,
    /// and the localised text through its own key.
    /// </summary>
    public static string getStoppedClocksCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        sentence(nameof(getStoppedClocksCountMatchRowColumnTextCondition), null, styleInfo, addMin1BlockText, false, combinationType, () =>
        [
            getNormalRuleFormattedText("Count of ", styleInfo),
            getHighlightedRuleFormattedText("Clocks ", styleInfo),
            getNormalRuleFormattedText("which are ", styleInfo),
            getHighlightedRuleFormattedText("Stopped ", styleInfo),
        ]);

    /// <summary>
    /// Speaks of containing one clock rather than of a count, yet still passes on the caller's
    /// minimum-one-block flag. The word "Fastest" reaches only the English pieces; a localised
    /// sentence is told apart by its key.
    /// </summary>
    public static string getFastestMovingClockMatchRowColumnTextCondition(GridStyleInfo? styleInfo, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        sentence(nameof(getFastestMovingClockMatchRowColumnTextCondition), null, styleInfo, addMin1BlockText, false, combinationType, () => extremeClockPieces("Fastest", styleInfo));

    /// <summary>
    /// Shares its pieces with the fastest-clock sentence, so a wording change in the helper alters
    /// both.
    /// </summary>
    public static string getSlowestMovingClockMatchRowColumnTextCondition(GridStyleInfo? styleInfo, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        sentence(nameof(getSlowestMovingClockMatchRowColumnTextCondition), null, styleInfo, addMin1BlockText, false, combinationType, () => extremeClockPieces("Slowest", styleInfo));

    /// <summary>
    /// With "Fastest" the pieces read "Contains the Clock which is Running the Fastest". The gap
    /// after "Running" comes from the leading space of " the ", so the two pieces must be edited
    /// together.
    /// </summary>
    private static string[] extremeClockPieces(string extreme, GridStyleInfo? styleInfo) =>
    [
        getNormalRuleFormattedText("Contains the ", styleInfo),
        getHighlightedRuleFormattedText("Clock ", styleInfo),
        getNormalRuleFormattedText("which is ", styleInfo),
        getHighlightedRuleFormattedText("Running", styleInfo),
        getNormalRuleFormattedText(" the ", styleInfo),
        getHighlightedRuleFormattedText(extreme, styleInfo),
    ];

    // ---- chronological orders ----

    public static string getAscDescMonthsMatchRowColumnTextCondition(GridStyleInfo? styleInfo, bool addMin1BlockText, bool addUniqueBlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        sentence(nameof(getAscDescMonthsMatchRowColumnTextCondition), null, styleInfo, addMin1BlockText, addUniqueBlockText, combinationType, () => chronologicalPieces("Months ", styleInfo));

    /// <summary>
    /// Unlike the count sentences, the chronological ones let the caller ask for the unique-block
    /// text as well as the minimum-one-block text.
    /// </summary>
    public static string getAscDescDaysMatchRowColumnTextCondition(GridStyleInfo? styleInfo, bool addMin1BlockText, bool addUniqueBlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        sentence(nameof(getAscDescDaysMatchRowColumnTextCondition), null, styleInfo, addMin1BlockText, addUniqueBlockText, combinationType, () => chronologicalPieces("Days ", styleInfo));

    /// <summary>
    /// Reads "Chronological order of Time" in English; neither ascending nor descending is spelled
    /// out.
    /// </summary>
    public static string getAscDescTimeMatchRowColumnTextCondition(GridStyleInfo? styleInfo, bool addMin1BlockText, bool addUniqueBlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        sentence(nameof(getAscDescTimeMatchRowColumnTextCondition), null, styleInfo, addMin1BlockText, addUniqueBlockText, combinationType, () => chronologicalPieces("Time ", styleInfo));

    /// <summary>
    /// The noun must bring its own trailing space, as "Months ", "Days " and "Time " do, because
    /// nothing is added to it here.
    /// </summary>
    private static string[] chronologicalPieces(string what, GridStyleInfo? styleInfo) =>
    [
        getHighlightedRuleFormattedText("Chronological order ", styleInfo),
        getNormalRuleFormattedText("of ", styleInfo),
        getHighlightedRuleFormattedText(what, styleInfo),
    ];

    // ---- time counts ----

    public static string getTimeAMCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        sentence(nameof(getTimeAMCountMatchRowColumnTextCondition), null, styleInfo, addMin1BlockText, false, combinationType, () =>
        [
            .. timesWhichArePieces(styleInfo),
            getHighlightedRuleFormattedText("Before Midday ", styleInfo),
            getNormalRuleFormattedText("(AM) ", styleInfo),
        ]);

    /// <summary>
    /// Only the words "After Midday" are highlighted; the "(PM)" label stays in the normal style,
    /// as "(AM)" does in its twin.
    /// </summary>
    public static string getTimePMCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        sentence(nameof(getTimePMCountMatchRowColumnTextCondition), null, styleInfo, addMin1BlockText, false, combinationType, () =>
        [
            .. timesWhichArePieces(styleInfo),
            getHighlightedRuleFormattedText("After Midday ", styleInfo),
            getNormalRuleFormattedText("(PM) ", styleInfo),
        ]);

    /// <summary>
    /// What makes a time invalid is not decided here; the text only names the condition, so it must
    /// be kept in step with the rule that shows it.
    /// </summary>
    public static string getTimeInvalidCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        sentence(nameof(getTimeInvalidCountMatchRowColumnTextCondition), null, styleInfo, addMin1BlockText, false, combinationType, () =>
            [.. timesWhichArePieces(styleInfo), getHighlightedRuleFormattedText("Invalid ", styleInfo)]);

    /// <summary>
    /// Mirrors the invalid-times sentence with one word changed and a key of its own.
    /// </summary>
    public static string getTimeValidCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        sentence(nameof(getTimeValidCountMatchRowColumnTextCondition), null, styleInfo, addMin1BlockText, false, combinationType, () =>
            [.. timesWhichArePieces(styleInfo), getHighlightedRuleFormattedText("Valid ", styleInfo)]);

    /// <summary>
    /// For 150 minutes the English reads "Count of Times which are Less than 02:30". The same
    /// highlighted time goes in as the single replacement, so a localised sentence shows the same
    /// limit.
    /// </summary>
    public static string getTimeLessThanCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, int totalMinutes, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        sentence(nameof(getTimeLessThanCountMatchRowColumnTextCondition), [highlightedTime(totalMinutes, styleInfo)], styleInfo, addMin1BlockText, false, combinationType, () =>
        [
            .. timesWhichArePieces(styleInfo),
            getHighlightedRuleFormattedText("Less than ", styleInfo),
            highlightedTime(totalMinutes, styleInfo),
        ]);

    /// <summary>
    /// Built like the less-than sentence; the limit itself is named, and nothing in the wording
    /// says that it is included.
    /// </summary>
    public static string getTimeGreaterThanCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, int totalMinutes, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        sentence(nameof(getTimeGreaterThanCountMatchRowColumnTextCondition), [highlightedTime(totalMinutes, styleInfo)], styleInfo, addMin1BlockText, false, combinationType, () =>
        [
            .. timesWhichArePieces(styleInfo),
            getHighlightedRuleFormattedText("Greater than ", styleInfo),
            highlightedTime(totalMinutes, styleInfo),
        ]);

    /// <summary>
    /// Speaks of clocks showing a time, not of times which are something, so it spells out its own
    /// opening instead of using the shared one.
    /// </summary>
    public static string getTimeEqualToCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, int totalMinutes, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        sentence(nameof(getTimeEqualToCountMatchRowColumnTextCondition), [highlightedTime(totalMinutes, styleInfo)], styleInfo, addMin1BlockText, false, combinationType, () =>
        [
            getNormalRuleFormattedText("Count of ", styleInfo),
            getHighlightedRuleFormattedText("Clocks ", styleInfo),
            getNormalRuleFormattedText("showing the ", styleInfo),
            getHighlightedRuleFormattedText("Time ", styleInfo),
            highlightedTime(totalMinutes, styleInfo),
        ]);

    /// <summary>
    /// The common opening of the AM, PM, invalid, valid, less-than and greater-than sentences,
    /// spread in front of their own pieces. A change here rewords those six in English and leaves
    /// the localised texts alone.
    /// </summary>
    private static string[] timesWhichArePieces(GridStyleInfo? styleInfo) =>
    [
        getNormalRuleFormattedText("Count of ", styleInfo),
        getHighlightedRuleFormattedText("Times ", styleInfo),
        getNormalRuleFormattedText("which are ", styleInfo),
    ];

    // ---- specific month ----

    public static string getSpecificMonthMatchRowColumnTextCondition(GridStyleInfo? styleInfo, int monthToCompare, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        sentence(nameof(getSpecificMonthMatchRowColumnTextCondition), [highlightedMonth(monthToCompare, styleInfo)], styleInfo, addMin1BlockText, false, combinationType, () =>
        [
            getNormalRuleFormattedText("Contains the ", styleInfo),
            getHighlightedRuleFormattedText("Block ", styleInfo),
            getNormalRuleFormattedText("with the ", styleInfo),
            highlightedMonth(monthToCompare, styleInfo),
            getHighlightedRuleFormattedText(" Month ", styleInfo),
            getNormalRuleFormattedText("of the Year", styleInfo),
        ]);
}
