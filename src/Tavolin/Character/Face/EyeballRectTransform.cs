/*
 * Keeps one eyeball's anchors within a limit circle around the centre of its parent. The first
 * initialize call measures the ball and the circle, and later calls return at once, so it has to
 * run before a corner is set. Setting either corner derives the ball's centre, tests it with fits,
 * then stores both corners and writes them to the transform. A refused corner changes nothing, so
 * the getters return the last accepted place.
 */
using System.Numerics;
using Tavolin.Engine;

namespace Tavolin.Character.Face;

/// <summary>
/// An eyeball that stays inside its eye: a corner it is given is taken only while the whole ball
/// stays within a circle just inside the eye's rim, so a sweep stops at the rim and follows again
/// once the path comes back inside.
/// </summary>
public sealed class EyeballRectTransform : Component
{
    public RectTransform? _rectTransform;
    public float _defaultAnchorHeightEyeBall, _defaultAnchorWidthEyeBall;
    public float parentWidth, limitingRadius;
    public bool _isInitialized;
    private Vector2 _limitingAnchorMax, _limitingAnchorMin;

    public bool isInitialized => _isInitialized;

    protected override void start() => initialize();

    public void initialize()
    {
        if (_isInitialized) return;
        _rectTransform ??= rectTransform;
        var r = _rectTransform;
        _defaultAnchorWidthEyeBall = r.anchorMax.X - r.anchorMin.X;
        _defaultAnchorHeightEyeBall = r.anchorMax.Y - r.anchorMin.Y;
        _limitingAnchorMax = r.anchorMax;
        _limitingAnchorMin = r.anchorMin;
        // Recovers the parent's width from the ball's own: a rect 30 wide whose anchors span 0.3
        // gives 100, and so a limit radius of 49. A zero span gives 0 instead of a division by
        // zero.
        parentWidth = _defaultAnchorWidthEyeBall > 0f ? r.rect.width / _defaultAnchorWidthEyeBall : 0f;
        limitingRadius = 0.49f * parentWidth;
        _isInitialized = true;
    }

    private Vector2 size => new(_defaultAnchorWidthEyeBall, _defaultAnchorHeightEyeBall);

    private bool fits(Vector2 centre)
    {
        // Turns the offset in anchor fractions into the unit of the rect widths. With a parent of
        // 100 and a ball of 30, a centre at (0.7, 0.5) gives 20 + 15 = 35, within 49; at (0.9,
        // 0.5) it gives 55 and is refused.
        float distance = parentWidth * (new Vector2(0.5f, 0.5f) - centre).Length();
        float ballWidth = isAlive(_rectTransform) ? _rectTransform.rect.width * MathF.Abs(_rectTransform.localScale.X) : 0f;
        return distance + ballWidth / 2f <= limitingRadius;
    }

    public Vector2 limitingAnchorMax
    {
        get => _limitingAnchorMax;
        set
        {
            if (Vector2.DistanceSquared(value, _limitingAnchorMax) < 1e-10f || !fits(value - size / 2f)) return;
            _limitingAnchorMax = value;
            _limitingAnchorMin = value - size;
            if (!isAlive(_rectTransform)) return;
            _rectTransform.anchorMax = value;
            _rectTransform.anchorMin = value - size;
        }
    }

    public Vector2 limitingAnchorMin
    {
        get => _limitingAnchorMin;
        set
        {
            if (Vector2.DistanceSquared(value, _limitingAnchorMin) < 1e-10f || !fits(value + size / 2f)) return;
            _limitingAnchorMin = value;
            _limitingAnchorMax = value + size;
            if (!isAlive(_rectTransform)) return;
            _rectTransform.anchorMin = value;
            _rectTransform.anchorMax = value + size;
        }
    }
}
