/*
 * Supplies what the shared stage world leaves open for the shape-search mode: the id under which
 * progress and stage records are looked up, the mode allowed, and the decider. The size, time and
 * decider classes only inherit, so they change with their bases.
 */
using Tavolin.Foundation;

using Tavolin.Stages;

namespace Tavolin.Worlds.StageWorlds;

/// <summary>The world of the shape-search edition.</summary>
public class Shape_Search_World : BaseStageWorld
{
    public Shape_Search_World()
    {
        gridSizeDecider = new Shape_Search_WorldGridSizeDecider();
        gameTime = new Shape_Search_WorldGameTime();
    }

    /// <summary>
    /// Also passed to the decider and used for the completion marks, so it must stay the same
    /// between calls.
    /// </summary>
    public override string getWorldId() => StageCreationInfoManager.SHAPE_SEARCH_WORLD_ID;

    protected override GAME_MODE gameMode => GAME_MODE.STAGES_SHAPE_SEARCH;

    protected override BaseStageWorldGridCreationCombinationsDecider createDecider(int currentStage, string worldId, StageCreationInfo? stageCreationInfo) =>
        new Shape_Search_WorldGridCreationCombinationsDecider(currentStage, worldId, stageCreationInfo);
}

public class Shape_Search_WorldGridSizeDecider : StageWorldGridSizeDecider
{
}

public class Shape_Search_WorldGameTime : StageWorldGameTime
{
}

public class Shape_Search_WorldGridCreationCombinationsDecider : BaseStageWorldGridCreationCombinationsDecider
{
    public Shape_Search_WorldGridCreationCombinationsDecider(int currentStage, string worldId, StageCreationInfo? stageCreationInfo)
        : base(currentStage, worldId, stageCreationInfo)
    {
    }
}
