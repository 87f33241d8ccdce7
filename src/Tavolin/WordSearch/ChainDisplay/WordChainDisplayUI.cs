/*
 * Shows a horizontal strip of word tiles with one word highlighted. The template's build creates
 * the strip object, its layout row and the component, and gives the component a function that
 * makes one tile. setupLinks then empties the row, adds a tile per word through setupLink and
 * switches the strip on; the WordLinkUI on each tile takes the text and colours. The row's
 * children are the record of whether the strip has been filled, which is why start counts them.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Layout;
using Tavolin.Engine.Text;
using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Shapes;

namespace Tavolin.WordSearch;

/// <summary>What a word-search rule needs of the strip of played words.</summary>
public interface IWordChainDisplay
{
    void hideWordChain();
    /// <summary>
    /// Both lists are taken in display order, left to right, and null counts as empty. The call
    /// also makes the strip visible, so no separate show call is needed.
    /// </summary>
    void setupLinks(string mainWord, IReadOnlyList<string>? earlierWords, IReadOnlyList<string>? laterWords);
}

/// <summary>
/// A row of linked word tiles on the word-search game screen: at game over it shows the earlier word
/// the round's rule referred to, highlighted, between its neighbours. Hidden at all other times.
/// </summary>
public sealed class WordChainDisplayUI : Component, IWordChainDisplay
{
    /// <summary>
    /// Called with the row as parent. The object it returns needs a WordLinkUI, or the tile gets
    /// neither text nor colours.
    /// </summary>
    public Func<SceneObject?, SceneObject>? wordLinkPrefab;
    public SceneObject? linksLayoutParentContainer;
    public Color unselectedWordBackgroundColor = Color.white;
    public Color unselectedWordTextColor = new(0.35f, 0.35f, 0.35f, 1f);
    public Color selectedWordBackgroundColor = new(1f, 0.8f, 0.2f, 1f);
    public Color linkColor = new(0.6f, 0.6f, 0.6f, 1f);

    /// <summary>
    /// Read afresh on each use, so it follows the current colours manager; black when there is
    /// none.
    /// </summary>
    public static Color selectedWordTextColor => Colors.currentColorsManager?.screenDarkColor ?? Color.black;

    /// <summary>
    /// A missing row makes childCount null, which counts as empty and hides the strip too.
    /// </summary>
    protected override void start()
    {
        // Hidden from the start unless a game over already filled it.
        if (linksLayoutParentContainer?.childCount is null or 0) hideWordChain();
    }

    public void showWordChain() => sceneObject.setActive(true);

    /// <summary>
    /// Only switches the object off; the tiles stay in the row until the next setupLinks.
    /// </summary>
    public void hideWordChain() => sceneObject.setActive(false);

    public void setupLinks(string mainWord, IReadOnlyList<string>? earlierWords, IReadOnlyList<string>? laterWords)
    {
        // Without this, a second call would add its tiles after those of the first.
        if (isAlive(linksLayoutParentContainer))
            Foundation.Util.destroyAllChildren(linksLayoutParentContainer.rectTransform);
        // Tiles join the row in the order they are made, so the sequence earlier, main, later is
        // also the reading order.
        foreach (var w in earlierWords ?? Array.Empty<string>()) setupLink(w, unselectedWordBackgroundColor, unselectedWordTextColor, linkColor);
        setupLink(mainWord, selectedWordBackgroundColor, selectedWordTextColor, linkColor);
        foreach (var w in laterWords ?? Array.Empty<string>()) setupLink(w, unselectedWordBackgroundColor, unselectedWordTextColor, linkColor);
        showWordChain();
    }

    public void setupLink(string? word, Color background, Color textColor, Color link)
    {
        // Without a tile maker or a live row the word is skipped quietly.
        if (wordLinkPrefab is null || !isAlive(linksLayoutParentContainer)) return;
        var tile = wordLinkPrefab(linksLayoutParentContainer);
        if (tile.getComponent<WordLinkUI>() is not { } ui) return;
        // The word is wrapped in its font before the rule formatting is applied. An empty word
        // skips both steps and still keeps its tile, with no text.
        string text = string.IsNullOrEmpty(word) ? "" : WordSearchOperatorCombinationsRuleText.getFinalFormattedText(LocalizationManager.getTextWrappedInCorrectFont(word), null);
        // Both link pieces take the same colour, including the outer ones on the first and last
        // tile.
        ui.setText(text, textColor, background, link, link);
    }
}

/// <summary>One tile of the strip: its background, the two link pieces and the word.</summary>
public sealed class WordLinkUI : Component
{
    public Graphic? backgroundGraphic, leftLinkGraphic, rightLinkGraphic;
    public Label? wordTextGUI;

    public void setText(string? word, Color textColor, Color backgroundColor, Color leftLinkColor, Color rightLinkColor)
    {
        // Each part is checked by itself, so a tile lacking its links, say, still gets its word
        // and background.
        if (isAlive(wordTextGUI))
        {
            wordTextGUI.text = word ?? "";
            wordTextGUI.color = textColor;
        }
        if (isAlive(backgroundGraphic)) backgroundGraphic.color = backgroundColor;
        if (isAlive(leftLinkGraphic)) leftLinkGraphic.color = leftLinkColor;
        if (isAlive(rightLinkGraphic)) rightLinkGraphic.color = rightLinkColor;
    }
}

/// <summary>The strip and its tiles, built in code.</summary>
public static class WordChainDisplayTemplate
{
    public static WordChainDisplayUI build(SceneObject parent, Vector2 anchorMin, Vector2 anchorMax)
    {
        var o = new SceneObject("Word Chain Display", parent);
        o.rectTransform.setAnchorsZeroOffsets(anchorMin, anchorMax);
        var row = new SceneObject("Links Layout", o);
        row.rectTransform.stretchToParent();
        var layout = row.addComponent<HorizontalLayoutGroup>();
        layout.childAlignment = TextAnchor.MIDDLE_CENTER;
        layout.childForceExpandWidth = false;
        layout.childForceExpandHeight = true;
        // Width is left to the tile, so the 190 set in buildLink holds, while the height is handed
        // to the layout.
        layout.childControlWidth = false;
        layout.childControlHeight = true;
        var ui = o.addComponent<WordChainDisplayUI>();
        ui.linksLayoutParentContainer = row;
        ui.wordLinkPrefab = buildLink;
        return ui;
    }

    public static SceneObject buildLink(SceneObject? parent)
    {
        var o = new SceneObject("Word Link", parent);
        o.rectTransform.sizeDelta = new Vector2(190f, 70f);
        var ui = o.addComponent<WordLinkUI>();
        SceneObject piece(string name, float min, float max)
        {
            var p = new SceneObject(name, o);
            // The link is a thin band around the middle: 0.44 to 0.56 is 12% of the height.
            p.rectTransform.setAnchorsZeroOffsets(new Vector2(min, 0.44f), new Vector2(max, 0.56f));
            return p;
        }
        ui.leftLinkGraphic = piece("Left Link", 0f, 0.12f).addComponent<Image>();
        ui.rightLinkGraphic = piece("Right Link", 0.88f, 1f).addComponent<Image>();
        var tile = new SceneObject("Tile", o);
        // The tile spans 0.1 to 0.9 and the links end at 0.12 and begin at 0.88, so they overlap
        // by 2% of the width on each side and leave no gap.
        tile.rectTransform.setAnchorsZeroOffsets(new Vector2(0.1f, 0f), new Vector2(0.9f, 1f));
        var shape = tile.addComponent<UIRoundedRect>();
        shape.commonPercentageHeightRadius = 0.3f;
        ui.backgroundGraphic = shape;
        var text = new SceneObject("Word", tile);
        text.rectTransform.setAnchorsZeroOffsets(new Vector2(0.06f, 0.12f), new Vector2(0.94f, 0.88f));
        var label = text.addComponent<Label>();
        label.fontName = TextUtil.WORD_SEARCH_UPPERCASE_TEXT_FONT_NAME;
        label.alignment = TextAlignment.CENTER;
        // With wrapping off, a long word shrinks on one line, between sizes 44 and 10, instead of
        // breaking.
        label.enableAutoSizing = true;
        label.fontSizeMin = 10f;
        label.fontSizeMax = 44f;
        label.enableWordWrapping = false;
        ui.wordTextGUI = label;
        return o;
    }
}
