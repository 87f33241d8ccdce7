/*
 * Checks the geometry of the straight-edged shapes: a rectangular frame, two containers that lay
 * out border parts by anchors, and a dashed line. The shape tests build a component through the
 * fixture, set its fields and then read its quads, so the expected corners depend on the pivot
 * chosen at creation. The container tests hang scene objects under the canvas, assign them to the
 * script and step the host before reading anchors and sizes.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Foundation.Shapes;

namespace Tavolin.Tests.Foundation.Shapes;

public class BorderTests : ShapeFixture
{
    [Fact]
    public void a_frame_is_four_bars_that_do_not_overlap()
    {
        // A zero pivot puts the lower left corner at the origin, so the corners run from (0, 0) to
        // (100, 50) and can be compared exactly.
        var b = shape<BorderDrawScript>(100, 50, pivot: Vector2.Zero);
        b.borderStrokeWidth = 3f;
        var all = quads(b);
        Assert.Equal(4, all.Length);
        // The top bar takes the full width, the right bar starts below it at 47, the bottom bar
        // stops at 97 and the left bar fits between 47 and 3. Corners are listed clockwise from
        // the upper left.
        Assert.Equal(new[] { new Vector2(0, 50), new(100, 50), new(100, 47), new(0, 47) }, corners(all[0]));
        Assert.Equal(new[] { new Vector2(97, 47), new(100, 47), new(100, 0), new(97, 0) }, corners(all[1]));
        Assert.Equal(new[] { new Vector2(0, 3), new(97, 3), new(97, 0), new(0, 0) }, corners(all[2]));
        Assert.Equal(new[] { new Vector2(0, 47), new(3, 47), new(3, 3), new(0, 3) }, corners(all[3]));
        float area = 0f;
        foreach (var q in all) area += q.area;
        // The bars cover 300, 141, 291 and 132, in sum 864, which is 5000 less the 94 by 44 hole.
        // One corner covered twice would add 9 and fail here.
        Assert.Equal(100f * 50f - 94f * 44f, area, 3);
    }

    /// <summary>
    /// Each row breaks one condition alone: no width, no height, no bar width, a negative bar
    /// width.
    /// </summary>
    [Theory]
    [InlineData(0f, 50f, 3f)]
    [InlineData(100f, 0f, 3f)]
    [InlineData(100f, 50f, 0f)]
    [InlineData(100f, 50f, -1f)]
    public void a_frame_without_size_or_bar_width_is_empty(float w, float h, float s)
    {
        var b = shape<BorderDrawScript>(w, h);
        b.borderStrokeWidth = s;
        Assert.Empty(quads(b));
    }

    private static Vector2[] corners(Quad q) => new[] { q.p0, q.p1, q.p2, q.p3 };

    [Fact]
    public void the_border_container_nests_two_frames_one_bar_apart()
    {
        var container = new SceneObject("container", canvas);
        container.rectTransform.sizeDelta = new Vector2(400, 200);
        var script = container.addComponent<BorderContainerScript>();
        var outer = new SceneObject("outer", container);
        var outerFrame = outer.addComponent<BorderDrawScript>();
        var inner = new SceneObject("inner", container);
        var innerFrame = inner.addComponent<BorderDrawScript>();
        script.outerBorder = outer;
        script.innerBorder = inner;
        // The frames are assigned before this step, and the layout is read only after it.
        host.step();

        Assert.Equal(5f, script.borderWidth);
        Assert.Equal((5f, 5f), (outerFrame.borderStrokeWidth, innerFrame.borderStrokeWidth));
        Assert.Equal((Vector2.Zero, Vector2.One), (outer.rectTransform.anchorMin, outer.rectTransform.anchorMax));
        // Anchors are fractions of the parent, so a bar of 5 becomes 5 / 400 = 0.0125 across and 5
        // / 200 = 0.025 up. The maximum anchor is 1 less these values.
        near(new Vector2(0.0125f, 0.025f), inner.rectTransform.anchorMin, 1e-6f, "inner anchor minimum");
        near(new Vector2(0.9875f, 0.975f), inner.rectTransform.anchorMax, 1e-6f, "inner anchor maximum");
        // With zero offsets the inner frame sits exactly one bar inside the outer one.
        inner.rectTransform.sizeDelta = Vector2.Zero;
        near(new Vector2(390, 190), inner.rectTransform.rect.size, 1e-3f, "inner frame size");
    }

    /// <summary>
    /// Both frame fields stay unset, and the step must still complete with the border width at 5.
    /// </summary>
    [Fact]
    public void the_border_container_accepts_missing_frames()
    {
        var container = new SceneObject("container", canvas);
        container.rectTransform.sizeDelta = new Vector2(400, 200);
        var script = container.addComponent<BorderContainerScript>();
        host.step();
        Assert.Equal(5f, script.borderWidth);
    }

    /// <summary>
    /// In a 400 by 800 container the bars are 4 thick and the corner boxes 40 across. The straight
    /// bars stop 20 short of the container's corners, which is the ring's radius, so bars and rings
    /// meet.
    /// </summary>
    [Fact]
    public void the_level_border_sizes_bars_and_corner_rings_from_the_width()
    {
        var container = new SceneObject("level", canvas);
        container.rectTransform.sizeDelta = new Vector2(400, 800);
        var script = container.addComponent<LevelContainerBorderScript>();
        SceneObject part(string name)
        {
            var o = new SceneObject(name, container);
            // With no size of its own a part is exactly as large as its anchors span, so the sizes
            // below test the anchors the script sets.
            o.rectTransform.sizeDelta = Vector2.Zero;
            return o;
        }
        SceneObject corner(string name)
        {
            var o = part(name);
            o.addComponent<UICircle2>();
            return o;
        }
        script.leftTopBorder = part("lt");
        script.leftBottomBorder = part("lb");
        script.rightTopBorder = part("rt");
        script.rightBottomBorder = part("rb");
        script.bottomBorder = part("bottom");
        script.topBorder = part("top");
        script.leftTopCurve = corner("ltc");
        script.rightTopCurve = corner("rtc");
        script.leftBottomCurve = corner("lbc");
        script.rightBottomCurve = corner("rbc");
        host.step();

        // The bar runs from 0.025 × 800 = 20 up to 0.5 × 800 = 400, which makes it 380 long, and
        // it is 0.01 × 400 = 4 wide.
        near(new Vector2(0f, 0.025f), script.leftBottomBorder.rectTransform.anchorMin, 1e-6f, "left bottom bar");
        near(new Vector2(0.01f, 0.5f), script.leftBottomBorder.rectTransform.anchorMax, 1e-6f, "left bottom bar");
        near(new Vector2(4, 380), script.rightTopBorder.rectTransform.rect.size, 1e-3f, "right top bar");
        near(new Vector2(360, 4), script.bottomBorder.rectTransform.rect.size, 1e-3f, "bottom bar");
        near(new Vector2(360, 4), script.topBorder.rectTransform.rect.size, 1e-3f, "top bar");
        foreach (var c in new[] { script.leftTopCurve, script.rightTopCurve, script.leftBottomCurve, script.rightBottomCurve })
        {
            near(new Vector2(40, 40), c.rectTransform.rect.size, 1e-3f, $"corner {c.name}");
            var circle = c.getComponent<UICircle2>()!;
            Assert.Equal(4f, circle.fixedBorderStrokeWidthCommon, 4);
            // The mesh is read directly here, so it has to be rebuilt after the change. Vertex 1
            // is the outer point of the first quad, at half the box width of 40.
            circle.fill = false;
            circle.forceRebuild();
            near(20f, circle.mesh.positionSpan[1].Length(), 1e-3f, $"ring radius of {c.name}");
        }
        // A box of 40 flush with the upper right corner starts at 400 - 40 = 360 and 800 - 40 =
        // 760.
        near(new Vector2(360, 760), script.rightTopCurve.rectTransform.screenRect.min - container.rectTransform.screenRect.min, 1e-3f, "right top corner placement");
    }

    /// <summary>
    /// Forty dashes have 39 spaces between them, each half a dash long. That makes 40 + 19.5 = 59.5
    /// dash lengths in the width, and 395 / 59.5 = 6.6387.
    /// </summary>
    [Fact]
    public void default_dashes_divide_the_width_into_dashes_and_half_as_long_spaces()
    {
        var d = shape<DrawStrokedBorder>(395, 4, pivot: Vector2.Zero);
        var all = quads(d);
        Assert.Equal(40, all.Length);
        near(6.6387f, d.dashLength(395), 1e-3f, "dash");
        near(3.3193f, d.spaceLength(395), 1e-3f, "space");
        near(395f, all[^1].p1.X, 1e-3f, "the last dash ends at the right edge");
        Assert.Equal((4f, 0f), (all[0].p0.Y, all[0].p2.Y));
    }

    /// <summary>
    /// The rows differ in how many spaces share the width of 120 with the four dashes. Four spaces
    /// give 4 + 2 = 6 dash lengths, five give 6.5 and three give 5.5; only the pattern with a space
    /// at both ends starts one space in.
    /// </summary>
    public static TheoryData<bool, bool, float, float, float[]> dashCases => new()
    {
        // repeatable, space at both ends → dash, space, dash starts from the left edge (4 dashes, width 120)
        { true, false, 20f, 10f, new[] { 0f, 30f, 60f, 90f } },
        { false, true, 120f / 6.5f, 60f / 6.5f, new[] { 60f / 6.5f, 240f / 6.5f, 420f / 6.5f, 600f / 6.5f } },
        { false, false, 120f / 5.5f, 60f / 5.5f, new[] { 0f, 180f / 5.5f, 360f / 5.5f, 540f / 5.5f } },
    };

    [Theory]
    [MemberData(nameof(dashCases))]
    public void dashes_are_placed_by_the_space_pattern(bool repeatable, bool bothEnds, float dash, float space, float[] starts)
    {
        var d = shape<DrawStrokedBorder>(120, 10);
        d.isRepeatable = repeatable;
        d.spaceEndingBoth = bothEnds;
        d.numDashes = 4;
        var all = quads(d);
        near(dash, d.dashLength(120), 1e-3f, "dash");
        near(space, d.spaceLength(120), 1e-3f, "space");
        for (int i = 0; i < 4; i++)
        {
            // The pivot sits in the middle: the left edge is at −60.
            near(starts[i] - 60f, all[i].p0.X, 1e-3f, $"dash {i} start");
            near(dash, all[i].p1.X - all[i].p0.X, 1e-3f, $"dash {i} length");
        }
    }

    /// <summary>
    /// Four dashes and four spaces over a height of 120 give dashes of 20 and spaces of 10, so the
    /// second dash covers 30 to 50. The pivot at the middle of the lower edge makes x run from -3
    /// to 3.
    /// </summary>
    [Fact]
    public void vertical_dashes_run_up_the_height_across_the_full_width()
    {
        var d = shape<DrawStrokedBorder>(6, 120, pivot: new Vector2(0.5f, 0f));
        d.drawVertical = true;
        d.isRepeatable = true;
        d.numDashes = 4;
        var all = quads(d);
        Assert.Equal(new[] { new Vector2(-3, 50), new(3, 50), new(3, 30), new(-3, 30) }, corners(all[1]));
    }

    /// <summary>
    /// A single dash that does not repeat has no space beside it, and a fraction of 0 gives the
    /// spaces no length; both cases must yield no quads.
    /// </summary>
    [Theory]
    [InlineData(1, false, 0.5f)]
    [InlineData(4, false, 0f)]
    public void dashes_without_a_defined_space_draw_nothing(int dashes, bool repeatable, float spaceFraction)
    {
        var d = shape<DrawStrokedBorder>(120, 10);
        d.numDashes = dashes;
        d.isRepeatable = repeatable;
        d.spacePercentageWidthAsComparedToDashWidth = spaceFraction;
        Assert.Empty(quads(d));
    }
}
