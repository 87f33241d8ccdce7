using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Layout;
using Tavolin.Engine.Resources;
using Tavolin.Engine.Text;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation;
using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Shapes;
using Tavolin.Foundation.Templates;
using Tavolin.Rules.Core.Displays;

namespace Tavolin.Grid.View;

/// <summary>
/// The object templates of the grid on screen, built in code and registered under their template
/// paths: the generic and the word-search block, the text content that numbers are drawn into, and
/// the four swipe buttons. <see cref="registerAll"/> also registers the rule displays and the
/// colour-blind symbols, so one call at start-up makes every template the grid needs.
/// </summary>
/// <remarks>
/// A block is a soft-cornered tile over a faint shadow that lifts it off the screen; its content sits
/// a little inside the tile's edge; the colour-blind symbol, when shown, sits small in the top-left
/// corner, clear of the centred text.
/// </remarks>
public static class GridViewTemplates
{
    /// <summary>Corner radius of a block as a fraction of its height.</summary>
    public const float BLOCK_CORNER_RADIUS = 0.16f;

    /// <summary>How far the shadow drops below the tile, as a fraction of its height.</summary>
    public const float BLOCK_SHADOW_DROP = 0.045f;

    /// <summary>The shadow's opacity (it is black).</summary>
    public const float BLOCK_SHADOW_ALPHA = 0.16f;

    /// <summary>Inset of the content from the tile's edge, as a fraction of the tile: boxes that fill the content stay clear of the round corners.</summary>
    public const float BLOCK_CONTENT_INSET = 0.08f;

    /// <summary>Where the colour-blind symbol sits on a block (fractions of the block).</summary>
    public static readonly Vector2 SYMBOL_ANCHOR_MIN = new(0.07f, 0.75f), SYMBOL_ANCHOR_MAX = new(0.25f, 0.93f);

    /// <summary>Where the text content template puts its label; the numeric kinds move it unless colour-blind mode is on.</summary>
    public static readonly Vector2 TEXT_CONTENT_ANCHOR_MIN = new(0.15f, 0.225f), TEXT_CONTENT_ANCHOR_MAX = new(0.85f, 0.775f);

    private static readonly Color SWIPE_BUTTON_COLOR = Util.hexToColor("2C3746");

    /// <summary>Registers every template of the grid, the rule displays and the colour-blind symbols (again, when called again).</summary>
    public static void registerAll()
    {
        Resources.registerTemplate(PrefabResourcesUtil.GRID_BLOCK_PREFAB_PATH, buildGridBlock);
        Resources.registerTemplate(PrefabResourcesUtil.GRID_BLOCK_WORD_SEARCH_PREFAB_PATH, buildWordSearchGridBlock);
        Resources.registerTemplate(PrefabResourcesUtil.TEXT_CONTENT_GRID_BLOCK_CONTENT_INFO_PREFAB_PATH, buildTextContent);
        Resources.registerTemplate(PrefabResourcesUtil.LEFT_SWIPE_BUTTON_PREFAB_PATH, p => buildSwipeButton(p, "Left GridSwipeButtonContainer", Rules.Core.SwipeDirection.LEFT_TO_RIGHT));
        Resources.registerTemplate(PrefabResourcesUtil.RIGHT_SWIPE_BUTTON_PREFAB_PATH, p => buildSwipeButton(p, "Right GridSwipeButtonContainer", Rules.Core.SwipeDirection.RIGHT_TO_LEFT));
        Resources.registerTemplate(PrefabResourcesUtil.TOP_SWIPE_BUTTON_PREFAB_PATH, p => buildSwipeButton(p, "Down GridSwipeButtonContainer", Rules.Core.SwipeDirection.TOP_TO_BOTTOM));
        Resources.registerTemplate(PrefabResourcesUtil.BOTTOM_SWIPE_BUTTON_PREFAB_PATH, p => buildSwipeButton(p, "Up GridSwipeButtonContainer", Rules.Core.SwipeDirection.BOTTOM_TO_TOP));
        ColorBlindSymbolTemplates.registerAll();
        RuleDisplayTemplates.registerAll();
    }

    /// <summary>Registers the templates unless the generic block is registered already.</summary>
    public static void ensureRegistered()
    {
        if (!Resources.hasTemplate(PrefabResourcesUtil.GRID_BLOCK_PREFAB_PATH)) registerAll();
    }

    /// <summary>The generic block: shadow, tile, content container, colour-blind corner.</summary>
    public static SceneObject buildGridBlock(SceneObject? parent) => buildBlock<GridBlock>(parent, "Grid Block Container UI");

    /// <summary>The word-search block: the generic block whose content container already holds the letter label.</summary>
    public static SceneObject buildWordSearchGridBlock(SceneObject? parent)
    {
        var root = buildBlock<GridBlock_WordSearch>(parent, "Grid Block Word Search Container UI");
        var block = root.getComponent<GridBlock>()!;
        var content = block.contentContainer!;
        var ui = content.addComponent<WordSearchGridBlockContentInfoUI>();
        var letter = new SceneObject("Letter", content);
        letter.rectTransform.stretchToParent();
        var label = letter.addComponent<Label>();
        label.fontName = TextUtil.WORD_SEARCH_UPPERCASE_TEXT_FONT_NAME;
        label.alignment = TextAlignment.CENTER;
        label.enableWordWrapping = false;
        label.enableAutoSizing = true;
        label.raycastTarget = false;
        ui.textGUI = label;
        return root;
    }

    private static SceneObject buildBlock<T>(SceneObject? parent, string name) where T : GridBlock, new()
    {
        var root = new SceneObject(name, parent);
        root.rectTransform.stretchToParent();
        var block = root.addComponent<T>();

        var shadow = new SceneObject("Shadow", root);
        place(shadow, new Vector2(0f, -BLOCK_SHADOW_DROP), new Vector2(1f, 1f - BLOCK_SHADOW_DROP));
        var shadowShape = shadow.addComponent<UIRoundedRect>();
        shadowShape.color = new Color(0f, 0f, 0f, BLOCK_SHADOW_ALPHA);
        shadowShape.commonPercentageHeightRadius = BLOCK_CORNER_RADIUS;
        shadowShape.raycastTarget = false;

        var tile = new SceneObject("Text Background", root);
        tile.rectTransform.stretchToParent();
        var tileShape = tile.addComponent<UIRoundedRect>();
        tileShape.commonPercentageHeightRadius = BLOCK_CORNER_RADIUS;

        var content = new SceneObject("Content Container", root);
        place(content, new Vector2(BLOCK_CONTENT_INSET), new Vector2(1f - BLOCK_CONTENT_INSET));

        var colorBlind = new SceneObject("Colorblind Mode Container", root);
        colorBlind.rectTransform.stretchToParent();
        var symbolParent = new SceneObject("Colorblind Symbol Parent", colorBlind);
        place(symbolParent, SYMBOL_ANCHOR_MIN, SYMBOL_ANCHOR_MAX);
        colorBlind.setActive(false);

        block.contentContainer = content;
        block.textBackground = tileShape;
        block.colorblindModeContainer = colorBlind;
        block.colorblindModeSymbolContainerParent = symbolParent.rectTransform;
        return root;
    }

    /// <summary>
    /// How far the label reaches above and below the content's placement, as a fraction of it. Auto-size
    /// fits a whole line box (ascender to descender) into the label, while digits, small capitals and
    /// capitals fill only its middle; the taller label makes the characters fill the placement instead.
    /// </summary>
    public const float TEXT_CONTENT_LABEL_OVERHANG = 0.2f;

    /// <summary>The label numbers, day and month names and results are drawn into.</summary>
    public static SceneObject buildTextContent(SceneObject? parent)
    {
        var root = new SceneObject("Text Content Info Grid Block", parent);
        place(root, TEXT_CONTENT_ANCHOR_MIN, TEXT_CONTENT_ANCHOR_MAX);
        var text = new SceneObject("Text", root);
        place(text, new Vector2(0f, -TEXT_CONTENT_LABEL_OVERHANG), new Vector2(1f, 1f + TEXT_CONTENT_LABEL_OVERHANG));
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

    /// <summary>A round dark button with a white arrow pointing the way the line is swiped.</summary>
    public static SceneObject buildSwipeButton(SceneObject? parent, string name, Rules.Core.SwipeDirection direction)
    {
        var root = new SceneObject(name, parent);
        root.rectTransform.stretchToParent();
        var swipe = root.addComponent<GridSwipeButton>();

        var area = new SceneObject("Button Area", root);
        place(area, new Vector2(0.15f), new Vector2(0.85f));
        var control = new SceneObject("Button", area);
        var fit = control.addComponent<AspectRatioFitter>();
        fit.aspectMode = AspectMode.FIT_IN_PARENT;
        var disc = control.addComponent<UIRoundedRect>();
        disc.color = SWIPE_BUTTON_COLOR;
        disc.commonPercentageHeightRadius = 0.5f;
        var button = control.addComponent<Button>();
        button.targetGraphic = disc;

        var arrowObject = new SceneObject("Arrow", control);
        place(arrowObject, new Vector2(0.3f), new Vector2(0.7f));
        var arrow = arrowObject.addComponent<UITriangle>();
        arrow.color = Color.white;
        arrow.raycastTarget = false;
        arrow.pointUp = direction == Rules.Core.SwipeDirection.BOTTOM_TO_TOP;
        arrow.pointDown = direction == Rules.Core.SwipeDirection.TOP_TO_BOTTOM;
        arrow.pointLeft = direction == Rules.Core.SwipeDirection.RIGHT_TO_LEFT;
        arrow.pointRight = direction == Rules.Core.SwipeDirection.LEFT_TO_RIGHT;

        swipe.swipeButton = control;
        swipe.buttonGraphics = new List<Graphic> { disc, arrow };
        button.onClick.addListener(direction switch
        {
            Rules.Core.SwipeDirection.LEFT_TO_RIGHT => swipe.leftToRightSwipe,
            Rules.Core.SwipeDirection.RIGHT_TO_LEFT => swipe.rightToLeftSwipe,
            Rules.Core.SwipeDirection.TOP_TO_BOTTOM => swipe.topToBottomSwipe,
            _ => swipe.bottomToTopSwipe,
        });
        return root;
    }

    internal static void place(SceneObject o, Vector2 min, Vector2 max)
    {
        var rect = o.rectTransform;
        rect.anchorMin = min;
        rect.anchorMax = max;
        rect.offsetMin = Vector2.Zero;
        rect.offsetMax = Vector2.Zero;
    }
}
