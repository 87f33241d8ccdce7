/*
 * Defines four boosters for score and diamonds, each with its own inline ladder and its own
 * localized texts. createAvailableUpgradeList lists the rungs, getDefaultUpgradeId names the free
 * first one, and the text methods format a rung's quantity: with a plus sign for starting points,
 * with an x for factors and bare for grids. The classes hold no fields beyond constants; the rung
 * in use comes from the base class.
 */
namespace Tavolin.Economy;

// The score and diamond boosters: starting points, score factor, diamond factor and the grids-per-diamond booster play never reads.
// Each ladder is the rung rows in rank order: identifier suffix, quantity, diamond cost.

public sealed class InitialBonusScoreBoost : BaseBooster
{
    public const string PREFIX = "INITIAL_BONUS_SCORE_BOOST_UPGRADE_";

    public override BOOSTER_TYPE getBoosterType() => BOOSTER_TYPE.INITIAL_BONUS_SCORE_BOOST;
    public override string getDefaultUpgradeId() => PREFIX + "DEFAULT_0";
    /// <summary>
    /// Suffix and quantity are written separately and have to be kept equal by hand: the row "500"
    /// carries 500 points and costs 25 diamonds.
    /// </summary>
    public override List<Upgrade> createAvailableUpgradeList() => ladder(PREFIX, ("DEFAULT_0", 0f, 0), ("100", 100f, 5), ("500", 500f, 25), ("1000", 1000f, 100), ("2500", 2500f, 250));
    public override string? getTitleGUIText() => localized("boost.score.initial.title");
    public override string? getCurrentValueGUIText() => currentValue("boost.score.initial.current.key", u => "+" + N(u.relevantQuantity));
    public override string? getExplanationGUIText() => localized("boost.score.initial.explanation");
    public override string? extractNextUpgradeInfoText(Upgrade? nextUpgrade) => nextValue("boost.score.initial.nextUpgrade", nextUpgrade, u => "+" + N(u.relevantQuantity));
}

public sealed class ScoreMultiplierBoost : BaseBooster
{
    public const string PREFIX = "SCORE_MULTIPLIER_BOOST_UPGRADE_";
    /// <summary>
    /// These constants spell out the identifiers of the paid rungs, so each ending must match a
    /// suffix in the ladder below exactly, including the lowercase x. The default rung has no
    /// constant and is reached through getDefaultUpgradeId.
    /// </summary>
    public const string UPGRADE_1_5_X = PREFIX + "1_5_x";
    public const string UPGRADE_2_0_X = PREFIX + "2_0_x";
    public const string UPGRADE_2_5_X = PREFIX + "2_5_x";
    public const string UPGRADE_3_0_X = PREFIX + "3_0_x";
    public const string UPGRADE_4_0_X = PREFIX + "4_0_x";
    public const string UPGRADE_5_0_X = PREFIX + "5_0_x";

    public override BOOSTER_TYPE getBoosterType() => BOOSTER_TYPE.SCORE_MULTIPLIER_BOOST;
    public override string getDefaultUpgradeId() => PREFIX + "DEFAULT_1";
    /// <summary>
    /// The default factor of 1 leaves a score unchanged when multiplied. The suffix writes the
    /// decimal point as an underscore, so 1_5_x stands for the quantity 1.5.
    /// </summary>
    public override List<Upgrade> createAvailableUpgradeList() => ladder(PREFIX, ("DEFAULT_1", 1f, 0), ("1_5_x", 1.5f, 25), ("2_0_x", 2f, 50), ("2_5_x", 2.5f, 100), ("3_0_x", 3f, 250), ("4_0_x", 4f, 500), ("5_0_x", 5f, 1000));
    public override string? getTitleGUIText() => localized("boost.score.multiplier.title");
    /// <summary>
    /// Formats with F where the starting points use N, because this ladder has fractional factors
    /// such as 1.5 and 2.5.
    /// </summary>
    public override string? getCurrentValueGUIText() => currentValue("boost.score.multiplier.current.key", u => F(u.relevantQuantity) + "x");
    public override string? getExplanationGUIText() => localized("boost.score.multiplier.explanation");
    public override string? extractNextUpgradeInfoText(Upgrade? nextUpgrade) => nextValue("boost.score.multiplier.nextUpgrade", nextUpgrade, u => F(u.relevantQuantity) + "x");
}

public sealed class DiamondMultiplierBoost : BaseBooster
{
    public const string PREFIX = "DIAMONDS_MULTIPLIER_BOOST_UPGRADE_";
    /// <summary>
    /// As with the score factors, the endings must match the ladder's suffixes; this ladder has
    /// whole factors only, so there is no 1_5_x or 2_5_x.
    /// </summary>
    public const string UPGRADE_2_0_X = PREFIX + "2_0_x";
    public const string UPGRADE_3_0_X = PREFIX + "3_0_x";
    public const string UPGRADE_4_0_X = PREFIX + "4_0_x";
    public const string UPGRADE_5_0_X = PREFIX + "5_0_x";

    /// <summary>
    /// The type lacks the _BOOST ending that the prefix and the other booster types here have, so
    /// neither name can be derived from the other.
    /// </summary>
    public override BOOSTER_TYPE getBoosterType() => BOOSTER_TYPE.DIAMONDS_MULTIPLIER;
    public override string getDefaultUpgradeId() => PREFIX + "DEFAULT_1";
    public override List<Upgrade> createAvailableUpgradeList() => ladder(PREFIX, ("DEFAULT_1", 1f, 0), ("2_0_x", 2f, 100), ("3_0_x", 3f, 500), ("4_0_x", 4f, 1000), ("5_0_x", 5f, 2500));
    public override string? getTitleGUIText() => localized("boost.diamonds.multiplier.title");
    public override string? getCurrentValueGUIText() => currentValue("boost.diamonds.multiplier.current.key", u => F(u.relevantQuantity) + "x");
    public override string? getExplanationGUIText() => localized("boost.diamonds.multiplier.explanation");
    public override string? extractNextUpgradeInfoText(Upgrade? nextUpgrade) => nextValue("boost.diamonds.multiplier.nextUpgrade", nextUpgrade, u => F(u.relevantQuantity) + "x");
}

public sealed class DiamondsPerNumGridsBoost : BaseBooster
{
    public const string PREFIX = "DIAMONDS_PER_NUM_GRIDS_BOOST_UPGRADE_";

    public override BOOSTER_TYPE getBoosterType() => BOOSTER_TYPE.DIAMONDS_PER_NUM_GRIDS_BOOST;
    public override string getDefaultUpgradeId() => PREFIX + "DEFAULT_5";
    /// <summary>
    /// Among the paid rungs a higher rank means a lower quantity, 4 down to 1, while the cost
    /// climbs from 5 to 2500 diamonds.
    /// </summary>
    public override List<Upgrade> createAvailableUpgradeList() => ladder(PREFIX, ("DEFAULT_5", 2f, 0), ("4", 4f, 5), ("3", 3f, 100), ("2", 2f, 1000), ("1", 1f, 2500));
    public override string? getTitleGUIText() => localized("boost.diamonds.frequency.title");
    public override string? getCurrentValueGUIText() => currentValue("boost.diamonds.frequency.current.key", u => N(u.relevantQuantity));
    /// <summary>
    /// The explanation contains the current rung's quantity, cut to an integer; with no upgrade in
    /// use it is built with 0 instead of failing.
    /// </summary>
    public override string? getExplanationGUIText() => localized("boost.diamonds.frequency.explanation", plain((int)(currentInUseUpgrade?.relevantQuantity ?? 0f)));
    public override string? extractNextUpgradeInfoText(Upgrade? nextUpgrade) => nextValue("boost.diamonds.frequency.nextUpgrade", nextUpgrade, u => N(u.relevantQuantity));
    // Play never reads how many grids a diamond takes.
    protected override float effectInPlay(Upgrade rung) => 0f;
}
