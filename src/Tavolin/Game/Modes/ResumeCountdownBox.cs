using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Text;
using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Shapes;

namespace Tavolin.Game.Modes;

/// <summary>
/// The box in which burst mode and the timed daily challenge count down the hold after a wrong swipe
/// ("Resuming in 8"): a pill over the foot of the board, hidden until a countdown runs.
/// </summary>
public static class ResumeCountdownBox
{
    public static readonly Vector2 ANCHOR_MIN = new(0.2f, 0.16f), ANCHOR_MAX = new(0.8f, 0.215f);

    public static SceneObject build(SceneObject root, Color ink, Color paper, out Label text)
    {
        var box = new SceneObject("Resume Info Container", root);
        box.rectTransform.setAnchorsZeroOffsets(ANCHOR_MIN, ANCHOR_MAX);
        var pill = box.addComponent<UIRoundedRect>();
        pill.color = ink.withAlpha(0.9f);
        pill.commonPercentageHeightRadius = 0.5f;
        pill.raycastTarget = false;
        var o = new SceneObject("Resume Info Text", box);
        o.rectTransform.setAnchorsZeroOffsets(new Vector2(0.05f, 0.1f), new Vector2(0.95f, 0.9f));
        text = o.addComponent<Label>();
        text.fontName = TextUtil.TEXT_FONT_ASSET;
        text.alignment = TextAlignment.CENTER;
        text.color = paper;
        text.enableWordWrapping = false;
        text.enableAutoSizing = true;
        text.fontSizeMax = 56f;
        text.raycastTarget = false;
        box.setActive(false);
        return box;
    }
}
