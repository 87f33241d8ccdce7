using Tavolin.Engine;

namespace Tavolin.Foundation.Templates;

/// <summary>Before its first frame, deactivates its own object.</summary>
public sealed class DeactivateSelfAtStartScript : Component
{
    protected override void start() => sceneObject.setActive(false);
}
