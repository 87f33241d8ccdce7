using Tavolin.Rules.Core;

namespace Tavolin.Worlds;

/// <summary>A themed decider's rule entry: the rule's identifier, the level that introduces it and the least level it is used on once discovered.</summary>
public class WorldDiscoveryOperatorCombinationWrapper
{
    public string operatorCombinationId;
    public int levelOnWhichToDiscover;
    public int minLevelOnWhichToUseAfterDiscovery;

    public WorldDiscoveryOperatorCombinationWrapper(string operatorCombinationId, int levelOnWhichToDiscover, int minLevelOnWhichToUseAfterDiscovery)
    {
        this.operatorCombinationId = operatorCombinationId;
        this.levelOnWhichToDiscover = levelOnWhichToDiscover;
        this.minLevelOnWhichToUseAfterDiscovery = minLevelOnWhichToUseAfterDiscovery;
    }

    /// <summary>True once the rule has been answered at least once.</summary>
    public bool isOperatorCombinationDiscovered() => OperatorCombination.getOperatorResultTotalUsageCount(operatorCombinationId) > 0;

    /// <summary>The same object, or the same class with the same identifier.</summary>
    public override bool Equals(object? obj) =>
        ReferenceEquals(this, obj) || (obj is not null && obj.GetType() == GetType() &&
            string.Equals(((WorldDiscoveryOperatorCombinationWrapper)obj).operatorCombinationId, operatorCombinationId, StringComparison.Ordinal));

    // Equal entries hash alike, so sets and dictionaries of entries find each other.
    public override int GetHashCode() => HashCode.Combine(GetType(), StringComparer.Ordinal.GetHashCode(operatorCombinationId ?? ""));
}
