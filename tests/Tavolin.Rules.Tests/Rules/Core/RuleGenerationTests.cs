/*
 * Exercises how a rule builds a round: it takes a grid from the creation record or fills one,
 * picks a correct line and swipe direction, and computes the expected results per style. The tests
 * set creationInfo first, call generateGridBlockInfoObjects, then read the outcome from
 * gridBlockInfoWrapper. ArithmeticRule makes direction visible in the numbers, as it adds from the
 * left, subtracts from the right, multiplies from the top and has no operator at the bottom. Its
 * counters and hooks, such as fillings and numbersForFilling, show how often a grid was made and
 * let a test dictate its numbers.
 */
using Tavolin.Engine;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Operators;
using Tavolin.Tests.Foundation;

namespace Tavolin.Tests.Rules.Core;

public sealed class RuleGenerationTests : IDisposable
{
    /// <summary>
    /// Fills the unused axis: a line is a row or a column, and the other index holds this value.
    /// </summary>
    private const int NO_LINE = SwipeRowColumnInfoWrapper.NO_LINE;
    /// <summary>
    /// The fixed seed keeps the tests that draw lines and sizes at random repeatable.
    /// </summary>
    private readonly RuleRoundFixture f = new(seed: 5);

    public void Dispose() => f.Dispose();

    // Row 0: 7A 2B 1B / row 1: 2C 5A 3A / row 2: 1B 4C 6A
    private GridBlockUIContentInfoHolder[,] mixedGrid() => Grids.numeric(
        new[,] { { 7, 2, 1 }, { 2, 5, 3 }, { 1, 4, 6 } },
        new[,] { { f.A, f.B, f.B }, { f.C, f.A, f.A }, { f.B, f.C, f.A } });

    /// <summary>
    /// Hands the rule a ready grid, and must run before generation. A null line leaves the choice
    /// of line to the rule, and null results are computed from the line. The wrapper's constructor
    /// takes the results before the line, the reverse of this method's order.
    /// </summary>
    private static void usePreset(OperatorCombination rule, GridBlockUIContentInfoHolder[,] grid, SwipeRowColumnInfoWrapper? line, List<ResultGridBlockInfo>? results = null) =>
        rule.creationInfo = new OpComboCreationAdditionalInfo { gridBlockInfoWrapper = new OperatorCombinationGridBlockInfoWrapper(grid, results, line) };

    /// <summary>
    /// Each row is a line of mixedGrid with its results in order of first appearance. Row 1 from
    /// the left meets 2 first and then 5 + 3 = 8, so LIGHT_CYAN_BLUE comes before BLUE. In the two
    /// columns each style occurs once, so the product is the number itself.
    /// </summary>
    public static TheoryData<int, int, SwipeDirection, string> linesAndTheirResults => new()
    {
        // The sum of 7A 2B 1B, A first as it is met first.
        { 0, NO_LINE, SwipeDirection.LEFT_TO_RIGHT, "BLUE:7, RED:3" },
        // Read from the right: B is met first, and the difference starts from the rightmost 1.
        { 0, NO_LINE, SwipeDirection.RIGHT_TO_LEFT, "RED:-1, BLUE:7" },
        { 1, NO_LINE, SwipeDirection.LEFT_TO_RIGHT, "LIGHT_CYAN_BLUE:2, BLUE:8" },
        { NO_LINE, 0, SwipeDirection.TOP_TO_BOTTOM, "BLUE:7, LIGHT_CYAN_BLUE:2, RED:1" },
        { NO_LINE, 1, SwipeDirection.TOP_TO_BOTTOM, "RED:2, BLUE:5, LIGHT_CYAN_BLUE:4" },
    };

    [Theory]
    [MemberData(nameof(linesAndTheirResults))]
    public void expected_results_follow_the_order_in_which_the_styles_first_appear_along_the_swipe(int row, int column, SwipeDirection direction, string expected)
    {
        var rule = new ArithmeticRule(3, 3);
        var line = new SwipeRowColumnInfoWrapper(row, column, direction);
        usePreset(rule, mixedGrid(), line);

        rule.generateGridBlockInfoObjects(3, 3, f.standardScheme());

        // The preset line must stay the same object, not be replaced by an equal one.
        Assert.Same(line, rule.gridBlockInfoWrapper!.correctRowColumnInfo);
        Assert.Equal(expected, Grids.describe(rule.gridBlockInfoWrapper.resultGridBlockInfoObjects));
    }

    /// <summary>
    /// Trimming runs after the results are ordered by first appearance, so direction decides which
    /// styles survive. For 7, 2, 1 with a count of 2, the left swipe start keeps 7 and 2, while the
    /// right start keeps 1 and 2.
    /// </summary>
    [Theory]
    [InlineData(SwipeDirection.LEFT_TO_RIGHT, 2, "BLUE:7, RED:2")]
    [InlineData(SwipeDirection.RIGHT_TO_LEFT, 2, "LIGHT_CYAN_BLUE:1, RED:2")]
    [InlineData(SwipeDirection.LEFT_TO_RIGHT, 1, "BLUE:7")]
    [InlineData(SwipeDirection.RIGHT_TO_LEFT, 3, "LIGHT_CYAN_BLUE:1, RED:2, BLUE:7")]
    public void results_are_trimmed_to_the_result_matching_count_dropping_the_styles_met_last(SwipeDirection direction, int resultStyles, string expected)
    {
        var rule = new ArithmeticRule(3, resultStyles);
        var grid = Grids.numeric(new[,] { { 7, 2, 1 } }, new[,] { { f.A, f.B, f.C } });
        usePreset(rule, grid, new SwipeRowColumnInfoWrapper(0, NO_LINE, direction));

        rule.generateGridBlockInfoObjects(1, 3, f.standardScheme());

        Assert.Equal(expected, Grids.describe(rule.gridBlockInfoWrapper!.resultGridBlockInfoObjects));
    }

    [Fact]
    public void seven_two_one_gives_ten_along_the_sum_side_and_minus_eight_swiped_the_other_way()
    {
        var rule = new ArithmeticRule(1, 1);
        var grid = Grids.numeric(new[,] { { 7, 2, 1 } }, f.A);

        // From the left the sum is 7 + 2 + 1 = 10. From the right the difference starts at the
        // last cell: 1 - 2 - 7 = -8.
        Assert.Equal("BLUE:10", Grids.describe(rule.getResultsSeparatedByStyle(grid, 0, NO_LINE, SwipeDirection.LEFT_TO_RIGHT, true)));
        Assert.Equal("BLUE:-8", Grids.describe(rule.getResultsSeparatedByStyle(grid, 0, NO_LINE, SwipeDirection.RIGHT_TO_LEFT, true)));
        // No bottom operator: that direction yields nothing.
        Assert.Equal("", Grids.describe(rule.getResultsSeparatedByStyle(grid, NO_LINE, 0, SwipeDirection.BOTTOM_TO_TOP, true)));
    }

    [Fact]
    public void parameters_are_asked_once_per_style_group_with_separation_and_once_per_line_without()
    {
        var rule = new ArithmeticRule(3, 3);
        var grid = mixedGrid();

        // Row 0 holds two styles, so splitting it first runs the operator, and asks for its
        // parameters, twice. A rule that draws parameters at random could therefore get different
        // ones for each group.
        rule.getResultsSeparatedByStyle(grid, 0, NO_LINE, SwipeDirection.LEFT_TO_RIGHT, true);
        Assert.Equal(2, rule.parameterRequests);

        // The counter accumulates over calls and is reset so the next assertion sees one call
        // alone.
        rule.parameterRequests = 0;
        var whole = rule.getResultsSeparatedByStyle(grid, 0, NO_LINE, SwipeDirection.LEFT_TO_RIGHT, false);
        Assert.Equal(1, rule.parameterRequests);
        // The operator still answers per style over the whole line.
        Assert.Equal("BLUE:7, RED:3", Grids.describe(whole));
    }

    [Fact]
    public void placeholder_styles_of_a_preset_become_the_styles_of_the_round()
    {
        var rule = new ArithmeticRule(2, 2);
        var p1 = GridStyle.TEMP_PLACEHOLDER_STYLE_1;
        var p2 = GridStyle.TEMP_PLACEHOLDER_STYLE_2;
        // The second row has the placeholders swapped, so the mapping must go by placeholder and
        // not by cell position.
        var grid = Grids.numeric(new[,] { { 1, 2 }, { 3, 4 } }, new[,] { { p1, p2 }, { p2, p1 } });
        usePreset(rule, grid, new SwipeRowColumnInfoWrapper(0, NO_LINE, SwipeDirection.LEFT_TO_RIGHT));

        rule.generateGridBlockInfoObjects(2, 2, f.standardScheme());

        // The standard scheme's pair is (BLUE, RED): the registry's own objects replace the placeholders.
        Assert.Same(f.A, grid[0, 0].gridStyle);
        Assert.Same(f.B, grid[0, 1].gridStyle);
        Assert.Same(f.B, grid[1, 0].gridStyle);
        Assert.Same(f.A, grid[1, 1].gridStyle);
        // The results carry the real styles too, so the replacement has to happen before they are
        // computed.
        Assert.Equal("BLUE:1, RED:2", Grids.describe(rule.gridBlockInfoWrapper!.resultGridBlockInfoObjects));
    }

    [Fact]
    public void a_preset_that_uses_more_placeholders_than_styles_in_use_is_refused_with_the_cell_named()
    {
        // The rule uses two styles in the grid, so the third placeholder has nothing to become.
        // The error gives the cell's zero-based row and column, which helps to find it in a
        // hand-written preset.
        var rule = new ArithmeticRule(2, 2);
        var grid = Grids.numeric(new[,] { { 1, 2 } }, new[,] { { GridStyle.TEMP_PLACEHOLDER_STYLE_1, GridStyle.TEMP_PLACEHOLDER_STYLE_3 } });
        usePreset(rule, grid, null);

        var e = Assert.Throws<InvalidOperationException>(() => rule.generateGridBlockInfoObjects(1, 2, f.standardScheme()));
        Assert.Equal("ArithmeticRule: the preset cell (0, 1) uses placeholder style 3, but the round has 2 style(s)", e.Message);
    }

    [Fact]
    public void a_preset_without_a_correct_line_gets_one_with_its_results()
    {
        // The line is drawn at random, so ten seeds are tried, and the seed goes into the failure
        // message for repeating a bad draw.
        for (int seed = 1; seed <= 10; seed++)
        {
            RandomSource.reseed(seed);
            var rule = new ArithmeticRule(3, 3);
            var grid = mixedGrid();
            usePreset(rule, grid, null);

            rule.generateGridBlockInfoObjects(3, 3, f.standardScheme());

            var wrapper = rule.gridBlockInfoWrapper!;
            Assert.Same(grid, wrapper.gridBlockInfoObjects);
            var line = wrapper.correctRowColumnInfo;
            Assert.True(line is { hasLine: true }, $"seed {seed}: the preset got no correct line");
            // ArithmeticRule has no bottom operator, so this direction can never be a correct one.
            Assert.NotEqual(SwipeDirection.BOTTOM_TO_TOP, line!.correctSwipeDirection);
            // Recomputing the results from the stored line proves that line and results belong
            // together, whichever line was drawn.
            Assert.Equal(Grids.describe(rule.getResultsSeparatedByStyle(grid, line)), Grids.describe(wrapper.resultGridBlockInfoObjects));
            // A preset grid is used as it is; a filling here would mean its numbers had been
            // replaced.
            Assert.Equal(0, rule.fillings);
        }
    }

    [Fact]
    public void a_preset_line_without_results_gets_that_lines_results_and_a_preset_with_both_is_kept_trimmed()
    {
        var withLine = new ArithmeticRule(3, 3);
        var line = new SwipeRowColumnInfoWrapper(NO_LINE, 1, SwipeDirection.TOP_TO_BOTTOM);
        // An empty result list is treated like a missing one, so column 1 is computed: 2, 5 and 4
        // from the top.
        usePreset(withLine, mixedGrid(), line, new List<ResultGridBlockInfo>());
        withLine.generateGridBlockInfoObjects(3, 3, f.standardScheme());
        Assert.Same(line, withLine.gridBlockInfoWrapper!.correctRowColumnInfo);
        Assert.Equal("RED:2, BLUE:5, LIGHT_CYAN_BLUE:4", Grids.describe(withLine.gridBlockInfoWrapper.resultGridBlockInfoObjects));

        var complete = new ArithmeticRule(3, 2);
        // The values are deliberately not those of column 1, so a recalculation would show. They
        // are kept, and only the third is dropped because the rule matches two results.
        var results = new List<ResultGridBlockInfo>
        {
            new(f.C, new NumericIntResultGridBlockContentInfo(11)),
            new(f.A, new NumericIntResultGridBlockContentInfo(22)),
            new(f.B, new NumericIntResultGridBlockContentInfo(33)),
        };
        var first = results[0];
        usePreset(complete, mixedGrid(), line, results);
        // Taken before generation, to prove afterwards that a complete preset keeps its own
        // wrapper.
        var preset = complete.creationInfo!.gridBlockInfoWrapper;
        complete.generateGridBlockInfoObjects(3, 3, f.standardScheme());
        Assert.Same(preset, complete.gridBlockInfoWrapper);
        Assert.Same(first, complete.gridBlockInfoWrapper!.resultGridBlockInfoObjects![0]);
        Assert.Equal("LIGHT_CYAN_BLUE:11, BLUE:22", Grids.describe(complete.gridBlockInfoWrapper.resultGridBlockInfoObjects));
    }

    [Fact]
    public void a_generated_grid_has_every_cell_at_its_own_indices()
    {
        // Rows and columns differ in number so that swapped indices cannot go unnoticed.
        var rule = new ArithmeticRule(3, 3);
        rule.generateGridBlockInfoObjects(3, 4, f.standardScheme());
        var grid = rule.gridBlockInfoWrapper!.gridBlockInfoObjects!;
        Assert.Equal((3, 4), (grid.GetLength(0), grid.GetLength(1)));
        for (int r = 0; r < 3; r++)
            for (int c = 0; c < 4; c++)
                Assert.Equal((r, c), (grid[r, c].rowNum, grid[r, c].columnNum));
    }

    /// <summary>
    /// A request inside the range is kept, as 3 is in 2 to 4. Outside it the range decides, so 4
    /// becomes 3 when both ends are 3. The pair (0, 0) means no range, and 7 stays 7.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 4, 3)]
    [InlineData(2, 4, 3, 3)]
    [InlineData(0, 0, 7, 7)]
    [InlineData(2, 2, 2, 2)]
    public void the_creation_records_row_range_replaces_a_request_outside_it(int least, int most, int requested, int expected)
    {
        var rule = new ArithmeticRule(1, 1) { creationInfo = new OpComboCreationAdditionalInfo { minMaxNumRows = (least, most), minMaxNumColumns = (least, most) } };
        Assert.Equal(expected, rule.getCreationInfoNumRows(requested));
        Assert.Equal(expected, rule.getCreationInfoNumColumns(requested));
    }

    [Fact]
    public void a_request_outside_a_wide_range_is_drawn_within_it_and_a_preset_grid_decides_the_size()
    {
        var ranged = new ArithmeticRule(1, 1) { creationInfo = new OpComboCreationAdditionalInfo { minMaxNumRows = (2, 4) } };
        // A request of 9 is not clamped to 4 but replaced by a draw from 2 to 4 with both ends
        // included. Sixty draws give all three values ample chance to turn up.
        var drawn = Enumerable.Range(0, 60).Select(_ => ranged.getCreationInfoNumRows(9)).Distinct().OrderBy(n => n).ToArray();
        Assert.Equal(new[] { 2, 3, 4 }, drawn);

        var preset = new ArithmeticRule(1, 1);
        usePreset(preset, Grids.numeric(new int[2, 3], f.A), null);
        // This range conflicts with the preset's two rows on purpose: the grid's real size wins
        // over both the range and the requested 5 and 1.
        preset.creationInfo!.minMaxNumRows = (4, 4);
        Assert.Equal((2, 3), (preset.getCreationInfoNumRows(5), preset.getCreationInfoNumColumns(1)));
    }

    [Fact]
    public void generation_fills_the_size_the_creation_record_allows()
    {
        // Only the rows are limited, so of the requested 4 by 4 the rows shrink to 3 and the
        // columns stay 4.
        var rule = new ArithmeticRule(1, 1) { creationInfo = new OpComboCreationAdditionalInfo { minMaxNumRows = (3, 3) } };
        rule.generateGridBlockInfoObjects(4, 4, f.standardScheme());
        Assert.Equal((3, 4), rule.lastFillingSize);
    }

    [Fact]
    public void the_creation_records_style_counts_above_zero_replace_the_rules_own()
    {
        var rule = new ArithmeticRule(3, 3) { creationInfo = new OpComboCreationAdditionalInfo { numGridStylesToUseInGrid = 2 } };
        Assert.Equal((2, 3), (rule.numGridStylesToUseInGrid, rule.numGridStylesToUseForResultMatching));
        // The 0 does not restore the rule's original 3: the 2 from the previous record stays in
        // force. A count applied to a rule thus outlives the record that brought it, which matters
        // when a rule is given a new record.
        rule.creationInfo = new OpComboCreationAdditionalInfo { numGridStylesToUseForResultMatching = 1, numGridStylesToUseInGrid = 0 };
        Assert.Equal((2, 1), (rule.numGridStylesToUseInGrid, rule.numGridStylesToUseForResultMatching));
    }

    [Fact]
    public void a_new_creation_record_keeps_requests_and_the_default_record_asks_for_three_by_three()
    {
        var plain = new OpComboCreationAdditionalInfo();
        // In a new record (0, 0) and -1 mean "not set", so the sizes requested and the rule's own
        // style counts apply.
        Assert.Equal(((0, 0), (0, 0), -1, -1, 3), (plain.minMaxNumRows, plain.minMaxNumColumns, plain.numGridStylesToUseInGrid, plain.numGridStylesToUseForResultMatching, plain.timeInSeconds));
        var defaults = OpComboCreationAdditionalInfo.DEFAULT;
        Assert.Equal(((3, 3), (3, 3), -1, -1, 5), (defaults.minMaxNumRows, defaults.minMaxNumColumns, defaults.numGridStylesToUseInGrid, defaults.numGridStylesToUseForResultMatching, defaults.timeInSeconds));
        // DEFAULT yields a new object on each read, so a caller who changes its copy does not
        // alter the defaults for others.
        Assert.NotSame(defaults, OpComboCreationAdditionalInfo.DEFAULT);
        Assert.Null(defaults.fontsToUse);
        Assert.Null(defaults.gridBlockInfoWrapper);
    }

    [Fact]
    public void a_rule_that_would_keep_no_expected_result_is_refused()
    {
        // The second argument is the number of results to match. With 0, trimming would leave
        // nothing to compare a swipe with, so generation stops with an error.
        var rule = new ArithmeticRule(2, 0);
        var e = Assert.Throws<InvalidOperationException>(() => rule.generateGridBlockInfoObjects(3, 3, f.standardScheme()));
        Assert.Equal("ArithmeticRule keeps 0 expected results; a round needs at least 1", e.Message);
    }

    [Fact]
    public void a_row_only_rule_always_gets_a_row_and_a_column_only_rule_a_column()
    {
        var scheme = f.standardScheme();
        var kinds = new HashSet<string>();
        // The line is random, so forty rounds are made. The plain rule's directions are collected
        // to show that the limits come from the two restricted forms: it must reach all three
        // sides that have an operator.
        for (int i = 0; i < 40; i++)
        {
            var rowOnly = new ArithmeticRuleRowOnly(1, 1);
            rowOnly.generateGridBlockInfoObjects(3, 3, scheme);
            var rowLine = rowOnly.gridBlockInfoWrapper!.correctRowColumnInfo!;
            Assert.True(rowLine.correctRowNum >= 0 && rowLine.correctColNum == NO_LINE, $"row-only rule got {rowLine}");

            var columnOnly = new ArithmeticRuleColumnOnly(1, 1);
            columnOnly.generateGridBlockInfoObjects(3, 3, scheme);
            var columnLine = columnOnly.gridBlockInfoWrapper!.correctRowColumnInfo!;
            Assert.True(columnLine.correctColNum >= 0 && columnLine.correctRowNum == NO_LINE, $"column-only rule got {columnLine}");
            Assert.Equal(SwipeDirection.TOP_TO_BOTTOM, columnLine.correctSwipeDirection);

            var plain = new ArithmeticRule(1, 1);
            plain.generateGridBlockInfoObjects(3, 3, scheme);
            kinds.Add(plain.gridBlockInfoWrapper!.correctRowColumnInfo!.correctSwipeDirection.ToString());
        }
        Assert.Equal(new[] { "LEFT_TO_RIGHT", "RIGHT_TO_LEFT", "TOP_TO_BOTTOM" }, kinds.OrderBy(k => k).ToArray());
    }

    [Fact]
    public void one_operator_on_the_left_and_on_top_always_makes_the_correct_line_a_row()
    {
        for (int i = 0; i < 30; i++)
        {
            var rule = new ArithmeticRule(1, 1);
            // One object now sits on two sides, so looking up its direction is ambiguous. The row
            // side has to win each time, or the line could be a column for an operator drawn as
            // the left one.
            rule.topOperator = rule.leftOperator;
            rule.generateGridBlockInfoObjects(3, 3, f.standardScheme());
            var line = rule.gridBlockInfoWrapper!.correctRowColumnInfo!;
            Assert.True(line.correctRowNum >= 0, $"draw {i}: the shared operator gave {line}");
        }
    }

    [Fact]
    public void the_correct_direction_follows_the_side_holding_the_operator_object()
    {
        // A bottom operator is added so that all four sides hold distinct objects.
        var rule = new ArithmeticRule(1, 1) { bottomOperator = new PlusOperator(null, 0) };
        Assert.Equal(SwipeDirection.LEFT_TO_RIGHT, rule.getCorrectSwipeDirection(rule.leftOperator));
        Assert.Equal(SwipeDirection.RIGHT_TO_LEFT, rule.getCorrectSwipeDirection(rule.rightOperator));
        Assert.Equal(SwipeDirection.TOP_TO_BOTTOM, rule.getCorrectSwipeDirection(rule.topOperator));
        Assert.Equal(SwipeDirection.BOTTOM_TO_TOP, rule.getCorrectSwipeDirection(rule.bottomOperator));
        // An equal but different object is not the rule's operator.
        Assert.Equal(SwipeDirection.TOP_TO_BOTTOM, rule.getCorrectSwipeDirection(new PlusOperator(null, 0)));
        // An operator found on no side, null included, falls back to TOP_TO_BOTTOM instead of
        // raising an error.
        Assert.Equal(SwipeDirection.TOP_TO_BOTTOM, rule.getCorrectSwipeDirection(null));
    }

    [Fact]
    public void a_given_line_number_is_kept_and_the_operator_decides_row_or_column()
    {
        var rule = new ArithmeticRule(1, 1);
        // Both a row number 2 and a column number 1 are given, and the operator's side picks one.
        // The right operator uses the row and ignores the column; the top operator does the
        // opposite.
        var row = rule.setUpRandomCorrectRowColumnInfo(3, 3, rule.rightOperator, 2, 1);
        Assert.Equal("row 2 RIGHT_TO_LEFT", Grids.describe(row));
        var column = rule.setUpRandomCorrectRowColumnInfo(3, 3, rule.topOperator, 2, 1);
        Assert.Equal("column 1 TOP_TO_BOTTOM", Grids.describe(column));
    }

    [Fact]
    public void allowed_directions_narrow_the_operators_and_no_eligible_operator_is_refused()
    {
        var rule = new ArithmeticRule(1, 1);
        // Two directions are allowed but only the top has an operator, so the choice is forced.
        // Repeating it shows that the empty bottom side is never drawn.
        for (int i = 0; i < 10; i++)
            Assert.Same(rule.topOperator, rule.chooseOperator(new List<SwipeDirection> { SwipeDirection.TOP_TO_BOTTOM, SwipeDirection.BOTTOM_TO_TOP }));

        var e = Assert.Throws<InvalidOperationException>(() => rule.chooseOperator(new List<SwipeDirection> { SwipeDirection.BOTTOM_TO_TOP }));
        Assert.Equal("ArithmeticRule has no operator for a correct line (allowed: BOTTOM_TO_TOP)", e.Message);

        // The top direction is allowed by the caller but not by a row-only rule. Both limits apply
        // together, and nothing is left to choose.
        var rowOnly = new ArithmeticRuleRowOnly(1, 1);
        Assert.Throws<InvalidOperationException>(() => rowOnly.chooseOperator(new List<SwipeDirection> { SwipeDirection.TOP_TO_BOTTOM }));
    }

    [Fact]
    public void row_and_column_forms_report_their_familys_identifier()
    {
        Assert.Equal(ArithmeticRule.ARITHMETIC_TEST_OPERATOR_COMBINATION_ID, new ArithmeticRule(1, 1).getInstanceOperatorCombinationID());
        var rowOnly = new ArithmeticRuleRowOnly(1, 1);
        Assert.Equal(ArithmeticRule.ARITHMETIC_TEST_OPERATOR_COMBINATION_ID, rowOnly.getInstanceOperatorCombinationID());
        Assert.Equal(ArithmeticRule.ARITHMETIC_TEST_OPERATOR_COMBINATION_ID, rowOnly.operatorCombinationId);
        Assert.Equal(ArithmeticRule.ARITHMETIC_TEST_OPERATOR_COMBINATION_ID, new ArithmeticRuleColumnOnly(1, 1).getInstanceOperatorCombinationID());

        // A rule without an identifier answers an empty string rather than null or an error from
        // the method, and its operatorCombinationId stays null or empty.
        var nameless = new StandInRule();
        Assert.Equal("", nameless.getInstanceOperatorCombinationID());
        Assert.True(string.IsNullOrEmpty(nameless.operatorCombinationId), "an empty identifier must stay unset");
    }

    [Fact]
    public void a_grid_whose_results_overflow_is_made_again()
    {
        using var log = new LogCapture();
        // A column-only rule always multiplies, so the overflow does not depend on which line is
        // drawn. The hook receives the number of the filling, starting at 0, which lets the first
        // grid fail and the second succeed with 2 * 2 * 2 = 8.
        var rule = new ArithmeticRuleColumnOnly(1, 1)
        {
            // The first grid's column product is 100000^3; the second's is 8.
            numbersForFilling = (n, rows, columns) => Enumerable.Repeat(n == 0 ? 100000 : 2, rows * columns).ToArray(),
        };

        rule.generateGridBlockInfoObjects(3, 3, f.standardScheme());

        Assert.Equal(2, rule.fillings);
        Assert.Equal("BLUE:8", Grids.describe(rule.gridBlockInfoWrapper!.resultGridBlockInfoObjects));
        Assert.Equal(1, log.countContaining("outside the 32-bit range; making the grid again"));
    }

    [Fact]
    public void a_rule_whose_grids_always_overflow_is_refused_after_the_last_attempt()
    {
        using var log = new LogCapture();
        // Every filling holds only -70000, and two of them multiply to 4900000000, above the
        // largest int of 2147483647. No attempt can succeed, so the limit itself is tested.
        var rule = new ArithmeticRuleColumnOnly(1, 1) { numbersForFilling = (_, rows, columns) => Enumerable.Repeat(-70000, rows * columns).ToArray() };

        var e = Assert.Throws<InvalidOperationException>(() => rule.generateGridBlockInfoObjects(2, 2, f.standardScheme()));

        Assert.Equal(OperatorCombination.MAX_GENERATION_ATTEMPTS, rule.fillings);
        Assert.StartsWith("ArithmeticRuleColumnOnly could not make a 2x2 round whose results fit in 32 bits after 10 attempt(s): MultiplicationOperator of [-70000, -70000] reaches 4900000000", e.Message);
        // A failed generation leaves no half-made round behind for a caller that catches the
        // error.
        Assert.Null(rule.gridBlockInfoWrapper);
    }

    [Fact]
    public void a_preset_with_its_own_line_that_overflows_is_refused_at_once()
    {
        var rule = new ArithmeticRule(1, 1);
        // The grid and line are both fixed, so another attempt would give the same sum, 2147483647
        // + 1. The rule therefore gives up after one attempt instead of using all ten.
        usePreset(rule, Grids.numeric(new[,] { { int.MaxValue, 1 } }, f.A), new SwipeRowColumnInfoWrapper(0, NO_LINE, SwipeDirection.LEFT_TO_RIGHT));
        var e = Assert.Throws<InvalidOperationException>(() => rule.generateGridBlockInfoObjects(1, 2, f.standardScheme()));
        Assert.Contains("after 1 attempt(s): PlusOperator of [2147483647, 1] reaches 2147483648", e.Message);
    }

    [Fact]
    public void fonts_of_the_creation_record_go_to_numeric_cells_without_a_font()
    {
        var rule = new ArithmeticRule(1, 1);
        var grid = Grids.numeric(new[,] { { 1, 2, 3 } }, f.A);
        // The three cells cover the three cases: a record with a font, a record without one, and
        // no record at all.
        var chosen = new NumberLetterBoxMixCreationGridBlockInfo { fontToUse = "MINE" };
        var plainRecord = new NumberLetterBoxMixCreationGridBlockInfo();
        ((NumericIntGridBlockContentInfo)grid[0, 0].gridBlockContentInfo!).additionalUIInfo = chosen;
        ((NumericIntGridBlockContentInfo)grid[0, 1].gridBlockContentInfo!).additionalUIInfo = plainRecord;
        rule.creationInfo = new OpComboCreationAdditionalInfo
        {
            fontsToUse = new List<string> { "F1", "F2" },
            gridBlockInfoWrapper = new OperatorCombinationGridBlockInfoWrapper(grid, null, null),
        };

        rule.generateGridBlockInfoObjects(1, 3, f.standardScheme());

        // A font already set in the preset wins over the creation record's list.
        Assert.Equal("MINE", chosen.fontToUse);
        Assert.Contains(plainRecord.fontToUse, new[] { "F1", "F2" });
        // The third cell began without a record, so one has to be created to hold its font. The
        // cells are changed in place, which is why the test can read them from its own grid.
        var made = ((NumericIntGridBlockContentInfo)grid[0, 2].gridBlockContentInfo!).additionalUIInfo;
        Assert.NotNull(made);
        Assert.Contains(made!.fontToUse, new[] { "F1", "F2" });
    }

    [Fact]
    public void generating_again_replaces_the_round_and_keeps_the_scheme()
    {
        var rule = new ArithmeticRule(2, 2);
        var scheme = f.standardScheme();
        rule.generateGridBlockInfoObjects(3, 3, scheme);
        // Kept to show that the second call builds a new wrapper instead of refilling the first,
        // so a reference held from an earlier round does not follow the rule to the next one.
        var first = rule.gridBlockInfoWrapper;
        rule.generateGridBlockInfoObjects(3, 3, scheme);
        Assert.NotSame(first, rule.gridBlockInfoWrapper);
        Assert.Same(scheme, rule.styleInfoInUse);
        Assert.Equal(2, rule.fillings);
    }
}
