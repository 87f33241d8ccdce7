/*
 * Bobs a rocket image by tweening its top and bottom anchors together in an endless loop. Start,
 * enabling and setting the permission flag all go through runAnimation, which first stops the
 * previous loop and then starts a new one only if the flag is set and the image is alive. The rest
 * position, captured once on the first permitted run, is the base for each leg and for every
 * reset.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Tweens;

namespace Tavolin.Economy.Indicators;

/// <summary>The rocket that bobs on the opening screen's boosters icon once the screen's animation allows it.</summary>
public sealed class BoostIconLaunchingAnimation : Component
{
    public const float CYCLE_SECONDS = 1.25f;

    public RectTransform? rocketBoostImageRectTransform;
    public Sequence? runningSequence;
    public bool isInitialized;
    public Vector4 originalAnchorMinMax;
    private bool _isAnimationRunAllowed;

    public bool isAnimationRunAllowed
    {
        get => _isAnimationRunAllowed;
        set
        {
            _isAnimationRunAllowed = value;
            runAnimation(CYCLE_SECONDS);
        }
    }

    protected override void start() => runAnimation(CYCLE_SECONDS);
    protected override void onEnable() => runAnimation(CYCLE_SECONDS);
    protected override void onDisable() => killAnimation();

    public void runAnimation(float d)
    {
        killAnimation();
        if (!_isAnimationRunAllowed || !isAlive(rocketBoostImageRectTransform)) return;
        var r = rocketBoostImageRectTransform;
        if (!isInitialized)
        {
            // Packed as min X, min Y, max X, max Y, so Y and W are the vertical pair that leg
            // offsets. Capturing again in mid-bob would make a displaced position the new rest.
            originalAnchorMinMax = new Vector4(r.anchorMin.X, r.anchorMin.Y, r.anchorMax.X, r.anchorMax.Y);
            isInitialized = true;
        }
        putBack();
        // The middle leg covers twice the distance, from +0.03 to -0.03, so it gets two quarters
        // and the speed stays even: 1.25 s splits into 0.3125, 0.625 and 0.3125.
        float q = d / 4f;
        var s = Tweens.sequence();
        leg(s, r, 0.03f, q);
        leg(s, r, -0.03f, 2f * q);
        leg(s, r, 0f, q);
        runningSequence = s.setLoops(-1);
    }

    private void leg(Sequence s, RectTransform r, float dy, float duration)
    {
        s.append(Tweens.to(() => r.anchorMax.Y, y => r.anchorMax = new Vector2(r.anchorMax.X, y), originalAnchorMinMax.W + dy, duration).setEase(Ease.LINEAR).setTarget(r));
        s.join(Tweens.to(() => r.anchorMin.Y, y => r.anchorMin = new Vector2(r.anchorMin.X, y), originalAnchorMinMax.Y + dy, duration).setEase(Ease.LINEAR).setTarget(r));
    }

    private void putBack()
    {
        if (!isInitialized || !isAlive(rocketBoostImageRectTransform)) return;
        rocketBoostImageRectTransform.anchorMin = new Vector2(originalAnchorMinMax.X, originalAnchorMinMax.Y);
        rocketBoostImageRectTransform.anchorMax = new Vector2(originalAnchorMinMax.Z, originalAnchorMinMax.W);
    }

    public void killAnimation()
    {
        putBack();
        var running = runningSequence;
        runningSequence = null;
        running?.kill(true);
        // Completing the sequence may move the anchors again, so the rest position is written once
        // more after the kill.
        putBack();
    }
}
