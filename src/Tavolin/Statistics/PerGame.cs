using System.Numerics;

namespace Tavolin.Statistics;

/// <summary>The per-game figures every statistics record derives from its totals.</summary>
public static class PerGame
{
    /// <summary>The total over the games; 0 without games. Integer totals truncate toward zero.</summary>
    public static T average<T>(T total, int games) where T : INumber<T> =>
        games <= 0 ? T.Zero : total / T.CreateChecked(games);

    /// <summary>The share of the given time that was used, in percent (0..100); 0 when no time was given.</summary>
    public static double shareOfTimeUsed(double taken, double given) =>
        given <= 0 ? 0 : Math.Min(1.0, taken / given) * 100.0;
}
