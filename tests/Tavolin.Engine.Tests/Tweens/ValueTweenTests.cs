/*
 * Checks how a single value tween gets from start to end: its timing, default ease, delay,
 * rounding, and the from and relative modes. Each test tweens a field or local through a getter
 * and setter and steps the clock by 0.125 seconds, so a one-second tween takes eight counted steps
 * after its creation frame. CallbackLog is used where the order of callbacks matters as well as
 * the value. The constructor resets the static tween state, including the default ease.
 */
namespace Tavolin.Engine.Tests.Tweens;

using System.Numerics;
using Tavolin.Engine.Tweens;

/// <summary>
/// The default ease and the log sink changed below are static, so these tests must not overlap with
/// the other classes of the collection.
/// </summary>
[Collection("Tweens")]
public class ValueTweenTests
{
    private float _value;

    public ValueTweenTests() => Tweens.resetStatics();

    /// <summary>
    /// Not even onStart fires in the first update. The second covers an eighth of the way from 2 to
    /// 10, which gives 3.
    /// </summary>
    [Fact]
    public void the_frame_a_tween_is_created_in_does_not_advance_it()
    {
        _value = 2f;
        var log = new CallbackLog();
        log.watch(Tweens.to(() => _value, v => _value = v, 10f, 1f).setEase(Ease.LINEAR));

        TweenClock.step();
        Assert.Equal((2f, ""), (_value, log.milestones));

        TweenClock.step();
        Assert.Equal((3f, "start"), (_value, log.milestones));
    }

    /// <summary>
    /// After n counted steps the value is 10 x n / 8, so 7 steps give 8.75. With 12 steps the time
    /// runs past the end and the value stays at 10.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(2, 2.5f)]
    [InlineData(4, 5f)]
    [InlineData(7, 8.75f)]
    [InlineData(8, 10f)]
    [InlineData(12, 10f)]
    public void a_linear_float_tween_is_at_the_fraction_of_time_passed(int frames, float expected)
    {
        _value = 0f;
        Tweens.to(() => _value, v => _value = v, 10f, 1f).setEase(Ease.LINEAR);
        TweenClock.run(frames * TweenClock.STEP);
        Assert.Equal(expected, _value);
    }

    /// <summary>
    /// The first tween takes OUT_QUAD, the default after a reset, and is at 0.75 half-way; the
    /// second takes IN_QUAD and is at 0.25. The later switch to LINEAR must touch neither, or both
    /// would read 0.5.
    /// </summary>
    [Fact]
    public void a_tween_without_an_ease_takes_the_default_at_creation()
    {
        _value = 0f;
        Tweens.to(() => _value, v => _value = v, 1f, 1f);
        float other = 0f;
        Tweens.defaultEase = Ease.IN_QUAD;
        Tweens.to(() => other, v => other = v, 1f, 1f);
        Tweens.defaultEase = Ease.LINEAR;

        TweenClock.run(0.5f);
        Assert.Equal((0.75f, 0.25f), (_value, other));
    }

    /// <summary>
    /// Were the start read at creation, the tween would run from 0 and stand at 5 instead of 8.
    /// </summary>
    [Fact]
    public void the_start_value_is_read_when_the_delay_ends()
    {
        _value = 0f;
        Tweens.to(() => _value, v => _value = v, 10f, 1f).setEase(Ease.LINEAR).setDelay(0.5f);
        TweenClock.run(0.25f);
        Assert.Equal(0f, _value);

        _value = 6f; // someone else moves it during the delay
        TweenClock.step(2);  // delay over, started at 6
        TweenClock.step(4);  // half-way from 6 to 10
        Assert.Equal(8f, _value);
    }

    /// <summary>
    /// The delay is one and a half steps long. Two steps make 0.25 seconds, so 0.0625 seconds
    /// remain for the tween itself and must not be lost.
    /// </summary>
    [Fact]
    public void a_delay_spills_its_remainder_into_the_first_step()
    {
        _value = 0f;
        Tweens.to(() => _value, v => _value = v, 1f, 1f).setEase(Ease.LINEAR).setDelay(0.1875f);
        TweenClock.run(0.25f);
        Assert.Equal(0.0625f, _value);
    }

    /// <summary>
    /// The 2.5 row tells the rounding modes apart: rounding to the nearest even number, the .NET
    /// default, would give 2.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]   // 1.25
    [InlineData(2, 3)]   // 2.5 rounds away from zero
    [InlineData(3, 4)]   // 3.75
    [InlineData(8, 10)]
    public void an_int_tween_rounds_the_values_in_between(int frames, int expected)
    {
        int value = 0;
        Tweens.to(() => value, v => value = v, 10, 1f).setEase(Ease.LINEAR);
        TweenClock.run(frames * TweenClock.STEP);
        Assert.Equal(expected, value);
    }

    /// <summary>
    /// Half-way, components that rise, fall or stand still must each follow their own line: in the
    /// second vector X goes up to 2, Y stays at 2 and Z drops from 3 to 1.
    /// </summary>
    [Fact]
    public void vectors_and_colours_move_per_component()
    {
        var v2 = new Vector2(0f, 10f);
        var v3 = new Vector3(1f, 2f, 3f);
        var color = new Color(0f, 0f, 0f, 0f);
        Tweens.to(() => v2, v => v2 = v, new Vector2(10f, 0f), 1f).setEase(Ease.LINEAR);
        Tweens.to(() => v3, v => v3 = v, new Vector3(3f, 2f, -1f), 1f).setEase(Ease.LINEAR);
        Tweens.to(() => color, c => color = c, new Color(1f, 0.5f, 0f, 1f), 1f).setEase(Ease.LINEAR);

        TweenClock.run(0.5f);
        Assert.Equal(new Vector2(5f, 5f), v2);
        Assert.Equal(new Vector3(2f, 2f, 1f), v3);
        Assert.Equal(new Color(0.5f, 0.25f, 0f, 0.5f), color);
    }

    /// <summary>
    /// The roles are swapped: 10 becomes the start and the current 3 the end. The setter is called
    /// inside from(), before any update and despite the delay. Half-way back from 10 to 3 is 6.5.
    /// </summary>
    [Fact]
    public void from_shows_the_given_value_at_once_and_goes_to_the_current_one()
    {
        _value = 3f;
        var t = Tweens.to(() => _value, v => _value = v, 10f, 1f).setEase(Ease.LINEAR).setDelay(0.5f).from();
        Assert.Equal(10f, _value);

        TweenClock.run(0.5f);
        Assert.Equal(10f, _value); // still in the delay
        TweenClock.step(4);
        Assert.Equal(6.5f, _value);
        TweenClock.step(4);
        Assert.Equal((3f, 10f, 3f), (_value, t.startValue, t.endValue));
    }

    /// <summary>
    /// The relative end is 5 + 2 = 7. With from() the tween starts there and returns to 5. Here
    /// setRelative comes before from(), which writes the start value at once.
    /// </summary>
    [Fact]
    public void relative_adds_the_end_value_to_the_start_and_also_works_with_from()
    {
        _value = 5f;
        float other = 5f;
        Tweens.to(() => _value, v => _value = v, 2f, 1f).setEase(Ease.LINEAR).setRelative();
        Tweens.to(() => other, v => other = v, 2f, 1f).setEase(Ease.LINEAR).setRelative().from();
        Assert.Equal(7f, other);

        TweenClock.run(1f);
        Assert.Equal((7f, 5f), (_value, other));
    }

    /// <summary>
    /// Four steps fill the 0.5 seconds. The exact list also shows that neither the creation frame
    /// nor the updates after the end hand out a value.
    /// </summary>
    [Fact]
    public void a_virtual_float_hands_out_values_without_a_property()
    {
        var seen = new List<float>();
        Tweens.virtualFloat(100f, 0f, 0.5f, seen.Add).setEase(Ease.LINEAR);
        TweenClock.run(1f);
        Assert.Equal(new[] { 75f, 50f, 25f, 0f }, seen);
    }

    /// <summary>
    /// A length of zero does not skip the creation frame. The next update then goes through the
    /// whole life of the tween, callbacks in their usual order, without dividing by the zero length
    /// into a wrong value.
    /// </summary>
    [Fact]
    public void a_zero_length_tween_lands_on_its_end_at_its_first_step()
    {
        _value = 0f;
        var log = new CallbackLog();
        log.watch(Tweens.to(() => _value, v => _value = v, 4f, 0f));
        TweenClock.step();
        Assert.Equal(0f, _value);
        TweenClock.step();
        Assert.Equal((4f, "start,step,complete,kill"), (_value, log.milestones));
    }

    /// <summary>
    /// Each bad argument logs a line of its own, hence two. The sink is static and must be taken
    /// away even when an assertion throws.
    /// </summary>
    [Fact]
    public void bad_durations_and_delays_fall_back_to_zero_with_a_log_line()
    {
        var lines = new List<string>();
        Log.setSink((_, m) => lines.Add(m));
        try
        {
            var t = Tweens.to(() => _value, v => _value = v, 1f, float.NaN).setDelay(-1f);
            Assert.Equal((0f, 2), (t.duration(), lines.Count));
        }
        finally { Log.setSink(null); }
    }
}
