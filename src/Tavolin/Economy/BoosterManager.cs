using Tavolin.Engine.Hosting;

namespace Tavolin.Economy;

/// <summary>What the game asks of the player's boosters: the quantity of the upgrade in use per booster type.</summary>
public interface IBoosterQuantities
{
    /// <summary>The quantity of the upgrade in use, or <see cref="float.MinValue"/> when the player has none.</summary>
    float getRelevantQuantityValueFromCurrentUpgradeInUseForBoosterType(BOOSTER_TYPE boosterType);
}

/// <summary>The game's door to the boosters.</summary>
// STAND-IN(boosters): the booster ladders and their store come with the boosters issue, which publishes
// itself in `quantities`; until then the player owns no upgrade and every type answers the lowest float.
public static class BoosterManager
{
    static BoosterManager() => EngineStatics.registerReset(static () => quantities = null);

    public static IBoosterQuantities? quantities { get; set; }

    public static float getRelevantQuantityValueFromCurrentUpgradeInUseForBoosterType(BOOSTER_TYPE boosterType) =>
        quantities?.getRelevantQuantityValueFromCurrentUpgradeInUseForBoosterType(boosterType) ?? float.MinValue;
}
