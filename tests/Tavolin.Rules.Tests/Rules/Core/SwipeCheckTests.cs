/*
 * Checks how a rule judges a swiped line, what its error report says afterwards, and how right and
 * wrong answers are counted. Most swipe tests build a small number grid, pass it through play with
 * the line that sets the expected results, then ask isMatchConditionAchieved about lines of the
 * returned grid. The expected results stay in the rule's gridBlockInfoWrapper, while errorInfo
 * belongs to the latest swipe, so it must be read before the next call. The counter tests at the
 * end use static state and the preference store, so they need the fixture set up and disposed
 * around each test.
 */
using Tavolin.Engine.Storage;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Tests.Foundation;

namespace Tavolin.Tests.Rules.Core;

public sealed class SwipeCheckTests : IDisposable
{
    private const int NO_LINE = SwipeRowColumnInfoWrapper.NO_LINE;
    private const SwipeDirection L2R = SwipeDirection.LEFT_TO_RIGHT;
    private const SwipeDirection R2L = SwipeDirection.RIGHT_TO_LEFT;
    private const SwipeDirection T2B = SwipeDirection.TOP_TO_BOTTOM;
    private const SwipeDirection B2T = SwipeDirection.BOTTOM_TO_TOP;
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each one gets its own
    /// fixture with the same seed, and Dispose ends it before the next case of this class begins.
    /// </summary>
    private readonly RuleRoundFixture f = new(seed: 31);

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Hands over the fixture's standard scheme and returns the grid that comes back. Callers swipe
    /// on that returned grid, not on the one they passed in, because the rule's expected results
    /// were set up together with it.
    /// </summary>
    private GridBlockUIContentInfoHolder[,] play(OperatorCombination rule, GridBlockUIContentInfoHolder[,] grid, SwipeRowColumnInfoWrapper correctLine) =>
        RuleVerifier.play(rule, grid, correctLine, f.standardScheme());

    // Sums: row 0 is 6, row 1 is 6, row 2 is 9.
    private GridBlockUIContentInfoHolder[,] sixSixNine() => Grids.numeric(new[,] { { 1, 2, 3 }, { 4, 1, 1 }, { 2, 2, 5 } }, f.A);

    /// <summary>
    /// Acceptance depends on results, not on position. Row 0 sets the expectation to 6, so row 1
    /// passes with 4 + 1 + 1 = 6, while row 2 fails with 2 + 2 + 5 = 9.
    /// </summary>
    [Fact]
    public void any_line_whose_results_equal_the_expected_ones_is_accepted_not_only_the_correct_line()
    {
        var rule = new ArithmeticRule(1, 1);
        var grid = play(rule, sixSixNine(), new SwipeRowColumnInfoWrapper(0, NO_LINE, L2R));
        Assert.Equal("BLUE:6", Grids.describe(rule.gridBlockInfoWrapper!.resultGridBlockInfoObjects));

        RuleVerifier.verify(rule, grid,
            SwipeVerdict.onRow(0, L2R, true, "the correct row"),
            SwipeVerdict.onRow(1, L2R, true, "row 1 also sums to 6"),
            SwipeVerdict.onRow(2, L2R, false, "row 2 sums to 9"),
            // Column 0 on the product side: 1 × 4 × 2 = 8.
            SwipeVerdict.onColumn(0, T2B, false, "column 0 multiplies to 8"));
    }

    /// <summary>
    /// Tests the verifier itself, with two wrong verdicts on purpose. Row 1 really sums to 6 and
    /// agrees; row 2 gives 9 and column 0 gives 8, so 2 of 3 differ. The verifier has to gather all
    /// differences before failing, or the column's line would be missing from the message.
    /// </summary>
    [Fact]
    public void a_verdict_table_fails_once_naming_every_row_the_rule_judges_otherwise()
    {
        var rule = new ArithmeticRule(1, 1);
        var grid = play(rule, sixSixNine(), new SwipeRowColumnInfoWrapper(0, NO_LINE, L2R));
        var failure = Assert.ThrowsAny<Xunit.Sdk.XunitException>(() => RuleVerifier.verify(rule, grid,
            SwipeVerdict.onRow(1, L2R, true),
            SwipeVerdict.onRow(2, L2R, true, "wrongly expected"),
            SwipeVerdict.onColumn(0, T2B, true)));
        Assert.Contains("ArithmeticRule expecting [BLUE:6]: 2 of 3 verdict(s) differ", failure.Message);
        // The note appears in brackets only where the verdict was given one; the column verdict
        // below has none, so its line goes straight from the direction to the outcome.
        Assert.Contains("row 2 LEFT_TO_RIGHT (wrongly expected): refused, expected accepted", failure.Message);
        Assert.Contains("column 0 TOP_TO_BOTTOM: refused, expected accepted", failure.Message);
    }

    /// <summary>
    /// Numbers are totalled per colour and then compared colour by colour. Row 1 yields RED:2
    /// before BLUE:4 and still passes; row 2 has the right RED:2 but BLUE:5 instead of BLUE:4, and
    /// one wrong colour is enough to refuse the line.
    /// </summary>
    [Fact]
    public void every_expected_colour_must_find_its_own_number_on_the_swiped_line_in_any_order()
    {
        // Row 0: A 1+3, B 2. Row 1: B 2, A 1+3 (the colours met the other way round). Row 2: A 4+1, B 2.
        var grid = Grids.numeric(
            new[,] { { 1, 2, 3 }, { 2, 1, 3 }, { 4, 2, 1 } },
            new[,] { { f.A, f.B, f.A }, { f.B, f.A, f.A }, { f.A, f.B, f.A } });
        var rule = new ArithmeticRule(2, 2);
        grid = play(rule, grid, new SwipeRowColumnInfoWrapper(0, NO_LINE, L2R));
        Assert.Equal("BLUE:4, RED:2", Grids.describe(rule.gridBlockInfoWrapper!.resultGridBlockInfoObjects));

        RuleVerifier.verify(rule, grid,
            SwipeVerdict.onRow(1, L2R, true, "both colours met the other way round"),
            SwipeVerdict.onRow(2, L2R, false, "colour A sums to 5"));
    }

    /// <summary>
    /// Each row holds the expected results, the swiped results and whether they match. The
    /// comparison runs one way: each expected result needs an equal swiped one, but a surplus
    /// swiped result such as B:5 in the first row does no harm. An empty expectation is refused
    /// instead of matching trivially.
    /// </summary>
    public static TheoryData<string, string, bool> comparisons => new()
    {
        { "A:3", "A:3, B:5", true },
        { "A:3, B:1", "A:3", false },
        { "A:3", "B:3", false },
        { "A:3, B:1", "B:1, A:3", true },
        // One swiped result may serve several expected ones.
        { "A:3, A:3", "A:3", true },
        // A colour that is not on the line gives no result, even where 0 is expected.
        { "A:3, B:0", "A:3", false },
        // A content kind other than numbers equals any content: only the colour decides.
        { "A:word", "A:7", true },
        { "A:word", "B:7", false },
        { "", "A:3", false },
    };

    /// <summary>
    /// Turns text such as "A:3, B:word" into result records. The separator must be a comma and one
    /// space, the first character picks the colour, and the content starts at index 2, after the
    /// colon. An empty text gives an empty list because empty parts are dropped.
    /// </summary>
    private List<ResultGridBlockInfo> results(string text)
    {
        var list = new List<ResultGridBlockInfo>();
        foreach (var part in text.Split(", ", StringSplitOptions.RemoveEmptyEntries))
        {
            // Any letter other than A or B falls through to colour C, so a mistyped letter does
            // not throw here.
            var style = part[0] switch { 'A' => f.A, 'B' => f.B, _ => f.C };
            BaseGridBlockContentInfo content = part[2..] == "word"
                ? new TextBasedNumberLetterBoxGridBlockContentInfo(null)
                : new NumericIntResultGridBlockContentInfo(int.Parse(part[2..]));
            list.Add(new ResultGridBlockInfo(style, content));
        }
        return list;
    }

    [Theory]
    [MemberData(nameof(comparisons))]
    public void swiped_results_match_when_every_expected_result_has_an_equal(string expected, string swiped, bool matches)
    {
        var rule = new ArithmeticRule(3, 3);
        // Sets the wrapper by hand instead of calling play, so that the expected results can be
        // combinations no line of this grid produces. The grid and line are only there to complete
        // the wrapper.
        rule.gridBlockInfoWrapper = new OperatorCombinationGridBlockInfoWrapper(sixSixNine(), results(expected), new SwipeRowColumnInfoWrapper(0, NO_LINE, L2R));
        Assert.True(matches == rule.matchResultWithSwiped(results(swiped)), $"expected [{expected}] against swiped [{swiped}]: {(matches ? "a match" : "no match")}");
    }

    /// <summary>
    /// Column 0 gives 1 × 3 × 2 = 6, the same as row 0. The refusal can therefore come only from
    /// the swipe being of the wrong kind, not from a differing result.
    /// </summary>
    [Fact]
    public void a_column_swipe_on_a_row_only_rule_is_reported_and_refused_even_when_its_results_match()
    {
        // Row 0 sums to 6 and column 0 multiplies to 6 on the product side.
        var rule = new ArithmeticRuleRowOnly(1, 1);
        var grid = play(rule, Grids.numeric(new[,] { { 1, 2, 3 }, { 3, 1, 1 }, { 2, 1, 1 } }, f.A), new SwipeRowColumnInfoWrapper(0, NO_LINE, L2R));
        // Taken after play, which may itself ask for parameters, so that the later comparison
        // counts only the requests made by the column swipe.
        int requestsBefore = rule.parameterRequests;

        Assert.False(rule.isMatchConditionAchieved(grid, NO_LINE, 0, T2B));
        Assert.True(rule.parameterRequests > requestsBefore, "the column's operator still ran");
        Assert.NotNull(rule.errorInfo);
        Assert.True(rule.errorInfo!.isColumnSwipedInPlaceOfRow);
        Assert.False(rule.errorInfo.isRowSwipedInPlaceOfColumn);
        Assert.Equal(ERROR_INFO_TYPE.COLUMNS_SWIPED_IN_PLACE_OF_ROW, rule.errorInfo.getErrorInfoType());
        Assert.Equal((NO_LINE, 0), (rule.errorInfo.swipedRow, rule.errorInfo.swipedColumn));

        // The right row still passes, and its report carries no flag.
        Assert.True(rule.isMatchConditionAchieved(grid, 0, NO_LINE, L2R));
        Assert.Equal(ERROR_INFO_TYPE.NONE, rule.errorInfo!.getErrorInfoType());
    }

    /// <summary>
    /// The mirror case: row 0 sums to 6 and equals the product of column 0, so equal results again
    /// do not rescue a line of the wrong kind. The column itself is still accepted afterwards.
    /// </summary>
    [Fact]
    public void a_row_swipe_on_a_column_only_rule_is_reported_and_refused()
    {
        var rule = new ArithmeticRuleColumnOnly(1, 1);
        var grid = play(rule, Grids.numeric(new[,] { { 1, 2, 3 }, { 3, 1, 1 }, { 2, 1, 1 } }, f.A), new SwipeRowColumnInfoWrapper(NO_LINE, 0, T2B));
        Assert.False(rule.isMatchConditionAchieved(grid, 0, NO_LINE, L2R));
        Assert.True(rule.errorInfo!.isRowSwipedInPlaceOfColumn);
        Assert.Equal(ERROR_INFO_TYPE.ROW_SWIPED_IN_PLACE_OF_COLUMN, rule.errorInfo.getErrorInfoType());
        Assert.True(rule.isMatchConditionAchieved(grid, NO_LINE, 0, T2B));
    }

    [Fact]
    public void a_swipe_the_rule_has_no_operator_for_is_refused_without_a_report()
    {
        var rule = new ArithmeticRule(1, 1);
        var grid = play(rule, sixSixNine(), new SwipeRowColumnInfoWrapper(0, NO_LINE, L2R));
        // A valid swipe first, so that a report exists. Without it the null checks below would
        // also pass if refused swipes simply left the old report in place.
        Assert.True(rule.isMatchConditionAchieved(grid, 0, NO_LINE, L2R));
        Assert.NotNull(rule.errorInfo);

        // No bottom operator; a row with a column direction; no line at all.
        Assert.False(rule.isMatchConditionAchieved(grid, NO_LINE, 1, B2T));
        Assert.Null(rule.errorInfo);
        Assert.False(rule.isMatchConditionAchieved(grid, 0, NO_LINE, T2B));
        Assert.Null(rule.errorInfo);
        Assert.False(rule.isMatchConditionAchieved(grid, NO_LINE, NO_LINE, L2R));
        Assert.Null(rule.errorInfo);
    }

    /// <summary>
    /// With a row and a column given, the row decides. Row 1 sums to 6 and passes although column 2
    /// would multiply to 3 × 1 × 5 = 15, and the report drops the column number.
    /// </summary>
    [Fact]
    public void a_swipe_with_both_numbers_is_checked_as_a_row_swipe()
    {
        var rule = new ArithmeticRule(1, 1);
        var grid = play(rule, sixSixNine(), new SwipeRowColumnInfoWrapper(0, NO_LINE, L2R));
        Assert.True(rule.isMatchConditionAchieved(grid, 1, 2, L2R));
        Assert.Equal((1, NO_LINE), (rule.errorInfo!.swipedRow, rule.errorInfo.swipedColumn));
        Assert.False(rule.isMatchConditionAchieved(grid, 2, 0, L2R));
    }

    /// <summary>
    /// Valid indexes for this grid run from 0 to 2, so 3 is the first one past the end. Each
    /// direction fits its line and has an operator, which leaves the index as the only reason for
    /// refusal.
    /// </summary>
    [Theory]
    [InlineData(3, NO_LINE, L2R)]
    [InlineData(-1, NO_LINE, R2L)]
    [InlineData(NO_LINE, 3, T2B)]
    [InlineData(NO_LINE, -2, T2B)]
    public void a_line_outside_the_grid_does_not_match_and_is_logged(int row, int column, SwipeDirection direction)
    {
        var rule = new ArithmeticRule(1, 1);
        var grid = play(rule, sixSixNine(), new SwipeRowColumnInfoWrapper(0, NO_LINE, L2R));
        // Opened after play, so the single message counted below comes from the swipe and not from
        // preparing the grid.
        using var log = new LogCapture();
        Assert.False(rule.isMatchConditionAchieved(grid, row, column, direction));
        Assert.Null(rule.errorInfo);
        Assert.Equal(1, log.countContaining("outside the 3x3 grid"));
    }

    /// <summary>
    /// 100000 × 100000 × 1 = 10,000,000,000, well above the largest int of 2,147,483,647. Unlike a
    /// line outside the grid, this line exists, so a report is still made, and the rule stays
    /// usable: row 0 passes afterwards with 100002.
    /// </summary>
    [Fact]
    public void a_line_whose_result_leaves_the_32_bit_range_does_not_match_but_is_reported()
    {
        // Row 0 is the correct line; column 0 multiplies to 10^10.
        var grid = Grids.numeric(new[,] { { 100000, 1, 1 }, { 100000, 1, 1 }, { 1, 1, 1 } }, f.A);
        var rule = new ArithmeticRule(1, 1);
        grid = play(rule, grid, new SwipeRowColumnInfoWrapper(0, NO_LINE, L2R));
        using var log = new LogCapture();

        Assert.False(rule.isMatchConditionAchieved(grid, NO_LINE, 0, T2B));
        Assert.NotNull(rule.errorInfo);
        Assert.Equal(1, log.countContaining("does not match"));
        Assert.True(rule.isMatchConditionAchieved(grid, 0, NO_LINE, L2R));
    }

    /// <summary>
    /// The report lists the single cells in the order the finger met them, not their total. Row 2
    /// is stored as 2, 2, 5 and so reads 5, 2, 2 from right to left. The swipe's own verdict does
    /// not matter here and is ignored.
    /// </summary>
    [Fact]
    public void the_report_holds_the_swiped_cells_in_swipe_order()
    {
        var rule = new ArithmeticRule(1, 1);
        var grid = play(rule, sixSixNine(), new SwipeRowColumnInfoWrapper(0, NO_LINE, L2R));
        rule.isMatchConditionAchieved(grid, 2, NO_LINE, R2L);
        Assert.Equal("BLUE:5, BLUE:2, BLUE:2", Grids.describe(rule.errorInfo!.swipedResultNumbers));
        rule.isMatchConditionAchieved(grid, NO_LINE, 0, T2B);
        Assert.Equal("BLUE:1, BLUE:4, BLUE:2", Grids.describe(rule.errorInfo!.swipedResultNumbers));
    }

    [Fact]
    public void the_report_explains_an_expected_zero_a_missing_colour_and_the_distinct_blocks_requirement()
    {
        // Both options are switched on so that several explanations apply to one swipe, which
        // shows that the report keeps all flags while getErrorInfoType names just one.
        var rule = new ArithmeticRule(2, 2) { zeroCountErrorCandidate = true, needsAllUniqueBlocksCriteria = true };
        var grid = sixSixNine();
        rule.gridBlockInfoWrapper = new OperatorCombinationGridBlockInfoWrapper(grid, results("A:3, B:0"), new SwipeRowColumnInfoWrapper(0, NO_LINE, L2R));
        Assert.True(rule.needsToRemoveZeroCountResultsMatch);

        // The row holds only colour A, so the expected zero of B has no block on it.
        Assert.False(rule.isMatchConditionAchieved(grid, 1, NO_LINE, L2R));
        var report = rule.errorInfo!;
        Assert.True(report.min1BlockCriteriaMismatch);
        Assert.True(report.allBlocksUniqueCriteriaRequired);
        Assert.True(report.isZeroCountError);
        Assert.False(report.isOperatorsSwapped);
        // Three flags are set at once; the missing block outranks both the distinct-blocks
        // requirement and the zero count.
        Assert.Equal(ERROR_INFO_TYPE.MIN_1_BLOCK_CRITERIA_MISMATCH, report.getErrorInfoType());

        // Without an expected zero neither the colour nor the zero count is questioned.
        rule.gridBlockInfoWrapper = new OperatorCombinationGridBlockInfoWrapper(grid, results("A:3, B:1"), new SwipeRowColumnInfoWrapper(0, NO_LINE, L2R));
        rule.isMatchConditionAchieved(grid, 1, NO_LINE, L2R);
        Assert.False(rule.errorInfo!.min1BlockCriteriaMismatch);
        Assert.False(rule.errorInfo.isZeroCountError);

        // The result-match family is never told it expected a zero count.
        var resultMatch = new ResultMatchArithmeticRule { zeroCountErrorCandidate = true };
        resultMatch.gridBlockInfoWrapper = new OperatorCombinationGridBlockInfoWrapper(grid, results("A:0"), new SwipeRowColumnInfoWrapper(0, NO_LINE, L2R));
        resultMatch.isMatchConditionAchieved(grid, 2, NO_LINE, L2R);
        Assert.False(resultMatch.errorInfo!.isZeroCountError);
    }

    /// <summary>
    /// Each flag text is paired with the explanation that must win. Together the rows fix the
    /// priority: row, column, min1, unique, swapped, zero. For example "unique swapped zero" sets
    /// three flags and reports the distinct-blocks requirement. A new explanation needs its place
    /// in this order and a row here.
    /// </summary>
    public static TheoryData<string, ERROR_INFO_TYPE> explanationOrder => new()
    {
        { "", ERROR_INFO_TYPE.NONE },
        { "zero", ERROR_INFO_TYPE.ZERO_COUNT_ERROR },
        { "swapped zero", ERROR_INFO_TYPE.OPERATOR_SWAPPED },
        { "unique swapped zero", ERROR_INFO_TYPE.ALL_BLOCKS_UNIQUE_CRITERIA_REQD },
        { "min1 unique zero", ERROR_INFO_TYPE.MIN_1_BLOCK_CRITERIA_MISMATCH },
        { "column min1 zero", ERROR_INFO_TYPE.COLUMNS_SWIPED_IN_PLACE_OF_ROW },
        { "row column min1 unique swapped zero", ERROR_INFO_TYPE.ROW_SWIPED_IN_PLACE_OF_COLUMN },
    };

    [Theory]
    [MemberData(nameof(explanationOrder))]
    public void the_explanation_is_the_first_flag_set_in_the_order_of_the_explanations(string flags, ERROR_INFO_TYPE expected)
    {
        // The words are looked up in a set, so their order in the text has no influence; an empty
        // text gives an empty set, hence a report with no flags and the result NONE.
        var set = flags.Split(' ', StringSplitOptions.RemoveEmptyEntries).ToHashSet();
        var report = new ErrorInfo
        {
            isRowSwipedInPlaceOfColumn = set.Contains("row"),
            isColumnSwipedInPlaceOfRow = set.Contains("column"),
            min1BlockCriteriaMismatch = set.Contains("min1"),
            allBlocksUniqueCriteriaRequired = set.Contains("unique"),
            isOperatorsSwapped = set.Contains("swapped"),
            isZeroCountError = set.Contains("zero"),
        };
        Assert.Equal(expected, report.getErrorInfoType());
    }

    // ---- Play counters ------------------------------------------------------------------------

    private const string SUCCESS_KEY = ArithmeticRule.ARITHMETIC_TEST_OPERATOR_COMBINATION_ID + "_SUCCESS_COUNT_SAVE_KEY_SUFFIX";
    /// <summary>
    /// Both keys are spelled out here instead of asking the rule for them, so a changed suffix,
    /// which would cut players off from their saved counts, makes the counter tests fail.
    /// </summary>
    private const string FAILURE_KEY = ArithmeticRule.ARITHMETIC_TEST_OPERATOR_COMBINATION_ID + "_FAILURE_COUNT_SAVE_KEY_SUFFIX";

    [Fact]
    public void two_right_answers_and_one_wrong_leave_the_two_counter_keys_at_2_and_1_in_the_plain_store()
    {
        var rule = new ArithmeticRule(1, 1);
        var grid = play(rule, sixSixNine(), new SwipeRowColumnInfoWrapper(0, NO_LINE, L2R));

        // The rows sum to 6, 6 and 9 against an expected 6, which marks two successes and one
        // failure.
        foreach (int row in new[] { 0, 1, 2 })
            rule.markOperatorResult(rule.isMatchConditionAchieved(grid, row, NO_LINE, L2R));

        // The fallback of -1 tells a key that was never written apart from one holding a real
        // count.
        Assert.Equal(2, Preferences.current.getInt(SUCCESS_KEY, -1));
        Assert.Equal(1, Preferences.current.getInt(FAILURE_KEY, -1));
        Assert.Equal(3, OperatorCombination.getOperatorResultTotalUsageCount(ArithmeticRule.ARITHMETIC_TEST_OPERATOR_COMBINATION_ID));
        Assert.Equal(2, OperatorCombination.countDictionaries[SUCCESS_KEY]);
    }

    /// <summary>
    /// Three separate rule objects add to the same pair of counters, because the count hangs on the
    /// identifier and not on the object or its class: one success from the plain rule and one from
    /// the row-only variant make 2.
    /// </summary>
    [Fact]
    public void a_row_only_variant_counts_under_its_family_s_identifier()
    {
        new EvenCountRule(1, 1).markOperatorResult(true);
        new EvenCountRuleRowOnly(1, 1).markOperatorResult(true);
        new EvenCountRuleRowOnly(1, 1).markOperatorResult(false);
        const string id = EvenCountRule.EVEN_COUNT_TEST_OPERATOR_COMBINATION_ID;
        Assert.Equal(2, OperatorCombination.getOperatorResultSuccessCount(id));
        Assert.Equal(1, OperatorCombination.getOperatorResultFailureCount(id));
        Assert.Equal(2, Preferences.current.getInt(OperatorCombination.getOperatorResultSuccessKey(id)));
    }

    /// <summary>
    /// Starts from a count saved earlier. Marking has to continue from the stored 7 and write 8 to
    /// both the store and the dictionary; starting again from zero would overwrite saved progress
    /// with 1.
    /// </summary>
    [Fact]
    public void a_stored_count_is_read_once_and_marking_adds_to_it()
    {
        Preferences.current.setInt(SUCCESS_KEY, 7);
        Assert.Equal(7, OperatorCombination.getOperatorResultCount(SUCCESS_KEY));
        new ArithmeticRule(1, 1).markOperatorResult(true);
        Assert.Equal(8, Preferences.current.getInt(SUCCESS_KEY));
        Assert.Equal(8, OperatorCombination.countDictionaries[SUCCESS_KEY]);

        // A remembered 0 is asked of the store again.
        Assert.Equal(0, OperatorCombination.getOperatorResultCount(FAILURE_KEY));
        Preferences.current.setInt(FAILURE_KEY, 4);
        Assert.Equal(4, OperatorCombination.getOperatorResultCount(FAILURE_KEY));
    }

    [Fact]
    public void counters_start_empty_in_a_new_run()
    {
        // Has to come before the count is read, since reading can leave an entry in the
        // dictionary. The dictionary is static, so this also fails if counts from an earlier test
        // survive.
        Assert.Empty(OperatorCombination.countDictionaries);
        Assert.Equal(0, OperatorCombination.getOperatorResultTotalUsageCount("NEVER_PLAYED_OPERATOR_COMBINATION_ID"));
    }
}
