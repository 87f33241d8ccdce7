using Tavolin.Grid.Model;

using Tavolin.Stages;

namespace Tavolin.Worlds.StageWorlds;

/// <summary>
/// Serves a stage's round records in order by grid index and makes each into its rule. A short
/// stage keeps one colour set, chosen by its stage number; a long one changes set with the level.
/// </summary>
public abstract class BaseStageWorldGridCreationCombinationsDecider : BaseWorldGridCreationCombinationsDecider
{
    public int currentStage;
    public StageCreationInfo? stageCreationInfo;

    protected BaseStageWorldGridCreationCombinationsDecider(int currentStage, string worldId, StageCreationInfo? stageCreationInfo) : base(worldId)
    {
        this.currentStage = currentStage;
        this.stageCreationInfo = stageCreationInfo;
    }

    public List<BaseGridCreationInfo>? getRoundDetails() => stageCreationInfo?.gridsCreationInfo;

    public int getNumberOfRounds() => getRoundDetails()?.Count ?? 0;

    public override BaseGridCreationInfo? getGridCreationInfoForIndex(int index)
    {
        var rounds = getRoundDetails();
        if (rounds is null || index < 0 || index >= rounds.Count) return null;
        return rounds[index];
    }

    public override GridStyleInfo getGridStyleInfoToUse(int currentLevelNum, int gridNumberInLevel, int totalGridCountInWorldTillDate)
    {
        int n = WorldGridStyleSchemes.styleWorldIds.Count;
        int position = getNumberOfRounds() < 2 * n ? currentStage % n : currentLevelNum % n;
        return WorldGridStyleSchemes.getGridStyleInfoForWorld(WorldGridStyleSchemes.styleWorldIds[Math.Max(0, position)]);
    }

}
