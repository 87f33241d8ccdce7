using System.Numerics;
using Tavolin.Engine;

namespace Tavolin.Foundation.Templates;

/// <summary>Before its first frame, shrinks its object to nothing (an animation grows it later).</summary>
public sealed class InitialNoScaleScript : Component
{
    protected override void start()
    {
        // Every object has a rectangle transform here.
        rectTransform.localScale = Vector3.Zero;
    }
}
