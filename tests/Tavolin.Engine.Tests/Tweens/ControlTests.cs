/*
 * Checks playback control of a single tween: kill, complete, restart, pause, seeking and the
 * callbacks these fire. A tween moves a field linearly to 10, and a manual clock advances it in
 * frames of 0.125 seconds, so one second is eight frames and the expected values are exact in
 * binary floating point. A callback log records events; its milestones leave out the per-frame
 * updates, which are counted separately. The tween system is static, so it is reset before each
 * test.
 */
namespace Tavolin.Engine.Tests.Tweens;

using Tavolin.Engine.Tweens;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which the shared static tween state
/// requires.
/// </summary>
[Collection("Tweens")]
public class ControlTests
{
    private float _value;
    /// <summary>
    /// Counts setter calls, to reveal a write that leaves the value unchanged.
    /// </summary>
    private int _sets;

    /// <summary>
    /// xUnit creates a new instance per test, so this reset runs before each one and both fields
    /// start at zero.
    /// </summary>
    public ControlTests() => Tweens.resetStatics();

    private FloatTween make(float duration = 1f) =>
        Tweens.to(() => _value, v => { _value = v; _sets++; }, 10f, duration).setEase(Ease.LINEAR);

    [Fact]
    public void a_full_run_fires_each_callback_once_and_updates_every_frame()
    {
        var log = new CallbackLog();
        log.watch(make());
        TweenClock.run(2f);
        Assert.Equal(("start,step,complete,kill", 8), (log.milestones, log.count("update")));
        Assert.Equal("start", log.events[0]);
        // Index 0 is the start and 1 to 8 are the updates, so skipping eight leaves the last
        // update followed by the closing events.
        Assert.Equal(new[] { "update", "step", "complete", "kill" }, log.events.Skip(8));
    }

    [Fact]
    public void kill_leaves_the_value_and_nothing_fires_after_it()
    {
        var log = new CallbackLog();
        var t = log.watch(make());
        TweenClock.run(0.5f);
        t.kill();
        int sets = _sets;
        TweenClock.step(10);
        // On a killed tween these three calls must do nothing: no event, no write and no revival.
        t.complete();
        t.restart();
        t.play();
        Assert.Equal((5f, sets, "start,kill", false), (_value, _sets, log.milestones, t.isActive()));
    }

    [Fact]
    public void kill_with_complete_jumps_to_the_end_first()
    {
        var log = new CallbackLog();
        var t = log.watch(make());
        TweenClock.run(0.25f);
        t.kill(complete: true);
        Assert.Equal((10f, "start,step,complete,kill"), (_value, log.milestones));
    }

    [Fact]
    public void complete_before_the_start_reads_the_start_value_and_ends()
    {
        _value = 4f;
        var log = new CallbackLog();
        var t = log.watch(make().setDelay(1f));
        t.complete();
        // The second call finds the tween already ended, so the log shows one completion only.
        t.complete();
        Assert.Equal((10f, 4f, "start,step,complete,kill"), (_value, t.startValue, log.milestones));
        Assert.Equal((false, true), (t.isActive(), t.isComplete()));
    }

    [Fact]
    public void killing_from_inside_on_update_stops_the_tween_at_once()
    {
        var log = new CallbackLog();
        FloatTween t = null!;
        // Replaces the update callback set by the log, hence the manual entry. The variable is
        // declared first because the lambda captures it.
        t = log.watch(make()).onUpdate(() =>
        {
            log.events.Add("update");
            if (_value >= 5f) t.kill();
        });
        TweenClock.run(2f);
        Assert.Equal((5f, "start,kill", 4), (_value, log.milestones, log.count("update")));
    }

    [Fact]
    public void restarting_from_on_complete_keeps_an_auto_killed_tween_alive()
    {
        int completions = 0;
        FloatTween t = null!;
        t = make(0.5f).onComplete(() =>
        {
            if (++completions < 3) t.restart();
        });
        TweenClock.run(0.75f);
        // Six frames: the run ends on the fourth, restarts, and two more frames reach half of 10.
        Assert.Equal((1, true, 5f), (completions, t.isActive(), _value));
        TweenClock.step(10);
        Assert.Equal((3, false, 10f), (completions, t.isActive(), _value));
    }

    [Fact]
    public void complete_asked_from_inside_a_callback_runs_after_it()
    {
        var log = new CallbackLog();
        FloatTween t = null!;
        // Completion waits until this callback returns, so "start" is followed by the rest in the
        // usual order.
        t = log.watch(make()).onStart(() => { log.events.Add("start"); t.complete(); });
        TweenClock.run(0.125f);
        Assert.Equal((10f, "start,step,complete,kill"), (_value, log.milestones));
    }

    [Fact]
    public void pause_holds_the_value_and_play_resumes_from_there()
    {
        var t = make();
        TweenClock.run(0.25f);
        t.pause();
        TweenClock.step(4);
        Assert.Equal((2.5f, false), (_value, t.isPlaying()));
        t.togglePause();
        // Two frames add 0.25 seconds to the 0.25 played before the pause, giving 5; the paused
        // frames do not count.
        TweenClock.step(2);
        Assert.Equal((5f, true), (_value, t.isPlaying()));
    }

    [Fact]
    public void without_auto_kill_a_tween_stays_complete_and_restarts_from_its_start_values()
    {
        _value = 2f;
        var log = new CallbackLog();
        var t = log.watch(make().setAutoKill(false));
        TweenClock.run(2f);
        Assert.Equal((10f, true, true, false), (_value, t.isActive(), t.isComplete(), t.isPlaying()));

        _value = 7f;
        t.restart();
        Assert.Equal(2f, _value); // start values are not read again
        TweenClock.step(4);
        // Half way from 2 to 10 is 6. Restarting does not fire the start callback again.
        Assert.Equal((6f, "start,step,complete"), (_value, log.milestones));
        TweenClock.step(4);
        Assert.Equal("start,step,complete,step,complete", log.milestones);
    }

    [Fact]
    public void goto_time_places_the_value_without_update_callbacks()
    {
        var log = new CallbackLog();
        var t = log.watch(make().setLoops(2));
        // 1.5 seconds is half way through the second loop. The loop boundary jumped over fires no
        // step.
        t.gotoTime(1.5f);
        Assert.Equal((5f, 1.5f, 0.5f, 1, "start"), (_value, t.elapsed(), t.elapsed(includeLoops: false), t.completedLoops(), log.milestones));
        Assert.Equal(0, log.count("update"));

        // Beyond the total of 2 seconds, so it lands on the end and completes.
        t.gotoTime(5f);
        Assert.Equal((10f, "start,complete,kill"), (_value, log.milestones));
    }

    [Fact]
    public void duration_counts_loops_but_not_the_delay()
    {
        var t = make(0.5f).setLoops(4).setDelay(3f);
        Assert.Equal((2f, 0.5f), (t.duration(), t.duration(includeLoops: false)));
    }
}
