/*
 * Moves the shared container of the eyes by tweening its anchors, and brings it back to where it
 * stood at start. start records the anchors and their span before anything has moved, and both
 * moves hand those values to AnchorBox. Without a living container start leaves the controller
 * uninitialized, and the moves answer an empty sequence that callers can still chain.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Tweens;

namespace Tavolin.Character.Face;

/// <summary>Moves the box that holds both eyes.</summary>
public sealed class EyeboxMovementController : Component
{
    public RectTransform? eyeboxContainer;
    public Vector2 _defaultPositionAnchorMaxEyeboxContainer, _defaultPositionAnchorMinEyeboxContainer;
    public float _defaultAnchorHeightEyeboxContainer, _defaultAnchorWidthEyeboxContainer;
    public bool _isInitialized;
    public bool isInitialized => _isInitialized;

    protected override void start()
    {
        if (!isAlive(eyeboxContainer)) return;
        _defaultPositionAnchorMaxEyeboxContainer = eyeboxContainer.anchorMax;
        _defaultPositionAnchorMinEyeboxContainer = eyeboxContainer.anchorMin;
        var size = eyeboxContainer.anchorMax - eyeboxContainer.anchorMin;
        _defaultAnchorWidthEyeboxContainer = size.X;
        _defaultAnchorHeightEyeboxContainer = size.Y;
        _isInitialized = true;
    }

    /// <summary>
    /// Passes the size recorded at start, not the current one, so a move begun halfway through
    /// another doesn't take a passing size as its target.
    /// </summary>
    public Sequence moveEyeboxContainer(Vector2 normalizedCenterPosition, float d) =>
        isAlive(eyeboxContainer)
            ? AnchorBox.moveCentre(eyeboxContainer, normalizedCenterPosition, new Vector2(_defaultAnchorWidthEyeboxContainer, _defaultAnchorHeightEyeboxContainer), d)
            : Tweens.sequence();

    public Sequence resetToDefault(float d) =>
        isAlive(eyeboxContainer)
            ? AnchorBox.move(eyeboxContainer, _defaultPositionAnchorMinEyeboxContainer, _defaultPositionAnchorMaxEyeboxContainer, d)
            : Tweens.sequence();
}
