/*
 * Checks a moustache drawn as two mirrored curve bands with a spiral at each tip, grown by one
 * overall percentage. The percentage selects a phase and a fraction within it; the early phases
 * tween a single set of live control points that both bands share, and the last phase shows the
 * spirals and unrolls them. The constructor wires up a complete moustache for each test. Tests
 * that look at the live shape step the host first, so that the initial shape is in place, then
 * draw and advance past the duration.
 */
using System.Numerics;
using Tavolin.Character.Face;
using Tavolin.Engine;
using Tavolin.Foundation.Shapes;

namespace Tavolin.Tests.Foundation.Shapes;

public class MoustacheDrawAnimationTests : ShapeFixture
{
    private readonly MoustacheDrawAnimation _m;

    /// <summary>
    /// xUnit creates the class anew for each test, so no test sees points moved by another. The
    /// container's height of 200 and the spirals' width of 50 enter the expected tip positions
    /// further down.
    /// </summary>
    public MoustacheDrawAnimationTests()
    {
        var container = new SceneObject("moustache", canvas);
        container.rectTransform.sizeDelta = new Vector2(400, 200);
        _m = container.addComponent<MoustacheDrawAnimation>();
        _m.containerTransform = container.rectTransform;
        _m.drawScriptLeft = band(container, "left", -1f);
        _m.drawScriptRight = band(container, "right", 1f);
        _m.spiralLeft = spiral(container, "spiralLeft");
        _m.spiralRight = spiral(container, "spiralRight");
    }

    private static UIBezierCurve band(SceneObject container, string name, float side)
    {
        var o = new SceneObject(name, container);
        o.rectTransform.sizeDelta = new Vector2(200, 200);
        // The pivot on the left edge puts both bands' roots at the container's middle, and the
        // scale of -1 or 1 on x then mirrors one about it. That is why both halves can use the
        // same points.
        o.rectTransform.pivot = new Vector2(0f, 0.5f);
        o.rectTransform.localScale = new Vector3(side, 1f, 1f);
        return o.addComponent<UIBezierCurve>();
    }

    private static UISpiral spiral(SceneObject container, string name)
    {
        var o = new SceneObject(name, container);
        o.rectTransform.sizeDelta = new Vector2(50, 50);
        var s = o.addComponent<UISpiral>();
        s.endAngle = 1710;
        return s;
    }

    private static void samePoints(IReadOnlyList<Vector2> expected, IReadOnlyList<Vector2> actual, string what)
    {
        // Comparing the counts first keeps a shorter actual list from ending the loop with an
        // index error.
        Assert.Equal(expected.Count, actual.Count);
        for (int i = 0; i < expected.Count; i++) near(expected[i], actual[i], 1e-5f, $"{what} point {i}");
    }

    [Fact]
    public void a_new_moustache_sprouts_to_the_initial_shape_and_both_halves_share_its_points()
    {
        host.step(2);
        samePoints(new Vector2[] { new(0, 0), new(0, 0), new(-0.025f, 0.08f), new(0.05f, 0.03f), new(0.1f, -0.03f), new(0.15f, -0.05f) }, _m.liveTopControlPoints, "upper");
        samePoints(new Vector2[] { new(0, 0), new(0, 0), new(0.05f, -0.04f), new(0.1f, -0.04f), new(0.15f, -0.05f) }, _m.liveBottomControlPoints, "lower");
        Assert.Same(_m.liveTopControlPoints, _m.drawScriptLeft!.topCurveControlPoints);
        Assert.Same(_m.liveTopControlPoints, _m.drawScriptRight!.topCurveControlPoints);
        Assert.Same(_m.liveBottomControlPoints, _m.drawScriptRight.bottomCurveControlPoints);
        // 0.15 of a width of 200 sampled twice a unit (float rounding may add a sample).
        Assert.InRange(_m.drawScriptLeft.mesh.vertexCount / 4, 59, 60);
    }

    /// <summary>
    /// The phases end at 17, 29, 40 and 100, and a boundary belongs to the phase it completes. For
    /// example 17.6 gives (17.6 - 17) / 12 = 0.05 and 35 gives (35 - 29) / 11. Values below 0 and
    /// above 100 are held at the ends.
    /// </summary>
    [Theory]
    [InlineData(-3f, MOUSTACHE_PHASE.INITIAL, 0f)]
    [InlineData(0f, MOUSTACHE_PHASE.INITIAL, 0f)]
    [InlineData(8.5f, MOUSTACHE_PHASE.PHASE1, 0.5f)]
    [InlineData(17f, MOUSTACHE_PHASE.PHASE1, 1f)]
    [InlineData(17.6f, MOUSTACHE_PHASE.PHASE2, 0.05f)]
    [InlineData(35f, MOUSTACHE_PHASE.PHASE3, 6f / 11f)]
    [InlineData(40f, MOUSTACHE_PHASE.PHASE3, 1f)]
    [InlineData(40.01f, MOUSTACHE_PHASE.SPIRAL, 0.01f / 60f)]
    [InlineData(100f, MOUSTACHE_PHASE.SPIRAL, 1f)]
    [InlineData(150f, MOUSTACHE_PHASE.SPIRAL, 1f)]
    public void an_overall_percentage_selects_one_phase_and_the_fraction_within_it(float percentage, MOUSTACHE_PHASE phase, float fraction)
    {
        var entry = Assert.Single(_m.getPhaseAndPercentageDrawBasedOnOverallDrawPercentage(percentage));
        Assert.Equal(phase, entry.Key);
        near(fraction, entry.Value, 2e-5f, $"fraction at {percentage}");
    }

    /// <summary>
    /// Each row holds the percentage, its phase and the finished upper and lower points. The upper
    /// curve has six points and the lower five, and both end on the same tip.
    /// </summary>
    public static TheoryData<float, MOUSTACHE_PHASE, Vector2[], Vector2[]> shapeCases => new()
    {
        // Phase 1 complete: reach 0.6, k = 0.75.
        { 17f, MOUSTACHE_PHASE.PHASE1,
            new Vector2[] { new(0, 0), new(0, 0), new(-0.0375f, 0.26f), new(0.225f, 0.2f), new(0.225f, -0.2f), new(0.6f, 0.05f) },
            new Vector2[] { new(0, 0), new(0, 0), new(0.2025f, -0.22f), new(0.405f, -0.16f), new(0.6f, 0.05f) } },
        // A twentieth of the way from phase 1 (reach 0.6) to phase 2 (reach 0.8).
        { 17.6f, MOUSTACHE_PHASE.PHASE2,
            new Vector2[] { new(0, 0), new(-0.01f, 0.011f), new(-0.003625f, 0.2495f), new(0.24575f, 0.1925f), new(0.24575f, -0.21f), new(0.61f, 0.0225f) },
            new Vector2[] { new(0, 0), new(0.004f, -0.009f), new(0.22438f, -0.2f), new(0.41675f, -0.177f), new(0.61f, 0.0225f) } },
        // Phase 3 complete: reach 1.
        { 40f, MOUSTACHE_PHASE.PHASE3,
            new Vector2[] { new(0, 0), new(0, 0), new(-0.05f, 0.21f), new(0.21f, 0.39f), new(0.56f, -0.52f), new(1f, -0.5f) },
            new Vector2[] { new(0, 0), new(0, 0), new(0.12f, -0.01f), new(0.67f, -0.53f), new(1f, -0.5f) } },
    };

    [Theory]
    [MemberData(nameof(shapeCases))]
    public void a_drawing_tweens_the_live_points_to_the_phase_shape(float percentage, MOUSTACHE_PHASE phase, Vector2[] top, Vector2[] bottom)
    {
        host.step(2);
        _m.drawMoustache(percentage, 0.5f);
        Assert.Equal(phase, _m.currentPhase);
        host.step(3);
        // After three frames of a tween of half a second the tip must still be on its way, which
        // shows that the shape is not set in one jump.
        Assert.NotEqual(top[^1], _m.liveTopControlPoints[^1]);
        host.advance(0.6f);
        samePoints(top, _m.liveTopControlPoints, $"upper at {percentage}");
        samePoints(bottom, _m.liveBottomControlPoints, $"lower at {percentage}");
        Assert.False(_m.spiralLeft!.sceneObject.activeSelf || _m.spiralRight!.sceneObject.activeSelf, "spirals stay hidden before the last phase");
        // Both curves end at the same x, so both halves draw the whole band, two samples a unit.
        var samples = _m.drawScriptLeft!.selectCurvePoints(_m.drawScriptLeft.rectTransform.rect)!;
        Assert.Equal(samples[0].Count, samples[1].Count);
        // The band is 200 wide and sampled twice a unit, so a tip at 0.6 gives 240 and one at 0.61
        // gives 244. The range allows for one quad lost or gained by rounding.
        int expectedSamples = (int)MathF.Round(2f * 200f * top[^1].X);
        Assert.InRange(_m.drawScriptLeft.mesh.vertexCount / 4, expectedSamples - 1, expectedSamples);
    }

    [Fact]
    public void the_initial_shape_ignores_the_duration_asked()
    {
        host.step(2);
        _m.drawMoustache(30f, 0.2f);
        // Lets the first drawing finish, so that the next one starts from a shape well away from
        // the initial one.
        host.advance(0.3f);
        _m.drawMoustache(0f, 5f);
        // Two frames are far less than the 5 seconds asked, so the tip can only be back if the
        // duration was ignored.
        host.step(2);
        Assert.Equal(MOUSTACHE_PHASE.INITIAL, _m.currentPhase);
        near(new Vector2(0.15f, -0.05f), _m.liveTopControlPoints[^1], 1e-5f, "initial tip after two frames");
    }

    /// <summary>
    /// The angle starts at 1710, the spirals' end angle, and falls towards 0. A fraction of 0.1
    /// takes off 96.75 and 0.01 takes off 9.675, while a single constant rate would take off 171 at
    /// 0.1. The end width is the fraction times 0.04.
    /// </summary>
    public static TheoryData<float, float, float, float> spiralCases => new()
    {
        // fraction of the spiral phase → start angle, start width, end width
        { 1f, 0f, 0.12f, 0.04f },
        { 0.1f, 1613.25f, 0.12f, 0.004f },
        // The outer end is still within the first 50 degrees: the start width grows from 0.
        { 0.01f, 1700.325f, 0.12f * (1f - 40.325f / 50f), 0.0004f },
    };

    [Theory]
    [MemberData(nameof(spiralCases))]
    public void the_spiral_phase_unrolls_turns_at_an_even_pace(float fraction, float startAngle, float startWidth, float endWidth)
    {
        _m.getSpiralDrawValues(fraction, out float a, out float sw, out float ew);
        near(startAngle, a, 2e-2f, "start angle");
        near(startWidth, sw, 1e-5f, "start width");
        near(endWidth, ew, 1e-6f, "end width");
    }

    /// <summary>
    /// Half-way the end width would be 0.5 × 0.5 = 0.25, more than the start width of 0.12. It
    /// becomes 0 and is not cut back to 0.12.
    /// </summary>
    [Fact]
    public void the_end_width_is_dropped_when_it_would_exceed_the_start_width()
    {
        _m.maxEndStrokeWidth = 0.5f;
        _m.getSpiralDrawValues(0.5f, out _, out float sw, out float ew);
        Assert.Equal(0.12f, sw);
        Assert.Equal(0f, ew);
    }

    /// <summary>
    /// 46 percent is (46 - 40) / 60 = 0.1 of the spiral phase, where the computed start angle is
    /// 1613.25; the spiral takes whole degrees, hence 1613.
    /// </summary>
    [Theory]
    [InlineData(100f, 0)]
    [InlineData(46f, 1613)]
    public void the_spiral_phase_shows_the_tips_and_closes_the_band_at_their_start_width(float percentage, int startAngle)
    {
        host.step(2);
        _m.drawMoustache(percentage, 0.5f);
        host.advance(0.6f);
        Assert.Equal(MOUSTACHE_PHASE.SPIRAL, _m.currentPhase);
        foreach (var s in new[] { _m.spiralLeft!, _m.spiralRight! })
        {
            Assert.True(s.sceneObject.activeSelf, $"{s.name} shown");
            Assert.Equal(startAngle, s.startAngle);
            near(0.12f, s.percentageBorderStrokeWidth, 1e-6f, $"{s.name} start width");
        }
        // The spirals' start width is 0.12 of half their width 50: 3 units, of a container 200 high.
        near(new Vector2(1f, 3f / 200f - 0.5f), _m.liveTopControlPoints[^1], 1e-5f, "upper tip");
        near(new Vector2(1f, -0.5f), _m.liveBottomControlPoints[^1], 1e-5f, "lower tip");

        _m.drawMoustache(20f, 0.5f);
        // There is no step between the drawing and this check, so the spirals have to be hidden
        // within the call itself.
        Assert.False(_m.spiralLeft!.sceneObject.activeSelf || _m.spiralRight!.sceneObject.activeSelf, "spirals hidden again");
    }

    /// <summary>
    /// The second drawing starts one frame into the first and both last a second, so two tweens
    /// could pull at the same points. The tip must end at the later target, 1 for 40 percent and
    /// 0.6 for 17, whether the moustache grows or shrinks.
    /// </summary>
    [Theory]
    [InlineData(17f, 40f, 1f)]
    [InlineData(40f, 17f, 0.6f)]
    public void overlapping_drawings_end_where_the_later_one_put_each_point(float first, float second, float expectedTipX)
    {
        host.step(2);
        _m.drawMoustache(first, 1f);
        host.step();
        _m.drawMoustache(second, 1f);
        host.advance(2f);
        near(expectedTipX, _m.liveTopControlPoints[^1].X, 1e-5f, "upper tip");
        near(expectedTipX, _m.liveBottomControlPoints[^1].X, 1e-5f, "lower tip");
    }

    /// <summary>
    /// Starts a new drawing in each frame, with a duration of one frame, through all the phase
    /// changes. The captured log must stay empty, which catches a curve that reports a problem in
    /// some frame between, even if the final shape is right.
    /// </summary>
    [Fact]
    public void growing_frame_by_frame_from_nothing_to_full_keeps_both_curves_in_step()
    {
        var lines = new List<string>();
        Log.setSink((_, message) => lines.Add(message));
        try
        {
            host.step();
            for (int p = 0; p <= 100; p++)
            {
                _m.drawMoustache(p, host.frameTime);
                host.step();
            }
            // Gives the last drawing time to finish before the final state is read.
            host.advance(0.2f);
            Assert.Empty(lines);
            Assert.Equal(MOUSTACHE_PHASE.SPIRAL, _m.currentPhase);
            Assert.Equal(0, _m.spiralLeft!.startAngle);
            Assert.True(_m.drawScriptLeft!.mesh.vertexCount > 0 && _m.spiralRight!.mesh.vertexCount > 0, "bands and tips drawn");
        }
        finally
        {
            Log.setSink(null);
        }
    }
}
