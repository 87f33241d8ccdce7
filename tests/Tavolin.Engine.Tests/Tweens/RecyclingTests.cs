/*
 * Checks that recyclable tweens and restarted coroutine handles are reused, behave like new ones
 * and cost no managed allocation. The tests build the same animation, round(), several times, let
 * it play out so its objects can return to the pools, and compare
 * GC.GetAllocatedBytesForCurrentThread before and after. That counter covers the calling thread
 * only, so building and stepping must stay on the test's thread. Anything the runtime allocates
 * once has to happen before the first reading, which is why several tests play a warm-up first.
 * The last tests leave the pools and cover coroutine handles restarted through a Component.
 */
namespace Tavolin.Engine.Tests.Tweens;

using System.Collections;
using System.Numerics;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Text;
using Tavolin.Engine.Tweens;

/// <summary>Recyclable tweens and restarted routines: made again from the pools, they play as new ones and allocate nothing.</summary>
[Collection("Tweens")]
public sealed class RecyclingTests : IDisposable
{
    /// <summary>
    /// Owns the scene that holds the canvas and both rects; xunit makes one per test case and
    /// disposes it through Dispose.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly RectTransform _rect;
    private readonly RectTransform _other;

    public RecyclingTests()
    {
        Tweens.resetStatics();
        TextServices.measurer = FixedTextMeasurer.instance;
        var canvas = _host.createCanvas();
        _rect = new SceneObject("animated", canvas).rectTransform;
        _other = new SceneObject("other", canvas).rectTransform;
    }

    public void Dispose()
    {
        // The engine lets go of its tweens before the host that holds their targets is disposed.
        Tweens.resetStatics();
        _host.Dispose();
    }

    /// <summary>
    /// Counts callbacks of round(). The callback is a static lambda that receives this instance as
    /// its state object, so it captures nothing and needs no new closure for each round.
    /// </summary>
    private int _fired;

    // A round of the kind an idle animation builds: nested sequences, a rotation, a scale, anchors, a shake and a callback.
    private Sequence round()
    {
        // The inner sequence lasts 0.5 s: the scale is joined to the rotation, and the callback
        // sits at the end.
        var inner = Tweens.sequence()
            .append(_rect.doLocalRotate(30f, 0.5f).setEase(Ease.IN_OUT_SINE))
            .join(_rect.doScale(new Vector3(2f, 0.5f, 1f), 0.25f))
            .appendCallback(static o => ((RecyclingTests)o!)._fired++, this);
        // Timeline: interval to 0.125 s, inner sequence to 0.625, anchors together to 1.125, shake
        // to 1.625. Only the outer sequence is marked recyclable; the tests that expect zero bytes
        // hold only if its content is reused with it.
        return Tweens.sequence().appendInterval(0.125f).append(inner)
            .append(_rect.doAnchorMax(new Vector2(0.75f, 1f), 0.5f)).join(_rect.doAnchorMin(new Vector2(0.25f, 0f), 0.5f))
            .append(_other.doShakeAnchorPos(0.5f, new Vector2(0f, 20f), 4f, 10f, true))
            .setRecyclable();
    }

    /// <summary>
    /// Tweens read their start values from the rects, so two rounds can only match when both begin
    /// from this pose.
    /// </summary>
    private void rest()
    {
        _rect.localRotation = 0f;
        _rect.localScale = Vector3.One;
        _rect.anchorMin = Vector2.Zero;
        _rect.anchorMax = Vector2.One;
        _other.anchoredPosition = Vector2.Zero;
    }

    // What the round shows frame by frame, from the rest pose, with the cosmetic source seeded alike.
    private List<string> play(out long bytes)
    {
        rest();
        // The shake draws from the cosmetic source, so each play has to seed it again before the
        // round runs.
        RandomSource.cosmetic.setSeed(7);
        long before = GC.GetAllocatedBytesForCurrentThread();
        var made = round();
        // Read before the list and the strings below are made, so the figure covers building the
        // round and nothing else.
        bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        var seen = new List<string>();
        TweenClock.step();
        while (made.isActive())
        {
            TweenClock.step();
            // The R format writes the rotation so that it reads back to the same float, which lets
            // even a last-digit difference show.
            seen.Add($"{_rect.localRotation:R} {_rect.localScale} {_rect.anchorMin} {_rect.anchorMax} {_other.anchoredPosition}");
        }
        TweenClock.step();
        return seen;
    }

    [Fact]
    public void a_recycled_round_plays_exactly_as_a_fresh_one_and_is_made_of_the_same_objects()
    {
        var fresh = play(out long first);
        var again = play(out long second);
        Assert.Equal(fresh, again);
        // Shows that the counter does see a round being built, without which the zero for the
        // second one would prove little.
        Assert.True(first > 0);
        Assert.Equal(0, second);
        // One callback per play: a reused sequence neither loses its callback nor fires an old one
        // as well.
        Assert.Equal(2, _fired);
    }

    [Fact]
    public void rounds_after_the_first_allocate_nothing()
    {
        void cycle()
        {
            var s = round();
            // Sixteen steps of 0.125 s make 2 s, enough for the 1.625 s round plus the first step,
            // which spends no tween time.
            TweenClock.step(16);
            Assert.False(s.isActive());
        }
        // These cycles fill the pools and get one-time runtime allocations out of the way before
        // the reading below.
        cycle();
        cycle();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++) cycle();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void reserved_pools_serve_the_first_round_without_allocating()
    {
        // One round first, so what the runtime makes once (compiled code, cached delegates) is made.
        round();
        TweenClock.step(16);
        // Drops what the warm-up round left behind, so that the next round has to be served by the
        // reserve.
        Tweens.resetStatics();
        // The counts match round(): two sequences, two anchors, one scale, one rotation and one
        // shake. The seven items are three in the inner sequence and four in the outer, where the
        // leading interval is not counted.
        Tweens.reserve(sequences: 2, sequenceItems: 7, floats: 0, vector2s: 2, vector3s: 1, rotations: 1, shakes: 1);
        // Blanks waiting in the pools must not count as playing tweens.
        Assert.Equal(0, Tweens.playingCount);
        long before = GC.GetAllocatedBytesForCurrentThread();
        var s = round();
        long made = GC.GetAllocatedBytesForCurrentThread() - before;
        TweenClock.step(16);
        // Two readings tell the phases apart: the first covers building the round, the second
        // building and playing it.
        Assert.Equal((0L, 0L), (made, GC.GetAllocatedBytesForCurrentThread() - before));
        Assert.False(s.isActive());
    }

    [Fact]
    public void a_refill_after_a_one_off_animation_took_reserved_blanks_serves_the_next_round_without_allocating()
    {
        round();
        TweenClock.step(16);
        Tweens.resetStatics();
        Tweens.reserve(sequences: 2, sequenceItems: 7, floats: 0, vector2s: 2, vector3s: 1, rotations: 1, shakes: 1);
        // The game's own one-off animation, never recycled, takes what the round would have used.
        var oneOff = Tweens.sequence().append(_other.doLocalRotate(10f, 0.25f)).join(_other.doScale(Vector3.One, 0.25f));
        // With the sequence above, this uses both reserved sequences, both vector2 tweens, the
        // scale and the rotation. None is marked recyclable, so playing them out does not bring
        // them back.
        Tweens.sequence().append(_other.doAnchorMax(Vector2.One, 0.25f)).join(_other.doAnchorMin(Vector2.Zero, 0.25f));
        // Tops the pools up to the reserve while the one-off tweens are still alive; otherwise the
        // round below would have to allocate.
        Tweens.refillReserve();
        TweenClock.run(0.5f);
        Assert.False(oneOff.isActive());
        long before = GC.GetAllocatedBytesForCurrentThread();
        var s = round();
        TweenClock.step(16);
        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.False(s.isActive());
    }

    [Fact]
    public void more_recyclables_than_the_reserve_come_back_to_their_pool_without_allocating()
    {
        // More waits at once than the reserve: the rest are made anew, then all of them come back.
        List<Sequence> together(int reserved, int running)
        {
            // Starts from empty pools, reserves fewer sequences than will run, and returns with
            // all of them alive and waiting.
            Tweens.resetStatics();
            Tweens.reserve(sequences: reserved, sequenceItems: running, floats: 0, vector2s: 0, vector3s: 0, rotations: 0, shakes: 0);
            var made = new List<Sequence>(running);
            for (int i = 0; i < running; i++) made.Add(Tweens.sequence().appendInterval(0.25f).setRecyclable());
            TweenClock.step();
            return made;
        }
        // A small rehearsal of the same path, so that one-time allocations are not charged to the
        // measured run.
        together(8, 12);
        TweenClock.step(4);
        // A reserve the size of a pool's own growth step, which the returns then pass.
        var waits = together(512, 600);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The waits last two steps, so all 600 end within these four. 88 more come back than were
        // reserved, and taking them in must not allocate.
        TweenClock.step(4);
        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.All(waits, w => Assert.False(w.isActive()));
    }

    [Fact]
    public void a_tween_not_marked_recyclable_is_never_handed_out_again()
    {
        var kept = _rect.doScale(2f, 0.25f);
        TweenClock.run(0.5f);
        Assert.False(kept.isActive());
        // The first scale tween has ended, but a caller may still hold it, so an equal request
        // must give another object.
        Assert.NotSame(kept, _rect.doScale(2f, 0.25f));
    }

    [Fact]
    public void a_tween_stopped_by_its_destroyed_target_is_left_to_the_collector()
    {
        var doomed = new SceneObject("doomed", _rect.sceneObject).rectTransform;
        var s = Tweens.sequence().append(doomed.doScale(2f, 1f)).setRecyclable();
        // Here the doomed object is the target of the sequence itself, while its content animates
        // a living rect. In s above it is the other way round.
        var t = Tweens.sequence().append(_rect.doScale(2f, 1f)).setTarget(doomed).setRecyclable();
        TweenClock.step(2);
        doomed.sceneObject.destroy();
        _host.step();
        TweenClock.step(2);
        Assert.False(t.isActive());
        // If t had gone back to the pool, the next sequence asked for could be the same object.
        Assert.NotSame(t, Tweens.sequence());
        s.kill();
    }

    [Fact]
    public void a_recycled_rotation_takes_its_new_mode()
    {
        _rect.localRotation = 0f;
        Tweens.sequence().append(_rect.doLocalRotate(350f, 0.25f, RotateMode.FAST)).setRecyclable();
        TweenClock.run(0.5f);
        _rect.localRotation = 0f;
        var beyond = _rect.doLocalRotate(720f, 1f, RotateMode.FAST_BEYOND_360).setEase(Ease.LINEAR);
        Assert.Equal(RotateMode.FAST_BEYOND_360, beyond.mode);
        TweenClock.run(0.5f);
        // A mode left over from the FAST tween would show here: the shortest turn from 0 to 720 is
        // 0, so the angle would stay at 0 instead of passing 360.
        Assert.Equal(360f, _rect.localRotation);
    }

    [Fact]
    public void a_state_callback_gets_its_object()
    {
        object? got = null;
        var box = new object();
        Tweens.sequence().appendInterval(0.25f).appendCallback(o => got = o, box);
        TweenClock.run(0.5f);
        Assert.Same(box, got);
    }

    private sealed class Host : Component;

    /// <summary>
    /// A routine that yields once and then ends. Each MoveNext after the first adds to runs until
    /// Reset is called, so a routine driven too often shows as too high a count. Reset leaves runs
    /// alone, which lets it add up over restarts.
    /// </summary>
    private sealed class Twice : IEnumerator
    {
        public int runs;
        private int _step;
        public object? Current => null;

        public bool MoveNext()
        {
            if (_step++ == 0) return true;
            runs++;
            return false;
        }

        public void Reset() => _step = 0;
    }

    [Fact]
    public void a_finished_routine_restarts_on_its_own_handle_and_a_running_one_gets_a_new_handle()
    {
        var h = new SceneObject("h").addComponent<Host>();
        var routine = new Twice();
        var first = h.startCoroutine(routine);
        _host.step(2);
        Assert.True(first.isDone);
        routine.Reset();
        var again = h.restartCoroutine(first, routine);
        Assert.Same(first, again);
        Assert.False(again.isDone);
        // The handle is still running here, so the new routine gets its own and the old one goes
        // on to finish.
        var other = h.restartCoroutine(again, new Twice());
        Assert.NotSame(again, other);
        _host.step(2);
        Assert.Equal(2, routine.runs);
        Assert.True(again.isDone && other.isDone);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++)
        {
            routine.Reset();
            h.restartCoroutine(first, routine);
            _host.step(2);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Two runs from above and ten from the loop; each pass waits for the routine to end before
        // restarting it on the same handle.
        Assert.Equal(12, routine.runs);
    }

    [Fact]
    public void a_stopped_routine_restarts_once_even_before_the_scheduler_drops_it()
    {
        var h = new SceneObject("h").addComponent<Host>();
        var routine = new Twice();
        var co = h.startCoroutine(routine);
        Component.stopCoroutine(co);
        routine.Reset();
        h.restartCoroutine(co, routine);
        _host.step(3);
        // Were the stopped entry still driven beside the restarted one, the shared enumerator
        // would get extra MoveNext calls and runs would pass 1.
        Assert.Equal(1, routine.runs);
    }
}
