/*
 * Pins the geometry of the spiral, the curve band and the triangle by building shapes of known
 * size and comparing their quads with coordinates worked out by hand. Spiral points run from the
 * outer end inwards, with p1 on the outer edge and p2 on the inner one. Most curve tests build
 * their band through the curve helper or call the sampling methods directly, and the one that
 * reads the log swaps the shared sink while it runs.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Foundation.Shapes;

namespace Tavolin.Tests.Foundation.Shapes;

public class SpiralCurveTriangleTests : ShapeFixture
{
    /// <summary>
    /// Angle of a point in degrees, from 0 up to 360: Atan2 gives -90 for (0, -1), which becomes
    /// 270. Values down to -0.001 stay as they are, so rounding just below 0 is not read as nearly
    /// 360.
    /// </summary>
    private static float polarAngle(Vector2 p)
    {
        float a = MathF.Atan2(p.Y, p.X) * 180f / MathF.PI;
        return a < -1e-3f ? a + 360f : a;
    }

    [Fact]
    public void the_default_spiral_winds_361_points_inwards_from_its_outer_end()
    {
        var s = shape<UISpiral>(100, 100);
        var all = quads(s);
        Assert.Equal(361, s.pointCount);
        Assert.Equal(361, all.Length);
        Assert.Equal(0f, all[0].area, 5);
        // The radius grows in proportion to the angle and reaches half the width, 50, after one
        // full turn, so the scale is about 7.96 units per radian. One point per degree from 360
        // down to 0 makes 361.
        float k = 50f / (2f * MathF.PI);
        near(k, s.spiralScale, 1e-4f, "scale");
        near(new Vector2(50, 0), all[0].p1, 1e-3f, "outer end");
        near(45f, all[0].p2.Length(), 1e-3f, "inner edge at the outer end");
        for (int w = 1; w < all.Length; w += 30)
        {
            float theta = (360 - w) * MathF.PI / 180f;
            near(k * theta, all[w].p1.Length(), 1e-3f, $"radius at point {w}");
            // Projects the inner point on the outer point's direction instead of taking its
            // length, because the sign matters near the centre: at point 331 the radius is about
            // 4.03, so the inner edge lies at -0.97, on the far side.
            near(k * theta - 5f, Vector2.Dot(all[w].p2, Vector2.Normalize(all[w].p1)), 1e-3f, $"band of 5 at point {w}");
        }
        near(Vector2.Zero, all[^1].p1, 1e-4f, "inner end at the centre");
    }

    [Fact]
    public void the_spiral_touches_the_side_along_which_its_last_quarter_turn_points()
    {
        var s = shape<UISpiral>(100, 200);
        // 450 degrees is one turn and a quarter, so the outer end points straight up and the scale
        // comes from half the height, 100, instead of half the width.
        s.endAngle = 450;
        var all = quads(s);
        near(new Vector2(0, 100), all[0].p1, 1e-3f, "outer end half the height above the centre");
    }

    [Fact]
    public void stroke_widths_are_fractions_of_half_the_width_clamped_to_it()
    {
        var s = shape<UISpiral>(40, 40);
        Assert.Equal(5f, s.calculatedStartStrokeWidth);
        Assert.Equal(0f, s.calculatedEndStrokeWidth);
        // Half the width is 20, so a fraction of 3 asks for 60 and is cut to 20, while 0.5 gives
        // 10.
        s.percentageBorderStrokeWidth = 3f;
        s.percentageBorderStrokeWidthEnd = 0.5f;
        Assert.Equal(20f, s.calculatedStartStrokeWidth);
        Assert.Equal(10f, s.calculatedEndStrokeWidth);
    }

    [Fact]
    public void an_increment_that_misses_the_start_angle_leaves_it_out()
    {
        var s = shape<UISpiral>(100, 100);
        s.degreeIncrements = 10;
        // Angles step down from the end: 95, 85 and so on to 5. The next would be -5, below the
        // start angle 0, so ten points remain and none lies at 0.
        s.endAngle = 95;
        var all = quads(s);
        Assert.Equal(10, all.Length);
        for (int w = 0; w < 10; w++) near(95f - 10f * w, polarAngle(all[w].p1), 1e-2f, $"point {w}");
    }

    [Theory]
    [InlineData(true, false, 5f, 2f)]   // narrows towards the inner end
    [InlineData(false, true, 2f, 5f)]   // starts narrow at the outer end and widens inwards
    [InlineData(false, false, 5f, 5f)]
    public void a_taper_narrows_the_band_by_the_difference_of_start_and_end_width(bool atStart, bool atEnd, float outerWidth, float innerWidth)
    {
        var s = shape<UISpiral>(100, 100);
        s.percentageBorderStrokeWidthEnd = 0.04f; // 2 units
        s.taperAtStart = atStart;
        s.taperAtEnd = atEnd;
        // Starting at a full turn keeps the inner end 25 units from the centre, so the inner edge
        // does not cross it and the difference of lengths is the band width.
        s.startAngle = 360;
        s.endAngle = 720;
        var all = quads(s);
        int n = s.pointCount;
        // The width changes by 3 / n per point, and the last point has taken n - 1 of the n steps.
        // It is therefore one step short of the target: a little above 2 or a little below 5.
        float m = atStart || atEnd ? 3f / n : 0f;
        float widthAt(int w) => all[w].p1.Length() - all[w].p2.Length();
        near(outerWidth, widthAt(0), 1e-3f, "outer end");
        near(innerWidth + (atStart ? m : atEnd ? -m : 0f), widthAt(n - 1), 1e-3f, "inner end");
    }

    [Theory]
    [InlineData(0, 360)]
    [InlineData(1, 89)]
    public void a_spiral_whose_scale_divides_by_zero_draws_nothing(int increments, int endAngle)
    {
        var s = shape<UISpiral>(100, 100);
        s.degreeIncrements = increments;
        s.endAngle = endAngle;
        Assert.Empty(quads(s));
    }

    /// <summary>
    /// Control points are fractions of the rectangle. The pivot in the middle of the left side puts
    /// x 0 on that side, and at height 100 a y of 0.2 or -0.2 lies 20 units above or below the
    /// pivot.
    /// </summary>
    private UIBezierCurve curve(float width, float height, Vector2[] top, Vector2[] bottom)
    {
        var c = shape<UIBezierCurve>(width, height, pivot: new Vector2(0f, 0.5f));
        c.topCurveControlPoints = new List<Vector2>(top);
        c.bottomCurveControlPoints = new List<Vector2>(bottom);
        return c;
    }

    [Fact]
    public void a_curve_band_gets_two_samples_per_unit_of_horizontal_extent()
    {
        // The curve spans 0.5 of 100 units, so 50 units give 100 samples, 0.5 units apart, and 99
        // quads between neighbours.
        var c = curve(100, 100, new[] { new Vector2(0, 0.2f), new Vector2(0.5f, 0.2f) }, new[] { new Vector2(0, -0.2f), new Vector2(0.5f, -0.2f) });
        var samples = c.selectCurvePoints(c.rectTransform.rect)!;
        Assert.Equal(100, samples[0].Count);
        Assert.Equal(100, samples[1].Count);
        var all = quads(c);
        Assert.Equal(99, all.Length);
        Assert.Equal(new Quad(new(0, -20), new(0, 20), new(0.5f, 20), new(0.5f, -20), c.mesh.colorSpan[0], new(0, 0), new(0, 1), new(1, 1), new(1, 0)), all[0]);
        near(49.5f, all[^1].p2.X, 1e-4f, "the last control point itself is not sampled");
    }

    [Fact]
    public void curve_samples_follow_the_control_polygon_by_repeated_interpolation()
    {
        var c = new UIBezierCurve();
        var points = c.getCurvePoints(new[] { new Vector2(0, 0), new Vector2(25, 100), new Vector2(50, 0) });
        Assert.Equal(100, points.Count);
        near(new Vector2(25, 50), points[50], 1e-4f, "middle of a quadratic curve");
        near(new Vector2(12.5f, 37.5f), points[25], 1e-4f, "quarter of a quadratic curve");
        near(new Vector2(7, 6), UIBezierCurve.pointInLine(new Vector2(10, 0), new Vector2(0, 20), 0.3f), 1e-5f, "a point 0.3 of the way");
        // Both points share one x, so the horizontal extent is 0 and no sample is taken, however
        // tall the line is.
        Assert.Empty(c.getCurvePoints(new[] { new Vector2(10, 0), new Vector2(10, 50) }));
    }

    [Fact]
    public void a_curve_band_without_both_control_lists_draws_nothing()
    {
        var c = shape<UIBezierCurve>(100, 100);
        Assert.Empty(quads(c));
        c.topCurveControlPoints = new List<Vector2> { new(0, 0), new(1, 0) };
        Assert.Empty(quads(c));
        c.bottomCurveControlPoints = new List<Vector2>();
        Assert.Null(c.selectCurvePoints(c.rectTransform.rect));
        Assert.Empty(quads(c));
    }

    [Fact]
    public void curves_of_different_sample_counts_draw_their_common_part_and_log_once()
    {
        var lines = new List<string>();
        // The sink is static, so the finally block has to reset it, or later log lines would still
        // land in this list.
        Log.setSink((level, message) => lines.Add($"{level}: {message}"));
        try
        {
            assertCommonPartDrawn(lines);
        }
        finally
        {
            Log.setSink(null);
        }
    }

    private void assertCommonPartDrawn(List<string> lines)
    {
        // The bottom curve spans 25 units and gets 50 samples against 100 on top, so the common
        // part has 49 quads. The second build meets the same mismatch and must not add a log line.
        var c = curve(100, 100, new[] { new Vector2(0, 0.2f), new Vector2(0.5f, 0.2f) }, new[] { new Vector2(0, -0.2f), new Vector2(0.25f, -0.2f) });
        Assert.Equal(49, quads(c).Length);
        Assert.Equal(49, quads(c).Length);
        var line = Assert.Single(lines);
        Assert.Contains("100 samples", line);
        Assert.Contains("bottom curve 50", line);

        c.bottomCurveControlPoints = new List<Vector2> { new(0, -0.2f), new(0.5f, -0.2f) };
        Assert.Equal(99, quads(c).Length);
        Assert.Single(lines);
    }

    /// <summary>
    /// Each triangle is emitted as a quad with its last corner repeated, which adds no area, so the
    /// quad covers half of 40 × 20, or 400.
    /// </summary>
    public static TheoryData<bool, bool, bool, bool, Vector2[][]> triangleCases => new()
    {
        // left, right, up, down → triangles in emission order (rectangle 40 × 20, pivot at its centre)
        { false, false, true, false, new[] { new Vector2[] { new(0, 10), new(20, -10), new(-20, -10), new(-20, -10) } } },
        { false, true, false, false, new[] { new Vector2[] { new(-20, 10), new(20, 0), new(-20, -10), new(-20, -10) } } },
        { true, false, false, false, new[] { new Vector2[] { new(-20, 0), new(20, 10), new(20, -10), new(20, -10) } } },
        { false, false, false, true, new[] { new Vector2[] { new(-20, 10), new(20, 10), new(0, -10), new(0, -10) } } },
        // hourglass: up, then down
        { false, false, true, true, new[] { new Vector2[] { new(0, 10), new(20, -10), new(-20, -10), new(-20, -10) }, new Vector2[] { new(-20, 10), new(20, 10), new(0, -10), new(0, -10) } } },
        // right is drawn before left
        { true, true, false, false, new[] { new Vector2[] { new(-20, 10), new(20, 0), new(-20, -10), new(-20, -10) }, new Vector2[] { new(-20, 0), new(20, 10), new(20, -10), new(20, -10) } } },
        { false, false, false, false, Array.Empty<Vector2[]>() },
    };

    [Theory]
    [MemberData(nameof(triangleCases))]
    public void triangles_fill_the_rectangle_from_a_side_to_the_middle_of_the_opposite_side(bool left, bool right, bool up, bool down, Vector2[][] expected)
    {
        var t = shape<UITriangle>(40, 20);
        t.pointLeft = left;
        t.pointRight = right;
        t.pointUp = up;
        t.pointDown = down;
        var all = quads(t);
        Assert.Equal(expected.Length, all.Length);
        for (int i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i], new[] { all[i].p0, all[i].p1, all[i].p2, all[i].p3 });
            Assert.Equal(400f, all[i].area, 3);
        }
    }
}
