using Tavolin.Engine;
using Tavolin.Foundation.Templates;
using Tavolin.Game.Score;
using Tavolin.Screens.GameOver;
using Tavolin.Statistics;

namespace Tavolin.Game.HighScore;

/// <summary>Interrupts play once per game when the score passes the player's best (or a leaderboard best).</summary>
public class DefaultHighScoreManager : BaseManagerStrategy, IHighScoreManager
{
    public bool isAllTimeHighScoreNotificationShown;
    public bool isThisWeekHighScoreNotificationShown;
    public bool isTodayHighScoreNotificationShown;
    public bool isHighScoreScreenDisplayedOnce;
    private SceneObject? _highScoreScreen;
    public readonly List<string> facebookFriendIdsHighScoreBettered = new();

    public SceneObject? highScoreScreen => EngineObject.isAlive(_highScoreScreen) ? _highScoreScreen : null;

    public virtual bool showHighScoreScreenIfNeeded()
    {
        long score = ScoreDelegatorManager.currentDelegatorManager?.currentGameScore() ?? 0;
        bool allTime = false, week = false, today = false;
        // Without a leaderboard for the mode only the personal-best screen can show.
        if (!(isAllTimeHighScoreNotificationShown && isThisWeekHighScoreNotificationShown && isTodayHighScoreNotificationShown)
            && StatisticsServices.leaderboards.current?.scoreBeatsBests(Foundation.Settings.currentGameMode, score) is { } beats)
            (allTime, week, today) = beats;
        if (!isHighScoreScreenDisplayedOnce && ScoreDelegatorManager.currentDelegatorManager?.isHighScoreAchievedInGame() == true)
        {
            isHighScoreScreenDisplayedOnce = true;
            return showScreen(static a => a.setUpScreenForUserHighScore());
        }
        if (allTime && !isAllTimeHighScoreNotificationShown)
        {
            isAllTimeHighScoreNotificationShown = true;
            return showScreen(static a => a.setUpScreenForGameServicesHighScore(2));
        }
        if (week && !isAllTimeHighScoreNotificationShown && !isThisWeekHighScoreNotificationShown)
        {
            isThisWeekHighScoreNotificationShown = true;
            return showScreen(static a => a.setUpScreenForGameServicesHighScore(1));
        }
        if (today && !isAllTimeHighScoreNotificationShown && !isThisWeekHighScoreNotificationShown && !isTodayHighScoreNotificationShown)
        {
            isTodayHighScoreNotificationShown = true;
            return showScreen(static a => a.setUpScreenForGameServicesHighScore(0));
        }
        return false;
    }

    public virtual bool shouldFacebookScoreboardBeShownAtGameOver() => false;

    public void onHighScoreScreenClose()
    {
        if (highScoreScreen is { } screen) screen.destroy();
        _highScoreScreen = null;
        PrefabResourcesUtil.unloadAllUnusedAssets();
        GameManagerDelegatorManager.currentDelegatorManager?.onExtraNotificationScreenClose();
    }

    /// <summary>Creates the screen and holds play for it; false when its template cannot be made, so play never waits on a screen that is not there.</summary>
    private bool showScreen(Action<Screens.GameOver.HighScoreScreenAnimation> setUp)
    {
        var parent = HighScoreScreensDelegatorManager.currentDelegatorManager?.highScoreScreensParentContainer;
        var screen = PrefabResourcesUtil.loadAndInstantiatePrefabInstance(HighScoreScreenTemplate.PATH, parent);
        if (screen is null) return false;
        _highScoreScreen = screen;
        if (screen.getComponent<Screens.GameOver.HighScoreScreenAnimation>() is { } animation) setUp(animation);
        GameManagerDelegatorManager.currentDelegatorManager?.setCurrentGameState(GAME_STATE.GAME_SHOWING_NOTIFICATION_NO_PAUSE_REQD);
        return true;
    }
}

/// <summary>Burst mode shows the same screens as the default.</summary>
public class BurstModeHighScoreManager : DefaultHighScoreManager { }

/// <summary>The infinite mode shows the same screens as the default.</summary>
public class InfiniteModeHighScoreManager : DefaultHighScoreManager { }

/// <summary>The daily challenges never interrupt play with a high-score screen.</summary>
public class DailyChallengeHighScoreManager : DefaultHighScoreManager
{
    public override bool showHighScoreScreenIfNeeded() => false;
}
