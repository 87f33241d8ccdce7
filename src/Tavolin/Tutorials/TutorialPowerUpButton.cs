using Tavolin.Engine;

namespace Tavolin.Tutorials;

/// <summary>
/// An aid button of the tutorial screen: it only shows where the aid sits and whether it is marked in
/// use. The aids of play are not used here: setting one up clears the aid statics a paused game under
/// the tutorial still needs.
/// </summary>
public sealed class TutorialPowerUpButton : Component
{
    public int powerUpType;
    public SceneObject? inUseIndicator;

    public bool isInUseIndicatorShown => inUseIndicator is { } o && isAlive(o) && o.activeSelf;

    public void showInUseIndicator() => inUseIndicator?.setActive(true);

    public void hideInUseIndicator() => inUseIndicator?.setActive(false);
}
