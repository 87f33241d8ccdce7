using Tavolin.Engine;
using Tavolin.Engine.Text;

namespace Tavolin.Grid.View.Numbers;

/// <summary>The label of the text content template that numbers, days, months and results are drawn into.</summary>
public sealed class NumericTextContentGridBlock : Component
{
    public Label? textGUI;

    /// <summary>Shows the rich text in the colour; nothing without a label.</summary>
    public void setText(string? text, Color textColor)
    {
        if (!isAlive(textGUI)) return;
        textGUI.text = text ?? "";
        textGUI.color = textColor;
    }

    /// <summary>The same as <see cref="setText"/>.</summary>
    public void setUIProperties(string? text, Color textColor) => setText(text, textColor);
}
