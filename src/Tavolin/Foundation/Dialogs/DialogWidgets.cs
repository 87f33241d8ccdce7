using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Layout;
using Tavolin.Engine.Text;
using Tavolin.Foundation.Shapes;

namespace Tavolin.Foundation.Dialogs;

/// <summary>The few building blocks the dialog templates are made of.</summary>
internal static class DialogWidgets
{
    public static SceneObject stretched(SceneObject? parent, string name)
    {
        var o = new SceneObject(name, parent);
        o.rectTransform.stretchToParent();
        return o;
    }

    /// <summary>A decoration stretched over its parent that layout groups leave alone.</summary>
    public static SceneObject backdrop(SceneObject parent, string name)
    {
        var o = stretched(parent, name);
        o.addComponent<LayoutElement>().ignoreLayout = true;
        return o;
    }

    public static Image image(SceneObject o, Color color)
    {
        var image = o.addComponent<Image>();
        image.color = color;
        return image;
    }

    /// <summary>A filled rectangle with every corner rounded by <paramref name="radius"/> canvas units.</summary>
    public static UIRoundedRect roundedRect(SceneObject o, Color color, float radius)
    {
        var shape = o.addComponent<UIRoundedRect>();
        shape.commonPercentageHeightRadius = 0f;
        shape.commonPercentageWidthRadius = 0f;
        shape.commonFixedRadius = radius;
        shape.commonPerformanceNumSegments = 16;
        shape.color = color;
        return shape;
    }

    /// <summary>A rectangle whose ends are half circles, whatever its size.</summary>
    public static UIRoundedRect pill(SceneObject o, Color color)
    {
        var shape = o.addComponent<UIRoundedRect>();
        shape.commonPercentageHeightRadius = 0.5f;
        shape.commonPerformanceNumSegments = 20;
        shape.color = color;
        return shape;
    }

    public static Label label(SceneObject o, string font, float size, Color color, TextAlignment alignment)
    {
        var label = o.addComponent<Label>();
        label.fontName = font;
        label.fontSize = size;
        label.color = color;
        label.alignment = alignment;
        label.enableWordWrapping = true;
        // Taps on a caption belong to the button or panel under it.
        label.raycastTarget = false;
        return label;
    }

    /// <summary>A row of the given height for a <see cref="DialogPanelLayout"/>.</summary>
    public static SceneObject row(SceneObject parent, string name, float height, float spaceBefore)
    {
        var o = new SceneObject(name, parent);
        o.addComponent<LayoutElement>().preferredHeight = height;
        o.addComponent<DialogRow>().spaceBefore = spaceBefore;
        return o;
    }

    public static Color rgb(int hex, float alpha = 1f) =>
        new(((hex >> 16) & 0xFF) / 255f, ((hex >> 8) & 0xFF) / 255f, (hex & 0xFF) / 255f, alpha);
}
