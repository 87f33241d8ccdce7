/*
 * Moves the boosters page between its expanded and collapsed layouts by tweening anchors, which
 * are fractions of the parent's size. start measures the expanded anchors from the layout as it
 * stands, while the collapsed ones are assigned from outside; collapse and expand then build a
 * sequence towards one set or the other. start therefore has to run before the first collapse, or
 * expand would have no measured place to return to. Both methods return their sequence, so
 * BoosterScreensManager can chain a category's slide after the collapse.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Tweens;

namespace Tavolin.Economy;

/// <summary>
/// The boosters main screen's two states: expanded (the icons with their progress fill the page) and
/// collapsed (the icons shrink to their titles in a band and an expand button shows below them).
/// </summary>
public sealed class BoostMainScreenAnimation : Component
{
    public List<BoostMainScreenIconGUI> allIconGUIs = new();
    public RectTransform? currencyContainerRectTransform;
    public RectTransform? boostIconsContainerRectTransform;
    public RectTransform? expandButtonRectTransform;
    /// <summary>
    /// Assigned by BoosterScreenTemplates, where the icon band collapses to 0.69 to 0.8 of the page
    /// height.
    /// </summary>
    public float collapsedStateIconContainerMinAnchorY, collapsedStateIconContainerMaxAnchorY;
    public float collapsedStateCurrencyContainerMinAnchorY, collapsedStateCurrencyContainerMaxAnchorY;
    /// <summary>
    /// Overwritten by start for each container that is alive; values assigned earlier are lost.
    /// </summary>
    public float expandedStateIconContainerMinAnchorY, expandedStateIconContainerMaxAnchorY;
    public float expandedStateCurrencyContainerMinAnchorY, expandedStateCurrencyContainerMaxAnchorY;
    public float expandButtonAnchorHeight = 0.03f;
    /// <summary>Where an icon's halves meet while expanded (a fraction of its height).</summary>
    public float iconSplitY = 0.4f;

    protected override void start()
    {
        if (isAlive(boostIconsContainerRectTransform))
        {
            expandedStateIconContainerMinAnchorY = boostIconsContainerRectTransform.anchorMin.Y;
            expandedStateIconContainerMaxAnchorY = boostIconsContainerRectTransform.anchorMax.Y;
        }
        if (isAlive(currencyContainerRectTransform))
        {
            expandedStateCurrencyContainerMinAnchorY = currencyContainerRectTransform.anchorMin.Y;
            expandedStateCurrencyContainerMaxAnchorY = currencyContainerRectTransform.anchorMax.Y;
        }
        if (isAlive(expandButtonRectTransform))
        {
            // Parks the button just below the page, from -0.03 to 0 with the default height, where
            // expand also returns it.
            setY(expandButtonRectTransform, -expandButtonAnchorHeight, 0f);
            expandButtonRectTransform.sceneObject.setActive(false);
        }
    }

    public Sequence collapse(float duration, Action? onUpdate)
    {
        var sequence = Tweens.sequence();
        moveY(sequence, boostIconsContainerRectTransform, collapsedStateIconContainerMinAnchorY, collapsedStateIconContainerMaxAnchorY, duration);
        moveY(sequence, currencyContainerRectTransform, collapsedStateCurrencyContainerMinAnchorY, collapsedStateCurrencyContainerMaxAnchorY, duration);
        foreach (var icon in allIconGUIs)
        {
            // The halves share the edge at iconSplitY: raising it to 1 gives the title the whole
            // icon and squeezes the top half to no height, after which it is switched off.
            if (isAlive(icon.layoutGroupBottomHalf)) sequence.join(icon.layoutGroupBottomHalf.doAnchorMax(new Vector2(icon.layoutGroupBottomHalf.anchorMax.X, 1f), duration));
            if (isAlive(icon.layoutGroupTopHalf))
            {
                var top = icon.layoutGroupTopHalf;
                sequence.join(top.doAnchorMin(new Vector2(top.anchorMin.X, 1f), duration).onComplete(() => top.sceneObject.setActive(false)));
            }
        }
        if (isAlive(expandButtonRectTransform))
        {
            var expand = expandButtonRectTransform;
            // Leaves a gap of 0.01 under the icon band: with a band starting at 0.69 the button
            // spans 0.65 to 0.68.
            float max = collapsedStateIconContainerMinAnchorY - 0.01f;
            sequence.join(expand.doAnchorMax(new Vector2(expand.anchorMax.X, max), duration).onStart(() => expand.sceneObject.setActive(true)));
            sequence.join(expand.doAnchorMin(new Vector2(expand.anchorMin.X, max - expandButtonAnchorHeight), duration));
        }
        if (onUpdate is not null) sequence.onUpdate(onUpdate);
        return sequence;
    }

    public Sequence expand(float duration, Action? onUpdate)
    {
        var sequence = Tweens.sequence();
        moveY(sequence, boostIconsContainerRectTransform, expandedStateIconContainerMinAnchorY, expandedStateIconContainerMaxAnchorY, duration);
        moveY(sequence, currencyContainerRectTransform, expandedStateCurrencyContainerMinAnchorY, expandedStateCurrencyContainerMaxAnchorY, duration);
        foreach (var icon in allIconGUIs)
        {
            if (isAlive(icon.layoutGroupTopHalf))
            {
                var top = icon.layoutGroupTopHalf;
                // Switched on before the tween rather than after it, so the progress is visible
                // while its half grows back.
                top.sceneObject.setActive(true);
                sequence.join(top.doAnchorMin(new Vector2(top.anchorMin.X, iconSplitY), duration));
            }
            if (isAlive(icon.layoutGroupBottomHalf)) sequence.join(icon.layoutGroupBottomHalf.doAnchorMax(new Vector2(icon.layoutGroupBottomHalf.anchorMax.X, iconSplitY), duration));
        }
        if (isAlive(expandButtonRectTransform))
        {
            var expand = expandButtonRectTransform;
            // The button stays active until it has left the page, then is switched off.
            sequence.join(expand.doAnchorMax(new Vector2(expand.anchorMax.X, 0f), duration).onComplete(() => expand.sceneObject.setActive(false)));
            sequence.join(expand.doAnchorMin(new Vector2(expand.anchorMin.X, -expandButtonAnchorHeight), duration));
        }
        if (onUpdate is not null) sequence.onUpdate(onUpdate);
        return sequence;
    }

    /// <summary>
    /// Only the heights change: X is read from the rect when the sequence is built and held. Both
    /// edges are joined so that they move together; a missing rect adds nothing.
    /// </summary>
    private static void moveY(Sequence sequence, RectTransform? rect, float minY, float maxY, float duration)
    {
        if (!isAlive(rect)) return;
        sequence.join(rect.doAnchorMin(new Vector2(rect.anchorMin.X, minY), duration));
        sequence.join(rect.doAnchorMax(new Vector2(rect.anchorMax.X, maxY), duration));
    }

    private static void setY(RectTransform rect, float minY, float maxY)
    {
        rect.anchorMin = new Vector2(rect.anchorMin.X, minY);
        rect.anchorMax = new Vector2(rect.anchorMax.X, maxY);
    }
}
