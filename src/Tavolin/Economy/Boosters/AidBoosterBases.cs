using Tavolin.Statistics;
using static Tavolin.Economy.BoosterValues;

namespace Tavolin.Economy;

/// <summary>A booster of one aid; its texts name the aid.</summary>
public abstract class AidBooster : BaseBooster
{
    protected AidBooster(POWERUP_TYPE aid) => this.aid = aid;

    public POWERUP_TYPE aid { get; }
}

/// <summary>Lowers the aid's shop price by the rung's percentage; the row shows the price itself.</summary>
public abstract class ReduceCostAidBoost(POWERUP_TYPE aid) : AidBooster(aid)
{
    /// <summary>The one ladder of the four aids of this kind, under each aid's own prefix.</summary>
    protected static readonly (string suffix, float quantity, int cost)[] RUNGS = { ("DEFAULT_0", 0f, 0), ("20", 20f, 5), ("40", 40f, 50), ("60", 60f, 500), ("80", 80f, 1000) };

    public override string? getTitleGUIText() => localized("boost.aids.reduceCost.title", aidName(aid));
    public override string? getCurrentValueGUIText() => currentValue("boost.aids.reduceCost.current.key", u => localized("boost.aids.reduceCost.current.value", N(price(u))));
    public override string? getExplanationGUIText() => localized("boost.aids.reduceCost.explanation");
    public override string? extractNextUpgradeInfoText(Upgrade? nextUpgrade) => nextValue("boost.aids.reduceCost.nextUpgrade", nextUpgrade, u => N(price(u)));

    private int price(Upgrade u) => BasePowerUpShopItem.getEffectiveCost(BasePowerUpShopItem.getBaseCost(aid), u);
}

/// <summary>Raises the most uses of the aid in one game.</summary>
public abstract class IncreaseLimitAidBoost(POWERUP_TYPE aid) : AidBooster(aid)
{
    /// <summary>The one ladder of the four aids of this kind, under each aid's own prefix.</summary>
    protected static readonly (string suffix, float quantity, int cost)[] RUNGS = { ("DEFAULT_1", 1f, 0), ("2", 2f, 5), ("3", 3f, 10), ("4", 4f, 25), ("5", 5f, 50), ("7", 7f, 100), ("10", 10f, 250) };

    public override string? getTitleGUIText() => localized("boost.aids.increaseLimit.title", aidName(aid));
    public override string? getCurrentValueGUIText() => currentValue("boost.aids.increaseLimit.current.key", u => N(u.relevantQuantity));
    public override string? getExplanationGUIText() => localized("boost.aids.increaseLimit.explanation");
    public override string? extractNextUpgradeInfoText(Upgrade? nextUpgrade) => nextValue("boost.aids.increaseLimit.nextUpgrade", nextUpgrade, u => N(u.relevantQuantity));
}

/// <summary>Free units of the aid at every game start.</summary>
public abstract class FreeUnitsAidBoost(POWERUP_TYPE aid) : AidBooster(aid)
{
    /// <summary>The one ladder of the four aids of this kind, under each aid's own prefix.</summary>
    protected static readonly (string suffix, float quantity, int cost)[] RUNGS = { ("DEFAULT_0", 0f, 0), ("1", 1f, 1000), ("2", 2f, 2500), ("3", 3f, 5000) };

    public override string? getTitleGUIText() => localized("boost.aids.free.title", aidName(aid));
    public override string? getCurrentValueGUIText() => currentValue("boost.aids.free.current.key", u => N(u.relevantQuantity));
    public override string? getExplanationGUIText() => localized("boost.aids.free.explanation");
    public override string? extractNextUpgradeInfoText(Upgrade? nextUpgrade) => nextValue("boost.aids.free.nextUpgrade", nextUpgrade, u => N(u.relevantQuantity));
}
