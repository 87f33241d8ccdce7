/*
 * Checks the points, radii and stroke widths of circles, rings, arcs and dashed rings. Each test
 * sets fields on a component made by the fixture and reads its quads, where p1 is the outer point
 * at a step's angle and p2 the inner one, or the centre when the shape is filled. A run of n
 * segments gives n + 1 quads, because the first one only opens the run and has no area. Angles
 * follow the circles' own convention, which the two helpers translate and compare.
 */
using System.Numerics;
using Tavolin.Foundation.Shapes;

namespace Tavolin.Tests.Foundation.Shapes;

public class CircleTests : ShapeFixture
{
    /// <summary>The angle in degrees, 0..360, of a point as the circles measure it: 0 left of the centre, 90 below.</summary>
    private static float angleOf(Vector2 centre, Vector2 p)
    {
        // Taking the point from the centre turns both axes round: (-50, 0) becomes (50, 0) and
        // measures 0, and (0, -50) becomes (0, 50) and measures 90.
        var d = centre - p;
        float a = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        return a < 0f ? a + 360f : a;
    }

    private static void nearAngle(float expected, float actual, string what)
    {
        // Wraps the difference into -180 to 180 so that angles on either side of the seam compare
        // as close. For 0 expected and 359.995 measured, 899.995 % 360 - 180 gives -0.005. Adding
        // 540 keeps the left side of the second remainder positive.
        float diff = ((actual - expected) % 360f + 540f) % 360f - 180f;
        Assert.True(MathF.Abs(diff) <= 1e-2f, $"{what}: expected {expected} degrees, got {actual}");
    }

    [Fact]
    public void the_default_circle_is_a_filled_disc_of_half_the_width_from_361_quads()
    {
        var c = shape<UICircle2>(100, 100);
        var all = quads(c);
        Assert.Equal(361, all.Length);
        Assert.Equal(0f, all[0].area);
        float area = 0f;
        foreach (var q in all)
        {
            near(50f, q.p1.Length(), 1e-3f, "outer radius");
            Assert.Equal(Vector2.Zero, q.p2);
            Assert.Equal(Vector2.Zero, q.p3);
            area += q.area;
        }
        // This is the area of 360 triangles with two sides of 50 and one degree between them,
        // about 7853.6, slightly less than the true disc.
        near(0.5f * 360f * 2500f * MathF.Sin(2f * MathF.PI / 360f), area, 0.5f, "disc area");
        Assert.Equal((new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, 0), new Vector2(0, 0)), (all[5].uv0, all[5].uv1, all[5].uv2, all[5].uv3));
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 90f)]
    [InlineData(2, 180f)]
    [InlineData(3, 270f)]
    public void angles_start_left_of_the_centre_and_turn_through_below(int step, float expectedDegrees)
    {
        var c = shape<UICircle2>(100, 100);
        c.segments = 4;
        var all = quads(c);
        // The negative radius expresses the same convention: 0 degrees gives (-50, 0) and 90 gives
        // (0, -50).
        var expected = -50f * new Vector2(MathF.Cos(expectedDegrees * MathF.PI / 180f), MathF.Sin(expectedDegrees * MathF.PI / 180f));
        near(expected, all[step].p1, 1e-3f, $"point {step}");
    }

    [Fact]
    public void a_ring_of_common_width_is_even_all_round()
    {
        var c = shape<UICircle2>(100, 100);
        c.fill = false;
        c.percentageBorderStrokeWidthCommon = 0.2f;
        foreach (var q in quads(c)) near(40f, q.p2.Length(), 1e-3f, "inner radius");
    }

    /// <summary>
    /// The radius is 50, so the start width is 0.4 × 50 = 20, and the end, which is not set, falls
    /// back to the common 0.2 × 50 = 10. Half-way the width is their mean of 15, and with 360
    /// segments each step is one degree.
    /// </summary>
    [Theory]
    [InlineData(0, 20f)]
    [InlineData(90, 17.5f)]
    [InlineData(180, 15f)]
    [InlineData(270, 12.5f)]
    [InlineData(360, 10f)]
    public void a_ring_width_runs_from_start_through_midway_to_end(int step, float expectedWidth)
    {
        var c = shape<UICircle2>(100, 100);
        c.fill = false;
        c.percentageBorderStrokeWidthCommon = 0.2f;
        c.percentageStartAngleBorderStrokeWidth = 0.4f;
        var all = quads(c);
        near(50f - expectedWidth, all[step].p2.Length(), 1e-3f, $"inner radius at step {step}");
    }

    /// <summary>
    /// With four segments quad 2 lies at 180 degrees, half-way round. The inner radius there is 50
    /// - 10 = 40 until the flag is set, then 50 - 2 = 48.
    /// </summary>
    [Fact]
    public void a_midway_width_is_used_only_when_asked()
    {
        var c = shape<UICircle2>(100, 100);
        c.fill = false;
        c.segments = 4;
        c.startAngleBorderStrokeWidth = 10f;
        c.endAngleBorderStrokeWidth = 10f;
        c.midwayBorderStrokeWidth = 2f;
        near(40f, quads(c)[2].p2.Length(), 1e-3f, "mean of start and end half-way");
        c.useMidwayStrokeWidth = true;
        near(48f, quads(c)[2].p2.Length(), 1e-3f, "midway width half-way");
    }

    /// <summary>
    /// At width 0 the inner points coincide with the outer ones, so the quads are still there but
    /// cover nothing.
    /// </summary>
    [Fact]
    public void a_negative_common_width_counts_as_zero()
    {
        var c = shape<UICircle2>(100, 100);
        c.fill = false;
        c.fixedBorderStrokeWidthCommon = -3f;
        Assert.Equal(0f, c.getStrokeWidth(50f, 0f, 0f));
        foreach (var q in quads(c)) Assert.Equal(0f, q.area, 3);
    }

    [Fact]
    public void six_segments_make_a_hexagon_with_its_first_corner_on_the_left()
    {
        var c = shape<UICircle2>(100, 100);
        c.segments = 6;
        var all = quads(c);
        Assert.Equal(7, all.Length);
        // Quad 0 has no extent, so the first real side is quad 1, and its p0 is the corner at
        // angle 0.
        near(new Vector2(-50, 0), all[1].p0, 1e-3f, "first corner");
        float hexagon(float r) => 1.5f * MathF.Sqrt(3f) * r * r;
        float area = 0f;
        foreach (var q in all) area += q.area;
        near(hexagon(50f), area, 0.05f, "solid hexagon");

        c.fill = false;
        c.fixedBorderStrokeWidthCommon = 10f;
        area = 0f;
        foreach (var q in quads(c)) area += q.area;
        // The width is measured along the radius, so a stroke of 10 leaves a hexagonal hole with
        // corners at 40, not a hole whose sides lie 10 further in.
        near(hexagon(50f) - hexagon(40f), area, 0.05f, "hexagonal outline");
    }

    [Fact]
    public void a_tall_rectangle_still_draws_radius_half_the_width_placed_by_the_normalized_centre()
    {
        var c = shape<UICircle2>(100, 200);
        c.normalizedCenter = new Vector2(0.5f, 0.25f);
        // The rectangle runs from -100 to 100 in height, and a quarter of the way up is -100 +
        // 0.25 × 200 = -50.
        var centre = new Vector2(0f, -50f);
        foreach (var q in quads(c))
        {
            Assert.Equal(centre, q.p2);
            near(50f, Vector2.Distance(centre, q.p1), 1e-3f, "radius");
        }
    }

    [Fact]
    public void an_arc_runs_from_its_start_angle_to_its_end_angle()
    {
        var c = shape<UICircle2>(100, 100);
        c.fill = false;
        c.fixedBorderStrokeWidthCommon = 5f;
        c.segments = 18;
        c.startAngle = 45;
        c.endAngle = 135;
        var all = quads(c);
        Assert.Equal(19, all.Length);
        // The arc of 90 degrees is cut into 18 steps of 5 degrees.
        for (int i = 0; i < all.Length; i++) nearAngle(45f + 5f * i, angleOf(Vector2.Zero, all[i].p1), $"step {i}");
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    public void a_circle_without_segments_draws_nothing(int segments)
    {
        var c = shape<UICircle2>(100, 100);
        c.segments = segments;
        Assert.Empty(quads(c));
    }

    /// <summary>
    /// On a full ring the starts lie 360 / 4 = 90 apart. On a half ring the last dash must end at
    /// 180, so the starts share out the remaining 150 degrees over three gaps, 50 each.
    /// </summary>
    public static TheoryData<int, float[]> dashStartCases => new()
    {
        { 360, new[] { 0f, 90f, 180f, 270f } },
        { 180, new[] { 0f, 50f, 100f, 150f } },
    };

    [Theory]
    [MemberData(nameof(dashStartCases))]
    public void dashes_spread_evenly_over_a_full_or_a_half_ring(int endAngle, float[] expectedStarts)
    {
        var d = shape<UIDashedCircle>(100, 100);
        d.numDashes = 4;
        d.angularDashLength = 30f;
        d.endAngle = endAngle;
        d.fixedBorderStrokeWidthCommon = 6f;
        var all = quads(d);
        // The extra quad opens each dash without area, so no quad bridges the space from the dash
        // before.
        int perDash = d.stepsPerDash + 1;
        Assert.Equal(30, d.stepsPerDash);
        Assert.Equal(4 * perDash, all.Length);
        for (int k = 0; k < 4; k++)
        {
            Assert.Equal(expectedStarts[k], d.dashStartOffset(k), 3);
            var dash = all.AsSpan(k * perDash, perDash);
            Assert.Equal(0f, dash[0].area, 3);
            nearAngle(expectedStarts[k], angleOf(Vector2.Zero, dash[0].p1), $"dash {k} start");
            nearAngle(expectedStarts[k] + 30f, angleOf(Vector2.Zero, dash[^1].p1), $"dash {k} end");
            foreach (var q in dash) near(44f, q.p2.Length(), 1e-3f, $"dash {k} inner radius");
        }
    }

    /// <summary>
    /// The segment count applies to a whole turn: 10 degrees at 36 segments is 10 × 36 / 360 = 1
    /// step. Shorter dashes, even one of length 0, still get one step.
    /// </summary>
    [Theory]
    [InlineData(10f, 360, 10)]
    [InlineData(10f, 36, 1)]
    [InlineData(3f, 1, 1)]
    [InlineData(0f, 360, 1)]
    public void each_dash_is_cut_into_steps_by_the_segment_count(float dashLength, int segments, int expectedSteps)
    {
        var d = shape<UIDashedCircle>(100, 100);
        d.angularDashLength = dashLength;
        d.segments = segments;
        d.numDashes = 3;
        d.fixedBorderStrokeWidthCommon = 4f;
        Assert.Equal(expectedSteps, d.stepsPerDash);
        Assert.Equal(3 * (expectedSteps + 1), quads(d).Length);
    }

    /// <summary>
    /// No dashes, a negative count and an arc of no extent leave nothing to lay out. On an open arc
    /// the spacing is shared over the count less one, which a single dash leaves undefined.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 360)]
    [InlineData(-2, 0, 360)]
    [InlineData(1, 0, 180)]
    [InlineData(4, 90, 90)]
    public void a_dashed_circle_without_a_layout_draws_nothing(int numDashes, int startAngle, int endAngle)
    {
        var d = shape<UIDashedCircle>(100, 100);
        d.numDashes = numDashes;
        d.startAngle = startAngle;
        d.endAngle = endAngle;
        d.angularDashLength = 10f;
        Assert.Empty(quads(d));
    }
}
