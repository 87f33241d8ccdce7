using Tavolin.Engine;
using Tavolin.Foundation.Rating;
using Tavolin.Foundation.Templates;
using Tavolin.Game.Moustache;
using Tavolin.Grid.View;
using Tavolin.Screens.Celebrations;
using Tavolin.Stages;
using Tavolin.Worlds.StageWorlds;

namespace Tavolin.Game.Modes;

/// <summary>
/// The game flow of the stage editions: one game plays one stage. The stage sets the moustache's
/// range, its completion shows the edition's stage screen and ends the game, and the diamonds won
/// grow with the stage's place in the edition but count only when the stage is completed.
/// </summary>
public abstract class BaseStageWorldGameManager : DefaultGameManager
{
    /// <summary>Reading speed of a stage's rule sentence, in counted characters per second, without bounds.</summary>
    public const float STAGE_READING_CHARACTERS_PER_SECOND = 17f;

    private SceneObject? _stageCompletionScreen;

    protected static BaseStageWorld? stageWorld => currentWorldInProgress as BaseStageWorld;

    /// <summary>The stage-completion screen's template; empty for none.</summary>
    protected virtual string stageCompletionScreenPrefabPath => "";

    /// <summary>Below this stage (zero-based) the rating prompt is deferred.</summary>
    protected virtual int rateAppPromptFromStage => 3;

    protected override void onSceneFirstFrame()
    {
        base.onSceneFirstFrame();
        if (stageWorld?.stageCreationInfo is { } stage && MoustacheLengthDelegatorManager.currentDelegatorManager is { } moustache)
            moustache.setMinimunMaximumMoustacheLengthsInCentiMetre(stage.startMoustacheLength, stage.endMoustacheLength);
    }

    public override bool showMoustacheMilestoneNotificationScreens() => false;

    public override bool showHighScreenNotificationScreens() => false;

    public override float getPauseDelayTimeBeforeNextGrid() => 1f;

    public override bool canCurrentInGameCurrencyBeUsedForOtherPurposes() => false;

    public override void showMarathonCompleteCongratulatoryScreen() => showStageCompleteCongratulatoryScreen(stageCompletionScreenPrefabPath);

    /// <summary>The stage screen over the scene, or, without a template, the game's end at once.</summary>
    public void showStageCompleteCongratulatoryScreen(string? prefabPath)
    {
        if (string.IsNullOrEmpty(prefabPath))
        {
            onMarathonCompleteCongratulatoryScreenClose();
            return;
        }
        setCurrentGameState(GAME_STATE.GAME_SHOWING_NOTIFICATION_NO_PAUSE_REQD);
        _stageCompletionScreen = PrefabResourcesUtil.loadAndInstantiatePrefabInstance(prefabPath, parentContainerGameObject);
        // No next grid follows to take the last answer's card away, so the stage screen does.
        if (_stageCompletionScreen is not null) gridAnimationController?.closeCorrectFlashCard(0.01f, false);
        // Without its screen nothing would close the congratulation, so the game ends at once.
        if (_stageCompletionScreen is null) onMarathonCompleteCongratulatoryScreenClose();
        else if (Tavolin.Worlds.WorldsManager.currentWorldsManager?.currentWorldInProgress is BaseStageWorld world)
            _stageCompletionScreen.getComponentInChildren<Screens.Celebrations.BaseStageCompletionScreen>(true)?.setupScreen(world);
    }

    /// <summary>The stage screen while it shows.</summary>
    public SceneObject? stageCompletionScreen => EngineObject.isAlive(_stageCompletionScreen) ? _stageCompletionScreen : null;

    public override void onMarathonCompleteCongratulatoryScreenClose()
    {
        destroyScreen(ref _stageCompletionScreen);
        base.onMarathonCompleteCongratulatoryScreenClose();
    }

    /// <summary>(characters − words + 1) / 17 seconds, with no floor, no cap and no reduction for earlier plays; 0.5 s without a sentence.</summary>
    public override float getReadingTimeBasedOnNumberOfCharacters(SceneObject? ruleDisplayObject)
    {
        var label = ruleDisplayObject?.getComponentInChildren<RuleDisplayTextContainer>(true)?.ruleDisplayTextGUI;
        if (label is null || !EngineObject.isAlive(label)) return MIN_READING_SECONDS;
        label.forceMeshUpdate();
        return (label.characterCount - label.wordCount + 1) / STAGE_READING_CHARACTERS_PER_SECOND;
    }

    /// <summary>
    /// The game's score diamonds are set to the grids cleared times the stage's factor (1, 2 past a
    /// fifth of the stages, 3 past two fifths), times the diamond booster.
    /// </summary>
    public override void rewardInGameCurrency()
    {
        int factor = 1;
        if (stageWorld is { } world) factor = getStageDiamondFactor(world.currentStage, StageCreationInfoManager.getNumberOfStagesInWorld(world.getWorldId()));
        int grids = currentGameStatistics?.numGridsCleared ?? 0;
        gameCurrencyManager?.setInGameCurrencyCountScoreBased((int)((int)(factor * grids) * currencyMultiplierFactor));
    }

    /// <summary>3 above 0.4 × n (rounded), 2 above 0.2 × n (rounded), else 1; 1 for a world without stages.</summary>
    public static int getStageDiamondFactor(int currentStage, int numberOfStages)
    {
        if (numberOfStages < 1) return 1;
        int a = (int)MathF.Round(0.2f * numberOfStages), b = (int)MathF.Round(0.4f * numberOfStages);
        if (currentStage > b) return 3;
        if (currentStage > a) return 2;
        return 1;
    }

    /// <summary>An unfinished stage forfeits the game's diamonds; then they are banked as usual.</summary>
    public override void updateCurrencyManager()
    {
        if (stageWorld is { isStageCompleted: false } && gameCurrencyManager is { } diamonds)
        {
            diamonds.setInGameCurrencyCountScoreBased(0);
            diamonds.setInGameCurrencyCountBonusBased(0);
        }
        base.updateCurrencyManager();
    }

    public override void showRateAppPopup()
    {
        bool defer = stageWorld is { } world && (world.currentStage < rateAppPromptFromStage || !world.isStageCompleted);
        iRate.sharedInstance?.logEvent(defer);
    }
}

/// <summary>The number-search edition: its own stage screen; the rating prompt waits until stage 5.</summary>
public class NumberSearchStageWorldGameManager : BaseStageWorldGameManager
{
    protected override string stageCompletionScreenPrefabPath => StageCompletionScreenTemplates.NUM_SEARCH_STAGE_COMPLETION_SCREEN_PREFAB_PATH;

    protected override int rateAppPromptFromStage => 5;
}

/// <summary>The shape-search edition plays exactly like number search.</summary>
public class ShapeSearchStageWorldGameManager : NumberSearchStageWorldGameManager
{
}
