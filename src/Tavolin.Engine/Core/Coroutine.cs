using System.Collections;

namespace Tavolin.Engine;

/// <summary>Handle of a running routine; yield it from another routine to wait for it to end.</summary>
public sealed class Coroutine
{
    internal Coroutine(Component owner, IEnumerator routine)
    {
        this.owner = owner;
        this.routine = routine;
    }

    internal readonly Component owner;
    internal IEnumerator routine;
    // True while the scheduler's lists hold it, so a restarted handle is not listed twice.
    internal bool listed;
    internal float waitUntilScaled = float.NegativeInfinity;
    internal float waitUntilUnscaled = float.NegativeInfinity;
    internal Func<bool>? waitCondition;
    internal bool conditionValue;
    internal bool waitEndOfFrame;
    internal Coroutine? waitingFor;
    internal Coroutine? waiter;
    internal int resumeFrame;

    /// <summary>True once the routine ran to its end or was stopped.</summary>
    public bool isDone { get; internal set; }

    /// <summary>Clears what the last run left, for a restart on the same handle.</summary>
    internal void renew(IEnumerator next)
    {
        routine = next;
        waitUntilScaled = waitUntilUnscaled = float.NegativeInfinity;
        waitCondition = null;
        conditionValue = false;
        waitEndOfFrame = false;
        waitingFor = null;
        waiter = null;
        resumeFrame = 0;
        isDone = false;
    }
}

/// <summary>Yield to resume after this many seconds of scaled time.</summary>
public sealed class WaitForSeconds(float seconds)
{
    /// <summary>Read when the routine yields it, so a routine that waits over and over can keep one and set this each time.</summary>
    public float seconds { get; set; } = seconds;
}

/// <summary>Yield to resume after this many seconds of unscaled time.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float seconds { get; } = seconds;
}

/// <summary>Yield to resume at the end of this frame, after drawing.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame instance = new();
}

/// <summary>Yield to resume in the first frame the condition is true.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> condition { get; } = condition;
}

/// <summary>Yield to resume in the first frame the condition is false.</summary>
public sealed class WaitWhile(Func<bool> condition)
{
    public Func<bool> condition { get; } = condition;
}
