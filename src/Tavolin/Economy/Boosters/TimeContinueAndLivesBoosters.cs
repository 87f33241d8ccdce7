/*
 * Gives five boosters their upgrade rungs, their screen texts and, for four of them, the effect a
 * rung has in play. Each class extends BaseBooster and answers for one booster: its type, its
 * starting rung, its ladder, and how a rung's quantity reads to the player. The current text and
 * the next-upgrade text take the same figure from a rung, so the player can compare the two. Texts
 * and play are separate paths: effectInPlay may answer with something other than the shown figure,
 * even a constant 0, so a change to a quantity does not by itself change the game.
 */
using Tavolin.Foundation.Localization;
using Tavolin.Worlds;
using static Tavolin.Economy.BoosterValues;

namespace Tavolin.Economy;

// The time, continue and lives boosters.
// Each ladder is the rung rows in rank order: identifier suffix, quantity, diamond cost.

public sealed class TimeAddBoost : BaseBooster
{
    /// <summary>
    /// The upgrade identifier is part of the key under which an unlock is saved, so changing this
    /// prefix or a rung's suffix would cut players off from rungs they have already bought.
    /// </summary>
    public const string PREFIX = "TIME_ADD_BOOST_UPGRADE_";

    public override BOOSTER_TYPE getBoosterType() => BOOSTER_TYPE.TIME_ADD_BOOST;
    /// <summary>
    /// Has to name the free first row of the ladder below, so prefix and suffix must change in both
    /// places together.
    /// </summary>
    public override string getDefaultUpgradeId() => PREFIX + "DEFAULT_0";
    public override List<Upgrade> createAvailableUpgradeList() => ladder(PREFIX, ("DEFAULT_0", 0f, 0), ("2_0", 2f, 5), ("5_0", 5f, 50), ("7_0", 7f, 100), ("10_0", 10f, 250), ("15_0", 15f, 500), ("25_0", 25f, 1000));
    public override string? getTitleGUIText() => localized("boost.time.add.title");
    /// <summary>
    /// The cast drops any fraction and Math.Max turns a negative quantity into 0, so the fixed plus
    /// sign fits whatever comes out: 2f reads as "+2" and the unit.
    /// </summary>
    public override string? getCurrentValueGUIText() => currentValue("boost.time.add.current.key", u => "+" + N(Math.Max(0, (int)u.relevantQuantity)) + " " + sec);
    public override string? getExplanationGUIText() => localized("boost.time.add.explanation");
    public override string? extractNextUpgradeInfoText(Upgrade? nextUpgrade) => nextValue("boost.time.add.nextUpgrade", nextUpgrade, u => "+" + N(Math.Max(0, (int)u.relevantQuantity)) + " " + sec);
}

public sealed class ReduceCostContinueGameBoost : BaseBooster
{
    public const string PREFIX = "REDUCE_COST_TO_CONTINUE_GAME_BOOST_UPGRADE_";

    public override BOOSTER_TYPE getBoosterType() => BOOSTER_TYPE.REDUCE_COST_TO_CONTINUE_GAME_BOOST;
    public override string getDefaultUpgradeId() => PREFIX + "DEFAULT_0";
    /// <summary>
    /// Read as percent off, the 60 rung leaves 40 percent of the cost, still above the quarter that
    /// play compares with, and the 80 rung leaves 20 percent, which is below it.
    /// </summary>
    public override List<Upgrade> createAvailableUpgradeList() => ladder(PREFIX, ("DEFAULT_0", 0f, 0), ("20", 20f, 5), ("40", 40f, 50), ("60", 60f, 100), ("80", 80f, 250));
    public override string? getTitleGUIText() => localized("boost.continue.reduceCost.title");
    /// <summary>
    /// The cost is first filled into a localized value text of its own, while the next-upgrade text
    /// shows the bare number. Both take it from continueCost, whereas play goes through
    /// continueOfferPrice, so check both when the price rule changes.
    /// </summary>
    public override string? getCurrentValueGUIText() => currentValue("boost.continue.reduceCost.current.key", u => localized("boost.continue.reduceCost.current.value", N(continueCost(u))));
    public override string? getExplanationGUIText() => localized("boost.continue.reduceCost.explanation");
    public override string? extractNextUpgradeInfoText(Upgrade? nextUpgrade) => nextValue("boost.continue.reduceCost.nextUpgrade", nextUpgrade, u => N(continueCost(u)));
    // Play asks the lower of the discounted cost and a quarter of it, so only the last rung lowers the price.
    protected override float effectInPlay(Upgrade rung) => continueOfferPrice(World.IN_GAME_CURRENCY_ACTUAL_COST_TO_CONTINUE_GAME, rung.relevantQuantity);
}

public sealed class MultipleContinueGameOptionBoost : BaseBooster
{
    public const string PREFIX = "MULTIPLE_CONTINUE_GAME_OPTIONS_BOOST_UPGRADE_";

    public override BOOSTER_TYPE getBoosterType() => BOOSTER_TYPE.MULTIPLE_CONTINUE_GAME_OPTIONS_BOOST;
    /// <summary>
    /// This ladder starts at 1 and not 0: a player who has bought nothing still has a quantity of
    /// one offer.
    /// </summary>
    public override string getDefaultUpgradeId() => PREFIX + "DEFAULT_1";
    public override List<Upgrade> createAvailableUpgradeList() => ladder(PREFIX, ("DEFAULT_1", 1f, 0), ("2", 2f, 50), ("3", 3f, 100), ("4", 4f, 250), ("5", 5f, 500));
    public override string? getTitleGUIText() => localized("boost.continue.multiple.title");
    // The label key is also the value's sentence ("{0} per game"); as a label it would show its bare
    // placeholder, so the filled sentence stands alone in the label's place.
    public override string? getCurrentValueGUIText() => currentInUseUpgrade is { } u
        ? TextUtil.getSmallCapsText(TextUtil.getItalicText(TextUtil.getBoldText(TextUtil.getPercentageSizeText(localized("boost.continue.multiple.current.key", N(offersPerGame(u))), 115f))))
        : null;
    public override string? getExplanationGUIText() => localized("boost.continue.multiple.explanation");
    public override string? extractNextUpgradeInfoText(Upgrade? nextUpgrade) => nextValue("boost.continue.multiple.nextUpgrade", nextUpgrade, u => N(offersPerGame(u)));
    // The rounds edition allows the same offers per game whatever the rung.
    protected override float effectInPlay(Upgrade rung) =>
        Foundation.ApplicationConstants.isGame100Rounds() ? 2f : offersPerGame(rung.relevantQuantity);
}

public sealed class FrequencyOfContinueGameOptionBoost : BaseBooster
{
    public const string PREFIX = "FREQUENCY_OF_CONTINUE_GAME_OPTION_BOOST_UPGRADE_";

    public override BOOSTER_TYPE getBoosterType() => BOOSTER_TYPE.FREQUENCY_OF_CONTINUE_GAME_OPTION_BOOST;
    public override string getDefaultUpgradeId() => PREFIX + "DEFAULT_0";
    /// <summary>
    /// Quantities fall as the rank rises (6, 4, 2, 0), and the starting rung's -1 lies outside that
    /// series. Rank therefore comes from the row order, and comparing quantities by size would
    /// order the rungs wrongly.
    /// </summary>
    public override List<Upgrade> createAvailableUpgradeList() => ladder(PREFIX, ("DEFAULT_0", -1f, 0), ("6", 6f, 5), ("4", 4f, 25), ("2", 2f, 50), ("0", 0f, 100));
    public override string? getTitleGUIText() => localized("boost.continue.frequency.title");
    public override string? getCurrentValueGUIText() => currentValue("boost.continue.frequency.current.key", u => frequencyText(u));
    public override string? getExplanationGUIText() => localized("boost.continue.frequency.explanation");
    public override string? extractNextUpgradeInfoText(Upgrade? nextUpgrade) => nextValue("boost.continue.frequency.nextUpgrade", nextUpgrade, u => frequencyText(u));
    // Play never reads how often the offer comes.
    protected override float effectInPlay(Upgrade rung) => 0f;
}

public sealed class LivesBoost : BaseBooster
{
    public const string PREFIX = "INCREASE_NUM_LIVES_PER_GAME_BOOST_UPGRADE_";

    public override BOOSTER_TYPE getBoosterType() => BOOSTER_TYPE.INCREASE_NUM_LIVES_PER_GAME_BOOST;
    public override string getDefaultUpgradeId() => PREFIX + "DEFAULT_1";
    public override List<Upgrade> createAvailableUpgradeList() => ladder(PREFIX, ("DEFAULT_1", 1f, 0), ("2", 2f, 50), ("3", 3f, 250), ("4", 4f, 1000), ("5", 5f, 2500));
    public override string? getTitleGUIText() => localized("boost.lives.add.title");
    /// <summary>
    /// A quantity of 0 or less reads as 1, so the text does not show a game without a life; the 3f
    /// rung reads as 3. The next-upgrade text uses the same rule.
    /// </summary>
    public override string? getCurrentValueGUIText() => currentValue("boost.lives.add.current.key", u => N(u.relevantQuantity > 0f ? (int)u.relevantQuantity : 1));
    public override string? getExplanationGUIText() => null;
    public override string? extractNextUpgradeInfoText(Upgrade? nextUpgrade) => nextValue("boost.lives.add.nextUpgrade", nextUpgrade, u => N(u.relevantQuantity > 0f ? (int)u.relevantQuantity : 1));
    // The game flow keeps no spare life: the first miss goes to the continue offer or the game's end,
    // however many lives a game starts with.
    protected override float effectInPlay(Upgrade rung) => 0f;
}
