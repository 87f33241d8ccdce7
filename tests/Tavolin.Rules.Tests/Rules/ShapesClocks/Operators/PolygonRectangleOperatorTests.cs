/*
 * Tests the operators that judge polygons among circle rings, rectangles by their corners, and
 * patterns of an outer and an inner shape. The line goes through run, which calls the operator and
 * turns its results into text, with f.A as BLUE and f.B as RED; the expected strings therefore fix
 * both the numbers and the order of the colours. Polygon and rectangle operators are also run with
 * another operator inside, which gets one number per block. Shapes of another kind, null parts and
 * unsuitable parameters are expected to add nothing while their colour stays listed.
 */
using Tavolin.Grid.Model;
using Tavolin.Grid.Model.Shapes;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Operators;
using Tavolin.Rules.Core.Operators.Shapes;
using static Tavolin.Tests.Grid.Model.Shapes.ShapeBuilders;

namespace Tavolin.Tests.Rules.Core.Operators.Shapes;

public sealed class PolygonRectangleOperatorTests : IDisposable
{
    private const int ANY_INT = ShapeInfo.INTEGER_WILDCARD;
    private readonly RuleRoundFixture f = new();

    public void Dispose() => f.Dispose();

    private static BaseOperatorCombinationAdditionalInfo[] value(int v) => new BaseOperatorCombinationAdditionalInfo[] { new NumericIntOperatorComboAdditionInfo(v) };

    private static BaseOperatorCombinationAdditionalInfo[] outerInner(ShapeInfo? outer, ShapeInfo? inner) =>
        new BaseOperatorCombinationAdditionalInfo[] { new OuterInnerCircularShapeInfoOperatorComboAdditionInfo(outer, inner) };

    /// <summary>
    /// No grid is passed, so the operators tested through here must get their result from the line
    /// and the parameters alone.
    /// </summary>
    private string run(IOperator op, GridBlockUIContentInfoHolder[] line, BaseOperatorCombinationAdditionalInfo[]? parameters) =>
        Grids.describe(op.getOperatorResult(line, parameters, null));

    /// <summary>
    /// The value 2 is neither tested status and must give 0, so an unknown status may not fall
    /// through to open or closed.
    /// </summary>
    [Theory]
    [InlineData(POLYGON_CLOSURE_STATUS.CLOSED, 1)]
    [InlineData(POLYGON_CLOSURE_STATUS.OPEN, 1)]
    [InlineData((POLYGON_CLOSURE_STATUS)2, 0)]
    public void closed_and_open_polygons(POLYGON_CLOSURE_STATUS v, int expected)
    {
        // A closed triangle, an open square, and a plain open arc that is no polygon.
        var line = new[] { circleBlock(f.A, stack(polygon(3)), stack(polygon(4, start: 0, end: 270)), stack(arc(SHAPE_FORM_TYPE.BORDERED_ONLY, 0, 90))) };
        Assert.Equal($"BLUE:{expected}", run(new PolygonClosedUnclosedCountOperator(null, 0), line, value((int)v)));
    }

    [Fact]
    public void a_span_beyond_a_full_turn_is_closed()
    {
        // The difference of the angles decides: 405 - 45 = 360 is a full turn and closed, 404 - 45
        // = 359 is not, although both end beyond 360.
        var line = new[] { circleBlock(f.A, stack(polygon(4, start: 45, end: 405)), stack(polygon(4, start: 45, end: 404))) };
        Assert.Equal("BLUE:1", run(new PolygonClosedUnclosedCountOperator(null, 0), line, value((int)POLYGON_CLOSURE_STATUS.CLOSED)));
    }

    /// <summary>A triangle and a hexagon in one block, beside a full circle of 90 segments that is no polygon.</summary>
    private GridBlockUIContentInfoHolder[] triangleAndHexagon() => new[] { circleBlock(f.A, stack(polygon(3)), stack(polygon(6), filled())) };

    /// <summary>
    /// The total is 3 + 6 = 9 and ignores the number 4 passed with it. The comparisons count
    /// polygons and not edges, so more than 4 gives 1 for the hexagon.
    /// </summary>
    public static TheoryData<string, IOperator, int, int> edgeCounts => new()
    {
        { "edge total", new PolygonEdgeCountOperator(null, 0), 4, 9 },
        { "exactly 4 edges", new PolygonEdgeEqualToShapeCountOperator(null, 0), 4, 0 },
        { "more than 4 edges", new PolygonEdgeGreaterThanShapeCountOperator(null, 0), 4, 1 },
        { "fewer than 4 edges", new PolygonEdgeLessThanShapeCountOperator(null, 0), 4, 1 },
        { "exactly 6 edges", new PolygonEdgeEqualToShapeCountOperator(null, 0), 6, 1 },
        // The 90-segment circle would count here if it were taken for a polygon.
        { "more than 10 edges", new PolygonEdgeGreaterThanShapeCountOperator(null, 0), 10, 0 },
    };

    [Theory]
    [MemberData(nameof(edgeCounts))]
    public void polygons_are_counted_by_their_edges(string what, IOperator op, int v, int expected)
    {
        Assert.Equal((what, $"BLUE:{expected}"), (what, run(op, triangleAndHexagon(), value(v))));
    }

    [Fact]
    public void a_full_circle_adds_nothing_to_any_polygon_operator()
    {
        var line = new[] { circleBlock(f.A, stack(filled(), outlined(60))) };
        Assert.Equal("BLUE:0", run(new PolygonEdgeCountOperator(null, 0), line, null));
        Assert.Equal("BLUE:0", run(new PolygonClosedUnclosedCountOperator(null, 0), line, value((int)POLYGON_CLOSURE_STATUS.CLOSED)));
        // The limit of 100 lies above a full circle's 90 segments, so a circle taken for a polygon
        // would count here.
        Assert.Equal("BLUE:0", run(new PolygonEdgeLessThanShapeCountOperator(null, 0), line, value(100)));
    }

    [Fact]
    public void edge_totals_chain_to_an_order_and_to_a_sum()
    {
        // Blue's blocks have 3, 9 and 12 edges and red's has 8. Two items in a block and two rings
        // in an item are both added up before the number is handed on, so blue ascends.
        var line = new[]
        {
            circleBlock(f.A, stack(polygon(3))),
            circleBlock(f.B, stack(polygon(8))),
            circleBlock(f.A, stack(polygon(4)), stack(polygon(5))),
            circleBlock(f.A, stack(polygon(6), polygon(6))),
        };
        var order = new PolygonEdgeCountOperator(new NumbersOrderOperator(null, 1, false), 0);
        Assert.Equal($"BLUE:{(int)NUMBERS_ORDER.ASCENDING}, RED:{(int)NUMBERS_ORDER.SINGLE_NUMBER}", run(order, line, null));
        var total = new PolygonEdgeCountOperator(new PlusOperator(null, 1), 0);
        Assert.Equal("BLUE:24, RED:8", run(total, line, null));
        // Without an inner operator the totals are summed per colour, which must agree with the
        // chained PlusOperator: 3 + 9 + 12 = 24.
        Assert.Equal("BLUE:24, RED:8", run(new PolygonEdgeCountOperator(null, 0), line, null));
    }

    [Fact]
    public void edge_comparisons_need_a_number_parameter()
    {
        Assert.Equal("BLUE:0", run(new PolygonEdgeLessThanShapeCountOperator(null, 0), triangleAndHexagon(), null));
        Assert.Equal("BLUE:0", run(new PolygonEdgeLessThanShapeCountOperator(null, 0), triangleAndHexagon(), outerInner(null, null)));
    }

    /// <summary>
    /// Starts from the filled rectangle, so a row names just the radii it is about and the others
    /// keep their values.
    /// </summary>
    private static RectangleShapeInfo rect(Action<RectangleShapeInfo> set)
    {
        var r = filledRect();
        set(r);
        return r;
    }

    /// <summary>What the rectangle has, its rounded and sharp corner counts, and whether it is a rounded shape.</summary>
    public static TheoryData<string, RectangleShapeInfo, int, int, bool> corners => new()
    {
        { "common width fraction 0.2", rect(r => r.commonPercentageWidthRadius = 0.2f), 4, 0, true },
        { "common fixed radius with a sharp corner of its own", rect(r => { r.commonFixedRadius = 3f; r.leftTopCornerFixedRadius = 0f; }), 4, 0, true },
        { "left-top width 0.3 and right-bottom fixed 5", rect(r => { r.leftTopCornerPercentageWidthRadius = 0.3f; r.rightBottomCornerFixedRadius = 5f; }), 2, 2, true },
        { "right-top height fraction", rect(r => r.rightTopCornerPercentageHeightRadius = 0.1f), 1, 3, true },
        { "three corners by three units", rect(r => { r.leftBottomCornerFixedRadius = 1f; r.rightTopCornerPercentageWidthRadius = 0.1f; r.rightBottomCornerPercentageHeightRadius = 0.1f; }), 3, 1, true },
        { "the filled template", RectangleShapeInfo.getFilledRectangleTemplate(), 0, 4, false },
        { "negative and unset radii are sharp", rect(r => { r.leftTopCornerFixedRadius = -4f; r.commonPercentageHeightRadius = ShapeInfo.FLOAT_WILDCARD; }), 0, 4, false },
        { "a stroke rounds nothing", RectangleShapeInfo.getBorderedWithoutFillRectangleTemplate(), 0, 4, false },
    };

    /// <summary>
    /// Rounded and sharp corners add up to 4 in each row. A positive radius in any of the three
    /// units rounds a corner, be it the corner's own or a common one: the common 3 wins over a
    /// left-top radius of 0, while -4 and the wildcard leave corners sharp. One rounded corner is
    /// enough for a rounded shape, as the right-top row with 1 and 3 shows.
    /// </summary>
    [Theory]
    [MemberData(nameof(corners))]
    public void rounded_and_sharp_corners_and_shapes(string what, RectangleShapeInfo shape, int rounded, int sharp, bool roundedShape)
    {
        var line = new[] { rectBlock(f.A, rectStack(shape)) };
        var cornersOp = new RoundedRectCornerTypeCountOperator(null, 0);
        var shapesOp = new RoundedRectCornerTypeShapeCountOperator(null, 0);
        Assert.Equal(($"{what}: rounded corners", $"BLUE:{rounded}"), ($"{what}: rounded corners", run(cornersOp, line, value((int)ROUNDED_RECT_CORNER_TYPE.ROUNDED))));
        Assert.Equal(($"{what}: sharp corners", $"BLUE:{sharp}"), ($"{what}: sharp corners", run(cornersOp, line, value((int)ROUNDED_RECT_CORNER_TYPE.SHARP))));
        Assert.True($"BLUE:{(roundedShape ? 1 : 0)}" == run(shapesOp, line, value((int)ROUNDED_RECT_CORNER_TYPE.ROUNDED)), $"{what}: rounded shape");
        Assert.True($"BLUE:{(roundedShape ? 0 : 1)}" == run(shapesOp, line, value((int)ROUNDED_RECT_CORNER_TYPE.SHARP)), $"{what}: sharp shape");
        // The value 7 is neither corner type. Treating everything but ROUNDED as sharp would give
        // 4 instead of 0 for the filled template.
        Assert.Equal(($"{what}: another corner type counts nothing", "BLUE:0"), ($"{what}: another corner type counts nothing", run(cornersOp, line, value(7))));
        Assert.Equal(($"{what}: another shape type counts nothing", "BLUE:0"), ($"{what}: another shape type counts nothing", run(shapesOp, line, value(7))));
    }

    [Fact]
    public void rectangle_operators_group_by_colour_and_chain()
    {
        var rounded = rect(r => r.commonPercentageHeightRadius = 0.2f);
        // Blue has two sharp rectangles in its first block and none in its third, where one item
        // has a null ring list and the other is null. Red's rectangle is rounded and the last
        // colour has a plain number block, so both read 0.
        var line = new[]
        {
            rectBlock(f.A, rectStack(filledRect(), rounded), rectStack(filledRect(50))),
            rectBlock(f.B, rectStack(rounded)),
            rectBlock(f.A, new ConcentricRectangularShapeInfo(null), null!),
            Grids.block(2, f.C),
        };
        var sharpShapes = new RoundedRectCornerTypeShapeCountOperator(null, 0);
        Assert.Equal("BLUE:2, RED:0, LIGHT_CYAN_BLUE:0", run(sharpShapes, line, value((int)ROUNDED_RECT_CORNER_TYPE.SHARP)));

        var recorder = new RecordingOperator();
        new RoundedRectCornerTypeCountOperator(recorder, 0).getOperatorResult(line, value((int)ROUNDED_RECT_CORNER_TYPE.ROUNDED), null);
        // One rounded rectangle gives 4 corners. The rectangle block without rings hands on 0,
        // whereas the number block hands on null, which the filter removes before the text is
        // made.
        Assert.Equal("BLUE:4, RED:4, BLUE:0", Grids.describe(recorder.received[^1].Where(c => c is not null)));
        Assert.Null(recorder.received[^1][3]);
    }

    [Fact]
    public void the_engine_extracts_the_item_lists_of_rectangle_blocks_only()
    {
        var content = rectContent(rectStack(filledRect()));
        var blocks = new[] { Grids.block(1, f.A), new GridBlockUIContentInfoHolder(0, 0, content, f.A), circleBlock(f.A, stack(filled())) };
        var lists = OperatorUtil.extractConcentricRcetangularShapeValuesFromGridBlockInfoObjectsWithNumericContent(blocks);
        Assert.Single(lists);
        // The same list instance comes back, so a change made through it would reach the block.
        Assert.Same(content.gridBlockContentCreationInfo, lists[0]);
    }

    // The pattern rule's descriptions: an outlined square outside a filled rectangle, any size.
    private static PolygonShapeInfo outlinedSquareMatch() => polygon(4, SHAPE_FORM_TYPE.BORDERED_ONLY, size: ANY_INT);
    private static RectangleShapeInfo filledRectMatch() => filledRect(ANY_INT);

    private static OuterInnerPolygonShapeInfo item(ShapeInfo? outer, ShapeInfo? inner) => new(outer, inner);

    /// <summary>
    /// Both sides have to match, so a row with 0 misses on at least one of them or lacks a part.
    /// The kinds of shape decide what is compared: the outlined circle passes on its form with
    /// edges left out, but the outlined rectangle fails despite the same form.
    /// </summary>
    public static TheoryData<string, OuterInnerPolygonShapeInfo?, int> patternItems => new()
    {
        { "outlined square at 100, filled rectangle at 35", item(polygon(4, SHAPE_FORM_TYPE.BORDERED_ONLY), filledRect(35)), 1 },
        { "filled square, filled rectangle", item(polygon(4), filledRect(35)), 0 },
        { "outlined square, a circle inside", item(polygon(4, SHAPE_FORM_TYPE.BORDERED_ONLY), filled(35)), 0 },
        { "outlined pentagon, filled rectangle", item(polygon(5, SHAPE_FORM_TYPE.BORDERED_ONLY), filledRect(35)), 0 },
        { "outlined circle, filled rectangle: a circle against a polygon is compared as circles", item(outlined(), filledRect(35)), 1 },
        { "outlined rectangle outside: a rectangle never matches a polygon", item(outlinedRect(), filledRect(35)), 0 },
        { "outlined square, rounded rectangle", item(polygon(4, SHAPE_FORM_TYPE.BORDERED_ONLY), rect(r => r.commonPercentageWidthRadius = 0.1f)), 0 },
        { "no inner shape", item(polygon(4, SHAPE_FORM_TYPE.BORDERED_ONLY), null), 0 },
        { "missing item", null, 0 },
    };

    [Theory]
    [MemberData(nameof(patternItems))]
    public void a_pattern_counts_when_both_sides_match(string what, OuterInnerPolygonShapeInfo? pattern, int expected)
    {
        // The null-forgiving mark lets the missing pattern reach the builder; it must count as 0
        // without an exception.
        var line = new[] { patternBlock(f.A, pattern!) };
        var op = new OuterInnerPolygonTypeInfoMatchCountOperator(0);
        Assert.Equal((what, $"BLUE:{expected}"), (what, run(op, line, outerInner(outlinedSquareMatch(), filledRectMatch()))));
    }

    [Fact]
    public void two_missing_sides_match_each_other()
    {
        // A null outer description matches the two items without an outer shape and not the one
        // with a square, giving 2. With a null inner description too the count is 0, because all
        // three items have an inner rectangle.
        var line = new[] { patternBlock(f.A, item(null, filledRect(35)), item(null, filledRect(60)), item(polygon(4), filledRect(35))) };
        var op = new OuterInnerPolygonTypeInfoMatchCountOperator(0);
        Assert.Equal("BLUE:2", run(op, line, outerInner(null, filledRectMatch())));
        Assert.Equal("BLUE:0", run(op, line, outerInner(null, null)));
    }

    [Fact]
    public void patterns_are_counted_per_colour_and_need_their_parameter()
    {
        var hit = item(polygon(4, SHAPE_FORM_TYPE.BORDERED_ONLY), filledRect(35));
        // Blue gets 2 from its first block; the outlined square in the circle block is no pattern
        // and does not make it 3. Red gets 1 from two blocks, as its filled square misses on form.
        var line = new[]
        {
            patternBlock(f.A, hit, hit),
            patternBlock(f.B, item(polygon(4), filledRect(35))),
            circleBlock(f.A, stack(polygon(4, SHAPE_FORM_TYPE.BORDERED_ONLY))),
            patternBlock(f.B, hit),
        };
        var op = new OuterInnerPolygonTypeInfoMatchCountOperator(0);
        Assert.Equal("BLUE:2, RED:1", run(op, line, outerInner(outlinedSquareMatch(), filledRectMatch())));
        // A parameter of another kind and a null array both leave the colours listed with 0, since
        // the colours come from the blocks.
        Assert.Equal("BLUE:0, RED:0", run(op, line, value(1)));
        Assert.Equal("BLUE:0, RED:0", run(op, line, null));
        var atOne = new OuterInnerPolygonTypeInfoMatchCountOperator(1);
        var shifted = new[] { BaseOperatorCombinationAdditionalInfo.EMPTY_OBJECT, outerInner(outlinedSquareMatch(), filledRectMatch())[0] };
        Assert.Equal("BLUE:2, RED:1", run(atOne, line, shifted));
    }

    [Fact]
    public void the_pattern_extraction_skips_other_holders()
    {
        var content = patternContent(item(polygon(4), null));
        // The null holder, the number block and the holder with null content must all be skipped;
        // a null list, tested last, gives an empty result.
        var holders = new List<GridBlockUIContentInfoHolder?> { null, Grids.block(1, f.A), new(0, 0, content, f.A), new(0, 1, null, f.A) };
        var lists = OuterInnerPolygonTypeInfoMatchCountOperator.extractOuterInnerPolygonShapeInfoValuesFromGridBlockInfoObjectsWithNumericContent(holders);
        Assert.Single(lists);
        Assert.Same(content.gridBlockContentCreationInfo, lists[0]);
        Assert.Empty(OuterInnerPolygonTypeInfoMatchCountOperator.extractOuterInnerPolygonShapeInfoValuesFromGridBlockInfoObjectsWithNumericContent(null));
    }
}
