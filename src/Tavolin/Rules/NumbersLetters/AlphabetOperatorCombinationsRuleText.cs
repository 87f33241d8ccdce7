/*
 * Builds the condition sentences of the letter and word rules from short pieces that are either
 * plain or highlighted. Each public sentence method lists its pieces in reading order, directly or
 * through a helper shared by sentences of one shape, and hands them to the inherited English text
 * builder together with the style and the row/column type. The pieces carry their own spaces, so
 * changing or reordering one means checking the spaces of its neighbours. The rule classes call
 * these methods from their getRuleText, and no state is kept between calls.
 */
using Tavolin.Foundation.Localization;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core.Displays;

namespace Tavolin.Rules.Text;

/// <summary>
/// The sentences of the letter and word rules. They are English in every language (only the
/// opening line follows the language): the letters and words they speak of are English ones.
/// </summary>
public class AlphabetOperatorCombinationsRuleText : OperatorCombinationsRuleText
{
    /// <summary>
    /// Keeps other classes from creating or deriving from this one; its own members are static, so
    /// no instance is needed.
    /// </summary>
    private AlphabetOperatorCombinationsRuleText()
    {
    }

    /// <summary>
    /// Plain style, used for linking words such as "of" and "having". The text is passed on with
    /// its spaces, so callers must include them.
    /// </summary>
    private static string N(string text, GridStyleInfo? styleInfo) => getNormalRuleFormattedText(text, styleInfo);

    /// <summary>
    /// Highlighted style, used for the words that tell one rule from another, such as what is
    /// counted or ordered.
    /// </summary>
    private static string H(string text, GridStyleInfo? styleInfo) => getHighlightedRuleFormattedText(text, styleInfo);

    /// <summary>A letter shown in capitals, in the text font, enlarged and highlighted.</summary>
    private static string HL(string? letter, GridStyleInfo? styleInfo) =>
        H(TextUtil.getPercentageSizeText(TextUtil.getTextWithCorrectFontTag(TextUtil.getUpperCaseText(letter)), importantTextLargerPercentageFontSize), styleInfo);

    /// <summary>
    /// The sentences here pass through this call, so the order of the pieces is the order in which
    /// they are read. The combination type goes along because the row-only and column-only forms of
    /// a rule differ in the sentence's opening.
    /// </summary>
    private static string english(GridStyleInfo? styleInfo, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType, params string[] pieces) =>
        getEnglishRuleText(styleInfo, combinationType, pieces);

    /// <summary>
    /// A word size of 0 or 1 gives "Order of Letters", and 2 or more gives "Order of Words". The 0
    /// matters: the rule sets its size only when it builds a grid of more than four cells, so on a
    /// 2x2 grid it still passes 0 and must read as letters.
    /// </summary>
    public static string getAlphaReverseAlphaWordsMatchRowColumnTextCondition(GridStyleInfo? styleInfo, int wordSize, bool addMin1BlockText, bool addUniqueBlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        english(styleInfo, combinationType, H("Order ", styleInfo), N("of ", styleInfo), H(wordSize <= 1 ? "Letters " : "Words ", styleInfo));

    /// <summary>
    /// The unit counted is the block, so the sentence says "Blocks" and not "Words".
    /// </summary>
    public static string getBlocksWithOrderedLettersInWordCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        english(styleInfo, combinationType, N("Count of ", styleInfo), H("Blocks ", styleInfo), N("having ", styleInfo), H("Letters ", styleInfo), N("in ", styleInfo), H("Alphabetical Order ", styleInfo));

    /// <summary>
    /// Differs from the alphabetical sentence only in its last piece, as the reverse rule differs
    /// from its base rule only in the order counted and the text. Keep the two wordings in step.
    /// </summary>
    public static string getBlocksWithRevAlphaOrderedLettersInWordCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        english(styleInfo, combinationType, N("Count of ", styleInfo), H("Blocks ", styleInfo), N("having ", styleInfo), H("Letters ", styleInfo), N("in ", styleInfo), H("Reverse Alphabetical Order ", styleInfo));

    /// <summary>
    /// The number piece brings no spaces of its own, so "Letters" starts with one: 3 gives "Count
    /// of Words with 3 Letters".
    /// </summary>
    public static string getBlocksWithNLetterWordsCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, int numLetters, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        english(styleInfo, combinationType, N("Count of ", styleInfo), H("Words ", styleInfo), N("with ", styleInfo), getEnlargedNumberText(numLetters, styleInfo), H(" Letters ", styleInfo));

    /// <summary>
    /// "Min 1" tells the player that a block holding two palindromes still counts once, unlike the
    /// palindrome sentence below, which speaks of a total.
    /// </summary>
    public static string getBlocksWithPalindromeCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        english(styleInfo, combinationType, N("Count of ", styleInfo), H("Blocks ", styleInfo), N("having ", styleInfo), H("Min 1 Palindrome ", styleInfo));

    /// <summary>
    /// The no-break wrapper goes around the finished list, so that the bracket stays together when
    /// the sentence wraps.
    /// </summary>
    public static string getVowelCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        english(styleInfo, combinationType, N("Total count of ", styleInfo), H("Vowels ", styleInfo),
            N(TextUtil.getNoBreakText(TextUtil.getLowerCaseText("(a, e, i, o, u)")), styleInfo));

    /// <summary>
    /// The bracket opens in the first string and closes in the second. Only the vowels get the
    /// lower-case treatment, while the no-break wrapper has to enclose both halves to hold the
    /// whole bracket together.
    /// </summary>
    public static string getConsonantCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        english(styleInfo, combinationType, N("Total count of ", styleInfo), H("Consonants ", styleInfo),
            N(TextUtil.getNoBreakText("(other than " + TextUtil.getLowerCaseText("a, e, i, o, u)")), styleInfo));

    /// <summary>
    /// Reads "Count of Words with First Letter Vowel"; the shared helper supplies everything before
    /// the property.
    /// </summary>
    public static string getFirstLetterVowelCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        wordsWith("First Letter Vowel ", styleInfo, combinationType);

    public static string getLastLetterVowelCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        wordsWith("Last Letter Vowel ", styleInfo, combinationType);

    public static string getFirstLetterConsonantCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        wordsWith("First Letter Consonant ", styleInfo, combinationType);

    public static string getLastLetterConsonantCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        wordsWith("Last Letter Consonant ", styleInfo, combinationType);

    /// <summary>
    /// Shared by the four vowel and consonant sentences for first and last letters. The property is
    /// inserted as given, so it must bring its own trailing space.
    /// </summary>
    private static string wordsWith(string property, GridStyleInfo? styleInfo, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        english(styleInfo, combinationType, N("Count of ", styleInfo), H("Words ", styleInfo), N("with ", styleInfo), H(property, styleInfo));

    /// <summary>
    /// The letter is shown in capitals whatever its case, so "b" and "B" give the same sentence:
    /// "Count of Words having First Letter as B".
    /// </summary>
    public static string getFirstLetterSpecificLetterCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, string? letter, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        wordsHavingLetter("Words ", "First Letter ", letter, styleInfo, combinationType);

    public static string getLastLetterSpecificLetterCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, string? letter, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        wordsHavingLetter("Words ", "Last Letter ", letter, styleInfo, combinationType);

    /// <summary>
    /// The negation sits in the words argument, giving "Count of Words not having First Letter as
    /// B", so the helper needs no separate flag.
    /// </summary>
    public static string getFirstLetterNonSpecificLetterCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, string? letter, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        wordsHavingLetter("Words not ", "First Letter ", letter, styleInfo, combinationType);

    public static string getLastLetterNonSpecificLetterCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, string? letter, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        wordsHavingLetter("Words not ", "Last Letter ", letter, styleInfo, combinationType);

    /// <summary>
    /// The words and position arguments must end in a space because another piece follows each. The
    /// letter closes the sentence and needs none.
    /// </summary>
    private static string wordsHavingLetter(string words, string position, string? letter, GridStyleInfo? styleInfo, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        english(styleInfo, combinationType, N("Count of ", styleInfo), H(words, styleInfo), N("having ", styleInfo), H(position, styleInfo), N("as ", styleInfo), HL(letter, styleInfo));

    /// <summary>
    /// Palindromes themselves are the unit here, hence "Total count", where the earlier sentence
    /// counts blocks that contain one.
    /// </summary>
    public static string getPalindromeCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        english(styleInfo, combinationType, N("Total count of ", styleInfo), H("Palindromes ", styleInfo));

    public static string getNonPalindromeCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        english(styleInfo, combinationType, N("Count of ", styleInfo), H("Words ", styleInfo), N("which are ", styleInfo), H("Not Palindromes ", styleInfo));

    /// <summary>
    /// Counts single letters, not the words or blocks that contain them.
    /// </summary>
    public static string getUpperCaseLetterCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        english(styleInfo, combinationType, N("Total count of ", styleInfo), H("Uppercase Letters ", styleInfo));

    public static string getLowerCaseLetterCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        english(styleInfo, combinationType, N("Total count of ", styleInfo), H("Lowercase Letters ", styleInfo));

    // No trailing space after "Words", unlike its plural twin; the sentence ends there either way.
    public static string getSingularWordCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        english(styleInfo, combinationType, N("Count of ", styleInfo), H("Singular Words", styleInfo));

    public static string getPluralWordCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        english(styleInfo, combinationType, N("Count of ", styleInfo), H("Plural Words ", styleInfo));

    /// <summary>
    /// "in all Words" makes clear that the letters are added up over the words, not compared word
    /// by word.
    /// </summary>
    public static string getTotalLettersCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        english(styleInfo, combinationType, N("Total count of ", styleInfo), H("Letters ", styleInfo), N("in all ", styleInfo), H("Words", styleInfo));

    /// <summary>
    /// The enlarged letter has no space after it, so the next piece starts with one: "Count of
    /// Letter B in all Words".
    /// </summary>
    public static string getSpecificLetterCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, string? letter, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        english(styleInfo, combinationType, N("Count of ", styleInfo), H("Letter ", styleInfo), HL(letter, styleInfo), N(" in all ", styleInfo), H("Words", styleInfo));

    /// <summary>
    /// Same shape as the specific-letter sentence, and the same leading space is needed after the
    /// letter.
    /// </summary>
    public static string getNonSpecificLetterCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, string? letter, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        english(styleInfo, combinationType, N("Count of ", styleInfo), H("Letters other than ", styleInfo), HL(letter, styleInfo), N(" in all ", styleInfo), H("Words", styleInfo));

    /// <summary>
    /// Always speaks of words, since this rule looks at their last letters; the word size that the
    /// base rule's sentence depends on is not needed.
    /// </summary>
    public static string getLastLetterAlphaReverseOrderMatchRowColumnTextCondition(GridStyleInfo? styleInfo, bool addMin1BlockText, bool addUniqueBlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        english(styleInfo, combinationType, H("Order ", styleInfo), N("of ", styleInfo), H("Last Letters ", styleInfo), N("of ", styleInfo), H("Words ", styleInfo));

    /// <summary>
    /// The quotes are separate highlighted pieces around the mark, which is shown as given, without
    /// the capitals or enlargement used for letters. A null mark becomes empty text and leaves just
    /// the two quotes.
    /// </summary>
    public static string getPunctuationCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, string? punctuation, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        english(styleInfo, combinationType, N("Total count of ", styleInfo), H("'", styleInfo), H(punctuation ?? "", styleInfo), H("'", styleInfo), N(" punctuation mark", styleInfo));

    /// <summary>
    /// Alignment names have no trailing space, so "Words" starts with one: RIGHT gives "Count of
    /// Right-Aligned Words". A value that is not an alignment adds no name.
    /// </summary>
    public static string getWordAlignmentCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, ALIGNMENT_STATUS status, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        english(styleInfo, combinationType, N("Count of ", styleInfo), H(getAlignmentTextBasedOnStatus(status), styleInfo), H(" Words ", styleInfo));

    /// <summary>
    /// Reads "Order of Words based on Count of Letters": the words are ranked by length, as in
    /// lines of 2, 3, 4 or 4, 3, 2 letters, not by the alphabet.
    /// </summary>
    public static string getLettersInWordCountOrderMatchRowColumnTextCondition(GridStyleInfo? styleInfo, bool addMin1BlockText, bool addUniqueBlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        english(styleInfo, combinationType, H("Order ", styleInfo), N("of ", styleInfo), H("Words ", styleInfo), N("based on ", styleInfo), H("Count", styleInfo), N(" of ", styleInfo), H("Letters", styleInfo));

    /// <summary>The alignment's name; empty for a value that is not an alignment.</summary>
    public static string getAlignmentTextBasedOnStatus(ALIGNMENT_STATUS status) => status switch
    {
        ALIGNMENT_STATUS.RIGHT => "Right-Aligned",
        ALIGNMENT_STATUS.CENTER => "Center-Aligned",
        ALIGNMENT_STATUS.LEFT => "Left-Aligned",
        _ => "",
    };
}
