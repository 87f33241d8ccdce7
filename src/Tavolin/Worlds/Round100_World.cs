using System.Numerics;
using Tavolin.Foundation;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;

namespace Tavolin.Worlds;

/// <summary>The 100-round marathon of the story mode.</summary>
public class Round100_World : RoundsWorld
{
    public const string MARATHON_WORLD_ID = nameof(MARATHON_WORLD_ID);
    public const int MARATHON_WORLD_NUM_LEVELS_I = 100;

    /// <summary>The localized marathon name all three rounds worlds show.</summary>
    public static string MARATHON_WORLD_NAME => Foundation.Localization.LocalizationManager.getLocalizedTextWrappedInCorrectFont("worldname.marathon");

    public Round100_World()
    {
        gridSizeDecider = new Round100_WorldGridSizeDecider();
        gameTime = new Round100_WorldGameTime();
    }

    public override string getWorldId() => MARATHON_WORLD_ID;

    public override int getNumLevelsInWorld() => MARATHON_WORLD_NUM_LEVELS_I;

    protected override GAME_MODE gameMode => GAME_MODE.STORY_MODE;

    protected override AbstractWorldGridCreationCombinationsDecider createDecider(string worldId) => new Round100_WorldGridCreationCombinationsDecider(worldId);
}

/// <summary>3x3 for every round; the round table's records decide most sizes.</summary>
public class Round100_WorldGridSizeDecider : WorldGridSizeDecider
{
    public override GridSize decideGridSize(int currentLevelNum, int totalLevelsInWorld, DifficultyLevel difficulty) => square(3);
}

/// <summary>From 15 seconds down to 3 by the round's number, doubled for a player who has come this far before, at most 60.</summary>
public class Round100_WorldGameTime : RoundsGameTime
{
    private static readonly (int upTo, int seconds)[] s_table =
    {
        (5, 15), (10, 14), (20, 13), (30, 12), (40, 11), (55, 10), (70, 9), (85, 8), (90, 7), (95, 6), (97, 4),
    };

    public override int getTimeForCurrentGrid(int currentLevelNum, OperatorCombination? operatorCombination, int currentGridNumber, Vector2 gridSize, DifficultyLevel difficultyLevel) =>
        doubledForReturningPlayer(fromTable(currentGridNumber, s_table, 3), currentLevelNum, GAME_MODE.STORY_MODE, 60);
}
