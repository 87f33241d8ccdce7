using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Text;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Shapes;

namespace Tavolin.ScreenKit;

/// <summary>The pieces the screens at the end of a grid or a game are made of, in the board's paper and ink.</summary>
public static class EndOfGameScreenParts
{

    public static readonly Color VEIL = new(0.17f, 0.22f, 0.27f, 0.55f);

    /// <summary>A screen object stretched over its parent, with a veil that catches every tap under it.</summary>
    public static SceneObject screen(SceneObject? parent, string name, Color veil)
    {
        var root = new SceneObject(name, parent);
        root.rectTransform.stretchToParent();
        root.addComponent<Image>().color = veil;
        return root;
    }

    public static SceneObject panel(SceneObject parent, string name, Vector2 min, Vector2 max, Color fill)
    {
        var o = new SceneObject(name, parent);
        o.rectTransform.setAnchorsZeroOffsets(min, max);
        var shape = o.addComponent<UIRoundedRect>();
        shape.color = fill;
        shape.commonPercentageHeightRadius = 0.06f;
        return o;
    }

    public static Label label(SceneObject parent, string name, Vector2 min, Vector2 max, Color color, float maxSize, TextAlignment alignment = TextAlignment.CENTER)
    {
        var o = new SceneObject(name, parent);
        o.rectTransform.setAnchorsZeroOffsets(min, max);
        var l = o.addComponent<Label>();
        l.fontName = TextUtil.TEXT_FONT_ASSET;
        l.alignment = alignment;
        l.color = color;
        l.enableWordWrapping = false;
        l.enableAutoSizing = true;
        l.fontSizeMin = 10f;
        l.fontSizeMax = maxSize;
        l.raycastTarget = false;
        return l;
    }

    /// <summary>A rounded button with its text; the label is returned through <paramref name="text"/>.</summary>
    public static Button pill(SceneObject parent, string name, Vector2 min, Vector2 max, Color fill, Color ink, string key, out Label text)
    {
        var o = new SceneObject(name, parent);
        o.rectTransform.setAnchorsZeroOffsets(min, max);
        var body = o.addComponent<UIRoundedRect>();
        body.color = fill;
        body.commonPercentageHeightRadius = 0.5f;
        var button = o.addComponent<Button>();
        button.targetGraphic = body;
        text = label(o, "Text", new Vector2(0.08f, 0.14f), new Vector2(0.92f, 0.86f), ink, 60f);
        text.text = LocalizationManager.getLocalizedTextWrappedInCorrectFont(key);
        return button;
    }
}
