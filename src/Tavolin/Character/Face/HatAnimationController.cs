using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Tweens;

namespace Tavolin.Character.Face;

/// <summary>Shakes the hat now and then; only one shake runs, and stopping one puts the hat back.</summary>
public sealed class HatAnimationController : Component
{
    public RectTransform? hat;
    public Vector4 _hatAnchorMinMax;
    public Tween? _currentRunningTween;
    public bool _isInitialized;
    public bool isInitialized => _isInitialized;

    // The resting box is taken on waking, before any entrance moves the hat away to fly it in;
    // taken later, a reset would send the hat back off screen.
    protected override void awake()
    {
        if (isAlive(hat)) _hatAnchorMinMax = AnchorBox.record(hat);
    }

    protected override void start() => _isInitialized = true;

    /// <summary>A rotation shake or (49 chances in 101) a small up-and-down shake of the hat.</summary>
    public Tween? shakeHat(float d)
    {
        killCurrentRunningTween();
        if (!isAlive(hat)) return null;
        int r = RandomSource.cosmetic.range(0, 101);
        Tween shake = r > 49
            ? hat.doShakeRotation(d, 40f, 6f, 25f, true)
            : hat.doShakeAnchorPos(d, new Vector2(0f, 20f), 4f, 10f, true);
        // A shake may be recycled once killed (with the sequence it plays in), so it is let go of then.
        _currentRunningTween = shake.onKill(_forgetShake);
        return _currentRunningTween;
    }

    private readonly Action _forgetShake;

    public HatAnimationController() => _forgetShake = forgetShake;

    private void forgetShake() => _currentRunningTween = null;

    public void killCurrentRunningTween()
    {
        var running = _currentRunningTween;
        if (running is null) return;
        _currentRunningTween = null;
        running.kill(false);
        resetHat();
    }

    public void resetHat()
    {
        if (!isAlive(hat)) return;
        hat.anchorMin = new Vector2(_hatAnchorMinMax.X, _hatAnchorMinMax.Y);
        hat.anchorMax = new Vector2(_hatAnchorMinMax.Z, _hatAnchorMinMax.W);
        hat.offsetMin = Vector2.Zero;
        hat.offsetMax = Vector2.Zero;
        hat.localScale = Vector3.One;
        hat.localRotation = 0f;
    }
}
