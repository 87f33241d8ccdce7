/*
 * Supplies the puzzle rules that compare counts of letters, or of words judged by their first or
 * last letter, across the colours of a line. Constructors install the counting operator on all
 * sides, generateGridBlockInfoMatrix builds the word grid, and getMatchInfo or
 * getOperatorCombinationAdditionalInfo tells the operator what to count. Rules built on two lists
 * split the number of blocks with getDifferentCounts, fetch that many words of each kind and mark
 * each character's case before display. Opposite rules derive from their counterpart and change
 * the description, exist status or split while inheriting the operator and word making. Rules with
 * a chosen letter hold it in specificMatchLetter, which word choice, matching and rule text all
 * read, so it has to be set before any of them.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Foundation.Localization;
using Tavolin.Grid.Model;
using Tavolin.Rules.Boxes;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Operators.Words;
using Tavolin.Rules.Core.Words;
using static Tavolin.Rules.NumbersLetters.LetterRuleGrids;
using RowsOfWords = System.Collections.Generic.List<System.Collections.Generic.List<Tavolin.Grid.Model.NumberLetterBoxMixCreationGridBlockInfo>>;
using RuleText = Tavolin.Rules.Text.AlphabetOperatorCombinationsRuleText;
using WordList = Tavolin.Rules.Core.Words.Words;

namespace Tavolin.Rules.NumbersLetters;

/// <summary>
/// What the letter count rules share: a grid of one word per block from two lists, the named kind
/// getting a little more than half of the words.
/// </summary>
public abstract class TwoListLetterCountMatchOperatorCombination : BaseNumberLetterMixCountMatchOperatorCombination
{
    protected TwoListLetterCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching)
    {
    }

    /// <summary>(words of list 1, words of list 2).</summary>
    public virtual Vector2 getDifferentCounts(int totalCount) => NumberCountRules.getDifferentCounts(totalCount);

    /// <summary>
    /// Receives the X part of the split. Subclasses that swap the split still inherit the same
    /// list, so the list's kind stays put and only its share changes.
    /// </summary>
    protected abstract List<string>? list1(int count);

    /// <summary>
    /// Receives the Y part of the split. Like list1 it may return null, which is handed on
    /// unchanged to fillFromTwoLists.
    /// </summary>
    protected abstract List<string>? list2(int count);

    /// <summary>One block's words as character records with the rule's marks.</summary>
    protected abstract RowsOfWords? makeWords(List<string?> words);

    /// <summary>
    /// Template for the two-list rules: a subclass provides the lists and the marking, and may
    /// override the split, while the order of steps stays here. The lists have to be fetched after
    /// the split because each is asked for an exact number of words.
    /// </summary>
    public override GridBlockUIContentInfoHolder[,] generateGridBlockInfoMatrix(int numRows, int numColumns, GridStyle[] styles)
    {
        var places = oneWordPerBlock(numRows, numColumns);
        // With one word per block, the number of places is also the number of words. Vector2 holds
        // floats and the casts below drop fractions, so an override must return whole numbers that
        // add up to the total: 5 and 4 fill 9 places, while 4.5 and 4.5 would become 4 and 4 and
        // leave one word short.
        var counts = getDifferentCounts(places.Length);
        return fillFromTwoLists(numRows, numColumns, styles, places, list1((int)counts.X), list2((int)counts.Y), makeWords, NO_CHARACTER_SPACING);
    }

    /// <summary>
    /// caseStatus is stored as an int, hence the cast from the enum. Marking code goes through this
    /// helper wherever the case depends on a condition.
    /// </summary>
    protected static int caseOf(bool upper) => (int)(upper ? ALPHABET_CASE_STATUS.UPPERCASE : ALPHABET_CASE_STATUS.LOWERCASE);
}

// ---- vowels and consonants ----

/// <summary>The count of vowels among all letters of each colour of the line.</summary>
[RuleLeaf("VOWEL_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "VowelCountMatchOperatorCombination_RowOnly", columnOnly = "VowelCountMatchOperatorCombination_ColumnOnly")]
public partial class VowelCountMatchOperatorCombination : TwoListLetterCountMatchOperatorCombination
{
    public VowelCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching)
    {
        // Nothing wraps this operator, so it takes 0, unlike the first and last letter rules
        // below, where the same operator sits inside another and takes 1.
        setSameOperatorOnAllSides(static () => new NumberLetterBoxCountOperator(0));
    }

    /// <summary>
    /// The consonant rule inherits this list as it is, so list1 means vowel words in both rules.
    /// </summary>
    protected override List<string>? list1(int count) => WordList.singletonInstance.getWordsContainingVowels(count, 0);

    protected override List<string>? list2(int count) => WordList.singletonInstance.getWordsContainingConsonants(count, 0);

    // Vowels are drawn as capitals and everything else small, so the player can see what counts.
    protected override RowsOfWords? makeWords(List<string?> words) =>
        mark(WordList.convertStringsIntoGridBlockCreationInfos(words, true, false, NumberLetterBoxMixCreationGridBlockInfo.WILDCARD), static (l, _, _) =>
        {
            // The test is made on the small form of the letter. The capital is display only,
            // because getMatchInfo sets the letter type and no case.
            // ConsonantCountMatchOperatorCombination inherits this marking, so in its grids the
            // capitals are the vowels and the counted letters are the small ones.
            l.caseStatus = caseOf(LetterTables.isLowercaseVowel(l.text));
            l.setFontBasedOnContentStatus = true;
        });

    /// <summary>
    /// Sets the letter type alone, so neither the case nor the particular letter takes part in the
    /// description.
    /// </summary>
    public override NumberLetterBoxMixCreationGridBlockInfo? getMatchInfo() => letterDescription(letterTypeStatus: (int)ALPHABET_LETTER_TYPE_STATUS.VOWEL);

    public override Vector2 getMaxRowColumnLimit() => gridLimit(GridSize.ROW_COLUMN_COUNT_PLAYER_FRIENDLY);

    public override string getRuleText() =>
        RuleText.getVowelCountMatchRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, RuleText.getOperatorCombinationType(this));
}

/// <summary>The count of consonants ("y" included) in each colour of the line.</summary>
[RuleLeaf("CONSONANT_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "ConsonantCountMatchOperatorCombination_RowOnly", columnOnly = "ConsonantCountMatchOperatorCombination_ColumnOnly")]
public partial class ConsonantCountMatchOperatorCombination : VowelCountMatchOperatorCombination
{
    public ConsonantCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    /// <summary>
    /// list1 still returns vowel words here, so the shares are exchanged to favour list2, the
    /// consonant words: a split of 5 and 4 becomes 4 vowel words and 5 consonant words. The shared
    /// split is called directly, so an override added to the vowel rule would not carry over to
    /// this one.
    /// </summary>
    public override Vector2 getDifferentCounts(int totalCount) => NumberCountRules.swapped(NumberCountRules.getDifferentCounts(totalCount));

    /// <summary>
    /// This description and the swapped split are what turn the inherited vowel rule into its
    /// opposite; the operator is the same.
    /// </summary>
    public override NumberLetterBoxMixCreationGridBlockInfo? getMatchInfo() => letterDescription(letterTypeStatus: (int)ALPHABET_LETTER_TYPE_STATUS.CONSONANT);

    /// <summary>
    /// Replaces the limit of the vowel rule. FirstLetterConsonantCountMatchOperatorCombination, by
    /// contrast, keeps the limit it inherits.
    /// </summary>
    public override Vector2 getMaxRowColumnLimit() => gridLimit(GridSize.MIN_ROW_COLUMN_COUNT);

    public override string getRuleText() =>
        RuleText.getConsonantCountMatchRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, RuleText.getOperatorCombinationType(this));
}

// ---- first and last letter a vowel or a consonant ----

/// <summary>The count of words beginning with a vowel in each colour of the line.</summary>
[RuleLeaf("FIRST_LETTER_VOWEL_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "FirstLetterVowelCountMatchOperatorCombination_RowOnly", columnOnly = "FirstLetterVowelCountMatchOperatorCombination_ColumnOnly")]
public partial class FirstLetterVowelCountMatchOperatorCombination : TwoListLetterCountMatchOperatorCombination
{
    public FirstLetterVowelCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching)
    {
        // The outer operator narrows a word to its first letter and the inner one counts. Their
        // numbers, 0 outside and 1 inside, line up with the positions in the array from
        // getOperatorCombinationAdditionalInfo, so chain and array must be changed together.
        setSameOperatorOnAllSides(static () => new FirstLetterOperator(new NumberLetterBoxCountOperator(1), 0));
    }

    protected override List<string>? list1(int count) => WordList.singletonInstance.getWordsStartingWithVowels(count, 0);

    protected override List<string>? list2(int count) => WordList.singletonInstance.getWordsStartingWithConsonants(count, 0);

    /// <summary>
    /// Goes through the static helper because the last letter rule needs the same marking but does
    /// not derive from this class.
    /// </summary>
    protected override RowsOfWords? makeWords(List<string?> words) => allCapitals(words);

    /// <summary>
    /// Every character gets the same case, so the display gives no hint about which end of the word
    /// counts or whether it is a vowel. Matching is unaffected, since the descriptions of the rules
    /// that use this carry only a letter type.
    /// </summary>
    internal static RowsOfWords? allCapitals(List<string?> words) =>
        mark(WordList.convertStringsIntoGridBlockCreationInfos(words, true, false, NumberLetterBoxMixCreationGridBlockInfo.WILDCARD),
            static (l, _, _) => l.caseStatus = (int)ALPHABET_CASE_STATUS.UPPERCASE);

    public override NumberLetterBoxMixCreationGridBlockInfo? getMatchInfo() => letterDescription(letterTypeStatus: (int)ALPHABET_LETTER_TYPE_STATUS.VOWEL);

    /// <summary>
    /// Position 0 is an empty entry for the outer operator and position 1 holds the letter
    /// description for the counting one. getMatchInfo is virtual, so the consonant rule gets its
    /// own description here without overriding this method. The selection, grid and line are not
    /// used, so the result is the same for every line.
    /// </summary>
    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) =>
        [BaseOperatorCombinationAdditionalInfo.EMPTY_OBJECT, new NumberLetterBoxOperatorComboAdditionInfo(getMatchInfo(), 0)];

    public override Vector2 getMaxRowColumnLimit() => gridLimit(GridSize.ROW_COLUMN_COUNT_PLAYER_FRIENDLY);

    public override string getRuleText() =>
        RuleText.getFirstLetterVowelCountMatchRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, RuleText.getOperatorCombinationType(this));
}

/// <summary>The count of words beginning with a consonant in each colour of the line.</summary>
[RuleLeaf("FIRST_LETTER_CONSONANT_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "FirstLetterConsonantCountMatchOperatorCombination_RowOnly", columnOnly = "FirstLetterConsonantCountMatchOperatorCombination_ColumnOnly")]
public partial class FirstLetterConsonantCountMatchOperatorCombination : FirstLetterVowelCountMatchOperatorCombination
{
    public FirstLetterConsonantCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    /// <summary>
    /// Vowel-first words remain list1, so the swap gives the larger share to words that begin with
    /// a consonant.
    /// </summary>
    public override Vector2 getDifferentCounts(int totalCount) => NumberCountRules.swapped(NumberCountRules.getDifferentCounts(totalCount));

    /// <summary>
    /// Also reaches the operator through the inherited getOperatorCombinationAdditionalInfo, which
    /// calls this override.
    /// </summary>
    public override NumberLetterBoxMixCreationGridBlockInfo? getMatchInfo() => letterDescription(letterTypeStatus: (int)ALPHABET_LETTER_TYPE_STATUS.CONSONANT);

    public override string getRuleText() =>
        RuleText.getFirstLetterConsonantCountMatchRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, RuleText.getOperatorCombinationType(this));
}

/// <summary>The count of words ending with a vowel in each colour of the line.</summary>
[RuleLeaf("LAST_LETTER_VOWEL_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "LastLetterVowelCountMatchOperatorCombination_RowOnly", columnOnly = "LastLetterVowelCountMatchOperatorCombination_ColumnOnly")]
public partial class LastLetterVowelCountMatchOperatorCombination : TwoListLetterCountMatchOperatorCombination
{
    public LastLetterVowelCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching)
    {
        // Same nesting and numbering as the first letter rule, with only the outer operator
        // changed to pick the other end of the word.
        setSameOperatorOnAllSides(static () => new LastLetterOperator(new NumberLetterBoxCountOperator(1), 0));
    }

    /// <summary>
    /// The lists must judge the same end of the word as the operator in the constructor; otherwise
    /// the split would no longer steer how many words match.
    /// </summary>
    protected override List<string>? list1(int count) => WordList.singletonInstance.getWordsEndingWithVowels(count, 0);

    protected override List<string>? list2(int count) => WordList.singletonInstance.getWordsEndingWithConsonants(count, 0);

    protected override RowsOfWords? makeWords(List<string?> words) => FirstLetterVowelCountMatchOperatorCombination.allCapitals(words);

    public override NumberLetterBoxMixCreationGridBlockInfo? getMatchInfo() => letterDescription(letterTypeStatus: (int)ALPHABET_LETTER_TYPE_STATUS.VOWEL);

    /// <summary>
    /// The empty entry keeps the letter description at position 1, in step with the inner
    /// operator's number.
    /// </summary>
    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) =>
        [BaseOperatorCombinationAdditionalInfo.EMPTY_OBJECT, new NumberLetterBoxOperatorComboAdditionInfo(getMatchInfo(), 0)];

    public override Vector2 getMaxRowColumnLimit() => gridLimit(GridSize.ROW_COLUMN_COUNT_PLAYER_FRIENDLY);

    public override string getRuleText() =>
        RuleText.getLastLetterVowelCountMatchRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, RuleText.getOperatorCombinationType(this));
}

/// <summary>The count of words ending with a consonant in each colour of the line.</summary>
[RuleLeaf("LAST_LETTER_CONSONANT_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "LastLetterConsonantCountMatchOperatorCombination_RowOnly", columnOnly = "LastLetterConsonantCountMatchOperatorCombination_ColumnOnly")]
public partial class LastLetterConsonantCountMatchOperatorCombination : LastLetterVowelCountMatchOperatorCombination
{
    public LastLetterConsonantCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    /// <summary>
    /// Gives the larger share to list2, the words ending with a consonant, as in the first letter
    /// counterpart.
    /// </summary>
    public override Vector2 getDifferentCounts(int totalCount) => NumberCountRules.swapped(NumberCountRules.getDifferentCounts(totalCount));

    /// <summary>
    /// Read by the inherited getOperatorCombinationAdditionalInfo, so overriding it is enough to
    /// switch the count from vowels to consonants.
    /// </summary>
    public override NumberLetterBoxMixCreationGridBlockInfo? getMatchInfo() => letterDescription(letterTypeStatus: (int)ALPHABET_LETTER_TYPE_STATUS.CONSONANT);

    public override string getRuleText() =>
        RuleText.getLastLetterConsonantCountMatchRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, RuleText.getOperatorCombinationType(this));
}

// ---- a chosen letter ----

/// <summary>The count of a letter, drawn anew for every grid, among all letters of each colour of the line.</summary>
[RuleLeaf("SPECIFIC_LETTER_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "SpecificLetterCountMatchOperatorCombination_RowOnly", columnOnly = "SpecificLetterCountMatchOperatorCombination_ColumnOnly")]
public partial class SpecificLetterCountMatchOperatorCombination : MatrixGridOperatorCombination
{
    /// <summary>The chosen small letter as a description.</summary>
    public NumberLetterBoxMixCreationGridBlockInfo specificMatchLetter;

    public SpecificLetterCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching)
    {
        // The single operator takes 0, in step with the one-entry array that
        // getOperatorCombinationAdditionalInfo returns.
        setSameOperatorOnAllSides(static () => new SpecificLetterCountOperator(null, 0));
        // Gives the field a valid letter before any grid exists, so that letter and getRuleText
        // can be read at once. The first grid replaces it, so rule text read before that may name
        // a different letter from the one the grid is built for.
        specificMatchLetter = BaseNumberLetterMixCountMatchOperatorCombination.textDescription(LetterTables.ALL_LOWERCASE[0]);
    }

    /// <summary>
    /// The null-forgiving mark relies on specificMatchLetter having been made from a letter. The
    /// field is public and can be replaced, so whatever is assigned to it must carry text.
    /// </summary>
    protected string letter => specificMatchLetter.text!;

    /// <summary>The exist status the count is made with.</summary>
    protected virtual LETTER_EXIST_STATUS existStatus => LETTER_EXIST_STATUS.EXISTS;

    /// <summary>
    /// Repeats the default of TwoListLetterCountMatchOperatorCombination because this class derives
    /// from MatrixGridOperatorCombination and does not inherit it.
    /// </summary>
    public virtual Vector2 getDifferentCounts(int totalCount) => NumberCountRules.getDifferentCounts(totalCount);

    public override GridBlockUIContentInfoHolder[,] generateGridBlockInfoMatrix(int numRows, int numColumns, GridStyle[] styles)
    {
        // The draw has to come first: both word lists and the marking below read the chosen
        // letter, and a later draw would leave words picked for the previous one. Rule text and
        // additional info then follow the new letter, so they belong to the latest grid only.
        specificMatchLetter = BaseNumberLetterMixCountMatchOperatorCombination.textDescription(BaseNumberLetterMixCountMatchOperatorCombination.drawFrom(LetterTables.ALL_LOWERCASE));
        var places = oneWordPerBlock(numRows, numColumns);
        var counts = getDifferentCounts(places.Length);
        // The marking lambda captures this local and not the field, so it compares against the
        // letter drawn for this grid even if the field is replaced before the lambda runs.
        string chosen = letter;
        return fillFromTwoLists(numRows, numColumns, styles, places, getContainingWords((int)counts.X), getNotContainingWords((int)counts.Y),
            words => mark(WordList.convertStringsIntoGridBlockCreationInfos(words, false, false, NumberLetterBoxMixCreationGridBlockInfo.WILDCARD), (l, _, _) =>
            {
                // The comparison is exact and case-sensitive, and the chosen letter is a small
                // one, so it relies on the text being small as well; the capital lives in
                // caseStatus and not in the text. With "a" chosen, "banana" shows as "bAnAnA".
                l.caseStatus = (int)(string.Equals(l.text, chosen, StringComparison.Ordinal) ? ALPHABET_CASE_STATUS.UPPERCASE : ALPHABET_CASE_STATUS.LOWERCASE);
                l.setFontBasedOnContentStatus = true;
            }), NO_CHARACTER_SPACING);
    }

    /// <summary>Count words holding the letter, the listed ones repeated in turn, shuffled.</summary>
    public List<string> getContainingWords(int count) => repeatAndShuffle(count, WordList.singletonInstance.getWordsContainingSpecificLetter(count, 0, letter));

    /// <summary>Count words without the letter, the listed ones repeated in turn, shuffled.</summary>
    public List<string> getNotContainingWords(int count) => repeatAndShuffle(count, WordList.singletonInstance.getWordsNotContainingSpecificLetter(count, 0, letter));

    /// <summary>
    /// Returns exactly count words when the source has any. A longer source is cut to its first
    /// count words; a shorter one is cycled.
    /// </summary>
    private static List<string> repeatAndShuffle(int count, List<string>? words)
    {
        // The list constructor throws on a negative capacity, so the size is held at zero or more.
        // The loop below then adds nothing for a negative count.
        var picked = new List<string>(Math.Max(count, 0));
        // Without this exit an empty source would make the remainder below divide by zero. The
        // caller gets an empty list, which is fewer words than it asked for.
        if (words is null || words.Count == 0) return picked;
        // The remainder walks the source in a circle: count 5 over "cat" and "car" gives cat, car,
        // cat, car, cat, so no word is used more than once more often than another.
        for (int i = 0; i < count; i++) picked.Add(words[i % words.Count]);
        // Shuffled in place, so that repeated words do not land in the grid in their fixed cycle.
        NumberRuleGenerators.newShuffleSource().Shuffle(picked);
        return picked;
    }

    /// <summary>
    /// Sends the current letter and the exist status together. existStatus is virtual, so the
    /// non-specific rule reuses this method and changes only whether the letter must be present or
    /// absent.
    /// </summary>
    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) =>
        [new NumberLetterBoxOperatorComboAdditionInfo(specificMatchLetter, (int)existStatus)];

    public override Vector2 getMaxRowColumnLimit() => gridLimit(GridSize.ROW_COLUMN_COUNT_PLAYER_FRIENDLY);

    /// <summary>
    /// The letter carries the font tag for capitals, which agrees with how the grid marks it.
    /// </summary>
    public override string getRuleText() =>
        RuleText.getSpecificLetterCountMatchRowColumnTextCondition(styleInfoInUse, TextUtil.getTextWithFontTag(letter, TextUtil.UPPERCASE_TEXT_FONT_ASSET), needsToRemoveZeroCountResultsMatch, RuleText.getOperatorCombinationType(this));
}

/// <summary>The count of letters other than the chosen one in each colour of the line.</summary>
[RuleLeaf("NON_SPECIFIC_LETTER_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "NonSpecificLetterCountMatchOperatorCombination_RowOnly", columnOnly = "NonSpecificLetterCountMatchOperatorCombination_ColumnOnly")]
public partial class NonSpecificLetterCountMatchOperatorCombination : SpecificLetterCountMatchOperatorCombination
{
    public NonSpecificLetterCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    /// <summary>
    /// The one change to what is counted. The draw, the split and the marking are inherited, so
    /// words holding the chosen letter keep the first share and the capitals mark the letter that
    /// is not counted.
    /// </summary>
    protected override LETTER_EXIST_STATUS existStatus => LETTER_EXIST_STATUS.NOT_EXISTS;

    public override Vector2 getMaxRowColumnLimit() => gridLimit(GridSize.MIN_ROW_COLUMN_COUNT);

    /// <summary>
    /// Passes the letter without the font tag that the specific rule wraps around it.
    /// </summary>
    public override string getRuleText() =>
        RuleText.getNonSpecificLetterCountMatchRowColumnTextCondition(styleInfoInUse, letter, needsToRemoveZeroCountResultsMatch, RuleText.getOperatorCombinationType(this));
}

/// <summary>
/// The count of words whose first letter is the chosen one, drawn once for the rule's life; the
/// words show that letter as a capital and the rest small.
/// </summary>
[RuleLeaf("FIRST_LETTER_SPECIFIC_LETTER_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "FirstLetterSpecificLetterCountMatchOperatorCombination_RowOnly", columnOnly = "FirstLetterSpecificLetterCountMatchOperatorCombination_ColumnOnly")]
public partial class FirstLetterSpecificLetterCountMatchOperatorCombination : TwoListLetterCountMatchOperatorCombination
{
    /// <summary>
    /// Set in the constructor and read by list1, the match info and the rule text.
    /// generateGridBlockInfoMatrix does not draw again, unlike in
    /// SpecificLetterCountMatchOperatorCombination, so replacing this field between grids changes
    /// the letter for everything made afterwards.
    /// </summary>
    public NumberLetterBoxMixCreationGridBlockInfo specificMatchLetter;

    public FirstLetterSpecificLetterCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching)
    {
        // The method group binds to the most derived makeChain, so the last letter rules get their
        // own chain from this constructor. It may run before specificMatchLetter is set below and
        // before a subclass constructor body, so an override must not depend on the letter or on
        // state set there.
        setSameOperatorOnAllSides(makeChain);
        zeroCountErrorCandidate = true;
        specificMatchLetter = textDescription(drawFrom(ALL_LOWERCASE));
    }

    /// <summary>
    /// The outer operator picks the first letter and the inner one tests it. The inner number 1
    /// lines up with the entry holding the letter in getOperatorCombinationAdditionalInfo.
    /// </summary>
    protected virtual IOperator makeChain() => new FirstLetterOperator(new SpecificLetterCountOperator(null, 1), 0);

    protected string letter => specificMatchLetter.text!;

    protected virtual LETTER_EXIST_STATUS existStatus => LETTER_EXIST_STATUS.EXISTS;

    /// <summary>Whether the capital goes on the first character (else on the last).</summary>
    protected virtual bool capitalFirst => true;

    /// <summary>
    /// Supplies the words sure to match when the letter must exist. For the non-specific rule the
    /// same words are the ones that do not count.
    /// </summary>
    protected override List<string>? list1(int count) => WordList.singletonInstance.getWordsStartingWithSpecificLetter(count, 0, letter);

    /// <summary>
    /// The chosen letter is not passed on here, so words from this list may begin or end with it
    /// too. The X share is therefore not an exact count of matching words.
    /// </summary>
    protected override List<string>? list2(int count) => WordList.singletonInstance.getTwoOrThreeLetterWords(count);

    protected override RowsOfWords? makeWords(List<string?> words) =>
        setupProperFontCase(WordList.convertStringsIntoGridBlockCreationInfos(words, false, false, NumberLetterBoxMixCreationGridBlockInfo.WILDCARD));

    /// <summary>The letter at the counted end of each word a capital, the others small.</summary>
    public RowsOfWords? setupProperFontCase(RowsOfWords? words)
    {
        // Read once per call, so all words of a call are marked at the same end.
        bool first = capitalFirst;
        return mark(words, (l, i, n) =>
        {
            // i is the character's place in the word and n the word's length. "tone" becomes
            // "Tone" when the first character counts and "tonE" when the last does (i = 3, n = 4).
            // The choice goes by place and not by letter, so with "t" chosen "dog" still shows as
            // "Dog", and a capital does not mean that the word matches.
            l.caseStatus = caseOf(first ? i == 0 : i == n - 1);
            l.setFontBasedOnContentStatus = true;
        });
    }

    public override NumberLetterBoxMixCreationGridBlockInfo? getMatchInfo() => specificMatchLetter;

    /// <summary>
    /// The empty entry belongs to the outer operator; the letter and exist status at position 1
    /// serve the inner one. All rules derived from this class share the layout, so an override of
    /// makeChain has to keep the inner number at 1.
    /// </summary>
    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) =>
        [BaseOperatorCombinationAdditionalInfo.EMPTY_OBJECT, new NumberLetterBoxOperatorComboAdditionInfo(specificMatchLetter, (int)existStatus)];

    public override Vector2 getMaxRowColumnLimit() => gridLimit(GridSize.ROW_COLUMN_COUNT_PLAYER_FRIENDLY);

    public override string getRuleText() =>
        RuleText.getFirstLetterSpecificLetterCountMatchRowColumnTextCondition(styleInfoInUse, TextUtil.getTextWithFontTag(letter, TextUtil.UPPERCASE_TEXT_FONT_ASSET), needsToRemoveZeroCountResultsMatch, RuleText.getOperatorCombinationType(this));
}

/// <summary>The count of words whose first letter is not the chosen one.</summary>
[RuleLeaf("FIRST_LETTER_NON_SPECIFIC_LETTER_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "FirstLetterNonSpecificLetterCountMatchOperatorCombination_RowOnly", columnOnly = "FirstLetterNonSpecificLetterCountMatchOperatorCombination_ColumnOnly")]
public partial class FirstLetterNonSpecificLetterCountMatchOperatorCombination : FirstLetterSpecificLetterCountMatchOperatorCombination
{
    public FirstLetterNonSpecificLetterCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    /// <summary>
    /// Flips only the test. The words are still dealt out as for the specific rule: with a split of
    /// 5 and 4, five words begin with the chosen letter and at most four can count.
    /// </summary>
    protected override LETTER_EXIST_STATUS existStatus => LETTER_EXIST_STATUS.NOT_EXISTS;

    public override string getRuleText() =>
        RuleText.getFirstLetterNonSpecificLetterCountMatchRowColumnTextCondition(styleInfoInUse, letter, needsToRemoveZeroCountResultsMatch, RuleText.getOperatorCombinationType(this));
}

/// <summary>The count of words whose last letter is the chosen one, drawn once for the rule's life.</summary>
[RuleLeaf("LAST_LETTER_SPECIFIC_LETTER_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "LastLetterSpecificLetterCountMatchOperatorCombination_RowOnly", columnOnly = "LastLetterSpecificLetterCountMatchOperatorCombination_ColumnOnly")]
public partial class LastLetterSpecificLetterCountMatchOperatorCombination : FirstLetterSpecificLetterCountMatchOperatorCombination
{
    public LastLetterSpecificLetterCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    /// <summary>
    /// Replaces the outer operator alone, so the inherited additional info still fits. makeChain,
    /// capitalFirst and list1 must all name the same end of the word, or the capital would point to
    /// a letter that is not the counted one.
    /// </summary>
    protected override IOperator makeChain() => new LastLetterOperator(new SpecificLetterCountOperator(null, 1), 0);

    /// <summary>
    /// Moves the capital to place n - 1 in setupProperFontCase.
    /// </summary>
    protected override bool capitalFirst => false;

    /// <summary>
    /// Only the first list depends on which end counts; list2 is inherited, as it is chosen without
    /// regard to the letter.
    /// </summary>
    protected override List<string>? list1(int count) => WordList.singletonInstance.getWordsEndingWithSpecificLetter(count, 0, letter);

    public override string getRuleText() =>
        RuleText.getLastLetterSpecificLetterCountMatchRowColumnTextCondition(styleInfoInUse, letter, needsToRemoveZeroCountResultsMatch, RuleText.getOperatorCombinationType(this));
}

/// <summary>The count of words whose last letter is not the chosen one.</summary>
[RuleLeaf("LAST_LETTER_NON_SPECIFIC_LETTER_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "LastLetterNonSpecificLetterCountMatchOperatorCombination_RowOnly", columnOnly = "LastLetterNonSpecificLetterCountMatchOperatorCombination_ColumnOnly")]
public partial class LastLetterNonSpecificLetterCountMatchOperatorCombination : LastLetterSpecificLetterCountMatchOperatorCombination
{
    public LastLetterNonSpecificLetterCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    /// <summary>
    /// Inherits the last letter chain, words and capitals, so the capital stands at the tested
    /// place even though the word counts only when that letter differs from the chosen one.
    /// </summary>
    protected override LETTER_EXIST_STATUS existStatus => LETTER_EXIST_STATUS.NOT_EXISTS;

    public override string getRuleText() =>
        RuleText.getLastLetterNonSpecificLetterCountMatchRowColumnTextCondition(styleInfoInUse, letter, needsToRemoveZeroCountResultsMatch, RuleText.getOperatorCombinationType(this));
}

// ---- case ----

/// <summary>The count of letters shown as capitals in each colour of the line.</summary>
[RuleLeaf("UPPERCASE_LETTER_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "UpperCaseLetterCountMatchOperatorCombination_RowOnly", columnOnly = "UpperCaseLetterCountMatchOperatorCombination_ColumnOnly")]
public partial class UpperCaseLetterCountMatchOperatorCombination : BaseNumberLetterMixCountMatchOperatorCombination
{
    /// <summary>The letters whose capital and small forms differ in shape, so the case can be told.</summary>
    public static readonly IReadOnlyList<string> LOWERCASE_USABLE = Array.AsReadOnly(new[] { "a", "b", "d", "e", "f", "g", "h", "i", "j", "k", "l", "m", "n", "p", "q", "r", "t", "w", "y" });

    public UpperCaseLetterCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching)
    {
        // Unlike in the vowel rules, the case set on each character is the thing counted here, so
        // changing the marking below changes the answer and not just the look.
        setSameOperatorOnAllSides(static () => new NumberLetterBoxCountOperator(0));
        zeroCountErrorCandidate = true;
    }

    /// <summary>
    /// Draws only from LOWERCASE_USABLE, which leaves out c, o, s, u, v, x and z.
    /// </summary>
    public static string getSingleLetter() => drawFrom(LOWERCASE_USABLE);

    /// <summary>
    /// Each letter is drawn on its own, so repeats are possible. Zero or a negative count gives an
    /// empty list, with the capacity held at zero or more because the list constructor throws below
    /// that.
    /// </summary>
    public static List<string> getSingleLetters(int count)
    {
        var letters = new List<string>(Math.Max(count, 0));
        for (int i = 0; i < count; i++) letters.Add(getSingleLetter());
        return letters;
    }

    public override GridBlockUIContentInfoHolder[,] generateGridBlockInfoMatrix(int numRows, int numColumns, GridStyle[] styles)
    {
        // Grids of up to four blocks get a whole word per block and larger ones a single letter.
        // In a 2 by 2 grid single letters would leave two characters per row, while words of three
        // or four letters give six to eight.
        bool small = numRows * numColumns <= 4;
        return fillEach(numRows, numColumns, styles, (_, _) =>
        {
            // Spreading a null list would throw, so a missing word list becomes an empty one and
            // the block simply has no words. Both branches ask for a single entry because this
            // runs once per block.
            List<string?> words = small ? [.. WordList.singletonInstance.getThreeOrFourLetterWords(1) ?? []] : [.. getSingleLetters(1)];
            return mark(WordList.convertStringsIntoGridBlockCreationInfos(words, false, false, NumberLetterBoxMixCreationGridBlockInfo.WILDCARD), static (l, _, _) =>
            {
                // The case is drawn for each character, so one word can mix both, as in "bAt".
                // Nothing here balances the draws, so a line may come out with no capitals or with
                // nothing else.
                l.caseStatus = caseOf(RandomSource.shared.range(0, 2) == 1);
                l.setFontBasedOnContentStatus = true;
            });
        }, DEFAULT_CHARACTER_SPACING);
    }

    /// <summary>
    /// A copy of the helper in TwoListLetterCountMatchOperatorCombination, which this class does
    /// not derive from. The two must map to the same values.
    /// </summary>
    private static int caseOf(bool upper) => (int)(upper ? ALPHABET_CASE_STATUS.UPPERCASE : ALPHABET_CASE_STATUS.LOWERCASE);

    /// <summary>
    /// Describes a letter by case alone, so any capital counts whatever the letter.
    /// </summary>
    public override NumberLetterBoxMixCreationGridBlockInfo? getMatchInfo() => letterDescription(caseStatus: (int)ALPHABET_CASE_STATUS.UPPERCASE);

    public override Vector2 getMaxRowColumnLimit() => gridLimit(GridSize.ROW_COLUMN_COUNT_PLAYER_FRIENDLY);

    public override string getRuleText() =>
        RuleText.getUpperCaseLetterCountMatchRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, RuleText.getOperatorCombinationType(this));
}

/// <summary>The count of letters shown small in each colour of the line.</summary>
[RuleLeaf("LOWER_CASE_LETTER_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "LowerCaseLetterCountMatchOperatorCombination_RowOnly", columnOnly = "LowerCaseLetterCountMatchOperatorCombination_ColumnOnly")]
public partial class LowerCaseLetterCountMatchOperatorCombination : UpperCaseLetterCountMatchOperatorCombination
{
    public LowerCaseLetterCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    /// <summary>
    /// The only change to matching. The grid is inherited as it stands, and it suits both rules
    /// because every character's case is drawn at random.
    /// </summary>
    public override NumberLetterBoxMixCreationGridBlockInfo? getMatchInfo() => letterDescription(caseStatus: (int)ALPHABET_CASE_STATUS.LOWERCASE);

    public override string getRuleText() =>
        RuleText.getLowerCaseLetterCountMatchRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, RuleText.getOperatorCombinationType(this));
}

// ---- all letters ----

/// <summary>The count of all letters of all words in each colour of the line.</summary>
[RuleLeaf("TOTAL_LETTERS_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "TotalLettersCountMatchOperatorCombination_RowOnly", columnOnly = "TotalLettersCountMatchOperatorCombination_ColumnOnly")]
public partial class TotalLettersCountMatchOperatorCombination : MatrixGridOperatorCombination
{
    public TotalLettersCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching)
    {
        // The operator takes 0, in step with the single entry from
        // getOperatorCombinationAdditionalInfo.
        setSameOperatorOnAllSides(static () => new AllLettersCountOperator(null, 0));
    }

    public override GridBlockUIContentInfoHolder[,] generateGridBlockInfoMatrix(int numRows, int numColumns, GridStyle[] styles)
    {
        // Each entry is the number of words for one block, so the sum below and not the number of
        // blocks decides how many words are needed: entries 2, 1, 1 and 2 call for 6 words.
        var places = oneOrTwoWordsPerBlockOnSmallGrids(numRows, numColumns);
        int n = 0;
        foreach (int p in places) n += p;
        // Four-letter words are allowed on grids of fewer than five blocks and in games of 100
        // rounds, which widens the possible totals. Two one-word blocks hold 4 to 6 letters with
        // the short list, but 4 to 8 with the longer one.
        var words = numRows * numColumns < 5 || ApplicationConstants.isGame100Rounds()
            ? WordList.singletonInstance.getTwoOrThreeOrFourLetterWords(n)
            : WordList.singletonInstance.getTwoOrThreeLetterWords(n);
        // There is no second kind of word to balance against, so the first list covers all places
        // and the second is null.
        return fillFromTwoLists(numRows, numColumns, styles, places, words, null,
            static w => mark(WordList.convertStringsIntoGridBlockCreationInfos(w, false, false, NumberLetterBoxMixCreationGridBlockInfo.WILDCARD), static (l, _, _) =>
            {
                l.contentTypeStatus = (int)CONTENT_TYPE_STATUS.ALPHABET_ONLY;
                // Case plays no part in the total, so all letters are shown alike and no capital
                // suggests that some count more.
                l.caseStatus = (int)ALPHABET_CASE_STATUS.LOWERCASE;
                l.setFontBasedOnContentStatus = true;
            }), NO_CHARACTER_SPACING);
    }

    /// <summary>
    /// Every letter counts, so there is no description to send. The entry is still present, so the
    /// array has a position for the operator's number 0.
    /// </summary>
    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) =>
        [BaseOperatorCombinationAdditionalInfo.EMPTY_OBJECT];

    public override Vector2 getMaxRowColumnLimit() => gridLimit(GridSize.ROW_COLUMN_COUNT_PLAYER_FRIENDLY);

    public override string getRuleText() =>
        RuleText.getTotalLettersCountMatchRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, RuleText.getOperatorCombinationType(this));
}

// ---- row-only and column-only forms: only the directions offered and the sentence's opening differ ----

