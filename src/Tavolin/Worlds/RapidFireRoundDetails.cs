using Tavolin.Rules.Core;

namespace Tavolin.Worlds;

/// <summary>One entry of a rapid-fire list: the theme the rule belongs to, its identifier and its creation record (may be null).</summary>
public class RapidFireRoundDetails
{
    public string? worldId;
    public string? operatorCombinationId;
    public OpComboCreationAdditionalInfo? creationInfo;

    public RapidFireRoundDetails(string? worldId, string? operatorCombinationId, OpComboCreationAdditionalInfo? creationInfo)
    {
        this.worldId = worldId;
        this.operatorCombinationId = operatorCombinationId;
        this.creationInfo = creationInfo;
    }
}
