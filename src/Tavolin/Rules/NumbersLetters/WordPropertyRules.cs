/*
 * Builds grids of words or signs and the parameters for counting them by palindrome status,
 * singular or plural form, punctuation, alignment or length. A rule's constructor installs one
 * counting operator for all sides, generateGridBlockInfoMatrix fills the blocks, and
 * getOperatorCombinationAdditionalInfo or getMatchInfo tells the operator what to count. The
 * singular, plural and punctuation rules keep what the grid build drew in fields, so a grid has to
 * be built before their parameter is asked for. The alignment and word-length rules draw their
 * target in the constructor instead. The non-palindrome and plural rules reuse their base rule's
 * grid code and change only the counted kind, the split and the sentence.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Foundation;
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
/// Turns plain strings into character records and sets marks on them. The strings themselves stay
/// as drawn; case and font choice are carried by the records.
/// </summary>
internal static class WordMarks
{
    /// <summary>
    /// The result can be null, so a caller that walks the rows itself has to test for that first,
    /// as the alignment rule does.
    /// </summary>
    public static RowsOfWords? convert(List<string?> words, bool setFontBasedOnContentStatus, int caseStatus) =>
        WordList.convertStringsIntoGridBlockCreationInfos(words, false, setFontBasedOnContentStatus, caseStatus);

    /// <summary>Every character in the case; with the font flag the block view picks the case's font.</summary>
    public static RowsOfWords? inCase(List<string?> words, ALPHABET_CASE_STATUS letterCase, bool fontFlag) =>
        mark(convert(words, false, NumberLetterBoxMixCreationGridBlockInfo.WILDCARD), (l, _, _) =>
        {
            // convert was given a wildcard case, so this assignment is what gives the letters
            // their case.
            l.caseStatus = (int)letterCase;
            if (fontFlag) l.setFontBasedOnContentStatus = true;
        });

    /// <summary>
    /// Draws with repeats, and the list is left unchanged. The upper bound of range is exclusive,
    /// so list.Count itself is not drawn as an index. A null or empty list gives null, which the
    /// caller then puts into its block as an entry without text.
    /// </summary>
    public static string? pick(IReadOnlyList<string>? list) =>
        list is null || list.Count == 0 ? null : list[RandomSource.shared.range(0, list.Count)];
}

// ---- palindromes ----

/// <summary>The count of palindromes in each colour of the line; the other words are near-palindromes made from them.</summary>
[RuleLeaf("PALINDROME_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "PalindromeCountMatchOperatorCombination_RowOnly", columnOnly = "PalindromeCountMatchOperatorCombination_ColumnOnly")]
public partial class PalindromeCountMatchOperatorCombination : BaseNumberLetterMixCountMatchOperatorCombination
{
    public PalindromeCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching)
    {
        // Index 0 refers to the single parameter in the array that
        // getOperatorCombinationAdditionalInfo returns; the two have to agree, or the operator
        // finds no number and counts 0.
        setSameOperatorOnAllSides(static () => new PalindromeCountOperator(0));
        zeroCountErrorCandidate = true;
    }

    /// <summary>
    /// The operator compares this value, as an int, with the status of every word. An override is
    /// enough to count another kind, because the parameter is built from this property.
    /// </summary>
    protected virtual PALINDROME_STATUS countedStatus => PALINDROME_STATUS.IS_A_PALINDROME;

    /// <summary>(palindromes, near-palindromes).</summary>
    public virtual Vector2 getDifferentCounts(int totalCount) => NumberCountRules.getDifferentCounts(totalCount);

    /// <summary>
    /// The words are drawn as two separate lists, X palindromes and Y others, and fillFromTwoLists
    /// spreads them over the places. Nothing is recorded about which word went where, since the
    /// operator works the status out again from the text.
    /// </summary>
    public override GridBlockUIContentInfoHolder[,] generateGridBlockInfoMatrix(int numRows, int numColumns, GridStyle[] styles)
    {
        var places = oneWordPerBlock(numRows, numColumns);
        // The split is based on the length of places, not on the sum of its entries. Vector2 holds
        // floats, so the casts below drop any fraction: 7.5 would become 7.
        var counts = getDifferentCounts(places.Length);
        var words = WordList.singletonInstance;
        var palindromes = words.getPalindromeWords((int)counts.X);
        // Needs the palindromes as input, so they have to be drawn first.
        var others = words.getNonPalindromeConfusingWords((int)counts.Y, palindromes);
        // Lowercase affects only the look here, because getPalindromeStatusForString compares
        // without regard to case.
        return fillFromTwoLists(numRows, numColumns, styles, places, palindromes, others,
            static w => WordMarks.inCase(w, ALPHABET_CASE_STATUS.LOWERCASE, true), NO_CHARACTER_SPACING);
    }

    /// <summary>
    /// Reads neither the selection nor the line: the question is the same for every line, and only
    /// the counted words differ.
    /// </summary>
    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) =>
        [new NumericIntOperatorComboAdditionInfo((int)countedStatus)];

    public override Vector2 getMaxRowColumnLimit() => gridLimit(GridSize.ROW_COLUMN_COUNT_PLAYER_FRIENDLY);

    public override string getRuleText() =>
        RuleText.getPalindromeCountMatchRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, RuleText.getOperatorCombinationType(this));
}

/// <summary>The count of words that are not palindromes in each colour of the line.</summary>
[RuleLeaf("NON_PALINDROME_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "NonPalindromeCountMatchOperatorCombination_RowOnly", columnOnly = "NonPalindromeCountMatchOperatorCombination_ColumnOnly")]
public partial class NonPalindromeCountMatchOperatorCombination : PalindromeCountMatchOperatorCombination
{
    /// <summary>
    /// The base constructor already installs PalindromeCountOperator, which serves this rule too,
    /// as it counts whichever status the parameter names.
    /// </summary>
    public NonPalindromeCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    /// <summary>
    /// Status 1 instead of the base rule's 0. An empty text has status 2, so it is counted by
    /// neither rule.
    /// </summary>
    protected override PALINDROME_STATUS countedStatus => PALINDROME_STATUS.NOT_A_PALINDROME;

    /// <summary>
    /// The grid code reads X as the number of palindromes, whichever rule is running. Swapping
    /// gives the counted kind the share it has in the base rule: a split of (10, 6) becomes (6,
    /// 10), that is 6 palindromes and 10 other words.
    /// </summary>
    public override Vector2 getDifferentCounts(int totalCount) => NumberCountRules.swapped(NumberCountRules.getDifferentCounts(totalCount));

    public override string getRuleText() =>
        RuleText.getNonPalindromeCountMatchRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, RuleText.getOperatorCombinationType(this));
}

/// <summary>The count of blocks holding at least one palindrome in each colour of the line.</summary>
[RuleLeaf("BLOCKS_WITH_PALINDROME_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "BlocksWithPalindromeCountMatchOperatorCombination_RowOnly", columnOnly = "BlocksWithPalindromeCountMatchOperatorCombination_ColumnOnly")]
public partial class BlocksWithPalindromeCountMatchOperatorCombination : BaseNumberLetterMixCountMatchOperatorCombination
{
    public BlocksWithPalindromeCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching)
    {
        setSameOperatorOnAllSides(static () => new BlocksWithPalindromeCountOperator(0));
    }

    public virtual Vector2 getDifferentCounts(int totalCount) => NumberCountRules.getDifferentCounts(totalCount);

    /// <summary>
    /// Whether a block holds a palindrome is decided block by block, unlike in the palindrome count
    /// rule, because the answer depends on blocks and not on the total of palindromes.
    /// </summary>
    public override GridBlockUIContentInfoHolder[,] generateGridBlockInfoMatrix(int numRows, int numColumns, GridStyle[] styles)
    {
        var places = oneWordPerBlock(numRows, numColumns);
        var counts = getDifferentCounts(places.Length);
        var words = WordList.singletonInstance;
        // Both lists serve as pools from which pick draws with repeats. The counts therefore set
        // how many different words are on offer, not how many palindromes the grid shows.
        var palindromes = words.getPalindromeWords((int)counts.X);
        var others = words.getNonPalindromeConfusingWords((int)counts.Y, palindromes);
        var random = RandomSource.shared;
        return fillEach(numRows, numColumns, styles, (r, c) =>
        {
            // places is laid out row by row: with 4 columns, row 1 and column 2 read entry 6.
            int placeCount = places[r * numColumns + c];
            // Drawn once per block, before its words. A draw per word would make blocks with more
            // words likelier to hold a palindrome.
            bool wantsPalindrome = Util.getProbabilityBoolValue(60);
            bool placed = false;
            var block = new List<string?>(placeCount);
            for (int k = 0; k < placeCount; k++)
            {
                // A block that wants a palindrome gets one at its last place if no earlier place
                // took it; otherwise a coin decides. With two places that gives both in 1/4 of the
                // cases, only the first in 1/4 and only the second in 1/2. A block that wants none
                // takes every word from the others.
                bool palindrome;
                if (!wantsPalindrome) palindrome = false;
                else if (k == placeCount - 1 && !placed) palindrome = true;
                else palindrome = random.range(0, 2) == 0;
                block.Add(WordMarks.pick(palindrome ? palindromes : others));
                // Once true it stays true, which frees the last place from being forced.
                placed |= palindrome;
            }
            return WordMarks.inCase(block, ALPHABET_CASE_STATUS.UPPERCASE, false);
        }, NO_CHARACTER_SPACING);
    }

    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) =>
        [new NumericIntOperatorComboAdditionInfo((int)PALINDROME_STATUS.IS_A_PALINDROME)];

    public override Vector2 getMaxRowColumnLimit() => gridLimit(GridSize.ROW_COLUMN_COUNT_PLAYER_FRIENDLY);

    public override string getRuleText() =>
        RuleText.getBlocksWithPalindromeCountMatchRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, RuleText.getOperatorCombinationType(this));
}

// ---- singular and plural ----

/// <summary>The count of singular forms in each colour of the line; the grid mixes singular and plural forms.</summary>
[RuleLeaf("SINGULAR_WORD_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "SingularWordCountMatchOperatorCombination_RowOnly", columnOnly = "SingularWordCountMatchOperatorCombination_ColumnOnly")]
public partial class SingularWordCountMatchOperatorCombination : MatrixGridOperatorCombination
{
    /// <summary>The forms that count, set on every grid build.</summary>
    public RowsOfWords listOfMatchWords = [];

    /// <summary>
    /// listOfMatchWords is still empty after construction, and WordsMatchCountOperator gives 0 for
    /// an empty list, so counts mean something only once a grid has been built.
    /// </summary>
    public SingularWordCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching)
    {
        setSameOperatorOnAllSides(static () => new WordsMatchCountOperator(0));
        zeroCountErrorCandidate = true;
    }

    /// <summary>0 for the singular form of a pair, 1 for the plural.</summary>
    protected virtual int matchedForm => 0;

    /// <summary>The counted form of each pair, as character records.</summary>
    public virtual RowsOfWords getListOfMatchWords(List<string[]>? pairs)
    {
        // Null pairs give an empty list rather than null, so the field can be handed to the
        // parameter without a test.
        var list = new RowsOfWords();
        if (pairs is null) return list;
        foreach (var pair in pairs)
        {
            // matchedForm is the index into the pair, so a pair needs both entries. A form that
            // cannot be converted is left out of the list.
            if (WordList.convertStringIntoGridBlockCreationInfo(pair[matchedForm], true, false, NumberLetterBoxMixCreationGridBlockInfo.WILDCARD) is { } word) list.Add(word);
        }
        return list;
    }

    /// <summary>(singular forms, plural forms).</summary>
    public virtual Vector2 getDifferentCounts(int totalCount) => NumberCountRules.getDifferentCounts(totalCount);

    public override GridBlockUIContentInfoHolder[,] generateGridBlockInfoMatrix(int numRows, int numColumns, GridStyle[] styles)
    {
        var places = oneWordPerBlock(numRows, numColumns);
        int n = places.Length;
        // Asks for fewer pairs than there are places, so pairs are reused: 16 places ask for 12,
        // and 9 ask for 6, as 6.75 is cut. If no list comes back, a single pair is tried.
        var pairs = WordList.singletonInstance.getSingularPluralWords((int)(n * 0.75)) ?? WordList.singletonInstance.getSingularPluralWords(1);
        // Taken from the same pairs as the words of the grid, so a counted form placed there can
        // be found by the operator. It has to be renewed with every grid, or the operator would
        // look for the words of the previous one.
        listOfMatchWords = getListOfMatchWords(pairs);
        var counts = getDifferentCounts(n);
        // The forms are fixed at 0 and 1 here and do not follow matchedForm. The plural rule
        // shifts the balance by swapping the counts, not by swapping the lists.
        var singulars = formsOf(pairs, 0, (int)counts.X);
        var plurals = formsOf(pairs, 1, (int)counts.Y);
        return fillFromTwoLists(numRows, numColumns, styles, places, singulars, plurals,
            static w => WordMarks.inCase(w, ALPHABET_CASE_STATUS.UPPERCASE, false), NO_CHARACTER_SPACING);
    }

    // Each of a pair drawn uniformly, repeats allowed.
    private static List<string> formsOf(List<string[]>? pairs, int form, int count)
    {
        // A List refuses a negative capacity, so the count is held at 0 or above; the loop below
        // then simply does not run.
        var forms = new List<string>(Math.Max(count, 0));
        if (pairs is null || pairs.Count == 0) return forms;
        // Singulars and plurals are drawn in separate calls, so both forms of one pair can appear
        // in a grid, and some pairs may not appear at all.
        for (int i = 0; i < count; i++) forms.Add(pairs[RandomSource.shared.range(0, pairs.Count)][form]);
        return forms;
    }

    /// <summary>
    /// Passes the list of the latest grid. The next build assigns a new list instead of refilling
    /// this one, so a parameter made earlier keeps its own words.
    /// </summary>
    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) =>
        [new TextBasedNumberLetterBoxOperatorComboAdditionInfo(listOfMatchWords)];

    public override Vector2 getMaxRowColumnLimit() => gridLimit(GridSize.ROW_COLUMN_COUNT_PLAYER_FRIENDLY);

    public override string getRuleText() =>
        RuleText.getSingularWordCountMatchRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, RuleText.getOperatorCombinationType(this));
}

/// <summary>The count of plural forms in each colour of the line.</summary>
[RuleLeaf("PLURAL_WORD_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "PluralWordCountMatchOperatorCombination_RowOnly", columnOnly = "PluralWordCountMatchOperatorCombination_ColumnOnly")]
public partial class PluralWordCountMatchOperatorCombination : SingularWordCountMatchOperatorCombination
{
    public PluralWordCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    /// <summary>
    /// Changes only which forms go into listOfMatchWords; the grid still mixes both.
    /// </summary>
    protected override int matchedForm => 1;

    /// <summary>
    /// X stays the number of singulars in the inherited grid code, so the swap hands the larger or
    /// smaller share over to the plurals.
    /// </summary>
    public override Vector2 getDifferentCounts(int totalCount) => NumberCountRules.swapped(NumberCountRules.getDifferentCounts(totalCount));

    public override string getRuleText() =>
        RuleText.getPluralWordCountMatchRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, RuleText.getOperatorCombinationType(this));
}

// ---- punctuation ----

/// <summary>The count of one punctuation mark, drawn for every grid, among the signs of each colour of the line.</summary>
[RuleLeaf("PUNCTUATION_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "PunctuationCountMatchOperatorCombination_RowOnly", columnOnly = "PunctuationCountMatchOperatorCombination_ColumnOnly")]
public partial class PunctuationCountMatchOperatorCombination : MatrixGridOperatorCombination
{
    /// <summary>{name, mark} of this grid.</summary>
    public string[] selectedPunctuation = ["", ""];

    /// <summary>
    /// The description of the mark in selectedPunctuation[1], which the operator searches for. Both
    /// fields are set together in the grid build and must stay in step, since the rule text takes
    /// the name from selectedPunctuation[0].
    /// </summary>
    public NumberLetterBoxMixCreationGridBlockInfo specificMatchLetter = new();

    public PunctuationCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching)
    {
        // Without a result operator the counts come out per colour style. Occurrences of the mark
        // are counted, not strings that hold it.
        setSameOperatorOnAllSides(static () => new SpecificLetterCountOperator(null, 0));
        zeroCountErrorCandidate = true;
    }

    /// <summary>(strings with the mark, strings of other signs).</summary>
    public virtual Vector2 getDifferentCounts(int totalCount) => NumberCountRules.getDifferentCounts(totalCount);

    public override GridBlockUIContentInfoHolder[,] generateGridBlockInfoMatrix(int numRows, int numColumns, GridStyle[] styles)
    {
        // Has to come first: the match record and the strings with the mark are both made from
        // this draw.
        selectedPunctuation = drawPunctuation();
        specificMatchLetter = BaseNumberLetterMixCountMatchOperatorCombination.textDescription(selectedPunctuation[1]);
        var places = oneWordPerBlock(numRows, numColumns);
        var counts = getDifferentCounts(places.Length);
        var withMark = new List<string>();
        // X is the number of strings sure to hold the mark, not the number of marks, which can be
        // higher.
        for (int i = 0; i < (int)counts.X; i++) withMark.Add(stringWithMark(selectedPunctuation[1]));
        var without = new List<string>();
        for (int i = 0; i < (int)counts.Y; i++) without.Add(stringOfOtherSigns());
        return fillFromTwoLists(numRows, numColumns, styles, places, withMark, without,
            static w => WordList.convertStringsIntoGridBlockCreationInfos(w, false, true, (int)ALPHABET_CASE_STATUS.UPPERCASE), DEFAULT_CHARACTER_SPACING);
    }

    /// <summary>
    /// The list pattern accepts the first drawn entry only if it has exactly two elements, the name
    /// and the mark. A null or empty list, or an entry of another length, falls back to the first
    /// entry of the punctuation table.
    /// </summary>
    private static string[] drawPunctuation() =>
        WordList.singletonInstance.getPunctuations(1) is [{ Length: 2 } entry, ..] ? entry : WordList.singletonInstance.punctuation[0];

    // One or two signs, the mark placed once for sure: at the last place at the latest.
    private static string stringWithMark(string mark)
    {
        var random = RandomSource.shared;
        int length = random.range(1, 3);
        var text = "";
        bool placed = false;
        for (int i = 0; i < length; i++)
        {
            // A length of 1 places the mark at once, as place 0 is also the last. With length 2 a
            // coin decides at place 0, and place 1 takes the mark if the coin did not.
            if (!placed && (i == length - 1 || random.range(0, 2) == 0))
            {
                text += mark;
                placed = true;
            }
            else
            {
                // Can yield the chosen mark again. If the mark is "!" and both places get it, the
                // text "!!" adds 2 to the count, because the operator searches the finished text.
                text += otherSign();
            }
        }
        return text;
    }

    private static string stringOfOtherSigns()
    {
        int length = RandomSource.shared.range(1, 3);
        var text = "";
        // Three of the five outcomes of otherSign take a punctuation mark, so the chosen one can
        // turn up in these strings as well and is then counted like any other.
        for (int i = 0; i < length; i++) text += otherSign();
        return text;
    }

    // A capital, a digit, or any of the marks (the chosen one included).
    private static string otherSign() => RandomSource.shared.range(0, 5) switch
    {
        0 => BaseNumberLetterMixCountMatchOperatorCombination.drawFrom(BaseNumberLetterMixCountMatchOperatorCombination.ALL_UPPERCASE),
        1 => BaseNumberLetterMixCountMatchOperatorCombination.drawFrom(BaseNumberLetterMixCountMatchOperatorCombination.ALL_NUMBERS),
        _ => drawPunctuation()[1],
    };

    /// <summary>
    /// EXISTS makes SpecificLetterCountOperator return the occurrences of the mark; NOT_EXISTS
    /// would give the remaining characters instead.
    /// </summary>
    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) =>
        [new NumberLetterBoxOperatorComboAdditionInfo(specificMatchLetter, (int)LETTER_EXIST_STATUS.EXISTS)];

    public override Vector2 getMaxRowColumnLimit() => gridLimit(GridSize.ROW_COLUMN_COUNT_PLAYER_FRIENDLY);

    public override string getRuleText() =>
        RuleText.getPunctuationCountMatchRowColumnTextCondition(styleInfoInUse, selectedPunctuation[0], needsToRemoveZeroCountResultsMatch, RuleText.getOperatorCombinationType(this));
}

// ---- alignment ----

/// <summary>The count of words shown with one alignment, drawn for the rule's life, in each colour of the line.</summary>
[RuleLeaf("WORD_ALIGNMENT_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "WordAlignmentCountMatchOperatorCombination_RowOnly", columnOnly = "WordAlignmentCountMatchOperatorCombination_ColumnOnly")]
public partial class WordAlignmentCountMatchOperatorCombination : BaseNumberLetterMixCountMatchOperatorCombination
{
    /// <summary>
    /// Read by both getMatchInfo and the rule text, so a change after construction alters the
    /// question for a grid already built.
    /// </summary>
    public ALIGNMENT_STATUS matchAlignmentStatus;

    public WordAlignmentCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching)
    {
        // This operator counts a word only if all its letters fit the description, which is why
        // the grid gives the letters of a word one shared alignment.
        setSameOperatorOnAllSides(static () => new WordBasedNumberLetterBoxCountOperator(0));
        matchAlignmentStatus = alignmentOf(RandomSource.shared.range(0, 3));
        zeroCountErrorCandidate = true;
    }

    /// <summary>
    /// Used for the alignment asked for and for those in the grid. The callers draw 0, 1 or 2, so
    /// each alignment has one chance in three; any further value would also become RIGHT.
    /// </summary>
    private static ALIGNMENT_STATUS alignmentOf(int draw) => draw switch
    {
        0 => ALIGNMENT_STATUS.LEFT,
        1 => ALIGNMENT_STATUS.CENTER,
        _ => ALIGNMENT_STATUS.RIGHT,
    };

    public override GridBlockUIContentInfoHolder[,] generateGridBlockInfoMatrix(int numRows, int numColumns, GridStyle[] styles)
    {
        var places = oneOrTwoWordsPerBlockOnSmallGrids(numRows, numColumns);
        return fillEach(numRows, numColumns, styles, (r, c) =>
        {
            // The spread copies the drawn words into a new list of the type convert takes, and a
            // missing list becomes an empty one.
            List<string?> words = [.. WordList.singletonInstance.getTwoLetterWords(places[r * numColumns + c]) ?? []];
            var rows = WordMarks.convert(words, true, (int)ALPHABET_CASE_STATUS.LOWERCASE);
            if (rows is null) return null;
            foreach (var word in rows)
            {
                if (word is null) continue;
                // Drawn outside the letter loop on purpose: a two-letter word with LEFT on both
                // letters counts for LEFT, while LEFT on one and RIGHT on the other would match no
                // alignment.
                int alignment = (int)alignmentOf(RandomSource.shared.range(0, 3));
                foreach (var letter in word) letter.alignmentStatus = alignment;
            }
            return rows;
        }, NO_CHARACTER_SPACING);
    }

    /// <summary>
    /// Describes a letter by its alignment alone and leaves the other arguments at their defaults,
    /// so the text of the word plays no part.
    /// </summary>
    public override NumberLetterBoxMixCreationGridBlockInfo? getMatchInfo() => letterDescription(alignmentStatus: (int)matchAlignmentStatus);

    public override Vector2 getMaxRowColumnLimit() => gridLimit(GridSize.MAX_ROW_COLUMN_COUNT);

    public override string getRuleText() =>
        RuleText.getWordAlignmentCountMatchRowColumnTextCondition(styleInfoInUse, matchAlignmentStatus, needsToRemoveZeroCountResultsMatch, RuleText.getOperatorCombinationType(this));
}

// ---- word length ----

/// <summary>The count of blocks holding a word of N letters (N of 2 to 4, drawn for the rule's life) in each colour of the line.</summary>
[RuleLeaf("BLOCKS_WITH_N_LETTER_WORDS_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "BlocksWithNLetterWordsCountMatchOperatorCombination_RowOnly", columnOnly = "BlocksWithNLetterWordsCountMatchOperatorCombination_ColumnOnly")]
public partial class BlocksWithNLetterWordsCountMatchOperatorCombination : MatrixGridOperatorCombination
{
    /// <summary>
    /// Both limits are inclusive, hence the + 1 at every draw. listedWord knows only the lengths 4
    /// and 3 and treats the rest as 2, so a wider range needs new cases there.
    /// </summary>
    public int minLetters = 2;
    public int maxLetters = 4;
    /// <summary>
    /// The grid, the parameter and the rule text all read this one value, so they agree on the
    /// length asked for.
    /// </summary>
    public int lettersInWordMatchCount;

    public BlocksWithNLetterWordsCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching)
    {
        setSameOperatorOnAllSides(static () => new BlocksWithNLettersCountOperator(0));
        // Field initializers run before the constructor body, so the limits are already 2 and 4
        // here. Changing them later affects the lengths drawn for the grid but not this number.
        lettersInWordMatchCount = RandomSource.shared.range(minLetters, maxLetters + 1);
        zeroCountErrorCandidate = true;
    }

    public override GridBlockUIContentInfoHolder[,] generateGridBlockInfoMatrix(int numRows, int numColumns, GridStyle[] styles) =>
        fillEach(numRows, numColumns, styles, (_, _) =>
        {
            // Half the blocks take the counted length outright; the other half draw 2, 3 or 4 and
            // hit it one time in three. That makes 1/2 + 1/6 = 2/3.
            var random = RandomSource.shared;
            // Two blocks in three hold a word of the counted length.
            int length = random.range(0, 2) == 1 ? random.range(minLetters, maxLetters + 1) : lettersInWordMatchCount;
            // Both sources are asked for the same length, so the choice between them affects which
            // word is shown and not what is counted.
            string word = Util.getProbabilityBoolValue(100) ? listedWord(length) : WordList.createWordWithLetterCount(length);
            // One word goes into each block, so the block passes or fails on that word alone.
            return mark(WordList.convertStringsIntoGridBlockCreationInfos([word], false, false, NumberLetterBoxMixCreationGridBlockInfo.WILDCARD), static (l, _, _) =>
            {
                l.contentTypeStatus = (int)CONTENT_TYPE_STATUS.ALPHABET_ONLY;
                l.caseStatus = (int)ALPHABET_CASE_STATUS.LOWERCASE;
                l.setFontBasedOnContentStatus = true;
            });
        }, NO_CHARACTER_SPACING);

    private static string listedWord(int length)
    {
        var words = WordList.singletonInstance;
        var drawn = length switch
        {
            4 => words.getFourLetterWords(1),
            3 => words.getThreeLetterWords(1),
            _ => words.getTwoLetterWords(1),
        };
        // A null or empty draw falls back to a made-up word of the requested length, so the block
        // is not left without one.
        return drawn is [var first, ..] ? first : WordList.createWordWithLetterCount(length);
    }

    /// <summary>
    /// The length was drawn in the constructor, so the parameter stays the same from grid to grid.
    /// </summary>
    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) =>
        [new NumericIntOperatorComboAdditionInfo(lettersInWordMatchCount)];

    public override Vector2 getMaxRowColumnLimit() => gridLimit(GridSize.MAX_ROW_COLUMN_COUNT);

    public override string getRuleText() =>
        RuleText.getBlocksWithNLetterWordsCountMatchRowColumnTextCondition(styleInfoInUse, lettersInWordMatchCount, needsToRemoveZeroCountResultsMatch, RuleText.getOperatorCombinationType(this));
}

// ---- row-only and column-only forms: only the directions offered and the sentence's opening differ ----

