/*
 * Builds the rule sentences shown to the player by joining small pieces of rich text, each already
 * coloured and styled. A public sentence method picks the pieces for its rule, asks reference or a
 * sibling for the words that name the earlier word, and passes them to finish, which joins them
 * and sets the font. A null piece means that something cannot be named and cancels the whole
 * sentence, while an empty piece leaves out an optional phrase. An index of 0 or less counts back
 * through the played words, and 1 or more means a word given by its own text. Nothing is stored
 * between calls.
 */
using System.Globalization;
using System.Text;
using Tavolin.Foundation.Localization;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core.Displays;

namespace Tavolin.WordSearch;

/// <summary>
/// The sentences of the word-search rules: which word to find, mostly by its relation to a word
/// played earlier in the chain. Pieces are bold small capitals in the scheme's normal or highlight
/// colour, with no opening line, and the whole sentence is set in the word-search font. English
/// only: in any other language every builder answers null and the display shows no text.
/// </summary>
public static class WordSearchOperatorCombinationsRuleText
{
    /// <summary>
    /// A percentage, handed to the size tag by H. At 100 the highlighted pieces differ from the
    /// normal ones by colour; the public method takes the size as a parameter for callers that want
    /// another.
    /// </summary>
    private const int HIGHLIGHT_SIZE = 100;

    // ---- piece formats ----

    public static string getNormalRuleFormattedText(string? text, GridStyleInfo styleInfo) =>
        TextUtil.getSmallCapsText(TextUtil.getBoldText(TextUtil.getTextWithColor(text, styleInfo.ruleDisplayNormalTextColorHexCode)));

    public static string getHighlightedRuleFormattedText(string? text, GridStyleInfo styleInfo, int percentageSize) =>
        TextUtil.getPercentageSizeText(TextUtil.getSmallCapsText(TextUtil.getBoldText(TextUtil.getTextWithColor(text, styleInfo.ruleDisplayHighlightTextColorHexCode))), percentageSize);

    /// <summary>The finished sentence in the word-search font; the chain display uses it too.</summary>
    public static string getFinalFormattedText(string? text, GridStyleInfo? styleInfo) =>
        TextUtil.getTextWithFontTag(text, TextUtil.WORD_SEARCH_UPPERCASE_TEXT_FONT_NAME);

    /// <summary>
    /// N and H keep the sentence methods readable: N is a normal piece and H a highlighted one.
    /// Spaces between words belong to the pieces themselves, because finish joins them with nothing
    /// in between.
    /// </summary>
    private static string N(string text, GridStyleInfo s) => getNormalRuleFormattedText(text, s);

    private static string H(string text, GridStyleInfo s) => getHighlightedRuleFormattedText(text, s, HIGHLIGHT_SIZE);

    // ---- part texts ----

    public static string? getIndexOfLetterInWordRuleTextSubString(GridStyleInfo styleInfo, LETTER_INDEX letterIndex)
    {
        // A value outside these cases gives null instead of a guess, and a sentence that takes
        // this result as a piece of its own is then dropped by finish.
        string? word = letterIndex switch
        {
            LETTER_INDEX.FIRST => "first",
            LETTER_INDEX.SECOND => "second",
            LETTER_INDEX.THIRD => "third",
            LETTER_INDEX.FOURTH => "fourth",
            LETTER_INDEX.LAST => "last",
            LETTER_INDEX.MIDDLE => "middle",
            LETTER_INDEX.ANY => "any",
            _ => null,
        };
        return word is null ? null : H(word, styleInfo);
    }

    /// <summary>
    /// Turns a numeric index into a named place first, so the same index can read differently for
    /// words of different lengths. The word must be the one the index points into.
    /// </summary>
    public static string? getIndexOfLetterInWordRuleTextSubString(GridStyleInfo styleInfo, int indexOfLetter, string? word) =>
        getIndexOfLetterInWordRuleTextSubString(styleInfo, WordSearchOpComboHelper.getLetterIndexIntoWord(indexOfLetter, word));

    /// <summary>"the word from the previous grid" and the like: the earlier word named by its place among the played words.</summary>
    public static string getIndexIntoPreviousWordsRuleTextSubString(GridStyleInfo styleInfo, int indexOfPreviousWord, IReadOnlyList<string>? previouslyPlayedWords)
    {
        // The arms are tried from top to bottom, so their order decides between two fitting names.
        // With three played words, index -2 equals 1 - 3 and reads "first", not "third-last"; with
        // two, index -1 is caught earlier and reads "second-last". Without a list of played words,
        // "first" cannot be chosen.
        string? place = indexOfPreviousWord switch
        {
            0 => "previous",
            -1 => "second-last",
            _ when previouslyPlayedWords is not null && indexOfPreviousWord == 1 - previouslyPlayedWords.Count => "first",
            -2 => "third-last",
            -3 => "fourth-last",
            _ => null,
        };
        var text = new StringBuilder(N("the word from the ", styleInfo));
        // A place without a name is left out and the text stays non-null, so finish does not
        // cancel the sentence on this account.
        if (place is not null) text.Append(H(place, styleInfo));
        return text.Append(N(" grid", styleInfo)).ToString();
    }

    /// <summary>
    /// The word is shown in upper case between plain quotes; only the word itself is highlighted.
    /// Callers here check for an empty word beforehand.
    /// </summary>
    public static string getWordTextRuleTextSubstring(GridStyleInfo styleInfo, string? word) =>
        N("the word '", styleInfo) + H(TextUtil.getUpperCaseText(word), styleInfo) + N("'", styleInfo);

    /// <summary>
    /// The ends of a word read better as "the beginning of" and "the end of" than as a numbered
    /// position; the rest become, for example, "second position of". Both callers deal with ANY
    /// themselves before they come here.
    /// </summary>
    public static string getIndexOfLetterInWordRuleTextSubStringForAddRemove(GridStyleInfo styleInfo, LETTER_INDEX letterIndex) => letterIndex switch
    {
        LETTER_INDEX.FIRST => N("the ", styleInfo) + H("beginning ", styleInfo) + N("of ", styleInfo),
        LETTER_INDEX.LAST => N("the ", styleInfo) + H("end ", styleInfo) + N("of ", styleInfo),
        _ => getIndexOfLetterInWordRuleTextSubString(styleInfo, letterIndex) + N(" position of ", styleInfo),
    };

    // The earlier word: by its place when the index is 0 or less, else by its text (none without one).
    private static string? reference(GridStyleInfo styleInfo, string? previousWord, int indexOfPreviousWord, IReadOnlyList<string>? previouslyPlayedWords)
    {
        // The sign of the index picks the form. For index 0 the text is "the word from the
        // previous grid", even if previousWord is also set; for index 1 and the word "stone" it is
        // "the word 'STONE'". Null for a missing word travels on to finish and cancels the
        // sentence.
        if (indexOfPreviousWord <= 0) return getIndexIntoPreviousWordsRuleTextSubString(styleInfo, indexOfPreviousWord, previouslyPlayedWords);
        return string.IsNullOrEmpty(previousWord) ? null : getWordTextRuleTextSubstring(styleInfo, previousWord);
    }

    /// <summary>
    /// The common end of the sentences. Its arguments are built before it runs, so the pieces must
    /// cope with missing words by themselves. Pass null for something the sentence cannot do
    /// without and an empty string for something optional.
    /// </summary>
    private static string? finish(GridStyleInfo styleInfo, params string?[] pieces)
    {
        if (!LocalizationManager.isCurrentLanguageEnglish()) return null;
        // string.Concat would treat null as empty text and produce a sentence with a hole in it,
        // so null has to be caught before the join.
        foreach (var p in pieces)
            if (p is null) return null;
        return getFinalFormattedText(string.Concat(pieces), styleInfo);
    }

    /// <summary>
    /// The invariant culture keeps the number's form independent of the device's regional settings.
    /// </summary>
    private static string number(int n) => n.ToString(CultureInfo.InvariantCulture);

    // "Find [n letter ]word <verb>with "
    private static string lead(GridStyleInfo s, string verb, int requiredWordLength) =>
        N("Find ", s) + (requiredWordLength > 0 ? H(number(requiredWordLength) + " letter ", s) : "") + N("word ", s) + H(verb, s) + N("with ", s);

    // ---- sentences ----

    public static string? getWordLengthMatchOperatorCombinationTextCondition(GridStyleInfo styleInfo, string? previousWord, int requiredWordLength, int indexOfPreviousWord, IReadOnlyList<string>? previouslyPlayedWords)
    {
        var s = styleInfo;
        // With no word to compare with, the rule is told by length alone: a required length of 4
        // gives "Find a 4 letter word", and 0 or less gives "Find any word".
        if (indexOfPreviousWord >= 1 && string.IsNullOrEmpty(previousWord))
            return requiredWordLength <= 0
                ? finish(s, N("Find ", s), H("any ", s), N("word", s))
                : finish(s, N("Find ", s), N("a ", s), H(number(requiredWordLength) + " letter ", s), N("word", s));
        // Here the length is told through the related word and the number is not shown, so the
        // player has to count its letters.
        return finish(s, N("Word with ", s), H("Same Count ", s), N("of ", s), H("Letters ", s), N("as in ", s), reference(s, previousWord, indexOfPreviousWord, previouslyPlayedWords));
    }

    public static string? getSameLettersWordMatchOperatorCombinationTextCondition(GridStyleInfo styleInfo, string? previousWord, int indexOfPreviousWord, IReadOnlyList<string>? previouslyPlayedWords)
    {
        var s = styleInfo;
        return finish(s, N("Word with ", s), H("same letters ", s), N("as in ", s), reference(s, previousWord, indexOfPreviousWord, previouslyPlayedWords));
    }

    public static string? getChangeOneLetterWordMatchOperatorCombinationTextCondition(GridStyleInfo styleInfo, string? previousWord, int indexOfLetterToChange, int indexOfPreviousWord, IReadOnlyList<string>? previouslyPlayedWords)
    {
        var s = styleInfo;
        var position = WordSearchOpComboHelper.getLetterIndexIntoWord(indexOfLetterToChange, previousWord);
        // The place is told in the earlier word, as changing a letter keeps its length. ANY needs
        // its own wording, "Change any one letter of", since "the any letter" would not read as
        // English.
        string which = position == LETTER_INDEX.ANY ? N("any one", s) : N("the ", s) + getIndexOfLetterInWordRuleTextSubString(s, position);
        return finish(s, H("Change ", s), which, N(" letter of ", s), reference(s, previousWord, indexOfPreviousWord, previouslyPlayedWords));
    }

    public static string? getStartingWithLetterWordMatchOperatorCombinationTextCondition(GridStyleInfo styleInfo, string? previousWord, int startLetterIndexIntoPreviousWord, int requiredWordLength, int indexOfPreviousWord, IReadOnlyList<string>? previouslyPlayedWords) =>
        startingOrEnding(styleInfo, "starting ", previousWord, startLetterIndexIntoPreviousWord, requiredWordLength, indexOfPreviousWord, previouslyPlayedWords, start: true);

    public static string? getEndingWithLetterWordMatchOperatorCombinationTextCondition(GridStyleInfo styleInfo, string? previousWord, int endLetterIndexIntoPreviousWord, int requiredWordLength, int indexOfPreviousWord, IReadOnlyList<string>? previouslyPlayedWords) =>
        startingOrEnding(styleInfo, "ending ", previousWord, endLetterIndexIntoPreviousWord, requiredWordLength, indexOfPreviousWord, previouslyPlayedWords, start: false);

    private static string? startingOrEnding(GridStyleInfo s, string verb, string? previousWord, int letterIndex, int requiredWordLength, int indexOfPreviousWord, IReadOnlyList<string>? previouslyPlayedWords, bool start)
    {
        // A word too short to name a letter's place is quoted by the letter itself.
        if (indexOfPreviousWord >= 1 && !string.IsNullOrEmpty(previousWord) && previousWord.Length < WordTables.MINIMUM_WORD_LENGTH)
        {
            // The rule without a related word stores one letter as the previous word, and that
            // letter is quoted here. For "t" and a required length of 4 the sentence says to find
            // a 4 letter word starting with letter 'T'. The letter comes from the end that start
            // selects, and letterIndex is not used.
            char letter = start ? previousWord[0] : previousWord[^1];
            return finish(s, lead(s, verb, requiredWordLength), N(" letter ", s), H(TextUtil.getUpperCaseText("'" + letter + "'"), s));
        }
        var position = WordSearchOpComboHelper.getLetterIndexIntoWord(letterIndex, previousWord);
        // A letter index that resolves to no named place makes this piece null, and with it the
        // whole sentence.
        return finish(s, lead(s, verb, requiredWordLength), getIndexOfLetterInWordRuleTextSubString(s, position), N(" letter of ", s),
            reference(s, previousWord, indexOfPreviousWord, previouslyPlayedWords));
    }

    public static string? getRemoveOneLetterWordMatchOperatorCombinationTextCondition(GridStyleInfo styleInfo, string? previousWord, int indexToRemoveLetter, int indexOfPreviousWord, IReadOnlyList<string>? previouslyPlayedWords)
    {
        var s = styleInfo;
        // The place is told in the word that is left.
        var position = previousWord is null ? LETTER_INDEX.ANY : WordSearchOpComboHelper.getLetterIndexIntoWord(indexToRemoveLetter, previousWord.Length - 1);
        // An empty piece, not null, so the sentence survives without a place: "Remove a letter
        // from the word from the previous grid". With FIRST it becomes "from the beginning of the
        // word from the previous grid".
        string at = position == LETTER_INDEX.ANY ? "" : getIndexOfLetterInWordRuleTextSubStringForAddRemove(s, position);
        return finish(s, H("Remove ", s), N("a letter ", s), N("from ", s), at, reference(s, previousWord, indexOfPreviousWord, previouslyPlayedWords));
    }

    public static string? getAddOneLetterWordMatchOperatorCombinationTextCondition(GridStyleInfo styleInfo, string? previousWord, int indexToInsertLetter, int indexOfPreviousWord, IReadOnlyList<string>? previouslyPlayedWords)
    {
        var s = styleInfo;
        // The place is told in the longer word the letter makes.
        var position = previousWord is null ? LETTER_INDEX.ANY : WordSearchOpComboHelper.getLetterIndexIntoWord(indexToInsertLetter, previousWord.Length + 1);
        // Unlike the removal sentence, this one needs a preposition in both cases: "Add a letter
        // to" without a place, "Add a letter at the end of" with one.
        string at = position == LETTER_INDEX.ANY ? N("to ", s) : N("at ", s) + getIndexOfLetterInWordRuleTextSubStringForAddRemove(s, position);
        return finish(s, H("Add ", s), N("a letter ", s), at, reference(s, previousWord, indexOfPreviousWord, previouslyPlayedWords));
    }

    public static string? getCompleteWordNotMatchOperatorCombinationTextCondition(GridStyleInfo styleInfo, string? word, int indexOfPreviousWord, IReadOnlyList<string>? previouslyPlayedWords, OPERATOR_COMBINATION_ROW_COLUMN_TYPE rowColumnType)
    {
        var s = styleInfo;
        // Names the lines the player may choose from; a type other than the two single ones reads
        // "row or column".
        string lines = rowColumnType switch
        {
            OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY => H("row ", s),
            OPERATOR_COMBINATION_ROW_COLUMN_TYPE.COLUMN_ONLY => H("column ", s),
            _ => H("row ", s) + N("or ", s) + H("column ", s),
        };
        // The same choice as in reference, made with the word to avoid. A missing word gives null
        // and so no sentence.
        string? which = indexOfPreviousWord <= 0 ? getIndexIntoPreviousWordsRuleTextSubString(s, indexOfPreviousWord, previouslyPlayedWords)
            : string.IsNullOrEmpty(word) ? null : getWordTextRuleTextSubstring(s, word);
        // The closing words tell the player that a line holding the word backwards is wrong too,
        // which is how the not-match rule judges a swipe.
        return finish(s, N("Find a ", s), lines, H("without ", s), which, N(" (in any direction)", s));
    }

    public static string? getCompleteWordMatchOperatorCombinationTextCondition(GridStyleInfo styleInfo, string? word, int indexOfPreviousWord, IReadOnlyList<string>? previouslyPlayedWords)
    {
        var s = styleInfo;
        // A word reached through its index was played before by definition, so "again" needs no
        // test here.
        if (indexOfPreviousWord <= 0)
            return finish(s, N("Find ", s), getIndexIntoPreviousWordsRuleTextSubString(s, indexOfPreviousWord, previouslyPlayedWords), N(" again", s));
        if (string.IsNullOrEmpty(word)) return null;
        // Contains compares exactly, including case, so "again" appears when the list holds the
        // word in the same spelling.
        bool again = previouslyPlayedWords is not null && previouslyPlayedWords.Contains(word);
        return finish(s, N("Find ", s), getWordTextRuleTextSubstring(s, word), again ? N(" again", s) : "");
    }
}
