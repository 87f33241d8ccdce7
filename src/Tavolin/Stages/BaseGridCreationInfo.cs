namespace Tavolin.Stages;

/// <summary>The stored record of one round of a stage or a round table.</summary>
public abstract class BaseGridCreationInfo
{
    /// <summary>Source text of this round for the stage-generator tool; records that cannot describe themselves give none.</summary>
    public virtual string? getCreationInfoString(string methodName, int roundIndex) => null;
}
