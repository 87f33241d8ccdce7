/*
 * Checks how blocks of stacked circles are laid out, painted and animated. Each test describes a
 * block with circleContent and passes it to draw, which builds a main area holding rows, rows
 * holding slots, and in each slot a numbered container and square fitter per shape. Drawing also
 * fills content.tweens with sweeps that wait until onGridBlockAppearOnStage starts them, while
 * OnDestroy kills and clears them. Time moves only through host, so the tests can look at a sweep
 * before, during and after its run.
 */
using System.Numerics;
using Tavolin.Foundation.Shapes;
using Tavolin.Grid.Model.Shapes;
using static Tavolin.Tests.Grid.Model.Shapes.ShapeBuilders;

namespace Tavolin.Tests.Grid.View.Shapes;

public class CircleBlockTests : ShapeBlockFixture
{
    /// <summary>Items, main-area anchors, slots per row, slot width (main width / items per row).</summary>
    public static TheoryData<int, Vector2, Vector2, int[], float> layouts => new()
    {
        { 1, new(0.1f, 0.1f), new(0.9f, 0.9f), new[] { 1 }, 240f },
        { 2, new(0f, 0.1f), new(1f, 0.9f), new[] { 2 }, 150f },
        { 3, Vector2.Zero, Vector2.One, new[] { 2, 1 }, 150f },
        { 4, Vector2.Zero, Vector2.One, new[] { 2, 2 }, 150f },
    };

    [Theory]
    [MemberData(nameof(layouts))]
    public void items_are_laid_out_in_rows_of_two(int count, Vector2 min, Vector2 max, int[] perRow, float slotWidth)
    {
        var items = Enumerable.Range(0, count).Select(_ => stack(filled())).ToArray();
        draw(circleContent(items));

        Assert.Equal((min, max), (main.rectTransform.anchorMin, main.rectTransform.anchorMax));
        Assert.Equal(perRow, Enumerable.Range(0, main.childCount).Select(r => main.getChild(r).childCount).ToArray());
        var all = slots();
        Assert.All(all, s => Assert.Equal("boxTextParentContainer", s.name));
        Assert.All(all, s => near(slotWidth, preferredWidth(s), $"{count} items: preferred slot width"));
        Assert.All(all, s => near(slotWidth, s.rectTransform.rect.width, $"{count} items: laid-out slot width"));
        // The last slot of three sits centred under the two above.
        if (count == 3) near(centre(main).X, centre(all[2]).X, "the third slot's centre");
        // Rows share the main area's height.
        float rowHeight = main.rectTransform.rect.height;
        // Two rows lose 3 units to the gap between them, so a full-height block gives (300 - 3) /
        // 2 = 148.5 per row.
        if (perRow.Length == 2) rowHeight = (rowHeight - 3f) / 2f;
        near(rowHeight, all[0].rectTransform.rect.height, $"{count} items: slot height");
    }

    /// <summary>
    /// An empty list and a null one must both get through drawing, appearing and destruction
    /// without creating objects or tweens.
    /// </summary>
    [Fact]
    public void an_empty_or_missing_item_list_builds_nothing()
    {
        var empty = circleContent();
        draw(empty);
        var missing = new CircularShapeGridBlockContentInfo(null);
        draw(missing);
        Assert.Equal(0, container.childCount);
        Assert.Empty(empty.tweens);
        empty.onGridBlockAppearOnStage();
        missing.OnDestroy();
        host.step();
        Assert.Empty(missing.tweens);
    }

    [Fact]
    public void a_smaller_shape_sits_in_a_centred_square_of_its_slot()
    {
        draw(circleContent(stack(outlined(100), filled(60))));
        var slot = slots()[0];
        var outer = slot.find("circleContainer0")!;
        var inner = slot.find("circleContainer1")!;
        Assert.Equal((Vector2.Zero, Vector2.One), (outer.rectTransform.anchorMin, outer.rectTransform.anchorMax));
        // A size of 60 leaves 40% free, split evenly on both sides: anchors run from 0.2 to 0.8,
        // and 0.6 × 240 gives the 144 checked below.
        near(new Vector2(0.2f, 0.2f), inner.rectTransform.anchorMin, "inner min anchor", 1e-5f);
        near(new Vector2(0.8f, 0.8f), inner.rectTransform.anchorMax, "inner max anchor", 1e-5f);

        // Slot 240 × 240 (one item): the square of the size-60 shape is 144 wide, centred.
        var fitter = inner.find("circleARFitterContainer1")!;
        var r = fitter.rectTransform.rect;
        near(144f, r.width, "fitted width");
        near(144f, r.height, "fitted height");
        near(centre(slot), centre(fitter), "fitted centre");
        Assert.NotNull(fitter.getComponent<UICircle2>());
        // Later shapes draw over earlier ones.
        Assert.True(inner.getSiblingIndex() > outer.getSiblingIndex(), "the inner shape is created after the outer one");
    }

    [Fact]
    public void a_two_item_slot_keeps_the_largest_square()
    {
        draw(circleContent(stack(filled()), stack(filled())));
        var fitter = slots()[1].find("circleContainer0/circleARFitterContainer0")!;
        // Slot 150 wide and 240 high: a 150 square.
        near(new Vector2(150f, 150f), fitter.rectTransform.rect.size, "square of a side-by-side slot");
    }

    [Fact]
    public void shapes_are_drawn_in_the_text_colour_by_form()
    {
        var anyForm = new CircularShapeInfo();
        var dashedFilled = new CircularShapeInfo { shapeForm = SHAPE_FORM_TYPE.DASHED_FILLED };
        var content = circleContent(stack(filled(), outlined(80), dashed(60), anyForm, dashedFilled));
        draw(content);
        var slot = slots()[0];
        // The container and fitter names carry the shape's index within its stack, so k selects a
        // shape by the order in which it was described.
        UICircle2? circle(int k) => slot.find($"circleContainer{k}/circleARFitterContainer{k}")!.getComponent<UICircle2>();

        Assert.True(circle(0)!.fill, "filled disc");
        Assert.False(circle(1)!.fill, "ring");
        Assert.Equal(style.textColor, circle(0)!.color);
        Assert.Equal(style.textColor, circle(1)!.color);
        var dash = slot.find("circleContainer2/circleARFitterContainer2")!.getComponent<UIDashedCircle>()!;
        Assert.Equal(style.textColor, dash.color);
        Assert.Equal((18, 10f), (dash.numDashes, dash.angularDashLength));

        // ANY and DASHED_FILLED leave both containers and no shape.
        for (int k = 3; k <= 4; k++)
        {
            var fitter = slot.find($"circleContainer{k}/circleARFitterContainer{k}");
            Assert.NotNull(fitter);
            Assert.Empty(fitter!.getComponentsInChildren<Tavolin.Engine.Graphics.Graphic>(true));
        }
        // Only the filled, outlined and dashed shapes get a sweep; the two that draw nothing add
        // none.
        Assert.Equal(3, content.tweens.Count);
    }

    /// <summary>
    /// Solid arcs are drawn with mirrored angles: 0 to 90 becomes 360 - 90 = 270 to 360 - 0 = 360.
    /// The sweep begins with both angles at 360, an arc of no length, and moves the start angle
    /// down to 270.
    /// </summary>
    [Fact]
    public void a_solid_arc_is_mirrored_and_sweeps_in_when_the_block_appears()
    {
        var content = circleContent(stack(arc(SHAPE_FORM_TYPE.FILLED_ONLY, 0, 90)));
        draw(content);
        var circle = slots()[0].getComponentInChildren<UICircle2>()!;
        Assert.Equal((360, 360), (circle.startAngle, circle.endAngle));

        // A full second passes without effect, because the sweep stays paused until the block
        // appears.
        host.advance(1f);
        Assert.Equal(360, circle.startAngle);

        content.onGridBlockAppearOnStage();
        host.advance(0.15f);
        Assert.InRange(circle.startAngle, 271, 359);
        host.advance(0.3f);
        Assert.Equal((270, 360), (circle.startAngle, circle.endAngle));
    }

    /// <summary>
    /// Unlike the solid arc, a dashed one is not mirrored: it starts collapsed at its end angle,
    /// 90, and its start angle runs back to 0.
    /// </summary>
    [Fact]
    public void a_dashed_arc_keeps_its_angles_and_sweeps_from_its_end()
    {
        var content = circleContent(stack(arc(SHAPE_FORM_TYPE.DASHED_BORDERED, 0, 90)));
        draw(content);
        var dash = slots()[0].getComponentInChildren<UIDashedCircle>()!;
        Assert.Equal((90, 90), (dash.startAngle, dash.endAngle));
        content.onGridBlockAppearOnStage();
        host.advance(0.15f);
        Assert.InRange(dash.startAngle, 1, 89);
        host.advance(0.3f);
        Assert.Equal((0, 90), (dash.startAngle, dash.endAngle));
    }

    [Fact]
    public void killing_before_the_block_appears_leaves_every_arc_empty()
    {
        var content = circleContent(stack(outlined(), filled(50)), stack(dashed()));
        draw(content);
        Assert.Equal(3, content.tweens.Count);
        // The sweeps are copied first because OnDestroy empties the list, and their state has to
        // be checked afterwards.
        var sweeps = content.tweens.ToList();
        content.OnDestroy();
        Assert.Empty(content.tweens);
        Assert.All(sweeps, t => Assert.False(t.isActive(), "a killed sweep is no longer active"));
        // Appearing after destruction must not revive anything, so each arc keeps the equal start
        // and end angles it was built with.
        content.onGridBlockAppearOnStage();
        host.advance(1f);
        foreach (var c in container.getComponentsInChildren<UICircle2>()) Assert.Equal(c.endAngle, c.startAngle);
        var d = container.getComponentInChildren<UIDashedCircle>()!;
        Assert.Equal(d.endAngle, d.startAngle);
        Assert.Empty(content.tweens);
    }

    /// <summary>
    /// Rotation belongs on the fitter; the container around it stays at 0, so the anchors that size
    /// the shape are not turned with it.
    /// </summary>
    [Fact]
    public void rotation_turns_the_fitter_only_when_set()
    {
        var turned = filled();
        turned.zRotationInDegrees = 45f;
        var content = circleContent(stack(filled(), turned));
        draw(content);
        var slot = slots()[0];
        Assert.Equal(0f, slot.find("circleContainer0/circleARFitterContainer0")!.rectTransform.localRotation);
        Assert.Equal(45f, slot.find("circleContainer1/circleARFitterContainer1")!.rectTransform.localRotation);
        Assert.Equal(0f, slot.find("circleContainer1")!.rectTransform.localRotation);
    }

    /// <summary>
    /// A ring at 50% size is drawn with twice the relative stroke, 0.1 / 0.5 = 0.2, to keep its
    /// outline as thick as a full-size one. The division must go to the drawn circle only: written
    /// back to the description, it would give 0.4 on the second pass.
    /// </summary>
    [Fact]
    public void a_ring_drawn_small_keeps_its_description_and_drawing_twice_divides_once()
    {
        var ring = outlined(50);
        var content = circleContent(stack(ring));
        for (int pass = 1; pass <= 2; pass++)
        {
            // Children are removed at once, from a copied list, so that the lookup below finds the
            // circle of this pass and not the previous one.
            foreach (var child in Enumerable.Range(0, container.childCount).Select(container.getChild).ToList()) child.destroyImmediate();
            draw(content);
            var circle = container.getComponentInChildren<UICircle2>()!;
            Assert.Equal(0.2f, circle.percentageStartAngleBorderStrokeWidth);
            Assert.Equal(0.2f, circle.percentageEndAngleBorderStrokeWidth);
            Assert.Equal(0.1f, ring.percentageStartAngleBorderStrokeWidth);
            Assert.Equal(0.1f, ring.percentageEndAngleBorderStrokeWidth);
            Assert.Single(content.tweens);
        }
    }

    [Fact]
    public void a_rebuild_kills_the_previous_sweeps()
    {
        var content = circleContent(stack(filled()));
        draw(content);
        var first = content.tweens.Single();
        // Drawing the same content again replaces its tweens, so a sweep from the earlier build
        // cannot keep running beside the new one.
        draw(content);
        Assert.False(first.isActive(), "the first build's sweep is killed by the second build");
        Assert.Single(content.tweens);
    }

    [Fact]
    public void a_sweep_of_a_destroyed_block_stops_quietly()
    {
        var content = circleContent(stack(filled()));
        draw(content);
        var circle = container.getComponentInChildren<UICircle2>()!;
        content.onGridBlockAppearOnStage();
        host.advance(0.1f);
        // Only the scene object is destroyed here and OnDestroy is not called, so the sweep stays
        // in the list but has to end by itself. The start angle, still not 0, shows that it
        // stopped short of a full disc.
        container.destroy();
        host.advance(1f);
        Assert.False(content.tweens.Single().isActive(), "the sweep dies with its circle");
        Assert.NotEqual(0, circle.startAngle);
    }
}
