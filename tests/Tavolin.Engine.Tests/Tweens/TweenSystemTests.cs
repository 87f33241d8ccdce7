/*
 * Checks the tween system as a whole: which time a tween follows, killing and completing by target
 * or id, counting, resetting, failing callbacks, delayed calls and allocation. The tweens write
 * into plain fields through getter and setter lambdas, so no scene is needed. A test creates
 * tweens, feeds updates by hand or through TweenClock, and compares the fields with values that
 * are exact in binary. The static state is shared by all tests, so the constructor clears it
 * before each one.
 */
namespace Tavolin.Engine.Tests.Tweens;

using Tavolin.Engine.Tweens;

/// <summary>
/// Sharing the collection name with the other tween test classes keeps xUnit from running them at
/// the same time on the same static state.
/// </summary>
[Collection("Tweens")]
public class TweenSystemTests
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so these start at 0 every time.
    /// </summary>
    private float _a, _b, _c;

    public TweenSystemTests() => Tweens.resetStatics();

    /// <summary>
    /// With the defaults, one step of 0.125 seconds adds 1.25, which is where the expected values
    /// below come from.
    /// </summary>
    private static FloatTween linear(Func<float> get, Action<float> set, float end = 10f, float duration = 1f) =>
        Tweens.to(get, set, end, duration).setEase(Ease.LINEAR);

    /// <summary>
    /// Five updates are sent but the first does not advance the tween, so 4 x 0.125 = 0.5 seconds
    /// count and give 5. The tween on scaled time gets zeros and stays at 0.
    /// </summary>
    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 5f)]
    public void ignoring_the_time_scale_runs_on_unscaled_time(bool ignore, float expected)
    {
        linear(() => _a, v => _a = v).setIgnoreTimeScale(ignore);
        for (int i = 0; i < 5; i++) Tweens.update(0f, 0.125f); // time scale 0: paused game, running menu
        Assert.Equal(expected, _a);
    }

    /// <summary>
    /// Two of the three updates count. Scaled time adds up to 0.5 seconds and gives 5, unscaled
    /// time to 0.25 seconds and gives 2.5.
    /// </summary>
    [Fact]
    public void scaled_and_unscaled_deltas_drive_their_own_tweens()
    {
        linear(() => _a, v => _a = v);
        linear(() => _b, v => _b = v).setIgnoreTimeScale();
        for (int i = 0; i < 3; i++) Tweens.update(0.25f, 0.125f);
        Assert.Equal((5f, 2.5f), (_a, _b));
    }

    /// <summary>
    /// A kill by target reaches inside sequences: the count of 2 is the free tween plus the nested
    /// one. The sequence itself has another child and stays active, as does the tween with a
    /// different target.
    /// </summary>
    [Fact]
    public void kill_by_target_finds_top_level_and_nested_tweens_and_counts_them()
    {
        var target = new object();
        var other = new object();
        var mine = linear(() => _a, v => _a = v).setTarget(target);
        var nested = linear(() => _b, v => _b = v).setTarget(target);
        var seq = Tweens.sequence().append(nested).join(linear(() => _c, v => _c = v));
        var theirs = linear(() => _c, v => _c = v).setTarget(other);

        TweenClock.run(0.25f);
        Assert.True(Tweens.isTweening(target));
        Assert.Equal(2, Tweens.kill(target));
        Assert.Equal((false, false, true, true), (mine.isActive(), nested.isActive(), seq.isActive(), theirs.isActive()));
        Assert.False(Tweens.isTweening(target));
        Assert.Equal(0, target.doKill());

        TweenClock.step(2);
        Assert.Equal((2.5f, 2.5f), (_a, _b)); // left where they were
    }

    /// <summary>
    /// Both ways put the value on its end at once and fire onComplete, though just a quarter of the
    /// time has passed. Nothing is left playing afterwards.
    /// </summary>
    [Fact]
    public void kill_with_complete_and_complete_by_target_send_tweens_to_their_end()
    {
        var target = new object();
        int completions = 0;
        linear(() => _a, v => _a = v).setTarget(target).onComplete(() => completions++);
        linear(() => _b, v => _b = v).setId("intro").onComplete(() => completions++);
        TweenClock.run(0.25f);

        Assert.Equal(1, Tweens.kill(target, complete: true));
        Assert.Equal(1, Tweens.complete("intro"));
        Assert.Equal((10f, 10f, 2, 0), (_a, _b, completions, Tweens.playingCount));
    }

    /// <summary>
    /// A sequence counts as one and its child is not counted, so three play at first: the plain
    /// tween, the short one and the sequence. The short one then finishes but is kept by
    /// setAutoKill(false). That is why killAll finds four, including the paused one, and nothing on
    /// its second call.
    /// </summary>
    [Fact]
    public void kill_all_counts_what_it_killed_and_playing_count_skips_paused_and_finished_ones()
    {
        linear(() => _a, v => _a = v);
        linear(() => _b, v => _b = v).pause();
        linear(() => _c, v => _c = v, duration: 0.125f).setAutoKill(false);
        Tweens.sequence().append(linear(() => _c, v => _c = v));
        Assert.Equal(3, Tweens.playingCount);
        TweenClock.run(0.25f);
        Assert.Equal(2, Tweens.playingCount);
        Assert.Equal(4, Tweens.killAll());
        Assert.Equal((0, 0), (Tweens.playingCount, Tweens.killAll()));
    }

    /// <summary>
    /// Silently means that onKill is not called. The reset also puts the default ease back to
    /// OUT_QUAD, which other tests rely on.
    /// </summary>
    [Fact]
    public void reset_statics_kills_everything_silently()
    {
        int kills = 0;
        var t = linear(() => _a, v => _a = v).onKill(() => kills++);
        Tweens.defaultEase = Ease.IN_BOUNCE;
        Tweens.resetStatics();
        TweenClock.run(1f);
        Assert.Equal((0, false, 0f, Ease.OUT_QUAD), (kills, t.isActive(), _a, Tweens.defaultEase));
    }

    /// <summary>
    /// One log line, not four, shows that the tween is gone after its first throw. The other tween
    /// still reaches 5, so the exception does not cut the update short.
    /// </summary>
    [Fact]
    public void a_throwing_callback_is_logged_and_kills_only_its_tween()
    {
        var lines = new List<string>();
        Log.setSink((_, m) => lines.Add(m));
        try
        {
            var bad = linear(() => _a, v => _a = v).onUpdate(() => throw new InvalidOperationException("boom"));
            linear(() => _b, v => _b = v);
            TweenClock.run(0.5f);
            Assert.Equal((false, 5f, 1), (bad.isActive(), _b, lines.Count));
        }
        finally { Log.setSink(null); }
    }

    /// <summary>
    /// The second update completes the first tween, and its callback creates the next one. That
    /// update counts as the new tween's creation frame, so the following step already moves it to
    /// 1.25.
    /// </summary>
    [Fact]
    public void tweens_created_inside_an_update_wait_for_the_next_one()
    {
        linear(() => _a, v => _a = v, duration: 0.125f).onComplete(() => linear(() => _b, v => _b = v));
        TweenClock.run(0.125f);
        Assert.Equal((10f, 0f), (_a, _b));
        TweenClock.step();
        Assert.Equal(1.25f, _b);
    }

    /// <summary>
    /// Frame 0 does not count, and frames 1 to 4 add up to 0.5 seconds. The callback reads the
    /// shared loop variable, so the list records the frame in which it fired.
    /// </summary>
    [Fact]
    public void a_delayed_call_fires_once_after_its_delay()
    {
        var fired = new List<int>();
        int frame = 0;
        Tweens.delayedCall(0.5f, () => fired.Add(frame));
        for (frame = 0; frame < 10; frame++) Tweens.update(0.125f, 0.125f);
        Assert.Equal(new[] { 4 }, fired);
    }

    /// <summary>
    /// The 400 steps cover 50 seconds, far short of the durations and of the callback at 999, so
    /// what is measured is plain running without any completion or loop.
    /// </summary>
    [Fact]
    public void updating_running_tweens_allocates_nothing()
    {
        var values = new float[100];
        for (int i = 0; i < values.Length; i++)
        {
            // The lambdas need a copy of their own, because a for loop has one variable that all
            // its closures would share.
            int k = i;
            Tweens.to(() => values[k], v => values[k] = v, 1f, 1000f).setLoops(-1, LoopType.YOYO);
        }
        Tweens.sequence()
            .append(Tweens.to(() => _a, v => _a = v, 1f, 500f))
            .join(Tweens.to(() => _b, v => _b = v, 1f, 500f))
            .insertCallback(999f, () => { })
            .setLoops(-1);
        // Warm up with the same work as measured: first calls, list capacity, and the JIT's tier-up.
        TweenClock.step(200);

        long before = GC.GetAllocatedBytesForCurrentThread();
        TweenClock.step(200);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0L, allocated);
    }
}
