using Tavolin.Engine;

namespace Tavolin.Foundation.Platform;

/// <summary>
/// Lets its canvas pass a second texture-coordinate channel to its shaders. The engine's meshes
/// always carry every channel they were built with, so there is nothing to switch on.
/// </summary>
public sealed class SetCanvasShaderChannels : Component
{
    /// <summary>The canvas concerned (scene data).</summary>
    public Canvas? canvas;

    protected override void start() { }
}
