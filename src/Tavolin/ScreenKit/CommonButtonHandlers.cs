/*
 * Turns menu button taps into screen changes, service calls, dialogs and analytics counts. The
 * handlers look up the navigator, game services, social network and dialog manager at the moment
 * of the tap, and a missing one is logged, answered with a dialog or skipped, so buttons keep
 * working in a scene without it. Screen changes go through navigator(), messages through
 * showMessageBox, and the online leaderboard is instantiated here directly from its template. The
 * one piece of shared state is the static slot that awake fills with the first live handler; most
 * handlers are static and need no component at all.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Foundation;
using Tavolin.Foundation.Audio;
using Tavolin.Foundation.Dialogs;
using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Rating;
using Tavolin.Foundation.Templates;

namespace Tavolin.ScreenKit;

/// <summary>The online daily-challenge leaderboard screen, filled for one challenge and date.</summary>
public interface IGlobalLeaderboardScreen
{
    /// <summary>
    /// showGlobalLeaderboardScreen calls this before it activates the screen object, so an
    /// implementation must cope with being set up while still inactive.
    /// </summary>
    void setupLeaderboardScreen(DAILY_CHALLENGE_NUMBER challengeNumber, DateTime challengeDate);
}

/// <summary>
/// One handler per menu action: each plays the button-tap sound, then asks the navigator or an
/// outside service to act, and some count an analytics event. Screens without a handler component
/// of their own reach the close handlers through <see cref="commonButtonHandler"/>.
/// </summary>
public class CommonButtonHandlers : Component
{
    /// <summary>
    /// The values of these keys, not the constant names, are what markCountEvent receives:
    /// STATISTICS_SCREEN_VISITED_ANALYTICS_KEY counts as STATS_SCREEN_VISIT. Changing a value
    /// therefore starts a separate count.
    /// </summary>
    public const string LEADERBOARD_SCREEN_VISITED_ANALYTICS_KEY = "LEADERBOARD_SCREEN_VISIT";
    public const string GAME_SERVICES_LEADERBOARD_VISITED_ANALYTICS_KEY = "GAME_SERVICES_LEADERBOARD_VISIT";
    public const string GAME_SERVICES_ACHIEVEMENT_VISITED_ANALYTICS_KEY = "GAME_SERVICES_ACHIEVEMENT_VISIT";
    public const string FB_INVITE_FRIENDS_TAP_ANALYTICS_KEY = "FB_INVITE_FRIENDS_TAP";
    public const string FB_CHALLENGE_FRIENDS_TAP_ANALYTICS_KEY = "FB_CHALLENGE_FRIENDS_TAP";
    public const string ACHIEVEMENTS_SCREEN_VISITED_ANALYTICS_KEY = "ACHIEVEMENTS_SCREEN_VISITED";
    public const string STATISTICS_SCREEN_VISITED_ANALYTICS_KEY = "STATS_SCREEN_VISIT";
    /// <summary>
    /// Counted from two places: the trade-aids button, and the store button in a PC build.
    /// </summary>
    public const string TRADE_AIDS_SCREEN_VISITED_ANALYTICS_KEY = "TRADE_AIDS_SCREEN_VISIT";
    public const string PERFORMANCE_GRAPH_SCREEN_VISITED_ANALYTICS_KEY = "PERF_GRAPH_SCREEN_VISITED";
    public const string BOOSTERS_SCREEN_VISITED_ANALYTICS_KEY = "BOOSTERS_SCREEN_VISITED";
    public const string CHARACTER_CUSTOMIZATION_SCREEN_VISITED_ANALYTICS_KEY = "CHAR_CUSTOM_SCREEN_VISIT";
    public const string CHALLENGE_FRIENDS_GAMECENTER_TAP_ANALYTICS_KEY = "CHALLENGE_FRIENDS_TAP";

    // The online leaderboard opens over every screen, off the navigator's stack.
    public const string GLOBAL_LEADERBOARD_SCREEN_UI_PREFAB = "Prefabs/Screens/Leaderboard/Global/Global Leaderboard Screen";

    /// <summary>
    /// Static, so the base class and its subclasses share this one slot.
    /// </summary>
    private static readonly ServiceSlot<CommonButtonHandlers> s_slot = new();

    /// <summary>The first handler component published and still alive.</summary>
    public static CommonButtonHandlers? commonButtonHandler => s_slot.current;

    /// <summary>Publishes this handler when none is; the subclasses of single screens do not publish themselves.</summary>
    protected override void awake()
    {
        // The check keeps a later handler from replacing the live one. A subclass that does not
        // override awake runs it too, so GameOverScreenButtonHandlers fills the slot when it is
        // empty.
        if (commonButtonHandler is null) s_slot.publish(this);
    }

    /// <summary>
    /// Looked up afresh on each call. Callers use ?. on the result, so without a navigator the tap
    /// still sounds and its event is still counted; only the screen change is dropped, with this
    /// warning.
    /// </summary>
    protected static ScreenChangeHandler? navigator()
    {
        var n = ScreenChangeHandler.screenChangeHandler;
        if (n is null) Log.warning("buttons: there is no screen navigator in the scene");
        return n;
    }

    public virtual void onLeaderboardButtonClick()
    {
        // Comparing with true sends both a missing service (null) and a disabled one to the
        // message box. The enabled branch plays no sound here because the handler it calls plays
        // it; adding one would sound the tap twice.
        if (ScreenServices.gameServices.current?.isGameServicesEnabled() == true) onGameServicesLeaderboardButtonClick();
        else
        {
            AudioManager.playButtonTap();
            showMessageBox("leaderboardNotAvailable", "notLoggedInAccessLeaderboard", null);
        }
        // With game services enabled one tap counts two events, GAME_SERVICES_LEADERBOARD_VISIT in
        // the called handler and then LEADERBOARD_SCREEN_VISIT here; otherwise it counts only the
        // second.
        ScreenServices.markCountEvent(LEADERBOARD_SCREEN_VISITED_ANALYTICS_KEY);
    }

    public virtual void onGameServicesLeaderboardButtonClick()
    {
        AudioManager.playButtonTap();
        // Tests only that the service exists, not that it is enabled; onLeaderboardButtonClick
        // makes that test before coming here.
        if (ScreenServices.gameServices.current is { } services) services.showGeneralLeaderboardUI();
        else Log.info("buttons: no game services; the leaderboard is not shown");
        ScreenServices.markCountEvent(GAME_SERVICES_LEADERBOARD_VISITED_ANALYTICS_KEY);
    }

    public static void onFacebookLeaderboardButtonClick()
    {
        AudioManager.playButtonTap();
        navigator()?.showFacebookLeaderboardScreen();
    }

    public static void onFacebookLeaderboardCloseButtonClick()
    {
        AudioManager.playButtonTap();
        navigator()?.onFacebookLeaderboardScreenCloseButtonClick();
    }

    public static void onInviteFriendsButtonClick()
    {
        AudioManager.playButtonTap();
        // A missing network and a logged-out player both get the log-in message. Its OK button
        // only starts the log-in; the invitation is not resumed afterwards, so the player has to
        // tap again.
        if (ScreenServices.socialNetwork.current is { } social && social.isLoggedInFB()) social.inviteFriends();
        else showLoginMessage();
        ScreenServices.markCountEvent(FB_INVITE_FRIENDS_TAP_ANALYTICS_KEY);
    }

    public static void onFacebookChallengeFriendButtonClick(string? facebookId, long score, int level)
    {
        AudioManager.playButtonTap();
        var social = ScreenServices.socialNetwork.current;
        // The log-in test comes first: a logged-out player with an empty facebookId sees the
        // log-in message, and only a logged-in one sees the "sorry" message for a null or empty
        // id.
        if (social is null || !social.isLoggedInFB()) showLoginMessage();
        else if (!string.IsNullOrEmpty(facebookId)) social.challengeFriend(facebookId, score, level);
        else showMessageBox("sorry", "fb.challengeFailedInconvinienceMessage", null);
        // Counts the tap, not a challenge sent: all three branches above arrive here.
        ScreenServices.markCountEvent(FB_CHALLENGE_FRIENDS_TAP_ANALYTICS_KEY);
    }

    private static void showLoginMessage() => showMessageBox("fb.notLoggedIn", "fb.notLoggedInFBExplain", attemptToLoginUser);

    /// <summary>
    /// Runs as the OK callback of the log-in message, and can also be called directly. It plays no
    /// tap sound itself.
    /// </summary>
    public static void attemptToLoginUser()
    {
        if (ScreenServices.socialNetwork.current is { } social) social.onLoginClick();
        else Log.info("buttons: no social network; the log-in does not start");
    }

    public static void onAchievementsButtonClick()
    {
        AudioManager.playButtonTap();
        navigator()?.onAchievementsButtonClick();
        ScreenServices.markCountEvent(ACHIEVEMENTS_SCREEN_VISITED_ANALYTICS_KEY);
    }

    public static void onAchievementsScreenCloseButtonClick()
    {
        AudioManager.playButtonTap();
        navigator()?.onAchievementsScreenCloseButtonClick();
    }

    public static void onGameServicesAchievementsButtonClick()
    {
        AudioManager.playButtonTap();
        if (ScreenServices.gameServices.current is { } services) services.showAchievementsUI();
        else Log.info("buttons: no game services; the achievements are not shown");
        // Counted even when the service is missing and nothing was shown.
        ScreenServices.markCountEvent(GAME_SERVICES_ACHIEVEMENT_VISITED_ANALYTICS_KEY);
    }

    public static void onStatisticsButtonClick()
    {
        AudioManager.playButtonTap();
        navigator()?.onStatisticsButtonClick();
        ScreenServices.markCountEvent(STATISTICS_SCREEN_VISITED_ANALYTICS_KEY);
    }

    public static void onStatisticsScreenCloseButtonClick()
    {
        AudioManager.playButtonTap();
        navigator()?.onStatisticsScreenCloseButtonClick();
    }

    public static void onToolBoxButtonClick()
    {
        AudioManager.playButtonTap();
        navigator()?.onToolboxButtonClick();
    }

    /// <summary>
    /// An instance method, unlike the other close handlers, because it deregisters its own
    /// sceneObject from the back button. Called through commonButtonHandler, it deregisters the
    /// object which that published handler sits on.
    /// </summary>
    public void onToolboxScreenCloseButtonClick()
    {
        AudioManager.playButtonTap();
        navigator()?.onToolboxScreenCloseButtonClick();
        AndroidBackButton.deregisterGameObjectForBackButtonHandling(sceneObject);
    }

    public static void onStoreButtonClick()
    {
        AudioManager.playButtonTap();
        // A PC build opens the trade-aids screen in place of the store and counts that visit;
        // other builds open the store and count nothing. The two steps are repeated here because
        // calling onStoreTradeAidsButtonClick would play the tap sound a second time.
        if (ApplicationConstants.isBuildForPC())
        {
            navigator()?.onStoreTradeAidsButtonClick();
            ScreenServices.markCountEvent(TRADE_AIDS_SCREEN_VISITED_ANALYTICS_KEY);
        }
        else navigator()?.onStoreButtonClick();
    }

    public static void onStoreScreenCloseButtonClick()
    {
        AudioManager.playButtonTap();
        navigator()?.onStoreScreenCloseButtonClick();
    }

    public static void onStoreTradeAidsButtonClick()
    {
        AudioManager.playButtonTap();
        navigator()?.onStoreTradeAidsButtonClick();
        ScreenServices.markCountEvent(TRADE_AIDS_SCREEN_VISITED_ANALYTICS_KEY);
    }

    public static void onStoreTradeAidsScreenCloseButtonClick()
    {
        AudioManager.playButtonTap();
        navigator()?.onStoreTradeAidsScreenCloseButtonClick();
    }

    public static void onAboutScreenCloseButtonClick()
    {
        AudioManager.playButtonTap();
        navigator()?.onAboutScreenCloseButtonClick();
    }

    public static void onTrackRecordGraphScreenButtonClick()
    {
        AudioManager.playButtonTap();
        navigator()?.onTrackRecordGraphScreenButtonClick();
        ScreenServices.markCountEvent(PERFORMANCE_GRAPH_SCREEN_VISITED_ANALYTICS_KEY);
    }

    public static void onTrackRecordGraphScreenCloseButtonClick()
    {
        AudioManager.playButtonTap();
        navigator()?.onTrackRecordGraphScreenCloseButtonClick();
    }

    public static void onBoostersMainScreenButtonClick()
    {
        AudioManager.playButtonTap();
        navigator()?.onBoostersMainScreenButtonClick();
        ScreenServices.markCountEvent(BOOSTERS_SCREEN_VISITED_ANALYTICS_KEY);
    }

    public static void onBoostersMainScreenCloseButtonClick()
    {
        AudioManager.playButtonTap();
        navigator()?.onBoostersMainScreenCloseButtonClick();
    }

    public static void onCharacterCustomizationScreenButtonClick()
    {
        AudioManager.playButtonTap();
        navigator()?.onCharacterCustomizationScreenButtonClick();
        ScreenServices.markCountEvent(CHARACTER_CUSTOMIZATION_SCREEN_VISITED_ANALYTICS_KEY);
    }

    public static void onCharacterCustomizationScreenCloseButtonClick()
    {
        AudioManager.playButtonTap();
        navigator()?.onCharacterCustomizationScreenCloseButtonClick();
    }

    public static void onRateAppButtonClick()
    {
        AudioManager.playButtonTap();
        // The redirect is a static call, but it is made only while a rating prompt instance
        // exists.
        if (iRate.sharedInstance is not null) iRate.redirectToStoreRatingPage();
        else Log.warning("buttons: no rating prompt in the scene; the store page is not opened");
    }

    public static void onMoreAppsButtonClick()
    {
        AudioManager.playButtonTap();
        // The navigator is asked only once a cross-promotion screen is known to exist. Without a
        // navigator its warning is logged and the screen is still requested, with a null canvas.
        if (ScreenServices.moreApps.current is { } more) more.showMoreAppsScreen(navigator()?.parentCanvas);
        else Log.info("buttons: no cross-promotion screen; nothing is shown");
    }

    public static void showChallenge1GlobalLeaderboardScreenForToday()
    {
        AudioManager.playButtonTap();
        showGlobalLeaderboardScreen(DAILY_CHALLENGE_NUMBER.CHALLENGE_1);
    }

    public static void showChallenge2GlobalLeaderboardScreenForToday()
    {
        AudioManager.playButtonTap();
        showGlobalLeaderboardScreen(DAILY_CHALLENGE_NUMBER.CHALLENGE_2);
    }

    /// <summary>
    /// Reads the clock at the moment of the call. Neither overload plays the tap sound, so a button
    /// handler plays it first, as the two above do.
    /// </summary>
    public static void showGlobalLeaderboardScreen(DAILY_CHALLENGE_NUMBER challengeNumber) => showGlobalLeaderboardScreen(challengeNumber, DateClock.now);

    /// <summary>The online leaderboard of the challenge and date over every screen, off the stack; a failure is logged and nothing is shown.</summary>
    public static void showGlobalLeaderboardScreen(DAILY_CHALLENGE_NUMBER challengeNumber, DateTime challengeDate)
    {
        // Loading, setup and activation all lie inside the try, so an exception in any of them
        // ends in the log instead of reaching the button that was tapped.
        try
        {
            // Reads the navigator directly instead of through navigator(), so a missing one gives
            // a null parent without the usual warning.
            var screen = PrefabResourcesUtil.loadAndInstantiatePrefabInstance(GLOBAL_LEADERBOARD_SCREEN_UI_PREFAB, ScreenChangeHandler.screenChangeHandler?.parentCanvas);
            if (screen is null) return;
            // Unit scale with anchors from (0,0) to (1,1) ties the screen's corners to those of
            // its parent, so it follows the canvas size; the offsets stay as the template has
            // them.
            screen.rectTransform.localScale = Vector3.One;
            screen.rectTransform.anchorMin = Vector2.Zero;
            screen.rectTransform.anchorMax = Vector2.One;
            // includeInactive finds the component even when the template is saved inactive. Setup
            // comes before setActive so that the screen appears already set for its challenge and
            // date; without such a component it is still shown, but not set up.
            screen.getComponentInChildren<IGlobalLeaderboardScreen>(includeInactive: true)?.setupLeaderboardScreen(challengeNumber, challengeDate);
            screen.setActive(true);
        }
        catch (Exception e)
        {
            Log.error("Global leaderboard failed : " + e.Message + Environment.NewLine + e);
        }
    }

    /// <summary>
    /// Takes localization keys, not display texts. Without a dialog manager okCallback is never
    /// run, so after a log-in message that could not be shown no log-in starts.
    /// </summary>
    protected static void showMessageBox(string titleKey, string messageKey, Action? okCallback)
    {
        var dialogs = DialogManager.currentDialogManager;
        if (dialogs is null)
        {
            Log.warning($"buttons: no dialog manager; the message '{titleKey}' is not shown");
            return;
        }
        // Both keys are resolved when the box is opened, so the message is in the language current
        // at that moment.
        dialogs.showMessageBox(LocalizationManager.getLocalizedTextForCurrentLanguage(titleKey),
            LocalizationManager.getLocalizedTextForCurrentLanguage(messageKey), okCallback);
    }
}

/// <summary>The game-over screen's handlers: the common ones, published like them.</summary>
public sealed class GameOverScreenButtonHandlers : CommonButtonHandlers { }
