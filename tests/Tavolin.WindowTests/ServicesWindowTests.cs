using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.ScreenKit;
using Tavolin.Screens.Opening;
using Tavolin.Services.Ads;
using Tavolin.Services.Online;
using Tavolin.Services.Social;
using Tavolin.Tests.Support;

namespace Tavolin.WindowTests;

/// <summary>
/// The services' screens in a real window: the online daily-challenge board with other players and
/// the player's own row, the friends' board, and the ad placeholder; each saved as a PNG.
/// </summary>
public class ServicesWindowTests(WindowFixture window, ITestOutputHelper output) : WindowTest(window, output)
{
    /// <summary>
    /// The moment becomes part of the file name, so it must be unique among these tests.
    /// </summary>
    private void shot(GameWindow w, string moment) => _output.WriteLine($"{moment}: {w.save($"tavolin-services-{moment}.png")}");

    [Fact]
    public void the_online_board_shows_the_best_players_and_the_player_once() => _window.run(w =>
    {
        ApplicationConstants.bundleIdentifier = ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID;
        var canvas = GameHost.openGame(w.runner);
        OpeningScene.open(canvas);
        w.frames(5, FRAME);
        // Read once and used for the path, the sent score and the screen, so the three cannot fall
        // on different days if midnight passes during the test.
        var day = DateClock.now;
        string path = $"All_Scores/{FirebaseLeaderboardController.getDateRootPath(day)}/{FirebaseLeaderboardController.getChallengeRootPath(DAILY_CHALLENGE_NUMBER.CHALLENGE_1)}/";
        // Five players in falling order of score. One name carries bold tags, so the picture shows
        // what the board makes of markup in a name.
        var others = new (string id, long score, int grids, string name)[]
        {
            ("a", 1480, 31, "Ada"), ("b", 1210, 27, "<b>Bold</b> Bea"), ("c", 990, 22, "Cyrus"), ("d", 720, 16, "Dana"), ("e", 430, 9, "Eli"),
        };
        foreach (var o in others) LocalRealtimeDatabase.setValue(path + o.id, new PlayerChallengeScore(o.id, o.score, o.grids, o.name, "", "AND", 1).ToDictionary());
        // The other scores are already stored when the player signs in; the sign-in comes before
        // the player's score is sent, and the board opens last.
        FirebaseAuthentiction.signInUserAnonymously(null);
        FirebaseLeaderboardController.initializeFirebaseDB();
        // 1050 falls between Bea's 1210 and Cyrus's 990, which makes the player third.
        FirebaseLeaderboardController.sendScoreToGlobalLeaderboardIfNecessary(1050, 24, day, DAILY_CHALLENGE_NUMBER.CHALLENGE_1);
        CommonButtonHandlers.showGlobalLeaderboardScreen(DAILY_CHALLENGE_NUMBER.CHALLENGE_1, day);
        w.frames(20, FRAME);
        var ui = canvas.getComponentInChildren<GlobalLeaderboardScreenUI>()!;
        // The five stored players and the local one.
        Assert.Equal(6, ui.rows.Count);
        // The player's row is found by the generated id and not by name, and a second row for the
        // same id would fail here.
        Assert.Single(ui.rows, r => r.player!.generatedUserId == PlayerChallengeScore.getLocalUserGeneratedUniqueId());
        shot(w, "online-leaderboard");
        Assert.Equal(3, ui.rows.Single(r => r.player!.score == 1050).rank);
    });

    [Fact]
    public void the_friends_board_shows_the_friends_fillers_and_the_players_row() => _window.run(w =>
    {
        ApplicationConstants.bundleIdentifier = ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID;
        var canvas = GameHost.openGame(w.runner);
        var navigator = OpeningScene.open(canvas);
        w.frames(5, FRAME);
        // Logging in comes first, as the score is then handed to the current manager.
        FacebookManager.OnLoginClick();
        // The entry has the nested form of a score with its user inside, and the name carries
        // italic tags to show how the board treats them.
        FacebookManager.currentFacebookManager!.addPlayerScoreData(new Dictionary<string, object?>
        {
            ["score"] = 2210,
            ["user"] = new Dictionary<string, object?> { ["id"] = "100000000000555", ["name"] = "<i>Zed</i>" },
        });
        // The login thanks the player with a message; it is closed before the board opens.
        foreach (var canvasObject in w.runner.rootObjects.ToList())
            if (canvasObject.name == Foundation.Dialogs.InWindowNativeDialogs.CANVAS_NAME) canvasObject.destroy();
        // The loop above walks a copy of the root list, so destroying a root cannot disturb the
        // walk.
        navigator.showFacebookLeaderboardScreen();
        w.frames(60, FRAME);
        var ui = canvas.getComponentInChildren<FacebookLeaderboardScreenUI>()!;
        // Sets the rows up again on the open screen; the count below is taken after this second
        // pass, so rows left over from the first would show in it.
        ui.setupUIElements(null);
        w.frames(10, FRAME);
        Assert.Equal(4, ui.rows.Count);
        shot(w, "friends-leaderboard");
    });

    [Fact]
    public void the_ad_placeholder_covers_the_window_while_an_ad_would_play() => _window.run(w =>
    {
        ApplicationConstants.bundleIdentifier = ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID;
        var canvas = GameHost.openGame(w.runner);
        OpeningScene.open(canvas);
        w.frames(60, FRAME);
        AdManager.currentAdManager!.attemptToShowAdFormat(AD_FORMAT_TYPE.REWARDED_VIDEOS, AdPlacements.AD_PLACEMENT_POSITION_ON_REWARDED_VIDEO_CURRENCY_OFFER, null);
        // Long enough for the placeholder to appear, yet the ad must still be running for the
        // check below, which reads the placement being shown.
        w.frames(90, FRAME);
        shot(w, "ad-placeholder");
        Assert.Equal(AdServiceProvider.REWARDED_VIDEO_PLACEMENT_ID, ((LocalAdService)AdServiceProvider.currentAdServiceProvider!.adService!).showingPlacementId);
    });
    [Fact]
    public void the_banner_strip_lies_along_the_bottom_and_the_screens_stand_above_it() => _window.run(w =>
    {
        ApplicationConstants.bundleIdentifier = ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID;
        var canvas = GameHost.openGame(w.runner);
        OpeningScene.open(canvas);
        w.frames(90, FRAME);
        var service = (LocalAdService)AdServiceProvider.currentAdServiceProvider!.adService!;
        Assert.NotNull(service.banner);
        float height = AdServiceProvider.currentAdServiceProvider!.adHeight();
        // The canvas's lower edge is lifted by exactly the ad's height, and the strip is that high
        // too, so together the two checks show that the screens give up just the room the banner
        // takes. Both compare to three decimals.
        Assert.Equal(height, canvas.rectTransform.offsetMin.Y, 3);
        Assert.Equal(height, service.banner!.rectTransform.rect.height, 3);
        shot(w, "banner-strip");
    });

    [Fact]
    public void the_game_services_screen_shows_a_board_and_the_achievements_in_the_window() => _window.run(w =>
    {
        ApplicationConstants.bundleIdentifier = ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID;
        var canvas = GameHost.openGame(w.runner);
        OpeningScene.open(canvas);
        w.frames(30, FRAME);
        GameServicesManager.currentGameServicesManager!.showGeneralLeaderboardUI();
        w.frames(30, FRAME);
        var screen = canvas.getComponentInChildren<GameServicesScreen>()!;
        // The screen opens on the boards; the same screen is then switched to the achievements,
        // without opening another.
        Assert.False(screen.showingAchievements);
        Assert.NotEmpty(screen.shownRows);
        shot(w, "game-services-leaderboards");
        screen.showAchievements();
        w.frames(30, FRAME);
        shot(w, "game-services-achievements");
    });
}
