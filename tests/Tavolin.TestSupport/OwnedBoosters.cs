using Tavolin.Economy;

namespace Tavolin.Tests.Support;

/// <summary>The player's boosters as a test gives them: the listed types at their quantities, every other type none.</summary>
internal sealed class OwnedBoosters(params (BOOSTER_TYPE type, float quantity)[] owned) : IBoosterQuantities
{
    public float getRelevantQuantityValueFromCurrentUpgradeInUseForBoosterType(BOOSTER_TYPE boosterType)
    {
        foreach (var (type, quantity) in owned)
            if (type == boosterType) return quantity;
        return float.MinValue;
    }
}
