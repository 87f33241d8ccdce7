using Tavolin.Engine;

namespace Tavolin.Character.Effects;

/// <summary>
/// What the falling effects share: one item starts each time the wait reaches a random interval, and
/// lanes are dealt so that each is used once per pass. Draws come from the cosmetic source.
/// </summary>
public static class FallingLanes
{
    /// <summary>
    /// Grows the wait by the frame time; when it reaches the interval, starts one item and, if it
    /// started, resets the wait and draws the next interval. A refused start keeps the interval, so
    /// the next frame tries again.
    /// </summary>
    public static void pace(ref float currentWait, ref float nextInterval, float minInterval, float maxInterval, Func<bool> startOne)
    {
        currentWait += Time.deltaTime;
        if (currentWait < nextInterval) return;
        if (!startOne()) return;
        currentWait = 0f;
        nextInterval = RandomSource.cosmetic.range(minInterval, maxInterval);
    }

    /// <summary>A lane from 1 to <paramref name="laneCount"/> not yet used in this pass; an empty pass is refilled.</summary>
    public static int next(List<int> remaining, int laneCount)
    {
        if (remaining.Count == 0) for (int i = 1; i <= laneCount; i++) remaining.Add(i);
        int index = RandomSource.cosmetic.range(0, remaining.Count);
        int lane = remaining[index];
        remaining.RemoveAt(index);
        return lane;
    }
}
