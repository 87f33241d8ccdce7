/*
 * Defines the word-search rules, from finding a given word to finding one that is related to an
 * earlier word by length, letters or a single edit. A constructor settles the related word, stores
 * the rule's own length or letter index and installs the operator that judges swiped lines. From
 * then on the rule writes its sentence through the Text builders, copies its settings into the
 * additional info for the operator, and chooses decoy words that should not be right answers
 * themselves. An index of 0 or less refers to the played words, while 1 marks a word given
 * directly. The rule for a line without a word stands apart: it builds its own grid and judges a
 * swipe in both directions.
 */
using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Grid.Model;
using Tavolin.Grid.Model.WordSearch;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Words;
using Settings = Tavolin.WordSearch.WordSearchOpComboCreationAdditionalInfo;
using Text = Tavolin.WordSearch.WordSearchOperatorCombinationsRuleText;

namespace Tavolin.WordSearch;

/// <summary>Find the given word, or an earlier played word again.</summary>
[RuleLeaf("COMPLETE_WORD_MATCH_OPERATOR_COMBINATION_ID")]
public partial class CompleteWordMatchOperatorCombination : BasePreviousWordRelatedSearchOperatorCombination
{
    /// <summary>
    /// The index 1 marks the word as given by its text, which makes the sentence quote it and the
    /// decoys come from its letters.
    /// </summary>
    public CompleteWordMatchOperatorCombination(string? wordToFind, List<string>? played, IReadOnlySet<string>? checklist, bool mayRepeat, Settings? settings)
        : base(wordToFind, 1, played, checklist, mayRepeat, settings) => setSameOperatorOnAllSides(static () => new WordMatchOperator());

    public CompleteWordMatchOperatorCombination(int indexOfPreviousWord, List<string>? played, IReadOnlySet<string>? checklist, bool mayRepeat, Settings? settings)
        : base(null, indexOfPreviousWord, played, checklist, mayRepeat, settings)
    {
        // The base received no word to find, because the target is the earlier word itself. It is
        // looked up here, and both the sentence and the operator's comparison depend on this
        // field.
        currentWordToSearch = WordSearchOpComboHelper.getPreviouslyPlayedWord(indexOfPreviousWord, played);
        setSameOperatorOnAllSides(static () => new WordMatchOperator());
    }

    /// <summary>
    /// No text until a style is in use, since the pieces take their colours from it. The same guard
    /// stands in the other rules.
    /// </summary>
    public override string? getRuleText() => styleInfoInUse is { } s ? Text.getCompleteWordMatchOperatorCombinationTextCondition(s, currentWordToSearch, indexOfPreviousWord, previouslyPlayedWords) : null;

    public override List<string>? getAdditionalWordsToFillInGrid(int count, string? word, List<WORD_LENGTH> allowedLengths, Settings settings, (int x, int y) dimensions)
    {
        // A word given by its text is printed in the rule, so the decoys are scrambles of its own
        // letters: the player has to read the order and cannot go by which letters appear. An
        // earlier word goes to the other branch.
        if (indexOfPreviousWord > 0)
        {
            if (string.IsNullOrEmpty(word)) return null;
            // This changes the settings object the caller passed in, so the caller sees the random
            // placement afterwards.
            settings.startEndStatus = WORDS_FILL_START_END_STATUS.RANDOM;
            // The full count is requested when the extra blocks reuse letters; with another status
            // a single scramble is requested.
            int n = settings.extraBlockStatus == EXTRA_BLOCKS_STATUS.FILLED_REUSE_LETTERS ? count : 1;
            // The related words join in when the grid has more blocks than the word's length
            // squared. For a word of 5 letters the limit is 25: a 5 by 5 grid stays with the
            // word's own letters, and a 5 by 6 grid with 30 blocks takes related words too.
            return dimensions.x * dimensions.y > word.Length * word.Length
                ? WordsHelper.getScrambledWordsFormedFromLettersOfMainWordAndRelatedWords(word, n, dimensions.y)
                : WordsHelper.getScrambledWordsFormedFromLettersOfMainWord(word, n, dimensions.y, null);
        }
        // For an earlier word the player has to remember it, so the helper is given the played
        // words and the words similar to the target to draw on.
        return WordsHelper.getWordsFor_PREVIOUSLY_PLAYED_WORD_FindOption(word, count, allowedLengths, previouslyPlayedWords, WordsManager.listWordsSimilarToWord(word, -1, -1),
            null, settings.wordsToFillGrid, true, null);
    }

    /// <summary>
    /// The time grows with the number of blocks, and the bounds are inclusive: 3 by 4 is 12 and
    /// gives 3, 5 by 5 is 25 and gives 5, and 73 or more gives 10. The grid's number in the level
    /// and the word's length have no influence.
    /// </summary>
    public override int getTimeForGrid(int rows, int columns, int gridNumberInLevel, int wordLength) => (rows * columns) switch
    {
        <= 12 => 3,
        <= 20 => 4,
        <= 30 => 5,
        <= 42 => 6,
        <= 56 => 7,
        <= 72 => 8,
        _ => 10,
    };
}

/// <summary>Find a line without the word, read either way.</summary>
[RuleLeaf("COMPLETE_WORD_NOT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "CompleteWordNotMatchOperatorCombination_RowOnly", columnOnly = "CompleteWordNotMatchOperatorCombination_ColumnOnly")]
public partial class CompleteWordNotMatchOperatorCombination : BasePreviousWordRelatedSearchOperatorCombination
{
    /// <summary>
    /// The word to avoid takes the place of the word to find in the base, so in this rule
    /// currentWordToSearch holds the word that must be absent.
    /// </summary>
    public CompleteWordNotMatchOperatorCombination(string? wordToAvoid, List<string>? played, IReadOnlySet<string>? checklist, bool mayRepeat, Settings? settings)
        : base(wordToAvoid, 1, played, checklist, mayRepeat, settings) => setSameOperatorOnAllSides(static () => new WordNotMatchOperator());

    public CompleteWordNotMatchOperatorCombination(int indexOfPreviousWord, List<string>? played, IReadOnlySet<string>? checklist, bool mayRepeat, Settings? settings)
        : base(null, indexOfPreviousWord, played, checklist, mayRepeat, settings)
    {
        // As in the match rule, the earlier word has to be looked up here; WordNotMatchOperator
        // reads it as the word to avoid.
        currentWordToSearch = WordSearchOpComboHelper.getPreviouslyPlayedWord(indexOfPreviousWord, played);
        setSameOperatorOnAllSides(static () => new WordNotMatchOperator());
    }

    /// <summary>
    /// rowColumnType is passed along so that the sentence names the lines this variant of the rule
    /// deals with.
    /// </summary>
    public override string? getRuleText() => styleInfoInUse is { } s
        ? Text.getCompleteWordNotMatchOperatorCombinationTextCondition(s, currentWordToSearch, indexOfPreviousWord, previouslyPlayedWords, rowColumnType)
        : null;

    /// <summary>
    /// A fixed time, whatever the size of the grid.
    /// </summary>
    public override int getTimeForGrid(int rows, int columns, int gridNumberInLevel, int wordLength) => 4;

    /// <summary>
    /// Builds a grid crowded with the avoided word, in which one line is known to be the answer.
    /// The twisted kind lays the copies across the swipe axis and then looks for a line that
    /// happens to lack the word; the normal kind plants a scramble on a line chosen beforehand. The
    /// decoys passed in are not read, since copies of the word do their work.
    /// </summary>
    public override OperatorCombinationGridBlockInfoWrapper getGridBlockInfoWrapper(string? word, Settings settings, (int x, int y) dimensions, List<string>? decoys, GridStyle[] styles)
    {
        var (op, direction, rows, columns) = chooseLineShape(settings, dimensions);
        bool horizontal = WordSearchGridHelper.isHorizontal(direction);
        // This line is used by the normal kind. The twisted kind picks its own line once the grid
        // exists.
        var line = setUpRandomCorrectRowColumnInfo(rows, columns, op);
        var kind = settings.wordNotMatchGridType;
        // RANDOM is settled into one of the two real kinds before the test below, with 65 as the
        // weight for NORMAL.
        if (kind == WORD_NOT_MATCH_GRID_TYPE.RANDOM) kind = Util.getProbabilityBoolValue(65) ? WORD_NOT_MATCH_GRID_TYPE.NORMAL : WORD_NOT_MATCH_GRID_TYPE.TWISTED;
        var style = drawStyle(styles);
        // One style is drawn for the whole grid and also goes into the expected result, so the two
        // agree.
        var oneStyle = new[] { style };
        // A missing word becomes an empty one, so that the length tests below can run; an empty
        // word leads to the normal kind.
        word ??= "";

        // Twisted copies run across the swipe axis, so they must fit in the lines of the other axis.
        if (kind == WORD_NOT_MATCH_GRID_TYPE.TWISTED && word.Length > 0 && word.Length <= dimensions.x)
        {
            // One copy for each of the dimensions.y lines that cross the swipe axis, each with
            // dimensions.x blocks. With x = 5 and y = 4, four copies of a word of up to 5 letters
            // fit.
            var fill = Enumerable.Repeat(word, dimensions.y).ToList();
            var across = horizontal
                ? new SwipeRowColumnInfoWrapper(SwipeRowColumnInfoWrapper.NO_LINE, 0, SwipeDirection.TOP_TO_BOTTOM)
                : new SwipeRowColumnInfoWrapper(0, SwipeRowColumnInfoWrapper.NO_LINE, SwipeDirection.LEFT_TO_RIGHT);
            var grid = WordSearchGridHelper.createGrid(rows, columns, word, fill, across, settings.fillDirectionStatus, WORDS_FILL_START_END_STATUS.RANDOM, EXTRA_BLOCKS_STATUS.FILLED_REUSE_LETTERS, oneStyle, settings);
            // The lines are tried in random order and each leaves the list once drawn, so the loop
            // ends after at most dimensions.x tries and the answer does not favour the first
            // lines.
            var candidates = Enumerable.Range(0, dimensions.x).ToList();
            while (candidates.Count > 0)
            {
                int at = RandomSource.shared.range(0, candidates.Count);
                int index = candidates[at];
                candidates.RemoveAt(at);
                var text = lineText(grid, index, horizontal);
                // The line must lack the word in both readings, or the later check of the swipe
                // would reject it. For "cat" a line with "tac" is refused because of its reverse.
                // If four copies of "cat" all run the same way, the swipe lines read "cccc",
                // "aaaa" and "tttt", and each of them will do.
                if (text.Length == 0 || !WordNotMatchOperator.checkWord(word, text) || !WordNotMatchOperator.checkWord(word, Util.reverseString(text))) continue;
                var correct = horizontal
                    ? new SwipeRowColumnInfoWrapper(index, SwipeRowColumnInfoWrapper.NO_LINE, direction)
                    : new SwipeRowColumnInfoWrapper(SwipeRowColumnInfoWrapper.NO_LINE, index, direction);
                // The -1 stands for a word that has no start in the line, in keeping with the
                // operator's result for a line without it.
                return new OperatorCombinationGridBlockInfoWrapper(grid, getResultMatchInfo(word, -1, oneStyle), correct);
            }
        }
        // Also reached from the twisted kind, when the word is too long to fit across or when no
        // line lacked the word.
        return getGridBlockInfoWrapperForNormalGridType(word, dimensions, line, rows, columns, oneStyle);
    }

    // A block without text reads as a character no word holds.
    private static string lineText(GridBlockUIContentInfoHolder[,] grid, int index, bool row)
    {
        // A row is read from left to right and a column from top to bottom whatever the swipe's
        // direction, which is why the caller tests the reversed text itself.
        var blocks = row ? OperatorCombinationUtil.getRowGridBlockInfoObjectsLeftToRight(grid, index) : OperatorCombinationUtil.getColumnGridBlockInfoObjectsTopToBottom(grid, index);
        // The filler keeps a block without text in its position. If it were left out, "c", a block
        // without text, "a" and "t" would close up and read as "cat".
        return string.Concat(blocks.Select(b => WordSearchGridHelper.getTextValueInsideGridBlockInfo(b) ?? "\0"));
    }

    /// <summary>
    /// Puts a scramble of the word's letters on the chosen line and fills the grid from copies of
    /// the word, so the right line looks much like the wrong ones.
    /// </summary>
    public OperatorCombinationGridBlockInfoWrapper getGridBlockInfoWrapperForNormalGridType(string word, (int x, int y) dimensions, SwipeRowColumnInfoWrapper line, int rows, int columns, GridStyle[] styles)
    {
        string? scramble = null;
        // A scramble can still hold the word, forwards or backwards, so a pick counts only after
        // both tests. The number of tries is limited because some words may give no usable
        // scramble; an empty word skips the loop.
        for (int attempt = 0; attempt < 100 && scramble is null && word.Length > 0; attempt++)
        {
            var pick = WordsHelper.getScrambledWordsChoosingLetters(word, 1, dimensions.y, null, null).FirstOrDefault();
            if (!string.IsNullOrEmpty(pick) && WordNotMatchOperator.checkWord(word, pick) && WordNotMatchOperator.checkWord(word, Util.reverseString(pick))) scramble = pick;
        }
        if (scramble is null)
        {
            // Without a usable scramble the line gets random letters, dimensions.y of them, so
            // that a grid can still be built.
            var letters = new char[dimensions.y];
            for (int i = 0; i < letters.Length; i++) letters[i] = WordsListHelper.ALPHABET_LOWER_CASE[RandomSource.shared.range(0, WordsListHelper.ALPHABET_LOWER_CASE.Length)];
            scramble = new string(letters);
        }
        // One copy of the avoided word for each of the dimensions.x lines that run along the
        // swipe.
        var fill = Enumerable.Repeat(word, dimensions.x).ToList();
        // The method has no settings parameter and takes the rule's own creation settings instead.
        var settings = wsCreationInfo;
        var grid = WordSearchGridHelper.createGrid(rows, columns, scramble, fill, line, settings.fillDirectionStatus, WORDS_FILL_START_END_STATUS.RANDOM, EXTRA_BLOCKS_STATUS.FILLED_REUSE_LETTERS, styles, settings);
        return new OperatorCombinationGridBlockInfoWrapper(grid, getResultMatchInfo(word, -1, styles), line);
    }

    /// <summary>Right only when the line lacks the word in both readings; the avoided word is recorded only then.</summary>
    public override bool isMatchConditionAchieved(GridBlockUIContentInfoHolder[,] grid, int swipedRow, int swipedColumn, SwipeDirection swipeDirection)
    {
        bool wasDeferred = deferPlayedWordAppend;
        // The base check would otherwise record the word during the first reading, before the
        // second has confirmed the swipe. The earlier value is kept because a caller may have set
        // the flag already.
        deferPlayedWordAppend = true;
        bool right;
        string? found = null;
        try
        {
            right = base.isMatchConditionAchieved(grid, swipedRow, swipedColumn, swipeDirection);
            // When the swipe's own reading is wrong, the second is skipped and the result of the
            // first stays, with its positions already in the swipe's direction.
            if (right)
            {
                // The word has to be taken out now, because the second reading replaces
                // finalSwipedResult.
                judge(finalSwipedResult, out found);
                var reversed = swipeDirection switch
                {
                    SwipeDirection.LEFT_TO_RIGHT => SwipeDirection.RIGHT_TO_LEFT,
                    SwipeDirection.RIGHT_TO_LEFT => SwipeDirection.LEFT_TO_RIGHT,
                    SwipeDirection.TOP_TO_BOTTOM => SwipeDirection.BOTTOM_TO_TOP,
                    _ => SwipeDirection.TOP_TO_BOTTOM,
                };
                // The same line judged from its other end. A left-to-right swipe over "tac" passes
                // the first reading and fails here when the word is "cat".
                right = base.isMatchConditionAchieved(grid, swipedRow, swipedColumn, reversed);
                // Positions found in this reading count from the far end and must be turned round
                // before they are shown. A horizontal line is as long as the grid has columns, a
                // vertical one as it has rows.
                if (!right) fixFinalSwipedResult(WordSearchGridHelper.isHorizontal(swipeDirection) ? grid.GetLength(1) : grid.GetLength(0));
            }
        }
        finally
        {
            // In a finally block, so an exception in either reading cannot leave the rule with
            // recording switched off.
            deferPlayedWordAppend = wasDeferred;
        }
        // Records the word once for the two readings. If the caller had already asked to defer,
        // recording is left to that caller.
        if (right && !wasDeferred) appendPlayedWord(found);
        return right;
    }

    /// <summary>Names the span found in the reversed reading in the swipe's own direction, so the wrong marker covers it.</summary>
    public void fixFinalSwipedResult(int lineLength)
    {
        // Without a result there is no span to turn round.
        if (finalSwipedResult is null) return;
        foreach (var result in finalSwipedResult)
        {
            if (result?.gridBlockContentInfo is not Tavolin.Grid.Model.WordSearch.WordSearchResultGridBlockContentInfo { resultInfo: { matchedWordResult: { } matched } letters }) continue;
            // Continues only with results in which the word was found, with a known start and end;
            // in a line that lacks the word there is nothing to mark.
            if (matched.checkStatus != CHECK_WORD_STATUS.WORD_DOES_NOT_MATCH_CRITERIA || matched.startIndexIntoLetters < 0 || letters.endIndexIntoLetters < 0 || string.IsNullOrEmpty(matched.word)) continue;
            // Mirrors the span: its end in the reversed reading is its start in the swipe's
            // direction. In a line of 6, a three-letter word at 1 to 3 in reverse gets the start 6
            // - 1 - 3 = 2 and covers 2 to 4.
            matched.startIndexIntoLetters = lineLength - 1 - letters.endIndexIntoLetters;
        }
    }
}

/// <summary>Find a word of a length (any length from 3 to 5 when none is required).</summary>
[RuleLeaf("WORD_LENGTH_MATCH_OPERATOR_COMBINATION_ID")]
public partial class WordLengthMatchOperatorCombination : BasePreviousWordRelatedSearchOperatorCombination
{
    /// <summary>
    /// Zero or less means that no length is required; the operator then skips its length test.
    /// </summary>
    public int requiredWordLength = -1;

    public WordLengthMatchOperatorCombination(string? wordToFind, int requiredWordLength, List<string>? played, IReadOnlySet<string>? checklist, bool mayRepeat, Settings? settings)
        : base(wordToFind, 1, played, checklist, mayRepeat, settings)
    {
        // A positive length that contradicts the word gives way to the word's own length, as the
        // target would otherwise fail its own rule: 4 with "apple" becomes 5. Zero or less is
        // kept, so a rule for words of different lengths stays open even when a target is given.
        this.requiredWordLength = requiredWordLength > 0 && wordToFind is { Length: > 0 } && wordToFind.Length != requiredWordLength ? wordToFind.Length : requiredWordLength;
        setSameOperatorOnAllSides(static () => new WordLengthMatchOperator());
    }

    public WordLengthMatchOperatorCombination(int indexOfPreviousWord, string? wordToFind, List<string>? played, IReadOnlySet<string>? checklist, bool mayRepeat, Settings? settings)
        : base(wordToFind, indexOfPreviousWord, played, checklist, mayRepeat, settings)
    {
        // The length comes from the earlier word and not from the word to find. Without an earlier
        // word it is -1, and the rule accepts other lengths too.
        requiredWordLength = previousWord?.Length ?? -1;
        setSameOperatorOnAllSides(static () => new WordLengthMatchOperator());
    }

    public WordLengthMatchOperatorCombination(string? wordToFind, string? givenWord, List<string>? played, IReadOnlySet<string>? checklist, bool mayRepeat, Settings? settings)
        : base(wordToFind, 1, played, checklist, mayRepeat, settings)
    {
        // Set after the base constructor, which knows the index 1 but not the given word. The
        // sentence then refers to this word, and its length becomes the required one.
        _previousWord = givenWord;
        requiredWordLength = givenWord?.Length ?? -1;
        setSameOperatorOnAllSides(static () => new WordLengthMatchOperator());
    }

    public override string? getRuleText() => styleInfoInUse is { } s
        ? Text.getWordLengthMatchOperatorCombinationTextCondition(s, previousWord, requiredWordLength, indexOfPreviousWord, previouslyPlayedWords)
        : null;

    public override WordSearchOperatorCombinationAdditionalInfo getOperatorCombinationAdditionalInfo()
    {
        var info = base.getOperatorCombinationAdditionalInfo();
        // Hands the length to the operator. WordLengthMatchOperator keeps no state, so it depends
        // on what this object carries; a new setting of the rule has to be copied here as well.
        info.requiredWordLength = requiredWordLength;
        return info;
    }

    public override List<string>? getAdditionalWordsToFillInGrid(int count, string? word, List<WORD_LENGTH> allowedLengths, Settings settings, (int x, int y) dimensions)
    {
        // With no required length, real words could be right answers themselves, so the decoys are
        // scrambles of the target's letters. The two settings are changed on the caller's object.
        if (requiredWordLength <= 0)
        {
            settings.extraBlockStatus = EXTRA_BLOCKS_STATUS.FILLED_REUSE_LETTERS;
            settings.startEndStatus = WORDS_FILL_START_END_STATUS.RANDOM;
            return WordsHelper.getScrambledWordsFormedFromLettersOfMainWord(word, count, dimensions.y, null);
        }
        // A dictionary word of the required length would be a second right answer, so these words
        // are kept out of the decoys, both as indices and as text.
        var excludedIndices = WordsManager.getIndicesForWordsWithLength(requiredWordLength);
        var excludedList = new List<IReadOnlyList<int>?> { excludedIndices };
        var excludedWords = WordsManager.getWordsForListOfIndices(excludedIndices)?.ToHashSet(StringComparer.Ordinal) ?? new HashSet<string>(StringComparer.Ordinal);
        var decoys = new List<string>();
        // Removes the excluded indices from a source list. If 4 is required and lengths 3 to 5 are
        // allowed, words of 3 and 5 letters remain.
        IReadOnlyList<int>? pool(IReadOnlyList<int>? list) => WordsManager.unionElementsOfLists(new List<IReadOnlyList<int>?> { list }, excludedList);
        void from(IReadOnlyList<int>? list)
        {
            // A source is used while decoys are still short of the count, so the order of the
            // calls below is an order of preference.
            if (decoys.Count < count) WordsHelper.addWordsToAdditionalWordsList(word, previousWord, decoys, count, allowedLengths, pool(list), excludedWords);
        }
        // Runs from the most specific source to the widest: the words set for this grid, the
        // played words, words similar to the target, words similar to the related word, and at
        // last the dictionary by length.
        from(WordsManager.getIndicesForWords(settings.wordsToFillGrid?.Cast<string?>().ToList()));
        from(WordsManager.getIndicesForWords(previouslyPlayedWords?.Cast<string?>().ToList()));
        from(WordsManager.listWordsSimilarToWord(word, -1, -1));
        if (!string.IsNullOrEmpty(previousWord)) from(WordsManager.listWordsSimilarToWord(previousWord, -1, -1));
        // A missing or empty list, or one with ANY in it, sets no limit. This has to be settled
        // first, because the code below casts each entry to a number and uses it as a word length.
        bool everyLength = allowedLengths is not { Count: > 0 } || allowedLengths.Contains(WORD_LENGTH.ANY);
        from(everyLength ? WordsManager.allWordsUsedInGameList
            : WordsManager.unionElementsOfLists(allowedLengths.Select(l => WordsManager.getIndicesForWordsWithLength((int)l)).ToList(), null));
        // Has the helper make up for decoys still missing with scrambled words, since the
        // exclusions may leave the sources short.
        return WordsHelper.fillAdditionalWordsListWithScrambledWords(word, decoys, count, allowedLengths);
    }
}

/// <summary>Shared by the two letter rules: decoys that avoid words starting (or ending) with the rule's letter.</summary>
public abstract class BaseLetterAtEndWordMatchOperatorCombination : BasePreviousWordRelatedSearchOperatorCombination
{
    public int requiredWordLength = -1;

    protected BaseLetterAtEndWordMatchOperatorCombination(string? wordToFind, int indexOfPreviousWord, int requiredWordLength, List<string>? played, IReadOnlySet<string>? checklist, bool mayRepeat, Settings? settings)
        : base(wordToFind, indexOfPreviousWord, played, checklist, mayRepeat, settings)
    {
        // Raises a positive length that is too short for the word to find: 3 with "apple" becomes
        // 5. Zero or less still means no required length, and a length at or above the word's is
        // kept.
        this.requiredWordLength = requiredWordLength > 0 && wordToFind is { Length: > 0 } && requiredWordLength < wordToFind.Length ? wordToFind.Length : requiredWordLength;
    }

    /// <summary>
    /// Tells the shared decoy code which end of a word the rule looks at: the first letter if true,
    /// the last if false.
    /// </summary>
    protected abstract bool atStart { get; }

    /// <summary>
    /// The derived constructors set the value behind this after the base constructor has run, so
    /// code in the base constructor must not read it: it would see -1.
    /// </summary>
    protected abstract int letterIndexIntoPreviousWord { get; }

    /// <summary>
    /// Looks words up by the letter at the rule's end, so the decoy code below serves both rules
    /// without testing the end again.
    /// </summary>
    private IReadOnlyList<int>? wordsWith(char letter, int length) =>
        atStart ? WordsManager.getIndicesForWordsStartingWithLetter(letter, length) : WordsManager.getIndicesForWordsEndingWithLetter(letter, length);

    public override List<string>? getAdditionalWordsToFillInGrid(int count, string? word, List<WORD_LENGTH> allowedLengths, Settings settings, (int x, int y) dimensions)
    {
        // Without a word there is no letter to build decoys around.
        if (string.IsNullOrEmpty(word)) return null;
        // Taken from the word to find, which has the rule's letter at the end in question, so the
        // related word is not needed here.
        char letter = atStart ? word[0] : word[^1];
        // Words with this letter at the rule's end would be right answers too and must not be used
        // as decoys.
        var exclusions = new List<IReadOnlyList<int>?> { wordsWith(letter, requiredWordLength) };
        // If the rule accepts any letter of the related word, each of its letters opens more right
        // answers. For "cat" and the starting rule, words beginning with c, a or t are excluded. A
        // repeated letter adds the same list again.
        if (WordSearchOpComboHelper.getLetterIndexIntoWord(letterIndexIntoPreviousWord, previousWord) == LETTER_INDEX.ANY && previousWord is { Length: > 0 } p)
            foreach (char c in p) exclusions.Add(wordsWith(c, requiredWordLength));
        return WordsHelper.getAdditionalWordsForStartingEndingWithLetterGrids(count, letter, word, previousWord, indexOfPreviousWord, previouslyPlayedWords, requiredWordLength, allowedLengths,
            settings, dimensions, wordsWith(letter, -1), exclusions);
    }
}

/// <summary>Find a word starting with a letter of the related word.</summary>
[RuleLeaf("STARTING_WITH_LETTER_WORD_MATCH_OPERATOR_COMBINATION_ID")]
public partial class StartingWithLetterWordMatchOperatorCombination : BaseLetterAtEndWordMatchOperatorCombination
{
    public int startLetterIndexIntoPreviousWord = -1;

    /// <summary>
    /// For a related word found through its index among the played words; the letter index points
    /// into that word.
    /// </summary>
    public StartingWithLetterWordMatchOperatorCombination(int letterIndex, int requiredWordLength, string? wordToFind, int indexOfPreviousWord, List<string>? played, IReadOnlySet<string>? checklist, bool mayRepeat, Settings? settings)
        : base(wordToFind, indexOfPreviousWord, requiredWordLength, played, checklist, mayRepeat, settings)
    {
        startLetterIndexIntoPreviousWord = letterIndex;
        setSameOperatorOnAllSides(static () => new StartingWithLetterOperator());
    }

    public StartingWithLetterWordMatchOperatorCombination(int requiredWordLength, string? wordToFind, string? givenWord, int letterIndex, List<string>? played, IReadOnlySet<string>? checklist, bool mayRepeat, Settings? settings)
        : base(wordToFind, 1, requiredWordLength, played, checklist, mayRepeat, settings)
    {
        // The related word is given directly here, so the index passed to the base is 1 and the
        // word is set afterwards.
        _previousWord = givenWord;
        startLetterIndexIntoPreviousWord = letterIndex;
        setSameOperatorOnAllSides(static () => new StartingWithLetterOperator());
    }

    public StartingWithLetterWordMatchOperatorCombination(int requiredWordLength, string? wordToFind, List<string>? played, IReadOnlySet<string>? checklist, bool mayRepeat, Settings? settings)
        : base(wordToFind, 1, requiredWordLength, played, checklist, mayRepeat, settings)
    {
        // Without a related word, the first letter of the target plays its part: "apple" gives "a"
        // with letter index 0. The sentence builder recognises such a short word and quotes the
        // letter. An empty target leaves no related word.
        _previousWord = string.IsNullOrEmpty(wordToFind) ? null : wordToFind[0].ToString();
        startLetterIndexIntoPreviousWord = 0;
        setSameOperatorOnAllSides(static () => new StartingWithLetterOperator());
    }

    /// <summary>
    /// Worked out from the current target at each call, so it follows a later change of the word;
    /// null when there is none.
    /// </summary>
    public string? startLetter => string.IsNullOrEmpty(currentWordToSearch) ? null : currentWordToSearch[0].ToString();

    protected override bool atStart => true;

    protected override int letterIndexIntoPreviousWord => startLetterIndexIntoPreviousWord;

    public override string? getRuleText() => styleInfoInUse is { } s
        ? Text.getStartingWithLetterWordMatchOperatorCombinationTextCondition(s, previousWord, startLetterIndexIntoPreviousWord, requiredWordLength, indexOfPreviousWord, previouslyPlayedWords)
        : null;

    public override WordSearchOperatorCombinationAdditionalInfo getOperatorCombinationAdditionalInfo()
    {
        var info = base.getOperatorCombinationAdditionalInfo();
        // The operator gets the letter index and the length through this object, together with
        // what the base has put in.
        info.startLetterIndexIntoPreviousWord = startLetterIndexIntoPreviousWord;
        info.requiredWordLength = requiredWordLength;
        return info;
    }
}

/// <summary>Find a word ending with a letter of the related word.</summary>
[RuleLeaf("ENDING_WITH_LETTER_WORD_MATCH_OPERATOR_COMBINATION_ID")]
public partial class EndingWithLetterWordMatchOperatorCombination : BaseLetterAtEndWordMatchOperatorCombination
{
    public int endLetterIndexIntoPreviousWord = -1;

    /// <summary>
    /// The counterpart of the starting rule for a played word; only the operator and the field for
    /// the index differ.
    /// </summary>
    public EndingWithLetterWordMatchOperatorCombination(int letterIndex, int requiredWordLength, string? wordToFind, int indexOfPreviousWord, List<string>? played, IReadOnlySet<string>? checklist, bool mayRepeat, Settings? settings)
        : base(wordToFind, indexOfPreviousWord, requiredWordLength, played, checklist, mayRepeat, settings)
    {
        endLetterIndexIntoPreviousWord = letterIndex;
        setSameOperatorOnAllSides(static () => new EndingWithLetterOperator());
    }

    public EndingWithLetterWordMatchOperatorCombination(int requiredWordLength, string? wordToFind, string? givenWord, int letterIndex, List<string>? played, IReadOnlySet<string>? checklist, bool mayRepeat, Settings? settings)
        : base(wordToFind, 1, requiredWordLength, played, checklist, mayRepeat, settings)
    {
        // Replaces what the base could not know about the related word, as in the starting rule.
        _previousWord = givenWord;
        endLetterIndexIntoPreviousWord = letterIndex;
        setSameOperatorOnAllSides(static () => new EndingWithLetterOperator());
    }

    public EndingWithLetterWordMatchOperatorCombination(int requiredWordLength, string? wordToFind, List<string>? played, IReadOnlySet<string>? checklist, bool mayRepeat, Settings? settings)
        : base(wordToFind, 1, requiredWordLength, played, checklist, mayRepeat, settings)
    {
        // The last letter of the target stands in for a related word: "apple" gives "e". The
        // letter index is 0 although the rule is about endings, because it points into this
        // one-letter word and not into the target.
        _previousWord = string.IsNullOrEmpty(wordToFind) ? null : wordToFind[^1].ToString();
        endLetterIndexIntoPreviousWord = 0;
        setSameOperatorOnAllSides(static () => new EndingWithLetterOperator());
    }

    /// <summary>
    /// Follows the current target, like startLetter, and is null without one.
    /// </summary>
    public string? endLetter => string.IsNullOrEmpty(currentWordToSearch) ? null : currentWordToSearch[^1].ToString();

    protected override bool atStart => false;

    protected override int letterIndexIntoPreviousWord => endLetterIndexIntoPreviousWord;

    public override string? getRuleText() => styleInfoInUse is { } s
        ? Text.getEndingWithLetterWordMatchOperatorCombinationTextCondition(s, previousWord, endLetterIndexIntoPreviousWord, requiredWordLength, indexOfPreviousWord, previouslyPlayedWords)
        : null;

    public override WordSearchOperatorCombinationAdditionalInfo getOperatorCombinationAdditionalInfo()
    {
        var info = base.getOperatorCombinationAdditionalInfo();
        // Without this copy the letter index would stay in the rule and not reach the info object
        // that goes with the operator.
        info.endLetterIndexIntoPreviousWord = endLetterIndexIntoPreviousWord;
        info.requiredWordLength = requiredWordLength;
        return info;
    }
}

/// <summary>Shared by the change, add, remove and same-letters rules: decoys that avoid the rule's relations to the related word.</summary>
public abstract class BaseLetterModificationWordMatchOperatorCombination : BasePreviousWordRelatedSearchOperatorCombination
{
    protected BaseLetterModificationWordMatchOperatorCombination(string? wordToFind, int indexOfPreviousWord, List<string>? played, IReadOnlySet<string>? checklist, bool mayRepeat, Settings? settings)
        : base(wordToFind, indexOfPreviousWord, played, checklist, mayRepeat, settings) { }

    /// <summary>
    /// The raw index the rule was built with. It gets its meaning, such as first, last or any, when
    /// it is resolved against the related word.
    /// </summary>
    protected abstract int letterPosition { get; }

    /// <summary>
    /// Tells the helper which family of related words the rule belongs to when it gathers decoys.
    /// </summary>
    protected abstract FIND_WORD_OPTIONS decoyFindOption { get; }

    /// <summary>The relation of each resolved letter position; none when the rule has no position (same letters).</summary>
    protected abstract WORD_LIST_OPTION? relationFor(LETTER_INDEX index);

    /// <summary>
    /// The named places that ANY stands for. ANY itself is missing because relationFor has no
    /// relation for it.
    /// </summary>
    private static readonly LETTER_INDEX[] ANY_ORDER = { LETTER_INDEX.FIRST, LETTER_INDEX.SECOND, LETTER_INDEX.THIRD, LETTER_INDEX.FOURTH, LETTER_INDEX.LAST, LETTER_INDEX.MIDDLE };

    /// <summary>
    /// Lists the relations that would make a decoy a right answer. It is virtual because a rule
    /// without a letter position has to name its relation directly.
    /// </summary>
    protected virtual List<WORD_LIST_OPTION> notAllowedRelations()
    {
        var resolved = WordSearchOpComboHelper.getLetterIndexIntoWord(letterPosition, previousWord);
        var list = new List<WORD_LIST_OPTION>();
        // A definite place gives one relation at most. ANY is spread over the places above, so the
        // change rule gets six relations for it. Places without a relation are skipped, and the
        // list may end up empty.
        foreach (var index in resolved == LETTER_INDEX.ANY ? ANY_ORDER : new[] { resolved })
            if (relationFor(index) is { } option) list.Add(option);
        return list;
    }

    /// <summary>
    /// The helper does the selection; the rules differ in the find option and the forbidden
    /// relations they supply.
    /// </summary>
    public override List<string>? getAdditionalWordsToFillInGrid(int count, string? word, List<WORD_LENGTH> allowedLengths, Settings settings, (int x, int y) dimensions) =>
        WordsHelper.getAdditionalWordsForLettersModificationGrids(count, word, previousWord, indexOfPreviousWord, previouslyPlayedWords, allowedLengths, settings, decoyFindOption, notAllowedRelations());
}

/// <summary>Find the related word with one letter changed.</summary>
[RuleLeaf("CHANGE_ONE_LETTER_IN_WORD_MATCH_OPERATOR_COMBINATION_ID")]
public partial class ChangeOneLetterWordMatchOperatorCombination : BaseLetterModificationWordMatchOperatorCombination
{
    public int indexOfLetterToChange = -1;

    public ChangeOneLetterWordMatchOperatorCombination(int letterIndex, string? wordToFind, int indexOfPreviousWord, List<string>? played, IReadOnlySet<string>? checklist, bool mayRepeat, Settings? settings)
        : base(wordToFind, indexOfPreviousWord, played, checklist, mayRepeat, settings)
    {
        indexOfLetterToChange = letterIndex;
        setSameOperatorOnAllSides(static () => new OneLetterChangedOperator());
    }

    /// <summary>
    /// Runs the index constructor with 1 and then sets the given word, so nothing in that
    /// constructor may depend on the given word.
    /// </summary>
    public ChangeOneLetterWordMatchOperatorCombination(int letterIndex, string? wordToFind, string? givenWord, List<string>? played, IReadOnlySet<string>? checklist, bool mayRepeat, Settings? settings)
        : this(letterIndex, wordToFind, 1, played, checklist, mayRepeat, settings) => _previousWord = givenWord;

    protected override int letterPosition => indexOfLetterToChange;

    protected override FIND_WORD_OPTIONS decoyFindOption => FIND_WORD_OPTIONS.ONE_LETTER_CHANGED_OF_PREVIOUS_WORD;

    /// <summary>
    /// ANY gives null here, as it has been spread into single places before this is called.
    /// </summary>
    protected override WORD_LIST_OPTION? relationFor(LETTER_INDEX index) => index switch
    {
        LETTER_INDEX.FIRST => WORD_LIST_OPTION.CHANGED_FIRST_LETTER,
        LETTER_INDEX.SECOND => WORD_LIST_OPTION.CHANGED_SECOND_LETTER,
        LETTER_INDEX.THIRD => WORD_LIST_OPTION.CHANGED_THIRD_LETTER,
        LETTER_INDEX.FOURTH => WORD_LIST_OPTION.CHANGED_FOURTH_LETTER,
        LETTER_INDEX.LAST => WORD_LIST_OPTION.CHANGED_LAST_LETTER,
        LETTER_INDEX.MIDDLE => WORD_LIST_OPTION.CHANGED_MIDDLE_LETTER,
        _ => null,
    };

    public override string? getRuleText() => styleInfoInUse is { } s
        ? Text.getChangeOneLetterWordMatchOperatorCombinationTextCondition(s, previousWord, indexOfLetterToChange, indexOfPreviousWord, previouslyPlayedWords)
        : null;

    public override WordSearchOperatorCombinationAdditionalInfo getOperatorCombinationAdditionalInfo()
    {
        var info = base.getOperatorCombinationAdditionalInfo();
        // The place of the changed letter goes to the operator along with the related word's
        // details from the base.
        info.indexOfLetterToChange = indexOfLetterToChange;
        return info;
    }
}

/// <summary>Find the related word with one letter inserted.</summary>
[RuleLeaf("ADD_ONE_LETTER_IN_WORD_MATCH_OPERATOR_COMBINATION_ID")]
public partial class AddOneLetterWordMatchOperatorCombination : BaseLetterModificationWordMatchOperatorCombination
{
    /// <summary>
    /// Counts in the longer word that results, which is how the sentence builder reads it: adding
    /// at the end of a 4-letter word is told as the last place of 5 letters.
    /// </summary>
    public int indexToInsertLetter = -1;

    public AddOneLetterWordMatchOperatorCombination(int insertIndex, string? wordToFind, int indexOfPreviousWord, List<string>? played, IReadOnlySet<string>? checklist, bool mayRepeat, Settings? settings)
        : base(wordToFind, indexOfPreviousWord, played, checklist, mayRepeat, settings)
    {
        indexToInsertLetter = insertIndex;
        setSameOperatorOnAllSides(static () => new AddOneLetterOperator());
    }

    /// <summary>
    /// The order of the parameters tells the two constructors apart: a string first means a given
    /// word, a number first means an insert index with a played word.
    /// </summary>
    public AddOneLetterWordMatchOperatorCombination(string? givenWord, string? wordToFind, int insertIndex, List<string>? played, IReadOnlySet<string>? checklist, bool mayRepeat, Settings? settings)
        : this(insertIndex, wordToFind, 1, played, checklist, mayRepeat, settings) => _previousWord = givenWord;

    protected override int letterPosition => indexToInsertLetter;

    protected override FIND_WORD_OPTIONS decoyFindOption => FIND_WORD_OPTIONS.ADD_ONE_LETTER_TO_PREVIOUS_WORD;

    /// <summary>
    /// THIRD and MIDDLE share one relation; in a word that grows from 4 to 5 letters, the third
    /// place is the middle. Under ANY the relation therefore appears twice in the list.
    /// </summary>
    protected override WORD_LIST_OPTION? relationFor(LETTER_INDEX index) => index switch
    {
        LETTER_INDEX.FIRST => WORD_LIST_OPTION.ADD_FIRST_LETTER,
        LETTER_INDEX.SECOND => WORD_LIST_OPTION.ADD_SECOND_LETTER,
        LETTER_INDEX.THIRD or LETTER_INDEX.MIDDLE => WORD_LIST_OPTION.ADD_THIRD_LETTER,
        LETTER_INDEX.FOURTH => WORD_LIST_OPTION.ADD_FOURTH_LETTER,
        LETTER_INDEX.LAST => WORD_LIST_OPTION.ADD_LAST_LETTER,
        _ => null,
    };

    public override string? getRuleText() => styleInfoInUse is { } s
        ? Text.getAddOneLetterWordMatchOperatorCombinationTextCondition(s, previousWord, indexToInsertLetter, indexOfPreviousWord, previouslyPlayedWords)
        : null;

    public override WordSearchOperatorCombinationAdditionalInfo getOperatorCombinationAdditionalInfo()
    {
        var info = base.getOperatorCombinationAdditionalInfo();
        // Passes the insert place on, so the operator can hold a swiped word to it.
        info.indexToInsertLetter = indexToInsertLetter;
        return info;
    }
}

/// <summary>Find the related word with one letter removed.</summary>
[RuleLeaf("REMOVE_ONE_LETTER_IN_WORD_MATCH_OPERATOR_COMBINATION_ID")]
public partial class RemoveOneLetterWordMatchOperatorCombination : BaseLetterModificationWordMatchOperatorCombination
{
    /// <summary>
    /// The sentence tells this place in the word that remains, which is one letter shorter than the
    /// related word.
    /// </summary>
    public int indexToRemoveLetter = -1;

    public RemoveOneLetterWordMatchOperatorCombination(int removeIndex, string? wordToFind, int indexOfPreviousWord, List<string>? played, IReadOnlySet<string>? checklist, bool mayRepeat, Settings? settings)
        : base(wordToFind, indexOfPreviousWord, played, checklist, mayRepeat, settings)
    {
        indexToRemoveLetter = removeIndex;
        setSameOperatorOnAllSides(static () => new RemoveOneLetterOperator());
    }

    /// <summary>
    /// Takes the given word first, like the add rule, and sets it once the index constructor has
    /// finished.
    /// </summary>
    public RemoveOneLetterWordMatchOperatorCombination(string? givenWord, string? wordToFind, int removeIndex, List<string>? played, IReadOnlySet<string>? checklist, bool mayRepeat, Settings? settings)
        : this(removeIndex, wordToFind, 1, played, checklist, mayRepeat, settings) => _previousWord = givenWord;

    protected override int letterPosition => indexToRemoveLetter;

    protected override FIND_WORD_OPTIONS decoyFindOption => FIND_WORD_OPTIONS.REMOVE_ONE_LETTER_FROM_PREVIOUS_WORD;

    /// <summary>
    /// Here MIDDLE has a relation of its own, unlike in the add rule.
    /// </summary>
    protected override WORD_LIST_OPTION? relationFor(LETTER_INDEX index) => index switch
    {
        LETTER_INDEX.FIRST => WORD_LIST_OPTION.REMOVE_FIRST_LETTER,
        LETTER_INDEX.SECOND => WORD_LIST_OPTION.REMOVE_SECOND_LETTER,
        LETTER_INDEX.THIRD => WORD_LIST_OPTION.REMOVE_THIRD_LETTER,
        LETTER_INDEX.FOURTH => WORD_LIST_OPTION.REMOVE_FOURTH_LETTER,
        LETTER_INDEX.LAST => WORD_LIST_OPTION.REMOVE_LAST_LETTER,
        LETTER_INDEX.MIDDLE => WORD_LIST_OPTION.REMOVE_MIDDLE_LETTER,
        _ => null,
    };

    public override string? getRuleText() => styleInfoInUse is { } s
        ? Text.getRemoveOneLetterWordMatchOperatorCombinationTextCondition(s, previousWord, indexToRemoveLetter, indexOfPreviousWord, previouslyPlayedWords)
        : null;

    public override WordSearchOperatorCombinationAdditionalInfo getOperatorCombinationAdditionalInfo()
    {
        var info = base.getOperatorCombinationAdditionalInfo();
        // Passes the removal place on with the info object.
        info.indexToRemoveLetter = indexToRemoveLetter;
        return info;
    }
}

/// <summary>Find another word made of the related word's letters.</summary>
[RuleLeaf("SAME_LETTERS_IN_WORD_MATCH_OPERATOR_COMBINATION_ID")]
public partial class SameLettersWordMatchOperatorCombination : BaseLetterModificationWordMatchOperatorCombination
{
    public SameLettersWordMatchOperatorCombination(string? wordToFind, int indexOfPreviousWord, List<string>? played, IReadOnlySet<string>? checklist, bool mayRepeat, Settings? settings)
        : base(wordToFind, indexOfPreviousWord, played, checklist, mayRepeat, settings) => setSameOperatorOnAllSides(static () => new SameLettersWordOperator());

    /// <summary>
    /// The given word replaces the played word that the index constructor would refer to; the index
    /// 1 makes the sentence quote it.
    /// </summary>
    public SameLettersWordMatchOperatorCombination(string? wordToFind, string? givenWord, List<string>? played, IReadOnlySet<string>? checklist, bool mayRepeat, Settings? settings)
        : this(wordToFind, 1, played, checklist, mayRepeat, settings) => _previousWord = givenWord;

    /// <summary>
    /// There is no letter position in this rule, and the value is not read, because
    /// notAllowedRelations is overridden below.
    /// </summary>
    protected override int letterPosition => -1;

    /// <summary>
    /// Near misses make good decoys here: "shop" resembles "stop" but has other letters, so it does
    /// not satisfy the rule.
    /// </summary>
    protected override FIND_WORD_OPTIONS decoyFindOption => FIND_WORD_OPTIONS.ONE_LETTER_CHANGED_OF_PREVIOUS_WORD;

    protected override WORD_LIST_OPTION? relationFor(LETTER_INDEX index) => null;

    /// <summary>
    /// The inherited version would return an empty list, as relationFor gives null for each place.
    /// Naming the relation directly keeps other rearrangements out of the decoys: with "stop" as
    /// the related word, both "pots" and "spot" would be right answers.
    /// </summary>
    protected override List<WORD_LIST_OPTION> notAllowedRelations() => new() { WORD_LIST_OPTION.SAME_LETTERS };

    public override string? getRuleText() => styleInfoInUse is { } s
        ? Text.getSameLettersWordMatchOperatorCombinationTextCondition(s, previousWord, indexOfPreviousWord, previouslyPlayedWords)
        : null;
}
