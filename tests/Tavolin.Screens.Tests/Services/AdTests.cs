/*
 * Tests when ads appear, what they do to a running game and how the provider recovers from failed
 * loads. The pacing tests play whole games through a game session, with the placeholder ad service
 * or one whose loads fail, and see what is showing after each game. The manager tests go straight
 * to the current manager and provider, setting the session records or sending the service's
 * reports by hand. The managers are reached through static references, so each test needs a live
 * session before it touches them.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Storage;
using Tavolin.Foundation;
using Tavolin.Game;
using Tavolin.Game.Continue;
using Tavolin.Screens.GameOver;
using Tavolin.Services.Ads;
using Tavolin.Statistics;
using Tavolin.Worlds;
using static Tavolin.Tests.Support.GameSession;

namespace Tavolin.Tests.Services;

/// <summary>An ad service whose loads always fail, recording when each was asked for.</summary>
internal sealed class FailingAdService : IAdService
{
    /// <summary>
    /// Stored with unscaled time, so the waits between tries are measured independently of the
    /// game's time scale.
    /// </summary>
    public readonly List<(string placement, float at)> loads = new();
    public bool isSupported => true;
    public bool isInitialized { get; private set; }

    public void initialize(string gameId, bool testMode, IAdServiceListener listener)
    {
        // The flag is set before the listener is told, so a listener that asks for ads from inside
        // the callback already finds the service initialized.
        isInitialized = true;
        listener.onInitializationComplete();
    }

    public void load(string placementId, IAdServiceListener listener)
    {
        // The request is recorded before the failure is reported. The report comes inside this
        // very call, so a provider that retried at once would come straight back in here; the
        // waits have to come from the provider's own timing.
        loads.Add((placementId, Time.unscaledTime));
        listener.onAdFailedToLoad(placementId, "no fill");
    }

    public void show(string placementId, IAdServiceListener listener) => listener.onShowFailure(placementId, "nothing loaded");
    public void loadBanner(string placementId, BANNER_LOCATION position, Action onLoaded, Action<string> onError) => onError("no fill");
    /// <summary>
    /// Neither callback is called, so a caller hears nothing of a banner shown. Loading one fails
    /// first in any case.
    /// </summary>
    public void showBanner(string placementId, Action onShown, Action onHidden) { }
    public void hideBanner(bool destroy) { }

    /// <summary>
    /// Keeps the order of the requests, so the differences between neighbours are the waits between
    /// tries.
    /// </summary>
    public float[] timesOf(string placement) => loads.Where(l => l.placement == placement).Select(l => l.at).ToArray();
}

/// <summary>The ads a player meets over whole games, on the game's own ad manager, provider and placeholder ad service.</summary>
public sealed class AdPacingTests
{
    /// <summary>
    /// Looked up afresh on each use, because each new session has its own provider. The cast fails
    /// in a test that has put in another service, so this is for sessions with the placeholder.
    /// </summary>
    private static LocalAdService ads => (LocalAdService)AdServiceProvider.currentAdServiceProvider!.adService!;

    /// <summary>Plays one game: a few grids, each after a wait, then a lost grid; runs until the game-over screen has appeared.</summary>
    private static void playGame(GameSession g, int grids, float secondsPerGrid)
    {
        g.startAndWaitForFirstGrid();
        for (int i = 0; i < grids; i++)
        {
            // The player takes their time, but answers before the grid's time is up.
            g.host.advance(MathF.Min(secondsPerGrid, timer.timeLeft() - 1.5f));
            g.clearRound();
        }
        g.loseGame();
        // The appear animation must be complete, not merely started, because the interstitial is
        // looked for right after this returns.
        Assert.True(g.host.runUntil(() => g.host.find<GameOverScreenAnimation>() is { isAppearAnimationComplete: true }, 10f), "the game-over screen did not appear");
    }

    private static void nextGame(GameSession g)
    {
        // The old scene is destroyed and a frame passes before the next world starts, so the new
        // game does not meet remains of the last one. The session and its statistics carry on.
        g.scene.destroy();
        g.host.step();
        Assert.True(WorldsManager.startWorld(GAME_MODE.STORY_MODE, null, null));
        g.open();
    }

    [Fact]
    public void the_placeholder_banner_shows_once_the_service_is_ready_insets_the_screens_and_gives_the_room_back_when_hidden()
    {
        using var g = new GameSession(openScene: false);
        g.host.step();
        // Ready from the first frame, before any screen lays itself out.
        var banner = Assert.IsType<SceneObject>(ads.banner);
        var provider = AdServiceProvider.currentAdServiceProvider!;
        Assert.True(provider.isBannerAdShowing);
        float height = provider.adHeight();
        // The canvas is raised by exactly the banner's height, so the two meet without a gap or an
        // overlap.
        Assert.Equal(height, g.canvas.rectTransform.offsetMin.Y, 3);
        Assert.Equal(height, banner.rectTransform.rect.height, 3);
        // It says what it is: a placeholder, with no advertiser behind it.
        var words = string.Join(" ", banner.getComponentsInChildren<Tavolin.Engine.Text.Label>().Select(l => l.text));
        Assert.Contains("AD", words);
        Assert.Contains("placeholder", words, StringComparison.OrdinalIgnoreCase);

        AdManager.currentAdManager!.hideBannerAd();
        Assert.Null(ads.banner);
        Assert.False(provider.isBannerAdShowing);
        // Both edges are checked, so hiding the banner must restore the full canvas and not just
        // move the inset to the other side.
        Assert.Equal((0f, 0f), (g.canvas.rectTransform.offsetMin.Y, g.canvas.rectTransform.offsetMax.Y));
    }

    [Fact]
    public void interstitials_wait_for_two_games_a_minute_of_play_and_seventy_seconds_since_the_last_ad_and_a_new_session_starts_the_gap_afresh()
    {
        // Shared by both sessions below, so the saved statistics outlive the first one as they
        // would a restart of the app.
        var store = new MemoryPreferenceStore();
        using (var g = new GameSession(seed: 7, store: store))
        {
            playGame(g, grids: 5, secondsPerGrid: 9f);
            Assert.Equal(1, StatisticsManager.currentStatisticsManager!.overallStatistics.totalGamesPlayed);
            // One finished game is short of the two that are needed, however long it lasted.
            Assert.Null(ads.showingPlacementId);

            // Fewer grids than the first game, so no new best interrupts it.
            nextGame(g);
            playGame(g, grids: 3, secondsPerGrid: 9f);
            Assert.True(StatisticsManager.currentStatisticsManager!.overallStatistics.totalTimePlayed >= 60, "two games of more than 25 s each");
            Assert.Equal(AdServiceProvider.INTERSTITIAL_PLACEMENT_ID, ads.showingPlacementId);
            // The placeholder covers the game-over screen until its time runs out, then the screen is usable again.
            Assert.NotNull(g.host.findObject(LocalAdService.OVERLAY_NAME));
            // Runs half a second past the placeholder's own length, so that it closes by itself
            // and the end of the ad is recorded.
            g.host.advance(ads.interstitialSeconds + 0.5f);
            Assert.Null(ads.showingPlacementId);
            Assert.Null(g.host.findObject(LocalAdService.OVERLAY_NAME));
            // The stamp is in seconds of the current session, not clock time. It must be above 0,
            // since 0 stands for no ad shown yet in the pacing rules.
            double endedAt = AdvertType.lastTimeDurationInSecondsInCurrentSessionWhenAdShown;
            Assert.True(endedAt > 0);

            // A quick third game ends well within 70 s of the last ad: none.
            nextGame(g);
            playGame(g, grids: 1, secondsPerGrid: 1f);
            // Confirms the premise first: the games and minutes played are by now sufficient, so
            // the gap of less than 70 s is what holds this ad back.
            Assert.True(SessionStatistics.currentSessionStatistics!.totalSecondsInCurrentSession - endedAt < 70);
            Assert.Null(ads.showingPlacementId);
        }
        // The next start of the app has no ad behind it yet, so its first game over may show one.
        using (var g = new GameSession(seed: 8, store: store))
        {
            // As short as the third game, yet it shows an ad: the stored totals already meet the
            // minimums and the new session has no earlier ad to keep a distance from.
            playGame(g, grids: 1, secondsPerGrid: 1f);
            Assert.Equal(2, SessionStatistics.currentSessionStatistics!.totalNumSessionsTillDateIncludingCurrent);
            Assert.Equal(AdServiceProvider.INTERSTITIAL_PLACEMENT_ID, ads.showingPlacementId);
        }
    }

    [Fact]
    public void a_rewarded_video_skipped_continues_nothing_and_one_watched_to_its_end_brings_the_grid_back()
    {
        using var g = new GameSession(seed: 5);
        g.startAndWaitForFirstGrid();
        g.clearRound();
        g.clearRound();
        // Noted before the losing swipe, so the grid that returns after the video can be
        // recognised by its rule.
        string rule = grid.operatorCombination!.getInstanceOperatorCombinationID();
        g.swipeWrongLine();
        var offer = g.waitForOffer();
        Assert.NotNull(offer);
        Assert.Equal(CONTINUE_GAME_OPTIONS.CURRENCY_AVAILABLE_REWARDED_VIDEO_AVAILABLE, offer.currentContinueGameOption);
        g.host.step();

        g.tap(offer.videoAdButton!);
        Assert.Equal(AdServiceProvider.REWARDED_VIDEO_PLACEMENT_ID, ads.showingPlacementId);
        g.host.advance(1f);
        // Skipped after one second, well before the end, so this must count as a skip and leave
        // the same offer open.
        g.tap(ads.skipButton!);
        g.host.step();
        Assert.Null(ads.showingPlacementId);
        Assert.Same(offer, game.continueOptionScreen);
        // The skip is explained; closing the box leaves the offer as it was.
        var box = g.host.findAll<Tavolin.Foundation.Dialogs.DialogueBox>().Single(b => !b.isDestroyed && !b.isAnswered);
        Assert.Equal("Video Skipped", box.headingTextGUI!.text);
        g.tap(box.button1!);
        g.host.step();
        Assert.Equal(GAME_STATE.GAME_SHOWING_NOTIFICATION_NO_PAUSE_REQD, state);

        // The next video is loaded a moment later; this one is watched to its end.
        g.host.advance(1f);
        g.tap(offer.videoAdButton!);
        Assert.Equal(AdServiceProvider.REWARDED_VIDEO_PLACEMENT_ID, ads.showingPlacementId);
        // Half a second beyond the full length, with no tap, so the video completes by itself and
        // the grid is given back.
        g.host.advance(ads.rewardedVideoSeconds + 0.5f);
        Assert.True(g.waitForGrid(), "the same grid should come back");
        Assert.Null(game.continueOptionScreen);
        // The same rule shows that the lost grid was restored and not replaced by a new one.
        Assert.Equal(rule, grid.operatorCombination!.getInstanceOperatorCombinationID());
        Assert.Equal(GAME_STATE.GAME_IN_PROGRESS, state);
    }

    [Fact]
    public void a_provider_whose_loads_fail_tries_again_after_doubling_waits_then_rests_and_the_game_goes_on()
    {
        using var g = new GameSession(seed: 5, openScene: false, frameSeconds: 1f / 30f);
        var failing = new FailingAdService();
        // Replaced before the host is advanced, so the first load already goes to the failing
        // service and is counted with the retries.
        AdServiceProvider.currentAdServiceProvider!.adService = failing;
        // The waits add up to 2 + 4 + 8 + 16 + 32 + 60 = 122 s. The remaining 78 s are longer than
        // the longest wait, so one more retry would show up in the count.
        g.host.advance(200f);

        var times = failing.timesOf(AdServiceProvider.REWARDED_VIDEO_PLACEMENT_ID);
        Assert.Equal(AdServiceProvider.MAX_LOAD_RETRIES + 1, times.Length);
        var waits = times.Zip(times.Skip(1), (a, b) => b - a).ToArray();
        // Each wait doubles the one before until the last, where 64 is held to 60. The tolerance
        // of 0.1 s covers three frames at 30 a second.
        float[] expected = { 2f, 4f, 8f, 16f, 32f, 60f };
        for (int i = 0; i < expected.Length; i++) Assert.InRange(waits[i], expected[i] - 0.1f, expected[i] + 0.1f);
        Assert.Equal(times.Length, failing.timesOf(AdServiceProvider.INTERSTITIAL_PLACEMENT_ID).Length);

        // Asking for a video again wakes the placement for one more round of tries.
        AdManager.fetchRewardedVideoAd();
        // The new request is made inside the call, so it is counted before any time passes.
        Assert.Equal(times.Length + 1, failing.timesOf(AdServiceProvider.REWARDED_VIDEO_PLACEMENT_ID).Length);

        g.open();
        g.startAndWaitForFirstGrid();
        g.clearRound();
        g.clearRound();
        g.swipeWrongLine();
        var offer = g.waitForOffer();
        Assert.NotNull(offer);
        // The game must offer to continue without the video, and declining must still lead to the
        // game-over screen, so failed loads cannot hold a player up.
        Assert.Equal(CONTINUE_GAME_OPTIONS.CURRENCY_AVAILABLE_REWARDED_VIDEO_NOT_AVAILABLE, offer.currentContinueGameOption);
        g.tap(offer.userDeclinedButton!);
        Assert.True(g.host.runUntil(() => game.gameOverScreen is not null, 5f), "declining should end the game");
    }
}

/// <summary>The ad manager's and provider's own rules, checked on their records and reports.</summary>
public sealed class AdManagerTests : IDisposable
{
    /// <summary>
    /// No game scene is opened, since these tests need the managers and not a grid. Time moves when
    /// a test advances the host.
    /// </summary>
    private readonly GameSession _g = new(openScene: false);
    private static AdManager manager => AdManager.currentAdManager!;
    private static AdServiceProvider provider => AdServiceProvider.currentAdServiceProvider!;

    public void Dispose() => _g.Dispose();

    [Theory]
    // sessions so far, session seconds, stamp of the last ad, minimum sessions, gap, shown
    [InlineData(1, 10.0, 0.0, 0, 70, true)]
    [InlineData(1, 140.0, 100.0, 0, 70, false)]
    [InlineData(1, 170.0, 100.0, 0, 70, true)]
    [InlineData(2, 10.0, 0.0, 2, 0, false)]
    [InlineData(3, 10.0, 0.0, 2, 0, true)]
    public void pacing_rules_of_the_session(int sessions, double seconds, double stamp, int minSessions, int gap, bool shown)
    {
        var session = SessionStatistics.currentSessionStatistics!;
        session.totalNumSessionsTillDateIncludingCurrent = sessions;
        session.totalSecondsInCurrentSession = seconds;
        AdvertType.lastTimeDurationInSecondsInCurrentSessionWhenAdShown = stamp;
        // The four limits between the minimum of sessions and the gap are zero, so they hold
        // nothing back and each row tests one rule alone.
        Assert.Equal(shown, new AdvertType(AD_FORMAT_TYPE.INTERSTITIAL, minSessions, 0, 0, 0, 0, gap).canAdBeDisplayed());
    }

    [Fact]
    public void a_fresh_install_holds_interstitials_back_but_not_rewarded_videos()
    {
        // One second is enough for a video to load, so the difference below comes from the pacing
        // of interstitials and not from a missing load.
        _g.host.advance(1f);
        Assert.False(manager.isAdReadyForViewing(AD_FORMAT_TYPE.INTERSTITIAL));
        Assert.True(manager.isAdReadyForViewing(AD_FORMAT_TYPE.REWARDED_VIDEOS));
        Assert.False(manager.attemptToShowAdFormat(AD_FORMAT_TYPE.INTERSTITIAL, AdPlacements.AD_PLACEMENT_POSITION_AFTER_GAME_OVER_ANIMATION, null));
    }

    [Fact]
    public void a_rewarded_video_asked_for_before_one_is_loaded_answers_false_and_never_rewards()
    {
        int rewards = 0;
        // No frame has been run, so nothing is loaded yet. The 30 s that follow give a video time
        // to load, and the refused request must not be remembered and rewarded then.
        Assert.False(manager.attemptToShowAdFormat(AD_FORMAT_TYPE.REWARDED_VIDEOS, AdPlacements.AD_PLACEMENT_POSITION_ON_REWARDED_VIDEO_CURRENCY_OFFER, () => rewards++));
        _g.host.advance(30f);
        Assert.Equal(0, rewards);
    }

    [Fact]
    public void on_a_desktop_build_a_rewarded_video_is_granted_at_once_and_that_is_reported_as_done()
    {
        manager.isDesktopBuild = true;
        Assert.True(manager.isAdReadyForViewing(AD_FORMAT_TYPE.REWARDED_VIDEOS));
        Assert.False(manager.isAdReadyForViewing(AD_FORMAT_TYPE.INTERSTITIAL));
        Assert.False(manager.isAdReadyForViewing(AD_FORMAT_TYPE.BANNER));
        int rewards = 0;
        // The reward is given inside the call, as no frame passes before the count is read. True
        // therefore means done, not merely started.
        Assert.True(manager.attemptToShowAdFormat(AD_FORMAT_TYPE.REWARDED_VIDEOS, AdPlacements.AD_PLACEMENT_POSITION_ON_REWARDED_VIDEO_CURRENCY_OFFER, () => rewards++));
        Assert.Equal(1, rewards);
        Assert.False(manager.attemptToShowAdFormat(AD_FORMAT_TYPE.INTERSTITIAL, AdPlacements.AD_PLACEMENT_POSITION_AFTER_GAME_OVER_ANIMATION, null));
    }

    [Fact]
    public void a_video_watched_to_its_end_rewards_once_and_a_skipped_one_not_at_all()
    {
        int rewards = 0;
        // The reports are sent by hand, so no video has to play. The callback is used up by the
        // first completion: the second report finds none and the count stays at 1.
        provider.showRewardedVideoAd(null, () => rewards++);
        provider.onShowComplete(AdServiceProvider.REWARDED_VIDEO_PLACEMENT_ID, AdShowCompletionState.COMPLETED);
        provider.onShowComplete(AdServiceProvider.REWARDED_VIDEO_PLACEMENT_ID, AdShowCompletionState.COMPLETED);
        Assert.Equal(1, rewards);

        provider.showRewardedVideoAd(null, () => rewards++);
        provider.onShowComplete(AdServiceProvider.REWARDED_VIDEO_PLACEMENT_ID, AdShowCompletionState.SKIPPED);
        // A skip must also drop the callback, or the completion of a later video could pay out
        // this one's reward.
        Assert.Null(provider.onRewardedVideoCompletedViewing);
        Assert.Equal(1, rewards);
        // The next one is on its way.
        _g.host.advance(1f);
        Assert.True(provider._isRewardedVideoLoaded);
    }

    [Fact]
    public void every_frame_says_whether_a_rewarded_video_is_ready()
    {
        var heard = new List<string>();
        // Registered before the first frame. The notifications are synchronous, so each frame's
        // answer is in the list when the step returns.
        SynchronousNotificationCenter.registerForNotification(this, AdManager.REWARDED_VIDEO_AD_AVAILABLE_NOTIFICATION, _ => heard.Add("yes"));
        SynchronousNotificationCenter.registerForNotification(this, AdManager.REWARDED_VIDEO_AD_UNAVAILABLE_NOTIFICATION, _ => heard.Add("no"));
        _g.host.step(3);
        Assert.Equal(new[] { "no", "no", "no" }, heard);
        _g.host.advance(1f);
        // The answers collected during the second of loading are a mixture of both kinds, so they
        // are dropped before the two frames that are compared.
        heard.Clear();
        _g.host.step(2);
        Assert.Equal(new[] { "yes", "yes" }, heard);
    }

    [Theory]
    [InlineData(1920f, 480f, 1f, 165f)]
    [InlineData(1920f, 480f, 1.5f, 110f)]
    [InlineData(2560f, 320f, 0f, 186f)]
    public void the_banner_height_follows_the_screen(float pixels, float dpi, float scale, float height) =>
        Assert.Equal(height, AdServiceProvider.bannerHeight(pixels, dpi, scale), 3);

    [Theory]
    [InlineData(-120f, BANNER_LOCATION.BOTTOM, 120f, 0f)]
    [InlineData(80f, BANNER_LOCATION.TOP, 0f, -80f)]
    [InlineData(0f, BANNER_LOCATION.BOTTOM, 0f, 0f)]
    public void the_content_is_inset_by_the_banners_height(float height, BANNER_LOCATION location, float bottom, float top)
    {
        var content = new SceneObject("Content", _g.canvas);
        // Stretched over the whole parent with zero offsets, so the offsets read later are exactly
        // the inset that was applied.
        content.rectTransform.setAnchorsZeroOffsets(Vector2.Zero, Vector2.One);
        var background = new SceneObject("Banner Background", _g.canvas);
        manager.mainContentContainer = content;
        manager.bannerBackground = background;
        manager.setCorrectHeightForCanvas(height, location);
        Assert.Equal((bottom, top), (content.rectTransform.offsetMin.Y, content.rectTransform.offsetMax.Y));
        Assert.Equal(height != 0f, background.activeSelf);
        // Hiding takes no edge or height, so it must reset both offsets whichever one was set
        // before.
        manager.onBannerAdHide();
        Assert.Equal((0f, 0f), (content.rectTransform.offsetMin.Y, content.rectTransform.offsetMax.Y));
    }
}
