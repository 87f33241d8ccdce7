/*
 * Checks triangle shapes at three points: counting those that point a given way, comparing two
 * descriptions, and drawing a block's stacks as scene objects. The helpers nest: tri makes one
 * description, stacks turns each array of them into one concentric stack, and block puts stacks
 * into a styled grid block. Counting is tested through the static getResult on bare stacks and
 * through getOperatorResult on a line of blocks, whose outcome is compared as "styleId:value"
 * text. The drawing test needs a headless host and finds the result by object name, child order
 * and component.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Foundation.Shapes;
using Tavolin.Grid.Model;
using Tavolin.Grid.Model.Shapes;
using Tavolin.Grid.Model.Triangles;
using Tavolin.Grid.View;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Operators;
using Tavolin.Rules.Core.Operators.Shapes;
using Tavolin.Tests.Grid.View;
using Tavolin.Tests.Rules;

namespace Tavolin.Tests.Grid.Model.Triangles;

public class TriangleTests
{
    /// <summary>
    /// The four flags are independent, so one triangle may point several ways at once. All four are
    /// overwritten, so the template supplies only the other properties, such as the form.
    /// </summary>
    private static TriangleShapeInfo tri(bool up = false, bool down = false, bool left = false, bool right = false)
    {
        var t = TriangleShapeInfo.getTriangleFilledTemplate();
        (t.pointUp, t.pointDown, t.pointLeft, t.pointRight) = (up, down, left, right);
        return t;
    }

    /// <summary>
    /// Each array becomes one stack and nulls inside it are kept, which lets a test place a gap
    /// between two triangles.
    /// </summary>
    private static List<ConcentricTriangleShapeInfo?> stacks(params TriangleShapeInfo?[][] perSlot) =>
        perSlot.Select(s => (ConcentricTriangleShapeInfo?)new ConcentricTriangleShapeInfo(s.ToList())).ToList();

    /// <summary>
    /// The number is a count of stacks, each with a single upward triangle: 3 gives three stacks
    /// and an UP count of 3, and 0 gives an empty list.
    /// </summary>
    private static GridBlockUIContentInfoHolder block(GridStyle style, int upward) =>
        new(0, 0, new TriangleShapeGridBlockContentInfo(stacks(Enumerable.Range(0, upward).Select(_ => new[] { tri(up: true) }).ToArray())), style);

    private static NumericIntOperatorComboAdditionInfo dir(TRIANGLE_POINT_DIRECTION d) => new((int)d);

    /// <summary>
    /// One triangle with both flags set counts once for UP and once for DOWN, not twice for either.
    /// The cast value 4 matches no flag and must give zero rather than throw.
    /// </summary>
    [Theory]
    [InlineData(TRIANGLE_POINT_DIRECTION.UP, 1)]
    [InlineData(TRIANGLE_POINT_DIRECTION.DOWN, 1)]
    [InlineData(TRIANGLE_POINT_DIRECTION.LEFT, 0)]
    [InlineData(TRIANGLE_POINT_DIRECTION.RIGHT, 0)]
    [InlineData((TRIANGLE_POINT_DIRECTION)4, 0)]
    public void an_hourglass_counts_once_up_and_once_down(TRIANGLE_POINT_DIRECTION d, int expected)
    {
        var op = new TrianglePointDirectionCountOperator(null, 0);
        Assert.Equal(expected, TrianglePointDirectionCountOperator.getResult(stacks(new[] { tri(up: true, down: true) }), dir(d)));
    }

    [Fact]
    public void stacks_and_missing_entries_add_up_and_a_foreign_parameter_counts_nothing()
    {
        var op = new TrianglePointDirectionCountOperator(null, 0);
        // LEFT occurs twice around the gap in the first stack and once in the second, so 3 is
        // expected; the extra right flag adds nothing.
        var list = stacks(new[] { tri(left: true), null, tri(left: true, right: true) }, new[] { tri(left: true) });
        // A whole stack may be missing as well as an entry within one.
        list.Add(null);
        Assert.Equal(3, TrianglePointDirectionCountOperator.getResult(list, dir(TRIANGLE_POINT_DIRECTION.LEFT)));
        Assert.Equal(0, TrianglePointDirectionCountOperator.getResult(list, BaseOperatorCombinationAdditionalInfo.EMPTY_OBJECT));
        // The cast selects the overload that takes a single list of stacks; the next call uses the
        // one that takes several lists.
        Assert.Equal(0, TrianglePointDirectionCountOperator.getResult((List<ConcentricTriangleShapeInfo?>?)null, dir(TRIANGLE_POINT_DIRECTION.LEFT)));
        Assert.Equal(0, TrianglePointDirectionCountOperator.getResult(Array.Empty<List<ConcentricTriangleShapeInfo?>?>(), dir(TRIANGLE_POINT_DIRECTION.LEFT)));
    }

    [Fact]
    public void a_line_gives_one_count_per_style()
    {
        using var f = new RuleRoundFixture();
        var op = new TrianglePointDirectionCountOperator(null, 0);
        var parameters = new BaseOperatorCombinationAdditionalInfo[] { dir(TRIANGLE_POINT_DIRECTION.UP) };
        var oneStyle = new[] { block(f.A, 2), block(f.A, 0), block(f.A, 3) };
        Assert.Equal($"{f.A.styleId}:5", Grids.describe(op.getOperatorResult(oneStyle, parameters, null)));
        // The styles alternate, so counts must be grouped by style and not by neighbouring blocks:
        // A gets 2 + 3 = 5 and B gets 0 + 1 = 1.
        var twoStyles = new[] { block(f.A, 2), block(f.B, 0), block(f.A, 3), block(f.B, 1) };
        Assert.Equal($"{f.A.styleId}:5, {f.B.styleId}:1", Grids.describe(op.getOperatorResult(twoStyles, parameters, null)));
    }

    [Fact]
    public void with_a_result_operator_each_block_passes_its_own_count()
    {
        using var f = new RuleRoundFixture();
        // With an inner operator the counts 1, 2 and 4 are handed on separately and judged as
        // strictly rising. Adding them first would leave a single 7 with no order to find.
        var op = new TrianglePointDirectionCountOperator(new NumbersOrderOperator(null, 0, allowEquality: false), 0);
        var parameters = new BaseOperatorCombinationAdditionalInfo[] { dir(TRIANGLE_POINT_DIRECTION.UP) };
        var result = op.getOperatorResult(new[] { block(f.A, 1), block(f.A, 2), block(f.A, 4) }, parameters, null);
        Assert.Equal($"{f.A.styleId}:{(int)NUMBERS_ORDER.ASCENDING}", Grids.describe(result));
    }

    [Fact]
    public void descriptions_differing_in_one_flag_are_not_equal()
    {
        Assert.True(TriangleShapeInfo.isTriangleShapeInfoEqual(tri(up: true), tri(up: true)), "same flags");
        Assert.False(TriangleShapeInfo.isTriangleShapeInfoEqual(tri(up: true), tri(up: true, right: true)), "pointRight differs");
        Assert.False(TriangleShapeInfo.isTriangleShapeInfoEqual(tri(up: true), null), "missing match");
        var bordered = tri(up: true);
        // The flags stay equal here, so only the form can make the comparison fail.
        bordered.shapeForm = SHAPE_FORM_TYPE.BORDERED_ONLY;
        Assert.False(TriangleShapeInfo.isTriangleShapeInfoEqual(bordered, tri(up: true)), "form differs");
        Assert.Equal(SHAPE_FORM_TYPE.FILLED_ONLY, TriangleShapeInfo.getTriangleFilledTemplate().shapeForm);
    }

    /// <summary>
    /// Rows fill two at a time, so three stacks give rows of 2 and 1. One or two stacks are inset
    /// by the listed minimum anchors, while three or more start at the corner.
    /// </summary>
    [Theory]
    [InlineData(1, 1, new[] { 1 }, 0.1f, 0.15f)]
    [InlineData(2, 1, new[] { 2 }, 0.05f, 0.2f)]
    [InlineData(3, 2, new[] { 2, 1 }, 0f, 0f)]
    [InlineData(4, 2, new[] { 2, 2 }, 0f, 0f)]
    public void stacks_are_laid_out_in_rows_of_two(int count, int rows, int[] perRow, float minX, float minY)
    {
        using var host = new HeadlessHost(seed: 3);
        var canvas = host.createCanvas();
        var container = new SceneObject("content", canvas);
        container.rectTransform.sizeDelta = new Vector2(300f, 300f);
        var style = new GridStyle(GridStyleId.BLUE, new Color(0.9f, 0.1f, 0.1f, 1f), new Color(1f, 1f, 1f, 1f));
        // Every stack holds two triangles, hence count * 2 shapes below. The second points down
        // only for even indexes, which includes the first slot inspected at the end.
        var content = new TriangleShapeGridBlockContentInfo(stacks(Enumerable.Range(0, count).Select(i => new[] { tri(up: true), tri(down: i % 2 == 0) }).ToArray()));
        GridBlockContentDrawing.addGridBlockContentUIElements(content, container, style);
        var main = container.children().Single(c => c.name == "main_Parent");
        Assert.Equal(new Vector2(minX, minY), main.rectTransform.anchorMin);
        var rowObjects = main.children();
        Assert.Equal(rows, rowObjects.Count);
        Assert.Equal(perRow, rowObjects.Select(r => r.childCount).ToArray());
        var triangles = host.findAll<UITriangle>();
        Assert.Equal(count * 2, triangles.Count);
        Assert.All(triangles, t => Assert.Equal(style.textColor, t.color));
        var firstSlot = rowObjects[0].getChild(0);
        Assert.Equal(new[] { "triContainer0", "triContainer1" }, firstSlot.children().Select(c => c.name).ToArray());
        Assert.Equal("triARFitterContainer1", firstSlot.getChild(1).getChild(0).name);
        // Index 1 is the second description of stack 0, built with down set and up clear, so
        // mixed-up descriptions would show here.
        var drawn = firstSlot.getChild(1).getChild(0).getComponent<UITriangle>()!;
        Assert.True(drawn.pointDown && !drawn.pointUp, "the second description's flags reach the shape");
    }
}
