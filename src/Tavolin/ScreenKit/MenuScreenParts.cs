using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Text;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation;
using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Shapes;

namespace Tavolin.ScreenKit;

/// <summary>
/// The pieces the menu screens are built of, in the opening screen's look: the edition's paper, a
/// title band with a back pill, rounded white panels and pill buttons with auto-sized labels.
/// </summary>
public static class MenuScreenParts
{
    public static readonly Color PANEL = Color.white;
    public static readonly Color SOFT_INK = ScreenPalette.INK.withAlpha(0.1f);

    /// <summary>A full-screen page on the edition's paper.</summary>
    public static SceneObject page(SceneObject? parent, string name, OpeningScreenLook look)
    {
        var root = new SceneObject(name, parent);
        root.setActive(false);
        root.rectTransform.stretchToParent();
        var paper = root.addComponent<Image>();
        paper.color = look.background;
        return root;
    }

    /// <summary>The title band at the top: the title label and a back pill on its left.</summary>
    public static (Label title, Button back, Label backText) titleBand(SceneObject page, OpeningScreenLook look)
    {
        var band = new SceneObject("Title Band", page);
        band.rectTransform.setAnchorsZeroOffsets(new Vector2(0f, 0.885f), new Vector2(1f, 0.975f));
        var shape = band.addComponent<UIRoundedRect>();
        shape.color = look.accent;
        shape.commonPercentageHeightRadius = 0.12f;
        var title = label(band, "Title", new Vector2(0.3f, 0.1f), new Vector2(0.94f, 0.9f), 110f);
        title.color = Color.white;
        var (back, backText) = pill(band, "Back Button", new Vector2(0.03f, 0.22f), new Vector2(0.27f, 0.78f), Color.white, look.accent, 52f);
        return (title, back, backText);
    }

    /// <summary>A rounded white panel between the anchors.</summary>
    public static SceneObject panel(SceneObject parent, string name, Vector2 min, Vector2 max)
    {
        var o = new SceneObject(name, parent);
        o.rectTransform.setAnchorsZeroOffsets(min, max);
        var shape = o.addComponent<UIRoundedRect>();
        shape.color = PANEL;
        shape.commonPercentageHeightRadius = 0.06f;
        return o;
    }

    /// <summary>A pill button with a centred label.</summary>
    public static (Button button, Label text) pill(SceneObject parent, string name, Vector2 min, Vector2 max, Color fill, Color ink, float maxSize)
    {
        var o = new SceneObject(name, parent);
        o.rectTransform.setAnchorsZeroOffsets(min, max);
        var shape = o.addComponent<UIRoundedRect>();
        shape.color = fill;
        shape.commonPercentageHeightRadius = 0.5f;
        var button = o.addComponent<Button>();
        button.targetGraphic = shape;
        var text = label(o, "Text", new Vector2(0.08f, 0.14f), new Vector2(0.92f, 0.86f), maxSize);
        text.color = ink;
        return (button, text);
    }

    public static Label label(SceneObject parent, string name, Vector2 min, Vector2 max, float maxSize, TextAlignment alignment = TextAlignment.CENTER)
    {
        var o = new SceneObject(name, parent);
        o.rectTransform.setAnchorsZeroOffsets(min, max);
        var l = o.addComponent<Label>();
        l.fontName = TextUtil.TEXT_FONT_ASSET;
        l.alignment = alignment;
        l.enableWordWrapping = false;
        l.enableAutoSizing = true;
        l.fontSizeMin = 10f;
        l.fontSizeMax = maxSize;
        l.raycastTarget = false;
        l.color = ScreenPalette.INK;
        return l;
    }
}
