/*
 * Builds word-search rules directly, lets them lay out letter grids and judges swipes on those
 * grids. A rule is made with a list of played words, generateGridBlockInfoObjects fills its
 * gridBlockInfoWrapper with the grid and the correct line, and isMatchConditionAchieved then
 * judges a swipe and may add a word to that same list. Later tests cover the seconds for a round
 * and the choice of a rule class for a chain link. The dictionary is static, so each test loads it
 * after creating the game host and resets it at the end.
 */
using Tavolin.Engine.Hosting;
using Tavolin.Grid.Model;
using Tavolin.Grid.Model.WordSearch;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Displays;
using Tavolin.WordSearch;
using Tavolin.Worlds;
using static Tavolin.Rules.Core.SwipeDirection;

namespace Tavolin.Tests.WordSearch;

/// <summary>The word-search rules judged on the letter grids they build, and the played-word list they keep.</summary>
public sealed class WordSearchRuleTests : IDisposable
{
    private static readonly string[] WORDS =
    {
        "cat", "bat", "cot", "act", "tac", "car", "bar", "tab", "fat", "hat", "cap", "cam", "dog", "god", "pen", "pin",
        "cart", "scat", "cats", "bart", "care", "bare", "acts", "coat", "boat", "bats",
        "carte", "caret", "react",
    };

    private readonly GameHost _game;

    public WordSearchRuleTests()
    {
        _game = new GameHost(23);
        SmallDictionary.load(WORDS);
    }

    /// <summary>
    /// The host is closed first, while the word tables it may use still exist, and only then are
    /// the statics cleared for the next test.
    /// </summary>
    public void Dispose()
    {
        _game.Dispose();
        EngineStatics.resetAll();
    }

    private static GridStyleInfo styles => WorldGridStylesUtil.getGridStyleInfo_Option10_StandardColors();

    /// <summary>
    /// Here lines is the number of parallel lines to choose from and length the number of cells
    /// along the swipe, so the same pair gives 4 rows of 5 or 5 rows of 4, depending on the
    /// direction.
    /// </summary>
    private static WordSearchOpComboCreationAdditionalInfo settings(SwipeDirection direction, int lines = 4, int length = 5) =>
        BaseWordSearchStage.getCreationAdditionalInfo(20, (lines, length), new List<SwipeDirection> { direction }, null);

    // One rule per kind, each with a word that satisfies it.
    public static TheoryData<string, SwipeDirection> rulesAndDirections()
    {
        var data = new TheoryData<string, SwipeDirection>();
        // Nine kinds in four directions make 36 cases. Each name must match an arm of the switch
        // in make, where an unknown name would silently end up as the same-letters rule.
        foreach (var kind in new[] { "match", "notMatch", "length", "starting", "ending", "change", "add", "remove", "same" })
            foreach (var d in new[] { LEFT_TO_RIGHT, RIGHT_TO_LEFT, TOP_TO_BOTTOM, BOTTOM_TO_TOP })
                data.Add(kind, d);
        return data;
    }

    /// <summary>
    /// The rule is handed the caller's own played list and not a copy, which lets a test see what
    /// the rule records. In the change, add and remove rules the word to start from comes before
    /// the word to find.
    /// </summary>
    private static BaseWordSearchOperatorCombination make(string kind, List<string> played, WordSearchOpComboCreationAdditionalInfo s)
    {
        var dict = WordsManager.ALL_WORDS_IN_DICTIONARY;
        return kind switch
        {
            "match" => new CompleteWordMatchOperatorCombination("cat", played, dict, true, s),
            "notMatch" => new CompleteWordNotMatchOperatorCombination("cat", played, dict, true, s),
            "length" => new WordLengthMatchOperatorCombination("cart", 4, played, dict, true, s),
            "starting" => new StartingWithLetterWordMatchOperatorCombination(3, "cat", played, dict, true, s),
            "ending" => new EndingWithLetterWordMatchOperatorCombination(3, "bat", played, dict, true, s),
            "change" => new ChangeOneLetterWordMatchOperatorCombination(-1, "bat", "cat", played, dict, true, s),
            "add" => new AddOneLetterWordMatchOperatorCombination("cat", "cart", -1, played, dict, true, s),
            "remove" => new RemoveOneLetterWordMatchOperatorCombination("cart", "cat", -1, played, dict, true, s),
            _ => new SameLettersWordMatchOperatorCombination("act", "cat", played, dict, true, s),
        };
    }

    /// <summary>
    /// A swipe names either a row or a column, and the other one is NO_LINE. A grid of 4 by 5 gives
    /// 8 row swipes and 10 column swipes, since each line is swiped both ways.
    /// </summary>
    private static IEnumerable<(int row, int column, SwipeDirection d)> everySwipe(GridBlockUIContentInfoHolder[,] grid)
    {
        for (int r = 0; r < grid.GetLength(0); r++)
            foreach (var d in new[] { LEFT_TO_RIGHT, RIGHT_TO_LEFT })
                yield return (r, SwipeRowColumnInfoWrapper.NO_LINE, d);
        for (int c = 0; c < grid.GetLength(1); c++)
            foreach (var d in new[] { TOP_TO_BOTTOM, BOTTOM_TO_TOP })
                yield return (SwipeRowColumnInfoWrapper.NO_LINE, c, d);
    }

    /// <summary>
    /// Runs one rule through a whole round: build the grid, try the other swipes, make the correct
    /// swipe, then build the grid again and repeat it. The played list must grow by exactly one
    /// word over both correct swipes.
    /// </summary>
    [Theory]
    [MemberData(nameof(rulesAndDirections))]
    public void the_correct_line_is_right_and_only_a_right_swipe_records_the_word_once(string kind, SwipeDirection direction)
    {
        // The list starts with one word, so a recorded word is found at index 1 and a lost or
        // replaced entry would show.
        var played = new List<string> { "pen" };
        var rule = make(kind, played, settings(direction));
        rule.generateGridBlockInfoObjects(3, 3, styles);
        var wrapper = rule.gridBlockInfoWrapper!;
        var grid = wrapper.gridBlockInfoObjects!;
        var line = wrapper.correctRowColumnInfo!;
        Assert.Equal(direction, line.correctSwipeDirection);
        // The settings size the grid, whatever the world proposed: 4 lines of 5 along the swipe.
        bool horizontal = direction is LEFT_TO_RIGHT or RIGHT_TO_LEFT;
        Assert.Equal(horizontal ? (4, 5) : (5, 4), (grid.GetLength(0), grid.GetLength(1)));
        Assert.All(grid.Cast<GridBlockUIContentInfoHolder>(), b => Assert.NotNull(b?.gridBlockContentInfo));

        // Every swipe the rule refuses leaves the list alone.
        foreach (var (row, column, d) in everySwipe(grid))
        {
            // Both the line and the direction must agree, so the correct line swiped backwards is
            // tried as one of the other swipes.
            bool isCorrect = row == line.correctRowNum && column == line.correctColNum && d == direction;
            if (isCorrect) continue;
            int before = played.Count;
            // Another line may satisfy the rule by chance, for instance any line without the
            // avoided word, so an accepted swipe is not an error here. Only refused swipes must
            // leave the count unchanged.
            if (!rule.isMatchConditionAchieved(grid, row, column, d)) Assert.Equal(before, played.Count);
        }
        // An accepted swipe in the loop may already have recorded a word and set the flag. Both
        // are put back together, since with the flag still set the correct swipe below would add
        // nothing.
        played.RemoveRange(1, played.Count - 1);
        rule.isWordAddedtoPreviousPlayedWordsList = false;

        Assert.True(rule.isMatchConditionAchieved(grid, line.correctRowNum, line.correctColNum, direction), $"{kind}: the correct line {line} was refused");
        Assert.Equal(2, played.Count);
        // The recorded word is the one the operator found: the word itself, the avoided word, or any word the rule accepts.
        if (kind is "match" or "notMatch") Assert.Equal("cat", played[1]);
        else Assert.Contains(played[1], WordsManager.ALL_WORDS_IN_DICTIONARY);

        // After a continue the same rule builds its grid again with the same size; a second right swipe records nothing more.
        rule.generateGridBlockInfoObjects(3, 3, styles);
        var again = rule.gridBlockInfoWrapper!;
        Assert.Equal((grid.GetLength(0), grid.GetLength(1)), (again.gridBlockInfoObjects!.GetLength(0), again.gridBlockInfoObjects.GetLength(1)));
        // The new grid may have its correct line elsewhere, so the line is read from the new
        // wrapper. The flag is not cleared this time, which is why the count stays at 2.
        Assert.True(rule.isMatchConditionAchieved(again.gridBlockInfoObjects, again.correctRowColumnInfo!.correctRowNum, again.correctRowColumnInfo.correctColNum, direction));
        Assert.Equal(2, played.Count);
    }

    /// <summary>
    /// Only the two forward directions are used, because the helpers below read blocks from left to
    /// right or top to bottom and the start index is then counted in the same order.
    /// </summary>
    [Theory]
    [InlineData(LEFT_TO_RIGHT)]
    [InlineData(TOP_TO_BOTTOM)]
    public void the_word_to_find_sits_at_the_recorded_start_of_its_line(SwipeDirection direction)
    {
        var rule = new CompleteWordMatchOperatorCombination("cat", new List<string>(), WordsManager.ALL_WORDS_IN_DICTIONARY, true, settings(direction));
        rule.generateGridBlockInfoObjects(3, 3, styles);
        var w = rule.gridBlockInfoWrapper!;
        var expected = (WordSearchResultGridBlockContentInfo)w.resultGridBlockInfoObjects![0].gridBlockContentInfo!;
        // The start index counts cells along the line. In a line of five the three-letter word can
        // begin at 0, 1 or 2, and the cells around it hold other letters.
        int start = expected.resultInfo!.matchedWordResult!.startIndexIntoLetters;
        var line = w.correctRowColumnInfo!;
        var blocks = direction == LEFT_TO_RIGHT
            ? OperatorCombinationUtil.getRowGridBlockInfoObjectsLeftToRight(w.gridBlockInfoObjects!, line.correctRowNum)
            : OperatorCombinationUtil.getColumnGridBlockInfoObjectsTopToBottom(w.gridBlockInfoObjects!, line.correctColNum);
        Assert.Equal("cat", string.Concat(blocks.Skip(start).Take(3).Select(WordSearchGridHelper.getTextValueInsideGridBlockInfo)));
    }

    /// <summary>
    /// Makes a grid from plain strings, one block for each character, so a test can fix exactly
    /// which letters are swiped. The first string sets the width, so all rows must be equally long:
    /// a longer one would run past the array and a shorter one would leave null cells.
    /// </summary>
    private static GridBlockUIContentInfoHolder[,] letters(params string[] rows)
    {
        var s = WordSearchOpComboCreationAdditionalInfo.DEFAULT;
        var grid = new GridBlockUIContentInfoHolder[rows.Length, rows[0].Length];
        var style = styles.getGridStylesToUse(1)[0];
        for (int r = 0; r < rows.Length; r++)
            for (int c = 0; c < rows[r].Length; c++)
                grid[r, c] = new GridBlockUIContentInfoHolder(r, c, WordSearchGridHelper.getGridBlockContentInfoForCreationInfo(WordSearchGridHelper.getLetterInfo(rows[r][c].ToString(), ALPHABET_CASE_STATUS.UPPERCASE, null, 0), null), style);
        return grid;
    }

    [Fact]
    public void a_not_match_line_holding_the_word_backwards_is_wrong_and_records_nothing()
    {
        var played = new List<string>();
        // This rule is built with null settings, since its grid is supplied ready-made and not
        // generated.
        var rule = new CompleteWordNotMatchOperatorCombination("cat", played, WordsManager.ALL_WORDS_IN_DICTIONARY, true, null);
        // The middle row is named as the correct line, but the rule judges the letters that are
        // swiped, as the two swipes below show.
        var grid = RuleVerifier.play(rule, letters("tac", "dog", "pen"), new SwipeRowColumnInfoWrapper(1, SwipeRowColumnInfoWrapper.NO_LINE, LEFT_TO_RIGHT));
        // Swiped from left to right the first row reads tac, which is cat backwards. The avoided
        // word counts in either direction, so the swipe is wrong.
        Assert.False(rule.isMatchConditionAchieved(grid, 0, SwipeRowColumnInfoWrapper.NO_LINE, LEFT_TO_RIGHT));
        Assert.Empty(played);
        // The corrected span names the three blocks in the swipe's own direction.
        var result = (WordSearchResultGridBlockContentInfo)rule.finalSwipedResult![0].gridBlockContentInfo!;
        Assert.Equal(0, result.resultInfo!.matchedWordResult!.startIndexIntoLetters);

        // This swipe runs against the direction given for the correct line and is still right,
        // because dog holds no cat either way. What gets recorded is the avoided word, not the
        // letters swiped.
        Assert.True(rule.isMatchConditionAchieved(grid, 1, SwipeRowColumnInfoWrapper.NO_LINE, RIGHT_TO_LEFT));
        Assert.Equal(new[] { "cat" }, played);
    }

    /// <summary>
    /// A time of 0 in the settings leaves the seconds to the grid size: 9 cells give 4 seconds, 25
    /// give 6 and 72 give 9.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 4)]
    [InlineData(4, 4, 5)]
    [InlineData(5, 5, 6)]
    [InlineData(6, 7, 7)]
    [InlineData(8, 9, 9)]
    public void round_seconds_follow_the_cell_count_unless_the_settings_fix_them(int rows, int columns, int seconds)
    {
        var rule = new WordLengthMatchOperatorCombination("cart", 4, new List<string>(), WordsManager.ALL_WORDS_IN_DICTIONARY, true,
            BaseWordSearchStage.getCreationAdditionalInfo(0, (rows, columns), new List<SwipeDirection> { LEFT_TO_RIGHT }, null));
        rule.generateGridBlockInfoObjects(3, 3, styles);
        Assert.Equal(seconds, rule.getTimeForCurrentGrid(1));
        // A positive time in the settings wins over the cell count, and it is read at the time of
        // the call, so no new grid is needed.
        rule.wsCreationInfo.timeInSeconds = 12;
        Assert.Equal(12, rule.getTimeForCurrentGrid(1));
        // The not-match rule gives 4 seconds for all of these sizes, even for 72 cells. It also
        // builds its grid without a played list, a dictionary or directions.
        var notMatch = new CompleteWordNotMatchOperatorCombination("cat", null, null, true, BaseWordSearchStage.getCreationAdditionalInfo(0, (rows, columns), null, null));
        notMatch.generateGridBlockInfoObjects(3, 3, styles);
        Assert.Equal(4, notMatch.getTimeForCurrentGrid(1));
    }

    [Fact]
    public void a_twisted_not_match_grid_keeps_to_its_lines_when_the_word_is_longer_than_the_line_count()
    {
        // Three lines of five: the five-letter word cannot run across them, so the grid falls back to the normal layout.
        var s = BaseWordSearchStage.getCreationAdditionalInfo(10, (3, 5), new List<SwipeDirection> { LEFT_TO_RIGHT }, null, null, WORD_NOT_MATCH_GRID_TYPE.TWISTED, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN);
        // One build need not show every layout the rule can choose, so twenty are made from the
        // same settings. Each must keep its 3 by 5 size and have a correct line that the rule
        // accepts.
        for (int trial = 0; trial < 20; trial++)
        {
            var rule = new CompleteWordNotMatchOperatorCombination("carte", new List<string>(), WordsManager.ALL_WORDS_IN_DICTIONARY, true, s);
            rule.generateGridBlockInfoObjects(3, 3, styles);
            var w = rule.gridBlockInfoWrapper!;
            Assert.Equal((3, 5), (w.gridBlockInfoObjects!.GetLength(0), w.gridBlockInfoObjects.GetLength(1)));
            var line = w.correctRowColumnInfo!;
            // The direction is taken from the line itself, since these settings allow a row or a
            // column.
            Assert.True(rule.isMatchConditionAchieved(w.gridBlockInfoObjects, line.correctRowNum, line.correctColNum, line.correctSwipeDirection));
        }
    }

    /// <summary>
    /// The columns are the option, the word to find, the word to build upon, the length, the letter
    /// place and the expected rule class, where null means that no rule is made. Options that build
    /// on the previous word use cat from the test's played list. So cap fits when the first letter
    /// is asked for, but not with ANY, which names no letter. The unknown zzz is accepted as a
    /// specific word but refused for a length.
    /// </summary>
    public static TheoryData<FIND_WORD_OPTIONS, string?, string?, WORD_LENGTH, LETTER_INDEX, Type?> links => new()
    {
        { FIND_WORD_OPTIONS.SPECIFIC_WORD, "zzz", null, WORD_LENGTH.ANY, LETTER_INDEX.ANY, typeof(CompleteWordMatchOperatorCombination) },
        { FIND_WORD_OPTIONS.SPECIFIC_LENGTH_WORD, "zzz", null, WORD_LENGTH.THREE, LETTER_INDEX.ANY, null },
        { FIND_WORD_OPTIONS.SPECIFIC_LENGTH_WORD, "cart", null, WORD_LENGTH.FOUR, LETTER_INDEX.ANY, typeof(WordLengthMatchOperatorCombination) },
        { FIND_WORD_OPTIONS.WITHOUT_SPECIFIC_WORD, "cat", null, WORD_LENGTH.ANY, LETTER_INDEX.ANY, typeof(CompleteWordNotMatchOperatorCombination) },
        { FIND_WORD_OPTIONS.STARTING_WITH_LETTER_FROM_PREVIOUS_WORD, "cap", null, WORD_LENGTH.THREE, LETTER_INDEX.ANY, null },
        { FIND_WORD_OPTIONS.STARTING_WITH_LETTER_FROM_PREVIOUS_WORD, "cap", null, WORD_LENGTH.THREE, LETTER_INDEX.FIRST, typeof(StartingWithLetterWordMatchOperatorCombination) },
        { FIND_WORD_OPTIONS.ENDING_WITH_LETTER_FROM_SPECIFIC_WORD, "hat", "cot", WORD_LENGTH.THREE, LETTER_INDEX.LAST, typeof(EndingWithLetterWordMatchOperatorCombination) },
        { FIND_WORD_OPTIONS.ONE_LETTER_CHANGED_OF_PREVIOUS_WORD, "bat", null, WORD_LENGTH.ANY, LETTER_INDEX.ANY, typeof(ChangeOneLetterWordMatchOperatorCombination) },
        { FIND_WORD_OPTIONS.ONE_LETTER_CHANGED_OF_PREVIOUS_WORD, "dog", null, WORD_LENGTH.ANY, LETTER_INDEX.ANY, null },
        { FIND_WORD_OPTIONS.SAME_LETTERS_IN_PREVIOUS_WORD, "act", null, WORD_LENGTH.ANY, LETTER_INDEX.ANY, typeof(SameLettersWordMatchOperatorCombination) },
        { FIND_WORD_OPTIONS.ADD_ONE_LETTER_TO_PREVIOUS_WORD, "cart", null, WORD_LENGTH.ANY, LETTER_INDEX.ANY, typeof(AddOneLetterWordMatchOperatorCombination) },
        { FIND_WORD_OPTIONS.REMOVE_ONE_LETTER_FROM_SPECIFIC_WORD, "cat", "cart", WORD_LENGTH.ANY, LETTER_INDEX.ANY, typeof(RemoveOneLetterWordMatchOperatorCombination) },
        { FIND_WORD_OPTIONS.PREVIOUSLY_PLAYED_WORD, null, null, WORD_LENGTH.ANY, LETTER_INDEX.ANY, typeof(CompleteWordMatchOperatorCombination) },
        { FIND_WORD_OPTIONS.WITHOUT_PREVIOUS_PLAYED_WORD, null, null, WORD_LENGTH.ANY, LETTER_INDEX.ANY, typeof(CompleteWordNotMatchOperatorCombination) },
    };

    [Theory]
    [MemberData(nameof(links))]
    public void a_link_becomes_the_rule_of_its_find_option_only_when_its_word_holds(FIND_WORD_OPTIONS option, string? word, string? given, WORD_LENGTH length, LETTER_INDEX letter, Type? expected)
    {
        var played = new List<string> { "cat" };
        // WORD_INDEX.LAST picks the word to build upon from the played list, whose only entry is
        // cat. For the two options about played words, the link's own word is null and cat becomes
        // the word to search.
        var link = new WordChainLink { findWordOption = option, wordToSearch = word, specificWordToBuildUpon = given, wordLength = length, letterIndex = letter, wordIndex = WORD_INDEX.LAST };
        var rule = WordSearchOpComboHelper.getOperatorCombinationForWordChainLink(link, played, WordsManager.ALL_WORDS_IN_DICTIONARY, true);
        // The types must be equal, so a rule of a derived class would fail here. A null rule
        // compares as a null type.
        Assert.Equal(expected, rule?.GetType());
        if (option is FIND_WORD_OPTIONS.PREVIOUSLY_PLAYED_WORD or FIND_WORD_OPTIONS.WITHOUT_PREVIOUS_PLAYED_WORD) Assert.Equal("cat", rule!.currentWordToSearch);
    }

    [Fact]
    public void a_without_link_takes_the_row_or_column_restriction_of_its_settings()
    {
        var link = new WordChainLink
        {
            findWordOption = FIND_WORD_OPTIONS.WITHOUT_SPECIFIC_WORD,
            wordToSearch = "cat",
            creationInfo = WordSearchOpComboCreationAdditionalInfo.getAdditionalInfoWithRowColumnType(OPERATOR_COMBINATION_ROW_COLUMN_TYPE.COLUMN_ONLY, null)
        };
        // IsType wants exactly this class, so a general not-match rule would not pass. The played
        // list may be null for this kind of link.
        Assert.IsType<CompleteWordNotMatchOperatorCombination_ColumnOnly>(WordSearchOpComboHelper.getOperatorCombinationForWordChainLink(link, null, WordsManager.ALL_WORDS_IN_DICTIONARY, true));
    }
}
