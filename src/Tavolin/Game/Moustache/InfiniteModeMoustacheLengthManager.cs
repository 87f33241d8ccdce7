/*
 * Replaces the burst goal with a fixed one: 375 grids cleared give 50 percent.
 */
using Tavolin.Statistics;

namespace Tavolin.Game.Moustache;

/// <summary>Progress is the grids cleared out of 750.</summary>
public class InfiniteModeMoustacheLengthManager : BurstModeMoustacheLengthManager
{
    /// <summary>
    /// Hides the inherited goal only; inherited code still reads its own, hence the override below.
    /// </summary>
    public static new readonly float MIN_NUM_GRIDS_FOR_100_PERCENT_MOUSTACHE_LENGTH = 750f;

    public override float getProgressPercentageBasedOnStats(CurrentGameStatistics? stats) =>
        percent(stats?.numGridsCleared ?? 0, MIN_NUM_GRIDS_FOR_100_PERCENT_MOUSTACHE_LENGTH);
}
