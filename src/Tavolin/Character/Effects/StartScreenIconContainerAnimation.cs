/*
 * Pops in the opening screen's icons and then keeps its lasting motion going. The icons are shrunk
 * to nothing at start, the conductor runs the pop-in, and when that completes it calls
 * runSettingsIconRotationAnimation, which starts the endless spin and lets the rocket move.
 */
using System.Numerics;
using Tavolin.Economy.Indicators;
using Tavolin.Engine;
using Tavolin.Engine.Tweens;
using Tavolin.Foundation.Audio;

namespace Tavolin.Character.Effects;

/// <summary>The opening screen's icon row: the icons pop in one after another; then the boosters rocket may bob.</summary>
public sealed class StartScreenIconContainerAnimation : Component
{
    public RectTransform?[] iconContainers = Array.Empty<RectTransform?>();
    public RectTransform? settingsIcon;
    public BoostIconLaunchingAnimation? boostIconLaunchAnimation;
    public Tween? iconForeverRotationSequence;

    protected override void start() => prepareForGameStartUpAnimation();

    public void prepareForGameStartUpAnimation()
    {
        // Only X and Y go to zero; the pop-in brings them back to one.
        foreach (var icon in iconContainers) if (isAlive(icon)) icon.localScale = new Vector3(0f, 0f, 1f);
    }

    public void prepareForHomeScreenReload() => runSettingsIconRotationAnimation(3f);

    /// <summary>Container i of n grows over duration × (i + 2) / (n + 1), all starting together, each with a pop at 80 % of its time.</summary>
    public Sequence runAnimationSequence(float duration)
    {
        var s = Tweens.sequence();
        int n = iconContainers.Length;
        for (int i = 0; i < n; i++)
        {
            // A missing icon is skipped but still counts in n, so the others keep their timing.
            if (iconContainers[i] is not { } icon || !isAlive(icon)) continue;
            // With four icons and 1.25 s the times are 0.5, 0.75, 1 and 1.25 s, so the last one
            // ends exactly at the duration.
            float t = duration * (i + 2) / (n + 1);
            s.insert(0f, icon.doScale(Vector3.One, t).setEase(Ease.OUT_BACK));
            s.insertCallback(0.8f * t, () => AudioManager.playPopSound());
        }
        return s;
    }

    public void runSettingsIconRotationAnimation(float duration)
    {
        // The null check keeps a repeated call from stacking a second endless spin; the rocket is
        // allowed either way.
        if (iconForeverRotationSequence is null && isAlive(settingsIcon))
            iconForeverRotationSequence = settingsIcon.doLocalRotate(-360f, duration, RotateMode.FAST_BEYOND_360).setEase(Ease.LINEAR).setLoops(-1);
        if (isAlive(boostIconLaunchAnimation)) boostIconLaunchAnimation.isAnimationRunAllowed = true;
    }

    public void playOrPauseAnimationSequence() => iconForeverRotationSequence?.togglePause();

    protected override void onDisable() => iconForeverRotationSequence?.togglePause();
    /// <summary>
    /// Does nothing before the first spin exists, and leaves a spin that is already playing alone.
    /// </summary>
    protected override void onEnable() { if (iconForeverRotationSequence is { } t && !t.isPlaying()) t.play(); }
}
