/*
 * Moves the two eye containers by tweening their anchor boxes, keeping each box at the size
 * recorded in start. Absolute moves clamp the corner to the eye's own horizontal band, relative
 * moves add an offset to the recorded resting corner and then take the same path, and resets go
 * straight to moveContainer. Moves depend on start having run with both containers alive, which
 * isInitialized reports.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Tweens;

namespace Tavolin.Character.Face;

/// <summary>Moves each eye's container inside the eye box; positions are the container's bottom-left corner.</summary>
public sealed class IndividualEyeMovementController : Component
{
    public RectTransform? leftEyeContainer, rightEyeContainer;
    public Vector2 _defaultAnchorMaxLeft, _defaultAnchorMinLeft, _defaultAnchorMaxRight, _defaultAnchorMinRight;
    public float _defaultAnchorHeight, _defaultAnchorWidth;
    public bool _isInitialized;
    public bool isInitialized => _isInitialized;

    protected override void start()
    {
        // With either container gone nothing is recorded and isInitialized stays false.
        if (!isAlive(leftEyeContainer) || !isAlive(rightEyeContainer)) return;
        _defaultAnchorMaxLeft = leftEyeContainer.anchorMax;
        _defaultAnchorMinLeft = leftEyeContainer.anchorMin;
        _defaultAnchorMaxRight = rightEyeContainer.anchorMax;
        _defaultAnchorMinRight = rightEyeContainer.anchorMin;
        // The left container's size serves both eyes, so a right container of another size takes
        // on the left one's when moved.
        var size = _defaultAnchorMaxLeft - _defaultAnchorMinLeft;
        _defaultAnchorWidth = size.X;
        _defaultAnchorHeight = size.Y;
        _isInitialized = true;
    }

    /// <summary>
    /// Does not clamp. The upper corner is the lower one plus the recorded size, which is zero
    /// until start has recorded it.
    /// </summary>
    public Sequence moveContainer(RectTransform? eyeContainer, Vector2 bottomLeftCornerNormalized, float d) =>
        isAlive(eyeContainer)
            ? AnchorBox.move(eyeContainer, bottomLeftCornerNormalized, bottomLeftCornerNormalized + new Vector2(_defaultAnchorWidth, _defaultAnchorHeight), d)
            : Tweens.sequence();

    // Lower bound first, then the upper one, so a box wider than its band ends at the upper limit.
    private Vector2 clamp(Vector2 corner, float minX, float maxX)
    {
        float x = corner.X < minX ? minX : corner.X;
        float y = corner.Y < 0f ? 0f : corner.Y;
        if (x > maxX) x = maxX;
        // Keeps the top edge at or below 1: with a height of 0.4, the corner's Y stops at 0.6.
        if (y > 1f - _defaultAnchorHeight) y = 1f - _defaultAnchorHeight;
        return new Vector2(x, y);
    }

    /// <summary>
    /// The left eye keeps to 0 to 0.6 of the width and the right to 0.4 to 1. With a box 0.3 wide,
    /// a corner X of 0.5 becomes 0.3 for the left eye and stays 0.5 for the right.
    /// </summary>
    public Sequence moveLeftEyeContainer(Vector2 corner, float d) => moveContainer(leftEyeContainer, clamp(corner, 0f, 0.6f - _defaultAnchorWidth), d);
    public Sequence moveRightEyeContainer(Vector2 corner, float d) => moveContainer(rightEyeContainer, clamp(corner, 0.4f, 1f - _defaultAnchorWidth), d);
    public Sequence moveBothEyeContainers(Vector2 corner, float d) => Tweens.sequence().append(moveLeftEyeContainer(corner, d)).join(moveRightEyeContainer(corner, d));

    /// <summary>
    /// The offset counts from the resting corner, not the current one, so repeating a call does not
    /// push the eye further.
    /// </summary>
    public Sequence moveLeftEyeContainerRelative(Vector2 normalizedRelativeMovement, float d) => moveLeftEyeContainer(_defaultAnchorMinLeft + normalizedRelativeMovement, d);
    public Sequence moveRightEyeContainerRelative(Vector2 normalizedRelativeMovement, float d) => moveRightEyeContainer(_defaultAnchorMinRight + normalizedRelativeMovement, d);
    public Sequence moveBothEyeContainersRelative(Vector2 normalizedRelativeMovement, float d) =>
        Tweens.sequence().append(moveLeftEyeContainerRelative(normalizedRelativeMovement, d)).join(moveRightEyeContainerRelative(normalizedRelativeMovement, d));

    public Sequence resetToDefault(RectTransform? eyeContainer, Vector2 defaultAnchorMax, Vector2 defaultAnchorMin, float d) => moveContainer(eyeContainer, defaultAnchorMin, d);
    public Sequence resetToDefaultLeftEyeContainer(float d) => resetToDefault(leftEyeContainer, _defaultAnchorMaxLeft, _defaultAnchorMinLeft, d);
    public Sequence resetToDefaultRightEyeContainer(float d) => resetToDefault(rightEyeContainer, _defaultAnchorMaxRight, _defaultAnchorMinRight, d);
    public Sequence resetToDefaultBothEyeContainers(float d) => Tweens.sequence().append(resetToDefaultLeftEyeContainer(d)).join(resetToDefaultRightEyeContainer(d));
}
