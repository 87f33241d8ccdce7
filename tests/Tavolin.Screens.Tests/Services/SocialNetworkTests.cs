/*
 * Checks logging in to the social network, its friends' board, its requests and its permission
 * questions, all against a local network. Logging in fills the manager's players, and openBoard
 * then loads the screen and builds a row for each player other than the local one, who has a
 * separate row. Some tests pass result dictionaries straight to the manager to check which ids,
 * names and picture addresses it accepts. Pop-up questions go through a replaceable dialog
 * service, which lets a test answer yes or no at once.
 */
using System.Text;
using Tavolin.Economy.Diamonds;
using Tavolin.Engine;
using Tavolin.Engine.Text;
using Tavolin.Foundation;
using Tavolin.Foundation.Dialogs;
using Tavolin.Foundation.Templates;
using Tavolin.ScreenKit;
using Tavolin.Services.Social;

namespace Tavolin.Tests.Services;

/// <summary>The social network on its local stand-in, and its friends' board as the player sees it.</summary>
public sealed class SocialNetworkTests : IDisposable
{
    private readonly GameSession _g = new(openScene: false);

    public SocialNetworkTests() => _g.host.step();

    public void Dispose() => _g.Dispose();

    /// <summary>
    /// Looked up on each use, because the current manager belongs to the session built for the
    /// running test.
    /// </summary>
    private static FacebookManager manager => FacebookManager.currentFacebookManager!;

    /// <summary>
    /// Works from the laid-out glyphs, so tags treated as formatting would be missing from the
    /// result; spaces are dropped as well.
    /// </summary>
    private static string shown(Label? label)
    {
        var b = new StringBuilder();
        foreach (var glyph in label!.layout.glyphs) b.Append(char.ConvertFromUtf32(glyph.codepoint));
        return b.ToString().Replace(" ", "", StringComparison.Ordinal);
    }

    private FacebookLeaderboardScreenUI openBoard()
    {
        // The prefab goes under the session's canvas and needs a few steps before its layout has a
        // height.
        PrefabResourcesUtil.loadAndInstantiatePrefabInstance(ScreenChangeHandler.FACEBOOK_LEADERBOARD_SCREEN_PREFAB_PATH, _g.canvas);
        _g.host.step(3);
        var ui = _g.host.find<FacebookLeaderboardScreenUI>()!;
        // The rows are built once the scroll area has its height.
        ui.setupUIElements(null);
        _g.host.step();
        return ui;
    }

    /// <summary>Every text of the platform pop-ups on screen, joined.</summary>
    private string popUps() =>
        _g.host.findObject(InWindowNativeDialogs.CANVAS_NAME) is { } canvas
            ? string.Join("|", canvas.getComponentsInChildren<Label>().Select(l => l.text))
            : "";

    [Fact]
    public void the_board_lists_the_friends_and_fillers_up_to_five_with_the_player_in_a_row_of_its_own()
    {
        FacebookManager.OnLoginClick();
        Assert.True(FBLogin.isLoggedInFB);
        var ui = openBoard();

        // Five places in all: two friends, two fillers and the player, whose separate row leaves
        // four here.
        Assert.Equal(4, ui.rows.Count);
        var names = ui.rows.Select(r => r.player!.firstName).ToList();
        Assert.Contains("Ines", names);
        Assert.Contains("Marek", names);
        Assert.Equal(2, ui.rows.Count(r => r.player!.isFakePlayer));
        Assert.DoesNotContain(ui.rows, r => ReferenceEquals(r.player, manager.localPlayer));
        Assert.Equal("Me", shown(ui.localPlayerUIElement!.nameTextGUI));
        // Ranks count the player among them: five places, each once.
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, ui.rows.Select(r => r.player!.rank).Append(manager.localPlayer.rank).Order());
    }

    /// <summary>Platform pop-ups that answer every question with yes.</summary>
    private sealed class AcceptingDialogs : INativeDialogService
    {
        /// <summary>
        /// Answers inside the call itself, so the code that asked continues before showDialog
        /// returns and no extra step is needed.
        /// </summary>
        public void showDialog(string title, string message, string yes, string no, Action<NativeDialogResult> onResult) => onResult(NativeDialogResult.YES);
        public void showMessage(string title, string message, string ok, Action onClosed) => onClosed();
        public void showRatePrompt(string title, string message, string? rate, string? later, string? no, string? storeAppId, Action<NativeRateResult> onResult) { }
        public void openStoreRatingPage(string? storeAppId) { }
    }

    [Fact]
    public void after_a_game_and_sync_score_the_players_own_row_shows_its_best_and_the_fillers_lie_below_it()
    {
        // A real game comes first, because the score to be synced is the best one in the
        // story-mode statistics.
        _g.open();
        _g.startAndWaitForFirstGrid();
        _g.clearRound();
        _g.clearRound();
        _g.loseGame();
        var marathon = Tavolin.Statistics.StatisticsManager.currentStatisticsManager!.getStatisticsForGameMode(GAME_MODE.STORY_MODE)!;
        long best = marathon.highestScore;
        Assert.True(best > 0, "two rounds score");

        // Installed before the button is tapped, so that the questions raised by syncing are
        // answered with yes.
        CrossPlatformDialog.nativeDialogs = new AcceptingDialogs();
        FacebookManager.OnLoginClick();
        var ui = openBoard();
        Assert.True(ui.syncScoresContainer!.activeInHierarchy, "without the publish permission the board offers Sync Score");
        // Taps the centre of the button on screen instead of calling its handler, so the test also
        // needs the button to be visible and reachable.
        _g.host.tap(ui.syncScoresButton!.rectTransform.screenRect.center);
        _g.host.step(2);

        Assert.Equal((int)best, LocalSocialNetwork.postedScore());
        var own = ui.localPlayerUIElement!;
        Assert.Equal(best.ToString(System.Globalization.CultureInfo.InvariantCulture), shown(own.scoreTextGUI));
        Assert.Equal("Marathon", shown(own.difficultyLevelTextGUI));
        // The friends keep their network scores; the fillers lie below every real score, the player's among them.
        Assert.Equal(2, ui.rows.Count(r => !r.player!.isFakePlayer));
        // A filler may score from 0 up to one less than the player's best: with a best of 1200, at
        // most 1199.
        Assert.All(ui.rows.Where(r => r.player!.isFakePlayer), r => Assert.InRange(r.player!.score, 0, (int)best - 1));
        // The rank is one more than the number of friends with a strictly higher score, so a
        // friend with an equal score does not push the player down.
        Assert.Equal(1 + LocalSocialNetwork.FRIENDS.Count(f => f.score > best), manager.localPlayer.rank);
    }

    [Fact]
    public void a_friends_name_with_markup_shows_as_text()
    {
        FacebookManager.OnLoginClick();
        // Has the shape of a score result from the network: a score beside a nested user. The id
        // is all digits, since others are refused.
        manager.addPlayerScoreData(new Dictionary<string, object?>
        {
            ["score"] = 5000,
            ["user"] = new Dictionary<string, object?> { ["id"] = "100000000000777", ["name"] = "<i>Zed</i>" },
        });
        var ui = openBoard();
        var zed = ui.rows.Single(r => r.player!.facebookId == "100000000000777");
        Assert.Equal("<i>Zed</i>", shown(zed.nameTextGUI));
    }

    [Theory]
    [InlineData("../../me", false)]
    [InlineData("12 34", false)]
    [InlineData("", false)]
    [InlineData("100000000000777", true)]
    public void only_the_networks_digit_ids_are_taken_from_results(string id, bool taken)
    {
        // The list may already hold players, so the test compares the count before and after: a
        // refused id leaves it unchanged and an accepted one adds a single player.
        int before = manager.allPlayers.Count;
        manager.addPlayerScoreData(new Dictionary<string, object?>
        {
            ["score"] = 10,
            ["user"] = new Dictionary<string, object?> { ["id"] = id, ["name"] = "X" },
        });
        Assert.Equal(taken ? before + 1 : before, manager.allPlayers.Count);
    }

    [Theory]
    [InlineData("https://pictures.example/p/1.png", true)]
    [InlineData("http://pictures.example/p/1.png", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    public void only_https_picture_addresses_are_kept(string url, bool kept)
    {
        manager.addPlayer(new Dictionary<string, object?>
        {
            ["id"] = "100000000000888",
            ["first_name"] = "Pia",
            ["picture"] = new Dictionary<string, object?> { ["data"] = new Dictionary<string, object?> { ["url"] = url } },
        });
        // A refused address does not refuse the player: the record is still found by its id, only
        // without a picture address.
        Assert.Equal(kept ? url : null, manager.getPlayerById("100000000000888")!.profilePicImageURl);
    }

    /// <summary>
    /// A missing or empty address simply means there is no picture and stays silent; only an
    /// address that is present but not https is logged, once.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("http://pictures.example/p/1.png", true)]
    public void only_a_picture_address_that_is_not_https_is_reported(string? url, bool reported)
    {
        using var log = new Tavolin.Tests.Foundation.LogCapture();
        OpenGraphUtil.LoadImgFromURL(url, _ => { });
        Assert.Equal(reported ? 1 : 0, log.countContaining("is not an https address"));
    }

    [Fact]
    public void logging_in_on_the_stand_in_warns_of_nothing()
    {
        using var log = new Tavolin.Tests.Foundation.LogCapture();
        FacebookManager.OnLoginClick();
        _g.host.step(3);
        // Checked first, because a login that did nothing would also leave the log without
        // warnings.
        Assert.True(manager.localPlayer.facebookId is { Length: > 0 }, "the stand-in did not log in");
        Assert.DoesNotContain(log.entries, e => e.level is LogLevel.WARNING or LogLevel.ERROR);
    }

    [Fact]
    public void connecting_twice_pays_the_login_reward_once()
    {
        // The reward is measured as a difference from the starting balance; a second payment would
        // show as twice the login amount.
        int before = InGameCurrencyGlobal.currentCurrencyCount;
        FacebookManager.OnLoginClick();
        FacebookManager.OnLoginClick();
        Assert.Equal(before + FacebookLoginIncentive.LOGIN_INCENTIVE_AMOUNT, InGameCurrencyGlobal.currentCurrencyCount);
    }

    [Fact]
    public void an_invitation_and_a_challenge_are_recorded_and_each_says_it_was_sent()
    {
        new SceneObject("Handlers").addComponent<CommonButtonHandlers>();
        // Not logged in yet: the tap must record no request and must tell the player why.
        CommonButtonHandlers.onInviteFriendsButtonClick();
        _g.host.step();
        Assert.Empty(LocalSocialNetwork.sentRequests());
        Assert.Contains("Not Connected", popUps());

        FacebookManager.OnLoginClick();
        CommonButtonHandlers.onInviteFriendsButtonClick();
        CommonButtonHandlers.onFacebookChallengeFriendButtonClick("100000000000101", 1234, 50);
        _g.host.step();
        var sent = LocalSocialNetwork.sentRequests();
        Assert.Equal(2, sent.Count);
        // Requests are kept in the order they were sent, so index 1 is the challenge, addressed to
        // the one friend given. Its data carries the score 1234 but not the third argument, 50.
        Assert.Equal("100000000000101", sent[1].recipients);
        Assert.Equal("{\"challenge_score\":1234,\"challenge_level\":\"DEFAULT\"}", sent[1].data);
        Assert.Contains("Invitation Sent", popUps());
        Assert.Contains("Challenge Sent", popUps());
    }

    [Fact]
    public void a_declined_user_friends_permission_ends_logged_out()
    {
        var heard = 0;
        // Each notification adds 1 and the publish callback would add 100, so a failing total
        // shows which of the two was heard.
        SynchronousNotificationCenter.registerForNotification(this, FBLogin.FACEBOOK_LOGIN_STATUS_OR_PERMISSIONS_CHANGED_NOTIFICATION, _ => heard++);
        // Asks for the public profile alone, so the friends permission is not granted and the
        // login must not count.
        FBLogin.sdk.current!.logInWithReadPermissions(new[] { "public_profile" }, _ => { });
        Assert.False(FBLogin.isLoggedInFB);
        FBLogin.PromptForPublish(() => heard += 100);
        Assert.Equal(0, heard);
    }

    /// <summary>Platform pop-ups that answer every question with no, counting them.</summary>
    private sealed class DecliningDialogs : INativeDialogService
    {
        public int questions;
        public void showDialog(string title, string message, string yes, string no, Action<NativeDialogResult> onResult)
        {
            questions++;
            onResult(NativeDialogResult.NO);
        }
        public void showMessage(string title, string message, string ok, Action onClosed) => onClosed();
        public void showRatePrompt(string title, string message, string? rate, string? later, string? no, string? storeAppId, Action<NativeRateResult> onResult) { }
        public void openStoreRatingPage(string? storeAppId) { }
    }

    [Fact]
    public void the_publish_question_waits_three_visits_then_two_more_after_each_refusal()
    {
        var dialogs = new DecliningDialogs();
        CrossPlatformDialog.nativeDialogs = dialogs;
        FacebookManager.OnLoginClick();
        // The question is only of use while the publish permission is missing, so this confirms
        // the starting point for the count of visits.
        Assert.False(FBLogin.HavePublishActions);
        var askedAt = new List<int>();
        for (int visit = 1; visit <= 16; visit++)
        {
            // Each visit is a new screen that is destroyed afterwards, so the number of views and
            // the threshold must outlive the screen.
            var screen = new SceneObject("Visit " + visit).addComponent<FacebookLeaderboardScreenUI>();
            int before = dialogs.questions;
            // Gives the screen time to raise its question; a shorter advance could end the visit
            // before it appears.
            _g.host.advance(1.2f);
            if (dialogs.questions > before) askedAt.Add(visit);
            screen.sceneObject.destroy();
            _g.host.step();
        }
        // Three visits pass, the 4th asks; after the refusal five pass and the 10th asks; then seven, and the 18th would.
        Assert.Equal(new[] { 4, 10 }, askedAt);
        // The threshold starts at 3 and grows by 2 with each refusal, so two refusals leave it at
        // 3 + 2 + 2 = 7.
        Assert.Equal(7, FacebookLeaderboardScreenUI.minLeaderboardViewsForPrompt);
    }
}
