using System.Numerics;
using Tavolin.Foundation;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;

namespace Tavolin.Worlds.DailyChallenges;

/// <summary>One grid in every level of a challenge, so the level number is the grid's number.</summary>
public class DailyChallengeWorldNumGridsInOneLevelDecider : WorldNumGridsInOneLevelDecider
{
    public override int getNumGridsInLevel(int currentLevelNum) => 1;
}

public class DailyChallengeWorldGridSizeDecider_2x2 : WorldGridSizeDecider
{
    public override GridSize decideGridSize(int currentLevelNum, int totalLevelsInWorld, DifficultyLevel difficulty) => square(2);
}

public class DailyChallengeWorldGridSizeDecider_3x3 : WorldGridSizeDecider
{
    public override GridSize decideGridSize(int currentLevelNum, int totalLevelsInWorld, DifficultyLevel difficulty) => square(3);
}

public class DailyChallengeWorldGridSizeDecider_4x4 : WorldGridSizeDecider
{
    public override GridSize decideGridSize(int currentLevelNum, int totalLevelsInWorld, DifficultyLevel difficulty) => square(4);
}

/// <summary>2x2 for the first half of the levels, 3x3 after (compared in single precision).</summary>
public class DailyChallengeWorldGridSizeDecider_2x2_3x3 : WorldGridSizeDecider
{
    public override GridSize decideGridSize(int currentLevelNum, int totalLevelsInWorld, DifficultyLevel difficulty) =>
        square(currentLevelNum <= totalLevelsInWorld * 0.5f ? 2 : 3);
}

/// <summary>3x3 for the first half of the levels, 4x4 after.</summary>
public class DailyChallengeWorldGridSizeDecider_3x3_4x4 : WorldGridSizeDecider
{
    public override GridSize decideGridSize(int currentLevelNum, int totalLevelsInWorld, DifficultyLevel difficulty) =>
        square(currentLevelNum <= totalLevelsInWorld * 0.5f ? 3 : 4);
}

/// <summary>2x2, 3x3 and 4x4 for the three thirds of the levels.</summary>
public class DailyChallengeWorldGridSizeDecider_2x2_3x3_4x4 : WorldGridSizeDecider
{
    public override GridSize decideGridSize(int currentLevelNum, int totalLevelsInWorld, DifficultyLevel difficulty)
    {
        if (currentLevelNum <= totalLevelsInWorld / 3f) return square(2);
        if (currentLevelNum <= totalLevelsInWorld * 2f / 3f) return square(3);
        return square(4);
    }
}

/// <summary>The same seconds for every grid.</summary>
public class SingularGameTime : WorldGameTime
{
    public int timeInSeconds;

    public SingularGameTime(int timeInSeconds) => this.timeInSeconds = timeInSeconds;

    public override int getTimeForCurrentGrid(int currentLevelNum, OperatorCombination? operatorCombination, int currentGridNumber, Vector2 gridSize, DifficultyLevel difficultyLevel) =>
        timeInSeconds;
}

/// <summary>
/// Seconds stepping from the start to the end time, one second at a time, in equal runs of grids over
/// the world's grids; the start may lie above the end (falling) or below it (rising).
/// </summary>
public class MinMaxEqualDivisionGameTime : WorldGameTime
{
    public int startTimeInSeconds;
    public int endTimeInSeconds;

    public MinMaxEqualDivisionGameTime(int startTimeInSeconds, int endTimeInSeconds)
    {
        this.startTimeInSeconds = startTimeInSeconds;
        this.endTimeInSeconds = endTimeInSeconds;
    }

    public override int getTimeForCurrentGrid(int currentLevelNum, OperatorCombination? operatorCombination, int currentGridNumber, Vector2 gridSize, DifficultyLevel difficultyLevel) =>
        timeForGrid(currentGridNumber, WorldsManager.currentWorldsManager?.currentWorldInProgress?.getTotalNumberOfGridsInWorld() ?? 0);

    /// <summary>The seconds of grid <paramref name="currentGridNumber"/> (from 1) of <paramref name="totalGrids"/>.</summary>
    public int timeForGrid(int currentGridNumber, int totalGrids)
    {
        int start = startTimeInSeconds, end = endTimeInSeconds;
        if (start == end || currentGridNumber >= totalGrids) return end;
        int step = (int)MathF.Ceiling((float)totalGrids / (Math.Abs(start - end) + 1));
        int sign = start >= end ? 1 : -1;
        return start - sign * ((currentGridNumber - 1) / step);
    }
}
