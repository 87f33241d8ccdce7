/*
 * Slides a banner by tweening its anchors between a box one parent height above its parent (Y 1 to
 * 2) and the parent's own box (Y 0 to 1). Each instance publishes itself in a shared slot on
 * awake, and the static show and hide methods reach the banner through that slot. Both return a
 * sequence even when there is no live banner, so callers can use the result without a null check.
 * The spin helper needs no instance.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Text;
using Tavolin.Engine.Tweens;
using Tavolin.Foundation.Localization;

namespace Tavolin.Economy.Indicators;

/// <summary>
/// The banner that slides in at the top of the main-game scene when an initial score boost was
/// applied, and the helpers the multiplier indicators share: the endless spin and the factor text.
/// </summary>
public sealed class BoosterAnimations : Component
{
    private static readonly ServiceSlot<BoosterAnimations> s_slot = new();

    public static BoosterAnimations? boosterAnimationsSingleton => s_slot.current;

    public RectTransform? topBoosterNotificationRectTransform;
    public Label? topBoosterNotificationTextGUI;

    protected override void awake()
    {
        // The replaced instance loses its references, so if its start has yet to run it returns
        // early and leaves the banner alone.
        if (s_slot.current is { } previous && previous != this)
        {
            previous.topBoosterNotificationRectTransform = null;
            previous.topBoosterNotificationTextGUI = null;
        }
        s_slot.publish(this);
    }

    protected override void start()
    {
        if (!isAlive(topBoosterNotificationRectTransform)) return;
        topBoosterNotificationRectTransform.anchorMin = new Vector2(0f, 1f);
        topBoosterNotificationRectTransform.anchorMax = new Vector2(1f, 2f);
        topBoosterNotificationRectTransform.sceneObject.setActive(false);
    }

    protected override void onDestroy() => s_slot.withdraw(this);

    public static Sequence runTopBoosterNotificationShowAnimation(string notificationText, float duration)
    {
        var s = Tweens.sequence();
        var banner = boosterAnimationsSingleton?.topBoosterNotificationRectTransform;
        if (!isAlive(banner)) return s;
        banner.sceneObject.setActive(true);
        if (boosterAnimationsSingleton!.topBoosterNotificationTextGUI is { } label && isAlive(label))
        {
            label.text = notificationText;
            label.setVerticesDirty();
        }
        // The starting box is set again, so the slide begins above the parent wherever the banner
        // was left.
        banner.anchorMin = new Vector2(0f, 1f);
        banner.anchorMax = new Vector2(1f, 2f);
        return s.append(banner.doAnchorMax(Vector2.One, duration).setEase(Ease.LINEAR)).join(banner.doAnchorMin(Vector2.Zero, duration).setEase(Ease.LINEAR));
    }

    public static Sequence runTopBoosterNotificationHideAnimation(float duration)
    {
        var s = Tweens.sequence();
        var banner = boosterAnimationsSingleton?.topBoosterNotificationRectTransform;
        // A banner that is already inactive gets an empty sequence, with no slide and no
        // completion callback.
        if (!isAlive(banner) || !banner.sceneObject.activeSelf) return s;
        return s.append(banner.doAnchorMax(new Vector2(1f, 2f), duration).setEase(Ease.LINEAR))
            .join(banner.doAnchorMin(new Vector2(0f, 1f), duration).setEase(Ease.LINEAR))
            .onComplete(() => { if (isAlive(banner)) banner.sceneObject.setActive(false); });
    }

    /// <summary>A full turn about z every <paramref name="duration"/> seconds, for ever.</summary>
    public static Tween runBoostRotationAnimation(RectTransform objectToRotate, float duration)
    {
        // Starting from 0 makes the end pose of 360 degrees look the same as the start, so the
        // linear loop repeats without a visible jump.
        objectToRotate.localRotation = 0f;
        return objectToRotate.doLocalRotate(360f, duration, RotateMode.FAST_BEYOND_360).setEase(Ease.LINEAR).setLoops(-1);
    }

    /// <summary>"1.5" in the numeric font, then a small x.</summary>
    public static string getMultiplerText(float value) =>
        TextUtil.getFloatNumericTextWithCorrectFontTag(value, 1) + TextUtil.getPercentageSizeText("x", 60f);
}
