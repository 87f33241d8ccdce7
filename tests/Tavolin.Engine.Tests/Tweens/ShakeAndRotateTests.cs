/*
 * Checks shake, punch and rotation tweens: their limits, their return to the start value, their
 * random source and the path a rotation takes. Shakes are random, so the tests seed the cosmetic
 * source or assert only bounds that hold for whatever is drawn. Most tests step the engine in 1/64
 * s frames for longer than the tween lasts and record each value passed to the setter, so the last
 * one recorded is the resting value.
 */
namespace Tavolin.Engine.Tests.Tweens;

using System.Numerics;
using Tavolin.Engine.Tweens;

[Collection("Tweens")]
public class ShakeAndRotateTests
{
    public ShakeAndRotateTests() => Tweens.resetStatics();

    /// <summary>
    /// Returns the values set by a one-second shake of strength 10 by 4. The source is seeded
    /// before the tween is made, so equal arguments give equal paths. The 80 frames make 1.25 s,
    /// which takes the shake past its end.
    /// </summary>
    private static List<Vector2> shakePath(int seed, Vector2 start, bool fadeOut = true, float randomness = 90f)
    {
        RandomSource.cosmetic.setSeed((ulong)seed);
        Vector2 p = start;
        var path = new List<Vector2>();
        Tweens.shake(() => p, v => { p = v; path.Add(v); }, 1f, new Vector2(10f, 4f), 20f, randomness, fadeOut);
        for (int i = 0; i < 80; i++) Tweens.update(1f / 64f, 1f / 64f);
        return path;
    }

    [Fact]
    public void a_shake_stays_within_its_strength_moves_and_ends_exactly_where_it_started()
    {
        var start = new Vector2(3f, -7f);
        var path = shakePath(1, start);
        // Exact equality: a shake that ended a rounding error away would let its target drift when
        // repeated.
        Assert.Equal(start, path[^1]);
        Assert.All(path, p =>
        {
            Assert.InRange(MathF.Abs(p.X - start.X), 0f, 10.0001f);
            Assert.InRange(MathF.Abs(p.Y - start.Y), 0f, 4.0001f);
        });
        // The bounds above would also pass for a shake that never moved, so this asks for a
        // visible swing.
        Assert.True(path.Max(p => MathF.Abs(p.X - start.X)) > 3f, "a shake of strength 10 should move well away from the start");
    }

    [Fact]
    public void the_same_cosmetic_seed_repeats_the_shake_and_another_seed_does_not()
    {
        Assert.Equal(shakePath(7, Vector2.Zero), shakePath(7, Vector2.Zero));
        Assert.NotEqual(shakePath(7, Vector2.Zero), shakePath(8, Vector2.Zero));
    }

    [Fact]
    public void a_shake_never_draws_from_the_game_random_source()
    {
        RandomSource.shared.setSeed(42);
        // The first draw of a second source with the same seed. If the shake took even one number
        // from the shared source, that source's next draw would no longer match.
        uint expected = new RandomSource(42).nextUInt();
        shakePath(3, Vector2.Zero);
        Assert.Equal(expected, RandomSource.shared.nextUInt());
        // It draws from the cosmetic source instead.
        Assert.NotEqual(new RandomSource(3).nextUInt(), RandomSource.cosmetic.nextUInt());
    }

    [Fact]
    public void fade_out_shrinks_the_swing_toward_the_end()
    {
        var path = shakePath(5, Vector2.Zero);
        // Sixteen frames are a quarter second, so this takes the largest offset in the first
        // quarter and the next line does so for the last quarter.
        float early = path.Take(16).Max(p => p.Length());
        float late = path.Skip(48).Take(16).Max(p => p.Length());
        Assert.True(late < early * 0.6f, $"late swing {late} should be well below the early swing {early}");
    }

    [Fact]
    public void with_no_randomness_a_shake_turns_straight_back_each_time()
    {
        RandomSource.cosmetic.setSeed((ulong)11);
        Vector2 p = Vector2.Zero;
        var t = Tweens.shake(() => p, v => p = v, 1f, new Vector2(10f), 4f, randomness: 0f, fadeOut: false);
        var corners = new List<Vector2>();
        // A zero-length update takes in the tween without moving it, so the gotoTime calls below
        // start from time 0.
        Tweens.update(0f, 0f);
        for (int i = 1; i <= 3; i++)
        {
            t.gotoTime(i * 0.25f); // at the end of shake i
            corners.Add(p);
        }
        // Four shakes per second for one second, each 0.25 s long. Only the first three corners
        // are sampled, because a shake ends back at its start.
        Assert.Equal(4, t.shakeCount);
        Assert.Equal(corners[0].X, -corners[1].X, 3);
        Assert.Equal(corners[0].Y, -corners[1].Y, 3);
        // Strength is 10 on both axes, yet the offset is 10 long and not about 14.1: the strength
        // scales a direction and is not added in full on each axis.
        Assert.Equal(10f, corners[0].Length(), 3);
    }

    [Fact]
    public void a_rotation_shake_rocks_both_ways_and_comes_back()
    {
        float angle = 30f;
        var seen = new List<float>();
        Tweens.shake(() => angle, v => { angle = v; seen.Add(v); }, 0.5f, 15f, 20f);
        for (int i = 0; i < 40; i++) Tweens.update(1f / 64f, 1f / 64f);
        Assert.Equal(30f, angle);
        // The range could reach 15 to 45 at most; passing 25 and 35 shows real movement to both
        // sides of 30.
        Assert.True(seen.Min() < 25f && seen.Max() > 35f, $"range {seen.Min()}..{seen.Max()}");
    }

    [Fact]
    public void a_punch_goes_toward_its_direction_first_and_ends_at_the_start()
    {
        var scale = Vector3.One;
        var seen = new List<Vector3>();
        Tweens.punch(() => scale, v => { scale = v; seen.Add(v); }, new Vector3(0.5f, 0.5f, 0f), 0.5f, 4f, 0.5f);
        for (int i = 0; i < 40; i++) Tweens.update(1f / 64f, 1f / 64f);
        Assert.Equal(Vector3.One, scale);
        Assert.True(seen[0].X > 1f, $"first step {seen[0]}");
        // A punch of 0.5 with elasticity 0.5 may swing back 0.25 beyond the start, so X stays
        // above 0.75, with a little room for rounding.
        Assert.True(seen.Min(v => v.X) > 1f - 0.25f - 1e-4f, "elasticity 0.5 limits the swing back to half the punch");
    }

    /// <summary>
    /// The difference is folded into -180 up to but not including 180: 10 - 350 = -340 becomes 20,
    /// two full turns become 0, and an exact half turn comes out as -180.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(0f, 720f, 0f)]
    [InlineData(-170f, 170f, -20f)]
    [InlineData(0f, 180f, -180f)]
    public void shortest_delta_turns_the_short_way(float from, float to, float expected) =>
        Assert.Equal(expected, RotateTween.shortestDelta(from, to));

    [Theory]
    [InlineData(RotateMode.FAST, 350f, 10f, 360f, 10f)]
    [InlineData(RotateMode.FAST, 10f, 350f, 0f, 350f)]
    [InlineData(RotateMode.FAST_BEYOND_360, 350f, 10f, 180f, 10f)]
    [InlineData(RotateMode.FAST_BEYOND_360, 0f, 720f, 360f, 720f)]
    public void rotation_modes_choose_the_path(RotateMode mode, float from, float to, float halfway, float end)
    {
        float angle = from;
        Tweens.rotate(() => angle, v => angle = v, to, 1f, mode).setEase(Ease.LINEAR);
        TweenClock.run(0.5f);
        // FAST from 350 to 10 turns by 20, so halfway is 360, not wrapped to 0. FAST_BEYOND_360
        // moves straight through the numbers and is at 180.
        Assert.Equal(halfway, angle, 3);
        TweenClock.step(4);
        // The last value is the requested angle itself: the FAST case ends on 10, not on the 370
        // its path leads to.
        Assert.Equal(end, angle);
    }
}
