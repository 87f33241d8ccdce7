namespace Tavolin.Stages;

/// <summary>Base of the number-search stages.</summary>
public abstract class BaseNumberSearchStage : BaseSearchStage
{
}
