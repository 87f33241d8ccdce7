/*
 * Turns one link of a word chain into the rule object that a word-search round plays, or into null
 * when the link cannot be played. Control enters at getOperatorCombinationForWordChainLink, which
 * gathers the link's words, position and length, then picks a branch by find option. Most branches
 * put the words through a checkWord call and build the rule only if it passes; the exact-word and
 * not-match branches test just for an empty word or a disallowed index. letterFrom and notMatch
 * serve those branches, while the getFind methods can also be called directly, without a link.
 * Nothing is stored between calls: the played words, checklist and settings travel as arguments
 * into the checks and the rule.
 */
using Tavolin.Grid.Model.WordSearch;
using Tavolin.Rules.Core.Displays;
using Settings = Tavolin.WordSearch.WordSearchOpComboCreationAdditionalInfo;

namespace Tavolin.WordSearch;

/// <summary>The rule of one chain link: each find option has its builder, which checks the link's word against the relation first.</summary>
public static partial class WordSearchOpComboHelper
{
    /// <summary>
    /// Goes with MAX into the length, starting-letter and ending-letter checks; the changed, same,
    /// added and removed letter checks are called without either bound.
    /// </summary>
    private const int MIN = WordTables.MINIMUM_WORD_LENGTH;
    /// <summary>
    /// The same constant caps both ranges of the DEFAULT settings, so raising it admits longer
    /// words here and also enlarges the default grid.
    /// </summary>
    private const int MAX = WordTables.MAXIMUM_WORD_LENGTH;

    /// <summary>
    /// Collapses a check's status to pass or fail: any value other than WORD_MATCHES_CRITERIA
    /// rejects the word, and the reason is lost to the caller.
    /// </summary>
    private static bool ok(CHECK_WORD_STATUS status) => status == CHECK_WORD_STATUS.WORD_MATCHES_CRITERIA;

    /// <summary>
    /// Returns null for a missing link, an option without a branch, a missing word or a failed
    /// check alike, so callers must handle null and cannot tell these cases apart. The checks take
    /// the checklist before the played words, whereas the rule constructors take them the other way
    /// round.
    /// </summary>
    public static BaseWordSearchOperatorCombination? getOperatorCombinationForWordChainLink(WordChainLink? link, List<string>? played, IReadOnlySet<string>? checklist, bool mayRepeat)
    {
        if (link is null) return null;
        var s = link.creationInfo;
        // Only the two WITHOUT options read this. A link without settings falls back to
        // ROW_OR_COLUMN here, yet the rule still receives the null settings.
        var rowColumn = s?.rowColumnType ?? OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN;
        // W is the word the player has to find; G is the fixed word it is compared with in the
        // SPECIFIC_WORD relations.
        string? W = link.wordToSearch, G = link.specificWordToBuildUpon;
        // This lookup and the next run before the option is known, so an exception in either would
        // also stop links that use no earlier word.
        string? E = getPreviouslyPlayedWord(link.wordIndex, played);
        int P = getIndexIntoPreviousPlayedWords(link.wordIndex, played);
        // The enum's number is used directly as a length, so renumbering WORD_LENGTH would change
        // which words pass.
        int L = (int)link.wordLength;
        var li = link.letterIndex;
        // Argument order selects the constructor: (P, W) ties the length rule to a played word,
        // while (W, length) fixes a number, so a swap can compile and build a different rule. For
        // the specific-letter options the letter comes from W itself: "STONE" supplies "S" or "E".
        // "is var" matches whatever index comes back and merely names it, leaving its range to
        // checkWord. Added and removed letters are indexed in the longer word: W when adding, G or
        // E when removing, so CAT to CART and CART to CAT both point into CART.
        return link.findWordOption switch
        {
            FIND_WORD_OPTIONS.SPECIFIC_WORD => getFindSpecificWordOpCombo(W, played, checklist, mayRepeat, s),
            FIND_WORD_OPTIONS.SPECIFIC_LENGTH_WORD => getFindSpecificLengthWordOpCombo(W, L, played, checklist, mayRepeat, s),
            FIND_WORD_OPTIONS.SPECIFIC_LENGTH_WORD_AS_PREVIOUS_WORD => string.IsNullOrEmpty(E) ? null
                : ok(WordLengthMatchOperator.checkWord(W, E.Length, checklist, played, mayRepeat, MIN, MAX)) ? new WordLengthMatchOperatorCombination(P, W, played, checklist, mayRepeat, s) : null,
            FIND_WORD_OPTIONS.SPECIFIC_LENGTH_WORD_AS_SPECIFIC_WORD => string.IsNullOrEmpty(G) ? null
                : ok(WordLengthMatchOperator.checkWord(W, G.Length, checklist, played, mayRepeat, MIN, MAX)) ? new WordLengthMatchOperatorCombination(W, G, played, checklist, mayRepeat, s) : null,
            FIND_WORD_OPTIONS.ANY_WORD => getFindAnyLengthWordOpCombo(W, played, checklist, mayRepeat, s),
            FIND_WORD_OPTIONS.PREVIOUSLY_PLAYED_WORD => !isWordIndexAllowed(link.wordIndex, played) || P > 0 ? null
                : new CompleteWordMatchOperatorCombination(P, played, checklist, mayRepeat, s),
            FIND_WORD_OPTIONS.WITHOUT_SPECIFIC_WORD => string.IsNullOrEmpty(W) ? null : notMatch(rowColumn, W, null, played, checklist, mayRepeat, s),
            FIND_WORD_OPTIONS.WITHOUT_PREVIOUS_PLAYED_WORD => !isWordIndexAllowed(link.wordIndex, played) || P > 0 ? null : notMatch(rowColumn, null, P, played, checklist, mayRepeat, s),
            FIND_WORD_OPTIONS.STARTING_WITH_SPECIFIC_LETTER => string.IsNullOrEmpty(W) ? null
                : ok(StartingWithLetterOperator.checkWord(W, W[0].ToString(), L, checklist, played, mayRepeat, MIN, MAX)) ? new StartingWithLetterWordMatchOperatorCombination(L, W, played, checklist, mayRepeat, s) : null,
            FIND_WORD_OPTIONS.ENDING_WITH_SPECIFIC_LETTER => string.IsNullOrEmpty(W) ? null
                : ok(EndingWithLetterOperator.checkWord(W, W[^1].ToString(), L, checklist, played, mayRepeat, MIN, MAX)) ? new EndingWithLetterWordMatchOperatorCombination(L, W, played, checklist, mayRepeat, s) : null,
            FIND_WORD_OPTIONS.STARTING_WITH_LETTER_FROM_PREVIOUS_WORD => letterFrom(E, li) is not { } i ? null
                : ok(StartingWithLetterOperator.checkWord(E, W, i, L, checklist, played, mayRepeat, MIN, MAX)) ? new StartingWithLetterWordMatchOperatorCombination(i, L, W, P, played, checklist, mayRepeat, s) : null,
            FIND_WORD_OPTIONS.ENDING_WITH_LETTER_FROM_PREVIOUS_WORD => letterFrom(E, li) is not { } i ? null
                : ok(EndingWithLetterOperator.checkWord(E, W, i, L, checklist, played, mayRepeat, MIN, MAX)) ? new EndingWithLetterWordMatchOperatorCombination(i, L, W, P, played, checklist, mayRepeat, s) : null,
            FIND_WORD_OPTIONS.STARTING_WITH_LETTER_FROM_SPECIFIC_WORD => letterFrom(G, li) is not { } i ? null
                : ok(StartingWithLetterOperator.checkWord(G, W, i, L, checklist, played, mayRepeat, MIN, MAX)) ? new StartingWithLetterWordMatchOperatorCombination(L, W, G, i, played, checklist, mayRepeat, s) : null,
            FIND_WORD_OPTIONS.ENDING_WITH_LETTER_FROM_SPECIFIC_WORD => letterFrom(G, li) is not { } i ? null
                : ok(EndingWithLetterOperator.checkWord(G, W, i, L, checklist, played, mayRepeat, MIN, MAX)) ? new EndingWithLetterWordMatchOperatorCombination(L, W, G, i, played, checklist, mayRepeat, s) : null,
            FIND_WORD_OPTIONS.ONE_LETTER_CHANGED_OF_SPECIFIC_WORD => getLetterIndexIntoWord(li, G) is var i1 && ok(OneLetterChangedOperator.checkWord(G, W, i1, checklist, played, mayRepeat))
                ? new ChangeOneLetterWordMatchOperatorCombination(i1, W, G, played, checklist, mayRepeat, s) : null,
            FIND_WORD_OPTIONS.ONE_LETTER_CHANGED_OF_PREVIOUS_WORD => getLetterIndexIntoWord(li, E) is var i2 && ok(OneLetterChangedOperator.checkWord(E, W, i2, checklist, played, mayRepeat))
                ? new ChangeOneLetterWordMatchOperatorCombination(i2, W, P, played, checklist, mayRepeat, s) : null,
            FIND_WORD_OPTIONS.SAME_LETTERS_IN_SPECIFIC_WORD => ok(SameLettersWordOperator.checkWord(G, W, checklist, played, mayRepeat))
                ? new SameLettersWordMatchOperatorCombination(W, G, played, checklist, mayRepeat, s) : null,
            FIND_WORD_OPTIONS.SAME_LETTERS_IN_PREVIOUS_WORD => ok(SameLettersWordOperator.checkWord(E, W, checklist, played, mayRepeat))
                ? new SameLettersWordMatchOperatorCombination(W, P, played, checklist, mayRepeat, s) : null,
            FIND_WORD_OPTIONS.ADD_ONE_LETTER_TO_SPECIFIC_WORD => string.IsNullOrEmpty(W) || string.IsNullOrEmpty(G) ? null
                : getLetterIndexIntoWord(li, W) is var i3 && ok(AddOneLetterOperator.checkWord(G, W, i3, checklist, played, mayRepeat)) ? new AddOneLetterWordMatchOperatorCombination(G, W, i3, played, checklist, mayRepeat, s) : null,
            FIND_WORD_OPTIONS.REMOVE_ONE_LETTER_FROM_SPECIFIC_WORD => string.IsNullOrEmpty(W) || string.IsNullOrEmpty(G) ? null
                : getLetterIndexIntoWord(li, G) is var i4 && ok(RemoveOneLetterOperator.checkWord(G, W, i4, checklist, played, mayRepeat)) ? new RemoveOneLetterWordMatchOperatorCombination(G, W, i4, played, checklist, mayRepeat, s) : null,
            FIND_WORD_OPTIONS.ADD_ONE_LETTER_TO_PREVIOUS_WORD => string.IsNullOrEmpty(W) || string.IsNullOrEmpty(E) ? null
                : getLetterIndexIntoWord(li, W) is var i5 && ok(AddOneLetterOperator.checkWord(E, W, i5, checklist, played, mayRepeat)) ? new AddOneLetterWordMatchOperatorCombination(i5, W, P, played, checklist, mayRepeat, s) : null,
            FIND_WORD_OPTIONS.REMOVE_ONE_LETTER_FROM_PREVIOUS_WORD => string.IsNullOrEmpty(W) || string.IsNullOrEmpty(E) ? null
                : getLetterIndexIntoWord(li, E) is var i6 && ok(RemoveOneLetterOperator.checkWord(E, W, i6, checklist, played, mayRepeat)) ? new RemoveOneLetterWordMatchOperatorCombination(i6, W, P, played, checklist, mayRepeat, s) : null,
            _ => null,
        };
    }

    // The starting- and ending-letter builders need a real letter: ANY or a position past the word gives none.
    private static int? letterFrom(string? word, LETTER_INDEX index)
    {
        // Covers a link with no earlier or specific word, before its length is needed below.
        if (string.IsNullOrEmpty(word)) return null;
        int i = getLetterIndexIntoWord(index, word);
        // Position 0 is a valid letter, so absence is reported as null and not as a number. For
        // "STONE", 0 to 4 are returned, while -1 or 5 gives null and the calling branch builds no
        // rule.
        return i >= 0 && i < word.Length ? i : null;
    }

    /// <summary>
    /// A position takes precedence over a word, and position 0 counts as given because the pattern
    /// tests for null only. Callers pass one of the two and do the validating beforehand, as
    /// nothing is checked here. A row-column type outside the three listed gives null.
    /// </summary>
    private static CompleteWordNotMatchOperatorCombination? notMatch(OPERATOR_COMBINATION_ROW_COLUMN_TYPE type, string? word, int? position, List<string>? played, IReadOnlySet<string>? checklist, bool mayRepeat, Settings? s) =>
        type switch
        {
            OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN => position is { } p ? new CompleteWordNotMatchOperatorCombination(p, played, checklist, mayRepeat, s) : new CompleteWordNotMatchOperatorCombination(word, played, checklist, mayRepeat, s),
            OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY => position is { } p ? new CompleteWordNotMatchOperatorCombination_RowOnly(p, played, checklist, mayRepeat, s) : new CompleteWordNotMatchOperatorCombination_RowOnly(word, played, checklist, mayRepeat, s),
            OPERATOR_COMBINATION_ROW_COLUMN_TYPE.COLUMN_ONLY => position is { } p ? new CompleteWordNotMatchOperatorCombination_ColumnOnly(p, played, checklist, mayRepeat, s) : new CompleteWordNotMatchOperatorCombination_ColumnOnly(word, played, checklist, mayRepeat, s),
            _ => null,
        };

    /// <summary>
    /// Runs no checkWord: any non-empty word yields a rule, and the played words, checklist and
    /// repeat flag are simply handed on to it.
    /// </summary>
    public static BaseWordSearchOperatorCombination? getFindSpecificWordOpCombo(string? word, List<string>? played, IReadOnlySet<string>? checklist, bool mayRepeat, Settings? settings) =>
        string.IsNullOrEmpty(word) ? null : new CompleteWordMatchOperatorCombination(word, played, checklist, mayRepeat, settings);

    /// <summary>
    /// A null word is not filtered here but goes to checkWord, whose verdict decides whether a rule
    /// is built. The length may be a letter count or the -1 sent by the any-length method below.
    /// </summary>
    public static BaseWordSearchOperatorCombination? getFindSpecificLengthWordOpCombo(string? word, int length, List<string>? played, IReadOnlySet<string>? checklist, bool mayRepeat, Settings? settings) =>
        ok(WordLengthMatchOperator.checkWord(word, length, checklist, played, mayRepeat, MIN, MAX)) ? new WordLengthMatchOperatorCombination(word, length, played, checklist, mayRepeat, settings) : null;

    /// <summary>
    /// Sends -1 in place of a letter count to both the check and the rule. No real word has that
    /// length, so it cannot be confused with an actual one.
    /// </summary>
    public static BaseWordSearchOperatorCombination? getFindAnyLengthWordOpCombo(string? word, List<string>? played, IReadOnlySet<string>? checklist, bool mayRepeat, Settings? settings) =>
        getFindSpecificLengthWordOpCombo(word, -1, played, checklist, mayRepeat, settings);

    /// <summary>
    /// Gives the same result as the any-length method for the same arguments, so a change there
    /// carries over to callers of this one.
    /// </summary>
    public static BaseWordSearchOperatorCombination? getFindAnyWordInGridOpCombo(string? word, List<string>? played, IReadOnlySet<string>? checklist, bool mayRepeat, Settings? settings) =>
        getFindAnyLengthWordOpCombo(word, played, checklist, mayRepeat, settings);
}
