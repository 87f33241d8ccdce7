using Tavolin.Foundation;

namespace Tavolin.Worlds;

/// <summary>
/// Seconds of the rounds worlds: from a table of upper bounds, and for the 100 and 98 rounds doubled
/// once the player has cleared at least this many grids in a game of the mode, then capped.
/// </summary>
public abstract class RoundsGameTime : WorldGameTime
{
    /// <summary>Seconds of a round before doubling; the first row whose bound the number does not pass.</summary>
    protected static int fromTable(int number, (int upTo, int seconds)[] table, int beyond)
    {
        foreach (var (upTo, seconds) in table)
            if (number <= upTo) return seconds;
        return beyond;
    }

    /// <summary>Doubled when the mode's best reaches the level, then at most <paramref name="cap"/>.</summary>
    protected static int doubledForReturningPlayer(int seconds, int currentLevelNum, GAME_MODE mode, int cap)
    {
        if (WorldServices.highestNumGridsCleared(mode) >= currentLevelNum) seconds *= 2;
        return Math.Min(seconds, cap);
    }
}
