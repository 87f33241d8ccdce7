using System.Numerics;
using Tavolin.Foundation;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;

namespace Tavolin.Worlds;

/// <summary>The burst variants' sizes: 2x2, then 3x3 from level 3, 4x4 from level 8, 3 to 4 from level 12.</summary>
public class BurstMode_WorldGridSizeDecider : WorldGridSizeDecider
{
    public override GridSize decideGridSize(int currentLevelNum, int totalLevelsInWorld, DifficultyLevel difficulty)
    {
        if (currentLevelNum <= 2) return square(2);
        if (currentLevelNum <= 7) return square(3);
        if (currentLevelNum <= 11) return square(4);
        return new GridSize(4, 3, 4, 3);
    }
}

/// <summary>The infinite variants' sizes: 2x2 to level 10, 3x3 to 90, 4x4 to 150, then 3 to 4.</summary>
public class InfiniteMode_WorldGridSizeDecider : WorldGridSizeDecider
{
    public override GridSize decideGridSize(int currentLevelNum, int totalLevelsInWorld, DifficultyLevel difficulty)
    {
        if (currentLevelNum <= 10) return square(2);
        if (currentLevelNum <= 90) return square(3);
        if (currentLevelNum <= 150) return square(4);
        return new GridSize(4, 3, 4, 3);
    }
}

/// <summary>
/// The infinite variants' seconds: 7 on the first grid, falling linearly over 250 grids to the
/// grid's minimum (4 on 2x2, 6 on 3x3), never below; grids of 10 cells or more keep 7.
/// </summary>
public class InfiniteMode_WorldGameTime : WorldGameTime
{
    public const float GRID_TIME_2x2_MIN = 4f;
    public const float GRID_TIME_3x3_MIN = 6f;
    public const float GRID_TIME_4x4_MIN = 8f;
    public const float GRID_TIME_5x5_MIN = 10f;

    private const float START_SECONDS = 7f;
    private const float GRIDS_TO_MINIMUM = 250f;

    public override int getTimeForCurrentGrid(int currentLevelNum, OperatorCombination? operatorCombination, int currentGridNumber, Vector2 gridSize, DifficultyLevel difficultyLevel)
    {
        int cells = (int)gridSize.X * (int)gridSize.Y;
        float least = cells <= 4 ? GRID_TIME_2x2_MIN : cells <= 9 ? GRID_TIME_3x3_MIN : cells <= 16 ? GRID_TIME_4x4_MIN : GRID_TIME_5x5_MIN;
        float m = MathF.Min(least, START_SECONDS);
        float t = 1f - Math.Clamp(currentGridNumber / GRIDS_TO_MINIMUM, 0f, 1f);
        return (int)MathF.Ceiling(m + (START_SECONDS - m) * t);
    }
}

/// <summary>A size strategy no world uses: 2x2, 3x3, 4x4 by a finite world's level; 3 to 5 in an endless world.</summary>
public class BasicWorldGridSizeDecider_Unused : WorldGridSizeDecider
{
    public override GridSize decideGridSize(int currentLevelNum, int totalLevelsInWorld, DifficultyLevel difficulty)
    {
        if (totalLevelsInWorld <= 0) return new GridSize(5, 3, 5, 3);
        if (currentLevelNum <= 3) return square(2);
        if (currentLevelNum <= 7) return square(3);
        return square(4);
    }
}

/// <summary>A size strategy no world uses: up to 5x5 by level 6, then 4 to 5.</summary>
public class BurstMode_BasicWorldGridSizeDecider_Unused : WorldGridSizeDecider
{
    public override GridSize decideGridSize(int currentLevelNum, int totalLevelsInWorld, DifficultyLevel difficulty) =>
        currentLevelNum > 10 ? new GridSize(5, 4, 5, 4) : growing(currentLevelNum);

    internal static GridSize growing(int level) => level <= 1 ? square(2) : level == 2 ? square(3) : level <= 5 ? square(4) : square(5);
}

/// <summary>A size strategy no world uses: as the burst one, then 3 to 5.</summary>
public class InfiniteMode_BasicWorldGridSizeDecider_Unused : WorldGridSizeDecider
{
    public override GridSize decideGridSize(int currentLevelNum, int totalLevelsInWorld, DifficultyLevel difficulty) =>
        currentLevelNum > 10 ? new GridSize(5, 3, 5, 3) : BurstMode_BasicWorldGridSizeDecider_Unused.growing(currentLevelNum);
}
