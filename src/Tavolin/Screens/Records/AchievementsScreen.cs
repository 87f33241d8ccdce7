using Tavolin.Engine;
using Tavolin.Engine.Text;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation.Audio;
using Tavolin.Foundation.Dialogs;
using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Templates;
using Tavolin.Game;
using Tavolin.ScreenKit;
using Tavolin.Statistics;
using Tavolin.Statistics.Achievements;

namespace Tavolin.Screens.Records;

/// <summary>Every achievement with its progress, in the display order of the lanes; a menu screen the close button and the back key pop.</summary>
public sealed class AchievementsScreen : Component, IAndroidBackButtonHandler
{
    public SceneObject? verticalLayoutGroup;
    public Button? closeButton;
    public Button? gameCenterButton;
    public Label? backButtonTextGUI;
    public Label? titleTextGUI;

    protected override void start()
    {
        AndroidBackButton.registerGameObjectForBackButtonHandling(sceneObject);
        createAchievementScreen();
        closeButton?.onClick.addListener(onCloseButtonTap);
        gameCenterButton?.onClick.addListener(static () => { if (CommonButtonHandlers.commonButtonHandler is not null) CommonButtonHandlers.onGameServicesAchievementsButtonClick(); });
        if (isAlive(backButtonTextGUI)) backButtonTextGUI.text = LocalizationManager.getLocalizedTextWrappedInCorrectFont("backButton");
        if (isAlive(titleTextGUI)) titleTextGUI.text = LocalizationManager.getLocalizedTextWrappedInCorrectFont("achievements");
    }

    public void createAchievementScreen()
    {
        if (AchievementManager.currentAchievementManager is not { } manager)
        {
            Log.warning("achievements screen: no achievement manager; the list stays empty");
            return;
        }
        foreach (var achievement in manager.getSortedAllAchievementListForDisplay())
            AchievementUtil.assembleAchievementDisplayContainer(achievement, verticalLayoutGroup, true, null);
    }

    public void onCloseButtonTap()
    {
        if (CommonButtonHandlers.commonButtonHandler is not null) CommonButtonHandlers.onAchievementsScreenCloseButtonClick();
        AndroidBackButton.deregisterGameObjectForBackButtonHandling(sceneObject);
    }

    public void handleAndroidBackButtonPress() => onCloseButtonTap();

    public bool removeHandlerAfterBackButtonHandled() => true;
}

/// <summary>
/// The card dropped over the main-game scene before play: the next achievements to reach, or the
/// rules of today's daily challenge. Its close drops it out and brings in the start button.
/// </summary>
public sealed class ObjectivesScreen : Component
{
    public const float CLOSE_SECONDS = 0.35f;

    public SceneObject? verticalGroupLayoutContainer;
    public Button? closeButton;
    public Label? titleTextGUI;
    public Label? infoTextGUI;

    protected override void start() => closeButton?.onClick.addListener(onCloseButtonClick);

    /// <summary>
    /// The objectives card as the main-game scene's entrance makes it: under the scene, titled, filled
    /// with the next achievement of each lane and parked above the screen for the drop-in. None when
    /// there is nothing to reach (or no card can be made).
    /// </summary>
    public static ObjectivesScreen? createObjectivesScreen(SceneObject? scene)
    {
        var objectives = AchievementManager.currentAchievementManager?.getNextIncompleteAchievementSet();
        if (objectives is null || objectives.Count == 0) return null;
        var card = PrefabResourcesUtil.loadAndInstantiatePrefabInstance(AchievementsScreenTemplates.OBJECTIVES_SCREEN_PREFAB_PATH, scene);
        if (card?.getComponent<ObjectivesScreen>() is not { } screen) return null;
        screen.setupObjectivesTitle();
        screen.addAchievements(objectives);
        card.rectTransform.setAnchorsZeroOffsets(new System.Numerics.Vector2(0f, 1f), new System.Numerics.Vector2(1f, 2f));
        return screen;
    }

    /// <summary>One row per achievement, with counts; the card lays the rows out itself, so their own heights are switched off.</summary>
    public void addAchievements(List<Achievement>? achievements)
    {
        if (achievements is null) return;
        foreach (var achievement in achievements)
        {
            var row = AchievementUtil.assembleAchievementDisplayContainer(achievement, verticalGroupLayoutContainer, true, null);
            if (row?.getComponent<Tavolin.Engine.Layout.LayoutElement>() is { } element) element.enabled = false;
        }
    }

    public void setupObjectivesTitle()
    {
        if (isAlive(titleTextGUI)) titleTextGUI.text = LocalizationManager.getLocalizedTextWrappedInCorrectFont("objectives");
    }

    public void setupDailyChallengeTitle()
    {
        if (isAlive(titleTextGUI)) titleTextGUI.text = TextUtil.getSmallCapsText(LocalizationManager.getLocalizedTextWrappedInCorrectFont("dailyChallenge"));
    }

    public void onCloseButtonClick()
    {
        AudioManager.playButtonTap();
        if (ScreenChangeHandler.screenChangeHandler is { } navigator) navigator.closeMainGameInfoScreen(sceneObject, CLOSE_SECONDS);
        else sceneObject.destroy();
    }
}

/// <summary>
/// Shown at game over when the game completed achievements, before the game-over screen: the
/// completed rows (no counts, measured against the finished game) under a shower of confetti.
/// </summary>
public sealed class CompletedObjectivesScreen : Component
{
    public SceneObject? verticalGroupLayoutContainer;
    public Button? closeButton;
    public IConfettiCelebration? confettiCelebration;
    public SceneObject? tavolinCharacterParentContainer;
    public Label? titleTextGUI;
    public bool isSoundClipPlayed;

    public void addAchievements(List<Achievement>? achievements, CurrentGameStatistics? currentGameStatistics)
    {
        if (achievements is null) return;
        foreach (var achievement in achievements)
            AchievementUtil.assembleAchievementDisplayContainer(achievement, verticalGroupLayoutContainer, false, currentGameStatistics);
    }

    protected override void start()
    {
        var character = GameManagerDelegatorManager.currentDelegatorManager?.tavolinCharacterTransform;
        if (isAlive(character) && isAlive(tavolinCharacterParentContainer)) character.setParent(tavolinCharacterParentContainer.rectTransform, true);
        confettiCelebration?.startConfettiShower();
        closeButton?.onClick.addListener(onCloseButtonClick);
        if (isAlive(titleTextGUI)) titleTextGUI.text = LocalizationManager.getLocalizedTextWrappedInCorrectFont("completed");
    }

    protected override void update()
    {
        if (isSoundClipPlayed) return;
        isSoundClipPlayed = true;
        AudioManager.playHappySuccessSound();
    }

    public void onCloseButtonClick()
    {
        AudioManager.playButtonTap();
        confettiCelebration?.stopConfettiShowerImmediate();
        var flow = GameManagerDelegatorManager.currentDelegatorManager;
        var character = flow?.tavolinCharacterTransform;
        var home = flow?.mainGameSceneTavolinParentContainer;
        if (isAlive(character) && isAlive(home)) character.setParent(home, true);
        flow?.onCompletedAchievementsScreenClose();
        // A card the game manager did not make itself is not its to destroy.
        if (isAlive(sceneObject)) sceneObject.destroy();
    }
}
