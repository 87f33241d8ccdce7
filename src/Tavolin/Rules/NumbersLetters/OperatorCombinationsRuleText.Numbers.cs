/*
 * Builds the sentences for counts of number blocks, for the extremes of the whole grid and for the
 * mathematical result. The count and extreme builders pass their own method name as key to
 * sentence, plus a lambda for the English pieces, and the minimum and maximum builders share one
 * helper for those pieces. The result sentence uses a fixed key constant instead of a method name.
 * The derived result builders at the end return null, so a caller must accept that there is no
 * sentence to show.
 */
using Tavolin.Grid.Model;
using Tavolin.Rules.Core.Displays;

namespace Tavolin.Rules.Text;

// The number count, whole-grid and result sentences. Each key is the builder's own name.
public partial class OperatorCombinationsRuleText
{
    /// <summary>
    /// Counts blocks, as the words say, not digits or results, and the highlighted piece ends in a
    /// blank. The parity is part of the key, so it needs no value and the values argument is null.
    /// </summary>
    public static string getEvenNumbersCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        sentence(nameof(getEvenNumbersCountMatchRowColumnTextCondition), null, styleInfo, addMin1BlockText, false, combinationType, () =>
        [
            getNormalRuleFormattedText("Count of ", styleInfo),
            getHighlightedRuleFormattedText("Blocks with Even Numbers ", styleInfo),
        ]);

    /// <summary>
    /// Mirrors the even builder word for word except for "Odd", under a key of its own; edit the
    /// two together.
    /// </summary>
    public static string getOddNumbersCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        sentence(nameof(getOddNumbersCountMatchRowColumnTextCondition), null, styleInfo, addMin1BlockText, false, combinationType, () =>
        [
            getNormalRuleFormattedText("Count of ", styleInfo),
            getHighlightedRuleFormattedText("Blocks with Odd Numbers ", styleInfo),
        ]);

    /// <summary>
    /// The sentence names positive numbers only and does not say how zero is treated, so the
    /// wording alone does not settle that case.
    /// </summary>
    public static string getPositiveNumberBlocksCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        sentence(nameof(getPositiveNumberBlocksCountMatchRowColumnTextCondition), null, styleInfo, addMin1BlockText, false, combinationType, () =>
        [
            getNormalRuleFormattedText("Count of ", styleInfo),
            getHighlightedRuleFormattedText("Blocks with Positive Numbers", styleInfo),
        ]);

    /// <summary>
    /// Shares its structure with the positive sentence, and the sign appears only in the
    /// highlighted words and the key.
    /// </summary>
    public static string getNegativeNumberBlocksCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        sentence(nameof(getNegativeNumberBlocksCountMatchRowColumnTextCondition), null, styleInfo, addMin1BlockText, false, combinationType, () =>
        [
            getNormalRuleFormattedText("Count of ", styleInfo),
            getHighlightedRuleFormattedText("Blocks with Negative Numbers", styleInfo),
        ]);

    /// <summary>
    /// "Empty" in the name means a block that shows no number, which is what the player reads:
    /// "Count of Blocks without Numbers".
    /// </summary>
    public static string getEmptyBlocksCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        sentence(nameof(getEmptyBlocksCountMatchRowColumnTextCondition), null, styleInfo, addMin1BlockText, false, combinationType, () =>
        [
            getNormalRuleFormattedText("Count of ", styleInfo),
            getHighlightedRuleFormattedText("Blocks without Numbers", styleInfo),
        ]);

    /// <summary>
    /// Only "Numbers " is highlighted here, while the opposite sentence above highlights the whole
    /// phrase "Blocks without Numbers". The first two pieces share one style and together read
    /// "Count of Blocks with ".
    /// </summary>
    public static string getNonEmptyBlocksCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        sentence(nameof(getNonEmptyBlocksCountMatchRowColumnTextCondition), null, styleInfo, addMin1BlockText, false, combinationType, () =>
        [
            getNormalRuleFormattedText("Count of Blocks ", styleInfo),
            getNormalRuleFormattedText("with ", styleInfo),
            getHighlightedRuleFormattedText("Numbers ", styleInfo),
        ]);

    /// <summary>
    /// With 20 this gives "Count of Blocks with Numbers Less than 20", a strict limit that leaves
    /// 20 itself out. The limit is also passed as a value beside the key, so both forms of the text
    /// get the same number.
    /// </summary>
    public static string getLessThanNumberCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, int numberToCompare, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        sentence(nameof(getLessThanNumberCountMatchRowColumnTextCondition), [getEnlargedNumberText(numberToCompare, styleInfo)], styleInfo, addMin1BlockText, false, combinationType, () =>
        [
            getNormalRuleFormattedText("Count of ", styleInfo),
            getHighlightedRuleFormattedText("Blocks with Numbers Less than ", styleInfo),
            getEnlargedNumberText(numberToCompare, styleInfo),
        ]);

    /// <summary>
    /// The limit is not checked or altered, so a negative one is handed to the number formatting as
    /// it is.
    /// </summary>
    public static string getGreaterThanNumberCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, int numberToCompare, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        sentence(nameof(getGreaterThanNumberCountMatchRowColumnTextCondition), [getEnlargedNumberText(numberToCompare, styleInfo)], styleInfo, addMin1BlockText, false, combinationType, () =>
        [
            getNormalRuleFormattedText("Count of ", styleInfo),
            getHighlightedRuleFormattedText("Blocks with Numbers Greater than ", styleInfo),
            getEnlargedNumberText(numberToCompare, styleInfo),
        ]);

    /// <summary>
    /// The pieces come from wholeGridPieces, called inside the lambda, so they are built only when
    /// sentence asks for them. The key is still this method's name, not the helper's.
    /// </summary>
    public static string getMinNumberMatchWholeGridRowColumnTextCondition(GridStyleInfo? styleInfo, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        sentence(nameof(getMinNumberMatchWholeGridRowColumnTextCondition), null, styleInfo, addMin1BlockText, false, combinationType, () =>
            wholeGridPieces(styleInfo, "Block ", "Minimum Number "));

    /// <summary>
    /// Passes "Maximum Number " where the minimum builder passes "Minimum Number "; everything else
    /// in the English text comes from the shared helper.
    /// </summary>
    public static string getMaxNumberMatchWholeGridRowColumnTextCondition(GridStyleInfo? styleInfo, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        sentence(nameof(getMaxNumberMatchWholeGridRowColumnTextCondition), null, styleInfo, addMin1BlockText, false, combinationType, () =>
            wholeGridPieces(styleInfo, "Block ", "Maximum Number "));

    /// <summary>
    /// Does not use wholeGridPieces, because it names two extremes and the helper has room for one.
    /// It reads "Contains the Blocks with the Maximum as well as the Minimum Number in the whole
    /// Grid", so a change to the helper's wording has to be repeated here.
    /// </summary>
    public static string getMinMaxNumberMatchWholeGridRowColumnTextCondition(GridStyleInfo? styleInfo, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        sentence(nameof(getMinMaxNumberMatchWholeGridRowColumnTextCondition), null, styleInfo, addMin1BlockText, false, combinationType, () =>
        [
            getNormalRuleFormattedText("Contains the ", styleInfo),
            getHighlightedRuleFormattedText("Blocks ", styleInfo),
            getNormalRuleFormattedText("with the ", styleInfo),
            getHighlightedRuleFormattedText("Maximum ", styleInfo),
            getNormalRuleFormattedText("as well as the ", styleInfo),
            getHighlightedRuleFormattedText("Minimum Number ", styleInfo),
            getNormalRuleFormattedText("in the ", styleInfo),
            getHighlightedRuleFormattedText("whole Grid", styleInfo),
        ]);

    /// <summary>
    /// Fills two highlighted gaps in a fixed frame: "Block " and "Minimum Number " give "Contains
    /// the Block with the Minimum Number in the whole Grid". Both arguments must end in a blank,
    /// since the pieces after them start without one.
    /// </summary>
    private static string[] wholeGridPieces(GridStyleInfo? styleInfo, string block, string extreme) =>
    [
        getNormalRuleFormattedText("Contains the ", styleInfo),
        getHighlightedRuleFormattedText(block, styleInfo),
        getNormalRuleFormattedText("with the ", styleInfo),
        getHighlightedRuleFormattedText(extreme, styleInfo),
        getNormalRuleFormattedText("in the ", styleInfo),
        getHighlightedRuleFormattedText("whole Grid", styleInfo),
    ];

    /// <summary>The result rule's sentence: "The Mathematical Result is"; key "ResultMatchOperatorCombination".</summary>
    public static string getResultMatchRuleText(GridStyleInfo? styleInfo, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        sentence(RESULT_MATCH_SENTENCE_KEY, null, styleInfo, false, false, combinationType, () =>
        [
            // One blank after "The": the double blank of the old text showed as a gap.
            getNormalRuleFormattedText("The ", styleInfo),
            getHighlightedRuleFormattedText("Mathematical Result ", styleInfo),
            getNormalRuleFormattedText("is", styleInfo),
        ]);

    /// <summary>
    /// Kept apart from the method name, so getResultMatchRuleText can be renamed without changing
    /// its key. As a public constant its value is compiled into other assemblies that use it, so
    /// they need a rebuild after a change.
    /// </summary>
    public const string RESULT_MATCH_SENTENCE_KEY = "ResultMatchOperatorCombination";

    // The derived result rules show their results without a sentence.
    public static string? getFirstDigitResultMatchRowColumnTextCondition() => null;
    public static string? getFirstDigitResultMatchRowOnlyTextCondition() => null;
    public static string? getFirstDigitResultMatchColumnOnlyTextCondition() => null;
    public static string? getLastDigitResultMatchRowColumnTextCondition() => null;
    public static string? getLastDigitResultMatchRowOnlyTextCondition() => null;
    public static string? getLastDigitResultMatchColumnOnlyTextCondition() => null;
    /// <summary>
    /// Null rather than an empty string marks the absence of a sentence, and the nullable return
    /// type makes callers deal with it.
    /// </summary>
    public static string? getFirstDigitResultOddEvenMatchRowColumnTextCondition() => null;
    public static string? getFirstDigitResultOddEvenMatchRowOnlyTextCondition() => null;
    public static string? getFirstDigitResultOddEvenMatchColumnOnlyTextCondition() => null;
    public static string? getOddEvenResultMatchRowColumnTextCondition() => null;
    public static string? getOddEvenResultMatchRowOnlyTextCondition() => null;
    public static string? getOddEvenResultMatchColumnOnlyTextCondition() => null;
}
