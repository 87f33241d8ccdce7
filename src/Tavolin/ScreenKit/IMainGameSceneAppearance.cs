using Tavolin.Engine.Tweens;

namespace Tavolin.ScreenKit;

/// <summary>
/// The main-game scene's entrance, as the navigator starts it once the scene is on stage. A scene
/// without this component runs its own entrance in its first frame.
/// </summary>
public interface IMainGameSceneAppearance
{
    /// <summary>The entrance sequence, or null when the scene is not ready yet and runs it later on its own.</summary>
    Sequence? runAppearAnimation(bool showObjectives);

    /// <summary>Shows the tap-to-start button over the duration; null when the scene has none.</summary>
    Sequence? runStartButtonAnimation(float duration);
}
