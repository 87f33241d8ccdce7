/*
 * Builds the scripted tutorial grids without a screen and holds them against tables of expected
 * cells, colours, lines and questions. A test makes a fresh rule, passes it to generate, and then
 * reads both the returned cells and the round data that generation left on the same rule. The main
 * theory checks a grid's own line; the others check refused sizes, refused directions and the
 * colour of the rule sentence. A GameHost is created before any grid is built and lives until the
 * test ends.
 */
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Rules.NumbersLetters;
using Tavolin.Tutorials.Grids;
using Tavolin.Worlds;

namespace Tavolin.Tests.Tutorials;

/// <summary>The number-search tutorials' scripted grids, walked whole: cells, colours, line and what the rule then asks.</summary>
public class NumberSearchGridTests
{
    /// <summary>
    /// A line is named by a row or a column, and this value fills the coordinate that is not used:
    /// (NO, 1) is column 1 and (2, NO) is row 2.
    /// </summary>
    private const int NO = SwipeRowColumnInfoWrapper.NO_LINE;
    /// <summary>
    /// The number expected in a blank cell, so a table row can show blanks in place. With a member
    /// of this name in scope, a bare underscore in this class's expressions means this number and
    /// not a discard.
    /// </summary>
    private const int _ = int.MinValue;

    /// <summary>
    /// Building the cells also fills the rule's gridBlockInfoWrapper, so callers keep the rule
    /// instance and read its line and questions only after this call. The size is passed in rather
    /// than taken from the rule, which lets a test ask for a wrong one.
    /// </summary>
    private static GridBlockUIContentInfoHolder[,] generate(OperatorCombination rule, int size)
    {
        var request = new GridCreationInfo { probableGridSize = new(size, size), operatorCombination = rule, gridStyleInfo = WorldGridStylesUtil.getGridStyleInfo_Option10_StandardColors() };
        return request.getGridBlockInfoObjects(false);
    }

    /// <summary>
    /// Each grid: its size, numbers and colour letters row by row (null: one colour), its line, and
    /// what it asks per colour in order along the line ("a=2"; a number-match grid lists the numbers
    /// to match it may pick, "a=11|12").
    /// </summary>
    public static readonly TheoryData<string, Func<OperatorCombination>, int, int[], string?, int, int, SwipeDirection, string> GRIDS = new()
    {
        { "2x2 result I", () => new TutorialNumSearch_2x2_ResultMatch_I(), 2, [1, 2, 3, 4], null, NO, 1, SwipeDirection.TOP_TO_BOTTOM, "a=8" },
        { "2x2 result II", () => new TutorialNumSearch_2x2_ResultMatch_II(), 2, [1, 2, 3, 4], null, 1, NO, SwipeDirection.LEFT_TO_RIGHT, "a=7" },
        { "2x2 result III, plus everywhere", () => new TutorialNumSearch_2x2_ResultMatch_III(), 2, [2, 2, 1, 3], null, NO, 0, SwipeDirection.TOP_TO_BOTTOM, "a=3" },
        { "2x2 result IV, times everywhere", () => new TutorialNumSearch_2x2_ResultMatch_IV(), 2, [3, 1, 2, 1], null, 1, NO, SwipeDirection.LEFT_TO_RIGHT, "a=2" },
        { "2x2 result V, minus everywhere", () => new TutorialNumSearch_2x2_ResultMatch_V(), 2, [4, 4, 3, 1], null, 1, NO, SwipeDirection.LEFT_TO_RIGHT, "a=2" },
        { "2x2 result VI, columns only", () => new TutorialNumSearch_2x2_ResultMatch_VI(), 2, [1, 4, 4, 1], null, NO, 1, SwipeDirection.TOP_TO_BOTTOM, "a=3" },
        { "3x3 result I", () => new TutorialNumSearch_3x3_ResultMatch_I(), 3, [1, 2, 3, 1, 2, 3, 1, 2, 3], null, NO, 0, SwipeDirection.TOP_TO_BOTTOM, "a=1" },
        // Only the colour met first along the row is asked: b's 1 + 1.
        { "3x3 result II", () => new TutorialNumSearch_3x3_ResultMatch_II(), 3, [3, 3, 3, 1, 3, 1, 3, 3, 3], "ababababa", 1, NO, SwipeDirection.LEFT_TO_RIGHT, "b=2" },
        { "3x3 result III", () => new TutorialNumSearch_3x3_ResultMatch_III(), 3, [1, 1, 1, 1, 1, 1, 3, 3, 3], "aabbbaaab", 2, NO, SwipeDirection.LEFT_TO_RIGHT, "a=6 b=3" },
        { "3x3 result IV, 3 - 2 - 1", () => new TutorialNumSearch_3x3_ResultMatch_IV(), 3, [1, 1, 1, 1, 1, 1, 1, 2, 3], "aaaaaabbb", 2, NO, SwipeDirection.RIGHT_TO_LEFT, "b=0" },
        { "3x3 empty I", () => new TutorialNumSearch_3x3_EmptyMatch_I(), 3, [_, _, _, _, _, _, 1, _, 1], "aaaabaaba", NO, 1, SwipeDirection.TOP_TO_BOTTOM, "a=1" },
        { "3x3 non-empty I", () => new TutorialNumSearch_3x3_NonEmptyMatch_I(), 3, [_, _, 5, _, _, _, 6, 7, _], null, 2, NO, SwipeDirection.LEFT_TO_RIGHT, "a=2" },
        // A count of 0 stays asked.
        { "3x3 positive I", () => new TutorialNumSearch_3x3_PositiveNumMatch_I(), 3, [-3, -3, -3, -3, 3, -3, -3, -3, -3], "aaaaaaaba", NO, 1, SwipeDirection.TOP_TO_BOTTOM, "a=1 b=0" },
        { "3x3 number match I", () => new TutorialNumSearch_3x3_NumberMatch_I(), 3, [11, 12, 21, 12, 22, 11, 21, 12, 22], "abaabbbaa", NO, 0, SwipeDirection.TOP_TO_BOTTOM, "a=11|12 b=21" },
        { "4x4 number match II", () => new TutorialNumSearch_4x4_NumberMatch_II(), 4, [22, 11, 21, 12, 21, 22, 11, 12, 11, 12, 22, 21, 22, 11, 12, 21], "ababbabaababbaba", 3, NO, SwipeDirection.LEFT_TO_RIGHT, "b=22|12 a=11|21" },
        { "4x4 number match III, columns only", () => new TutorialNumSearch_4x4_NumberMatch_III(), 4, [11, 12, 21, 22, 22, 11, 11, 21, 22, 11, 11, 12, 22, 22, 22, 11], "abbabbbbbbbbbbba", NO, 3, SwipeDirection.TOP_TO_BOTTOM, "a=22|11 b=21|12" },
        { "4x4 number match IV, rows only", () => new TutorialNumSearch_4x4_NumberMatch_IV(), 4, [21, 12, 11, 21, 21, 12, 11, 12, 11, 11, 22, 11, 12, 21, 11, 12], "bbbbbbabbaabbbbb", 2, NO, SwipeDirection.LEFT_TO_RIGHT, "b=11 a=11|22" },
        { "shape-search 3x3 number match, columns only", () => new Tutorial_3x3_NumberMatch_I(), 3, [11, 22, 12, 22, 22, 22, 22, 22, 11], "baaaaaaab", NO, 2, SwipeDirection.TOP_TO_BOTTOM, "a=12|22 b=11" },
    };

    /// <summary>
    /// The asked values follow from the cells on the line. In "3x3 result III" the bottom row is 3
    /// 3 3 in colours a a b, so a asks 3 + 3 = 6 and b asks 3. In "3x3 number match I" the first
    /// column reads 11, 12, 21 in colours a a b, so a may ask 11 or 12 and b can only ask 21.
    /// </summary>
    [Theory, MemberData(nameof(GRIDS))]
    public void a_number_search_grid_shows_its_fixed_cells_and_asks_for_its_own_line(
        string name, Func<OperatorCombination> make, int size, int[] numbers, string? letters, int row, int column, SwipeDirection direction, string asks)
    {
        using var h = new GameHost(seed: 3);
        // Number-match grids may pick one of several numbers, so the grid is built six times with
        // a fresh rule: cells, colours and line must stay the same while the picked number may
        // vary within its list.
        for (int showing = 0; showing < 6; showing++)
        {
            var rule = make();
            var cells = generate(rule, size);
            // Enumerating a two-dimensional array runs along the rows, so flat index i is row i /
            // size, column i % size; in a 3x3 grid index 5 is row 1, column 2. The numbers and
            // letters in the table use the same order.
            var flat = cells.Cast<GridBlockUIContentInfoHolder>().ToArray();
            Assert.Equal(numbers, flat.Select(c => ((NumericIntGridBlockContentInfo)c.gridBlockContentInfo!).gridContentNumber));
            // The letters name the colours: one colour per letter, a different one for each letter.
            var pattern = letters ?? new string('a', size * size);
            // Filled as the colours are met, this also translates the round's questions back into
            // letters further down, so it must be complete before they are read.
            var letterOf = new Dictionary<GridStyle, char>();
            for (int i = 0; i < flat.Length; i++)
            {
                // TryAdd records a colour at its first cell; at later cells it returns false and
                // the letter already recorded must equal the expected one. A colour found under
                // two letters therefore fails, with the cell's index.
                Assert.True(letterOf.TryAdd(flat[i].gridStyle!, pattern[i]) || letterOf[flat[i].gridStyle!] == pattern[i], $"{name}: cell {i} is not in colour {pattern[i]}");
            }
            Assert.Equal(pattern.Distinct().Count(), letterOf.Values.Distinct().Count());

            var round = rule.gridBlockInfoWrapper!;
            var line = round.correctRowColumnInfo!;
            // The direction is compared as well as the line, because it can decide the answer:
            // "3x3 result IV" reads its bottom row 1 2 3 from the right, giving 3 - 2 - 1 = 0.
            Assert.Equal((row, column, direction), (line.correctRowNum, line.correctColNum, line.correctSwipeDirection));
            Assert.True(rule.isMatchConditionAchieved(cells, row, column, direction), $"{name}: its own line is judged wrong");

            // The questions come in the round's own order and are kept in it, since the colours
            // must be asked in the order the line meets them.
            var asked = round.resultGridBlockInfoObjects!.Select(r =>
            {
                char letter = letterOf[r.gridStyle!];
                // A number-match rule keeps the number to match in a lookup by colour, while the
                // other rules carry the asked value in the question block itself. Both become a
                // letter with a number, so one comparison serves them all.
                return rule is NumberMatchOperatorCombination match ? (letter, match.numbersToMatchInfo[r.gridStyle!]) : (letter, ((NumericIntGridBlockContentInfo)r.gridBlockContentInfo!).gridContentNumber);
            }).ToList();
            // The first character is the letter, the equals sign is skipped and the rest is split
            // into allowed values: "a=11|12 b=21" becomes a with 11 and 12, and b with 21.
            var expected = asks.Split(' ').Select(e => (letter: e[0], values: e[2..].Split('|').Select(int.Parse).ToArray())).ToList();
            // Comparing the two letter sequences checks order and count together, which the loop
            // below relies on when it indexes both lists.
            Assert.Equal(expected.Select(e => e.letter), asked.Select(a => a.Item1));
            for (int i = 0; i < expected.Count; i++)
                Assert.Contains(asked[i].Item2, expected[i].values);
        }
    }

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void the_3x3_result_grids_II_to_IV_asked_for_another_size_say_so_before_building(int size)
    {
        using var h = new GameHost();
        // The rules are held as factories so that a fresh one is made inside the asserted call,
        // and a failure while constructing it would be caught there too.
        foreach (var make in new Func<OperatorCombination>[] { () => new TutorialNumSearch_3x3_ResultMatch_II(), () => new TutorialNumSearch_3x3_ResultMatch_III(), () => new TutorialNumSearch_3x3_ResultMatch_IV() })
        {
            var e = Assert.ThrowsAny<Exception>(() => generate(make(), size));
            // The whole exception text is searched, not just its message, so the words are also
            // found when the exception arrives wrapped in another.
            Assert.Contains("Tutorial 3x3 grid count does not match!", e.ToString());
        }
    }

    /// <summary>
    /// The last value is true for a grid that takes columns only and false for one that takes rows
    /// only.
    /// </summary>
    public static readonly TheoryData<string, Func<OperatorCombination>, int, bool> ONE_WAY_GRIDS = new()
    {
        { "2x2 result VI", () => new TutorialNumSearch_2x2_ResultMatch_VI(), 2, true },
        { "4x4 number match III", () => new TutorialNumSearch_4x4_NumberMatch_III(), 4, true },
        { "shape-search 3x3 number match", () => new Tutorial_3x3_NumberMatch_I(), 3, true },
        { "4x4 number match IV", () => new TutorialNumSearch_4x4_NumberMatch_IV(), 4, false },
    };

    /// <summary>
    /// The index walks every line of the forbidden kind and tries it both ways: a 4x4 columns-only
    /// grid has its 4 rows swiped left and right, which makes 8 refusals.
    /// </summary>
    [Theory, MemberData(nameof(ONE_WAY_GRIDS))]
    public void a_row_only_or_column_only_grid_refuses_every_line_of_the_other_kind(string name, Func<OperatorCombination> make, int size, bool columnsOnly)
    {
        using var h = new GameHost();
        var rule = make();
        var cells = generate(rule, size);
        var refused = columnsOnly ? new[] { SwipeDirection.LEFT_TO_RIGHT, SwipeDirection.RIGHT_TO_LEFT } : new[] { SwipeDirection.TOP_TO_BOTTOM, SwipeDirection.BOTTOM_TO_TOP };
        for (int i = 0; i < size; i++)
            foreach (var d in refused)
                Assert.False(rule.isMatchConditionAchieved(cells, columnsOnly ? i : NO, columnsOnly ? NO : i, d), $"{name}: line {i} {d}");
    }

    [Fact]
    public void the_two_grids_shown_on_their_own_display_write_their_sentence_in_white()
    {
        using var h = new GameHost();
        var result = new TutorialNumSearch_2x2_ResultMatch_VI();
        var match = new TutorialNumSearch_4x4_NumberMatch_IV();
        generate(result, 2);
        generate(match, 4);
        // The sentences are read from the same rule instances whose grids were generated just
        // above.
        foreach (var sentence in new[] { result.getRuleText()!, match.getRuleText() })
        {
            Assert.Contains("FFFFFFFF", sentence);
            // The leading # is trimmed so the colour's digits are found in the sentence whether or
            // not they are written with that sign.
            Assert.DoesNotContain(WorldGridStylesUtil.getGridStyleInfo_Option10_StandardColors().ruleDisplayHighlightTextColorHexCode!.TrimStart('#'), sentence);
        }
    }
}
