/*
 * Connects the game-over screen's buttons to navigation, game services and sharing, and decides
 * which of them are visible. On start the handlers are bound, the object is registered for the
 * back key, and buttons are then hidden according to mode and platform. In a stage world the
 * replay button is rebound last, because its meaning depends on how the stage ended. Leaving
 * through home or replay tells the screen animation first, then asks the navigator to move on, and
 * finally gives up the back key.
 */
using Tavolin.Engine;
using Tavolin.Engine.Text;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation;
using Tavolin.Foundation.Audio;
using Tavolin.Foundation.Dialogs;
using Tavolin.Foundation.Localization.ScreenLocalizers;
using Tavolin.Foundation.Templates;
using Tavolin.Grid.View.Markers;
using Tavolin.ScreenKit;
using Tavolin.Statistics;
using Tavolin.Worlds;
using Tavolin.Worlds.StageWorlds;

namespace Tavolin.Screens.GameOver;

/// <summary>
/// The game-over screen's icons: home, replay or next stage, the menus, the leaderboard, the
/// achievements and sharing. The back key acts as home.
/// </summary>
public sealed class AssignIconButtonEventHandlers : CommonButtonHandlers, IAndroidBackButtonHandler
{
    /// <summary>
    /// Read when sharing, restarting and challenging friends. Sharing passes it on even when null,
    /// a restart then has no start world, and a challenge is not sent.
    /// </summary>
    public CurrentGameStatistics? _currentGameStatistics;
    public Button? homeButton, restartButton, statisticsButton, toolboxButton, leaderboardButton, achievementButton,
        challengeButton, socialShareButton, storeButton, boosterButton, moreAidsButton;
    public SceneObject? leaderboardButtonGO, challengeButtonGO, socialShareButtonGO, moreAidsButtonGO;
    public VectorImageView? replayButtonSVGImage, homeButtonSVGImage;
    public VectorImage? replayImageAsset, nextStageImageAsset;
    // A worded replay button says what it does, as the icon would.
    public Label? replayButtonTextGUI;

    // Only the common handlers and the game-over screen's publish themselves.
    protected override void awake() { }

    public CurrentGameStatistics? currentGameStatistics
    {
        get => _currentGameStatistics;
        set => _currentGameStatistics = value;
    }

    protected override void start()
    {
        setButtonHandlers();
        AndroidBackButton.registerGameObjectForBackButtonHandling(sceneObject);
        bool daily = Settings.isCurrentGameModeDailyChallenge();
        if (isAlive(leaderboardButtonGO))
        {
            leaderboardButtonGO.setActive(true);
            // Daily challenges use the Firebase board, so their leaderboard button is shown only
            // while that database is available; in other modes it stays visible.
            if (daily && !Services.Online.FirebaseLeaderboardController.isFirebaseDBAvailable()) leaderboardButtonGO.setActive(false);
        }
        if (isAlive(challengeButtonGO)) challengeButtonGO.setActive(!daily);
        // The PC build hides the way to more aids whatever the game mode.
        if (ApplicationConstants.isBuildForPC() && isAlive(moreAidsButtonGO)) moreAidsButtonGO.setActive(false);
        if (isAlive(challengeButtonGO)) challengeButtonGO.setActive(false);
    }

    protected override void onDestroy()
    {
        // The home and replay handlers deregister too, so this often runs a second time; it covers
        // the screen being destroyed by another route.
        AndroidBackButton.deregisterGameObjectForBackButtonHandling(sceneObject);
        _currentGameStatistics = null;
        homeButton = restartButton = statisticsButton = toolboxButton = leaderboardButton = achievementButton = null;
        challengeButton = socialShareButton = storeButton = boosterButton = moreAidsButton = null;
    }

    /// <summary>
    /// The replay step has to stay last: it clears the restart button's listeners, including the
    /// one setScreenChangeButtonHandlerInComponents has just added.
    /// </summary>
    public void setButtonHandlers()
    {
        setScreenChangeButtonHandlerInComponents();
        setGameServicesButtonHandlerInComponents();
        setSocialShareButtonHandler();
        setReplayButtonAssetsAndHandler();
    }

    /// <summary>
    /// Absent or destroyed buttons are skipped, so a layout may leave some out. The action is added
    /// to existing listeners, not put in their place.
    /// </summary>
    private static void bind(Button? button, Action action)
    {
        if (isAlive(button)) button.onClick.addListener(action);
    }

    public void setScreenChangeButtonHandlerInComponents()
    {
        bind(homeButton, onHomeButtonClick);
        bind(restartButton, onRestartButtonClick);
        bind(statisticsButton, onStatisticsButtonClick);
        bind(toolboxButton, onToolBoxButtonClick);
        bind(boosterButton, onBoostersMainScreenButtonClick);
        bind(storeButton, onStoreButtonClick);
        bind(moreAidsButton, onStoreTradeAidsButtonClick);
    }

    public void setGameServicesButtonHandlerInComponents()
    {
        // With no game services, the leaderboard, achievement and challenge buttons get no click
        // handler from here.
        if (ScreenServices.gameServices.current is null) return;
        bind(leaderboardButton, onLeaderboardButtonClick);
        bind(achievementButton, onAchievementsButtonClick);
        bind(challengeButton, onChallengeFriendsButtonClick);
    }

    public void setSocialShareButtonHandler()
    {
        // The manager is checked once, at binding time; if it appears later, the share button
        // stays without this handler until binding is run again.
        if (Services.Social.SocialManager.currentSocialManager is not null) bind(socialShareButton, onSocialShareButtonClick);
    }

    public void onSocialShareButtonClick()
    {
        AudioManager.playButtonTap();
        Services.Social.SocialManager.currentSocialManager?.shareOnSocialMediaFromGameOverScreen(socialShareButton?.rectTransform, _currentGameStatistics);
    }

    /// <summary>In a stage world the replay icon shows what it does: next stage after a cleared stage, home after the last, replay after a loss.</summary>
    public void setReplayButtonAssetsAndHandler()
    {
        // Outside a stage world the button keeps the plain restart handler and its present icon
        // and text.
        if (WorldsManager.currentWorldsManager?.currentWorldInProgress is not BaseStageWorld stageWorld || !isAlive(restartButton)) return;
        // Without this, a tap after the last stage would run both the restart and the home
        // handler.
        restartButton.onClick.removeAllListeners();
        if (stageWorld.isStageCompleted)
        {
            // Clearing one stage while others remain offers the next stage; clearing the last one
            // outstanding leaves nothing to play, so the button becomes a second home button.
            if (stageWorld.areAllStagesCompletedInWorld())
            {
                // Borrows the home button's own icon; if there is none, setImage leaves the
                // current icon in place.
                setImage(homeButtonSVGImage?.vectorImage);
                setText("gameOver.home");
                restartButton.onClick.addListener(onHomeButtonClick);
                return;
            }
            setImage(nextStageImageAsset);
            setText("gameOver.nextStage");
        }
        else
        {
            setImage(replayImageAsset);
            setText("gameOver.replay");
        }
        // Next stage and replay share this handler; only the icon and wording differ between them.
        restartButton.onClick.addListener(onRestartButtonClick);
    }

    private void setText(string key)
    {
        if (isAlive(replayButtonTextGUI)) SingleTextGUILocalizer.localize(replayButtonTextGUI, key);
    }

    /// <summary>
    /// A missing asset keeps the old icon instead of blanking the button.
    /// </summary>
    private void setImage(VectorImage? image)
    {
        if (isAlive(replayButtonSVGImage) && image is not null) replayButtonSVGImage.vectorImage = image;
    }

    public void onHomeButtonClick()
    {
        AudioManager.playButtonTap();
        // Called before navigating, so the animation component hears of the departure while this
        // screen is still in place.
        getComponent<GameOverScreenAnimation>()?.onScreenLeft();
        navigator()?.showHomeFromGameOver(true);
        AndroidBackButton.deregisterGameObjectForBackButtonHandling(sceneObject);
    }

    public void onRestartButtonClick()
    {
        AudioManager.playButtonTap();
        getComponent<GameOverScreenAnimation>()?.onScreenLeft();
        // The start world id comes from the finished game's statistics, and is null when there are
        // none.
        navigator()?.startNewGameFromGameOverScene(Settings.currentGameMode, null, _currentGameStatistics?.startWorldId);
        ScreenServices.markReplayButtonTapped(Settings.currentGameMode, Settings.currentDifficultyLevel,
            WorldsManager.currentWorldsManager?.currentWorldInProgress?.getWorldId(), Settings.currentChallengeNumber);
        AndroidBackButton.deregisterGameObjectForBackButtonHandling(sceneObject);
    }

    public override void onLeaderboardButtonClick()
    {
        // Modes other than the daily challenge use the common handler; the daily challenge opens
        // the global board for its number and date.
        if (!Settings.isCurrentGameModeDailyChallenge())
        {
            base.onLeaderboardButtonClick();
            return;
        }
        AudioManager.playButtonTap();
        // The board of the day the challenge was started on, which may be yesterday after midnight.
        var challenge = Worlds.WorldsManager.currentWorldsManager?.currentWorldInProgress as Worlds.DailyChallenges.BaseDailyChallengeWorld;
        // A challenge started at 23:50 and viewed at 00:10 still opens the earlier day's board.
        // The current time is used only when the world in progress is not a daily challenge or has
        // no date.
        showGlobalLeaderboardScreen(Settings.currentChallengeNumber, challenge?.challengeDate ?? DateClock.now);
    }

    public void onChallengeFriendsButtonClick()
    {
        AudioManager.playButtonTap();
        // Needs both the services and the statistics; the tap is counted afterwards even when no
        // challenge could be sent.
        if (ScreenServices.gameServices.current is { } services && _currentGameStatistics is { } stats)
            services.challengeFriendsWithLesserScore(stats.currentGameMode, stats.difficultyLevel);
        ScreenServices.markCountEvent(CHALLENGE_FRIENDS_GAMECENTER_TAP_ANALYTICS_KEY);
    }

    /// <summary>
    /// Takes the same path as the home button, tap sound and deregistration included.
    /// </summary>
    public void handleAndroidBackButtonPress() => onHomeButtonClick();

    /// <summary>
    /// True in every case, in keeping with onHomeButtonClick, which has already given up the
    /// registration by then.
    /// </summary>
    public bool removeHandlerAfterBackButtonHandled() => true;
}
