/*
 * Moves the moustache by tweening the anchors of its container. At start it records the
 * container's anchor corners and the span between them, and both moves depend on these: one keeps
 * the recorded size around a new centre, the other returns to the recorded corners. Call them only
 * once isInitialized is true, as the recorded values are zero until then.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Tweens;

namespace Tavolin.Character.Face;

/// <summary>Moves the face's moustache with the gaze.</summary>
public sealed class MoustacheMovementController : Component
{
    public RectTransform? moustacheContainer;
    public Vector2 _defaultPositionAnchorMax, _defaultPositionAnchorMin;
    public float _defaultAnchorHeight, _defaultAnchorWidth;
    public bool _isInitialized;
    public bool isInitialized => _isInitialized;

    protected override void start()
    {
        if (!isAlive(moustacheContainer)) return;
        _defaultPositionAnchorMax = moustacheContainer.anchorMax;
        _defaultPositionAnchorMin = moustacheContainer.anchorMin;
        // Anchors from 0.3 to 0.7 on one axis give a size of 0.4.
        var size = _defaultPositionAnchorMax - _defaultPositionAnchorMin;
        _defaultAnchorWidth = size.X;
        _defaultAnchorHeight = size.Y;
        _isInitialized = true;
    }

    public Sequence moveMoustache(Vector2 normalizedCenterPosition, float d) =>
        isAlive(moustacheContainer)
            ? AnchorBox.moveCentre(moustacheContainer, normalizedCenterPosition, new Vector2(_defaultAnchorWidth, _defaultAnchorHeight), d)
            : Tweens.sequence();

    public Sequence resetToDefault(float d) =>
        isAlive(moustacheContainer) ? AnchorBox.move(moustacheContainer, _defaultPositionAnchorMin, _defaultPositionAnchorMax, d) : Tweens.sequence();
}
