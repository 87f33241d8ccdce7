/*
 * Keeps a diamond count hidden and parked one parent width to the left until it is asked for, then
 * slides it into view over 0.7 seconds. The start step parks the strip and subscribes to balance
 * changes, and the slide itself is begun from outside or through the home screen reload. A latch,
 * isAnimationRun, lets the slide happen once per component. The count text is read afresh from the
 * global balance, both just before the slide and on each change notification.
 */
using System.Globalization;
using System.Numerics;
using Tavolin.Economy.Diamonds;
using Tavolin.Engine;
using Tavolin.Engine.Text;
using Tavolin.Engine.Tweens;
using Tavolin.Foundation;

namespace Tavolin.Character.Effects;

/// <summary>
/// The opening screen's diamond balance: parked off to the left until the icon row is in, then it
/// slides in once; its count follows every change of the balance.
/// </summary>
public sealed class CurrencyCountContainerAnimation : Component
{
    public const float SLIDE_SECONDS = 0.7f;

    public SceneObject? currencyCountContainer;
    public RectTransform? currencyCountContainerRT;
    public Label? countTextGUI;
    public bool isAnimationRun;

    protected override void start() => prepareForGameStartUpAnimation();

    public void prepareForGameStartUpAnimation()
    {
        if (isAlive(currencyCountContainer)) currencyCountContainer.setActive(false);
        if (isAlive(currencyCountContainerRT))
        {
            // Only the horizontal anchors move: x from -1 to 0 puts the strip just past the
            // parent's left edge, and the slide ends at 0 to 1. Parking again after the slide
            // would hide the strip for good, because nothing here clears isAnimationRun.
            currencyCountContainerRT.anchorMin = new Vector2(-1f, currencyCountContainerRT.anchorMin.Y);
            currencyCountContainerRT.anchorMax = new Vector2(0f, currencyCountContainerRT.anchorMax.Y);
        }
        SynchronousNotificationCenter.registerForNotification(this, InGameCurrencyGlobal.IN_GAME_GLOBAL_CURRENCY_COUNT_CHANGED_NOTIFICATION, refreshCountText);
    }

    /// <summary>
    /// Goes through the same latch, so a reload after the strip has already come in does nothing.
    /// </summary>
    public void prepareForHomeScreenReload() => runCurrencyCountAnimation();

    protected override void onDestroy() =>
        SynchronousNotificationCenter.deregisterForNotification(this, InGameCurrencyGlobal.IN_GAME_GLOBAL_CURRENCY_COUNT_CHANGED_NOTIFICATION);

    /// <summary>The strip slides in from the left; it does so once, and later calls give null.</summary>
    public Sequence? runCurrencyCountAnimation()
    {
        // The latch is set before the strip is checked, so a call that finds no live strip uses up
        // the one run as well.
        if (isAnimationRun) return null;
        isAnimationRun = true;
        refreshCountText(null);
        if (isAlive(currencyCountContainer)) currencyCountContainer.setActive(true);
        if (!isAlive(currencyCountContainerRT)) return null;
        var strip = currencyCountContainerRT;
        return Tweens.sequence()
            .append(strip.doAnchorMin(new Vector2(0f, strip.anchorMin.Y), SLIDE_SECONDS).setEase(Ease.LINEAR))
            .join(strip.doAnchorMax(new Vector2(1f, strip.anchorMax.Y), SLIDE_SECONDS).setEase(Ease.LINEAR))
            .setTarget(this);
    }

    public void refreshCountText(Notification? notification)
    {
        if (!isAlive(countTextGUI)) return;
        countTextGUI.text = InGameCurrencyGlobal.currentCurrencyCount.ToString(CultureInfo.InvariantCulture);
        countTextGUI.forceMeshUpdate();
    }
}
