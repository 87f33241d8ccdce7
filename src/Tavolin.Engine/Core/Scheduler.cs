/*
 * Advances two lists once per frame, delayed calls in runInvokes and routines in runCoroutines,
 * which SceneRunner.tick calls once in mid-frame and again after drawing. While either walk runs,
 * the shared _iterating flag sends new entries to the side lists, and each walk merges its own
 * side list when it ends. Cancelling and stopping only mark an entry; the walk of its kind sweeps
 * it out afterwards, so indices stay valid while callbacks change things. Routines run through
 * step, which resumes the enumerator and records what it waits for, and ready, which tests that
 * wait on later frames.
 */
using System.Collections;

namespace Tavolin.Engine;

/// <summary>Delayed and repeating calls and routines of components, advanced once per frame.</summary>
internal sealed class Scheduler
{
    private sealed class InvokeEntry
    {
        public Component owner = null!;
        public Action action = null!;
        public float dueTime;
        /// <summary>
        /// Zero or less means the call runs once.
        /// </summary>
        public float repeatRate;
        public bool cancelled;
    }

    private readonly List<InvokeEntry> _invokes = new();
    private readonly List<InvokeEntry> _addedInvokes = new();
    private readonly Stack<InvokeEntry> _invokePool = new();
    private readonly List<Coroutine> _coroutines = new();
    private readonly List<Coroutine> _addedCoroutines = new();
    private bool _iterating;

    public void addInvoke(Component owner, Action action, float delay, float repeatRate)
    {
        var e = _invokePool.Count > 0 ? _invokePool.Pop() : new InvokeEntry();
        e.owner = owner;
        e.action = action;
        // A negative delay counts as zero, so the call is due at the next walk that sees it.
        e.dueTime = Time.time + MathF.Max(0f, delay);
        e.repeatRate = repeatRate;
        e.cancelled = false;
        (_iterating ? _addedInvokes : _invokes).Add(e);
    }

    public void cancelInvokes(Component owner, Action? action)
    {
        cancelIn(_invokes, owner, action);
        cancelIn(_addedInvokes, owner, action);
    }

    private static void cancelIn(List<InvokeEntry> list, Component owner, Action? action)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var e = list[i];
            // A null action matches all calls of the owner. Delegates compare by target and
            // method, so a newly made delegate for the same method still matches.
            if (ReferenceEquals(e.owner, owner) && (action is null || e.action == action)) e.cancelled = true;
        }
    }

    public bool hasInvokes(Component owner, Action? action)
    {
        return hasIn(_invokes, owner, action) || hasIn(_addedInvokes, owner, action);
    }

    private static bool hasIn(List<InvokeEntry> list, Component owner, Action? action)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var e = list[i];
            if (!e.cancelled && ReferenceEquals(e.owner, owner) && (action is null || e.action == action)) return true;
        }
        return false;
    }

    /// <summary>Runs the calls that are due, in the order they fall due within this frame.</summary>
    public void runInvokes()
    {
        _iterating = true;
        float now = Time.time;
        // Due calls run in list order, not sorted by due time: one due at 2.0 that stands before
        // one due at 1.5 runs first when both are due.
        for (int i = 0; i < _invokes.Count; i++)
        {
            var e = _invokes[i];
            if (e.cancelled || e.owner.isDestroyed) { e.cancelled = true; continue; }
            // A repeating call that fell several periods behind (a long frame) catches up one call a frame.
            if (e.dueTime > now) continue;
            // Settled before the call, so the action can cancel its own repetition or schedule
            // itself anew. The next due time counts from the last one, not from now: due 1.0, rate
            // 0.5, run at 1.2 gives 1.5.
            if (e.repeatRate > 0f) e.dueTime += e.repeatRate;
            else e.cancelled = true;
            SceneRunner.safeCall(e.action, "invoke");
        }
        _iterating = false;
        // Backwards, so a removal doesn't shift entries still to be checked. References are
        // dropped before pooling, so the pool keeps no owner alive.
        for (int i = _invokes.Count - 1; i >= 0; i--)
        {
            var e = _invokes[i];
            if (!e.cancelled) continue;
            _invokes.RemoveAt(i);
            e.owner = null!;
            e.action = null!;
            _invokePool.Push(e);
        }
        if (_addedInvokes.Count > 0)
        {
            _invokes.AddRange(_addedInvokes);
            _addedInvokes.Clear();
        }
    }

    public Coroutine startCoroutine(Component owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine);
        // The routine runs up to its first yield before the caller gets the handle; one that ends
        // at once is never listed.
        step(co);
        list(co);
        return co;
    }

    /// <summary>Runs <paramref name="routine"/> on a finished handle of the same owner, which allocates no new handle.</summary>
    public Coroutine restartCoroutine(Coroutine finished, IEnumerator routine)
    {
        // A handle still running is left alone, and the routine gets a new one.
        if (!finished.isDone) return startCoroutine(finished.owner, routine);
        finished.renew(routine);
        step(finished);
        list(finished);
        return finished;
    }

    private void list(Coroutine co)
    {
        // A finished handle stays listed until the sweep; if it is restarted before then, it keeps
        // its place instead of being added twice.
        if (co.isDone || co.listed) return;
        co.listed = true;
        (_iterating ? _addedCoroutines : _coroutines).Add(co);
    }

    /// <summary>
    /// The enumerator is not disposed here. A routine waiting for this one resumes once ready sees
    /// isDone.
    /// </summary>
    public static void stopCoroutine(Coroutine co) => co.isDone = true;

    public void stopCoroutines(Component owner)
    {
        for (int i = 0; i < _coroutines.Count; i++) if (ReferenceEquals(_coroutines[i].owner, owner)) _coroutines[i].isDone = true;
        for (int i = 0; i < _addedCoroutines.Count; i++) if (ReferenceEquals(_addedCoroutines[i].owner, owner)) _addedCoroutines[i].isDone = true;
    }

    /// <summary>Resumes routines whose wait is over (endOfFrame: only those waiting for the frame's end).</summary>
    public void runCoroutines(bool endOfFrame)
    {
        _iterating = true;
        int frame = Time.frameCount;
        for (int i = 0; i < _coroutines.Count; i++)
        {
            var co = _coroutines[i];
            if (co.isDone) continue;
            // Deactivating the object ends its routines for good; they don't continue when it is
            // active again.
            if (co.owner.isDestroyed || !co.owner.sceneObject.activeInHierarchy) { co.isDone = true; continue; }
            if (co.waitEndOfFrame != endOfFrame) continue;
            // A routine that yielded in frame 7 resumes in frame 8 at the earliest, except that a
            // wait for the frame's end can finish in frame 7 itself.
            if (co.resumeFrame >= frame && !endOfFrame) continue;
            if (!ready(co)) continue;
            step(co);
        }
        _iterating = false;
        _coroutines.RemoveAll(static c =>
        {
            if (!c.isDone) return false;
            c.listed = false;
            return true;
        });
        if (_addedCoroutines.Count > 0)
        {
            _coroutines.AddRange(_addedCoroutines);
            _addedCoroutines.Clear();
        }
    }

    private static bool ready(Coroutine co)
    {
        if (co.waitingFor is not null) return co.waitingFor.isDone;
        // WaitUntil expects true and WaitWhile false, so one comparison serves both.
        if (co.waitCondition is not null) return co.waitCondition() == co.conditionValue;
        if (Time.time < co.waitUntilScaled) return false;
        if (Time.unscaledTime < co.waitUntilUnscaled) return false;
        return true;
    }

    private void step(Coroutine co)
    {
        // The old wait is wiped first because the yield below sets only its own kind; negative
        // infinity lets both time checks pass.
        co.waitingFor = null;
        co.waitCondition = null;
        co.waitEndOfFrame = false;
        co.waitUntilScaled = co.waitUntilUnscaled = float.NegativeInfinity;
        bool more;
        try
        {
            more = co.routine.MoveNext();
        }
        catch (Exception e)
        {
            SceneRunner.reportException(e, $"routine of {co.owner}");
            // The waiter is not stepped from here; it goes on when ready finds this routine done.
            co.isDone = true;
            return;
        }
        if (!more)
        {
            co.isDone = true;
            // A routine waiting for this one resumes in the same frame, as if the call had returned.
            var waiter = co.waiter;
            co.waiter = null;
            // The waiter may have been stopped or be waiting for something else by now, so it is
            // stepped only if it still waits for this routine.
            if (waiter is not null && !waiter.isDone && ReferenceEquals(waiter.waitingFor, co)) step(waiter);
            return;
        }
        co.resumeFrame = Time.frameCount;
        switch (co.routine.Current)
        {
            case null: break;
            // A yield at time 4.0 for 0.5 seconds resumes in the first frame whose scaled time is
            // at least 4.5.
            case WaitForSeconds w: co.waitUntilScaled = Time.time + w.seconds; break;
            case WaitForSecondsRealtime w: co.waitUntilUnscaled = Time.unscaledTime + w.seconds; break;
            case WaitForEndOfFrame: co.waitEndOfFrame = true; break;
            case WaitUntil w: co.waitCondition = w.condition; co.conditionValue = true; break;
            case WaitWhile w: co.waitCondition = w.condition; co.conditionValue = false; break;
            case Coroutine other:
                co.waitingFor = other;
                // Only the first waiter is resumed directly; others notice the end through ready.
                other.waiter ??= co;
                break;
            case IEnumerator nested:
                var child = new Coroutine(co.owner, nested) { waiter = co };
                // Set before the child's first step: a child that ends at once then finds its
                // parent waiting and resumes it within this call, and list skips the finished
                // child.
                co.waitingFor = child;
                step(child);
                list(child);
                break;
            default: break; // anything else waits one frame
        }
    }

    public void clear()
    {
        _invokes.Clear();
        _addedInvokes.Clear();
        // Handles may outlive the lists, and a stale flag would keep a restarted one from being
        // listed again.
        foreach (var co in _coroutines) co.listed = false;
        foreach (var co in _addedCoroutines) co.listed = false;
        _coroutines.Clear();
        _addedCoroutines.Clear();
    }
}
