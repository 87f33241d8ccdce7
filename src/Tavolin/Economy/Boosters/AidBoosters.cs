/*
 * Defines the aid boosters, each a ladder of upgrades for one aid. The discount, limit and
 * free-unit classes supply only identity: a prefix, a booster type, a default id and the aid
 * handed to the base class, which holds the shared RUNGS and builds the texts. The three strength
 * boosters extend BaseBooster directly and bring their own ladder and texts. In each class the
 * default id must name the zero-cost first rung of the list that createAvailableUpgradeList
 * builds, and both start from the same PREFIX.
 */
using Tavolin.Statistics;
using static Tavolin.Economy.BoosterValues;

namespace Tavolin.Economy;

// The aid boosters: shop prices, limits per game, aid strength and free units per game.
// Each ladder is the rung rows in rank order: identifier suffix, quantity, diamond cost.

public sealed class ReduceCostTimeFreezeAidBoost : ReduceCostAidBoost
{
    /// <summary>
    /// The four discount boosters share the same suffixes, so only the prefix keeps their
    /// identifiers apart: the 40 percent rung here is
    /// REDUCE_COST_OF_TIME_FREEZE_AID_BOOST_UPGRADE_40.
    /// </summary>
    public const string PREFIX = "REDUCE_COST_OF_TIME_FREEZE_AID_BOOST_UPGRADE_";

    /// <summary>
    /// The aid given here decides both the name in the title and the base cost that the base class
    /// discounts, so it must agree with the booster type below.
    /// </summary>
    public ReduceCostTimeFreezeAidBoost() : base(POWERUP_TYPE.TIME_FREEZE) { }

    public override BOOSTER_TYPE getBoosterType() => BOOSTER_TYPE.REDUCE_COST_OF_TIME_FREEZE_AID_BOOST;
    /// <summary>
    /// The suffix repeats the first row of RUNGS as plain text, which the compiler cannot check.
    /// Renaming that row means changing this method in all four discount boosters.
    /// </summary>
    public override string getDefaultUpgradeId() => PREFIX + "DEFAULT_0";
    /// <summary>
    /// RUNGS is one static array in the base class, so editing a row changes the ladder of all four
    /// discount boosters at once.
    /// </summary>
    public override List<Upgrade> createAvailableUpgradeList() => ladder(PREFIX, RUNGS);
}

/// <summary>
/// Same percentages and diamond costs as the time freeze discount, but the shown prices differ with
/// the base cost of TIME_ADD.
/// </summary>
public sealed class ReduceCostTimeAddAidBoost : ReduceCostAidBoost
{
    public const string PREFIX = "REDUCE_COST_OF_TIME_ADD_AID_BOOST_UPGRADE_";

    public ReduceCostTimeAddAidBoost() : base(POWERUP_TYPE.TIME_ADD) { }

    public override BOOSTER_TYPE getBoosterType() => BOOSTER_TYPE.REDUCE_COST_OF_TIME_ADD_AID_BOOST;
    public override string getDefaultUpgradeId() => PREFIX + "DEFAULT_0";
    public override List<Upgrade> createAvailableUpgradeList() => ladder(PREFIX, RUNGS);
}

public sealed class ReduceCostMultipleSwipeAidBoost : ReduceCostAidBoost
{
    public const string PREFIX = "REDUCE_COST_OF_MULTIPLE_SWIPE_AID_BOOST_UPGRADE_";

    /// <summary>
    /// The aid is called TWO_SWIPE in POWERUP_TYPE and MULTIPLE_SWIPE in the booster type and
    /// prefix; a search for one name misses the other.
    /// </summary>
    public ReduceCostMultipleSwipeAidBoost() : base(POWERUP_TYPE.TWO_SWIPE) { }

    public override BOOSTER_TYPE getBoosterType() => BOOSTER_TYPE.REDUCE_COST_OF_MULTIPLE_SWIPE_AID_BOOST;
    public override string getDefaultUpgradeId() => PREFIX + "DEFAULT_0";
    public override List<Upgrade> createAvailableUpgradeList() => ladder(PREFIX, RUNGS);
}

public sealed class ReduceCostHintAidBoost : ReduceCostAidBoost
{
    public const string PREFIX = "REDUCE_COST_OF_HINT_AID_BOOST_UPGRADE_";

    /// <summary>
    /// TWO_HINT is the aid behind the booster type and prefix that say only HINT.
    /// </summary>
    public ReduceCostHintAidBoost() : base(POWERUP_TYPE.TWO_HINT) { }

    public override BOOSTER_TYPE getBoosterType() => BOOSTER_TYPE.REDUCE_COST_OF_HINT_AID_BOOST;
    public override string getDefaultUpgradeId() => PREFIX + "DEFAULT_0";
    public override List<Upgrade> createAvailableUpgradeList() => ladder(PREFIX, RUNGS);
}

/// <summary>
/// The quantity of a limit rung is the whole limit, not an addition to it: the base class shows it
/// unchanged, so the rung with suffix 7 reads as 7 and costs 100 diamonds.
/// </summary>
public sealed class IncreaseLimitOfTimeFreezeAidBoost : IncreaseLimitAidBoost
{
    public const string PREFIX = "INCREASE_LIMIT_OF_TIME_FREEZE_AID_BOOST_UPGRADE_";

    public IncreaseLimitOfTimeFreezeAidBoost() : base(POWERUP_TYPE.TIME_FREEZE) { }

    public override BOOSTER_TYPE getBoosterType() => BOOSTER_TYPE.INCREASE_LIMIT_OF_TIME_FREEZE_AID_BOOST;
    /// <summary>
    /// Ends in DEFAULT_1, unlike the discount and free-unit boosters, because the limit ladder
    /// starts at a quantity of 1.
    /// </summary>
    public override string getDefaultUpgradeId() => PREFIX + "DEFAULT_1";
    public override List<Upgrade> createAvailableUpgradeList() => ladder(PREFIX, RUNGS);
}

public sealed class IncreaseLimitOfTimeAddAidBoost : IncreaseLimitAidBoost
{
    public const string PREFIX = "INCREASE_LIMIT_OF_TIME_ADD_AID_BOOST_UPGRADE_";

    public IncreaseLimitOfTimeAddAidBoost() : base(POWERUP_TYPE.TIME_ADD) { }

    public override BOOSTER_TYPE getBoosterType() => BOOSTER_TYPE.INCREASE_LIMIT_OF_TIME_ADD_AID_BOOST;
    public override string getDefaultUpgradeId() => PREFIX + "DEFAULT_1";
    public override List<Upgrade> createAvailableUpgradeList() => ladder(PREFIX, RUNGS);
}

/// <summary>
/// The limit rises from 1 to 10 over seven rungs, and the last two steps skip values: 5, 7, 10.
/// </summary>
public sealed class IncreaseLimitOfMultipleSwipeAidBoost : IncreaseLimitAidBoost
{
    public const string PREFIX = "INCREASE_LIMIT_OF_MULTIPLE_SWIPE_AID_BOOST_UPGRADE_";

    public IncreaseLimitOfMultipleSwipeAidBoost() : base(POWERUP_TYPE.TWO_SWIPE) { }

    public override BOOSTER_TYPE getBoosterType() => BOOSTER_TYPE.INCREASE_LIMIT_OF_MULTIPLE_SWIPE_AID_BOOST;
    public override string getDefaultUpgradeId() => PREFIX + "DEFAULT_1";
    public override List<Upgrade> createAvailableUpgradeList() => ladder(PREFIX, RUNGS);
}

public sealed class IncreaseLimitOfHintAidBoost : IncreaseLimitAidBoost
{
    public const string PREFIX = "INCREASE_LIMIT_OF_HINT_AID_BOOST_UPGRADE_";

    public IncreaseLimitOfHintAidBoost() : base(POWERUP_TYPE.TWO_HINT) { }

    public override BOOSTER_TYPE getBoosterType() => BOOSTER_TYPE.INCREASE_LIMIT_OF_HINT_AID_BOOST;
    public override string getDefaultUpgradeId() => PREFIX + "DEFAULT_1";
    public override List<Upgrade> createAvailableUpgradeList() => ladder(PREFIX, RUNGS);
}

/// <summary>
/// Extends BaseBooster rather than AidBooster, so it has no aid property; the aid appears only as
/// the argument of the title. Code that picks out boosters by the AidBooster type will not find
/// this one or the other two strength boosters.
/// </summary>
public sealed class IncreaseTimeAddedInTimeAddAidBoost : BaseBooster
{
    public const string PREFIX = "INCREASE_TIME_ADDED_IN_TIME_ADD_AID_BOOST_UPGRADE_";

    public override BOOSTER_TYPE getBoosterType() => BOOSTER_TYPE.INCREASE_TIME_ADDED_IN_TIME_ADD_AID_BOOST;
    public override string getDefaultUpgradeId() => PREFIX + "DEFAULT_5";
    public override List<Upgrade> createAvailableUpgradeList() => ladder(PREFIX, ("DEFAULT_5", 10f, 0), ("10", 10f, 5), ("15", 15f, 50), ("20", 20f, 100), ("25", 25f, 250));
    public override string? getTitleGUIText() => localized("boost.aids.increasePower.bonusTime.title", aidName(POWERUP_TYPE.TIME_ADD));
    /// <summary>
    /// Built by joining the parts in a fixed order: a quantity of 15 gives a plus sign, the
    /// formatted 15, a space and the seconds unit.
    /// </summary>
    public override string? getCurrentValueGUIText() => currentValue("boost.aids.increasePower.bonusTime.current.key", u => "+" + N(u.relevantQuantity) + " " + sec);
    public override string? getExplanationGUIText() => localized("boost.aids.increasePower.bonusTime.explanation");
    /// <summary>
    /// Uses the same number and unit as the current value but without the plus sign.
    /// </summary>
    public override string? extractNextUpgradeInfoText(Upgrade? nextUpgrade) => nextValue("boost.aids.increasePower.bonusTime.nextUpgrade", nextUpgrade, u => N(u.relevantQuantity) + " " + sec);
}

/// <summary>
/// Like the added-time booster, it names its aid only in the title and keeps its ladder inline, so
/// a change here touches no other booster.
/// </summary>
public sealed class IncreaseSwipesInMultipleSwipeAidBoost : BaseBooster
{
    public const string PREFIX = "INCREASE_SWIPES_IN_MULTIPLE_SWIPE_AID_BOOST_UPGRADE_";

    public override BOOSTER_TYPE getBoosterType() => BOOSTER_TYPE.INCREASE_SWIPES_IN_MULTIPLE_SWIPE_AID_BOOST;
    public override string getDefaultUpgradeId() => PREFIX + "DEFAULT_2";
    /// <summary>
    /// Quantities are shown as they stand: the 25-diamond rung reads 4, not 2 more than the
    /// default.
    /// </summary>
    public override List<Upgrade> createAvailableUpgradeList() => ladder(PREFIX, ("DEFAULT_2", 2f, 0), ("3", 3f, 5), ("4", 4f, 25), ("5", 5f, 50));
    public override string? getTitleGUIText() => localized("boost.aids.increasePower.multiAttempt.title", aidName(POWERUP_TYPE.TWO_SWIPE));
    public override string? getCurrentValueGUIText() => currentValue("boost.aids.increasePower.multiAttempt.current.key", u => N(u.relevantQuantity));
    public override string? getExplanationGUIText() => localized("boost.aids.increasePower.multiAttempt.explanation");
    public override string? extractNextUpgradeInfoText(Upgrade? nextUpgrade) => nextValue("boost.aids.increasePower.multiAttempt.nextUpgrade", nextUpgrade, u => N(u.relevantQuantity));
}

public sealed class ReduceHintOptionsInHintAidBoost : BaseBooster
{
    public const string PREFIX = "REDUCE_HINT_OPTIONS_IN_HINT_AID_BOOST_UPGRADE_";

    public override BOOSTER_TYPE getBoosterType() => BOOSTER_TYPE.REDUCE_HINT_OPTIONS_IN_HINT_AID_BOOST;
    public override string getDefaultUpgradeId() => PREFIX + "DEFAULT_2";
    /// <summary>
    /// The quantity falls as the rank rises, from 2 to 1, since fewer options make the stronger
    /// rung. Code that ranks rungs must go by list order, not by the larger quantity.
    /// </summary>
    public override List<Upgrade> createAvailableUpgradeList() => ladder(PREFIX, ("DEFAULT_2", 2f, 0), ("1", 1f, 1000));
    public override string? getTitleGUIText() => localized("boost.aids.increasePower.hint.title", aidName(POWERUP_TYPE.TWO_HINT));
    /// <summary>
    /// A quantity above zero is cut to an integer, and zero or less falls back to 2, the default
    /// rung's quantity. The two rungs therefore show +2 and +1.
    /// </summary>
    public override string? getCurrentValueGUIText() => currentValue("boost.aids.increasePower.hint.current.key", u => "+" + N(u.relevantQuantity > 0f ? (int)u.relevantQuantity : 2));
    public override string? getExplanationGUIText() => localized("boost.aids.increasePower.hint.explanation");
    /// <summary>
    /// Repeats the fallback of the current value, so both must change together or one rung would
    /// read differently in the two texts.
    /// </summary>
    public override string? extractNextUpgradeInfoText(Upgrade? nextUpgrade) => nextValue("boost.aids.increasePower.hint.nextUpgrade", nextUpgrade, u => "+" + N(u.relevantQuantity > 0f ? (int)u.relevantQuantity : 2));
}

/// <summary>
/// The default rung has quantity 0, so a player who has bought nothing sees 0 free units; the paid
/// rungs give 1, 2 and 3 for 1000, 2500 and 5000 diamonds.
/// </summary>
public sealed class FreeUnitsOfTimeFreezeAidPerGameBoost : FreeUnitsAidBoost
{
    public const string PREFIX = "FREE_UNITS_OF_TIME_FREEZE_AID_PER_GAME_BOOST_UPGRADE_";

    public FreeUnitsOfTimeFreezeAidPerGameBoost() : base(POWERUP_TYPE.TIME_FREEZE) { }

    public override BOOSTER_TYPE getBoosterType() => BOOSTER_TYPE.FREE_UNITS_OF_TIME_FREEZE_AID_PER_GAME_BOOST;
    public override string getDefaultUpgradeId() => PREFIX + "DEFAULT_0";
    public override List<Upgrade> createAvailableUpgradeList() => ladder(PREFIX, RUNGS);
}

/// <summary>
/// Shares the TIME_ADD aid with a discount, a limit and a strength booster; the separate prefixes
/// and booster types keep the four apart.
/// </summary>
public sealed class FreeUnitsOfTimeAddAidPerGameBoost : FreeUnitsAidBoost
{
    public const string PREFIX = "FREE_UNITS_OF_TIME_ADD_AID_PER_GAME_BOOST_UPGRADE_";

    public FreeUnitsOfTimeAddAidPerGameBoost() : base(POWERUP_TYPE.TIME_ADD) { }

    public override BOOSTER_TYPE getBoosterType() => BOOSTER_TYPE.FREE_UNITS_OF_TIME_ADD_AID_PER_GAME_BOOST;
    public override string getDefaultUpgradeId() => PREFIX + "DEFAULT_0";
    public override List<Upgrade> createAvailableUpgradeList() => ladder(PREFIX, RUNGS);
}

public sealed class FreeUnitsOfMultipleSwipeAidPerGameBoost : FreeUnitsAidBoost
{
    public const string PREFIX = "FREE_UNITS_OF_MULTIPLE_SWIPE_AID_PER_GAME_BOOST_UPGRADE_";

    public FreeUnitsOfMultipleSwipeAidPerGameBoost() : base(POWERUP_TYPE.TWO_SWIPE) { }

    public override BOOSTER_TYPE getBoosterType() => BOOSTER_TYPE.FREE_UNITS_OF_MULTIPLE_SWIPE_AID_PER_GAME_BOOST;
    public override string getDefaultUpgradeId() => PREFIX + "DEFAULT_0";
    public override List<Upgrade> createAvailableUpgradeList() => ladder(PREFIX, RUNGS);
}

/// <summary>
/// The title takes its name from TWO_HINT through the base class, while the identifiers say HINT.
/// </summary>
public sealed class FreeUnitsOfHintAidPerGameBoost : FreeUnitsAidBoost
{
    public const string PREFIX = "FREE_UNITS_OF_HINT_AID_PER_GAME_BOOST_UPGRADE_";

    public FreeUnitsOfHintAidPerGameBoost() : base(POWERUP_TYPE.TWO_HINT) { }

    public override BOOSTER_TYPE getBoosterType() => BOOSTER_TYPE.FREE_UNITS_OF_HINT_AID_PER_GAME_BOOST;
    public override string getDefaultUpgradeId() => PREFIX + "DEFAULT_0";
    public override List<Upgrade> createAvailableUpgradeList() => ladder(PREFIX, RUNGS);
}
