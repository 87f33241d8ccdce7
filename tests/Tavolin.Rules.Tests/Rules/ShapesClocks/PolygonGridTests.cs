/*
 * Plays rounds of the polygon, square and triangle rules and checks what the built grids contain.
 * Each test gets a rule from make, builds grids with play, and flattens the blocks to shape
 * records with helpers such as cells, polygons and squares before counting them. Some expectations
 * hold for each round; others collect values in a set and are checked after the loop, because they
 * only hold over many random draws. Results and patterns belong to the grid built last, so they
 * are read after play and before the next one.
 */
using Tavolin.Grid.Model;
using Tavolin.Grid.Model.Shapes;
using Tavolin.Grid.Model.Triangles;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Displays;
using Tavolin.Rules.Core.Operators;
using Tavolin.Rules.Factory;
using Tavolin.Rules.ShapesClocks;

namespace Tavolin.Tests.Rules.ShapesClocks;

/// <summary>What the polygon, square and triangle grids hold, round after round, as the game asks for them.</summary>
public sealed class PolygonGridTests : IDisposable
{
    /// <summary>
    /// The sets of seen values must end up complete, so lowering this number can make those checks
    /// fail although the rules are unchanged. The closure test runs a third of it for each size, 20
    /// rounds, and the triangle test three times as many, 180 rounds shared by three sizes.
    /// </summary>
    private const int ROUNDS = 60;

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each theory row gets its
    /// own fixture made from the same seed.
    /// </summary>
    private readonly RuleRoundFixture core = new(seed: 2929);

    public void Dispose() => core.Dispose();

    /// <summary>
    /// The styles number is passed for both count arguments. The exclamation mark has no effect at
    /// run time: if the factory returned null for an identifier, the test would fail at the first
    /// use of the rule.
    /// </summary>
    private OperatorCombination make(string id, int styles = 2) =>
        OpComboInstanceUtil.instantiateOperatorCombinationUsingId(id, styles, styles, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, null)!;

    private GridBlockUIContentInfoHolder[,] play(OperatorCombination rule, int size) => core.play(rule, size);

    private static IEnumerable<GridBlockUIContentInfoHolder> cells(GridBlockUIContentInfoHolder[,] grid) => grid.Cast<GridBlockUIContentInfoHolder>();

    /// <summary>
    /// Polygons are stored in the circular content's list of concentric circles, so the lookup goes
    /// through that type. Both casts throw on other content, or on a circle that is not a
    /// PolygonShapeInfo, so a wrong shape fails the test and does not drop out of the counts.
    /// </summary>
    private static List<PolygonShapeInfo> polygons(GridBlockUIContentInfoHolder b) =>
        ((CircularShapeGridBlockContentInfo)b.gridBlockContentInfo!).gridBlockContentCreationInfo!.SelectMany(i => i.concentricCirclesShapeInfo!).Cast<PolygonShapeInfo>().ToList();

    /// <summary>
    /// Gives one number per polygon, not per block, and keeps duplicates, since the tests count how
    /// often a value occurs.
    /// </summary>
    private static List<int> edges(GridBlockUIContentInfoHolder[,] grid) => cells(grid).SelectMany(polygons).Select(p => p.numEdges).ToList();

    /// <summary>
    /// Compares styles by styleId, so two style objects with the same id count as one colour.
    /// </summary>
    private static int distinctStyles(GridBlockUIContentInfoHolder[,] grid) => cells(grid).Select(c => c.gridStyle!.styleId).Distinct().Count();

    /// <summary>
    /// On 3x3 the nine polygons split 4 to 5, and the smaller group is on the side the rule counts,
    /// so the less-than and greater-than rows mirror each other. On 2x2 both sides get two.
    /// </summary>
    public static TheoryData<string, int, int[], int[]> edgeComparisons => new()
    {
        // identifier, grid size, possible counts below K, possible counts above K (never one with K edges)
        { "NUM_EDGES_LESS_THAN_SHAPE_COUNT_MATCH_OPERATOR_COMBINATION_ID", 3, [4], [5] },
        { "NUM_EDGES_LESS_THAN_BLOCK_COUNT_MATCH_OPERATOR_COMBINATION_ID", 2, [2], [2] },
        { "NUM_EDGES_GREATER_THAN_SHAPE_COUNT_MATCH_OPERATOR_COMBINATION_ID", 3, [5], [4] },
        { "NUM_EDGES_GREATER_THAN_BLOCK_COUNT_MATCH_OPERATOR_COMBINATION_ID", 2, [2], [2] },
    };

    /// <summary>
    /// K stays within 4 to 6 because edges run from 3 to 7 and both sides need a possible value.
    /// With K = 4 the polygons below it can only be triangles, and with K = 6 those above it can
    /// only have seven edges.
    /// </summary>
    [Theory]
    [MemberData(nameof(edgeComparisons))]
    public void a_comparison_grid_splits_its_polygons_around_k_and_never_shows_k(string id, int size, int[] below, int[] above)
    {
        var seenK = new HashSet<int>();
        for (int round = 0; round < ROUNDS; round++)
        {
            // The cast applies to the greater-than identifiers too, so the factory has to return
            // this class or a subclass for all four rows.
            var rule = (NumEdgesLessThanShapeCountMatchOperatorCombination)make(id);
            var e = edges(play(rule, size));
            int k = rule.numEdgesForCompare;
            seenK.Add(k);
            Assert.Contains(e.Count(x => x < k), below);
            Assert.Contains(e.Count(x => x > k), above);
            Assert.DoesNotContain(k, e);
            Assert.All(e, x => Assert.InRange(x, 3, 7));
            // The first additional info must carry the same K that the grid was split around. It
            // is asked for with the correct line of the grid just played.
            Assert.Equal(k, ((NumericIntOperatorComboAdditionInfo)rule.getOperatorCombinationAdditionalInfo([], null, rule.gridBlockInfoWrapper!.correctRowColumnInfo!)![0]).additionalInfoValue);
        }
        // The comparison demands exactly these values, so a K that never came up fails as much as
        // one outside the range.
        Assert.Equal([4, 5, 6], seenK.Order());
    }

    /// <summary>
    /// Here K itself appears in the grid and edges run only from 3 to 6, so K may lie at either end
    /// of the range.
    /// </summary>
    [Theory]
    [InlineData("NUM_EDGES_EQUAL_TO_SHAPE_COUNT_MATCH_OPERATOR_COMBINATION_ID")]
    [InlineData("NUM_EDGES_EQUAL_TO_BLOCK_COUNT_MATCH_OPERATOR_COMBINATION_ID")]
    public void an_equal_grid_holds_some_polygons_with_k_edges_and_splits_the_rest(string id)
    {
        var seenK = new HashSet<int>();
        for (int round = 0; round < ROUNDS; round++)
        {
            var rule = (NumEdgesLessThanShapeCountMatchOperatorCombination)make(id);
            // K is read before any grid is built and then used for both sizes, so the rule has to
            // keep it across two plays.
            int k = rule.numEdgesForCompare;
            seenK.Add(k);
            var big = edges(play(rule, 3));
            Assert.InRange(big.Count(x => x == k), 3, 5);
            Assert.All(big, x => Assert.InRange(x, 3, 6));

            var small = edges(play(rule, 2));
            Assert.Equal(2, small.Count(x => x == k));
            var (fewer, more) = (small.Count(x => x < k), small.Count(x => x > k));
            // Two of the four polygons have K edges, and the other two fall on both sides where
            // the range allows it. K = 3 has nothing below, which gives (0, 2); K = 6 has nothing
            // above, which gives (2, 0); 4 and 5 give (1, 1).
            Assert.Equal(k switch { 3 => (0, 2), 6 => (2, 0), _ => (1, 1) }, (fewer, more));
        }
        Assert.Equal([3, 4, 5, 6], seenK.Order());
    }

    /// <summary>
    /// One rule builds both sizes in turn, so its limits must follow the grid being built and not
    /// carry over from the previous one.
    /// </summary>
    [Fact]
    public void the_sum_grid_shows_one_colour_on_small_grids_and_only_triangles_and_diamonds_on_large_ones()
    {
        var rule = make("NUM_EDGES_TOTAL_COUNT_MATCH_OPERATOR_COMBINATION_ID");
        var largeColours = new HashSet<int>();
        for (int round = 0; round < ROUNDS; round++)
        {
            var small = play(rule, 2);
            Assert.Equal(1, distinctStyles(small));
            Assert.All(edges(small), x => Assert.InRange(x, 3, 5));
            var large = play(rule, 3);
            Assert.All(edges(large), x => Assert.InRange(x, 3, 4));
            largeColours.Add(distinctStyles(large));
        }
        // The number of colours on a large grid may differ between rounds, so it is enough that
        // two colours turn up once.
        Assert.Contains(2, largeColours);
    }

    [Fact]
    public void the_order_grid_holds_each_edge_count_once_on_2x2_and_keeps_an_ascending_result()
    {
        var rule = make("NUM_EDGES_ASC_DESC_ORDER_MATCH_OPERATOR_COMBINATION_ID");
        var orders = new HashSet<int>();
        for (int round = 0; round < ROUNDS; round++)
        {
            var small = play(rule, 2);
            // Sorting takes the random placement out of the comparison, leaving only the demand
            // that each count occurs once.
            Assert.Equal([3, 4, 5, 6], edges(small).Order());
            // The flag changes with the size played last, so it is read directly after each play:
            // false after 2x2, true after 3x3.
            Assert.False(rule.needsAllUniqueBlocksCriteria);
            var large = play(rule, 3);
            Assert.True(rule.needsAllUniqueBlocksCriteria);
            Assert.All(edges(large), x => Assert.Contains(x, new[] { 3, 4, 6 }));
            Assert.Equal(1, distinctStyles(large));
            var result = Assert.Single(rule.gridBlockInfoWrapper!.resultGridBlockInfoObjects!);
            orders.Add(((NumericIntGridBlockContentInfo)result.gridBlockContentInfo!).gridContentNumber);
        }
        // Both orders must occur over the rounds. The seen numbers are sorted, so the expected
        // list relies on ASCENDING having the lower enum value.
        Assert.Equal([(int)NUMBERS_ORDER.ASCENDING, (int)NUMBERS_ORDER.DESCENDING], orders.Order());
    }

    /// <summary>
    /// The counted kind gets n / 2 outlines, rounded down, and the other kind gets the remainder.
    /// With n = 9 the closed rule leaves 9 - 4 = 5 open, while the open rule has 4 open.
    /// </summary>
    [Theory]
    [InlineData("CLOSED_SHAPE_COUNT_MATCH_OPERATOR_COMBINATION_ID", true)]
    [InlineData("OPEN_SHAPE_COUNT_MATCH_OPERATOR_COMBINATION_ID", false)]
    public void a_closure_grid_holds_half_closed_and_half_open_outlines_with_gaps_of_31_to_120_degrees(string id, bool closedRule)
    {
        var rule = make(id);
        foreach (int size in new[] { 2, 3, 4 })
        {
            for (int round = 0; round < ROUNDS / 3; round++)
            {
                var all = cells(play(rule, size)).SelectMany(polygons).ToList();
                int n = all.Count;
                // A span of 360 or more counts as closed. A smaller one leaves a gap of 360 -
                // span, so the allowed gaps of 31 to 120 mean spans from 329 down to 240.
                var open = all.Where(p => p.span < 360).ToList();
                Assert.Equal(closedRule ? n - n / 2 : n / 2, open.Count);
                Assert.All(open, p => Assert.InRange(360 - p.span, 31, 120));
                Assert.All(open, p => Assert.InRange(p.endAngle, 0, 360));
                Assert.All(all, p => Assert.InRange(p.zRotationInDegrees, 0f, 299f));
                Assert.All(all, p => Assert.InRange(p.numEdges, 3, 6));
                // Only the 2x2 grid may hold more polygons than blocks, so its total varies while
                // the larger sizes have a fixed one.
                if (size == 2) Assert.InRange(n, 4, 8);
                else Assert.Equal(size * size, n);
            }
        }
    }

    private static List<RectangleShapeInfo> squares(GridBlockUIContentInfoHolder b) =>
        ((RectangularShapeGridBlockContentInfo)b.gridBlockContentInfo!).gridBlockContentCreationInfo!.SelectMany(i => i.concentricRectangleShapeInfo!).ToList();

    /// <summary>
    /// Looks at one corner only. That is enough because the corner test also asserts that the other
    /// three agree with it.
    /// </summary>
    private static bool rounded(RectangleShapeInfo s) => s.leftTopCornerPercentageWidthRadius > 0;

    /// <summary>
    /// roundedDrawn names the kind of square that is kept to the small budget, and it is true for
    /// the sharp total rule as well. perCorner marks the rules whose results count corners and not
    /// squares.
    /// </summary>
    [Theory]
    [InlineData("ROUNDED_CORNERS_CONTAINING_SHAPES_COUNT_MATCH_OPERATOR_COMBINATION_ID", true, false)]
    [InlineData("SHARP_CORNERS_CONTAINING_SHAPES_COUNT_MATCH_OPERATOR_COMBINATION_ID", false, false)]
    [InlineData("ROUNDED_CORNERS_TOTAL_COUNT_MATCH_OPERATOR_COMBINATION_ID", true, true)]
    [InlineData("SHARP_CORNERS_TOTAL_COUNT_MATCH_OPERATOR_COMBINATION_ID", true, true)]
    public void a_corner_grid_rounds_squares_at_all_four_corners_or_none_within_its_budget(string id, bool roundedDrawn, bool perCorner)
    {
        var rule = make(id);
        for (int round = 0; round < ROUNDS; round++)
        {
            var big = cells(play(rule, 3)).SelectMany(squares).ToList();
            Assert.Equal(9, big.Count);
            int drawn(List<RectangleShapeInfo> all) => roundedDrawn ? all.Count(rounded) : all.Count(s => !rounded(s));
            Assert.InRange(drawn(big), 3, 4);
            Assert.All(big, s => Assert.Equal(rounded(s) ? 4 : 0, new[] { s.leftTopCornerPercentageWidthRadius, s.rightTopCornerPercentageWidthRadius, s.rightBottomCornerPercentageWidthRadius, s.leftBottomCornerPercentageWidthRadius }.Count(r => r > 0)));
            // A square adds four corners or none, so each result must divide by four; three
            // matching squares in a line give 12.
            if (perCorner)
                Assert.All(rule.gridBlockInfoWrapper!.resultGridBlockInfoObjects!, r => Assert.Equal(0, ((NumericIntGridBlockContentInfo)r.gridBlockContentInfo!).gridContentNumber % 4));

            var smallGrid = play(rule, 2);
            var small = cells(smallGrid).SelectMany(squares).ToList();
            // 4 squares give exactly 1 of the drawn kind, 8 exactly 3; 7 give 2 or 3.
            Assert.Contains(drawn(small), small.Count switch { 4 => [1], 5 or 6 => [2], 7 => [2, 3], _ => new[] { 3 } });
            // A square that shares its block is drawn at 90 and a lone one at 100. This is checked
            // block by block, as the flattened list no longer tells which squares belong together.
            Assert.All(cells(smallGrid), b => Assert.All(squares(b), s => Assert.Equal(squares(b).Count == 2 ? 90 : 100, s.percentageSize)));
        }
    }

    public static TheoryData<string, TRIANGLE_POINT_DIRECTION, TRIANGLE_POINT_DIRECTION> triangleRules => new()
    {
        { "TRIANGLE_POINT_UP_DIRECTION_COUNT_MATCH_OPERATOR_COMBINATION_ID", TRIANGLE_POINT_DIRECTION.UP, TRIANGLE_POINT_DIRECTION.DOWN },
        { "TRIANGLE_POINT_DOWN_DIRECTION_COUNT_MATCH_OPERATOR_COMBINATION_ID", TRIANGLE_POINT_DIRECTION.DOWN, TRIANGLE_POINT_DIRECTION.UP },
        { "TRIANGLE_POINT_LEFT_DIRECTION_COUNT_MATCH_OPERATOR_COMBINATION_ID", TRIANGLE_POINT_DIRECTION.LEFT, TRIANGLE_POINT_DIRECTION.RIGHT },
        { "TRIANGLE_POINT_RIGHT_DIRECTION_COUNT_MATCH_OPERATOR_COMBINATION_ID", TRIANGLE_POINT_DIRECTION.RIGHT, TRIANGLE_POINT_DIRECTION.LEFT },
    };

    [Theory]
    [MemberData(nameof(triangleRules))]
    public void a_triangle_grid_shows_a_few_triangles_of_the_counted_way_and_the_rest_the_opposite_way(string id, TRIANGLE_POINT_DIRECTION counted, TRIANGLE_POINT_DIRECTION opposite)
    {
        var rule = make(id);
        var seen = new Dictionary<int, HashSet<int>> { [2] = [], [3] = [], [4] = [] };
        // The size runs 2, 3, 4 as round % 3 runs 0, 1, 2, so each size gets 60 rounds and the one
        // rule meets a new size each time.
        for (int round = 0; round < ROUNDS * 3; round++)
        {
            int size = 2 + round % 3;
            // The two Single calls also check that a block holds exactly one triangle, since they
            // throw on none or several.
            var triangles = cells(play(rule, size)).Select(b => ((TriangleShapeGridBlockContentInfo)b.gridBlockContentInfo!).gridBlockContentCreationInfo!.Single()!.concentricTriangleShapeInfo!.Single()!).ToList();
            Assert.All(triangles, t => Assert.Equal(60, t.percentageSize));
            // Exclusive or fails for a triangle that points both ways as well as for one that
            // points neither way.
            Assert.All(triangles, t => Assert.True(t.pointsTo((int)counted) ^ t.pointsTo((int)opposite), "each triangle points one of the two ways"));
            seen[size].Add(triangles.Count(t => t.pointsTo((int)counted)));
        }
        // Zero is missing from each list, so a grid without a counted triangle fails at any size.
        Assert.Equal([1, 2], seen[2].Order());
        Assert.Equal([1, 2, 3, 4], seen[3].Order());
        // On 4x4 not each count from 1 to 8 has to come up; none may lie outside, and the upper
        // limit must be reached.
        Assert.Subset(new HashSet<int> { 1, 2, 3, 4, 5, 6, 7, 8 }, seen[4]);
        Assert.Contains(8, seen[4]);
    }

    [Fact]
    public void a_type_grid_shows_a_triangle_a_diamond_and_a_circle_in_every_block_and_counts_only_the_filled_kind()
    {
        var rule = (PolygonTypeInfoMatchCountMatchOperatorCombination)make("POLYGON_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID");
        var kinds = new HashSet<int>();
        for (int round = 0; round < ROUNDS; round++)
        {
            var grid = play(rule, 3);
            // The order inside the block matters here. A circle is held as a polygon with 90
            // edges.
            Assert.All(cells(grid), b => Assert.Equal([3, 4, 90], polygons(b).Select(p => p.numEdges)));
            // The pattern changes between plays of the same rule, so it is read after the grid it
            // belongs to.
            var pattern = rule.matchInfo;
            Assert.Equal(SHAPE_FORM_TYPE.FILLED_ONLY, pattern.shapeForm);
            kinds.Add(pattern.numEdges);
        }
        Assert.Equal([3, 4, 90], kinds.Order());
    }

    [Fact]
    public void a_pattern_grid_is_one_colour_with_one_outer_kind_and_shows_the_pattern_it_counts()
    {
        for (int round = 0; round < ROUNDS; round++)
        {
            // Three styles are passed in place of the default two, yet each grid must still show
            // only one.
            var rule = (OuterInnerPolygonTypeInfoPatternMatchCountMatchOperatorCombination)make("OUTER_INNER_POLYGON_TYPE_INFO_PATTERN_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID", 3);
            var grid = play(rule, 3);
            Assert.Equal(1, distinctStyles(grid));
            var pairs = cells(grid).Select(b => ((OuterInnerPolygonShapePatternGridBlockContentInfo)b.gridBlockContentInfo!).gridBlockContentCreationInfo!.Single()).ToList();
            Assert.Single(pairs.Select(p => p.outerShapeInfo!.GetType()).Distinct());
            Assert.All(pairs, p => Assert.Equal(35, p.innerShapeInfo!.percentageSize));

            // The block shown with the rule text must stand still and repeat the counted pattern:
            // the same forms, an outer shape at 100 and an inner one at 35 as in the grid.
            var shown = rule.getGridBlockInfoForRuleTextDisplay(rule.styles!);
            var content = (OuterInnerPolygonShapePatternGridBlockContentInfo)shown.gridBlockContentInfo!;
            Assert.False(content.runAppearAnimation);
            var pattern = content.gridBlockContentCreationInfo!.Single();
            Assert.Equal(35, pattern.innerShapeInfo!.percentageSize);
            Assert.Equal(100, pattern.outerShapeInfo!.percentageSize);
            Assert.Equal(rule.outerMatchInfo.shapeForm, pattern.outerShapeInfo.shapeForm);
            Assert.Equal(rule.innerMatchInfo.shapeForm, pattern.innerShapeInfo.shapeForm);
            // Comparing with the first pair is enough, since the outer shapes of the grid were
            // shown to share one class.
            Assert.Equal(pairs[0].outerShapeInfo!.GetType(), pattern.outerShapeInfo.GetType());
        }
    }
}
