/*
 * Ties the shared stage world to the number-search mode: its id selects the saved progress and the
 * stage records, and its decider serves the rounds of the stage found there. The size, time and
 * decider classes inherit their behaviour unchanged.
 */
using Tavolin.Foundation;

using Tavolin.Stages;

namespace Tavolin.Worlds.StageWorlds;

/// <summary>The world of the number-search edition.</summary>
public class Number_Search_World : BaseStageWorld
{
    public Number_Search_World()
    {
        gridSizeDecider = new Number_Search_WorldGridSizeDecider();
        gameTime = new Number_Search_WorldGameTime();
    }

    public override string getWorldId() => StageCreationInfoManager.NUMBER_SEARCH_WORLD_ID;

    protected override GAME_MODE gameMode => GAME_MODE.STAGES_NUM_SEARCH;

    /// <summary>
    /// The base calls this on the first request and keeps the result, so one world object uses one
    /// decider.
    /// </summary>
    protected override BaseStageWorldGridCreationCombinationsDecider createDecider(int currentStage, string worldId, StageCreationInfo? stageCreationInfo) =>
        new Number_Search_WorldGridCreationCombinationsDecider(currentStage, worldId, stageCreationInfo);
}

public class Number_Search_WorldGridSizeDecider : StageWorldGridSizeDecider
{
}

public class Number_Search_WorldGameTime : StageWorldGameTime
{
}

public class Number_Search_WorldGridCreationCombinationsDecider : BaseStageWorldGridCreationCombinationsDecider
{
    public Number_Search_WorldGridCreationCombinationsDecider(int currentStage, string worldId, StageCreationInfo? stageCreationInfo)
        : base(currentStage, worldId, stageCreationInfo)
    {
    }
}
