using Tavolin.Foundation;
using Tavolin.Grid.Model;

namespace Tavolin.Worlds;

/// <summary>
/// The size range of a level's grids. Endless worlds grow from 2x2 to 4x4 by level; a finite world of
/// N levels gives 2x2 up to a fifth of N, 3x3 up to seven tenths and 4x4 after.
/// </summary>
public class WorldGridSizeDecider
{
    public virtual GridSize decideGridSize(int currentLevelNum, int totalLevelsInWorld, DifficultyLevel difficulty)
    {
        if (totalLevelsInWorld <= 0)
        {
            if (currentLevelNum <= 3) return square(2);
            if (currentLevelNum <= 9) return square(3);
            if (currentLevelNum <= 14) return square(4);
            return new GridSize(4, 3, 4, 3);
        }
        // The bands are taken in single precision, as the stored worlds were tuned with them.
        int twoByTwoUpTo = (int)(totalLevelsInWorld * 0.2f);
        int threeByThreeUpTo = (int)(totalLevelsInWorld * 0.7f);
        if (currentLevelNum <= twoByTwoUpTo) return square(2);
        if (currentLevelNum <= threeByThreeUpTo) return square(3);
        return square(4);
    }

    /// <summary>A range holding only the n x n size.</summary>
    protected static GridSize square(int n) => new(n, n, n, n);
}
