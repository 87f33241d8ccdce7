namespace Tavolin.Engine.Tests.Tweens;

using Tavolin.Engine.Tweens;

/// <summary>Drives the tween system with a fixed step that adds up exactly in binary (no wall clock).</summary>
internal static class TweenClock
{
    public const float STEP = 0.125f;

    /// <summary>Runs <paramref name="frames"/> updates of <see cref="STEP"/> seconds, scaled and unscaled alike.</summary>
    public static void step(int frames = 1, float seconds = STEP)
    {
        for (int i = 0; i < frames; i++) Tweens.update(seconds, seconds);
    }

    /// <summary>The update of the frame a tween was created in (which does not advance it), then <paramref name="seconds"/> more.</summary>
    public static void run(float seconds)
    {
        step();
        step((int)MathF.Round(seconds / STEP));
    }
}

/// <summary>Records what a tween's callbacks did, in order.</summary>
internal sealed class CallbackLog
{
    public readonly List<string> events = new();
    public int count(string name) => events.Count(e => e == name);

    public T watch<T>(T tween) where T : Tween => tween
        .onStart(() => events.Add("start"))
        .onUpdate(() => events.Add("update"))
        .onStepComplete(() => events.Add("step"))
        .onComplete(() => events.Add("complete"))
        .onKill(() => events.Add("kill"));

    /// <summary>The events other than updates.</summary>
    public string milestones => string.Join(",", events.Where(e => e != "update"));
}
