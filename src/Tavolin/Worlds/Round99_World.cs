using System.Numerics;
using Tavolin.Foundation;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;

namespace Tavolin.Worlds;

/// <summary>The 99 rounds of arithmetic grids.</summary>
public class Round99_World : RoundsWorld
{
    public const string ROUND_ONLY_MATH_GRID_WORLD_ID = nameof(ROUND_ONLY_MATH_GRID_WORLD_ID);
    public const int WORLD_NUM_LEVELS_I = 99;

    public static string ROUND_ONLY_MATH_GRID_WORLD_NAME => Round100_World.MARATHON_WORLD_NAME;

    public Round99_World()
    {
        gridSizeDecider = new Round99_WorldGridSizeDecider();
        gameTime = new Round99_WorldGameTime();
    }

    public override string getWorldId() => ROUND_ONLY_MATH_GRID_WORLD_ID;

    public override int getNumLevelsInWorld() => WORLD_NUM_LEVELS_I;

    protected override GAME_MODE gameMode => GAME_MODE.ROUNDS_99;

    protected override AbstractWorldGridCreationCombinationsDecider createDecider(string worldId) => new Round99_WorldGridCreationCombinationsDecider(worldId);
}

/// <summary>2x2 for the first ten levels, then mostly 3x3 with a 2x2 breather every second, fourth and fifth level as the game goes on.</summary>
public class Round99_WorldGridSizeDecider : WorldGridSizeDecider
{
    public override GridSize decideGridSize(int currentLevelNum, int totalLevelsInWorld, DifficultyLevel difficulty) =>
        square(isTwoByTwoRound(currentLevelNum) ? 2 : 3);

    /// <summary>Whether round n (one-based) of the 99 rounds is 2x2; shared with the 99-round records.</summary>
    public static bool isTwoByTwoRound(int n)
    {
        if (n <= 10) return true;
        if (n <= 30) return n % 2 == 0;
        if (n <= 70) return n % 4 == 0;
        return n % 5 == 0;
    }
}

/// <summary>From 60 seconds down to 2 by level; no doubling and no cap.</summary>
public class Round99_WorldGameTime : RoundsGameTime
{
    private static readonly (int upTo, int seconds)[] s_table =
    {
        (5, 60), (10, 30), (20, 25), (30, 20), (40, 15), (50, 10), (60, 8), (70, 6), (80, 5), (90, 4), (96, 3),
    };

    public override int getTimeForCurrentGrid(int currentLevelNum, OperatorCombination? operatorCombination, int currentGridNumber, Vector2 gridSize, DifficultyLevel difficultyLevel) =>
        fromTable(currentLevelNum, s_table, 2);
}
