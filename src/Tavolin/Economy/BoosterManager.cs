using Tavolin.Engine;
using Tavolin.Engine.Hosting;

namespace Tavolin.Economy;

/// <summary>What the game asks of the player's boosters: the quantity of the upgrade in use per booster type.</summary>
public interface IBoosterQuantities
{
    /// <summary>The quantity of the upgrade in use, or <see cref="float.MinValue"/> when the player has none.</summary>
    float getRelevantQuantityValueFromCurrentUpgradeInUseForBoosterType(BOOSTER_TYPE boosterType);
}

/// <summary>
/// The registry of the boosters: one booster component per type on its object and the objects under it.
/// Published when created; play and the menus read every quantity through it, at each use.
/// </summary>
public sealed class BoosterManager : Component, IBoosterQuantities
{
    public const string OBJECT_NAME = "Boosters";

    /// <summary>The quantity of a booster type the player does not have.</summary>
    public const float NONE_MARKER = float.MinValue;

    /// <summary>What the first rungs of the aid-strength boosters give, for a read that finds no booster.</summary>
    public const int DEFAULT_SECONDS_ADDED_BY_TIME_ADD_AID = 10;
    public const int DEFAULT_TRIES_GIVEN_BY_TWO_CHANCES_AID = 2;

    private static readonly ServiceSlot<BoosterManager> s_slot = new();
    private List<BaseBooster>? _allAvailableBoosters;

    public static BoosterManager? currentBoosterManager => s_slot.current;

    /// <summary>A quantity source read in place of the published manager, when one is installed.</summary>
    public static readonly ServiceSlot<IBoosterQuantities> quantities = new();

    protected override void awake() => s_slot.publish(this);

    protected override void onDestroy() => s_slot.withdraw(this);

    /// <summary>
    /// Every active booster on this object and under it, in tree order, collected on first read. An empty
    /// collection is not kept, so boosters that arrive after an early read are still found.
    /// </summary>
    public List<BaseBooster> allAvailableBoosters
    {
        get
        {
            if (_allAvailableBoosters is { Count: > 0 } kept) return kept;
            var found = new List<BaseBooster>(getComponentsInChildren<BaseBooster>());
            if (found.Count > 0) _allAvailableBoosters = found;
            return found;
        }
    }

    /// <summary>Builds the manager and one booster of every type under <paramref name="parent"/>.</summary>
    public static BoosterManager create(SceneObject? parent)
    {
        var o = new SceneObject(OBJECT_NAME, parent);
        var manager = o.addComponent<BoosterManager>();
        foreach (var make in BoosterCatalogue.all) make(o);
        return manager;
    }

    public static BaseBooster? getBoosterForType(BOOSTER_TYPE boosterType)
    {
        var manager = currentBoosterManager;
        if (manager is null) return null;
        foreach (var booster in manager.allAvailableBoosters)
            if (booster.getBoosterType() == boosterType) return booster;
        return null;
    }

    /// <summary>The quantity of the rung in use; <see cref="NONE_MARKER"/> with no manager, no booster of the type or no rung in use.</summary>
    public static float getRelevantQuantityValueFromCurrentUpgradeInUseForBoosterType(BOOSTER_TYPE boosterType)
    {
        if (quantities.current is { } source) return source.getRelevantQuantityValueFromCurrentUpgradeInUseForBoosterType(boosterType);
        return getBoosterForType(boosterType)?.currentInUseUpgrade?.relevantQuantity ?? NONE_MARKER;
    }

    float IBoosterQuantities.getRelevantQuantityValueFromCurrentUpgradeInUseForBoosterType(BOOSTER_TYPE boosterType) =>
        getBoosterForType(boosterType)?.currentInUseUpgrade?.relevantQuantity ?? NONE_MARKER;

    /// <summary>Seconds the time-add aid adds: the booster's integer part, or the first rung's 10 when there is none.</summary>
    public static int getSecondsAddedByTimeAddAid() =>
        orDefault(getRelevantQuantityValueFromCurrentUpgradeInUseForBoosterType(BOOSTER_TYPE.INCREASE_TIME_ADDED_IN_TIME_ADD_AID_BOOST), DEFAULT_SECONDS_ADDED_BY_TIME_ADD_AID);

    /// <summary>Tries the two-chances aid gives: the booster's integer part, or the first rung's 2 when there is none.</summary>
    public static int getTriesGivenByTwoChancesAid() =>
        orDefault(getRelevantQuantityValueFromCurrentUpgradeInUseForBoosterType(BOOSTER_TYPE.INCREASE_SWIPES_IN_MULTIPLE_SWIPE_AID_BOOST), DEFAULT_TRIES_GIVEN_BY_TWO_CHANCES_AID);

    // The none marker would truncate to int.MinValue seconds or tries; it reads as the first rung instead.
    private static int orDefault(float quantity, int firstRung) => quantity == NONE_MARKER ? firstRung : (int)quantity;
}
