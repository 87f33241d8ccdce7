/*
 * Builds the English sentences and lookup keys for rules about parity, multiples, digits and
 * number order. Each builder hands sentence its own method name as key, the number texts that
 * belong in the sentence (null when there are none), two flags for extra block wording, the
 * row/column type and a lambda giving the English pieces. The lambda runs only if sentence calls
 * it, while the number texts are made on every call. The pieces carry their own blanks, so
 * changing one usually means checking its neighbours. The builders keep no state; a rule such as
 * the odd/even one calls its builder and passes the string on to its display.
 */
using Tavolin.Foundation.Localization;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core.Displays;

namespace Tavolin.Rules.Text;

// The digit, parity-line, multiple, number-match and order sentences. Each key is the builder's own name.
public partial class OperatorCombinationsRuleText
{
    /// <summary>
    /// Called by the odd/even rule's getRuleText with the styles in use and the rule's row/column
    /// type. The sentence stops at "Numbers are all", because the parity of each colour comes from
    /// the expected results handed to the display next to this text. Both flags are fixed to false,
    /// so the caller cannot ask for the extra block wording.
    /// </summary>
    public static string getOddEvenNumberMatchRowColumnTextCondition(GridStyleInfo? styleInfo, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        sentence(nameof(getOddEvenNumberMatchRowColumnTextCondition), null, styleInfo, false, false, combinationType, () =>
        [
            getHighlightedRuleFormattedText("Numbers", styleInfo),
            getNormalRuleFormattedText(" are all", styleInfo),
        ]);

    /// <summary>
    /// The numbers to be found are not part of the text, which only points to them as "Below
    /// Specific Numbers"; that is why no number is taken and the values argument is null. The
    /// wording therefore relies on the display placing those numbers under the sentence.
    /// </summary>
    public static string getNumberMatchRowColumnTextCondition(GridStyleInfo? styleInfo, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        sentence(nameof(getNumberMatchRowColumnTextCondition), null, styleInfo, false, false, combinationType, () =>
        [
            getHighlightedRuleFormattedText(" Contains Blocks ", styleInfo),
            getNormalRuleFormattedText("with the ", styleInfo),
            getHighlightedRuleFormattedText("Below Specific Numbers", styleInfo),
        ]);

    /// <summary>
    /// Ends open, as "Numbers are all Multiples of", with the divisor neither taken as a parameter
    /// nor passed as a value. Whatever shows this sentence has to supply the divisor after it.
    /// </summary>
    public static string getMultiplesNumberMatchRowColumnTextCondition(GridStyleInfo? styleInfo, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        sentence(nameof(getMultiplesNumberMatchRowColumnTextCondition), null, styleInfo, false, false, combinationType, () =>
        [
            getHighlightedRuleFormattedText("Numbers", styleInfo),
            getNormalRuleFormattedText(" are all ", styleInfo),
            getHighlightedRuleFormattedText("Multiples", styleInfo),
            getNormalRuleFormattedText(" of", styleInfo),
        ]);

    /// <summary>
    /// Also ends open before the divisor, reading "No Multiples of". Unlike the multiples sentence
    /// it lets the caller choose the minimum-one-block wording, which is passed through unchanged.
    /// </summary>
    public static string getNonMultiplesNumberMatchRowColumnTextCondition(GridStyleInfo? styleInfo, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        sentence(nameof(getNonMultiplesNumberMatchRowColumnTextCondition), null, styleInfo, addMin1BlockText, false, combinationType, () =>
        [
            getHighlightedRuleFormattedText("No Multiples", styleInfo),
            getNormalRuleFormattedText(" of", styleInfo),
        ]);

    /// <summary>
    /// With digit 7 the pieces read "Count of Digit 7 in all Numbers". The wording counts
    /// occurrences of a digit, whereas the first and last digit builders below count numbers. The
    /// enlarged digit is built twice: once as the value that goes with the key, and once inside the
    /// lambda for the English pieces, so a change to its look must be made in both places.
    /// </summary>
    public static string getDigitsCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, int digit, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        sentence(nameof(getDigitsCountMatchRowColumnTextCondition), [getEnlargedNumberText(digit, styleInfo)], styleInfo, addMin1BlockText, false, combinationType, () =>
        [
            getNormalRuleFormattedText("Count of ", styleInfo),
            getHighlightedRuleFormattedText("Digit ", styleInfo),
            getEnlargedNumberText(digit, styleInfo),
            getNormalRuleFormattedText(" in all ", styleInfo),
            getHighlightedRuleFormattedText("Numbers", styleInfo),
        ]);

    /// <summary>
    /// With digit 3 this gives "Count of Numbers with First Digit as 3". The digit is printed as
    /// given, without a range check, so the caller must pass one that a first digit can be.
    /// </summary>
    public static string getFirstDigitExistsCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, int digit, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        sentence(nameof(getFirstDigitExistsCountMatchRowColumnTextCondition), [getEnlargedNumberText(digit, styleInfo)], styleInfo, addMin1BlockText, false, combinationType, () =>
        [
            getNormalRuleFormattedText("Count of ", styleInfo),
            getHighlightedRuleFormattedText("Numbers", styleInfo),
            getNormalRuleFormattedText(" with ", styleInfo),
            getHighlightedRuleFormattedText("First Digit ", styleInfo),
            getNormalRuleFormattedText("as ", styleInfo),
            getEnlargedNumberText(digit, styleInfo),
        ]);

    /// <summary>
    /// The negated partner of the builder above: digit 3 gives "Count of Numbers not having First
    /// Digit as 3". The "not" sits in the highlighted piece together with "Numbers", so the
    /// difference between the two rules stands out to the player.
    /// </summary>
    public static string getFirstDigitNotExistsCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, int digit, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        sentence(nameof(getFirstDigitNotExistsCountMatchRowColumnTextCondition), [getEnlargedNumberText(digit, styleInfo)], styleInfo, addMin1BlockText, false, combinationType, () =>
        [
            getNormalRuleFormattedText("Count of ", styleInfo),
            getHighlightedRuleFormattedText("Numbers not", styleInfo),
            getNormalRuleFormattedText(" having ", styleInfo),
            getHighlightedRuleFormattedText("First Digit ", styleInfo),
            getNormalRuleFormattedText("as ", styleInfo),
            getEnlargedNumberText(digit, styleInfo),
        ]);

    /// <summary>
    /// Same shape as the first digit sentence, but under its own key, since nameof yields this
    /// method's name. Renaming the method changes the key handed to sentence, so any text stored
    /// under the old name would have to be renamed with it.
    /// </summary>
    public static string getLastDigitExistsCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, int digit, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        sentence(nameof(getLastDigitExistsCountMatchRowColumnTextCondition), [getEnlargedNumberText(digit, styleInfo)], styleInfo, addMin1BlockText, false, combinationType, () =>
        [
            getNormalRuleFormattedText("Count of ", styleInfo),
            getHighlightedRuleFormattedText("Numbers", styleInfo),
            getNormalRuleFormattedText(" with ", styleInfo),
            getHighlightedRuleFormattedText("Last Digit ", styleInfo),
            getNormalRuleFormattedText("as ", styleInfo),
            getEnlargedNumberText(digit, styleInfo),
        ]);

    /// <summary>
    /// Digit 0 gives "Count of Numbers not having Last Digit as 0". The highlighted "Numbers not"
    /// has no trailing blank because the next piece, " having ", starts with one; moving either
    /// blank alone would join or over-space the words.
    /// </summary>
    public static string getLastDigitNotExistsCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, int digit, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        sentence(nameof(getLastDigitNotExistsCountMatchRowColumnTextCondition), [getEnlargedNumberText(digit, styleInfo)], styleInfo, addMin1BlockText, false, combinationType, () =>
        [
            getNormalRuleFormattedText("Count of ", styleInfo),
            getHighlightedRuleFormattedText("Numbers not", styleInfo),
            getNormalRuleFormattedText(" having ", styleInfo),
            getHighlightedRuleFormattedText("Last Digit ", styleInfo),
            getNormalRuleFormattedText("as ", styleInfo),
            getEnlargedNumberText(digit, styleInfo),
        ]);

    /// <summary>
    /// One of the order sentences, which are the only builders here that take both flags from the
    /// caller. The text names no direction, so ascending or descending has to be shown by something
    /// other than this sentence.
    /// </summary>
    public static string getAscDescNumbersMatchRowColumnTextCondition(GridStyleInfo? styleInfo, bool addMin1BlockText, bool addUniqueBlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        sentence(nameof(getAscDescNumbersMatchRowColumnTextCondition), null, styleInfo, addMin1BlockText, addUniqueBlockText, combinationType, () =>
        [
            getHighlightedRuleFormattedText("Order ", styleInfo),
            getNormalRuleFormattedText("of ", styleInfo),
            getHighlightedRuleFormattedText("Numbers ", styleInfo),
        ]);

    /// <summary>
    /// Concerns how many digits the numbers have together, not one particular digit, so there is no
    /// digit parameter and the values argument is null.
    /// </summary>
    public static string getTotalDigitsCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        sentence(nameof(getTotalDigitsCountMatchRowColumnTextCondition), null, styleInfo, addMin1BlockText, false, combinationType, () =>
        [
            getNormalRuleFormattedText("Total count of ", styleInfo),
            getHighlightedRuleFormattedText("Digits ", styleInfo),
            getNormalRuleFormattedText("in all ", styleInfo),
            getHighlightedRuleFormattedText("Numbers", styleInfo),
        ]);

    /// <summary>
    /// Here digit is a length, not a digit to look for: 2 gives "Count of 2-Digit Numbers". The
    /// number and "-Digit " are separate highlighted pieces, and the hyphen belongs to the second,
    /// so the number must not bring a trailing blank.
    /// </summary>
    public static string getDigitCountOfNumberCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, int digit, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        sentence(nameof(getDigitCountOfNumberCountMatchRowColumnTextCondition), [getEnlargedNumberText(digit, styleInfo)], styleInfo, addMin1BlockText, false, combinationType, () =>
        [
            getNormalRuleFormattedText("Count of ", styleInfo),
            // The digit count stays at the normal size in English; only its replacement is enlarged.
            getHighlightedRuleFormattedText(TextUtil.getPercentageSizeText(TextUtil.getNumericTextWithCorrectFontTag(digit), percentageFontSize), styleInfo),
            getHighlightedRuleFormattedText("-Digit ", styleInfo),
            getHighlightedRuleFormattedText("Numbers", styleInfo),
        ]);

    /// <summary>
    /// Orders the numbers by their first digits only: the text reads "Order of First Digits of
    /// Numbers ". It has a separate key from the plain order sentence, so the two can be worded
    /// independently.
    /// </summary>
    public static string getFirstDigitAscDescNumbersMatchRowColumnTextCondition(GridStyleInfo? styleInfo, bool addMin1BlockText, bool addUniqueBlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        sentence(nameof(getFirstDigitAscDescNumbersMatchRowColumnTextCondition), null, styleInfo, addMin1BlockText, addUniqueBlockText, combinationType, () =>
        [
            getHighlightedRuleFormattedText("Order ", styleInfo),
            getNormalRuleFormattedText("of ", styleInfo),
            getHighlightedRuleFormattedText("First Digits ", styleInfo),
            getNormalRuleFormattedText("of ", styleInfo),
            getHighlightedRuleFormattedText("Numbers ", styleInfo),
        ]);

    /// <summary>
    /// Differs from the first digit order sentence only in its key and in the "Last Digits " piece;
    /// a change of wording or blanks in one usually belongs in the other too.
    /// </summary>
    public static string getLastDigitAscDescNumbersMatchRowColumnTextCondition(GridStyleInfo? styleInfo, bool addMin1BlockText, bool addUniqueBlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        sentence(nameof(getLastDigitAscDescNumbersMatchRowColumnTextCondition), null, styleInfo, addMin1BlockText, addUniqueBlockText, combinationType, () =>
        [
            getHighlightedRuleFormattedText("Order ", styleInfo),
            getNormalRuleFormattedText("of ", styleInfo),
            getHighlightedRuleFormattedText("Last Digits ", styleInfo),
            getNormalRuleFormattedText("of ", styleInfo),
            getHighlightedRuleFormattedText("Numbers ", styleInfo),
        ]);

    /// <summary>
    /// The parity is fixed in the words and in the method name used as key, not passed as a
    /// parameter. A rule therefore has to pick between this builder and the odd one below, and no
    /// value accompanies the key.
    /// </summary>
    public static string getFirstDigitEvenCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        sentence(nameof(getFirstDigitEvenCountMatchRowColumnTextCondition), null, styleInfo, addMin1BlockText, false, combinationType, () =>
        [
            getNormalRuleFormattedText("Count of ", styleInfo),
            getHighlightedRuleFormattedText("Numbers", styleInfo),
            getNormalRuleFormattedText(" having ", styleInfo),
            getHighlightedRuleFormattedText("Even First Digit", styleInfo),
        ]);

    /// <summary>
    /// Odd partner of the builder above, with the same four pieces apart from the last. Keep the
    /// two in step, so that switching a rule's parity changes a single word for the player.
    /// </summary>
    public static string getFirstDigitOddCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        sentence(nameof(getFirstDigitOddCountMatchRowColumnTextCondition), null, styleInfo, addMin1BlockText, false, combinationType, () =>
        [
            getNormalRuleFormattedText("Count of ", styleInfo),
            getHighlightedRuleFormattedText("Numbers", styleInfo),
            getNormalRuleFormattedText(" having ", styleInfo),
            getHighlightedRuleFormattedText("Odd First Digit", styleInfo),
        ]);

    /// <summary>
    /// With 5 the text is "Count of Numbers having First Digit Less than 5". The wording is strict,
    /// so it suits only a rule that leaves the compared digit itself out of the count.
    /// </summary>
    public static string getFirstDigitLessThanNumberCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, int numberToCompare, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        sentence(nameof(getFirstDigitLessThanNumberCountMatchRowColumnTextCondition), [getEnlargedNumberText(numberToCompare, styleInfo)], styleInfo, addMin1BlockText, false, combinationType, () =>
        [
            getNormalRuleFormattedText("Count of ", styleInfo),
            getHighlightedRuleFormattedText("Numbers ", styleInfo),
            getNormalRuleFormattedText("having ", styleInfo),
            getHighlightedRuleFormattedText("First Digit Less than ", styleInfo),
            getEnlargedNumberText(numberToCompare, styleInfo),
        ]);

    /// <summary>
    /// The comparison is strict here as well: "First Digit Greater than 5" covers 6 to 9. The
    /// highlighted piece ends in a blank because the enlarged number that follows brings no
    /// separator of its own from this method.
    /// </summary>
    public static string getFirstDigitGreaterThanNumberCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, int numberToCompare, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        sentence(nameof(getFirstDigitGreaterThanNumberCountMatchRowColumnTextCondition), [getEnlargedNumberText(numberToCompare, styleInfo)], styleInfo, addMin1BlockText, false, combinationType, () =>
        [
            getNormalRuleFormattedText("Count of ", styleInfo),
            getHighlightedRuleFormattedText("Numbers ", styleInfo),
            getNormalRuleFormattedText("having ", styleInfo),
            getHighlightedRuleFormattedText("First Digit Greater than ", styleInfo),
            getEnlargedNumberText(numberToCompare, styleInfo),
        ]);

    /// <summary>
    /// With 4 this reads "Count of Numbers having Last Digit Less than 4", which covers the last
    /// digits 0 to 3. The number compared is a digit, not the whole number; the sentences about
    /// whole numbers say "Blocks with Numbers Less than" instead.
    /// </summary>
    public static string getLastDigitLessThanNumberCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, int numberToCompare, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        sentence(nameof(getLastDigitLessThanNumberCountMatchRowColumnTextCondition), [getEnlargedNumberText(numberToCompare, styleInfo)], styleInfo, addMin1BlockText, false, combinationType, () =>
        [
            getNormalRuleFormattedText("Count of ", styleInfo),
            getHighlightedRuleFormattedText("Numbers ", styleInfo),
            getNormalRuleFormattedText("having ", styleInfo),
            getHighlightedRuleFormattedText("Last Digit Less than ", styleInfo),
            getEnlargedNumberText(numberToCompare, styleInfo),
        ]);

    /// <summary>
    /// The compared number goes both into the values array and into the last English piece, from
    /// the same argument and style. Keep both, or the keyed text and the English text could show
    /// different limits.
    /// </summary>
    public static string getLastDigitGreaterThanNumberCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, int numberToCompare, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        sentence(nameof(getLastDigitGreaterThanNumberCountMatchRowColumnTextCondition), [getEnlargedNumberText(numberToCompare, styleInfo)], styleInfo, addMin1BlockText, false, combinationType, () =>
        [
            getNormalRuleFormattedText("Count of ", styleInfo),
            getHighlightedRuleFormattedText("Numbers ", styleInfo),
            getNormalRuleFormattedText("having ", styleInfo),
            getHighlightedRuleFormattedText("Last Digit Greater than ", styleInfo),
            getEnlargedNumberText(numberToCompare, styleInfo),
        ]);
}
