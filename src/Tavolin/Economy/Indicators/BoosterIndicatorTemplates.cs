/*
 * Builds the object trees for the multiplier indicators and the top banner in code, and hands the
 * created parts to the components that animate them. buildIndicator wires a ring, a factor label
 * and a help box into one indicator component; buildBanner does the same for the banner and its
 * slider. Both make their text through label, which gives it a shared font, alignment and size
 * range. The anchors are fractions of the parent, so the layout follows the size of the box it is
 * placed in.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Text;
using Tavolin.Foundation;
using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Localization.ScreenLocalizers;
using Tavolin.Foundation.Shapes;

namespace Tavolin.Economy.Indicators;

/// <summary>The indicators' scene parts: a spinning dashed ring behind the factor, a help box with its pointer, and the top banner.</summary>
public static class BoosterIndicatorTemplates
{

    /// <summary>An indicator in the anchor box given; its help box hangs below it.</summary>
    public static MultiplierFactorBoostGUIIndicator buildIndicator(SceneObject parent, string name, BOOSTER_TYPE type, Vector2 min, Vector2 max, string helpKey)
    {
        var o = new SceneObject(name, parent);
        o.rectTransform.setAnchorsZeroOffsets(min, max);
        var i = o.addComponent<MultiplierFactorBoostGUIIndicator>();
        i.boosterType = type;
        // The visible part is a child of its own, so hiding it leaves the component's object
        // active and does not take the help text, its sibling, along.
        var shown = new SceneObject("Indicator", o);
        shown.rectTransform.stretchToParent();
        i.indicator = shown;
        var ring = new SceneObject("Rotation Circle", shown);
        // Equal anchors pin the ring to the centre point, which makes sizeDelta its full size: 64
        // by 64 whatever the parent measures.
        ring.rectTransform.anchorMin = ring.rectTransform.anchorMax = new Vector2(0.5f, 0.5f);
        ring.rectTransform.sizeDelta = new Vector2(64f, 64f);
        var dashes = ring.addComponent<UIDashedCircle>();
        dashes.color = ScreenPalette.GOLD;
        dashes.numDashes = 12;
        dashes.angularDashLength = 14f;
        dashes.percentageBorderStrokeWidthCommon = 0.16f;
        dashes.raycastTarget = false;
        i.rotationCircleTransform = ring.rectTransform;
        i.multiplierFactorTextGUI = label(shown, "Factor Text", Vector2.Zero, Vector2.One, 34f, ScreenPalette.INK);

        var help = new SceneObject("Help Text", o);
        help.rectTransform.stretchToParent();
        var gui = help.addComponent<HelpTextGUI>();
        var pointer = new SceneObject("Help Pointer", help);
        // A negative anchor Y lies below the parent's bottom edge. With a parent 100 units high
        // the pointer's anchor is 25 units below it and the box's, at -1.1, is 110 below.
        pointer.rectTransform.anchorMin = pointer.rectTransform.anchorMax = new Vector2(0.5f, -0.25f);
        pointer.rectTransform.sizeDelta = new Vector2(26f, 18f);
        var arrow = pointer.addComponent<UITriangle>();
        arrow.color = ScreenPalette.INK;
        arrow.raycastTarget = false;
        var box = new SceneObject("Help Box", help);
        box.rectTransform.anchorMin = box.rectTransform.anchorMax = new Vector2(0.5f, -1.1f);
        box.rectTransform.sizeDelta = new Vector2(300f, 72f);
        var boxShape = box.addComponent<UIRoundedRect>();
        boxShape.color = ScreenPalette.INK;
        boxShape.commonPercentageHeightRadius = 0.3f;
        boxShape.raycastTarget = false;
        SingleTextGUILocalizer.localize(label(box, "Help Text", new Vector2(0.05f, 0.1f), new Vector2(0.95f, 0.9f), 30f, Color.white), helpKey);
        // HelpTextGUI skips parts that are not set, so without these two it could neither hide nor
        // bob them.
        gui.helpTextPointerTransform = pointer.rectTransform;
        gui.helpTextContainerRectTransform = box.rectTransform;
        i.helpTextGUI = gui;
        return i;
    }

    /// <summary>The banner above its parent's top edge, with the booster animations component that slides it.</summary>
    public static BoosterAnimations buildBanner(SceneObject scene, SceneObject bannerParent)
    {
        // The component sits on the scene object, not on the banner, because its start deactivates
        // the banner.
        var animations = scene.addComponent<BoosterAnimations>();
        var banner = new SceneObject("Top Booster Notification", bannerParent);
        // This is the same box that BoosterAnimations uses as its hidden position; change them
        // together.
        banner.rectTransform.setAnchorsZeroOffsets(new Vector2(0f, 1f), new Vector2(1f, 2f));
        var shape = banner.addComponent<UIRoundedRect>();
        shape.color = ScreenPalette.GOLD;
        shape.commonPercentageHeightRadius = 0.3f;
        shape.raycastTarget = false;
        animations.topBoosterNotificationRectTransform = banner.rectTransform;
        animations.topBoosterNotificationTextGUI = label(banner, "Top Booster Notification Text", new Vector2(0.04f, 0.1f), new Vector2(0.96f, 0.9f), 44f, ScreenPalette.INK);
        return animations;
    }

    private static Label label(SceneObject parent, string name, Vector2 min, Vector2 max, float size, Color colour)
    {
        var o = new SceneObject(name, parent);
        o.rectTransform.setAnchorsZeroOffsets(min, max);
        var l = o.addComponent<Label>();
        l.fontName = TextUtil.TEXT_FONT_ASSET;
        l.alignment = TextAlignment.CENTER;
        l.color = colour;
        l.enableWordWrapping = true;
        l.enableAutoSizing = true;
        l.fontSizeMin = 10f;
        // The size passed in is only the upper limit: auto sizing picks between 10 and it, so
        // longer translations shrink to fit.
        l.fontSizeMax = size;
        l.raycastTarget = false;
        return l;
    }
}
