/*
 * Plays the way from the opening screen or a plain game session into the main-game scene and
 * checks what appears before the first grid. The tests that begin on the opening screen use its
 * host, and the others drive a game session directly; both read the game's state through
 * statically imported members. Time is moved by hand through the host, so each test advances or
 * waits until a condition holds before asserting. A small recording service stands in for the
 * notification platform and counts permission requests.
 */
using Tavolin.Character.Effects;
using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Templates;
using Tavolin.Game;
using Tavolin.Grid.View.Theme;
using Tavolin.ScreenKit;
using Tavolin.Screens.Records;
using Tavolin.Services.Social;
using Tavolin.Tutorials;
using Tavolin.Worlds;
using Tavolin.Worlds.DailyChallenges;
using static Tavolin.Tests.Support.GameSession;

namespace Tavolin.Tests.Screens.Opening;

/// <summary>The main-game entrance played from the opening screen: the daily challenge's rules card, the tutorial colours and the reminder prompt.</summary>
public sealed class MainGameEntranceCardTests
{
    private const string ROUNDS = ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID;

    /// <summary>
    /// Null both when no main-game scene exists and when the scene has no card, so a test asserting
    /// null should first make sure that the scene is there.
    /// </summary>
    private static ObjectivesScreen? card(OpeningScreenHost g) => g.mainGameScene?.getComponentInChildren<ObjectivesScreen>();

    [Fact]
    public void a_daily_challenge_drops_its_rules_card_in_and_the_start_button_comes_only_once_the_card_is_closed()
    {
        // The tutorials are marked as seen before the screen opens, so the tap leads to the
        // challenge itself.
        using var g = new OpeningScreenHost(ROUNDS, beforeOpening: OpeningScreenHost.seenTheTutorials);
        g.tapLane(g.lanes.dailyChallengeButton);
        Assert.True(g.waitForMainGame());
        // Two seconds let the card finish its drop, since the anchors are compared exactly below.
        g.host.advance(2f);

        var info = card(g);
        Assert.NotNull(info);
        var world = Assert.IsAssignableFrom<BaseDailyChallengeWorld>(WorldsManager.currentWorldsManager!.currentWorldInProgress);
        Assert.Equal(world.getDailyChallengeInfoText(), info.infoTextGUI!.text);
        Assert.Equal(TextUtil.getSmallCapsText(LocalizationManager.getLocalizedTextWrappedInCorrectFont("dailyChallenge")), info.titleTextGUI!.text);
        // Dropped in from above onto the screen.
        Assert.Equal((0f, 0f, 1f, 1f), (info.rectTransform.anchorMin.X, info.rectTransform.anchorMin.Y, info.rectTransform.anchorMax.X, info.rectTransform.anchorMax.Y));
        // The game must not count as ready while the card is up, and the start button stays hidden
        // with it.
        Assert.NotEqual(GAME_STATE.GAME_READY_TO_START, state);
        Assert.False(flow.startButton!.sceneObject.activeSelf);

        g.tap(info.closeButton!);
        // The wait ends as soon as the state changes, with three seconds as the limit, so the test
        // does not depend on the exact length of the closing animation.
        Assert.True(g.host.runUntil(() => state == GAME_STATE.GAME_READY_TO_START, 3f), "closing the card did not bring the start button");
        Assert.Null(card(g));
        g.tapStart();
        Assert.True(g.waitForGrid(), "the first grid should take swipes after the card");
    }

    [Fact]
    public void a_marathon_has_no_card_and_goes_straight_to_the_start_button()
    {
        using var g = new OpeningScreenHost(ROUNDS, beforeOpening: OpeningScreenHost.seenTheTutorials);
        g.tapLane(g.lanes.rounds100GameButton);
        Assert.True(g.waitForMainGame());
        // Nothing is tapped between the scene's arrival and this wait, so reaching the ready state
        // shows that no card held the game back.
        Assert.True(g.host.runUntil(() => state == GAME_STATE.GAME_READY_TO_START, 3f));
        Assert.Null(card(g));
    }

    [Fact]
    public void a_game_scene_made_while_a_tutorial_is_on_screen_takes_the_standard_colours()
    {
        using var s = new GameSession(seed: 4, openScene: false);
        // The world's own colours are read first, with no tutorial on screen, to have something to
        // compare the second scene with.
        var worldColours = background(openAndReadTheme(s));
        // The first scene has to be gone, and a step run, before the tutorial goes up and a second
        // scene is opened.
        s.scene.destroy();
        s.host.step();

        var tutorial = PrefabResourcesUtil.loadAndInstantiatePrefabInstance(ScreenChangeHandler.TUTORIAL_SCREEN_PREFAB_PATH, s.canvas)!;
        s.host.step();
        // Confirms that the tutorial is registered as running; without it the last comparison
        // would say nothing about tutorials.
        Assert.NotNull(TutorialDelegatorGameManager.currentDelegatorManager);
        var standard = WorldGridStylesUtil.getGridStyleInfo_Option10_StandardColors().primaryStyle!.backgroundColor;
        var world = WorldsManager.currentWorldsManager!.currentWorldInProgress!.getGridStyleInfoToUse(WorldLevelInfo.MIN_LEVEL_NUM_AT_WORLD_START)!.primaryStyle!.backgroundColor;
        Assert.True(world == worldColours, "without a tutorial the scene takes its world's colours");
        // Guards the test itself: if the seed led to a world with the standard colours, the final
        // check would pass whether or not the tutorial had any effect.
        Assert.False(standard == world, "the test needs a world whose colours are not the standard ones");

        Assert.True(background(openAndReadTheme(s)) == standard, "the scene under the tutorial should take the standard colours");
        tutorial.destroy();
    }

    /// <summary>
    /// Opens a new main-game scene in the session and returns the theme controller it holds, so a
    /// call replaces whatever scene the session pointed to before.
    /// </summary>
    private static MainGameColorThemeController openAndReadTheme(GameSession s)
    {
        s.open();
        return s.scene.getComponent<MainGameSceneAnimation>()!.currentColorThemeController!;
    }

    /// <summary>
    /// The first graphic of the primary group stands for the scene's background and is compared
    /// with a style's background colour.
    /// </summary>
    private static Color background(MainGameColorThemeController theme) => theme.firstStylePrimaryColorGraphics[0].color;

    /// <summary>
    /// Does nothing except count permission requests, so the test sees how often the game asked
    /// without any platform behind it.
    /// </summary>
    private sealed class Recording : ILocalNotification
    {
        public int permissionRequests;
        public void cancelAllNotifications() { }
        public void cancelNotificationById(string notificationId) { }
        public void requestLocalNotificationPermissions() => permissionRequests++;
        public void scheduleNotification(long timeFromNow, string notificationMessageBody, bool playSound, string notificationId, int badgeCountToShow,
            IDictionary<string, string>? additonalData, string? soundFileName, RepeatInerval repeatIntervalTime)
        { }
        public void setApplicationIconBadgeCount(int count) { }
    }

    [Fact]
    public void the_start_button_asks_for_the_reminder_permission_once_the_player_has_finished_a_game()
    {
        using var g = new GameSession(seed: 4);
        var reminders = new Recording();
        // Installed after the session has created the manager but before the first game starts, so
        // requests from both games reach the counter.
        TavolinLocalNotificationManager.currentLocalNotificationManager!.localNotificationService = reminders;
        g.startAndWaitForFirstGrid();
        // A first game asks nothing.
        Assert.Equal(0, reminders.permissionRequests);
        g.loseGame();

        g.open();
        Assert.True(g.host.runUntil(() => state == GAME_STATE.GAME_READY_TO_START, 3f));
        // The counter runs over both games, so exactly one means the first game added none and the
        // second asked a single time.
        Assert.Equal(1, reminders.permissionRequests);
    }

    [Fact]
    public void the_opening_screen_requests_the_tracking_authorization_three_seconds_after_the_hat_lands_and_goes_on_at_once()
    {
        // Starts with no time advanced, so the scheduled request can still be caught while it is
        // pending.
        using var g = new OpeningScreenHost(ROUNDS, advanceSeconds: 0f);
        var handler = g.navigator.baseScreen!.getComponentInChildren<StartUpAnimationEventHandler>(includeInactive: true)!;
        Assert.True(g.host.runUntil(() => handler.isInvoking(), 5f), "no request was scheduled after the hat landed");
        // The tenth of a second beyond the delay keeps the check clear of the frame on which the
        // request falls due.
        g.host.advance(StartUpAnimationEventHandler.TRACKING_PROMPT_DELAY_SECONDS + 0.1f);
        Assert.False(handler.isInvoking());
        // The desktop answers without a prompt: nothing waits for the player.
        Assert.Equal(0, g.dialogsShowing);
    }
}
