/*
 * Measures progress as grids cleared against a goal scaled from the mode's total time; the
 * inherited code turns that percentage into a length.
 */
using Tavolin.Game.Timer;
using Tavolin.Statistics;

namespace Tavolin.Game.Moustache;

/// <summary>Progress is the grids cleared out of 100.</summary>
public class BurstModeMoustacheLengthManager : DefaultMoustacheLengthManager
{
    /// <summary>
    /// Rounds before the cast, which alone would drop the fraction.
    /// </summary>
    public static int MIN_NUM_GRIDS_FOR_100_PERCENT_MOUSTACHE_LENGTH =>
        (int)MathF.Round(BurstModeGameTimerManager.BURST_MODE_TOTAL_TIME * 1.6666666f);

    public override float getProgressPercentageBasedOnStats(CurrentGameStatistics? stats) =>
        percent(stats?.numGridsCleared ?? 0, MIN_NUM_GRIDS_FOR_100_PERCENT_MOUSTACHE_LENGTH);
}
