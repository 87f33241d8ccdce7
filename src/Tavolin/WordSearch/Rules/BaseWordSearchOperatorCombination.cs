/*
 * Runs a word-search round from building the grid to judging the swipe.
 * generateGridBlockInfoObjects settles size and decoys once, remembers them, and lays out a grid
 * with its expected result and correct line. matchResultWithSwiped then judges the operators'
 * results and, on a right swipe, adds the word to the played-words list, which is held by
 * reference and so seen by others using it. The derived class reads that same list to find an
 * earlier word, passes it to the operators and can show it in the word strip.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Resources;
using Tavolin.Foundation.Templates;
using Tavolin.Grid.Model;
using Tavolin.Grid.Model.WordSearch;
using Tavolin.Grid.View;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Displays;
using Tavolin.Rules.Core.Words;
using Tavolin.Rules.Text;

namespace Tavolin.WordSearch;

/// <summary>The size, decoy lengths and decoy words of a rule's first grid, kept so a replayed grid matches it.</summary>
public class CurrentGridInfo
{
    /// <summary>
    /// These are the drawn values a replay reuses; direction, correct line, style and letter
    /// positions are not kept and are drawn again.
    /// </summary>
    public (int x, int y) primarySecondaryDimensions;
    public List<WORD_LENGTH>? allowedWordLengths;
    public List<string>? additionalWordsToFillIn;
}

/// <summary>
/// Base of every word-search rule: hides the word to find in a letter grid built from the round's
/// settings, checks a swipe through the rule's word operators and adds the found word, once, to the
/// stage's shared list of played words.
/// </summary>
public abstract class BaseWordSearchOperatorCombination : OperatorCombination, IWordSearchOperatorCombination
{
    /// <summary>
    /// This is the caller's own list, not a copy, so words added here show up for everyone who
    /// holds it.
    /// </summary>
    public List<string>? previouslyPlayedWords;
    public IReadOnlySet<string>? wordsChecklist;
    public bool canPlayPreviouslyPlayedWords;
    public string? currentWordToSearch;
    protected WordSearchOpComboCreationAdditionalInfo? _wscreationInfo;
    protected CurrentGridInfo? _currentGridInfo;
    /// <summary>
    /// Set by appendPlayedWord and not cleared in this class, so one rule object adds at most one
    /// word however many right swipes it judges.
    /// </summary>
    public bool isWordAddedtoPreviousPlayedWordsList;
    /// <summary>
    /// Holds the results of the latest swipe judged, whether it was right or wrong.
    /// </summary>
    public List<ResultGridBlockInfo>? finalSwipedResult { get; protected set; }

    // Set while a rule judges a swipe in more than one reading, so nothing is recorded before the verdict.
    protected bool deferPlayedWordAppend;

    protected BaseWordSearchOperatorCombination(string? currentWordToSearch, List<string>? previouslyPlayedWords, IReadOnlySet<string>? wordsChecklist,
        bool canPlayPreviouslyPlayedWords, WordSearchOpComboCreationAdditionalInfo? creationInfo)
        : base(2, 1)
    {
        this.previouslyPlayedWords = previouslyPlayedWords;
        this.wordsChecklist = wordsChecklist;
        this.currentWordToSearch = currentWordToSearch;
        _wscreationInfo = creationInfo;
        this.canPlayPreviouslyPlayedWords = canPlayPreviouslyPlayedWords;
        separateByStyle = false;
        zeroCountErrorCandidate = false;
        needsToRemoveZeroCountResultsMatch = false;
        needsAllUniqueBlocksCriteria = false;
        syncRuleTextFontSizes = false;
        // When the word to find has been played already, replaying is allowed whatever the caller
        // passed, since the round asks for that very word. The comparison is exact, including
        // case.
        if (!string.IsNullOrEmpty(currentWordToSearch) && previouslyPlayedWords is not null && previouslyPlayedWords.Contains(currentWordToSearch))
            this.canPlayPreviouslyPlayedWords = true;
    }

    /// <summary>
    /// Falls back to the default settings on first read and keeps them, so later reads see the same
    /// object.
    /// </summary>
    public WordSearchOpComboCreationAdditionalInfo wsCreationInfo => _wscreationInfo ??= WordSearchOpComboCreationAdditionalInfo.DEFAULT;

    public CurrentGridInfo? currentGridInfo => _currentGridInfo;

    /// <summary>
    /// Null, not an empty list, when there is no word.
    /// </summary>
    public List<string>? currentWordToSearchLetters =>
        string.IsNullOrEmpty(currentWordToSearch) ? null : currentWordToSearch.Select(c => c.ToString()).ToList();

    /// <summary>
    /// Keeps the flag off whatever would normally switch it on.
    /// </summary>
    public override void setNeedsToRemoveZeroCountResultsMatch() => needsToRemoveZeroCountResultsMatch = false;

    public override ObjectTemplate? getGridBlockPrefab() => PrefabResourcesUtil.loadPrefabInstance(WordSearchGridBlockTemplate.PATH, true);

    public override bool showOperatorUI(SwipeDirection swipeDirection) => false;

    public override Vector2 getMaxRowColumnLimit() => new(100, 100);

    public abstract string? getRuleText();

    // ---- the grid ----

    /// <summary>The rows and columns the world proposes are ignored: the round's settings size the grid.</summary>
    public override OperatorCombinationGridBlockInfoWrapper generateGridBlockInfoObjects(int numRows, int numColumns, GridStyle[] styles)
    {
        var settings = wsCreationInfo;
        // The first call finds nothing kept and draws size and decoys; later calls reuse both, so
        // only the layout changes.
        return _currentGridInfo is { } kept
            ? getGridBlockInfoWrapper(currentWordToSearch, settings, kept.primarySecondaryDimensions, kept.additionalWordsToFillIn, styles)
            : getGridBlockInfoWrapper(currentWordToSearch, settings, styles);
    }

    public OperatorCombinationGridBlockInfoWrapper getGridBlockInfoWrapper(string? word, WordSearchOpComboCreationAdditionalInfo settings, GridStyle[] styles)
    {
        // The order matters: the allowed lengths are capped by the drawn line length, and the
        // decoys depend on both. One decoy fewer than the number of lines is asked for, because
        // the main word takes a line.
        var dimensions = WordSearchGridHelper.getPrimarySecondaryDimensions(word, settings);
        var lengths = WordSearchGridHelper.getAllowedWordLengths(settings, dimensions);
        var decoys = getAdditionalWordsToFillInGrid(dimensions.x - 1, word, lengths, settings, dimensions);
        _currentGridInfo = new CurrentGridInfo { primarySecondaryDimensions = dimensions, allowedWordLengths = lengths, additionalWordsToFillIn = decoys };
        return getGridBlockInfoWrapper(word, settings, dimensions, decoys, styles);
    }

    /// <summary>The decoy words for the other lines; none here.</summary>
    public virtual List<string>? getAdditionalWordsToFillInGrid(int count, string? word, List<WORD_LENGTH> allowedLengths, WordSearchOpComboCreationAdditionalInfo settings, (int x, int y) dimensions) => null;

    protected OPERATOR_COMBINATION_ROW_COLUMN_TYPE rowColumnType => OperatorCombinationsRuleText.getOperatorCombinationType(this);

    /// <summary>Chooses the correct direction and line, and the (rows, columns) that put the word along a line of secondary length.</summary>
    protected (IOperator op, SwipeDirection direction, int rows, int columns) chooseLineShape(WordSearchOpComboCreationAdditionalInfo settings, (int x, int y) dimensions)
    {
        // The operator is chosen first and the direction follows from it, so the two agree.
        var op = chooseOperator(WordSearchGridHelper.getAllowedSwipeDirections(settings, rowColumnType));
        var direction = getCorrectSwipeDirection(op);
        // x counts the lines and y their length. With (5, 8) a horizontal swipe gets 5 rows of 8
        // columns, a vertical one 8 rows of 5 columns.
        return WordSearchGridHelper.isHorizontal(direction) ? (op, direction, dimensions.x, dimensions.y) : (op, direction, dimensions.y, dimensions.x);
    }

    /// <summary>
    /// The styles array must hold at least one entry.
    /// </summary>
    protected static GridStyle drawStyle(GridStyle[] styles) => styles[RandomSource.shared.range(0, styles.Length)];

    public virtual OperatorCombinationGridBlockInfoWrapper getGridBlockInfoWrapper(string? word, WordSearchOpComboCreationAdditionalInfo settings, (int x, int y) dimensions, List<string>? decoys, GridStyle[] styles)
    {
        var startEnd = WordSearchGridHelper.getStartEndStatus(word, decoys, settings, dimensions);
        var extra = WordSearchGridHelper.getExtraBlockStatus(decoys, settings, dimensions);
        var (op, _, rows, columns) = chooseLineShape(settings, dimensions);
        // One style is drawn and passed on as a one-element array, so the blocks and the expected
        // result share it even though each picks from the array.
        var style = drawStyle(styles);
        // The line must be chosen before the grid is made, because createGrid puts the main word
        // on it.
        var line = setUpRandomCorrectRowColumnInfo(rows, columns, op);
        var grid = WordSearchGridHelper.createGrid(rows, columns, word, decoys, line, settings.fillDirectionStatus, startEnd, extra, new[] { style }, settings);
        // createGrid does not report where the word landed, so the start is searched for in the
        // finished grid.
        int start = getStartIndexOfLettersOfMainWord(grid, line);
        return new OperatorCombinationGridBlockInfoWrapper(grid, getResultMatchInfo(currentWordToSearch, start, new[] { style }), line);
    }

    /// <summary>Where the word to find starts in the correct line, read in the correct direction; −1 when it is not there.</summary>
    public int getStartIndexOfLettersOfMainWord(GridBlockUIContentInfoHolder[,] grid, SwipeRowColumnInfoWrapper line)
    {
        var word = currentWordToSearch;
        if (string.IsNullOrEmpty(word)) return -1;
        // Blocks are fetched in the order of the swipe, so the index counts from where the swipe
        // begins. A missing operator or a negative line number gives null and leads to -1.
        GridBlockUIContentInfoHolder[]? blocks = line.correctSwipeDirection switch
        {
            SwipeDirection.LEFT_TO_RIGHT when leftOperator is not null && line.correctRowNum >= 0 => OperatorCombinationUtil.getRowGridBlockInfoObjectsLeftToRight(grid, line.correctRowNum),
            SwipeDirection.RIGHT_TO_LEFT when rightOperator is not null && line.correctRowNum >= 0 => OperatorCombinationUtil.getRowGridBlockInfoObjectsRightToLeft(grid, line.correctRowNum),
            SwipeDirection.TOP_TO_BOTTOM when topOperator is not null && line.correctColNum >= 0 => OperatorCombinationUtil.getColumnGridBlockInfoObjectsTopToBottom(grid, line.correctColNum),
            SwipeDirection.BOTTOM_TO_TOP when bottomOperator is not null && line.correctColNum >= 0 => OperatorCombinationUtil.getColumnGridBlockInfoObjectsBottomToTop(grid, line.correctColNum),
            _ => null,
        };
        if (blocks is null) return -1;
        // The first full match wins, even if reused filler letters happen to spell the word before
        // the placed one. With 8 blocks and 5 letters, i runs from 0 to 3; a word longer than the
        // line skips the loop.
        for (int i = 0; i + word.Length <= blocks.Length; i++)
        {
            // Counts matching letters from i on. An empty or non-text block yields null and stops
            // the count, as does a letter differing in case.
            int k = 0;
            while (k < word.Length && WordSearchGridHelper.getTextValueInsideGridBlockInfo(blocks[i + k]) is { } text && string.Equals(text, word[k].ToString(), StringComparison.Ordinal)) k++;
            if (k == word.Length) return i;
        }
        return -1;
    }

    /// <summary>The one expected result: the word, matching, at the start index (−1: the whole line).</summary>
    public static List<ResultGridBlockInfo> getResultMatchInfo(string? word, int startIndex, GridStyle[] styles)
    {
        // The status is set to matching outright, because this describes the expected answer and
        // not a swipe that was checked.
        var letters = new CheckLettersResult(null) { matchedWordResult = new CheckWordResult(word, CHECK_WORD_STATUS.WORD_MATCHES_CRITERIA, startIndex) };
        return new List<ResultGridBlockInfo> { new(drawStyle(styles), new WordSearchResultGridBlockContentInfo { resultInfo = letters }) };
    }

    // ---- the swipe ----

    /// <summary>Right when every word-search result matches; the found word is recorded only on a right swipe, and only once.</summary>
    public override bool matchResultWithSwiped(List<ResultGridBlockInfo> swipedResultNumbers)
    {
        finalSwipedResult = swipedResultNumbers;
        bool right = judge(swipedResultNumbers, out var found);
        // A rule that sets deferPlayedWordAppend has to call appendPlayedWord itself once its
        // verdict is final, or the word is not recorded.
        if (right && !deferPlayedWordAppend) appendPlayedWord(found);
        return right;
    }

    protected static bool judge(List<ResultGridBlockInfo>? results, out string? foundWord)
    {
        foundWord = null;
        // No results at all count as a wrong swipe.
        if (results is not { Count: > 0 }) return false;
        bool answer = false;
        foreach (var result in results)
        {
            // Results of other kinds are passed over. If nothing but those is present, the answer
            // stays false.
            if (result?.gridBlockContentInfo is not WordSearchResultGridBlockContentInfo content) continue;
            var matched = content.resultInfo?.matchedWordResult;
            // One failed or missing word check makes the whole swipe wrong. foundWord may already
            // hold a word from an earlier result, so it should be read only when the method
            // returns true.
            if (matched is null || matched.checkStatus != CHECK_WORD_STATUS.WORD_MATCHES_CRITERIA) return false;
            answer = true;
            // With several matching results the first word that is not null is reported.
            foundWord ??= matched.word;
        }
        return answer;
    }

    protected void appendPlayedWord(string? word)
    {
        // Without a list or a word nothing is recorded and the flag stays clear, so a later call
        // can still add one.
        if (previouslyPlayedWords is null || isWordAddedtoPreviousPlayedWordsList || string.IsNullOrEmpty(word)) return;
        previouslyPlayedWords.Add(word);
        isWordAddedtoPreviousPlayedWordsList = true;
    }

    // ---- operator parameters, time and display ----

    public virtual WordSearchOperatorCombinationAdditionalInfo getOperatorCombinationAdditionalInfo() => new()
    {
        previouslyPlayedWords = previouslyPlayedWords,
        wordsChecklist = wordsChecklist,
        canPlayPreviouslyPlayedWords = canPlayPreviouslyPlayedWords,
        currentWordToSearch = currentWordToSearch,
        separateByStyle = separateByStyle,
    };

    /// <summary>
    /// One set of parameters serves the whole swipe; the selected blocks, grid and line play no
    /// part here.
    /// </summary>
    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) =>
        new BaseOperatorCombinationAdditionalInfo[] { getOperatorCombinationAdditionalInfo() };

    public int getTimeForCurrentGrid(int currentGridNumberInLevel)
    {
        var settings = wsCreationInfo;
        // A positive time in the settings overrides the calculation from the grid size.
        if (settings.timeInSeconds > 0) return settings.timeInSeconds;
        var grid = gridBlockInfoWrapper?.gridBlockInfoObjects;
        // Without a grid or a word to find, the time is a flat 5.
        if (grid is null || string.IsNullOrEmpty(currentWordToSearch)) return 5;
        int rows = grid.GetLength(0), columns = grid.GetLength(1);
        return rows > 0 && columns > 0 ? getTimeForGrid(rows, columns, currentGridNumberInLevel, currentWordToSearch.Length) : 5;
    }

    /// <summary>
    /// The time grows with the number of blocks: 5 by 8 is 40 blocks and gives 7, and anything
    /// above 72 gives 10. The grid number and word length are there for overrides and have no
    /// effect here.
    /// </summary>
    public virtual int getTimeForGrid(int rows, int columns, int gridNumberInLevel, int wordLength) => (rows * columns) switch
    {
        <= 12 => 4,
        <= 20 => 5,
        <= 30 => 6,
        <= 42 => 7,
        <= 56 => 8,
        <= 72 => 9,
        _ => 10,
    };

    public override SceneObject? instantiateRuleDisplayGameObject() =>
        OperatorCombinationUtil.instantiateTextOnlyRuleDisplayGameObject(getRuleText(),
            PrefabResourcesUtil.loadPrefabInstance(RuleDisplayContainerPrefabsHolder.WORD_SEARCH_TEXT_ONLY_PATH, true));
}

/// <summary>A word-search rule tied to a given word (position above 0) or to an earlier played word (0 the newest, −1 the one before, …).</summary>
public abstract class BasePreviousWordRelatedSearchOperatorCombination : BaseWordSearchOperatorCombination
{
    public int indexOfPreviousWord;
    protected string? _previousWord;

    protected BasePreviousWordRelatedSearchOperatorCombination(string? currentWordToSearch, int indexOfPreviousWord, List<string>? previouslyPlayedWords, IReadOnlySet<string>? wordsChecklist,
        bool canPlayPreviouslyPlayedWords, WordSearchOpComboCreationAdditionalInfo? creationInfo)
        : base(currentWordToSearch, previouslyPlayedWords, wordsChecklist, canPlayPreviouslyPlayedWords, creationInfo)
    {
        this.indexOfPreviousWord = indexOfPreviousWord;
    }

    public string? previousWord
    {
        get
        {
            // Once found, the word is kept. Adding a new word to the list shifts what index 0
            // refers to, and the kept value stays with the word read before. An empty lookup is
            // not kept as a final answer and is tried again on the next read.
            if (!string.IsNullOrEmpty(_previousWord)) return _previousWord;
            _previousWord = WordSearchOpComboHelper.getPreviouslyPlayedWord(indexOfPreviousWord, previouslyPlayedWords);
            return _previousWord;
        }
    }

    public override WordSearchOperatorCombinationAdditionalInfo getOperatorCombinationAdditionalInfo()
    {
        // Extends the base parameters, so the operators receive the earlier word along with the
        // list and checklist.
        var info = base.getOperatorCombinationAdditionalInfo();
        info.indexOfPreviousWord = indexOfPreviousWord;
        info.previousWord = previousWord;
        return info;
    }

    /// <summary>At game over: the earlier word this rule refers to, highlighted among its neighbours; the strip stays hidden for a given word.</summary>
    public void showWordChain(IWordChainDisplay? display)
    {
        if (display is null) return;
        // Hiding first means that each early return below leaves the strip hidden.
        display.hideWordChain();
        var list = previouslyPlayedWords;
        if (indexOfPreviousWord > 0 || list is not { Count: > 0 }) return;
        // Looked up from the list as it stands now, not from the kept previousWord, so that it
        // belongs with the position computed below.
        var main = WordSearchOpComboHelper.getPreviouslyPlayedWord(indexOfPreviousWord, list);
        if (string.IsNullOrEmpty(main)) return;
        // The index is zero or negative here and counts back from the newest word: with 5 words, 0
        // gives position 4 and -1 gives position 3.
        int n = list.Count, at = n - 1 + indexOfPreviousWord;
        var earlier = new List<string>();
        var later = new List<string>();
        // Walks back from the given position and inserts at the front, so the words end up oldest
        // first. Empty entries are skipped without using up the count.
        void takeEarlier(int from, int count)
        {
            for (int i = from; i >= 0 && earlier.Count < count; i--)
                if (!string.IsNullOrEmpty(list[i])) earlier.Insert(0, list[i]);
        }
        // The oldest word has nothing before it, so up to two later words are shown. The newest,
        // in the next branch, gets up to two earlier ones. A list of one word ends up here with
        // both sides empty.
        if (at == 0)
        {
            for (int i = 1; i < n && later.Count < 2; i++)
                if (!string.IsNullOrEmpty(list[i])) later.Add(list[i]);
        }
        else if (at == n - 1) takeEarlier(n - 2, 2);
        else
        {
            // In between, all later words are taken, without a limit.
            for (int i = at + 1; i < n; i++)
                if (!string.IsNullOrEmpty(list[i])) later.Add(list[i]);
            // Earlier words only make up the number to two. With 5 words and position 3 there is
            // one later word, so one earlier word is added; at position 1 there are three later
            // words and none is added.
            if (later.Count < 2) takeEarlier(at - 1, 2 - later.Count);
        }
        // This fills the strip and also makes it visible again after the hide above.
        display.setupLinks(main, earlier, later);
    }
}
