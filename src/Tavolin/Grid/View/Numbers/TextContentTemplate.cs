using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Text;
using Tavolin.Foundation.Localization;

namespace Tavolin.Grid.View.Numbers;

/// <summary>The template of the text content that numbers, day and month names and results are drawn into.</summary>
public static class TextContentTemplate
{
    public const string PATH = "Prefabs/Grid/GridBlock/Content Info Prefabs/Text Content Info Grid Block";

    /// <summary>Where the text content template puts its label; the numeric kinds move it unless colour-blind mode is on.</summary>
    public static readonly Vector2 TEXT_CONTENT_ANCHOR_MIN = new(0.15f, 0.225f), TEXT_CONTENT_ANCHOR_MAX = new(0.85f, 0.775f);

    /// <summary>
    /// How far the label reaches above and below the content's placement, as a fraction of it. Auto-size
    /// fits a whole line box (ascender to descender) into the label, while digits, small capitals and
    /// capitals fill only its middle; the taller label makes the characters fill the placement instead.
    /// </summary>
    public const float TEXT_CONTENT_LABEL_OVERHANG = 0.2f;

    /// <summary>The label numbers, day and month names and results are drawn into.</summary>
    public static SceneObject build(SceneObject? parent)
    {
        var root = new SceneObject("Text Content Info Grid Block", parent);
        root.rectTransform.setAnchorsZeroOffsets(TEXT_CONTENT_ANCHOR_MIN, TEXT_CONTENT_ANCHOR_MAX);
        var text = new SceneObject("Text", root);
        text.rectTransform.setAnchorsZeroOffsets(new Vector2(0f, -TEXT_CONTENT_LABEL_OVERHANG), new Vector2(1f, 1f + TEXT_CONTENT_LABEL_OVERHANG));
        var label = text.addComponent<Label>();
        label.fontName = TextUtil.NUMERIC_FONT_ASSET;
        label.fontStyle = FontStyle.BOLD;
        label.alignment = TextAlignment.CENTER;
        label.enableWordWrapping = false;
        label.enableAutoSizing = true;
        label.fontSizeMin = 8f;
        label.fontSizeMax = 400f;
        label.raycastTarget = false;
        root.addComponent<NumericTextContentGridBlock>().textGUI = label;
        return root;
    }
}
