/*
 * Sets up the 98-round world: the constructor installs the size and time strategies, while
 * createDecider supplies the decider that reads each round's rule from RoundTables.ROUNDS_98. The
 * level count must match that table's length, because the decider returns no record past its end.
 */
using System.Numerics;
using Tavolin.Foundation;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;

namespace Tavolin.Worlds;

/// <summary>The 98 rounds of non-arithmetic grids.</summary>
public class Round98_World : RoundsWorld
{
    public const string ROUND_2x2_NON_MATH_GRIDS_WORLD_ID = nameof(ROUND_2x2_NON_MATH_GRIDS_WORLD_ID);
    public const int WORLD_NUM_LEVELS_I = 98;

    public static string ROUND_2x2_NON_MATH_GRIDS_WORLD_NAME => Round100_World.MARATHON_WORLD_NAME;

    public Round98_World()
    {
        gridSizeDecider = new Round98_WorldGridSizeDecider();
        gameTime = new Round98_WorldGameTime();
    }

    public override string getWorldId() => ROUND_2x2_NON_MATH_GRIDS_WORLD_ID;

    public override int getNumLevelsInWorld() => WORLD_NUM_LEVELS_I;

    protected override GAME_MODE gameMode => GAME_MODE.ROUNDS_98;

    protected override AbstractWorldGridCreationCombinationsDecider createDecider(string worldId) => new Round98_WorldGridCreationCombinationsDecider(worldId);
}

/// <summary>2x2 for every level; the round table's records decide most sizes.</summary>
public class Round98_WorldGridSizeDecider : WorldGridSizeDecider
{
    public override GridSize decideGridSize(int currentLevelNum, int totalLevelsInWorld, DifficultyLevel difficulty) => square(2);
}

/// <summary>From 90 seconds down to 3 by level, doubled for a player who has come this far before, at most 90.</summary>
public class Round98_WorldGameTime : RoundsGameTime
{
    /// <summary>
    /// Bounds must stay ascending; levels 95 to 98 lie past the last bound and take the fallback of
    /// 3 passed below.
    /// </summary>
    private static readonly (int upTo, int seconds)[] s_table =
    {
        (10, 90), (20, 60), (30, 45), (40, 30), (50, 20), (60, 15), (70, 10), (80, 8), (90, 6), (94, 4),
    };

    /// <summary>
    /// Doubling comes before the cap: for a returning player level 45 goes from 20 to 40 seconds,
    /// while level 15 would go from 60 to 120 and is held at 90.
    /// </summary>
    public override int getTimeForCurrentGrid(int currentLevelNum, OperatorCombination? operatorCombination, int currentGridNumber, Vector2 gridSize, DifficultyLevel difficultyLevel) =>
        doubledForReturningPlayer(fromTable(currentLevelNum, s_table, 3), currentLevelNum, GAME_MODE.ROUNDS_98, 90);
}
