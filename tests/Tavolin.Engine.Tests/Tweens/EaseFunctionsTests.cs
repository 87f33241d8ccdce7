/*
 * Checks the easing curves, which map a time fraction from 0 to 1 to a progress value. One theory
 * compares the curves with precomputed values at three points, and another does so for back and
 * elastic with explicit parameters. The remaining tests cover what sampled values cannot: exact
 * end points, input outside the range, and parameter values for which one curve must coincide with
 * another. The evaluator is called with plain arguments and the tests share no state.
 */
namespace Tavolin.Engine.Tests.Tweens;

using Tavolin.Engine.Tweens;

public class EaseFunctionsTests
{
    // Expected values come from the textbook (t, b, c, d) forms of each curve, evaluated in double precision.
    [Theory]
    [InlineData(Ease.LINEAR, 0.15f, 0.15f)]
    [InlineData(Ease.LINEAR, 0.5f, 0.5f)]
    [InlineData(Ease.LINEAR, 0.83f, 0.83f)]
    [InlineData(Ease.IN_SINE, 0.15f, 0.02763008f)]
    [InlineData(Ease.IN_SINE, 0.5f, 0.2928932f)]
    [InlineData(Ease.IN_SINE, 0.83f, 0.736127f)]
    [InlineData(Ease.OUT_SINE, 0.15f, 0.2334454f)]
    [InlineData(Ease.OUT_SINE, 0.5f, 0.7071068f)]
    [InlineData(Ease.OUT_SINE, 0.83f, 0.9645574f)]
    [InlineData(Ease.IN_OUT_SINE, 0.15f, 0.05449674f)]
    [InlineData(Ease.IN_OUT_SINE, 0.5f, 0.5f)]
    [InlineData(Ease.IN_OUT_SINE, 0.83f, 0.930371f)]
    [InlineData(Ease.IN_QUAD, 0.15f, 0.0225f)]
    [InlineData(Ease.IN_QUAD, 0.5f, 0.25f)]
    [InlineData(Ease.IN_QUAD, 0.83f, 0.6889f)]
    [InlineData(Ease.OUT_QUAD, 0.15f, 0.2775f)]
    [InlineData(Ease.OUT_QUAD, 0.5f, 0.75f)]
    [InlineData(Ease.OUT_QUAD, 0.83f, 0.9711f)]
    [InlineData(Ease.IN_OUT_QUAD, 0.15f, 0.045f)]
    [InlineData(Ease.IN_OUT_QUAD, 0.5f, 0.5f)]
    [InlineData(Ease.IN_OUT_QUAD, 0.83f, 0.9422f)]
    [InlineData(Ease.IN_CUBIC, 0.15f, 0.003375f)]
    [InlineData(Ease.IN_CUBIC, 0.5f, 0.125f)]
    [InlineData(Ease.IN_CUBIC, 0.83f, 0.571787f)]
    [InlineData(Ease.OUT_CUBIC, 0.15f, 0.385875f)]
    [InlineData(Ease.OUT_CUBIC, 0.5f, 0.875f)]
    [InlineData(Ease.OUT_CUBIC, 0.83f, 0.995087f)]
    [InlineData(Ease.IN_OUT_CUBIC, 0.15f, 0.0135f)]
    [InlineData(Ease.IN_OUT_CUBIC, 0.5f, 0.5f)]
    [InlineData(Ease.IN_OUT_CUBIC, 0.83f, 0.980348f)]
    [InlineData(Ease.IN_QUART, 0.15f, 0.00050625f)]
    [InlineData(Ease.IN_QUART, 0.5f, 0.0625f)]
    [InlineData(Ease.IN_QUART, 0.83f, 0.4745832f)]
    [InlineData(Ease.OUT_QUART, 0.15f, 0.4779938f)]
    [InlineData(Ease.OUT_QUART, 0.5f, 0.9375f)]
    [InlineData(Ease.OUT_QUART, 0.83f, 0.9991648f)]
    [InlineData(Ease.IN_OUT_QUART, 0.15f, 0.00405f)]
    [InlineData(Ease.IN_OUT_QUART, 0.5f, 0.5f)]
    [InlineData(Ease.IN_OUT_QUART, 0.83f, 0.9933183f)]
    [InlineData(Ease.IN_QUINT, 0.15f, 7.59375e-05f)]
    [InlineData(Ease.IN_QUINT, 0.5f, 0.03125f)]
    [InlineData(Ease.IN_QUINT, 0.83f, 0.3939041f)]
    [InlineData(Ease.OUT_QUINT, 0.15f, 0.5562947f)]
    [InlineData(Ease.OUT_QUINT, 0.5f, 0.96875f)]
    [InlineData(Ease.OUT_QUINT, 0.83f, 0.999858f)]
    [InlineData(Ease.IN_OUT_QUINT, 0.15f, 0.001215f)]
    [InlineData(Ease.IN_OUT_QUINT, 0.5f, 0.5f)]
    [InlineData(Ease.IN_OUT_QUINT, 0.83f, 0.9977282f)]
    [InlineData(Ease.IN_EXPO, 0.15f, 0.002762136f)]
    [InlineData(Ease.IN_EXPO, 0.5f, 0.03125f)]
    [InlineData(Ease.IN_EXPO, 0.83f, 0.3077861f)]
    [InlineData(Ease.OUT_EXPO, 0.15f, 0.6464466f)]
    [InlineData(Ease.OUT_EXPO, 0.5f, 0.96875f)]
    [InlineData(Ease.OUT_EXPO, 0.83f, 0.9968271f)]
    [InlineData(Ease.IN_OUT_EXPO, 0.15f, 0.00390625f)]
    [InlineData(Ease.IN_OUT_EXPO, 0.5f, 0.5f)]
    [InlineData(Ease.IN_OUT_EXPO, 0.83f, 0.9948457f)]
    [InlineData(Ease.IN_CIRC, 0.15f, 0.011314f)]
    [InlineData(Ease.IN_CIRC, 0.5f, 0.1339746f)]
    [InlineData(Ease.IN_CIRC, 0.83f, 0.4422366f)]
    [InlineData(Ease.OUT_CIRC, 0.15f, 0.5267827f)]
    [InlineData(Ease.OUT_CIRC, 0.5f, 0.8660254f)]
    [InlineData(Ease.OUT_CIRC, 0.83f, 0.9854441f)]
    [InlineData(Ease.IN_OUT_CIRC, 0.15f, 0.0230304f)]
    [InlineData(Ease.IN_OUT_CIRC, 0.5f, 0.5f)]
    [InlineData(Ease.IN_OUT_CIRC, 0.83f, 0.9702127f)]
    [InlineData(Ease.IN_BACK, 0.15f, -0.02916772f)]
    [InlineData(Ease.IN_BACK, 0.5f, -0.0876975f)]
    [InlineData(Ease.IN_BACK, 0.83f, 0.3725099f)]
    [InlineData(Ease.OUT_BACK, 0.15f, 0.5702837f)]
    [InlineData(Ease.OUT_BACK, 0.5f, 1.087697f)]
    [InlineData(Ease.OUT_BACK, 0.83f, 1.035903f)]
    [InlineData(Ease.IN_OUT_BACK, 0.15f, -0.06823965f)]
    [InlineData(Ease.IN_OUT_BACK, 0.5f, 0.5f)]
    [InlineData(Ease.IN_OUT_BACK, 0.83f, 1.079339f)]
    [InlineData(Ease.IN_ELASTIC, 0.15f, 0.001381068f)]
    [InlineData(Ease.IN_ELASTIC, 0.5f, -0.015625f)]
    [InlineData(Ease.IN_ELASTIC, 0.83f, -0.2811766f)]
    [InlineData(Ease.OUT_ELASTIC, 0.15f, 1.353553f)]
    [InlineData(Ease.OUT_ELASTIC, 0.5f, 1.015625f)]
    [InlineData(Ease.OUT_ELASTIC, 0.83f, 0.9996683f)]
    [InlineData(Ease.IN_OUT_ELASTIC, 0.15f, -0.003670674f)]
    [InlineData(Ease.IN_OUT_ELASTIC, 0.5f, 0.5f)]
    [InlineData(Ease.IN_OUT_ELASTIC, 0.83f, 1.005042f)]
    [InlineData(Ease.IN_BOUNCE, 0.15f, 0.05484375f)]
    [InlineData(Ease.IN_BOUNCE, 0.5f, 0.234375f)]
    [InlineData(Ease.IN_BOUNCE, 0.83f, 0.7814437f)]
    [InlineData(Ease.OUT_BOUNCE, 0.15f, 0.1701562f)]
    [InlineData(Ease.OUT_BOUNCE, 0.5f, 0.765625f)]
    [InlineData(Ease.OUT_BOUNCE, 0.83f, 0.9385562f)]
    [InlineData(Ease.IN_OUT_BOUNCE, 0.15f, 0.0346875f)]
    [InlineData(Ease.IN_OUT_BOUNCE, 0.5f, 0.5f)]
    [InlineData(Ease.IN_OUT_BOUNCE, 0.83f, 0.9246125f)]
    public void each_curve_matches_its_textbook_formula(Ease ease, float t, float expected)
    {
        // The sample points 0.15 and 0.83 fall in different halves of the in-out curves, and 0.5
        // is where the halves meet. For IN_OUT_QUAD they give 2 x 0.15² = 0.045 and 1 - 2 x 0.17²
        // = 0.9422. Results may leave the range 0..1: IN_BACK is negative at 0.5 and OUT_ELASTIC
        // is about 1.35 at 0.15.
        float actual = EaseFunctions.evaluate(ease, t);
        // An absolute tolerance, so it is loose in relative terms for tiny results such as
        // IN_QUINT at 0.15, which is about 0.000076.
        Assert.True(MathF.Abs(actual - expected) < 2e-6f, $"{ease} at {t}: expected {expected}, got {actual}");
    }

    /// <summary>
    /// The third argument is the overshoot for back curves and the amplitude for elastic ones.
    /// OUT_BACK with overshoot 3 at 0.3 works out, with u = 0.3 - 1 = -0.7, as u² x (4u + 3) + 1 =
    /// 0.49 x 0.2 + 1 = 1.098. The IN_ELASTIC rows pass amplitude 0.5 but expect the full 2^-2 =
    /// 0.25 at 0.8, because an amplitude below one counts as one.
    /// </summary>
    [Theory]
    [InlineData(Ease.OUT_BACK, 0.3f, 3f, 0f, 1.098f)]
    [InlineData(Ease.IN_OUT_BACK, 0.3f, 0.5f, 0f, 0.0531f)]
    [InlineData(Ease.OUT_ELASTIC, 0.3f, 2f, 0.5f, 0.9738679f)]
    [InlineData(Ease.IN_ELASTIC, 0.3f, 0.5f, 0.2f, -0.0078125f)]
    [InlineData(Ease.IN_OUT_ELASTIC, 0.3f, 1.5f, 0f, 0.001480814f)]
    [InlineData(Ease.OUT_BACK, 0.8f, 3f, 0f, 1.088f)]
    [InlineData(Ease.IN_OUT_BACK, 0.8f, 0.5f, 0f, 1.0046f)]
    [InlineData(Ease.OUT_ELASTIC, 0.8f, 2f, 0.5f, 0.9991834f)]
    [InlineData(Ease.IN_ELASTIC, 0.8f, 0.5f, 0.2f, 0.25f)]
    [InlineData(Ease.IN_OUT_ELASTIC, 0.8f, 1.5f, 0f, 1.011471f)]
    public void back_and_elastic_take_their_parameters(Ease ease, float t, float overshootOrAmplitude, float period, float expected)
    {
        // The back rows pass a period of 0, as that curve has no use for one.
        float actual = EaseFunctions.evaluate(ease, t, overshootOrAmplitude, period);
        Assert.True(MathF.Abs(actual - expected) < 2e-6f,
            $"{ease}({overshootOrAmplitude}, {period}) at {t}: expected {expected}, got {actual}");
    }

    /// <summary>
    /// Supplies the end-point theory with its cases.
    /// </summary>
    public static TheoryData<Ease> allEases()
    {
        var data = new TheoryData<Ease>();
        // Reads the enum itself, so a newly added curve gets the end-point checks without a change
        // here. It gets no sampled values that way; those need their own rows above.
        foreach (Ease e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(allEases))]
    public void every_curve_starts_at_0_ends_at_1_exactly_and_clamps_outside(Ease ease)
    {
        // Compared without tolerance. The bare formulas do not all reach the ends: IN_EXPO is
        // 2^(10(t - 1)), which at 0 still gives 2^-10, about 0.001, so an animation would begin
        // with a small jump.
        Assert.Equal((0f, 1f), (EaseFunctions.evaluate(ease, 0f), EaseFunctions.evaluate(ease, 1f)));
        // NaN must give 0. It fails every ordering comparison, so a clamp that only tests for
        // below 0 and above 1 would let it through into the result.
        Assert.Equal((0f, 1f, 0f), (EaseFunctions.evaluate(ease, -0.5f), EaseFunctions.evaluate(ease, 1.5f), EaseFunctions.evaluate(ease, float.NaN)));
    }

    /// <summary>
    /// With overshoot 0 the back formula u² x ((s + 1)u + s) + 1 shrinks to u³ + 1, which is the
    /// cubic.
    /// </summary>
    [Fact]
    public void back_without_overshoot_is_the_cubic_and_elastic_amplitude_below_one_is_one()
    {
        // Ten points from 0.05 to about 0.95. The ends are left out, since there the curves agree
        // whatever the parameters are.
        for (float t = 0.05f; t < 1f; t += 0.1f)
        {
            // Equal to five decimals only, as the two curves may round differently on the way to
            // the same value.
            Assert.Equal(EaseFunctions.evaluate(Ease.OUT_CUBIC, t), EaseFunctions.evaluate(Ease.OUT_BACK, t, 0f, 0f), 5);
            // Amplitude 0.3 is raised to one and period 0 selects the default, so the result must
            // match the call without parameters.
            Assert.Equal(EaseFunctions.evaluate(Ease.OUT_ELASTIC, t), EaseFunctions.evaluate(Ease.OUT_ELASTIC, t, 0.3f, 0f), 6);
        }
    }
}
