using Tavolin.Engine;

namespace Tavolin;

/// <summary>Builds the game's root canvas on a scene runner; the desktop program and the test host start here.</summary>
public static class GameRoot
{
    public const string ROOT_CANVAS_NAME = "GameCanvas";

    /// <summary>Creates the root canvas the game's screens live under and returns it.</summary>
    public static SceneObject build(SceneRunner runner)
    {
        runner.clearColor = new Color(0.09f, 0.1f, 0.14f, 1f);
        var root = new SceneObject(ROOT_CANVAS_NAME);
        root.addComponent<Canvas>();
        return root;
    }
}
