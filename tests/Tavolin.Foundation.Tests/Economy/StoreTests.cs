/*
 * Follows the player through the store: from the opening screen to the menu, on to the aids shop,
 * and to the offer that pays diamonds for a watched video. The helpers open those screens by
 * tapping their real buttons, and results are read from the labels, the currency balance, the
 * per-source totals and the statistics. Prices come from a base cost lowered by boosters, so some
 * tests buy booster upgrades first. The video tests publish their own source and move a fake
 * clock, since the wait between two videos is counted on it.
 */
using Tavolin.Economy;
using Tavolin.Economy.Diamonds;
using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.ScreenKit;
using Tavolin.Statistics;

namespace Tavolin.Tests.Economy;

/// <summary>The store menu and the aids shop as the player reaches them from the opening screen.</summary>
public class StoreTests
{
    /// <summary>
    /// A video source the tests steer: whether a video is there, and whether the player watches it
    /// through.
    /// </summary>
    private sealed class VideoSource : IRewardedVideoSource
    {
        public bool ready = true;
        public bool watchToTheEnd = true;
        /// <summary>
        /// Counts the videos started, including those left before the end, so a test can tell a
        /// refused tap from a video that paid nothing.
        /// </summary>
        public int shows;
        public bool isRewardedVideoReady() => ready;

        public bool showRewardedVideo(string? placement, Action onCompletelyViewed)
        {
            // A refused show is not counted and never runs the callback.
            if (!ready) return false;
            shows++;
            // Runs inside the call, so any diamonds are already paid when the tap that started the
            // video returns.
            if (watchToTheEnd) onCompletelyViewed();
            return true;
        }
    }

    /// <summary>
    /// Finds the button by name among the opening screen's static parts; First throws if it has
    /// been renamed or moved. A second of frames then lets the menu open.
    /// </summary>
    private static StoreMenuScreen openMenu(EconomyFixture f)
    {
        f.tap(f.navigator.baseScreen!.find("Opening Static Parts")!.getComponentsInChildren<Tavolin.Engine.Widgets.Button>()
            .First(b => b.name == "Store Button"));
        f.host.advance(1f);
        return f.navigator.getCurrentScreen()!.getComponent<StoreMenuScreen>()!;
    }

    /// <summary>
    /// The shop is reached through the menu, so a broken menu button fails the shop tests as well.
    /// </summary>
    private static StoreScreen openShop(EconomyFixture f)
    {
        f.tap(openMenu(f).tradeAidsScreenButton!);
        f.host.advance(1f);
        return f.navigator.getCurrentScreen()!.getComponent<StoreScreen>()!;
    }

    private static int held(POWERUP_TYPE aid) => StatisticsManager.currentStatisticsManager!.getNumPowerUpsAvailableToUse(aid);

    /// <summary>
    /// Joins the digits found anywhere in the text, so "1,250" reads as "1250". A digit inside
    /// markup would be joined in too.
    /// </summary>
    private static string digits(string text) => new(text.Where(char.IsDigit).ToArray());

    [Fact]
    public void buying_a_hint_from_the_shop_takes_its_price_adds_one_to_the_stock_and_both_labels_follow_at_once()
    {
        using var f = new EconomyFixture();
        var shop = openShop(f);
        var hint = shop.twoHintsPowerUpShopItem!;
        Assert.Equal("20", digits(hint.costTextGUI!.text));
        // The player starts with some hints, so the stock is checked by its rise and not by a
        // fixed number.
        int before = held(POWERUP_TYPE.TWO_HINT);
        Assert.Equal(before.ToString(), digits(hint.availableCountTextGUI!.text));
        f.tap(hint.addButton!);
        Assert.Equal(before + 1, held(POWERUP_TYPE.TWO_HINT));
        // No frame runs between the purchase and this check beyond what the tap itself needs, so
        // the label has to be updated by the purchase.
        Assert.Equal((before + 1).ToString(), digits(hint.availableCountTextGUI.text));
        Assert.Equal(80, InGameCurrencyGlobal.currentCurrencyCount);
        Assert.Equal(20, EconomyFixture.total(CURRENCY_EARN_AND_USE_SOURCES.USE_POWERUP_BOUGHT_IN_STORE));
        // The balance the player reads on the shop follows the purchase at once, without the shop being shown again.
        Assert.Equal("80", digits(shop.currencyCountGUI!.text));
        // A full refresh must arrive at the same number, or the quick update and the refresh would
        // disagree.
        shop.refreshAll();
        Assert.Equal("80", digits(shop.currencyCountGUI!.text));

        // The stock is kept in the statistics: it is still there after a restart.
        f.restart();
        Assert.Equal(before + 1, held(POWERUP_TYPE.TWO_HINT));
        Assert.Equal(80, InGameCurrencyGlobal.currentCurrencyCount);
    }

    /// <summary>
    /// Each upgrade takes off a further fifth of the base price: 40 falls by 8 a time to 32, 24, 16
    /// and 8, which is 80 percent off at the end.
    /// </summary>
    [Theory]
    [InlineData(POWERUP_TYPE.TIME_FREEZE, new[] { 40, 32, 24, 16, 8 })]
    [InlineData(POWERUP_TYPE.TIME_ADD, new[] { 30, 24, 18, 12, 6 })]
    [InlineData(POWERUP_TYPE.TWO_SWIPE, new[] { 10, 8, 6, 4, 2 })]
    [InlineData(POWERUP_TYPE.TWO_HINT, new[] { 20, 16, 12, 8, 4 })]
    public void each_reduce_cost_rung_lowers_the_shop_price_and_its_booster_row_shows_the_same_price(POWERUP_TYPE aid, int[] prices)
    {
        using var f = new EconomyFixture(openingScreen: false);
        var booster = BoosterManager.currentBoosterManager!.allAvailableBoosters.OfType<ReduceCostAidBoost>().Single(b => b.aid == aid);
        // A bare component is enough, because only getCost is asked and no label is read. The last
        // arm stands for the hint, so a further aid in the cases above needs an arm of its own.
        BasePowerUpShopItem item = aid switch
        {
            POWERUP_TYPE.TIME_FREEZE => new SceneObject("item").addComponent<TimeFreezePowerUpShopItem>(),
            POWERUP_TYPE.TIME_ADD => new SceneObject("item").addComponent<TimeAddPowerUpShopItem>(),
            POWERUP_TYPE.TWO_SWIPE => new SceneObject("item").addComponent<TwoChancesPowerUpShopItem>(),
            _ => new SceneObject("item").addComponent<TwoHintsPowerUpShopItem>(),
        };
        for (int rung = 0; rung < prices.Length; rung++)
        {
            Assert.Equal(prices[rung], item.getCost());
            // The brackets are the ends of the markup around the number, so 8 cannot be mistaken
            // for part of 18.
            Assert.Contains(">" + prices[rung] + "<", booster.getCurrentValueGUIText()!);
            if (rung + 1 < prices.Length)
            {
                // Sets exactly the cost of the next upgrade, so the balance covers it. The last
                // rung is skipped, as the table has no price after it.
                EconomyFixture.setBalance(booster.getNextUpgradeToBeUnlocked()!.costInGameCurrency);
                booster.unlockNextUpgrade(false);
            }
        }
    }

    [Fact]
    public void with_the_hint_booster_at_60_percent_exactly_8_diamonds_buy_one_hint_and_a_second_is_refused_with_nothing_changed()
    {
        using var f = new EconomyFixture();
        var booster = BoosterManager.getBoosterForType(Tavolin.Economy.BOOSTER_TYPE.REDUCE_COST_OF_HINT_AID_BOOST)!;
        // Plenty for three upgrades, which bring the hint from 20 to 16, 12 and then 8.
        EconomyFixture.setBalance(10_000);
        for (int i = 0; i < 3; i++) booster.unlockNextUpgrade(false);
        var hint = openShop(f).twoHintsPowerUpShopItem!;
        // Lowered only after the upgrades are paid, to exactly one hint's price: equal is enough
        // to buy, and nothing is left for a second.
        EconomyFixture.setBalance(8);
        int before = held(POWERUP_TYPE.TWO_HINT);
        int spent = EconomyFixture.total(CURRENCY_EARN_AND_USE_SOURCES.USE_POWERUP_BOUGHT_IN_STORE);
        f.tap(hint.addButton!);
        Assert.Equal(0, InGameCurrencyGlobal.currentCurrencyCount);
        Assert.Equal(before + 1, held(POWERUP_TYPE.TWO_HINT));

        f.tap(hint.addButton!);
        f.host.step();
        // The refused tap leaves the balance at 0 and not below, the stock unchanged, and the
        // total spent still at one price of 8.
        Assert.Equal(0, InGameCurrencyGlobal.currentCurrencyCount);
        Assert.Equal(before + 1, held(POWERUP_TYPE.TWO_HINT));
        Assert.Equal(spent + 8, EconomyFixture.total(CURRENCY_EARN_AND_USE_SOURCES.USE_POWERUP_BOUGHT_IN_STORE));
        Assert.Contains(("Sorry", "You don't have enough diamonds."), f.inGameBoxes());
    }

    /// <summary>
    /// The percentage is held between 0 and 100 and the price never falls below 0: the lowest float
    /// leaves 40, 250 percent gives 0, and a base of -5 gives 0. For 30 at 33 percent the exact
    /// result is 20.1, which becomes 21, so a fraction counts against the buyer.
    /// </summary>
    [Theory]
    [InlineData(40, -3.4028235e38f, 40)]
    [InlineData(40, 250f, 0)]
    [InlineData(40, -20f, 40)]
    [InlineData(-5, 50f, 0)]
    [InlineData(30, 33f, 21)]
    public void a_price_never_exceeds_its_base_and_a_negative_percentage_leaves_it(int baseCost, float percent, int expected) =>
        Assert.Equal(expected, BasePowerUpShopItem.getEffectiveCost(baseCost, percent));

    [Fact]
    public void the_store_menu_balance_follows_a_change_made_elsewhere_and_its_boosters_section_opens_the_boosters()
    {
        using var f = new EconomyFixture();
        var menu = openMenu(f);
        // Added straight to the currency, not through the menu, which must pick the change up
        // while it stays open: 100 and 25 make 125.
        InGameCurrencyGlobal.addToCurrency(25, CURRENCY_EARN_AND_USE_SOURCES.EARN_FREE_GIFT);
        Assert.Equal("125", digits(menu.currencyCountGUI!.text));
        f.tap(menu.boostersScreenButton!);
        f.host.advance(1f);
        Assert.Equal(ScreenChangeHandler.BOOSTER_MAIN_SCREEN_PREFAB_PATH, f.navigator.pathOfScreen(f.navigator.getCurrentScreen()));
    }

    [Fact]
    public void the_video_offer_pays_25_then_30_dims_after_each_and_brightens_when_shown_again_30_clock_seconds_later()
    {
        using var f = new EconomyFixture();
        var clock = TestClock.install(new DateTime(2026, 3, 2, 10, 0, 0));
        var video = new VideoSource();
        RewardedVideos.source.publish(video);
        var menu = openMenu(f);
        var offer = menu.getComponentInChildren<RewardedVideoInGameCurrencyOfferGUI>()!;
        // Asks the offer to work out its state now, instead of waiting for it to do so by itself.
        offer.toggleEnableDisableOffer();
        Assert.True(offer.isEnabled, "the first offer is open as soon as a video is ready");
        Assert.Contains("+25", offer.videoAdExlplanationText!.text);

        f.tap(offer.videoAdButton!);
        Assert.Equal(125, InGameCurrencyGlobal.currentCurrencyCount);
        Assert.Equal(25, EconomyFixture.total(CURRENCY_EARN_AND_USE_SOURCES.EARN_REWARDED_VIDEO_IN_GAME_CURRENCY_OFFER));
        Assert.False(offer.isEnabled, "right after an accepted offer the button is dimmed");
        // The text already names the next payment of 30, although the button is dimmed until the
        // wait is over.
        Assert.Contains("+30", offer.videoAdExlplanationText.text);
        f.host.step();
        Assert.Contains(("Congratulations!", "You earned 25 diamonds!"), f.inGameBoxes());
        f.closeBoxes();

        // A tap on the dimmed button says how long the wait is; it pays nothing.
        clock.Advance(TimeSpan.FromSeconds(12));
        f.tap(offer.videoAdButton!);
        Assert.Equal(1, video.shows);
        f.host.step();
        Assert.Contains(("Sorry", "The next video can be watched in 18 seconds."), f.inGameBoxes());
        f.closeBoxes();

        // Without a video to show, it says the option is not there now.
        video.ready = false;
        // The wait still has 18 seconds to run, yet the missing video is the reason given: that is
        // checked ahead of the wait.
        f.tap(offer.videoAdButton!);
        f.host.step();
        Assert.Contains(f.inGameBoxes(), b => b.message.StartsWith("This option is not available", StringComparison.Ordinal));
        f.closeBoxes();
        video.ready = true;

        clock.Advance(TimeSpan.FromSeconds(18));
        // Switching the object off and on is what being shown again amounts to; with the whole 30
        // seconds gone it must come back bright.
        offer.sceneObject.setActive(false);
        offer.sceneObject.setActive(true);
        Assert.True(offer.isEnabled);
        video.watchToTheEnd = false;
        f.tap(offer.videoAdButton!);
        // The video was left early, so the callback never ran: no diamonds are paid and no new
        // wait begins.
        Assert.Equal(125, InGameCurrencyGlobal.currentCurrencyCount);
        Assert.True(offer.isEnabled, "a video not watched to the end pays and records nothing");
    }

    [Fact]
    public void the_wait_the_dimmed_offer_tells_of_ends_with_the_button_bright_on_the_same_screen_and_its_tap_plays_the_next_video()
    {
        using var f = new EconomyFixture();
        var clock = TestClock.install(new DateTime(2026, 3, 2, 10, 0, 0));
        var video = new VideoSource();
        RewardedVideos.source.publish(video);
        var offer = openMenu(f).getComponentInChildren<RewardedVideoInGameCurrencyOfferGUI>()!;
        // Unlike the test before, nothing is toggled by hand: half a second of frames is enough
        // for the open offer to update itself.
        f.host.advance(0.5f);
        f.tap(offer.videoAdButton!);
        f.host.step();
        f.closeBoxes();
        Assert.Equal(125, InGameCurrencyGlobal.currentCurrencyCount);

        // 11 of the 30 seconds pass, which leaves the 19 the message must name.
        clock.Advance(TimeSpan.FromSeconds(11));
        f.host.advance(0.5f);
        f.tap(offer.videoAdButton!);
        f.host.step();
        Assert.Contains(("Sorry", "The next video can be watched in 19 seconds."), f.inGameBoxes());
        f.closeBoxes();
        f.host.advance(0.5f);
        Assert.False(offer.isEnabled);
        // The dimming is seen in the container's alpha, so both the state and what the player sees
        // are checked.
        Assert.Equal(offer.disabledAlpha, offer.parentContainer!.alpha, 3);

        // The 19 seconds pass with the screen open: the button brightens by itself, and its tap plays the video.
        clock.Advance(TimeSpan.FromSeconds(19));
        f.host.advance(0.5f);
        Assert.True(offer.isEnabled, "the offer should be open once the wait it told of is over");
        Assert.Equal(1f, offer.parentContainer.alpha, 3);
        f.tap(offer.videoAdButton!);
        f.host.step();
        Assert.Equal(2, video.shows);
        // 100 at the start, 25 from the first video and 30 from the second.
        Assert.Equal(155, InGameCurrencyGlobal.currentCurrencyCount);
        Assert.Contains(("Congratulations!", "You earned 30 diamonds!"), f.inGameBoxes());
        f.closeBoxes();

        // A bright button with no video to show dims, so it never looks usable when it is not.
        clock.Advance(TimeSpan.FromSeconds(30));
        f.host.advance(0.5f);
        Assert.True(offer.isEnabled);
        // Only the video goes away here, with no wait running, so the dimming can have no other
        // cause.
        video.ready = false;
        f.host.advance(0.5f);
        Assert.False(offer.isEnabled);
    }

    [Fact]
    public void the_shop_says_its_counts_are_the_aids_owned_and_that_a_game_starts_with_at_most_one_of_each()
    {
        using var f = new EconomyFixture();
        var shop = openShop(f);
        // Strips the markup tags, so that wording can be compared whatever its styling.
        string plain(Tavolin.Engine.Text.Label l) => System.Text.RegularExpressions.Regex.Replace(l.text, "<[^>]*>", "");
        foreach (var item in shop.items())
        {
            var have = item.sceneObject.find("Have")!.getComponent<Tavolin.Engine.Text.Label>()!;
            Assert.Equal("You Own", plain(have));
            // On a fresh install each aid's label must show the same starting stock, taken from
            // the constant so that a changed default does not break the test.
            Assert.Equal(StatisticsManager.DEFAULT_INITIAL_COUNT_GIVEN_TO_PLAYER_AT_START.ToString(), digits(item.availableCountTextGUI!.text));
        }
        // The game's aid pills count what this game allows: at most one of each at its start.
        var explanation = shop.sceneObject.find("Explanation")!.getComponent<Tavolin.Engine.Text.Label>()!;
        Assert.Contains($"A game starts with up to {Tavolin.Game.Aids.BasePowerUp.DEFAULT_START_MAX_COUNT} of each aid.", plain(explanation));
    }

    [Theory]
    [InlineData(0, 25)]
    [InlineData(25, 30)]
    [InlineData(45, 50)]
    [InlineData(50, 25)]
    public void the_offer_value_climbs_by_5_from_25_to_50_and_wraps(int lastAccepted, int next)
    {
        using var f = new EconomyFixture(openingScreen: false);
        // For 0 nothing is recorded, which is the player who has not yet accepted an offer.
        // Otherwise the next value follows the one last paid: 45 leads to 50, and 50 leads back to
        // 25.
        if (lastAccepted > 0) RewardedVideoInGameCurrencyOffer.rewardedVideoOfferCompleted(lastAccepted);
        Assert.Equal(next, RewardedVideoInGameCurrencyOffer.currentOfferValueToBeShown);
    }

    [Fact]
    public void without_an_ad_service_the_offer_stays_dimmed()
    {
        using var f = new EconomyFixture();
        // The local ad service installs itself at start-up; take it away.
        RewardedVideos.source.withdraw(RewardedVideos.source.published!);
        var offer = openMenu(f).getComponentInChildren<RewardedVideoInGameCurrencyOfferGUI>()!;
        Assert.False(offer.isEnabled);
    }
}
