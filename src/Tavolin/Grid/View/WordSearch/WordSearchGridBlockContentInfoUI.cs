using Tavolin.Engine;
using Tavolin.Engine.Text;

namespace Tavolin.Grid.View.WordSearch;

/// <summary>The letter label on the content container of the word-search block template.</summary>
public sealed class WordSearchGridBlockContentInfoUI : Component
{
    public Label? textGUI;

    /// <summary>Shows the text; null shows the empty text.</summary>
    public void setText(string? text)
    {
        if (isAlive(textGUI)) textGUI.text = text ?? "";
    }
}
