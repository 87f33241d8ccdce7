/*
 * Checks the booster model without its screens: ladders of rungs, the saved unlock records,
 * purchases and the texts built from them. Boosters are reached through the static current
 * BoosterManager, which is why most tests need only a fixture without the opening screen.
 * Unlocking the next rung charges the balance, saves a record, moves the rung in use and posts a
 * notification. After a restart the rung in use is worked out again from the saved records. The
 * text tests first bring a booster to a given rung and then compare its wording with the markup
 * removed.
 */
using Tavolin.Economy;
using Tavolin.Economy.Diamonds;
using Tavolin.Engine;
using Tavolin.Foundation;

namespace Tavolin.Tests.Economy;

/// <summary>The boosters through the game root: their ladders, their unlock records and buying rungs with diamonds.</summary>
public class BoosterTests
{
    /// <summary>
    /// Enum.GetValues returns the values in ascending order, so the list can be compared directly
    /// with the sorted types of the boosters.
    /// </summary>
    private static readonly BOOSTER_TYPE[] ALL_TYPES = Enum.GetValues<BOOSTER_TYPE>();

    /// <summary>
    /// Reads through the current manager on each call, so after a restart it gives the new boosters
    /// and not the old ones.
    /// </summary>
    private static List<BaseBooster> boosters() => BoosterManager.currentBoosterManager!.allAvailableBoosters;

    [Fact]
    public void every_type_has_one_booster_whose_ladder_starts_free_and_rises_by_rank_and_a_fresh_install_uses_its_first_rung()
    {
        using var f = new EconomyFixture(openingScreen: false);
        var all = boosters();
        // Equality of the two sorted lists covers both mistakes at once: a type without a booster
        // and a type with two.
        Assert.Equal(ALL_TYPES, all.Select(b => b.getBoosterType()).Order());
        foreach (var booster in all)
        {
            var type = booster.getBoosterType();
            var ladder = booster.availableUpgrades;
            Assert.True(ladder.Count >= 2, $"{type} has {ladder.Count} rungs");
            // Ranks run from 1 without gaps in list order, so the rung at index i has rank i + 1.
            // The other tests rely on this when they index the ladder.
            Assert.Equal(Enumerable.Range(1, ladder.Count), ladder.Select(u => u.rank));
            Assert.Equal(booster.getDefaultUpgradeId(), ladder[0].upgradeId);
            Assert.Equal(0, ladder[0].costInGameCurrency);
            Assert.All(ladder.Skip(1), u => Assert.True(u.costInGameCurrency > 0, $"{u} of {type} is free"));
            // The id is part of the save key and of the saved record, so two rungs sharing one
            // would share their unlock state.
            Assert.Equal(ladder.Count, ladder.Select(u => u.upgradeId).Distinct().Count());
            Assert.Same(ladder[0], booster.currentInUseUpgrade);
            Assert.Equal(ladder[0].relevantQuantity, BoosterManager.getRelevantQuantityValueFromCurrentUpgradeInUseForBoosterType(type));
            Assert.Equal(0f, booster.getPercentageCompletedBoost());
            // Counts the rungs that can still be gained, so the free first one is left out: a
            // ladder of five rungs gives 4.
            Assert.Equal(ladder.Count - 1, booster.getTotalUpgradesCount());
        }
    }

    /// <summary>
    /// These first values do not follow one pattern, so they are pinned one by one. The -1 of the
    /// continue frequency is a real value, which its row words as "At random", and is not the
    /// marker for a missing booster.
    /// </summary>
    [Theory]
    [InlineData(BOOSTER_TYPE.SCORE_MULTIPLIER_BOOST, 1f)]
    [InlineData(BOOSTER_TYPE.FREQUENCY_OF_CONTINUE_GAME_OPTION_BOOST, -1f)]
    [InlineData(BOOSTER_TYPE.DIAMONDS_PER_NUM_GRIDS_BOOST, 2f)]
    [InlineData(BOOSTER_TYPE.INCREASE_TIME_ADDED_IN_TIME_ADD_AID_BOOST, 10f)]
    [InlineData(BOOSTER_TYPE.INCREASE_NUM_LIVES_PER_GAME_BOOST, 1f)]
    public void the_irregular_first_rungs_read_as_listed(BOOSTER_TYPE type, float first)
    {
        using var f = new EconomyFixture(openingScreen: false);
        Assert.Equal(first, BoosterManager.getRelevantQuantityValueFromCurrentUpgradeInUseForBoosterType(type));
    }

    [Fact]
    public void without_a_manager_a_type_reads_the_none_marker_and_the_aid_strength_readers_fall_back_to_their_first_rungs()
    {
        using var host = new Tavolin.Engine.Hosting.HeadlessHost();
        // This is float.MinValue, far outside the ladders' quantities and distinct from the
        // legitimate -1. The two aid readers below must not pass it on, so they answer 10 and 2
        // instead.
        Assert.Equal(-3.4028235e38f, BoosterManager.getRelevantQuantityValueFromCurrentUpgradeInUseForBoosterType(BOOSTER_TYPE.TIME_ADD_BOOST));
        Assert.Equal(10, BoosterManager.getSecondsAddedByTimeAddAid());
        Assert.Equal(2, BoosterManager.getTriesGivenByTwoChancesAid());
    }

    [Fact]
    public void buying_every_rung_of_every_booster_takes_its_price_counts_it_under_upgrades_and_ends_fully_upgraded()
    {
        using var f = new EconomyFixture(openingScreen: false);
        // Runs across all boosters, not per ladder, because the total it is compared with gathers
        // every upgrade purchase.
        int spent = 0;
        // The ladders whose rungs would change nothing in play are not sold (their own tests say so).
        foreach (var booster in boosters().Where(b => b.getNextUpgradeSale() != BaseBooster.NextUpgradeSale.NOT_SOLD))
        {
            var type = booster.getBoosterType();
            // The first rung is skipped because it is free and already in use. The loop must go in
            // ladder order, since only the next rung can be unlocked.
            foreach (var rung in booster.availableUpgrades.Skip(1))
            {
                // Has to be asked before the unlock, which moves the booster on and makes the
                // answer refer to the following rung.
                int price = booster.getNextUpgradeSale() == BaseBooster.NextUpgradeSale.GIVEN_FREE ? 0 : rung.costInGameCurrency;
                // The 7 spare diamonds show that the exact price is taken and not the whole
                // balance. A rung costing 25 starts at 32 and leaves 7, while a rung given free
                // leaves all 32.
                EconomyFixture.setBalance(rung.costInGameCurrency + 7);
                int changes = 0;
                BOOSTER_TYPE? posted = null;
                // The counter and the posted type are new for each rung and the handler is removed
                // right after the unlock, so the count belongs to that one purchase. A payload
                // without the booster type leaves posted null, and the comparison with the type
                // then fails.
                SynchronousNotificationCenter.registerForNotification(this, NotificationNames.UPGRADE_IN_USE_CHANGED_NOTIFICATION, n =>
                {
                    changes++;
                    if (n.tryGetData<BOOSTER_TYPE>(NotificationPayloadKeys.UPGRADE_CHANGED_BOOSTER_TYPE_KEY, out var t)) posted = t;
                });
                booster.unlockNextUpgrade(true);
                SynchronousNotificationCenter.deregisterForNotification(this, NotificationNames.UPGRADE_IN_USE_CHANGED_NOTIFICATION);
                spent += price;
                Assert.Same(rung, booster.currentInUseUpgrade);
                Assert.Equal(rung.costInGameCurrency - price + 7, InGameCurrencyGlobal.currentCurrencyCount);
                Assert.Equal(spent, EconomyFixture.total(CURRENCY_EARN_AND_USE_SOURCES.USE_UNLOCK_UPGRADES));
                Assert.Equal(1, changes);
                Assert.Equal(type, posted);
                Assert.Equal(rung.relevantQuantity, BoosterManager.getRelevantQuantityValueFromCurrentUpgradeInUseForBoosterType(type));
                // The record holds the rung's own id plus a suffix, not a bare flag. The restart
                // test shows that a record with different text is not accepted.
                Assert.Equal(rung.upgradeId + "_UNLOCKED", EncryptedPreferences.GetString(booster.getUnlockSaveKey(rung)));
            }
            Assert.Equal(100f, booster.getPercentageCompletedBoost());
            Assert.Null(booster.getNextUpgradeToBeUnlocked());
            // Past the last rung nothing is bought.
            EconomyFixture.setBalance(7);
            booster.unlockNextUpgrade(true);
            Assert.Equal(7, InGameCurrencyGlobal.currentCurrencyCount);
        }
        // Neither the purchases nor the attempts past the last rung may raise a dialog.
        Assert.Empty(f.dialogs.shown);
    }

    [Fact]
    public void a_rung_priced_one_diamond_above_the_balance_is_refused_with_the_sorry_box_and_nothing_lost_while_exactly_enough_buys_it()
    {
        using var f = new EconomyFixture(openingScreen: false);
        var booster = BoosterManager.getBoosterForType(BOOSTER_TYPE.SCORE_MULTIPLIER_BOOST)!;
        // Fetched before any attempt and kept, since the refused purchase must leave this same
        // rung as the next one.
        var next = booster.getNextUpgradeToBeUnlocked()!;
        EconomyFixture.setBalance(next.costInGameCurrency - 1);
        int spentBefore = EconomyFixture.total(CURRENCY_EARN_AND_USE_SOURCES.USE_UNLOCK_UPGRADES);
        booster.unlockNextUpgrade(true);
        Assert.Equal(next.costInGameCurrency - 1, InGameCurrencyGlobal.currentCurrencyCount);
        // Compared with the total taken before the attempt, so a refused purchase that was still
        // booked as spending would show up.
        Assert.Equal(spentBefore, EconomyFixture.total(CURRENCY_EARN_AND_USE_SOURCES.USE_UNLOCK_UPGRADES));
        Assert.Equal(1f, booster.currentInUseUpgrade!.relevantQuantity);
        // Without this check a refusal could look right now and still hand out the rung after the
        // next restart.
        Assert.False(EncryptedPreferences.HasKey(booster.getUnlockSaveKey(next)));
        Assert.Equal(("Sorry", "You don't have enough diamonds."), Assert.Single(f.dialogs.shown));

        EconomyFixture.setBalance(next.costInGameCurrency);
        booster.unlockNextUpgrade(true);
        Assert.Equal(0, InGameCurrencyGlobal.currentCurrencyCount);
        Assert.Equal(1.5f, booster.currentInUseUpgrade!.relevantQuantity);
    }

    [Fact]
    public void bought_rungs_hold_after_a_restart_and_the_highest_valid_record_wins_over_gaps_and_altered_records()
    {
        using var f = new EconomyFixture(openingScreen: false);
        var booster = BoosterManager.getBoosterForType(BOOSTER_TYPE.TIME_ADD_BOOST)!;
        var ladder = booster.availableUpgrades;
        // Pins the whole key: booster type, rung id, then suffix. Changing any part would leave
        // the records already saved under the old key unread, and players would lose their rungs.
        Assert.Equal("TIME_ADD_BOOST_TIME_ADD_BOOST_UPGRADE_5_0_UPGRADE_UNLOCKED_SAVE_KEY_SUFFIX", booster.getUnlockSaveKey(ladder[2]));
        // Rung 4 only, and an altered record on rung 6.
        EncryptedPreferences.SetString(booster.getUnlockSaveKey(ladder[3]), ladder[3].upgradeId + "_UNLOCKED");
        // Only the case of the suffix differs, which is enough to make the record invalid. If it
        // counted, rank 6 would win over rank 4 below.
        EncryptedPreferences.SetString(booster.getUnlockSaveKey(ladder[5]), ladder[5].upgradeId + "_unlocked");
        f.restart(openingScreen: false);
        // Fetched again because the earlier variable still points to the booster from before the
        // restart.
        booster = BoosterManager.getBoosterForType(BOOSTER_TYPE.TIME_ADD_BOOST)!;
        // Ranks 2 and 3 have no record, yet rank 4 is in use: the highest valid record decides and
        // the gaps below it do not matter.
        Assert.Equal(4, booster.currentInUseUpgrade!.rank);
        Assert.Equal(5, booster.getNextUpgradeToBeUnlocked()!.rank);
        // The skipped rungs count as done. Rank 4 lies three steps above the first rung, which is
        // half of a six-step climb, although only one valid record exists.
        Assert.Equal(50f, booster.getPercentageCompletedBoost());
        Assert.Equal(7f, BoosterManager.getRelevantQuantityValueFromCurrentUpgradeInUseForBoosterType(BOOSTER_TYPE.TIME_ADD_BOOST));
    }

    [Fact]
    public void the_rung_in_use_never_moves_down()
    {
        using var f = new EconomyFixture(openingScreen: false);
        var booster = BoosterManager.getBoosterForType(BOOSTER_TYPE.TIME_ADD_BOOST)!;
        EconomyFixture.setBalance(1000);
        booster.unlockNextUpgrade(false);
        booster.unlockNextUpgrade(false);
        // Assigning a lower rung is ignored without an exception, so the booster stays on rank 3
        // after this line.
        booster.currentInUseUpgrade = booster.availableUpgrades[0];
        Assert.Equal(3, booster.currentInUseUpgrade!.rank);
        Assert.False(booster.testUpgradeCanBeUsed(booster.availableUpgrades[1]));
        // Rank 5 is accepted although it was not bought. The test looks at the order of the rungs,
        // not at whether one has been unlocked.
        Assert.True(booster.testUpgradeCanBeUsed(booster.availableUpgrades[4]));
    }

    [Fact]
    public void an_early_read_of_an_empty_manager_does_not_hide_boosters_added_later()
    {
        using var host = new Tavolin.Engine.Hosting.HeadlessHost();
        new SceneObject("centre").addComponent<SynchronousNotificationCenter>();
        var o = new SceneObject("Boosters");
        var manager = o.addComponent<BoosterManager>();
        // This early read is the point of the test. If the manager kept the empty result, the
        // booster added next would never be found.
        Assert.Empty(manager.allAvailableBoosters);
        o.addComponent<LivesBoost>();
        // Gives the first rung's 1 and not the float.MinValue marker, which proves the late
        // booster was picked up.
        Assert.Equal(1f, BoosterManager.getRelevantQuantityValueFromCurrentUpgradeInUseForBoosterType(BOOSTER_TYPE.INCREASE_NUM_LIVES_PER_GAME_BOOST));
    }
}

/// <summary>What the booster rows say, read as plain text.</summary>
public class BoosterTextTests
{
    /// <summary>
    /// Accepts null because a booster may have no text to give. Null becomes an empty string.
    /// </summary>
    private static string plain(string? rich) => System.Text.RegularExpressions.Regex.Replace(rich ?? "", "<[^>]*>", "");

    /// <summary>
    /// The number counts the rungs gained above the free first one, so 0 leaves the booster as on a
    /// fresh install and 1 puts it on rank 2.
    /// </summary>
    private static BaseBooster bought(BOOSTER_TYPE type, int rungs)
    {
        var booster = BoosterManager.getBoosterForType(type)!;
        EconomyFixture.reachRungs(booster, rungs);
        return booster;
    }

    /// <summary>
    /// The second argument is the number of rungs gained. Time add with 1 stands on rank 2, so it
    /// shows +2 sec and announces the +5 sec of rank 3. Better does not always mean larger: costs
    /// and lines left open go down as the ladder rises. On the last rung the "Next" text gives way
    /// to "Fully Upgraded".
    /// </summary>
    [Theory]
    [InlineData(BOOSTER_TYPE.SCORE_MULTIPLIER_BOOST, 0, "Multiplier: 1.0x", "Next: 1.5x")]
    [InlineData(BOOSTER_TYPE.REDUCE_COST_TO_CONTINUE_GAME_BOOST, 4, "Continue cost: 20 diamonds", "Fully Upgraded")]
    [InlineData(BOOSTER_TYPE.REDUCE_COST_OF_TIME_FREEZE_AID_BOOST, 1, "Price: 32 diamonds", "Next: 24 diamonds")]
    [InlineData(BOOSTER_TYPE.REDUCE_COST_OF_MULTIPLE_SWIPE_AID_BOOST, 1, "Price: 8 diamonds", "Next: 6 diamonds")]
    [InlineData(BOOSTER_TYPE.MULTIPLE_CONTINUE_GAME_OPTIONS_BOOST, 1, "2 per game", "Next: 3 per game")]
    [InlineData(BOOSTER_TYPE.TIME_ADD_BOOST, 1, "Extra time: +2 sec", "Next: +5 sec")]
    [InlineData(BOOSTER_TYPE.REDUCE_HINT_OPTIONS_IN_HINT_AID_BOOST, 0, "Lines left open: +2", "Next: +1")]
    [InlineData(BOOSTER_TYPE.INCREASE_NUM_LIVES_PER_GAME_BOOST, 0, "Lives: 1", "Next: 2")]
    public void a_row_shows_its_current_value_and_next_rung(BOOSTER_TYPE type, int rungs, string current, string next)
    {
        using var f = new EconomyFixture(openingScreen: false);
        var booster = bought(type, rungs);
        Assert.Equal(current, plain(booster.getCurrentValueGUIText()));
        Assert.Equal(next, plain(booster.getNextUpgradeInfoGUIText()));
    }

    /// <summary>
    /// The row must not show the raw quantity, which is -1 on the first rung. The last two rungs
    /// also have wording of their own in place of "Every n games".
    /// </summary>
    [Theory]
    [InlineData(0, "At random")]
    [InlineData(1, "Every 6 games")]
    [InlineData(2, "Every 4 games")]
    [InlineData(3, "Every other game")]
    [InlineData(4, "Every game")]
    public void the_continue_frequency_row_says_how_often_in_words(int rungs, string words)
    {
        using var f = new EconomyFixture(openingScreen: false);
        Assert.Equal("Offered: " + words, plain(bought(BOOSTER_TYPE.FREQUENCY_OF_CONTINUE_GAME_OPTION_BOOST, rungs).getCurrentValueGUIText()));
    }

    [Fact]
    public void the_lives_row_has_no_explanation_and_the_second_time_add_aid_rung_gives_the_first_rungs_10_seconds_without_charge()
    {
        using var f = new EconomyFixture(openingScreen: false);
        // Null, not an empty text, means that there is no explanation. The row on the screen hides
        // its explanation container in this case.
        Assert.Null(BoosterManager.getBoosterForType(BOOSTER_TYPE.INCREASE_NUM_LIVES_PER_GAME_BOOST)!.getFormattedExplanationGUIText());
        var booster = BoosterManager.getBoosterForType(BOOSTER_TYPE.INCREASE_TIME_ADDED_IN_TIME_ADD_AID_BOOST)!;
        EconomyFixture.setBalance(5);
        booster.unlockNextUpgrade(false);
        // The id shows that the rung really moved on. The seconds alone could not, since both
        // rungs give 10.
        Assert.Equal(IncreaseTimeAddedInTimeAddAidBoost.PREFIX + "10", booster.currentInUseUpgrade!.upgradeId);
        Assert.Equal(10, BoosterManager.getSecondsAddedByTimeAddAid());
        Assert.Equal(5, Tavolin.Economy.Diamonds.InGameCurrencyGlobal.currentCurrencyCount);
    }
}
