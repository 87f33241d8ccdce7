/*
 * Plays circle rules on seeded grids and checks what the finished blocks contain. A test
 * constructs a rule, hands it to play, which returns the grid and leaves the correct line on the
 * rule's gridBlockInfoWrapper, and then flattens the grid with cells, items and rings to count
 * forms, sizes, arcs or ring stacks. Since grids are drawn at random, tests gather values over
 * many rounds and compare the set, range or maximum seen. Fill and ring-order tests that depend on
 * the edition set the static bundleIdentifier before they construct a rule, because the rule's
 * values depend on it.
 */
using Tavolin.Foundation;
using Tavolin.Grid.Model;
using Tavolin.Grid.Model.Shapes;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Operators.Shapes;
using Tavolin.Rules.ShapesClocks;

namespace Tavolin.Tests.Rules.ShapesClocks;

/// <summary>What the circle grids hold, round after seeded round: how many circles of each form, size and fill, and where the ordered values lie.</summary>
public sealed class CircleRuleGridTests : IDisposable
{
    /// <summary>
    /// Enough where each round is checked by itself; tests that must see a whole set of possible
    /// counts play 200 or 300 rounds instead.
    /// </summary>
    private const int ROUNDS = 60;
    /// <summary>
    /// Passed for the axis that is not being asked about when a single row or column is matched.
    /// </summary>
    private const int NO_LINE = SwipeRowColumnInfoWrapper.NO_LINE;
    private const SHAPE_FORM_TYPE F = SHAPE_FORM_TYPE.FILLED_ONLY;
    private const SHAPE_FORM_TYPE B = SHAPE_FORM_TYPE.BORDERED_ONLY;
    private const SHAPE_FORM_TYPE D = SHAPE_FORM_TYPE.DASHED_BORDERED;

    /// <summary>
    /// xUnit creates the test class anew for each test case, so each case starts again from this
    /// seed. Changing the seed, or the number of draws before a check, can change which of the
    /// rarer counts turn up in the expected sets.
    /// </summary>
    private readonly RuleRoundFixture core = new(seed: 4104);

    /// <summary>
    /// xUnit calls this after each test case, so a fixture does not outlive its case.
    /// </summary>
    public void Dispose() => core.Dispose();

    /// <summary>
    /// Also changes the rule: gridBlockInfoWrapper, errorInfo and the size-dependent flags are read
    /// from it only after this call.
    /// </summary>
    private GridBlockUIContentInfoHolder[,] play(OperatorCombination rule, int size) => core.play(rule, size);

    /// <summary>
    /// Enumerating a two-dimensional array goes row by row, so the cells come out left to right,
    /// then top to bottom.
    /// </summary>
    private static IEnumerable<GridBlockUIContentInfoHolder> cells(GridBlockUIContentInfoHolder[,] grid) => grid.Cast<GridBlockUIContentInfoHolder>();

    /// <summary>
    /// Returns the concentric stacks of one block. The cast throws if the block holds anything but
    /// circles, so a rule that produced other content fails loudly.
    /// </summary>
    private static List<ConcentricCircularShapeInfo> items(GridBlockUIContentInfoHolder cell) =>
        ((CircularShapeGridBlockContentInfo)cell.gridBlockContentInfo!).gridBlockContentCreationInfo!;

    /// <summary>
    /// Flattens blocks to stacks and stacks to rings: a block with two single circles adds 2, and
    /// so does a block with one stack of two rings.
    /// </summary>
    private static IEnumerable<CircularShapeInfo> rings(GridBlockUIContentInfoHolder[,] grid) =>
        cells(grid).SelectMany(items).SelectMany(i => i.concentricCirclesShapeInfo!);

    /// <summary>
    /// Degrees covered by the arc, whichever way it is drawn: 0 to 90 and 90 to 0 both give 90, and
    /// a full circle from 0 gives 360.
    /// </summary>
    private static int span(CircularShapeInfo ring) => Math.Abs(ring.endAngle - ring.startAngle);

    /// <summary>Values seen over many rounds, sorted, for a table's expected set.</summary>
    private static int[] seen(IEnumerable<int> values) => values.Distinct().Order().ToArray();

    // ---- type counts ----

    public static TheoryData<Func<OperatorCombination>, int, int[], int[], int[], int[]> typeCounts => new()
    {
        // rule, size, circles in the grid, filled, bordered, dashed (each the set seen over the rounds)
        { () => new FilledCircleTypeCountMatchOperatorCombination(2, 2), 3, [9], [3], [0, 1], [5, 6] },
        { () => new FilledCircleTypeCountMatchOperatorCombination(2, 2), 4, [16], [5, 6, 7], [0, 1, 2, 3], [6, 7, 8, 9, 10, 11] },
        { () => new BorderedCircleTypeCountMatchOperatorCombination_RowOnly(2, 2), 3, [9], [0, 1], [3], [5, 6] },
        { () => new DashedCircleTypeCountMatchOperatorCombination(3, 3), 3, [9], [0, 1], [5, 6], [3] },
    };

    [Theory]
    [MemberData(nameof(typeCounts))]
    public void a_type_count_grid_holds_its_budget_of_each_form(Func<OperatorCombination> make, int size, int[] totals, int[] filled, int[] bordered, int[] dashed)
    {
        // ToList matters because the grids are counted four times below; a lazy sequence would
        // play new grids for each assertion. The dashed sets follow from the others: on 3 by 3
        // with 3 filled and 0 or 1 bordered, 6 or 5 remain, and on 4 by 4 the extremes are 16 - 5
        // - 0 = 11 and 16 - 7 - 3 = 6.
        var grids = Enumerable.Range(0, 300).Select(_ => play(make(), size)).ToList();
        Assert.Equal(totals, seen(grids.Select(g => rings(g).Count())));
        Assert.Equal(filled, seen(grids.Select(g => rings(g).Count(r => r.shapeForm == F))));
        Assert.Equal(bordered, seen(grids.Select(g => rings(g).Count(r => r.shapeForm == B))));
        Assert.Equal(dashed, seen(grids.Select(g => rings(g).Count(r => r.shapeForm == D))));
    }

    [Fact]
    public void a_two_by_two_type_count_grid_holds_one_or_two_circles_a_block()
    {
        // Lazy, but enumerated only once, by seen in the assertion, so each round is played a
        // single time.
        var perBlock = Enumerable.Range(0, ROUNDS).SelectMany(_ => cells(play(new FilledCircleTypeCountMatchOperatorCombination(2, 2), 2)).Select(c => items(c).Count));
        Assert.Equal([1, 2], seen(perBlock));
    }

    public static TheoryData<Func<FilledCircleTypeCountMatchOperatorCombination>, CircleFormBudgets> fourCircles => new()
    {
        // The counted form gets [1, 2), the form whose range starts at 0 gets [0, 1), the third the rest.
        { () => new FilledCircleTypeCountMatchOperatorCombination(1, 1), new CircleFormBudgets(1, 0, 3) },
        { () => new BorderedCircleTypeCountMatchOperatorCombination(1, 1), new CircleFormBudgets(0, 1, 3) },
        { () => new DashedCircleTypeCountMatchOperatorCombination(1, 1), new CircleFormBudgets(0, 3, 1) },
    };

    /// <summary>
    /// Needs no grid and no repeated rounds: the half-open ranges [1, 2) and [0, 1) hold one
    /// integer each, so the split of 4 is fixed at 1, 0 and 4 - 1 - 0 = 3.
    /// </summary>
    [Theory]
    [MemberData(nameof(fourCircles))]
    public void four_circles_split_one_none_and_three(Func<FilledCircleTypeCountMatchOperatorCombination> make, CircleFormBudgets expected) =>
        Assert.Equal(expected, make().getDifferentCounts(4));

    // ---- sizes and types ----

    public static TheoryData<Func<CircleTypeInfoMatchCountMatchOperatorCombination>, int, int[], int[], int[], int> sizeCounts => new()
    {
        // rule, size, filled, bordered, dashed (sets seen), most small circles
        { () => new SmallSizeCircleTypeInfoCountMatchOperatorCombination(2, 2), 2, [2, 3], [5, 6], [0], 4 },
        { () => new SmallSizeCircleTypeInfoCountMatchOperatorCombination(2, 2), 3, [3], [6], [0], 4 },
        { () => new SmallSizeCircleTypeInfoCountMatchOperatorCombination(2, 2), 4, [5, 6, 7], [9, 10, 11], [0], 9 },
        { () => new SmallSizeCircleTypeInfoCountMatchFilledCirclesOnlyOperatorCombination(2, 2), 3, [9], [0], [0], 4 },
        { () => new BigSizeCircleTypeInfoCountMatchDashedCirclesOnlyOperatorCombination(2, 2), 3, [0], [0], [9], 5 },
        { () => new SmallSizeAndBorderedCircleTypeInfoCountMatchOperatorCombination(2, 2), 3, [0, 1], [3], [5, 6], 4 },
        { () => new BigSizeAndDashedCircleTypeInfoCountMatchOperatorCombination_ColumnOnly(2, 2), 4, [0, 1, 2, 3], [6, 7, 8, 9, 10], [6, 7], 9 },
    };

    /// <summary>
    /// Form counts must match the expected sets exactly, while small circles are held only to their
    /// highest count, since a grid may draw fewer.
    /// </summary>
    [Theory]
    [MemberData(nameof(sizeCounts))]
    public void a_size_grid_holds_its_form_budgets_and_no_more_small_circles_than_its_small_budget(Func<CircleTypeInfoMatchCountMatchOperatorCombination> make, int size, int[] filled, int[] bordered, int[] dashed, int mostSmall)
    {
        var grids = Enumerable.Range(0, 300).Select(_ => play(make(), size)).ToList();
        // A 2 by 2 grid gets two circles a block, so its budgets add up to 8 (2 filled with 6
        // bordered, or 3 with 5); larger grids get one a block, which gives 9 or 16.
        int perBlock = size == 2 ? 2 : 1;
        Assert.All(grids, g => Assert.All(cells(g), c => Assert.Equal(perBlock, items(c).Count)));
        Assert.Equal(filled, seen(grids.Select(g => rings(g).Count(r => r.shapeForm == F))));
        Assert.Equal(bordered, seen(grids.Select(g => rings(g).Count(r => r.shapeForm == B))));
        Assert.Equal(dashed, seen(grids.Select(g => rings(g).Count(r => r.shapeForm == D))));
        // Small means a percentageSize of 60 and big means 100; the last assertion makes sure no
        // third size slips past this count.
        var small = seen(grids.Select(g => rings(g).Count(r => r.percentageSize == 60)));
        Assert.Equal(mostSmall, small.Max());
        Assert.All(grids, g => Assert.All(rings(g), r => Assert.Contains(r.percentageSize, new[] { 60, 100 })));
    }

    [Fact]
    public void the_big_and_filled_grid_holds_as_many_small_circles_as_the_small_and_filled_one()
    {
        // On 4 by 4 both rules reach 9 small circles. That does not carry over to other sizes: in
        // the table above, the 3 by 3 big-size row allows 5 while the small-size rows allow 4.
        var big = seen(Enumerable.Range(0, 300).Select(_ => rings(play(new BigSizeAndFilledCircleTypeInfoCountMatchOperatorCombination(2, 2), 4)).Count(r => r.percentageSize == 60)));
        var small = seen(Enumerable.Range(0, 300).Select(_ => rings(play(new SmallSizeAndFilledCircleTypeInfoCountMatchOperatorCombination(2, 2), 4)).Count(r => r.percentageSize == 60)));
        Assert.Equal(small.Max(), big.Max());
        Assert.Equal(9, big.Max());
    }

    // ---- fill sizes ----

    [Fact]
    public void in_the_rounds_edition_the_exact_fill_rule_compares_with_half_circles_only()
    {
        // Has to come before the rules are constructed, as the percentage can already be read from
        // a new rule that has not played a grid.
        ApplicationConstants.bundleIdentifier = ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID;
        var seenPercentages = Enumerable.Range(0, ROUNDS).Select(_ => new CircleFillSizeEqualCountMatchOperatorCombination(2, 2).percentageSizeForComparison);
        Assert.Equal([50], seen(seenPercentages));
    }

    [Fact]
    public void a_quarter_fill_grid_shows_quarters_and_fills_far_from_them()
    {
        // Any identifier other than the rounds edition's will do; under it the rule can also draw
        // 25, which this test needs.
        ApplicationConstants.bundleIdentifier = "com.example.other";
        var fills = new List<int>();
        for (int round = 0; round < 200; round++)
        {
            var rule = new CircleFillSizeEqualCountMatchOperatorCombination(2, 2);
            // The percentage is drawn on construction, so rounds with another value are skipped.
            // NotEmpty after the loop keeps the test from passing when no round drew 25.
            if (rule.percentageSizeForComparison != 25) continue;
            var grid = play(rule, 3);
            // With the start fixed at 0, an end angle of 90 is exactly a quarter of 360 degrees,
            // which the next count relies on.
            Assert.All(rings(grid), r => Assert.Equal(0, r.startAngle));
            int exact = rings(grid).Count(r => r.endAngle == 90);
            Assert.InRange(exact, 3, 4);
            fills.AddRange(rings(grid).Select(span));
            // Playing the grid must not draw the percentage again, or the quarters counted above
            // would belong to another target.
            Assert.Equal(25, rule.percentageSizeForComparison);
        }
        Assert.NotEmpty(fills);
        // In percent the allowed bands are 25, 45 to 60 and 0 to 5, so a wrong fill stays at least
        // 20 points away from a quarter and cannot be mistaken for one.
        Assert.All(fills, f => Assert.True(f == 90 || f is >= 162 and <= 216 || f is >= 0 and <= 18, $"fill {f}"));
        // Wrong fills have to appear on both sides of the target; with larger ones only, a player
        // could pick out the quarters as the smallest arcs.
        Assert.Contains(fills, f => f > 90);
        Assert.Contains(fills, f => f < 90);
    }

    public static TheoryData<Func<CircleFillSizeGreaterThanMatchOperatorCombination>, int, int> comparedFills => new()
    {
        // rule, greater than p on a 3x3 grid, less than p
        { () => new CircleFillSizeGreaterThanMatchOperatorCombination(2, 2), 4, 5 },
        { () => new CircleFillSizeLessThanMatchOperatorCombination_RowOnly(2, 2), 5, 4 },
    };

    [Theory]
    [MemberData(nameof(comparedFills))]
    public void a_compared_fill_grid_splits_nine_circles_and_none_shows_the_percentage(Func<CircleFillSizeGreaterThanMatchOperatorCombination> make, int greater, int less)
    {
        // Keyed by the percentage with a sign: 50 holds the smallest and largest fill seen above
        // one half, -50 those seen below it.
        var ranges = new Dictionary<int, (int min, int max)>();
        for (int round = 0; round < 200; round++)
        {
            var rule = make();
            var grid = play(rule, 3);
            // Multiplies before dividing, because 50 / 100 is 0 in integer arithmetic. The targets
            // come out whole: 50 gives 180 degrees and 75 gives 270.
            int target = rule.percentageSizeForComparison * 360 / 100;
            // This count and the next add up to 9, the number of circles on the grid, so none can
            // sit exactly on the target, where the comparison would be unclear to the eye.
            Assert.Equal(greater, rings(grid).Count(r => span(r) > target));
            Assert.Equal(less, rings(grid).Count(r => span(r) < target));
            Assert.False(rule.zeroCountErrorCandidate);
            foreach (var fill in rings(grid).Select(span))
            {
                var key = fill > target ? rule.percentageSizeForComparison : -rule.percentageSizeForComparison;
                // The first fill for a key serves as both minimum and maximum; later ones only
                // widen the range.
                ranges[key] = ranges.TryGetValue(key, out var r) ? (Math.Min(r.min, fill), Math.Max(r.max, fill)) : (fill, fill);
            }
        }
        // Fills 10 to 30 percent away from 50 and 75; 65 percent is 233 degrees in single precision.
        Assert.Equal((216, 288), ranges[50]);
        // Worked through for 50: 60 to 80 percent is 216 to 288 degrees above it, and 20 to 40
        // percent is 72 to 144 below it.
        Assert.Equal((72, 144), ranges[-50]);
        // The upper end stops at the full circle: 75 + 30 would be 105 percent, or 378 degrees,
        // while 75 + 10 gives the 306 at the lower end.
        Assert.Equal((306, 360), ranges[75]);
        Assert.Equal((162, 233), ranges[-75]);
    }

    [Fact]
    public void a_fill_rule_keeps_its_percentage_for_grid_parameter_and_sentence()
    {
        var rule = new CircleFillSizeGreaterThanMatchOperatorCombination(2, 2);
        int p = rule.percentageSizeForComparison;
        // Replays the same instance on purpose: a percentage drawn once for each grid would
        // survive a single round unnoticed.
        for (int round = 0; round < 10; round++) play(rule, 3);
        Assert.Equal(p, rule.percentageSizeForComparison);
        // Works with an empty list and no grid, since the parameter comes from the rule's own
        // percentage; the correct line is the one left by the last play.
        var parameter = (NumericIntOperatorComboAdditionInfo)rule.getOperatorCombinationAdditionalInfo([], null, rule.gridBlockInfoWrapper!.correctRowColumnInfo!)![0];
        // The parameter is in degrees while the sentence shows percent, so 75 becomes 270 here and
        // stays 75 in the text.
        Assert.Equal(p * 360 / 100, parameter.additionalInfoValue);
        // The leading angle bracket closes the opening font tag and is not a greater-than sign; it
        // pins the number to the start of the coloured text.
        Assert.Contains($">{p}</font>", rule.getRuleText());
        Assert.True(new CircleFillSizeEqualCountMatchOperatorCombination(1, 1).zeroCountErrorCandidate);
    }

    // ---- orders ----

    public static TheoryData<Func<OperatorCombination>> smallOrders => new()
    {
        () => new CirclesFillSizeAscDescOrderMatchOperatorCombination(3, 3),
        () => new CirclesSizeAscDescOrderMatchOperatorCombination(2, 1),
        () => new DifferentTypeCirclesSizeAscDescOrderMatchOperatorCombination_ColumnOnly(2, 2),
    };

    /// <summary>
    /// Covers a plain fill order, a plain size order and a column-only order, so both kinds of line
    /// are exercised.
    /// </summary>
    [Theory]
    [MemberData(nameof(smallOrders))]
    public void on_a_two_by_two_grid_every_allowed_line_is_ordered_in_exactly_one_direction(Func<OperatorCombination> make)
    {
        for (int round = 0; round < ROUNDS; round++)
        {
            var rule = make();
            var grid = play(rule, 2);
            // One style for the whole grid, so on so few blocks the circles alone tell them apart.
            Assert.Equal((1, 1), (rule.numGridStylesToUseInGrid, rule.numGridStylesToUseForResultMatching));
            Assert.Single(cells(grid).Select(c => c.gridStyle!.styleId).Distinct());
            // Depends on the size played: here the flag is off, while the four by four fill order
            // further down finds it on.
            Assert.False(rule.needsAllUniqueBlocksCriteria);
            // A restricted rule is asked only about its own kind of line; a plain rule carries
            // neither interface and is asked about both.
            bool rows = rule is not IColumnMatchOnlyOperatorCombination, columns = rule is not IRowMatchOnlyOperatorCombination;
            for (int i = 0; i < 2; i++)
            {
                // Two bools that differ mean exactly one direction matches. A line with two equal
                // values would match in both or in neither, and would fail here.
                if (rows) Assert.NotEqual(rule.isMatchConditionAchieved(grid, i, NO_LINE, SwipeDirection.LEFT_TO_RIGHT), rule.isMatchConditionAchieved(grid, i, NO_LINE, SwipeDirection.RIGHT_TO_LEFT));
                if (columns) Assert.NotEqual(rule.isMatchConditionAchieved(grid, NO_LINE, i, SwipeDirection.TOP_TO_BOTTOM), rule.isMatchConditionAchieved(grid, NO_LINE, i, SwipeDirection.BOTTOM_TO_TOP));
            }
            Assert.False(rule.errorInfo!.allBlocksUniqueCriteriaRequired);
        }
    }

    /// <summary>The values of the correct line in array order (left to right, top to bottom).</summary>
    private static int[] lineValues(OperatorCombination rule, GridBlockUIContentInfoHolder[,] grid, Func<ConcentricCircularShapeInfo, int> value)
    {
        // Needs a grid already played with this rule. A correctRowNum of 0 or more means the line
        // is a row, otherwise correctColNum is used. Only the first stack of each block is read,
        // so it suits rules that put one stack in a block.
        var line = rule.gridBlockInfoWrapper!.correctRowColumnInfo!;
        var blocks = line.correctRowNum >= 0
            ? OperatorCombinationUtil.getRowGridBlockInfoObjectsLeftToRight(grid, line.correctRowNum)
            : OperatorCombinationUtil.getColumnGridBlockInfoObjectsTopToBottom(grid, line.correctColNum);
        return blocks.Select(b => value(items(b)[0])).ToArray();
    }

    /// <summary>
    /// Turns a falling line round but does not sort it, so a wrong order stays visible: 50, 100, 75
    /// comes back unchanged and fails against 50, 75, 100. The array must not be empty.
    /// </summary>
    private static int[] ascending(int[] values) => values[0] < values[^1] ? values : values.Reverse().ToArray();

    [Fact]
    public void a_four_by_four_fill_order_line_climbs_through_four_bands()
    {
        for (int round = 0; round < ROUNDS; round++)
        {
            var rule = new CirclesFillSizeAscDescOrderMatchOperatorCombination(1, 1);
            var grid = play(rule, 4);
            var fills = ascending(lineValues(rule, grid, i => span(i.concentricCirclesShapeInfo![0])));
            // Each band is 40 degrees wide with 40 degrees between it and the next, so neighbours
            // on the line differ by at least 40 and the order can be seen.
            Assert.InRange(fills[0], 40, 80);
            Assert.InRange(fills[1], 120, 160);
            Assert.InRange(fills[2], 200, 240);
            Assert.InRange(fills[3], 280, 320);
            Assert.True(rule.needsAllUniqueBlocksCriteria);
        }
    }

    [Fact]
    public void a_three_by_three_fill_order_line_shows_one_of_the_five_sets_and_sizes_climb_50_75_100()
    {
        // Fills in degrees, already ascending, because the line is passed through ascending before
        // it is joined into text.
        var sets = new[] { "45 135 270", "90 180 270", "90 180 360", "90 270 360", "45 180 360" };
        var seenSets = new HashSet<string>();
        for (int round = 0; round < ROUNDS; round++)
        {
            var fill = new CirclesFillSizeAscDescOrderMatchOperatorCombination_RowOnly(1, 1);
            var grid = play(fill, 3);
            Assert.True(fill.gridBlockInfoWrapper!.correctRowColumnInfo!.correctRowNum >= 0, "a row-only order lays its values along a row");
            string set = string.Join(" ", ascending(lineValues(fill, grid, i => span(i.concentricCirclesShapeInfo![0]))));
            Assert.Contains(set, sets);
            seenSets.Add(set);

            var size = new CirclesSizeAscDescOrderMatchOperatorCombination(1, 1);
            var sized = play(size, 3);
            Assert.Equal([50, 75, 100], ascending(lineValues(size, sized, i => i.concentricCirclesShapeInfo![0].percentageSize)));
            // Holds for blocks off the correct line too, so an unusual size cannot give a block
            // away as wrong.
            Assert.All(cells(sized), c => Assert.Contains(items(c)[0].concentricCirclesShapeInfo![0].percentageSize, new[] { 50, 75, 100 }));
        }
        // Asks for three of the five sets at least, which fails if the set is fixed but does not
        // demand that each one turns up.
        Assert.True(seenSets.Count > 2, "the set is drawn anew for each grid");
    }

    [Fact]
    public void different_type_size_order_mixes_forms_and_orders_by_size_alone()
    {
        var forms = new HashSet<SHAPE_FORM_TYPE>();
        for (int round = 0; round < ROUNDS; round++)
        {
            var rule = new DifferentTypeCirclesSizeAscDescOrderMatchOperatorCombination(1, 1);
            var grid = play(rule, 4);
            // Four sizes 11 points apart, ending at full size; the forms of the same blocks play
            // no part in the order.
            Assert.Equal([67, 78, 89, 100], ascending(lineValues(rule, grid, i => i.concentricCirclesShapeInfo![0].percentageSize)));
            forms.UnionWith(rings(grid).Select(r => r.shapeForm));
        }
        // Collected over all rounds, so a single grid may show one form only. Dashed circles must
        // not appear at all.
        Assert.Equal(new HashSet<SHAPE_FORM_TYPE> { F, B }, forms);
    }

    public static TheoryData<int, bool, int[], int[]> ringOrders => new()
    {
        // size, rounds edition, ring counts along the correct line (ascending), ring counts anywhere
        { 2, false, [2, 3], [2, 3] },
        { 3, false, [1, 2, 3], [1, 2, 3] },
        { 4, false, [1, 2, 3, 4], [1, 2, 3, 4] },
        { 3, true, [1, 2, 3], [1, 2, 3] },
    };

    [Theory]
    [MemberData(nameof(ringOrders))]
    public void a_ring_order_line_counts_up_one_ring_a_block(int size, bool roundsEdition, int[] line, int[] anywhere)
    {
        // Set for both kinds of row, so that a case does not depend on the value left by an
        // earlier one.
        ApplicationConstants.bundleIdentifier = roundsEdition ? ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID : "com.example.other";
        var counts = new List<int>();
        for (int round = 0; round < ROUNDS; round++)
        {
            var rule = new ConcentricCirclesCountAscDescOrderMatchOperatorCombination(3, 3);
            var grid = play(rule, size);
            // The ordered value is the number of rings in the block's stack, not their size; a 2
            // by 2 line has only two blocks and starts at 2 rings.
            Assert.Equal(line, ascending(lineValues(rule, grid, i => i.concentricCirclesShapeInfo!.Count)));
            Assert.True(rule.needsAllUniqueBlocksCriteria);
            foreach (var cell in cells(grid))
            {
                var stack = items(cell)[0].concentricCirclesShapeInfo!;
                counts.Add(stack.Count);
                Assert.All(stack, r => Assert.Equal(B, r.shapeForm));
                // Two rings of equal size round one centre would coincide and be seen as one, so
                // the sizes in a stack have to differ for the count to be readable.
                Assert.Equal(stack.Count, stack.Select(r => r.percentageSize).Distinct().Count());
                // The rounds edition takes the sizes in list order: two rings are 30 and 65.
                if (roundsEdition && size == 3 && stack.Count == 2) Assert.Equal([30, 65], stack.Select(r => r.percentageSize));
            }
        }
        // Checked over all blocks, not only those on the correct line, so the other blocks stay
        // within the same ring counts.
        Assert.Equal(anywhere, seen(counts));
    }

    // ---- concentric rings and patterns ----

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void a_ring_count_grid_holds_one_to_three_rings_of_different_sizes_in_one_colour_when_small(int size)
    {
        // Holds the number of different styles in each grid, not the styles themselves.
        var colours = new HashSet<int>();
        for (int round = 0; round < ROUNDS; round++)
        {
            var rule = new ConcentricCirclesCountMatchOperatorCombination(3, 3);
            var grid = play(rule, size);
            int styles = cells(grid).Select(c => c.gridStyle!.styleId).Distinct().Count();
            if (size == 2) Assert.Equal(1, styles);
            colours.Add(styles);
            foreach (var cell in cells(grid))
            {
                // Assert.Single both checks that the block has one stack and returns it.
                var stack = Assert.Single(items(cell)).concentricCirclesShapeInfo!;
                Assert.InRange(stack.Count, 1, 3);
                Assert.Equal(stack.Count, stack.Select(r => r.percentageSize).Distinct().Count());
                Assert.All(stack, r => Assert.Contains(r.percentageSize, new[] { 100, 65, 30 }));
            }
            Assert.False(rule.zeroCountErrorCandidate);
        }
        // Several styles need to appear in at least one 3 by 3 grid; a single grid of one style is
        // still allowed.
        if (size == 3) Assert.Contains(colours, c => c > 1);
    }

    public static TheoryData<Func<OuterInnerCircleInfoTypeCountMatchOperatorCombination>, int, int, int[]> patterns => new()
    {
        // rule, size, pattern stacks, ring counts seen
        { () => new Bordered_Dashed_OuterInnerCircleInfoTypeCountMatchOperatorCombination(2, 2), 3, 3, [2] },
        { () => new Dashed_Bordered_OuterInnerCircleInfoTypeCountMatchOperatorCombination(2, 2), 2, 1, [2] },
        { () => new Bordered_Bordered_OuterInnerCircleInfoTypeCountMatchOperatorCombination_ColumnOnly(2, 2), 3, 3, [2] },
        { () => new Dashed_Dashed_OuterInnerCircleInfoTypeCountMatchOperatorCombination(2, 2), 3, 3, [2] },
        { () => new Difficult_Bordered_Dashed_OuterInnerCircleInfoTypeCountMatchOperatorCombination(2, 2), 3, 3, [2, 3] },
        { () => new Difficult_Dashed_Bordered_OuterInnerCircleInfoTypeCountMatchOperatorCombination_RowOnly(2, 2), 2, 1, [2, 3] },
        { () => new Difficult_Bordered_Bordered_OuterInnerCircleInfoTypeCountMatchOperatorCombination(2, 2), 3, 3, [2, 3] },
        { () => new Difficult_Dashed_Dashed_OuterInnerCircleInfoTypeCountMatchOperatorCombination(2, 2), 3, 3, [2, 3] },
    };

    /// <summary>
    /// The rule supplies the pattern as its parameter and the operator counts that pattern in each
    /// stack, so the check follows the same counting as the operator and not a second version
    /// written here.
    /// </summary>
    [Theory]
    [MemberData(nameof(patterns))]
    public void a_pattern_grid_shows_its_pattern_once_in_each_pattern_stack_and_never_elsewhere(Func<OuterInnerCircleInfoTypeCountMatchOperatorCombination> make, int size, int patternStacks, int[] ringCounts)
    {
        var counts = new List<int>();
        var layouts = new HashSet<string>();
        for (int round = 0; round < 200; round++)
        {
            var rule = make();
            var grid = play(rule, size);
            var parameter = rule.getOperatorCombinationAdditionalInfo([], grid, rule.gridBlockInfoWrapper!.correctRowColumnInfo!);
            var op = new OuterInnerCircleTypeInfoMatchCountOperator(null, 0);
            var perStack = cells(grid).Select(c => op.getResult(items(c), parameter![0])).ToList();
            // Needed for the sum below to mean a number of stacks: without this limit, counts of
            // 2, 1 and 0 would also add up to 3.
            Assert.All(perStack, n => Assert.InRange(n, 0, 1));
            Assert.Equal(patternStacks, perStack.Sum());
            foreach (var cell in cells(grid))
            {
                var stack = Assert.Single(items(cell)).concentricCirclesShapeInfo!;
                Assert.All(stack, r => Assert.Contains(r.shapeForm, new[] { B, D }));
                // Rings are stored from the outside in, largest first; outer and inner in a
                // pattern depend on this order.
                Assert.Equal(stack.Select(r => r.percentageSize).OrderDescending(), stack.Select(r => r.percentageSize));
                counts.Add(stack.Count);
                layouts.Add(string.Join(" ", stack.Select(r => r.percentageSize)));
            }
        }
        // Plain patterns use two rings, while the difficult ones must show both two and three over
        // the rounds.
        Assert.Equal(ringCounts, seen(counts));
        // Two rings sit at two of the three positions, so a stack may skip the middle ring.
        Assert.Contains("100 50", layouts);
        // The outermost ring can be the one left out as well, so the outer ring of a pattern is
        // not tied to full size.
        Assert.Contains("75 50", layouts);
    }
}
