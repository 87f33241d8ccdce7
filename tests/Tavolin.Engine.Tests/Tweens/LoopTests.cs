/*
 * Checks how a tween's loop count and loop type shape its value, its callbacks and its length.
 * Each test builds a tween on _value, moves the static tween engine forward through TweenClock,
 * then compares the value or the milestones a CallbackLog recorded. The constructor resets the
 * engine's static state before each test case, because xunit makes a new instance for every one.
 */
namespace Tavolin.Engine.Tests.Tweens;

using Tavolin.Engine.Tweens;

/// <summary>
/// Classes in one xunit collection do not run in parallel with each other, which tests that share
/// static engine state depend on.
/// </summary>
[Collection("Tweens")]
public class LoopTests
{
    private float _value;

    public LoopTests() => Tweens.resetStatics();

    // A linear 0 → 10 tween of one second, three loops, sampled at the given time.
    [Theory]
    [InlineData(LoopType.RESTART, 0.5f, 5f)]
    [InlineData(LoopType.RESTART, 1.25f, 2.5f)]
    [InlineData(LoopType.RESTART, 2.75f, 7.5f)]
    [InlineData(LoopType.RESTART, 3f, 10f)]
    [InlineData(LoopType.YOYO, 0.5f, 5f)]
    [InlineData(LoopType.YOYO, 1.25f, 7.5f)]
    [InlineData(LoopType.YOYO, 2f, 0f)]
    [InlineData(LoopType.YOYO, 2.75f, 7.5f)]
    [InlineData(LoopType.YOYO, 3f, 10f)]
    [InlineData(LoopType.INCREMENTAL, 0.5f, 5f)]
    [InlineData(LoopType.INCREMENTAL, 1.25f, 12.5f)]
    [InlineData(LoopType.INCREMENTAL, 2.75f, 27.5f)]
    [InlineData(LoopType.INCREMENTAL, 3f, 30f)]
    [InlineData(LoopType.INCREMENTAL, 4f, 30f)]
    public void loops_follow_their_type(LoopType type, float time, float expected)
    {
        _value = 0f;
        // At 1.25 s the second loop is a quarter done: RESTART gives 2.5, YOYO comes back from 10
        // to 7.5, and INCREMENTAL adds the quarter to the 10 already gained, 12.5.
        Tweens.to(() => _value, v => _value = v, 10f, 1f).setEase(Ease.LINEAR).setLoops(3, type);
        TweenClock.run(time);
        Assert.Equal(expected, _value);
    }

    [Fact]
    public void yoyo_mirrors_the_ease_on_the_way_back()
    {
        _value = 0f;
        Tweens.to(() => _value, v => _value = v, 1f, 1f).setEase(Ease.IN_QUAD).setLoops(2, LoopType.YOYO);
        TweenClock.run(1.25f);
        // A quarter of the way back is position 0.75 on the forward curve, 0.5625. Easing the
        // return afresh would give 1 - 0.0625 instead.
        Assert.Equal(EaseFunctions.evaluate(Ease.IN_QUAD, 0.75f), _value);
    }

    [Fact]
    public void each_loop_fires_step_complete_once_and_the_end_fires_complete_once()
    {
        var log = new CallbackLog();
        log.watch(Tweens.to(() => _value, v => _value = v, 10f, 0.5f).setLoops(3));
        TweenClock.run(3f);
        Assert.Equal("start,step,step,step,complete,kill", log.milestones);
    }

    [Fact]
    public void one_big_step_over_several_loops_still_counts_each_loop()
    {
        var log = new CallbackLog();
        log.watch(Tweens.to(() => _value, v => _value = v, 10f, 0.125f).setLoops(5).setEase(Ease.LINEAR));
        TweenClock.step();
        // One update of 0.5 s covers four loops of 0.125 s and lands on the start of the fifth:
        // four steps, value 0, no complete. The plain step before it takes in the new tween
        // without spending any of its time.
        TweenClock.step(1, 0.5f);
        Assert.Equal(("start,step,step,step,step", 0f), (log.milestones, _value));
    }

    [Fact]
    public void endless_loops_never_complete_and_keep_their_phase()
    {
        _value = 0f;
        var log = new CallbackLog();
        var t = log.watch(Tweens.to(() => _value, v => _value = v, 8f, 0.5f).setEase(Ease.LINEAR).setLoops(-1, LoopType.YOYO));
        TweenClock.run(1000.25f); // 2000 loops and a half of the next, which plays forward
        Assert.Equal((2000, 4f, false, true), (log.count("step"), _value, t.isComplete(), t.isPlaying()));
        Assert.Equal(float.PositiveInfinity, t.duration());
    }

    [Fact]
    public void completing_an_endless_tween_ends_its_current_loop()
    {
        _value = 0f;
        var log = new CallbackLog();
        var t = log.watch(Tweens.to(() => _value, v => _value = v, 8f, 1f).setEase(Ease.LINEAR).setLoops(-1, LoopType.INCREMENTAL));
        TweenClock.run(2.5f);
        t.complete();
        // Two loops give 16 and half of the third gives 4 more; complete() carries that third loop
        // to 24 and fires its step, since an endless tween has no last loop to seek.
        Assert.Equal((24f, "start,step,step,step,complete,kill"), (_value, log.milestones));
    }
}
