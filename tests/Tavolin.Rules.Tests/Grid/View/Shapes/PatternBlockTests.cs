/*
 * Checks blocks whose items pair an outer shape with an inner one. Drawing goes through the same
 * main area, rows and slots as the other shape blocks, but the containers inside a slot have no
 * index in their names. Colours come from getItemColors, which decides whether the inner shape
 * looks cut out of the outer one. Sweeps and growths are collected in content.tweens, started by
 * onGridBlockAppearOnStage and killed by OnDestroy, unless runAppearAnimation was switched off
 * before drawing.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Layout;
using Tavolin.Foundation.Shapes;
using Tavolin.Grid.Model.Shapes;
using Tavolin.Grid.View;
using Tavolin.Grid.View.Shapes;
using static Tavolin.Tests.Grid.Model.Shapes.ShapeBuilders;

namespace Tavolin.Tests.Grid.View.Shapes;

public class PatternBlockTests : ShapeBlockFixture
{
    /// <summary>
    /// Either half may be null, which describes a pattern with only an outer or only an inner
    /// shape.
    /// </summary>
    private static OuterInnerPolygonShapeInfo pattern(ShapeInfo? outer, ShapeInfo? inner) => new(outer, inner);

    [Fact]
    public void a_filled_rectangle_inside_a_filled_square_is_a_cut_out()
    {
        var content = patternContent(pattern(polygon(4, start: 45, end: 405), filledRect(35)));
        draw(content);
        var slot = slots()[0];
        var square = slot.find("circleContainer/circleARFitterContainer")!.getComponent<UICircle2>()!;
        var hole = slot.find("rectContainer/rectARFitterContainer")!.getComponent<UIRoundedRect>()!;
        Assert.Equal(style.textColor, square.color);
        Assert.Equal(4, square.segments);
        Assert.Equal(style.backgroundColor, hole.color);
        var holeContainer = slot.find("rectContainer")!.rectTransform;
        // At 35% size the hole is centred with (1 - 0.35) / 2 = 0.325 left free on each side.
        near(new Vector2(0.325f, 0.325f), holeContainer.anchorMin, "hole min anchor", 1e-5f);
        near(new Vector2(0.675f, 0.675f), holeContainer.anchorMax, "hole max anchor", 1e-5f);
        Assert.True(hole.sceneObject.parent!.getSiblingIndex() > square.sceneObject.parent!.getSiblingIndex(), "the inner shape lies on top");
        // One sweep for the square, one growth for the rectangle.
        Assert.Equal(2, content.tweens.Count);
    }

    /// <summary>Outer and inner descriptions, and whether the inner one takes the background colour.</summary>
    public static TheoryData<string, ShapeInfo?, ShapeInfo?, bool> colourCases => new()
    {
        { "filled square, filled rectangle", polygon(4), filledRect(35), true },
        { "filled square, outlined circle", polygon(4), outlined(40), true },
        { "outlined square, filled rectangle", polygon(4, SHAPE_FORM_TYPE.BORDERED_ONLY), filledRect(35), false },
        { "filled square, dashed circle", polygon(4), dashed(40), false },
        { "filled circle, rectangle of form ANY", filled(), new RectangleShapeInfo(), false },
        { "no outer shape", null, filledRect(35), false },
        { "no inner shape", polygon(4), null, false },
    };

    [Theory]
    [MemberData(nameof(colourCases))]
    public void the_inner_shape_takes_the_background_colour_only_inside_a_solid_outer_shape(string what, ShapeInfo? outer, ShapeInfo? inner, bool cutOut)
    {
        var (o, i) = OuterInnerPolygonShapePatternDrawing.getItemColors(pattern(outer, inner), style);
        Assert.Equal(style.textColor, o);
        // The label is paired with the colour on both sides so that a failing comparison names its
        // case.
        Assert.Equal(($"{what}: inner colour", cutOut ? style.backgroundColor : style.textColor), ($"{what}: inner colour", i));
    }

    [Fact]
    public void an_outlined_square_and_its_filled_rectangle_are_both_in_the_text_colour()
    {
        draw(patternContent(pattern(polygon(4, SHAPE_FORM_TYPE.BORDERED_ONLY), filledRect(35))));
        Assert.Equal(style.textColor, container.getComponentInChildren<UICircle2>()!.color);
        Assert.Equal(style.textColor, container.getComponentInChildren<UIRoundedRect>()!.color);
    }

    /// <summary>
    /// The dashed inner shape still gets its container, and both containers share one name, so they
    /// are counted rather than looked up. Only the outer square yields a graphic and a tween.
    /// </summary>
    [Fact]
    public void a_dashed_inner_circle_is_not_drawn_in_a_pattern()
    {
        var content = patternContent(pattern(polygon(4), dashed(40)));
        draw(content);
        var slot = slots()[0];
        var circles = slot.getComponentsInChildren<Graphic>(true);
        Assert.Single(circles);
        Assert.Equal(style.textColor, circles[0].color);
        Assert.Equal(2, Enumerable.Range(0, slot.childCount).Count(i => slot.getChild(i).name == "circleContainer"));
        Assert.Single(content.tweens);
    }

    [Fact]
    public void without_the_appear_animation_shapes_stand_complete()
    {
        var turned = polygon(3);
        turned.zRotationInDegrees = 90f;
        var content = patternContent(pattern(turned, filledRect(35)), pattern(outlinedRect(), polygon(6, size: 40)));
        // The flag has to be set before drawing, since that is when shapes are either collapsed
        // for their animation or left complete.
        content.runAppearAnimation = false;
        draw(content);
        Assert.Empty(content.tweens);
        var triangle = container.getComponentInChildren<UICircle2>()!;
        Assert.Equal((0, 360), (triangle.startAngle, triangle.endAngle));
        Assert.Equal(90f, triangle.rectTransform.localRotation);
        Assert.All(container.getComponentsInChildren<UIRoundedRect>(), r => Assert.Equal(Vector3.One, r.rectTransform.localScale));
        // With no tweens made, appearing has nothing to start and the shapes stay as drawn.
        content.onGridBlockAppearOnStage();
        host.advance(1f);
        Assert.Empty(content.tweens);
    }

    [Fact]
    public void patterns_use_the_rectangle_main_area_and_wider_spacing()
    {
        draw(patternContent(pattern(polygon(4), null), pattern(filled(), null)));
        Assert.Equal((new Vector2(0.05f, 0.2f), new Vector2(0.95f, 0.8f)), (main.rectTransform.anchorMin, main.rectTransform.anchorMax));
        Assert.Equal(5f, main.getComponent<VerticalLayoutGroup>()!.spacing);
        Assert.Equal(5f, main.getChild(0).getComponent<HorizontalLayoutGroup>()!.spacing);
        // Each slot asks for 0.9 × 300 / 2 = 135; the 5 units of spacing are not taken off this
        // preferred width.
        Assert.All(slots(), s => near(135f, preferredWidth(s), "half of 270"));
    }

    [Fact]
    public void before_the_block_has_a_size_slots_ask_for_500_units()
    {
        // Equal anchors with a zero size delta give the container a 0 × 0 rectangle, the state of
        // a block that has not been laid out yet.
        container.rectTransform.anchorMin = container.rectTransform.anchorMax = new Vector2(0.5f, 0.5f);
        container.rectTransform.sizeDelta = Vector2.Zero;
        var patterns = patternContent(pattern(polygon(4), filledRect(35)), pattern(polygon(4), filledRect(35)));
        // Patterns replace a measured width of zero with 500 for each slot, whereas the circle
        // block below passes the zero on.
        GridBlockContentDrawing.addGridBlockContentUIElements(patterns, container, style);
        Assert.All(slots(), s => Assert.Equal(500f, preferredWidth(s)));

        // The other shape blocks keep the width they measured.
        var circles = circleContent(stack(filled()));
        var other = new SceneObject("unsized", canvas);
        other.rectTransform.sizeDelta = Vector2.Zero;
        GridBlockContentDrawing.addGridBlockContentUIElements(circles, other, style);
        Assert.Equal(0f, other.find("main_Parent/horizontalLayoutParent/boxTextParentContainer")!.getComponent<LayoutElement>()!.preferredWidth);
    }

    /// <summary>
    /// A null list must survive the whole life of a block: drawing, appearing and destruction.
    /// </summary>
    [Fact]
    public void a_missing_item_list_builds_nothing()
    {
        var content = new OuterInnerPolygonShapePatternGridBlockContentInfo(null);
        draw(content);
        content.onGridBlockAppearOnStage();
        content.OnDestroy();
        Assert.Equal(0, container.childCount);
        Assert.Empty(content.tweens);
    }

    [Fact]
    public void a_destroyed_pattern_block_kills_its_tweens()
    {
        var content = patternContent(pattern(polygon(4), filledRect(35)));
        draw(content);
        // The tweens are copied before destruction clears the list; they are then killed partway
        // through their run, 0.1 seconds after the start.
        var made = content.tweens.ToList();
        content.onGridBlockAppearOnStage();
        host.advance(0.1f);
        content.OnDestroy();
        Assert.Empty(content.tweens);
        Assert.All(made, t => Assert.False(t.isActive(), "killed"));
    }
}
