/*
 * Steps a headless engine frame by frame and checks the order in which component callbacks,
 * delayed calls and coroutines run. Recorder writes each callback as "tag:what" to a static
 * journal, so the order between several components shows in one list. LifecycleTests clears that
 * journal, builds scene objects, steps the host and compares the list. SchedulerTests logs
 * Time.frameCount instead, with frames of 0.1 seconds. Both test classes share one xUnit
 * collection, which keeps their tests from running in parallel over the static journal and the
 * engine's static time.
 */
using System.Collections;
using Tavolin.Engine.Hosting;

namespace Tavolin.Engine.Tests;

/// <summary>Writes every callback it receives to a shared journal.</summary>
internal class Recorder : Component
{
    /// <summary>
    /// Static, so that entries of different recorders interleave in the order they happened. Clear
    /// it rather than replace it, because the test class keeps a reference to this same list.
    /// </summary>
    public static List<string> journal = new();
    public Action<Recorder>? onUpdate;
    public string tag = "";

    /// <summary>
    /// The tag is read when the callback runs. A component added to an active object wakes inside
    /// addComponent, before a test can set its tag, so those entries read ":awake" and ":enable".
    /// </summary>
    private void note(string what) => journal.Add($"{tag}:{what}");
    protected internal override void awake() => note("awake");
    protected internal override void onEnable() => note("enable");
    protected internal override void start() => note("start");
    /// <summary>
    /// The entry is written before the hook runs, so whatever the hook causes comes after "update"
    /// in the journal, and a hook that throws still leaves its entry.
    /// </summary>
    protected internal override void update() { note("update"); onUpdate?.Invoke(this); }
    protected internal override void lateUpdate() => note("late");
    protected internal override void onDisable() => note("disable");
    protected internal override void onDestroy() => note("destroy");
    protected internal override void onApplicationPause(bool paused) => note(paused ? "pause" : "resume");
    protected internal override void onApplicationFocus(bool focused) => note(focused ? "focus" : "blur");
}

/// <summary>Has only a late update of its own.</summary>
internal class LateOnly : Component
{
    public int lateUpdates;
    protected internal override void lateUpdate() => lateUpdates++;
}

/// <summary>Adds an update of its own to the late update it has from its base.</summary>
internal sealed class UpdatingLateOnly : LateOnly
{
    public int updates;
    protected internal override void update() => updates++;
}

/// <summary>Has every callback from the kind it is made from and none of its own.</summary>
internal sealed class SubRecorder : Recorder;

[Collection("Engine")]
public class LifecycleTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _journal = Recorder.journal;

    /// <summary>
    /// xUnit makes a new instance for each test, so entries left by an earlier test are gone before
    /// the next one begins.
    /// </summary>
    public LifecycleTests() => Recorder.journal.Clear();

    /// <summary>Two recorders on new root objects, started, with their start-up callbacks cleared from the journal.</summary>
    private (Recorder a, Recorder b) twoStarted()
    {
        var a = new SceneObject("a").addComponent<Recorder>();
        a.tag = "a";
        var b = new SceneObject("b").addComponent<Recorder>();
        b.tag = "b";
        // This frame uses up the start callbacks and the first updates. Clearing afterwards makes
        // a test's journal begin with a plain frame of "update" and "late" entries.
        _host.step();
        _journal.Clear();
        return (a, b);
    }

    public void Dispose() => _host.Dispose();



    [Fact]
    public void callbacks_run_in_lifecycle_order()
    {
        var o = new SceneObject("o");
        var r = o.addComponent<Recorder>();
        r.tag = "a";
        _host.step(2);
        // Switching the object off and on runs disable and enable at once, between two frames.
        // Start is not repeated afterwards, as it belongs to the first frame of the component and
        // not to each enabling.
        o.setActive(false);
        o.setActive(true);
        // The destroy is queued, so the next step still gives the component an update and a late
        // update before its disable and destroy.
        o.destroy();
        _host.step();
        Assert.Equal(new[] { ":awake", ":enable", "a:start", "a:update", "a:late", "a:update", "a:late", "a:disable", "a:enable", "a:update", "a:late", "a:disable", "a:destroy" }, _journal);
    }

    /// <summary>
    /// Counts calls over three frames. UpdatingLateOnly declares update and inherits lateUpdate, so
    /// both counters must reach 3; SubRecorder declares neither, and its entries come from the
    /// overrides in Recorder.
    /// </summary>
    [Fact]
    public void each_kind_gets_the_updates_it_has_of_its_own_or_from_a_kind_it_is_made_from()
    {
        var o = new SceneObject("o");
        var late = o.addComponent<LateOnly>();
        var both = o.addComponent<UpdatingLateOnly>();
        var sub = new SceneObject("sub", o).addComponent<SubRecorder>();
        sub.tag = "sub";
        _host.step(3);
        Assert.Equal(3, late.lateUpdates);
        Assert.Equal((3, 3), (both.updates, both.lateUpdates));
        Assert.Equal(3, _journal.Count(e => e == "sub:update"));
        Assert.Equal(3, _journal.Count(e => e == "sub:late"));
    }

    [Fact]
    public void a_component_on_an_inactive_object_wakes_when_it_is_activated()
    {
        var parent = new SceneObject("p");
        // The child's own activeSelf stays true throughout; the inactive parent alone holds back
        // its awake. The tag is therefore set before waking, and the journal reads "c:awake"
        // rather than ":awake".
        parent.setActive(false);
        var child = new SceneObject("c", parent);
        var r = child.addComponent<Recorder>();
        r.tag = "c";
        _host.step();
        Assert.Empty(_journal);
        parent.setActive(true);
        _host.step();
        Assert.Equal(new[] { "c:awake", "c:enable", "c:start", "c:update", "c:late" }, _journal);
        Assert.True(child.activeSelf);
    }

    [Fact]
    public void objects_added_during_an_update_start_in_the_next_frame()
    {
        var o = new SceneObject("o");
        var r = o.addComponent<Recorder>();
        r.tag = "a";
        _host.step();
        _journal.Clear();
        r.onUpdate = self =>
        {
            // The hook removes itself first, otherwise the second frame would add another object.
            self.onUpdate = null;
            var n = new SceneObject("n").addComponent<Recorder>();
            n.tag = "n";
        };
        _host.step(2);
        // In the first frame the new component wakes inside a's update but gets no late update.
        // The second frame runs its start before any update, then both updates, then both late
        // updates.
        Assert.Equal(new[] { "a:update", ":awake", ":enable", "a:late", "n:start", "a:update", "n:update", "a:late", "n:late" }, _journal);
    }

    [Fact]
    public void destroy_waits_for_the_end_of_the_frame_and_then_reads_as_absent()
    {
        var (a, b) = twoStarted();
        bool aliveDuringFrame = false;
        // Runs inside a's update, before b's turn. The check is made right after the destroy call,
        // and b must still compare as present and enabled; the journal then shows b finishing the
        // frame.
        a.onUpdate = self => { self.onUpdate = null; b.sceneObject.destroy(); aliveDuringFrame = b != null && b.isActiveAndEnabled; };
        _host.step();
        Assert.True(aliveDuringFrame, "a destroyed object stays until the end of the frame");
        Assert.Equal(new[] { "a:update", "b:update", "a:late", "b:late", "b:disable", "b:destroy" }, _journal);
        Assert.True(b == null, "destroyed component compares equal to null");
        Assert.False(b, "destroyed component converts to false");
        Assert.False(EngineObject.isAlive(b));
        // The property pattern tests the plain reference, not the engine's own comparison with
        // null. The assertion passes when nothing is found or when the recorder found is not b.
        Assert.Null(_host.find<Recorder>() is { } f && f.tag == "b" ? f : null);
        _journal.Clear();
        _host.step();
        Assert.DoesNotContain("b:update", _journal);
    }

    [Fact]
    public void destroying_a_component_leaves_its_object()
    {
        var o = new SceneObject("o");
        var r = o.addComponent<Recorder>();
        r.tag = "r";
        _journal.Clear();
        // Destroying a component is deferred as well, so getComponent still finds it until the
        // step. It was queued before its first frame, and the journal has neither start nor update
        // for it.
        r.destroy();
        Assert.NotNull(o.getComponent<Recorder>());
        _host.step();
        Assert.Null(o.getComponent<Recorder>());
        Assert.False(o.isDestroyed);
        Assert.Equal(new[] { "r:disable", "r:destroy" }, _journal);
    }

    [Fact]
    public void destroy_now_tears_down_the_whole_subtree_in_tree_order()
    {
        var p = new SceneObject("p");
        var c = new SceneObject("c", p);
        var rp = p.addComponent<Recorder>(); rp.tag = "p";
        var rc = c.addComponent<Recorder>(); rc.tag = "c";
        _journal.Clear();
        // Works without a step. The whole subtree is disabled first and destroyed second, parent
        // before child in both passes.
        p.destroyImmediate();
        Assert.Equal(new[] { "p:disable", "c:disable", "p:destroy", "c:destroy" }, _journal);
        Assert.True(c.isDestroyed);
        Assert.Empty(_host.runner.rootObjects);
    }

    /// <summary>
    /// Each row lists which of ten children to destroy, in the order they are queued. The rows
    /// cover both ends, gaps, a contiguous run in reverse and a parent left empty, where taking
    /// several items out of a list could skip or reorder the rest.
    /// </summary>
    public static TheoryData<string, int[]> destroyedChildren => new()
    {
        { "the first", new[] { 0 } },
        { "the last", new[] { 9 } },
        { "every other one", new[] { 0, 2, 4, 6, 8 } },
        { "a run in the middle, queued backwards", new[] { 6, 5, 4, 3 } },
        { "all of them", Enumerable.Range(0, 10).ToArray() },
    };

    [Theory]
    [MemberData(nameof(destroyedChildren))]
    public void destroying_many_children_at_the_end_of_the_frame_keeps_the_others_in_order(string name, int[] doomed)
    {
        var parent = new SceneObject("parent");
        var children = Enumerable.Range(0, 10).Select(i => new SceneObject($"c{i}", parent)).ToArray();
        var roots = Enumerable.Range(0, 4).Select(i => new SceneObject($"r{i}")).ToArray();
        foreach (int i in doomed)
        {
            // Recorders go on the doomed children alone, so the number of "destroy" entries must
            // equal the number of doomed indices; a second teardown would raise it.
            children[i].addComponent<Recorder>().tag = $"c{i}";
            children[i].destroy();
        }
        // Two neighbouring roots go in the same frame, which checks the root list in the same way
        // as the child list.
        roots[1].destroy();
        roots[2].destroy();
        _journal.Clear();
        _host.step();

        // For the run 6, 5, 4, 3 this gives c0, c1, c2, c7, c8, c9.
        var expected = Enumerable.Range(0, 10).Where(i => !doomed.Contains(i)).Select(i => $"c{i}").ToArray();
        var left = Enumerable.Range(0, parent.childCount).Select(i => parent.getChild(i).name).ToArray();
        Assert.True(expected.SequenceEqual(left), $"{name}: children left {string.Join(",", left)}, expected {string.Join(",", expected)}");
        Assert.Equal(doomed.Length, _journal.Count(e => e.EndsWith(":destroy", StringComparison.Ordinal)));
        foreach (int i in doomed)
        {
            Assert.True(children[i].isDestroyed, $"{name}: c{i} is destroyed");
            Assert.Null(children[i].parent);
        }
        Assert.Equal(new[] { "parent", "r0", "r3" }, _host.runner.rootObjects.Select(o => o.name).ToArray());

        // A destroyed root made again in its place joins the roots once.
        var again = new SceneObject("again");
        again.rectTransform.setParent(null);
        Assert.Equal(1, _host.runner.rootObjects.Count(o => ReferenceEquals(o, again)));
    }

    [Fact]
    public void a_child_destroyed_with_its_parent_in_one_frame_is_torn_down_once()
    {
        var parent = new SceneObject("p");
        var child = new SceneObject("c", parent);
        child.addComponent<Recorder>().tag = "c";
        parent.addComponent<Recorder>().tag = "p";
        _host.step();
        _journal.Clear();
        // The child is queued before its parent, so it is torn down completely first, and the
        // parent's teardown must not reach it again. The updates of that last frame are filtered
        // out of the comparison.
        child.destroy();
        parent.destroy();
        _host.step();
        Assert.Equal(new[] { "c:disable", "c:destroy", "p:disable", "p:destroy" }, _journal.Where(e => !e.EndsWith(":update", StringComparison.Ordinal) && !e.EndsWith(":late", StringComparison.Ordinal)).ToArray());
        Assert.Empty(_host.runner.rootObjects);
    }

    [Fact]
    public void disabling_during_update_skips_the_rest_of_the_frame()
    {
        var (a, b) = twoStarted();
        // Setting enabled to false runs onDisable at once, inside a's update, so b loses both its
        // update and its late update in this frame.
        a.onUpdate = _ => b.enabled = false;
        _host.step();
        Assert.Equal(new[] { "a:update", "b:disable", "a:late" }, _journal);
    }

    [Fact]
    public void pause_and_focus_reach_active_components()
    {
        var a = new SceneObject("a").addComponent<Recorder>();
        a.tag = "a";
        _host.step();
        _journal.Clear();
        _host.platform.setPaused(true);
        _host.platform.setFocus(false);
        _host.step();
        // In the background the frame runs nothing of the scene.
        Assert.Equal(new[] { "a:pause", "a:blur" }, _journal);
        Assert.True(_host.runner.isPaused);
        _host.step(3);
        Assert.Equal(new[] { "a:pause", "a:blur" }, _journal);

        _journal.Clear();
        _host.platform.setPaused(false);
        _host.step();
        // Focus was not given back, so no "a:focus" appears, and the frame runs all the same: it
        // is the pause that holds frames back.
        Assert.Equal(new[] { "a:resume", "a:update", "a:late" }, _journal);
        Assert.False(_host.runner.isPaused);
    }

    [Fact]
    public void a_failing_callback_is_reported_and_others_still_run()
    {
        var (a, b) = twoStarted();
        a.onUpdate = _ => throw new InvalidOperationException("boom");
        // The step lets the remaining callbacks run and still throws the exception to its caller,
        // which is why b's update can be checked after the failure.
        var ex = Assert.Throws<InvalidOperationException>(() => _host.step());
        Assert.Contains("boom", ex.Message);
        Assert.Contains("b:update", _journal);
    }
}

[Collection("Engine")]
public class SchedulerTests : IDisposable
{
    /// <summary>
    /// With 0.1 seconds a frame, frame n is at about n tenths of a second, which the expected frame
    /// numbers below rely on.
    /// </summary>
    private readonly HeadlessHost _host = new(frameSeconds: 0.1f);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Has no callbacks; it is there to own delayed calls and coroutines.
    /// </summary>
    private sealed class Host : Component { }

    /// <summary>
    /// A delay of 0.25 falls between frames 2 and 3, so it runs in frame 3. The repeating call is
    /// first due at 0.1 and then every 0.2, giving frames 1, 3 and 5.
    /// </summary>
    [Fact]
    public void delayed_and_repeating_calls_follow_scaled_time()
    {
        var h = new SceneObject("h").addComponent<Host>();
        var calls = new List<string>();
        h.invoke(() => calls.Add($"once@{Time.frameCount}"), 0.25f);
        h.invokeRepeating(() => calls.Add($"rep@{Time.frameCount}"), 0.1f, 0.2f);
        _host.step(6);
        Assert.Equal(new[] { "rep@1", "once@3", "rep@3", "rep@5" }, calls);
        // The single call is done by now, but the repeating one is still pending until
        // cancelInvoke drops it.
        Assert.True(h.isInvoking());
        h.cancelInvoke();
        Assert.False(h.isInvoking());
        Time.timeScale = 0f;
        _host.step(5);
        Assert.Equal(4, calls.Count);
    }

    [Fact]
    public void calls_of_a_destroyed_component_never_run()
    {
        var h = new SceneObject("h").addComponent<Host>();
        int n = 0;
        h.invoke(() => n++, 0.25f);
        // The object goes at the end of the first frame, at 0.1 seconds, before the call is due at
        // 0.25. Four frames pass that moment.
        h.sceneObject.destroy();
        _host.step(4);
        Assert.Equal(0, n);
    }

    [Fact]
    public void routines_wait_for_frames_seconds_conditions_and_each_other()
    {
        var h = new SceneObject("h").addComponent<Host>();
        var log = new List<string>();
        bool flag = false;
        IEnumerator inner()
        {
            log.Add($"inner@{Time.frameCount}");
            yield return new WaitForSeconds(0.2f);
            log.Add($"inner-done@{Time.frameCount}");
        }
        IEnumerator outer()
        {
            log.Add($"start@{Time.frameCount}");
            yield return null;
            log.Add($"frame@{Time.frameCount}");
            yield return inner();
            log.Add($"after-inner@{Time.frameCount}");
            yield return new WaitUntil(() => flag);
            log.Add($"flag@{Time.frameCount}");
            yield return new WaitForEndOfFrame();
            log.Add($"eof@{Time.frameCount}");
        }
        // The routine runs to its first yield inside this call, hence "start@0". The inner routine
        // begins in the frame that yields it, waits from 0.1 to 0.3, and the outer one goes on in
        // that same frame 3.
        h.startCoroutine(outer());
        _host.step(5);
        // Set after frame 5, so the condition is first seen as true in frame 6; the wait for the
        // end of the frame then finishes within frame 6 too.
        flag = true;
        _host.step(2);
        Assert.Equal(new[] { "start@0", "frame@1", "inner@1", "inner-done@3", "after-inner@3", "flag@6", "eof@6" }, log);
    }

    [Fact]
    public void routines_stop_when_their_object_is_deactivated()
    {
        var h = new SceneObject("h").addComponent<Host>();
        int n = 0;
        IEnumerator loop() { while (true) { n++; yield return null; } }
        // Counts 1 at once and 2 and 3 in the next two frames. Deactivating ends the routine for
        // good: activating the object again does not resume it, so the count stays at 3.
        h.startCoroutine(loop());
        _host.step(2);
        h.sceneObject.setActive(false);
        _host.step(2);
        h.sceneObject.setActive(true);
        _host.step(2);
        Assert.Equal(3, n);
    }
}
