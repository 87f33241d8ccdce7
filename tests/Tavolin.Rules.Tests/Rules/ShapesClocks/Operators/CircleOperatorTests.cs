/*
 * Tests the operators that turn a line of circle blocks into one number per colour: ring counts by
 * span, size, form or nested pair, and orders or sums of first rings. A typical test builds blocks
 * in the fixture's styles, wraps the operator's argument in a parameter array and compares the
 * text Grids.describe makes of the results, where f.A reads BLUE and f.B reads RED. When an
 * operator is built with another one inside, it hands its numbers on block by block, which
 * RecordingOperator and NumbersOrderOperator make visible.
 */
using Tavolin.Grid.Model;
using Tavolin.Grid.Model.Shapes;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Operators;
using Tavolin.Rules.Core.Operators.Shapes;
using static Tavolin.Tests.Grid.Model.Shapes.ShapeBuilders;

namespace Tavolin.Tests.Rules.Core.Operators.Shapes;

public sealed class CircleOperatorTests : IDisposable
{
    private const int ANY_INT = ShapeInfo.INTEGER_WILDCARD;
    /// <summary>
    /// xUnit makes a new instance of the class for each test case and disposes it afterwards, so
    /// the styles are never shared between cases. Static data such as spanCounts cannot reach this
    /// field, so it holds operators and numbers but no blocks.
    /// </summary>
    private readonly RuleRoundFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The entry sits at index 0 and so serves operators built with index 0; one built with index 1
    /// finds nothing in this array.
    /// </summary>
    private static BaseOperatorCombinationAdditionalInfo[] value(int v) => new BaseOperatorCombinationAdditionalInfo[] { new NumericIntOperatorComboAdditionInfo(v) };

    private static BaseOperatorCombinationAdditionalInfo[] match(CircularShapeInfo? m) => new BaseOperatorCombinationAdditionalInfo[] { new CircularShapeInfoOperatorComboAdditionInfo(m) };

    private static BaseOperatorCombinationAdditionalInfo[] outerInner(ShapeInfo? outer, ShapeInfo? inner) =>
        new BaseOperatorCombinationAdditionalInfo[] { new OuterInnerCircularShapeInfoOperatorComboAdditionInfo(outer, inner) };

    /// <summary>
    /// Starting at 0 makes the end angle equal to the span.
    /// </summary>
    private static CircularShapeInfo span(int degrees) => arc(SHAPE_FORM_TYPE.FILLED_ONLY, 0, degrees);

    /// <summary>A group holding rings of spans 90, 90, 270 and 360 over three blocks.</summary>
    private GridBlockUIContentInfoHolder[] spans() => new[]
    {
        circleBlock(f.A, stack(span(90)), stack(span(270))),
        circleBlock(f.A, stack(span(360), span(90))),
        circleBlock(f.A),
    };

    /// <summary>
    /// The counts come from the rings 90, 270, 360 and 90 in spans(). The comparisons are strict:
    /// greater than 360 finds nothing although a full ring is present, while greater than 180 finds
    /// 270 and 360.
    /// </summary>
    public static TheoryData<string, IOperator, int, int> spanCounts => new()
    {
        { "equal to 90", new CircleFillSizeEqualToOperator(null, 0), 90, 2 },
        { "greater than 180", new CircleFillSizeGreaterThanOperator(null, 0), 180, 2 },
        { "less than 180", new CircleFillSizeLessThanOperator(null, 0), 180, 2 },
        { "equal to 270", new CircleFillSizeEqualToOperator(null, 0), 270, 1 },
        { "greater than 360", new CircleFillSizeGreaterThanOperator(null, 0), 360, 0 },
    };

    [Theory]
    [MemberData(nameof(spanCounts))]
    public void rings_are_counted_by_their_span(string what, IOperator op, int v, int expected)
    {
        // The case name stands on both sides so that a failure shows which row broke.
        Assert.Equal((what, $"BLUE:{expected}"), (what, Grids.describe(op.getOperatorResult(spans(), value(v), null))));
    }

    /// <summary>
    /// Red comes first because f.B opens the line, and its two blocks merge into one result
    /// although a blue one stands between them. Red gets 1, since its 180 ring does not equal 90.
    /// </summary>
    [Fact]
    public void one_result_per_colour_in_the_order_the_colours_first_occur()
    {
        var line = new[]
        {
            circleBlock(f.B, stack(span(90))),
            circleBlock(f.A, stack(span(90)), stack(span(90))),
            circleBlock(f.B, stack(span(180))),
        };
        var op = new CircleFillSizeEqualToOperator(null, 0);
        Assert.Equal("RED:1, BLUE:2", Grids.describe(op.getOperatorResult(line, value(90), null)));
        // The slice keeps just the blue block: a colour absent from the line gets no entry, not a
        // zero.
        Assert.Equal("BLUE:2", Grids.describe(op.getOperatorResult(line[1..2], value(90), null)));
        Assert.All(op.getOperatorResult(line, value(90), null), r => Assert.IsType<NumericIntResultGridBlockContentInfo>(r.gridBlockContentInfo));
    }

    /// <summary>
    /// Both directions must give |300 - 30| = 270, so the span is the absolute difference of the
    /// angles. Wrapping through 0 would make 300 to 30 a span of 90, and the count would drop to 1.
    /// </summary>
    [Fact]
    public void an_arc_from_300_to_30_spans_270()
    {
        var line = new[] { circleBlock(f.A, stack(arc(SHAPE_FORM_TYPE.BORDERED_ONLY, 300, 30), arc(SHAPE_FORM_TYPE.BORDERED_ONLY, 30, 300))) };
        Assert.Equal("BLUE:2", Grids.describe(new CircleFillSizeEqualToOperator(null, 0).getOperatorResult(line, value(270), null)));
    }

    [Fact]
    public void a_missing_or_wrong_parameter_counts_nothing_and_missing_parts_are_skipped()
    {
        // Two rings of 90 are present, one in the first item and one behind the null ring in the
        // last. The item with a null ring list, the null item and the second block's null item
        // list must add nothing and raise no exception.
        var line = new[]
        {
            circleBlock(f.A, stack(span(90)), new ConcentricCircularShapeInfo(null), null!, new ConcentricCircularShapeInfo(new List<CircularShapeInfo> { null!, span(90) })),
            new GridBlockUIContentInfoHolder(-1, -1, new Tavolin.Grid.Model.Shapes.CircularShapeGridBlockContentInfo(null), f.A),
        };
        var op = new CircleFillSizeEqualToOperator(null, 0);
        Assert.Equal("BLUE:2", Grids.describe(op.getOperatorResult(line, value(90), null)));
        Assert.Equal("BLUE:0", Grids.describe(op.getOperatorResult(line, null, null)));
        Assert.Equal("BLUE:0", Grids.describe(op.getOperatorResult(line, match(filled()), null)));
        // The operator reads its own entry of the array.
        var atOne = new CircleFillSizeEqualToOperator(null, 1);
        // Index 1 lies beyond this one-entry array, which gives 0 and no exception.
        Assert.Equal("BLUE:0", Grids.describe(atOne.getOperatorResult(line, value(90), null)));
        Assert.Equal("BLUE:2", Grids.describe(atOne.getOperatorResult(line, new BaseOperatorCombinationAdditionalInfo[] { BaseOperatorCombinationAdditionalInfo.EMPTY_OBJECT, new NumericIntOperatorComboAdditionInfo(90) }, null)));
    }

    [Fact]
    public void blocks_of_another_kind_make_their_colour_present_but_add_nothing()
    {
        // The plain block holds 90, the very number searched for as a span, so red would read 1 if
        // numeric content were mistaken for a ring.
        var line = new[] { Grids.block(90, f.B), circleBlock(f.A, stack(span(90))) };
        Assert.Equal("RED:0, BLUE:1", Grids.describe(new CircleFillSizeEqualToOperator(null, 0).getOperatorResult(line, value(90), null)));
    }

    [Fact]
    public void rings_are_counted_by_size_and_by_exact_form()
    {
        // Five rings in two items: three outlined, one filled and one with default values. Size 60
        // picks an outlined and the filled ring, so form plays no part in the size count.
        var line = new[] { circleBlock(f.A, stack(outlined(), outlined(60), outlined(35)), stack(filled(60), new CircularShapeInfo())) };
        Assert.Equal("BLUE:2", Grids.describe(new CircleSizeMatchCountOperator(null, 0).getOperatorResult(line, value(60), null)));
        var forms = new CircleTypeCountOperator(null, 0);
        Assert.Equal("BLUE:3", Grids.describe(forms.getOperatorResult(line, value((int)SHAPE_FORM_TYPE.BORDERED_ONLY), null)));
        Assert.Equal("BLUE:1", Grids.describe(forms.getOperatorResult(line, value((int)SHAPE_FORM_TYPE.FILLED_ONLY), null)));
        // ANY is a form like the others here, not a wildcard.
        Assert.Equal("BLUE:1", Grids.describe(forms.getOperatorResult(line, value((int)SHAPE_FORM_TYPE.ANY), null)));
    }

    [Fact]
    public void a_polygon_description_counts_polygons_by_their_edges_and_a_circle_description_by_form()
    {
        var line = new[] { circleBlock(f.A, stack(polygon(4)), stack(polygon(5)), stack(filled()), stack(polygon(4, SHAPE_FORM_TYPE.BORDERED_ONLY))) };
        var op = new CircleTypeInfoMatchCountOperator(null, 0);
        // The square counts and the pentagon does not; the plain circle is judged by the circle test alone, and counts.
        Assert.Equal("BLUE:2", Grids.describe(op.getOperatorResult(line, match(polygon(4)), null)));
        Assert.Equal("BLUE:3", Grids.describe(op.getOperatorResult(line, match(filled()), null)));
        // The edge wildcard lets the pentagon in as well, but the form must still agree, so the
        // outlined square stays out and the result is 3, not 4.
        Assert.Equal("BLUE:3", Grids.describe(op.getOperatorResult(line, match(polygon(ANY_INT)), null)));
        Assert.Equal("BLUE:0", Grids.describe(op.getOperatorResult(line, match(null), null)));
        Assert.Equal("BLUE:0", Grids.describe(op.getOperatorResult(line, value(4), null)));
    }

    /// <summary>An item's rings outermost first (F filled, O outlined, D dashed) and the count with outer filled, inner outlined.</summary>
    [Theory]
    [InlineData("FO", 1)]
    [InlineData("OF", 0)]
    [InlineData("FOO", 2)]
    [InlineData("OFO", 1)]
    [InlineData("FFO", 1)]
    [InlineData("OO", 0)]
    [InlineData("FDO", 1)]
    [InlineData("F", 0)]
    public void inner_rings_count_only_after_a_matching_outer_ring(string rings, int expected)
    {
        // An inner ring need not touch its outer one: FDO gives 1 across a dashed ring, and FOO
        // gives 2 as both outlined rings lie inside. FFO gives 1, so an inner ring counts once
        // however many outer matches precede it. In OF the outlined ring comes too early and gives
        // 0.
        var item = stack(rings.Select(r => r switch { 'F' => filled(), 'O' => outlined(), _ => dashed() }).ToArray());
        var line = new[] { circleBlock(f.A, item) };
        var op = new OuterInnerCircleTypeInfoMatchCountOperator(null, 0);
        Assert.Equal($"BLUE:{expected}", Grids.describe(op.getOperatorResult(line, outerInner(filled(), outlined()), null)));
    }

    [Fact]
    public void outer_inner_counting_needs_circle_descriptions()
    {
        // The two items differ in the inner ring's size alone. outlined() accepts one size and
        // gives 1, whereas the wildcard size accepts the 50 ring too and gives 2.
        var line = new[] { circleBlock(f.A, stack(filled(), outlined()), stack(filled(), outlined(50))) };
        var op = new OuterInnerCircleTypeInfoMatchCountOperator(null, 0);
        Assert.Equal("BLUE:1", Grids.describe(op.getOperatorResult(line, outerInner(filled(), outlined()), null)));
        Assert.Equal("BLUE:2", Grids.describe(op.getOperatorResult(line, outerInner(filled(), outlined(ANY_INT)), null)));
        Assert.Equal("BLUE:0", Grids.describe(op.getOperatorResult(line, outerInner(filledRect(), outlined()), null)));
        Assert.Equal("BLUE:0", Grids.describe(op.getOperatorResult(line, outerInner(filled(), null), null)));
        Assert.Equal("BLUE:0", Grids.describe(op.getOperatorResult(line, match(filled()), null)));
    }

    /// <summary>
    /// The trailing ring of size 10 is a decoy: reading each block's last item would make a line of
    /// several blocks look all equal.
    /// </summary>
    private GridBlockUIContentInfoHolder[] sizes(params int[] s) => s.Select(x => circleBlock(f.A, stack(filled(x)), stack(filled(10)))).ToArray();

    /// <summary>
    /// The order is strict: 60, 60, 35 neither descends nor is all equal, so it is MIXED_ORDER. A
    /// lone block is SINGLE_NUMBER and not ALL_EQUAL.
    /// </summary>
    [Theory]
    [InlineData(new[] { 100, 60, 35 }, NUMBERS_ORDER.DESCENDING)]
    [InlineData(new[] { 35, 60, 100 }, NUMBERS_ORDER.ASCENDING)]
    [InlineData(new[] { 60, 60, 60 }, NUMBERS_ORDER.ALL_EQUAL)]
    [InlineData(new[] { 60, 60, 35 }, NUMBERS_ORDER.MIXED_ORDER)]
    [InlineData(new[] { 60 }, NUMBERS_ORDER.SINGLE_NUMBER)]
    public void the_order_of_the_first_rings_sizes(int[] s, NUMBERS_ORDER expected)
    {
        Assert.Equal($"BLUE:{(int)expected}", Grids.describe(new CircleSizesOrderOperator(0).getOperatorResult(sizes(s), null, null)));
    }

    [Fact]
    public void order_operators_read_the_first_ring_of_the_first_item_per_colour()
    {
        // Blue reads 90, 180, 0 and red reads 360, 90. Reading the second ring of the first block
        // would turn blue into 360, 180, 0, which descends.
        var line = new[]
        {
            circleBlock(f.A, stack(span(90), span(360))),
            circleBlock(f.B, stack(span(360))),
            circleBlock(f.A, stack(span(180))),
            circleBlock(f.B, stack(span(90))),
            // A block without items reads 0.
            circleBlock(f.A),
        };
        Assert.Equal($"BLUE:{(int)NUMBERS_ORDER.MIXED_ORDER}, RED:{(int)NUMBERS_ORDER.DESCENDING}",
            Grids.describe(new CircleFillSizesOrderOperator(0).getOperatorResult(line, null, null)));
        // Without the last block blue is 90, 180 and ascends, which shows that the empty block's 0
        // takes part in the order above.
        Assert.Equal($"BLUE:{(int)NUMBERS_ORDER.ASCENDING}, RED:{(int)NUMBERS_ORDER.DESCENDING}",
            Grids.describe(new CircleFillSizesOrderOperator(0).getOperatorResult(line[..4], null, null)));
    }

    [Fact]
    public void the_fill_size_chained_to_an_order_judges_each_blocks_first_span()
    {
        // The first spans are 90, 180 and 270, since the item with a null ring list is passed over
        // for the next one. Read as 0 it would still ascend, but the sum below would be 450 and
        // not 540.
        var line = new[]
        {
            circleBlock(f.A, new ConcentricCircularShapeInfo(null), stack(span(90))),
            circleBlock(f.A, stack(span(180), span(90))),
            circleBlock(f.A, stack(span(270))),
        };
        var order = new CircleFillSizeOperator(new NumbersOrderOperator(null, 1, false), 0);
        Assert.Equal($"BLUE:{(int)NUMBERS_ORDER.ASCENDING}", Grids.describe(order.getOperatorResult(line, null, null)));
        // Unchained it sums the first spans.
        Assert.Equal("BLUE:540", Grids.describe(new CircleFillSizeOperator(null, 0).getOperatorResult(line, null, null)));
    }

    [Fact]
    public void a_chained_operator_receives_one_number_per_block_in_place()
    {
        // With another operator inside, the count operator does not merge colours: three blocks
        // stay three numbers with their style, row and column, and blue appears twice. Grouping by
        // colour is left to the inner operator.
        var grid = new[]
        {
            new GridBlockUIContentInfoHolder(2, 0, circleContent(stack(outlined(), outlined())), f.A),
            new GridBlockUIContentInfoHolder(2, 1, circleContent(stack(filled())), f.B),
            new GridBlockUIContentInfoHolder(2, 2, circleContent(stack(outlined())), f.A),
        };
        var recorder = new RecordingOperator();
        new CircleTypeCountOperator(recorder, 0).getOperatorResult(grid, value((int)SHAPE_FORM_TYPE.BORDERED_ONLY), null);
        Assert.Equal("BLUE:2, RED:0, BLUE:1", recorder.last);
        Assert.Equal(new[] { (2, 0), (2, 1), (2, 2) }, recorder.received[^1].Select(c => (c.rowNum, c.columnNum)).ToArray());

        // The ring-count order rule: each block's count of outlined rings, in order.
        var rule = new CircleTypeCountOperator(new NumbersOrderOperator(null, 1, false), 0);
        // Each operator in the chain reads its own index, the form at 0 and an empty entry at 1.
        // Blue goes from 2 to 1 and descends; red has the lone number 0, which still counts as a
        // number.
        var parameters = new BaseOperatorCombinationAdditionalInfo[] { new NumericIntOperatorComboAdditionInfo((int)SHAPE_FORM_TYPE.BORDERED_ONLY), BaseOperatorCombinationAdditionalInfo.EMPTY_OBJECT };
        Assert.Equal($"BLUE:{(int)NUMBERS_ORDER.DESCENDING}, RED:{(int)NUMBERS_ORDER.SINGLE_NUMBER}", Grids.describe(rule.getOperatorResult(grid, parameters, null)));
    }

    [Fact]
    public void the_pass_through_leaves_an_empty_entry_for_another_kind_of_block()
    {
        var line = new[] { Grids.block(4, f.A), circleBlock(f.A, stack(span(90))) };
        var recorder = new RecordingOperator();
        // The list handed on keeps its length, so index 0 is null and the circle block stays at
        // index 1, in step with the line.
        new CircleFillSizeEqualToOperator(recorder, 0).getOperatorResult(line, value(90), null);
        Assert.Null(recorder.received[^1][0]);
        Assert.Equal(1, ((NumericIntGridBlockContentInfo)recorder.received[^1][1].gridBlockContentInfo!).gridContentNumber);
        // A chained order operator skips the empty entry.
        var order = new CircleFillSizeOperator(new NumbersOrderOperator(null, 1, false), 0);
        Assert.Equal($"BLUE:{(int)NUMBERS_ORDER.SINGLE_NUMBER}", Grids.describe(order.getOperatorResult(line, null, null)));
    }

    [Fact]
    public void the_engine_extracts_the_item_lists_of_circle_blocks_only()
    {
        var a = circleContent(stack(filled()));
        var blocks = new[] { new GridBlockUIContentInfoHolder(0, 0, a, f.A), Grids.block(3, f.A), null!, new GridBlockUIContentInfoHolder(0, 1, null, f.A) };
        var lists = OperatorUtil.extractConcentricCircularShapeValuesFromGridBlockInfoObjectsWithNumericContent(blocks);
        Assert.Single(lists);
        // The block's own list comes back, not a copy, so a change made through the result would
        // reach the block.
        Assert.Same(a.gridBlockContentCreationInfo, lists[0]);
        Assert.Empty(OperatorUtil.extractConcentricCircularShapeValuesFromGridBlockInfoObjectsWithNumericContent(blocks[1..]));
    }
}
