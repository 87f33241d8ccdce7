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
            while (booster.getNextUpgradeToBeUnlocked() is { } next)
            {
                EconomyFixture.setBalance(100_000);
                booster.unlockNextUpgrade(false);
                int paid = 100_000 - InGameCurrencyGlobal.currentCurrencyCount;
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

    private static readonly BOOSTER_TYPE[] s_neverChangePlay =
    {
        BOOSTER_TYPE.INCREASE_NUM_LIVES_PER_GAME_BOOST,
        BOOSTER_TYPE.DIAMONDS_PER_NUM_GRIDS_BOOST,
        BOOSTER_TYPE.FREQUENCY_OF_CONTINUE_GAME_OPTION_BOOST,
    };

    [Theory]
    [InlineData(ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID, true)]
    [InlineData(ApplicationConstants.TAVOLIN_NUMBER_SEARCH_APP_ID, false)]
    public void every_rung_sold_changes_play_the_same_as_now_rung_is_given_and_the_rest_is_refused_for_nothing(string edition, bool continueOffersFixed)
    {
        using var f = new EconomyFixture();
        ApplicationConstants.bundleIdentifier = edition;
        var (bought, refused) = climbEveryLadder();

        var expectedRefused = s_neverChangePlay.ToList();
        if (continueOffersFixed) expectedRefused.Add(BOOSTER_TYPE.MULTIPLE_CONTINUE_GAME_OPTIONS_BOOST);
        // Each of these stops at its first paid rung, which is shown but not sold.
        Assert.Equal(expectedRefused.OrderBy(t => t), refused.Select(r => r.type).OrderBy(t => t));
        foreach (var (type, rung) in refused)
            Assert.Equal(BoosterManager.getBoosterForType(type)!.availableUpgrades[1].upgradeId, rung);

        // The one rung that plays as the one below it is given without charge; every other rung costs its price.
        var free = bought.Where(b => b.paid == 0).Select(b => b.rung).ToList();
        Assert.Equal(new[] { IncreaseTimeAddedInTimeAddAidBoost.PREFIX + "10" }, free);
        foreach (var (type, rung, paid) in bought.Where(b => b.paid > 0))
            Assert.Equal(BoosterManager.getBoosterForType(type)!.getUpgradeForId(rung)!.costInGameCurrency, paid);
        Assert.Contains(bought, b => b.rung == IncreaseTimeAddedInTimeAddAidBoost.PREFIX + "15" && b.paid == 50);
        Assert.Contains(("Not for Sale", "This upgrade would change nothing in your games, so it is not sold."), f.dialogs.shown);
    }

    [Fact]
    public void the_lives_row_shows_what_the_next_rung_gives_and_its_button_says_it_has_no_effect_and_takes_nothing()
    {
        using var f = new EconomyFixture();
        f.tap(f.navigator.baseScreen!.getComponentsInChildren<Button>().First(b => b.name == "Boosters Button"));
        f.host.advance(1f);
        var manager = f.navigator.getCurrentScreen()!.getComponent<BoosterScreensManager>()!;
        var lives = manager.getComponentsInChildren<BoostMainScreenIconGUI>().Single(i => i.screenType == BOOSTER_MAIN_SCREENS_TYPE.BOOST_LIVES);
        f.tap(lives.iconButton!);
        f.host.advance(1.5f);
        var row = manager.currentScreen!.getComponentsInChildren<BoosterGUIContainer>().Single(r => r.boosterType == BOOSTER_TYPE.INCREASE_NUM_LIVES_PER_GAME_BOOST);
        Assert.Equal("Next: 2", System.Text.RegularExpressions.Regex.Replace(row.upgradeInfoTextGUI!.text, "<[^>]*>", ""));
        Assert.Equal("No effect", row.costTextGUI!.text);
        Assert.False(row.costIcon!.activeSelf);

        EconomyFixture.setBalance(1_000);
        f.tap(row.upgradeButton!);
        Assert.Equal(1_000, InGameCurrencyGlobal.currentCurrencyCount);
        Assert.Equal(LivesBoost.PREFIX + "DEFAULT_1", BoosterManager.getBoosterForType(BOOSTER_TYPE.INCREASE_NUM_LIVES_PER_GAME_BOOST)!.currentInUseUpgrade!.upgradeId);
        Assert.Contains(("Not for Sale", "This upgrade would change nothing in your games, so it is not sold."), f.dialogs.shown);
    }
}
