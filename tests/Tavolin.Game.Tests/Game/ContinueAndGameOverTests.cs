/*
 * Plays seeded games through losing a grid, paying or declining the continue offer, pausing and
 * ending, and checks the diamonds, statistics and screens each path leaves behind. A typical test
 * opens a GameSession, waits for the first grid, clears rounds, loses one, then taps the offer's
 * buttons. A tap often only starts a change, so the host is stepped or run before the result is
 * read. Smaller tests check the price rule, the choices on the offer and the moustache text
 * without playing a game to its end.
 */
using Tavolin.Economy.Diamonds;
using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Foundation.Localization;
using Tavolin.Game;
using Tavolin.Game.Continue;
using Tavolin.Screens.GameOver;
using Tavolin.Screens.Play;
using Tavolin.Statistics;
using static Tavolin.Tests.Support.GameSession;

namespace Tavolin.Tests.Game;

/// <summary>Whole seeded games through the continue offer, the pause menu and the game-over screen.</summary>
public class ContinueAndGameOverTests
{
    private static GameOverScreen resultsOf(SceneObject screen) => screen.getComponent<GameOverScreen>()!;

    /// <summary>
    /// Two grids are cleared before the loss and one after the paid continue, which gives the 3 on
    /// the results screen: a continue must not reset the count.
    /// </summary>
    [Fact]
    public void a_lost_grid_is_continued_for_diamonds_then_the_second_offer_costs_double_and_declining_it_ends_on_the_game_over_screen()
    {
        using var g = new GameSession(seed: 5);
        Assert.True(ApplicationConstants.isGame100Rounds());
        Tavolin.Services.Ads.AdManager.currentAdManager!.disableAllAds();
        g.startAndWaitForFirstGrid();
        g.clearRound();
        g.clearRound();
        // Balance and rule are both read before the loss, one to measure the price against, the
        // other to recognise the grid that comes back.
        int balance = InGameCurrencyGlobal.currentCurrencyCount;
        string rule = grid.operatorCombination!.getInstanceOperatorCombinationID();

        g.swipeWrongLine();
        var offer = g.waitForOffer();
        Assert.NotNull(offer);
        Assert.Equal(GAME_STATE.GAME_SHOWING_NOTIFICATION_NO_PAUSE_REQD, state);
        // Ads off: only the diamond choice, centred, at a quarter of 100.
        Assert.Equal(CONTINUE_GAME_OPTIONS.CURRENCY_AVAILABLE_REWARDED_VIDEO_NOT_AVAILABLE, offer.currentContinueGameOption);
        Assert.False(offer.videoAdButtonContainer!.activeInHierarchy);
        Assert.True(offer.useCurrencyButtonContainer!.activeInHierarchy);
        Assert.Equal(25, offer.currencyAmountToContinueGame);
        Assert.Contains("25", offer.useCurrencyOptionTextGUI!.text);
        g.host.step();
        // The set-up fills the count ("0/2") and the screen's start hides it.
        Assert.Contains("0/2", offer.continueOptionCountTextGUI!.text);
        Assert.False(offer.continueOptionCountTextContainerGameObject!.activeInHierarchy);

        g.tap(offer.useCurrencyButton!);
        Assert.Equal(balance - 25, InGameCurrencyGlobal.currentCurrencyCount);
        Assert.Equal(25, InGameCurrencyGlobal.earnAndUseStatistics![CURRENCY_EARN_AND_USE_SOURCES.USE_CONTINUE_GAME]);
        Assert.True(g.waitForGrid(), "the same grid should come back");
        Assert.Null(game.continueOptionScreen);
        Assert.Equal(rule, grid.operatorCombination!.getInstanceOperatorCombinationID());
        Assert.Equal(GAME_STATE.GAME_IN_PROGRESS, state);
        // Clearing the returned grid shows that it takes input again, and the next grid is then
        // lost to reach a second offer.
        g.clearRound();

        g.swipeWrongLine();
        var second = g.waitForOffer();
        Assert.NotNull(second);
        // One continue has been used, so the price goes from 25 to 50 and the count text from 0/2
        // to 1/2.
        Assert.Equal(50, second.currencyAmountToContinueGame);
        g.host.step();
        Assert.Contains("1/2", second.continueOptionCountTextGUI!.text);
        Assert.False(second.continueOptionCountTextContainerGameObject!.activeInHierarchy);
        g.tap(second.userDeclinedButton!);
        Assert.True(g.host.runUntil(() => game.gameOverScreen is not null, 5f), "declining should end the game");

        // Both offers count as shown, the accepted one and the declined one.
        Assert.Equal(2, stats.numTimesContinueGameOptionShownToPlayer);
        Assert.Equal(3, stats.numGridsCleared);
        var results = resultsOf(game.gameOverScreen!);
        Assert.Equal(TextUtil.getNumericTextWithCorrectFontTag(score.ToString(System.Globalization.CultureInfo.InvariantCulture)), results.currentScoreGUI!.text);
        Assert.Equal(TextUtil.getNumericTextWithCorrectFontTag(3), results.currentGridsGUI!.text);
        Assert.Contains(GameOverScreen.timePlayedText(stats.totalTimePlayed), results.currentTimePlayedGUI!.text);
        // The length is divided by 100 and shown with 2 decimals, so 250 would read 2.50.
        Assert.Contains(TextUtil.getFloatNumericTextWithCorrectFontTag(stats.moustacheLength / 100f, 2), results.moustacheLengthTextGUI!.text);
        Assert.True(stats.moustacheLength > 0f);
        // The bests already hold this game.
        Assert.Equal(TextUtil.getNumericTextWithCorrectFontTag(score.ToString(System.Globalization.CultureInfo.InvariantCulture)), results.bestScoreGUI!.text);
        // The game's diamonds went into the balance once, after the continue had been paid.
        int banked = diamonds.currentInGameCurrencyCount;
        // Had the game won 6 diamonds, a balance of 100 would end at 100 - 25 + 6 = 81.
        Assert.Equal(balance - 25 + banked, InGameCurrencyGlobal.currentCurrencyCount);
        // The extra 3.5 seconds let the appear animation finish and would expose a second payout
        // of the same diamonds.
        g.host.advance(3.5f);
        Assert.Equal(balance - 25 + banked, InGameCurrencyGlobal.currentCurrencyCount);
        Assert.True(game.gameOverScreen!.getComponent<GameOverScreenAnimation>()!.isAppearAnimationComplete);
    }

    /// <summary>
    /// The request for an offer is still made and counted, but no offer comes of it: waitForOffer
    /// gives null and the game goes on to its results.
    /// </summary>
    [Fact]
    public void the_first_grid_lost_in_the_rounds_edition_ends_the_game_without_an_offer()
    {
        using var g = new GameSession(seed: 7);
        g.startAndWaitForFirstGrid();
        g.swipeWrongLine();
        Assert.Null(g.waitForOffer());
        Assert.True(game.isGameOverDone);
        Assert.Equal(1, game.continueOfferRequestCount);
        Assert.NotNull(game.gameOverScreen);
    }

    [Fact]
    public void pausing_mid_grid_stops_time_and_resuming_brings_the_same_rule_back_with_half_its_time()
    {
        using var g = new GameSession(seed: 9);
        g.startAndWaitForFirstGrid();
        g.clearRound();
        string rule = grid.operatorCombination!.getInstanceOperatorCombinationID();
        // Read as soon as the grid is ready, so it stands for nearly the whole time of that grid.
        float full = timer.timeLeft();
        g.tap(flow.pauseButton!);
        Assert.Equal(GAME_STATE.GAME_PAUSED, state);
        Assert.True(flow.pauseScreen!.activeInHierarchy);
        Assert.Equal(0f, Time.timeScale);
        Assert.False(game.acceptGridButtonsInput);
        // Thirty seconds of host time at a timeScale of 0 must not run the grid into a timeout, so
        // the state has to be paused still.
        g.host.advance(30f);
        Assert.Equal(GAME_STATE.GAME_PAUSED, state);
        Assert.Equal(1, stats.numGridsCleared);

        g.tap(flow.resumeGameButton!);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(flow.pauseScreen.activeInHierarchy);
        Assert.True(g.waitForGrid());
        Assert.Equal(rule, grid.operatorCombination!.getInstanceOperatorCombinationID());
        // Half is rounded up: 9 seconds at the pause would allow at most 5 afterwards. Only the
        // upper bound is checked, since the clock may already have run a little.
        Assert.True(timer.timeLeft() <= MathF.Ceiling(full / 2f), $"resumed with {timer.timeLeft()} of {full} s");
        g.clearRound();
        Assert.Equal(2, stats.numGridsCleared);
    }

    /// <summary>
    /// The pause lands between the wrong swipe and its outcome. If resuming dealt a new grid, the
    /// pending answer would end a game that had moved on, so gameNeedsANewGridOnResume stays false
    /// and the offer comes from the old answer.
    /// </summary>
    [Fact]
    public void a_pause_during_the_wrong_answer_animation_leaves_the_answer_to_end_the_game_once()
    {
        using var g = new GameSession(seed: 13);
        g.startAndWaitForFirstGrid();
        g.clearRound();
        g.clearRound();
        int balance = InGameCurrencyGlobal.currentCurrencyCount;
        g.swipeWrongLine();
        g.tap(flow.pauseButton!);
        Assert.Equal(GAME_STATE.GAME_PAUSED, state);
        Assert.False(game.gameNeedsANewGridOnResume);
        g.tap(flow.resumeGameButton!);

        var offer = g.waitForOffer();
        Assert.NotNull(offer);
        g.tap(offer.userDeclinedButton!);
        Assert.True(g.host.runUntil(() => game.isGameOverDone, 5f));
        int banked = diamonds.currentInGameCurrencyCount;
        // Five more seconds give any late callback the chance to act again. The balance, the one
        // game played and the single results screen then show that the end ran once.
        g.host.advance(5f);
        Assert.False(game.acceptGridButtonsInput);
        Assert.Equal(GAME_STATE.GAME_OVER, state);
        Assert.Equal(balance + banked, InGameCurrencyGlobal.currentCurrencyCount);
        Assert.Equal(1, StatisticsManager.currentStatisticsManager!.getStatisticsForGameMode(stats.currentGameMode)!.totalGamesPlayed);
        Assert.Single(g.scene.getComponentsInChildren<GameOverScreen>(true));
    }

    /// <summary>
    /// Ending from the pause menu needs no declined offer: the game is over right after the tap.
    /// The timeScale has to be back at 1, because the pause had set it to 0.
    /// </summary>
    [Fact]
    public void ending_the_game_from_the_pause_menu_after_a_grid_shows_the_game_over_screen()
    {
        using var g = new GameSession(seed: 17);
        g.startAndWaitForFirstGrid();
        g.clearRound();
        g.tap(flow.pauseButton!);
        g.tap(flow.endGameButton!);
        Assert.True(game.isGameOverDone);
        Assert.Equal(1f, Time.timeScale);
        Assert.NotNull(game.gameOverScreen);
        Assert.Equal(TextUtil.getNumericTextWithCorrectFontTag(1), resultsOf(game.gameOverScreen!).currentGridsGUI!.text);
    }

    [Fact]
    public void the_diamond_choice_without_an_offer_on_screen_is_refused()
    {
        using var g = new GameSession(seed: 19);
        g.startAndWaitForFirstGrid();
        int balance = InGameCurrencyGlobal.currentCurrencyCount;
        // The handler is called directly, as no offer button is there to tap. It must leave the
        // balance alone and the current grid open for input.
        game.onUserUsedCurrencyOptionToContinueGame();
        g.host.advance(2f);
        Assert.Equal(balance, InGameCurrencyGlobal.currentCurrencyCount);
        Assert.Equal(0, stats.numGridsCleared);
        Assert.True(game.acceptGridButtonsInput);
    }

    [Fact]
    public void the_price_is_paid_from_the_balance_first_and_the_games_diamonds_cover_the_rest()
    {
        using var g = new GameSession(seed: 21);
        g.startAndWaitForFirstGrid();
        // Leaves exactly 10 in the balance. This deduction is booked under the same source as a
        // continue, so the total is read after it and only its growth is compared.
        InGameCurrencyGlobal.deductFromCurrency(InGameCurrencyGlobal.currentCurrencyCount - 10, CURRENCY_EARN_AND_USE_SOURCES.USE_CONTINUE_GAME);
        int spentBefore = InGameCurrencyGlobal.earnAndUseStatistics![CURRENCY_EARN_AND_USE_SOURCES.USE_CONTINUE_GAME];
        diamonds.addInGameCurrencyCountScoreBased(30);
        // A price of 25 meets a balance of 10: the 10 go first, and the missing 15 come out of the
        // game's 30, leaving 15. Only the 10 taken from the balance are added to the source's
        // total.
        ContinueGameOptionManager.useInGameCurrencyOptionToContinueGame(25, diamonds);
        Assert.Equal(0, InGameCurrencyGlobal.currentCurrencyCount);
        Assert.Equal(spentBefore + 10, InGameCurrencyGlobal.earnAndUseStatistics[CURRENCY_EARN_AND_USE_SOURCES.USE_CONTINUE_GAME]);
        Assert.Equal(15, diamonds.currentInGameCurrencyCount);
    }

    /// <summary>
    /// The discount is a percentage off the cost. At 60 percent 100 becomes 40, which is above the
    /// quarter, so 25 is asked; at 80 percent it becomes 20 and wins. Fractions are dropped: a
    /// quarter of 115 is 28.75 and is asked as 28. float.MinValue gives the plain quarter, just as
    /// 0 does.
    /// </summary>
    [Theory]
    [InlineData(100, float.MinValue, 25)]
    [InlineData(100, 0f, 25)]
    [InlineData(100, 20f, 25)]
    [InlineData(100, 60f, 25)]
    [InlineData(100, 80f, 20)]
    [InlineData(115, float.MinValue, 28)]
    [InlineData(115, 80f, 23)]
    [InlineData(200, float.MinValue, 50)]
    public void the_offer_price_is_the_lower_of_the_discounted_cost_and_a_quarter(int cost, float discount, int price) =>
        Assert.Equal(price, ContinueGameOptionManager.offerPrice(cost, discount));

    /// <summary>
    /// Each row names an option and whether the video and diamond choices show. The forced option
    /// shows the video although its name says neither is available, so in all four rows the player
    /// has something to choose.
    /// </summary>
    [Theory]
    [InlineData(CONTINUE_GAME_OPTIONS.CURRENCY_AVAILABLE_REWARDED_VIDEO_AVAILABLE, true, true)]
    [InlineData(CONTINUE_GAME_OPTIONS.CURRENCY_NOT_AVAILABLE_REWARDED_VIDEO_AVAILABLE, true, false)]
    [InlineData(CONTINUE_GAME_OPTIONS.CURRENCY_AVAILABLE_REWARDED_VIDEO_NOT_AVAILABLE, false, true)]
    [InlineData(CONTINUE_GAME_OPTIONS.CURRENCY_NOT_AVAILABLE_REWARDED_VIDEO_NOT_AVAILABLE_FORCE_SHOW, true, false)]
    public void the_offer_screen_shows_the_choices_its_option_allows_and_centres_a_lone_one(CONTINUE_GAME_OPTIONS option, bool video, bool currency)
    {
        using var g = new GameSession(seed: 23);
        // The screen is built straight from its template on the session's canvas, so no game has
        // to be lost to reach a given option.
        var o = Tavolin.Foundation.Templates.PrefabResourcesUtil.loadAndInstantiatePrefabInstance(ContinueGameOptionScreenTemplate.PATH, g.canvas)!;
        var screen = o.getComponent<ContinueGameOptionScreen>()!;
        screen.setUpScreenElements(option, stats);
        g.host.step();
        Assert.Equal(video, screen.videoAdButtonContainer!.activeInHierarchy);
        Assert.Equal(currency, screen.useCurrencyButtonContainer!.activeInHierarchy);
        Assert.Equal(video && currency, screen.orTextGUIContainer!.activeInHierarchy);
        // True when exactly one choice shows. With both visible their anchors are not checked.
        if (video != currency)
        {
            var lone = (video ? screen.videoAdButtonContainer : screen.useCurrencyButtonContainer).rectTransform;
            Assert.Equal(ContinueGameOptionScreen.CENTRED_CHOICE_MIN, lone.anchorMin);
            Assert.Equal(ContinueGameOptionScreen.CENTRED_CHOICE_MAX, lone.anchorMax);
        }

        // The grid under the offer: each look counts, going back does not.
        int before = GameOverScreenAnimation.viewGridButtonUsedCount;
        g.tap(screen.eyeShowButton!);
        Assert.False(screen.hideContainer!.activeInHierarchy);
        g.tap(screen.eyeHideButton!);
        Assert.True(screen.hideContainer.activeInHierarchy);
        Assert.Equal(before + 1, GameOverScreenAnimation.viewGridButtonUsedCount);
    }

    [Theory]
    [InlineData(Tavolin.Foundation.ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID)]
    [InlineData(Tavolin.Foundation.ApplicationConstants.TAVOLIN_NUMBER_SEARCH_APP_ID)]
    public void after_a_continue_the_lost_grid_goes_with_its_markers_at_once_and_the_same_rule_comes_back(string edition)
    {
        using var g = new GameSession(seed: 5, bundleId: edition);
        Tavolin.Services.Ads.AdManager.currentAdManager!.disableAllAds();
        // The added 500 diamonds keep the diamond choice affordable in both editions.
        InGameCurrencyGlobal.addToCurrency(500, CURRENCY_EARN_AND_USE_SOURCES.EARN_FREE_GIFT);
        g.startAndWaitForFirstGrid();
        g.clearRound();
        g.clearRound();
        string rule = grid.operatorCombination!.getInstanceOperatorCombinationID();
        g.swipeWrongLine();
        var offer = g.waitForOffer()!;
        g.host.step();
        // The blocks are collected before the tap, because the returning grid may put others into
        // currentGridBlocks. Empty cells are dropped.
        var lost = grid.currentGridBlocks!.Cast<Tavolin.Grid.View.GridBlock>().Where(b => b is not null).ToArray();
        var markers = flow.gridAnimationController!.correctMarkerParentContainer!;
        Assert.True(markers.childCount > 0);

        g.tap(offer.useCurrencyButton!);
        float waited = 0f;
        // From the tap on, a lost grid at full size always keeps its right-line marker: the two go together.
        while (waited < 1f)
        {
            // isDestroyed is asked first, so the transform of a destroyed block is not read.
            bool fullSize = lost.Any(b => !b.isDestroyed && b.rectTransform.localScale.X >= 0.999f);
            Assert.False(fullSize && markers.childCount == 0, $"{waited:0.00} s after the tap the lost grid stood without its markers");
            g.host.advance(0.05f);
            waited += 0.05f;
        }
        Assert.All(lost, b => Assert.True(b.isDestroyed || b.rectTransform.localScale.X < 0.01f, "the lost grid is gone within a second"));
        Assert.True(g.waitForGrid(), "the same grid should come back");
        Assert.Equal(rule, grid.operatorCombination!.getInstanceOperatorCombinationID());
    }

    /// <summary>
    /// Covers both ways to lose a grid, a wrong line and running out of time. One round is cleared
    /// first, because a loss on the very first grid brings no offer.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void after_the_game_is_over_the_eye_shows_the_lost_grid_with_its_right_line_marked_as_on_the_offer(bool timeUp)
    {
        using var g = new GameSession(seed: 5);
        Tavolin.Services.Ads.AdManager.currentAdManager!.disableAllAds();
        g.startAndWaitForFirstGrid();
        g.clearRound();
        var correctMarkers = flow.gridAnimationController!.correctMarkerParentContainer!;
        // timeUp is called directly, which saves waiting out the clock.
        if (timeUp) game.timeUp();
        else g.swipeWrongLine();
        var offer = g.waitForOffer()!;
        Assert.True(correctMarkers.childCount > 0, "the offer marks the right line");
        g.tap(offer.userDeclinedButton!);
        // The pattern is false while the screen or its animation component is missing, so this one
        // wait covers both the screen's arrival and the end of its animation.
        Assert.True(g.host.runUntil(() => game.gameOverScreen?.getComponent<GameOverScreenAnimation>() is { isAppearAnimationComplete: true }, 10f));
        g.host.advance(1f);

        var screen = game.gameOverScreen!.getComponent<GameOverScreenAnimation>()!;
        g.tap(screen.eyeShowButton!.getComponentInChildren<Tavolin.Engine.Widgets.Button>()!);
        // Hiding the results uncovers the grid, so the markers must have outlived the change from
        // the offer to this screen.
        Assert.False(screen.hiddenGameOverContainer!.activeInHierarchy);
        Assert.True(correctMarkers.childCount > 0, "the right line is still marked under the results");
        Assert.True(correctMarkers.getChild(0).activeInHierarchy);
    }

    /// <summary>
    /// The grown length is divided by 100 to give metres: 123 reads 1.23, and 0 still prints both
    /// decimals.
    /// </summary>
    [Theory]
    [InlineData(123f, 0f, "1.23")]
    [InlineData(0f, 0f, "0.00")]
    public void the_moustache_line_shows_the_metres_grown(float grown, float minimum, string metres)
    {
        using var g = new GameSession(seed: 1, openScene: false);
        string text = GameOverScreen.moustacheText(grown, minimum);
        Assert.Contains(metres, text);
        Assert.Contains(LocalizationManager.getLocalizedTextForCurrentLanguage("unit.m"), text);
    }

    [Fact]
    public void a_game_starting_at_the_full_moustache_shows_the_full_length_words()
    {
        using var g = new GameSession(seed: 1, openScene: false);
        // Nothing grown on a starting length of 500 gives the words for a full moustache in place
        // of a number of metres.
        Assert.Equal(LocalizationManager.getLocalizedTextWrappedInCorrectFont("fullMoustacheLength"), GameOverScreen.moustacheText(0f, 500f));
    }
}
