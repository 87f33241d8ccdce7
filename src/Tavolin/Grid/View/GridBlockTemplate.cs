using System.Numerics;
using Tavolin.Engine;
using Tavolin.Foundation.Shapes;

namespace Tavolin.Grid.View;

/// <summary>
/// The generic block template. A block is a soft-cornered tile over a faint shadow that lifts it off
/// the screen; its content sits a little inside the tile's edge; the colour-blind symbol, when shown,
/// sits small in the top-left corner, and the block then lowers its content's top below it (see
/// <see cref="GridBlock"/>), so no shape, clock rim or minus sign ever meets the mark.
/// </summary>
public static class GridBlockTemplate
{
    public const string PATH = "Prefabs/Grid/GridBlock/Grid Block Container UI";

    /// <summary>Corner radius of a block as a fraction of its height.</summary>
    public const float BLOCK_CORNER_RADIUS = 0.16f;

    /// <summary>How far the shadow drops below the tile, as a fraction of its height.</summary>
    public const float BLOCK_SHADOW_DROP = 0.045f;

    /// <summary>The shadow's opacity (it is black).</summary>
    public const float BLOCK_SHADOW_ALPHA = 0.16f;

    /// <summary>Inset of the content from the tile's edge, as a fraction of the tile: boxes that fill the content stay clear of the round corners.</summary>
    public const float BLOCK_CONTENT_INSET = 0.08f;

    /// <summary>Where the colour-blind symbol sits on a block (fractions of the block).</summary>
    public static readonly Vector2 SYMBOL_ANCHOR_MIN = new(0.05f, 0.745f), SYMBOL_ANCHOR_MAX = new(0.255f, 0.95f);

    /// <summary>Room kept between the colour-blind symbol and the content below it, as a fraction of the block.</summary>
    public const float SYMBOL_CLEARANCE = 0.03f;

    /// <summary>The generic block: shadow, tile, content container, colour-blind corner.</summary>
    public static SceneObject build(SceneObject? parent) => buildBlock<GridBlock>(parent, "Grid Block Container UI");

    internal static SceneObject buildBlock<T>(SceneObject? parent, string name) where T : GridBlock, new()
    {
        var root = new SceneObject(name, parent);
        root.rectTransform.stretchToParent();
        var block = root.addComponent<T>();

        var shadow = new SceneObject("Shadow", root);
        shadow.rectTransform.setAnchorsZeroOffsets(new Vector2(0f, -BLOCK_SHADOW_DROP), new Vector2(1f, 1f - BLOCK_SHADOW_DROP));
        var shadowShape = shadow.addComponent<UIRoundedRect>();
        shadowShape.color = new Color(0f, 0f, 0f, BLOCK_SHADOW_ALPHA);
        shadowShape.commonPercentageHeightRadius = BLOCK_CORNER_RADIUS;
        shadowShape.raycastTarget = false;

        var tile = new SceneObject("Text Background", root);
        tile.rectTransform.stretchToParent();
        var tileShape = tile.addComponent<UIRoundedRect>();
        tileShape.commonPercentageHeightRadius = BLOCK_CORNER_RADIUS;

        var content = new SceneObject("Content Container", root);
        content.rectTransform.setAnchorsZeroOffsets(new Vector2(BLOCK_CONTENT_INSET), new Vector2(1f - BLOCK_CONTENT_INSET));

        var colorBlind = new SceneObject("Colorblind Mode Container", root);
        colorBlind.rectTransform.stretchToParent();
        var symbolParent = new SceneObject("Colorblind Symbol Parent", colorBlind);
        symbolParent.rectTransform.setAnchorsZeroOffsets(SYMBOL_ANCHOR_MIN, SYMBOL_ANCHOR_MAX);
        colorBlind.setActive(false);

        block.contentContainer = content;
        block.textBackground = tileShape;
        block.colorblindModeContainer = colorBlind;
        block.colorblindModeSymbolContainerParent = symbolParent.rectTransform;
        return root;
    }
}
