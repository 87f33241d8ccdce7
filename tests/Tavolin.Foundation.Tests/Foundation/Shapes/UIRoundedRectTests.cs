/*
 * Checks how a rounded rectangle is cut into quads, which radius and stroke width it picks, and
 * where its vertices lie. Index arithmetic in the tests rests on the emission order with a visible
 * fill: five fill quads, then the four corners, then four bars if the stroke is visible. Each
 * corner holds its fill strips followed by its ring pieces. A pivot of (0, 0) makes the bottom
 * left corner the origin, so expected coordinates can be read straight from the size.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Foundation.Shapes;

namespace Tavolin.Tests.Foundation.Shapes;

public class UIRoundedRectTests : ShapeFixture
{
    /// <summary>
    /// Opaque, so the stroke counts as visible, and unlike the white fill it is told apart from.
    /// </summary>
    private static readonly Color32 STROKE = new(200, 30, 40, 255);

    /// <summary>One build's set-up: common and per-corner segment counts, stroke, colours.</summary>
    public record Case(string name, int common, int lt, int rt, int lb, int rb, float stroke, byte strokeAlpha, float fillAlpha, float commonHeightFraction, int expectedQuads)
    {
        public override string ToString() => name;
    }

    /// <summary>
    /// A corner count of 0 or less falls back to the common one: 3, 5, -5 and 7 with a common 2
    /// give 3 + 5 + 2 + 7 = 17 segments. Each has a fill strip and a ring piece, so the total is 9
    /// + 34 = 43 quads, where the 9 are five fill quads and four bars.
    /// </summary>
    public static TheoryData<Case> quadCountCases => new()
    {
        // 5 fill quads + n strips a corner.
        new Case("defaults", 45, 0, 0, 0, 0, 0f, 0, 1f, 0.1f, 5 + 4 * 45),
        // 9 + 8n with fill and stroke.
        new Case("fill and stroke, 45 a corner", 45, 0, 0, 0, 0, 2f, 255, 1f, 0.1f, 9 + 8 * 45),
        new Case("fill and stroke, 10 a corner", 10, 0, 0, 0, 0, 2f, 255, 1f, 0.1f, 9 + 8 * 10),
        new Case("own counts, one falling back to common", 2, 3, 5, 0, 7, 0f, 0, 1f, 0.1f, 5 + 3 + 5 + 2 + 7),
        new Case("own counts with stroke, negative falls back", 2, 3, 5, -5, 7, 2f, 255, 1f, 0.1f, 9 + 2 * (3 + 5 + 2 + 7)),
        new Case("all radii 0, no stroke", 45, 0, 0, 0, 0, 0f, 0, 1f, 0f, 1),
        new Case("all radii 0, transparent fill, no stroke", 45, 0, 0, 0, 0, 0f, 0, 0f, 0f, 1),
        // Five fill quads, four empty corner boxes, four bars; no arcs.
        new Case("all radii 0, visible stroke", 45, 0, 0, 0, 0, 2f, 255, 1f, 0f, 5 + 4 + 4),
        new Case("all radii 0, invisible stroke", 45, 0, 0, 0, 0, 2f, 0, 1f, 0f, 5 + 4),
        new Case("transparent fill, visible stroke", 45, 0, 0, 0, 0, 2f, 255, 0f, 0.1f, 4 * 45 + 4),
        new Case("transparent fill, no stroke", 45, 0, 0, 0, 0, 0f, 0, 0f, 0.1f, 0),
        new Case("resolved count 0 emits no corner", 0, 0, 0, 0, 0, 0f, 0, 1f, 0.1f, 5),
    };

    [Theory]
    [MemberData(nameof(quadCountCases))]
    public void quads_are_counted_by_corner_segments_and_stroke(Case c)
    {
        var r = shape<UIRoundedRect>(200, 100);
        r.commonPerformanceNumSegments = c.common;
        r.leftTopCornerPerformanceNumSegments = c.lt;
        r.rightTopCornerPerformanceNumSegments = c.rt;
        r.leftBottomCornerPerformanceNumSegments = c.lb;
        r.rightBottomCornerPerformanceNumSegments = c.rb;
        r.strokeWidthFixed = c.stroke;
        r.strokeColor = new Color32(10, 20, 30, c.strokeAlpha);
        r.color = new Color(0.2f, 0.4f, 0.6f, c.fillAlpha);
        r.commonPercentageHeightRadius = c.commonHeightFraction;

        Assert.Equal(c.expectedQuads, quads(r).Length);
    }

    [Fact]
    public void a_plain_rectangle_is_one_quad_over_the_rectangle_in_the_fill_colour()
    {
        var r = shape<UIRoundedRect>(200, 100, pivot: new Vector2(0f, 0f));
        // The common height fraction is the radius rule in force by default; with it cleared there
        // are no corners to cut out and one quad is enough.
        r.commonPercentageHeightRadius = 0f;
        r.color = Color.red;
        var q = Assert.Single(quads(r));
        Assert.Equal(new Quad(new(0, 100), new(200, 100), new(200, 0), new(0, 0), new Color32(255, 0, 0, 255), new(0, 0), new(0, 1), new(1, 1), new(1, 0)), q);
    }

    /// <summary>
    /// Fractions are taken of 200 and 100: an own height fraction of 0.2 gives 20, an own width
    /// fraction of 0.3 gives 60. A value of 0 or less passes on to the next rule, down to the
    /// common fixed radius, which is returned even when negative.
    /// </summary>
    public static TheoryData<float, float, float, float, float, float, float> radiusCases => new()
    {
        // fixed, own width fraction, own height fraction, common fixed, common width fraction, common height fraction → radius (W 200, H 100)
        { 50f, 0f, 0.2f, 0f, 0f, 0.1f, 20f },   // own height fraction beats fixed radius
        { 50f, 0.3f, 0f, 0f, 0f, 0.1f, 60f },   // own width fraction beats fixed radius
        { 50f, 0f, 0f, 0f, 0f, 0.1f, 50f },     // own fixed radius beats the common fractions
        { 0f, 0f, 0f, 7f, 0.05f, 0.1f, 10f },   // common height fraction first
        { 0f, 0f, 0f, 7f, 0.05f, 0f, 10f },     // then common width fraction
        { 0f, 0f, 0f, 7f, 0f, 0f, 7f },         // then the common fixed radius
        { -4f, -0.1f, -0.1f, -3f, 0f, 0f, -3f }, // non-positive own values fall through; common fixed whatever its sign
    };

    [Theory]
    [MemberData(nameof(radiusCases))]
    public void a_corner_radius_takes_the_first_positive_rule(float fixedRadius, float widthFraction, float heightFraction,
        float commonFixed, float commonWidth, float commonHeight, float expected)
    {
        var r = shape<UIRoundedRect>(200, 100);
        // Common values are read from the shape, whereas a corner's own values go to getRadius as
        // arguments.
        r.commonFixedRadius = commonFixed;
        r.commonPercentageWidthRadius = commonWidth;
        r.commonPercentageHeightRadius = commonHeight;
        Assert.Equal(expected, r.getRadius(200, 100, fixedRadius, widthFraction, heightFraction), 3);
    }

    /// <summary>
    /// Each step switches off the rule in force to uncover the next: 0.1 of height 30 gives 3, 0.25
    /// of width 40 gives 10, then comes the fixed 5. The common radius of 8 is set last to show
    /// that it does not stand in for a missing stroke width.
    /// </summary>
    [Fact]
    public void the_stroke_width_prefers_the_height_fraction_and_has_no_common_fallback()
    {
        var r = shape<UIRoundedRect>(40, 30);
        r.strokeWidthPercentageHeightRadius = 0.1f;
        r.strokeWidthFixed = 5f;
        Assert.Equal(3f, r.getStrokeWidth(40, 30), 5);
        r.strokeWidthPercentageHeightRadius = 0f;
        r.strokeWidthPercentageWidthRadius = 0.25f;
        Assert.Equal(10f, r.getStrokeWidth(40, 30), 5);
        r.strokeWidthPercentageWidthRadius = 0f;
        Assert.Equal(5f, r.getStrokeWidth(40, 30), 5);
        r.strokeWidthFixed = 0f;
        r.commonFixedRadius = 8f;
        Assert.Equal(0f, r.getStrokeWidth(40, 30), 5);
    }

    [Fact]
    public void the_default_fill_covers_the_rounded_rectangle_and_stays_inside_it()
    {
        // This pivot puts x between -50 and 150 and y between -75 and 25, the bounds checked for
        // each vertex.
        var r = shape<UIRoundedRect>(200, 100, pivot: new Vector2(0.25f, 0.75f));
        var all = quads(r);
        float area = 0f;
        foreach (var q in all)
        {
            area += q.area;
            for (int i = 0; i < 4; i++)
                Assert.True(q[i].X >= -50.001f && q[i].X <= 150.001f && q[i].Y >= -75.001f && q[i].Y <= 25.001f, $"vertex {q[i]} outside the rectangle");
        }
        // Radius 10 on every corner: the rectangle less four corner squares plus four quarter discs.
        float expected = 200f * 100f - (4f - MathF.PI) * 100f;
        // Adding up quad areas also catches overlaps, which would push the sum above the expected
        // 19914 or so. Chords in place of arcs lose less than 0.1, well within the tolerance of 1.
        near(expected, area, 1f, "filled area");
    }

    /// <summary>
    /// Half of height 40 asks for a radius of 20, which needs a width of 40. Narrower bars get half
    /// their width instead: at 30 the radius is 15 and the area about 1007. At width 0 the area has
    /// to vanish.
    /// </summary>
    public static TheoryData<float, float> narrowBars => new() { { 30f, 0f }, { 30f, 2f }, { 20f, 0f }, { 12f, 3f }, { 0f, 0f }, { 0f, 3f } };

    [Theory]
    [MemberData(nameof(narrowBars))]
    public void a_bar_narrower_than_its_end_caps_stays_rounded_inside_its_rectangle(float width, float stroke)
    {
        // A progress fill: half-height caps on a bar 40 high, shrunk towards empty.
        var r = shape<UIRoundedRect>(width, 40, pivot: new Vector2(0f, 0f));
        r.commonPercentageHeightRadius = 0.5f;
        r.strokeWidthFixed = stroke;
        r.strokeColor = STROKE;
        float area = 0f;
        foreach (var q in quads(r))
        {
            area += q.area;
            for (int i = 0; i < 4; i++)
                Assert.True(q[i].X >= -0.001f && q[i].X <= width + 0.001f && q[i].Y >= -0.001f && q[i].Y <= 40.001f, $"vertex {q[i]} outside the {width}-wide bar");
        }
        // Corners of radius width/2: the rectangle less four corner squares plus four quarter discs.
        float radius = width / 2f;
        near(width * 40f - (4f - MathF.PI) * radius * radius, area, 0.5f + width * 0.05f, "drawn area");
    }

    [Fact]
    public void corner_strips_follow_arcs_around_each_corner_centre_in_emission_order()
    {
        var r = shape<UIRoundedRect>(200, 100, pivot: new Vector2(0f, 0f));
        r.commonPerformanceNumSegments = 9;
        var all = quads(r);
        Assert.Equal(5 + 4 * 9, all.Length);
        // Top-left, top-right, bottom-left, bottom-right after the five fill quads.
        var centres = new[] { new Vector2(10, 90), new Vector2(190, 90), new Vector2(10, 10), new Vector2(190, 10) };
        // Each arc runs clockwise. A strip's piece of arc begins at p3 and ends at p0, so p3 of
        // the first strip and p0 of the ninth are the ends of the quarter circle; the top left one
        // goes from (0, 90) to (10, 100).
        var firstPoints = new[] { new Vector2(0, 90), new Vector2(190, 100), new Vector2(10, 0), new Vector2(200, 10) };
        var lastPoints = new[] { new Vector2(10, 100), new Vector2(200, 90), new Vector2(0, 10), new Vector2(190, 0) };
        for (int corner = 0; corner < 4; corner++)
        {
            var strips = all.AsSpan(5 + 9 * corner, 9);
            near(firstPoints[corner], strips[0].p3, 1e-3f, $"corner {corner} first arc point");
            near(lastPoints[corner], strips[8].p0, 1e-3f, $"corner {corner} last arc point");
            foreach (var s in strips)
            {
                near(10f, Vector2.Distance(s.p0, centres[corner]), 1e-3f, $"corner {corner} arc radius");
                Assert.Equal(centres[corner].X, s.p1.X, 3);
            }
        }
    }

    [Fact]
    public void a_stroke_rings_the_corners_in_its_own_colour_and_insets_the_fill()
    {
        var r = shape<UIRoundedRect>(200, 100, pivot: new Vector2(0f, 0f));
        r.commonPerformanceNumSegments = 4;
        r.strokeWidthFixed = 3f;
        r.strokeColor = STROKE;
        r.color = Color.white;
        var all = quads(r);
        Assert.Equal(9 + 8 * 4, all.Length);

        // Fill: five quads, then for each corner its 4 strips and its 4 ring pieces, then four bars.
        var white = new Color32(255, 255, 255, 255);
        for (int i = 0; i < 5; i++) Assert.Equal(white, all[i].color);
        Assert.Equal(97f, all[0].p0.Y, 4); // the top band starts at the stroke's inner edge
        for (int corner = 0; corner < 4; corner++)
        {
            // A corner takes 4 strips and 4 ring pieces, so corner 2 starts at 5 + 16 = 21.
            int at = 5 + corner * 8;
            for (int i = 0; i < 4; i++) Assert.Equal(white, all[at + i].color);
            for (int i = 4; i < 8; i++)
            {
                var ring = all[at + i];
                Assert.Equal(STROKE, ring.color);
                near(3f, Vector2.Distance(ring.p0, ring.p1), 1e-3f, $"corner {corner} ring width");
            }
        }
        for (int i = all.Length - 4; i < all.Length; i++) Assert.Equal(STROKE, all[i].color);
        // The first of the four bars is the top one: it runs between the corner radii of 10, from
        // x 10 to 190, and is 3 deep, from y 100 down to 97.
        Assert.Equal(new Quad(new(10, 100), new(190, 100), new(190, 97), new(10, 97), STROKE, new(0, 0), new(0, 1), new(1, 1), new(1, 0)), all[^4]);
    }

    [Fact]
    public void an_invisible_stroke_leaves_a_transparent_margin()
    {
        var r = shape<UIRoundedRect>(100, 50, pivot: new Vector2(0f, 0f));
        r.commonPercentageHeightRadius = 0f;
        // No stroke colour is set and the default one is invisible, so the bars are left out and
        // the 9 quads are five of fill and four corner boxes. The width still insets the fill by
        // 2, hence x from 2 and y up to 48 of 50.
        r.strokeWidthFixed = 2f;
        var all = quads(r);
        Assert.Equal(9, all.Length);
        float minX = float.MaxValue, maxY = float.MinValue;
        for (int i = 0; i < 5; i++)
            for (int v = 0; v < 4; v++) { minX = MathF.Min(minX, all[i][v].X); maxY = MathF.Max(maxY, all[i][v].Y); }
        Assert.Equal(2f, minX);
        Assert.Equal(48f, maxY);
        // With radius 0 the corner boxes have no area, yet they are still emitted and count
        // towards the 9.
        for (int i = 5; i < 9; i++) Assert.Equal(0f, all[i].area);
    }

    /// <summary>
    /// Fill and stroke are both visible here, so the loop meets fill quads, corner strips, ring
    /// pieces and bars.
    /// </summary>
    [Fact]
    public void every_quad_uses_texture_pattern_a()
    {
        var r = shape<UIRoundedRect>(120, 80);
        r.strokeWidthFixed = 2f;
        r.strokeColor = STROKE;
        foreach (var q in quads(r))
            Assert.Equal((new Vector2(0, 0), new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, 0)), (q.uv0, q.uv1, q.uv2, q.uv3));
    }
}
