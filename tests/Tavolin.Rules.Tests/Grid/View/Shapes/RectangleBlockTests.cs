/*
 * Checks how blocks of stacked rectangles are laid out, painted and animated. Drawing copies each
 * description onto a UIRoundedRect and, for filled and outlined forms, adds one sequence to
 * content.tweens that grows the rectangle and then rounds its corners. Until
 * onGridBlockAppearOnStage runs, such a rectangle has zero scale and sharp corners, and OnDestroy
 * before that point leaves it so. Descriptions must come out of drawing unchanged, because they
 * are also compared with rules.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Tweens;
using Tavolin.Foundation.Shapes;
using Tavolin.Grid.Model.Shapes;
using static Tavolin.Tests.Grid.Model.Shapes.ShapeBuilders;

namespace Tavolin.Tests.Grid.View.Shapes;

public class RectangleBlockTests : ShapeBlockFixture
{
    private static readonly Color32 CLEAR = new(0, 0, 0, 0);

    public static TheoryData<int, Vector2, Vector2> areas => new()
    {
        { 1, new(0.1f, 0.15f), new(0.9f, 0.85f) },
        { 2, new(0.05f, 0.2f), new(0.95f, 0.8f) },
        { 3, Vector2.Zero, Vector2.One },
        { 4, Vector2.Zero, Vector2.One },
    };

    [Theory]
    [MemberData(nameof(areas))]
    public void the_main_area_of_a_rectangle_block(int count, Vector2 min, Vector2 max)
    {
        draw(rectContent(Enumerable.Range(0, count).Select(_ => rectStack(filledRect())).ToArray()));
        Assert.Equal((min, max), (main.rectTransform.anchorMin, main.rectTransform.anchorMax));
        Assert.Equal(count, slots().Count);
        // A row holds at most two items, so the width is divided by 1 or 2: two items get 300 ×
        // 0.9 / 2 = 135 each, three or four get 150.
        float w = BLOCK_SIZE * (max.X - min.X) / Math.Min(count, 2);
        Assert.All(slots(), s => near(w, preferredWidth(s), $"{count} items: slot width"));
    }

    /// <summary>
    /// Here item picks the slot and k the shape within that slot's stack; the object names repeat
    /// k.
    /// </summary>
    private UIRoundedRect rect(int item = 0, int k = 0) =>
        slots()[item].find($"rectContainer{k}/rectARFitterContainer{k}")!.getComponent<UIRoundedRect>()!;

    [Fact]
    public void a_filled_sharp_rectangle_only_grows()
    {
        var content = rectContent(rectStack(filledRect()));
        draw(content);
        var r = rect();
        Assert.Equal(style.textColor, r.color);
        Assert.Equal(CLEAR, r.strokeColor);
        Assert.Equal(Vector3.Zero, r.rectTransform.localScale);
        // The tween is a Sequence even when growth is its only step, lasting 0.25 seconds.
        var sequence = Assert.IsType<Sequence>(content.tweens.Single());
        near(0.25f, sequence.duration(), "a sequence of the growth alone");

        content.onGridBlockAppearOnStage();
        // Half of the growth time has passed, so the scale should be near the middle; the wide
        // range leaves room for easing.
        host.advance(0.125f);
        Assert.InRange(r.rectTransform.localScale.X, 0.3f, 0.7f);
        host.advance(0.2f);
        Assert.Equal(Vector3.One, r.rectTransform.localScale);
    }

    /// <summary>
    /// An outlined rectangle swaps the roles of a filled one: the fill is clear and the stroke
    /// takes the text colour. The stroke is a tenth of the 210 square, 21 units.
    /// </summary>
    [Fact]
    public void an_outlined_rectangle_has_a_clear_fill_and_an_outline_a_tenth_of_its_width()
    {
        draw(rectContent(rectStack(outlinedRect())));
        var r = rect();
        Assert.Equal(Color.clear, r.color);
        Assert.Equal((Color32)style.textColor, r.strokeColor);
        var size = r.rectTransform.rect.size;
        // One item: slot 240 × 210, the fitted square 210.
        near(210f, size.X, "square side");
        near(size.X * 0.1f, r.getStrokeWidth(size.X, size.Y), "outline width");
    }

    [Fact]
    public void a_rounded_corner_rounds_after_the_growth()
    {
        var shape = filledRect();
        shape.leftTopCornerPercentageWidthRadius = 0.3f;
        var content = rectContent(rectStack(shape));
        draw(content);
        var r = rect();
        Assert.Equal(0f, r.leftTopCornerPercentageWidthRadius);
        // Growth and rounding take 0.25 seconds each and run one after the other.
        near(0.5f, content.tweens.Single().duration(), "growth then rounding");

        content.onGridBlockAppearOnStage();
        host.advance(0.2f);
        Assert.Equal(0f, r.leftTopCornerPercentageWidthRadius);
        // This brings the time to 0.375 seconds, halfway through the rounding, where a radius
        // heading for 0.3 is near 0.15.
        host.advance(0.175f);
        Assert.InRange(r.leftTopCornerPercentageWidthRadius, 0.1f, 0.2f);
        host.advance(0.2f);
        Assert.Equal(0.3f, r.leftTopCornerPercentageWidthRadius);
        Assert.Equal((0f, 0f, 0f), (r.rightTopCornerPercentageWidthRadius, r.leftBottomCornerPercentageWidthRadius, r.rightBottomCornerPercentageWidthRadius));
        Assert.Equal(Vector3.One, r.rectTransform.localScale);
        // The animation writes to the drawn rectangle only; the description keeps its radius.
        Assert.Equal(0.3f, shape.leftTopCornerPercentageWidthRadius);
    }

    /// <summary>
    /// Only radii above zero are set to 0 and animated. The negative one is copied as it is and
    /// takes no part in the rounding.
    /// </summary>
    [Fact]
    public void every_radius_above_zero_rounds_together()
    {
        var shape = filledRect();
        shape.commonFixedRadius = 12f;
        shape.rightBottomCornerPercentageHeightRadius = 0.2f;
        shape.leftBottomCornerFixedRadius = -3f;
        var content = rectContent(rectStack(shape));
        draw(content);
        var r = rect();
        Assert.Equal((0f, 0f), (r.commonFixedRadius, r.rightBottomCornerPercentageHeightRadius));
        Assert.Equal(-3f, r.leftBottomCornerFixedRadius);
        content.onGridBlockAppearOnStage();
        // Halfway through the shared rounding, 12 is near 6 and 0.2 is near 0.1, so both radii
        // move in step.
        host.advance(0.375f);
        Assert.InRange(r.commonFixedRadius, 4f, 8f);
        Assert.InRange(r.rightBottomCornerPercentageHeightRadius, 0.07f, 0.13f);
        host.advance(0.2f);
        Assert.Equal((12f, 0.2f), (r.commonFixedRadius, r.rightBottomCornerPercentageHeightRadius));
    }

    /// <summary>
    /// For form ANY nothing is animated, so the radius is on the rectangle at once and its scale is
    /// 1.
    /// </summary>
    [Fact]
    public void a_rectangle_of_form_any_is_copied_but_not_painted_or_animated()
    {
        var shape = new RectangleShapeInfo();
        shape.commonPercentageWidthRadius = 0.2f;
        var content = rectContent(rectStack(shape));
        // An untouched component supplies the expected colours, which shows that drawing did not
        // set any.
        var defaults = new SceneObject("defaults", canvas).addComponent<UIRoundedRect>();
        draw(content);
        var r = rect();
        Assert.Equal(0.2f, r.commonPercentageWidthRadius);
        Assert.Equal(0f, r.commonPercentageHeightRadius);
        Assert.Equal(15, r.commonPerformanceNumSegments);
        Assert.Equal((defaults.color, defaults.strokeColor), (r.color, r.strokeColor));
        Assert.Empty(content.tweens);
        Assert.Equal(Vector3.One, r.rectTransform.localScale);
    }

    [Fact]
    public void killing_before_the_block_appears_leaves_rectangles_unsized_and_sharp()
    {
        var shape = filledRect();
        shape.commonPercentageHeightRadius = 0.2f;
        var content = rectContent(rectStack(shape), rectStack(outlinedRect(70)));
        draw(content);
        Assert.Equal(2, content.tweens.Count);
        // Destruction comes before the first appearance, so the later call finds no sequence to
        // start and the initial state remains.
        content.OnDestroy();
        content.onGridBlockAppearOnStage();
        host.advance(1f);
        Assert.Equal(Vector3.Zero, rect(0).rectTransform.localScale);
        Assert.Equal(0f, rect(0).commonPercentageHeightRadius);
        Assert.Equal(Vector3.Zero, rect(1).rectTransform.localScale);
    }

    [Fact]
    public void a_small_outline_keeps_its_description_so_it_still_matches_its_rule()
    {
        var shape = outlinedRect(50);
        // The wildcard lets the size differ, so the comparison depends on the other properties,
        // including the stroke that drawing must not alter.
        var match = outlinedRect(ShapeInfo.INTEGER_WILDCARD);
        var content = rectContent(rectStack(shape));
        Assert.True(RectangleShapeInfo.isRectangleShapeInfoEqual(shape, match), "before drawing");
        for (int pass = 1; pass <= 2; pass++)
        {
            // Counting down keeps the remaining indices valid while children are removed.
            for (int i = container.childCount - 1; i >= 0; i--) container.getChild(i).destroyImmediate();
            draw(content);
            // Half size doubles the relative stroke, 0.1 / 0.5 = 0.2, on the drawn rectangle
            // alone. On a side of 105 that gives the same 21 units as 0.1 of 210.
            Assert.Equal(0.2f, rect().strokeWidthPercentageWidthRadius);
            Assert.Equal(0.1f, shape.strokeWidthPercentageWidthRadius);
            Assert.True(RectangleShapeInfo.isRectangleShapeInfoEqual(shape, match), $"after drawing {pass} time(s)");
        }
        // The drawn outline is as wide as a full-size one: a tenth of the slot's square.
        var size = rect().rectTransform.rect.size;
        near(210f * 0.1f, rect().getStrokeWidth(size.X, size.Y), "absolute outline width");
    }

    /// <summary>
    /// Rectangles take neither the rotation nor the turning animation from their description, on
    /// the fitter or on its container.
    /// </summary>
    [Fact]
    public void rotation_and_animations_are_ignored()
    {
        var shape = filledRect();
        shape.zRotationInDegrees = 30f;
        shape.shapeAnimations = new List<ANIMATION_TYPE> { ANIMATION_TYPE.CLOCKWISE_360 };
        var content = rectContent(rectStack(shape));
        draw(content);
        content.onGridBlockAppearOnStage();
        host.advance(1f);
        Assert.Equal(0f, rect().rectTransform.localRotation);
        Assert.Equal(0f, slots()[0].find("rectContainer0")!.rectTransform.localRotation);
        // After a second the appear sequence has finished, so any tween still active would come
        // from the ignored animation.
        Assert.All(content.tweens, t => Assert.False(t.isActive(), "only the finished appear sequence was ever made"));
    }
}
