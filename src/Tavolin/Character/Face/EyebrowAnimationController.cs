/*
 * Builds the tweens that turn the eyebrows and shift them up or down. start needs both eyebrows
 * alive; it records their anchors and one height, which the vertical moves and the resets rely on.
 * The methods for one side pass their eyebrow to the shared rotate, move and reset methods, and
 * those for both sides join the two results so they run together. A missing eyebrow yields an
 * empty sequence.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Tweens;

namespace Tavolin.Character.Face;

/// <summary>Turns and raises the eyebrows; the right one turns as the left one's mirror image.</summary>
public sealed class EyebrowAnimationController : Component
{
    public RectTransform? leftEyebrow, rightEyebrow;
    public Vector2 _defaultAnchorMaxLeft, _defaultAnchorMinLeft, _defaultAnchorMaxRight, _defaultAnchorMinRight;
    public float _defaultAnchorHeight;
    public bool _isInitialized;
    public bool isInitialized => _isInitialized;

    protected override void start()
    {
        if (!isAlive(leftEyebrow) || !isAlive(rightEyebrow)) return;
        _defaultAnchorMaxLeft = leftEyebrow.anchorMax;
        _defaultAnchorMinLeft = leftEyebrow.anchorMin;
        _defaultAnchorMaxRight = rightEyebrow.anchorMax;
        _defaultAnchorMinRight = rightEyebrow.anchorMin;
        // Measured on the left eyebrow and used for both, so a vertical move gives either eyebrow
        // this height.
        _defaultAnchorHeight = _defaultAnchorMaxLeft.Y - _defaultAnchorMinLeft.Y;
        _isInitialized = true;
    }

    public static Sequence rotateEyebrow(RectTransform? eyebrow, float rotationAngle, float d) =>
        isAlive(eyebrow) ? Tweens.sequence().append(eyebrow.doLocalRotate(rotationAngle, d)) : Tweens.sequence();

    public Sequence rotateLeftEyebrow(float angle, float d) => rotateEyebrow(leftEyebrow, angle, d);
    /// <summary>
    /// The sign is flipped here, so callers pass the same angle for both sides: 20 turns the left
    /// eyebrow to 20 and the right one to -20.
    /// </summary>
    public Sequence rotateRightEyebrow(float angle, float d) => rotateEyebrow(rightEyebrow, -angle, d);
    public Sequence rotateBothEyebrows(float angle, float d) => Tweens.sequence().append(rotateLeftEyebrow(angle, d)).join(rotateRightEyebrow(angle, d));

    /// <summary>The eyebrow's top edge to the height given, kept inside the face; x stays.</summary>
    public Sequence moveEyebrowYAxis(RectTransform? eyebrow, float topEdgePositionNormalized, float d)
    {
        if (!isAlive(eyebrow)) return Tweens.sequence();
        float t = topEdgePositionNormalized > 1f ? 1f : topEdgePositionNormalized;
        float h = _defaultAnchorHeight;
        // Too low a top edge is lifted so the eyebrow rests on the bottom with its full height.
        // With a height of 0.2, a top of 0.1 gives 0 to 0.2, a top of 0.9 gives 0.7 to 0.9, and
        // 1.5 was already cut to 1, giving 0.8 to 1.
        float maxY = t - h < 0f ? h : t;
        float minY = t - h <= 0f ? 0f : t - h;
        return AnchorBox.move(eyebrow, new Vector2(eyebrow.anchorMin.X, minY), new Vector2(eyebrow.anchorMax.X, maxY), d);
    }

    public Sequence moveLeftEyebrowYAxis(float top, float d) => moveEyebrowYAxis(leftEyebrow, top, d);
    public Sequence moveRightEyebrowYAxis(float top, float d) => moveEyebrowYAxis(rightEyebrow, top, d);
    public Sequence moveBothEyebrowsYAxis(float top, float d) => Tweens.sequence().append(moveLeftEyebrowYAxis(top, d)).join(moveRightEyebrowYAxis(top, d));

    public Sequence resetToDefault(RectTransform? eyebrow, Vector2 defaultAnchorMax, Vector2 defaultAnchorMin, float d) =>
        Tweens.sequence().append(rotateEyebrow(eyebrow, 0f, d)).join(moveEyebrowYAxis(eyebrow, defaultAnchorMax.Y, d));

    public Sequence resetToDefaultLeftEyebrow(float d) => resetToDefault(leftEyebrow, _defaultAnchorMaxLeft, _defaultAnchorMinLeft, d);
    public Sequence resetToDefaultRightEyebrow(float d) => resetToDefault(rightEyebrow, _defaultAnchorMaxRight, _defaultAnchorMinRight, d);
    public Sequence resetToDefaultBothEyebrows(float d) => Tweens.sequence().append(resetToDefaultLeftEyebrow(d)).join(resetToDefaultRightEyebrow(d));
}
