using Tavolin.Engine;
using Tavolin.Engine.Text;
using Tavolin.Foundation.Localization;
using Tavolin.Grid.View.WordSearch;

namespace Tavolin.Grid.View;

/// <summary>The word-search block template: the generic block whose content container already holds the letter label.</summary>
public static class WordSearchGridBlockTemplate
{
    public const string PATH = "Prefabs/Grid/GridBlock/Grid Block Word Search Container UI";

    /// <summary>The word-search block: the generic block whose content container already holds the letter label.</summary>
    public static SceneObject build(SceneObject? parent)
    {
        var root = GridBlockTemplate.buildBlock<GridBlock_WordSearch>(parent, "Grid Block Word Search Container UI");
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
}
