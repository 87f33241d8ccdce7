using Tavolin.Engine;

namespace Tavolin.Benchmarks;

/// <summary>Starts endless tweens on objects of a tree, for frame benchmarks.</summary>
internal static class TweenLoad
{
    public static int start(SceneObject root, int count)
    {
        // Filled in once the tween system is part of the engine.
        return 0;
    }
}
