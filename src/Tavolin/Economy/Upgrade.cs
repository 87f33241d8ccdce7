namespace Tavolin.Economy;

/// <summary>One rung of a booster's ladder: its identifier, its value, its diamond price and its place (1 = first).</summary>
public sealed class Upgrade
{
    public Upgrade(string upgradeId, float relevantQuantity, int costInGameCurrency, int rank)
    {
        this.upgradeId = upgradeId;
        this.relevantQuantity = relevantQuantity;
        this.costInGameCurrency = costInGameCurrency;
        this.rank = rank;
    }

    public string upgradeId { get; }
    public float relevantQuantity { get; }
    public int costInGameCurrency { get; }
    public int rank { get; }

    public override string ToString() => $"{upgradeId} ({relevantQuantity}, {costInGameCurrency} diamonds, rank {rank})";
}
