/*
 * Draws a life as alive or dead from one flag. Setting the flag redraws at once, and start redraws
 * again so that an untouched icon also matches its flag.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;

namespace Tavolin.Game.Lives;

/// <summary>One life: full strength while alive; a dead life fades to half, shrinks and shows its dead markers.</summary>
public sealed class LifeIndicatorIcon : Component
{
    public readonly List<SceneObject> deadMarkers = new();
    public RectTransform? lifeIconTransform;
    private bool _isAlive = true;

    /// <summary>
    /// Hides the inherited member of this name; whether the object still exists is asked through
    /// EngineObject.isAlive(icon).
    /// </summary>
    public new bool isAlive
    {
        get => _isAlive;
        set
        {
            _isAlive = value;
            markAliveOrDead();
        }
    }

    protected override void start() => markAliveOrDead();

    public void markAliveOrDead()
    {
        foreach (var marker in deadMarkers)
            if (EngineObject.isAlive(marker)) marker.setActive(!_isAlive);
        setAlpha(_isAlive ? 1f : 0.5f);
        if (lifeIconTransform is null) return;
        // Insets are fractions of the parent: 0.1 spans 0.1 to 0.9, or 80% of each side, and 0.2
        // spans 60%.
        float inset = _isAlive ? 0.1f : 0.2f;
        lifeIconTransform.anchorMin = new Vector2(inset);
        lifeIconTransform.anchorMax = new Vector2(1f - inset);
    }

    public void muteAllGraphics() => setAlpha(0.5f);

    public void unmuteAllGraphics() => setAlpha(1f);

    private void setAlpha(float alpha)
    {
        // Includes inactive children, and replaces only alpha so each graphic keeps its own
        // colour.
        foreach (var graphic in getComponentsInChildren<Graphic>(true))
        {
            var c = graphic.color;
            graphic.color = new Color(c.r, c.g, c.b, alpha);
        }
    }
}
