/*
 * Generates each scripted tutorial grid through one shared GridCreationInfo request and checks
 * what comes out: the line to swipe, the number of results, the cell contents, and the error for a
 * size that is not its own. The tables hold factories, so a fresh rule is made inside the running
 * test instead of being shared between cases. The order matters: make the rule, call generate, and
 * only then read the rule's gridBlockInfoWrapper or ask isMatchConditionAchieved about the
 * returned cells. Tests that generate open a GameHost first; the one that only constructs a rule
 * and reads its counts goes without.
 */
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Operators;
using Tavolin.Tutorials.Grids;
using Tavolin.Worlds;

namespace Tavolin.Tests.Tutorials;

/// <summary>The scripted tutorial grids, walked whole: each gives its fixed line, results and contents.</summary>
public class ScriptedGridTests
{
    /// <summary>
    /// Fills the index a line does not use: a row line carries NO as its column and a column line
    /// carries NO as its row. "2x2 rings I" expects NO, 0, TOP_TO_BOTTOM, which is column 0 read
    /// downwards.
    /// </summary>
    private const int NO = SwipeRowColumnInfoWrapper.NO_LINE;
    /// <summary>
    /// These three are properties that build a new operator on each read, so rules made by separate
    /// factory calls never share an operator instance.
    /// </summary>
    private static PlusOperator plus => new(null, 0);
    private static MinusOperator minus => new(null, 0);
    private static MultiplicationOperator times => new(null, 0);

    /// <summary>Every scripted grid: how a script makes it, its size, its line and how many results it asks for.</summary>
    public static readonly TheoryData<string, Func<OperatorCombination>, int, int, int, int, SwipeDirection, int> GRIDS = new()
    {
        { "2x2 rings I", () => new Tutorial_2x2_ConcentricCirclesCountMatchOperatorCombination_I(1, 1), 2, 2, NO, 0, SwipeDirection.TOP_TO_BOTTOM, 1 },
        { "2x2 rings II", () => new Tutorial_2x2_ConcentricCirclesCountMatchOperatorCombination_II(2, 2), 2, 2, NO, 0, SwipeDirection.TOP_TO_BOTTOM, 2 },
        { "2x2 rings III", () => new Tutorial_2x2_ConcentricCirclesCountMatchOperatorCombination_III(2, 2), 2, 2, 0, NO, SwipeDirection.LEFT_TO_RIGHT, 2 },
        { "3x3 rings I", () => new Tutorial_3x3_ConcentricCirclesCountMatchOperatorCombination_I(), 3, 3, 1, NO, SwipeDirection.LEFT_TO_RIGHT, 1 },
        { "2x2 triangles", () => new Tutorial_2x2_TrianglePointUpCountMatchOperatorCombination(2, 2), 2, 2, 1, NO, SwipeDirection.LEFT_TO_RIGHT, 2 },
        { "2x2 triangles I", () => new Tutorial_2x2_TrianglePointUpCountMatchOperatorCombination_I(), 2, 2, 1, NO, SwipeDirection.LEFT_TO_RIGHT, 1 },
        { "3x3 triangles", () => new Tutorial_3x3_TrianglePointUpCountMatchOperatorCombination(2, 2), 3, 3, 1, NO, SwipeDirection.LEFT_TO_RIGHT, 2 },
        { "3x3 triangles I", () => new Tutorial_3x3_TrianglePointUpCountMatchOperatorCombination_I(), 3, 3, NO, 2, SwipeDirection.TOP_TO_BOTTOM, 1 },
        { "3x3 triangles II, row only", () => new Tutorial_3x3_TrianglePointUpCountMatchOperatorCombination_II(), 3, 3, 1, NO, SwipeDirection.LEFT_TO_RIGHT, 2 },
        { "3x3 filled circles", () => new Tutorial_3x3_FilledCircleTypeCountMatchOperatorCombination(2, 2), 3, 3, NO, 0, SwipeDirection.TOP_TO_BOTTOM, 2 },
        { "3x3 ring order I", () => new Tutorial_3x3_ConcentricCirclesCountAscDescMatch_I(), 3, 3, 1, NO, SwipeDirection.RIGHT_TO_LEFT, 1 },
        { "3x3 ring order II", () => new Tutorial_3x3_ConcentricCirclesCountAscDescMatch_II(), 3, 3, NO, 1, SwipeDirection.TOP_TO_BOTTOM, 1 },
        { "2x2 empty", () => new Tutorial_2x2_EmptyBlocksCountMatchOperatorCombination(1, 1), 2, 2, 1, NO, SwipeDirection.LEFT_TO_RIGHT, 1 },
        { "3x3 empty", () => new Tutorial_3x3_EmptyBlocksCountMatchOperatorCombination(1, 1), 3, 3, 2, NO, SwipeDirection.LEFT_TO_RIGHT, 1 },
        { "3x3 empty II", () => new Tutorial_3x3_EmptyBlocksCountMatchOperatorCombination_II(2, 2), 3, 3, NO, 2, SwipeDirection.TOP_TO_BOTTOM, 2 },
        { "3x3 empty III", () => new Tutorial_3x3_EmptyBlocksCountMatchOperatorCombination_III(2, 2), 3, 3, 1, NO, SwipeDirection.LEFT_TO_RIGHT, 2 },
        { "3x3 non-empty I", () => new Tutorial_3x3_NonEmptyCountMatch_I(), 3, 3, 2, NO, SwipeDirection.LEFT_TO_RIGHT, 2 },
        { "3x3 non-empty II", () => new Tutorial_3x3_NonEmptyCountMatch_II(), 3, 3, 0, NO, SwipeDirection.LEFT_TO_RIGHT, 2 },
        // Style b's count of 0 is dropped: one result is left.
        { "3x3 non-empty III", () => new Tutorial_3x3_NonEmptyCountMatch_III(), 3, 3, 0, NO, SwipeDirection.LEFT_TO_RIGHT, 1 },
        // The count of 0 in b stays asked.
        { "number-search non-empty II", () => new TutorialNumSearch_3x3_NonEmptyMatch_II(), 3, 3, 1, NO, SwipeDirection.LEFT_TO_RIGHT, 2 },
        { "2x2 result", () => new Tutorial_2x2_ResultMatchOperatorCombination(plus, minus, times, 1, 1, null), 2, 2, 1, NO, SwipeDirection.LEFT_TO_RIGHT, 1 },
        { "2x2 result I", () => new Tutorial_2x2_ResultMatchOperatorCombination_I(plus, minus, times, 1, 1, null), 2, 2, 0, NO, SwipeDirection.LEFT_TO_RIGHT, 1 },
        { "2x2 result II", () => new Tutorial_2x2_ResultMatchOperatorCombination_II(plus, minus, times, 1, 1, null), 2, 2, 0, NO, SwipeDirection.RIGHT_TO_LEFT, 1 },
        { "2x2 result III", () => new Tutorial_2x2_ResultMatchOperatorCombination_III(plus, minus, times, 1, 1, null), 2, 2, NO, 0, SwipeDirection.TOP_TO_BOTTOM, 1 },
        { "2x2 result IV", () => new Tutorial_2x2_ResultMatchOperatorCombination_IV(plus, minus, times, 1, 1, null), 2, 2, 0, NO, SwipeDirection.RIGHT_TO_LEFT, 1 },
        { "2x2 result V", () => new Tutorial_2x2_ResultMatchOperatorCombination_V(plus, minus, times, 2, 2, null), 2, 2, 0, NO, SwipeDirection.LEFT_TO_RIGHT, 2 },
        { "3x3 result I", () => new Tutorial_3x3_ResultMatchOperatorCombination_I(plus, minus, times, 2, 2, null), 3, 3, 2, NO, SwipeDirection.LEFT_TO_RIGHT, 2 },
        // Its correct row is all in style a: one result, as its single-result panel shows.
        { "3x3 result II", () => new Tutorial_3x3_ResultMatchOperatorCombination_II(plus, minus, times, 2, 2, null), 3, 3, 1, NO, SwipeDirection.RIGHT_TO_LEFT, 1 },
        { "4x4 result", () => new Tutorial_4x4_ResultMatchOperatorCombination(plus, minus, times, 2, 2, null), 4, 4, 3, NO, SwipeDirection.RIGHT_TO_LEFT, 2 },
        { "3x3 number order I", () => new Tutorial_3x3_AscDescNumbersMatch_I(), 3, 3, 0, NO, SwipeDirection.LEFT_TO_RIGHT, 1 },
        { "3x3 number order II", () => new Tutorial_3x3_AscDescNumbersMatch_II(), 3, 3, NO, 2, SwipeDirection.BOTTOM_TO_TOP, 1 },
    };

    /// <summary>
    /// Runs the rule through the request and returns its cells indexed by row, then column. The
    /// size comes from the caller and not from the rule, which lets the size tests ask for a wrong
    /// one. Callers keep their reference to the rule, because the round is read from it afterwards.
    /// </summary>
    private static GridBlockUIContentInfoHolder[,] generate(OperatorCombination rule, int rows, int columns)
    {
        var request = new GridCreationInfo { probableGridSize = new(rows, columns), operatorCombination = rule, gridStyleInfo = WorldGridStylesUtil.getGridStyleInfo_Option10_StandardColors() };
        return request.getGridBlockInfoObjects(false);
    }

    [Theory, MemberData(nameof(GRIDS))]
    public void a_scripted_grid_gives_its_own_line_and_its_rule_takes_that_swipe(string name, Func<OperatorCombination> make, int rows, int columns, int row, int column, SwipeDirection direction, int results)
    {
        // Opened before the rule is made and, through using, disposed when the test leaves, also
        // after a failed assertion.
        using var h = new GameHost();
        var rule = make();
        var cells = generate(rule, rows, columns);
        // Read only after generate. The ! merely quiets the compiler, so a rule left without a
        // round stops the test at the next line with a null reference.
        var round = rule.gridBlockInfoWrapper!;
        var line = round.correctRowColumnInfo!;
        // The three parts are compared as one tuple, so a failure prints the whole line that was
        // really given. For "3x3 rings I" it must be row 1, no column, LEFT_TO_RIGHT.
        Assert.True((row, column, direction) == (line.correctRowNum, line.correctColNum, line.correctSwipeDirection),
            $"{name}: line r{line.correctRowNum} c{line.correctColNum} {line.correctSwipeDirection}");
        // The expected number comes from the table and not from the constructor arguments, since
        // the two can differ: "3x3 result II" is built with 2, 2 and must give 1.
        Assert.Equal(results, round.resultGridBlockInfoObjects!.Count);
        // The values were just shown equal to the round's own line, so this checks that the
        // judging of a swipe agrees with the line the grid announces.
        Assert.True(rule.isMatchConditionAchieved(cells, row, column, direction), $"{name}: its own line is judged wrong");
        // The same script gives the same contents every time.
        var again = make();
        // A second rule from the same factory is used, so equal cells cannot come from something
        // the first rule kept.
        var second = generate(again, rows, columns);
        // Cells are compared by content only, not by grid style. sameContent answers false for two
        // different content types, for null, and for a type it has no arm for, so a script with a
        // new kind of content fails here until an arm is added there.
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++)
                Assert.True(sameContent(cells[r, c], second[r, c]), $"{name}: cell {r},{c} differs between two showings");
    }

    // Rings come in a drawn order inside a cell; the count of rings and their kinds are the script's.
    private static bool sameContent(GridBlockUIContentInfoHolder a, GridBlockUIContentInfoHolder b) => (a.gridBlockContentInfo, b.gridBlockContentInfo) switch
    {
        (NumericIntGridBlockContentInfo x, NumericIntGridBlockContentInfo y) => x.gridContentNumber == y.gridContentNumber,
        (Tavolin.Grid.Model.Shapes.CircularShapeGridBlockContentInfo x, Tavolin.Grid.Model.Shapes.CircularShapeGridBlockContentInfo y) =>
            ringCount(x) == ringCount(y),
        (Tavolin.Grid.Model.Triangles.TriangleShapeGridBlockContentInfo x, Tavolin.Grid.Model.Triangles.TriangleShapeGridBlockContentInfo y) =>
            x.gridBlockContentCreationInfo![0]!.concentricTriangleShapeInfo![0]!.pointUp == y.gridBlockContentCreationInfo![0]!.concentricTriangleShapeInfo![0]!.pointUp,
        _ => false,
    };

    /// <summary>
    /// Adds the rings over all items of a cell, so items with 2 and 1 rings count as 3. An item
    /// without ring info adds 0 instead of failing, and the order of the rings has no effect on the
    /// sum.
    /// </summary>
    private static int ringCount(Tavolin.Grid.Model.Shapes.CircularShapeGridBlockContentInfo info) =>
        info.gridBlockContentCreationInfo!.Sum(item => item.concentricCirclesShapeInfo?.Count ?? 0);

    /// <summary>
    /// 3x3 is wrong in both dimensions and 2x3 only in its columns, so a check of the row count
    /// alone would not pass.
    /// </summary>
    [Theory]
    [InlineData(3, 3, "Tutorial 2x2 concentric circle grid count does not match!")]
    [InlineData(2, 3, "Tutorial 2x2 concentric circle grid count does not match!")]
    public void a_2x2_ring_grid_asked_for_another_size_says_so(int rows, int columns, string message)
    {
        using var h = new GameHost();
        // ThrowsAny accepts any exception type, because the test is about the text and not the
        // class that carries it.
        var e = Assert.ThrowsAny<Exception>(() => generate(new Tutorial_2x2_ConcentricCirclesCountMatchOperatorCombination_I(1, 1), rows, columns));
        // ToString includes inner exceptions, so the message is found even when the error arrives
        // wrapped in another one.
        Assert.Contains(message, e.ToString());
    }

    /// <summary>
    /// The wrong sizes go both ways: a 3x3 grid asked for as 2x2, and a 2x2 grid asked for as 3x3.
    /// Messages are matched character by character, so the double space in "3x3  filled" has to
    /// stay as the grid writes it.
    /// </summary>
    public static readonly TheoryData<Func<OperatorCombination>, int, int, string> SIZE_ERRORS = new()
    {
        { () => new Tutorial_3x3_FilledCircleTypeCountMatchOperatorCombination(2, 2), 2, 2, "Tutorial 3x3  filled circle grid count does not match!" },
        { () => new Tutorial_4x4_ResultMatchOperatorCombination(plus, minus, times, 2, 2, null), 3, 3, "Tutorial 4x4 grid count does not match!" },
        { () => new Tutorial_3x3_Sample_ResultMatchOperatorCombination(plus, minus, times, 1, 1, null), 2, 2, "Tutorial 3x3 grid count does not match!" },
        { () => new Tutorial_3x3_ResultMatchOperatorCombination_II(plus, minus, times, 2, 2, null), 2, 2, "Tutorial 3x3 grid count does not match!" },
        { () => new Tutorial_2x2_TrianglePointUpCountMatchOperatorCombination(2, 2), 3, 3, "Tutorial 2x2 triangle grid count does not match!" },
    };

    [Theory, MemberData(nameof(SIZE_ERRORS))]
    public void a_grid_asked_for_a_size_not_its_own_says_so_before_building(Func<OperatorCombination> make, int rows, int columns, string message)
    {
        using var h = new GameHost();
        // The rule is both made and generated inside the caught call, so an exception from either
        // step lands here; the message check below tells whether it is the size error.
        var e = Assert.ThrowsAny<Exception>(() => generate(make(), rows, columns));
        Assert.Contains(message, e.ToString());
    }

    [Fact]
    public void a_creation_record_with_other_counts_leaves_a_scripted_grid_at_its_own()
    {
        var rule = new Tutorial_2x2_ConcentricCirclesCountMatchOperatorCombination_III(1, 1);
        // The constructor was given 1, 1, yet the count is already 2 before any creation record is
        // set.
        Assert.Equal(2, rule.numGridStylesToUseInGrid);
        // Both counts in the record differ from 2, so if either were taken over, the comparison
        // below would fail.
        rule.creationInfo = new OpComboCreationAdditionalInfo { numGridStylesToUseInGrid = 3, numGridStylesToUseForResultMatching = 1 };
        Assert.Equal((2, 2), (rule.numGridStylesToUseInGrid, rule.numGridStylesToUseForResultMatching));
    }

    [Fact]
    public void the_row_only_triangle_grid_takes_no_column_swipe_even_with_the_same_count()
    {
        using var h = new GameHost();
        var rule = new Tutorial_3x3_TrianglePointUpCountMatchOperatorCombination_II();
        var cells = generate(rule, 3, 3);
        // Three columns in two directions make six swipes, all refused. That this rule does take
        // row 1 from left to right is covered by its entry in GRIDS.
        foreach (var d in new[] { SwipeDirection.TOP_TO_BOTTOM, SwipeDirection.BOTTOM_TO_TOP })
            for (int c = 0; c < 3; c++)
                Assert.False(rule.isMatchConditionAchieved(cells, NO, c, d), $"column {c} {d}");
    }

    [Fact]
    public void the_sample_result_grid_keeps_its_numbers_but_may_ask_for_any_line()
    {
        // A set keeps one entry for each distinct line, so its size is the number of different
        // lines met and not the number of rounds.
        var lines = new HashSet<(int, int, SwipeDirection)>();
        // The fixed seed makes the draws repeatable. One host serves all 40 rounds, so the drawing
        // goes on from round to round; a host with the same seed inside the loop would start it
        // over each time.
        using var h = new GameHost(seed: 11);
        for (int i = 0; i < 40; i++)
        {
            var rule = new Tutorial_2x2_Sample_ResultMatchOperatorCombination(plus, minus, times, 1, 1, null);
            var cells = generate(rule, 2, 2);
            // Cast walks a two-dimensional array row by row, so 3, 1, 2, 1 means row 0 holds 3 and
            // 1, and row 1 holds 2 and 1.
            Assert.Equal([3, 1, 2, 1], cells.Cast<GridBlockUIContentInfoHolder>().Select(c => ((NumericIntGridBlockContentInfo)c.gridBlockContentInfo!).gridContentNumber));
            var line = rule.gridBlockInfoWrapper!.correctRowColumnInfo!;
            lines.Add((line.correctRowNum, line.correctColNum, line.correctSwipeDirection));
        }
        // A fixed line would leave exactly one entry after 40 rounds. Two are enough to show that
        // it varies; the test does not ask for every possible line to turn up.
        Assert.True(lines.Count > 1, "the sample grid's line is drawn");
    }
}
