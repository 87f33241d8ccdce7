using System.Numerics;
using Tavolin.Foundation;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;

using Tavolin.Stages;

namespace Tavolin.Worlds.StageWorlds;

/// <summary>
/// The world of a stage mode: one game plays one stage. The stage to play is read from the saved
/// progress on first use and its record built once, so every random choice of its rounds is drawn
/// once per game; the stage's rounds are the world's levels. Clearing the last round marks the stage
/// completed, and the world itself once every stage is.
/// </summary>
public abstract class BaseStageWorld : World
{
    public const int MAX_COST_TO_CONTINUE_GAME = 200;

    private int _currentStage = -1;
    private StageCreationInfo? _stageCreationInfo;
    private BaseStageWorldGridCreationCombinationsDecider? _worldGridCreationCombinationsDecider;

    /// <summary>Set when the stage is cleared during this game.</summary>
    public bool isStageCompleted;

    /// <summary>The zero-based stage being played, read from the saved progress on first use.</summary>
    public int currentStage
    {
        get
        {
            if (_currentStage < 0) _currentStage = StageCreationInfoManager.getCurrentStageNumberToStartInWorld(getWorldId());
            return _currentStage;
        }
    }

    /// <summary>The stage's record, built on first use and kept; null when the world has no such stage.</summary>
    public StageCreationInfo? stageCreationInfo => _stageCreationInfo ??= StageCreationInfoManager.getStageCreationInfoForStageNumber(getWorldId(), currentStage);

    // The statistics ask for the name every frame; it is made once per stage record.
    private (StageCreationInfo? record, string? uniqueId, string name)? _statisticsName;

    /// <summary>The per-stage world name: the statistics keep one record per stage.</summary>
    public override string getUniqueWorldIdForStatistics()
    {
        var record = stageCreationInfo;
        if (_statisticsName is not { } known || !ReferenceEquals(known.record, record) || !ReferenceEquals(known.uniqueId, record?.uniqueId))
            _statisticsName = known = (record, record?.uniqueId, StageCreationInfoManager.getWorldNameWithStageInfo(getWorldId(), record));
        return known.name;
    }

    /// <summary>No screen of the stage editions shows a world name; the world id stands in for one.</summary>
    public override string getWorldName() => getWorldId();

    /// <summary>Stage worlds have no world icon.</summary>
    public override string getWorldIconPrefabPath() => "";

    public override int getWorldUnlockCost() => 0;

    /// <summary>Marks the stage completed (every progress mark, flushed), and the world once all its stages are.</summary>
    public override void markWorldAsCompletedAtleastOnce()
    {
        isStageCompleted = true;
        StageCreationInfoManager.markStageCompleted(currentStage, stageCreationInfo, getWorldId());
        if (areAllStagesCompletedInWorld()) base.markWorldAsCompletedAtleastOnce();
    }

    /// <summary>The stage's rounds.</summary>
    public override int getNumLevelsInWorld() => stageCreationInfo?.gridsCreationInfo?.Count ?? 0;

    public override int getTotalNumberOfGridsInWorld() => getNumLevelsInWorld();

    public override GridStyleInfo getGridStyleInfoToUse(int currentLevelNum) => WorldGridStylesUtil.getGridStyleInfo_World_StartUp();

    public override AbstractWorldGridCreationCombinationsDecider worldGridCreationCombinationsDecider() =>
        _worldGridCreationCombinationsDecider ??= createDecider(currentStage, getWorldId(), stageCreationInfo);

    protected abstract BaseStageWorldGridCreationCombinationsDecider createDecider(int currentStage, string worldId, StageCreationInfo? stageCreationInfo);

    /// <summary>The world's own mode.</summary>
    protected abstract GAME_MODE gameMode { get; }

    public override bool isGameModeAllowed(GAME_MODE gameMode) => gameMode == this.gameMode;

    public virtual int getNumberOfStagesInWorld() => StageCreationInfoManager.getNumberOfStagesInWorld(getWorldId());

    /// <summary>The continue price: 100 diamonds, 5 more every second stage, at most 200.</summary>
    public virtual int getCostToContinueGame() =>
        Math.Min(IN_GAME_CURRENCY_ACTUAL_COST_TO_CONTINUE_GAME + currentStage / 2 * 5, MAX_COST_TO_CONTINUE_GAME);

    public int getStageNumberOfWorldInReadableFormat() => currentStage + 1;

    public bool isStageCompletedInThisAttempt() => isStageCompleted;

    public bool areAllStagesCompletedInWorld() =>
        StageCreationInfoManager.getLastCompletedStageNumberInWorld(getWorldId()) >= getNumberOfStagesInWorld() - 1;
}

/// <summary>Stage grids: 4x4 for levels 1 to 4, 5x5 after; only a probable size, since every round record fixes its own.</summary>
public class StageWorldGridSizeDecider : WorldGridSizeDecider
{
    public override GridSize decideGridSize(int currentLevelNum, int totalLevelsInWorld, DifficultyLevel difficulty) =>
        square(currentLevelNum <= 4 ? 4 : 5);
}

/// <summary>A round's seconds are its rule's creation record's; 5 without one.</summary>
public class StageWorldGameTime : WorldGameTime
{
    public override int getTimeForCurrentGrid(int currentLevelNum, OperatorCombination? operatorCombination, int currentGridNumber, Vector2 gridSize, DifficultyLevel difficultyLevel) =>
        operatorCombination?.creationInfo?.timeInSeconds ?? 5;
}
