using System.Numerics;
using Tavolin.Engine;
using Tavolin.Foundation.Shapes;
using Tavolin.Grid.View.Shapes;

namespace Tavolin.Grid.View.Clocks;

/// <summary>
/// The clock face template: a pale dial with a dark rim, twelve hour marks, a long slim minute hand, a
/// short broad hour hand and a red cap over their feet. The face is kept square inside whatever it is
/// put in; the hands are anchored from the centre so they turn about it at any size.
/// </summary>
public static class ClockTemplate
{
    public const string PATH = "Prefabs/Clock/Clock";

    public static readonly Color DIAL_COLOR = GridPalette.CLOCK_DIAL;
    public static readonly Color INK_COLOR = GridPalette.INK;
    public static readonly Color CAP_COLOR = GridPalette.CLOCK_CAP;

    /// <summary>A fresh clock face under <paramref name="parent"/>, stretched over it.</summary>
    public static SceneObject build(SceneObject? parent)
    {
        var root = new SceneObject("Clock", parent);
        root.rectTransform.stretchToParent();
        var face = root.addComponent<ClockTimeDisplayUI>();

        var dial = ShapeSlotLayout.createSquareFitter("Face", root);

        var background = new SceneObject("Background", dial);
        background.rectTransform.stretchToParent();
        var disc = background.addComponent<UICircle2>();
        disc.color = DIAL_COLOR;
        disc.raycastTarget = false;
        face.clockBackground = disc;

        var rim = new SceneObject("Rim", dial);
        rim.rectTransform.stretchToParent();
        var ring = rim.addComponent<UICircle2>();
        ring.fill = false;
        ring.percentageBorderStrokeWidthCommon = 0.07f;
        ring.color = INK_COLOR;
        ring.raycastTarget = false;

        var marks = ShapeSlotLayout.createAnchored("Markings", dial, new Vector2(0.12f), new Vector2(0.88f));
        var markings = marks.addComponent<ClockFaceMarkings>();
        markings.color = INK_COLOR;
        markings.raycastTarget = false;
        face.clockInnerMarkings = markings;

        face.hourHandRectTransform = buildHand("Hour Hand", dial, 0.075f, 0.25f, out var hour);
        face.clockHourHand = hour;
        face.minuteHandRectTransform = buildHand("Minute Hand", dial, 0.045f, 0.36f, out var minute);
        face.clockMinuteHand = minute;

        var capObject = ShapeSlotLayout.createAnchored("Cap", dial, new Vector2(0.44f), new Vector2(0.56f));
        var cap = capObject.addComponent<UICircle2>();
        cap.color = CAP_COLOR;
        cap.raycastTarget = false;
        face.clockHandsStopper = cap;
        return root;
    }

    // A hand rises from the centre: its foot is the bottom centre of its rectangle, where the pivot sits.
    private static RectTransform buildHand(string name, SceneObject dial, float width, float length, out UIRoundedRect drawn)
    {
        var hand = ShapeSlotLayout.createAnchored(name, dial, new Vector2(0.5f - width / 2f, 0.5f), new Vector2(0.5f + width / 2f, 0.5f + length));
        hand.rectTransform.pivot = new Vector2(0.5f, 0f);
        drawn = hand.addComponent<UIRoundedRect>();
        drawn.commonPercentageHeightRadius = 0f;
        drawn.commonPercentageWidthRadius = 0.5f;
        drawn.color = INK_COLOR;
        drawn.raycastTarget = false;
        return hand.rectTransform;
    }
}
