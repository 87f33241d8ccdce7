using Tavolin.Engine;
using Tavolin.Foundation.Templates;
using Tavolin.Game.Score;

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
        // STAND-IN(game services): the leaderboard bests of today, the week and all time come with the
        // game services; without a leaderboard only the personal-best screen can show.
        if (isHighScoreScreenDisplayedOnce || ScoreDelegatorManager.currentDelegatorManager?.isHighScoreAchievedInGame() != true) return false;
        isHighScoreScreenDisplayedOnce = true;
        return showScreen();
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
    private bool showScreen()
    {
        var parent = HighScoreScreensDelegatorManager.currentDelegatorManager?.highScoreScreensParentContainer;
        var screen = PrefabResourcesUtil.loadAndInstantiatePrefabInstance(PrefabResourcesUtil.HIGH_SCORE_SCREEN_PREFAB_PATH, parent);
        if (screen is null) return false;
        _highScoreScreen = screen;
        screen.getComponent<Screens.HighScoreScreenAnimation>()?.setUpScreenForUserHighScore();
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
