namespace Tavolin.Worlds;

/// <summary>The score's fixed numbers.</summary>
public static class NumberConstants
{
    public const int MAX_SCORE_FOR_ONE_GRID = 100;
    public const int INCREMENT_PER_LEVEL_IN_MAX_SCORE_FOR_ONE_GRID = 10;

    /// <summary>The most one grid of the level can score.</summary>
    public static float getMaxScorePerGrid(int levelNum) =>
        MAX_SCORE_FOR_ONE_GRID + levelNum * INCREMENT_PER_LEVEL_IN_MAX_SCORE_FOR_ONE_GRID;

    /// <summary>The most a run of the first levels can score, one grid each.</summary>
    public static float getTotalScoreForLevels(int totalLevels)
    {
        float total = 0f;
        for (int level = 1; level <= totalLevels; level++) total += getMaxScorePerGrid(level);
        return total;
    }
}
