namespace Tavolin.Stages;

/// <summary>Base of the shape-search stages.</summary>
public abstract class BaseShapeSearchStage : BaseSearchStage
{
}
