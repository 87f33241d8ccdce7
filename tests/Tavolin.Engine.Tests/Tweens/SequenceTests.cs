/*
 * Checks how a sequence places tweens, intervals, callbacks and other sequences on one timeline,
 * and how it drives them through loops, seeks, restarts, completion and kill. Most tests call
 * creationFrame once after building and then advanceTo with absolute times, reading the target
 * fields or a log between the calls. Time moves in steps of 0.125 s, which floats hold exactly, so
 * values and time stamps are compared without tolerance. The clock field _now is kept by the tests
 * themselves, and callbacks read it to record when they fired.
 */
namespace Tavolin.Engine.Tests.Tweens;

using Tavolin.Engine.Tweens;

[Collection("Tweens")]
public class SequenceTests
{
    // Seconds of sequence time passed, advanced before each update so callbacks can stamp themselves.
    private float _now;
    /// <summary>
    /// Values animated by the tweens. _x serves tests in which several tweens of one sequence share
    /// a target, so that the order of reading and restoring start values matters.
    /// </summary>
    private float _a, _b, _x;

    public SequenceTests() => Tweens.resetStatics();

    /// <summary>
    /// The first update after building takes in the new tweens but spends none of their time, so
    /// _now stays put. Without this call every later value would lag one step behind _now.
    /// </summary>
    private void creationFrame() => Tweens.update(TweenClock.STEP, TweenClock.STEP);

    /// <summary>
    /// Takes an absolute time, not a span: it steps until _now reaches it and does nothing if _now
    /// is already there. A time between steps, such as 0.3, would stop at 0.375.
    /// </summary>
    private void advanceTo(float time)
    {
        while (_now < time)
        {
            _now += TweenClock.STEP;
            Tweens.update(TweenClock.STEP, TweenClock.STEP);
        }
    }

    /// <summary>
    /// Sets the ease explicitly, so expected values are plain fractions of the duration and do not
    /// depend on the default ease.
    /// </summary>
    private static FloatTween linear(Func<float> get, Action<float> set, float end, float duration) =>
        Tweens.to(get, set, end, duration).setEase(Ease.LINEAR);

    [Fact]
    public void appended_tweens_play_one_after_another()
    {
        var first = linear(() => _a, v => _a = v, 10f, 1f);
        var second = linear(() => _b, v => _b = v, 10f, 1f);
        var s = Tweens.sequence().append(first).append(second);
        Assert.Equal(2f, s.duration());

        creationFrame();
        advanceTo(0.5f);
        Assert.Equal((5f, 0f, false), (_a, _b, second.hasStarted()));
        advanceTo(1.5f);
        Assert.Equal((10f, 5f), (_a, _b));
        advanceTo(2f);
        // Once the sequence ends, the tweens it holds are no longer active either.
        Assert.Equal((10f, 10f, false, false, false), (_a, _b, s.isActive(), first.isActive(), second.isActive()));
    }

    [Fact]
    public void a_later_tween_reads_its_start_value_when_it_is_reached()
    {
        var s = Tweens.sequence()
            .append(linear(() => _x, v => _x = v, 10f, 1f))
            .append(linear(() => _x, v => _x = v, 20f, 1f));
        creationFrame();
        advanceTo(1.5f);
        // The second tween starts from the 10 that the first one left, not from the 0 found when
        // it was built: 10 + 0.5 * 10.
        Assert.Equal(15f, _x);
        s.gotoTime(0.5f);
        // Seeking back into the first tween must also undo the second one, since both write _x.
        Assert.Equal(5f, _x);
        s.gotoTime(1.75f);
        Assert.Equal(17.5f, _x);
    }

    // Each tween built by `make` lasts the given seconds and records when it starts; starts are listed in creation order.
    // A tween placed at 0 starts on the first step, at 0.125.
    public static TheoryData<string, Action<Sequence, Func<float, Tween>>, float, float[]> placements => new()
    {
        { "append, append", (s, make) => s.append(make(0.5f)).append(make(0.5f)), 1f, new[] { 0.125f, 0.5f } },
        { "append, join", (s, make) => s.append(make(0.5f)).join(make(0.25f)), 0.5f, new[] { 0.125f, 0.125f } },
        { "join follows the last appended", (s, make) => s.append(make(0.5f)).append(make(1f)).join(make(0.5f)), 1.5f, new[] { 0.125f, 0.5f, 0.5f } },
        { "insert", (s, make) => s.append(make(0.25f)).insert(0.75f, make(0.5f)), 1.25f, new[] { 0.125f, 0.75f } },
        { "join follows an insert", (s, make) => s.insert(0.5f, make(0.25f)).join(make(0.25f)), 0.75f, new[] { 0.5f, 0.5f } },
        { "prepend moves the rest later", (s, make) => s.append(make(0.5f)).prepend(make(0.25f)), 0.75f, new[] { 0.25f, 0.125f } },
        { "append interval", (s, make) => s.appendInterval(0.25f).append(make(0.5f)), 0.75f, new[] { 0.25f } },
        { "prepend interval", (s, make) => s.append(make(0.5f)).prependInterval(0.375f), 0.875f, new[] { 0.375f } },
        { "a delay places a tween later", (s, make) => s.append(make(0.5f).setDelay(0.25f)).append(make(0.5f)), 1.25f, new[] { 0.25f, 0.75f } },
        { "loops lengthen a tween", (s, make) => s.append(make(0.5f).setLoops(2)).append(make(0.5f)), 1.5f, new[] { 0.125f, 1f } },
        { "a trailing interval lengthens the sequence", (s, make) => s.append(make(0.5f)).appendInterval(0.5f), 1f, new[] { 0.125f } },
    };

    [Theory]
    [MemberData(nameof(placements))]
    public void placement_sets_start_times_and_the_length(string name, Action<Sequence, Func<float, Tween>> build, float length, float[] starts)
    {
        var started = new List<(int index, float at)>();
        int made = 0;
        // Gives the builder its tweens and numbers them as they are made, because they need not
        // start in that order.
        Tween make(float seconds)
        {
            int index = made++;
            // Each call has its own v, so tweens of one case never write to the same value.
            float v = 0f;
            return linear(() => v, x => v = x, 1f, seconds).onStart(() => started.Add((index, _now)));
        }
        var s = Tweens.sequence();
        build(s, make);
        // The length is known from placement alone, before any update has run.
        Assert.Equal(length, s.duration());

        creationFrame();
        advanceTo(length + 0.5f);
        // Sorted by creation number: in the prepend case the tween made first starts at 0.25 and
        // the one made second at 0.125.
        Assert.Equal(starts, started.OrderBy(e => e.index).Select(e => e.at).ToArray());
        Assert.False(s.isActive(), name);
    }

    /// <summary>
    /// Each builder places the callback it is given; the number is the step on which it should
    /// fire. A callback at 0.3 fires at 0.375, the first step that passes it. joinCallback goes to
    /// the start of the last tween, 0.25, even though an interval was appended after that tween.
    /// </summary>
    public static TheoryData<string, Action<Sequence, Action>, float> callbackPlacements => new()
    {
        { "after a tween", (s, cb) => s.append(Tweens.virtualFloat(0, 1, 0.5f, _ => { })).appendCallback(cb), 0.5f },
        { "inserted", (s, cb) => s.appendInterval(1f).insertCallback(0.25f, cb), 0.25f },
        { "inserted between frames fires on the next", (s, cb) => s.appendInterval(1f).insertCallback(0.3f, cb), 0.375f },
        { "joined with the last tween", (s, cb) => s.appendInterval(0.25f).append(Tweens.virtualFloat(0, 1, 0.5f, _ => { })).appendInterval(0.5f).joinCallback(cb), 0.25f },
        { "at the very start fires on the first step", (s, cb) => s.appendCallback(cb).appendInterval(1f), 0.125f },
        { "moved by a prepended interval", (s, cb) => s.insertCallback(0.25f, cb).prependInterval(0.5f), 0.75f },
        { "alone in an empty sequence", (s, cb) => s.appendCallback(cb), 0.125f },
    };

    [Theory]
    [MemberData(nameof(callbackPlacements))]
    public void a_callback_fires_once_when_the_playhead_reaches_it(string name, Action<Sequence, Action> build, float expected)
    {
        var fired = new List<float>();
        var s = Tweens.sequence();
        build(s, () => fired.Add(_now));
        creationFrame();
        advanceTo(2f);
        // Comparing with a one-element list checks the time and also that the callback fired just
        // once.
        Assert.Equal(new[] { expected }, fired);
        Assert.False(s.isActive(), name);
    }

    // Pairs whose float sum, less the interval again, falls short of the tween's length.
    [Theory]
    [InlineData(0.3f, 0.1f)]
    [InlineData(0.7f, 0.2f)]
    [InlineData(1.1f, 0.45f)]
    [InlineData(0.35f, 0.7f)]
    public void content_ends_exactly_when_the_sequence_ends_whatever_the_float_rounding(float interval, float length)
    {
        float value = 0f;
        int completions = 0;
        Tweens.sequence()
            .appendInterval(interval)
            .append(Tweens.to(() => value, v => value = v, 1f, length).setEase(Ease.LINEAR).onComplete(() => completions++))
            .setLoops(3, LoopType.YOYO);
        // 400 frames are about 6.7 s, more than the longest case needs: three passes of 1.1 + 0.45
        // s take 4.65 s.
        for (int i = 0; i < 400; i++) Tweens.update(1f / 60f, 1f / 60f);
        // The tween completes on the two forward passes.
        Assert.Equal((1f, 2), (value, completions));
    }

    [Fact]
    public void sequences_nest()
    {
        var log = new List<string>();
        var inner = Tweens.sequence()
            .append(linear(() => _a, v => _a = v, 10f, 0.5f).onStart(() => log.Add($"a {_now}")))
            .appendCallback(() => log.Add($"inner end {_now}"));
        var outer = Tweens.sequence()
            .append(linear(() => _b, v => _b = v, 10f, 0.5f).onStart(() => log.Add($"b {_now}")))
            .append(inner)
            .append(linear(() => _x, v => _x = v, 10f, 0.5f).onStart(() => log.Add($"x {_now}")))
            .onComplete(() => log.Add($"outer end {_now}"));
        Assert.Equal(1.5f, outer.duration());

        creationFrame();
        advanceTo(0.75f);
        // At 0.75 the first tween is done, the nested one is halfway through its 0.5 s, and the
        // last is not yet reached.
        Assert.Equal((10f, 5f, 0f), (_b, _a, _x));
        advanceTo(3f);
        // Two entries carry time 1: the callback ending the inner sequence must come before the
        // start of the tween that follows it, though both fall in one step.
        Assert.Equal(new[] { "b 0.125", "a 0.5", "inner end 1", "x 1", "outer end 1.5" }, log);
    }

    [Fact]
    public void restart_loops_put_the_content_back_and_replay_it()
    {
        var log = new CallbackLog();
        int calls = 0;
        var s = Tweens.sequence()
            .append(log.watch(linear(() => _a, v => _a = v, 10f, 1f)))
            .insertCallback(0.5f, () => calls++)
            .setLoops(2);
        creationFrame();
        advanceTo(1.25f);
        // The second pass is at 0.25, before the callback at 0.5. Jumping back to the start must
        // not fire the callback in passing.
        Assert.Equal((2.5f, 1), (_a, calls));
        advanceTo(3f);
        Assert.Equal((10f, 2, false), (_a, calls, s.isActive()));
        // The child starts once but steps and completes on each pass of the parent; kill comes
        // only when the whole sequence ends.
        Assert.Equal("start,step,complete,step,complete,kill", log.milestones);
    }

    [Fact]
    public void yoyo_loops_play_the_content_backwards_and_pass_callbacks_again()
    {
        int calls = 0;
        Tweens.sequence()
            .append(linear(() => _a, v => _a = v, 10f, 1f))
            .insertCallback(0.5f, () => calls++)
            .setLoops(3, LoopType.YOYO);
        creationFrame();
        advanceTo(1.25f);
        // The second pass runs backwards, so the callback at 0.5 is met at 0.5, 1.5 and 2.5 s. The
        // three checks fall before the second meeting, after it, and exactly on the third.
        Assert.Equal((7.5f, 1), (_a, calls));
        advanceTo(1.75f);
        Assert.Equal((2.5f, 2), (_a, calls));
        advanceTo(2.5f);
        Assert.Equal((5f, 3), (_a, calls));
    }

    [Fact]
    public void an_ease_on_the_sequence_bends_the_time_of_its_content()
    {
        Tweens.sequence().append(linear(() => _a, v => _a = v, 1f, 1f)).setEase(Ease.IN_QUAD);
        creationFrame();
        advanceTo(0.5f);
        // The sequence's ease turns half its time into 0.25, and the linear child shows that
        // position directly.
        Assert.Equal(0.25f, _a);
    }

    [Fact]
    public void sequences_ignore_the_default_ease()
    {
        Tweens.defaultEase = Ease.IN_CUBIC;
        Tweens.sequence().append(linear(() => _a, v => _a = v, 1f, 1f));
        creationFrame();
        advanceTo(0.5f);
        // The child is linear by its own setting, so only the sequence could pick up the default;
        // if it did, this would be 0.125.
        Assert.Equal(0.5f, _a);
    }

    [Fact]
    public void a_tween_in_a_sequence_does_not_run_on_its_own()
    {
        var child = linear(() => _a, v => _a = v, 10f, 1f);
        var s = Tweens.sequence().append(child).pause();
        creationFrame();
        advanceTo(2f);
        // The paused sequence and its child are both left out of the playing count, and the child
        // has not been started.
        Assert.Equal((0f, false, 0), (_a, child.hasStarted(), Tweens.playingCount));

        child.complete(); // ignored: the sequence drives it
        child.play();
        advanceTo(2.5f);
        Assert.Equal(0f, _a);

        s.play();
        advanceTo(3f);
        // The 2.5 s spent paused are not caught up: half a second after play() the child is at its
        // halfway value.
        Assert.Equal(5f, _a);
    }

    [Fact]
    public void nested_sequences_fire_their_callbacks_again_on_each_outer_loop()
    {
        int calls = 0;
        var inner = Tweens.sequence().appendInterval(0.25f).appendCallback(() => calls++);
        Tweens.sequence().append(inner).appendInterval(0.25f).setLoops(3);
        creationFrame();
        advanceTo(5f);
        // The callback sits at the end of the inner sequence, so each outer loop has to rewind
        // that sequence before it can fire again.
        Assert.Equal(3, calls);
    }

    [Fact]
    public void killing_a_sequence_kills_its_content_where_it_stands()
    {
        var log = new CallbackLog();
        var child = log.watch(linear(() => _a, v => _a = v, 10f, 1f));
        var s = Tweens.sequence().append(child);
        creationFrame();
        advanceTo(0.5f);
        s.kill();
        advanceTo(1f);
        // Kill leaves the value at 5 and reaches the child without a step or complete, unlike
        // complete(), which would take it to 10.
        Assert.Equal((5f, false, "start,kill"), (_a, child.isActive(), log.milestones));
    }

    [Fact]
    public void completing_a_sequence_finishes_everything_and_fires_skipped_callbacks_once()
    {
        var log = new CallbackLog();
        int calls = 0;
        var s = Tweens.sequence()
            .append(linear(() => _a, v => _a = v, 10f, 1f))
            .appendCallback(() => calls++)
            .append(log.watch(linear(() => _b, v => _b = v, 10f, 1f)));
        creationFrame();
        advanceTo(0.25f);
        s.complete();
        s.complete();
        // The second tween had not begun at 0.25 s, yet it still goes through start, step,
        // complete and kill in order. The repeated complete() adds nothing, so the callback count
        // stays 1.
        Assert.Equal((10f, 10f, 1, "start,step,complete,kill"), (_a, _b, calls, log.milestones));
    }

    [Fact]
    public void restarting_a_kept_sequence_rewinds_in_reverse_so_the_first_start_value_wins()
    {
        var s = Tweens.sequence()
            .append(linear(() => _x, v => _x = v, 10f, 1f))
            .append(linear(() => _x, v => _x = v, 20f, 1f))
            .setAutoKill(false);
        creationFrame();
        advanceTo(2f);
        Assert.Equal((20f, true), (_x, s.isComplete()));
        s.restart();
        // The second tween restores 10 and then the first restores 0. Rewinding them in playing
        // order would leave _x at 10.
        Assert.Equal(0f, _x);
        // _now already stands at 2, so this plays only half a second of the restarted sequence.
        advanceTo(2.5f);
        Assert.Equal(5f, _x);
    }

    [Fact]
    public void bad_building_is_refused_with_a_log_line()
    {
        var lines = new List<string>();
        // The sink is static, so the finally block clears it even when an assertion fails.
        Log.setSink((_, m) => lines.Add(m));
        try
        {
            var endless = linear(() => _a, v => _a = v, 1f, 0.5f).setLoops(-1);
            var s = Tweens.sequence().append(endless);
            // The endless tween is accepted but counted for one loop of 0.5 s, with one line
            // logged. The refusals below log a line each and leave the length unchanged.
            Assert.Equal((0.5f, 1), (s.duration(), lines.Count));

            s.append(endless);      // already in a sequence
            s.append(s);            // itself
            s.appendInterval(-1f);
            Assert.Equal((0.5f, 4), (s.duration(), lines.Count));

            creationFrame();
            advanceTo(0.25f);
            s.append(linear(() => _b, v => _b = v, 1f, 0.5f)); // already started
            Assert.Equal((0.5f, 5), (s.duration(), lines.Count));
        }
        finally { Log.setSink(null); }
    }
}
