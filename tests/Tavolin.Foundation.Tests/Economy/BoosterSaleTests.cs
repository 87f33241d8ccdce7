/*
 * Checks what the boosters charge, first through the booster objects and then through the screens
 * a player taps. A helper climbs every ladder and records what was bought, given or refused, and
 * the first test compares that with the expected lists for two editions of the game. The other
 * tests open one row of the booster screen, tap its button and compare the label, the balance and
 * the rung in use. EconomyFixture supplies the running game, its navigator and the dialogs shown,
 * while the balance is static and is set before a purchase.
 */
using Tavolin.Economy;
using Tavolin.Economy.Diamonds;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation;

namespace Tavolin.Tests.Economy;

/// <summary>No diamonds are ever taken for a booster rung that would change nothing in play.</summary>
public class BoosterSaleTests
{
    /// <summary>Buys every booster up its whole ladder with plenty of diamonds; each rung reached with what it cost, and the rungs refused.</summary>
    private static (List<(BOOSTER_TYPE type, string rung, int paid)> bought, List<(BOOSTER_TYPE type, string rung)> refused) climbEveryLadder()
    {
        var bought = new List<(BOOSTER_TYPE, string, int)>();
        var refused = new List<(BOOSTER_TYPE, string)>();
        foreach (BOOSTER_TYPE type in Enum.GetValues<BOOSTER_TYPE>())
        {
            var booster = BoosterManager.getBoosterForType(type)!;
            // The loop ends when a ladder has no next rung or when a rung is refused.
            while (booster.getNextUpgradeToBeUnlocked() is { } next)
            {
                // Refilled for each rung, so that the difference afterwards is the price of this
                // rung alone and a refusal cannot come from an empty purse.
                EconomyFixture.setBalance(100_000);
                booster.unlockNextUpgrade(false);
                int paid = 100_000 - InGameCurrencyGlobal.currentCurrencyCount;
                // A refusal is recognised by the rung in use not having become the one offered. It
                // must have cost nothing. The break is needed because the same rung would be
                // offered again without end.
                if (!ReferenceEquals(booster.currentInUseUpgrade, next))
                {
                    Assert.Equal(0, paid);
                    refused.Add((type, next.upgradeId));
                    break;
                }
                bought.Add((type, next.upgradeId, paid));
            }
        }
        return (bought, refused);
    }

    /// <summary>
    /// These are refused in both editions. The booster for several continue options is not listed,
    /// since that depends on the edition, and the test adds it where it applies.
    /// </summary>
    private static readonly BOOSTER_TYPE[] s_neverChangePlay =
    {
        BOOSTER_TYPE.INCREASE_NUM_LIVES_PER_GAME_BOOST,
        BOOSTER_TYPE.DIAMONDS_PER_NUM_GRIDS_BOOST,
        BOOSTER_TYPE.FREQUENCY_OF_CONTINUE_GAME_OPTION_BOOST,
    };

    /// <summary>
    /// The same climb runs under two app ids. The flag says whether the edition also refuses the
    /// booster for several continue options, which is the one difference expected between them.
    /// </summary>
    [Theory]
    [InlineData(ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID, true)]
    [InlineData(ApplicationConstants.TAVOLIN_NUMBER_SEARCH_APP_ID, false)]
    public void every_rung_sold_changes_play_the_same_as_now_rung_is_given_and_the_rest_is_refused_for_nothing(string edition, bool continueOffersFixed)
    {
        using var f = new EconomyFixture();
        ApplicationConstants.bundleIdentifier = edition;
        var (bought, refused) = climbEveryLadder();

        // A copy, so that the addition for one edition does not leak into the shared array.
        var expectedRefused = s_neverChangePlay.ToList();
        if (continueOffersFixed) expectedRefused.Add(BOOSTER_TYPE.MULTIPLE_CONTINUE_GAME_OPTIONS_BOOST);
        // Each of these stops at its first paid rung, which is shown but not sold.
        Assert.Equal(expectedRefused.OrderBy(t => t), refused.Select(r => r.type).OrderBy(t => t));
        // Index 0 is the rung a booster starts on, so index 1 means that the very first unlock was
        // refused and nothing on that ladder was sold.
        foreach (var (type, rung) in refused)
            Assert.Equal(BoosterManager.getBoosterForType(type)!.availableUpgrades[1].upgradeId, rung);

        // The rungs that play as the one below them are given without charge; every other rung costs its price.
        // A continue costs at most a quarter of its base, so of the cheaper-continue rungs only 80 % lowers it.
        var free = bought.Where(b => b.paid == 0).Select(b => b.rung).ToList();
        // The order counts: boosters come in enum order and rungs from the bottom up. For a base
        // of 100 the cap is 25; cuts of 20, 40 and 60 % leave 80, 60 and 40, all above the cap, so
        // the player would go on paying 25. A cut of 80 % leaves 20 and is worth something.
        Assert.Equal(new[]
        {
            ReduceCostContinueGameBoost.PREFIX + "20", ReduceCostContinueGameBoost.PREFIX + "40", ReduceCostContinueGameBoost.PREFIX + "60",
            IncreaseTimeAddedInTimeAddAidBoost.PREFIX + "10",
        }, free);
        Assert.Contains(bought, b => b.rung == ReduceCostContinueGameBoost.PREFIX + "80" && b.paid == 250);
        // Charging is all or nothing: what was taken must equal the listed price, with no partial
        // amounts.
        foreach (var (type, rung, paid) in bought.Where(b => b.paid > 0))
            Assert.Equal(BoosterManager.getBoosterForType(type)!.getUpgradeForId(rung)!.costInGameCurrency, paid);
        // The rung below it on this ladder was free, so a free rung does not make the ones above
        // it free.
        Assert.Contains(bought, b => b.rung == IncreaseTimeAddedInTimeAddAidBoost.PREFIX + "15" && b.paid == 50);
        Assert.Contains(("Not for Sale", "This upgrade would change nothing in your games, so it is not sold."), f.dialogs.shown);
    }

    /// <summary>
    /// Takes the player's way to a row: the Boosters button on the base screen, then the icon of
    /// the category, then the row of the booster. Time passes after each tap so that the new screen
    /// is there before it is searched. Single throws unless exactly one icon or row matches, so a
    /// missing or doubled row fails here and not in a later assertion.
    /// </summary>
    private static BoosterGUIContainer openRow(EconomyFixture f, BOOSTER_MAIN_SCREENS_TYPE category, BOOSTER_TYPE type)
    {
        f.tap(f.navigator.baseScreen!.getComponentsInChildren<Button>().First(b => b.name == "Boosters Button"));
        f.host.advance(1f);
        var manager = f.navigator.getCurrentScreen()!.getComponent<BoosterScreensManager>()!;
        var icon = manager.getComponentsInChildren<BoostMainScreenIconGUI>().Single(i => i.screenType == category);
        f.tap(icon.iconButton!);
        f.host.advance(1.5f);
        return manager.currentScreen!.getComponentsInChildren<BoosterGUIContainer>().Single(r => r.boosterType == type);
    }

    /// <summary>
    /// Drops the rich-text tags, so that "&lt;b&gt;Free&lt;/b&gt;" compares equal to "Free" and
    /// styling can change without breaking a test.
    /// </summary>
    private static string plain(string text) => System.Text.RegularExpressions.Regex.Replace(text, "<[^>]*>", "");

    /// <summary>
    /// The row stays open for the whole climb, so its price label must be refreshed after each
    /// purchase to describe the next rung.
    /// </summary>
    [Fact]
    public void the_cheaper_continues_row_gives_the_rungs_that_leave_the_price_and_sells_the_one_that_lowers_it()
    {
        using var f = new EconomyFixture();
        var row = openRow(f, BOOSTER_MAIN_SCREENS_TYPE.BOOST_CONTINUE_OPTION, BOOSTER_TYPE.REDUCE_COST_TO_CONTINUE_GAME_BOOST);
        var booster = BoosterManager.getBoosterForType(BOOSTER_TYPE.REDUCE_COST_TO_CONTINUE_GAME_BOOST)!;
        EconomyFixture.setBalance(1_000);
        // 20, 40 and 60 %: the continue still costs a quarter, so each is given without charge.
        foreach (string rung in new[] { "20", "40", "60" })
        {
            // Read before the tap: the label has to promise what the tap then does, and the
            // unchanged balance confirms it.
            Assert.Equal("Free", plain(row.costTextGUI!.text));
            f.tap(row.upgradeButton!);
            f.host.advance(0.5f);
            Assert.Equal(ReduceCostContinueGameBoost.PREFIX + rung, booster.currentInUseUpgrade!.upgradeId);
            Assert.Equal(1_000, InGameCurrencyGlobal.currentCurrencyCount);
        }
        // 80 % takes the price below a quarter (25 to 20): it is sold at its price.
        Assert.Equal("250", plain(row.costTextGUI!.text));
        f.tap(row.upgradeButton!);
        f.host.advance(0.5f);
        Assert.Equal(ReduceCostContinueGameBoost.PREFIX + "80", booster.currentInUseUpgrade!.upgradeId);
        // One charge of 250 from 1,000 for the whole ladder.
        Assert.Equal(750, InGameCurrencyGlobal.currentCurrencyCount);
        Assert.Empty(f.dialogs.shown);
    }

    /// <summary>
    /// The row still tells what the rung would give, but puts "No effect" in place of a price and
    /// hides the currency icon. The button remains tappable, and a tap opens the explaining dialog.
    /// </summary>
    [Fact]
    public void the_lives_row_shows_what_the_next_rung_gives_and_its_button_says_it_has_no_effect_and_takes_nothing()
    {
        using var f = new EconomyFixture();
        var row = openRow(f, BOOSTER_MAIN_SCREENS_TYPE.BOOST_LIVES, BOOSTER_TYPE.INCREASE_NUM_LIVES_PER_GAME_BOOST);
        Assert.Equal("Next: 2", plain(row.upgradeInfoTextGUI!.text));
        Assert.Equal("No effect", row.costTextGUI!.text);
        Assert.False(row.costIcon!.activeSelf);

        // More than enough to pay with, so the refusal is down to the rung and not to the balance.
        // The booster must still be on its starting rung afterwards.
        EconomyFixture.setBalance(1_000);
        f.tap(row.upgradeButton!);
        Assert.Equal(1_000, InGameCurrencyGlobal.currentCurrencyCount);
        Assert.Equal(LivesBoost.PREFIX + "DEFAULT_1", BoosterManager.getBoosterForType(BOOSTER_TYPE.INCREASE_NUM_LIVES_PER_GAME_BOOST)!.currentInUseUpgrade!.upgradeId);
        Assert.Contains(("Not for Sale", "This upgrade would change nothing in your games, so it is not sold."), f.dialogs.shown);
    }
}
