using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Foundation.Audio;
using Tavolin.Foundation.Dialogs;
using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Platform;
using Tavolin.Foundation.Rating;
using Tavolin.Foundation.Screenshots;
using Tavolin.Foundation.Shapes;
using Tavolin.Foundation.Templates;
using Tavolin.Grid.Model;
using Tavolin.Grid.View;
using Tavolin.Rules.Core.Displays;
using Tavolin.Worlds;

namespace Tavolin;

/// <summary>Builds the game's root canvas on a scene runner; the desktop program and the test host start here.</summary>
public static class GameRoot
{
    public const string ROOT_CANVAS_NAME = "GameCanvas";
    public const string SERVICES_OBJECT_NAME = "AppServices";
    public const string SCENE_DATA_OBJECT_NAME = "SceneData";


    /// <summary>
    /// Creates the app-wide services (notification centre first, so everything after it can post; then the
    /// settings, which the language and the music read) and
    /// the root canvas the game's screens live under, and returns the canvas. The bundle identifier must
    /// be set before this, since the settings read the edition.
    /// </summary>
    public static SceneObject build(SceneRunner runner)
    {
        runner.clearColor = new Color(0.09f, 0.1f, 0.14f, 1f);
        // The game's animations are written against a linear default ease.
        Engine.Tweens.Tweens.defaultEase = Engine.Tweens.Ease.LINEAR;
        // Before any service starts: the language is reported as soon as localization loads, into the local log.
        Services.Analytics.Analytics.servicesAnalytics.publish(Services.Analytics.LocalAnalyticsLog.shared);
        Services.Analytics.Analytics.firebaseAnalytics.publish(Services.Analytics.LocalAnalyticsLog.shared);
        publishAnalytics();
        StorePage.browserLauncher.publish(SystemBrowserLauncher.instance);
        TemplateCatalogue.registerAll();
        Tutorials.TutorialRegistry.registerAll();
        var services = new SceneObject(SERVICES_OBJECT_NAME);
        services.addComponent<SynchronousNotificationCenter>();
        services.addComponent<Settings>();
        services.addComponent<LocalizationManager>();
        services.addComponent<PrefabResourcesUtil>();
        // The diamond balance is loaded (and the first-start gift paid) before anything reads it.
        services.addComponent<Economy.Diamonds.InGameCurrencyGlobal>();
        // The boosters read their unlock records now; play and the menus read their quantities from here.
        Economy.BoosterManager.create(services);
        Rules.NumbersLetters.NumberRuleGenerators.levelNumSource.publish(static () => Game.Levels.LevelDelegatorManager.currentDelegatorManager?.getLevelNum() ?? 0);
        // The level-up card takes the colours of the world in progress at its starting level.
        Character.BoardAnimations.GridRightOrWrongAnimation.worldStartingLevelStyleInfo.publish(static () =>
            Worlds.WorldsManager.currentWorldsManager?.currentWorldInProgress?.getGridStyleInfoToUse(Worlds.WorldLevelInfo.MIN_LEVEL_NUM_AT_WORLD_START));
        buildSceneData();
        AudioManager.create(services);
        services.addComponent<DialogManager>();
        services.addComponent<AndroidBackButton>();
        services.addComponent<ScreenShotUtility>();
        services.addComponent<FrameRateScript>();
        // The stage table is built before any stage world asks for it; the registry makes each game's worlds.
        services.addComponent<Stages.StageCreationInfoManager>();
        services.addComponent<Worlds.WorldsManager>();
        services.addComponent<Worlds.DailyChallenges.DailyChallengeManager>();
        // Only the word-search edition plays with the dictionary; it loads behind the opening screen.
        if (ApplicationConstants.isGameWordSearch()) services.addComponent<WordSearch.WordsManager>();
        // The records read the worlds' and stages' ids; they must be loaded before any screen or game reads them.
        services.addComponent<Statistics.SessionStatistics>();
        services.addComponent<Statistics.StatisticsManager>();
        // The achievements read the lifetime records; the scenes, the screens and each game over ask them.
        services.addComponent<Statistics.Achievements.AchievementManager>();
        // The wardrobe takes its hair colours from the scene colours and restores the saved look.
        services.addComponent<Character.Outfits.TavolinCharacterCustomizationManager>();
        var root = new SceneObject(ROOT_CANVAS_NAME);
        root.addComponent<Canvas>();
        // In-game dialogs draw over the game's screens; the rating prompt looks for them at launch.
        services.addComponent<InGameCustomDialog>().customDialogParentContainer = root;
        services.addComponent<iRate>();
        Services.ServicesStartUp.addTo(services);
        // The screens live on the root canvas: it is what a banner insets.
        services.getComponent<Services.Ads.AdManager>()!.mainContentContainer = root;
        return root;
    }

    /// <summary>
    /// Publishes the analytics facade in every analytics port; the one place that names it. Part of
    /// <see cref="build"/>; a test that starts services without the game root calls it on its own.
    /// </summary>
    internal static void publishAnalytics()
    {
        var reports = Services.Analytics.AnalyticsReports.shared;
        LocalizationManager.analytics.publish(reports);
        iRate.analytics.publish(reports);
        Worlds.WorldServices.analytics.publish(reports);
        Game.GameFlowAnalytics.analytics.publish(reports);
        ScreenKit.ScreenServices.analytics.publish(reports);
        Character.Outfits.TavolinCharacterCustomizationManager.analytics.publish(reports);
        Economy.BasePowerUpShopItem.analytics.publish(reports);
    }

    /// <summary>
    /// What every grid on screen reads, made once: the block styles, the worlds' colour table, the
    /// colour-blind symbols, the rule-display templates, the screens' named colours and the savings
    /// of busy screens.
    /// </summary>
    private static void buildSceneData()
    {
        var data = new SceneObject(SCENE_DATA_OBJECT_NAME);
        GridPalette.createRegistry(data);
        data.addComponent<WorldGridStylesUtil>();
        data.addComponent<ColorBlindPrefabsHolder>();
        data.addComponent<RuleDisplayContainerPrefabsHolder>();
        data.addComponent<PerformanceImprovement>();
        var colors = data.addComponent<Colors>();
        colors.screenDarkColor = ScreenPalette.NIGHT;
        colors.screenContrastColor = ScreenPalette.PAPER;
        Character.Outfits.OutfitPictures.applyColors(colors);
    }
}
